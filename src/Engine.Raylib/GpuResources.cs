using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The library's texture behind an engine texture, and the revision of the pixels it holds.</summary>
internal sealed class TextureHandle
{
    public Raylib_cs.Texture2D Texture;
    public int Revision;
}

/// <summary>The library's render target behind an engine render texture.</summary>
internal sealed class TargetHandle
{
    public RenderTexture2D Target;
}

internal static unsafe class GpuResources
{
    /// <summary>The uploaded texture of an engine texture (uploading or updating its pixels when they changed); null without pixels.</summary>
    public static TextureHandle? Texture(Engine.Texture2D t)
    {
        var h = t.PlatformHandle as TextureHandle;
        if (h != null && (h.Revision == t.Revision || t.Pixels == null)) return h;
        if (t.Pixels == null || t.Pixels.Length < t.Width * t.Height * 4) return h;
        // The revision read before the pixels: pixels that change during the upload make it stale at once.
        int revision = t.Revision;
        if (h != null) RL.UnloadTexture(h.Texture);
        h ??= new TextureHandle();
        fixed (byte* px = t.Pixels) h.Texture = LoadMipmapped(px, t.Width, t.Height, 4, PixelFormat.UncompressedR8G8B8A8);
        h.Revision = revision;
        t.PlatformHandle = h;
        return h;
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

    /// <summary>The render target of an engine render texture, made (and cleared) on first use.</summary>
    public static TargetHandle Target(RenderTexture rt)
    {
        if (rt.PlatformHandle is TargetHandle h) return h;
        h = new TargetHandle { Target = RL.LoadRenderTexture(Math.Max(1, rt.Width), Math.Max(1, rt.Height)) };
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
