namespace Vornak.Casino.Blackjack.Rules;

/// <summary>Where chips come from when they land on a field.</summary>
public enum ChipSource
{
    /// <summary>The chip bar, placed by the user.</summary>
    Bar,

    /// <summary>The seat's own rack: a bot's bet, a double down, a split, an insurance, a restored bet.</summary>
    SeatRack,

    /// <summary>The dealer's rack paying a hand.</summary>
    Dealer,

    /// <summary>Put straight onto the field, without flight: a chip dropped there, a rebet.</summary>
    InPlace,
}

/// <summary>
/// How the table's chips and cards travel when a scene shows them. A field's bet and the seat's money change when a
/// chip is put on a field or taken off it; a chip taken off for a rack is in flight until it lands, and only then is
/// it credited (<see cref="BlackjackTable.AddChipToRack"/>). Without a motion every move lands at once.
/// </summary>
public interface IBlackjackMotion
{
    /// <summary>Chips <paramref name="first"/> and on of the field have just been put on it; <paramref name="done"/> once they lie there.</summary>
    void ChipsToField(BlackjackBetField field, int first, ChipSource from, Action? done);

    /// <summary>Chip <paramref name="index"/> of the field, worth <paramref name="value"/>, has just been taken off it.</summary>
    void ChipTakenOff(BlackjackBetField field, int index, long value);

    /// <summary>
    /// The chips just taken off the field fly to a rack, the top bar's for a you seat, a bot's own, or the dealer's
    /// when <paramref name="owner"/> is null; each lands through <see cref="BlackjackTable.AddChipToRack"/>, then <paramref name="done"/>.
    /// </summary>
    void ChipsToRack(BlackjackBetField field, List<long> chips, BlackjackSeat? owner, Action done);

    /// <summary>The hand's cards, still in it, are about to go to the tray; <paramref name="done"/> once the tray has the first.</summary>
    void CardsToTray(BlackjackHand hand, Action done);
}
