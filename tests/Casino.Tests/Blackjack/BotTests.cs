/*
 * Checks how bots decide, bet, insure and leave, first through the pure functions BotPlay.Decide
 * and BotBets, then through whole rounds. BotTests plays those rounds on BlackjackRig, which has
 * no scene: the shoe is stacked and RandomRange replaced before the round starts, so that each
 * outcome is fixed. BotTurnTests needs the full scene, because thinking time and the turn timer
 * only pass as frames run. Its Table helper leads up to the bot's first thought, and each test
 * measures time from there.
 */
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using static Vornak.Casino.Blackjack.Rules.BlackjackMove;

namespace Casino.Tests.Blackjack;

public class BotTests
{
    /// <summary>
    /// Aces count as 11, both as the dealer's card and as the pair, and pair is 0 where no split is
    /// open. Many rows come in twos that differ only in the dealer's card, to pin where the move
    /// changes: sixes split against 6 but hit against 7. A pair of fives is played as a ten and
    /// doubles.
    /// </summary>
    [Theory]
    [InlineData(10, 16, false, true, 8, true, Split)]
    [InlineData(11, 12, true, true, 11, true, Split)]
    [InlineData(2, 12, true, true, 11, true, Split)]
    [InlineData(5, 8, false, true, 4, true, Hit)]
    [InlineData(9, 10, false, true, 5, true, DoubleDown)]
    [InlineData(6, 12, false, true, 6, true, Split)]
    [InlineData(7, 12, false, true, 6, true, Hit)]
    [InlineData(7, 14, false, true, 7, true, Split)]
    [InlineData(8, 14, false, true, 7, true, Hit)]
    [InlineData(7, 6, false, true, 3, true, Split)]
    [InlineData(8, 4, false, true, 2, true, Hit)]
    [InlineData(10, 18, false, true, 9, true, Stand)]
    [InlineData(6, 20, false, true, 10, true, Stand)]
    [InlineData(2, 12, false, false, 0, false, Hit)]
    [InlineData(3, 12, false, false, 0, false, Hit)]
    [InlineData(4, 12, false, false, 0, false, Stand)]
    [InlineData(6, 12, false, false, 0, false, Stand)]
    [InlineData(11, 16, false, false, 0, false, Hit)]
    [InlineData(11, 17, false, false, 0, false, Stand)]
    [InlineData(6, 17, true, false, 0, true, Hit)]
    [InlineData(2, 18, true, false, 0, true, Stand)]
    [InlineData(11, 18, true, false, 0, false, Stand)]
    [InlineData(11, 11, false, false, 0, true, DoubleDown)]
    [InlineData(11, 11, false, false, 0, false, Hit)]
    [InlineData(10, 10, false, false, 0, true, Hit)]
    [InlineData(6, 9, false, false, 0, true, DoubleDown)]
    [InlineData(7, 9, false, false, 0, true, Hit)]
    public void The_decision_table(int dealer, int total, bool soft, bool canSplit, int pair, bool canDouble, BlackjackMove move)
        => Assert.Equal(move, BotPlay.Decide(dealer, total, soft, canSplit, pair, canDouble));

    /// <summary>
    /// The row's percentage of the followed bet is added or taken off, and the result is cut to a
    /// multiple of ten. Row 0 takes off 67 percent: 100 becomes 33, then 30. A result below ten
    /// becomes 1, not 0. In the last case the trailing 13 is lost, because single-precision numbers
    /// of that size lie 2048 apart.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 30)]
    [InlineData(1, 100, 150)]
    [InlineData(4, 100, 100)]
    [InlineData(22, 100, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(293, 300, 90)]
    [InlineData(1, 20_000_000_013, 31_800_000_000)]
    public void The_bet_follows_the_row(int row, long userBet, long bet)
        => Assert.Equal(bet, BotBets.AIBet(userBet, row, long.MaxValue));

    // Each step rounded to single precision (a double result of single operands, rounded once more, is the
    // correctly rounded single result).
    private static long SingleBet(long userBet, int row)
    {
        static float F(double v) => (float)v;
        float b = userBet, x = F(F(F(F(BotBets.AIBetPercentage[row] * (double)0.01f) * b) * BotBets.AIBetSign[row]) + b);
        // The cast cuts toward zero, so 3.3 tens become 3 and the bet 30.
        long bet = (long)F(x / 10.0) * 10;
        return bet == 0 ? 1 : bet;
    }

    [Fact]
    public void Every_row_bets_in_single_precision()
    {
        // Counts the bets that plain double arithmetic would get wrong. A sum just under 90 is cut
        // to 80 in double, while single precision rounds it to 90 first.
        int differ = 0;
        for (int row = 0; row < BotBets.AIBetRows; row++)
        {
            for (long userBet = 1; userBet <= 5000; userBet++)
            {
                long bet = BotBets.AIBet(userBet, row, long.MaxValue);
                // The message is built only on a mismatch, which matters over 300 rows of 5000
                // bets.
                if (bet != SingleBet(userBet, row)) Assert.Fail($"row {row}, followed bet {userBet}: {bet}, not {SingleBet(userBet, row)}");
                double wide = (BotBets.AIBetPercentage[row] * 0.01 * userBet * BotBets.AIBetSign[row] + userBet) / 10;
                // The cast applies to wide before the multiplication, so this too cuts to whole
                // tens.
                if (bet != Math.Max(1, (long)wide * 10)) differ++;
            }
        }
        // The cases where a double-precision sum would cut a bet to the ten below.
        Assert.Equal(127, differ);
    }

    [Fact]
    public void The_bet_is_capped_at_the_bots_total_and_rows_wrap_per_seat()
    {
        // Row 1 would bet 150 on a followed 100; the bot's total of 120 limits it.
        Assert.Equal(120, BotBets.AIBet(100, 1, 120));
        Assert.Equal(300, BotBets.AIBetSign.Length);
        Assert.Equal((-1, 67), (BotBets.AIBetSign[0], BotBets.AIBetPercentage[0]));
        Assert.Equal((1, 38), (BotBets.AIBetSign[298], BotBets.AIBetPercentage[298]));
        // Seat 0 steps forward through the rows and wraps from 299 to 0; seats 1 and 2 go from 0
        // back to 299.
        Assert.Equal(0, BotBets.NextAIBetRow(299, 0));
        Assert.Equal(299, BotBets.NextAIBetRow(0, 2));
        Assert.Equal(299, BotBets.NextAIBetRow(0, 1));
        Assert.Equal(6, BotBets.NextAIBetRow(5, 0));
    }

    [Fact]
    public void A_bot_follows_a_you_seat_drawn_among_those_there_are()
    {
        var rig = new BlackjackRig("YB-");
        rig.Table.PlaceBet(0, 100);
        var bot = rig.Table.Players[1];
        bot.AiBetTableRow = 0;
        var asked = new List<(int, int)>();
        // Returning the lower bound picks the first candidate, and the recorded bounds show how
        // many there were: (0, 1) excludes its upper end, so one you seat was on offer.
        rig.Table.RandomRange = (a, b) =>
        {
            asked.Add((a, b));
            return a;
        };
        Assert.Equal(30, rig.Table.BeginBet(bot));
        Assert.Equal((1000 - 30, 30L, 299), (bot.Money, bot.LeftField.Bet, bot.AiBetTableRow));
        Assert.Equal(new[] { (0, 1) }, asked);
        Assert.True(bot.Ready);
    }

    [Fact]
    public void With_no_you_seat_a_bot_does_not_bet()
    {
        var rig = new BlackjackRig("-B-");
        var bot = rig.Table.Players[1];
        Assert.Equal(0, rig.Table.BeginBet(bot));
        Assert.Equal((1000L, 0L, false), (bot.Money, bot.LeftField.Bet, bot.Ready));
    }

    /// <summary>
    /// Coin 0 insures, coin 1 declines. Row 4 bets 100 on a followed 100, so the insurance is half
    /// of that, 50. The dealer's ace and 6 are no blackjack, so the insurance is lost and
    /// collected.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 0)]
    public void A_bot_insures_on_a_coin(int coin, long insurance)
    {
        // The bot (seat 1) holds 10,9 against an ace; the user (seat 0) 10,8.
        var rig = new BlackjackRig("YB").Rig(10, 10, 11, 8, 9, 6);
        var bot = rig.Table.Players[1];
        bot.AiBetTableRow = 4;
        long collected = -1;
        // Only the coin has an upper bound of 2 here; other draws take their lowest value.
        rig.Table.RandomRange = (a, b) => b == 2 ? coin : a;
        // The -1 marks that nothing has been read yet, so only the amount at the first settled
        // hand is kept.
        rig.Table.HandSettled += (_, _) => collected = collected < 0 ? rig.Table.DealerCollected : collected;
        rig.Round(100);
        Assert.Equal(insurance, collected);
        // Only the user's seat goes through the rig's question; the bot decides by its coin.
        Assert.Equal(1, rig.InsuranceQuestions);
    }

    [Fact]
    public void Bots_without_chips_leave_at_the_end_of_the_round()
    {
        // Both bots bet all they have (1 each) and lose to the dealer's 20.
        var rig = new BlackjackRig("YBB", botTotal: 1).Rig(10, 10, 10, 10, 10, 7, 7, 10);
        rig.Round(100);
        Assert.Equal(new[] { false, false, false }, rig.Data.playerBotActive);
        Assert.Equal(1, rig.Data.numberOfPlayers);
    }
}

/// <summary>A bot's turn at the table: it thinks before each decision while its turn timer runs.</summary>
public class BotTurnTests
{
    // The user (seat 0) holds 10,10 and stands; the bot (seat 1) holds 10,6 against the dealer's 10 and would hit.
    private static BlackjackScene Table(float timer, float thinking)
    {
        // The seats are set before the scene loads, so the table opens with them.
        var t = new BlackjackScene(5000, setUp: pm =>
        {
            pm.BlackjackData.playerYouActive[0] = true;
            pm.BlackjackData.playerBotActive[1] = true;
            pm.BlackjackData.playerBotTotal[1] = 1000;
        });
        t.Timer.time = timer;
        t.Timer.Measure();
        // Equal bounds make the thinking time exact.
        t.Screen.aiDelay = new(thinking, thinking);
        // Dealt in turn to user, bot and dealer, twice round: the dealer's hole card is 7, and the
        // closing 5 is the bot's if it hits.
        t.Table.Shoe.PlaceAtBeginning([10, 10, 10, 10, 6, 7, 5]);
        t.Table.PlaceBet(0, 100);
        Assert.True(t.Table.Ready().Allowed);
        t.Until(() => t.Table.AwaitingHand != null);
        Assert.True(t.Table.Act(BlackjackMove.Stand));
        t.Until(() => t.Table.ThinkingHand != null);
        return t;
    }

    [Fact]
    public void A_bot_waits_its_thinking_time_before_it_decides()
    {
        // The timer far outlasts the thinking, so it cannot end the turn first.
        using var t = Table(timer: 15f, thinking: 1.5f);
        var hand = t.Table.ThinkingHand!;
        Assert.Equal(1, hand.Seat.Id);
        Assert.Contains(t.Log, l => l.Message == "BLACKJACK> bot thinks; seat 1, 1.50 s");
        t.Seconds(1.4f);
        Assert.Same(hand, t.Table.ThinkingHand);
        Assert.Equal(2, hand.Cards.Count);
        Assert.True(t.Timer.running);
        t.Seconds(0.2f);
        // The hit: a third card, whose total the bot thinks over again once it has been counted.
        Assert.Equal(3, hand.Cards.Count);
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("bot timed out", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bot_still_thinking_when_its_timer_runs_out_stands()
    {
        using var t = Table(timer: 0.5f, thinking: 5f);
        var hand = t.Table.ThinkingHand!;
        t.Until(() => t.Log.Exists(l => l.Message == "BLACKJACK> bot timed out; seat 1 stands"));
        Assert.Null(t.Table.ThinkingHand);
        Assert.True(hand.Seat.Timeout);
        // Runs past the moment the abandoned thought would have ended, so a late decision would
        // show.
        t.Seconds(5f);
        // A late hit would have left three cards; none remain once the table has been cleared.
        Assert.True(hand.Cards.Count is 0 or 2);
        Assert.Equal(1, t.Log.Count(l => l.Message.StartsWith("BLACKJACK> bot thinks; seat 1", StringComparison.Ordinal)));
    }
}
