using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A glow that turns by itself: endlessly, or in sweeps after a pause, its marker fading in while below the centre
/// and out again once past it. It turns a fixed angle each frame (speed ÷ 50 degrees, clockwise). Decoration only.
/// </summary>
public sealed class GlowController : Behaviour
{
    public Transform? objGlow;
    /// <summary>The marker whose image's opacity follows the sweep, and the point it is measured against.</summary>
    public Transform? content;
    public Transform? center;
    public bool endless = true;
    public float speed = 150f;
    public int START_DELAY = 500;
    public int DELAY = 5000;

    public float counter;
    public float opacityStep;
    public bool opacityRaise = true;
    private Image? imageContent;

    protected override void Awake() => imageContent = content?.GameObject.GetComponent<Image>();

    protected override void Start()
    {
        if (objGlow == null) return;
        if (endless)
        {
            objGlow.GameObject.SetActive(true);
            return;
        }
        objGlow.GameObject.SetActive(false);
        counter = START_DELAY;
        SetAlpha(0f);
        opacityRaise = true;
        opacityStep = Math.Max(speed / 10000f, 0.001f);
    }

    protected override void Update()
    {
        if (objGlow == null) return;
        if (endless)
        {
            Rotate();
            return;
        }
        if (counter > 0f)
        {
            counter -= Time.DeltaTime * 1000f;
            if (counter > 0f) return;
            SetAlpha(0f);
            opacityRaise = true;
            objGlow.LocalEulerAngles = Vector3.Zero;
            objGlow.GameObject.SetActive(true);
            return;
        }
        Rotate();
        if (!opacityRaise && content != null && center != null && content.Position.X > center.Position.X)
        {
            objGlow.GameObject.SetActive(false);
            counter = DELAY;
        }
    }

    /// <summary>One frame's turn, and in sweeps the marker's opacity.</summary>
    public void Rotate()
    {
        if (objGlow == null) return;
        var e = objGlow.LocalEulerAngles;
        objGlow.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z - speed / 50f);
        if (endless || content == null || center == null || imageContent == null) return;
        float a = imageContent.Color.A;
        var p = content.Position;
        var c = center.Position;
        if (opacityRaise && a < 1f)
        {
            if (p.Y <= c.Y) a = Math.Min(1f, a + opacityStep * 3.5f);
            if (p.Y < c.Y && p.X < c.X) opacityRaise = false;
        }
        else if (!opacityRaise && a > 0f && p.Y >= -c.Y) a = Math.Max(0f, a - opacityStep * 3.5f);
        SetAlpha(a);
    }

    private void SetAlpha(float a)
    {
        if (imageContent != null) imageContent.Color = new Color(1f, 1f, 1f, a);
    }
}
