namespace Vornak.Casino.Blackjack.Rules;

/// <summary>The bots' bet tables: each row scales the followed bet by its factor.</summary>
public static class BotBets
{
    public const int AIBetRows = 300;

    // sign × percentage of each row: a row's bet factor is 1 + this / 100.
    private static readonly sbyte[] s_aiBetFactors =
    {
        -67, 59, 6, -21, 0, 5, -79, -62, 0, 30, -15, -12, 20, 30, -12, 0, 22, 11, 0, -18,
        -71, 14, -100, -31, 0, 0, -75, -32, 74, 14, -60, 89, -47, 17, 0, -93, 61, 4, 0, 29,
        0, 93, -15, 76, -57, 77, 0, -60, 30, -59, 93, 0, 15, -68, -33, 47, 0, -9, -42, 3,
        80, 0, -77, -50, 88, 6, -49, 0, 30, -72, -65, 32, -80, -86, 6, -68, 0, 96, 83, -42,
        -59, 18, 14, 0, 35, -59, 41, 0, -74, -90, 96, 0, 70, -21, 29, -86, 19, 0, -1, 83,
        0, -9, 95, -5, -33, 0, -86, 73, 45, -35, -75, 0, 15, 100, -24, 48, 0, 91, 56, -72,
        -44, 67, -41, 87, 0, -80, 0, 24, -21, 82, 31, 0, -68, -98, 34, 0, 59, 58, -64, 20,
        0, 57, -39, -45, 0, 71, -77, -8, 0, -43, -29, 83, -44, 50, -89, 0, -65, 12, 15, -95,
        92, 0, 0, -84, 53, 71, -15, 0, 0, -64, 0, 94, 0, 0, -87, -69, 45, 96, -18, 0,
        -37, 26, 83, -58, 0, -3, 6, 0, 0, 87, 0, -60, 85, 18, -19, -95, 0, -98, 0, 36,
        0, -66, 81, -59, 0, 0, 91, 62, -83, 0, 16, -99, -46, 0, 67, 55, 0, -98, -12, 79,
        -79, 85, 0, 0, 93, -100, 0, 95, -12, 2, 0, -98, 7, -77, 64, -61, -85, 0, 24, -18,
        63, -96, -48, 25, 0, 0, -94, -40, 28, -10, 72, 24, 0, -19, 55, 98, 0, -66, -41, 72,
        35, 0, -49, -44, 85, 73, 0, -57, 29, -64, -4, 50, -65, 0, 45, -28, 28, -24, 73, 0,
        33, -41, 64, 22, -2, 0, 0, 61, -28, -97, 39, 0, 0, -70, 96, -90, 95, -94, 38, -69,
    };

    /// <summary>The sign (−1, 0, +1) of each bot bet row.</summary>
    public static readonly int[] AIBetSign = Array.ConvertAll(s_aiBetFactors, f => Math.Sign((int)f));

    /// <summary>The percentage (0 to 100) of each bot bet row.</summary>
    public static readonly int[] AIBetPercentage = Array.ConvertAll(s_aiBetFactors, f => Math.Abs((int)f));

    /// <summary>
    /// A bot's bet after the user's bet <paramref name="userBet"/> on row <paramref name="row"/>: the bet scaled by the
    /// row's factor, cut to tens, at least 1 and at most the bot's <paramref name="botTotal"/>. Computed in single
    /// precision, step by step as written, so that every bot bets the same chips on every machine.
    /// </summary>
    public static long AIBet(long userBet, int row, long botTotal)
    {
        float b = userBet;
        float x = (AIBetPercentage[row] * 0.01f * b * AIBetSign[row] + b) / 10f;
        long bet = (long)x * 10;
        if (bet == 0) bet = 1;
        if (bet > botTotal) bet = botTotal;
        return bet;
    }

    /// <summary>The row after a bet: seat 0 walks up the table, seats 1 and 2 walk down, both wrapping round.</summary>
    public static int NextAIBetRow(int row, int seatId)
    {
        row += seatId == 0 ? 1 : -1;
        if (row < 0) return AIBetRows - 1;
        if (row >= AIBetRows) return 0;
        return row;
    }
}
