using Engine;
using Engine.Audio;

namespace Vornak.Casino;

/// <summary>The chip-on-chip clicks of the balance displays: one of the first five sources at random, while sounds are on.</summary>
public static class ChipSounds
{
    public static void PlayOne(List<AudioSource> sources)
    {
        if (!The.PlayerManager.Preferences.sounds || sources.Count == 0) return;
        int r = Rand.Range(0, Math.Min(5, sources.Count));
        sources[r]?.Play();
    }
}
