/*
 * Services call a Raise method, which runs the matching event's subscribers synchronously in
 * subscription order and does nothing when there are none.
 */
namespace Vornak.Casino;

/// <summary>App-wide events for services that report totals, server time and remote settings.</summary>
public static class Events
{
    public static class GameManager
    {
        public static event Action<long, long>? OnTotalChanged;

        public static void RaiseTotalChanged(long before, long after) => OnTotalChanged?.Invoke(before, after);

        internal static void ResetStatics() => OnTotalChanged = null;
    }

    public static class MultiplayerManager
    {
        public static event Action<DateTime>? OnServerTimeSync;
        public static event Action<string>? OnRemoteFetched;

        public static void RaiseServerTimeSync(DateTime at) => OnServerTimeSync?.Invoke(at);
        public static void RaiseRemoteFetched(string key) => OnRemoteFetched?.Invoke(key);

        /// <summary>
        /// Static events keep their subscribers referenced until cleared; after this, a listener
        /// that is still alive must subscribe again to hear either event.
        /// </summary>
        internal static void ResetStatics()
        {
            OnServerTimeSync = null;
            OnRemoteFetched = null;
        }
    }
}
