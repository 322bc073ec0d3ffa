/*
 * Checks how an art library registers named recipes, packs them into shared texture pages and
 * hands those pages to an upload callback. Library builds the common set of pictures, with extra
 * large tiles when a test needs to fill pages. Recipes and grey copies are added first, then Bake
 * fixes the layout and closes the library to additions. Sprites are looked up by name afterwards,
 * and Pixel reads their texels while a page still has its pixels.
 */
using System.Numerics;
using Engine.Art;

namespace Engine.Tests.Art;

public class ArtLibraryTests
{
    private static ArtLibrary Library(int tiles = 0)
    {
        var lib = new ArtLibrary();
        lib.Add("dot", new PaintRecipe(20, 20).Fill(Shape.Circle(new Vector2(10f, 10f), 9f), new Color(1f, 0f, 0f)));
        // Fills its whole area with square corners, so the texels just outside the picture show
        // what the padding was given.
        lib.Add("bar", new PaintRecipe(300, 12) { Border = new SpriteBorder(4, 4, 4, 4), Pivot = new Vector2(0f, 0.5f) }
            .Fill(Shape.RoundRect(new RectF(0f, 0f, 300f, 12f), 0f), new Color(0f, 1f, 0f)));
        // The source has to be registered already: a grey copy of an unknown name throws.
        lib.AddGrey("Grey-dot", "dot");
        for (int i = 0; i < tiles; i++) lib.Add("tile-" + i, new PaintRecipe(600, 300 + i).Fill(Shape.RoundRect(new RectF(0f, 0f, 600f, 300f + i), 0f), Color.White));
        return lib;
    }

    [Fact]
    public void Headless_the_sprites_get_sizes_and_places_but_no_pixels()
    {
        var lib = Library();
        var platform = new HeadlessPlatform();
        lib.Bake(platform);

        var bar = lib.GetSprite("bar")!;
        Assert.Equal((300f, 12f), (bar.Width, bar.Height));
        Assert.Equal(new SpriteBorder(4, 4, 4, 4), bar.Border);
        Assert.Equal(new Vector2(0f, 0.5f), bar.Pivot);
        Assert.NotNull(bar.Texture);
        // The page textures exist for layout only; on this platform nothing is painted into them.
        Assert.All(lib.Pages, p => Assert.False(p.HasPixels));
        Assert.Null(lib.GetSprite("nothing"));
    }

    [Fact]
    public void A_library_joined_from_parts_holds_their_pictures_in_order_and_refuses_a_name_twice()
    {
        var first = Library();
        var second = new ArtLibrary();
        second.Add("ring", new PaintRecipe(30, 30).Fill(Shape.Circle(new Vector2(15f, 15f), 14f), Color.White));
        second.AddGrey("Grey-ring", "ring");
        var joined = new ArtLibrary();
        joined.AddAll(first);
        joined.AddAll(second);

        Assert.Equal(new[] { "dot", "bar", "Grey-dot", "ring", "Grey-ring" }, joined.Names);
        Assert.Throws<ArgumentException>(() => joined.AddAll(second));
        joined.Bake(null, null);
        // The grey copy takes its size from its source, so joining must also carry over the link
        // between Grey-ring and ring.
        Assert.Equal((30f, 30f), (joined.GetSprite("Grey-ring")!.Width, joined.GetSprite("Grey-ring")!.Height));
        // Here the target is new and the source is baked: a baked library can't be joined into
        // another.
        Assert.Throws<InvalidOperationException>(() => new ArtLibrary().AddAll(joined));
    }

    [Fact]
    public void Pictures_never_overlap_and_keep_a_padding_apart()
    {
        var lib = Library(tiles: 40);
        lib.Add("wide", new PaintRecipe(ArtLibrary.PageSize + 101, 50).Fill(Shape.RoundRect(new RectF(0f, 0f, ArtLibrary.PageSize + 101, 50f), 0f), Color.White));
        lib.Bake(null, null);
        var sprites = lib.Names.Select(n => lib.GetSprite(n)!).ToList();

        Assert.True(lib.Pages.Count >= 2, "forty large pictures need a second page");
        // A picture wider than a page has one of its own, its size in whole texels with the padding around.
        var wide = lib.GetSprite("wide")!;
        Assert.Equal((ArtLibrary.Padding, ArtLibrary.Padding), (wide.TextureRect.X, wide.TextureRect.Y));
        // The picture's 101 extra columns become 104 and its 50 rows become 52, the next multiples
        // of four, before the padding on both sides is added.
        Assert.Equal((ArtLibrary.PageSize + 104 + 2 * ArtLibrary.Padding, 52 + 2 * ArtLibrary.Padding), (wide.Texture!.Width, wide.Texture.Height));
        Assert.DoesNotContain(sprites, s => s != wide && s.Texture == wide.Texture);
        Assert.All(lib.Pages.Where(p => p != wide.Texture), p => Assert.Equal(ArtLibrary.PageSize, p.Width));
        foreach (var a in sprites)
        {
            var ra = a.TextureRect;
            // Left and top must leave room for the padding; right and bottom are only checked
            // against the page's bounds.
            Assert.True(ra.X >= ArtLibrary.Padding && ra.Y >= ArtLibrary.Padding && ra.XMax <= a.Texture!.Width && ra.YMax <= a.Texture.Height);
            foreach (var b in sprites)
            {
                // Rectangles can be compared only within one page, and a picture would always
                // overlap itself.
                if (ReferenceEquals(a, b) || !ReferenceEquals(a.Texture, b.Texture)) continue;
                // Growing one rectangle by the padding on all sides turns the overlap test into a
                // distance test: a neighbour closer than the padding fails even when the pictures
                // themselves don't touch.
                var grown = new RectF(ra.X - ArtLibrary.Padding, ra.Y - ArtLibrary.Padding, ra.Width + 2 * ArtLibrary.Padding, ra.Height + 2 * ArtLibrary.Padding);
                Assert.False(grown.Overlaps(b.TextureRect), $"{a.Name} and {b.Name} overlap");
            }
        }
    }

    [Fact]
    public void Pages_uploaded_to_a_platform_that_holds_them_let_their_pixels_go_after_the_upload()
    {
        var lib = Library();
        var seen = new List<(int Red, int GreyRed)>();
        lib.Bake(new BoxGlyphs(), page =>
        {
            Assert.True(page.HasPixels);
            // The pixels have to be read inside the callback, because with releaseUploaded they
            // are gone once Bake returns.
            seen.Add((Pixel(lib.GetSprite("dot")!, 10, 10).R, Pixel(lib.GetSprite("Grey-dot")!, 10, 10).R));
        }, releaseUploaded: true);

        Assert.Equal(lib.Pages.Count, seen.Count);
        // Full red turns into a grey of 77. The last upload is the one checked, when both the dot
        // and its copy must have been painted.
        Assert.Equal((255, 77), seen[^1]);
        Assert.All(lib.Pages, page => Assert.False(page.HasPixels));
    }

    [Fact]
    public void With_pixels_each_picture_is_painted_in_its_place_its_grey_copy_beside_and_each_page_uploaded_once()
    {
        var lib = Library();
        var uploads = new List<Texture2D>();
        lib.Bake(new BoxGlyphs(), uploads.Add);

        Assert.Equal(lib.Pages, uploads);
        var dot = lib.GetSprite("dot")!;
        var grey = lib.GetSprite("Grey-dot")!;
        Assert.Equal((255, 0, 0, 255), Pixel(dot, 10, 10));
        Assert.Equal((77, 77, 77, 255), Pixel(grey, 10, 10));
        // The corner lies outside the circle of radius 9 around (10, 10), so it stays clear.
        Assert.Equal(0, Pixel(dot, 0, 0).A);
        // Filtering at the edge of a full-bleed picture reads its own edge, not clear padding.
        var bar = lib.GetSprite("bar")!;
        // The bar's columns run from 0 to 299, so -1 and 300 are the padding texels on either
        // side, which must repeat the edge colour.
        Assert.Equal((0, 255, 0, 255), Pixel(bar, -1, 5));
        Assert.Equal((0, 255, 0, 255), Pixel(bar, 300, 5));
    }

    [Fact]
    public void Names_are_unique_and_grey_copies_need_their_source()
    {
        var lib = new ArtLibrary();
        lib.Add("a", new PaintRecipe(4, 4));
        Assert.Throws<ArgumentException>(() => lib.Add("a", new PaintRecipe(4, 4)));
        Assert.Throws<ArgumentException>(() => lib.AddGrey("Grey-b", "b"));
        lib.Bake(null, null);
        // Baking has fixed the pages, so even an unused name is refused now.
        Assert.Throws<InvalidOperationException>(() => lib.Add("c", new PaintRecipe(4, 4)));
    }

    /// <summary>
    /// Reads one texel as four bytes, with x and y counted from the picture's corner inside its
    /// page. Coordinates are not clamped, which lets a test look into the padding with -1 or the
    /// width. The page must still hold its pixels.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Sprite s, int x, int y)
    {
        var t = s.Texture!;
        int i = (((int)s.TextureRect.Y + y) * t.Width + (int)s.TextureRect.X + x) * 4;
        var px = t.PixelSpan;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }
}
