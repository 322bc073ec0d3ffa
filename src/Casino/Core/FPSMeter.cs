using Engine;

namespace Vornak.Casino;

/// <summary>Probe of the frame rate: measured only when asked, from the last frame's duration.</summary>
public class FPSMeter : Behaviour
{
    public static float fps;

    /// <summary>1 divided by the last frame's duration in seconds (also kept in <see cref="fps"/>).</summary>
    public static float GetFPS()
    {
        fps = 1f / Time.UnscaledDeltaTime;
        return fps;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        fps = 0f;
    }
}
