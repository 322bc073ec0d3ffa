/*
 * Paints one facial-hair style, chosen by number, onto an avatar through the pen passed in.
 * Coordinates are avatar units with x = 50 as the centre line and y growing downwards, so the x
 * values of two mirrored points add up to 100. Draw picks the style, and the larger ones are
 * stacked from shared pieces: Beard lays a shadow and a shaded body, Hairs adds strands, and
 * Moustache goes on after the jaw. Nothing is remembered between calls, so layering comes from
 * call order alone.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The 19 beards and moustaches, around the mouth and along the jaw.</summary>
internal static class BeardArt
{
    /// <summary>
    /// Indexed directly by beard id. Draw names ids 1 to 18 and leaves 19 to its default branch, so
    /// slot 0 only pads the table and the last slot belongs to LongGoatee. A new style needs an
    /// entry here as well as a case in Draw.
    /// </summary>
    private static readonly string[] OwnColour =
    {
        "", "#2D2319", "#3A2A1E", "#3A2A1E", "#3A2A1E", "#2D2319", "#4A3322", "#2D2319", "#5B3B22", "#3A2A1E",
        "#C9CBD0", "#2D2319", "#1E1B1A", "#2D2319", "#6A4E31", "#B5562A", "#2F2619", "#2F2619", "#2F2619", "#2F2619",
    };

    /// <summary>
    /// The table limits id to 0 to 19; anything else throws here, whereas Draw paints the long
    /// goatee for an id it does not list.
    /// </summary>
    public static Color DefaultColour(int id) => Hex(OwnColour[id]);

    public static void Draw(AvatarPen pen, int id, Color c)
    {
        switch (id)
        {
            case 1: Stubble(pen, c); break;
            case 2: Moustache(pen, c, 1f); break;
            case 3: Goatee(pen, c); break;
            case 4: FullBeard(pen, c, 82, 0.6f); break;
            case 5: ChinStrap(pen, c); break;
            case 6: Handlebar(pen, c); break;
            case 7: SoulPatch(pen, c); break;
            case 8: MuttonChops(pen, c); break;
            case 9: Goatee(pen, c); Moustache(pen, c, 0.8f); break;
            case 10: Wizard(pen, c); break;
            case 11: FullBeard(pen, c, 86, 1f); break;
            case 12: Pencil(pen, c); break;
            case 13: Goatee(pen, c, 1.25f); Moustache(pen, c, 1f); Connect(pen, c); break;
            case 14: Bushy(pen, c); break;
            case 15: Viking(pen, c); break;
            case 16: Horseshoe(pen, c); break;
            case 17: Anchor(pen, c); break;
            case 18: Ducktail(pen, c); break;
            default: LongGoatee(pen, c); break;
        }
    }

    /// <summary>
    /// The shadow has to come before the part, so that the body covers it and only the rim pushed
    /// down by 1 unit shows. Callers pass top and bottom close to the outline's own lowest and
    /// highest y.
    /// </summary>
    private static void Beard(AvatarPen pen, Engine.Art.Shape shape, Color c, float top, float bottom)
    {
        pen.Shadow(shape, 0, 1, 1.2f, new Color(0, 0, 0, 0.18f));
        pen.Part(shape, c, top, bottom, 0.9f, 0.14f);
    }

    /// <summary>
    /// Receives no outline, so the ranges given by the caller alone decide where strands fall. A
    /// count of zero draws nothing.
    /// </summary>
    private static void Hairs(AvatarPen pen, Color c, float y0, float y1, float x0, float x1, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Each strand sits in the middle of one of n equal slots, and its foot leans away from
            // the centre line. For 34 to 66 with n = 7, the first is at 34 + 32 * 0.5 / 7 = 36.3
            // and leans about 1.1 to the left, while the fourth is at 50 and hangs straight.
            float x = x0 + (x1 - x0) * (i + 0.5f) / n;
            float bend = (x - 50) * 0.08f;
            pen.Flat(pen.Band(0.9f, 0.2f, x, y0, x + bend * 0.5f, (y0 + y1) / 2, x + bend, y1), Darker(c, 0.3f).WithAlpha(0.5f));
        }
    }

    private static void Stubble(AvatarPen pen, Color c)
    {
        var area = pen.Blob(23.5f, 52, 27, 62, 36, 72, 50, 77, 64, 72, 73, 62, 76.5f, 52, 72, 60, 64, 64, 56, 63.5f, 50, 62.5f,
            44, 63.5f, 36, 64, 28, 60);
        // Stubble skips Beard, since a shadow would make it look raised; a thin tint lets the skin
        // show through, and the grain goes over that tint.
        pen.Flat(area, c.WithAlpha(0.32f));
        pen.Recipe.Grain(area, 0.4f, 5);
    }

    private static void Moustache(AvatarPen pen, Color c, float size)
    {
        // Size stretches the width only, the heights stay put. At size 1 the tips reach 1.05 * 8.5
        // = 8.9 units either side of 50, and the strands stop at 0.8 of w to stay short of the
        // tips.
        float w = 8.5f * size;
        var m = pen.Blob(50, 61.5f, 50 + w * 0.6f, 61.2f, 50 + w, 63.6f, 50 + w * 1.05f, 66.2f, 50 + w * 0.5f, 65, 50, 64.4f,
            50 - w * 0.5f, 65, 50 - w * 1.05f, 66.2f, 50 - w, 63.6f, 50 - w * 0.6f, 61.2f);
        Beard(pen, m, c, 61, 66);
        Hairs(pen, c, 62, 65, 50 - w * 0.8f, 50 + w * 0.8f, 6);
    }

    private static void Pencil(AvatarPen pen, Color c)
    {
        pen.Flat(pen.Band(1.5f, 1.5f, 43, 63.8f, 46.5f, 62.8f, 50, 63.2f, 53.5f, 62.8f, 57, 63.8f), c);
    }

    private static void Goatee(AvatarPen pen, Color c) => Goatee(pen, c, 1f);

    private static void Goatee(AvatarPen pen, Color c, float size)
    {
        // Width scales fully with size but the chin drops by only 1.5 per unit: size 1 ends at y
        // 81.5 and size 1.25 at about 81.9.
        float w = 5.5f * size;
        var g = pen.Blob(50 - w, 70.5f, 50, 69.8f, 50 + w, 70.5f, 50 + w * 0.9f, 75.5f, 50, 80 + size * 1.5f, 50 - w * 0.9f, 75.5f);
        Beard(pen, g, c, 69, 81);
        Hairs(pen, c, 71.5f, 78, 50 - w * 0.6f, 50 + w * 0.6f, 4);
    }

    /// <summary>
    /// The bands have fixed ends that suit case 13: they leave the tips of a size 1 moustache near
    /// x 41 and 59 and arrive at the sides of a size 1.25 goatee near 43 and 57. Changing either
    /// size there means moving these points.
    /// </summary>
    private static void Connect(AvatarPen pen, Color c)
    {
        pen.Flat(pen.Band(2.2f, 1.6f, 41.5f, 65.5f, 42.5f, 69, 44.5f, 71.5f), c);
        pen.Flat(pen.Band(2.2f, 1.6f, 58.5f, 65.5f, 57.5f, 69, 55.5f, 71.5f), c);
    }

    private static void SoulPatch(AvatarPen pen, Color c)
        => Beard(pen, pen.Blob(47.6f, 70.4f, 52.4f, 70.4f, 51.6f, 73.8f, 50, 75, 48.4f, 73.8f), c, 70, 75);

    /// <summary>Cheeks, jaw and chin under the mouth, down to <paramref name="bottom"/>.</summary>
    private static Engine.Art.Shape Jaw(AvatarPen pen, float bottom, float cheek = 54)
        => pen.Blob(22.5f, 48, 26.5f, cheek, 33, 62, 40, 66.5f, 44, 70.5f, 50, 71.2f, 56, 70.5f, 60, 66.5f, 67, 62, 73.5f, cheek,
            77.5f, 48, 78.5f, 60, 72, 72, 62, bottom - 3, 50, bottom, 38, bottom - 3, 28, 72, 21.5f, 60);

    private static void FullBeard(AvatarPen pen, Color c, float bottom, float moustache)
    {
        // Jaw puts the chin at bottom and its corners 3 units higher, beside fixed points at y 72,
        // so bottom must stay above 75 for the chin to hang below them.
        var jaw = Jaw(pen, bottom);
        Beard(pen, jaw, c, 50, bottom);
        Hairs(pen, c, 72, bottom - 3, 34, 66, 7);
        pen.Gloss(40, 74, 5, 1.8f, 0.18f, 20);
        // The moustache argument is 0.2 less than the size drawn, so case 4 passes 0.6 and gets
        // 0.8. It comes last to overlap the upper edge of the jaw.
        Moustache(pen, c, moustache + 0.2f);
    }

    private static void ChinStrap(AvatarPen pen, Color c)
    {
        var strap = pen.Blob(22.5f, 48, 25.5f, 58, 33, 68, 42, 74, 50, 75.5f, 58, 74, 67, 68, 74.5f, 58, 77.5f, 48, 78.5f, 60,
            72, 72, 62, 78.5f, 50, 80.5f, 38, 78.5f, 28, 72, 21.5f, 60);
        Beard(pen, strap, c, 48, 81);
    }

    private static void Handlebar(AvatarPen pen, Color c)
    {
        var left = pen.Band(2.8f, 1.0f, 50, 63, 44, 63.3f, 39.5f, 64.5f, 37.5f, 62.5f, 38.5f, 60);
        var right = pen.Band(2.8f, 1.0f, 50, 63, 56, 63.3f, 60.5f, 64.5f, 62.5f, 62.5f, 61.5f, 60);
        Beard(pen, left, c, 60, 66);
        Beard(pen, right, c, 60, 66);
        pen.Gloss(45, 62.5f, 2.5f, 0.7f, 0.3f);
    }

    private static void MuttonChops(AvatarPen pen, Color c)
    {
        // The sign s mirrors one set of offsets: x becomes 23.5 or 76.5, and the innermost point,
        // x - s * 13, becomes 36.5 or 63.5.
        foreach (float s in new[] { -1f, 1f })
        {
            float x = 50 + s * 26.5f;
            var chop = pen.Blob(x + s * 1, 44, x - s * 3.5f, 52, x - s * 9, 62, x - s * 13, 66, x - s * 10, 70, x - s * 3, 68, x + s * 1.5f, 58);
            Beard(pen, chop, c, 44, 70);
        }
        Moustache(pen, c, 1.1f);
    }

    private static void Wizard(AvatarPen pen, Color c)
    {
        var beard = pen.Blob(22.5f, 48, 27, 55, 34, 62, 41, 66.5f, 45, 70.5f, 50, 71, 55, 70.5f, 59, 66.5f, 66, 62, 73, 55,
            77.5f, 48, 79, 62, 74, 78, 64, 92, 52, 104, 44, 96, 34, 86, 26, 72, 21.5f, 60);
        Beard(pen, beard, c, 48, 102);
        Hairs(pen, c, 74, 96, 34, 64, 7);
        pen.Gloss(42, 78, 6, 2.2f, 0.2f, 30);
        Moustache(pen, c, 1.3f);
    }

    private static void Bushy(AvatarPen pen, Color c)
    {
        var jaw = pen.Blob(21, 46, 25.5f, 55, 33, 62, 41, 66.5f, 45, 70.5f, 50, 71, 55, 70.5f, 59, 66.5f, 67, 62, 74.5f, 55, 79, 46,
            82, 58, 80, 74, 72, 86, 60, 93, 50, 95, 40, 93, 28, 86, 20, 74, 18, 58);
        Beard(pen, jaw, c, 46, 95);
        // Grain goes on before the strands and the moustache, so it roughens the beard body
        // without dulling them.
        pen.Recipe.Grain(jaw, 0.18f, 3);
        Hairs(pen, c, 73, 90, 30, 70, 9);
        Moustache(pen, c, 1.35f);
    }

    private static void Viking(AvatarPen pen, Color c)
    {
        FullBeard(pen, c, 80, 1.1f);
        foreach (float x in new[] { 44.5f, 55.5f })
        {
            // Braids start at y 78, two units inside the beard that ends at 80, so no gap opens.
            // The middle point is pushed outwards by a tenth of the distance from 50, from 44.5 to
            // 43.95.
            var braid = pen.Band(4.2f, 3.0f, x, 78, x + (x - 50) * 0.1f, 86, x, 94);
            pen.Part(braid, c, 78, 94, 0.8f);
            // Gives four slanted strands, at y 81, 84.2, 87.4 and 90.6. The gold ring follows so
            // that it lies over the last one.
            for (float y = 81; y < 93; y += 3.2f) pen.Flat(pen.Band(0.8f, 0.8f, x - 1.8f, y, x + 1.8f, y + 1.2f), Darker(c, 0.35f));
            pen.Part(pen.Rect(x - 2.6f, 89, 5.2f, 2.6f, 1), AvatarPalette.Gold, 89, 92, 0.6f);
        }
    }

    private static void Horseshoe(AvatarPen pen, Color c)
    {
        var m = pen.Blob(41, 62.5f, 50, 61.2f, 59, 62.5f, 61, 66, 60.5f, 75, 57.5f, 76, 57, 66.5f, 50, 65, 43, 66.5f, 42.5f, 76,
            39.5f, 75, 39, 66);
        Beard(pen, m, c, 61, 76);
        Hairs(pen, c, 62, 65, 43, 57, 5);
    }

    private static void Anchor(AvatarPen pen, Color c)
    {
        var chin = pen.Blob(36, 70, 42, 71.5f, 50, 72, 58, 71.5f, 64, 70, 62, 76, 56, 81, 50, 86, 44, 81, 38, 76);
        Beard(pen, chin, c, 70, 86);
        pen.Flat(pen.Band(1.8f, 1.8f, 50, 66.8f, 50, 71), c);
        Moustache(pen, c, 0.9f);
        Hairs(pen, c, 72, 82, 42, 58, 4);
    }

    private static void Ducktail(AvatarPen pen, Color c)
    {
        var beard = pen.Blob(22.5f, 48, 26.5f, 54, 33, 62, 40, 66.5f, 44, 70.5f, 50, 71.2f, 56, 70.5f, 60, 66.5f, 67, 62, 73.5f, 54,
            77.5f, 48, 78.5f, 60, 72, 72, 60, 82, 53, 92, 50, 96, 47, 92, 40, 82, 28, 72, 21.5f, 60);
        Beard(pen, beard, c, 48, 96);
        Hairs(pen, c, 72, 90, 38, 62, 6);
        Moustache(pen, c, 1.0f);
    }

    private static void LongGoatee(AvatarPen pen, Color c)
    {
        var g = pen.Blob(44, 70.5f, 50, 69.8f, 56, 70.5f, 55.5f, 78, 53, 88, 50, 93, 47, 88, 44.5f, 78);
        Beard(pen, g, c, 69, 93);
        Hairs(pen, c, 72, 88, 46, 54, 3);
        Moustache(pen, c, 0.85f);
    }
}
