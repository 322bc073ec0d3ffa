/*
 * Builds the poker table's countdown displays and stores them on the player's script. Each display
 * pairs a WaitingCounterScript, which holds the time, fill and blink state, with a
 * PokerCountdownView that copies that state onto the images in LateUpdate. A seat gets a frame and
 * a bar, while the user's two sitting-out panels come from one shared helper that adds a dial with
 * the time left. The builders leave what they made inactive, so a countdown appears only once its
 * object is activated.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino.Scenes;

public static partial class ScenePoker
{
    /// <summary>The seat's turn countdown: a gold frame round the seat that blinks near the end and a bar along its foot that empties.</summary>
    private static void BuildSeatCountdown(UiBuilder ui, RectTransform seat, PlayerScript s)
    {
        var holder = ui.In(seat).Rect("WaitingCounter", size: (270, 130));
        // Index 0 draws the frame behind the seat's other children. The bar has to lie in front of
        // them, so it cannot be a child of this holder.
        holder.Transform.SetSiblingIndex(0);
        var counter = holder.GameObject.AddComponent<WaitingCounterScript>();
        var frame = ui.In(holder).Panel("WaitingCounterFrame", size: (270, 130), sprite: "panel", color: Palette.GoldLight, raycastTarget: false);
        // With no time text and frameWhenBlinking left false, the view writes no digits and the
        // frame follows the counter's frameAlpha even when it is not blinking.
        var view = holder.GameObject.AddComponent<PokerCountdownView>();
        view.counter = counter;
        view.frame = frame.GameObject.AddComponent<CanvasGroup>();
        // Drawn over the seat's panel: the bar sits on top of it.
        var bar = ui.In(seat).Image("WaitingCounterMask", at: (0, -47), size: (214, 7), color: Palette.GoldLight, type: ImageType.Filled, raycastTarget: false);
        bar.FillMethod = FillMethod.Horizontal;
        view.ring = bar;
        // The bar is the holder's sibling, so hiding the holder would not hide it; this link lets
        // code that toggles only s.waitingCounter switch both.
        holder.GameObject.AddComponent<ActiveWith>().other = bar.GameObject;
        s.waitingCounter = holder.GameObject;
        s.scriptWaitingCounter = counter;
        holder.GameObject.SetActive(false);
        bar.GameObject.SetActive(false);
    }

    /// <summary>
    /// The user's two sitting-out panels over the seat: out of chips and away (with the sleeping letters and the
    /// return button), each with a dial counting its 300 s down.
    /// </summary>
    private static void BuildSittingOutPanels(UiBuilder ui, PlayerScript s)
    {
        // Both panels share this spot, 162 units above the user's seat, so they would overlap if
        // shown together.
        var at = SeatPositions[PokerDefs.PLAYER_ID] + new System.Numerics.Vector2(0f, 162f);
        var (outPanel, outGroup, outCounter) = SittingOutPanel(ui, "OutOfChips", at, "poker_out_of_chips", WaitingCounterScript.Type.OutOfChips);
        ui.In(outPanel).Text("Hint", "", at: (-40, -28), size: (380, 40), fontSize: 22, color: Palette.Ivory, wrap: false).Localize("poker_out_of_chips_hint");
        s.outOfChips = outPanel.GameObject;
        s.canvasGroupOutOfChips = outGroup;
        s.scriptOutOfChipsWaitingCounter = outCounter;

        var (away, awayGroup, awayCounter) = SittingOutPanel(ui, "AwayFromKeyboard", at, "poker_away", WaitingCounterScript.Type.AwayFromKeyboard);
        // The return button takes the room left of the dial, wide enough for every language's words.
        var back = ui.In(away).Button("BtnReturnToKeyboard", at: (-30, -30), size: (320, 64), sprite: "btn-green", label: "", fontSize: 28, type: ImageType.Sliced);
        var backText = back.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        backText.Font = FontStyle.Bold;
        backText.Localize("poker_away_return");
        back.OnClick.AddListener(s.PressedBtnReturnToKeyboard);
        // The sleeper's letters stand at the panel's left end, before the title, which is moved over to clear them.
        var letters = ui.In(away).Rect("Zzz", at: (-215, 28), size: (90, 60));
        // The shared helper centres the title at -40 with width 400, so it spans -240 to 160 and
        // would run under the letters, which end at -170. At -10 with width 300 it spans -160 to
        // 140, short of the dial's left edge at 150. The lookup relies on the helper's name
        // "Title".
        var title = (RectTransform)away.Transform.Find("Title")!;
        title.AnchoredPosition = new System.Numerics.Vector2(-10f, 32f);
        title.SizeDelta = new System.Numerics.Vector2(300f, 48f);
        var zzz = letters.GameObject.AddComponent<ZzzScript>();
        var groups = new CanvasGroup[3];
        for (int k = 0; k < 3; k++)
        {
            // Each letter stands further right, higher and larger: k = 0 is at (-26, -14) in size
            // 24, k = 2 at (22, 18) in size 36.
            var z = ui.In(letters).Text("Z" + k, "z", at: (-26 + k * 24, -14 + k * 16), size: (40, 40), fontSize: 24 + k * 6, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
            groups[k] = z.GameObject.AddComponent<CanvasGroup>();
            // Invisible from the start, so no letter shows until something raises its group's
            // alpha.
            groups[k].Alpha = 0f;
        }
        zzz.canvasGroupsObjZ = groups;
        s.awayFromKeyboard = away.GameObject;
        s.canvasGroupAwayFromKeyboard = awayGroup;
        s.scriptAwayFromKeyboardWaitingCounter = awayCounter;
        s.awayFromKeyboardZzz = zzz;
        outPanel.GameObject.SetActive(false);
        away.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the panel still active, so the caller can add its own content and must then hide it.
    /// </summary>
    private static (RectTransform Panel, CanvasGroup Group, WaitingCounterScript Counter) SittingOutPanel(UiBuilder ui, string name, System.Numerics.Vector2 at, string titleKey, WaitingCounterScript.Type type)
    {
        var panel = ui.Panel(name, at: (at.X, at.Y), size: (560, 150), sprite: "panel", raycastTarget: true);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var inPanel = ui.In(panel);
        var title = inPanel.Text("Title", "", at: (-40, 32), size: (400, 48), fontSize: 32, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        var fit = title.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = 32;
        fit.m_MinSize = 16;
        title.Localize(titleKey);
        var dial = inPanel.Rect("WaitingCounter", at: (205, 0), size: (110, 110));
        var counter = dial.GameObject.AddComponent<WaitingCounterScript>();
        counter.type = type;
        var inDial = ui.In(dial);
        inDial.Image("Back", size: (110, 110), sprite: "dial-back", raycastTarget: false);
        var ring = inDial.Image("WaitingCounterMask", size: (110, 110), sprite: "dial-ring", color: Palette.GoldLight, type: ImageType.Filled, raycastTarget: false);
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = (int)Origin360.Top;
        var frame = inDial.Image("WaitingCounterFrame", size: (124, 124), sprite: "dial-warning", raycastTarget: false);
        var view = dial.GameObject.AddComponent<PokerCountdownView>();
        view.counter = counter;
        view.ring = ring;
        view.frame = frame.GameObject.AddComponent<CanvasGroup>();
        // The warning ring stays at alpha 0 while the counter's frameAnimationType is 0, and takes
        // frameAlpha otherwise.
        view.frameWhenBlinking = true;
        // "5:00" is only a starting text: the view's timeShown begins at -1, which no clamped time
        // equals, so its first update overwrites it.
        view.time = inDial.Text("Time", "5:00", size: (100, 50), fontSize: 28, color: Color.White, font: FontStyle.Bold, wrap: false);
        return (panel, group, counter);
    }
}

/// <summary>Texts of the table's panels from the localisation table.</summary>
public static class PokerTexts
{
    /// <summary>
    /// Adds a new LocalizedText on each call, so call it once per text. Returns the same text to
    /// allow chaining.
    /// </summary>
    public static Text Localize(this Text text, string key)
    {
        var words = text.GameObject.AddComponent<LocalizedText>();
        words.m_Key = key;
        // Must follow the key, since it is what puts that key's words into the text now.
        words.Apply();
        return text;
    }
}

/// <summary>Keeps another object shown exactly while this one is.</summary>
public class ActiveWith : Behaviour
{
    /// <summary>
    /// Must be assigned before this object is next toggled, as both handlers use it unchecked. The
    /// link runs one way: toggling the other object does not affect this one.
    /// </summary>
    public GameObject other = null!;

    protected override void OnEnable() => other.SetActive(true);

    protected override void OnDisable() => other.SetActive(false);
}
