using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The statistics screen's sounds: "stats-open", "stats-close", "stats-click" and "stats-tap".</summary>
public static class StatisticsSounds
{
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return ("stats-open", Open());
        yield return ("stats-close", Close());
        yield return ("stats-click", Click());
        yield return ("stats-tap", Tap());
    }

    /// <summary>A soft rising swish that ends on two bright notes.</summary>
    private static SoundRecipe Open() => new SoundRecipe(0.45f)
        .Noise(0f, 0.22f, 0.25f, lowPass: 5000f, highPass: 700f, decay: 0.1f, seed: 31)
        .Tone(Waveform.Sine, 0f, 0.2f, 0.3f, 420f, 880f, decay: 0.08f)
        .Tone(Waveform.Sine, 0.16f, 0.25f, 0.35f, 1318f, decay: 0.09f)
        .Tone(Waveform.Triangle, 0.22f, 0.22f, 0.25f, 1760f, decay: 0.08f);

    /// <summary>The same swish falling away.</summary>
    private static SoundRecipe Close() => new SoundRecipe(0.35f)
        .Noise(0f, 0.2f, 0.22f, lowPass: 4200f, highPass: 600f, decay: 0.08f, seed: 37)
        .Tone(Waveform.Sine, 0f, 0.25f, 0.32f, 900f, 380f, decay: 0.09f);

    /// <summary>A crisp tick for a new choice.</summary>
    private static SoundRecipe Click() => new SoundRecipe(0.1f)
        .Noise(0f, 0.03f, 0.4f, lowPass: 9000f, highPass: 2500f, decay: 0.006f, seed: 41)
        .Tone(Waveform.Sine, 0f, 0.07f, 0.45f, 2100f, 1900f, decay: 0.018f);

    /// <summary>A muted tap for the wheel's label switch.</summary>
    private static SoundRecipe Tap() => new SoundRecipe(0.12f)
        .Tone(Waveform.Sine, 0f, 0.09f, 0.5f, 700f, 560f, decay: 0.025f)
        .Noise(0f, 0.03f, 0.2f, lowPass: 3000f, highPass: 400f, decay: 0.008f, seed: 43);
}
