/*
 * Plays rounds in a BlackjackScene, copies the save files into memory at chosen frames with the
 * wallet they ought to yield, and then boots a game from each copy to compare. One test takes the
 * expected wallet from the table's own DecidedWallet, while the other works it out independently
 * with Net and Final as it makes random moves. Both collect their copies first and boot them
 * through Restart once the scene is closed, so only one game runs at a time.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>
/// The game killed at a random frame after a random action of a round (the runtime dropped without leaving or
/// quitting), then started again from the files on the disk: the chips are what the round had decided by then, stakes
/// still open given back once and decided outcomes paid once.
/// </summary>
public class KillTests
{
    /// <summary>
    /// Derives from CasinoTest to borrow its data folder, its player manager and its frame
    /// stepping, so a start can be run outside a scene.
    /// </summary>
    private sealed class Restart : CasinoTest
    {
        public long Boot(Dictionary<string, byte[]> disk)
        {
            // The folder is emptied first, otherwise a file left by an earlier boot and absent
            // from this copy would be read as part of it.
            foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
            foreach (var (name, bytes) in disk) File.WriteAllBytes(FilePath(name), bytes);
            var pm = CreatePlayerManager();
            Frame();
            // The modules boot on a loaded player manager and may still change the wallet, so the
            // total is read only after another frame and after the writes have ended.
            foreach (var module in CasinoGame.Modules) module.OnBoot(pm);
            Frame();
            pm.WaitForWrites();
            long total = pm.Data.total;
            // Destroyed at once so that the next Boot does not run beside this player manager.
            EngineObject.DestroyImmediate(pm.GameObject);
            return total;
        }
    }

    // What a settled you hand does to the player's chips, its stake counted as the player's.
    private static long Net(BlackjackHand hand, Results result, bool insured, long insurance)
    {
        long b = hand.Bet;
        // A lost bet of 100 with 50 of insurance gives -100 + 100 = 0. With a bet of 101 and the
        // same 50, the odd chip adds 1 and the result is again 0. A hand that is not lost keeps
        // the full insurance win.
        if (insured) return (result == Results.Loss ? -b : 0) + 2 * insurance + b % 2;
        // Blackjack pays 3:2 rounded up: a bet of 101 gains 101 + 51 = 152. A push falls to the
        // default and changes nothing.
        return result switch
        {
            Results.Win => b,
            Results.Blackjack => b + (b + 1) / 2,
            Results.Loss or Results.Bust => -b,
            _ => 0,
        };
    }

    // The result the dealer's final total gives a hand that is still open.
    private static Results Final(BlackjackHand hand, int dealer)
    {
        // A result already set stands, so a busted hand stays lost even when the dealer busts
        // afterwards.
        if (hand.Result != Results.None) return hand.Result;
        if (hand.CardSum == dealer) return Results.Push;
        return dealer > 21 || hand.CardSum > dealer ? Results.Win : Results.Loss;
    }

    /// <summary>
    /// Every outcome the table decides, killed in the frame that decided it and in each of the 30 after it, the save
    /// writer having finished nothing the game did not wait for (as if every save only handed over were unfinished at
    /// the kill): the start gives the wallet the outcome decided, once.
    /// </summary>
    [Fact]
    public void A_decided_outcome_is_kept_by_a_kill_in_any_frame_after_it()
    {
        const int killFrames = 30;
        var kills = new List<(Dictionary<string, byte[]> Disk, long Expected, string What)>();
        int wins = 0;
        using (var t = new BlackjackScene(1_000_000, 5, pm =>
        {
            pm.BlackjackData.playerYouActive[0] = pm.BlackjackData.playerYouActive[2] = true;
            pm.BlackjackData.playerYouActive[1] = false;
        }))
        {
            var table = t.Table;
            t.Pm.HoldWritesUntilWaited = true;
            long decided = t.Pm.Data.total;
            int since = int.MaxValue, decisions = 0;
            table.OutcomeDecided += () =>
            {
                // The comparison needs the previous decided wallet, so it must run before the next
                // line overwrites it.
                if (table.DecidedWallet > decided) wins++;
                (decided, since) = (table.DecidedWallet, 0);
                decisions++;
            };
            void Kill(string what)
            {
                // The frame of the decision counts as 0, so one decision gives copies for frames 0
                // to 30 unless a later decision restarts the count.
                if (since > killFrames) return;
                // The bytes are read now because play goes on and the same files are written
                // again.
                var disk = Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
                kills.Add((disk, decided, $"decision {decisions}, killed {since} frames after it ({what})"));
            }
            for (int round = 0; round < 8 && wins < 3; round++)
            {
                // The frame limit turns a stuck table into a failed test instead of an endless
                // loop. A table waiting for its cut does not move on by itself, so the loop cuts
                // for it.
                for (int i = 0; i < 600 && table.GameState != GameStates.Betting; i++)
                {
                    if (table.Cutting) table.Cut(0.75f);
                    t.Frame();
                    since++;
                    Kill("after the round");
                }
                table.PlaceBet(0, 1000);
                table.PlaceBet(2, 2500);
                table.Ready();
                for (int frame = 0; frame < 3000 && table.GameState != GameStates.Betting && !table.Cutting; frame++)
                {
                    if (table.AwaitingInsurance != null) table.AnswerInsurance(false);
                    else if (table.AwaitingHand is { } hand && table.GameState == GameStates.Playing)
                        table.Act(hand.CardSum < 15 ? BlackjackMove.Hit : BlackjackMove.Stand);
                    // Taken before the frame runs, because a move can decide an outcome inside the
                    // call itself and the kill may come before anything else happens.
                    Kill("after a move");
                    t.Frame();
                    since++;
                    Kill("after a frame");
                }
            }
        }

        // Guards against a run that passes without having tested winning outcomes.
        Assert.True(wins >= 3, wins + " winning outcomes");
        using var restart = new Restart();
        // A kill whose files and decided wallet are those of the frame before starts the same way: one start for them.
        var tried = new HashSet<string>();
        foreach (var (disk, expected, what) in kills)
        {
            // Files are sorted by name before hashing, since equal folders must give equal keys
            // whatever order they were listed in. The expected wallet is part of the key, so the
            // same files with another expectation are still tried.
            string key = expected + string.Concat(disk.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => f.Key + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(f.Value))));
            if (!tried.Add(key)) continue;
            Assert.True(expected == restart.Boot(disk), what + ": expected " + expected);
            Assert.True(expected == restart.Boot(disk), what + ", started twice: expected " + expected);
        }
    }

    [Theory]
    [InlineData(1, "YBY")]
    [InlineData(2, "YYY")]
    [InlineData(3, "BYB")]
    [InlineData(4, "-Y-")]
    public void A_kill_leaves_the_chips_the_round_had_decided(int seed, string seats)
    {
        const long startWallet = 1_000_000;
        var random = new Random(seed);
        var kills = new List<(Dictionary<string, byte[]> Disk, long Expected, string What)>();
        using (var t = new BlackjackScene(startWallet, seed, pm =>
        {
            for (int i = 0; i < 3; i++)
            {
                pm.BlackjackData.playerYouActive[i] = seats[i] == 'Y';
                pm.BlackjackData.playerBotActive[i] = seats[i] == 'B';
                pm.BlackjackData.playerBotTotal[i] = seats[i] == 'B' ? 1_000_000_000 : 0;
            }
        }))
        {
            var table = t.Table;
            // The wallet is the total when the round began and net is what the round has decided
            // since. Their sum is the expectation at any frame.
            long wallet = startWallet, net = 0;
            var counted = new HashSet<BlackjackHand>();
            var insurance = new long[3];
            var dealerBlackjack = false;
            // A hand can be reported by HandSettled and also be found when settlement begins. The
            // set admits it once per round, and bots' hands are left out.
            bool Counts(BlackjackHand h) => h.Seat.Type == Types.Human && counted.Add(h);
            table.HandSettled += (hand, result) =>
            {
                if (Counts(hand)) net += Net(hand, result, hand.Seat.Insured, hand.Seat.InsuranceField.Bet);
            };
            // The scene's own handler is kept and called last, because it receives the
            // continuation that carries the round on.
            var settle = table.BeforeSettlement!;
            table.BeforeSettlement = go =>
            {
                foreach (var seat in table.Players)
                {
                    if (!seat.IsYou) continue;
                    // By now the dealer's total is final, so hands still open are decided although
                    // their chips have not moved. The right hand is looked at only after a split,
                    // and a hand without cards was not played.
                    foreach (var h in seat.HasSplit ? new[] { seat.Left, seat.Right } : new[] { seat.Left })
                        if (h.Cards.Count > 0 && Counts(h)) net += Net(h, Final(h, table.DealerTotal), seat.Insured, seat.InsuranceField.Bet);
                }
                settle(go);
            };

            void UntilBetting()
            {
                for (int i = 0; i < 600 && table.GameState != GameStates.Betting; i++)
                {
                    if (table.Cutting) table.Cut(0.75f);
                    t.Frame(1f / 20f);
                }
                Assert.Equal(GameStates.Betting, table.GameState);
            }
            for (int round = 0; round < 40; round++)
            {
                UntilBetting();
                Assert.Equal(wallet, t.Pm.Data.total);
                counted.Clear();
                Array.Clear(insurance);
                net = 0;
                // Bets run from 100 to 4901, and the random extra chip makes some odd so that the
                // rounding rules are exercised.
                for (int i = 0; i < 3; i++)
                    if (table.Players[i].IsYou) table.PlaceBet(i, random.Next(1, 50) * 100 + random.Next(0, 2));
                string what = "ready";
                // A negative count means no kill is planned; otherwise it is the number of frames
                // to let pass first.
                int killIn = random.Next(0, 2) == 0 ? random.Next(0, 40) : -1;
                table.Ready();
                for (int frame = 0; frame < 3000 && table.GameState != GameStates.Betting && !table.Cutting; frame++)
                {
                    if (table.AwaitingInsurance is { } asked)
                    {
                        bool yes = random.Next(0, 2) == 0;
                        if (yes) insurance[asked.Id] = BlackjackRules.InsuranceCost(asked.LeftField.Bet);
                        // Read before the answer is given, while the dealer's first two cards are
                        // sure to be the ones the insurance is about.
                        dealerBlackjack = table.Dealer.Left.ValueAt(0) + table.Dealer.Left.ValueAt(1) == 21;
                        table.AnswerInsurance(yes);
                        what = yes ? "insure" : "no insurance";
                    }
                    else if (table.AwaitingHand is { } hand && table.GameState == GameStates.Playing)
                    {
                        var moves = table.AllowedMoves(hand).ToList();
                        var move = moves[random.Next(moves.Count)];
                        Assert.True(table.Act(move));
                        what = move.ToString();
                        if (killIn < 0 && random.Next(0, 2) == 0) killIn = random.Next(0, 40);
                    }
                    for (int i = 0; i < 3; i++)
                    {
                        // Insurance stays out of net while its fate is open. Once charged, the
                        // entry is set to zero so that later frames do not charge it again.
                        if (insurance[i] == 0 || table.Players[i].Insured || dealerBlackjack) continue;
                        net -= insurance[i];   // the dealer had no blackjack: the insurance is gone
                        insurance[i] = 0;
                    }
                    // What the game has decided before this frame is what this frame's save writes.
                    long decided = wallet + net;
                    t.Frame(1f / 20f);
                    // The count is tested before it drops: 0 kills in this frame and 3 in the
                    // fourth. Below zero it only sinks further and does not fire.
                    if (killIn-- == 0)
                    {
                        // Here the save is allowed to finish, so the copy holds all that this
                        // frame handed over.
                        t.Pm.WaitForWrites();
                        var disk = Directory.GetFiles(Application.PersistentDataPath).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
                        kills.Add((disk, decided, $"round {round}, {frame} frames in, after {what}"));
                        if (random.Next(0, 2) == 0) killIn = random.Next(0, 40);   // another run, killed later in the same round
                    }
                }
                // The round's result becomes the base of the next one, and the check after
                // UntilBetting compares it with the real wallet.
                wallet += net;
            }
            UntilBetting();
            Assert.Equal(wallet, t.Pm.Data.total);
        }

        Assert.True(kills.Count > 40, kills.Count + " kills");
        using var restart = new Restart();
        foreach (var (disk, expected, what) in kills)
        {
            Assert.True(expected == restart.Boot(disk), what + ": expected " + expected);
            Assert.True(expected == restart.Boot(disk), what + ", started twice: expected " + expected);
        }
    }
}
