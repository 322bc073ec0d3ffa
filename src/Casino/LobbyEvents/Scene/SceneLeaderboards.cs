/*
 * Builds the leaderboard's object tree in code and hands the pieces to its LeaderboardsController.
 * Build gets the canvas, top bar and controller from LobbyScreenFrame, then adds the sound, filter
 * button, list, scroll bar and arrows. It calls Row once per listed player, and each row returns a
 * LeaderboardsPlayer with its references set but its texts empty. No player data is read here
 * beyond the row count, so names, ranks and trophies have to be filled in afterwards through
 * playersScript.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The leaderboard screen over the lobby: balances and close button in its top bar, the filter button that
/// slides in above the list, and the ten players' rows in a list scrolled by two arrows or the wheel.
/// </summary>
public static class SceneLeaderboards
{
    public const string Name = "SceneLeaderboards";
    /// <summary>
    /// A step of 206 leaves a gap of 16 between rows 190 high, and a list 1050 high shows about
    /// five rows at a time.
    /// </summary>
    public const float RowWidth = 2200f, RowHeight = 190f, RowStep = 206f, ListHeight = 1050f;

    public static void Build(SceneBuildContext context)
    {
        var frame = LobbyScreenFrame.Build<LeaderboardsController>("LeaderboardsCanvas", "Leaderboards", "leaderboard_title", out var s);
        s.m_total = frame.Total;
        s.m_diamonds = frame.Diamonds;
        var c = frame.Content;
        var sound = new GameObject("Sound-click");
        sound.Transform.SetParent(s.Transform, false);
        s.soundClick = sound.AddComponent<AudioSource>();
        s.soundClick.Clip = SoundBank.Get("button-click");

        // The filter button rests above the panel and slides down to its place when the screen has opened.
        s.btnFilterPosIn = c.Rect("FilterPosIn", at: (-900f, 620f), size: (2, 2)).Transform;
        // Both markers are tiny empty rects used only for their position. They share x = -900, so
        // the button moves straight down by 280 units, and it is created at this outer one.
        s.btnFilterPosOut = c.Rect("FilterPosOut", at: (-900f, 900f), size: (2, 2)).Transform;
        var filter = Pill(c, "BtnFilter", (-900f, 900f), (620, 130), "btn-gold", "leaderboard_all_games", 46, "icon-trophy");
        s.btnFilter = filter.Transform;
        Label(c, "Trophies", "leaderboard_trophies", (900f, 620f), (560, 100), 50, GoldText, upper: true, align: TextAnchor.MiddleRight);

        // The content is 206 * 10 + 20 = 2080 high against a view of 1050, which leaves 1030 units
        // to scroll. Its height follows the player count, so more players lengthen the list
        // without other changes here.
        var view = c.ScrollView("List", at: (-60f, -90f), size: (RowWidth + 40f, ListHeight), contentSize: (RowWidth + 40f, RowStep * LeaderboardsDefs.TOTAL_PLAYERS_IN_LIST + 20f), movement: MovementType.Clamped);
        view.Inertia = false;
        var rows = c.In(view.Content!);
        // The two arrays run in parallel: index i gives the object and the script of the same row.
        s.playersItem = new GameObject[LeaderboardsDefs.TOTAL_PLAYERS_IN_LIST];
        s.playersScript = new LeaderboardsPlayer[LeaderboardsDefs.TOTAL_PLAYERS_IN_LIST];
        for (int i = 0; i < LeaderboardsDefs.TOTAL_PLAYERS_IN_LIST; i++)
        {
            var row = Row(rows, i);
            s.playersItem[i] = row.GameObject;
            s.playersScript[i] = row;
        }

        // The bar has the list's height and the same y, so its track lines up with the visible
        // rows.
        var bar = c.Image("Scrollbar", at: (1130f, -90f), size: (24, ListHeight), sprite: "panel-soft", type: ImageType.Sliced);
        var handle = c.In(bar).Image("Handle", anchors: Anchors.Stretch, size: (0, 0), sprite: "btn-gold", type: ImageType.Sliced, raycastTarget: false);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Direction = SliderDirection.BottomToTop;
        scrollbar.HandleRect = handle.RectTransform;
        // The view and the controller get the same scroll bar, so a value set by the controller
        // and a scroll made in the view meet in one place.
        view.VerticalScrollbar = scrollbar;
        s.scrollbar = scrollbar;
        // The arrows sit 420 units above and below y = -90, the list's centre, so moving the list
        // means moving these too.
        s.btnArrowUp = Round(c, "BtnArrowUp", (1290f, 330f), 150f, "icon-arrow-up");
        s.btnArrowDown = Round(c, "BtnArrowDown", (1290f, -510f), 150f, "icon-arrow-down");
    }

    private static LeaderboardsPlayer Row(UiBuilder rows, int i)
    {
        // The anchor is the content's top left corner, so y runs negative downwards. Row 0 has its
        // centre at -(20 + 95) = -115, row 1 at -321 and row 9 at -1969, whose lower edge of -2064
        // still fits the content's 2080.
        var rect = rows.Rect("Player" + i, at: (20f + RowWidth / 2f, -(20f + RowStep * i + RowHeight / 2f)), size: (RowWidth, RowHeight), anchors: Anchors.TopLeft);
        var p = rect.GameObject.AddComponent<LeaderboardsPlayer>();
        var r = rows.In(rect);
        // Both backgrounds fill the row and are left active, so whoever fills the row has to
        // choose between index 0 and index 1, the one named BgYou.
        p.bg =
        [
            r.Image("Bg", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false).GameObject,
            r.Image("BgYou", anchors: Anchors.Stretch, size: (0, 0), sprite: "menu-card", type: ImageType.Sliced, raycastTarget: false).GameObject,
        ];
        Color[] medals = [Palette.Gold, Palette.Hex(0xC9CED6), Palette.Hex(0xB0713A), Palette.Hex(0x0A1C14, 0.8f)];
        // Four coins lie on the same spot in gold, grey, brown and dark, so only one should be
        // visible at a time. The number is created after them and so draws on top.
        p.orderBg = [.. medals.Select((m, k) => (GameObject)r.Image("OrderBg" + k, at: (-980f, 0f), size: (150, 150), sprite: "coin", color: m, raycastTarget: false).GameObject)];
        p.orderNumber = Text(r, "Order", "", (-980f, 0f), (130, 100), 58, Ivory);
        p.avatar = [r.Image("Avatar0", at: (-800f, 0f), size: (140, 140), sprite: "icon-person", raycastTarget: false).GameObject];
        p.playersName = Text(r, "Name", "", (-330f, 10f), (700, 100), 60, Ivory, align: TextAnchor.MiddleLeft);
        p.nameYou = Text(r, "You", "", (200f, 10f), (300, 90), 50, GoldText, align: TextAnchor.MiddleLeft);
        var up = r.Image("RankUp", at: (430f, 0f), size: (80, 80), sprite: "icon-arrow-up", color: Palette.FeltLight, raycastTarget: false);
        p.rankUp = up.GameObject;
        // The value is a child of its arrow, so hiding the arrow hides the number with it. The up
        // and down arrows share one position and are meant as alternatives.
        p.rankUpValue = Text(r.In(up), "Value", "", (80f, 0f), (100, 70), 44, Palette.FeltLight);
        var down = r.Image("RankDown", at: (430f, 0f), size: (80, 80), sprite: "icon-arrow-down", color: Palette.Red, raycastTarget: false);
        p.rankDown = down.GameObject;
        p.rankDownValue = Text(r.In(down), "Value", "", (80f, 0f), (100, 70), 44, Palette.Red);
        r.Image("Trophy", at: (740f, 0f), size: (100, 100), sprite: "icon-trophy", raycastTarget: false);
        p.trophiesValue = Text(r, "Trophies", "", (920f, 0f), (260, 100), 62, GoldText, align: TextAnchor.MiddleRight);
        return p;
    }
}
