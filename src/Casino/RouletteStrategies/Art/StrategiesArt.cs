using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategies menu's own pictures: the outcome cells of the preview (a win or a loss, joined to the
/// next cell by a point on its right, the last one rounded off) and a card background per category.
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
