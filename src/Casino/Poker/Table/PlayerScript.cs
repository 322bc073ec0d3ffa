using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>One poker seat: its stack, its bets of the round and of the hand, its last action, its bot type and its hand analysis.</summary>
public partial class PlayerScript : Behaviour
{
    public int id;
    public long total;
    public long bet;
    public long totalBet;
    public int playersOrder;
    public string name = "PLAYER";
    public int casinoId;
    public PokerDefs.DirectAction action;
    public int type;
    public bool allInFlag;
    public bool cardsAndBetOnRightSide = true;
    /// <summary>The seat's analysis of the cards it sees.</summary>
    public readonly CardsAnalysis analysis = new();

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    /// <summary>Sets the seat up for a table: stack, bet, rank, name and casino; draws its bot type and clears its analysis.</summary>
    public void Init(int playerId, long playerTotal, long playerBet, int order, string playerName, int casino)
    {
        id = playerId;
        total = playerTotal;
        bet = playerBet;
        playersOrder = order;
        name = playerName;
        casinoId = casino;
        SetPlayerType();
        SnapTexts();
        HideBetBox();
        InitCardsAnalysis();
        if (scriptGameAvatar != null) SetAvatar();
    }

    /// <summary>The user's seat is type 3; a bot rolls its type by the types' weights.</summary>
    public void SetPlayerType() =>
        type = id == PokerDefs.PLAYER_ID ? PokerPlayerDefs.ID_PLAYER_TYPE_3 : PokerPlayerDefs.GetTypeForRoll(Rand.Range(0, 100));

    /// <summary>Moves chips from the stack to the bet of the round and of the hand.</summary>
    public void BetChips(long value)
    {
        bet += value;
        totalBet += value;
        Data.totalBet[id] = totalBet;
        if (id == PokerDefs.PLAYER_ID) Data.walletInHand += value;
        The.PlayerManager.SaveData();
        total -= value;
    }

    /// <summary>The seat's bot type (the user's seat is type 3).</summary>
    public int GetPlayerType() => type;

    public void InitCardsAnalysis() => analysis.InitCardsAnalysis();

    public void SetCardsForAnalysis(CardItem[] cards) => analysis.SetCardsForAnalysis(cards);

    public void AddCardForAnalysis(CardItem card) => analysis.AddCardForAnalysis(card);

    public void SortCardsFromHighest(CardItem[] cards) => analysis.SortCardsFromHighest(cards);

    // The category tests on the counted hand: each fills the five slots when it holds, and writes nothing when not.
    public bool IsRoyalFlush(CardItem[] cards) => analysis.IsRoyalFlush(cards);

    public bool IsStraightFlush(CardItem[] cards) => analysis.IsStraightFlush(cards);

    public bool IsFourOfAKind(CardItem[] cards) => analysis.IsFourOfAKind(cards);

    public bool IsFullHouse(CardItem[] cards) => analysis.IsFullHouse(cards);

    public bool IsFlush(CardItem[] cards) => analysis.IsFlush(cards);

    public bool IsStraight(CardItem[] cards) => analysis.IsStraight(cards);

    public bool IsThreeOfAKind(CardItem[] cards) => analysis.IsThreeOfAKind(cards);

    public bool IsTwoPair(CardItem[] cards) => analysis.IsTwoPair(cards);

    public bool IsOnePair(CardItem[] cards) => analysis.IsOnePair(cards);

    public void SetCardsCombination(ReadOnlySpan<CardItem> cards) => analysis.SetCardsCombination(cards);

    public int GetCardsCombination() => analysis.cardsCombination;

    public int[] GetCardsCombinationValues() => analysis.cardsCombinationValues;

    public int[] GetCardCombinationKicker(int posId) => analysis.GetCardCombinationKicker(posId);

    public CardItem[] GetSortedCardsCombination(CardItem[] into) => analysis.GetSortedCardsCombination(into);
}
