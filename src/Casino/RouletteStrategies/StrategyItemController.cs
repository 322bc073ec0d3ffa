using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

/// <summary>
/// One strategy card of the menu: its bet slider and spins or sequence-length slider, cost and estimated
/// win, the outcomes preview, the spin button, and the detail view with instructions, the variant picker
/// and the hints. Every setting is kept in the saved roulette record, where the runner reads it.
/// </summary>
public class StrategyItemController : Behaviour
{
    public const float ITEM_SCALE_MAX = 1f;
    public const float ITEM_SCALE_MIN = 0.9f;
    public const float DURATION_DETAIL_OPEN = 0.375f;
    public const float DURATION_DETAIL_CLOSE = 0.35f;

    public StrategiesController? strategies;
    public int strategyId;
    public RectTransform? content;
    public CanvasGroup? group;
    public Slider? slider1, slider2;
    public Text? slider1LabelText, slider2LabelText, slider1LabelValueText, slider2LabelValueText;
    public Text? strategyTotalCostValueText, strategyEstimatedWinValueText, strategyNameText, winChanceValueText, instructionsText, chooseVariantText;
    public GameObject? infoTexts, overlay, contentRight, btnSpin;
    public GameObject[] warningText = Array.Empty<GameObject>();
    public CanvasGroup? btnSpinText;
    public Text? btnDetailText;
    /// <summary>The card's help switch and hint bubbles.</summary>
    public HintsController? hints;
    /// <summary>The detail view's instructions, caption, variant buttons and layouts, dimmed while the hints are up.</summary>
    /// <summary>The card's preview strip of its next bets.</summary>
    public PotencialOutcomesController? outcomes;
    /// <summary>The card's variant picker.</summary>
    public VariantsController? variants;

    /// <summary>The card's shadow, shown while it is focused; its width follows the content's.</summary>
    public RectTransform? shadow;
    /// <summary>The second slider's handle images: white on the centred card (or while the slider is off), grey elsewhere.</summary>
    public Image[] handle = Array.Empty<Image>();
    /// <summary>The panel of the two warnings, shown in place of the info texts.</summary>
    public GameObject? warnings;
    /// <summary>The second slider's two label faces: the value, and the whole sequence while the slider is held.</summary>
    public CanvasGroup? slider2LabelMain, slider2LabelSequence;
    public Text? slider2SequenceText;

    public const float DURATION_ITEM_SCALE_MIN = 0.2f;
    public const float DURATION_ITEM_SCALE_MAX = 0.2f;
    public const float ALPHA_TEXT_ACTIVE = 1f;
    public const float ALPHA_TEXT_INACTIVE = 0.4f;
    public const float SHADOW_SCALE_MIN_X_1 = 0.688f, SHADOW_SCALE_MIN_Y_1 = 0.778f;
    public const float SHADOW_SCALE_MIN_X_2 = 0.848f, SHADOW_SCALE_MIN_Y_2 = 0.756f;
    public const float SHADOW_SCALE_MAX_X_1 = 1f, SHADOW_SCALE_MAX_Y_1 = 1f, SHADOW_SCALE_MAX_X_2 = 1f, SHADOW_SCALE_MAX_Y_2 = 1f;
    /// <summary>How far the shadow reaches past the content on each side.</summary>
    public const float SHADOW_MARGIN = 34f;
    private const float k_CrossFade = 0.1f;
    public static readonly Color HANDLE_INACTIVE = new(0.627451f, 0.627451f, 0.627451f, 1f);

    public bool focusOnFlag;
    public bool disabledShowSequence, disabledShowSequenceLength, disabledShowInfoText, disabledShowWarning;
    // Every move shrinks the cards it leaves and hides their shadows: sequences kept from move to move.
    private readonly KeptSequence m_Focus;
    private readonly KeptSequence m_FocusOffDelay;

    public StrategyItemController()
    {
        m_Focus = new(HidingShadow);
        m_FocusOffDelay = new(FocusingOffWithDelay);
    }
    private readonly SequenceSlot m_InfoFade = new();
    private readonly SequenceSlot m_WarningFade = new();
    private readonly SequenceSlot m_LabelFade = new();
    private static readonly WaitForSeconds s_CrossFade = new(k_CrossFade);
    private static readonly WaitForSeconds s_FocusOffDelay = new(0.25f);
    private static readonly WaitForSeconds s_ShadowHide = new(DURATION_ITEM_SCALE_MIN);

    public bool showDetail;
    public bool holdingSlider;
    private bool m_Updating;
    private readonly SequenceSlot m_Detail = new();


    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;
    private static long Funds => Pm.Data.total + Rd.bet;
    private bool RunsHere => Rd.strategyActive && Rd.selectedStrategy == strategyId;

    public int GetStrategyId() => strategyId;

    // ---- set-up ---------------------------------------------------------------------------------

    /// <summary>Sets the card up from the saved record: texts, the bet slider's step, the second slider's range, cost, win, preview and picker.</summary>
    public void Init(bool setDefaultParams)
    {
        ResetFocus();
        ResetIconNotification();
        SetTexts();
        Set(strategyTotalCostValueText, "0");
        Set(strategyEstimatedWinValueText, "0");
        if (!RunsHere)
        {
            var (index, bet) = StrategyCard.SetUpBet(strategyId, Rd.strategyBetPercentage[strategyId], Funds);
            if (index >= 0) Rd.strategyBetPercentage[strategyId] = StrategyCard.Percentage(index);
            Rd.strategyMinBet[strategyId] = Rd.strategyActualBet[strategyId] = bet;
            if (setDefaultParams && Rd.selectedStrategy == strategyId) Rd.selectedStrategyActualBet = bet;
            SetSlider(slider1, StrategyCard.PERCENTAGE_MIN, StrategyCard.PERCENTAGE_MAX, index >= 0 ? StrategyCard.SliderValue(index, bet, Funds) : StrategyCard.PERCENTAGE_MIN, index >= 0);
            SetUpSecondSlider(keepValue: !setDefaultParams && SecondValue > 0);
            Pm.SaveData();
        }
        ShowBet();
        SetCostAndWin();
        UpdateOutcomes();
        if (StrategyVariants.EnsureDrawn(Rd, strategyId, Draw)) Pm.SaveData();
        ShowVariant();
    }

    private int SecondValue
    {
        get => IsSequence(strategyId) ? StrategyRun.SavedSequenceLength(Rd, strategyId) : Rd.strategyRoundsCount[strategyId];
        set
        {
            switch (strategyId)
            {
                case STRATEGY_FIBONACCI: Rd.strategySequenceLength_Fibonacci = value; break;
                case STRATEGY_LABOUCHERE: Rd.strategySequenceLength_Labouchere = value; break;
                case STRATEGY_REVERSE_LABOUCHERE: Rd.strategySequenceLength_ReverseLabouchere = value; break;
                default: Rd.strategyRoundsCount[strategyId] = value; break;
            }
        }
    }

    // The second slider's range follows the bet; its value goes to the maximum unless kept.
    private void SetUpSecondSlider(bool keepValue)
    {
        if (Rd.strategyActive) return;
        long bet = Rd.strategyActualBet[strategyId];
        var (min, max) = IsSequence(strategyId) ? StrategyCard.SequenceRange(strategyId, bet, Funds) : StrategyCard.SpinsRange(bet, Funds);
        int value = keepValue ? Math.Clamp(SecondValue, min, max) : max;
        bool interactive = max >= (IsSequence(strategyId) ? 3 : 2) && max != min;
        ApplySecondRange(min, max, value, interactive);
        SecondValue = value;
        ShowSecond();
    }

    /// <summary>The Martingale card's first-time mark on its detail button, until a detail view is first opened.</summary>
    public GameObject? iconNotification;
    private bool m_FirstShow = true;
    private readonly SequenceSlot m_Notification = new();

    private void ResetIconNotification()
    {
        if (iconNotification == null) return;
        m_Notification.Stop();
        bool show = strategyId == STRATEGY_MARTINGALE && !Rd.strategyDetailFirstTimeOpen;
        iconNotification.Transform.LocalScale = System.Numerics.Vector3.Zero;
        iconNotification.SetActive(show);
        if (show && GameObject.ActiveInHierarchy) m_Notification.Start(this, ShowingIconNotification());
    }

    private System.Collections.IEnumerator ShowingIconNotification()
    {
        yield return new WaitForSeconds(m_FirstShow ? 2f : 1f);
        m_FirstShow = false;
        iconNotification?.Transform.ScaleTo(1f, 0.5f).Eased(Ease.OutBack);
        if (strategies != null && strategies.centeredStrategyId == strategyId) strategies.PlaySoundNotification();
    }

    private System.Collections.IEnumerator HidingIconNotification()
    {
        iconNotification?.Transform.ScaleTo(0f, 0.1f).Eased(Ease.Flash);
        yield return new WaitForSeconds(0.1f);
        iconNotification?.SetActive(false);
        if (!Rd.strategyDetailFirstTimeOpen)
        {
            Rd.strategyDetailFirstTimeOpen = true;
            Pm.SaveData();
        }
    }

    /// <summary>The second slider's animated set is running.</summary>
    public bool disabledSetSlider2;
    private readonly SequenceSlot m_Slider2 = new();
    private readonly SequenceSlot m_BetResetup = new();
    private readonly SequenceSlot m_PricingRetry = new();
    private static readonly WaitForSeconds s_Retry = new(0.25f);

    // A handle that stays at its end, or a value inside both ranges, is set at once; otherwise the
    // handle glides to its new place.
    private void ApplySecondRange(int min, int max, int value, bool interactive)
    {
        var slider = slider2;
        if (slider == null || disabledSetSlider2) return;
        if (!GameObject.ActiveInHierarchy)
        {
            SetSlider(slider, min, max, value, interactive);
            return;
        }
        float v = slider.Value, lo = slider.MinValue, hi = slider.MaxValue;
        bool atOnce = interactive && slider.Interactable
                      && ((v == hi && v != lo && value == max) || (v == lo && v != hi && value == min) || (value != max && value != min && v != lo && v != hi));
        if (atOnce) SetSlider(slider, min, max, value, true);
        else m_Slider2.Start(this, SettingSlider2(value, interactive, min, max));
    }

    /// <summary>The glide's length: up to 0.15 s for a move across the whole range.</summary>
    public static float Slider2Duration(float v, float lo, float hi, float value, float min, float max)
    {
        bool wasRange = lo != hi, isRange = min != max;
        if (wasRange != isRange) return 0.15f;
        if ((v == hi && v != lo && value == max) || (v == lo && v != hi && value == min)) return 0.01f;
        if (max - min == 0f || v == value) return 0.01f;
        return Math.Clamp(MathF.Abs(v - value) / (max - min) * 0.15f, 0.01f, 0.15f);
    }

    private System.Collections.IEnumerator SettingSlider2(float value, bool interactable, float min, float max)
    {
        var slider = slider2!;
        disabledSetSlider2 = true;
        float from = slider.Value;
        float duration = Slider2Duration(from, slider.MinValue, slider.MaxValue, value, min, max);
        if (interactable)
        {
            slider.Interactable = true;
            slider.MinValue = min;
            slider.MaxValue = Math.Max(min, max);
        }
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            slider.SetValueWithoutNotify(from + (value - from) * (t / duration));
            yield return null;
        }
        slider.SetValueWithoutNotify(value);
        if (!interactable)
        {
            slider.MinValue = min;
            slider.MaxValue = Math.Max(min, max);
            slider.SetValueWithoutNotify(value);
            slider.Interactable = false;
        }
        disabledSetSlider2 = false;
    }

    // A quarter of a second after a bet change (once the glide is over) the second slider is set up again.
    private System.Collections.IEnumerator ResettingUpAfterBet()
    {
        yield return s_Retry;
        while (disabledSetSlider2) yield return s_Retry;
        if (RunsHere) yield break;
        SetUpSecondSlider(keepValue: false);
        Pm.SaveData();
        SetCostAndWin();
        UpdateOutcomes();
    }

    protected override void OnDisable()
    {
        // A glide cut short by the menu closing leaves the slider where it should end.
        if (disabledSetSlider2) disabledSetSlider2 = false;
    }

    private static void SetSlider(Slider? slider, float min, float max, float value, bool interactive)
    {
        if (slider == null) return;
        slider.MinValue = min;
        slider.MaxValue = Math.Max(min, max);
        slider.SetValueWithoutNotify(value);
        slider.Interactable = interactive;
    }

    // ---- sliders --------------------------------------------------------------------------------

    /// <summary>The bet slider moved: it snaps to its step, the bet is saved and the second slider's range follows.</summary>
    public void SetChangedSlider1Value(float value)
    {
        if (m_Updating || !StrategiesController.enabledSliders || !GameObject.ActiveInHierarchy || RunsHere) return;
        m_Updating = true;
        SelectStrategy();
        long old = Rd.strategyActualBet[strategyId];
        var (index, bet) = StrategyCard.ChangeBet(strategyId, value, Funds);
        if (index >= 0)
        {
            Rd.strategyBetPercentage[strategyId] = StrategyCard.Percentage(index);
            slider1?.SetValueWithoutNotify(StrategyCard.SliderValue(index, bet, Funds));
        }
        Rd.strategyMinBet[strategyId] = Rd.strategyActualBet[strategyId] = Rd.selectedStrategyActualBet = bet;
        if (bet != old) strategies?.PlaySoundClick();
        SetUpSecondSlider(keepValue: false);
        Pm.SaveData();
        ShowBet();
        SetCostAndWin();
        UpdateOutcomes();
        if (GameObject.ActiveInHierarchy) m_BetResetup.Start(this, ResettingUpAfterBet());
        m_Updating = false;
    }

    /// <summary>The second slider moved: the spins or the length snap to a whole number and are saved.</summary>
    public void SetChangedSlider2Value(float value)
    {
        if (m_Updating || !StrategiesController.enabledSliders || !GameObject.ActiveInHierarchy || RunsHere || slider2 == null || !slider2.Interactable) return;
        m_Updating = true;
        SelectStrategy();
        int count = (int)MathF.Round(value, MidpointRounding.ToZero);
        if (value - count > 0.5f) count++;
        count = Math.Clamp(count, (int)slider2.MinValue, (int)slider2.MaxValue);
        slider2.SetValueWithoutNotify(count);
        if (count != SecondValue) strategies?.PlaySoundClick();
        SecondValue = count;
        Pm.SaveData();
        ShowSecond();
        SetCostAndWin();
        UpdateOutcomes();
        m_Updating = false;
    }

    /// <summary>The length slider is held: its label lists the whole starting sequence.</summary>
    public void HoldingSlider(bool holding)
    {
        holdingSlider = holding;
        ShowSecond();
        if (!IsSequence(strategyId)) return;
        if (holding)
        {
            if (slider2 == null || (!slider2.Interactable && slider2LabelValueText?.Value == "0")) return;
            m_LabelFade.Stop();
            disabledShowSequenceLength = false;
            if (GameObject.ActiveInHierarchy) m_LabelFade.Start(this, LabelCrossFade(true));
        }
        else
        {
            m_LabelFade.Stop();
            disabledShowSequence = false;
            if (GameObject.ActiveInHierarchy) m_LabelFade.Start(this, LabelCrossFade(false));
        }
    }

    // The value face and the sequence face of the second slider's label swap with a short fade.
    private IEnumerator LabelCrossFade(bool toSequence)
    {
        if (toSequence) disabledShowSequence = true;
        else disabledShowSequenceLength = true;
        var from = toSequence ? slider2LabelMain : slider2LabelSequence;
        var to = toSequence ? slider2LabelSequence : slider2LabelMain;
        if (from != null && from.Alpha != 0f)
        {
            from.FadeTo(0f, k_CrossFade);
            yield return s_CrossFade;
        }
        from?.GameObject.SetActive(false);
        to?.GameObject.SetActive(true);
        ShowSecond();
        if (to != null && to.Alpha != 1f)
        {
            to.FadeTo(1f, k_CrossFade);
            yield return s_CrossFade;
        }
        if (toSequence) disabledShowSequence = false;
        else disabledShowSequenceLength = false;
    }

    private void ShowBet() => Set(slider1LabelValueText, FormatRoulette.GetFormattedMoney(RunsHere ? Rd.strategyActualBet[strategyId] : Rd.strategyActualBet[strategyId]));

    private void ShowSecond()
    {
        int value = SecondValue;
        if (slider2SequenceText == null)
        {
            // A card without the sequence face lists the sequence in its value label while held.
            string text = holdingSlider && IsSequence(strategyId) && value > 0
                ? StrategyCard.SequenceLabel(strategyId, Rd.strategyMinBet[strategyId], value)
                : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Set(slider2LabelValueText, text);
            return;
        }
        Set(slider2LabelValueText, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (holdingSlider && IsSequence(strategyId) && value > 0)
            Set(slider2SequenceText, StrategyCard.SequenceLabel(strategyId, Rd.strategyMinBet[strategyId], value));
    }

    /// <summary>
    /// Cost and estimated win; a set-up that cannot be priced keeps the labels, shows its warning and is
    /// priced again a quarter of a second later, until it can be.
    /// </summary>
    public void SetCostAndWin()
    {
        if (!Price() && GameObject.ActiveInHierarchy && !m_PricingRetry.IsRunning) m_PricingRetry.Start(this, RetryingPricing());
    }

    private System.Collections.IEnumerator RetryingPricing()
    {
        do yield return s_Retry;
        while (!Price());
    }

    private bool Price()
    {
        bool priced = StrategyCard.TryCostAndWin(strategyId, Rd.strategyActualBet[strategyId], SecondValue, Funds, out long cost, out long win);
        if (priced)
        {
            var (c, w) = StrategyCard.CostAndWinTexts(cost, win);
            Set(strategyTotalCostValueText, c);
            Set(strategyEstimatedWinValueText, w);
        }
        return priced;
    }

    /// <summary>The preview of the next seven bets under the example of wins and losses, now.</summary>
    public void UpdateOutcomes() => outcomes?.Set();

    /// <summary>Makes this card's strategy the selected one, saved when it changed.</summary>
    public void SelectStrategy()
    {
        if (Rd.selectedStrategy == strategyId || Rd.strategyActive) return;
        Rd.selectedStrategy = strategyId;
        Pm.SaveData();
    }

    /// <summary>The spin button: hands the strategy to the runner unless the set-up warns.</summary>
    public void PressedBtnSpin()
    {
        if (StrategiesController.IsOpenDetailOtherThan(strategyId))
        {
            strategies?.CloseDetailStrategyItem();
            return;
        }
        if (StrategyCard.Warning(strategyId, Funds, SecondValue) >= 0
            || !StrategyCard.TryCostAndWin(strategyId, Rd.strategyActualBet[strategyId], SecondValue, Funds, out _, out _))
        {
            strategies?.PlaySoundNo();
            return;
        }
        strategies?.PlaySoundClick();
        SelectStrategy();
        strategies?.PlayStrategy(strategyId);
    }

    // ---- texts ----------------------------------------------------------------------------------

    public void SetTexts()
    {
        Set(strategyNameText, Text(STRATEGY_NAME_KEY[strategyId]));
        FitName();
        Set(instructionsText, Text(STRATEGY_INFO_KEY[strategyId]));
        Set(slider1LabelText, Text(StrategyCard.BetLabelKey(strategyId)));
        Set(slider2LabelText, Text(StrategyCard.SecondLabelKey(strategyId)));
        Set(chooseVariantText, Text(StrategyCard.VariantCaptionKey(strategyId)));
        Set(winChanceValueText, StrategyCard.WinChance(strategyId, Rd.americanRoulette));
        if (hints != null && hints.hintText.Length == 2)
        {
            Set(hints.hintText[0], Text(StrategyCard.BetHintKey(strategyId)));
            Set(hints.hintText[1], Text(StrategyCard.SecondHintKey(strategyId)));
        }
    }

    // ---- focus and overlay ----------------------------------------------------------------------

    /// <summary>The centred card grows to full size and shows its shadow; nothing while another card's detail view is open.</summary>
    public void FocusOn()
    {
        if (StrategiesController.IsOpenDetailOtherThan(strategyId)) return;
        focusOnFlag = true;
        StartFocusOn(DURATION_ITEM_SCALE_MAX);
    }

    /// <summary>As <see cref="FocusOn"/>, in a hundredth of a second (the menu reopening on this card).</summary>
    public void ForcedFocusOn()
    {
        if (StrategiesController.IsOpenDetailOtherThan(strategyId)) return;
        focusOnFlag = true;
        StartFocusOn(0.01f);
    }

    /// <summary>Full size and shadow at once, whatever detail view is open; the focus flag stays as it is.</summary>
    public void FocusOnIntro()
    {
        m_FocusOffDelay.Stop();
        m_Focus.Stop();
        Transform.LocalScale = new System.Numerics.Vector3(ITEM_SCALE_MAX, ITEM_SCALE_MAX, 1f);
        if (shadow == null) return;
        shadow.GameObject.SetActive(true);
        shadow.LocalScale = new System.Numerics.Vector3(SHADOW_SCALE_MAX_X_1, SHADOW_SCALE_MAX_Y_1, 1f);
    }

    private void StartFocusOn(float duration)
    {
        m_FocusOffDelay.Stop();
        m_Focus.Stop();
        Transform.ScaleTo(new System.Numerics.Vector3(ITEM_SCALE_MAX, ITEM_SCALE_MAX, 1f), duration);
        if (shadow == null) return;
        shadow.GameObject.SetActive(true);
        shadow.ScaleTo(showDetail ? new System.Numerics.Vector3(SHADOW_SCALE_MAX_X_2, SHADOW_SCALE_MAX_Y_2, 1f) : new System.Numerics.Vector3(SHADOW_SCALE_MAX_X_1, SHADOW_SCALE_MAX_Y_1, 1f), duration);
    }

    /// <summary>
    /// The card leaves the centre: <paramref name="forced"/> shrinks it now; otherwise a focused card shrinks
    /// a quarter of a second later, an unfocused one now.
    /// </summary>
    public void FocusOff(bool forced)
    {
        if (forced) focusOnFlag = false;
        else if (focusOnFlag)
        {
            if (GameObject.ActiveInHierarchy) m_FocusOffDelay.Start(this);
            return;
        }
        StartFocusOff();
    }

    /// <summary>The delayed focus-off on its own, as the menu's intro uses it.</summary>
    public void FocusOffIntro()
    {
        if (GameObject.ActiveInHierarchy) m_FocusOffDelay.Start(this);
    }

    private IEnumerator FocusingOffWithDelay()
    {
        while (true)
        {
            yield return s_FocusOffDelay;
            focusOnFlag = false;
            StartFocusOff();
            yield return KeptSequence.Pass;
        }
    }

    private void StartFocusOff()
    {
        m_Focus.Stop();
        Transform.ScaleTo(new System.Numerics.Vector3(ITEM_SCALE_MIN, ITEM_SCALE_MIN, 1f), DURATION_ITEM_SCALE_MIN);
        if (shadow == null) return;
        shadow.ScaleTo(ShadowOutOfFocus(), DURATION_ITEM_SCALE_MIN);
        if (GameObject.ActiveInHierarchy) m_Focus.Start(this);
        else shadow.GameObject.SetActive(false);
    }

    private System.Numerics.Vector3 ShadowOutOfFocus()
        => showDetail ? new(SHADOW_SCALE_MIN_X_2, SHADOW_SCALE_MIN_Y_2, 1f) : new(SHADOW_SCALE_MIN_X_1, SHADOW_SCALE_MIN_Y_1, 1f);

    private IEnumerator HidingShadow()
    {
        while (true)
        {
            yield return s_ShadowHide;
            shadow?.GameObject.SetActive(false);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>Out of focus at once, the shadow hidden (the card's set-up).</summary>
    public void ResetFocus()
    {
        m_FocusOffDelay.Stop();
        m_Focus.Stop();
        focusOnFlag = false;
        Tweens.CancelByTarget(Transform);
        Transform.LocalScale = new System.Numerics.Vector3(ITEM_SCALE_MIN, ITEM_SCALE_MIN, 1f);
        if (shadow == null) return;
        Tweens.CancelByTarget(shadow);
        shadow.LocalScale = new System.Numerics.Vector3(SHADOW_SCALE_MIN_X_1, SHADOW_SCALE_MIN_Y_1, 1f);
        shadow.GameObject.SetActive(false);
    }

    /// <summary>The second slider's handles: white when <paramref name="active"/> or while the slider is off, else grey.</summary>
    public void SetHandle(bool active)
    {
        var colour = active || slider2 == null || !slider2.Interactable ? Color.White : HANDLE_INACTIVE;
        foreach (var image in handle)
            if (image.Color != colour) image.Color = colour;
    }

    // ---- per frame: the shadow's width, info texts or warnings ----------------------------------

    protected override void Update()
    {
        FollowContentWidth();
        bool warningsDue = StrategyCard.Warning(strategyId, Funds, SecondValue) >= 0;
        if (warningsDue)
        {
            if (disabledShowInfoText || disabledShowWarning) return;
            if (PanelShown(warnings, infoTexts)) ShowWarning();
            else m_WarningFade.Start(this, CrossFade(true));
        }
        else
        {
            if (disabledShowWarning || disabledShowInfoText) return;
            if (PanelShown(infoTexts, warnings)) HideWarning();
            else m_InfoFade.Start(this, CrossFade(false));
        }
    }

    private void FollowContentWidth()
    {
        if (shadow == null || content == null) return;
        float width = content.SizeDelta.X + 2f * SHADOW_MARGIN;
        if (shadow.SizeDelta.X == width) return;
        shadow.SizeDelta = new System.Numerics.Vector2(width, shadow.SizeDelta.Y);
        shadow.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X + content.SizeDelta.X / 2f, shadow.AnchoredPosition.Y);
    }

    // The panel is up, the other one down, and no fade left half done.
    private static bool PanelShown(GameObject? shown, GameObject? hidden)
        => (shown == null || (shown.ActiveSelf && Alpha(shown) >= 1f)) && (hidden == null || !hidden.ActiveSelf);

    private static float Alpha(GameObject go) => go.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    // One panel fades out, the other in; the flag of its kind holds further starts off while it runs.
    private IEnumerator CrossFade(bool toWarnings)
    {
        if (toWarnings) disabledShowWarning = true;
        else disabledShowInfoText = true;
        var from = toWarnings ? infoTexts : warnings;
        var to = toWarnings ? warnings : infoTexts;
        if (from != null && from.ActiveSelf && from.GetComponent<CanvasGroup>() is { } out1 && out1.Alpha != 0f)
        {
            out1.FadeTo(0f, k_CrossFade);
            yield return s_CrossFade;
        }
        from?.SetActive(false);
        to?.SetActive(true);
        if (toWarnings) ShowWarning();
        else HideWarning();
        if (to?.GetComponent<CanvasGroup>() is { } in1 && in1.Alpha != 1f)
        {
            in1.FadeTo(1f, k_CrossFade);
            yield return s_CrossFade;
        }
        if (toWarnings) disabledShowWarning = false;
        else disabledShowInfoText = false;
    }

    private void ShowWarning()
    {
        if (warnings != null && !warnings.ActiveSelf) return;
        if (infoTexts != null && infoTexts.ActiveSelf) return;
        int shown = Funds < STRATEGY_MIN_BALANCE[strategyId] ? 0 : 1;
        for (int i = 0; i < warningText.Length; i++)
            if (warningText[i].ActiveSelf != (i == shown)) warningText[i].SetActive(i == shown);
        SetSpinTexts();
    }

    private void HideWarning()
    {
        if (infoTexts != null && !infoTexts.ActiveSelf) return;
        if (warnings != null && warnings.ActiveSelf) return;
        foreach (var w in warningText)
            if (w.ActiveSelf) w.SetActive(false);
        SetSpinTexts();
    }

    private void SetSpinTexts()
    {
        if (btnSpinText == null) return;
        bool lit = (infoTexts == null || infoTexts.ActiveSelf) && (warnings == null || !warnings.ActiveSelf);
        float alpha = lit ? ALPHA_TEXT_ACTIVE : ALPHA_TEXT_INACTIVE;
        if (btnSpinText.Alpha != alpha) btnSpinText.Alpha = alpha;
    }

    protected override void OnEnable()
    {
        // Fades cut short while the menu was closed start again from where they stopped.
        disabledShowInfoText = disabledShowWarning = false;
        disabledShowSequence = disabledShowSequenceLength = false;
    }

    public void ShowOverlay() => overlay?.SetActive(true);

    public void HideOverlay() => overlay?.SetActive(false);

    /// <summary>A tap on a card that is not centred turns the carousel one step towards it.</summary>
    public void PressedOtherCard() => strategies?.PressedOtherCard(strategyId);

    // ---- detail view ----------------------------------------------------------------------------

    /// <summary>The detail button: opens or closes the detail view (closing another card's first).</summary>
    public void PressedBtnDetail()
    {
        if (StrategiesController.IsOpenDetailOtherThan(strategyId))
        {
            strategies?.CloseDetailStrategyItem();
            return;
        }
        SelectStrategy();
        if (showDetail) CloseDetail(true);
        else OpenDetail(false);
    }

    /// <summary>Opens the detail view as its button does, without the guard for another card's open view.</summary>
    public void OpenDetail2() => OpenDetail(false);

    /// <summary>Widens the card and brings in the right-hand panel; <paramref name="forced"/> does it at once.</summary>
    public void OpenDetail(bool forced)
    {
        if (iconNotification != null && iconNotification.ActiveSelf)
        {
            m_Notification.Stop();
            m_Notification.Start(this, HidingIconNotification());
        }
        showDetail = true;
        RouletteController.lastCenteredStrategyDetail = true;
        StrategiesController.SetOpenDetailStrategyItem(strategyId);
        strategies?.ShiftOutStrategyItems(strategyId, forced);
        ShowVariant();
        contentRight?.SetActive(true);
        Set(btnDetailText, Text("strategy_button_close_detail"));
        if (!forced) strategies?.PlaySoundDialogOpen();
        m_Detail.Start(this, Opening(forced));
    }

    private IEnumerator Opening(bool forced)
    {
        float duration = forced ? 0.01f : DURATION_DETAIL_OPEN;
        content?.WidthTo(CONTENT_WIDTH_DETAIL, duration).Eased(Ease.OutBack);
        if (contentRight?.GetComponent<CanvasGroup>() is { } g)
        {
            g.Alpha = 0f;
            g.FadeTo(1f, duration);
        }
        yield return new WaitForSeconds(duration);
        if (!Rd.strategyFirstTimeHints)
        {
            Rd.strategyFirstTimeHints = true;
            Rd.strategyDetailFirstTimeOpen = true;
            Pm.SaveData();
            yield return new WaitForSeconds(0.25f);
            PressedHelpSwitch();
        }
    }

    /// <summary>Narrows the card again; with <paramref name="shiftItems"/> the neighbours move back.</summary>
    public void CloseDetail(bool shiftItems)
    {
        if (!showDetail) return;
        showDetail = false;
        ForcedHideHelp();
        StrategiesController.SetCloseDetailStrategyItem();
        RouletteController.lastCenteredStrategyDetail = false;
        Set(btnDetailText, Text("strategy_button_detail"));
        if (shiftItems)
        {
            strategies?.PlaySoundDialogClose();
            strategies?.ShiftBackStrategyItems(strategyId);
        }
        m_Detail.Start(this, Closing());
    }

    private IEnumerator Closing()
    {
        contentRight?.GetComponent<CanvasGroup>()?.FadeTo(0f, 0.15f);
        content?.WidthTo(CONTENT_WIDTH_SIMPLE, DURATION_DETAIL_CLOSE).Eased(Ease.OutCubic);
        yield return new WaitForSeconds(DURATION_DETAIL_CLOSE);
        contentRight?.SetActive(false);
    }

    /// <summary>Closes the detail view at once (the menu's intro).</summary>
    public void IntroCloseDetail()
    {
        m_Detail.Stop();
        showDetail = false;
        hints?.ResetHints();
        if (content != null) content.SizeDelta = new System.Numerics.Vector2(CONTENT_WIDTH_SIMPLE, content.SizeDelta.Y);
        contentRight?.SetActive(false);
        Set(btnDetailText, Text("strategy_button_detail"));
    }

    // ---- variant picker -------------------------------------------------------------------------

    /// <summary>Lights the saved variant's zones on the miniature of the current table, and its button.</summary>
    public void ShowVariant() => variants?.ShowVariant();

    /// <summary>The lit overlays of the shown miniature, by position index.</summary>
    public IEnumerable<int> LitPositions() => variants?.LitPositions() ?? [];

    // ---- hints ----------------------------------------------------------------------------------

    public void PressedHelpSwitch() => hints?.PressedHelpSwitch();
    public void ForcedHideHelp() => hints?.ForcedHideHelp();
    public bool HintsOn => hints != null && hints.hintsOn;

    // ---- helpers --------------------------------------------------------------------------------

    private const int k_NameFontSize = 50, k_NameFontSizeMin = 34;

    // A long name in a long language steps its size down until it fits the card's band.
    private void FitName()
    {
        var name = strategyNameText;
        if (name == null) return;
        name.FontSize = k_NameFontSize;
        float room = name.RectTransform.Rect.Width;
        while (name.FontSize > k_NameFontSizeMin && name.PreferredWidth > room) name.FontSize -= 2;
    }

    private static void Set(Text? text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }

    private static int Draw(int count) => Rand.Range(0, count);

    private static string Text(string key) => Localization.Get(key, logMissing: true) ?? key;
}
