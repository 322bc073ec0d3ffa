using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Fades its canvas group back and forth between two alphas for as long as it is active, a fixed step a frame.</summary>
public class EndlessFadeScript : Behaviour
{
    public CanvasGroup? canvasGroup;
    public float minAlpha = 0.5f;
    public float maxAlpha = 1f;
    public float defaultAlpha = 1f;
    public float steps = 100f;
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
            currentAlpha = MathF.Min(maxAlpha, currentAlpha + alphaStep);
            if (currentAlpha >= maxAlpha) raising = false;
        }
        else
        {
            currentAlpha = MathF.Max(minAlpha, currentAlpha - alphaStep);
            if (currentAlpha <= minAlpha) raising = true;
        }
        if (canvasGroup != null) canvasGroup.Alpha = currentAlpha;
    }

    /// <summary>Back to the start: falling from the default alpha.</summary>
    public void ResetAnimation()
    {
        raising = false;
        currentAlpha = defaultAlpha;
        if (canvasGroup != null) canvasGroup.Alpha = currentAlpha;
    }
}
