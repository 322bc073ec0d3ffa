/*
 * Runs real spins with a recording audio output in place of the platform's and checks which voices
 * played, how often and at what pitch. Spin sets up the table, the recorder and named clips before
 * pressing the spin button, so callers receive a spin already requested and must dispose of the
 * table.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The wheel's sounds during a spin, heard through an output that records every voice.</summary>
public class WheelSoundTests
{
    /// <summary>
    /// The pitch rises from 0.5 by 1/200 per unit of speed and stops at 1: a speed of 50 gives 0.5
    /// + 0.25 = 0.75, and 150 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(50f, 0.75f)]
    [InlineData(100f, 1f)]
    [InlineData(150f, 1f)]
    public void The_roll_pitch_follows_the_ball_speed(float speed, float pitch)
        => Assert.Equal(pitch, RouletteAnimationScript.RollPitch(speed), 4);

    private static (RouletteTable Table, RecordingAudio Audio, RouletteAnimationScript Wheel) Spin(bool sounds)
    {
        // The music off: its loop joins the table once it is rendered, which an earlier test of the process may have done.
        var t = new RouletteTable(3, false, 60, pm =>
        {
            pm.Preferences.sounds = sounds;
            pm.Preferences.music = false;
        });
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        t.Seats.ClearPendingBots();
        var audio = new RecordingAudio();
        t.Platform.Audio = audio;
        var wheel = t.Find<RouletteAnimationScript>("Table");
        // The checks tell voices apart by clip name, so the three sources get short named clips
        // before the spin can play them.
        foreach (var (source, name) in new[] { (wheel.soundBallRoll!, "roll"), (wheel.soundBallDrop!, "drop"), (wheel.soundBallSet!, "set") })
            source.Clip = new AudioClip(name, new float[441]);
        t.Helper.PressedSpin();
        return (t, audio, wheel);
    }

    [Fact]
    public void The_roll_loops_while_the_ball_rolls_then_the_drops_and_the_set_play_once_each()
    {
        var (t, audio, wheel) = Spin(true);
        using var _ = t;
        var pitches = new List<float>();
        // The first condition keeps the loop going until a number exists, even if the spin state
        // has not begun yet; the second then follows the spin to its end. The cap is 3600 frames,
        // a minute at 60 fps.
        for (int i = 0; i < 60 * 60 && (t.Numbers.Count == 0 || RouletteController.IsRouletteSpins()); i++)
        {
            t.Frame();
            var roll = audio.Played.Where(v => v.Clip == "roll").ToList();
            if (roll.Count > 0 && roll[^1].Playing) pitches.Add(roll[^1].Pitch);
        }
        var rolls = audio.Played.Where(v => v.Clip == "roll").ToList();
        Assert.Single(rolls);
        Assert.True(rolls[0].Loop);
        Assert.False(rolls[0].Playing);
        Assert.Equal(1f, pitches[0], 3);
        Assert.True(pitches.Min() < 0.6f, "lowest pitch " + pitches.Min());
        Assert.True(pitches.Zip(pitches.Skip(1)).All(p => p.Second <= p.First), "the roll's pitch only falls");
        // The ball drops onto the rim and again into the pocket row, then sets.
        Assert.Equal(2, audio.Count("drop"));
        Assert.Equal(1, audio.Count("set"));
        Assert.Single(t.Numbers);
    }

    [Fact]
    public void With_sounds_off_the_wheel_is_silent_and_a_table_leaving_the_spin_stops_the_roll()
    {
        var (silent, quiet, _) = Spin(false);
        using (silent)
        {
            // Silence proves something only once the wheel has produced its number, so the check
            // waits for it.
            silent.Until(() => silent.Numbers.Count == 1, 30f);
            Assert.Empty(quiet.Played);
        }

        var (t, audio, _) = Spin(true);
        using var __ = t;
        t.Until(() => audio.Count("roll") == 1, 2f);
        // The game state is static and is forced to Idle while the roll still plays; a single
        // frame must be enough to stop the voice.
        RouletteController.currentGameState = RouletteController.GameState.Idle;
        t.Frame();
        Assert.False(audio.Played.Single(v => v.Clip == "roll").Playing);
    }
}
