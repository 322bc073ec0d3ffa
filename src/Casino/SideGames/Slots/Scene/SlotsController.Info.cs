using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino;

/// <summary>
/// The info screen: it slides in from the left while the play panel leaves to the right, and holds two tabs, the
/// paytable filled from the machine and the paylines. Its close button and the back key act only once the
/// opening has ended.
/// </summary>
public partial class SlotsController
{
    public RectTransform? m_gameplay;
    public RectTransform? m_info;
    public RectTransform? m_infoPaytable;
    public RectTransform? m_infoPaylines;
    public RectTransform? m_infoTab;
    public Button? m_infoButton;
    public Button? m_infoCloseButton;
    public Button? m_paytableButton;
    public Button? m_paylinesButton;
    public float m_screenTransitionDuration = 0.5f;
    public float m_infoTabTransitionDuration = 0.5f;
    public bool m_isInInfoScreen;

    public RectTransform? m_paytable_wild;
    public RectTransform? m_paytable_1;
    public RectTransform? m_paytable_2;
    public RectTransform? m_paytable_3;
    public RectTransform? m_paytable_4;
    public RectTransform? m_paytable_5;
    public RectTransform? m_paytable_6;
    public RectTransform? m_paytable_7;
    public RectTransform? m_paytable_8;
    public RectTransform? m_paytable_9;
    public RectTransform? m_paytable_jackpot;
    public RectTransform? m_paytable_bonus;
    public RectTransform? m_paytable_wildHint;

    private enum Slide { None, Opening, Closing, ToPaylines, ToPaytable }

    private Slide slide;
    private float slideElapsed;

    /// <summary>The slide running, for tests: none, opening, closing, to the paylines or back.</summary>
    public string SlideRunning => slide.ToString();

    private void StartInfo()
    {
        m_infoButton?.OnClick.AddListener(OnInfoButtonClick);
        m_infoCloseButton?.OnClick.AddListener(OnInfoCloseButtonClick);
        m_paytableButton?.OnClick.AddListener(OnPaytableButtonClicked);
        m_paylinesButton?.OnClick.AddListener(OnPaylinesButtonClicked);
        if (m_infoCloseButton != null) m_infoCloseButton.Interactable = false;
        // The first visit's tips wait while the info screen is open or moving, so they never cover it.
        if (m_tutorial != null) m_tutorial.HeldBack = () => slide != Slide.None || m_isInInfoScreen;
        if (m_info != null) m_info.AnchoredPosition = new Vector2(-m_info.Rect.Width, 0f);
    }

    /// <summary>The thirteen rows in order: wild, the nine symbols with their pays, jackpot, bonus and the wild hint.</summary>
    public void InitializePaytable()
    {
        SetupPaytableRow(m_paytable_wild, ReelValue.Wild);
        RectTransform?[] numbered = [m_paytable_1, m_paytable_2, m_paytable_3, m_paytable_4, m_paytable_5, m_paytable_6, m_paytable_7, m_paytable_8, m_paytable_9];
        for (int i = 0; i < numbered.Length; i++) SetupPaytableRowWithNunbers(numbered[i], ReelValue.Pic1 + i);
        SetupPaytableRow(m_paytable_jackpot, ReelValue.Jackpot);
        SetupPaytableRow(m_paytable_bonus, ReelValue.Bonus);
        SetupPaytableRow(m_paytable_wildHint, ReelValue.Wild);
    }

    /// <summary>The symbol data of a row: the first cell of reel 0's strip that shows it; null when reel 0 has none.</summary>
    private ReelElementData? RowSymbol(ReelValue value)
    {
        if (m_slotData is not { m_reelsData.Count: > 0 }) return null;
        foreach (var e in m_slotData.m_reelsData[0].m_reelElements)
            if (e != null && e.m_value == value) return e;
        return null;
    }

    /// <summary>A picture row: the frame takes the machine's tint and the symbol image (child 0 of the frame) its picture.</summary>
    public void SetupPaytableRow(RectTransform? row, ReelValue value)
    {
        if (row == null || row.ChildCount == 0 || RowSymbol(value) is not { } data) return;
        var frame = row.GetChild(0);
        if (frame.GameObject.GetComponent<Graphic>() is { } g) g.Color = m_slotData!.m_containerTint;
        if (frame.ChildCount > 0 && frame.GetChild(0).GameObject.GetComponent<Image>() is { } image) image.Sprite = data.SpriteTest;
    }

    /// <summary>A row with numbers: as a picture row, and the pays of five, four and three under children 1, 2 and 3.</summary>
    public void SetupPaytableRowWithNunbers(RectTransform? row, ReelValue value)
    {
        if (row == null || row.ChildCount < 4 || RowSymbol(value) is not { } data) return;
        var frame = row.GetChild(0);
        if (frame.GameObject.GetComponent<Graphic>() is { } g) g.Color = m_slotData!.m_containerTint;
        if (SymbolImage(frame) is { } image) image.Sprite = data.SpriteTest;
        long[] pays = [data.m_reward5inRow, data.m_reward4inRow, data.m_reward3inRow];
        for (int k = 0; k < 3; k++)
            if (row.GetChild(k + 1).GetComponentInChildren<Text>() is { } text) text.Value = pays[k].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first image below the frame, depth first.</summary>
    private static Image? SymbolImage(Transform frame)
    {
        for (int i = 0; i < frame.ChildCount; i++)
        {
            var child = frame.GetChild(i);
            if (child.GameObject.GetComponent<Image>() is { } image) return image;
            if (SymbolImage(child) is { } below) return below;
        }
        return null;
    }

    public void OnInfoButtonClick() => OpenInfoScreen();
    public void OnInfoCloseButtonClick() => CloseInfoScreen();
    public void OnPaylinesButtonClicked() => Begin(Slide.ToPaylines);
    public void OnPaytableButtonClicked() => Begin(Slide.ToPaytable);

    public void OpenInfoScreen()
    {
        Begin(Slide.Opening);
        m_isInInfoScreen = false;
        if (m_infoCloseButton != null) m_infoCloseButton.Interactable = false;
        Debug.Log("SLOTS> info");
    }

    public void CloseInfoScreen()
    {
        Begin(Slide.Closing);
        m_isInInfoScreen = false;
        if (m_infoCloseButton != null) m_infoCloseButton.Interactable = false;
    }

    private void Begin(Slide kind)
    {
        slide = kind;
        slideElapsed = 0f;
    }

    /// <summary>One frame of the slide running: smoothstep positions; the opening's end makes the screen closable.</summary>
    private void UpdateInfo()
    {
        if (slide == Slide.None)
        {
            Rest();
            return;
        }
        float duration = slide is Slide.Opening or Slide.Closing ? m_screenTransitionDuration : m_infoTabTransitionDuration;
        if (slideElapsed >= duration)
        {
            if (slide == Slide.Opening)
            {
                m_isInInfoScreen = true;
                if (m_infoCloseButton != null) m_infoCloseButton.Interactable = true;
                var line = new System.Text.StringBuilder("SLOTS> info open");
                LobbyController.Append(line, "BtnPaytable", m_paytableButton?.GameObject);
                LobbyController.Append(line, "BtnPaylines", m_paylinesButton?.GameObject);
                LobbyController.Append(line, "BtnInfoClose", m_infoCloseButton?.GameObject);
                Debug.Log(line.ToString());
            }
            if (slide is Slide.ToPaylines or Slide.ToPaytable) paylinesShown = slide == Slide.ToPaylines;
            infoShown = slide == Slide.Opening || (infoShown && slide != Slide.Closing);
            slide = Slide.None;
            Rest();
            return;
        }
        slideElapsed += Time.DeltaTime;
        float t = duration <= 0f ? 1f : Math.Clamp(slideElapsed / duration, 0f, 1f);
        float s = 3 * t * t - 2 * t * t * t;
        float play = m_gameplay?.Rect.Width ?? 0f, info = m_info?.Rect.Width ?? 0f, tab = m_infoTab?.Rect.Width ?? 0f;
        switch (slide)
        {
            case Slide.Opening:
                Place(m_gameplay, s * play);
                Place(m_info, -(1 - s) * info);
                break;
            case Slide.Closing:
                Place(m_gameplay, (1 - s) * play);
                Place(m_info, -s * info);
                break;
            case Slide.ToPaylines:
                Place(m_infoTab, -0.5f * tab + s * tab);
                Place(m_infoPaytable, s * play);
                Place(m_infoPaylines, -(1 - s) * info);
                break;
            case Slide.ToPaytable:
                Place(m_infoTab, 0.5f * tab - s * tab);
                Place(m_infoPaytable, (1 - s) * play);
                Place(m_infoPaylines, -s * info);
                break;
        }
    }

    private bool infoShown, paylinesShown;

    /// <summary>
    /// Between slides every panel stands at its resting place for the window as it is now: a window made wider or
    /// narrower keeps the closed info screen, and the tab not chosen, wholly beside the view.
    /// </summary>
    private void Rest()
    {
        float play = m_gameplay?.Rect.Width ?? 0f, info = m_info?.Rect.Width ?? 0f, tab = m_infoTab?.Rect.Width ?? 0f;
        Place(m_gameplay, infoShown ? play : 0f);
        Place(m_info, infoShown ? 0f : -info);
        Place(m_infoTab, paylinesShown ? 0.5f * tab : -0.5f * tab);
        Place(m_infoPaytable, paylinesShown ? play : 0f);
        Place(m_infoPaylines, paylinesShown ? 0f : -info);
    }

    private static void Place(RectTransform? rt, float x)
    {
        if (rt != null) rt.AnchoredPosition = new Vector2(x, 0f);
    }
}
