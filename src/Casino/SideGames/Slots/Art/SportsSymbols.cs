using System.Numerics;
using Engine;
using Engine.Art;
using static Vornak.Casino.Art.SymbolPen;

namespace Vornak.Casino.Art;

/// <summary>
/// The sports machine's symbols, from the lowest pay up: a tennis ball, a baseball, a basketball, a football, a
/// rugby ball, the bronze, silver and gold medals and the champion's cup; its specials sit on a ball-round badge.
/// </summary>
internal static class SportsSymbols
{
    private static readonly Color Ink = Palette.Hex(0x1B1B1F);

    /// <summary>Pic1 to Pic9.</summary>
    public static readonly Action<PaintRecipe>[] Ordinary =
    [
        r => Ball(r, Palette.Hex(0xD4E83A), Color.White, 5f),
        Baseball,
        Basketball,
        Football,
        Rugby,
        r => Medal(r, Palette.Hex(0xC2793A), "3", Palette.Hex(0x1565C0)),
        r => Medal(r, Palette.Hex(0xC9CDD6), "2", Palette.Hex(0x2E7D32)),
        r => Medal(r, Palette.Gold, "1", Palette.Red),
        Cup,
    ];

    /// <summary>The backdrop of WILD, BONUS and JACKPOT: a round badge like a ball, its seams in the glow's colour.</summary>
    public static void Special(PaintRecipe r, Color glow)
    {
        var disc = Shape.Circle(C, 62f);
        Body(r, disc, glow);
        r.Stroke(Shape.Ring(C, 56f, 53f), 2f, Palette.GoldLight);
        Seams(r, 62f, Color.Lerp(glow, Color.White, 0.5f), 4f);
    }

    /// <summary>A ball with the two curved seams of a tennis ball.</summary>
    private static void Ball(PaintRecipe r, Color colour, Color seam, float width)
    {
        Body(r, Shape.Circle(C, 48f), colour);
        Seams(r, 48f, seam, width);
    }

    private static void Seams(PaintRecipe r, float radius, Color colour, float width)
    {
        // Two arcs bulging towards the centre from either side, kept inside the ball.
        float far = radius * 1.45f, bend = radius * 1.2f;
        r.Fill(Shape.Arc(C - new Vector2(far, 0), bend + width / 2f, bend - width / 2f, -36f, 72f), colour);
        r.Fill(Shape.Arc(C + new Vector2(far, 0), bend + width / 2f, bend - width / 2f, 144f, 72f), colour);
    }

    private static void Baseball(PaintRecipe r)
    {
        Body(r, Shape.Circle(C, 48f), Palette.Ivory);
        var red = Palette.Hex(0xC62828);
        Seams(r, 48f, red, 3f);
        // The stitches: short bars across each seam.
        for (int side = -1; side <= 1; side += 2)
        {
            var centre = C + new Vector2(side * 48f * 1.45f, 0);
            for (int i = -2; i <= 2; i++)
            {
                float deg = (side < 0 ? 0f : 180f) + i * 13f;
                var p = centre + Dir(deg) * 48f * 1.2f;
                var t = new Vector2(-Dir(deg).Y, Dir(deg).X) * 4f;
                r.Fill(Bar(p - Dir(deg) * 5f - t, p + Dir(deg) * 5f + t, 2.5f), red);
            }
        }
    }

    private static void Basketball(PaintRecipe r)
    {
        Body(r, Shape.Circle(C, 48f), Palette.Hex(0xE8731E));
        r.Fill(Bar(C - new Vector2(0, 47), C + new Vector2(0, 47), 4f), Ink);
        r.Fill(Bar(C - new Vector2(47, 0), C + new Vector2(47, 0), 4f), Ink);
        Seams(r, 48f, Ink, 4f);
    }

    private static void Football(PaintRecipe r)
    {
        Body(r, Shape.Circle(C, 48f), Color.White, 2f);
        r.Fill(Regular(C, 17f, 5), Ink);
        for (int i = 0; i < 5; i++)
        {
            float deg = -90f + 36f + i * 72f;
            r.Fill(Bar(C + Dir(deg - 36f) * 15f, C + Dir(deg - 36f) * 34f, 3f), Ink);
            r.Fill(Shape.Arc(C, 48f, 35f, deg - 17f, 34f), Ink);
        }
        r.Stroke(Shape.Circle(C, 48f), 3f, Palette.Shade(Color.White, -0.6f));
    }

    private static void Rugby(PaintRecipe r)
    {
        // A pointed oval lying at a slant, with a white lace along it.
        var pts = new Vector2[24];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * MathF.PI * 2f / pts.Length;
            float cos = MathF.Cos(t);
            pts[i] = new Vector2(cos * 60f, MathF.Sin(t) * 36f * (1f - 0.3f * cos * cos));
        }
        var brown = Palette.Hex(0x8D4A1F);
        Body(r, Turned(C, -30f, pts), brown);
        var along = Dir(-30f);
        var across = new Vector2(-along.Y, along.X);
        r.Fill(Bar(C - along * 22f, C + along * 22f, 4f), Color.White);
        for (int i = -2; i <= 2; i++) r.Fill(Bar(C + along * (i * 9f) - across * 8f, C + along * (i * 9f) + across * 8f, 3.5f), Color.White);
        for (int s = -1; s <= 1; s += 2) r.Fill(Bar(C + along * (s * 42f) - across * 15f, C + along * (s * 42f) + across * 15f, 4f), Color.White);
    }

    private static void Medal(PaintRecipe r, Color metal, string place, Color ribbon)
    {
        // The ribbon's two tails meet behind the medal.
        var dark = Palette.Shade(ribbon, -0.3f);
        Body(r, Shape.Polygon(new(44, 14), new(66, 14), new(92, 90), new(70, 90)), ribbon, 2f);
        Body(r, Shape.Polygon(new(116, 14), new(94, 14), new(68, 90), new(90, 90)), dark, 2f);
        var disc = Shape.Circle(new Vector2(80, 100), 40f);
        Body(r, disc, metal);
        r.Stroke(Shape.Ring(new Vector2(80, 100), 33f, 30f), 2f, Palette.Shade(metal, -0.4f));
        r.Text(place, FontStyle.Bold, 44f, new Vector2(80, 101), Palette.Shade(metal, -0.6f));
    }

    private static void Cup(PaintRecipe r)
    {
        var gold = Palette.Gold;
        // Handles behind the bowl, then the bowl, the stem and the plinth.
        r.Stroke(Shape.Arc(new Vector2(44, 58), 22f, 14f, 90f, 180f), 2f, Palette.Shade(gold, -0.5f));
        r.Fill(Shape.Arc(new Vector2(44, 58), 22f, 14f, 90f, 180f), gold);
        r.Stroke(Shape.Arc(new Vector2(116, 58), 22f, 14f, -90f, 180f), 2f, Palette.Shade(gold, -0.5f));
        r.Fill(Shape.Arc(new Vector2(116, 58), 22f, 14f, -90f, 180f), gold);
        var bowl = new List<Vector2> { new(40, 30), new(120, 30) };
        for (int i = 0; i <= 12; i++) bowl.Add(new Vector2(80, 70) + Dir(i * 15f) * 40f);
        Body(r, Shape.Polygon([.. bowl]), gold);
        Body(r, Shape.RoundRect(new RectF(72, 106, 16, 18), 3f), Palette.Shade(gold, -0.1f), 2f);
        Body(r, Shape.RoundRect(new RectF(50, 122, 60, 20), 5f), Palette.Hex(0x5D3A1A));
        r.Fill(Shape.Star(new Vector2(80, 64), 18f, 8f, 5), Palette.Ivory);
    }
}
