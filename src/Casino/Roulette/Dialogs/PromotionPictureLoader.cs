using System.Net;
using SkiaSharp;

namespace Vornak.Casino;

/// <summary>
/// Fetches a promotion picture: HTTPS only, within <see cref="Timeout"/>, at most <see cref="MaxBytes"/> bytes,
/// a PNG or JPEG of at most <see cref="MaxSide"/> pixels a side, decoded by the platform's image library. Anything
/// else (a refused address, a failed request, a status other than success, a picture too large or that does not
/// decode) gives no picture. It never throws. Disposing it closes its connections; <see cref="Shared"/> lives as
/// long as the game.
/// </summary>
public sealed class PromotionPictureLoader : IDisposable
{
    public const int MaxBytes = 4 * 1024 * 1024;
    public const int MaxSide = 4096;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient m_Http;
    private readonly TimeSpan m_Timeout;

    /// <summary>The loader the pop-ups use.</summary>
    public static PromotionPictureLoader Shared { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = Timeout,
        AutomaticDecompression = DecompressionMethods.None,
    });

    public PromotionPictureLoader(HttpMessageHandler handler, TimeSpan? timeout = null)
    {
        m_Timeout = timeout ?? Timeout;
        m_Http = new HttpClient(handler) { Timeout = m_Timeout };
    }

    public void Dispose() => m_Http.Dispose();

    /// <summary>Only absolute https addresses are fetched.</summary>
    public static bool IsAllowed(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The picture at <paramref name="url"/>, or null for no picture.</summary>
    public async Task<PromotionPicture?> LoadAsync(string url, CancellationToken cancel = default)
    {
        var bytes = await DownloadAsync(url, cancel).ConfigureAwait(false);
        return bytes == null ? null : Decode(url, bytes);
    }

    private async Task<byte[]?> DownloadAsync(string url, CancellationToken cancel)
    {
        if (!IsAllowed(url)) return null;
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            timeout.CancelAfter(m_Timeout);
            using var response = await m_Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            // A redirect may not leave HTTPS.
            if (response.RequestMessage?.RequestUri is { } final && final.Scheme != Uri.UriSchemeHttps) return null;
            if (response.Content.Headers.ContentLength > MaxBytes) return null;
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            return await ReadCapped(stream, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    // The body up to the cap; one byte more and the whole download is refused.
    private static async Task<byte[]?> ReadCapped(Stream stream, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > MaxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    /// <summary>A PNG or JPEG within the size limit, as RGBA8; anything else is no picture.</summary>
    public static PromotionPicture? Decode(string url, byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return null;
        int w = codec.Info.Width, h = codec.Info.Height;
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide) return null;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success) return null;
        return new PromotionPicture(url, w, h, bitmap.Bytes);
    }
}
