using System.Globalization;

namespace Vornak.Casino.EndToEnd;

/// <summary>The real executable in a real window on a private X server, driven by mouse and keys.</summary>
public sealed class DesktopWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay display;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "casino-e2e-" + Guid.NewGuid().ToString("N"));

    public DesktopWindowTests(VirtualDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (DirectoryNotFoundException) { }
    }

    [SkippableFact]
    public void The_demo_opens_its_window_draws_answers_mouse_and_keys_and_closes_cleanly()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using var game = new GameProcess(x, dataDir, "--demo");

        // Ready: the splash has passed and the board is up; the line says where the 100 chip is.
        var ready = game.WaitForLine("DEMO> ready");
        var at = ready[(ready.IndexOf(" at ", StringComparison.Ordinal) + 4)..].Split(';')[0].Split(',');
        int chipX = int.Parse(at[0], CultureInfo.InvariantCulture), chipY = int.Parse(at[1], CultureInfo.InvariantCulture);
        string window = FindWindow(x);

        // The board is up; on a loaded machine its first frames can still be on the way to the screen.
        var until = DateTime.UtcNow.AddSeconds(10);
        var screen = Picture.OfScreen(x);
        while (WhyNotTheTable(screen) != null && DateTime.UtcNow < until)
        {
            Thread.Sleep(300);
            screen = Picture.OfScreen(x);
        }
        AssertLooksLikeTheTable(screen);
        // The chip's value is painted into its picture with the window's font: dark digits on its light face.
        int digits = screen.Count(Picture.Dark, chipX, chipY, 8);
        Assert.True(digits > 10, $"the 100 chip shows its value ({digits} dark pixels at its centre)");

        var chip = (chipX.ToString(CultureInfo.InvariantCulture), chipY.ToString(CultureInfo.InvariantCulture));
        Window.ClickFor(game, x, window, chip, "DEMO> picked chip-100");
        // A tap whose press and release reach the window together, within one poll of its events, is a click as
        // well. (The back key in between makes each pick a new line: the log counts a repeated line, not prints it.)
        for (int tap = 0; tap < 3; tap++)
        {
            int mark = game.Mark;
            Tools.Run(x, "xdotool", "windowfocus", window, "key", "Escape");
            mark = game.WaitForLineAfter("DEMO> back", mark, 20).Index;
            Tools.Run(x, "xdotool", "mousemove", "--window", window, chip.Item1, chip.Item2, "sleep", "0.1", "mousedown", "1", "mouseup", "1");
            game.WaitForLineAfter("DEMO> picked chip-100", mark, 20);
        }
        Assert.Contains(game.Lines, l => l.StartsWith("WINDOW> opened ", StringComparison.Ordinal) && l.EndsWith("; mouse by event", StringComparison.Ordinal));

        Tools.Run(x, "xdotool", "key", "F12");
        var saved = game.WaitForLine("SCREEN> saved ", 20)["SCREEN> saved ".Length..];
        Assert.StartsWith(dataDir, saved);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(saved)[..4]);
        AssertLooksLikeTheTable(Picture.OfFile(x, saved));

        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        game.WaitForLine("BOOT> ran ");

        var log = File.ReadAllLines(Path.Combine(dataDir, "casino.log"));
        Assert.Contains(log, l => l.StartsWith("DEMO> ready", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Empty(game.Output);
    }

    [SkippableFact]
    public void The_game_boots_with_the_makers_logo_reaches_the_table_and_keeps_its_save_files_when_closed()
    {
        Skip.If(display.Name == null, display.Reason);
        string x = display.Name!;
        using var game = new GameProcess(x, dataDir);
        game.WaitForLine("WINDOW> opened ");
        string window = FindWindow(x);

        // The logo fades in on black: look until it shows (gold on a dark screen).
        var until = DateTime.UtcNow.AddSeconds(30);
        double gold = 0;
        while (gold < 0.01 && DateTime.UtcNow < until) gold = Picture.OfScreen(x).Share(Picture.Gold);
        Assert.True(gold >= 0.01, "the maker's logo showed");

        game.WaitForLine("BOOT> loading SceneRoulette");
        // The sounds are registered once the boot scene's first frame is up, long before the table needs them.
        var sounds = game.Lines.First(l => l.Contains(" pictures painted for the first frame; ", StringComparison.Ordinal));
        Assert.True(int.Parse(sounds.Split("; ")[1].Split(' ')[0], CultureInfo.InvariantCulture) > 10, sounds);
        X11.RequestClose(x, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit());
        foreach (var file in new[] { "playerKQD.dat", "preferencesKQD.dat", "botsKQD.dat", "rouletteKQD.dat" })
            Assert.True(File.Exists(Path.Combine(dataDir, file)), $"{file} was saved");
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(dataDir, "casino.log")), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void With_a_frame_count_the_game_stops_by_itself()
    {
        Skip.If(display.Name == null, display.Reason);
        using var game = new GameProcess(display.Name, dataDir, "--frames", "30");

        Assert.Equal(0, game.WaitForExit(60));
        Assert.Contains("BOOT> ran 30 frames", game.Lines);
        Assert.True(File.Exists(Path.Combine(dataDir, "casino.log")), "the data folder holds the log");
    }

    /// <summary>The game's window by its title, once it is mapped (xdotool fails until then).</summary>
    private static string FindWindow(string display)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            try { return Tools.RunText(display, "xdotool", "search", "--name", "^Vornak Casino$").Split('\n')[0]; }
            catch (InvalidOperationException) when (DateTime.UtcNow < until) { Thread.Sleep(200); }
        }
    }

    /// <summary>Not blank: deep green felt most of the picture, with gold trim and red in it.</summary>
    private static void AssertLooksLikeTheTable(Picture p)
    {
        Assert.Equal((1280, 720), (p.Width, p.Height));
        Assert.Null(WhyNotTheTable(p));
    }

    private static string? WhyNotTheTable(Picture p)
    {
        if (p.DistinctColours() <= 2000) return $"only {p.DistinctColours()} colours: a blank or flat picture";
        double felt = p.Share(Picture.Felt), gold = p.Share(Picture.Gold), red = p.Share(Picture.Red);
        if (felt <= 0.4) return $"felt green covers {felt:P0}";
        if (gold <= 0.005) return $"gold covers {gold:P1}";
        return red > 0.002 ? null : $"red covers {red:P1}";
    }
}
