using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class BotTests : PokerTable
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(36, 1)]
    [InlineData(37, 2)]
    [InlineData(62, 2)]
    [InlineData(63, 3)]
    [InlineData(86, 3)]
    [InlineData(87, 4)]
    [InlineData(99, 4)]
    public void A_bots_type_follows_its_roll_and_the_user_is_type_3(int roll, int type)
    {
        Seat[1].id = 1;
        ScriptRolls((100, roll));
        Seat[1].SetPlayerType();
        Assert.Equal(type, Seat[1].type);
        Seat[0].id = 0;
        Seat[0].SetPlayerType();
        Assert.Equal(PokerPlayerDefs.ID_PLAYER_TYPE_3, Seat[0].type);
    }

    [Theory]
    // a dear call against what the bot has put in: the fold roll always folds
    [InlineData(300, 200, 1000, 1, true)]
    // a cheap call: the coin decides
    [InlineData(300, 50, 1000, 0, true)]
    [InlineData(300, 50, 1000, 1, false)]
    // a call of the whole stack is never dear
    [InlineData(300, 1000, 1000, 1, false)]
    public void The_fold_rule_weighs_the_call_against_the_chips_put_in(long totalBet, long toCall, long total, int coin, bool folds)
    {
        SitDown(100, (0, 5000), (1, total));
        Seat[1].totalBet = totalBet;
        Data.highestPlayersBet = toCall;
        ScriptRolls((2, coin));
        Assert.Equal(folds, Seats.ReconsiderActionFold(1, 0));
    }

    [Theory]
    // type 1 on the flop: check 40, fold 30, call 50, the rest raise
    [InlineData("flop", 10, 0, 0, 50, 200, 0, 5000, "Call")] // fold roll below one big blind behind: calls
    [InlineData("flop", 10, 0, 300, 1000, 200, 0, 5000, "Fold")] // fold roll on a dear call
    [InlineData("flop", 50, 0, 0, 5000, 200, 200, 5000, "Call")]
    [InlineData("flop", 90, 0, 0, 5000, 200, 200, 5000, "Raise")]
    [InlineData("flop", 90, 0, 0, 150, 200, 200, 5000, "Call")] // a stack not above the call never raises
    // raise refused: the largest raise (300) is over the call (200) but not over the highest bet (400)
    [InlineData("flop", 90, 200, 0, 5000, 400, 400, 100, "Call")]
    [InlineData("flop", 20, 0, 0, 5000, 0, 0, 5000, "Check")]
    [InlineData("flop", 50, 0, 0, 5000, 0, 0, 5000, "Bet")]
    [InlineData("pre", 50, 0, 0, 5000, 0, 0, 5000, "Check")] // pre-flop type 1 checks below 70
    // nothing to call and the only other seat all in at the bot's bet: max 0, a bet roll checks
    [InlineData("flop", 50, 200, 0, 5000, 200, 200, 0, "Check")]
    public void A_bot_rolls_its_action_against_its_types_weights(string street, int roll, long bet, long totalBet, long total,
        long highest, long otherBet, long otherTotal, string action)
    {
        SitDown(100, (0, otherTotal), (1, total));
        Seat[0].bet = otherBet;
        Seat[0].allInFlag = otherTotal == 0;
        Seat[1].bet = bet;
        Seat[1].totalBet = totalBet + bet;
        Seat[1].type = PokerPlayerDefs.ID_PLAYER_TYPE_1;
        Data.highestPlayersBet = highest;
        Game.actualGameState = street == "pre" ? PokerDefs.State.PreFlop : PokerDefs.State.Flop;
        ScriptRolls((100, roll));
        Assert.Equal(Enum.Parse<PokerDefs.DirectAction>(action), Game.ChooseBotAction(1).Action);
    }
}
