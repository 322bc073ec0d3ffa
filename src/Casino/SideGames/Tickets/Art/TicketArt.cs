using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The scratch tickets' pictures, 160 pixels: the four suits ("ticket-club", "ticket-diamond", "ticket-heart",
/// "ticket-spade") on ivory discs, the gold jackpot star ("ticket-jackpot"), the lit frame of a winning cell
/// ("ticket-glow"), the background of a winning cell shown above the dimmed grid ("ticket-cell-lit") and the dimming
/// itself ("ticket-dim", white to be tinted), the two ticket cards ("ticket-lucky", "ticket-royal"), sliced, and the lobby's "icon-ticket".
/// </summary>
public static class TicketArt
{
    private const int Size = 160;
    private static readonly (string Name, string Glyph, int Ink)[] Suits =
    [
        ("ticket-club", "\u2663", 0x1B1B1F), ("ticket-diamond", "\u2666", 0xC62828), ("ticket-heart", "\u2665", 0xC62828), ("ticket-spade", "\u2660", 0x1B1B1F),
    ];

    public static void AddTo(ArtLibrary lib)
    {
        foreach (var (name, glyph, ink) in Suits) lib.Add(name, Suit(glyph, Palette.Hex(ink)));
        lib.Add("ticket-jackpot", Jackpot());
        lib.Add("ticket-glow", Glow());
        lib.Add("ticket-cell-lit", LitCell());
        var dim = new PaintRecipe(64, 64) { Border = new SpriteBorder(12, 12, 12, 12) };
        dim.Fill(Shape.RoundRect(new RectF(0, 0, 64, 64), 10f), Color.White);
        lib.Add("ticket-dim", dim);
        lib.Add("ticket-lucky", Card(Palette.Hex(0x2E7D4F), Palette.Hex(0x0E3B22)));
        lib.Add("ticket-royal", Card(Palette.Hex(0x6A1B9A), Palette.Hex(0x2A0A3C)));
        lib.Add("icon-ticket", IconArt.Icon(Shape.Polygon(new(6, 18), new(58, 18), new(58, 27), new(53, 32), new(58, 37), new(58, 46), new(6, 46), new(6, 37), new(11, 32), new(6, 27))));
    }

    private static PaintRecipe Suit(string glyph, Color ink)
    {
        var r = new PaintRecipe(Size, Size);
        var disc = Shape.Circle(r.Centre, 70f);
        r.Shadow(disc, new Vector2(0, 4), 6f, Palette.Shadow);
        r.Fill(disc, Paint.Radial(r.Centre - new Vector2(18, 20), 110f, Palette.Hex(0xFFFDF6), Palette.Hex(0xD9CFB2)));
        r.Stroke(disc, 4f, Palette.Gold);
        r.Text(glyph, FontStyle.Regular, 104f, r.Centre + new Vector2(0, 2), ink);
        return r;
    }

    private static PaintRecipe Jackpot()
    {
        var r = new PaintRecipe(Size, Size);
        var c = r.Centre;
        var disc = Shape.Circle(c, 70f);
        r.Shadow(disc, new Vector2(0, 4), 6f, Palette.Shadow);
        r.Fill(disc, Paint.Radial(c - new Vector2(14, 16), 100f, Palette.Hex(0xB71C1C), Palette.Hex(0x4A0A0A)));
        r.Stroke(disc, 5f, Palette.GoldLight);
        var star = Shape.Star(c, 56f, 24f, 5);
        r.Fill(star, Paint.Radial(c - new Vector2(10, 12), 70f, Palette.Hex(0xFFF3B0), Palette.Gold));
        r.Stroke(star, 3f, Palette.GoldDark);
        return r;
    }

    private static PaintRecipe Glow()
    {
        var r = new PaintRecipe(96, 96) { Border = new SpriteBorder(30, 30, 30, 30) };
        var frame = Shape.RoundRect(new RectF(6, 6, 84, 84), 20f);
        r.Fill(frame, Palette.GoldLight.WithAlpha(0.28f));
        r.Stroke(frame, 6f, Palette.GoldLight);
        return r;
    }

    /// <summary>The background of a winning cell lifted above the dimmed grid: the surface's ivory, warmer, in gold.</summary>
    private static PaintRecipe LitCell()
    {
        var r = new PaintRecipe(96, 96) { Border = new SpriteBorder(30, 30, 30, 30) };
        var cell = Shape.RoundRect(new RectF(4, 4, 88, 88), 22f);
        r.Shadow(cell, new Vector2(0, 3), 5f, Palette.Shadow);
        r.Fill(cell, Paint.Linear(new Vector2(0, 4), Palette.Hex(0xFFF8E4), new Vector2(0, 92), Palette.Hex(0xF1DFA8)));
        r.Stroke(cell, 3f, Palette.Gold);
        return r;
    }

    private static PaintRecipe Card(Color top, Color bottom)
    {
        var r = new PaintRecipe(128, 128) { Border = new SpriteBorder(44, 44, 44, 44) };
        var body = Shape.RoundRect(new RectF(4, 4, 120, 120), 36f);
        r.Shadow(body, new Vector2(0, 5), 6f, Palette.Shadow);
        r.Fill(body, Paint.Linear(new Vector2(0, 4), top, new Vector2(0, 124), bottom));
        r.Stroke(body, 5f, Palette.Gold);
        r.Stroke(Shape.RoundRect(new RectF(14, 14, 100, 100), 28f), 1.5f, Palette.GoldLight.WithAlpha(0.6f));
        return r;
    }
}
