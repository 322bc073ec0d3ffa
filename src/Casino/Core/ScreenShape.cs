using Engine;

namespace Vornak.Casino;

/// <summary>The screen's proportions, for the layouts that make room on wide screens.</summary>
public static class ScreenShape
{
    /// <summary>Width divided by height (1 before a screen is known).</summary>
    public static float Aspect
    {
        get
        {
            var p = EngineRuntime.Current.Platform;
            return p.ScreenHeight > 0 ? (float)p.ScreenWidth / p.ScreenHeight : 1f;
        }
    }
}
