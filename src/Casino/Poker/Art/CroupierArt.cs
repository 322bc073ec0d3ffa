using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Poker.Art;

/// <summary>The dealer's hands: a white glove ("poker-hand") and a sleeve with its cuff ("poker-sleeve"), tinted per skin when drawn.</summary>
public static class CroupierArt
{
    public const string Hand = "poker-hand", Sleeve = "poker-sleeve";

    /// <summary>Sleeve colours and cuff trims by skin name.</summary>
    public static readonly Dictionary<string, (Color Sleeve, Color Cuff)> Skins = new(StringComparer.Ordinal)
    {
        ["default"] = (Palette.Hex(0x1C1C22), Palette.Ivory),
        ["Basic"] = (Palette.Hex(0x26262E), Palette.Hex(0xE8E2D0)),
        ["London"] = (Palette.Hex(0x1F2E4A), Palette.Hex(0xC9A24A)),
        ["dubai"] = (Palette.Hex(0xEDE6D6), Palette.Hex(0xB8903E)),
        ["montecarlo"] = (Palette.Hex(0x5A1420), Palette.Hex(0xE0C36A)),
        ["vegas"] = (Palette.Hex(0x101010), Palette.Hex(0xD43A3A)),
    };

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(Hand, HandRecipe());
        lib.Add(Sleeve, SleeveRecipe());
    }

    private static PaintRecipe HandRecipe()
    {
        var r = new PaintRecipe(120, 150);
        var glove = Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0xFFFFFF), new Vector2(0f, 150f), Palette.Hex(0xD9D6CE));
        r.Shadow(Shape.RoundRect(new RectF(18f, 46f, 84f, 96f), 36f), new Vector2(0f, 4f), 6f, Palette.Shadow);
        // Fingers pointing down at the felt, then the palm and the thumb.
        float[] fx = [22f, 42f, 62f, 82f];
        float[] fl = [52f, 60f, 58f, 48f];
        for (int i = 0; i < 4; i++)
        {
            r.Fill(Shape.RoundRect(new RectF(fx[i], 150f - 8f - fl[i] - 30f + 30f, 18f, fl[i]), 9f), glove);
            r.Stroke(Shape.RoundRect(new RectF(fx[i], 150f - 8f - fl[i], 18f, fl[i]), 9f), 1.2f, Palette.Hex(0xA8A398));
        }
        r.Fill(Shape.RoundRect(new RectF(18f, 10f, 86f, 90f), 34f), glove);
        r.Stroke(Shape.RoundRect(new RectF(18f, 10f, 86f, 90f), 34f), 1.5f, Palette.Hex(0xA8A398));
        r.Fill(Shape.RoundRect(new RectF(2f, 44f, 30f, 56f), 15f), glove);
        r.Stroke(Shape.RoundRect(new RectF(2f, 44f, 30f, 56f), 15f), 1.2f, Palette.Hex(0xA8A398));
        return r;
    }

    /// <summary>A white sleeve: tinted to the skin's colour when drawn; the cuff band is drawn apart in the trim colour.</summary>
    private static PaintRecipe SleeveRecipe()
    {
        var r = new PaintRecipe(110, 220);
        r.Fill(Shape.RoundRect(new RectF(8f, 0f, 94f, 220f), 30f), Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0xFFFFFF), new Vector2(110f, 0f), Palette.Hex(0xBDBDBD)));
        r.Grain(Shape.RoundRect(new RectF(8f, 0f, 94f, 220f), 30f), 0.04f, 5);
        return r;
    }
}
