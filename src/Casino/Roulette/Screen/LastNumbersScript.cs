using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The history strip: the recent winning numbers of the wheel in play, newest on top, each on a red,
/// black or green tile ("00" for 37). It keeps the saved history of twenty numbers per wheel, adds each
/// new number with a slide and a pop, and hands it to the per-number statistics. Five layouts of the strip
/// stand in the scene, shorter ones for wider screens; a layout shows one number fewer than its tiles.
/// </summary>
public class LastNumbersScript : Behaviour
{
    public GameObject[] objNumber = [], objNumberShort1 = [], objNumberShort2 = [], objNumberShort3 = [], objNumberShort4 = [];
    public GameObject? statisticsContent, statisticsContentShort1, statisticsContentShort2, statisticsContentShort3, statisticsContentShort4;
    public Color[] bgColors =
    {
        new(0f, 0.6745098f, 0.3176471f, 1f),
        new(0.9372549f, 0.1098039f, 0.1411765f, 1f),
        new(0f, 0f, 0f, 1f),
    };
    public Ease easeOpen = Ease.OutBack;

    public Image?[] numberBg = [];
    public Text?[] numberValue = [];
    public Color[] bgColor = [];
    /// <summary>Each tile's resting height in the strip (its own parent's units, which a resize of the window leaves as they are).</summary>
    public float[] yPosDefault = [];
    public int lastWinningNumber = -1;
    public readonly int[] lastNumbersShowed = new int[5];
    public int lastNumber1 = -1, lastNumber2 = -1;

    private static readonly string[] s_Texts = BuildTexts();

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        var layouts = Layouts();
        for (int i = 0; i < layouts.Length; i++) lastNumbersShowed[i] = Math.Max(0, layouts[i].Length - 1);
        MenuController.OnDataInitialized += HandleOnDataInitialized;
    }

    protected override void OnDestroy() => MenuController.OnDataInitialized -= HandleOnDataInitialized;

    protected override void Start()
    {
        var p = EngineRuntime.Current.Platform;
        int layout = LayoutFor(p.ScreenHeight > 0 ? (float)p.ScreenWidth / p.ScreenHeight : 16f / 9f);
        var containers = Containers();
        for (int i = 0; i < containers.Length; i++) containers[i]?.SetActive(i == layout);
        ShowLastNumbers();
    }

    /// <summary>The layout for a screen ratio: 0 the full strip, 1 to 4 the shorter ones.</summary>
    public static int LayoutFor(float ratio) => ratio >= 2.3f ? 4 : ratio >= 2.11f ? 3 : ratio >= 1.95f ? 2 : ratio >= 1.83f ? 1 : 0;

    private GameObject[][] Layouts() => new[] { objNumber, objNumberShort1, objNumberShort2, objNumberShort3, objNumberShort4 };

    private GameObject?[] Containers() => new[] { statisticsContent, statisticsContentShort1, statisticsContentShort2, statisticsContentShort3, statisticsContentShort4 };

    // The first shown container, from the shortest layout to the full one (read at every number: no array made).
    private int LayoutInUse()
    {
        for (int i = 4; i >= 1; i--)
            if (ContainerAt(i) != null && ContainerAt(i)!.ActiveSelf) return i;
        return 0;
    }

    private GameObject? ContainerAt(int i) => i switch
    {
        0 => statisticsContent,
        1 => statisticsContentShort1,
        2 => statisticsContentShort2,
        3 => statisticsContentShort3,
        _ => statisticsContentShort4,
    };

    private GameObject[] Tiles => LayoutInUse() switch
    {
        0 => objNumber,
        1 => objNumberShort1,
        2 => objNumberShort2,
        3 => objNumberShort3,
        _ => objNumberShort4,
    };
    private int Showed => lastNumbersShowed[LayoutInUse()];

    private void HandleOnDataInitialized() => ShowLastNumbers();

    /// <summary>The tile text of a number: "00" for 37.</summary>
    public static string TileText(int number) => number >= 0 && number < s_Texts.Length ? s_Texts[number] : LayoutZones.NumberName(number);

    private static string[] BuildTexts()
    {
        var t = new string[38];
        for (int i = 0; i < t.Length; i++) t[i] = LayoutZones.NumberName(i);
        return t;
    }

    /// <summary>The tile colour of a number: green for the zeros, red, else black.</summary>
    public Color TileColor(int number) => Bets.GetNumberColor(number) switch
    {
        (int)Bets.NumberColor.Red => bgColor[1],
        (int)Bets.NumberColor.Green => bgColor[0],
        _ => bgColor[2],
    };

    private static int[] History(PlayerManager.RoulettePlayerData rd) => rd.americanRoulette ? rd.statsLastNumbersUS : rd.statsLastNumbersEU;
    private static int CountIndex(PlayerManager.RoulettePlayerData rd) => rd.americanRoulette ? 1 : 0;

    /// <summary>Resets the tiles of the layout in use (all hidden, at rest); with <paramref name="deleteSaves"/> the wheel's saved history is emptied too.</summary>
    public void InitLastNumbers(bool deleteSaves)
    {
        lastWinningNumber = -1;
        var tiles = Tiles;
        yPosDefault = new float[tiles.Length];
        numberBg = new Image?[tiles.Length];
        numberValue = new Text?[tiles.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            yPosDefault[i] = tiles[i].Transform.LocalPosition.Y;
            numberBg[i] = tiles[i].GetComponent<Image>();
            numberValue[i] = tiles[i].Transform.ChildCount > 0 ? tiles[i].Transform.GetChild(0).GameObject.GetComponent<Text>() : null;
            tiles[i].SetActive(false);
        }
        bgColor = (Color[])bgColors.Clone();
        if (!deleteSaves) return;
        var rd = Pm.RouletteData;
        rd.statsLastNumbersCount[CountIndex(rd)] = 0;
        Array.Fill(History(rd), -1);
        Pm.SaveData();
    }

    /// <summary>Redraws the strip from the saved history of the wheel in play (nothing before the table was first saved).</summary>
    public void ShowLastNumbers()
    {
        InitLastNumbers(false);
        var rd = Pm.RouletteData;
        if (!rd.savedGame) return;
        var history = History(rd);
        var tiles = Tiles;
        int n = Math.Min(Showed, rd.statsLastNumbersCount[CountIndex(rd)]);
        for (int i = 0; i < n; i++)
        {
            Paint(i, history[i]);
            tiles[i].SetActive(true);
        }
    }

    private void Paint(int tile, int number)
    {
        if (numberValue[tile] is { } text) text.Value = TileText(number);
        if (numberBg[tile] is { } bg) bg.Color = TileColor(number);
    }

    public void AddLastNumber(int value)
    {
        lastWinningNumber = value;
        // A number a round; two may be under way (the two numbers of a double spin).
        var add = m_Adds[0].IsRunning ? m_Adds[1] : m_Adds[0];
        add.Start(this);
    }

    private readonly KeptSequence[] m_Adds;

    public LastNumbersScript() => m_Adds = [new KeptSequence(AddRoutine), new KeptSequence(AddRoutine)];

    private IEnumerator AddRoutine()
    {
        while (true)
        {
            while (RouletteController.paused) yield return null;
            yield return WaitForSeconds.Of(0.4f);
            int n = lastWinningNumber;
            var rd = Pm.RouletteData;
            var tiles = Tiles;
            int showed = Showed;
            int ci = CountIndex(rd);
            if (rd.statsLastNumbersCount[ci] >= 1)
            {
                for (int i = 0; i < showed && i + 1 < tiles.Length; i++)
                    if (tiles[i].ActiveSelf) tiles[i].Transform.MoveLocalYTo(yPosDefault[i + 1], 0.2f).Eased(easeOpen);
                yield return WaitForSeconds.Of(0.2f);
            }

            tiles[0].Transform.LocalScale = Vector3.Zero;
            rd.statsLastNumbersCount[ci] = Math.Min(rd.statsLastNumbersCount[ci] + 1, LastNumbers.TOTAL_NUMBERS_COUNT);
            var history = History(rd);
            for (int i = LastNumbers.TOTAL_NUMBERS_COUNT - 1; i >= 1; i--) history[i] = history[i - 1];
            for (int i = showed - 1; i >= 1; i--)
            {
                Tweens.CancelByTarget(tiles[i].Transform);
                SetLocalY(tiles[i].Transform, yPosDefault[i]);
                if (numberValue[i] is { } text && numberValue[i - 1] is { } prev) text.Value = prev.Value;
                if (numberBg[i] is { } bg && numberBg[i - 1] is { } prevBg) bg.Color = prevBg.Color;
                if (i < rd.statsLastNumbersCount[ci]) tiles[i].SetActive(true);
            }
            yield return WaitForSeconds.Of(0.1f);

            history[0] = n;
            RouletteHelper.AddNumberToStatistics(n);
            Tweens.CancelByTarget(tiles[0].Transform);
            Paint(0, n);
            SetLocalY(tiles[0].Transform, yPosDefault[0]);
            yield return WaitForSeconds.Of(0.5f);

            tiles[0].SetActive(true);
            tiles[0].Transform.ScaleTo(1f, 0.2f).Eased(easeOpen);
            rd.newWinningNumber = -1;
            Pm.SaveData();
            yield return KeptSequence.Pass;
        }
    }

    private static void SetLocalY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    public void AddLastNumber1(int value) => lastNumber1 = value;
    public void AddLastNumber2(int value) => lastNumber2 = value;

    /// <summary>Adds the two stored numbers, the second 1 s after the first.</summary>
    public void AddLast2Numbers()
    {
        AddLastNumber(lastNumber1);
        Invoke(() => AddLastNumber(lastNumber2), 1f);
    }
}
