using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A shine that sweeps its object from one marker to another every <see cref="GLOW_DELAY"/> seconds, optionally
/// fading in and out on the way and coming back. The first sweep comes at once unless it is delayed or the glow
/// belongs to the piggy bank.
/// </summary>
public class ObjectGlowScript : Behaviour
{
    public GameObject? startPosition;
    public GameObject? endPosition;
    public float GLOW_DELAY = 3f;
    public float GLOW_DURATION = 0.5f;
    public bool fadeEnabled;
    public bool twoWayEnabled;
    public bool moveY;
    public bool btnPiggyBank;
    public bool startDelayed;
    public float GLOW_START_DELAY;
    public CanvasGroup? canvasGroup;
    /// <summary>Milliseconds until the next sweep.</summary>
    public float counter;
    public bool animating;
    /// <summary>Sweeps started so far.</summary>
    internal int m_Sweeps;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        if (fadeEnabled) canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Start() => InitParameters();
    protected override void OnEnable() => HideWhenFading();
    protected override void OnDisable() => HideWhenFading();

    public void InitParameters()
    {
        animating = false;
        HideWhenFading();
        if (startPosition != null) Transform.LocalPosition = startPosition.Transform.LocalPosition;
        counter = twoWayEnabled ? 0f : GLOW_DELAY * 1000f * 0.5f;
        if (startDelayed && GLOW_START_DELAY > 0f) counter += GLOW_START_DELAY * 1000f;
    }

    protected override void Update()
    {
        if (GameObject.ActiveInHierarchy)
        {
            counter -= Time.DeltaTime * 1000f;
            if (counter <= 0f)
            {
                counter = GLOW_DELAY * 1000f;
                StartCoroutine(nameof(GlowAnimation));
            }
        }
        if (!btnPiggyBank && !animating && !(startDelayed && counter > 0f)) StartCoroutine(nameof(GlowAnimation));
    }

    private void HideWhenFading()
    {
        if (fadeEnabled && canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    private IEnumerator GlowAnimation()
    {
        animating = true;
        m_Sweeps++;
        HideWhenFading();
        if (startPosition != null) Transform.LocalPosition = startPosition.Transform.LocalPosition;
        yield return new WaitForSeconds(0.1f);
        Sweep(endPosition);
        if (fadeEnabled) yield return FadeInAndOut();
        if (twoWayEnabled)
        {
            yield return new WaitForSeconds(GLOW_DURATION / 2f);
            Sweep(startPosition);
            if (fadeEnabled) yield return FadeInAndOut();
        }
        yield return null;
    }

    private void Sweep(GameObject? to)
    {
        if (to == null) return;
        var p = to.Transform.LocalPosition;
        var tween = moveY ? Transform.MoveLocalYTo(p.Y, GLOW_DURATION) : Transform.MoveLocalXTo(p.X, GLOW_DURATION);
        tween.Eased(Ease.Flash);
    }

    private IEnumerator FadeInAndOut()
    {
        if (canvasGroup == null) yield break;
        canvasGroup.FadeTo(1f, GLOW_DURATION / 2f);
        yield return new WaitForSeconds(GLOW_DURATION / 2f);
        canvasGroup.FadeTo(0f, GLOW_DURATION / 2f);
    }
}
