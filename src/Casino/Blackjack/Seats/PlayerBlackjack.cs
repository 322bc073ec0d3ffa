using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>A seat of the blackjack table or the dealer: id 0, 1, 2 from left to right, 3 for the dealer.</summary>
public partial class PlayerBlackjack : Behaviour
{
    public int id;
    public Types type;

    public void SetType(Types value) => type = value;
}
