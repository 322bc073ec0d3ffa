/*
 * Builds encoded images in memory, so that tests need no picture files. The PNG path compresses
 * filtered rows first, then passes header, pixel data and end marker in that order through one
 * chunk writer, which adds the length and checksum to each. The JPEG methods share nothing with
 * that path: one decodes an embedded picture, the other patches a size into a fixed byte layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests;

/// <summary>Encoded pictures for tests: PNGs written here, and one small JPEG.</summary>
public static class TestPictures
{
    /// <summary>A valid RGBA8 PNG of one colour, with pixel (0, 0) set apart as (1, 2, 3, 255).</summary>
    public static byte[] Png(int width, int height, byte r = 200, byte g = 30, byte b = 40)
    {
        using var raw = new MemoryStream();
        // The inner using has to end before raw is read: disposing the compressor writes its last
        // block and checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row starts with a filter byte, left 0 for no filter, so a width of 2 takes 9
            // bytes and pixel 1 starts at byte 5.
            var row = new byte[1 + width * 4];
            for (int x = 0; x < width; x++) (row[1 + x * 4], row[2 + x * 4], row[3 + x * 4], row[4 + x * 4]) = (r, g, b, 255);
            for (int y = 0; y < height; y++)
            {
                // One buffer serves all rows: row 0 marks its first pixel, row 1 puts the colour
                // back, and later rows need no change. The width must be at least 1.
                if (y == 1) (row[1], row[2], row[3]) = (r, g, b);
                else if (y == 0) (row[1], row[2], row[3]) = (1, 2, 3);
                z.Write(row);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6); // 8 bits, RGBA; deflate, no interlace
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A 10 × 6 baseline JPEG of one colour, (200, 30, 40) before compression.</summary>
    public static byte[] Jpeg() => Convert.FromBase64String(
        "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgICAgMCAgIDAwMDBAYEBAQEBAgGBgUGCQgKCgkICQkKDA8MCgsOCwkJDRENDg8QEBEQCgwSExIQEw8QEBD/" +
        "2wBDAQMDAwQDBAgEBAgQCwkLEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBD/wAARCAAGAAoDAREAAhEBAxEB/8QAFQAB" +
        "AQAAAAAAAAAAAAAAAAAAAAf/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFgEBAQEAAAAAAAAAAAAAAAAAAAcI/8QAFBEBAAAAAAAAAAAAAAAAAAAAAP/aAAwDAQAC" +
        "EQMRAD8AgiftwAP/2Q==");

    /// <summary>A JPEG that is its start, a frame header of the given size and its end: enough to be measured, not to be decoded.</summary>
    public static byte[] JpegHeader(int width, int height)
    {
        var b = new byte[] { 0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x11, 0x08, 0, 0, 0, 0, 0x03, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1, 0xFF, 0xD9 };
        // Height comes before width in a JPEG frame header, both big-endian in 16 bits, so sizes
        // above 65535 would wrap.
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(7), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(9), (ushort)width);
        return b;
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, while the checksum below covers the four type letters
        // too.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        to.Write(word);
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte x in data)
        {
            crc ^= x;
            // Works from the lowest bit up, hence the right shifts and the bit-reversed form of
            // the CRC-32 polynomial.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
