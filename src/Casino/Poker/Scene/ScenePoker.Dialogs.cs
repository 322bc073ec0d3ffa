/*
 * Builds the table's message panels once, while the scene is put together, and leaves their
 * showing to DialogsScript and ChipLeaderScript. BuildDialogs makes one holder, links it with the
 * controller in both directions, then creates each panel, fills it with texts and stores the
 * references the scripts need. Dialog supplies a hidden panel with its fade group, Title a
 * localized heading, and Fit the shrinking of long words; BuildHandRankings uses Fit as well.
 * Every panel is left inactive, so nothing built here is on screen at first.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

public static partial class ScenePoker
{
    /// <summary>Where the win dialog stands: in the table info's corner, whose place it takes while it shows.</summary>
    public static readonly (float X, float Y) WinDialogAt = (715f, 468f);

    /// <summary>The dialog board: the draw's two dialogs over the empty board, the win dialog top right, the chip-leader banner across the table.</summary>
    private static DialogsScript BuildDialogs(UiBuilder ui, GameControllerPoker game, SoundsScript sounds)
    {
        var holder = ui.Rect("Dialogs", at: (0, 0), size: (10, 10));
        var dialogs = holder.GameObject.AddComponent<DialogsScript>();
        dialogs.game = game;
        dialogs.sounds = sounds;
        game.dialogs = dialogs;
        var inHolder = ui.In(holder);

        dialogs.dialogInitialDrawStart = Dialog(inHolder, "DialogInitialDrawStart", (0, 60), (760, 170), out var start);
        Title(ui.In(start), "poker_draw_start", 36, 28);
        ui.In(start).Text("Hint", "", at: (0, -36), size: (700, 44), fontSize: 26, color: Palette.Ivory, wrap: false).Localize("poker_draw_start_hint");

        dialogs.dialogInitialDrawWin = Dialog(inHolder, "DialogInitialDrawWin", (0, 60), (640, 170), out var win);
        Title(ui.In(win), "poker_draw_win", 32, 30);
        dialogs.textDialogInitialDrawWinName = ui.In(win).Text("Name", "", at: (0, -34), size: (600, 56), fontSize: 40, color: Color.White, font: FontStyle.Bold, wrap: false);

        // At (715, 468) and 470 × 128 the panel spans x 480 to 950 and y 404 to 532, just inside
        // the right and top edges (960 and 540) of the 1920 × 1080 reference.
        dialogs.dialogWinCombination = Dialog(inHolder, "DialogWinCombination", WinDialogAt, (470, 128), out var combination);
        var titles = new GameObject[10];
        // The ten titles lie on the same spot, all inactive, so only one may be active at a time.
        // The index is the combination's number in the "poker_combination_" keys, which the
        // hand-rankings rows use too; the order must stay the same in both.
        for (int c = 0; c < titles.Length; c++)
        {
            var title = ui.In(combination).Text("Combination" + c, "", at: (0, 20), size: (440, 54), fontSize: 38, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false).Localize("poker_combination_" + c);
            Fit(title, 38);
            titles[c] = title.GameObject;
            title.GameObject.SetActive(false);
        }
        dialogs.dialogWinCardCombinations = titles;
        var kicker = ui.In(combination).Text("Kicker", "", at: (0, -30), size: (440, 38), fontSize: 26, color: Palette.Ivory, wrap: false);
        Fit(kicker, 26);
        dialogs.textDialogWinKicker = kicker;
        dialogs.dialogWinKicker = kicker.GameObject;

        // The banner: a band that sweeps across, the words following it in.
        var banner = inHolder.Rect("DialogChipLeader", at: (0, 195), size: (1920, 110));
        var leader = banner.GameObject.AddComponent<ChipLeaderScript>();
        // This field takes the DialogsScript, not the poker controller.
        leader.game = dialogs;
        leader.canvasGroupContent = banner.GameObject.AddComponent<CanvasGroup>();
        var band = ui.In(banner).Panel("Bg", size: (980, 110), sprite: "panel", raycastTarget: false);
        band.GetComponent<Image>()!.Color = new Color(0.16f, 0.1f, 0.04f, 0.95f);
        var info = ui.In(banner).Rect("Info", size: (900, 100));
        var words = ui.In(info).Text("Title", "", at: (0, 18), size: (880, 56), fontSize: 44, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false).Localize("poker_chip_leader");
        Fit(words, 44);
        ui.In(info).Text("Hint", "", at: (0, -28), size: (880, 36), fontSize: 26, color: Palette.Ivory, wrap: false).Localize("poker_chip_leader_hint");
        // Band and words are siblings handed over separately, so each can move on its own, while
        // the group on their common parent fades both.
        leader.bg = band;
        leader.info = info;
        dialogs.dialogChipLeader = leader;
        banner.GameObject.SetActive(false);
        return dialogs;
    }

    /// <summary>
    /// The caller fills the returned panel after it has been made inactive, so half-built contents
    /// are not seen. Showing the dialog means activating root; group covers the panel and all its
    /// children.
    /// </summary>
    private static DialogsScript.Dialog Dialog(UiBuilder ui, string name, (float X, float Y) at, (float W, float H) size, out RectTransform panel)
    {
        panel = ui.Panel(name, at: at, size: size, sprite: "panel", raycastTarget: false);
        var dialog = new DialogsScript.Dialog { root = panel.GameObject, group = panel.GameObject.AddComponent<CanvasGroup>() };
        panel.GameObject.SetActive(false);
        return dialog;
    }

    private static void Title(UiBuilder ui, string key, int fontSize, float y)
        => Fit(ui.Text("Title", "", at: (0, y), size: (700, 56), fontSize: fontSize, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false).Localize(key), fontSize);

    /// <summary>
    /// Callers pass the text's own font size as the maximum, so a long translation shrinks, down to
    /// 14 at the least, and a short one keeps its designed size.
    /// </summary>
    private static void Fit(Text text, int max)
    {
        var fit = text.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = max;
        fit.m_MinSize = 14;
    }
}
