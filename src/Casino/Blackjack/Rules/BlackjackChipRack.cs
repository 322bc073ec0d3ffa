namespace Vornak.Casino.Blackjack.Rules;

/// <summary>
/// A spot that turns an amount into chips and sends them onto a field: a seat's own (a bot's bets and winnings, the
/// double-down chips; the dealer's pays), or the one a you seat's chips come from. The chips come greedily, the largest
/// value first, or as the one all-in chip when the amount is all of a you seat's money.
/// </summary>
public sealed class BlackjackChipRack
{
    /// <summary>The chip values by id; id 16, one past them, is the all-in chip, whose value is set when it is made.</summary>
    public static readonly long[] Values =
    {
        1, 10, 25, 50, 100, 500, 1000, 5000, 10000, 25000, 50000, 100000, 500000, 1000000, 5000000, 10000000,
    };

    public readonly BlackjackTable Table;

    /// <summary>Where the table's motion flies this rack's chips from.</summary>
    public readonly ChipSource Source;

    /// <summary>The chips made by the last breakdown, in the order they leave.</summary>
    public readonly List<long> Chips = new(BlackjackBetField.ChipRoom);

    /// <summary>The last breakdown made the all-in chip.</summary>
    public bool AllIn { get; private set; }

    public BlackjackChipRack(BlackjackTable table, ChipSource source)
    {
        Table = table;
        Source = source;
    }

    /// <summary>
    /// Breaks <paramref name="total"/> into <see cref="Chips"/>: one all-in chip when <paramref name="canUseAllIn"/> and
    /// the amount is all the money of a human seat <paramref name="playerId"/> (the table money, above 0, plus the left
    /// bet of the table's current seat); otherwise the largest values first, so the whole amount is always made.
    /// </summary>
    public void CreateChips(int playerId, long total, bool canUseAllIn)
        => Create(total, canUseAllIn && IsHuman(playerId) && IsAllTheMoney(total, Table.activePlayerId));

    /// <summary>As <see cref="CreateChips"/> for a bet kept from an earlier round: the all-in test asks no seat type and takes the left bet of seat <paramref name="playerId"/>.</summary>
    public void CreateChipsAfterSave(int playerId, long total, bool canUseAllIn)
        => Create(total, canUseAllIn && IsAllTheMoney(total, playerId));

    /// <summary>
    /// Breaks <paramref name="value"/> into chips and puts them on <paramref name="field"/>, with
    /// <paramref name="updateMoney"/> taken from the seat's money; they fly from the rack when
    /// <paramref name="animate"/>d, else they are put straight on. <paramref name="done"/> once all lie there (at once
    /// for 0 or less).
    /// </summary>
    public void RequestAndPlaceChips(int playerId, long value, BlackjackBetField field, Action? done, bool updateMoney, bool animate, bool canUseAllIn)
        => Place(playerId, value, field, done, updateMoney, animate ? Source : ChipSource.InPlace, canUseAllIn, afterSave: false);

    /// <summary>As <see cref="RequestAndPlaceChips"/> with the breakdown of a kept bet (<see cref="CreateChipsAfterSave"/>).</summary>
    public void RequestAndPlaceChipsAfterSave(int playerId, long value, BlackjackBetField field, Action? done, bool updateMoney, bool animate, bool canUseAllIn)
        => Place(playerId, value, field, done, updateMoney, animate ? Source : ChipSource.InPlace, canUseAllIn, afterSave: true);

    /// <summary>
    /// The breakdown of <paramref name="value"/> goes onto the field and the motion brings it from
    /// <paramref name="from"/> (the chip bar, for chips the user placed); the seat's money pays for it.
    /// </summary>
    public void PlaceFrom(ChipSource from, int playerId, long value, BlackjackBetField field, bool canUseAllIn)
        => Place(playerId, value, field, null, updateMoney: true, from, canUseAllIn, afterSave: false);

    private void Place(int playerId, long value, BlackjackBetField field, Action? done, bool updateMoney, ChipSource from, bool canUseAllIn, bool afterSave)
    {
        if (value <= 0)
        {
            done?.Invoke();
            return;
        }
        if (afterSave) CreateChipsAfterSave(playerId, value, canUseAllIn);
        else CreateChips(playerId, value, canUseAllIn);
        // The rack's chips go onto the field in the order made; the motion flies them.
        int first = field.Chips.Count;
        foreach (long chip in Chips) field.AddChip(chip, AllIn, updateMoney);
        Chips.Clear();
        field.Landing(first, from, done);
    }

    private void Create(long total, bool allIn)
    {
        Chips.Clear();
        AllIn = allIn;
        if (allIn)
        {
            Chips.Add(total);
            return;
        }
        for (int id = Values.Length - 1; id >= 0; id--)
        {
            while (total >= Values[id])
            {
                Chips.Add(Values[id]);
                total -= Values[id];
            }
        }
    }

    private bool IsHuman(int playerId) => playerId is >= 0 and < BlackjackRules.Seats && Table.Players[playerId].Type == Types.Human;

    // All the money: the table money is above 0 and the amount is that money plus the left bet of the seat given.
    private bool IsAllTheMoney(long total, int seatId)
    {
        long money = Table.Data.money;
        long leftBet = seatId is >= 0 and < BlackjackRules.Seats ? Table.Players[seatId].LeftField.Bet : 0;
        return money > 0 && total == money + leftBet;
    }
}
