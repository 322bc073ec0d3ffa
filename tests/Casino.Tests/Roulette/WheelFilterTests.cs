using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

public class WheelFilterTests
{
    private static int[] History(params int[] newestFirst)
    {
        var h = Enumerable.Repeat(-1, LastNumbers.TOTAL_NUMBERS_COUNT).ToArray();
        newestFirst.CopyTo(h, 0);
        return h;
    }

    // candidate, history (newest first), value switch, colour switch, passes
    public static TheoryData<int, int[], bool, bool, bool> Cases => new()
    {
        // Repeat: with fewer than six entries any earlier occurrence refuses; with six or more, two do.
        { 7, new[] { 12, 9, 7 }, false, false, false },
        { 8, new[] { 12, 9, 7 }, false, false, true },
        { 7, new[] { 4, 7, 9, 11, 13, 15 }, false, false, true },
        { 7, new[] { 4, 7, 9, 11, 7, 15 }, false, false, false },
        // Same value and same colour as the newest entry, only with their switch on.
        { 10, new[] { 10, 1, 2, 3, 4, 5, 6, 8, 9, 11 }, true, false, false },
        { 29, new[] { 26, 1, 3, 5, 7, 9, 12, 14, 16, 18 }, false, true, false },
        { 32, new[] { 26, 1, 3, 5, 7, 9, 12, 14, 16, 18 }, false, true, true },
        // Colour run: six reds at the head of a long history refuse a seventh red, not a black.
        { 36, new[] { 1, 3, 5, 7, 9, 12, 2, 4, 6, 8 }, false, false, false },
        { 29, new[] { 1, 3, 5, 7, 9, 12, 2, 4, 6, 8 }, false, false, true },
        { 36, new[] { 1, 3, 5, 7, 9, 2, 4, 6, 8, 10 }, false, false, true },
        // Two blacks: any black is refused (L = 1); a red passes.
        { 4, new[] { 2, 6 }, false, false, false },
        { 5, new[] { 2, 6 }, false, false, true },
        // A fresh history: an empty entry counts as black for the colour switch; nothing else refuses.
        { 2, Array.Empty<int>(), false, true, false },
        { 2, Array.Empty<int>(), false, false, true },
        { 1, Array.Empty<int>(), false, true, true },
        // Crowded: the candidate among the newest eight, which hold a value twice.
        { 5, new[] { 10, 5, 20, 10, 22, 24, 26, 28, 31, 33 }, false, false, false },
        { 19, new[] { 10, 5, 20, 10, 22, 24, 26, 28, 31, 33 }, false, false, true },
        // The double-zero pocket is filtered as 0: a recent 0 refuses it, a recent 00 does not.
        { 0, new[] { 37, 1, 2 }, false, false, true },
        { 0, new[] { 14, 0, 2 }, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Streak_filter(int candidate, int[] newestFirst, bool valueSwitch, bool colourSwitch, bool passes)
        => Assert.Equal(passes, RouletteWheelSimulation.CheckProperRouletteNumber(candidate, History(newestFirst), newestFirst.Length, valueSwitch, colourSwitch));
}
