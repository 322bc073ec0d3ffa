using System.Numerics;
using Engine;
using Vornak.Casino.Poker.Rules;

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
    /// <summary>The dealer's hands, which move every dealt card in time with their clips; none deals without them.</summary>
    public CroupierScript? scriptCroupier;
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
        // The tutorial hand always starts again from its draw, with its own deck.
        bool fresh = !d.savedGame || d.tutorial;
        if (fresh)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++) ResetEntry(d, i);
        if (nextGame || fresh) InitCardsOrder();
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
        if (d.tutorial) LayTutorialDeck(d);
        Save();
    }

    /// <summary>The tutorial hand's deck, scripted for the first bot seat in the hand (seat 0 when none is).</summary>
    private static void LayTutorialDeck(PlayerManager.PokerPlayerData d)
    {
        int bot = 0;
        for (int i = 1; i < PokerDefs.MAX_PLAYERS && bot == 0; i++)
            if (d.actualPlayingPlayers[i]) bot = i;
        var order = PokerTutorial.Instance is { } tutorial ? TutorialOrder(tutorial, bot) : PokerTutorial.ScriptedDeck(bot, out _);
        Array.Copy(order, d.cardsOrder, order.Length);
    }

    private static int[] TutorialOrder(PokerTutorial tutorial, int bot)
    {
        tutorial.PrepareTutorialCards(bot);
        var values = tutorial.GetTutorialCardsValues();
        var suits = tutorial.GetTutorialCardsSuits();
        return [.. values.Select((v, k) => v + PokerDefs.TOTAL_CARD_VALUES * suits[k])];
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
    // A seat's cards and the board as the combination checks read them, filled anew for each seat.
    private readonly List<CardItem> m_hand = new(7);
    // The user's combination's cards, written again for each street: a show waiting for its pause reads them unless a newer show replaced it.
    private readonly CardItem[] m_userCombination = new CardItem[5];

    public CardItem[] GetPlayersCards(int playerId)
    {
        var cards = new List<CardItem>(7);
        PlayersCards(playerId, cards);
        return [.. cards];
    }

    /// <summary>As <see cref="GetPlayersCards"/>, into <paramref name="cards"/> (emptied first).</summary>
    public void PlayersCards(int playerId, List<CardItem> cards)
    {
        var d = Data;
        cards.Clear();
        for (int order = 0; order < 2; order++)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] == playerId && d.cardsOrderId[i] == order)
                    cards.Add(CardItem.FromId(i));
        for (int slot = 0; slot < 5; slot++)
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == PLACEMENT_COMMUNITY_CARDS && d.cardsCommunityId[i] == slot)
                    cards.Add(CardItem.FromId(i));
    }

    /// <summary>
    /// Every seat still in the hand analyses the cards it sees; the user's combination (before the flop only a pair)
    /// is announced with the info sound when it changed and lit on the table.
    /// </summary>
    public void CheckPlayersCombination()
    {
        var d = Data;
        var state = scriptGameController.actualGameState;
        bool preFlop = state == PokerDefs.State.PreFlop;
        if (preFlop) lastPlayersCombination = -1;
        int user = PokerDefs.PLAYER_ID;
        // The first showing in a hand, and any before the flop, waits a moment; later ones follow the cards at once.
        bool delay = preFlop || !d.shownPlayersCombination;
        if (d.actualPlayingPlayers[user] && scriptPlayers.IsPlayerActive(user))
        {
            PlayersCards(user, m_hand);
            int c = scriptPlayers.GetCombination(user, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_hand));
            if (c > PokerDefs.ID_COMBINATION_HIGH_CARD || !preFlop)
            {
                if (c != lastPlayersCombination)
                {
                    lastPlayersCombination = c;
                    if (d.shownPlayersCombination) scriptGameController.sounds?.PlaySoundInfo();
                    else scriptGameController.sounds?.PlaySoundInfoWithDelay();
                }
                ShowPlayersCardsCombination(c, scriptPlayers.GetSortedCardsCombination(user, m_userCombination), state, delay);
                if (!d.shownPlayersCombination)
                {
                    d.shownPlayersCombination = true;
                    Save();
                }
            }
        }
        for (int i = 0; i < scriptPlayers.GetPlayersCount(); i++)
            if (i != user && d.actualPlayingPlayers[i] && scriptPlayers.IsPlayerActive(i))
            {
                PlayersCards(i, m_hand);
                scriptPlayers.SetCombination(i, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_hand));
            }
        scriptGameController.OnUserCombination(delay);
    }

    // Board cards whose face has shown during this hand's street deals, each followed by a check of the combinations.
    private int m_boardFacesChecked;

    /// <summary>
    /// While a street is dealt, each board card's face showing is followed at once by the check of the combinations:
    /// the user's label and light follow every card as it turns up, not the end of the deal.
    /// </summary>
    protected override void Update()
    {
        int shown = 0;
        for (int i = 0; i < scriptCard.Length; i++)
            if (Data.cardsPlacement[i] == PLACEMENT_COMMUNITY_CARDS && scriptCard[i].faceShown) shown++;
        if (shown <= m_boardFacesChecked)
        {
            m_boardFacesChecked = shown;
            return;
        }
        var state = scriptGameController.actualGameState;
        if (!Data.dealCardsFlag || state is not (PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River)) return;
        m_boardFacesChecked = shown;
        CheckPlayersCombination();
    }

    /// <summary>Every board card dealt has been checked as its face showed (a table with a screen).</summary>
    private bool BoardChecked()
    {
        int board = 0;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
            if (Data.cardsPlacement[i] == PLACEMENT_COMMUNITY_CARDS) board++;
        return board > 0 && m_boardFacesChecked >= board;
    }

    /// <summary>Deals the hole cards or the street of the round state to the end, fresh or going on from an interrupted deal.</summary>
    public void DealCards(bool liftCards) => scriptGameController.RunSteps(DealCardsSteps(liftCards));

    /// <summary>The steps of <see cref="DealCards"/>: each yields the wait after a dealt or burned card.</summary>
    public IEnumerable<float> DealCardsSteps(bool liftCards = false)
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
        if (state == PokerDefs.State.PreFlop) return (m_preFlopDeal ??= new(PreFlopDeal)).Start((continued, liftCards));
        if (state is PokerDefs.State.Flop or PokerDefs.State.Turn or PokerDefs.State.River) return (m_streetDeal ??= new(StreetDeal)).Start((state, continued));
        return [];
    }

    private bool IsEligible(int seat) =>
        scriptPlayers.IsPlayerActive(seat) && Data.actualPlayingPlayers[seat] && scriptPlayers.GetTotal(seat) + scriptPlayers.GetBet(seat) > 0;

    // The runs of the deals and of the dealer's lift and place, each kept and started again (see StepLoops).
    private StepLoops<(bool Continued, bool LiftCards)>? m_preFlopDeal;
    private StepLoops<(PokerDefs.State State, bool Continued)>? m_streetDeal;
    private StepLoops<(CroupierScript.AnimationType Type, bool Animation, int Run)>? m_lift;
    private StepLoops<int>? m_place;

    private IEnumerator<float> PreFlopDeal(StepLoops<(bool Continued, bool LiftCards)>.Pass pass)
    {
        while (true)
        {
            var (continued, liftCards) = pass.Args;
            var d = Data;
            int count = scriptPlayers.GetPlayersCount();
            if (continued && d.dealCardsCounter >= 2 * count)
            {
                yield return 0f;
                FinishPreFlop();
                goto next;
            }
            if (scriptCroupier != null && liftCards)
            {
                LiftCardsAnimation(CroupierScript.AnimationType.LiftCards, true);
                yield return scriptCroupier.GetAnimationDuration(CroupierScript.AnimationType.LiftCards);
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
                if (dealt) yield return DealWait(seat, -1, d.actualCard == lastCard);
            }
            if (scriptCroupier != null)
            {
                PlaceCardsAnimation();
                yield return scriptCroupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards);
            }
            Save();
            yield return 0.5f;
            FinishPreFlop();
        next:
            yield return StepLoop.End;
        }
    }

    private static bool IsUsersFirstCardTen()
    {
        var d = Data;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
            if (d.cardsPlacement[i] == PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] == PokerDefs.PLAYER_ID && d.cardsOrderId[i] == 0)
                return PokerDefs.GetValue(i) == PokerDefs.CARD_VALUE_10;
        return false;
    }

    /// <summary>
    /// The pause after a card dealt to a seat or a board slot: the dealer's deal clip for it (0.25 s without one); the
    /// deal's last card waits 0.125 s less for seats 3 and 4 and the river, 0.2 s less elsewhere.
    /// </summary>
    public float DealWait(int playerId, int communityId, bool lastCard)
    {
        float wait = PokerDefs.DELAY_DEAL_CARDS;
        float clip = scriptCroupier?.GetAnimationDuration(CroupierScript.AnimationType.DealCard, playerId, communityId) ?? 0f;
        if (clip > 0f) wait = clip;
        if (lastCard) wait -= playerId >= 3 || communityId == 4 ? PokerDefs.DURATION_BEFORE_LAST_CARD_2 : PokerDefs.DURATION_BEFORE_LAST_CARD;
        return wait;
    }

    private void FinishPreFlop()
    {
        CheckPlayersCardsRightOrder();
        CheckPlayersCombination();
        scriptGameController.lastPlayersAction = PokerDefs.DirectAction.Bet;
        Data.highestPlayersBet = Data.bigBlindValue;
        Data.dealCardsFlag = false;
        scriptGameController.NextPlayerTurn(true);
    }

    private IEnumerator<float> StreetDeal(StepLoops<(PokerDefs.State State, bool Continued)>.Pass pass)
    {
        while (true)
        {
            var (state, continued) = pass.Args;
            var d = Data;
            int cards = state == PokerDefs.State.Flop ? 3 : 1;
            int firstSlot = state switch { PokerDefs.State.Flop => 0, PokerDefs.State.Turn => 3, _ => 4 };
            int from = firstSlot;
            if (continued && d.dealCardsCounter > cards)
            {
                yield return 0f;
                FinishStreet();
                goto next;
            }
            bool fast = scriptPlayers.IsFastDealingCommunityCards();
            if (!continued || d.dealCardsCounter == 0)
            {
                d.dealCardsCommunityId = firstSlot - 1;
                // With the deck still in hand (fast dealing) the burn takes no lift.
                bool lift = !(fast && scriptCroupier != null && scriptCroupier.IsAnimationReadyForDeal());
                if (lift) yield return 1f;
                DiscardCard(GetNextCard(), lift);
                d.actualCard++;
                d.dealCardsCounter++;
                yield return BurnWait(lift);
            }
            else
            {
                from = d.dealCardsCommunityId + 1;
                if (scriptCroupier != null)
                {
                    LiftCardsAnimation(CroupierScript.AnimationType.LiftCards, true);
                    yield return scriptCroupier.GetAnimationDuration(CroupierScript.AnimationType.LiftCards);
                }
            }
            d.dealCardsCommunityId = from;
            int lastCard = d.actualCard + (firstSlot + cards - from);
            for (int slot = from; slot < firstSlot + cards; slot++)
            {
                int c = GetNextCard();
                // Between two deals from one start point the idle deal makes the second clip start over.
                scriptCroupier?.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_IDLE_DEAL);
                var pos = gameCardsPosition[slot];
                DealCard(c, pos.X, pos.Y, 0, 0, -1, slot, true, -1, false);
                Save(c, pos.X, pos.Y, 0, 0, SCALE_COMMUNITY_CARD, -1, slot, true, -1, PLACEMENT_COMMUNITY_CARDS, false);
                d.dealCardsCommunityId = slot;
                d.actualCard++;
                d.dealCardsCounter++;
                yield return DealWait(-1, slot, d.actualCard == lastCard);
            }
            // Dealing fast the hands keep the deck until the river.
            bool keepDeck = scriptCroupier != null && fast && state != PokerDefs.State.River;
            if (scriptCroupier != null && !keepDeck)
            {
                PlaceCardsAnimation();
                yield return scriptCroupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards);
            }
            Save();
            yield return keepDeck ? 0f : 0.5f;
            FinishStreet();
        next:
            yield return StepLoop.End;
        }
    }

    private void FinishStreet()
    {
        if (!BoardChecked()) CheckPlayersCombination();
        scriptGameController.lastPlayersAction = PokerDefs.DirectAction.None;
        Data.highestPlayersBet = 0;
        Data.dealCardsFlag = false;
        scriptGameController.NextPlayerTurn(true);
    }

    /// <summary>The burn's wait: its clip (the lift's part off when the deck is in hand already), 0.35 s without the dealer.</summary>
    public float BurnWait(bool lift)
    {
        float clip = scriptCroupier?.GetAnimationDuration(CroupierScript.AnimationType.DiscardCard) ?? 0f;
        if (clip <= 0f) return PokerDefs.DELAY_DEAL_CARDS + PokerDefs.DELAY_AFTER_DISCARD_CARD;
        return lift ? clip : clip - CroupierScript.DURATION_LIFT_CARDS_SHORTEN;
    }

    /// <summary>Deals one card: the dealer plays the deal of the seat or slot and his hands move the card there.</summary>
    public void DealCard(int id, float posX, float posY, float posZ, float rot, int playerId, int communityCardId, bool showCard, int orderId, bool shiftAfterCard10)
    {
        if (showCard) Data.cardsShown[id] = true;
        scriptGameController.sounds?.PlaySoundCardPlace();
        var croupier = scriptCroupier;
        if (croupier == null) return;
        croupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_DEAL_CARD, playerId, playerId >= 0 ? -1 : communityCardId);
        if (communityCardId >= 0 && playerId < 0) croupier.DealCardToCommunityCards(id, communityCardId, rot);
        else if (scriptGameController.actualGameState == PokerDefs.State.InitialDraw) croupier.DealInitialDrawCardToPlayer(id, playerId, orderId, rot);
        else croupier.DealCardToPlayer(id, playerId, orderId, rot, shiftAfterCard10);
    }

    /// <summary>Burns a card onto the discard pile, face down: lifting the deck for it, or with the deck in hand already.</summary>
    public void DiscardCard(int id, bool liftCards)
    {
        var d = Data;
        var pos = discardedCardsPosition[d.discardedCardsPointer];
        d.discardedCardsPointer = (d.discardedCardsPointer + 1) % discardedCardsPosition.Length;
        Save(id, pos.X, pos.Y, 0, 0, SCALE_DISCARDED_CARDS, -1, -1, false, -1, PLACEMENT_DISCARDED_CARDS, false);
        var sounds = scriptGameController.sounds;
        if (scriptCroupier is { } croupier)
        {
            if (liftCards) sounds?.PlaySoundCardsLiftWithDelay();
            croupier.PlayHandsAnimation(liftCards ? CroupierScript.ID_HANDS_ANIMATION_DISCARD_CARD : CroupierScript.ID_HANDS_ANIMATION_DISCARD_CARD_2);
            croupier.DiscardCard(id, 0f, liftCards);
            if (liftCards) LiftCardsAnimation(CroupierScript.AnimationType.DiscardCard, false);
        }
        sounds?.PlaySoundCardPlaceWithDelay(liftCards ? 1.2f : 0.3f);
        sounds?.PlaySoundTransferChipsWithDelay(liftCards ? 1.5f : 0.6f);
    }

    private int liftRun, placeRun;

    /// <summary>The hands take the deck (with its clip and sound when <paramref name="animation"/>); after the type's delay the deck is seen in the hands only.</summary>
    public void LiftCardsAnimation(CroupierScript.AnimationType type, bool animation) => scriptGameController.RunSteps((m_lift ??= new(LiftSteps)).Start((type, animation, ++liftRun)));

    private IEnumerator<float> LiftSteps(StepLoops<(CroupierScript.AnimationType Type, bool Animation, int Run)>.Pass pass)
    {
        while (true)
        {
            var (type, animation, run) = pass.Args;
            if (animation)
            {
                scriptGameController.sounds?.PlaySoundCardsLiftWithDelay();
                scriptCroupier?.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_LIFT_CARDS);
            }
            float wait = type switch
            {
                CroupierScript.AnimationType.LiftCards => PokerDefs.DELAY_BEFORE_LIFT_CARDS[0],
                CroupierScript.AnimationType.ShuffleCards => PokerDefs.DELAY_BEFORE_LIFT_CARDS[1],
                CroupierScript.AnimationType.DiscardCard => PokerDefs.DELAY_BEFORE_LIFT_CARDS[2],
                _ => 0f,
            };
            if (wait > 0f) yield return wait;
            if (run == liftRun) scriptCroupier?.LiftCardsFromStack(StackCards());
            yield return StepLoop.End;
        }
    }

    /// <summary>The hands put the deck down; it is seen on the table again shortly before their clip ends.</summary>
    public void PlaceCardsAnimation() => scriptGameController.RunSteps((m_place ??= new(PlaceSteps)).Start(++placeRun));

    private IEnumerator<float> PlaceSteps(StepLoops<int>.Pass pass)
    {
        while (true)
        {
            int run = pass.Args;
            scriptGameController.sounds?.PlaySoundCardsPlaceWithDelay();
            if (scriptCroupier == null) goto next;
            scriptCroupier.PlayHandsAnimation(CroupierScript.ID_HANDS_ANIMATION_PLACE_CARDS);
            float wait = scriptCroupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards) - CroupierScript.PLACE_CARDS_DELAY_SHORTEN;
            if (wait > 0f) yield return wait;
            if (run == placeRun) scriptCroupier.PlaceCardsToStack(StackCards());
        next:
            yield return StepLoop.End;
        }
    }

    /// <summary>The cards lying in the deck, in a list kept for the purpose (valid until the next call).</summary>
    private ReadOnlySpan<int> StackCards()
    {
        var d = Data;
        int n = 0;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
            if (d.cardsPlacement[i] == PLACEMENT_CARDS_STACK) stackCards[n++] = i;
        return stackCards.AsSpan(0, n);
    }

    private readonly int[] stackCards = new int[PokerDefs.TOTAL_CARDS];
}
