/*
 * Builds small draw lists by hand and checks the indices DrawingOrder returns, where entry k names
 * the command to draw k-th. Fixed lists pin exact orders for commands that may be grouped and for
 * ones that must stay put, and SameState is checked on pairs for what may share a batch. A random
 * test then checks the rules themselves: nothing lost, overlapping commands in order, clip and
 * mask commands unmoved. The last test measures the memory a repeated ordering takes.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Graphics;

/// <summary>
/// The order a renderer draws a list in: as few changes of texture and shading as the picture allows, and the same
/// picture as the list's own order.
/// </summary>
public class DrawingOrderTests
{
    private const int H = 720;
    /// <summary>
    /// Turns y-up layout into y-down screen space by y' = 720 - y, so a point at y 100 lands at
    /// 620.
    /// </summary>
    private static readonly Matrix3x2 ToScreen = new(1f, 0f, 0f, -1f, 0f, H);
    private static readonly Texture2D PageA = new("a", 4, 4), PageB = new("b", 4, 4);

    private static void Quad(DrawList list, RectF rect, Texture2D? page, float gray = 0f)
    {
        // Add returns a reference to the new command inside the list, so these assignments fill
        // the stored command and not a copy.
        ref var c = ref list.Add(DrawKind.Quad);
        c.Rect = rect;
        c.Transform = ToScreen;
        c.Texture = page;
        c.Grayscale = gray;
    }

    private static void Label(DrawList list, RectF rect, FontStyle font = FontStyle.Regular)
    {
        ref var c = ref list.Add(DrawKind.Text);
        c.Rect = rect;
        c.Transform = ToScreen;
        c.Text = "Play".AsMemory();
        c.TextLength = 4;
        c.Font = font;
        c.FontSize = 10f;
    }

    [Fact]
    public void Buttons_apart_draw_their_backgrounds_together_then_their_labels()
    {
        var list = new DrawList();
        for (int b = 0; b < 4; b++)
        {
            var box = new RectF(b * 200f, 100f, 150f, 60f);
            Quad(list, box, PageA);
            Quad(list, new RectF(box.X + 5f, box.Y + 5f, 20f, 20f), PageB);
            Label(list, new RectF(box.X + 40f, box.Y + 20f, 80f, 20f));
        }
        // In list order each button goes PageA, PageB, text, so all 11 neighbouring pairs of the
        // 12 commands differ in state.
        Assert.Equal(11, list.StateChanges(Enumerable.Range(0, list.Count).ToArray()));

        var order = list.DrawingOrder(0);

        // Three runs of four remain, hence two changes. Button b owns indices 3b, 3b + 1 and 3b +
        // 2: backgrounds 0, 3, 6, 9, then labels 2, 5, 8, 11, then icons 1, 4, 7, 10. Labels may
        // go before icons because an icon ends at 25 in its box and its label starts at 40, a gap
        // wider than the 10-unit em.
        Assert.Equal(2, list.StateChanges(order));
        // Each button's background still under its icon and its label.
        Assert.Equal([0, 3, 6, 9, 2, 5, 8, 11, 1, 4, 7, 10], order.ToArray());
    }

    [Fact]
    public void Overlapping_commands_of_other_states_keep_their_order_and_a_clip_stays_in_place()
    {
        var list = new DrawList();
        var box = new RectF(0f, 0f, 100f, 100f);
        Quad(list, box, PageA);
        Quad(list, box, PageB);
        Quad(list, box, PageA);
        list.Add(DrawKind.ClipPush).ClipRect = box;
        // Overlaps nothing and has the page of command 1, so only the clip around it keeps it from
        // moving up to join that quad.
        Quad(list, new RectF(300f, 0f, 10f, 10f), PageB);
        list.Add(DrawKind.ClipPop);
        // Same texture, another grey: not one batch, and it overlaps the first.
        Quad(list, box, PageA, gray: 1f);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], list.DrawingOrder(0).ToArray());
    }

    /// <summary>
    /// The name selects the case in the switch below, and the flag says whether its two commands
    /// may share a batch.
    /// </summary>
    public static TheoryData<string, bool> States => new()
    {
        { "two quads of one page", true },
        { "quads of two pages", false },
        { "one page, one greyed", false },
        { "plain colour and a page", false },
        { "two plain colours", true },
        { "two texts of one font", true },
        { "regular and bold text", false },
        { "a text and a plain quad", false },
        { "two quads through one alpha mask", false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Commands_share_a_batch_only_with_one_texture_and_shading(string pair, bool same)
    {
        var list = new DrawList();
        var r = new RectF(0f, 0f, 10f, 10f);
        var mask = new RenderTexture(4, 4);
        switch (pair)
        {
            case "two quads of one page": Quad(list, r, PageA); Quad(list, r, PageA); break;
            case "quads of two pages": Quad(list, r, PageA); Quad(list, r, PageB); break;
            case "one page, one greyed": Quad(list, r, PageA); Quad(list, r, PageA, 0.5f); break;
            case "plain colour and a page": Quad(list, r, null); Quad(list, r, PageA); break;
            // The second quad is made black after it is added: a difference in colour alone does
            // not split a batch.
            case "two plain colours": Quad(list, r, null); Quad(list, r, null); list[1].Color = Color.Black; break;
            case "two texts of one font": Label(list, r); Label(list, r); break;
            case "regular and bold text": Label(list, r); Label(list, r, FontStyle.Bold); break;
            case "a text and a plain quad": Label(list, r); Quad(list, r, null); break;
            case "two quads through one alpha mask":
                Quad(list, r, PageA); Quad(list, r, PageA);
                // Page and mask are the same for both, and still the pair must not share a batch.
                list[0].AlphaMask = mask; list[1].AlphaMask = mask;
                break;
        }
        Assert.Equal(same, DrawList.SameState(in list[0], in list[1]));
    }

    [Fact]
    public void A_text_keeps_its_place_against_a_quad_its_glyphs_may_reach()
    {
        var list = new DrawList();
        Quad(list, new RectF(300f, 0f, 20f, 12f), PageA);
        Label(list, new RectF(0f, 0f, 50f, 12f));
        // 5 units right of the line, within its em: a glyph may reach under it, so it may not join the first quad.
        Quad(list, new RectF(55f, 0f, 20f, 12f), PageA);

        Assert.Equal([0, 1, 2], list.DrawingOrder(0).ToArray());
    }

    [Fact]
    public void A_quad_of_negative_size_keeps_its_place_over_what_it_covers()
    {
        var list = new DrawList();
        Quad(list, new RectF(400f, 0f, 40f, 40f), PageB);
        Quad(list, new RectF(100f, 0f, 40f, 40f), PageA);
        // Drawn turned over, from x 150 back to 90: over the second quad, so it may not join the first.
        Quad(list, new RectF(150f, 0f, -60f, 40f), PageB);

        // Joining the two PageB quads would give 0, 2, 1 and put the turned-over quad beneath the
        // one it covers from x 100 to 140.
        Assert.Equal([0, 1, 2], list.DrawingOrder(0).ToArray());
    }

    [Fact]
    public void Random_lists_keep_every_overlapping_pair_in_order_and_every_clip_and_mask_in_place()
    {
        // The fixed seed gives the same lists on each run, so a failing round can be reproduced.
        var rng = new Random(20261229);
        var pages = new[] { null, PageA, PageB };
        // Picked at random below, so pushes and pops need not pair up; the ordering has to hold
        // for unbalanced lists too.
        var kinds = new[] { DrawKind.ClipPush, DrawKind.ClipPop, DrawKind.MaskShapeBegin, DrawKind.MaskShapeEnd, DrawKind.MaskPop };
        var list = new DrawList();
        for (int round = 0; round < 300; round++)
        {
            // One list serves all rounds, so anything kept from a longer earlier list would show
            // up as a wrong order in a shorter one.
            list.Clear();
            int count = rng.Next(1, 80);
            for (int i = 0; i < count; i++)
            {
                var r = new RectF(rng.Next(0, 600), rng.Next(0, 400), rng.Next(0, 200), rng.Next(0, 120));
                int roll = rng.Next(20);
                // Of 20 rolls, one gives a clip or mask command, five give a text and fourteen a
                // quad.
                if (roll == 0) list.Add(kinds[rng.Next(kinds.Length)]);
                else if (roll < 6) Label(list, r, rng.Next(2) == 0 ? FontStyle.Regular : FontStyle.Bold);
                else Quad(list, r, pages[rng.Next(pages.Length)], rng.Next(4) == 0 ? 1f : 0f);
            }
            int from = rng.Next(0, 3);
            var order = list.DrawingOrder(from).ToArray();

            // The order must hold each index from the start on exactly once. With one command and
            // a start of 2 the range would be negative, so it is held at zero and the order must
            // be empty.
            Assert.Equal(Enumerable.Range(from, Math.Max(0, count - from)), order.Order());
            // Inverts the order: place[i] is the position at which command i is drawn. Entries
            // below the start stay unset and are not read.
            var place = new int[count];
            for (int k = 0; k < order.Length; k++) place[order[k]] = k;
            for (int i = from; i < count; i++)
            {
                if (list[i].Kind is not (DrawKind.Quad or DrawKind.Text))
                {
                    // Positions count from the start index, so an unmoved command i sits at i -
                    // from.
                    Assert.Equal(i - from, place[i]);
                    continue;
                }
                // Only pairs whose screen boxes overlap are held to list order; the others may
                // change places freely.
                for (int j = from; j < i; j++)
                    if (list[j].Kind is DrawKind.Quad or DrawKind.Text && DrawList.ScreenBox(in list[i]).Overlaps(DrawList.ScreenBox(in list[j])))
                        Assert.True(place[j] < place[i], $"round {round}: {j} overlaps {i} and must go first");
            }
        }
    }

    [Fact]
    public void Ordering_a_frame_again_allocates_nothing()
    {
        var list = new DrawList();
        for (int b = 0; b < 100; b++)
        {
            Quad(list, new RectF(b % 10 * 100f, b / 10 * 60f, 90f, 50f), b % 2 == 0 ? PageA : PageB);
            Label(list, new RectF(b % 10 * 100f + 10f, b / 10 * 60f + 10f, 60f, 20f));
        }
        // The first call may allocate what it needs; only the second, on the unchanged list, is
        // measured.
        _ = list.DrawingOrder(0);

        // This counter covers the current thread only, so tests running on other threads do not
        // disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = list.DrawingOrder(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
