/*
 * Checks the services around a round by playing it in a BlackjackScene: cards are stacked in the
 * shoe, controls are clicked by path, and time is advanced by frames or seconds. The stacked cards
 * must be in place before the bet is readied, because dealing takes them in order; with one seat
 * that is user, dealer, user, hole card, then later draws. A turn or a question lasts fifteen
 * seconds, so waits slightly longer than that stand for a user who does not answer. Outcomes are
 * read from the table money, the wallet and the log. The share and pulse formulas are tested
 * directly, without a scene.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The turn timer, the top bar, the insurance and split bubbles and the back key at the table.</summary>
public class TableServicesTests
{
    /// <summary>
    /// Selects a chip, puts it on the seat's field and readies the bet. The 30 frames then let the
    /// deal reach the user's turn or the first question, and they also use up a little of the
    /// running timer.
    /// </summary>
    private static void Bet(BlackjackScene t, int seat = 1, string chip = "ChipStrip/Chip100")
    {
        t.Click(chip);
        t.Click("Field" + seat);
        t.Click("BetButtons/BtnReady");
        t.Frames(30);
    }

    /// <summary>
    /// A segment is a width and height pair, and its longer side counts. In the first case 300 and
    /// 100 share 20 seconds as 15 and 5; in the last the long sides are the heights, and 12 seconds
    /// become 9 and 3.
    /// </summary>
    [Theory]
    [InlineData(20f, new float[] { 300, 20, 100, 20 }, new float[] { 15, 5 })]
    [InlineData(15f, new float[] { 58, 20, 58, 20, 58, 20 }, new float[] { 5, 5, 5 })]
    [InlineData(12f, new float[] { 20, 300, 10, 100 }, new float[] { 9, 3 })]
    public void Each_segment_takes_a_share_of_the_time_by_its_longer_side(float time, float[] sides, float[] shares)
    {
        // Attribute arguments cannot hold tuples, so the sizes come as a flat list and are paired
        // here.
        var sizes = new List<(float, float)>();
        for (int i = 0; i < sides.Length; i += 2) sizes.Add((sides[i], sides[i + 1]));
        var got = TimerBlackjack.Shares(time, sizes);
        Assert.Equal(shares.Length, got.Length);
        for (int i = 0; i < shares.Length; i++) Assert.Equal(shares[i], got[i], 3);
    }

    [Fact]
    public void The_next_segment_starts_less_the_overshoot_and_only_the_last_one_running_out_expires_once()
    {
        using var t = new BlackjackScene(5000);
        var timer = t.Timer;
        // Five segments of 3 seconds make the 15 seconds that the sums below count down from.
        Assert.Equal(new[] { 3f, 3f, 3f, 3f, 3f }, timer.ratios);
        int expired = 0;
        float? critical = null;
        timer.Run("You", () => expired++, rate => critical = rate);
        // The first segment lasts 3 seconds, so 0.5 is carried over and the second one starts with
        // 2.5.
        timer.Tick(3.5f);
        Assert.Equal(1, timer.currentPart);
        Assert.Equal(2.5f, timer.timer, 3);
        Assert.Equal(0f, timer.timerParts[0].FillAmount);
        timer.Tick(0.5f);
        // 2.5 - 0.5 leaves 2 of the segment's 3 seconds.
        Assert.Equal(2f / 3f, timer.timerParts[1].FillAmount, 3);
        // 3.5 + 0.5 + 5.5 = 9.5 seconds are gone and 5.5 remain, still above the five-second
        // alert; the next 0.6 brings it to 4.9 and sets it off.
        timer.Tick(5.5f);
        Assert.False(timer.Alert);
        timer.Tick(0.6f);
        Assert.True(timer.Alert);
        // The third argument of Run is told the alert speed when the alert begins.
        Assert.Equal(timer.alertSpeed, critical);
        // About five ticks finish the remaining 4.9 seconds; the bound of ten keeps a timer that
        // never stops from hanging the test.
        for (int i = 0; i < 10 && timer.running; i++) timer.Tick(1f);
        Assert.Equal(1, expired);
        Assert.False(timer.Alert);
        Assert.All(timer.timerParts, p => Assert.Equal(0f, p.FillAmount));
        timer.Run("You", () => expired++, null);
        // Stopping is not running out, so the expiry callback stays at one call. Null is accepted
        // for the alert callback.
        timer.Stop();
        Assert.Equal(1, expired);
    }

    [Fact]
    public void A_turn_runs_the_timer_it_alerts_at_five_seconds_a_pause_stops_it_and_running_out_stands_the_hand()
    {
        using var t = new BlackjackScene(5000);
        // The user's 10, 5 against the dealer's 6 and hole 10; the dealer then draws 9 and busts.
        t.Table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);
        Bet(t);
        var timer = t.Timer;
        Assert.True(timer.running);
        Assert.Equal("Your turn", timer.textName!.Value);
        // Nine seconds leave more than five on the clock. The next 0.7 alone would leave 5.3, so
        // the alert also depends on the time already spent inside Bet.
        t.Seconds(9f);
        Assert.False(timer.Alert);
        t.Seconds(0.7f);
        Assert.True(timer.Alert);
        // In the alert the last segment's colour leans to red.
        Assert.True(timer.timerParts[4].Color.R > timer.timerParts[4].Color.G);
        // Kept so that three seconds of pause can be shown to cost the user nothing.
        float left = timer.Remaining;
        timer.Pause();
        t.Seconds(3f);
        Assert.Equal(left, timer.Remaining, 3);
        timer.Resume();
        Assert.NotNull(t.Table.AwaitingHand);
        // The alert means about five seconds or less were left, so this runs the turn out and the
        // hand stands on 15.
        t.Seconds(5f);
        Assert.Null(t.Table.AwaitingHand);
        Assert.False(timer.running);
        t.UntilBetting();
        Assert.Contains(t.Log, l => l.Message.Contains("result; seat 1 left Win +200", StringComparison.Ordinal));
        // The logged 200 includes the stake: 5000 - 100 + 200 = 5100.
        Assert.Equal(5100, t.Pm.Data.total);
    }

    /// <summary>
    /// The change is measured against 10 000 and capped there. A loss of 1000 with max 0.2 gives 1
    /// - 0.2 × 0.1 = 0.98, while gains of 10 000 and 250 000 both give 1.2. No change gives 1.
    /// </summary>
    [Theory]
    [InlineData(5000, 15000, 0.2f, 1.2f)]
    [InlineData(5000, 4000, 0.2f, 0.98f)]
    [InlineData(0, 250000, 0.2f, 1.2f)]
    [InlineData(250000, 0, 0.1f, 0.9f)]
    [InlineData(100, 100, 0.2f, 1f)]
    public void A_gain_grows_the_money_text_and_a_loss_shrinks_it_up_to_the_largest_change(long shown, long value, float max, float scale)
        => Assert.Equal(scale, TopBarBlackjack.PulseScale(shown, value, max), 4);

    [Fact]
    public void The_top_bar_counts_to_the_new_money_and_dims_the_lobby_button_outside_betting()
    {
        using var t = new BlackjackScene(5000);
        var bar = GameObject.Find("TableCanvas/TopBar")!.GetComponent<TopBarBlackjack>()!;
        Assert.Equal("5 000", bar.moneyText.Value);
        Assert.Equal(1f, bar.buttonLobby.Alpha);
        t.Table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);
        t.Click("ChipStrip/Chip1000");
        t.Click("Field1");
        t.Frames(1);
        // The bet takes 5000 to 4000, the same loss as in the pulse cases above.
        Assert.Equal(0.98f, bar.PulseTarget, 3);
        // The number counts towards the new money over time, so it is read only after a second.
        t.Seconds(1f);
        Assert.Equal("4 000", bar.moneyText.Value);
        t.Click("BetButtons/BtnReady");
        t.Frames(1);
        Assert.Equal(0.5f, bar.buttonLobby.Alpha);
        // The click must do nothing outside betting: the round goes on and no return to the lobby
        // is logged.
        t.Click("BtnLobby");
        Assert.NotEqual(GameStates.Betting, t.Table.GameState);
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("back to the lobby", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("timer")]
    public void The_first_insurance_question_opens_expanded_and_freezes_the_timer_the_next_opens_collapsed(string decline)
    {
        using var t = new BlackjackScene(5000);
        // The user's 19 against an ace up; the hole card is a 5, so the insurance is lost.
        t.Table.Shoe.PlaceAtBeginning([10, 11, 9, 5, 10]);
        Bet(t);
        var bubble = t.Helper.ActiveBubble;
        Assert.NotNull(bubble);
        Assert.Same(t.Helper.bubble, bubble);
        Assert.Equal("info_insurance", bubble!.id);
        Assert.True(bubble.Expanded);
        Assert.Equal("Insurance?", bubble.titleText.Value);
        // An expanded bubble has text to read, so the turn's time is frozen until it is answered.
        Assert.True(t.Timer.paused);
        float left = t.Timer.Remaining;
        t.Seconds(2f);
        Assert.Equal(left, t.Timer.Remaining, 3);
        // Once opened out, the bubble tells where its buttons are (the window tests answer it by them).
        Assert.Single(t.Log, l => l.Message.StartsWith("BLACKJACK> bubble shown; info_insurance; yes ", StringComparison.Ordinal) && l.Message.Contains("; no ", StringComparison.Ordinal));
        t.Click("Helper/Bubble/Panel/BtnYes");
        Assert.False(t.Timer.paused);
        // Insured with half the bet; no dealer blackjack: the 50 flies to the dealer and the user plays on.
        t.Until(() => t.Table.AwaitingHand != null);
        // 5000 less the bet of 100 and the insurance of 50.
        Assert.Equal(4850, t.Table.Data.money);
        t.Click("GameplayButtons/BtnStand");
        t.UntilBetting();
        // Read from the table because the result is not fixed: ace, 5 and 10 make only 16, so the
        // dealer draws on past the stacked cards.
        long money = t.Table.Data.money;

        t.Table.Shoe.PlaceAtBeginning([10, 11, 9, 5]);
        Bet(t);
        bubble = t.Helper.ActiveBubble;
        Assert.NotNull(bubble);
        // The first opening was remembered, so this one opens collapsed and leaves the timer
        // running.
        Assert.False(bubble!.Expanded);
        Assert.False(t.Timer.paused);
        // Both ways count as a no: the back key answers at once, and 15.2 seconds outlast the
        // timer.
        if (decline == "back key") t.Key(KeyCode.Escape);
        else t.Seconds(15.2f);
        Assert.Null(t.Helper.ActiveBubble);
        Assert.Null(t.Table.AwaitingInsurance);
        Assert.False(t.Table.Players[1].Insured);
        // Only the bet has left the money; an accepted insurance would have taken 50 more.
        Assert.Equal(money - 100, t.Table.Data.money);
        Assert.Equal(GameStates.Playing, t.Table.GameState);
    }

    [Fact]
    public void The_info_button_expands_a_collapsed_bubble_and_freezes_the_timer_again()
    {
        // Marking the question as already seen makes it open collapsed on its first showing in
        // this scene.
        using var t = new BlackjackScene(5000, setUp: pm => pm.BlackjackData.openedBubbles.Add("info_insurance"));
        t.Table.Shoe.PlaceAtBeginning([10, 11, 9, 5]);
        Bet(t);
        Assert.False(t.Helper.ActiveBubble!.Expanded);
        t.Click("Helper/Bubble/Panel/BtnInfo");
        Assert.True(t.Helper.ActiveBubble!.Expanded);
        Assert.True(t.Timer.paused);
        // Expanding by hand must not add the id a second time.
        Assert.Single(t.Pm.BlackjackData.openedBubbles);
    }

    /// <summary>
    /// Seat 0 gets the mirrored bubble, to the right of its first card; the other two seats get the
    /// plain one, to the left.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_split_question_opens_beside_the_pair_and_its_yes_splits(int seat, bool mirrored)
    {
        using var t = new BlackjackScene(5000, setUp: pm => pm.BlackjackData.playerYouActive[seat] = true);
        // A pair of eights against a 6; each hand then gets a 10.
        t.Table.Shoe.PlaceAtBeginning([8, 6, 8, 10, 10, 10]);
        Bet(t, seat);
        var bubble = t.Helper.ActiveBubble!;
        Assert.Equal("info_split", bubble.id);
        Assert.Same(mirrored ? t.Helper.bubbleMirrored : t.Helper.bubble, bubble);
        var screen = GameObject.Find("TableCanvas/Screen")!.GetComponent<BlackjackTableScreen>()!;
        float card = screen.FirstCardAt(t.Table.Players[seat].Left).X;
        float x = ((Engine.UI.RectTransform)bubble.Transform).AnchoredPosition.X;
        Assert.True(mirrored ? x > card : x < card);
        t.Click("Helper/" + bubble.GameObject.Name + "/Panel/BtnYes");
        Assert.True(t.Table.Players[seat].HasSplit);
        // The split stakes a second 100 for the new hand: 5000 - 200.
        Assert.Equal(4800, t.Table.Data.money);
        Assert.Null(t.Helper.ActiveBubble);
    }

    [Theory]
    [InlineData("GameplayButtons/BtnHit")]
    [InlineData("timer")]
    public void A_hit_or_the_timer_running_out_closes_the_split_question_without_a_split(string how)
    {
        // Seen before in this run: the question opens collapsed and the timer runs.
        using var t = new BlackjackScene(5000, setUp: pm => pm.BlackjackData.openedBubbles.Add("info_split"));
        // A hit draws the 2 for 18, so the hand stays alive. On the timer the user stands on 16
        // and the dealer's 16 takes the 2 and wins, so the money is 4900 either way.
        t.Table.Shoe.PlaceAtBeginning([8, 6, 8, 10, 2, 10]);
        Bet(t);
        Assert.NotNull(t.Helper.ActiveBubble);
        if (how == "timer") t.Seconds(15.2f);
        else t.Click(how);
        t.Frames(1);
        Assert.Null(t.Helper.ActiveBubble);
        Assert.False(t.Table.Players[1].HasSplit);
        Assert.Equal(4900, t.Table.Data.money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_dialog_shows_its_texts_as_they_stand_and_yes_leaves_for_the_lobby(bool yes)
    {
        using var t = new BlackjackScene(5000);
        var dialog = t.Helper.ShowQuitDialog();
        Assert.Same(dialog, t.Helper.ActiveDialog);
        Assert.Equal(("Quit", "Quit message"), (dialog.title.Value, dialog.text.Value));
        if (yes) dialog.ActionYes();
        else dialog.ActionNo();
        t.Frames(1);
        Assert.Null(t.Helper.ActiveDialog);
        // The log must show the return exactly when the answer was yes, so no is checked as well.
        Assert.Equal(yes, t.Log.Exists(l => l.Message.StartsWith("BLACKJACK> back to the lobby", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_controller_names_the_tables_state_seat_and_pulse()
    {
        using var t = new BlackjackScene(5000, setUp: pm => pm.BlackjackData.playerYouActive[0] = pm.BlackjackData.playerYouActive[1] = true);
        var c = t.Controller;
        Assert.Equal(GameStates.Betting, c.GameState);
        // Set on the controller but read from the table, so both must share one selected seat.
        c.activePlayerId = 0;
        Assert.Equal(0, t.Table.activePlayerId);
        // The pulsing seat is worked out as frames pass, not when the seat is set.
        t.Frames(2);
        Assert.Equal(0, c.animatedPlayerId);   // two you seats: the selected one's name pulses
        // With two seats the dealer's upcard is the third card, here an ace, which makes insurance
        // available; both seats hold 20.
        t.Table.Shoe.PlaceAtBeginning([10, 10, 11, 10, 10, 9]);
        t.Table.PlaceBet(0, 100);
        t.Table.PlaceBet(1, 100);
        t.Table.Ready();
        // No frame has passed since Ready, so the controller must answer from the table's present
        // state.
        Assert.Same(t.Table.ActivePlayer, c.ActivePlayer);
        Assert.True(c.AllowInsurance);
        Assert.Equal(GameStates.Waiting, c.GameState);
        t.Frames(2);
        // Outside betting no name pulses, which is told by -1.
        Assert.Equal(-1, c.animatedPlayerId);
    }

    [Fact]
    public void The_back_key_answers_the_offer_no_then_leaves_only_while_betting()
    {
        using var t = new BlackjackScene(5000, tutorial: true);
        Assert.True(t.Helper.ActiveDialog!.IsOpen);
        Assert.Equal("Blackjack tutorial", t.Helper.dialog.title.Value);
        // With the offer open the key only answers it: the tutorial is turned down and recorded as
        // played, and the same press must not also leave the table.
        t.Key(KeyCode.Escape);
        Assert.Null(t.Helper.ActiveDialog);
        Assert.False(t.Pm.BlackjackData.tutorial);
        Assert.True(t.Pm.Data.blackjackTutorialPlayed);
        Assert.Equal(GameStates.Betting, t.Table.GameState);
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("back to the lobby", StringComparison.Ordinal));

        t.Table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);
        Bet(t);
        // A hand is being played, so the key changes nothing; after the round the same key leaves
        // with 5000 + 100 in the wallet.
        t.Key(KeyCode.Escape);
        Assert.Equal(GameStates.Playing, t.Table.GameState);
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("back to the lobby", StringComparison.Ordinal));
        t.Click("GameplayButtons/BtnStand");
        t.UntilBetting();
        t.Key(KeyCode.Escape);
        Assert.Contains(t.Log, l => l.Message.Contains("back to the lobby; wallet 5100", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Table_sounds_play_at_their_moments_and_only_with_the_sounds_setting_on(bool sounds)
    {
        // Registers the clips first, so that the bank lookups at the end can find them.
        Vornak.Casino.Art.CasinoSounds.Install();
        using var t = new BlackjackScene(5000, setUp: pm => pm.Preferences.sounds = sounds);
        var audio = new RecordingAudio();
        // The recorder replaces the audio after the scene is built, so it hears only what this
        // round plays.
        t.Platform.Audio = audio;
        t.Table.Shoe.PlaceAtBeginning([10, 6, 5, 10, 9]);
        Bet(t);
        t.Click("GameplayButtons/BtnStand");
        t.UntilBetting();
        var asked = new[] { HelperBlackjack.Sounds.Chip, HelperBlackjack.Sounds.Click, HelperBlackjack.Sounds.Click, HelperBlackjack.Sounds.ResultPositive };
        // The chip landing, Ready, Stand and the win, in that order. This list holds what was
        // asked for whatever the setting; the recorder holds what really sounded.
        Assert.Equal(asked, t.Helper.Played);
        Assert.Equal(sounds ? ["chip-on-chip", "button-click", "button-click", "win"] : [], audio.Played.Select(v => v.Clip));
        // Clips is indexed by the enum, with Click as its last value, so a new sound needs its own
        // entry in both. Empty names are skipped in the lookup below.
        Assert.Equal(HelperBlackjack.Sounds.Click + 1, (HelperBlackjack.Sounds)Vornak.Casino.Blackjack.Art.BlackjackSounds.Clips.Length);
        foreach (var clip in Vornak.Casino.Blackjack.Art.BlackjackSounds.Clips)
            if (clip.Length > 0) Assert.NotNull(SoundBank.Get(clip));
    }
}
