/*
 * Runs the demo screen on a headless platform and checks it from outside, through its log lines
 * and the draw commands of the last frame. Each test creates its own runtime, installs the art
 * before the screen, and runs enough frames to get past the splash. The log sink and the sprite
 * providers are static, so the constructor sets them up and Dispose clears them again.
 */
using System.Numerics;
using Engine;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino.Tests.Scenes;

public class DemoScreenTests : IDisposable
{
    private readonly List<string> log = new();
    /// <summary>
    /// Kept in a field because RemoveSink has to be given the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public DemoScreenTests()
    {
        Debug.WriteToStandardError = false;
        sink = (_, m) => log.Add(m);
        Debug.AddSink(sink);
        SpriteAtlas.ClearProviders();
    }

    public void Dispose()
    {
        Debug.RemoveSink(sink);
        SpriteAtlas.ClearProviders();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]   // taller than wide enough: the screen is fitted and centred
    public void After_the_splash_a_click_on_a_chip_picks_it(int width, int height)
    {
        var platform = new HeadlessPlatform(width, height);
        var runtime = EngineRuntime.Create(platform);
        CasinoArt.Install(platform);
        DemoScreen.Install(runtime);
        // 80 frames of 1/60 s are about 1.3 s of screen time, enough for the splash to finish and
        // the ready line to be logged.
        runtime.RunFrames(80, () => 1f / 60f);
        Assert.Contains(log, l => l.StartsWith("DEMO> ready"));

        // Where chip 4 (the 100 chip) shows, as the mouse reports it: pixels from the bottom left.
        float scale = MathF.Min(width / 1280f, height / 720f);
        var centre = DemoScreen.ChipPlace(4) + new Vector2(36f);
        var onScreen = centre * scale + new Vector2((width - 1280f * scale) / 2f, (height - 720f * scale) / 2f);
        // Positions on the screen count down from the top, so y is turned over for the mouse.
        platform.NextInput.PointerPosition = new Vector2(onScreen.X, height - onScreen.Y);
        platform.NextInput.MouseButtons[0] = true;
        runtime.RunFrame(1f / 60f);

        Assert.Contains("DEMO> picked chip-100", log);
    }

    [Fact]
    public void The_board_draws_the_chips_and_text_in_three_scripts_inside_a_clip_and_a_mask()
    {
        var platform = new HeadlessPlatform();
        var runtime = EngineRuntime.Create(platform);
        CasinoArt.Install(platform);
        DemoScreen.Install(runtime);
        runtime.RunFrames(100, () => 1f / 60f);

        var cmds = platform.LastDrawList!.Commands.ToArray();
        var texts = cmds.Where(c => c.Kind == DrawKind.Text).Select(c => c.TextSpan.ToString()).ToList();
        Assert.Contains(texts, t => t.Contains("Café") && t.Contains("Müller"));
        Assert.Contains(texts, t => t.Contains("Съешь"));
        var sprites = cmds.Where(c => c.Kind == DrawKind.Quad && c.Sprite != null).Select(c => c.Sprite!.Name).ToHashSet();
        foreach (var label in new[] { "10", "10K", "100M" })
        {
            Assert.Contains("chip-" + label, sprites);
            Assert.Contains("Grey-chip-" + label, sprites);
        }
        // An unmatched push would leave later drawing clipped or masked, so the begins and ends
        // must balance within the frame.
        Assert.Equal(cmds.Count(c => c.Kind == DrawKind.ClipPush), cmds.Count(c => c.Kind == DrawKind.ClipPop));
        Assert.Equal(cmds.Count(c => c.Kind == DrawKind.MaskShapeBegin), cmds.Count(c => c.Kind == DrawKind.MaskPop));
        Assert.DoesNotContain(cmds, c => c.Kind == DrawKind.Quad && c.Sprite?.Name == "splash");
    }
}
