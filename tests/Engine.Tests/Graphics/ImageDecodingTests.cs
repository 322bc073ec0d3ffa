/*
 * Feeds generated pictures and damaged bytes first to ImageHeader, which reports format and size
 * without decoding, and then to the decoders, which return RGBA pixels or null. Bad input is
 * expected to come back as false or null from both, not as an exception.
 */
using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>Reading a picture's format and size from its header, and the desktop's native decoding of PNG and JPEG.</summary>
public class ImageDecodingTests
{
    public static TheoryData<string, byte[], ImageFormat, int, int> Measured => new()
    {
        { "png", TestPictures.Png(8, 4), ImageFormat.Png, 8, 4 },
        { "wide png", TestPictures.Png(4097, 1), ImageFormat.Png, 4097, 1 },
        { "jpeg", TestPictures.Jpeg(), ImageFormat.Jpeg, 10, 6 },
        { "jpeg header", TestPictures.JpegHeader(5000, 3), ImageFormat.Jpeg, 5000, 3 },
    };

    [Theory]
    [MemberData(nameof(Measured))]
    public void Png_and_jpeg_are_measured_from_their_header(string what, byte[] data, ImageFormat format, int width, int height)
    {
        Assert.True(ImageHeader.TryRead(data, out var f, out int w, out int h), what);
        Assert.Equal((format, width, height), (f, w, h));
    }

    /// <summary>
    /// The cuts fall at chosen places: 8 bytes are the PNG signature alone, and 20 end after the
    /// width but before the height, which takes bytes 20 to 23. The four JPEG bytes are a start and
    /// an end marker with no frame between them.
    /// </summary>
    public static TheoryData<string, byte[]> NotPictures => new()
    {
        { "empty", [] },
        { "text", "<html>hello</html>"u8.ToArray() },
        { "gif", Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7") },
        { "png signature only", TestPictures.Png(4, 4)[..8] },
        { "png cut in its header", TestPictures.Png(4, 4)[..20] },
        { "jpeg without a frame", [0xFF, 0xD8, 0xFF, 0xD9] },
        { "jpeg cut in a segment", TestPictures.Jpeg()[..30] },
        { "jpeg of no width", TestPictures.JpegHeader(0, 3) },
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void Anything_else_is_not_measured(string what, byte[] data)
        => Assert.False(ImageHeader.TryRead(data, out _, out _, out _), what);

    [Fact]
    public void The_native_loader_decodes_png_and_jpeg_to_rgba_rows_from_the_top()
    {
        var png = RaylibImageDecoder.Instance.Decode(TestPictures.Png(8, 4), ImageFormat.Png);
        Assert.NotNull(png);
        Assert.Equal((8, 4, 8 * 4 * 4), (png.Width, png.Height, png.Pixels.Length));
        Assert.Equal(new byte[] { 1, 2, 3, 255, 200, 30, 40, 255 }, png.Pixels[..8]);
        // Rows follow each other without padding, so the second one starts at byte 8 × 4 = 32.
        Assert.Equal(new byte[] { 200, 30, 40, 255 }, png.Pixels[(8 * 4)..(8 * 4 + 4)]);

        var jpeg = RaylibImageDecoder.Instance.Decode(TestPictures.Jpeg(), ImageFormat.Jpeg);
        Assert.NotNull(jpeg);
        Assert.Equal((10, 6, 10 * 6 * 4), (jpeg.Width, jpeg.Height, jpeg.Pixels.Length));
        // JPEG is lossy, so the colours are checked within a range; it carries no alpha, so that
        // byte must be exactly 255.
        Assert.InRange(jpeg.Pixels[0], 190, 210);
        Assert.InRange(jpeg.Pixels[1], 20, 40);
        Assert.Equal(255, jpeg.Pixels[3]);
    }

    [Fact]
    public void What_does_not_decode_gives_nothing()
    {
        var cut = TestPictures.Png(8, 8);
        // Forty bytes hold the whole PNG header, which ends at 33, but not the picture data: a
        // readable size does not mean the picture decodes.
        Assert.Null(RaylibImageDecoder.Instance.Decode(cut.AsSpan(0, 40), ImageFormat.Png));
        Assert.Null(RaylibImageDecoder.Instance.Decode("<html>hello</html>"u8, ImageFormat.Jpeg));
        Assert.Null(RaylibImageDecoder.Instance.Decode([], ImageFormat.Png));
        // This decoder gives null even for a sound picture, so a caller must expect null whatever
        // the input.
        Assert.Null(NoImageDecoder.Instance.Decode(TestPictures.Png(2, 2), ImageFormat.Png));
    }
}
