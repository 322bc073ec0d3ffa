using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// Frames of a running poker table with every picture allocate nothing: five seats, hands played for a minute with the
/// user calling, then the user's turn open with its countdown running and the avatars idling; or whole hands played
/// on, their betting, every frame with the rankings panel and list, and every frame after the user has gone broke.
/// </summary>
public sealed class SteadyFrameTests : SteadyFramePokerScene
{

    [Fact]
    public void Frames_of_the_user_s_open_turn_allocate_nothing()
    {
        Seconds(60f);
        AnswerUser = false;
        Until(() => Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction);
        Seconds(1.5f);
        for (int s = 0; s < 600; s++) Format.GetTime(s);

        long allocated = SteadyFrames.Allocated(() => SteadyFrames.Of(() => Seconds(3f)));

        Assert.True(Data.waitingForPlayersTurn && Data.actualPlayerId == PokerDefs.PLAYER_ID && !Data.madeAction);
        Assert.Equal(0, allocated);
    }

    private static bool Betting(PokerDefs.State state) =>
        state is PokerDefs.State.PreFlop or PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River;

    /// <summary>
    /// The betting of whole hands, after a minute of hands: the blinds, the deals with the dealer's lift and place, each
    /// bot's thinking, countdown and action, the user's checks, calls and folds, the bets flying to the pot and the pots
    /// split at the end of each round. Every frame that begins and ends in a hand's betting counts, the user's answers with it.
    /// </summary>
    [Fact]
    public void Frames_of_the_betting_of_whole_hands_allocate_nothing()
    {
        WarmUp(User.Careful, 60f);
        int answers = m_userAnswers;
        var (allocated, hands, frames, where) = PlayHands(3, User.Careful, (before, after) => Betting(before) && Betting(after),
            (before, after) => Betting(before) && !Betting(after));

        Assert.True(hands >= 3 && frames > 60 * 20, $"{hands} hands in {frames} frames");
        Assert.True(Seats.GetTotal(PokerDefs.PLAYER_ID) > 0 && m_userAnswers - answers >= 3, $"{m_userAnswers - answers} answers of the user");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

    private static bool HandEnds(PokerDefs.State before, PokerDefs.State after) => after == PokerDefs.State.End && before != after;

    /// <summary>
    /// Every frame of whole hands, from one hand's end to the next's, after a minute of hands: the user's combination
    /// panel showing on the streets with the button's words crossfading and hiding as the next hand is prepared, and the
    /// rankings list opened and closed from its button every few seconds (its arrows turning; a list open at a hand's
    /// end closes before the panel hides), the user checking, calling and folding.
    /// </summary>
    [Fact]
    public void Frames_of_whole_hands_with_the_rankings_panel_and_list_allocate_nothing()
    {
        WarmUp(User.Careful, 60f, pressRankings: true);
        Until(() => Game.actualGameState == PokerDefs.State.End, each: () => Answer(User.Careful));
        var rankings = Game.scriptHandRankings!;
        int panelShown = 0, panelHidden = 0, listOpened = 0, listClosed = 0;
        bool panel = rankings.playersCombination!.ActiveSelf, list = rankings.IsHandRankingsShown();
        var (allocated, hands, frames, where) = PlayHands(3, User.Careful, (_, _) => true, HandEnds, pressRankings: true, each: () =>
        {
            bool nowPanel = rankings.playersCombination.ActiveSelf, nowList = rankings.IsHandRankingsShown();
            if (nowPanel != panel) _ = nowPanel ? panelShown++ : panelHidden++;
            if (nowList != list) _ = nowList ? listOpened++ : listClosed++;
            (panel, list) = (nowPanel, nowList);
        });

        Assert.True(hands >= 3 && panelShown >= 3 && panelHidden >= 3 && listOpened >= 3 && listClosed >= 3,
            $"{hands} hands: the panel shown {panelShown} and hidden {panelHidden} times, the list opened {listOpened} and closed {listClosed} times");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

    /// <summary>
    /// Every frame of whole hands after the user, calling every bet, has gone broke: the seat out of the hands with its
    /// out-of-chips panel, shown again with its count from the start at each hand's preparation, while the bots play on
    /// (and leave the table when they go broke).
    /// </summary>
    [Fact]
    public void Frames_of_whole_hands_with_the_user_out_of_chips_allocate_nothing()
    {
        Until(() => Seats.IsOutOfChips(PokerDefs.PLAYER_ID), maxSeconds: 600f, each: () => Answer(User.CallsAll));
        Until(() => Game.actualGameState == PokerDefs.State.End, each: () => Answer(User.CallsAll));
        WarmUp(User.CallsAll, 60f);
        int shown = 0;
        bool counting = true;
        var seats = Seats;
        var (allocated, hands, _, where) = PlayHands(2, User.CallsAll, (_, _) => true, HandEnds, each: () =>
        {
            bool now = seats.IsOutOfChips(PokerDefs.PLAYER_ID);
            if (now && !counting) shown++;
            counting = now;
        });

        Assert.True(hands >= 2 && shown >= 2 && Seats.GetTotal(PokerDefs.PLAYER_ID) <= 0, $"{hands} hands, the panel's count started {shown} times");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }
}
