/*
 * Builds the whole royal pass screen in code and hands its parts to the RoyalPassController that
 * runs it. Build first lets LobbyScreenFrame make the controller, then passes it as s to Tracks,
 * ProgressBar, Cell and Bubble, which create interface objects and store in its fields the ones it
 * needs. The bar and the cells share one scrolling row and one scale, CellWidth for each level, so
 * a level's checkpoint stands over the middle of its cell. Half lays out the free and the premium
 * part of the cell with the same code. PressRelay passes presses on the row to the controller.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Challenges;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The royal pass screen over the lobby: balances, title and close button in its top bar; the two tracks'
/// names and the information button at the left; the scrolling row of fifty levels under the progress bar.
/// </summary>
public static class SceneRoyalPass
{
    public const string Name = "SceneRoyalPass";
    /// <summary>
    /// The view is 2271 wide, so about 5.4 cells of 420 show at once. Its height must hold the
    /// cells: they start 230 below the top and are 1150 high, ending at 1380 of 1400.
    /// </summary>
    public const float CellWidth = 420f, CellHeight = 1150f, ViewWidth = 2271f, ViewHeight = 1400f;
    /// <summary>
    /// BarY and CellsTop are measured down from the top of the row. The two halves add up to 1130,
    /// which has to stay within CellHeight (1150).
    /// </summary>
    public const float BarY = -110f, CellsTop = -230f, FreeHeight = 520f, PremiumHeight = 610f;
    /// <summary>The reward pictures' layout is scaled up by this much within a half.</summary>
    public const float RewardAreaScale = 1.5f;
    /// <summary>In the lower free half a little less, so the picture, the name and the claim button stand apart.</summary>
    public const float FreeRewardAreaScale = 1.35f;

    public static void Build(SceneBuildContext context)
    {
        // The frame creates the controller and returns it through s, so this call comes before
        // anything that fills the controller's fields.
        var frame = LobbyScreenFrame.Build<RoyalPassController>("RoyalPassCanvas", "RoyalPass", "royal_pass_title", out var s);
        var screen = s.GameObject;
        // The component builds its picture lists in its own Awake from the reward tables, so
        // nothing is passed to it here.
        s.m_royalPassSprites = screen.AddComponent<RoyalPassSprites>();
        s.m_emojiSprites = screen.AddComponent<EmojiSprites>();
        s.soundClick = Sound(screen, "button-click");
        s.soundClaim = Sound(screen, "number-chime");
        (s.m_total, s.m_totalIcon) = (frame.Total, frame.TotalIcon);
        s.m_diamonds = frame.Diamonds;
        var c = frame.Content;

        const float viewX = 300f, viewY = -10f;
        // The left column lies outside the scrolling row, so the row's offsets are turned into
        // content coordinates here: -10 + 700 - 230 puts the top of the cells at 460, and the same
        // sum with BarY puts the bar at 580. Without this the track names would not line up with
        // their halves.
        float cellsTopAbs = viewY + (ViewHeight / 2f) + CellsTop;
        Tracks(c, s, cellsTopAbs, viewY + (ViewHeight / 2f) + BarY);

        // The content is 420 x 50 = 21000 wide and exactly as high as the view, as it scrolls only
        // sideways. With unrestricted movement the view itself does not stop the row at the first
        // or last level.
        var view = c.ScrollView("Levels", at: (viewX, viewY), size: (ViewWidth, ViewHeight), contentSize: (CellWidth * RoyalPassDefs.TOTAL_REWARDS, ViewHeight),
            horizontal: true, vertical: false, movement: MovementType.Unrestricted);
        view.Inertia = true;
        s.scrollRect = view;
        s.scrollRectContent = view.Content;
        var press = view.GameObject.AddComponent<PressRelay>();
        press.m_onPress = s.PressedRoyalPass;
        view.GameObject.AddComponent<RoyalPassRowFade>().pass = s;
        // A child of the view and not of its content, so it stays in the middle of the view while
        // the row moves under it.
        s.scrollRectCenterPosition = c.In(view).Rect("Centre", size: (2, 2)).Transform;
        var row = c.In(view.Content!);

        ProgressBar(row, s);
        // Anchored and pivoted at the top left, so a cell's x is simply its level times CellWidth,
        // counted from the row's left end.
        var list = row.Rect("Items", at: (0f, CellsTop), size: (CellWidth * RoyalPassDefs.TOTAL_REWARDS, CellHeight), anchors: Anchors.TopLeft, pivot: (0f, 1f));
        s.itemsList = list;
        s.itemTemplate = Cell(row.In(list), s);
        // The template carries no level's data, its label and picture being empty, so it is kept
        // out of sight.
        s.itemTemplate.SetActive(false);

        Bubble(c, s);
    }

    /// <summary>
    /// Gives each clip a child object with its own source, so the click and the claim chime each
    /// keep their own Clip and can sound at the same time.
    /// </summary>
    private static AudioSource Sound(GameObject go, string clip)
    {
        var source = new GameObject("Sound-" + clip);
        source.Transform.SetParent(go.Transform, false);
        var a = source.AddComponent<AudioSource>();
        a.Clip = SoundBank.Get(clip);
        return a;
    }

    /// <summary>The left column: the information button beside the bar and the two tracks' names beside their halves.</summary>
    private static void Tracks(UiBuilder c, RoyalPassController s, float cellsTop, float barY)
    {
        const float x = -1150f;
        var info = Pill(c, "BtnInfo", (x, barY), (520, 120), "btn-gold", "royal_pass_how", 44, "icon-info");
        s.m_btnInfo = info;
        // Centred half a FreeHeight under the top of the cells (460 - 260 = 200) and 20 shorter
        // than the half, the same trim Half gives its box, so the card and the boxes in the row
        // share their edges.
        var free = c.Image("FreeTrack", at: (x, cellsTop - (FreeHeight / 2f)), size: (520, FreeHeight - 20f), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var f = c.In(free);
        f.Image("Icon", at: (0f, 90f), size: (150, 150), sprite: "icon-gift", raycastTarget: false);
        Label(f, "Name", "royal_pass_free", (0f, -70f), (460, 100), 60, Ivory, upper: true);
        // The premium card starts where the free half ends: 460 - 520 - 305 puts its centre at
        // -365.
        var premium = c.Image("PremiumTrack", at: (x, cellsTop - FreeHeight - (PremiumHeight / 2f)), size: (520, PremiumHeight - 20f), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: false);
        var p = c.In(premium);
        p.Image("Glow", size: (480, 480), sprite: "glow-soft", color: Palette.GoldLight.WithAlpha(0.5f), raycastTarget: false);
        p.Image("Icon", at: (0f, 100f), size: (170, 170), sprite: "icon-trophy", color: Palette.GoldLight, raycastTarget: false);
        Label(p, "Name", "royal_pass_premium", (0f, -80f), (460, 110), 60, GoldText, upper: true);
    }

    /// <summary>
    /// Draws the bar on the scale the cells set: a level spans 20 points over 420 units, so one
    /// point is 21 units and the full bar stands for 1000 points.
    /// </summary>
    private static void ProgressBar(UiBuilder row, RoyalPassController s)
    {
        float length = CellWidth * RoyalPassDefs.TOTAL_REWARDS;
        row.Image("BarBack", at: (0f, BarY), size: (length, 64), anchors: Anchors.TopLeft, pivot: (0f, 0.5f), sprite: RoyalPassArt.BarBack, type: ImageType.Sliced, raycastTarget: false);
        // The pivot is at the left end, so a change of width moves only the right end. It starts
        // at the controller's smallest width, before any points are shown.
        var fill = row.Image("BarFill", at: (0f, BarY), size: (RoyalPassController.PROGRESS_MIN_WIDTH, 56), anchors: Anchors.TopLeft, pivot: (0f, 0.5f), sprite: RoyalPassArt.BarFill, type: ImageType.Sliced, raycastTarget: false);
        s.progress = [fill.RectTransform];
        // The row's fade (RoyalPassRowFade) hides the fill with a trophy gone at the view's left edge, and the trophy when cut.
        fill.GameObject.AddComponent<CanvasGroup>();

        int marks = RoyalPassDefs.TOTAL_REWARDS * RoyalPassDefs.TOTAL_VALUES_PER_REWARD;
        s.progressBarScalePoints = new CanvasGroup[marks];
        for (int i = 0; i < marks; i++)
        {
            // Ten marks to a cell, 42 units or 2 points apart. The first stands at 42, the fifth
            // at 210 under the first checkpoint, and the last at 21000, the end of the bar. The
            // array keeps them from left to right.
            var mark = row.Image("Mark" + i, at: ((i + 1) * CellWidth / RoyalPassDefs.TOTAL_VALUES_PER_REWARD, BarY), size: (4, 26), anchors: Anchors.TopLeft, color: Palette.Black.WithAlpha(0.55f), raycastTarget: false);
            s.progressBarScalePoints[i] = mark.GameObject.AddComponent<CanvasGroup>();
        }

        s.progressBarCheckPoints = new ProgressBarCheckPoint[RoyalPassDefs.TOTAL_REWARDS];
        for (int k = 0; k < RoyalPassDefs.TOTAL_REWARDS; k++)
        {
            // Half a cell in is where the level's points fall: level 0 needs 10 points, 10 x 21 =
            // 210, and level 1 needs 30, at 630. If CellWidth or the points formula changes alone,
            // the checkpoints and the fill no longer agree.
            var point = row.Rect("CheckPoint" + k, at: ((k + 0.5f) * CellWidth, BarY), size: (96, 96), anchors: Anchors.TopLeft);
            var cp = point.GameObject.AddComponent<ProgressBarCheckPoint>();
            point.GameObject.AddComponent<CanvasGroup>();
            var p = row.In(point);
            cp.white = p.Image("White", size: (96, 96), sprite: RoyalPassArt.PointWhite, raycastTarget: false).GameObject;
            cp.black = p.Image("Black", size: (96, 96), sprite: RoyalPassArt.PointBlack, raycastTarget: false).GameObject;
            cp.text = [Text(p, "Value", "", (0f, 78f), (160, 60), 46, GoldText)];
            s.progressBarCheckPoints[k] = cp;
        }

        var fillIn = row.In(fill);
        // Anchored to the middle of the fill's right edge, so the trophy and the value plate under
        // it travel with the fill's width and need no position of their own.
        var trophy = fillIn.Image("Trophy", at: (0f, 0f), size: (130, 130), anchors: new Anchors(new(1f, 0.5f), new(1f, 0.5f)), sprite: "btn-round-gold", raycastTarget: false);
        trophy.GameObject.AddComponent<CanvasGroup>();
        row.In(trophy).Image("Icon", size: (76, 76), sprite: "icon-trophy", raycastTarget: false);
        s.progressTrophy = trophy.Transform;
        var plate = row.In(trophy).Image("ValuePlate", at: (0f, -100f), size: (150, 66), sprite: "btn-black", type: ImageType.Sliced, raycastTarget: false);
        s.progressValue = Text(row.In(plate), "Value", "0", (0f, 2f), (130, 56), 48, GoldText);
    }

    private static GameObject Cell(UiBuilder list, RoyalPassController s)
    {
        // The top left pivot matches the anchor of the list, and both halves are placed downwards
        // from that corner.
        var cell = list.Rect("ItemTemplate", at: (0f, 0f), size: (CellWidth, CellHeight), anchors: Anchors.TopLeft, pivot: (0f, 1f));
        var item = cell.GameObject.AddComponent<RoyalPassItem>();
        cell.GameObject.AddComponent<CanvasGroup>();
        item.royalPass = s;
        var c = list.In(cell);
        // The free half is centred at -260 and the premium half at -825, directly beneath it.
        // Tracks uses the same heights, so a new height moves both the names and the cells.
        Half(c, "Free", -FreeHeight / 2f, FreeHeight, false);
        Half(c, "Premium", -FreeHeight - (PremiumHeight / 2f), PremiumHeight, true);
        return cell.GameObject;
    }

    /// <summary>One half of the cell; the cell finds its parts by these names.</summary>
    private static void Half(UiBuilder c, string name, float y, float height, bool premium)
    {
        var h = new RoyalPassItem.Half();
        // The box is 24 narrower than the cell, which leaves that gap between the plates of
        // neighbouring levels.
        var box = c.Rect(name, at: (CellWidth / 2f, y), size: (CellWidth - 24f, height - 20f), anchors: Anchors.TopLeft);
        h.content = box.GameObject;
        var b = c.In(box);
        // The plate and the other decorations are not raycast targets, so a press or drag on them
        // is left to the scroll view behind.
        b.Image("Plate", anchors: Anchors.Stretch, size: (0, 0), sprite: premium ? "menu-card" : "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var effects = b.Image("Effects", at: (0f, 40f), size: (360, 360), sprite: "glow-soft", color: (premium ? Palette.GoldLight : Palette.Ivory).WithAlpha(0.45f), raycastTarget: false);
        h.rewardEffects = effects.GameObject;
        h.rewardParticles = b.Image("Particles", at: (110f, 150f), size: (70, 70), sprite: "sparkle", raycastTarget: false).GameObject;

        // The picture stands high enough in the half to leave the name two lines under it, above the claim button.
        var area = b.Rect("Reward", at: (0f, premium ? 65f : 85f), size: (10, 10));
        float scale = premium ? RewardAreaScale : FreeRewardAreaScale;
        area.LocalScale = new Vector3(scale, scale, 1f);
        var a = b.In(area);
        h.manequin = a.Image("Manequin", at: (0f, 85f), size: (170, 170), sprite: "icon-person", color: Palette.Ivory.WithAlpha(0.25f), raycastTarget: false).GameObject;
        h.manequinClothes = a.Image("ManequinClothes", at: (0f, 40f), size: (120, 60), sprite: "panel-soft", type: ImageType.Sliced, color: Palette.Ivory.WithAlpha(0.2f), raycastTarget: false).GameObject;
        // Created without a sprite, as the picture depends on the level's reward. It sits inside
        // the scaled area, so its offsets grow with the scale too.
        h.rewardImage = a.Image("Image", raycastTarget: false);

        // Counted from the bottom of the half, so both tracks keep the same distances: the name's
        // centre falls at -60 in the free half and at -105 in the premium one, and its 108 high
        // box ends 6 above the claim button.
        float labelY = -(height / 2f) + 190f, nameY = -(height / 2f) + 200f;
        // A long name ("2x Rueda de la suerte", "ГОЛОВНЫЕ УБОРЫ") takes a second line rather than shrinking.
        h.label = Text(b, "Label", "", (0f, nameY), (CellWidth - 60f, 108), 46, premium ? GoldText : Ivory);
        // Takes almost the same place as the label. The two do not collide, because
        // RoyalPassRules.Label gives an empty text for chips.
        var chips = b.Rect("Chips", at: (0f, labelY), size: (CellWidth - 60f, 80));
        h.chipsGroup = chips.GameObject;
        var ch = b.In(chips);
        h.iconChip = ch.Image("IconChip", at: (-120f, 0f), size: (70, 70), sprite: "chip-1000", raycastTarget: false).Transform;
        h.chipsValue = Text(ch, "TextValue", "", (40f, 0f), (250, 70), 52, GoldText);

        var claim = Pill(b, "BtnClaim", (0f, -(height / 2f) + 85f), (300, 110), "btn-green", "royal_pass_claim", 44);
        h.btnClaim = claim;

        // Stands on the same spot as the claim button, since a reward is either still to be
        // claimed or already ticked off.
        var check = b.Rect("CheckMark", at: (0f, -(height / 2f) + 85f), size: (120, 120));
        h.checkMark = check.GameObject;
        h.checkMarkGroup = check.GameObject.AddComponent<CanvasGroup>();
        var mask = b.In(check).Rect("Mask", size: (120, 120));
        h.checkMarkScript = check.GameObject.AddComponent<CheckMarkScript>();
        h.checkMarkScript.mask = mask;
        // The mark is a child of the mask that CheckMarkScript holds, so the script can act on the
        // mask and leave the picture itself alone.
        b.In(check).In(mask).Image("Mark", size: (120, 120), sprite: RoyalPassArt.CheckMark, raycastTarget: false);
    }

    /// <summary>
    /// Builds the explanation opened by the information button. It starts hidden, and the
    /// controller holds the object to show it.
    /// </summary>
    private static void Bubble(UiBuilder c, RoyalPassController s)
    {
        var bubble = c.Image("InfoBubble", at: (-560f, 250f), size: (1300, 520), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: false);
        bubble.PixelsPerUnitMultiplier = 0.5f;
        var b = c.In(bubble);
        Label(b, "Title", "royal_pass_how", (0f, 170f), (1100, 90), 60, GoldText, upper: true);
        Label(b, "Text", "royal_pass_info", (0f, -40f), (1160, 300), 50, Ivory, wrap: true);
        s.royalPassInfoBubble = bubble.GameObject;
        bubble.GameObject.SetActive(false);
    }
}

/// <summary>Reports a press on its object (the row of levels) without taking the drag from the scroll view.</summary>
public class PressRelay : Behaviour, IPointerDownHandler
{
    /// <summary>
    /// May stay null, in which case a press does nothing. It is called when the pointer goes down,
    /// before it is known whether a drag follows.
    /// </summary>
    public Action? m_onPress;

    public void OnPointerDown(PointerEventData eventData) => m_onPress?.Invoke();
}
