using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The library's texture behind an engine texture, and the revision of the pixels it holds.</summary>
internal sealed class TextureHandle
{
    public Raylib_cs.Texture2D Texture;
    public int Revision;
    /// <summary>Only the first levels are sampled: parts were updated and the deeper levels not yet.</summary>
    public bool LevelsLimited;
}

/// <summary>
/// The graphics library's calls that update part of a texture level in place, taken from the system's OpenGL
/// library (the window library has none for the levels below the first); without them textures are uploaded anew.
/// </summary>
internal static unsafe class TextureUpdates
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, TextureMaxLevel = 0x813D;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_subImage;
    private static readonly delegate* unmanaged<int, int, int, void> s_parameter;

    static TextureUpdates()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "glTexSubImage2D", out var sub) || !NativeLibrary.TryGetExport(lib, "glTexParameteri", out var par)) return;
        s_subImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
        s_parameter = (delegate* unmanaged<int, int, int, void>)par;
    }

    public static bool Available => s_subImage != null;

    /// <summary>Writes RGBA8 pixels into a rectangle of a level of the bound texture.</summary>
    public static void SubImage(int level, int x, int y, int width, int height, byte* pixels)
        => s_subImage(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, pixels);

    /// <summary>The deepest level the bound texture samples.</summary>
    public static void MaxLevel(int level) => s_parameter(Texture2D, TextureMaxLevel, level);
}

/// <summary>The library's render target behind an engine render texture.</summary>
internal sealed class TargetHandle
{
    public RenderTexture2D Target;
}

internal static unsafe class GpuResources
{

    /// <summary>
    /// The uploaded texture of an engine texture (uploading or updating its pixels when they changed); null without
    /// pixels. A texture uploaded before is updated in place: only the part marked changed where that is all that
    /// changed (<see cref="Engine.Texture2D.MarkChanged"/>), else every level.
    /// </summary>
    public static TextureHandle? Texture(Engine.Texture2D t)
    {
        var h = t.PlatformHandle as TextureHandle;
        if (h != null && (h.Revision == t.Revision || !t.HasPixels)) return h;
        var pixels = t.PixelSpan;
        if (pixels.Length < t.Width * t.Height * 4) return h;
        // The revision read before the pixels: pixels that change during the upload make it stale at once.
        int revision = t.Revision;
        bool part = t.TakeChanged(h?.Revision ?? int.MinValue, out int x, out int y, out int w, out int hh);
        fixed (byte* px = pixels)
        {
            if (h != null && TextureUpdates.Available && h.Texture.Width == t.Width && h.Texture.Height == t.Height && h.Texture.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                if (part) UpdatePart(h, px, x, y, w, hh);
                else UpdateWhole(h, px);
            }
            else
            {
                if (h != null) RL.UnloadTexture(h.Texture);
                h ??= new TextureHandle();
                h.Texture = LoadMipmapped(px, t.Width, t.Height, 4, PixelFormat.UncompressedR8G8B8A8);
                h.LevelsLimited = false;
            }
        }
        h.Revision = revision;
        t.PlatformHandle = h;
        return h;
    }

    /// <summary>The levels below the picture that a changed part updates; deeper ones are not sampled until the next whole update.</summary>
    private const int PartLevels = 5;

    // Every level of an uploaded RGBA texture, in place (the graphics driver keeps its storage).
    private static void UpdateWhole(TextureHandle h, byte* pixels)
    {
        var chain = BuildMipChain(pixels, h.Texture.Width, h.Texture.Height, 4);
        try
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(h.Texture.Id);
            byte* level = (byte*)chain.Data;
            for (int l = 0, w = chain.Width, ht = chain.Height; l < chain.Levels; l++)
            {
                TextureUpdates.SubImage(l, 0, 0, w, ht, level);
                level += (long)w * ht * 4;
                w = Math.Max(1, w / 2);
                ht = Math.Max(1, ht / 2);
            }
            if (h.LevelsLimited) TextureUpdates.MaxLevel(h.Texture.Mipmaps - 1);
            h.LevelsLimited = false;
            Rlgl.DisableTexture();
        }
        finally
        {
            NativeMemory.Free((void*)chain.Data);
        }
    }

    /// <summary>
    /// A changed rectangle and the first <see cref="PartLevels"/> levels below it, in place. The rectangle grows to
    /// whole blocks of 2^levels pixels, so each level's part is made from the pixels under it alone, the same as
    /// in a whole chain; the deeper levels are left out of sampling until the next whole update.
    /// </summary>
    private static void UpdatePart(TextureHandle h, byte* pixels, int x, int y, int w, int ht)
    {
        var part = BuildPartChain(pixels, h.Texture.Width, h.Texture.Height, x, y, w, ht, Math.Min(PartLevels + 1, h.Texture.Mipmaps));
        if (part.Levels == 0) return;
        try
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(h.Texture.Id);
            byte* level = (byte*)part.Chain.Data;
            for (int l = 0; l < part.Levels; l++)
            {
                int lw = part.Width(l), lh = part.Height(l);
                TextureUpdates.SubImage(l, part.X >> l, part.Y >> l, lw, lh, level);
                level += (long)lw * lh * 4;
            }
            if (!h.LevelsLimited) TextureUpdates.MaxLevel(part.Chain.Levels - 1);
            h.LevelsLimited = true;
            Rlgl.DisableTexture();
        }
        finally
        {
            NativeMemory.Free((void*)part.Chain.Data);
        }
    }

    /// <summary>
    /// The part of an RGBA texture's mip chain over a changed rectangle, for its first <paramref name="levels"/>
    /// levels: the rectangle grown to whole blocks of 2^(levels − 1) pixels, from (<see cref="PartChain.X"/>,
    /// <see cref="PartChain.Y"/>), each level made from the one above it alone. <see cref="PartChain.Levels"/> says
    /// how many levels hold pixels (a block at the bottom edge can vanish at the deepest ones); the chain's own
    /// level count is those asked for. Free <c>Chain.Data</c> with <see cref="NativeMemory.Free"/>.
    /// </summary>
    internal static PartChain BuildPartChain(byte* pixels, int width, int height, int x, int y, int w, int ht, int levels)
    {
        int block = 1 << (levels - 1);
        int x0 = Math.Max(0, x) & ~(block - 1), y0 = Math.Max(0, y) & ~(block - 1);
        int x1 = Math.Min(width, (x + w + block - 1) & ~(block - 1)), y1 = Math.Min(height, (y + ht + block - 1) & ~(block - 1));
        int sw = x1 - x0, sh = y1 - y0;
        if (sw <= 0 || sh <= 0) return default;
        var part = new PartChain(default, width, height, x0, y0, x1, y1, levels);
        int filled = 0;
        long total = 0;
        for (; filled < levels && part.Width(filled) > 0 && part.Height(filled) > 0; filled++)
            total += (long)part.Width(filled) * part.Height(filled) * 4;
        byte* chain = (byte*)NativeMemory.Alloc((nuint)total);
        for (int r = 0; r < sh; r++)
            Buffer.MemoryCopy(pixels + ((long)(y0 + r) * width + x0) * 4, chain + (long)r * sw * 4, (long)sw * 4, (long)sw * 4);
        byte* level = chain;
        for (int l = 0; l + 1 < filled; l++)
        {
            int lw = part.Width(l), lh = part.Height(l);
            byte* next = level + (long)lw * lh * 4;
            Halve(level, lw, lh, next, part.Width(l + 1), part.Height(l + 1), 4);
            level = next;
        }
        return new PartChain(new MipChain((nint)chain, sw, sh, levels), width, height, x0, y0, x1, y1, filled);
    }

    /// <summary>
    /// A part of a mip chain: its levels' pixels, where it starts and ends on the first level of a texture of the
    /// given size, and how many levels hold pixels.
    /// </summary>
    internal readonly struct PartChain(MipChain chain, int textureWidth, int textureHeight, int x, int y, int x1, int y1, int levels)
    {
        public readonly MipChain Chain = chain;
        public readonly int X = x, Y = y, Levels = levels;

        /// <summary>The part's width at a level (0 or less: none).</summary>
        public int Width(int level) => Side(textureWidth, X, x1, level);

        public int Height(int level) => Side(textureHeight, Y, y1, level);

        // A part that reaches the texture's end ends with the level (whose size halves rounding down); another ends on its block.
        private static int Side(int size, int start, int end, int level)
            => (end == size ? Math.Max(1, size >> level) : end >> level) - (start >> level);
    }

    /// <summary>Unloads the library's texture of an engine texture, if it was uploaded.</summary>
    public static void Release(Engine.Texture2D t)
    {
        if (t.PlatformHandle is not TextureHandle h) return;
        RL.UnloadTexture(h.Texture);
        t.PlatformHandle = null;
    }

    /// <summary>
    /// Uploads pixels (4 channels RGBA, or 2 channels grey and alpha) with every mipmap level, made here: each
    /// level averages four pixels weighted by their alpha, so edges keep their colour instead of darkening
    /// towards clear pixels. Filtered trilinear, clamped at the edges.
    /// </summary>
    public static Raylib_cs.Texture2D LoadMipmapped(byte* pixels, int width, int height, int channels, PixelFormat format)
        => Load(BuildMipChain(pixels, width, height, channels), format);

    /// <summary>Pixels with every mipmap level below them, in memory of their own (no graphics library call: any thread).</summary>
    public readonly struct MipChain(nint data, int width, int height, int levels)
    {
        public readonly nint Data = data;
        public readonly int Width = width, Height = height, Levels = levels;
    }

    /// <summary>The mipmap levels of <see cref="LoadMipmapped"/>, made on the CPU; <see cref="Load"/> uploads and frees them.</summary>
    public static MipChain BuildMipChain(byte* pixels, int width, int height, int channels)
    {
        int levels = 1;
        long total = (long)width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        byte* chain = (byte*)NativeMemory.Alloc((nuint)total);
        Buffer.MemoryCopy(pixels, chain, total, (long)width * height * channels);
        byte* src = chain;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* dst = src + (long)w * h * channels;
            Halve(src, w, h, dst, nw, nh, channels);
            src = dst;
            w = nw;
            h = nh;
        }
        return new MipChain((nint)chain, width, height, levels);
    }

    /// <summary>Uploads a chain (main thread), filtered trilinear and clamped at the edges, and frees it.</summary>
    public static Raylib_cs.Texture2D Load(MipChain chain, PixelFormat format)
    {
        try
        {
            var img = new Image { Data = (void*)chain.Data, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels, Format = format };
            var tex = RL.LoadTextureFromImage(img);
            RL.SetTextureFilter(tex, TextureFilter.Trilinear);
            RL.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
        finally
        {
            NativeMemory.Free((void*)chain.Data);
        }
    }

    private static void Halve(byte* src, int w, int h, byte* dst, int nw, int nh, int channels)
    {
        int alpha = channels - 1;
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                byte* p0 = src + (y0 * w + x0) * channels, p1 = src + (y0 * w + x1) * channels;
                byte* p2 = src + (y1 * w + x0) * channels, p3 = src + (y1 * w + x1) * channels;
                byte* o = dst + (y * nw + x) * channels;
                int a0 = p0[alpha], a1 = p1[alpha], a2 = p2[alpha], a3 = p3[alpha];
                int sum = a0 + a1 + a2 + a3;
                for (int c = 0; c < alpha; c++)
                    o[c] = sum == 0 ? (byte)0 : (byte)((p0[c] * a0 + p1[c] * a1 + p2[c] * a2 + p3[c] * a3 + sum / 2) / sum);
                o[alpha] = (byte)((sum + 2) / 4);
            }
        }
    }

    /// <summary>
    /// A render target of colour alone. The library's own adds a depth buffer, which the 2-D drawing never reads
    /// (4 bytes a pixel: 3.7 MB for each screen-sized layer at 1280 × 720); where the driver refuses the target
    /// without one, it is the library's.
    /// </summary>
    public static RenderTexture2D LoadColorTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        RL.UnloadRenderTexture(target);
        return RL.LoadRenderTexture(width, height);
    }

    /// <summary>The render target of an engine render texture, made (and cleared) on first use.</summary>
    public static TargetHandle Target(RenderTexture rt)
    {
        if (rt.PlatformHandle is TargetHandle h) return h;
        h = new TargetHandle { Target = LoadColorTarget(Math.Max(1, rt.Width), Math.Max(1, rt.Height)) };
        RL.SetTextureFilter(h.Target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(h.Target.Texture, TextureWrap.Clamp);
        RL.BeginTextureMode(h.Target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        RL.EndTextureMode();
        rt.PlatformHandle = h;
        return h;
    }

    public static Raylib_cs.Color ToRl(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));

}
