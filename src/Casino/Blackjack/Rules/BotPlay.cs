namespace Vornak.Casino.Blackjack.Rules;

/// <summary>A bot's move for its hand.</summary>
public enum BlackjackMove
{
    Hit,
    Stand,
    DoubleDown,
    Split,
}

/// <summary>The bots' decision table, close to basic strategy.</summary>
public static class BotPlay
{
    /// <summary>
    /// The first rule that applies: split, double down, then hit or stand. <paramref name="dealer"/> is the dealer's
    /// counted total (the up card, an ace 11), <paramref name="pairValue"/> the value of each card of a splittable pair.
    /// </summary>
    public static BlackjackMove Decide(int dealer, int total, bool soft, bool canSplit, int pairValue, bool canDoubleDown)
    {
        if (canSplit)
        {
            int v = pairValue;
            if (((v == 2 || v == 3) && dealer < 8) || v == 8 || v == 11 || (v == 7 && dealer <= 7) || (v == 6 && dealer < 7))
                return BlackjackMove.Split;
        }
        if (canDoubleDown && (total == 11 || (total == 10 && dealer <= 9) || (total == 9 && dealer <= 6)))
            return BlackjackMove.DoubleDown;
        if (soft) return total < 18 ? BlackjackMove.Hit : BlackjackMove.Stand;
        bool hit = (dealer >= 7 && total < 17) || (dealer is >= 4 and <= 6 && total < 12) || (dealer is 2 or 3 && total <= 12);
        return hit ? BlackjackMove.Hit : BlackjackMove.Stand;
    }
}
