using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

/// <summary>The bet picker as drawn: at either end of the list the rows stay inside the list's panel, below the all-in button.</summary>
public class BetListDrawTests : PokerScene
{
    private RectF Drawn(string path) => Drawn((RectTransform)GameObject.Find(path)!.Transform);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_either_end_of_the_list_no_row_is_drawn_past_its_panel_or_over_the_all_in_button(bool last)
    {
        AnswerUser = false;
        Until(() => Game.IsUserTurnOpen() && Game.gameControlsDirectShown);
        Game.PressedGameControlDirect(2);
        var picker = Game.scriptBetList!;
        Seconds(0.6f);
        Assert.True(picker.values.Length > 9, "a list longer than its window");
        picker.SetPressed(last ? picker.values.Length - 1 : 0);
        Seconds(1f);
        Assert.Equal(last ? picker.values.Length - 1 : 0, picker.selectedItem);
        Frame(Dt);

        var panel = Drawn("TableCanvas/BetList/Content");
        var allIn = Drawn("TableCanvas/BetList/Content/BtnAllIn");
        var rows = DrawnTexts.Visible(Platform).Where(t => t.Text.StartsWith('+') && t.Visible.Width > 0 && t.Visible.Height > 0).ToList();
        // the selected row and the next two on the list's side show; the third lies wholly past the list's edge
        Assert.Equal(3, rows.Count);
        Assert.All(rows, r =>
        {
            Assert.InRange(r.Visible.Y, panel.Y, panel.Y + panel.Height);
            Assert.InRange(r.Visible.Y + r.Visible.Height, panel.Y, panel.Y + panel.Height);
            Assert.True(r.Visible.Y >= allIn.Y + allIn.Height, $"row {r.Text} over the all-in button");
        });
    }
}
