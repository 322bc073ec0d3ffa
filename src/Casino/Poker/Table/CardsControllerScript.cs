using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The deck: the shuffle, the hole cards and the streets with a burned card before each, and a deal that goes on where
/// it stopped. Every deal is a run of steps (one per seat visit or card, each followed by the wait the table makes
/// there), so the table can animate between steps and the record always says where the deal stands.
/// </summary>
public partial class CardsControllerScript : Behaviour
{
    public const int PLACEMENT_CARDS_STACK = 0;
    public const int PLACEMENT_DISCARDED_CARDS = 1;
    public const int PLACEMENT_PLAYERS_CARDS = 2;
    public const int PLACEMENT_COMMUNITY_CARDS = 3;
    public const float SCALE_CARDS_STACK = 0.725f;
    public const float SCALE_DISCARDED_CARDS = 0.725f;
    public const float SCALE_PLAYERS_CARD = 1f;
    public const float SCALE_COMMUNITY_CARD = 1f;
    /// <summary>A hand takes at most 5 × 2 hole cards, 3 burned and 5 board cards.</summary>
    public const int CARDS_PER_HAND = 18;

    public PlayersControllerScript scriptPlayers = null!;
    public GameControllerPoker scriptGameController = null!;
    /// <summary>The five board anchors and the discard-pile anchors.</summary>
    public Vector2[] gameCardsPosition = new Vector2[5];
    public Vector2[] discardedCardsPosition = new Vector2[1];

    public bool initialDrawOneWinnerFlag;

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    private static void Save() => The.PlayerManager.SaveData();

    /// <summary>Sets the cards up from the record: a saved hand keeps them; otherwise every card is reset and a new deck shuffled.</summary>
    public void InitCards(bool nextGame)
    {
        var d = Data;
        if (!d.savedGame)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++) ResetEntry(d, i);
        if (nextGame || !d.savedGame) InitCardsOrder();
    }

    /// <summary>Resets one card to a card lying in the deck.</summary>
    public void InitCard(int cardId)
    {
        ResetEntry(Data, cardId);
        Data.cardsPositionX[cardId] = 0;
        Data.cardsPositionY[cardId] = 0;
        Save();
    }

    private static void ResetEntry(PlayerManager.PokerPlayerData d, int i) =>
        SaveEntry(d, i, 0, SCALE_CARDS_STACK, -1, -1, false, -1, PLACEMENT_CARDS_STACK, false);

    /// <summary>Writes one card's record entry without its position.</summary>
    public void Save(int cardId, float rot, float scale, int playerId, int communityId, bool shown, int orderId, int placement, bool darkEffect)
    {
        SaveEntry(Data, cardId, rot, scale, playerId, communityId, shown, orderId, placement, darkEffect);
        Save();
    }

    /// <summary>Writes one card's record entry with its position.</summary>
    public void Save(int cardId, float posX, float posY, float posZ, float rot, float scale, int playerId, int communityId, bool shown, int orderId, int placement, bool darkEffect)
    {
        Data.cardsPositionX[cardId] = posX;
        Data.cardsPositionY[cardId] = posY;
        Save(cardId, rot, scale, playerId, communityId, shown, orderId, placement, darkEffect);
    }

    private static void SaveEntry(PlayerManager.PokerPlayerData d, int i, float rot, float scale, int playerId, int communityId, bool shown, int orderId, int placement, bool darkEffect)
    {
        d.cardsRotation[i] = rot;
        d.cardsScale[i] = scale;
        d.cardsPlayerId[i] = playerId;
        d.cardsCommunityId[i] = communityId;
        d.cardsShown[i] = shown;
        d.cardsOrderId[i] = orderId;
        d.cardsPlacement[i] = placement;
        d.cardsDarkEffect[i] = darkEffect;
    }

    /// <summary>The shuffle: each card in turn lands in a random empty slot of the deck.</summary>
    public void InitCardsOrder()
    {
        var d = Data;
        d.actualCard = 0;
        Array.Fill(d.cardsOrder, -1);
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
        {
            int a;
            do a = Rand.Range(0, PokerDefs.TOTAL_CARDS); while (d.cardsOrder[a] != -1);
            d.cardsOrder[a] = i;
        }
        Save();
    }

    /// <summary>The card dealt next: the deck is dealt from its last slot backwards.</summary>
    public int GetNextCard() => Data.cardsOrder[PokerDefs.TOTAL_CARDS - 1 - Data.actualCard];

    /// <summary>Cards left in the deck.</summary>
    public int GetCardsLeft() => PokerDefs.TOTAL_CARDS - Data.actualCard;

    /// <summary>Every card goes back to the deck.</summary>
    public void MoveCardsToStack()
    {
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++) ResetEntry(Data, i);
        Save();
    }

    /// <summary>The seat's hole cards in their order, then the board cards by slot, as the seat's hand array.</summary>
    public CardItem[] GetPlayersCards(int playerId)
    {
        var d = Data;
        var cards = new List<CardItem>(7);
        for (int order = 0; order < 2; order++)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] == playerId && d.cardsOrderId[i] == order)
                    cards.Add(CardItem.FromId(i));
        for (int slot = 0; slot < 5; slot++)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == PLACEMENT_COMMUNITY_CARDS && d.cardsCommunityId[i] == slot)
                    cards.Add(CardItem.FromId(i));
        return [.. cards];
    }

    /// <summary>Every seat still in the hand analyses the cards it sees.</summary>
    public void CheckPlayersCombination()
    {
        for (int i = 0; i < scriptPlayers.GetPlayersCount(); i++)
            if (Data.actualPlayingPlayers[i] && scriptPlayers.IsPlayerActive(i))
                scriptPlayers.SetCombination(i, GetPlayersCards(i));
        scriptGameController.OnUserCombination(true);
    }

    /// <summary>Deals the hole cards or the street of the round state to the end, fresh or going on from an interrupted deal.</summary>
    public void DealCards(bool liftCards) => scriptGameController.RunSteps(DealCardsSteps());

    /// <summary>The steps of <see cref="DealCards"/>: each yields the wait after a dealt or burned card.</summary>
    public IEnumerable<float> DealCardsSteps()
    {
        var d = Data;
        Save();
        var state = scriptGameController.actualGameState;
        bool continued = d.dealCardsFlag && !d.tutorial;
        if (!continued)
        {
            d.dealCardsFlag = true;
            d.dealCardsCounter = 0;
        }
        if (state == PokerDefs.State.PreFlop) return PreFlopDeal(continued);
        if (state is PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River) return StreetDeal(state, continued);
        return [];
    }

    private bool IsEligible(int seat) =>
        scriptPlayers.IsPlayerActive(seat) && Data.actualPlayingPlayers[seat] && scriptPlayers.GetTotal(seat) + scriptPlayers.GetBet(seat) > 0;

    private IEnumerable<float> PreFlopDeal(bool continued)
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        if (continued && d.dealCardsCounter >= 2 * count)
        {
            FinishPreFlop();
            yield break;
        }
        int seat = continued ? (d.dealCardsPlayerId + 1) % count : d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB];
        if (!continued) d.dealCardsPlayerId = seat;
        int order = continued && d.dealCardsCounter >= count ? 1 : 0;
        int visits = 2 * count - d.dealCardsCounter;
        int eligibleMet = 0;
        for (int i = 0, s = seat; i < visits; i++, s = (s + 1) % count)
            if (IsEligible(s)) eligibleMet++;
        int lastCard = d.actualCard + eligibleMet;
        bool shiftAfterCard10 = false;
        for (int i = 0; i < visits; i++, seat = (seat + 1) % count)
        {
            bool dealt = false;
            if (IsEligible(seat))
            {
                int c = GetNextCard();
                bool user = seat == PokerDefs.PLAYER_ID;
                var pos = scriptPlayers.GetShownCardPos(seat, order);
                bool shift = false;
                if (user && order == 1)
                {
                    if (!shiftAfterCard10) shiftAfterCard10 = IsUsersFirstCardTen();
                    shift = shiftAfterCard10;
                    if (shift) pos.X += (scriptPlayers.GetShownCardPos(seat, 1).X - scriptPlayers.GetShownCardPos(seat, 0).X) * 0.5f;
                }
                if (user && order == 0) shiftAfterCard10 = PokerDefs.GetValue(c) == PokerDefs.CARD_VALUE_10;
                DealCard(c, pos.X, pos.Y, 0, 0, seat, -1, user, order, shift);
                Save(c, pos.X, pos.Y, 0, 0, SCALE_PLAYERS_CARD, seat, -1, user, order, PLACEMENT_PLAYERS_CARDS, false);
                d.actualCard++;
                d.dealCardsPlayerId = seat;
                dealt = true;
            }
            d.dealCardsCounter++;
            if (order == 0 && d.dealCardsCounter >= count) order = 1;
            if (dealt) yield return DealWait(d.actualCard == lastCard, seat >= 3);
        }
        Save();
        FinishPreFlop();
    }

    private static bool IsUsersFirstCardTen()
    {
        var d = Data;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
            if (d.cardsPlacement[i] == PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] == PokerDefs.PLAYER_ID && d.cardsOrderId[i] == 0)
                return PokerDefs.GetValue(i) == PokerDefs.CARD_VALUE_10;
        return false;
    }

    /// <summary>The pause after a dealt card; the deal's last card waits less.</summary>
    public static float DealWait(bool lastCard, bool shortened) =>
        PokerDefs.DELAY_DEAL_CARDS - (lastCard ? (shortened ? PokerDefs.DURATION_BEFORE_LAST_CARD_2 : PokerDefs.DURATION_BEFORE_LAST_CARD) : 0f);

    private void FinishPreFlop()
    {
        CheckPlayersCombination();
        scriptGameController.lastPlayersAction = PokerDefs.DirectAction.Bet;
        Data.highestPlayersBet = Data.bigBlindValue;
        Data.dealCardsFlag = false;
        scriptGameController.NextPlayerTurn(true);
    }

    private IEnumerable<float> StreetDeal(PokerDefs.State state, bool continued)
    {
        var d = Data;
        int cards = state == PokerDefs.State.Flop ? 3 : 1;
        int firstSlot = state switch { PokerDefs.State.Flop => 0, PokerDefs.State.Turn => 3, _ => 4 };
        int from = firstSlot;
        if (continued && d.dealCardsCounter > cards)
        {
            FinishStreet();
            yield break;
        }
        if (!continued || d.dealCardsCounter == 0)
        {
            d.dealCardsCommunityId = firstSlot - 1;
            DiscardCard(GetNextCard(), false);
            d.actualCard++;
            d.dealCardsCounter++;
            yield return PokerDefs.DELAY_DEAL_CARDS + PokerDefs.DELAY_AFTER_DISCARD_CARD;
        }
        else from = d.dealCardsCommunityId + 1;
        d.dealCardsCommunityId = from;
        int lastCard = d.actualCard + (firstSlot + cards - from);
        for (int slot = from; slot < firstSlot + cards; slot++)
        {
            int c = GetNextCard();
            var pos = gameCardsPosition[slot];
            DealCard(c, pos.X, pos.Y, 0, 0, -1, slot, true, -1, false);
            Save(c, pos.X, pos.Y, 0, 0, SCALE_COMMUNITY_CARD, -1, slot, true, -1, PLACEMENT_COMMUNITY_CARDS, false);
            d.dealCardsCommunityId = slot;
            d.actualCard++;
            d.dealCardsCounter++;
            yield return DealWait(d.actualCard == lastCard, state == PokerDefs.State.River);
        }
        Save();
        FinishStreet();
    }

    private void FinishStreet()
    {
        CheckPlayersCombination();
        scriptGameController.lastPlayersAction = PokerDefs.DirectAction.None;
        Data.highestPlayersBet = 0;
        Data.dealCardsFlag = false;
        scriptGameController.NextPlayerTurn(true);
    }

    /// <summary>Deals one card; the card objects and the dealer that move it come with the table's screen.</summary>
    public void DealCard(int id, float posX, float posY, float posZ, float rot, int playerId, int communityCardId, bool showCard, int orderId, bool shiftAfterCard10)
    {
        if (showCard) Data.cardsShown[id] = true;
        scriptGameController.sounds?.PlaySoundCardPlace();
        scriptGameController.view?.CardDealt(id, playerId, communityCardId);
    }

    /// <summary>Burns a card onto the discard pile, face down.</summary>
    public void DiscardCard(int id, bool liftCards)
    {
        var d = Data;
        var pos = discardedCardsPosition[d.discardedCardsPointer];
        d.discardedCardsPointer = (d.discardedCardsPointer + 1) % discardedCardsPosition.Length;
        Save(id, pos.X, pos.Y, 0, 0, SCALE_DISCARDED_CARDS, -1, -1, false, -1, PLACEMENT_DISCARDED_CARDS, false);
        scriptGameController.sounds?.PlaySoundCardPlaceWithDelay(liftCards ? 1.2f : 0.3f);
        scriptGameController.view?.CardBurned(id);
    }
}
