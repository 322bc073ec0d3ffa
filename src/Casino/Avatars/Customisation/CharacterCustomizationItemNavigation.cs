/*
 * Shows which avatar items are still marked as new, from two stored records: a count per tab and a
 * flag per item. Awake caches the badges' parts, Start hides them and runs
 * UpdateScrollingItemsNotifications, which paints the carousel badges and schedules
 * UpdateNotifications. That delayed pass unmarks the centred item first, then redraws the button
 * and the open tab's badge from the lowered count. A press on the button goes through
 * FindAssetItemWithNotification, which writes the next marked item into the controller's setup
 * pair, saves, and swipes the carousel there. Count and flags must change together, since the
 * button trusts the count and the search trusts the flags.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The new-item badges of the customisation screen: a numbered badge per tab, a badge over each new item in the
/// carousel, and the next-new-item button that puts on the next marked item of the open tab. An item stops
/// being new once it is centred.
/// </summary>
public class CharacterCustomizationItemNavigation : Behaviour
{
    public const float DURATION_SHOW_NOTIFICATION = 0.25f;
    public const float DURATION_HIDE_NOTIFICATION = 0.1f;
    public const float DURATION_ASSETS_CHANGE = 0.1f;

    public AvatarItemBrowser? m_browser;
    public CharacterCustomizationController? m_controller;
    public Button? m_buttonItemNavigation;
    public GameObject? m_buttonItemNavigationIcon;
    public Text? m_buttonItemNavigationValue;
    public CanvasGroup? canvasGroupItemNavigation;
    public GameObject[] m_categoryItemsNotification = [];
    public Text?[] m_categoryItemsNotificationValue = [];
    public CanvasGroup?[] canvasGroupMenuCategoryItemsNotification = [];
    public GameObject[] m_scrollingItemsNotifications = [];
    public CanvasGroup?[] canvasGroupScrollingItemsNotifications = [];
    /// <summary>
    /// One-shot signal that the tab has changed: ShowItemNavigation reads and clears it, so that
    /// the button's icon punches even when both tabs have the same count, say 2 and 2.
    /// </summary>
    public bool changedCategoryFlag;
    /// <summary>The draws of the mark adder; tests script them.</summary>
    public IAvatarRandom m_random = EngineAvatarRandom.Instance;

    private static PlayerManager.PlayerDataAvatar DataAvatar => The.PlayerManager.DataAvatar;
    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;
    /// <summary>
    /// Falls back to the face tab while no controller is set, so the value can still index the
    /// count array.
    /// </summary>
    private int Tab => (int)(m_controller?.m_currentTab ?? CharacterCustomizationController.Category.Face);

    /// <summary>
    /// The cached arrays run parallel to the badge arrays, index for index. A badge without the
    /// component leaves null in its slot, hence the null tests at each use. Start already reads
    /// these arrays, so they have to be filled here.
    /// </summary>
    protected override void Awake()
    {
        canvasGroupItemNavigation = m_buttonItemNavigation?.GameObject.GetComponent<CanvasGroup>();
        m_categoryItemsNotificationValue = Array.ConvertAll(m_categoryItemsNotification, b => b.GetComponentInChildren<Text>());
        canvasGroupMenuCategoryItemsNotification = Array.ConvertAll(m_categoryItemsNotification, b => b.GetComponent<CanvasGroup>());
        canvasGroupScrollingItemsNotifications = Array.ConvertAll(m_scrollingItemsNotifications, b => b.GetComponent<CanvasGroup>());
    }

    protected override void Start()
    {
        if (m_buttonItemNavigation != null)
        {
            m_buttonItemNavigation.OnClick.AddListener(OnButtonItemNavigationClicked);
            m_buttonItemNavigation.GameObject.SetActive(false);
            m_buttonItemNavigation.Transform.LocalScale = Vector3.Zero;
        }
        if (canvasGroupItemNavigation != null) canvasGroupItemNavigation.Alpha = 0f;
        if (m_buttonItemNavigationValue != null) m_buttonItemNavigationValue.Value = "";
        foreach (var g in canvasGroupMenuCategoryItemsNotification) if (g != null) g.Alpha = 0f;
        // Refreshes the open tab's badge alone; the other tabs wait for their own call with their
        // id.
        UpdateMenuCategoryItemNotification(Tab);
        for (int i = 0; i < m_scrollingItemsNotifications.Length; i++)
        {
            m_scrollingItemsNotifications[i].SetActive(false);
            if (canvasGroupScrollingItemsNotifications[i] is { } g) g.Alpha = 0f;
        }
        UpdateScrollingItemsNotifications(true);
    }

    /// <summary>
    /// Looked up anew at each read because the array depends on the open tab and the current
    /// gender. Don't hold on to the result across a change of either.
    /// </summary>
    private bool[] OpenFlags => NewItemMarks.Flags(DataAvatar, Tab, Data.IsMale);

    // ---- tab badges -------------------------------------------------------------------------------------

    public void UpdateMenuCategoryItemNotification(int categoryId)
    {
        if (categoryId < 0 || categoryId >= m_categoryItemsNotification.Length) return;
        if (DataAvatar.menuCategoryNotificationsCount[categoryId] < 1) HideMenuCategoryItemNotification(categoryId);
        else ShowMenuCategoryItemNotification(categoryId);
    }

    /// <summary>
    /// Also serves as the refresh of a badge already on screen: the text is rewritten and the
    /// tweens run towards the values it already has.
    /// </summary>
    public void ShowMenuCategoryItemNotification(int id)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var badge = m_categoryItemsNotification[id];
        var group = canvasGroupMenuCategoryItemsNotification[id];
        // Only an inactive badge starts from zero size and alpha. Resetting a visible one would
        // make it collapse and grow again at each change of its count.
        if (!badge.ActiveSelf)
        {
            if (group != null) group.Alpha = 0f;
            badge.Transform.LocalScale = Vector3.Zero;
            badge.SetActive(true);
        }
        if (m_categoryItemsNotificationValue[id] is { } text) text.Value = DataAvatar.menuCategoryNotificationsCount[id].ToString(CultureInfo.InvariantCulture);
        group?.FadeTo(1f, DURATION_SHOW_NOTIFICATION).Eased(Ease.OutBack);
        badge.Transform.ScaleTo(1f, DURATION_SHOW_NOTIFICATION).Eased(Ease.OutBack);
        m_controller?.RetransformTab(id);
    }

    public void HideMenuCategoryItemNotification(int id)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var badge = m_categoryItemsNotification[id];
        if (!badge.ActiveSelf) return;
        canvasGroupMenuCategoryItemsNotification[id]?.FadeTo(0f, DURATION_HIDE_NOTIFICATION).Eased(Ease.Flash);
        // The badge stays active until it has shrunk, and the controller is told about the tab
        // after that, when the badge no longer counts as active.
        badge.Transform.ScaleTo(0f, DURATION_HIDE_NOTIFICATION).Eased(Ease.Flash).WhenCompleted(() =>
        {
            badge.SetActive(false);
            m_controller?.RetransformTab(id);
        });
    }

    // ---- the next-new-item button -----------------------------------------------------------------------

    public void CheckMenuCategoryNotification()
    {
        if (DataAvatar.menuCategoryNotificationsCount[Tab] <= 0) HideItemNavigation();
        else ShowItemNavigation();
    }

    /// <summary>
    /// Writes the open tab's count on the button and picks one of two animations: a punch of the
    /// icon if the button already stands at full size and the number or tab changed, otherwise
    /// growth to full size.
    /// </summary>
    public void ShowItemNavigation()
    {
        if (!GameObject.ActiveInHierarchy || m_buttonItemNavigation == null) return;
        // The old text is read before it is overwritten, as the comparison below decides whether
        // the icon punches. Going from "3" to "2" counts as a change; "2" to "2" does not, unless
        // the tab flag is set.
        string before = m_buttonItemNavigationValue?.Value ?? "";
        string now = DataAvatar.menuCategoryNotificationsCount[Tab].ToString(CultureInfo.InvariantCulture);
        if (m_buttonItemNavigationValue != null) m_buttonItemNavigationValue.Value = now;
        bool changed = before != now;
        bool tabChanged = changedCategoryFlag;
        changedCategoryFlag = false;
        var button = m_buttonItemNavigation.GameObject;
        button.SetActive(true);
        // A scale of exactly 1 means the growth has finished. A button still hidden or in
        // mid-tween takes the other branch and is scaled up to 1.
        if (button.Transform.LocalScale.X == 1f && (changed || tabChanged))
        {
            if (m_buttonItemNavigationIcon != null)
            {
                var icon = m_buttonItemNavigationIcon.Transform;
                // Back to normal size before the punch, so that a punch started during an earlier
                // one doesn't build on a half-scaled icon.
                icon.LocalScale = Vector3.One;
                icon.PunchScale(new Vector3(LobbyController.PUNCH_SCALE_ICON_NOTIFICATION.X), LobbyController.DURATION_ICON_NOTIFICATION_SHOW, 10, 1f)
                    .WhenCompleted(() => icon.LocalScale = Vector3.One);
            }
            canvasGroupItemNavigation?.FadeTo(1f, LobbyController.DURATION_ICON_NOTIFICATION_SHOW);
        }
        else
        {
            button.Transform.ScaleTo(1f, LobbyController.DURATION_ICON_NOTIFICATION_SHOW).Eased(Ease.OutBack);
            canvasGroupItemNavigation?.FadeTo(1f, LobbyController.DURATION_ICON_NOTIFICATION_SHOW).Eased(Ease.OutBack);
        }
    }

    public void HideItemNavigation()
    {
        if (!GameObject.ActiveInHierarchy || m_buttonItemNavigation == null) return;
        var button = m_buttonItemNavigation.GameObject;
        if (button.ActiveSelf)
        {
            canvasGroupItemNavigation?.FadeTo(0f, LobbyController.DURATION_ICON_NOTIFICATION_HIDE).Eased(Ease.InBack);
            button.Transform.ScaleTo(0f, LobbyController.DURATION_ICON_NOTIFICATION_HIDE).Eased(Ease.InBack).WhenCompleted(() => button.SetActive(false));
        }
        else
        {
            // With the button already inactive there is nothing to animate; zero alpha and size
            // are set directly so that the next show grows from nothing.
            if (canvasGroupItemNavigation != null) canvasGroupItemNavigation.Alpha = 0f;
            button.Transform.LocalScale = Vector3.Zero;
        }
    }

    // ---- item badges ------------------------------------------------------------------------------------

    public void SetScrollingItemNotification(int id, bool active, bool instant)
    {
        if (m_browser == null) return;
        int n = m_browser.m_items.Count;
        // Slot 3 belongs to the centred item: with item 10 centred, item 10 gives slot 3 and item
        // 7 gives slot 0.
        int p = id - m_browser.m_index + 3;
        if (m_browser.UNLIMITED_CAROUSEL)
        {
            // In a wrapping carousel the neighbours may lie across the end of the list. With 20
            // items and item 1 centred, item 19 gives 21, which becomes slot 1, two places before
            // the centre. With item 19 centred, item 0 gives -16, which becomes slot 4.
            if (p < 0) p += n;
            else if (p > n - 1) p -= n;
            if (p < 0 || p >= m_scrollingItemsNotifications.Length) return;
        }
        else if (p < 0 || p >= m_scrollingItemsNotifications.Length) return;
        var badge = m_scrollingItemsNotifications[p];
        var group = canvasGroupScrollingItemsNotifications[p];
        if (active)
        {
            if (instant)
            {
                if (group != null) group.Alpha = 1f;
                badge.SetActive(true);
            }
            else
            {
                if (!badge.ActiveSelf)
                {
                    if (group != null) group.Alpha = 0f;
                    badge.SetActive(true);
                }
                group?.FadeTo(1f, DURATION_ASSETS_CHANGE);
            }
        }
        else if (instant || !badge.ActiveSelf)
        {
            if (group != null) group.Alpha = 0f;
            badge.SetActive(false);
        }
        else group?.FadeTo(0f, DURATION_ASSETS_CHANGE).WhenCompleted(() => badge.SetActive(false));
    }

    public void UpdateScrollingItemsNotifications(bool instant)
    {
        var flags = OpenFlags;
        for (int i = 0; i < flags.Length; i++) SetScrollingItemNotification(i, flags[i], instant);
        // Cancelling first leaves a single pending pass, so several updates within 0.05 seconds
        // end in one check, made after the last of them.
        CancelInvoke(nameof(UpdateNotifications));
        Invoke(nameof(UpdateNotifications), 0.05f);
    }

    /// <summary>
    /// The order matters: the centred item is unmarked before the count is shown. With 3 new items,
    /// one of them centred, button and tab badge both show 2.
    /// </summary>
    public void UpdateNotifications()
    {
        CheckNotificationOnItem();
        CheckMenuCategoryNotification();
        UpdateMenuCategoryItemNotification(Tab);
    }

    /// <summary>
    /// Unmarks the centred item if it is marked. The flag test keeps the count from dropping for an
    /// item that isn't new, and the range test covers an index outside the open tab's flags.
    /// </summary>
    public void CheckNotificationOnItem()
    {
        if (m_browser == null) return;
        var flags = OpenFlags;
        int i = m_browser.m_index;
        if (i < 0 || i >= flags.Length || !flags[i]) return;
        flags[i] = false;
        DataAvatar.menuCategoryNotificationsCount[Tab]--;
        SetScrollingItemNotification(i, false, false);
    }

    public void SetChangedCategoryFlag() => changedCategoryFlag = true;

    // ---- the jump ---------------------------------------------------------------------------------------

    public void OnButtonItemNavigationClicked()
    {
        // Presses during a swipe are dropped, so a second jump can't start while the carousel is
        // still moving to the first.
        if (m_browser == null || m_browser.IsSwipping) return;
        FindAssetItemWithNotification(Tab, false);
    }

    /// <summary>
    /// Does nothing when the tab has no setup pair, its count is below one or the search finds no
    /// item. Faces take their own path because their flags are split by gender while the tab has a
    /// single count.
    /// </summary>
    public void FindAssetItemWithNotification(int categoryId, bool resetCounter)
    {
        if (m_browser == null || m_controller == null) return;
        var tab = (CharacterCustomizationController.Category)categoryId;
        var pair = m_controller.GetAvatarCategorySetup(tab);
        if (pair == null) return;
        bool wraps = m_browser.UNLIMITED_CAROUSEL;
        if (categoryId == ID_MENU_CATEGORY_FACE)
        {
            if (DataAvatar.menuCategoryNotificationsCount[categoryId] <= 0) return;
            bool male = Data.IsMale;
            var flags = male ? DataAvatar.menuCategoryFaceMaleNotification : DataAvatar.menuCategoryFaceFemaleNotification;
            // The count says a new face exists but none is marked for this gender, so the browser
            // switches gender and the search runs again 0.1 seconds later, reading gender and
            // flags afresh.
            if (Array.IndexOf(flags, true) < 0)
            {
                m_browser.ChangedGender();
                CancelInvoke(nameof(FindFaceAgain));
                Invoke(nameof(FindFaceAgain), 0.1f);
                return;
            }
            // Stored face indices put the female faces first and the male ones after them, while
            // the flags start at 0 for each gender. Stored index TOTAL_FEMALE_FACES + 2 is thus
            // male flag 2; a negative index is read as 0.
            int worn = pair[0] >= TOTAL_FEMALE_FACES ? pair[0] - TOTAL_FEMALE_FACES : Math.Max(pair[0], 0);
            int total = male ? TOTAL_MALE_FACES : TOTAL_FEMALE_FACES;
            // The worn face itself is taken if it is still marked; the search for the next one
            // starts only when it is not.
            int found = flags[worn] ? worn : NewItemMarks.Next(worn, flags, total, wraps);
            if (found < 0) return;
            // Converts the gender's own index back to the full one, the form in which the pair is
            // stored and the browser is called.
            pair[0] = found + (male ? TOTAL_FEMALE_FACES : 0);
            The.PlayerManager.SaveData();
            m_browser.SwipeToAsset(tab, pair[0], total);
            return;
        }
        if (DataAvatar.menuCategoryNotificationsCount[categoryId] < 1) return;
        var list = NewItemMarks.Flags(DataAvatar, categoryId, Data.IsMale);
        // The search starts from the worn item, and a negative result means that no marked item
        // was found, in which case look and save stay untouched.
        int next = NewItemMarks.Next(pair[0], list, list.Length, wraps);
        if (next < 0) return;
        pair[0] = next;
        The.PlayerManager.SaveData();
        m_browser.SwipeToAsset(tab, next, list.Length);
    }

    public void FindFaceAgain() => FindAssetItemWithNotification(ID_MENU_CATEGORY_FACE, false);

    /// <summary>Marks one more item of a category as new (a debugging control).</summary>
    public void PressedAddMenuCategoryNotification(int categoryId)
    {
        // Passes the centred item when the category is the open tab, and -1 when it is another tab
        // or there is no browser.
        int centred = m_browser != null && Tab == categoryId ? m_browser.m_index : -1;
        NewItemMarks.Add(DataAvatar, categoryId, centred, Data.IsMale, m_random);
        The.PlayerManager.SaveData();
        UpdateMenuCategoryItemNotification(categoryId);
        UpdateScrollingItemsNotifications(false);
    }

    public void DeactivateAllScrollingItemsNotifications()
    {
        for (int k = 0; k < m_scrollingItemsNotifications.Length; k++) SetScrollingItemNotification(k, false, false);
    }
}
