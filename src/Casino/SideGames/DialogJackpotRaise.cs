using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>What the raise dialog needs of its screen (the wheels or the tickets): jackpots, prices, and its say on a new level.</summary>
public interface IJackpotRaiseScreen
{
    /// <summary>The item's jackpot at a level.</summary>
    long Jackpot(int id, int level);

    /// <summary>The diamonds of reaching a level (1 to 5).</summary>
    int LevelPrice(int id, int level);

    /// <summary>Stores a bought level in the player's record (the diamonds are already taken; the dialog saves).</summary>
    void StoreLevel(int id, int level);

    /// <summary>The dialog has closed: the item is re-priced at its level.</summary>
    void SetJackpot(int id, int level);

    /// <summary>A level bought: the screen's challenge report.</summary>
    void ReportUpgrade(int id);
}

/// <summary>
/// The jackpot raise dialog of the wheels and the tickets: the jackpot now and after the next level, the levels left
/// and the price; a purchase takes the diamonds and stores the level in one step (saved), reports the spending, and
/// closing hands the level to the screen, which re-prices the item. At the top level the next-level half moves to
/// the middle and the buy button is off.
/// </summary>
public sealed class DialogJackpotRaise : Behaviour
{
    public const int TOTAL_JACKPOT_UPGRADES = 5;
    public const float RightDialogX = 370f;

    public IJackpotRaiseScreen? m_screen;
    public GameObject? m_root;
    public CanvasGroup? m_shadow;
    public Transform? m_content;
    public Button? m_btnUpgrade, m_btnClose, m_overlay;
    public Text? m_oldValue, m_newValue, m_availableUpgradesValue, m_diamonds;
    public Text[] m_priceValue = [];
    public CanvasGroup? m_leftDialog, m_arrows;
    public RectTransform? m_rightDialog;
    public int m_id;
    public int m_jackpotUpgrade;

    private bool closing;

    /// <summary>Up and not on its way out.</summary>
    public bool IsOpen => m_root != null && m_root.ActiveSelf && !closing;

    private static PlayerManager.PlayerData Data => Singleton<PlayerManager>.Instance!.Data;

    protected override void Start()
    {
        m_btnUpgrade?.OnClick.AddListener(BtnUpgradeClick);
        m_btnClose?.OnClick.AddListener(Hide);
        m_overlay?.OnClick.AddListener(Hide);
    }

    public void Show(int id, int jackpotUpgrade)
    {
        if (m_root == null) return;
        m_id = id;
        m_jackpotUpgrade = Math.Clamp(jackpotUpgrade, 0, TOTAL_JACKPOT_UPGRADES);
        closing = false;
        m_root.SetActive(true);
        Set(false);
        if (m_content != null)
        {
            m_content.LocalScale = Vector3.Zero;
            m_content.ScaleTo(1f, 0.25f).Eased(Ease.OutBack);
        }
        if (m_shadow != null)
        {
            m_shadow.Alpha = 0f;
            m_shadow.FadeTo(1f, 0.25f);
        }
    }

    /// <summary>The price of the next level, or of the top level once there.</summary>
    public int Price => m_screen == null ? 0 : m_screen.LevelPrice(m_id, Math.Min(m_jackpotUpgrade + 1, TOTAL_JACKPOT_UPGRADES));

    /// <summary>Fills the dialog from the item and its level; at the top level the current half goes (faded when animated).</summary>
    public void Set(bool animate)
    {
        if (m_diamonds != null) m_diamonds.Value = TextUtils.FormatMoney(Data.diamonds);
        if (m_screen == null)
        {
            Halves(1f, RightDialogX, false);
            return;
        }
        int u = m_jackpotUpgrade, top = TOTAL_JACKPOT_UPGRADES;
        bool atTop = u >= top;
        Set(m_oldValue, Format.GetMoney(m_screen.Jackpot(m_id, atTop ? u - 1 : u)));
        Set(m_newValue, Format.GetMoney(m_screen.Jackpot(m_id, atTop ? u : u + 1)));
        int price = Price;
        bool can = !atTop && Data.diamonds >= price;
        if (m_btnUpgrade != null)
        {
            m_btnUpgrade.Interactable = can;
            if (m_btnUpgrade.GetComponent<CanvasGroup>() is { } g) g.Alpha = can ? 1f : 0.5f;
        }
        Set(m_availableUpgradesValue, (top - u).ToString(CultureInfo.InvariantCulture) + "/" + top.ToString(CultureInfo.InvariantCulture));
        foreach (var p in m_priceValue) p.Value = price.ToString(CultureInfo.InvariantCulture);
        if (atTop) Halves(0f, 0f, animate);
        else Halves(1f, RightDialogX, false);
    }

    private void Halves(float alpha, float rightX, bool animate)
    {
        if (animate)
        {
            m_leftDialog?.FadeTo(alpha, 0.25f);
            m_arrows?.FadeTo(alpha, 0.25f);
            m_rightDialog?.MoveAnchoredXTo(rightX, 0.25f);
            return;
        }
        if (m_leftDialog != null) m_leftDialog.Alpha = alpha;
        if (m_arrows != null) m_arrows.Alpha = alpha;
        if (m_rightDialog != null) m_rightDialog.AnchoredPosition = new Vector2(rightX, m_rightDialog.AnchoredPosition.Y);
    }

    /// <summary>Buys the next level: the diamonds go and the level is stored in one step, saved; the spending is reported.</summary>
    public void BtnUpgradeClick()
    {
        if (m_screen == null || !IsOpen || m_jackpotUpgrade >= TOTAL_JACKPOT_UPGRADES) return;
        var data = Data;
        int price = m_screen.LevelPrice(m_id, m_jackpotUpgrade + 1);
        if (data.diamonds < price) return;
        m_jackpotUpgrade++;
        long before = data.diamonds;
        data.diamonds -= price;
        m_screen.StoreLevel(m_id, m_jackpotUpgrade);
        Singleton<PlayerManager>.Instance!.SaveData();
        UpdateDiamondsValue(before, data.diamonds);
        Set(true);
        m_screen.ReportUpgrade(m_id);
    }

    /// <summary>A lower diamond balance is reported as spent; the text counts to the new balance.</summary>
    public void UpdateDiamondsValue(long previousValue, long newValue)
    {
        if (newValue < previousValue) ChallengesHelper.Reports.SpendDiamonds(previousValue - newValue);
        if (Singleton<EffectManager>.Instance is { } effects && m_diamonds != null) effects.AnimatedValueUpdate(m_diamonds, previousValue, newValue, 0.3f);
        else Set(m_diamonds, TextUtils.FormatMoney(newValue));
    }

    /// <summary>Closes: the screen takes the level and re-prices the item.</summary>
    public void Hide()
    {
        if (!IsOpen) return;
        closing = true;
        m_screen?.SetJackpot(m_id, m_jackpotUpgrade);
        m_shadow?.FadeTo(0f, 0.1f);
        if (m_content != null) m_content.ScaleTo(0f, 0.1f).WhenCompleted(Closed);
        else Closed();
    }

    private void Closed()
    {
        if (!closing) return;
        closing = false;
        m_root?.SetActive(false);
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
