/*
 * Checks the lobby's top bar, its event pop-ups, the leaderboard and the daily reward items inside
 * a running lobby. A test opens the lobby, changes the player's record or calls a pop-up, lets
 * game time pass so that animations and counters finish, and then compares texts, badges and
 * sizes. The pop-ups hold their own copies of some values, which must agree with the record
 * afterwards. Values that a pop-up needs from the start are passed to Open, which applies them
 * before the lobby is reached.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

/// <summary>The lobby's top bar and its pop-ups, the leaderboard and the daily reward, in the lobby reached from the table.</summary>
public sealed class TopBarEventsTests : IDisposable
{
    private LobbyEventsTable? lobby;

    public void Dispose() => lobby?.Dispose();

    /// <summary>
    /// Keeps the lobby in the field for Dispose, so a test should open just one.
    /// </summary>
    private LobbyEventsTable Open(Action<PlayerManager>? setUp = null) => lobby = new LobbyEventsTable(setUp);

    /// <summary>
    /// Finds the badge as the child named Notification under the item's button.
    /// </summary>
    private static GameObject Badge(TopBar.TopBarItem item) => GameObject.Find(LobbyEventsTable.Host + TopBarEventsButton(item))!.Transform.Find("Notification")!.GameObject;

    /// <summary>
    /// The enum value serves as an index, so the names have to stand in the order of the enum.
    /// </summary>
    private static string TopBarEventsButton(TopBar.TopBarItem item) => Vornak.Casino.Scenes.TopBarEvents.ButtonNames[(int)item];

    [Fact]
    public void Badges_show_positive_counts_and_an_unknown_item_has_no_place()
    {
        var l = Open();
        var badge = Badge(TopBar.TopBarItem.PiggyBank);
        // The final 12 repeats the first value on purpose: a badge that has been hidden must be
        // able to return with the same count.
        foreach (var (value, shown) in new[] { (12, true), (0, false), (-3, false), (12, true) })
        {
            l.Bar.SetNotification(TopBar.TopBarItem.PiggyBank, value);
            l.Seconds(0.3f);
            Assert.Equal(shown, badge.ActiveSelf);
        }
        Assert.Equal("12", badge.GetComponentInChildren<Text>()!.Value);
        // 9 is a value cast into the enum without a place on the bar, and it yields the zero
        // vector instead of an exception.
        Assert.Equal(Vector2.Zero, l.Bar.GetEventButtonPos((TopBar.TopBarItem)9));
        var button = GameObject.Find(LobbyEventsTable.Host + "BtnGrandPrize")!.Transform.Position;
        Assert.Equal(new Vector2(button.X, button.Y), l.Bar.GetEventButtonPos(TopBar.TopBarItem.CasinoGrandPrize));
        // At rest every pop-up is idle: no badge but the piggy bank's gifted count.
        foreach (var item in new[] { TopBar.TopBarItem.MillionairesFestival, TopBar.TopBarItem.NeverendingFun, TopBar.TopBarItem.SecretDeals, TopBar.TopBarItem.CasinoGrandPrize })
            Assert.False(Badge(item).ActiveSelf);
    }

    [Fact]
    public void Rewards_reach_the_record_and_the_shop_and_refused_ids_change_nothing()
    {
        var l = Open();
        var d = l.Pm.Data;
        l.Bar.AddWheels(2, 1);
        Assert.Equal(2, d.wheelCount[1]);
        var wheels = l.Shop.m_dailyDealCards[2];
        Assert.True(wheels.m_active);
        // The second argument picks the kind of wheel: two wheels of kind 1 go into entry 1 of the
        // record and also reach the shop's card, which becomes active.
        Assert.Equal([0, 2], wheels.m_activeParts);
        l.Bar.AddTickets(3, 0);
        Assert.Equal(3, d.ticketCount[0]);
        l.Bar.AddPiggyBank(2);
        l.Seconds(0.3f);
        Assert.Equal(2, d.piggyBankCount);
        Assert.True(Badge(TopBar.TopBarItem.PiggyBank).ActiveSelf);

        var locks = l.Pm.DataAvatar;
        // The arrays are cloned because unlocking may change them in place; a plain reference
        // would be compared with itself and could not fail.
        var before = new[] { locks.assetsLockedHats, locks.assetsLockedAccessories }.Select(a => (bool[])a.Clone()).ToArray();
        l.Bar.AddItem([99, 1]);
        Assert.True(l.T.Log.Exists(e => e.Message == "unlocked item [99, 1]"));
        l.Bar.AddItem([6, 99]);
        l.Bar.AddEmoji([7, 0]);
        l.Bar.AddEmoji([0, 40]);
        Assert.True(l.T.Log.Exists(e => e.Message.Contains("refused item [6, 99]", StringComparison.Ordinal)));
        Assert.True(l.T.Log.Exists(e => e.Message.Contains("refused emoji [0, 40]", StringComparison.Ordinal)));
        Assert.Equal(before[0], locks.assetsLockedHats);
        Assert.Equal(before[1], locks.assetsLockedAccessories);
    }

    [Fact]
    public void A_pop_up_grows_from_its_button_to_the_middle_and_shrinks_back_unless_it_is_busy()
    {
        var l = Open();
        var popup = l.Bar.m_casinoGrandPrizeScript!;
        var content = popup.m_content!;
        l.Click(LobbyEventsTable.Host + "BtnGrandPrize");
        // After a single frame the content must still be small and near its button, which proves
        // that it grows from there and not from the middle.
        l.T.Frame();
        var from = l.Bar.GetEventButtonPos(TopBar.TopBarItem.CasinoGrandPrize);
        Assert.True(Vector2.Distance(from, new Vector2(content.Position.X, content.Position.Y)) < 200f);
        Assert.True(content.LocalScale.X < 0.3f);
        l.Seconds(0.3f);
        Assert.True(popup.IsShown);
        Assert.Equal(Vector2.Zero, new Vector2(content.Position.X, content.Position.Y));
        Assert.Equal(1f, content.LocalScale.X, 3);

        // While this flag is set the pop-up ignores Hide, so it is still shown long after the
        // closing animation would have ended.
        popup.m_interactionsDisabled = true;
        popup.Hide();
        l.Seconds(0.3f);
        Assert.True(popup.IsShown);
        popup.m_interactionsDisabled = false;
        l.Click("PopupGrandPrize/Content/BtnClose");
        l.Seconds(0.2f);
        Assert.False(popup.IsShown);
        // Once closed, the content rests at the button's position again, where the next opening
        // starts.
        Assert.True(Vector2.Distance(from, new Vector2(content.Position.X, content.Position.Y)) < 0.01f);
    }

    [Theory]
    [InlineData(TopBar.TopBarItem.PiggyBank, "BtnPiggyBank")]
    [InlineData(TopBar.TopBarItem.MillionairesFestival, "BtnFestival")]
    public void The_back_key_hides_a_shown_pop_up_and_keeps_the_lobby_and_a_second_press_leaves_it(TopBar.TopBarItem item, string button)
    {
        var l = Open();
        // Kept to compare by reference: after the first press the very same lobby must still be
        // there, not one that was built anew.
        var lobby = GameManager.Instance!.Lobby!;
        l.Click(LobbyEventsTable.Host + button);
        l.Seconds(0.5f);
        var popup = item == TopBar.TopBarItem.PiggyBank ? (EventPopup)l.Bar.m_piggyBankScript! : l.Bar.m_millionairesFestivalScript!;
        Assert.True(popup.IsShown);

        // The pop-up consumes the first press. With nothing left open, the second one reaches the
        // lobby and leaves it.
        l.T.Key(KeyCode.Escape);
        l.Seconds(1f);
        Assert.False(popup.IsShown);
        Assert.Same(lobby, GameManager.Instance!.Lobby);
        Assert.NotNull(GameObject.Find("Lobby"));

        l.T.Key(KeyCode.Escape);
        // Leaving loads the table's scene over several frames, so the test waits up to five
        // seconds for the table's manager to exist and the lobby object to be gone.
        l.T.Until(() => ClientsManager.Instance != null && GameObject.Find("Lobby") == null, 5f);
    }

    [Fact]
    public void The_grand_prize_offers_only_its_highest_reachable_prize_and_counts_points_in_steps()
    {
        var l = Open();
        var g = l.Bar.m_casinoGrandPrizeScript!;
        g.Show();
        l.Seconds(0.8f);
        var badge = Badge(TopBar.TopBarItem.CasinoGrandPrize);
        // The points add up to 149, 150 and 450. The first prize opens at 150 and the second at
        // 450, where the first one's button disappears although it is unclaimed; the badge still
        // counts both.
        foreach (var (add, offered, count) in new[] { (149, -1, 0), (1, 0, 1), (300, 1, 2) })
        {
            g.AddLoyaltyPoints(add);
            l.Seconds(1f);
            for (int i = 0; i < 3; i++) Assert.Equal(i == offered, g.m_btnClaim[i].GameObject.ActiveSelf && g.m_btnClaim[i].Interactable);
            Assert.Equal(count > 0, badge.ActiveSelf);
            if (count > 0) Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), badge.GetComponentInChildren<Text>()!.Value);
        }
        Assert.Equal(303f, g.m_progress!.SizeDelta.Y, 1);

        // 250 more: 83 at once, after 0.1 s and 0.2 s, the exact sum after 0.3 s.
        var seen = new List<string>();
        // Starts from the 450 points reached above, so the steps are 450 + 83 = 533, then 616, 699
        // and the exact 700.
        g.AddPointsTest();
        for (int i = 0; i < 60; i++)
        {
            // Records a text only when it differs from the last one, and reads before running the
            // frame, so the value set by the call itself comes first.
            if (seen.Count == 0 || seen[^1] != g.m_loyaltyPointsValue!.Value) seen.Add(g.m_loyaltyPointsValue!.Value);
            l.T.Frame();
        }
        Assert.Equal(["533", "616", "699", "700"], seen);

        // 2400 + 250 would be 2650, but the points stop at 2500, where the bar has its full height
        // of 606.
        l.Pm.Data.casinoGrandPrizeCollectedLoyaltyPoints = 2400;
        g.AddLoyaltyPoints(250);
        l.Seconds(1f);
        Assert.Equal(2500, l.Pm.Data.casinoGrandPrizeCollectedLoyaltyPoints);
        Assert.Equal(606f, g.m_progress.SizeDelta.Y, 1);

        // A claim is noted both in the record and in the pop-up, so the test sets both and the
        // reset has to clear both; one left behind would make them disagree.
        l.Pm.Data.casinoGrandPrizeClaimed[0] = g.m_claimed[0] = true;
        g.ResetAll();
        l.Seconds(1f);
        Assert.Equal(0, l.Pm.Data.casinoGrandPrizeCollectedLoyaltyPoints);
        Assert.All(g.m_claimed.Concat(l.Pm.Data.casinoGrandPrizeClaimed), c => Assert.False(c));
        Assert.Equal(0f, g.m_progress.SizeDelta.Y, 1);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_festival_and_neverending_fun_rest_with_their_volume_and_group_reward()
    {
        var l = Open(pm =>
        {
            pm.Data.neverendingFunPlayerGroup = 2;
            pm.Data.millionairesFestivalCollectedPoints = 1500000;
        });
        var f = l.Bar.m_millionairesFestivalScript!;
        // The record counts volumes from 0 while the title counts from I, so volume 0 reads as the
        // first.
        Assert.Equal("Vol. I", f.m_vol!.Value);
        Assert.Equal("0:00:00", f.m_time!.Value);
        Assert.False(f.m_gift[3].GameObject.ActiveSelf);
        Assert.Equal(-20f, f.m_gift[1].LocalPosition.X);
        Assert.Equal(0, l.Pm.Data.millionairesFestivalVol);
        f.Show();
        l.Seconds(1f);
        // 1,500,000 points in volume 0 correspond to a width of 398, reached once the opening
        // animation has run.
        Assert.Equal(398f, f.m_progress!.SizeDelta.X, 1);
        // Brings the badge and the claim button up to date with the collected points; here one
        // reward is ready.
        f.AfterAddPoints();
        l.Seconds(0.3f);
        Assert.Equal("1", Badge(TopBar.TopBarItem.MillionairesFestival).GetComponentInChildren<Text>()!.Value);
        Assert.True(f.m_btnClaim!.Interactable);

        var n = l.Bar.m_neverendingFunScript!;
        // Group 2 receives three times the unit of 3000.
        Assert.Equal("9 000", n.m_reward!.Value);
        Assert.Equal(["0", "00", "00", "00"], n.m_countdownValues.Select(t => t.Value));
        Assert.False(n.m_btnClaim!.Interactable);
        // Being unclaimed is not enough to open the button: the countdown stands at zero, so the
        // button and the badge stay off.
        n.m_claimed = false;
        n.Set();
        l.Seconds(0.3f);
        Assert.False(n.m_btnClaim.Interactable);
        Assert.False(Badge(TopBar.TopBarItem.NeverendingFun).ActiveSelf);
    }

    [Fact]
    public void Secret_deals_count_the_items_still_to_take_on_the_badge()
    {
        var l = Open();
        var deals = l.Bar.m_secretDealsScript!;
        // Builds five bare deals by hand with the button, texts and canvas group that the checks
        // below read. Deals 1 and 3 have one reward left, the other three none, so the badge
        // should say 2.
        var items = Enumerable.Range(0, 5).Select(i =>
        {
            var go = new GameObject("Deal" + i);
            var item = go.AddComponent<SecretDealsItem>();
            item.m_btn = go.AddComponent<Button>();
            item.m_btnText = new GameObject("Text").AddComponent<Text>();
            item.m_btnText.GameObject.AddComponent<CanvasGroup>();
            item.m_available = new GameObject("Available").AddComponent<Text>();
            item.m_availableRewards = i is 1 or 3 ? 1 : 0;
            return item;
        }).ToArray();
        // Replaces the pop-up's own items, so the count depends on the test's five deals alone.
        deals.m_itemsScript = items;
        deals.SetNotification();
        l.Seconds(0.3f);
        var badge = Badge(TopBar.TopBarItem.SecretDeals);
        Assert.Equal("2", badge.GetComponentInChildren<Text>()!.Value);
        items[1].Set();
        items[0].Set();
        Assert.Equal("AVAILABLE 1/1", items[1].m_available!.Value);
        Assert.True(items[1].m_btn!.Interactable);
        Assert.Equal("AVAILABLE 0/1", items[0].m_available!.Value);
        Assert.False(items[0].m_btn!.Interactable);
        Assert.Equal(0.5f, items[0].m_btnText!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        // Switching the button off dims its text even though the deal still has a reward to take.
        items[1].SetBtnActive(false);
        Assert.False(items[1].m_btn!.Interactable);
        Assert.Equal(0.5f, items[1].m_btnText!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        foreach (var i in items) i.m_availableRewards = 0;
        deals.SetNotification();
        l.Seconds(0.3f);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_piggy_bank_counts_to_its_balance_in_thirty_steps()
    {
        var l = Open();
        var p = l.Bar.m_piggyBankScript!;
        // 0 to 3000 moves by 3000 / 30 = 100, which shows 30 values. 3000 to 2990 moves by single
        // chips, 10 values. 100 to 145 also moves by one, from 101 to 130 in thirty steps, and
        // then jumps to 145, which makes 31.
        foreach (var (from, balance, first, last, shown) in new[] { (0L, 3000L, "100", "3 000", 30), (3000L, 2990L, "2 999", "2 990", 10), (100L, 145L, "101", "145", 31) })
        {
            p.m_piggyBankValue = from;
            l.Pm.Data.piggyBankBalance = balance;
            // The first step is taken inside this call, so the list below begins one step away
            // from the starting value.
            p.SetRewardText();
            var seen = new List<string> { p.m_reward!.Value };
            // Eighty frames leave enough time for the longest count, and only changes of the text
            // are recorded.
            for (int i = 0; i < 80; i++)
            {
                l.T.Frame();
                if (seen[^1] != p.m_reward.Value) seen.Add(p.m_reward.Value);
            }
            Assert.Equal(first, seen[0]);
            Assert.Equal(last, seen[^1]);
            Assert.Equal(shown, seen.Count);
            if (balance == 145) Assert.Equal("130", seen[^2]);
        }
        // Called again with the value already at the balance, it must stay there and not step past
        // it.
        p.SetRewardText();
        Assert.Equal(145, p.m_piggyBankValue);
    }

    [Fact]
    public void The_leaderboard_lists_the_ten_players_scrolls_by_tenths_and_writes_the_lobby_s_bars_when_it_closes()
    {
        var l = Open();
        l.Click("LobbyCanvas/TopBar/LeaderboardHost/BtnLeaderboard");
        l.T.Until(() => GameObject.Find("LeaderboardsCanvas/Leaderboards") != null, 3f);
        l.Seconds(1f);
        var s = GameObject.Find("LeaderboardsCanvas/Leaderboards")!.GetComponent<LeaderboardsController>()!;
        var first = s.playersScript[0];
        Assert.Equal("1.", first.orderNumber!.Value);
        Assert.Equal("1 234", first.trophiesValue!.Value);
        Assert.Equal("(you)", first.nameYou!.Value);
        // The player's own row uses the second background, and exactly one of the two may be
        // visible.
        Assert.True(first.bg[1].ActiveSelf && !first.bg[0].ActiveSelf);
        Assert.Equal("Lucky Lenka", s.playersScript[1].playersName!.Value);
        Assert.False(s.playersScript[1].nameYou!.GameObject.ActiveSelf);
        Assert.Equal(s.btnFilterPosIn!.Position.Y, s.btnFilter!.Position.Y, 1);

        Assert.Equal(1f, s.scrollbar!.Value);
        // A scrollbar value of 1 is the top of the list, so the up arrow, 0, has no effect there.
        // The down arrow, 1, takes off a tenth per press, and an unknown arrow such as 5 is
        // ignored.
        s.PressedArrow(0);
        Assert.Equal(1f, s.scrollbar.Value);
        s.PressedArrow(1);
        s.PressedArrow(1);
        Assert.Equal(0.8f, s.scrollbar.Value, 3);
        s.PressedArrow(5);
        Assert.Equal(0.8f, s.scrollbar.Value, 3);
        // From 0.8 eight presses reach the bottom; the four extra ones must not push the value
        // below 0.
        for (int i = 0; i < 12; i++) l.Click("LeaderboardsCanvas/Leaderboards/Content/BtnArrowDown");
        Assert.Equal(0f, s.scrollbar.Value, 3);

        var row = s.playersScript[6];
        // Third place lights badge 2, its own, whereas seventh place lights badge 3, the last one.
        row.SetOrder(3);
        Assert.Equal([false, false, true, false], row.orderBg.Select(b => b.ActiveSelf));
        row.SetOrder(7);
        Assert.Equal([false, false, false, true], row.orderBg.Select(b => b.ActiveSelf));
        // A negative change shows the down arrow with the number's size, without its sign.
        row.SetRank(-4);
        Assert.True(row.rankDown!.ActiveSelf && !row.rankUp!.ActiveSelf);
        Assert.Equal("4", row.rankDownValue!.Value);
        // No change hides both arrows; the hidden text keeps its old 4, since nothing rewrites it.
        row.SetRank(0);
        Assert.False(row.rankDown.ActiveSelf || row.rankUp.ActiveSelf);
        Assert.Equal("4", row.rankDownValue.Value);

        // Changed while the leaderboard covers the lobby, so the lobby's text can show this sum
        // only if closing writes the bars again.
        l.Pm.Data.total = 1234567;
        l.Click("LeaderboardsCanvas/Leaderboards/TopBar/BtnClose");
        l.Seconds(1f);
        Assert.Equal("1 234 567", GameManager.Instance!.Lobby!.TotalBarText!.Value);
        Assert.Null(GameObject.Find("LeaderboardsCanvas"));
    }

    [Fact]
    public void Daily_reward_items_send_their_messages_to_nobody_without_an_error()
    {
        var l = Open();
        var owner = new GameObject("Row");
        var item = new GameObject("Item").AddComponent<DailyRewardItemScript>();
        // The receiving object carries no component that could handle the messages, so
        // highlighting and pressing the item must pass without an error in the log.
        item.game = owner;
        item.id = 3;
        item.StartHighlight();
        item.StopHighlight();
        item.PressedItem();
        Assert.False(DailyRewardController.IsDailyRewardReady());
        Assert.DoesNotContain(l.T.Log, e => e.Level == LogLevel.Error);
    }
}
