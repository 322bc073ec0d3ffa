using Casino.Tests.Roulette;
using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.RouletteStrategies;

/// <summary>The roulette scene with the strategies' layer up, and a strategy set up on its card.</summary>
public sealed class StrategyTable : IDisposable
{
    public RouletteTable Table { get; }

    public StrategyTable(int seed = 11, Action<PlayerManager>? setUp = null)
    {
        RouletteController.strategyEndFlag = false;
        Table = new RouletteTable(seed, american: false, setUp: setUp);
        Table.Seconds(0.5f);
    }

    public PlayerManager Pm => Table.Pm;
    public PlayerManager.RoulettePlayerData Rd => Table.Pm.RouletteData;
    public GameObject Root => Table.Controller.strategies!;
    public StrategiesController S => Root.GetComponent<StrategiesController>()!;
    public long Funds => Pm.Data.total + Rd.bet;

    /// <summary>The mouse, through the real event system.</summary>
    public PointerDriver Pointer => m_Pointer ??= new(EngineRuntime.Current, (HeadlessPlatform)EngineRuntime.Current.Platform);
    private PointerDriver? m_Pointer;

    /// <summary>Clicks an element of the strategies' canvas by its path below it ("Panel/BtnSpin").</summary>
    public void Click(string path) => Pointer.Click("Strategies/StrategiesCanvas/" + path);

    /// <summary>The table's strategies button: the layer comes up and the menu opens.</summary>
    public StrategiesController OpenMenu()
    {
        Root.SetActive(true);
        S.OpenStrategiesMenu();
        Table.Seconds(0.3f);
        return S;
    }

    /// <summary>A returning player (the table keeps the record) holding <paramref name="total"/> chips.</summary>
    public static void Chips(PlayerManager pm, long total)
    {
        pm.Data.selectedAvatar = 0;
        pm.Data.total = total;
    }

    /// <summary>What the strategy card saves: the starting bet, the spins or the sequence length, the variant.</summary>
    public static void Card(PlayerManager.RoulettePlayerData rd, int id, long bet, int spinsOrLength, int variant = 0)
    {
        rd.strategyActualBet[id] = bet;
        rd.strategyMinBet[id] = bet;
        rd.strategyRoundsCount[id] = spinsOrLength;
        rd.strategyVariant[id] = variant;
        rd.strategySequenceLength_Fibonacci = rd.strategySequenceLength_Labouchere = rd.strategySequenceLength_ReverseLabouchere = spinsOrLength;
    }

    public void Card(int id, long bet, int spinsOrLength, int variant = 0) => Card(Rd, id, bet, spinsOrLength, variant);

    /// <summary>The run's chips for the next spin lie on the table and nothing is moving.</summary>
    public bool ChipsPlaced(long stake)
        => Rd.bet == stake && !RouletteHelper.IsBusy() && RouletteController.currentGameState == RouletteController.GameState.Idle;

    /// <summary>Steps until this spin's chips are down, then presses the panel's spin button and waits for the spin to start.</summary>
    public void PlaceAndSpin()
    {
        Table.Until(() => ChipsPlaced(Rd.selectedStrategyActualBet) && Rd.strategyActive, 60);
        Table.Seconds(1.2f);
        Click("Panel/BtnSpin");
        Table.Until(() => RouletteController.startedSpin, 5);
    }

    /// <summary>Steps until the round now spinning has been paid.</summary>
    public void UntilPaid()
    {
        int resolved = Table.Resolved;
        Table.Until(() => Table.Resolved > resolved, 60);
        Table.Frame();
    }

    public void Dispose()
    {
        Table.Dispose();
        RouletteController.strategyEndFlag = false;
        RouletteController.lastCenteredStrategy = -1;
    }
}
