namespace Vornak.Casino.Roulette.Rules;

/// <summary>The wheel's and the ball's speeds through a spin (<see cref="RouletteWheelSimulation.currentRouletteSpinState"/>).</summary>
public enum RouletteSpinState { StateMaxSpeeds = 0, StateBallSlowsDown = 1, StateBeforeWinDialog = 2, StateMinSpeeds = 3 }

/// <summary>The ball's way from the rim down to its pocket (<see cref="RouletteWheelSimulation.currentBallRadiusState"/>).</summary>
public enum BallRadiusState { StateMax = 0, StateToMin = 1, StateToFinalBeforeCheckpoint = 2, StateToCheckpoint = 3, StateToFinal = 4, StateFinal = 5 }

/// <summary>The ball's last bounces in the pockets (<see cref="RouletteWheelSimulation.currentBallRadiusStateFinal"/>).</summary>
public enum BallRadiusStateFinal { State0 = 0, State1 = 1, State2 = 2, State3 = 3, State4 = 4 }
