using System.Globalization;
using System.Text;
using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>The table's event log; off unless <see cref="debug"/> is set, which nothing does.</summary>
public static class AnalyticsBlackjack
{
    public static bool debug;

    /// <summary>The last event written while on, for who reads it.</summary>
    public static string? LastEvent { get; private set; }

    public static void Custom(string name, IReadOnlyDictionary<string, object>? data = null)
    {
        if (!debug) return;
        var line = new StringBuilder("Analytics event: ").Append(name);
        if (data != null)
            foreach (var (key, value) in data)
                line.Append(", ").Append(key).Append(" = ").Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        LastEvent = line.ToString();
        Debug.Log(LastEvent);
    }

    public static void TutorialStart() => Custom("tutorial_start");

    public static void TutorialSkip() => Custom("tutorial_skip");

    public static void TutorialComplete() => Custom("tutorial_complete");

    public static void GameStart(IReadOnlyDictionary<string, object> data) => Custom("game_start", data);

    public static void ScreenVisit(string name) => Custom("screen_visit", new Dictionary<string, object> { ["screen_name"] = name });

    public static void AdStart(IReadOnlyDictionary<string, object>? data = null) => Custom("ad_start", data);

    public static void AdComplete() => Custom("ad_complete");
}

/// <summary>
/// The table's clock service: timed items and daily listeners that nothing registers, and the time-left format. The
/// time counts as known only from the system's clock; it asks no server.
/// </summary>
public sealed class TimeManagerBlackjack : Behaviour
{
    public sealed class Item
    {
        public Func<double>? NextIn;
        public Action? OnItemPrepare;
        public Action<double>? OnItemUpdate;
        public Action<Item>? OnItemClk;
    }

    public delegate void OnDailyItemUpdate(bool newDay, double remaining);

    public static TimeManagerBlackjack? Self { get; private set; }

    public bool useSystemTime = true;
    public DateTime realTime;
    public bool IsTimeKnown { get; private set; }

    private readonly List<Item> items = new();
    private readonly List<OnDailyItemUpdate> daily = new();
    private bool newDayPending;
    private float checkLeft;

    protected override void Awake()
    {
        Self = this;
        items.Add(new Item
        {
            NextIn = () => -1,
            OnItemUpdate = remaining =>
            {
                foreach (var listener in daily) listener(newDayPending, remaining);
                newDayPending = false;
            },
            OnItemClk = _ =>
            {
                newDayPending = true;
                foreach (var listener in daily) listener(true, 0);
            },
        });
    }

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    public void RegisterTimedItem(Item item) => items.Add(item);

    public void RegisterDailyItem(OnDailyItemUpdate listener) => daily.Add(listener);

    protected override void Update()
    {
        checkLeft -= Time.UnscaledDeltaTime;
        if (checkLeft > 0f) return;
        checkLeft = 1f;
        if (useSystemTime && !IsTimeKnown)
        {
            realTime = DateTime.UtcNow;
            IsTimeKnown = true;
        }
    }

    /// <summary>Days, hours, minutes and seconds left: "1d 1h 1:01", "1h 0:00", "0:59".</summary>
    public static string FormatTime(int seconds)
    {
        int days = seconds / 86400, hours = seconds % 86400 / 3600, minutes = seconds % 3600 / 60, secs = seconds % 60;
        var text = new StringBuilder();
        if (days > 0) text.Append(days).Append("d ");
        if (days > 0 || hours > 0) text.Append(hours).Append("h ");
        text.Append(minutes).Append(':');
        if (secs < 10) text.Append('0');
        return text.Append(secs).ToString();
    }
}

/// <summary>The safe areas of emulated devices, in normalised window rectangles; nothing reads them.</summary>
public static class SafeAreaEmulationBlackjack
{
    public enum Device { None, iPhoneX }

    public static Device Sim = Device.None;

    /// <summary>By device, then the two layouts: (x, y, width, height).</summary>
    public static readonly (float X, float Y, float W, float H)[,] areas =
    {
        { (0f, 0f, 0f, 0f), (0f, 0f, 0f, 0f) },
        { (0f, 0.04187192f, 1f, 0.9039409f), (0.054187194f, 0.056f, 0.89162564f, 0.944f) },
    };
}
