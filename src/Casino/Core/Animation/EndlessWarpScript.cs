/*
 * Pulses the object's scale, moving both axes one step per frame and turning round at the bounds.
 * Start derives the steps that Update then applies, so bounds changed later keep the old step
 * size.
 */
using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>Pulses its x and y scale between their bounds by a fixed step per frame; it starts shrinking.</summary>
public class EndlessWarpScript : Behaviour
{
    public float minScaleX = 0.5f;
    public float minScaleY = 0.5f;
    public float maxScaleX = 1f;
    public float maxScaleY = 1f;
    public float defaultScale = 1f;
    public int scaleSteps = 30;
    public float scaleStepX;
    public float scaleStepY;
    public float currentScaleX = 1f;
    public float currentScaleY = 1f;
    public bool raising;

    protected override void Start()
    {
        currentScaleX = currentScaleY = defaultScale;
        // With the defaults, (1 - 0.5) / 30 is about 0.0167, so each direction takes about 30
        // frames, half a second at 60 frames per second.
        scaleStepX = (maxScaleX - minScaleX) / scaleSteps;
        scaleStepY = (maxScaleY - minScaleY) / scaleSteps;
    }

    protected override void Update()
    {
        if (raising)
        {
            currentScaleX = FrameSteps.Up(currentScaleX, scaleStepX, maxScaleX);
            currentScaleY = FrameSteps.Up(currentScaleY, scaleStepY, maxScaleY);
            // Only x decides when to turn; y follows, so its range should be covered in the same
            // number of frames.
            if (currentScaleX >= maxScaleX) raising = false;
        }
        else
        {
            currentScaleX = FrameSteps.Down(currentScaleX, scaleStepX, minScaleX);
            currentScaleY = FrameSteps.Down(currentScaleY, scaleStepY, minScaleY);
            if (currentScaleX <= minScaleX) raising = true;
        }
        Transform.LocalScale = new Vector3(currentScaleX, currentScaleY, 1f);
    }
}
