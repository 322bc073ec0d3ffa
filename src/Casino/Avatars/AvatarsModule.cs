using Engine.Art;

namespace Vornak.Casino;

/// <summary>The avatars: the pictures of every item, face and colour variant.</summary>
public sealed class AvatarsModule : CasinoModule
{
    public override void AddArt(ArtLibrary art) => Vornak.Casino.Art.Avatars.AvatarArt.AddTo(art);
}
