/*
 * Exercises claiming, re-rolling and refilling single slots by calling ChallengesController
 * directly on the fixture's Data. A refill draws a row not yet flagged in its difficulty's
 * challengesGenerated array, so the tests steer the draw by setting those flags beforehand.
 * Re-rolls also take Hooks, because the diamonds they cost are themselves a reportable event.
 */
using Vornak.Casino;

namespace Casino.Tests.Challenges;

public class ChallengeSlotsTests : ChallengeFixture
{
    /// <summary>
    /// A true flag marks a row as already handed out, so a full array leaves that difficulty with
    /// nothing to draw.
    /// </summary>
    private static void HandOutAll(bool[] flags) => Array.Fill(flags, true);

    [Fact]
    public void A_claim_pays_once_and_refills_by_the_groups_order()
    {
        Put(0, 2, 10);
        Put(1, 0, 9);
        Put(2, 1, 7);
        // The counter is also the zero-based index of the next entry in the group's order: at 3
        // the refill reads entry 3, then moves the counter to 4.
        Data.challengesGeneratedCounter = 3;
        Data.challengeItemActive[0] = true;
        long total = Data.total;
        Assert.True(ChallengesController.ClaimSlot(Data, 0));
        Assert.Equal(total + 50000, Data.total);
        Assert.Equal((0, 4, 1), (Data.challengeItemDifficulty[0], Data.challengesGeneratedCounter, Data.challengesClaimedCounter));   // order entry 3
        Assert.False(Data.challengeItemClaimed[0]);
        Assert.False(ChallengesController.ClaimSlot(Data, 0));   // the new row is not complete
        Assert.False(ChallengesController.ClaimSlot(Data, 1));
        Assert.Equal(total + 50000, Data.total);
    }

    /// <summary>
    /// Difficulty 3 drops to 2, while 0 is the floor and stays 0. The diamonds are set to exactly
    /// the price, so the balance ends at 0 and the second re-roll is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 7)]
    [InlineData(0, 0, 1)]
    public void A_re_roll_costs_its_price_and_draws_one_difficulty_lower(int difficulty, int expected, int price)
    {
        Put(0, difficulty, difficulty == 3 ? 29 : 31);
        Data.diamonds = price;
        Assert.True(ChallengesController.ChangeSlot(Data, 0, Hooks));
        Assert.Equal((expected, 0L), (Data.challengeItemDifficulty[0], Data.diamonds));
        Assert.Contains("CHALLENGE> SpendDiamonds> value: " + price, Messages);
        Assert.False(ChallengesController.ChangeSlot(Data, 0, Hooks));   // no diamonds left
    }

    [Fact]
    public void A_re_roll_onto_spend_diamonds_counts_its_own_price()
    {
        Put(0, 2, 23);   // "Spend 50 diamonds": medium, so the roll lands on easy
        Put(1, 0, 9);
        Put(2, 0, 12);
        // Leaves row 18, "Spend 20 diamonds", as the only easy row to draw, which makes the random
        // pick certain.
        for (int r = 0; r < Data.challengesGeneratedEasy.Length; r++) Data.challengesGeneratedEasy[r] = r != 18;
        Data.diamonds = 100;
        Assert.True(ChallengesController.ChangeSlot(Data, 0, Hooks));
        // The price of 5 is already in the new row's value, so the spending is reported after the
        // new row is in place.
        Assert.Equal((1, 18, 5L), (Data.challengeItemDifficulty[0], Data.challengeItemId[0], Data.challengeItemValue[0]));
    }

    [Fact]
    public void A_refill_falls_back_easier_then_harder_then_hands_ultra_easy_out_anew()
    {
        // Each stage uses up more tables while still asking for medium: first easy (1) steps in,
        // then hard (3), and with all five used up ultra easy (0) is drawn again.
        HandOutAll(Data.challengesGeneratedMedium);
        ChallengesController.RefillSlot(Data, 0, 2);
        Assert.Equal(1, Data.challengeItemDifficulty[0]);
        HandOutAll(Data.challengesGeneratedUltraEasy);
        HandOutAll(Data.challengesGeneratedEasy);
        ChallengesController.RefillSlot(Data, 0, 2);
        Assert.Equal(3, Data.challengeItemDifficulty[0]);
        HandOutAll(Data.challengesGeneratedHard);
        HandOutAll(Data.challengesGeneratedExtremeHard);
        ChallengesController.RefillSlot(Data, 0, 2);
        Assert.Equal(0, Data.challengeItemDifficulty[0]);
        // One flag remains set, that of the row just drawn, so the used-up table was cleared
        // before the draw.
        Assert.Equal(1, Data.challengesGeneratedUltraEasy.Count(f => f));
    }

    [Fact]
    public void A_group_outside_the_tables_gets_ultra_easy_and_no_week_reward()
    {
        Data.challengesPlayerGroup = 7;
        Assert.Equal(0, ChallengesController.GetOrderDifficulty(7, 5));
        long total = Data.total;
        ChallengesController.CompletedList(Data);
        Assert.Equal(total, Data.total);
        Assert.Contains("CompletedList> chips: 0, diamonds: 0", Messages);
    }

    [Fact]
    public void A_pick_where_every_row_clashes_still_ends_on_a_row()
    {
        // The set is static and changed in place, so its contents are copied first and put back in
        // the finally block; otherwise later tests would run with a single reported type.
        var saved = ChallengesDefs.REPORTED_TYPES.ToArray();
        try
        {
            ChallengesDefs.REPORTED_TYPES.Clear();
            ChallengesDefs.REPORTED_TYPES.Add(ChallengesDefs.TYPE_LOSE_CHIPS);
            Put(0, 0, 30);   // "Lose [10% of YHT]": every reported extreme-hard row shares its type
            int id = ChallengesController.GetNextChallengeId(4, Data);
            Assert.InRange(id, 0, 20);
            Assert.Contains(Messages, m => m.StartsWith("> id: " + id + ", difficulty: 4", StringComparison.Ordinal));
        }
        finally
        {
            ChallengesDefs.REPORTED_TYPES.Clear();
            ChallengesDefs.REPORTED_TYPES.UnionWith(saved);
        }
    }
}
