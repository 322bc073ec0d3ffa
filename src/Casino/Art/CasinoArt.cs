using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>Every picture of the game by sprite name, drawn once at start and looked up through <see cref="SpriteAtlas"/>.</summary>
public static class CasinoArt
{
    /// <summary>All recipes, not yet drawn.</summary>
    public static ArtLibrary Build()
    {
        var lib = new ArtLibrary();
        ChipArt.AddTo(lib);
        TableArt.AddTo(lib);
        IconArt.AddTo(lib);
        BrandArt.AddTo(lib);
        RewardArt.AddTo(lib);
        ExtrasArt.AddTo(lib);
        DialogArt.AddTo(lib);
        RouletteClothArt.AddTo(lib);
        RouletteWheelArt.AddTo(lib);
        TableControlsArt.AddTo(lib);
        Avatars.AvatarArt.AddTo(lib);
        return lib;
    }

    /// <summary>Draws the pictures for the platform (sizes only, headless) and makes them the sprite atlas's first source.</summary>
    public static ArtLibrary Install(IPlatform platform)
    {
        var lib = Build();
        lib.Bake(platform);
        SpriteAtlas.AddProvider(lib);
        return lib;
    }
}
