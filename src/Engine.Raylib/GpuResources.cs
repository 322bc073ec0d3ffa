using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The library's texture behind an engine texture, and the revision of the pixels it holds.</summary>
internal sealed class TextureHandle
{
    public Raylib_cs.Texture2D Texture;
    public int Revision;
    /// <summary>The level of the engine texture's pixels it holds: each side halved that many times.</summary>
    public int Level;
    /// <summary>The levels below the first are made (the texture was drawn scaled down), filtered trilinear; else one level, bilinear.</summary>
    public bool HasLevels;
    /// <summary>The first level changed since the levels below it were made, in this rectangle (empty: none).</summary>
    public int StaleX0, StaleY0, StaleX1, StaleY1;

    public bool LevelsStale => HasLevels && StaleX1 > StaleX0 && StaleY1 > StaleY0;

    public void MarkStale(int x, int y, int w, int h)
    {
        if (!HasLevels) return;
        if (!LevelsStale) (StaleX0, StaleY0, StaleX1, StaleY1) = (x, y, x + w, y + h);
        else (StaleX0, StaleY0, StaleX1, StaleY1) = (Math.Min(StaleX0, x), Math.Min(StaleY0, y), Math.Max(StaleX1, x + w), Math.Max(StaleY1, y + h));
    }
}

/// <summary>
/// The graphics library's calls that choose which levels of a texture are sampled, taken from the system's OpenGL
/// library (the window library has none): the levels below the first are made on the graphics card from the one
/// above, which is sampled alone while the next is drawn. Without them the driver makes the levels its own way.
/// </summary>
internal static unsafe class TextureUpdates
{
    private const int Texture2D = 0x0DE1, TextureBaseLevel = 0x813C, TextureMaxLevel = 0x813D;

    private static readonly delegate* unmanaged<int, int, int, void> s_parameter;

    static TextureUpdates()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "glTexParameteri", out var par)) return;
        s_parameter = (delegate* unmanaged<int, int, int, void>)par;
    }

    public static bool Available => s_parameter != null;

    /// <summary>The first and the last level the texture samples.</summary>
    public static void SampledLevels(uint texture, int first, int last)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        s_parameter(Texture2D, TextureBaseLevel, first);
        s_parameter(Texture2D, TextureMaxLevel, last);
        Rlgl.DisableTexture();
    }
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
    /// pixels. It goes up as one level, its resident one (<see cref="Engine.Texture2D.ResidentLevel"/>: the pixels
    /// halved that many times on the way). A texture uploaded before at that level is updated in place: only the part
    /// marked changed where that is all that changed (<see cref="Engine.Texture2D.MarkChanged"/>); the levels below,
    /// where it has them, are made again over that part by <see cref="EnsureLevels"/>.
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
        int level = Math.Clamp(t.ResidentLevel, 0, 12);
        int lw = TextureLevels.Size(t.Width, level), lh = TextureLevels.Size(t.Height, level);
        if (h != null && h.Level == level && h.Texture.Width == lw && h.Texture.Height == lh && h.Texture.Format == PixelFormat.UncompressedR8G8B8A8)
        {
            var (lx, ly, pw, ph) = TextureLevels.Covering(t.Width, t.Height, level, x, y, w, hh);
            if (level == 0 && !part)
                fixed (byte* px = pixels) Rlgl.UpdateTexture(h.Texture.Id, 0, 0, lw, lh, PixelFormat.UncompressedR8G8B8A8, px);
            else UpdatePart(h, pixels, t.Width, t.Height, level, lx, ly, pw, ph);
            h.MarkStale(lx, ly, pw, ph);
        }
        else
        {
            bool levels = h?.HasLevels ?? false;
            if (h != null) RL.UnloadTexture(h.Texture);
            h ??= new TextureHandle();
            if (level == 0)
                fixed (byte* px = pixels) h.Texture = LoadLevel(px, lw, lh, PixelFormat.UncompressedR8G8B8A8);
            else
            {
                byte* buf = (byte*)NativeMemory.Alloc((nuint)((long)lw * lh * 4));
                try
                {
                    TextureLevels.Make(pixels, t.Width, t.Height, level, 0, 0, lw, lh, new Span<byte>(buf, lw * lh * 4));
                    h.Texture = LoadLevel(buf, lw, lh, PixelFormat.UncompressedR8G8B8A8);
                }
                finally
                {
                    NativeMemory.Free(buf);
                }
            }
            h.Level = level;
            h.HasLevels = false;
            if (levels) EnsureLevels(h);
        }
        h.Revision = revision;
        t.PlatformHandle = h;
        return h;
    }

    // A changed rectangle of the resident level, in place (made from the pixels, packed: the library takes a rectangle's pixels so).
    private static void UpdatePart(TextureHandle h, ReadOnlySpan<byte> pixels, int width, int height, int level, int x, int y, int w, int ht)
    {
        if (w <= 0 || ht <= 0) return;
        byte* part = (byte*)NativeMemory.Alloc((nuint)((long)w * ht * 4));
        try
        {
            TextureLevels.Make(pixels, width, height, level, x, y, w, ht, new Span<byte>(part, w * ht * 4));
            Rlgl.UpdateTexture(h.Texture.Id, x, y, w, ht, PixelFormat.UncompressedR8G8B8A8, part);
        }
        finally
        {
            NativeMemory.Free(part);
        }
    }

    /// <summary>Unloads the library's texture of an engine texture, if it was uploaded.</summary>
    public static void Release(Engine.Texture2D t)
    {
        if (t.PlatformHandle is not TextureHandle h) return;
        RL.UnloadTexture(h.Texture);
        t.PlatformHandle = null;
    }

    /// <summary>Uploads pixels as one level (main thread), filtered bilinear and clamped at the edges.</summary>
    public static Raylib_cs.Texture2D LoadLevel(byte* pixels, int width, int height, PixelFormat format)
    {
        var tex = new Raylib_cs.Texture2D { Id = Rlgl.LoadTexture(pixels, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>
    /// Gives a texture every level below its first and trilinear filtering, or makes again the part of them over what
    /// changed in the first level since (main thread, outside the frame's drawing). Each level averages four pixels of
    /// the one above weighted by their alpha, so edges keep their colour instead of darkening towards clear pixels.
    /// </summary>
    public static void EnsureLevels(TextureHandle h)
    {
        // Where the shader cannot draw them (another format, no way to choose the sampled levels) the driver makes them.
        bool drawn = h.Texture.Format == PixelFormat.UncompressedR8G8B8A8 && TextureUpdates.Available;
        if (!h.HasLevels)
        {
            int levels = 1;
            Rlgl.GenTextureMipmaps(h.Texture.Id, h.Texture.Width, h.Texture.Height, h.Texture.Format, &levels);
            h.Texture.Mipmaps = levels;
            h.HasLevels = true;
            RL.SetTextureFilter(h.Texture, TextureFilter.Trilinear);
            if (!drawn) return;
            (h.StaleX0, h.StaleY0, h.StaleX1, h.StaleY1) = (0, 0, h.Texture.Width, h.Texture.Height);
        }
        if (!h.LevelsStale) return;
        if (drawn) LevelMaker.Make(h.Texture, h.StaleX0, h.StaleY0, h.StaleX1, h.StaleY1);
        else
        {
            int levels = h.Texture.Mipmaps;
            Rlgl.GenTextureMipmaps(h.Texture.Id, h.Texture.Width, h.Texture.Height, h.Texture.Format, &levels);
        }
        h.StaleX0 = h.StaleX1 = 0;
    }

    /// <summary>Draws a texture's levels from the ones above them on the graphics card: one frame buffer and one shader, made on first use.</summary>
    private static class LevelMaker
    {
        private static uint s_frameBuffer;
        private static Shader s_shader;

        public static void Make(Raylib_cs.Texture2D tex, int x0, int y0, int x1, int y1)
        {
            if (s_frameBuffer == 0)
            {
                s_frameBuffer = Rlgl.LoadFramebuffer();
                s_shader = RL.LoadShaderFromMemory(Shaders.Vertex, Shaders.HalveLevel);
            }
            Rlgl.DrawRenderBatchActive();
            int lw = tex.Width, lh = tex.Height;
            for (int l = 1; l < tex.Mipmaps; l++)
            {
                // The pixels of this level made from the changed ones above: each from the two by two under it.
                lw = Math.Max(1, lw / 2);
                lh = Math.Max(1, lh / 2);
                x0 >>= 1;
                y0 >>= 1;
                x1 = Math.Min(lw, (x1 + 1) >> 1);
                y1 = Math.Min(lh, (y1 + 1) >> 1);
                if (x1 <= x0 || y1 <= y0) break;
                Rlgl.FramebufferAttach(s_frameBuffer, tex.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, l);
                // The level above alone is sampled, so the level drawn into is never read at the same time.
                TextureUpdates.SampledLevels(tex.Id, l - 1, l - 1);
                var target = new RenderTexture2D { Id = s_frameBuffer, Texture = new Raylib_cs.Texture2D { Id = tex.Id, Width = lw, Height = lh, Mipmaps = 1, Format = tex.Format } };
                RL.BeginTextureMode(target);
                Rlgl.DisableColorBlend();
                Rlgl.DisableScissorTest();
                Rlgl.DisableBackfaceCulling();
                RL.BeginShaderMode(s_shader);
                // The target's drawing space runs from its top; its rows (and the shader's pixel positions) from the bottom.
                Rlgl.SetTexture(tex.Id);
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(255, 255, 255, 255);
                Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex2f(x0, lh - y0);
                Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex2f(x1, lh - y0);
                Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex2f(x1, lh - y1);
                Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex2f(x0, lh - y1);
                Rlgl.End();
                RL.EndShaderMode();
                Rlgl.EnableColorBlend();
                RL.EndTextureMode();
            }
            // The frame buffer lets the texture go (a texture still attached would keep its storage after it is unloaded).
            Rlgl.FramebufferAttach(s_frameBuffer, 0, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            TextureUpdates.SampledLevels(tex.Id, 0, tex.Mipmaps - 1);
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
