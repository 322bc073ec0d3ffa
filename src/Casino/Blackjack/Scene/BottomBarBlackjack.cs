using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The strip along the bottom of the table. While betting: the sixteen chips on a strip that scrolls (by its arrows,
/// by dragging, and by itself to the highest usable chip when betting opens), their ends fading at the strip's edges;
/// the all-in chip; rebet, undo, clear, and ready or next hand (swapped with a small scale animation). A click on a
/// chip chooses the chip the next click on a bet field places; a chip above what the selected seat may still stake is
/// greyed. During the user's turn: hit, stand, double down and split, each pressable only when the waiting hand may
/// make that move.
/// </summary>
public sealed class BottomBarBlackjack : Behaviour
{
    public const float ALPHA_BTN_ACTIVE = 1f, ALPHA_BTN_INACTIVE = 0.6f, DURATION_CHANGE_DEAL_BTN = 0.5f;

    /// <summary>The chosen chip is the all-in chip.</summary>
    public const long AllIn = -1;

    public BlackjackController controller = null!;
    public GameObject betButtons = null!;
    public GameObject gameplayButtons = null!;
    public Button[] chips = [];
    public long[] chipValues = [];
    public Button allInChip = null!;
    public Button buttonLastBet = null!, buttonUndoBet = null!, buttonClearBet = null!, buttonPlayerReady = null!, buttonNextHand = null!;
    public Button buttonHit = null!, buttonStand = null!, buttonDoubleDown = null!, buttonSplit = null!;
    public Button leftScrollButton = null!, rightScrollButton = null!;

    /// <summary>The strip's visible window: its left edge and width in layout units; the chip width.</summary>
    public float viewportLeft, viewportWidth, chipWidth = 100f;

    /// <summary>The arrows scroll by this many chips.</summary>
    public int scrollAmount = 3;

    public float scrollArrowEdgeTolerance = 0.02f, chipBarScrollTime = 0.4f;

    /// <summary>The chip the next click on a bet field places (<see cref="AllIn"/> for the all-in chip).</summary>
    public long selectedChip;

    /// <summary>What the selected you seat may still place.</summary>
    public long tempMoney;

    public bool DisableScroll, DisableChipManipulation;

    /// <summary>The strip's scroll position, 0 (first chip at the left edge) to 1 (last chip at the right edge).</summary>
    public float Position { get; private set; }

    public int VisibleChipCount { get; private set; }
    public float ChipOffset { get; private set; }
    public float ContentScroll { get; private set; }
    public bool Scrolling => scrollTime >= 0f;

    private BlackjackTable? Table => controller.Table;
    private string[] faces = [], greyFaces = [];
    private float scrollFrom, scrollTo, scrollTime = -1f;
    private bool readyBtnFirstTimeFlag, wasBetting;
    private float swapTime = -1f;
    private bool swapToDeal;
    private Button? outgoing, incoming;

    /// <summary>Slots of chip width plus gap that fill the window exactly; one chip fewer than would fit.</summary>
    public static (int Visible, float Gap) Slots(float viewport, float chip)
    {
        int visible = Math.Max(1, (int)MathF.Floor(viewport / chip) - 1);
        return (visible, (viewport - chip * visible) / visible);
    }

    /// <summary>The scroll position that puts the end of slot <paramref name="id"/> − 1 at the window's right edge.</summary>
    public static float ScrollTarget(int id, float slot, float viewport, float contentScroll)
        => contentScroll <= 0f ? 0f : Math.Clamp((slot * id - viewport) / contentScroll, 0f, 1f);

    /// <summary>The chip id <see cref="ScrollTarget"/> would scroll to for a position, rounded half to even.</summary>
    public static int ScrolledChipId(float position, float slot, float viewport, float contentScroll)
        => (int)MathF.Round((position * contentScroll + viewport) / slot, MidpointRounding.ToEven);

    /// <summary>A chip's opacity at the window's edges, from its left edge <paramref name="p"/> in the window and its width.</summary>
    public static float EdgeAlpha(float p, float w, float viewport)
    {
        if (p < 0f) return Math.Clamp(1f + p / w, 0f, 1f);
        if (viewport < w + p) return Math.Clamp(1f + (viewport - (w + p)) / w, 0f, 1f);
        return 1f;
    }

    /// <summary>
    /// What the selected seat may still place: all the money with one you seat; with more, one chip of 1 is held back
    /// for every later you seat, so each can still bet.
    /// </summary>
    public static long TempMoney(PlayerManager.BlackjackPlayerData data, int activePlayerId)
    {
        int you = 0, later = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            if (!data.playerYouActive[i]) continue;
            you++;
            if (i > activePlayerId) later++;
        }
        return you < 2 ? data.money : data.money - ChipBlackjack.Values[0] * later;
    }

    /// <summary>Rebet is open when there is a last bet to repeat, it can be paid, and the field does not hold it already.</summary>
    public static bool CanRebet(long bet, long tempMoney, long lastBet, bool lastAllIn)
    {
        long target = lastAllIn ? bet + tempMoney : lastBet;
        return target > 0 && bet + tempMoney >= target && bet != target;
    }

    /// <summary>The ready button, except for every you seat but the last while several are played: those show next hand.</summary>
    public static bool ToDeal(PlayerManager.BlackjackPlayerData data, int activePlayerId, bool multihand)
    {
        int you = 0, last = -1;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            if (!data.playerYouActive[i]) continue;
            you++;
            last = i;
        }
        return !(multihand && you >= 2 && activePlayerId < last);
    }

    protected override void Start()
    {
        faces = new string[chips.Length];
        greyFaces = new string[chips.Length];
        for (int i = 0; i < chips.Length; i++)
        {
            faces[i] = BlackjackTableScreen.ChipSprite(chipValues[i]);
            greyFaces[i] = "Grey-" + faces[i];
            long value = chipValues[i];
            chips[i].OnClick.AddListener(() => PressedChip(value));
        }
        allInChip.OnClick.AddListener(() => PressedChip(AllIn));
        if (chipValues.Length > 0) selectedChip = chipValues[Math.Min(4, chipValues.Length - 1)];
        buttonLastBet.OnClick.AddListener(LastBet);
        buttonUndoBet.OnClick.AddListener(UndoBet);
        buttonClearBet.OnClick.AddListener(ClearBet);
        buttonPlayerReady.OnClick.AddListener(() => PlayerReady(false));
        buttonNextHand.OnClick.AddListener(NextHand);
        buttonHit.OnClick.AddListener(() => Act(BlackjackMove.Hit));
        buttonStand.OnClick.AddListener(() => Act(BlackjackMove.Stand));
        buttonDoubleDown.OnClick.AddListener(() => Act(BlackjackMove.DoubleDown));
        buttonSplit.OnClick.AddListener(() => Act(BlackjackMove.Split));
        leftScrollButton.OnClick.AddListener(() => ScrollBy(-scrollAmount));
        rightScrollButton.OnClick.AddListener(() => ScrollBy(scrollAmount));
        (VisibleChipCount, ChipOffset) = Slots(viewportWidth, chipWidth);
        ContentScroll = Math.Max(0f, Slot * chips.Length - viewportWidth);
        Place();
    }

    /// <summary>The width of one chip's place on the strip: the chip and its gap.</summary>
    public float Slot => chipWidth + ChipOffset;

    /// <summary>The bar's button of a chip value, if the bar has one.</summary>
    public Button? ChipButton(long value)
    {
        if (value == AllIn) return allInChip;
        for (int i = 0; i < chips.Length; i++)
            if (chipValues[i] == value) return chips[i];
        return null;
    }

    /// <summary>A tap on a chip of the bar: a copy flies onto the selected you seat's field; in the tutorial it goes to the tutorial.</summary>
    public void PressedChip(long value)
    {
        if (DisableChipManipulation && TutorialBlackjack.Self is not { Active: true }) return;
        if (TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.ChipPressed(value);
            return;
        }
        selectedChip = value;
        tapChip?.Invoke(GetPlayerId(), value);
    }

    /// <summary>The seat the buttons act on: the selected seat when it is a you seat, else the first you seat, else seat 0.</summary>
    public int GetPlayerId()
    {
        var table = Table;
        if (table == null) return 0;
        if (table.activePlayerId >= 0 && table.Players[table.activePlayerId].IsYou) return table.activePlayerId;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (table.Players[i].IsYou) return i;
        return 0;
    }

    /// <summary>Every chip of the selected you seat's field back to the table money.</summary>
    public void ClearBet()
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting) return;
        var seat = table.Players[GetPlayerId()];
        if (seat.IsYou) seat.LeftField.RemoveAllChips();
    }

    /// <summary>The newest chip of the selected you seat's field back to the table money.</summary>
    public void UndoBet()
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting) return;
        var seat = table.Players[GetPlayerId()];
        if (seat.IsYou && seat.LeftField.Chips.Count > 0) seat.LeftField.RemoveLastChip(refund: true);
    }

    /// <summary>
    /// Rebet: the field is cleared, then the seat's last bet comes back in chips, largest first, put straight onto the
    /// field; a last bet that was all in comes back as everything the seat may stake (one all-in chip while one you
    /// seat plays).
    /// </summary>
    public void LastBet()
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting) return;
        int id = GetPlayerId();
        if (!table.Players[id].IsYou) return;
        ClearBet();
        var data = table.Data;
        long temp = TempMoney(data, id);
        long amount = data.lastBetAllIn[id] ? temp : data.lastBet[id];
        if (amount < 1 || amount > temp) return;
        table.PlaceBet(id, amount, ChipSource.InPlace, canUseAllIn: YouSeats(data) < 2);
    }

    /// <summary>Next hand: the next you seat becomes the selected one.</summary>
    public void NextHand()
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting) return;
        for (int i = table.activePlayerId + 1; i < BlackjackRules.Seats; i++)
        {
            if (!table.Players[i].IsYou) continue;
            HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Click);
            controller.activePlayerId = i;
            return;
        }
    }

    private static int YouSeats(PlayerManager.BlackjackPlayerData data)
    {
        int n = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (data.playerYouActive[i]) n++;
        return n;
    }

    /// <summary>Every you seat has its bet: the round is dealt. In the tutorial only its own step presses it.</summary>
    public void PlayerReady(bool force)
    {
        if (!force && TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.PlayerReady();
            return;
        }
        var table = Table;
        if (table == null || !CanBeReady(table)) return;
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Click);
        table.Ready();
    }

    /// <summary>A play button: an open help bubble is answered no first (a split closes it, its question answered).</summary>
    private void Act(BlackjackMove move)
    {
        var table = Table;
        if (table?.AwaitingHand == null) return;
        if (move == BlackjackMove.DoubleDown && TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.DoubleDown();
            return;
        }
        var helper = HelperBlackjack.Self;
        if (move == BlackjackMove.Split) helper?.DropActiveBubble();
        else helper?.CloseActiveBubble();
        if (table.Act(move)) helper?.PlaySound(move == BlackjackMove.Split ? HelperBlackjack.Sounds.Split : HelperBlackjack.Sounds.Click);
    }

    private static bool CanBeReady(BlackjackTable table)
    {
        if (table.GameState != GameStates.Betting) return false;
        bool any = false;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var seat = table.Players[i];
            if (!seat.IsYou || !table.InRound(seat)) continue;
            any = true;
            if (seat.LeftField.Bet < 1) return false;
        }
        return any;
    }

    // ----- Scrolling -----

    /// <summary>Scrolls so that the end of slot <paramref name="id"/> − 1 meets the window's right edge.</summary>
    public void ScrollToChip(int id)
    {
        if (DisableScroll && TutorialBlackjack.Self is not { Active: true }) return;
        scrollFrom = Position;
        scrollTo = ScrollTarget(id, Slot, viewportWidth, ContentScroll);
        scrollTime = scrollTo == scrollFrom ? -1f : 0f;
    }

    public int GetScrolledChipID() => ScrolledChipId(Position, Slot, viewportWidth, ContentScroll);

    public void ScrollBy(int amount) => ScrollToChip(GetScrolledChipID() + amount);

    /// <summary>Snaps to the nearest whole chip (not during the tutorial).</summary>
    public void ScrollToNearestChip()
    {
        if (TutorialBlackjack.Self is { Active: true }) return;
        ScrollToChip(GetScrolledChipID());
    }

    /// <summary>Ends the running scroll (not during the tutorial, whose scrolls run to their end).</summary>
    public void StopScroll()
    {
        if (TutorialBlackjack.Self is { Active: true }) return;
        scrollTime = -1f;
    }

    /// <summary>Centres the chip of that value; nothing for a value no chip carries.</summary>
    public void ScrollToCenter(long value)
    {
        for (int i = 0; i < chips.Length; i++)
            if (chipValues[i] == value) ScrollToChip(i + VisibleChipCount / 2);
    }

    /// <summary>A drag along the strip moves it by the pointer's way, in layout units.</summary>
    public void Drag(float dx)
    {
        if (DisableScroll || ContentScroll <= 0f) return;
        StopScroll();
        Position = Math.Clamp(Position - dx / ContentScroll, 0f, 1f);
        Place();
    }

    /// <summary>A pointer drag on the strip: it moves by the pointer's way across the bar.</summary>
    public void DragStrip(PointerEventData eventData)
    {
        var rt = (RectTransform)Transform;
        var ui = EngineRuntime.Current.Ui;
        if (ui.ScreenToLocal(rt, eventData.Position, out var now) && ui.ScreenToLocal(rt, eventData.Position - eventData.Delta, out var before))
            Drag(now.X - before.X);
    }

    // ----- Lifting a chip onto a field -----

    /// <summary>The press time on a bar chip before a ghost copy is lifted, in seconds.</summary>
    public float holdTime = 0.3f;

    /// <summary>How far above the pointer the ghost copy is drawn, in layout units; its opacity.</summary>
    public float ghostChipOffset = 90f, ghostAlpha = 0.8f;

    /// <summary>The bet field takes a dropped chip this far outside its own rectangle, in layout units.</summary>
    public float fieldDropMargin = 40f;

    /// <summary>The top of the bar, in layout units: a pointer below it is on the bar.</summary>
    public float barTop = -400f;

    /// <summary>The ghost copy's picture, drawn above the whole table.</summary>
    public Image ghostChip = null!;

    /// <summary>The screen's fields, where a ghost copy may be dropped.</summary>
    public Button[] fields = [];

    /// <summary>Where a dropped chip goes: the seat and the chip value (the screen places it without flight).</summary>
    public Action<int, long>? dropChip;

    /// <summary>Places a tapped chip on a seat's field, flying from the bar.</summary>
    public Action<int, long>? tapChip;

    /// <summary>The value of the ghost copy under the pointer, if one is lifted.</summary>
    public long? Ghost { get; private set; }

    /// <summary>The pointer (screen pixels) is on the bar.</summary>
    public bool IsOnBar(Vector2 screen)
        => EngineRuntime.Current.Ui.ScreenToLocal((RectTransform)Transform, screen, out var local) && local.Y <= barTop;

    /// <summary>A ghost copy of a bar chip appears a little above the pointer.</summary>
    public void LiftGhost(long value, Vector2 screen)
    {
        Ghost = value;
        ghostChip.Sprite = SpriteAtlas.GetSprite(value == AllIn ? "chip-all-in" : BlackjackTableScreen.ChipSprite(value));
        ghostChip.Color = new Color(1f, 1f, 1f, ghostAlpha);
        ghostChip.GameObject.SetActive(true);
        MoveGhost(screen);
    }

    public void MoveGhost(Vector2 screen)
    {
        var parent = (RectTransform)ghostChip.Transform.Parent!;
        if (EngineRuntime.Current.Ui.ScreenToLocal(parent, screen, out var local))
            ghostChip.RectTransform.AnchoredPosition = local + new Vector2(0f, ghostChipOffset);
    }

    /// <summary>The you seat whose field (grown by the margin) lies under the ghost copy, or −1.</summary>
    public int FieldUnderGhost()
    {
        var table = Table;
        if (Ghost == null || table == null) return -1;
        var ui = EngineRuntime.Current.Ui;
        var parent = (RectTransform)ghostChip.Transform.Parent!;
        var at = ui.LocalToScreen(parent, ghostChip.RectTransform.AnchoredPosition);
        for (int i = 0; i < fields.Length; i++)
        {
            if (!table.Players[i].IsYou || !ui.ScreenToLocal(fields[i].RectTransform, at, out var local)) continue;
            var r = fields[i].RectTransform.Rect;
            if (local.X > r.X - fieldDropMargin && local.X < r.X + r.Width + fieldDropMargin
                && local.Y > r.Y - fieldDropMargin && local.Y < r.Y + r.Height + fieldDropMargin)
                return i;
        }
        return -1;
    }

    /// <summary>The ghost copy is let go: over a you seat's field its chip is placed there, elsewhere it is gone.</summary>
    public void DropGhost()
    {
        if (Ghost is not { } value) return;
        int seat = Table?.GameState == GameStates.Betting ? FieldUnderGhost() : -1;
        Ghost = null;
        ghostChip.GameObject.SetActive(false);
        if (seat >= 0) dropChip?.Invoke(seat, value);
    }

    /// <summary>The app lost focus mid-gesture: the ghost copy goes and the strip settles.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || Ghost == null) return;
        Ghost = null;
        ghostChip.GameObject.SetActive(false);
        ScrollToNearestChip();
    }

    /// <summary>The chips at their places for the scroll position; the arrows and the edge fade.</summary>
    private void Place()
    {
        float offset = Position * ContentScroll, slot = Slot;
        var table = Table;
        bool betting = table?.GameState == GameStates.Betting;
        for (int i = 0; i < chips.Length; i++)
        {
            float p = ChipOffset / 2f + slot * i - offset;
            var rt = chips[i].RectTransform;
            rt.AnchoredPosition = new Vector2(viewportLeft + p + chipWidth / 2f, rt.AnchoredPosition.Y);
            float alpha = EdgeAlpha(p, chipWidth, viewportWidth);
            bool usable = betting && table != null && chipValues[i] <= tempMoney
                && (TutorialBlackjack.Self is not { Active: true } t || (table.Players[GetPlayerId()].LeftField.Bet == 0 && chipValues[i] == t.chipValue));
            chips[i].Interactable = usable && alpha > 0.5f;
            if (chips[i].TargetGraphic is Image face)
            {
                face.Sprite = SpriteAtlas.GetSprite(usable ? faces[i] : greyFaces[i]);
                face.Color = new Color(1f, 1f, 1f, alpha);
                face.RaycastTarget = alpha > 0.5f;
            }
            float s = chipValues[i] == selectedChip ? 1.18f : 1f;
            rt.LocalScale = new Vector3(s, s, 1f);
        }
        bool left = !DisableScroll && Position > scrollArrowEdgeTolerance;
        bool right = !DisableScroll && Position < 1f - scrollArrowEdgeTolerance;
        SetArrow(leftScrollButton, left);
        SetArrow(rightScrollButton, right);
    }

    private static void SetArrow(Button arrow, bool on)
    {
        arrow.Interactable = on;
        var t = arrow.Transform;
        if (t.ChildCount > 0 && t.GetChild(t.ChildCount - 1).GameObject.GetComponent<Image>() is { } picture)
            picture.Color = new Color(picture.Color.R, picture.Color.G, picture.Color.B, on ? 1f : 0f);
    }

    // ----- Ready and next hand -----

    private void CheckReadyButton(BlackjackTable table)
    {
        bool multihand = MultihandScript.Self?.MULTIHAND ?? true;
        SetDealButton(ToDeal(table.Data, table.activePlayerId, multihand));
    }

    private void SetDealButton(bool toDeal)
    {
        var (show, hide) = toDeal ? (buttonPlayerReady, buttonNextHand) : (buttonNextHand, buttonPlayerReady);
        if (!readyBtnFirstTimeFlag)
        {
            readyBtnFirstTimeFlag = true;
            show.GameObject.SetActive(true);
            show.Transform.LocalScale = Vector3.One;
            hide.GameObject.SetActive(false);
            hide.Transform.LocalScale = Vector3.Zero;
            return;
        }
        bool arranged = swapTime < 0f ? show.GameObject.ActiveSelf && !hide.GameObject.ActiveSelf : swapToDeal == toDeal;
        if (arranged) return;
        // The outgoing button shrinks away, then the incoming one grows in.
        swapToDeal = toDeal;
        outgoing = hide;
        incoming = show;
        swapTime = 0f;
    }

    /// <summary>The ready and next-hand pair is being swapped.</summary>
    public bool Swapping => swapTime >= 0f;

    private void Swap(float dt)
    {
        if (swapTime < 0f || outgoing == null || incoming == null) return;
        swapTime += dt;
        float half = DURATION_CHANGE_DEAL_BTN * 0.5f;
        if (swapTime < half)
        {
            float s = 1f - Easing.Evaluate(Ease.InBack, swapTime / half);
            outgoing.Transform.LocalScale = new Vector3(s, s, 1f);
            return;
        }
        outgoing.Transform.LocalScale = Vector3.Zero;
        if (swapTime < 2f * half) return;
        outgoing.GameObject.SetActive(false);
        incoming.GameObject.SetActive(true);
        float t = Math.Min(1f, (swapTime - 2f * half) / half);
        float g = Easing.Evaluate(Ease.OutBack, t);
        incoming.Transform.LocalScale = new Vector3(g, g, 1f);
        if (t >= 1f) swapTime = -1f;
    }

    protected override void Update()
    {
        var table = Table;
        if (table == null) return;
        float dt = Time.DeltaTime;
        bool betting = table.GameState == GameStates.Betting;
        var hand = table.AwaitingHand;
        betButtons.SetActive(betting);
        gameplayButtons.SetActive(!betting);
        var data = table.Data;
        int id = GetPlayerId();
        tempMoney = betting ? TempMoney(data, table.activePlayerId) : 0;
        bool tutorial = TutorialBlackjack.Self is { Active: true };
        if (betting && !wasBetting && !tutorial && data.money > 0 && !AnyYouBet(table))
        {
            // Betting opens with nothing on the table: the highest usable chip comes to the strip's right edge.
            int last = 0;
            for (int i = 0; i < chips.Length; i++)
                if (chipValues[i] <= tempMoney) last = i;
            ScrollToChip(last + 1);
        }
        wasBetting = betting;
        if (scrollTime >= 0f)
        {
            scrollTime += dt;
            float t = chipBarScrollTime > 0f ? Math.Min(1f, scrollTime / chipBarScrollTime) : 1f;
            Position = scrollFrom + (scrollTo - scrollFrom) * Easing.Evaluate(Ease.OutExpo, t);
            if (t >= 1f) scrollTime = -1f;
        }
        Place();
        bool multihand = MultihandScript.Self?.MULTIHAND ?? true;
        bool allIn = betting && tempMoney > 0 && !tutorial && !(multihand && YouSeats(data) >= 2);
        allInChip.Interactable = allIn;
        if (allInChip.TargetGraphic is Image allInFace) allInFace.Sprite = SpriteAtlas.GetSprite(allIn ? "chip-all-in" : "Grey-chip-all-in");
        float allInScale = selectedChip == AllIn ? 1.18f : 1f;
        allInChip.Transform.LocalScale = new Vector3(allInScale, allInScale, 1f);
        long bet = table.activePlayerId >= 0 ? table.Players[table.activePlayerId].LeftField.Bet : 0;
        bool seatBet = betting && table.Players[id].IsYou && bet > 0;
        SetPressable(buttonLastBet, betting && !tutorial && table.activePlayerId >= 0
            && CanRebet(bet, tempMoney, data.lastBet[table.activePlayerId], data.lastBetAllIn[table.activePlayerId]));
        SetPressable(buttonUndoBet, seatBet);
        SetPressable(buttonClearBet, seatBet);
        SetPressable(buttonPlayerReady, CanBeReady(table));
        SetPressable(buttonNextHand, seatBet);
        if (betting) CheckReadyButton(table);
        Swap(dt);
        SetPressable(buttonHit, hand != null);
        SetPressable(buttonStand, hand != null);
        SetPressable(buttonDoubleDown, hand != null && hand.CanDoubleDown);
        SetPressable(buttonSplit, hand != null && hand.Seat.CanSplit);
    }

    private static bool AnyYouBet(BlackjackTable table)
    {
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (table.Players[i].IsYou && table.Players[i].LeftField.Bet > 0) return true;
        return false;
    }

    private static void SetPressable(Button button, bool on)
    {
        button.Interactable = on;
        var group = button.GameObject.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = on ? ALPHA_BTN_ACTIVE : ALPHA_BTN_INACTIVE;
    }
}

/// <summary>Drags on the chip strip scroll it.</summary>
public sealed class ChipStripDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public BottomBarBlackjack bar = null!;

    public void OnBeginDrag(PointerEventData eventData) => bar.StopScroll();

    public void OnDrag(PointerEventData eventData) => bar.DragStrip(eventData);

    public void OnEndDrag(PointerEventData eventData) => bar.ScrollToNearestChip();
}

/// <summary>
/// A chip of the bar under the finger. A press held for the bar's hold time, or a drag that leaves the strip, lifts a
/// ghost copy that follows the pointer a little above it; released over a you seat's bet field the chip is placed
/// there where it lies, without flight, released elsewhere the copy goes. A drag along the strip scrolls it. A quick
/// tap stays the button's click, which chooses the chip. In the guided round only the tap works.
/// </summary>
public sealed class ChipBarGesture : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public BottomBarBlackjack bar = null!;
    public long value;

    private bool canCopy;
    private float held = -1f;
    private Vector2 pointer;

    private static bool InTutorial => TutorialBlackjack.Self is { Active: true };

    private Button Chip => GameObject.GetComponent<Button>()!;

    public void OnPointerDown(PointerEventData eventData)
    {
        pointer = eventData.Position;
        canCopy = Chip.Interactable && !bar.DisableChipManipulation && bar.IsOnBar(pointer);
        held = canCopy && !InTutorial ? 0f : -1f;
    }

    protected override void Update()
    {
        if (held < 0f) return;
        held += Time.DeltaTime;
        if (held < bar.holdTime) return;
        held = -1f;
        if (canCopy && bar.Ghost == null) bar.LiftGhost(value, pointer);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (InTutorial) return;
        held = -1f;
        bar.StopScroll();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (InTutorial) return;
        pointer = eventData.Position;
        if (bar.Ghost != null) bar.MoveGhost(pointer);
        else if (bar.IsOnBar(pointer)) bar.DragStrip(eventData);
        else if (canCopy && bar.Ghost == null) bar.LiftGhost(value, pointer);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData)
    {
        held = -1f;
        bool gesture = eventData.Dragging || bar.Ghost != null;
        canCopy = false;
        if (!gesture || InTutorial) return;
        bar.DropGhost();
        bar.ScrollToNearestChip();
    }
}
