/*
 * Checks what a poker table shows and sounds around its hands: the warnings at the seats, the
 * discard pile, the pot's counting and chip shares, the dealer's clips, the sound board and the
 * emoji picker. The warning and pot tests call the logic directly and read its result at once. The
 * dealer, sound and picker tests let frames pass between calls, so the order and length of the
 * waits decide what they see. The sound and picker tests gather the names raised by the Played
 * event in a list.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>What a bot's action asks of the user, shown at the bot's seat.</summary>
public class WarningTests : PokerTable
{
    [Theory]
    // a raise of 300 over a bet of 100 against the user's 100: the user must add 300
    [InlineData(300, 100, false, 100, 5000, "+300", false)]
    // an all-in asking more of the user shows the amount next to the all-in label
    [InlineData(900, 0, true, 100, 5000, "+800", true)]
    // an all-in that asks nothing more (d <= 0) shows the label alone
    [InlineData(50, 0, true, 100, 5000, null, true)]
    // the user folded: no warning; an all-in still shows its label
    [InlineData(300, 0, false, -1, 5000, null, false)]
    [InlineData(300, 0, true, -1, 5000, null, true)]
    // the user all in with nothing behind: no warning
    [InlineData(300, 0, false, 100, 0, null, false)]
    public void A_bot_action_shows_what_staying_in_costs_the_user(long value, long before, bool allIn, long userBet, long userTotal, string? shown, bool label)
    {
        SitDown(100, (0, userTotal), (2, 10000));
        Seats.InitWarning();
        // A negative userBet stands for a user who has folded: the seat is taken out of the hand
        // and its bet is left alone.
        if (userBet < 0) Data.actualPlayingPlayers[0] = false;
        else Seat[0].bet = userBet;
        // The expected cost is value plus before, less the user's bet: 300 + 100 - 100 gives +300,
        // 900 + 0 - 100 gives +800, and 50 + 0 - 100 is below zero, so no amount shows.
        Seats.ShowWarning(2, value, before, allIn);
        Assert.Equal(shown, Seat[2].WarningAmountText);
        Assert.Equal(label, Seat[2].allInLabel);
        // The frame goes with the amount and not with the label: an all-in that asks nothing more
        // has its label but no frame.
        Assert.Equal(shown != null, Seats.warningFrameShown);
    }

    [Fact]
    public void A_second_raise_replaces_the_first_and_the_round_end_shrinks_all_ins_to_their_label()
    {
        SitDown(100, (0, 5000), (1, 5000), (3, 5000), (4, 5000));
        Seats.InitWarning();
        Seats.ShowWarning(1, 200, 0, false);
        Seats.ShowWarning(3, 500, 0, false);
        Assert.False(Seat[1].IsRaiseWarningActive);
        Assert.Equal("+500", Seat[3].WarningAmountText);
        Seats.ShowWarning(4, 5000, 0, true);
        Seats.HideWarnings(false);
        // Seat 4 is included here although its all-in label stays on, so the raise warning and the
        // label have to be separate states.
        Assert.All(Seat, s => Assert.False(s.IsRaiseWarningActive));
        Assert.True(Seat[4].allInLabel);
        Assert.Null(Seat[4].WarningAmountText);
        Assert.False(Seats.warningFrameShown);
    }

    [Fact]
    public void A_fold_sends_the_seats_cards_face_down_to_the_discard_pile_in_id_order()
    {
        SitDown(100, (0, 5000), (3, 5000));
        Cards.discardedCardsPosition = [new(1, 1), new(2, 2), new(3, 3)];
        // Card 40 is saved first and as the hand's first card, so placing by hand order would give
        // other positions than placing by id.
        foreach (int c in new[] { 40, 7 }) Cards.Save(c, 9, 9, 0, 0, 1f, 3, -1, true, c == 40 ? 0 : 1, CardsControllerScript.PLACEMENT_PLAYERS_CARDS, false);
        Data.discardedCardsPointer = 2;
        Cards.FoldCards(3);
        Assert.All(new[] { 7, 40 }, c => Assert.Equal(CardsControllerScript.PLACEMENT_DISCARDED_CARDS, Data.cardsPlacement[c]));
        Assert.False(Data.cardsShown[7] || Data.cardsShown[40]);
        // The pointer starts at the last of three places. Card 7 takes index 2 (x = 3), the
        // pointer wraps to 0, card 40 takes index 0 (x = 1), and the pointer ends at 1.
        Assert.Equal((3f, 1f), (Data.cardsPositionX[7], Data.cardsPositionX[40]));
        Assert.Equal(1, Data.discardedCardsPointer);
    }
}

public class PotCountTests
{
    [Theory]
    // ten steps of a tenth of the way; a difference under ten counts by one
    [InlineData(0, 1000, 100)]
    [InlineData(1000, 0, -100)]
    [InlineData(100, 107, 1)]
    [InlineData(107, 100, -1)]
    public void The_pot_text_counts_in_ten_steps_and_by_one_for_small_differences(long shown, long target, long step)
    {
        Assert.Equal(step, PotScript.CountStep(shown, target));
        long v = shown;
        int steps = 0;
        // From 0 to 1000 this takes ten steps of 100, from 100 to 107 seven steps of 1. The limit
        // of 100 ends the loop if the count should miss its target.
        while (v != target && steps < 100) { v = PotScript.CountOn(v, target, step); steps++; }
        Assert.Equal(target, v);
        Assert.True(steps <= 10, $"{steps} steps");
    }

    /// <summary>
    /// Twelve chips for five winners are two each with two left over, which go to the first two.
    /// Three chips for five winners are raised to one each, so five fly.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "12")]
    [InlineData(12, 5, "3 3 2 2 2")]
    [InlineData(3, 5, "1 1 1 1 1")]
    public void The_flying_chips_share_out_with_the_first_winners_one_more_and_each_at_least_one(int chips, int winners, string shares) =>
        Assert.Equal(shares, string.Join(' ', PokerTableView.ChipsPerWinner(chips, winners)));
}

/// <summary>The dealer's clips and skins.</summary>
public class CroupierTests : CasinoTest
{
    private readonly CroupierScript croupier;

    /// <summary>
    /// The player gets its clips before Initialize, and the croupier gets its player before the
    /// first frame runs, so no frame meets the croupier without one.
    /// </summary>
    public CroupierTests()
    {
        var go = new GameObject("Croupier");
        var player = go.AddComponent<Engine.Animation.ClipPlayer>();
        player.Data = CroupierScript.Clips();
        player.Initialize();
        croupier = go.AddComponent<CroupierScript>();
        croupier.player = player;
        Frame();
    }

    [Fact]
    public void Clip_lengths_fit_the_deals_burns_and_the_shuffle_sounds()
    {
        var set = CroupierScript.Clips();
        foreach (var deal in CroupierScript.eventNameDealCard) Assert.True(set.FindClip(deal)!.Length > 0.33f);
        Assert.True(set.FindClip("odhodenie_spalenej_karty")!.Length > 1.5f);
        Assert.True(set.FindClip("spalena_karta")!.Length > 0.6f);
        Assert.True(set.FindClip("polozi_balik_na_stol")!.Length > 0.32f);
        // The shuffle clip has to last at least as long as all the waits between its sounds
        // together, or the sounds would run on after the hands have stopped.
        Assert.True(set.FindClip("miesanie")!.Length >= SoundsScript.ShuffleSequence.Sum(s => s.Wait));
        // A deal lasts its clip's length divided by 1.25, so a clip of 1 s would take 0.8 s. Start
        // point 0 uses rozda_1, while start point -1 and the None type give zero.
        Assert.Equal(set.FindClip("rozda_1")!.Length / 1.25f, croupier.GetAnimationDuration(CroupierScript.AnimationType.DealCard, 0), 4);
        Assert.Equal(0f, croupier.GetAnimationDuration(CroupierScript.AnimationType.DealCard, -1));
        Assert.Equal(0f, croupier.GetAnimationDuration(CroupierScript.AnimationType.None));
    }

    [Theory]
    [InlineData(0, "montecarlo")]
    [InlineData(1, "dubai")]
    [InlineData(2, "London")]
    [InlineData(3, "vegas")]
    [InlineData(4, "Basic")]
    [InlineData(9, "Basic")]
    public void Each_casino_deals_in_its_skin_the_offline_and_unknown_ones_in_Basic(int casino, string skin)
    {
        croupier.SetHandsAnimationSkin(CroupierScript.SkinForCasino(casino));
        Assert.Equal(skin, croupier.player.Skin);
    }

    [Fact]
    public void Two_deals_from_one_start_point_both_play_from_the_start_and_the_hands_are_then_ready()
    {
        croupier.PlayAnimation(CroupierScript.AnimationType.DealCard, 1);
        Frames(10);
        float into = croupier.player.TrackTime;
        Assert.True(into > 0f);
        // the hands hold the deck while they deal
        Assert.True(croupier.IsAnimationReadyForDeal());
        // The same clip is asked for while it is still running. A track time below the one read
        // before shows that it began again instead of playing on.
        croupier.PlayAnimation(CroupierScript.AnimationType.DealCard, 1);
        Assert.Equal("rozda_2", croupier.player.AnimationName);
        Assert.True(croupier.player.TrackTime < into);
        Frames(60);
        Assert.True(croupier.IsAnimationReadyForDeal());
    }
}

/// <summary>The table's sound board.</summary>
public class SoundBoardTests : PokerScene
{
    private readonly List<string> played = [];

    public SoundBoardTests()
    {
        Find<SoundsScript>("Table").Played += played.Add;
        AnswerUser = false;
    }

    [Fact]
    public void Nothing_sounds_with_sounds_off_and_a_delayed_play_sounds_if_they_come_on_during_its_delay()
    {
        var sounds = Find<SoundsScript>("Table");
        played.Clear();
        Manager.Preferences.sounds = false;
        sounds.PlaySoundCheck();
        // The check sound is dropped at once because sounds are off. The delayed one looks at the
        // preference only when its delay is over, and by then sounds are on again.
        sounds.PlaySoundInfoWithDelay();
        Frames(30);
        Manager.Preferences.sounds = true;
        Frames(90);
        Assert.Equal(["poker-info"], played.Where(p => p is "poker-info" or "poker-check"));
    }

    [Fact]
    public void Two_quick_requests_of_a_delayed_play_give_one_sound_at_the_delay_after_the_second()
    {
        var sounds = Find<SoundsScript>("Table");
        played.Clear();
        sounds.PlaySoundInfoWithDelay();
        Frames(30);
        sounds.PlaySoundInfoWithDelay();
        // This is 110 frames after the first request and 80 after the second. The sound comes
        // within the next 20, so the delay is at most 100 frames and the first request, left
        // alone, would have been heard by now.
        Frames(80);
        Assert.DoesNotContain("poker-info", played);
        Frames(20);
        Assert.Single(played, "poker-info");
    }
}

/// <summary>The emoji picker at the table: its closers, its choice and its count.</summary>
public class EmojiPickerTests : PokerScene
{
    private readonly List<string> played = [];
    private static EmojiListScript List => Find<EmojiListScript>("TableCanvas/EmojiList");

    public EmojiPickerTests() => Find<SoundsScript>("Table").Played += played.Add;

    [Fact]
    public void An_untouched_list_closes_after_20_s_with_the_dialog_close_sound_and_an_early_close_stays_closed()
    {
        List.ShowEmojiList();
        Assert.True(List.IsOpen);
        Seconds(19.5f);
        Assert.True(List.IsOpen);
        Assert.DoesNotContain("poker-dialog-close", played);
        Seconds(1f);
        Assert.False(List.IsOpen);
        Assert.Single(played, "poker-dialog-close");

        List.ShowEmojiList();
        Seconds(2f);
        // Escape is held for one frame and released for the next, which makes a single press.
        Platform.NextInput.Keys[(int)KeyCode.Escape] = true;
        Frame(Dt);
        Platform.NextInput.Keys[(int)KeyCode.Escape] = false;
        Frame(Dt);
        Assert.False(List.IsOpen);
        // The close by Escape may have left its own sound in the list. After clearing, 25 s
        // outlast the 20 s limit, so a countdown still running from the closed list would be
        // heard.
        played.Clear();
        Seconds(25f);
        Assert.DoesNotContain("poker-dialog-close", played);
    }

    [Fact]
    public void A_choice_closes_the_list_plays_the_bubble_and_counts_the_emoji_once_a_second_choice_is_dropped()
    {
        var d = Manager.Data;
        List.ShowEmojiList();
        Seconds(0.5f);
        // Showing a list that is already open must leave it usable for the choice below.
        List.ShowEmojiList();
        int set = EmojiDefs.EMOJI_ORDER_SET[3], id = EmojiDefs.EMOJI_ORDER_ID[3];
        List.SelectItem(3, false);
        // No frame passes between the two choices, so the first has to block the second by itself;
        // the count of item 0 stays at zero.
        List.SelectItem(0, false);
        Seconds(0.5f);
        Assert.False(List.IsOpen);
        Assert.Contains("button-click", played);
        var bubble = List.bubble;
        Assert.True(bubble.runningAnimation);
        Assert.Equal(1, d.emojiUsedCount[set][id]);
        Assert.Equal(0, d.emojiUsedCount[EmojiDefs.EMOJI_ORDER_SET[0]][EmojiDefs.EMOJI_ORDER_ID[0]]);
        Assert.Equal(0, d.emojiUsedOrder[set][id]);
        // The bubble has already run for half a second, so waiting its whole duration again takes
        // it past its end.
        Seconds(bubble.GetEmojiDuration(set, id, true, true));
        Assert.False(bubble.runningAnimation);

        // a text counts nothing
        List.ShowEmojiList();
        Seconds(0.5f);
        List.SelectTextItem(1);
        Seconds(0.5f);
        Assert.Equal("THANKS", bubble.text.Value);
        // The sum over all sets is still the 1 from the emoji chosen earlier, so the text added
        // nothing.
        Assert.Equal(1, d.emojiUsedCount.Sum(s => s.Sum()));
    }
}
