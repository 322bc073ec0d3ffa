using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through the library's audio device. Each clip becomes one sound plus aliases as needed, so the same
/// clip can overlap itself; a looping voice is restarted when it runs out. Without a device every call goes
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
        public required ClipSounds Clip;
        public int Instance;
        public bool Loop;
        public bool WasPlaying;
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

    private bool IsBusy(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || (paused ? v.WasPlaying : (bool)RL.IsSoundPlaying(v.Clip.Instances[v.Instance])));

    public void Stop(int voice)
    {
        if (!Available) { silent.Stop(voice); return; }
        if (!voices.Remove(voice, out var v)) return;
        RL.StopSound(v.Clip.Instances[v.Instance]);
        v.Clip.Owners[v.Instance] = 0;
    }

    public bool IsPlaying(int voice) => Available ? IsBusy(voice) : silent.IsPlaying(voice);

    public void SetVolume(int voice, float volume)
    {
        if (Available && voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Clip.Instances[v.Instance], volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (Available && voices.TryGetValue(voice, out var v)) RL.SetSoundPitch(v.Clip.Instances[v.Instance], MathF.Max(0.01f, pitch));
    }

    public void SetPaused(bool value)
    {
        if (!Available || paused == value) return;
        paused = value;
        foreach (var v in voices.Values)
        {
            var s = v.Clip.Instances[v.Instance];
            if (value)
            {
                v.WasPlaying = RL.IsSoundPlaying(s);
                if (v.WasPlaying) RL.PauseSound(s);
            }
            else if (v.WasPlaying) RL.ResumeSound(s);
        }
    }

    /// <summary>Once a frame: restarts looping voices that ran out and forgets finished ones.</summary>
    public void Update()
    {
        if (opening is not { IsCompleted: true } || !Available || paused) return;
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            var s = v.Clip.Instances[v.Instance];
            if (RL.IsSoundPlaying(s)) continue;
            if (v.Loop) RL.PlaySound(s);
            else finished.Add(id);
        }
        foreach (int id in finished)
        {
            var v = voices[id];
            v.Clip.Owners[v.Instance] = 0;
            voices.Remove(id);
        }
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
        voices.Clear();
        RL.CloseAudioDevice();
    }
}
