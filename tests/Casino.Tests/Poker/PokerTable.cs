using Engine;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>A poker table of five seats on a headless runtime, wired as the table's scene wires it, with a fresh record.</summary>
public abstract class PokerTable : PokerTable<GameControllerPoker>;

/// <summary>The table with a controller of the test's own kind (one that watches what the rules do).</summary>
public abstract class PokerTable<TGame> : CasinoTest where TGame : GameControllerPoker
{
    protected readonly PlayerManager Manager;
    protected readonly TGame Game;
    protected readonly PlayersControllerScript Seats;
    protected readonly CardsControllerScript Cards;
    protected readonly PlayerScript[] Seat;

    protected PokerTable()
    {
        Manager = CreatePlayerManager();
        var table = new GameObject("Table");
        var seatObjects = new GameObject[5];
        Seat = new PlayerScript[5];
        for (int i = 0; i < 5; i++)
        {
            seatObjects[i] = new GameObject("Player" + i);
            Seat[i] = seatObjects[i].AddComponent<PlayerScript>();
        }
        Seats = table.AddComponent<PlayersControllerScript>();
        Seats.players = seatObjects;
        Seats.scriptPlayer = Seat;
        Cards = table.AddComponent<CardsControllerScript>();
        Game = table.AddComponent<TGame>();
        Seats.scriptGameController = Game;
        Seats.scriptCards = Cards;
        Cards.scriptPlayers = Seats;
        Cards.scriptGameController = Game;
        Game.scriptPlayers = Seats;
        Game.scriptCards = Cards;
        Data.tutorial = false;
    }

    protected PlayerManager.PokerPlayerData Data => Manager.PokerData;

    /// <summary>The table loads the seats' conditions table into statics; later tests find them as before.</summary>
    private readonly Avatars.ConditionTablesSnapshot savedConditions = new();

    public override void Dispose()
    {
        savedConditions.Restore();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Seats these seats in the hand with these stacks (others empty and hidden), the button on the first.</summary>
    protected void SitDown(long bigBlind, params (int Seat, long Total)[] seats)
    {
        Data.bigBlindValue = bigBlind;
        Data.savedGame = true;
        for (int i = 0; i < 5; i++)
        {
            Data.actualPlayingPlayers[i] = false;
            Seats.players[i].SetActive(false);
            Seat[i].total = 0;
            Seat[i].bet = 0;
            Seat[i].totalBet = 0;
            Seat[i].id = i;
        }
        foreach (var (seat, total) in seats)
        {
            Data.actualPlayingPlayers[seat] = true;
            Seats.players[seat].SetActive(true);
            Seat[seat].total = total;
            Data.playersTotal[seat] = total;
        }
        Data.actualTotalPlayers = seats.Length;
        FreshPots();
    }

    /// <summary>Starts a fresh pot record as a new table makes it.</summary>
    protected void FreshPots()
    {
        bool saved = Data.savedGame;
        Data.savedGame = false;
        Game.InitPot();
        Data.savedGame = saved;
    }

    /// <summary>Lays a deck whose next cards are these, first dealt first; the rest follow in id order.</summary>
    protected void StackDeck(params string[] cards)
    {
        var ids = cards.Select(PokerCards.Id).ToList();
        ids.AddRange(Enumerable.Range(0, 52).Where(c => !ids.Contains(c)));
        for (int k = 0; k < 52; k++) Data.cardsOrder[51 - k] = ids[k];
        Data.actualCard = 0;
    }

    protected long ChipsOnTable() => Seat.Sum(s => s.total) + Seat.Sum(s => s.bet) + Data.actualPots.Sum();

    /// <summary>Seeds the shared random source so that its next integer rolls, each in [0, Max), give these values.</summary>
    protected static void ScriptRolls(params (int Max, int Value)[] rolls)
    {
        for (int seed = 0; ; seed++)
        {
            var g = new RandomGenerator(seed);
            if (rolls.All(r => g.Range(0, r.Max) == r.Value))
            {
                Rand.InitState(seed);
                return;
            }
        }
    }
}
