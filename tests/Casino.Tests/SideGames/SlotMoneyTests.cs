using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>
/// The slot screen's money over seeded play on the real machines: presses, single spins, autospin runs (counted,
/// until a bonus, cancelled by a tap, ended by the total), free spins inside runs, rigged streaks to the double
/// prize and rigged jackpot wins. Each charge is one bet of a paid spin, each credit one spin's logged wins, the
/// jackpot falls by exactly what it paid, and the player's record follows the screen after every frame.
/// </summary>
public sealed class SlotMoneyTests : CasinoTest
{
    [Theory]
    [InlineData(0, 21)]
    [InlineData(1, 22)]
    [InlineData(2, 23)]
    public void Every_chip_is_charged_and_credited_once_over_seeded_play(int machineIndex, int seed)
    {
        WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.activeGameCasino = machineIndex;
        SceneSlots.Register(Runtime.Scenes);
        var machine = SlotMachineAsset.Load(SlotMachineAsset.Names[machineIndex])!;
        long start = machine.m_maxBet * 30;
        pm.Data.total = start;
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        var s = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        s.m_minSpinTime = s.m_maxSpinTime = 0.02f;
        s.m_animationTime = 0.05f;
        s.m_paylineDrawTime = 0.02f;
        Frames(2);
        var table = s.m_table!;
        long charged = 0, credited = 0, jackpotPaid = 0;
        long jackpotStart = table.Jackpot;
        long last = table.Total;
        // Every change of the total, even a credit and the next charge in one frame, is seen on its own.
        table.TotalChanged += v =>
        {
            if (v < last) charged += last - v;
            else credited += v - last;
            last = v;
        };
        var rng = new RandomGenerator(seed);

        // The kinds every reel of this machine holds, so that a rigged spin always finds them.
        var everywhere = Enum.GetValues<ReelValue>().Where(k => s.m_slotData!.m_reelsData.All(r => r.m_reelElements.Any(e => e.m_value == k))).ToArray();
        var pics = everywhere.Where(k => k <= ReelValue.Pic9).ToArray();

        void Step()
        {
            Frame();
            Assert.Equal(table.Total, pm.Data.total);
            Assert.True(table.Total >= 0);
        }
        void Settle(int kind, float seconds = 300f)
        {
            for (int i = 0; i < seconds * 60 && (s.m_isSpinning || s.m_isAutoSpin); i++) Step();
            Assert.False(s.m_isSpinning || s.m_isAutoSpin, "action " + kind + " still running, " + s.m_autoSpinCounter + " spins");
        }

        int wins0 = 0;
        foreach (var reel in s.m_reels) reel.SpeedMultiplier = 4f;
        SlotsController.AutoSpinType[] runs = [SlotsController.AutoSpinType.Spins10, SlotsController.AutoSpinType.Spins25, SlotsController.AutoSpinType.UntilBonus];
        for (int action = 0; action < 30; action++)
        {
            int choice = rng.Range(0, 8);
            switch (choice)
            {
                case 0: table.BetPlus(); break;
                case 1: table.BetMinus(); break;
                case 2: s.OnMaxBetButtonClick(); break;
                case 3: s.OnSpinButtonClick(); break;
                case 4:
                    var run = runs[rng.Range(0, runs.Length)];
                    s.OnAutoSpinStart(run);
                    // Now and then a tap on the caption cancels the run after the spin in progress; a bonus is
                    // rare on these strips, so a run until one is always cancelled after a few spins.
                    if (run == SlotsController.AutoSpinType.UntilBonus || rng.Range(0, 3) == 0)
                    {
                        int frames = rng.Range(30, 400);
                        for (int i = 0; i < frames; i++) Step();
                        s.OnSpinButtonClick();
                    }
                    break;
                case 5:
                    if (pics.Length > 0)
                    {
                        var kind = pics[rng.Range(0, pics.Length)];
                        s.DEBUG_RiggedSpin(Enumerable.Repeat(new SlotsController.DEBUG_RiggedReelElement(1, kind), 5).ToArray());
                    }
                    break;
                case 6:
                    if (everywhere.Contains(ReelValue.Jackpot))
                    {
                        s.OnMaxBetButtonClick();
                        s.DEBUG_RiggedSpin(Enumerable.Repeat(new SlotsController.DEBUG_RiggedReelElement(1, ReelValue.Jackpot), 5).ToArray());
                    }
                    break;
                default:
                    table.FreeBets += rng.Range(0, 3);
                    s.OnAutoSpinStart(SlotsController.AutoSpinType.Spins10);
                    break;
            }
            Settle(choice);
            Step();
        }
        // Wins: every logged win of every spin, the jackpot's among them, reached the total once.
        long logged = 0;
        foreach (var l in Log)
        {
            const string Worth = " worth ";
            if (!l.Message.StartsWith("SLOTS> win ", StringComparison.Ordinal)) continue;
            long w = long.Parse(l.Message[(l.Message.LastIndexOf(Worth, StringComparison.Ordinal) + Worth.Length)..], System.Globalization.CultureInfo.InvariantCulture);
            logged += w;
            if (l.Message.StartsWith("SLOTS> win Jackpot", StringComparison.Ordinal)) jackpotPaid += w;
            wins0++;
        }
        Assert.True(wins0 > 0);
        Assert.Equal(logged, credited);
        Assert.Equal(logged, s.TotalWin);
        Assert.Equal(start - charged + credited, table.Total);
        Assert.Equal(jackpotStart + s.m_jackpotRaised - jackpotPaid, table.Jackpot);
    }
}
