/*
 * Checks the game's drawn pictures and synthesised sounds without a window. Some tests install the
 * art on a headless platform and look sprites up through the static SpriteAtlas; others build an
 * ArtLibrary directly, bake it and read its pixels or placement. SpriteAtlas and SoundBank are
 * shared static state, so they are cleared around the tests that use them.
 */
using Engine;
using Engine.Art;
using Vornak.Casino.Art;

namespace Vornak.Casino.Tests.Art;

public sealed class CasinoArtTests : IDisposable
{
    /// <summary>The chip labels the chip selector and chip list put after "chip-" and "Grey-chip-".</summary>
    public static TheoryData<string> ChipLabels() => new()
    {
        "1", "10", "25", "50", "100", "500", "1000", "5000", "10K", "25K", "50K", "100K", "500K", "1M", "5M", "10M", "100M", "all-in",
    };

    /// <summary>Text left out: these tests look at the shapes.</summary>
    private sealed class NoText : IGlyphRasterizer
    {
        /// <summary>
        /// A zero-sized glyph with no bytes, so that no lettering adds pixels to the ones counted
        /// and compared.
        /// </summary>
        public GlyphImage RasterizeText(string text, FontStyle font, float size) => new(0, 0, Array.Empty<byte>());
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts without providers left
    /// by another; Dispose clears them again for the classes that follow.
    /// </summary>
    public CasinoArtTests() => SpriteAtlas.ClearProviders();

    public void Dispose() => SpriteAtlas.ClearProviders();

    [Theory]
    [MemberData(nameof(ChipLabels))]
    public void Every_chip_has_a_coloured_and_a_grey_picture_of_the_same_size(string label)
    {
        CasinoArt.Install(new HeadlessPlatform());

        var chip = SpriteAtlas.GetSprite("chip-" + label);
        var grey = SpriteAtlas.GetSprite("Grey-chip-" + label);
        Assert.NotNull(chip);
        Assert.NotNull(grey);
        // Compares width and height as a pair, so a grey chip can take the coloured one's place
        // without shifting the layout.
        Assert.Equal((chip.Width, chip.Height), (grey.Width, grey.Height));
    }

    [Theory]
    [InlineData("chip-light")]
    [InlineData("chip-light-all-in")]
    [InlineData("bg-felt")]
    [InlineData("panel")]
    [InlineData("btn-green")]
    [InlineData("btn-round")]
    [InlineData("icon-close")]
    [InlineData("logo-vornak")]
    [InlineData("splash")]
    public void The_frames_lights_icons_and_brand_pictures_exist(string name)
    {
        CasinoArt.Install(new HeadlessPlatform());
        Assert.NotNull(SpriteAtlas.GetSprite(name));
    }

    [Fact]
    public void Painted_chips_are_coloured_and_round_and_their_grey_copies_hold_no_colour()
    {
        var lib = CasinoArt.Build();
        // Pixels can be read only after the bake, which places the recipes on texture pages.
        lib.Bake(new NoText(), null);

        foreach (var label in ChipLabels())
        {
            var chip = lib.GetSprite("chip-" + label)!;
            var grey = lib.GetSprite("Grey-chip-" + label)!;
            int coloured = 0;
            for (int y = 0; y < (int)chip.Height; y++)
                for (int x = 0; x < (int)chip.Width; x++)
                {
                    var c = Pixel(chip, x, y);
                    var g = Pixel(grey, x, y);
                    // Equal alpha at each pixel means that both copies have the same outline, soft
                    // edges included.
                    Assert.Equal(c.A, g.A);
                    Assert.True(g.R == g.G && g.G == g.B, $"Grey-chip-{label} has colour at {x},{y}");
                    // A pixel counts as coloured when any channel is more than 12 away from the
                    // grey copy: (200, 40, 40) against grey 90 counts, (100, 95, 92) against grey
                    // 96 does not.
                    if (Math.Abs(c.R - g.R) > 12 || Math.Abs(c.G - g.G) > 12 || Math.Abs(c.B - g.B) > 12) coloured++;
                }
            Assert.True(coloured > 500, $"chip-{label} differs from its grey copy");
            Assert.Equal(255, Pixel(chip, (int)chip.Width / 2, (int)chip.Height / 2).A);
            // An opaque centre with a clear corner is what tells a disc from a filled square.
            Assert.Equal(0, Pixel(chip, 1, 1).A);
        }
    }

    [Fact]
    public void The_recipes_made_side_by_side_are_placed_as_one_module_after_another_would_place_them()
    {
        // The reference order: modules add their recipes strictly in sequence. Placement depends
        // on what is baked, so both libraries are baked with the same arguments.
        var oneByOne = new ArtLibrary();
        foreach (var module in CasinoGame.Modules) module.AddArt(oneByOne);
        var built = CasinoArt.Build();
        oneByOne.Bake(null, null);
        built.Bake(null, null);

        Assert.Equal(oneByOne.Names, built.Names);
        foreach (var name in oneByOne.Names)
        {
            Sprite a = oneByOne.GetSprite(name)!, b = built.GetSprite(name)!;
            // The two libraries own separate textures, so pages are compared by their index in
            // Pages and not by reference.
            Assert.Equal((oneByOne.Pages.ToList().IndexOf(a.Texture!), a.TextureRect), (built.Pages.ToList().IndexOf(b.Texture!), b.TextureRect));
        }
    }

    [Fact]
    public void The_sounds_are_synthesised_by_name()
    {
        SoundBank.Clear();
        CasinoSounds.Install();

        foreach (var name in new[] { "chip-click", "chip-on-chip", "button-click", "wheel-roll", "ball-drop", "win-jingle",
                     "chip-on-table", "chip-all-in", "clear", "move-chips", "chip-to-total", "more-chips", "win", "ticket-scratch-sequence" })
        {
            var clip = SoundBank.Get(name);
            Assert.NotNull(clip);
            Assert.InRange(clip.Length, 0.05f, 3f);
            // The loudest sample must pass 0.3 of 16-bit full scale, about 9830. Widening to int
            // first matters because Math.Abs throws on the lowest short, -32768.
            Assert.True(clip.Pcm.ToArray().Max(s => Math.Abs((int)s)) > 0.3f * 32767, $"{name} is audible");
        }
        Assert.True(SoundBank.Get("wheel-roll")!.Length >= 1f, "the wheel's loop is long enough not to drone");
        SoundBank.Clear();
    }

    private static (byte R, byte G, byte B, byte A) Pixel(Sprite s, int x, int y)
    {
        var t = s.Texture!;
        // Four bytes per pixel, rows counted across the whole page and not the sprite. On a page
        // 256 wide, pixel (3, 2) of a sprite at (10, 20) starts at ((20 + 2) * 256 + 10 + 3) * 4 =
        // 22580.
        int i = (((int)s.TextureRect.Y + y) * t.Width + (int)s.TextureRect.X + x) * 4;
        var px = t.PixelSpan;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }
}
