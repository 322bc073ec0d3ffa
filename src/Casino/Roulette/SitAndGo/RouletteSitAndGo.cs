/*
 * Connects the buttons once in Awake; after that, state changes only when something calls in. Zone
 * entry and exit write the selected zone's ID, and SetBackButton switches and dims the back
 * button. The seat collections are static, so instances share them and they outlive any single
 * table until ResetStatics empties them.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The controller of the seat-based roulette table, which the live table does not open: it wires its seven
/// buttons to handlers that do nothing and keeps its seat collections empty. The card-strategy runner is hosted
/// by it and reads <see cref="WaitingForStrategySet"/>. Nothing in the game reaches it: its tests drive it directly.
/// </summary>
public class RouletteSitAndGo : Behaviour
{
    public int m_NumberOfAIClients = 3;
    public BotNames? m_BotNames;
    public CanvasGroup? m_TopCanvasGroup, m_BottomCanvasGroup, m_TableCanvasGroup, m_WheelCanvasGroup;
    public RectTransform? m_ClientsParent;
    public Image? mainBg;
    public Color[] tableBgColor = Array.Empty<Color>();
    public RectTransform? m_Tutorial, m_RouletteWheelSounds;
    public RouletteAvatarDisplay? m_ProfileDisplayTemplate;
    public UIButton? m_UndoBetButton, m_RepeatBetButton, m_ClearBetButton, m_DoubleBetButton, m_StatisticsButton, m_StrategiesButton, m_BackButton;

    public static RouletteClient? s_LocalClient;
    public static readonly List<RouletteClient> s_AIClients = new();
    /// <summary>
    /// Keys compare through RouletteClient.Equals, by kind and id rather than by reference, so two
    /// seats of one kind must not share an id in either lookup.
    /// </summary>
    public static readonly Dictionary<RouletteClient, RouletteBot> s_BotLookup = new();
    public static readonly Dictionary<RouletteClient, RouletteAvatarDisplay> s_ProfileDisplayLookup = new();

    public const string k_LocalClientName = "LocalPlayer";
    public const string k_AIClientName = "AIPlayer";

    /// <summary>
    /// Holds the ID of the zone entered last, until an exit clears it.
    /// </summary>
    public string m_SelectedZoneID = "";
    public bool m_StatisticsFlag, m_StrategiesFlag, m_SpinningFlag, m_WaitingForStrategySet;
    public int m_DebugNumber = -1;

    public RouletteClient? LocalClient => s_LocalClient;
    /// <summary>
    /// Mirrors the field, which neither strategy handler below touches; a change has to come from
    /// whoever holds this component.
    /// </summary>
    public bool WaitingForStrategySet => m_WaitingForStrategySet;

    protected override void Awake()
    {
        // The frame rate is a setting of the whole application, so it stays in force after this
        // table is gone.
        Time.TargetFrameRate = 60;
        m_UndoBetButton?.OnClick.AddListener(HandleUndoBetButtonClick);
        m_ClearBetButton?.OnClick.AddListener(HandleClearBetButtonClick);
        m_DoubleBetButton?.OnClick.AddListener(HandleDoubleBetButtonClick);
        m_RepeatBetButton?.OnClick.AddListener(HandleRepeatBetButtonClick);
        m_StatisticsButton?.OnClick.AddListener(HandleStatisticsButtonClick);
        m_StrategiesButton?.OnClick.AddListener(HandleStrategiesButtonClick);
        m_BackButton?.OnClick.AddListener(HandleBackButtonClick);
    }

    public void HandleUndoBetButtonClick() { }
    public void HandleClearBetButtonClick() { }
    public void HandleDoubleBetButtonClick() { }
    public void HandleRepeatBetButtonClick() { }
    public void HandleStatisticsButtonClick() { }
    public void HandleStrategiesButtonClick() { }
    public void HandleBackButtonClick() { }

    public void HandleOnResolveLosingBets(int number) { }
    public void HandleOnStrategyReset() { }
    public void HandleOnStrategySet(RouletteStrategyData data, RouletteStrategyData.RuntimeData runtimeData) { }
    public void HandleOnTotalChanged(long total) { }
    /// <summary>
    /// Takes three arguments, so it cannot be attached to ClientsManager.OnBetUpdated, whose
    /// listeners take a seat and the new value.
    /// </summary>
    public void HandleOnBetUpdated(CasinoGameClient client, long previousValue, long newValue) { }
    public void HandleOnWarningStarted() { }
    public void HandleOnResolved(int number) { }
    public void HandleOnSpinned(int number) { }
    public void HandleOnZoneClicked(RoulettePlacementZone zone) { }
    public void HandleOnScreenClose() { }
    public void HandleOnScreenOpen() { }
    public void HandleOnTimerFinished() { }
    public void HandleOnBackFromWheel() { }
    public void ForcedClose() { }
    public void HandleOnRedirected() { }

    public void HandleOnZoneEntered(RoulettePlacementZone zone) => m_SelectedZoneID = zone.ID;

    /// <summary>
    /// Clears the selection without comparing IDs, so when moving between zones the old zone's exit
    /// has to arrive before the new zone's entry.
    /// </summary>
    public void HandleOnZoneExited(RoulettePlacementZone zone) => m_SelectedZoneID = "";

    public void DisableSpinningFlag() => m_SpinningFlag = false;

    /// <summary>
    /// Does nothing without a back button. The CanvasGroup is optional: with none, the button is
    /// still switched but its opacity stays as it was.
    /// </summary>
    public void SetBackButton(bool active)
    {
        if (m_BackButton == null) return;
        if (active) m_BackButton.Enable(); else m_BackButton.Disable();
        var group = m_BackButton.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = active ? 1f : 0.5f;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        s_LocalClient = null;
        // The collections are readonly and emptied in place, so code that already holds a
        // reference to one sees it empty too.
        s_AIClients.Clear();
        s_BotLookup.Clear();
        s_ProfileDisplayLookup.Clear();
    }
}
