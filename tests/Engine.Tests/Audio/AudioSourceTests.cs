/*
 * Exercises AudioSource in two ways. The first tests use the setup inherited from EngineTest, step
 * time in frames and look only at IsPlaying and the log. The last one creates the runtime around a
 * platform whose audio output records its calls as text, so the exact sequence a source sends to
 * the device can be compared.
 */
using System.Numerics;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests : EngineTest
{
    /// <summary>
    /// Silent samples at 44100 a second: the tests depend on a clip's length, not on its sound.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(44100 * seconds)]);

    private static AudioSource MakeSource(AudioClip? clip = null)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        return s;
    }

    [Fact]
    public void Play_sounds_for_the_clips_length_unless_it_loops_and_play_again_restarts_it()
    {
        var s = MakeSource(Clip("click", 0.5f));
        s.Play();
        Assert.True(s.IsPlaying);
        // Two frames of 0.25 s use up the 0.5 s clip exactly, so it has to count as finished at
        // its end, not a frame later.
        Frames(2, 0.25f);
        Assert.False(s.IsPlaying);
        s.Loop = true;
        s.Play();
        // Eight frames make 2 s, four times the clip's length, so only looping can keep it
        // playing.
        Frames(8, 0.25f);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_stop_ends_them_all()
    {
        var s = MakeSource(Clip("roll", 2f));
        s.Play();
        s.PlayOneShot(Clip("tick", 1f));
        s.PlayOneShot(Clip("tick", 1f));
        s.Play(); // restarts the clip; the one-shots go on
        Frame(0.25f);
        Assert.True(s.IsPlaying);
        s.Stop();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_or_inactive_object_plays_nothing_and_stops_what_it_played()
    {
        var s = MakeSource(Clip("win", 3f));
        s.Play();
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Play();
        // Active again, the object no longer stands in the way, so the one-shot below is refused
        // because of the disabled component alone.
        s.GameObject.SetActive(true);
        s.Enabled = false;
        s.PlayOneShot(Clip("tick", 1f));
        Assert.False(s.IsPlaying);
        // One warning comes from Play on the inactive object, the other from PlayOneShot on the
        // disabled source.
        Assert.Equal(2, Log.Count(l => l.Level == LogLevel.Warning));
    }

    private sealed class RecordingAudio : IAudioOutput
    {
        public readonly List<string> Calls = new();
        private int next;
        public bool Available => true;
        /// <summary>
        /// Voices are numbered from 1 in the order they start, which is how the expected calls tell
        /// the clip from the one-shot.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop) { Calls.Add($"play {clip.Name} {volume:0.00} {pitch:0.00} {loop}"); return ++next; }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        /// <summary>
        /// No voice ever ends here, so later volume and pitch changes still have both to reach.
        /// </summary>
        public bool IsPlaying(int voice) => true;
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.00}");
        public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice} {pitch:0.00}");
        public void SetPaused(bool paused) => Calls.Add($"paused {paused}");
    }

    /// <summary>
    /// Forwards everything to the inner platform except Audio, which is replaced by the given
    /// output.
    /// </summary>
    private sealed class PlatformWithAudio(IPlatform inner, IAudioOutput audio) : IPlatform
    {
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public float Dpi => inner.Dpi;
        public IAudioOutput Audio => audio;
        public IImageDecoder Images => inner.Images;
        public PlatformEvents PollEvents() => inner.PollEvents();
        public void SampleInput(InputState state) => inner.SampleInput(state);
        public void Present(DrawList list) => inner.Present(list);
        public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle font, float size) => inner.MeasureText(text, font, size);
        public void UploadTexture(Texture2D texture) => inner.UploadTexture(texture);
        public void ReleaseTexture(Texture2D texture) => inner.ReleaseTexture(texture);
        public void OpenUrl(string url) => inner.OpenUrl(url);
    }

    [Fact]
    public void Volume_mute_and_pitch_reach_what_plays_and_the_global_pause_reaches_the_output()
    {
        var audio = new RecordingAudio();
        EngineRuntime.Create(new PlatformWithAudio(new HeadlessPlatform(), audio));
        var s = MakeSource(Clip("chips", 1f));
        s.Volume = 0.5f;
        s.Play();
        // The one-shot's own volume multiplies the source's: 0.5 * 0.5 = 0.25, and unmuting has to
        // bring back that product.
        s.PlayOneShot(Clip("tick", 0.2f), 0.5f);
        s.Mute = true;
        s.Mute = false;
        s.Pitch = 1.5f;
        GlobalAudio.Paused = true;
        // Setting the same value again must not reach the output: one "paused True" is expected.
        GlobalAudio.Paused = true;
        Assert.True(GlobalAudio.Paused);
        GlobalAudio.Paused = false;
        Assert.Equal(new[]
        {
            "play chips 0.50 1.00 False", "play tick 0.25 1.00 False",
            "volume 1 0.00", "volume 2 0.00", "volume 1 0.50", "volume 2 0.25",
            "pitch 1 1.50", "pitch 2 1.50", "paused True", "paused False",
        }, audio.Calls);
    }
}
