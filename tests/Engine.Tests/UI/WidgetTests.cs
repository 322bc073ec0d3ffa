/*
 * Checks buttons, sliders, toggles and scroll lists by driving them as a user would, with a
 * simulated pointer, and as game code would, through their properties. Each test builds its
 * widgets on a new canvas, acts, and then compares listener logs, component state or drawn quads.
 * The pointer calls bring the draw list up to date themselves, while changes from code need a
 * Frame() before the quads show them. Canvas coordinates have their origin at the screen centre,
 * and Screen() turns them into pointer positions.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests : UiTest
{
    /// <summary>
    /// A component whose method serves as a listener, so that a test can tell whether a copied
    /// button calls the copy's component or the template's.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Count;
        public void Hit() => Count++;
    }

    [Fact]
    public void Button_listeners_are_added_removed_and_replaced_and_copies_get_their_own()
    {
        var ui = NewCanvas();
        var button = ui.Button("Spin", at: (-200, 0), size: (100, 100));
        var counter = button.GameObject.AddComponent<Counter>();
        var log = new List<string>();
        // Held in a variable because removal needs an equal delegate; a second lambda with the
        // same body would not match.
        Action a = () => log.Add("a");
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(() => log.Add("b"));
        button.OnClick.AddListener(counter.Hit);

        Pointer.Click("Canvas/Spin");
        button.OnClick.RemoveListener(a);
        Pointer.Click("Canvas/Spin");
        Assert.Equal(new[] { "a", "b", "b" }, log);
        Assert.Equal(2, counter.Count);

        // A copy: the listener on the template's own component now calls the copy's; the template keeps its own list.
        var copy = EngineObject.Instantiate(button, ui.Parent);
        copy.Name = "Copy";
        // The name gives the copy a path of its own for the clicks below, and the move to x 200
        // keeps it clear of the template at -200.
        copy.GameObject.Name = "Copy";
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(200, 0);
        var copyCounter = copy.GetComponent<Counter>()!;
        // Starts the copy's count at zero, whatever value the copying brought along, so it shows
        // only clicks on the copy.
        copyCounter.Count = 0;
        copy.OnClick.AddListener(() => log.Add("copy"));
        Pointer.Click("Canvas/Copy");
        Assert.Equal(2, counter.Count);
        Assert.Equal(1, copyCounter.Count);
        // The click on the copy adds "b" and "copy": the plain lambda was copied with the list,
        // and the listener added later belongs to the copy alone. The template still has two, the
        // "b" lambda and Hit.
        Assert.Equal(new[] { "a", "b", "b", "b", "copy" }, log);
        Assert.Equal(2, button.OnClick.ListenerCount);

        copy.OnClick.RemoveAllListeners();
        Pointer.Click("Canvas/Copy");
        Assert.Equal(1, copyCounter.Count);
        // Emptying the copy's list must leave the template's intact, so this click still raises
        // the first counter from 2 to 3.
        Pointer.Click("Canvas/Spin");
        Assert.Equal(3, counter.Count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_by_itself_or_by_a_canvas_group_does_not_click()
    {
        var ui = NewCanvas();
        var panel = ui.Panel("Panel", size: (300, 300));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // The button is a child of the panel, so the group on the panel governs it too.
        var button = ui.In(panel).Button("Ok", size: (100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        Pointer.Click(button.GameObject);
        // The two switches are tried one at a time: here the button is enabled again and only the
        // group blocks it.
        button.Interactable = true;
        group.Interactable = false;
        Pointer.Click(button.GameObject);
        Assert.Equal(0, clicks);
        // Gives the colour fade time to end; the exact comparison would fail on a colour halfway
        // there.
        Frames(10);
        Assert.Equal(ColorBlock.Default.DisabledColor, button.TargetGraphic!.RendererColor);

        group.Interactable = true;
        Pointer.Click(button.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Transitions_show_the_pressed_and_disabled_states_on_the_target()
    {
        var ui = NewCanvas();
        var up = new Sprite("btn-up", 10, 10);
        var down = new Sprite("btn-down", 10, 10);
        var off = new Sprite("btn-off", 10, 10);
        var swap = ui.Button("Swap", at: (-200, 0), size: (100, 100));
        swap.Image!.Sprite = up;
        swap.Transition = Transition.SpriteSwap;
        swap.SpriteState = new SpriteState { PressedSprite = down, DisabledSprite = off };
        var tint = ui.Button("Tint", at: (200, 0), size: (100, 100));
        var colors = ColorBlock.Default;
        // With no fade the tint reaches its colour at once, so it can be compared right after the
        // pointer moves or presses.
        colors.FadeDuration = 0;
        tint.Colors = colors;

        Pointer.MoveTo(swap.GameObject);
        Pointer.Press();
        // Quads come in the order the buttons were made: index 0 is the swapping button, index 1
        // the tinted one. Labels are text commands and do not count.
        Assert.Same(down, Quads()[0].Sprite);
        Pointer.Release();
        // The pointer is still over the button, but no sprite was set for hovering, so the image's
        // own sprite returns.
        Assert.Same(up, Quads()[0].Sprite);
        swap.Interactable = false;
        Frame();
        Assert.Same(off, Quads()[0].Sprite);

        Pointer.MoveTo(tint.GameObject);
        Assert.Equal(colors.HighlightedColor, tint.TargetGraphic!.RendererColor);
        Pointer.Press();
        Assert.Equal(colors.PressedColor, tint.TargetGraphic.RendererColor);
        // The tint must also arrive in the draw list, not only in the graphic's state.
        Assert.Equal(colors.PressedColor, Quads()[1].Color);
    }

    [Fact]
    public void Slider_notifies_changes_from_code_and_pointer_but_not_repeats_or_silent_sets()
    {
        var ui = NewCanvas();
        var slider = ui.Slider("Bet", size: (400, 40), min: 0, max: 10, value: 2);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 5;
        slider.Value = 5;
        slider.Value = 25;
        slider.SetValueWithoutNotify(3);
        slider.Value = -4;
        // The second 5 changes nothing and is not reported. 25 is clamped to 10 and -4 to 0, and
        // listeners get the clamped value. The silent 3 leaves no entry, though it is the value
        // from which -4 moves.
        Assert.Equal(new[] { 5f, 10f, 0f }, seen);

        slider.SetValueWithoutNotify(8);
        // Lowering the maximum below the current 8 pulls the value down to 6, and that counts as a
        // change: it is the fourth entry below.
        slider.MaxValue = 6;
        Assert.Equal(6f, slider.Value);
        slider.WholeNumbers = true;
        slider.Value = 2.6f;
        // Switching to whole numbers leaves 6 as it is and reports nothing; 2.6 is rounded first
        // and reported as 3.
        Assert.Equal(new[] { 5f, 10f, 0f, 6f, 3f }, seen);

        // The fill reaches the value and the handle sits on it.
        slider.Value = 1.5f;
        Assert.Equal(2f, slider.Value);
        // The anchors hold the value as a share of the range: 2 of 0..6 is a third of the way
        // along.
        AssertNear(2f / 6f, slider.FillRect!.AnchorMax.X);
        AssertNear(2f / 6f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void Slider_takes_the_value_under_the_pointer_and_follows_a_drag_without_a_threshold()
    {
        var ui = NewCanvas();
        var slider = ui.Slider("Volume", size: (400, 40), min: 0, max: 100, value: 50);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The handle area is 400 wide (x -200..200 on the canvas): a press at x -100 is a quarter along.
        Pointer.MoveTo(Screen(-100, 0));
        Pointer.Press();
        AssertNear(25f, slider.Value, 0.01f);
        // Five pixels are enough to move the value: (200 - 95) / 400 = 26.25 %.
        Pointer.MoveTo(Screen(-95, 0));
        AssertNear(26.25f, slider.Value, 0.01f);
        // Far to the right of the slider, whose edge is at 200: the drag keeps hold of it and the
        // value stops at the maximum.
        Pointer.MoveTo(Screen(500, 0));
        Assert.Equal(100f, slider.Value);
        Pointer.Release();
        // One notification each for 25, 26.25 and 100; the release adds none.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var ui = NewCanvas();
        var group = ui.Panel("Tabs", size: (600, 100)).GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            var img = ui.In(group).Image("Tab" + i, at: (-200 + 200 * i, 0), size: (100, 100));
            // The mark lies over the image that carries the toggle. It takes no raycasts, so that
            // clicks reach the image.
            var mark = ui.In(img).Image("Mark", size: (50, 50), raycastTarget: false);
            var t = img.GameObject.AddComponent<Toggle>();
            t.Graphic = mark;
            t.Group = group;
            // A copy for each round: the lambda would otherwise capture the loop variable itself,
            // and all listeners would log 3.
            int id = i;
            t.OnValueChanged.AddListener(on => log.Add($"{id}:{on}"));
            toggles[i] = t;
        }
        toggles[0].IsOn = true;

        Pointer.Click(toggles[2].GameObject);
        Pointer.Click(toggles[2].GameObject);
        // Turning one on switches the other off first, so "0:False" comes before "2:True". The
        // second click on the same toggle is refused by the group and logs nothing.
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, log);
        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(toggles, t => t.IsOn));
        // The mark shows the state through its alpha: 0 when off, 1 when on.
        Assert.Equal(0f, toggles[0].Graphic!.RendererColor.A);
        Assert.Equal(1f, toggles[2].Graphic!.RendererColor.A);

        // With this set the group no longer holds on to its last active toggle, so the same click
        // now turns it off.
        group.AllowSwitchOff = true;
        Pointer.Click(toggles[2].GameObject);
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// A view of 400 × 300 centred on the canvas, over content 900 high. The content's Y is 0 at
    /// the top of the list and grows as it is scrolled towards the end.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) List(MovementType movement, bool inertia = true)
    {
        var ui = NewCanvas();
        var scroll = ui.ScrollView("List", size: (400, 300), contentSize: (400, 900), movement: movement);
        scroll.Inertia = inertia;
        return (scroll, scroll.Content!);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_ends()
    {
        var (scroll, content) = List(MovementType.Clamped);
        // Drags downwards while the list is already at its top; a clamped list must not give way
        // at all.
        Pointer.Drag(Screen(0, 0), Screen(0, -200), steps: 5);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Pointer.Drag(Screen(0, -100), Screen(0, 900), steps: 10);
        Frames(30);
        // 900 of content in a 300 view: the content can rise 600 at most.
        Assert.Equal(600f, content.AnchoredPosition.Y);
        // The normalised position runs the other way from the content's Y: 1 is the top, 0 the
        // bottom.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void An_elastic_list_stretches_past_its_end_and_springs_back()
    {
        var (_, content) = List(MovementType.Elastic);
        // The button stays down, because the list would begin to spring back once released and the
        // stretch could not be read.
        Pointer.Drag(Screen(0, 0), Screen(0, -200), steps: 5, release: false);
        float pulled = content.AnchoredPosition.Y;
        // Pulled down by 180 past the top edge, it gives way less and less.
        Assert.InRange(pulled, -100f, -10f);
        Pointer.Release();
        Frames(60);
        AssertNear(0f, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_list_shrunk_to_nothing_holds_still_and_lets_the_screen_settle_then_springs_back_when_seen_again()
    {
        Runtime.Settle.Reporting = true;
        var (scroll, content) = List(MovementType.Elastic);
        // Puts the content 100 past its top edge, where an elastic list would normally spring
        // back. That it stays at -100 below therefore shows that the hidden list is not moving.
        content.AnchoredPosition = new Vector2(0f, -100f);
        ((RectTransform)scroll.Transform).AnchoredPosition = new Vector2(300f, 200f);
        scroll.Transform.LocalScale = new Vector3(0f, 0f, 1f);   // a pop-up shrunk away, off the middle
        Frames(5);
        // Drops what was logged during the first frames, so that the single report expected below
        // can only come from the 60 frames after the new message.
        Log.Clear();
        Debug.Log("GAME> hidden");
        Frames(60);
        Assert.Equal(-100f, content.AnchoredPosition.Y);
        Assert.Single(Log, l => l.Message.StartsWith(SettleWatch.Prefix, StringComparison.Ordinal));
        // Back at full size the spring takes up again from -100 and brings the content to its
        // edge.
        scroll.Transform.LocalScale = Vector3.One;
        Frames(60);
        AssertNear(0f, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void Inertia_runs_the_list_on_after_release_and_slows_it_to_a_stop()
    {
        var (scroll, content) = List(MovementType.Clamped);
        Pointer.Drag(Screen(0, -100), Screen(0, 50), steps: 5);
        float atRelease = content.AnchoredPosition.Y;
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 100f, $"velocity {speed}");
        Frame();
        // The distance covered in the first frame after release, to compare with that of a single
        // frame ten frames later.
        float step1 = content.AnchoredPosition.Y - atRelease;
        Frames(10);
        float later = content.AnchoredPosition.Y;
        Frame();
        Assert.True(step1 > 0 && content.AnchoredPosition.Y - later < step1, "moves on, ever slower");
        Assert.True(scroll.Velocity.Y < speed);
        Frames(600);
        // Exactly zero is expected: the slowing has to end in a real stop and not in an ever
        // smaller remainder.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Without_inertia_a_list_stops_when_released()
    {
        var (scroll, content) = List(MovementType.Clamped, inertia: false);
        Pointer.Drag(Screen(0, -100), Screen(0, 50), steps: 5);
        float atRelease = content.AnchoredPosition.Y;
        Frames(5);
        // The content must stay exactly where the pointer left it, and no speed from the drag may
        // remain.
        Assert.Equal(atRelease, content.AnchoredPosition.Y);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Normalised_position_velocity_wheel_scrollbar_and_value_events()
    {
        var ui = NewCanvas();
        var scroll = ui.ScrollView("List", size: (400, 300), contentSize: (400, 900), movement: MovementType.Clamped);
        var bar = ui.Image("Bar", at: (220, 0), size: (20, 300));
        var handle = ui.In(bar).Image("Handle", anchors: Anchors.Stretch, size: (0, 0));
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        // Makes a bar value of 1 mean the top, which matches the normalised position of the list.
        scrollbar.Direction = SliderDirection.BottomToTop;
        scrollbar.HandleRect = handle.RectTransform;
        scroll.VerticalScrollbar = scrollbar;
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);
        var content = scroll.Content!;
        // The list and its scrollbar are brought into line during a frame, so the bar's size and
        // value are read only after one. The size is the visible share, 300 / 900.
        Frame();

        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        AssertNear(1f / 3f, scrollbar.Size);
        Assert.Equal(1f, scrollbar.Value);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 600 that can be scrolled, applied at once by the setter.
        Assert.Equal(300f, content.AnchoredPosition.Y);
        // Discards events from the first frame and from the setter, so that exactly one is counted
        // for the coming frame.
        values.Clear();
        Frame();
        Assert.Single(values);
        AssertNear(0.5f, values[0].Y);
        AssertNear(0.5f, scrollbar.Value);

        // The wheel: one step down moves the content up by the sensitivity.
        Pointer.MoveTo(Screen(0, 0));
        Pointer.Scroll(-1);
        // The content was at 300, so one wheel step is worth 60 here.
        Assert.Equal(360f, content.AnchoredPosition.Y);

        // Velocity set from code runs the content on.
        scroll.Velocity = new Vector2(0, 600);
        Frame();
        Assert.True(content.AnchoredPosition.Y > 360f);

        // Moving the scrollbar moves the content.
        scroll.StopMovement();
        scrollbar.Value = 1f;
        // Holds without a frame in between: the scrollbar's change reaches the content directly,
        // and 1 is the top of the list.
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }
}
