/*
 * Runs the statistics screen: opening, closing, switching views and filling in the figures.
 * Opening and Closing are coroutines around the pop. A change of view, a change of panel or a
 * finished spin leads to InitParams, which restarts CountUp; that reads the goals into one shared
 * Target, starts the tweens, steps the shown figures towards the goals and lets End write the
 * exact values. The public figure fields hold what is on screen, so an interrupted count-up
 * continues from there. Hot and cold numbers must be picked before the wheel is coloured, because
 * its colours read them.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using static Vornak.Casino.StatisticsFigures;

namespace Vornak.Casino;

/// <summary>
/// The table's statistics screen: it pops out of the statistics button, shows the figures of the wheel in
/// play for all time or for this session, compares the even-money pairs or hot and cold numbers on the left
/// (which also colours the wheel picture), counts every change up in ten steps and refreshes after each spin
/// while it is open. It shrinks back into the button when closed and gives the table its controls back.
/// </summary>
public class StatisticsController : Behaviour
{
    /// <summary>
    /// A view joins a wheel and a period: odd values are the American wheel, values from 2 up are
    /// the session.
    /// </summary>
    public enum StatsType { TypeAllTimeEU = 0, TypeAllTimeUS = 1, TypeSessionEU = 2, TypeSessionUS = 3 }
    /// <summary>
    /// The values double as button ids and as indexes into the left panel's arrays, so
    /// PressedBtnVariant can cast an id straight to this type.
    /// </summary>
    public enum StatsVariant { VariantRedVsBlack = 0, VariantEvenVsOdd = 1, Variant1To18Vs19To36 = 2, VariantHotVsCold = 3 }
    /// <summary>
    /// The same order as the six bars and texts that PanelBars and PanelTexts join together.
    /// </summary>
    public enum PercentageVariant { VariantRed = 0, VariantBlack = 1, VariantEven = 2, VariantOdd = 3, Variant1To18 = 4, Variant19To36 = 5 }
    public enum NumberColor { Red = 0, Black = 1, Green = 2 }
    public enum NumberEvenOrOdd { Even = 0, Odd = 1, Zero = 2 }
    public enum NumberLowOrHigh { Low = 0, High = 1, Zero = 2 }
    public enum NumberHotOrCold { Hot = 0, Cold = 1, Neutral = 2 }

    /// <summary>
    /// Ten of these steps last half a second, which is also how long Prepare lets the bars' tweens
    /// run, so figures and bars arrive together.
    /// </summary>
    public const float DURATION_ANIMATION_STEP = 0.05f;
    public const float DURATION_NUMBER_SHOW = 0.25f;
    public const float DURATION_NUMBER_HIDE = 0.15f;
    public const float LEFT_PANEL_SCALE_ACTIVE = 1f;
    public const float LEFT_PANEL_SCALE_INACTIVE = 0.95f;
    public const int ANIMATION_STEPS = 10;
    /// <summary>
    /// Opening and Closing wait exactly as long as the tweens they start, so a change here keeps
    /// the two in step.
    /// </summary>
    private const float DURATION_POP = 0.25f;

    // ---- scene references -------------------------------------------------------------------------------
    public GameObject? game;
    /// <summary>
    /// Moved and scaled by the pop, while contentStatistics inside it carries the scale for the
    /// screen's shape.
    /// </summary>
    public RectTransform? content;
    public CanvasGroup? contentGroup;
    public CanvasGroup? overlay;
    public Transform? contentStatistics, labelBg, panelLeft, panelMain;
    /// <summary>
    /// Where the pop starts and ends, chosen by the screen's proportions in GetContentStartPos.
    /// </summary>
    public Transform[] pivot = [];
    public CanvasGroup[] btns = [];
    public RectTransform? btnsLine;
    public RectTransform[] btnsLinePos = [];
    public Transform[] leftPanelBtns = [];
    public CanvasGroup[] leftPanelContent = [];
    public GameObject[] leftPanelBgActive = [], leftPanelBgInactive = [], leftPanelTitle = [];
    public Text? earnedText, lostText, balanceText, winRateText, totalSpinsText, highestWinText, highestTotalText;
    public CanvasGroup[] lastNumbers = [];
    public Image[] lastNumbersBg = [];
    public Text[] lastNumbersValueText = [];
    public GameObject[] lastNumbersOutline = [];
    /// <summary>
    /// These two lists are read only for the images' colours, by index.
    /// </summary>
    public Image[] numberBgColor = [];
    public Image[] wheelNumberBgColor = [];
    public GameObject? wheelEU, wheelUS;
    /// <summary>
    /// This and the wheel lists below are indexed by the number itself, not by its place on the
    /// rim.
    /// </summary>
    public RectTransform[] wheelNumbersBarEU = [], wheelNumbersBarUS = [];
    public Text[] wheelNumbersValueTextEU = [], wheelNumbersValueTextUS = [];
    public Image[] wheelNumbersImageEU = [], wheelNumbersImageUS = [];
    public Image[] wheelNumbersBarEmptyEU = [], wheelNumbersBarEmptyUS = [];
    public RectTransform[] barRedVsBlack = [], barEvenVsOdd = [], bar1To18Vs19To36 = [];
    public Text[] percentageTextRedVsBlack = [], percentageTextEvenVsOdd = [], percentageText1To18Vs19To36 = [];
    public CanvasGroup[] hotNumbers = [], coldNumbers = [];
    public Image[] hotNumbersBg = [], coldNumbersBg = [];
    public Text[] hotNumbersValueText = [], coldNumbersValueText = [];
    public GameObject[] hotNumbersOutline = [], coldNumbersOutline = [];
    public GameObject? hotNumbersContent, coldNumbersContent;
    public CanvasGroup? hotNumbersInfo, coldNumbersInfo;
    public AudioSource? soundDialogOpen, soundDialogClose, soundClick, soundBtnInactive;

    // ---- state ------------------------------------------------------------------------------------------
    public StatsType statsType;
    public StatsVariant statsVariant;
    /// <summary>
    /// endFlag is up while the screen opens or closes and blocks the close button. firstStart and
    /// firstDelay belong to the first opening, firstShowNumbers delays the last numbers' tiles once
    /// per opening, changeColorSlowly picks the longer colour tween for one count-up,
    /// showNumbersCount puts counts instead of percentages on the wheel, and m_DisabledChanges
    /// locks the view and panel buttons after a press.
    /// </summary>
    public bool firstStart, firstDelay, firstShowNumbers, changeColorSlowly, showNumbersCount, m_DisabledChanges, endFlag;

    // ---- the figures shown at the moment ------------------------------------------------------------------
    public long earned, lost, balance, wins, losses;
    public float winRate;
    public long totalSpins, highestWin, highestTotal;
    public float[] leftPanelPercentage = new float[6];
    public float[] wheelNumbersPercentage = new float[TOTAL_NUMBERS_EU];
    public long[] wheelNumbersCount = new long[TOTAL_NUMBERS_EU];
    public int hotNumbersCount, coldNumbersCount;
    public int[] hotNumbersId = [], coldNumbersId = [];

    /// <summary>
    /// Handles used to stop a run before another starts. The sequences set theirs back to null when
    /// they finish.
    /// </summary>
    private Coroutine? m_Opening, m_Closing, m_CountUp, m_WheelText;
    /// <summary>
    /// The last fade started for each tile, which may have ended by now; null if the screen was
    /// inactive at the last switch.
    /// </summary>
    private readonly Dictionary<object, Coroutine?> m_Tiles = new();
    // Kept for every switch: each tile's show or hide, the count-up and what it reads, the hot and cold numbers.
    private readonly Dictionary<CanvasGroup, TileFade> m_TileFades = new();
    /// <summary>
    /// One count-up object is started again for each change, which only works because InitParams
    /// stops the running one first.
    /// </summary>
    private CountUp? m_CountUpSteps;
    /// <summary>
    /// Shared by all count-ups and overwritten by Targets, so values that must outlast the next
    /// change have to be copied out, as End does.
    /// </summary>
    private readonly Target m_Target = new();
    private long[] m_ViewCounts = [];
    private int[] m_ViewOrder = [];
    /// <summary>
    /// Slot k holds an array of length k. The extra slot is for length zero, when no number
    /// qualifies.
    /// </summary>
    private readonly int[]?[] m_HotOfLength = new int[]?[TOTAL_HOT_AND_COLD_NUMBERS + 1];
    private readonly int[]?[] m_ColdOfLength = new int[]?[TOTAL_HOT_AND_COLD_NUMBERS + 1];
    private readonly Dictionary<Graphic, Action> m_HideWhenFaded = new();

    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>
    /// Hides the content until the first opening and fits the layout to the screen. FitToAspect
    /// belongs here because it moves the panels relative to where they are, so a second run would
    /// shift them twice.
    /// </summary>
    protected override void Awake()
    {
        if (content != null) content.LocalScale = Vector3.Zero;
        if (contentGroup != null) contentGroup.Alpha = 0f;
        FitToAspect(ScreenShape.Aspect);
        RouletteHelper.OnUpdatedStats += HandleOnUpdatedStats;
    }

    /// <summary>
    /// The event lives on a static class, which would otherwise keep calling the destroyed screen.
    /// </summary>
    protected override void OnDestroy() => RouletteHelper.OnUpdatedStats -= HandleOnUpdatedStats;

    /// <summary>
    /// Sorted from the widest shape down, since AspectFit takes the first row whose R the screen
    /// reaches. A new row has to keep that order.
    /// </summary>
    private static readonly (float R, float Scale, float LabelY, float Shift)[] s_aspectRows =
    [
        (2.33f, 0.75f, 0.85f, 60f), (2.27f, 0.775f, 0.875f, 50f), (2.16f, 0.8f, 0.9f, 40f), (2.11f, 0.825f, 0.925f, 30f),
        (2.05f, 0.85f, 0.95f, 20f), (2.0f, 0.875f, 0.975f, 10f), (1.94f, 0.9f, 0.9875f, 5f), (1.88f, 0.925f, 1f, 0f),
        (1.83f, 0.95f, 1f, 0f),
    ];

    /// <summary>The row of the shape table a screen of proportions <paramref name="r"/> takes (scale, label height, shift).</summary>
    public static (float Scale, float LabelY, float Shift) AspectFit(float r)
    {
        // A screen of 2.1 fails the rows down to 2.11 and takes the 2.05 row: scale 0.85, label
        // height 0.95, shift 20.
        foreach (var row in s_aspectRows)
            if (r >= row.R) return (row.Scale, row.LabelY, row.Shift);
        // Narrower than 1.83, such as 16:9 at about 1.78, keeps the layout as built.
        return (1f, 1f, 0f);
    }

    /// <summary>
    /// Shrinks the whole panel evenly, flattens only the ribbon's height, and moves the left part
    /// left and the main part right by the same shift.
    /// </summary>
    private void FitToAspect(float r)
    {
        var (scale, labelY, shift) = AspectFit(r);
        if (contentStatistics != null) contentStatistics.LocalScale = new Vector3(scale, scale, 1f);
        if (labelBg != null) labelBg.LocalScale = labelBg.LocalScale with { Y = labelY };
        if (panelLeft != null) panelLeft.LocalPosition -= new Vector3(shift, 0f, 0f);
        if (panelMain != null) panelMain.LocalPosition += new Vector3(shift, 0f, 0f);
    }

    /// <summary>
    /// The world position of the button the screen grows from and shrinks into. A missing pivot
    /// gives X and Y of zero; the depth stays the content's own, so the pop moves in the plane.
    /// </summary>
    private Vector3 GetContentStartPos()
    {
        float r = ScreenShape.Aspect;
        int i = r >= 2.1f ? 2 : r >= 1.9f ? 1 : 0;
        var p = i < pivot.Length && pivot[i] != null ? pivot[i].Position : Vector3.Zero;
        return new Vector3(p.X, p.Y, content?.Position.Z ?? 0f);
    }

    // ---- opening and closing ------------------------------------------------------------------------------

    public void OpenStatistics()
    {
        // Blocks the close button until Opening is done. Only the content's object is switched on
        // below, so the caller must have activated the screen's own object, which Closing switches
        // off.
        endFlag = true;
        // A closing still under way would otherwise run on, hand the controls back to the table
        // and switch off the screen just opened.
        if (m_Closing != null) { StopCoroutine(m_Closing); m_Closing = null; }
        if (content != null)
        {
            content.Position = GetContentStartPos();
            content.LocalScale = Vector3.Zero;
            content.GameObject.SetActive(true);
        }
        if (contentGroup != null) contentGroup.Alpha = 0f;
        if (overlay != null) overlay.Alpha = 0f;
        // Empties bars, labels and tiles first, so the figures of the last visit don't show during
        // the pop.
        InitBeforeShow();
        // Records the current total before the figures are read, so the highest total on show
        // takes it into account.
        RouletteHelper.AddHighestTotalToStatistics(Pm.Data.total);
        Pm.SaveData();
        m_Opening = StartCoroutine(Opening());
    }

    /// <summary>
    /// Lists the buttons' screen positions for the log line Opening writes once the pop has ended.
    /// Missing transforms are skipped, and the trailing separator is trimmed.
    /// </summary>
    private string ButtonsLine()
    {
        var sb = new StringBuilder();
        void Add(string name, Transform? t) { if (t != null) sb.Append(name).Append(" at ").Append(ScreenPoint.Of(t)).Append("; "); }
        for (int i = 0; i < btns.Length; i++) Add(i == 0 ? "BtnAllTime" : "BtnSession", btns[i].Transform);
        for (int i = 0; i < leftPanelBtns.Length; i++) Add("BtnVariant" + i, leftPanelBtns[i]);
        Add("Wheel", (IsAmerican(statsType) ? wheelUS : wheelEU)?.Transform);
        Add("BtnClose", content?.FindDeep("BtnClose"));
        return sb.ToString().TrimEnd(' ', ';');
    }

    /// <summary>
    /// Starts the pop's four tweens together, picks the view, clears the shown figures and begins
    /// the count-up while the screen is still growing.
    /// </summary>
    private IEnumerator Opening()
    {
        content?.MoveTo(new Vector3(0f, 0f, content.Position.Z), DURATION_POP);
        content?.ScaleTo(1f, DURATION_POP);
        contentGroup?.FadeTo(1f, DURATION_POP);
        overlay?.FadeTo(1f, DURATION_POP);
        PlaySoundDialogOpen();
        bool american = Pm.RouletteData.americanRoulette;
        // Only the first opening sets the defaults of all time and red against black. Later ones
        // keep the chosen panel and period but follow the table's wheel: left on the session of
        // the European wheel, it reopens on the American session if the table has changed over.
        if (!firstStart)
        {
            firstStart = true;
            firstDelay = true;
            statsVariant = StatsVariant.VariantRedVsBlack;
            statsType = ViewOf(american, false);
        }
        else statsType = ViewOf(american, IsSession(statsType));
        // The reset has to come first: it zeroes the shown figures, so the count-up runs from
        // nothing, and picks the hot and cold numbers the wheel's colours need.
        ResetParams();
        InitParams(true);
        yield return WaitForSeconds.Of(DURATION_POP);
        // From here the close button works again.
        endFlag = false;
        m_Opening = null;
        yield return null;
        Debug.Log("STATISTICS> open: " + ButtonsLine());
    }

    public void PressedBtnX()
    {
        // Swallows presses during the pop and second presses while closing.
        if (endFlag) return;
        endFlag = true;
        StartClosing();
    }

    /// <summary>Closes whatever state the screen is in (the menu opens over it, or the window lost focus).</summary>
    public void ForcedClose()
    {
        endFlag = true;
        StartClosing();
    }

    private void StartClosing()
    {
        // Opening has to stop first, or it would lower endFlag in the middle of the closing.
        if (m_Opening != null) { StopCoroutine(m_Opening); m_Opening = null; }
        // Closing twice, or closing a screen that is already off, does nothing, so ForcedClose can
        // be called in either state.
        if (m_Closing != null || !GameObject.ActiveInHierarchy) return;
        m_Closing = StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        content?.MoveTo(GetContentStartPos(), DURATION_POP);
        content?.ScaleTo(0f, DURATION_POP);
        contentGroup?.FadeTo(0f, DURATION_POP);
        overlay?.FadeTo(0f, DURATION_POP);
        PlaySoundDialogClose();
        yield return WaitForSeconds.Of(DURATION_POP);
        m_Closing = null;
        // The table gets its controls back only after the shrinking has ended, and the screen's
        // object is switched off last.
        game?.GetComponent<RouletteController>()?.CloseDialogStatistics();
        Debug.Log("STATISTICS> closed");
        GameObject.SetActive(false);
    }

    // ---- the buttons -----------------------------------------------------------------------------------

    public void PressedBtnType(int id)
    {
        if (m_DisabledChanges) return;
        // One lock serves both rows of buttons, so a press here also holds back the panels. It
        // lasts 0.5 seconds, the time the underline takes to slide across.
        m_DisabledChanges = true;
        Invoke(nameof(EnableChanges), 0.5f);
        bool american = Pm.RouletteData.americanRoulette;
        // The wheel comes from the table and only the period from the button; other ids change
        // nothing.
        if (id == 1) ChangeStatsType(ViewOf(american, true));
        else if (id == 0) ChangeStatsType(ViewOf(american, false));
    }

    public void PressedBtnVariant(int id)
    {
        if (m_DisabledChanges) return;
        m_DisabledChanges = true;
        // A shorter lock than for the views, matching the 0.1 seconds the panels take to scale.
        Invoke(nameof(EnableChanges), 0.1f);
        if (id >= 0 && id <= 3) ChangeStatsVariant((StatsVariant)id);
    }

    /// <summary>
    /// Called by name through Invoke, which is why it looks unreferenced apart from nameof.
    /// </summary>
    public void EnableChanges() => m_DisabledChanges = false;

    private void ChangeStatsType(StatsType t)
    {
        // Pressing the view already shown starts no new count-up and plays no sound.
        if (t == statsType) return;
        statsType = t;
        changeColorSlowly = true;
        // Runs after statsType is set, because everything here reads it, and before InitParams,
        // whose wheel colours depend on the newly picked hot and cold numbers.
        SetAllBasicParams(true);
        InitParams(true);
        PlaySoundClick();
        Debug.Log(IsSession(t) ? "STATISTICS> session" : "STATISTICS> all time");
    }

    private void ChangeStatsVariant(StatsVariant v)
    {
        if (v == statsVariant) return;
        statsVariant = v;
        // The figures stay the same when only the panel changes, so the colours take the quicker
        // tween, a quarter of a second instead of half.
        changeColorSlowly = false;
        SetLeftPanelBtns();
        InitParams(true);
        PlaySoundClick();
        Debug.Log("STATISTICS> panel " + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void PressedWheel()
    {
        PlaySoundBtnInactive();
        showNumbersCount = !showNumbersCount;
        Debug.Log(showNumbersCount ? "STATISTICS> wheel counts" : "STATISTICS> wheel percentages");
        // Quick presses would otherwise leave two label changes fading the same texts.
        if (m_WheelText != null) StopCoroutine(m_WheelText);
        m_WheelText = StartCoroutine(ChangeWheelNumbersText());
    }

    /// <summary>
    /// Swaps percentages and counts behind a dip: labels fade to a quarter, are rewritten at the
    /// low point and come back. The mode has already been flipped, so a label with nothing to show
    /// in the new mode fades out fully and stays out.
    /// </summary>
    private IEnumerator ChangeWheelNumbersText()
    {
        var labels = Labels();
        for (int n = 0; n < labels.Length && n < wheelNumbersCount.Length; n++)
            labels[n]?.FadeTo(HasWheelValue(wheelNumbersPercentage[n], wheelNumbersCount[n], showNumbersCount) ? 0.25f : 0f, 0.1f);
        yield return WaitForSeconds.Of(0.1f);
        WriteWheelLabels();
        for (int n = 0; n < labels.Length && n < wheelNumbersCount.Length; n++)
            if (showNumbersCount ? wheelNumbersCount[n] > 0 : wheelNumbersPercentage[n] > 0f) labels[n]?.FadeTo(1f, 0.1f);
        m_WheelText = null;
    }

    public void HandleOnUpdatedStats()
    {
        // A screen that is off can skip the update, because the next opening reads everything
        // again.
        if (!GameObject.ActiveInHierarchy) return;
        changeColorSlowly = true;
        SetAllBasicParams(true);
        InitParams(true);
    }

    // ---- filling ------------------------------------------------------------------------------------------

    private void InitBeforeShow()
    {
        // Asks the table for the wheel, since statsType may still hold the last visit's view;
        // Opening updates it only after this has run.
        bool us = Pm.RouletteData.americanRoulette;
        var bars = us ? wheelNumbersBarUS : wheelNumbersBarEU;
        var labels = us ? wheelNumbersValueTextUS : wheelNumbersValueTextEU;
        var empty = us ? wheelNumbersBarEmptyUS : wheelNumbersBarEmptyEU;
        foreach (var b in bars) if (b != null) SetWidth(b, 0f);
        foreach (var l in labels) if (l != null) l.Value = "";
        foreach (var e in empty) if (e != null) { e.GameObject.SetActive(true); SetAlpha(e, 1f); }
        foreach (var b in PanelBars()) if (b != null) SetWidth(b, 0f);
        foreach (var t in PanelTexts()) if (t != null) t.Value = "0%";
        hotNumbersContent?.SetActive(true);
        coldNumbersContent?.SetActive(true);
        hotNumbersInfo?.GameObject.SetActive(false);
        coldNumbersInfo?.GameObject.SetActive(false);
        foreach (var tile in lastNumbers) tile.GameObject.SetActive(false);
        // Makes the last numbers' tiles wait a moment when they first appear; SetLastNumbers
        // lowers it again.
        firstShowNumbers = true;
        if (btnsLine != null && btnsLinePos.Length == 2)
        {
            // Puts the underline under the remembered period without a slide. The period can be
            // trusted here even though the wheel may still change.
            var target = btnsLinePos[IsSession(statsType) ? 1 : 0].LocalPosition;
            btnsLine.LocalPosition = new Vector3(target.X, target.Y, btnsLine.LocalPosition.Z);
        }
    }

    private void ResetParams()
    {
        // Comes before the wheel is coloured below, because GetWheelNumberBgColor reads the hot
        // and cold numbers picked in it.
        SetAllBasicParams(false);
        earned = lost = balance = wins = losses = totalSpins = highestWin = highestTotal = 0;
        winRate = 0f;
        foreach (var t in MainTexts()) if (t != null) t.Value = "0";
        int count = NumbersOf(statsType);
        // New arrays of the wheel's size, all zero, give the count-up a start that fits the view.
        wheelNumbersPercentage = new float[count];
        wheelNumbersCount = new long[count];
        bool us = IsAmerican(statsType);
        wheelEU?.SetActive(!us);
        wheelUS?.SetActive(us);
        foreach (var b in Bars()) if (b != null) SetWidth(b, 0f);
        foreach (var l in Labels()) if (l != null) l.Value = "";
        var images = Images();
        // Coloured at once, without a tween, so the wheel doesn't pop out in the colours of the
        // last visit.
        for (int n = 0; n < images.Length; n++) if (images[n] != null) images[n].Color = GetWheelNumberBgColor(n);
        foreach (var e in Empty()) if (e != null) { e.GameObject.SetActive(true); SetAlpha(e, 1f); }
        Array.Clear(leftPanelPercentage);
        foreach (var b in PanelBars()) if (b != null) SetWidth(b, 0f);
        foreach (var t in PanelTexts()) if (t != null) t.Value = "0%";
    }

    /// <summary>
    /// Everything that follows the view but isn't counted up: the chosen buttons, the last numbers
    /// and the hot and cold tiles. The counted figures are left to InitParams.
    /// </summary>
    private void SetAllBasicParams(bool animate)
    {
        SetMainBtns(animate);
        SetLeftPanelBtns();
        SetLastNumbers();
        SetHotAndColdNumbers();
    }

    private void SetMainBtns(bool animate)
    {
        int kind = IsSession(statsType) ? 1 : 0;
        for (int i = 0; i < btns.Length; i++) btns[i].Alpha = i == kind ? 1f : 0.5f;
        if (GameObject.ActiveInHierarchy) MoveLineUnderBtns(animate);
    }

    private void MoveLineUnderBtns(bool animate)
    {
        if (btnsLine == null || btnsLinePos.Length < 2) return;
        var target = btnsLinePos[IsSession(statsType) ? 1 : 0].LocalPosition;
        var own = btnsLine.LocalPosition;
        // Already in place, as after each spin, so no tween is started. Comparing X is enough,
        // because the two markers sit side by side.
        if (own.X == target.X) return;
        if (animate) btnsLine.MoveLocalTo(new Vector3(target.X, own.Y, own.Z), 0.5f).Eased(Ease.OutCubic);
        else btnsLine.LocalPosition = new Vector3(target.X, target.Y, own.Z);
    }

    public void SetLeftPanelBtns()
    {
        for (int i = 0; i < leftPanelBtns.Length; i++)
        {
            bool on = i == (int)statsVariant;
            if (i < leftPanelContent.Length) leftPanelContent[i].Alpha = on ? 1f : 0.5f;
            // Only the chosen panel shows its title; the others keep just their bars or tiles, at
            // half alpha.
            if (i < leftPanelTitle.Length) leftPanelTitle[i].SetActive(on);
            if (i < leftPanelBgActive.Length) leftPanelBgActive[i].SetActive(on);
            if (i < leftPanelBgInactive.Length) leftPanelBgInactive[i].SetActive(!on);
            if (GameObject.ActiveInHierarchy) leftPanelBtns[i].ScaleTo(on ? LEFT_PANEL_SCALE_ACTIVE : LEFT_PANEL_SCALE_INACTIVE, 0.1f);
        }
        // Whether a hot tile needs its frame depends on the chosen panel as well as its colour, so
        // the frames are worked out again here although the numbers haven't changed.
        var black = Swatch(numberBgColor, 1);
        for (int i = 0; i < hotNumbersBg.Length && i < hotNumbersOutline.Length; i++)
            hotNumbersOutline[i].SetActive(HotTileOutlined(hotNumbersBg[i].Color, black, statsVariant));
    }

    private void SetLastNumbers()
    {
        // May be shorter or longer than the row of tiles: spare tiles are hidden and surplus
        // numbers are ignored.
        var numbers = LastNumbers(Pm.RouletteData, statsType);
        var black = Swatch(numberBgColor, 1);
        for (int i = 0; i < lastNumbers.Length; i++)
        {
            if (i < numbers.Length)
            {
                var c = GetNumberBg(numbers[i]);
                lastNumbersBg[i].Color = c;
                if (i < lastNumbersOutline.Length) lastNumbersOutline[i].SetActive(LastTileOutlined(c, black));
                lastNumbersValueText[i].Value = NumberLabel(numbers[i]);
                Tile(lastNumbers[i], show: true, wait: firstShowNumbers);
            }
            else Tile(lastNumbers[i], show: false);
        }
        // Later refreshes of the same visit show their tiles without the wait.
        firstShowNumbers = false;
    }

    /// <summary>
    /// Picks the hot and cold numbers from the view's hit counts and their order, keeps them for
    /// the wheel's colours and shows them as tiles.
    /// </summary>
    private void SetHotAndColdNumbers()
    {
        int count = NumbersOf(statsType);
        // The buffers are replaced only when the wheel's size changes; otherwise the calls below
        // overwrite them.
        if (m_ViewCounts.Length != count) (m_ViewCounts, m_ViewOrder) = (new long[count], new int[count]);
        GetWheelNumbersCount(Pm.RouletteData, statsType, m_ViewCounts);
        GetWheelNumbersOrder(Pm.RouletteData, statsType, m_ViewOrder);
        Span<int> hotPicks = stackalloc int[TOTAL_HOT_AND_COLD_NUMBERS], coldPicks = stackalloc int[TOTAL_HOT_AND_COLD_NUMBERS];
        var (hotLength, coldLength) = GetHotAndCold(m_ViewCounts, m_ViewOrder, hotPicks, coldPicks);
        // These are the kept arrays themselves, not copies. The next pick of the same length
        // overwrites them, so code that needs a list for longer must copy it.
        var hot = hotNumbersId = OfLength(m_HotOfLength, hotPicks[..hotLength]);
        var cold = coldNumbersId = OfLength(m_ColdOfLength, coldPicks[..coldLength]);
        hotNumbersCount = hot.Length;
        coldNumbersCount = cold.Length;
        var black = Swatch(numberBgColor, 1);
        for (int i = 0; i < hotNumbers.Length; i++)
        {
            if (i < hotNumbersCount)
            {
                var c = GetNumberBg(hot[i]);
                hotNumbersBg[i].Color = c;
                if (i < hotNumbersOutline.Length) hotNumbersOutline[i].SetActive(HotTileOutlined(c, black, statsVariant));
                hotNumbersValueText[i].Value = NumberLabel(hot[i]);
                Tile(hotNumbers[i], show: true);
            }
            else Tile(hotNumbers[i], show: false);
        }
        // With no hot numbers all the tiles fade out and this notice fades in on the same row.
        if (hotNumbersInfo != null) Tile(hotNumbersInfo, show: hotNumbersCount == 0);
        for (int i = 0; i < coldNumbers.Length; i++)
        {
            if (i < coldNumbersCount)
            {
                coldNumbersBg[i].Color = GetNumberBg(cold[i]);
                if (i < coldNumbersOutline.Length) coldNumbersOutline[i].SetActive(false);
                coldNumbersValueText[i].Value = NumberLabel(cold[i]);
                Tile(coldNumbers[i], show: true);
            }
            else Tile(coldNumbers[i], show: false);
        }
        if (coldNumbersInfo != null) Tile(coldNumbersInfo, show: coldNumbersCount == 0);
    }

    /// <summary>The kept array of the picks' length, holding them (the arrays the wheel's colours read).</summary>
    private static int[] OfLength(int[]?[] kept, ReadOnlySpan<int> picks)
    {
        // Three picks use slot 3, whose array is made once and then refilled; no picks use slot 0.
        // The picks can't outnumber the slots, because their spans are cut from buffers of the
        // same limit.
        var array = kept[picks.Length] ??= new int[picks.Length];
        picks.CopyTo(array);
        return array;
    }

    /// <summary>Starts a tile's show (after a twentieth of a second when <paramref name="wait"/>) or hide, stopping the one it had running.</summary>
    private void Tile(CanvasGroup tile, bool show, bool wait = false)
    {
        // Stopping comes first because the tile's fade object is reused: two coroutines advancing
        // the same one would skip each other's steps.
        if (m_Tiles.TryGetValue(tile, out var running) && running != null) StopCoroutine(running);
        if (!GameObject.ActiveInHierarchy)
        {
            // No coroutine is started while the screen is off; the tile stays as it is until the
            // next switch.
            m_Tiles[tile] = null;
            return;
        }
        if (!m_TileFades.TryGetValue(tile, out var fade)) m_TileFades[tile] = fade = new TileFade(tile);
        m_Tiles[tile] = StartCoroutine(fade.Begin(show, wait));
    }

    /// <summary>
    /// A tile's show (fade in, switched on first if it was off) or hide (fade out, then off), as a sequence the tile
    /// keeps and starts again at every switch.
    /// </summary>
    private sealed class TileFade(CanvasGroup tile) : IEnumerator
    {
        private bool show, wait;
        /// <summary>
        /// Where to continue at the next MoveNext. Each branch sets it before yielding, so the
        /// sequence resumes behind the wait.
        /// </summary>
        private int step;

        public object? Current { get; private set; }

        public TileFade Begin(bool show, bool wait)
        {
            (this.show, this.wait, step, Current) = (show, wait, 0, null);
            return this;
        }

        /// <summary>
        /// True means wait for Current and call again, false means finished.
        /// </summary>
        public bool MoveNext() => show ? Show() : Hide();

        private bool Show()
        {
            if (step == 0)
            {
                step = 1;
                if (wait) return Yield(WaitForSeconds.Of(0.05f));
            }
            if (step == 1)
            {
                step = 2;
                // A tile that was off starts from zero alpha and gets a frame before its fade. One
                // already on skips this and fades from the alpha it has, so a hide cut short turns
                // round without a jump.
                if (!tile.GameObject.ActiveSelf)
                {
                    tile.Alpha = 0f;
                    tile.GameObject.SetActive(true);
                    return Yield(null);
                }
            }
            if (step == 2) tile.FadeTo(1f, DURATION_NUMBER_SHOW);
            step = 3;
            return false;
        }

        private bool Hide()
        {
            // Only a tile that is on needs fading. One already off goes straight to the end, and
            // the switch-off below runs only after a fade.
            if (step == 0 && tile.GameObject.ActiveSelf)
            {
                step = 1;
                tile.FadeTo(0f, DURATION_NUMBER_HIDE);
                return Yield(WaitForSeconds.Of(DURATION_NUMBER_HIDE));
            }
            if (step == 1) tile.GameObject.SetActive(false);
            step = 2;
            return false;
        }

        private bool Yield(object? wait)
        {
            Current = wait;
            return true;
        }

        public void Reset() => step = 0;
    }

    // ---- the figures and their count-up ----------------------------------------------------------------------

    public void InitParams(bool animate)
    {
        // Also protects the shared Target, which a running count-up is still reading and Targets
        // is about to overwrite.
        if (m_CountUp != null) { StopCoroutine(m_CountUp); m_CountUp = null; }
        if (animate && GameObject.ActiveInHierarchy)
        {
            m_CountUp = StartCoroutine((m_CountUpSteps ??= new CountUp(this)).Begin());
            return;
        }
        // Without animation, or with the screen off, the goals are written at once. Colours and
        // marker dots follow here because End leaves them alone; with animation, Prepare tweens
        // them.
        var t = Targets();
        End(t);
        var images = Images();
        for (int n = 0; n < images.Length; n++) if (images[n] != null) images[n].Color = GetWheelNumberBgColor(n);
        var empty = Empty();
        for (int n = 0; n < empty.Length && n < wheelNumbersPercentage.Length; n++)
        {
            if (empty[n] == null) continue;
            bool none = wheelNumbersPercentage[n] <= 0f;
            empty[n].GameObject.SetActive(none);
            SetAlpha(empty[n], none ? 1f : 0f);
        }
    }

    /// <summary>The figures a count-up ends on, read from the record into arrays kept from switch to switch.</summary>
    private sealed class Target
    {
        public Main Main;
        /// <summary>
        /// The panel arrays are six long on both wheels, while the wheel arrays get their size in
        /// Targets.
        /// </summary>
        public float[] Wheel = [], Panel = new float[6], WheelBars = [], PanelBars = new float[6];
        public long[] Counts = [];
    }

    /// <summary>
    /// Each step feeds the next: counts give percentages, and percentages give bar widths, so the
    /// order matters. The result is the shared m_Target, valid until the next call.
    /// </summary>
    private Target Targets()
    {
        var d = Pm.RouletteData;
        var t = m_Target;
        int count = NumbersOf(statsType);
        if (t.Counts.Length != count) (t.Counts, t.Wheel, t.WheelBars) = (new long[count], new float[count], new float[count]);
        t.Main = GetMain(d, statsType);
        GetWheelNumbersCount(d, statsType, t.Counts);
        GetWheelNumbersPercentage(t.Counts, t.Wheel);
        GetLeftPanelPercentage(t.Counts, t.Panel);
        GetWheelNumbersBarWidth(t.Wheel, t.WheelBars);
        GetLeftPanelBarWidth(t.Panel, t.PanelBars);
        return t;
    }

    /// <summary>
    /// The count-up after a change: half a second's wait the first time, the targets read, and at the end of the frame
    /// the bars, colours and labels start their tweens; then <see cref="ANIMATION_STEPS"/> steps of the figures a
    /// twentieth of a second apart, and the targets themselves. One kept per screen and started again at each change.
    /// </summary>
    private sealed class CountUp(StatisticsController screen) : IEnumerator
    {
        /// <summary>
        /// State 0 is the first delay, 1 reads the goals, 2 prepares, 3 steps, 4 is done.
        /// </summary>
        private int state, step;
        private Target t = null!;
        private float oldWinRate, targetRate, sRate;
        private long sEarned, sLost, sWin, sTotal, sSpins;
        private bool decimals, rateUnchanged;
        private float[] sWheel = [];
        private long[] sCounts = [];
        private readonly float[] sPanel = new float[6];

        public object? Current { get; private set; }

        /// <summary>
        /// Resetting the state is enough, because the goals, the step count and the step sizes are
        /// all set again on the way.
        /// </summary>
        public CountUp Begin()
        {
            state = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var c = screen;
            if (state == 0)
            {
                state = 1;
                if (c.firstDelay)
                {
                    c.firstDelay = false;
                    Current = WaitForSeconds.Of(0.5f);
                    return true;
                }
            }
            if (state == 1)
            {
                // Read after the delay, so a first opening shows the figures as they are when
                // counting begins.
                t = c.Targets();
                oldWinRate = c.winRate;
                state = 2;
                Current = WaitForEndOfFrame.Instance;
                return true;
            }
            if (state == 2)
            {
                // Falls through to the first step within the same call, so the tweens and the
                // figures start together.
                Prepare();
                step = 0;
                state = 3;
            }
            // Ten steps, each followed by a wait, so End runs half a second after the first.
            if (step < ANIMATION_STEPS)
            {
                Step();
                step++;
                Current = WaitForSeconds.Of(DURATION_ANIMATION_STEP);
                return true;
            }
            // Whole-number steps lose the remainder: from 0 to 1234 each step adds 123 and ten
            // reach 1230, and only this call brings the figure to 1234.
            c.End(t);
            c.m_CountUp = null;
            state = 4;
            return false;
        }

        private void Prepare()
        {
            var c = screen;
            var m = t.Main;
            int count = t.Counts.Length;
            if (c.wheelNumbersCount.Length != count) { c.wheelNumbersCount = new long[count]; c.wheelNumbersPercentage = new float[count]; }

            // Whole-number division: a change smaller than ten gives a step of 0, so the figure
            // stands still and jumps when End runs.
            sEarned = (m.Earned - c.earned) / ANIMATION_STEPS;
            sLost = (m.Lost - c.lost) / ANIMATION_STEPS;
            sWin = (m.HighestWin - c.highestWin) / ANIMATION_STEPS;
            sTotal = (m.HighestTotal - c.highestTotal) / ANIMATION_STEPS;
            sSpins = SpinsStep(c.totalSpins, m.TotalSpins);
            targetRate = m.WinRate;
            sRate = (targetRate - c.winRate) / ANIMATION_STEPS;
            // Tells the step text whether to show decimals: only while the rate moves towards a
            // value that has a fraction, such as 47.5, not towards 50.
            decimals = !(sRate == 0f || targetRate == MathF.Floor(targetRate));
            rateUnchanged = targetRate == oldWinRate;
            if (sWheel.Length != count) (sWheel, sCounts) = (new float[count], new long[count]);
            for (int n = 0; n < count; n++)
            {
                sWheel[n] = (t.Wheel[n] - c.wheelNumbersPercentage[n]) / ANIMATION_STEPS;
                sCounts[n] = CountStep(c.wheelNumbersCount[n], t.Counts[n]);
            }
            for (int i = 0; i < 6; i++) sPanel[i] = (t.Panel[i] - c.leftPanelPercentage[i]) / ANIMATION_STEPS;

            const float D = DURATION_ANIMATION_STEP * ANIMATION_STEPS;
            var bars = c.Bars();
            var empty = c.Empty();
            var labels = c.Labels();
            var images = c.Images();
            for (int n = 0; n < count; n++)
            {
                if (n < bars.Length && bars[n] != null) bars[n].WidthTo(t.WheelBars[n], D);
                if (n < empty.Length && empty[n] != null)
                {
                    var e = empty[n];
                    // A number with no share gets its dot faded in. One with a share has it faded
                    // out and then switched off, and a dot already off just has its alpha cleared.
                    if (t.Wheel[n] <= 0f)
                    {
                        e.GameObject.SetActive(true);
                        e.FadeTo(1f, D);
                    }
                    else if (e.GameObject.ActiveSelf) e.FadeTo(0f, D).WhenCompleted(c.HideWhenFaded(e));
                    else SetAlpha(e, 0f);
                }
                // Decided by the goal, not by the value now shown, so a label starts fading at
                // once in the direction it will end.
                bool has = c.showNumbersCount ? t.Counts[n] > 0 : t.Wheel[n] > 0f;
                if (has)
                {
                    // Half a second after a change of view or a spin, a quarter after a change of
                    // panel or an opening.
                    if (n < images.Length && images[n] != null) images[n].ColorTo(c.GetWheelNumberBgColor(n), c.changeColorSlowly ? D : D / 2f);
                    if (n < labels.Length && labels[n] != null) labels[n].FadeTo(1f, D / 4f);
                }
                else if (n < labels.Length && labels[n] != null) labels[n].FadeTo(0f, D / 4f);
            }
            var panelBars = c.PanelBars();
            for (int i = 0; i < panelBars.Length && i < 6; i++) panelBars[i]?.WidthTo(t.PanelBars[i], D);
            // The slow colours hold for this count-up only; the next caller has to ask for them
            // again.
            c.changeColorSlowly = false;
        }

        private void Step()
        {
            var c = screen;
            var m = t.Main;
            c.earned += sEarned;
            c.lost += sLost;
            // Worked out from the two shown figures instead of stepped, so the three agree at each
            // step.
            c.balance = c.earned - c.lost;
            if (!rateUnchanged) c.winRate += sRate;
            // Goes through Toward because the spin step can be rounded up to 1 and would otherwise
            // overshoot small goals.
            c.totalSpins = Toward(c.totalSpins, sSpins, m.TotalSpins);
            c.highestWin += sWin;
            c.highestTotal += sTotal;
            c.WriteMoneyTexts();
            if (!rateUnchanged && c.winRateText != null)
                c.winRateText.Value = m.TotalSpins >= 1 || (oldWinRate != 0f && targetRate == 0f) ? c.WinRateStepTextOf(c.winRate, decimals) : "0";
            for (int n = 0; n < t.Counts.Length; n++)
            {
                c.wheelNumbersPercentage[n] += sWheel[n];
                c.wheelNumbersCount[n] = Toward(c.wheelNumbersCount[n], sCounts[n], t.Counts[n]);
            }
            c.WriteWheelLabels();
            for (int i = 0; i < 6; i++) c.leftPanelPercentage[i] += sPanel[i];
            c.WritePanelTexts();
        }

        public void Reset() => state = 0;
    }

    /// <summary>The call that switches a faded-out graphic off, made once per graphic.</summary>
    private Action HideWhenFaded(Graphic g)
    {
        // One action per graphic, kept for the life of the screen, so repeated switches don't
        // create new ones.
        if (!m_HideWhenFaded.TryGetValue(g, out var hide)) m_HideWhenFaded[g] = hide = Hider(g);
        return hide;
    }

    // Apart, so that only a graphic met for the first time makes the closure that holds it.
    private static Action Hider(Graphic g) => () => g.GameObject.SetActive(false);

    /// <summary>The spin count's step: a tenth of the way, but a change of fewer than ten goes one at a time.</summary>
    public static long SpinsStep(long shown, long target)
    {
        // From 0 to 3 the step is 1, and Toward holds the count at 3 after the third. From 0 to 25
        // it is 2, reaching 20 before End writes 25. A small drop also gives 1, which Toward turns
        // into a jump to the goal.
        long diff = target - shown;
        return diff != 0 && diff > -10 && diff < 10 ? 1 : diff / ANIMATION_STEPS;
    }

    /// <summary>A hit count's step: a tenth of the way, at least one towards a non-zero target.</summary>
    public static long CountStep(long shown, long target)
    {
        // From 0 to 5 the division gives 0, so the step becomes 1; from 9 to 4 it becomes -1.
        // Towards zero a small count keeps a step of 0 and changes only when End runs.
        long s = (target - shown) / ANIMATION_STEPS;
        if (s == 0 && target != 0) s = target > shown ? 1 : target < shown ? -1 : 0;
        return s;
    }

    /// <summary>One step that never passes the target; a step away from it lands on it.</summary>
    public static long Toward(long shown, long step, long target)
    {
        // Shown 8 with step 3 and target 10 would reach 11, so 10 comes back. Shown 12 with step 1
        // and target 10 is already past and also gives 10. A step of 0 leaves the value alone.
        long next = shown + step;
        if (step > 0 && (next > target || shown >= target)) return target;
        if (step < 0 && (next < target || shown <= target)) return target;
        return next;
    }

    /// <summary>
    /// Writes the goal itself into the shown fields, texts and bar widths, whatever the steps and
    /// tweens have reached. Both the animated and the immediate path end here.
    /// </summary>
    private void End(Target t)
    {
        var m = t.Main;
        earned = m.Earned; lost = m.Lost; balance = m.Balance; wins = m.Wins; losses = m.Losses;
        winRate = m.WinRate; totalSpins = m.TotalSpins; highestWin = m.HighestWin; highestTotal = m.HighestTotal;
        WriteMoneyTexts();
        if (winRateText != null) winRateText.Value = m_RateTexts.TryGet(Bits(winRate), out var rate) ? rate : m_RateTexts.Add(Bits(winRate), WinRateText(winRate));
        // Copied: the target's arrays are read anew at the next change.
        if (wheelNumbersCount.Length != t.Counts.Length) (wheelNumbersCount, wheelNumbersPercentage) = (new long[t.Counts.Length], new float[t.Counts.Length]);
        Array.Copy(t.Wheel, wheelNumbersPercentage, t.Wheel.Length);
        Array.Copy(t.Counts, wheelNumbersCount, t.Counts.Length);
        var bars = Bars();
        for (int n = 0; n < bars.Length && n < t.WheelBars.Length; n++) if (bars[n] != null) SetWidth(bars[n], t.WheelBars[n]);
        WriteWheelLabels();
        Array.Copy(t.Panel, leftPanelPercentage, 6);
        var panelBars = PanelBars();
        for (int i = 0; i < panelBars.Length && i < 6; i++) if (panelBars[i] != null) SetWidth(panelBars[i], t.PanelBars[i]);
        WritePanelTexts();
    }

    private void WriteWheelLabels()
    {
        var labels = Labels();
        for (int n = 0; n < labels.Length && n < wheelNumbersCount.Length; n++)
            if (labels[n] != null) labels[n].Value = WheelValueTextOf(n, wheelNumbersPercentage[n], wheelNumbersCount[n], showNumbersCount);
    }

    private void WritePanelTexts()
    {
        var texts = PanelTexts();
        for (int i = 0; i < texts.Length && i < 6; i++)
        {
            if (texts[i] == null) continue;
            float p = leftPanelPercentage[i];
            // The text is looked up by the number's exact bits and formatted only when that value
            // isn't among the recent ones.
            texts[i].Value = m_PanelTexts[i].TryGet(Bits(p), out var kept) ? kept : m_PanelTexts[i].Add(Bits(p), LeftPanelText(p));
        }
    }

    // ---- the texts of the count-up, kept per label -------------------------------------------------------------
    // A count-up writes every figure at each of its steps; a switch back and forth runs through the same values
    // again, so each label keeps the texts of its last values (two count-ups' worth, one each way, and the end).
    private const int KeptTexts = 2 * (ANIMATION_STEPS + 1) + 2;
    /// <summary>
    /// One store per money figure. Its key is the bare value, so a slot must keep to one kind of
    /// text: the same amount reads differently as a loss and as a balance.
    /// </summary>
    private readonly RecentTexts[] m_MoneyTexts = NewTexts(6);
    private readonly RecentTexts m_RateTexts = new(KeptTexts);
    private readonly RecentTexts[] m_PanelTexts = NewTexts(6);
    private RecentTexts[] m_WheelTexts = [];

    private static RecentTexts[] NewTexts(int count)
    {
        var texts = new RecentTexts[count];
        for (int i = 0; i < count; i++) texts[i] = new RecentTexts(KeptTexts);
        return texts;
    }

    /// <summary>
    /// Going through uint keeps the upper 32 bits zero even for a negative number, whose sign would
    /// otherwise spread into them. The callers use the bits beyond for their own marks.
    /// </summary>
    private static long Bits(float value) => (uint)BitConverter.SingleToInt32Bits(value);

    /// <summary>
    /// The second argument is the figure's own slot in m_MoneyTexts and the last one its kind of
    /// text.
    /// </summary>
    private void WriteMoneyTexts()
    {
        WriteMoney(earnedText, 0, earned, 0);
        WriteMoney(lostText, 1, lost, 1);
        WriteMoney(balanceText, 2, balance, 2);
        WriteMoney(totalSpinsText, 3, totalSpins, 0);
        WriteMoney(highestWinText, 4, highestWin, 0);
        WriteMoney(highestTotalText, 5, highestTotal, 0);
    }

    /// <summary>A money figure's text: 0 plain, 1 as a loss, 2 as a balance.</summary>
    private void WriteMoney(Text? text, int slot, long value, int kind)
    {
        if (text == null) return;
        var kept = m_MoneyTexts[slot];
        text.Value = kept.TryGet(value, out var s) ? s : kept.Add(value, kind switch
        {
            1 => LostText(value),
            2 => BalanceText(value),
            _ => MoneyText(value),
        });
    }

    /// <summary>
    /// One rate can have three texts: the final one, a step with decimals and a step without. Bit
    /// 33 marks a step and bit 32 the decimals, so all three can share m_RateTexts.
    /// </summary>
    private string WinRateStepTextOf(float shown, bool decimals)
    {
        // Apart from the end's texts, which are kept under the bare bits.
        long key = (1L << 33) | (decimals ? 1L << 32 : 0L) | Bits(shown);
        return m_RateTexts.TryGet(key, out var s) ? s : m_RateTexts.Add(key, WinRateStepText(shown, decimals));
    }

    private string WheelValueTextOf(int n, float percentage, long count, bool countMode)
    {
        // Grown to the size of the wheel in view. The stores are replaced, not extended, so texts
        // kept so far are formatted again when needed.
        if (m_WheelTexts.Length <= n) m_WheelTexts = NewTexts(Math.Max(n + 1, Labels().Length));
        // The lowest bit tells the modes apart: a count of 3 gives the key 7, while a percentage's
        // shifted bits are even, so the two can't collide.
        long key = countMode ? (count << 1) | 1L : Bits(percentage) << 1;
        var kept = m_WheelTexts[n];
        return kept.TryGet(key, out var s) ? s : kept.Add(key, WheelValueText(percentage, count, countMode));
    }

    // ---- colours ----------------------------------------------------------------------------------------------

    public Color GetNumberBg(int n) => Swatch(numberBgColor, NumberBgIndex(n));

    /// <summary>
    /// Depends on the chosen panel and the picked hot and cold numbers, so both have to be current
    /// before the wheel is coloured.
    /// </summary>
    public Color GetWheelNumberBgColor(int n) => Swatch(wheelNumberBgColor, WheelNumberBgIndex(n, statsVariant, hotNumbersId, coldNumbersId));

    /// <summary>
    /// A missing list, slot or image gives white, so a screen without swatches still draws.
    /// </summary>
    private static Color Swatch(Image[] list, int i) => i < list.Length && list[i] != null ? list[i].Color : Color.White;

    // ---- the lists of the wheel in view --------------------------------------------------------------------

    private RectTransform[] Bars() => IsAmerican(statsType) ? wheelNumbersBarUS : wheelNumbersBarEU;
    /// <summary>
    /// Follows statsType at the moment of the call, as the lists around it do, so a view must be
    /// set before they are fetched.
    /// </summary>
    private Text[] Labels() => IsAmerican(statsType) ? wheelNumbersValueTextUS : wheelNumbersValueTextEU;
    private Image[] Images() => IsAmerican(statsType) ? wheelNumbersImageUS : wheelNumbersImageEU;
    private Image[] Empty() => IsAmerican(statsType) ? wheelNumbersBarEmptyUS : wheelNumbersBarEmptyEU;

    // The three pairs' bars and texts as one list each, made again only when the scene gives other lists.
    private RectTransform[] PanelBars()
    {
        // Compares the arrays themselves, not their contents: a new array in one of the fields
        // rebuilds the joined list, but replacing an element inside one goes unnoticed.
        if (m_PanelBarsOf.A != barRedVsBlack || m_PanelBarsOf.B != barEvenVsOdd || m_PanelBarsOf.C != bar1To18Vs19To36)
            (m_PanelBarsOf, m_PanelBars) = ((barRedVsBlack, barEvenVsOdd, bar1To18Vs19To36), [.. barRedVsBlack, .. barEvenVsOdd, .. bar1To18Vs19To36]);
        return m_PanelBars;
    }

    private Text[] PanelTexts()
    {
        if (m_PanelTextsOf.A != percentageTextRedVsBlack || m_PanelTextsOf.B != percentageTextEvenVsOdd || m_PanelTextsOf.C != percentageText1To18Vs19To36)
            (m_PanelTextsOf, m_PanelTextList) = ((percentageTextRedVsBlack, percentageTextEvenVsOdd, percentageText1To18Vs19To36),
                [.. percentageTextRedVsBlack, .. percentageTextEvenVsOdd, .. percentageText1To18Vs19To36]);
        return m_PanelTextList;
    }

    /// <summary>
    /// The lists the joined ones were last made from. They start as null, which the fields' empty
    /// arrays don't equal, so the first call builds the list.
    /// </summary>
    private (RectTransform[]? A, RectTransform[]? B, RectTransform[]? C) m_PanelBarsOf;
    private RectTransform[] m_PanelBars = [];
    private (Text[]? A, Text[]? B, Text[]? C) m_PanelTextsOf;
    private Text[] m_PanelTextList = [];

    private Text?[] MainTexts() => [earnedText, lostText, balanceText, winRateText, totalSpinsText, highestWinText, highestTotalText];

    /// <summary>
    /// Changes the width alone; which way a bar grows is decided by its pivot.
    /// </summary>
    private static void SetWidth(RectTransform r, float w) => r.SizeDelta = r.SizeDelta with { X = w };

    private static void SetAlpha(Graphic g, float a) => g.Color = g.Color with { A = a };

    // ---- sounds -------------------------------------------------------------------------------------------------

    private static void Play(AudioSource? s)
    {
        // The preference is read at each play, so switching sounds off takes effect at the next
        // one.
        if (s != null && Pm.Preferences.sounds) s.Play();
    }

    public void PlaySoundDialogOpen() => Play(soundDialogOpen);
    public void PlaySoundDialogClose() => Play(soundDialogClose);
    public void PlaySoundClick() => Play(soundClick);
    public void PlaySoundBtnInactive() => Play(soundBtnInactive);
}
