/*
 * Maps each event to its lobby button and badge, and applies rewards to the player's saved data.
 * Start prepares the pop-ups, which then call back into SetNotification to show or hide their
 * badges and can ask GetEventButtonPos for their button's position. The Add methods split in two:
 * wheels, tickets, piggy banks, emojis and items change the data and save it here, while VIP cards
 * and tokens are passed to the shop and the grand prize. Scene references may be unassigned, in
 * which case the step that needs them is skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.RoyalPass.Rules;

namespace Vornak.Casino;

/// <summary>
/// The lobby top bar's event buttons, one per event or offer, each with a count badge; it tells each pop-up
/// where its button is and holds the receivers through which event rewards reach the player.
/// </summary>
public class TopBar : Behaviour
{
    /// <summary>
    /// The numbers must stay contiguous from 0, because the range checks below compare the cast
    /// value with TOTAL_ITEMS.
    /// </summary>
    public enum TopBarItem { MillionairesFestival = 0, NeverendingFun = 1, SpecialOffer = 2, SecretDeals = 3, CasinoGrandPrize = 4, PiggyBank = 5, VipCard = 6 }

    public enum VipCardType { Black = 0, Bronze = 1, Silver = 2, Gold = 3, Platinum = 4, Diamond = 5 }

    /// <summary>
    /// Must equal the number of TopBarItem values. A new item with the value 7 would be refused by
    /// the badge and position methods until this became 8.
    /// </summary>
    public const int TOTAL_ITEMS = 7;
    public const float DURATION_BADGE_SHOW = 0.25f, DURATION_BADGE_HIDE = 0.1f;

    public Shop? m_shop;
    public Button? m_millionairesFestival, m_neverendingFun, m_specialOffer, m_secretDeals, m_casinoGrandPrize, m_piggyBank, m_vipCard;
    public Image? m_vipCardImage;
    public Sprite?[] m_vipCardImages = [];
    public GameObject? m_millionairesFestivalNotification, m_neverendingFunNotification, m_specialOfferNotification, m_secretDealsNotification,
        m_casinoGrandPrizeNotification, m_piggyBankNotification, m_vipCardNotification;
    public MillionairesFestival? m_millionairesFestivalScript;
    public NeverendingFun? m_neverendingFunScript;
    public SecretDeals? m_secretDealsScript;
    public CasinoGrandPrize? m_casinoGrandPrizeScript;
    public SpecialOffer? m_specialOfferScript;
    public PiggyBank? m_piggyBankScript;
    public bool CASINO_GRAND_PRIZE_FORCED = true, MILLIONAIRES_FESTIVAL_FORCED = true;
    public int millionairesFestivalNotificationValue, m_neverendingFunNotificationValue, m_specialOfferNotificationValue, m_secretDealsNotificationValue,
        m_casinoGrandPrizeNotificationValue, m_piggyBankNotificationValue, m_vipCardNotificationValue;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>
    /// A new item needs an arm here and in BadgeOf; without one it gets null, which callers treat
    /// as nothing to show or locate.
    /// </summary>
    private Button? ButtonOf(TopBarItem item) => item switch
    {
        TopBarItem.MillionairesFestival => m_millionairesFestival,
        TopBarItem.NeverendingFun => m_neverendingFun,
        TopBarItem.SpecialOffer => m_specialOffer,
        TopBarItem.SecretDeals => m_secretDeals,
        TopBarItem.CasinoGrandPrize => m_casinoGrandPrize,
        TopBarItem.PiggyBank => m_piggyBank,
        TopBarItem.VipCard => m_vipCard,
        _ => null,
    };

    private GameObject? BadgeOf(TopBarItem item) => item switch
    {
        TopBarItem.MillionairesFestival => m_millionairesFestivalNotification,
        TopBarItem.NeverendingFun => m_neverendingFunNotification,
        TopBarItem.SpecialOffer => m_specialOfferNotification,
        TopBarItem.SecretDeals => m_secretDealsNotification,
        TopBarItem.CasinoGrandPrize => m_casinoGrandPrizeNotification,
        TopBarItem.PiggyBank => m_piggyBankNotification,
        TopBarItem.VipCard => m_vipCardNotification,
        _ => null,
    };

    /// <summary>Every pop-up made ready once, as the lobby starts: the grand prize first; none of them runs an event.</summary>
    protected override void Start()
    {
        // Each pop-up is initialised before it is set, since Set displays the state that Init
        // prepares; NeverendingFun's Init, for example, marks it inactive and claimed, and Set
        // then rests its button and badge.
        m_casinoGrandPrizeScript?.Init();
        m_millionairesFestivalScript?.Init();
        m_millionairesFestivalScript?.Set(false);
        m_neverendingFunScript?.Init();
        m_neverendingFunScript?.Set();
        m_secretDealsScript?.Set();
        m_casinoGrandPrizeScript?.Set();
        // Starts the count from the pop-up's current value to the saved balance, or does nothing
        // when the two are equal.
        m_piggyBankScript?.SetRewardText();
        // The piggy bank pop-up does not set its own badge, so the saved count is shown from here.
        SetNotification(TopBarItem.PiggyBank, Pm.Data.piggyBankCount);
    }

    public void SetNotification(TopBarItem item, int value)
    {
        // Zero and negative counts hide the badge, so callers can pass a raw count.
        if (value <= 0) HideNotification(item);
        else ShowNotification(item, value);
    }

    public void ShowNotification(TopBarItem item, int value)
    {
        // An enum variable can hold any integer, hence the range check before the lookup; an
        // unassigned badge ends the call as well.
        if ((int)item is < 0 or >= TOTAL_ITEMS || BadgeOf(item) is not { } badge) return;
        // The number goes to a Text on the badge's first child; a badge without one still appears,
        // with no number written.
        if (badge.Transform.ChildCount > 0 && badge.Transform.GetChild(0).GameObject.GetComponent<Text>() is { } text)
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        // A hidden badge was left inactive at zero scale, so it is switched on before it grows
        // back to full size.
        badge.SetActive(true);
        // OutBack overshoots full size briefly before settling, which gives the badge its pop.
        badge.Transform.ScaleTo(Vector3.One, DURATION_BADGE_SHOW).Eased(Ease.OutBack);
    }

    public void HideNotification(TopBarItem item)
    {
        if ((int)item is < 0 or >= TOTAL_ITEMS || BadgeOf(item) is not { } badge) return;
        // The badge is switched off only once the shrink ends, as doing it at once would cut the
        // animation short. Depth scale stays 1.
        badge.Transform.ScaleTo(new Vector3(0f, 0f, 1f), DURATION_BADGE_HIDE).WhenCompleted(() => badge.SetActive(false));
    }

    /// <summary>The world position of an item's button; (0, 0) for an item outside the seven.</summary>
    /// <summary>The back key over the lobby: hides the pop-up that is shown and answers whether one was.</summary>
    public bool HideShownPopup()
    {
        // The VIP card has no entry because its button leads to the shop and not to a pop-up.
        EventPopup?[] popups = [m_millionairesFestivalScript, m_neverendingFunScript, m_specialOfferScript, m_secretDealsScript, m_casinoGrandPrizeScript, m_piggyBankScript];
        // Takes the first match in array order, so one call hides at most one pop-up.
        var shown = popups.FirstOrDefault(p => p != null && p.IsShown);
        shown?.Hide();
        return shown != null;
    }

    public Vector2 GetEventButtonPos(TopBarItem item)
    {
        // An unassigned button also gives (0, 0), so callers cannot tell that result from a button
        // really standing there.
        if ((int)item is < 0 or >= TOTAL_ITEMS || ButtonOf(item) is not { } button) return Vector2.Zero;
        var p = button.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The VIP button: the shop's VIP cards.</summary>
    public void PressedVipCard()
    {
        // The shop tab is opened before the shop is told to move to its cards, so the cards are
        // reached on the screen being shown.
        GameManager.Instance?.Lobby?.PressedTab(LobbyController.ID_SHOP);
        m_shop?.MoveToVipCards();
    }

    // ---- reward receivers --------------------------------------------------------------------------------

    public void AddWheels(int value, int royal)
    {
        // The lowest bit of royal picks the slot, 0 or 1, so a value of 2 would land in slot 0 and
        // never run past the second entry. The shop below receives royal unmasked.
        Pm.Data.wheelCount[royal & 1] += value;
        Pm.SaveData();
        m_shop?.AddWheels(value, royal);
    }

    public void AddTickets(int value, int royal)
    {
        // Uses the same two-slot choice as AddWheels; the count is saved even when no shop is
        // assigned.
        Pm.Data.ticketCount[royal & 1] += value;
        Pm.SaveData();
        m_shop?.AddTickets(value, royal);
    }

    public void AddPiggyBank(int value)
    {
        Pm.Data.piggyBankCount += value;
        Pm.SaveData();
        // The badge shows the new total and not the amount added: 2 held plus 1 gives 3.
        SetNotification(TopBarItem.PiggyBank, Pm.Data.piggyBankCount);
    }

    /// <summary>Unlocks an emoji (set, id); an id outside the tables is refused with a log line.</summary>
    public void AddEmoji(int[] emojiId)
    {
        var unlocked = Pm.Data.emojiUnlocked;
        // The checks run left to right and stop at the first failure, so the length is known
        // before the elements are read, and the set before its row is measured.
        if (emojiId.Length < 2 || emojiId[0] < 0 || emojiId[0] >= unlocked.Length || emojiId[1] < 0 || emojiId[1] >= unlocked[emojiId[0]].Length)
        {
            Debug.LogWarning("TopBar.AddEmoji - refused emoji [" + string.Join(", ", emojiId) + "]");
            return;
        }
        unlocked[emojiId[0]][emojiId[1]] = true;
        Pm.SaveData();
        Debug.Log("unlocked emoji [" + emojiId[0] + ", " + emojiId[1] + "]");
    }

    /// <summary>
    /// Unlocks an avatar item (category, index). The avatar record lives in memory, so clearing a set lock also
    /// marks the first royal-pass reward granting that item claimed: the start-up step that clears the claimed
    /// items' locks brings it back after a restart. An index outside its category is refused with a log line.
    /// </summary>
    public void AddItem(int[] itemId)
    {
        // Both numbers are needed before either is read; a longer array is accepted and the rest
        // ignored.
        if (itemId.Length < 2)
        {
            Debug.LogWarning("TopBar.AddItem - refused item [" + string.Join(", ", itemId) + "]");
            return;
        }
        int category = itemId[0], index = itemId[1];
        var a = Pm.DataAvatar;
        // Picks the lock array for the category. One outside the eight listed gives null, and the
        // tests below check for that before touching the array.
        bool[]? locks = category switch
        {
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_MALE => a.assetsLockedFaceMale,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_FEMALE => a.assetsLockedFaceFemale,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAIRSTYLE => a.assetsLockedHairstyle,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_BEARD => a.assetsLockedBeards,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_EYEWEAR => a.assetsLockedEyewears,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_CLOTHES => a.assetsLockedClothes,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAT => a.assetsLockedHats,
            CharacterCustomizationDefs.ID_ASSETS_CATEGORY_ACCESSORIES => a.assetsLockedAccessories,
            _ => null,
        };
        if (locks != null && (index < 0 || index >= locks.Length))
        {
            Debug.LogWarning("TopBar.AddItem - refused item [" + category + ", " + index + "]");
            return;
        }
        // Only a lock still set is cleared, so granting an item already unlocked does not mark
        // another royal-pass reward as claimed.
        if (locks != null && locks[index])
        {
            locks[index] = false;
            // Both face categories share one menu category, so the gender, 0 for male and 1 for
            // female, is what tells them apart in the reward search.
            var (menu, gender) = MenuCategory(category);
            RoyalPassRules.CheckClaimedRoyalPassReward(Pm.Data, menu, index, gender);
        }
        // Comes after the claim mark so that the mark is included in the save.
        Pm.SaveData();
        Debug.Log("unlocked item [" + category + ", " + index + "]");
    }

    /// <summary>The customisation menu's category (and the face's gender) of an item category.</summary>
    private static (int Menu, int Gender) MenuCategory(int category) => category switch
    {
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_MALE => (CharacterCustomizationDefs.ID_MENU_CATEGORY_FACE, 0),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_FEMALE => (CharacterCustomizationDefs.ID_MENU_CATEGORY_FACE, 1),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAIRSTYLE => (CharacterCustomizationDefs.ID_MENU_CATEGORY_HAIRSTYLE, 0),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_BEARD => (CharacterCustomizationDefs.ID_MENU_CATEGORY_BEARD, 0),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_EYEWEAR => (CharacterCustomizationDefs.ID_MENU_CATEGORY_EYEWEAR, 0),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_CLOTHES => (CharacterCustomizationDefs.ID_MENU_CATEGORY_CLOTHES, 0),
        CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAT => (CharacterCustomizationDefs.ID_MENU_CATEGORY_HATS, 0),
        _ => (CharacterCustomizationDefs.ID_MENU_CATEGORY_ACCESSORIES, 0),
    };

    /// <summary>
    /// Nothing is saved here; the shop receives the card, and without a shop the call has no
    /// effect.
    /// </summary>
    public void AddVipCard(int value, int id) => m_shop?.AddVipCard(value, id);

    /// <summary>
    /// Tokens are added as loyalty points of the grand prize pop-up, and are dropped if that pop-up
    /// is unassigned.
    /// </summary>
    public void AddTokens(int value) => m_casinoGrandPrizeScript?.AddLoyaltyPoints(value);
}
