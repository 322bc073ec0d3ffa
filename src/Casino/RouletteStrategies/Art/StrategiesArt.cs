using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategies menu's own pictures: the outcome cells of the preview (a win or a loss, joined to the
/// next cell by a point on its right, the last one rounded off), a card face per category and the card's shadow.
/// </summary>
public static class StrategiesArt
{
    private static readonly Color s_Win = Palette.Hex(0x2E9E5B);
    private static readonly Color s_Lose = Palette.Hex(0x3A3B40);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("out_win", Cell(s_Win, s_Win));
        lib.Add("out_win to lose", Cell(s_Win, s_Lose));
        lib.Add("out_win end", Cell(s_Win, null));
        lib.Add("out_lose", Cell(s_Lose, s_Lose));
        lib.Add("out_lose end", Cell(s_Lose, null));
        for (int i = 0; i < s_CardTop.Length; i++) lib.Add(CardSprite(i), Card(s_CardTop[i], s_CardBottom[i]));
        lib.Add("hint-bubble", Card(Palette.Hex(0xFFF8E6), Palette.Hex(0xE8DCC0)));
        lib.Add(ShadowSprite, Shadow());
    }

    /// <summary>The soft shadow under the centred card (sliced).</summary>
    public const string ShadowSprite = "strategy-card-shadow";

    // A dark rounded block, blurred: sliced, it lies under a card of any width.
    private static PaintRecipe Shadow()
    {
        var r = new PaintRecipe(128, 128) { Border = new SpriteBorder(56, 56, 56, 56) };
        r.Shadow(Shape.RoundRect(new RectF(30f, 30f, 68f, 68f), 18f), Vector2.Zero, 14f, new Color(0f, 0f, 0f, 0.7f));
        return r;
    }

    // The card faces of the four categories: progressions in emerald, table-covering systems in wine red,
    // the three-bet system in royal blue, the two-bet system in plum.
    private static readonly Color[] s_CardTop = { Palette.Hex(0x2C7A52), Palette.Hex(0x8C2F3C), Palette.Hex(0x34589E), Palette.Hex(0x72367F) };
    private static readonly Color[] s_CardBottom = { Palette.Hex(0x0F3323), Palette.Hex(0x3A1016), Palette.Hex(0x121F3F), Palette.Hex(0x2A1230) };

    /// <summary>The card face of category <paramref name="category"/>.</summary>
    public static string CardSprite(int category) => "strategy-card-" + category.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A sliced rounded card: the category's gradient, a gold rim and a faint inner line.
    private static PaintRecipe Card(Color top, Color bottom)
    {
        var r = new PaintRecipe(112, 112) { Border = new SpriteBorder(40, 40, 40, 40) };
        var body = new RectF(8f, 6f, 96f, 96f);
        var shape = Shape.RoundRect(body, 22f);
        r.Shadow(shape, new Vector2(0f, 3f), 5f, new Color(0f, 0f, 0f, 0.55f));
        r.Fill(shape, Paint.Linear(new Vector2(0f, body.Y), top, new Vector2(0f, body.YMax), bottom));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 1.5f, body.Y + 1.5f, body.Width - 3f, body.Height - 3f), 20.5f), 3f,
            Paint.Linear(new Vector2(0f, body.Y), Palette.GoldLight, new Vector2(0f, body.YMax), Palette.GoldDark));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 5f, body.Y + 5f, body.Width - 10f, body.Height - 10f), 17f), 1f, new Color(1f, 1f, 1f, 0.1f));
        return r;
    }

    // A rounded cell; with a next colour a small arrow on its right edge leads into the next cell.
    private static PaintRecipe Cell(Color colour, Color? next)
    {
        var r = new PaintRecipe(96, 96);
        var body = new RectF(4f, 6f, 80f, 84f);
        var shape = Shape.RoundRect(body, 14f);
        r.Shadow(shape, new Vector2(0f, 3f), 4f, new Color(0f, 0f, 0f, 0.5f));
        r.Fill(shape, Paint.Linear(new Vector2(0f, body.Y), Palette.Shade(colour, 0.18f), new Vector2(0f, body.YMax), colour));
        r.Fill(Shape.RoundRect(new RectF(body.X + 6f, body.Y + 5f, body.Width - 12f, body.Height * 0.35f), 10f),
            Paint.Linear(new Vector2(0f, body.Y), new Color(1f, 1f, 1f, 0.22f), new Vector2(0f, body.Y + body.Height * 0.4f), new Color(1f, 1f, 1f, 0f)));
        if (next is { } n)
            r.Fill(Shape.Polygon(new Vector2(84f, 36f), new Vector2(94f, 48f), new Vector2(84f, 60f)), Paint.Solid(Palette.Shade(n, 0.25f)));
        return r;
    }
}
