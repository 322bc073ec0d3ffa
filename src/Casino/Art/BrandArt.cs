/*
 * Builds two pictures as paint recipes and registers them under the names that sprites are looked
 * up by. Each recipe lists its steps from back to front, since later fills cover earlier ones.
 * Both pictures use the same emblem helper, scaled by its size argument, and the same vertical
 * gold gradient, so a change to either helper shows in both. Nothing is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The maker's logo ("logo-vornak") and the splash picture shown at start ("splash").</summary>
public static class BrandArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("logo-vornak", Logo());
        lib.Add("splash", Splash());
    }

    /// <summary>
    /// Takes heights in the picture's own coordinates, not relative to the shape, so callers pass
    /// the top and bottom of what they fill.
    /// </summary>
    private static Paint GoldDown(float top, float bottom)
        => Paint.Linear(new Vector2(0f, top), Palette.GoldLight, new Vector2(0f, bottom), Palette.GoldDark);

    /// <summary>A gold lozenge with a red heart-stone, the maker's emblem.</summary>
    private static void Emblem(PaintRecipe r, Vector2 c, float size)
    {
        // The size is half the height; the half-width is 0.72 of it, so size 62 gives a lozenge
        // 124 high and about 89 wide.
        Shape Diamond(float s) => Shape.Polygon(c + new Vector2(0f, -s), c + new Vector2(s * 0.72f, 0f), c + new Vector2(0f, s), c + new Vector2(-s * 0.72f, 0f));
        r.Shadow(Diamond(size), new Vector2(0f, size * 0.06f), size * 0.08f, Palette.Shadow);
        r.Fill(Diamond(size), GoldDown(c.Y - size, c.Y + size));
        r.Stroke(Diamond(size * 0.86f), MathF.Max(1f, size * 0.03f), Palette.Shade(Palette.GoldDark, -0.2f));
        r.Fill(Diamond(size * 0.62f), Paint.Radial(c - new Vector2(0f, size * 0.2f), size * 0.8f, Palette.Shade(Palette.Red, 0.25f), Palette.RedDark));
        // The highlight's right corner lies on the stone's own: 0.62 * 0.72 is about 0.446. Change
        // these together.
        r.Fill(Shape.Polygon(c + new Vector2(0f, -size * 0.62f), c + new Vector2(size * 0.446f, 0f), c, c + new Vector2(-size * 0.2f, -size * 0.3f)), new Color(1f, 1f, 1f, 0.18f));
    }

    private static PaintRecipe Logo()
    {
        var r = new PaintRecipe(480, 160);
        Emblem(r, new Vector2(78f, 80f), 62f);
        var centre = new Vector2(300f, 80f);
        // A width of 310 centred on x 300 spans 145 to 455, clear of the emblem's right tip near
        // 123.
        r.Text(CasinoInfo.Maker.ToUpperInvariant(), FontStyle.Bold, 76f, centre + new Vector2(0f, 4f), new Color(0f, 0f, 0f, 0.55f), maxWidth: 310f);
        r.Text(CasinoInfo.Maker.ToUpperInvariant(), FontStyle.Bold, 76f, centre, GoldDown(45f, 115f), maxWidth: 310f);
        return r;
    }

    private static PaintRecipe Splash()
    {
        const int w = 960, h = 540;
        var r = new PaintRecipe(w, h);
        var c = new Vector2(w / 2f, h / 2f - 30f);
        // Reaches two pixels past every side, so the shape's softened edges fall outside the
        // picture.
        var whole = Shape.RoundRect(new RectF(-2f, -2f, w + 4f, h + 4f), 0f);
        r.Fill(whole, Paint.Radial(c, 620f, Palette.Felt, Palette.Hex(0x020A06)));
        r.Grain(whole, 0.05f, seed: 3);
        // Radii 150, 176 and 202, with opacity falling from 0.35 to 0.25 to 0.15.
        for (int i = 0; i < 3; i++)
            r.Stroke(Shape.Circle(c, 150f + i * 26f), 1.5f, Palette.Gold.WithAlpha(0.35f - i * 0.1f));
        Emblem(r, c - new Vector2(0f, 40f), 70f);
        var title = c + new Vector2(0f, 88f);
        r.Text(CasinoInfo.Maker.ToUpperInvariant(), FontStyle.Bold, 92f, title + new Vector2(0f, 5f), new Color(0f, 0f, 0f, 0.6f));
        r.Text(CasinoInfo.Maker.ToUpperInvariant(), FontStyle.Bold, 92f, title, GoldDown(title.Y - 40f, title.Y + 40f));
        // With the title at y 328 this is 390; the two rules fade outward and leave x 400 to 560
        // free for the suits.
        var line = title.Y + 62f;
        r.Fill(Shape.RoundRect(new RectF(c.X - 240f, line - 1f, 160f, 2f), 1f), Paint.Linear(new Vector2(c.X - 240f, 0f), Palette.Gold.WithAlpha(0f), new Vector2(c.X - 80f, 0f), Palette.Gold));
        r.Fill(Shape.RoundRect(new RectF(c.X + 80f, line - 1f, 160f, 2f), 1f), Paint.Linear(new Vector2(c.X + 80f, 0f), Palette.Gold, new Vector2(c.X + 240f, 0f), Palette.Gold.WithAlpha(0f)));
        string[] suits = { "\u2660", "\u2665", "\u2666", "\u2663" };
        for (int i = 0; i < 4; i++)
        {
            // Indexes 1 and 2 are the heart and the diamond, so this depends on the array's order.
            var ink = i is 1 or 2 ? Palette.Shade(Palette.Red, 0.1f) : Palette.Ivory;
            r.Text(suits[i], FontStyle.Regular, 30f, new Vector2(c.X - 45f + i * 30f, line), ink);
        }
        return r;
    }
}
