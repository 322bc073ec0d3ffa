using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>The result dialogs' and menu's sounds: "number-chime" (the winning number appears), "whoosh" (it flies to the history strip) and "number-ping" (its copy pops up).</summary>
public static class DialogSounds
{
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return ("number-chime", Chime());
        yield return ("whoosh", Whoosh());
        yield return ("number-ping", Ping());
    }

    private static SoundRecipe Chime()
    {
        var r = new SoundRecipe(0.8f);
        r.Tone(Waveform.Sine, 0f, 0.8f, 0.35f, 1318.5f, attack: 0.003f, decay: 0.25f);
        r.Tone(Waveform.Sine, 0.06f, 0.7f, 0.3f, 1975.5f, attack: 0.003f, decay: 0.22f);
        r.Tone(Waveform.Triangle, 0f, 0.3f, 0.1f, 2637f, attack: 0.002f, decay: 0.06f);
        return r;
    }

    private static SoundRecipe Whoosh() => new SoundRecipe(0.45f)
        .Noise(0f, 0.45f, 0.5f, lowPass: 3500f, highPass: 400f, attack: 0.15f, decay: 0.12f, seed: 77);

    private static SoundRecipe Ping() => new SoundRecipe(0.3f)
        .Tone(Waveform.Sine, 0f, 0.3f, 0.4f, 1760f, attack: 0.002f, decay: 0.08f)
        .Tone(Waveform.Sine, 0f, 0.2f, 0.15f, 3520f, attack: 0.002f, decay: 0.04f);
}
