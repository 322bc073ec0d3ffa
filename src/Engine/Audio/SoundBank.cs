namespace Engine;

/// <summary>The game's sounds by name ("chip-click"), filled at start from the sound recipes. A missing name gives null.</summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> clips = new();

    public static void Add(AudioClip clip) => clips[clip.Name] = clip;

    public static AudioClip? Get(string name) => clips.TryGetValue(name, out var c) ? c : null;

    public static IReadOnlyCollection<string> Names => clips.Keys;

    public static void Clear() => clips.Clear();
}
