using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Smaller levels of RGBA8 pixels, made on the processor: each pixel averages the two by two under it in the level
/// above weighted by their alpha (a clear pixel lends no colour), the last row or column repeated where the level
/// above has an odd size. Level k of a texture w × h pixels is max(1, w >> k) × max(1, h >> k).
/// </summary>
public static class TextureLevels
{
    public static int Size(int size, int level) => Math.Max(1, size >> level);

    /// <summary>
    /// The rectangle of level <paramref name="level"/> made from a changed rectangle of the first level: every
    /// pixel whose two by two blocks (down the levels) take in a changed pixel.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Covering(int width, int height, int level, int x, int y, int w, int h)
    {
        int x0 = x, y0 = y, x1 = x + w, y1 = y + h;
        for (int l = 1; l <= level; l++)
        {
            x0 >>= 1;
            y0 >>= 1;
            x1 = Math.Min(Size(width, l), (x1 + 1) >> 1);
            y1 = Math.Min(Size(height, l), (y1 + 1) >> 1);
        }
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// Makes the pixels of a rectangle of level <paramref name="level"/> (packed into <paramref name="into"/>, its
    /// width a row) from the full pixels of a <paramref name="width"/> × <paramref name="height"/> texture.
    /// </summary>
    public static unsafe void Make(ReadOnlySpan<byte> pixels, int width, int height, int level, int x, int y, int w, int h, Span<byte> into)
    {
        if (level == 0)
        {
            for (int r = 0; r < h; r++) pixels.Slice(((y + r) * width + x) * 4, w * 4).CopyTo(into[(r * w * 4)..]);
            return;
        }
        // The rectangle wanted at each level between, from the last up: the two by two blocks under the one below.
        Span<(int X, int Y, int W, int H)> rects = stackalloc (int, int, int, int)[level + 1];
        rects[level] = (x, y, w, h);
        for (int l = level; l > 1; l--)
        {
            var (rx, ry, rw, rh) = rects[l];
            int aw = Size(width, l - 1), ah = Size(height, l - 1);
            int x0 = Math.Min(rx * 2, aw - 1), y0 = Math.Min(ry * 2, ah - 1);
            rects[l - 1] = (x0, y0, Math.Min(aw, (rx + rw) * 2) - x0, Math.Min(ah, (ry + rh) * 2) - y0);
        }
        // The full pixels, then each level made in a buffer of its own, the last one into the caller's. The levels
        // between are held outside the collected heap (a whole page's is megabytes) and go as soon as the next is made.
        ReadOnlySpan<byte> above = pixels;
        void* held = null;
        int ox = 0, oy = 0, stride = width;
        try
        {
            for (int l = 1; l <= level; l++)
            {
                var r = rects[l];
                void* buffer = l == level ? null : NativeMemory.Alloc((nuint)((long)r.W * r.H * 4));
                Span<byte> dst = l == level ? into : new Span<byte>(buffer, r.W * r.H * 4);
                Halve(above, ox, oy, stride, Size(width, l - 1), Size(height, l - 1), dst, r.X, r.Y, r.W, r.H);
                NativeMemory.Free(held);
                held = buffer;
                above = dst;
                (ox, oy, stride) = (r.X, r.Y, r.W);
            }
        }
        finally
        {
            NativeMemory.Free(held);
        }
    }

    /// <summary>
    /// One level from the level above: <paramref name="above"/> holds that level's pixels of the rectangle at
    /// (<paramref name="ax"/>, <paramref name="ay"/>) <paramref name="aStride"/> pixels wide, inside a level of
    /// <paramref name="levelWidth"/> × <paramref name="levelHeight"/>; <paramref name="into"/> gets the rectangle
    /// (x, y, w, h) of the level below, packed.
    /// </summary>
    public static unsafe void Halve(ReadOnlySpan<byte> above, int ax, int ay, int aStride, int levelWidth, int levelHeight, Span<byte> into, int x, int y, int w, int h)
    {
        int lastX = levelWidth - 1, lastY = levelHeight - 1;
        // Every pixel read lies in the rectangle given for the level above, every one written in the one given below.
        if (w <= 0 || h <= 0) return;
        int rowsAbove = Math.Min((y + h - 1) * 2 + 1, lastY) - ay + 1;
        if (into.Length < w * h * 4 || above.Length < ((rowsAbove - 1) * aStride + Math.Min((x + w - 1) * 2 + 1, lastX) - ax + 1) * 4)
            throw new ArgumentException("The rectangles do not fit their pixels.");
        fixed (byte* src = above)
        fixed (byte* dst = into)
        {
            for (int r = 0; r < h; r++)
            {
                int py = Math.Min((y + r) * 2, lastY), qy = Math.Min(py + 1, lastY);
                byte* row0 = src + (long)(py - ay) * aStride * 4, row1 = src + (long)(qy - ay) * aStride * 4;
                byte* o = dst + (long)r * w * 4;
                for (int c = 0; c < w; c++, o += 4)
                {
                    int px = Math.Min((x + c) * 2, lastX), qx = Math.Min(px + 1, lastX);
                    byte* p0 = row0 + (px - ax) * 4, p1 = row0 + (qx - ax) * 4, p2 = row1 + (px - ax) * 4, p3 = row1 + (qx - ax) * 4;
                    int a0 = p0[3], a1 = p1[3], a2 = p2[3], a3 = p3[3];
                    int sum = a0 + a1 + a2 + a3;
                    if (sum == 0)
                    {
                        *(uint*)o = 0;
                        continue;
                    }
                    if (sum == 1020)
                    {
                        o[0] = (byte)((p0[0] + p1[0] + p2[0] + p3[0] + 2) >> 2);
                        o[1] = (byte)((p0[1] + p1[1] + p2[1] + p3[1] + 2) >> 2);
                        o[2] = (byte)((p0[2] + p1[2] + p2[2] + p3[2] + 2) >> 2);
                        o[3] = 255;
                        continue;
                    }
                    int half = sum >> 1;
                    o[0] = (byte)((p0[0] * a0 + p1[0] * a1 + p2[0] * a2 + p3[0] * a3 + half) / sum);
                    o[1] = (byte)((p0[1] * a0 + p1[1] * a1 + p2[1] * a2 + p3[1] * a3 + half) / sum);
                    o[2] = (byte)((p0[2] * a0 + p1[2] * a1 + p2[2] * a2 + p3[2] * a3 + half) / sum);
                    o[3] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
