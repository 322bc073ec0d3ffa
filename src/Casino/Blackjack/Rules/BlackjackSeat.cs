namespace Vornak.Casino.Blackjack.Rules;

/// <summary>One of the three seats or the dealer, as plain data: its hands, its fields and where its money lives.</summary>
public sealed class BlackjackSeat
{
    public readonly int Id;
    public readonly BlackjackTable Table;
    public readonly BlackjackHand Left;
    public readonly BlackjackHand Right;
    public readonly BlackjackBetField LeftField;
    public readonly BlackjackBetField RightField;
    public readonly BlackjackBetField InsuranceField;

    /// <summary>The seat's own rack: a bot's bets and winnings, every seat's double-down chips; the dealer's pays.</summary>
    public readonly BlackjackChipRack ChipRack;

    /// <summary>The rack a you seat's chips come from at this seat.</summary>
    public readonly BlackjackChipRack ChipRackHuman;

    public Types Type;
    public bool Ready;
    public bool Timeout;
    public bool CanSplit;
    public bool HasSplit;
    public bool Insured;
    public int AiBetTableRow;
    public BlackjackHand ActiveHand;

    public BlackjackSeat(BlackjackTable table, int id, int aiBetTableRow)
    {
        Table = table;
        Id = id;
        Type = id == BlackjackRules.DealerId ? Types.Dealer : Types.Human;
        AiBetTableRow = aiBetTableRow;
        Left = new BlackjackHand(this, false);
        Right = new BlackjackHand(this, true);
        LeftField = new BlackjackBetField(this, BlackjackBetField.Kind.Left);
        RightField = new BlackjackBetField(this, BlackjackBetField.Kind.Right);
        InsuranceField = new BlackjackBetField(this, BlackjackBetField.Kind.Insurance);
        ChipRack = new BlackjackChipRack(table, IsDealer ? ChipSource.Dealer : ChipSource.SeatRack);
        ChipRackHuman = new BlackjackChipRack(table, ChipSource.SeatRack);
        ActiveHand = Left;
    }

    public bool IsDealer => Id == BlackjackRules.DealerId;

    public bool IsYou => !IsDealer && Table.Data.playerYouActive[Id];

    public bool IsBot => !IsDealer && !IsYou && Table.Data.playerBotActive[Id];

    public bool Occupied => IsYou || IsBot;

    /// <summary>
    /// A you seat's money is the table money shared by all you seats, a bot's is its own total, the dealer's is
    /// unlimited and ignores writes.
    /// </summary>
    public long Money
    {
        get => IsDealer ? long.MaxValue : Type == Types.AI ? Table.Data.playerBotTotal[Id] : Table.Data.money;
        set
        {
            if (IsDealer) return;
            if (Type == Types.AI) Table.Data.playerBotTotal[Id] = value;
            else Table.Data.money = value;
            Table.SaveData?.Invoke();
        }
    }

    /// <summary>The end of the round: not ready, not insured, one hand again.</summary>
    public void Clear()
    {
        Ready = false;
        Insured = false;
        CanSplit = false;
        HasSplit = false;
        Left.ResultShown = false;
        Right.ResultShown = false;
        Left.OutcomeDecided = false;
        Right.OutcomeDecided = false;
        ActiveHand = Left;
    }
}
