/*
 * Paints small recipes into byte arrays and probes single pixels to check shapes, strokes, cuts,
 * gradients, shadows, text and grey copies. Paint runs a recipe through a new painter and At picks
 * out one pixel. A pixel is sampled at its centre, half a unit in from its corner, so the probe
 * points are chosen by their distance from an edge. Text needs a glyph rasterizer; the tests pass
 * BoxGlyphs, whose boxes have known widths and which records the sizes asked for.
 */
using System.Numerics;
using Engine.Art;

namespace Engine.Tests.Art;

public class ArtPainterTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Without a rasterizer the painter still works, but text steps leave no pixels.
    /// </summary>
    private static byte[] Paint(PaintRecipe r, IGlyphRasterizer? glyphs = null) => new ArtPainter(glyphs).Paint(r);

    /// <summary>
    /// The array holds rows of four-byte pixels and no width, so the caller passes the recipe's
    /// own: at width 32, pixel (16, 16) starts at (16 * 32 + 16) * 4 = 2112.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] px, int w, int x, int y)
    {
        int i = (y * w + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    [Fact]
    public void A_filled_circle_is_solid_inside_clear_outside_and_smooth_on_its_edge()
    {
        var px = Paint(new PaintRecipe(32, 32).Fill(Shape.Circle(new Vector2(16f, 16f), 10f), Red));

        Assert.Equal((255, 0, 0, 255), At(px, 32, 16, 16));
        Assert.Equal(0, At(px, 32, 2, 2).A);
        // The pixel centre (22.5, 23.5) lies on the rim: partly covered, colour kept.
        var edge = At(px, 32, 22, 23);
        Assert.InRange(edge.A, 60, 200);
        // Red stays at 255 under partial alpha, so the colour is stored without being multiplied
        // by the coverage.
        Assert.Equal(255, edge.R);
    }

    [Fact]
    public void Strokes_cuts_and_later_steps_paint_over_earlier_ones()
    {
        var r = new PaintRecipe(40, 40)
            .Fill(Shape.RoundRect(new RectF(0f, 0f, 40f, 40f), 0f), Blue)
            .Stroke(Shape.Circle(new Vector2(20f, 20f), 12f), 4f, Red)
            .Cut(Shape.Circle(new Vector2(20f, 20f), 5f));
        var px = Paint(r);

        // The stroke of width 4 is centred on radius 12 and covers 10 to 14. The probes lie about
        // 12.5, 6.5 and 0.7 from the centre: on the ring, between ring and hole, and in the hole,
        // where the cut removes the blue fill too.
        Assert.Equal((255, 0, 0, 255), At(px, 40, 32, 20));   // on the ring
        Assert.Equal((0, 0, 255, 255), At(px, 40, 26, 20));   // inside the ring, outside the hole
        Assert.Equal(0, At(px, 40, 20, 20).A);                // the hole
        Assert.Equal((0, 0, 255, 255), At(px, 40, 2, 2));
    }

    [Fact]
    public void Gradients_run_between_their_colours()
    {
        // The full name is needed because Paint alone means this class's own method.
        var px = Paint(new PaintRecipe(100, 4).Fill(Shape.RoundRect(new RectF(0f, 0f, 100f, 4f), 0f),
            Engine.Art.Paint.Linear(new Vector2(0f, 0f), Red, new Vector2(100f, 0f), Blue)));
        Assert.InRange(At(px, 100, 0, 1).R, 250, 255);
        Assert.InRange(At(px, 100, 99, 1).B, 250, 255);
        // The centre of column 50 is at 50.5 of 100, so red is about 0.495 * 255 = 126.
        Assert.InRange(At(px, 100, 50, 1).R, 120, 135);

        var radial = Paint(new PaintRecipe(21, 21).Fill(Shape.Circle(new Vector2(10.5f, 10.5f), 10.5f), Engine.Art.Paint.Radial(new Vector2(10.5f, 10.5f), 10f, Red, Blue)));
        Assert.True(At(radial, 21, 10, 10).R > 240);
        // This pixel's centre is 9 from the middle of a gradient of radius 10, so it is about nine
        // tenths blue.
        Assert.True(At(radial, 21, 10, 1).B > At(radial, 21, 10, 1).R);
    }

    [Fact]
    public void A_shadow_falls_softly_on_the_side_it_is_moved_to()
    {
        var px = Paint(new PaintRecipe(40, 40).Shadow(Shape.Circle(new Vector2(20f, 16f), 10f), new Vector2(0f, 6f), 4f, Color.Black));

        // The offset moves the circle's centre from y 16 to 22, so the shadow's unblurred edge
        // runs from 12 to 32. Row 30 is just inside it, while rows 4 and 39 are 7.5 beyond it, out
        // of reach of the blur.
        Assert.InRange(At(px, 40, 20, 30).A, 40, 254);   // below the shape, in the blur
        Assert.True(At(px, 40, 20, 4).A < At(px, 40, 20, 30).A);
        Assert.Equal(0, At(px, 40, 20, 39).A);
    }

    [Fact]
    public void Arcs_and_stars_keep_to_their_sweep_and_points()
    {
        var c = new Vector2(32f, 32f);
        // A quarter of a ring from 3 o'clock clockwise: the lower-right quarter on screen.
        var arc = Paint(new PaintRecipe(64, 64).Fill(Shape.Arc(c, 30f, 20f, 0f, 90f), Red));
        // The three probes are all about 24 to 25 from the centre, so the sweep and not the radius
        // decides which is painted. Y grows downwards, which makes increasing angles run
        // clockwise.
        Assert.Equal(255, At(arc, 64, 32 + 17, 32 + 17).A);
        Assert.Equal(0, At(arc, 64, 32 - 17, 32 + 17).A);
        Assert.Equal(0, At(arc, 64, 32 + 17, 32 - 17).A);

        var star = Paint(new PaintRecipe(64, 64).Fill(Shape.Star(c, 30f, 12f, 5), Red));
        Assert.Equal(255, At(star, 64, 32, 32).A);
        Assert.Equal(255, At(star, 64, 32, 5).A);    // the tip pointing up
        Assert.Equal(0, At(star, 64, 32, 58).A);     // between the two lower tips
    }

    [Fact]
    public void A_polygon_corner_on_a_tile_centre_keeps_its_sides()
    {
        // The tip (32, 52) is the centre of the last, cut tile of this shape's box.
        var px = Paint(new PaintRecipe(64, 64).Fill(Shape.Polygon(new(8, 24), new(18, 24), new(32, 12), new(32, 52), new(18, 40), new(8, 40)), Red));

        // At x 31.5 the slanted side is at y 51.6, so the centre of (31, 52) is below it, and (32,
        // 51) is right of the side at x 32. The centre of (31, 49) is half a pixel inside, enough
        // for full cover.
        Assert.Equal(0, At(px, 64, 31, 52).A);
        Assert.Equal(0, At(px, 64, 32, 51).A);
        Assert.Equal(255, At(px, 64, 31, 49).A);
    }

    [Fact]
    public void Text_is_centred_on_its_point_and_shrunk_to_its_width()
    {
        var glyphs = new BoxGlyphs();
        var px = Paint(new PaintRecipe(100, 40).Text("ABCD", FontStyle.Bold, 20f, new Vector2(50f, 20f), Red, maxWidth: 20f), glyphs);

        // Four characters at 20 are 40 wide: drawn again at 10, 20 wide, from x 40 to 60.
        Assert.Equal(new[] { ("ABCD", 20f), ("ABCD", 10f) }, glyphs.Calls);
        Assert.Equal(255, At(px, 100, 41, 20).A);
        Assert.Equal(255, At(px, 100, 58, 20).A);
        Assert.Equal(0, At(px, 100, 38, 20).A);
        Assert.Equal(0, At(px, 100, 62, 20).A);

        // With no rasterizer the text is skipped without an error and the picture stays clear.
        Assert.All(Paint(new PaintRecipe(10, 10).Text("A", FontStyle.Regular, 8f, new Vector2(5f, 5f), Red)), b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_text_looked_up_when_painted_is_read_then_each_time()
    {
        string words = "AB";
        var recipe = new PaintRecipe(100, 40).Text(() => words, FontStyle.Bold, 20f, new Vector2(50f, 20f), Red, maxWidth: 30f);
        // Changed after the recipe is made but before it is painted. Had the recipe kept "AB", 20
        // wide, it would have fitted in 30 and needed only one call.
        words = "ABCD";
        var glyphs = new BoxGlyphs();

        Paint(recipe, glyphs);

        // Read at paint time: the later words, 40 wide at 20, drawn again at 15 to fit in 30.
        Assert.Equal(new[] { ("ABCD", 20f), ("ABCD", 15f) }, glyphs.Calls);
    }

    [Fact]
    public void A_grey_copy_keeps_brightness_and_alpha()
    {
        var img = new byte[] { 255, 0, 0, 200, 0, 255, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0 };
        // Source and target share one buffer, two pixels wide: the upper row is copied to the row
        // below. Full green gives 149 against 77 for full red, so the channels are weighted and
        // not averaged, and the alpha of 200 passes through.
        ArtPainter.CopyGrey(img, 2, 0, 0, 2, 1, 0, 1);

        Assert.Equal(new byte[] { 77, 77, 77, 200, 149, 149, 149, 255 }, img[8..]);
    }
}
