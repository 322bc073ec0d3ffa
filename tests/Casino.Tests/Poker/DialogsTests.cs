/*
 * Checks what the poker dialogs say and when they show. KickerLineTests passes plain arrays to
 * static methods and needs no scene, while DialogsTests looks up the dialog board at a running
 * table. There the content is set before a dialog is shown, and time is stepped after each show or
 * hide before the result is read, because fades and active states settle over later frames.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class KickerLineTests
{
    /// <summary>
    /// Returns each text key unchanged, so the cases check word order without depending on any
    /// translation.
    /// </summary>
    private static readonly Func<string, string> Keys = k => k;

    /// <summary>
    /// Values run from 0 for a two to 12 for an ace, and a card's id is value + 13 * suit. The
    /// Spanish case therefore passes [21, 1, 8], the ten of spades. German and Russian expect the
    /// suit before the "of" key, the other languages after it.
    /// </summary>
    [Theory]
    [InlineData("en", 11, 0, "poker_kicker_with K poker_kicker_of suit_hearts")]
    [InlineData("es", 8, 1, "poker_kicker_with 10 poker_kicker_of suit_spades")]
    [InlineData("fr", 12, 2, "poker_kicker_with A poker_kicker_of suit_clubs")]
    [InlineData("it", 0, 3, "poker_kicker_with 2 poker_kicker_of suit_diamonds")]
    [InlineData("pt-BR", 9, 0, "poker_kicker_with J poker_kicker_of suit_hearts")]
    [InlineData("de", 11, 0, "poker_kicker_with K suit_hearts poker_kicker_of")]
    [InlineData("ru", 8, 3, "poker_kicker_with 10 suit_diamonds poker_kicker_of")]
    public void The_kicker_line_reads_value_and_suit_in_the_languages_order(string language, int value, int suit, string line)
        => Assert.Equal(line, string.Join(" ", DialogsScript.KickerLine([value + 13 * suit, suit, value], language, Keys)));

    [Fact]
    public void Without_a_recorded_kicker_there_is_no_kicker_line()
        => Assert.Empty(DialogsScript.KickerLine([-1], "en", Keys));

    /// <summary>
    /// The arrays list seats in chip order, with the user as seat 0. Going from [1, 0, 2] to [0, 1,
    /// 2] counts, and so does an empty earlier order; already leading does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2 }, new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2 }, false)]
    [InlineData(new int[0], new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2 }, new[] { 1, 0, 2 }, false)]
    public void The_banner_comes_when_the_user_has_just_become_first_in_the_chip_order(int[] before, int[] after, bool banner)
        => Assert.Equal(banner, GameControllerPoker.BecameChipLeader(before, after));
}

/// <summary>The dialog board at the running table.</summary>
public class DialogsTests : PokerScene
{
    private static DialogsScript Dialogs => Find<DialogsScript>("Dialogs");

    [Fact]
    public void The_win_dialog_shows_the_combination_and_the_kicker_line_only_while_a_kicker_is_recorded()
    {
        var dialogs = Dialogs;
        // Holds card id, suit and value, and must be set before SetWinners, which decides from it
        // whether the kicker line shows. The single -1 further down stands for no kicker.
        Data.kickerCard = [PokerCards.Id("Kh"), 0, 11];
        dialogs.SetWinners(3);
        Assert.Equal([3], Enumerable.Range(0, 10).Where(c => dialogs.dialogWinCardCombinations[c].ActiveSelf));
        Assert.True(dialogs.dialogWinKicker!.ActiveSelf);
        Assert.Equal("WITH KICKER K OF HEARTS", dialogs.textDialogWinKicker!.Value);
        dialogs.ShowDialogWin();
        Seconds(0.6f);
        Assert.Equal((true, 1f, false), (dialogs.dialogWinCombination!.IsActive, dialogs.dialogWinCombination.group.Alpha, Game.tableInfoShown));
        dialogs.HideDialogWin();
        Seconds(0.3f);
        Assert.Equal((false, true), (dialogs.dialogWinCombination.IsActive, Game.tableInfoShown));
        // A pass-one decision (the higher pair) has no kicker.
        Data.kickerCard = [-1];
        dialogs.SetWinners(1);
        Assert.False(dialogs.dialogWinKicker.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_closed_dialog_plays_nothing_and_changes_nothing()
    {
        var dialogs = Dialogs;
        Seconds(0.1f);
        dialogs.HideDialogWin();
        Seconds(0.3f);
        Assert.False(dialogs.dialogWinCombination!.IsActive);
        Assert.Equal(0f, dialogs.dialogWinCombination.group.Alpha);
    }

    [Fact]
    public void The_draw_names_the_seat_that_takes_the_button_and_the_chip_leader_banner_slides_through()
    {
        var dialogs = Dialogs;
        Until(() => dialogs.dialogInitialDrawStart!.IsActive, 5f);
        // The test fixes no draw cards, so ties may force further rounds; hence the long limit,
        // and the name is compared with whichever seat received the button.
        Until(() => dialogs.dialogInitialDrawWin!.IsActive, 60f);
        Assert.Equal(Seats.GetName(Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]), dialogs.textDialogInitialDrawWinName!.Value);
        Until(() => !dialogs.dialogInitialDrawWin!.IsActive, 10f);

        dialogs.ChipLeaderAnimation();
        Seconds(0.5f);
        Assert.True(dialogs.dialogChipLeader!.GameObject.ActiveSelf);
        Seconds(3.5f);
        Assert.False(dialogs.dialogChipLeader.GameObject.ActiveSelf);
    }
}
