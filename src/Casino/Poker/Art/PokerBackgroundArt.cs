/*
 * Builds four room pictures as paint recipes and registers them in the art library through AddTo.
 * Each pattern method starts with Room for the radial base, draws its own motif over it, and
 * passes the recipe to Finish for grain and rim, so these two lie over the motif. The methods
 * share only constants and pass one recipe along, and later calls paint over earlier ones.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Poker.Art;

/// <summary>
/// The room behind the poker table, one per casino (indexed by the casino id): Monte Carlo's navy with a gold
/// lattice, Kuwait's crimson with gold stars, London's racing green with pinstripes, Las Vegas's night purple with
/// neon lights; the offline table keeps the plain felt.
/// </summary>
public static class PokerBackgroundArt
{
    /// <summary>
    /// AddTo registers indexes 0 to 3 by position, so the order here must match the recipes there;
    /// the last name, "bg-felt", gets no recipe in this class.
    /// </summary>
    public static readonly string[] Backgrounds = ["poker-bg-monte-carlo", "poker-bg-kuwait", "poker-bg-london", "poker-bg-las-vegas", "bg-felt"];

    private const int W = 640, H = 360;

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(Backgrounds[0], Lattice(Palette.Hex(0x1E3A6E), Palette.Hex(0x0A1430)));
        lib.Add(Backgrounds[1], Stars(Palette.Hex(0x7A1622), Palette.Hex(0x2A0508)));
        lib.Add(Backgrounds[2], Pinstripes(Palette.Hex(0x1F4A33), Palette.Hex(0x0A1A12)));
        lib.Add(Backgrounds[3], Neon(Palette.Hex(0x3A1760), Palette.Hex(0x0C0418)));
    }

    /// <summary>
    /// Reaches 2 units past the canvas on each side, so the fill and grain have no edge of their
    /// own inside the picture.
    /// </summary>
    private static Shape Whole => Shape.RoundRect(new RectF(-2f, -2f, W + 4f, H + 4f), 0f);

    private static PaintRecipe Room(Color light, Color dark)
    {
        var r = new PaintRecipe(W, H);
        // The light sits a little above the middle, at y 151.2. The farthest corner is about 382
        // away, inside the radius of 420, so even the corners stop short of the full dark colour.
        r.Fill(Whole, Paint.Radial(new Vector2(W / 2f, H * 0.42f), 420f, light, dark));
        return r;
    }

    /// <summary>The darker rim and the weave every room shares.</summary>
    private static PaintRecipe Finish(PaintRecipe r, int seed)
    {
        r.Grain(Whole, 0.06f, seed);
        // The outline runs 40 units outside the canvas, so only part of the 90-wide stroke lands
        // on the picture, as a rim that thickens at the rounded corners.
        r.Stroke(Shape.RoundRect(new RectF(-40f, -40f, W + 80f, H + 80f), 60f), 90f, Palette.Black.WithAlpha(0.35f));
        return r;
    }

    private static PaintRecipe Lattice(Color light, Color dark)
    {
        var r = Room(light, dark);
        var line = Palette.GoldLight.WithAlpha(0.16f);
        const float step = 48f;
        // Each line shifts 216 sideways over the full height, so starting at -360 lets slanted
        // lines enter from beyond the left edge and cover that side too.
        for (float x = -H; x < W + H; x += step)
        {
            r.Stroke(Shape.Polygon(new Vector2(x, 0f), new Vector2(x + H * 0.6f, H)), 1.2f, line);
            r.Stroke(Shape.Polygon(new Vector2(x, H), new Vector2(x + H * 0.6f, 0f)), 1.2f, line);
        }
        for (float x = step / 2f; x < W; x += step)
            for (float y = step / 2f; y < H; y += step)
                r.Fill(Shape.Circle(new Vector2(x, y), 1.6f), Palette.GoldLight.WithAlpha(0.22f));
        return Finish(r, 21);
    }

    private static PaintRecipe Stars(Color light, Color dark)
    {
        var r = Room(light, dark);
        const float step = 64f;
        // Rows are 32 apart and odd rows start 32 to the right, which staggers the stars. The
        // bounds run one step past the canvas, so the last row is at y 416 and stars cut by the
        // edge still appear.
        for (int row = 0; row * step / 2f < H + step; row++)
            for (float x = row % 2 == 0 ? 0f : step / 2f; x < W + step; x += step)
            {
                var c = new Vector2(x, row * step / 2f);
                r.Stroke(Shape.Star(c, 14f, 7f, 8), 1.2f, Palette.GoldLight.WithAlpha(0.2f));
                r.Fill(Shape.Circle(c, 2.2f), Palette.GoldLight.WithAlpha(0.25f));
            }
        return Finish(r, 23);
    }

    private static PaintRecipe Pinstripes(Color light, Color dark)
    {
        var r = Room(light, dark);
        // Stripes start at x 8 and repeat every 22, which gives 29, the last at 624.
        for (float x = 8f; x < W; x += 22f)
            r.Fill(Shape.RoundRect(new RectF(x, 0f, 1.4f, H), 0f), Palette.Ivory.WithAlpha(0.07f));
        // A brass rail along the bottom of the panelling.
        r.Fill(Shape.RoundRect(new RectF(-2f, H * 0.86f, W + 4f, 5f), 0f), Palette.Gold.WithAlpha(0.35f));
        return Finish(r, 25);
    }

    private static PaintRecipe Neon(Color light, Color dark)
    {
        var r = Room(light, dark);
        // The fixed seed gives the same lights on each build; adding or reordering NextDouble
        // calls would move the lights drawn after them.
        var rng = new System.Random(27);
        Color[] glows = [Palette.Hex(0xFF3FA4), Palette.Hex(0x3FE0FF), Palette.Hex(0xFFD84A)];
        for (int k = 0; k < 60; k++)
        {
            var c = new Vector2((float)rng.NextDouble() * W, (float)rng.NextDouble() * H);
            // Cycling by index gives each of the three colours 20 of the 60 lights.
            var glow = glows[k % glows.Length];
            r.Fill(Shape.Circle(c, 7f), Paint.Radial(c, 7f, glow.WithAlpha(0.35f), glow.WithAlpha(0f)));
            r.Fill(Shape.Circle(c, 1.4f), glow.WithAlpha(0.9f));
        }
        // Two neon tubes across the top corners.
        r.Stroke(Shape.Arc(new Vector2(0f, 0f), 150f, 146f, 0f, 90f), 2f, glows[0].WithAlpha(0.6f));
        // Starts at 90 degrees where the left tube starts at 0, so the quarter circle curves into
        // the picture from the right corner.
        r.Stroke(Shape.Arc(new Vector2(W, 0f), 150f, 146f, 90f, 90f), 2f, glows[1].WithAlpha(0.6f));
        return Finish(r, 29);
    }
}
