using Engine;
using Engine.Art;

namespace Vornak.Casino.Art;

/// <summary>
/// The table's music: a calm lounge loop of 24 bars at 84 beats a minute (about 69 s). Soft electric-piano
/// chords comped on the beat and the "and" of two, a round walking bass, brushed drums and a soft kick;
/// no melody, so it wears well under long sessions. Every voice ends inside the loop, so the seam is clean.
/// </summary>
public static class TableMusic
{
    public const string Name = "table-music";
    public const float Bpm = 84f;
    public const int Bars = 24;
    public static float Beat => 60f / Bpm;
    public static float Length => Bars * 4 * Beat;

    // Four-bar phrases of seventh chords (root and three upper notes, in hertz): ii–V–I–vi, then IV–iii–ii–V.
    private static readonly float[][] s_PhraseA =
    {
        new[] { 73.42f, 174.61f, 220.00f, 261.63f, 329.63f },   // Dm9
        new[] { 98.00f, 174.61f, 246.94f, 329.63f, 440.00f },   // G13
        new[] { 65.41f, 164.81f, 246.94f, 293.66f, 392.00f },   // Cmaj9
        new[] { 110.00f, 196.00f, 261.63f, 329.63f, 493.88f },  // Am9
    };

    private static readonly float[][] s_PhraseB =
    {
        new[] { 87.31f, 220.00f, 261.63f, 329.63f, 392.00f },   // Fmaj9
        new[] { 82.41f, 196.00f, 246.94f, 293.66f, 369.99f },   // Em9
        new[] { 73.42f, 174.61f, 220.00f, 261.63f, 329.63f },   // Dm9
        new[] { 98.00f, 174.61f, 220.00f, 261.63f, 349.23f },   // G9sus
    };

    private static Task<AudioClip>? s_Render;

    /// <summary>
    /// Starts the synthesis on a worker (a second of work that would otherwise hold up the first frame).
    /// The worker touches nothing but its own samples; the clip is handed over on the main thread by <see cref="TryGet"/>.
    /// </summary>
    public static void BeginRender() => s_Render ??= Task.Run(() => Recipe().Render(Name));

    /// <summary>The rendered loop once it is ready, else null.</summary>
    public static AudioClip? TryGet() => s_Render is { IsCompletedSuccessfully: true } r ? r.Result : null;

    public static SoundRecipe Recipe()
    {
        float beat = Beat, bar = 4 * beat;
        var r = new SoundRecipe(Length) { Peak = 0.55f };
        for (int b = 0; b < Bars; b++)
        {
            var phrase = (b / 4) % 3 == 2 ? s_PhraseB : s_PhraseA;
            var chord = phrase[b % 4];
            float t0 = b * bar;
            bool last = b == Bars - 1;
            Chord(r, chord, t0, 1.4f * beat, 0.11f);
            Chord(r, chord, t0 + 1.5f * beat, last ? 2.2f * beat : 2.4f * beat, 0.08f);
            Bass(r, chord[0], t0, beat, last);
            Drums(r, t0, beat, b);
        }
        return r;
    }

    /// <summary>Electric-piano voicing: a sine with a quiet octave partial, soft attack, long decay.</summary>
    private static void Chord(SoundRecipe r, float[] chord, float at, float length, float gain)
    {
        for (int i = 1; i < chord.Length; i++)
        {
            r.Tone(Waveform.Sine, at, length, gain, chord[i], attack: 0.012f, decay: 0.9f);
            r.Tone(Waveform.Sine, at, length * 0.6f, gain * 0.18f, chord[i] * 2f, attack: 0.004f, decay: 0.25f);
        }
    }

    /// <summary>Root on one, fifth on three, a passing note before the next bar.</summary>
    private static void Bass(SoundRecipe r, float root, float at, float beat, bool last)
    {
        r.Tone(Waveform.Triangle, at, 1.8f * beat, 0.32f, root, attack: 0.01f, decay: 0.8f);
        r.Tone(Waveform.Triangle, at + 2f * beat, 1.3f * beat, 0.26f, root * 1.4983f, attack: 0.01f, decay: 0.6f);
        if (!last) r.Tone(Waveform.Triangle, at + 3.5f * beat, 0.45f * beat, 0.2f, root * 1.1225f, attack: 0.01f, decay: 0.25f);
    }

    /// <summary>Brushes swish on every eighth, lean into two and four; a soft kick on one and three.</summary>
    private static void Drums(SoundRecipe r, float at, float beat, int bar)
    {
        for (int e = 0; e < 8; e++)
        {
            float t = at + e * beat / 2f + (e % 2 == 1 ? beat * 0.08f : 0f);   // a little swing
            r.Noise(t, 0.16f, e % 2 == 0 ? 0.05f : 0.035f, lowPass: 9000f, highPass: 4000f, attack: 0.01f, decay: 0.05f, seed: 700 + bar * 8 + e);
        }
        foreach (int q in new[] { 1, 3 })
            r.Noise(at + q * beat, 0.3f, 0.09f, lowPass: 6000f, highPass: 1500f, attack: 0.006f, decay: 0.09f, seed: 900 + bar * 2 + q);
        foreach (int q in new[] { 0, 2 })
            r.Tone(Waveform.Sine, at + q * beat, 0.25f, 0.3f, 95f, 50f, attack: 0.003f, decay: 0.08f);
    }
}
