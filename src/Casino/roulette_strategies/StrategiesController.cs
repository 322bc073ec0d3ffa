using Engine;

namespace Vornak.Casino;

/// <summary>
/// The classic strategies' hooks that the roulette round calls. The runner, its menu and its cards are
/// built with the strategies; until then no strategy runs and every hook leaves the table as it is.
/// </summary>
public class StrategiesController : Behaviour
{
    public void UpdateStrategy() { }
    public void EvaluateStrategy(long winValue) { }
    public void PressedOverlayFull() { }
    public void StartPreparedStrategy(int strategy) { }
    public void ActivateBtnStopOverlay() { }
    public void SaveAutospinParam() { }

    /// <summary>Resumes a saved run; false when it cannot (no runner yet), so the table ends it.</summary>
    public bool PlayStrategyAfterStart() => false;
}
