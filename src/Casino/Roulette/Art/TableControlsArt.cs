/*
 * Paints the table screen's controls in code and registers them by name. AddTo is the way in: it
 * calls the private painters, each of which returns a PaintRecipe, and hands the results to the
 * art library. Shared helpers do the repeated work: Rounded for sliced panels, Disc for the two
 * round buttons, Ring for the dial's bands, Icon for flat symbols. Within a recipe later steps
 * cover earlier ones, so shadows come first, then fills, then rims and gloss. The painters share
 * only two fixed colours, so the order of registration does not affect the pictures.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The table screen's controls: the control bars ("bar-top", "bar-bottom"), the round buttons with their
/// pressed look ("btn-round-dark", "btn-round-dark-down") and icons ("icon-undo", "icon-clear",
/// "icon-double", "icon-rebet", "icon-stats", "icon-strategies", "icon-edit", "icon-eye", "icon-menu"), the
/// spin button ("btn-spin", "btn-spin-down"), the notification dot ("notify-dot"), the countdown dial
/// ("dial-back", "dial-ring", "dial-warning"), the chip strip's slot and the all-in backdrop ("chip-slot",
/// "chip-allin-back"), the history strip ("history-panel", "history-tile"), the bet tag ("bet-tag"), the seats'
/// frames ("seat-ring", "seat-plate"), the hide-bets switch ("switch-track", "switch-knob") and a plain
/// rounded panel ("panel-soft").
/// </summary>
public static class TableControlsArt
{
    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Translucent black under the icons; the softer shadows of buttons and panels use
    /// Palette.Shadow instead.
    /// </summary>
    private static readonly Color Drop = new(0f, 0f, 0f, 0.45f);

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add("bar-top", Bar(top: true));
        lib.Add("bar-bottom", Bar(top: false));
        lib.Add("btn-round-dark", RoundButton(false));
        lib.Add("btn-round-dark-down", RoundButton(true));
        lib.Add("btn-spin", SpinButton(false));
        lib.Add("btn-spin-down", SpinButton(true));
        lib.Add("icon-undo", Undo());
        lib.Add("icon-clear", Clear());
        lib.Add("icon-double", Double());
        lib.Add("icon-rebet", Rebet());
        lib.Add("icon-stats", Stats());
        lib.Add("icon-strategies", Strategies());
        lib.Add("icon-edit", Edit());
        lib.Add("icon-eye", Eye());
        lib.Add("icon-menu", Menu());
        lib.Add("notify-dot", NotifyDot());
        lib.Add("dial-back", DialBack());
        lib.Add("dial-ring", Ring(Color.White, 54f, 44f));
        // The band is wider than that of "dial-ring" (60 to 40 against 54 to 44) on the same
        // 128-pixel canvas, so it shows on both sides of it when the two are drawn at one size.
        lib.Add("dial-warning", Ring(Palette.Hex(0xFF4A3D), 60f, 40f, soft: true));
        lib.Add("chip-slot", Slot());
        lib.Add("chip-allin-back", AllInBack());
        lib.Add("history-panel", Rounded(64, 18f, Palette.Hex(0x07170F, 0.78f), Palette.Gold.WithAlpha(0.7f), 20));
        lib.Add("history-tile", Tile());
        lib.Add("bet-tag", Rounded(48, 14f, Color.White, new Color(0f, 0f, 0f, 0.45f), 16, shadow: true));
        lib.Add("seat-ring", SeatRing());
        lib.Add("seat-plate", Rounded(64, 16f, Palette.Hex(0x0B1F15, 0.88f), Palette.Gold.WithAlpha(0.8f), 22));
        // A border of 22 on a 48-pixel sprite leaves a 4-pixel middle to stretch, so the round
        // ends take up nearly the whole picture.
        lib.Add("switch-track", Rounded(48, 20f, Palette.Hex(0x0A1A12), Palette.Gold, 22));
        // Shares size, radius and border with "switch-track", so one can take the other's place
        // without the outline moving.
        lib.Add("switch-on", Rounded(48, 20f, Palette.Hex(0x1F9D55), Palette.GoldLight, 22));
        lib.Add("switch-knob", Knob());
        lib.Add("panel-soft", Rounded(64, 18f, Palette.Hex(0x0B2418, 0.92f), Palette.Gold, 22, shadow: true));
    }

    /// <summary>
    /// Moves each side in by d, so the size drops by 2d and the centre stays: (3, 3, 58, 58) inset
    /// by 1 gives (4, 4, 56, 56). Callers cut the corner radius by the same d, which keeps the
    /// inner outline parallel to the outer one.
    /// </summary>
    private static RectF Inset(RectF r, float d) => new(r.X + d, r.Y + d, r.Width - 2f * d, r.Height - 2f * d);

    /// <summary>A sliced rounded panel of one colour with a rim.</summary>
    private static PaintRecipe Rounded(int size, float radius, Color fill, Color rim, int border, bool shadow = false)
    {
        var r = new PaintRecipe(size, size) { Border = new SpriteBorder(border, border, border, border) };
        // The 3-pixel margin keeps the edge off the canvas border and leaves some room for the
        // shadow.
        var body = new RectF(3f, 3f, size - 6f, size - 6f);
        if (shadow) r.Shadow(Shape.RoundRect(body, radius), new Vector2(0f, 2f), 2.5f, Palette.Shadow);
        r.Fill(Shape.RoundRect(body, radius), fill);
        // A rim with zero alpha is skipped. The inset is half the 2-pixel stroke width, to hold
        // the rim at the body's edge.
        if (rim.A > 0f) r.Stroke(Shape.RoundRect(Inset(body, 1f), radius - 1f), 2f, rim);
        return r;
    }

    /// <summary>A control bar: dark lacquer with a gold trim on the side that faces the table; sliced.</summary>
    private static PaintRecipe Bar(bool top)
    {
        var r = new PaintRecipe(96, 96) { Border = new SpriteBorder(40, 40, 40, 40) };
        // The body overshoots the 96-pixel canvas on three sides, so only the edge facing the
        // table is visible: y = 90 for the top bar (-40 + 130), y = 6 for the bottom one. Sideways
        // it runs from -40 to 136, which puts the 34-pixel corners outside the canvas and leaves
        // that edge straight.
        var body = new RectF(-40f, top ? -40f : 6f, 176f, 130f);
        // The shadow falls towards the table: down from the top bar, up from the bottom one.
        r.Shadow(Shape.RoundRect(body, 34f), new Vector2(0f, top ? 4f : -4f), 6f, Palette.Shadow);
        // The gradient's ends swap with the side, so the darker colour lies at the screen's edge
        // and the lighter one by the table in both bars.
        r.Fill(Shape.RoundRect(body, 34f), Paint.Linear(new Vector2(0f, top ? 0f : 96f), Palette.Hex(0x04110B, 0.96f), new Vector2(0f, top ? 96f : 0f), Palette.Hex(0x123524, 0.96f)));
        // This gradient does not swap: the top bar's trim, near y = 88, takes almost the dark
        // gold, and the bottom bar's, near y = 8, almost the light one.
        r.Stroke(Shape.RoundRect(Inset(body, 1.5f), 32.5f), 3f, Paint.Linear(new Vector2(0f, 0f), Palette.GoldLight, new Vector2(0f, 96f), Palette.GoldDark));
        r.Stroke(Shape.RoundRect(Inset(body, 7f), 27f), 1f, Palette.Gold.WithAlpha(0.3f));
        return r;
    }

    private static PaintRecipe RoundButton(bool down)
    {
        // Both looks share one geometry and differ in the lit colour and in what Disc does when
        // pressed; the centre it returns is not needed here.
        var (r, _) = Disc(128, 56f, 50f, 0.36f, down, down ? Palette.Hex(0x123A27) : Palette.Hex(0x1C5A3A), Palette.Hex(0x061A10));
        return r;
    }

    private static PaintRecipe SpinButton(bool down)
    {
        // The centre is kept because Disc lowers it when pressed, and the marks and inner circle
        // below must move with it.
        var (r, c) = Disc(224, 100f, 86f, 0.3f, down, down ? Palette.Hex(0xA0141E) : Palette.Hex(0xE0303A), Palette.RedDark);
        // Marks on the gold ring: 24 steps of 15 degrees close the circle, and each covers 7,
        // leaving gaps of 8. Their radii, 88 to 97, stay between the face (86) and the ring's edge
        // (100).
        for (int i = 0; i < 24; i++)
            r.Fill(Shape.Arc(c, 97f, 88f, i * 15f, 7f), Palette.Shade(Palette.GoldDark, -0.15f).WithAlpha(0.7f));
        r.Stroke(Shape.Circle(c, 74f), 1.5f, Palette.GoldLight.WithAlpha(0.55f));
        return r;
    }

    /// <summary>A round button: a gold ring around a lit face, pressed a little lower and without its gloss.</summary>
    private static (PaintRecipe, Vector2) Disc(int size, float ring, float face, float light, bool down, Color lit, Color dark)
    {
        var r = new PaintRecipe(size, size);
        // Offsets scale with the ring so that both button sizes sink in proportion: a ring of 100
        // drops 3 pixels.
        float drop = ring * 0.03f;
        var c = r.Centre + new Vector2(0f, down ? drop : 0f);
        // When pressed, the shadow is nearer and tighter: for a ring of 100 the offset goes from 8
        // to 3 and the softness from 10 to 5.
        r.Shadow(Shape.Circle(c, ring), new Vector2(0f, down ? drop : ring * 0.08f), down ? ring * 0.05f : ring * 0.1f, Palette.Shadow);
        r.Fill(Shape.Circle(c, ring), Paint.Linear(c - new Vector2(0f, ring), Palette.GoldLight, c + new Vector2(0f, ring), Palette.GoldDark));
        // The light's centre sits above the face's centre by face * light: 86 * 0.3 is about 26
        // pixels for the spin button.
        r.Fill(Shape.Circle(c, face), Paint.Radial(c - new Vector2(0f, face * light), face * 1.4f, lit, dark));
        r.Stroke(Shape.Circle(c, face), 1.5f, Palette.Shade(Palette.GoldDark, -0.3f));
        // The gloss is a pill, its radius half its height, lying in the upper half of the face and
        // fading to nothing at its lower edge. For a face of 50 it is 68 by 36 and ends 10 pixels
        // above the centre.
        if (!down)
            r.Fill(Shape.RoundRect(new RectF(c.X - face * 0.68f, c.Y - face * 0.92f, face * 1.36f, face * 0.72f), face * 0.36f),
                Paint.Linear(new Vector2(0f, c.Y - face * 0.92f), new Color(1f, 1f, 1f, 0.26f), new Vector2(0f, c.Y - face * 0.2f), new Color(1f, 1f, 1f, 0f)));
        // Hands back the shifted centre, not the canvas centre, for callers that paint on top.
        return (r, c);
    }

    private static PaintRecipe Icon(params Shape[] shapes)
    {
        var r = new PaintRecipe(64, 64);
        // Two passes, so that the shadow of one shape cannot darken another that is already filled
        // where they touch or overlap.
        foreach (var s in shapes) r.Shadow(s, new Vector2(0f, 2f), 2f, Drop);
        foreach (var s in shapes) r.Fill(s, Ink);
        return r;
    }

    /// <summary>
    /// Turns a line into a four-cornered strip with flat ends, reaching half to either side. From
    /// (0, 0) to (10, 0) with half = 3, n is (0, 3) and the corners are (0, -3), (10, -3), (10, 3),
    /// (0, 3). The points must differ, since a zero-length vector has no direction to normalise.
    /// </summary>
    private static Shape Bar(Vector2 a, Vector2 b, float half)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * half;
        return Shape.Polygon(a - n, b - n, b + n, a + n);
    }

    /// <summary>
    /// The arrowhead sits at the arc's -180 degree end, on the left, where the band spans x = 15 to
    /// 22.
    /// </summary>
    private static PaintRecipe Undo()
        => Icon(Shape.Arc(new(34, 36), 19f, 12f, -180f, 250f), Shape.Polygon(new(4, 34), new(22, 34), new(13, 22)));

    /// <summary>
    /// The handle overlaps the lid by a pixel so they read as one piece, while 2 pixels stay open
    /// between lid and body.
    /// </summary>
    private static PaintRecipe Clear()
        => Icon(Shape.RoundRect(new RectF(18f, 20f, 28f, 34f), 4f), Shape.RoundRect(new RectF(12f, 12f, 40f, 6f), 3f), Shape.RoundRect(new RectF(26f, 7f, 12f, 6f), 2f));

    /// <summary>
    /// Painted without Icon, which takes only shapes; the same text set 2 pixels lower serves as
    /// the shadow.
    /// </summary>
    private static PaintRecipe Double()
    {
        var r = new PaintRecipe(64, 64);
        r.Text("x2", FontStyle.Bold, 34f, new Vector2(32f, 34f), Drop);
        r.Text("x2", FontStyle.Bold, 34f, new Vector2(32f, 32f), Ink);
        return r;
    }

    /// <summary>
    /// The arc covers 280 degrees, leaving an 80-degree opening beside the arrowhead.
    /// </summary>
    private static PaintRecipe Rebet()
        => Icon(Shape.Arc(new(32, 32), 21f, 14f, -60f, 280f), Shape.Polygon(new(42, 6), new(56, 20), new(38, 24)));

    /// <summary>
    /// The three columns differ in top and height but end together at y = 54, just above the base
    /// line at 56.
    /// </summary>
    private static PaintRecipe Stats()
        => Icon(Shape.RoundRect(new RectF(10f, 36f, 10f, 18f), 2f), Shape.RoundRect(new RectF(27f, 24f, 10f, 30f), 2f),
            Shape.RoundRect(new RectF(44f, 12f, 10f, 42f), 2f), Shape.RoundRect(new RectF(6f, 56f, 52f, 3f), 1.5f));

    /// <summary>
    /// Neighbouring strips share their end points, (26, 34) and (36, 42), so the line has no break.
    /// </summary>
    private static PaintRecipe Strategies()
        => Icon(Bar(new(10, 50), new(26, 34), 3f), Bar(new(26, 34), new(36, 42), 3f), Bar(new(36, 42), new(50, 22), 3f),
            Shape.Polygon(new(44, 16), new(56, 12), new(54, 25)), Shape.Ring(new(32, 32), 29f, 25f));

    /// <summary>
    /// The tip is set 2 pixels left and down from the shaft's end, which leaves a thin gap between
    /// them.
    /// </summary>
    private static PaintRecipe Edit()
        => Icon(Shape.Polygon(new(14, 42), new(40, 16), new(48, 24), new(22, 50)), Shape.Polygon(new(12, 44), new(20, 52), new(9, 55)));

    /// <summary>
    /// Painted by hand because Icon has one colour: the dark pupil is laid over the white lid, not
    /// cut out of it, and a small glint goes on last.
    /// </summary>
    private static PaintRecipe Eye()
    {
        var r = new PaintRecipe(64, 64);
        var c = new Vector2(32f, 32f);
        var lid = Shape.Polygon(new(4, 32), new(16, 20), new(32, 15), new(48, 20), new(60, 32), new(48, 44), new(32, 49), new(16, 44));
        r.Shadow(lid, new Vector2(0f, 2f), 2f, Drop);
        r.Fill(lid, Ink);
        r.Fill(Shape.Circle(c, 10f), Palette.Hex(0x0B2418));
        r.Fill(Shape.Circle(c - new Vector2(3f, 3f), 3f), Ink);
        return r;
    }

    /// <summary>
    /// Bars 6 high at a step of 13 leave gaps of 7 and centre the stack on y = 32.
    /// </summary>
    private static PaintRecipe Menu()
        => Icon(Shape.RoundRect(new RectF(12f, 16f, 40f, 6f), 3f), Shape.RoundRect(new RectF(12f, 29f, 40f, 6f), 3f), Shape.RoundRect(new RectF(12f, 42f, 40f, 6f), 3f));

    private static PaintRecipe NotifyDot()
    {
        var r = new PaintRecipe(48, 48);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 19f), new Vector2(0f, 2f), 2f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 19f), Paint.Radial(c - new Vector2(4f, 5f), 24f, Palette.Hex(0xFF5A4E), Palette.Hex(0xB3141C)));
        r.Stroke(Shape.Circle(c, 18f), 2f, Color.White);
        // The stroke of the exclamation mark ends 3 pixels below the centre; its dot starts about
        // 6 below, so the two stay apart.
        r.Fill(Shape.RoundRect(new RectF(c.X - 3f, c.Y - 11f, 6f, 14f), 3f), Color.White);
        r.Fill(Shape.Circle(c + new Vector2(0f, 9f), 3.2f), Color.White);
        return r;
    }

    private static PaintRecipe DialBack()
    {
        var r = new PaintRecipe(128, 128);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 60f), new Vector2(0f, 4f), 5f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 60f), Paint.Linear(c - new Vector2(0f, 60f), Palette.GoldLight, c + new Vector2(0f, 60f), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 55f), Paint.Radial(c - new Vector2(0f, 14f), 70f, Palette.Hex(0x163A28), Palette.Hex(0x040E08)));
        // Outlines the band from 54 to 44, the same radii and canvas size as "dial-ring", so that
        // ring fits this track when both are drawn at one size.
        r.Stroke(Shape.Ring(c, 54f, 44f), 1f, Palette.Gold.WithAlpha(0.25f));
        return r;
    }

    private static PaintRecipe Ring(Color colour, float outer, float inner, bool soft = false)
    {
        var r = new PaintRecipe(128, 128);
        var c = r.Centre;
        // The glow has no offset, so it spreads evenly, and it starts from a band 4 pixels
        // narrower on each side, which holds it close to the ring.
        if (soft) r.Shadow(Shape.Ring(c, outer - 4f, inner + 4f), Vector2.Zero, 6f, colour.WithAlpha(0.9f));
        r.Fill(Shape.Ring(c, outer, inner), colour);
        return r;
    }

    private static PaintRecipe Slot()
    {
        var r = new PaintRecipe(96, 96) { Border = new SpriteBorder(40, 40, 40, 40) };
        var body = new RectF(4f, 4f, 88f, 88f);
        // Darker at the top than at the bottom, the reverse of a raised button, so the slot looks
        // sunken.
        r.Fill(Shape.RoundRect(body, 40f), Paint.Linear(new Vector2(0f, 4f), Palette.Hex(0x020805, 0.9f), new Vector2(0f, 92f), Palette.Hex(0x0E2A1C, 0.9f)));
        r.Stroke(Shape.RoundRect(Inset(body, 1f), 39f), 2f, Palette.Gold.WithAlpha(0.55f));
        return r;
    }

    /// <summary>
    /// Uses the body, radius and border of Slot, so both stretch to the same outline.
    /// </summary>
    private static PaintRecipe AllInBack()
    {
        var r = new PaintRecipe(96, 96) { Border = new SpriteBorder(40, 40, 40, 40) };
        var body = new RectF(4f, 4f, 88f, 88f);
        r.Fill(Shape.RoundRect(body, 40f), Paint.Radial(new Vector2(48f, 48f), 64f, Palette.Hex(0x3A0C10, 0.95f), Palette.Hex(0x12060A, 0.95f)));
        r.Stroke(Shape.RoundRect(Inset(body, 1f), 39f), 2.5f, Palette.Gold);
        return r;
    }

    private static PaintRecipe Tile()
    {
        // The corners end 15 pixels in (3 of margin and 12 of radius), inside the 18-pixel border,
        // so stretching leaves them round.
        var r = new PaintRecipe(64, 64) { Border = new SpriteBorder(18, 18, 18, 18) };
        var body = new RectF(3f, 3f, 58f, 58f);
        r.Shadow(Shape.RoundRect(body, 12f), new Vector2(0f, 2f), 2.5f, Palette.Shadow);
        r.Fill(Shape.RoundRect(body, 12f), Paint.Linear(new Vector2(0f, 3f), Color.White, new Vector2(0f, 61f), Palette.Hex(0xB8B8B8)));
        r.Stroke(Shape.RoundRect(Inset(body, 1f), 11f), 2f, Palette.Hex(0xFFF1C2));
        return r;
    }

    private static PaintRecipe SeatRing()
    {
        var r = new PaintRecipe(160, 160);
        var c = r.Centre;
        // Shadow and fill both use a ring, not a disc, so the middle stays transparent.
        r.Shadow(Shape.Ring(c, 76f, 66f), new Vector2(0f, 3f), 4f, Palette.Shadow);
        r.Fill(Shape.Ring(c, 76f, 66f), Paint.Linear(c - new Vector2(0f, 76f), Palette.GoldLight, c + new Vector2(0f, 76f), Palette.GoldDark));
        r.Stroke(Shape.Circle(c, 66.5f), 1.5f, Palette.Shade(Palette.GoldDark, -0.35f));
        return r;
    }

    private static PaintRecipe Knob()
    {
        var r = new PaintRecipe(48, 48);
        var c = r.Centre;
        r.Shadow(Shape.Circle(c, 18f), new Vector2(0f, 2f), 3f, Palette.Shadow);
        // The light sits up and to the left of the centre, which makes the knob look domed.
        r.Fill(Shape.Circle(c, 18f), Paint.Radial(c - new Vector2(5f, 6f), 26f, Color.White, Palette.Hex(0xB9B09A)));
        r.Stroke(Shape.Circle(c, 18f), 1.5f, Palette.GoldDark);
        return r;
    }
}
