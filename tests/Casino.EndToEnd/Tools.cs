using System.Diagnostics;

namespace Vornak.Casino.EndToEnd;

/// <summary>Small helpers: finding and running command-line tools, and the game's executable.</summary>
internal static class Tools
{
    public static string? Find(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var path = Path.Combine(dir, tool);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Runs a tool on a display and returns its standard output; throws with its error output when it fails.</summary>
    public static byte[] Run(string display, string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(output);
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException($"{tool} did not finish"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed ({p.ExitCode}): {err.Result}");
        return output.ToArray();
    }

    public static string RunText(string display, string tool, params string[] args)
        => System.Text.Encoding.UTF8.GetString(Run(display, tool, args)).Trim();

    /// <summary>The game's executable in its project's output folder, built with the same configuration as these tests.</summary>
    public static ProcessStartInfo GameStartInfo(params string[] args) => GameStartInfoIn(GameFolder, args);

    /// <summary>The folder of the built game (its executable, libraries and packed assets).</summary>
    public static string GameFolder
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("The repository root (Casino.slnx) was not found above " + AppContext.BaseDirectory);
            var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;   // bin/<config>/<framework>/
            return Path.Combine(dir.FullName, "src", "Casino.Desktop", "bin", config, "net10.0");
        }
    }

    /// <summary>The game in <paramref name="bin"/> (the built folder, or a copy of it with other assets) started with <paramref name="args"/>.</summary>
    public static ProcessStartInfo GameStartInfoIn(string bin, params string[] args)
    {
        var host = Path.Combine(bin, OperatingSystem.IsWindows() ? "Casino.Desktop.exe" : "Casino.Desktop");
        ProcessStartInfo psi;
        if (File.Exists(host)) psi = new ProcessStartInfo(host);
        else
        {
            psi = new ProcessStartInfo("dotnet");
            psi.ArgumentList.Add(Path.Combine(bin, "Casino.Desktop.dll"));
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        psi.WorkingDirectory = bin;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // Every line of the game's log on standard error too, where the tests read them (a player's console gets the warnings and errors only).
        psi.Environment["CASINO_LOG_TO_STDERR"] = "1";
        return psi;
    }
}
