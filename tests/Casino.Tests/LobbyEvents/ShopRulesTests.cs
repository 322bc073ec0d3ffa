/*
 * Checks the arithmetic behind the shop and the events by calling their tables and functions
 * directly, with no lobby running. Where a rule is an instance method, the test puts that
 * component on a bare GameObject and calls the method there. Tests that draw at random seed Rand
 * first, so their results repeat from run to run.
 */
using System.Globalization;
using Engine;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

/// <summary>The shop's and the events' rules on plain data: tables, draws, bar sizes, counts and the festival's volume.</summary>
public sealed class ShopRulesTests : CasinoTest
{
    [Fact]
    public void The_tables_hold_six_packs_and_weights_of_one_hundred()
    {
        // The weights are percentages: with a sum of 100, a roll from 0 to 99 falls within the
        // running sums and finds a reward.
        Assert.Equal(100, Shop.HAPPY_SLOT_REWARD_PERCENTAGE.Sum());
        Assert.All(new[] { Shop.HAPPY_SLOT_REWARD_TYPE.Length, Shop.HAPPY_SLOT_REWARD_VALUE.Length, Shop.HAPPY_SLOT_REWARD_INFO.Length }, n => Assert.Equal(Shop.TOTAL_HAPPY_SLOT_REWARDS, n));
        int[] sixes = [Shop.CHIPS_REWARD.Length, Shop.CHIPS_REWARD_STRING.Length, Shop.CHIPS_PRICE.Length, Shop.DIAMONDS_REWARD.Length, Shop.DIAMONDS_PRICE.Length,
            Shop.VIP_CARD_DAYS.Length, Shop.VIP_CARD_REWARD.Length, Shop.VIP_CARD_PRICE.Length, Shop.VIP_CARD_TOTAL_REWARD.Length];
        Assert.All(sixes, n => Assert.Equal(6, n));
        Assert.Equal([0f, 0f, 0f], new[] { Shop.CHIPS_PRICE[0], Shop.DIAMONDS_PRICE[0], Shop.VIP_CARD_PRICE[0] });
        // The loop starts at 1 because index 0 is the free card; for the paid ones the advertised
        // total has to equal days times the daily reward, or the card would promise a wrong sum.
        for (int id = 1; id < 6; id++) Assert.Equal(Shop.VIP_CARD_DAYS[id] * Shop.VIP_CARD_REWARD[id], Shop.VIP_CARD_TOTAL_REWARD[id]);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ru-RU")]
    public void Prices_read_with_a_point_whatever_the_culture(string culture)
    {
        // The culture belongs to the running thread, which other tests may share, so it is put
        // back even when the assertion fails. German and Russian would write 4,99 with a comma if
        // PriceText used the current culture.
        var old = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try { Assert.Equal("4.99 €", Shop.PriceText(Shop.VIP_CARD_PRICE[1])); }
        finally { CultureInfo.CurrentCulture = old; }
    }

    /// <summary>
    /// Reward 0 has weight 10, so it owns the rolls 0 to 9. At roll 10 its running sum of 10 no
    /// longer exceeds the roll, and the draw moves on to reward 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(99, 10)]
    public void A_weighted_draw_lands_on_the_first_reward_whose_running_sum_passes_it(int a, int reward)
        => Assert.Equal(reward, HappySlotScript.RewardFor(a));

    [Fact]
    public void The_last_reward_won_is_never_drawn_and_the_others_keep_their_proportions()
    {
        Rand.InitState(7);
        var counts = new int[Shop.TOTAL_HAPPY_SLOT_REWARDS];
        // Over 8000 draws a share of one quarter has a standard deviation of about 0.005, so the
        // ranges below leave roughly six deviations on either side and still catch a wrong
        // weighting.
        for (int i = 0; i < 8000; i++) counts[HappySlotScript.DrawReward(6)]++;
        Assert.Equal(0, counts[6]);
        // Without reward 6 (weight 20), reward 8 (weight 20) takes a quarter and reward 0 (weight 10) an eighth.
        Assert.InRange(counts[8] / 8000.0, 0.22, 0.28);
        Assert.InRange(counts[0] / 8000.0, 0.10, 0.15);
    }

    [Fact]
    public void Fillers_never_repeat_a_reward_or_its_kind()
    {
        Rand.InitState(3);
        var reel = new GameObject("Reel").AddComponent<HappySlotScript>();
        // No id is -1, so the first filler has nothing to clash with. The comparison reaches back
        // one filler only: a reward may return once another kind has stood between.
        int lastType = -1, last = -1;
        for (int i = 0; i < 500; i++)
        {
            int id = reel.NextFiller();
            Assert.NotEqual(last, id);
            Assert.NotEqual(lastType, Shop.HAPPY_SLOT_REWARD_TYPE[id]);
            (last, lastType) = (id, Shop.HAPPY_SLOT_REWARD_TYPE[id]);
        }
    }

    /// <summary>
    /// The heights lie on straight lines between the marks 150, 300, 450, 1800 and 2500. The first
    /// line starts at 5 rather than 0, so a single point is already visible: 5 + 78 / 150 = 5.52.
    /// Between 1800 and 2500 the bar gains 83, so 2000 points give 523 + 200 / 700 * 83 = 546.71.
    /// Zero points give no bar, and from 2500 on it stays at 606.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 5.52f)]
    [InlineData(75, 44f)]
    [InlineData(150, 83f)]
    [InlineData(300, 193f)]
    [InlineData(450, 303f)]
    [InlineData(1800, 523f)]
    [InlineData(2000, 546.71f)]
    [InlineData(2500, 606f)]
    [InlineData(4000, 606f)]
    public void The_grand_prize_bar_grows_between_its_marks(long points, float height)
        => Assert.Equal(height, CasinoGrandPrize.BarHeight(points), 2);

    /// <summary>
    /// A difference of 250 gives 250 / 3 = 83 in whole points, with the sign of the direction. A
    /// difference of 2 would give 0 and the count would never arrive, so the step is then one
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 0.25f, 83)]
    [InlineData(250, 0, 0.25f, -83)]
    [InlineData(0, 2, 0.25f, 1)]
    [InlineData(5, 3, 0.25f, -1)]
    public void The_points_count_in_a_third_of_the_way_or_single_points(long from, long to, float duration, long step)
        => Assert.Equal(step, CasinoGrandPrize.CountStep(from, to, duration));

    /// <summary>
    /// A payer moves from volume 0 to 1, but from volume 3 there is nowhere higher to go, so the
    /// result stays 3.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 0, 0, 3000000, 0, 0, 0, 0 }, false, 0)]
    [InlineData(new long[] { 30000000 }, false, 1)]
    [InlineData(new long[] { 600000000 }, false, 3)]
    [InlineData(new long[] { 5000000 }, false, 0)]
    [InlineData(new long[] { 0 }, false, 0)]
    [InlineData(new long[] { 0 }, true, 1)]
    [InlineData(new long[] { 600000000 }, true, 3)]
    public void The_festival_volume_follows_the_average_highest_total_and_a_payer_goes_one_up(long[] highest, bool payer, int volume)
    {
        var d = new PlayerManager.PlayerData();
        // CopyTo overwrites just the leading entries, so the array is cleared first; whatever a
        // row does not list counts as 0.
        Array.Clear(d.highestTotal);
        highest.CopyTo(d.highestTotal, 0);
        d.payer = payer;
        d.amountOfPayments = payer ? 50 : 0;
        var festival = new GameObject("Festival").AddComponent<MillionairesFestival>();
        Assert.Equal(volume, festival.ChooseVolume(d));
    }

    /// <summary>
    /// Limits depend on the volume: the width 148 stands for 1,000,000 points in volume 0 and for
    /// 500,000,000 in volume 3. Between limits the bar grows in proportion, so 5,500,000 falls 33.5
    /// short of the full 1335, and more points than the last limit add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1500000L, 398f)]
    [InlineData(0, 1000000L, 148f)]
    [InlineData(0, 6000000L, 1335f)]
    [InlineData(0, 5500000L, 1301.5f)]
    [InlineData(0, 9000000L, 1335f)]
    [InlineData(0, 0L, 0f)]
    [InlineData(3, 500000000L, 148f)]
    public void The_festival_bar_reaches_each_pack_at_its_limit(int volume, long points, float width)
    {
        var festival = new GameObject("Festival").AddComponent<MillionairesFestival>();
        Assert.Equal(width, festival.BarWidth(volume, points), 1);
    }

    /// <summary>
    /// The unit is 3000: group -1 gets it once, group 1 twice and group 2 three times, while group
    /// 0 gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0L)]
    [InlineData(-1, 3000L)]
    [InlineData(2, 9000L)]
    [InlineData(1, 6000L)]
    public void Neverending_fun_pays_its_group_s_multiple(int group, long reward)
        => Assert.Equal(reward, NeverendingFun.Reward(group));

    /// <summary>
    /// Groups 0 and 6 have no gap, so their next cycle begins at the very tick given as the start.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(2, 2)]
    public void The_next_cycle_starts_the_group_s_gap_after_the_start(int group, int days)
    {
        long start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;
        Assert.Equal(start + days * TimeSpan.TicksPerDay, NeverendingFun.NextCycleStart(start, group));
    }

    /// <summary>
    /// The step is meant to be subtracted, so counting up yields a negative one: 0 to 3000 gives
    /// -100. Division drops the fraction, 45 / 30 becoming 1, and a difference under 30 still moves
    /// by one chip.
    /// </summary>
    [Theory]
    [InlineData(0, 3000, -100)]
    [InlineData(3000, 2990, 1)]
    [InlineData(100, 145, -1)]
    [InlineData(3000, 0, 100)]
    public void The_piggy_bank_counts_in_thirtieths_or_single_chips(long from, long to, long step)
        => Assert.Equal(step, PiggyBank.Step(from, to));

    /// <summary>
    /// The arguments are type, then item: 2 and 9 match, the same numbers swapped do not.
    /// </summary>
    [Theory]
    [InlineData(2, 9, true)]
    [InlineData(4, 13, false)]
    [InlineData(9, 2, false)]
    public void Only_the_listed_deal_is_a_long_reward(int type, int item, bool wide)
        => Assert.Equal(wide, SecretDealsDefs.IsLongReward(type, item));

    [Fact]
    public void The_deal_tables_fill_every_item_and_name_real_products()
    {
        Assert.Equal(SecretDealsDefs.TOTAL_DEALS_ITEMS, new[] { SecretDealsDefs.TYPE_1_VARIANT.Length, SecretDealsDefs.TYPE_2_VARIANT.Length, SecretDealsDefs.TYPE_3_VARIANT.Length, SecretDealsDefs.TYPE_4_VARIANT.Length });
        string[][] products = [IAPurchaser.productIdSecretDeal1, IAPurchaser.productIdSecretDeal2, IAPurchaser.productIdSecretDeal3, IAPurchaser.productIdSecretDeal4];
        int[][] ids = [SecretDealsDefs.TYPE_1_IAP_ID, SecretDealsDefs.TYPE_2_IAP_ID, SecretDealsDefs.TYPE_3_IAP_ID, SecretDealsDefs.TYPE_4_IAP_ID];
        SecretDealsDefs.Variant[][] variants = [SecretDealsDefs.TYPE_1_VARIANT, SecretDealsDefs.TYPE_2_VARIANT, SecretDealsDefs.TYPE_3_VARIANT, SecretDealsDefs.TYPE_4_VARIANT];
        // The equality works in both directions: a deal sold for money must point at an existing
        // product of its own type, and any other deal must hold an id outside that product list.
        for (int t = 0; t < 4; t++)
            for (int i = 0; i < ids[t].Length; i++)
                Assert.Equal(variants[t][i] == SecretDealsDefs.Variant.IAP, ids[t][i] >= 0 && ids[t][i] < products[t].Length);
        Assert.Equal(SecretDealsDefs.FESTIVE_OFFER_DATE[4], SecretDealsDefs.FESTIVE_OFFER_DATE[2]);
    }

    [Fact]
    public void The_leaderboard_list_is_ten_players_the_player_first()
    {
        var players = LeaderboardsPlayerItem.FromDefs();
        Assert.Equal(10, players.Length);
        Assert.True(players[0].isPlayer);
        Assert.All(players.Skip(1), p => Assert.False(p.isPlayer));
        // The trophies fall from row to row, so the player heads the list by score as well as by
        // position.
        Assert.Equal([1234, 987, 842, 711, 600, 300, 150, 100, 57, 12], players.Select(p => p.trophies[LeaderboardsDefs.ID_FILTER_ALL_GAMES]));
        Assert.Equal(0.1f, LeaderboardsDefs.GetStepInList);
        Assert.Equal(6, DailyRewardDefs.DAILY_REWARD_CHIPS.Length);
        Assert.Equal(8, DailyRewardDefs.DR_HAPPY_SLOT_CHIPS.Length);
    }
}
