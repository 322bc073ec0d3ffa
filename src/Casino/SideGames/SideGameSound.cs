using Engine;

namespace Vornak.Casino;

/// <summary>The side games' sounds: played once, only while the player's sounds setting is on.</summary>
public static class SideGameSound
{
    public static void Play(string sound)
    {
        if (Singleton<PlayerManager>.Instance is { } pm && !pm.Preferences.sounds) return;
        var clip = SoundBank.Get(sound);
        if (clip != null) EngineRuntime.Current.Platform.Audio.Play(clip, 1f, 1f, false);
    }
}
