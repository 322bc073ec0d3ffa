namespace Vornak.Casino.Blackjack.Rules;

/// <summary>One hand of a seat (its left hand, or its right hand after a split) or the dealer's hand, as plain data.</summary>
public sealed class BlackjackHand
{
    public readonly BlackjackSeat Seat;
    public readonly bool IsRight;

    /// <summary>The cards a hand has room for from the start: more than any but the rarest hand holds.</summary>
    public const int MostCards = 12;

    /// <summary>The card ids in the order dealt.</summary>
    public readonly List<int> Cards = new(MostCards);

    /// <summary>Whether each card shows its face; a face-down card is not counted.</summary>
    public readonly List<bool> FaceUp = new(MostCards);

    public int CardSum;
    public int AceState;
    public Results Result;
    public bool CanDoubleDown;
    public bool DoubleDownDone;
    public bool ResultShown;

    /// <summary>The hand's outcome has gone into the you seats' decided chips (<see cref="BlackjackTable.DecidedNet"/>).</summary>
    public bool OutcomeDecided;

    public BlackjackHand(BlackjackSeat seat, bool isRight)
    {
        Seat = seat;
        IsRight = isRight;
    }

    /// <summary>The field that holds this hand's bet.</summary>
    public BlackjackBetField Field => IsRight ? Seat.RightField : Seat.LeftField;

    public long Bet => Field.Bet;

    public bool IsSoft => AceState == 1;

    /// <summary>
    /// What the hand wins (<see cref="BlackjackRules.GetWinValue"/> for its bet, result and seat's insurance): with
    /// <paramref name="includeBet"/> what its badge and the challenges show, without it what the dealer adds.
    /// </summary>
    public long GetWinValue(bool includeBet)
        => BlackjackRules.GetWinValue(Bet, Result, Seat.Insured, Seat.InsuranceField.Bet, includeBet);

    public string Label => HandTotals.Label(CardSum, AceState);

    public int ValueAt(int i) => BlackjackCards.ValueOf(Cards[i]);

    /// <summary>Adds a card; a face-up one is counted into the total.</summary>
    public void AddCard(int card, bool faceUp)
    {
        Cards.Add(card);
        FaceUp.Add(faceUp);
        if (faceUp) CardSum = HandTotals.Add(CardSum, ref AceState, BlackjackCards.ValueOf(card));
    }

    /// <summary>Turns a face-down card up and counts it.</summary>
    public void TurnUp(int index)
    {
        if (FaceUp[index]) return;
        FaceUp[index] = true;
        CardSum = HandTotals.Add(CardSum, ref AceState, ValueAt(index));
    }

    /// <summary>Takes the last card out of the hand and its value out of the total.</summary>
    public int RemoveCard()
    {
        int card = Cards[^1];
        bool up = FaceUp[^1];
        Cards.RemoveAt(Cards.Count - 1);
        FaceUp.RemoveAt(FaceUp.Count - 1);
        if (up) CardSum = HandTotals.Remove(CardSum, ref AceState, BlackjackCards.ValueOf(card));
        return card;
    }

    /// <summary>Empties the hand for the next round.</summary>
    public void Reset()
    {
        Cards.Clear();
        FaceUp.Clear();
        AceState = 0;
        CardSum = 0;
        Result = Results.None;
        DoubleDownDone = false;
        CanDoubleDown = false;
    }
}
