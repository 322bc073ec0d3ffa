/*
 * Boots the game in fixed steps of 0.01 s and checks what has happened by the time the table scene
 * is active. A test writes save files if it needs them, calls Boot to load the boot scene, then
 * advances with Tick or RunUntilTable. The order matters, since the files are read during the
 * boot. Tick moves the engine's frame and the fake clock together, and its counter lets a test
 * turn frames into elapsed seconds.
 */
using Engine;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>The boot scene from its builder: services, fades, the refund of a bet left on the table, the table scene.</summary>
public sealed class BootTests : CasinoTest
{
    private const float Step = 0.01f;
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Field initialisers run before the constructor body, so this catches the clock that was in
    /// place before the test swapped it.
    /// </summary>
    private readonly TimeProvider oldClock = Time.Clock;

    public BootTests()
    {
        Time.Clock = clock;
        CasinoGame.RegisterScenes(Runtime);
    }

    public override void Dispose()
    {
        // The clock is static and would otherwise stay faked for the tests that run afterwards.
        Time.Clock = oldClock;
        base.Dispose();
    }

    private int ticks;

    private void Tick()
    {
        ticks++;
        Frame(Step);
        // Frame time and clock time must advance equally, or code that reads the clock would
        // disagree with code that counts frames.
        clock.Advance(TimeSpan.FromSeconds(Step));
    }

    private MasterController Boot()
    {
        // No frame is run here, so callers can still change the controller's fields before the
        // boot sequence starts.
        Runtime.Scenes.LoadScene(CasinoGame.BootScene);
        return Runtime.Scenes.ActiveScene.GetRootGameObjects().First(g => g.Name == "MasterController").GetComponent<MasterController>()!;
    }

    /// <summary>Seconds from the first frame until the table scene is active (or -1).</summary>
    private float RunUntilTable(float limit = 8f)
    {
        // The first frame counts as 0.01 s, so a successful run returns more than 0 and callers
        // can test for that.
        for (float t = Step; t < limit; t += Step)
        {
            Tick();
            if (Runtime.Scenes.ActiveScene.Name == "SceneRoulette") return t;
        }
        return -1f;
    }

    /// <summary>
    /// Must be called before Boot. The player starts with 1000 chips, so a refunded bet of 500
    /// shows as 1500 and a lost one as 1000.
    /// </summary>
    private void LeaveABet(long bet, bool usedBet, bool strategy)
    {
        WriteFile(PlayerManager.PlayerFile, PlayerManager.SerializeGameData(new PlayerManager.PlayerData { total = 1000 }));
        var roulette = new PlayerManager.RoulettePlayerData { tutorial = false, bet = bet, usedBet = usedBet, strategyActive = strategy };
        WriteFile(PlayerManager.RouletteFile, PlayerManager.SerializeGameData(roulette));
    }

    /// <summary>
    /// The bet is kept from the player only when usedBet is set and no strategy is active. The last
    /// case has no bet, so usedBet stays true, while a bet that was dealt with clears both fields.
    /// </summary>
    [Theory]
    [InlineData(500L, false, false, 1500L)]
    [InlineData(500L, true, false, 1000L)]
    [InlineData(500L, true, true, 1500L)]
    [InlineData(500L, false, true, 1500L)]
    [InlineData(0L, true, false, 1000L)]
    public void A_bet_left_on_the_table_goes_back_to_the_chips_unless_its_spin_had_started_without_a_strategy(
        long bet, bool usedBet, bool strategy, long total)
    {
        LeaveABet(bet, usedBet, strategy);
        Boot();
        Assert.True(RunUntilTable() > 0);
        var pm = The.PlayerManager;
        Assert.Equal(total, pm.Data.total);
        Assert.Equal((0L, bet == 0 && usedBet), (pm.RouletteData.bet, pm.RouletteData.usedBet));   // no bet: nothing touched
        Assert.Equal(strategy, pm.RouletteData.strategyActive);

        pm.WaitForWrites();   // the boot's own save, written the frame after the refund (the table has not started yet)
        if (bet == 0)
        {
            // With nothing to refund the boot asks for no save, and so no preferences file has
            // appeared.
            Assert.False(File.Exists(FilePath(PlayerManager.PreferencesFile)));
            return;
        }
        Assert.Contains($"\"total\":{total},", ReadFile(PlayerManager.PlayerFile));
        Assert.Contains($"\"bet\":0,\"usedBet\":{(bet == 0 && usedBet ? "true" : "false")},", ReadFile(PlayerManager.RouletteFile));
    }

    [Fact]
    public void Without_a_bet_the_boot_asks_for_no_save()
    {
        LeaveABet(0, false, false);
        var master = Boot();
        // 500 steps are 5 s, longer than the boot of about 4.3 s, so the loop normally ends at the
        // break.
        for (int i = 0; i < 500; i++)
        {
            Tick();
            if (Runtime.Scenes.ActiveScene.Name == "SceneRoulette") break;   // the table scene asks for the first save
            Assert.False(The.PlayerManager.IsDirty);
        }
        Assert.Equal("SceneRoulette", Runtime.Scenes.ActiveScene.Name);
        Assert.False(master.GameObject);   // gone with the boot scene
    }

    [Fact]
    public void Logo_then_splash_fade_smoothly_and_the_table_loads_about_four_point_two_seconds_after_init()
    {
        var master = Boot();
        Tick();
        Assert.Same(master, The.GameManager.Master);
        Assert.Equal((0f, 0f), (master.m_zub!.Alpha, master.m_splash!.Alpha));

        // Init runs 0.1 s after the first frame; half way through the first fade the logo is at one half.
        for (int i = 0; i < 60; i++) Tick();
        Assert.InRange(master.m_zub!.Alpha, 0.45f, 0.55f);
        Assert.Equal(0f, master.m_splash!.Alpha);
        // Now 1.15 s in, about 1.05 s after init: the one-second fade is complete and the logo is
        // within its hold.
        for (int i = 0; i < 54; i++) Tick();
        Assert.Equal(1f, master.m_zub!.Alpha);                    // shown, held 0.1 s
        // Now 2.5 s in: the logo has faded out again and the splash has begun to appear.
        for (int i = 0; i < 135; i++) Tick();
        Assert.Equal(0f, master.m_zub!.Alpha);
        Assert.InRange(master.m_splash!.Alpha, 0.01f, 0.5f);       // the splash is fading in

        Assert.True(RunUntilTable() > 0);
        float loaded = ticks * Step;
        // Takes off the first frame of 0.01 s and the 0.1 s wait before init, leaving the time
        // from init to the table.
        Assert.InRange(loaded - 0.11f, 4.2f, 4.3f);
        Assert.True(The.PlayerManager && The.GameManager && The.EffectManager && The.ResourceManager && The.MultiplayerManager);
        Assert.True(ReadCSV.ready);
    }

    [Fact]
    public void A_returned_bet_adds_a_tenth_of_a_second()
    {
        float Run(string roulette)
        {
            // Disposed on return, so the second boot starts with a runtime and save files of its
            // own.
            using var run = new BootRun();
            return run.SecondsToTable(roulette);
        }
        float plain = Run("{\"tutorial\":false,\"bet\":0}");
        float withBet = Run("{\"tutorial\":false,\"bet\":40}");
        Assert.True(plain > 0);
        // Only the difference between the two runs is checked; the margin of 0.02 s either way
        // allows for whole frames.
        Assert.InRange(withBet - plain, 0.08f, 0.12f);
    }

    /// <summary>A boot in a runtime of its own.</summary>
    private sealed class BootRun : CasinoTest
    {
        /// <summary>
        /// Takes the table's file as raw text, so a case can leave members out. The player's file
        /// is an empty object.
        /// </summary>
        public float SecondsToTable(string roulette)
        {
            CasinoGame.RegisterScenes(Runtime);
            WriteFile(PlayerManager.PlayerFile, "{}");
            WriteFile(PlayerManager.RouletteFile, roulette);
            Runtime.Scenes.LoadScene(CasinoGame.BootScene);
            for (float t = Step; t < 8f; t += Step)
            {
                Frame(Step);
                if (Runtime.Scenes.ActiveScene.Name == "SceneRoulette") return t;
            }
            return -1f;
        }
    }

    /// <summary>
    /// The cap is 10^15 and each pair adds up to more than that, even 10^15 + 1, so the result is
    /// the cap itself and a message is logged.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000_000_000L, 1_000_000_000_000_000L)]
    [InlineData(999_999_999_999_990L, 1_000_000_000_000_000L)]
    [InlineData(1_000_000_000_000_000L, 1L)]
    [InlineData(5L, 1_000_000_000_000_000L)]
    public void Sums_credited_at_start_are_held_within_the_chip_cap_as_a_total(long total, long bet)
    {
        WriteFile(PlayerManager.PlayerFile, $"{{\"total\":{total}}}");
        WriteFile(PlayerManager.RouletteFile, $"{{\"tutorial\":false,\"bet\":{bet},\"usedBet\":false}}");
        Boot();
        Assert.True(RunUntilTable() > 0);
        Assert.Equal(Math.Min(total + bet, 1_000_000_000_000_000L), The.PlayerManager.Data.total);
        Assert.Equal(total + bet > 1_000_000_000_000_000L, Logged("would take the chips past 1000000000000000"));
    }

    [Fact]
    public void With_no_fade_duration_the_fades_end_at_once_without_changing_the_opacity()
    {
        var master = Boot();
        // Set before the first frame, so it applies to the logo's fade as well as the splash's.
        master.m_fadeDuration = 0f;
        float loaded = RunUntilTable();
        Assert.Equal((0f, 0f), (master.m_zub!.Alpha, master.m_splash!.Alpha));
        // With the fades gone, only the fixed waits of the sequence remain.
        Assert.InRange(loaded, 0.3f, 0.45f);
    }

    [Theory]
    [InlineData(1024, 768, -50f)]
    [InlineData(1280, 720, 0f)]
    public void A_squarer_screen_moves_the_splash_left(int width, int height, float x)
    {
        // The size must be set before Boot, because the splash position is read straight after
        // loading, with no frame in between.
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        Assert.Equal(x, Boot().m_splash!.Transform.LocalPosition.X);
    }
}
