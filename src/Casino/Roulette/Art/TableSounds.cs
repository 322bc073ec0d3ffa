using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The roulette table's own sounds: "chip-on-table", "chip-all-in", "clear", "move-chips",
/// "chip-to-total", "more-chips", "win", "seat-show" and "ball-set" (the wheel's roll and drop are shared sounds).
/// </summary>
public static class TableSounds
{
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return ("chip-on-table", ChipOnTable());
        yield return ("chip-all-in", ChipAllIn());
        yield return ("clear", Sweep(0.35f, 5, 0.05f, 70));
        yield return ("move-chips", Sweep(0.5f, 8, 0.045f, 90));
        yield return ("chip-to-total", ChipToTotal());
        yield return ("more-chips", MoreChips());
        yield return ("win", Win());
        yield return ("ball-set", BallSet());
        yield return ("seat-show", SeatShow());
    }

    /// <summary>A player taking a seat: a soft, rounded pop rising a little.</summary>
    private static SoundRecipe SeatShow() => new SoundRecipe(0.18f)
        .Tone(Waveform.Sine, 0f, 0.16f, 0.5f, 520f, 780f, attack: 0.004f, decay: 0.045f)
        .Tone(Waveform.Triangle, 0f, 0.08f, 0.15f, 1560f, decay: 0.02f);

    /// <summary>The ball settling in a pocket: a clack and two quick, softer rattles.</summary>
    private static SoundRecipe BallSet()
    {
        var r = new SoundRecipe(0.45f);
        float[] at = { 0f, 0.11f, 0.19f };
        for (int i = 0; i < at.Length; i++)
        {
            float g = 1f - i * 0.3f;
            r.Noise(at[i], 0.035f, 0.6f * g, lowPass: 8000f, highPass: 1800f, decay: 0.006f, seed: 50 + i);
            r.Tone(Waveform.Sine, at[i], 0.12f, 0.45f * g, 1500f - i * 80f, 1300f - i * 80f, decay: 0.025f);
        }
        return r;
    }

    /// <summary>One chip set down on the felt: a dull clack, softer than chip on chip.</summary>
    private static SoundRecipe ChipOnTable() => new SoundRecipe(0.12f)
        .Noise(0f, 0.05f, 0.55f, lowPass: 6500f, highPass: 900f, decay: 0.01f, seed: 5)
        .Tone(Waveform.Sine, 0f, 0.09f, 0.4f, 1900f, 1700f, decay: 0.022f)
        .Tone(Waveform.Sine, 0f, 0.05f, 0.15f, 3800f, decay: 0.01f);

    /// <summary>The whole stack pushed in: a quick run of clacks ending on a heavier one.</summary>
    private static SoundRecipe ChipAllIn()
    {
        var r = new SoundRecipe(0.6f);
        for (int i = 0; i < 7; i++)
        {
            float t = i * 0.05f, g = 0.45f + i * 0.06f;
            r.Noise(t, 0.05f, 0.5f * g, lowPass: 9000f, highPass: 2000f, decay: 0.007f, seed: 80 + i);
            r.Tone(Waveform.Sine, t, 0.08f, 0.4f * g, 2500f - i * 40f, 2350f - i * 40f, decay: 0.02f);
        }
        r.Tone(Waveform.Sine, 0.36f, 0.22f, 0.5f, 880f, 660f, decay: 0.07f);
        return r;
    }

    /// <summary>Chips swept across the cloth: a soft brush with a few clacks in it.</summary>
    private static SoundRecipe Sweep(float length, int clacks, float spacing, int seed)
    {
        var r = new SoundRecipe(length);
        r.Noise(0f, length, 0.35f, lowPass: 3000f, highPass: 400f, attack: 0.03f, decay: length * 0.4f, seed: seed);
        for (int i = 0; i < clacks; i++)
        {
            float t = 0.03f + i * spacing;
            r.Noise(t, 0.04f, 0.3f, lowPass: 9000f, highPass: 2200f, decay: 0.006f, seed: seed + 1 + i);
            r.Tone(Waveform.Sine, t, 0.06f, 0.22f, 2300f + (i % 3) * 150f, decay: 0.015f);
        }
        return r;
    }

    /// <summary>Winnings landing on the total: a bright coin ping rising a fifth.</summary>
    private static SoundRecipe ChipToTotal() => new SoundRecipe(0.35f)
        .Tone(Waveform.Sine, 0f, 0.3f, 0.45f, 1318.5f, attack: 0.002f, decay: 0.09f)
        .Tone(Waveform.Sine, 0.07f, 0.28f, 0.4f, 1975.5f, attack: 0.002f, decay: 0.09f)
        .Tone(Waveform.Triangle, 0.07f, 0.12f, 0.1f, 3951f, attack: 0.002f, decay: 0.03f);

    /// <summary>Free chips arriving: a shower of small pings.</summary>
    private static SoundRecipe MoreChips()
    {
        var r = new SoundRecipe(0.9f);
        float[] notes = { 1046.5f, 1318.5f, 1568f, 1318.5f, 1568f, 2093f, 1568f, 2093f };
        for (int i = 0; i < notes.Length; i++)
        {
            float t = i * 0.07f;
            r.Tone(Waveform.Sine, t, 0.25f, 0.3f, notes[i], attack: 0.002f, decay: 0.07f);
            r.Noise(t, 0.03f, 0.12f, lowPass: 10000f, highPass: 3500f, decay: 0.005f, seed: 100 + i);
        }
        return r;
    }

    /// <summary>A winning number: a short fanfare of three rising chords.</summary>
    private static SoundRecipe Win()
    {
        var r = new SoundRecipe(1.3f);
        float[][] chords = { new[] { 392f, 493.9f, 587.3f }, new[] { 440f, 554.4f, 659.3f }, new[] { 523.3f, 659.3f, 784f, 1046.5f } };
        float[] at = { 0f, 0.16f, 0.34f };
        for (int c = 0; c < chords.Length; c++)
        {
            float length = c == chords.Length - 1 ? 0.95f : 0.2f;
            foreach (float f in chords[c])
            {
                r.Tone(Waveform.Triangle, at[c], length, 0.22f, f, attack: 0.006f, decay: c == chords.Length - 1 ? 0.35f : 0.08f);
                r.Tone(Waveform.Sine, at[c], length * 0.7f, 0.1f, f * 2f, attack: 0.004f, decay: 0.1f);
            }
        }
        return r;
    }
}
