/*
 * Runs the pass screen from set-up to closing. Start calls Init, which builds the cells, measures
 * the row, resets the bar to zero and starts the intro coroutine; a return after hiding goes
 * through OnEnable, which either repeats Init or jumps to the final state. While the intro runs,
 * Update redraws the number, the checkpoints and the row from currentProgress, and it clamps the
 * row once measured. Cells call back for sounds, the input lock, chips and sprites, and read the
 * static flags closedFlag and disabledScrollAndPress before accepting a claim.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.RoyalPass.Rules;

namespace Vornak.Casino;

/// <summary>
/// The royal pass screen: fifty level cells in one scrolling row under a progress bar with a checkpoint per
/// level. On set-up an intro grows the bar to the player's points while the number counts up and the row
/// follows the trophy; a quick double press centres the row on the trophy again. It also serves its cells'
/// claims (sounds, the input lock, the chips' flight and the reward pictures).
/// </summary>
public class RoyalPassController : LobbyScreenController
{
    /// <summary>
    /// Local X of the row at its left end. Later levels come into view as X falls below it, so this
    /// is the upper limit in ClampRow.
    /// </summary>
    public const float SCROLL_RECT_DEFAULT_SHIFT_X = -1135.5f;
    public const float PROGRESS_MIN_WIDTH = 56f;
    /// <summary>
    /// In seconds. The intro's opening pause, the centring move and the wait before claim buttons
    /// appear also derive from DURATION_PROGRESS_INTRO.
    /// </summary>
    public static float DURATION_PROGRESS_INTRO = 0.5f, DURATION_SHOW_BTN = 0.3f, DURATION_HIDE_BTN = 0.15f;
    /// <summary>How long one claim locks the screen's presses and scrolling.</summary>
    public const float INPUT_LOCK = 0.5f;
    public const float DOUBLE_PRESS = 0.2f;

    public static bool disabledScrollAndPress;
    /// <summary>
    /// Set when the screen is disabled. OnEnable uses it to tell a return from the first showing,
    /// and cells refuse claims while it is true.
    /// </summary>
    public static bool closedFlag;

    public Text? m_total, m_diamonds;
    public Transform? m_totalIcon;
    public ScrollRect? scrollRect;
    public RectTransform? scrollRectContent;
    public Transform? scrollRectCenterPosition;
    public RectTransform? itemsList;
    public GameObject? itemTemplate;
    public RoyalPassItem[] items = [];
    public RoyalPassSprites? m_royalPassSprites;
    public EmojiSprites? m_emojiSprites;
    public RectTransform[] progress = [];
    public Text? progressValue;
    public ProgressBarCheckPoint[] progressBarCheckPoints = [];
    public CanvasGroup[] progressBarScalePoints = [];
    public Transform? progressTrophy;
    public GameObject? royalPassInfoBubble;
    public Button? m_btnInfo;
    public AudioSource? soundClick, soundClaim;
    public bool INTRO_ANIMATION_EVERYTIME;

    /// <summary>
    /// Filled by InitScrollRect; a width of zero means the row has not been measured and is not
    /// clamped. The left limit is the larger number.
    /// </summary>
    public float scrollRectWidth, scrollRectContentWidth, scrollRectLimitLeft, scrollRectLimitRight;
    public Vector2 progressSize;
    public int currentProgress;
    public bool progressIntroActive;
    public bool disabledRoyalPassInfoBubbleHide;
    public bool centerOnTrophyFlag;
    public Vector2 chipsStartPos;

    private readonly SequenceSlot m_intro = new(), m_lock = new(), m_doublePress = new(), m_bubble = new(), m_bubbleHideLock = new();
    /// <summary>
    /// Reused across checkpoint calls: slot 0 holds the checkpoint's index, slot 1 the points. The
    /// loop overwrites it, so a checkpoint must not keep the array.
    /// </summary>
    private readonly int[] m_checkPointArgs = new int[2];
    private bool m_setUp;

    private static PlayerManager.PlayerData Data => Singleton<PlayerManager>.Instance!.Data;

    /// <summary>
    /// The flags are static, so a former screen's OnDisable leaves closedFlag true; without this
    /// reset the cells of a new screen would refuse claims.
    /// </summary>
    protected override void Awake()
    {
        Tweens.Recycling = true;
        disabledScrollAndPress = false;
        closedFlag = false;
    }

    protected override void Start()
    {
        m_btnInfo?.OnClick.AddListener(PressdBtnRoyalPassInfo);
        Init();
    }

    /// <summary>
    /// Does nothing on the first showing, which Start handles. On a return it repeats the whole
    /// set-up if the intro is wanted each time; otherwise it shows the record's points at once and
    /// releases any lock left from before.
    /// </summary>
    protected override void OnEnable()
    {
        if (!closedFlag) return;
        closedFlag = false;
        if (!m_setUp) return;
        if (INTRO_ANIMATION_EVERYTIME) { Init(); return; }
        InitItems(false);
        ResetInfoBubble();
        currentProgress = Data.royalPassProgress;
        SetProgress();
        progressIntroActive = false;
        EnableScrollAndPress();
    }

    protected override void OnDisable()
    {
        closedFlag = true;
        if (progressIntroActive)
        {
            // A screen hidden during its intro comes back in its final state.
            m_intro.Stop();
            progressIntroActive = false;
            currentProgress = Data.royalPassProgress;
        }
    }

    public override void OnScreenLoaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenReloaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenClosed()
    {
        if (GameManager.Instance?.Lobby is { } lobby)
        {
            WriteBalances(lobby.TotalBarText, lobby.DiamondsBarText);
            lobby.barTopProfileRoyalPass?.GetComponent<ProfileRoyalPassScript>()?.SetProgress();
        }
    }

    private static void WriteBalances(Text? total, Text? diamonds)
    {
        var d = Data;
        if (total != null) total.Value = TextUtils.FormatMoney(d.total);
        if (diamonds != null) diamonds.Value = TextUtils.FormatMoney(d.diamonds);
    }

    // ---- set-up ------------------------------------------------------------------------------------

    public void Init()
    {
        // The order matters: measuring the row needs the first cell's width, InitProgress needs
        // the bar height stored by InitProgressBar, and the intro computes its target width from
        // the cells.
        CreateItems();
        InitScrollRect();
        InitProgressBar();
        InitItems(true);
        ResetInfoBubble();
        InitProgress();
        m_setUp = true;
        ProgressIntro();
    }

    public void CreateItems()
    {
        if (itemsList == null || itemTemplate == null) return;
        // Backwards, because destroying a child at once moves the later ones down by one index.
        for (int i = itemsList.ChildCount - 1; i >= 0; i--)
        {
            var child = itemsList.GetChild(i).GameObject;
            if (child != itemTemplate) EngineObject.DestroyImmediate(child);
        }
        items = new RoyalPassItem[RoyalPassDefs.TOTAL_REWARDS];
        for (int i = 0; i < items.Length; i++)
        {
            var cell = EngineObject.Instantiate(itemTemplate, itemsList);
            cell.Name = "Item" + i;
            var rt = (RectTransform)cell.Transform;
            rt.AnchoredPosition = new Vector2(i * rt.SizeDelta.X, rt.AnchoredPosition.Y);
            items[i] = cell.GetComponent<RoyalPassItem>()!;
        }
        itemTemplate.SetActive(false);
    }

    /// <summary>
    /// Sizes the content to hold all levels and sets the scroll limits. For example, 50 cells of
    /// 200 give a content of 10000; in a view 1600 wide the right limit is -1135.5 - 8400 =
    /// -9535.5.
    /// </summary>
    public void InitScrollRect()
    {
        if (scrollRect == null || scrollRectContent == null || items.Length == 0) return;
        scrollRectWidth = ((RectTransform)scrollRect.Transform).Rect.Width;
        float cell = ((RectTransform)items[0].Transform).SizeDelta.X;
        scrollRectContentWidth = cell * RoyalPassDefs.TOTAL_REWARDS;
        scrollRectContent.SizeDelta = scrollRectContent.SizeDelta with { X = scrollRectContentWidth };
        scrollRectLimitLeft = SCROLL_RECT_DEFAULT_SHIFT_X;
        scrollRectLimitRight = SCROLL_RECT_DEFAULT_SHIFT_X - MathF.Abs(scrollRectContentWidth - scrollRectWidth);
    }

    public void InitProgressBar()
    {
        if (progress.Length > 0) progressSize = progress[0].SizeDelta;
    }

    /// <summary>
    /// With delay the claim buttons wait until the intro's bar has stopped growing; without it they
    /// appear soon after a return.
    /// </summary>
    public void InitItems(bool delay)
    {
        for (int i = 0; i < items.Length; i++)
        {
            items[i].GameObject.SetActive(i < RoyalPassDefs.TOTAL_REWARDS);
            items[i].Init(i, this, delay);
        }
    }

    private void ResetInfoBubble()
    {
        if (royalPassInfoBubble == null) return;
        m_bubble.Stop();
        royalPassInfoBubble.Transform.LocalScale = Vector3.Zero;
        royalPassInfoBubble.SetActive(false);
        disabledRoyalPassInfoBubbleHide = false;
    }

    public void InitProgress()
    {
        currentProgress = 0;
        foreach (var fill in progress) fill.SizeDelta = new Vector2(PROGRESS_MIN_WIDTH, progressSize.Y);
        if (progressValue != null) progressValue.Value = "0";
        UpdateCheckPoints(0);
        for (int i = 0; i < progressBarScalePoints.Length; i++)
            progressBarScalePoints[i].Alpha = IsScaleMarkShown(i) ? 1f : 0f;
    }

    /// <summary>Scale marks stand every two points; the ones under a checkpoint and past the last level are hidden.</summary>
    public static bool IsScaleMarkShown(int i)
    {
        // With 10 values per reward, marks 4, 14, 24 and so on are hidden; with 50 levels,
        // everything from mark 499 on is hidden too.
        int per = RoyalPassDefs.TOTAL_VALUES_PER_REWARD;
        if (i >= (RoyalPassDefs.TOTAL_REWARDS * per) - 1) return false;
        return i % per != (per / 2) - 1;
    }

    private void UpdateCheckPoints(int value)
    {
        m_checkPointArgs[1] = value;
        for (int i = 0; i < progressBarCheckPoints.Length; i++)
        {
            var point = progressBarCheckPoints[i];
            point.GameObject.SetActive(i < RoyalPassDefs.TOTAL_REWARDS);
            if (i >= RoyalPassDefs.TOTAL_REWARDS) continue;
            m_checkPointArgs[0] = i;
            point.UpdateCheckPoint(m_checkPointArgs);
        }
    }

    public void ProgressIntro() => m_intro.Start(this, Intro());

    /// <summary>The bar's width for a number of points: a level spans one cell and twenty points.</summary>
    public float ProgressWidth(int points)
    {
        // With cells 200 wide and 10 values per reward a point is 200 / 20 = 10 units: 30 points
        // give 300, while 3 points give 30 and are raised to 56. Without cells the result is the
        // minimum.
        float cell = items.Length > 0 ? ((RectTransform)items[0].Transform).SizeDelta.X : 0f;
        return MathF.Max(PROGRESS_MIN_WIDTH, cell / (2f * RoyalPassDefs.TOTAL_VALUES_PER_REWARD) * points);
    }

    /// <summary>
    /// Takes the input lock without a timer and releases it at the end. With no points the growth
    /// is skipped, but the lock is still released and the ready line written.
    /// </summary>
    private IEnumerator Intro()
    {
        progressIntroActive = true;
        DisableScrollAndPress(false);
        yield return new WaitForEndOfFrame();
        int target = Data.royalPassProgress;
        if (target > 0)
        {
            yield return new WaitForSeconds(DURATION_PROGRESS_INTRO * 0.25f);
            float w = ProgressWidth(target);
            foreach (var fill in progress) fill.SizeTo(new Vector2(w, progressSize.Y), DURATION_PROGRESS_INTRO).Eased(Ease.OutCubic);
            // Runs the number with the same duration and easing as the bar's width, so both arrive
            // together; Update shows the values between.
            Tweens.Value(() => currentProgress, v => currentProgress = v, target, DURATION_PROGRESS_INTRO).Eased(Ease.OutCubic).WithTarget(this);
            yield return new WaitForSeconds(DURATION_PROGRESS_INTRO);
            // Sets the exact end value in case the tween has not delivered its last step, and
            // draws it here since Update stops drawing once progressIntroActive is false.
            currentProgress = target;
            SetProgress();
        }
        progressIntroActive = false;
        EnableScrollAndPress();
        LogReady();
    }

    /// <summary>"ROYALPASS> ready" with the window pixel of every shown claim button, for tools that drive the window.</summary>
    private void LogReady()
    {
        var line = new System.Text.StringBuilder("ROYALPASS> ready");
        foreach (var item in items)
        {
            // A level the row's edges cut is faded out (RoyalPassRowFade): its buttons are not shown.
            if (item.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) continue;
            string level = item.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            LobbyController.Append(line, "Free" + level, item.free.btnClaim?.GameObject);
            LobbyController.Append(line, "Premium" + level, item.premium.btnClaim?.GameObject);
        }
        LobbyController.Append(line, "Close", m_closeButton?.GameObject);
        Debug.Log(line.ToString());
    }

    /// <summary>
    /// Shifts the row by the trophy's distance from the centre mark, relying on the trophy to move
    /// with the row. Centre at 800 and trophy at 950 give dx = -150, so the row moves 150 to the
    /// left.
    /// </summary>
    public void SetProgress()
    {
        UpdateCheckPoints(currentProgress);
        if (progressValue != null) progressValue.Value = currentProgress.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (scrollRectCenterPosition != null && progressTrophy != null && scrollRectContent != null)
        {
            float dx = scrollRectCenterPosition.Position.X - progressTrophy.Position.X;
            if (dx != 0f) scrollRectContent.Position += new Vector3(dx, 0f, 0f);
        }
    }

    /// <summary>
    /// Clamping comes after SetProgress, which may push the row past an end: near the first or last
    /// levels the trophy therefore stays off centre.
    /// </summary>
    protected override void Update()
    {
        if (progressIntroActive) SetProgress();
        ClampRow();
        if (royalPassInfoBubble is { ActiveSelf: true } && !disabledRoyalPassInfoBubbleHide && Input.GetMouseButtonDown(0)) HideRoyalPassInfo();
    }

    private void ClampRow()
    {
        if (scrollRectWidth == 0f || scrollRectContent == null) return;
        var p = scrollRectContent.LocalPosition;
        if (p.X > scrollRectLimitLeft) scrollRectContent.LocalPosition = p with { X = scrollRectLimitLeft };
        else if (p.X < scrollRectLimitRight) scrollRectContent.LocalPosition = p with { X = scrollRectLimitRight };
    }

    // ---- input lock, bubble, centring --------------------------------------------------------------

    public void DisableScrollAndPress(bool enableAfterDelay)
    {
        // An earlier timer must go first, or it would end the new lock too soon. Without
        // enableAfterDelay the lock lasts until EnableScrollAndPress.
        m_lock.Stop();
        disabledScrollAndPress = true;
        if (scrollRect != null) scrollRect.Horizontal = false;
        if (enableAfterDelay) m_lock.Start(this, LockFor());
    }

    /// <summary>
    /// Releases the lock directly; EnableScrollAndPress would stop the slot this coroutine runs in.
    /// </summary>
    private IEnumerator LockFor()
    {
        yield return new WaitForSeconds(INPUT_LOCK);
        disabledScrollAndPress = false;
        if (scrollRect != null) scrollRect.Horizontal = true;
    }

    public void EnableScrollAndPress()
    {
        m_lock.Stop();
        disabledScrollAndPress = false;
        if (scrollRect != null) scrollRect.Horizontal = true;
    }

    public void PressdBtnRoyalPassInfo()
    {
        if (disabledScrollAndPress || royalPassInfoBubble == null || royalPassInfoBubble.ActiveSelf) return;
        PlaySoundClick();
        ShowRoyalPassInfo();
    }

    /// <summary>
    /// Cancelling first keeps a running shrink from competing with the growth. Hiding is blocked
    /// for as long as the growth lasts, so a press during the opening does not close the bubble.
    /// </summary>
    public void ShowRoyalPassInfo()
    {
        if (royalPassInfoBubble == null) return;
        disabledRoyalPassInfoBubbleHide = true;
        Tweens.CancelByTarget(royalPassInfoBubble.Transform);
        royalPassInfoBubble.SetActive(true);
        royalPassInfoBubble.Transform.ScaleTo(1f, DURATION_SHOW_BTN).Eased(Ease.OutBack);
        m_bubbleHideLock.Start(this, AllowBubbleHide());
    }

    private IEnumerator AllowBubbleHide()
    {
        yield return new WaitForSeconds(DURATION_SHOW_BTN);
        disabledRoyalPassInfoBubbleHide = false;
    }

    public void HideRoyalPassInfo()
    {
        if (royalPassInfoBubble == null) return;
        var bubble = royalPassInfoBubble;
        Tweens.CancelByTarget(bubble.Transform);
        bubble.Transform.ScaleTo(0f, DURATION_HIDE_BTN).WhenCompleted(() => bubble.SetActive(false));
    }

    /// <summary>
    /// The first press only opens the window; a second one inside it centres the row. During the
    /// intro the row already follows the trophy.
    /// </summary>
    public void PressedRoyalPass()
    {
        if (progressIntroActive) return;
        if (!centerOnTrophyFlag)
        {
            m_doublePress.Start(this, DoublePressWindow());
            return;
        }
        // The stopped coroutine no longer clears the flag, so it is cleared here; a third press
        // then counts as a first one.
        m_doublePress.Stop();
        centerOnTrophyFlag = false;
        if (scrollRectCenterPosition == null || progressTrophy == null || scrollRectContent == null) return;
        float dx = scrollRectCenterPosition.Position.X - progressTrophy.Position.X;
        if (dx != 0f) scrollRectContent.MoveXTo(scrollRectContent.Position.X + dx, DURATION_PROGRESS_INTRO).Eased(Ease.OutCubic);
    }

    private IEnumerator DoublePressWindow()
    {
        centerOnTrophyFlag = true;
        yield return new WaitForSeconds(DOUBLE_PRESS);
        centerOnTrophyFlag = false;
    }

    // ---- services for the cells --------------------------------------------------------------------

    public void PlaySoundClick() => Play(soundClick);

    public void PlaySoundClaim() => Play(soundClaim);

    private static void Play(AudioSource? source)
    {
        if (source != null && Singleton<PlayerManager>.Instance?.Preferences.sounds == true) source.Play();
    }

    public void SetChipsStartPosition(float x, float y) => chipsStartPos = new Vector2(x, y);

    /// <summary>The record holds the chips already: the flight and the count only show them.</summary>
    public void ReceiveChips(long value)
    {
        // After a claim of 500 that brought the total to 1500, the count runs from 1000 to 1500.
        long to = Data.total, shown = to - value;
        var effects = Singleton<EffectManager>.Instance;
        if (effects == null)
        {
            if (m_total != null) m_total.Value = TextUtils.FormatMoney(to);
            return;
        }
        if (Canvas != null && Canvas.IsActiveAndEnabled) effects.m_canvas = Canvas;
        var target = m_totalIcon != null ? new Vector2(m_totalIcon.Position.X, m_totalIcon.Position.Y) : Vector2.Zero;
        effects.PlayChipsAnimation(ref shown, m_total, to, chipsStartPos, target, false);
    }

    public Sprite? GetFreePassRewardSprite(int id, int emojiId) => RewardSprite(id, false, emojiId);

    public Sprite? GetPremiumPassRewardSprite(int id, int emojiId) => RewardSprite(id, true, emojiId);

    /// <summary>
    /// Other rewards take their picture from the tables by level. An emoji goes through DrawEmoji,
    /// the record is saved when that returns true, and the pair is then read back from the record,
    /// so the picture matches what is stored.
    /// </summary>
    private Sprite? RewardSprite(int level, bool premium, int slot)
    {
        var r = RoyalPassRules.Reward(level, premium);
        if (r.Category != RoyalPassDefs.ID_CATEGORY_EMOJI)
            return m_royalPassSprites?.Get(premium, premium ? RoyalPassDefs.PREMIUM_REWARDS[level] : RoyalPassDefs.FREE_REWARDS[level]);
        if (RoyalPassRules.DrawEmoji(Data, premium, slot, n => Rand.Range(0, n))) Singleton<PlayerManager>.Instance?.SaveData();
        var pair = RoyalPassRules.EmojiOf(Data, premium, slot);
        return pair != null ? m_emojiSprites?.Get(pair[0], pair[1]) : null;
    }
}
