using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Poker.Art;

/// <summary>
/// The playing cards both card tables deal: a face per rank and suit ("card-" + rank + suit letter: "card-2h",
/// "card-10s", "card-Qc", "card-Ad"), the backs ("card-back" and a coloured back per casino, "card-back-1" to
/// "card-back-4"), the cut card ("card-cut"), and the light, dark overlay and shadow laid over or under a card.
/// </summary>
public static class CardArt
{
    public const int Width = 150, Height = 210;
    public const string Back = "card-back";
    public const string Cut = "card-cut";
    public const string Light = "card-light";
    public const string Dark = "card-dark";
    public const string Shadow = "card-shadow";

    /// <summary>Ranks from the two up to the ace, and the suits in the order of the card ids (hearts, spades, clubs, diamonds).</summary>
    public static readonly string[] Ranks = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
    private const string SuitLetters = "hscd";
    private static readonly string[] SuitSymbols = ["♥", "♠", "♣", "♦"];

    /// <summary>The face of rank 0 (the two) to 12 (the ace) of a suit 0 to 3.</summary>
    public static string Face(int rank, int suit)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)rank, (uint)Ranks.Length, nameof(rank));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)suit, (uint)SuitLetters.Length, nameof(suit));
        return Faces[rank + 13 * suit];
    }

    // The 52 faces' names by card id, made once: a table names the faces it shows at every street.
    private static readonly string[] Faces = [.. Enumerable.Range(0, 52).Select(id => "card-" + Ranks[id % 13] + SuitLetters[id / 13])];

    /// <summary>The face of a card id (rank + 13 × suit).</summary>
    public static string Face(int cardId) => Face(cardId % 13, cardId / 13 % 4);

    /// <summary>The back a casino's table deals with; the basic back for the offline and unknown casinos.</summary>
    public static string BackOf(int casino) => casino is >= 1 and <= 4 ? Back + "-" + casino.ToString(CultureInfo.InvariantCulture) : Back;

    /// <summary>The colour and trim of each back: basic red, then one per casino.</summary>
    private static readonly (int Body, int Trim)[] Backs = [(0x9E1B26, 0xE9D9A8), (0x17406E, 0xD4AF37), (0x1E5B3A, 0xF1E3B0), (0x4B2070, 0xD4AF37), (0x1A1A1E, 0xC9A54A)];

    public static void AddTo(ArtLibrary lib)
    {
        for (int suit = 0; suit < 4; suit++)
            for (int rank = 0; rank < 13; rank++) lib.Add(Face(rank, suit), FaceRecipe(rank, suit));
        for (int b = 0; b < Backs.Length; b++) lib.Add(b == 0 ? Back : BackOf(b), BackRecipe(Palette.Hex(Backs[b].Body), Palette.Hex(Backs[b].Trim)));
        lib.Add(Cut, CutRecipe());
        lib.Add(Light, Overlay(Palette.GoldLight.WithAlpha(0.9f), true));
        lib.Add(Dark, Overlay(new Color(0f, 0f, 0f, 0.5f), false));
        lib.Add(Shadow, ShadowRecipe());
    }

    private static readonly RectF Card = new(4f, 4f, Width - 8f, Height - 8f);
    private const float Corner = 12f;

    private static PaintRecipe Blank(Color paper, Color edge)
    {
        var r = new PaintRecipe(Width, Height);
        r.Fill(Shape.RoundRect(Card, Corner), Paint.Linear(new Vector2(0f, 0f), Palette.Shade(paper, 0.06f), new Vector2(0f, Height), Palette.Shade(paper, -0.05f)));
        r.Grain(Shape.RoundRect(Card, Corner), 0.015f, 7);
        r.Stroke(Shape.RoundRect(Card, Corner), 2f, edge);
        return r;
    }

    private static bool IsRed(int suit) => suit is 0 or 3;

    private static PaintRecipe FaceRecipe(int rank, int suit)
    {
        var ink = IsRed(suit) ? Palette.Red : Palette.Black;
        var r = Blank(Palette.Hex(0xFBF7EC), Palette.Hex(0xB8AE94));
        string symbol = SuitSymbols[suit], label = Ranks[rank];
        // Corner indices, top left and bottom right.
        float indexSize = label.Length > 1 ? 30f : 34f;
        r.Text(label, FontStyle.Bold, indexSize, new Vector2(24f, 26f), ink, maxWidth: 36f);
        r.Text(symbol, FontStyle.Regular, 26f, new Vector2(24f, 54f), ink);
        r.Text(label, FontStyle.Bold, indexSize, new Vector2(Width - 24f, Height - 54f), ink, maxWidth: 36f);
        r.Text(symbol, FontStyle.Regular, 26f, new Vector2(Width - 24f, Height - 26f), ink);
        if (rank >= 9 && rank <= 11) Court(r, label, symbol, ink);
        else if (rank == 12) r.Text(symbol, FontStyle.Regular, 96f, new Vector2(Width / 2f, Height / 2f), ink);
        else
            foreach (var (x, y) in Pips[rank]) r.Text(symbol, FontStyle.Regular, 30f, new Vector2(Width / 2f + x * 30f, Height / 2f + y * 34f), ink);
        return r;
    }

    /// <summary>Pip places of the two to the ten, in steps of the pip grid from the card's centre.</summary>
    private static readonly (float X, float Y)[][] Pips =
    [
        [(0, -1.8f), (0, 1.8f)],
        [(0, -1.8f), (0, 0), (0, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (0, 0), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (-1, 0), (1, 0), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (0, -0.9f), (-1, 0), (1, 0), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (0, -0.9f), (-1, 0), (1, 0), (0, 0.9f), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (-1, -0.6f), (1, -0.6f), (0, 0), (-1, 0.6f), (1, 0.6f), (-1, 1.8f), (1, 1.8f)],
        [(-1, -1.8f), (1, -1.8f), (0, -1.2f), (-1, -0.6f), (1, -0.6f), (-1, 0.6f), (1, 0.6f), (0, 1.2f), (-1, 1.8f), (1, 1.8f)],
    ];

    /// <summary>A court card: a framed gold panel with the letter over the suit.</summary>
    private static void Court(PaintRecipe r, string letter, string symbol, Color ink)
    {
        var frame = new RectF(38f, 40f, Width - 76f, Height - 80f);
        r.Fill(Shape.RoundRect(frame, 8f), Paint.Linear(new Vector2(0f, frame.Y), Palette.Shade(Palette.GoldLight, 0.35f), new Vector2(0f, frame.Y + frame.Height), Palette.Shade(Palette.Gold, 0.2f)));
        r.Stroke(Shape.RoundRect(frame, 8f), 2.5f, Palette.GoldDark);
        r.Stroke(Shape.RoundRect(new RectF(frame.X + 5f, frame.Y + 5f, frame.Width - 10f, frame.Height - 10f), 5f), 1f, ink.WithAlpha(0.6f));
        r.Text(letter, FontStyle.Bold, 64f, new Vector2(Width / 2f, Height / 2f - 18f), ink);
        r.Text(symbol, FontStyle.Regular, 36f, new Vector2(Width / 2f, Height / 2f + 34f), ink);
    }

    private static PaintRecipe BackRecipe(Color body, Color trim)
    {
        var r = Blank(Palette.Ivory, Palette.Hex(0xB8AE94));
        var inner = new RectF(14f, 14f, Width - 28f, Height - 28f);
        r.Fill(Shape.RoundRect(inner, 7f), Paint.Radial(new Vector2(Width / 2f, Height / 2f), Height * 0.7f, Palette.Shade(body, 0.15f), Palette.Shade(body, -0.3f)));
        // A lattice of small diamonds, then a medallion.
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 6; x++)
            {
                var c = new Vector2(inner.X + 10f + x * 21f + (y % 2) * 10.5f, inner.Y + 12f + y * 21f);
                if (c.X > inner.X + inner.Width - 6f) continue;
                r.Fill(Shape.Polygon(c + new Vector2(0f, -5f), c + new Vector2(5f, 0f), c + new Vector2(0f, 5f), c + new Vector2(-5f, 0f)), trim.WithAlpha(0.28f));
            }
        r.Stroke(Shape.RoundRect(new RectF(inner.X + 5f, inner.Y + 5f, inner.Width - 10f, inner.Height - 10f), 5f), 2f, trim.WithAlpha(0.85f));
        var centre = new Vector2(Width / 2f, Height / 2f);
        r.Fill(Shape.Circle(centre, 30f), Palette.Shade(body, -0.2f));
        r.Stroke(Shape.Circle(centre, 30f), 2.5f, trim);
        r.Fill(Shape.Star(centre, 20f, 8f, 4), trim);
        return r;
    }

    private static PaintRecipe CutRecipe()
    {
        var r = new PaintRecipe(Width, Height);
        r.Fill(Shape.RoundRect(Card, Corner), Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0xFFE36A), new Vector2(0f, Height), Palette.Hex(0xE8B41C)));
        r.Stroke(Shape.RoundRect(Card, Corner), 2f, Palette.Hex(0x9A7410));
        r.Fill(Shape.RoundRect(new RectF(4f, Height / 2f - 14f, Width - 8f, 28f), 0f), Palette.Black.WithAlpha(0.85f));
        r.Text("CUT", FontStyle.Bold, 22f, new Vector2(Width / 2f, Height / 2f), Palette.Hex(0xFFE36A));
        return r;
    }

    private static PaintRecipe Overlay(Color color, bool glow)
    {
        var r = new PaintRecipe(Width, Height);
        if (glow)
        {
            r.Stroke(Shape.RoundRect(Card, Corner), 7f, color);
            r.Stroke(Shape.RoundRect(new RectF(8f, 8f, Width - 16f, Height - 16f), Corner - 3f), 2f, Color.White.WithAlpha(0.7f));
        }
        else r.Fill(Shape.RoundRect(Card, Corner), color);
        return r;
    }

    private static PaintRecipe ShadowRecipe()
    {
        var r = new PaintRecipe(Width, Height);
        r.Shadow(Shape.RoundRect(new RectF(10f, 12f, Width - 20f, Height - 20f), Corner), Vector2.Zero, 6f, Palette.Shadow);
        return r;
    }
}
