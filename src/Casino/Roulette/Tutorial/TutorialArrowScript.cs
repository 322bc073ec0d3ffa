using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>An arrow that hops on the spot, pointing down (or up) at what the tutorial wants tapped.</summary>
public class TutorialArrowScript : Behaviour
{
    public enum Direction { Up = 0, Down = 1 }

    public Direction direction = Direction.Down;
    public float DURATION = 0.5f;
    /// <summary>Height of a hop in world units.</summary>
    public float JUMP_POWER = 0.5f;

    public bool jumpEnabled;
    public float counter;
    public Vector3 defaultPosition;

    protected override void Start()
    {
        defaultPosition = Transform.Position;
        StopCoroutine(nameof(StartAnimation));
        jumpEnabled = false;
        counter = DURATION;
    }

    protected override void Update()
    {
        if (jumpEnabled) return;
        counter -= 1000f * Time.DeltaTime;
        if (counter > 0f) return;
        jumpEnabled = true;
        StartCoroutine(nameof(StartAnimation));
    }

    /// <summary>One hop back onto the resting place, then the next hop.</summary>
    public IEnumerator StartAnimation()
    {
        float power = direction == Direction.Down ? JUMP_POWER : -JUMP_POWER;
        Transform.JumpTo(defaultPosition, power, 1, DURATION);
        yield return WaitForSeconds.Of(DURATION);
        StartCoroutine(nameof(StartAnimation));
        yield return null;
    }
}
