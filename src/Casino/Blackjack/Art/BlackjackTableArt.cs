using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino.Blackjack.Art;

/// <summary>
/// The blackjack table: the half-round felt in its padded rail ("blackjack-table"), a seat's bet ring
/// ("blackjack-field"), a segment of the turn timer ("blackjack-timer-segment", white, tinted by the timer) and the
/// cut card ("blackjack-cut-card").
/// </summary>
public static class BlackjackTableArt
{
    public const string Table = "blackjack-table";
    public const string Field = "blackjack-field";
    public const string TimerSegment = "blackjack-timer-segment";
    public const string CutCard = "blackjack-cut-card";

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(Table, TableRecipe());
        lib.Add(Field, FieldRecipe());
        lib.Add(TimerSegment, SegmentRecipe());
        lib.Add(CutCard, CutCardRecipe());
    }

    /// <summary>The cut card: a plain card of gold plastic with a darker band across its middle.</summary>
    private static PaintRecipe CutCardRecipe()
    {
        const int w = 220, h = 308;
        var r = new PaintRecipe(w, h);
        var card = Shape.RoundRect(new RectF(4f, 4f, w - 8f, h - 8f), 18f);
        r.Shadow(card, new Vector2(0f, 4f), 6f, Palette.Shadow);
        r.Fill(card, Paint.Linear(new Vector2(0f, 0f), Palette.GoldLight, new Vector2(0f, h), Palette.Gold));
        r.Fill(Shape.RoundRect(new RectF(4f, h / 2f - 22f, w - 8f, 44f), 4f), Palette.GoldDark.WithAlpha(0.85f));
        r.Stroke(card, 3f, Palette.Shade(Palette.GoldDark, -0.3f));
        return r;
    }

    private static PaintRecipe SegmentRecipe()
    {
        var r = new PaintRecipe(96, 28);
        var bar = Shape.RoundRect(new RectF(2f, 2f, 92f, 24f), 12f);
        r.Fill(bar, Paint.Linear(new Vector2(0f, 2f), Color.White, new Vector2(0f, 26f), new Color(0.72f, 0.72f, 0.72f, 1f)));
        r.Stroke(bar, 1.5f, new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    private static PaintRecipe TableRecipe()
    {
        const int w = 1000, h = 520;
        var r = new PaintRecipe(w, h);
        // The table's curved edge faces the players at the bottom; the dealer stands at the straight top edge.
        var outer = Shape.RoundRect(new RectF(10f, -250f, w - 20f, h + 240f), 480f);
        var rail = Shape.RoundRect(new RectF(30f, -250f, w - 60f, h + 220f), 460f);
        var felt = Shape.RoundRect(new RectF(40f, -250f, w - 80f, h + 210f), 450f);
        r.Shadow(outer, new Vector2(0f, 10f), 12f, Palette.Shadow);
        r.Fill(outer, Paint.Linear(new Vector2(0f, 0f), Palette.Hex(0x4A2A1A), new Vector2(0f, h), Palette.Hex(0x22120A)));
        r.Stroke(rail, 3f, Palette.Gold);
        r.Fill(felt, Paint.Radial(new Vector2(w / 2f, 120f), 560f, Palette.FeltLight, Palette.FeltDark));
        r.Grain(felt, 0.05f, 13);
        r.Stroke(Shape.RoundRect(new RectF(150f, -250f, w - 300f, h + 20f), 360f), 2f, Palette.GoldLight.WithAlpha(0.35f));
        return r;
    }

    private static PaintRecipe FieldRecipe()
    {
        var r = new PaintRecipe(128, 128);
        var c = r.Centre;
        r.Fill(Shape.Circle(c, 58f), Palette.FeltDeep.WithAlpha(0.35f));
        r.Stroke(Shape.Circle(c, 58f), 3f, Palette.GoldLight.WithAlpha(0.8f));
        r.Stroke(Shape.Circle(c, 50f), 1.5f, Palette.GoldLight.WithAlpha(0.35f));
        return r;
    }
}
