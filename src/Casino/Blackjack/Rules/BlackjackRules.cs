namespace Vornak.Casino.Blackjack.Rules;

/// <summary>The house rules of the blackjack table as plain methods: results, payouts and what a seat may do.</summary>
public static class BlackjackRules
{
    public const int Seats = 3;
    public const int DealerId = 3;

    /// <summary>
    /// The result a settlement gives a hand: nothing new for a bust or a natural already shown (a natural that meets an
    /// equal dealer total pushes), a push on equal totals, a win over a lower dealer total or a dealer bust, else a loss.
    /// </summary>
    public static Results SettledResult(Results stored, int handTotal, int dealerTotal)
    {
        if (stored == Results.Bust) return Results.None;
        if (handTotal == dealerTotal) return Results.Push;
        if (stored != Results.None) return Results.None;
        if (dealerTotal < handTotal || dealerTotal > 21) return Results.Win;
        return Results.Loss;
    }

    /// <summary>
    /// What a hand wins. With <paramref name="includeBet"/> false, what the dealer adds to the field before its chips go
    /// back (the bet for a win, 3:2 rounded up for a natural); with it true, what the badge and the challenges show.
    /// An insured hand (only after a dealer blackjack) gets 2:1 on the insurance plus 1 for an odd bet, so it ends even.
    /// </summary>
    public static long GetWinValue(long bet, Results result, bool insured, long insuranceBet, bool includeBet)
    {
        long stake = includeBet ? bet : 0;
        if (insured && (includeBet ^ (result != Results.Win))) return bet % 2 + 2 * insuranceBet;
        return result switch
        {
            Results.Blackjack => stake + bet + bet / 2 + bet % 2,
            Results.Win => stake + bet,
            Results.Push => 0,
            _ => -stake,
        };
    }

    /// <summary>
    /// What a settled hand changes in its seat's chips, its stake counted as the seat's: the bet lost for a loss or a
    /// bust, what the dealer adds to the hand (or, for an insured seat, to its insurance) otherwise.
    /// </summary>
    public static long Net(long bet, Results result, bool insured, long insuranceBet)
        => (result is Results.Bust or Results.Loss ? -bet : 0) + GetWinValue(bet, result, insured, insuranceBet, false);

    /// <summary>The badge of a settled seat hand: the push alone, else the name and the signed amount ("Loss -25", "Win +50").</summary>
    public static string ResultLabel(Results result, long winValue)
    {
        Span<char> chars = stackalloc char[ResultLabelChars];
        return new string(chars[..WriteResultLabel(result, winValue, chars)]);
    }

    /// <summary>Room enough for <see cref="WriteResultLabel"/>: a result's name and the longest signed amount.</summary>
    public const int ResultLabelChars = 64;

    /// <summary>
    /// <see cref="ResultLabel"/>'s text written into <paramref name="into"/> (at least <see cref="ResultLabelChars"/>
    /// long) as characters, with no string made; the count written.
    /// </summary>
    public static int WriteResultLabel(Results result, long winValue, Span<char> into)
    {
        var name = ResultName(result).AsSpan();
        // The amount takes at most 26 characters and its sign 2; a name longer than the rest of the room is cut.
        name = name[..Math.Min(name.Length, into.Length - 28)];
        name.CopyTo(into);
        int at = name.Length;
        if (result == Results.Push) return at;
        into[at++] = ' ';
        if (winValue > 0) into[at++] = '+';
        return at + Format.WriteMoney(winValue, into[at..]);
    }

    // Each result's name in the language on show, looked up once a language.
    private static string ResultName(Results result)
    {
        int language = Engine.Localization.CurrentIndex;
        ref var kept = ref s_resultNames[(int)result];
        if (kept.Name == null || kept.Language != language)
        {
            string english = result.ToString();
            kept = (language, english.InLanguage("blackjack_result_" + english.ToLowerInvariant()));
        }
        return kept.Name;
    }

    private static readonly (int Language, string? Name)[] s_resultNames = new (int, string?)[(int)Results.Blackjack + 1];

    /// <summary>Insurance is offered to a seat whose bet is not 1, whose money covers half the bet and whose hand is not 21.</summary>
    public static bool InsuranceOffered(long leftBet, long money, int handTotal) => leftBet != 1 && money >= leftBet / 2 && handTotal != 21;

    /// <summary>What insurance costs: half the bet, rounded down.</summary>
    public static long InsuranceCost(long leftBet) => leftBet / 2;

    /// <summary>A seat may split once, when its money covers the bet and the first two cards have the same value (all ten-value cards are equal).</summary>
    public static bool CanSplit(bool hasSplit, long money, long leftBet, int firstValue, int secondValue)
        => !hasSplit && money >= leftBet && firstValue == secondValue;

    /// <summary>A hand may double when the seat's money covers the hand's bet.</summary>
    public static bool CanDoubleDown(long money, long handBet) => money >= handBet;

    /// <summary>The dealer draws while the total is 16 or less and stands on every 17, soft 17 included.</summary>
    public static bool DealerDraws(int dealerTotal) => dealerTotal <= 16;
}
