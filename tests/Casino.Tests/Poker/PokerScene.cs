using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Poker;

/// <summary>
/// The poker table's scene on a fresh headless runtime: a seeded random source, a fixed step, the stack handed over,
/// the user's turns answered by a call or a check, and a way out and back in (the snapshot, then the scene again).
/// </summary>
public abstract class PokerScene : CasinoTest
{
    protected const float Dt = 1f / 60f;
    protected readonly PlayerManager Manager;

    protected PokerScene(int seats = 4, long stack = 20000, int seed = 77, bool art = false)
    {
        SpriteAtlas.ClearProviders();
        if (art) CasinoArt.Install(Platform);
        Manager = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(Manager.GameObject);
        Frame();
        Manager.PokerData.tutorial = false;
        Manager.Preferences.sounds = true;
        LoadingParameters.total = stack;
        LoadingParameters.activeGameNumberOfPlayers = seats;
        Rand.InitState(seed);
        ScenePoker.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(ScenePoker.Name);
        Frame();
    }

    protected PlayerManager.PokerPlayerData Data => Manager.PokerData;

    /// <summary>The table loads the seats' conditions table into statics; later tests find them as before.</summary>
    private readonly Avatars.ConditionTablesSnapshot savedConditions = new();

    public override void Dispose()
    {
        savedConditions.Restore();
        base.Dispose();
        SpriteAtlas.ClearProviders();
        GC.SuppressFinalize(this);
    }

    protected static T Find<T>(string path) where T : Component => GameObject.Find(path)!.GetComponent<T>()!;

    /// <summary>A rectangle's drawn bounds (the draw list's pixels, from the top left).</summary>
    protected RectF Drawn(RectTransform rt)
    {
        var a = Runtime.Ui.LocalToScreen(rt, rt.Rect.Min);
        var b = Runtime.Ui.LocalToScreen(rt, rt.Rect.Max);
        float h = Platform.ScreenHeight;
        return RectF.MinMax(MathF.Min(a.X, b.X), h - MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), h - MathF.Min(a.Y, b.Y));
    }

    /// <summary>
    /// Inside a "panel" picture's gold line: the picture leaves a shadow margin round its body, so the line ends 10.5
    /// of the picture's units in from the top, 14.5 from the bottom and 12.5 from the sides, drawn at the image's border scale.
    /// </summary>
    protected RectF InsideFrame(RectTransform panel)
    {
        var drawn = Drawn(panel);
        float k = drawn.Width / panel.Rect.Width / (panel.GetComponent<Image>()?.PixelsPerUnitMultiplier ?? 1f);
        return RectF.MinMax(drawn.X + 12.5f * k, drawn.Y + 10.5f * k, drawn.XMax - 12.5f * k, drawn.YMax - 14.5f * k);
    }

    protected GameControllerPoker Game => Find<GameControllerPoker>("Table");
    protected PlayersControllerScript Seats => Find<PlayersControllerScript>("Table");
    protected PokerTableView View => Find<PokerTableView>("TableView");

    /// <summary>The user answers an open turn: a call when behind, else a check.</summary>
    protected bool AnswerUser { get; set; } = true;

    protected void Step()
    {
        var d = Data;
        if (AnswerUser && d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction)
        {
            var game = Game;
            bool behind = d.highestPlayersBet > Seats.GetBet(0);
            game.MakeAction(0, behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
            game.ApplyPlayersTurn();
        }
        Frame(Dt);
    }

    protected void Seconds(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) Step();
    }

    /// <summary>Steps until the condition holds, checking <paramref name="each"/> every frame; fails after the limit of game time.</summary>
    protected void Until(Func<bool> condition, float maxSeconds = 240f, Action? each = null)
    {
        for (int i = 0, n = (int)(maxSeconds / Dt); i < n && !condition(); i++)
        {
            Step();
            each?.Invoke();
        }
        Assert.True(condition(), "condition not reached in " + maxSeconds + " s");
    }

    /// <summary>The user leaves the table (the snapshot) and enters it again.</summary>
    protected void LeaveAndEnter()
    {
        Game.SaveCurrentGame();
        Runtime.Scenes.LoadScene(ScenePoker.Name);
        Frame(Dt);
    }

    /// <summary>Chips of the seated seats, their bets and the pots.</summary>
    protected long Chips()
    {
        var seats = Seats;
        long sum = Data.actualPots.Sum();
        for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
            if (seats.IsPlayerActive(i)) sum += Math.Max(0, seats.GetTotal(i)) + seats.GetBet(i);
        return sum;
    }

    protected int Seated() => Enumerable.Range(0, PokerDefs.MAX_PLAYERS).Count(Seats.IsPlayerActive);

    protected int Board() => Enumerable.Range(0, 52).Count(c => Data.cardsPlacement[c] == CardsControllerScript.PLACEMENT_COMMUNITY_CARDS);

    /// <summary>Every frame until the next hand's first card: chips kept while nobody leaves, no stack below 0.</summary>
    protected void PlayToNextHand(long chips, int dealer)
    {
        int seated = Seated();
        Until(() => Game.actualGameState == PokerDefs.State.PreFlop && Data.gameChipPlayerId[0] != dealer && Data.dealCardsFlag, each: () =>
        {
            Assert.All(Enumerable.Range(0, 5), i => Assert.True(!Seats.IsPlayerActive(i) || (Seats.GetTotal(i) >= 0 && Seats.GetBet(i) >= 0)));
            if (Seated() == seated) Assert.Equal(chips, Chips());
        });
    }
}
