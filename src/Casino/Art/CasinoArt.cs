using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>Every picture of the game by sprite name, drawn once at start and looked up through <see cref="SpriteAtlas"/>.</summary>
public static class CasinoArt
{
    /// <summary>
    /// Every module's recipes, not yet drawn. The modules make theirs side by side (the time goes mostly into the
    /// first run of each recipe's own code), each into a library of its own; these are joined in the modules' order.
    /// </summary>
    public static ArtLibrary Build()
    {
        var modules = CasinoGame.Modules;
        var parts = new ArtLibrary[modules.Count];
        Parallel.For(0, modules.Count, i =>
        {
            var part = new ArtLibrary();
            modules[i].AddArt(part);
            parts[i] = part;
        });
        var lib = new ArtLibrary();
        foreach (var part in parts) lib.AddAll(part);
        return lib;
    }

    /// <summary>Draws the pictures for the platform (sizes only, headless) and makes them the sprite atlas's first source.</summary>
    public static ArtLibrary Install(IPlatform platform) => Install(platform, Build());

    /// <summary>
    /// The same with recipes made beforehand (they need no platform: the desktop makes them on a worker while
    /// its window opens).
    /// </summary>
    public static ArtLibrary Install(IPlatform platform, ArtLibrary lib)
    {
        lib.Bake(platform);
        SpriteAtlas.AddProvider(lib);
        return lib;
    }
}
