namespace Vornak.Casino.Slots.Rules;

/// <summary>One win of a spin: its cells in order, its worth, its payline (regular wins only) and its kind.</summary>
public sealed class SlotWin
{
    public enum SlotWinType
    {
        Regular = 0,
        Bonus = 1,
        Jackpot = 2,
    }

    /// <summary>The grid cells of the win (reel × 3 + row), in the order they are shown.</summary>
    public List<int> Cells { get; }
    public long Win { get; }
    public PaylineData? PaylineData { get; }
    /// <summary>The index of the win's payline in the machine's list; -1 for jackpot and bonus wins.</summary>
    public int Payline { get; }
    public SlotWinType Type { get; }

    public SlotWin(SlotWinType type, List<int> cells, long win)
        : this(type, cells, win, null, -1) { }

    public SlotWin(SlotWinType type, List<int> cells, long win, PaylineData? paylineData, int payline)
    {
        Type = type;
        Cells = cells;
        Win = win;
        PaylineData = paylineData;
        Payline = payline;
    }
}
