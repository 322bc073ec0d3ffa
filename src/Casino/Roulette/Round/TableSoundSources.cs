using Engine;
using Engine.Audio;

namespace Vornak.Casino;

/// <summary>The sources of the table's sounds, by the names the layout script plays them under.</summary>
public class TableSoundSources : Behaviour
{
    private readonly Dictionary<string, AudioSource> m_Sources = new();

    /// <summary>Makes a source for a sound name playing a clip of the sound bank.</summary>
    public void Add(string name, string clip)
    {
        var go = new GameObject("Sound " + name);
        go.Transform.SetParent(Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        m_Sources[name] = source;
    }

    public void Play(string name)
    {
        if (m_Sources.TryGetValue(name, out var source) && source.Clip != null) source.PlayOneShot(source.Clip);
    }
}
