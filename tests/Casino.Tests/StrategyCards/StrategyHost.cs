using Casino.Tests.Roulette;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using Vornak.Casino.Scenes;
using StrategiesScreen = Vornak.Casino.RouletteStrategies;

namespace Casino.Tests.StrategyCards;

/// <summary>
/// The real roulette table with the seat-based host, the strategy runner on the table's bet engine and the
/// strategies screen over it, as a host table would set them up. The countdown is stopped, so the test spins.
/// </summary>
public sealed class StrategyHost : IDisposable
{
    public RouletteTable T { get; }
    public RouletteSitAndGo Host { get; }
    public RouletteStrategyController Runner { get; }
    public StrategiesScreen Screen { get; }
    public RouletteStrategyCardDrawer Drawer => Screen.m_Drawer!;
    public GameObject DefaultControls { get; }
    public int Closed { get; private set; }

    public StrategyHost(int seed = 7, bool american = false, Action<PlayerManager>? setUp = null, bool art = false, bool openScreen = true)
    {
        T = new RouletteTable(seed, american, 60, setUp, art);
        T.Seconds(0.5f);
        T.Timer.StopTimer();
        T.Seats.ClearPendingBots();
        Host = new GameObject("SitAndGo").AddComponent<RouletteSitAndGo>();
        DefaultControls = GameObject.Find("ControlsDown")!;
        var built = StrategyCardsObjects.Build(T.Helper, Host, DefaultControls, RouletteStrategyData.All);
        Runner = built.Runner;
        Screen = built.Screen;
        Runner.Initialize(ClientsManager.s_LocalClient, ClientsManager.k_MaxBet);
        Screen.Initialize(american ? RouletteGameData.TableLayout.American : RouletteGameData.TableLayout.European,
            ClientsManager.k_MinBet, ClientsManager.k_MaxBet, Color.White, T.Pm.Data.total, 0);
        StrategiesScreen.OnStrategiesClosed += OnClosed;
        if (!openScreen) Screen.GameObject.SetActive(false);
        T.Frame();
    }

    private void OnClosed()
    {
        Closed++;
        Screen.GameObject.SetActive(false);
    }

    public static RouletteStrategyData Data(RouletteStrategyData.StrategyNameID id) => RouletteStrategyData.All.Single(d => d.m_NameID == id);

    public static RouletteStrategyData.RuntimeData Record(RouletteStrategyData data, long bet, int count, int variant = 0)
        => data.m_UsesSequence ? new(data.m_Variants[variant].GetPlacementZones(), bet, int.MaxValue, count) : new(data.m_Variants[variant].GetPlacementZones(), bet, count, 0);

    public long Funds => T.Pm.Data.total;

    /// <summary>The runner's next spin, then the table's spin, until the spin is paid and the table takes bets again.</summary>
    public void PlaySpin()
    {
        int resolved = T.Resolved;
        Runner.Spin();
        T.Frame();
        T.Helper.PressedSpin();
        T.Until(() => T.Resolved > resolved, 90);
        // A broke simulated player would be replaced by a newcomer with chips of his own: keep the seats.
        T.Seats.StopAllCoroutines();
        T.Until(() => !RouletteController.startedSpin, 5);
        T.Timer.StopTimer();
        T.Seats.ClearPendingBots();
        T.Seconds(0.3f);
    }

    public T2? Popup<T2>() where T2 : RoulettePopup
        => Runner.Transform.Children.Select(c => c.GetComponent<T2>()).FirstOrDefault(p => p != null && p.GameObject.ActiveSelf);

    public void Dispose()
    {
        StrategiesScreen.OnStrategiesClosed -= OnClosed;
        T.Dispose();
    }
}
