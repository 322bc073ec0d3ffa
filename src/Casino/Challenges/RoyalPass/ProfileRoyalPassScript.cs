/*
 * Shows the player's royal pass state in the lobby and keeps the badge, marker and reward preview
 * in step with it. Build creates the objects and fills the fields; Start then raises the progress
 * if the rules call for it and runs SetProgress, the full refresh. Each refresh step reads the
 * player data afresh and leaves the decisions to RoyalPassRules, so the widget holds no copy of
 * the progress. A refresh is not purely visual: previewing an emoji reward can draw one and save
 * the player data.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.RoyalPass.Rules;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>
/// The royal pass block of the lobby's top bar: the points, the next checkpoint with a marker on a short scale,
/// a preview of the next reward and a badge counting the rewards ready to claim. A press opens the pass.
/// </summary>
public class ProfileRoyalPassScript : Behaviour
{
    /// <summary>
    /// Each array holds a pair of looks: index 0 shows while nothing is ready to claim, index 1
    /// when a reward is ready.
    /// </summary>
    public GameObject[] bg = [], progress = [], infoText = [];
    public Text[] progressValue = [], progressCheckPointValue = [];
    public GameObject? progressCheckPoint;
    /// <summary>
    /// Indexed by the marker number from RoyalPassRules.CheckpointMarker, so the order of the
    /// entries matters.
    /// </summary>
    public Transform[] progressCheckPointPositions = [];
    public Image? nextRewardFree, nextRewardRoyal;
    /// <summary>
    /// Index 0 is the figure behind an avatar item, index 1 an extra one for clothes; either may be
    /// absent.
    /// </summary>
    public GameObject[] nextRewardFreeManequin = [], nextRewardRoyalManequin = [];
    public GameObject? nextRewardEffects;
    public RoyalPassSprites? m_royalPassSprites;
    public EmojiSprites? m_emojiSprites;
    public GameObject? iconNotification, iconNotificationValue;
    public Text? textIconNotificationValue;
    public Button? m_button;

    /// <summary>
    /// The PlayerManager must exist before a refresh runs, since this read has no fallback for
    /// null.
    /// </summary>
    private static PlayerManager.PlayerData Data => Singleton<PlayerManager>.Instance!.Data;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        // An assigned text wins; otherwise the Text on the value's own object is used.
        textIconNotificationValue ??= iconNotificationValue?.GetComponent<Text>();
    }

    protected override void Start()
    {
        // Runs before SetProgress so the first display already has the raised progress, and saves
        // only when the rules report a change.
        if (RoyalPassRules.RaiseProgress(Data)) Singleton<PlayerManager>.Instance?.SaveData();
        SetProgress();
    }

    /// <summary>
    /// Call this after a change to progress or claims. The steps do not pass results to each other,
    /// so each can also be called alone.
    /// </summary>
    public void SetProgress()
    {
        SetProgressValueOnTrophy();
        SetCheckpointOnScale();
        SetNextReward();
        SetProgressNotificationIconValue();
    }

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void SetProgressValueOnTrophy()
    {
        foreach (var t in progressValue) t.Value = Number(Data.royalPassProgress);
    }

    public void SetCheckpointOnScale()
    {
        int p = Data.royalPassProgress;
        foreach (var t in progressCheckPointValue) t.Value = Number(RoyalPassRules.CheckpointValue(p));
        int marker = RoyalPassRules.CheckpointMarker(p);
        if (progressCheckPoint == null) return;
        // A marker outside the array hides the dot instead of failing; with the 7 positions from
        // Build, 0 to 6 show it.
        progressCheckPoint.SetActive(marker >= 0 && marker < progressCheckPointPositions.Length);
        if (progressCheckPoint.ActiveSelf)
        {
            var t = progressCheckPoint.Transform;
            // Only X is taken over, so the dot keeps its own height and depth.
            t.Position = t.Position with { X = progressCheckPointPositions[marker].Position.X };
        }
    }

    public void SetNextReward()
    {
        var (level, premium, ready) = RoyalPassRules.NextReward(Data);
        SetNextRewardBg(ready);
        SetNextRewardItem(level, premium);
    }

    public void SetNextRewardBg(bool bReadyToClaim)
    {
        // For ready = true, index 1 of each group is switched on and the rest off. An empty group
        // is simply skipped.
        foreach (var group in new[] { bg, progress, infoText })
            for (int i = 0; i < group.Length; i++) group[i].SetActive(i == (bReadyToClaim ? 1 : 0));
    }

    /// <summary>The preview of a level's reward; with every reward claimed (level -1) no preview shows.</summary>
    public void SetNextRewardItem(int nextRewardId, bool bRoyalPassReward)
    {
        bool any = RoyalPassRules.InRange(nextRewardId);
        var shown = bRoyalPassReward ? nextRewardRoyal : nextRewardFree;
        var hidden = bRoyalPassReward ? nextRewardFree : nextRewardRoyal;
        // The other track's picture and figures go first, so nothing stale remains when the next
        // reward moves from the free track to the royal one.
        hidden?.GameObject.SetActive(false);
        foreach (var m in bRoyalPassReward ? nextRewardFreeManequin : nextRewardRoyalManequin) m.SetActive(false);
        var own = bRoyalPassReward ? nextRewardRoyalManequin : nextRewardFreeManequin;
        // Must return before the lookups below, which use the level as an index and cannot take
        // -1.
        if (!any)
        {
            shown?.GameObject.SetActive(false);
            foreach (var m in own) m.SetActive(false);
            return;
        }
        var r = RoyalPassRules.Reward(nextRewardId, bRoyalPassReward);
        if (shown != null)
        {
            shown.GameObject.SetActive(true);
            shown.Sprite = RewardSprite(nextRewardId, bRoyalPassReward, r);
            // The size is taken from the new sprite, so this has to follow the sprite's
            // assignment. The scale per reward kind is then relative to the picture's own size.
            shown.SetNativeSize();
            // The scale and both position tables are indexed by Kind, so a new kind needs an entry
            // in all three.
            float s = RoyalPassDefs.REWARD_SCALE[r.Kind];
            shown.Transform.LocalScale = new Vector3(s, s, 1f);
            ((RectTransform)shown.Transform).AnchoredPosition = new Vector2(RoyalPassDefs.REWARD_LOCAL_POS_X[r.Kind], RoyalPassDefs.REWARD_LOCAL_POS_Y[r.Kind]);
        }
        // Build supplies a single figure per track, so the length checks let the clothes figure be
        // left out.
        if (own.Length > 0) own[0].SetActive(r.IsAvatarItem);
        if (own.Length > 1) own[1].SetActive(r.Category == RoyalPassDefs.ID_CATEGORY_CLOTHES);
    }

    /// <summary>
    /// Other rewards find their picture by level in the track's table, but an emoji reward has to
    /// be drawn at random first. Gives null when no sprite source is set or no emoji is recorded.
    /// </summary>
    private Sprite? RewardSprite(int level, bool premium, RoyalPassReward r)
    {
        if (r.Category != RoyalPassDefs.ID_CATEGORY_EMOJI)
            return m_royalPassSprites?.Get(premium, premium ? RoyalPassDefs.PREMIUM_REWARDS[level] : RoyalPassDefs.FREE_REWARDS[level]);
        // Draws before the lookup below so there is an emoji to find. A new draw is saved at once,
        // so the emoji previewed here stays the recorded one.
        if (RoyalPassRules.DrawEmoji(Data, premium, r.EmojiSlot, n => Rand.Range(0, n))) Singleton<PlayerManager>.Instance?.SaveData();
        var pair = RoyalPassRules.EmojiOf(Data, premium, r.EmojiSlot);
        return pair != null ? m_emojiSprites?.Get(pair[0], pair[1]) : null;
    }

    public void SetProgressNotificationIconValue()
    {
        int count = RoyalPassRules.ReadyCount(Data);
        // Written for 0 as well, so the badge reads "0" while it shrinks away.
        if (textIconNotificationValue != null) textIconNotificationValue.Value = Number(count);
        nextRewardEffects?.SetActive(count > 0);
        if (count > 0) ShowProgressNotificationIcon();
        else HideProgressNotificationIcon();
    }

    public void ShowProgressNotificationIcon()
    {
        if (iconNotification == null) return;
        // Stops a hide still in progress, which would otherwise pull the scale back toward zero.
        Tweens.CancelByTarget(iconNotification.Transform);
        iconNotification.SetActive(true);
        iconNotification.Transform.ScaleTo(Vector3.One, LobbyController.DURATION_ICON_NOTIFICATION_SHOW).Eased(Ease.OutBack);
    }

    public void HideProgressNotificationIcon()
    {
        // A badge already off is left alone, so repeated refreshes with nothing to claim start no
        // tween.
        if (iconNotification == null || !iconNotification.ActiveSelf) return;
        var badge = iconNotification;
        Tweens.CancelByTarget(badge.Transform);
        // Switched off only once the shrink ends, or the animation would not be seen.
        badge.Transform.ScaleTo(Vector3.Zero, LobbyController.DURATION_ICON_NOTIFICATION_HIDE).Eased(Ease.InBack).WhenCompleted(() => badge.SetActive(false));
    }

    /// <summary>An avatar item got elsewhere: its pass reward counts as claimed, saved, and the widget refreshes.</summary>
    public void CheckClaimedRoyalPassReward(int categoryId, int assetId, int colorId, int gender)
    {
        // The colour plays no part in the match: an item with the same category, asset and gender
        // counts in whatever colour it was obtained.
        _ = colorId;
        if (!RoyalPassRules.CheckClaimedRoyalPassReward(Data, categoryId, assetId, gender)) return;
        Singleton<PlayerManager>.Instance?.SaveData();
        SetProgress();
    }

    /// <summary>Builds the widget into the lobby's top-bar block; its press opens the pass.</summary>
    public static ProfileRoyalPassScript Build(LobbyController lobby, GameObject host)
    {
        var ui = new UiBuilder(null).In((RectTransform)host.Transform);
        var w = host.AddComponent<ProfileRoyalPassScript>();
        w.m_royalPassSprites = host.AddComponent<RoyalPassSprites>();
        w.m_emojiSprites = host.AddComponent<EmojiSprites>();
        // The button itself is invisible but takes the presses; the images inside it are made with
        // raycastTarget: false so they do not block it.
        var button = ui.Button("BtnRoyalPass", size: (160, 160), color: Color.Clear);
        button.Transition = Transition.None;
        w.m_button = button;
        button.OnClick.AddListener(() => lobby.OpenScreen(SceneRoyalPass.Name));
        var b = ui.In(button);
        w.nextRewardEffects = b.Image("Effects", size: (220, 220), sprite: "glow-soft", raycastTarget: false).GameObject;
        w.bg = [b.Image("Bg", size: (150, 150), sprite: "btn-round-dark", raycastTarget: false).GameObject,
            b.Image("BgReady", size: (150, 150), sprite: "btn-round-gold", raycastTarget: false).GameObject];
        var preview = b.Rect("Preview", at: (0f, -40f), size: (140, 140));
        // Scales pictures and figures together and multiplies with the scale per reward kind: a
        // kind scale of 0.5 shows at 0.4.
        preview.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var p = b.In(preview);
        w.nextRewardFreeManequin = [p.Image("FreeFigure", at: (0f, 75f), size: (110, 110), sprite: "icon-person", color: new Color(1f, 1f, 1f, 0.3f), raycastTarget: false).GameObject];
        w.nextRewardRoyalManequin = [p.Image("RoyalFigure", at: (0f, 75f), size: (110, 110), sprite: "icon-person", color: new Color(1f, 1f, 1f, 0.3f), raycastTarget: false).GameObject];
        w.nextRewardFree = p.Image("NextFree", raycastTarget: false);
        w.nextRewardRoyal = p.Image("NextRoyal", raycastTarget: false);

        var strip = b.Rect("Scale", at: (0f, -66f), size: (190, 44));
        var s = b.In(strip);
        w.progress = [s.Image("Plate", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false).GameObject,
            s.Image("PlateReady", anchors: Anchors.Stretch, size: (0, 0), sprite: "btn-green", type: ImageType.Sliced, raycastTarget: false).GameObject];
        w.progressValue = [DialogWidgets.Text(s, "Points", "0", (-58f, 1f), (70, 38), 32, DialogWidgets.GoldText)];
        w.progressCheckPointValue = [DialogWidgets.Text(s, "Checkpoint", "0", (62f, 1f), (66, 38), 28)];
        var positions = new Transform[7];
        // Positions run from right to left in steps of 8: index 0 lies at x 20, index 6 at 20 - 48
        // = -28.
        for (int d = 0; d < positions.Length; d++) positions[d] = s.Rect("Position" + d, at: (20f - (d * 8f), 0f), size: (2, 2)).Transform;
        w.progressCheckPointPositions = positions;
        w.progressCheckPoint = s.Image("Marker", at: (20f, 0f), size: (16, 16), sprite: "circle", color: DialogWidgets.Ivory, raycastTarget: false).GameObject;

        var badge = b.Image("Notification", at: (58f, 58f), size: (56, 56), sprite: "notify-dot", raycastTarget: false);
        w.iconNotification = badge.GameObject;
        var value = DialogWidgets.Text(b.In(badge), "Value", "0", (0f, 1f), (44, 40), 32);
        w.iconNotificationValue = value.GameObject;
        w.textIconNotificationValue = value;
        // Matches the state a finished hide leaves behind, so the first show grows the badge from
        // nothing.
        badge.Transform.LocalScale = Vector3.Zero;
        badge.GameObject.SetActive(false);
        // Activation comes last, so a host passed in inactive starts with its fields already
        // filled.
        host.SetActive(true);
        return w;
    }
}
