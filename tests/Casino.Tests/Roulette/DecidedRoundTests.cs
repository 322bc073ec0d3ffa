using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>
/// The game killed at a point of a round, then started again from what was on the disk: a round whose number
/// was decided is paid as its payout would have paid it, once; a spin not yet decided forfeits its bet.
/// </summary>
public class DecidedRoundTests
{
    public enum KillAt { SpinStarted, NumberDecided, NumberInHistory, JustBeforePayout, AfterPayout }

    // The files on the disk, as a kill leaves them: every write handed to the writer is complete or not begun.
    private static Dictionary<string, byte[]> Disk(RouletteTable t)
    {
        t.Pm.WaitForWrites();
        return Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    private sealed class Restart : CasinoTest
    {
        public long StartTwice(Dictionary<string, byte[]> disk, out long second)
        {
            foreach (var (name, bytes) in disk) File.WriteAllBytes(FilePath(name), bytes);
            long first = Boot();
            second = Boot();
            return first;
        }

        private long Boot()
        {
            var pm = CreatePlayerManager();
            Frame();
            new RouletteModule().OnBoot(pm);
            Frame();
            pm.WaitForWrites();
            long total = pm.Data.total;
            Assert.Equal(0, pm.RouletteData.bet);
            EngineObject.DestroyImmediate(pm.GameObject);
            return total;
        }
    }

    [Theory]
    [InlineData(3, false, KillAt.SpinStarted)]
    [InlineData(3, false, KillAt.NumberDecided)]
    [InlineData(3, false, KillAt.NumberInHistory)]
    [InlineData(3, false, KillAt.JustBeforePayout)]
    [InlineData(3, false, KillAt.AfterPayout)]
    [InlineData(8, true, KillAt.NumberDecided)]
    [InlineData(8, true, KillAt.JustBeforePayout)]
    [InlineData(11, false, KillAt.NumberDecided)]
    [InlineData(12, true, KillAt.NumberInHistory)]
    public void A_kill_in_a_round_leaves_the_chips_the_round_owes(int seed, bool american, KillAt at)
    {
        Dictionary<string, byte[]> disk;
        long afterBets, expected;
        using (var t = new RouletteTable(seed, american, setUp: pm => pm.Data.nextRewardCountdown = 1e6f))
        {
            t.Seconds(0.5f);
            // Stakes on several zones of different odds, so that every number pays some and keeps some.
            t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
            t.Helper.MakeBet(t.Local, t.Zone("Zone Black"), 50, false);
            t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 25, false);
            t.Helper.MakeBet(t.Local, t.Zone("Zone 1st 12"), 500, false);
            t.Helper.MakeBet(t.Local, t.Zone("5"), 10, false);
            t.Helper.MakeBet(t.Local, t.Zone("Zone 8-11"), 1000, false);
            t.Helper.MakeBet(t.Local, t.Zone(american ? "00" : "0"), 10, false);
            afterBets = t.Pm.Data.total;
            Assert.Equal(1695, t.Pm.RouletteData.bet);

            t.Until(() => RouletteController.startedSpin, 40);
            t.Frame();
            if (at == KillAt.SpinStarted)
            {
                disk = Disk(t);
                expected = afterBets;
            }
            else
            {
                t.Until(() => t.Numbers.Count == 1, 60);
                RouletteHelper.TryGetNumber(t.Numbers[0], out var cell);
                long owed = RouletteHelper.CalculateWin(t.Local, cell);
                expected = afterBets + owed;
                t.Frame();   // the frame after a change writes it
                if (at == KillAt.NumberInHistory) t.Until(() => t.Pm.RouletteData.newWinningNumber == -1, 10);
                if (at == KillAt.JustBeforePayout) t.Until(() => RouletteController.currentGameState == RouletteController.GameState.Evaluation, 20);
                if (at == KillAt.AfterPayout)
                {
                    t.Until(() => t.Resolved == 1, 30);
                    Assert.Equal(expected, t.Pm.Data.total);
                }
                Assert.Equal(at == KillAt.AfterPayout ? 0 : 1695, t.Pm.RouletteData.bet);
                disk = Disk(t);
            }
        }

        using var restart = new Restart();
        long first = restart.StartTwice(disk, out long second);
        Assert.Equal(expected, first);
        Assert.Equal(expected, second);
    }

    /// <summary>
    /// Killed in the frame that decides the number and in each of the 30 after it, the save writer having finished
    /// nothing the game did not wait for (as if every save only handed over were unfinished at the kill): the start
    /// pays the round as its payout would have, once.
    /// </summary>
    [Fact]
    public void A_kill_in_any_frame_after_the_number_is_decided_pays_the_round_once()
    {
        var disks = new List<Dictionary<string, byte[]>>();
        long expected;
        using (var t = new RouletteTable(3, false, setUp: pm => pm.Data.nextRewardCountdown = 1e6f))
        {
            t.Seconds(0.5f);
            t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
            t.Helper.MakeBet(t.Local, t.Zone("Zone 1st 12"), 500, false);
            t.Helper.MakeBet(t.Local, t.Zone("5"), 10, false);
            long afterBets = t.Pm.Data.total;
            t.Frame();
            t.Pm.HoldWritesUntilWaited = true;
            t.Until(() => t.Numbers.Count == 1, 60);
            RouletteHelper.TryGetNumber(t.Numbers[0], out var cell);
            expected = afterBets + RouletteHelper.CalculateWin(t.Local, cell);
            for (int frame = 0; frame <= 30; frame++)
            {
                if (frame > 0) t.Frame();
                disks.Add(Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));
            }
        }

        // The same files start the same way: one start for each set of them.
        foreach (var disk in disks.DistinctBy(d => string.Concat(d.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => f.Key + Convert.ToHexString(f.Value)))))
        {
            using var restart = new Restart();
            long first = restart.StartTwice(disk, out long second);
            Assert.Equal((expected, expected), (first, second));
        }
    }

    public static TheoryData<string, long[], bool> Stakes => new()
    {
        { "a few chips on two zones", [1695, 10], true },
        { "a stake of every chip size", [111_111_111L + 25 + 50 + 500 + 5000 + 25_000 + 50_000 + 500_000 + 5_000_000], true },
        { "one zone past the lists: one all-in chip", [900_000_000_000L], true },
        { "two zones past the lists: not held", [450_000_000_000L, 450_000_000_000L], false },
    };

    [Theory]
    [MemberData(nameof(Stakes))]
    public void Stakes_are_held_as_chips_that_add_up_to_the_bet(string what, long[] stakes, bool held)
    {
        _ = what;
        var rd = new PlayerManager.RoulettePlayerData { tutorial = false, bet = stakes.Sum(), newWinningNumber = 17 };
        var zones = LayoutZones.Get(false);
        int straight17 = zones.First(z => z.Numbers is [17]).PositionId;
        int black = zones.First(z => z.Name == "Zone Black").PositionId;
        var list = stakes.Select((s, i) => (i == 0 ? straight17 : black, s)).ToList();

        Assert.Equal(held, DecidedRound.Write(rd, list));
        Assert.Equal(held, DecidedRound.TrySettle(rd, out long paid));
        if (held) Assert.Equal(stakes[0] * 36 + stakes.Skip(1).Sum() * 2, paid);
        else Assert.Equal(0, rd.savedCurrentChipsCount);

        // A list that does not make the bet (edited, or cut) is not paid from.
        if (!held) return;
        if (rd.savedCurrentChipsValueId[0] != Chips.CHIP_ALLIN_ID)
        {
            rd.bet += 10;
            Assert.False(DecidedRound.TrySettle(rd, out _));
            rd.bet -= 10;
        }
        rd.savedCurrentChipsPositionId[0] = 99_999;
        Assert.False(DecidedRound.TrySettle(rd, out _));
        DecidedRound.Clear(rd);
        Assert.False(DecidedRound.TrySettle(rd, out _));
        Assert.All(rd.savedCurrentChipsValueId, v => Assert.Equal(-1, v));
    }
}
