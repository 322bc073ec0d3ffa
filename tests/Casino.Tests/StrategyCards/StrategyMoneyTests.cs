/*
 * Plays seeded random strategy runs on the table and checks the money after every spin. A handler
 * on the win-number event adds stake minus win for the local player and the AI seats, so the
 * seats' money plus that sum must stay at its starting value. Up to four runs are played, their
 * recorded earnings compared with the change in funds, and then reset, some after a repeat.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.StrategyCards;

/// <summary>Seeded runs of random systems on the real table: no chip is made or lost, and every run books exactly what it cost or won.</summary>
public class StrategyMoneyTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_runs_conserve_the_chips_and_book_their_funds(int seed)
    {
        using var h = new StrategyHost(seed, openScreen: false, setUp: pm => { pm.Data.total = 20_000; pm.Data.nextRewardCountdown = 1e9f; });
        var random = new Random(seed);
        long house = 0;
        int spins = 0;
        long start = h.T.SeatMoney();
        void Book(RouletteNumber number)
        {
            var seats = new List<RouletteClient> { h.T.Local };
            seats.AddRange(ClientsManager.s_AIClients);
            // A seat that staked 30 and gets back 50 moves the sum by -20, the amount its own
            // money grows.
            foreach (var s in seats) house += RouletteHelper.GetBetValue(s) - RouletteHelper.CalculateWin(s, number);
        }
        RouletteHelper.OnWinNumberReceived += Book;
        try
        {
            for (int run = 0; run < 4; run++)
            {
                var data = RouletteStrategyData.All[random.Next(RouletteStrategyData.All.Count)];
                long min = RouletteStrategyCard.GetMinBet(data, h.Funds, ClientsManager.k_MinBet);
                // Next excludes its upper bound: one to three times the minimum here, a count of
                // two to four below.
                long bet = min * random.Next(1, 4);
                var record = StrategyHost.Record(data, bet, random.Next(2, 5), random.Next(data.m_Variants.Count));
                long funds = h.Funds;
                h.Runner.SetStrategy(data, record);
                if (!h.Runner.IsRunning) continue;
                // Sequence runs carry int.MaxValue spins, so the cap of eight keeps the loop
                // short.
                for (int spin = 0; spin < 8 && h.Runner.IsRunning && !h.Runner.IsEnded; spin++)
                {
                    h.PlaySpin();
                    spins++;
                    Assert.Equal(start, h.T.SeatMoney() + house);
                    if (spin == 3 && random.Next(3) == 0) break;
                }
                Assert.Equal(h.Funds - funds, record.Earnings);
                switch (random.Next(3))
                {
                    case 0: h.Runner.ResetStrategy(); break;
                    // Only an ended run is repeated; otherwise this case falls through to the
                    // plain reset.
                    case 1 when h.Runner.IsEnded:
                        h.Runner.ConfirmRepeatStrategy();
                        if (h.Runner.IsRunning)
                        {
                            long again = h.Funds;
                            h.PlaySpin();
                            // The same record is reused, and its earnings must cover the repeat
                            // alone.
                            Assert.Equal(h.Funds - again, record.Earnings);
                        }
                        h.Runner.ResetStrategy();
                        break;
                    default: h.Runner.ResetStrategy(); break;
                }
                Assert.Equal(start, h.T.SeatMoney() + house);
            }
        }
        finally { RouletteHelper.OnWinNumberReceived -= Book; }
        Assert.True(spins >= 4);
        Assert.DoesNotContain(h.T.Log, l => l.Level == Engine.LogLevel.Error);
    }
}
