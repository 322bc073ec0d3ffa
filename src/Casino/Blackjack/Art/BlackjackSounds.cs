using Engine.Art;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino.Blackjack.Art;

/// <summary>
/// The blackjack table's own sounds: five card flicks ("bj-card-1" … "bj-card-5"), a hand picked up and put down
/// ("bj-cards-pick", "bj-cards-put"), the bubble's pop ("bj-bubble"), the bet cheer ("bj-cheer"), the cut card slid
/// in ("bj-cut"), a split ("bj-split"), the menu's swish ("bj-menu"), a natural's fanfare ("bj-blackjack") and a
/// lost hand ("bj-lose"). Chips, clicks and a won hand use the casino's shared sounds.
/// </summary>
public static class BlackjackSounds
{
    /// <summary>The clip of every table sound, in the order of <see cref="HelperBlackjack.Sounds"/>; empty for the ones never played.</summary>
    public static readonly string[] Clips =
    [
        "bj-cheer", "bj-bubble", "button-click", "bj-card-1", "bj-card-2", "bj-card-3", "bj-card-4", "bj-card-5", "",
        "bj-cards-pick", "bj-cards-put", "chip-on-chip", "bj-cut", "", "", "bj-menu", "", "", "", "bj-blackjack", "bj-lose",
        "win", "bj-split", "", "", "", "", "", "button-click",
    ];

    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        for (int i = 1; i <= 5; i++) yield return ("bj-card-" + i, Card(i));
        yield return ("bj-cards-pick", Slide(0.16f, 2400f, 5200f, 31));
        yield return ("bj-cards-put", Slide(0.14f, 1600f, 3800f, 37));
        yield return ("bj-bubble", Bubble());
        yield return ("bj-cheer", Cheer());
        yield return ("bj-cut", Cut());
        yield return ("bj-split", Split());
        yield return ("bj-menu", Slide(0.22f, 900f, 2600f, 41));
        yield return ("bj-blackjack", Fanfare());
        yield return ("bj-lose", Lose());
    }

    /// <summary>A card snapped off the shoe: a short bright noise, pitched a little differently each time.</summary>
    private static SoundRecipe Card(int variant) => new SoundRecipe(0.09f)
        .Noise(0f, 0.06f, 0.5f, lowPass: 7000f + variant * 500f, highPass: 2200f + variant * 150f, decay: 0.012f, seed: 10 + variant)
        .Tone(Waveform.Sine, 0f, 0.03f, 0.12f, 2900f + variant * 120f, decay: 0.008f);

    private static SoundRecipe Slide(float length, float highPass, float lowPass, int seed) => new SoundRecipe(length)
        .Noise(0f, length, 0.4f, lowPass: lowPass, highPass: highPass, attack: length * 0.3f, decay: length * 0.3f, seed: seed);

    private static SoundRecipe Bubble() => new SoundRecipe(0.16f)
        .Tone(Waveform.Sine, 0f, 0.14f, 0.45f, 420f, 980f, attack: 0.004f, decay: 0.05f);

    private static SoundRecipe Cheer()
    {
        var r = new SoundRecipe(0.9f);
        for (int i = 0; i < 6; i++)
            r.Noise(i * 0.05f, 0.7f - i * 0.05f, 0.18f, lowPass: 3500f, highPass: 600f + i * 80f, attack: 0.12f, decay: 0.3f, seed: 60 + i);
        r.Tone(Waveform.Triangle, 0.05f, 0.5f, 0.12f, 660f, 880f, attack: 0.05f, decay: 0.2f);
        return r;
    }

    private static SoundRecipe Cut() => new SoundRecipe(0.3f)
        .Noise(0f, 0.22f, 0.4f, lowPass: 5000f, highPass: 1200f, attack: 0.05f, decay: 0.08f, seed: 71)
        .Tone(Waveform.Sine, 0.2f, 0.08f, 0.3f, 1500f, 1300f, decay: 0.02f);

    private static SoundRecipe Split() => new SoundRecipe(0.3f)
        .Noise(0f, 0.12f, 0.4f, lowPass: 6000f, highPass: 2000f, decay: 0.04f, seed: 81)
        .Noise(0.13f, 0.12f, 0.4f, lowPass: 6000f, highPass: 2000f, decay: 0.04f, seed: 82);

    /// <summary>A rising major arpeggio ending on a held chord.</summary>
    private static SoundRecipe Fanfare()
    {
        var r = new SoundRecipe(1.1f);
        float[] notes = { 523.25f, 659.25f, 783.99f, 1046.5f };
        for (int i = 0; i < notes.Length; i++)
            r.Tone(Waveform.Triangle, i * 0.09f, 1.0f - i * 0.09f, 0.22f, notes[i], attack: 0.004f, decay: 0.35f);
        r.Tone(Waveform.Sine, 0.36f, 0.7f, 0.15f, 2093f, attack: 0.004f, decay: 0.25f);
        return r;
    }

    /// <summary>Two falling soft notes.</summary>
    private static SoundRecipe Lose() => new SoundRecipe(0.7f)
        .Tone(Waveform.Triangle, 0f, 0.3f, 0.3f, 392f, 370f, attack: 0.005f, decay: 0.1f)
        .Tone(Waveform.Triangle, 0.22f, 0.45f, 0.3f, 311f, 277f, attack: 0.005f, decay: 0.18f);
}
