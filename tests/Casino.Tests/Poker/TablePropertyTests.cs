/*
 * Plays sixty seeded poker tables with a random user against bots, and checks before each turn
 * that the chip total is unchanged and that no stack, bet or pot is negative.
 * PotWatchingController is the controller the table runs on. It overrides the payment step, so
 * each pot payment passes through its checks on the way to the real one. It collects faults in a
 * list instead of throwing, and the test asserts that the list is empty once the tables are done.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>A controller that checks every payment: each pot goes in full to seats that can win it.</summary>
public class PotWatchingController : GameControllerPoker
{
    public readonly List<string> Faults = [];
    public int Payments;
    private long paidThisHand;

    /// <summary>
    /// The entitlement checks and the two flags read the pot state before the base call, while the
    /// totals are compared after it, when the pots should have been emptied. One hand may arrive
    /// here in several payments, so the paid sum builds up until the last one.
    /// </summary>
    public override void MovePotToPlayers(int[] playerIds, int joinedPots, long[] potValues)
    {
        var d = The.PlayerManager.PokerData;
        Payments++;
        bool lone = d.actualPlayingPlayers.Count(p => p) == 1;
        // Pots are paid from index potsCounter downwards. With potsCounter 1, joining two pots
        // gives -1, so nothing is left; joining one gives 0, and pot 0 is still to come.
        bool last = lone || d.potsCounter - joinedPots < 0;
        // A lone remaining seat takes every pot, even one it was not entitled to, so entitlement
        // is checked only when several seats are left.
        if (!lone)
            foreach (int w in playerIds)
                for (int p = d.potsCounter; p > d.potsCounter - joinedPots; p--)
                    if (!d.actualPlayingPlayers[w] || !d.playersPlayingForActualPots[p][w]) Faults.Add($"seat {w} paid pot {p} it cannot win");
        paidThisHand += potValues.Sum();
        base.MovePotToPlayers(playerIds, joinedPots, potValues);
        if (!last) return;
        long putIn = Enumerable.Range(0, 5).Sum(scriptPlayers.GetTotalBet);
        if (paidThisHand != putIn) Faults.Add($"paid {paidThisHand} of the {putIn} put in");
        if (d.actualPots.Any(p => p != 0)) Faults.Add("a pot left unpaid");
        paidThisHand = 0;
    }
}

public class TablePropertyTests : PokerTable<PotWatchingController>
{
    [Fact]
    public void Seeded_tables_keep_every_chip_and_no_stack_goes_negative()
    {
        int hands = 0, turns = 0;
        for (int table = 0; table < 60; table++)
        {
            // The table number fixes both random sources, the engine's and the user's, so a
            // failing table can be replayed alone.
            Rand.InitState(1000 + table);
            var rng = new Random(table);
            Manager.PokerData = new PlayerManager.PokerPlayerData { tutorial = false };
            foreach (var s in Seat) { s.total = 0; s.bet = 0; s.totalBet = 0; }
            // Gives two to five players: table 0 has two, table 3 has five.
            LoadingParameters.activeGameNumberOfPlayers = 2 + table % 4;
            Data.playersTotal[0] = rng.Next(3, 40) * 1000L;
            Seat[0].total = Data.playersTotal[0];
            Game.Init();
            // Taken after Init, so that the bots' stacks are part of the reference total.
            long chips = ChipsOnTable();
            int lastButton = -1;
            for (int turn = 0; turn < 3000; turn++)
            {
                if (!Data.savedGame && Game.actualGameState == PokerDefs.State.End) break;
                Assert.True(Data.waitingForPlayersTurn, "a turn is open while the table plays");
                Assert.Equal(chips, ChipsOnTable());
                Assert.All(Seat, s => Assert.True(s.total >= 0 && s.bet >= 0));
                Assert.All(Data.actualPots, p => Assert.True(p >= 0));
                // The starting value of -1 matches no seat, so the first turn of a table counts as
                // a hand.
                if (Data.gameChipPlayerId[0] != lastButton || Data.actualCard == 0) { hands++; lastButton = Data.gameChipPlayerId[0]; }
                int actor = Data.actualPlayerId;
                Assert.True(Seat[actor].total > 0 && Data.actualPlayingPlayers[actor]);
                // The user's turn takes two calls, the action and then its application; a bot's
                // turn takes one.
                if (actor == PokerDefs.PLAYER_ID)
                {
                    UserActs(rng);
                    Game.ApplyPlayersTurn();
                }
                else Game.MakeBotDecision(actor);
                turns++;
            }
            Assert.Equal(chips, ChipsOnTable());
        }
        // These floors stop the test from passing on tables that end after a few turns.
        Assert.True(hands > 200 && turns > 2000, $"{hands} hands, {turns} turns");
        Assert.True(Game.Payments > 200, $"{Game.Payments} payments");
        Assert.Empty(Game.Faults);
    }

    /// <summary>
    /// A fold drawn with nothing to call fails its guard and falls to the default, which checks.
    /// Raises may exceed the stack, since MakeAction caps them. With a big blind of 100 and 150 to
    /// call, case 2 asks for 250 to 550.
    /// </summary>
    private void UserActs(Random rng)
    {
        long toCall = Data.highestPlayersBet - Seat[0].bet;
        switch (rng.Next(6))
        {
            case 0 when toCall > 0: Game.MakeAction(0, PokerDefs.DirectAction.Fold, 0); break;
            case 1: Game.MakeAction(0, PokerDefs.DirectAction.Raise, Seat[0].total); break;
            case 2: Game.MakeAction(0, toCall > 0 ? PokerDefs.DirectAction.Raise : PokerDefs.DirectAction.Bet, rng.Next(1, 5) * Data.bigBlindValue + toCall); break;
            default: Game.MakeAction(0, toCall > 0 ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0); break;
        }
    }
}
