using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// One chip of the table: on the chip bar, on a bet field, on a rack or a ghost copy under the finger. Its id picks
/// its value and its pictures; its group's opacity follows whether it is usable, a ghost copy and the chip bar's fade.
/// A chip of the bar answers the pointer: a tap places a copy on the selected seat's field, flying from the bar; a
/// press held for <see cref="holdTime"/>, or a drag off the bar, lifts a ghost copy that follows the pointer a little
/// above it and is placed where it lies when let go over that field; a drag along the bar scrolls it.
/// </summary>
public sealed class ChipBlackjack : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The sixteen chip values by id; id 16, one past them, is the all-in chip, whose value is set when it is made.</summary>
    public static readonly long[] Values = BlackjackChipRack.Values;

    public const int AllInId = 16;

    /// <summary>The chip pictures by id: the sixteen values, then the all-in chip.</summary>
    public static readonly string[] Pictures = [.. Art.ChipArt.Chips.Take(AllInId).Select(c => "chip-" + c.Label), "chip-all-in"];

    /// <summary>The grey pictures of an unusable chip, by id.</summary>
    public static readonly string[] GreyPictures = [.. Pictures.Select(p => "Grey-" + p)];

    /// <summary>The id of the largest chip value at most <paramref name="value"/> (id 0 below the smallest).</summary>
    public static int IdOf(long value)
    {
        int id = 0;
        for (int i = 0; i < Values.Length; i++)
            if (Values[i] <= value) id = i;
        return id;
    }

    public long Value;
    public bool AllIn;
    public float ghostAlpha = 0.6f, inactiveAlpha = 0.45f;

    /// <summary>Peak scale of a chip on the move; the tilt a moving chip ends at lies within ± this many degrees.</summary>
    public float animationScale = 1.25f, angleRange = 12f;

    /// <summary>The press time before a ghost copy is lifted, in seconds.</summary>
    public float holdTime = 0.3f;

    /// <summary>How far above the pointer a ghost copy is drawn: set from the chip's height when it is made.</summary>
    public float ghostChipOffset;

    /// <summary>A ghost copy stands this many of the chip's heights above the pointer.</summary>
    public const float GhostHeights = 0.9f;

    /// <summary>The bar this chip sits on and its strip (none for a chip of a field or a rack).</summary>
    public BottomBarBlackjack? bottomBar;
    public RectTransform? chipBar;

    /// <summary>The column this chip lies in on a field (none for a chip of the bar, a rack or a flight).</summary>
    public ColumnBlackjack? column;

    /// <summary>The current press started on the bar.</summary>
    public bool canCopy;

    /// <summary>The copy this bar chip is placing.</summary>
    public ChipBlackjack? copy;

    /// <summary>The pictures by id, the all-in chip's last.</summary>
    public string[] spritesActive = [], spritesInactive = [];

    /// <summary>Children 0 to 3: the shadow, the glow, the usable and the unusable picture.</summary>
    public GameObject Shadow = null!, Glow = null!;
    public Image Active = null!, Inactive = null!;
    public CanvasGroup CanvasGroup = null!;

    private int id;
    private bool interactable = true, ghost;
    private float alpha = 1f;

    public int ID
    {
        get => id;
        set
        {
            id = value;
            if (id < spritesActive.Length) Active.Sprite = SpriteAtlas.GetSprite(spritesActive[id]);
            if (id < spritesInactive.Length) Inactive.Sprite = SpriteAtlas.GetSprite(spritesInactive[id]);
        }
    }

    /// <summary>A usable chip shows its active picture, an unusable one its inactive picture.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Active.Enabled = value;
            Inactive.Enabled = !value;
            Refresh();
        }
    }

    public bool Ghost
    {
        get => ghost;
        set
        {
            ghost = value;
            Refresh();
        }
    }

    /// <summary>The chip bar's fade: below 1 the glow goes off, and the shadow shows only at 1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            if (value < 1f) Glow.SetActive(false);
            Shadow.SetActive(value >= 1f);
            Refresh();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>
    /// A chip of <paramref name="chipId"/>: its value from <see cref="Values"/> (the all-in chip's is set by its
    /// maker), linked to the bar when one is given, glow off, usable, full opacity, shadow on.
    /// </summary>
    public void Init(int chipId, BottomBarBlackjack? bar = null, RectTransform? strip = null)
    {
        bottomBar = bar;
        chipBar = strip;
        ghostChipOffset = RectTransform.SizeDelta.Y * GhostHeights * RectTransform.LocalScale.Y;
        ID = chipId;
        if (chipId < Values.Length) Value = Values[chipId];
        SetGlow(false);
        Interactable = true;
        Alpha = 1f;
        SetShadow(true);
    }

    /// <summary>The shadow shows when asked on a usable chip that is not the all-in chip.</summary>
    public void SetShadow(bool on) => Shadow.SetActive(on && interactable && !AllIn);

    /// <summary>The glow shows when asked on a chip that is not the all-in chip.</summary>
    public void SetGlow(bool on) => Glow.SetActive(on && !AllIn);

    // ----- The pointer on a chip of the bar -----

    private Vector2 pointer;
    private bool dragging;

    private static bool InTutorial => TutorialBlackjack.Self is { Active: true };

    public void OnPointerDown(PointerEventData eventData)
    {
        pointer = eventData.Position;
        if (bottomBar == null || !interactable || bottomBar.DisableChipManipulation)
        {
            canCopy = false;
            return;
        }
        canCopy = IsOnBar(pointer);
        if (!canCopy) return;
        SetShadow(false);
        SetGlow(true);
        if (!InTutorial) StartCoroutine(nameof(Holding));
    }

    /// <summary>A press held for <see cref="holdTime"/> lifts a ghost copy above the pointer.</summary>
    public IEnumerator Holding()
    {
        yield return new WaitForSeconds(holdTime);
        if (canCopy && copy == null) LiftGhost();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (InTutorial || bottomBar == null) return;
        dragging = true;
        StopCoroutine(nameof(Holding));
        bottomBar.StopScroll();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (InTutorial || bottomBar == null) return;
        pointer = eventData.Position;
        if (copy != null) FollowPointer(copy);
        else if (IsOnBar(pointer)) bottomBar.DragStrip(eventData);
        else if (canCopy) LiftGhost();
    }

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopCoroutine(nameof(Holding));
        pointer = eventData.Position;
        bool gesture = dragging || eventData.Dragging || copy != null;
        dragging = false;
        if (!gesture)
        {
            if (column != null) Remove();
            else if (canCopy) CopyAndPlace(false);
        }
        else if (!InTutorial && bottomBar != null)
        {
            if (copy != null && IsOnBetField(pointer, ghostChipOffset)) Place(false);
            else DropCopy();
            bottomBar.ScrollToNearestChip();
        }
        canCopy = false;
        Settle();
    }

    /// <summary>The app lost focus mid-gesture: the copy goes and the bar settles.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || bottomBar == null) return;
        StopCoroutine(nameof(Holding));
        dragging = false;
        if (!InTutorial && copy != null)
        {
            DropCopy();
            bottomBar.ScrollToNearestChip();
        }
        canCopy = false;
        Settle();
    }

    // Glow off; the shadow only while the table takes bets.
    private void Settle()
    {
        SetGlow(false);
        SetShadow(bottomBar?.controller.Table?.GameState == GameStates.Betting && alpha >= 1f);
    }

    /// <summary>
    /// A tap: in the guided round (unless <paramref name="force"/>d) the chip is handed to the tutorial, which places
    /// it when it is the chip it asks for; otherwise a copy flies onto the selected seat's field.
    /// </summary>
    public void CopyAndPlace(bool force)
    {
        if (!force && InTutorial)
        {
            TutorialBlackjack.Self!.ChipPressed(this);
            return;
        }
        Copy();
        Place(true);
    }

    /// <summary>
    /// The copy goes onto the selected seat's left field: flying from the bar, or (<paramref name="animate"/> false)
    /// lying where it was let go. The all-in chip carries what the bar offers plus the bet already there, which it
    /// replaces. The seat controls hide once a chip lies on a field.
    /// </summary>
    public void Place(bool animate)
    {
        if (copy is not { } placed || bottomBar == null) return;
        placed.Ghost = false;
        placed.Interactable = true;
        bottomBar.PlaceChip(placed, animate);
        MultihandScript.Self?.SetMultihandBtns();
        // The field draws its chips; the copy's part ends here.
        DropCopy();
    }

    /// <summary>A chip lying on the selected seat's left field goes back to the table money (a tap on it while betting).</summary>
    public void Remove()
    {
        if (column?.field is not { } field || !field.screen.IsBetting) return;
        field.screen.RemoveChip(field, column, this);
    }

    // The copy put away when it was placed or dropped, taken out again for the next one: a bar chip makes one copy
    // at a time, so one kept copy spares making a new one with every chip placed.
    private ChipBlackjack? spare;

    /// <summary>A copy of this chip under the table, at the pointer, drawn above the copies already there.</summary>
    private ChipBlackjack Copy()
    {
        DropCopy();
        var bar = bottomBar!;
        var made = spare;
        spare = null;
        if (made == null) made = Instantiate(this, bar.copyLayer);
        else
        {
            made.GameObject.SetActive(true);
            made.RectTransform.SetAsLastSibling();
        }
        made.ghost = false;
        made.AllIn = AllIn;
        made.Value = Value;
        made.Init(id, bar, chipBar);
        made.CanvasGroup.BlocksRaycasts = false;
        made.RectTransform.LocalScale = Vector3.One;
        if (EngineRuntime.Current.Ui.ScreenToLocal(bar.copyLayer, pointer, out var local))
            made.RectTransform.AnchoredPosition = local;
        copy = made;
        return made;
    }

    private void LiftGhost()
    {
        var made = Copy();
        made.Ghost = true;
        FollowPointer(made);
    }

    private void FollowPointer(ChipBlackjack chip)
    {
        if (EngineRuntime.Current.Ui.ScreenToLocal(bottomBar!.copyLayer, pointer, out var local))
            chip.RectTransform.AnchoredPosition = local + new Vector2(0f, ghostChipOffset);
    }

    private void DropCopy()
    {
        if (copy == null) return;
        copy.GameObject.SetActive(false);
        spare = copy;
        copy = null;
    }

    /// <summary>The pointer (screen pixels) is on the bar.</summary>
    public bool IsOnBar(Vector2 screen)
        => bottomBar != null && EngineRuntime.Current.Ui.ScreenToLocal((RectTransform)bottomBar.Transform, screen, out var local) && local.Y <= bottomBar.barTop;

    /// <summary>
    /// The pointer raised by <paramref name="offset"/> layout units (where a ghost copy is drawn; 0 for a tap) lies on
    /// the selected seat's left field, grown by the bar's drop margin, while the table takes bets.
    /// </summary>
    public bool IsOnBetField(Vector2 screen, float offset)
    {
        if (bottomBar?.controller.Table is not { GameState: GameStates.Betting } table) return false;
        int seat = bottomBar.GetPlayerId();
        if (!table.Players[seat].IsYou || seat >= bottomBar.fields.Length) return false;
        var ui = EngineRuntime.Current.Ui;
        if (!ui.ScreenToLocal(bottomBar.copyLayer, screen, out var at)) return false;
        var field = bottomBar.fields[seat].RectTransform;
        if (!ui.ScreenToLocal(field, ui.LocalToScreen(bottomBar.copyLayer, at + new Vector2(0f, offset)), out var local)) return false;
        var r = field.Rect;
        float m = bottomBar.fieldDropMargin;
        return local.X > r.X - m && local.X < r.X + r.Width + m && local.Y > r.Y - m && local.Y < r.Y + r.Height + m;
    }

    // The tilts are looks only: they draw from a source of their own, not from the table's.
    private readonly RandomGenerator tilt = new();

    /// <summary>The tweens of one <see cref="MoveTo"/>: the move, the size pulse, the tilt.</summary>
    public const int FlightTweens = 3;

    /// <summary>
    /// The chip moves to (<paramref name="x"/>, <paramref name="y"/>) over <paramref name="time"/> with the ease,
    /// <paramref name="done"/> at the end; meanwhile it swells to <see cref="animationScale"/> half way and back, and
    /// turns to a tilt within <see cref="angleRange"/>.
    /// </summary>
    public void MoveTo(float x, float y, float time, Ease ease, Action? done)
    {
        var move = RectTransform.MoveAnchoredTo(new Vector2(x, y), time).Eased(ease);
        if (done != null) move.WhenCompleted(done);
        Transform.ScaleTo(animationScale, time / 2f).Eased(ease).Looped(2, LoopMode.Yoyo);
        Transform.RotateZTo(tilt.Range(-angleRange, angleRange), time);
    }

    private void Refresh() => CanvasGroup.Alpha = (ghost ? ghostAlpha : interactable ? 1f : inactiveAlpha) * alpha;
}
