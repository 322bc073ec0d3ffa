using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The scripted deck alone: a whole deck, the user's royal flush, the draw won by the user wherever the bot sits.</summary>
public class TutorialDeckTests
{
    private static int V(int id) => PokerDefs.GetValue(id);
    private static int S(int id) => PokerDefs.GetSuit(id);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_scripted_deck_holds_each_card_once_and_deals_the_royal_flush_to_the_user(int bot)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            Rand.InitState(seed);
            var order = PokerTutorial.ScriptedDeck(bot, out int suit);
            Assert.Equal(Enumerable.Range(0, 52), order.Order());
            int Dealt(int k) => order[51 - k];
            // the draw: the user's card is dealt first with the bot at 1 or 2, second with it at 3 or 4
            int userDraw = bot <= 2 ? Dealt(0) : Dealt(1), botDraw = bot <= 2 ? Dealt(1) : Dealt(0);
            Assert.InRange(V(userDraw), 7, 10);
            Assert.InRange(V(botDraw), 0, 6);
            // hole cards bot, user, bot, user: the user's ace and king of the main suit
            Assert.Equal([11, 12], new[] { V(Dealt(3)), V(Dealt(5)) }.Order());
            Assert.All(new[] { Dealt(3), Dealt(5) }, c => Assert.Equal(suit, S(c)));
            // the board after its burns: queen and ten of the suit and a three, a four, the jack of the suit
            int[] board = [Dealt(7), Dealt(8), Dealt(9), Dealt(11), Dealt(13)];
            Assert.Equal([1, 8, 10], board[..3].Select(V).Order());
            Assert.Equal(2, V(board[3]));
            Assert.Equal(PokerDefs.TOTAL_CARD_VALUES * suit + 9, board[4]);
            // no drawn card (bot, draw, burns, three, four) is a ten to ace of the main suit
            foreach (int k in new[] { 0, 1, 2, 4, 6, 10, 12 }.Append(board[..3].Select((c, i) => (c, i)).First(x => V(x.c) == 1).i + 7))
                Assert.False(S(Dealt(k)) == suit && V(Dealt(k)) >= 8, "slot " + k);
            Assert.True(V(Dealt(2)) <= 10 && V(Dealt(4)) <= 10);
            // the rest below in id order
            var rest = order[..38];
            Assert.Equal(rest.Order(), rest);
        }
    }
}

/// <summary>The tutorial hand through the table's scene: the hints one by one, pressed as the user would, to the royal flush.</summary>
public class TutorialHandTests : PokerScene
{
    public TutorialHandTests() : base(seats: 4, stack: 20000, seed: 3) => AnswerUser = false;

    private PokerTutorial Tutorial => Game.tutorial!;

    /// <summary>The user's best hand was seen to be the royal flush at the showdown.</summary>
    private bool m_royal;

    /// <summary>Enters a new player's table, trying seeds until the tutorial's bot sits at <paramref name="bot"/>.</summary>
    private void EnterWithBotAt(int bot, long wallet)
    {
        for (int seed = 0; seed < 200; seed++)
        {
            Data.tutorial = true;
            Manager.Data.pokerTutorialPlayed = false;
            Manager.Data.total = wallet;
            Rand.InitState(seed);
            LoadingParameters.total = PokerEntry.HandOver(Manager, 4);
            Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.ScenePoker.Name);
            Frame(Dt);
            if (Data.actualPlayingPlayers[bot]) return;
        }
        Assert.Fail("no seed seats the bot at " + bot);
    }

    /// <summary>Presses what the tutorial lifts above its shadow, and only that, until the hand is over; the lifted buttons in order.</summary>
    private List<(PokerDefs.State, PokerTutorial.Highlight)> PlayThrough(long chips, int bot, Action? watch = null)
    {
        var seen = new List<(PokerDefs.State, PokerTutorial.Highlight)>();
        Until(() => !Data.tutorial, maxSeconds: 400f, each: () =>
        {
            watch?.Invoke();
            var lit = Tutorial.highlight;
            if (lit != PokerTutorial.Highlight.None && (seen.Count == 0 || seen[^1] != (Game.actualGameState, lit)))
                seen.Add((Game.actualGameState, lit));
            if (Game.IsUserTurnOpen())
            {
                Assert.True(Tutorial.shadowShown);
                switch (lit)
                {
                    case PokerTutorial.Highlight.Call or PokerTutorial.Highlight.Check: Game.PressedGameControlDirect(1); break;
                    case PokerTutorial.Highlight.Raise or PokerTutorial.Highlight.Bet or PokerTutorial.Highlight.Confirm: Game.PressedGameControlDirect(2); break;
                    case PokerTutorial.Highlight.AllIn: Game.scriptBetList!.PressedBtnAllIn(); break;
                }
            }
            if (Game.actualGameState == PokerDefs.State.Showdown && Board() == 5)
            {
                var analysis = new CardsAnalysis();
                analysis.SetCardsCombination(Find<CardsControllerScript>("Table").GetPlayersCards(0));
                m_royal |= analysis.cardsCombination == PokerDefs.ID_COMBINATION_ROYAL_FLUSH;
            }
            if (Game.actualGameState is PokerDefs.State.PreFlop or PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River)
                Assert.Equal(chips, Seats.GetTotal(0) + Seats.GetBet(0) + Seats.GetTotal(bot) + Seats.GetBet(bot) + Data.actualPots.Sum());
        });
        return seen;
    }

    private void AssertUserHoldsTheRoyalFlush()
    {
        var cards = Enumerable.Range(0, 52).Where(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && Data.cardsPlayerId[c] == 0).ToArray();
        Assert.Equal([11, 12], cards.Select(PokerDefs.GetValue).Order());
        Assert.Single(cards.Select(PokerDefs.GetSuit).Distinct());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_hints_lead_the_user_from_the_draw_to_the_royal_flush_and_back_to_the_lobby(int bot)
    {
        EnterWithBotAt(bot, 20000);
        long chips = Seats.GetTotal(0) + Seats.GetTotal(bot);
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop && Data.actualCard >= 6, maxSeconds: 60f);
        Assert.Equal(0, Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]);
        Assert.Equal(bot, Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB]);
        AssertUserHoldsTheRoyalFlush();
        // the lobby button is held at half, so leaving is refused until the last bet
        Assert.Equal(0.5f, Game.canvasGroupBtnLobby!.Alpha);
        Game.PressedBtnLobby();
        Frame(Dt);
        Assert.True(Data.tutorial);
        var seen = PlayThrough(chips, bot);
        Assert.Equal(
            [
                (PokerDefs.State.PreFlop, PokerTutorial.Highlight.Call),
                (PokerDefs.State.Flop, PokerTutorial.Highlight.Raise),
                (PokerDefs.State.Flop, PokerTutorial.Highlight.Confirm),
                (PokerDefs.State.Turn, PokerTutorial.Highlight.Check),
                (PokerDefs.State.River, PokerTutorial.Highlight.Bet),
                (PokerDefs.State.River, PokerTutorial.Highlight.AllIn),
            ], seen);
        Assert.True(m_royal);
        Seconds(0.2f);
        // the bot called the whole stack, which the user doubled; the table was left with it and the tutorial is played
        Assert.Equal(2 * 20000, Manager.Data.total);
        Assert.Equal(2 * 20000, LoadingParameters.total);
        Assert.True(Manager.Data.pokerTutorialPlayed);
        Assert.False(Tutorial.shadowShown);
    }

    [Fact]
    public void The_hand_label_and_the_light_turn_to_the_royal_flush_as_the_river_shows_its_face()
    {
        EnterWithBotAt(1, 20000);
        var cards = Find<CardsControllerScript>("Table");
        var rankings = Find<HandRankingsScript>("TableCanvas/HandRankings");
        int frames = -1, checkedAt = (int)MathF.Ceiling((HandRankingsScript.DURATION_COMBINATION_SHOW + 0.05f) / Dt);
        bool seenRoyal = false;
        PlayThrough(Seats.GetTotal(0) + Seats.GetTotal(1), 1, () =>
        {
            int river = Array.FindIndex(Data.cardsCommunityId, slot => slot == 4);
            if (frames < 0 && river >= 0 && Data.cardsPlacement[river] == CardsControllerScript.PLACEMENT_COMMUNITY_CARDS && cards.scriptCard[river].faceShown)
            {
                // the turn's combination still shows the frame the river turns up
                Assert.NotEqual(PokerDefs.ID_COMBINATION_ROYAL_FLUSH, rankings.shownCombination);
                frames = 0;
            }
            if (frames < 0 || frames++ != checkedAt) return;
            Assert.Equal(PokerDefs.ID_COMBINATION_ROYAL_FLUSH, rankings.shownCombination);
            // the light is on the ten to the ace of the suit, and off the three and the four
            int suit = PokerDefs.GetSuit(river);
            var lit = Enumerable.Range(0, 52).Where(c => cards.cardsLight[c]).ToArray();
            Assert.Equal(Enumerable.Range(8, 5).Select(v => v + PokerDefs.TOTAL_CARD_VALUES * suit), lit.Order());
            seenRoyal = true;
        });
        Assert.True(seenRoyal);
    }

    [Fact]
    public void The_tutorial_hand_is_left_only_once_the_pot_has_counted_over_and_the_win_dialog_has_gone()
    {
        EnterWithBotAt(1, 20000);
        var seat = Seats.scriptPlayer[0];
        float t = 0f, shown = -1f, paid = -1f, hidden = -1f;
        PlayThrough(Seats.GetTotal(0) + Seats.GetTotal(1), 1, () =>
        {
            t += Dt;
            bool dialog = Game.dialogs!.dialogWinCombination!.IsActive;
            if (shown < 0f && dialog) shown = t;
            if (shown >= 0f && paid < 0f && seat.total > 0) paid = t;
            if (paid >= 0f && hidden < 0f && !dialog) hidden = t;
        });
        // the tutorial is over; the table is left a frame later
        Until(() => Log.Any(l => l.Message.StartsWith("POKER> left", StringComparison.Ordinal)), 1f, () => t += Dt);
        float left = t;
        string textAtLeaving = seat.totalText!.Value;
        // the royal flush's dialog stands 1.7 s before the pot goes over (it appears once the table info has gone, 0.15 s
        // in), and 2 s more while the stack counts up
        Assert.InRange(paid - shown, PokerDefs.DURATION_DIALOG_SHOW * 2f + 1f - PokerDefs.DURATION_DIALOG_HIDE - 0.05f, PokerDefs.DURATION_DIALOG_SHOW * 2f + 1f);
        Assert.InRange(hidden - paid, 2f, 2f + PokerDefs.DURATION_DIALOG_HIDE + 0.05f);
        // then 0.15 s, 1 s and the hand's clearing (0.5 s) before the table is left with the whole stack counted
        Assert.InRange(left - hidden, 1.5f, 2f);
        Assert.Equal(Format.GetMoney(2 * 20000), textAtLeaving);
    }

    [Fact]
    public void On_a_short_stack_the_call_is_all_in_and_the_hand_runs_out_to_the_win()
    {
        EnterWithBotAt(2, 1000);
        long chips = Seats.GetTotal(0) + Seats.GetTotal(2);
        var seen = PlayThrough(chips, 2);
        Assert.Equal([(PokerDefs.State.PreFlop, PokerTutorial.Highlight.Call)], seen);
        Assert.True(m_royal);
        Seconds(0.2f);
        Assert.True(Manager.Data.total > 1000);
        Assert.True(Manager.Data.pokerTutorialPlayed);
    }

    [Fact]
    public void A_second_press_on_the_open_bet_list_does_not_advance_the_bet_step()
    {
        EnterWithBotAt(1, 20000);
        Until(() => Game.actualGameState == PokerDefs.State.Flop && Game.IsUserTurnOpen(), each: () =>
        {
            if (Game.IsUserTurnOpen() && Game.actualGameState == PokerDefs.State.PreFlop) Game.PressedGameControlDirect(1);
        });
        Assert.Equal(PokerTutorial.Highlight.Raise, Tutorial.highlight);
        Game.PressedGameControlDirect(2);
        Assert.Equal(1, Tutorial.BetStep);
        Assert.Equal(PokerTutorial.Highlight.Confirm, Tutorial.highlight);
        Assert.True(Tutorial.betListAboveShadow);
        Assert.False(Tutorial.betListAllInInteractable);
        Game.PressedGameControlDirect(2);
        Assert.Equal(1, Tutorial.BetStep);
    }
}
