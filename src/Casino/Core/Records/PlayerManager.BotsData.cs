/*
 * Keeps what is saved about the simulated players as parallel arrays: one index means the same
 * seat in each of them, and the constructor builds them all with MAX_BOTS entries.
 * LoadGameDataLocal reads a file over such a fresh record, so a member the file lacks keeps the
 * constructor's values. Filled and Empty are static helpers of the enclosing PlayerManager.
 */
using Engine;

namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The simulated players' seats ("botsKQD.dat"); a total of -1 marks an empty entry.</summary>
    public class BotsData
    {
        public long[] total;
        public long[] bets;
        public int[] nameIds;
        public string[] names;
        public Color[] colors;
        public string[] avatarFaceId;
        public string[] avatarHairstyleId;
        public string[] avatarBeardId;
        public string[] avatarEyewearId;
        public string[] avatarClothesId;
        public string[] avatarHatId;
        public string[] avatarAccessoryId;
        public int[] avatarFaceVariantId;
        public int[] avatarHairstyleVariantId;
        public int[] avatarBeardVariantId;
        public int[] avatarEyewearVariantId;
        public int[] avatarClothesVariantId;
        public int[] avatarHatVariantId;
        public int[] avatarAccessoryVariantId;

        public BotsData()
        {
            int seats = MAX_BOTS;
            // The suffix in -1L picks the long overload of Filled; a plain -1 would give an int[],
            // which does not convert to long[]. Using -1 also keeps a seat whose total is 0
            // distinct from an empty entry.
            total = Filled(seats, -1L);
            bets = Filled(seats, -1L);
            nameIds = Filled(seats, -1);
            names = Empty(seats);
            colors = new Color[seats];
            Array.Fill(colors, new Color(0f, 0f, 0f, 1f));
            avatarFaceId = Empty(seats);
            avatarHairstyleId = Empty(seats);
            avatarBeardId = Empty(seats);
            avatarEyewearId = Empty(seats);
            avatarClothesId = Empty(seats);
            avatarHatId = Empty(seats);
            avatarAccessoryId = Empty(seats);
            avatarFaceVariantId = Filled(seats, -1);
            avatarHairstyleVariantId = Filled(seats, -1);
            avatarBeardVariantId = Filled(seats, -1);
            avatarEyewearVariantId = Filled(seats, -1);
            avatarClothesVariantId = Filled(seats, -1);
            avatarHatVariantId = Filled(seats, -1);
            avatarAccessoryVariantId = Filled(seats, -1);
        }
    }
}
