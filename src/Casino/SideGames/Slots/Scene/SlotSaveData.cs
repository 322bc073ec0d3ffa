using Vornak.Casino.Slots.Rules;
namespace Vornak.Casino;

public partial class SlotsController
{
    /// <summary>The record of "slots.dat": the strip index of each reel, so the next visit shows the same symbols.</summary>
    public sealed class SlotSaveData
    {
        public bool PlayerTutorial;
        public int[]? Matrix;

        public SlotSaveData() { }

        public SlotSaveData(bool playedTutorial, int[] centralRow)
        {
            PlayerTutorial = playedTutorial;
            Matrix = centralRow;
        }
    }

    public const string SaveFile = "slots.dat";

    /// <summary>
    /// The reel indices a saved record gives, one per reel: -1 where the record has no entry or an index no strip
    /// has (logged), so that reel keeps its position.
    /// </summary>
    public static int[] SavedIndices(SlotSaveData data, int reels)
    {
        var result = new int[reels];
        for (int i = 0; i < reels; i++)
        {
            result[i] = -1;
            if (data.Matrix == null || i >= data.Matrix.Length) continue;
            int index = data.Matrix[i];
            if (SlotRules.IsIndex(index)) result[i] = index;
            else Engine.Debug.LogWarning("SLOTS> " + SaveFile + ": reel " + i + " index " + index + " is outside 0.." + (SlotRules.StripLength - 1) + ", ignored");
        }
        return result;
    }
}
