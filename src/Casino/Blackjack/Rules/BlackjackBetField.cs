namespace Vornak.Casino.Blackjack.Rules;

/// <summary>A seat's left, right or insurance field as plain data: the chip values on it, newest last, and their sum.</summary>
public sealed class BlackjackBetField
{
    public enum Kind
    {
        Left,
        Right,
        Insurance,
    }

    /// <summary>
    /// The chips a field, or a list of its chips, has room for from the start: those of a large bet with its double
    /// and its payout, so the chips of round after round come and go with no list grown.
    /// </summary>
    public const int ChipRoom = 128;

    public readonly BlackjackSeat Seat;
    public readonly Kind Place;
    public readonly List<long> Chips = new(ChipRoom);
    private long bet;

    public BlackjackBetField(BlackjackSeat seat, Kind place)
    {
        Seat = seat;
        Place = place;
    }

    /// <summary>The sum of the chips; while the table is betting it is mirrored in the table record.</summary>
    public long Bet
    {
        get => bet;
        private set
        {
            bet = value;
            var table = Seat.Table;
            if (table.GameState != GameStates.Betting || Seat.IsDealer) return;
            if (Place == Kind.Left) table.Data.leftBetFieldMoney[Seat.Id] = value;
            else table.Data.rightBetFieldMoney[Seat.Id] = value;
        }
    }

    /// <summary>The first chip was the all-in chip.</summary>
    public bool FirstChipAllIn { get; private set; }

    /// <summary>One chip lands on the field; with <paramref name="updateMoney"/> its value is taken from the seat's money.</summary>
    public void AddChip(long value, bool allIn, bool updateMoney)
    {
        if (Chips.Count == 0) FirstChipAllIn = allIn;
        Chips.Add(value);
        Bet += value;
        if (updateMoney) Seat.Money -= value;
    }

    /// <summary>Chips <paramref name="first"/> and on have just been put on the field: the table's motion flies them in from <paramref name="from"/>; <paramref name="done"/> once they lie there.</summary>
    public void Landing(int first, ChipSource from, Action? done)
    {
        var motion = Seat.Table.Motion;
        if (motion != null && Chips.Count > first) motion.ChipsToField(this, first, from, done);
        else done?.Invoke();
    }

    /// <summary>
    /// Reports which chips the field holds: the all-in chip, or each value with how many; then a game start with the
    /// seat's money and bet. Nothing calls it.
    /// </summary>
    public void TrackChipUsage()
    {
        if (Chips.Count > 0 && FirstChipAllIn)
            AnalyticsBlackjack.Custom("usage_of_chip_all_in", new Dictionary<string, object> { ["frequency"] = 1 });
        else
        {
            foreach (long value in BlackjackChipRack.Values)
            {
                int count = Chips.Count(chip => chip == value);
                if (count > 0)
                    AnalyticsBlackjack.Custom("usage_of_chip_" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), new Dictionary<string, object> { ["frequency"] = count });
            }
        }
        AnalyticsBlackjack.GameStart(new Dictionary<string, object>
        {
            ["player_money"] = Seat.Money + Bet,
            ["bet"] = Bet,
            ["money_left"] = Seat.Money,
            ["player_count"] = Seat.Table.Data.numberOfPlayers,
        });
    }

    /// <summary>Takes the newest chip off; with <paramref name="refund"/> its value goes back to the seat's money.</summary>
    public long RemoveLastChip(bool refund) => RemoveChipAt(Chips.Count - 1, refund);

    /// <summary>
    /// Takes chip <paramref name="index"/> off; with <paramref name="refund"/> its value goes back to the seat's money.
    /// The table's motion is told, so the field's columns lose it too.
    /// </summary>
    public long RemoveChipAt(int index, bool refund)
    {
        long value = Chips[index];
        Chips.RemoveAt(index);
        if (index == 0) FirstChipAllIn = false;
        Bet -= value;
        if (refund) Seat.Money += value;
        Seat.Table.Motion?.ChipTakenOff(this, index, value);
        return value;
    }

    /// <summary>Every chip taken back, each refunded to the seat (the clear button, leaving the table).</summary>
    public void RemoveAllChips()
    {
        while (Chips.Count > 0) RemoveLastChip(refund: true);
    }

    /// <summary>
    /// The all-in chip from the chip bar: its value is the money the bar offers plus the bet already on the field,
    /// taken before the field is cleared with refund; the one chip then takes that value from the seat's money.
    /// </summary>
    public void PlaceAllIn(long offered, ChipSource from = ChipSource.Bar)
    {
        long value = offered + Bet;
        RemoveAllChips();
        AddChip(value, allIn: true, updateMoney: true);
        Landing(0, from, null);
    }
}
