using Engine;
using Engine.Tweening;
using Engine.UI;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

/// <summary>
/// A strategy card's variant picker: the lettered buttons that choose on which zones the strategy bets, the
/// miniature European or American layout with the chosen variant's zones lit (<see cref="StrategyVariants"/>:
/// exactly the zones the runner bets), and for the 150 and 666 strategies the button that draws new single
/// numbers. The choice is saved in the roulette record.
/// </summary>
public class VariantsController : Behaviour
{
    /// <summary>Which highlight rule a strategy's variants follow.</summary>
    public enum VariantType { A = 0, B = 1, C = 2, D = 3, E = 4, F = 5, G = 6 }

    public static readonly string[] BTN_NAMES = StrategyVariants.BTN_NAMES;

    /// <summary>The card; its strategy and sounds.</summary>
    public StrategyItemController? itemController;
    public GameObject[] btns = Array.Empty<GameObject>();
    public Image[] btnImages = Array.Empty<Image>();
    /// <summary>The miniature layout: 0 European, 1 American.</summary>
    public GameObject[] plans = Array.Empty<GameObject>();
    /// <summary>The highlight overlays of each miniature, by position index.</summary>
    public Image?[][] positions = { Array.Empty<Image?>(), Array.Empty<Image?>() };
    public GameObject? btnRandomize;

    /// <summary>The card's strategy, copied from the card each time the picker shows.</summary>
    public int strategyId;
    public VariantType variantType;

    private readonly List<(int Position, float Alpha)> m_Lit = new();

    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;

    public static VariantType Type(int strategyId) => strategyId switch
    {
        STRATEGY_JAMES_BOND => VariantType.B,
        STRATEGY_INSURANCE => VariantType.C,
        STRATEGY_MIDDLE => VariantType.D,
        STRATEGY_150 => VariantType.E,
        STRATEGY_64 => VariantType.F,
        STRATEGY_666 => VariantType.G,
        _ => VariantType.A,
    };

    /// <summary>A variant button: saves the variant and lights its zones.</summary>
    public void SetVariant(int id)
    {
        int s = strategyId = itemController?.strategyId ?? strategyId;
        if (Rd.strategyVariant[s] == id || id >= STRATEGY_VARIANTS_COUNT[s]) return;
        itemController?.strategies?.PlaySoundClick();
        Rd.strategyVariant[s] = id;
        StrategyVariants.EnsureDrawn(Rd, s, Draw);
        Pm.SaveData();
        ShowVariant();
    }

    /// <summary>The randomize button of the 150 and 666 cards: new single numbers.</summary>
    public void PressedBtnRandomize()
    {
        strategyId = itemController?.strategyId ?? strategyId;
        if (!StrategyVariants.Randomize(Rd, strategyId, Draw)) return;
        itemController?.strategies?.PlaySoundRandomize();
        btnRandomize?.Transform.RotateZTo(-360f, 0.5f);
        Pm.SaveData();
        ShowVariant();
    }

    /// <summary>Lights the saved variant's zones on the miniature of the current table, and its button.</summary>
    public void ShowVariant()
    {
        int s = strategyId = itemController?.strategyId ?? strategyId;
        variantType = Type(s);
        bool american = Rd.americanRoulette;
        if (plans.Length == 2)
        {
            plans[0].SetActive(!american);
            plans[1].SetActive(american);
        }
        int variant = Rd.strategyVariant[s];
        for (int i = 0; i < btns.Length; i++)
        {
            btns[i].SetActive(i < STRATEGY_VARIANTS_COUNT[s]);
            btnImages[i].Sprite = SpriteAtlas.GetSprite(i == variant ? "btn-gold" : "btn-black");
        }
        btnRandomize?.SetActive(s is STRATEGY_150 or STRATEGY_666);
        var overlays = positions[american ? 1 : 0];
        foreach (var p in overlays) p?.GameObject.SetActive(false);
        StrategyVariants.Lit(Rd, s, variant, american, m_Lit);
        foreach (var (position, alpha) in m_Lit)
        {
            if (position >= overlays.Length || overlays[position] is not { } image) continue;
            image.GameObject.SetActive(true);
            image.Color = image.Color.WithAlpha(alpha * 0.85f);
        }
    }

    /// <summary>The lit overlays of the shown miniature, by position index.</summary>
    public IEnumerable<int> LitPositions()
    {
        var overlays = positions[Rd.americanRoulette ? 1 : 0];
        for (int i = 0; i < overlays.Length; i++)
            if (overlays[i] is { } image && image.GameObject.ActiveSelf) yield return i;
    }

    private static int Draw(int count) => Rand.Range(0, count);
}
