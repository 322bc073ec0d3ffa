using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>Every picture of the game by sprite name, drawn once at start and looked up through <see cref="SpriteAtlas"/>.</summary>
public static class CasinoArt
{
    /// <summary>Every module's recipes, not yet drawn.</summary>
    public static ArtLibrary Build()
    {
        var lib = new ArtLibrary();
        foreach (var module in CasinoGame.Modules) module.AddArt(lib);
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
