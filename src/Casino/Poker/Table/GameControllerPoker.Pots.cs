using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>Pots: a betting round's bets into the main pot and side pots, the winners of each pot and the payout.</summary>
public partial class GameControllerPoker
{
    public const int TOTAL_POTS = 10;
    public const int TOTAL_POT_CHIPS_LAYOUTS = 6;

    /// <summary>On a new table: ten empty pots every seat can win, and a pot-chip layout unlike the last one.</summary>
    public void InitPot()
    {
        var d = Data;
        if (d.savedGame) return;
        Array.Clear(d.allInFlag);
        Array.Clear(d.foldFlag);
        d.potsCounter = 0;
        d.actualPots = new long[TOTAL_POTS];
        d.playersPlayingForActualPots = new bool[TOTAL_POTS][];
        for (int p = 0; p < TOTAL_POTS; p++)
        {
            d.playersPlayingForActualPots[p] = new bool[PokerDefs.MAX_PLAYERS];
            Array.Fill(d.playersPlayingForActualPots[p], true);
        }
        int layout;
        do layout = Rand.Range(0, TOTAL_POT_CHIPS_LAYOUTS); while (layout == d.potChipsPositionsId);
        d.potChipsPositionsId = layout;
        Array.Clear(d.potChipsPointer);
        Array.Fill(d.potChipsPlayersPointer, -1);
        Save();
    }

    /// <summary>The pots from the main pot to the one bets go to now.</summary>
    public long GetTotalPot()
    {
        var d = Data;
        long sum = 0;
        for (int p = 0; p <= d.potsCounter && p < d.actualPots.Length; p++) sum += d.actualPots[p];
        return sum;
    }

    /// <summary>
    /// The betting round is over: after a pause its bets go into the current pot, split at each all-in amount into a
    /// pot the all-in seats can win and the pots above it; then the round's bets fly to the pot and the hand goes on.
    /// </summary>
    public void EndOfBettingRound(int possibleBettingPlayersCount)
    {
        var d = Data;
        if (d.endOfBettingFlag) return;
        d.endOfBettingFlag = true;
        Save();
        RunSteps((m_endOfBettingRound ??= new(EndOfBettingRoundSteps)).Start(possibleBettingPlayersCount));
    }

    private IEnumerator<float> EndOfBettingRoundSteps(StepLoops<int>.Pass pass)
    {
        while (true)
        {
            int possibleBettingPlayersCount = pass.Args;
            var d = Data;
            int playing = 0;
            for (int i = 0; i < PokerDefs.MAX_PLAYERS; i++)
                if (d.actualPlayingPlayers[i]) playing++;
            if (playing < 2 || actualGameState == PokerDefs.State.River) HideGameControlsIndirect(false);
            // The bets stay in front of the seats through the pause; they reach the pots in the step that zeroes them,
            // so every chip is in one place only at every moment.
            yield return possibleBettingPlayersCount > 1 ? PokerDefs.DELAY_END_OFF_BETTING_ROUND : 0f;
            if (!d.endOfBettingRoundFlag)
            {
                SettleBets();
                d.endOfBettingRoundFlag = true;
            }
            Array.Clear(d.allInFlag);
            Array.Clear(d.foldFlag);
            Save();

            int count = scriptPlayers.GetPlayersCount();
            bool anyBet = false;
            for (int i = 0; i < count; i++)
            {
                if (scriptPlayers.IsPlayerActive(i) && scriptPlayers.GetAction(i) != PokerDefs.DirectAction.Fold && !scriptPlayers.GetAllInFlag(i))
                    scriptPlayers.SetAction(i, PokerDefs.DirectAction.None);
                anyBet |= scriptPlayers.IsPlayerActive(i) && scriptPlayers.GetBet(i) > 0;
            }
            if (possibleBettingPlayersCount > 1) view?.HideWarnings();
            SendBetsToPot();
            if (anyBet)
            {
                sounds?.PlaySoundTransferChips();
                sounds?.PlaySoundBetRaise();
                yield return PokerDefs.DURATION_TRANSFER_BET_TO_POT;
            }
            d.endOfBettingFlag = false;
            Save();
            int inHand = 0;
            for (int i = 0; i < count; i++)
                if (d.actualPlayingPlayers[i]) inHand++;
            if (inHand < 2)
            {
                winPot = 0;
                Evaluation(true);
            }
            else if (actualGameState == PokerDefs.State.River) Showdown();
            else NextGameState();
            yield return StepLoop.End;
        }
    }

    /// <summary>
    /// Splits the round's bets into pots (one level per all-in amount) and sets who can win each. The pots gain
    /// exactly the bets: a split that cannot place chips is a broken invariant (it throws in Debug builds and tests;
    /// in a Release build it is logged and the chips go to the last pot).
    /// </summary>
    public void SettleBets()
    {
        var d = Data;
        long bets = 0, potsBefore = d.actualPots.Sum();
        for (int s = 0; s < scriptPlayers.GetPlayersCount(); s++) bets += scriptPlayers.GetBet(s);
        SplitBets();
        long added = d.actualPots.Sum() - potsBefore;
        if (!MoneyInvariant.Balanced(bets, added, "poker pot split") && bets > added)
            d.actualPots[Math.Clamp(d.potsCounter, 0, d.actualPots.Length - 1)] += bets - added;
    }

    private void SplitBets()
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        if (m_splitBets.Length != count) (m_splitBets, m_splitRest) = (new long[count], new long[count]);
        var b = m_splitBets;
        var r = m_splitRest;
        long max = 0, dead = 0, sum = 0;
        for (int s = 0; s < count; s++)
        {
            b[s] = scriptPlayers.GetBet(s);
            sum += b[s];
            bool contributor = d.actualPlayingPlayers[s] && b[s] > 0;
            if (contributor) max = Math.Max(max, b[s]);
            if (d.foldFlag[s]) dead += b[s];
            r[s] = contributor ? b[s] : -1;
        }
        int k = 0;
        for (int s = 0; s < count; s++)
            if (d.allInFlag[s] && b[s] <= max) k++;
        if (k == 0)
        {
            d.actualPots[d.potsCounter] += sum;
            SetPotEligibility(b);
            return;
        }
        for (int level = 0; level < k; level++)
        {
            long low = long.MaxValue;
            int m = 0;
            for (int s = 0; s < count; s++)
            {
                if (r[s] == -1) continue;
                low = Math.Min(low, r[s]);
                if (r[s] > 0) m++;
            }
            if (low == long.MaxValue) continue;
            long pot = dead + low * m;
            if (d.potsCounter >= d.actualPots.Length)
            {
                MoneyInvariant.Check(false, "poker pot split: pot " + d.potsCounter + " of " + d.actualPots.Length + " for " + pot + " chips");
                d.actualPots[^1] += pot;
            }
            else
            {
                d.actualPots[d.potsCounter] += pot;
                SetPotEligibility(r);
            }
            for (int s = 0; s < count; s++)
                if (r[s] != -1 && (r[s] -= low) <= 0) r[s] = -1;
            d.potsCounter++;
            sum -= pot;
            dead = 0;
        }
        if (sum > 0 && d.potsCounter < d.actualPots.Length)
        {
            d.actualPots[d.potsCounter] += sum;
            SetPotEligibility(r);
        }
    }

    // Each seat's bet and what is left of it while the bets are split, kept for the next split.
    private long[] m_splitBets = [], m_splitRest = [];

    /// <summary>A seat in the hand can win the current pot when it put chips in or is not all in.</summary>
    private void SetPotEligibility(long[] amounts)
    {
        var d = Data;
        var flags = d.playersPlayingForActualPots[d.potsCounter];
        for (int s = 0; s < amounts.Length; s++)
            flags[s] = d.actualPlayingPlayers[s] && (amounts[s] >= 1 || !scriptPlayers.GetAllInFlag(s));
    }

    /// <summary>The seats' bets leave their spots for the pot rows of the street.</summary>
    public void SendBetsToPot()
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        if (actualGameState == PokerDefs.State.PreFlop)
        {
            Array.Fill(d.potChipsPlayersPointer, -1);
            int column = 0;
            for (int s = 0; s < count; s++)
                if (scriptPlayers.GetBet(s) > 0) d.potChipsPlayersPointer[s] = column++;
        }
        for (int s = 0; s < count; s++)
        {
            if (scriptPlayers.GetBet(s) <= 0) continue;
            view?.BetToPot(s, d.potChipsPlayersPointer[s], d.potChipsPointer[s]);
            scriptPlayers.MoveBetToPot(s);
            d.potChipsPointer[s]++;
            d.actualBet[s] = 0;
        }
        // The settled bets are zeroed: a later end of a round settles its own.
        d.endOfBettingRoundFlag = false;
        Save();
    }

    /// <summary>The payout: the last seat in the hand takes every pot, or the showdown pays the pots from the last side pot down.</summary>
    public void Evaluation(bool lastStandedPlayer) => RunSteps((m_evaluation ??= new(EvaluationSteps)).Start(lastStandedPlayer));

    private IEnumerator<float> EvaluationSteps(StepLoops<bool>.Pass pass)
    {
        while (true)
        {
            bool lastStandedPlayer = pass.Args;
            var d = Data;
            actualGameState = PokerDefs.State.Evaluation;
            HideBtnLobby();
            if (lastStandedPlayer)
            {
                scriptCards.HidePlayersCardsCombination();
                // A moment before the last seat takes every pot.
                yield return 1f;
                StartPotGroup(d);
                long total = GetTotalPot();
                int winner = -1;
                for (int s = 0; s < scriptPlayers.GetPlayersCount() && winner < 0; s++)
                    if (d.actualPlayingPlayers[s]) winner = s;
                SetWallet(winner == PokerDefs.PLAYER_ID ? total : 0);
                for (int p = 0; p <= d.potsCounter; p++) d.actualPots[p] = 0;
                if (winner >= 0)
                {
                    m_loneWinner[0] = winner;
                    m_loneShare[0] = total;
                    MovePotToPlayers(m_loneWinner, d.potsCounter + 1, m_loneShare);
                    if (winner == PokerDefs.PLAYER_ID)
                    {
                        challengePlayerWinsFlag = true;
                        winPot += total;
                        challengePlayerWinningCombination = -1;
                        d.playersTotal[0] = scriptPlayers.GetTotal(0);
                    }
                }
                Data.walletInHand = 0;
                d.potsCounter = -1;
                Save();
                yield return 2f;
            }
            else
            {
                SetWalletForPayout();
                while (d.potsCounter >= 0)
                {
                    // The winners' cards light up and rise a moment before their chips fly.
                    var winners = PeekPotGroupWinners(d);
                    if (view != null) scriptCards.ShowWinnersCardsCombination(winners);
                    if (winners.Length > 0)
                    {
                        dialogs?.SetWinners(d.highestCombinationOfPotPart);
                        dialogs?.ShowDialogWin();
                        yield return PokerDefs.DURATION_DIALOG_SHOW * 2f + 1f;
                    }
                    // The chips fly and the winners' stacks count up while the dialog stays; the next group waits for it to go.
                    PayPotGroup(d);
                    SetWalletForPayout();
                    yield return 2f;
                    dialogs?.HideDialogWin();
                    yield return PokerDefs.DURATION_DIALOG_HIDE;
                    if (d.potsCounter >= 0) yield return 2f;
                }
            }
            yield return 1f;
            EndOfPayout();
            yield return StepLoop.End;
        }
    }

    /// <summary>The winners of the pot paid next, without paying it.</summary>
    private int[] PeekPotGroupWinners(PlayerManager.PokerPlayerData d)
    {
        StartPotGroup(d);
        return d.potsCounter >= 0 ? GetWinnersOfPotPart(d.potsCounter, true) : NoWinners;
    }

    // The kicker of a group before its winners are compared: none. Kicker lists are replaced, never written into.
    private static readonly int[] NoKicker = [-1];
    private static readonly int[] NoWinners = [];

    private static void StartPotGroup(PlayerManager.PokerPlayerData d)
    {
        d.highestCombinationOfPotPart = -1;
        d.winnersOfPotPart = NoWinners;
        d.kickerCard = NoKicker;
        if (d.potsCounter > 0 && d.actualPots[d.potsCounter] == 0) d.potsCounter--;
    }

    /// <summary>Pays one group: the highest unpaid pot and the pots below it won by the same seats with the same combination.</summary>
    private void PayPotGroup(PlayerManager.PokerPlayerData d)
    {
        StartPotGroup(d);
        var (winners, group, shares) = NextPotGroup(d.actualPots, d.potsCounter);
        MovePotToPlayers(winners, group, shares);
        for (int w = 0; w < winners.Length; w++)
        {
            if (winners[w] != PokerDefs.PLAYER_ID) continue;
            challengePlayerWinsFlag = true;
            winPot += shares[w];
            challengePlayerWinningCombination = scriptPlayers.GetCardsCombination(PokerDefs.PLAYER_ID);
            d.playersTotal[0] = scriptPlayers.GetTotal(0);
        }
        d.potsCounter -= group;
    }

    /// <summary>
    /// The group paid next from <paramref name="pots"/>: the pot <paramref name="counter"/> and the pots below it won by
    /// the same seats with the same combination, taken out of the pots and split among its winners.
    /// </summary>
    private (int[] Winners, int Group, long[] Shares) NextPotGroup(long[] pots, int counter)
    {
        var d = Data;
        var winners = GetWinnersOfPotPart(counter, true);
        int combination = d.highestCombinationOfPotPart;
        int group = 1;
        for (int p = counter - 1; p >= 0; p--)
        {
            var next = GetWinnersOfPotPart(p, false);
            if (d.highestCombinationOfPotPart != combination || !next.AsSpan().SequenceEqual(winners)) break;
            group++;
        }
        long amount = 0;
        for (int p = counter; p > counter - group; p--)
        {
            amount += pots[p];
            pots[p] = 0;
        }
        // A group's shares are read before the next group is reckoned: one kept array per number of winners.
        if (m_shares.Length <= winners.Length) Array.Resize(ref m_shares, winners.Length + 1);
        var shares = m_shares[winners.Length] ??= new long[winners.Length];
        SplitPot(amount, winners, d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D], shares);
        return (winners, group, shares);
    }

    /// <summary>
    /// Each winner's part of a pot: equal shares, the odd chips one each to the winners in seat order from the first seat
    /// after the button, so the whole pot is paid.
    /// </summary>
    public static long[] SplitPot(long amount, int[] winners, int dealerSeat)
    {
        var shares = new long[winners.Length];
        SplitPot(amount, winners, dealerSeat, shares);
        return shares;
    }

    /// <summary><see cref="SplitPot(long, int[], int)"/> into <paramref name="shares"/>, one cell per winner.</summary>
    private static void SplitPot(long amount, int[] winners, int dealerSeat, long[] shares)
    {
        if (winners.Length == 0) return;
        long share = amount / winners.Length;
        long odd = amount % winners.Length;
        Array.Fill(shares, share);
        for (int step = 1; step <= PokerDefs.MAX_PLAYERS && odd > 0; step++)
        {
            int w = Array.IndexOf(winners, (dealerSeat + step + PokerDefs.MAX_PLAYERS) % PokerDefs.MAX_PLAYERS);
            if (w < 0) continue;
            shares[w]++;
            odd--;
        }
    }

    /// <summary>The winners of one pot: the best combination among the seats that can win it, ties broken card by card.</summary>
    public int[] GetWinnersOfPotPart(int potPart, bool lastPotPart)
    {
        var d = Data;
        int count = scriptPlayers.GetPlayersCount();
        if (m_combinations.Length != count) m_combinations = new int[count];
        var combinations = m_combinations;
        int highest = -1, holders = 0;
        for (int s = 0; s < count; s++)
        {
            combinations[s] = d.actualPlayingPlayers[s] ? scriptPlayers.GetCardsCombination(s) : -1;
            if (!d.playersPlayingForActualPots[potPart][s] || combinations[s] < 0) continue;
            if (combinations[s] > highest) { highest = combinations[s]; holders = 1; }
            else if (combinations[s] == highest) holders++;
        }
        int seats = 0;
        if (holders == 1) seats = 1 << FirstEligible(combinations, highest, potPart);
        else if (holders > 1)
        {
            var best = scriptPlayers.GetBestCards(potPart, combinations, highest, lastPotPart);
            for (int s = 0; s < count; s++)
                if (best[s]) seats |= 1 << s;
        }
        var winners = WinnersOf(seats);
        d.highestCombinationOfPotPart = highest;
        d.winnersOfPotPart = winners;
        return winners;
    }

    // The winners of each set of seats (a bit a seat), made the first time that set wins and shared from then on:
    // the record, the table and the payout hold these arrays and never write into them.
    private int[]?[] m_winnersBySeats = [];
    private int[] m_combinations = [];
    private long[]?[] m_shares = [];

    private int[] WinnersOf(int seats)
    {
        if (seats == 0) return NoWinners;
        if (m_winnersBySeats.Length <= seats) Array.Resize(ref m_winnersBySeats, 1 << (32 - int.LeadingZeroCount(seats)));
        if (m_winnersBySeats[seats] is { } kept) return kept;
        var winners = new int[int.PopCount(seats)];
        for (int s = 0, w = 0; w < winners.Length; s++)
            if ((seats & (1 << s)) != 0) winners[w++] = s;
        return m_winnersBySeats[seats] = winners;
    }

    private static int FirstEligible(int[] combinations, int highest, int potPart)
    {
        for (int s = 0; s < combinations.Length; s++)
            if (combinations[s] == highest && Data.playersPlayingForActualPots[potPart][s]) return s;
        return -1;
    }

    /// <summary>Credits each winner its part of the pots paid (the flying chips come with the table's screen).</summary>
    public virtual void MovePotToPlayers(int[] playerIds, int joinedPots, long[] potValues)
    {
        view?.PotToWinners(playerIds, potValues);
        if (playerIds.Length > 0)
        {
            sounds?.PlaySoundTransferChips();
            sounds?.PlaySoundBetRaise();
        }
        for (int w = 0; w < playerIds.Length; w++) scriptPlayers.AddChipsToTotal(playerIds[w], potValues[w]);
    }

    /// <summary>
    /// The wallet takes the user's stack plus <paramref name="inHand"/>, the chips of the running hand it still counts,
    /// and is written to the disk at once, with the hand's step: a kill at any later moment leaves on the disk what
    /// the hand has decided.
    /// </summary>
    private void SetWallet(long inHand)
    {
        Data.walletInHand = inHand;
        The.PlayerManager.Data.total = Math.Max(0, scriptPlayers.GetTotal(PokerDefs.PLAYER_ID)) + inHand;
        The.PlayerManager.SaveDecided();
    }

    // The pots walked by the payout's reckoning, and the last seat's win, kept from hand to hand.
    private long[] m_payoutPots = [];
    private readonly int[] m_loneWinner = new int[1];
    private readonly long[] m_loneShare = new long[1];

    /// <summary>The payout is decided once it starts: the wallet counts the user's winnings of every pot still unpaid.</summary>
    private void SetWalletForPayout()
    {
        var d = Data;
        // The pots are walked on a copy; the group the table shows keeps its winners and kicker.
        var (combination, shownWinners, kicker) = (d.highestCombinationOfPotPart, d.winnersOfPotPart, d.kickerCard);
        if (m_payoutPots.Length != d.actualPots.Length) m_payoutPots = new long[d.actualPots.Length];
        var pots = m_payoutPots;
        Array.Copy(d.actualPots, pots, pots.Length);
        long winnings = 0;
        for (int counter = d.potsCounter; counter >= 0;)
        {
            if (counter > 0 && pots[counter] == 0) counter--;
            var (winners, group, shares) = NextPotGroup(pots, counter);
            for (int w = 0; w < winners.Length; w++)
                if (winners[w] == PokerDefs.PLAYER_ID) winnings += shares[w];
            counter -= group;
        }
        (d.highestCombinationOfPotPart, d.winnersOfPotPart, d.kickerCard) = (combination, shownWinners, kicker);
        SetWallet(winnings);
    }

    /// <summary>Every pot is paid: the user's result goes to the challenges, then the hand ends.</summary>
    private void EndOfPayout()
    {
        var d = Data;
        var reports = ChallengesHelper.Reports;
        if (challengePlayerWinsFlag)
        {
            if (winPot > 0) reports.WinInGame(GamesDefs.ID_GAME_POKER, winPot);
            reports.WinInPoker();
            if (challengePlayerWinningCombination != -1) reports.WinInPokerWithCombination(challengePlayerWinningCombination);
        }
        long lost = scriptPlayers.GetTotalBet(PokerDefs.PLAYER_ID) - winPot;
        if (lost > 0) reports.LoseInGame(GamesDefs.ID_GAME_POKER, lost);
        winPot = 0;
        challengePlayerWinsFlag = false;
        challengePlayerWinningCombination = -1;
        // The hand is settled: the wallet takes the stack, and the record no longer holds chips of the user in a hand.
        SetWallet(0);
        d.totalBet[PokerDefs.PLAYER_ID] = 0;
        d.prepareNextGameFlag = true;
        d.prepareNextGameStep = 0;
        Save();
        PrepareNextGame();
    }
}
