using Engine;

namespace Vornak.Casino.Blackjack.Rules;

/// <summary>
/// The round of the blackjack table as plain methods on the table record and the shoe: betting, the bots' bets, the
/// deal, the dealer's peek, insurance, naturals, the seats' turns, the dealer's play, the settlement of every hand
/// and the clean-up. Every step calls the next at once, so a call of <see cref="Ready"/> plays the round to the
/// opening of the next betting; the table's components call the same steps between their animations.
/// </summary>
public sealed class BlackjackTable
{
    public readonly PlayerManager.BlackjackPlayerData Data;
    public readonly BlackjackShoe Shoe;

    /// <summary>Seats 0, 1, 2, then the dealer.</summary>
    public readonly BlackjackSeat[] Players = new BlackjackSeat[BlackjackRules.Seats + 1];

    public GameStates GameState = GameStates.Waiting;
    public int activePlayerId = -1;
    public bool AllowInsurance;
    public BlackjackSeat? ActivePlayer;
    public int numberOfPlayers;

    /// <summary>The random integers of the bots' choices (insurance, whose bet to follow): the shared source unless a test scripts them.</summary>
    public Func<int, int, int> RandomRange = Rand.Range;

    /// <summary>
    /// A you seat's decision when its hand waits for one; it must be one of <see cref="AllowedMoves"/>. Without it
    /// the round stops at <see cref="AwaitingHand"/> until the play buttons call <see cref="Act"/>.
    /// </summary>
    public Func<BlackjackHand, BlackjackMove>? YouPlay;

    /// <summary>
    /// A bot's thinking time before each decision: the table hands over the decision, to be made once the time has
    /// passed. Without it a bot decides at once.
    /// </summary>
    public Action<BlackjackHand, Action>? BotThinks;

    /// <summary>The bot's hand thinking over its decision, if any.</summary>
    public BlackjackHand? ThinkingHand { get; private set; }

    private int thought;

    /// <summary>The you seat's hand waiting for the play buttons, if any.</summary>
    public BlackjackHand? AwaitingHand { get; private set; }

    /// <summary>Runs the given settlement of every hand, now or after the table has shown the dealer's last cards a moment.</summary>
    public Action<Action>? BeforeSettlement;

    /// <summary>The round's clean-up has run, just before the next game opens.</summary>
    public event Action? CleanedUp;

    /// <summary>
    /// A you seat's answer to the insurance offer. Without it the round stops at <see cref="AwaitingInsurance"/>
    /// until the insurance bubble calls <see cref="AnswerInsurance"/>.
    /// </summary>
    public Func<BlackjackSeat, bool>? YouInsure = _ => false;

    /// <summary>The you seat asked about insurance and not yet answered, if any.</summary>
    public BlackjackSeat? AwaitingInsurance { get; private set; }

    /// <summary>A seat's turn has begun (not the dealer's, and none in the tutorial): the turn timer runs.</summary>
    public event Action<BlackjackSeat>? TurnBegan;

    /// <summary>A turn has ended or a hand is being settled: the turn timer stops.</summary>
    public event Action? TurnEnded;

    /// <summary>The tutorial round's limits are on: one you seat, no bots, no timer.</summary>
    public bool Tutorial => Data.tutorial;

    /// <summary>Where the player's cut puts the cut card in a new shoe, as a fraction of the cards.</summary>
    public float CutPercentage = 0.75f;

    /// <summary>Marks the player state dirty (the player manager's save), when the table has one.</summary>
    public Action? SaveData;

    /// <summary>Chips the dealer's rack has made (payouts) and swallowed (lost bets and insurance).</summary>
    public long DealerPaid, DealerCollected;

    /// <summary>How chips and cards travel on screen; null plays every move at once.</summary>
    public IBlackjackMotion? Motion;

    /// <summary>A hand is being settled with this result (its final one: the natural or bust already shown when nothing new).</summary>
    public event Action<BlackjackHand, Results>? HandSettled;

    /// <summary>The you seats' chips when the round was dealt: the table money and every stake on their fields.</summary>
    public long YouChipsAtDeal { get; private set; }

    /// <summary>What the round's decided outcomes have won (above 0) or lost for the you seats so far.</summary>
    public long DecidedNet { get; private set; }

    /// <summary>
    /// The player's chips as the round has decided them: stakes whose outcome is open count as the player's, decided
    /// outcomes as paid. The table saves it as the wallet the moment an outcome is decided, so a crash before the
    /// chips have moved pays a decided result once and gives back only what was still open.
    /// </summary>
    public long DecidedWallet => YouChipsAtDeal + DecidedNet;

    /// <summary>An outcome of the you seats has been decided: <see cref="DecidedWallet"/> has changed.</summary>
    public event Action? OutcomeDecided;

    // Every chip the seats hold (the table money once, the bots', those on fields and on their way) and the dealer's
    // balance: a round neither makes nor loses chips.
    private long roundChips;

    private long TableChips()
    {
        long sum = Data.money + InFlight + DealerCollected - DealerPaid;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var seat = Players[i];
            if (seat.IsBot) sum += Data.playerBotTotal[i];
            sum += seat.LeftField.Bet + seat.RightField.Bet + seat.InsuranceField.Bet;
        }
        return sum;
    }

    private long YouChips()
    {
        long sum = Data.money;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var seat = Players[i];
            if (seat.IsYou) sum += seat.LeftField.Bet + seat.RightField.Bet + seat.InsuranceField.Bet;
        }
        return sum;
    }

    private void DecideOutcome(long net)
    {
        DecidedNet += net;
        OutcomeDecided?.Invoke();
    }

    /// <summary>A you seat's hand's outcome, once, into the decided chips: the result it settles with.</summary>
    private void DecideOutcome(BlackjackHand hand)
    {
        if (hand.OutcomeDecided || hand.Seat.Type != Types.Human || hand.Cards.Count == 0) return;
        hand.OutcomeDecided = true;
        var result = BlackjackRules.SettledResult(hand.Result, hand.CardSum, DealerTotal);
        if (result == Results.None) result = hand.Result;
        DecideOutcome(BlackjackRules.Net(hand.Bet, result, hand.Seat.Insured, hand.Seat.InsuranceField.Bet));
    }

    /// <summary>A card or a chip has moved.</summary>
    public event Action? Stepped;

    public BlackjackTable(PlayerManager.BlackjackPlayerData data, BlackjackShoe shoe)
    {
        Data = data;
        Shoe = shoe;
        for (int i = 0; i < Players.Length; i++) Players[i] = new BlackjackSeat(this, i, Rand.Range(0, BotBets.AIBetRows));
        for (int i = 0; i < steps.Length; i++)
        {
            var seat = Players[i / 2];
            steps[i] = new HandSteps(this, i % 2 == 0 ? seat.Left : seat.Right);
        }
        turnDone = TurnDone;
        cleanUp = CleanUp;
        settleFirst = () => EndGame(GetFirstHand());
        collectAllInsurance = () => CollectInsurance(null);
        collectNextInsurance = () => CollectInsurance(nextInsured);
        insuranceLaid = () =>
        {
            if (insuranceTold) TurnDone();
            else insuranceLanded = true;
        };
    }

    // The round's continuations, made once for the table: a round runs from step to step between the animations
    // without making a callback.
    private readonly Action turnDone, cleanUp, settleFirst, collectAllInsurance, collectNextInsurance, insuranceLaid;

    // The seat whose insurance is collected after the chips now flying to the dealer; an insurance's chips put on
    // (told) and landed.
    private BlackjackSeat? nextInsured;
    private bool insuranceTold, insuranceLanded;

    // Each hand's steps through its decision and its settlement (see HandSteps), two a seat, the dealer's last.
    private readonly HandSteps[] steps = new HandSteps[2 * (BlackjackRules.Seats + 1)];

    private HandSteps StepsOf(BlackjackHand hand) => steps[2 * hand.Seat.Id + (hand.IsRight ? 1 : 0)];

    /// <summary>
    /// One hand's continuations, made once with the table: its settlement's chips and cards (what its payout was, what
    /// follows its cleared cards), the hand after it in the settlement and the naturals' check, and a bot's decision
    /// after its thinking time (the ticket of the thought it answers).
    /// </summary>
    private sealed class HandSteps
    {
        public Action? Done, NaturalsDone;
        public long Win;
        public bool Lost;
        public int Ticket;
        public readonly Action Discard, CardsGone, Paid, InsuranceCleared, InsuranceGiven, SettleNext, NextNatural, BotDecides;

        public HandSteps(BlackjackTable table, BlackjackHand hand)
        {
            var seat = hand.Seat;
            CardsGone = () =>
            {
                hand.Reset();
                var done = Done;
                Done = null;
                done?.Invoke();
            };
            Discard = () => table.DiscardCards(hand, CardsGone);
            Paid = () => table.ClearField(hand.Field, Lost, Discard);
            InsuranceGiven = () => table.ClearField(seat.InsuranceField, toDealer: false, Discard);
            InsuranceCleared = () =>
            {
                table.AnimateResultText(hand, Results.Win);
                table.InsurancePaid?.Invoke(hand, Win);
                table.DealerPays(seat.InsuranceField, Win, InsuranceGiven);
            };
            SettleNext = () => table.EndGame(table.GetNextHand(hand));
            NextNatural = () => table.CheckPlayerCards(NaturalsDone!, table.GetNextHand(hand));
            BotDecides = () =>
            {
                if (Ticket != table.thought || table.ThinkingHand != hand) return;
                table.ThinkingHand = null;
                table.Apply(seat, hand, table.BotMove(hand));
            };
        }
    }

    public BlackjackSeat Dealer => Players[BlackjackRules.DealerId];

    /// <summary>The dealer's counted total: the up card alone until the hole card is turned.</summary>
    public int DealerTotal => Dealer.Left.CardSum;

    // ----- Games and betting -----

    /// <summary>A new game: a new shoe when the cut card has come out, the counts saved, and betting opens.</summary>
    public void StartNewGame()
    {
        SaveData?.Invoke();
        if (Shoe.NeedsShuffle)
        {
            if (CutRequested != null)
            {
                Shoe.CollectAndShuffle();
                Cutting = true;
                CutRequested();
                return;
            }
            Shoe.PrepareCards(CutPercentage);
        }
        SaveCards();
        StartNewRound();
    }

    /// <summary>A new shoe waits for the player's cut (shuffled, the cut card not yet placed).</summary>
    public bool Cutting { get; private set; }

    /// <summary>The player cuts each new shoe: the table waits for <see cref="Cut"/> after calling this.</summary>
    public Action? CutRequested;

    /// <summary>The player's cut: the cut card goes in at <paramref name="percentage"/> of the shoe, the counts are saved and betting opens.</summary>
    public void Cut(float percentage)
    {
        if (!Cutting) return;
        Cutting = false;
        Shoe.FinishCut(percentage);
        Stepped?.Invoke();
        SaveCards();
        StartNewRound();
    }

    /// <summary>Stores the shoe's and the tray's counts and the cut card's place for the next entry of the table.</summary>
    public void SaveCards()
    {
        Data.cardsInShoe = Shoe.Row.Count;
        Data.cardsInTray = Shoe.Tray.Count;
        int cut = Shoe.Row.IndexOf(Shoe.CutCardId);
        Data.cutCardPosition = cut >= 0 ? cut : Shoe.Outside.IndexOf(Shoe.CutCardId);
        SaveData?.Invoke();
    }

    /// <summary>Betting opens: the seats take their types from the record and stored bets come back as chips.</summary>
    /// <summary>The cards are ready: saved, and betting opens. Nothing calls it.</summary>
    public void CardPreparingDone()
    {
        SaveCards();
        StartNewRound();
    }

    public void StartNewRound()
    {
        GameState = GameStates.Betting;
        UpdatePlayersCount();
        int first = Tutorial ? TutorialSeat() : FirstYouSeat(0);
        if (first >= 0) activePlayerId = first;
    }

    public void UpdatePlayersCount()
    {
        if (GameState != GameStates.Betting) return;
        numberOfPlayers = Data.numberOfPlayers;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var seat = Players[i];
            if (Data.playerYouActive[i])
            {
                seat.Type = Types.Human;
                long left = Data.leftBetFieldMoney[i], right = Data.rightBetFieldMoney[i];
                if (seat.LeftField.Bet == 0) seat.ChipRackHuman.RequestAndPlaceChipsAfterSave(i, left, seat.LeftField, null, updateMoney: false, animate: false, canUseAllIn: false);
                if (seat.RightField.Bet == 0) seat.ChipRackHuman.RequestAndPlaceChipsAfterSave(i, right, seat.RightField, null, updateMoney: false, animate: false, canUseAllIn: false);
            }
            else if (Data.playerBotActive[i]) seat.Type = Types.AI;
        }
    }

    /// <summary>Chips from the chip bar onto a you seat's left field, taken from the table money.</summary>
    /// <remarks>
    /// With <paramref name="canUseAllIn"/> a rack's amount that is everything the seat may stake comes as one all-in
    /// chip (rebet).
    /// </remarks>
    public MoveCheck PlaceBet(int seatId, long amount, ChipSource from = ChipSource.Bar, bool canUseAllIn = false)
    {
        var seat = Players[seatId];
        var check = CanBet(seat);
        if (!check.Allowed) return Refuse("bet", check.Reason!);
        if (amount < 1 || amount > seat.Money) return Refuse("bet", "a bet takes between 1 and all of the table money, not " + amount);
        seat.ChipRackHuman.PlaceFrom(from, seatId, amount, seat.LeftField, canUseAllIn);
        Debug.Log($"BLACKJACK> bet; seat {seatId}, field {seat.LeftField.Bet}");
        return MoveCheck.Ok;
    }

    private MoveCheck CanBet(BlackjackSeat seat)
    {
        if (GameState != GameStates.Betting) return MoveCheck.Refuse("the table is not betting (" + GameState + ")");
        if (!seat.IsYou) return MoveCheck.Refuse("seat " + seat.Id + " is not a you seat");
        return MoveCheck.Ok;
    }

    /// <summary>Chip <paramref name="index"/> of a you seat's left field goes back to the table money (a tap on it while betting).</summary>
    public MoveCheck RemoveChip(int seatId, int index)
    {
        var seat = Players[seatId];
        var check = CanBet(seat);
        if (!check.Allowed) return Refuse("chip back", check.Reason!);
        if (Tutorial) return Refuse("chip back", "the guided round keeps its chip");
        if (index < 0 || index >= seat.LeftField.Chips.Count) return Refuse("chip back", "the field has no chip " + index);
        seat.LeftField.RemoveChipAt(index, refund: true);
        Debug.Log($"BLACKJACK> chip back; seat {seatId}, field {seat.LeftField.Bet}");
        return MoveCheck.Ok;
    }

    /// <summary>
    /// The all-in chip onto a you seat's left field: it carries what the bar offers plus the bet already there, which
    /// goes back to the money first.
    /// </summary>
    public MoveCheck PlaceAllIn(int seatId, long offered, ChipSource from = ChipSource.Bar)
    {
        var seat = Players[seatId];
        var check = CanBet(seat);
        if (!check.Allowed) return Refuse("all-in", check.Reason!);
        if (offered < 0 || offered > seat.Money || offered + seat.LeftField.Bet < 1) return Refuse("all-in", "the all-in chip carries between 1 and all of the table money, not " + offered);
        seat.LeftField.PlaceAllIn(offered, from);
        Debug.Log($"BLACKJACK> bet; seat {seatId}, field {seat.LeftField.Bet}");
        return MoveCheck.Ok;
    }

    /// <summary>
    /// The ready button: every you seat declares itself ready with its last bet recorded, the bots bet, and the round
    /// is dealt and played to the opening of the next betting.
    /// </summary>
    public MoveCheck Ready()
    {
        if (GameState != GameStates.Betting) return Refuse("ready", "the table is not betting (" + GameState + ")");
        Span<int> you = stackalloc int[BlackjackRules.Seats];
        int count = 0;
        // In the tutorial only its one seat plays.
        int only = Tutorial ? TutorialSeat() : -1;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (Players[i].IsYou && !Players[i].Ready && (!Tutorial || i == only)) you[count++] = i;
        if (count == 0) return Refuse("ready", "no you seat waits to play");
        for (int k = 0; k < count; k++)
            if (Players[you[k]].LeftField.Bet < 1) return Refuse("ready", "a you seat has no bet");
        for (int k = 0; k < count; k++)
        {
            var seat = Players[you[k]];
            seat.Ready = true;
            Data.lastBet[seat.Id] = seat.LeftField.Bet;
            Data.lastBetAllIn[seat.Id] = seat.LeftField.FirstChipAllIn;
        }
        Debug.Log($"TurnDone> money: {Data.money}");
        YouChipsAtDeal = YouChips();
        DecidedNet = 0;
        roundChips = TableChips();
        if (Data.money <= 0) ChallengeHooks.Shared.PlayAllIn(GamesDefs.ID_GAME_BLACKJACK);
        GameState = GameStates.Waiting;
        numberOfPlayers = Tutorial ? 1 : Data.numberOfPlayers;
        bool bots = false;
        if (numberOfPlayers != 1)
        {
            for (int i = 0; i < BlackjackRules.Seats; i++)
            {
                if (!Players[i].IsBot) continue;
                bots = true;
                BotBet(Players[i]);
            }
        }
        if (!bots || AllBotsReady()) Deal();
        return MoveCheck.Ok;
    }

    /// <summary>A move the state does not allow: nothing changes, and the reason is logged and returned.</summary>
    private static MoveCheck Refuse(string move, string reason)
    {
        Debug.Log("BLACKJACK> " + move + " refused: " + reason);
        return MoveCheck.Refuse(reason);
    }

    private bool AllBotsReady()
    {
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (Players[i].IsBot && !Players[i].Ready) return false;
        return true;
    }

    /// <summary>
    /// A bot's bet: it follows the left bet of a you seat drawn uniformly among those there are, scaled by its row of
    /// the bet tables. With no you seat at the table it does not bet.
    /// </summary>
    public long BotBet(BlackjackSeat bot)
    {
        Span<int> you = stackalloc int[BlackjackRules.Seats];
        int count = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (Players[i].IsYou) you[count++] = i;
        if (count == 0) return 0;
        long userBet = Players[you[RandomRange(0, count)]].LeftField.Bet;
        long bet = BotBets.AIBet(userBet, bot.AiBetTableRow, bot.Money);
        bot.ChipRack.RequestAndPlaceChips(bot.Id, bet, bot.LeftField, null, updateMoney: true, animate: true, canUseAllIn: false);
        bot.AiBetTableRow = BotBets.NextAIBetRow(bot.AiBetTableRow, bot.Id);
        bot.Ready = true;
        Stepped?.Invoke();
        return bet;
    }

    // ----- The deal and the dealer's cards check -----

    /// <summary>The one seat of the tutorial round: seat 1 when it is a you seat, else the first you seat.</summary>
    public int TutorialSeat() => Players[1].IsYou ? 1 : FirstYouSeat(0);

    /// <summary>A seat that takes part in the round: any occupied seat, in the tutorial its one you seat only.</summary>
    public bool InRound(BlackjackSeat seat) => Tutorial ? seat.Id == TutorialSeat() : seat.Occupied;

    /// <summary>Two rounds of one card to every seat in seat order and then the dealer, whose second card lies face down.</summary>
    public void Deal()
    {
        activePlayerId = -1;
        // The seats of the round are read once, before the first card changes anything.
        Span<bool> inRound = stackalloc bool[BlackjackRules.Seats];
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            inRound[i] = InRound(Players[i]);
            if (inRound[i] && activePlayerId < 0 && Players[i].IsYou) activePlayerId = i;
        }
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < BlackjackRules.Seats; i++)
                if (inRound[i]) Give(Players[i].Left, true);
            Give(Dealer.Left, round == 0);
        }
        CheckDealersCards(afterDealersCheck ??= AfterDealersCheck);
    }

    // The deal's continuations, made once for the table.
    private Action? afterDealersCheck, serveFirstHand;

    private Action ServeFirstHand => serveFirstHand ??= () => SetActiveHand(GetFirstHand());

    private void AfterDealersCheck()
    {
        if (AllowInsurance) SetActiveHand(GetFirstHand());
        else CheckPlayerCards(ServeFirstHand, null);
    }

    /// <summary>The dealer looks under an up card of 10 for an ace, or under an ace (after the insurance round) for a 10.</summary>
    public void CheckDealersCards(Action noBlackjack)
    {
        if (AllowInsurance)
        {
            AllowInsurance = false;
            Peek(10, noBlackjack);
        }
        else if (Dealer.Left.ValueAt(0) == 10) Peek(11, noBlackjack);
        else
        {
            if (Dealer.Left.ValueAt(0) == 11) AllowInsurance = true;
            noBlackjack();
        }
    }

    private void Peek(int value, Action noBlackjack)
    {
        if (Dealer.Left.ValueAt(1) != value)
        {
            noBlackjack();
            return;
        }
        Dealer.Left.TurnUp(1);
        Dealer.Left.Result = Results.Blackjack;
        EndGame(null);
    }

    // ----- Insurance and naturals -----

    /// <summary>A seat is passed over in the insurance round when its bet is 1, its money is short of half the bet, or it holds 21.</summary>
    public bool PassedOverForInsurance(BlackjackSeat seat)
        => !seat.IsDealer && !BlackjackRules.InsuranceOffered(seat.LeftField.Bet, seat.Money, seat.Left.CardSum);

    /// <summary>The offer: a bot insures on a coin, a you seat answers the question (at once, or later through the bubble).</summary>
    public void ShowInsure(BlackjackSeat seat)
    {
        if (seat.Type == Types.AI) Insure(seat, RandomRange(0, 2) == 0);
        else if (YouInsure != null) Insure(seat, YouInsure(seat));
        else AwaitingInsurance = seat;
    }

    /// <summary>The insurance bubble's answer for the seat asked; false when no seat waits for one.</summary>
    public bool AnswerInsurance(bool insure)
    {
        var seat = AwaitingInsurance;
        if (seat == null) return false;
        AwaitingInsurance = null;
        Insure(seat, insure);
        return true;
    }

    /// <summary>
    /// The turn timer ran out: the seat's turn is timed out. An open insurance question is declined; a hand waiting
    /// for the play buttons stands; otherwise the hand's next evaluation ends the turn.
    /// </summary>
    public void TimeOut()
    {
        var seat = ActivePlayer;
        if (seat == null || seat.IsDealer) return;
        seat.Timeout = true;
        if (AwaitingInsurance != null) AnswerInsurance(false);
        else if (GameState == GameStates.Playing && AwaitingHand != null)
        {
            AwaitingHand = null;
            Stand(seat);
        }
        else if (GameState == GameStates.Playing && ThinkingHand != null)
        {
            // The bot was still thinking: its decision is dropped and it stands.
            ThinkingHand = null;
            thought++;
            Debug.Log($"BLACKJACK> bot timed out; seat {seat.Id} stands");
            Stand(seat);
        }
    }

    /// <summary>Half the left bet goes on the insurance field, taken from the seat's money; the turn ends once the chips lie there.</summary>
    public void Insure(BlackjackSeat seat, bool value)
    {
        if (!value)
        {
            TurnDone();
            return;
        }
        seat.Insured = true;
        // The step is told of the chips as they are put on; the turn ends when they have landed, which without a
        // motion is at once, inside RequestAndPlaceChips.
        insuranceTold = insuranceLanded = false;
        var rack = seat.Type == Types.AI ? seat.ChipRack : seat.ChipRackHuman;
        rack.RequestAndPlaceChips(seat.Id, BlackjackRules.InsuranceCost(seat.LeftField.Bet), seat.InsuranceField, insuranceLaid,
            updateMoney: true, animate: true, canUseAllIn: false);
        Stepped?.Invoke();
        insuranceTold = true;
        if (insuranceLanded) TurnDone();
    }

    /// <summary>No dealer blackjack under the ace: every insurance goes to the dealer, then the naturals are paid and play begins.</summary>
    public void CollectInsurance(BlackjackSeat? seat)
    {
        seat ??= Players[GetFirstPlayerID()];
        while (!seat.IsDealer)
        {
            var next = Players[GetNextPlayerID(seat.Id)];
            if (seat.Insured)
            {
                if (seat.Type == Types.Human) DecideOutcome(-seat.InsuranceField.Bet);
                seat.Insured = false;
                nextInsured = next;
                ClearField(seat.InsuranceField, toDealer: true, collectNextInsurance);
                return;
            }
            seat = next;
        }
        CheckPlayerCards(ServeFirstHand, null);
    }

    /// <summary>Every hand holding 21 after the deal shows its blackjack and is paid 3:2 before anyone plays.</summary>
    public void CheckPlayerCards(Action done, BlackjackHand? hand)
    {
        hand ??= GetFirstHand();
        while (!hand.Seat.IsDealer)
        {
            if (hand.CardSum == 21)
            {
                AnimateResultText(hand, Results.Blackjack);
                var natural = StepsOf(hand);
                natural.NaturalsDone = done;
                ShowResult(hand, natural.NextNatural);
                return;
            }
            hand = GetNextHand(hand);
        }
        done();
    }

    // ----- Turns -----

    /// <summary>Serves a hand: its seat's turn, or on to the next when it is settled or every hand is.</summary>
    public void SetActiveHand(BlackjackHand hand)
    {
        ActivePlayer = Players[hand.Seat.Id];
        bool finished = true;
        for (var h = GetFirstHand(); !h.Seat.IsDealer; h = GetNextHand(h))
            finished &= h.ResultShown;
        if (hand.ResultShown || finished || (AllowInsurance && PassedOverForInsurance(ActivePlayer)))
        {
            TurnDone();
            return;
        }
        if (ActivePlayer.Type == Types.Human) activePlayerId = ActivePlayer.Id;
        ActivePlayer.ActiveHand = hand;
        BeginTurn(hand);
    }

    /// <summary>The served hand's turn is over: the next hand, or the end of the game after the dealer.</summary>
    public void TurnDone()
    {
        TurnEnded?.Invoke();
        if (ActivePlayer == null || ActivePlayer.IsDealer) EndGame(null);
        else SetActiveHand(GetNextHand(ActivePlayer.ActiveHand));
    }

    /// <summary>The seat's right hand after its left one, else the left hand of the next occupied seat (the dealer's last).</summary>
    public BlackjackHand GetNextHand(BlackjackHand hand)
    {
        var seat = hand.Seat;
        if (seat.HasSplit && !hand.IsRight) return seat.Right;
        return Players[GetNextPlayerID(seat.Id)].Left;
    }

    /// <summary>The first occupied seat after <paramref name="id"/>, or the dealer; after the dealer the first seat again.</summary>
    public int GetNextPlayerID(int id)
    {
        if (id == BlackjackRules.DealerId) return GetFirstPlayerID();
        if (!Tutorial)
        {
            int you = FirstYouSeat(id + 1);
            activePlayerId = you >= 0 ? you : FirstYouSeat(0);
        }
        for (int i = id + 1; i < BlackjackRules.Seats; i++)
            if (InRound(Players[i])) return i;
        return BlackjackRules.DealerId;
    }

    public int GetFirstPlayerID()
    {
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (InRound(Players[i])) return i;
        return 0;
    }

    public BlackjackHand GetFirstHand() => Players[GetFirstPlayerID()].Left;

    private int FirstYouSeat(int from)
    {
        for (int i = from; i < BlackjackRules.Seats; i++)
            if (Players[i].IsYou) return i;
        return -1;
    }

    private void BeginTurn(BlackjackHand hand)
    {
        var seat = hand.Seat;
        seat.Timeout = false;
        if (!seat.IsDealer && !Tutorial) TurnBegan?.Invoke(seat);
        if (seat.IsDealer)
        {
            if (AllowInsurance)
            {
                CheckDealersCards(collectAllInsurance);
                return;
            }
            for (int i = 0; i < BlackjackRules.Seats; i++)
            {
                Data.leftBetFieldMoney[i] = 0;
                Data.rightBetFieldMoney[i] = 0;
            }
            SaveData?.Invoke();
            hand.TurnUp(1);
            EvaluateCards(hand);
            return;
        }
        if (hand.CardSum == 21)
        {
            if (!seat.HasSplit) AnimateResultText(hand, Results.Blackjack);
            TurnDone();
            return;
        }
        if (AllowInsurance)
        {
            ShowInsure(seat);
            return;
        }
        hand.CanDoubleDown = BlackjackRules.CanDoubleDown(seat.Money, hand.Bet);
        seat.CanSplit = hand.Cards.Count == 2
            && BlackjackRules.CanSplit(seat.HasSplit, seat.Money, seat.LeftField.Bet, hand.ValueAt(0), hand.ValueAt(1));
        Decide(hand);
    }

    /// <summary>The moves a hand waiting for a decision may make now.</summary>
    public IEnumerable<BlackjackMove> AllowedMoves(BlackjackHand hand)
    {
        yield return BlackjackMove.Hit;
        yield return BlackjackMove.Stand;
        if (hand.CanDoubleDown) yield return BlackjackMove.DoubleDown;
        if (hand.Seat.CanSplit) yield return BlackjackMove.Split;
    }

    private static bool IsAllowed(BlackjackHand hand, BlackjackMove move) => move switch
    {
        BlackjackMove.Hit or BlackjackMove.Stand => true,
        BlackjackMove.DoubleDown => hand.CanDoubleDown,
        BlackjackMove.Split => hand.Seat.CanSplit,
        _ => false,
    };

    private void Decide(BlackjackHand hand)
    {
        var seat = hand.Seat;
        GameState = GameStates.Playing;
        if (seat.Type != Types.AI && YouPlay == null)
        {
            AwaitingHand = hand;
            return;
        }
        if (seat.Type == Types.AI && BotThinks != null)
        {
            ThinkingHand = hand;
            var thinking = StepsOf(hand);
            thinking.Ticket = ++thought;
            BotThinks(hand, thinking.BotDecides);
            return;
        }
        Apply(seat, hand, seat.Type == Types.AI ? BotMove(hand) : YouPlay!(hand));
    }

    private BlackjackMove BotMove(BlackjackHand hand)
        => BotPlay.Decide(DealerTotal, hand.CardSum, hand.IsSoft, hand.Seat.CanSplit, hand.ValueAt(0), hand.CanDoubleDown);

    /// <summary>The play buttons' decision for the waiting hand; a move not open to it now changes nothing.</summary>
    public bool Act(BlackjackMove move)
    {
        var hand = AwaitingHand;
        if (hand == null || GameState != GameStates.Playing || !IsAllowed(hand, move)) return false;
        AwaitingHand = null;
        Apply(hand.Seat, hand, move);
        return true;
    }

    private void Apply(BlackjackSeat seat, BlackjackHand hand, BlackjackMove move)
    {
        switch (move)
        {
            case BlackjackMove.Hit: Hit(seat); break;
            case BlackjackMove.Stand: Stand(seat); break;
            case BlackjackMove.DoubleDown when hand.CanDoubleDown: DoubleDown(seat); break;
            case BlackjackMove.Split when seat.CanSplit: Split(seat); break;
            default: throw new InvalidOperationException(move + " is not open to this hand now.");
        }
    }

    // ----- Play actions of a seat -----

    public void Hit(BlackjackSeat seat)
    {
        if (seat.Type == Types.Human) ChallengeHooks.Shared.UseFunctionInBlackjack(1);
        HandHit(seat.ActiveHand);
    }

    public void Stand(BlackjackSeat seat)
    {
        if (seat.Type == Types.Human) ChallengeHooks.Shared.UseFunctionInBlackjack(2);
        TurnDone();
    }

    /// <summary>The hand's bet once more from the seat's money, then exactly one more card.</summary>
    public void DoubleDown(BlackjackSeat seat)
    {
        if (seat.Type == Types.Human) ChallengeHooks.Shared.UseFunctionInBlackjack(0);
        var hand = seat.ActiveHand;
        hand.DoubleDownDone = true;
        seat.ChipRack.RequestAndPlaceChips(seat.Id, hand.Bet, hand.Field, null, updateMoney: true, animate: true, canUseAllIn: false);
        HandHit(hand);
    }

    /// <summary>
    /// The pair becomes two hands: the second card moves to the right hand, the left bet is placed once more on the
    /// right field from the seat's money, each hand gets its second card and the left hand is played first.
    /// </summary>
    public void Split(BlackjackSeat seat)
    {
        TurnEnded?.Invoke();
        GameState = GameStates.Waiting;
        seat.CanSplit = false;
        seat.HasSplit = true;
        if (seat.Type == Types.Human) ChallengeHooks.Shared.MakeSplitInBlackjack();
        seat.Right.AddCard(seat.Left.RemoveCard(), true);
        var rack = seat.Type == Types.AI ? seat.ChipRack : seat.ChipRackHuman;
        rack.RequestAndPlaceChips(seat.Id, seat.LeftField.Bet, seat.RightField, null, updateMoney: true, animate: true, canUseAllIn: false);
        Give(seat.Left, true);
        Give(seat.Right, true);
        seat.ActiveHand = seat.Left;
        BeginTurn(seat.Left);
    }

    private void HandHit(BlackjackHand hand)
    {
        hand.Seat.CanSplit = false;
        hand.CanDoubleDown = false;
        GameState = GameStates.Waiting;
        Give(hand, true);
        EvaluateCards(hand);
    }

    /// <summary>After a counted card: a bust is settled at once, 21 or a doubled hand ends the turn, the dealer draws to 17.</summary>
    public void EvaluateCards(BlackjackHand hand)
    {
        var seat = hand.Seat;
        if (hand.CardSum >= 22)
        {
            AnimateResultText(hand, Results.Bust);
            if (seat.IsDealer) TurnDone();
            else ShowResult(hand, turnDone);
        }
        else if (hand.CardSum == 21 || hand.DoubleDownDone || seat.Timeout) TurnDone();
        else if (seat.IsDealer)
        {
            if (!BlackjackRules.DealerDraws(hand.CardSum)) TurnDone();
            else HandHit(hand);
        }
        else Decide(hand);
    }

    // ----- Settlement -----

    /// <summary>Sets a hand's shown result; a seat's hand that loses or busts takes its stored bets off the record.</summary>
    public void AnimateResultText(BlackjackHand hand, Results result)
    {
        if (result == hand.Result) return;
        if (!hand.Seat.IsDealer && result is Results.Bust or Results.Loss)
        {
            Data.leftBetFieldMoney[hand.Seat.Id] = 0;
            Data.rightBetFieldMoney[hand.Seat.Id] = 0;
            SaveData?.Invoke();
        }
        hand.Result = result;
    }

    /// <summary>Every hand settled in seat order, the left hand of a split seat first; then the dealer's cards go to the tray.</summary>
    public void EndGame(BlackjackHand? hand)
    {
        if (hand == null)
        {
            for (int i = 0; i < BlackjackRules.Seats; i++)
            {
                if (!InRound(Players[i])) continue;
                DecideOutcome(Players[i].Left);
                if (Players[i].HasSplit) DecideOutcome(Players[i].Right);
            }
        }
        if (hand == null && BeforeSettlement != null)
        {
            GameState = GameStates.Waiting;
            BeforeSettlement(settleFirst);
            return;
        }
        hand ??= GetFirstHand();
        var next = StepsOf(hand);
        if (hand.Seat.IsDealer)
        {
            next.Done = cleanUp;
            DiscardCards(hand, next.CardsGone);
            return;
        }
        ShowResult(hand, next.SettleNext);
    }

    /// <summary>Settles a hand once: its result, the challenge reports of a you seat, then its chips and cards.</summary>
    public void ShowResult(BlackjackHand hand, Action done)
    {
        if (hand.ResultShown)
        {
            done();
            return;
        }
        TurnEnded?.Invoke();
        hand.ResultShown = true;
        var seat = hand.Seat;
        var result = BlackjackRules.SettledResult(hand.Result, hand.CardSum, DealerTotal);
        if (result != Results.None) AnimateResultText(hand, result);
        DecideOutcome(hand);
        HandSettled?.Invoke(hand, hand.Result);
        if (seat.Type == Types.Human)
        {
            if (result == Results.Loss && hand.Bet > 0)
                ChallengeHooks.Shared.LoseInGame(GamesDefs.ID_GAME_BLACKJACK, hand.Bet);
            else if (result == Results.Win)
            {
                long win = hand.GetWinValue(true);
                if (win > 0) ChallengeHooks.Shared.WinInGame(GamesDefs.ID_GAME_BLACKJACK, win);
                ChallengeHooks.Shared.WinInBlackjack(hand.CardSum);
                if (hand.DoubleDownDone) ChallengeHooks.Shared.WinInBlackjackWithDoubleDown();
            }
        }
        Clear(hand, done);
    }

    /// <summary>
    /// The badge of a settled seat hand, with what it won or lost, its bet included: twice the bet for a win, the bet
    /// lost for a loss (an insured hand after the dealer's blackjack then shows the insurance's pay as a win).
    /// </summary>
    public static string ResultLabelOf(BlackjackHand hand)
        => BlackjackRules.ResultLabel(hand.Result, hand.GetWinValue(true));

    /// <summary>The insured hand, lost to the dealer's blackjack, shows its insurance's pay (given) as a win.</summary>
    public event Action<BlackjackHand, long>? InsurancePaid;

    /// <summary>
    /// Pays or collects the hand's chips (and an insured seat's insurance), sends its cards to the tray and empties
    /// it; <paramref name="done"/> once the last chip has landed and the tray has the cards.
    /// </summary>
    public void Clear(BlackjackHand hand, Action? done = null)
    {
        var seat = hand.Seat;
        var s = StepsOf(hand);
        s.Win = hand.GetWinValue(false);
        s.Lost = hand.Result is Results.Bust or Results.Loss;
        s.Done = done;
        if (seat.IsDealer) s.Discard();
        else if (!seat.Insured) DealerPays(hand.Field, s.Win, s.Paid);
        else ClearField(hand.Field, s.Lost, s.InsuranceCleared);
    }

    private void DealerPays(BlackjackBetField field, long amount, Action done)
    {
        if (amount <= 0)
        {
            done();
            return;
        }
        DealerPaid += amount;
        Dealer.ChipRack.RequestAndPlaceChips(field.Seat.Id, amount, field, done, updateMoney: false, animate: true, canUseAllIn: false);
        Stepped?.Invoke();
    }

    /// <summary>The chips on their way from a field to a rack: taken off the field, not yet credited.</summary>
    public long InFlight { get; private set; }

    // A field's chips on their way to a rack and what follows their landing; put back for the next field once the
    // last has landed, so clearing a field makes neither a list nor a callback.
    private sealed class Clearing
    {
        public readonly List<long> Chips = new(BlackjackBetField.ChipRoom);
        public Action? Done;
        public readonly Action Landed;

        public Clearing(Stack<Clearing> free)
        {
            Landed = () =>
            {
                var done = Done!;
                Done = null;
                free.Push(this);
                done();
            };
        }
    }

    private readonly Stack<Clearing> clearings = new();

    /// <summary>
    /// A field's chips go to a rack: the dealer's, or the seat's (the table money for a you seat, its own chips for a
    /// bot). Each is credited when it lands; <paramref name="done"/> after the last.
    /// </summary>
    private void ClearField(BlackjackBetField field, bool toDealer, Action done)
    {
        var to = toDealer ? null : field.Seat;
        if (Motion == null || field.Chips.Count == 0)
        {
            while (field.Chips.Count > 0)
            {
                long chip = field.RemoveLastChip(refund: false);
                InFlight += chip;
                ChipLanded(to, chip);
            }
            done();
            return;
        }
        var clearing = clearings.Count > 0 ? clearings.Pop() : new Clearing(clearings);
        clearing.Chips.Clear();
        clearing.Chips.AddRange(field.Chips);
        clearing.Done = done;
        while (field.Chips.Count > 0) InFlight += field.RemoveLastChip(refund: false);
        Stepped?.Invoke();
        Motion.ChipsToRack(field, clearing.Chips, to, clearing.Landed);
    }

    /// <summary>A chip from a field reached its rack: the dealer keeps it, a seat's money takes it.</summary>
    public void ChipLanded(BlackjackSeat? to, long chip)
    {
        InFlight -= chip;
        if (to == null) DealerCollected += chip;
        else to.Money += chip;
        Stepped?.Invoke();
    }

    private void DiscardCards(BlackjackHand hand, Action done)
    {
        if (Motion != null && hand.Cards.Count > 0) Motion.CardsToTray(hand, done);
        while (hand.Cards.Count > 0)
        {
            int card = hand.Cards[^1];
            hand.Cards.RemoveAt(hand.Cards.Count - 1);
            hand.FaceUp.RemoveAt(hand.FaceUp.Count - 1);
            Shoe.Discard(card);
            Stepped?.Invoke();
        }
        if (Motion == null) done();
    }

    /// <summary>The end of the round: seats cleared, broke bots gone, only the first you seat kept when the money is out; the next game starts.</summary>
    public void CleanUp()
    {
        MoneyInvariant.Balanced(roundChips, TableChips(), "blackjack settlement, every seat's chips");
        MoneyInvariant.Balanced(DecidedWallet, YouChips(), "blackjack settlement, the decided wallet");
        foreach (var seat in Players) seat.Clear();
        Data.tutorial = false;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            Data.leftBetFieldMoney[i] = 0;
            Data.rightBetFieldMoney[i] = 0;
            if (Players[i].IsBot && Players[i].Money < 1) RemovePlayer(i);
        }
        SaveData?.Invoke();
        if (Data.money == 0)
        {
            int first = FirstYouSeat(0);
            for (int i = first + 1; first >= 0 && i < BlackjackRules.Seats; i++)
                if (Players[i].IsYou) RemovePlayer(i);
        }
        ActivePlayer = null;
        CleanedUp?.Invoke();
        StartNewGame();
    }

    /// <summary>The chips the record keeps on the you seats' fields between visits.</summary>
    public static long KeptBets(PlayerManager.BlackjackPlayerData data)
    {
        long sum = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (data.playerYouActive[i]) sum += data.leftBetFieldMoney[i] + data.rightBetFieldMoney[i];
        return sum;
    }

    /// <summary>
    /// Leaving for the lobby, only while betting: the selected you seat's chips come back to the table money, the
    /// other you seats keep theirs. Returns the wallet: the table money plus the chips kept; -1 when not betting.
    /// </summary>
    public long Leave()
    {
        if (GameState != GameStates.Betting) return -1;
        if (activePlayerId >= 0 && Players[activePlayerId].IsYou) Players[activePlayerId].LeftField.RemoveAllChips();
        Data.activePlayerId = activePlayerId;
        DeleteTempTotals();
        SaveData?.Invoke();
        return Data.money + KeptBets(Data);
    }

    /// <summary>Leaving for the lobby: the chips of bots that have left are forgotten, so a bot added later gets fresh money.</summary>
    public void DeleteTempTotals()
    {
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (!Data.playerBotActive[i]) Data.playerBotTotal[i] = 0;
    }

    /// <summary>A you seat at <paramref name="seatId"/> (nothing when it is one already); the count of seats rises up to 3.</summary>
    public void AddPlayer(int seatId)
    {
        if (Data.playerYouActive[seatId]) return;
        Data.playerYouActive[seatId] = true;
        Players[seatId].Type = Types.Human;
        if (Data.numberOfPlayers <= 2) Data.numberOfPlayers++;
        AfterSeatChange();
    }

    /// <summary>
    /// A bot at <paramref name="seatId"/>: one that sat here earlier in this visit comes back with its chips, a new one
    /// gets <paramref name="botMoney"/>.
    /// </summary>
    public void AddBot(int seatId, Func<long> botMoney)
    {
        if (Data.playerBotActive[seatId]) return;
        Data.playerBotActive[seatId] = true;
        if (Data.playerBotTotal[seatId] < 1) Data.playerBotTotal[seatId] = botMoney();
        Players[seatId].Type = Types.AI;
        if (Data.numberOfPlayers <= 2) Data.numberOfPlayers++;
        AfterSeatChange();
    }

    /// <summary>The seat's remove control: any chips on its left field go back to whoever owns them, then the seat leaves.</summary>
    public void RemoveSeat(int seatId)
    {
        Players[seatId].LeftField.RemoveAllChips();
        RemovePlayer(seatId);
        AfterSeatChange();
    }

    private void AfterSeatChange()
    {
        SaveData?.Invoke();
        UpdatePlayersCount();
    }

    /// <summary>While betting with no seat selected, the first you seat is selected.</summary>
    public void CheckActivePlayerId()
    {
        if (GameState == GameStates.Betting && activePlayerId == -1) activePlayerId = FirstYouSeat(0);
    }

    /// <summary>Takes a seat off the table: its you flag, else its bot flag; the count of seats drops.</summary>
    public void RemovePlayer(int seatId)
    {
        if (Data.playerYouActive[seatId]) Data.playerYouActive[seatId] = false;
        else if (Data.playerBotActive[seatId]) Data.playerBotActive[seatId] = false;
        else return;
        if (Data.numberOfPlayers > 0) Data.numberOfPlayers--;
    }

    private void Give(BlackjackHand hand, bool faceUp)
    {
        hand.AddCard(Shoe.Draw(out _), faceUp);
        Stepped?.Invoke();
    }
}
