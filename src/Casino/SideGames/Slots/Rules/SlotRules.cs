namespace Vornak.Casino.Slots.Rules;

/// <summary>The reels' arithmetic: strips of 33 cells, a reel's five cells around its index, and the steps of a spin.</summary>
public static class SlotRules
{
    public const int StripLength = 33;
    /// <summary>Cells per reel: one above the window, the three rows, one below.</summary>
    public const int CellsPerReel = 5;

    public static int Wrap(int index) => ((index % StripLength) + StripLength) % StripLength;

    /// <summary>The strip entry cell <paramref name="cell"/> (0 above the window … 4 below it) shows at index <paramref name="index"/>.</summary>
    public static int EntryOfCell(int index, int cell) => Wrap(index + cell - 2);

    /// <summary>The strip entry that rests in <paramref name="row"/> (0 top) when a reel at <paramref name="index"/> is told to stop now.</summary>
    public static int EntryAfterStop(int index, int row) => Wrap(index + row - 3);

    /// <summary>One step of a spinning reel: down one cell, from 0 to 32.</summary>
    public static int StepDown(int index) => index - 1 < 0 ? StripLength - 1 : index - 1;

    /// <summary>Where a reel rests that was at <paramref name="index"/> when it saw the stop request: two cells on.</summary>
    public static int RestAfterStop(int index) => StepDown(StepDown(index));

    /// <summary>True for an index a strip has.</summary>
    public static bool IsIndex(int index) => index is >= 0 and < StripLength;
}
