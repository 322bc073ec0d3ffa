using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The mouse's buttons and wheel as the window system reports them, event by event. The graphics library keeps
/// only each button's state as of its last poll of the window's events and the last wheel turn of that poll, so a
/// press released before the next poll, or two wheel turns in one poll, never show there. Where the library's
/// windowing layer can be reached (its own table of functions names where; see <see cref="LibrarySymbols"/>),
/// the window's button and wheel callbacks are wrapped: each event is noted here, with where the pointer was,
/// and then handed on to the library's own callback, which goes on as before. Elsewhere <see cref="Installed"/>
/// stays false and the platform reads the library's polled state.
/// </summary>
internal static unsafe class PointerEvents
{
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> nextButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> nextScroll;

    // What happened since the last take: each button's presses and releases in order, with where the pointer was; the wheel's sum.
    private static readonly List<(int Button, bool Down, Vector2 At)> queue = new(16);
    private static float wheel;

    /// <summary>Whether the callbacks are wrapped, so <see cref="Take"/> holds every press, release and wheel turn.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Where the windowing layer's functions that set the button and wheel callbacks are: null when it cannot be
    /// reached. It reads the library's file, so the window's start runs it on a worker; any thread may.
    /// </summary>
    public static nint[]? Locate()
    {
        nint export = 0;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(RL).Assembly, null);
            if (!NativeLibrary.TryGetExport(library, "InitWindow", out export)) return null;
        }
        catch (DllNotFoundException) { return null; }
        return LibrarySymbols.Find(export, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetScrollCallback");
    }

    /// <summary>
    /// Wraps the open window's callbacks with the functions <see cref="Locate"/> found, once, on the thread that
    /// polls the window's events. False when they were not found or there is no window; then nothing changed.
    /// </summary>
    public static bool Install(nint[]? found)
    {
        if (Installed) return true;
        if (found == null) return false;
        var window = (nint)RL.GetWindowHandle();
        if (window == 0) return false;
        var setButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)found[0];
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)found[1];
        nextButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        nextScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)setScroll(window, (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll);
        Installed = true;
        return true;
    }

    /// <summary>
    /// Moves what happened since the last take into <paramref name="edges"/> (kept there until the frame reads them),
    /// every press and release in the order it came, and the wheel's sum into <paramref name="turned"/>.
    /// </summary>
    public static void Take(InputState edges, ref float turned)
    {
        foreach (var (button, down, at) in queue) edges.AddEdge(button, down, at);
        queue.Clear();
        turned += wheel;
        wheel = 0f;
    }

    /// <summary>Notes a press or release as the window reported it, after those before it.</summary>
    internal static void Note(int button, bool down, Vector2 at) => queue.Add((button, down, at));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // The library has seen every move before this event, so its pointer is where the button went down or up.
        if ((uint)button < 3) Note(button, action != 0, Pointer());
        if (nextButton != null) nextButton(window, button, action, mods);
    }

    private static Vector2 Pointer()
    {
        var m = RL.GetMousePosition();
        return new Vector2(m.X, RL.GetScreenHeight() - m.Y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        // The library reads the larger of the two turns, as it does with its own.
        wheel += (float)(Math.Abs(x) > Math.Abs(y) ? x : y);
        if (nextScroll != null) nextScroll(window, x, y);
    }
}
