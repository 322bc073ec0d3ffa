/*
 * Paints the lobby's card backgrounds, game pictures, tab highlight and extra icons as recipes and
 * registers them under fixed names. Simple white icons are handed to the shared icon helper, while
 * pictures with gradients or text build their own recipe. Within a recipe the order of calls is
 * the stacking order, so shadows come first and text and fine lines last. Backgrounds meant to
 * stretch carry a slice border, which has to stay wider than their rounded corners.
 */
using System.Numerics;
using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The lobby's pictures: the card faces per casino ("lobby-card-0" … "lobby-card-4", sliced), the locked face
/// ("lobby-card-locked"), the offer glow ("lobby-card-glow"), the games' pictures ("lobby-poker", "lobby-blackjack",
/// "lobby-slots"), the tab highlight ("lobby-tab-highlight") and the icons "icon-lock", "icon-trophy",
/// "icon-diamond", "icon-players", "icon-shop", "icon-spade", "icon-cards" and "icon-seven".
/// </summary>
public static class LobbyArt
{
    /// <summary>The casinos' colours: Monte Carlo, Kuwait, London, Las Vegas, the offline casino.</summary>
    private static readonly (int Top, int Bottom)[] CasinoColours =
        [(0x2A4F9E, 0x0E1F4A), (0xB07A22, 0x4A2E08), (0x8E1E2E, 0x3A0A12), (0x6A2A9A, 0x26093F), (0x1F8247, 0x06261A)];

    /// <summary>
    /// The number in a card's name is the position in the colour table, so reordering that table
    /// changes which colours a name shows. Index 2, for example, gives "lobby-card-2" running from
    /// 0x8E1E2E to 0x3A0A12.
    /// </summary>
    public static void AddTo(ArtLibrary lib)
    {
        for (int i = 0; i < CasinoColours.Length; i++)
            lib.Add("lobby-card-" + i, Card(Palette.Hex(CasinoColours[i].Top), Palette.Hex(CasinoColours[i].Bottom), true));
        lib.Add("lobby-card-locked", Card(Palette.Hex(0x4A4C50), Palette.Hex(0x1C1D20), false));
        lib.Add("lobby-card-glow", Glow());
        lib.Add("lobby-poker", Poker());
        lib.Add("lobby-blackjack", Blackjack());
        lib.Add("lobby-slots", Slots());
        lib.Add("lobby-tab-highlight", TabHighlight());
        // The shackle is a full ring spanning y 9 to 39. The body starts at y 26 in the same
        // white, so the ring's lower part merges into it and only the upper arch shows.
        lib.Add("icon-lock", IconArt.Icon(Shape.Ring(new(32, 24), 15f, 9f), Shape.RoundRect(new RectF(12f, 26f, 40f, 30f), 6f)));
        lib.Add("icon-trophy", IconArt.Icon(
            Shape.Polygon(new(16, 10), new(48, 10), new(46, 26), new(38, 36), new(35, 44), new(29, 44), new(26, 36), new(18, 26)),
            Shape.Ring(new(16, 20), 9f, 5f), Shape.Ring(new(48, 20), 9f, 5f), Shape.RoundRect(new RectF(20f, 46f, 24f, 8f), 2f)));
        lib.Add("icon-diamond", Diamond());
        lib.Add("icon-players", IconArt.Icon(Shape.Circle(new(24, 20), 9f), Shape.RoundRect(new RectF(10f, 32f, 28f, 22f), 10f),
            Shape.Circle(new(44, 22), 7f), Shape.RoundRect(new RectF(36f, 33f, 20f, 18f), 8f)));
        lib.Add("icon-shop", IconArt.Icon(Shape.RoundRect(new RectF(12f, 22f, 40f, 34f), 5f), Shape.Arc(new(32, 22), 12f, 8f, 180f, 180f)));
        lib.Add("icon-spade", IconArt.Icon(Spade(new Vector2(32f, 30f), 1f)));
        lib.Add("icon-cards", IconArt.Icon(Shape.RoundRect(new RectF(12f, 14f, 24f, 36f), 4f), Shape.RoundRect(new RectF(28f, 12f, 24f, 36f), 4f)));
        // The seven is text rather than a shape, so it cannot pass through the icon helper and
        // carries no drop shadow.
        var seven = new PaintRecipe(64, 64);
        seven.Text("7", FontStyle.Bold, 52f, new Vector2(32f, 34f), Color.White);
        lib.Add("icon-seven", seven);
    }

    /// <summary>
    /// Both points have x = 0, which makes the gradient purely vertical. The arguments are canvas
    /// positions, not sizes, so they must match the top and bottom of the shape being painted.
    /// </summary>
    private static Paint GoldRim(float top, float bottom) => Paint.Linear(new Vector2(0f, top), Palette.GoldLight, new Vector2(0f, bottom), Palette.GoldDark);

    /// <summary>A tall card: a gold rim around the casino's colour, lit from the top, with a fine inner line.</summary>
    private static PaintRecipe Card(Color top, Color bottom, bool gold)
    {
        // The body starts at x 8 with corner radius 30, so its curve ends at x 38, inside the 56
        // pixel border. Slicing leaves a middle of 80 by 168 pixels to stretch; a larger radius or
        // margin needs a larger border, or the corners would distort.
        var r = new PaintRecipe(192, 280) { Border = new SpriteBorder(56, 56, 56, 56) };
        var body = new RectF(8f, 6f, 176f, 266f);
        var shape = Shape.RoundRect(body, 30f);
        r.Shadow(shape, new Vector2(0f, 5f), 7f, new Color(0f, 0f, 0f, 0.6f));
        r.Fill(shape, gold ? GoldRim(body.Y, body.YMax) : Paint.Linear(new Vector2(0f, body.Y), Palette.Hex(0x9A9CA0), new Vector2(0f, body.YMax), Palette.Hex(0x505256)));
        // The face is inset by 6 pixels and painted over the rim, and the strip left uncovered is
        // what reads as the metal edge. Its radius drops from 30 to 25 so that the two curves stay
        // nearly parallel.
        var inner = new RectF(body.X + 6f, body.Y + 6f, body.Width - 12f, body.Height - 12f);
        // The light sits in the upper part of the card. The face's bottom edge at y 266 is 196
        // pixels below that centre, short of the radius of 230, so the darkest tone is approached
        // there but not fully reached.
        r.Fill(Shape.RoundRect(inner, 25f), Paint.Radial(new Vector2(96f, 70f), 230f, top, bottom));
        r.Grain(Shape.RoundRect(inner, 25f), 0.04f, seed: 5);
        r.Stroke(Shape.RoundRect(new RectF(inner.X + 8f, inner.Y + 8f, inner.Width - 16f, inner.Height - 16f), 18f), 1.5f,
            (gold ? Palette.GoldLight : Palette.Ivory).WithAlpha(0.45f));
        return r;
    }

    private static PaintRecipe Glow()
    {
        var r = new PaintRecipe(160, 160) { Border = new SpriteBorder(60, 60, 60, 60) };
        // Only the shadow is painted, with no offset and no fill, so the blurred gold itself is
        // the picture.
        r.Shadow(Shape.RoundRect(new RectF(24f, 24f, 112f, 112f), 30f), Vector2.Zero, 16f, Palette.GoldLight.WithAlpha(0.95f));
        // The cut is inset by 10 pixels from the glowing shape and must follow the shadow. It
        // leaves a hollow frame, so a card is not tinted across its middle.
        r.Cut(Shape.RoundRect(new RectF(34f, 34f, 92f, 92f), 24f));
        return r;
    }

    private static PaintRecipe TabHighlight()
    {
        // The corners end at 6 + 30 = 36 pixels, inside the borders of 48 and 40, which leaves a
        // middle of 64 by 16 to stretch.
        var r = new PaintRecipe(160, 96) { Border = new SpriteBorder(48, 40, 48, 40) };
        var body = Shape.RoundRect(new RectF(6f, 6f, 148f, 84f), 30f);
        r.Fill(body, Paint.Linear(new Vector2(0f, 6f), Palette.Shade(Palette.Felt, 0.15f), new Vector2(0f, 90f), Palette.FeltDark));
        r.Stroke(body, 3f, GoldRim(6f, 90f));
        return r;
    }

    /// <summary>
    /// Points are offsets from the centre multiplied by the scale. At scale 1 the figure is 40 wide
    /// and reaches from 22 above to 24 below the centre, stem included; at 1.6 it is 64 wide.
    /// </summary>
    private static Shape Spade(Vector2 c, float k)
        => Shape.Polygon(c + new Vector2(0, -22) * k, c + new Vector2(14, -8) * k, c + new Vector2(20, 4) * k, c + new Vector2(12, 14) * k,
            c + new Vector2(3, 10) * k, c + new Vector2(8, 24) * k, c + new Vector2(-8, 24) * k, c + new Vector2(-3, 10) * k,
            c + new Vector2(-12, 14) * k, c + new Vector2(-20, 4) * k, c + new Vector2(-14, -8) * k);

    /// <summary>
    /// Uses the same centre and scale convention as the spade and the same width of 40, so the two
    /// can be swapped on a card without changing the layout.
    /// </summary>
    private static Shape Heart(Vector2 c, float k)
        => Shape.Polygon(c + new Vector2(0, 22) * k, c + new Vector2(-20, 0) * k, c + new Vector2(-20, -10) * k, c + new Vector2(-11, -18) * k,
            c + new Vector2(0, -10) * k, c + new Vector2(11, -18) * k, c + new Vector2(20, -10) * k, c + new Vector2(20, 0) * k);

    private static PaintRecipe Diamond()
    {
        var r = new PaintRecipe(64, 64);
        var gem = Shape.Polygon(new(18, 14), new(46, 14), new(58, 26), new(32, 56), new(6, 26));
        r.Shadow(gem, new Vector2(0f, 2f), 2f, new Color(0f, 0f, 0f, 0.45f));
        r.Fill(gem, Paint.Linear(new Vector2(0f, 14f), Palette.Hex(0xB8F2FF), new Vector2(0f, 56f), Palette.Hex(0x2A8FD0)));
        // A translucent white layer over the upper band, y 14 to 26, reuses the outline's own
        // corner points. It brightens the crown without spilling past the gem's edge.
        r.Fill(Shape.Polygon(new(18, 14), new(46, 14), new(58, 26), new(6, 26)), new Color(1f, 1f, 1f, 0.35f));
        return r;
    }

    /// <summary>A playing card, white with a gold edge, with a suit and a rank.</summary>
    private static void PlayingCard(PaintRecipe r, RectF at, string rank, bool red, bool spade)
    {
        // Paints into the caller's recipe instead of making one, so a card drawn later covers an
        // earlier one where they overlap.
        var shape = Shape.RoundRect(at, 14f);
        r.Shadow(shape, new Vector2(0f, 4f), 6f, new Color(0f, 0f, 0f, 0.5f));
        r.Fill(shape, Paint.Linear(new Vector2(0f, at.Y), Color.White, new Vector2(0f, at.YMax), Palette.Ivory));
        r.Stroke(shape, 2f, Palette.Gold);
        // The ink and the suit shape come from separate flags, and nothing here ties them
        // together; the caller has to pass a matching pair.
        var ink = red ? Palette.Red : Palette.Black;
        // The suit sits a little below the middle to leave room for the rank in the top left
        // corner. For a card at y 40 with height 190 the centre is 40 + 110.2 = 150.2.
        var c = new Vector2(at.X + at.Width / 2f, at.Y + at.Height * 0.58f);
        r.Fill(spade ? Spade(c, 1.6f) : Heart(c, 1.6f), ink);
        r.Text(rank, FontStyle.Bold, 40f, new Vector2(at.X + 28f, at.Y + 30f), ink);
    }

    private static PaintRecipe Poker()
    {
        var r = new PaintRecipe(320, 260);
        PlayingCard(r, new RectF(40f, 40f, 130f, 190f), "A", false, true);
        // This card starts at x 150 while the first ends at x 170, so it hides a 20 pixel strip of
        // it.
        PlayingCard(r, new RectF(150f, 30f, 130f, 190f), "K", true, false);
        for (int i = 0; i < 3; i++)
        {
            // The chips climb to the right with centres (90, 222), (160, 216) and (230, 210). With
            // radius 30 the lowest one ends at y 252, inside the 260 pixel canvas.
            var c = new Vector2(90f + i * 70f, 222f - i * 6f);
            r.Shadow(Shape.Circle(c, 30f), new Vector2(0f, 3f), 4f, Palette.Shadow);
            r.Fill(Shape.Circle(c, 30f), i == 1 ? Palette.Red : Palette.Black);
            r.Stroke(Shape.Circle(c, 22f), 4f, Palette.Ivory);
            r.Fill(Shape.Circle(c, 12f), Palette.Gold);
        }
        return r;
    }

    private static PaintRecipe Blackjack()
    {
        var r = new PaintRecipe(320, 260);
        PlayingCard(r, new RectF(50f, 50f, 130f, 190f), "A", false, true);
        PlayingCard(r, new RectF(140f, 30f, 130f, 190f), "J", true, false);
        // Drawn after both cards, because it lies across their lower edges.
        r.Text("21", FontStyle.Bold, 64f, new Vector2(160f, 236f), Palette.GoldLight);
        return r;
    }

    private static PaintRecipe Slots()
    {
        var r = new PaintRecipe(320, 260);
        var body = Shape.RoundRect(new RectF(30f, 40f, 260f, 180f), 24f);
        r.Shadow(body, new Vector2(0f, 5f), 6f, Palette.Shadow);
        r.Fill(body, GoldRim(40f, 220f));
        for (int i = 0; i < 3; i++)
        {
            // The reels start at x 48, 126 and 204. A step of 78 with a width of 70 leaves 8
            // pixels of the gold body showing between them.
            var reel = new RectF(48f + i * 78f, 62f, 70f, 136f);
            r.Fill(Shape.RoundRect(reel, 10f), Paint.Linear(new Vector2(0f, 62f), Palette.Ivory, new Vector2(0f, 198f), Color.White));
            r.Text("7", FontStyle.Bold, 72f, new Vector2(reel.X + 35f, 132f), Palette.Red);
        }
        return r;
    }
}
