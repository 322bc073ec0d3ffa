/*
 * Paints the wearable accessory chosen by a number onto an avatar pen the caller supplies.
 * Positions are on the pen's 100 by 100 grid, so the items line up with the head and shoulders
 * whatever the picture size. Within an item, later calls cover earlier ones. Paired details are
 * mirrored about x = 50, either with a sign of -1 and 1 or with matching coordinates.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The eight accessories: face paint, a mask, a scar, a chain, a cigar, earrings, a neckerchief and a sword.</summary>
internal static class AccessoryArt
{
    public static void Draw(AvatarPen pen, int id)
    {
        switch (id)
        {
            case 1: WarPaint(pen); break;
            case 2: Respirator(pen); break;
            case 3: Scar(pen); break;
            case 4: Chain(pen); break;
            case 5: Cigar(pen); break;
            case 6: Earrings(pen); break;
            case 7: Neckerchief(pen); break;
            // Any number outside 1 to 7 ends up here, not just 8, so a new accessory needs its own
            // case above or it will show as the sword.
            default: Sword(pen); break;
        }
    }

    private static void WarPaint(AvatarPen pen)
    {
        var red = new Color(0.78f, 0.1f, 0.12f, 0.85f);
        foreach (float s in new[] { -1f, 1f })
        {
            // The stripes centre on x 38.5 and 61.5. Multiplying the offsets by the sign as well
            // makes both start thick near the nose and thin out towards the ear.
            float x = 50 + s * 11.5f;
            pen.Flat(pen.Band(2.2f, 1.2f, x - s * 5.5f, 59, x + s * 5, 60.5f), red);
            pen.Flat(pen.Band(2.2f, 1.2f, x - s * 4.5f, 62.5f, x + s * 5, 64), red);
        }
        pen.Flat(pen.Band(1.8f, 1.8f, 50, 45, 50, 52), new Color(0.1f, 0.1f, 0.12f, 0.8f));
    }

    private static void Respirator(AvatarPen pen)
    {
        var grey = Hex("#5C616B");
        pen.Flat(pen.Band(1.6f, 1.6f, 24, 56, 36, 59), AvatarPalette.Black);
        pen.Flat(pen.Band(1.6f, 1.6f, 76, 56, 64, 59), AvatarPalette.Black);
        var mask = pen.Blob(38, 58, 50, 55.5f, 62, 58, 63, 66, 57, 74, 50, 76, 43, 74, 37, 66);
        pen.Shadow(mask, 0, 1, 1.8f, new Color(0, 0, 0, 0.3f));
        pen.Part(mask, grey, 55, 76, 0.9f, 0.2f);
        foreach (float s in new[] { -1f, 1f })
        {
            var filter = pen.Circle(50 + s * 11, 69, 5);
            pen.Part(filter, Hex("#3B3F47"), 64, 74, 0.8f);
            // Three slots per filter, with tops at y 66.6, 68.4 and 70.2.
            for (int k = -1; k <= 1; k++) pen.Flat(pen.Rect(50 + s * 11 - 3, 68.4f + k * 1.8f, 6, 0.7f), Hex("#23262C"));
        }
        pen.Part(pen.Rect(46.5f, 66, 7, 7, 2), Hex("#E8B83A"), 66, 73, 0.6f);
        pen.Gloss(44, 60, 4, 1.4f, 0.3f, -10);
    }

    private static void Scar(AvatarPen pen)
    {
        var scar = Hex("#A8484A");
        pen.Flat(pen.Band(1.6f, 1.0f, 33, 42, 37, 50, 41, 57, 43, 62), scar.WithAlpha(0.85f));
        for (int i = 0; i < 4; i++)
        {
            // Taking the middle of each quarter keeps the stitches off the ends of the scar. They
            // follow the straight line from (33, 42) to (43, 62), so the first is at (34.25, 44.5)
            // and the last at (41.75, 59.5).
            float t = (i + 0.5f) / 4f, x = 33 + t * 10, y = 42 + t * 20;
            pen.Flat(pen.Band(0.8f, 0.8f, x - 2.2f, y + 0.9f, x + 2.2f, y - 0.9f), scar.WithAlpha(0.75f));
        }
    }

    private static void Chain(AvatarPen pen)
    {
        for (int i = 0; i <= 16; i++)
        {
            // Seventeen links run from x 34 to 66, and half a sine wave gives the sag: y is 82 at
            // both ends and 93 at the middle link.
            float t = i / 16f, x = 34 + t * 32, y = 82 + MathF.Sin(t * MathF.PI) * 11;
            pen.Part(pen.Ellipse(x, y, 1.6f, 1.1f, (t - 0.5f) * 60), AvatarPalette.Gold, y - 1, y + 1, 0.4f);
        }
        // The medal's top is at y 92.8, so it overlaps the lowest link and must be drawn after the
        // chain.
        var medal = pen.Circle(50, 97, 4.2f);
        pen.Shadow(medal, 0, 0.8f, 1.2f, new Color(0, 0, 0, 0.3f));
        pen.Part(medal, AvatarPalette.Gold, 93, 101, 0.6f, 0.25f);
        // The star is made directly by the engine, which takes picture pixels, so its radii are
        // scaled by hand as the pen would do. In a picture 200 pixels wide, 2.8 becomes 5.6.
        pen.Flat(Engine.Art.Shape.Star(pen.P(50, 97.3f), 2.8f * pen.Recipe.Width / 100f, 1.2f * pen.Recipe.Width / 100f, 5), AvatarPalette.GoldDark);
        pen.Flat(pen.Circle(48.5f, 95.5f, 1), new Color(1, 1, 1, 0.6f));
    }

    private static void Cigar(AvatarPen pen)
    {
        var cigar = pen.Band(2.6f, 2.4f, 55, 67, 62, 69, 69, 70.5f);
        pen.Part(cigar, Hex("#7A4A25"), 66, 72, 0.6f);
        pen.Part(pen.Band(2.8f, 2.8f, 57.5f, 67.7f, 59.5f, 68.3f), AvatarPalette.CasinoRed, 66, 70, 0.3f);
        pen.Flat(pen.Circle(69.3f, 70.5f, 1.3f), Hex("#F2642A"));
        // The glow's radius needs the same manual scaling. It matches the circle's radius, so the
        // colour reaches zero alpha just at the edge and no rim shows.
        pen.Fill(pen.Circle(69.5f, 70.3f, 2.6f), Engine.Art.Paint.Radial(pen.P(69.5f, 70.3f), 2.6f * pen.Recipe.Width / 100f, new Color(1, 0.5f, 0.1f, 0.5f), new Color(1, 0.5f, 0.1f, 0)));
        // The smoke widens from 1.8 to 3.2 as it rises, since the points run from the cigar's tip
        // upwards.
        pen.Flat(pen.Band(1.8f, 3.2f, 71, 68, 73, 63, 71, 58, 74, 53), new Color(0.85f, 0.85f, 0.88f, 0.35f));
    }

    private static void Earrings(AvatarPen pen)
    {
        foreach (float x in new[] { 23.2f, 76.8f })
        {
            var hoop = pen.Circle(x, 62.5f, 2.6f);
            // Only the line is drawn, so whatever lies behind shows through the hoop.
            pen.Line(hoop, 1.1f, AvatarPalette.Gold);
            pen.Flat(pen.Circle(x - 1, 60.8f, 0.5f), new Color(1, 1, 1, 0.8f));
        }
    }

    private static void Neckerchief(AvatarPen pen)
    {
        var red = AvatarPalette.CasinoRed;
        var knot = pen.Blob(38, 78, 50, 81, 62, 78, 63, 83, 56, 87, 50, 88, 44, 87, 37, 83);
        pen.Shadow(knot, 0, 1, 1.5f, new Color(0, 0, 0, 0.3f));
        pen.Part(knot, red, 77, 88, 0.8f);
        // The tip begins at y 85, above the knot's lower edge at 88, so the two join. The dots
        // come last because they lie on both.
        var tip = pen.Poly(42, 85, 58, 85, 50, 98);
        pen.Part(tip, red, 85, 98, 0.8f);
        foreach (var (x, y) in new[] { (44f, 82f), (50f, 84f), (56f, 82f), (48f, 90f), (52f, 92f), (50f, 87.5f) })
            pen.Flat(pen.Circle(x, y, 0.8f), AvatarPalette.White.WithAlpha(0.85f));
    }

    private static void Sword(AvatarPen pen)
    {
        // a sword slung on the back: the hilt over the right shoulder, the strap across the chest
        var blade = pen.Poly(80, 62, 84, 64, 74, 92, 70, 90);
        // Blade, guard, grip and strap are painted in that order, so the guard covers the top of
        // the blade and the strap passes over what it crosses.
        pen.Part(blade, AvatarPalette.Steel, 62, 92, 0.7f, 0.2f);
        var guard = pen.Band(3, 3, 76, 58, 88, 65);
        pen.Part(guard, AvatarPalette.Gold, 57, 66, 0.6f);
        var grip = pen.Band(3, 2.6f, 84, 60, 90, 48);
        pen.Part(grip, Hex("#5A3A22"), 47, 61, 0.6f);
        // The wraps follow the grip's line from (84, 60) to (90, 48). The loop runs for t = 0.2,
        // 0.42, 0.64 and 0.86, giving four wraps, the first centred near (85.2, 57.8).
        for (float t = 0.2f; t < 0.9f; t += 0.22f) pen.Flat(pen.Band(0.6f, 0.6f, 84 + t * 6 - 1.5f, 60 - t * 12 - 0.4f, 84 + t * 6 + 1.5f, 60 - t * 12 + 0.8f), Hex("#3A2414"));
        pen.Part(pen.Circle(90.8f, 46.5f, 2.2f), AvatarPalette.Gold, 44, 49, 0.5f);
        var strap = pen.Band(4, 4, 80, 80, 60, 90, 40, 100, 30, 106);
        pen.Part(strap, Hex("#6B4325"), 80, 106, 0.7f);
        pen.Part(pen.Rect(53, 90, 6, 5, 1), AvatarPalette.Gold, 90, 95, 0.5f);
    }
}
