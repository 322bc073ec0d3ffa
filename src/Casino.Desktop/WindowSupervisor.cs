using System.Diagnostics;
using System.Reflection;

namespace Vornak.Casino.Desktop;

/// <summary>
/// Runs the windowed game in a second process and waits for it. Opening a window can, rarely and only under
/// some software graphics drivers, crash inside the graphics library itself, where no code of the game can
/// catch it; a start that dies that way within its first seconds is started again, at most twice more. The
/// game's own exit codes and output pass through unchanged.
/// </summary>
internal static class WindowSupervisor
{
    private const int Attempts = 3;
    private const int CrashedBySignal = 128;
    private static readonly TimeSpan StartWindow = TimeSpan.FromSeconds(20);

    public static int Run(string[] args)
    {
        // Ctrl+C reaches both processes: the game decides, this one waits for it.
        Console.CancelKeyPress += static (_, e) => e.Cancel = true;
        int code = 0;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(StartInfo(args))!;
            game.WaitForExit();
            code = game.ExitCode;
            bool crashedAtStart = code > CrashedBySignal && clock.Elapsed < StartWindow;
            if (!crashedAtStart) return code;
            Console.Error.WriteLine($"the window crashed while opening (exit {code}); starting again ({attempt} of {Attempts})");
            Thread.Sleep(250 * attempt);
        }
        return code;
    }

    private static ProcessStartInfo StartInfo(string[] args)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var psi = new ProcessStartInfo(host) { UseShellExecute = false };
        // Run as "dotnet Casino.Desktop.dll": the host needs the game's assembly first.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            psi.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[Program.WindowChildVariable] = "1";
        // The player waits from this process's start: the window's process counts its first frame from there.
        psi.Environment[Program.StartedAtVariable] = Process.GetCurrentProcess().StartTime.ToUniversalTime().Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return psi;
    }
}
