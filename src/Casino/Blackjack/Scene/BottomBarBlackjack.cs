using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The strip along the bottom of the table. While betting: the sixteen chips on a strip that scrolls (by its arrows,
/// by dragging, and by itself to the highest usable chip when betting opens), their ends fading at the strip's edges;
/// the all-in chip; rebet, undo, clear, and ready or next hand (swapped with a small scale animation). The chips
/// answer the pointer themselves (<see cref="ChipBlackjack"/>); a chip above what the selected seat may still stake
/// is greyed. During the user's turn: hit, stand, double down and split, each pressable only when the waiting hand may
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
    public ChipBlackjack[] chips = [];
    public long[] chipValues = [];
    public ChipBlackjack allInChip = null!;
    public Button buttonLastBet = null!, buttonUndoBet = null!, buttonClearBet = null!, buttonPlayerReady = null!, buttonNextHand = null!;
    public Button buttonHit = null!, buttonStand = null!, buttonDoubleDown = null!, buttonSplit = null!;
    public Button leftScrollButton = null!, rightScrollButton = null!;

    /// <summary>The strip's visible window: its left edge and width in layout units; the chip width.</summary>
    public float viewportLeft, viewportWidth, chipWidth = 100f;

    /// <summary>The arrows scroll by this many chips.</summary>
    public int scrollAmount = 3;

    public float scrollArrowEdgeTolerance = 0.02f, chipBarScrollTime = 0.4f;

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

    /// <summary>The bar's chip of a value, if the bar has one.</summary>
    public ChipBlackjack? ChipOf(long value)
    {
        if (value == AllIn) return allInChip;
        for (int i = 0; i < chips.Length; i++)
            if (chipValues[i] == value) return chips[i];
        return null;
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

    // ----- Chips placed from the bar -----

    /// <summary>The bet field takes a chip let go this far outside its own rectangle, in layout units.</summary>
    public float fieldDropMargin = 40f;

    /// <summary>The top of the bar, in layout units: a pointer below it is on the bar.</summary>
    public float barTop = -400f;

    /// <summary>Where the chips' copies are drawn while they are lifted, above the whole table.</summary>
    public RectTransform copyLayer = null!;

    /// <summary>The screen's fields, where a copy may be let go.</summary>
    public Button[] fields = [];

    /// <summary>Where a placed chip goes: the seat, the chip value (<see cref="AllIn"/> for the all-in chip) and whether it flies from the bar.</summary>
    public Action<int, long, bool>? placeChip;

    /// <summary>A chip's copy goes onto the selected seat's field, flying from the bar or lying where it was let go.</summary>
    public void PlaceChip(ChipBlackjack chip, bool animate)
    {
        int seat = GetPlayerId();
        // A copy let go on the field starts its column where it lies.
        if (!animate) dropChip?.Invoke(seat, EngineRuntime.Current.Ui.LocalToScreen((RectTransform)chip.Transform.Parent!, chip.RectTransform.AnchoredPosition));
        placeChip?.Invoke(seat, chip.AllIn ? AllIn : chip.Value, animate);
    }

    /// <summary>Where (screen pixels) a copy was let go on the seat's field, told before it is placed there.</summary>
    public Action<int, Vector2>? dropChip;

    /// <summary>The chips at their places for the scroll position; the arrows and the edge fade.</summary>
    private void Place()
    {
        float offset = Position * ContentScroll, slot = Slot;
        var table = Table;
        bool betting = table?.GameState == GameStates.Betting;
        for (int i = 0; i < chips.Length; i++)
        {
            float p = ChipOffset / 2f + slot * i - offset;
            var chip = chips[i];
            var rt = chip.RectTransform;
            rt.AnchoredPosition = new Vector2(viewportLeft + p + chipWidth / 2f, rt.AnchoredPosition.Y);
            float alpha = EdgeAlpha(p, chipWidth, viewportWidth);
            bool usable = betting && table != null && chipValues[i] <= tempMoney
                && (TutorialBlackjack.Self is not { Active: true } t || (table.Players[GetPlayerId()].LeftField.Bet == 0 && chipValues[i] == t.chipValue));
            // A chip fading out at the strip's edge takes no press: the strip under it scrolls.
            Show(chip, usable, alpha);
        }
        bool left = !DisableScroll && Position > scrollArrowEdgeTolerance;
        bool right = !DisableScroll && Position < 1f - scrollArrowEdgeTolerance;
        SetArrow(leftScrollButton, left);
        SetArrow(rightScrollButton, right);
    }

    // Written only when it changes, so a pressed chip keeps its glow and lost shadow.
    private static void Show(ChipBlackjack chip, bool usable, float alpha)
    {
        if (chip.Interactable != usable) chip.Interactable = usable;
        if (chip.Alpha != alpha) chip.Alpha = alpha;
        chip.CanvasGroup.BlocksRaycasts = alpha > 0.5f;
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
        Show(allInChip, allIn, 1f);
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
