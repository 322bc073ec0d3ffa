namespace Vornak.Casino.EndToEnd;

public sealed class MissingDisplayTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_an_error()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "a missing display is an X11 and Wayland matter");
        using var game = new GameProcess(null, dataDir);

        Assert.Equal(3, game.WaitForExit(60));
        Assert.Equal(new[] { "no display: run under a desktop session or xvfb-run" }, game.Lines);
        Assert.Empty(game.Output);
    }
}
