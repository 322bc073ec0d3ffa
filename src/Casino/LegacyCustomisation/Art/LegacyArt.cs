using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Legacy;

/// <summary>The older customisation screen's own pictures: the padlock of locked items and the dice of the random look.</summary>
public static class LegacyArt
{
    /// <summary>The shared padlock (painted with the lobby's icons).</summary>
    public const string Lock = "icon-lock";
    public const string Dice = "icon-dice";

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(Dice, IconArt.Icon(
            Shape.Ring(new Vector2(32, 32), 26f, 21f),
            Shape.Circle(new Vector2(22, 22), 4.5f), Shape.Circle(new Vector2(32, 32), 4.5f), Shape.Circle(new Vector2(42, 42), 4.5f)));
    }
}
