using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>
/// The wheels screen's other timed pieces: a wheel dimmed out and both brought back, the full-screen shadow, the
/// top bar held in front of the win dialog, the prize labels dimmed round a result, the automatic spins, the
/// information boxes shrinking away on close, the purchase bursts and the one-shot sounds.
/// </summary>
public sealed partial class WheelController
{
    public const float DURATION_CLOSE = 0.15f;
    public const float DURATION_INACTIVATE = 0.25f, DURATION_ACTIVATE = 0.25f;
    public const float WHEEL_NUMBERS_ALPHA_COLOR_DARK = 0.6f, WHEEL_NUMBERS_ALPHA_COLOR_NORMAL = 1f;
    public const float WHEEL_NUMBERS_DURATION_COLOR_DARK = 0.1f, WHEEL_NUMBERS_DURATION_COLOR_NORMAL = 0.1f;
    /// <summary>The close cross waits this long after the screen opens.</summary>
    public const float SHOW_LUCKY_WHEEL_COUNTER = 10f;

    /// <summary>The full-screen dim layer.</summary>
    public CanvasGroup? shadow;
    /// <summary>Each wheel's prize labels, faded as one.</summary>
    public CanvasGroup?[] m_labelGroups = new CanvasGroup?[2];
    /// <summary>Each wheel's lights-on pictures, its ambient particles and its item-purchased burst.</summary>
    public GameObject?[][] m_lightsOn = [[], []];
    public ParticleEmitter?[] particlesWheel = new ParticleEmitter?[2];
    public ParticleEmitter?[] particles = new ParticleEmitter?[2];
    public AudioSource? soundClick, soundParticles, soundDialogOpen, soundDialogClose, soundMoreChips;

    public float showLuckyWheelCounter;
    public bool editCountdownTime;

    private readonly SequenceSlot m_activate = new(), m_shadowShow = new(), m_shadowHide = new(), m_topBarSequence = new();
    private readonly SequenceSlot m_hide = new(), m_editCountdown = new(), m_royalFreeSpinDelay = new();
    private readonly SequenceSlot[] m_inactive = [new(), new()];
    private readonly SequenceSlot[] m_autoSpin = [new(), new()];
    private int m_topBarPlace = -1;

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);

    // ---- a wheel dimmed out, both brought back ------------------------------------------------------

    public void SetAllWheelsActive() => m_activate.Start(this, m_activating.Run());

    private IEnumerator SetAllWheelsActiveAnimation()
    {
        while (true)
        {
            Activate(0);
            particlesWheel[0]?.Stop();
            yield return WaitForSeconds.Of(0.5f);
            Activate(1);
            particlesWheel[1]?.Play();
            yield return WaitForSeconds.Of(0.25f);
            if (currentState is not (LuckySpinState.SpinBasic or LuckySpinState.SpinPremium)) SetGameState(LuckySpinState.BeforeSpin);
            yield return KeptSequence.Pass;
        }
    }

    private void Activate(int id)
    {
        if (m_dimLayers[id] is { } dim && dim.Alpha != 0f) dim.FadeTo(0f, DURATION_ACTIVATE);
        foreach (var light in m_lightsOn[id]) SetActive(light, true);
    }

    public void SetBasicWheelInactive() => m_inactive[0].Start(this, SetWheelInactive(0));

    public void SetPremiumWheelInactive() => m_inactive[1].Start(this, SetWheelInactive(1));

    private IEnumerator SetWheelInactive(int id)
    {
        m_dimLayers[id]?.FadeTo(1f, DURATION_INACTIVATE);
        foreach (var light in m_lightsOn[id]) SetActive(light, false);
        particlesWheel[id]?.Stop();
        yield break;
    }

    // ---- the shadow and the top bar -----------------------------------------------------------------

    public void ShowShadowAnimation()
    {
        m_shadowHide.Stop();
        m_shadowShow.Start(this, m_showingShadow.Run());
    }

    public void HideShadowAnimation()
    {
        m_shadowShow.Stop();
        m_shadowHide.Start(this, m_hidingShadow.Run());
    }

    private IEnumerator ShadowShow()
    {
        while (true)
        {
            if (shadow == null)
            {
                yield return KeptSequence.Pass;
                continue;
            }
            shadow.Alpha = 0f;
            shadow.GameObject.SetActive(true);
            yield return WaitForSeconds.Of(0.01f);
            shadow.FadeTo(1f, 0.1f);
            yield return KeptSequence.Pass;
        }
    }

    private IEnumerator ShadowHide()
    {
        while (true)
        {
            if (shadow == null)
            {
                yield return KeptSequence.Pass;
                continue;
            }
            shadow.FadeTo(0f, 0.1f);
            yield return WaitForSeconds.Of(0.1f);
            shadow.GameObject.SetActive(false);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>
    /// The top bar drawn in front of everything for <paramref name="duration"/> seconds, so the won chips are seen
    /// landing on the balance; a second call restarts the wait. Afterwards it goes back to its own place.
    /// </summary>
    public void SetTopBarOnTop(float duration)
    {
        m_topBarFor = duration;
        m_topBarSequence.Start(this, m_topBarInFront.Run());
    }

    private IEnumerator TopBarInFrontFor()
    {
        while (true)
        {
            float duration = m_topBarFor;
            if (m_topBar == null)
            {
                yield return KeptSequence.Pass;
                continue;
            }
            if (m_topBarPlace < 0) m_topBarPlace = m_topBar.GetSiblingIndex();
            m_topBar.SetAsLastSibling();
            yield return WaitForSeconds.Of(duration);
            m_topBar.SetSiblingIndex(m_topBarPlace);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The top bar is in front of the screen's other layers.</summary>
    public bool TopBarInFront => m_topBar?.Parent is { } p && m_topBar.GetSiblingIndex() == p.ChildCount - 1;

    // ---- prize labels and shines round a result ---------------------------------------------------------

    public void LuckyWheelColorDarkBasic() => FadeLabels(0, WHEEL_NUMBERS_ALPHA_COLOR_DARK, WHEEL_NUMBERS_DURATION_COLOR_DARK);

    public void LuckyWheelColorDarkPremium() => FadeLabels(1, WHEEL_NUMBERS_ALPHA_COLOR_DARK, WHEEL_NUMBERS_DURATION_COLOR_DARK);

    public void LuckyWheelColorNormal()
    {
        for (int id = 0; id < 2; id++)
            if (m_labelGroups[id] is { } g && g.Alpha != WHEEL_NUMBERS_ALPHA_COLOR_NORMAL) FadeLabels(id, WHEEL_NUMBERS_ALPHA_COLOR_NORMAL, WHEEL_NUMBERS_DURATION_COLOR_NORMAL);
    }

    public void SetLuckyWheelColorDarkBasic() => LuckyWheelColorDarkBasic();

    public void SetLuckyWheelColorDarkPremium() => LuckyWheelColorDarkPremium();

    public void SetLuckyWheelColorNormal() => LuckyWheelColorNormal();

    private void FadeLabels(int id, float alpha, float duration) => m_labelGroups[id]?.FadeTo(alpha, duration);

    public void ShowWheelShineBasic() { }

    public void ShowWheelShinePremium()
    {
        if (currentState == LuckySpinState.AfterSpinPremium) particlesWheel[1]?.Play();
    }

    // ---- automatic spins --------------------------------------------------------------------------

    public void AutoSpinBasic(bool init) => m_autoSpin[0].Start(this, AutoSpinAnimation(0, init));

    public void AutoSpinPremium(bool init) => m_autoSpin[1].Start(this, AutoSpinAnimation(1, init));

    /// <summary>A spin pressed for the player: the wheel's boxes make way, then its spin button acts.</summary>
    private IEnumerator AutoSpinAnimation(int id, bool init)
    {
        if (init)
        {
            Refresh(); // brings in the spin button
            yield return WaitForSeconds.Of(1f);
        }
        m_nextFreeShow[id].Stop();
        if (id == 0) m_viewAdShow.Stop();
        foreach (var box in id == 0 ? new[] { m_viewAdBox, m_nextFreeBoxes[0] } : new[] { m_nextFreeBoxes[1] })
        {
            if (box is not { ActiveInHierarchy: true }) continue;
            var scale = box.Transform.LocalScale;
            if (scale.X != 0f || scale.Y != 0f) box.Transform.ScaleTo(0f, DURATION_HIDE_INFO_TEXT).Eased(Ease.Flash);
        }
        yield return WaitForSeconds.Of(0.25f);
        PressedBtnSpin(id);
    }

    /// <summary>After a pause, a royal wheel left without a spin shows its buy offer.</summary>
    public void SetLuckyWheelPremiumFreeSpinWithDelay() => m_royalFreeSpinDelay.Start(this, RoyalFreeSpinWithDelay());

    private IEnumerator RoyalFreeSpinWithDelay()
    {
        yield return WaitForSeconds.Of(0.5f);
        if (DELAY_BETWEEN_INTRO_ANIMATIONS > 0f) yield return WaitForSeconds.Of(DELAY_BETWEEN_INTRO_ANIMATIONS);
        if (WheelLedger.Credits(Pm.Data, 1) == 0) Refresh();
    }

    // ---- closing ---------------------------------------------------------------------------------------

    /// <summary>Ends the opening and intro sequences and puts the shines and prize labels back.</summary>
    public void StopWinningAnimations()
    {
        m_opening.Stop();
        m_lightsSequence.Stop();
        m_introShineReset.Stop();
        if (SHOW_INTRO_ANIMATION_LUCKY) m_shineSequence[0].Stop();
        if (SHOW_INTRO_ANIMATION_ROYAL) m_shineSequence[1].Stop();
        for (int id = 0; id < 2; id++)
        {
            if (m_labelGroups[id] is { } g) g.Alpha = WHEEL_NUMBERS_ALPHA_COLOR_NORMAL;
            foreach (var shine in m_shines[id])
                if (shine != null) shine.Alpha = 0f;
        }
    }

    /// <summary>The close cross: nothing while the input overlay is up.</summary>
    public void PressedBtnX()
    {
        if (overlay == null || (!overlay.ActiveInHierarchy && !overlay.ActiveSelf)) HideLuckyWheel(true);
    }

    /// <summary>Shrinks the information boxes away, once the screen has been open long enough.</summary>
    public void HideLuckyWheel(bool sound)
    {
        if (showLuckyWheelCounter <= 0f) m_hide.Start(this, HideLuckyWheelAnimation());
    }

    private IEnumerator HideLuckyWheelAnimation()
    {
        StopWinningAnimations();
        yield return WaitForSeconds.Of(0.1f);
        foreach (var box in m_nextFreeBoxes) ShrinkAway(box);
        foreach (var box in new[] { m_noInternetBox, m_viewAdBox })
            if (box is { ActiveInHierarchy: true }) ShrinkAway(box);
        yield return WaitForSeconds.Of(DURATION_CLOSE);
    }

    private static void ShrinkAway(GameObject? box)
    {
        if (box == null) return;
        box.Transform.ScaleTo(0f, DURATION_CLOSE).Eased(Ease.InBack).WhenCompleted(() => box.SetActive(false));
    }

    /// <summary>Lets the countdown texts be edited for one second.</summary>
    public void EnabledEditCountdownTime() => m_editCountdown.Start(this, EditCountdownTime());

    private IEnumerator EditCountdownTime()
    {
        editCountdownTime = true;
        yield return WaitForSeconds.Of(1f);
        editCountdownTime = false;
    }

    // ---- purchase bursts and sounds -------------------------------------------------------------------

    public void ShowParticlesPurchasedItemBasic() => ShowParticlesPurchasedItem(0);

    public void ShowParticlesPurchasedItemPremium() => ShowParticlesPurchasedItem(1);

    private void ShowParticlesPurchasedItem(int id)
    {
        if (particles[id] is { } burst)
        {
            var at = m_wheelRoots[id].Position;
            burst.Transform.Position = new Vector3(at.X, at.Y, burst.Transform.Position.Z);
            burst.Play();
        }
        PlaySoundParticles();
    }

    public void PlaySoundClick() => Play(soundClick);

    public void PlaySoundParticles() => Play(soundParticles);

    public void PlaySoundDialogOpen() => Play(soundDialogOpen);

    public void PlaySoundDialogClose() => Play(soundDialogClose);

    public void PlaySoundMoreChips() => Play(soundMoreChips);

    private static void Play(AudioSource? source)
    {
        if (Pm.Preferences.sounds) source?.Play();
    }
}
