using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>
/// The emoji list at the table: the scrolled grid's guard against a choice right after a scroll, a chosen cell
/// scrolled into view, and the table's closers (the back key, the lobby button, the tutorial's hints).
/// </summary>
public class EmojiListClosersTests : PokerScene
{
    private static EmojiListScript List => Find<EmojiListScript>("TableCanvas/EmojiList");

    private void OwnAll()
    {
        foreach (var set in Manager.Data.emojiUnlocked) Array.Fill(set, true);
    }

    private int Counted() => Manager.Data.emojiUsedCount.Sum(s => s.Sum());

    [Fact]
    public void In_the_scrolled_grid_a_cell_tapped_within_half_a_second_of_a_scroll_does_nothing_while_a_text_works()
    {
        OwnAll();
        List.ShowEmojiList();
        Assert.Equal(EmojiListRules.ListType.Type20, List.type);
        Seconds(0.5f);
        Assert.Equal(1f, List.ScrollValue, 3);
        List.scroll!.VerticalNormalizedPosition = 0.6f;
        Frame(Dt);
        Assert.True(List.disabledSelectItem);
        List.SelectItem(0, false);
        Assert.False(List.selectedItemFlag);
        Seconds(0.3f);
        // a second move starts the half second again
        List.scroll.VerticalNormalizedPosition = 0.5f;
        Frame(Dt);
        Seconds(0.3f);
        List.SelectItem(0, false);
        Assert.False(List.selectedItemFlag);
        List.SelectTextItem(0);
        Assert.True(List.selectedItemFlag);
        Seconds(3f);
        Assert.Equal(0, Counted());

        List.ShowEmojiList();
        Seconds(0.5f);
        List.scroll.VerticalNormalizedPosition = 0.5f;
        Frame(Dt);
        Seconds(0.6f);
        Assert.False(List.disabledSelectItem);
        List.SelectItem(10, false);
        Assert.True(List.selectedItemFlag);
    }

    [Fact]
    public void A_cell_below_the_visible_part_is_scrolled_in_a_step_a_frame_before_the_list_closes_and_plays_it()
    {
        OwnAll();
        List.ShowEmojiList();
        Seconds(0.5f);
        int last = List.rules!.activeEmojiCount - 1;
        var cell = List.items[last].Transform;
        Assert.True(cell.Position.Y < List.limits[1].Position.Y);
        List.SelectItem(last, false);
        Assert.True(List.selectedItemFlag);
        var values = new List<float>();
        Until(() => !List.IsOpen, maxSeconds: 5f, each: () => values.Add(List.lastScrollbarValue));
        float step = EmojiListScript.ScrollStep(List.rules.activeEmojiCount);
        // the grid moved down by the step each frame and stopped with the cell inside the bottom marker
        var moves = values.Zip(values.Skip(1), (a, b) => a - b).Where(d => d != 0f).ToArray();
        Assert.NotEmpty(moves);
        Assert.All(moves[..^1], d => Assert.Equal(step, d, 3));
        Assert.InRange(moves[^1], 0f, step + 0.001f);
        Assert.True(values[^1] < 1f);
        Assert.True(cell.Position.Y >= List.limits[1].Position.Y || List.ScrollValue <= 0f);
        Assert.False(List.disabledSelectItem);
        Seconds(0.3f);
        Assert.Equal(1, Counted());
        Assert.True(List.bubble.runningAnimation);
    }

    [Fact]
    public void Markers_that_cannot_frame_the_cell_still_end_the_choice_at_the_grids_end()
    {
        OwnAll();
        List.ShowEmojiList();
        Seconds(0.5f);
        // the top marker far below everything, the bottom one far above: no place is between them
        ((Engine.UI.RectTransform)List.limits[0].Transform).AnchoredPosition = new System.Numerics.Vector2(0f, -5000f);
        ((Engine.UI.RectTransform)List.limits[1].Transform).AnchoredPosition = new System.Numerics.Vector2(0f, 5000f);
        List.SelectItem(20, false);
        Assert.True(List.selectedItemFlag);
        Until(() => !List.IsOpen, maxSeconds: 5f);
        Assert.Equal(0f, List.lastScrollbarValue, 3);
        Seconds(0.3f);
        Assert.Equal(1, Counted());
    }

    [Fact]
    public void The_back_key_closes_the_open_list_and_nothing_else()
    {
        List.ShowEmojiList();
        Seconds(0.5f);
        Platform.NextInput.Keys[(int)KeyCode.Escape] = true;
        Frame(Dt);
        Platform.NextInput.Keys[(int)KeyCode.Escape] = false;
        Seconds(0.5f);
        Assert.False(List.IsOpen);
        Assert.Equal(-1, LoadingParameters.total);
    }

    [Fact]
    public void The_lobby_button_closes_the_list_and_leaves_a_tenth_of_a_second_later()
    {
        List.ShowEmojiList();
        Seconds(0.5f);
        Game.PressedBtnLobby();
        Assert.False(List.IsOpen);
        Frame(Dt);
        Assert.Equal(-1, LoadingParameters.total);
        Seconds(0.2f);
        Assert.Equal(Data.playersTotal[0], LoadingParameters.total);
    }

    [Fact]
    public void The_tutorials_hints_close_the_list_and_a_list_still_on_is_not_opened_again()
    {
        List.ShowEmojiList();
        Seconds(0.5f);
        Game.tutorial!.ShowHint(PokerDefs.State.PreFlop);
        Assert.False(List.IsOpen);
        // still flying back into its button: opening does nothing
        List.ShowEmojiList();
        Assert.False(List.IsOpen);
        Seconds(0.5f);
        List.ShowEmojiList();
        Assert.True(List.IsOpen);
        Game.tutorial.HideHint(PokerDefs.State.PreFlop);
        Assert.False(List.IsOpen);
    }
}
