using Engine.Art;

namespace Engine.Tests.Art;

public class SoundRecipeTests
{
    [Fact]
    public void A_tone_has_its_length_pitch_and_the_recipe_peak()
    {
        var clip = new SoundRecipe(0.5f) { Peak = 0.5f }.Tone(Waveform.Sine, 0f, 0.5f, 1f, 440f).Render("beep");

        Assert.Equal("beep", clip.Name);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(0.5f, Peak(clip), 3);
        int crossings = 0;
        for (int i = 1; i < clip.Pcm.Length; i++)
            if (clip.Pcm[i - 1] < 0 && clip.Pcm[i] >= 0) crossings++;
        Assert.InRange(crossings, 218, 221);   // 440 Hz for half a second
    }

    [Fact]
    public void A_rendered_clip_keeps_its_samples_outside_the_collected_heap()
    {
        // A long loop's samples as an array would be a large object (4 MiB and more go there whatever the threshold).
        var recipe = new SoundRecipe(30f).Tone(Waveform.Sine, 0f, 30f, 1f, 220f);
        // A first render in the process compiles its methods here, and their first calls allocate: a short one goes first.
        _ = new SoundRecipe(0.1f).Tone(Waveform.Sine, 0f, 0.1f, 1f, 220f).Render("warm-up");
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clip = recipe.Render("loop");
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);
        Assert.Equal(30f * SoundRecipe.SampleRate, clip.Pcm.Length);
        var mix = recipe.RenderSamples();
        Assert.Equal(new AudioClip("loop", mix).Pcm.ToArray(), clip.Pcm.ToArray());
        // 16 bits each, the nearest step to the float mix.
        for (int i = 0; i < mix.Length; i += 97) Assert.Equal(mix[i], clip.Sample(i), 1f / 32767f);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.5f, 32767)]
    [InlineData(-2f, -32768)]
    public void A_sample_is_kept_as_its_nearest_16_bit_step_and_clipped_beyond_full_scale(float sample, short kept)
        => Assert.Equal(kept, new AudioClip("one", new[] { sample }).Pcm[0]);

    internal static float Peak(AudioClip clip)
    {
        int peak = 0;
        foreach (short s in clip.Pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32767f;
    }

    [Fact]
    public void Layers_sound_only_in_their_time_and_decay_away()
    {
        var s = new SoundRecipe(1f).Noise(0.25f, 0.5f, 1f, lowPass: 4000f, decay: 0.05f).RenderSamples();

        Assert.All(s.AsSpan(0, 11000).ToArray(), v => Assert.Equal(0f, v));
        Assert.All(s.AsSpan(33200).ToArray(), v => Assert.Equal(0f, v));
        float Energy(int from) { float e = 0f; for (int i = from; i < from + 2000; i++) e += s[i] * s[i]; return e; }
        Assert.True(Energy(11100) > 20f * Energy(20000), "the burst dies down");
    }
}
