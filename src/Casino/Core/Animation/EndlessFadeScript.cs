using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Fades its canvas group back and forth between two alphas by a fixed step per frame; it starts falling.</summary>
public class EndlessFadeScript : Behaviour
{
    public CanvasGroup? canvasGroup;
    public float minAlpha = 0.5f;
    public float maxAlpha = 1f;
    public float defaultAlpha = 1f;
    public int steps = 100;
    public float currentAlpha;
    public float alphaStep;
    public bool raising;

    protected override void Awake() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void Start()
    {
        currentAlpha = defaultAlpha;
        alphaStep = (maxAlpha - minAlpha) / steps;
    }

    protected override void Update()
    {
        if (raising)
        {
            currentAlpha = FrameSteps.Up(currentAlpha, alphaStep, maxAlpha);
            if (currentAlpha >= maxAlpha) raising = false;
        }
        else
        {
            currentAlpha = FrameSteps.Down(currentAlpha, alphaStep, minAlpha);
            if (currentAlpha <= minAlpha) raising = true;
        }
        if (canvasGroup != null) canvasGroup.Alpha = currentAlpha;
    }

    /// <summary>Back to the default alpha, falling (the countdown's warning starts its flashing with it).</summary>
    public void ResetAnimation()
    {
        raising = false;
        currentAlpha = defaultAlpha;
        if (canvasGroup != null) canvasGroup.Alpha = currentAlpha;
    }
}
