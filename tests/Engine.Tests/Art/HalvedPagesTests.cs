using Engine.Art;
using Engine.Tests.UI;

namespace Engine.Tests.Art;

/// <summary>
/// Pages whose pixels go once uploaded go up halved; a picture drawn larger than that holds gets a texture of its
/// own with the pixels a full paint gives it, copied while its page's pixels are there, painted again after.
/// </summary>
public class HalvedPagesTests : UiTest
{
    private sealed record Upload(Texture2D Texture, int Level, byte[] Pixels);

    private static (ArtLibrary Lib, List<Upload> Uploads, BoxGlyphs Glyphs) Deferred()
    {
        var lib = DeferredPaintingTests.Library();
        var uploads = new List<Upload>();
        var glyphs = new BoxGlyphs();
        lib.Bake(glyphs, t => uploads.Add(new Upload(t, t.ResidentLevel, t.PixelSpan.ToArray())), releaseUploaded: true, deferred: true);
        return (lib, uploads, glyphs);
    }

    // The picture and the half of its padding it bleeds into, as painted all at once.
    private static byte[] Painted(ArtLibrary all, string name)
    {
        var s = all.GetSprite(name)!;
        var t = s.Texture!;
        int b = ArtLibrary.Padding / 2, x = (int)s.TextureRect.X - b, y = (int)s.TextureRect.Y - b;
        int w = (int)s.TextureRect.Width + 2 * b, h = (int)s.TextureRect.Height + 2 * b;
        var o = new byte[w * h * 4];
        for (int r = 0; r < h; r++) t.PixelSpan.Slice(((y + r) * t.Width + x) * 4, w * 4).CopyTo(o.AsSpan(r * w * 4));
        return o;
    }

    // The pages go up one a frame.
    private void PaintEverything(ArtLibrary lib)
    {
        lib.PaintInBackground();
        lib.WaitForPainting();
        for (int i = 0; i < 10 && lib.IsPainting; i++)
        {
            Runtime.RunFrame(1f / 60f);
            lib.UploadPaintedPage();
        }
        Assert.False(lib.IsPainting);
    }

    [Fact]
    public void Pages_go_up_halved_and_the_sprites_keep_their_places_on_them()
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var (lib, uploads, _) = Deferred();
        Assert.All(lib.Pages, p => Assert.Equal(1, p.ResidentLevel));
        // Drawn small, even popped a little larger for a moment, a picture stays on its halved page.
        var dot = lib.GetSprite("dot")!;
        var page = dot.Texture;
        dot.DrawnAt(0.5f);
        PaintEverything(lib);
        dot.DrawnAt(0.7f);

        Assert.Equal(lib.Pages, uploads.Select(u => u.Texture));
        Assert.All(uploads, u => Assert.Equal(1, u.Level));
        Assert.All(lib.Pages, p => Assert.False(p.HasPixels));
        Assert.Same(page, dot.Texture);
        // The texture keeps its own size; the places on it are those a library painted all at once gives.
        foreach (var name in all.Names)
        {
            var (a, b) = (all.GetSprite(name)!, lib.GetSprite(name)!);
            Assert.Equal(a.TextureRect, b.TextureRect);
            Assert.Equal((a.Texture!.Width, a.Texture.Height), (b.Texture!.Width, b.Texture.Height));
        }
        Assert.Equal(0, lib.OwnTextures);
    }

    [Theory]
    [InlineData("label", false)]
    [InlineData("label", true)]
    [InlineData("Grey-label", false)]
    [InlineData("Grey-label", true)]
    public void A_picture_drawn_larger_gets_a_texture_of_its_own_with_the_pixels_of_a_full_paint(string name, bool afterItsPageWentUp)
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var (lib, uploads, glyphs) = Deferred();
        var sprite = lib.GetSprite(name)!;
        if (afterItsPageWentUp)
        {
            PaintEverything(lib);
            Assert.Equal(1, glyphs.Done);
            uploads.Clear();
        }

        // Painted again, it waits for the frame's others, to be painted side by side; copied, it is there at once.
        Assert.Equal(afterItsPageWentUp, sprite.DrawnAt(1f));
        if (afterItsPageWentUp)
        {
            Assert.Empty(uploads);
            sprite.GiveOwnTexture();
        }

        var own = Assert.Single(uploads);
        Assert.Same(own.Texture, sprite.Texture);
        Assert.Equal(0, own.Level);
        Assert.False(own.Texture.HasPixels);
        var r = all.GetSprite(name)!.TextureRect;
        int b = ArtLibrary.Padding / 2;
        Assert.Equal(new RectF(b, b, r.Width, r.Height), sprite.TextureRect);
        Assert.Equal((r.Width + 2 * b, r.Height + 2 * b), (own.Texture.Width, own.Texture.Height));
        Assert.True(Painted(all, name).AsSpan().SequenceEqual(own.Pixels), name + " differs from a full paint");
        // Painted again, it takes the text its first painting took: the fonts let go of what text is made from.
        Assert.Equal(0, glyphs.AskedAfterDone);

        // Once is enough, however large it is drawn next.
        Assert.False(sprite.DrawnAt(2f));
        sprite.GiveOwnTexture();
        Assert.Single(uploads);
        Assert.Equal(1, lib.OwnTextures);
        if (!afterItsPageWentUp)
        {
            PaintEverything(lib);
            Assert.Equal(1 + lib.Pages.Count, uploads.Count);
        }
    }

    [Fact]
    public void Pictures_drawn_larger_in_one_frame_after_their_pages_went_up_are_painted_again_together()
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var (lib, uploads, _) = Deferred();
        PaintEverything(lib);
        uploads.Clear();

        string[] names = ["dot", "label", "Grey-dot", "tile-4", "tile-25"];
        foreach (var name in names) Assert.True(lib.GetSprite(name)!.DrawnAt(1f), name);
        lib.GetSprite("dot")!.GiveOwnTexture();

        Assert.Equal(names.Length, uploads.Count);
        foreach (var name in names)
        {
            var own = Assert.Single(uploads, u => u.Texture == lib.GetSprite(name)!.Texture);
            Assert.True(Painted(all, name).AsSpan().SequenceEqual(own.Pixels), name + " differs from a full paint");
        }
    }
}
