using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

// The menu's carousel of thirteen cards: centring with its durations and eases, arrows (tap and hold),
// dots, taps on a neighbour, drags, the label, the detail-view shift and the menu's sounds.
public partial class StrategiesController
{
    public const float SHIFT_STRATEGY_ITEMS_X = CONTENT_WIDTH_DETAIL - CONTENT_WIDTH_SIMPLE;
    public const float DURATION_SHIFT_STRATEGY_ITEMS_OUT = 0.375f;
    public const float DURATION_SHIFT_STRATEGY_ITEMS_BACK = 0.35f;
    public const float LONGPRESS_DEFAULT_DELAY = 0.5f;
    public const float LONGPRESS_MAX_DELAY = 0.3f;

    public StrategyItemController[] scriptStrategyItemController = Array.Empty<StrategyItemController>();
    /// <summary>The moving row of cards; its local x decides which card is centred.</summary>
    public RectTransform? scrollRectContent;
    /// <summary>
    /// The window the row shows through: the centred card and its neighbours whole, the cards past them hidden
    /// (a wide window has room for part of one more). As wide as <see cref="CardsViewWidth"/> at the row's scale.
    /// </summary>
    public RectTransform? cardsView;
    public const float CardsViewWidth = 2040f;
    /// <summary>The point (the table's strategies button) the content grows from and shrinks into.</summary>
    public Transform? pivot;
    public CanvasGroup? contentGroup;
    public GameObject? arrowLeftIcon, arrowRightIcon;
    public Image[] labelNavigationItemsActive = Array.Empty<Image>();
    public Text? labelInfoNumberText, labelInfoTotalText, totalValueText;
    public AudioSource? soundDialogOpen, soundDialogClose, soundClick, soundNo, soundBubbleOpen, soundBubbleClose, soundRandomize, soundNotification;

    public float[] defaultStrategyItemsLocalPosX = new float[13];
    public float[] defaultContentLocalPosX = new float[13];
    public int centeredStrategyId;
    public int startingCenteredStrategyId = -1;
    public bool showedDetail;
    /// <summary>The navigation lock: while set no move starts and the close button is dead.</summary>
    public bool disabledNextStrategy;
    public bool disabledIntroSounds;
    public float dragPosX;
    public int lastPlaySoundClickStrategieId = -1;

    public bool arrowLeftReadyForLongpress, arrowRightReadyForLongpress, arrowLeftLongpress, arrowRightLongpress;
    public bool arrowLeftAfterLongpress, arrowRightAfterLongpress;
    private float m_LongpressCounter, m_LongpressSpeed;
    private int m_LongpressSteps;
    private bool m_LongpressClosingDetail;

    /// <summary>A card's detail view is open, and which.</summary>
    public static bool openDetailStrategyItem;
    public static int openDetailStrategyItemId = -1;

    private readonly SequenceSlot m_Centring = new();
    private readonly SequenceSlot m_Clicks = new();
    private ClicksWhileScrolling? m_ClickSteps;
    // The move every press starts, kept from move to move: it runs in the centring slot's place (started after the
    // slot's sequence is stopped, and stopping it where the slot's is stopped).
    private readonly KeptSequence m_Move;
    private bool m_MoveFromDetail;

    public StrategiesController() => m_Move = new(Centring);
    private Tween m_RowTween;

    // ---- set-up -----------------------------------------------------------------------------------

    /// <summary>The content scale for a screen shape r = width / height (the carousel positions use it too).</summary>
    public static float GetContentScale(float r) => r switch
    {
        >= 2.33f => 0.75f,
        >= 2.27f => 0.775f,
        >= 2.16f => 0.8f,
        >= 2.11f => 0.825f,
        >= 2.05f => 0.85f,
        >= 2.0f => 0.875f,
        >= 1.94f => 0.9f,
        >= 1.88f => 0.925f,
        >= 1.83f => 0.95f,
        _ => 1f,
    };

    /// <summary>The band-height scale and list-top offset for a screen shape (applied only from r 1.8 on).</summary>
    public static (float Band, float Offset) GetBandAndOffset(float r) => r switch
    {
        >= 2.33f => (0.85f, 6f),
        >= 2.27f => (0.875f, 5f),
        >= 2.16f => (0.9f, 4f),
        >= 2.11f => (0.925f, 3f),
        >= 2.05f => (0.95f, 2f),
        >= 2.0f => (0.975f, 1f),
        >= 1.94f => (0.9875f, 0.5f),
        _ => (1f, 0f),
    };

    private static float ScreenShape => (float)EngineRuntime.Current.Platform.ScreenWidth / Math.Max(1, EngineRuntime.Current.Platform.ScreenHeight);

    /// <summary>Records every card's laid-out x and the row positions that centre it.</summary>
    public void SetDefaultStrategyItemsPosX()
    {
        float s = GetContentScale(ScreenShape);
        for (int i = 0; i < scriptStrategyItemController.Length; i++)
        {
            var rt = (RectTransform)scriptStrategyItemController[i].Transform;
            defaultStrategyItemsLocalPosX[i] = rt.AnchoredPosition.X;
            defaultContentLocalPosX[i] = s * rt.AnchoredPosition.X;
        }
        if (scrollRectContent != null) scrollRectContent.LocalScale = new Vector3(s, s, 1f);
        if (cardsView != null) cardsView.SizeDelta = new Vector2(CardsViewWidth * s, cardsView.SizeDelta.Y);
    }

    private void PrepareCards(bool setDefault)
    {
        foreach (var card in scriptStrategyItemController) card.Init(setDefault);
    }

    // ---- detail registry ------------------------------------------------------------------------

    public static void SetOpenDetailStrategyItem(int id)
    {
        openDetailStrategyItem = true;
        openDetailStrategyItemId = id;
    }

    public static void SetCloseDetailStrategyItem()
    {
        openDetailStrategyItem = false;
        openDetailStrategyItemId = -1;
    }

    public static bool IsOpenDetailStrategyItem(int id) => openDetailStrategyItem && openDetailStrategyItemId == id;

    public static bool IsCloseDetailStrategyItem() => !openDetailStrategyItem;

    /// <summary>Another card than <paramref name="id"/> has its detail view open.</summary>
    public static bool IsOpenDetailOtherThan(int id) => openDetailStrategyItem && openDetailStrategyItemId != id;

    /// <summary>Closes the detail view that is open, leaving the neighbours where they are.</summary>
    public void CloseDetailStrategyItem()
    {
        int id = openDetailStrategyItemId;
        if (id < 0 || id >= scriptStrategyItemController.Length) return;
        scriptStrategyItemController[id].CloseDetail(true);
    }

    /// <summary>A tap outside the cards closes an open detail view.</summary>
    public void PressedOtherObject()
    {
        if (!disabledNextStrategy) CloseDetailStrategyItem();
    }

    /// <summary>A drag on the cards ends nothing more than the drag; kept for the scroll view's binding.</summary>
    public void ReleaseScrollRect() { }

    // ---- moves ------------------------------------------------------------------------------------

    public void PressedArrowLeft()
    {
        if (arrowLeftAfterLongpress || arrowRightAfterLongpress || centeredStrategyId <= 0 || disabledNextStrategy) return;
        PlaySoundClick();
        MoveTo(centeredStrategyId - 1);
    }

    public void PressedArrowRight()
    {
        if (arrowLeftAfterLongpress || arrowRightAfterLongpress || centeredStrategyId >= TOTAL_STRATEGIES - 1 || disabledNextStrategy) return;
        PlaySoundClick();
        MoveTo(centeredStrategyId + 1);
    }

    /// <summary>A navigation dot: the row slides to that card; moves of more than one card click as cards pass.</summary>
    public void PressedNavigationItem(int id)
    {
        if (id == centeredStrategyId || disabledNextStrategy || id < 0 || id >= TOTAL_STRATEGIES) return;
        if (!disabledIntroSounds && Math.Abs(id - centeredStrategyId) == 1) PlaySoundClick();
        MoveTo(id);
    }

    public void PressedOtherCard(int id)
    {
        if (disabledNextStrategy || id == centeredStrategyId) return;
        if (id < centeredStrategyId) PressedArrowLeft();
        else PressedArrowRight();
    }

    public void PressedBgLeft()
    {
        if (centeredStrategyId > 0) PressedArrowLeft();
    }

    public void PressedBgRight()
    {
        if (centeredStrategyId < TOTAL_STRATEGIES - 1) PressedArrowRight();
    }

    public void PressedBgCenterBeginDrag(Vector2 screen) => dragPosX = screen.X == 0f ? 0.0001f : screen.X;

    /// <summary>A drag across the cards moves one card at most: left of its start to the next, right of it to the previous.</summary>
    public void PressedBgCenterDrag(Vector2 screen)
    {
        if (dragPosX == 0f) return;
        if (MathF.Abs(screen.X - dragPosX) <= 0.001f * EngineRuntime.Current.Platform.ScreenWidth) return;
        if (screen.X < dragPosX) PressedBgRight();
        else if (centeredStrategyId > 0) PressedArrowLeft();
        dragPosX = 0f;
    }

    public void PressedBgCenterEndDrag() => dragPosX = 0f;

    private void MoveTo(int id)
    {
        disabledNextStrategy = true;
        startingCenteredStrategyId = centeredStrategyId;
        centeredStrategyId = id;
        RouletteController.lastCenteredStrategy = id;
        m_Centring.Stop();
        m_MoveFromDetail = showedDetail;
        m_Move.Start(this);
    }

    /// <summary>
    /// The duration of a move over <paramref name="steps"/> cards: 0.5 s for one, each further card adding
    /// 1/6 s (1/4 s for the intro slide, which starts from no card).
    /// </summary>
    public static float MoveDuration(int steps, bool fromNoCard)
        => 0.5f + 0.5f * (fromNoCard ? (steps - 1) * 0.5f : (steps - 1) / 3f);

    private IEnumerator Centring()
    {
        while (true)
        {
            bool fromDetail = m_MoveFromDetail;
            int c = centeredStrategyId, s = startingCenteredStrategyId;
            if (fromDetail && s >= 0 && s < scriptStrategyItemController.Length)
            {
                PlaySoundDialogClose();
                scriptStrategyItemController[s].CloseDetail(false);
                yield return WaitForSeconds.Of(0.05f);
                ShiftBackStrategyItems(s, recentre: false);
                yield return WaitForSeconds.Of(0.25f);
            }
            showedDetail = false;
            for (int i = 0; i < scriptStrategyItemController.Length; i++)
                if (i != c)
                {
                    scriptStrategyItemController[i].FocusOff(true);
                    scriptStrategyItemController[i].ShowOverlay();
                    scriptStrategyItemController[i].SetHandle(false);
                }
            SetAllStrategyItems();
            if (c != s && scrollRectContent != null)
            {
                int steps = Math.Abs(c - s);
                float d = MoveDuration(steps, s < 0);
                m_RowTween.Cancel();
                if (steps > 1)
                {
                    int n = s < c ? c - 1 : c + 1;
                    float first = d / (steps + 2.5f) * (steps - 1);
                    m_RowTween = scrollRectContent.MoveAnchoredXTo(-defaultContentLocalPosX[n], first);
                    if (!disabledIntroSounds) m_Clicks.Start(this, (m_ClickSteps ??= new ClicksWhileScrolling(this)).Begin(s, d));
                    // The two legs' lengths follow the distance: waited frame by frame, so no wait object is made per length.
                    double until = Time.TimeAsDouble + first;
                    do yield return null;
                    while (Time.TimeAsDouble < until);
                    m_RowTween = scrollRectContent.MoveAnchoredXTo(-defaultContentLocalPosX[c], d - first).Eased(Ease.OutBack);
                    if (d - 0.5f - first > 0f)
                    {
                        until = Time.TimeAsDouble + (d - 0.5f - first);
                        do yield return null;
                        while (Time.TimeAsDouble < until);
                    }
                }
                else
                {
                    m_RowTween = scrollRectContent.MoveAnchoredXTo(-defaultContentLocalPosX[c], d).Eased(Ease.OutBack);
                }
            }
            if (c >= 0 && c < scriptStrategyItemController.Length)
            {
                var card = scriptStrategyItemController[c];
                card.SelectStrategy();
                card.FocusOn();
                card.HideOverlay();
                card.SetHandle(true);
                card.group?.FadeTo(1f, 0.2f).Eased(Ease.OutCubic);
            }
            yield return WaitForSeconds.Of(0.05f);
            for (int i = 0; i < scriptStrategyItemController.Length; i++)
                if (i != c) scriptStrategyItemController[i].group?.FadeTo(0.6f, 0.1f);
            yield return WaitForSeconds.Of(0.1f);
            disabledNextStrategy = false;
            startingCenteredStrategyId = -1;
            bool intro = disabledIntroSounds;
            disabledIntroSounds = false;
            if (intro)
            {
                yield return KeptSequence.Pass;
                continue;
            }
            while (m_RowTween.IsActive) yield return null;
            Debug.Log($"STRATEGIES> card {c}: {ControlsLine()}");
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>
    /// Every card that passes the centre clicks once while the row scrolls, the card it started from not: the row's
    /// place looked at every hundredth of a second for the move's length. Kept by the menu and begun again at each move
    /// (the next move often comes before the last one's clicks have run out).
    /// </summary>
    private sealed class ClicksWhileScrolling(StrategiesController menu) : IEnumerator
    {
        private int from, count, step;
        private float duration, tolerance;

        public object? Current => WaitForSeconds.Of(0.01f);

        public ClicksWhileScrolling Begin(int from, float duration)
        {
            (this.from, this.duration) = (from, duration);
            Reset();
            return this;
        }

        public void Reset() => step = -1;

        public bool MoveNext()
        {
            var m = menu;
            if (step < 0)
            {
                m.lastPlaySoundClickStrategieId = from;
                count = (int)(duration / 0.01f);
                tolerance = MathF.Abs((m.defaultContentLocalPosX[1] - m.defaultContentLocalPosX[0]) * 0.125f);
            }
            if (++step >= count || m.scrollRectContent == null) return false;
            float x = m.scrollRectContent.AnchoredPosition.X;
            for (int i = 0; i < m.defaultContentLocalPosX.Length; i++)
            {
                if (i == m.lastPlaySoundClickStrategieId) continue;
                if (x > -m.defaultContentLocalPosX[i] - tolerance && x < tolerance - m.defaultContentLocalPosX[i])
                {
                    m.lastPlaySoundClickStrategieId = i;
                    m.PlaySoundClick();
                }
            }
            return true;
        }
    }

    private static readonly string s_OfTotal = "/ " + Decimal(TOTAL_STRATEGIES);

    /// <summary>The arrows at the ends, the dots and the label "n / 13" for the centred card.</summary>
    public void SetAllStrategyItems()
    {
        arrowLeftIcon?.SetActive(centeredStrategyId > 0);
        arrowRightIcon?.SetActive(centeredStrategyId < TOTAL_STRATEGIES - 1);
        for (int i = 0; i < labelNavigationItemsActive.Length; i++)
            labelNavigationItemsActive[i].GameObject.SetActive(i == centeredStrategyId);
        if (labelInfoNumberText != null) labelInfoNumberText.Value = Decimal(Math.Max(0, centeredStrategyId) + 1);
        if (labelInfoTotalText != null) labelInfoTotalText.Value = s_OfTotal;
    }

    // ---- long press -----------------------------------------------------------------------------

    public void ArrowLeftLongpressStart() => LongpressStart(left: true);

    public void ArrowRightLongpressStart() => LongpressStart(left: false);

    private void LongpressStart(bool left)
    {
        if (disabledNextStrategy || arrowLeftReadyForLongpress || arrowRightReadyForLongpress || arrowLeftLongpress || arrowRightLongpress) return;
        m_LongpressCounter = m_LongpressSpeed = 0f;
        m_LongpressSteps = 0;
        if (left) arrowLeftReadyForLongpress = true;
        else arrowRightReadyForLongpress = true;
    }

    public void ArrowLeftLongpressEnd()
    {
        arrowLeftReadyForLongpress = false;
        if (arrowLeftLongpress) { arrowLeftLongpress = false; arrowLeftAfterLongpress = true; }
    }

    public void ArrowRightLongpressEnd()
    {
        arrowRightReadyForLongpress = false;
        if (arrowRightLongpress) { arrowRightLongpress = false; arrowRightAfterLongpress = true; }
    }

    // Steps 0.2 s after the press, then 0.5 s, 0.5 s, then every 0.2 s; stops at the end of the row.
    private void UpdateLongpress(float dt)
    {
        if (!m_LongpressClosingDetail)
        {
            bool left = arrowLeftReadyForLongpress || arrowLeftLongpress;
            bool right = !left && (arrowRightReadyForLongpress || arrowRightLongpress);
            if (left || right) StepLongpress(left, dt);
        }
        arrowLeftAfterLongpress = arrowRightAfterLongpress = false;
    }

    private void StepLongpress(bool left, float dt)
    {
        ref bool ready = ref left ? ref arrowLeftReadyForLongpress : ref arrowRightReadyForLongpress;
        ref bool running = ref left ? ref arrowLeftLongpress : ref arrowRightLongpress;
        m_LongpressCounter += dt;
        if (ready)
        {
            if (m_LongpressCounter < LONGPRESS_DEFAULT_DELAY / 2.5f) return;
            m_LongpressCounter = 0.5f;
            running = true;
            ready = false;
        }
        int end = left ? 0 : TOTAL_STRATEGIES - 1;
        if (centeredStrategyId == end) { running = false; return; }
        if (m_LongpressCounter < MathF.Max(0.1f, LONGPRESS_DEFAULT_DELAY - m_LongpressSpeed)) return;
        m_LongpressCounter = 0f;
        if (showedDetail)
        {
            m_LongpressClosingDetail = true;
            m_Move.Stop();
            m_Centring.Start(this, LongpressClosingDetail());
            return;
        }
        disabledNextStrategy = false;
        if (left) MoveTo(centeredStrategyId - 1);
        else MoveTo(centeredStrategyId + 1);
        PlaySoundClick();
        if (++m_LongpressSteps > 2) m_LongpressSpeed = LONGPRESS_MAX_DELAY;
    }

    private IEnumerator LongpressClosingDetail()
    {
        if (centeredStrategyId >= 0 && centeredStrategyId < scriptStrategyItemController.Length)
            scriptStrategyItemController[centeredStrategyId].CloseDetail(true);
        showedDetail = false;
        yield return new WaitForSeconds(0.2f);
        m_LongpressClosingDetail = false;
    }

    // ---- the detail-view shift ------------------------------------------------------------------

    /// <summary>Card <paramref name="id"/> widens: the cards after it move right by 842 and the row re-centres on it.</summary>
    public void ShiftOutStrategyItems(int id, bool forced)
    {
        showedDetail = true;
        float duration = forced ? 0.01f : DURATION_SHIFT_STRATEGY_ITEMS_OUT;
        for (int i = id + 1; i < scriptStrategyItemController.Length; i++)
            ((RectTransform)scriptStrategyItemController[i].Transform).MoveAnchoredXTo(defaultStrategyItemsLocalPosX[i] + SHIFT_STRATEGY_ITEMS_X, duration).Eased(Ease.OutBack);
        float s = GetContentScale(ScreenShape);
        if (scrollRectContent != null && id == centeredStrategyId)
        {
            m_RowTween.Cancel();
            m_RowTween = scrollRectContent.MoveAnchoredXTo(s * SHIFT_STRATEGY_ITEMS_X * -0.5f - defaultContentLocalPosX[id], duration).Eased(Ease.OutBack);
        }
    }

    /// <summary>Card <paramref name="id"/> narrows: the cards after it come back and (unless a move does it) the row re-centres.</summary>
    public void ShiftBackStrategyItems(int id) => ShiftBackStrategyItems(id, recentre: true);

    private void ShiftBackStrategyItems(int id, bool recentre)
    {
        showedDetail = false;
        for (int i = id + 1; i < scriptStrategyItemController.Length; i++)
            ((RectTransform)scriptStrategyItemController[i].Transform).MoveAnchoredXTo(defaultStrategyItemsLocalPosX[i], DURATION_SHIFT_STRATEGY_ITEMS_BACK).Eased(Ease.OutCubic);
        if (recentre && scrollRectContent != null)
        {
            m_RowTween.Cancel();
            m_RowTween = scrollRectContent.MoveAnchoredXTo(-defaultContentLocalPosX[centeredStrategyId], DURATION_SHIFT_STRATEGY_ITEMS_BACK).Eased(Ease.OutCubic);
        }
    }

    // ---- sounds ---------------------------------------------------------------------------------

    public void PlaySoundDialogOpen() => Play(soundDialogOpen);
    public void PlaySoundDialogClose() => Play(soundDialogClose);
    public void PlaySoundClick() => Play(soundClick);
    public void PlaySoundNo() => Play(soundNo);
    public void PlaySoundBubbleOpen() => Play(soundBubbleOpen);
    public void PlaySoundBubbleClose() => Play(soundBubbleClose);
    public void PlaySoundRandomize() => Play(soundRandomize);
    public void PlaySoundNotification() => Play(soundNotification);

    private static void Play(AudioSource? source)
    {
        if (source == null || !Pm.Preferences.sounds) return;
        source.Stop();
        source.Play();
    }
}
