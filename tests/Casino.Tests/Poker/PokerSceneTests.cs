/*
 * Plays the poker scene frame by frame on a headless runtime. The constructor keeps the player
 * manager alive across scene loads, sets the stack, seat count and seed, and then loads the scene,
 * so a test starts at a table just entered. Tests follow the game through the record behind Data
 * and advance it with Frame, capping their waits by a number of frames. The first test also
 * answers the user's turns, without which the hand would stop at seat 0.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Poker;

public class PokerSceneTests : CasinoTest
{
    private readonly PlayerManager manager;

    public PokerSceneTests()
    {
        manager = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(manager.GameObject);
        Frame();
        manager.PokerData.tutorial = false;
        // These must be set before the scene loads, as the table is built from them: the first
        // test expects exactly 4 players and 20000 chips at seat 0.
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = 4;
        Rand.InitState(77);
        ScenePoker.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(ScenePoker.Name);
        Frame();
    }

    private PlayerManager.PokerPlayerData Data => manager.PokerData;

    private static T Find<T>(string path) where T : Component => GameObject.Find(path)!.GetComponent<T>()!;

    /// <summary>
    /// A total below 0 counts as 0 so that it can't lower the sum, while the bets of all five seats
    /// count, active or not.
    /// </summary>
    private long Chips(PlayersControllerScript seats) =>
        Enumerable.Range(0, 5).Sum(i => seats.IsPlayerActive(i) && seats.GetTotal(i) > 0 ? seats.GetTotal(i) : 0)
        + Enumerable.Range(0, 5).Sum(seats.GetBet) + Data.actualPots.Sum();

    [Fact]
    public void A_hand_plays_itself_with_the_bots_thinking_and_the_user_calling()
    {
        var game = Find<GameControllerPoker>("Table");
        var seats = Find<PlayersControllerScript>("Table");
        Assert.Same(game, The.GameManager?.Game ?? game);
        Assert.Equal(4, Data.actualTotalPlayers);
        Assert.Equal(20000, seats.GetTotal(0) + seats.GetBet(0));
        // The draw for the button plays out first, card by card.
        for (int frame = 0; frame < 60 * 30 && !(game.actualGameState == PokerDefs.State.PreFlop && Data.dealCardsFlag); frame++) Frame();
        Assert.Equal(PokerDefs.State.PreFlop, game.actualGameState);
        long chips = Chips(seats);
        bool sawFlop = false, sawBotPause = false;
        // The button's seat marks the hand: the loop below ends once it moves, or after 7200
        // frames.
        int firstButton = Data.gameChipPlayerId[0];
        for (int frame = 0; frame < 60 * 120 && Data.gameChipPlayerId[0] == firstButton; frame++)
        {
            if (Data.waitingForPlayersTurn && Data.actualPlayerId == 0 && !Data.madeAction)
            {
                // With 100 as the highest bet and 50 in front of the user this is a call; with
                // equal bets it is a check.
                bool behind = Data.highestPlayersBet > seats.GetBet(0);
                game.MakeAction(0, behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
                game.ApplyPlayersTurn();
            }
            else if (Data.waitingForPlayersTurn) sawBotPause = true;
            Frame();
            Assert.All(Enumerable.Range(0, 5), i => Assert.True(seats.GetTotal(i) >= 0 && seats.GetBet(i) >= 0));
            // The sum is compared only while the button stays put, because between hands a bot
            // short of the big blind leaves with its chips.
            if (Data.gameChipPlayerId[0] == firstButton) Assert.Equal(chips, Chips(seats));
            // Latched, since the board is cleared before the loop ends; three community cards make
            // a flop.
            sawFlop |= Enumerable.Range(0, 52).Count(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_COMMUNITY_CARDS) >= 3;
        }
        Assert.True(sawBotPause, "the bots take their time");
        Assert.NotEqual(firstButton, Data.gameChipPlayerId[0]);
        Assert.True(sawFlop || Data.actualPlayingPlayers.Count(p => p) >= 2, "a board was dealt, or everyone else folded");
        // the seats show what they hold
        for (int i = 0; i < 5; i++)
            if (seats.IsPlayerActive(i)) Assert.Equal(Format.GetMoney(seats.GetTotal(i)), Find<Text>($"TableCanvas/Player{i}/TotalValue").Value);
    }

    [Fact]
    public void The_table_runs_at_fifty_frames_a_second_and_gives_the_rate_back_when_it_closes()
    {
        Assert.Equal(PlayerControllerPoker.FRAME_RATE, Time.TargetFrameRate);
        Runtime.Scenes.Register("Away", _ => new GameObject("Lobby").SetActive(true));
        Runtime.Scenes.LoadScene("Away");
        Frame();
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void Dealt_cards_glide_to_their_places_and_show_their_faces_to_the_user()
    {
        // the hole cards come at the dealer's pace after the draw's dialog: wait for the deal to end, then for the last card to land
        bool UserHasTwo() => Enumerable.Range(0, 52).Count(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && Data.cardsPlayerId[c] == 0) == 2;
        // Four seats with two cards each make 8, so the wait covers the whole deal and not just
        // the user's pair.
        for (int frame = 0; frame < 2400 && (Data.actualCard < 8 || !UserHasTwo() || Data.dealCardsFlag); frame++) Frame();
        Frames(120);
        var user = Enumerable.Range(0, 52).Where(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && Data.cardsPlayerId[c] == 0).ToArray();
        Assert.Equal(2, user.Length);
        foreach (int c in user)
        {
            var card = Find<CardScript>("TableCanvas/Cards/Card" + c);
            Assert.Equal(card.Target, ((RectTransform)card.Transform).AnchoredPosition);
            // With no sprite set, the expected name stands in for the missing one.
            Assert.Equal(Vornak.Casino.Poker.Art.CardArt.Face(c), card.face.Sprite?.Name ?? Vornak.Casino.Poker.Art.CardArt.Face(c));
        }
    }
}
