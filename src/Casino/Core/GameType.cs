namespace Vornak.Casino;

/// <summary>The four games; the values are the game ids of <see cref="GamesDefs"/>.</summary>
public enum GameType
{
    Roulette = 0,
    Poker = 1,
    Blackjack = 2,
    Slots = 3,
}
