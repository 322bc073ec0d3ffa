using System.Globalization;

namespace Vornak.Casino;

public partial class Shop
{
    private const int SecondsPerDay = 86400;

    // Whole seconds, fractions dropped; a countdown that has run out reads as 0.
    private static int WholeSeconds(double timeInSec) => timeInSec <= 0 ? 0 : (int)Math.Min(timeInSec, int.MaxValue);

    private static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// A countdown as "h:mm:ss", with days in front from one day on ("d:hh:mm:ss", or the day count and its
    /// word with <paramref name="daysFlag"/>); <paramref name="spaces"/> puts a space on each side of every colon.
    /// </summary>
    public static string GetTimeString(double timeInSec, bool spaces, bool daysFlag)
    {
        int t = WholeSeconds(timeInSec);
        int d = t / SecondsPerDay;
        string colon = spaces ? " : " : ":";
        string prefix = "";
        if (t >= SecondsPerDay)
        {
            string days = d.ToString(CultureInfo.InvariantCulture);
            prefix = daysFlag ? days + " " + (Engine.Localization.Get(d > 1 ? "days" : "day") ?? "") + " " : days + colon;
        }
        int h = t % SecondsPerDay / 3600;
        string hours = d == 0 ? h.ToString(CultureInfo.InvariantCulture) : Two(h);
        return prefix + hours + colon + Two(t % 3600 / 60) + colon + Two(t % 60);
    }

    /// <summary>One field of a countdown: type 0 days, 1 hours, 2 minutes, 3 seconds; 0 for any other type.</summary>
    public static int GetPartFromTime(double timeInSec, int type)
    {
        int t = WholeSeconds(timeInSec);
        return type switch
        {
            0 => t / SecondsPerDay,
            1 => t % SecondsPerDay / 3600,
            2 => t % SecondsPerDay % 3600 / 60,
            3 => t % SecondsPerDay % 3600 % 60,
            _ => 0,
        };
    }

    /// <summary>That field as text, two digits when <paramref name="twoDigits"/> is set.</summary>
    public static string GetPartFromTimeString(double timeInSec, int type, bool twoDigits)
    {
        int n = GetPartFromTime(timeInSec, type);
        return twoDigits ? Two(n) : n.ToString(CultureInfo.InvariantCulture);
    }
}
