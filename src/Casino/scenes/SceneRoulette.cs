/*
 * Builds the whole roulette scene in code: Build creates the objects and their components first,
 * then fills in the references between them, and hands the finished set to RouletteDialogs last.
 * BuildLayout makes the two betting layouts by calling BuildTable once per variant, and each call
 * makes its number cells before the zones that refer to them. The strategies' tree is filled by
 * SceneRouletteStrategies while its root is still active, and the root is switched off afterwards.
 * What the parts share is these object references; the class itself keeps no state.
 */
using System.Numerics;
using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The roulette table: controller, wheel, layout script, history and dialog on the table object; the bet
/// engine; the seat manager with the player's and the simulated players' seats; the betting countdown;
/// and both betting layouts, generated from the position table.
/// </summary>
public static class SceneRoulette
{
    public const string Name = "SceneRoulette";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>
    /// Creation and wiring are two separate passes because the components point at each other: the
    /// controller needs the helper and the helper needs the controller, and likewise the menu and
    /// the seat manager. A new component should be created in the first pass, before the first line
    /// that assigns it.
    /// </summary>
    public static void Build(SceneBuildContext ctx)
    {
        // Applies the language again and asks for the first save of the run.
        new GameObject("Localization").AddComponent<IngameLocalization>();

        var table = new GameObject("Table");
        var controller = table.AddComponent<RouletteController>();
        var wheel = table.AddComponent<RouletteAnimationScript>();
        var layoutScript = table.AddComponent<LayoutScript>();
        table.AddComponent<LastNumbersScript>();
        var dialog = table.AddComponent<DialogAnimationScript>();
        var menu = table.AddComponent<MenuController>();

        var helper = new GameObject("BetEngine").AddComponent<RouletteHelper>();
        var seats = new GameObject("Seats").AddComponent<ClientsManager>();
        var timer = new GameObject("Timer").AddComponent<RouletteTimer>();
        var layout = BuildLayout();
        var hideBets = new GameObject("HideBetsSwitch").AddComponent<RouletteHideBetsSwitch>();
        var betDisplay = new GameObject("BetDisplay").AddComponent<RouletteBetDisplay>();
        var strategiesObject = new GameObject("Strategies");
        var strategies = strategiesObject.AddComponent<StrategiesController>();
        // Only the timer's reference is passed on here, so its times can still be set further
        // down. The root is switched off once its tree is complete, which hides everything below
        // it without changing each child's own state.
        SceneRouletteStrategies.Build(strategies, table, helper, timer);
        strategiesObject.SetActive(false);

        // The cross and the ball are children of the wheel at its origin, so they share its centre
        // and follow it when it is moved.
        var wheelObject = Child(table, "Wheel", new Vector3(-360, 40, 0));
        var cross = Child(wheelObject, "Cross", Vector3.Zero);
        var ball = Child(wheelObject, "Ball", Vector3.Zero);
        var chips = Child(table, "Chips", Vector3.Zero);
        var lost = Child(table, "House", new Vector3(0, 420, 0));
        var marker = Child(table, "WinningNumberMarker", Vector3.Zero);
        marker.SetActive(false);

        controller.m_RouletteHelper = helper;
        controller.layoutScript = layoutScript;
        controller.menuController = menu;
        // The controller gets the strategies' game object, while the helper below gets the
        // StrategiesController component on that same object.
        controller.strategies = strategiesObject;
        menu.m_scriptRouletteController = controller;

        wheel.rouletteController = controller;
        wheel.m_RouletteHelper = helper;
        wheel.layoutScript = layoutScript;
        wheel.dialogAnimationScript = dialog;
        wheel.roulette = wheelObject.Transform;
        wheel.rouletteCross = cross.Transform;
        wheel.ball = ball.Transform;
        wheel.m_BallRadiusScale = 0.5f;

        layoutScript.m_RouletteHelper = helper;
        layoutScript.m_RouletteController = controller;
        layoutScript.m_DialogAnimationScript = dialog;
        layoutScript.layoutWinningNumber = marker;

        helper.m_Chips = ChipData();
        helper.m_ClientsManager = seats;
        helper.m_RouletteController = controller;
        helper.m_Layout = layout;
        helper.m_LayoutScript = layoutScript;
        helper.m_ChipParent = chips.Transform;
        helper.m_LostTarget = lost.Transform;
        helper.m_StrategiesController = strategies;
        helper.m_HideBetsSwitch = hideBets;

        var playerSeat = Child(seats.GameObject, "PlayerSeat", new Vector3(-520, -300, 0));
        var clients = Child(seats.GameObject, "Clients", new Vector3(0, 300, 0));
        seats.m_PlayersClientParent = playerSeat.Transform;
        seats.m_ClientsParent = clients.Transform;
        seats.m_MenuController = menu;
        menu.m_ClientsManager = seats;
        seats.m_RouletteHelper = helper;
        seats.m_Timer = timer;
        seats.m_HideBetsSwitch = hideBets;
        seats.m_BetDisplay = betDisplay;
        seats.m_AvatarFaceMaleData = [new("avatar_face_m_01"), new("avatar_face_m_02"), new("avatar_face_m_08")];
        seats.m_AvatarFaceFemaleData = [new("avatar_face_f_01"), new("avatar_face_f_02"), new("avatar_face_f_03")];
        seats.m_AvatarHairstyleData = [new("avatar_hairstyle_01"), new("avatar_hairstyle_02")];
        seats.m_AvatarClothesData = [new("avatar_clothes_01"), new("avatar_clothes_02"), new("avatar_clothes_03")];
        // The lambda keeps the row's parent, not a list of seats, so each call arranges whichever
        // children are there at that moment.
        seats.LayoutSeats = () => LayoutSeats(clients.Transform);

        timer.m_Time = 30f;
        timer.m_WarningTime = 5f;

        // Comes last because it looks up zones in the finished layout. The lookup goes by name and
        // yields null when no "Zone Red" exists, so renaming that zone in the position table would
        // drop the reference without an error. Optional references not set here stay null.
        RouletteDialogs.Build(new TableDialogRefs
        {
            Table = table, Controller = controller, Helper = helper, Menu = menu, Dialog = dialog, Seats = seats,
            ZoneRedEU = layout.m_ZonesEU?.Transform.Find("Zone Red")?.GameObject,
            ZoneRedUS = layout.m_ZonesUS?.Transform.Find("Zone Red")?.GameObject,
            WheelCentre = wheelObject,
        });
    }

    // The simulated players sit in a row along the top of the table.
    private static void LayoutSeats(Transform clients)
    {
        // Centres the row on the parent at 320 units a seat: three seats land at -320, 0 and 320,
        // two at -160 and 160. Dividing by 2f keeps the half step that an even count needs. With
        // no children the loop does nothing.
        for (int i = 0; i < clients.ChildCount; i++)
            clients.GetChild(i).LocalPosition = new Vector3((i - (clients.ChildCount - 1) / 2f) * 320f, 0, 0);
    }

    /// <summary>
    /// The position is relative to the parent, not to the scene.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    private static List<RouletteChipData> ChipData()
    {
        var list = new List<RouletteChipData>(Chips.TOTAL_CHIPS_VALUES);
        foreach (int value in Chips.CHIP_VALUE)
        {
            // The cast does not check that the value is a named member of the enum. AllIn gets a
            // sprite name in words; other values are put into the name, so 1000 gives "chip-1000".
            var v = (RouletteChipData.ChipValue)value;
            string name = v == RouletteChipData.ChipValue.AllIn ? "chip-allin" : "chip-" + value;
            list.Add(new RouletteChipData(name, v, null));
        }
        return list;
    }

    /// <summary>Both layouts: per table a layer of number cells and a layer of zones, all generated from the position table.</summary>
    private static RouletteLayout BuildLayout()
    {
        // The root has no parent, so moving the table object does not move the layout. Both
        // variants are built at the same origin and lie over each other, and neither is switched
        // off here.
        var root = new GameObject("Layout");
        root.Transform.LocalPosition = new Vector3(140, -40, 0);
        var layout = root.AddComponent<RouletteLayout>();
        var (numbersEU, zonesEU) = BuildTable(root, false);
        var (numbersUS, zonesUS) = BuildTable(root, true);
        layout.m_NumbersEU = numbersEU;
        layout.m_ZonesEU = zonesEU;
        layout.m_NumbersUS = numbersUS;
        layout.m_ZonesUS = zonesUS;
        return layout;
    }

    private static (LayoutCanvas Numbers, LayoutCanvas Zones) BuildTable(GameObject root, bool american)
    {
        string suffix = american ? "US" : "EU";
        var numbers = Child(root, "Numbers" + suffix, Vector3.Zero).AddComponent<LayoutCanvas>();
        var zones = Child(root, "Zones" + suffix, Vector3.Zero).AddComponent<LayoutCanvas>();
        // Keeps this table's cells by number so that the zones below can find them. Each table has
        // its own dictionary, so a European zone cannot end up holding an American cell.
        var cells = new Dictionary<int, RouletteNumber>();
        for (int n = 0; n < LayoutZones.NumberCount(american); n++)
        {
            var rect = LayoutZones.NumberCellRect(n, american);
            // The cell sits at the centre of its rectangle, and the same rectangle is stored in
            // m_Rect; the two must stay in step if a cell is moved.
            var cell = Child(numbers.GameObject, LayoutZones.NumberName(n), new Vector3(rect.Center, 0)).AddComponent<RouletteNumber>();
            cell.m_Number = n;
            cell.m_NumberColor = RouletteNumber.ColorOf(n);
            cell.m_Rect = rect;
            cells[n] = cell;
        }
        foreach (var spec in LayoutZones.Get(american))
        {
            var zone = Child(zones.GameObject, spec.Name, new Vector3(spec.Rect.Center, 0)).AddComponent<RoulettePlacementZone>();
            zone.m_Rect = spec.Rect;
            zone.m_WinRate = spec.WinRate;
            zone.m_HighlightsItself = spec.HighlightsItself;
            zone.m_CanGlow = spec.CanGlow;
            // Zones share the cell objects instead of copying them, so one cell can belong to
            // several zones. A number in the position table outside 0 to NumberCount - 1 throws
            // KeyNotFoundException here, while the scene is being built.
            foreach (int n in spec.Numbers) zone.m_Numbers.Add(cells[n]);
        }
        return (numbers, zones);
    }
}
