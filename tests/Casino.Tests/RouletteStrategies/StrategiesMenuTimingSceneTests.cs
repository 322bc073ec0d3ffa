/*
 * Measures when things happen in the strategies menu by advancing the table one short frame at a
 * time and looking after each. Every test starts from Open, which leaves the menu at rest on its
 * first card, and then counts time from its own press. What lasts only briefly, such as a click
 * sound or a change of the centred card, is caught by polling every frame, so a coarser step would
 * blur or miss it.
 */
using Engine;
using Engine.Audio;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.RouletteStrategies;

/// <summary>
/// The menu's timings on a fixed step of 1/100 s: the arrow's long press, the long move from dot 0 to dot 12
/// with the cards' clicks, the hints coming in one after another, and the card reopened with its detail view.
/// </summary>
public class StrategiesMenuTimingSceneTests
{
    private const float Step = 0.01f;

    /// <summary>
    /// The extra half second lets the opening animations end, so that none of them mixes with the
    /// times measured afterwards.
    /// </summary>
    private static StrategyTable Open()
    {
        var t = new StrategyTable(setUp: pm => { StrategyTable.Chips(pm, 1000); pm.Data.nextRewardCountdown = 1e6f; });
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        t.Table.Until(() => t.S.flagEnabledUpdate && !t.S.disabledNextStrategy, 3);
        t.Table.Seconds(0.5f);
        return t;
    }

    // The times (from now) at which the centred card changes, until it stops changing for a second.
    private static List<float> CentringTimes(StrategyTable t, float seconds)
    {
        // The watch runs for the whole of the given time, even when nothing changes any more. A
        // change is stamped with the end of the frame in which it is seen, and rounding to
        // hundredths removes the drift of adding 0.01 over and over.
        var times = new List<float>();
        int last = t.S.centeredStrategyId;
        for (float time = Step; time <= seconds; time += Step)
        {
            t.Table.Frames(1, Step);
            if (t.S.centeredStrategyId == last) continue;
            last = t.S.centeredStrategyId;
            times.Add(MathF.Round(time, 2));
        }
        return times;
    }

    [Fact]
    public void A_held_arrow_steps_at_0_2_0_7_and_1_2_s_then_every_0_2_s_and_stops_at_the_last_card()
    {
        using var t = Open();
        t.Pointer.MoveTo(GameObject.Find("Strategies/StrategiesCanvas/Content/ArrowRight")!);
        t.Pointer.Press();
        // The button stays down for 4 s, one second longer than the last step needs, so a step
        // beyond the last card would show up as a thirteenth change.
        var times = CentringTimes(t, 4f);
        t.Pointer.Release();
        Assert.Equal(12, t.S.centeredStrategyId);
        Assert.Equal(12, times.Count);
        float[] expected = [0.2f, 0.7f, 1.2f, 1.4f, 1.6f, 1.8f, 2f, 2.2f, 2.4f, 2.6f, 2.8f, 3f];
        // The tolerance is two frames, with a little added for rounding.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.021f, expected[i] + 0.021f);
    }

    [Fact]
    public void Dot_12_from_card_0_moves_in_two_legs_and_every_card_passed_clicks_once_card_0_never()
    {
        using var t = Open();
        var s = t.S;
        s.soundClick!.Clip = new AudioClip("click", new float[200]);
        var clicked = new List<int>();
        bool was = false;
        s.PressedNavigationItem(12);
        // The whole move lasts 0.5 + 11/6 = 2.333 s. It is shared out in 14.5 parts, 11 of them
        // for the first leg: 2.333 / 14.5 * 11 = 1.77 s. The last card alone gets the other 3.5
        // parts, which makes the arrival slow.
        float d = StrategiesController.MoveDuration(12, false), first = d / 14.5f * 11f;
        Assert.Equal(2.33f, d, 2);
        Assert.Equal(1.77f, first, 2);
        float elapsed = 0f;
        float xAfterFirstLeg = float.NaN;
        while (elapsed < d + 0.5f)
        {
            t.Table.Frames(1, Step);
            elapsed += Step;
            bool playing = s.soundClick.IsPlaying;
            // A click is counted when the source goes from silent to playing, so the clip has to
            // be short enough to end before the next card clicks.
            if (playing && !was) clicked.Add(s.lastPlaySoundClickStrategieId);
            was = playing;
            // The position is taken once, at the first frame that reaches the end of the first
            // leg. Half a step of slack keeps the float sum from missing that frame.
            if (float.IsNaN(xAfterFirstLeg) && elapsed >= first - Step / 2f) xAfterFirstLeg = s.scrollRectContent!.AnchoredPosition.X;
        }
        Assert.Equal(12, s.centeredStrategyId);
        // The first leg ends on card 11; the second settles onto card 12.
        Assert.Equal(-s.defaultContentLocalPosX[11], xAfterFirstLeg, 30f);
        Assert.Equal(-s.defaultContentLocalPosX[12], s.scrollRectContent!.AnchoredPosition.X, 1f);
        Assert.NotEmpty(clicked);
        Assert.DoesNotContain(0, clicked);
        Assert.Equal(clicked.Distinct().Count(), clicked.Count);
    }

    [Fact]
    public void The_hints_come_in_after_0_1_s_then_0_075_s_apart_and_take_no_second_press_until_done()
    {
        using var t = Open();
        t.Rd.strategyFirstTimeHints = true;   // no hints by themselves on the first opening
        var card = t.S.scriptStrategyItemController[0];
        card.PressedBtnDetail();
        t.Table.Seconds(1f);
        var bubbles = card.hints!.hintItem;
        card.PressedHelpSwitch();
        // Nine frames make 0.09 s, just before the first bubble is due at 0.1 s. Three more make
        // 0.12 s, when the second, due at 0.175 s, must still be invisible; eight more make 0.2 s,
        // past that time.
        t.Table.Frames(9, Step);
        Assert.All(bubbles, b => Assert.Equal(0f, b.Alpha));
        t.Table.Frames(3, Step);
        Assert.True(bubbles[0].Alpha > 0f);
        Assert.Equal(0f, bubbles[1].Alpha);
        t.Table.Frames(8, Step);
        Assert.True(bubbles[1].Alpha > 0f);

        // Until 0.1 + 0.075 + 0.075 + 0.25 s = 0.5 s have passed a second press is ignored.
        card.PressedHelpSwitch();
        Assert.True(card.HintsOn);
        t.Table.Frames(20, Step);
        card.PressedHelpSwitch();
        Assert.True(card.HintsOn);   // 0.4 s in: still coming in
        float time = 0.4f;
        // Pressing after every frame finds the first moment a press is accepted. HintsOn drops at
        // that press, while the bubbles still need time to fade out.
        while (card.HintsOn && time < 1f)
        {
            t.Table.Frames(1, Step);
            time += Step;
            card.PressedHelpSwitch();
        }
        Assert.InRange(time, 0.5f, 0.55f);
        t.Table.Seconds(0.5f);
        Assert.False(card.HintsOn);
        Assert.All(bubbles, b => Assert.Equal(0f, b.Alpha));
    }

    [Fact]
    public void Reopened_after_leaving_card_7_with_its_detail_open_the_menu_shows_card_7_with_the_detail_and_no_close_sound()
    {
        using var t = Open();
        var s = t.S;
        s.PressedNavigationItem(7);
        t.Table.Until(() => !s.disabledNextStrategy, 4);
        t.Table.Seconds(0.5f);
        // Marks the hints as already seen, so that opening the detail view does not bring them up.
        t.Rd.strategyFirstTimeHints = true;
        s.scriptStrategyItemController[7].PressedBtnDetail();
        t.Table.Seconds(1f);
        t.Click("Content/BtnX");
        t.Table.Seconds(0.5f);
        Assert.False(t.Root.ActiveSelf);

        // The clip is set only after the menu has closed, so a sound heard from here on belongs to
        // the reopening.
        s.soundDialogClose!.Clip = new AudioClip("close", new float[200]);
        bool closeSound = false;
        t.Pointer.Click("TableCanvas/ControlsUp/BtnStrategies");
        for (int i = 0; i < 150; i++)
        {
            t.Table.Frames(1, Step);
            // The result is gathered over all 150 frames, because a sound this short would be over
            // by the time of a single check at the end.
            closeSound |= s.soundDialogClose.IsPlaying;
        }
        Assert.Equal(7, s.centeredStrategyId);
        Assert.True(s.scriptStrategyItemController[7].showDetail);
        Assert.Equal(StrategiesDefs.CONTENT_WIDTH_DETAIL, s.scriptStrategyItemController[7].content!.SizeDelta.X, 1f);
        Assert.False(closeSound);
        Assert.True(RouletteController.lastCenteredStrategyDetail);
    }
}
