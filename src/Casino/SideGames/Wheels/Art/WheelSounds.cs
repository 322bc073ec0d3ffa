using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The prize wheels' sounds: three peg ticks of slightly different pitch ("wheel-tick-1" to "-3") and the winning shine's shimmer ("wheel-shine").</summary>
public static class WheelSounds
{
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        float[] pitches = [1900f, 2150f, 2400f];
        for (int i = 0; i < pitches.Length; i++) yield return ("wheel-tick-" + (i + 1), Tick(pitches[i], i));
        yield return ("wheel-shine", Shine());
    }

    /// <summary>The pointer's flap striking a peg: a dry knock with a short wooden ring.</summary>
    private static SoundRecipe Tick(float pitch, int seed) => new SoundRecipe(0.06f)
        .Noise(0f, 0.02f, 0.5f, lowPass: 7000f, highPass: 1500f, decay: 0.004f, seed: 40 + seed)
        .Tone(Waveform.Sine, 0f, 0.05f, 0.45f, pitch, pitch * 0.8f, decay: 0.012f);

    /// <summary>A rising shimmer of three bell tones.</summary>
    private static SoundRecipe Shine()
    {
        var r = new SoundRecipe(0.9f);
        float[] notes = [1318.5f, 1760f, 2637f];
        for (int i = 0; i < notes.Length; i++)
            r.Tone(Waveform.Sine, 0.08f * i, 0.7f, 0.3f, notes[i], decay: 0.25f);
        return r.Noise(0f, 0.5f, 0.06f, lowPass: 12000f, highPass: 6000f, decay: 0.2f, seed: 77);
    }
}
