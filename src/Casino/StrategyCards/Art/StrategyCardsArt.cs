/*
 * Registers the recipes for the strategy cards' sprites in the art library, each under a fixed
 * name. AddTo is the entry point and passes colours to the private painters, which share no state
 * and return a new recipe per call. Within a painter the order of calls is the order of layers, so
 * shadows come first and rims or inner discs last.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategy cards' own pictures: the cells the miniature layout lights (one per pocket colour, sliced), the
/// chip laid on a chosen zone, the variant buttons, the help switch's track and knob, and the carousel's dot.
/// </summary>
public static class StrategyCardsArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("preview-red", Cell(Palette.Hex(0xE2333F)));
        lib.Add("preview-black", Cell(Palette.Hex(0x45474D)));
        lib.Add("preview-green", Cell(Palette.Hex(0x19B25E)));
        lib.Add("card-chip", Chip());
        lib.Add("card-variant-on", Pill(Palette.Gold, Palette.GoldDark));
        lib.Add("card-variant-off", Pill(Palette.Hex(0x2F3A34), Palette.Hex(0x151B18)));
        lib.Add("card-help-on", Pill(Palette.Hex(0x2E9E5B), Palette.Hex(0x145A32)));
        lib.Add("card-help-off", Pill(Palette.Hex(0x3A3B40), Palette.Black));
        lib.Add("card-knob-on", Knob(Palette.Ivory));
        lib.Add("card-knob-off", Knob(Palette.Hex(0xB9B2A0)));
        lib.Add("card-dot", Dot());
    }

    // A lit pocket: a bright cell with a gold rim, sliced so any cell size keeps its rim.
    private static PaintRecipe Cell(Color colour)
    {
        var r = new PaintRecipe(48, 48) { Border = new SpriteBorder(12, 12, 12, 12) };
        // The corner arc ends 8 pixels in (inset 2 plus radius 6), within the 12-pixel border, so
        // stretching the middle does not bend it.
        var body = Shape.RoundRect(new RectF(2f, 2f, 44f, 44f), 6f);
        r.Fill(body, Paint.Linear(new Vector2(0f, 2f), Palette.Shade(colour, 0.2f), new Vector2(0f, 46f), colour));
        r.Stroke(body, 3f, Paint.Solid(Palette.GoldLight));
        return r;
    }

    private static PaintRecipe Chip()
    {
        var r = new PaintRecipe(64, 64);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 28f), new Vector2(0f, 2f), 3f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(Shape.Circle(c, 28f), Paint.Solid(Palette.Red));
        for (int i = 0; i < 6; i++)
        {
            // Six spots, 60 degrees apart: i = 1 lands about (11.5, 19.9) from the centre. At
            // distance 23 with radius 4.5 they span 18.5 to 27.5, inside the 28 disc and clear of
            // the inner 15.
            float a = i * MathF.PI / 3f;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 23f;
            r.Fill(Shape.Circle(p, 4.5f), Paint.Solid(Palette.Ivory));
        }
        r.Fill(Shape.Circle(c, 15f), Paint.Solid(Palette.Ivory));
        r.Fill(Shape.Circle(c, 12f), Paint.Solid(Palette.Gold));
        return r;
    }

    private static PaintRecipe Pill(Color top, Color bottom)
    {
        // Borders of 28 leave a middle of 64 by 4 pixels to stretch.
        var r = new PaintRecipe(120, 60) { Border = new SpriteBorder(28, 28, 28, 28) };
        var body = Shape.RoundRect(new RectF(3f, 3f, 114f, 54f), 26f);
        r.Fill(body, Paint.Linear(new Vector2(0f, 3f), top, new Vector2(0f, 57f), bottom));
        r.Stroke(body, 2.5f, Paint.Solid(Palette.Gold.WithAlpha(0.8f)));
        return r;
    }

    private static PaintRecipe Knob(Color colour)
    {
        var r = new PaintRecipe(56, 56);
        r.Shadow(Shape.Circle(r.Centre, 24f), new Vector2(0f, 2f), 3f, new Color(0f, 0f, 0f, 0.5f));
        // The gradient runs from 4 to 52, exactly the disc's extent (centre 28, radius 24).
        r.Fill(Shape.Circle(r.Centre, 24f), Paint.Linear(new Vector2(0f, 4f), Color.White, new Vector2(0f, 52f), colour));
        return r;
    }

    private static PaintRecipe Dot()
    {
        var r = new PaintRecipe(32, 32);
        r.Fill(Shape.Circle(r.Centre, 14f), Paint.Solid(Color.White));
        r.Stroke(Shape.Circle(r.Centre, 14f), 2f, Paint.Solid(new Color(0f, 0f, 0f, 0.35f)));
        return r;
    }
}
