using Engine;

namespace Vornak.Casino;

/// <summary>
/// The lobby's shop hub, on the lobby's main object beside the challenge hooks: the purchase front, the piggy-bank
/// button's texts and the widths of the older shop's items. The events reach the hooks through this object.
/// </summary>
public class ShopController : Behaviour
{
    public static readonly float SHOP_ITEM_WIDTH = 495f, SHOP_ITEM_SPECIAL_OFFER_WIDTH = 715f, DURATION_CHANGE_BTN = 0.25f;
    public readonly int ID_PB_BTN_TEXT_BUY = 0, ID_PB_BTN_TEXT_BREAK_NOW = 1, ID_PB_BTN_TEXT_BREAK_NOW_FOR_FREE = 2;
    public readonly float CONTENT_ALPHA_MAX = 1f, CONTENT_ALPHA_MIN = 0.4f;

    public bool shopItemSpecialOfferActive, shopItemDailyRewardActive, shopItemFirstPurchaseBonusActive, shopItemPiggyBankActive, dailyRewardActive;
    public int[] pricesDailyReward = [], pricesDRHappySlot = [];

    public IAPurchaser? m_IAPurchaser;
    public LobbyController? m_lobbyController;
    public Shop? m_shop;

    public IAPurchaser? IAPurchaser => m_IAPurchaser;

    /// <summary>The challenge hooks on the same object.</summary>
    public ChallengesHelper? Challenges => GetComponent<ChallengesHelper>();

    protected override void Awake()
    {
        m_lobbyController ??= GetComponent<LobbyController>();
        m_IAPurchaser ??= GetComponent<IAPurchaser>();
    }
}
