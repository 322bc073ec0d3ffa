/*
 * Exercises PopupScript and PromotionPictureLoader with a fake HTTP handler and a counting image
 * decoder, so no test needs a network. Make wires a pop-up to a loader over that handler, Settle
 * runs frames until its requests have come back, and the tests then read the background sprite,
 * the button's alpha, bLoaded and the requested addresses. Other tests call the loader directly
 * for its address rule, timeout and size limits. Platform.Images and Application.InternetReachable
 * are shared state: the constructor installs the decoder, and tests set reachability before Make.
 */
using System.Net;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Roulette;

/// <summary>The promotion pop-up's picture: which address it asks for, what the download accepts, and what shows after.</summary>
public sealed class PromotionPopupTests : CasinoTest
{
    private const string Url1 = "https://pictures.invalid/one.png", Url2 = "https://pictures.invalid/two.png";
    /// <summary>
    /// Captured when the test object is created, before a test body changes the static flag, so
    /// that Dispose can put it back.
    /// </summary>
    private readonly bool oldReachable = Application.InternetReachable;
    private readonly List<PromotionPictureLoader> loaders = new();

    /// <summary>Answers each request from a function, without a network; counts the requests.</summary>
    private sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public readonly List<string> Requested = new();
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Requests can arrive on different threads, so additions to the list are locked.
            lock (Requested) Requested.Add(request.RequestUri!.ToString());
            return answer(request, cancel);
        }
    }

    private static HttpResponseMessage Ok(byte[] body) => new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    /// <summary>The desktop's image loader, counting the pictures handed to it.</summary>
    private sealed class CountingDecoder : IImageDecoder
    {
        public int Calls;
        public DecodedImage? Decode(ReadOnlySpan<byte> encoded, ImageFormat format)
        {
            // Counted before the real decoder runs, so a picture that fails to decode still counts
            // as one handed over.
            Interlocked.Increment(ref Calls);
            return RaylibImageDecoder.Instance.Decode(encoded, format);
        }
    }

    private readonly CountingDecoder decoder = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with its own decoder and a
    /// count of zero.
    /// </summary>
    public PromotionPopupTests() => Platform.Images = decoder;

    private static byte[] Png(int w, int h) => TestPictures.Png(w, h);

    public override void Dispose()
    {
        Application.InternetReachable = oldReachable;
        foreach (var loader in loaders) loader.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The pop-up's object stays inactive until its fields and loader are set, so whatever it does
    /// on activation finds them filled. Without an answer function, every address returns an 8 by 4
    /// PNG.
    /// </summary>
    private (PopupScript Popup, Image Bg, CanvasGroup Btn, Sprite BuiltIn, FakeHandler Http) Make(int type, Func<string, HttpResponseMessage>? answer = null)
    {
        // An exception thrown by the answer function leaves SendAsync directly, which is how the
        // "request fails" case reaches the loader.
        var http = new FakeHandler((r, _) => Task.FromResult((answer ?? (u => Ok(Png(8, 4))))(r.RequestUri!.ToString())));
        var ui = UiBuilder.Canvas("Canvas");
        var builtIn = new Sprite("promo-built-in", 16, 8);
        var bg = ui.Image("PopupBg", size: (400, 200));
        bg.Sprite = builtIn;
        var btn = ui.Button("PopupBtn", size: (120, 60)).GameObject.AddComponent<CanvasGroup>();
        var go = new GameObject("Popup");
        go.SetActive(false);
        var p = go.AddComponent<PopupScript>();
        (p.popupBg, p.popupBtn, p.popupType, p.url1, p.url2) = (bg.GameObject, btn.GameObject, type, Url1, Url2);
        p.loader = new PromotionPictureLoader(http);
        loaders.Add(p.loader);
        go.SetActive(true);
        return (p, bg, btn, builtIn, http);
    }

    /// <summary>Frames until the pop-up's requests have come back (the fake answers on the thread pool), and a few more.</summary>
    private void Settle(PopupScript p)
    {
        // The limit is 20 s of wall-clock time, because the answers arrive on other threads and do
        // not follow the frame clock. The loop runs a frame before it first looks at m_Waiting, so
        // a newly set popupType can start its request. If the time runs out, Settle just returns
        // and the caller's assertions decide.
        var until = DateTime.UtcNow.AddSeconds(20);
        do { Frame(); Thread.Yield(); } while (p.m_Waiting > 0 && DateTime.UtcNow < until);
        Frames(3);
    }

    private static void ShowsBuiltIn(Image bg, CanvasGroup btn, Sprite builtIn)
    {
        // The very same Sprite instance must be in place; an equal-looking copy would not pass.
        Assert.Same(builtIn, bg.Sprite);
        Assert.Equal(0f, btn.Alpha);
    }

    [Fact]
    public void With_no_picture_wanted_nothing_is_requested_and_the_built_in_picture_stays()
    {
        Application.InternetReachable = true;
        var (p, bg, btn, builtIn, http) = Make(type: 0);
        Settle(p);
        Assert.Empty(http.Requested);
        ShowsBuiltIn(bg, btn, builtIn);
        Assert.False(p.bLoaded);
    }

    [Fact]
    public void The_wanted_picture_replaces_the_built_in_one_and_shows_the_button_until_none_is_wanted()
    {
        Application.InternetReachable = true;
        var (p, bg, btn, builtIn, http) = Make(type: 1);
        Settle(p);
        // Several frames have run by now, yet the address was asked for once, so the pop-up does
        // not repeat its request on each frame.
        Assert.Equal([Url1], http.Requested);
        Assert.True(p.bLoaded);
        Assert.Equal(1f, btn.Alpha);
        var sprite = bg.Sprite!;
        // The sprite takes its size from the download, 8 by 4, with its pivot at (0, 0) and a
        // texture rectangle covering the whole picture.
        Assert.Equal((8f, 4f, 0f, 0f), (sprite.Width, sprite.Height, sprite.Pivot.X, sprite.Pivot.Y));
        Assert.Equal(new RectF(0, 0, 8, 4), sprite.TextureRect);
        // Pixels are stored as four bytes each, so the first four bytes are the first pixel, with
        // full alpha at the end.
        Assert.Equal(new byte[] { 1, 2, 3, 255 }, sprite.Texture!.Pixels![..4]);

        // Changing the field on the live pop-up is enough; the frames run by Settle pick it up.
        p.popupType = 2;
        Settle(p);
        Assert.Equal([Url1, Url2], http.Requested);

        p.popupType = 0;
        Settle(p);
        ShowsBuiltIn(bg, btn, builtIn);
        // Going back to no picture costs no request, so the count stays at the two made before.
        Assert.Equal(2, http.Requested.Count);
    }

    [Fact]
    public void A_replaced_picture_and_the_last_one_when_the_popup_goes_free_their_textures()
    {
        Application.InternetReachable = true;
        var (p, bg, _, _, _) = Make(type: 1);
        Settle(p);
        var first = bg.Sprite!.Texture!;
        p.popupType = 2;
        Settle(p);
        var second = bg.Sprite!.Texture!;
        // The first texture is released once the second has replaced it, while the second, still
        // on show, is not.
        Assert.Equal([first], Platform.ReleasedTextures);

        EngineObject.DestroyImmediate(p.GameObject);
        // Destroying the pop-up releases the last texture, and the list shows each one released
        // exactly once and in order.
        Assert.Equal([first, second], Platform.ReleasedTextures);
    }

    [Fact]
    public void Offline_nothing_changes_whatever_is_wanted()
    {
        Application.InternetReachable = false;
        var (p, bg, btn, builtIn, http) = Make(type: 1);
        Settle(p);
        Assert.Empty(http.Requested);
        ShowsBuiltIn(bg, btn, builtIn);

        Application.InternetReachable = true;
        // Back online, a different wanted picture puts a downloaded sprite on show, which the
        // second offline part needs as its starting point.
        p.popupType = 2;
        Settle(p);
        var shown = bg.Sprite;
        Assert.NotSame(builtIn, shown);
        // Going offline and wanting none leaves the picture and its button as they are.
        Application.InternetReachable = false;
        p.popupType = 0;
        Settle(p);
        Assert.Same(shown, bg.Sprite);
        Assert.Equal(1f, btn.Alpha);
    }

    /// <summary>
    /// Each case is a factory, so a response is built, or an exception thrown, only when the
    /// request is made. The 404 carries a valid PNG, so its status alone must rule it out. The
    /// truncated case keeps 40 bytes: a PNG's signature and header chunk take 33, so the size is
    /// still readable and the failure comes later. The oversized body is one byte over MaxBytes.
    /// </summary>
    public static TheoryData<string, Func<HttpResponseMessage>> Failures => new()
    {
        { "not found", () => new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new ByteArrayContent(Png(4, 4)) } },
        { "server error", () => new HttpResponseMessage(HttpStatusCode.InternalServerError) },
        { "not a picture", () => Ok("<html>hello</html>"u8.ToArray()) },
        { "empty", () => Ok([]) },
        { "truncated", () => Ok(Png(64, 64)[..40]) },
        { "too large", () => Ok(new byte[PromotionPictureLoader.MaxBytes + 1]) },
        { "a gif", () => Ok(Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7")) },
        { "request fails", () => throw new HttpRequestException("no route") },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_request_or_an_unusable_answer_counts_as_no_picture(string what, Func<HttpResponseMessage> answer)
    {
        Application.InternetReachable = true;
        var (p, bg, btn, builtIn, _) = Make(type: 1, _ => answer());
        Settle(p);
        Assert.False(p.bLoaded, what);
        ShowsBuiltIn(bg, btn, builtIn);
        // An unusable answer is an expected outcome, so it must not be logged as an error.
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("http://pictures.invalid/one.png")]
    [InlineData("ftp://pictures.invalid/one.png")]
    [InlineData("pictures/one.png")]
    [InlineData("")]
    public async Task Only_https_addresses_are_requested(string url)
    {
        var http = new FakeHandler((_, _) => Task.FromResult(Ok(Png(4, 4))));
        using var loader = new PromotionPictureLoader(http);
        // A refused address gives null rather than an exception, and the empty request list shows
        // that it was refused before anything was sent.
        Assert.Null(await loader.LoadAsync(url));
        Assert.Empty(http.Requested);
        Assert.False(PromotionPictureLoader.IsAllowed(url));
    }

    [Fact]
    public async Task A_request_that_outlasts_the_timeout_gives_no_picture_and_jpeg_decodes()
    {
        // This answer never completes by itself and ends only through its cancellation token, so a
        // null result can only come from the 50 ms timeout.
        var slow = new FakeHandler(async (_, cancel) => { await Task.Delay(Timeout.Infinite, cancel); return Ok([]); });
        using var slowLoader = new PromotionPictureLoader(slow, TimeSpan.FromMilliseconds(50));
        Assert.Null(await slowLoader.LoadAsync(Url1));

        var jpeg = new FakeHandler((_, _) => Task.FromResult(Ok(TestPictures.Jpeg())));
        using var jpegLoader = new PromotionPictureLoader(jpeg);
        var picture = await jpegLoader.LoadAsync(Url2);
        Assert.NotNull(picture);
        // Decoded pixels take four bytes each: 10 × 6 × 4 = 240.
        Assert.Equal((Url2, 10, 6, 240), (picture.Url, picture.Width, picture.Height, picture.Pixels.Length));
    }

    [Fact]
    public void A_picture_wider_or_taller_than_the_limit_or_not_png_or_jpeg_is_refused_before_it_is_decoded()
    {
        // One case is a single pixel too wide and the next a single pixel too high. The decoder's
        // count of 0 after all three shows that type and size are judged from the encoded bytes.
        Assert.Null(PromotionPictureLoader.Decode(Url1, Png(PromotionPictureLoader.MaxSide + 1, 2), decoder));
        Assert.Null(PromotionPictureLoader.Decode(Url1, TestPictures.JpegHeader(2, PromotionPictureLoader.MaxSide + 1), decoder));
        Assert.Null(PromotionPictureLoader.Decode(Url1, Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7"), decoder));
        Assert.Equal(0, decoder.Calls);
        // The limit is inclusive: a side of exactly MaxSide passes and is decoded once.
        Assert.NotNull(PromotionPictureLoader.Decode(Url1, Png(PromotionPictureLoader.MaxSide, 2), decoder));
        Assert.Equal(1, decoder.Calls);
    }

    [Fact]
    public void Headless_without_an_image_loader_no_picture_shows()
    {
        Application.InternetReachable = true;
        // Replaces the constructor's decoder, and does so before Make activates the pop-up. The
        // request still goes out; it is only the decoding that yields nothing.
        Platform.Images = NoImageDecoder.Instance;
        var (p, bg, btn, builtIn, http) = Make(type: 1);
        Settle(p);
        Assert.Equal([Url1], http.Requested);
        Assert.False(p.bLoaded);
        ShowsBuiltIn(bg, btn, builtIn);
    }

    [Fact]
    public void The_addresses_are_settings_that_start_empty()
    {
        var links = ExternalLinks.Current;
        Assert.Equal(("", "", "", ""), (links.privacyPolicy, links.termsOfService, links.promotionPicture1, links.promotionPicture2));
        // Built without Make, so the addresses are the ones the pop-up has by itself.
        var p = new GameObject("Popup").AddComponent<PopupScript>();
        Assert.Equal(("", ""), (p.url1, p.url2));
    }
}
