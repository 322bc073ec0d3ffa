/*
 * Turns encoded PNG or JPEG bytes into managed RGBA pixels through native memory that is released
 * before returning; null reports input that could not be decoded.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Decodes PNG and JPEG through the native image loader the window already ships (no window needed).</summary>
public sealed unsafe class RaylibImageDecoder : IImageDecoder
{
    public static RaylibImageDecoder Instance { get; } = new();

    public DecodedImage? Decode(ReadOnlySpan<byte> encoded, ImageFormat format)
    {
        if (encoded.IsEmpty) return null;
        // The native loader reads a C string, hence the explicit zero; any format but Png goes as
        // .jpg.
        ReadOnlySpan<byte> type = format == ImageFormat.Png ? ".png\0"u8 : ".jpg\0"u8;
        Image image;
        fixed (byte* t = type)
        fixed (byte* data = encoded)
            image = RL.LoadImageFromMemory((sbyte*)t, data, encoded.Length);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            // Changes the image in place, Data included, so the result is checked again.
            RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            // Four bytes a pixel, so 2x3 takes 24; copied because the finally frees the native
            // pixels.
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new DecodedImage(image.Width, image.Height, pixels);
        }
        finally
        {
            if (image.Data != null) RL.UnloadImage(image);
        }
    }
}
