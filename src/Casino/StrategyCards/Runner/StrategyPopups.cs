/*
 * Three pop-ups pass the player's answer about a strategy run back to its controller. Initialize
 * binds the buttons to a controller call followed by Close, or to Close alone where the run should
 * go on, and two of the pop-ups also build their question from the strategy's name. Amounts arrive
 * separately through setters that only write to the display. The widget fields have to be filled
 * before Initialize, since a button that is null then gets no listener.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>The run has ended: its earnings, OK (drop the run) or repeat.</summary>
public class RoulettePopupStrategyEnd : RoulettePopup
{
    public static readonly Color k_WinText = new(0.169f, 0.765f, 0.565f, 1f);
    public static readonly Color k_WinIcon = new(0.41f, 1f, 0.69f, 1f);

    public UIButton? m_OKButton, m_RepeatButton;
    public NumberDisplay? m_EarningsDisplay;
    public Image? m_EarningsIcon;

    public override void Initialize(RouletteStrategyController? controller, RouletteStrategyData? data)
    {
        base.Initialize(controller, data);
        // The lambdas read m_Controller at the click, not the argument passed in. Each Initialize
        // call adds listeners, so a second call on the same pop-up would make one click act twice.
        m_OKButton?.OnClick.AddListener(() => { m_Controller?.ResetStrategy(); Close(); });
        m_RepeatButton?.OnClick.AddListener(() => { m_Controller?.RepeatStrategy(); Close(); });
    }

    public void SetEarningsValue(long value)
    {
        RouletteStrategyController.CountTo(m_EarningsDisplay, value);
        // Zero does not count as a win: 0 or -200 gives black text and a white icon, 200 gives the
        // two greens.
        m_EarningsDisplay?.SetColor(value > 0 ? k_WinText : Color.Black);
        if (m_EarningsIcon != null) m_EarningsIcon.Color = value > 0 ? k_WinIcon : Color.White;
    }
}

/// <summary>Asks to play the same run again, showing its stake and its spins or sequence length.</summary>
public class RoulettePopupStrategyRepeat : RoulettePopup
{
    public UIButton? m_YesButton, m_NoButton;
    public Text? m_MessageText, m_StartingBetLabel, m_StartingBetValue, m_NumberOfSpinsLabel, m_NumberOfSpinsValue;

    public override void Initialize(RouletteStrategyController? controller, RouletteStrategyData? data)
    {
        base.Initialize(controller, data);
        m_YesButton?.OnClick.AddListener(() => { m_Controller?.ConfirmRepeatStrategy(); Close(); });
        m_NoButton?.OnClick.AddListener(() => { m_Controller?.ResetStrategy(); Close(); });
        // The buttons are bound by now, so without data the pop-up can still be answered; its
        // texts just stay as they were.
        if (data == null) return;
        if (m_MessageText != null)
            m_MessageText.Value = "strategy_bubble_repeat_question_1".Localize() + RouletteStrategyCard.GetStrategyName(data.m_NameID) + "strategy_bubble_repeat_question_2".Localize();
        if (m_StartingBetLabel != null) m_StartingBetLabel.Value = (data.m_UsesFixedBet ? "bet_per_spin2" : "starting_bet2").Localize();
        if (m_NumberOfSpinsLabel != null) m_NumberOfSpinsLabel.Value = (data.m_UsesSequence ? "sequence_length2" : "number_of_spins2").Localize();
        // Both values are blanked here, so the setters must run after Initialize or their text is
        // wiped.
        if (m_StartingBetValue != null) m_StartingBetValue.Value = "";
        if (m_NumberOfSpinsValue != null) m_NumberOfSpinsValue.Value = "";
    }

    public void SetStartingBet(long value) { if (m_StartingBetValue != null) m_StartingBetValue.Value = TextUtils.FormatMoney(value); }
    public void SetNumberOfSpins(int value) { if (m_NumberOfSpinsValue != null) m_NumberOfSpinsValue.Value = value.ToString(CultureInfo.InvariantCulture); }
    /// <summary>
    /// Spins and sequence length share one value field. Only the label, chosen in Initialize from
    /// m_UsesSequence, tells them apart, so the caller must use the setter that matches it.
    /// </summary>
    public void SetSequenceLength(int value) => SetNumberOfSpins(value);
}

/// <summary>Asks to stop the running strategy.</summary>
public class RoulettePopupStrategyStop : RoulettePopup
{
    public UIButton? m_YesButton, m_NoButton;
    public Text? m_MessageText;

    public override void Initialize(RouletteStrategyController? controller, RouletteStrategyData? data)
    {
        base.Initialize(controller, data);
        m_YesButton?.OnClick.AddListener(() => { m_Controller?.ResetStrategy(); Close(); });
        m_NoButton?.OnClick.AddListener(Close);
        if (data != null && m_MessageText != null)
            m_MessageText.Value = "strategy_bubble_stop_question_1".Localize() + RouletteStrategyCard.GetStrategyName(data.m_NameID) + "strategy_bubble_stop_question_2".Localize();
    }
}
