/*
 * Paints one kind of eyewear, chosen by number, over the eyes of an avatar. Three shared constants
 * fix the eye line and the two eye centres, and the glasses are placed as offsets from them, so
 * shifting a constant moves much of the artwork, though some strap ends and outlines keep fixed x
 * values. Draw selects the style; the paired glasses draw their side arms first, then a lens and
 * rim for each eye, then the bridge. No state is kept between calls, so later strokes simply cover
 * earlier ones.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The eight kinds of eyewear, on the eye line.</summary>
internal static class EyewearArt
{
    /// <summary>
    /// The eye centres lie 10.5 either side of x 50 and must stay mirrored. Aviators computes them
    /// again as 50 + s * 10.5, so a change to LX or RX has to be made there too.
    /// </summary>
    private const float Y = 52.5f, LX = 39.5f, RX = 60.5f;

    public static void Draw(AvatarPen pen, int id)
    {
        // Ids 1 to 7 are listed; 8 and any other number get the monocle.
        switch (id)
        {
            case 1: BigGlasses(pen); break;
            case 2: Goggles(pen); break;
            case 3: Aviators(pen); break;
            case 4: BionicEye(pen); break;
            case 5: EyePatch(pen); break;
            case 6: RoundSpecs(pen); break;
            case 7: StarGlasses(pen); break;
            default: Monocle(pen); break;
        }
    }

    /// <summary>
    /// The arms start 9 units outside each eye centre and end at fixed x 24 and 76, rising by one
    /// unit. Callers draw them before the lenses, so that the frames cover the inner ends.
    /// </summary>
    private static void Temples(AvatarPen pen, Color c, float w)
    {
        pen.Flat(pen.Band(w, w, LX - 9, Y - 1.5f, 24, Y - 2.5f), c);
        pen.Flat(pen.Band(w, w, RX + 9, Y - 1.5f, 76, Y - 2.5f), c);
    }

    private static void Lens(AvatarPen pen, Engine.Art.Shape shape, Color tint)
    {
        pen.Flat(shape, tint);
    }

    private static void BigGlasses(AvatarPen pen)
    {
        var frame = AvatarPalette.Black;
        Temples(pen, frame, 2.2f);
        foreach (float x in new[] { LX, RX })
        {
            var lens = pen.Rect(x - 8.8f, Y - 7.2f, 17.6f, 14.4f, 6);
            // The low alpha leaves the eye visible through the glass. The rim follows the fill so
            // that the tint does not wash over it, and the highlight lies on top.
            Lens(pen, lens, new Color(0.75f, 0.88f, 1f, 0.22f));
            pen.Line(lens, 2.6f, frame);
            pen.Gloss(x - 3.5f, Y - 3.5f, 3, 1.3f, 0.5f, -30);
        }
        // The bridge joins the inner lens edges, 39.5 + 8.8 = 48.3 and 60.5 - 8.8 = 51.7, and
        // arches up by 1.4 in the middle. It shares the 8.8 half-width with the lens rectangle.
        pen.Flat(pen.Band(2.2f, 2.2f, LX + 8.8f, Y - 1.8f, 50, Y - 3.2f, RX - 8.8f, Y - 1.8f), frame);
    }

    private static void Goggles(AvatarPen pen)
    {
        pen.Flat(pen.Band(4.5f, 4.5f, 21, Y - 1, 50, Y - 2, 79, Y - 1), AvatarPen.Hex("#3D3F46"));
        // The mask covers the middle of the strap, so it comes after it. Its lower edge rises from
        // Y + 6 to Y + 3 at x 50, which leaves a notch for the nose.
        var body = pen.Blob(28, Y - 7, 50, Y - 8.5f, 72, Y - 7, 73.5f, Y + 3, 62, Y + 8, 54, Y + 6, 50, Y + 3, 46, Y + 6, 38, Y + 8, 26.5f, Y + 3);
        pen.Part(body, AvatarPen.Hex("#5A5D66"), Y - 8, Y + 8, 1.0f);
        foreach (float x in new[] { LX, RX })
        {
            var lens = pen.Ellipse(x, Y, 8, 5.8f);
            pen.Fill(lens, pen.Vertical(new Color(1f, 0.75f, 0.25f, 0.75f), Y - 6, new Color(0.9f, 0.4f, 0.1f, 0.75f), Y + 6));
            pen.Line(lens, 1.2f, AvatarPen.Hex("#2B2D33"));
            pen.Gloss(x - 3, Y - 2.5f, 3, 1.2f, 0.55f, -25);
        }
    }

    private static void Aviators(AvatarPen pen)
    {
        var gold = AvatarPalette.Gold;
        Temples(pen, gold, 1.3f);
        foreach (float s in new[] { -1f, 1f })
        {
            float x = 50 + s * 10.5f;
            // Multiplying by s mirrors the teardrop: x - s * 8.5 is the inner corner on both
            // sides, 48 on the left and 52 on the right. The highlight below is not mirrored, so
            // both lenses appear lit from the same side.
            var lens = pen.Blob(x - s * 8.5f, Y - 5, x, Y - 5.6f, x + s * 8, Y - 4.5f, x + s * 6.5f, Y + 4.5f, x, Y + 6.5f, x - s * 6.5f, Y + 3);
            pen.Fill(lens, pen.Vertical(new Color(0.12f, 0.14f, 0.2f, 0.92f), Y - 6, new Color(0.35f, 0.25f, 0.35f, 0.85f), Y + 6));
            pen.Line(lens, 1.3f, gold);
            pen.Gloss(x - 2.5f, Y - 2.5f, 3.5f, 1.2f, 0.45f, -20);
        }
        pen.Flat(pen.Band(1.3f, 1.3f, LX + 7.5f, Y - 4.2f, 50, Y - 5.2f, RX - 7.5f, Y - 4.2f), gold);
    }

    private static void BionicEye(AvatarPen pen)
    {
        var plate = pen.Blob(RX - 9.5f, Y - 8, RX + 3, Y - 11, RX + 13.5f, Y - 5, RX + 14.5f, Y + 6, RX + 4, Y + 10, RX - 8, Y + 7);
        pen.Shadow(plate, 0, 1, 1.5f, new Color(0, 0, 0, 0.3f));
        pen.Part(plate, AvatarPalette.Steel, Y - 11, Y + 10, 1.0f, 0.25f);
        foreach (var (x, y) in new[] { (RX - 6.5f, Y - 5.5f), (RX + 11, Y - 3), (RX + 10, Y + 5), (RX - 5, Y + 5) })
            pen.Flat(pen.Circle(x, y, 0.9f), AvatarPen.Darker(AvatarPalette.Steel, 0.45f));
        pen.Part(pen.Circle(RX, Y, 5.6f), AvatarPen.Hex("#2A2E36"), Y - 6, Y + 6, 0.8f);
        // Paint.Radial needs a mapped centre and a scaled radius, unlike the pen's own shapes. Its
        // 3.8 matches the circle being filled, so the gradient ends exactly at the edge.
        pen.Fill(pen.Circle(RX, Y, 3.8f), Engine.Art.Paint.Radial(pen.P(RX, Y), 3.8f * pen.Recipe.Width / 100f, AvatarPen.Hex("#FFD0C0"), AvatarPen.Hex("#E0202A")));
        // The glow fades from alpha 0.35 to 0 over a radius of 7.5, wider than the dark socket at
        // 5.6. It is painted after the socket and pupil so that it spills onto the plate.
        pen.Fill(pen.Circle(RX, Y, 7.5f), Engine.Art.Paint.Radial(pen.P(RX, Y), 7.5f * pen.Recipe.Width / 100f, new Color(1, 0.2f, 0.2f, 0.35f), new Color(1, 0.2f, 0.2f, 0)));
        pen.Flat(pen.Band(1.2f, 1.2f, RX + 14, Y, 76.5f, Y - 1), AvatarPen.Darker(AvatarPalette.Steel, 0.3f));
    }

    private static void EyePatch(AvatarPen pen)
    {
        // The strap slants across the face and passes behind the patch, so it is drawn first; the
        // patch then covers the left eye only.
        pen.Flat(pen.Band(1.5f, 1.5f, 23, Y - 10, 40, Y - 4, 60, Y + 4, 77, Y + 9), AvatarPalette.Black);
        var patch = pen.Blob(LX - 7, Y - 4.5f, LX, Y - 7, LX + 7, Y - 4.5f, LX + 6, Y + 4.5f, LX, Y + 7.5f, LX - 6, Y + 4.5f);
        pen.Shadow(patch, 0, 0.8f, 1.2f, new Color(0, 0, 0, 0.35f));
        pen.Part(patch, AvatarPalette.Black, Y - 7, Y + 7, 0.8f, 0.2f);
        pen.Gloss(LX - 2, Y - 2.5f, 2.5f, 1.2f, 0.2f, -20);
    }

    private static void RoundSpecs(AvatarPen pen)
    {
        var gold = AvatarPen.Hex("#C8962C");
        Temples(pen, gold, 1.1f);
        foreach (float x in new[] { LX, RX })
        {
            var lens = pen.Circle(x, Y, 7.2f);
            Lens(pen, lens, new Color(0.8f, 0.9f, 1f, 0.18f));
            pen.Line(lens, 1.3f, gold);
            pen.Gloss(x - 3, Y - 3, 2.4f, 1.1f, 0.5f, -35);
        }
        pen.Flat(pen.Band(1.2f, 1.2f, LX + 7.1f, Y - 1, 50, Y - 3, RX - 7.1f, Y - 1), gold);
    }

    private static void StarGlasses(AvatarPen pen)
    {
        var pink = AvatarPen.Hex("#E84C9A");
        Temples(pen, pink, 1.8f);
        foreach (float x in new[] { LX, RX })
        {
            var star = Engine.Art.Shape.Star(pen.P(x, Y + 0.5f), 10.5f * pen.Recipe.Width / 100f, 5.6f * pen.Recipe.Width / 100f, 5);
            pen.Part(star, pink, Y - 10, Y + 9, 1.0f, 0.2f);
            // The lens radius of 4.8 stays under the star's inner radius of 5.6, so at least 0.8
            // units of pink remain around it. Both share the centre Y + 0.5.
            var lens = pen.Circle(x, Y + 0.5f, 4.8f);
            pen.Fill(lens, pen.Vertical(new Color(0.3f, 0.1f, 0.35f, 0.85f), Y - 5, new Color(0.6f, 0.2f, 0.5f, 0.85f), Y + 5));
            pen.Gloss(x - 1.6f, Y - 1.4f, 1.8f, 0.9f, 0.6f, -30);
        }
        pen.Flat(pen.Band(1.8f, 1.8f, LX + 5, Y - 1, 50, Y - 2.5f, RX - 5, Y - 1), pink);
    }

    private static void Monocle(AvatarPen pen)
    {
        var gold = AvatarPalette.Gold;
        // The chain goes first so that the rim overlaps its upper end, which starts about 7.6
        // units from the lens centre, beside the rim at 7.4.
        pen.Flat(pen.Band(0.7f, 0.7f, RX + 6.5f, Y + 4, RX + 9, Y + 14, RX + 6, Y + 24, RX + 10, Y + 32), AvatarPalette.GoldDark);
        var lens = pen.Circle(RX, Y, 7.4f);
        pen.Flat(lens, new Color(0.85f, 0.92f, 1f, 0.2f));
        pen.Line(lens, 1.8f, gold);
        // A thinner dark line on the same circle leaves gold on both sides of it, so the rim looks
        // grooved; drawn before the wider gold line it would vanish.
        pen.Line(pen.Circle(RX, Y, 7.4f), 0.5f, AvatarPalette.GoldDark);
        pen.Gloss(RX - 3, Y - 3, 2.6f, 1.2f, 0.55f, -35);
    }
}
