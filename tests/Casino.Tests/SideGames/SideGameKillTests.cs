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

    [GeneratedRegex(@"^TICKETS> used ticket \d, prize (\d+)$")]
    private static partial Regex TicketUseLine();

    [GeneratedRegex(@"^TICKETS> credited")]
    private static partial Regex TicketCreditLine();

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
        return StartOnFiles();
    }

    /// <summary>A second start on what the first one left: nothing is paid twice.</summary>
    private PlayerManager StartAgain(PlayerManager pm)
    {
        EngineObject.DestroyImmediate(pm.GameObject);
        return StartOnFiles();
    }

    /// <summary>The game's start on the files in the data folder: the records load, every module's start-up step runs.</summary>
    private PlayerManager StartOnFiles()
    {
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame(Step);
        foreach (var module in CasinoGame.Modules) module.OnBoot(pm);
        Frame(Step);
        pm.WaitForWrites();
        return pm;
    }

    private IEnumerable<Match> Saved(Regex line) => Log.Take(m_savedLines).Select(l => line.Match(l.Message)).Where(m => m.Success);

    private static long Number(Match m) => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>Two held of each kind (lucky and royal), the free ones just used, so none comes back during a run.</summary>
    private static void HoldTwoEach(int[] count, bool[] ready, long[] lastDate, long now)
    {
        for (int id = 0; id < 2; id++) (count[id], ready[id], lastDate[id]) = (2, false, now);
    }

    // ---- kills in each frame after a decision, the writer having finished nothing it was not waited for ----

    [GeneratedRegex(@"^SLOTS> settled; win ([1-9]\d*), total (\d+)$")]
    private static partial Regex SlotWinLine();

    /// <summary>The frames a kill is tried in after a decision: the one that decided it (0) and the 30 after it.</summary>
    private const int KillFrames = 30;

    /// <summary>The files as they stand now, the save writer's unfinished work not on them.</summary>
    private Dictionary<string, byte[]> Disk() => Directory.GetFiles(DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// From the first line that <paramref name="decision"/> matches: the disk after its frame and after each of the
    /// <see cref="KillFrames"/> frames after it. The writer writes only what the game waits for, as if every save
    /// merely handed over were still unfinished when the process is killed. <paramref name="act"/> plays each frame
    /// before the decision.
    /// </summary>
    private (Match Line, List<Dictionary<string, byte[]>> Disks) DisksAfterDecision(Regex decision, Action act)
    {
        m_pm.HoldWritesUntilWaited = true;
        Match? line = null;
        for (int frame = 0; frame < 5000 && line == null; frame++)
        {
            act();
            line = Log.Select(l => decision.Match(l.Message)).FirstOrDefault(m => m.Success);
            if (line == null) Frame(1f / 60f);
        }
        Assert.NotNull(line);
        var disks = new List<Dictionary<string, byte[]>> { Disk() };
        for (int frame = 1; frame <= KillFrames; frame++)
        {
            Frame(1f / 60f);
            disks.Add(Disk());
        }
        return (line, disks);
    }

    /// <summary>Starts on each disk (the game dropped first) and again on what that start left: <paramref name="check"/> sees both.</summary>
    private void StartOnEach(List<Dictionary<string, byte[]>> disks, Action<PlayerManager, string> check)
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        foreach (var r in roots) EngineObject.DestroyImmediate(r);
        for (int k = 0; k < disks.Count; k++)
        {
            CasinoGame.ResetStatics();
            foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
            foreach (var (name, bytes) in disks[k]) File.WriteAllBytes(FilePath(name), bytes);
            var pm = StartOnFiles();
            check(pm, $"killed {k} frames after the decision");
            pm = StartAgain(pm);
            check(pm, $"killed {k} frames after the decision, started twice");
            EngineObject.DestroyImmediate(pm.GameObject);
        }
    }

    [Fact]
    public void A_slot_win_is_kept_by_a_kill_in_any_frame_after_its_reels_rest()
    {
        SceneSlots.Register(Runtime.Scenes);
        WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        Boot(d => d.total = 200_000);
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        var s = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        (s.m_minSpinTime, s.m_maxSpinTime) = (0.05f, 0.1f);
        Frame(Step);
        var (line, disks) = DisksAfterDecision(SlotWinLine(), () => { if (!s.m_isSpinning) s.OnSpinButtonClick(); });
        long total = long.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture);
        StartOnEach(disks, (pm, what) => Assert.True(total == pm.Data.total, $"{what}: {pm.Data.total} chips, {total} after the win of {line.Groups[1].Value}"));
    }

    [Fact]
    public void A_wheel_prize_is_paid_once_after_a_kill_in_any_frame_after_its_press()
    {
        Runtime.Scenes.Register(SceneWheels.Name, SceneWheels.Build);
        long now = Time.UtcNow.Ticks;
        Boot(d => HoldTwoEach(d.wheelCount, d.wheelReady, d.wheelLastDate, now));
        long chips = m_pm.Data.total;
        Runtime.Scenes.LoadScene(SceneWheels.Name);
        var s = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
        var (line, disks) = DisksAfterDecision(WheelSpinLine(), () => s.PressedBtnSpin(s.FrontWheel));
        long paid = chips + Number(line);
        StartOnEach(disks, (pm, what) =>
        {
            Assert.True(paid == pm.Data.total, $"{what}: {pm.Data.total} chips, {paid} with the prize");
            Assert.Equal(3, WheelLedger.Credits(pm.Data, 0) + WheelLedger.Credits(pm.Data, 1));
            Assert.False(pm.Data.wheelPending[0] || pm.Data.wheelPending[1], what);
        });
    }

    [Fact]
    public void A_ticket_prize_is_paid_once_after_a_kill_in_any_frame_after_its_first_scratch()
    {
        SceneTickets.Register(Runtime.Scenes);
        long now = Time.Now.Ticks;
        Boot(d => HoldTwoEach(d.ticketCount, d.ticketReady, d.ticketLastDate, now));
        long chips = m_pm.Data.total;
        Runtime.Scenes.LoadScene(SceneTickets.Name);
        var s = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
        s.random = new Random(3);
        Frame(Step);
        // The ticket in front is dealt anew until it holds a prize.
        int front = s.FrontTicket;
        for (int i = 0; i < 50 && s.Session!.Grids[front].Prize == 0; i++) s.Session.Redeal(front);
        s.tickets[front].DrawTicket(s.Session!.Grids[front], s.Session.Level(front));
        Assert.True(s.Session.Grids[front].Prize > 0);
        var (line, disks) = DisksAfterDecision(TicketUseLine(), () => { if (s.ActiveTicket == null) s.AutoScratch(s.FrontTicket); });
        long paid = chips + Number(line);
        StartOnEach(disks, (pm, what) =>
        {
            Assert.True(paid == pm.Data.total, $"{what}: {pm.Data.total} chips, {paid} with the prize");
            Assert.Equal(3, pm.Data.ticketCount[0] + pm.Data.ticketCount[1]);
            Assert.Equal(0, pm.Data.ticketTotalWin);
        });
    }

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
            Boot(d => HoldTwoEach(d.wheelCount, d.wheelReady, d.wheelLastDate, now));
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

    [Fact]
    public void A_ticket_killed_mid_scratch_pays_its_prize_once_and_comes_back_scratched_with_its_result()
    {
        SceneTickets.Register(Runtime.Scenes);
        int midScratch = 0;
        for (int run = 0; run < 200; run++)
        {
            var random = new Random(run);
            Reset();
            long now = Time.Now.Ticks;
            Boot(d => HoldTwoEach(d.ticketCount, d.ticketReady, d.ticketLastDate, now));
            long chips = m_pm.Data.total;
            Runtime.Scenes.LoadScene(SceneTickets.Name);
            var s = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
            s.random = new Random(run);
            int killAt = random.Next(1, 200);
            for (int frame = 0; frame < killAt; frame++)
            {
                switch (random.Next(15))
                {
                    case 0: s.AutoScratch(s.FrontTicket); break;
                    case 1: s.CollectResult(); break;
                    case 2: s.switchItems?.Switch(); break;
                }
                Play();
            }
            var prizes = Saved(TicketUseLine()).Select(Number).ToList();
            bool unshown = prizes.Count > Saved(TicketCreditLine()).Count();
            if (unshown) midScratch++;

            var pm = KillAndStart();
            long decided = chips + prizes.Sum();
            string what = $"run {run}, killed at frame {killAt} after {prizes.Count} tickets used";
            Assert.True(decided == pm.Data.total, what + $": {pm.Data.total} chips, {decided} decided");
            Assert.Equal(4 - prizes.Count, pm.Data.ticketCount[0] + pm.Data.ticketCount[1]);
            Assert.Equal(0, pm.Data.ticketTotalWin);
            Assert.Equal(unshown, pm.Data.ticketResultPending[0] || pm.Data.ticketResultPending[1]);
            if (!unshown && run % 4 != 0) continue;

            // The next opening of the screen shows the used ticket scratched, with its result, and pays nothing more.
            Log.Clear();
            Runtime.Scenes.LoadScene(SceneTickets.Name);
            s = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!;
            for (int i = 0; i < 100 && !Logged("TICKETS> result:"); i++) Frame(Step);
            Assert.Equal(unshown, Logged("back in use: shown scratched"));
            if (unshown)
            {
                Assert.True(Logged("TICKETS> result: ticket " + s.ActiveTicket!.id + " pays " + prizes[^1]), what);
                Assert.True(s.ActiveTicket.TicketScratched, what);
            }
            for (int i = 0; i < 100 && s.ActiveTicket != null; i++) Frame(Step);
            Assert.Null(s.ActiveTicket);
            Assert.Equal(decided, pm.Data.total);
            Assert.False(pm.Data.ticketResultPending[0] || pm.Data.ticketResultPending[1]);
            Assert.Equal(decided, StartAgain(pm).Data.total);
        }
        Assert.True(midScratch >= 20, midScratch + " runs killed while a used ticket's result was not yet shown");
    }
}
