using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino.Art;

/// <summary>
/// The slot symbols, 160 pixels, each machine its own set on its own tile colours: sports ("Sports_"), cars
/// ("Cars_") and army ranks ("Army_"), nine ordinary symbols of rising worth and the wild, the bonus and the jackpot
/// on the machine's own backdrop; and the reel window's cell frame.
/// </summary>
public static class SlotArt
{
    private const int Size = 160;
    /// <summary>The machines' sprite prefixes, machine 0 first.</summary>
    public static readonly string[] Prefixes = ["Sports_", "Cars_", "Army_"];
    // Tile colours per machine: top and bottom of the tile.
    private static readonly Color[][] Tiles =
    [
        [Palette.Hex(0x2E7D4F), Palette.Hex(0x0E3B22)],
        [Palette.Hex(0x8E2430), Palette.Hex(0x3C0A12)],
        [Palette.Hex(0x5C6B32), Palette.Hex(0x232A12)],
    ];
    private static readonly Action<PaintRecipe>[][] Ordinary = [SportsSymbols.Ordinary, CarsSymbols.Ordinary, ArmySymbols.Ordinary];
    private static readonly Action<PaintRecipe, Color>[] Backdrops = [SportsSymbols.Special, CarsSymbols.Special, ArmySymbols.Special];

    public static void AddTo(ArtLibrary lib)
    {
        for (int m = 0; m < Prefixes.Length; m++)
            foreach (var kind in Enum.GetValues<ReelValue>()) lib.Add(Prefixes[m] + kind, Symbol(m, kind));
        var cell = new PaintRecipe(64, 64) { Border = new SpriteBorder(20, 20, 20, 20) };
        cell.Fill(Shape.RoundRect(new RectF(0, 0, 64, 64), 16f), Paint.Linear(new Vector2(0, 0), Palette.Ivory, new Vector2(0, 64), Palette.Hex(0xD8CFB4)));
        lib.Add("slot-reel", cell);
        var dot = new PaintRecipe(32, 32);
        dot.Fill(Shape.Circle(new Vector2(16, 16), 15f), Color.White);
        lib.Add("slot-dot", dot);
        lib.Add("slot-minus", IconArt.Icon(IconArt.Bar(0f)));
        // The tips' glows, each in the shape of the control it lights: the bet plate's is sliced.
        lib.Add("slots-glow-bet", Halo(128, 128, 44f, new SpriteBorder(48, 48, 48, 48)));
        lib.Add("slots-glow-maxbet", Halo(240, 110, 26f));
        lib.Add("slots-glow-spin", Halo(400, 170, 30f));
        lib.Add("slots-glow-streak", Halo(300, 560, 30f));
        lib.Add("slots-glow-win", Halo(300, 560, 30f));
        lib.Add("slots-star", Star());
    }

    /// <summary>A warm glowing frame hugging the inside edge of a control of this size.</summary>
    private static PaintRecipe Halo(int w, int h, float radius, SpriteBorder border = default)
    {
        var r = new PaintRecipe(w, h) { Border = border };
        var rim = new RectF(8f, 8f, w - 16f, h - 16f);
        r.Shadow(Shape.RoundRect(rim, radius), Vector2.Zero, 10f, Palette.GoldLight.WithAlpha(0.95f));
        r.Cut(Shape.RoundRect(new RectF(22f, 22f, w - 44f, h - 44f), Math.Max(4f, radius - 12f)));
        r.Stroke(Shape.RoundRect(new RectF(12f, 12f, w - 24f, h - 24f), radius - 4f), 5f, Palette.GoldLight);
        return r;
    }

    /// <summary>The tournament's star: gold with a bright centre.</summary>
    private static PaintRecipe Star()
    {
        var r = new PaintRecipe(Size, Size);
        var c = r.Centre;
        var star = Shape.Star(c, 74f, 32f, 5);
        r.Shadow(star, new Vector2(0, 4), 6f, Palette.Shadow);
        r.Fill(star, Paint.Radial(c - new Vector2(8, 10), 90f, Palette.Ivory, Palette.Gold));
        r.Stroke(star, 4f, Palette.Shade(Palette.Gold, -0.4f));
        return r;
    }

    /// <summary>The picture of <paramref name="kind"/> on machine <paramref name="machine"/> (0 sports, 1 cars, 2 army).</summary>
    internal static PaintRecipe Symbol(int machine, ReelValue kind)
    {
        var r = new PaintRecipe(Size, Size);
        var tile = Shape.RoundRect(new RectF(8, 8, Size - 16, Size - 16), 26f);
        r.Shadow(tile, new Vector2(0, 4), 6f, Palette.Shadow);
        r.Fill(tile, Paint.Linear(new Vector2(0, 8), Tiles[machine][0], new Vector2(0, Size - 8), Tiles[machine][1]));
        r.Stroke(tile, 4f, Palette.Gold);
        if (kind <= ReelValue.Pic9)
        {
            Ordinary[machine][(int)kind - 1](r);
            return r;
        }
        var (word, ink, glow) = kind switch
        {
            ReelValue.Wild => ("WILD", Palette.GoldLight, Palette.Red),
            ReelValue.Bonus => ("BONUS", Palette.Ivory, Palette.Hex(0x1565C0)),
            _ => ("JACKPOT", Palette.Hex(0x3A2600), Palette.Gold),
        };
        Backdrops[machine](r, glow);
        r.Text(word, FontStyle.Bold, word.Length > 5 ? 24f : 32f, r.Centre, ink, Size - 60); // inside every backdrop
        return r;
    }
}
