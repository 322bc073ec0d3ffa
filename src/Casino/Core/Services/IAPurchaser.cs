using System.Collections;
using System.Globalization;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The game's real-money products by id and the operations a store connection would use. No store is connected:
/// buying only remembers the id, every product costs the test price, completing only writes a log line.
/// </summary>
public class IAPurchaser : Behaviour
{
    /// <summary>A store has reported that it is ready; the wheel and ticket screens show their prices only then.</summary>
    public static bool paymentsInitialized;
    public static readonly string productIdPiggyBank = "vornak_casino_piggy_bank";
    public static readonly string[] productIdWheel = ["vornak_casino_lucky_wheel", "vornak_casino_royal_wheel"];
    public static readonly string[] productIdTicket = ["vornak_casino_lucky_ticket", "vornak_casino_royal_ticket"];
    public static readonly string productIdCrazyDeal = "vornak_casino_crazy_deal";
    public static readonly string[] productIdVipCard = Numbered("vornak_casino_vip_card_", 5);
    public static readonly string[] productIdChipsCard = Numbered("vornak_casino_chips_card_", 5);
    public static readonly string[] productIdDiamondsCard = Numbered("vornak_casino_diamonds_card_", 5);
    public static readonly string[] productIdSecretDeal1 = Lettered("vornak_casino_secret_deal_1", 3);
    public static readonly string[] productIdSecretDeal2 = Lettered("vornak_casino_secret_deal_2", 6);
    public static readonly string[] productIdSecretDeal3 = Lettered("vornak_casino_secret_deal_3", 3);
    public static readonly string[] productIdSecretDeal4 = Lettered("vornak_casino_secret_deal_4", 7);
    public const float TEST_PRICE = 11.99f;
    public const string CURRENCY = " €";

    /// <summary>The last product asked for.</summary>
    public string productID = "";

    protected override void Start() => InitializePurchasing();

    protected override void OnDisable() => paymentsInitialized = false;

    /// <summary>No store to initialise.</summary>
    public void InitializePurchasing() { }

    /// <summary>Whether a store has reported ready.</summary>
    public static bool IsInitialized() => paymentsInitialized;

    public void BuyProductID(string productId) => productID = productId;

    /// <summary>The test price with the current culture's number format and the euro sign, whatever the product.</summary>
    public static string GetPrice(string productID) => TEST_PRICE.ToString(CultureInfo.CurrentCulture) + CURRENCY;

    public static float GetPriceFloat(string productID) => TEST_PRICE;

    public static string GetCurrency(string productID) => CURRENCY;

    public void RestorePurchases()
    {
        if (Application.Platform == RuntimePlatformKind.Desktop) Debug.Log("RestorePurchases started ...");
        else Debug.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + Application.Platform);
    }

    public void OnInitialized()
    {
        Debug.Log("OnInitialized: PASS");
        paymentsInitialized = true;
    }

    public void OnInitializeFailed() => StartCoroutine(RetryInitialize());

    public void OnPurchaseFailed() { }

    /// <summary>Logs whether the id is one of the products a purchase can complete; credits nothing.</summary>
    public void CompletePurchase(string id)
    {
        if (IsPurchasable(id)) Debug.Log(string.Format(CultureInfo.InvariantCulture, "ProcessPurchase: PASS. Product: '{0}'", id));
        else Debug.Log(string.Format(CultureInfo.InvariantCulture, ">> ProcessPurchase: ERROR. Product: '{0}'", id));
    }

    /// <summary>The wheels, tickets, crazy deal, cards and secret deals; the piggy bank is not among them.</summary>
    public static bool IsPurchasable(string id)
    {
        IEnumerable<string> all = productIdWheel.Concat(productIdTicket).Append(productIdCrazyDeal).Concat(productIdVipCard)
            .Concat(productIdChipsCard).Concat(productIdDiamondsCard).Concat(productIdSecretDeal1).Concat(productIdSecretDeal2)
            .Concat(productIdSecretDeal3).Concat(productIdSecretDeal4);
        return all.Any(p => string.Equals(p, id, StringComparison.Ordinal));
    }

    private IEnumerator RetryInitialize()
    {
        yield return new WaitForSeconds(5f);
        InitializePurchasing();
    }

    // Plain loops: these run at the game's start, where a query's generic code would be compiled just in time first.
    private static string[] Numbered(string prefix, int n)
    {
        var ids = new string[n];
        for (int i = 0; i < n; i++) ids[i] = prefix + (i + 1).ToString(CultureInfo.InvariantCulture);
        return ids;
    }

    private static string[] Lettered(string prefix, int n)
    {
        var ids = new string[n];
        for (int i = 0; i < n; i++) ids[i] = prefix + (char)('a' + i);
        return ids;
    }

    internal static void ResetStatics() => paymentsInitialized = false;
}

/// <summary>A small test panel: counts through thirteen offer numbers, one per completed purchase, with particles.</summary>
public class TestOfferInapp : Behaviour
{
    public const int TOTAL_OFFERS = 13;

    public GameObject? game;
    public int offerInapp;
    public GameObject? offerInappValue;
    public Engine.UI.Text? textOfferInappValue;
    public Engine.Particles.ParticleEmitter? particles;
    public GameObject? soundParticles;

    protected override void Awake() => textOfferInappValue = offerInappValue?.GetComponent<Engine.UI.Text>();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        string value = offerInapp.ToString(CultureInfo.InvariantCulture);
        if (textOfferInappValue != null && textOfferInappValue.Value != value) textOfferInappValue.Value = value;
    }

    public void BuyTestOfferInapp() { }

    public void OnPurchaseCompletedTestOfferInapp(string id)
    {
        StartCoroutine(nameof(ShowParticlesPurchasedItemAnimation));
        offerInapp = (offerInapp + 1) % TOTAL_OFFERS;
    }

    private IEnumerator ShowParticlesPurchasedItemAnimation()
    {
        yield return new WaitForSeconds(0.1f);
        particles?.Play();
        if (The.PlayerManager.Preferences.sounds) soundParticles?.GetComponent<Engine.Audio.AudioSource>()?.Play();
    }
}
