using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The slot machines' info screen after the window has changed its shape: closed, none of it shows beside the
/// reels; open on the paytable, none of the paylines page shows beside the paytable; and the other way round.
/// The bottom bar's max-bet words stand inside the button's frame in each language.
/// </summary>
public sealed class SlotInfoLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    /// <summary>
    /// The button's "menu-panel" picture has a coloured rim and, inside it, a thin gold line 22 to 23.5 of its pixels in
    /// from its sides (at the image's border scale): the words, as drawn, stay inside that line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_max_bet_words_stand_inside_the_button_s_inner_line(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Load(SceneSlots.Name);
        var button = (RectTransform)GameObject.Find("Slots")!.GetComponent<SlotsController>()!.m_maxBetButton!.Transform;
        var text = button.GameObject.GetComponentInChildren<Text>()!;
        var ui = rig.Runtime.Ui;
        var frame = SlotPaytableLayoutTests.Box(ui, button, button.Rect);
        float k = button.Rect.Width > 0f ? (frame.Width + 1f) / button.Rect.Width / (button.GetComponent<Image>()?.PixelsPerUnitMultiplier ?? 1f) : 1f;
        var words = SlotPaytableLayoutTests.Box(ui, text.RectTransform, text.DrawnBounds);
        Assert.True(words.X >= frame.X + 23.5f * k && words.XMax <= frame.XMax - 23.5f * k,
            $"\"{text.Value}\" spans {words.X - frame.X:0}..{words.XMax - frame.X:0} of the button's {frame.Width:0}, its line {23.5f * k:0} in from each side");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_page_not_on_show_stays_out_of_the_window_at_21_9(int machine)
    {
        using var rig = new LayoutRig("en");
        rig.Pm.Data.activeGameCasino = machine;
        rig.Load(SceneSlots.Name);
        var slots = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        var ui = rig.Runtime.Ui;
        rig.Resize(2560, 1080);
        Assert.True(Box(ui, slots.m_info!).XMax <= 1f, "the closed info screen shows at the window's left edge");

        slots.OpenInfoScreen();
        rig.Seconds(1f);
        rig.Resize(1280, 720);
        rig.Resize(2560, 1080);
        var view = Box(ui, (RectTransform)slots.m_infoPaytable!.Parent!);
        Assert.False(Box(ui, slots.m_infoPaylines!).Overlaps(view), "the paylines show beside the paytable");

        slots.OnPaylinesButtonClicked();
        rig.Seconds(1f);
        rig.Resize(1280, 720);
        rig.Resize(2560, 1080);
        Assert.False(Box(ui, slots.m_infoPaytable!).Overlaps(Box(ui, (RectTransform)slots.m_infoPaylines!.Parent!)), "the paytable shows beside the paylines");
    }

    private static RectF Box(UiSystem ui, RectTransform rt)
    {
        var a = ui.LocalToScreen(rt, rt.Rect.Min);
        var b = ui.LocalToScreen(rt, rt.Rect.Max);
        // Touching edges are not an overlap.
        return RectF.MinMax(MathF.Min(a.X, b.X) + 0.5f, MathF.Min(a.Y, b.Y) + 0.5f, MathF.Max(a.X, b.X) - 0.5f, MathF.Max(a.Y, b.Y) - 0.5f);
    }
}

/// <summary>The paytable's counts ("5×", "4×", "3×") and pays stand clear of their symbol's frame and of the next row's, in every language and shape of window.</summary>
public sealed class SlotPaytableLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_counts_and_pays_stand_clear_of_the_symbol_frames(int width, int height)
    {
        using var rig = new LayoutRig("fr");
        rig.Load(SceneSlots.Name);
        rig.Resize(width, height);
        var slots = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        slots.OpenInfoScreen();
        rig.Seconds(1f);
        var ui = rig.Runtime.Ui;
        var paytable = slots.m_infoPaytable!;
        var frames = Enumerable.Range(1, 9).Select(i => paytable.Find("Pic" + i + "/Frame")!).Select(f => Box(ui, (RectTransform)f, ((RectTransform)f).Rect)).ToList();
        var problems = new List<string>();
        foreach (var text in paytable.GetComponentsInChildren<Text>(false).Where(t => t.GameObject.Name.StartsWith("Pay", StringComparison.Ordinal) || t.GameObject.Name == "Count"))
        {
            var box = Box(ui, text.RectTransform, text.DrawnBounds);
            if (frames.Any(f => f.Overlaps(box))) problems.Add($"{LayoutCheck.PathOf(text.Transform)} \"{text.Value}\" at {box.X:0},{box.Y:0}+{box.Width:0}x{box.Height:0}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Every row of the paytable, the wild's at the top among them, stands whole inside the view that cuts the page.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Every_paytable_row_stands_whole_in_the_view(int width, int height)
    {
        using var rig = new LayoutRig("en");
        rig.Load(SceneSlots.Name);
        rig.Resize(width, height);
        var slots = GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
        slots.OpenInfoScreen();
        rig.Seconds(1f);
        var ui = rig.Runtime.Ui;
        var paytable = slots.m_infoPaytable!;
        var view = (RectTransform)paytable.Parent!;
        var inside = Box(ui, view, view.Rect);
        var cut = new List<string>();
        for (int i = 0; i < paytable.ChildCount; i++)
        {
            var row = (RectTransform)paytable.GetChild(i);
            var box = Box(ui, row, row.Rect);
            if (box.X < inside.X || box.Y < inside.Y || box.XMax > inside.XMax || box.YMax > inside.YMax) cut.Add(row.GameObject.Name);
        }
        Assert.True(cut.Count == 0, "cut by the view: " + string.Join(", ", cut));
    }

    internal static RectF Box(UiSystem ui, RectTransform rt, RectF local)
    {
        var a = ui.LocalToScreen(rt, local.Min);
        var b = ui.LocalToScreen(rt, local.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X) + 0.5f, MathF.Min(a.Y, b.Y) + 0.5f, MathF.Max(a.X, b.X) - 0.5f, MathF.Max(a.Y, b.Y) - 0.5f);
    }
}
