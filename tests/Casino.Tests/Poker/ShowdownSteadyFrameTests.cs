using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// Frames of the showdowns and payouts of a running poker table with every picture allocate nothing: five seats,
/// whole hands played on after a minute of hands, the user playing carefully.
/// </summary>
public sealed class ShowdownSteadyFrameTests : SteadyFramePokerScene
{
    private static bool Payout(PokerDefs.State state) => state is PokerDefs.State.Showdown or PokerDefs.State.Evaluation;

    /// <summary>
    /// The showdown and payout of whole hands, after a minute of hands: the combinations compared with their tie-breaks
    /// and kickers, the winners' cards lit, the win dialog popping in and out with its log line, the pots paid group by
    /// group and their chips flying, and the frame that ends the payout and starts the next hand's preparation.
    /// </summary>
    [Fact]
    public void Frames_of_the_showdown_and_payout_of_whole_hands_allocate_nothing()
    {
        WarmUp(User.Careful, 60f);
        // Counted up to the fifth showdown: four hands shown down and paid, and the hands won by a fold between them.
        var (allocated, showdowns, frames, where) = PlayHands(5, User.Careful, (before, after) => Payout(before) || Payout(after),
            (before, after) => after == PokerDefs.State.Showdown && before != after);

        Assert.True(showdowns >= 5 && frames > 60 * 20, $"{showdowns} showdowns in {frames} frames");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }
}
