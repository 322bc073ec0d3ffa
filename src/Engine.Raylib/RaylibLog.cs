using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Routes the library's own messages into the game's log: warnings as warnings, errors as errors,
/// information dropped. While <see cref="Muted"/> (opening the window or the sound device, whose
/// failures the platform reports in its own words) nothing is passed on.
/// </summary>
internal static unsafe class RaylibLog
{
    public static bool Muted { get; set; }

    public static void Install()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>True while the window is being made (see <see cref="OnMessage"/>).</summary>
    public static bool OpeningWindow { get; set; }

    /// <summary>The exit code of a start that could not make its window (as the game's own for no display).</summary>
    public const int NoWindowExit = 3;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        // The library goes on to set up its graphics after its window system failed to start or to make the window,
        // and crashes there, without a context: the start ends here instead, as one without a display does.
        if (OpeningWindow && (level >= (int)TraceLogLevel.Fatal || new string(text).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)))
        {
            string why = $"cannot open a window on DISPLAY {Environment.GetEnvironmentVariable("DISPLAY")}";
            try { Console.Error.WriteLine(why); }
            catch (IOException) { }
            Debug.WriteToStandardError = false;
            Debug.LogError($"{why} ({Logging.GetLogMessage(new IntPtr(text), new IntPtr(args))})");
            Debug.CloseLogFile();
            Environment.Exit(NoWindowExit);
        }
        if (Muted || level < (int)TraceLogLevel.Warning) return;
        string message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (level >= (int)TraceLogLevel.Error) Debug.LogError(message);
        else Debug.LogWarning(message);
    }
}

/// <summary>
/// The Linux sound library prints every failed device probe to standard error. Without a sound card that
/// is a screenful; the platform says it once itself, so the library's own printing is turned off.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = snd_lib_error_set_handler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
