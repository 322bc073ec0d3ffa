using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The statistics screen's pictures, all white so the screen tints them: a rounded tile ("stats-tile",
/// sliced), the frame that keeps a black tile visible ("stats-frame", sliced) and a rounded bar ("stats-bar",
/// sliced).
/// </summary>
public static class StatisticsArt
{
    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("stats-tile", Tile());
        lib.Add("stats-frame", Frame());
        lib.Add("stats-bar", Bar());
    }

    /// <summary>A rounded square with a faint gloss over its top half.</summary>
    private static PaintRecipe Tile()
    {
        var r = new PaintRecipe(48, 48) { Border = new SpriteBorder(14, 14, 14, 14) };
        var body = new RectF(1f, 1f, 46f, 46f);
        r.Fill(Shape.RoundRect(body, 10f), Color.White);
        r.Fill(Shape.RoundRect(new RectF(4f, 3f, 40f, 18f), 8f),
            Paint.Linear(new Vector2(0f, 3f), new Color(1f, 1f, 1f, 0.9f), new Vector2(0f, 21f), new Color(0.92f, 0.92f, 0.92f, 1f)));
        return r;
    }

    /// <summary>A rounded outline, 3 pixels wide.</summary>
    private static PaintRecipe Frame()
    {
        var r = new PaintRecipe(48, 48) { Border = new SpriteBorder(14, 14, 14, 14) };
        r.Stroke(Shape.RoundRect(new RectF(2f, 2f, 44f, 44f), 10f), 3f, Color.White);
        return r;
    }

    /// <summary>A bar with round ends.</summary>
    private static PaintRecipe Bar()
    {
        var r = new PaintRecipe(32, 24) { Border = new SpriteBorder(11, 11, 11, 11) };
        r.Fill(Shape.RoundRect(new RectF(1f, 1f, 30f, 22f), 10f), Color.White);
        return r;
    }
}
