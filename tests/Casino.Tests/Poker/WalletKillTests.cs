using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// The game killed at a random frame of a random hand (the runtime dropped without leaving the table), then started
/// again on the files as the writer left them: chips the user lost by folding or by an awarded pot stay lost, chips
/// still live in the unfinished hand come back, once.
/// </summary>
public class WalletKillTests
{
    /// <summary>The files on the disk at a kill, and the wallet the hand had decided by then (0 until the payout's end tells).</summary>
    private sealed class Kill(Dictionary<string, byte[]> disk, long expected, int hand, string at, bool live)
    {
        /// <summary>The user had chips live in the hand: they come back at the start, and only at the first.</summary>
        public bool Live { get; } = live;
        public Dictionary<string, byte[]> Disk { get; } = disk;
        public long Expected { get; set; } = expected;
        public int Hand { get; } = hand;
        public string At { get; } = at;
        public bool Settled { get; set; } = expected >= 0;
    }

    /// <summary>The save files as the writer has left them.</summary>
    private static Dictionary<string, byte[]> DiskNow() =>
        Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>A seeded table whose user folds, calls, checks, raises or goes all in by its own dice.</summary>
    private sealed class Run : PokerScene
    {
        private readonly Random dice;

        public Run(int seed) : base(seats: 4, stack: 20000, seed: seed)
        {
            dice = new Random(seed);
            AnswerUser = false;
            Manager.Data.total = 20000;
            Manager.SaveData();
        }

        public List<Kill> Play(int kills)
        {
            var result = new List<Kill>();
            // The draw for the button moves no chips.
            for (int i = 0; i < 400 && Game.actualGameState != PokerDefs.State.PreFlop; i++) Frame(0.25f);
            int hand = 0;
            bool wasSettling = false;
            for (int frame = 0, guard = 0; result.Count < kills && guard < 200_000; guard++)
            {
                Act();
                Frame(Dt);
                frame++;
                // The end of a payout decides the wallet of every kill taken since its start.
                bool settling = Data.prepareNextGameFlag;
                if (settling && !wasSettling)
                {
                    foreach (var k in result.Where(k => !k.Settled && k.Hand == hand)) (k.Expected, k.Settled) = (Manager.Data.total, true);
                    hand++;
                }
                wasSettling = settling;
                if (Seated() < 2 || Seats.GetTotal(0) <= 0 && !Data.actualPlayingPlayers[0]) break;
                if (dice.Next(40) != 0 || Manager.IsDirty) continue;
                Manager.WaitForWrites();
                var disk = DiskNow();
                bool live = Data.savedGame && Data.actualPlayingPlayers[0] && Data.totalBet[0] > 0 && Game.actualGameState != PokerDefs.State.Evaluation;
                result.Add(new Kill(disk, Decided(), hand, Game.actualGameState + " frame " + frame + ", hand " + hand, live));
            }
            return result;
        }

        /// <summary>
        /// What the hand has decided for the wallet: in the payout, what the payout ends with (told later); a user who
        /// folded keeps the stack; a user still in the hand has the live chips back.
        /// </summary>
        private long Decided()
        {
            long stack = Math.Max(0, Seats.GetTotal(0));
            if (Game.actualGameState == PokerDefs.State.Evaluation && !Data.prepareNextGameFlag) return -1;
            return stack + (Data.savedGame && Data.actualPlayingPlayers[0] ? Data.totalBet[0] : 0);
        }

        private void Act()
        {
            var d = Data;
            if (!(d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction)) return;
            if (dice.Next(4) != 0) return;   // the user thinks a few frames
            bool behind = d.highestPlayersBet > Seats.GetBet(0);
            var action = dice.Next(6) switch
            {
                0 or 1 => PokerDefs.DirectAction.Fold,
                2 => behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check,
                3 => behind ? PokerDefs.DirectAction.Raise : PokerDefs.DirectAction.Bet,
                4 => behind ? PokerDefs.DirectAction.Fold : PokerDefs.DirectAction.Check,
                _ => PokerDefs.DirectAction.Raise,
            };
            long amount = dice.Next(3) == 0 ? Seats.GetTotal(0) : 0;
            Game.MakeAction(0, action, amount);
            Game.ApplyPlayersTurn();
        }
    }

    private sealed class Restart : CasinoTest
    {
        /// <summary>Starts on the files, once or twice; the wallet of each start and the stack the first start would hand a table.</summary>
        public (long First, long Second, long HandedOver) Start(Dictionary<string, byte[]> disk, bool twice)
        {
            foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
            foreach (var (name, bytes) in disk) File.WriteAllBytes(FilePath(name), bytes);
            long first = Boot(out long handedOver);
            long second = twice ? Boot(out _) : first;
            return (first, second, handedOver);
        }

        private long Boot(out long handedOver)
        {
            var pm = CreatePlayerManager();
            Frame();
            pm.WaitForWrites();
            long total = pm.Data.total;
            handedOver = PokerEntry.HandOver(pm, 4);
            EngineObject.DestroyImmediate(pm.GameObject);
            return total;
        }
    }

    public static TheoryData<int> Seeds => new(Enumerable.Range(1, 10));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_kill_leaves_the_wallet_the_hand_had_decided_with_live_chips_back_once(int seed)
    {
        List<Kill> kills;
        using (var run = new Run(seed)) kills = run.Play(30);

        Assert.NotEmpty(kills);
        using var restart = new Restart();
        foreach (var k in kills.Where(k => k.Settled))
        {
            var (first, second, handedOver) = restart.Start(k.Disk, twice: k.Live);
            Assert.True(k.Expected == first, "killed at " + k.At + ": wallet " + first + ", decided " + k.Expected);
            Assert.Equal(first, second);
            Assert.Equal(first, handedOver);
        }
    }

    /// <summary>5 000 put in, a fold, the table left, the game started again: the 5 000 stay lost.</summary>
    [Fact]
    public void Chips_lost_by_a_fold_stay_lost_after_leaving_and_a_restart()
    {
        Dictionary<string, byte[]> disk;
        long stackAfterFold;
        using (var run = new FoldRun())
        {
            (disk, stackAfterFold) = run.PutInFoldAndLeave(5000);
        }
        using var restart = new Restart();
        var (first, second, _) = restart.Start(disk, twice: true);
        Assert.Equal(stackAfterFold, first);
        Assert.Equal(stackAfterFold, second);
    }

    /// <summary>
    /// The fold killed in its frame and in each of the 30 after it, the save writer having finished nothing the game
    /// did not wait for (as if every save only handed over were unfinished at the kill): the chips put in stay lost.
    /// </summary>
    [Fact]
    public void A_fold_killed_in_any_frame_after_it_keeps_its_chips_lost()
    {
        List<Dictionary<string, byte[]>> disks;
        long stack;
        using (var run = new FoldRun()) (disks, stack) = run.FoldAndKill(5000, 30);
        using var restart = new Restart();
        for (int k = 0; k < disks.Count; k++)
        {
            var (first, second, _) = restart.Start(disks[k], twice: true);
            Assert.True((stack, stack) == (first, second), $"killed {k} frames after the fold: {first}, then {second}; {stack} decided");
        }
    }

    private sealed class FoldRun : PokerScene
    {
        public FoldRun() : base(seats: 2, stack: 908_800, seed: 4)
        {
            AnswerUser = false;
            Manager.Data.total = 908_800;
            Manager.SaveData();
        }

        public (Dictionary<string, byte[]> Disk, long Stack) PutInFoldAndLeave(long chips)
        {
            long stack = PutInAndFold(chips, hold: false);
            Game.PressedBtnLobby();
            Frame(Dt);
            Frame(Dt);
            Manager.WaitForWrites();
            Assert.True(Logged("POKER> left; stack " + stack));
            return (DiskNow(), stack);
        }

        /// <summary>
        /// The files after the fold's frame and after each of <paramref name="frames"/> frames more, the writer held
        /// from before the fold until a save is waited for; and the stack after the fold.
        /// </summary>
        public (List<Dictionary<string, byte[]>> Disks, long Stack) FoldAndKill(long chips, int frames)
        {
            long stack = PutInAndFold(chips, hold: true);
            var disks = new List<Dictionary<string, byte[]>> { DiskNow() };
            for (int i = 0; i < frames; i++)
            {
                Frame(Dt);
                disks.Add(DiskNow());
            }
            return (disks, stack);
        }

        private long PutInAndFold(long chips, bool hold)
        {
            var d = Data;
            bool UserTurn() => d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction;
            Until(UserTurn);
            long more = chips - Seats.GetTotalBet(0);
            Game.MakeAction(0, d.highestPlayersBet > Seats.GetBet(0) ? PokerDefs.DirectAction.Raise : PokerDefs.DirectAction.Bet, more);
            Game.ApplyPlayersTurn();
            Assert.Equal(chips, Seats.GetTotalBet(0));
            Until(() => UserTurn() || !d.actualPlayingPlayers[1] || Game.actualGameState == PokerDefs.State.Evaluation);
            Manager.HoldWritesUntilWaited = hold;
            if (UserTurn())
            {
                Game.MakeAction(0, PokerDefs.DirectAction.Fold, 0);
                Game.ApplyPlayersTurn();
            }
            Assert.False(d.actualPlayingPlayers[0]);
            long stack = Seats.GetTotal(0);
            Assert.Equal(908_800 - chips, stack);
            return stack;
        }
    }
}
