/*
 * Checks the components that switch a control between an on and an off look, together with the
 * icon press animation and the wipe that hides a button behind particles. Make builds a button
 * with overlays and an optional label, fills in the component's fields while the object is
 * inactive, then wakes it and runs one frame. The tests then call the components' methods directly
 * in place of pointer events and count frames to see when sprites, colours, scales and states
 * change.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>The on/off look components: blinking, the fixed-step fade, the press feedback and the wipe into particles.</summary>
public class OnOffComponentsTests : CasinoTest
{
    /// <summary>
    /// Three separate instances, so that the Same assertions can tell which one is shown.
    /// </summary>
    private static readonly Sprite On = new("on", 10, 10), Off = new("off", 10, 10), Pressed = new("pressed", 10, 10);

    /// <summary>A button that records every state it is switched to.</summary>
    private sealed class LoggingButton : AnimationButtonScript
    {
        /// <summary>
        /// Each switch is noted before the base method runs, and repeats are kept, so the list
        /// shows the calls and not just the changes.
        /// </summary>
        public readonly List<bool> States = new();
        public override void setOnState() { States.Add(true); base.setOnState(); }
        public override void setOffState() { States.Add(false); base.setOffState(); }
    }

    private T Make<T>(bool fade = false, bool text = true) where T : AnimationBaseScript
    {
        var ui = UiBuilder.Canvas("Canvas");
        var img = ui.Image("Button", size: (200, 80));
        img.GameObject.AddComponent<Button>();
        var overlay = ui.In(img).Image("Overlay", size: (200, 80), color: new Color(1, 1, 1, 0));
        var overlayPressed = ui.In(img).Image("OverlayPressed", size: (200, 80), color: new Color(1, 1, 1, 0), sprite: null);
        overlayPressed.Sprite = Pressed;
        if (text) ui.In(img).Text("Label", "On", size: (200, 80));
        // Fields are set before the component wakes, as a scene would set them.
        img.GameObject.SetActive(false);
        // Added to an inactive object, the component does not wake until SetActive(true) below,
        // when its fields are filled.
        var c = img.GameObject.AddComponent<T>();
        c.onDefault = On;
        c.offDefault = Off;
        c.changeTextColor = text;
        c.offColor = 0;
        c.onColor = 2;
        // Only the button variants have overlays, a fade and a text nudge; a plain item skips this
        // block.
        if (c is AnimationButtonScript b)
        {
            b.fadeTest = fade;
            b.onPressed = Pressed;
            b.overlayImage = overlay;
            b.overlayImagePressed = overlayPressed;
            b.OnclickTextDeltaX = 4;
            b.OnclickTextDeltaY = 6;
        }
        img.GameObject.SetActive(true);
        // One frame lets the component finish starting before a test reads it.
        Frame();
        return c;
    }

    [Fact]
    public void An_item_blinks_once_per_interval_a_second_start_adds_nothing_and_stop_returns_to_off()
    {
        var item = Make<AnimationItemScript>();
        Assert.Same(Off, item.image!.Sprite);
        Assert.Equal(Colors.Get(2), item.onTextRGB);

        item.startAnimation();
        // A second blink sequence would flip the state again within the same interval; the frame
        // indexes below would then not hold.
        item.startAnimation();
        Assert.True(item.on);
        Assert.Same(On, item.image.Sprite);
        Assert.Equal(Colors.Get(2), item.textComponent!.Color);

        var seen = new List<bool>();
        for (int i = 0; i < 70; i++) { Frame(); seen.Add(item.on); }
        // One sequence: the state flips at 0.5 s and at 1 s, never back within a frame.
        Assert.Equal(29, seen.FindIndex(s => !s));
        // Index 59 is frame 60, one second after the start; the search begins at 30 to pass the
        // first on phase.
        Assert.Equal(59, seen.FindIndex(30, s => s));

        item.stopAnimation();
        Assert.False(item.on || item.isAnimating);
        Assert.Same(Off, item.image.Sprite);
        Assert.Equal(Colors.Get(2), item.textComponent.Color);  // the text keeps its colour
        // A full second covers two intervals, so a sequence left running would show itself.
        Frames(60);
        Assert.False(item.on);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_counted_blink_switches_n_plus_one_times_and_ends_on(int n)
    {
        var b = Make<LoggingButton>();
        b.startAnimation(n);
        // A wait of n + 3 seconds outlasts the blinking, so any surplus switch would end up in the
        // list.
        Frames(60 * (n + 3));
        var expected = new List<bool>();
        // Even steps are on and odd ones off, then a closing on is added: n = 0 gives on, on; n =
        // 1 gives on, off, on; n = 3 gives on, off, on, off, on.
        for (int i = 0; i <= n; i++) expected.Add(i % 2 == 0);
        expected.Add(true);
        Assert.Equal(expected, b.States);
        Assert.True(b.on);
        Assert.Same(Pressed, b.button!.SpriteState.PressedSprite);
    }

    /// <summary>
    /// The count is 0.3 s divided by the fixed step: 0.3 / 0.02 = 15. As one step is written per
    /// frame, the real length follows the frame rate: 30 steps take 0.5 s at 60 frames a second.
    /// </summary>
    public static TheoryData<float, int> FixedSteps => new() { { 0.02f, 15 }, { 0.03f, 10 }, { 0.01f, 30 } };

    [Theory]
    [MemberData(nameof(FixedSteps))]
    public void A_fade_counts_its_steps_from_the_fixed_step_and_writes_one_per_frame(float fixedStep, int steps)
    {
        // Set before the fade begins, because the number of steps is worked out from it.
        Time.FixedDeltaTime = fixedStep;
        var b = Make<AnimationButtonScript>(fade: true);
        var off = b.offTextRGB;
        var on = b.onTextRGB;
        b.setNewOnState();
        // Step i shows i/steps of the way: the overlay to 0.9, the text from the off colour to the on colour;
        // the state turns on the frame after the last step.
        for (int i = 0; i <= steps; i++)
        {
            // The checks come before the frame, so i = 0 looks at the moment right after the call.
            // At i = steps the overlay is already full but the state is still off; the frame that
            // follows turns it on.
            Assert.False(b.on);
            // With 15 steps, step 5 shows 0.9 × 5 / 15 = 0.3.
            Assert.Equal(0.9f * i / steps, b.overlayImage!.Color.A, 3);
            Assert.Equal(off.R - (off.R - on.R) * i / steps, b.textComponent!.Color.R, 3);
            Frame();
        }
        Assert.True(b.on);
        Assert.Equal(0.9f, b.overlayImagePressed!.Color.A, 4);

        // Fading out runs the same steps back down to nothing.
        b.setNewOffState();
        // One frame more than there are steps, because the state again changes after the last one.
        for (int i = 0; i <= steps; i++) Frame();
        Assert.Equal(0f, b.overlayImage!.Color.A, 4);
        Assert.False(b.on);
        Assert.Equal(off.R, b.textComponent!.Color.R, 3);
    }

    [Fact]
    public void A_press_swaps_the_overlays_and_nudges_the_text_which_the_release_undoes()
    {
        var b = Make<AnimationButtonScript>(fade: true);
        Assert.True(b.overlayImage!.Enabled);
        Assert.False(b.overlayImagePressed!.Enabled);
        var start = b.textComponentRect!.LocalPosition;

        b.fadePointerDown();
        Assert.False(b.overlayImage.Enabled);
        Assert.True(b.overlayImagePressed.Enabled);
        // The configured distances of 4 and 6 are subtracted, moving the text left and down.
        Assert.Equal(start + new Vector3(-4, -6, 0), b.textComponentRect.LocalPosition);

        b.fadePointerUp();
        Assert.True(b.overlayImage.Enabled);
        Assert.Equal(start, b.textComponentRect.LocalPosition);
    }

    /// <summary>
    /// The piggy bank keeps whatever scale it had while pressed, 0.8 in the last row, but the
    /// release still takes it to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.95f)]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 0.8f, 0.8f)]
    public void The_icon_shrinks_while_pressed_unless_it_is_the_piggy_bank_and_always_grows_back(bool piggyBank, float startScale, float pressed)
    {
        var go = new GameObject("Btn");
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(go.Transform, false);
        icon.Transform.LocalScale = new Vector3(startScale, startScale, 1f);
        var s = go.AddComponent<BtnAnimationScript>();
        s.btnIconActive = icon;
        s.IsPiggyBank = piggyBank;
        Frame();

        s.BtnPressed();
        Frames(8);
        Assert.Equal(pressed, icon.Transform.LocalScale.X, 4);
        s.BtnReleased();
        Frames(8);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);

        // A click without a press shrinks and grows back by itself. It is looked at after three
        // frames, when an ordinary icon must be below full size, and again after fifteen, when it
        // must be whole.
        s.BtnClicked();
        Frames(3);
        Assert.True(piggyBank || icon.Transform.LocalScale.X < 1f);
        Frames(12);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
    }

    [Fact]
    public void The_wipe_hides_the_button_behind_its_mask_ignores_presses_meanwhile_and_the_next_press_brings_it_back()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var btn = ui.Image("Btn", at: (0, 0), size: (300, 100));
        var mask = ui.Rect("Mask", size: (10, 10));
        var pointer = ui.Rect("Pointer", at: (50, 50));
        var posA = ui.Rect("PosA", at: (-150, 0));
        var posB = ui.Rect("PosB", at: (150, 0));
        var particles = new GameObject("Particles").AddComponent<ParticleEmitter>();
        var s = new GameObject("Wipe").AddComponent<BtnToParticlesScript>();
        (s.btn, s.mask, s.pointer, s.posA, s.posB, s.partSystem) = (btn.GameObject, mask.GameObject, pointer.GameObject, posA.GameObject, posB.GameObject, particles);
        // Starting up stretches the mask from 10 by 10 to the button's size, moves the pointer
        // from its own place to PosA and hides the particles.
        Frame();
        Assert.False(particles.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(300, 100), mask.SizeDelta);
        Assert.Equal(posA.Position.X, pointer.Position.X);

        s.PressedBtn();
        Assert.True(s.animate && particles.IsPlaying);
        Assert.Equal(0.35f, particles.ShapeScale.X);
        Frames(3);
        Assert.Equal(0.45f, particles.ShapeScale.X);
        s.PressedBtn();   // dropped: the hide runs
        // By now the wipe is complete: the mask has no width left, the pointer is at PosB and the
        // button is off. The particle object stays active although it no longer plays.
        Frames(20);
        Assert.False(btn.GameObject.ActiveSelf);
        Assert.False(s.animate || particles.IsPlaying);
        Assert.Equal(0f, mask.SizeDelta.X);
        Assert.Equal(posB.Position.X, pointer.Position.X, 3);
        Assert.True(particles.GameObject.ActiveSelf);

        // Bringing the button back is immediate: everything is at its starting state before
        // another frame runs.
        s.PressedBtn();
        Assert.True(btn.GameObject.ActiveSelf);
        Assert.False(particles.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(300, 100), mask.SizeDelta);
        Assert.Equal(posA.Position.X, pointer.Position.X);
    }
}
