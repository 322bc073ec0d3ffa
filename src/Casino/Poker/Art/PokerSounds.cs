/*
 * Pairs each sound name of the poker table with a recipe made from tones and filtered noise.
 * Recipes is the way in: it yields the pairs one by one, calling a small builder per kind of
 * sound, such as Sweep, Slide or Chime, with its length, pitch and seed. The builders share no
 * state and scale most envelopes from the length, so one builder serves several sounds. Times are
 * in seconds and pitches in hertz.
 */
using Engine.Art;

namespace Vornak.Casino.Poker.Art;

/// <summary>
/// The poker table's own sounds, synthesised: cards slid, flipped, lifted, placed, shuffled and gathered, the
/// actions' knocks, the table's dialog and bubble tones and the combination chimes. The chips and the click come
/// from the shared sounds.
/// </summary>
public static class PokerSounds
{
    /// <summary>
    /// A name has a sound only if Recipes yields a pair for it, so a new constant needs a line
    /// there as well.
    /// </summary>
    public const string DialogOpen = "poker-dialog-open", DialogClose = "poker-dialog-close";
    public const string BubbleOpen = "poker-bubble-open", BubbleClose = "poker-bubble-close";
    public const string Check = "poker-check", Call = "poker-call", BetRaise = "poker-bet-raise", Fold = "poker-fold";
    public const string CardsLift = "poker-cards-lift", CardsPlace = "poker-cards-place", CardsShuffle = "poker-cards-shuffle";
    public const string CardsTransfer = "poker-cards-transfer", CardsSplit = "poker-cards-split", CardFlip = "poker-card-flip";
    public static readonly string[] CardPlace = ["poker-card-place-1", "poker-card-place-2", "poker-card-place-3"];
    public const string ShowBest = "poker-show-best", HideBest = "poker-hide-best", Controls = "poker-controls";
    public const string Info = "poker-info", Yes = "poker-yes", No = "poker-no";

    /// <summary>
    /// Being an iterator, it builds recipes only while enumerated, and builds them anew on each
    /// enumeration.
    /// </summary>
    public static IEnumerable<(string Name, SoundRecipe Recipe)> Recipes()
    {
        yield return (DialogOpen, Sweep(0.18f, 520f, 880f));
        yield return (DialogClose, Sweep(0.16f, 820f, 500f));
        yield return (BubbleOpen, Pop(0.14f, 700f, 1250f));
        yield return (BubbleClose, Pop(0.12f, 1100f, 620f));
        yield return (Check, Knock(0.2f, 2, 180f));
        // The slides differ in length, loudness and seed, so each brush of noise has its own
        // grain; a lower lowPass, as in Fold, makes it duller.
        yield return (Call, Slide(0.22f, 0.5f, 3));
        yield return (BetRaise, Slide(0.3f, 0.7f, 5));
        yield return (Fold, Slide(0.25f, 0.45f, 7, lowPass: 3500f));
        yield return (CardsLift, Slide(0.2f, 0.35f, 9, lowPass: 5000f));
        yield return (CardsPlace, Knock(0.15f, 1, 240f));
        yield return (CardsShuffle, Riffle());
        yield return (CardsTransfer, Slide(0.45f, 0.5f, 13, lowPass: 4500f));
        yield return (CardsSplit, Slide(0.15f, 0.4f, 15));
        yield return (CardFlip, Flick(0.12f, 17));
        // The three variants last 0.1, 0.12 and 0.14 seconds with seeds 20 to 22, so repeated
        // placings need not sound identical.
        for (int i = 0; i < CardPlace.Length; i++) yield return (CardPlace[i], Flick(0.1f + 0.02f * i, 20 + i));
        yield return (ShowBest, Chime([659.25f, 830.61f, 987.77f]));
        yield return (HideBest, Chime([987.77f, 783.99f]));
        yield return (Controls, Sweep(0.14f, 400f, 640f));
        yield return (Info, Chime([1046.5f, 1318.5f]));
        yield return (Yes, Chime([783.99f, 1046.5f]));
        yield return (No, Chime([523.25f, 392f]));
    }

    /// <summary>
    /// The tone glides from the first pitch to the second, so opening rises (520 to 880) and
    /// closing falls (820 to 500); a faint band of noise adds air.
    /// </summary>
    private static SoundRecipe Sweep(float length, float from, float to) => new SoundRecipe(length)
        .Tone(Waveform.Sine, 0f, length, 0.45f, from, to, attack: 0.01f, decay: length * 0.5f)
        .Noise(0f, length, 0.08f, lowPass: 6000f, highPass: 2000f, decay: length * 0.4f, seed: 3);

    /// <summary>
    /// The near-instant attack makes the pop. The triangle lasts half as long at twice the end
    /// pitch, so BubbleOpen, ending at 1250, gets a brief 2500 on top.
    /// </summary>
    private static SoundRecipe Pop(float length, float from, float to) => new SoundRecipe(length)
        .Tone(Waveform.Sine, 0f, length, 0.55f, from, to, attack: 0.003f, decay: length * 0.35f)
        .Tone(Waveform.Triangle, 0f, length * 0.5f, 0.15f, to * 2f, attack: 0.002f, decay: length * 0.2f);

    /// <summary>Knuckles on the padded rail.</summary>
    private static SoundRecipe Knock(float length, int knocks, float pitch)
    {
        var r = new SoundRecipe(length);
        for (int k = 0; k < knocks; k++)
        {
            // Knocks start 0.085 apart and each tone lasts 0.07, so they stay separate. Check's
            // second ends at 0.155, inside its 0.2 length; more knocks need a longer recipe.
            float t = k * 0.085f;
            r.Tone(Waveform.Sine, t, 0.07f, 0.7f, pitch, pitch * 0.7f, attack: 0.001f, decay: 0.02f);
            r.Noise(t, 0.04f, 0.25f, lowPass: 1800f, highPass: 200f, decay: 0.01f, seed: 30 + k);
        }
        return r;
    }

    /// <summary>Cards or chips pushed across the felt: a soft brush of noise.</summary>
    private static SoundRecipe Slide(float length, float gain, int seed, float lowPass = 7000f) => new SoundRecipe(length)
        .Noise(0f, length, gain, lowPass: lowPass, highPass: 700f, attack: length * 0.3f, decay: length * 0.35f, seed: seed);

    /// <summary>One card snapped down or turned.</summary>
    private static SoundRecipe Flick(float length, int seed) => new SoundRecipe(length)
        .Noise(0f, length, 0.7f, lowPass: 8000f, highPass: 1500f, attack: 0.002f, decay: length * 0.25f, seed: seed)
        .Tone(Waveform.Sine, 0f, length * 0.6f, 0.2f, 420f, 300f, decay: length * 0.2f);

    /// <summary>The riffle: many quick flicks, closer together towards the end.</summary>
    private static SoundRecipe Riffle()
    {
        var r = new SoundRecipe(0.9f);
        float t = 0f;
        // The time bound ends the loop before the count does: the 25th flick starts near 0.832 and
        // the next would fall near 0.855. The last one therefore finishes before the recipe's 0.9
        // seconds.
        for (int i = 0; i < 26 && t < 0.85f; i++)
        {
            r.Noise(t, 0.03f, 0.35f, lowPass: 9000f, highPass: 2500f, decay: 0.008f, seed: 50 + i);
            // The gap shrinks by 0.0009 each time, from 0.045 at first to about 0.024 before the
            // last flick. It would reach zero at i = 50, so raising the count and length far
            // enough would stall the riffle.
            t += 0.045f - i * 0.0009f;
        }
        return r;
    }

    private static SoundRecipe Chime(float[] notes)
    {
        // Leaves room for the last note: three notes give 0.55 seconds, and the third starts at
        // 0.18 and ends at 0.48.
        var r = new SoundRecipe(0.25f + 0.1f * notes.Length);
        for (int i = 0; i < notes.Length; i++)
        {
            r.Tone(Waveform.Sine, i * 0.09f, 0.3f, 0.35f, notes[i], attack: 0.004f, decay: 0.12f);
            // A quieter overtone just above the octave, fading twice as fast as the note, gives a
            // bell-like strike.
            r.Tone(Waveform.Sine, i * 0.09f, 0.18f, 0.12f, notes[i] * 2.01f, attack: 0.002f, decay: 0.06f);
        }
        return r;
    }
}
