using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

// The strategy panel that stands in for the table's main controls during a run: the strategy's name,
// spins left (of the spins chosen) or the sequence length, the current bet, and the texts of the bubbles.
public partial class StrategiesController
{
    /// <summary>Seconds of each half of the swap between the main controls and the panel.</summary>
    public float DURATION_STRATEGY_INFO_ANIMATION = 0.1f;
    private const float k_CountStep = 0.025f;
    private const float k_FadeHalf = 0.125f;
    private static readonly System.Numerics.Vector3 s_Punch = new(0.5f, 0.5f, 0f);
    /// <summary>Heights of the panel (and the main controls) shown and moved off screen.</summary>
    public float contentPosIn, contentPosOut = -200f;

    /// <summary>The bet the panel shows; the bet counter starts from it.</summary>
    public long tempOldBet;
    /// <summary>The sequence strip is shown opened.</summary>
    public bool showedSequencePreview;

    // ---- scene objects and texts ---------------------------------------------------------------

    /// <summary>The table's main controls and the panel that replaces them during a run.</summary>
    public GameObject? contentMain, contentStrategy;
    /// <summary>Line 1's value objects: entry 0 spins left, entry 1 sequence length.</summary>
    public GameObject[] strategyInfoValueLine1 = Array.Empty<GameObject>();
    public GameObject? contentStrategySequence, sequencePreview, sequenceBtnInfo, btnPreviewBgOpened, btnPreviewBgClosed;

    public Text? strategyInfoName, strategyInfoLabelLine1, strategyInfoLabelLine2;
    public Text? strategyInfoValueLine1SpinsLeftText, strategyInfoValueLine1TotalSpinsText, strategyInfoValueLine1SequenceLengthText;
    /// <summary>The current bet.</summary>
    public Text? strategyInfoValueLine2;

    public Text? strategyBubbleStopQuestion, strategyBubbleRepeatQuestion;
    public Text? strategyBubbleEndText, strategyBubbleEndText2;
    public Text? strategyBubbleEarningsLabel, strategyBubbleEarningsLabel2;
    /// <summary>The end bubble's bet row (bet per spin for the flat strategies, else starting bet) and its second row (sequence length or number of spins).</summary>
    public Text? strategyBubbleBetLabel, strategyBubbleBetValue, strategyBubbleRoundsLabel, strategyBubbleRoundsValue;
    /// <summary>The earnings of both bubbles: the win value (0 included) or the loss value is shown.</summary>
    public Text? strategyBubbleEarningsValueWinText, strategyBubbleEarningsValueLoseText;
    public Text? strategyBubbleEarningsValueWinText2, strategyBubbleEarningsValueLoseText2;

    private readonly SequenceSlot m_SpinsLeftCounter = new();
    private readonly SequenceSlot m_SequenceCounter = new();
    private readonly SequenceSlot m_BetCounter = new();
    private readonly SequenceSlot m_Earnings = new();
    private readonly SequenceSlot m_PanelSwap = new();
    private readonly long[] m_CountSteps = new long[StrategyCounters.STEPS];
    private readonly string[] m_EarningsTexts = new string[StrategyCounters.STEPS];

    // ---- texts ---------------------------------------------------------------------------------

    /// <summary>
    /// With <paramref name="all"/> fills every text of the panel and the bubbles; with <paramref name="repeat"/>
    /// the counters punch to their values; with neither they count to the new values.
    /// </summary>
    public void SetStrategyInfoTexts(bool all, bool repeat)
    {
        var rd = Rd;
        int id = rd.selectedStrategy;
        if (id < 0 || id >= TOTAL_STRATEGIES) return;
        bool sequence = IsSequence(id);
        if (all) FillTexts(id, sequence);

        if (repeat)
        {
            if (sequence) SetActualSequenceLength(true);
            else SetActualSpinsLeft(true);
            StartBetCounter(false, true);
        }
        else if (!all)
        {
            if (sequence) SetActualSequenceLength(false);
            StartBetCounter(true, false);
        }

        if (all && !repeat)
        {
            if (sequence) WriteSequenceLength();
            else WriteSpinsLeft();
            SetActualBetInstant(true);
        }
        if (all) ShowSequenceArea(sequence);
    }

    private void FillTexts(int id, bool sequence)
    {
        var rd = Rd;
        SetActive(strategyBubbleInfoContentEnd, true);
        SetActive(strategyBubbleInfoContentRepeat, false);

        Set(strategyBubbleBetLabel, Text(IsFlat(id) ? "strategy_label_bet_per_spin" : "strategy_label_starting_bet"));
        Set(strategyBubbleBetValue, FormatRoulette.GetFormattedMoney(rd.strategyActualBet[id]));
        Set(strategyBubbleRoundsLabel, Text(sequence ? "strategy_label_sequence_length" : "strategy_label_number_of_spins"));
        Set(strategyBubbleRoundsValue, Decimal(sequence ? StrategyRun.SavedSequenceLength(rd, id) : rd.strategyRoundsCount[id]));

        string name = StrategyName(id);
        Set(strategyBubbleStopQuestion, Text("strategy_bubble_stop_question_1") + name + Text("strategy_bubble_stop_question_2"));
        string ended = Text("strategy_has_ended");
        Set(strategyBubbleEndText, ended);
        Set(strategyBubbleEndText2, ended);
        string earnings = Text("earnings") + ":";
        Set(strategyBubbleEarningsLabel, earnings);
        Set(strategyBubbleEarningsLabel2, earnings);
        Set(strategyBubbleRepeatQuestion, Text("strategy_bubble_repeat_question_1") + name + Text("strategy_bubble_repeat_question_2"));
        Set(strategyInfoName, name);

        Set(strategyInfoLabelLine1, Text(sequence ? "strategy_label_sequence_length" : "strategy_label_spins_left") + ":");
        Set(strategyInfoLabelLine2, Text("strategy_label_current_bet") + ":");
        Fit(strategyInfoLabelLine1);
        Fit(strategyInfoLabelLine2);
        if (strategyInfoValueLine1.Length > 1)
        {
            SetActive(strategyInfoValueLine1[0], !sequence);
            SetActive(strategyInfoValueLine1[1], sequence);
        }
    }

    private const int k_LabelFontSize = 32, k_LabelFontSizeMin = 22;

    // A long label in a long language steps its size down until it leaves room for its value.
    private static void Fit(Text? label)
    {
        if (label == null) return;
        label.FontSize = k_LabelFontSize;
        float room = label.RectTransform.Rect.Width;
        while (label.FontSize > k_LabelFontSizeMin && label.PreferredWidth > room) label.FontSize -= 2;
    }

    private void ShowSequenceArea(bool sequence)
    {
        SetActive(sequencePreview, sequence);
        SetActive(contentStrategySequence, sequence);
        SetActive(sequenceBtnInfo, sequence && showedSequencePreview);
        SetActive(btnPreviewBgOpened, sequence && showedSequencePreview);
        SetActive(btnPreviewBgClosed, sequence && !showedSequencePreview);
        if (sequence) SetSequencePreviewLook();
    }

    private void WriteSpinsLeft()
    {
        Set(strategyInfoValueLine1SpinsLeftText, Decimal(Rd.selectedStrategyActualRoundsCount));
        Set(strategyInfoValueLine1TotalSpinsText, "/" + Decimal(Rd.selectedStrategyTotalRoundsCount));
    }

    private void WriteSequenceLength() => Set(strategyInfoValueLine1SequenceLengthText, Decimal(Rd.selectedStrategyActualSequenceLength));

    // ---- counters ------------------------------------------------------------------------------

    /// <summary>Spins left: punched to its value, or faded out, rewritten and faded in.</summary>
    public void SetActualSpinsLeft(bool repeat)
        => m_SpinsLeftCounter.Start(this, Counting(repeat, true, strategyInfoValueLine1SpinsLeftText, WriteSpinsLeft));

    public void SetActualSequenceLength(bool repeat)
        => m_SequenceCounter.Start(this, Counting(repeat, true, strategyInfoValueLine1SequenceLengthText, WriteSequenceLength));

    /// <summary>The sequence is used up: the length shows 0.</summary>
    public void SetEmptySequenceLength(bool repeat)
        => m_SequenceCounter.Start(this, Counting(repeat, false, strategyInfoValueLine1SequenceLengthText, () => Set(strategyInfoValueLine1SequenceLengthText, "0")));

    private static IEnumerator Counting(bool repeat, bool frameBeforePunch, Text? text, Action write)
    {
        if (repeat)
        {
            if (frameBeforePunch) yield return null;
            Punch(text);
            write();
            yield break;
        }
        text?.FadeTo(0.25f, k_FadeHalf);
        yield return new WaitForSeconds(k_FadeHalf);
        write();
        text?.FadeTo(1f, k_FadeHalf);
    }

    private static void Punch(Text? text) => text?.Transform.PunchScale(s_Punch, 0.25f, 10, 1f);

    /// <summary>The current bet at once (after 0.1 s with <paramref name="delay"/>), and the counter's starting point.</summary>
    public void SetActualBetInstant(bool delay) => m_BetCounter.Start(this, WritingBet(delay));

    private IEnumerator WritingBet(bool delay)
    {
        if (delay) yield return new WaitForSeconds(0.1f);
        long bet = Rd.selectedStrategyActualBet;
        Set(strategyInfoValueLine2, FormatRoulette.GetFormattedMoney(bet));
        tempOldBet = bet;
    }

    /// <summary>The bet counts from the bet shown to the current one in ten steps, 0.025 s apart.</summary>
    public void StartBetCounter(bool delay, bool repeat) => m_BetCounter.Start(this, CountingBet(delay, repeat));

    private IEnumerator CountingBet(bool delay, bool repeat)
    {
        if (delay) yield return new WaitForSeconds(0.1f);
        if (repeat)
        {
            yield return null;
            Punch(strategyInfoValueLine2);
        }
        long from = tempOldBet, to = Rd.selectedStrategyActualBet;
        tempOldBet = to;
        if (from == to) yield break;
        StrategyCounters.Steps(from, to, m_CountSteps);
        for (int i = 0; i < StrategyCounters.STEPS; i++)
        {
            Set(strategyInfoValueLine2, FormatRoulette.GetFormattedMoney(m_CountSteps[i]));
            if (i < StrategyCounters.STEPS - 1) yield return new WaitForSeconds(k_CountStep);
        }
    }

    /// <summary>The earnings count up from 0 in both bubbles' win or loss texts, after half a second.</summary>
    public void StartEarningsCount(long earnings) => m_Earnings.Start(this, CountingEarnings(earnings));

    private IEnumerator CountingEarnings(long earnings)
    {
        yield return new WaitForSeconds(0.5f);
        StrategyCounters.EarningsTexts(earnings, m_EarningsTexts);
        bool win = earnings > 0;
        for (int i = 0; i < StrategyCounters.STEPS; i++)
        {
            Set(win ? strategyBubbleEarningsValueWinText : strategyBubbleEarningsValueLoseText, m_EarningsTexts[i]);
            Set(win ? strategyBubbleEarningsValueWinText2 : strategyBubbleEarningsValueLoseText2, m_EarningsTexts[i]);
            if (i < StrategyCounters.STEPS - 1) yield return new WaitForSeconds(k_CountStep);
        }
    }

    // A loss shows the loss value, anything else (0 included) the win value; the shown one starts at "0".
    private static void ShowEarningsValue(long earnings, Text? win, Text? lose)
    {
        SetActive(lose?.GameObject, earnings < 0);
        SetActive(win?.GameObject, earnings >= 0);
        Set(earnings < 0 ? lose : win, "0");
    }

    // ---- swapping the main controls and the panel ----------------------------------------------

    /// <summary>The main controls leave and the panel comes in.</summary>
    public void ActivateStrategyInfo() => m_PanelSwap.Start(this, PanelIn());

    private IEnumerator PanelIn()
    {
        yield return null;
        float d = DURATION_STRATEGY_INFO_ANIMATION;
        MoveY(contentMain, contentPosOut, d, Ease.OutFlash);
        PlaceY(contentStrategy, contentPosOut);
        SetActive(contentStrategy, true);
        yield return new WaitForSeconds(d);
        SetActive(contentMain, false);
        MoveY(contentStrategy, contentPosIn, d, Ease.OutCirc);
    }

    /// <summary>The panel leaves and the main controls come back; a player left without chips is offered the reward.</summary>
    public void DeactivateStrategyInfo() => m_PanelSwap.Start(this, PanelOut());

    private IEnumerator PanelOut()
    {
        float d = DURATION_STRATEGY_INFO_ANIMATION;
        MoveY(contentStrategy, contentPosOut, d, Ease.OutFlash);
        PlaceY(contentMain, contentPosOut);
        SetActive(contentMain, true);
        yield return new WaitForSeconds(d);
        SetActive(contentStrategy, false);
        ActivateBtnsAfterStrategy();
        MoveY(contentMain, contentPosIn, d, Ease.OutCirc);
        yield return new WaitForSeconds(d);
        if (Rd.tutorial || (menuController != null && menuController.IsShownDialogMenu())) yield break;
        if (Funds <= 0)
        {
            RouletteController.strategyEndFlag = false;
            menuController?.OutOfChips(0.01f);
        }
    }

    private static void PlaceY(GameObject? go, float y)
    {
        if (go?.Transform is RectTransform rt) rt.AnchoredPosition = new System.Numerics.Vector2(rt.AnchoredPosition.X, y);
    }

    private static void MoveY(GameObject? go, float y, float duration, Ease ease)
    {
        if (go?.Transform is RectTransform rt) rt.MoveAnchoredYTo(y, duration).Eased(ease);
    }
}
