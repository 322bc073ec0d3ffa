namespace Vornak.Casino;

/// <summary>
/// The games the house ships with; the values are the game ids of <see cref="GamesDefs"/>. Which games there are
/// is the modules' to say (<see cref="CasinoModule.Game"/>): a module may bring a game under another id.
/// </summary>
public enum GameType
{
    Roulette = 0,
    Poker = 1,
    Blackjack = 2,
    Slots = 3,
}
