using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// A hand on the table: the cards of a seat's left or right hand, or the dealer's. Its total, result and payout are
/// the table's round (<see cref="Hand"/>); its operations call into it and into the screen that shows it.
/// </summary>
public partial class HandBlackjack : Behaviour
{
    /// <summary>The shown opacity of the total's badge and of its text.</summary>
    public const float cardSumBgAlpha = 0.9f;
    public const float cardSumTextAlpha = 1.0f;

    /// <summary>The seat the hand belongs to.</summary>
    public PlayerBlackjack player = null!;

    /// <summary>The seat's right hand (the split one), else its left.</summary>
    public bool right;

    /// <summary>The hand as the table's round holds it, once the table is made.</summary>
    public BlackjackHand? Hand => player.Seat is { } seat ? (right ? seat.Right : seat.Left) : null;

    /// <summary>The blackjack total of the face-up cards.</summary>
    public int CardSum => Hand?.CardSum ?? 0;

    /// <summary>0 before any ace, 1 while an ace counts 11 (a soft total), 2 once an ace had to drop to 1.</summary>
    public int aceState => Hand?.AceState ?? 0;

    /// <summary>What the hand wins: with <paramref name="includeBet"/> what its badge shows, else what the dealer adds.</summary>
    public long GetWinValue(bool includeBet) => Hand?.GetWinValue(includeBet) ?? 0;

    /// <summary>The text of the hand's total on its badge.</summary>
    public Text? CardSumText => Hand is { } hand ? BlackjackController.Self?.screen?.CardSumText(hand) : null;

    /// <summary>The badge goes above the middle of the hand's cards.</summary>
    public void AlignSumBg()
    {
        if (Hand is { } hand) BlackjackController.Self?.screen?.AlignSumBg(hand);
    }

    /// <summary>A chip of the hand's field has reached a rack: the seat's (<paramref name="rack"/>) takes it, or the dealer's (null).</summary>
    public void AddChipToRack(long chip, BlackjackSeat? rack) => BlackjackController.Self?.Table?.AddChipToRack(rack, chip);

    /// <summary>A bot's hand decides, after its thinking time.</summary>
    public void AIMove()
    {
        if (Hand is { } hand) BlackjackController.Self!.Table!.AIMove(hand);
    }

    /// <summary>The bot's decision still being thought over is dropped.</summary>
    public void AbortAIMove()
    {
        if (Hand is { } hand) BlackjackController.Self!.Table!.AbortAIMove(hand);
    }
}
