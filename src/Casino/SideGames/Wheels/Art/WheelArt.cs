using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The two prize discs (sixteen wedges centred every 22.5° from the top), their gold rims, the hub and the pointer.</summary>
public static class WheelArt
{
    private const int Size = 512;

    /// <summary>How far from the centre a disc's wedges reach, as a share of the disc's width (the gold rim lies beyond).</summary>
    public const float WedgeOuter = (Size / 2f - 6f - 26f) / Size;

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("wheel-disc-lucky", Disc(Palette.Hex(0x1F7A4A), Palette.Hex(0x0F4A2C)));
        lib.Add("wheel-disc-royal", Disc(Palette.Hex(0x7A1F5E), Palette.Hex(0x3E0C30)));
        var pointer = new PaintRecipe(96, 128);
        var tip = Shape.Polygon(new Vector2(10, 8), new Vector2(86, 8), new Vector2(48, 120));
        pointer.Shadow(tip, new Vector2(0, 4), 5f, Palette.Shadow);
        pointer.Fill(tip, Paint.Linear(new Vector2(0, 0), Palette.GoldLight, new Vector2(0, 128), Palette.Gold));
        pointer.Stroke(tip, 4f, Palette.Shade(Palette.Gold, -0.4f));
        lib.Add("wheel-pointer", pointer);
        lib.Add("wheel-rays", Rays());
        lib.Add("wheel-shine", Shine());
        var hub = new PaintRecipe(128, 128);
        var c = hub.Centre;
        hub.Fill(Shape.Circle(c, 60f), Paint.Radial(c - new Vector2(14, 16), 80f, Palette.GoldLight, Palette.Shade(Palette.Gold, -0.3f)));
        hub.Stroke(Shape.Circle(c, 60f), 4f, Palette.Shade(Palette.Gold, -0.5f));
        lib.Add("wheel-hub", hub);
        var icon = new PaintRecipe(64, 64);
        var ic = icon.Centre;
        icon.Stroke(Shape.Circle(ic, 22f), 5f, Color.White);
        for (int i = 0; i < 8; i++)
        {
            float t = MathF.PI / 4f * i;
            var dir = new Vector2(MathF.Cos(t), MathF.Sin(t));
            icon.Fill(Shape.Polygon(ic + dir * 4f + new Vector2(-dir.Y, dir.X) * 2f, ic + dir * 20f + new Vector2(-dir.Y, dir.X) * 2f, ic + dir * 20f - new Vector2(-dir.Y, dir.X) * 2f, ic + dir * 4f - new Vector2(-dir.Y, dir.X) * 2f), Color.White);
        }
        icon.Fill(Shape.Circle(ic, 6f), Color.White);
        lib.Add("icon-wheels", icon);
    }

    private static PaintRecipe Disc(Color a, Color b)
    {
        var r = new PaintRecipe(Size, Size);
        var c = r.Centre;
        const float outer = Size / 2f - 6f;   // the rim's outer edge; the wedges end 26 px inside it (WedgeOuter)
        r.Shadow(Shape.Circle(c, outer), new Vector2(0, 6), 10f, Palette.Shadow);
        for (int i = 0; i < 16; i++)
        {
            var wedge = Shape.Arc(c, outer - 26f, 60f, -90f - 11.25f + 22.5f * i, 22.5f);
            var colour = i % 2 == 0 ? a : b;
            r.Fill(wedge, Paint.Radial(c, outer, Color.Lerp(colour, Color.White, 0.2f), colour));
            r.Stroke(wedge, 2f, Palette.Shade(Palette.Gold, -0.2f));
        }
        r.Stroke(Shape.Ring(c, outer, outer - 26f), 3f, Palette.Shade(Palette.Gold, -0.5f));
        r.Fill(Shape.Ring(c, outer, outer - 26f), Paint.Linear(new Vector2(0, 0), Palette.GoldLight, new Vector2(0, Size), Palette.Gold));
        for (int i = 0; i < 16; i++)
        {
            float t = MathF.PI / 180f * (-90f - 11.25f + 22.5f * i);
            r.Fill(Shape.Circle(c + new Vector2(MathF.Cos(t), MathF.Sin(t)) * (outer - 13f), 6f), Palette.Ivory);
        }
        return r;
    }

    /// <summary>A light over the top segment of a disc, brightest at the rim: the intro's shine runs it round the wheel.</summary>
    private static PaintRecipe Shine()
    {
        var r = new PaintRecipe(Size, Size);
        var c = r.Centre;
        const float outer = Size / 2f - 32f;
        var wedge = Shape.Arc(c, outer, 60f, -90f - 11.25f, 22.5f);
        r.Fill(wedge, Paint.Radial(c, outer, Color.White.WithAlpha(0.05f), Palette.GoldLight.WithAlpha(0.8f)));
        r.Stroke(wedge, 3f, Color.White.WithAlpha(0.7f));
        return r;
    }

    /// <summary>Soft gold rays from the centre, fading outwards: the glow that turns behind a wheel.</summary>
    private static PaintRecipe Rays()
    {
        var r = new PaintRecipe(Size, Size);
        var c = r.Centre;
        var paint = Paint.Radial(c, Size / 2f, Palette.GoldLight.WithAlpha(0.55f), Palette.GoldLight.WithAlpha(0f));
        for (int k = 0; k < 12; k++)
        {
            float a0 = MathF.PI * 2f * k / 12f, a1 = a0 + MathF.PI / 14f;
            r.Fill(Shape.Polygon(c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * Size / 2f, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * Size / 2f), paint);
        }
        return r;
    }
}
