/*
 * Draws the shop's and events' pictures from vector shapes and registers them under fixed names.
 * AddTo is the entry point: it calls one private painter per kind of picture and hands each
 * PaintRecipe to the library, while the name helpers give callers the same keys. Coordinates are
 * in pixels with y growing downwards. Within a recipe later fills cover earlier ones, so the order
 * of the statements decides what is in front.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.LobbyEvents;

/// <summary>
/// The shop's and the events' pictures in the lobby's style: the seven event buttons' icons, chip and diamond
/// packs, the six VIP cards, the crazy deal, the festival's gifts, the grand prize's prizes and the piggy bank.
/// </summary>
public static class LobbyEventsArt
{
    /// <summary>
    /// AddTo pairs these names with drawings by position, so reordering them changes which picture
    /// a name shows.
    /// </summary>
    public static readonly string[] EventIcons = ["event-festival", "event-neverending", "event-special-offer", "event-secret-deals", "event-grand-prize", "event-piggy", "event-vip"];
    /// <summary>
    /// Prize is only a prefix: the registered names are event-prize-0 to event-prize-2.
    /// </summary>
    public const string CrazyDeal = "shop-crazy-deal", Gift = "event-gift", PiggyBig = "event-piggy-big", Prize = "event-prize-";
    /// <summary>
    /// AddTo registers ids 0 to 5 for chips, diamonds and VIP cards. These helpers do not check the
    /// range.
    /// </summary>
    public static string Chips(int id) => "shop-chips-" + id;
    public static string Diamonds(int id) => "shop-diamonds-" + id;
    public static string VipCard(int id) => "shop-vip-" + id;

    /// <summary>
    /// One colour per VIP tier, indexed by the card loop in AddTo, which needs six entries.
    /// </summary>
    private static readonly Color[] VipColours = [Palette.Hex(0x1B1B1F), Palette.Hex(0x9A5B2E), Palette.Hex(0xAEB4BC), Palette.Gold, Palette.Hex(0xD9DDE3), Palette.Hex(0x5FC8E8)];

    public static void AddTo(ArtLibrary lib)
    {
        lib.Add(EventIcons[0], Star());
        lib.Add(EventIcons[1], Infinity());
        lib.Add(EventIcons[2], Tag());
        lib.Add(EventIcons[3], Chest());
        lib.Add(EventIcons[4], Cup(96, 100f));
        lib.Add(EventIcons[5], Piggy(96, 100f));
        lib.Add(EventIcons[6], Crown());
        lib.Add(PiggyBig, Piggy(256, 100f));
        lib.Add(Gift, GiftBox());
        lib.Add(CrazyDeal, CrazyDealBox());
        for (int i = 0; i < 6; i++)
        {
            // Piles and height grow with the id, and ChipPile caps both. Id 0 is one pile of 2
            // discs, id 1 has piles of 1 and 2, id 2 has 2, 3 and 2, and id 5 asks for six piles
            // but gets four of 5, 6, 5 and 6.
            lib.Add(Chips(i), ChipPile(1 + i, i == 0 ? 2 : i));
            // Six gems at this spacing would run from -5 to 245 on a picture 240 wide, so the
            // count stops at five.
            lib.Add(Diamonds(i), DiamondPile(Math.Min(1 + i, 5)));
            lib.Add(VipCard(i), Card(VipColours[i], i));
        }
        // Prize 0 is piles of 3 and 4 discs, prize 1 is piles of 4, 5, 4 and 5, and prize 2 is the
        // cup at twice the icon's size. The count matches CasinoGrandPrize.TOTAL_PRIZES but is
        // written separately, so change both together.
        for (int i = 0; i < 3; i++) lib.Add(Prize + i, i == 2 ? Cup(192, 100f) : ChipPile(2 + 2 * i, 3 + i));
    }

    private static PaintRecipe Icon(int size, float ppu = 100f) => new(size, size) { PixelsPerUnit = ppu };

    /// <summary>
    /// The gradient runs over the height h from the picture's top, not over the shape. Pass the
    /// picture's height, so that the gold parts of one picture are shaded as if lit together.
    /// </summary>
    private static Paint GoldPaint(float h) => Paint.Linear(new(0, 0), Palette.GoldLight, new(0, h), Palette.GoldDark);

    private static PaintRecipe Star()
    {
        var r = Icon(96);
        var star = Shape.Star(new(48, 50), 42f, 18f, 5);
        r.Shadow(star, new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(star, GoldPaint(96));
        r.Fill(Shape.Star(new(48, 50), 24f, 10f, 5), Palette.Red);
        return r;
    }

    private static PaintRecipe Infinity()
    {
        var r = Icon(96);
        r.Shadow(Shape.Ring(new(30, 48), 22f, 11f), new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(Shape.Ring(new(30, 48), 22f, 11f), GoldPaint(96));
        r.Fill(Shape.Ring(new(66, 48), 22f, 11f), GoldPaint(96));
        // The ring centres are 36 apart, less than two radii of 22, so the rings cross around x
        // 48. The red disc covers that crossing.
        r.Fill(Shape.Circle(new(48, 48), 7f), Palette.Red);
        return r;
    }

    private static PaintRecipe Tag()
    {
        var r = Icon(96);
        var tag = Shape.Polygon(new(10, 48), new(36, 14), new(86, 14), new(86, 82), new(36, 82));
        r.Shadow(tag, new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(tag, Paint.Linear(new(0, 14), Palette.Red, new(0, 82), Palette.RedDark));
        r.Stroke(tag, 3f, Palette.GoldLight);
        r.Fill(Shape.Circle(new(32, 48), 7f), Palette.GoldLight);
        r.Text("%", FontStyle.Bold, 40f, new(62, 48), Palette.Ivory);
        return r;
    }

    private static PaintRecipe Chest()
    {
        var r = Icon(96);
        var body = Shape.RoundRect(new RectF(10, 36, 76, 48), 6f);
        r.Shadow(body, new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(Shape.RoundRect(new RectF(10, 16, 76, 30), 12f), Paint.Linear(new(0, 16), Palette.Hex(0x8A4B22), new(0, 46), Palette.Hex(0x5A2E12)));
        // The lid reaches down to y 46 and the body starts at 36. Painting the body second hides
        // the lid's lower edge and leaves no gap.
        r.Fill(body, Paint.Linear(new(0, 36), Palette.Hex(0x9A5B2E), new(0, 84), Palette.Hex(0x5A2E12)));
        r.Stroke(body, 3f, Palette.GoldLight);
        r.Fill(Shape.RoundRect(new RectF(40, 38, 16, 20), 4f), GoldPaint(96));
        r.Fill(Shape.Circle(new(48, 46), 3f), Palette.Black);
        return r;
    }

    private static PaintRecipe Cup(int size, float ppu)
    {
        var r = Icon(size, ppu);
        // Positions and sizes are written for a picture of 96 and multiplied by k, which is 1 for
        // the icon and 2 for the prize at 192. A length added without k would be out of proportion
        // at the larger size.
        float k = size / 96f;
        var cup = Shape.Polygon(new(22 * k, 14 * k), new(74 * k, 14 * k), new(66 * k, 52 * k), new(30 * k, 52 * k));
        r.Shadow(cup, new Vector2(0f, 3f * k), 3f * k, Palette.Shadow);
        // The handles come before the cup, so the cup hides their inner sides and they seem
        // attached to it.
        r.Fill(Shape.Ring(new(20 * k, 30 * k), 13f * k, 7f * k), GoldPaint(size));
        r.Fill(Shape.Ring(new(76 * k, 30 * k), 13f * k, 7f * k), GoldPaint(size));
        r.Fill(cup, GoldPaint(size));
        r.Fill(Shape.RoundRect(new RectF(42 * k, 52 * k, 12 * k, 18 * k), 2f * k), Palette.GoldDark);
        r.Fill(Shape.RoundRect(new RectF(28 * k, 70 * k, 40 * k, 14 * k), 4f * k), GoldPaint(size));
        r.Fill(Shape.Polygon(new(48 * k, 22 * k), new(58 * k, 32 * k), new(48 * k, 44 * k), new(38 * k, 32 * k)), Palette.Hex(0x5FC8E8));
        return r;
    }

    private static PaintRecipe Piggy(int size, float ppu)
    {
        var r = Icon(size, ppu);
        float k = size / 96f;
        // One gradient in picture coordinates serves the ear, feet and body, so their colours
        // agree where they meet.
        var pink = Paint.Linear(new(0, 20 * k), Palette.Hex(0xF7A8C0), new(0, 80 * k), Palette.Hex(0xD45F86));
        var body = Shape.Circle(new(48 * k, 52 * k), 32f * k);
        r.Shadow(body, new Vector2(0f, 3f * k), 3f * k, Palette.Shadow);
        r.Fill(Shape.Polygon(new(28 * k, 28 * k), new(34 * k, 10 * k), new(44 * k, 24 * k)), pink);
        r.Fill(Shape.RoundRect(new RectF(26 * k, 74 * k, 12 * k, 14 * k), 4f * k), pink);
        r.Fill(Shape.RoundRect(new RectF(58 * k, 74 * k, 12 * k, 14 * k), 4f * k), pink);
        // Painted after the ear and feet to cover their inner ends. The snout, eye, slot and coin
        // must follow it to stay visible.
        r.Fill(body, pink);
        r.Fill(Shape.RoundRect(new RectF(70 * k, 42 * k, 20 * k, 20 * k), 8f * k), Palette.Hex(0xE57A9C));
        r.Fill(Shape.Circle(new(77 * k, 52 * k), 2.5f * k), Palette.RedDark);
        r.Fill(Shape.Circle(new(84 * k, 52 * k), 2.5f * k), Palette.RedDark);
        r.Fill(Shape.Circle(new(60 * k, 40 * k), 3.5f * k), Palette.Black);
        r.Fill(Shape.RoundRect(new RectF(38 * k, 24 * k, 20 * k, 5 * k), 2f * k), Palette.RedDark);
        r.Fill(Shape.Circle(new(40 * k, 62 * k), 10f * k), GoldPaint(size));
        return r;
    }

    private static PaintRecipe Crown()
    {
        var r = Icon(96);
        var crown = Shape.Polygon(new(12, 74), new(12, 28), new(32, 48), new(48, 18), new(64, 48), new(84, 28), new(84, 74));
        r.Shadow(crown, new Vector2(0f, 3f), 3f, Palette.Shadow);
        r.Fill(crown, GoldPaint(96));
        // The band runs from y 66 to 78 and so covers the crown's lower edge at 74.
        r.Fill(Shape.RoundRect(new RectF(12, 66, 72, 12), 3f), Palette.GoldDark);
        r.Fill(Shape.Circle(new(48, 56), 6f), Palette.Red);
        r.Fill(Shape.Circle(new(28, 60), 4f), Palette.Hex(0x5FC8E8));
        r.Fill(Shape.Circle(new(68, 60), 4f), Palette.Hex(0x5FC8E8));
        return r;
    }

    private static PaintRecipe GiftBox()
    {
        var r = Icon(128);
        var box = Shape.RoundRect(new RectF(18, 50, 92, 66), 6f);
        r.Shadow(box, new Vector2(0f, 4f), 4f, Palette.Shadow);
        r.Fill(box, Paint.Linear(new(0, 50), Palette.Red, new(0, 116), Palette.RedDark));
        // The lid is 6 wider than the box on each side and overlaps its top by 8.
        r.Fill(Shape.RoundRect(new RectF(12, 36, 104, 22), 5f), Paint.Linear(new(0, 36), Palette.Red, new(0, 58), Palette.RedDark));
        r.Fill(Shape.RoundRect(new RectF(56, 36, 16, 80), 2f), GoldPaint(128));
        r.Fill(Shape.Ring(new(50, 28), 14f, 7f), GoldPaint(128));
        r.Fill(Shape.Ring(new(78, 28), 14f, 7f), GoldPaint(128));
        return r;
    }

    private static PaintRecipe CrazyDealBox()
    {
        // GiftBox returns a new recipe on each call, so the star and the mark added here do not
        // appear on the plain gift.
        var r = GiftBox();
        r.Fill(Shape.Star(new(96, 30), 26f, 14f, 8), Palette.GoldLight);
        r.Text("!", FontStyle.Bold, 28f, new(96, 31), Palette.Red);
        return r;
    }

    private static PaintRecipe ChipPile(int piles, int height)
    {
        var r = new PaintRecipe(240, 200) { PixelsPerUnit = 100f };
        // Four piles span 11 to 229 of the 240 wide picture. A fifth would push the outer ones
        // past the edges.
        int n = Math.Min(piles, 4);
        for (int p = 0; p < n; p++)
        {
            // Centres the row on x 120 with a step of 50: four piles stand at 45, 95, 145 and 195.
            float x = 120f + (p - (n - 1) / 2f) * 50f;
            // Odd piles are one disc taller for an uneven outline, with 6 as the limit.
            int discs = Math.Min(height + (p % 2), 6);
            for (int i = 0; i < discs; i++)
            {
                // Discs are 28 high but rise by 18, and are drawn from the bottom up, so each
                // covers the top 10 of the one beneath.
                var c = new Vector2(x, 170f - (i * 18f));
                var disc = Shape.RoundRect(new RectF(c.X - 34, c.Y - 14, 68, 28), 14f);
                r.Shadow(disc, new Vector2(0f, 3f), 3f, Palette.Shadow);
                // Using i + p alternates the shade both up a pile and across piles, which keeps
                // overlapping discs apart to the eye.
                r.Fill(disc, (i + p) % 2 == 0 ? Palette.Red : Palette.Shade(Palette.Red, -0.2f));
                r.Stroke(Shape.RoundRect(new RectF(c.X - 26, c.Y - 9, 52, 18), 9f), 2.5f, Palette.Ivory);
            }
        }
        return r;
    }

    private static PaintRecipe DiamondPile(int count)
    {
        var r = new PaintRecipe(240, 200) { PixelsPerUnit = 100f };
        for (int i = 0; i < count; i++)
        {
            // Gems are centred on x 120 and every second one sits 24 lower. At 60 wide and 38
            // apart, each overlaps the one before it by 22.
            float x = 120f + (i - (count - 1) / 2f) * 38f, y = 110f + (i % 2) * 24f;
            var gem = Shape.Polygon(new(x - 30, y - 18), new(x - 16, y - 34), new(x + 16, y - 34), new(x + 30, y - 18), new(x, y + 32));
            r.Shadow(gem, new Vector2(0f, 3f), 3f, Palette.Shadow);
            r.Fill(gem, Paint.Linear(new(x - 30, y - 34), Palette.Hex(0xBDEFFF), new(x + 30, y + 32), Palette.Hex(0x2C8FC4)));
            // A translucent facet over the lower part, which lets the gradient show through.
            r.Fill(Shape.Polygon(new(x - 30, y - 18), new(x + 30, y - 18), new(x, y + 32)), Palette.Hex(0x4DB6E8, 0.6f));
        }
        return r;
    }

    private static PaintRecipe Card(Color colour, int tier)
    {
        var r = new PaintRecipe(256, 160) { PixelsPerUnit = 100f };
        var body = Shape.RoundRect(new RectF(6, 6, 244, 148), 16f);
        r.Shadow(body, new Vector2(0f, 4f), 4f, Palette.Shadow);
        r.Fill(body, Paint.Linear(new(0, 6), Palette.Shade(colour, 0.25f), new(256, 154), Palette.Shade(colour, -0.3f)));
        // Tier 0 has a nearly black card, so its border and lettering are gold. The black
        // lettering of the other tiers would be lost on it.
        r.Stroke(Shape.RoundRect(new RectF(10, 10, 236, 140), 13f), 3f, tier == 0 ? Palette.Gold : Palette.Ivory);
        r.Fill(Shape.RoundRect(new RectF(28, 56, 44, 34), 6f), GoldPaint(160));
        r.Text("VIP", FontStyle.Bold, 44f, new(180, 48), tier == 0 ? Palette.GoldLight : Palette.Black);
        return r;
    }
}
