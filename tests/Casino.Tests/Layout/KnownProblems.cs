namespace Casino.Tests.Layout;

/// <summary>
/// Problems of the layout check known and not yet fixed, by screen, each named by its kind and object (at every size
/// and language the check finds it in). A fix removes its line; a new problem fails the test.
/// </summary>
internal static class KnownProblems
{
    private static readonly Dictionary<string, string[]> s_known = new()
    {
        // At 21:9 the card after the two on show stands cut by the window's right edge.
        ["strategies"] =
        [
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/Name:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/WinChanceLabel:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/Slider2Label:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/ExampleOfOutcomes:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/Outcome2/Value:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/Outcome2/Word:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/InfoTexts/WinLabel:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/BtnDetail/Text:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/BtnDetail:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Overlay:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/Slider1Label:",
            "off-window Strategies/StrategiesCanvas/Content/Row/Card2/Content/Face/InfoTexts/CostLabel:",
        ],
        // The ticket in the back place stands past the panel and the window's edge; a badge's count leaves its disc.
        ["tickets"] =
        [
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/JackpotPlate/Label:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell1/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell6/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell11/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/BtnBuy1/Text:",
            "out-of-panel TicketsCanvas/Tickets/Content/LuckyTicket/BtnAutoscratch0/Badge/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/BtnBuy1:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell4/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell9/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Surface/Cell14/Value:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/BtnRaise:",
            "off-window TicketsCanvas/Tickets/Content/RoyalTicket/Title/Title:",
        ],
        // The wheel in the back place stands past the panel and the window's edge; a badge's count leaves its disc.
        ["wheels"] =
        [
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize10:",
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize11:",
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize14:",
            "out-of-panel WheelsCanvas/Wheels/Content/Lucky/Side/BtnSpin/Badge/Value:",
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize3:",
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize4:",
            "off-window WheelsCanvas/Wheels/Content/Royal/Disc/Prizes/Prize5:",
        ],
    };

    /// <summary>Whether the problem is a known one of the screen; the known ones it matches are added to <paramref name="seen"/>.</summary>
    public static bool Allowed(string screen, string problem, HashSet<string> seen)
    {
        if (!s_known.TryGetValue(screen, out var known)) return false;
        bool found = false;
        foreach (var k in known)
            if (problem.StartsWith(k, StringComparison.Ordinal))
            {
                seen.Add(k);
                found = true;
            }
        return found;
    }

    /// <summary>The known problems of the screen that the check no longer finds: fixed, so their lines go.</summary>
    public static IEnumerable<string> Stale(string screen, HashSet<string> seen)
        => s_known.TryGetValue(screen, out var known) ? known.Where(k => !seen.Contains(k)) : [];
}
