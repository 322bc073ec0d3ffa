using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Wheels.Rules;

namespace Casino.Tests.SideGames;

/// <summary>
/// Seeded runs of each side game killed at a random frame of a random action: the runtime is dropped without the
/// quit path, and the game starts again on the files the kill left. The chips, pending prizes and used spins or
/// tickets after the start are what the game had decided (and saved) before the kill, and a second start pays
/// nothing more.
/// </summary>
public sealed partial class SideGameKillTests : CasinoTest
{
    private const float Step = 0.1f;

    private PlayerManager m_pm = null!;
    /// <summary>The log lines written up to the last frame that ended with nothing left to save.</summary>
    private int m_savedLines;

    [GeneratedRegex(@"^WHEELS> spin wheel \d segment \d+ prize (\d+)$")]
    private static partial Regex WheelSpinLine();

    [GeneratedRegex(@"^SLOTS> spin; bet (\d+)( free)?")]
    private static partial Regex SlotChargeLine();

    [GeneratedRegex(@"^SLOTS> settled; win (\d+)")]
    private static partial Regex SlotSettleLine();

    private void Boot(Action<PlayerManager.PlayerData>? setUp)
    {
        m_pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(m_pm.GameObject);
        Frame(Step);
        foreach (var module in CasinoGame.Modules) module.OnBoot(m_pm);
        setUp?.Invoke(m_pm.Data);
        m_pm.SaveData();
        Frame(Step);
        m_pm.WaitForWrites();
        Log.Clear();
        m_savedLines = 0;
    }

    /// <summary>One frame of play; a frame that ends with nothing left to save has all it decided on the disk.</summary>
    private void Play()
    {
        Frame(Step);
        if (!m_pm.IsDirty) m_savedLines = Log.Count;
    }

    /// <summary>The kill: the writes already handed over land, the runtime is dropped with no quit path, and the game starts again on the files.</summary>
    private PlayerManager KillAndStart()
    {
        m_pm.WaitForWrites();
        var disk = Directory.GetFiles(DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
        CasinoGame.ResetStatics();
        foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
        foreach (var (name, bytes) in disk) File.WriteAllBytes(FilePath(name), bytes);
        var pm = CreatePlayerManager();
        Frame(Step);
        foreach (var module in CasinoGame.Modules) module.OnBoot(pm);
        Frame(Step);
        pm.WaitForWrites();
        return pm;
    }

    /// <summary>A second start on what the first one left: nothing is paid twice.</summary>
    private PlayerManager StartAgain(PlayerManager pm)
    {
        EngineObject.DestroyImmediate(pm.GameObject);
        var again = CreatePlayerManager();
        Frame(Step);
        foreach (var module in CasinoGame.Modules) module.OnBoot(again);
        Frame(Step);
        again.WaitForWrites();
        return again;
    }

    private IEnumerable<Match> Saved(Regex line) => Log.Take(m_savedLines).Select(l => line.Match(l.Message)).Where(m => m.Success);

    private static long Number(Match m) => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);

    private void Reset()
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
        CasinoGame.ResetStatics();
        foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
        Log.Clear();
    }

    [Fact]
    public void A_wheel_spin_killed_at_any_frame_pays_its_prize_once_at_the_next_start()
    {
        Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        int turning = 0;
        for (int run = 0; run < 200; run++)
        {
            var random = new Random(run);
            Reset();
            long now = Time.UtcNow.Ticks;
            Boot(d =>
            {
                d.wheelCount[0] = 2;
                d.wheelCount[1] = 2;
                d.wheelReady[0] = d.wheelReady[1] = false;
                d.wheelLastDate[0] = d.wheelLastDate[1] = now;
            });
            long chips = m_pm.Data.total;
            Runtime.Scenes.LoadScene(SceneWheels.Name);
            var s = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
            int killAt = random.Next(1, 250);
            for (int frame = 0; frame < killAt; frame++)
            {
                switch (random.Next(20))
                {
                    case 0: s.PressedBtnSpin(s.FrontWheel); break;
                    case 1: s.TapDialog(); break;
                    case 2: s.PressedSwitch(); break;
                }
                Play();
            }
            var prizes = Saved(WheelSpinLine()).Select(Number).ToList();
            if (WheelController.currentState is WheelController.LuckySpinState.SpinBasic or WheelController.LuckySpinState.SpinPremium) turning++;

            var pm = KillAndStart();
            string what = $"run {run}, killed at frame {killAt} after {prizes.Count} spins saved";
            Assert.True(chips + prizes.Sum() == pm.Data.total, what + $": {pm.Data.total} chips, {chips + prizes.Sum()} decided");
            Assert.Equal(4 - prizes.Count, WheelLedger.Credits(pm.Data, 0) + WheelLedger.Credits(pm.Data, 1));
            Assert.Equal((0L, false, false), (pm.Data.wheelTotalWin, pm.Data.wheelPending[0], pm.Data.wheelPending[1]));
            if (run % 4 == 0) Assert.Equal(chips + prizes.Sum(), StartAgain(pm).Data.total);
        }
        Assert.True(turning >= 20, turning + " runs killed while a wheel turned");
    }

    [Fact]
    public void A_slot_spin_killed_at_any_frame_keeps_its_bet_and_the_win_decided_when_its_reels_rested()
    {
        SceneSlots.Register(Runtime.Scenes);
        int showing = 0;
        for (int run = 0; run < 200; run++)
        {
            var random = new Random(run);
            Reset();
            WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
            Boot(d =>
            {
                d.total = 200_000;
                d.activeGameCasino = run % 3;
            });
            long chips = m_pm.Data.total;
            Runtime.Scenes.LoadScene(SceneSlots.Name);
            var s = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
            s.m_minSpinTime = 0.2f;
            s.m_maxSpinTime = 0.6f;
            s.m_animationTime = 0.3f;
            Frame(Step);
            int killAt = random.Next(1, 150);
            for (int frame = 0; frame < killAt; frame++)
            {
                switch (random.Next(15))
                {
                    case 0: s.OnSpinButtonClick(); break;
                    case 1: s.OnMaxBetButtonClick(); break;
                    case 2: s.m_betMinusButton!.OnClick.Invoke(); break;
                    case 3 when random.Next(4) == 0: s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins10); break;
                }
                Play();
            }
            long bets = Saved(SlotChargeLine()).Where(m => !m.Groups[2].Success).Sum(Number);
            long wins = Saved(SlotSettleLine()).Sum(Number);
            if (s.m_isSpinning && Log.Count(l => l.Message.StartsWith("SLOTS> settled", StringComparison.Ordinal)) > Log.Count(l => l.Message.StartsWith("SLOTS> spin over", StringComparison.Ordinal))) showing++;

            var pm = KillAndStart();
            string what = $"run {run}, killed at frame {killAt}: {bets} bet, {wins} won";
            Assert.True(chips - bets + wins == pm.Data.total, what + $"; {pm.Data.total} chips after the start");
            if (run % 4 == 0) Assert.Equal(pm.Data.total, StartAgain(pm).Data.total);
        }
        Assert.True(showing >= 20, showing + " runs killed while a spin's wins were on show");
    }
}
