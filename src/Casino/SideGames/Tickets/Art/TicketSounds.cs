using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The tickets' own sound: the run of a coin scraping the foil off in strokes ("ticket-scratch-sequence"), played by an autoscratch.</summary>
public static class TicketSounds
{
    public const string ScratchSequence = "ticket-scratch-sequence";

    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return (ScratchSequence, Scratches());
    }

    /// <summary>Six strokes of dry scraping, each swelling and fading, the last trailing off.</summary>
    private static SoundRecipe Scratches()
    {
        const int strokes = 6;
        const float stroke = 0.12f;
        var r = new SoundRecipe(strokes * stroke + 0.1f);
        for (int i = 0; i < strokes; i++)
        {
            float t = i * stroke, gain = i == strokes - 1 ? 0.3f : 0.42f;
            r.Noise(t, stroke * 0.9f, gain, lowPass: 7500f, highPass: 2200f, attack: 0.03f, decay: 0.05f, seed: 90 + i);
            r.Noise(t + 0.01f, stroke * 0.6f, gain * 0.5f, lowPass: 3200f, highPass: 900f, attack: 0.02f, decay: 0.03f, seed: 110 + i);
        }
        return r;
    }
}
