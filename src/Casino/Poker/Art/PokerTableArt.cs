using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Poker.Art;

/// <summary>The poker table: the oval felt in its padded rail ("poker-table") and the dealer, small-blind and big-blind markers.</summary>
public static class PokerTableArt
{
    public const string Table = "poker-table";
    public static readonly string[] Markers = ["poker-marker-d", "poker-marker-sb", "poker-marker-bb"];
    /// <summary>The warning frame's two variants: a glow along the rail, amber for a raise, red for an all-in.</summary>
    public const string WarningRaise = "poker-warning-raise", WarningAllIn = "poker-warning-allin";

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(Table, TableRecipe());
        lib.Add(Markers[0], Marker(Palette.Ivory, Palette.Black, "D"));
        lib.Add(Markers[1], Marker(Palette.Hex(0x2F6FB5), Palette.Ivory, "SB"));
        lib.Add(Markers[2], Marker(Palette.GoldLight, Palette.Shade(Palette.GoldDark, -0.3f), "BB"));
        lib.Add(WarningRaise, WarningFrame(Palette.Hex(0xF2A93B), Palette.GoldLight));
        lib.Add(WarningAllIn, WarningFrame(Palette.Hex(0xE2303C), Palette.Hex(0xFF9A8F)));
    }

    /// <summary>A glow hugging the rail inside and out, with a bright line on the rail's gold stripe; the table shows through the middle.</summary>
    private static PaintRecipe WarningFrame(Color glow, Color line)
    {
        const int w = 1000, h = 520;
        var r = new PaintRecipe(w, h);
        float cx = w / 2f, cy = h / 2f;
        r.Shadow(Stadium(cx, cy, 478f, 238f), Vector2.Zero, 14f, glow.WithAlpha(0.9f));
        r.Cut(Stadium(cx, cy, 462f, 222f));
        r.Stroke(Stadium(cx, cy, 458f, 218f), 6f, glow.WithAlpha(0.35f));
        r.Stroke(Stadium(cx, cy, 470f, 230f), 4f, line);
        return r;
    }

    /// <summary>Half the oval's width and height less its rail: the stadium the felt fills.</summary>
    private static Shape Stadium(float cx, float cy, float halfW, float halfH)
        => Shape.RoundRect(new RectF(cx - halfW, cy - halfH, 2f * halfW, 2f * halfH), halfH);

    private static PaintRecipe TableRecipe()
    {
        const int w = 1000, h = 520;
        var r = new PaintRecipe(w, h);
        float cx = w / 2f, cy = h / 2f;
        r.Shadow(Stadium(cx, cy, 490f, 250f), new Vector2(0f, 10f), 12f, Palette.Shadow);
        // The rail: dark leather with a gold line.
        r.Fill(Stadium(cx, cy, 490f, 250f), Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0x4A2A1A), new Vector2(0f, h), Palette.Hex(0x22120A)));
        r.Stroke(Stadium(cx, cy, 470f, 230f), 3f, Palette.Gold);
        // The felt, lit from the middle, with its betting line.
        r.Fill(Stadium(cx, cy, 462f, 222f), Paint.Radial(new Vector2(cx, cy - 30f), 520f, Palette.FeltLight, Palette.FeltDark));
        r.Grain(Stadium(cx, cy, 462f, 222f), 0.05f, 11);
        r.Stroke(Stadium(cx, cy, 400f, 165f), 2f, Palette.GoldLight.WithAlpha(0.35f));
        return r;
    }

    private static PaintRecipe Marker(Color body, Color ink, string label)
    {
        var r = new PaintRecipe(64, 64);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 28f), new Vector2(0f, 2f), 3f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 28f), Paint.Radial(c - new Vector2(6f, 8f), 40f, Palette.Shade(body, 0.2f), Palette.Shade(body, -0.2f)));
        r.Stroke(Shape.Circle(c, 24f), 1.5f, ink.WithAlpha(0.6f));
        r.Text(label, FontStyle.Bold, label.Length > 1 ? 22f : 28f, c, ink);
        return r;
    }
}
