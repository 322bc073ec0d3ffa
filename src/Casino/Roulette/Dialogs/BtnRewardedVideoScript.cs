/*
 * Runs the table's rewarded-video button, from the video's result to the end of the reward
 * animation. A completed video credits the session at once and starts a chain of coroutines:
 * particles, then flying chips, then the time label, the dimmed content and the return of the
 * rebet control. The first chip's landing sends the balance update, so the visible balance follows
 * the session result with a delay. Public flags keep the label's coroutines, the icon pulse and
 * the chip sound from overlapping. The game object is reached through messages sent by method
 * name, so a rename there must be repeated here.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table's button that offers 300 chips for a watched video. When the video was watched to the end it plays
/// the reward: particles at the button, chips flying from its chip icon to the balance's (the balance counts up
/// by 300 when the first lands), chip sounds and a pulse of the balance icon; then it dims its content, shows its
/// time label and lets the rebet control work again. No video service is connected in this game, so nothing
/// shows the button or reports a result; a connected service calls the two result operations.
/// </summary>
public class BtnRewardedVideoScript : Behaviour
{
    public GameObject? game;
    public GameObject? btnRewardedVideo;
    public GameObject? btnRewardedVideoValue;
    public GameObject? btnRewardedVideoTime;
    public GameObject? btnRewardedVideoTimeValue;
    public GameObject? btnRewardedVideoContent;
    public GameObject? overlay;
    public ParticleEmitter? particles;
    public GameObject? soundParticles, soundCloseBubble, soundBtnPop;
    public GameObject?[] soundChipOnChip = Array.Empty<GameObject?>();
    public GameObject? balanceIconChip;
    public GameObject? rewardedVideoIconChip;
    public GameObject?[] chipFromPurchase = Array.Empty<GameObject?>();
    /// <summary>
    /// Used for the label, the session result and the balance message. Start writes the label once,
    /// so a later change of the value does not show on the button.
    /// </summary>
    public int REWARDED_VIDEO_VALUE = 300;
    public float DURATION_CLOSE_B = 0.25f;
    public float DURATION_CLOSE_B_FORCED = 0.1f;
    /// <summary>
    /// The two time flags are locks that ShowTime and HideTime clear while they work; the two
    /// content flags are only read as permission.
    /// </summary>
    public bool enabledShowTime = true, enabledHideTime = true, enabledShowContent = true, enabledHideContent = true;
    /// <summary>
    /// Set by MoveChipsFromRewardedVideoToBalance; the end point is read by MoveChipsAnimation as
    /// each chip sets off.
    /// </summary>
    public float chipsStartPositionX, chipsStartPositionY;
    public float chipsEndPositionX, chipsEndPositionY;
    public bool disabledSoundChipToTotal;
    public bool animateIconChipTotal;
    /// <summary>
    /// The pulse goes from 0.4 to 0.44, a tenth larger, and back; the default must match the icon's
    /// resting scale or the icon ends at another size.
    /// </summary>
    public float ICON_CHIP_DEFAULT_SIZE = 0.4f;
    public float ICON_CHIP_SCALE_SIZE = 0.44f;
    public float ICON_CHIP_SCALE_DURATION = 0.05f;
    public float ICON_CHIP_SCALE_DURATION_2 = 0.2f;

    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>
    /// A static setting, so it reaches beyond this button's own tweens.
    /// </summary>
    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        Hide(btnRewardedVideo);
        if (btnRewardedVideoValue?.GetComponent<Text>() is { } value) value.Value = FormatRoulette.GetFormattedMoney(REWARDED_VIDEO_VALUE);
        Hide(btnRewardedVideoTime);
        if (btnRewardedVideoTimeValue?.GetComponent<Text>() is { } time) time.Value = "";
        overlay?.SetActive(false);
    }

    /// <summary>
    /// Hides by zero scale and zero alpha but leaves the object active; without a CanvasGroup the
    /// scale alone does it.
    /// </summary>
    private static void Hide(GameObject? go)
    {
        if (go == null) return;
        go.Transform.LocalScale = Vector3.Zero;
        if (go.GetComponent<CanvasGroup>() is { } g) g.Alpha = 0f;
    }

    // ---- the video service's two answers -------------------------------------------------------

    /// <summary>The video was watched to the end: the table's result grows at once, the chips fly.</summary>
    public void RewardedVideoResultCompleteTable()
    {
        // Credited before the animation. The message that moves the balance follows about 1.5 s
        // later: a 1 s wait and the first chip's 0.5 s flight.
        Pm.RouletteData.resultSession += REWARDED_VIDEO_VALUE;
        game?.SendMessage("SetSaveFlag");
        StartCoroutine(nameof(RewardedVideoResultCompleteTableAnimation));
    }

    /// <summary>
    /// Grants nothing; it only lifts the overlay so the table is usable again.
    /// </summary>
    public void RewardedVideoResultIncompleteTable() => overlay?.SetActive(false);

    /// <summary>The button keeps no countdown between rewards.</summary>
    public void SetTime() { }

    public bool IsRewardedVideoCountdownActive() => false;

    // ---- the reward ----------------------------------------------------------------------------

    private IEnumerator RewardedVideoResultCompleteTableAnimation()
    {
        if (particles != null && btnRewardedVideo != null)
        {
            var b = btnRewardedVideo.Transform.Position;
            // Takes the button's X and Y but keeps the emitter's own Z, and with it its depth in
            // the scene.
            particles.Transform.Position = new Vector3(b.X, b.Y, particles.Transform.Position.Z);
        }
        // Not waited for, so the particles' 0.1 s delay runs inside the 1 s wait below.
        StartCoroutine(nameof(ShowParticlesAnimation));
        yield return WaitForSeconds.Of(1f);
        MoveChipsFromRewardedVideoToBalance();
        // Chips leave 0.1 s apart and fly for 0.5 s, so about six can land within this second; the
        // steps below do not wait for any later ones.
        yield return WaitForSeconds.Of(1f);
        // Raised here because the coroutines started next do nothing while their flag is down.
        enabledShowTime = true;
        enabledHideContent = true;
        StartCoroutine(nameof(ShowTime));
        StartCoroutine(nameof(HideBtnContent));
        overlay?.SetActive(false);
        game?.SendMessage("ActivateBtnRebet");
        yield return null;
    }

    private IEnumerator ShowParticlesAnimation()
    {
        yield return WaitForSeconds.Of(0.1f);
        particles?.Play();
        PlaySoundParticles();
    }

    public void MoveChipsFromRewardedVideoToBalance()
    {
        // A missing icon falls back to the world origin as the start or end point.
        var start = rewardedVideoIconChip?.Transform.Position ?? Vector3.Zero;
        var end = balanceIconChip?.Transform.Position ?? Vector3.Zero;
        (chipsStartPositionX, chipsStartPositionY) = (start.X, start.Y);
        (chipsEndPositionX, chipsEndPositionY) = (end.X, end.Y);
        // The first chip's depth is used for the whole set, or 0 when that slot is empty.
        float z = chipFromPurchase.Length > 0 && chipFromPurchase[0] != null ? chipFromPurchase[0]!.Transform.Position.Z : 0f;
        foreach (var chip in chipFromPurchase)
        {
            if (chip == null) continue;
            chip.Transform.Position = new Vector3(chipsStartPositionX, chipsStartPositionY, z);
            // Chips are stacked on the icon fully transparent, so one that is waiting its turn
            // stays unseen although it is active.
            if (chip.GetComponent<CanvasGroup>() is { } g) g.Alpha = 0f;
            chip.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            chip.SetActive(true);
        }
        StartCoroutine(nameof(MoveChipsAnimation));
    }

    private IEnumerator MoveChipsAnimation()
    {
        var gap = WaitForSeconds.Of(0.1f);
        for (int i = 0; i < chipFromPurchase.Length; i++)
        {
            var chip = chipFromPurchase[i];
            // An empty slot is skipped without a pause, so it leaves no hole in the rhythm.
            if (chip == null) continue;
            if (chip.GetComponent<CanvasGroup>() is { } g)
            {
                g.Alpha = 1f;
                g.FadeTo(0.5f, 0.5f);
            }
            chip.Transform.ScaleTo(0.5f, 0.5f);
            // Declared inside the loop, so each callback keeps its own value. It goes by index, so
            // slot 0 must hold a chip for the balance message to be sent.
            bool first = i == 0;
            chip.Transform.MoveTo(new Vector3(chipsEndPositionX, chipsEndPositionY, 0f), 0.5f).Eased(Ease.Flash)
                .WhenCompleted(() => ChipLanded(first));
            yield return gap;
        }
        // Counted from the last launch, so the 0.5 s flights are over before the chips are
        // switched off.
        yield return WaitForSeconds.Of(2f);
        foreach (var chip in chipFromPurchase) chip?.SetActive(false);
        yield return null;
    }

    // Only the first chip's landing credits the reward, however many fly.
    private void ChipLanded(bool first)
    {
        if (first) game?.SendMessage("UpdateBalance", REWARDED_VIDEO_VALUE);
        // Landings during a pulse do not start another, which would pull the icon's scale two
        // ways.
        if (!animateIconChipTotal) StartCoroutine(nameof(AnimateIconChipTotal));
        if (disabledSoundChipToTotal) return;
        // Opens a quiet spell before the sound plays; chips that land within it are silent.
        StartCoroutine(nameof(DisableSoundChipToTotal));
        PlaySoundChipOnChip();
    }

    private IEnumerator AnimateIconChipTotal()
    {
        animateIconChipTotal = true;
        if (balanceIconChip != null)
        {
            balanceIconChip.Transform.ScaleTo(ICON_CHIP_SCALE_SIZE, ICON_CHIP_SCALE_DURATION);
            yield return WaitForSeconds.Of(ICON_CHIP_SCALE_DURATION);
            balanceIconChip.Transform.ScaleTo(ICON_CHIP_DEFAULT_SIZE, ICON_CHIP_SCALE_DURATION);
            yield return WaitForSeconds.Of(ICON_CHIP_SCALE_DURATION);
        }
        // A rest before the next pulse. With the two 0.05 s steps the flag is held for about 0.3
        // s, longer than the 0.1 s between landings.
        yield return WaitForSeconds.Of(ICON_CHIP_SCALE_DURATION_2);
        animateIconChipTotal = false;
    }

    private IEnumerator DisableSoundChipToTotal()
    {
        disabledSoundChipToTotal = true;
        yield return new WaitForSeconds(LayoutScript.delayBetweenSounds);
        disabledSoundChipToTotal = false;
    }

    // ---- the time label and the content --------------------------------------------------------

    private IEnumerator ShowTime()
    {
        if (!enabledShowTime) yield break;
        enabledShowTime = false;
        // Stops a running hide, which would otherwise shrink the label and switch it off while it
        // is being shown.
        StopCoroutine(nameof(HideTime));
        var label = btnRewardedVideoTime;
        if (label != null && !label.ActiveSelf)
        {
            // Reset before activation, so the label grows from nothing and does not flash at an
            // old size.
            Hide(label);
            label.SetActive(true);
        }
        yield return WaitForSeconds.Of(0.25f);
        if (label != null)
        {
            label.Transform.ScaleTo(1f, 0.5f).Eased(Ease.OutBack);
            label.GetComponent<CanvasGroup>()?.FadeTo(1f, 0.5f);
        }
        // Released once the tweens have started, not when their 0.5 s are over.
        enabledShowTime = true;
    }

    private IEnumerator HideTime(bool forced)
    {
        if (!enabledHideTime) yield break;
        enabledHideTime = false;
        StopCoroutine(nameof(ShowTime));
        var label = btnRewardedVideoTime;
        if (label != null && label.ActiveSelf)
        {
            float d = forced ? DURATION_CLOSE_B_FORCED : DURATION_CLOSE_B;
            label.Transform.ScaleTo(0f, d);
            label.GetComponent<CanvasGroup>()?.FadeTo(0f, d);
            // The wait equals the tween's length, so the label is switched off only after it has
            // shrunk: 0.1 s when forced, else 0.25 s.
            yield return new WaitForSeconds(d);
            label.SetActive(false);
        }
        enabledHideTime = true;
    }

    private IEnumerator ShowBtnContent()
    {
        if (enabledShowContent) SetContentAlpha(1f);
        yield return null;
    }

    private IEnumerator HideBtnContent()
    {
        // Dims to 0.6 at once, without a tween; ShowBtnContent sets full alpha the same way.
        if (enabledHideContent) SetContentAlpha(0.6f);
        yield return null;
    }

    private void SetContentAlpha(float a)
    {
        if (btnRewardedVideoContent?.GetComponent<CanvasGroup>() is { } g) g.Alpha = a;
    }

    // ---- sounds --------------------------------------------------------------------------------

    public void PlaySoundParticles() => Play(soundParticles);
    public void PlaySoundCloseBubble() => Play(soundCloseBubble);
    public void PlaySoundBtnPop() => Play(soundBtnPop);

    public void PlaySoundChipOnChip()
    {
        if (soundChipOnChip.Length == 0) return;
        // The upper bound is 5 or the array's length, whichever is smaller: three sounds give 3,
        // eight give 5. The check above keeps an empty array from being indexed.
        Play(soundChipOnChip[Rand.Range(0, Math.Min(5, soundChipOnChip.Length))]);
    }

    private static void Play(GameObject? go)
    {
        // The player's sound setting is read at each call, so a change takes effect with the next
        // sound. A missing object or audio source is passed over silently.
        if (Pm.Preferences.sounds) go?.GetComponent<AudioSource>()?.Play();
    }
}
