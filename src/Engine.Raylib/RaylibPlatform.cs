using System.Globalization;
using System.Numerics;
using Engine.Art;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop platform: a resizable window, the draw list drawn with the graphics library, the bundled
/// fonts, the sound device, mouse and keyboard. F11 toggles full screen, F12 saves a screenshot (PNG) into
/// the data folder. Closing the window asks the game to quit; minimising pauses it; focus changes are
/// reported. The frame is paced to <see cref="Time.TargetFrameRate"/> (0 or less: as fast as it goes).
/// </summary>
public sealed class RaylibPlatform : IPlatform, IGlyphRasterizer, IDisposable
{
    // The fonts are made from their glyphs, rendered on workers from the first frame on (or when a text asks for
    // them first): the boot scene's first frame draws no text and does not wait for them, nor share the processor
    // with their rendering.
    private readonly Lazy<Task<FontFace.Prepared>> regularGlyphs, boldGlyphs;
    private readonly Lazy<FontFace> regular, bold;
    private readonly DrawListRenderer renderer;
    private readonly RaylibAudio audio;
    private bool minimized, focused = true, screenshotWanted, disposed;
    private int frameRate = int.MinValue;
    private int warmedUp;
    // Keys pressed since the last frame, from the library's queue: a press released within the same
    // frame never shows in the held state, yet counts as one frame held.
    private readonly bool[] tapped = new bool[512], tappedSoon = new bool[512];
    // Mouse presses and releases since the last frame, in order with their places (several clicks in one frame are
    // each a click), and the wheel's turn, kept until the next frame takes them. They come event by event from the window's callbacks (see PointerEvents), so a press released before the
    // next poll is still a click. Where the callbacks cannot be wrapped, the library keeps only the buttons'
    // state as of each poll: then the window polls twice more in each frame (before and after the drawing, the
    // long step of a software-rendered window), and a click whose press and release come in different polls is a
    // click, however short the frame made it look.
    private readonly InputState edges = new();
    // Where the pointer was at the last poll that found the left button held: the place of its release, since a
    // poll that sees the release may also see the pointer moved on after it (the library keeps no event's place).
    private Vector2? heldAt;
    private float wheel;
    // The library keeps a close request only until its next poll: one seen by the poll in the middle of a frame waits here.
    private bool closeSeen;

    /// <summary>
    /// Opens the window; the fonts are prepared once the first frame is on the screen. Throws <see cref="NoDisplayException"/>
    /// when there is no display to open it on. The caller starts its work for other threads in <paramref name="windowOpened"/>, not before.
    /// </summary>
    /// <param name="windowOpened">Runs once the window and its graphics context exist: the caller's own work for other threads starts there.</param>
    public RaylibPlatform(string title, int width = 1280, int height = 720, string? fontFolder = null, Action? windowOpened = null)
    {
        if (!DisplayProbe.CanOpenWindow()) throw new NoDisplayException();

        RaylibLog.Install();
        NativeMemoryPolicy.Apply();
        // Nothing else of the game runs while the window and its graphics context are made; the display probe's
        // connection is held meanwhile, so that the X server does not reset between the probe and the window.
        try { OpenWindow(width, height, title); }
        finally { DisplayProbe.Release(); }
        // The window shows a cleared frame at once, as the game's first screen starts black, instead of what the
        // system puts in a window not drawn yet while the fonts, the pictures' places and the first scene get ready.
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        RL.EndDrawing();
        FirstPresentedAt = DateTime.UtcNow;
        windowOpened?.Invoke();

        RL.SetExitKey(KeyboardKey.Null);   // Escape is the game's back key, not a way out.
        RL.SetWindowMinSize(640, 360);
        // The two fonts' glyphs are rendered side by side.
        fontFolder ??= Path.Combine(Application.StreamingAssetsPath, "fonts");
        string folder = fontFolder;
        regularGlyphs = new(() => Task.Run(() => FontFace.Prepare(Path.Combine(folder, "DejaVuSans.ttf"))));
        boldGlyphs = new(() => Task.Run(() => FontFace.Prepare(Path.Combine(folder, "DejaVuSans-Bold.ttf"))));
        regular = new Lazy<FontFace>(() => Made(regularGlyphs, FontStyle.Regular));
        bold = new Lazy<FontFace>(() => Made(boldGlyphs, FontStyle.Bold));
        renderer = new DrawListRenderer(regular, bold);
        audio = new RaylibAudio();
        ApplyFrameRate();
        // Where the mouse's callbacks are set is read from the library's file on a worker; till it is known (a frame
        // or two), the mouse is read by poll.
        pointerLookup = Task.Run(PointerEvents.Locate);
        this.title = title;
    }

    private readonly string title;
    private Task<nint[]?>? pointerLookup;

    /// <summary>Once the lookup of the mouse's callbacks has ended: wraps them (or keeps reading the mouse by poll) and says which.</summary>
    private void InstallPointerEvents()
    {
        if (pointerLookup is not { IsCompleted: true } lookup) return;
        pointerLookup = null;
        bool everyEvent = PointerEvents.Install(lookup.IsCompletedSuccessfully ? lookup.Result : null);
        Debug.Log($"WINDOW> opened {RL.GetScreenWidth()}x{RL.GetScreenHeight()} \"{title}\"; mouse {(everyEvent ? "by event" : "by poll")}");
    }

    /// <summary>Tries to open the window three times (the last two without multisampling, which some drivers refuse).</summary>
    private static void OpenWindow(int width, int height, string title)
    {
        const int attempts = 3;
        for (int attempt = 1; attempt <= attempts; attempt++)
        {
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            if (attempt == 1) flags |= ConfigFlags.Msaa4xHint;
            RL.SetConfigFlags(flags);
            RaylibLog.Muted = RaylibLog.OpeningWindow = true;
            try { RL.InitWindow(width, height, title); }
            finally { RaylibLog.Muted = RaylibLog.OpeningWindow = false; }
            if (RL.IsWindowReady()) return;
            Debug.LogWarning($"WINDOW> the window could not be opened (attempt {attempt} of {attempts})");
            if (attempt < attempts) Thread.Sleep(250 * attempt);
        }
        throw new NoDisplayException($"cannot open a window on DISPLAY {Environment.GetEnvironmentVariable("DISPLAY")}");
    }

    /// <summary>When the window's first (cleared) frame was on the screen.</summary>
    public DateTime FirstPresentedAt { get; }

    public int ScreenWidth => RL.GetScreenWidth();
    public int ScreenHeight => RL.GetScreenHeight();
    public float Dpi => 96f;
    public IAudioOutput Audio => audio;
    public IImageDecoder Images => RaylibImageDecoder.Instance;

    /// <summary>Saves a screenshot of the next presented frame into the data folder.</summary>
    public void RequestScreenshot() => screenshotWanted = true;

    /// <summary>Where the last screenshot went (null before the first).</summary>
    public string? LastScreenshot { get; private set; }

    public PlatformEvents PollEvents()
    {
        InstallPointerEvents();
        var e = default(PlatformEvents);
        if (RL.WindowShouldClose() || closeSeen) e.QuitRequested = true;
        closeSeen = false;
        bool min = RL.IsWindowMinimized();
        if (min != minimized)
        {
            minimized = min;
            e.PauseChanged = true;
            e.Paused = min;
        }
        bool foc = RL.IsWindowFocused();
        if (foc != focused)
        {
            focused = foc;
            e.FocusChanged = true;
            e.Focused = foc;
        }
        Array.Copy(tappedSoon, tapped, tapped.Length);
        Array.Clear(tappedSoon);
        TakeEvents(tapped);
        if (tapped[(int)KeyboardKey.F11]) RL.ToggleBorderlessWindowed();
        if (tapped[(int)KeyboardKey.F12]) screenshotWanted = true;
        audio.Update();
        return e;
    }

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Takes what the library's last poll of its events saw: the keys' queue and the mouse's edges.</summary>
    private void TakeEvents(bool[] keys)
    {
        for (int k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if ((uint)k < (uint)keys.Length) keys[k] = true;
        if (PointerEvents.Installed)
        {
            PointerEvents.Take(edges, ref wheel);
            return;
        }
        var pointer = PointerPosition();
        for (int i = 0; i < Buttons.Length; i++)
            TakePoll(edges, i, RL.IsMouseButtonPressed(Buttons[i]), RL.IsMouseButtonReleased(Buttons[i]), RL.IsMouseButtonDown(Buttons[i]), pointer, ref heldAt);
        wheel += RL.GetMouseWheelMove();
    }

    /// <summary>
    /// Notes what one poll of the library saw of <paramref name="button"/> after what the polls before it saw: a release
    /// (for the left button where the poll before found it held) and a press where the pointer is; for the left
    /// button, where it is now if <paramref name="held"/> (<paramref name="heldAt"/>).
    /// </summary>
    internal static void TakePoll(InputState edges, int button, bool pressed, bool released, bool held, Vector2 pointer, ref Vector2? heldAt)
    {
        if (released) edges.AddEdge(button, false, button == 0 ? heldAt ?? pointer : pointer);
        if (pressed) edges.AddEdge(button, true, pointer);
        if (button == 0) heldAt = held ? pointer : null;
    }

    /// <summary>Polls the window's events now and keeps what the poll saw for the next frame.</summary>
    private void PollSoon()
    {
        RL.PollInputEvents();
        closeSeen |= RL.WindowShouldClose();
        TakeEvents(tappedSoon);
    }

    private Vector2 PointerPosition()
    {
        var m = RL.GetMousePosition();
        return new Vector2(m.X, ScreenHeight - m.Y);
    }

    public void SampleInput(InputState state)
    {
        state.PointerPosition = PointerPosition();
        for (int i = 0; i < Buttons.Length; i++) state.MouseButtons[i] = RL.IsMouseButtonDown(Buttons[i]);
        state.CopyEdgesFrom(edges);
        edges.ClearEdges();
        state.ScrollDelta = wheel;
        wheel = 0f;
        var keys = KeyMap.Keys;
        for (int i = 1; i < keys.Length; i++) state.Keys[i] = RL.IsKeyDown(keys[i]) || tapped[(int)keys[i]];
    }

    public void Present(DrawList list)
    {
        ApplyFrameRate();
        PollSoon();
        renderer.PrepareTargets(list);
        FindLargestText(list);
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        renderer.Draw(list, ScreenWidth, ScreenHeight);
        PollSoon();
        if (screenshotWanted)
        {
            screenshotWanted = false;
            SaveScreenshot();
        }
        RL.EndDrawing();
        WarmUp();
    }

    /// <summary>
    /// After each frame, one step of what the first frame did without: the fonts' glyphs start rendering and the sound
    /// device opening once it is up; each font's texture goes up in the first frame after its glyphs are ready (or with
    /// the first text drawn); then the shaders for grey pictures and masks are compiled (unless a frame needed them).
    /// </summary>
    private void WarmUp()
    {
        switch (warmedUp)
        {
            case 0:
                _ = regularGlyphs.Value;
                _ = boldGlyphs.Value;
                audio.Open();
                break;
            case 1 when regularGlyphs.Value.IsCompleted: regular.Value.EnsureTexture(); break;
            case 2 when boldGlyphs.Value.IsCompleted: bold.Value.EnsureTexture(); break;
            case 3: renderer.PrepareShaders(); break;
            default: return;
        }
        warmedUp++;
    }

    // The largest em each font is drawn at this frame (screen pixels), found before the drawing: a font made during it
    // (its first text) takes it at once, so its texture goes up at the size wanted.
    private readonly float[] largestEm = new float[2];

    private FontFace Made(Lazy<Task<FontFace.Prepared>> glyphs, FontStyle style)
    {
        var face = new FontFace(glyphs.Value.GetAwaiter().GetResult());
        face.Drawn(largestEm[(int)style]);
        return face;
    }

    private void FindLargestText(DrawList list)
    {
        largestEm[0] = list.LargestEm(FontStyle.Regular);
        largestEm[1] = list.LargestEm(FontStyle.Bold);
        if (regular.IsValueCreated) regular.Value.Drawn(largestEm[0]);
        if (bold.IsValueCreated) bold.Value.Drawn(largestEm[1]);
    }

    private void SaveScreenshot()
    {
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            string name = "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
            string path = Path.Combine(Application.PersistentDataPath, name);
            var img = RL.LoadImageFromScreen();
            bool ok = RL.ExportImage(img, path);
            RL.UnloadImage(img);
            if (!ok) throw new IOException("the picture could not be written");
            LastScreenshot = path;
            Debug.Log($"SCREEN> saved {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"SCREEN> screenshot not saved: {e.Message}");
        }
    }

    private void ApplyFrameRate()
    {
        int want = Time.TargetFrameRate;
        if (want == frameRate) return;
        frameRate = want;
        RL.SetTargetFPS(want > 0 ? want : 0);
        if (want > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle font, float size)
        => (font == FontStyle.Bold ? bold : regular).Value.Measure(text, size);

    public GlyphImage RasterizeText(string text, FontStyle font, float size)
        => (font == FontStyle.Bold ? bold : regular).Value.Rasterize(text, size);

    public void PaintingDone()
    {
        regular.Value.ReleaseGlyphImages();
        bold.Value.ReleaseGlyphImages();
        NativeMemoryPolicy.Trim();
    }

    public void UploadTexture(Texture2D texture) => GpuResources.Texture(texture);

    public void ReleaseTexture(Texture2D texture) => GpuResources.Release(texture);

    public bool HoldsUploadedTextures => true;

    public void OpenUrl(string url) => RL.OpenURL(url);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio.Dispose();
        renderer.Dispose();
        if (regular.IsValueCreated) regular.Value.Dispose();
        if (bold.IsValueCreated) bold.Value.Dispose();
        RL.CloseWindow();
    }
}
