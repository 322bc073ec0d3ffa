/*
 * Keeps the carousel's new-item badges in step with the avatar record, whose flags LegacyBadges
 * reads and clears. Each badge hangs on a moving cell, so items are looked up through the position
 * table before LegacyFade shows or hides anything. Selecting an item clears its mark and saves,
 * while the jump to the next new item writes it into the current look and scrolls there, sharing
 * the drag lock with the strip's motion.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

public partial class CharacterCustomizationAssets
{
    /// <summary>
    /// Goes from item to cell through assetsItemsCurrentPositions, then takes the cell's first
    /// child, so the badge must stay child 0. An id outside the table or an entry of −1 gives null.
    /// </summary>
    private CanvasGroup? Badge(int id)
    {
        if (id < 0 || id >= assetsItemsCurrentPositions.Length || assetsItemsCurrentPositions[id] < 0) return null;
        var cell = scrollingItems[assetsItemsCurrentPositions[id]].Transform;
        return cell.ChildCount > 0 ? cell.GetChild(0).GameObject.GetComponent<CanvasGroup>() : null;
    }

    /// <summary>Shows or hides the new-item badge of item <paramref name="id"/>.</summary>
    public void SetScrollingItemNotification(int id, bool active)
    {
        if (Badge(id) is not { } badge) return;
        LegacyFade.Set(badge.GameObject, active, DURATION_ASSETS_CHANGE);
    }

    /// <summary>Shows the badges of the shown category.</summary>
    public void SetActualScrollingItemsNotifications()
    {
        // Null flags leave the badges as they are; ids past the end of the flags are hidden.
        if (avatarScript == null) return;
        var flags = LegacyBadges.Flags(avatarScript.Record, avatarScript.currentAvatar[0], MenuSelected);
        if (flags == null) return;
        for (int id = 0; id < scrollingItems.Length; id++) SetScrollingItemNotification(id, id < flags.Length && flags[id]);
    }

    public void DeactivateAllScrollingItemsNotifications()
    {
        for (int id = 0; id < scrollingItems.Length; id++) SetScrollingItemNotification(id, false);
    }

    /// <summary>Clears the new mark of the item just selected, at most once a frame.</summary>
    public void CheckCurrentItemNotification()
    {
        // The flag turns away repeated calls until the frame ends. Saving and the menu refresh
        // happen only when a mark was really cleared.
        if (checkItemNotificationDisabled || avatarScript == null || controllerScript == null) return;
        StartCoroutine(CheckOncePerFrame());
        int c = MenuSelected, id = controllerScript.GetMenuCategoryAssetSelectedId(c);
        if (!LegacyBadges.ClearOnSelection(avatarScript.Record, avatarScript.currentAvatar[0], c, id)) return;
        Singleton<PlayerManager>.Instance?.SaveData();
        controllerScript.InitMenuCategory(false);
        SetScrollingItemNotification(id, false);
    }

    private IEnumerator CheckOncePerFrame()
    {
        checkItemNotificationDisabled = true;
        yield return WaitForEndOfFrame.Instance;
        checkItemNotificationDisabled = false;
    }

    /// <summary>
    /// Jumps to the next new item of the category, always bringing it in from the right; faces switch to the
    /// other gender first when only it has new faces. When no item is new the drag lock is released again.
    /// </summary>
    public void FindAssetItemWithNotification(int categoryId, bool resetCounter)
    {
        if (avatarScript == null || controllerScript == null) { disabledDragFlag = false; return; }
        var r = avatarScript.Record;
        var look = avatarScript.currentAvatar;
        int gender = look[ID_AVATAR_CATEGORY_GENDER];
        if (categoryId is < 0 or >= TOTAL_MENU_CATEGORIES || r.menuCategoryNotificationsCount[categoryId] < 1
            || (categoryId == ID_MENU_CATEGORY_FACE && gender is not (ID_GENDER_MALE or ID_GENDER_FEMALE)))
        {
            // Every exit without a jump must release the lock, or OnBeginDrag would keep refusing
            // drags.
            disabledDragFlag = false;
            return;
        }
        var flags = LegacyBadges.Flags(r, gender, categoryId)!;
        if (categoryId == ID_MENU_CATEGORY_FACE && Array.IndexOf(flags, true) < 0)
        {
            // Swaps the two genders, which relies on their ids being 0 and 1; the guard above
            // admits no other for faces.
            int other = 1 - gender;
            if (Array.IndexOf(LegacyBadges.Flags(r, other, categoryId)!, true) < 0) { disabledDragFlag = false; return; }
            controllerScript.ChangeGenderForced(other);
            StartCoroutine(JumpNextFrame(categoryId));
            return;
        }
        // The search starts from the centred item, a negative id counting as 0.
        int a = LegacyBadges.NextFlagged(flags, Math.Max(GetNearestAssetId(), 0));
        if (a < 0) { disabledDragFlag = false; return; }
        look[LegacyLook.Slot(look, categoryId)] = a;
        ScrollToSelectedAssetItem(look, categoryId, false, true);
    }

    /// <summary>
    /// Lets the forced gender change finish its frame, then searches again with the gender read
    /// afresh.
    /// </summary>
    private IEnumerator JumpNextFrame(int categoryId)
    {
        yield return WaitForEndOfFrame.Instance;
        FindAssetItemWithNotification(categoryId, true);
    }
}
