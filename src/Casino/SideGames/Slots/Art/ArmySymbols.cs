using System.Numerics;
using Engine;
using Engine.Art;
using static Vornak.Casino.Art.SymbolPen;

namespace Vornak.Casino.Art;

/// <summary>
/// The army machine's symbols, the ranks from the lowest pay up: one, two and three chevrons, three chevrons over
/// a rocker, one gold bar, two silver bars, then one, two and three stars; its specials sit on a shield.
/// </summary>
internal static class ArmySymbols
{
    private static readonly Color Braid = Palette.Hex(0xF2C94C);
    private static readonly Color Silver = Palette.Hex(0xD5DAE2);

    /// <summary>Pic1 to Pic9.</summary>
    public static readonly Action<PaintRecipe>[] Ordinary =
    [
        r => Chevrons(r, 1, false),
        r => Chevrons(r, 2, false),
        r => Chevrons(r, 3, false),
        r => Chevrons(r, 3, true),
        r => Bars(r, 1, Braid),
        r => Bars(r, 2, Silver),
        r => Stars(r, 1),
        r => Stars(r, 2),
        r => Stars(r, 3),
    ];

    /// <summary>The backdrop of WILD, BONUS and JACKPOT: a shield in the glow's colour under a star.</summary>
    public static void Special(PaintRecipe r, Color glow)
    {
        var shield = Shape.Polygon(new(22, 24), new(138, 24), new(138, 86), new(80, 146), new(22, 86));
        Body(r, shield, glow);
        r.Stroke(Shape.Polygon(new(30, 31), new(130, 31), new(130, 83), new(80, 136), new(30, 83)), 2f, Palette.GoldLight);
        Body(r, Shape.Star(new Vector2(80, 124), 14f, 6f, 5), Braid, 2f);
    }

    private static Shape Chevron(float apexY, float halfWidth, float drop, float thickness)
        => Shape.Polygon(new(80, apexY), new(80 + halfWidth, apexY + drop), new(80 + halfWidth, apexY + drop + thickness),
            new(80, apexY + thickness), new(80 - halfWidth, apexY + drop + thickness), new(80 - halfWidth, apexY + drop));

    private static void Chevrons(PaintRecipe r, int count, bool rocker)
    {
        const float step = 26f, thickness = 17f;
        float height = (count - 1) * step + 34f + thickness + (rocker ? 26f : 0f);
        float top = 80f - height / 2f;
        for (int i = 0; i < count; i++) Body(r, Chevron(top + i * step, 48f, 34f, thickness), Braid);
        if (!rocker) return;
        // The rocker: a bar curved under the chevrons, its ends up.
        float y = top + (count - 1) * step + 34f + thickness + 2f;
        Body(r, Shape.Arc(new Vector2(80, y - 44f), 70f, 70f - thickness, 48f, 84f), Braid);
    }

    private static void Bars(PaintRecipe r, int count, Color metal)
    {
        const float height = 28f, gap = 14f;
        float top = 80f - (count * height + (count - 1) * gap) / 2f;
        for (int i = 0; i < count; i++)
        {
            float y = top + i * (height + gap);
            Body(r, Shape.RoundRect(new RectF(28, y, 104, height), 5f), metal);
            r.Fill(Shape.RoundRect(new RectF(34, y + 5, 92, 6), 3f), Color.White.WithAlpha(0.55f));
        }
    }

    private static void Stars(PaintRecipe r, int count)
    {
        float radius = count switch { 1 => 54f, 2 => 34f, _ => 24f };
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? 80f : 80f + (i - (count - 1) / 2f) * (count == 2 ? 68f : 44f);
            float y = count == 3 && i == 1 ? 66f : 82f;
            var at = new Vector2(x, y);
            Body(r, Shape.Star(at, radius, radius * 0.42f, 5), count == 3 ? Braid : Silver);
        }
        if (count < 3) return;
        // The wreath under the three stars.
        Body(r, Shape.Arc(new Vector2(80, 74), 56f, 48f, 30f, 120f), Palette.Hex(0x9CCC65), 2f);
    }
}
