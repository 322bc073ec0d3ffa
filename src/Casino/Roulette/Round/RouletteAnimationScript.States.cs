/*
 * Phases of a wheel spin and of the ball's track radius, nested in the class that publishes the
 * simulation's spin state.
 */
namespace Vornak.Casino;

public partial class RouletteAnimationScript
{
    /// <summary>
    /// StateMaxSpeeds must stay 0, because ResetStatics writes default to currentRouletteSpinState.
    /// </summary>
    public enum RouletteSpinState { StateMaxSpeeds = 0, StateBallSlowsDown = 1, StateBeforeWinDialog = 2, StateMinSpeeds = 3 }

    public enum BallRadiusState { StateMax = 0, StateToMin = 1, StateToFinalBeforeCheckpoint = 2, StateToCheckpoint = 3, StateToFinal = 4, StateFinal = 5 }

    public enum BallRadiusStateFinal { State0 = 0, State1 = 1, State2 = 2, State3 = 3, State4 = 4 }
}
