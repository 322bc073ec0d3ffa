using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through the library's audio device. Each clip becomes one sound plus aliases as needed, so the same
/// clip can overlap itself; a looping voice is restarted when it runs out. A clip of <see cref="StreamedFrom"/>
/// seconds or more (the table's music) plays as a stream of its own per voice instead, fed from the clip's samples
/// a second at a time and going round from its end to its start with no gap: the device keeps every sound it is
/// given as 32-bit stereo, which for the minute of music would be 24 MB or more. Without a device every call goes
/// to <see cref="SilentAudio"/>, and the log says so once.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private sealed class ClipSounds
    {
        public readonly List<Sound> Instances = new();
        public readonly List<int> Owners = new();
    }

    private sealed class Voice
    {
        public ClipSounds Clip = null!;
        public int Instance;
        public Streamed? Stream;
        public bool Loop;
        public bool WasPlaying;
    }

    /// <summary>Seconds from which a clip is streamed rather than handed to the device whole.</summary>
    public const float StreamedFrom = 10f;
    // Frames in each half of a stream's buffer: the main thread refills a half once a frame finds it played, so a
    // stall shorter than a half (1 s at the clips' rate) never leaves the music without samples.
    private const int StreamPart = 44100;

    internal sealed class Streamed(AudioClip clip, AudioStream stream)
    {
        public readonly AudioClip Clip = clip;
        public readonly AudioStream Stream = stream;
        // The next frame to hand over.
        public int Cursor;
        // Parts of silence handed over after the end of a clip that does not loop.
        private int silentParts;
        // Each part is put together here (across the seam, when it loops).
        public readonly short[] Seam = new short[StreamPart * Math.Max(1, clip.Channels)];

        /// <summary>
        /// The next <paramref name="part"/>'s samples from the frame at <paramref name="cursor"/> on, moved past them: after
        /// the last frame the first one follows when <paramref name="loop"/>s, else silence. False for a part all silence.
        /// </summary>
        public static bool Fill(ReadOnlySpan<short> pcm, int channels, ref int cursor, bool loop, Span<short> part)
        {
            int frames = pcm.Length / channels, at = 0;
            while (at < part.Length)
            {
                if (cursor >= frames)
                {
                    if (!loop || frames == 0)
                    {
                        part[at..].Clear();
                        return at > 0;
                    }
                    cursor = 0;
                }
                int n = Math.Min(part.Length - at, (frames - cursor) * channels);
                pcm.Slice(cursor * channels, n).CopyTo(part[at..]);
                at += n;
                cursor += n / channels;
            }
            return true;
        }

        /// <summary>Hands the stream the next part, from the start again after the end when it loops (else silence).</summary>
        public void Feed(bool loop)
        {
            if (!Fill(Clip.Pcm, Math.Max(1, Clip.Channels), ref Cursor, loop, Seam)) silentParts++;
            fixed (short* p = Seam) RL.UpdateAudioStream(Stream, p, StreamPart);
        }

        /// <summary>
        /// A voice that does not loop has played out when a half is free again after the first part of silence went in:
        /// the part before it, the clip's last, is played.
        /// </summary>
        public bool Ended(bool loop) => !loop && silentParts > 0 && RL.IsAudioStreamProcessed(Stream);
    }

    private readonly SilentAudio silent = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<ClipSounds> loaded = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;
    private bool paused;

    // The device is opened on a worker (tens of milliseconds, longer without a sound card) once the window's first
    // frame is up (Open): the first frames do not wait for it, nor share the processor with it; the first call that
    // needs it opens it if that has not begun and waits.
    private Task<bool>? opening;

    public bool Available => Open().GetAwaiter().GetResult();

    /// <summary>Starts opening the device on a worker, once.</summary>
    public Task<bool> Open() => opening ??= Task.Run(() =>
    {
        AlsaQuiet.Apply();
        RaylibLog.Muted = true;
        try { RL.InitAudioDevice(); }
        finally { RaylibLog.Muted = false; }
        bool ready = RL.IsAudioDeviceReady();
        if (!ready) Debug.Log("AUDIO> no sound device: the game plays silently");
        return ready;
    });

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!Available) return silent.Play(clip, volume, pitch, loop);
        if (clip.Length >= StreamedFrom) return PlayStreamed(clip, volume, pitch, loop);
        var cs = SoundsOf(clip);
        int index = -1;
        for (int i = 0; i < cs.Instances.Count; i++)
        {
            if (cs.Owners[i] != 0 && voices.ContainsKey(cs.Owners[i]) && IsBusy(cs.Owners[i])) continue;
            index = i;
            break;
        }
        if (index < 0)
        {
            cs.Instances.Add(RL.LoadSoundAlias(cs.Instances[0]));
            cs.Owners.Add(0);
            index = cs.Instances.Count - 1;
        }
        int id = nextVoice++;
        if (cs.Owners[index] != 0) voices.Remove(cs.Owners[index]);
        cs.Owners[index] = id;
        var s = cs.Instances[index];
        RL.SetSoundVolume(s, volume);
        RL.SetSoundPitch(s, MathF.Max(0.01f, pitch));
        RL.PlaySound(s);
        if (paused) RL.PauseSound(s);
        voices[id] = new Voice { Clip = cs, Instance = index, Loop = loop, WasPlaying = true };
        return id;
    }

    private int PlayStreamed(AudioClip clip, float volume, float pitch, bool loop)
    {
        RL.SetAudioStreamBufferSizeDefault(StreamPart);   // the size of each half
        var stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)Math.Max(1, clip.Channels));
        RL.SetAudioStreamBufferSizeDefault(0);
        var streamed = new Streamed(clip, stream);
        streamed.Feed(loop);
        streamed.Feed(loop);
        RL.SetAudioStreamVolume(stream, volume);
        RL.SetAudioStreamPitch(stream, MathF.Max(0.01f, pitch));
        RL.PlayAudioStream(stream);
        if (paused) RL.PauseAudioStream(stream);
        int id = nextVoice++;
        voices[id] = new Voice { Stream = streamed, Loop = loop, WasPlaying = true };
        return id;
    }

    private bool IsBusy(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || (paused ? v.WasPlaying : Playing(v)));

    private static bool Playing(Voice v) => v.Stream is { } s ? !s.Ended(v.Loop) : RL.IsSoundPlaying(v.Clip.Instances[v.Instance]);

    public void Stop(int voice)
    {
        if (!Available) { silent.Stop(voice); return; }
        if (!voices.Remove(voice, out var v)) return;
        if (v.Stream is { } s)
        {
            RL.StopAudioStream(s.Stream);
            RL.UnloadAudioStream(s.Stream);
            return;
        }
        RL.StopSound(v.Clip.Instances[v.Instance]);
        v.Clip.Owners[v.Instance] = 0;
    }

    public bool IsPlaying(int voice) => Available ? IsBusy(voice) : silent.IsPlaying(voice);

    public void SetVolume(int voice, float volume)
    {
        if (!Available || !voices.TryGetValue(voice, out var v)) return;
        if (v.Stream is { } s) RL.SetAudioStreamVolume(s.Stream, volume);
        else RL.SetSoundVolume(v.Clip.Instances[v.Instance], volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!Available || !voices.TryGetValue(voice, out var v)) return;
        if (v.Stream is { } s) RL.SetAudioStreamPitch(s.Stream, MathF.Max(0.01f, pitch));
        else RL.SetSoundPitch(v.Clip.Instances[v.Instance], MathF.Max(0.01f, pitch));
    }

    public void SetPaused(bool value)
    {
        if (!Available || paused == value) return;
        paused = value;
        foreach (var v in voices.Values)
        {
            if (value)
            {
                v.WasPlaying = Playing(v);
                if (!v.WasPlaying) continue;
                if (v.Stream is { } s) RL.PauseAudioStream(s.Stream);
                else RL.PauseSound(v.Clip.Instances[v.Instance]);
            }
            else if (v.WasPlaying)
            {
                if (v.Stream is { } s) RL.ResumeAudioStream(s.Stream);
                else RL.ResumeSound(v.Clip.Instances[v.Instance]);
            }
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        if (opening is not { IsCompleted: true } || !Available || paused) return;
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Stream is { } streamed)
            {
                if (streamed.Ended(v.Loop)) finished.Add(id);
                else
                    for (int part = 0; part < 2 && RL.IsAudioStreamProcessed(streamed.Stream); part++) streamed.Feed(v.Loop);
                continue;
            }
            var s = v.Clip.Instances[v.Instance];
            if (RL.IsSoundPlaying(s)) continue;
            if (v.Loop) RL.PlaySound(s);
            else finished.Add(id);
        }
        foreach (int id in finished) Stop(id);
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (clip.PlatformHandle is ClipSounds cs) return cs;
        cs = new ClipSounds();
        // The device converts the clip's own 16-bit samples into its sound: no copy of ours in between.
        var samples = clip.Pcm;
        fixed (short* p = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / Math.Max(1, clip.Channels)),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)Math.Max(1, clip.Channels),
                Data = p,
            };
            cs.Instances.Add(RL.LoadSoundFromWave(wave));
        }
        cs.Owners.Add(0);
        clip.PlatformHandle = cs;
        loaded.Add(cs);
        return cs;
    }

    public void Dispose()
    {
        if (opening == null || !Available) return;
        foreach (var cs in loaded)
        {
            for (int i = cs.Instances.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(cs.Instances[i]);
            RL.UnloadSound(cs.Instances[0]);
        }
        loaded.Clear();
        foreach (var v in voices.Values)
            if (v.Stream is { } s) RL.UnloadAudioStream(s.Stream);
        voices.Clear();
        RL.CloseAudioDevice();
    }
}
