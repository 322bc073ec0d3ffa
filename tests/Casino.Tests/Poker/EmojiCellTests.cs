using System.Numerics;
using Engine;
using Engine.Testing;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>
/// The emoji picker's cells at the table: a click chooses, a drag let go over a cell chooses only while the pointer is
/// known to be over it, the pointer lights the cell it is over, and a chosen text alone is marked.
/// </summary>
public class EmojiCellTests : PokerScene
{
    private static EmojiListScript List => Find<EmojiListScript>("TableCanvas/EmojiList");

    private int Counted() => Manager.Data.emojiUsedCount.Sum(s => s.Sum());

    private void Open(bool ownAll = false)
    {
        if (ownAll)
            foreach (var set in Manager.Data.emojiUnlocked) Array.Fill(set, true);
        List.ShowEmojiList();
        Seconds(0.5f);
    }

    [Theory]
    // the cell (grid, frequent or text), the pointer's visits before the press (+ over, - off), drop or click, chosen
    [InlineData("grid", "", false, true)]
    [InlineData("grid", "", true, false)]
    [InlineData("grid", "+", true, true)]
    [InlineData("grid", "+-", true, false)]
    [InlineData("frequent", "+", true, true)]
    [InlineData("frequent", "+-", true, false)]
    [InlineData("text", "", false, true)]
    [InlineData("text", "", true, false)]
    [InlineData("text", "+", true, true)]
    [InlineData("text", "+-+-", true, false)]
    public void A_drop_chooses_only_a_cell_the_pointer_is_over_and_a_click_always(string kind, string visits, bool drop, bool chosen)
    {
        Open();
        var list = List;
        Action enter, exit, press;
        if (kind == "text")
        {
            var cell = list.textItems[2];
            (enter, exit, press) = (cell.PointerEnter, cell.PointerExit, () => cell.PressedTextEmoji(drop));
        }
        else
        {
            var cell = (kind == "grid" ? list.items : list.itemsFrequent)[1];
            (enter, exit, press) = (cell.PointerEnter, cell.PointerExit, () => cell.PressedEmoji(drop));
        }
        foreach (char v in visits) (v == '+' ? enter : exit)();
        press();
        Assert.Equal(chosen, list.selectedItemFlag);
        if (kind == "text")
        {
            // the chosen text loses its shadow and shows fully; the others keep theirs, dimmed
            Assert.All(list.textItems, (t, i) => Assert.Equal(!(chosen && i == 2), t.shadow!.ActiveSelf));
            Assert.All(list.textItems, (t, i) => Assert.Equal(chosen && i == 2 ? 1f : EmojiTextItemScript.ALPHA_NOT_CHOSEN, t.canvasGroupTexts!.Alpha));
        }
        else Assert.Equal(chosen, (kind == "grid" ? list.items : list.itemsFrequent)[1].selector.ActiveSelf);
        Seconds(0.5f);
        Assert.Equal(chosen && kind != "text" ? 1 : 0, Counted());
        Assert.Equal(chosen, list.bubble.runningAnimation);
        // once the list has closed no cell stays marked
        Assert.All(list.items.Concat(list.itemsFrequent), c => Assert.False(c.selector.ActiveSelf));
        Assert.All(list.textItems, t => Assert.True(t.shadow!.ActiveSelf));
    }

    [Fact]
    public void The_pointer_lights_the_cell_it_is_over_and_a_click_on_it_plays_that_emoji()
    {
        Open();
        var pointer = new PointerDriver(Runtime, Platform, Dt);
        var (first, second) = (List.items[0], List.items[3]);
        pointer.MoveTo(first.GameObject);
        Assert.True(first.selector.ActiveSelf);
        Assert.True(first.dropFlag);
        pointer.MoveTo(second.GameObject);
        Assert.False(first.selector.ActiveSelf);
        Assert.False(first.dropFlag);
        Assert.True(second.dropFlag);
        pointer.Click(second.GameObject);
        Assert.True(List.selectedItemFlag);
        Seconds(0.5f);
        int set = List.rules!.activeEmojiOrderSet[3], id = List.rules.activeEmojiOrderId[3];
        Assert.Equal(1, Manager.Data.emojiUsedCount[set][id]);
        Assert.True(List.bubble.runningAnimation);
    }

    [Fact]
    public void A_drag_of_the_scrolled_grid_let_go_over_an_emoji_chooses_nothing_and_over_a_text_chooses_it()
    {
        Open(ownAll: true);
        var pointer = new PointerDriver(Runtime, Platform, Dt);
        var from = pointer.ScreenCentreOf(List.items[5].GameObject);
        var over = pointer.ScreenCentreOf(List.items[0].GameObject);
        Drag(pointer, from, over);
        // the grid moved under the pointer: the cell it was let go over knows the pointer is there, yet nothing is chosen
        var under = pointer.TopmostAt(over)?.GetComponentInParent<EmojiItemScript>();
        Assert.True(under is { dropFlag: true });
        Assert.False(List.selectedItemFlag);

        Seconds(0.6f);
        Drag(pointer, pointer.ScreenCentreOf(List.grid.Transform.Parent!.GameObject), pointer.ScreenCentreOf(List.textItems[1].GameObject));
        Assert.True(List.selectedItemFlag);
        Assert.False(List.textItems[1].shadow!.ActiveSelf);
        Seconds(3.5f);
        Assert.Equal(0, Counted());
        Assert.False(List.bubble.runningAnimation);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps, rests a frame and lets go.</summary>
    private static void Drag(PointerDriver pointer, Vector2 from, Vector2 to)
    {
        pointer.MoveTo(from);
        pointer.Press();
        for (int i = 1; i <= 6; i++) pointer.MoveTo(Vector2.Lerp(from, to, i / 6f));
        pointer.MoveTo(to);
        pointer.Release();
    }
}
