using Engine.Raylib;
using Raylib_cs;

namespace Engine.Tests.Graphics;

/// <summary>The fonts' glyph atlases: as tall as their glyphs need, every glyph inside.</summary>
public unsafe class FontAtlasTests
{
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
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, p.Atlas.Format);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(p.Atlas);
        }
    }
}
