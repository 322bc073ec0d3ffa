/*
 * Fills one strategy card and turns the player's choices into a run. Initialize sets the variant,
 * zones, texts, sliders and lock from a definition, then InitializeStrategyDetails draws the
 * variant buttons and the miniature. Moving the bet slider snaps the stake into m_Bet, which sets
 * the second slider's range, and both feed the cost and estimated win. Choices leave through
 * static events, and Initialize reads remembered ones back from RouletteStrategyController. The
 * spin button packs zones, stake and count into a RuntimeData and raises it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using RuntimeData = Vornak.Casino.RouletteStrategyData.RuntimeData;
using Variant = Vornak.Casino.RouletteStrategyData.Variant;

namespace Vornak.Casino;

/// <summary>
/// One card of the strategy carousel: a definition with its bet and spins (or length) sliders, the cost and the
/// estimated win of those values, a miniature of the layout with the chosen zones, the variant buttons, a help
/// switch with two hints, and the spin button that builds a run. It talks to the rest through static events.
/// </summary>
public partial class RouletteStrategyCard : Behaviour
{
    /// <summary>
    /// Factor from the table layout's positions and sizes to the miniature's: 100 units there
    /// become about 35 here.
    /// </summary>
    public const float k_PreviewPlanScale = 0.35076f;
    public const float k_VariantButtonActiveHeight = 50f;
    public const float k_VariantButtonInactiveHeight = 37.5f;

    public Text? m_NameValue, m_TypeValue, m_WinChanceValue;
    public Image? m_Outline, m_Bookmark;
    public Text? m_BetSliderLabel, m_SpinSliderLabel;
    public Image? m_BetSliderHandle, m_BetSliderFill, m_SpinSliderHandle, m_SpinSliderFill;
    public Slider? m_BetSlider, m_SpinSlider;
    public Text? m_BetSliderValue, m_SpinSliderValue;
    public GameObject? m_StatsParent;
    public Text? m_TotalCostValue, m_EstimatedWinValue, m_Unavailable;
    public RectTransform? m_PlanContainer, m_Plan, m_VariantButtonParent;
    public Image? m_PlanImage;
    public Text? m_ChooseVariantLabel, m_DescriptionValue, m_Hint1, m_Hint2;
    public GameObject? m_Lock;
    public RouletteStrategyCardDrawer? m_CardDrawer;
    public Button? m_VariantButtonTemplate;
    public UIButton? m_SpinButton, m_BuyButton, m_DetailsButton;
    public Button? m_HelpButton, m_RandomizeButton, m_HintsOverlay;
    public Sprite? m_ChipPreviewSprite, m_VariantButtonActive, m_VariantButtonInactive;
    public Sprite? m_HelpSwitchButtonOn, m_HelpSwitchButtonOff, m_HelpContainerOn, m_HelpContainerOff, m_PlanEU, m_PlanUS;
    /// <summary>The canvas groups that dim in help mode (name, rarity, bookmark, buttons, caption, miniature, description, randomize).</summary>
    public List<CanvasGroup> m_HelpDimmed = new();

    public RouletteStrategyData? m_Data;
    public List<GameObject> m_PreviewInstances = new();
    public RouletteGameData.TableLayout m_Table;
    public bool m_Help;
    /// <summary>
    /// Off while Initialize fills the card and on again a second later. It gates only the slider
    /// events; variant and zone changes are announced regardless.
    /// </summary>
    public bool m_SaveChanges;
    public Variant? m_Variant;
    public List<string>? m_Zones;
    public Color m_SliderBetColor = new(0f, 0f, 1f, 1f);
    public Color m_SliderSpinsColor = new(0f, 1f, 0f, 1f);
    public bool m_soundSliderDisabled;
    /// <summary>The stake chosen, in chips; the slider only moves it.</summary>
    public long m_Bet;

    /// <summary>
    /// Read afresh at each use, so the second slider's bounds follow the current chips whenever the
    /// stake moves.
    /// </summary>
    private static long Total => The.PlayerManager.Data.total;

    public Variant? Variant
    {
        get => m_Variant;
        set
        {
            m_Variant = value;
            // Needs m_Data for the id, which is why Initialize stores the definition before it
            // assigns the variant.
            if (m_Data != null && value != null) RaiseVariant(m_Data.m_NameID, value);
        }
    }

    public List<string>? Zones
    {
        get => m_Zones;
        set
        {
            m_Zones = value;
            // Only randomizing strategies announce their zones; for the others the zones follow
            // from the variant.
            if (m_Data != null && m_Data.m_UsesRandomize && value != null) RaiseZones(m_Data.m_NameID, value);
        }
    }

    protected override void Awake()
    {
        m_DetailsButton?.OnClick.AddListener(RaiseDetails);
        m_SpinButton?.OnClick.AddListener(HandleSpinButtonClick);
        m_BuyButton?.OnClick.AddListener(() => { if (m_Data != null) RaiseBuy(m_Data.m_NameID); });
        m_HelpButton?.OnClick.AddListener(SwitchHelp);
        m_HintsOverlay?.OnClick.AddListener(() => { if (m_Help) SwitchHelp(); });
        // Subscribed from Awake to OnDestroy, not per enable, so a card that is switched off
        // afterwards still hears shifts and unlocks. The events are static, so OnDestroy must
        // remove both handlers.
        RouletteStrategyCardDrawer.OnStrategiesShifted += HandleShifted;
        RouletteStrategyCardDrawer.OnStrategyUnlocked += HandleUnlocked;
    }

    protected override void OnDestroy()
    {
        RouletteStrategyCardDrawer.OnStrategiesShifted -= HandleShifted;
        RouletteStrategyCardDrawer.OnStrategyUnlocked -= HandleUnlocked;
    }

    /// <summary>
    /// Leaves help mode when the carousel moves on.
    /// </summary>
    private void HandleShifted() { if (m_Help) SwitchHelp(); }

    private void HandleUnlocked(RouletteStrategyData.StrategyNameID id)
    {
        // Each card hears each unlock; only the one holding that strategy swaps its buy button and
        // lock for the spin button.
        if (m_Data == null || m_Data.m_NameID != id) return;
        m_SpinButton?.GameObject.SetActive(true);
        m_ChooseVariantLabel?.GameObject.SetActive(true);
        m_BuyButton?.GameObject.SetActive(false);
        m_Lock?.SetActive(false);
    }

    // ---- filling ----------------------------------------------------------------------------

    public void Initialize(RouletteStrategyData? data, RouletteGameData.TableLayout table, long tableMinBet, long tableMaxBet, bool unlocked)
    {
        // A definition without variants hides the card, so the first variant can be taken as the
        // default below.
        if (data == null || data.m_Variants.Count == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        // Must be off before any slider is touched, or filling the card could be stored as the
        // player's choice.
        m_SaveChanges = false;
        m_Data = data;
        m_Table = table;
        Variant = RouletteStrategyController.GetTempCardVariant(data.m_NameID) ?? data.m_Variants[0];
        // The remembered zones may be null; InitializeStrategyDetails then takes a new set from
        // the variant. Other strategies clear the field directly, past the setter.
        if (data.m_UsesRandomize) Zones = RouletteStrategyController.GetTempCardZones(data.m_NameID);
        else m_Zones = null;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);

        bool american = table == RouletteGameData.TableLayout.American;
        SetText(m_NameValue, GetStrategyName(data.m_NameID));
        SetText(m_TypeValue, GetStrategyType(data.m_Type));
        SetText(m_WinChanceValue, (american ? data.m_WinPercentageUS : data.m_WinPercentage).ToString(CultureInfo.InvariantCulture) + "%");
        if (m_PlanImage != null) m_PlanImage.Sprite = american ? m_PlanUS : m_PlanEU;
        SetText(m_DescriptionValue, GetInfoID(data.m_NameID));
        if (m_TypeValue != null) m_TypeValue.Color = data.m_ThemeColor;
        if (m_Outline != null) m_Outline.Color = data.m_ThemeColor;
        if (m_Bookmark != null) m_Bookmark.Color = data.m_ThemeColor.WithAlpha(0.9f);

        SetText(m_BetSliderLabel, (data.m_UsesFixedBet ? "strategy_label_bet_per_spin" : "strategy_label_starting_bet").Localize());
        Tint(m_BetSliderHandle, m_BetSliderFill, m_SliderBetColor);
        SetText(m_SpinSliderLabel, (data.m_UsesSequence ? "strategy_label_sequence_length" : "strategy_label_number_of_spins").Localize());
        Tint(m_SpinSliderHandle, m_SpinSliderFill, m_SliderSpinsColor);
        m_RandomizeButton?.GameObject.SetActive(data.m_UsesRandomize);
        if (m_RandomizeButton != null)
        {
            // The card can be filled again, so the old listener goes first; otherwise one click
            // would randomize several times.
            m_RandomizeButton.OnClick.RemoveAllListeners();
            m_RandomizeButton.OnClick.AddListener(Randomize);
        }

        long total = Total;
        if (m_BetSlider != null)
        {
            // Listeners come off before the bounds and value change, so nothing set while filling
            // can reach the handler.
            m_BetSlider.OnValueChanged.RemoveAllListeners();
            m_BetSlider.WholeNumbers = true;
            m_BetSlider.MinValue = GetMinBet(data, total, tableMinBet);
            // The upper bound is never below the lower. With a definition minimum of 25 the step
            // is 50, so 30 chips give a largest stake of 0 and the slider runs from 50 to 50.
            m_BetSlider.MaxValue = Math.Max(GetMaxBet(data, total, tableMaxBet), GetMinBet(data, total, tableMinBet));
            // A value of -1 means nothing is remembered, and the default stake is used. Otherwise,
            // with a slider minimum of 50, a remembered 130 goes back to 100.
            float remembered = RouletteStrategyController.GetTempCardBetSliderValue(data.m_NameID);
            // A remembered value went through a float: put it back on the slider's step.
            long bet = remembered != -1f ? Snap(remembered, (long)m_BetSlider.MinValue) : GetDefaultBet(data, total, tableMinBet, tableMaxBet);
            m_BetSlider.SetValueWithoutNotify(bet);
            // A stake remembered from a larger balance is cut to today's range: 500 with a maximum
            // of 300 becomes 300.
            m_Bet = Math.Clamp(bet, (long)m_BetSlider.MinValue, (long)m_BetSlider.MaxValue);
            SetText(m_BetSliderValue, TextUtils.FormatMoney(m_Bet));
            m_BetSlider.OnValueChanged.AddListener(HandleBetSliderValueChanged);
        }
        if (m_SpinSlider != null)
        {
            m_SpinSlider.OnValueChanged.RemoveAllListeners();
            m_SpinSlider.WholeNumbers = true;
            // Reads m_Bet, so the bet slider has to be filled before this one.
            SetSecondSliderBounds(total);
            float remembered = RouletteStrategyController.GetTempCardSpinSliderValue(data.m_NameID);
            // Without a remembered value the slider starts at 25, or at its maximum if that is
            // lower: 12 possible spins give 12.
            m_SpinSlider.SetValueWithoutNotify(remembered != -1f ? remembered : Math.Min(MathF.Floor(m_SpinSlider.MaxValue), 25f));
            SetText(m_SpinSliderValue, ((int)m_SpinSlider.Value).ToString(CultureInfo.InvariantCulture));
            m_SpinSlider.OnValueChanged.AddListener(HandleSpinSliderValueChanged);
        }
        // SetAvailable computes the cost from m_Bet and the second slider, so both must be in
        // place by now.
        if (IsAvailable(total, data, tableMinBet)) SetAvailable(); else SetUnavailable();

        SetText(m_Hint1, (data.m_UsesFixedBet ? "strategy_hint_bet_per_spin" : "strategy_hint_starting_bet").Localize());
        SetText(m_Hint2, (data.m_UsesSequence ? "strategy_hint_sequence_length" : "strategy_hint_number_of_spins").Localize());
        if (!unlocked && m_BuyButton != null)
        {
            // The children are taken by position: 0 is the price label, 1 shows for diamonds and 2
            // for an ad. The count checks let a button with fewer children pass.
            var t = m_BuyButton.Transform;
            if (t.ChildCount > 1) t.GetChild(1).GameObject.SetActive(data.m_PurchaseType == RouletteStrategyData.PurchaseType.Diamonds);
            if (t.ChildCount > 2) t.GetChild(2).GameObject.SetActive(data.m_PurchaseType == RouletteStrategyData.PurchaseType.Ad);
            var label = t.ChildCount > 0 ? t.GetChild(0).GetComponent<Text>() : null;
            if (data.m_PurchaseType == RouletteStrategyData.PurchaseType.Diamonds) SetText(label, data.DiamondsCost.ToString(CultureInfo.InvariantCulture));
            else if (data.m_PurchaseType == RouletteStrategyData.PurchaseType.Ad) SetText(label, "ad".Localize());
        }
        m_SpinButton?.GameObject.SetActive(unlocked);
        m_ChooseVariantLabel?.GameObject.SetActive(unlocked);
        m_BuyButton?.GameObject.SetActive(!unlocked);
        m_Lock?.SetActive(!unlocked);
        InitializeStrategyDetails();
        // Drops a call still pending from an earlier filling, so the full second counts from this
        // one.
        CancelInvoke(nameof(EnableSaveChanges));
        Invoke(nameof(EnableSaveChanges), 1f);
    }

    private void SetSecondSliderBounds(long total)
    {
        if (m_SpinSlider == null || m_Data == null) return;
        if (m_Data.m_UsesSequence)
        {
            // A sequence has at least 2 entries, even where the system reports a shorter one for
            // these chips.
            m_SpinSlider.MinValue = 2;
            m_SpinSlider.MaxValue = Math.Max(2, GetMaxSequence(m_Data, total, m_Bet));
        }
        else
        {
            m_SpinSlider.MinValue = 1;
            // As many spins as the chips hold stakes, capped at 50: 1000 chips at 100 give 10, and
            // 10000 at 100 give 50. Too few chips for one stake still leave 1.
            m_SpinSlider.MaxValue = Math.Max(1, GetMaxSpins(total, m_Bet));
        }
    }

    public void EnableSaveChanges() => m_SaveChanges = true;

    public void SetAvailable()
    {
        m_StatsParent?.SetActive(true);
        m_Unavailable?.GameObject.SetActive(false);
        RefreshCostAndWin();
        m_SpinButton?.Enable();
    }

    public void SetUnavailable()
    {
        m_StatsParent?.SetActive(false);
        m_Unavailable?.GameObject.SetActive(true);
        m_SpinButton?.Disable();
    }

    public void InitializeStrategyDetails()
    {
        if (m_Data == null || m_Data.m_Variants.Count == 0)
        {
            Debug.LogWarning("RouletteStrategyCard.InitializeStrategyDetails - No variants in provided data file");
            return;
        }
        CreateVariantButtons(m_Data);
        // A randomizing strategy shows the zones it already holds, so a remembered draw survives
        // refilling; in the other cases the variant supplies them. The variant must be set by now.
        CreateZonePreviews(m_Data.m_UsesRandomize && m_Zones != null ? m_Zones : m_Variant!.GetPlacementZones());
    }

    /// <summary>
    /// The whole number on the second slider: spins or sequence length, depending on the strategy.
    /// Without a slider it is 0, which makes the estimate 0 too.
    /// </summary>
    public int SpinValue => m_SpinSlider != null ? (int)m_SpinSlider.Value : 0;

    public void RefreshCostAndWin()
    {
        if (m_Data == null) return;
        int n = SpinValue;
        SetText(m_TotalCostValue, CostText(CostOf(m_Data, m_Bet, n)));
        SetText(m_EstimatedWinValue, EstimateText(EstimateOf(m_Data, m_Bet, n)));
    }

    // ---- sliders ----------------------------------------------------------------------------

    public void HandleBetSliderValueChanged(float value)
    {
        if (m_Data == null || m_BetSlider == null) return;
        // Snaps down to a multiple of the slider's minimum, then clamps: with a range of 50 to
        // 300, a raw 137 gives 2 * 50 = 100.
        long snapped = Math.Clamp(Snap(value, (long)m_BetSlider.MinValue), (long)m_BetSlider.MinValue, (long)m_BetSlider.MaxValue);
        string text = TextUtils.FormatMoney(snapped);
        // Compares with the text still on display, so it has to come before SetText. Movements
        // during a carousel swipe are left out.
        if (!(m_CardDrawer?.IsSwipping ?? false) && m_BetSliderValue != null && text != m_BetSliderValue.Value) PlaySoundSlider();
        // The stake is kept as a long because a float holds all whole numbers exactly only up to
        // 16,777,216.
        m_Bet = snapped;
        // Written back without notice, since a notification would call this handler again.
        m_BetSlider.SetValueWithoutNotify(snapped);
        SetText(m_BetSliderValue, text);
        if (m_SpinSlider != null)
        {
            // Uses the new m_Bet. The count then jumps to its new maximum: with 1000 chips, going
            // from 100 to 200 a spin cuts the range from 10 to 5 and selects 5.
            SetSecondSliderBounds(Total);
            m_SpinSlider.Value = m_SpinSlider.MaxValue;
            // Called directly, so the text and cost do not depend on the slider reporting a
            // change.
            HandleSpinSliderValueChanged(m_SpinSlider.Value);
        }
        if (m_SaveChanges)
        {
            // Both values are sent, because moving the stake has also moved the count. A missing
            // second slider is sent as 0.
            RaiseBet(m_Data.m_NameID, m_BetSlider.Value);
            RaiseSpins(m_Data.m_NameID, m_SpinSlider?.Value ?? 0f);
        }
        RefreshCostAndWin();
    }

    public void HandleSpinSliderValueChanged(float value)
    {
        if (m_Data == null) return;
        string text = ((int)value).ToString(CultureInfo.InvariantCulture);
        if (!(m_CardDrawer?.IsSwipping ?? false) && m_SpinSliderValue != null && text != m_SpinSliderValue.Value) PlaySoundSlider();
        SetText(m_SpinSliderValue, text);
        if (m_SaveChanges) RaiseSpins(m_Data.m_NameID, value);
        RefreshCostAndWin();
    }

    public void PlaySoundSlider()
    {
        if (m_soundSliderDisabled) return;
        m_soundSliderDisabled = true;
        Invoke(nameof(EnableSoundSlider), 0.1f);
    }

    public void EnableSoundSlider() => m_soundSliderDisabled = false;

    // ---- spin -------------------------------------------------------------------------------

    public void HandleSpinButtonClick()
    {
        // Help mode blocks the spin here as well, whatever state the button is in.
        if (m_Data == null || m_Variant == null || m_Help) return;
        List<string> names;
        // The zones on the miniature are the ones played, so the player gets the draw that was
        // shown.
        if (m_Data.m_UsesRandomize && m_Zones != null) names = m_Zones;
        else
        {
            // A copy, because the random zones are added to it and would otherwise pile up in the
            // variant's own list.
            names = new List<string>(m_Variant.m_PlacementZones);
            if (m_Data.m_UsesRandomize)
            {
                names.AddRange(m_Variant.m_RandomizeData.GetRandomZones());
                Zones = names;
            }
        }
        int second = SpinValue;
        // A sequence strategy passes int.MaxValue as its third argument and the slider's value as
        // its length; the others pass the value as the number of spins and 0 as the length. A
        // slider at 12 gives (int.MaxValue, 12) or (12, 0).
        var record = m_Data.m_UsesSequence ? new RuntimeData(names, m_Bet, int.MaxValue, second) : new RuntimeData(names, m_Bet, second, 0);
        RaiseSpin(m_Data, record);
    }

    // ---- zones and variants -----------------------------------------------------------------

    public void CreateZonePreviews(List<string> zones)
    {
        foreach (var go in m_PreviewInstances) Destroy(go);
        // Emptied before drawing, because PreviewAlreadyExists searches this list and old entries
        // would suppress the new cells.
        m_PreviewInstances.Clear();
        foreach (var name in zones)
        {
            // A name the table does not know gets no picture but stays in the list kept below.
            if (!RouletteHelper.TryGetZone(name, out var zone) || zone == null) continue;
            var chip = CreateRectPreview((RectTransform)zone.Transform, true);
            // The suffix keeps chips apart from cells: a zone object named like a number would
            // otherwise pass for that number's cell.
            chip.GameObject.Name = zone.GameObject.Name + "_Chip";
            chip.Sprite = m_ChipPreviewSprite;
            chip.PreserveAspect = true;
            foreach (var number in zone.m_Numbers)
            {
                // A number covered by two zones is lit once: 1 is both red and in the first dozen,
                // but gets one cell.
                if (number == null || PreviewAlreadyExists(number.GameObject.Name)) continue;
                var cell = CreateRectPreview((RectTransform)number.Transform, false);
                cell.Type = ImageType.Sliced;
                cell.Sprite = number.m_PreviewSprite;
                // Cells lie under the chips.
                cell.Transform.SetSiblingIndex(0);
            }
        }
        // For a randomizing strategy the setter also announces the zones, so each drawing updates
        // what is remembered.
        Zones = zones;
    }

    public Image CreateRectPreview(RectTransform rect, bool chip)
    {
        var go = new GameObject("ZonePreview");
        var rt = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        // PreviewAlreadyExists recognises cells by this name, so it must match the source
        // object's.
        go.Name = rect.GameObject.Name;
        rt.SetParent(m_Plan, false);
        rt.LocalScale = Vector3.One;
        // Position and size are scaled alike, so the cells keep the table's arrangement: 200
        // across becomes about 70.
        rt.AnchoredPosition = rect.AnchoredPosition * k_PreviewPlanScale;
        Vector2 size = rect.SizeDelta * k_PreviewPlanScale;
        // Chips take their size from the red zone, not their own, so they come out equal on wide
        // and narrow zones. The shorter side then makes them square: a red zone of 120 by 60 gives
        // about 19.8 each way. Without a red zone the chip's own zone is used.
        if (chip)
            size = RouletteHelper.TryGetZone("Zone Red", out var red) && red != null ? ((RectTransform)red.Transform).SizeDelta * (k_PreviewPlanScale - 0.02f) : size;
        if (chip) size = new Vector2(MathF.Min(size.X, size.Y));
        rt.SizeDelta = size;
        m_PreviewInstances.Add(go);
        return image;
    }

    public bool PreviewAlreadyExists(string name) => m_PreviewInstances.Exists(p => p != null && p.Name == name);

    public void CreateVariantButtons(RouletteStrategyData? data)
    {
        // Runs backwards because each removal shifts the later children. The removal is immediate,
        // so old buttons are gone before new ones join the same parent.
        if (m_VariantButtonParent != null)
            for (int i = m_VariantButtonParent.ChildCount - 1; i >= 0; i--) DestroyImmediate(m_VariantButtonParent.GetChild(i).GameObject);
        if (data == null)
        {
            Debug.LogError("RouletteStrategyCard.CreateVariantButtons - Invalid Strategy Data");
            return;
        }
        if (m_VariantButtonTemplate != null && m_VariantButtonParent != null)
        {
            foreach (var variant in data.m_Variants)
            {
                var button = Instantiate(m_VariantButtonTemplate, m_VariantButtonParent);
                button.GameObject.Name = variant.m_DisplayName;
                button.GameObject.SetActive(true);
                var v = variant;
                button.OnClick.AddListener(() => HandleVariantButtonClick(button, v));
                // Compared by reference, so a remembered variant is marked only if it is the very
                // object in the definition's list.
                bool chosen = ReferenceEquals(variant, m_Variant);
                if (chosen) Dress(button, true);
                var text = button.GetComponentInChildren<Text>();
                if (text == null) break;
                text.Value = variant.m_DisplayName;
                text.Color = Color.White.WithAlpha(chosen ? 1f : 0.5f);
            }
        }
        SetText(m_ChooseVariantLabel, (data.m_Variants.Count > 1 ? "choose_variant_first_upper" : "one_variant_only_first_upper").Localize());
    }

    private void Dress(Button button, bool active)
    {
        var rt = (RectTransform)button.Transform;
        // Only the height changes: the chosen button stands 50 high, the others 37.5, each at its
        // own width.
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, active ? k_VariantButtonActiveHeight : k_VariantButtonInactiveHeight);
        if (button.TargetGraphic is Image image) image.Sprite = active ? m_VariantButtonActive : m_VariantButtonInactive;
    }

    public void HandleVariantButtonClick(Button button, Variant variant)
    {
        // A click on the chosen variant changes nothing, so it does not replace the zones on view.
        if (ReferenceEquals(variant, m_Variant) || m_VariantButtonParent == null) return;
        for (int i = 0; i < m_VariantButtonParent.ChildCount; i++)
        {
            var b = m_VariantButtonParent.GetChild(i).GetComponent<Button>();
            if (b == null) continue;
            bool pressed = b == button;
            Dress(b, pressed);
            var text = b.GetComponentInChildren<Text>();
            if (text == null) return;
            text.Color = Color.White.WithAlpha(pressed ? 1f : 0.5f);
        }
        Variant = variant;
        // Zones of the former variant are dropped in favour of the new one's, which also become
        // the zones to play.
        CreateZonePreviews(variant.GetPlacementZones());
    }

    public void Randomize()
    {
        // Asks the variant for its zones again; the result passes through Zones, so the next spin
        // plays what is now shown.
        if (m_Variant != null) CreateZonePreviews(m_Variant.GetPlacementZones());
    }

    // ---- help -------------------------------------------------------------------------------

    public void SwitchHelp()
    {
        m_Help = !m_Help;
        if (m_HelpButton != null)
        {
            var t = m_HelpButton.Transform;
            for (int i = 0; i < 2 && i < t.ChildCount; i++)
            {
                var child = (RectTransform)t.GetChild(i);
                // Mirrors the first two children to the other side: x = -20 becomes 20, and the
                // next switch brings it back. The layout must therefore start in the off position,
                // matching m_Help.
                child.AnchoredPosition = new Vector2(-child.AnchoredPosition.X, child.AnchoredPosition.Y);
            }
            if (m_HelpButton.TargetGraphic is Image track) track.Sprite = m_Help ? m_HelpContainerOn : m_HelpContainerOff;
            if (t.ChildCount > 0 && t.GetChild(0).GetComponent<Image>() is { } knob)
            {
                knob.Sprite = m_Help ? m_HelpSwitchButtonOn : m_HelpSwitchButtonOff;
                SetText(knob.GetComponentInChildren<Text>(), (m_Help ? "on0" : "off0").Localize());
            }
        }
        foreach (var b in new[] { m_SpinButton, m_BuyButton, m_DetailsButton })
        {
            if (b == null) continue;
            if (m_Help) b.Disable(); else b.Enable();
        }
        if (m_RandomizeButton != null) m_RandomizeButton.Interactable = !m_Help;
        if (m_PlanContainer?.GetComponent<CanvasGroup>() is { } plan) plan.Interactable = !m_Help;
        // The overlay exists only in help mode, where a tap on it leads back here and ends the
        // mode.
        m_HintsOverlay?.GameObject.SetActive(m_Help);
        foreach (var g in m_HelpDimmed) g.Alpha = m_Help ? 0.5f : 1f;
        if (m_Help) ShowHints(); else HideHints();
    }

    /// <summary>
    /// The animated object is the hint text's parent; null when the text, the parent or its Scale
    /// is missing.
    /// </summary>
    private static Scale? HintScale(Text? hint) => hint?.Transform.Parent?.GetComponent<Scale>();

    public void ShowHints()
    {
        float delay = 0f;
        foreach (var hint in new[] { m_Hint1, m_Hint2 })
        {
            var scale = HintScale(hint);
            if (scale == null) continue;
            // Shrunk to nothing before it is activated, so it cannot appear at full size ahead of
            // its animation.
            scale.Transform.LocalScale = Vector3.Zero;
            scale.GameObject.SetActive(true);
            scale.In(delay);
            // The second hint follows 0.1 after the first; a missing hint takes up no delay.
            delay += 0.1f;
        }
    }

    public void HideHints()
    {
        var scales = new[] { HintScale(m_Hint1), HintScale(m_Hint2) };
        // With no hint on view there is nothing to animate out.
        if (!scales.Any(s => s != null && s.GameObject.ActiveSelf)) return;
        foreach (var s in scales)
        {
            if (s == null) continue;
            var scale = s;
            // Switched off only in the callback, so the hint stays active while it shrinks.
            scale.Out(0f, () => scale.GameObject.SetActive(false));
        }
    }

    public void SetBtnDetailText(bool expanded)
    {
        // The label is the button's first child; a button without children is left alone.
        if (m_DetailsButton != null && m_DetailsButton.Transform.ChildCount > 0)
            SetText(m_DetailsButton.Transform.GetChild(0).GetComponent<Text>(), (expanded ? "close" : "detail").Localize());
    }

    /// <summary>
    /// Falls back to the zero vector when the card has no buy button.
    /// </summary>
    public Vector3 GetBuyBtnPosition() => m_BuyButton?.Transform.Position ?? Vector3.Zero;

    private static void SetText(Text? text, string value) { if (text != null) text.Value = value; }

    private static void Tint(Image? handle, Image? fill, Color color)
    {
        if (handle != null) handle.Color = color;
        if (fill != null) fill.Color = color;
    }
}
