/*
 * Checks when the table's music sounds and how loud, by putting a RecordingAudio in place of the
 * platform's audio and reading the voices it recorded. Table builds the table with the wanted
 * preferences, swaps the audio and the clip, and then runs half a second; this order matters
 * because the voice must start on the recorder. The tests then use the menu's button and slider or
 * send pause events, while the last test examines the rendered samples without any table.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;

namespace Casino.Tests.Roulette;

/// <summary>The table's music: one synthesised loop that starts with the table and follows the music setting, its volume and the app's pause.</summary>
public class TableMusicTests
{
    /// <summary>
    /// Returns the table inside a tuple, so the caller owns it and has to dispose of it; the tests
    /// do this with a using variable.
    /// </summary>
    private static (RouletteTable Table, RecordingAudio Audio, MenuController Menu) Table(bool music, float volume = 0.6f, bool rendered = false)
    {
        var t = new RouletteTable(2, false, 60, pm => { pm.Preferences.music = music; pm.Preferences.musicVolume = volume; });
        var audio = new RecordingAudio();
        t.Platform.Audio = audio;
        var menu = t.Find<MenuController>("Table");
        // Unless the real loop is asked for, a short stand-in, as the loop renders beside the boot.
        menu.music!.Clip = rendered ? null : new AudioClip(TableMusic.Name, new float[441]);
        t.Seconds(0.5f);
        return (t, audio, menu);
    }

    /// <summary>
    /// Stopped voices stay in the recorder's list, so the filter asks for the track's name and for
    /// a voice still playing.
    /// </summary>
    private static List<RecordingAudio.Voice> Playing(RecordingAudio audio)
        => audio.Played.Where(v => v.Clip == TableMusic.Name && v.Playing).ToList();

    [Fact]
    public void The_loop_starts_with_the_table_and_follows_the_music_button_and_slider()
    {
        var (t, audio, menu) = Table(true);
        using var _ = t;
        var voice = Assert.Single(Playing(audio));
        Assert.True(voice.Loop);
        Assert.Equal(0.6f, voice.Volume, 3);

        menu.OnButtonMusicClicked();
        Assert.Empty(Playing(audio));
        menu.OnButtonMusicClicked();
        // The voice is looked up again after each switch instead of reusing the old reference,
        // since a restart may be recorded as a new voice.
        voice = Assert.Single(Playing(audio));
        Assert.Equal(0.6f, voice.Volume, 3);

        menu.m_sliderMusic!.Value = 0.25f;
        Assert.Equal(0.25f, Assert.Single(Playing(audio)).Volume, 3);
        // Volume zero must stop the voice altogether, not leave it playing silently, and raising
        // the slider must start it again.
        menu.m_sliderMusic.Value = 0f;
        Assert.Empty(Playing(audio));
        menu.m_sliderMusic.Value = 0.5f;
        Assert.Equal(0.5f, Assert.Single(Playing(audio)).Volume, 3);
    }

    [Fact]
    public void The_loop_rendered_beside_the_boot_joins_a_table_that_started_without_it()
    {
        TableMusic.BeginRender();
        // The render runs beside the test, so it is waited for, for at most two minutes. The clip
        // is then set to null by the helper, and the menu has to pick up the finished one by
        // itself.
        Assert.True(SpinWait.SpinUntil(() => TableMusic.TryGet() != null, 120_000));
        var (t, audio, menu) = Table(true, rendered: true);
        using var _ = t;
        Assert.Same(TableMusic.TryGet(), menu.music!.Clip);
        Assert.Single(Playing(audio));
    }

    [Fact]
    public void With_the_music_off_nothing_plays()
    {
        var (t, audio, _) = Table(false, 0f);
        using var __ = t;
        t.Seconds(1f);
        Assert.Empty(Playing(audio));
    }

    [Fact]
    public void The_pause_fades_the_music_out_over_half_a_second_and_the_resume_brings_it_back()
    {
        var (t, audio, _) = Table(true, 0.8f);
        using var __ = t;
        var voice = Assert.Single(Playing(audio));
        // Halfway through the fade a volume of 0.8 should be near 0.4, hence the range 0.3 to 0.5.
        // After 0.55 seconds in all the half second is over and the volume is exactly 0.
        t.Platform.NextEvents = new PlatformEvents { PauseChanged = true, Paused = true };
        t.Seconds(0.25f);
        Assert.InRange(voice.Volume, 0.3f, 0.5f);
        t.Seconds(0.3f);
        Assert.Equal(0f, voice.Volume);
        t.Platform.NextEvents = new PlatformEvents { PauseChanged = true, Paused = false };
        t.Seconds(0.6f);
        Assert.Equal(0.8f, voice.Volume, 3);
        // This is the voice fetched before the pause, so the music resumed on it and did not start
        // over on another.
        Assert.True(voice.Playing);
    }

    [Fact]
    public void The_track_is_a_calm_loop_of_a_minute_or_more_whose_voices_end_before_the_seam()
    {
        Assert.InRange(TableMusic.Length, 60f, 90f);
        var samples = TableMusic.Recipe().RenderSamples();
        Assert.Equal(0.55f, samples.Max(MathF.Abs), 3);
        // A 200th of a second of samples, 5 ms, is checked at the end. They must be nearly silent,
        // because the loop jumps from there straight to its first sample and a sounding voice
        // would be cut off.
        int tail = Engine.Art.SoundRecipe.SampleRate / 200;
        Assert.True(samples[^tail..].Max(MathF.Abs) < 0.02f, "the loop ends on a sounding voice");
    }
}
