/*
 * Paints a complete head and plain top from one row of a fixed table, chosen by sex and index.
 * Draw works from back to front on the pen it is given: top, neck, ears, head, skin marks, eyes,
 * brows, nose, mouth; a step moved earlier would be covered by what follows. Coordinates lie on a
 * grid whose vertical centre line is x = 50, and paired features are mirrored around it. Head and
 * Torso only return outlines and paint nothing, so other drawing can reuse them. The tables are
 * read-only and nothing is kept between calls.
 */
using Engine;
using static Vornak.Casino.Art.Avatars.AvatarPen;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The faces: head, ears, neck and a plain dark top, with eyes, brows, nose and mouth.</summary>
internal static class FaceArt
{
    /// <summary>
    /// The order matters because the int overload of Head casts straight to this enum: 0 Round, 1
    /// Square, 2 Slim, 3 Heart.
    /// </summary>
    private enum Jaw { Round, Square, Slim, Heart }
    private enum Eyes { Round, Almond, Sleepy, Wide }
    private enum Mouth { Smile, Grin, Smirk, Soft, Open }

    /// <summary>
    /// Skin indexes AvatarPalette.Skin, and Brow multiplies the brow thickness. An empty Lips means
    /// the colour is derived from the skin. Lashes does more than add lashes: it also picks the
    /// stronger blush, the thicker lid line and the softer brows. Build values through the
    /// constructor, since default(Look) leaves Iris and Lips null and DrawMouth reads Lips.Length.
    /// </summary>
    private readonly record struct Look(int Skin, Jaw Jaw, Eyes Eyes, string Iris, Mouth Mouth, float Brow,
        bool Freckles = false, bool Lines = false, string Lips = "", bool Lashes = false, bool Mole = false);

    /// <summary>
    /// A face is known only by its position here, so inserting or reordering rows changes which
    /// face an index shows; new rows belong at the end.
    /// </summary>
    private static readonly Look[] Male =
    {
        new(1, Jaw.Square, Eyes.Round, "#6B4A2E", Mouth.Smile, 1.0f),
        new(3, Jaw.Round, Eyes.Almond, "#4A3322", Mouth.Grin, 1.1f),
        new(4, Jaw.Slim, Eyes.Sleepy, "#3A2A1D", Mouth.Smirk, 1.2f),
        new(5, Jaw.Square, Eyes.Round, "#2E2118", Mouth.Smile, 1.1f),
        new(0, Jaw.Round, Eyes.Wide, "#4F7FB0", Mouth.Open, 0.8f, Freckles: true),
        new(2, Jaw.Slim, Eyes.Almond, "#5A6B3A", Mouth.Soft, 1.0f),
        new(1, Jaw.Square, Eyes.Sleepy, "#55718A", Mouth.Smile, 1.3f, Lines: true),
        new(2, Jaw.Square, Eyes.Round, "#5B3A22", Mouth.Grin, 1.1f),
        new(5, Jaw.Round, Eyes.Wide, "#3A2516", Mouth.Grin, 1.0f),
        new(6, Jaw.Slim, Eyes.Sleepy, "#2F2118", Mouth.Smile, 0.9f),
        new(3, Jaw.Square, Eyes.Almond, "#6E4B2A", Mouth.Smirk, 1.5f, Mole: true),
    };

    /// <summary>
    /// Each row sets Lips and Lashes, which no male row does, and that is what separates the two
    /// groups when drawn.
    /// </summary>
    private static readonly Look[] Female =
    {
        new(0, Jaw.Heart, Eyes.Wide, "#3F78B5", Mouth.Smile, 0.7f, Lips: "#D2555E", Lashes: true),
        new(2, Jaw.Slim, Eyes.Almond, "#5A3B22", Mouth.Soft, 0.75f, Lips: "#B8454F", Lashes: true),
        new(4, Jaw.Heart, Eyes.Round, "#3A2616", Mouth.Grin, 0.8f, Lips: "#9E3A44", Lashes: true),
        new(5, Jaw.Round, Eyes.Wide, "#2E1E14", Mouth.Smile, 0.8f, Lips: "#8E2F3C", Lashes: true),
        new(1, Jaw.Slim, Eyes.Sleepy, "#4E7A52", Mouth.Smirk, 0.7f, Lips: "#C9606B", Lashes: true, Mole: true),
        new(6, Jaw.Heart, Eyes.Almond, "#2F2118", Mouth.Smile, 0.65f, Lips: "#D46A78", Lashes: true),
        new(3, Jaw.Round, Eyes.Round, "#6B4A2E", Mouth.Open, 0.75f, Lips: "#B24A4A", Lashes: true),
        new(0, Jaw.Slim, Eyes.Wide, "#6B8E3A", Mouth.Soft, 0.7f, Lips: "#E07C86", Lashes: true, Freckles: true),
        new(2, Jaw.Heart, Eyes.Sleepy, "#4A3322", Mouth.Grin, 0.75f, Lips: "#A8323F", Lashes: true),
        new(4, Jaw.Slim, Eyes.Almond, "#3A2A1D", Mouth.Smile, 0.8f, Lips: "#7E2A3A", Lashes: true),
    };

    public static int MaleCount => Male.Length;
    public static int FemaleCount => Female.Length;

    /// <summary>
    /// The index must lie within the table that the flag selects: 0 to 10 for male, 0 to 9 for
    /// female. It is not wrapped or clamped, so 10 is valid for male but throws for female.
    /// </summary>
    public static void Draw(AvatarPen pen, bool male, int index)
    {
        var look = male ? Male[index] : Female[index];
        var skin = AvatarPalette.Skin[look.Skin];
        var skinDark = Darker(skin, 0.16f);

        // a plain top, under whatever clothes are worn
        pen.Part(Torso(pen), AvatarPalette.BaseTop, 80, 100);
        // The neckline's point reaches y = 90, the same depth as the neck base painted below, so
        // the two edges meet.
        pen.Part(pen.Poly(42, 84, 50, 90, 58, 84, 58, 80, 42, 80), Darker(AvatarPalette.BaseTop, 0.2f), 80, 90, 0f);

        // neck, with the chin's shadow
        pen.Part(pen.Rect(42.5f, 66, 15, 20, 3), skinDark, 66, 86);
        pen.Flat(pen.Ellipse(50, 72, 9, 5), new Color(0, 0, 0, 0.12f));
        pen.Part(pen.Blob(42.5f, 82, 50, 87, 57.5f, 82, 57.5f, 85, 50, 90, 42.5f, 85), skinDark, 80, 90, 0f);

        // ears, then the head over them
        foreach (float x in new[] { 23.5f, 76.5f })
        {
            pen.Part(pen.Ellipse(x, 53, 4.6f, 6.6f), skin, 46, 60);
            // The inner ear shifts 0.8 towards the face on either side: 23.5 becomes 24.3 and 76.5
            // becomes 75.7.
            pen.Flat(pen.Ellipse(x + (x < 50 ? 0.8f : -0.8f), 53, 2.2f, 3.8f), Darker(skin, 0.22f));
        }
        var head = Head(pen, look.Jaw);
        // Painted after the ears, so only their outer rims, from about x = 19 and x = 81, show
        // beside the head.
        pen.Part(head, skin, 22, 76, shade: 0.1f);
        pen.Fill(pen.Circle(44, 40, 19), Engine.Art.Paint.Radial(pen.P(44, 40), 19 * 1.6f, new Color(1, 1, 1, 0.13f), new Color(1, 1, 1, 0f)));

        // cheeks
        var blush = look.Lashes ? new Color(0.95f, 0.45f, 0.45f, 0.30f) : new Color(0.9f, 0.45f, 0.4f, 0.16f);
        // The gradient ends in the same colour at zero alpha, so the blush fades out without a
        // visible edge.
        foreach (float x in new[] { 35.5f, 64.5f })
            pen.Fill(pen.Ellipse(x, 61, 6, 3.8f), Engine.Art.Paint.Radial(pen.P(x, 61), 6 * 1.6f, blush, blush.WithAlpha(0)));
        if (look.Freckles)
            foreach (var (fx, fy) in new[] { (33f, 59f), (36f, 61f), (38.5f, 58.5f), (61.5f, 58.5f), (64f, 61f), (67f, 59f) })
                pen.Flat(pen.Circle(fx, fy, 0.65f), Darker(skin, 0.35f).WithAlpha(0.7f));
        // Not mirrored: it sits on one side, clear of the widest mouth, which ends at x = 57.5.
        if (look.Mole) pen.Flat(pen.Circle(62.5f, 66.5f, 0.8f), Darker(skin, 0.55f));
        if (look.Lines)
        {
            pen.Line(pen.Band(0.6f, 0.6f, 43, 33.5f, 50, 32.8f, 57, 33.5f), 0.45f, Darker(skin, 0.3f).WithAlpha(0.6f));
            // Folds beside the mouth; for s = 1 the line runs through x 58.5, 60 and 59, and s =
            // -1 mirrors it.
            foreach (float s in new[] { -1f, 1f })
                pen.Flat(pen.Band(0.7f, 0.3f, 50 + s * 8.5f, 60, 50 + s * 10, 65, 50 + s * 9, 68.5f), Darker(skin, 0.25f).WithAlpha(0.6f));
        }

        DrawEyes(pen, look, skin);
        DrawBrows(pen, look);

        // nose
        pen.Flat(pen.Band(1.1f, 1.6f, 51, 54, 52.5f, 59, 50.5f, 61), Darker(skin, 0.2f).WithAlpha(0.75f));
        pen.Gloss(49.2f, 57.5f, 1.4f, 2.2f, 0.3f);

        DrawMouth(pen, look, skin);
    }

    /// <summary>The shoulders and chest: the outline every top and jacket fills.</summary>
    public static Engine.Art.Shape Torso(AvatarPen pen) => pen.Rect(1, 80.5f, 98, 40, 17);

    /// <summary>
    /// The cast is unchecked, and a number outside the enum reaches the default arm and gives the
    /// round head.
    /// </summary>
    public static Engine.Art.Shape Head(AvatarPen pen, int jaw) => Head(pen, (Jaw)jaw);

    /// <summary>
    /// Twelve points run clockwise from the crown. The shapes differ mainly at the jaw: near y = 73
    /// the square one is 32 wide and the slim one 24. Crown and temples stay within about a unit of
    /// each other, which lets one set of hair and hats fit all four, so keep them aligned.
    /// </summary>
    private static Engine.Art.Shape Head(AvatarPen pen, Jaw jaw) => jaw switch
    {
        Jaw.Square => pen.Blob(50, 19, 67.5f, 22.5f, 76, 35, 77.5f, 50, 75, 63, 66, 73, 50, 77.5f, 34, 73, 25, 63, 22.5f, 50, 24, 35, 32.5f, 22.5f),
        Jaw.Slim => pen.Blob(50, 19, 67, 23, 75.5f, 36, 76.5f, 50, 72, 63, 62, 73, 50, 77, 38, 73, 28, 63, 23.5f, 50, 24.5f, 36, 33, 23),
        Jaw.Heart => pen.Blob(50, 19.5f, 67.5f, 23, 76, 35.5f, 76.5f, 49, 72.5f, 61, 61.5f, 72, 50, 76.5f, 38.5f, 72, 27.5f, 61, 23.5f, 49, 24, 35.5f, 32.5f, 23),
        _ => pen.Blob(50, 19, 68, 23, 76.5f, 36, 77.5f, 51, 74, 64, 63, 73.5f, 50, 77, 37, 73.5f, 26, 64, 22.5f, 51, 23.5f, 36, 32, 23),
    };

    private static void DrawEyes(AvatarPen pen, Look look, Color skin)
    {
        var iris = Hex(look.Iris);
        foreach (float s in new[] { -1f, 1f })
        {
            // The side s is -1 or 1, giving centres at 39.5 and 60.5. Adding s times a distance
            // moves outwards on both eyes.
            float x = 50 + s * 10.5f, y = 52.5f;
            float rx = 5.9f, ry = look.Eyes switch { Eyes.Wide => 5.4f, Eyes.Sleepy => 3.8f, Eyes.Almond => 4.3f, _ => 4.9f };
            var white = look.Eyes == Eyes.Almond
                ? pen.Blob(x - rx, y + 0.3f, x - rx * 0.4f, y - ry, x + rx * 0.5f, y - ry * 0.95f, x + rx, y - 0.2f, x + rx * 0.3f, y + ry * 0.8f, x - rx * 0.5f, y + ry * 0.75f)
                : pen.Ellipse(x, y, rx, ry);
            pen.Shadow(white, 0, 0.4f, 1.0f, Darker(skin, 0.4f).WithAlpha(0.5f));
            pen.Flat(white, AvatarPalette.EyeWhite);
            // The iris follows the eye height but is capped: a wide eye gives min(4.64, 3.9) + 0.2
            // = 4.1, a sleepy one 3.27 + 0.2 = 3.47.
            float ir = MathF.Min(ry * 0.86f, 3.9f) + 0.2f;
            pen.Fill(pen.Circle(x + s * 0.2f, y + 0.2f, ir), Engine.Art.Paint.Radial(pen.P(x, y + 1), ir * 1.6f, Lighter(iris, 0.25f), Darker(iris, 0.25f)));
            pen.Flat(pen.Circle(x + s * 0.2f, y + 0.2f, ir * 0.48f), AvatarPalette.Pupil);
            // The offset of -0.9 is not multiplied by s, so the glint falls on the same side of
            // both eyes, as from one light.
            pen.Flat(pen.Circle(x + s * 0.2f - 0.9f, y - 0.9f, ir * 0.3f), new Color(1, 1, 1, 0.9f));
            // the upper lid covers the top of the eye: sleepy eyes show the lid itself
            if (look.Eyes == Eyes.Sleepy)
                pen.Part(pen.Blob(x - rx - 0.6f, y, x, y - ry - 1.2f, x + rx + 0.6f, y, x, y - ry * 0.25f), Darker(skin, 0.06f), y - 4, y, 0f);
            float lid = look.Lashes ? 1.25f : 0.9f;
            // Runs from the inner corner to the outer one and covers the upper edge of the white
            // and the iris, so it must come after them.
            pen.Flat(pen.Band(lid * 0.6f, lid, x - s * (rx + 0.3f), y + 0.4f, x - s * rx * 0.2f, y - ry - 0.1f, x + s * (rx + 0.4f), y - 0.6f), Darker(skin, 0.7f));
            if (look.Lashes)
                pen.Flat(pen.Band(1.0f, 0.2f, x + s * (rx - 0.2f), y - 1.0f, x + s * (rx + 1.6f), y - 2.6f), Darker(skin, 0.75f));
        }
    }

    private static void DrawBrows(AvatarPen pen, Look look)
    {
        var brow = Hex("#3B2A1E");
        float t = look.Brow;
        foreach (float s in new[] { -1f, 1f })
        {
            float x = 50 + s * 10.5f;
            // A smirk lifts only the brow at s = 1, its middle rising from 42.8 to 41.4, on the
            // side where the mouth also turns up.
            var shape = look.Mouth == Mouth.Smirk && s > 0
                ? pen.Band(1.9f * t, 1.0f * t, x - s * 5.2f, 44.2f, x, 41.4f, x + s * 5.6f, 42.6f)
                : pen.Band(2.0f * t, 0.9f * t, x - s * 5.4f, 44.8f, x - s * 0.5f, 42.8f, x + s * 5.6f, 43.9f);
            pen.Flat(shape, brow.WithAlpha(look.Lashes ? 0.8f : 0.95f));
        }
    }

    private static void DrawMouth(AvatarPen pen, Look look, Color skin)
    {
        var lips = look.Lips.Length > 0 ? Hex(look.Lips) : Darker(skin, 0.35f);
        switch (look.Mouth)
        {
            case Mouth.Grin:
            case Mouth.Open:
                {
                    float w = look.Mouth == Mouth.Grin ? 7.5f : 5.5f, depth = look.Mouth == Mouth.Grin ? 5.2f : 5.8f;
                    // Depth is measured down from y = 65.5, so a grin ends at 70.7 and an open
                    // mouth at 71.3.
                    var mouth = pen.Blob(50 - w, 65.2f, 50, 65.8f, 50 + w, 65.2f, 50 + w * 0.55f, 65.5f + depth * 0.8f, 50, 65.5f + depth, 50 - w * 0.55f, 65.5f + depth * 0.8f);
                    pen.Flat(mouth, AvatarPalette.Mouth);
                    pen.Flat(pen.Blob(50 - w * 0.8f, 65.6f, 50, 66.1f, 50 + w * 0.8f, 65.6f, 50 + w * 0.6f, 67.6f, 50 - w * 0.6f, 67.6f), AvatarPalette.Teeth);
                    // Placed as fractions of the depth, so its lower edge stays at 94% and inside
                    // the outline.
                    pen.Flat(pen.Ellipse(50, 65.5f + depth * 0.72f, w * 0.45f, depth * 0.22f), Hex("#D9646A"));
                    // The outline goes on last to cover the edges of the teeth and tongue.
                    pen.Line(mouth, 0.7f, Darker(lips, 0.3f));
                    break;
                }
            case Mouth.Smirk:
                pen.Flat(pen.Band(1.3f, 1.0f, 44.5f, 66.5f, 50, 67.6f, 55.5f, 66, 57, 64.4f), Darker(lips, 0.25f));
                break;
            case Mouth.Soft:
                pen.Flat(pen.Band(1.2f, 1.2f, 45.5f, 66.2f, 50, 67.4f, 54.5f, 66.2f), Darker(lips, 0.25f));
                break;
            default:
                pen.Flat(pen.Band(1.1f, 1.1f, 43.5f, 65.3f, 47, 67.7f, 50, 68.2f, 53, 67.7f, 56.5f, 65.3f), Darker(lips, 0.25f));
                break;
        }
        // Full lips suit closed mouths only; on a grin or open mouth these shapes would cover the
        // teeth.
        if (look.Lips.Length > 0 && look.Mouth is not (Mouth.Grin or Mouth.Open))
        {
            pen.Flat(pen.Blob(45, 66.4f, 50, 65.6f, 55, 66.4f, 50, 67.2f), lips);
            pen.Flat(pen.Blob(45.5f, 66.8f, 50, 67.4f, 54.5f, 66.8f, 50, 69.6f), Lighter(lips, 0.08f));
            pen.Gloss(51.5f, 68.3f, 1.6f, 0.6f, 0.45f);
        }
    }
}
