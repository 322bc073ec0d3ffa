/*
 * Plays two full rounds on the live scene, with the countdown and the simulated players left
 * running, and checks the money at each stage. The total held by the seats plus a running house
 * balance must stay equal to the money at the start. Stakes and expected returns are copied before
 * the payout, because the payout empties them. After it, the history, statistics and game state
 * are read once the round has wound down.
 */
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

public class RoundSceneTests
{
    /// <summary>
    /// Both wheels run at 30, 60 and 120 frames a second, so a rule that depends on the step length
    /// shows up. The seed differs for each of the six cases.
    /// </summary>
    public static TheoryData<int, bool> Rates => new() { { 30, false }, { 60, false }, { 120, false }, { 30, true }, { 60, true }, { 120, true } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Whole_rounds_seat_bet_spin_pay_record_and_start_again(int fps, bool american)
    {
        // The free chips of the next-reward countdown would add to the seats' money: held off here.
        using var t = new RouletteTable(seed: fps + (american ? 1000 : 0), american, fps, pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Seconds(0.5f);

        // Seats: the player and three simulated players, and the countdown running.
        Assert.Equal("LocalPlayer", t.Local.ID);
        Assert.Equal(new[] { "AIPlayer0", "AIPlayer1", "AIPlayer2" }, ClientsManager.s_AIClients.Select(c => c.ID));
        Assert.Equal(4, RouletteHelper.s_Bets.Count);
        Assert.Equal(american ? 161 : 157, RouletteHelper.s_Zones.Count);
        Assert.True(t.Timer.m_CurrentTime > 0);
        long moneyAtStart = t.SeatMoney();
        // What the house has gained so far: stakes taken minus returns paid. It goes negative when
        // the seats win more than they staked.
        long house = 0;

        for (int round = 1; round <= 2; round++)
        {
            var red = t.Zone("Zone Red");
            var zero = t.Zone(american ? "00" : "0");
            t.Helper.MakeBet(t.Local, red, 100, false);
            t.Helper.MakeBet(t.Local, zero, 10, false);
            Assert.Equal(110, t.Pm.RouletteData.bet);

            // The simulated players bet inside the countdown; nothing is decided before it ends.
            t.Until(() => RouletteController.startedSpin, 40);
            // Skipping the numbers of earlier rounds leaves those of this round, and there must be
            // none yet.
            Assert.Empty(t.Numbers.Skip(round - 1));
            // The payout sets these bets to 0, so they are copied now for the house balance below.
            var botBets = ClientsManager.s_AIClients.ToDictionary(c => c, c => t.Pm.Bots.bets[c.MainID]);
            Assert.All(botBets.Values, b => Assert.True(b >= 10));
            // Chips on the table are part of the seats' money, so placing bets alone must not
            // change the sum.
            Assert.Equal(t.SeatMoney() + house, moneyAtStart);

            t.Until(() => t.Numbers.Count == round, 60);
            int n = t.Numbers[^1];
            Assert.InRange(n, 0, american ? 37 : 36);
            RouletteHelper.TryGetNumber(n, out var cell);
            // Has to be worked out between the draw and the payout: the stakes are still listed
            // and the winning cell is already known.
            var returns = RouletteHelper.s_Bets.ToDictionary(p => p.Key, p => RouletteHelper.CalculateWin(p.Key, cell));
            // Read after the stakes have left the totals, so the payout should add the full
            // return, stake included.
            long totalBefore = t.Pm.Data.total;
            var botsBefore = ClientsManager.s_AIClients.ToDictionary(c => c, c => t.Pm.Bots.total[c.MainID]);

            t.Until(() => t.Resolved == round, 30);
            Assert.Single(t.Numbers.Skip(round - 1));
            // Every seat is paid its return; the stakes went into the spin.
            Assert.Equal(totalBefore + returns[t.Local], t.Pm.Data.total);
            Assert.Equal(0, t.Pm.RouletteData.bet);
            foreach (var seat in ClientsManager.s_AIClients)
            {
                Assert.Equal(botsBefore[seat] + returns[seat], t.Pm.Bots.total[seat.MainID]);
                Assert.Equal(0, t.Pm.Bots.bets[seat.MainID]);
            }
            // For the player, 100 on red and 10 on zero with a red number return 200, so that part
            // of the balance moves by 110 - 200 = -90.
            house += botBets.Values.Sum() + 110 - returns.Values.Sum();
            Assert.Equal(moneyAtStart, t.SeatMoney() + house);
            Assert.All(RouletteHelper.s_Bets.Values, s => Assert.Empty(s));

            // The next countdown has started; the history and the statistics hold the number.
            Assert.InRange(t.Timer.m_CurrentTime, 0f, 1f);
            // The number going back to -1 and the spin flag falling mark the end of the round; the
            // records are read only after that.
            t.Until(() => t.Pm.RouletteData.newWinningNumber == -1 && !RouletteController.startedSpin, 5);
            var rd = t.Pm.RouletteData;
            // Slot 1 of the counts belongs to the American wheel and slot 0 to the European one;
            // the wheel not in play must stay at 0.
            Assert.Equal(round, rd.statsLastNumbersCount[american ? 1 : 0]);
            Assert.Equal(0, rd.statsLastNumbersCount[american ? 0 : 1]);
            Assert.Equal(n, (american ? rd.statsLastNumbersUS : rd.statsLastNumbersEU)[0]);
            // The order value is the number's age in spins, so the one just drawn has 0.
            Assert.Equal(0, (american ? rd.statsNumbersOrderAllTimeUS : rd.statsNumbersOrderAllTimeEU)[n]);
            int wins = american ? rd.statsWinsAllTimeUS : rd.statsWinsAllTimeEU;
            int losses = american ? rd.statsLossesAllTimeUS : rd.statsLossesAllTimeEU;
            // The player has a stake in both rounds, so each adds either one win or one loss.
            Assert.Equal(round, wins + losses);
            Assert.Equal(RouletteController.GameState.Idle, RouletteController.currentGameState);
        }
        Assert.DoesNotContain(t.Log, l => l.Level == Engine.LogLevel.Error);
    }
}
