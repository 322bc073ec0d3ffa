/*
 * Paints one hairstyle, picked by number, in whatever colour the caller passes; DefaultColour
 * gives the colour tied to the same number. Each style lists its outlines as fixed points on a
 * grid centred on x = 50, with the lower edge kept above the eyes and side locks kept outside
 * them. Main masses go through Hair, which adds a drop shadow, and then Strand and Shine lay
 * detail on top. Order within a style is back to front: side lengths, buns and tails come first so
 * that the crown piece covers their ends. No state is kept between calls.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The 26 hairstyles, drawn around the face (never over the eyes), in any colour.</summary>
internal static class HairArt
{
    /// <summary>The colour of hairstyles that come in one colour (by id; entry 0 unused).</summary>
    private static readonly string[] OwnColour =
    {
        "", "#413A29", "#2B2622", "#1E1B1A", "#5B3B22", "#17171A", "#49311F", "#AE6E3D", "#4A4236",
        "#B3262E", "#2D6FD0", "#231C18", "#B9BCC2", "#E0622A", "#5A3A22", "#81603C", "#9A5B37", "#D1AB87",
        "#3B3B3B", "#8D8C8A", "#703F27", "#1F1A17", "#3A2A1E", "#C2477A", "#1A1614", "#C9A35B", "#2C1F18",
    };

    /// <summary>
    /// The id must be within the table, whose last entry is 26; a larger or negative one throws
    /// here, although Draw would accept it.
    /// </summary>
    public static Color DefaultColour(int id) => Hex(OwnColour[id]);

    /// <summary>
    /// The id picks the shape only, and the colour is never looked up here. Numbers without a case,
    /// including 0, fall to LongCurly, which is also how 26 is reached. A new style needs both a
    /// case and an entry at the same position in OwnColour.
    /// </summary>
    public static void Draw(AvatarPen pen, int id, Color c)
    {
        switch (id)
        {
            case 1: SidePart(pen, c); break;
            case 2: Buzz(pen, c); break;
            case 3: Spiky(pen, c); break;
            case 4: Quiff(pen, c); break;
            case 5: SlickBack(pen, c); break;
            case 6: CurlyTop(pen, c); break;
            case 7: Shaggy(pen, c); break;
            case 8: Curtains(pen, c); break;
            case 9: Mohawk(pen, c); break;
            case 10: AnimeSpikes(pen, c); break;
            case 11: TopKnot(pen, c); break;
            case 12: SilverSlick(pen, c); break;
            case 13: Flame(pen, c); break;
            case 14: LongStraight(pen, c); break;
            case 15: Bob(pen, c); break;
            case 16: Ponytail(pen, c); break;
            case 17: LongWavy(pen, c); break;
            case 18: HighBun(pen, c); break;
            case 19: Horseshoe(pen, c); break;
            case 20: BigAfro(pen, c); break;
            case 21: Dreadlocks(pen, c); break;
            case 22: Undercut(pen, c); break;
            case 23: SideShave(pen, c); break;
            case 24: Cornrows(pen, c); break;
            case 25: Mullet(pen, c); break;
            default: LongCurly(pen, c); break;
        }
    }

    // ---- shared pieces ------------------------------------------------------------------------

    private static void Hair(AvatarPen pen, Engine.Art.Shape shape, Color c, float top = 12, float bottom = 50)
    {
        // The shadow is painted first, so it falls on the face and on hair already drawn, and the
        // shape then hides all but its rim. Here top and bottom are the heights between which the
        // shape is shaded; the defaults suit a short cap, and taller or longer styles pass their
        // own extent.
        pen.Shadow(shape, 0, 1.2f, 1.5f, new Color(0, 0, 0, 0.22f));
        pen.Part(shape, c, top, bottom, shade: 0.16f);
    }

    /// <summary>
    /// Takes x, y pairs along the line. The width falls to 30% at the far end, 1.4 to 0.42, and the
    /// tone is a translucent darker shade of the hair itself, so it shows on any colour.
    /// </summary>
    private static void Strand(AvatarPen pen, Color c, float w, params float[] xy)
        => pen.Flat(pen.Band(w, w * 0.3f, xy), Darker(c, 0.32f).WithAlpha(0.55f));

    private static void Shine(AvatarPen pen, float x, float y, float rx, float ry, float rot = -20f)
        => pen.Gloss(x, y, rx, ry, 0.32f, rot);

    /// <summary>
    /// Two mirrored strips starting at y = 36. Styles call this before their cap, which then hides
    /// the strips' upper ends. Changing bottom moves the lowest three points together: 52 gives 52,
    /// 50 and 48.
    /// </summary>
    private static void Sideburns(AvatarPen pen, Color c, float bottom = 54)
    {
        Hair(pen, pen.Blob(21.5f, 36, 26.5f, 36, 27, bottom - 2, 25, bottom, 22.5f, bottom - 4), c, 36, bottom);
        Hair(pen, pen.Blob(78.5f, 36, 73.5f, 36, 73, bottom - 2, 75, bottom, 77.5f, bottom - 4), c, 36, bottom);
    }

    /// <summary>The usual short cap: over the crown, down to the temples, with a fringe line above the brows.</summary>
    private static Engine.Art.Shape Cap(AvatarPen pen, float lift = 0f, float fringe = 32f)
        => pen.Blob(50, 14 - lift, 66, 16.5f - lift, 77.5f, 25, 80.5f, 38, 79, 47, 75.5f, 45, 73, 36, 62, fringe - 1,
            50, fringe + 1, 38, fringe - 1, 27, 36, 24.5f, 45, 21, 47, 19.5f, 38, 22.5f, 25, 34, 16.5f - lift);

    // ---- short styles ---------------------------------------------------------------------------

    private static void SidePart(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 52);
        // The lower edge slopes from 29.5 at x = 60 to 36.5 at x = 33, and this slant makes the
        // style read as combed to one side.
        var cap = pen.Blob(50, 13, 66, 15.5f, 78, 24, 80.5f, 37, 79, 46, 75.5f, 44, 72.5f, 34, 60, 29.5f, 45, 31.5f, 33, 36.5f,
            26.5f, 40, 24.5f, 46, 21, 47, 19.5f, 37, 23, 24, 34, 15.5f);
        Hair(pen, cap, c);
        Strand(pen, c, 1.4f, 38, 18, 46, 23, 58, 26);
        Strand(pen, c, 1.2f, 44, 16, 56, 20, 68, 24);
        Strand(pen, c, 1.0f, 30, 24, 36, 28, 40, 32);
        Shine(pen, 58, 20, 7, 2.4f);
    }

    /// <summary>
    /// Skips Hair and Sideburns on purpose of effect: a flat layer at 78% opacity lets the skin
    /// show through and casts no shadow. The outline starts at 17.5, close to the skull's 19, where
    /// Cap starts at 14.
    /// </summary>
    private static void Buzz(AvatarPen pen, Color c)
    {
        var cap = pen.Blob(50, 17.5f, 66, 20.5f, 75.5f, 28, 78, 40, 76.5f, 48, 74, 46, 72.5f, 37, 62, 33, 50, 33.5f,
            38, 33, 27.5f, 37, 26, 46, 23.5f, 48, 22, 40, 24.5f, 28, 34, 20.5f);
        pen.Flat(cap, c.WithAlpha(0.78f));
        // Uses the same outline as the fill, so the texture stays on the hair.
        pen.Recipe.Grain(cap, 0.25f, 7);
        pen.Gloss(56, 23, 8, 2.5f, 0.18f);
    }

    private static void Spiky(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 50);
        // Points alternate between tips and notches, along the top (tips near y = 4, 2 and 5) and
        // again along the fringe. The fringe tips stop at 36, above the brows.
        var spikes = pen.Poly(21, 44, 19, 30, 14, 22, 25, 21, 24, 11, 34, 15, 38, 4, 45, 12, 52, 2, 57, 12, 65, 5, 67, 15,
            77, 11, 76, 21, 86, 22, 81, 30, 79, 44, 75, 42, 71, 32, 64, 36, 58, 29, 51, 35, 44, 29, 37, 36, 30, 31, 25.5f, 43);
        // The range starts at 2 rather than the default 12 because the spikes rise that far.
        Hair(pen, spikes, c, 2, 44);
        Shine(pen, 47, 16, 6, 2, -30);
        Shine(pen, 63, 17, 4, 1.6f, -40);
    }

    private static void Quiff(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 52);
        // The front rises to y = 5 while the sides keep the usual cap line, so the height comes
        // from the first four points alone.
        var cap = pen.Blob(46, 6, 58, 5, 70, 10, 78.5f, 22, 80.5f, 37, 79, 46, 75.5f, 44, 72.5f, 33, 64, 30, 55, 30.5f,
            46, 32, 36, 33, 27, 37, 24.5f, 46, 21, 47, 19.5f, 36, 23, 22, 33, 12);
        Hair(pen, cap, c, 4, 46);
        Strand(pen, c, 1.6f, 40, 22, 47, 10, 60, 8);
        Strand(pen, c, 1.3f, 47, 26, 54, 14, 68, 13);
        Strand(pen, c, 1.1f, 58, 28, 65, 20, 74, 22);
        Shine(pen, 56, 11, 7, 2.4f, -15);
    }

    private static void SlickBack(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 51);
        var cap = pen.Blob(50, 12, 66, 14.5f, 78, 23, 80.5f, 37, 79, 46, 75.5f, 44, 73, 34, 64, 28, 50, 26.5f, 36, 28,
            27, 34, 24.5f, 46, 21, 47, 19.5f, 37, 22, 23, 34, 14.5f);
        Hair(pen, cap, c);
        // Five strands start 8.5 apart at the hairline and end 6.5 apart, so they draw together
        // towards the back. The middle one, at x = 50, starts 1.5 higher to follow the hairline,
        // which peaks there at 26.5.
        for (int i = 0; i < 5; i++)
            Strand(pen, c, 1.1f, 33 + i * 8.5f, 29 - (i == 2 ? 1.5f : 0), 34 + i * 8, 21, 38 + i * 6.5f, 14);
        Shine(pen, 45, 18, 9, 2.6f, -8);
        Shine(pen, 64, 20, 5, 2, 20);
    }

    private static void CurlyTop(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 50);
        Hair(pen, Cap(pen, 2, 33), c);
        // The two arrays are read in step, so entry n of one belongs to entry n of the other. Keep
        // their lengths equal: the loop counts cx, and a shorter cy would throw. Later curls
        // overlap earlier ones.
        float[] cx = { 27, 35, 44, 53, 62, 71, 31, 40, 49, 58, 67, 36, 46, 56, 64 };
        float[] cy = { 30, 23, 20, 19, 21, 28, 31, 28, 27, 27, 30, 16, 13, 13, 17 };
        for (int i = 0; i < cx.Length; i++)
        {
            var curl = pen.Circle(cx[i], cy[i], 5.8f);
            // The pen converts grid coordinates for shapes and for P, but Radial takes its radius
            // as given, so 6.5 grid units are scaled by hand: at a width of 200 they become 13.
            // The gradient centre sits up and to the left of the curl to make it look round.
            pen.Fill(curl, Engine.Art.Paint.Radial(pen.P(cx[i] - 1.2f, cy[i] - 1.5f), 6.5f * pen.Recipe.Width / 100f, Lighter(c, 0.12f), Darker(c, 0.28f)));
        }
    }

    private static void Shaggy(AvatarPen pen, Color c)
    {
        // One jagged outline covers crown, fringe and sides. The fringe points drop to 39 at most,
        // while the side locks reach 58 outside the eyes.
        var shape = pen.Poly(19, 58, 17, 40, 20, 24, 31, 14, 46, 10, 61, 11, 73, 16, 81, 27, 83, 42, 81, 58, 76, 52, 75, 40,
            72, 34, 67, 39, 63, 32, 57, 38, 52, 31, 46, 38, 41, 32, 35, 38, 30, 33, 27, 40, 25, 52);
        Hair(pen, shape, c, 10, 58);
        Strand(pen, c, 1.3f, 30, 20, 36, 28, 34, 36);
        Strand(pen, c, 1.3f, 50, 16, 52, 24, 50, 33);
        Strand(pen, c, 1.3f, 68, 20, 66, 28, 67, 36);
        Shine(pen, 44, 17, 7, 2.2f);
    }

    private static void Curtains(AvatarPen pen, Color c)
    {
        // Both halves share the edge from (50, 15) to (50, 24), which is the parting; move those
        // points in both or a gap opens.
        var left = pen.Blob(50, 15, 50, 24, 44, 30, 34, 37, 28, 47, 24, 56, 20, 50, 19.5f, 36, 23, 24, 34, 16);
        var right = pen.Blob(50, 15, 66, 16, 77, 24, 80.5f, 36, 80, 50, 76, 56, 72, 47, 66, 37, 56, 30, 50, 24);
        Hair(pen, left, c);
        // Drawn second, so its shadow falls on the left half and marks the parting.
        Hair(pen, right, c);
        Strand(pen, c, 1.2f, 46, 20, 38, 28, 30, 40);
        Strand(pen, c, 1.2f, 54, 20, 62, 28, 70, 40);
        Shine(pen, 38, 21, 5, 2, 30);
        Shine(pen, 62, 21, 5, 2, -30);
    }

    private static void Mohawk(AvatarPen pen, Color c)
    {
        // A negative lift lowers the crown from 14 to 17, so the shaved area hugs the skull.
        var shaved = Cap(pen, -3, 34);
        // Flat and at 35% opacity, so it reads as stubble and leaves the full shading to the
        // crest.
        pen.Flat(shaved, Darker(c, 0.35f).WithAlpha(0.35f));
        // The middle tip lies at y = -1, just above the grid's top edge, and the shading range
        // below starts there too.
        var crest = pen.Poly(42, 30, 38, 16, 40, 3, 46, 10, 50, -1, 54, 10, 60, 3, 62, 16, 58, 30, 50, 26);
        Hair(pen, crest, c, -1, 30);
        Strand(pen, c, 1.1f, 50, 25, 50, 12, 50, 3);
        Shine(pen, 45, 14, 2.2f, 5, 10);
    }

    private static void AnimeSpikes(AvatarPen pen, Color c)
    {
        // Side tips reach x = 9 and x = 91. The fringe tips end at 42, and a wide eye begins at
        // about 47, so lowering them by more than a few units would cover the eyes.
        var spikes = pen.Poly(18, 56, 21, 40, 9, 32, 22, 26, 14, 12, 30, 17, 34, 3, 44, 13, 54, 0, 59, 13, 71, 5, 70, 18,
            86, 14, 79, 28, 91, 34, 80, 41, 82, 56, 75, 47, 72, 36, 66, 42, 63, 33, 56, 40, 51, 32, 44, 41, 40, 32, 33, 41,
            29, 35, 26, 46);
        Hair(pen, spikes, c, 0, 56);
        Shine(pen, 42, 16, 6, 2.2f, -35);
        Shine(pen, 66, 19, 5, 1.8f, -50);
    }

    private static void TopKnot(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 51);
        // Knot, tie and cap are painted in that order, so the cap covers the base of the tie,
        // which ends at 16.7 where the cap begins at 14.5.
        var knot = pen.Ellipse(50, 9, 8, 6.5f);
        Hair(pen, knot, c, 2, 16);
        // The tie keeps its own red, whatever the hair colour.
        pen.Part(pen.Rect(45.5f, 13.5f, 9, 3.2f, 1.4f), AvatarPalette.CasinoRed, 13, 17, 0.7f);
        var cap = pen.Blob(50, 14.5f, 66, 16.5f, 78, 25, 80.5f, 38, 79, 46, 75.5f, 44, 72.5f, 33, 62, 28, 50, 27, 38, 28,
            27.5f, 33, 24.5f, 46, 21, 47, 19.5f, 38, 22, 25, 34, 16.5f);
        Hair(pen, cap, c);
        // Starts lie 10.5 apart but ends only 2 apart, from x = 47 to 53, so the hair appears
        // pulled up into the knot.
        for (int i = 0; i < 4; i++) Strand(pen, c, 1.0f, 34 + i * 10.5f, 29, 40 + i * 6.5f, 21, 47 + i * 2, 16);
        Shine(pen, 47, 7, 3.5f, 1.8f);
    }

    private static void SilverSlick(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 53);
        // The hairline peaks at 25 near x = 56 and falls to 38 at x = 27, giving a swept side.
        // Nothing here is grey: that tone comes only from entry 12 of OwnColour.
        var cap = pen.Blob(50, 13, 66, 15.5f, 78, 24, 80.5f, 37, 79, 46, 75.5f, 44, 73, 35, 66, 30, 56, 25, 44, 28.5f,
            33, 33, 27, 38, 24.5f, 46, 21, 47, 19.5f, 37, 23, 24, 34, 15.5f);
        Hair(pen, cap, c);
        Strand(pen, c, 1.1f, 57, 26, 48, 21, 36, 24);
        Strand(pen, c, 1.0f, 64, 24, 56, 18, 44, 18);
        Strand(pen, c, 1.0f, 72, 30, 66, 22, 60, 17);
        Shine(pen, 50, 17, 8, 2.3f, 5);
    }

    private static void Flame(AvatarPen pen, Color c)
    {
        Sideburns(pen, c, 51);
        // The tips differ in height and spacing, from y = -1 to 18, so the outline looks like fire
        // rather than a row of even spikes.
        var flame = pen.Poly(21, 46, 20, 30, 27, 18, 30, 7, 37, 14, 42, 1, 48, 11, 57, -1, 60, 11, 70, 4, 69, 15, 78, 12,
            77, 22, 81, 32, 79, 46, 75, 44, 72, 33, 60, 29, 46, 31, 34, 33, 27, 38, 25, 46);
        Hair(pen, flame, c, 0, 40);
        // A yellow glow at 45% opacity, the same for each hair colour. It must follow Hair, which
        // would otherwise cover it, and its points stay inside the flame outline.
        pen.Fill(pen.Poly(34, 26, 38, 12, 43, 20, 50, 7, 55, 19, 63, 10, 64, 22, 56, 26, 44, 27), new Color(1, 0.85f, 0.35f, 0.45f));
        Shine(pen, 46, 14, 5, 1.8f, -40);
    }

    // ---- long styles (the second group) ------------------------------------------------------------

    private static void LongBack(AvatarPen pen, Color c, float bottom, float spread)
    {
        // Only the outer points move with spread, so a wider fall does not close in on the face.
        // The tips hang from bottom: 94 puts points at 94, 91 and 88. Keep bottom well past 73, or
        // the point at bottom - 3 rises above the fixed one at y = 70 and the outline folds over
        // itself.
        var left = pen.Blob(24, 34, 27.5f, 46, 26, 62, 27.5f, bottom - 6, 24, bottom, 16 - spread, bottom - 3, 13 - spread, 70, 14, 48, 18, 34);
        var right = pen.Blob(76, 34, 82, 34, 86, 48, 87 + spread, 70, 84 + spread, bottom - 3, 76, bottom, 72.5f, bottom - 6, 74, 62, 72.5f, 46);
        Hair(pen, left, c, 34, bottom);
        Hair(pen, right, c, 34, bottom);
        Strand(pen, c, 1.2f, 20, 44, 19, 62, 21, bottom - 6);
        Strand(pen, c, 1.2f, 80, 44, 81, 62, 79, bottom - 6);
    }

    private static void LongStraight(AvatarPen pen, Color c)
    {
        // The side lengths come first, because the crown piece below must cover their upper ends
        // at y = 34.
        LongBack(pen, c, 94, 0);
        // The lower edge jumps up to 27 at x = 39 between 31 and 36, and that notch is the
        // parting.
        var top = pen.Blob(50, 13, 66, 15, 78, 24, 82, 38, 80, 50, 75, 46, 72, 34, 60, 30, 50, 31, 39, 27, 29, 36, 25.5f, 48,
            20, 50, 18, 38, 22, 24, 34, 15);
        Hair(pen, top, c);
        Strand(pen, c, 1.2f, 50, 16, 44, 22, 36, 30);
        Shine(pen, 60, 19, 7, 2.4f, 20);
    }

    private static void Bob(AvatarPen pen, Color c)
    {
        // A single outline goes over the crown, down the outside to 72, and back up along the
        // face. The inner edge stays near x = 26 and x = 74, which leaves the eyes and cheeks
        // free.
        var bob = pen.Blob(50, 12, 68, 15, 80, 26, 84, 44, 84, 62, 80, 72, 74, 70, 73.5f, 52, 71, 38, 62, 33, 50, 34, 38, 33,
            29, 38, 26.5f, 52, 26, 70, 20, 72, 16, 62, 16, 44, 20, 26, 32, 15);
        Hair(pen, bob, c, 12, 72);
        Strand(pen, c, 1.2f, 36, 18, 30, 30, 23, 46, 21, 66);
        Strand(pen, c, 1.2f, 64, 18, 70, 30, 77, 46, 79, 66);
        Strand(pen, c, 1.0f, 50, 16, 52, 26, 55, 33);
        Shine(pen, 40, 20, 8, 2.5f, -12);
    }

    private static void Ponytail(AvatarPen pen, Color c)
    {
        // The tail hangs on one side only and is painted first, then the tie, then the crown,
        // whose edge overlaps the tie so that the tail seems to come from behind.
        var tail = pen.Blob(78, 24, 88, 28, 94, 42, 92, 60, 86, 74, 82, 66, 85, 50, 82, 38, 76, 32);
        Hair(pen, tail, c, 24, 74);
        Strand(pen, c, 1.2f, 85, 32, 89, 46, 87, 62);
        pen.Part(pen.Ellipse(79, 29, 3.2f, 4, 30), AvatarPalette.CasinoRed, 25, 33, 0.7f);
        var top = pen.Blob(50, 14, 66, 16, 77.5f, 24, 80.5f, 37, 79, 46, 75.5f, 44, 73, 34, 62, 29, 50, 30, 38, 29, 27.5f, 34,
            24.5f, 46, 21, 47, 19.5f, 37, 22.5f, 24, 34, 16);
        Hair(pen, top, c);
        // Both strands end near (75, 27), next to the tie, to show the pull of the hair.
        Strand(pen, c, 1.1f, 32, 30, 46, 21, 74, 26);
        Strand(pen, c, 1.0f, 44, 28, 56, 21, 76, 28);
        Shine(pen, 52, 19, 8, 2.3f, 8);
    }

    private static void LongWavy(AvatarPen pen, Color c)
    {
        // The edges swing in and out by about 4 units every 12 or so in height, which makes the
        // waves. The right side mirrors these points but lists them in another order, so change
        // both when reshaping.
        var left = pen.Blob(24, 34, 28, 46, 24, 56, 28, 68, 24, 80, 27, 92, 18, 96, 11, 86, 15, 74, 10, 62, 14, 48, 18, 34);
        var right = pen.Blob(76, 34, 82, 34, 86, 48, 90, 62, 85, 74, 89, 86, 82, 96, 73, 92, 76, 80, 72, 68, 76, 56, 72, 46);
        Hair(pen, left, c, 34, 96);
        Hair(pen, right, c, 34, 96);
        Strand(pen, c, 1.2f, 21, 42, 18, 56, 21, 68, 17, 82);
        Strand(pen, c, 1.2f, 79, 42, 82, 56, 79, 68, 83, 82);
        var top = pen.Blob(50, 13, 67, 15, 79, 24, 82, 38, 80, 50, 75, 46, 72, 36, 64, 29, 54, 30, 46, 35, 36, 31, 28, 38,
            25.5f, 48, 20, 50, 18, 38, 21.5f, 24, 33, 15);
        Hair(pen, top, c);
        Strand(pen, c, 1.2f, 52, 16, 47, 24, 43, 33);
        Shine(pen, 62, 19, 7, 2.2f, 20);
    }

    private static void HighBun(AvatarPen pen, Color c)
    {
        // The circle spans y = -0.5 to 18.5, and the cap painted later starts at 15, so it hides
        // the base and joins the two.
        var bun = pen.Circle(50, 9, 9.5f);
        Hair(pen, bun, c, 0, 19);
        Strand(pen, c, 1.1f, 43, 6, 50, 3, 57, 8);
        Strand(pen, c, 1.0f, 43, 12, 50, 15, 57, 11);
        pen.Gloss(47, 6, 3.5f, 2, 0.3f);
        var cap = pen.Blob(50, 15, 66, 17, 78, 25, 80.5f, 38, 78.5f, 50, 75, 46, 72.5f, 34, 62, 29, 50, 28, 38, 29, 27.5f, 34,
            25, 46, 21.5f, 50, 19.5f, 38, 22, 25, 34, 17);
        Hair(pen, cap, c);
        Strand(pen, c, 1.0f, 34, 30, 42, 22, 49, 18);
        Strand(pen, c, 1.0f, 66, 30, 58, 22, 51, 18);
        // Loose wisps beside the face from y = 40 to 60, mirrored by the next line. They come
        // after the cap and cast no shadow.
        pen.Flat(pen.Band(1.4f, 0.6f, 24.5f, 40, 23, 50, 25.5f, 60), Darker(c, 0.1f));
        pen.Flat(pen.Band(1.4f, 0.6f, 75.5f, 40, 77, 50, 74.5f, 60), Darker(c, 0.1f));
        Shine(pen, 58, 21, 6, 2, 15);
    }

    private static void Horseshoe(AvatarPen pen, Color c)
    {
        // The crown is left bare: hair exists only in these two patches between y = 32 and 50,
        // over the temples and upper ears.
        var left = pen.Blob(20, 34, 27, 32, 27.5f, 42, 26, 50, 21, 50, 19, 42);
        var right = pen.Blob(80, 34, 73, 32, 72.5f, 42, 74, 50, 79, 50, 81, 42);
        Hair(pen, left, c, 32, 50);
        Hair(pen, right, c, 32, 50);
        // A faint tuft on the bare crown, laid on flat and translucent so that it looks thin.
        pen.Flat(pen.Ellipse(50, 20, 3, 1.4f), Darker(c, 0.2f).WithAlpha(0.6f));
        pen.Flat(pen.Band(1.0f, 0.4f, 47, 21.5f, 50, 19.5f, 53, 21), Darker(c, 0.1f).WithAlpha(0.8f));
    }

    private static void BigAfro(AvatarPen pen, Color c)
    {
        // The outer edge swells to x = 8 and 92, while the inner edge follows the hairline at 31
        // to 34, so the face stays open.
        var cloud = pen.Blob(50, 3, 64, 4, 77, 9, 87, 19, 92, 33, 91, 47, 86, 58, 78, 56, 75.5f, 44, 72, 34, 62, 31, 50, 33,
            38, 31, 28, 34, 24.5f, 44, 22, 56, 14, 58, 9, 47, 8, 33, 13, 19, 23, 9, 36, 4);
        Hair(pen, cloud, c, 3, 58);
        pen.Recipe.Grain(cloud, 0.22f, 11);
        // Flat list of x, y pairs, thirteen dots in all. The loop steps by two, so an odd number
        // of values would throw on the last pair.
        float[] dots = { 22, 20, 33, 12, 47, 9, 62, 10, 76, 16, 84, 30, 16, 33, 86, 45, 14, 46, 30, 24, 68, 22, 56, 18, 40, 18 };
        for (int i = 0; i < dots.Length; i += 2)
            pen.Flat(pen.Circle(dots[i], dots[i + 1], 3.2f), Lighter(c, 0.08f).WithAlpha(0.35f));
        Shine(pen, 38, 12, 9, 3, -20);
    }

    // ---- others --------------------------------------------------------------------------------------

    private static void Dreadlocks(AvatarPen pen, Color c)
    {
        // Two locks on each side, mirrored around x = 50, so none hangs across the face.
        float[] lx = { 14, 18.5f, 81.5f, 86 };
        foreach (float x in lx)
        {
            // The sway is mirrored too: the lock at 14 bends out to 13 and back to 15, and the one
            // at 86 goes to 87 and 85.
            var lock_ = pen.Band(5.2f, 4.2f, x, 34, x + (x < 50 ? -1 : 1), 56, x + (x < 50 ? 1 : -1), 80);
            pen.Part(lock_, c, 34, 80, 0.8f);
            // Rings at y = 40, 47, 54, 61, 68 and 75 mark the twists; the limit of 78 stops them
            // short of the tip at 80.
            for (float y = 40; y < 78; y += 7) pen.Flat(pen.Ellipse(x + (y > 56 ? (x < 50 ? 0 : 0) : 0), y, 2.4f, 0.5f), Darker(c, 0.4f).WithAlpha(0.6f));
        }
        // Painted after the locks to hide their upper ends at y = 34.
        var cap = Cap(pen, 2, 31);
        Hair(pen, cap, c);
        for (int i = 0; i < 6; i++)
            Strand(pen, c, 1.4f, 30 + i * 8, 32, 32 + i * 7.2f, 24, 36 + i * 5.6f, 17);
        // The headband comes last so that it crosses the cap and its strands. Its green and gold
        // do not depend on the hair colour.
        pen.Part(pen.Rect(30, 19, 40, 4.5f, 2), AvatarPalette.CasinoGreen, 19, 24, 0.7f);
        pen.Flat(pen.Rect(30, 20.4f, 40, 1.5f), AvatarPalette.Gold);
    }

    private static void Undercut(AvatarPen pen, Color c)
    {
        // Lowered cap, as in the mohawk, drawn flat at 45% opacity for the clipped sides; the full
        // top then casts its shadow on it.
        var sides = Cap(pen, -3, 36);
        pen.Flat(sides, Darker(c, 0.2f).WithAlpha(0.45f));
        var top = pen.Blob(26, 30, 30, 15, 44, 9, 60, 9, 73, 14, 77, 24, 74, 30, 62, 28, 50, 31, 40, 34, 33, 38, 28, 40);
        Hair(pen, top, c, 9, 40);
        Strand(pen, c, 1.2f, 32, 30, 42, 20, 62, 14);
        Strand(pen, c, 1.1f, 40, 33, 52, 23, 70, 20);
        Shine(pen, 52, 14, 7, 2.2f, -8);
    }

    private static void SideShave(AvatarPen pen, Color c)
    {
        // The clipped patch is on the left only, and the remaining hair is swept to the right.
        pen.Flat(pen.Blob(22, 30, 28, 26, 28, 46, 23, 48, 20.5f, 40), Darker(c, 0.3f).WithAlpha(0.4f));
        // The sweep hangs to y = 72 on the right, its inner edge at x = 74 to 75 beside the eye,
        // clear of the lashes, which end at about 68.
        var sweep = pen.Blob(30, 18, 44, 12, 60, 12, 73, 17, 80, 28, 83, 44, 84, 62, 80, 72, 75, 66, 74, 50, 71, 38, 62, 31,
            52, 32, 42, 35, 33, 34, 28, 28);
        Hair(pen, sweep, c, 12, 72);
        Strand(pen, c, 1.2f, 36, 24, 54, 18, 70, 26, 77, 44);
        Strand(pen, c, 1.1f, 44, 30, 60, 24, 73, 34, 78, 56);
        Shine(pen, 56, 17, 7, 2.2f, 10);
    }

    private static void Cornrows(AvatarPen pen, Color c)
    {
        var cap = pen.Blob(50, 16, 66, 18.5f, 76.5f, 27, 79.5f, 40, 78, 48, 75, 46, 72.5f, 36, 62, 32, 50, 32.5f, 38, 32,
            27.5f, 36, 25, 46, 22, 48, 20.5f, 40, 23.5f, 27, 34, 18.5f);
        // The base is slightly darker than the rows, which keeps the lines between them visible.
        pen.Part(cap, Darker(c, 0.1f), 16, 48, 0.9f);
        for (int i = 0; i < 6; i++)
        {
            float x = 30 + i * 8;
            // Rows start at x = 30, 38 and so on to 70, and lean away from the centre as they
            // rise. The outer ones also stop lower: x = 30 ends at (26.8, 22.9), x = 46 at (45.4,
            // 21), following the rounded skull.
            var row = pen.Band(3.2f, 2.2f, x, 32.5f, x + (x - 50) * 0.06f, 26, x + (x - 50) * 0.16f, 20.5f + MathF.Abs(x - 50) * 0.12f);
            pen.Part(row, c, 17, 33, 0.6f, 0.25f);
            // Three slanted marks per row, at y = 22, 25 and 28, suggest the braiding.
            for (float y = 22; y < 31; y += 3) pen.Flat(pen.Band(0.6f, 0.6f, x - 1.4f, y, x + 1.4f, y + 1.2f), Lighter(c, 0.18f).WithAlpha(0.5f));
        }
    }

    private static void Mullet(AvatarPen pen, Color c)
    {
        // The back lengths show beside the neck, down to 76, and are painted first so that the
        // crown covers their tops.
        var back = pen.Blob(20, 40, 26, 46, 27, 60, 24, 76, 15, 74, 14, 58);
        var back2 = pen.Blob(80, 40, 74, 46, 73, 60, 76, 76, 85, 74, 86, 58);
        Hair(pen, back, c, 40, 76);
        Hair(pen, back2, c, 40, 76);
        // The fringe alternates between about 29 and 34, giving a choppy edge that stays above the
        // brows.
        var top = pen.Blob(50, 11, 66, 13.5f, 78, 22, 81, 36, 79, 46, 75.5f, 44, 72.5f, 34, 64, 34, 60, 29, 54, 34, 48, 29,
            42, 34, 36, 30, 28, 37, 24.5f, 46, 21, 47, 19, 36, 22, 22, 34, 13.5f);
        Hair(pen, top, c);
        Strand(pen, c, 1.2f, 40, 16, 44, 24, 42, 31);
        Strand(pen, c, 1.2f, 60, 16, 57, 24, 58, 31);
        Shine(pen, 52, 17, 7, 2.2f);
    }

    private static void LongCurly(AvatarPen pen, Color c)
    {
        // Side masses reach y = 92, and the raised cap is drawn over their tops before the curls
        // go on.
        var left = pen.Blob(24, 34, 28, 46, 26, 62, 28, 78, 22, 92, 12, 86, 10, 70, 12, 52, 16, 36);
        var right = pen.Blob(76, 34, 84, 36, 88, 52, 90, 70, 88, 86, 78, 92, 72, 78, 74, 62, 72, 46);
        Hair(pen, left, c, 34, 92);
        Hair(pen, right, c, 34, 92);
        Hair(pen, Cap(pen, 3, 32), c, 10, 48);
        // Fifteen x, y pairs: five curls down each side, then five across the crown. They are
        // painted over both the sides and the cap, which hides the seam between them.
        float[] curls = { 14, 46, 20, 58, 13, 70, 21, 80, 15, 86, 86, 46, 80, 58, 87, 70, 79, 80, 85, 86, 28, 22, 38, 16, 50, 13, 62, 16, 72, 22 };
        for (int i = 0; i < curls.Length; i += 2)
        {
            // As in CurlyTop, the gradient radius is scaled to the recipe's width by hand, while
            // Circle takes grid units.
            pen.Fill(pen.Circle(curls[i], curls[i + 1], 5.4f), Engine.Art.Paint.Radial(pen.P(curls[i] - 1.2f, curls[i + 1] - 1.5f), 6f * pen.Recipe.Width / 100f, Lighter(c, 0.12f), Darker(c, 0.28f)));
        }
    }
}
