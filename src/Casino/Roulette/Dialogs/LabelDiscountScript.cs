/*
 * Start sets the angle to the lower limit; each Update then moves it, reverses direction on
 * reaching a limit and writes it to the transform.
 */
using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>A discount label that rocks between two angles by a fixed step per frame.</summary>
public class LabelDiscountScript : Behaviour
{
    public float MIN_ROTATION = 30f;
    public float MAX_ROTATION = 45f;
    public float ROTATION_STEP = 0.25f;
    public float rotationZ;
    /// <summary>0 not started, 1 rising, −1 falling.</summary>
    public int direction;

    protected override void Start()
    {
        direction = 0;
        rotationZ = MIN_ROTATION;
    }

    protected override void Update()
    {
        if (direction == 0) direction = 1;
        if (direction == 1)
        {
            rotationZ = FrameSteps.Up(rotationZ, ROTATION_STEP, MAX_ROTATION);
            // Exact equality is the only turning point, so FrameSteps.Up must return MAX_ROTATION
            // itself on arrival.
            if (rotationZ == MAX_ROTATION) direction = -1;
        }
        else
        {
            rotationZ = FrameSteps.Down(rotationZ, ROTATION_STEP, MIN_ROTATION);
            if (rotationZ == MIN_ROTATION) direction = 1;
        }
        // Overwrites all three angles, so an X or Y tilt set elsewhere is lost.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, rotationZ);
    }
}
