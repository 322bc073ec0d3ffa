using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>A rules-only table: a fresh record with the seats given as letters ("Y" you, "B" bot, "-" empty) and a seeded 6-deck shoe; the tutorial round only when asked.</summary>
public sealed class BlackjackRig
{
    public readonly BlackjackTable Table;
    public readonly Queue<BlackjackMove> Moves = new();
    public readonly List<(int Seat, bool Right, Results Result, string Label)> Settled = new();
    public int InsuranceQuestions;

    public BlackjackRig(string seats, long money = 5000, long botTotal = 1000, int decks = 6, int seed = 7, bool tutorial = false)
    {
        Rand.InitState(seed);
        var data = new PlayerManager.BlackjackPlayerData { money = money, numberOfPlayers = 0, tutorial = tutorial };
        for (int i = 0; i < seats.Length; i++)
        {
            data.playerYouActive[i] = seats[i] == 'Y';
            data.playerBotActive[i] = seats[i] == 'B';
            if (seats[i] == 'B') data.playerBotTotal[i] = botTotal;
            if (seats[i] != '-') data.numberOfPlayers++;
        }
        var shoe = new BlackjackShoe(decks);
        shoe.Populate(0, 0, 0, 0.75f);
        Table = new BlackjackTable(data, shoe);
        Table.YouPlay = _ => Moves.Count > 0 ? Moves.Dequeue() : BlackjackMove.Stand;
        Table.YouInsure = _ =>
        {
            InsuranceQuestions++;
            return Insure;
        };
        Table.HandSettled += (hand, result) => Settled.Add((hand.Seat.Id, hand.IsRight, result, BlackjackTable.ResultLabelOf(hand)));
        Table.StartNewGame();
    }

    public bool Insure;

    public PlayerManager.BlackjackPlayerData Data => Table.Data;

    /// <summary>The next cards dealt get these values (11 an ace, 10 a ten-value card), in the order they are drawn.</summary>
    public BlackjackRig Rig(params int[] values)
    {
        Table.Shoe.PlaceAtBeginning(values);
        return this;
    }

    public BlackjackRig Play(params BlackjackMove[] moves)
    {
        foreach (var m in moves) Moves.Enqueue(m);
        return this;
    }

    /// <summary>Bets on the you seats (in seat order) and plays the round to the next betting.</summary>
    public BlackjackRig Round(params long[] bets)
    {
        int b = 0;
        for (int i = 0; i < 3; i++)
            if (Data.playerYouActive[i]) Table.PlaceBet(i, bets[b++]);
        Table.Ready();
        return this;
    }
}
