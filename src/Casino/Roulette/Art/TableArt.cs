using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// Backgrounds and frames: the felt ("bg-felt", stretched over the screen), panels ("panel", "panel-header",
/// sliced) and buttons ("btn-green", "btn-red", "btn-gold", "btn-black" sliced; "btn-round" round), plus a
/// scratch-off foil ("scratch-foil") and a plain circle ("circle") for masks, brushes and dots.
/// </summary>
public static class TableArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("bg-felt", Felt());
        lib.Add("panel", Panel(Palette.PanelTop, Palette.PanelBottom));
        lib.Add("panel-header", Panel(Palette.Shade(Palette.Red, 0.05f), Palette.RedDark));
        lib.Add("btn-green", Button(Palette.FeltLight, Palette.FeltDark, Palette.Gold));
        lib.Add("btn-red", Button(Palette.Shade(Palette.Red, 0.1f), Palette.RedDark, Palette.Gold));
        lib.Add("btn-gold", Button(Palette.GoldLight, Palette.GoldDark, Palette.Shade(Palette.GoldDark, -0.3f)));
        lib.Add("btn-black", Button(Palette.Hex(0x3A3B3F), Palette.Black, Palette.Gold));
        lib.Add("btn-round", RoundButton());
        lib.Add("scratch-foil", Foil());
        var circle = new PaintRecipe(64, 64);
        lib.Add("circle", circle.Fill(Shape.Circle(circle.Centre, 31f), Color.White));
        // A count's badge, to tint: a disc that widens to a pill round a longer number.
        var badge = new PaintRecipe(64, 64) { Border = new SpriteBorder(32, 32, 32, 32) };
        lib.Add("badge-disc", badge.Fill(Shape.Circle(badge.Centre, 31f), Color.White));
    }

    /// <summary>Lit from the middle, darker to the edges, with a fine weave.</summary>
    private static PaintRecipe Felt()
    {
        var r = new PaintRecipe(640, 360);
        var whole = Shape.RoundRect(new RectF(-2f, -2f, 644f, 364f), 0f);
        r.Fill(whole, Paint.Radial(new Vector2(320f, 150f), 420f, Palette.FeltLight, Palette.FeltDeep));
        r.Grain(whole, 0.07f, seed: 7);
        return r;
    }

    /// <summary>A rounded panel with a soft shadow, a gold rim and a faint inner highlight. Sliced: the 40-pixel corners keep their shape.</summary>
    private static PaintRecipe Panel(Color top, Color bottom)
    {
        var r = new PaintRecipe(112, 112) { Border = new SpriteBorder(40, 40, 40, 40) };
        var body = new RectF(8f, 6f, 96f, 96f);
        var shape = Shape.RoundRect(body, 22f);
        r.Shadow(shape, new Vector2(0f, 3f), 5f, Palette.Shadow);
        r.Fill(shape, Paint.Linear(new Vector2(0f, body.Y), top, new Vector2(0f, body.YMax), bottom));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 1.5f, body.Y + 1.5f, body.Width - 3f, body.Height - 3f), 20.5f), 3f,
            Paint.Linear(new Vector2(0f, body.Y), Palette.GoldLight, new Vector2(0f, body.YMax), Palette.GoldDark));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 5f, body.Y + 5f, body.Width - 10f, body.Height - 10f), 17f), 1f, new Color(1f, 1f, 1f, 0.08f));
        return r;
    }

    /// <summary>Silver foil with a diagonal sheen and a fine grain, the cover a scratch brush wipes away.</summary>
    private static PaintRecipe Foil()
    {
        var r = new PaintRecipe(256, 128);
        var body = Shape.RoundRect(new RectF(0f, 0f, 256f, 128f), 4f);
        r.Fill(body, Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0xD9DCE1), new Vector2(256f, 128f), Palette.Hex(0x8D939C)));
        r.Fill(Shape.Polygon(new(70, 0), new(130, 0), new(60, 128), new(0, 128)), new Color(1f, 1f, 1f, 0.25f));
        r.Fill(Shape.Polygon(new(150, 0), new(170, 0), new(100, 128), new(80, 128)), new Color(1f, 1f, 1f, 0.18f));
        r.Grain(body, 0.08f, seed: 5);
        r.Stroke(Shape.RoundRect(new RectF(1.5f, 1.5f, 253f, 125f), 3f), 3f, Palette.Gold);
        return r;
    }

    /// <summary>A pill button lit from the top, with a rim and a gloss over its upper half. Sliced: 30-pixel ends.</summary>
    private static PaintRecipe Button(Color top, Color bottom, Color rim)
    {
        var r = new PaintRecipe(96, 72) { Border = new SpriteBorder(32, 30, 32, 30) };
        var body = new RectF(6f, 5f, 84f, 58f);
        var shape = Shape.RoundRect(body, 26f);
        r.Shadow(shape, new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(shape, Paint.Linear(new Vector2(0f, body.Y), top, new Vector2(0f, body.YMax), bottom));
        r.Stroke(Shape.RoundRect(new RectF(body.X + 1f, body.Y + 1f, body.Width - 2f, body.Height - 2f), 25f), 2.5f, rim);
        r.Fill(Shape.RoundRect(new RectF(body.X + 6f, body.Y + 4f, body.Width - 12f, body.Height * 0.42f), 18f),
            Paint.Linear(new Vector2(0f, body.Y + 4f), new Color(1f, 1f, 1f, 0.35f), new Vector2(0f, body.Y + body.Height * 0.46f), new Color(1f, 1f, 1f, 0.02f)));
        return r;
    }

    private static PaintRecipe RoundButton()
    {
        var r = new PaintRecipe(160, 160);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 72f), new Vector2(0f, 4f), 6f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 72f), Paint.Linear(c - new Vector2(0f, 72f), Palette.GoldLight, c + new Vector2(0f, 72f), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 62f), Paint.Radial(c - new Vector2(0f, 20f), 80f, Palette.Shade(Palette.Red, 0.15f), Palette.RedDark));
        r.Stroke(Shape.Circle(c, 62f), 2f, Palette.Shade(Palette.GoldDark, -0.3f));
        r.Fill(Shape.RoundRect(new RectF(c.X - 46f, c.Y - 56f, 92f, 50f), 25f),
            Paint.Linear(new Vector2(0f, c.Y - 56f), new Color(1f, 1f, 1f, 0.3f), new Vector2(0f, c.Y - 6f), new Color(1f, 1f, 1f, 0f)));
        return r;
    }
}
