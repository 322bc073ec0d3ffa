using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Bench;

/// <summary>Whole blackjack rounds of the pure rules: two you seats and a bot against the dealer from a 6-deck shoe, no frames, no pictures.</summary>
[MemoryDiagnoser]
public class BlackjackBenchmark
{
    private BlackjackTable table = null!;

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        Rand.InitState(17);
        var data = new PlayerManager.BlackjackPlayerData { numberOfPlayers = 3 };
        data.playerYouActive[0] = data.playerYouActive[1] = true;
        data.playerBotActive[2] = true;
        var shoe = new BlackjackShoe(6);
        shoe.Populate(0, 0, 0, 0.75f);
        table = new BlackjackTable(data, shoe);
        table.YouPlay = hand => hand.CardSum < 17 ? BlackjackMove.Hit : BlackjackMove.Stand;
        table.StartNewGame();
    }

    /// <summary>Bets, the deal, insurance, naturals, every seat's play, the dealer's draw, the settlement and the clean-up.</summary>
    [Benchmark(OperationsPerInvoke = 1000)]
    public long PureRulesRounds()
    {
        var data = table.Data;
        for (int round = 0; round < 1000; round++)
        {
            data.money = 1_000_000;
            data.playerBotTotal[2] = 1_000_000;
            table.PlaceBet(0, 100);
            table.PlaceBet(1, 250);
            table.Ready();
        }
        return data.money;
    }
}
