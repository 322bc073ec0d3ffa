/*
 * Supplies the numbers TicketDeal deals from, as parallel arrays indexed by prize id, symbol id or
 * jackpot level. The chip getters look up a base prize and pass it through one shared scaling
 * step; the jackpot getters are the same lookup at the jackpot's prize id. Ids and levels are not
 * range-checked, so a bad one throws from the array access. The arrays are shared and their
 * elements stay writable, so a write would alter later deals.
 */
namespace Vornak.Casino;

/// <summary>The scratch tickets' tables: prizes and their weights, the jackpot levels and their prices, the symbols and the cell counts.</summary>
public static partial class TicketDefs
{
    /// <summary>Cells of the lucky ticket.</summary>
    public static readonly int SYMBOLS_COUNT_LUCKY_TICKET = 15;
    /// <summary>Cells of the royal ticket.</summary>
    public static readonly int SYMBOLS_COUNT_ROYAL_TICKET = 15;

    /// <summary>
    /// Bounds the loops over prize ids, so the chip and probability arrays must keep this length.
    /// </summary>
    public static readonly int TOTAL_TICKET_CHIPS = 16;
    public static readonly int[] CHIPS_LUCKY_TICKET = [1000, 1600, 2200, 2800, 3400, 4000, 4600, 5200, 5800, 6400, 7000, 7600, 8200, 8800, 9400, 10000];
    public static readonly int[] CHIPS_ROYAL_TICKET = [15000, 30000, 45000, 60000, 75000, 90000, 105000, 120000, 135000, 150000, 165000, 180000, 195000, 210000, 225000, 240000];
    public static readonly int[] CHIPS_PROBABILITY_LUCKY_TICKET = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15, 5, 5, 5, 5, 10];
    /// <summary>
    /// Weights, not percentages: the prize draw skips id 15, leaving a total of 95. Ids 0 to 3
    /// weigh 0, so they can't be won but can still appear as filler.
    /// </summary>
    public static readonly int[] CHIPS_PROBABILITY_ROYAL_TICKET = [0, 0, 0, 0, 5, 5, 5, 5, 5, 30, 20, 10, 5, 3, 2, 5];
    public static readonly int ID_JACKPOT_LUCKY_TICKET = 15;
    public static readonly int ID_JACKPOT_ROYAL_TICKET = 15;
    public static readonly int TOTAL_JACKPOT_UPGRADES = 5;
    public static readonly float[] JACKPOT_UPGRADE_MULTIPLIER = [1f, 2f, 4f, 6f, 8f, 10f];
    public static readonly int[] JACKPOT_UPGRADE_DIAMONDS_LUCKY_TICKET = [0, 5, 10, 15, 20, 25];
    public static readonly int[] JACKPOT_UPGRADE_DIAMONDS_ROYAL_TICKET = [0, 10, 15, 20, 25, 30];
    public static readonly int MAX_ROYAL_TICKETS_PER_DAY = 10;
    public static readonly int ID_SYMBOL_CLUB = 0;
    public static readonly int ID_SYMBOL_DIAMOND = 1;
    public static readonly int ID_SYMBOL_HEART = 2;
    public static readonly int ID_SYMBOL_SPADE = 3;
    /// <summary>
    /// A symbol id, unlike the prize ids above; it indexes the last symbol weight.
    /// </summary>
    public static readonly int ID_JACKPOT = 4;
    public static readonly float[] SYMBOL_PERCENTAGE_LUCKY_TICKET = [22.5f, 22.5f, 22.5f, 22.5f, 10f];
    public static readonly float[] SYMBOL_PERCENTAGE_ROYAL_TICKET = [23.75f, 23.75f, 23.75f, 23.75f, 5f];

    /// <summary>
    /// The level scales every prize, not only the jackpot: id 3 at level 2 gives 2800 × 4 = 11200.
    /// </summary>
    public static int GetLuckyTicketChips(int id, int upgradeId) => Scaled(CHIPS_LUCKY_TICKET[id], upgradeId);

    public static int GetRoyalTicketChips(int id, int upgradeId) => Scaled(CHIPS_ROYAL_TICKET[id], upgradeId);

    public static int GetLuckyTicketJackpot(int upgradeId) => GetLuckyTicketChips(ID_JACKPOT_LUCKY_TICKET, upgradeId);

    public static int GetRoyalTicketJackpot(int upgradeId) => GetRoyalTicketChips(ID_JACKPOT_ROYAL_TICKET, upgradeId);

    public static int GetLuckyTicketChipsProbability(int id) => CHIPS_PROBABILITY_LUCKY_TICKET[id];

    public static int GetRoyalTicketChipsProbability(int id) => CHIPS_PROBABILITY_ROYAL_TICKET[id];

    // Worked in single precision, step by step: every table prize times its multiplier comes out exact.
    private static int Scaled(int prize, int level)
    {
        float m = JACKPOT_UPGRADE_MULTIPLIER[level] * 100f;
        float v = m * prize;
        v /= 100f;
        return (int)v;
    }
}
