namespace Vornak.Casino.Blackjack.Rules;

/// <summary>What the table allows now: chips in <see cref="Betting"/>, a decision in <see cref="Playing"/>; <see cref="Cutting"/> is never entered.</summary>
public enum GameStates
{
    Waiting = 0,
    Cutting = 1,
    Betting = 2,
    Playing = 3,
}

/// <summary>The settled outcome of one hand; a settled hand's badge shows the name.</summary>
public enum Results
{
    None = 0,
    Win = 1,
    Loss = 2,
    Push = 3,
    Bust = 4,
    Blackjack = 5,
}

/// <summary>A seat's type: a you seat, a bot seat, the dealer.</summary>
public enum Types
{
    Human = 0,
    AI = 1,
    Dealer = 2,
}
