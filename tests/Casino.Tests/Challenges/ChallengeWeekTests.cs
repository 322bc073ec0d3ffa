/*
 * Covers the seven-day life of a challenge week: its start, the refills within it, its end and the
 * reward for a full list. Tests begin with StartFresh, move the fake clock, then let
 * ChallengeWeek.Update or a hook notice that the week is over. Update returns true when it starts
 * a week and false while one is still running. A time zone has to be set before StartFresh, so
 * that the start date and the later readings share it.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Challenges;

public class ChallengeWeekTests : ChallengeFixture
{
    /// <summary>
    /// Clearing the active flag makes Update start a week at once. Group -1 stands for a player
    /// without a group and becomes 0, while a group passed in is kept.
    /// </summary>
    private void StartFresh(int group = -1)
    {
        Data.challengeActive = false;
        Data.challengesPlayerGroup = group;
        Assert.True(ChallengeWeek.Update(Data, Time.Now));
    }

    /// <summary>
    /// Compares the pairs 0-1, 0-2 and 1-2: no two slots may share a type, nor may both be one-time
    /// roulette bets.
    /// </summary>
    private void AssertNoClash()
    {
        for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < 3; b++)
            {
                int ta = ChallengesController.GetChallengeType(a, Data), tb = ChallengesController.GetChallengeType(b, Data);
                Assert.NotEqual(ta, tb);
                Assert.False(ChallengesController.IsBothOnetimeBetInRoulette(ta, tb));
            }
    }

    [Fact]
    public void The_first_start_fills_the_first_three_of_group_zeros_order()
    {
        StartFresh();
        Assert.Equal((true, 0, 3, 0), (Data.challengeActive, Data.challengesPlayerGroup, Data.challengesGeneratedCounter, Data.challengesClaimedCounter));
        Assert.Equal([0, 1, 2], Data.challengeItemDifficulty);
        Assert.Equal(Time.NowTicks, Data.challengeStartDate);
        // Each target must equal the one worked out afresh from the same record, so it was fixed
        // for the row now in the slot.
        for (int s = 0; s < 3; s++)
            Assert.Equal(ChallengesDefs.GetChallengeValue(Data.challengeItemDifficulty[s], Data.challengeItemId[s], Data), Data.challengeItemDefinedValue[s]);
        AssertNoClash();
        Assert.False(ChallengeWeek.Update(Data, Time.Now));
    }

    [Fact]
    public void Rows_nothing_reports_are_never_handed_out_and_no_two_slots_clash()
    {
        StartFresh(1);
        for (int i = 0; i < 300; i++)
        {
            // 3 and 5 share no factor, so the 300 rounds go through all 15 pairs of slot and
            // difficulty, 20 times each.
            int slot = i % 3;
            ChallengesController.RefillSlot(Data, slot, i % 5);
            for (int s = 0; s < 3; s++) Assert.Contains(ChallengesController.GetChallengeType(s, Data), ChallengesDefs.REPORTED_TYPES);
            AssertNoClash();
        }
    }

    [Fact]
    public void On_day_seven_a_complete_slot_is_credited_and_a_new_week_starts()
    {
        StartFresh();
        // Completed but not claimed, so the chips can only come from the closing of the week.
        Data.challengeItemActive[1] = true;
        long total = Data.total;
        // One second before the end nothing may happen; the next second, exactly seven days after
        // the start, closes the week.
        Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        Assert.False(ChallengeWeek.Update(Data, Time.Now));
        Assert.Equal(1.0, ChallengeWeek.SecondsLeft(Data, Time.Now), 3);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(ChallengeWeek.Update(Data, Time.Now));
        // Slot 1 holds difficulty 1 in group 0's order, and the reward is looked up by difficulty.
        Assert.Equal(total + ChallengesDefs.REWARD_CHIPS[1], Data.total);
        Assert.Equal((0, 3, 0), (Data.challengesClaimedCounter, Data.challengesGeneratedCounter, Data.challengesPlayerGroup));
        Assert.Equal([0, 1, 2], Data.challengeItemDifficulty);
        Assert.DoesNotContain(true, Data.challengeItemActive);
    }

    [Fact]
    public void A_hook_closes_an_ended_week_before_it_counts()
    {
        StartFresh();
        Put(0, 0, 13);   // "Set 5 bets in Roulette"
        // One bet short of the five, so the bet below would complete the old row if it were
        // counted before the week was closed.
        Data.challengeItemCounter[0] = 4;
        Clock.Advance(TimeSpan.FromDays(8));
        Hooks.BetInRoulette();
        // The new week starts at the moment of the hook, on day eight, and not at the old week's
        // end on day seven.
        Assert.Equal(Time.NowTicks, Data.challengeStartDate);
        Assert.Equal(3, Data.challengesGeneratedCounter);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(0)]
    [InlineData(-12)]
    public void A_hook_rolls_the_week_over_at_its_local_end_in_any_zone(int hours)
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(hours), "z", "z"));
        StartFresh();
        long start = Data.challengeStartDate;
        // The first bet falls a second before the end and must leave the start date alone; the
        // second falls exactly on the end.
        Clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        Hooks.BetInRoulette();
        Assert.Equal(start, Data.challengeStartDate);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Hooks.BetInRoulette();
        Assert.Equal(Time.NowTicks, Data.challengeStartDate);
        Assert.NotEqual(start, Data.challengeStartDate);
    }

    /// <summary>
    /// The columns are the group, the chips and diamonds its full list pays, and the group that
    /// follows. Group 3 is the top and stays 3.
    /// </summary>
    [Theory]
    [InlineData(0, 200000L, 0, 1)]
    [InlineData(2, 0L, 30, 3)]
    [InlineData(3, 0L, 50, 3)]
    public void Twenty_one_claims_pay_the_week_reward_and_move_the_player_up_a_group(int group, long chips, int diamonds, int next)
    {
        StartFresh(group);
        long total = Data.total, gems = Data.diamonds, rewards = 0;
        for (int claim = 0; claim < 21; claim++)
        {
            int slot = claim % 3;
            Data.challengeItemActive[slot] = true;
            // Read before the claim, because the refill puts a row of another difficulty in the
            // slot.
            rewards += ChallengesDefs.REWARD_CHIPS[Data.challengeItemDifficulty[slot]];
            bool last = claim == 20;
            // The 21st slot is completed but left unclaimed, so the week's end has to credit it
            // and still count the list as full.
            if (last) Clock.Advance(TimeSpan.FromDays(7));
            Assert.True(last ? ChallengeWeek.Update(Data, Time.Now) : ChallengesController.ClaimSlot(Data, slot));
            // The week starts with 3 rows handed out and each of the first 18 claims adds one,
            // which makes 21. The last three claims therefore find nothing to refill with.
            if (claim == 17) Assert.Equal(21, Data.challengesGeneratedCounter);
            if (claim == 18) Assert.True(Data.challengeItemClaimed[slot]);   // nothing left to hand out: the slot stays claimed
        }
        Assert.Contains("CompletedList> chips: " + chips + ", diamonds: " + diamonds, Log.Select(l => l.Message));
        // The week reward comes on top of the 21 single rewards, and diamonds come from the full
        // list alone.
        Assert.Equal((total + rewards + chips, gems + diamonds), (Data.total, Data.diamonds));
        Assert.Equal(next, Data.challengesPlayerGroup);
    }
}
