using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Two glows crossing a banner: the top one runs left to right while it flashes in and out, then the bottom one
/// right to left, and again. Switched off, it ends its own tweens at their ends (nobody else's) and starts afresh
/// when switched on again.
/// </summary>
public class CrossPromoGlowScript : Behaviour
{
    public GameObject? glowTop, glowBottom;
    public GameObject? positionLeft, positionRight;
    public CanvasGroup? canvasGroupGlowTop, canvasGroupGlowBottom;
    public float posLeftX, posRightX;
    public const float DURATION = 1f;
    public bool active;
    public bool animating;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        SetAlphas(0f);
        if (positionLeft != null) posLeftX = positionLeft.Transform.LocalPosition.X;
        if (positionRight != null) posRightX = positionRight.Transform.LocalPosition.X;
        SetStartPositions();
        active = true;
    }

    protected override void Update()
    {
        if (!active || animating) return;
        animating = true;
        StartCoroutine(nameof(GlowAnimation));
    }

    protected override void OnDisable()
    {
        if (!active) return;
        active = false;
        SetAlphas(0f);
        // Only the banner's own tweens are brought to their ends.
        Tweens.CancelById(this, complete: true);
        StopCoroutine(nameof(GlowAnimation));
        SetStartPositions();
    }

    protected override void OnEnable()
    {
        if (active || !animating) return;
        active = true;
        animating = false;
    }

    private static readonly WaitForSeconds s_glowWait = new(DURATION);

    // One sequence for as long as the banner glows: the waits are kept, so a glow allocates nothing.
    private IEnumerator GlowAnimation()
    {
        do
        {
            Glow(glowTop, canvasGroupGlowTop, posRightX);
            yield return s_glowWait;
            Glow(glowBottom, canvasGroupGlowBottom, posLeftX);
            yield return s_glowWait;
            // The bottom glow's tweens end this frame too; they must not write after the reset.
            Tweens.CancelById(this);
            SetAlphas(0f);
            SetStartPositions();
        }
        while (active && animating);
    }

    private void Glow(GameObject? glow, CanvasGroup? group, float toX)
    {
        glow?.Transform.MoveLocalXTo(toX, DURATION).WithId(this);
        if (group == null) return;
        Tweens.Sequence()
            .Then(group.FadeTo(1f, DURATION / 2f))
            .Then(group.FadeTo(0f, DURATION / 2f))
            .WithId(this);
    }

    private void SetAlphas(float a)
    {
        if (canvasGroupGlowTop != null) canvasGroupGlowTop.Alpha = a;
        if (canvasGroupGlowBottom != null) canvasGroupGlowBottom.Alpha = a;
    }

    private void SetStartPositions()
    {
        SetX(glowTop, posLeftX);
        SetX(glowBottom, posRightX);
    }

    private static void SetX(GameObject? go, float x)
    {
        if (go != null) go.Transform.LocalPosition = go.Transform.LocalPosition with { X = x };
    }
}
