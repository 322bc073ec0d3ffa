/*
 * Opens the lobby on its shop tab and checks what the player sees there: paging, locking, cards
 * and the slot reel. Most tests call Open, press by pointer or call the shop's handlers directly,
 * let game time pass with Seconds, and then read the components' fields. Direct calls reach
 * handlers whose buttons are hidden or disabled, which shows that the handlers guard themselves.
 * The shop's lock is shared by arrows, dots and cards, so several tests follow who takes it and
 * when it is released.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

/// <summary>The shop tab in the lobby, through the pointer where a player would press: paging, drag, the lock, the cards and the reel.</summary>
public sealed class ShopScreenTests : IDisposable
{
    private const string Strip = LobbyEventsTable.ShopPath + "Strip/Content/";
    private LobbyEventsTable? lobby;

    /// <summary>
    /// A test that opens no lobby leaves the field null, hence the conditional call.
    /// </summary>
    public void Dispose() => lobby?.Dispose();

    /// <summary>
    /// Stores the lobby in the field so that Dispose ends it even after a failed assertion. A
    /// second call within one test would overwrite the first lobby and leave it undisposed.
    /// </summary>
    private LobbyEventsTable Open(Action<PlayerManager>? setUp = null) => lobby = new LobbyEventsTable(setUp, shopTab: true);

    /// <summary>
    /// Signed distance of an area from the centre of the scroll view: 0 means centred, positive
    /// means to the right.
    /// </summary>
    private static float MiddleOffset(Shop s, int area) => s.m_areas[area].Position.X - s.m_scrollRect!.Transform.Position.X;

    [Fact]
    public void Arrows_and_dots_page_the_strip_and_do_nothing_at_the_ends_on_the_selected_dot_or_while_locked()
    {
        var l = Open();
        var s = l.Shop;
        Assert.Equal(0, s.m_actualArea);
        Assert.Equal(0f, s.m_arrowLeft!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        // The left arrow is invisible at the first area, so its handler is called directly; it
        // must refuse to go below area 0 by itself.
        s.OnArrowLeftClick();
        l.Click(LobbyEventsTable.ShopPath + "Navigation/Dot0");
        l.Seconds(0.6f);
        Assert.Equal(0, s.m_actualArea);
        Assert.Equal(0f, MiddleOffset(s, 0), 1);

        l.Click(LobbyEventsTable.ShopPath + "ArrowRight");
        l.Seconds(0.6f);
        Assert.Equal(1, s.m_actualArea);
        Assert.Equal(0f, MiddleOffset(s, 1), 1);
        // Once the scroll has ended, the centred area has full size, its neighbour has shrunk to
        // the minimum, and the dot's highlight has moved along.
        Assert.Equal(1f, s.m_areas[1].LocalScale.X, 3);
        Assert.Equal(Shop.AREA_MIN_SCALE, s.m_areas[0].LocalScale.X, 3);
        Assert.Equal(1f, s.m_navigationSelector[1].Alpha, 2);
        Assert.Equal(0f, s.m_navigationSelector[0].Alpha, 2);

        l.Click(LobbyEventsTable.ShopPath + "Navigation/Dot3");
        l.Seconds(0.6f);
        Assert.Equal(3, s.m_actualArea);
        Assert.Equal(0f, s.m_arrowRight!.GameObject.GetComponent<CanvasGroup>()!.Alpha, 2);
        s.OnArrowRightClick();
        l.Seconds(0.6f);
        Assert.Equal(3, s.m_actualArea);

        s.DisableBtns(true);
        Assert.False(s.m_arrowLeft.Interactable);
        Assert.False(s.m_scrollRect!.Horizontal);
        // Disabled buttons would swallow a pointer press, so direct calls are needed to prove that
        // the handlers check the lock too.
        s.OnArrowLeftClick();
        s.OnNavigationItemClick(0);
        l.Seconds(0.6f);
        Assert.Equal(3, s.m_actualArea);
        s.EnableBtns();
        s.OnArrowLeftClick();
        // No time passes before this check: the area number changes within the call, and the
        // scrolling follows later.
        Assert.Equal(2, s.m_actualArea);
    }

    /// <summary>
    /// The scale falls by 0.3 over one area's width and then stops at 0.7: half a width gives 1 -
    /// 0.5 * 0.3 = 0.85. The offset is passed as negative, so the result has to depend on its size
    /// and not on its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.85f)]
    [InlineData(1f, 0.7f)]
    [InlineData(2.5f, 0.7f)]
    public void An_area_shrinks_with_its_distance_from_the_middle(float areas, float scale)
        => Assert.Equal(scale, Shop.AreaScale(-areas * 1000f, 1000f), 4);

    [Fact]
    public void A_quick_drag_pages_and_a_slow_one_moves_one_area_toward_the_middle()
    {
        var l = Open();
        var s = l.Shop;
        // Starts from area 1 because a drag to the right needs an area on the left to go to.
        s.OnNavigationItemClick(1);
        l.Seconds(0.7f);
        // Quick: the content moved right by more than a unit within half a second → one area left.
        s.OnScrollRectDrag();
        s.m_content!.Position += new Vector3(30f, 0f, 0f);
        l.Seconds(0.1f);
        s.OnScrollRectDrop();
        Assert.Equal(0, s.m_actualArea);
        l.Seconds(0.7f);

        // Slow: dragged two areas along, then held still for longer than the sample → one step only.
        s.OnScrollRectDrag();
        // Shifting the content by area 2's offset puts that area exactly in the middle, yet the
        // drop below goes from area 0 to area 1 and no further.
        s.m_content.Position -= new Vector3(MiddleOffset(s, 2), 0f, 0f);
        l.Seconds(0.8f);
        s.OnScrollRectDrop();
        Assert.Equal(1, s.m_actualArea);
        l.Seconds(0.7f);
        Assert.Equal(0f, MiddleOffset(s, 1), 1);
        // The drop sets the drag's start back to this marker, so that a later drop without a drag
        // can be told apart.
        Assert.Equal(Shop.NO_DRAG, s.m_contentPosX);

        // A drop without a drag does nothing.
        s.OnScrollRectDrop();
        Assert.Equal(1, s.m_actualArea);
    }

    [Fact]
    public void The_free_cards_take_no_buy_and_a_buy_without_a_store_fails_at_once_and_clears_the_lock()
    {
        var l = Open();
        var s = l.Shop;
        long total = l.Pm.Data.total;
        // A press on an inactive card is logged and goes no further, so the lock is never taken.
        s.m_chipsCards[0].OnClickBuy();
        s.m_diamondsCards[1].OnClickBuy();
        Assert.False(s.IsDisabledBtns());
        Assert.True(l.T.Log.Exists(e => e.Message == "BUY> 1> m_active: False"));

        // Without a store the purchase fails inside this call. No frame runs before the checks, so
        // the card and the lock must already be restored when it returns.
        s.m_chipsCards[1].OnClickBuy();
        Assert.True(l.T.Log.Exists(e => e.Message.Contains("vornak_casino_chips_card_1 failed", StringComparison.Ordinal)));
        Assert.False(s.IsDisabledBtns());
        Assert.True(s.m_chipsCards[1].m_active);
        Assert.True(s.m_arrowRight!.Interactable);

        // With a store that answers, the buy holds the lock until the purchase ends; its failure clears it.
        IAPurchaser.paymentsInitialized = true;
        s.m_chipsCards[2].OnClickBuy();
        Assert.True(s.IsDisabledBtns());
        Assert.False(s.m_chipsCards[2].m_active);
        // Four seconds is longer than the three-second lock that follows a credited pack, which
        // shows that a pending purchase holds its lock without a time limit.
        l.Seconds(4f);
        Assert.True(s.IsDisabledBtns());
        // The card's own AfterBuy is handed over as the callback; afterwards the card is active
        // again, and the wallet has not changed.
        s.PurchaseFailed(s.m_chipsCards[2].AfterBuy);
        Assert.False(s.IsDisabledBtns());
        Assert.True(s.m_chipsCards[2].m_active);
        Assert.Equal(total, l.Pm.Data.total);
        // The flag is static and outlives this test, so it is put back; otherwise later tests in
        // the process would find a store.
        IAPurchaser.paymentsInitialized = false;
    }

    [Fact]
    public void Crediting_a_pack_adds_it_to_the_wallet_saves_and_locks_the_shop_for_three_seconds()
    {
        var l = Open();
        var s = l.Shop;
        long total = l.Pm.Data.total, diamonds = l.Pm.Data.diamonds;
        // Both amounts are in the record as soon as the calls return, before a frame has run; only
        // the lock needs time to expire.
        s.AddChipsToTotal(100000, 0f, 0f);
        s.AddDiamondsToTotal(10, 0f, 0f);
        Assert.Equal(total + 100000, l.Pm.Data.total);
        Assert.Equal(diamonds + 10, l.Pm.Data.diamonds);
        Assert.True(s.IsDisabledBtns());
        l.Seconds(3.2f);
        Assert.False(s.IsDisabledBtns());
        // The save's writer runs on a pool thread, in real time: a busy pool (work an earlier test of the process left
        // running) finishes it after the frames, so the file is read once the writer says it is on the disk.
        l.Pm.WaitForWrites();
        Assert.Contains("\"diamonds\":" + (diamonds + 10), File.ReadAllText(Path.Combine(Application.PersistentDataPath, "playerKQD.dat")));
    }

    [Fact]
    public void Daily_deal_counts_show_on_their_badge_and_an_id_beyond_the_card_is_ignored()
    {
        var l = Open();
        var (challenges, tickets) = (l.Shop.m_dailyDealCards[0], l.Shop.m_dailyDealCards[1]);
        // This card has a single part, so index 2 lies outside it and the list stays at its one
        // zero.
        challenges.AddActiveParts(2, 1);
        Assert.Equal([0], challenges.m_activeParts);
        tickets.AddActiveParts(1, 3);
        l.Seconds(0.3f);
        Assert.True(tickets.m_notification!.ActiveSelf);
        Assert.Equal("3", tickets.m_notificationValue!.Value);
        Assert.Equal(1f, tickets.m_notification.Transform.LocalScale.X, 2);
        // With every count at zero the card turns inactive and its badge disappears after the
        // shrinking animation.
        tickets.SetActiveParts([0, 0]);
        l.Seconds(0.3f);
        Assert.False(tickets.m_active);
        Assert.False(tickets.m_notification.ActiveSelf);
    }

    [Fact]
    public void The_clock_steps_a_quarter_turn_back_to_the_start()
    {
        var clock = new GameObject("Clock").AddComponent<ClockAnimation>();
        var angles = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            clock.NextStep();
            var q = clock.Transform.LocalRotation;
            // For a turn about Z alone, atan2(Z, W) is half the angle, so it is doubled and turned
            // into degrees.
            angles.Add(MathF.Round(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI));
        }
        // A quaternion and its negative describe the same rotation, so -180 may read as 180 and
        // -270 as 90. Both readings are folded into the negative form before comparing.
        Assert.Equal([-90f, -180f, -270f, 0f], angles.Select(a => a is 180f ? -180f : a is 90f ? -270f : a));
    }

    [Fact]
    public void Vip_cards_show_price_and_days_until_bought_then_claim_strength_and_countdowns()
    {
        // The free claims are put in the record before the lobby exists; they show up on card 4 at
        // the end of the test.
        var l = Open(pm => pm.Data.vipCardFreeCount[4] = 2);
        var cards = l.Shop.m_vipCards;
        l.Seconds(0.4f);
        var bronze = cards[1];
        Assert.Equal("4.99 €", bronze.m_btnBuyValue[0].Value);
        Assert.True(bronze.m_infoDays!.GameObject.ActiveSelf);
        Assert.False(bronze.m_btnClaim!.GameObject.ActiveSelf);
        Assert.False(bronze.m_countdown!.GameObject.ActiveSelf);

        bronze.m_bought = true;
        bronze.m_active = true;
        // Adds up to 1 day, 2 hours, 3 minutes and 4 seconds. The day is shown without a leading
        // zero, the other fields with two digits.
        bronze.m_activeCardCountdown = 86400 + 2 * 3600 + 3 * 60 + 4;
        bronze.Set();
        l.Seconds(0.4f);
        Assert.False(bronze.m_btnBuy!.GameObject.ActiveSelf);
        Assert.Equal(1f, bronze.m_btnClaim.GameObject.GetComponent<CanvasGroup>()!.Alpha, 2);
        Assert.Equal("200K", bronze.m_btnClaimValue[0].Value);
        Assert.Equal(["1", "02", "03", "04"], bronze.m_countdownValues.Select(t => t.Value));
        Assert.True(bronze.m_glow!.GameObject.ActiveSelf);

        // A bought card that is not active waits for its next claim: the button is dimmed to half,
        // moves to its second position and gives room to a countdown. 7384 seconds are 2 * 3600 +
        // 3 * 60 + 4, and a full day more adds a field in front.
        bronze.m_active = false;
        foreach (var (seconds, text) in new[] { (7384.0, "2:03:04"), (86400.0 + 7384, "1:02:03:04") })
        {
            bronze.m_nextClaimCountdown = seconds;
            bronze.Set();
            l.Seconds(0.4f);
            Assert.Equal(text, bronze.m_nextClaimInfoValue!.Value);
            Assert.Equal(0.5f, bronze.m_btnClaim.GameObject.GetComponent<CanvasGroup>()!.Alpha, 2);
            Assert.Equal(bronze.m_claimLocalPosY2, bronze.m_btnClaim.Transform.LocalPosition.Y, 1);
        }

        // Waiting free claims replace the buy button with the free claim button, and the badge
        // shows how many there are.
        var platinum = cards[4];
        platinum.SetNotification();
        l.Seconds(0.4f);
        Assert.Equal("2", platinum.m_notificationValue!.Value);
        Assert.True(platinum.m_btnFreeClaim!.GameObject.ActiveSelf);
        Assert.False(platinum.m_btnBuy!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reel_rests_on_reward_0_with_no_last_reward()
    {
        var l = Open();
        var reel = l.Shop.m_happySlotCard!.m_game!;
        // Index 2 is the middle one of the reel's five items. Its picture is compared by
        // reference, so it must be the very sprite from the reward table.
        Assert.Equal(0, reel.itemsId[2]);
        Assert.Same(reel.sprRewards[0], reel.imgItems[2]!.Sprite);
        Assert.NotEqual(reel.itemsId[0], reel.itemsId[1]);
    }

    [Fact]
    public void The_spin_button_spins_the_reel_once_at_a_time_and_credits_nothing()
    {
        var l = Open();
        var reel = l.Shop.m_happySlotCard!.m_game!;
        const string spin = LobbyEventsTable.ShopPath + "Strip/Content/Area0/HappySlot/BtnSpin";
        Assert.True(GameObject.Find(spin)!.GetComponent<Button>()!.Interactable);
        var d = l.Pm.Data;
        // The tuple copies the numbers now, since d is the live record and would show any later
        // change on both sides of the comparison.
        var before = (d.total, d.diamonds, d.wheelCount, d.ticketCount, d.happySlotRewardId);

        l.Click(spin);
        Assert.True(reel.IsSpinning);
        // The result is drawn at the press, before the reel has stopped. The second press must
        // leave it alone, and the reel must come to rest on it.
        int result = reel.happySlotId;
        l.Seconds(1f);
        Assert.True(reel.slotRolling);
        l.Click(spin);   // while it runs: let go
        Assert.Equal(result, reel.happySlotId);
        l.Seconds(5f);
        Assert.False(reel.IsSpinning);
        Assert.Equal(result, reel.itemsId[reel.selectedItemId]);
        Assert.Equal(before, (d.total, d.diamonds, d.wheelCount, d.ticketCount, d.happySlotRewardId));
    }

    /// <summary>
    /// Runs the same spin in frames of different lengths, because a stop that depended on the frame
    /// length could overshoot the drawn reward.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(60, 2)]
    [InlineData(144, 3)]
    [InlineData(144, 4)]
    public void A_spin_stops_on_its_drawn_reward_in_the_window_at_any_frame_rate(int fps, int seed)
    {
        var l = Open(pm => pm.Data.happySlotRewardId = 6);
        var reel = l.Shop.m_happySlotCard!.m_game!;
        // Seeded after the lobby has opened, so random draws made while opening cannot shift the
        // spin's result.
        Rand.InitState(seed);
        reel.StartHappySlot();
        Assert.NotEqual(6, reel.happySlotId);
        float dt = 1f / fps;
        // Runs until the reel has stopped and chosen an item, but for no more than 15 seconds of
        // game time, so a reel that never stops fails the checks below instead of hanging the
        // test.
        for (int i = 0; i < fps * 15 && (reel.slotRolling || reel.selectedItemId < 0); i++) l.T.Runtime.RunFrame(dt);
        Assert.False(reel.slotRolling);
        Assert.InRange(reel.selectedItemId, 0, 4);
        Assert.Equal(reel.happySlotId, reel.itemsId[reel.selectedItemId]);
        // One more second lets the chosen item settle on the window's centre; its height is then
        // compared to the nearest whole unit.
        for (int i = 0; i < fps; i++) l.T.Runtime.RunFrame(dt);
        Assert.Equal(0f, reel.items[reel.selectedItemId].LocalPosition.Y, 0);
        Assert.InRange(reel.currentDuration, 2.6f, HappySlotScript.DURATION);
    }
}
