/*
 * Runs the conflict check as a restartable coroutine that waits for the end of the frame, asks
 * CustomisationRules for the collisions with the item centred in the browser, and drives the
 * panel, the compositor and the save button from that one list. The compositor starts it through
 * CheckAssetsCompatibility at the end of a layering. Showing and hiding the panel run in slots of
 * their own, and starting one stops the other. The remove button closes the circle: it empties the
 * colliding setup pairs, has the controller redraw and checks again.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The incompatible-items check: after each layering it finds the worn items that cannot be worn with the
/// centred item, lists them as icon rows on the warning panel, dims their layers, holds the save button while
/// the conflict lasts and takes them off when the remove button is pressed.
/// </summary>
public class CharCustomAssetsCollision : Behaviour
{
    public const float DURATION_SHOW_WARNING = 0.1f;
    public const float DURATION_HIDE_WARNING = 0.1f;

    public AvatarItemBrowser? m_browser;
    public CharacterCustomizationController? m_controller;
    public CharacterCustomizationPresets? m_preset;
    /// <summary>
    /// The icon rows, index for index with itemsScript; Awake pairs them up, and a row without the
    /// script stays null there and is skipped by SetAsset.
    /// </summary>
    public GameObject[] items = [];
    public GameObject? info;
    public RectTransform? bg;
    public RectTransform? bgMinWidth, bgItemWidth;
    public CollidingAssetScript?[] itemsScript = [];
    public CharacterCustomizationAvatarLayers? m_avatar;
    public GameObject? m_warning;
    public Button? m_removeButton;
    public int count;
    /// <summary>
    /// Asset categories found by the last check, kept so the remove button knows what to take off;
    /// empty means there is nothing to remove.
    /// </summary>
    public int[] collidingAssetsCategories = [];
    public int[]? oldCollisionAssetCategoryId, oldCollisionAssetId, oldCollisionAssetColorId;
    /// <summary>
    /// True from the start of Show until its punch has run out, about 0.3 s (0.05 + 0.25);
    /// meanwhile a further ShowWarning without a punch leaves the running one alone.
    /// </summary>
    public bool showWarningFlag;

    private readonly SequenceSlot m_check = new(), m_show = new(), m_hide = new();
    private CanvasGroup? m_group;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    protected override void Awake()
    {
        itemsScript = new CollidingAssetScript?[items.Length];
        for (int i = 0; i < items.Length; i++) itemsScript[i] = items[i].GetComponent<CollidingAssetScript>();
        m_group = m_warning?.GetComponent<CanvasGroup>();
        m_removeButton?.OnClick.AddListener(PressedBtnRemove);
    }

    public bool IsWarning => m_warning != null && m_warning.ActiveSelf;

    /// <summary>
    /// One slot holds the check, so a new request replaces one still waiting. With shownLock true
    /// the collisions are still recorded and dimmed, but the panel stays hidden.
    /// </summary>
    public void CheckAssetsCompatibility(bool shownLock) => m_check.Start(this, Check(shownLock));

    private IEnumerator Check(bool shownLock)
    {
        yield return WaitForEndOfFrame.Instance;
        oldCollisionAssetCategoryId ??= new int[TOTAL_MENU_CATEGORIES];
        oldCollisionAssetId ??= new int[TOTAL_MENU_CATEGORIES];
        oldCollisionAssetColorId ??= new int[TOTAL_MENU_CATEGORIES];
        int tab = (int)(m_controller?.m_currentTab ?? CharacterCustomizationController.Category.Face);
        var found = CustomisationRules.Collisions(Data, tab, m_browser?.m_index ?? -1);
        // Old marks go before new ones are set, otherwise a category that no longer collides would
        // keep the face's condition row at the next layering.
        m_avatar?.InitNotCompatibleCategories();
        bool shown = false;
        bool punch = AvatarCompatibility.RememberRows(found, oldCollisionAssetCategoryId, oldCollisionAssetId, oldCollisionAssetColorId);
        if (found.Count == 0) HideWarning();
        else
        {
            if (m_warning != null && !m_warning.ActiveSelf)
            {
                // Zero opacity comes before activation, so the panel does not flash at its old
                // opacity before Show fades it in.
                if (m_group != null) m_group.Alpha = 0f;
                m_warning.SetActive(true);
            }
            SetCount(found.Count);
            for (int k = 0; k < found.Count; k++)
            {
                var c = found[k];
                // A worn item without colours (-1) shows its own picture, the row's first.
                SetAsset(k, c.AssetsCategory, c.Item, Math.Max(c.Colour, 0));
                // From hairstyle upwards a menu category is the asset category less one; the
                // compositor ignores a result outside its range.
                m_avatar?.SetNotCompatibleCategory(c.AssetsCategory - 1);
            }
            if (shownLock) HideWarning();
            else
            {
                ShowWarning(punch);
                shown = true;
            }
        }
        collidingAssetsCategories = found.ConvertAll(c => c.AssetsCategory).ToArray();
        m_avatar?.HideCollidingAsset(collidingAssetsCategories);
        yield return WaitForEndOfFrame.Instance;
        if (shown) m_preset?.SetActiveSaveFlag(false);
        else
        {
            if (m_warning != null && m_warning.ActiveSelf)
            {
                // Hide deactivates the panel only after its fade, so this waits out the fade's
                // length first and then polls.
                yield return new WaitForSeconds(DURATION_HIDE_WARNING);
                // The fade's end may fall later in the same frame; saving waits for the panel to be gone.
                while (m_warning.ActiveSelf) yield return null;
            }
            m_preset?.SetActiveSaveFlag(true);
        }
        if (m_preset != null) m_preset.fromRoyalPassFlag = false;
    }

    public void PunchWarning()
    {
        // A running punch moves the scale off 1, so repeated calls do not stack punches on one
        // another.
        if (info != null && info.Transform.LocalScale.X == 1f) info.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.25f, 10, 1f);
    }

    public void PressedBtnRemove() => RemoveCollidingAssets();

    /// <summary>Takes off every colliding worn item (the empty item, no colour), redraws and checks again.</summary>
    public void RemoveCollidingAssets()
    {
        if (collidingAssetsCategories.Length == 0) return;
        // Categories below hairstyle are left alone, so a face is not emptied. The others are less
        // one as tab numbers and get the pair (0, -1).
        foreach (int assets in collidingAssetsCategories)
            if (assets >= ID_ASSETS_CATEGORY_HAIRSTYLE)
                m_controller?.SetAvatarSetupIndex((CharacterCustomizationController.Category)(assets - 1), 0, -1);
        Debug.Log("CUSTOM> removed: " + collidingAssetsCategories.Length);
        m_controller?.UpdateAvatar();
        // UpdateAvatar has also asked for a layering, which starts this check again next frame;
        // both use m_check, so the later one replaces the earlier.
        CheckAssetsCompatibility(m_browser?.IsCentredItemLocked ?? false);
    }

    public void ShowWarning(bool bPunch)
    {
        // A hide left running would deactivate the panel at the end of its fade, underneath the
        // new warning.
        m_hide.Stop();
        if (bPunch || !showWarningFlag) m_show.Start(this, Show(bPunch));
    }

    private IEnumerator Show(bool punch)
    {
        showWarningFlag = true;
        m_group?.FadeTo(1f, DURATION_SHOW_WARNING);
        // Half the fade is 0.05 s, so the punch begins while the panel is still coming in.
        yield return new WaitForSeconds(DURATION_SHOW_WARNING / 2f);
        if (m_warning != null)
        {
            // An earlier punch may have been cut short off scale, so the panel returns to full
            // size before a new one.
            m_warning.Transform.LocalScale = Vector3.One;
            if (punch) m_warning.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.25f, 10, 1f);
            else PunchWarning();
        }
        // As long as the punch itself, so the flag drops only when the movement is over.
        yield return new WaitForSeconds(0.25f);
        showWarningFlag = false;
        var line = new System.Text.StringBuilder("CUSTOM> warning: ").Append(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        LobbyController.Append(line, "BtnRemove", m_removeButton?.GameObject);
        Debug.Log(line.ToString());
    }

    public void HideWarning()
    {
        m_show.Stop();
        // A stopped Show never reaches its own last steps, so the flag must be lowered here or the
        // next plain warning would be refused.
        showWarningFlag = false;
        m_hide.Start(this, Hide());
    }

    private IEnumerator Hide()
    {
        if (m_warning == null || !m_warning.ActiveSelf) yield break;
        m_warning.Transform.LocalScale = Vector3.One;
        // Without a canvas group there is no tween to report its end, so the wait is passed at
        // once and the panel just disappears.
        bool done = false;
        if (m_group != null) m_group.FadeTo(0f, DURATION_HIDE_WARNING).WhenCompleted(() => done = true);
        else done = true;
        while (!done) yield return null;
        m_warning.SetActive(false);
    }

    public void SetCount(int rows)
    {
        count = rows;
        for (int i = 0; i < items.Length; i++) items[i].SetActive(i < rows);
        SetBgWidth();
    }

    public void SetBgWidth()
    {
        if (bg == null || bgMinWidth == null || bgItemWidth == null) return;
        // The width grows by one item width per row: with a minimum of 200 and an item width of
        // 90, two rows give 380. The height is kept.
        bg.SizeDelta = new Vector2(bgMinWidth.SizeDelta.X + bgItemWidth.SizeDelta.X * count, bg.SizeDelta.Y);
    }

    public void SetAsset(int itemId, int assetCategoryId, int assetId, int assetColorId)
    {
        if (itemId < 0 || itemId >= itemsScript.Length || itemsScript[itemId] is not { } row) return;
        // Rows are reused between checks, so the five setters that do not match get item -1;
        // otherwise a row that showed a hat could keep it beside a new beard. A face category
        // matches none of the six.
        if (assetCategoryId != ID_ASSETS_CATEGORY_HAIRSTYLE) row.SetHairstyle(-1, 0);
        if (assetCategoryId != ID_ASSETS_CATEGORY_BEARD) row.SetBeard(-1, 0);
        if (assetCategoryId != ID_ASSETS_CATEGORY_EYEWEAR) row.SetEyewear(-1, 0);
        if (assetCategoryId != ID_ASSETS_CATEGORY_CLOTHES) row.SetClothes(-1, 0);
        if (assetCategoryId != ID_ASSETS_CATEGORY_HAT) row.SetHat(-1, 0);
        if (assetCategoryId != ID_ASSETS_CATEGORY_ACCESSORIES) row.SetAccessories(-1, 0);
        switch (assetCategoryId)
        {
            case ID_ASSETS_CATEGORY_HAIRSTYLE: row.SetHairstyle(assetId, assetColorId); break;
            case ID_ASSETS_CATEGORY_BEARD: row.SetBeard(assetId, assetColorId); break;
            case ID_ASSETS_CATEGORY_EYEWEAR: row.SetEyewear(assetId, assetColorId); break;
            case ID_ASSETS_CATEGORY_CLOTHES: row.SetClothes(assetId, assetColorId); break;
            case ID_ASSETS_CATEGORY_HAT: row.SetHat(assetId, assetColorId); break;
            case ID_ASSETS_CATEGORY_ACCESSORIES: row.SetAccessories(assetId, assetColorId); break;
        }
    }
}
