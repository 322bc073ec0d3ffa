/*
 * Checks the quick-spin choice at its panel and in real rounds. Panel builds a QuickSpinScript
 * from bare parts, with a Receiver in the table's place that records each call and writes the
 * choice to the player's data. Its fades advance only as frames run, so the tests count frames of
 * 1/60 s. Round plays a real RouletteTable up to the payout and returns two durations, which are
 * compared with quick spin off and on for the same seed.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>The quick-spin panel: its two looks, when its buttons answer, where it sits, and what quick spin shortens.</summary>
public class QuickSpinTests
{
    /// <summary>Stands in for the table controller: stores the choice as it does.</summary>
    private sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Keeps every call in order, so a test can tell a repeated notification from none.
        /// </summary>
        public readonly List<bool> Got = new();
        /// <summary>
        /// The panel is given only the table's GameObject and cannot know this private type, so the
        /// method's name and its bool parameter must stay as the script calls them.
        /// </summary>
        public void SetQuickSpin(bool active)
        {
            Got.Add(active);
            The.PlayerManager.RouletteData.quickSpin = active;
        }
    }

    private sealed class Panel : CasinoTest
    {
        public readonly QuickSpinScript Script;
        public readonly Receiver Game;
        public readonly CanvasGroup Group;
        public static PlayerManager Pm => The.PlayerManager;

        /// <summary>
        /// The order matters: the screen size and the saved choice are set before the script's
        /// object becomes active, because its first frame reads them. The object stays inactive
        /// until all its references are filled.
        /// </summary>
        public Panel(bool saved, int width = 1280, int height = 720)
        {
            Platform.ScreenWidth = width;
            Platform.ScreenHeight = height;
            CreatePlayerManager();
            Frame();
            Pm.RouletteData.quickSpin = saved;
            Pm.Preferences.sounds = true;
            var ui = UiBuilder.Canvas("Canvas");
            var content = ui.Panel("QuickSpin", at: (0, 100), size: (300, 120));
            Group = content.GameObject.AddComponent<CanvasGroup>();
            var go = new GameObject("Switch");
            go.SetActive(false);
            Script = go.AddComponent<QuickSpinScript>();
            Game = new GameObject("Table").AddComponent<Receiver>();
            Script.game = Game.GameObject;
            Script.content = Group;
            var parts = new GameObject[6];
            // The parts follow the order used by Look: text on, text off, normal, normal pressed,
            // fast, fast pressed.
            for (int i = 0; i < 6; i++) parts[i] = ui.In(content).Rect("Part" + i).GameObject;
            (Script.textOn, Script.textOff, Script.btnNormal, Script.btnNormalPressed, Script.btnFast, Script.btnFastPressed) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
            var clip = new AudioClip("click", new float[4410]);
            // The two sounds sit on separate sources, so IsPlaying tells which button clicked even
            // though they share a clip.
            Script.m_SoundClickOn = go.AddComponent<AudioSource>();
            Script.m_SoundClickOff = new GameObject("Off").AddComponent<AudioSource>();
            Script.m_SoundClickOn.Clip = Script.m_SoundClickOff.Clip = clip;
            go.SetActive(true);
            Frame();
        }

        /// <summary>
        /// With quick spin on, the expected look is text on, normal button up and fast button
        /// pressed; with it off, each of the six is reversed.
        /// </summary>
        public bool[] Look => [Script.textOn!.ActiveSelf, Script.textOff!.ActiveSelf, Script.btnNormal!.ActiveSelf,
            Script.btnNormalPressed!.ActiveSelf, Script.btnFast!.ActiveSelf, Script.btnFastPressed!.ActiveSelf];

        public new void Frames(int n, float dt = 1f / 60f) => base.Frames(n, dt);
    }

    [Theory]
    [InlineData(true, new[] { true, false, true, false, false, true })]
    [InlineData(false, new[] { false, true, false, true, true, false })]
    public void The_first_frame_shows_the_saved_look_hides_the_panel_and_tells_the_table(bool saved, bool[] look)
    {
        using var p = new Panel(saved);
        Assert.Equal(look, p.Look);
        Assert.Equal(0f, p.Group.Alpha);
        // The panel is hidden through its alpha alone, and its object stays active.
        Assert.True(p.Script.content!.GameObject.ActiveSelf);
        Assert.Equal([saved], p.Game.Got);
        Assert.False(p.Script.btnsEnabled);
    }

    [Fact]
    public void The_buttons_answer_only_once_the_panel_has_faded_in_and_only_for_a_change()
    {
        using var p = new Panel(saved: false);
        p.Script.PressedBtnFast();
        Assert.False(Panel.Pm.RouletteData.quickSpin);

        p.Script.ShowQuickSpin();
        // Three frames are 0.05 s, too short for the fade. With four more, about 0.117 s in all,
        // it must be complete.
        p.Frames(3);
        p.Script.PressedBtnFast();   // still fading in
        Assert.False(Panel.Pm.RouletteData.quickSpin);
        p.Frames(4);
        Assert.Equal(1f, p.Group.Alpha);
        Assert.True(p.Script.btnsEnabled);

        p.Script.PressedBtnFast();
        Assert.True(Panel.Pm.RouletteData.quickSpin);
        // The leading false is the call from the first frame; the press adds one more.
        Assert.Equal([false, true], p.Game.Got);
        Assert.True(p.Script.m_SoundClickOn!.IsPlaying);
        Assert.Equal(new[] { true, false, true, false, false, true }, p.Look);

        p.Script.m_SoundClickOn.Stop();
        p.Script.PressedBtnFast();   // already on: nothing, no click
        Assert.Equal(2, p.Game.Got.Count);
        Assert.False(p.Script.m_SoundClickOn.IsPlaying);

        p.Script.PressedBtnNormal();
        Assert.False(Panel.Pm.RouletteData.quickSpin);
        Assert.True(p.Script.m_SoundClickOff!.IsPlaying);

        p.Script.HideQuickSpin();
        p.Script.PressedBtnFast();   // hidden for input at once
        Assert.False(Panel.Pm.RouletteData.quickSpin);
        // Input stops at once on hiding, but the alpha needs these frames to reach 0.
        p.Frames(7);
        Assert.Equal(0f, p.Group.Alpha);
    }

    [Fact]
    public void With_sounds_off_a_press_switches_without_a_click()
    {
        using var p = new Panel(saved: false);
        // The Panel constructor switches sounds on, so they have to be switched off after it.
        Panel.Pm.Preferences.sounds = false;
        p.Script.ShowQuickSpin();
        p.Frames(8);
        p.Script.PressedBtnFast();
        Assert.True(Panel.Pm.RouletteData.quickSpin);
        Assert.False(p.Script.m_SoundClickOn!.IsPlaying);
    }

    /// <summary>
    /// Samples a stepped rule: the raise goes from 0 at 1.78 to 60 units at 2.4, in steps of 15.
    /// </summary>
    [Theory]
    [InlineData(1.78f, 0f)]
    [InlineData(2.0f, 15f)]
    [InlineData(2.1f, 30f)]
    [InlineData(2.25f, 45f)]
    [InlineData(2.4f, 60f)]
    public void On_wide_screens_the_panel_sits_higher(float aspect, float raise)
        => Assert.Equal(raise, QuickSpinScript.RaiseFor(aspect));

    [Fact]
    public void On_a_screen_2_25_times_as_wide_as_high_the_panel_sits_45_units_higher()
    {
        using var p = new Panel(saved: false, width: 1620, height: 720);
        // 1620 / 720 = 2.25, which raises the panel by 45 from its built height of 100 to 145.
        Assert.Equal(new Vector3(0, 145, 0), p.Script.content!.Transform.LocalPosition);
    }

    /// <summary>How long the full-speed phase of the next spin is drawn, and how long the layout shows a result before the payout.</summary>
    private static (float FullSpeedMs, float ShowSeconds) Round(bool quick, int seed)
    {
        using var t = new RouletteTable(seed, american: false, setUp: pm => pm.RouletteData.quickSpin = quick);
        t.Seconds(0.5f);
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Controller.PressedBtnPlay();
        t.Until(() => RouletteController.currentGameState == RouletteController.GameState.RouletteSpins, 2);
        var sim = t.Controller.GetComponent<RouletteAnimationScript>()!.Simulation;
        // The 500 ms added here is part of the ranges checked below: 1500 to 1999 means a
        // rotationStopTime of 1000 to 1499, and 650 to 949 means 150 to 449.
        float fullSpeed = sim.rotationStopTime + 500f;
        var marker = t.Controller.layoutScript!.layoutWinningNumber!;
        t.Until(() => marker.ActiveSelf, 30);
        int frames = 0;
        // Counting starts once the winning-number marker shows and ends when the round is
        // resolved. The cap of 600 frames turns a round that never pays into a failed range check
        // instead of an endless loop.
        while (t.Resolved == 0 && frames < 600) { t.Frame(); frames++; }
        return (fullSpeed, frames * t.Dt);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Quick_spin_shortens_the_spin_and_halves_the_result_before_the_payout(int seed)
    {
        // Both rounds use the same seed, so the quick-spin setting is the only input that differs.
        var normal = Round(quick: false, seed);
        var quick = Round(quick: true, seed);
        Assert.InRange(normal.FullSpeedMs, 1500f, 1999f);
        Assert.InRange(quick.FullSpeedMs, 650f, 949f);
        // Normally a quarter second before the positions light up and 1.75 s of them; with quick spin 0.875 s in all.
        Assert.InRange(normal.ShowSeconds, 2f, 2f + 2.5f / 60f);
        // The time is counted in whole frames, so the upper bound allows two and a half of them,
        // about 0.042 s.
        Assert.InRange(quick.ShowSeconds, 0.875f, 0.875f + 2.5f / 60f);
    }
}
