namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The play of one slot machine on a working copy of the player's chips: the bet and its buttons, the charge of a
/// spin, free spins, the credit of a spin's win, the win streak and the challenge reports. The slot screen shows it;
/// tests drive it directly. <see cref="TotalChanged"/> fires at every charge and credit, so the player's record
/// can follow the working total.
/// </summary>
public sealed class SlotsTable
{
    public const int MaxStreak = 4;

    public SlotsTable(SlotMachineData machine, int machineIndex, long total, ISlotReports reports)
    {
        Machine = machine;
        MachineIndex = machineIndex;
        Total = total;
        Reports = reports;
        Jackpot = machine.m_minJackpot;
        SetBet(machine.m_minBet);
        EnableControls();
    }

    public SlotMachineData Machine { get; }
    public int MachineIndex { get; }
    public ISlotReports Reports { get; }
    public long Total { get; private set; }
    public long Bet { get; private set; }
    public long Jackpot { get; set; }
    public int FreeBets { get; set; }
    public int WinStreak { get; set; }
    public bool IsSpinning { get; private set; }
    /// <summary>True when the spin running was paid for (false for a free spin).</summary>
    public bool PaidSpin { get; private set; }

    public bool BetMinusEnabled { get; private set; } = true;
    public bool BetPlusEnabled { get; private set; } = true;
    public bool MaxBetEnabled { get; private set; } = true;
    public bool SpinEnabled { get; private set; } = true;
    /// <summary>The total is below the smallest bet: the bet reads "NOT ENOUGH".</summary>
    public bool NotEnough { get; private set; }

    public event Action<long>? TotalChanged;

    private long MinBet => Machine.m_minBet;
    private long MaxBet => Machine.m_maxBet;

    /// <summary>Sets the bet and the bet buttons: minus off at the smallest bet, plus off at the largest or at the whole total.</summary>
    public void SetBet(long value)
    {
        if (value <= MinBet) BetMinusEnabled = false;
        else if (value >= MaxBet) BetPlusEnabled = false;
        else if (value < Total) BetMinusEnabled = BetPlusEnabled = true;
        else BetPlusEnabled = false;
        Bet = value;
    }

    public void BetMinus()
    {
        if (IsSpinning) return;
        SetBet(Math.Max(MinBet, Bet - MinBet));
    }

    /// <summary>One step up, never past the largest bet nor the total.</summary>
    public void BetPlus()
    {
        if (IsSpinning) return;
        SetBet(Math.Min(Math.Min(Bet + MinBet, MaxBet), Total));
    }

    public void MaxBetPress()
    {
        if (IsSpinning || Bet == MaxBet) return;
        SetBet(Math.Min(Total, MaxBet));
        BetPlusEnabled = false;
        BetMinusEnabled = true;
    }

    public void EnableControls()
    {
        if (Total < MinBet)
        {
            NotEnough = true;
            MaxBetEnabled = false;
            // Free spins left are still played: they need no chips.
            SpinEnabled = FreeBets > 0;
            return;
        }
        NotEnough = false;
        if (Total < Bet)
        {
            Bet = Total;
            BetMinusEnabled = true;
            BetPlusEnabled = MaxBetEnabled = false;
        }
        else
        {
            MaxBetEnabled = true;
            // The bet buttons come back wherever the bet can move.
            BetMinusEnabled = Bet > MinBet;
            BetPlusEnabled = Bet < MaxBet && Bet < Total;
        }
        SpinEnabled = true;
    }

    public void DisableControls() => BetMinusEnabled = BetPlusEnabled = MaxBetEnabled = SpinEnabled = false;

    /// <summary>
    /// Starts a spin: a free spin when one is left, else the bet is charged (all-in and max-bet reported here, once).
    /// False, and nothing changes, while a spin runs or when the total does not cover the bet. The spins of an
    /// autospin run pass <paramref name="reportSpin"/> false: the run reports itself once instead.
    /// </summary>
    public bool TryStartSpin(bool reportSpin = true)
    {
        if (IsSpinning) return false;
        if (FreeBets > 0)
        {
            FreeBets--;
            PaidSpin = false;
        }
        else
        {
            if (Total < Bet || Bet <= 0) return false;
            PaidSpin = true;
            if (Bet == Total) Reports.PlayAllIn(GamesDefs.ID_GAME_SLOTS);
            if (Bet == Math.Min(Total, MaxBet)) Reports.MaxBetInSlots(MachineIndex);
            SetTotal(Total - Bet);
        }
        if (reportSpin) Reports.SpinSlot(MachineIndex);
        IsSpinning = true;
        DisableControls();
        return true;
    }

    /// <summary>A spin to wished symbols: nothing charged, no report, the controls off until it ends.</summary>
    public void StartRiggedSpin()
    {
        IsSpinning = true;
        PaidSpin = false;
        DisableControls();
    }

    /// <summary>The spin's wins worth: the regular wins (doubled while the streak is at its top) and the jackpot.</summary>
    public long WinOf(SlotEvaluation.Result result) => result.RegularWin(WinStreak == MaxStreak) + result.JackpotWin;

    /// <summary>
    /// Settles the spin once its reels rest: the jackpot is lowered by its win, the free spins set by the last
    /// bonus, the whole win credited at once (the screen only shows it afterwards), the reports made and the streak
    /// moved. The controls stay off until <see cref="EndSpin"/>. Returns the win.
    /// </summary>
    public long Settle(SlotEvaluation.Result result)
    {
        long win = WinOf(result);
        long before = Total, jackpotBefore = Jackpot;
        if (result.JackpotWin > 0)
        {
            Jackpot -= result.JackpotWin;
            Reports.WinJackpotInSlots(MachineIndex);
        }
        if (result.Bonus.Count > 0) FreeBets = result.FreeSpins;
        if (win > 0) SetTotal(Total + win);
        // What the lines and the jackpot pay is what the total gained, and the jackpot lost exactly its share.
        MoneyInvariant.Balanced(result.RegularWin(WinStreak == MaxStreak) + (jackpotBefore - Jackpot), Total - before, "slot spin credit");
        if (win >= 1)
        {
            Reports.WinInGame(GamesDefs.ID_GAME_SLOTS, win);
            Reports.WinInSlots(MachineIndex, win);
            if (WinStreak < MaxStreak)
            {
                WinStreak++;
                Reports.GetWinStreakInSlots(MachineIndex);
                if (WinStreak == MaxStreak) Reports.GetDoublePrizeInSlots(MachineIndex);
            }
        }
        else
        {
            // A free spin charged nothing, so it loses nothing.
            if (PaidSpin && Bet >= 1) Reports.LoseInGame(GamesDefs.ID_GAME_SLOTS, Bet);
            WinStreak = 0;
        }
        return win;
    }

    /// <summary>The spin's show is over: the controls come back as the total allows.</summary>
    public void EndSpin()
    {
        IsSpinning = false;
        EnableControls();
    }

    /// <summary>Settles the spin and ends it at once (no show in between).</summary>
    public long FinishSpin(SlotEvaluation.Result result)
    {
        long win = Settle(result);
        EndSpin();
        return win;
    }

    /// <summary>The player's chips as they are now (the lobby's hand-back reads the same).</summary>
    public void SetTotal(long value)
    {
        Total = value;
        TotalChanged?.Invoke(value);
    }
}
