using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The pictures of the table's menu, result dialogs and tutorial: the felt dialog panel ("menu-panel",
/// sliced), the ribbon ("menu-ribbon", sliced), the table-type card ("menu-card", sliced) and its check mark
/// ("menu-check"), small wheels for the two tables ("wheel-mini-eu", "wheel-mini-us"), the number tiles
/// ("tile-green", "tile-red", "tile-black"), a sparkle ("sparkle"), a soft light ("glow-soft"), the tutorial's arrow and glow ring
/// ("tutorial-arrow", "tutorial-ring", sliced), the you-win banners by language ("you-win-en" … "you-win-ru",
/// their words from the localisation table) and the menu's icons ("icon-music",
/// "icon-music-off", "icon-power", "icon-person", "icon-clock", "icon-clock-hand").
/// </summary>
public static class DialogArt
{
    public static readonly string[] Languages = ["en", "de", "es", "fr", "it", "pt-BR", "ru"];

    public static string YouWinSprite(string code) => "you-win-" + code.ToLowerInvariant();

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("menu-panel", Panel());
        lib.Add("menu-ribbon", Ribbon());
        lib.Add("menu-card", Card());
        lib.Add("menu-check", Check());
        lib.Add("btn-round-gold", RoundGold());
        // A count's badge: the gold disc, widening to a pill round a longer number.
        lib.Add("badge-gold", RoundGold(new SpriteBorder(64, 64, 64, 64)));
        lib.Add("wheel-mini-eu", MiniWheel(false));
        lib.Add("wheel-mini-us", MiniWheel(true));
        lib.Add("tile-green", Tile(Palette.Hex(0x1D8A4A), Palette.Hex(0x0B4A26)));
        lib.Add("tile-red", Tile(Palette.Shade(Palette.Red, 0.12f), Palette.RedDark));
        lib.Add("tile-black", Tile(Palette.Hex(0x3A3B40), Palette.Black));
        lib.Add("sparkle", Sparkle());
        lib.Add("glow-soft", SoftGlow());
        lib.Add("tutorial-arrow", Arrow());
        lib.Add("tutorial-ring", Ring());
        // The banners' words are looked up when they are painted: the recipes do not wait for the texts' table.
        for (int i = 0; i < Languages.Length; i++)
        {
            int language = i;
            lib.Add(YouWinSprite(Languages[i]), YouWin(() => (Localization.Get("you_win", language) ?? "YOU WIN!").ToUpperInvariant()));
        }
        AddIcons(lib);
    }

    private static Paint GoldRim(float top, float bottom) => Paint.Linear(new Vector2(0f, top), Palette.GoldLight, new Vector2(0f, bottom), Palette.GoldDark);

    /// <summary>Deep felt with a double gold rim and a soft shadow; 64-pixel corners keep their shape.</summary>
    private static PaintRecipe Panel()
    {
        var r = new PaintRecipe(176, 176) { Border = new SpriteBorder(64, 64, 64, 64) };
        var body = new RectF(10f, 8f, 156f, 156f);
        var shape = Shape.RoundRect(body, 34f);
        r.Shadow(shape, new Vector2(0f, 5f), 8f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(shape, GoldRim(body.Y, body.YMax));
        var felt = new RectF(body.X + 5f, body.Y + 5f, body.Width - 10f, body.Height - 10f);
        r.Fill(Shape.RoundRect(felt, 29f), Paint.Radial(new Vector2(88f, 60f), 140f, Palette.Felt, Palette.FeltDeep));
        r.Grain(Shape.RoundRect(felt, 29f), 0.05f, seed: 11);
        r.Stroke(Shape.RoundRect(new RectF(felt.X + 7f, felt.Y + 7f, felt.Width - 14f, felt.Height - 14f), 22f), 1.5f, Palette.Gold.WithAlpha(0.55f));
        return r;
    }

    /// <summary>A red ribbon with gold edges and folded ends; the middle stretches.</summary>
    private static PaintRecipe Ribbon()
    {
        var r = new PaintRecipe(200, 96) { Border = new SpriteBorder(70, 0, 70, 0) };
        var tailL = Shape.Polygon(new(2, 26), new(40, 26), new(40, 80), new(2, 80), new(16, 53));
        var tailR = Shape.Polygon(new(198, 26), new(160, 26), new(160, 80), new(198, 80), new(184, 53));
        r.Fill(tailL, Palette.RedDark);
        r.Fill(tailR, Palette.RedDark);
        var band = Shape.RoundRect(new RectF(24f, 10f, 152f, 64f), 8f);
        r.Shadow(band, new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(band, Paint.Linear(new Vector2(0f, 10f), Palette.Shade(Palette.Red, 0.2f), new Vector2(0f, 74f), Palette.RedDark));
        r.Stroke(Shape.RoundRect(new RectF(26f, 13f, 148f, 58f), 6f), 2.5f, GoldRim(13f, 71f));
        return r;
    }

    /// <summary>The card of a table type: dark glass over felt with a thin gold rim.</summary>
    private static PaintRecipe Card()
    {
        var r = new PaintRecipe(128, 128) { Border = new SpriteBorder(40, 40, 40, 40) };
        var body = new RectF(6f, 5f, 116f, 116f);
        r.Shadow(Shape.RoundRect(body, 24f), new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(Shape.RoundRect(body, 24f), Paint.Linear(new Vector2(0f, body.Y), Palette.Hex(0x10412A), new Vector2(0f, body.YMax), Palette.Hex(0x06170F)));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 1.5f, body.Y + 1.5f, body.Width - 3f, body.Height - 3f), 22.5f), 3f, GoldRim(body.Y, body.YMax));
        return r;
    }

    private static PaintRecipe Check()
    {
        var r = new PaintRecipe(72, 72);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 31f), new Vector2(0f, 2f), 3f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 31f), GoldRim(5f, 67f));
        r.Fill(Shape.Circle(c, 26f), Paint.Radial(c - new Vector2(6f, 8f), 40f, Palette.FeltLight, Palette.FeltDark));
        r.Fill(Shape.Polygon(new(20, 37), new(27, 30), new(33, 37), new(47, 22), new(54, 29), new(33, 50)), Palette.Ivory);
        return r;
    }

    /// <summary>A round button: a gold ring around deep green, lit from the top.</summary>
    private static PaintRecipe RoundGold(SpriteBorder border = default)
    {
        var r = new PaintRecipe(128, 128) { Border = border };
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 58f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 58f), GoldRim(c.Y - 58f, c.Y + 58f));
        r.Fill(Shape.Circle(c, 50f), Paint.Radial(c - new Vector2(0f, 18f), 70f, Palette.FeltLight, Palette.FeltDeep));
        r.Stroke(Shape.Circle(c, 50f), 1.5f, Palette.Shade(Palette.GoldDark, -0.3f));
        r.Fill(Shape.RoundRect(new RectF(c.X - 36f, c.Y - 46f, 72f, 40f), 20f),
            Paint.Linear(new Vector2(0f, c.Y - 46f), new Color(1f, 1f, 1f, 0.25f), new Vector2(0f, c.Y - 6f), new Color(1f, 1f, 1f, 0f)));
        return r;
    }

    /// <summary>A wheel seen from above: a wooden rim, red and black pockets, green zeros and a gold hub.</summary>
    private static PaintRecipe MiniWheel(bool american)
    {
        var r = new PaintRecipe(160, 160);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 74f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 74f), Paint.Radial(c - new Vector2(10f, 14f), 100f, Palette.Hex(0x9A5A2A), Palette.Hex(0x3E1F0C)));
        r.Stroke(Shape.Circle(c, 73f), 2.5f, Palette.Gold);
        int pockets = american ? 38 : 37;
        float sweep = 360f / pockets;
        for (int i = 0; i < pockets; i++)
        {
            bool zero = i == 0 || american && i == pockets / 2;
            var colour = zero ? Palette.Hex(0x1D8A4A) : i % 2 == 0 ? Palette.Black : Palette.Red;
            r.Fill(Shape.Arc(c, 62f, 42f, -90f - sweep / 2f + i * sweep, sweep - 0.8f), colour);
        }
        r.Stroke(Shape.Circle(c, 62f), 1.5f, Palette.GoldLight.WithAlpha(0.8f));
        r.Fill(Shape.Circle(c, 42f), Paint.Radial(c - new Vector2(8f, 8f), 60f, Palette.Hex(0x8A5326), Palette.Hex(0x4A2810)));
        r.Fill(Shape.Circle(c, 18f), GoldRim(c.Y - 18f, c.Y + 18f));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X) * 3f;
            r.Fill(Shape.Polygon(c + n, c + d * 38f + n * 0.5f, c + d * 38f - n * 0.5f, c - n), Palette.Gold);
        }
        r.Fill(Shape.Circle(c, 74f), Paint.Linear(c - new Vector2(30f, 74f), new Color(1f, 1f, 1f, 0.18f), c, new Color(1f, 1f, 1f, 0f)));
        return r;
    }

    /// <summary>A number tile: a rounded square of the pocket's colour with a gold rim and a gloss.</summary>
    private static PaintRecipe Tile(Color top, Color bottom)
    {
        var r = new PaintRecipe(160, 160);
        var body = new RectF(8f, 6f, 144f, 144f);
        var shape = Shape.RoundRect(body, 26f);
        r.Shadow(shape, new Vector2(0f, 4f), 6f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(shape, GoldRim(body.Y, body.YMax));
        var inner = Shape.RoundRect(new RectF(body.X + 7f, body.Y + 7f, body.Width - 14f, body.Height - 14f), 20f);
        r.Fill(inner, Paint.Linear(new Vector2(0f, body.Y), top, new Vector2(0f, body.YMax), bottom));
        r.Fill(Shape.RoundRect(new RectF(body.X + 14f, body.Y + 12f, body.Width - 28f, body.Height * 0.4f), 16f),
            Paint.Linear(new Vector2(0f, body.Y + 12f), new Color(1f, 1f, 1f, 0.28f), new Vector2(0f, body.Y + body.Height * 0.45f), new Color(1f, 1f, 1f, 0f)));
        return r;
    }

    /// <summary>A round soft light, brightest in the middle, for behind titles.</summary>
    private static PaintRecipe SoftGlow()
    {
        var r = new PaintRecipe(128, 128);
        r.Fill(Shape.Circle(r.Centre, 63f), Paint.Radial(r.Centre, 63f, new Color(1f, 0.92f, 0.6f, 0.55f), new Color(1f, 0.85f, 0.4f, 0f)));
        return r;
    }

    private static PaintRecipe Sparkle()
    {
        var r = new PaintRecipe(48, 48);
        var c = r.Centre;
        r.Fill(Shape.Circle(c, 22f), Paint.Radial(c, 22f, new Color(1f, 0.95f, 0.75f, 0.7f), new Color(1f, 0.9f, 0.5f, 0f)));
        r.Fill(Shape.Star(c, 22f, 4f, 4), Paint.Radial(c, 22f, Color.White, Palette.GoldLight.WithAlpha(0.2f)));
        return r;
    }

    /// <summary>A gold arrow pointing down, outlined in dark brown so it reads on felt and on the shadow.</summary>
    private static PaintRecipe Arrow()
    {
        var r = new PaintRecipe(112, 136);
        var arrow = Shape.Polygon(new(36, 8), new(76, 8), new(76, 70), new(104, 70), new(56, 128), new(8, 70), new(36, 70));
        r.Shadow(arrow, new Vector2(0f, 4f), 5f, new Color(0f, 0f, 0f, 0.55f));
        r.Fill(arrow, Paint.Linear(new Vector2(0f, 8f), Palette.GoldLight, new Vector2(0f, 128f), Palette.Shade(Palette.Gold, -0.1f)));
        r.Stroke(arrow, 3f, Palette.Shade(Palette.GoldDark, -0.35f));
        r.Fill(Shape.Polygon(new(44, 16), new(56, 16), new(56, 74), new(44, 74)), new Color(1f, 1f, 1f, 0.3f));
        return r;
    }

    /// <summary>A glowing gold frame around a bet position.</summary>
    private static PaintRecipe Ring()
    {
        var r = new PaintRecipe(128, 128) { Border = new SpriteBorder(44, 44, 44, 44) };
        var outer = new RectF(6f, 6f, 116f, 116f);
        r.Shadow(Shape.RoundRect(outer, 24f), Vector2.Zero, 8f, Palette.GoldLight.WithAlpha(0.9f));
        r.Cut(Shape.RoundRect(new RectF(20f, 20f, 88f, 88f), 12f));
        r.Stroke(Shape.RoundRect(new RectF(14f, 14f, 100f, 100f), 16f), 6f, GoldRim(14f, 114f));
        return r;
    }

    /// <summary>The words of the win dialog as a gold title with a dark edge.</summary>
    private static PaintRecipe YouWin(Func<string> text)
    {
        var r = new PaintRecipe(720, 150);
        var c = r.Centre;
        r.Text(text, FontStyle.Bold, 96f, c + new Vector2(0f, 5f), new Color(0.2f, 0.08f, 0f, 0.8f), maxWidth: 680f);
        r.Text(text, FontStyle.Bold, 96f, c, Paint.Linear(c - new Vector2(0f, 45f), Palette.Shade(Palette.GoldLight, 0.3f), c + new Vector2(0f, 45f), Palette.Gold), maxWidth: 680f);
        return r;
    }

    private static void AddIcons(ArtLibrary lib)
    {
        var note = new[] { Shape.Circle(new(22, 46), 8f), Shape.Circle(new(44, 40), 8f), Shape.Polygon(new(26, 46), new(30, 46), new(30, 18), new(52, 12), new(52, 40), new(48, 40), new(48, 19), new(30, 24), new(30, 46)) };
        lib.Add("icon-music", IconArt.Icon(note));
        lib.Add("icon-music-off", IconArt.Icon([.. note, IconArt.Bar(-45f, new Vector2(32f, 32f), 56f)]));
        lib.Add("icon-power", IconArt.Icon(Shape.Arc(new(32, 34), 22f, 16f, -60f, 300f), Shape.RoundRect(new RectF(28.5f, 6f, 7f, 26f), 3f)));
        lib.Add("icon-person", IconArt.Icon(Shape.Circle(new(32, 22), 11f), Shape.Polygon(new(12, 56), new(16, 40), new(24, 35), new(40, 35), new(48, 40), new(52, 56))));
        lib.Add("icon-clock", IconArt.Icon(Shape.Ring(new(32, 32), 26f, 21f), Shape.Circle(new(32, 32), 3.5f)));
        lib.Add("icon-clock-hand", IconArt.Icon(Shape.RoundRect(new RectF(30f, 13f, 4f, 21f), 2f)));
    }
}
