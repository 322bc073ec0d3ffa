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

        Assert.Equal(3, game.WaitForExit(60));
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
        var psi = Tools.GameStartInfo(option.Split(' '));
        psi.Environment.Remove("DISPLAY");
        using var game = System.Diagnostics.Process.Start(psi)!;
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(2, game.ExitCode);
        Assert.Equal(new[] { message, "usage: Casino.Desktop [--headless] [--demo] [--legacy-customisation] [--layer-tool] [--strategy-cards VIEW] [--frames N] [--data-dir DIR]" },
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
