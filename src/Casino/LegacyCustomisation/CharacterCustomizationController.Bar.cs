/*
 * Lays out the tab bar of the customisation screen and its jump button for new items.
 * InitMenuCategory rebuilds the bar from menuCategorySelectedId and the record's count of new
 * items per category, then ends in CheckMenuCategoryNotification, which handles the button alone.
 * InitItemNotifications puts badges and button into their hidden state, so it has to run before
 * the first layout of a visit. changeCategoryFlag, raised by a tab press, tells the button that
 * its number now belongs to another category.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationController
{
    /// <summary>
    /// Like the other tab arrays here, indexed by menu category. An empty entry is skipped in the
    /// layout.
    /// </summary>
    public RectTransform?[] categoryItems = new RectTransform?[TOTAL_MENU_CATEGORIES];
    public RectTransform? categoryBtn;
    /// <summary>The highlight's leftmost and rightmost x.</summary>
    public float[] categoryBtnLimits = { -1e9f, 1e9f };
    public RectTransform?[] categoryItemsContent = new RectTransform?[TOTAL_MENU_CATEGORIES];
    /// <summary>The two shift units A and B of the tabs' contents.</summary>
    public float[] categoryItemsContentShift = { 0f, 0f };
    /// <summary>Content y: other tabs, the selected tab, the selected tab when it is CLOTHES.</summary>
    public float[] categoryItemsContentLocalPosY = { 0f, 0f, 0f };
    public RectTransform?[] categoryItemsIcon = new RectTransform?[TOTAL_MENU_CATEGORIES];
    public CanvasGroup?[] categoryItemsName = new CanvasGroup?[TOTAL_MENU_CATEGORIES];
    public CanvasGroup?[] categoryItemsNotification = new CanvasGroup?[TOTAL_MENU_CATEGORIES];
    public Text?[] categoryItemsNotificationValue = new Text?[TOTAL_MENU_CATEGORIES];
    /// <summary>
    /// Local x by tab state. X1 is the icon of an unselected tab without a badge; X2A holds icon
    /// and name of a selected tab without one; X2B holds icon and badge of an unselected tab with
    /// one; X3 holds icon, name and badge of a selected tab with one.
    /// </summary>
    public float[] categoryItemsElementsLocalPosX1 = { 0f };
    public float[] categoryItemsElementsLocalPosX2A = { 0f, 0f };
    public float[] categoryItemsElementsLocalPosX2B = { 0f, 0f };
    public float[] categoryItemsElementsLocalPosX3 = { 0f, 0f, 0f };
    public GameObject? itemNavigation;
    public Text? textItemNavigationValue;
    public float DURATION_CHANGE_MENU_CATEGORY = 0.25f, DURATION_SHOW_NAME = 0.1f, DURATION_HIDE_NAME = 0.1f, DURATION_SHOW_NOTIFICATION = 0.25f,
        DURATION_HIDE_NOTIFICATION = 0.1f, DURATION_ICON_NOTIFICATION = 0.25f;

    /// <summary>
    /// Changes x only. The instant path copies the current position, so y is kept.
    /// </summary>
    private static void MoveX(RectTransform? rt, float x, bool instant, float seconds)
    {
        if (rt == null) return;
        if (instant) rt.AnchoredPosition = rt.AnchoredPosition with { X = x };
        else rt.MoveAnchoredXTo(x, seconds).Eased(Ease.OutCubic);
    }

    /// <summary>Hides the jump button and every tab badge at the start of a visit.</summary>
    public void InitItemNotifications()
    {
        if (itemNavigation != null)
        {
            CharacterCustomizationAvatar.SetActive(itemNavigation, false);
            // With a scale of 0 the full-size test in CheckMenuCategoryNotification fails, so the
            // first show grows the button instead of punching it.
            itemNavigation.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            LegacyFade.Group(itemNavigation).Alpha = 0f;
        }
        // An empty text differs from any number, so the first count of a visit registers as a
        // change.
        if (textItemNavigationValue != null) textItemNavigationValue.Value = "";
        foreach (var b in categoryItemsNotification) if (b != null) b.Alpha = 0f;
    }

    /// <summary>Lays the tabs out round the selected one, with their names and new-item badges.</summary>
    public void InitMenuCategory(bool instant)
    {
        if (avatarScript == null) return;
        int s = menuCategorySelectedId;
        var count = Record.menuCategoryNotificationsCount;
        float a = categoryItemsContentShift[0], b = categoryItemsContentShift[1];
        // The highlight follows the selected tab but stops at the limits: with limits of -300 and
        // 300, a tab at 350 puts it at 300.
        if (categoryItems[s] is { } tab && categoryBtn != null)
            MoveX(categoryBtn, Math.Clamp(tab.AnchoredPosition.X, categoryBtnLimits[0], categoryBtnLimits[1]), instant, DURATION_CHANGE_MENU_CATEGORY);
        for (int i = 0; i < TOTAL_MENU_CATEGORIES; i++)
        {
            bool badge = count[i] >= 1, selected = i == s;
            // g is the target x of the tab's content. extra moves the icon of an unselected tab
            // with a badge to the right and its badge to the left by the same amount.
            var (g, extra) = LegacyBadges.TabContent(s, i, badge, a, b);
            // Only x is compared, so y is written together with a new x and a content already in
            // place starts no tween.
            if (categoryItemsContent[i] is { } content && content.AnchoredPosition.X != g)
            {
                float y = categoryItemsContentLocalPosY[selected ? (s == ID_MENU_CATEGORY_CLOTHES ? 2 : 1) : 0];
                if (instant) content.AnchoredPosition = new Vector2(g, y);
                else content.MoveAnchoredTo(new Vector2(g, y), DURATION_CHANGE_MENU_CATEGORY).Eased(Ease.OutCubic);
            }
            // An unselected tab with two new items is (false, true) and takes X2B[0] + extra; once
            // selected it is (true, true) and takes X3[0].
            float iconX = (selected, badge) switch
            {
                (false, false) => categoryItemsElementsLocalPosX1[0],
                (false, true) => categoryItemsElementsLocalPosX2B[0] + extra,
                (true, false) => categoryItemsElementsLocalPosX2A[0],
                _ => categoryItemsElementsLocalPosX3[0],
            };
            // Icon, name and badge jump to their places inside the content even in an animated
            // switch; the content's own tween carries them along.
            MoveX(categoryItemsIcon[i], iconX, true, 0f);
            if (selected) MoveX((RectTransform?)categoryItemsName[i]?.Transform, badge ? categoryItemsElementsLocalPosX3[1] : categoryItemsElementsLocalPosX2A[1], true, 0f);
            LegacyFade.Set(categoryItemsName[i]?.GameObject, selected, instant ? 0f : selected ? DURATION_SHOW_NAME : DURATION_HIDE_NAME, scale: true);
            // Without a badge, place and number stay untouched, so a badge that is fading out
            // keeps its last number.
            if (badge)
            {
                MoveX((RectTransform?)categoryItemsNotification[i]?.Transform,
                    selected ? categoryItemsElementsLocalPosX3[2] : categoryItemsElementsLocalPosX2B[1] - extra, true, 0f);
                if (categoryItemsNotificationValue[i] is { } text) text.Value = count[i].ToString(CultureInfo.InvariantCulture);
            }
            LegacyFade.Set(categoryItemsNotification[i]?.GameObject, badge, instant ? 0f : badge ? DURATION_SHOW_NOTIFICATION : DURATION_HIDE_NOTIFICATION,
                scale: true, showEase: Ease.OutBack, hideEase: Ease.Flash);
        }
        // Comes last and reads the same counts, so badge and jump button agree after every layout.
        CheckMenuCategoryNotification();
    }

    /// <summary>The jump button shows while the selected category has new items.</summary>
    public void CheckMenuCategoryNotification()
    {
        if (avatarScript == null || itemNavigation == null) return;
        int n = Record.menuCategoryNotificationsCount[menuCategorySelectedId];
        var group = LegacyFade.Group(itemNavigation);
        var t = itemNavigation.Transform;
        if (n <= 0)
        {
            // A visible button shrinks away. One that is already inactive is only put back to zero
            // scale and alpha, from which the next show starts.
            if (itemNavigation.ActiveSelf) LegacyFade.Hide(itemNavigation, DURATION_ICON_NOTIFICATION, scale: true, ease: Ease.InBack);
            else
            {
                group.Alpha = 0f;
                t.LocalScale = new Vector3(0f, 0f, 1f);
            }
            return;
        }
        string text = n.ToString(CultureInfo.InvariantCulture);
        // Has to be read before the text is overwritten on the next line, or no change would be
        // seen.
        bool changed = textItemNavigationValue != null && textItemNavigationValue.Value != text;
        if (textItemNavigationValue != null) textItemNavigationValue.Value = text;
        // Taken and cleared together, so one category switch causes at most one punch.
        bool switched = changeCategoryFlag;
        changeCategoryFlag = false;
        // A button at full size punches when its number goes from 3 to 2 or the category changed.
        // In the other cases, such as a button still hidden, it is shown with the growing tween.
        if (t.LocalScale.X == 1f && (changed || switched) && itemNavigation.ActiveSelf)
        {
            itemNavigation.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0.2f), DURATION_ICON_NOTIFICATION, 10, 1f);
            LegacyFade.Show(itemNavigation, DURATION_ICON_NOTIFICATION);
        }
        else LegacyFade.Show(itemNavigation, DURATION_ICON_NOTIFICATION, scale: true, ease: Ease.OutBack);
    }

    /// <summary>The jump button: the carousel brings in the next new item of the selected category.</summary>
    public void PressedBtnItemNavigation()
    {
        if (CarouselBusy || assetsScript == null) return;
        // The drag flag is raised before the carousel is sent off to the next new item.
        assetsScript.SetDisabledDragFlag(true);
        assetsScript.FindAssetItemWithNotification(menuCategorySelectedId, true);
    }

    /// <summary>A developer's control: marks one more random item of a category as new (past the limit, none).</summary>
    public void PressedAddMenuCategoryNotification(int categoryId)
    {
        if (CarouselBusy || avatarScript == null) return;
        Debug.Log("> PressedAddMenuCategoryNotification(categoryId: " + categoryId + ")");
        int gender = avatarScript.currentAvatar[ID_AVATAR_CATEGORY_GENDER];
        // Returns the item and gender that were marked; an item of -1 means that none was added.
        var added = LegacyBadges.Add(Record, gender, menuCategorySelectedId, categoryId, GetMenuCategoryAssetSelectedId(categoryId), EngineAvatarRandom.Instance);
        Singleton<PlayerManager>.Instance?.SaveData();
        // The range check guards the array index, as categoryId comes from the caller. The
        // carousel item is marked only if its category is on show, and a face only if it belongs
        // to the gender on show.
        if (categoryId is >= 0 and < TOTAL_MENU_CATEGORIES && Record.menuCategoryNotificationsCount[categoryId] < 1)
            assetsScript?.DeactivateAllScrollingItemsNotifications();
        else if (added.Item != -1 && categoryId == menuCategorySelectedId && (categoryId != ID_MENU_CATEGORY_FACE || added.Gender == gender))
            assetsScript?.SetScrollingItemNotification(added.Item, true);
        // Laid out at once, so the new count appears without a tween.
        InitMenuCategory(true);
    }
}
