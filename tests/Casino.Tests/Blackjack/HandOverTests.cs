using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

public class HandOverTests
{
    [Theory]
    // seats, wallet, kept left bets, money after entering, kept after entering
    [InlineData("-Y-", 5000, new long[] { 0, 0, 0 }, 5000, 0)]
    [InlineData("YYY", 5000, new long[] { 300, 0, 25 }, 4675, 325)]
    [InlineData("YY-", 200, new long[] { 300, 100, 0 }, 200, 0)]
    [InlineData("---", 0, new long[] { 0, 0, 0 }, 0, 0)]
    public void Entering_takes_the_wallet_less_the_kept_bets(string seats, long wallet, long[] kept, long money, long keptAfter)
    {
        using var t = new BlackjackScene(wallet, setUp: pm =>
        {
            var d = pm.BlackjackData;
            for (int i = 0; i < 3; i++)
            {
                d.playerYouActive[i] = seats[i] == 'Y';
                d.leftBetFieldMoney[i] = kept[i];
            }
        });
        Assert.Equal(money, t.Table.Data.money);
        Assert.Equal(keptAfter, BlackjackTable.KeptBets(t.Table.Data));
        long onFields = 0;
        for (int i = 0; i < 3; i++) onFields += t.Table.Players[i].LeftField.Bet;
        Assert.Equal(keptAfter, onFields);
        // No seat taken: the user sits at the middle seat.
        if (seats == "---") Assert.True(t.Table.Players[1].IsYou);
    }

    /// <summary>
    /// Random runs of entering, betting, playing, leaving with bets on the fields, winning or losing elsewhere and
    /// entering again: at every card and chip the table money, the chips on the user's fields and the wallet add up
    /// to what the rounds settled, and leaving hands every chip back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_chip_is_made_or_lost_between_the_wallet_and_the_table(int seed)
    {
        var random = new RandomGenerator(seed * 31);
        long wallet = 20_000;
        using var t = new BlackjackScene(wallet, seed, pm =>
        {
            for (int i = 0; i < 3; i++) pm.BlackjackData.playerYouActive[i] = random.Range(0, 2) == 0;
        });
        for (int visit = 0; visit < 6; visit++)
        {
            var table = t.Table;
            table.BeforeSettlement = null;
            table.Motion = null;
            table.YouPlay = hand =>
            {
                var moves = table.AllowedMoves(hand).ToList();
                return moves[random.Range(0, moves.Count)];
            };
            table.YouInsure = _ => random.Range(0, 2) == 0;
            void Check()
            {
                long chips = table.Data.money;
                for (int i = 0; i < 3; i++)
                {
                    var seat = table.Players[i];
                    if (seat.IsYou) chips += seat.LeftField.Bet + seat.RightField.Bet + seat.InsuranceField.Bet;
                }
                Assert.Equal(wallet + table.DealerPaid - table.DealerCollected, chips);
            }
            Check();
            table.Stepped += Check;
            int rounds = random.Range(1, 5);
            for (int r = 0; r < rounds && table.Data.money > 0; r++)
            {
                BetAll(table, random);
                table.Ready();
                Assert.Equal(GameStates.Betting, table.GameState);
                Assert.Equal(table.Data.money, t.Pm.Data.total);
            }
            // Leave while bets lie on the fields: the selected seat's come back, the others stay in the wallet.
            if (table.Data.money > 0) BetAll(table, random);
            Check();
            long settled = wallet + table.DealerPaid - table.DealerCollected;
            t.Controller.OnBackToLobby();
            Assert.Equal(settled, t.Pm.Data.total);
            Assert.Equal(t.Pm.Data.total, t.Pm.BlackjackData.money + BlackjackTable.KeptBets(t.Pm.BlackjackData));
            // Play elsewhere, at times spending below what the fields keep.
            wallet = Math.Max(0, settled + random.Range(-3000, 3000));
            t.Pm.Data.total = wallet;
            t.Enter();
        }
    }

    private static void BetAll(BlackjackTable table, RandomGenerator random)
    {
        for (int i = 0; i < 3; i++)
        {
            var seat = table.Players[i];
            if (!seat.IsYou || seat.LeftField.Bet > 0 || table.Data.money < 1) continue;
            table.PlaceBet(i, Math.Max(1, Math.Min(table.Data.money, random.Range(1, 9) * 100)));
        }
    }
}
