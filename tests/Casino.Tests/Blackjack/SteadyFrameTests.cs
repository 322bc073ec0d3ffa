using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>
/// Frames of a running blackjack table with every picture allocate nothing: the table waiting for bets, and the busy
/// table with the user's eights split, waiting for the play buttons with the turn timer running and every chip of the
/// round still in the air.
/// </summary>
public sealed class SteadyFrameTests
{
    // The table with every picture, the user at seat 1 with 100 000 and a bot on either side with a million each.
    private static BlackjackScene UserBetweenBots() => new(100_000, seed: 3, art: true, setUp: pm =>
    {
        var data = pm.BlackjackData;
        data.playerBotActive[0] = data.playerBotActive[2] = true;
        data.playerYouActive[1] = true;
        data.playerBotTotal[0] = data.playerBotTotal[2] = 1_000_000;
    });

    [Theory]
    [InlineData("betting")]
    [InlineData("split")]
    public void Steady_frames_of_the_table_allocate_nothing(string state)
    {
        using var t = UserBetweenBots();
        var screen = t.Screen;
        var table = t.Table;
        t.Frames(30);
        if (state == "split")
        {
            // Chips stay in the air and the turn does not run out while the frames are measured.
            screen.motion!.chipAnimationTime = new System.Numerics.Vector2(1e6f, 1e6f);
            screen.topBar.timer.time = 1e9f;
            // Bot 10, 7; the user 8, 8; bot 9, 9; the dealer 10 and 7 under it; the split eights draw 10 and 3.
            table.Shoe.PlaceAtBeginning([10, 8, 9, 10, 7, 8, 9, 7, 10, 3]);
            screen.PressedField(1);
            screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
            screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
            table.Ready();
            t.Frames(60);
            Assert.True(table.Act(BlackjackMove.Split));
        }
        t.Frames(300);

        long allocated = SteadyFrames.Allocated(() => t.AsPlayed(() => SteadyFrames.Of(() => t.Frames(300))));

        if (state == "split")
        {
            Assert.True(table.Players[1].HasSplit);
            Assert.NotNull(table.AwaitingHand);
            Assert.True(screen.motion!.Busy);
        }
        else Assert.Equal(GameStates.Betting, table.GameState);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Whole rounds after a warm-up of rounds alike: the user's bet from the chip bar and the ready, the bots' bets,
    /// the deal, the dealer's peek, the insurance round, the decisions (the bots' thinking, the user's stand or split),
    /// the dealer's play, the settlement of every hand with its chips and cards flying, the clean-up and the save, and
    /// a new shoe's cut when one comes. The cards are stacked for each round (none: as the shoe deals them).
    /// </summary>
    [Theory]
    [InlineData("as dealt", null, false, false)]
    // Bot 10, 7; the user's eights split, drawing 10 and 3; bot 9, 9; the dealer 10 and 7.
    [InlineData("split", new[] { 10, 8, 9, 10, 7, 8, 9, 7, 10, 3 }, true, false)]
    // The dealer's ace up: the user insures; 10 under it, the dealer's blackjack pays the insurance.
    [InlineData("insured, dealer's blackjack", new[] { 10, 9, 10, 11, 7, 9, 8, 10 }, false, true)]
    // The dealer's ace up with 6 under it: every insurance goes to the dealer, then the seats play.
    [InlineData("insured, no blackjack", new[] { 10, 9, 10, 11, 7, 9, 8, 6 }, false, true)]
    public void Whole_rounds_allocate_nothing(string round, int[]? cards, bool split, bool insure)
    {
        using var t = UserBetweenBots();
        var screen = t.Screen;
        var table = t.Table;
        var you = table.Players[1];
        int rounds = 0, splits = 0, insured = 0;
        table.CleanedUp += () => rounds++;

        // Frames until n more rounds have been cleared away, the user playing them as the case says.
        long Rounds(int n)
        {
            int end = rounds + n;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; rounds < end && frame < 3000 * n; frame++)
            {
                if (table.GameState == GameStates.Betting && !you.Ready)
                {
                    if (you.LeftField.Bet < 1)
                    {
                        screen.PressedField(1);
                        screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
                    }
                    else
                    {
                        if (cards != null) table.Shoe.PlaceAtBeginning(cards);
                        table.Ready();
                    }
                }
                if (table.Cutting) table.Cut(0.75f);
                if (table.AwaitingInsurance is { IsYou: true })
                {
                    insured += insure ? 1 : 0;
                    table.AnswerInsurance(insure);
                }
                if (table.AwaitingHand is { Seat.IsYou: true } hand)
                {
                    bool splitting = split && hand.Seat.CanSplit;
                    splits += splitting ? 1 : 0;
                    table.Act(splitting ? BlackjackMove.Split : BlackjackMove.Stand);
                }
                t.Frame();
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(end, rounds);
            return bytes;
        }

        Rounds(8);
        splits = insured = 0;
        long allocated = SteadyFrames.Allocated(() => t.AsPlayed(() => Rounds(2)));

        Assert.True(!split || splits > 0, round + ": no split");
        Assert.True(!insure || insured > 0, round + ": no insurance");
        Assert.True(allocated == 0, $"{round}: {allocated} B in 2 rounds");
    }
}
