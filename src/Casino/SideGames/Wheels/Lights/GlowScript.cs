using System.Numerics;
using Engine;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>
/// A light bar turning behind a wheel, shown through three containers: clipped to the right half, whole, and
/// clipped to the left half. A sweep runs from 185° down to 90° on the right, on through 0° to about 270° whole,
/// then down to 90° on the left, and pauses; endless, it turns whole for ever. It turns a fixed angle each frame
/// (speed ÷ 50 degrees, clockwise). Decoration only.
/// </summary>
public sealed class GlowScript : Behaviour
{
    public GameObject? objNoMask, objMaskLeft, objMaskRight;
    public Transform? glowNoMask, glowMaskLeft, glowMaskRight;
    public bool endless;
    public float speed = 150f;
    public int START_DELAY = 500;
    public int DELAY = 5000;
    public const float SWEEP_START = 185f;

    /// <summary>Milliseconds left of the pause before the next sweep.</summary>
    public float counter;

    protected override void Start()
    {
        if (endless)
        {
            Show(objNoMask);
            return;
        }
        Show(objMaskRight);
        counter = START_DELAY;
    }

    private void Show(GameObject? shown)
    {
        objNoMask?.SetActive(objNoMask == shown);
        objMaskLeft?.SetActive(objMaskLeft == shown);
        objMaskRight?.SetActive(objMaskRight == shown);
    }

    protected override void Update()
    {
        if (endless)
        {
            Rotate();
            return;
        }
        if (counter > 0f)
        {
            counter -= Time.DeltaTime * 1000f;
            if (counter > 0f) return;
            var start = new Vector3(0f, 0f, SWEEP_START);
            if (glowNoMask != null) glowNoMask.LocalEulerAngles = start;
            if (glowMaskLeft != null) glowMaskLeft.LocalEulerAngles = start;
            if (glowMaskRight != null) glowMaskRight.LocalEulerAngles = start;
            objMaskRight?.SetActive(true);
            return;
        }
        Rotate();
        if (objMaskRight is { ActiveSelf: true })
        {
            if (Angle(glowMaskRight) < 90f)
            {
                objNoMask?.SetActive(true);
                objMaskRight.SetActive(false);
            }
        }
        else if (objNoMask is { ActiveSelf: true })
        {
            float a = Angle(glowNoMask);
            if (a > 200f && a < 270f)
            {
                objMaskLeft?.SetActive(true);
                objNoMask.SetActive(false);
            }
        }
        else if (objMaskLeft is { ActiveSelf: true } && Angle(glowMaskLeft) < 90f)
        {
            objMaskLeft.SetActive(false);
            counter = DELAY;
        }
    }

    /// <summary>The glow's angle about z in [0, 360).</summary>
    public static float Angle(Transform? t) => t == null ? 0f : WheelRules.Normalize(t.LocalEulerAngles.Z);

    /// <summary>One frame's turn; in sweeps the clipped glows turn with the whole one.</summary>
    public void Rotate()
    {
        if (glowNoMask == null) return;
        var turned = new Vector3(0f, 0f, glowNoMask.LocalEulerAngles.Z - speed / 50f);
        glowNoMask.LocalEulerAngles = turned;
        if (endless) return;
        if (glowMaskLeft != null) glowMaskLeft.LocalEulerAngles = turned;
        if (glowMaskRight != null) glowMaskRight.LocalEulerAngles = turned;
    }
}
