using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>Shows or hides a claimed reward's check mark by scaling the mask that reveals it.</summary>
public class CheckMarkScript : Behaviour
{
    public Transform? mask;
    public float DURATION = 0.25f;
    public float MASK_SCALE_MIN = 0.01f;
    public float MASK_SCALE_MAX = 1f;

    protected override void Awake() => Tweens.Recycling = true;

    public void SetCheckMark(bool show, bool instant)
    {
        if (mask == null) return;
        float s = show ? MASK_SCALE_MAX : MASK_SCALE_MIN;
        Tweens.CancelByTarget(mask);
        if (instant) mask.LocalScale = new Vector3(s, s, 1f);
        else mask.ScaleTo(new Vector3(s, s, 1f), DURATION);
    }
}
