using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// Frames of a running poker table with every picture allocate nothing: five seats, hands played for a minute with the
/// user calling, then the user's turn open with its countdown running and the avatars idling; or whole hands played
/// on, their betting, their showdown and payout, every frame with the rankings panel and list, and every frame after
/// the user has gone broke.
/// </summary>
public sealed class SteadyFrameTests : PokerScene
{
    public SteadyFrameTests() : base(seats: 5, stack: 1_000_000_000, seed: 1, art: true) { }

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
        var (allocated, hands, frames, where) = PlayHands(3, unlogged: true, User.Careful, (before, after) => Betting(before) && Betting(after),
            (before, after) => Betting(before) && !Betting(after));

        Assert.True(hands >= 3 && frames > 60 * 20, $"{hands} hands in {frames} frames");
        Assert.True(Seats.GetTotal(PokerDefs.PLAYER_ID) > 0 && m_userAnswers - answers >= 3, $"{m_userAnswers - answers} answers of the user");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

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
        var (allocated, showdowns, frames, where) = PlayHands(5, unlogged: true, User.Careful, (before, after) => Payout(before) || Payout(after),
            (before, after) => after == PokerDefs.State.Showdown && before != after);

        Assert.True(showdowns >= 5 && frames > 60 * 20, $"{showdowns} showdowns in {frames} frames");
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
        var (allocated, hands, frames, where) = PlayHands(3, unlogged: true, User.Careful, (_, _) => true, HandEnds, pressRankings: true, each: () =>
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
        var (allocated, hands, _, where) = PlayHands(2, unlogged: true, User.CallsAll, (_, _) => true, HandEnds, each: () =>
        {
            bool now = seats.IsOutOfChips(PokerDefs.PLAYER_ID);
            if (now && !counting) shown++;
            counting = now;
        });

        Assert.True(hands >= 2 && shown >= 2 && Seats.GetTotal(PokerDefs.PLAYER_ID) <= 0, $"{hands} hands, the panel's count started {shown} times");
        Assert.True(allocated == 0, $"{allocated} B in {where}");
    }

    /// <summary>How the user answers an open turn.</summary>
    private enum User
    {
        /// <summary>A check when nothing is owed, a call of up to two big blinds, else a fold: the user plays on, hand after hand.</summary>
        Careful,
        /// <summary>A call of any bet (a check when nothing is owed): the user goes broke within the first hands.</summary>
        CallsAll,
    }

    private int m_userAnswers;
    // The table, found once: a look-up by name is the test's garbage, and the answers are made inside counted frames.
    private GameControllerPoker? m_game;
    private PlayersControllerScript? m_seats;

    /// <summary>The user answers an open turn; nothing otherwise.</summary>
    private void Answer(User user)
    {
        var d = Data;
        if (!d.waitingForPlayersTurn || d.actualPlayerId != PokerDefs.PLAYER_ID || d.madeAction) return;
        var game = m_game ??= Game;
        long owed = d.highestPlayersBet - (m_seats ??= Seats).GetBet(PokerDefs.PLAYER_ID);
        var action = owed <= 0 ? PokerDefs.DirectAction.Check
            : user == User.CallsAll || owed <= 2 * d.bigBlindValue ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Fold;
        game.MakeAction(PokerDefs.PLAYER_ID, action, 0);
        game.ApplyPlayersTurn();
        m_userAnswers++;
    }

    // The rankings button is pressed every four seconds (it does nothing while the list may not open).
    private const int PressEvery = 240;

    /// <summary>Hands played for <paramref name="seconds"/>, the user answering as <paramref name="user"/>.</summary>
    private void WarmUp(User user, float seconds, bool pressRankings = false)
    {
        AnswerUser = false;
        for (int f = 0; f < seconds * 60f; f++)
        {
            if (pressRankings && f % PressEvery == 0) (m_game ??= Game).scriptHandRankings!.PressedBtnHandRankings();
            Answer(user);
            Frame(Dt);
        }
    }

    /// <summary>
    /// Plays until <paramref name="count"/> hands have ended (<paramref name="ends"/> of a frame's state before and
    /// after), the user answering as <paramref name="user"/> (and pressing the rankings button every few seconds when
    /// <paramref name="pressRankings"/>), and counts the bytes of the frames <paramref name="counted"/> takes, with
    /// <paramref name="each"/> after every frame (outside the count); the fewest of a few tries, with the states of the
    /// frames that allocated in the last; <paramref name="unlogged"/> with the test's log sink off (the strings it makes
    /// of the win dialog's lines are the test's).
    /// </summary>
    private (long Bytes, int Hands, int Frames, string Where) PlayHands(int count, bool unlogged, User user,
        Func<PokerDefs.State, PokerDefs.State, bool> counted, Func<PokerDefs.State, PokerDefs.State, bool> ends,
        bool pressRankings = false, Action? each = null)
    {
        AnswerUser = false;
        var game = Game;
        var rankings = game.scriptHandRankings!;
        int hands = 0, frames = 0;
        var where = new System.Text.StringBuilder();

        long Hands()
        {
            long bytes = 0;
            where.Clear();
            for (int ended = 0; ended < count; frames++)
            {
                var before = game.actualGameState;
                long start = GC.GetAllocatedBytesForCurrentThread();
                if (pressRankings && frames % PressEvery == 0) rankings.PressedBtnHandRankings();
                Answer(user);
                Frame(Dt);
                long frame = GC.GetAllocatedBytesForCurrentThread() - start;
                var after = game.actualGameState;
                if (counted(before, after) && frame > 0)
                {
                    bytes += frame;
                    where.Append(before).Append('>').Append(after).Append(' ').Append(frame).Append(" B; ");
                }
                if (ends(before, after)) ended++;
                each?.Invoke();
            }
            hands += count;
            return bytes;
        }

        long allocated = SteadyFrames.Allocated(unlogged ? () => Unlogged(Hands) : Hands);
        return (allocated, hands, frames, where.ToString());
    }
}
