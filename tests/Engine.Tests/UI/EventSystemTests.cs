/*
 * Checks how pointer input becomes UI events: which object is hit, which handler hears about it
 * and in what order. The tests build a canvas, attach probes that write "tag.event" entries to one
 * journal, drive the pointer and compare the entries; clearing the journal separates the phases of
 * a test. Pointer helpers play the input step by step. Where several changes must fall within one
 * frame, the tests call PressWithinFrame or fill Platform.NextInput, which has to happen before
 * the step that runs the frame. Screen turns offsets from the canvas centre into pointer
 * positions.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class EventSystemTests : UiTest
{
    /// <summary>
    /// Shared by the probes of a test, so entries from different objects keep their relative order.
    /// xUnit creates the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<string> journal = new();

    /// <summary>
    /// Passing false for hover keeps enter and exit out of the journal, for tests where only
    /// presses, drags or scrolls matter.
    /// </summary>
    private EventProbe Probe(Component on, string tag, bool hover = true)
    {
        var p = on.GameObject.AddComponent<EventProbe>();
        p.Journal = journal;
        p.Tag = tag;
        p.RecordHover = hover;
        return p;
    }

    /// <summary>
    /// Records drag and drop events, which Probe does not. An object that needs both kinds of
    /// entries gets both probes.
    /// </summary>
    private void DragProbe(Component on, string tag)
    {
        var p = on.GameObject.AddComponent<DragProbe>();
        p.Journal = journal;
        p.Tag = tag;
    }

    /// <summary>
    /// Moves first so that the press lands on what is under the new position. The pointer stays
    /// there afterwards, which lets a test inspect the current raycast.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Pointer.MoveTo(at);
        Pointer.Press();
        Pointer.Release();
    }

    [Fact]
    public void A_press_goes_to_the_topmost_target_and_bubbles_to_the_nearest_handler_above_it()
    {
        var ui = NewCanvas();
        var outer = ui.Image("Outer", size: (400, 400));
        Probe(outer, "outer", hover: false);
        var middle = ui.In(outer).Panel("Middle", size: (200, 200));
        Probe(middle, "middle", hover: false);
        var icon = ui.In(middle).Image("Icon", size: (50, 50));
        ui.In(middle).Image("Glass", size: (50, 50), raycastTarget: false);

        Tap(Screen(0, 0));

        // The icon is hit (the glass above it takes no touches); the middle panel is the nearest handler.
        Assert.Equal(new[] { "middle.down", "middle.up", "middle.click" }, journal);
        Assert.Same(icon.GameObject, EventSystem.Current.Pointer.PointerCurrentRaycast.GameObject);
        Assert.True(EventSystem.Current.IsPointerOverGameObject());

        journal.Clear();
        // (150, 150) is outside the middle panel, which reaches 100, but inside the outer image,
        // which reaches 200, so the outer one handles the tap itself.
        Tap(Screen(150, 150));
        Assert.Equal(new[] { "outer.down", "outer.up", "outer.click" }, journal);

        journal.Clear();
        Tap(Screen(300, 0));
        Assert.Empty(journal);
        Assert.False(EventSystem.Current.IsPointerOverGameObject());
    }

    [Fact]
    public void Canvas_groups_that_do_not_block_let_touches_through_and_invisible_targets_swallow_them()
    {
        var ui = NewCanvas();
        var table = ui.Image("Table", size: (400, 400));
        Probe(table, "table", hover: false);
        var layer = ui.Panel("Layer", size: (400, 400));
        var group = layer.GameObject.AddComponent<CanvasGroup>();
        // The chip lies above the table, but its group lets the touch through, so the table gets
        // it.
        group.BlocksRaycasts = false;
        Probe(ui.In(layer).Image("Chip", size: (100, 100)), "chip", hover: false);
        var own = ui.In(layer).Panel("Own", at: (150, 0), size: (100, 100));
        var ownGroup = own.GameObject.AddComponent<CanvasGroup>();
        // Cuts the badge off from the layer's setting. Its own group still blocks, so the badge is
        // hit while the chip is not.
        ownGroup.IgnoreParentGroups = true;
        Probe(ui.In(own).Image("Badge", size: (100, 100)), "badge", hover: false);

        Tap(Screen(0, 0));
        Tap(Screen(150, 0));
        Assert.Equal(new[] { "table.down", "table.up", "table.click", "badge.down", "badge.up", "badge.click" }, journal);

        journal.Clear();
        group.BlocksRaycasts = true;
        Tap(Screen(0, 0));
        Assert.Equal(new[] { "chip.down", "chip.up", "chip.click" }, journal);

        // An input overlay: transparent, full screen, a touch target. Nothing behind it hears anything.
        journal.Clear();
        var overlay = ui.Image("InputOverlay", anchors: Anchors.Stretch, size: (0, 0), color: Color.Clear);
        // The overlay is hit and has no handler on itself or above it, so the event ends there; it
        // does not fall through to the chip behind.
        Tap(Screen(0, 0));
        Assert.Empty(journal);
        Assert.Same(overlay.GameObject, EventSystem.Current.Pointer.PointerCurrentRaycast.GameObject);
        Frame();
        // Being a touch target does not make the overlay visible: with alpha 0 it yields no quad.
        Assert.DoesNotContain(Commands(), c => c.Kind == DrawKind.Quad && c.Color.A == 0);
    }

    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "later")]
    public void A_nested_canvas_that_overrides_the_sorting_is_hit_by_its_own_order(bool overrideSorting, string expected)
    {
        var ui = NewCanvas();
        // Added first, so in sibling order Later covers it; only an overriding order of 5 brings
        // Top above.
        var nested = ui.NestedCanvas("Dialog", sortingOrder: 5, overrideSorting: overrideSorting);
        Probe(nested.Image("Top", size: (100, 100)), "top", hover: false);
        Probe(ui.Image("Later", size: (100, 100)), "later", hover: false);

        Tap(Screen(0, 0));

        Assert.Equal(expected + ".click", journal[^1]);
    }

    [Fact]
    public void Graphics_of_a_nested_canvas_without_a_raycaster_take_no_touches()
    {
        var ui = NewCanvas();
        Probe(ui.Image("Button", size: (100, 100)), "button", hover: false);
        var arrow = ui.NestedCanvas("Arrow", sortingOrder: 10, overrideSorting: true);
        // Removed immediately, so the raycaster is gone before the tap is processed. The arrow
        // keeps the higher order of 10 and still must not catch the touch.
        EngineObject.DestroyImmediate(arrow.Parent!.GetComponent<GraphicRaycaster>());
        Probe(arrow.Image("ArrowImage", size: (100, 100)), "arrow", hover: false);

        Tap(Screen(0, 0));

        Assert.Equal(new[] { "button.down", "button.up", "button.click" }, journal);
    }

    [Fact]
    public void Click_comes_only_when_released_over_the_pressed_object()
    {
        var ui = NewCanvas();
        var a = ui.Image("A", at: (-100, 0), size: (100, 100));
        Probe(a, "a", hover: false);
        Probe(ui.Image("B", at: (100, 0), size: (100, 100)), "b", hover: false);
        var label = ui.In(a).Image("Label", size: (40, 40));

        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        Pointer.MoveTo(Screen(100, 0));
        Pointer.Release();
        // Up goes to the object that was pressed, not to the one under the pointer, so B hears
        // nothing.
        Assert.Equal(new[] { "a.down", "a.up" }, journal);

        // Released over a child of the pressed object: still the same click handler, so it clicks.
        journal.Clear();
        // The label covers x from -120 to -80, so this presses A itself, and the move to (-100, 0)
        // puts the release over the label.
        Pointer.MoveTo(Screen(-130, 30));
        Pointer.Press();
        Pointer.MoveTo(Screen(-100, 0));
        Assert.Same(label.GameObject, EventSystem.Current.Pointer.PointerCurrentRaycast.GameObject);
        Pointer.Release();
        Assert.Equal(new[] { "a.down", "a.up", "a.click" }, journal);
    }

    [Fact]
    public void Enter_and_exit_follow_a_held_finger_from_zone_to_zone_and_up_goes_to_the_pressed_one()
    {
        var ui = NewCanvas();
        var layout = ui.Panel("Layout", size: (600, 100));
        // Centres at -200, 0 and 200 with a width of 200 make the zones touch, so one move leaves
        // a zone and enters the next.
        for (int i = 0; i < 3; i++) Probe(ui.In(layout).TouchArea("Z" + i, at: (-200 + 200 * i, 0), size: (200, 100)), "z" + i);

        Pointer.MoveTo(Screen(-200, 0));
        Pointer.Press();
        Pointer.MoveTo(Screen(0, 0));
        Pointer.MoveTo(Screen(200, 0));
        Pointer.Release();
        Pointer.MoveTo(Screen(500, 0));

        Assert.Equal(new[]
        {
            "z0.enter", "z0.down", "z0.exit", "z1.enter", "z1.exit", "z2.enter", "z0.up", "z2.exit",
        }, journal);
        Assert.Empty(EventSystem.Current.Pointer.Hovered);
    }

    [Fact]
    public void Enter_and_exit_reach_every_object_between_the_target_and_the_common_ancestor()
    {
        var ui = NewCanvas();
        var card = ui.Panel("Card", size: (400, 200));
        Probe(card, "card");
        var left = ui.In(card).Image("Left", at: (-100, 0), size: (200, 200));
        Probe(left, "left");
        Probe(ui.In(left).Image("Icon", size: (50, 50)), "icon");
        Probe(ui.In(card).Image("Right", at: (100, 0), size: (200, 200)), "right");

        Pointer.MoveTo(Screen(-100, 0));
        Pointer.MoveTo(Screen(100, 0));

        // Enter runs from the hit object outwards to the card. On the way to Right, icon and left
        // exit, but the card is the common ancestor: it stays entered and gets neither an exit nor
        // a second enter.
        Assert.Equal(new[] { "icon.enter", "left.enter", "card.enter", "icon.exit", "left.exit", "right.enter" }, journal);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_with_a_drop_where_it_is_released()
    {
        var ui = NewCanvas();
        var piece = ui.Image("Piece", at: (-100, 0), size: (100, 100));
        Probe(piece, "piece", hover: false);
        DragProbe(piece, "piece");
        DragProbe(ui.Image("Slot", at: (100, 0), size: (100, 100)), "slot");
        EventSystem.Current.PixelDragThreshold = 12;

        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        // 10 pixels stay under the threshold of 12, so no drag begins yet; the next move, to -85,
        // makes it 15.
        Pointer.MoveTo(Screen(-90, 0));
        Assert.Equal(new[] { "piece.down", "piece.init" }, journal);
        Pointer.MoveTo(Screen(-85, 0));
        Pointer.MoveTo(Screen(100, 0));
        Pointer.Release();

        // Crossing the threshold sends begin and a first drag in the same step, and the move to
        // the slot sends the second. On release, up comes first, then the drop on the object under
        // the pointer, then end on the dragged one.
        Assert.Equal(new[]
        {
            "piece.down", "piece.init", "piece.begin", "piece.drag", "piece.drag", "piece.up", "slot.drop", "piece.end",
        }, journal);
    }

    [Fact]
    public void A_move_and_the_release_within_one_frame_drag_to_where_the_pointer_was_let_go()
    {
        var ui = NewCanvas();
        var piece = ui.Image("Piece", at: (-100, 0), size: (100, 100));
        DragProbe(piece, "piece");
        Vector2? last = null;
        piece.GameObject.AddComponent<DragSpy>().Seen = d => last = d.Position;
        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        Pointer.MoveTo(Screen(-60, 0));
        journal.Clear();

        // Set before Release so that the move and the release arrive together; a last drag to x
        // 100 has to come before the end.
        Platform.NextInput.PointerPosition = Screen(100, 0);
        Pointer.Release();

        Assert.Equal(new[] { "piece.drag", "piece.end" }, journal);
        AssertNear(Screen(100, 0), last!.Value);

        // A press moved and let go within one frame is a drag from the press to the release.
        journal.Clear();
        Pointer.PressWithinFrame(Screen(-100, 0), release: true, endAt: Screen(-40, 0));
        Assert.Equal(new[] { "piece.init", "piece.begin", "piece.drag", "piece.end" }, journal);
        AssertNear(Screen(-40, 0), last!.Value);

        // Where the platform knows the release's place, the drag ends there, not where the pointer went after it.
        journal.Clear();
        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        Pointer.MoveTo(Screen(-60, 0));
        // The pointer sample says 300 and the release says 50; the drag must end at 50, so the
        // release position wins.
        Platform.NextInput.PointerPosition = Screen(300, 0);
        Platform.NextInput.MouseReleased[0] = true;
        Platform.NextInput.ReleasePosition = Screen(50, 0);
        Pointer.Release();
        Assert.Equal(new[] { "piece.init", "piece.begin", "piece.drag", "piece.drag", "piece.end" }, journal);
        AssertNear(Screen(50, 0), last!.Value);
    }

    /// <summary>
    /// Hands each drag event to a callback, because the journal holds only names and the test needs
    /// positions.
    /// </summary>
    private sealed class DragSpy : Behaviour, IDragHandler
    {
        public Action<PointerEventData>? Seen { get; set; }
        public void OnDrag(PointerEventData eventData) => Seen?.Invoke(eventData);
    }

    [Fact]
    public void A_press_and_release_within_one_long_frame_is_a_click_and_a_press_held_since_then_clicks_again()
    {
        var ui = NewCanvas();
        Probe(ui.Image("Button", size: (100, 100)), "button", hover: false);
        Pointer.MoveTo(Screen(300, 0));

        // The pointer was away at the frame's start and is away again at its end: the press's place counts.
        Pointer.PressWithinFrame(Screen(0, 0), release: true, endAt: Screen(10, 0));
        Assert.Equal(new[] { "button.down", "button.up", "button.click" }, journal);

        // Held, then released and pressed again within one frame: the old press ends, a new one starts.
        journal.Clear();
        Pointer.Press();
        // Queues the release of the old press ahead of the new press that the next call adds to
        // the same frame. That yields the first up and click, then the second down; the last up
        // and click come from Release.
        Platform.NextInput.AddEdge(0, false, Screen(0, 0));
        Pointer.PressWithinFrame(Screen(0, 0), release: false);
        Pointer.Release();
        Assert.Equal(new[] { "button.down", "button.up", "button.click", "button.down", "button.up", "button.click" }, journal);

        // The edges are taken once: the next frames carry nothing.
        journal.Clear();
        Pointer.Step(2);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(true, false)]   // held since an earlier frame, released on the button, the pointer off it by the sample
    [InlineData(true, true)]    // pressed and released on the button within the frame, the pointer off it by its end
    [InlineData(false, false)]  // released off the button: no click, as ever
    public void A_release_counts_where_the_button_came_up_though_the_pointer_moved_off_before_the_frame_took_it(bool onButton, bool withinFrame)
    {
        var ui = NewCanvas();
        Probe(ui.Image("Button", size: (100, 100)), "button", hover: false);
        var released = onButton ? Screen(10, 0) : Screen(200, 0);
        // Here the press exists only as a flag for the frame: the button is up again when sampled,
        // so looking at the held state alone would miss it.
        if (withinFrame) Platform.NextInput.MousePressed[0] = true;
        else
        {
            Pointer.MoveTo(Screen(0, 0));
            Pointer.Press();
        }
        Platform.NextInput.PressPosition = Screen(0, 0);
        Platform.NextInput.MouseButtons[0] = false;
        Platform.NextInput.MouseReleased[0] = true;
        Platform.NextInput.ReleasePosition = released;
        // x 400 is off the button in all three cases, so the click has to depend on
        // ReleasePosition.
        Platform.NextInput.PointerPosition = Screen(400, 0);
        Pointer.Step();

        Assert.Equal(onButton ? new[] { "button.down", "button.up", "button.click" } : new[] { "button.down", "button.up" }, journal);
    }

    [Fact]
    public void A_press_and_a_move_within_one_frame_begin_a_drag_from_the_press()
    {
        var ui = NewCanvas();
        var piece = ui.Image("Piece", at: (-100, 0), size: (100, 100));
        Probe(piece, "piece", hover: false);
        DragProbe(piece, "piece");
        PointerEventData? begun = null;
        piece.GameObject.AddComponent<BeginDragSpy>().Seen = d => begun = d;
        // Starts away from the piece, so the press must be matched by its own place and not by the
        // last pointer position. From there to -60 is 40 pixels, enough to begin the drag in the
        // same frame.
        Pointer.MoveTo(Screen(200, 0));

        Pointer.PressWithinFrame(Screen(-100, 0), release: false, endAt: Screen(-60, 0));

        Assert.Equal(new[] { "piece.down", "piece.init", "piece.begin", "piece.drag" }, journal);
        Assert.NotNull(begun);
        AssertNear(Screen(-100, 0), begun!.PressPosition);
    }

    private sealed class BeginDragSpy : Behaviour, IBeginDragHandler
    {
        public Action<PointerEventData>? Seen { get; set; }
        public void OnBeginDrag(PointerEventData eventData) => Seen?.Invoke(eventData);
    }

    [Fact]
    public void A_drag_over_a_button_in_a_scroll_view_goes_to_the_view_and_cancels_the_click()
    {
        var ui = NewCanvas();
        var scroll = ui.ScrollView("List", size: (400, 300), contentSize: (400, 900));
        var row = ui.In(scroll.Content!).Button("Row", at: (200, -50), size: (400, 100), anchors: Anchors.TopLeft);
        int clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        // A plain click raises the counter to 1, the value that must still stand after the drag.
        Pointer.Click(row.GameObject);
        Assert.Equal(1, clicks);

        // Left unreleased so that the content is measured while it is held. It can travel 900 -
        // 300 = 600 units, so its end does not cut the move short.
        Pointer.Drag(Pointer.ScreenCentreOf(row.GameObject), Pointer.ScreenCentreOf(row.GameObject) + new Vector2(0, 120), steps: 6, release: false);
        // The content follows the finger from where the drag began (the first 20-pixel step crossed the threshold).
        AssertNear(100f, scroll.Content!.AnchoredPosition.Y, 0.5f);
        Pointer.Release();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Code_can_deliver_a_fresh_pointer_down_without_changing_the_press()
    {
        var ui = NewCanvas();
        var zone = ui.TouchArea("Zone", at: (-100, 0), size: (100, 100));
        Probe(zone, "zone", hover: false);
        var other = ui.TouchArea("Other", at: (100, 0), size: (100, 100));
        Probe(other, "other", hover: false);
        var parent = ui.In(other).Panel("Child");

        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        // Delivers only the down event. The system's own press stays with the zone, so up and
        // click still go there.
        Assert.True(EventSystem.Current.SendPointerDown(other.GameObject));
        Assert.False(EventSystem.Current.SendPointerDown(parent.GameObject), "no bubbling: the child has no handler of its own");
        Pointer.Release();

        Assert.Equal(new[] { "zone.down", "other.down", "zone.up", "zone.click" }, journal);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_and_rect_masks_clip_touches()
    {
        var ui = NewCanvas();
        var view = ui.Image("View", size: (200, 200));
        Probe(view, "view", hover: false);
        view.GameObject.AddComponent<RectMask>();
        var inside = ui.In(view).Image("Item", at: (0, 150), size: (100, 200));
        Probe(inside, "item", hover: false);

        // y 80 lies in both the item (50 to 250) and the view (-100 to 100). Both have probes, yet
        // only the item hears the wheel, as the nearest handler.
        Pointer.MoveTo(Screen(0, 80));
        Pointer.Scroll(1);
        Assert.Equal(new[] { "item.scroll" }, journal);

        // The item reaches up to y 250, but above the view's top (100) the mask hides it from touches.
        journal.Clear();
        Tap(Screen(0, 200));
        Assert.Empty(journal);
    }
}
