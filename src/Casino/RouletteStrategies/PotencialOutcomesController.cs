using Engine;
using Engine.UI;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

/// <summary>
/// A strategy card's preview strip: the bets of the card's strategy over the fixed example of seven spins
/// (<see cref="StrategyOutcomes"/>), each cell with its short amount, "WIN" or "LOSE" and the background that
/// links it to the next; when no cell can show, the line that says why.
/// </summary>
public class PotencialOutcomesController : Behaviour
{
    public static readonly string[] INFO_TEXT = ["WIN", "LOSE"];
    public static readonly Color INFO_TEXT_RED = new(0.608f, 0.243f, 0.078f, 1f);

    /// <summary>The card whose settings the strip previews.</summary>
    public StrategyItemController? itemController;
    public GameObject[] potencialOutcomes = Array.Empty<GameObject>();
    public Image[] potencialOutcomesBg = Array.Empty<Image>();
    public Text[] potencialOutcomesValueText = Array.Empty<Text>();
    public Text[] potencialOutcomesInfoText = Array.Empty<Text>();
    public GameObject? textExampleOfOutcomes;
    /// <summary>Shown when the strip is empty: 0 when the player's chips are below the strategy's minimum bet, 1 otherwise.</summary>
    public GameObject[] infoTexts = Array.Empty<GameObject>();
    public int potencialOutcomesCount;
    public bool updateOutcomesFlag;

    private readonly long[] m_Values = new long[StrategyOutcomes.MAX_POTENCIAL_OUTCOMES];

    /// <summary>Asks for the strip to be worked out again on the next frame.</summary>
    public void UpdateOutcomes() => updateOutcomesFlag = true;

    protected override void Update()
    {
        if (!updateOutcomesFlag) return;
        updateOutcomesFlag = false;
        Set();
    }

    /// <summary>Works the strip out now from the card's saved settings and shows it.</summary>
    public void Set()
    {
        if (itemController == null) return;
        int strategyId = itemController.strategyId;
        var pm = The.PlayerManager;
        var rd = pm.RouletteData;
        StrategyOutcomes.Bets(rd, strategyId, m_Values);
        // The chips on the cloth count as the player's: they come back before a run starts.
        long funds = pm.Data.total + rd.bet;
        int count = potencialOutcomesCount = StrategyOutcomes.Count(rd, strategyId, m_Values, funds);
        for (int i = 0; i < potencialOutcomes.Length; i++)
        {
            bool shown = i < count;
            potencialOutcomes[i].SetActive(shown);
            if (!shown) continue;
            bool win = StrategyOutcomes.IsWin(i);
            SetText(potencialOutcomesValueText[i], StrategyOutcomes.ShortMoney(m_Values[i]));
            SetText(potencialOutcomesInfoText[i], win ? INFO_TEXT[0].InLanguage("strategy_outcome_win") : INFO_TEXT[1].InLanguage("strategy_outcome_lose"));
            potencialOutcomesInfoText[i].Color = win ? Color.White : INFO_TEXT_RED;
            potencialOutcomesBg[i].Sprite = SpriteAtlas.GetSprite(StrategyOutcomes.SpriteName(i, count));
        }
        textExampleOfOutcomes?.SetActive(count > 0);
        for (int i = 0; i < infoTexts.Length; i++)
            infoTexts[i].SetActive(count <= 0 && (i == 0) == (funds < STRATEGY_MIN_BET[strategyId]));
    }

    private static void SetText(Text text, string value)
    {
        if (text.Value != value) text.Value = value;
    }
}
