using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The chips: one picture per value ("chip-" plus the chip's label: "chip-10", "chip-10K", "chip-1M"), the
/// all-in chip ("chip-all-in"), a grey copy of each ("Grey-chip-10", "Grey-chip-all-in") and the lights
/// drawn under a chosen chip in the chip list ("chip-light", "chip-light-all-in").
/// </summary>
public static class ChipArt
{
    public const int Size = 128;

    /// <summary>Label, body colour and the colour of the edge inserts of each chip, smallest first.</summary>
    public static readonly (string Label, int Body, int Insert)[] Chips =
    {
        ("1", 0xE8E4DA, 0x2F6FB5),
        ("10", 0x1F5FB0, 0xF4F1E8),
        ("25", 0x2E8B3E, 0xF4F1E8),
        ("50", 0xE0701E, 0xF4F1E8),
        ("100", 0x1C1C1E, 0xE2C15A),
        ("500", 0x6A2C91, 0xF4F1E8),
        ("1000", 0xE9B923, 0x7A2E12),
        ("5000", 0x7A2E1E, 0xF2D27A),
        ("10K", 0xC0202E, 0xF4F1E8),
        ("25K", 0x138A8A, 0xF4F1E8),
        ("50K", 0xD9488F, 0xF4F1E8),
        ("100K", 0x14286B, 0xE2C15A),
        ("500K", 0x7DB52B, 0x1F2A12),
        ("1M", 0xA9AFB8, 0x1C2230),
        ("5M", 0xC77A5A, 0xFBEBD8),
        ("10M", 0x3B1C6E, 0xE2C15A),
        ("100M", 0x0E0E10, 0xD4AF37),
    };

    public static void AddTo(ArtLibrary lib)
    {
        foreach (var (label, body, insert) in Chips)
        {
            lib.Add("chip-" + label, Chip(Palette.Hex(body), Palette.Hex(insert), label));
            lib.AddGrey("Grey-chip-" + label, "chip-" + label);
        }
        lib.Add("chip-all-in", AllInChip());
        lib.AddGrey("Grey-chip-all-in", "chip-all-in");
        lib.Add("chip-light", Light(Palette.GoldLight));
        lib.Add("chip-light-all-in", Light(Palette.Hex(0xFF8A7A)));
    }

    private static readonly Vector2 C = new(Size / 2f, Size / 2f - 1f);
    private const float Outer = 58f, Band = 45f, Face = 39f;

    /// <summary>The body every chip shares: shadow, rim, six edge inserts, the inlaid face and a gloss.</summary>
    private static PaintRecipe Body(Color body, Color insert, Color face)
    {
        var r = new PaintRecipe(Size, Size);
        r.Shadow(Shape.Circle(C, Outer), new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(Shape.Circle(C, Outer), Paint.Radial(C - new Vector2(10f, 14f), Outer * 1.5f, Palette.Shade(body, 0.18f), Palette.Shade(body, -0.25f)));
        for (int i = 0; i < 6; i++)
            r.Fill(Shape.Arc(C, Outer - 1f, Band + 1f, -90f - 11f + i * 60f, 22f), Paint.Linear(C - new Vector2(0f, Outer), Palette.Shade(insert, 0.1f), C + new Vector2(0f, Outer), Palette.Shade(insert, -0.15f)));
        r.Stroke(Shape.Circle(C, Outer - 0.5f), 1.5f, Palette.Shade(body, -0.5f).WithAlpha(0.8f));
        // The inlay: a dashed ring of the insert colour, then the face.
        for (int i = 0; i < 24; i++)
            r.Fill(Shape.Arc(C, Band, Face + 1f, i * 15f, 8f), insert.WithAlpha(0.85f));
        r.Shadow(Shape.Circle(C, Face), new Vector2(0f, 1.5f), 2.5f, new Color(0f, 0f, 0f, 0.45f));
        r.Fill(Shape.Circle(C, Face), Paint.Radial(C - new Vector2(8f, 10f), Face * 1.6f, Palette.Shade(face, 0.12f), Palette.Shade(face, -0.12f)));
        r.Stroke(Shape.Circle(C, Face - 3f), 1.5f, insert.WithAlpha(0.7f));
        return r;
    }

    private static PaintRecipe Chip(Color body, Color insert, string label)
    {
        float lum = body.R * 0.299f + body.G * 0.587f + body.B * 0.114f;
        var face = Palette.Ivory;
        var r = Body(body, insert, face);
        var ink = lum > 0.7f ? Palette.Shade(insert, -0.2f) : Palette.Shade(body, -0.15f);
        float size = label.Length <= 2 ? 34f : label.Length == 3 ? 30f : 26f;
        r.Text(label, FontStyle.Bold, size, C + new Vector2(0f, 1f), ink, maxWidth: Face * 1.55f);
        Gloss(r);
        return r;
    }

    private static PaintRecipe AllInChip()
    {
        var r = Body(Palette.Red, Palette.Gold, Palette.Black);
        r.Stroke(Shape.Circle(C, Face - 3f), 2f, Palette.Gold);
        var star = Shape.Star(C + new Vector2(0f, 1f), 27f, 11f, 5);
        r.Shadow(star, new Vector2(0f, 1.5f), 2f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(star, Paint.Linear(C - new Vector2(0f, 27f), Palette.GoldLight, C + new Vector2(0f, 27f), Palette.GoldDark));
        r.Stroke(star, 1f, Palette.Shade(Palette.GoldDark, -0.3f));
        Gloss(r);
        return r;
    }

    /// <summary>Light from the top left across the upper half.</summary>
    private static void Gloss(PaintRecipe r)
        => r.Fill(Shape.Circle(C, Outer - 2f), Paint.Linear(C - new Vector2(20f, Outer), new Color(1f, 1f, 1f, 0.22f), C + new Vector2(0f, 4f), new Color(1f, 1f, 1f, 0f)));

    private static PaintRecipe Light(Color glow)
    {
        var r = new PaintRecipe(Size + 32, Size + 32);
        var c = r.Centre;
        r.Fill(Shape.Circle(c, 78f), Paint.Radial(c, 78f, glow.WithAlpha(0.9f), glow.WithAlpha(0f)));
        r.Stroke(Shape.Circle(c, Outer + 3f), 3f, glow);
        return r;
    }
}
