/*
 * Scales a button's icon down on press and back up on release, each as a short coroutine that
 * starts a tween. BtnClicked plays both in turn for callers with a single click event.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>Press feedback: the button's icon shrinks while pressed and grows back on release.</summary>
public class BtnAnimationScript : Behaviour
{
    public GameObject? btnIconActive;
    public const float SCALE_PRESSED = 0.95f;
    public const float DURATION_PRESSED = 0.1f;
    public const float DURATION_RELEASED = 0.1f;
    /// <summary>The piggy bank's icon never shrinks.</summary>
    public bool IsPiggyBank;

    protected override void Awake() => Tweens.Recycling = true;

    public void BtnPressed() => StartCoroutine(nameof(BtnPressedAnimation));

    public void BtnReleased() => StartCoroutine(nameof(BtnReleasedAnimation));

    public void BtnClicked() => StartCoroutine(nameof(BtnClickedAnimation));

    private IEnumerator BtnPressedAnimation()
    {
        if (!IsPiggyBank && btnIconActive != null) btnIconActive.Transform.ScaleTo(SCALE_PRESSED, DURATION_PRESSED);
        yield break;
    }

    private IEnumerator BtnReleasedAnimation()
    {
        if (btnIconActive == null) yield break;
        var s = btnIconActive.Transform.LocalScale;
        // Skips the tween when the icon is already at full size, as the piggy bank's is.
        if (s.X != 1f || s.Y != 1f) btnIconActive.Transform.ScaleTo(Vector3.One, DURATION_RELEASED);
    }

    private IEnumerator BtnClickedAnimation()
    {
        yield return BtnPressedAnimation();
        // Starting the shrink does not wait for it, so this pause lets it finish before the icon
        // grows again.
        yield return new WaitForSeconds(DURATION_PRESSED);
        yield return BtnReleasedAnimation();
    }
}
