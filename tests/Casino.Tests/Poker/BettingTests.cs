using System.Globalization;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class BettingTests : PokerTable
{
    /// <summary>
    /// Plays a street from its first turn: each step of <paramref name="walk"/> is the seat expected to act and its action
    /// (c check, k call, f fold, bN bet N, rN raise N, a all in); answers the walk as it went and the state it ended in.
    /// </summary>
    private (string Walk, string End) Play(string street, string seats, int dealer, string folded, string walk)
    {
        var stacks = seats.Split(' ').Select(t => t.Split(':')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), long.Parse(p[1], CultureInfo.InvariantCulture))).ToArray();
        SitDown(100, stacks);
        foreach (char f in folded) Data.actualPlayingPlayers[f - '0'] = false;
        Cards.InitCardsOrder();
        var chips = Data.gameChipPlayerId;
        chips[PokerDefs.ID_GAME_CHIP_D] = dealer;
        chips[PokerDefs.ID_GAME_CHIP_SB] = Seats.GetNextPlayerId(dealer);
        chips[PokerDefs.ID_GAME_CHIP_BB] = Seats.GetNextPlayerId(chips[PokerDefs.ID_GAME_CHIP_SB]);
        var state = street == "pre" ? PokerDefs.State.PreFlop : PokerDefs.State.Flop;
        if (state == PokerDefs.State.PreFlop) Game.PreFlop();
        else
        {
            Game.actualGameState = state;
            Data.highestPlayersBet = 0;
            Data.startRoundPlayerId = chips[PokerDefs.ID_GAME_CHIP_SB];
            Game.NextPlayerTurn(true);
        }
        var played = new List<string>();
        foreach (string step in walk.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int seat = step[0] - '0';
            if (Game.actualGameState != state || !Data.waitingForPlayersTurn) break;
            if (Data.actualPlayerId != seat)
            {
                played.Add(Data.actualPlayerId + "?");
                break;
            }
            played.Add(step);
            var (action, amount) = step[1] switch
            {
                'c' => (PokerDefs.DirectAction.Check, 0L),
                'k' => (PokerDefs.DirectAction.Call, 0L),
                'f' => (PokerDefs.DirectAction.Fold, 0L),
                'b' => (PokerDefs.DirectAction.Bet, long.Parse(step[2..], CultureInfo.InvariantCulture)),
                'r' => (PokerDefs.DirectAction.Raise, long.Parse(step[2..], CultureInfo.InvariantCulture)),
                _ => (Data.highestPlayersBet > Seat[seat].bet ? PokerDefs.DirectAction.Raise : PokerDefs.DirectAction.Bet, Seat[seat].total),
            };
            Game.MakeAction(seat, action, amount);
            Game.ApplyPlayersTurn();
        }
        bool handOver = Game.actualGameState == PokerDefs.State.End || chips[PokerDefs.ID_GAME_CHIP_D] != dealer;
        string end = handOver ? "over"
            : Game.actualGameState == state && Data.waitingForPlayersTurn ? "open " + Data.actualPlayerId
            : Game.actualGameState.ToString();
        return (string.Join(" ", played), end);
    }

    [Theory]
    // four seats checking round the flop from the small blind
    [InlineData("flop", "0:5000 1:5000 2:5000 3:5000", 0, "", "1c 2c 3c 0c", "Turn")]
    // the start seat folded earlier: the walk still ends at its index
    [InlineData("flop", "0:5000 1:5000 2:5000 3:5000", 0, "1", "2c 3c 0c", "Turn")]
    // everyone calls the big blind: its check ends the round, its raise gives the others another turn
    [InlineData("pre", "0:5000 1:5000 2:5000", 0, "", "0k 1k 2c", "Flop")]
    [InlineData("pre", "0:5000 1:5000 2:5000", 0, "", "0k 1k 2r200 0k 1k", "Flop")]
    // heads-up the dealer holds the big blind: the other seat acts first pre-flop and on the flop
    [InlineData("pre", "0:5000 2:5000", 0, "", "2k 0c", "Flop")]
    [InlineData("flop", "0:5000 2:5000", 0, "", "2c 0c", "Turn")]
    // an all-in bet called by the only seat with chips: turn and river come with no turns and the hand is over
    [InlineData("flop", "0:5000 1:1000", 0, "", "1a 0k", "over")]
    [InlineData("pre", "0:5000 2:800", 0, "", "2a 0k", "over")]
    // a raise reopens the round only for seats behind it; a bet all have called ends it
    [InlineData("flop", "0:5000 1:5000 2:5000 3:5000", 0, "", "1b200 2k 3r600 0k 1k 2k", "Turn")]
    [InlineData("flop", "0:5000 1:5000 2:5000 3:5000", 0, "", "1b200 2k 3k 0k", "Turn")]
    // a seat all in pre-flop is skipped; the others bet on
    [InlineData("pre", "0:5000 1:5000 2:5000 3:1000", 0, "", "3a 0k 1k 2k", "Flop")]
    public void A_street_is_walked_seat_by_seat_until_nobody_who_can_act_is_behind(
        string street, string seats, int dealer, string folded, string walk, string end)
    {
        Assert.Equal((walk, end), Play(street, seats, dealer, folded, walk));
    }

    [Theory]
    [InlineData(0, "Fold", 200, 5000, 0, "UseFunctionInPoker> id: 0")]
    [InlineData(0, "Raise", 200, 5000, 600, "UseFunctionInPoker> id: 1")]
    [InlineData(0, "Call", 200, 5000, 0, "UseFunctionInPoker> id: 2")]
    [InlineData(0, "Check", 0, 5000, 0, "UseFunctionInPoker> id: 3")]
    [InlineData(0, "Bet", 0, 5000, 300, "")]
    [InlineData(0, "Bet", 0, 500, 500, "PlayAllIn> id: 1")]
    [InlineData(0, "Call", 200, 150, 0, "PlayAllIn> id: 1, UseFunctionInPoker> id: 2")]
    [InlineData(0, "Raise", 200, 800, 800, "PlayAllIn> id: 1, UseFunctionInPoker> id: 1")]
    [InlineData(0, "Raise", 200, 200, 500, "PlayAllIn> id: 1, UseFunctionInPoker> id: 2")]
    [InlineData(1, "Raise", 200, 800, 800, "")]
    [InlineData(1, "Fold", 200, 5000, 0, "")]
    public void The_users_actions_are_reported_to_the_challenges(int seat, string action, long toCall, long stack, long amount, string reports)
    {
        int other = 1 - seat;
        SitDown(100, (seat, stack), (other, 5000));
        Data.highestPlayersBet = toCall;
        Seat[other].bet = toCall;
        Game.MakeAction(seat, Enum.Parse<PokerDefs.DirectAction>(action), amount);
        var lines = Log.Select(l => l.Message).Where(m => m.Contains("UseFunctionInPoker>", StringComparison.Ordinal) || m.Contains("PlayAllIn>", StringComparison.Ordinal));
        Assert.Equal(reports, string.Join(", ", lines.Select(m => m.Replace("CHALLENGE> ", "", StringComparison.Ordinal))));
    }
}
