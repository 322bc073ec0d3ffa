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

    /// <summary>The grid cells that make the win (reel × 3 + row), in the order they are shown.</summary>
    public List<int> Elements { get; }
    public long Win { get; private set; }
    public PaylineData? PaylineData { get; private set; }
    /// <summary>The index of the win's payline in the machine's list; -1 for jackpot and bonus wins.</summary>
    public int Payline { get; private set; }
    public SlotWinType Type { get; private set; }

    public SlotWin(SlotWinType type, List<int> elements, long win)
        : this(type, elements, win, null, -1) { }

    public SlotWin(SlotWinType type, List<int> elements, long win, PaylineData? paylineData, int payline)
    {
        Type = type;
        Elements = elements;
        Win = win;
        PaylineData = paylineData;
        Payline = payline;
    }

    /// <summary>The same win object made another win, its list of cells emptied for the new ones (an evaluation's kept wins).</summary>
    internal SlotWin Renew(SlotWinType type, long win, PaylineData? paylineData = null, int payline = -1)
    {
        Elements.Clear();
        (Type, Win, PaylineData, Payline) = (type, win, paylineData, payline);
        return this;
    }
}
