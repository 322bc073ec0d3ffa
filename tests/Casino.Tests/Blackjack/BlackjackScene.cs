using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Blackjack;

/// <summary>
/// The blackjack scene on the headless platform with fresh records and a seeded random source, entered with the given
/// wallet; the guided first round counts as played unless <paramref name="tutorial"/> asks for the offer.
/// </summary>
public sealed class BlackjackScene : CasinoTest
{
    public BlackjackScene(long wallet, int seed = 7, Action<PlayerManager>? setUp = null, bool tutorial = false, bool art = false)
    {
        CasinoGame.ResetStatics();
        SpriteAtlas.ClearProviders();
        if (art) CasinoArt.Install(Platform);
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = wallet;
        if (!tutorial)
        {
            pm.Data.blackjackTutorialPlayed = true;
            pm.BlackjackData.tutorial = false;
        }
        setUp?.Invoke(pm);
        Rand.InitState(seed);
        Pointer = new PointerDriver(Runtime, Platform);
        SceneBlackjack.Register(Runtime.Scenes);
        Enter();
    }

    public PointerDriver Pointer { get; }

    public PlayerManager Pm => The.PlayerManager;

    public BlackjackController Controller => GameObject.Find("Table")!.GetComponent<BlackjackController>()!;

    public BlackjackTable Table => Controller.Table!;

    public new List<(LogLevel Level, string Message)> Log => base.Log;

    /// <summary>The table's scene loaded again, as the lobby's blackjack card opens it, and its first frames run.</summary>
    public void Enter()
    {
        Runtime.Scenes.LoadScene(SceneBlackjack.Name);
        Frames(3);
    }

    public void Click(string path) => Pointer.Click("TableCanvas/" + path);

    /// <summary>Frames until the table is betting again (the dealer's last cards stay on show a moment).</summary>
    public void UntilBetting()
    {
        for (int i = 0; i < 600 && Table.GameState != GameStates.Betting; i++) Frame();
        Assert.Equal(GameStates.Betting, Table.GameState);
    }

    /// <summary>Frames until the condition holds (chips and cards take their time to land), at most ten seconds.</summary>
    public void Until(Func<bool> condition)
    {
        for (int i = 0; i < 600 && !condition(); i++) Frame();
        Assert.True(condition());
    }

    public new void Frames(int n, float dt = 1f / 60f) => base.Frames(n, dt);

    public new void Frame(float dt = 1f / 60f) => base.Frame(dt);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A key pressed for one frame and released the next.</summary>
    public void Key(KeyCode key)
    {
        Platform.NextInput.Keys[(int)key] = true;
        Frame();
        Platform.NextInput.Keys[(int)key] = false;
        Frame();
    }

    public new HeadlessPlatform Platform => base.Platform;

    /// <summary>The saved player file, once every write handed to the writer is on the disk.</summary>
    public string PlayerFile()
    {
        Pm.WaitForWrites();
        return ReadFile("playerKQD.dat");
    }

    public HelperBlackjack Helper => HelperBlackjack.Self!;

    public BlackjackTableScreen Screen => GameObject.Find("TableCanvas/Screen")!.GetComponent<BlackjackTableScreen>()!;

    public TimerBlackjack Timer => Helper.timer;

    public MultihandScript Seats => MultihandScript.Self!;

    public TutorialBlackjack Tutorial => TutorialBlackjack.Self!;

    public override void Dispose()
    {
        base.Dispose();
        SpriteAtlas.ClearProviders();
        GC.SuppressFinalize(this);
    }
}
