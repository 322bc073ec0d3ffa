/*
 * Runs a betting strategy as a small state machine around m_Data and m_RuntimeData, which are set
 * together and cleared together. SetStrategy prepares the system and hooks the table's events;
 * each Spin then places bets through the system, HandleOnWinNumberReceived books the result, and
 * HandleOnResolved decides whether the run goes on. An ended run stays loaded with m_Ended set
 * until ConfirmRepeatStrategy restarts it or ResetStrategy clears it. The static part outlives any
 * instance: it holds the carousel position and the card choices, filled from the cards' static
 * events.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino.Roulette;
using RuntimeData = Vornak.Casino.RouletteStrategyData.RuntimeData;
using StrategyNameID = Vornak.Casino.RouletteStrategyData.StrategyNameID;
using Variant = Vornak.Casino.RouletteStrategyData.Variant;

namespace Vornak.Casino;

/// <summary>
/// Plays one strategy card's run on the seat-based table, spin by spin: the system places the bets, the winning
/// number books the result and moves the stake, and the paid spin either locks the layout for the next one or ends
/// the run with a pop-up. It also remembers, per strategy, what the player last chose on a card.
/// </summary>
public class RouletteStrategyController : Behaviour
{
    public static readonly Color k_HighlightColor = new(0f, 163 / 255f, 192 / 255f, 1f);
    public static readonly Color k_PlainColor = new(125 / 255f, 190 / 255f, 170 / 255f, 1f);

    public RouletteHelper? m_Game;
    public RouletteSitAndGo? m_Controller;
    public GameObject? m_DefaultBottomGUI, m_StrategyBottomGUI;
    public GameObject? m_StrategyInfoSimple, m_StrategyInfoSequence;
    public Text? m_StrategyNameValue, m_StrategySpinsLeftValue;
    public NumberDisplay? m_StrategyCurrentBetValue;
    public Animator? m_StrategySequenceInfoAnimator;
    public Text? m_StrategySequenceNameValue, m_StrategySequenceLengthValue;
    public NumberDisplay? m_StrategySequenceCurrentBetValue;
    public NumberDisplay? m_StrategySequenceElement0Value, m_StrategySequenceElement1Value, m_StrategySequenceElementNMinus1Value, m_StrategySequenceElementNValue;
    public GameObject? m_StrategySequenceStartNode, m_StrategySequenceEndNode, m_StrategySequenceDots;
    public GameObject? m_StrategySequenceLeftArrow, m_StrategySequenceCenterArrow, m_StrategySequenceRightArrow;
    public Button? m_SpinButton, m_StopStrategyButton, m_SequenceStrategyPreviewButton, m_SequenceStrategyInfoButton, m_DimOverlay;
    public RectTransform? m_StrategyEndPopupPivot;
    public RoulettePopupSequenceInfo? m_SequenceInfoPopup;
    public RoulettePopupStrategyStop? m_StrategyStopPopup;
    public RoulettePopupStrategyEnd? m_StrategyEndedPopup;
    public RoulettePopupStrategyRepeat? m_StrategyRepeatPopup;

    public RouletteStrategyData? m_Data;
    /// <summary>
    /// The same object the caller passed in; the betting system and this class both change it
    /// during the run, so its holder sees the live values.
    /// </summary>
    public RuntimeData? m_RuntimeData;
    public RouletteClient? m_Client;
    /// <summary>
    /// Handed to the system's ShouldEnd as the table limit; until Initialize sets it, there is in
    /// effect no limit.
    /// </summary>
    public long m_MaxBet = long.MaxValue;
    public bool m_SequenceStrategyInfoExpanded;
    /// <summary>The run's <c>ShouldEnd</c> held: no spin until the player answers OK, repeat or stop.</summary>
    public bool m_Ended;
    /// <summary>What the seat's stake grew by in this spin's bets (the stakes the table accepted).</summary>
    public long m_PlacedThisSpin;
    /// <summary>This spin's bets are down and its number has not come yet.</summary>
    public bool m_AwaitingNumber;

    /// <summary>
    /// -1000 marks that no position has been stored; RouletteStrategyCardDrawer tests for exactly
    /// this value and writes real indices here.
    /// </summary>
    private static int m_CurrentScrolledStrategy = -1000;
    public static int CurrentScrolledStrategy { get => m_CurrentScrolledStrategy; set => m_CurrentScrolledStrategy = value; }
    public static event Action<RouletteStrategyData, RuntimeData>? OnStrategySet;
    public static event Action? OnStrategyReset;
    public static event Action? OnStrategyRepeat;
    /// <summary>
    /// These four maps are static so that the choices survive the controller and its cards; only
    /// ResetStatics empties them.
    /// </summary>
    private static readonly Dictionary<StrategyNameID, Variant> m_TempCardVariant = new();
    private static readonly Dictionary<StrategyNameID, List<string>> m_TempCardZones = new();
    private static readonly Dictionary<StrategyNameID, float> m_TempCardBetSliderValue = new();
    private static readonly Dictionary<StrategyNameID, float> m_TempCardSpinSliderValue = new();
    /// <summary>
    /// Keeps the table handlers attached at most once. A second attachment would book every winning
    /// number twice.
    /// </summary>
    private bool m_Subscribed;

    public bool IsRunning => m_Data != null;
    public bool IsEnded => m_Ended;

    /// <summary>
    /// The card events stay hooked for the controller's whole life, because a card can start a run
    /// at any time; the table's events are hooked only once a run is accepted.
    /// </summary>
    protected override void Awake()
    {
        RouletteStrategyCard.OnSpinClicked += SetStrategy;
        RouletteStrategyCard.OnVariantChanged += HandleVariantChanged;
        RouletteStrategyCard.OnZonesChanged += HandleZonesChanged;
        RouletteStrategyCard.OnBetSliderChanged += HandleBetSliderChanged;
        RouletteStrategyCard.OnSpinSliderChanged += HandleSpinSliderChanged;
        m_SpinButton?.OnClick.AddListener(Spin);
        m_StopStrategyButton?.OnClick.AddListener(ShowStopPopup);
        m_SequenceStrategyInfoButton?.OnClick.AddListener(ShowSequenceInfoPopup);
        m_SequenceStrategyPreviewButton?.OnClick.AddListener(() => StartCoroutine(ToggleSequenceInfo()));
        m_DimOverlay?.OnClick.AddListener(HandleDimOverlayClick);
    }

    /// <summary>
    /// Takes the handlers off the static card events, which would otherwise still call a destroyed
    /// controller, and off the table's events if a run is in progress.
    /// </summary>
    protected override void OnDestroy()
    {
        RouletteStrategyCard.OnSpinClicked -= SetStrategy;
        RouletteStrategyCard.OnVariantChanged -= HandleVariantChanged;
        RouletteStrategyCard.OnZonesChanged -= HandleZonesChanged;
        RouletteStrategyCard.OnBetSliderChanged -= HandleBetSliderChanged;
        RouletteStrategyCard.OnSpinSliderChanged -= HandleSpinSliderChanged;
        Unsubscribe();
    }

    /// <summary>
    /// Must come before the first spin, because Spin does nothing while m_Client is null.
    /// </summary>
    public void Initialize(RouletteClient? client, long maxBet)
    {
        m_Client = client;
        m_MaxBet = maxBet;
    }

    /// <summary>
    /// Read afresh on each use, so the end checks see the chips as they stand at that moment.
    /// </summary>
    private static long Total => The.PlayerManager.Data.total;

    // ---- runs -------------------------------------------------------------------------------

    public void SetStrategy(RouletteStrategyData? data, RuntimeData? runtimeData)
    {
        // A call without a strategy, a record or a usable system is treated as a request to clear
        // the current run.
        if (data == null || runtimeData == null || data.System == null)
        {
            ResetStrategy();
            return;
        }
        m_Data = data;
        m_RuntimeData = runtimeData;
        m_Ended = false;
        m_PlacedThisSpin = 0;
        m_AwaitingNumber = false;
        // Has to precede Refused: the system object is cached on the strategy and carries state
        // from run to run, and Refused asks it for its sequence length and its end condition.
        data.System.OnCreated(Total, runtimeData);
        if (Refused(data, runtimeData))
        {
            // A refused start leaves no run behind and raises neither OnStrategySet nor
            // OnStrategyReset.
            m_Data = null;
            m_RuntimeData = null;
            ShowDefaultControls();
            return;
        }
        Subscribe();
        RefreshDisplay(true);
        ShowStrategyControls();
        m_Game?.DisableLayoutInput();
        // Raised last, so listeners find the run loaded, the display filled and the layout locked.
        OnStrategySet?.Invoke(data, runtimeData);
    }

    // A sequence that came out empty, or a run that would end before its first spin, does not start.
    private bool Refused(RouletteStrategyData data, RuntimeData record)
    {
        bool empty = data.System is ISequenceSystem seq && seq.SequenceCurrentLength == 0;
        // Uses the same ShouldEnd test that HandleOnResolved applies after each spin, so a run
        // that could not go on is stopped before any chips are placed. Only systems with a
        // sequence can be refused for being empty.
        if (!empty && !data.System!.ShouldEnd(Total, m_MaxBet, record)) return false;
        Debug.LogWarning($"STRATEGIES> {data.m_NameID} refused: the chips or the table's maximum do not cover it");
        return true;
    }

    public void ResetStrategy()
    {
        // Dropping the waiting flag along with the run means a number still to come cannot block
        // Spin in the next run. m_PlacedThisSpin may keep a value here, because SetStrategy zeroes
        // it before a new run.
        m_AwaitingNumber = false;
        m_Data = null;
        m_RuntimeData = null;
        m_Ended = false;
        Unsubscribe();
        ShowDefaultControls();
        m_Game?.EnableLayoutInput();
        OnStrategyReset?.Invoke();
    }

    public void RepeatStrategy()
    {
        // Only opens the question; nothing in the run changes until ConfirmRepeatStrategy. The
        // pop-up shows the sequence length or the number of spins, depending on which of the two
        // governs the run.
        if (m_Data == null || m_RuntimeData == null) return;
        var popup = MakePopup(m_StrategyRepeatPopup, PivotPosition());
        if (popup == null) return;
        popup.SetStartingBet(m_RuntimeData.StartingBet);
        if (m_Data.m_UsesSequence) popup.SetSequenceLength(m_RuntimeData.SequenceLength);
        else popup.SetNumberOfSpins(m_RuntimeData.NumberOfSpins);
    }

    public void ConfirmRepeatStrategy()
    {
        if (m_Data?.System == null || m_RuntimeData == null) return;
        // The opening values must be back before OnCreated and Refused read the record. A run that
        // began at 100 with 10 spins and ended at a bet of 800, 0 spins left and earnings of -300
        // returns to 100, 10 and 0.
        m_RuntimeData.Earnings = 0;
        m_RuntimeData.SpinsLeft = m_RuntimeData.NumberOfSpins;
        m_RuntimeData.CurrentBet = m_RuntimeData.StartingBet;
        m_Data.System.OnCreated(Total, m_RuntimeData);
        if (Refused(m_Data, m_RuntimeData))
        {
            // Unlike a refusal in SetStrategy, this run is already on screen and hooked to the
            // table, so it takes the full reset, which also unlocks the layout and tells
            // listeners.
            ResetStrategy();
            return;
        }
        m_Ended = false;
        RefreshDisplay(false);
        OnStrategyRepeat?.Invoke();
    }

    /// <summary>The strategy's next spin: places its bets; the table's own spin sets the wheel going.</summary>
    public void Spin()
    {
        if (m_Data?.System == null || m_RuntimeData == null || m_Ended || m_Client == null || m_Game == null) return;
        // One placement per spin of the wheel, and none while the wheel turns (the table would refuse the chips).
        if (m_AwaitingNumber || RouletteHelper.IsBusy()) return;
        // Set before the coroutine starts, so a second click is turned away even if no bet has
        // been placed yet. HandleOnWinNumberReceived clears it.
        m_AwaitingNumber = true;
        StartCoroutine(SpinSequence());
    }

    private IEnumerator SpinSequence()
    {
        var record = m_RuntimeData!;
        // Sequence runs are not counted in spins. For the others the count drops before the
        // display refresh, so the first of 10 spins shows 9/10 while the wheel turns.
        if (!m_Data!.m_UsesSequence) record.SpinsLeft--;
        m_Game!.DisableAllInput();
        RefreshDisplay(false);
        long before = RouletteHelper.GetBetValue(m_Client);
        m_Data.System!.OnBet(m_Game, m_Client!, m_Data, record);
        // The stake is measured as a difference, so chips already on the seat are left out: 20
        // before and 120 after the bets count as 100. If the table takes only 60 of the 100, the
        // earnings are charged 60.
        m_PlacedThisSpin += RouletteHelper.GetBetValue(m_Client) - before;
        yield return new WaitForSeconds(0.5f);
    }

    public void HandleOnWinNumberReceived(RouletteNumber number)
    {
        // While the table controller is waiting for a strategy to be set, its numbers and payouts
        // are not booked to this run.
        if (m_Controller != null && m_Controller.WaitingForStrategySet) return;
        if (m_Data?.System == null || m_RuntimeData == null || m_Client == null) return;
        long win = RouletteHelper.CalculateWin(m_Client, number);
        // Books the net result before the system reacts, so OnWin and OnLose see the updated
        // earnings. A stake of 100 with a win of 200 adds 100; with no win it takes off 100.
        m_RuntimeData.Earnings += win - m_PlacedThisSpin;
        m_PlacedThisSpin = 0;
        m_AwaitingNumber = false;
        // Any payout counts as a win for the system, even one below the stake: 100 placed and 36
        // won lowers the earnings by 64 and still calls OnWin.
        if (win > 0) m_Data.System.OnWin(m_Game, m_Client, m_Data, m_RuntimeData);
        else m_Data.System.OnLose(m_Game, m_Client, m_Data, m_RuntimeData);
    }

    public void HandleOnResolved()
    {
        if (m_Controller != null && m_Controller.WaitingForStrategySet) return;
        if (m_Data?.System == null || m_RuntimeData == null) return;
        RefreshDisplay(false);
        // Relies on HandleOnWinNumberReceived having run for this spin, since the end test reads
        // the next bet and the earnings that it and the system left in the record.
        if (!m_Data.System.ShouldEnd(Total, m_MaxBet, m_RuntimeData))
        {
            m_Game?.DisableLayoutInput();
            return;
        }
        // Blocks Spin from here on, whether or not a pop-up template is assigned. SetStrategy,
        // ConfirmRepeatStrategy and ResetStrategy lift it.
        m_Ended = true;
        var popup = MakePopup(m_StrategyEndedPopup, PivotPosition());
        popup?.SetEarningsValue(m_RuntimeData.Earnings);
    }

    private void Subscribe()
    {
        // SetStrategy can be called while another run is loaded, and then the handlers are already
        // attached.
        if (m_Subscribed) return;
        RouletteHelper.OnWinNumberReceived += HandleOnWinNumberReceived;
        RouletteHelper.OnResolved += HandleOnResolved;
        m_Subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        RouletteHelper.OnWinNumberReceived -= HandleOnWinNumberReceived;
        RouletteHelper.OnResolved -= HandleOnResolved;
        m_Subscribed = false;
    }

    // ---- controls and displays --------------------------------------------------------------

    private void ShowStrategyControls()
    {
        m_DefaultBottomGUI?.SetActive(false);
        m_StrategyBottomGUI?.SetActive(true);
        // The panel is chosen by the system's type, while RefreshDisplay goes by m_UsesSequence.
        // The two have to agree for a strategy, or the panel on show is not the one being filled.
        bool sequence = m_Data?.System is ISequenceSystem;
        m_StrategyInfoSequence?.SetActive(sequence);
        m_StrategyInfoSimple?.SetActive(!sequence);
    }

    private void ShowDefaultControls()
    {
        m_DefaultBottomGUI?.SetActive(true);
        m_StrategyBottomGUI?.SetActive(false);
    }

    public void RefreshDisplay(bool instant)
    {
        if (m_Data == null || m_RuntimeData == null) return;
        if (!m_Data.m_UsesSequence)
        {
            if (m_StrategyNameValue != null) m_StrategyNameValue.Value = RouletteStrategyCard.GetStrategyName(m_Data.m_NameID);
            if (m_StrategySpinsLeftValue != null)
                m_StrategySpinsLeftValue.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_RuntimeData.SpinsLeft, m_RuntimeData.NumberOfSpins);
            CountTo(m_StrategyCurrentBetValue, m_RuntimeData.CurrentBet);
            return;
        }
        // The fade component is looked up on the parent of the start node; without one the strip
        // is updated at once, as on an instant refresh.
        var fade = m_StrategySequenceStartNode?.Transform.Parent?.GetComponent<FadeCanvasGroup>();
        if (instant || fade == null)
        {
            UpdateSequenceStrip();
            return;
        }
        // The strip is rewritten only when the fade to 0 has finished, then fades back in, so the
        // numbers do not change in view. The run may be reset in the meantime, which is why
        // UpdateSequenceStrip checks it again.
        fade.Animate(0f, 0.1f, 0f, () =>
        {
            UpdateSequenceStrip();
            fade.Animate(1f, 0.35f);
        });
    }

    /// <summary>Counts a display to a value; asked again for the amount it is counting to, it keeps counting.</summary>
    public static void CountTo(NumberDisplay? display, long value)
    {
        if (display != null && display.m_Value != value) display.SetValue(value, false);
    }

    /// <summary>What the strip of a sequence shows: which of the four slots are on, their values, and which are lit.</summary>
    public readonly record struct Strip(long?[] Slots, bool[] Highlighted, bool Nodes, bool LeftArrow, bool CenterArrow, bool RightArrow, bool Dots);

    public static Strip StripOf(IReadOnlyList<long> e, bool fibonacci)
    {
        // Squeezes a sequence of any length into four slots: the first two elements and the last
        // two. The sequence 1, 2, 3, 4, 5, 6 shows 1, 2, 5, 6 with dots for the gap.
        int l = e.Count;
        var slots = new long?[4];
        if (l > 0) slots[0] = e[0];
        if (l > 1) slots[1] = e[1];
        // With three elements the second-last is already in slot 1, so slot 2 takes the last one:
        // 1, 2, 3 shows 1, 2, 3 and leaves slot 3 off.
        if (l > 2) slots[2] = l == 3 ? e[2] : e[l - 2];
        if (l > 3) slots[3] = e[l - 1];
        var lit = new bool[4];
        // Lights the last filled slot, index 2 for three elements and index 3 for four or more.
        // Outside Fibonacci the first slot is lit too, and with a single element both rules fall
        // on slot 0.
        if (l >= 1) lit[Math.Min(l, 4) - 1] = true;
        if (!fibonacci && l > 0) lit[0] = true;
        // The centre arrow is on only for 3 or 4 elements, where slots 1 and 2 are neighbours in
        // the sequence; from 5 on the dots take its place. A single element shows the end nodes
        // and no arrows.
        return new Strip(slots, lit, l > 0, l > 1, l is 3 or 4, l > 3, l > 4);
    }

    private void UpdateSequenceStrip()
    {
        if (m_Data?.System is not ISequenceSystem seq || m_RuntimeData == null) return;
        string name = RouletteStrategyCard.GetStrategyName(m_Data.m_NameID);
        if (m_StrategySequenceNameValue != null) m_StrategySequenceNameValue.Value = name;
        if (m_StrategySequenceLengthValue != null) m_StrategySequenceLengthValue.Value = seq.SequenceCurrentLength.ToString(CultureInfo.InvariantCulture);
        CountTo(m_StrategySequenceCurrentBetValue, m_RuntimeData.CurrentBet);
        // The elements are read out of the system one by one into a list of their own, so that
        // StripOf can work on plain numbers without knowing the system.
        var elements = new List<long>(seq.SequenceCurrentLength);
        for (int i = 0; i < seq.SequenceCurrentLength; i++) elements.Add(seq.GetSequenceElement(i));
        var strip = StripOf(elements, m_Data.m_NameID == StrategyNameID.TheFibonacci);
        NumberDisplay?[] slots = [m_StrategySequenceElement0Value, m_StrategySequenceElement1Value, m_StrategySequenceElementNMinus1Value, m_StrategySequenceElementNValue];
        for (int i = 0; i < 4; i++)
        {
            var slot = slots[i];
            if (slot == null) continue;
            // A slot without a value is switched off and keeps its old number, which is
            // overwritten before the slot is shown again.
            slot.GameObject.SetActive(strip.Slots[i].HasValue);
            if (strip.Slots[i] is long v) slot.SetValue(v, true);
            slot.SetColor(strip.Highlighted[i] ? k_HighlightColor : k_PlainColor);
            if (slot.m_Text != null) slot.m_Text.Transform.LocalScale = strip.Highlighted[i] ? new Vector3(1.1f, 1.1f, 1f) : Vector3.One;
        }
        m_StrategySequenceStartNode?.SetActive(strip.Nodes);
        m_StrategySequenceEndNode?.SetActive(strip.Nodes);
        m_StrategySequenceLeftArrow?.SetActive(strip.LeftArrow);
        m_StrategySequenceCenterArrow?.SetActive(strip.CenterArrow);
        m_StrategySequenceRightArrow?.SetActive(strip.RightArrow);
        m_StrategySequenceDots?.SetActive(strip.Dots);
    }

    private IEnumerator ToggleSequenceInfo()
    {
        var group = m_StrategySequenceInfoAnimator?.GetComponent<CanvasGroup>();
        // Raycasts are off while the panel animates, so clicks on it cannot start a second toggle
        // halfway through. The expanded flag flips before the wait, and the old value picks the
        // trigger.
        if (group != null) group.BlocksRaycasts = false;
        bool wasExpanded = m_SequenceStrategyInfoExpanded;
        m_SequenceStrategyInfoExpanded = !wasExpanded;
        if (m_StrategySequenceInfoAnimator != null)
            yield return new TriggerAndWaitForAnimation(m_StrategySequenceInfoAnimator, wasExpanded ? "Hide" : "Show");
        if (group != null) group.BlocksRaycasts = true;
    }

    // ---- pop-ups ----------------------------------------------------------------------------

    private Vector3 PivotPosition() => Raised(m_StrategyEndPopupPivot);

    private static Vector3 Raised(RectTransform? rect)
    {
        if (rect == null) return Vector3.Zero;
        var p = rect.Position;
        // Lifts the point by a quarter of the rectangle's height, turned into world units by its
        // scale: height 200 at scale 0.5 gives 25. Without a rectangle the pop-up goes to the
        // origin.
        return new Vector3(p.X, p.Y + rect.Rect.Height / 4f * rect.LossyScale.Y, p.Z);
    }

    public void ShowStopPopup()
    {
        if (m_Data == null) return;
        MakePopup(m_StrategyStopPopup, Raised(m_StopStrategyButton?.Transform as RectTransform));
    }

    public void ShowSequenceInfoPopup()
    {
        if (m_Data == null) return;
        MakePopup(m_SequenceInfoPopup, m_SequenceStrategyInfoButton?.Transform.Position ?? Vector3.Zero);
    }

    private T? MakePopup<T>(T? template, Vector3 position) where T : RoulettePopup
    {
        if (template == null) return null;
        var popup = Instantiate(template, Transform);
        // The clone must carry the template's exact name, because OpenPopup searches this
        // transform's children by it.
        popup.GameObject.Name = template.GameObject.Name;
        popup.GameObject.SetActive(true);
        popup.Transform.Position = position;
        popup.Initialize(this, m_Data);
        return popup;
    }

    /// <summary>The open pop-up made from a template, found by the template's name.</summary>
    public T? OpenPopup<T>(T? template) where T : RoulettePopup
    {
        if (template == null) return null;
        // The template may itself be a child with the same name, so it is excluded by identity;
        // the first match in child order is returned.
        foreach (var child in Transform.Children)
            if (child.GameObject.Name == template.GameObject.Name && child.GameObject != template.GameObject && child.GetComponent<T>() is { } p) return p;
        return null;
    }

    public void HandleDimOverlayClick()
    {
        // Closing the sequence info or the stop question leaves the run going. Dismissing the end
        // or repeat pop-up counts as declining another run, so those two reset the strategy.
        OpenPopup(m_SequenceInfoPopup)?.Close();
        OpenPopup(m_StrategyStopPopup)?.Close();
        if (OpenPopup(m_StrategyEndedPopup) is { } end) { ResetStrategy(); end.Close(); }
        if (OpenPopup(m_StrategyRepeatPopup) is { } repeat) { ResetStrategy(); repeat.Close(); }
    }

    // ---- remembered card values -------------------------------------------------------------

    private static void HandleVariantChanged(StrategyNameID id, Variant variant) => m_TempCardVariant[id] = variant;
    /// <summary>
    /// Keeps the list it was given, not a copy, so later changes to that list show up in
    /// GetTempCardZones as well.
    /// </summary>
    private static void HandleZonesChanged(StrategyNameID id, List<string> zones) => m_TempCardZones[id] = zones;
    private static void HandleBetSliderChanged(StrategyNameID id, float value) => m_TempCardBetSliderValue[id] = value;
    private static void HandleSpinSliderChanged(StrategyNameID id, float value) => m_TempCardSpinSliderValue[id] = value;

    public static Variant? GetTempCardVariant(StrategyNameID id) => m_TempCardVariant.GetValueOrDefault(id);
    public static List<string>? GetTempCardZones(StrategyNameID id) => m_TempCardZones.GetValueOrDefault(id);
    /// <summary>
    /// -1 tells the caller that nothing is remembered for this strategy; the variant and zone
    /// lookups return null for the same case.
    /// </summary>
    public static float GetTempCardBetSliderValue(StrategyNameID id) => m_TempCardBetSliderValue.TryGetValue(id, out float v) ? v : -1f;
    public static float GetTempCardSpinSliderValue(StrategyNameID id) => m_TempCardSpinSliderValue.TryGetValue(id, out float v) ? v : -1f;

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        m_CurrentScrolledStrategy = -1000;
        // Drops every subscriber of the three events, so a listener that outlives the reset has to
        // subscribe again.
        OnStrategySet = null;
        OnStrategyReset = null;
        OnStrategyRepeat = null;
        m_TempCardVariant.Clear();
        m_TempCardZones.Clear();
        m_TempCardBetSliderValue.Clear();
        m_TempCardSpinSliderValue.Clear();
    }
}
