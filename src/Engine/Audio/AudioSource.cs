namespace Engine.Audio;

/// <summary>
/// Plays sounds through the platform's audio output. <see cref="Play"/> starts <see cref="Clip"/> from the start
/// (ending this source's earlier play of it); <see cref="PlayOneShot"/> adds an overlapping play of any clip that
/// Play and the settings do not touch except <see cref="Stop"/>, which ends them all. Volume, pitch and mute apply
/// at once to what is playing. A disabled source, or one on an inactive object, plays nothing and stops what it
/// played. Headless the state is kept and nothing sounds.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(int Voice, float Scale)> oneShots = new(4);
    private int voice;
    private float volume = 1f, pitch = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set { volume = Mathf.Clamp01(value); Refresh(); }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != 0) Output.SetPitch(voice, pitch);
            foreach (var o in oneShots) Output.SetPitch(o.Voice, pitch);
        }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; Refresh(); }
    }

    /// <summary>The clip started by <see cref="Play"/>, or a one-shot, is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice != 0 && Output.IsPlaying(voice)) return true;
            foreach (var o in oneShots)
                if (Output.IsPlaying(o.Voice)) return true;
            return false;
        }
    }

    private static IAudioOutput Output => EngineRuntime.Current.Platform.Audio;

    private float Effective => mute ? 0f : volume;

    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        if (Clip == null) return;
        voice = Output.Play(Clip, Effective, pitch, Loop);
    }

    /// <summary>Plays <paramref name="clip"/> once, over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay()) return;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Output.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
        float scale = Mathf.Clamp01(volumeScale);
        oneShots.Add((Output.Play(clip, Effective * scale, pitch, false), scale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var o in oneShots) Output.Stop(o.Voice);
        oneShots.Clear();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Debug.LogWarning($"Cannot play a disabled audio source ('{GameObject.Name}').");
        return false;
    }

    private void StopMain()
    {
        if (voice == 0) return;
        Output.Stop(voice);
        voice = 0;
    }

    private void Refresh()
    {
        if (voice != 0) Output.SetVolume(voice, Effective);
        foreach (var o in oneShots) Output.SetVolume(o.Voice, Effective * o.Scale);
    }
}
