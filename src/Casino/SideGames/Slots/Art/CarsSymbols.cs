/*
 * Paints the pictures of one slot machine into a PaintRecipe, layer by layer, so later fills cover
 * earlier ones and the order of calls within a method matters. SlotArt.Symbol lays the tile first,
 * then either runs the entry of Ordinary at the kind's number minus one, or calls Special and
 * writes the word over it. The order of that array therefore decides which picture stands for
 * which pay. Coordinates are absolute pixels on the 160-pixel tile, with C at its middle (80, 80)
 * and y growing downwards; angles run clockwise from the right.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using static Vornak.Casino.Art.SymbolPen;

namespace Vornak.Casino.Art;

/// <summary>
/// The cars machine's symbols, from the lowest pay up: a tyre, a traffic light, a fuel can, a steering wheel, a
/// car key, a speedometer, the chequered flag, a coupé and the golden racing car; its specials sit on a number
/// plate over a chequered band.
/// </summary>
internal static class CarsSymbols
{
    private static readonly Color Rubber = Palette.Hex(0x26272B);
    private static readonly Color Steel = Palette.Hex(0xB8BEC8);

    /// <summary>Pic1 to Pic9.</summary>
    public static readonly Action<PaintRecipe>[] Ordinary =
    [
        r => Tyre(r, C, 48f),
        TrafficLight,
        FuelCan,
        SteeringWheel,
        Key,
        Speedometer,
        Flag,
        Coupe,
        RacingCar,
    ];

    /// <summary>The backdrop of WILD, BONUS and JACKPOT: a chequered band behind a number plate in the glow's colour.</summary>
    public static void Special(PaintRecipe r, Color glow)
    {
        // The plate spans y 48 to 112, so the rows at 42 and 102 show just a 6-pixel strip beyond
        // it.
        float[] rows = [26f, 42f, 102f, 118f];
        // Colours alternate by row index, not by y, so the rows at 42 and 102 also start on
        // opposite colours.
        for (int j = 0; j < rows.Length; j++)
            for (int i = 0; i < 7; i++)
                r.Fill(Shape.RoundRect(new RectF(24 + i * 16, rows[j], 16, 16), 1f), (i + j) % 2 == 0 ? Color.White : Rubber);
        var plate = Shape.RoundRect(new RectF(18, 48, 124, 64), 10f);
        Body(r, plate, glow);
        r.Stroke(Shape.RoundRect(new RectF(24, 54, 112, 52), 6f), 2f, Palette.GoldLight);
        // The screws at x 30 and 130 go on last, or the plate would hide them.
        for (int s = -1; s <= 1; s += 2) r.Fill(Shape.Circle(new Vector2(80 + s * 50, 60), 3f), Steel);
    }

    private static void Tyre(PaintRecipe r, Vector2 at, float radius)
    {
        Body(r, Shape.Circle(at, radius), Rubber);
        // The tread: short notches round the rim.
        for (int i = 0; i < 16; i++) r.Fill(Shape.Arc(at, radius - 1f, radius - 6f, i * 22.5f, 9f), Palette.Hex(0x4A4C52));
        Body(r, Shape.Circle(at, radius * 0.48f), Steel, 2f);
        // The bolts scale with the tyre plus a fixed pixel, so small wheels keep visible ones:
        // radius 3.88 on a 48-pixel tyre, 2.02 on a 17-pixel one.
        for (int i = 0; i < 5; i++) r.Fill(Shape.Circle(at + Dir(-90f + i * 72f) * radius * 0.3f, radius * 0.06f + 1f), Palette.Hex(0x5A5F68));
        r.Fill(Shape.Circle(at, radius * 0.12f), Palette.Hex(0x5A5F68));
    }

    private static void TrafficLight(PaintRecipe r)
    {
        Body(r, Shape.RoundRect(new RectF(52, 16, 56, 128), 14f), Rubber);
        int[] lamps = [0xE53935, 0xFFB300, 0x43A047];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at y 38, 80 and 122, leaving 10 pixels between the 16-pixel sockets.
            var at = new Vector2(80, 38 + i * 42);
            r.Fill(Shape.Circle(at, 16f), Palette.Hex(0x101114));
            // The gradient's centre is shifted up and left to agree with the light that Body
            // gives.
            r.Fill(Shape.Circle(at, 13f), Paint.Radial(at - new Vector2(4, 4), 16f, Color.Lerp(Palette.Hex(lamps[i]), Color.White, 0.5f), Palette.Hex(lamps[i])));
        }
    }

    private static void FuelCan(PaintRecipe r)
    {
        var red = Palette.Hex(0xD32F2F);
        Body(r, Shape.Polygon(new(38, 48), new(62, 24), new(120, 24), new(122, 140), new(38, 140)), red);
        // Its foot at y 28 overlaps the can's top at 24, so no gap opens between them.
        Body(r, Shape.Polygon(new(84, 14), new(108, 14), new(112, 28), new(80, 28)), Palette.Hex(0x37474F), 2f); // the cap
        r.Fill(Bar(new Vector2(52, 64), new Vector2(108, 124), 10f), Palette.Shade(red, -0.35f));
        r.Fill(Bar(new Vector2(108, 64), new Vector2(52, 124), 10f), Palette.Shade(red, -0.35f));
        r.Stroke(Shape.RoundRect(new RectF(48, 56, 64, 76), 6f), 4f, Palette.Shade(red, -0.45f));
    }

    private static void SteeringWheel(PaintRecipe r)
    {
        var rim = Shape.Ring(C, 52f, 40f);
        Body(r, rim, Rubber);
        var spoke = Palette.Hex(0x8A9099);
        // Spokes run 42 pixels out, 2 past the rim's inner edge at 40, so they meet it; the hub
        // drawn afterwards hides where they join.
        r.Fill(Bar(C, C + new Vector2(-42, 0), 14f), spoke);
        r.Fill(Bar(C, C + new Vector2(42, 0), 14f), spoke);
        r.Fill(Bar(C, C + new Vector2(0, 42), 14f), spoke);
        Body(r, Shape.Circle(C, 18f), Palette.Red, 2f);
        r.Fill(Shape.Star(C, 9f, 4f, 5), Palette.GoldLight);
    }

    private static void Key(PaintRecipe r)
    {
        var gold = Palette.Gold;
        var head = new Vector2(54, 56);
        // The blade with its teeth, turned to point down to the right, then the ring of the head.
        Body(r, Turned(head, 45f, new(20, -7), new(98, -7), new(98, 17), new(90, 17), new(90, 7), new(82, 7), new(82, 15), new(74, 15), new(74, 7), new(20, 7)), gold);
        Body(r, Shape.Ring(head, 28f, 11f), gold);
        r.Stroke(Shape.Ring(head, 22f, 19f), 1.5f, Palette.Shade(gold, -0.35f));
    }

    private static void Speedometer(PaintRecipe r)
    {
        Body(r, Shape.Circle(C + new Vector2(0, 8), 56f), Rubber);
        var dial = C + new Vector2(0, 14);
        // Three bands of 80 degrees run from 150 to 390, that is 30, leaving the dial open at the
        // bottom.
        r.Fill(Shape.Arc(dial, 46f, 38f, 150f, 80f), Palette.Hex(0x43A047));
        r.Fill(Shape.Arc(dial, 46f, 38f, 230f, 80f), Palette.Hex(0xFFB300));
        r.Fill(Shape.Arc(dial, 46f, 38f, 310f, 80f), Palette.Hex(0xE53935));
        // Nine marks, both ends included, 30 degrees apart over the same 240 degrees as the bands.
        for (int i = 0; i <= 8; i++)
        {
            var d = Dir(150f + i * 30f);
            r.Fill(Bar(dial + d * 26f, dial + d * 35f, 3f), Palette.Ivory);
        }
        // At 300 degrees the needle points into the amber band, 10 degrees short of the red; its
        // tip reaches 2 pixels into the band.
        r.Fill(Bar(dial, dial + Dir(300f) * 40f, 5f), Palette.Hex(0xFF5252));
        r.Fill(Shape.Circle(dial, 7f), Steel);
    }

    private static void Flag(PaintRecipe r)
    {
        r.Fill(Bar(new Vector2(34, 20), new Vector2(34, 146), 7f), Steel);
        r.Fill(Shape.Circle(new Vector2(34, 18), 6f), Palette.Gold);
        const float cell = 18f;
        // One shadow for the whole cloth, laid before the squares; a shadow per square would
        // darken its neighbours.
        r.Shadow(Shape.RoundRect(new RectF(38, 26, 6 * cell, 4 * cell), 2f), new Vector2(0, 3), 4f, Palette.Shadow);
        for (int i = 0; i < 6; i++)
            for (int j = 0; j < 4; j++)
                r.Fill(Shape.RoundRect(new RectF(38 + i * cell, 26 + j * cell + MathF.Sin(i * 0.9f) * 4f, cell, cell), 0.5f), (i + j) % 2 == 0 ? Color.White : Rubber);
    }

    private static void Coupe(PaintRecipe r)
    {
        var blue = Palette.Hex(0x1E63C4);
        Body(r, Shape.Polygon(new(46, 76), new(64, 50), new(104, 50), new(120, 76)), blue); // the roof
        r.Fill(Shape.Polygon(new(56, 76), new(68, 56), new(82, 56), new(82, 76)), Palette.Hex(0xBFE3FF));
        r.Fill(Shape.Polygon(new(88, 76), new(88, 56), new(100, 56), new(112, 76)), Palette.Hex(0xBFE3FF));
        // Drawn after the roof and windows, whose feet at y 76 it overlaps by 2 pixels to hide the
        // seam.
        Body(r, Shape.RoundRect(new RectF(16, 74, 128, 34), 14f), blue);
        r.Fill(Shape.RoundRect(new RectF(130, 82, 12, 8), 3f), Palette.Hex(0xFFE082));
        // Wheel centres lie on the body's lower edge, 74 + 34 = 108, so half of a wheel hangs
        // below it.
        Tyre(r, new Vector2(48, 108), 17f);
        Tyre(r, new Vector2(114, 108), 17f);
    }

    private static void RacingCar(PaintRecipe r)
    {
        var gold = Palette.Gold;
        Body(r, Shape.Polygon(new(14, 66), new(36, 66), new(36, 84), new(20, 84)), Palette.Shade(gold, -0.2f), 2f); // the wing
        // Follows the wing so that the tail covers the wing's lower edge.
        Body(r, Shape.Polygon(new(18, 84), new(64, 70), new(84, 56), new(104, 56), new(118, 74), new(148, 86), new(148, 104), new(18, 104)), gold);
        r.Fill(Shape.Polygon(new(80, 72), new(90, 60), new(102, 60), new(112, 74)), Palette.Hex(0x263238));
        r.Fill(Shape.Circle(new Vector2(60, 88), 11f), Palette.Ivory);
        r.Text("1", FontStyle.Bold, 18f, new Vector2(60, 89), Palette.Hex(0x263238));
        // The wheels come last, in front of the body, with centres 2 pixels below its floor at
        // 104.
        Tyre(r, new Vector2(46, 106), 18f);
        Tyre(r, new Vector2(122, 106), 18f);
    }
}
