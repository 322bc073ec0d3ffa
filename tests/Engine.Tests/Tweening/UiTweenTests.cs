/*
 * Checks that the tween shortcuts on UI parts write the right property and leave its neighbours
 * alone. Each test builds a canvas, starts tweens and steps time by hand with Frame or Frames, so
 * expected values follow from elapsed time over duration. Linear easing is set where a value is
 * read midway; the other tweens are compared at their end value.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class UiTweenTests : UiTest
{
    [Fact]
    public void Rectangle_tweens_move_the_anchored_position_and_size_one_axis_at_a_time()
    {
        var ui = NewCanvas();
        var bar = ui.Panel("Bar", at: (10, 20), size: (300, 40));
        bar.MoveAnchoredXTo(110f, 0.5f).Eased(Ease.Linear);
        bar.MoveAnchoredYTo(-80f, 0.5f).Eased(Ease.Linear);
        bar.WidthTo(500f, 0.5f).Eased(Ease.Linear);
        // Half of 0.5 s: x goes from 10 to 110 and reads 60, y from 20 to -80 and reads -30, the
        // width from 300 to 500 and reads 400. The height must stay 40.
        Frame(0.25f);
        Assert.Equal(new Vector2(60f, -30f), bar.AnchoredPosition);
        Assert.Equal(new Vector2(400f, 40f), bar.SizeDelta);
        var box = ui.Panel("Box", size: (100, 100));
        box.HeightTo(20f, 0.25f);
        // Both tweens write the height, so the delay lets the first one finish; 0.25 + 0.5 s is
        // what the three frames below cover.
        box.SizeTo(new Vector2(50f, 60f), 0.5f).Delayed(0.25f);
        box.MoveAnchoredTo(new Vector2(5f, 5f), 0.5f);
        Frames(3, 0.25f);
        Assert.Equal(new Vector2(500f, 40f), bar.SizeDelta);
        Assert.Equal(new Vector2(50f, 60f), box.SizeDelta);
        Assert.Equal(new Vector2(5f, 5f), box.AnchoredPosition);
    }

    [Fact]
    public void Fades_keep_the_colour_and_colour_tweens_reach_theirs()
    {
        var ui = NewCanvas();
        var img = ui.Image("Glow", size: (10, 10), color: new Color(1f, 0.5f, 0.25f, 0f));
        var text = ui.Text("Label", "jackpot", size: (100, 40));
        text.Color = Color.White;
        var group = ui.Panel("Particles").GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        img.FadeTo(1f, 0.05f);
        text.ColorTo(new Color(1f, 0f, 0f, 0.75f), 0.05f);
        group.FadeTo(1f, 0.05f);
        Frames(4);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), img.Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.75f), text.Color);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Fill_slider_and_scroll_tweens_write_through_the_widgets()
    {
        var ui = NewCanvas();
        var dial = ui.Image("Dial", size: (100, 100), type: ImageType.Filled);
        dial.FillAmount = 1f;
        var slider = ui.Slider("Volume", min: 0f, max: 10f);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        var scroll = ui.ScrollView("List", size: (200, 200), contentSize: (200, 1000));
        Frame();
        dial.FillTo(0f, 0.5f).Eased(Ease.Linear);
        slider.ValueTo(10f, 0.5f).Eased(Ease.Linear);
        // The view starts at the top, which is 1, so halfway reads 0.5.
        scroll.ScrollVerticalTo(0f, 0.5f).Eased(Ease.Linear);
        Frame(0.25f);
        Assert.Equal(0.5f, dial.FillAmount);
        Assert.Equal(5f, slider.Value);
        AssertNear(0.5f, scroll.VerticalNormalizedPosition);
        Frame(0.25f);
        Assert.Equal(new[] { 5f, 10f }, heard);
        AssertNear(0f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Destroying_the_widget_ends_its_tween()
    {
        var ui = NewCanvas();
        var img = ui.Image("Badge", size: (10, 10));
        var tween = img.FadeTo(0f, 1f);
        Frame(0.25f);
        EngineObject.Destroy(img.GameObject);
        // Only 0.75 s of the 1 s fade has passed, so the tween can be inactive only because its
        // image is gone.
        Frames(2, 0.25f);
        Assert.False(tween.IsActive);
        Assert.Empty(Log);
    }
}
