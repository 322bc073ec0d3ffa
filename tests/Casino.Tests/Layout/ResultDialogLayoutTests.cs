using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The tickets' result dialog in each language, a small win and a great one: the hint under the amount stands inside
/// the panel's inner gold line (40 units in from its edge), clear of the amount's plate.
/// </summary>
public sealed class ResultDialogLayoutTests
{
    private const float Frame = 40f;

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hint_stands_inside_the_panel_s_frame(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Screen(SceneTickets.Name);
        var dialog = GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!.m_resultDialog!;
        var problems = new List<string>();
        foreach (bool great in new[] { false, true })
        {
            dialog.OpenWin(25_000, great);
            rig.Seconds(3f);
            var panel = (RectTransform)(great ? dialog.dialogWinGreat : dialog.dialogWinSmall)!.Transform;
            var hint = panel.Find("Hint")!.GetComponent<Text>()!;
            var plate = dialog.dialogWinLabel!;
            var d = hint.DrawnBounds;
            float bottom = d.Y + hint.RectTransform.AnchoredPosition.Y, top = d.YMax + hint.RectTransform.AnchoredPosition.Y;
            float inner = panel.Rect.Y + Frame, plateBottom = plate.AnchoredPosition.Y + plate.Rect.Y;
            if (bottom < inner || top > plateBottom)
                problems.Add($"{(great ? "great" : "small")} \"{hint.Value}\": {bottom:0}..{top:0}, the frame at {inner:0}, the plate from {plateBottom:0}");
            dialog.Tap();
            rig.Seconds(2f);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
