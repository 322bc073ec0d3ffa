/*
 * The constructor installs the casino art, loads the demo scene and runs it past its splash, so
 * both tests begin on the finished board. One clicks objects by their hierarchy path and reads the
 * log for the answer, the other inspects the commands of the last draw list. Sprite providers are
 * static on SpriteAtlas, so they are cleared before the install and again on disposal to keep them
 * out of other tests.
 */
using Casino.Tests;
using Engine;
using Engine.Testing;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino.Tests.Scenes;

public sealed class SceneDemoTests : CasinoTest
{
    private readonly PointerDriver pointer;

    public SceneDemoTests()
    {
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(Platform);
        // The scenes must be registered before LoadScene can find one by name.
        CasinoGame.RegisterScenes(Runtime);
        Runtime.Scenes.LoadScene(SceneDemo.Name);
        pointer = new PointerDriver(Runtime, Platform);
        Frames(100);   // past the splash
    }

    public override void Dispose()
    {
        SpriteAtlas.ClearProviders();
        base.Dispose();
    }

    [Fact]
    public void After_the_splash_a_chip_and_the_grey_button_answer_clicks()
    {
        Assert.True(Logged("DEMO> ready; chip-100 at 412,184; window 1280x720"));

        pointer.Click("DemoCanvas/chip-100");
        Assert.True(Logged("DEMO> picked chip-100"));
        pointer.Click("DemoCanvas/BtnGREY");
        Assert.True(Logged("DEMO> pressed GREY"));
        // Single also fails if the chip is drawn twice or not at all; a grayscale of 1 is how the
        // press on GREY shows in the drawing.
        var chip = Platform.LastDrawList!.Commands.ToArray().Single(c => c.Sprite?.Name == "chip-10K");
        Assert.Equal(1f, chip.Grayscale);
    }

    [Fact]
    public void The_board_draws_chips_text_in_three_scripts_clips_masks_and_the_scratch_cover()
    {
        var cmds = Platform.LastDrawList!.Commands.ToArray();
        var texts = cmds.Where(c => c.Kind == DrawKind.Text).Select(c => c.TextSpan.ToString()).ToList();
        Assert.Contains(texts, t => t.Contains("Café") && t.Contains("Müller"));
        Assert.Contains(texts, t => t.Contains("Съешь"));
        // A set is enough, since only the presence of each sprite matters, not how often it is
        // drawn.
        var sprites = cmds.Where(c => c.Kind == DrawKind.Quad && c.Sprite != null).Select(c => c.Sprite!.Name).ToHashSet();
        foreach (var label in new[] { "10", "10K", "100M", "all-in" })
        {
            Assert.Contains("chip-" + label, sprites);
            Assert.Contains("Grey-chip-" + label, sprites);
        }
        Assert.True(cmds.Count(c => c.Kind == DrawKind.ClipPush) >= 2, "the list's clip inside the panel's");
        Assert.Contains(cmds, c => c.Kind == DrawKind.MaskShapeBegin && !c.MaskInverted);
        Assert.Contains(cmds, c => c.Kind == DrawKind.MaskShapeBegin && c.MaskInverted);
        Assert.Contains(cmds, c => c.Sprite?.Name == "scratch-foil" && c.AlphaMask != null && c.AlphaMaskInverted);
        // Also confirms that the constructor's 100 frames outlast the splash.
        Assert.DoesNotContain(cmds, c => c.Sprite?.Name == "splash");
    }
}
