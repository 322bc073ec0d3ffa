/*
 * Paints one hat, chosen by number, in colours fixed here rather than passed by the caller. Most
 * hats are built in the same way: the main masses go through Hat for shadow and shading, then
 * bands, seams, badges and a gloss go on top, so the order of calls decides what covers what. Dome
 * supplies the rounded crown for the caps, the beanie and the hard hat. Coordinates use a grid
 * centred on x = 50, where small y is up, and nothing is remembered between calls.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The 15 hats, sitting on the crown above the brows.</summary>
internal static class HatArt
{
    /// <summary>
    /// Numbers without a case, 0 included, draw the bowler, which is also how 15 is reached. An
    /// unknown id therefore gives a hat instead of an exception.
    /// </summary>
    public static void Draw(AvatarPen pen, int id)
    {
        switch (id)
        {
            case 1: HardHat(pen); break;
            case 2: Veil(pen); break;
            case 3: TinFoil(pen); break;
            case 4: Fedora(pen, Hex("#6B4A2E"), Hex("#2B211A")); break;
            case 5: Helmet(pen); break;
            case 6: Headphones(pen); break;
            case 7: Cowboy(pen); break;
            case 8: Beanie(pen); break;
            case 9: Cap(pen, Hex("#C4222B"), backwards: true); break;
            case 10: LogoCap(pen); break;
            case 11: TopHat(pen); break;
            case 12: Crown(pen); break;
            case 13: Cap(pen, Hex("#2457B3"), sideways: true); break;
            case 14: Beret(pen); break;
            default: Bowler(pen); break;
        }
    }

    /// <summary>
    /// The shadow comes first so that it falls on what is beneath, and the shape then covers its
    /// middle. Pass the shape's own upper and lower y as top and bottom. A larger shade deepens the
    /// modelling: 0.22 to 0.25 for metal, about 0.1 for plain white or black.
    /// </summary>
    private static void Hat(AvatarPen pen, Engine.Art.Shape shape, Color c, float top, float bottom, float shade = 0.14f)
    {
        pen.Shadow(shape, 0, 1.6f, 2.4f, new Color(0, 0, 0, 0.25f));
        pen.Part(shape, c, top, bottom, 1.0f, shade);
    }

    /// <summary>A dome over the crown down to the brow line at <paramref name="brim"/>.</summary>
    private static Engine.Art.Shape Dome(AvatarPen pen, float brim, float top = 13, float width = 28.5f)
        => pen.Blob(50, top, 50 + width * 0.62f, top + 2.5f, 50 + width * 0.95f, brim - 10, 50 + width, brim, 50, brim + 1.2f,
            50 - width, brim, 50 - width * 0.95f, brim - 10, 50 - width * 0.62f, top + 2.5f);

    private static void HardHat(AvatarPen pen)
    {
        var yellow = Hex("#F2C21B");
        Hat(pen, Dome(pen, 32, 11, 28), yellow, 11, 33);
        // The brim spans x = 17 to 83, wider than the dome's 22 to 78, and covers the dome's lower
        // edge.
        Hat(pen, pen.Rect(17, 30, 66, 5, 2.5f), Darker(yellow, 0.05f), 30, 35);
        pen.Part(pen.Rect(46.5f, 11.5f, 7, 19, 3), Lighter(yellow, 0.15f), 11, 30, 0.6f);
        pen.Gloss(38, 18, 6, 2.5f, 0.4f, -25);
    }

    private static void Veil(AvatarPen pen)
    {
        // The inner edge runs from x = 23 up to y = 27 and down again at x = 77, leaving the face
        // uncovered.
        var veil = pen.Blob(26, 24, 50, 15, 74, 24, 84, 50, 88, 80, 84, 98, 76, 90, 77, 60, 72, 36, 50, 27, 28, 36, 23, 60, 24, 90, 16, 98, 12, 80, 16, 50);
        // Filled directly instead of through Hat, because it must stay see-through: white fades
        // from 55% at the top to 25% at the hem.
        pen.Fill(veil, pen.Vertical(new Color(1, 1, 1, 0.55f), 15, new Color(1, 1, 1, 0.25f), 98));
        pen.Line(veil, 0.6f, new Color(0.85f, 0.85f, 0.9f, 0.7f));
        var band = pen.Band(3.2f, 3.2f, 27, 29, 38, 21.5f, 50, 19.5f, 62, 21.5f, 73, 29);
        pen.Part(band, Hex("#F1E6D0"), 19, 30, 0.7f);
        for (int i = 0; i < 5; i++)
        {
            // Beads follow an arch along the band: t runs from 0 to 1, the ends sit at y = 24.5,
            // and the middle one, larger than the rest, is at (50, 20.3).
            float t = i / 4f, x = 33 + t * 34, y = 24.5f - MathF.Sin(t * MathF.PI) * 4.2f;
            pen.Part(pen.Circle(x, y, i == 2 ? 2.3f : 1.5f), Hex("#F7F3EC"), y - 2, y + 2, 0.4f);
        }
    }

    private static void TinFoil(AvatarPen pen)
    {
        var foil = pen.Poly(22, 34, 30, 24, 38, 13, 44, 8, 48, -1, 52, 3, 55, 9, 62, 13, 70, 24, 78, 34, 68, 35.5f, 58, 33, 50, 36, 42, 33, 32, 35.5f);
        Hat(pen, foil, Hex("#C7CDD6"), -1, 36, 0.25f);
        // These three translucent facets, one light and two dark, lie over the base shading to
        // suggest crumpled metal.
        pen.Fill(pen.Poly(40, 14, 47, 3, 50, 16, 44, 30, 36, 28), new Color(1, 1, 1, 0.45f));
        pen.Fill(pen.Poly(56, 12, 66, 24, 60, 30, 54, 20), new Color(0.3f, 0.35f, 0.45f, 0.25f));
        pen.Fill(pen.Poly(28, 28, 36, 22, 38, 32, 30, 33), new Color(0.3f, 0.35f, 0.45f, 0.2f));
    }

    private static void Fedora(AvatarPen pen, Color felt, Color band)
    {
        var brim = pen.Blob(9, 31, 30, 26, 50, 25.5f, 70, 26, 91, 31, 80, 35.5f, 50, 34, 20, 35.5f);
        // The brim goes first so that the crown stands on it, and the band painted afterwards
        // hides the join.
        Hat(pen, brim, Darker(felt, 0.05f), 25, 36);
        var crown = pen.Blob(27, 30, 28, 16, 38, 9, 50, 12, 62, 9, 72, 16, 73, 30, 50, 31.5f);
        Hat(pen, crown, felt, 8, 31);
        pen.Part(pen.Band(4, 4, 27.5f, 27, 50, 28.5f, 72.5f, 27), band, 25, 30, 0.6f);
        // The crease follows the dip in the crown outline, which falls from 9 to 12 at the centre.
        pen.Flat(pen.Band(1.2f, 0.6f, 44, 13.5f, 50, 16.5f, 56, 13.5f), Darker(felt, 0.25f));
        pen.Gloss(36, 17, 4, 2, 0.3f, -40);
    }

    private static void Helmet(AvatarPen pen)
    {
        var steel = AvatarPalette.Steel;
        // One outline makes both the shell and the cheek guards, which hang to y = 70. Its inner
        // edge arches at 36, keeping the eyes open.
        var shell = pen.Blob(50, 10, 68, 13, 80, 26, 83, 44, 82, 62, 75, 70, 72, 58, 70, 42, 62, 37, 50, 36, 38, 37, 30, 42, 28, 58, 25, 70, 18, 62, 17, 44, 20, 26, 32, 13);
        Hat(pen, shell, steel, 10, 70, 0.22f);
        // The nose guard is 5 wide, from x = 47.5 to 52.5, which fits between the eyes, whose
        // whites start about 4.6 from the centre.
        pen.Part(pen.Rect(47.5f, 35, 5, 25, 2), Darker(steel, 0.08f), 35, 60, 0.8f);
        // Painted after the nose guard to cover its top end at y = 35.
        pen.Part(pen.Band(3, 3, 29, 39.5f, 40, 35.8f, 50, 35.2f, 60, 35.8f, 71, 39.5f), Darker(steel, 0.12f), 34, 41, 0.7f);
        pen.Flat(pen.Band(1.6f, 1.6f, 50, 11, 50, 34), Lighter(steel, 0.25f));
        foreach (var (x, y) in new[] { (24f, 46f), (76f, 46f), (25f, 58f), (75f, 58f), (40f, 38.5f), (60f, 38.5f) })
            pen.Part(pen.Circle(x, y, 1.1f), Darker(steel, 0.2f), y - 1, y + 1, 0.3f);
        pen.Gloss(36, 20, 7, 3, 0.45f, -35);
    }

    private static void Headphones(AvatarPen pen)
    {
        var black = Hex("#2A2B31");
        // Both ends stop at y = 46, where the cups drawn later, from 42 to 62, cover them.
        var band = pen.Band(4.2f, 4.2f, 20, 46, 19, 30, 30, 15.5f, 50, 11, 70, 15.5f, 81, 30, 80, 46);
        pen.Shadow(band, 0, 1.2f, 2, new Color(0, 0, 0, 0.25f));
        pen.Part(band, black, 10, 46, 0.9f);
        pen.Flat(pen.Band(1.3f, 1.3f, 30, 16.5f, 50, 12.2f, 70, 16.5f), Hex("#5A5C66"));
        foreach (float s in new[] { -1f, 1f })
        {
            // Cup centres fall at x = 21 and 79, over the ears. Offsets inside the loop are not
            // mirrored, so the gloss lies to the left on both cups.
            float x = 50 + s * 29;
            var cup = pen.Rect(x - 6, 42, 12, 20, 5.5f);
            pen.Shadow(cup, 0, 1.2f, 2, new Color(0, 0, 0, 0.3f));
            pen.Part(cup, black, 42, 62, 0.9f);
            pen.Part(pen.Rect(x - 4, 45, 8, 14, 3.5f), AvatarPalette.CasinoRed, 45, 59, 0.6f);
            pen.Gloss(x - 1.5f, 48, 1.5f, 3, 0.35f);
        }
    }

    private static void Cowboy(AvatarPen pen)
    {
        var tan = Hex("#B07A43");
        // The tips rise to y = 25 at x = 4 and 96 while the middle stays near 33, which gives the
        // rolled brim.
        var brim = pen.Blob(4, 25, 14, 31, 30, 33, 50, 32.5f, 70, 33, 86, 31, 96, 25, 90, 36, 70, 39, 50, 38.5f, 30, 39, 10, 36);
        Hat(pen, brim, Darker(tan, 0.05f), 25, 39);
        var crown = pen.Blob(28, 33, 28, 18, 36, 8, 44, 11, 50, 15, 56, 11, 64, 8, 72, 18, 72, 33, 50, 34.5f);
        Hat(pen, crown, tan, 8, 34);
        pen.Part(pen.Band(3.6f, 3.6f, 28.3f, 30, 50, 31.5f, 71.7f, 30), Hex("#4A2E1A"), 28, 33, 0.6f);
        // Star receives its radii unscaled, unlike the pen's own shapes, so both are converted
        // from grid units using the recipe's width; only the centre goes through P.
        pen.Part(Engine.Art.Shape.Star(pen.P(50, 30.8f), 2.6f * pen.Recipe.Width / 100f, 1.2f * pen.Recipe.Width / 100f, 5), AvatarPalette.Gold, 28, 33, 0.3f);
        pen.Gloss(36, 16, 3.5f, 2.5f, 0.3f, -30);
    }

    private static void Beanie(AvatarPen pen)
    {
        var c = Hex("#D64545");
        // The bobble spans y = 1.7 to 15.3 and comes first, so that the dome, starting at 12,
        // covers its base.
        Hat(pen, pen.Circle(50, 8.5f, 6.8f), AvatarPalette.White, 2, 15, 0.1f);
        // Grain is added before the dome is painted, which keeps it off the knitted part.
        pen.Recipe.Grain(pen.Circle(50, 8.5f, 6.8f), 0.25f, 9);
        Hat(pen, Dome(pen, 34, 12, 28), c, 12, 35);
        // Nine ribs from x = 30 to 70. Outer ones start lower to stay on the curve: y = 18 at the
        // centre but 23 at x = 30. They end at 28, where the cuff begins.
        for (float x = 30; x < 72; x += 5) pen.Flat(pen.Band(0.9f, 0.6f, x, 18 + MathF.Abs(x - 50) * 0.25f, x + (x - 50) * 0.05f, 28), Darker(c, 0.18f));
        Hat(pen, pen.Rect(20.5f, 28, 59, 8, 3.5f), AvatarPalette.White, 28, 36, 0.08f);
        for (float x = 24; x < 78; x += 4) pen.Flat(pen.Rect(x, 29.5f, 1.2f, 5, 0.5f), Hex("#D9D9D9"));
    }

    /// <summary>
    /// If both flags are set, backwards wins, because that branch returns before sideways is read.
    /// </summary>
    private static void Cap(AvatarPen pen, Color c, bool backwards = false, bool sideways = false)
    {
        if (backwards)
        {
            Hat(pen, Dome(pen, 31, 14, 28), c, 14, 32);
            pen.Part(pen.Rect(38, 26, 24, 5, 1.5f), Darker(c, 0.2f), 26, 31, 0.5f);
            pen.Flat(pen.Rect(42, 27.2f, 16, 1.2f), AvatarPalette.White.WithAlpha(0.7f));
            // Only a thin arc of the peak shows above the crown, as it points away from the
            // viewer.
            var peak = pen.Blob(36, 16, 50, 11, 64, 16, 60, 13.5f, 50, 9.5f, 40, 13.5f);
            pen.Part(peak, Darker(c, 0.1f), 9, 17, 0.7f);
            pen.Gloss(40, 19, 5, 2, 0.3f, -30);
            return;
        }
        Hat(pen, Dome(pen, 31, 13, 28.5f), c, 13, 32);
        // Three seams, from x = 37, 50 and 63, all meet at (50, 14), where the button painted next
        // covers the join.
        for (float x = 37; x < 66; x += 13) pen.Flat(pen.Band(0.7f, 0.7f, x, 31, x + (x - 50) * 0.2f, 20, 50, 14), Darker(c, 0.2f));
        pen.Part(pen.Circle(50, 13.8f, 1.8f), Darker(c, 0.15f), 12, 16, 0.5f);
        // The sideways peak sticks out to x = 96 on the right, while the forward one is centred
        // and dips to 38.5.
        var peakShape = sideways
            ? pen.Blob(68, 26, 84, 22, 96, 26, 92, 32, 80, 33, 70, 32)
            : pen.Blob(24, 31, 38, 27.5f, 50, 27, 62, 27.5f, 76, 31, 72, 36, 50, 38.5f, 28, 36);
        Hat(pen, peakShape, Darker(c, 0.1f), 26, 38);
        pen.Gloss(40, 18, 6, 2.2f, 0.3f, -25);
    }

    private static void LogoCap(AvatarPen pen)
    {
        var green = AvatarPalette.CasinoGreen;
        // Dome and peak use the same numbers as the forward-facing Cap, so a change of fit has to
        // be made in both methods.
        Hat(pen, Dome(pen, 31, 13, 28.5f), green, 13, 32);
        var peak = pen.Blob(24, 31, 38, 27.5f, 50, 27, 62, 27.5f, 76, 31, 72, 36, 50, 38.5f, 28, 36);
        Hat(pen, peak, Darker(green, 0.12f), 26, 38);
        pen.Flat(pen.Band(1.2f, 1.2f, 25, 33.5f, 50, 36.5f, 75, 33.5f), AvatarPalette.Gold);
        // The badge spans y = 15.9 to 27.1, which just fits between the button, ending at 15.6,
        // and the peak, starting at 27.
        var badge = pen.Circle(50, 21.5f, 5.6f);
        pen.Part(badge, AvatarPalette.Gold, 16, 27, 0.7f, 0.2f);
        var v = pen.Poly(46, 18.5f, 48.4f, 18.5f, 50, 23, 51.6f, 18.5f, 54, 18.5f, 51.2f, 25.2f, 48.8f, 25.2f);
        pen.Flat(v, Darker(green, 0.2f));
        pen.Part(pen.Circle(50, 13.8f, 1.8f), Darker(green, 0.15f), 12, 16, 0.5f);
        pen.Gloss(38, 18, 5, 2, 0.3f, -25);
    }

    private static void TopHat(AvatarPen pen)
    {
        var black = Hex("#1F2026");
        var brim = pen.Blob(16, 30, 30, 27, 50, 26.5f, 70, 27, 84, 30, 80, 34, 50, 33, 20, 34);
        Hat(pen, brim, black, 26, 34);
        // The sides narrow slightly towards the top, from 38 wide to 35, and the crown reaches the
        // grid's upper edge.
        var crown = pen.Poly(31, 30, 32.5f, 0, 67.5f, 0, 69, 30);
        Hat(pen, crown, black, 0, 30, 0.1f);
        pen.Part(pen.Rect(31.2f, 21, 37.6f, 6, 0.5f), AvatarPalette.CasinoRed, 21, 27, 0.6f);
        pen.Gloss(40, 10, 3, 7, 0.25f, 0);
        // The white card stands on the band's upper edge at y = 21 and is drawn after the crown,
        // which would otherwise hide it.
        pen.Flat(pen.Rect(60, 16, 7, 5, 1), AvatarPalette.White);
        pen.Flat(pen.Poly(60, 18.5f, 67, 18.5f, 63.5f, 21), AvatarPalette.CasinoRed);
    }

    private static void Crown(AvatarPen pen)
    {
        var gold = AvatarPalette.Gold;
        // Five tips alternate with four notches. The jewel positions further down repeat the tip
        // coordinates, so move both together.
        var crown = pen.Poly(26, 31, 24, 12, 33, 20, 38, 6, 44, 18, 50, 3, 56, 18, 62, 6, 67, 20, 76, 12, 74, 31, 50, 33);
        Hat(pen, crown, gold, 3, 33, 0.22f);
        pen.Part(pen.Band(4.4f, 4.4f, 25.5f, 28.5f, 50, 30.2f, 74.5f, 28.5f), AvatarPalette.GoldDark, 26, 31, 0.5f);
        foreach (var (x, y, col) in new[] { (38f, 6f, "#C4222B"), (50f, 3f, "#2457B3"), (62f, 6f, "#C4222B"), (24f, 12f, "#1F7A4A"), (76f, 12f, "#1F7A4A") })
            pen.Part(pen.Circle(x, y, 2.1f), Hex(col), y - 2, y + 2, 0.5f);
        // These stones sit on the band, so they follow it in the painting order.
        foreach (float x in new[] { 34f, 50f, 66f })
            pen.Part(pen.Ellipse(x, 28.8f, 2.4f, 1.6f), Hex("#C4222B"), 27, 31, 0.4f);
        pen.Gloss(40, 20, 5, 2, 0.5f, -50);
    }

    private static void Beret(AvatarPen pen)
    {
        var c = Hex("#1F3A6B");
        // The outline bulges further to the right, out to x = 82 at y = 26, for a tilted fit.
        var beret = pen.Blob(22, 30, 20, 22, 30, 14, 48, 10, 66, 12, 80, 18, 82, 26, 74, 31, 50, 32, 32, 32.5f);
        Hat(pen, beret, c, 10, 33);
        pen.Part(pen.Band(3, 3, 25, 30, 50, 32, 75, 30), Darker(c, 0.15f), 29, 33, 0.5f);
        pen.Flat(pen.Band(1.4f, 0.6f, 48, 10.5f, 49, 7, 51, 6), Darker(c, 0.2f));
        pen.Gloss(36, 17, 6, 2, 0.25f, -15);
    }

    private static void Bowler(AvatarPen pen)
    {
        var c = Hex("#2E2A28");
        var brim = pen.Blob(17, 30, 30, 28, 50, 27.5f, 70, 28, 83, 30, 80, 34, 50, 33.5f, 20, 34);
        Hat(pen, brim, c, 27, 34);
        // The dome overlaps the brim painted before it, and the band then covers the seam at about
        // y = 28.
        var dome = pen.Blob(28.5f, 30, 29, 18, 38, 9.5f, 50, 7.5f, 62, 9.5f, 71, 18, 71.5f, 30, 50, 31.5f);
        Hat(pen, dome, c, 7, 31, 0.12f);
        pen.Part(pen.Band(3.4f, 3.4f, 28.8f, 27.5f, 50, 29, 71.2f, 27.5f), Hex("#5A2430"), 25, 31, 0.5f);
        pen.Gloss(40, 15, 6, 3, 0.3f, -30);
    }
}
