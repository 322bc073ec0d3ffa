using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The chip selector: the strip of chips in the bottom bar, from the 10 chip to the 100M chip and the
/// all-in chip, whose centred chip is the one the next tap on a zone places. Chips the total does not
/// cover are grey and cannot be chosen. The strip scrolls by drag, tap or arrows, snaps to a chip, scales,
/// fades and lifts the chips by their distance from the centre, and keeps the all-in chip pinned at its
/// right edge until the strip reaches it. The choice lives in the roulette record's
/// <c>selectedChipId</c>, which the bet engine reads on each tap.
/// </summary>
public class ChipsScrollViewScript : Behaviour
{
    public const float CHIPS_MAX_SCALE = 0.625f;
    public const float CHIPS_MIN_SCALE = 0.55f;
    public const float CHIPS_MAX_ALPHA = 1f;
    public const float CHIPS_ALPHA_POM = 0.15f;
    public const float DURATION_PLACE_CHIP = 0.5f;
    public const float DURATION_PLACE_CHIP_FIRST_SCROLL = 0.75f;
    public const float DURATION_PLACE_CHIP_ALL_IN = 0.55f;
    public const float DURATION_SHOW_ALLIN_BG = 0.25f;
    public const float BTN_ARROW_MAX_ALPHA = 1f;
    public const float BTN_ARROW_MIN_ALPHA = 0.4f;
    /// <summary>Alpha of a grey chip's picture.</summary>
    public const float GREY_CHIP_ALPHA = 0.65f;

    // ---- scene ---------------------------------------------------------------------------------

    public RouletteController? m_RouletteController;
    public GameObject[] chips = new GameObject[Chips.TOTAL_CHIPS_VALUES];
    public Transform? chipsContent;
    public RectTransform? layout;
    public ScrollRect? scrollRect;
    public Transform? chipAllInDefaultPos, chipAllInMainPos;
    public AudioSource? soundClick;
    public CanvasGroup? btnArrowLeftIcon, btnArrowRightIcon;
    public CanvasGroup? chipAllInBg;
    /// <summary>Alpha four slots or more from the centre.</summary>
    public float CHIPS_MIN_ALPHA = CHIPS_ALPHA_POM;
    /// <summary>Half the side of a chip's tap square, in world units.</summary>
    public float chipHalfSize = 0.5f;
    public Ease easePlaceChip = Ease.OutBack;
    public Ease easePlaceChipFirstScroll = Ease.OutCubic;

    // ---- computed ------------------------------------------------------------------------------

    public Image?[] chipsImages = new Image?[Chips.TOTAL_CHIPS_VALUES];
    public CanvasGroup?[] canvasGroupsChips = new CanvasGroup?[Chips.TOTAL_CHIPS_VALUES];
    public float[] chipsPosX = new float[Chips.TOTAL_CHIPS_VALUES];
    public readonly bool[] activeChips = new bool[Chips.TOTAL_CHIPS_VALUES];
    public int lastActiveChip = -1;
    public float defaultChipsPosY;
    public float scaleMaxDistance, alphaMaxDistance, shiftUpMaxDistance, chipsShiftUp, chipsMaxMoveLimit;
    public int selectedChipId = Chips.CHIP_FIRST_ID;
    public bool enabledUpdate;
    public bool firstScroll = true;
    public bool placedChipAllInDelay;
    public bool activeChipBehindAllInChipFlag;
    public bool enabledSetReleased = true;
    public bool disabledChipsScale;
    public bool entered;
    public Vector3 touchPosition;
    public bool touchActive;

    private readonly SequenceSlot m_Select = new();
    // Every change of the total starts it: kept from change to change.
    private readonly KeptSequence m_Update;

    public ChipsScrollViewScript() => m_Update = new(UpdateChipsInListRoutine);
    private readonly SequenceSlot m_Backdrop = new();
    private bool m_Started;

    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;

    /// <summary>The player's chips less the round's stake.</summary>
    private static long Margin => Pm.Data.total - Rd.bet;
    private bool TenUsable => activeChips[Chips.CHIP_FIRST_ID];
    private float ContentX => chipsContent != null ? chipsContent.LocalPosition.X : 0f;

    // ---- life cycle ----------------------------------------------------------------------------

    protected override void Awake()
    {
        for (int i = 0; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            var chip = i < chips.Length ? chips[i] : null;
            chipsImages[i] = chip?.GetComponent<Image>();
            canvasGroupsChips[i] = chip?.GetComponent<CanvasGroup>();
        }
    }

    protected override void Start()
    {
        enabledUpdate = false;
        firstScroll = true;
        SetActiveChips(false);
        for (int i = 0; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            var t = i == Chips.CHIP_ALLIN_ID ? chipAllInDefaultPos : chips[i]?.Transform;
            chipsPosX[i] = t != null ? -t.LocalPosition.X : 0f;
        }
        float first = chipsPosX[0];
        for (int i = 0; i < Chips.TOTAL_CHIPS_VALUES; i++) chipsPosX[i] -= first;
        float slot = MathF.Abs(chipsPosX[0] - chipsPosX[1]);
        scaleMaxDistance = slot;
        alphaMaxDistance = MathF.Abs(chipsPosX[0] - chipsPosX[4]);
        shiftUpMaxDistance = slot;
        chipsShiftUp = slot / 7f;
        chipsMaxMoveLimit = slot;
        defaultChipsPosY = chips[Chips.CHIP_ALLIN_ID]?.Transform.LocalPosition.Y ?? 0f;

        chips[0]?.SetActive(false);
        for (int i = Chips.CHIP_FIRST_ID; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            var chip = chips[i];
            if (chip == null) continue;
            chip.SetActive(true);
            chip.Transform.LocalScale = new Vector3(CHIPS_MIN_SCALE, CHIPS_MIN_SCALE, 1f);
            var p = chip.Transform.LocalPosition;
            chip.Transform.LocalPosition = new Vector3(p.X, defaultChipsPosY, p.Z);
            if (i != Chips.CHIP_ALLIN_ID && canvasGroupsChips[i] is { } g) g.Alpha = CHIPS_MIN_ALPHA;
        }
        m_SavedSelection = Rd.selectedChipId;
        selectedChipId = Rd.selectedChipId = Chips.CHIP_FIRST_ID;
        Pm.SaveData();
        if (chipAllInBg != null)
        {
            chipAllInBg.GameObject.SetActive(true);
            chipAllInBg.Alpha = 1f;
        }
        SetContentX(chipsPosX[Chips.CHIP_FIRST_ID]);
        m_Started = true;
        ApplyDistanceRules();
        PinAllIn();
        StartCoroutine(StartUpSelection());
    }

    // ---- usable chips --------------------------------------------------------------------------

    /// <summary>Chips the total covers are coloured and choosable, the others grey; the all-in chip is choosable while no bets lie on the layout.</summary>
    public void SetActiveChips(bool moveToLastActiveChip)
    {
        long total = Pm.Data.total;
        lastActiveChip = -1;
        for (int j = 0; j < Chips.CHIP_ALLIN_ID; j++)
        {
            bool usable = total >= Chips.CHIP_VALUE[j];
            activeChips[j] = usable;
            if (chipsImages[j] is { } image)
            {
                SetSprite(image, Chips.SpriteName(j, usable));
                float a = usable ? 1f : GREY_CHIP_ALPHA;
                if (image.Color.A != a) image.Color = image.Color.WithAlpha(a);
            }
            if (usable && j >= Chips.CHIP_FIRST_ID) lastActiveChip = j;
        }
        bool allIn = total >= 1 && !Rd.betsInLayout;
        activeChips[Chips.CHIP_ALLIN_ID] = allIn;
        if (chipsImages[Chips.CHIP_ALLIN_ID] is { } allInImage) SetSprite(allInImage, Chips.SpriteName(Chips.CHIP_ALLIN_ID, allIn));
        if (moveToLastActiveChip) StartCoroutine(IntroToLastActiveChip());
    }

    private static void SetSprite(Image image, string name)
    {
        if (image.Sprite != null && image.Sprite.Name == name) return;
        image.Sprite = SpriteAtlas.GetSprite(name);
    }

    private IEnumerator IntroToLastActiveChip()
    {
        yield return WaitForSeconds.Of(0.5f);
        ScrollTo(Math.Max(lastActiveChip, Chips.CHIP_FIRST_ID), DURATION_PLACE_CHIP, easePlaceChip);
        yield return WaitForSeconds.Of(0.5f);
        WriteSelection(Math.Max(lastActiveChip - 1, Chips.CHIP_FIRST_ID), false);
    }

    /// <summary>Recomputes the chips; scrolls to the selection when the strip follows it; switches dragging.</summary>
    public void UpdateChipsInList() => m_Update.Start(this);

    private IEnumerator UpdateChipsInListRoutine()
    {
        while (true)
        {
            SetActiveChips(false);
            if (enabledUpdate && Rd.selectedChipId >= Chips.CHIP_FIRST_ID) ScrollTo(Rd.selectedChipId, DURATION_PLACE_CHIP, easePlaceChip);
            CheckChipsListScrollable();
            // The run ends here, so that the many calls of one frame (a chip per bet) each find it at its top.
            yield return KeptSequence.Pass;
        }
    }

    // ---- scrolling switches ----------------------------------------------------------------------

    private bool Dragging
    {
        get => scrollRect != null && scrollRect.Horizontal;
        set { if (scrollRect != null) scrollRect.Horizontal = value; }
    }

    public void DisableScrolling() => Dragging = false;

    public void EnableScrolling()
    {
        if (placedChipAllInDelay) return;
        if (Margin > 0 && !Dragging && (TenUsable || !Rd.betsInLayout)) Dragging = true;
    }

    public void CheckChipsListScrollable()
    {
        if (Margin <= 0) Dragging = false;
        else Dragging = TenUsable || !Rd.betsInLayout;
    }

    // ---- per frame -------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!m_Started || RouletteController.currentGameState == RouletteController.GameState.RouletteSpins) return;
        if (enabledUpdate && Rd.selectedChipId != selectedChipId && Rd.selectedChipId >= Chips.CHIP_FIRST_ID)
        {
            selectedChipId = Rd.selectedChipId;
            SelectChipInList(selectedChipId);
        }
        UpdateArrows();
        float min = chipsPosX[Chips.CHIP_ALLIN_ID] - chipsMaxMoveLimit, max = chipsPosX[Chips.CHIP_FIRST_ID] + chipsMaxMoveLimit;
        float x = ContentX;
        if (x > max) SetContentX(max);
        else if (x < min) SetContentX(min);
        PinAllIn();
        ApplyDistanceRules();
    }

    private void UpdateArrows()
    {
        int sel = Rd.selectedChipId;
        float left, right;
        if (!TenUsable) left = right = BTN_ARROW_MIN_ALPHA;
        else
        {
            left = sel != Chips.CHIP_ALLIN_ID && sel <= Chips.CHIP_FIRST_ID ? BTN_ARROW_MIN_ALPHA : BTN_ARROW_MAX_ALPHA;
            right = sel >= lastActiveChip && (sel != lastActiveChip || Rd.betsInLayout) ? BTN_ARROW_MIN_ALPHA : BTN_ARROW_MAX_ALPHA;
        }
        if (btnArrowLeftIcon != null && btnArrowLeftIcon.Alpha != left) btnArrowLeftIcon.Alpha = left;
        if (btnArrowRightIcon != null && btnArrowRightIcon.Alpha != right) btnArrowRightIcon.Alpha = right;
    }

    private void PinAllIn()
    {
        var allIn = chips[Chips.CHIP_ALLIN_ID];
        if (allIn == null || chipAllInDefaultPos == null || chipAllInMainPos == null) return;
        float def = chipAllInDefaultPos.Position.X, main = chipAllInMainPos.Position.X;
        var p = allIn.Transform.Position;
        float x = MathF.Min(def, main);
        if (p.X != x) allIn.Transform.Position = new Vector3(x, p.Y, p.Z);
        bool pinned = def > main || MathF.Abs(def - main) <= 0.1f;
        if (chipsImages[Chips.CHIP_ALLIN_ID] is { } image) image.RaycastTarget = pinned;
        if (chipAllInBg == null) return;
        if (pinned && !chipAllInBg.GameObject.ActiveSelf) m_Backdrop.Start(this, ShowBackdrop());
        else if (!pinned && chipAllInBg.GameObject.ActiveSelf && !m_HidingBackdrop) m_Backdrop.Start(this, HideBackdrop());
    }

    private bool m_HidingBackdrop;

    private IEnumerator ShowBackdrop()
    {
        m_HidingBackdrop = false;
        chipAllInBg!.GameObject.SetActive(true);
        yield return null;
        chipAllInBg!.FadeTo(1f, DURATION_SHOW_ALLIN_BG);
    }

    private IEnumerator HideBackdrop()
    {
        m_HidingBackdrop = true;
        chipAllInBg!.FadeTo(0f, 0.1f);
        yield return WaitForSeconds.Of(0.1f);
        yield return null;
        chipAllInBg!.GameObject.SetActive(false);
        m_HidingBackdrop = false;
    }

    /// <summary>Scale, alpha and lift of every chip by its distance from the centre; each written only when it changes.</summary>
    private void ApplyDistanceRules()
    {
        float cx = ContentX;
        for (int i = Chips.CHIP_FIRST_ID; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            var chip = chips[i];
            if (chip == null) continue;
            float d = MathF.Abs(chipsPosX[i] - cx);
            var t = chip.Transform;
            if (!disabledChipsScale)
            {
                float s = d < scaleMaxDistance ? CHIPS_MIN_SCALE + (CHIPS_MAX_SCALE - CHIPS_MIN_SCALE) / scaleMaxDistance * (scaleMaxDistance - d) : CHIPS_MIN_SCALE;
                var scale = new Vector3(s, s, 1f);
                if (t.LocalScale != scale) t.LocalScale = scale;
            }
            if (i != Chips.CHIP_ALLIN_ID && canvasGroupsChips[i] is { } g)
            {
                float a = d < alphaMaxDistance ? CHIPS_ALPHA_POM + (CHIPS_MAX_ALPHA - CHIPS_MIN_ALPHA) / alphaMaxDistance * (alphaMaxDistance - d) : CHIPS_MIN_ALPHA;
                if (g.Alpha != a) g.Alpha = a;
            }
            float y = d < shiftUpMaxDistance ? defaultChipsPosY + chipsShiftUp / shiftUpMaxDistance * (shiftUpMaxDistance - d) : defaultChipsPosY;
            var lp = t.LocalPosition;
            if (lp.Y != y) t.LocalPosition = new Vector3(lp.X, y, lp.Z);
        }
    }

    private void SetContentX(float x)
    {
        if (chipsContent == null) return;
        var p = chipsContent.LocalPosition;
        chipsContent.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private void ScrollTo(int id, float duration, Ease ease) => chipsContent?.MoveLocalXTo(chipsPosX[id], duration).Eased(ease);

    // ---- selection --------------------------------------------------------------------------------

    /// <summary>Scrolls to a chip and selects it (a grey chip changes nothing; the all-in chip only while no bets lie on the layout).</summary>
    public void SelectChipInList(int id)
    {
        if (placedChipAllInDelay || !TenUsable) return;
        enabledSetReleased = false;
        m_Select.Start(this, SelectRoutine(id));
    }

    private IEnumerator SelectRoutine(int id)
    {
        if (id == Chips.CHIP_ALLIN_ID)
        {
            if (!Rd.betsInLayout)
            {
                Scroll(id, DURATION_PLACE_CHIP_ALL_IN);
                WriteSelection(id, true);
            }
        }
        else if (id <= lastActiveChip)
        {
            Scroll(id, DURATION_PLACE_CHIP);
            WriteSelection(id, true);
        }
        var rd = Rd;
        if (rd.tutorial && rd.tutorialStep == 1)
        {
            rd.tutorialStep = 2;
            Pm.SaveData();
            yield return WaitForSeconds.Of(DURATION_PLACE_CHIP + 0.25f);
            rd.tutorialStep = 3;
            Pm.SaveData();
        }
        yield return WaitForSeconds.Of(0.5f);
        enabledSetReleased = true;
    }

    // The first scroll after start (or after a strategy) glides in and settles with a small punch.
    private void Scroll(int id, float duration)
    {
        if (chipsContent == null) return;
        if (firstScroll)
        {
            firstScroll = false;
            var content = chipsContent;
            chipsContent.MoveLocalXTo(chipsPosX[id], DURATION_PLACE_CHIP_FIRST_SCROLL).Eased(easePlaceChipFirstScroll)
                .WhenCompleted(() => content.PunchPosition(new Vector3(5f, 0f, 0f), 0.5f, 0, 0f).Snapped());
        }
        else ScrollTo(id, duration, easePlaceChip);
    }

    /// <summary>Writes the selection (strip and record), saves, and clicks when it changed.</summary>
    private void WriteSelection(int id, bool sound)
    {
        bool changed = Rd.selectedChipId != id;
        Rd.selectedChipId = id;
        selectedChipId = id;
        Pm.SaveData();
        if (changed && sound) PlaySoundClick();
    }

    /// <summary>After a strategy placed its chips: one below the highest usable chip (at least the first), followed from the next frame.</summary>
    public void SetSelectedChipAfterStrategy()
    {
        Rd.selectedChipId = Math.Max(lastActiveChip - Chips.LAST_ACTIVE_CHIP_INITIAL_SHIFT, Chips.CHIP_FIRST_ID);
        Pm.SaveData();
        enabledUpdate = true;
        firstScroll = true;
    }

    /// <summary>The selection the strip starts with: one below the highest usable chip, the all-in chip when only the 10 chip is usable, the 10K chip (or the highest below it covered) in the tutorial.</summary>
    public int StartUpCandidate()
    {
        int candidate = lastActiveChip - Chips.LAST_ACTIVE_CHIP_INITIAL_SHIFT;
        if (candidate < Chips.CHIP_FIRST_ID) candidate = Margin <= 0 ? Chips.CHIP_FIRST_ID : Chips.CHIP_ALLIN_ID;
        // In the tutorial the search stops at the 10 chip: a smaller margin keeps the 10 chip.
        if (Rd.tutorial) candidate = TutorialScript.StartupChip(Margin);
        return candidate;
    }

    // The chip chosen in an earlier visit or run, as the record held it when the strip started.
    private int m_SavedSelection = -1;

    private IEnumerator StartUpSelection()
    {
        yield return WaitForSeconds.Of(0.25f);
        while (layout != null && layout.AnchoredPosition.X != 0f) yield return WaitForSeconds.Of(0.1f);
        // A returning player's chosen chip is kept while the total still covers it.
        bool keep = Rd.savedGame && !Rd.tutorial && m_SavedSelection >= Chips.CHIP_FIRST_ID && m_SavedSelection <= lastActiveChip;
        Rd.selectedChipId = keep ? m_SavedSelection : StartUpCandidate();
        Pm.SaveData();
        enabledUpdate = true;
        firstScroll = true;
    }

    // ---- touches -----------------------------------------------------------------------------------

    public void EnterScrollView()
    {
        entered = true;
        if (Input.GetMouseButton(0) || Input.TouchCount > 0)
        {
            var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
            var cam = m_RouletteController?.MainCamera ?? Camera.Main;
            if (cam != null)
            {
                touchPosition = cam.ScreenToWorldPoint(new Vector3(screen, 0f));
                touchActive = true;
            }
        }
        if (chipHalfSize == 0f) chipHalfSize = 0.5f;
    }

    public void CancelEnterScrollView()
    {
        entered = false;
        touchActive = false;
    }

    /// <summary>A tap on the strip selects the first chip whose square holds the touch.</summary>
    public void ClickedOnScrollView()
    {
        if (!entered || !touchActive) return;
        entered = false;
        touchActive = false;
        for (int i = Chips.CHIP_FIRST_ID; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            var chip = chips[i];
            if (chip == null) continue;
            var p = chip.Transform.Position;
            if (MathF.Abs(touchPosition.X - p.X) <= chipHalfSize && MathF.Abs(touchPosition.Y - p.Y) <= chipHalfSize)
            {
                SelectChipInList(i);
                return;
            }
        }
    }

    /// <summary>The end of a drag: the strip snaps to the nearest choosable chip.</summary>
    public void SetReleased()
    {
        if (placedChipAllInDelay || !enabledSetReleased) return;
        SetScrollViewPosition();
    }

    public void SetScrollViewPosition()
    {
        enabledSetReleased = false;
        if (Rd.selectedChipId < Chips.CHIP_FIRST_ID) return;
        if (!TenUsable) lastActiveChip = Rd.selectedChipId;
        m_Select.Start(this, SnapRoutine());
    }

    /// <summary>The chip nearest the centre, the lower id on equal distances.</summary>
    public int NearestChip()
    {
        float cx = ContentX;
        int best = Chips.CHIP_FIRST_ID;
        float bestD = float.MaxValue;
        for (int i = Chips.CHIP_FIRST_ID; i < Chips.TOTAL_CHIPS_VALUES; i++)
        {
            float d = MathF.Abs(chipsPosX[i] - cx);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    /// <summary>Where a drag that ends nearest <paramref name="nearest"/> lands: past the usable chips on the all-in chip, or back on the last usable one.</summary>
    public int SnapTarget(int nearest)
    {
        if (nearest <= lastActiveChip) return nearest;
        bool back = Rd.selectedChipId == Chips.CHIP_ALLIN_ID && nearest != Chips.CHIP_ALLIN_ID || Rd.betsInLayout;
        return back ? lastActiveChip : Chips.CHIP_ALLIN_ID;
    }

    private IEnumerator SnapRoutine()
    {
        int target = SnapTarget(NearestChip());
        if (target >= Chips.CHIP_FIRST_ID)
        {
            ScrollTo(target, DURATION_PLACE_CHIP, easePlaceChip);
            WriteSelection(target, true);
        }
        else if (TenUsable)
        {
            ScrollTo(Chips.CHIP_FIRST_ID, DURATION_PLACE_CHIP, easePlaceChip);
            WriteSelection(Chips.CHIP_FIRST_ID, true);
        }
        else if (Rd.selectedChipId >= Chips.CHIP_FIRST_ID) ScrollTo(Rd.selectedChipId, DURATION_PLACE_CHIP, easePlaceChip);
        yield return WaitForSeconds.Of(0.5f);
        enabledSetReleased = true;
    }

    public void PressedArrowLeft()
    {
        int sel = Rd.selectedChipId;
        Arrow(sel == Chips.CHIP_ALLIN_ID ? lastActiveChip : Math.Max(sel - 1, Chips.CHIP_FIRST_ID));
    }

    public void PressedArrowRight()
    {
        int sel = Rd.selectedChipId;
        int target = sel < lastActiveChip ? sel + 1 : sel == lastActiveChip && !Rd.betsInLayout ? Chips.CHIP_ALLIN_ID : sel;
        Arrow(target);
    }

    private void Arrow(int target)
    {
        if (placedChipAllInDelay || !TenUsable) return;
        enabledSetReleased = false;
        EnableScrolling();
        m_Select.Start(this, ArrowRoutine(target));
    }

    private IEnumerator ArrowRoutine(int target)
    {
        if (target >= Chips.CHIP_FIRST_ID)
        {
            ScrollTo(target, DURATION_PLACE_CHIP, easePlaceChip);
            WriteSelection(target, true);
        }
        yield return WaitForSeconds.Of(0.5f);
        enabledSetReleased = true;
    }

    // ---- the chip under the pinned all-in chip ---------------------------------------------------------

    public void HideChipBehindAllInChip()
    {
        int id = Rd.selectedChipId + 3;
        if (id >= Chips.CHIP_ALLIN_ID || chips[id] is not { } chip || !chip.ActiveSelf) return;
        chip.SetActive(false);
        activeChipBehindAllInChipFlag = true;
    }

    public void ShowChipBehindAllInChip()
    {
        int id = Rd.selectedChipId + 3;
        if (!activeChipBehindAllInChipFlag || id >= Chips.CHIP_ALLIN_ID) return;
        activeChipBehindAllInChipFlag = false;
        m_ChipBehindAllIn = chips[id];
        if (m_ChipBehindAllIn != null) Invoke(nameof(ShowKeptChipBehindAllIn), 0.25f);
    }

    // The chip that comes back behind the all-in chip (called by name, with a kept handle).
    private GameObject? m_ChipBehindAllIn;

    public void ShowKeptChipBehindAllIn() => m_ChipBehindAllIn?.SetActive(true);

    // ---- small effects ---------------------------------------------------------------------------------

    public void ChipInListPunchScale()
    {
        if (disabledChipsScale) return;
        var chip = chips[Math.Clamp(Rd.selectedChipId, 0, Chips.TOTAL_CHIPS_VALUES - 1)];
        if (chip == null) return;
        disabledChipsScale = true;
        var s = chip.Transform.LocalScale;
        chip.Transform.PunchScale(new Vector3(-s.X / 10f, -s.Y / 10f, 0f), 0.2f, 0, 0f);
        Invoke(nameof(EnableChipsScale), 0.2f);
    }

    public void EnableChipsScale() => disabledChipsScale = false;

    public void ChipsScrollViewPlacedChipAllIn()
    {
        placedChipAllInDelay = true;
        Invoke(nameof(EndPlacedChipAllInDelay), 0.5f);
    }

    public void EndPlacedChipAllInDelay() => placedChipAllInDelay = false;

    public void PlaySoundClick()
    {
        if (soundClick != null && Pm.Preferences.sounds) soundClick.Play();
    }
}
