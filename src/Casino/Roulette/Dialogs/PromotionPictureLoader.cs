using System.Net;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Fetches a promotion picture: HTTPS only, within <see cref="Timeout"/>, at most <see cref="MaxBytes"/> bytes,
/// a PNG or JPEG of at most <see cref="MaxSide"/> pixels a side (read from its header before anything decodes it),
/// decoded by the platform's image loader (<see cref="IPlatform.Images"/>). Anything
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
    private readonly IImageDecoder? m_Decoder;

    /// <summary>The loader the pop-ups use.</summary>
    public static PromotionPictureLoader Shared { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = Timeout,
        AutomaticDecompression = DecompressionMethods.None,
    });

    /// <summary>A loader over <paramref name="handler"/>; without a <paramref name="decoder"/> the running platform's image loader decodes.</summary>
    public PromotionPictureLoader(HttpMessageHandler handler, TimeSpan? timeout = null, IImageDecoder? decoder = null)
    {
        m_Timeout = timeout ?? Timeout;
        m_Decoder = decoder;
        m_Http = new HttpClient(handler) { Timeout = m_Timeout };
    }

    public void Dispose() => m_Http.Dispose();

    /// <summary>Only absolute https addresses are fetched.</summary>
    public static bool IsAllowed(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The picture at <paramref name="url"/>, or null for no picture.</summary>
    public async Task<PromotionPicture?> LoadAsync(string url, CancellationToken cancel = default)
    {
        var decoder = m_Decoder ?? (EngineRuntime.HasCurrent ? EngineRuntime.Current.Platform.Images : NoImageDecoder.Instance);
        var bytes = await DownloadAsync(url, cancel).ConfigureAwait(false);
        return bytes == null ? null : Decode(url, bytes, decoder);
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

    /// <summary>A PNG or JPEG within the size limit, as RGBA8 from <paramref name="decoder"/>; anything else is no picture.</summary>
    public static PromotionPicture? Decode(string url, byte[] bytes, IImageDecoder decoder)
    {
        if (!ImageHeader.TryRead(bytes, out var format, out int w, out int h)) return null;
        if (w > MaxSide || h > MaxSide) return null;
        var image = decoder.Decode(bytes, format);
        // The pixels must be the picture its header announced.
        if (image == null || image.Width != w || image.Height != h || image.Pixels.Length != w * h * 4) return null;
        return new PromotionPicture(url, w, h, image.Pixels);
    }
}
