/*
 * Paints the coin and the diamond as layered recipes and registers them by name. Each is built
 * from the back forwards: shadow, base shape, details, then a highlight or outline on top, so
 * moving a call changes what covers what.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The pieces of the reward effects: a gold coin ("coin", 96 pixels) and a cut diamond ("diamond", 64 pixels).</summary>
public static class RewardArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("coin", Coin());
        lib.Add("diamond", Diamond());
    }

    private static PaintRecipe Coin()
    {
        var r = new PaintRecipe(96, 96);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 44f), new Vector2(0f, 2f), 3f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 44f), Paint.Linear(c - new Vector2(0f, 44f), Palette.GoldLight, c + new Vector2(0f, 44f), Palette.GoldDark));
        // The bright spot is shifted up and to the left of the centre, matching the sheen added at
        // the end, so the light appears to come from one side.
        r.Fill(Shape.Circle(c, 36f), Paint.Radial(c - new Vector2(8f, 10f), 54f, Palette.Shade(Palette.GoldLight, 0.2f), Palette.Gold));
        r.Stroke(Shape.Circle(c, 36f), 2f, Palette.Shade(Palette.GoldDark, -0.2f));
        // The 24 marks start 15 degrees apart and close the full 360. Each covers 7 degrees,
        // leaving gaps of 8, and they sit between the face at radius 36 and the edge at 44.
        for (int i = 0; i < 24; i++)
            r.Fill(Shape.Arc(c, 43f, 39.5f, i * 15f, 7f), Palette.Shade(Palette.GoldDark, 0.15f).WithAlpha(0.7f));
        var star = Shape.Star(c, 22f, 9f, 5);
        r.Shadow(star, new Vector2(0f, 1.5f), 1.5f, Palette.GoldDark.WithAlpha(0.8f));
        r.Fill(star, Paint.Linear(c - new Vector2(0f, 22f), Palette.Shade(Palette.GoldLight, 0.4f), c + new Vector2(0f, 22f), Palette.Gold));
        // The sheen lies over the star too, and fades to nothing by the centre.
        r.Fill(Shape.Circle(c, 42f), Paint.Linear(c - new Vector2(16f, 42f), new Color(1f, 1f, 1f, 0.35f), c, new Color(1f, 1f, 1f, 0f)));
        return r;
    }

    private static PaintRecipe Diamond()
    {
        var r = new PaintRecipe(64, 64);
        // Only a shorthand; unlike the avatar pen's method of the same name it does not scale.
        Vector2 P(float x, float y) => new(x, y);
        var outline = Shape.Polygon(P(14, 20), P(22, 10), P(42, 10), P(50, 20), P(32, 56));
        var light = Palette.Hex(0xD8F6FF);
        var mid = Palette.Hex(0x5BC8F0);
        var deep = Palette.Hex(0x1E6FB8);
        r.Shadow(outline, new Vector2(0f, 2f), 2.5f, Palette.Shadow);
        r.Fill(outline, Paint.Linear(P(32, 10), mid, P(32, 56), deep));
        // The facets share the points (27, 20) and (37, 20), so they meet without gaps. The lower
        // middle triangle is not painted, which lets the base gradient show through.
        r.Fill(Shape.Polygon(P(14, 20), P(22, 10), P(27, 20)), light);
        r.Fill(Shape.Polygon(P(22, 10), P(42, 10), P(37, 20), P(27, 20)), Palette.Shade(light, 0.3f));
        r.Fill(Shape.Polygon(P(42, 10), P(50, 20), P(37, 20)), mid);
        r.Fill(Shape.Polygon(P(14, 20), P(27, 20), P(32, 56)), Palette.Shade(mid, 0.25f));
        r.Fill(Shape.Polygon(P(37, 20), P(50, 20), P(32, 56)), deep);
        r.Stroke(outline, 1.2f, Palette.Shade(light, 0.4f).WithAlpha(0.8f));
        return r;
    }
}
