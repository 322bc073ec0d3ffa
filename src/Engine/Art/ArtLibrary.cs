namespace Engine.Art;

/// <summary>
/// The game's pictures by sprite name, each drawn from a recipe. <see cref="Bake"/> packs them into atlas
/// pages once at start; on a platform that shows pixels (one that lends its fonts through
/// <see cref="IGlyphRasterizer"/>) it paints and uploads them, headless the sprites get their sizes and
/// regions and no pixels. Add it to <see cref="SpriteAtlas"/> as a provider.
/// </summary>
public sealed class ArtLibrary : ISpriteProvider
{
    /// <summary>Edge length of an atlas page.</summary>
    public const int PageSize = 2048;
    /// <summary>Pixels between pictures on a page; the inner half repeats the picture's edge so filtering never reads a neighbour.</summary>
    public const int Padding = 4;

    private sealed record Entry(string Name, PaintRecipe Recipe, string? GreyOf);

    private readonly List<Entry> entries = new();
    private readonly Dictionary<string, Entry> byName = new();
    private readonly Dictionary<string, Sprite> sprites = new();
    private readonly List<Texture2D> pages = new();

    public bool IsBaked { get; private set; }
    public IReadOnlyList<Texture2D> Pages => pages;
    public int Count => entries.Count;
    public IEnumerable<string> Names => byName.Keys;

    public void Add(string name, PaintRecipe recipe) => AddEntry(new Entry(name, recipe, null));

    /// <summary>A grey copy of an earlier picture (the pixels of <paramref name="sourceName"/> as luminance).</summary>
    public void AddGrey(string name, string sourceName)
    {
        if (!byName.TryGetValue(sourceName, out var src)) throw new ArgumentException($"No picture named '{sourceName}' to make a grey copy of.", nameof(sourceName));
        AddEntry(new Entry(name, src.Recipe, sourceName));
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    private void AddEntry(Entry e)
    {
        if (IsBaked) throw new InvalidOperationException("The art library is already baked.");
        if (!byName.TryAdd(e.Name, e)) throw new ArgumentException($"Two pictures are named '{e.Name}'.");
        entries.Add(e);
    }

    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    /// <summary>Packs (and, where the platform shows pixels, paints and uploads) every picture. Once.</summary>
    public void Bake(IPlatform platform) => Bake(platform as IGlyphRasterizer, platform.UploadTexture, platform.HoldsUploadedTextures);

    /// <summary>
    /// Packs every picture; with <paramref name="glyphs"/> also paints them and hands each page to <paramref name="upload"/>.
    /// With <paramref name="releaseUploaded"/> the pages' pixels are let go once uploaded (every grey copy is made by then).
    /// </summary>
    public void Bake(IGlyphRasterizer? glyphs, Action<Texture2D>? upload, bool releaseUploaded = false)
    {
        if (IsBaked) return;
        IsBaked = true;
        var places = Pack();
        bool paint = glyphs != null;
        foreach (var page in pages)
            if (paint) page.Pixels = new byte[page.Width * page.Height * 4];

        foreach (var e in entries)
        {
            var (page, x, y) = places[e.Name];
            var r = e.Recipe;
            sprites[e.Name] = new Sprite(e.Name, r.Width, r.Height, pages[page], new RectF(x, y, r.Width, r.Height), r.Pivot, r.Border, r.PixelsPerUnit);
        }
        if (!paint) return;

        // Pictures own disjoint rectangles of their pages, so they paint side by side, one painter
        // (with its scratch buffer) per worker; the platform's text is lent to one painter at a time.
        var shared = new SerialGlyphs(glyphs!);
        Parallel.ForEach(entries, () => new ArtPainter(shared), (e, _, painter) =>
        {
            if (e.GreyOf != null) return painter;
            var (page, x, y) = places[e.Name];
            var tex = pages[page];
            painter.Paint(e.Recipe, tex.Pixels!, tex.Width, x, y);
            return painter;
        }, static _ => { });

        foreach (var e in entries)
        {
            var (page, x, y) = places[e.Name];
            var r = e.Recipe;
            var tex = pages[page];
            if (e.GreyOf != null)
            {
                // A grey copy reads its source on the same page or another one.
                var (sp, sx, sy) = places[e.GreyOf];
                if (sp == page) ArtPainter.CopyGrey(tex.Pixels!, tex.Width, sx, sy, r.Width, r.Height, x, y);
                else CopyGreyAcross(pages[sp], sx, sy, tex, x, y, r.Width, r.Height);
            }
            Bleed(tex.Pixels!, tex.Width, tex.Height, x, y, r.Width, r.Height);
        }

        foreach (var page in pages)
        {
            page.Revision++;
            upload?.Invoke(page);
        }
        if (upload != null && releaseUploaded)
            foreach (var page in pages) page.Pixels = null;
    }

    private sealed class SerialGlyphs(IGlyphRasterizer inner) : IGlyphRasterizer
    {
        private readonly Lock gate = new();

        public GlyphImage RasterizeText(string text, FontStyle font, float size)
        {
            lock (gate) return inner.RasterizeText(text, font, size);
        }
    }

    private static void CopyGreyAcross(Texture2D from, int fx, int fy, Texture2D to, int tx, int ty, int w, int h)
    {
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(from.Pixels!, ((fy + y) * from.Width + fx) * 4, to.Pixels!, ((ty + y) * to.Width + tx) * 4, w * 4);
        ArtPainter.CopyGrey(to.Pixels!, to.Width, tx, ty, w, h, tx, ty);
    }

    /// <summary>Shelf packing, tallest first; pages are cut to the height they use.</summary>
    private Dictionary<string, (int Page, int X, int Y)> Pack()
    {
        var order = new List<Entry>(entries);
        order.Sort((a, b) => b.Recipe.Height != a.Recipe.Height ? b.Recipe.Height.CompareTo(a.Recipe.Height) : b.Recipe.Width.CompareTo(a.Recipe.Width));
        var places = new Dictionary<string, (int, int, int)>();
        var heights = new List<int>();
        int page = -1, x = 0, y = 0, shelf = 0;
        foreach (var e in order)
        {
            int w = e.Recipe.Width + Padding * 2, h = e.Recipe.Height + Padding * 2;
            if (w > PageSize || h > PageSize) throw new InvalidOperationException($"The picture '{e.Name}' is larger than an atlas page.");
            if (page < 0 || x + w > PageSize)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (page < 0 || y + h > PageSize)
            {
                page++;
                heights.Add(0);
                x = y = shelf = 0;
            }
            places[e.Name] = (page, x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
            heights[page] = Math.Max(heights[page], y + shelf);
        }
        for (int i = 0; i < heights.Count; i++)
            pages.Add(new Texture2D($"art-{i}", PageSize, (heights[i] + 3) & ~3));
        return places;
    }

    /// <summary>Repeats a picture's outer pixels into half of the padding around it.</summary>
    private static void Bleed(byte[] page, int pw, int ph, int px, int py, int w, int h)
    {
        const int bleed = Padding / 2;
        for (int y = -bleed; y < h + bleed; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1), ty = py + y;
            if ((uint)ty >= (uint)ph) continue;
            for (int x = -bleed; x < w + bleed; x++)
            {
                if (x >= 0 && x < w && y >= 0 && y < h) { x = w - 1; continue; }
                int sx = Math.Clamp(x, 0, w - 1), tx = px + x;
                if ((uint)tx >= (uint)pw) continue;
                Buffer.BlockCopy(page, ((py + sy) * pw + px + sx) * 4, page, (ty * pw + tx) * 4, 4);
            }
        }
    }
}
