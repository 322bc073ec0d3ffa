using Engine;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The roulette table: controller, wheel, layout script, history and dialog on the table object; the bet
/// engine; the seat manager with the player's and the simulated players' seats; the betting countdown;
/// and the table's screen (SceneRoulette.Table.cs): the cloth with both layouts generated from the position
/// table, the wheel, the seats, the controls, the chip selector and the history strip.
/// </summary>
public static partial class SceneRoulette
{
    public const string Name = "SceneRoulette";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        RouletteController.ResetTableStatics();
        // Applies the language again and asks for the first save of the run.
        new GameObject("Localization").AddComponent<IngameLocalization>();

        var table = new GameObject("Table");
        var controller = table.AddComponent<RouletteController>();
        var wheel = table.AddComponent<RouletteAnimationScript>();
        var layoutScript = table.AddComponent<LayoutScript>();
        var history = table.AddComponent<LastNumbersScript>();
        var dialog = table.AddComponent<DialogAnimationScript>();
        var menu = table.AddComponent<MenuController>();
        menu.music = table.AddComponent<Engine.Audio.AudioSource>();
        menu.music.Clip = Vornak.Casino.Art.TableMusic.TryGet();
        var chipSelector = table.AddComponent<ChipsScrollViewScript>();

        var helper = new GameObject("BetEngine").AddComponent<RouletteHelper>();
        var seats = new GameObject("Seats").AddComponent<ClientsManager>();
        var timer = new GameObject("Timer").AddComponent<RouletteTimer>();
        var hideBets = new GameObject("HideBetsSwitch").AddComponent<RouletteHideBetsSwitch>();
        var betDisplay = new GameObject("BetDisplay").AddComponent<RouletteBetDisplay>();
        var strategiesObject = new GameObject("Strategies");
        var strategies = strategiesObject.AddComponent<StrategiesController>();
        SceneRouletteStrategies.Build(strategies, table, helper, timer);
        strategiesObject.SetActive(false);

        controller.m_RouletteHelper = helper;
        controller.layoutScript = layoutScript;
        controller.menuController = menu;
        controller.strategies = strategiesObject;
        controller.chipsScrollViewScript = chipSelector;
        menu.m_scriptRouletteController = controller;

        wheel.rouletteController = controller;
        wheel.m_RouletteHelper = helper;
        wheel.layoutScript = layoutScript;
        wheel.dialogAnimationScript = dialog;

        layoutScript.m_RouletteHelper = helper;
        layoutScript.m_RouletteController = controller;
        layoutScript.m_DialogAnimationScript = dialog;

        helper.m_Chips = ChipData();
        helper.m_ClientsManager = seats;
        helper.m_RouletteController = controller;
        helper.m_LayoutScript = layoutScript;
        helper.m_StrategiesController = strategies;
        helper.m_HideBetsSwitch = hideBets;

        var items = AvatarItems;
        seats.m_MenuController = menu;
        menu.m_ClientsManager = seats;
        seats.m_RouletteHelper = helper;
        seats.m_Timer = timer;
        seats.m_HideBetsSwitch = hideBets;
        seats.m_BetDisplay = betDisplay;
        seats.m_AvatarFaceMaleData = items.AvatarFaceMaleData;
        seats.m_AvatarFaceFemaleData = items.AvatarFaceFemaleData;
        seats.m_AvatarHairstyleData = items.AvatarHairstyleData;
        seats.m_AvatarBeardData = items.AvatarBeardData;
        seats.m_AvatarEyewearData = items.AvatarEyewearData;
        seats.m_AvatarClothesData = items.AvatarClothesData;
        seats.m_AvatarHatData = items.AvatarHatData;
        seats.m_AvatarAccessoryData = items.AvatarAccessoryData;

        timer.m_Time = 30f;
        timer.m_WarningTime = 5f;

        BuildTableScreen(new TableParts(controller, wheel, layoutScript, history, menu, chipSelector, helper, seats, timer, hideBets, betDisplay));
        // A strategy's run swaps its bar for the table's bottom controls.
        strategies.contentMain = controller.controlsDownMain;
        RouletteDialogs.Build(new TableDialogRefs
        {
            Table = table,
            Controller = controller,
            Helper = helper,
            Menu = menu,
            Dialog = dialog,
            Seats = seats,
            History = history,
            Camera = controller.m_MainCamera,
            MenuButton = GameObject.Find("TableCanvas/ControlsUp/BtnMenu")?.GetComponent<UIButton>(),
            TopBar = controller.controlsUp,
            ChipButton = chipSelector.chips.Length > Chips.CHIP_TUTORIAL_ID ? chipSelector.chips[Chips.CHIP_TUTORIAL_ID] : null,
            SpinButton = controller.btnSpin,
            LayoutRect = controller.canvasLayout as Engine.UI.RectTransform,
            ZoneRedEU = helper.m_Layout?.m_ZonesEU?.Transform.Find("Zone Red")?.GameObject,
            ZoneRedUS = helper.m_Layout?.m_ZonesUS?.Transform.Find("Zone Red")?.GameObject,
            WheelCentre = controller.rouletteCenter?.GameObject,
            StatisticsContent = controller.statisticsMenu,
            StrategiesContent = strategiesObject,
        });

        SceneRouletteExtras.Build(table);
        FitTexts(ctx.Scene);
    }

    /// <summary>Every text of the table's screens fits its box in every language: too big, it shrinks, then wraps.</summary>
    private static void FitTexts(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
            foreach (var text in root.GetComponentsInChildren<Engine.UI.Text>(true))
                text.ShrinkToFit = true;
    }

    // The string-id item assets of the seats, made once from the art set.
    private static AvatarItemSet? s_AvatarItems;
    private static AvatarItemSet AvatarItems => s_AvatarItems ??= AvatarItemSet.Create();

    /// <summary>One picture per chip value, named as the pictures are ("chip-10", "chip-10K", "chip-all-in").</summary>
    private static List<RouletteChipData> ChipData()
    {
        var list = new List<RouletteChipData>(Chips.TOTAL_CHIPS_VALUES);
        for (int id = 0; id < Chips.TOTAL_CHIPS_VALUES; id++)
        {
            string name = Chips.SpriteName(id, true);
            list.Add(new RouletteChipData(name, (RouletteChipData.ChipValue)Chips.CHIP_VALUE[id], SpriteAtlas.GetSprite(name)));
        }
        return list;
    }
}
