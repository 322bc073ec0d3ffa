using System.Collections;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>A light reflection that sweeps across a picture, then rests; it starts afresh whenever it is switched on.</summary>
public class ReflectionScript : Behaviour
{
    public const float DURATION_REFLECTION = 2f;
    public const float DURATION_REFLECTION_FASTER = 1f;
    public const float DURATION_DELAY = 2f;
    public const float DURATION_DELAY_LONGER = 6f;
    public bool fasterAnimation;
    public bool longerDelay;
    public GameObject? reflectionImage;
    public GameObject? reflectionStart;
    public GameObject? reflectionEnd;
    public bool animate;

    /// <summary>Seconds of one sweep.</summary>
    public float SweepDuration => fasterAnimation ? DURATION_REFLECTION_FASTER : DURATION_REFLECTION;

    /// <summary>Seconds of rest after a sweep.</summary>
    public float PauseDuration => longerDelay ? DURATION_DELAY_LONGER : DURATION_DELAY;

    protected override void Awake() => Tweens.Recycling = true;
    protected override void Start() => Init();
    protected override void OnEnable() => Init();
    protected override void OnDisable() => Init();

    private void Init()
    {
        StopCoroutine(nameof(ReflectionAnimation));
        if (reflectionImage != null)
        {
            // The sweep's tween goes with its loop, or it would drag the picture off the start again.
            Tweens.CancelByTarget(reflectionImage.Transform);
            if (reflectionStart != null) reflectionImage.Transform.LocalPosition = reflectionStart.Transform.LocalPosition;
            reflectionImage.SetActive(true);
        }
        animate = false;
    }

    protected override void Update()
    {
        if (animate) return;
        animate = true;
        StartCoroutine(nameof(ReflectionAnimation));
    }

    // One sequence for as long as the sweep runs, with shared waits: a sweep allocates nothing.
    private IEnumerator ReflectionAnimation()
    {
        while (true)
        {
            float d = SweepDuration;
            if (reflectionImage != null && reflectionEnd != null) reflectionImage.Transform.MoveLocalTo(reflectionEnd.Transform.LocalPosition, d);
            yield return WaitForSeconds.Of(d);
            if (reflectionImage != null && reflectionStart != null)
            {
                // The sweep's tween would write its end once more this frame, after this sequence.
                Tweens.CancelByTarget(reflectionImage.Transform);
                reflectionImage.Transform.LocalPosition = reflectionStart.Transform.LocalPosition;
            }
            yield return WaitForSeconds.Of(PauseDuration);
        }
    }
}
