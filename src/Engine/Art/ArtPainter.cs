using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Art;

/// <summary>
/// Paints recipes into pixels in software: every shape is a signed distance, so edges are smoothed over
/// one pixel, outlines are a band around the edge and shadows a blurred edge. Compositing is "over" in
/// premultiplied colour; the result is straight RGBA8, rows from the top.
/// </summary>
public sealed unsafe class ArtPainter
{
    private readonly IGlyphRasterizer? glyphs;
    // The scratch canvas, outside the collected heap: a large one goes back to the system as soon as its picture is stored.
    private Vector4* scratch;
    private int scratchPixels;

    /// <param name="glyphs">The platform's text; without it text steps paint nothing.</param>
    public ArtPainter(IGlyphRasterizer? glyphs) => this.glyphs = glyphs;

    /// <summary>The recipe's pixels on their own.</summary>
    public byte[] Paint(PaintRecipe recipe)
    {
        var o = new byte[recipe.Width * recipe.Height * 4];
        Paint(recipe, o, recipe.Width, 0, 0);
        return o;
    }

    /// <summary>Paints the recipe into <paramref name="target"/> (RGBA8, <paramref name="targetWidth"/> pixels a row) with its top left at (x, y).</summary>
    public void Paint(PaintRecipe recipe, Span<byte> target, int targetWidth, int x, int y)
    {
        int w = recipe.Width, h = recipe.Height;
        // One scratch canvas for the recipes a painter paints one after another.
        if (scratchPixels < w * h)
        {
            FreeScratch();
            scratch = (Vector4*)NativeMemory.Alloc((nuint)w * (nuint)h, (nuint)sizeof(Vector4));
            scratchPixels = w * h;
        }
        var buf = new Span<Vector4>(scratch, w * h);
        buf.Clear();
        foreach (var op in recipe.Ops)
        {
            if (op.Kind == PaintOpKind.Text) DrawText(buf, w, h, op, glyphs);
            else DrawShapeOp(buf, w, h, op);
        }
        Store(buf, w, h, target, targetWidth, x, y);
        // A canvas for a large picture is not kept for the small ones after it.
        if (w * h > KeptScratchPixels) FreeScratch();
    }

    private void FreeScratch()
    {
        NativeMemory.Free(scratch);
        scratch = null;
        scratchPixels = 0;
    }

    /// <summary>Gives the scratch canvas back now (a painter that is done; else it goes with the painter).</summary>
    public void ReleaseScratch() => FreeScratch();

    ~ArtPainter() => FreeScratch();

    /// <summary>The largest picture (in pixels) whose scratch canvas a painter keeps for the next one.</summary>
    public const int KeptScratchPixels = 512 * 512;

    /// <summary>Writes a grey copy (luminance, alpha kept) of a <paramref name="w"/> by <paramref name="h"/> block of RGBA8 pixels to another place of the same image.</summary>
    public static void CopyGrey(Span<byte> image, int imageWidth, int fromX, int fromY, int w, int h, int toX, int toY)
    {
        for (int y = 0; y < h; y++)
        {
            int s = ((fromY + y) * imageWidth + fromX) * 4, d = ((toY + y) * imageWidth + toX) * 4;
            for (int x = 0; x < w; x++, s += 4, d += 4)
            {
                int l = (image[s] * 77 + image[s + 1] * 150 + image[s + 2] * 29 + 128) >> 8;
                image[d] = image[d + 1] = image[d + 2] = (byte)l;
                image[d + 3] = image[s + 3];
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawShapeOp(Span<Vector4> buf, int w, int h, in PaintOp op)
    {
        var bounds = op.Shape.Bounds;
        float grow = op.Kind switch
        {
            PaintOpKind.Stroke => op.Width / 2f + 1f,
            PaintOpKind.Shadow => op.Width + 1f,
            _ => 1f,
        };
        bounds = new RectF(bounds.X + (op.Kind == PaintOpKind.Shadow ? op.Offset.X : 0f) - grow,
            bounds.Y + (op.Kind == PaintOpKind.Shadow ? op.Offset.Y : 0f) - grow,
            bounds.Width + grow * 2f, bounds.Height + grow * 2f);
        int x0 = Math.Max(0, (int)MathF.Floor(bounds.X)), y0 = Math.Max(0, (int)MathF.Floor(bounds.Y));
        int x1 = Math.Min(w, (int)MathF.Ceiling(bounds.XMax)), y1 = Math.Min(h, (int)MathF.Ceiling(bounds.YMax));

        // Distances change by at most one pixel per pixel, so a tile whose centre lies far enough outside
        // the edge band is skipped whole, and one far enough inside is painted without asking the shape.
        // A polygon is asked once per tile which of its edges lie near; its pixels then look at those only.
        var job = new Job(op);
        float band = op.Kind == PaintOpKind.Shadow ? op.Width : 0.5f;
        float bandDistance = band + (op.Kind == PaintOpKind.Stroke ? op.Width / 2f : 0f);
        bool polygon = op.Shape.Kind == ShapeKind.Polygon;
        Span<int> near = stackalloc int[NearEdgeLimit];
        for (int ty = y0; ty < y1; ty += Tile)
        {
            int ty1 = Math.Min(ty + Tile, y1);
            for (int tx = x0; tx < x1; tx += Tile)
            {
                int tx1 = Math.Min(tx + Tile, x1);
                // The centre, nudged off the whole and half pixels where recipes put their corners and edges, so it
                // never sits on the outline (where its side would be a toss-up).
                var centre = new Vector2((tx + tx1) / 2f + Nudge.X, (ty + ty1) / 2f + Nudge.Y);
                float reach = new Vector2(tx1 - tx, ty1 - ty).Length() / 2f + Nudge.Length();
                var local = job.ShapePoint(centre);
                int count = -1;
                float d = polygon ? op.Shape.NearEdges(local, reach + bandDistance, near, out count) : op.Shape.Distance(local);
                float f = job.FieldOf(d);
                if (f - reach >= band) continue;
                bool inside = f + reach <= -band;
                var edges = new NearEdgeSet(local, d < 0f, count >= 0 ? near[..count] : default, count >= 0);
                for (int y = ty; y < ty1; y++)
                {
                    int row = y * w;
                    for (int x = tx; x < tx1; x++) job.Pixel(ref buf[row + x], x, y, inside, edges);
                }
            }
        }
    }

    private const int Tile = 8;
    private const int NearEdgeLimit = 64;
    private static readonly Vector2 Nudge = new(0.0137f, 0.0291f);

    /// <summary>The edges of a polygon near one tile, the tile centre they were found from, and whether that centre is inside.</summary>
    private readonly ref struct NearEdgeSet(Vector2 centre, bool centreInside, ReadOnlySpan<int> edges, bool valid)
    {
        public readonly Vector2 Centre = centre;
        public readonly bool CentreInside = centreInside;
        public readonly ReadOnlySpan<int> Edges = edges;
        public readonly bool Valid = valid;
    }

    /// <summary>One shape step, unpacked once for its pixels.</summary>
    private readonly struct Job
    {
        private readonly Shape shape;
        private readonly Paint paint;
        private readonly PaintOpKind kind;
        private readonly float width;
        private readonly Vector2 offset;
        private readonly int seed;

        public Job(in PaintOp op)
        {
            shape = op.Shape;
            paint = op.Paint;
            kind = op.Kind;
            width = op.Width;
            offset = op.Offset;
            seed = op.Seed;
        }

        /// <summary>Where the shape is asked about a pixel: a shadow is the shape moved by its offset.</summary>
        public Vector2 ShapePoint(Vector2 p) => kind == PaintOpKind.Shadow ? p - offset : p;

        /// <summary>The distance this step is smoothed over, from the shape's own: the outline's band for strokes, the edge for the rest.</summary>
        public float FieldOf(float distance) => kind == PaintOpKind.Stroke ? MathF.Abs(distance) - width / 2f : distance;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Pixel(ref Vector4 dst, int x, int y, bool inside, in NearEdgeSet near)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float cover = 1f;
            if (!inside)
            {
                var q = ShapePoint(p);
                float f = FieldOf(near.Valid ? shape.NearDistance(q, near.Centre, near.CentreInside, near.Edges) : shape.Distance(q));
                cover = kind == PaintOpKind.Shadow ? 1f - Mathf.SmoothStep01((f + width) / (2f * width)) : Mathf.Clamp01(0.5f - f);
                if (cover <= 0f) return;
            }
            switch (kind)
            {
                case PaintOpKind.Cut:
                    dst *= 1f - cover;
                    break;
                case PaintOpKind.Grain:
                    {
                        float n = 1f + (Hash(x, y, seed) * 2f - 1f) * width * cover;
                        dst = new Vector4(dst.X * n, dst.Y * n, dst.Z * n, dst.W);
                        break;
                    }
                default:
                    Blend(ref dst, paint.At(p), cover);
                    break;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DrawText(Span<Vector4> buf, int w, int h, in PaintOp op, IGlyphRasterizer? glyphs)
    {
        if (glyphs == null) return;
        string? text = op.TextOf != null ? op.TextOf() : op.Text;
        if (string.IsNullOrEmpty(text)) return;
        var img = glyphs.RasterizeText(text, op.Font, op.FontSize);
        var ink = InkBounds(img);
        if (op.MaxWidth > 0f && ink.Width > op.MaxWidth)
        {
            img = glyphs.RasterizeText(text, op.Font, op.FontSize * op.MaxWidth / ink.Width);
            ink = InkBounds(img);
        }
        if (ink.Width <= 0) return;
        int ox = (int)MathF.Round(op.Offset.X - ink.Width / 2f) - ink.X;
        int oy = (int)MathF.Round(op.Offset.Y - ink.Height / 2f) - ink.Y;
        for (int y = ink.Y; y < ink.Y + ink.Height; y++)
        {
            int ty = y + oy;
            if ((uint)ty >= (uint)h) continue;
            for (int x = ink.X; x < ink.X + ink.Width; x++)
            {
                int tx = x + ox;
                if ((uint)tx >= (uint)w) continue;
                byte a = img.Alpha[y * img.Width + x];
                if (a == 0) continue;
                Blend(ref buf[ty * w + tx], op.Paint.At(new Vector2(tx + 0.5f, ty + 0.5f)), a / 255f);
            }
        }
    }

    internal static (int X, int Y, int Width, int Height) InkBounds(GlyphImage img)
    {
        int x0 = img.Width, y0 = img.Height, x1 = -1, y1 = -1;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                if (img.Alpha[y * img.Width + x] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                if (y > y1) y1 = y;
            }
        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(ref Vector4 dst, Color c, float cover)
    {
        float a = c.A * cover;
        dst = new Vector4(c.R * a, c.G * a, c.B * a, a) + dst * (1f - a);
    }

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Store(Span<Vector4> buf, int w, int h, Span<byte> target, int targetWidth, int x0, int y0)
    {
        for (int y = 0; y < h; y++)
        {
            int d = ((y0 + y) * targetWidth + x0) * 4;
            for (int x = 0, i = y * w; x < w; x++, i++, d += 4)
            {
                var v = buf[i];
                if (v.W <= 0f)
                {
                    target[d] = target[d + 1] = target[d + 2] = target[d + 3] = 0;
                    continue;
                }
                float inv = 1f / v.W;
                target[d] = ToByte(v.X * inv);
                target[d + 1] = ToByte(v.Y * inv);
                target[d + 2] = ToByte(v.Z * inv);
                target[d + 3] = ToByte(v.W);
            }
        }
    }

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)(v * 255f + 0.5f);
}
