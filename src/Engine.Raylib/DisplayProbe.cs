using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the library opens its window on X11 and, when the X
/// server cannot be reached, goes on without a graphics context and crashes; so the display is tried
/// first with a plain connection. The connection stays open until the window is made (<see cref="Held"/>):
/// an X server whose last client leaves resets itself (a virtual one started without -noreset does), and
/// refuses connections while it does, so a probe closed at once would leave the library's own connection, a
/// moment later, to a server that is resetting, which a loaded machine makes long enough to fail.
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    /// <summary>The probe's connection, open from <see cref="CanOpenWindow"/> until <see cref="Release"/>.</summary>
    private static nint s_Held;

    /// <summary>True while the probe's connection is held open.</summary>
    public static bool Held => s_Held != 0;

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            Release();
            nint d = XOpenDisplay(null);
            if (d == 0) return false;
            s_Held = d;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the probe's connection, once the window holds one of its own (or could not be made).</summary>
    public static void Release()
    {
        if (s_Held == 0) return;
        _ = XCloseDisplay(s_Held);
        s_Held = 0;
    }
}
