using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

/// <summary>
/// The classic strategies on the roulette table: the menu layer that hosts them, the runner that plays a
/// chosen strategy spin by spin (its state lives in the saved roulette record, so a run survives a
/// restart), its chip placement, its panel and its run controls. This object is the menu's root: the
/// table shows it to open the menu or to resume a run, and it stays up, content hidden, while a run goes on.
/// </summary>
public partial class StrategiesController : Behaviour
{
    // ---- scene references ------------------------------------------------------------------

    /// <summary>The table object, carrying the table controller, the layout script and the scene menu.</summary>
    public GameObject? game;
    public RouletteController? scriptRouletteController;
    public LayoutScript? layoutScript;
    public MenuController? menuController;
    public RouletteHelper? m_RouletteHelper;
    public RouletteTimer? m_Timer;

    /// <summary>The menu's cards and labels; hidden while a run goes on.</summary>
    public GameObject? strategiesContent;
    /// <summary>Covers the betting layout while the menu or a run is up.</summary>
    public GameObject? strategiesOverlayLayout;

    // ---- menu state ------------------------------------------------------------------------

    /// <summary>The opening has finished; the close button works only then.</summary>
    public bool flagEnabledUpdate;
    public bool openStrategiesMenuWithoutDelay;
    /// <summary>The cards' sliders react only while the menu is open.</summary>
    public static bool enabledSliders;

    private const float k_ContentMoveDuration = 0.25f;
    private readonly SequenceSlot m_Menu = new();

    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;

    /// <summary>The player's funds as the strategies count them: chips in hand plus chips on the table.</summary>
    private static long Funds => Pm.Data.total + Rd.bet;

    protected override void Awake()
    {
        if (game != null)
        {
            scriptRouletteController ??= game.GetComponent<RouletteController>();
            layoutScript ??= game.GetComponent<LayoutScript>();
            menuController ??= game.GetComponent<MenuController>();
        }
        InitBubbleStopStrategy();
        InitBubbleInfo();
        HideAutospinMenuAtOnce();
        SetActive(strategyOverlay, false);
        SetActive(contentStrategy, false);
        SetActive(tempFlag, false);
    }

    // Sequences end with the object; what they were in the middle of starts afresh next time.
    protected override void OnDisable()
    {
        m_ReturningToMenu = false;
        m_ChipsPlaced = false;
    }

    protected override void Update()
    {
        // Holding the spin button for a moment opens the autospin menu.
        float dt = Time.DeltaTime;
        if (strategiesContent != null && strategiesContent.ActiveSelf)
        {
            UpdateLongpress(dt);
            WriteTotal();
        }
        if (autospinMenuDelayCounter > 0f)
        {
            autospinMenuDelayCounter -= dt;
            if (autospinMenuDelayCounter <= 0f)
            {
                autospinMenuDelayCounter = 0f;
                autospinReleasedBtnSpinCounter = k_ReleasedBtnSpinDuration;
                ShowAutospinMenu();
            }
        }
        if (autospinReleasedBtnSpinCounter > 0f) autospinReleasedBtnSpinCounter = MathF.Max(0f, autospinReleasedBtnSpinCounter - dt);
    }

    // ---- the menu layer --------------------------------------------------------------------

    /// <summary>Opens the menu over the table: overlay on, bubbles closed, content shown; the close button works once it has flown in.</summary>
    public void OpenStrategiesMenu()
    {
        flagEnabledUpdate = false;
        m_Menu.Start(this, Opening());
    }

    private IEnumerator Opening()
    {
        startingCenteredStrategyId = -1;
        centeredStrategyId = 0;
        if (contentGroup != null) contentGroup.Alpha = 0f;
        ActivateOverlay(true);
        menuController?.SetMainControlsOverrideSorting(false);
        SetActive(strategiesContent, true);
        SetDefaultStrategyItemsPosX();
        InitBubbleStopStrategy();
        InitBubbleInfo();
        InitBubbleSequencePreview();
        if (Rd.selectedStrategy < 0)
        {
            Rd.selectedStrategy = 0;
            Pm.SaveData();
        }
        if (activeAutospinRunning)
        {
            activeAutospinRunning = false;
            SaveAutospinParam();
        }
        PrepareCards(RouletteController.strategyFirstOpenInSession);
        RouletteController.strategyFirstOpenInSession = false;
        SetCloseDetailStrategyItem();
        showedDetail = false;
        disabledNextStrategy = false;
        pausedAutospin = false;
        openStrategiesMenuWithoutDelay = false;
        WriteTotal();

        // The intro: every card narrow and dimmed, the row on the card last centred (the first time two
        // spacings right of card 0, from where it slides onto card 0 in silence).
        foreach (var card in scriptStrategyItemController)
        {
            card.IntroCloseDetail();
            card.ResetFocus();
            card.ShowOverlay();
            if (card.group != null) card.group.Alpha = 0.6f;
        }
        enabledSliders = true;
        int last = RouletteController.lastCenteredStrategy;
        bool first = last < 0 || last >= TOTAL_STRATEGIES;
        if (scrollRectContent != null)
        {
            float x = first ? 2f * (defaultContentLocalPosX[1] - defaultContentLocalPosX[0]) : -defaultContentLocalPosX[last];
            scrollRectContent.AnchoredPosition = new System.Numerics.Vector2(x, scrollRectContent.AnchoredPosition.Y);
        }
        centeredStrategyId = first ? 0 : last;
        SetAllStrategyItems();
        if (!first)
        {
            var card = scriptStrategyItemController[last];
            card.SelectStrategy();
            card.ForcedFocusOn();
            card.HideOverlay();
            card.SetHandle(true);
            if (card.group != null) card.group.Alpha = 1f;
            if (RouletteController.lastCenteredStrategyDetail) card.OpenDetail(true);
        }

        // The content flies in from the strategies button.
        var content = strategiesContent!.Transform;
        if (pivot != null) content.Position = new System.Numerics.Vector3(pivot.Position.X, pivot.Position.Y, 0f);
        content.LocalScale = System.Numerics.Vector3.Zero;
        PlaySoundDialogOpen();
        content.MoveTo(System.Numerics.Vector3.Zero, k_ContentMoveDuration);
        content.ScaleTo(1f, k_ContentMoveDuration);
        contentGroup?.FadeTo(1f, k_ContentMoveDuration);
        yield return new WaitForSeconds(k_ContentMoveDuration);

        if (first)
        {
            disabledIntroSounds = true;
            yield return new WaitForSeconds(0.05f);
            RouletteController.lastCenteredStrategy = 0;
            centeredStrategyId = -1;
            PressedNavigationItem(0);
        }
        flagEnabledUpdate = true;
        yield return null;
        while (disabledNextStrategy || m_RowTween.IsActive) yield return null;
        Debug.Log($"STRATEGIES> open: {ControlsLine()}");
    }

    // Where the menu's controls are drawn, in window pixels, for tools that drive the real window: one builder,
    // written anew for each line.
    private readonly System.Text.StringBuilder m_ControlsLine = new();

    internal System.Text.StringBuilder ControlsLine()
    {
        var sb = m_ControlsLine.Clear();
        void Add(string name, Transform? t, int index = -1)
        {
            if (t == null || !t.GameObject.ActiveInHierarchy) return;
            sb.Append(name);
            if (index >= 0) sb.Append(index);
            ScreenPoint.AppendTo(sb.Append(" at "), t).Append("; ");
        }
        var root = strategiesContent?.Transform;
        Add("ArrowLeft", root?.FindDeep("ArrowLeft"));
        Add("ArrowRight", root?.FindDeep("ArrowRight"));
        for (int i = 0; i < labelNavigationItemsActive.Length; i++) Add("Dot", labelNavigationItemsActive[i]?.Transform.Parent, i);
        Add("BtnX", root?.FindDeep("BtnX"));
        if (centeredStrategyId >= 0 && centeredStrategyId < scriptStrategyItemController.Length)
        {
            var card = scriptStrategyItemController[centeredStrategyId];
            Add("Slider1", card.slider1?.Transform);
            Add("Slider2", card.slider2?.Transform);
            Add("BtnDetail", card.Transform.FindDeep("BtnDetail"));
            Add("BtnSpin", card.Transform.FindDeep("BtnSpin"));
        }
        if (sb.Length >= 2) sb.Length -= 2; // the last "; "
        return sb;
    }

    private long m_ShownTotal = long.MinValue;

    // The funds at the top of the menu, rewritten only when they change.
    private void WriteTotal()
    {
        long funds = Funds;
        if (totalValueText == null || funds == m_ShownTotal) return;
        m_ShownTotal = funds;
        Format.ShowMoney(totalValueText, funds);
    }

    /// <summary>Stops the sliders; with <paramref name="completely"/> the content leaves and the menu closes. Nothing while the menu is not up.</summary>
    public void CloseStrategiesMenu(bool completely, bool sound)
    {
        if (!GameObject.ActiveInHierarchy) return;
        enabledSliders = false;
        if (completely) HideStrategiesContent(false, sound);
    }

    /// <summary>
    /// The content shrinks away. With <paramref name="showOverlay"/> the overlay and this object stay up
    /// (a run needs them); without, the menu closes.
    /// </summary>
    public void HideStrategiesContent(bool showOverlay, bool sound)
    {
        if (!GameObject.ActiveInHierarchy) return;
        m_Menu.Start(this, Hiding(showOverlay, sound));
    }

    private IEnumerator Hiding(bool showOverlay, bool sound)
    {
        if (sound) PlaySoundDialogClose();
        foreach (var card in scriptStrategyItemController) card.ForcedHideHelp();
        if (strategiesContent != null && strategiesContent.ActiveSelf)
        {
            var content = strategiesContent.Transform;
            var to = pivot != null ? new System.Numerics.Vector3(pivot.Position.X, pivot.Position.Y, 0f) : System.Numerics.Vector3.Zero;
            content.MoveTo(to, k_ContentMoveDuration);
            content.ScaleTo(0f, k_ContentMoveDuration);
            contentGroup?.FadeTo(0f, k_ContentMoveDuration);
            yield return new WaitForSeconds(k_ContentMoveDuration);
        }
        if (contentGroup != null) contentGroup.Alpha = 0f;
        SetActive(strategiesContent, false);
        ActivateOverlay(showOverlay);
        scriptRouletteController?.CloseDialogStrategies();
        menuController?.SetMainControlsOverrideSorting(true);
        Debug.Log(showOverlay ? "STRATEGIES> hidden for a run" : "STRATEGIES> closed");
        if (showOverlay) yield break;
        GameObject.SetActive(false);
    }

    public void ActivateOverlay(bool activate) => SetActive(strategiesOverlayLayout, activate);

    /// <summary>The close button and the back key: only once the menu has opened.</summary>
    public void PressedBtnX()
    {
        if (flagEnabledUpdate && !disabledNextStrategy) CloseStrategiesMenu(true, true);
    }

    /// <summary>Closes at once for the scene menu.</summary>
    public void ForcedClose()
    {
        disabledNextStrategy = false;
        flagEnabledUpdate = true;
        CloseStrategiesMenu(true, true);
    }

    /// <summary>
    /// A tap on the full overlay (and every spin request): closes the first open of the autospin menu, the
    /// end bubble (as OK), the stop-earnings bubble and the stop bubble (as no). Ignored while a run is ending.
    /// </summary>
    public void PressedOverlayFull()
    {
        if (RouletteController.strategyEndFlag || disabledNextStrategy) return;
        if (showedSequencePreviewHint) PressedSequencePreviewHint();
        else if (autospinMenu != null && autospinMenu.ActiveSelf) HideAutospinMenu(true);
        else if (openedBubbleInfo) PressedBtnOk();
        else if (openedBubbleInfo2) CloseBubbleInfo2();
        else if (openedBubbleStopStrategy) PressedConfirmationStopStrategy(false);
    }

    // ---- helpers ---------------------------------------------------------------------------

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }

    private static void SetActive(GameObject[] objects, bool active)
    {
        foreach (var go in objects) SetActive(go, active);
    }

    private static bool AnyActive(GameObject[] objects)
    {
        foreach (var go in objects)
            if (go != null && go.ActiveSelf) return true;
        return false;
    }

    private static void SetAlpha(GameObject[] objects, float alpha)
    {
        foreach (var go in objects)
            if (go != null && go.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text of a key in the current language (the key itself when the table lacks it).</summary>
    private static string Text(string key) => Localization.Get(key, logMissing: true) ?? key;

    private static string StrategyName(int id) => id >= 0 && id < TOTAL_STRATEGIES ? Text(STRATEGY_NAME_KEY[id]) : "";

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        enabledSliders = false;
        openDetailStrategyItem = false;
        openDetailStrategyItemId = -1;
    }
}
