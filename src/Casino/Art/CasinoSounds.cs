using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The shared sounds, synthesised at start into <see cref="SoundBank"/> with every module's own: "chip-click",
/// "chip-on-chip", "button-click", "wheel-roll" (a loop), "ball-drop" and "win-jingle".
/// </summary>
public static class CasinoSounds
{
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return ("chip-click", ChipClick());
        yield return ("chip-on-chip", ChipOnChip());
        yield return ("button-click", ButtonClick());
        yield return ("wheel-roll", WheelRoll());
        yield return ("ball-drop", BallDrop());
        yield return ("win-jingle", WinJingle());
    }

    /// <summary>
    /// Puts every module's sounds in the bank and renders them on a worker thread, off the first frame's path; a
    /// sound asked for before the worker reached it is rendered then.
    /// </summary>
    public static void Install()
    {
        foreach (var module in CasinoGame.Modules)
            foreach (var (name, recipe) in module.Sounds()) SoundBank.Add(name, () => recipe.Render(name));
        SoundBank.RenderInBackground();
    }

    /// <summary>A clay chip tapped on the felt: a short bright knock.</summary>
    private static SoundRecipe ChipClick() => new SoundRecipe(0.09f)
        .Noise(0f, 0.05f, 0.6f, lowPass: 9000f, highPass: 1800f, decay: 0.008f)
        .Tone(Waveform.Sine, 0f, 0.08f, 0.5f, 3100f, 2900f, decay: 0.018f)
        .Tone(Waveform.Sine, 0f, 0.06f, 0.25f, 5300f, decay: 0.01f);

    /// <summary>A chip landing on a stack: two clacks a moment apart.</summary>
    private static SoundRecipe ChipOnChip()
    {
        var r = new SoundRecipe(0.16f);
        foreach (var (t, g) in new[] { (0f, 1f), (0.045f, 0.55f) })
        {
            r.Noise(t, 0.05f, 0.5f * g, lowPass: 10000f, highPass: 2500f, decay: 0.006f, seed: (int)(t * 1000) + 3);
            r.Tone(Waveform.Sine, t, 0.09f, 0.45f * g, 2450f, 2350f, decay: 0.02f);
            r.Tone(Waveform.Sine, t, 0.07f, 0.3f * g, 4700f, decay: 0.012f);
        }
        return r;
    }

    /// <summary>A soft tick.</summary>
    private static SoundRecipe ButtonClick() => new SoundRecipe(0.07f)
        .Tone(Waveform.Sine, 0f, 0.06f, 0.6f, 1500f, 900f, decay: 0.015f)
        .Noise(0f, 0.02f, 0.25f, lowPass: 6000f, highPass: 1000f, decay: 0.004f);

    /// <summary>The ball running round the wheel: a steady rumble with the light rattle of the frets, two seconds that loop.</summary>
    private static SoundRecipe WheelRoll()
    {
        const float length = 2f;
        var r = new SoundRecipe(length) { Peak = 0.6f };
        r.Noise(0f, length + 0.01f, 0.7f, lowPass: 420f, highPass: 60f, attack: 0f, seed: 11);
        r.Noise(0f, length + 0.01f, 0.18f, lowPass: 2600f, highPass: 900f, attack: 0f, seed: 12);
        // Frets at an even pace so the loop's seam falls between two of them.
        const int ticks = 22;
        for (int i = 0; i < ticks; i++)
        {
            float t = (i + 0.5f) * length / ticks;
            r.Noise(t, 0.03f, 0.22f, lowPass: 7000f, highPass: 2000f, decay: 0.005f, seed: 20 + i);
        }
        return r;
    }

    /// <summary>The ball dropping into a pocket: bounces closer and softer, then a short rattle.</summary>
    private static SoundRecipe BallDrop()
    {
        var r = new SoundRecipe(0.9f);
        float[] times = { 0f, 0.2f, 0.34f, 0.44f, 0.51f, 0.56f };
        for (int i = 0; i < times.Length; i++)
        {
            float g = 1f - i * 0.14f;
            r.Noise(times[i], 0.06f, 0.6f * g, lowPass: 8000f, highPass: 1200f, decay: 0.01f, seed: 40 + i);
            r.Tone(Waveform.Sine, times[i], 0.12f, 0.5f * g, 1800f - i * 60f, 1500f, decay: 0.03f);
        }
        r.Noise(0.58f, 0.3f, 0.2f, lowPass: 5000f, highPass: 1500f, decay: 0.08f, seed: 60);
        return r;
    }

    /// <summary>A bright rising arpeggio on bells, ending on the chord.</summary>
    private static SoundRecipe WinJingle()
    {
        var r = new SoundRecipe(1.4f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int i = 0; i < notes.Length; i++) Bell(r, i * 0.11f, notes[i], 0.9f, 0.28f);
        foreach (float f in new[] { 523.25f, 659.25f, 783.99f, 1046.5f }) Bell(r, 0.48f, f, 0.9f, 0.2f);
        return r;
    }

    private static void Bell(SoundRecipe r, float start, float freq, float length, float gain)
    {
        r.Tone(Waveform.Sine, start, length, gain, freq, attack: 0.004f, decay: 0.28f);
        r.Tone(Waveform.Sine, start, length * 0.6f, gain * 0.35f, freq * 2.01f, attack: 0.002f, decay: 0.12f);
        r.Tone(Waveform.Triangle, start, length * 0.3f, gain * 0.15f, freq * 3f, attack: 0.002f, decay: 0.05f);
    }
}
