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

        fixed (byte* px = t.Pixels)
        {
            if (h != null && h.Texture.Width == t.Width && h.Texture.Height == t.Height)
            {
                RL.UpdateTexture(h.Texture, px);
            }
            else
            {
                if (h != null) RL.UnloadTexture(h.Texture);
                var img = new Image { Data = px, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                h = new TextureHandle { Texture = RL.LoadTextureFromImage(img) };
                t.PlatformHandle = h;
            }
        }
        var tex = h.Texture;
        RL.GenTextureMipmaps(ref tex);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        h.Texture = tex;
        h.Revision = t.Revision;
        return h;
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

    public static Image CopyImage(byte[] rgba, int width, int height)
    {
        var img = RL.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        Marshal.Copy(rgba, 0, (nint)img.Data, width * height * 4);
        return img;
    }
}
