using Vornak.Casino.Roulette.Rules;
namespace Vornak.Casino.Roulette;

/// <summary>
/// The player's stakes of a round whose number the wheel has decided, kept in the roulette record's
/// current-chips lists from the decision until the payout, so that a start after a close in between pays
/// the round as the payout would have (wins paid, losses kept) instead of forfeiting it.
/// </summary>
/// <remarks>
/// Each zone's stake is written as chips, the largest first: entry j holds chip number j, its value id and
/// the zone's position id. One zone whose stake needs more chips than the lists hold is written as a single
/// all-in chip, whose value is the round's bet. A count above 0 means the number was decided; the number is
/// <c>newWinningNumber</c> until the history strip takes it, then the newest entry of the wheel's history.
/// </remarks>
public static class DecidedRound
{
    /// <summary>Writes the round's stakes (zone position id, chips). False, and nothing kept, when they do not fit.</summary>
    public static bool Write(PlayerManager.RoulettePlayerData rd, IReadOnlyList<(int PositionId, long Stake)> stakes)
    {
        Clear(rd);
        int capacity = rd.savedCurrentChipsId.Length;
        long needed = 0;
        // Indexed: an enumerator of the list read as an interface would be boxed.
        for (int i = 0; i < stakes.Count; i++) needed += ChipsFor(stakes[i].Stake);
        if (needed > capacity)
        {
            if (stakes.Count != 1) return false;
            Put(rd, 0, Chips.CHIP_ALLIN_ID, stakes[0].PositionId);
            rd.savedCurrentChipsCount = 1;
            return true;
        }
        int j = 0;
        for (int i = 0; i < stakes.Count; i++)
        {
            var (position, stake) = stakes[i];
            long left = stake;
            for (int id = Chips.CHIP_ALLIN_ID - 1; id >= 0 && left > 0; id--)
                for (; left >= Chips.CHIP_VALUE[id]; left -= Chips.CHIP_VALUE[id]) Put(rd, j++, id, position);
        }
        rd.savedCurrentChipsCount = j;
        return true;
    }

    /// <summary>No decided round is held any more (the round was paid, or settled at the start).</summary>
    public static void Clear(PlayerManager.RoulettePlayerData rd)
    {
        for (int j = 0; j < rd.savedCurrentChipsCount && j < rd.savedCurrentChipsId.Length; j++) Put(rd, j, -1, -1, id: -1);
        rd.savedCurrentChipsCount = 0;
    }

    /// <summary>
    /// What the held round returns on its number, stake included. False when no round is held or the lists do
    /// not make the round's bet (a number out of the wheel, an unknown zone or chip, a sum other than the bet).
    /// </summary>
    public static bool TrySettle(PlayerManager.RoulettePlayerData rd, out long paid)
    {
        paid = 0;
        int count = Math.Min(rd.savedCurrentChipsCount, rd.savedCurrentChipsId.Length);
        if (count <= 0) return false;
        bool american = rd.americanRoulette;
        int number = rd.newWinningNumber >= 0 ? rd.newWinningNumber : (american ? rd.statsLastNumbersUS : rd.statsLastNumbersEU)[0];
        if (number < 0 || number >= LayoutZones.NumberCount(american)) return false;
        var zones = LayoutZones.Get(american);
        long staked = 0;
        for (int j = 0; j < count; j++)
        {
            int valueId = rd.savedCurrentChipsValueId[j];
            if (valueId < 0 || valueId > Chips.CHIP_ALLIN_ID) return false;
            if (FindZone(zones, rd.savedCurrentChipsPositionId[j]) is not { } zone) return false;
            long stake = valueId == Chips.CHIP_ALLIN_ID ? rd.bet : Chips.CHIP_VALUE[valueId];
            staked += stake;
            if (staked > rd.bet) return false;
            if (Array.IndexOf(zone.Numbers, number) >= 0) paid += stake * (zone.WinRate + 1);
        }
        return staked == rd.bet;
    }

    private static ZoneSpec? FindZone(IReadOnlyList<ZoneSpec> zones, int positionId)
    {
        for (int i = 0; i < zones.Count; i++)
            if (zones[i].PositionId == positionId) return zones[i];
        return null;
    }

    private static long ChipsFor(long stake)
    {
        long chips = 0;
        for (int id = Chips.CHIP_ALLIN_ID - 1; id >= 0 && stake > 0; id--)
        {
            chips += stake / Chips.CHIP_VALUE[id];
            stake %= Chips.CHIP_VALUE[id];
        }
        return chips;
    }

    private static void Put(PlayerManager.RoulettePlayerData rd, int j, int valueId, int position, int? id = null)
    {
        rd.savedCurrentChipsId[j] = id ?? j;
        rd.savedCurrentChipsValueId[j] = valueId;
        rd.savedCurrentChipsPositionId[j] = position;
    }
}
