/*
 * Puts the strategy cards over a loaded roulette table and brings them to one chosen view. Arm
 * creates an object that outlives scene loads, and its Update polls until the table and the local
 * client exist, then builds host, runner and screen once. The card views leave the screen open,
 * while the run views go through Run, which hides it and hands the runner a strategy with a fresh
 * record.
 */
using Engine;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using StrategyNameID = Vornak.Casino.RouletteStrategyData.StrategyNameID;

namespace Vornak.Casino.Scenes;

/// <summary>
/// A developer's look at the strategy cards in the real window (the desktop's <c>--strategy-cards VIEW</c>, listed
/// nowhere a player sees): once the table has loaded, the seat-based host, the runner and the strategies screen are
/// put over it and brought to one view: "screen" (a flat card), "sequence" (a sequence card), "help", "flat-run",
/// "sequence-run" or "end".
/// </summary>
public sealed class StrategyCardsPreview : Behaviour
{
    /// <summary>The views <c>--strategy-cards</c> can show.</summary>
    public static readonly IReadOnlyList<string> Views = ["screen", "sequence", "help", "flat-run", "sequence-run", "end"];

    public string m_View = "screen";
    /// <summary>
    /// Grows only in frames where both the table and the local client exist, so loading time
    /// doesn't count towards the delay.
    /// </summary>
    private float m_Waited;
    private StrategyCardsObjects.Built? m_Built;

    public static void Arm(string view)
    {
        var go = new GameObject("StrategyCardsPreview");
        DontDestroyOnLoad(go);
        go.AddComponent<StrategyCardsPreview>().m_View = view;
    }

    protected override void Update()
    {
        // A set m_Built ends the polling, so the build happens once.
        if (m_Built != null || RouletteHelper.Instance is not { } game || ClientsManager.s_LocalClient == null) return;
        m_Waited += Time.DeltaTime;
        if (m_Waited < 1.5f) return;
        game.m_Tutorial?.SetActive(false);
        GameObject.Find("Timer")?.GetComponent<RouletteTimer>()?.StopTimer();
        var host = new GameObject("SitAndGo").AddComponent<RouletteSitAndGo>();
        var controls = GameObject.Find("ControlsDown");
        m_Built = StrategyCardsObjects.Build(game, host, controls, RouletteStrategyData.All);
        m_Built.Runner.Initialize(ClientsManager.s_LocalClient, ClientsManager.k_MaxBet);
        bool american = The.PlayerManager.RouletteData.americanRoulette;
        m_Built.Screen.Initialize(american ? RouletteGameData.TableLayout.American : RouletteGameData.TableLayout.European,
            ClientsManager.k_MinBet, ClientsManager.k_MaxBet, Color.White, The.PlayerManager.Data.total, 0);
        RouletteStrategies.OnStrategiesClosed += () => m_Built.Screen.GameObject.SetActive(false);
        RouletteStrategyController.CurrentScrolledStrategy = m_View == "sequence" ? 5 : 4;
        // "screen" and "sequence" have no case, nor does an unknown name: the screen just stays
        // open at the card chosen above.
        switch (m_View)
        {
            case "help": Invoke(nameof(Help), 0.5f); break;
            case "flat-run": Run(StrategyNameID.TheMartingale, 10, 10, false); break;
            case "sequence-run": Run(StrategyNameID.TheLabouchere, 10, 5, false); break;
            case "end": Run(StrategyNameID.TheMartingale, 10, 1, true); break;
        }
    }

    /// <summary>
    /// Reached by name through Invoke, half a second after the build; does nothing if the drawer or
    /// its centre card is missing.
    /// </summary>
    public void Help() => m_Built?.Screen.m_Drawer?.m_CardCenter?.SwitchHelp();

    private void Run(StrategyNameID id, long bet, int count, bool end)
    {
        // The id must be in All and its strategy needs at least one variant, as neither is
        // checked.
        var data = RouletteStrategyData.All.Find(d => d.m_NameID == id)!;
        var zones = data.m_Variants[0].GetPlacementZones();
        // The count lands in a different argument by kind: Labouchere with 5 passes int.MaxValue,
        // 5, while Martingale with 10 passes 10, 0.
        var record = data.m_UsesSequence ? new RouletteStrategyData.RuntimeData(zones, bet, int.MaxValue, count) : new RouletteStrategyData.RuntimeData(zones, bet, count, 0);
        m_Built!.Screen.GameObject.SetActive(false);
        m_Built.Runner.SetStrategy(data, record);
        // Applies one loss to the record before the refresh below draws it.
        if (data.System is RouletteStrategyLabouchere) data.System.OnLose(null, null, data, record);
        m_Built.Runner.RefreshDisplay(true);
        if (!end) return;
        // The record must look finished before the handler is called by hand, since no real spin
        // resolves here.
        record.SpinsLeft = 0;
        record.Earnings = 10;
        m_Built.Runner.HandleOnResolved();
    }
}
