/*
 * Describes the pictures of the table's extras as drawing steps instead of loading them. AddTo
 * calls a private builder for each name and hands the finished PaintRecipe to the library; Track
 * and Banner take arguments, so two names can share one design. Builders work in picture pixels,
 * with the origin at the top left and y down. Steps are painted in order, so shadows come first
 * and later shapes cover earlier ones. Each call starts a new recipe, and the only shared field is
 * a constant colour.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The pictures of the table's extras: the options dialog ("options-pointer", "pattern-tile", "slider-track",
/// "slider-fill", "slider-knob"), the shines ("shine-streak", "shine-soft"), the promotion banner
/// and its built-in picture ("promo-banner", "promo-built-in", "badge-new") and the video button ("icon-play").
/// </summary>
public static class ExtrasArt
{
    /// <summary>
    /// White with zero alpha, so a gradient between it and translucent white changes only the
    /// alpha, never the hue.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("shine-streak", Streak());
        lib.Add("shine-soft", SoftGlow());
        lib.Add("options-pointer", Bar(Palette.GoldLight, Palette.GoldDark));
        lib.Add("slider-track", Track(Palette.Hex(0x071C12), Palette.Shade(Palette.GoldDark, -0.2f)));
        // Shares the track's builder, so both have the same size, outline and borders and line up
        // when one lies over the other.
        lib.Add("slider-fill", Track(Palette.Gold, Palette.GoldDark));
        lib.Add("slider-knob", Knob());
        lib.Add("pattern-tile", PatternTile());
        lib.Add("promo-banner", Banner(150, 190));
        lib.Add("promo-built-in", Banner(800, 480));
        lib.Add("badge-new", Badge());
        lib.Add("icon-play", Play());
    }

    /// <summary>A slanted band of light, brightest along its middle; it sweeps over buttons and banners.</summary>
    private static PaintRecipe Streak()
    {
        var r = new PaintRecipe(96, 160);
        var a = new Vector2(30, 0); var b = new Vector2(56, 0); var c = new Vector2(82, 0);
        var lift = new Vector2(-40, 160);
        var white = new Color(1f, 1f, 1f, 0.55f);
        // The gradients are placed at half height, y = 80, where half of lift has moved the edges
        // 20 to the left: 30, 56 and 82 become 10, 36 and 62. Moving the polygon's points means
        // moving these too.
        r.Fill(Shape.Polygon(a, b, b + lift, a + lift), Paint.Linear(new Vector2(10, 80), Clear, new Vector2(36, 80), white));
        r.Fill(Shape.Polygon(b, c, c + lift, b + lift), Paint.Linear(new Vector2(36, 80), white, new Vector2(62, 80), Clear));
        return r;
    }

    private static PaintRecipe SoftGlow()
    {
        var r = new PaintRecipe(128, 128);
        // Alpha reaches 0 exactly at the circle's radius, so the glow has no visible edge.
        return r.Fill(Shape.Circle(r.Centre, 63f), Paint.Radial(r.Centre, 63f, new Color(1f, 0.95f, 0.8f, 0.8f), new Color(1f, 0.9f, 0.6f, 0f)));
    }

    /// <summary>A rounded bar, sliced so it stretches to a label's width.</summary>
    private static PaintRecipe Bar(Color top, Color bottom)
    {
        // The body's ends are half circles of radius 7 from x = 2 to 9 and 55 to 62, inside the
        // 10-pixel side borders, so stretching the middle leaves them round.
        var r = new PaintRecipe(64, 20) { Border = new SpriteBorder(10, 0, 10, 0) };
        var body = new RectF(2, 3, 60, 14);
        r.Shadow(Shape.RoundRect(body, 7f), new Vector2(0, 1.5f), 2f, Palette.Shadow);
        return r.Fill(Shape.RoundRect(body, 7f), Paint.Linear(new Vector2(0, body.Y), top, new Vector2(0, body.YMax), bottom));
    }

    private static PaintRecipe Track(Color fill, Color rim)
    {
        var r = new PaintRecipe(48, 28) { Border = new SpriteBorder(14, 0, 14, 0) };
        var body = Shape.RoundRect(new RectF(2, 3, 44, 22), 11f);
        // Darker above and lighter below, the reverse of a raised button, which makes the groove
        // look sunken.
        r.Fill(body, Paint.Linear(new Vector2(0, 3), Palette.Shade(fill, -0.25f), new Vector2(0, 25), Palette.Shade(fill, 0.15f)));
        return r.Stroke(body, 1.5f, rim);
    }

    private static PaintRecipe Knob()
    {
        var r = new PaintRecipe(64, 64);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 26f), new Vector2(0, 3), 4f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 26f), Paint.Linear(c - new Vector2(0, 26), Palette.GoldLight, c + new Vector2(0, 26), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 17f), Paint.Radial(c - new Vector2(0, 6), 22f, Palette.Ivory, Palette.Gold));
        return r.Stroke(Shape.Circle(c, 26f), 1.5f, Palette.Shade(Palette.GoldDark, -0.3f));
    }

    /// <summary>One tile of the drifting background: faint gold suits in rows, clear between, none cut by the tile's edge.</summary>
    private static PaintRecipe PatternTile()
    {
        var r = new PaintRecipe(560, 615);
        var ink = new Color(Palette.GoldLight.R, Palette.GoldLight.G, Palette.GoldLight.B, 0.06f);
        string[] suits = { "♠", "♥", "♦", "♣" };
        // Suits stand at x = 93, 280, 467 and y = 77, 231, 385, 539. Four rows shift the suit by
        // one each, so a column runs through all four and continues in order into the tile below.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                r.Text(suits[(row + col) % 4], FontStyle.Bold, 64f, new Vector2(93 + col * 187, 77 + row * 154), ink);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 2; col++)
            {
                // Small diamonds at x = 187 and 374, halfway between neighbouring suits on the
                // same rows. A third column would fall at 561, on the tile's edge, and be cut.
                var d = new Vector2(187 + col * 187, 154 + row * 154 - 77);
                r.Fill(Shape.Polygon(d + new Vector2(0, -9), d + new Vector2(9, 0), d + new Vector2(0, 9), d + new Vector2(-9, 0)), ink);
            }
        return r;
    }

    /// <summary>A deep red card with a gold rim and a little golden wheel, its spokes and a spark or two.</summary>
    private static PaintRecipe Banner(int w, int h)
    {
        var r = new PaintRecipe(w, h);
        // The unit scales rims, corners and shadows to the tighter side: 150 × 190 gives min(1,
        // 1.06) = 1, and 800 × 480 gives min(5.33, 2.67) = 2.67.
        float u = MathF.Min(w / 150f, h / 180f);
        var body = new RectF(4 * u, 4 * u, w - 8 * u, h - 9 * u);
        var shape = Shape.RoundRect(body, 22 * u);
        r.Shadow(shape, new Vector2(0, 3 * u), 5 * u, Palette.Shadow);
        r.Fill(shape, Paint.Radial(new Vector2(w * 0.35f, h * 0.3f), w * 0.9f, Palette.Shade(Palette.Red, 0.12f), Palette.RedDark));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 2 * u, body.Y + 2 * u, body.Width - 4 * u, body.Height - 4 * u), 20 * u), 3.5f * u,
            Paint.Linear(new Vector2(0, body.Y), Palette.GoldLight, new Vector2(0, body.YMax), Palette.GoldDark));
        var c = new Vector2(w / 2f, h / 2f + 2 * u);
        float rad = MathF.Min(w, h) * 0.36f;
        r.Shadow(Shape.Circle(c, rad), new Vector2(0, 3 * u), 4 * u, Palette.Shadow);
        r.Fill(Shape.Circle(c, rad), Paint.Linear(c - new Vector2(0, rad), Palette.GoldLight, c + new Vector2(0, rad), Palette.GoldDark));
        r.Fill(Shape.Circle(c, rad * 0.82f), Paint.Radial(c, rad, Palette.FeltLight, Palette.FeltDeep));
        for (int i = 0; i < 12; i++)
        {
            // Twelve sectors of 30° close the circle, and their even number keeps red and black
            // alternating where the last meets the first.
            float a0 = i * 30f, col = i % 2;
            r.Fill(Shape.Arc(c, rad * 0.8f, rad * 0.52f, a0, 30f), col == 0 ? Palette.Red : Palette.Black);
        }
        r.Fill(Shape.Circle(c, rad * 0.5f), Paint.Radial(c - new Vector2(0, 8 * u), rad * 0.6f, Palette.GoldLight, Palette.GoldDark));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + MathF.PI / 4f;
            // Half a spoke; the stroke from c - d to c + d crosses the whole hub, and 0.45 of the
            // radius keeps its ends inside the hub's 0.5.
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad * 0.45f;
            r.Stroke(Shape.Polygon(c - d, c + d), 3 * u, Palette.Shade(Palette.GoldDark, -0.2f));
        }
        r.Fill(Shape.Circle(c, 7 * u), Palette.Ivory);
        r.Fill(Shape.Star(new Vector2(w * 0.18f, h * 0.28f), 13 * u, 4 * u, 4), Palette.GoldLight);
        r.Fill(Shape.Star(new Vector2(w * 0.84f, h * 0.7f), 10 * u, 3 * u, 4), Palette.GoldLight);
        r.Fill(Shape.Star(new Vector2(w * 0.8f, h * 0.25f), 7 * u, 2 * u, 4), Palette.Ivory);
        return r;
    }

    private static PaintRecipe Badge()
    {
        var r = new PaintRecipe(150, 64) { Border = new SpriteBorder(28, 0, 28, 0) };
        var body = new RectF(5, 6, 140, 50);
        var shape = Shape.RoundRect(body, 25f);
        r.Shadow(shape, new Vector2(0, 3), 4f, Palette.Shadow);
        r.Fill(shape, Paint.Linear(new Vector2(0, body.Y), Palette.GoldLight, new Vector2(0, body.YMax), Palette.Gold));
        // The rim is inset by 1.5 on every side and its radius drops from 25 to 23.5, so it stays
        // parallel to the badge's edge.
        return r.Stroke(Shape.RoundRect(new RectF(6.5f, 7.5f, 137, 47), 23.5f), 2f, Palette.GoldDark);
    }

    private static PaintRecipe Play()
    {
        var r = new PaintRecipe(64, 64);
        // The triangle's box sits right of centre, but its centre of mass is at x = (22 + 50 + 22)
        // / 3 ≈ 31.3, close to the picture's middle at 32, so it looks centred.
        var tri = Shape.Polygon(new Vector2(22, 14), new Vector2(50, 32), new Vector2(22, 50));
        r.Shadow(tri, new Vector2(0, 2), 2f, new Color(0f, 0f, 0f, 0.45f));
        return r.Fill(tri, Color.White);
    }
}
