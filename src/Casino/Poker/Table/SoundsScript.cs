using Engine;
using Engine.Audio;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The poker table's sound board: one source per effect, each played from its start on request when the player's
/// sounds are on at that moment; a few plays come after a delay (a new request of the same one replaces the
/// waiting one), and the dealer's shuffle has its fixed run of sounds.
/// </summary>
public class SoundsScript : Behaviour
{
    /// <summary>The shuffle's run: lift, place, place, shuffle, gather, chips, each after the wait before it.</summary>
    public static readonly (float Wait, string Sound)[] ShuffleSequence =
    [
        (0.3f, PokerSounds.CardsLift), (0.8f, PokerSounds.CardsPlace), (0.3f, PokerSounds.CardsPlace),
        (0.9f, PokerSounds.CardsShuffle), (1.0f, PokerSounds.CardsTransfer), (0.6f, TransferChips),
    ];

    public const string Click = "button-click", TransferChips = "chip-on-chip";

    /// <summary>Reports every sound that plays (the name of its clip).</summary>
    public event Action<string>? Played;

    private readonly Dictionary<string, AudioSource> sources = new();
    private readonly Dictionary<string, Coroutine?> delayed = new();

    private AudioSource Source(string clip)
    {
        if (sources.TryGetValue(clip, out var source)) return source;
        var go = new GameObject("Sound " + clip);
        go.Transform.SetParent(Transform, false);
        source = go.AddComponent<AudioSource>();
        source.Clip = SoundBank.Get(clip);
        sources[clip] = source;
        return source;
    }

    private static bool SoundsOn => Singleton<PlayerManager>.Instance?.Preferences.sounds ?? false;

    /// <summary>Plays the clip from its start when sounds are on.</summary>
    public void Play(string clip)
    {
        if (!SoundsOn) return;
        var source = Source(clip);
        if (source.Clip != null)
        {
            source.Stop();
            source.Play();
        }
        Played?.Invoke(clip);
    }

    /// <summary>Plays after a delay, testing the switch when it sounds; a new request of the same key replaces a waiting one.</summary>
    private void PlayDelayed(string key, float delay, string? sound, (float Wait, string Sound)[]? run = null)
    {
        if (delayed.TryGetValue(key, out var waiting) && waiting != null) StopCoroutine(waiting);
        if (!GameObject.ActiveInHierarchy) return;
        if (!runs.TryGetValue(key, out var kept)) runs[key] = kept = new DelayedRun(this);
        delayed[key] = StartCoroutine(kept.Begin(delay, sound, run));
    }

    // Each key's delayed run, kept and started again for every request: a request replaces the waiting one anyway.
    private readonly Dictionary<string, DelayedRun> runs = new();

    /// <summary>The delay, then each sound of the run (or the one sound) after the wait before it.</summary>
    private sealed class DelayedRun(SoundsScript board) : SteppedSequence
    {
        private float delay;
        private string? sound;
        private (float Wait, string Sound)[]? run;
        private int next;
        private bool waited;

        public DelayedRun Begin(float delay, string? sound, (float Wait, string Sound)[]? run)
        {
            (this.delay, this.sound, this.run, next, waited) = (delay, sound, run, 0, false);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            if (Step == 0 && delay > 0f) return Wait(1, delay);
            int count = run?.Length ?? 1;
            while (next < count)
            {
                var (wait, played) = run != null ? run[next] : (0f, sound!);
                if (wait > 0f && !waited)
                {
                    waited = true;
                    return Wait(1, wait);
                }
                waited = false;
                if (++next < count)
                {
                    board.Play(played);
                    continue;
                }
                End();
                board.Play(played);
                return false;
            }
            return End();
        }
    }

    public void PlaySoundClick() => Play(Click);
    public void PlaySoundDialogOpen() => Play(PokerSounds.DialogOpen);
    public void PlaySoundDialogClose() => Play(PokerSounds.DialogClose);
    public void PlaySoundBubbleOpen() => Play(PokerSounds.BubbleOpen);
    public void PlaySoundBubbleClose() => Play(PokerSounds.BubbleClose);
    public void PlaySoundCheck() => Play(PokerSounds.Check);
    public void PlaySoundCall() => Play(PokerSounds.Call);
    public void PlaySoundBetRaise() => Play(PokerSounds.BetRaise);
    public void PlaySoundFold() => Play(PokerSounds.Fold);
    public void PlaySoundCardsLift() => Play(PokerSounds.CardsLift);
    public void PlaySoundCardsPlace() => Play(PokerSounds.CardsPlace);
    public void PlaySoundCardsShuffle() => Play(PokerSounds.CardsShuffle);
    public void PlaySoundCardsTransfer() => Play(PokerSounds.CardsTransfer);
    public void PlaySoundCardFlip() => Play(PokerSounds.CardFlip);
    public void PlaySoundCardPlace() => Play(PokerSounds.CardPlace[Rand.Range(0, PokerSounds.CardPlace.Length)]);
    public void PlaySoundTransferChips() => Play(TransferChips);
    public void PlaySoundShowBestCombination() => Play(PokerSounds.ShowBest);
    public void PlaySoundHideBestCombination() => Play(PokerSounds.HideBest);
    public void PlaySoundControls() => Play(PokerSounds.Controls);
    public void PlaySoundInfo() => Play(PokerSounds.Info);
    public void PlaySoundYes() => Play(PokerSounds.Yes);
    public void PlaySoundNo() => Play(PokerSounds.No);

    public void PlaySoundInfoWithDelay() => PlayDelayed(nameof(PlaySoundInfo), PokerDefs.DELAY_SHOW_PLAYERS_COMBINATION, PokerSounds.Info);
    public void PlaySoundTransferChipsWithDelay(float duration) => PlayDelayed(nameof(PlaySoundTransferChips), duration, TransferChips);
    public void PlaySoundCardPlaceWithDelay(float delay) =>
        PlayDelayed(nameof(PlaySoundCardPlace), delay, PokerSounds.CardPlace[Rand.Range(0, PokerSounds.CardPlace.Length)]);
    public void PlaySoundCardsLiftWithDelay() => PlayDelayed(nameof(PlaySoundCardsLift), 0.25f, PokerSounds.CardsLift);
    public void PlaySoundCardsPlaceWithDelay() => PlayDelayed(nameof(PlaySoundCardsPlace), 0.2f, PokerSounds.CardsPlace);
    public void PlaySoundCardsShuffleWithDelay() => PlayDelayed(nameof(PlaySoundCardsShuffle), 0f, null, ShuffleSequence);
}
