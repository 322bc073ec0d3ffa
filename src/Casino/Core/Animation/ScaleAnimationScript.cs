using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>Every few seconds a double punch of the scale: 5 s of rest, then two punches of 0.5 s.</summary>
public class ScaleAnimationScript : Behaviour
{
    public const int WARPS_COUNT = 2;
    public const float DURATION_WARP = 0.5f;
    public const float DURATION_DELAY = 5f;
    public const float SCALE_DEFAULT = 1f;
    public const float SCALE_MAX = 1.1f;
    public bool animate;

    protected override void Awake() => Tweens.Recycling = true;
    protected override void Start() => InitScaleAnimation();
    protected override void OnEnable() => InitScaleAnimation();
    protected override void OnDisable() => InitScaleAnimation();

    public void InitScaleAnimation()
    {
        StopCoroutine(nameof(ScaleAnimation));
        Transform.LocalScale = new Vector3(SCALE_DEFAULT, SCALE_DEFAULT, SCALE_DEFAULT);
        animate = false;
    }

    protected override void Update()
    {
        if (animate) return;
        animate = true;
        StartCoroutine(nameof(ScaleAnimation));
    }

    // One sequence for as long as the pulse runs, with shared waits: a pulse allocates nothing.
    private IEnumerator ScaleAnimation()
    {
        var punch = new Vector3(SCALE_MAX - SCALE_DEFAULT, SCALE_MAX - SCALE_DEFAULT, SCALE_DEFAULT);
        while (true)
        {
            yield return WaitForSeconds.Of(DURATION_DELAY);
            for (int i = 0; i < WARPS_COUNT; i++)
            {
                Transform.PunchScale(punch, DURATION_WARP, vibrato: 0, elasticity: 0f);
                yield return WaitForSeconds.Of(DURATION_WARP);
            }
        }
    }
}
