/*
 * Follows the numbered steps of the first-visit tips in the loaded slots scene, frame by frame.
 * Open builds the screen with no save file, so the tips start, and with a fixed spin time.
 * UntilStep runs frames up to a given step, and TopmostAt then tells which object would take a
 * touch at a button, which shows whether the input layer blocks it. Other tests read the draw list
 * for the shade and the tip's text, or set the tutorial's flags directly to get past a step that
 * waits for the player.
 */
using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.SideGames;

/// <summary>The slot screen's first-visit tips on a fixed frame step: what they darken, what they let through, how they end.</summary>
public sealed class SlotTipsTests : CasinoTest
{
    /// <summary>
    /// The machine and the spin times are replaced between the load and the two frames that follow,
    /// so they are in place before the screen runs. Equal shortest and longest times take the
    /// chance out of the wait.
    /// </summary>
    private SlotsController Open(long total, float spin = 0.05f)
    {
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = total;
        SceneSlots.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        var s = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        s.m_slot1 = SlotExtrasTests.Machine(SlotExtrasTests.Losing);
        s.m_minSpinTime = s.m_maxSpinTime = spin;
        Frames(2);
        return s;
    }

    private PointerDriver Pointer => new(Runtime, Platform);

    /// <summary>
    /// Returns the name of the object on top at the centre of the given one: its own name when it
    /// can be reached, "InputOverlay" when the layer covers it, null when nothing is there.
    /// </summary>
    private string? TopmostAt(string path) => Pointer.TopmostAt(Pointer.ScreenCentreOf(PointerDriver.Find(path)))?.Name;

    /// <summary>
    /// The loop ends at the step or beyond it, but the assertion wants the exact number, so a step
    /// that begins and ends within one frame cannot be waited for here. The default limit is 1800
    /// frames.
    /// </summary>
    private void UntilStep(SlotsTutorial t, int step, float seconds = 30f)
    {
        for (int i = 0; i < seconds * 60 && t.Step < step; i++) Frame();
        Assert.Equal(step, t.Step);
    }

    [Fact]
    public void The_tips_walk_through_bet_max_bet_spin_streak_and_stars_once_and_are_remembered()
    {
        // A spin of a full second leaves time to look at the screen in step 10 while the reels
        // still turn.
        var s = Open(100_000, spin: 1f);
        var t = s.m_tutorial!;
        Assert.True(t.IsActive);
        var bar = t.m_winstreak!.Parent!;
        int place = t.m_winstreak.GetSiblingIndex();
        UntilStep(t, 2);
        // See-through around the bet plate: everything behind the invisible layer is out of reach.
        Assert.Equal("InputOverlay", TopmostAt("Slots/SlotsCanvas/BottomBar/BtnSpin"));
        Assert.Equal("InputOverlay", TopmostAt("Slots/SlotsCanvas/BottomBar/BetControls/BtnBetPlus"));
        Assert.Equal(SlotsTutorial.BetTip, t.m_tipMessageInstance!.GetComponentInChildren<Engine.UI.Text>()!.Value);

        UntilStep(t, 5);
        Assert.Equal("BtnMaxBet", TopmostAt("Slots/SlotsCanvas/BottomBar/BtnMaxBet"));
        Assert.Equal("InputOverlay", TopmostAt("Slots/SlotsCanvas/BottomBar/BtnSpin"));
        // Ten seconds without a press must not move the tips on: this step waits for the button,
        // not for time.
        Frames(600);
        Assert.Equal(5, t.Step);
        Pointer.Click("Slots/SlotsCanvas/BottomBar/BtnMaxBet");
        Assert.Equal(10_000, s.m_table!.Bet);

        UntilStep(t, 8);
        Assert.Equal("BtnSpin", TopmostAt("Slots/SlotsCanvas/BottomBar/BtnSpin"));
        Pointer.Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        UntilStep(t, 10);
        // While the spin runs no layer exists: the whole screen takes touches.
        Assert.Null(t.m_inputOverlay);
        Assert.Equal("BtnInfo", TopmostAt("Slots/SlotsCanvas/BottomBar/BtnInfo"));

        UntilStep(t, 12);
        // Measures the fade-in of the tip by adding a sixtieth of a second per frame until it is
        // opaque. The range allows roughly 11 to 15 frames, and the 2 second limit ends the loop
        // if the fade never finishes.
        float begun = 0f;
        while (t.m_tipMessageInstance.Alpha < 1f && begun < 2f) { Frame(); begun += 1f / 60f; }
        Assert.InRange(begun, 0.18f, 0.25f);
        Assert.Equal(SlotsTutorial.StreakTip, t.m_tipMessageInstance.GetComponentInChildren<Engine.UI.Text>()!.Value);
        Assert.Null(t.m_arrowInstance);
        UntilStep(t, 13, 1.1f);
        Assert.NotNull(t.m_arrowInstance);

        UntilStep(t, 17, 20f);
        // Back under its parent, but after its old siblings, not at its old place.
        Assert.Same(bar, t.m_winstreak.Parent);
        Assert.True(t.m_winstreak.GetSiblingIndex() > place);
        UntilStep(t, 21, 20f);
        // Step 21 is still part of the run; the tips become inactive one frame later.
        Frame();
        Assert.False(t.IsActive);
        Assert.Null(t.m_inputOverlay);
        Assert.Equal(0f, t.m_tipMessageInstance.Alpha);
        Assert.Null(GameObject.Find("Slots/SlotsCanvas/BottomBar/Glow"));
        // The flag is in the file as soon as the tips end, without leaving the screen, and the
        // reload below relies on it.
        Assert.StartsWith("{\"PlayerTutorial\":true,", ReadFile(SlotsController.SaveFile), StringComparison.Ordinal);

        Runtime.Scenes.LoadScene(SceneSlots.Name);
        Frames(2);
        Assert.False(GameObject.Find("Slots")!.GetComponent<SlotsController>()!.m_tutorial!.IsActive);
    }

    [Fact]
    public void Each_tip_is_drawn_whole_above_the_shade_of_its_step()
    {
        var s = Open(100_000);
        var t = s.m_tutorial!;
        foreach (var (step, word) in new[] { (2, "BET"), (5, "MAX") })
        {
            UntilStep(t, step);
            // Half a second lets the tip finish fading in, since its alpha is checked below.
            Frames(30);
            var commands = Platform.LastDrawList!.Commands;
            int shade = -1, tip = -1;
            // Later commands are drawn over earlier ones, so the positions in the list give the
            // stacking. The shade is known by being a black quad without a sprite at the overlay's
            // alpha, the tip by one of its words, which is drawn as a text of its own.
            for (int i = 0; i < commands.Length; i++)
            {
                var c = commands[i];
                if (c.Kind == DrawKind.Quad && c.Sprite == null && c.Color is { R: 0f, G: 0f, B: 0f } && MathF.Abs(c.Color.A - SlotsTutorial.k_overlayAlpha) < 0.01f) shade = i;
                if (c.Kind == DrawKind.Text && c.TextSpan.ToString() == word) tip = i;
            }
            Assert.True(shade >= 0, word + ": the shade is drawn");
            Assert.True(tip >= 0, word + ": the tip is drawn");
            Assert.True(tip > shade, word + ": the tip stands above the shade");
            Assert.Equal(1f, commands[tip].Color.A, 2);
        }
    }

    /// <summary>
    /// The shade of a see-through step (the bet) and of a dark one (max bet) covers the whole window, top bar
    /// included, also when the window takes another size while the step shows.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 400)]
    public void The_shade_covers_the_whole_window_also_after_a_resize(int width, int height)
    {
        var s = Open(100_000);
        var t = s.m_tutorial!;
        foreach (var step in new[] { 2, 5 })
        {
            UntilStep(t, step);
            Platform.ScreenWidth = width;
            Platform.ScreenHeight = height;
            // The new size is set while the step is showing, and these frames give the layout time
            // to follow it.
            Frames(10);
            // Single also fails when two such quads are drawn, which would darken the screen
            // twice.
            var shade = Platform.LastDrawList!.Commands.ToArray().Single(c => c.Kind == DrawKind.Quad && c.Sprite == null
                && c.Color is { R: 0f, G: 0f, B: 0f } && MathF.Abs(c.Color.A - SlotsTutorial.k_overlayAlpha) < 0.01f);
            // The corners are taken to window coordinates and then sorted by smaller and larger
            // value, because the transform may swap top and bottom.
            var a = System.Numerics.Vector2.Transform(shade.Rect.Min, shade.Transform);
            var b = System.Numerics.Vector2.Transform(shade.Rect.Max, shade.Transform);
            var box = RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
            Assert.True(box.X <= 0f && box.Y <= 0f && box.XMax >= width && box.YMax >= height,
                $"step {step} at {width}x{height}: the shade covers {box.X:0},{box.Y:0} to {box.XMax:0},{box.YMax:0}");
            // Back to the usual size, so that the next step begins there and meets the resize
            // while it is showing, as this one did.
            Platform.ScreenWidth = 1280;
            Platform.ScreenHeight = 720;
        }
    }

    [Fact]
    public void The_info_screen_opened_while_the_tips_wait_for_the_spin_holds_them_back_until_it_is_closed()
    {
        var s = Open(100_000, spin: 0.5f);
        var t = s.m_tutorial!;
        // Setting the flag ahead lets the max bet step pass without a press, so the test gets to
        // the spin sooner.
        t.MaxButtonPressed = true;
        UntilStep(t, 8);
        Pointer.Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        UntilStep(t, 10);
        Pointer.Click("Slots/SlotsCanvas/BottomBar/BtnInfo");
        Frames(60);
        Assert.True(s.m_isInInfoScreen);
        Frames(600);                                            // the spin has long ended: the tips wait
        // The end of the spin is recorded although the info screen is open; only the move on from
        // step 10 is held back.
        Assert.True(t.SpinFinished);
        Assert.Equal(10, t.Step);
        Assert.Null(t.m_inputOverlay);
        Assert.Null(t.m_arrowInstance);
        const string Info = "Slots/SlotsCanvas/InfoArea/Info/";
        Assert.Equal("BtnPaylines", TopmostAt(Info + "Tabs/BtnPaylines"));
        Pointer.Click(Info + "Tabs/BtnPaylines");
        Assert.Equal("ToPaylines", s.SlideRunning);
        Frames(60);
        Assert.Equal("BtnInfoClose", TopmostAt(Info + "BtnInfoClose"));
        Pointer.Click(Info + "BtnInfoClose");
        Assert.Equal("Closing", s.SlideRunning);
        Assert.Equal(10, t.Step);                               // nor while the panel slides away
        // Once the panel has closed, the spin recorded earlier is enough to move on, with no
        // further input.
        UntilStep(t, 11, 2f);
        Assert.Equal("None", s.SlideRunning);
        Assert.False(s.m_isInInfoScreen);
    }

    [Fact]
    public void A_flag_already_set_passes_its_step_at_once()
    {
        var s = Open(100_000);
        var t = s.m_tutorial!;
        t.MaxButtonPressed = true;
        // UntilStep would fail here: the step goes from 4 to 6 within one frame, so 5 is never
        // seen between frames. The log line below shows that step 5 was still entered.
        for (int i = 0; i < 60 * 30 && t.Step < 5; i++) Frame();
        // The step that waits for the press began and ended in one frame.
        Assert.Equal(6, t.Step);
        Assert.True(Logged("SLOTS> tips step 5"));
    }

    /// <summary>
    /// With 600 chips the max bet button is disabled, so a step waiting for it could never be
    /// passed. The tips stop at step 3 instead, and the played flag stays false.
    /// </summary>
    [Fact]
    public void With_too_few_chips_for_max_bet_the_tips_end_before_asking_for_it_and_are_not_remembered()
    {
        var s = Open(600);
        var t = s.m_tutorial!;
        Assert.True(s.m_maxBetButton!.Disabled);
        for (int i = 0; i < 60 * 20 && t.IsActive; i++) Frame();
        Assert.False(t.IsActive);
        Assert.Equal(3, t.Step);
        Assert.Null(t.m_inputOverlay);
        // The field and the scene are both checked, because a layer left in the scene would go on
        // taking touches even with the field cleared.
        Assert.Null(GameObject.Find("Slots/SlotsCanvas/InputOverlay"));
        Assert.False(s.m_playedTutorial);
        Assert.Equal("BtnBack", TopmostAt("Slots/SlotsCanvas/TopBar/BtnBack"));
    }
}
