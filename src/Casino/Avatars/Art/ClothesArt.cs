/*
 * Paints one outfit, chosen by number, over the avatar's neck and shoulders, in colours fixed here
 * rather than supplied by the caller. The garments are built from back to front: Cloth lays a
 * shaded Body shape, open fronts such as jackets or vests cover its sides, then collars, buttons
 * and trim go on top. Coordinates are avatar units with x = 50 as the centre and y growing
 * downwards, and shapes run on to about y 106, past the 100-unit width of the grid. No state is
 * kept, so the order of the pen calls is what decides which layer shows.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The 20 outfits, over the shoulders; the first hoodie pulls its hood up around the face.</summary>
internal static class ClothesArt
{
    public static void Draw(AvatarPen pen, int id)
    {
        // Ids 1 to 19 are listed, and the default branch gives the robe to 20 and to any other
        // number, so an unknown id still dresses the avatar instead of throwing.
        switch (id)
        {
            case 1: TShirt(pen); break;
            case 2: Suit(pen, Hex("#3A3F4B"), Hex("#C4222B")); break;
            case 3: Tuxedo(pen); break;
            case 4: Hawaiian(pen); break;
            case 5: HoodieUp(pen); break;
            case 6: LeatherJacket(pen); break;
            case 7: Polo(pen); break;
            case 8: Waistcoat(pen); break;
            case 9: Sweater(pen); break;
            case 10: Dress(pen); break;
            case 11: DealerVest(pen); break;
            case 12: Jersey(pen); break;
            case 13: Denim(pen); break;
            case 14: Turtleneck(pen); break;
            case 15: Military(pen); break;
            case 16: Kimono(pen); break;
            case 17: Stripes(pen); break;
            // Shares Suit with case 2; the gold flag changes the pocket square to a dark one and
            // adds a sheen, while the colours come in as arguments.
            case 18: Suit(pen, Hex("#D9A829"), Hex("#1F1F24"), gold: true); break;
            case 19: HoodieDown(pen); break;
            default: Robe(pen); break;
        }
    }

    /// <summary>The shoulders and chest with a round dip at the neck.</summary>
    private static Engine.Art.Shape Body(AvatarPen pen, float dip = 85.5f)
        => pen.Blob(-3, 106, -1, 93, 5, 86.5f, 17, 82.3f, 31, 80.3f, 41.5f, 79.6f, 44.5f, dip - 2.5f, 50, dip, 55.5f, dip - 2.5f,
            58.5f, 79.6f, 69, 80.3f, 83, 82.3f, 95, 86.5f, 101, 93, 103, 106);

    /// <summary>
    /// The shadow is nudged up by 0.6, so it shows along the shoulder line and inner edges, and it
    /// must precede the part that covers the rest. The default range of 80 to 100 matches Body,
    /// whose shoulders peak at y 79.6. Body's dip sets the lowest point of the neckline, with its
    /// two side points 2.5 higher.
    /// </summary>
    private static void Cloth(AvatarPen pen, Engine.Art.Shape shape, Color c, float top = 80, float bottom = 100)
    {
        pen.Shadow(shape, 0, -0.6f, 1.6f, new Color(0, 0, 0, 0.25f));
        pen.Part(shape, c, top, bottom, 1.0f, 0.13f);
    }

    /// <summary>
    /// Takes x, y pairs in xy, and derives the stitch colour from the cloth colour so that a seam
    /// suits the garment it is drawn on.
    /// </summary>
    private static void Seam(AvatarPen pen, Color c, params float[] xy) => pen.Flat(pen.Band(0.8f, 0.8f, xy), Darker(c, 0.3f).WithAlpha(0.6f));

    private static void Shirt(AvatarPen pen, Color c, float dip)
    {
        // The neckline of the body stays at 83 whatever dip is; dip only sets the point of the V
        // drawn over it. With dip 88 the collar's inner point is at 88 and its outer point at 94.
        Cloth(pen, Body(pen, 83), c);
        pen.Flat(pen.Poly(44, 80, 50, dip, 56, 80, 58.5f, 79.6f, 50, dip + 6, 41.5f, 79.6f), Darker(c, 0.08f));
    }

    private static void TShirt(AvatarPen pen)
    {
        var white = Hex("#F4F4F4");
        Cloth(pen, Body(pen), white);
        // The band follows the default Body neckline about half a unit lower, 86 against 85.5 in
        // the middle, so a change to that default has to be repeated here.
        pen.Flat(pen.Band(2.4f, 2.4f, 41.8f, 80, 44.5f, 83.5f, 50, 86, 55.5f, 83.5f, 58.2f, 80), Hex("#D8D8D8"));
        Seam(pen, white, 14, 88, 18, 100);
        Seam(pen, white, 86, 88, 82, 100);
    }

    private static void Suit(AvatarPen pen, Color jacket, Color tie, bool gold = false)
    {
        // Layers run shirt, collar tips, tie, knot, jacket, lapels. The knot covers the top of the
        // tie, and the jacket halves must follow the tie because they trim its sides: at y 97 the
        // left front edge is at x 47.1 while the tie reaches 46.8.
        Cloth(pen, Body(pen, 84), AvatarPalette.White);
        pen.Flat(pen.Poly(42, 80, 45.5f, 80, 48, 84, 44, 86), Hex("#E2E2E2"));
        pen.Flat(pen.Poly(58, 80, 54.5f, 80, 52, 84, 56, 86), Hex("#E2E2E2"));
        var tieShape = pen.Poly(48.2f, 84, 51.8f, 84, 53.2f, 97, 50, 101, 46.8f, 97);
        pen.Part(tieShape, tie, 84, 101, 0.7f);
        pen.Part(pen.Poly(47.5f, 81.5f, 52.5f, 81.5f, 51.8f, 85, 48.2f, 85), Darker(tie, 0.1f), 81, 85, 0.6f);
        // The outer points repeat Body's shoulder points, so the jacket sits on the same
        // silhouette. The fronts leave a gap from 46 to 54 at y 92, narrowing to 49 to 51 at y
        // 106. Each lapel reuses the two upper points of its front edge, so move them together.
        var left = pen.Poly(-3, 106, -1, 93, 5, 86.5f, 17, 82.3f, 31, 80.3f, 41.5f, 79.6f, 46, 92, 49, 106);
        var right = pen.Poly(103, 106, 101, 93, 95, 86.5f, 83, 82.3f, 69, 80.3f, 58.5f, 79.6f, 54, 92, 51, 106);
        Cloth(pen, left, jacket);
        Cloth(pen, right, jacket);
        var lapel = Darker(jacket, 0.15f);
        pen.Part(pen.Poly(41.5f, 79.6f, 46, 92, 40, 88, 37, 82), lapel, 80, 92, 0.6f);
        pen.Part(pen.Poly(58.5f, 79.6f, 54, 92, 60, 88, 63, 82), lapel, 80, 92, 0.6f);
        pen.Flat(pen.Rect(22, 90, 8, 1.6f, 0.6f), gold ? Hex("#1F1F24") : AvatarPalette.White);
        if (gold) pen.Gloss(30, 86, 10, 2.5f, 0.35f, -10);
    }

    private static void Tuxedo(AvatarPen pen)
    {
        var black = Hex("#1E1F25");
        Cloth(pen, Body(pen, 84), AvatarPalette.White);
        // Draws three studs, at y 88, 92 and 96; 100 is excluded by the test.
        for (float y = 88; y < 100; y += 4) pen.Flat(pen.Circle(50, y, 0.8f), Hex("#2A2A2A"));
        var left = pen.Poly(-3, 106, -1, 93, 5, 86.5f, 17, 82.3f, 31, 80.3f, 41.5f, 79.6f, 45, 94, 46, 106);
        var right = pen.Poly(103, 106, 101, 93, 95, 86.5f, 83, 82.3f, 69, 80.3f, 58.5f, 79.6f, 55, 94, 54, 106);
        Cloth(pen, left, black);
        Cloth(pen, right, black);
        pen.Part(pen.Poly(41.5f, 79.6f, 45, 94, 38, 86), Hex("#2E3038"), 80, 94, 0.5f);
        pen.Part(pen.Poly(58.5f, 79.6f, 55, 94, 62, 86), Hex("#2E3038"), 80, 94, 0.5f);
        // The bow goes over the lapels, so it comes after them. Its wings narrow to one unit at x
        // 50, between y 83 and 84, and the circle that follows hides that pinch as the knot.
        var bow = pen.Poly(43, 80.5f, 50, 83, 57, 80.5f, 57, 86.5f, 50, 84, 43, 86.5f);
        pen.Part(bow, black, 80, 87, 0.6f);
        pen.Part(pen.Circle(50, 83.5f, 1.6f), Hex("#2E3038"), 82, 85, 0.5f);
        pen.Part(pen.Poly(72, 88, 79, 88, 78, 90, 73, 90), AvatarPalette.CasinoRed, 88, 90, 0.4f);
    }

    private static void Hawaiian(AvatarPen pen)
    {
        var teal = Hex("#1E9C97");
        Shirt(pen, teal, 90);
        // The positions are fixed despite the name, so the shirt looks the same on every draw. The
        // float pair at the start gives the array its element type, and the integer pairs convert
        // to it.
        var rnd = new[] { (12f, 90f), (28, 96), (70, 94), (86, 90), (38, 86), (63, 86), (20, 100), (80, 101), (55, 99) };
        foreach (var (x, y) in rnd)
        {
            // Shape.Star is not a pen method and does no scaling itself here, so the centre goes
            // through pen.P and the radii are multiplied by Width / 100. At a width of 200, 4.2
            // becomes 8.4.
            var flower = Engine.Art.Shape.Star(pen.P(x, y), 4.2f * pen.Recipe.Width / 100f, 2.2f * pen.Recipe.Width / 100f, 5);
            pen.Flat(flower, Hex("#F7E36A"));
            pen.Flat(pen.Circle(x, y, 1.1f), Hex("#E8572A"));
        }
        // The collar must follow the flowers: those centred at (38, 86) and (63, 86) lie under its
        // wings, which leaves only some petals showing, as on cut cloth.
        pen.Part(pen.Poly(41.5f, 79.6f, 50, 90, 38, 88, 34, 82), Darker(teal, 0.05f), 80, 90, 0.7f);
        pen.Part(pen.Poly(58.5f, 79.6f, 50, 90, 62, 88, 66, 82), Darker(teal, 0.05f), 80, 90, 0.7f);
    }

    private static void HoodieUp(AvatarPen pen)
    {
        var c = Hex("#6B4FA0");
        // One thick band runs up the left side, over the head at y 13.5 and down the right. It
        // needs its own shadow call because it bypasses Cloth, and that shadow is laid after the
        // body so that it falls on the shoulders.
        var hood = pen.Band(14, 15, 25.5f, 86, 17.5f, 64, 17.5f, 40, 27.5f, 22, 50, 13.5f, 72.5f, 22, 82.5f, 40, 82.5f, 64, 74.5f, 86);
        Cloth(pen, Body(pen, 86), c);
        pen.Shadow(hood, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.3f));
        pen.Part(hood, c, 8, 86, 1.0f, 0.12f);
        // The dark lining lies just inside the hood: its crown is at y 20.5, 7 units below the
        // hood's, which is half of the 14 given for the hood's band. Change the two paths
        // together.
        pen.Flat(pen.Band(2.2f, 2.2f, 25, 84, 23.8f, 64, 24, 42, 32.8f, 26.5f, 50, 20.5f, 67.2f, 26.5f, 76, 42, 76.2f, 64, 75, 84), Darker(c, 0.25f));
        pen.Flat(pen.Band(0.9f, 0.9f, 45.5f, 86, 45, 92, 46, 97), AvatarPalette.White);
        pen.Flat(pen.Band(0.9f, 0.9f, 54.5f, 86, 55, 92, 54, 97), AvatarPalette.White);
        pen.Part(pen.Rect(34, 95, 32, 10, 3), Darker(c, 0.08f), 95, 105, 0.7f);
    }

    private static void HoodieDown(AvatarPen pen)
    {
        var c = Hex("#7C828E");
        Cloth(pen, Body(pen, 85), c);
        // Here the hood is a flat roll across the shoulders, drawn over the body and before the
        // cords, whose upper ends start at its lower edge.
        var hood = pen.Blob(28, 81, 40, 77, 50, 77.5f, 60, 77, 72, 81, 66, 86, 58, 84, 50, 88, 42, 84, 34, 86);
        pen.Part(hood, Darker(c, 0.08f), 77, 88, 0.9f);
        pen.Flat(pen.Band(0.9f, 0.9f, 45, 87, 44.5f, 94, 45.5f, 99), AvatarPalette.White);
        pen.Flat(pen.Band(0.9f, 0.9f, 55, 87, 55.5f, 94, 54.5f, 99), AvatarPalette.White);
        pen.Part(pen.Rect(34, 96, 32, 10, 3), Darker(c, 0.06f), 96, 106, 0.7f);
    }

    private static void LeatherJacket(AvatarPen pen)
    {
        var black = Hex("#2B2A2E");
        Cloth(pen, Body(pen, 86), Hex("#B8202A"));
        var left = pen.Poly(-3, 106, -1, 93, 5, 86.5f, 17, 82.3f, 31, 80.3f, 40, 79.6f, 47, 90, 48.5f, 106);
        // The right front differs from the left on purpose of shape: it turns at (55, 92) instead
        // of mirroring (47, 90). The right lapel and the steel zip both start from that same
        // point, so all three move together.
        var right = pen.Poly(103, 106, 101, 93, 95, 86.5f, 83, 82.3f, 69, 80.3f, 60, 79.6f, 55, 92, 53, 106);
        Cloth(pen, left, black);
        Cloth(pen, right, black);
        pen.Part(pen.Poly(40, 79.6f, 47, 90, 36, 90, 30, 81), Hex("#3A393E"), 80, 90, 0.6f);
        pen.Part(pen.Poly(60, 79.6f, 55, 92, 66, 90, 70, 81), Hex("#3A393E"), 80, 92, 0.6f);
        pen.Flat(pen.Band(0.9f, 0.9f, 55, 92, 53.5f, 106), AvatarPalette.Steel);
        pen.Gloss(22, 88, 9, 2.2f, 0.25f, -15);
        pen.Gloss(78, 88, 9, 2.2f, 0.25f, 15);
    }

    private static void Polo(AvatarPen pen)
    {
        var green = AvatarPalette.CasinoGreen;
        Cloth(pen, Body(pen, 84), green);
        // Both wings meet at (50, 84), the lowest point of the neckline set by Body(pen, 84). The
        // button strip starts there too and is centred on 50, with the buttons laid over it.
        pen.Part(pen.Poly(40.5f, 78.5f, 50, 84, 44, 88.5f, 36, 82.5f), Darker(green, 0.08f), 78, 88, 0.7f);
        pen.Part(pen.Poly(59.5f, 78.5f, 50, 84, 56, 88.5f, 64, 82.5f), Darker(green, 0.08f), 78, 88, 0.7f);
        pen.Part(pen.Rect(48.3f, 84, 3.4f, 10, 1), Darker(green, 0.1f), 84, 94, 0.5f);
        pen.Flat(pen.Circle(50, 87, 0.7f), AvatarPalette.White);
        pen.Flat(pen.Circle(50, 91, 0.7f), AvatarPalette.White);
        pen.Flat(pen.Circle(68, 89, 2), AvatarPalette.Gold);
    }

    private static void Waistcoat(AvatarPen pen)
    {
        Shirt(pen, Hex("#EDEFF3"), 88);
        var vest = Hex("#5C3A26");
        // The vest starts at x 14 and 86 rather than at the shoulder ends, which leaves the shirt
        // visible as sleeves. The V closes at y 96, and the first button comes just under it at
        // 97, followed by 101 and 105.
        var left = pen.Poly(14, 106, 15, 90, 24, 83, 33, 81, 41.5f, 79.6f, 49, 96, 49, 106);
        var right = pen.Poly(86, 106, 85, 90, 76, 83, 67, 81, 58.5f, 79.6f, 51, 96, 51, 106);
        Cloth(pen, left, vest);
        Cloth(pen, right, vest);
        for (float y = 97; y < 106; y += 4) pen.Flat(pen.Circle(47, y, 0.9f), AvatarPalette.Gold);
        pen.Flat(pen.Band(0.7f, 0.7f, 30, 94, 36, 97, 44, 95), AvatarPalette.Gold);
        pen.Part(pen.Poly(45.5f, 80, 50, 85, 54.5f, 80, 53, 88, 50, 90, 47, 88), Hex("#25365C"), 80, 90, 0.5f);
    }

    private static void Sweater(AvatarPen pen)
    {
        var red = Hex("#B52A33");
        Cloth(pen, Body(pen, 85), red);
        pen.Part(pen.Band(3.4f, 3.4f, 41.5f, 80, 44.5f, 84, 50, 86.5f, 55.5f, 84, 58.5f, 80), Darker(red, 0.12f), 80, 87, 0.6f);
        for (int i = 0; i < 9; i++)
        {
            // Centres run from 10 to 90 in steps of 10. Each diamond is 6.4 wide, leaving 3.6
            // between neighbours, and spans y 91 to 97, between the two lines drawn afterwards at
            // 89 and 98.5.
            float x = 10 + i * 10;
            var diamond = pen.Poly(x, 91, x + 3.2f, 94, x, 97, x - 3.2f, 94);
            pen.Flat(diamond, AvatarPalette.White.WithAlpha(0.85f));
        }
        pen.Flat(pen.Rect(0, 98.5f, 100, 1.2f), AvatarPalette.White.WithAlpha(0.7f));
        pen.Flat(pen.Rect(0, 89, 100, 1.2f), AvatarPalette.White.WithAlpha(0.7f));
    }

    private static void Dress(AvatarPen pen)
    {
        var purple = Hex("#8E2C7E");
        Cloth(pen, Body(pen, 86), purple);
        pen.Flat(pen.Band(1.5f, 1.5f, 41.5f, 80, 44, 85, 50, 88, 56, 85, 58.5f, 80), Darker(purple, 0.25f));
        pen.Gloss(30, 90, 10, 3, 0.25f, -10);
        pen.Gloss(72, 92, 8, 2.6f, 0.2f, 10);
        for (int i = 0; i < 7; i++)
        {
            // Dividing by 6, one less than the count, puts a pearl at both ends, and the float
            // divisor avoids integer division. The half sine makes the string sag: i = 0 gives
            // (42, 85), i = 3 gives (50, 89.5), and i = 6 returns to y 85.
            float t = i / 6f, x = 42 + t * 16, y = 85 + MathF.Sin(t * MathF.PI) * 4.5f;
            pen.Part(pen.Circle(x, y, 1.1f), AvatarPalette.White, y - 1, y + 1, 0.3f);
        }
    }

    private static void DealerVest(AvatarPen pen)
    {
        Shirt(pen, AvatarPalette.White, 88);
        var red = AvatarPalette.CasinoRed;
        var left = pen.Poly(10, 106, 11, 90, 21, 83.5f, 32, 81, 41.5f, 79.6f, 49, 97, 49, 106);
        var right = pen.Poly(90, 106, 89, 90, 79, 83.5f, 68, 81, 58.5f, 79.6f, 51, 97, 51, 106);
        Cloth(pen, left, red);
        Cloth(pen, right, red);
        // The gold piping retraces the front edges of the two vest halves, so it must follow them
        // and share their points. The bow comes later and covers the middle of the neckline.
        pen.Flat(pen.Band(1.1f, 1.1f, 41.5f, 79.6f, 49, 97), AvatarPalette.Gold);
        pen.Flat(pen.Band(1.1f, 1.1f, 58.5f, 79.6f, 51, 97), AvatarPalette.Gold);
        var bow = pen.Poly(44, 81, 50, 83.2f, 56, 81, 56, 86, 50, 84, 44, 86);
        pen.Part(bow, AvatarPalette.Black, 81, 86, 0.6f);
        pen.Flat(pen.Circle(50, 83.6f, 1.3f), Hex("#3A3A42"));
        pen.Part(pen.Rect(68, 89, 10, 4.5f, 1), AvatarPalette.Gold, 89, 94, 0.5f);
    }

    private static void Jersey(AvatarPen pen)
    {
        var blue = Hex("#2457B3");
        Cloth(pen, Body(pen, 87), blue);
        pen.Part(pen.Poly(41.5f, 79.6f, 50, 88, 58.5f, 79.6f, 60.5f, 80.5f, 50, 91.5f, 39.5f, 80.5f), AvatarPalette.White, 80, 92, 0.5f);
        pen.Flat(pen.Rect(0, 84, 14, 2.2f), AvatarPalette.White);
        pen.Flat(pen.Rect(86, 84, 14, 2.2f), AvatarPalette.White);
        // The digit is one outline that starts at y 92, half a unit under the collar's point at
        // 91.5. Lowering the collar would make the two touch.
        var seven = pen.Poly(43, 92, 57, 92, 57, 95, 51.5f, 106, 47.5f, 106, 52.5f, 95.5f, 43, 95.5f);
        pen.Part(seven, AvatarPalette.White, 92, 106, 0.6f);
    }

    private static void Denim(AvatarPen pen)
    {
        Cloth(pen, Body(pen, 86), Hex("#EDEDED"));
        var denim = Hex("#3F6AA3");
        var left = pen.Poly(-3, 106, -1, 93, 5, 86.5f, 17, 82.3f, 31, 80.3f, 40, 79.6f, 44, 90, 46, 106);
        var right = pen.Poly(103, 106, 101, 93, 95, 86.5f, 83, 82.3f, 69, 80.3f, 60, 79.6f, 56, 90, 54, 106);
        Cloth(pen, left, denim);
        Cloth(pen, right, denim);
        pen.Part(pen.Poly(40, 79.6f, 44, 90, 34, 86, 31, 80.5f), Lighter(denim, 0.1f), 80, 90, 0.6f);
        pen.Part(pen.Poly(60, 79.6f, 56, 90, 66, 86, 69, 80.5f), Lighter(denim, 0.1f), 80, 90, 0.6f);
        // Each x is the centre of a pocket 12 units wide, giving 20 to 32 and 68 to 80, with its
        // button on the same centre line.
        foreach (float x in new[] { 26f, 74f })
        {
            pen.Part(pen.Rect(x - 6, 92, 12, 7, 1), Darker(denim, 0.05f), 92, 99, 0.6f);
            pen.Flat(pen.Circle(x, 95.5f, 0.8f), AvatarPalette.Gold);
        }
        // The stitching runs along the lower front edge of the left half only, from (44, 90) to
        // (46, 106), and has to follow any change to that edge.
        pen.Flat(pen.Band(0.6f, 0.6f, 44, 90, 46, 106), Hex("#E3A33A").WithAlpha(0.8f));
    }

    private static void Turtleneck(AvatarPen pen)
    {
        var c = Hex("#26272D");
        Cloth(pen, Body(pen, 84), c);
        // The collar ends at y 84.5, just past the neckline's lowest point at 84, so no skin shows
        // between collar and body.
        var neck = pen.Rect(41.5f, 73, 17, 11.5f, 4);
        pen.Part(neck, Lighter(c, 0.06f), 73, 85, 0.9f);
        // Four ribs result, at y 75.5, 78.1, 80.7 and 83.3. They are inset by one unit on each
        // side to stay within the collar.
        for (float y = 75.5f; y < 84; y += 2.6f) pen.Flat(pen.Rect(42.5f, y, 15, 0.6f), Darker(c, 0.35f));
        pen.Gloss(30, 90, 10, 2.5f, 0.15f);
    }

    private static void Military(AvatarPen pen)
    {
        var olive = Hex("#5D6B3A");
        Cloth(pen, Body(pen, 83), olive);
        pen.Part(pen.Rect(41, 77.5f, 18, 6, 2), Darker(olive, 0.08f), 77, 84, 0.7f);
        pen.Flat(pen.Band(0.8f, 0.8f, 50, 83.5f, 50, 106), Darker(olive, 0.3f));
        // Four buttons, at y 87, 92, 97 and 102, sit 3 units to the side of the centre seam, as on
        // an overlapping front.
        for (float y = 87; y < 106; y += 5) pen.Flat(pen.Circle(53, y, 1), AvatarPalette.Gold);
        foreach (float x in new[] { 12f, 88f }) pen.Part(pen.Rect(x - 7, 83.5f, 14, 3.2f, 1), Darker(olive, 0.12f), 83, 87, 0.6f);
        // Each entry pairs a centre x with a ribbon colour. Centres are 5.5 apart and ribbons 4.4
        // wide, so 1.1 units stay free between them; the gold disc hangs below, from about y 92 to
        // 96.
        foreach (var (x, col) in new[] { (28f, "#C4222B"), (33.5f, "#2457B3"), (39f, "#E8B83A") })
        {
            pen.Part(pen.Rect(x - 2.2f, 88, 4.4f, 3, 0.3f), Hex(col), 88, 91, 0.4f);
            pen.Part(pen.Circle(x, 94, 1.8f), AvatarPalette.Gold, 92, 96, 0.4f);
        }
    }

    private static void Kimono(AvatarPen pen)
    {
        var blue = Hex("#2F4F8F");
        Cloth(pen, Body(pen, 86), blue);
        // The two panels cross on the way down, and the second, greyer one lies on top where they
        // meet. Swapping these calls would reverse the wrap of the garment.
        pen.Part(pen.Poly(40.5f, 79.6f, 46, 79.6f, 60, 106, 53, 106), AvatarPalette.White, 80, 106, 0.6f);
        pen.Part(pen.Poly(59.5f, 79.6f, 54, 79.6f, 42, 106, 48, 106), Hex("#D8D8D8"), 80, 106, 0.6f);
        foreach (var (x, y) in new[] { (16f, 92f), (80f, 90f), (28f, 101f), (72f, 102f) })
            pen.Flat(Engine.Art.Shape.Star(pen.P(x, y), 3.2f * pen.Recipe.Width / 100f, 1.5f * pen.Recipe.Width / 100f, 5), Hex("#F2A7C3"));
        // The sash goes last so that it covers the lower ends of both panels and the petals of the
        // bottom blossoms that reach past x 30 and 70.
        pen.Part(pen.Rect(30, 101, 40, 6, 1.5f), AvatarPalette.CasinoRed, 101, 107, 0.6f);
    }

    private static void Stripes(AvatarPen pen)
    {
        // Kept in a variable because the same outline is filled first and then traced at the end,
        // over the stripes.
        var body = Body(pen, 85);
        Cloth(pen, body, AvatarPalette.White);
        // Six stripes, at y 84 to 105 in steps of 4.2. Each is about 2 units thick, so the white
        // gaps come out slightly wider than the navy.
        for (float y = 84; y < 106; y += 4.2f)
            pen.Flat(pen.Blob(-2, y, 20, y - 0.6f, 50, y - 0.2f, 80, y - 0.6f, 102, y, 102, y + 2, 80, y + 1.4f, 50, y + 1.8f, 20, y + 1.4f, -2, y + 2), AvatarPalette.Navy);
        pen.Flat(pen.Band(2.2f, 2.2f, 41.8f, 80, 44.5f, 83.5f, 50, 85.8f, 55.5f, 83.5f, 58.2f, 80), AvatarPalette.Navy);
        pen.Line(body, 1.0f, Darker(AvatarPalette.Navy, 0.3f));
    }

    private static void Robe(AvatarPen pen)
    {
        var red = Hex("#9E1B2E");
        Cloth(pen, Body(pen, 86), red);
        pen.Gloss(24, 92, 10, 3, 0.2f);
        // The fur lies over the sheen and the neckline. The black spots come in three mirrored
        // pairs and the clasp is built from two circles on one centre, the red one last so that
        // the gold shows as a ring.
        var fur = pen.Blob(16, 84, 30, 79.5f, 41.5f, 78.5f, 50, 86, 58.5f, 78.5f, 70, 79.5f, 84, 84, 82, 91, 68, 89, 58, 92, 50, 96,
            42, 92, 32, 89, 18, 91);
        pen.Part(fur, AvatarPalette.White, 78, 96, 0.8f, 0.08f);
        foreach (var (x, y) in new[] { (26f, 86f), (36f, 88f), (64f, 88f), (74f, 86f), (45f, 91f), (55f, 91f) })
            pen.Flat(pen.Ellipse(x, y, 0.8f, 1.4f), AvatarPalette.Black);
        pen.Part(pen.Circle(50, 99, 3), AvatarPalette.Gold, 96, 102, 0.6f);
        pen.Part(pen.Circle(50, 99, 1.4f), AvatarPalette.CasinoRed, 98, 100, 0.4f);
    }
}
