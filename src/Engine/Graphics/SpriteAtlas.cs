namespace Engine;

/// <summary>Supplies sprites by name (the art mechanism fills one at start).</summary>
public interface ISpriteProvider
{
    Sprite? GetSprite(string name);
}

/// <summary>
/// Sprite lookup by name ("chip-10", "Grey-chip-10"). Providers are asked in the order they were added;
/// the first sprite found is cached. A missing name gives null.
/// </summary>
public static class SpriteAtlas
{
    private static readonly List<ISpriteProvider> providers = new();
    private static readonly Dictionary<string, Sprite?> cache = new();

    public static void AddProvider(ISpriteProvider provider)
    {
        if (!providers.Contains(provider)) providers.Add(provider);
        cache.Clear();
    }

    public static void ClearProviders()
    {
        providers.Clear();
        cache.Clear();
    }

    public static Sprite? GetSprite(string name)
    {
        if (cache.TryGetValue(name, out var s)) return s;
        foreach (var p in providers)
        {
            s = p.GetSprite(name);
            if (s != null) break;
        }
        cache[name] = s;
        return s;
    }
}
