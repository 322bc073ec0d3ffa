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
}
