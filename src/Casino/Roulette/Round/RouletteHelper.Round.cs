using System.Collections;
using System.Numerics;
using Engine;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Roulette;

// The round-end half of the bet engine: closing the betting, the number, the payout and the statistics.
public partial class RouletteHelper
{
    /// <summary>Raised once per spin with the winning cell, after the player's statistics were written and before any payout.</summary>
    public static event Action<RouletteNumber>? OnWinNumberReceived;
    /// <summary>Raised when every seat was paid, the stacks emptied and the input given back; the next countdown starts on it.</summary>
    public static event Action? OnResolved;
    /// <summary>Raised after a number was counted in the per-number statistics.</summary>
    public static event Action? OnUpdatedStats;

    /// <summary>A stake the spin does not accept: 1 to 9 chips, or above 10^12. No stake, and 10 to 10^12, stand.</summary>
    public static bool IsStakeClearedAtSpin(long stake) => stake is >= 1 and <= 9 || stake > 1_000_000_000_000L;

    /// <summary>
    /// Ends betting: the simulated players still waiting are called off, an unacceptable stake of the
    /// player is returned, the layout stops taking taps and "Spin" follows shortly. Ignored while a spin
    /// is already under way (the countdown may end after the spin button started one).
    /// </summary>
    public void PressedSpin()
    {
        if (IsBusy()) return;
        Seats?.ClearPendingBots();
        float delay = 0.01f;
        var local = ClientsManager.s_LocalClient;
        if (!Pm.RouletteData.tutorial && local != null && IsStakeClearedAtSpin(GetBetValue(local)))
        {
            m_RouletteController?.ForcedClear();
            delay = 0.1f;
        }
        m_StrategiesController?.PressedOverlayFull();
        Invoke(nameof(CloseStrategiesBubbles), 0.5f);
        m_Layout?.DisableInput();
        m_ControlBarsInput = false;
        Invoke(nameof(Spin), delay);
    }

    public void Spin()
    {
        RecordRoundBets();
        ReportSpin();
        m_RouletteController?.PressedBtnSpin();
    }

    // The lookup of the round's spin, payout and pop-ups (one at a time), kept.
    private static readonly OrderedDictionary<RoulettePlacementZone, long> s_RoundLookup = new();

    // The player's spin as the challenges count it: the round's stake, each zone's stake, quick spin, the strategy.
    private static void ReportSpin()
    {
        if (ClientsManager.s_LocalClient is not { } local) return;
        var reports = ChallengesHelper.Reports;
        var rd = Pm.RouletteData;
        reports.BetInRoulette(rd.bet);
        if (ZoneLookup(local, s_RoundLookup) is { } zones)
            foreach (var (zone, stake) in zones) reports.BetInRoulette(zone.m_PositionId, stake);
        if (rd.quickSpin) reports.UseQuickSpinInRoulette();
        if (rd.strategyActive && rd.selectedStrategy == StrategiesDefs.STRATEGY_MARTINGALE) reports.SpinInRouletteWithMartingaleStrategy();
    }

    public void CloseStrategiesBubbles() => m_StrategiesController?.PressedOverlayFull();

    /// <summary>What the seat's bets return on the number, stake included; 0 for a seat without a stack.</summary>
    public static long CalculateWin(RouletteClient client, RouletteNumber? resultNumber)
        => s_Bets.TryGetValue(client, out var stack) ? CalculateWin(stack, resultNumber) : 0;

    public static long CalculateWin(Stack<List<RouletteBet>> stack, RouletteNumber? resultNumber)
    {
        long sum = 0;
        foreach (var action in stack)
            for (int i = 0; i < action.Count; i++)
            {
                var b = action[i];
                if (b.Zone.Covers(resultNumber)) sum += b.Value * (b.Zone.m_WinRate + 1);
            }
        return sum;
    }

    /// <summary>The seat's stakes on zones that do not cover the number.</summary>
    public static long CalculateLost(RouletteClient client, RouletteNumber? resultNumber)
    {
        if (!s_Bets.TryGetValue(client, out var stack)) return 0;
        long sum = 0;
        foreach (var action in stack)
            foreach (var b in action)
                if (!b.Zone.Covers(resultNumber)) sum += b.Value;
        return sum;
    }

    public void HandleOnGetWinNumber(int number)
    {
        if (!s_Numbers.TryGetValue(number, out var cell)) return;
        winNumber = cell;
        var local = ClientsManager.s_LocalClient;
        long a = local != null ? CalculateWin(local, winNumber) : 0;
        RouletteStatistics.ApplySpinResult(Pm.RouletteData, a, Pm.RouletteData.bet, Pm.Data.total);
        Pm.SaveData();
        OnWinNumberReceived?.Invoke(cell);
    }

    // Called when the payout's last chip lands; made once.
    private Action? m_UpdateGameBtns;

    /// <summary>Pays every seat that has a stake its return, sweeps the chips and gives the table back.</summary>
    public void Resolve()
    {
        long win = 0, bet = 0;
        foreach (var seat in SeatsToPay())
        {
            long stake = ClientsManager.GetSavedBet(seat);
            long a = CalculateWin(seat, winNumber);
            if (Seats != null)
            {
                // The seat's chips (its total and its bet) change by the round's return less its stakes on the cloth.
                long before = ClientsManager.GetSavedTotal(seat) + stake, onCloth = GetBetValue(seat);
                Seats.SetBetAndTotalAfterResolve(seat, Math.Max(a, 0));
                MoneyInvariant.Balanced(a, ClientsManager.GetSavedTotal(seat) + ClientsManager.GetSavedBet(seat) - before + onCloth, "roulette payout");
            }
            if (!IsLocal(seat)) continue;
            if (stake - a > 0)
            {
                AddLostToStatistics(stake - a);
                Pm.SaveData();
            }
            if (a - stake > 0) ChallengesHelper.Reports.WinInGame(GamesDefs.ID_GAME_ROULETTE, a - stake);
            else if (stake - a > 0) ChallengesHelper.Reports.LoseInGame(GamesDefs.ID_GAME_ROULETTE, stake - a);
            win = a;
            bet = stake;
        }
        if (Pm.RouletteData.bet == 0) DecidedRound.Clear(Pm.RouletteData);
        ResetRound(m_UpdateGameBtns ??= UpdateGameBtns);
        m_RouletteController?.SetGameStateIdle(Pm.Data.total <= 0 ? 0 : win, bet);
        Invoke(nameof(CheckPreparedStrategy), 0.1f);
    }

    // The seats with a display first, in their order, then any other registered seat; the list is kept.
    private static List<RouletteClient> SeatsToPay()
    {
        var seats = s_SeatsToPay;
        seats.Clear();
        foreach (var seat in ClientsManager.s_ProfileDisplayLookup.Keys) seats.Add(seat);
        foreach (var seat in s_Bets.Keys)
            if (!seats.Contains(seat)) seats.Add(seat);
        return seats;
    }

    private static readonly List<RouletteClient> s_SeatsToPay = new();

    /// <summary>Sweeps every seat's chips to its win target or to the house, empties the stacks and gives the input back.</summary>
    public void ResetRound(Action? onAfterAnimation)
    {
        Seats?.SetBetOriginsAndWinTarget();
        bool given = false, anyFlew = false, localWon = false;
        var lostTarget = m_LostTarget != null ? m_LostTarget.Position : Transform.Position;
        int seatIndex = 0;
        foreach (var (seat, stack) in s_Bets)
        {
            bool lastSeat = ++seatIndex == s_Bets.Count;
            var zones = ZoneLookup(stack, s_RoundLookup);
            int zoneIndex = 0;
            foreach (var (zone, amount) in zones)
            {
                bool carries = lastSeat && ++zoneIndex == zones.Count;
                var chips = RouletteChip.ChipStackInto(amount, s_FlownStack);
                if (chips.Count == 0) continue;
                bool won = zone.Covers(winNumber);
                if (won && IsLocal(seat)) localWon = true;
                FlyChip(GetChipData(Smallest(chips)), LayoutTransform, ZonePosition(zone), won ? seat.WinTarget : lostTarget,
                    carries ? onAfterAnimation : null);
                given |= carries && onAfterAnimation != null;
                anyFlew = true;
            }
            EmptyStack(stack);
            s_AllInZones.Remove(seat);
            RefreshChips(seat);
        }
        if (!given) onAfterAnimation?.Invoke();
        m_Layout?.EnableInput();
        m_ControlBarsInput = true;
        OnResolved?.Invoke();
        if (localWon) m_LayoutScript?.PlaySoundChipToTotal();
        if (anyFlew) m_LayoutScript?.PlaySoundMoveChips();
    }

    public void CheckPreparedStrategy()
    {
        if (!m_StrategyIsPrepared) return;
        m_StrategyIsPrepared = false;
        m_StrategiesController?.StartPreparedStrategy(m_PreparedStrategy);
        m_PreparedStrategy = 0;
    }

    public void ShowWinningPositionsGlow()
    {
        foreach (var zone in s_ZoneList)
            if (zone.CanGlow && zone.Covers(winNumber)) zone.Glow();
    }

    public void HideWinningPositionsGlow()
    {
        foreach (var zone in s_ZoneList)
            if (zone.CanGlow && zone.Covers(winNumber)) zone.CancelGlow();
    }

    /// <summary>Every winning stake of every seat pops a chip of its smallest denomination on top of its stack for the show time.</summary>
    public void WinningChipsPopUp(float duration) => WinChipsPopUp(winNumber, duration);

    public void WinChipsPopUp(RouletteNumber? number, float duration)
    {
        if (number == null) return;
        foreach (var (seat, _) in s_Bets)
        {
            var lookup = ZoneLookup(seat, s_RoundLookup);
            if (lookup == null) continue;
            foreach (var (zone, stake) in lookup)
            {
                if (!zone.Covers(number)) continue;
                var chips = RouletteChip.ChipStackInto(stake, s_FlownStack);
                if (chips.Count == 0) continue;
                ChipPopUp(GetChipData(Smallest(chips)), ZonePosition(zone) + GetTotalOffset(seat, zone), 0.25f, 0.25f, duration - 0.25f);
            }
        }
    }

    /// <summary>A chip grows at a point, holds, shrinks back and goes.</summary>
    public void ChipPopUp(RouletteChipData data, Vector3 position, float scaleDifference, float animationDuration, float delay)
    {
        var chip = TableChip(data, LayoutTransform, position);
        chip.GameObject.Name = "WinPop";
        chip.PopUp(this, scaleDifference, animationDuration, delay);
    }

    // ---- statistics writers (the twin of the table in play; each saves) ------------------------

    public static void AddEarnedToStatistics(long value) { RouletteStatistics.AddEarned(Pm.RouletteData, value); Pm.SaveData(); }
    public static void AddLostToStatistics(long value) { RouletteStatistics.AddLost(Pm.RouletteData, value); Pm.SaveData(); }
    public static void AddWinToStatistics() { RouletteStatistics.AddWin(Pm.RouletteData); Pm.SaveData(); }
    public static void AddLoseToStatistics() { RouletteStatistics.AddLose(Pm.RouletteData); Pm.SaveData(); }
    public static void AddHighestWinToStatistics(long value) { RouletteStatistics.AddHighestWin(Pm.RouletteData, value); Pm.SaveData(); }
    public static void AddHighestTotalToStatistics(long value) { RouletteStatistics.AddHighestTotal(Pm.RouletteData, value); Pm.SaveData(); }

    public static void AddNumberToStatistics(int number)
    {
        RouletteStatistics.AddNumber(Pm.RouletteData, number);
        Pm.SaveData();
        OnUpdatedStats?.Invoke();
    }

    private static void AddHighestTotalSessionAtStart()
    {
        var d = Pm.RouletteData;
        long total = Pm.Data.total;
        if (d.americanRoulette) d.statsHighestTotalSessionUS = Math.Max(d.statsHighestTotalSessionUS, total);
        else d.statsHighestTotalSessionEU = Math.Max(d.statsHighestTotalSessionEU, total);
        Pm.SaveData();
    }
}
