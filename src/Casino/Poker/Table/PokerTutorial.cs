using Engine;

namespace Vornak.Casino;

/// <summary>The scripted first hand's side of the table rules: the bot's fixed raise and the user's bet step.</summary>
public class PokerTutorial : Behaviour
{
    /// <summary>The chips the tutorial's bot raises by before the flop, over half the big blind.</summary>
    public const long BOT_PREFLOP_RAISE_VALUE = 1000;

    /// <summary>Non-zero once the user has pressed the bet button on the flop or the river.</summary>
    public int BetStep { get; set; }
}
