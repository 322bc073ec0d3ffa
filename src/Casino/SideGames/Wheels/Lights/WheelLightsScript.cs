using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A single ring of bulbs running one light style at a time, <see cref="LightsAnimationStyle.Basic"/> from its start.
/// A sweep or a one-time flash ends in the dark three seconds later. Its fades carry the ring's own tween id, so a
/// style change finishes only those and leaves every other tween of the game running. Decoration only.
/// </summary>
public sealed class WheelLightsScript : Behaviour
{
    public enum LightsAnimationStyle { None, Basic, Basic_Fast, Random, Random_Fast, Circle, Circle_Fast, OneTime, OneTime_Fast }

    public const float DELAY_BASIC = 0.25f, FADE_DELAY_BASIC = 0.01f;
    public const float DELAY_BASIC_FAST = 0.125f, FADE_DELAY_BASIC_FAST = 0.005f;
    public const float DELAY_RANDOM = 0.25f, FADE_DELAY_RANDOM = 0.01f;
    public const float DELAY_RANDOM_FAST = 0.125f, FADE_DELAY_RANDOM_FAST = 0.005f;
    public const float DELAY_CIRCLE = 0.05f, FADE_DELAY_CIRCLE = 0.5f;
    public const float DELAY_CIRCLE_FAST = 0.025f, FADE_DELAY_CIRCLE_FAST = 0.25f;
    public const float DELAY_ONE_TIME = 0.25f, FADE_DELAY_ONE_TIME = 0.5f;
    public const float DELAY_ONE_TIME_FAST = 0.125f, FADE_DELAY_ONE_TIME_FAST = 0.25f;
    public const float DELAY_BETWEEN_ANIMATIONS = 3f;
    public const string TweenId = "LIGHTS1";

    /// <summary>The bulbs in order round the ring; each one's "on" layer carries a canvas group (set in the scene).</summary>
    public GameObject[] lightsOn = [];

    /// <summary>A uniform source in [0, 1) for the random styles; the game's own unless a test gives one.</summary>
    public Func<float> random = () => Rand.Value;

    public LightsAnimationStyle next = LightsAnimationStyle.Basic, current;
    public int step;
    public bool animating;
    private bool noUpdate;
    private CanvasGroup[] on = [];
    private Coroutine? sequence;

    public CanvasGroup[] Bulbs => on;

    protected override void Start()
    {
        on = lightsOn.Select(l => l.GetComponentInChildren<CanvasGroup>() ?? l.AddComponent<CanvasGroup>()).ToArray();
        step = 0;
        animating = false;
        next = LightsAnimationStyle.Basic;
        noUpdate = false;
    }

    protected override void OnDisable()
    {
        if (current == LightsAnimationStyle.None) return;
        step = 0;
        animating = false;
        Stop();
    }

    protected override void OnEnable()
    {
        if (current == LightsAnimationStyle.None) return;
        step = 0;
        animating = false;
    }

    protected override void Update()
    {
        if (noUpdate || on.Length < 2) return;
        if (!animating)
        {
            animating = true;
            sequence = StartCoroutine(LightsAnimation());
        }
        if (next != LightsAnimationStyle.None && next != current)
        {
            step = 0;
            animating = false;
            noUpdate = true;
            Stop();
            SetLightsAnimationStyle((int)next);
        }
        else if (next == LightsAnimationStyle.None && current != LightsAnimationStyle.None)
        {
            current = LightsAnimationStyle.None;
            step = 0;
            animating = false;
            Stop();
            LightPasses.SetAll(on, 0f);
        }
    }

    /// <summary>Applies a style at once: its starting pattern, step 0, and a fresh sequence from the next frame.</summary>
    public void SetLightsAnimationStyle(int id)
    {
        var style = (LightsAnimationStyle)id;
        if (style != current)
        {
            Stop();
            current = style;
            switch (style)
            {
                case LightsAnimationStyle.Basic or LightsAnimationStyle.Basic_Fast:
                    for (int i = 0; i < on.Length; i++) on[i].Alpha = i % 2 == 0 ? 0f : 1f;
                    break;
                case LightsAnimationStyle.Random or LightsAnimationStyle.Random_Fast:
                    foreach (var g in on) g.Alpha = random() < 0.5f ? 1f : 0f;
                    break;
                default:
                    LightPasses.SetAll(on, 0f);
                    break;
            }
            step = 0;
            animating = false;
        }
        noUpdate = false;
    }

    /// <summary>Ends the running pass and brings the ring's own fades to their end.</summary>
    private void Stop()
    {
        sequence?.Stop();
        sequence = null;
        Tweens.FinishById(TweenId);
    }

    private IEnumerator LightsAnimation()
    {
        while (true)
        {
            var style = current;
            bool fast = style is LightsAnimationStyle.Basic_Fast or LightsAnimationStyle.Random_Fast or LightsAnimationStyle.Circle_Fast or LightsAnimationStyle.OneTime_Fast;
            switch (style)
            {
                case LightsAnimationStyle.Basic or LightsAnimationStyle.Basic_Fast:
                    LightPasses.Alternate(on, ref step, fast ? FADE_DELAY_BASIC_FAST : FADE_DELAY_BASIC, TweenId);
                    yield return WaitForSeconds.Of(fast ? DELAY_BASIC_FAST : DELAY_BASIC);
                    break;
                case LightsAnimationStyle.Random or LightsAnimationStyle.Random_Fast:
                    LightPasses.Scatter(on, random, fast ? FADE_DELAY_RANDOM_FAST : FADE_DELAY_RANDOM, TweenId);
                    yield return WaitForSeconds.Of(fast ? DELAY_RANDOM_FAST : DELAY_RANDOM);
                    break;
                case LightsAnimationStyle.Circle or LightsAnimationStyle.Circle_Fast:
                    if (LightPasses.Sweep(on, ref step, fast ? FADE_DELAY_CIRCLE_FAST : FADE_DELAY_CIRCLE, TweenId))
                        yield return WaitForSeconds.Of(fast ? DELAY_CIRCLE_FAST : DELAY_CIRCLE);
                    else
                    {
                        yield return WaitForSeconds.Of(DELAY_BETWEEN_ANIMATIONS);
                        next = LightsAnimationStyle.None;
                    }
                    break;
                case LightsAnimationStyle.OneTime or LightsAnimationStyle.OneTime_Fast:
                    if (step < 2)
                    {
                        if (step == 0) LightPasses.SetAll(on, 1f);
                        else foreach (var g in on) LightPasses.Fade(g, 0f, fast ? FADE_DELAY_ONE_TIME_FAST : FADE_DELAY_ONE_TIME, TweenId);
                        step++;
                        yield return WaitForSeconds.Of(fast ? DELAY_ONE_TIME_FAST : DELAY_ONE_TIME);
                    }
                    else
                    {
                        yield return WaitForSeconds.Of(DELAY_BETWEEN_ANIMATIONS);
                        next = LightsAnimationStyle.None;
                    }
                    break;
                default:
                    yield return null;
                    yield break;
            }
            // The next pass a frame later.
            yield return null;
        }
    }
}
