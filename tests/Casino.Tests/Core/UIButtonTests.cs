/*
 * Drives a UIButton with a simulated pointer and checks the events it raises, its picture and the
 * offset of its children. The constructor builds a canvas with the button, a label and an icon
 * inside it and a separate panel to move to, and its listeners append each event to one shared
 * list. The tests then move, press, step frames and release, and compare the whole list, so a
 * missing, extra or misplaced event fails. The last test covers the edge offset helpers of
 * RectTransform and uses the label merely as a rectangle.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core;

public class UIButtonTests : CasinoTest
{
    private readonly Sprite up = new("btn-up", 64, 64), down = new("btn-down", 64, 64);
    private readonly PointerDriver pointer;
    private readonly UIButton button;
    private readonly Image image;
    private readonly RectTransform label;
    private readonly CanvasGroup icon;
    private readonly List<string> events = new();

    public UIButtonTests()
    {
        pointer = new PointerDriver(Runtime, Platform, 0.125f);
        var ui = UiBuilder.Canvas("Canvas");
        image = ui.Image("Button", at: (-200, 0), size: (200, 100));
        image.Sprite = up;
        button = image.GameObject.AddComponent<UIButton>();
        button.m_imageUp = up;
        button.m_imageDown = down;
        label = ui.In(image).Text("Label", "Spin", size: (200, 100)).RectTransform;
        icon = ui.In(image).Panel("Icon", size: (40, 40)).GameObject.AddComponent<CanvasGroup>();
        ui.Panel("Elsewhere", at: (300, 0), size: (100, 100), color: Color.Black);
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnDown.AddListener(() => events.Add("down"));
        button.OnUp.AddListener(() => events.Add("up"));
        // The hold time is read when the event is raised, so the list shows when each held event
        // came and not only that it came.
        button.OnHeld.AddListener(() => events.Add("held@" + button.m_holdTime));
        pointer.Step();
    }

    /// <summary>Presses over the button for <paramref name="seconds"/> of frames (the press frame counts), then releases.</summary>
    private void Hold(float seconds)
    {
        pointer.MoveTo(button.GameObject);
        pointer.Press();
        // The press has already used one frame, hence the minus one: 1.5 s is 12 frames, the press
        // and 11 more.
        pointer.Step((int)MathF.Round(seconds / pointer.FrameSeconds) - 1);
        pointer.Release();
    }

    /// <summary>
    /// Held first comes at 1 s. In continuous mode it repeats each 0.125 s frame up to the release
    /// at 1.5 s, which makes five events.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "down", "held@1", "up", "click" })]
    [InlineData(true, new[] { "down", "held@1", "held@1.125", "held@1.25", "held@1.375", "held@1.5", "up", "click" })]
    public void A_long_press_raises_held_once_or_every_frame_and_still_clicks(bool continuous, string[] expected)
    {
        button.m_enableHold = true;
        button.m_continuousOnHeld = continuous;
        Hold(1.5f);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void Without_hold_a_press_is_down_up_click_and_the_look_follows_the_pointer()
    {
        pointer.MoveTo(button.GameObject);
        Assert.Same(down, image.Sprite);
        // Hovering alone gives the down look: the picture changes and the children sit 5 units
        // lower, before any press.
        Assert.Equal(-5f, label.AnchoredPosition.Y);
        pointer.Press();
        pointer.Release();
        pointer.MoveTo(new Vector2(1100, 360));
        Assert.Equal(new[] { "down", "up", "click" }, events);
        Assert.Same(up, image.Sprite);
        Assert.Equal(0f, label.AnchoredPosition.Y);
    }

    [Fact]
    public void Pressed_and_released_outside_it_looks_released_and_does_not_click()
    {
        var outside = pointer.ScreenCentreOf(GameObject.Find("Canvas/Elsewhere")!);
        pointer.MoveTo(button.GameObject);
        pointer.Press();
        pointer.MoveTo(outside);
        // The exit came during the press: the look is held until the release.
        Assert.Same(down, image.Sprite);
        pointer.Release();
        Assert.Equal(new[] { "down", "up" }, events);
        Assert.Same(up, image.Sprite);
        Assert.Equal(0f, label.AnchoredPosition.Y);

        // Back over it and away again: the children move once each way.
        pointer.MoveTo(button.GameObject);
        Assert.Equal(-5f, label.AnchoredPosition.Y);
        pointer.MoveTo(outside);
        Assert.Equal(0f, label.AnchoredPosition.Y);
    }

    [Fact]
    public void A_disabled_button_raises_nothing_tracks_the_pointer_and_greys_its_groups()
    {
        button.m_grayIconOnDisabled = true;
        // An alpha other than 1 shows that Enable sets the group to 1 and does not bring back the
        // value it had before Disable.
        icon.Alpha = 0.6f;
        button.Disable();
        Assert.Equal(0.25f, icon.Alpha);
        pointer.MoveTo(button.GameObject);
        pointer.Press();
        pointer.Release();
        Assert.Empty(events);
        Assert.Same(up, image.Sprite);

        // A second Disable changes nothing; Enable under the pointer shows the down picture and restores 1.
        icon.Alpha = 0.5f;
        button.Disable();
        Assert.Equal(0.5f, icon.Alpha);
        // The pointer has stayed over the button since the move above, and the disabled button
        // kept track of it, so the down picture appears without a new enter.
        button.Enable();
        Assert.Same(down, image.Sprite);
        Assert.Equal(1f, icon.Alpha);
        button.Enable();
        Assert.Equal(1f, icon.Alpha);
    }

    [Fact]
    public void Disabling_ends_a_press_so_no_held_event_follows_even_when_enabled_again()
    {
        button.m_enableHold = true;
        // With this flag the down picture stays through Disable, unlike in the test above, where a
        // disabled button shows the up picture.
        button.m_stayDownWhenDisabled = true;
        pointer.MoveTo(new Vector2(1100, 360));
        pointer.MoveTo(button.GameObject);
        pointer.Press();
        button.Disable();
        Assert.Same(down, image.Sprite);
        // 15 frames are 1.875 s, well past the 1 s at which held would come, both while disabled
        // and again after Enable.
        pointer.Step(15);
        button.Enable();
        pointer.Step(15);
        pointer.Release();
        Assert.Equal(new[] { "down", "up", "click" }, events);
    }

    [Fact]
    public void Offsets_set_and_read_each_edge_alone()
    {
        var rt = (RectTransform)label;
        // The arguments are left, right, top, bottom. Left and bottom go into OffsetMin as they
        // are, right and top into OffsetMax negated, and the getters undo the sign.
        rt.Set(10, 20, 30, 40);
        Assert.Equal(new Vector2(10, 40), rt.OffsetMin);
        Assert.Equal(new Vector2(-20, -30), rt.OffsetMax);
        Assert.Equal((10f, 20f, 30f, 40f), (rt.GetLeft(), rt.GetRight(), rt.GetTop(), rt.GetBottom()));
    }
}
