using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The poker table's controller: the table set-up, the draw for the button, the streets, the betting, the pots and the
/// end of a hand. The steps here apply the rules to the record and go straight on to the next step; the table's screen
/// puts its animations and pauses between them.
/// </summary>
public partial class GameControllerPoker : GameController
{
    public PokerDefs.State actualGameState;
    public PokerDefs.DirectAction lastPlayersAction;
    /// <summary>Chips the user has won in this hand.</summary>
    public long winPot;
    public bool needToRestart;
    public bool challengePlayerWinsFlag;
    public int challengePlayerWinningCombination = -1;
    public bool PLACE_CARDS_AFTER_SHUFFLE;
    public bool stoppedEndOfTurnFlag;
    public int tempPlayerId = -1;
    /// <summary>A tap has cut the current draw dialog's countdown short.</summary>
    public bool dialogDelayShorten;

    public PlayersControllerScript scriptPlayers = null!;
    public CardsControllerScript scriptCards = null!;
    public PokerTutorial? tutorial;

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    private static void Save() => The.PlayerManager.SaveData();

    private static int Next(int seat) => (seat + 1) % PokerDefs.MAX_PLAYERS;

    /// <summary>Sets the table up: a new table (seats, stacks, blinds, deck, pots) and its draw, or the running one from the record.</summary>
    public void Init()
    {
        var d = Data;
        SetConditions();
        SetMainBg();
        SetMusicAndSounds();
        InitMainParams();
        ShowBtnLobby();
        if (!d.savedGame)
        {
            // Fixed before the seats, so a user short of it is not dealt in.
            d.bigBlindValue = PokerDefs.GetBigBlind(d.playersTotal[PokerDefs.PLAYER_ID]);
            Save();
        }
        scriptPlayers.InitPlayers();
        InitTableInfo();
        scriptCards.InitCards(false);
        InitPot();
        dialogs?.InitDialogs();
        InitHandRankings();
        view?.InitTable();
        if ((!d.savedGame && !d.initialDrawComplete) || d.tutorial) InitInitialDraw();
        else LoadSavedGame();
    }

    /// <summary>
    /// The table is entered with another number of seats than the running table holds: the running hand is dropped
    /// and a new table will start.
    /// </summary>
    public static void DropHandForSeatCount(int seats)
    {
        if (seats != Data.actualTotalPlayers) DropHand(seats);
    }

    /// <summary>The running hand is dropped: a new table of <paramref name="seats"/> seats will start.</summary>
    public static void DropHand(int seats)
    {
        var d = Data;
        d.savedGame = false;
        Array.Clear(d.totalBet);
        d.walletInHand = 0;
        Array.Clear(d.actualBet);
        ResetInitialDraw(d);
        d.actualGameState = 0;
        d.lastPlayersAction = 0;
        d.highestPlayersBet = 0;
        d.waitingForPlayersTurn = false;
        d.actualTotalPlayers = seats;
        d.startBettingRoundFlag = false;
        d.startRoundPlayerId = -1;
        d.dealCardsFlag = false;
        d.dealCardsCounter = 0;
        d.dealCardsPlayerId = 0;
        d.dealCardsCommunityId = 0;
        d.endOfBettingFlag = false;
        d.endOfBettingRoundFlag = false;
        d.prepareNextGameFlag = false;
        d.prepareNextGameStep = 0;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
        {
            d.cardsRotation[i] = 0;
            d.cardsScale[i] = CardsControllerScript.SCALE_CARDS_STACK;
            d.cardsPlayerId[i] = -1;
            d.cardsCommunityId[i] = -1;
            d.cardsShown[i] = false;
            d.cardsOrderId[i] = -1;
            d.cardsPlacement[i] = CardsControllerScript.PLACEMENT_CARDS_STACK;
            d.cardsDarkEffect[i] = false;
            d.cardsPositionX[i] = 0;
            d.cardsPositionY[i] = 0;
        }
        Save();
    }

    /// <summary>The draw for the button: one card per seat, ties drawing again, until one seat holds the highest value.</summary>
    public void InitInitialDraw()
    {
        var d = Data;
        actualGameState = PokerDefs.State.InitialDraw;
        if (!d.savedGame)
        {
            d.initialDrawRound = 0;
            Array.Fill(d.initialDrawReady, true);
            d.initialDrawActualPlayerId = 0;
            d.savedGame = true;
            Save();
        }
        dialogDelayShorten = false;
        StartDrawWithDialog(() =>
        {
            if (d.initialDrawFindHighestCardFlag) scriptCards.FindHighestCard(PLACE_CARDS_AFTER_SHUFFLE);
            else if (d.initialDrawRound <= 0) scriptCards.DealInitialDrawCards(PLACE_CARDS_AFTER_SHUFFLE);
            else scriptCards.DealCardsToWinners(PLACE_CARDS_AFTER_SHUFFLE);
        });
    }

    /// <summary>The draw's result: the button to the winning seat, the blinds to the next two, then the first hand.</summary>
    public void InitialDrawResult(int highestCardId, int highestPlayerId) => RunSteps(DrawResultPauses(highestCardId, highestPlayerId));

    /// <summary>The result's pauses: the win dialog, the markers' flight, a look, the cards gathered, the shuffle.</summary>
    private IEnumerable<float> DrawResultPauses(int highestCardId, int highestPlayerId)
    {
        foreach (int step in InitialDrawResultSteps(highestCardId, highestPlayerId))
            yield return step switch
            {
                1 => 2f,
                2 => 3 * PokerDefs.DURATION_MOVE_GAME_CHIP,
                3 => 0.5f,
                4 => ShuffleWait(),
                _ => 0.5f,
            };
    }

    /// <summary>The dealer's shuffle (and placing the deck after it when the table lifts its cards).</summary>
    public float ShuffleWait() => view?.ShuffleDuration(PLACE_CARDS_AFTER_SHUFFLE) ?? 0f;

    /// <summary>The steps of the result, each yielding the step now saved; a resumed result (-1, -1) repeats the step it stopped in.</summary>
    public IEnumerable<int> InitialDrawResultSteps(int highestCardId, int highestPlayerId)
    {
        var d = Data;
        if (!d.initialDrawComplete)
        {
            d.initialDrawResultCardId = highestCardId;
            d.initialDrawResultStep = 0;
            d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D] = highestPlayerId;
            d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB] = scriptPlayers.GetNextPlayerId(highestPlayerId);
            d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB] = scriptPlayers.GetNextPlayerId(d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB]);
            d.initialDrawComplete = true;
            d.initialDrawFindHighestCardFlag = false;
            Save();
        }
        else if (d.initialDrawResultStep is >= 1 and <= 4) d.initialDrawResultStep--;
        if (d.initialDrawResultStep == 0)
        {
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && i != d.initialDrawResultCardId) d.cardsDarkEffect[i] = true;
            d.initialDrawResultStep = 1;
            Save();
            ShowDrawWinner(d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]);
            dialogDelayShorten = false;
            yield return 1;
        }
        if (d.initialDrawResultStep == 1)
        {
            sounds?.PlaySoundHideBestCombination();
            MoveGameChipsToPlayers(false);
            d.initialDrawResultStep = 2;
            yield return 2;
        }
        if (d.initialDrawResultStep == 2)
        {
            dialogs?.HideDialogInitialDrawWin();
            d.initialDrawResultStep = 3;
            yield return 3;
        }
        if (d.initialDrawResultStep == 3)
        {
            scriptCards.MoveCardsToStack();
            sounds?.PlaySoundCardsTransfer();
            d.initialDrawResultStep = 4;
            yield return 4;
        }
        if (d.initialDrawResultStep == 4)
        {
            view?.Shuffle(PLACE_CARDS_AFTER_SHUFFLE);
            d.initialDrawResultStep = 5;
            yield return 5;
        }
        // Repeated ties can leave the deck short of a whole hand: shuffle it again.
        if (scriptCards.GetCardsLeft() < CardsControllerScript.CARDS_PER_HAND) scriptCards.InitCardsOrder();
        d.dealCardsFlag = false;
        d.dealCardsCounter = 0;
        Save();
        PreFlop();
    }

    /// <summary>
    /// The draw-start dialog's countdown in steps of 0.1 s: before the first draw card two halves of up to 1 s, after
    /// it 0.25 s and up to 1 s. A tap ends the current part at its next step, and a second half after one step.
    /// </summary>
    public IEnumerator WaitDrawStartDialog(bool cardsDealt)
    {
        if (cardsDealt) yield return WaitForSeconds.Of(0.25f);
        for (int half = 0; half < (cardsDealt ? 1 : 2); half++)
            for (int step = 0; step < 10; step++)
            {
                yield return WaitForSeconds.Of(0.1f);
                if (dialogDelayShorten) break;
            }
    }

    /// <summary>The draw-win dialog's countdown: up to 2 s in steps of 0.1 s, ended at the next step by a tap.</summary>
    public IEnumerator WaitDrawWinDialog()
    {
        for (int step = 0; step < 20; step++)
        {
            yield return WaitForSeconds.Of(0.1f);
            if (dialogDelayShorten) break;
        }
    }

    /// <summary>A tap during the draw cuts the shown dialog's countdown short.</summary>
    public void OnTap(bool drawStartDialogShown)
    {
        if (actualGameState != PokerDefs.State.InitialDraw || dialogDelayShorten) return;
        int step = Data.initialDrawResultStep;
        if ((step == 0 && drawStartDialogShown) || step == 1) dialogDelayShorten = true;
    }

    /// <summary>The markers go to their seats; the user holding a blind is reported.</summary>
    public void MoveGameChipsToPlayers(bool allChipsTogether)
    {
        var chips = Data.gameChipPlayerId;
        sounds?.PlaySoundTransferChips();
        if (chips[PokerDefs.ID_GAME_CHIP_SB] == PokerDefs.PLAYER_ID) ChallengesHelper.Reports.BeBlindInPoker(0);
        else if (chips[PokerDefs.ID_GAME_CHIP_BB] == PokerDefs.PLAYER_ID) ChallengesHelper.Reports.BeBlindInPoker(1);
    }

    /// <summary>The markers go back to their rest places (drawn with the table's screen).</summary>
    public void MoveGameChipsToDefaultPos() { }

    /// <summary>A hand begins: the blinds are posted and the hole cards dealt.</summary>
    public void PreFlop() => RunSteps((m_preFlop ??= new(PreFlopSteps)).Start(0));

    // The runs of a hand's steps, each kept and started again (see StepLoops); their argument where they take none is 0.
    private StepLoops<int>? m_preFlop, m_showdown, m_prepareNextGame;
    private StepLoops<int>? m_endOfBettingRound;
    private StepLoops<bool>? m_evaluation;

    private IEnumerator<float> PreFlopSteps(StepLoops<int>.Pass pass)
    {
        while (true)
        {
            var d = Data;
            actualGameState = PokerDefs.State.PreFlop;
            ShowHandRankingsBtn(false);
            if (d.tutorial) tutorialUserDealtIn = d.actualPlayingPlayers[PokerDefs.PLAYER_ID];
            if (!d.savedGame)
            {
                d.highestPlayersBet = 0;
                d.savedGame = true;
            }
            d.startRoundPlayerId = scriptPlayers.GetNextPlayerTurnId(d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB]);
            Save();
            int sb = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB];
            if (d.actualBet[sb] != d.bigBlindValue / 2)
            {
                d.actualPlayerId = sb;
                scriptPlayers.SmallBlindBet();
                sounds?.PlaySoundCall();
                yield return 0.5f;
            }
            else yield return 0f;
            int bb = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB];
            if (d.actualBet[bb] != d.bigBlindValue)
            {
                d.actualPlayerId = bb;
                scriptPlayers.BigBlindBet();
                sounds?.PlaySoundCall();
                yield return 0.4f;
            }
            yield return 0f;
            scriptCards.DealCards(PLACE_CARDS_AFTER_SHUFFLE);
            yield return StepLoop.End;
        }
    }

    /// <summary>The next street: flop, turn or river, dealt after a burned card; the betting opens from the small blind.</summary>
    public void NextGameState()
    {
        var d = Data;
        if (actualGameState is PokerDefs.State.PreFlop or PokerDefs.State.Flop or PokerDefs.State.Turn) actualGameState++;
        d.startRoundPlayerId = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB];
        Save();
        scriptCards.DealCards(PLACE_CARDS_AFTER_SHUFFLE);
    }

    /// <summary>The river's betting is over: every seat's cards are turned, then the pots are paid.</summary>
    public void Showdown() => RunSteps((m_showdown ??= new(ShowdownSteps)).Start(0));

    /// <summary>
    /// The showdown: from the small blind once round the table, each other seat in the hand turns its hole cards one
    /// by one; a look at them all, then the payout.
    /// </summary>
    private IEnumerator<float> ShowdownSteps(StepLoops<int>.Pass pass)
    {
        while (true)
        {
            var d = Data;
            actualGameState = PokerDefs.State.Showdown;
            scriptCards.HidePlayersCardsCombination();
            HideBtnLobby();
            winPot = 0;
            view?.HideAllWarnings();
            int count = scriptPlayers.GetPlayersCount();
            int sb = d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB];
            for (int k = 0; k < count; k++)
            {
                int seat = ((sb < 0 ? 0 : sb) + k) % count;
                if (seat == PokerDefs.PLAYER_ID || !d.actualPlayingPlayers[seat] || !scriptPlayers.IsPlayerActive(seat)) continue;
                sounds?.PlaySoundCardFlip();
                for (int order = 0; order < 2; order++)
                    for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                        if (d.cardsPlacement[i] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] == seat && d.cardsOrderId[i] == order)
                        {
                            d.cardsShown[i] = true;
                            Save();
                            yield return PokerDefs.DELAY_SHOWDOWN / 3f;
                        }
                scriptCards.ShiftCardsAfterTen(seat);
                yield return PokerDefs.DELAY_SHOWDOWN;
            }
            // The user's cards lie face up already; a seat dealt in with no turn left shows too.
            for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
                if (d.cardsPlacement[i] == CardsControllerScript.PLACEMENT_PLAYERS_CARDS && d.cardsPlayerId[i] >= 0 && d.actualPlayingPlayers[d.cardsPlayerId[i]])
                    d.cardsShown[i] = true;
            Save();
            yield return PokerDefs.DELAY_END_OFF_BETTING_ROUND;
            challengePlayerWinsFlag = false;
            challengePlayerWinningCombination = -1;
            Evaluation(false);
            yield return StepLoop.End;
        }
    }

    /// <summary>
    /// The end of a hand: cards back, seats short of the big blind out (a bot leaves the table and its seat is emptied),
    /// then the button moves and the next hand begins, or the table ends when one seat is left.
    /// </summary>
    public void PrepareNextGame() => RunSteps((m_prepareNextGame ??= new(PrepareNextGameSteps)).Start(0));

    /// <summary>
    /// The end of a hand in its saved steps: 0 gathers the cards, 1 checks the seats, 2 moves the button (then 4),
    /// 3 and 4 shuffle and deal the next hand. A resume does the step before the saved one again, so the button,
    /// once moved, never moves twice.
    /// </summary>
    private IEnumerator<float> PrepareNextGameSteps(StepLoops<int>.Pass pass)
    {
        while (true)
        {
            var d = Data;
            actualGameState = PokerDefs.State.End;
            ShowBtnLobby();
            int count = scriptPlayers.GetPlayersCount();
            if (d.prepareNextGameStep == 0)
            {
                d.prepareNextGameStep = 1;
                scriptCards.MoveCardsToStack();
                sounds?.PlaySoundCardsTransfer();
                if (view != null) scriptCards.HideWinnersCardsCombination(NoWinners);
                scriptHandRankings?.HideAll();
                for (int i = 0; i < count; i++)
                {
                    d.allInFlag[i] = false;
                    d.foldFlag[i] = false;
                    scriptPlayers.PrepareForNextGame(i);
                    d.potChipsPointer[i] = 0;
                    d.potChipsPlayersPointer[i] = -1;
                }
                d.potsCounter = 0;
                d.shownPlayersCombination = false;
                DeselectIndirectControl();
                HideGameControlsIndirect(false);
                lastPlayersAction = PokerDefs.DirectAction.None;
                d.lastPlayersAction = 0;
                d.highestPlayersBet = 0;
                d.dealCardsFlag = false;
                d.dealCardsCounter = 0;
                Save();
                yield return 0.5f;
            }
            if (d.prepareNextGameStep == 1)
            {
                d.prepareNextGameStep = 2;
                InitHandRankings();
                for (int i = 0; i < count; i++)
                {
                    if (!scriptPlayers.IsPlayerActive(i)) continue;
                    if (scriptPlayers.GetTotal(i) < d.bigBlindValue || scriptPlayers.IsPlayerAFK(i))
                    {
                        d.actualPlayingPlayers[i] = false;
                        if (i == PokerDefs.PLAYER_ID)
                        {
                            if (scriptPlayers.GetTotal(i) < d.bigBlindValue) scriptPlayers.OutOfChips(i);
                        }
                        else
                        {
                            scriptPlayers.DeactivatePlayer(i);
                            // A bot that left keeps no seat at this table, whatever chips it took with it.
                            d.playersTotal[i] = -1;
                        }
                    }
                    else d.actualPlayingPlayers[i] = true;
                    if (i != PokerDefs.PLAYER_ID || d.actualPlayingPlayers[i]) scriptPlayers.SetAction(i, PokerDefs.DirectAction.None);
                }
                Save();
            }
            int inHand = 0;
            for (int i = 0; i < count; i++)
                if (d.actualPlayingPlayers[i]) inHand++;
            if (d.tutorial)
            {
                EndTutorial(d);
                goto next;
            }
            if (inHand <= 1)
            {
                EndTable(d);
                goto next;
            }
            if (d.prepareNextGameStep == 2)
            {
                // The ranks are compared before the table keeps the new ones (in the array it kept the old ones in).
                var order = scriptPlayers.GetPlayersOrder(false);
                bool chipLeader = BecameChipLeader(scriptPlayers.GetOldPlayersOrder(), order);
                scriptPlayers.SetPlayersOrderChips(order, false);
                yield return 0.35f;
                var chips = d.gameChipPlayerId;
                chips[PokerDefs.ID_GAME_CHIP_D] = scriptPlayers.GetNextPlayerId(chips[PokerDefs.ID_GAME_CHIP_D]);
                chips[PokerDefs.ID_GAME_CHIP_SB] = scriptPlayers.GetNextPlayerId(chips[PokerDefs.ID_GAME_CHIP_D]);
                chips[PokerDefs.ID_GAME_CHIP_BB] = scriptPlayers.GetNextPlayerId(chips[PokerDefs.ID_GAME_CHIP_SB]);
                d.prepareNextGameStep = 4;
                Save();
                MoveGameChipsToPlayers(true);
                if (chipLeader && dialogs != null)
                {
                    yield return 0.25f;
                    dialogs.ChipLeaderAnimation();
                    yield return 3f;
                }
            }
            view?.Shuffle(PLACE_CARDS_AFTER_SHUFFLE);
            yield return ShuffleWait() + 0.5f;
            d.prepareNextGameFlag = false;
            d.prepareNextGameStep = 0;
            ResetInitialDraw(d);
            Save();
            scriptCards.InitCards(true);
            InitPot();
            PreFlop();
        next:
            yield return StepLoop.End;
        }
    }

    /// <summary>The user was dealt into the running tutorial hand.</summary>
    public bool tutorialUserDealtIn;

    /// <summary>
    /// The tutorial hand is over: the next hand is a normal one, the player's record remembers the tutorial as
    /// played when the user was dealt in, and the table is left a frame later.
    /// </summary>
    private void EndTutorial(PlayerManager.PokerPlayerData d)
    {
        d.tutorial = false;
        ResetInitialDraw(d);
        if (tutorialUserDealtIn) The.PlayerManager.Data.pokerTutorialPlayed = true;
        tutorialUserDealtIn = false;
        Save();
        needToRestart = true;
        if (paced && GameObject.ActiveInHierarchy) StartCoroutine(LeaveAfterTutorial());
    }

    private IEnumerator LeaveAfterTutorial()
    {
        yield return null;
        if (canvasGroupBtnLobby != null) canvasGroupBtnLobby.Alpha = 1f;
        lobbyButtonTarget = 1f;
        PressedBtnLobby();
    }

    private void EndTable(PlayerManager.PokerPlayerData d)
    {
        for (int i = 1; i < PokerDefs.MAX_PLAYERS; i++)
        {
            d.avatarName[i] = "";
            d.avatarAssets[i] = [];
            d.avatarColors[i] = [];
            d.avatarLayers[i] = [];
        }
        ResetInitialDraw(d);
        d.savedGame = false;
        MoveGameChipsToDefaultPos();
        scriptPlayers.SetPlayersOrderChips(scriptPlayers.GetPlayersOrder(false), false);
        d.prepareNextGameFlag = false;
        d.prepareNextGameStep = 0;
        Save();
    }

    private static void ResetInitialDraw(PlayerManager.PokerPlayerData d)
    {
        d.initialDrawComplete = false;
        d.initialDrawFindHighestCardFlag = false;
        d.initialDrawStarted = false;
        d.initialDrawRound = 0;
        d.initialDrawResultStep = 0;
    }
}
