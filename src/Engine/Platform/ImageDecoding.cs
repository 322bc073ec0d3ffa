using System.Buffers.Binary;

namespace Engine;

/// <summary>The encoded picture formats the platforms decode.</summary>
public enum ImageFormat { Png, Jpeg }

/// <summary>A decoded picture: RGBA8 pixels, rows from the top.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Pixels);

/// <summary>Turns an encoded picture into pixels through the platform's image loader.</summary>
public interface IImageDecoder
{
    /// <summary>The pixels of <paramref name="encoded"/>, or null when it does not decode. Never throws; callable from any thread.</summary>
    DecodedImage? Decode(ReadOnlySpan<byte> encoded, ImageFormat format);
}

/// <summary>A platform without an image loader: nothing decodes.</summary>
public sealed class NoImageDecoder : IImageDecoder
{
    public static NoImageDecoder Instance { get; } = new();

    public DecodedImage? Decode(ReadOnlySpan<byte> encoded, ImageFormat format) => null;
}

/// <summary>
/// The format and size of a PNG or JPEG read from its header alone, so that a picture can be refused
/// before anything decodes it.
/// </summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True for a PNG (signature, then its IHDR chunk) or a JPEG (start of image, then a frame header before the first scan).</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out ImageFormat format, out int width, out int height)
    {
        format = default;
        width = height = 0;
        if (data.StartsWith(PngSignature))
        {
            // Length, "IHDR", width and height (big-endian).
            if (data.Length < 24 || !data.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
            uint w = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(16)), h = BinaryPrimitives.ReadUInt32BigEndian(data.Slice(20));
            if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue) return false;
            (format, width, height) = (ImageFormat.Png, (int)w, (int)h);
            return true;
        }
        if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8) return TryReadJpeg(data, out format, out width, out height);
        return false;
    }

    private static bool TryReadJpeg(ReadOnlySpan<byte> data, out ImageFormat format, out int width, out int height)
    {
        format = ImageFormat.Jpeg;
        width = height = 0;
        int i = 2;
        while (i + 1 < data.Length)
        {
            if (data[i] != 0xFF) return false;
            byte marker = data[i + 1];
            i += 2;
            if (marker == 0xFF) { i--; continue; }                       // fill byte
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7)) continue;      // markers without a segment
            if (marker is 0xD9 or 0xDA) return false;                   // end of image or a scan before any frame
            if (i + 2 > data.Length) return false;
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i));
            if (length < 2 || i + length > data.Length) return false;
            // Start of frame (every kind but DHT C4, JPG C8 and DAC CC): precision, height, width.
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                if (length < 7) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 3));
                width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 5));
                return width > 0 && height > 0;
            }
            i += length;
        }
        return false;
    }
}
