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
    public const int PageSize = 1024;
    /// <summary>
    /// Pixels around each picture on a page, all repeating the picture's edge, so filtering never reads a neighbour:
    /// a texel of a page kept at <see cref="PageLevel"/> is <see cref="Padding"/> pixels wide.
    /// </summary>
    public const int Padding = 4;
    /// <summary>
    /// The level the pages live at on the graphics card once their pixels go (each side halved twice). Pictures sit
    /// on whole texels of it, their sizes rounded up to them (the rest repeats their edge): no texel mixes two pictures.
    /// </summary>
    public const int PageLevel = 2;
    private const int Texel = 1 << PageLevel;
    private static int Texels(int size, int texel = Texel) => (size + texel - 1) & -texel;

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

    /// <summary>Adds the pictures of another library not baked yet, in its order (a grey copy keeps its source's name).</summary>
    public void AddAll(ArtLibrary other)
    {
        if (other.IsBaked) throw new InvalidOperationException("The pictures of a baked art library are placed already.");
        foreach (var e in other.entries) AddEntry(e);
    }

    private void AddEntry(Entry e)
    {
        if (IsBaked) throw new InvalidOperationException("The art library is already baked.");
        if (!byName.TryAdd(e.Name, e)) throw new ArgumentException($"Two pictures are named '{e.Name}'.");
        entries.Add(e);
    }

    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var s) ? s : null;

    // Deferred painting: each picture's state, claimed by one painter at a time.
    private const int Unpainted = 0, Painting = 1, Painted = 2;
    private int[] state = Array.Empty<int>();
    // Main thread only: the pictures whose pixels the page revision already announces.
    private bool[] published = Array.Empty<bool>();
    private Dictionary<string, (int Page, int X, int Y)> places = new();
    private Dictionary<string, int> indexOf = new();
    private SerialGlyphs? sharedGlyphs;
    private Painter? mainPainter;
    // Per page: the pictures still to paint that it holds or that read it (grey copies of its pictures elsewhere).
    // At 0 the page is uploaded whole (in the next frame) and its pixels go.
    private int[] unpaintedOfPage = Array.Empty<int>();
    // Per page: its own pictures still to paint. The background starts a page's pictures once those of the pages
    // before it are all painted (and uploaded), so it fills one page at a time (16 MB of pixels) instead of two or three.
    private int[] unpaintedOnPage = Array.Empty<int>();
    private bool[] pageFinished = Array.Empty<bool>();
    private int finishedPages;
    // The order the background paints in: page by page, so few pages' pixels are held at once; the pages in it, and
    // each page's place among them.
    private int[] paintOrder = Array.Empty<int>();
    private int[] pagesInOrder = Array.Empty<int>(), pageRank = Array.Empty<int>();
    private Action<Texture2D>? pendingUpload, releaseTexture;
    private bool releaseAfterUpload, finished;
    private volatile bool stopRequested;
    // The background waits for a painted page's upload (a frame's) before it starts the next page: its pixels go first.
    private volatile bool awaitUploads;
    private Task? background;
    // Pages whose pixels go once uploaded live on the graphics card at PageLevel; a picture drawn larger than its
    // page holds gets a texture of its own at the level its scale needs (copied from its page while the pixels are
    // there, else painted again), made again finer if it is drawn larger still.
    private bool halving;
    // Per picture, in a library that halves its pages: the level it is kept at (PageLevel: on its page) and its own texture.
    private int[] levelOf = Array.Empty<int>();
    private Texture2D?[] owns = Array.Empty<Texture2D?>();
    // Per picture, in a library that halves its pages: the text images its painting took, in order. Painted again,
    // it takes the same ones (the fonts let go of what text is made from once the painting is done).
    private List<GlyphImage>?[] texts = Array.Empty<List<GlyphImage>?>();

    /// <summary>How many pictures were painted because they were drawn before the background reached them.</summary>
    public int PaintedOnFirstUse { get; private set; }

    /// <summary>Some pictures are not painted yet: they are painted when first drawn, or by <see cref="PaintInBackground"/>.</summary>
    public bool IsPainting => !finished && state.Length > 0;

    /// <summary>
    /// Packs (and, where the platform shows pixels, paints and uploads) every picture. Once. On a platform that
    /// keeps uploaded textures (the window), the painting is deferred: each picture is painted when it is first
    /// drawn, the rest by <see cref="PaintInBackground"/>.
    /// </summary>
    public void Bake(IPlatform platform) => Bake(platform as IGlyphRasterizer, platform.UploadTexture, platform.HoldsUploadedTextures, deferred: platform.HoldsUploadedTextures, platform.ReleaseTexture);

    /// <summary>
    /// Packs every picture; with <paramref name="glyphs"/> also paints them and hands each page to <paramref name="upload"/>.
    /// With <paramref name="releaseUploaded"/> the pages' pixels are let go once uploaded (every grey copy is made by then).
    /// With <paramref name="deferred"/> nothing is painted here: a picture is painted the first time it is drawn
    /// (<see cref="Sprite.PrepareForDraw"/>) or by <see cref="PaintInBackground"/>, and once every picture is painted
    /// the pages are uploaded whole, one a frame (the platform uploads a page it draws from before that by itself).
    /// A texture of its own a picture moves off is handed to <paramref name="release"/>.
    /// </summary>
    public void Bake(IGlyphRasterizer? glyphs, Action<Texture2D>? upload, bool releaseUploaded = false, bool deferred = false, Action<Texture2D>? release = null)
    {
        if (IsBaked) return;
        IsBaked = true;
        places = Pack();
        bool paint = glyphs != null;
        // The pages' pixels are held outside the collected heap: let go once uploaded, their memory goes back at once.
        foreach (var page in pages)
            if (paint) page.AllocateNativePixels();

        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var (page, x, y) = places[e.Name];
            var r = e.Recipe;
            sprites[e.Name] = new Sprite(e.Name, r.Width, r.Height, pages[page], new RectF(x, y, r.Width, r.Height), r.Pivot, r.Border, r.PixelsPerUnit);
            indexOf[e.Name] = i;
        }
        if (!paint) return;

        state = new int[entries.Count];
        published = new bool[entries.Count];
        unpaintedOfPage = new int[pages.Count];
        unpaintedOnPage = new int[pages.Count];
        pageFinished = new bool[pages.Count];
        foreach (var e in entries)
        {
            unpaintedOfPage[places[e.Name].Page]++;
            unpaintedOnPage[places[e.Name].Page]++;
            if (e.GreyOf != null && places[e.GreyOf].Page != places[e.Name].Page) unpaintedOfPage[places[e.GreyOf].Page]++;
        }
        paintOrder = PageOrder();
        // Pictures own disjoint rectangles of their pages (and of the padding around them), so they paint side by
        // side, one painter (with its scratch buffer) per worker; the platform's text is lent to one painter at a time.
        sharedGlyphs = new SerialGlyphs(glyphs!);
        pendingUpload = upload;
        releaseAfterUpload = releaseUploaded;
        if (deferred)
        {
            halving = releaseUploaded && upload != null;
            if (halving)
            {
                texts = new List<GlyphImage>?[entries.Count];
                releaseTexture = release;
                levelOf = new int[entries.Count];
                Array.Fill(levelOf, PageLevel);
                owns = new Texture2D?[entries.Count];
                foreach (var page in pages) page.ResidentLevel = PageLevel;
                for (int i = 0; i < entries.Count; i++) sprites[entries[i].Name].SetHalvedIn(this, i);
            }
            mainPainter = new Painter(this);
            for (int i = 0; i < entries.Count; i++) sprites[entries[i].Name].SetPreparer(this, i);
            return;
        }
        PaintAll(paintOrder, s_painters);
        Finish();
    }

    /// <summary>
    /// Paints, on worker threads, every picture not painted yet, page by page; each page whose pictures are all
    /// painted is uploaded whole (one a frame, as the game draws, or at <see cref="UploadPaintedPage"/>) and its
    /// pixels let go.
    /// </summary>
    public void PaintInBackground()
    {
        if (state.Length == 0 || finished || background != null) return;
        awaitUploads = pendingUpload != null && releaseAfterUpload;
        background = Task.Run(() => PaintAll(paintOrder, s_backgroundPainters));
    }

    /// <summary>
    /// Waits for <see cref="PaintInBackground"/> to have painted every picture: from now on it starts a page without
    /// waiting for the pages painted before it to be uploaded (nothing may upload them meanwhile).
    /// </summary>
    public void WaitForPainting()
    {
        awaitUploads = false;
        background?.Wait();
    }

    /// <summary>
    /// Ends the background painting early and waits for the pictures under way: before the platform whose text
    /// the painters borrow goes away (a short run can close the window while they still paint).
    /// </summary>
    public void StopPainting()
    {
        stopRequested = true;
        WaitForPainting();
    }

    /// <summary>
    /// The pictures' indices, page by page, each page's in the order they were added. The heaviest pages come first
    /// (their pixels and the canvases of their two largest pictures), while the fewest pages are up, so that the
    /// most memory the painting holds at once (fewer pages up, or a heavier page) is the least.
    /// </summary>
    private int[] PageOrder()
    {
        var pageOf = new int[entries.Count];
        var weight = new long[pages.Count];
        var largest = new (long First, long Second)[pages.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            int p = pageOf[i] = places[entries[i].Name].Page;
            long area = (long)entries[i].Recipe.Width * entries[i].Recipe.Height;
            var (a, b) = largest[p];
            largest[p] = area > a ? (area, a) : (a, Math.Max(b, area));
        }
        for (int p = 0; p < pages.Count; p++) weight[p] = (long)pages[p].Width * pages[p].Height * 4 + (largest[p].First + largest[p].Second) * 16;
        pagesInOrder = Enumerable.Range(0, pages.Count).OrderByDescending(p => weight[p]).ToArray();
        pageRank = new int[pages.Count];
        for (int r = 0; r < pages.Count; r++) pageRank[pagesInOrder[r]] = r;

        var order = new int[entries.Count];
        var start = new int[pages.Count + 1];
        for (int i = 0; i < entries.Count; i++) start[pageRank[pageOf[i]] + 1]++;
        for (int r = 0; r < pages.Count; r++) start[r + 1] += start[r];
        for (int i = 0; i < entries.Count; i++) order[start[pageRank[pageOf[i]]]++] = i;
        return order;
    }

    // A few painters at most: each holds a scratch canvas of 16 bytes a pixel while it paints a picture.
    private static readonly ParallelOptions s_painters = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
    // Behind the game two at most: the pages are up seconds before a screen after the boot scene needs them, and two
    // painters' canvases fewer are 3–4 MB less at the start's peak.
    private static readonly ParallelOptions s_backgroundPainters = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 2) };

    // Pictures larger than a painter keeps its canvas for (over 4 MB of canvas, up to 9 MB) are painted two at a time,
    // while the other painters wait: four such canvases would weigh as much as nine pages.
    private const int LargeAtOnce = 2;
    private int largeUnderWay;

    // The pictures are taken one at a time in page order; a page's are started once the pages before it are painted.
    private void PaintAll(int[] order, ParallelOptions painters)
        => Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering),
            painters, () => new Painter(this), (i, loop, painter) =>
            {
                var r = entries[i].Recipe;
                int page = places[entries[i].Name].Page;
                bool large = r.Width * r.Height > ArtPainter.KeptScratchPixels;
                if (!WaitForEarlierPages(page) || (large && !TakeLargeCanvas())) { loop.Stop(); return painter; }
                painter.OnPage(page);
                try { Ensure(i, painter); }
                finally { if (large) Interlocked.Decrement(ref largeUnderWay); }
                return painter;
            }, static painter => painter.ReleaseScratch());

    // Until every picture of the pages painted before this one is painted, and every page of them that nothing else holds
    // back (a grey copy yet to be made elsewhere) is uploaded and its pixels gone; false when the painting is stopped
    // meanwhile. The pictures came earlier in the order, so the painters that took them are painting them or will.
    private bool WaitForEarlierPages(int page)
    {
        var spin = new SpinWait();
        for (int r = 0; r < pageRank[page]; r++)
        {
            int p = pagesInOrder[r];
            while (Volatile.Read(ref unpaintedOnPage[p]) > 0
                || (awaitUploads && Volatile.Read(ref unpaintedOfPage[p]) == 0 && !Volatile.Read(ref pageFinished[p])))
            {
                if (stopRequested) return false;
                spin.SpinOnce();
            }
        }
        return !stopRequested;
    }

    // Until no other painter paints a large picture (false: the painting is stopped meanwhile).
    private bool TakeLargeCanvas()
    {
        var spin = new SpinWait();
        while (true)
        {
            if (stopRequested) return false;
            int n = Volatile.Read(ref largeUnderWay);
            if (n < LargeAtOnce && Interlocked.CompareExchange(ref largeUnderWay, n + 1, n) == n) return true;
            spin.SpinOnce();
        }
    }

    /// <summary>
    /// Main thread, before a picture is drawn: a page whose pictures are all painted is uploaded whole (and its
    /// pixels let go where the platform keeps them), one a frame; a picture of a page not yet uploaded is painted
    /// now if it is not yet, and its page's revision moves on so that the platform uploads it again before this
    /// frame is shown.
    /// </summary>
    internal void Prepare(int index)
    {
        if (finished) return;
        UploadPaintedPage();
        if (finished) return;
        int page = places[entries[index].Name].Page;
        if (published[index] || pageFinished[page]) return;
        if (Volatile.Read(ref state[index]) == Unpainted) PaintedOnFirstUse++;
        Ensure(index, mainPainter!);
        // The picture and the padding it bleeds into: the platform updates that part of the page.
        var (_, px, py) = places[entries[index].Name];
        var r = entries[index].Recipe;
        lock (pages) pages[page].MarkChanged(px - Padding, py - Padding, Texels(r.Width) + 2 * Padding, Texels(r.Height) + 2 * Padding);
        published[index] = true;
    }

    private int finalFrame = -1;

    /// <summary>
    /// Main thread, once a frame (more calls in the same frame do nothing): uploads whole the first page whose
    /// pictures are all painted and lets its pixels go (a long frame per page, not one for them all).
    /// </summary>
    public void UploadPaintedPage()
    {
        if (finished || state.Length == 0 || Time.FrameCount == finalFrame) return;
        for (int p = 0; p < pages.Count; p++)
        {
            if (pageFinished[p] || Volatile.Read(ref unpaintedOfPage[p]) > 0) continue;
            finalFrame = Time.FrameCount;
            FinishPage(p);
            return;
        }
    }

    // Paints one picture unless it is painted or being painted; in that case waits until it is.
    private void Ensure(int index, Painter painter)
    {
        if (Volatile.Read(ref state[index]) == Painted) return;
        if (Interlocked.CompareExchange(ref state[index], Painting, Unpainted) == Unpainted)
        {
            PaintOne(index, painter);
            Volatile.Write(ref state[index], Painted);
            var e = entries[index];
            int page = places[e.Name].Page;
            Interlocked.Decrement(ref unpaintedOfPage[page]);
            Interlocked.Decrement(ref unpaintedOnPage[page]);
            if (e.GreyOf != null && places[e.GreyOf].Page != page) Interlocked.Decrement(ref unpaintedOfPage[places[e.GreyOf].Page]);
            return;
        }
        var spin = new SpinWait();
        while (Volatile.Read(ref state[index]) != Painted) spin.SpinOnce();
    }

    private void PaintOne(int index, Painter painter)
    {
        var e = entries[index];
        var (page, x, y) = places[e.Name];
        var r = e.Recipe;
        var tex = pages[page];
        if (e.GreyOf != null)
        {
            // A grey copy reads its source, painted first, on the same page or another one.
            Ensure(indexOf[e.GreyOf], painter);
            var (sp, sx, sy) = places[e.GreyOf];
            if (sp == page) ArtPainter.CopyGrey(tex.PixelSpan, tex.Width, sx, sy, r.Width, r.Height, x, y);
            else CopyGreyAcross(pages[sp], sx, sy, tex, x, y, r.Width, r.Height);
        }
        else painter.Paint(index, r, tex, x, y);
        Bleed(tex.PixelSpan, tex.Width, tex.Height, x, y, r.Width, r.Height);
    }

    // Every picture is painted: each page is uploaded whole once, then (where asked) its pixels go.
    private void Finish()
    {
        for (int i = 0; i < pages.Count; i++)
            if (!pageFinished[i]) FinishPage(i);
        if (!finished) Finished();
    }

    private void FinishPage(int index)
    {
        var page = pages[index];
        lock (pages) page.Revision++;
        pendingUpload?.Invoke(page);
        // Every grey copy of its pictures is made by now, so no picture reads this page's pixels again.
        if (pendingUpload != null && releaseAfterUpload) page.ReleasePixels();
        Volatile.Write(ref pageFinished[index], true);
        if (++finishedPages == pages.Count) Finished();
    }

    private void Finished()
    {
        finished = true;
        foreach (var sprite in sprites.Values) sprite.SetPreparer(null, 0);
        mainPainter?.ReleaseScratch();
        mainPainter = null;
        sharedGlyphs?.PaintingDone();
    }

    /// <summary>A picture kept at level 1 (each side halved) drawn at no more than this scale is drawn from it; level L serves half the scale of level L − 1.</summary>
    public const float HalvedUpTo = 0.6f;
    /// <summary>Once its page's pixels are gone, a picture is painted again for a finer texture of its own only when drawn larger than this at level 1 (halved per level below: a short pop of a small button is not).</summary>
    public const float MagnifiedUpTo = 0.75f;

    /// <summary>
    /// The coarsest level that serves a picture drawn at <paramref name="scale"/> (screen pixels per pixel of the
    /// picture), from <see cref="PageLevel"/> down to 0: level L serves the scales whose texels are drawn no larger than
    /// <see cref="HalvedUpTo"/> × 2 screen pixels, or <see cref="MagnifiedUpTo"/> × 2 once the page's pixels are gone.
    /// </summary>
    public static int LevelFor(float scale, bool pagePixels)
    {
        float upTo = pagePixels ? HalvedUpTo : MagnifiedUpTo;
        for (int level = PageLevel; level > 0; level--)
            if (scale <= upTo / (1 << (level - 1))) return level;
        return 0;
    }

    /// <summary>How many textures of their own pictures were given, being drawn larger than their pages (or their coarser own textures) hold.</summary>
    public int OwnTextures { get; private set; }

    /// <summary>How many pictures are kept at <paramref name="level"/> now (at <see cref="PageLevel"/>: on their pages).</summary>
    public int KeptAt(int level) => levelOf.Count(l => l == level);

    // The pictures to paint again for textures of their own before this frame is drawn, and the level of each.
    private readonly List<(int Index, int Level)> wanted = new();

    /// <summary>
    /// Main thread, before a frame draws a picture of a halved page at a scale larger than it was drawn before:
    /// drawn larger than the level it is kept at holds, it gets a texture of its own at the level the scale needs
    /// (the picture and a little of its padding), in place of a coarser one. While the page's pixels are there it is
    /// copied from them now (false); else it is to be painted again, with the others of the frame, at
    /// <see cref="GiveOwnTextures"/> (true).
    /// </summary>
    internal bool DrawnLarger(int index, float scale)
    {
        var e = entries[index];
        var (p, x, y) = places[e.Name];
        bool pagePixels = !pageFinished[p];
        int level = LevelFor(scale, pagePixels);
        if (level >= levelOf[index] || pendingUpload == null || stopRequested) return false;
        if (!pagePixels)
        {
            for (int k = 0; k < wanted.Count; k++)
                if (wanted[k].Index == index)
                {
                    wanted[k] = (index, level);
                    return true;
                }
            wanted.Add((index, level));
            return true;
        }
        Ensure(index, mainPainter!);
        var own = OwnTexture(e, level);
        var from = pages[p];
        int w = e.Recipe.Width;
        for (int row = 0; row < e.Recipe.Height; row++)
            from.PixelSpan.Slice(((y + row) * from.Width + x) * 4, w * 4).CopyTo(own.PixelSpan[(((row + OwnBleed) * own.Width + OwnBleed) * 4)..]);
        Bleed(own.PixelSpan, own.Width, own.Height, OwnBleed, OwnBleed, w, e.Recipe.Height);
        Bind(index, own, level);
        return false;
    }

    /// <summary>
    /// Main thread: the pictures <see cref="DrawnLarger"/> asked to paint again are painted, side by side on
    /// workers, each into a texture of its own, which goes up now (its pixels go) and its sprite is bound to.
    /// </summary>
    internal void GiveOwnTextures()
    {
        if (wanted.Count == 0) return;
        var made = new Texture2D[wanted.Count];
        Parallel.For(0, wanted.Count, s_painters, () => new Painter(this), (k, _, painter) =>
        {
            var (index, level) = wanted[k];
            var e = entries[index];
            var r = e.Recipe;
            var own = made[k] = OwnTexture(e, level);
            // A grey copy is its source's recipe painted and made grey in place.
            int painted = index;
            while (entries[painted].GreyOf is { } source) painted = indexOf[source];
            painter.Paint(painted, r, own, OwnBleed, OwnBleed);
            if (e.GreyOf != null) ArtPainter.CopyGrey(own.PixelSpan, own.Width, OwnBleed, OwnBleed, r.Width, r.Height, OwnBleed, OwnBleed);
            Bleed(own.PixelSpan, own.Width, own.Height, OwnBleed, OwnBleed, r.Width, r.Height);
            return painter;
        }, static painter => painter.ReleaseScratch());
        for (int k = 0; k < made.Length; k++) Bind(wanted[k].Index, made[k], wanted[k].Level);
        wanted.Clear();
    }

    // The padding a texture of its own holds around its picture: whole texels of level 1 (its edge is clamped).
    private const int OwnBleed = Padding / 2;

    // The picture's size rounded up to whole texels of its level, and its padding.
    private static Texture2D OwnTexture(Entry e, int level)
    {
        var own = new Texture2D("art-" + e.Name, Texels(e.Recipe.Width, 1 << level) + 2 * OwnBleed, Texels(e.Recipe.Height, 1 << level) + 2 * OwnBleed) { ResidentLevel = level };
        own.AllocateNativePixels();
        return own;
    }

    private void Bind(int index, Texture2D own, int level)
    {
        pendingUpload!(own);
        own.ReleasePixels();
        var e = entries[index];
        var sprite = sprites[e.Name];
        // At full size nothing finer is left to move to.
        if (level == 0) sprite.SetHalvedIn(null, 0);
        sprite.Bind(own, new RectF(OwnBleed, OwnBleed, e.Recipe.Width, e.Recipe.Height));
        if (owns[index] is { } coarser) releaseTexture?.Invoke(coarser);
        owns[index] = own;
        levelOf[index] = level;
        OwnTextures++;
    }

    /// <summary>The draw mark sprites take when drawn: moved on by <see cref="MarkDrawnFromNow"/>.</summary>
    internal int DrawMark { get; private set; }

    /// <summary>A texture of its own of at least this many bytes is let go by <see cref="LetGoOfUndrawnOwnTextures"/>: smaller ones are not worth painting again.</summary>
    public const int LetGoFromBytes = 256 * 1024;

    /// <summary>From now on the pictures drawn are marked (a scene change): see <see cref="LetGoOfUndrawnOwnTextures"/>.</summary>
    public void MarkDrawnFromNow() => DrawMark++;

    /// <summary>
    /// Main thread, between frames: every large texture of its own (<see cref="LetGoFromBytes"/>) whose picture no
    /// frame has drawn since <see cref="MarkDrawnFromNow"/> is let go, and the picture is drawn from its page again
    /// until it is drawn larger than the page holds, when it is painted again (as once its page's pixels are gone).
    /// Returns how many were let go.
    /// </summary>
    public int LetGoOfUndrawnOwnTextures()
    {
        int n = 0;
        for (int i = 0; i < owns.Length; i++)
        {
            if (owns[i] is not { } own || (long)own.Width * own.Height * 4 < LetGoFromBytes) continue;
            var e = entries[i];
            var sprite = sprites[e.Name];
            if (sprite.DrawnMark == DrawMark) continue;
            var (p, x, y) = places[e.Name];
            sprite.Bind(pages[p], new RectF(x, y, e.Recipe.Width, e.Recipe.Height));
            sprite.SetHalvedIn(this, i);
            sprite.ForgetLargestDrawnScale();
            owns[i] = null;
            levelOf[i] = PageLevel;
            releaseTexture?.Invoke(own);
            n++;
        }
        return n;
    }

    /// <summary>One painter, and the text its pictures take (kept for each picture where it may be painted again for a texture of its own).</summary>
    private sealed class Painter : IGlyphRasterizer
    {
        private readonly ArtLibrary library;
        private readonly ArtPainter painter;
        private List<GlyphImage>? kept;
        private int next;

        public Painter(ArtLibrary library)
        {
            this.library = library;
            painter = new ArtPainter(this);
        }

        /// <summary>Paints a recipe with the text kept for picture <paramref name="index"/> (its own, or the source's of a grey copy).</summary>
        public void Paint(int index, PaintRecipe recipe, Texture2D page, int x, int y)
        {
            var texts = library.texts;
            kept = texts.Length > 0 ? texts[index] ??= new List<GlyphImage>() : null;
            next = 0;
            painter.Paint(recipe, page.PixelSpan, page.Width, x, y);
            kept = null;
        }

        public GlyphImage RasterizeText(string text, FontStyle font, float size)
        {
            if (kept != null && next < kept.Count) return kept[next++];
            var image = library.sharedGlyphs!.RasterizeText(text, font, size);
            if (kept == null) return image;
            // Kept cut to its ink: the painter places text by its ink, so the cut-out paints the same pixels.
            var (x, y, w, h) = ArtPainter.InkBounds(image);
            var ink = new byte[w * h];
            for (int r = 0; r < h; r++) image.Alpha.AsSpan((y + r) * image.Width + x, w).CopyTo(ink.AsSpan(r * w));
            kept.Add(new GlyphImage(w, h, ink));
            next++;
            return image;
        }

        public void ReleaseScratch() => painter.ReleaseScratch();

        // The canvas kept for a page's pictures is not kept for the next page's, often all small.
        private int page = -1;

        public void OnPage(int index)
        {
            if (index == page) return;
            page = index;
            ReleaseScratch();
        }
    }

    private sealed class SerialGlyphs(IGlyphRasterizer inner) : IGlyphRasterizer
    {
        private readonly Lock gate = new();

        public GlyphImage RasterizeText(string text, FontStyle font, float size)
        {
            lock (gate) return inner.RasterizeText(text, font, size);
        }

        public void PaintingDone()
        {
            lock (gate) inner.PaintingDone();
        }
    }

    private static void CopyGreyAcross(Texture2D from, int fx, int fy, Texture2D to, int tx, int ty, int w, int h)
    {
        for (int y = 0; y < h; y++)
            from.PixelSpan.Slice(((fy + y) * from.Width + fx) * 4, w * 4).CopyTo(to.PixelSpan[(((ty + y) * to.Width + tx) * 4)..]);
        ArtPainter.CopyGrey(to.PixelSpan, to.Width, tx, ty, w, h, tx, ty);
    }

    /// <summary>
    /// Shelf packing, tallest first; pages are cut to the height they use. A picture larger than a page has a page of
    /// its own, of its size.
    /// </summary>
    private Dictionary<string, (int Page, int X, int Y)> Pack()
    {
        var order = new List<Entry>(entries);
        order.Sort((a, b) => b.Recipe.Height != a.Recipe.Height ? b.Recipe.Height.CompareTo(a.Recipe.Height) : b.Recipe.Width.CompareTo(a.Recipe.Width));
        var places = new Dictionary<string, (int, int, int)>();
        var sizes = new List<(int Width, int Height)>();
        int page = -1, x = 0, y = 0, shelf = 0;
        foreach (var e in order)
        {
            int w = Texels(e.Recipe.Width) + Padding * 2, h = Texels(e.Recipe.Height) + Padding * 2;
            if (w > PageSize || h > PageSize)
            {
                places[e.Name] = (sizes.Count, Padding, Padding);
                sizes.Add((w, h));
                continue;
            }
            if (page < 0 || x + w > PageSize)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            if (page < 0 || y + h > PageSize)
            {
                page = sizes.Count;
                sizes.Add((PageSize, 0));
                x = y = shelf = 0;
            }
            places[e.Name] = (page, x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
            sizes[page] = (PageSize, Math.Max(sizes[page].Height, y + shelf));
        }
        for (int i = 0; i < sizes.Count; i++)
            pages.Add(new Texture2D($"art-{i}", sizes[i].Width, sizes[i].Height));
        return places;
    }

    /// <summary>
    /// Repeats a picture's outer pixels into the padding around it and the rest of its last texels (within the
    /// texture: a texture of its own holds less padding).
    /// </summary>
    private static void Bleed(Span<byte> page, int pw, int ph, int px, int py, int w, int h)
    {
        int x0 = Math.Max(0, px - Padding), x1 = Math.Min(pw, px + Texels(w) + Padding);
        int y0 = Math.Max(0, py - Padding), y1 = Math.Min(ph, py + Texels(h) + Padding);
        for (int ty = y0; ty < y1; ty++)
        {
            int sy = Math.Clamp(ty - py, 0, h - 1);
            bool inside = ty - py == sy;
            for (int tx = x0; tx < x1; tx++)
            {
                if (inside && tx == px) { tx = px + w - 1; continue; }
                int sx = Math.Clamp(tx - px, 0, w - 1);
                page.Slice(((py + sy) * pw + px + sx) * 4, 4).CopyTo(page[((ty * pw + tx) * 4)..]);
            }
        }
    }
}
