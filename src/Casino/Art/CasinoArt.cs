using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>Every picture of the game by sprite name, drawn once at start and looked up through <see cref="SpriteAtlas"/>.</summary>
public static class CasinoArt
{
    /// <summary>Every module's recipes, not yet drawn.</summary>
    public static ArtLibrary Build() => Join(StartBuilding());

    /// <summary>
    /// Starts making every module's recipes side by side, each module's on a worker and into a library of its own (the
    /// time goes mostly into the first run of each recipe's own code).
    /// </summary>
    public static Task<ArtLibrary>[] StartBuilding()
    {
        var modules = CasinoGame.Modules;
        var parts = new Task<ArtLibrary>[modules.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var module = modules[i];
            parts[i] = Task.Run(() =>
            {
                var part = new ArtLibrary();
                module.AddArt(part);
                return part;
            });
        }
        return parts;
    }

    /// <summary>
    /// The modules' recipes joined in the modules' order, so every picture has the place it would have had from one
    /// module after another. The thread that waits makes those that no worker has taken up yet itself.
    /// </summary>
    public static ArtLibrary Join(IReadOnlyList<Task<ArtLibrary>> parts)
    {
        var lib = new ArtLibrary();
        foreach (var part in parts) lib.AddAll(part.GetAwaiter().GetResult());
        return lib;
    }

    /// <summary>Draws the pictures for the platform (sizes only, headless) and makes them the sprite atlas's first source.</summary>
    public static ArtLibrary Install(IPlatform platform) => Install(platform, Build());

    /// <summary>
    /// The same with recipes made beforehand (they need no platform: the desktop makes them on workers once its
    /// window is open).
    /// </summary>
    public static ArtLibrary Install(IPlatform platform, ArtLibrary lib)
    {
        lib.Bake(platform);
        SpriteAtlas.AddProvider(lib);
        return lib;
    }
}
