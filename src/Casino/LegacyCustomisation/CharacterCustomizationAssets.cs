using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The item carousel of the older customisation screen: the items of the selected category on an endless strip
/// that is dragged, flung or stepped by the arrows, glides on, snaps its nearest item to the centre and commits
/// the centred item to the avatar preview at once. Below the avatar the same items slide through the
/// dynamic-items layer, so the edited item changes as the strip moves.
/// </summary>
public partial class CharacterCustomizationAssets : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private enum Motion { Idle, Dragging, Flinging, Snapping, Scrolling }

    public CharacterCustomizationAvatar? avatarScript;
    public CharacterCustomizationController? controllerScript;
    /// <summary>The cells, badge first in each; at least 27.</summary>
    public CharacterCustomizationItem[] scrollingItems = Array.Empty<CharacterCustomizationItem>();
    /// <summary>One picture per cell in the avatar's dynamic-items layer.</summary>
    public Image[] bottomItems = Array.Empty<Image>();
    public float itemsLocalDistance = 120f;
    public float bottomDistance = 320f;
    public float defaultShiftY;

    public int currentAssetsCount, currentAssetsCountLeft, currentAssetsCountRight;
    public int[] assetsItemsCurrentPositions = Array.Empty<int>();
    public int[] assetsItemsShift = new int[TOTAL_ASSETS_CATEGORIES];
    public bool disabledDragFlag, disabledDragFlag2 = true, updateAdditionalInfoFlag = true, checkItemNotificationDisabled;
    public int dragDirection, oldDragDirection;
    public float shiftX, pointerPosX;

    private Motion motion;
    private float offset, from, to, elapsed, duration, lastMoveTime, autoScrollTime;
    private Ease ease;
    private int category = -1, assetsCategory, startItem, target = -1, flingType;
    private bool changedOnRelease;

    private float L => itemsLocalDistance;
    private int MenuSelected => controllerScript?.menuCategorySelectedId ?? 0;

    /// <summary>True while the strip moves, a snap or scroll runs, or dragging is locked.</summary>
    public bool IsWorking() => motion != Motion.Idle || disabledDragFlag;

    public void SetDisabledDragFlag(bool active) => disabledDragFlag = active;
    public void SetDisabledDragFlag2(bool active) => disabledDragFlag2 = active;
    public void SetMainFlag() { }

    // ---- filling a category -------------------------------------------------------------------------------

    /// <summary>Shows a menu category and brings the preview's item of it to the centre, animated unless instant.</summary>
    public void SetAssetsItems(int categoryId, bool instant)
    {
        if (avatarScript == null) return;
        var look = avatarScript.currentAvatar;
        int items = avatarScript.GetTotalAssetsCount(categoryId);
        int newAssets = LegacyLook.GetCategory(look, categoryId);
        bool sameCategory = categoryId == category && newAssets == assetsCategory && currentAssetsCount == CarouselMath.RingSize(items);
        category = categoryId;
        assetsCategory = newAssets;
        currentAssetsCount = CarouselMath.RingSize(items);
        currentAssetsCountLeft = currentAssetsCount / 2;
        currentAssetsCountRight = currentAssetsCount - currentAssetsCountLeft;
        assetsItemsCurrentPositions = CarouselMath.PositionTable(scrollingItems.Length, currentAssetsCount);
        var colours = avatarScript.GetCurrentAvatarColors(assetsCategory) ?? Array.Empty<int>();
        var locks = LegacyLook.LockArray(avatarScript.Record, assetsCategory);
        for (int cell = 0; cell < scrollingItems.Length; cell++)
        {
            int k = Array.IndexOf(assetsItemsCurrentPositions, cell);
            bool used = k >= 0 && k < items;
            CharacterCustomizationAvatar.SetActive(scrollingItems[cell].GameObject, used);
            if (cell < bottomItems.Length) CharacterCustomizationAvatar.SetActive(bottomItems[cell].GameObject, false);
            if (!used) continue;
            scrollingItems[cell].SetItem(assetsCategory, k, k < colours.Length ? colours[k] : 0);
            scrollingItems[cell].SetLocked(k < locks.Length && locks[k], true);
        }
        if (!sameCategory) offset = -assetsItemsShift[assetsCategory] * L;
        SetActualScrollingItemsNotifications();
        ScrollToSelectedAssetItem(look, categoryId, instant, false);
    }

    /// <summary>Brings the item the look holds for the category to the centre.</summary>
    public void ScrollToSelectedAssetItem(int[] currentAvatar, int categoryId, bool instant, bool rightDirectionOnly)
    {
        int count = currentAssetsCount;
        if (count == 0) return;
        int item = LegacyLook.HasSlot(currentAvatar, categoryId) ? currentAvatar[LegacyLook.Slot(currentAvatar, categoryId)] : 0;
        int centre = GetNearestAssetId();
        autoScrollTime = 0f;
        if (item == centre || instant)
        {
            offset -= ItemX(item);
            motion = Motion.Idle;
            Layout();
            FindNearestItemInstant(true);
            // A look being loaded is no change of the player's.
            Finish(changed: instant && controllerScript is { loadAvatarFlag: false });
            return;
        }
        var (steps, direction) = CarouselMath.ScrollSteps(centre, item, count, rightDirectionOnly);
        float g = direction * L * steps;
        startItem = centre;
        target = item;
        Start(Motion.Scrolling, offset + g + Math.Sign(g) * 0.02f * L * steps, (1f - 0.03f * steps) * 0.3f * Math.Abs(g) / 1000f, Ease.Linear);
    }

    // ---- the centre ---------------------------------------------------------------------------------------

    /// <summary>The x of item <paramref name="k"/> on the strip, wrapped round the ring.</summary>
    public float ItemX(int k)
    {
        int count = Math.Max(currentAssetsCount, 1);
        float turn = count * L, lo = -(currentAssetsCountLeft + 0.5f) * L;
        float x = k * L + offset - lo;
        x = ((x % turn) + turn) % turn;
        return x + lo;
    }

    /// <summary>The item nearest the centre (0 before the first category).</summary>
    public int GetNearestAssetId()
    {
        int items = avatarScript?.GetTotalAssetsCount(category) ?? 0;
        if (currentAssetsCount == 0 || items == 0) return 0;
        int best = 0;
        for (int k = 1; k < items; k++)
            if (Math.Abs(ItemX(k)) < Math.Abs(ItemX(best))) best = k;
        return best;
    }

    /// <summary>Commits the centre item to the preview now.</summary>
    public void FindNearestItemInstant(bool updateAdditionalInfo)
    {
        updateAdditionalInfoFlag = updateAdditionalInfo;
        int k = GetNearestAssetId();
        assetsItemsShift[assetsCategory] = k;
        avatarScript?.SetCurrentAvatarInstant(MenuSelected, k, updateAdditionalInfo);
    }

    /// <summary>Shows an item's current colour on its cell.</summary>
    public void ChangeAssetItemColor(int categoryId, int selectedAssetId)
    {
        if (avatarScript == null || categoryId != category || selectedAssetId < 0 || selectedAssetId >= assetsItemsCurrentPositions.Length) return;
        int cell = assetsItemsCurrentPositions[selectedAssetId];
        var colours = avatarScript.GetCurrentAvatarColors(LegacyLook.GetCategory(avatarScript.currentAvatar, categoryId));
        if (cell >= 0 && colours != null && selectedAssetId < colours.Length) scrollingItems[cell].SetColor(colours[selectedAssetId]);
    }
}
