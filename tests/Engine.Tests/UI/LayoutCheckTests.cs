using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The layout check on a small screen built to hold one of each fault, and things a player cannot see that it leaves alone.</summary>
public sealed class LayoutCheckTests : UiTest
{
    private const string Table =
        "key,en,de,es,fr,it,pt-BR,ru\r\n" +
        "spin,Spin,Drehen,Girar,Lancer,Gira,Girar,Крутить\r\n" +
        "ok,OK,OK,OK,OK,OK,OK,OK\r\n";

    public LayoutCheckTests() => Localization.Load(Table);

    public override void Dispose()
    {
        Localization.SetLanguage(0);
        Localization.Load(PackedFiles.ReadAllText(Localization.TableFile));
        base.Dispose();
    }

    /// <summary>The window is 1280×720 and the canvas at scale 1, so canvas units are pixels from the window's centre.</summary>
    private static void Build()
    {
        var ui = NewCanvas();
        var panel = ui.Image("Panel", size: (400, 200), type: ImageType.Sliced);
        var p = ui.In(panel);
        p.Text("Fits", "OK", size: (200, 50), fontSize: 20, wrap: false);
        p.Text("Wide", "This line runs well past both sides of its panel", size: (700, 40), at: (0, 60), fontSize: 20, wrap: false);
        p.Text("Cramped", "Far too long for its own small box", size: (100, 30), at: (0, -60), fontSize: 10, wrap: false);
        ui.Text("Edge", "Cut by the window", at: (600, 0), size: (300, 40), fontSize: 20, wrap: false);
        ui.Text("Key", "spin", at: (-400, 200), size: (200, 40), fontSize: 20);
        ui.Text("English", "Spin", at: (-400, 100), size: (200, 40), fontSize: 20);
        ui.Text("Same", "OK", at: (-400, 0), size: (200, 40), fontSize: 20);
        ui.Button("Off", at: (0, 350), size: (100, 50));
        ui.Button("Under", at: (-300, -250), size: (100, 50));
        ui.Button("Over", at: (-300, -250), size: (100, 50));
        ui.Button("Clear", at: (300, -250), size: (100, 50));
        ui.Button("Catcher", at: (300, -250), size: (100, 50), color: Color.Clear);

        // Nothing a player cannot see: an inactive text, one wholly off the window, a row cut by its dragging view.
        ui.Text("Hidden", "This line runs well past both sides of its panel", size: (700, 40), at: (0, -300), fontSize: 20).GameObject.SetActive(false);
        ui.Text("Away", "Cut by the window", at: (2000, 0), size: (300, 40), fontSize: 20);
        var view = ui.Image("View", at: (300, 250), size: (200, 80), type: ImageType.Sliced);
        view.GameObject.AddComponent<RectMask>();
        var row = ui.In(view).Rect("Row", size: (600, 80));
        ui.In(row).Text("Card", "A card half out of the view", at: (80, 0), size: (300, 40), fontSize: 20, wrap: false);
    }

    private static string[] Kinds(List<string> problems) => [.. problems.Select(p => p[..p.IndexOf(':')]).Order()];

    [Fact]
    public void Each_fault_is_reported_once_by_kind_and_path_and_nothing_hidden_is()
    {
        Build();
        Runtime.RunFrame(1f / 60f);
        var problems = LayoutCheck.Run(Runtime);
        Assert.Equal(
        [
            "covered Canvas/Under",
            "key Canvas/Key",
            "off-window Canvas/Edge",
            "off-window Canvas/Off",
            "out-of-panel Canvas/Panel/Wide",
            "overflow Canvas/Panel/Cramped",
        ], Kinds(problems));
    }

    /// <summary>
    /// What is drawn over or around a text as a player sees it: a label wider than its plain button, a word whose
    /// start a later picture hides, a bar short of the window's top, a label far smaller than its neighbour's; and
    /// what shows nothing wrong: a glow laid on a word, a text a picture hides whole, a button under a dialog's shade.
    /// </summary>
    [Fact]
    public void Labels_past_their_button_covered_words_short_bars_and_shrunk_neighbours_are_reported()
    {
        var ui = NewCanvas();
        var button = ui.Button("Btn", at: (-400, 0), size: (100, 50));
        ui.In(button).Text("Label", "A label far wider than its button", size: (100, 50), fontSize: 20, wrap: false);
        ui.Text("Word", "A word under a chip", at: (0, -150), size: (300, 40), fontSize: 20, wrap: false);
        ui.Image("Chip", at: (-60, -150), size: (40, 40));
        ui.Text("Lit", "A word under a glow", at: (0, -220), size: (300, 40), fontSize: 20, wrap: false);
        ui.Image("Glow", at: (-60, -220), size: (40, 40)).Color = Color.White.WithAlpha(0.5f);
        ui.Text("Put away", "A word hidden whole", at: (0, -290), size: (300, 40), fontSize: 20, wrap: false);
        ui.Image("Lid", at: (0, -290), size: (320, 60));
        ui.Image("TopBar", at: (0, 300), size: (1280, 60));
        var row = ui.Rect("Row", at: (300, 0), size: (400, 100));
        ui.In(row).Text("Roomy", "Bet", at: (-100, 0), size: (150, 40), fontSize: 20, wrap: false).ShrinkToFit = true;
        ui.In(row).Text("Squeezed", "A far longer word than its box", at: (100, 0), size: (150, 24), fontSize: 20, wrap: false).ShrinkToFit = true;
        Runtime.RunFrame(1f / 60f);
        var problems = Kinds(LayoutCheck.Run(Runtime));
        Assert.Contains("out-of-panel Canvas/Btn/Label", problems);
        Assert.Contains("covered Canvas/Word", problems);
        Assert.Contains("bar Canvas/TopBar", problems);
        Assert.Contains("shrunk Canvas/Row/Squeezed", problems);
        Assert.DoesNotContain("covered Canvas/Lit", problems);
        Assert.DoesNotContain("covered Canvas/Put away", problems);
        Assert.DoesNotContain("shrunk Canvas/Row/Roomy", problems);

        // A dialog's shade over the window: the screen below is out of play, its buttons under the dialog's panel are no fault.
        ui.Button("Under", at: (0, 100), size: (100, 50));
        ui.Image("Shade", anchors: Anchors.Stretch, size: (0, 0)).Color = Color.Black.WithAlpha(0.6f);
        ui.Image("Dialog", at: (0, 100), size: (300, 200));
        Runtime.RunFrame(1f / 60f);
        Assert.DoesNotContain("covered Canvas/Under", Kinds(LayoutCheck.Run(Runtime)));
    }

    /// <summary>
    /// A button's label that fitting broke onto two lines and drew well below its size (above the floor of its style
    /// and of its neighbours, so no other look sees it) is reported; a label on one line, one that takes two lines at
    /// its full size, and a paragraph that wraps at its size are not.
    /// </summary>
    [Fact]
    public void A_caption_broken_onto_two_small_lines_is_reported_and_one_wrapped_at_its_size_is_not()
    {
        var ui = NewCanvas();
        var row = ui.In(ui.Rect("Row", size: (800, 100)));
        Caption(row, "How", "Comment ça marche", -250, (120, 40));
        Caption(row, "Play", "Jouer", 0, (120, 40));
        Caption(row, "Rules", "Comment ça marche", 250, (120, 60));
        ui.Text("Body", "A paragraph that wraps onto a few lines at its own size", at: (0, -200), size: (200, 150), fontSize: 20).ShrinkToFit = true;
        Runtime.RunFrame(1f / 60f);
        var problems = LayoutCheck.Run(Runtime);
        Assert.Equal(["broken Canvas/Row/How/Text: \"Comment ça marche\" on 2 lines at 16 of 20"], problems);
    }

    private static void Caption(UiBuilder row, string name, string label, float x, (float W, float H) size)
    {
        var button = row.Button(name, at: (x, 0), size: size);
        row.In(button).Text("Text", label, size: size, fontSize: 20, wrap: false).ShrinkToFit = true;
    }

    /// <summary>
    /// A dialog's text drawn under the dialog's own shade (the shade raised on a canvas sorted above the dialog) reads
    /// dimmed and is reported; the screen the shade dims, and the dialog drawn in order above its shade, are not.
    /// </summary>
    [Fact]
    public void A_dialogs_text_drawn_under_its_own_shade_is_reported_and_the_screen_it_dims_is_not()
    {
        var ui = NewCanvas();
        ui.Text("Below", "The table under the dialog", at: (0, 250), size: (400, 40), fontSize: 20, wrap: false);
        var dialog = ui.In(ui.Rect("Dialog", anchors: Anchors.Stretch, size: (0, 0)));
        var shade = dialog.Image("Shade", anchors: Anchors.Stretch, size: (0, 0));
        shade.Color = Color.Black.WithAlpha(0.6f);
        var panel = dialog.Image("Panel", size: (400, 200), type: ImageType.Sliced);
        dialog.In(panel).Text("Question", "Split the pair?", size: (300, 40), fontSize: 20, wrap: false);
        Runtime.RunFrame(1f / 60f);
        Assert.Empty(LayoutCheck.Run(Runtime));

        var raised = shade.GameObject.AddComponent<Canvas>();
        raised.OverrideSorting = true;
        raised.SortingOrder = 1;
        Runtime.RunFrame(1f / 60f);
        Assert.Equal(["shaded Canvas/Dialog/Panel/Question: \"Split the pair?\" under Canvas/Dialog/Shade"], LayoutCheck.Run(Runtime));
    }

    /// <summary>
    /// A button that meets a bar of another screen laid on its own (partly under the bar, or drawn standing on it) is
    /// reported; a button on its own bar, a badge on its own screen's card, and a menu's button over the screen below
    /// behind the menu's light dim are not.
    /// </summary>
    [Fact]
    public void A_button_meeting_a_bar_of_another_screen_is_reported_and_one_on_its_own_screens_pictures_is_not()
    {
        var table = NewCanvas("Table");
        var bar = table.Image("Bar", at: (0, -310), size: (1280, 100), type: ImageType.Sliced);
        table.In(bar).Button("Spin", size: (100, 60));
        table.Image("Card", at: (-300, 100), size: (200, 260), type: ImageType.Sliced);
        table.Button("Badge", at: (-220, 210), size: (50, 50));
        table.Button("Info", at: (560, -210), size: (80, 80));
        var run = NewCanvas("Run", sortingOrder: 1);
        run.Image("RunBar", at: (0, -290), size: (1280, 140), type: ImageType.Sliced);
        NewCanvas("Extras", sortingOrder: 2).Button("Fast", at: (-500, -290), size: (100, 60));
        Runtime.RunFrame(1f / 60f);
        var problems = LayoutCheck.Run(Runtime);
        Assert.Equal(
        [
            "covered Table/Bar/Spin: button under Run/RunBar",
            "covered Table/Info: button partly under Run/RunBar of another screen",
            "on-panel Extras/Fast: over Run/RunBar of another screen",
        ], problems.Order());

        var menu = NewCanvas("Menu", sortingOrder: 3);
        menu.Image("Dim", anchors: Anchors.Stretch, size: (0, 0)).Color = Color.Black.WithAlpha(0.2f);
        menu.Button("Close", at: (-300, 100), size: (60, 60));
        Runtime.RunFrame(1f / 60f);
        Assert.DoesNotContain(LayoutCheck.Run(Runtime), p => p.Contains("Menu/Close", StringComparison.Ordinal));
    }

    [Fact]
    public void In_another_language_an_english_text_of_the_table_is_reported_unless_the_language_writes_it_alike()
    {
        Build();
        Localization.SetLanguage("de");
        Runtime.RunFrame(1f / 60f);
        var problems = LayoutCheck.Run(Runtime);
        Assert.Contains(problems, p => p.StartsWith("english Canvas/English: \"Spin\" in de (key spin)", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.StartsWith("english Canvas/Same", StringComparison.Ordinal) || p.StartsWith("english Canvas/Panel/Fits", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_drawn_below_the_floor_of_its_style_is_reported_and_one_fitting_never_goes_below_it()
    {
        var ui = NewCanvas();
        var small = ui.Text("Small", "Set small by hand", size: (400, 40), fontSize: 12, wrap: false);
        var fitted = ui.Text("Fitted", "A text that cannot fit at any size", size: (200, 40), at: (0, -100), fontSize: 30, wrap: false);
        fitted.ShrinkToFit = true;
        Runtime.RunFrame(1f / 60f);
        var problems = LayoutCheck.Run(Runtime, t => t == small ? 30 : t.FontSize);
        Assert.Contains(problems, p => p.StartsWith("shrunk Canvas/Small: \"Set small by hand\" at 12 of 30", StringComparison.Ordinal));
        Assert.Equal(21, fitted.DrawnFontSize);
        Assert.DoesNotContain(problems, p => p.StartsWith("shrunk Canvas/Fitted", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("overflow Canvas/Fitted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_too_wide_for_one_line_takes_two_where_its_box_has_the_room_before_it_shrinks()
    {
        var ui = NewCanvas();
        var text = ui.Text("Two", "Sound effects volume", size: (150, 60), fontSize: 20, wrap: false);
        text.ShrinkToFit = true;
        Runtime.RunFrame(1f / 60f);
        Assert.Equal(20, text.DrawnFontSize);
        Assert.True(text.FitsItsRect);
        Assert.Equal(48f, text.DrawnBounds.Height, 0.01f);
        Assert.Empty(LayoutCheck.Run(Runtime));
    }
}
