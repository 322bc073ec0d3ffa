using Engine.Art;
using Engine.Tests.UI;

namespace Engine.Tests.Art;

/// <summary>
/// Pages whose pixels go once uploaded go up at a quarter; a picture drawn larger than that holds gets a texture of
/// its own at the level its scale needs, with the pixels a full paint gives it, copied while its page's pixels are
/// there, painted again after.
/// </summary>
public class HalvedPagesTests : UiTest
{
    private sealed record Upload(Texture2D Texture, int Level, byte[] Pixels);

    private static (ArtLibrary Lib, List<Upload> Uploads, BoxGlyphs Glyphs) Deferred(List<Texture2D>? released = null)
    {
        var lib = DeferredPaintingTests.Library();
        var uploads = new List<Upload>();
        var glyphs = new BoxGlyphs();
        lib.Bake(glyphs, t => uploads.Add(new Upload(t, t.ResidentLevel, t.PixelSpan.ToArray())), releaseUploaded: true, deferred: true, released == null ? null : released.Add);
        return (lib, uploads, glyphs);
    }

    // A sprite's picture, without its padding, from the pixels of its texture.
    private static byte[] Picture(Sprite s, ReadOnlySpan<byte> pixels)
    {
        var r = s.TextureRect;
        int w = (int)r.Width, h = (int)r.Height, tw = s.Texture!.Width;
        var o = new byte[w * h * 4];
        for (int y = 0; y < h; y++) pixels.Slice((((int)r.Y + y) * tw + (int)r.X) * 4, w * 4).CopyTo(o.AsSpan(y * w * 4));
        return o;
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
    public void Pages_go_up_at_a_quarter_and_the_sprites_keep_their_places_on_them()
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var (lib, uploads, _) = Deferred();
        Assert.All(lib.Pages, p => Assert.Equal(ArtLibrary.PageLevel, p.ResidentLevel));
        // Drawn small, even popped a little larger for a moment, a picture stays on its page.
        var dot = lib.GetSprite("dot")!;
        var page = dot.Texture;
        dot.DrawnAt(0.25f);
        PaintEverything(lib);
        dot.DrawnAt(0.35f);

        Assert.Equal(lib.Pages, uploads.Select(u => u.Texture));
        Assert.All(uploads, u => Assert.Equal(ArtLibrary.PageLevel, u.Level));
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
    [InlineData(0f, true, 2)]
    [InlineData(0.3f, true, 2)]
    [InlineData(0.31f, true, 1)]
    [InlineData(0.6f, true, 1)]
    [InlineData(0.61f, true, 0)]
    [InlineData(0.375f, false, 2)]
    [InlineData(0.38f, false, 1)]
    [InlineData(0.75f, false, 1)]
    [InlineData(0.76f, false, 0)]
    [InlineData(3f, false, 0)]
    public void The_level_kept_is_the_coarsest_that_holds_the_scale(float scale, bool pagePixels, int level)
        => Assert.Equal(level, ArtLibrary.LevelFor(scale, pagePixels));

    [Fact]
    public void No_texel_of_a_quarter_page_next_to_a_picture_mixes_in_a_neighbour_or_the_clear_padding()
    {
        // Solid pictures of odd sizes packed side by side, each a colour of its own.
        var lib = new ArtLibrary();
        int[] sizes = [5, 7, 9, 13, 3, 11];
        for (int i = 0; i < sizes.Length; i++)
        {
            int w = sizes[i], h = sizes[(i + 1) % sizes.Length];
            lib.Add("p" + i, new PaintRecipe(w, h).Fill(Shape.RoundRect(new RectF(0f, 0f, w, h), 0f), new Color(i / 5f, 1f - i / 5f, 0.5f)));
        }
        lib.Bake(new BoxGlyphs(), null);
        var page = Assert.Single(lib.Pages);
        int level = ArtLibrary.PageLevel, cell = 1 << level;
        int lw = TextureLevels.Size(page.Width, level), lh = TextureLevels.Size(page.Height, level);
        var quarter = new byte[lw * lh * 4];
        TextureLevels.Make(page.PixelSpan, page.Width, page.Height, level, 0, 0, lw, lh, quarter);

        foreach (var name in lib.Names)
        {
            var s = lib.GetSprite(name)!;
            var r = s.TextureRect;
            var colour = page.PixelSpan.Slice(((int)r.Y * page.Width + (int)r.X) * 4, 4).ToArray();
            // Filtering inside the picture reads its texels and one texel around them.
            for (int ty = (int)r.Y / cell - 1; ty < (int)MathF.Ceiling(r.YMax / cell) + 1; ty++)
                for (int tx = (int)r.X / cell - 1; tx < (int)MathF.Ceiling(r.XMax / cell) + 1; tx++)
                    Assert.True(quarter.AsSpan((ty * lw + tx) * 4, 4).SequenceEqual(colour), $"{name}: texel ({tx}, {ty})");
        }
    }

    [Theory]
    [InlineData("label", false)]
    [InlineData("tile-1", false)]
    [InlineData("tile-1", true)]
    [InlineData("Grey-label", true)]
    public void A_picture_drawn_larger_later_moves_to_a_finer_texture_of_its_own(string name, bool afterItsPageWentUp)
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var released = new List<Texture2D>();
        var (lib, uploads, _) = Deferred(released);
        var sprite = lib.GetSprite(name)!;
        var full = Picture(all.GetSprite(name)!, all.GetSprite(name)!.Texture!.PixelSpan);
        if (afterItsPageWentUp) PaintEverything(lib);
        uploads.Clear();

        Upload DrawnAt(float scale)
        {
            if (sprite.DrawnAt(scale)) sprite.GiveOwnTexture();
            return uploads[^1];
        }

        // Halved: its size rounded up to whole texels of that level, the picture where a full paint has it.
        var halved = DrawnAt(0.5f);
        var r = all.GetSprite(name)!.TextureRect;
        Assert.Equal(1, halved.Level);
        Assert.Same(halved.Texture, sprite.Texture);
        Assert.Equal((((int)r.Width + 1) & ~1) + ArtLibrary.Padding, halved.Texture.Width);
        Assert.Equal((((int)r.Height + 1) & ~1) + ArtLibrary.Padding, halved.Texture.Height);
        Assert.Equal(new RectF(2f, 2f, r.Width, r.Height), sprite.TextureRect);
        Assert.True(full.AsSpan().SequenceEqual(Picture(sprite, halved.Pixels)), name + " differs from a full paint");
        Assert.Equal((1, 0), (lib.KeptAt(1), lib.KeptAt(0)));

        // A little larger, the halved one still holds it; much larger, it goes to full size and the halved one goes.
        sprite.DrawnAt(0.58f);
        Assert.Single(uploads);
        var whole = DrawnAt(1.5f);
        Assert.Equal(0, whole.Level);
        Assert.Same(whole.Texture, sprite.Texture);
        Assert.Equal(new RectF(2f, 2f, r.Width, r.Height), sprite.TextureRect);
        Assert.True(full.AsSpan().SequenceEqual(Picture(sprite, whole.Pixels)), name + " differs from a full paint");
        Assert.Equal([halved.Texture], released);
        Assert.Equal((0, 1, 2), (lib.KeptAt(1), lib.KeptAt(0), lib.OwnTextures));
        Assert.False(sprite.DrawnAt(4f));
        Assert.Equal(2, uploads.Count);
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

    [Fact]
    public void A_large_texture_of_its_own_not_drawn_since_the_mark_goes_and_comes_back_painted_when_drawn_again()
    {
        var all = DeferredPaintingTests.Library();
        all.Bake(new BoxGlyphs(), null);
        var released = new List<Texture2D>();
        var (lib, uploads, _) = Deferred(released);
        PaintEverything(lib);
        var (left, kept, dot) = (lib.GetSprite("tile-1")!, lib.GetSprite("tile-2")!, lib.GetSprite("dot")!);
        var page = left.Texture;
        foreach (var s in new[] { left, kept, dot }) Assert.True(s.DrawnAt(1f));
        dot.GiveOwnTexture();
        var leftOwn = left.Texture!;

        // Since the mark only one tile is drawn; the small dot's texture is not worth painting again.
        lib.MarkDrawnFromNow();
        kept.DrawnAt(1f);
        Assert.Equal(1, lib.LetGoOfUndrawnOwnTextures());

        Assert.Equal([leftOwn], released);
        Assert.Same(page, left.Texture);
        Assert.Equal(all.GetSprite("tile-1")!.TextureRect, left.TextureRect);
        Assert.NotSame(page, kept.Texture);
        Assert.NotSame(page, dot.Texture);
        Assert.Equal((lib.Count - 2, 2), (lib.KeptAt(ArtLibrary.PageLevel), lib.KeptAt(0)));

        // Drawn again, it is painted again into a texture of its own, as a full paint has it.
        uploads.Clear();
        Assert.True(left.DrawnAt(1f));
        left.GiveOwnTexture();
        var again = Assert.Single(uploads);
        Assert.Same(again.Texture, left.Texture);
        Assert.True(Painted(all, "tile-1").AsSpan().SequenceEqual(again.Pixels), "tile-1 painted again differs from a full paint");
        // Nothing more goes while everything left is drawn after the next mark.
        lib.MarkDrawnFromNow();
        foreach (var s in new[] { left, kept, dot }) s.DrawnAt(1f);
        Assert.Equal(0, lib.LetGoOfUndrawnOwnTextures());
    }
}
