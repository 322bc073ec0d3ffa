/*
 * Swings the object's scale between a minimum and SCALE_MAX, a fixed amount per frame, so its pace
 * follows the frame rate. The first Update calls SetUp, which derives a minimum and a step for
 * each axis and starts at the minimum, growing. Later frames move both axes through Grow or
 * Shrink, and m_direction picks which.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A glow that breathes: its x and y scale grow to <see cref="SCALE_MAX"/> and shrink back by fixed steps per
/// frame. Proportioned to its rectangle, the shorter side swings further so both reach the top together.
/// </summary>
public class GlowAnimation : Behaviour
{
    public bool m_imageInChild = true;
    public bool m_MainScaling = true;
    public float SPEED = 2.5f;
    public float SCALE_MIN = 0.9f;
    public float SCALE_MAX = 1f;
    public float SCALE_STEP = 0.001f;
    public float SCALE_MIN_X = 0.9f;
    public float SCALE_MIN_Y = 0.9f;
    public float SCALE_STEP_X = 0.001f;
    public float SCALE_STEP_Y = 0.001f;

    public int m_direction;
    public float m_scaleX, m_scaleY;
    public float m_scaleStepX, m_scaleStepY;
    public float m_scaleMinWidth, m_scaleMinHeight;

    protected override void Update()
    {
        // A zero minimum means not set up yet, so later changes to the SCALE_ fields have no
        // effect while both minimums are nonzero.
        if (m_scaleMinWidth == 0f || m_scaleMinHeight == 0f) SetUp();
        if (m_direction >= 1)
        {
            m_scaleX = Grow(m_scaleX, m_scaleStepX);
            m_scaleY = Grow(m_scaleY, m_scaleStepY);
            // The turn waits for both axes; one that arrives early is held at its bound by Grow.
            if (m_scaleX >= SCALE_MAX && m_scaleY >= SCALE_MAX) m_direction = -1;
        }
        else
        {
            m_scaleX = Shrink(m_scaleX, m_scaleStepX, m_scaleMinWidth);
            m_scaleY = Shrink(m_scaleY, m_scaleStepY, m_scaleMinHeight);
            if (m_scaleX <= m_scaleMinWidth && m_scaleY <= m_scaleMinHeight) m_direction = 1;
        }
        Transform.LocalScale = new Vector3(m_scaleX, m_scaleY, 1f);
    }

    private float Grow(float v, float step) => v < SCALE_MAX ? FrameSteps.Up(v, step * SPEED, SCALE_MAX) : v;

    private float Shrink(float v, float step, float min) => v > min ? FrameSteps.Down(v, step * SPEED, min) : v;

    private void SetUp()
    {
        int steps = (int)((SCALE_MAX - SCALE_MIN) / SCALE_STEP);
        if (m_MainScaling)
        {
            var measured = m_imageInChild && Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
            var size = measured is RectTransform rt ? rt.Size : Vector2.Zero;
            m_scaleMinWidth = m_scaleMinHeight = SCALE_MIN;
            m_scaleStepX = m_scaleStepY = SCALE_STEP;
            // Equal sides keep the common values, which also keeps a 0 by 0 size out of the
            // division.
            if (size.X != size.Y)
            {
                float ratio = MathF.Min(size.X, size.Y) / MathF.Max(size.X, size.Y);
                // For 100 by 200 the ratio is 0.5, so the x minimum is 0.9 - 0.45 × 0.5 = 0.675
                // and its step 0.325 / 100 = 0.00325. At SPEED 2.5 both axes then take 40 frames.
                float shortMin = SCALE_MIN + (SCALE_MIN - ratio * SCALE_MIN) * -0.5f;
                float shortStep = (SCALE_MAX - shortMin) / steps;
                if (size.X < size.Y) { m_scaleMinWidth = shortMin; m_scaleStepX = shortStep; }
                else { m_scaleMinHeight = shortMin; m_scaleStepY = shortStep; }
            }
        }
        else
        {
            m_scaleMinWidth = SCALE_MIN_X;
            m_scaleMinHeight = SCALE_MIN_Y;
            m_scaleStepX = SCALE_STEP_X;
            m_scaleStepY = SCALE_STEP_Y;
        }
        m_scaleX = m_scaleMinWidth;
        m_scaleY = m_scaleMinHeight;
        m_direction = 1;
    }
}
