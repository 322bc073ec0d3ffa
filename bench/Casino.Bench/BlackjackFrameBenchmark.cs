using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// A frame of the busy blackjack table on the headless platform: the whole screen built with its pictures, a bot on
/// each side of the user, the user's pair of eights split into two hands, and every chip put on a field this round
/// (the bots' bets, the user's bet and the split's second bet) still in the air, the turn timer running.
/// </summary>
[MemoryDiagnoser]
public class BlackjackFrameBenchmark
{
    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup() => Setup(rounds: false);

    private void Setup(bool rounds)
    {
        Debug.WriteToStandardError = false;
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "casino-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var platform = new HeadlessPlatform();
        runtime = EngineRuntime.Create(platform);
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(platform);
        var pm = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        runtime.RunFrame(1f / 60f);
        pm.Data.total = 100_000;
        pm.Data.blackjackTutorialPlayed = true;
        var data = pm.BlackjackData;
        data.tutorial = false;
        data.playerBotActive[0] = data.playerBotActive[2] = true;
        data.playerYouActive[1] = true;
        data.playerBotTotal[0] = data.playerBotTotal[2] = 1_000_000;
        Rand.InitState(3);
        SceneBlackjack.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(SceneBlackjack.Name);
        Frames(30);
        screen = GameObject.Find("TableCanvas/Screen")!.GetComponent<BlackjackTableScreen>()!;
        if (rounds) return;

        var table = screen.controller.Table!;
        // Chips stay in the air and the turn does not run out while the frames are measured.
        screen.motion!.chipAnimationTime = new System.Numerics.Vector2(1e6f, 1e6f);
        screen.topBar.timer.time = 1e9f;
        // Bot 10, 7; the user 8, 8; bot 9, 9; the dealer 10 and 7 under it; the split eights draw 10 and 3.
        table.Shoe.PlaceAtBeginning([10, 8, 9, 10, 7, 8, 9, 7, 10, 3]);
        screen.PressedField(1);
        screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
        screen.bottomBar.ChipOf(1000)!.CopyAndPlace(false);
        table.Ready();
        // The bot before the user thinks for a random while: the user's turn comes when it has played.
        for (int i = 0; i < 600 && (table.AwaitingHand == null || table.ActivePlayer != table.Players[1]); i++) Frames(1);
        if (!table.Act(BlackjackMove.Split)) throw new InvalidOperationException("the user's eights were not split");
        Frames(300);
        if (table.AwaitingHand == null || !table.Players[1].HasSplit || !screen.motion.Busy)
            throw new InvalidOperationException("the table is not in the state measured");
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.RunFrame(1f / 60f);
    }

    [Benchmark]
    public void BusyBlackjackFrame() => runtime.RunFrame(1f / 60f);

    private BlackjackTableScreen screen = null!;

    /// <summary>The rounds played to their end since the set-up of <see cref="SetupRounds"/>.</summary>
    public int Rounds { get; private set; }

    /// <summary>
    /// The same table (a bot on each side of the user) playing round after round: three minutes of rounds before the
    /// frames are measured.
    /// </summary>
    public void SetupRounds()
    {
        Setup(rounds: true);
        for (int i = 0; i < 60 * 60 * 3; i++) RoundsFrame();
        screen.controller.Table!.CleanedUp += () => Rounds++;
    }

    /// <summary>
    /// A frame of rounds in motion: the user bets 1000 when the table takes bets (or plays the bet standing from the
    /// round before), cuts a new shoe, refuses insurance and stands when asked.
    /// </summary>
    public void RoundsFrame()
    {
        var table = screen.controller.Table!;
        if (table.GameState == GameStates.Betting && !table.Players[1].Ready)
        {
            if (table.Players[1].LeftField.Bet < 1)
            {
                screen.PressedField(1);
                screen.bottomBar.ChipOf(1000)?.CopyAndPlace(false);
            }
            else table.Ready();
        }
        if (table.AwaitingInsurance is { IsYou: true }) table.AnswerInsurance(false);
        if (table.Cutting) table.Cut(0.75f);
        if (table.AwaitingHand is { Seat.IsYou: true }) table.Act(BlackjackMove.Stand);
        runtime.RunFrame(1f / 60f);
    }
}
