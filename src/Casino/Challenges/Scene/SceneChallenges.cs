/*
 * Builds the challenges screen in a single pass. Build takes the canvas, top bar and controller
 * from LobbyScreenFrame, then adds the countdown, the cards, the weekly gift and the change
 * dialog. Each widget that changes later is stored on the ChallengesController or on its card's
 * ChallengeItem as soon as it exists, so those two are the way back into the screen. Of the
 * methods here, only WeekReward reads player data.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The challenges screen, loaded over the lobby on the lobby's canvas size: balances, title and close button in
/// its top bar; the week's countdown, the three slot cards, the week's gift, and the change dialog above them.
/// </summary>
public static class SceneChallenges
{
    public const string Name = "SceneChallenges";
    public const float CardWidth = 860f, CardHeight = 940f, CardStep = 930f;

    public static void Build(SceneBuildContext context)
    {
        // This call comes first because it hands back the controller as s, on which the references
        // below are stored.
        var frame = LobbyScreenFrame.Build<ChallengesController>("ChallengesCanvas", "Challenges", "challenges_title", out var s);
        (s.m_total, s.m_totalIcon) = (frame.Total, frame.TotalIcon);
        (s.m_diamonds, s.m_totalDiamondsIcon) = (frame.Diamonds, frame.DiamondsIcon);
        var root = frame.Root;
        var c = frame.Content;

        // The cards are 940 high around y 0, so they span -470 to 470. This bar spans 520 to 660
        // and the gift bar -695 to -525, leaving gaps of 50 and 55 units.
        var clock = c.Image("Countdown", at: (0f, 590f), size: (1500, 140), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var k = c.In(clock);
        k.Image("Icon", at: (-660f, 0f), size: (96, 96), sprite: "icon-clock", raycastTarget: false);
        Label(k, "Label", "challenges_ends_in", (-290f, 0f), (600, 90), 52, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        s.m_countdownValue = Text(k, "Value", "0 : 00 : 00", (390f, 0f), (620, 100), 64, GoldText, align: TextAnchor.MiddleRight);

        s.m_challengeItems = new ChallengeItem[ChallengesDefs.TOTAL_CHALLENGES];
        // Subtracting 1 centres a row of three: indices 0, 1 and 2 land at x -930, 0 and 930. A
        // different TOTAL_CHALLENGES needs a different offset to stay centred.
        for (int i = 0; i < s.m_challengeItems.Length; i++)
            s.m_challengeItems[i] = Slot(c, i, ((i - 1) * CardStep, 0f), s);

        var gift = c.Image("Gift", at: (0f, -610f), size: (1900, 170), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        var g = c.In(gift);
        s.m_gift = g.Image("Icon", at: (-850f, 0f), size: (130, 130), sprite: "icon-gift", raycastTarget: false).Transform;
        Label(g, "Label", "challenges_all_reward", (-290f, 0f), (980, 120), 50, Ivory, align: TextAnchor.MiddleLeft, wrap: true);
        WeekReward(g);
        s.m_progress = Text(g, "Progress", "0 / 21", (760f, 0f), (260, 100), 60, GoldText, align: TextAnchor.MiddleRight);

        Dialog(root, s);
    }

    /// <summary>The week's gift of the first group (chips), or the diamonds of the others.</summary>
    private static void WeekReward(UiBuilder g)
    {
        // With no PlayerManager instance the group is 0, so the screen can still be built. The
        // value is read once, so a later change of group does not redraw the reward.
        int group = Singleton<PlayerManager>.Instance?.Data.challengesPlayerGroup ?? 0;
        // The group indexes the reward tables below, so a value outside 0 to 3, such as 4 or -1,
        // falls back to 0. A further group needs this bound raised as well as new table entries.
        group = group is >= 0 and < 4 ? group : 0;
        long chips = ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_CHIPS[group];
        // A chip entry of 0 or less marks a group paid in diamonds. The one flag picks both amount
        // and icon, so they agree.
        bool diamonds = chips <= 0;
        string value = diamonds ? ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_DIAMONDS[group].ToString(System.Globalization.CultureInfo.InvariantCulture)
            : ChallengesDefs.COMPLETED_ALL_CHALLENGES_REWARD_CHIPS_STRING[group];
        g.Image("RewardIcon", at: (330f, 0f), size: (100, 100), sprite: diamonds ? "icon-diamond" : "chip-1000", raycastTarget: false);
        Text(g, "Reward", value, (480f, 0f), (200, 100), 64, GoldText, align: TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Builds one card around a ChallengeItem. The item is attached first and filled widget by
    /// widget, so its references are complete only on return.
    /// </summary>
    private static ChallengeItem Slot(UiBuilder c, int id, (float X, float Y) at, ChallengesController s)
    {
        var card = c.Image("Challenge" + id, at: at, size: (CardWidth, CardHeight), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: false);
        var item = card.GameObject.AddComponent<ChallengeItem>();
        item.m_controller = s;
        item.m_id = id;
        item.m_group = card.GameObject.AddComponent<CanvasGroup>();
        var p = c.In(card);

        var active = p.Image("BgActive", size: (CardWidth - 40f, CardHeight - 40f), sprite: "tutorial-ring", type: ImageType.Sliced, raycastTarget: false);
        item.m_bgActive = active.GameObject;

        var reward = p.Rect("Reward", at: (0f, 300f), size: (620, 200));
        item.m_reward = reward.GameObject.AddComponent<CanvasGroup>();
        var r = p.In(reward);
        r.Image("Plate", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        item.m_iconChip = r.Image("IconChip", at: (-180f, 0f), size: (150, 150), sprite: "chip-1000", raycastTarget: false).Transform;
        item.m_textReward = Text(r, "Value", "", (80f, 0f), (360, 140), 110, GoldText);

        item.m_textInfo = Text(p, "Info", "", (0f, 0f), (700, 340), 64, Ivory, wrap: true);

        // The claim and change buttons share one position and size, as do the two labels inside
        // the claim button. Whatever shows one of a pair has to hide the other, or they overlap.
        var claim = Pill(p, "BtnClaim", (0f, -310f), (560, 170), "btn-green", null);
        item.m_btnClaim = claim;
        item.m_btnClaimGroup = claim.GameObject.AddComponent<CanvasGroup>();
        item.m_claimLabel = Label(p.In(claim), "Claim", "challenges_claim", (0f, 2f), (460, 110), 60, upper: true).GameObject;
        item.m_claimedLabel = Label(p.In(claim), "Claimed", "challenges_claimed", (0f, 2f), (460, 110), 60, upper: true).GameObject;

        var change = Pill(p, "BtnChange", (0f, -310f), (560, 170), "btn-gold", null);
        item.m_btnChange = change;
        var ch = p.In(change);
        ch.Image("Icon", at: (-190f, 2f), size: (90, 90), sprite: "icon-diamond", raycastTarget: false);
        // The price ends where its box does and the word starts a short step after it, however long the word.
        item.m_textPrice = Text(ch, "Price", "", (-110f, 2f), (80, 100), 60, Ivory, align: TextAnchor.MiddleRight);
        // The price box ends at -110 + 40 = -70 and this one starts at 103 - 155 = -52, a gap of
        // 18 units. Moving or resizing either box changes that gap.
        Label(ch, "Text", "challenges_change", (103f, 2f), (310, 110), 56, upper: true, align: TextAnchor.MiddleLeft);
        return item;
    }

    private static void Dialog(UiBuilder root, ChallengesController s)
    {
        // Stretched over the whole screen as a button, so that a click beside the dialog lands
        // here and not on the cards behind.
        var overlay = root.Button("Overlay", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, 0.6f));
        overlay.Transition = Transition.None;
        s.m_overlay = overlay;
        s.m_shadow = overlay.GameObject.AddComponent<CanvasGroup>();
        overlay.GameObject.SetActive(false);

        var dialog = root.Image("DialogChange", size: (1500, 900), sprite: "menu-panel", type: ImageType.Sliced);
        dialog.PixelsPerUnitMultiplier = 0.5f;
        s.m_dialogChange = dialog.RectTransform;
        var d = root.In(dialog);
        Ribbon(d, "Ribbon", "challenges_change_title", (0f, 440f), 1000f, 56);
        Label(d, "Question", "challenges_change_question", (0f, 110f), (1200, 300), 62, Ivory, wrap: true);
        var confirm = Pill(d, "BtnChangeChallenge", (0f, -250f), (640, 190), "btn-gold", null);
        s.m_btnChangeChallenge = confirm;
        s.m_btnChangeChallengeGroup = confirm.GameObject.AddComponent<CanvasGroup>();
        var cf = d.In(confirm);
        cf.Image("Icon", at: (-210f, 2f), size: (100, 100), sprite: "icon-diamond", raycastTarget: false);
        s.m_dialogChangeValue = [Text(cf, "Value", "0", (-110f, 2f), (110, 110), 70, Ivory)];
        Label(cf, "Text", "challenges_change", (100f, 2f), (320, 120), 64, upper: true);
        s.m_btnCloseDialog = Round(d, "BtnClose", (690f, 380f), 140f, "icon-close");
        // The shade and the dialog are separate objects on the root, both inactive at first, so
        // opening or closing must switch both.
        dialog.GameObject.SetActive(false);
    }
}
