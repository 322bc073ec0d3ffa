/*
 * Builds the royal pass's pictures in code and registers them in an ArtLibrary under string keys.
 * AddTo is the way in: it calls a private builder for each kind of picture, and each builder
 * returns a new PaintRecipe, so no recipe is shared between keys. Inside a builder the order of
 * calls is the order of layers, shadow first and details last. The emoji loop and Emoji must agree
 * on the key format, because the key is how a picture is found again.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Challenges;

/// <summary>
/// The royal pass's pictures: wheel spins, tickets and a chips stack as rewards, the checkpoint markers, the
/// check mark, the bar's fill, and the 51 emoji faces ("emoji-SET-ID") in one cartoon style.
/// </summary>
public static class RoyalPassArt
{
    public const string WheelLucky = "royalpass-wheel-lucky", WheelRoyal = "royalpass-wheel-royal", Ticket = "royalpass-ticket";
    public const string ChipsStack = "royalpass-chips", ChipsFree = "royalpass-chips-free", CheckMark = "royalpass-check", PointWhite = "royalpass-point-white";
    public const string PointBlack = "royalpass-point-black", BarFill = "royalpass-bar-fill", BarBack = "royalpass-bar-back";

    /// <summary>
    /// Set and id both count from 0, so Emoji(2, 7) gives "emoji-2-7".
    /// </summary>
    public static string Emoji(int set, int id) => $"emoji-{set}-{id}";

    /// <summary>
    /// EmojiDefs decides how many faces are made. TOTAL_EMOJI_SET_COUNT needs an entry for each
    /// set, and Face needs a skin for each set.
    /// </summary>
    public static void AddTo(ArtLibrary lib)
    {
        // Pixels per unit fit each picture to the layout its reward kind gives it.
        lib.Add(WheelLucky, Wheel(Palette.Red, Palette.Ivory, 8, 130f));
        // More pixels per unit make a smaller picture: this wheel is 160 / 180, about 0.89 units
        // wide, against 160 / 130, about 1.23, for the lucky one.
        lib.Add(WheelRoyal, Wheel(Palette.Hex(0x4B2A8C), Palette.GoldLight, 12, 180f));
        lib.Add(Ticket, TicketArt());
        lib.Add(ChipsStack, Stack(4, 130f));
        lib.Add(ChipsFree, Stack(2, 200f));
        lib.Add(CheckMark, Check());
        lib.Add(PointWhite, Point(Palette.Ivory));
        lib.Add(PointBlack, Point(Palette.Black));
        // The 14-pixel borders leave a middle of 32 - 2 * 14 = 4 pixels to stretch, so a sliced
        // bar grows in length while its round ends keep their shape.
        lib.Add(BarFill, new PaintRecipe(32, 32) { Border = new SpriteBorder(14, 14, 14, 14) }
            .Fill(Shape.RoundRect(new RectF(1, 1, 30, 30), 14f), Paint.Linear(new(0, 0), Palette.GoldLight, new(0, 32), Palette.GoldDark)));
        // Uses the same size and borders as the fill so both slice alike. The outline is inset by
        // one pixel with a radius one smaller, which keeps it parallel to the edge.
        lib.Add(BarBack, new PaintRecipe(32, 32) { Border = new SpriteBorder(14, 14, 14, 14) }
            .Fill(Shape.RoundRect(new RectF(1, 1, 30, 30), 14f), Palette.Hex(0x0A1C14, 0.9f))
            .Stroke(Shape.RoundRect(new RectF(2, 2, 28, 28), 13f), 2f, Palette.GoldDark));
        for (int set = 0; set < EmojiDefs.TOTAL_EMOJI_SETS; set++)
            for (int id = 0; id < EmojiDefs.TOTAL_EMOJI_SET_COUNT[set]; id++)
                lib.Add(Emoji(set, id), Face(set, id));
    }

    /// <summary>
    /// Use an even number of segments: the two colours alternate, so with an odd number the first
    /// and last wedge would touch in the same colour.
    /// </summary>
    private static PaintRecipe Wheel(Color a, Color b, int segments, float ppu)
    {
        var r = new PaintRecipe(160, 160) { PixelsPerUnit = ppu };
        var c = new Vector2(80f, 80f);
        r.Shadow(Shape.Circle(c, 72f), new Vector2(0f, 4f), 4f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 72f), Paint.Linear(new(0, 8), Palette.GoldLight, new(0, 152), Palette.GoldDark));
        // 8 segments give wedges of 45 degrees, 12 give 30.
        float sweep = 360f / segments;
        // Wedges run from radius 14 to 62 on a gold disc of radius 72, which leaves a 10-pixel
        // gold rim.
        for (int i = 0; i < segments; i++) r.Fill(Shape.Arc(c, 62f, 14f, i * sweep, sweep), i % 2 == 0 ? a : b);
        // The hub's radius of 16 covers the wedges' inner edge at 14, so no gap shows between
        // them.
        r.Fill(Shape.Circle(c, 16f), Paint.Radial(c - new Vector2(4f, 4f), 16f, Palette.GoldLight, Palette.GoldDark));
        // The pointer comes last to lie over the rim. Its tip at y 24 passes the rim, which spans
        // y 8 to 18, and reaches 6 pixels into the wedges.
        r.Fill(Shape.Polygon(new(70, 2), new(90, 2), new(80, 24)), Palette.Red);
        return r;
    }

    private static PaintRecipe TicketArt()
    {
        var r = new PaintRecipe(180, 120) { PixelsPerUnit = 130f };
        var body = Shape.RoundRect(new RectF(6, 14, 168, 92), 12f);
        r.Shadow(body, new Vector2(0f, 4f), 4f, Palette.Shadow);
        r.Fill(body, Paint.Linear(new(0, 14), Palette.GoldLight, new(0, 106), Palette.Gold));
        // The notches are centred on the ticket's side edges, x 6 and 6 + 168 = 174, at half its
        // height. They must follow the body's fill, or the fill would cover them again. They reach
        // 14 pixels inward to x 20, clear of the frame that starts at 26.
        r.Cut(Shape.Circle(new(6, 60), 14f)).Cut(Shape.Circle(new(174, 60), 14f));
        r.Stroke(Shape.RoundRect(new RectF(26, 28, 128, 64), 8f), 3f, Palette.RedDark);
        r.Fill(Shape.Star(new(90, 60), 24f, 10f, 5), Palette.Red);
        return r;
    }

    private static PaintRecipe Stack(int discs, float ppu)
    {
        var r = new PaintRecipe(160, 160) { PixelsPerUnit = ppu };
        // Discs go from the bottom up, so each one overlaps the disc below. With a 20-pixel rise
        // the centres for 4 discs are y 122, 102, 82 and 62. Six discs fit the canvas; a seventh
        // would be centred at y 2 and run off the top.
        for (int i = 0; i < discs; i++)
        {
            var c = new Vector2(80f, 122f - (i * 20f));
            var disc = Shape.RoundRect(new RectF(c.X - 58, c.Y - 20, 116, 40), 20f);
            r.Shadow(disc, new Vector2(0f, 3f), 3f, Palette.Shadow);
            // Alternating shades keep overlapping discs apart to the eye.
            r.Fill(disc, i % 2 == 0 ? Palette.Red : Palette.Shade(Palette.Red, -0.2f));
            r.Stroke(Shape.RoundRect(new RectF(c.X - 46, c.Y - 13, 92, 26), 13f), 3f, Palette.Ivory);
        }
        return r;
    }

    private static PaintRecipe Check()
    {
        var r = new PaintRecipe(128, 128);
        var c = new Vector2(64f, 64f);
        r.Shadow(Shape.Circle(c, 56f), new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 56f), Paint.Radial(c - new Vector2(10f, 14f), 70f, Palette.FeltLight, Palette.FeltDark));
        r.Stroke(Shape.Circle(c, 54f), 4f, Palette.GoldLight);
        r.Fill(Shape.Polygon(new(34, 64), new(46, 52), new(58, 66), new(86, 36), new(98, 48), new(58, 90)), Palette.Ivory);
        return r;
    }

    /// <summary>
    /// Only the inner colour differs between markers. The sizes are the same, with a gold ring of
    /// 28 - 21 = 7 pixels, so exchanging one for the other causes no jump.
    /// </summary>
    private static PaintRecipe Point(Color inner)
    {
        var r = new PaintRecipe(64, 64);
        var c = new Vector2(32f, 32f);
        r.Fill(Shape.Circle(c, 28f), Paint.Linear(new(0, 4), Palette.GoldLight, new(0, 60), Palette.GoldDark));
        r.Fill(Shape.Circle(c, 21f), inner);
        return r;
    }

    /// <summary>A round cartoon face; the set picks the skin, the id the eyes, the mouth and a mark.</summary>
    private static PaintRecipe Face(int set, int id)
    {
        // Indexed by set, so sets 0 to 4 are valid; a further emoji set needs another skin here or
        // the lookup throws.
        Color[] skins = [Palette.Hex(0xF6C445), Palette.Hex(0xF4A93A), Palette.Hex(0x8ED1F0), Palette.Hex(0xB9E07A), Palette.Hex(0xF59BB0)];
        var r = new PaintRecipe(128, 128) { PixelsPerUnit = 80f };
        var c = new Vector2(64f, 66f);
        var skin = skins[set];
        r.Shadow(Shape.Circle(c, 54f), new Vector2(0f, 4f), 4f, Palette.Shadow);
        r.Fill(Shape.Circle(c, 54f), Paint.Radial(c - new Vector2(16f, 20f), 80f, Palette.Shade(skin, 0.35f), Palette.Shade(skin, -0.25f)));
        r.Stroke(Shape.Circle(c, 53f), 3f, Palette.Shade(skin, -0.45f));
        var ink = Palette.Hex(0x3A2410);
        // Eyes change with each id and the mouth with every fourth, so that pair repeats after 16
        // ids; the mark's cycle of 5 still tells ids 0 and 16 apart. Adding the set gives the same
        // id another mark in the next set. Set 1, id 6 gives eyes 2, mouth 1 and mark (6 + 1) % 5
        // = 2.
        int eyes = id % 4, mouth = (id / 4) % 4, mark = (id + set) % 5;
        foreach (float x in (float[])[44f, 84f])
        {
            switch (eyes)
            {
                case 0: r.Fill(Shape.Circle(new(x, 54), 7f), ink); break;
                case 1: r.Fill(Shape.Arc(new(x, 58), 10f, 6f, 200f, 140f), ink); break;
                case 2:
                    r.Fill(Shape.Circle(new(x, 54), 11f), Palette.Ivory);
                    // Both pupils shift by the same 2 pixels, so the eyes look the same way.
                    r.Fill(Shape.Circle(new(x + 2, 56), 5f), ink);
                    break;
                default: r.Fill(Shape.RoundRect(new RectF(x - 10, 51, 20, 6), 3f), ink); break;
            }
        }
        switch (mouth)
        {
            case 0: r.Fill(Shape.Arc(new(64, 74), 26f, 20f, 20f, 140f), ink); break;
            case 1: r.Fill(Shape.Arc(new(64, 104), 22f, 16f, 215f, 110f), ink); break;
            case 2:
                r.Fill(Shape.Circle(new(64, 90), 13f), ink);
                // The tongue reaches y 102, just inside the open mouth's lower edge at 103.
                r.Fill(Shape.Circle(new(64, 95), 7f), Palette.Red);
                break;
            default: r.Fill(Shape.RoundRect(new RectF(46, 86, 36, 7), 3f), ink); break;
        }
        // Mark 0 has no case and leaves the face plain. Marks are painted last so that they lie
        // over the skin and its outline.
        switch (mark)
        {
            case 1: r.Fill(Shape.Circle(new(30, 78), 8f), Palette.Hex(0xF08080, 0.7f)).Fill(Shape.Circle(new(98, 78), 8f), Palette.Hex(0xF08080, 0.7f)); break;
            case 2: r.Fill(Shape.Polygon(new(94, 60), new(100, 74), new(88, 74)), Palette.Hex(0x4FA3E0)); break;
            case 3: r.Fill(Shape.Star(new(104, 22), 14f, 6f, 5), Palette.GoldLight); break;
            case 4: r.Fill(Shape.RoundRect(new RectF(34, 36, 22, 5), 2f), ink).Fill(Shape.RoundRect(new RectF(72, 36, 22, 5), 2f), ink); break;
        }
        return r;
    }
}
