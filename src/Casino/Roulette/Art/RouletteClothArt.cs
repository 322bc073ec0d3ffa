using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Art;

/// <summary>
/// The betting cloths of both tables ("table-eu", "table-us", laid on the sliced felt "table-felt"), drawn from the zones' own geometry so that
/// every painted box lies exactly under its zone: red and black number cells, the green zero (and double
/// zero), the dozens, the columns and the even chances with their red and black diamonds. One picture
/// pixel is one layout unit; the words of the outside boxes are texts laid over the cloth by the scene.
/// Also the layout's highlight frame ("zone-highlight"), the winning zone's glow ("zone-glow") and the
/// winning-number marker ("win-marker").
/// </summary>
public static class RouletteClothArt
{
    /// <summary>Felt around the boxes, in layout units.</summary>
    public const float Margin = 26f;

    private static readonly Color Line = Palette.Hex(0xF3E7C4, 0.9f);
    private static readonly Color CellRed = Palette.Hex(0xC3202C);
    private static readonly Color CellBlack = Palette.Hex(0x1B1C1F);
    private static readonly Color CellGreen = Palette.Hex(0x0E8A45);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("table-felt", Felt());
        lib.Add("table-eu", Cloth(false));
        lib.Add("table-us", Cloth(true));
        lib.Add("zone-highlight", Highlight());
        lib.Add("zone-glow", Glow());
        lib.Add("win-marker", WinMarker());
        lib.Add("win-marker-red", NumberMarker(Palette.Red));
        lib.Add("win-marker-black", NumberMarker(Palette.Black));
        lib.Add("win-marker-green", NumberMarker(Palette.FeltLight));
    }

    /// <summary>The cloth's size in layout units (the picture's pixels).</summary>
    public static Vector2 Size => LayoutZones.Size + new Vector2(2f * Margin, 2f * Margin);

    // Layout units (origin at the centre, y up) to picture pixels (origin top left, y down).
    private static RectF ToPixels(RectF r, Vector2 size)
        => new(r.X + size.X / 2f, size.Y / 2f - r.YMax, r.Width, r.Height);

    private static Vector2 ToPixels(Vector2 p, Vector2 size) => new(p.X + size.X / 2f, size.Y / 2f - p.Y);

    private static RectF Inset(RectF r, float d) => new(r.X + d, r.Y + d, r.Width - 2f * d, r.Height - 2f * d);

    private static PaintRecipe Cloth(bool american)
    {
        var size = Size;
        var r = new PaintRecipe((int)size.X, (int)size.Y);
        for (int n = 1; n <= 36; n++) NumberCell(r, size, n, american);
        Zeros(r, size, american);

        foreach (var zone in LayoutZones.Get(american))
        {
            switch (zone.Name)
            {
                case "Zone 1st 12" or "Zone 2nd 12" or "Zone 3rd 12" or "Zone 1 to 18" or "Zone 19 to 36" or "Zone Even" or "Zone Odd"
                    or "Zone 2 to 1 Bottom" or "Zone 2 to 1 Middle" or "Zone 2 to 1 Top":
                    Box(r, ToPixels(zone.Rect, size));
                    break;
                case "Zone Red":
                    Box(r, ToPixels(zone.Rect, size));
                    Diamond(r, ToPixels(zone.Rect, size), CellRed);
                    break;
                case "Zone Black":
                    Box(r, ToPixels(zone.Rect, size));
                    Diamond(r, ToPixels(zone.Rect, size), CellBlack);
                    break;
            }
        }
        return r;
    }

    private static void Box(PaintRecipe r, RectF px)
    {
        r.Fill(Shape.RoundRect(Inset(px, 3f), 5f), new Color(1f, 1f, 1f, 0.035f));
        r.Stroke(Shape.RoundRect(Inset(px, 1f), 5f), 2f, Line);
    }

    private static void Diamond(PaintRecipe r, RectF px, Color colour)
    {
        var c = new Vector2(px.X + px.Width / 2f, px.Y + px.Height / 2f);
        float w = px.Width * 0.3f, h = px.Height * 0.34f;
        var shape = Shape.Polygon(c + new Vector2(0f, -h), c + new Vector2(w, 0f), c + new Vector2(0f, h), c + new Vector2(-w, 0f));
        r.Shadow(shape, new Vector2(0f, 2f), 3f, Palette.Shadow);
        r.Fill(shape, Paint.Linear(c - new Vector2(0f, h), Palette.Shade(colour, 0.18f), c + new Vector2(0f, h), Palette.Shade(colour, -0.25f)));
        r.Stroke(shape, 1.5f, Line);
    }

    private static void NumberCell(PaintRecipe r, Vector2 size, int n, bool american)
    {
        var px = ToPixels(LayoutZones.NumberCellRect(n, american), size);
        var colour = Bets.GetNumberColor(n) == (int)Bets.NumberColor.Red ? CellRed : CellBlack;
        var cell = Shape.RoundRect(Inset(px, 4f), 7f);
        r.Fill(cell, Paint.Linear(new Vector2(0f, px.Y), Palette.Shade(colour, 0.12f), new Vector2(0f, px.YMax), Palette.Shade(colour, -0.22f)));
        r.Stroke(Shape.RoundRect(Inset(px, 1f), 6f), 2f, Line);
        NumberText(r, px, LayoutZones.NumberName(n));
    }

    private static void NumberText(PaintRecipe r, RectF px, string text)
    {
        var c = new Vector2(px.X + px.Width / 2f, px.Y + px.Height / 2f);
        r.Text(text, FontStyle.Bold, 40f, c + new Vector2(0f, 2f), new Color(0f, 0f, 0f, 0.5f), maxWidth: px.Width - 14f);
        r.Text(text, FontStyle.Bold, 40f, c, Palette.Ivory, maxWidth: px.Width - 14f);
    }

    // The zero's box (two on the double-zero table) points to the left, as on a real cloth.
    private static void Zeros(PaintRecipe r, Vector2 size, bool american)
    {
        if (!american)
        {
            Zero(r, ToPixels(LayoutZones.NumberCellRect(0, false), size), "0", true, true);
            return;
        }
        Zero(r, ToPixels(LayoutZones.NumberCellRect(Bets.DOUBLE_ZERO, true), size), "00", true, false);
        Zero(r, ToPixels(LayoutZones.NumberCellRect(0, true), size), "0", false, true);
    }

    private static void Zero(PaintRecipe r, RectF px, string text, bool pointTop, bool pointBottom)
    {
        float tip = px.Width * 0.42f;
        Vector2[] Outline(RectF b)
        {
            var pts = new List<Vector2> { new(b.XMax, b.Y), new(b.XMax, b.YMax) };
            pts.Add(pointBottom ? new Vector2(b.X + tip, b.YMax) : new Vector2(b.X, b.YMax));
            pts.Add(new Vector2(b.X, pointBottom ? b.YMax - tip * 0.6f : b.YMax));
            pts.Add(new Vector2(b.X, pointTop ? b.Y + tip * 0.6f : b.Y));
            pts.Add(pointTop ? new Vector2(b.X + tip, b.Y) : new Vector2(b.X, b.Y));
            return pts.ToArray();
        }
        var outer = Shape.Polygon(Outline(Inset(px, 1f)));
        var inner = Shape.Polygon(Outline(Inset(px, 4f)));
        r.Fill(inner, Paint.Linear(new Vector2(0f, px.Y), Palette.Shade(CellGreen, 0.15f), new Vector2(0f, px.YMax), Palette.Shade(CellGreen, -0.25f)));
        r.Stroke(outer, 2f, Line);
        NumberText(r, new RectF(px.X + 6f, px.Y, px.Width - 6f, px.Height), text);
    }

    /// <summary>The cloth's felt under the boxes: lit in the middle, a gold rim; sliced, so the big cloth itself paints only its boxes.</summary>
    private static PaintRecipe Felt()
    {
        var r = new PaintRecipe(160, 160) { Border = new SpriteBorder(48, 48, 48, 48) };
        var whole = new RectF(6f, 4f, 148f, 148f);
        r.Shadow(Shape.RoundRect(whole, 34f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.RoundRect(whole, 34f), Paint.Radial(new Vector2(80f, 70f), 110f, Palette.Hex(0x1A8448), Palette.Hex(0x0F5A31)));
        r.Stroke(Shape.RoundRect(Inset(whole, 1.5f), 32.5f), 3f, Paint.Linear(new Vector2(0f, 4f), Palette.GoldLight, new Vector2(0f, 152f), Palette.GoldDark));
        r.Stroke(Shape.RoundRect(Inset(whole, 9f), 25f), 1f, Palette.Gold.WithAlpha(0.35f));
        return r;
    }

    /// <summary>A bright frame with a faint light inside; sliced, so any cell or zone wears it.</summary>
    private static PaintRecipe Highlight()
    {
        var r = new PaintRecipe(64, 64) { Border = new SpriteBorder(22, 22, 22, 22) };
        var body = new RectF(4f, 4f, 56f, 56f);
        r.Fill(Shape.RoundRect(body, 12f), Paint.Radial(new Vector2(32f, 32f), 40f, new Color(1f, 0.97f, 0.85f, 0.28f), new Color(1f, 0.9f, 0.6f, 0.12f)));
        r.Stroke(Shape.RoundRect(Inset(body, 2f), 10f), 8f, new Color(1f, 0.85f, 0.35f, 0.35f));
        r.Stroke(Shape.RoundRect(Inset(body, 2f), 10f), 3f, Palette.Hex(0xFFF1B8));
        return r;
    }

    /// <summary>The winning zone's golden glow, sliced.</summary>
    private static PaintRecipe Glow()
    {
        var r = new PaintRecipe(64, 64) { Border = new SpriteBorder(24, 24, 24, 24) };
        var body = new RectF(2f, 2f, 60f, 60f);
        r.Fill(Shape.RoundRect(body, 14f), Paint.Radial(new Vector2(32f, 32f), 44f, new Color(1f, 0.93f, 0.55f, 0.6f), new Color(1f, 0.75f, 0.2f, 0.3f)));
        r.Stroke(Shape.RoundRect(Inset(body, 2f), 12f), 3f, Palette.GoldLight);
        return r;
    }

    /// <summary>The dolly put on the winning number: a gold ring around an ivory crown.</summary>
    private static PaintRecipe WinMarker()
    {
        var r = new PaintRecipe(96, 96);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 38f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 38f), Paint.Linear(c - new Vector2(0f, 38f), Palette.GoldLight, c + new Vector2(0f, 38f), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 29f), Paint.Radial(c - new Vector2(8f, 10f), 40f, Palette.Hex(0xFFFDF4), Palette.Hex(0xD8CFB8)));
        r.Stroke(Shape.Circle(c, 29f), 2f, Palette.Shade(Palette.GoldDark, -0.2f));
        r.Fill(Shape.Star(c, 18f, 8f, 5), Paint.Linear(c - new Vector2(0f, 18f), Palette.GoldLight, c + new Vector2(0f, 18f), Palette.GoldDark));
        return r;
    }

    /// <summary>The winning number's marker: a gold ring around a disc of the number's colour, the number written on it.</summary>
    private static PaintRecipe NumberMarker(Color colour)
    {
        var r = new PaintRecipe(96, 96);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 40f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 40f), Paint.Linear(c - new Vector2(0f, 40f), Palette.GoldLight, c + new Vector2(0f, 40f), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 33f), Paint.Radial(c - new Vector2(8f, 10f), 44f, Palette.Shade(colour, 0.25f), Palette.Shade(colour, -0.25f)));
        r.Stroke(Shape.Circle(c, 33f), 2f, Palette.Shade(Palette.GoldDark, -0.2f));
        return r;
    }
}
