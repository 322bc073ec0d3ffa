namespace Vornak.Casino;

/// <summary>
/// The eight arrays of item assets from which <see cref="GameAvatar"/> builds its lookup. The roulette
/// seat manager holds them (set by its scene); <see cref="AvatarItemSet"/> is the game's own set.
/// </summary>
public interface IAvatarItemSource
{
    AvatarFaceMaleData[] AvatarFaceMaleData { get; }
    AvatarFaceFemaleData[] AvatarFaceFemaleData { get; }
    AvatarHairstyleData[] AvatarHairstyleData { get; }
    AvatarBeardData[] AvatarBeardData { get; }
    AvatarEyewearData[] AvatarEyewearData { get; }
    AvatarClothesData[] AvatarClothesData { get; }
    AvatarHatData[] AvatarHatData { get; }
    AvatarAccessoryData[] AvatarAccessoryData { get; }
}
