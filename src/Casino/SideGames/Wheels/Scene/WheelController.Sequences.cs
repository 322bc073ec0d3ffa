using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The wheels screen's timed sequences: the opening with its input overlay, each wheel's intro (a sweep of the
/// frame bulbs and a shine running once round the segments), and the information boxes growing in.
/// </summary>
public sealed partial class WheelController
{
    public const float DURATION_OPEN = 0.15f;
    public const float DURATION_SHOW_INFO_TEXT = 0.5f;
    public const float DURATION_HIDE_INFO_TEXT = 0.15f;
    public const float DURATION_NO_INTERNET_SHOW = 0.5f;
    public const float DELAY_BETWEEN_INTRO_ANIMATIONS = 0.45f;
    public const bool SHOW_INTRO_ANIMATION_LUCKY = true, SHOW_INTRO_ANIMATION_ROYAL = true;
    /// <summary>The shine's steps: one segment each, 0.025 s apart.</summary>
    public const int SHINE_STEPS = 20;
    public const float SHINE_STEP_DELAY = 0.025f;
    /// <summary>Once prepared, a wheel's countdown box is not prepared again while the screen lives.</summary>
    public const float AFTER_NEXT_FREE_SPIN_COUNTER = 30f;

    /// <summary>Each wheel's shine holder and its four trailing pictures (brightest first).</summary>
    public RectTransform?[] m_shineHolders = new RectTransform?[2];
    public CanvasGroup?[][] m_shines = [new CanvasGroup?[4], new CanvasGroup?[4]];
    /// <summary>A wheel's dim layer (alpha 0 while the wheel is active); none means always active.</summary>
    public CanvasGroup?[] m_dimLayers = new CanvasGroup?[2];
    /// <summary>The input blocker shown while the screen opens.</summary>
    public GameObject? overlay;

    public static bool autoSpinBasic, autoSpinPremium;
    public readonly bool[] introAnimation = [true, true];
    public bool disabledIntroAnimation;
    public bool showNoInternetConnection;
    public readonly bool[] showNextFreeSpin = new bool[2];
    public readonly bool[] nextFreeSpinCompleteTextAnimate = [true, true];
    public readonly float[] afterNextFreeSpinCounter = new float[2];

    private readonly SequenceSlot m_opening = new(), m_lightsSequence = new(), m_introShineReset = new(), m_noInternet = new();
    private readonly SequenceSlot[] m_shineSequence = [new(), new()];
    private readonly SequenceSlot[] m_nextFreeSequence = [new(), new()];
    private readonly SequenceSlot[] m_nextFreeShow = [new(), new()];
    private readonly SequenceSlot m_viewAdShow = new();
    private int m_luckyLayout = -1, m_royalLayout = -1;

    /// <summary>The alpha of shine picture <paramref name="shine"/> (0..3) at step <paramref name="step"/> of the intro.</summary>
    public static float ShineAlpha(int shine, int step) => shine switch
    {
        0 => step <= 16 ? 1f : 0f,
        1 => step is >= 1 and <= 17 ? 0.75f : 0f,
        2 => step is >= 2 and <= 18 ? 0.5f : 0f,
        _ => step >= 3 ? 0.25f : 0f,
    };

    /// <summary>The shine holder's turn at a step: one segment further clockwise each step.</summary>
    public static float ShineRotation(int step) => -22.5f * step;

    private void ShowWheels()
    {
        overlay?.SetActive(true);
        showLuckyWheelCounter = SHOW_LUCKY_WHEEL_COUNTER;
        disabledIntroAnimation = false;
        for (int id = 0; id < 2; id++)
        {
            ResetShine(id);
            if (m_labelGroups[id] is { } labels) labels.Alpha = WHEEL_NUMBERS_ALPHA_COLOR_NORMAL;
            if (m_nextFreeBoxes[id] is { } box) box.Transform.LocalScale = Vector3.Zero;
        }
        foreach (var box in new[] { m_viewAdBox, m_noInternetBox })
        {
            if (box == null) continue;
            box.SetActive(false);
            box.Transform.LocalScale = Vector3.Zero;
        }
        if (Pm.Data.wheelCount[1] > 0) autoSpinPremium = false;
        else if (Pm.Data.wheelCount[0] > 0) autoSpinBasic = false;
        m_opening.Start(this, OpenWheelsAnimation());
    }

    private static bool OverlayMayGo => !autoSpinBasic && !autoSpinPremium && currentState == LuckySpinState.BeforeSpin;

    private IEnumerator OpenWheelsAnimation()
    {
        yield return WaitForSeconds.Of(2f * DURATION_OPEN);
        if (OverlayMayGo) overlay?.SetActive(false);
        yield return WaitForSeconds.Of(2f * DURATION_OPEN);
        m_lightsSequence.Start(this, m_introLights[0].Run());
    }

    private IEnumerator OpenWheelsAnimationLights(bool delay)
    {
        while (true)
        {
            if (delay) yield return WaitForSeconds.Of(0.5f);
            if (!disabledIntroAnimation)
            {
                disabledIntroAnimation = true;
                if (!autoSpinPremium && (m_dimLayers[0]?.Alpha ?? 0f) == 0f)
                {
                    ShowIntroAnimation(0);
                    if (DELAY_BETWEEN_INTRO_ANIMATIONS > 0f) yield return WaitForSeconds.Of(DELAY_BETWEEN_INTRO_ANIMATIONS);
                }
            }
            if (OverlayMayGo) overlay?.SetActive(false);
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>After a result: the shines put back a second later, the overlay lowered again once idle.</summary>
    private IEnumerator WheelsIntroShineAnimation()
    {
        while (true)
        {
            yield return WaitForSeconds.Of(1f);
            ResetShine(0);
            ResetShine(1);
            if (currentState == LuckySpinState.BeforeSpin) m_lightsSequence.Start(this, m_introLights[1].Run());
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>A wheel's intro, at most once per screen: a sweep of its frame bulbs and its shine; the royal one half a second later.</summary>
    public void ShowIntroAnimation(int id)
    {
        if (id is < 0 or > 1 || !introAnimation[id]) return;
        introAnimation[id] = false;
        if (id != 0)
        {
            Invoke(nameof(ShowIntroAnimationPremium), 0.5f);
            return;
        }
        m_lights?.SetLightsAnimationStyleByIdBasic((int)WheelFrameLightsScript.LightsAnimationStyle.Circle_Fast, true);
        if (SHOW_INTRO_ANIMATION_LUCKY) m_shineSequence[0].Start(this, IntroShine(0));
    }

    public void ShowIntroAnimationPremium()
    {
        m_lights?.SetLightsAnimationStyleByIdPremium((int)WheelFrameLightsScript.LightsAnimationStyle.Circle_Fast, true);
        if (SHOW_INTRO_ANIMATION_ROYAL) m_shineSequence[1].Start(this, IntroShine(1));
    }

    private IEnumerator IntroShine(int id)
    {
        for (int i = 0; i < SHINE_STEPS; i++)
        {
            for (int k = 0; k < 4; k++)
                if (m_shines[id][k] is { } g) g.Alpha = ShineAlpha(k, i);
            if (m_shineHolders[id] is { } holder) holder.LocalEulerAngles = new Vector3(0f, 0f, ShineRotation(i));
            yield return WaitForSeconds.Of(SHINE_STEP_DELAY);
        }
        ResetShine(id);
    }

    private void ResetShine(int id)
    {
        if (m_shineHolders[id] is { } holder) holder.LocalEulerAngles = Vector3.Zero;
        foreach (var g in m_shines[id])
            if (g != null) g.Alpha = 0f;
    }

    // ---- the information boxes ----------------------------------------------------------------------

    /// <summary>Called as the buttons are chosen: a newly chosen lucky layout brings in its boxes, each wheel's countdown box is prepared once.</summary>
    private void ChooseLayouts(int lucky, int royal)
    {
        if (lucky != m_luckyLayout)
        {
            m_luckyLayout = lucky;
            if (lucky == 1)
            {
                if (!m_internet)
                {
                    showNoInternetConnection = true;
                    m_noInternet.Start(this, SetNoInternetAnimation());
                }
                else m_viewAdShow.Start(this, GrowWithDelay(m_viewAdBox, 0.5f));
            }
        }
        if (royal != m_royalLayout) m_royalLayout = royal;
        for (int id = 0; id < 2; id++)
            if (!showNextFreeSpin[id]) ShowNextFreeSpinCountdown(id);
    }

    /// <summary>Prepares a wheel's countdown box, once per screen: it grows in as soon as its countdown has a time to show.</summary>
    public void ShowNextFreeSpinCountdown(int id)
    {
        if (afterNextFreeSpinCounter[id] > 0f) return;
        afterNextFreeSpinCounter[id] = AFTER_NEXT_FREE_SPIN_COUNTER;
        showNextFreeSpin[id] = true;
        m_nextFreeSequence[id].Start(this, SetNextFreeSpinAnimation(id));
    }

    private IEnumerator SetNextFreeSpinAnimation(int id)
    {
        if (!nextFreeSpinCompleteTextAnimate[id]) yield break;
        var box = m_nextFreeBoxes[id];
        if (!showNextFreeSpin[id])
        {
            if (box != null) box.Transform.ScaleTo(0f, DURATION_HIDE_INFO_TEXT).Eased(Ease.Flash).WhenCompleted(() => box.SetActive(false));
            yield break;
        }
        // Polls every 0.8 s until the countdown shows a time.
        while (true)
        {
            yield return WaitForSeconds.Of(0.3f);
            if (m_nextFreeTimes[id] is { } text && text.Value.Length > 0) break;
            yield return WaitForSeconds.Of(0.5f);
        }
        if (id == 0 && m_viewAdBox is { ActiveInHierarchy: true }) m_viewAdShow.Start(this, GrowWithDelay(m_viewAdBox, 0.5f));
        if (box is { ActiveInHierarchy: true }) m_nextFreeShow[id].Start(this, GrowWithDelay(box, 0.55f));
    }

    /// <summary>A box grows to full size after a pause, unless it is there already.</summary>
    private static IEnumerator GrowWithDelay(GameObject? box, float delay)
    {
        yield return WaitForSeconds.Of(delay);
        if (box == null) yield break;
        var scale = box.Transform.LocalScale;
        if (scale.X != 1f || scale.Y != 1f) box.Transform.ScaleTo(1f, DURATION_SHOW_INFO_TEXT).Eased(Ease.OutBack);
    }

    private IEnumerator SetNoInternetAnimation()
    {
        var box = m_noInternetBox;
        if (!showNoInternetConnection)
        {
            if (box is { ActiveInHierarchy: true }) box.Transform.ScaleTo(0f, DURATION_HIDE_INFO_TEXT).Eased(Ease.Flash).WhenCompleted(() => box.SetActive(false));
            yield break;
        }
        yield return WaitForSeconds.Of(0.3f);
        if (box == null) yield break;
        if (!box.ActiveInHierarchy)
        {
            box.Transform.LocalScale = Vector3.Zero;
            box.SetActive(true);
        }
        box.Transform.ScaleTo(1f, DURATION_NO_INTERNET_SHOW).Eased(Ease.OutBack);
    }
}
