using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// A seat of the blackjack table or the dealer: id 0, 1, 2 from left to right, 3 for the dealer. The seat's round
/// is the table's (<see cref="Seat"/>); its operations call into it and into the screen that shows it.
/// </summary>
public partial class PlayerBlackjack : Behaviour
{
    public int id;
    public Types type;

    public void SetType(Types value) => type = value;

    /// <summary>The seat as the table's round holds it, once the table is made.</summary>
    public BlackjackSeat? Seat => BlackjackController.Self?.Table?.Players[id];

    /// <summary>A bot seat places its bet, following a you seat's, and becomes ready.</summary>
    public void BeginBet()
    {
        if (Seat is { } seat) BlackjackController.Self!.Table!.BeginBet(seat);
    }

    /// <summary>The bet label follows the seat's chips (and a you seat's bet may cheer).</summary>
    public void BetChanged() => BlackjackController.Self?.screen?.BetChanged(id);

    /// <summary>A bot's total label shows its chips.</summary>
    public void UpdateTotalAI() => BlackjackController.Self?.screen?.UpdateTotalAI(id);
}
