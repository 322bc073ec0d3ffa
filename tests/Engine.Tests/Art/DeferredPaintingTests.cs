using System.Numerics;
using Engine.Art;
using Engine.Tests.UI;

namespace Engine.Tests.Art;

/// <summary>Pictures painted on first use or in the background: never drawn blank, the same pixels as painted all at once.</summary>
public class DeferredPaintingTests : UiTest
{
    /// <summary>Small pictures, one with text, grey copies and thirty large ones over two pages.</summary>
    internal static ArtLibrary Library()
    {
        var lib = new ArtLibrary();
        lib.Add("dot", new PaintRecipe(20, 20).Fill(Shape.Circle(new Vector2(10f, 10f), 9f), new Color(1f, 0f, 0f)));
        lib.Add("label", new PaintRecipe(120, 40).Text("Hi", FontStyle.Bold, 30f, new Vector2(60f, 20f), new Color(0f, 0f, 1f)));
        lib.AddGrey("Grey-dot", "dot");
        lib.AddGrey("Grey-label", "label");
        for (int i = 0; i < 30; i++)
            lib.Add("tile-" + i, new PaintRecipe(600, 300 + i).Fill(Shape.RoundRect(new RectF(0f, 0f, 600f, 300f + i), 20f), new Color(0f, 0.5f + i / 100f, 0f)));
        return lib;
    }

    private static byte[] PixelsOf(Sprite s)
    {
        var t = s.Texture!;
        var r = s.TextureRect;
        var o = new byte[(int)r.Width * (int)r.Height * 4];
        for (int y = 0; y < (int)r.Height; y++)
            t.PixelSpan.Slice((((int)r.Y + y) * t.Width + (int)r.X) * 4, (int)r.Width * 4).CopyTo(o.AsSpan(y * (int)r.Width * 4));
        return o;
    }

    [Fact]
    public void A_picture_drawn_before_the_background_painting_reaches_it_is_drawn_painted_in_that_frame()
    {
        var all = Library();
        all.Bake(new BoxGlyphs(), null);
        var lib = Library();
        var uploads = new List<Texture2D>();
        var glyphs = new BoxGlyphs();
        lib.Bake(glyphs, uploads.Add, releaseUploaded: true, deferred: true);
        Assert.Empty(uploads);
        Assert.True(lib.IsPainting);

        // A grey copy drawn first: it and its source are painted for the frame, and its page is announced as changed.
        var grey = lib.GetSprite("Grey-dot")!;
        var tile = lib.GetSprite("tile-7")!;
        Assert.All(PixelsOf(grey), b => Assert.Equal(0, b));
        int revision = grey.Texture!.Revision;
        NewCanvas().Image("Picture", size: (20, 20)).Sprite = grey;
        Runtime.RunFrame(1f / 60f);
        Assert.Contains(Quads(), c => c.Sprite == grey);
        Assert.Equal(PixelsOf(all.GetSprite("Grey-dot")!), PixelsOf(grey));
        Assert.Equal(PixelsOf(all.GetSprite("dot")!), PixelsOf(lib.GetSprite("dot")!));
        Assert.NotEqual(revision, grey.Texture.Revision);
        // What was not drawn waits for the background.
        Assert.All(PixelsOf(tile), b => Assert.Equal(0, b));

        // Drawn again: nothing painted or announced again.
        revision = grey.Texture.Revision;
        Runtime.RunFrame(1f / 60f);
        Assert.Equal(revision, grey.Texture.Revision);

        // The background paints the rest; the draws after upload every page whole, once, one a frame, and let the pixels go.
        var copies = lib.Names.ToDictionary(n => n, n => (byte[]?)null);
        lib.PaintInBackground();
        lib.WaitForPainting();
        foreach (var name in lib.Names) copies[name] = PixelsOf(lib.GetSprite(name)!);
        Assert.True(lib.Pages.Count >= 2, "thirty large pictures need a second page");
        Runtime.RunFrame(1f / 60f);
        Assert.Equal([lib.Pages[0]], uploads);
        // The fonts may let go of what the painter reads only once the last page is done.
        Assert.Equal(0, glyphs.Done);
        for (int i = 0; i < 10 && lib.IsPainting; i++) Runtime.RunFrame(1f / 60f);
        Assert.False(lib.IsPainting);
        Assert.Equal(lib.Pages, uploads);
        Assert.Equal((1, 0), (glyphs.Done, glyphs.AskedAfterDone));
        Assert.All(lib.Pages, p => Assert.False(p.HasPixels));
        foreach (var name in all.Names) Assert.True(PixelsOf(all.GetSprite(name)!).SequenceEqual(copies[name]!), name + " differs");
    }

    [Fact]
    public void A_page_whose_pictures_are_all_painted_is_uploaded_and_let_go_while_the_others_are_still_painted()
    {
        var lib = Library();
        var uploads = new List<Texture2D>();
        lib.Bake(new BoxGlyphs(), uploads.Add, releaseUploaded: true, deferred: true);
        var last = lib.Pages[^1];
        foreach (var name in lib.Names)
            if (lib.GetSprite(name)!.Texture == last) lib.GetSprite(name)!.PrepareForDraw();

        lib.UploadPaintedPage();
        lib.UploadPaintedPage();   // once a frame
        Assert.Equal([last], uploads);
        Assert.False(last.HasPixels);
        Assert.All(lib.Pages.Take(lib.Pages.Count - 1), p => Assert.True(p.HasPixels));
        Assert.True(lib.IsPainting);
    }

    /// <summary>Thirty large pictures (each over the canvas a painter keeps), twelve to a page, some with text and a grey copy.</summary>
    private static ArtLibrary ThreePages()
    {
        var lib = new ArtLibrary();
        for (int i = 0; i < 30; i++)
        {
            // Twelve to a page: three to a row, four rows.
            var recipe = new PaintRecipe(300, 220).Fill(Shape.RoundRect(new RectF(0f, 0f, 300f, 220f), 15f), new Color(i / 30f, 0.4f, 0.2f));
            lib.Add("large-" + i, i % 4 == 0 ? recipe.Text("T" + i, FontStyle.Regular, 20f, new Vector2(150f, 110f), new Color(1f, 1f, 1f)) : recipe);
        }
        lib.AddGrey("Grey-large-3", "large-3");
        return lib;
    }

    private static bool Blank(Texture2D page) => !page.PixelSpan.ContainsAnyExcept((byte)0);

    [Fact]
    public void The_background_fills_one_page_at_a_time_each_uploaded_before_the_next_is_started()
    {
        var all = ThreePages();
        all.Bake(new BoxGlyphs(), null);
        var lib = ThreePages();
        var uploads = new List<Texture2D>();
        var aheadOfUpload = new List<string>();
        lib.Bake(new BoxGlyphs(), page =>
        {
            int k = lib.Pages.ToList().IndexOf(page);
            Assert.True(all.Pages[k].PixelSpan.SequenceEqual(page.PixelSpan), $"page {k} differs from the one painted all at once");
            uploads.Add(page);
            foreach (var later in lib.Pages.Except(uploads))
                if (!Blank(later)) aheadOfUpload.Add(later.Name);
        }, releaseUploaded: true, deferred: true);
        Assert.Equal(3, lib.Pages.Count);

        lib.PaintInBackground();
        var until = DateTime.UtcNow.AddSeconds(30);
        while (lib.IsPainting && DateTime.UtcNow < until)
        {
            Thread.Sleep(1);
            Runtime.RunFrame(1f / 60f);
            lib.UploadPaintedPage();
        }
        Assert.False(lib.IsPainting);
        Assert.Equal(lib.Pages.Count, uploads.Distinct().Count());
        Assert.Empty(aheadOfUpload);
    }

    [Fact]
    public async Task Stopping_the_background_while_it_waits_for_a_page_to_be_uploaded_returns()
    {
        var all = ThreePages();
        all.Bake(new BoxGlyphs(), null);
        var lib = ThreePages();
        lib.Bake(new BoxGlyphs(), _ => { }, releaseUploaded: true, deferred: true);
        lib.PaintInBackground();
        // No frame uploads the first page painted: once it is done, the others are not started.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!lib.Pages.Where((p, k) => all.Pages[k].PixelSpan.SequenceEqual(p.PixelSpan)).Any() && DateTime.UtcNow < until) Thread.Sleep(5);
        Thread.Sleep(50);
        Assert.Equal(lib.Pages.Count - 1, lib.Pages.Count(Blank));

        var stop = Task.Run(lib.StopPainting);
        Assert.Same(stop, await Task.WhenAny(stop, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.True(lib.IsPainting);
    }

    /// <summary>Text from the window's fonts, which must not be asked for once the window has gone.</summary>
    private sealed class ClosingGlyphs : IGlyphRasterizer
    {
        private readonly BoxGlyphs inner = new();
        public volatile bool Closed;
        public int AskedAfterClose;

        public GlyphImage RasterizeText(string text, FontStyle font, float size)
        {
            if (Closed) Interlocked.Increment(ref AskedAfterClose);
            Thread.Sleep(2);
            lock (inner) return inner.RasterizeText(text, font, size);
        }
    }

    [Fact]
    public void Stopping_the_background_painting_waits_for_the_pictures_under_way_and_starts_no_more()
    {
        var lib = new ArtLibrary();
        for (int i = 0; i < 200; i++)
            lib.Add("label-" + i, new PaintRecipe(60, 30).Text("L" + i, FontStyle.Regular, 20f, new Vector2(30f, 15f), new Color(1f, 1f, 1f)));
        var glyphs = new ClosingGlyphs();
        lib.Bake(glyphs, _ => { }, releaseUploaded: true, deferred: true);

        lib.PaintInBackground();
        Thread.Sleep(20);
        lib.StopPainting();
        glyphs.Closed = true;
        Thread.Sleep(50);

        Assert.Equal(0, glyphs.AskedAfterClose);
        Assert.True(lib.IsPainting, "the stop came before every picture was painted");
    }
}
