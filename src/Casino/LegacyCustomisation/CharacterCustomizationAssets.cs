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
    /// <summary>The strip's places, badge first in each; at least 27. The item cells of the shown category follow them.</summary>
    public GameObject[] scrollingItems = Array.Empty<GameObject>();
    /// <summary>Per assets category, the group of its item cells in the upper layer (in front) and in the bottom layer; the children are items 0, 1, 2 …</summary>
    public GameObject?[] assetsItemsCategoryUpper = new GameObject?[TOTAL_ASSETS_CATEGORIES];
    public GameObject?[] assetsItemsCategoryBottom = new GameObject?[TOTAL_ASSETS_CATEGORIES];
    public CanvasGroup?[] canvasGroupAssetsItemsCategoryUpper = new CanvasGroup?[TOTAL_ASSETS_CATEGORIES];
    public CanvasGroup?[] canvasGroupAssetsItemsCategoryBottom = new CanvasGroup?[TOTAL_ASSETS_CATEGORIES];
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

    /// <summary>Every cell's local x when first recorded.</summary>
    public float[] scrollingItemsDefaultLocalPos = Array.Empty<float>();
    /// <summary>Where each cell's running move ends; the wrap at the seam moves it with the cell.</summary>
    public float[] tweenerEndPos = Array.Empty<float>();
    public float scrollingItemsLength;
    /// <summary>[0] the rightmost cell in use, [1] the leftmost.</summary>
    public int[] limitAssetsItems = new int[2];
    /// <summary>The fades of the badges and of the category groups.</summary>
    public float DURATION_ASSETS_CHANGE = 0.1f;

    private Motion motion;
    private bool initialized;
    private CharacterCustomizationItem[][] itemsUpper = Array.Empty<CharacterCustomizationItem[]>();
    private CharacterCustomizationItem[][] itemsBottom = Array.Empty<CharacterCustomizationItem[]>();
    private float[] tweenFrom = Array.Empty<float>();
    private bool tweening;
    private float elapsed, duration, lastMoveTime, autoScrollTime;
    private Ease ease;
    private int category = -1, assetsCategory, startCell, flingType;
    private bool scrollToCurrentAsset;
    // The snap that follows a fling or a scroll: its wait, its target cell (−1 the nearest) and the cell centred when it began.
    private bool snapPending;
    private float snapWait, snapLimit;
    private int snapTarget = -1, snapDefaultCell;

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
        Init();
        var look = avatarScript.currentAvatar;
        int items = avatarScript.GetTotalAssetsCount(categoryId);
        int newAssets = LegacyLook.GetCategory(look, categoryId);
        int ring = CarouselMath.RingSize(items);
        bool relay = categoryId != category || newAssets != assetsCategory || ring != currentAssetsCount;
        category = categoryId;
        assetsCategory = newAssets;
        if (relay) SetRing(ring);
        for (int cell = 0; cell < scrollingItems.Length; cell++)
        {
            int k = Array.IndexOf(assetsItemsCurrentPositions, cell);
            CharacterCustomizationAvatar.SetActive(scrollingItems[cell], k >= 0 && k < items);
            if (cell < bottomItems.Length) CharacterCustomizationAvatar.SetActive(bottomItems[cell].GameObject, false);
        }
        SetAssetsItemsCategories(look, categoryId, false);
        SetActualScrollingItemsNotifications();
        ScrollToSelectedAssetItem(look, categoryId, instant, false);
    }

    /// <summary>
    /// A ring of <paramref name="count"/> items: the position table, the turn's length and the cells in use, each
    /// item's cell placed so that the category's remembered item stands at the centre.
    /// </summary>
    private void SetRing(int count)
    {
        int n = scrollingItems.Length;
        if (scrollingItemsDefaultLocalPos.Length != n)
        {
            scrollingItemsDefaultLocalPos = new float[n];
            for (int cell = 0; cell < n; cell++) scrollingItemsDefaultLocalPos[cell] = CellX(cell);
            tweenerEndPos = new float[n];
            tweenFrom = new float[n];
        }
        StopTweens();
        currentAssetsCount = count;
        currentAssetsCountLeft = count / 2;
        currentAssetsCountRight = count - currentAssetsCountLeft;
        scrollingItemsLength = n > 1 ? (scrollingItemsDefaultLocalPos[1] - scrollingItemsDefaultLocalPos[0]) * count : 0f;
        limitAssetsItems = [currentAssetsCountRight - 1, n - currentAssetsCountLeft];
        assetsItemsCurrentPositions = CarouselMath.PositionTable(n, count);
        int s = assetsItemsShift[assetsCategory];
        for (int k = 0; k < count; k++)
        {
            int cell = assetsItemsCurrentPositions[k];
            SetCellX(cell, scrollingItemsDefaultLocalPos[assetsItemsCurrentPositions[((k - s) % count + count) % count]]);
        }
    }

    /// <summary>Brings the item the look holds for the category to the centre.</summary>
    public void ScrollToSelectedAssetItem(int[] currentAvatar, int categoryId, bool instant, bool rightDirectionOnly)
    {
        int count = currentAssetsCount;
        if (count == 0) return;
        int item = LegacyLook.HasSlot(currentAvatar, categoryId) ? currentAvatar[LegacyLook.Slot(currentAvatar, categoryId)] : 0;
        int current = GetNearestScrollingItemId();
        int selected = item >= 0 && item < count ? assetsItemsCurrentPositions[item] : -1;
        autoScrollTime = 0f;
        if (selected == current || instant)
        {
            if (selected != current && selected >= 0)
            {
                StopTweens();
                float x = CellX(selected);
                MoveCells(-x);
            }
            motion = Motion.Idle;
            snapPending = false;
            Layout();
            FindNearestItemInstant(true);
            // A look being loaded is no change of the player's.
            Finish(changed: instant && controllerScript is { loadAvatarFlag: false });
            return;
        }
        int from = Math.Max(Array.IndexOf(assetsItemsCurrentPositions, current), 0);
        var (steps, direction) = CarouselMath.ScrollSteps(from, Math.Max(item, 0), count, rightDirectionOnly);
        float g = direction * L * steps;
        shiftX = L * steps;
        scrollToCurrentAsset = false;
        dragDirection = direction;
        float seconds = Math.Abs(g) / 1000f;
        StartTweens(g + Math.Sign(g) * 0.02f * L * steps, (1f - 0.03f * steps) * 0.3f * seconds, Ease.Linear);
        motion = Motion.Scrolling;
        StartSnap(CarouselMath.SnapWait(true, seconds, flingType), selected, L, current);
    }

    // ---- the centre ---------------------------------------------------------------------------------------

    /// <summary>A cell's local x.</summary>
    public float CellX(int cell) => ((RectTransform)scrollingItems[cell].Transform).AnchoredPosition.X;

    private void SetCellX(int cell, float x)
    {
        var rt = (RectTransform)scrollingItems[cell].Transform;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = x };
    }

    private bool InRender(int cell)
        => scrollingItems[cell].ActiveSelf && Math.Abs(CellX(cell)) <= CarouselMath.RenderLimit * L;

    /// <summary>The cell nearest the centre among the shown cells (the lower one on a tie; 0 when none is near).</summary>
    public int GetNearestScrollingItemId()
    {
        int best = -1;
        for (int cell = 0; cell < scrollingItems.Length; cell++)
            if (InRender(cell) && (best < 0 || Math.Abs(CellX(cell)) < Math.Abs(CellX(best)))) best = cell;
        return Math.Max(best, 0);
    }

    /// <summary>The item of the centre cell: −1 when that cell holds none, 0 before the first category.</summary>
    public int GetNearestAssetId()
    {
        if (currentAssetsCount == 0 || assetsItemsCurrentPositions.Length == 0) return 0;
        return Array.IndexOf(assetsItemsCurrentPositions, GetNearestScrollingItemId());
    }

    /// <summary>Commits the centre item to the preview now.</summary>
    public void FindNearestItemInstant(bool updateAdditionalInfo)
    {
        updateAdditionalInfoFlag = updateAdditionalInfo;
        int k = Math.Max(GetNearestAssetId(), 0);
        assetsItemsShift[assetsCategory] = k;
        avatarScript?.SetCurrentAvatarInstant(MenuSelected, k, updateAdditionalInfo);
    }

    /// <summary>Shows an item's current colour on its two cells.</summary>
    public void ChangeAssetItemColor(int categoryId, int selectedAssetId)
    {
        if (avatarScript == null || !initialized || !LegacyLook.HasSlot(avatarScript.currentAvatar, categoryId)) return;
        int assets = LegacyLook.GetCategory(avatarScript.currentAvatar, categoryId);
        var colours = avatarScript.GetCurrentAvatarColors(assets);
        if (colours == null || selectedAssetId < 0 || selectedAssetId >= colours.Length) return;
        foreach (var layer in new[] { itemsUpper, itemsBottom })
            if (selectedAssetId < layer[assets].Length) layer[assets][selectedAssetId].SetColor(colours[selectedAssetId]);
    }
}
