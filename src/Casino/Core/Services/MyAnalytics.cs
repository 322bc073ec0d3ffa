/*
 * Turns game events into single text lines of the form tag, "> name:", then comma-separated
 * key:value pairs, and hands each to Log.l. The public methods either build their line directly
 * or, for the custom events with one to four pairs, pass tuples to one shared builder. The
 * purchase events also read the player's current chip total. The logging flag is tested before any
 * line is built or balance read, so a call with logging off needs no registered player manager.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The analytics front: each operation builds one line for the log, and only while <see cref="Log.LOG_ENABLED"/>
/// is on; no event leaves the device.
/// </summary>
public class MyAnalytics : Behaviour
{
    public const string TAG_EVENT = "ANALYTICS> event", TAG_CUSTOM = "ANALYTICS> custom", TAG_PURCHASE = "ANALYTICS> purchase",
        TAG_FIRST_OPEN = "ANALYTICS> first_open", TAG_SERVICE = "APP_ANALYTICS> event", TAG_SERVICE_PURCHASE = "APP_ANALYTICS> purchase";

    public void TrackEvent(string name, string location, int value)
    {
        if (!Log.LOG_ENABLED) return;
        Log.l(TAG_EVENT + "> name:" + name + ", location:" + location + ", value:" + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The overloads only pack their pairs; the flag is tested in Custom, so the pair array is
    /// created even with logging off.
    /// </summary>
    public void TrackCustomEvent(string name, string p1, string v1) => Custom(name, (p1, v1));
    public void TrackCustomEvent(string name, string p1, string v1, string p2, string v2) => Custom(name, (p1, v1), (p2, v2));
    public void TrackCustomEvent(string name, string p1, string v1, string p2, string v2, string p3, string v3) => Custom(name, (p1, v1), (p2, v2), (p3, v3));
    public void TrackCustomEvent(string name, string p1, string v1, string p2, string v2, string p3, string v3, string p4, string v4)
        => Custom(name, (p1, v1), (p2, v2), (p3, v3), (p4, v4));

    /// <summary>
    /// The balance is read at the moment of the call, so whether current_chips includes the
    /// purchase depends on when the caller credits it.
    /// </summary>
    public void TrackCustomEventPurchase(string name, string itemId, long resultSession)
    {
        if (!Log.LOG_ENABLED) return;
        Log.l(TAG_PURCHASE + "> name:" + name + ", item_id:" + itemId + ", current_chips:" + Chips() + ", session_chips_balance:" + Number(resultSession));
    }

    public void TrackCustomEventFirstOpen()
    {
        if (!Log.LOG_ENABLED) return;
        Log.l(TAG_FIRST_OPEN + "> name:" + "First_open");
    }

    public void TrackServiceEvent(string name, string parameterName, string parameterValue)
    {
        if (!Log.LOG_ENABLED) return;
        Log.l(TAG_SERVICE + "> name:" + name + ", parameterName:" + parameterName + ", parameterValue:" + parameterValue);
    }

    public void TrackCustomEventServicePurchase(string name, string itemId, long resultSession)
    {
        if (!Log.LOG_ENABLED) return;
        Log.l(TAG_SERVICE_PURCHASE + "> name:" + name + ", itemId:" + itemId + ", current_chips:" + Chips() + ", session_chips_balance:" + Number(resultSession));
    }

    /// <summary>
    /// Pairs keep the order given: name "spin" with the pair ("bet", "50") gives "ANALYTICS&gt;
    /// custom&gt; name:spin, bet:50".
    /// </summary>
    private static void Custom(string name, params (string Name, string Value)[] pairs)
    {
        if (!Log.LOG_ENABLED) return;
        var line = new StringBuilder(TAG_CUSTOM).Append("> name:").Append(name);
        foreach (var (p, v) in pairs) line.Append(", ").Append(p).Append(':').Append(v);
        Log.l(line.ToString());
    }

    /// <summary>
    /// Throws while no player manager is registered, so call it only after the flag check.
    /// </summary>
    private static string Chips() => Number(The.PlayerManager.Data.total);

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
