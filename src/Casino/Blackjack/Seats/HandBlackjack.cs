using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>A hand on the table: the cards of a seat's left or right hand, or the dealer's.</summary>
public partial class HandBlackjack : Behaviour
{
    /// <summary>The shown opacity of the total's badge and of its text.</summary>
    public const float cardSumBgAlpha = 0.9f;
    public const float cardSumTextAlpha = 1.0f;
}
