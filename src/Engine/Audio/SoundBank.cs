namespace Engine;

/// <summary>
/// The game's sounds by name ("chip-click"), filled at start from the sound recipes. A missing name gives null. A
/// sound given as its recipe's rendering is made on a worker thread after start (<see cref="RenderInBackground"/>),
/// or at once when it is asked for before that: it is never missing, and the same samples either way.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, Lazy<AudioClip>> clips = new();

    public static void Add(AudioClip clip) => clips[clip.Name] = new Lazy<AudioClip>(clip);

    /// <summary>A sound made when it is first needed, by whichever thread needs it first.</summary>
    public static void Add(string name, Func<AudioClip> render)
        => clips[name] = new Lazy<AudioClip>(render, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AudioClip? Get(string name) => clips.TryGetValue(name, out var c) ? c.Value : null;

    public static IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>Makes every sound not made yet on a worker thread; the main thread goes on at once.</summary>
    public static Task RenderInBackground()
    {
        var pending = clips.Values.Where(c => !c.IsValueCreated).ToArray();
        return Task.Run(() =>
        {
            foreach (var clip in pending) _ = clip.Value;
        });
    }

    public static void Clear() => clips.Clear();
}
