using System.Collections;
using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// The history strip: the recent winning numbers of the wheel in play, newest first ("00" for 37). It
/// keeps the saved history of twenty numbers per wheel and hands every new number to the statistics.
/// </summary>
public class LastNumbersScript : Behaviour
{
    /// <summary>How many numbers the strip shows (one fewer than its tiles).</summary>
    public int lastNumbersShowed = 15;
    public int lastWinningNumber = -1;
    /// <summary>The texts of the shown tiles, newest first.</summary>
    public readonly List<string> m_Tiles = new();

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake() => MenuController.OnDataInitialized += HandleOnDataInitialized;
    protected override void OnDestroy() => MenuController.OnDataInitialized -= HandleOnDataInitialized;
    protected override void Start() => ShowLastNumbers();

    private void HandleOnDataInitialized() => ShowLastNumbers();

    /// <summary>The tile text of a number: "00" for 37.</summary>
    public static string TileText(int number) => LayoutZones.NumberName(number);

    /// <summary>Redraws the strip from the saved history of the wheel in play (nothing before the table was first saved).</summary>
    public void ShowLastNumbers()
    {
        lastWinningNumber = -1;
        m_Tiles.Clear();
        var rd = Pm.RouletteData;
        if (!rd.savedGame) return;
        var history = rd.americanRoulette ? rd.statsLastNumbersUS : rd.statsLastNumbersEU;
        int count = rd.statsLastNumbersCount[rd.americanRoulette ? 1 : 0];
        for (int i = 0; i < Math.Min(lastNumbersShowed, count); i++) m_Tiles.Add(TileText(history[i]));
    }

    public void AddLastNumber(int value)
    {
        lastWinningNumber = value;
        StartCoroutine(AddRoutine());
    }

    private IEnumerator AddRoutine()
    {
        while (RouletteController.paused) yield return null;
        yield return new WaitForSeconds(0.4f);
        int n = lastWinningNumber;
        var rd = Pm.RouletteData;
        if (rd.statsLastNumbersCount[rd.americanRoulette ? 1 : 0] >= 1) yield return new WaitForSeconds(0.2f);
        RouletteStatistics.PushHistory(rd, -1);
        yield return new WaitForSeconds(0.1f);
        (rd.americanRoulette ? rd.statsLastNumbersUS : rd.statsLastNumbersEU)[0] = n;
        RouletteHelper.AddNumberToStatistics(n);
        m_Tiles.Insert(0, TileText(n));
        if (m_Tiles.Count > lastNumbersShowed) m_Tiles.RemoveAt(m_Tiles.Count - 1);
        yield return new WaitForSeconds(0.5f);
        rd.newWinningNumber = -1;
        Pm.SaveData();
    }
}
