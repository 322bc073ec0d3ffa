/*
 * Tests the small view scripts of the pass one at a time, each on bare objects made in the test,
 * with no scene loaded. Fields that a scene would fill are assigned by hand, then frames are run
 * and the visible result is read. The chips flight tests also need a player manager, because the
 * flight credits its total and obeys its sound preference. Frames without a length last a sixtieth
 * of a second, which is what the frame counts rely on.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Challenges.RoyalPass;

/// <summary>The check mark, the chips flight's count, the checkpoint and the reward pictures' lists.</summary>
public sealed class RoyalPassViewsTests : CasinoTest
{
    [Fact]
    public void The_check_mark_hides_to_its_minimum_and_grows_to_full_in_a_quarter_second()
    {
        var go = new GameObject("Check");
        var script = go.AddComponent<CheckMarkScript>();
        script.mask = new GameObject("Mask").Transform;
        // Takes effect without a frame. The hidden mask keeps a scale of 0.01 in X and Y and never
        // reaches 0 here.
        script.SetCheckMark(false, true);
        Assert.Equal(new Vector3(0.01f, 0.01f, 1f), script.mask.LocalScale);
        script.SetCheckMark(true, false);
        // 16 frames are about 0.267 s, just over the quarter second the growth takes.
        Frames(16);
        Assert.Equal(1f, script.mask.LocalScale.X, 3);
        // Showing a mark that is already shown must leave it at full size.
        script.SetCheckMark(true, false);
        Frames(16);
        Assert.Equal(new Vector3(1f, 1f, 1f), script.mask.LocalScale);
    }

    /// <summary>
    /// A reward of 10 is counted in five steps of 2; a reward of 3 is too small for larger steps
    /// and goes up by 1.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { "2", "4", "6", "8", "10" })]
    [InlineData(3, new[] { "1", "2", "3" })]
    public void The_chips_flight_credits_at_once_and_counts_the_label_up(int reward, string[] counts)
    {
        var pm = CreatePlayerManager();
        Frame();
        pm.Data.total = 0;
        var go = new GameObject("Chips");
        var flight = go.AddComponent<RoyalPassChipsScript>();
        flight.textTotalValue = new GameObject("Label").AddComponent<Text>();
        Frame();
        flight.ReceiveChips(reward);
        // Checked before any frame has run: the credit does not wait for the chips to fly.
        Assert.Equal(reward, pm.Data.total);
        var seen = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            Frame();
            // Stores a value only when it differs from the last one, so the list holds the steps
            // and not the 60 frames.
            if (seen.Count == 0 || seen[^1] != flight.textTotalValue.Value) seen.Add(flight.textTotalValue.Value);
        }
        // The label may still show its starting 0 in the first frames; that is not a step of the
        // count.
        Assert.Equal(counts, seen.Where(v => v != "0"));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Each_landing_chip_clicks_while_sounds_are_on_and_the_icon_pulses_three_times(bool sounds, int clicks)
    {
        var pm = CreatePlayerManager();
        Frame();
        pm.Preferences.sounds = sounds;
        var audio = new RecordingAudio();
        // Replaces the audio output with a recorder, so that clicks can be counted from what was
        // actually played.
        Platform.Audio = audio;
        var flight = new GameObject("Chips").AddComponent<RoyalPassChipsScript>();
        flight.chips = [.. Enumerable.Range(0, 3).Select(i => new GameObject("Chip" + i))];
        flight.labelTotalIconChip = new GameObject("Icon").Transform;
        // The flight plays its clicks through this list of sources, so they must be in place
        // before the chips land.
        for (int i = 0; i < 5; i++)
        {
            var source = new GameObject("Click" + i).AddComponent<Engine.Audio.AudioSource>();
            source.Clip = new AudioClip("chip-on-chip", new float[441]);
            flight.soundChipOnChip.Add(source);
        }
        Frame();
        flight.ReceiveChips(1000);
        flight.AnimateIconChip();
        // Two seconds, enough for all three landings and for the icon to return to its default
        // size.
        Frames(120);
        // Three chips land 0.11 s apart: each one sounds, none is swallowed by the 0.05 s gap.
        Assert.Equal(clicks, audio.Played.Count);
        Assert.Equal(3, flight.iconPulse.Swells);
        Assert.Equal(RoyalPassChipsScript.ICON_CHIP_DEFAULT_SIZE, flight.labelTotalIconChip.LocalScale.X, 3);

        // Two landings within 0.05 s: the second stays silent.
        audio.Played.Clear();
        // The arguments are delays in seconds from now, so the two clicks would fall 0.02 s apart.
        flight.PlaySoundChipOnChipWithDelay(0f);
        flight.PlaySoundChipOnChipWithDelay(0.02f);
        Frames(10);
        Assert.Equal(sounds ? 1 : 0, audio.Played.Count);
    }

    [Fact]
    public void A_reward_of_nothing_starts_nothing()
    {
        var pm = CreatePlayerManager();
        Frame();
        long total = pm.Data.total;
        var flight = new GameObject("Chips").AddComponent<RoyalPassChipsScript>();
        Frame();
        // A zero reward must pass through both entry points without touching the total, and the
        // flight's target balance stays equal to it.
        flight.ReceiveChips(0);
        flight.UpdateBalance(0);
        Assert.Equal(total, pm.Data.total);
        Assert.Equal(total, flight.newBalanceValue);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void A_checkpoint_turns_black_at_its_value(int progress, bool black)
    {
        var point = new GameObject("Point").AddComponent<ProgressBarCheckPoint>();
        point.white = new GameObject("White");
        point.black = new GameObject("Black");
        point.text = [new GameObject("Text").AddComponent<Text>()];
        // The first number is the checkpoint's index and the second the player's progress. Index 2
        // stands at 50 points, and reaching that value exactly is enough to turn it black.
        point.UpdateCheckPoint([2, progress]);
        Assert.Equal(black, point.black.ActiveSelf);
        Assert.Equal(!black, point.white.ActiveSelf);
        Assert.Equal("50", point.text[0].Value);
    }

    /// <summary>
    /// The free list holds ids 0 to 26 and the premium list 0 to 49. An id outside its list, -1
    /// included, gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false)]
    [InlineData(false, 27, false)]
    [InlineData(false, 26, true)]
    [InlineData(true, 49, true)]
    [InlineData(true, 50, false)]
    public void Reward_pictures_are_looked_up_within_their_lists(bool premium, int id, bool found)
    {
        var sprites = new GameObject("Rewards").AddComponent<RoyalPassSprites>();
        sprites.m_imageFreePass = Enumerable.Range(0, 27).Select(i => new Sprite("f" + i, 8, 8)).ToArray<Sprite?>();
        sprites.m_imagePremiumPass = Enumerable.Range(0, 50).Select(i => new Sprite("p" + i, 8, 8)).ToArray<Sprite?>();
        Assert.Equal(found, sprites.Get(premium, id) != null);
    }
}
