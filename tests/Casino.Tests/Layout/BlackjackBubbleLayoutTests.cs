/*
 * Plays a blackjack round up to the split question and checks in screen coordinates where its
 * bubble lies. The shoe is stacked before the bet is confirmed, so the deal brings a pair; the
 * test then waits for the opened bubble and compares its box with those of the visible cards and
 * the top bar.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The split question, opened out as it is the first time, while the player decides: at 4:3, 16:10 and 16:9 it
/// stands below the top bar and covers none of the cards on the table, the dealer's least of all.
/// </summary>
public sealed class BlackjackBubbleLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(1920, 1080)]
    public void The_split_question_covers_no_card(int width, int height)
    {
        using var rig = new LayoutRig("de");
        rig.Resize(width, height);
        rig.Load(SceneBlackjack.Name);
        var table = GameObject.Find("Table")!.GetComponent<BlackjackController>()!.Table!;
        // Player and dealer draw in turn, so the first and third cards give the player two eights,
        // the pair a split needs.
        table.Shoe.PlaceAtBeginning([8, 10, 8, 7, 10, 3]);
        var screen = GameObject.Find("TableCanvas/Screen")!.GetComponent<BlackjackTableScreen>()!;
        screen.PlaceChip(1, 100, animate: true);
        rig.Seconds(1f);
        rig.Pointer.Click("TableCanvas/BetButtons/BtnReady");
        rig.Until(() => HelperBlackjack.Self!.ActiveBubble is { IsOpen: true, Expanded: true }, 20f);
        rig.Seconds(1f);

        var ui = rig.Runtime.Ui;
        var bubble = Box(ui, HelperBlackjack.Self!.ActiveBubble!.panel);
        var covered = screen.cardPool.Where(c => c.Enabled && c.GameObject.ActiveInHierarchy)
            .Select(c => (Card: c, Box: Box(ui, c.RectTransform)))
            .Where(c => RectF.Intersect(c.Box, bubble) is { Width: > 2f, Height: > 2f })
            .Select(c => $"{c.Card.GameObject.Name} at {c.Box.X:0},{c.Box.Y:0}").ToList();
        Assert.True(covered.Count == 0, $"the bubble at {bubble.X:0},{bubble.Y:0}+{bubble.Width:0}x{bubble.Height:0} covers {string.Join(", ", covered)}");
        var bar = Box(ui, (RectTransform)GameObject.Find("TableCanvas/TopBarBg")!.Transform);
        Assert.True(bubble.YMax <= bar.Y + 1f, "the bubble reaches under the top bar");
    }

    /// <summary>
    /// The mapped corners are sorted, so the box is valid even if the mapping flips an axis.
    /// </summary>
    private static RectF Box(UiSystem ui, RectTransform rt)
    {
        var a = ui.LocalToScreen(rt, rt.Rect.Min);
        var b = ui.LocalToScreen(rt, rt.Rect.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
