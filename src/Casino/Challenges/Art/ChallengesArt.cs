using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Challenges;

/// <summary>The challenges' pictures: the top-bar icon ("icon-challenges", a ring with a tick) and the week's gift ("icon-gift").</summary>
public static class ChallengesArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("icon-challenges", IconArt.Icon(Shape.Ring(new(32, 32), 27f, 22f),
            Shape.Polygon(new(18, 32), new(23, 27), new(29, 33), new(42, 19), new(47, 24), new(29, 42))));
        lib.Add("icon-gift", IconArt.Icon(
            Shape.RoundRect(new RectF(12f, 30f, 18f, 24f), 2f), Shape.RoundRect(new RectF(34f, 30f, 18f, 24f), 2f),
            Shape.RoundRect(new RectF(9f, 20f, 21f, 8f), 2f), Shape.RoundRect(new RectF(34f, 20f, 21f, 8f), 2f),
            Shape.Ring(new Vector2(25f, 13f), 7f, 3.5f), Shape.Ring(new Vector2(39f, 13f), 7f, 3.5f)));
    }
}
