/*
 * Flies the scene's own coins from a start point to an end point, hiding them again afterwards.
 * Start loads the clips, sizes repeatsCount and hides the coins, so it must run before a flight is
 * requested. Both StartAnimation overloads end in the Flight coroutine, which resets the coins,
 * staggers their intros, staggers their departures, then hides them and clears runningAnimation.
 * Each departing coin runs a spin loop, a scale tween and CoinFlight side by side, and these meet
 * in repeatsCount: the spin loop counts it down, while CoinFlight and Arrive zero it to stop
 * further spins.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>
/// The scene-bound coin flight: coins placed in the scene (at most 28) spread from a start point and fly to
/// an end marker, with sounds and a pulse of the balance icon. The coins are reused and hidden between
/// flights; a request while a flight runs is ignored.
/// </summary>
public class CoinsAnimationScript : Behaviour
{
    public const float DURATION_INTRO = 0.25f;
    public const float DURATION_TRANSPORT = 0.6f;
    public const float COINS_DELAY = 0.025f;
    public const float COINS_DELAY_2 = 0.035f;
    public const float SCALE_START = 0.41f;
    public const float SCALE_START_2 = 1.5f;
    public const float SCALE_END = 0.85f;
    public const float SCALE_MAX = 1.75f;
    public const Ease introEase = Ease.OutCubic;
    public const Ease transportEase = Ease.InCubic;

    public RewardCoin[] coins = Array.Empty<RewardCoin>();
    public Transform? endPosCoin;
    public Transform? totalIconCoin;
    public AudioSource? soundTransferChip;
    public List<AudioSource> soundChipOnChip = new();
    public Vector2 startPos;
    public bool SCALE_TO_MAX;

    public bool runningAnimation;
    public int[] repeatsCount = Array.Empty<int>();
    public bool resultVariant;
    public readonly IconPulse iconPulse = new();

    /// <summary>
    /// FadeIn takes ten steps, so a tenth of the intro (0.025 s) makes the fade last as long as the
    /// move.
    /// </summary>
    private static readonly WaitForSeconds s_IntroStep = new(DURATION_INTRO / 10f);
    private static readonly WaitForSeconds s_CoinsDelay = new(COINS_DELAY);
    private static readonly WaitForSeconds s_CoinsDelay2 = new(COINS_DELAY_2);

    protected override void Start()
    {
        var clips = RewardCoin.Clips();
        repeatsCount = new int[coins.Length];
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = coins[i];
            if (coin.m_Player != null)
            {
                // One clip set serves all coins, but a player that already has data keeps it.
                coin.m_Player.Data ??= clips;
                coin.m_Player.Initialize();
            }
            CoinBurst.Rest(coin);
            coin.Alpha = 0f;
            repeatsCount[i] = CoinBurst.Repeats(i);
            coin.Transform.LocalScale = new Vector3(SCALE_START, SCALE_START, 1f);
            coin.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// World coordinates, since Flight writes them to Transform.Position.
    /// </summary>
    public void SetStartPos(float x, float y) => startPos = new Vector2(x, y);

    public void StartAnimation(bool resultDialog)
    {
        // Without an end marker the coins fly to the world origin.
        var end = endPosCoin != null ? endPosCoin.Position : Vector3.Zero;
        StartAnimation(startPos, new Vector2(end.X, end.Y), resultDialog);
    }

    public void StartAnimation(Vector2 from, Vector2 to, bool resultDialog)
    {
        if (runningAnimation) return;
        // Set before the coroutine starts, so a second request in the same frame is already
        // ignored.
        runningAnimation = true;
        resultVariant = resultDialog;
        StartCoroutine(Flight(from, to));
    }

    /// <summary>Intros, departures, one flight and one intro: 1.53 s for 16 coins.</summary>
    public float GetAnimationDuration()
    {
        int n = coins.Length;
        return COINS_DELAY_2 * (n / 2) + DURATION_TRANSPORT + DURATION_INTRO + COINS_DELAY * n;
    }

    /// <summary>
    /// Flight sets this count afresh when it starts, so a value given before a flight does not last
    /// into it.
    /// </summary>
    public void SetIconChipScalesCount(int value) => iconPulse.SetCount(value);

    public void AnimateIconChip() => iconPulse.Start(this, totalIconCoin);

    public void PlaySoundTransferChip()
    {
        if (The.PlayerManager.Preferences.sounds) soundTransferChip?.Play();
    }

    public void PlaySoundChipOnChip() => ChipSounds.PlayOne(soundChipOnChip);

    private float StartScale => resultVariant ? SCALE_START_2 : SCALE_START;

    private IEnumerator Flight(Vector2 from, Vector2 to)
    {
        int n = coins.Length;
        // Integer division: 16 coins give 5.
        iconPulse.SetCount(n / 3);
        for (int i = 0; i < n; i++)
        {
            var coin = coins[i];
            var p = coin.Transform.Position;
            coin.Transform.Position = new Vector3(from.X, from.Y, p.Z);
            coin.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
            coin.GameObject.SetActive(true);
            coin.Alpha = 0f;
            CoinBurst.Rest(coin);
            // The previous flight left this at zero; without the refill the fast coins would spin
            // only once.
            repeatsCount[i] = CoinBurst.Repeats(i);
        }
        yield return WaitForEndOfFrame.Instance;

        int type = Rand.Range(0, SpawnPoints.TOTAL_POSITION_TYPES);
        // Each coin takes a point of its own, so the set needs at least as many points as there
        // are coins; with none free, DrawFreePoint would never return.
        var taken = new bool[SpawnPoints.TOTAL_POSITIONS[type]];
        for (int i = 0; i < n; i++)
        {
            Intro(i, type, CoinBurst.DrawFreePoint(taken));
            yield return s_CoinsDelay;
        }
        // The last intro began COINS_DELAY ago, so 0.225 s of its 0.25 s remain.
        yield return new WaitForSeconds(DURATION_INTRO - COINS_DELAY);

        for (int i = 0; i < n; i++)
        {
            StartCoroutine(CoinBurst.SpinLoop(coins[i], i, repeatsCount));
            FlightScale(coins[i].Transform);
            StartCoroutine(CoinFlight(i, to));
            yield return s_CoinsDelay2;
        }
        // The last coin left COINS_DELAY_2 ago, so its 0.6 s move has about 0.035 s to spare
        // before the coins are hidden.
        yield return new WaitForSeconds(DURATION_TRANSPORT);

        foreach (var coin in coins)
        {
            coin.Alpha = 0f;
            coin.Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
            coin.GameObject.SetActive(false);
        }
        // Cleared last, so a new flight cannot place coins that this one is still hiding.
        runningAnimation = false;
    }

    private void Intro(int id, int type, int point)
    {
        var piece = coins[id].Transform;
        piece.MoveLocalTo(CoinBurst.SpreadTarget(piece, resultVariant, type, point), DURATION_INTRO).Eased(introEase);
        // A normal coin grows from 0.41 to 0.7175 (0.41 × 1.75, below the 0.85 cap); a result coin
        // starts at 1.5, above the cap, and keeps its size.
        piece.ScaleTo(CoinBurst.IntroScale(piece.LocalScale.X, SCALE_END), DURATION_INTRO).Eased(introEase);
        if (id % 2 == 0) PlaySoundTransferChip();
        StartCoroutine(CoinBurst.FadeIn(coins[id], s_IntroStep));
    }

    private void FlightScale(Transform piece)
    {
        if (!SCALE_TO_MAX)
        {
            piece.ScaleTo(SCALE_END, DURATION_TRANSPORT).Eased(transportEase);
            return;
        }
        // Swells to 1.75 in the first 0.3 s, then shrinks to 0.85 in the second, filling the same
        // 0.6 s as the move.
        Tweens.Sequence()
            .Then(piece.ScaleTo(SCALE_MAX, DURATION_TRANSPORT / 2f))
            .Then(piece.ScaleTo(SCALE_END, DURATION_TRANSPORT / 2f).Eased(transportEase));
    }

    private IEnumerator CoinFlight(int id, Vector2 to)
    {
        var coin = coins[id];
        var end = new Vector3(to.X, to.Y, coin.Transform.Position.Z);
        coin.Transform.MoveTo(end, DURATION_TRANSPORT).Eased(transportEase).WhenCompleted(() => Arrive(id));
        yield return new WaitForSeconds(DURATION_TRANSPORT / 5f);
        // Lower ids get higher indexes (of 16 coins, coin 0 asks for 16 and coin 15 for 1), so
        // earlier coins draw over later ones.
        coin.Transform.SetSiblingIndex(coins.Length - id);
        yield return new WaitForSeconds(DURATION_TRANSPORT * 0.6f);
        // Reached 0.48 s into the 0.6 s move (0.12 + 0.36): a spin under way plays out, but no new
        // one starts just before arrival.
        repeatsCount[id] = 0;
    }

    /// <summary>
    /// Hides the coin by alpha alone; its object stays active until Flight ends. Coin 0 alone
    /// starts the icon pulse, so it starts once per flight, on the first arrival.
    /// </summary>
    private void Arrive(int id)
    {
        repeatsCount[id] = 0;
        var coin = coins[id];
        CoinBurst.Rest(coin);
        coin.Alpha = 0f;
        if (id == 0) AnimateIconChip();
        if (id % 2 == 0) PlaySoundChipOnChip();
    }
}
