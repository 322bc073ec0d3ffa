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
    // The fonts are made from their glyphs, rendered on workers, when first asked for: the boot scene's first frame
    // draws no text and does not wait for them.
    private readonly Lazy<FontFace> regular, bold;
    private readonly DrawListRenderer renderer;
    private readonly RaylibAudio audio;
    private bool minimized, focused = true, screenshotWanted, disposed;
    private int frameRate = int.MinValue;
    private int presented;
    // Keys pressed since the last frame, from the library's queue: a press released within the same
    // frame never shows in the held state, yet counts as one frame held.
    private readonly bool[] tapped = new bool[512], tappedSoon = new bool[512];
    // Mouse presses and releases since the last frame, and the wheel's turn, kept until the next frame takes them.
    // They come event by event from the window's callbacks (see PointerEvents), so a press released before the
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
    /// Opens the window, then starts preparing the fonts. Throws <see cref="NoDisplayException"/> when there is no display to
    /// open it on. The caller starts its work for other threads in <paramref name="windowOpened"/>, not before.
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
        // The glyphs are rendered on workers once the window is there, the two fonts side by side.
        fontFolder ??= Path.Combine(Application.StreamingAssetsPath, "fonts");
        string folder = fontFolder;
        var regularGlyphs = Task.Run(() => FontFace.Prepare(Path.Combine(folder, "DejaVuSans.ttf")));
        var boldGlyphs = Task.Run(() => FontFace.Prepare(Path.Combine(folder, "DejaVuSans-Bold.ttf")));
        windowOpened?.Invoke();

        RL.SetExitKey(KeyboardKey.Null);   // Escape is the game's back key, not a way out.
        RL.SetWindowMinSize(640, 360);
        regular = new Lazy<FontFace>(() => new FontFace(regularGlyphs.GetAwaiter().GetResult()));
        bold = new Lazy<FontFace>(() => new FontFace(boldGlyphs.GetAwaiter().GetResult()));
        renderer = new DrawListRenderer(regular, bold);
        audio = new RaylibAudio();
        ApplyFrameRate();
        bool everyEvent = PointerEvents.Install();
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
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (RL.IsMouseButtonReleased(Buttons[i]))
            {
                edges.MouseReleased[i] = true;
                if (i == 0) edges.ReleasePosition = heldAt ?? PointerPosition();
            }
            if (!RL.IsMouseButtonPressed(Buttons[i])) continue;
            edges.MousePressed[i] = true;
            if (i == 0) edges.PressPosition = PointerPosition();
        }
        heldAt = RL.IsMouseButtonDown(MouseButton.Left) ? PointerPosition() : null;
        wheel += RL.GetMouseWheelMove();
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
        for (int i = 0; i < Buttons.Length; i++)
        {
            state.MouseButtons[i] = RL.IsMouseButtonDown(Buttons[i]);
            state.MousePressed[i] = edges.MousePressed[i];
            state.MouseReleased[i] = edges.MouseReleased[i];
        }
        state.PressPosition = edges.PressPosition;
        state.ReleasePosition = edges.ReleasePosition;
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
        // The fonts' textures wait for the first text drawn; otherwise they go up in the two frames after the first.
        if (presented < 3)
        {
            if (presented == 1) regular.Value.EnsureTexture();
            else if (presented == 2) bold.Value.EnsureTexture();
            presented++;
        }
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
        regular.Value.Dispose();
        bold.Value.Dispose();
        RL.CloseWindow();
    }
}
