namespace Vornak.Casino;

/// <summary>
/// One step of a ramp that a decoration advances once per frame. A value that comes within a thousandth of a
/// step of its bound lands on it, so a ramp of n steps takes n frames although the sums round.
/// </summary>
internal static class FrameSteps
{
    public static float Up(float value, float step, float max)
    {
        value += step;
        return value >= max - step * 1e-3f ? max : value;
    }

    public static float Down(float value, float step, float min)
    {
        value -= step;
        return value <= min + step * 1e-3f ? min : value;
    }
}
