/*
 * Checks how ImageGeometry cuts a rectangle into pieces for sliced, tiled and filled images.
 * Sliced, tiled and linear results pair a Local rectangle in layout units with a Region in 0 to 1
 * of the sprite, and the two must be cut alike. Radial fills give a polygon instead, which the
 * tests judge by its area and by points inside and outside it, using the helpers at the end, so
 * the order of its corners is left open.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Graphics;

public class ImageGeometryTests
{
    private static readonly RectF Square = new(0f, 0f, 100f, 100f);

    [Fact]
    public void Sliced_keeps_the_corners_at_border_size_and_maps_them_to_the_sprite_corners()
    {
        var pieces = new List<ImagePiece>();
        ImageGeometry.Sliced(new RectF(10f, 20f, 300f, 200f), new Vector2(64f, 64f), new SpriteBorder(16, 8, 16, 24), 2f, true, pieces);

        // Three columns by three rows, with the bottom-left corner first and the top-right last.
        Assert.Equal(9, pieces.Count);
        var bottomLeft = pieces[0];
        // Borders are doubled on screen but not in the sprite: left 16 and bottom 8 give 32 × 16
        // locally, and 16/64 = 0.25 by 8/64 = 0.125 of the sprite.
        Assert.Equal(new RectF(10f, 20f, 32f, 16f), bottomLeft.Local);
        Assert.Equal(new RectF(0f, 0f, 0.25f, 0.125f), bottomLeft.Region);
        var topRight = pieces[8];
        // Measured back from the far edges: x = 10 + 300 - 32 = 278 and y = 20 + 200 - 48 = 172,
        // the top border being 24 × 2. The region starts at 1 - 16/64 = 0.75 and 1 - 24/64 =
        // 0.625.
        Assert.Equal(new RectF(278f, 172f, 32f, 48f), topRight.Local);
        Assert.Equal(RectF.MinMax(0.75f, 0.625f, 1f, 1f), topRight.Region);
    }

    [Fact]
    public void Sliced_without_centre_leaves_it_out_and_shrinks_borders_that_do_not_fit()
    {
        var pieces = new List<ImagePiece>();
        // Borders of 40 + 40 on a 40-wide rectangle: each becomes 20.
        ImageGeometry.Sliced(new RectF(0f, 0f, 40f, 100f), new Vector2(100f, 100f), new SpriteBorder(40, 10, 40, 10), 1f, false, pieces);

        // The centre is the piece whose region touches no edge of the sprite.
        Assert.DoesNotContain(pieces, p => p.Region.X > 0f && p.Region.XMax < 1f && p.Region.Y > 0f && p.Region.YMax < 1f);
        Assert.All(pieces, p => Assert.True(p.Local.XMax <= 40f + 1e-4f));
        Assert.Equal(20f, pieces[0].Local.Width, 3);
    }

    [Fact]
    public void Tiled_cuts_the_last_row_and_column_with_their_regions()
    {
        var pieces = new List<ImagePiece>();
        ImageGeometry.Tiled(new RectF(0f, 0f, 250f, 120f), new Vector2(100f, 100f), pieces);

        // Tiles of 100 on 250 × 120 need three columns and two rows. The last tile has 50 × 20
        // left, so its region is cut to 0.5 × 0.2 and the picture is cropped, not squeezed.
        Assert.Equal(6, pieces.Count);
        var last = pieces[^1];
        Assert.Equal(new RectF(200f, 100f, 50f, 20f), last.Local);
        Assert.Equal(new RectF(0f, 0f, 0.5f, 0.2f), last.Region);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 0f, 100f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 50f, 100f, 50f)]
    public void Linear_fill_grows_from_its_origin(FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        // The square's side is 100, so the expected region is the local piece divided by 100.
        Assert.True(ImageGeometry.LinearFill(Square, method, origin, amount, out var piece));
        Assert.Equal(new RectF(x, y, w, h), piece.Local);
        Assert.Equal(new RectF(x / 100f, y / 100f, w / 100f, h / 100f), piece.Region);
    }

    // Expected: the filled share of the square, a point that must be filled and one that must not.
    [Theory]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 75f, 75f, 25f, 75f)]    // from the top, clockwise: the top-right quarter
    [InlineData(FillMethod.Radial360, 2, false, 0.25f, 0.25f, 25f, 75f, 75f, 75f)]   // counter-clockwise: the top-left quarter
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.5f, 25f, 50f, 75f, 50f)]      // from the bottom, clockwise: the left half
    [InlineData(FillMethod.Radial360, 1, false, 0.75f, 0.75f, 75f, 75f, 75f, 25f)]   // from the right, three quarters the long way
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.5f, 25f, 50f, 75f, 50f)]      // about the bottom middle, from the left
    [InlineData(FillMethod.Radial180, 0, false, 0.5f, 0.5f, 75f, 50f, 25f, 50f)]     // ... from the right
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.5f, 20f, 80f, 80f, 20f)]       // about the bottom-left corner, from the top
    [InlineData(FillMethod.Radial90, 2, false, 0.5f, 0.5f, 20f, 80f, 80f, 20f)]      // about the top-right corner, counter-clockwise from the top edge
    public void Radial_fill_sweeps_from_its_origin_in_its_direction(FillMethod method, int origin, bool clockwise, float amount,
        float share, float inX, float inY, float outX, float outY)
    {
        // The caller lends the buffer, and only the first n points returned are the polygon.
        Span<Vector2> pts = stackalloc Vector2[12];
        int n = ImageGeometry.RadialFill(Square, method, origin, clockwise, amount, pts);
        var poly = pts[..n].ToArray();

        Assert.Equal(share * 100f * 100f, Area(poly), 1);
        Assert.True(Contains(poly, new Vector2(inX, inY)), "the swept side is filled");
        Assert.False(Contains(poly, new Vector2(outX, outY)), "the other side is not");
    }

    /// <summary>
    /// A negative amount counts as empty, and a full one gives just the rectangle's four corners.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(1f, 4)]
    public void Radial_fill_is_empty_at_zero_and_the_whole_rectangle_at_one(float amount, int points)
    {
        Span<Vector2> pts = stackalloc Vector2[12];
        Assert.Equal(points, ImageGeometry.RadialFill(Square, FillMethod.Radial360, 0, true, amount, pts));
    }

    /// <summary>
    /// Shoelace formula, with j trailing i and starting at the last point so that the polygon
    /// closes. The sum's sign depends on the winding, so its absolute value is taken.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        float a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return MathF.Abs(a) / 2f;
    }

    /// <summary>
    /// Even-odd test: counts the edges that a ray from q towards larger x crosses, an odd count
    /// meaning inside. An edge counts only if its ends lie on different sides of q.Y, which also
    /// rules out level edges and so a division by zero.
    /// </summary>
    private static bool Contains(Vector2[] p, Vector2 q)
    {
        bool inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        return inside;
    }
}
