using Engine;

namespace Casino.Tests;

/// <summary>An audio output that plays nothing and remembers every voice: its clip, loop, volume and pitch, and whether it still sounds.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public sealed class Voice
    {
        public required string Clip { get; init; }
        public required bool Loop { get; init; }
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Playing { get; set; } = true;
    }

    private readonly Dictionary<int, Voice> voices = new();

    public List<Voice> Played { get; } = new();

    public bool Available => true;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = new Voice { Clip = clip.Name, Loop = loop, Volume = volume, Pitch = pitch };
        Played.Add(v);
        voices[Played.Count] = v;
        return Played.Count;
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Playing = false;
    }

    /// <summary>A looping voice plays until stopped; a one-shot counts as playing until stopped too.</summary>
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Playing;

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetPaused(bool paused) { }

    public int Count(string clip) => Played.Count(v => v.Clip == clip);
}
