/*
 * Checks from outside the process how a start ends: 3 without a usable display, 2 for a refused
 * command line, and 0 for headless runs, even when the standard streams cannot be written. The
 * display test goes through GameProcess and its collected lines, while the option tests go through
 * Refused, which reads both streams to their end. The last two tests build their own start info
 * and data folder, because they need a hand on the streams or the environment.
 */
namespace Vornak.Casino.EndToEnd;

public sealed class MissingDisplayTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    // No display named, or one that no X server answers (the graphics library would crash on it).
    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":8765")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_an_error(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a missing display is an X11 matter");
        using var game = new GameProcess(display, dataDir);

        // The exit is awaited before Lines is read, so the output readers have finished. A game
        // still running after 60 seconds gives null, which fails here.
        Assert.Equal(3, game.WaitForExit(60));
        // Compares the whole log, so one extra line fails the test as well.
        Assert.Equal(new[] { "no display: run under a desktop session or xvfb-run" }, game.Lines);
        Assert.Empty(game.Output);
    }

    [Theory]
    [InlineData("--frames abc", "--frames needs a whole number of frames, 0 or more")]
    [InlineData("--frames -1", "--frames needs a whole number of frames, 0 or more")]
    [InlineData("--frames", "--frames needs a whole number of frames, 0 or more")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--fast", "unknown option: --fast")]
    public void A_bad_option_says_what_it_needs_prints_the_usage_and_exits_2(string option, string message)
    {
        var (exit, errors, _) = Refused(option);
        Assert.Equal(2, exit);
        Assert.Equal(new[] { message, "usage: Casino.Desktop [--headless] [--demo] [--legacy-customisation] [--layer-tool] [--strategy-cards VIEW] [--frames N] [--data-dir DIR]" },
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// The view names are matched by case, so "Screen" is refused although "screen" exists. A
    /// repeat is refused even with another option between the two, as in "--frames 5 --headless
    /// --frames 6", where each value would be valid alone.
    /// </summary>
    [Theory]
    [InlineData("--strategy-cards nope", "--strategy-cards has no view \"nope\" (the views: screen, sequence, help, flat-run, sequence-run, end)")]
    [InlineData("--strategy-cards Screen", "--strategy-cards has no view \"Screen\" (the views: screen, sequence, help, flat-run, sequence-run, end)")]
    [InlineData("--headless --headless", "--headless is given more than once")]
    [InlineData("--frames 5 --headless --frames 6", "--frames is given more than once")]
    [InlineData("--data-dir /tmp/a --data-dir /tmp/b", "--data-dir is given more than once")]
    [InlineData("--strategy-cards help --strategy-cards end", "--strategy-cards is given more than once")]
    public void An_unknown_view_or_a_repeated_option_is_refused_in_one_line_with_exit_2(string option, string message)
    {
        var (exit, errors, output) = Refused(option);
        Assert.Equal(2, exit);
        // The exact text with its single line end shows that no usage line follows, unlike the
        // refusals in the test above.
        Assert.Equal(message + "\n", errors);
        Assert.Empty(output);
    }

    /// <summary>The game started with a command line it refuses: its exit code, standard error and standard output.</summary>
    private static (int Exit, string Errors, string Output) Refused(string options)
    {
        // Splits at each space, so "--frames abc" gives two arguments and "--frames" alone gives
        // one with its value missing. An argument that itself holds a space cannot be passed this
        // way.
        var psi = Tools.GameStartInfo(options.Split(' '));
        // If an option were accepted by mistake, the game would find no display to open a window
        // on.
        psi.Environment.Remove("DISPLAY");
        using var game = System.Diagnostics.Process.Start(psi)!;
        // Standard output is drained in the background while standard error is read to its end.
        // Reading one after the other could hang: the game would block on a full pipe that nobody
        // was emptying.
        var output = game.StandardOutput.ReadToEndAsync();
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, errors, output.GetAwaiter().GetResult());
    }

    [SkippableFact]
    public void Standard_streams_on_a_full_device_still_end_a_start_with_exit_0()
    {
        // Each write to /dev/full fails with "no space left on device".
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here");
        string dir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A shell gives the game /dev/full for both streams, as a console on a full disk would be.
            var psi = new System.Diagnostics.ProcessStartInfo("/bin/sh") { UseShellExecute = false };
            var game = Tools.GameStartInfo("--headless", "--frames", "30", "--data-dir", dir);
            // Single quotes keep the shell from splitting or expanding a path; this holds as long
            // as no part contains a single quote itself.
            string command = string.Join(' ', new[] { game.FileName }.Concat(game.ArgumentList).Select(a => "'" + a + "'"));
            psi.ArgumentList.Add("-c");
            // With exec the game takes the shell's place, so the process waited on below and its
            // exit code are the game's own.
            psi.ArgumentList.Add($"exec {command} >/dev/full 2>/dev/full");
            // The shell hands its environment and folder on to the game, so what GameStartInfo
            // prepared has to be copied to the shell's start info.
            foreach (var (k, v) in game.Environment) psi.Environment[k] = v;
            psi.WorkingDirectory = game.WorkingDirectory;
            using var p = System.Diagnostics.Process.Start(psi)!;
            Assert.True(p.WaitForExit(60_000));
            Assert.Equal(0, p.ExitCode);
            // Both streams lose what is written to them, so the log file is where the finished run
            // can be seen.
            Assert.Contains("BOOT> ran 30 frames headless", File.ReadAllText(Path.Combine(dir, "casino.log")));
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    [Fact]
    public async Task A_headless_start_keeps_its_information_lines_to_the_log_file()
    {
        string dir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));
        try
        {
            var psi = Tools.GameStartInfo("--headless", "--frames", "30", "--data-dir", dir);
            // Removed from the child's environment so that a value set for the tests cannot send
            // the information lines to standard error.
            psi.Environment.Remove("CASINO_LOG_TO_STDERR");
            using var game = System.Diagnostics.Process.Start(psi)!;
            var output = game.StandardOutput.ReadToEndAsync();
            string errors = await game.StandardError.ReadToEndAsync();
            await game.WaitForExitAsync();
            Assert.Equal(0, game.ExitCode);
            Assert.Empty(await output);
            Assert.DoesNotContain("> id: ", errors, StringComparison.Ordinal);
            Assert.DoesNotContain("BOOT>", errors, StringComparison.Ordinal);
            string log = File.ReadAllText(Path.Combine(dir, "casino.log"));
            // The same two marks must be in the file; their absence from standard error alone
            // would also fit a game that logged nothing.
            Assert.Contains("> id: ", log, StringComparison.Ordinal);
            Assert.Contains("BOOT> ran 30 frames headless", log, StringComparison.Ordinal);
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (DirectoryNotFoundException) { }
        }
    }
}
