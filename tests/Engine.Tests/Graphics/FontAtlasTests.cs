/*
 * Prepares glyph atlases from the real font files and reads the native results through pointers.
 * The tests check that glyph rectangles lie inside a tightly cut atlas, that a second preparation
 * matches the first in places, metrics and pixels, and which texture scale ScaleFor picks for a
 * drawn size.
 */
using Engine.Raylib;
using Raylib_cs;

namespace Engine.Tests.Graphics;

/// <summary>The fonts' glyph atlases: as tall as their glyphs need, every glyph inside.</summary>
public unsafe class FontAtlasTests
{
    /// <summary>
    /// Walks up from the test's output folder until a parent holds assets/fonts with this file, so
    /// it works at any build depth; it throws once the root is passed.
    /// </summary>
    private static string FontFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "assets", "fonts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(name);
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_atlas_ends_below_its_lowest_glyph(string font)
    {
        var p = FontFace.Prepare(FontFile(font));
        try
        {
            float lowest = 0f;
            for (int i = 0; i < p.Count; i++)
            {
                var r = p.Recs[i];
                Assert.True(r.X >= 0 && r.X + r.Width <= p.Atlas.Width && r.Y >= 0 && r.Y + r.Height <= p.Atlas.Height, $"glyph {i} outside the atlas");
                lowest = Math.Max(lowest, r.Y + r.Height);
            }
            // The rows under the last glyph are its padding, no more: the library's square would be twice as tall.
            Assert.InRange(p.Atlas.Height - lowest, 0f, 8f);
            // This format has two bytes per pixel, which the pixel comparison in the next test
            // counts on.
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, p.Atlas.Format);
        }
        finally
        {
            // The image's pixels are native memory that the garbage collector does not free, hence
            // the finally.
            Raylib_cs.Raylib.UnloadImage(p.Atlas);
        }
    }

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void Glyphs_rendered_again_for_a_larger_texture_land_in_the_same_places_with_the_same_metrics(string font)
    {
        // A larger texture takes the atlas of a second rendering and keeps the first one's glyph table: the two must agree.
        var first = FontFace.Prepare(FontFile(font));
        var again = FontFace.Prepare(FontFile(font));
        try
        {
            // Equal counts come first, since the loop indexes both raw tables by the first one's
            // count.
            Assert.Equal((first.Atlas.Width, first.Atlas.Height, first.Count), (again.Atlas.Width, again.Atlas.Height, again.Count));
            for (int i = 0; i < first.Count; i++)
            {
                Assert.Equal(first.Recs[i], again.Recs[i]);
                Assert.Equal((first.Info[i].Value, first.Info[i].OffsetX, first.Info[i].OffsetY, first.Info[i].AdvanceX),
                    (again.Info[i].Value, again.Info[i].OffsetX, again.Info[i].OffsetY, again.Info[i].AdvanceX));
            }
            // Width × height × 2 is the atlas's length in bytes, at two bytes per pixel.
            Assert.True(new ReadOnlySpan<byte>(first.Atlas.Data, first.Atlas.Width * first.Atlas.Height * 2)
                .SequenceEqual(new ReadOnlySpan<byte>(again.Atlas.Data, again.Atlas.Width * again.Atlas.Height * 2)), "the same pixels");
        }
        finally
        {
            foreach (var p in new[] { first, again })
            {
                p.ReleaseTables();
                Raylib_cs.Raylib.UnloadImage(p.Atlas);
            }
        }
    }

    /// <summary>
    /// Rounds up to the next eighth, then keeps within 0.5 and 1: 0.51 is 4.08 eighths and becomes
    /// 5/8 = 0.625, 0.87 is 6.96 eighths and becomes 0.875, while 0.43 stays at the lower end and
    /// 1.4 at the upper.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.43f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.51f, 0.625f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.87f, 0.875f)]
    [InlineData(1.4f, 1f)]
    public void The_texture_holds_the_largest_text_in_eighths_of_the_glyphs_size_from_half_to_whole(float drawn, float scale)
        => Assert.Equal(scale, FontFace.ScaleFor(drawn));
}
