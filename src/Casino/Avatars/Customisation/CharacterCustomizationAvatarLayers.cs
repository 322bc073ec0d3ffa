/*
 * Decides depth and opacity for the preview's layers, on request rather than on each change.
 * Callers raise updateLayersFlag, and the next Update runs SetLayers, which orders the siblings,
 * places the carousel, hides the open tab's layer and starts the collision check. The check
 * answers later through two arrays: notCompatibleCategory, read by SlotRow at the following
 * layering, and collidingCategoryFlag, which governs opacity. Alpha 0 is reserved for the open
 * tab's layer and 0.01 stands for a dimmed one; the detection of a tab change rests on that
 * difference.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The preview's layer compositor: once a frame when asked, it stacks the seven layer pictures in the order the
/// conditions table gives, puts the carousel just beneath the open tab's layer, sets the opacities when the tab
/// changed and starts the incompatible-items check; it dims the layers of worn items that collide.
/// </summary>
public class CharacterCustomizationAvatarLayers : Behaviour
{
    public const float DURATION_AVATAR_CHANGE = 0.1f;

    public AvatarItemBrowser? m_browser;
    public CharacterCustomizationController? m_controller;
    public CharCustomAssetsCollision? m_assetsCollision;
    public Transform? m_selectedFace, m_selectedHairstyle, m_selectedBeard, m_selectedEyewear, m_selectedClothes, m_selectedHat, m_selectedAccessories;
    public Transform? m_items;
    public CanvasGroup? canvasGroupSelectedFace, canvasGroupSelectedHairstyle, canvasGroupSelectedBeard, canvasGroupSelectedEyewear,
        canvasGroupSelectedClothes, canvasGroupSelectedHat, canvasGroupSelectedAccessories;
    /// <summary>
    /// Indexed by menu category and rewritten by HideCollidingAsset; SetLayers reads it on a tab
    /// change to choose between dimmed and full opacity.
    /// </summary>
    public bool[] collidingCategoryFlag = new bool[TOTAL_MENU_CATEGORIES];
    public bool conditionsFromCSVReady;
    /// <summary>
    /// Indexed by menu category; it affects the stacking order only, through SlotRow, not the
    /// opacity.
    /// </summary>
    public bool[]? notCompatibleCategory;
    public bool disabledUpdateLayers;
    /// <summary>
    /// Menu categories from the back to the front, refilled by AvatarLayerOrder.Build at each
    /// layering.
    /// </summary>
    public List<int> layersList = new();
    public bool updateLayersFlag;

    private readonly SequenceSlot[] m_fades = new SequenceSlot[TOTAL_MENU_CATEGORIES];

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    protected override void Awake()
    {
        // An array of objects starts out full of nulls, and SetLayerAlpha uses its slot without a
        // check, so the slots must exist before the first fade.
        for (int i = 0; i < m_fades.Length; i++) m_fades[i] = new SequenceSlot();
        canvasGroupSelectedFace = m_selectedFace?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedHairstyle = m_selectedHairstyle?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedBeard = m_selectedBeard?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedEyewear = m_selectedEyewear?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedClothes = m_selectedClothes?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedHat = m_selectedHat?.GameObject.GetComponent<CanvasGroup>();
        canvasGroupSelectedAccessories = m_selectedAccessories?.GameObject.GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        collidingCategoryFlag = new bool[TOTAL_MENU_CATEGORIES];
        conditionsFromCSVReady = false;
        InitNotCompatibleCategories();
        // Makes the first Update lay out the preview without waiting for a caller.
        updateLayersFlag = true;
    }

    protected override void Update() => UpdateLayers();

    public void SetUpdateLayersFlag() => updateLayersFlag = true;

    public void InitNotCompatibleCategories()
    {
        // Created on demand as well as in Start, so a collision check that comes first still finds
        // an array.
        notCompatibleCategory ??= new bool[TOTAL_MENU_CATEGORIES];
        Array.Clear(notCompatibleCategory);
    }

    public void SetNotCompatibleCategory(int category)
    {
        if (notCompatibleCategory == null) InitNotCompatibleCategories();
        if (category is >= 0 and < TOTAL_MENU_CATEGORIES) notCompatibleCategory![category] = true;
    }

    public bool AvatarContainsLockedAssetItem() => CustomisationRules.ContainsLockedItem(Data, The.PlayerManager.DataAvatar);

    public void UpdateLayers()
    {
        // Leaves before the flag is read, so a request made while updates are disabled is kept and
        // served afterwards.
        if (disabledUpdateLayers) return;
        EnsureConditionRows();
        bool parsed = false;
        // The conditions are taken over once, in the first frame in which the CSV is ready. They
        // can change the order, so parsed forces a layering even when nobody asked for one.
        if (!conditionsFromCSVReady && ReadCSV.ready)
        {
            conditionsFromCSVReady = true;
            AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());
            parsed = true;
        }
        if (updateLayersFlag)
        {
            // Lowered before the work, so a request raised during SetLayers survives for the next
            // frame.
            updateLayersFlag = false;
            SetLayers();
        }
        else if (parsed) SetLayers();
    }

    /// <summary>The condition row of each slot; a slot marked not compatible takes the face's.</summary>
    public int SlotRow(int menuCategory)
    {
        // The marks come from the check that followed the previous layering, so a new conflict
        // changes the order one layering later.
        if (notCompatibleCategory != null && notCompatibleCategory[menuCategory]) return ID_CONDITIONS_FACE;
        int item = CustomisationRules.Pairs(Data)[menuCategory][0];
        return AvatarLayerOrder.ConditionId(menuCategory, item);
    }

    /// <summary>One layering: the order, the carousel's depth, the opacities of a changed tab, then the check.</summary>
    public void SetLayers()
    {
        AvatarLayerOrder.Build(layersList, SlotRow(ID_MENU_CATEGORY_HAIRSTYLE), SlotRow(ID_MENU_CATEGORY_EYEWEAR), SlotRow(ID_MENU_CATEGORY_CLOTHES),
            SlotRow(ID_MENU_CATEGORY_HATS), SlotRow(ID_MENU_CATEGORY_ACCESSORIES));
        // Moving each layer to the end in list order leaves the siblings in that same order, the
        // last of the list on top.
        foreach (int m in layersList) Layer(m)?.SetAsLastSibling();
        int open = GetCategoryId();
        var openLayer = Layer(open);
        m_items ??= m_browser?.Transform;
        if (openLayer != null && m_items != null)
        {
            // Taking the carousel out shifts the siblings behind it down by one. With the carousel
            // at 2 and the layer at 5, the layer drops to 4, so index 4 puts the carousel right
            // beneath it. From 7 nothing below shifts, so index 5 takes the layer's place and
            // pushes the layer to 6.
            if (m_items.GetSiblingIndex() < openLayer.GetSiblingIndex())
                m_items.SetSiblingIndex(openLayer.GetSiblingIndex() - 1);
            else
                m_items.SetSiblingIndex(openLayer.GetSiblingIndex());
        }
        var openGroup = Group(open);
        // An open layer that is not yet at 0 means the tab has changed. It is hidden because the
        // carousel shows that item instead, and the layer of the tab just left comes back. While
        // the tab stays the same, the opacities belong to the fades of HideCollidingAsset.
        if (openGroup != null && openGroup.Alpha != 0f)
        {
            openGroup.Alpha = 0f;
            for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
                if (m != open && Group(m) is { } g) g.Alpha = collidingCategoryFlag[m] ? 0.01f : 1f;
        }
        m_assetsCollision?.CheckAssetsCompatibility(m_browser?.IsCentredItemLocked ?? false);
    }

    /// <summary>Dims the layers of the given asset categories and brings back the others (the open tab's stays hidden).</summary>
    public void HideCollidingAsset(int[] assetsCategories)
    {
        Array.Clear(collidingCategoryFlag);
        foreach (int assets in assetsCategories)
        {
            int m = assets switch
            {
                ID_ASSETS_CATEGORY_FACE_MALE or ID_ASSETS_CATEGORY_FACE_FEMALE => ID_MENU_CATEGORY_FACE,
                >= ID_ASSETS_CATEGORY_HAIRSTYLE and <= ID_ASSETS_CATEGORY_ACCESSORIES => assets - 1,
                _ => -1,
            };
            if (m < 0) continue;
            // Dims to 0.01 and not to 0: at 0 SetLayers would take the layer for the open one
            // already hidden and skip the opacity change when its tab is opened. A layer at 0 is
            // not touched.
            if (Group(m) is { } g && g.Alpha != 0f) SetLayerAlpha(m, 0.01f);
            collidingCategoryFlag[m] = true;
        }
        // Runs after all flags are set, so a colliding layer is not brought back by mistake.
        int open = GetCategoryId();
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
            if (!collidingCategoryFlag[m] && m != open) SetLayerAlpha(m, 1f);
    }

    public void SetLayerAlpha(int menuCategoryId, float alpha)
    {
        if (menuCategoryId is < 0 or >= TOTAL_MENU_CATEGORIES) return;
        m_fades[menuCategoryId].Start(this, Fade(menuCategoryId, alpha));
    }

    private IEnumerator Fade(int m, float alpha)
    {
        var g = Group(m);
        // A layer already at its target starts no tween, so repeated checks with the same result
        // cause no movement.
        if (g != null && g.Alpha != alpha) g.FadeTo(alpha, DURATION_AVATAR_CHANGE);
        yield return null;
    }

    public int GetCategoryId()
    {
        int tab = (int)(m_controller?.m_currentTab ?? CharacterCustomizationController.Category.Face);
        // Tabs 0 to 5 stand for themselves and any other value gives accessories; without a
        // controller the face counts as open.
        return tab is >= 0 and <= 5 ? tab : ID_MENU_CATEGORY_ACCESSORIES;
    }

    /// <summary>
    /// Hands out the live list, which the next layering refills; a caller that wants to keep it
    /// must copy it.
    /// </summary>
    public List<int> GetLayers() => layersList;

    public void SaveLayers()
    {
        var saved = The.PlayerManager.DataAvatar.avatarLayers;
        // Stops at the shorter of the two lengths, so before the first layering the saved order is
        // left as it was.
        for (int i = 0; i < layersList.Count && i < saved.Length; i++) saved[i] = layersList[i];
        The.PlayerManager.SaveData();
    }

    public void DisableUpdateLayers()
    {
        disabledUpdateLayers = true;
        // Holds layering back for the rest of this frame only; the flag is cleared at its end.
        StartCoroutine(EnableAtEndOfFrame());
    }

    private IEnumerator EnableAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        disabledUpdateLayers = false;
    }

    public void PunchLock() { }

    /// <summary>
    /// Null for an unknown category or an unassigned layer, so callers test the result.
    /// </summary>
    public Transform? Layer(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => m_selectedFace,
        ID_MENU_CATEGORY_HAIRSTYLE => m_selectedHairstyle,
        ID_MENU_CATEGORY_BEARD => m_selectedBeard,
        ID_MENU_CATEGORY_EYEWEAR => m_selectedEyewear,
        ID_MENU_CATEGORY_CLOTHES => m_selectedClothes,
        ID_MENU_CATEGORY_HATS => m_selectedHat,
        ID_MENU_CATEGORY_ACCESSORIES => m_selectedAccessories,
        _ => null,
    };

    public CanvasGroup? Group(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => canvasGroupSelectedFace,
        ID_MENU_CATEGORY_HAIRSTYLE => canvasGroupSelectedHairstyle,
        ID_MENU_CATEGORY_BEARD => canvasGroupSelectedBeard,
        ID_MENU_CATEGORY_EYEWEAR => canvasGroupSelectedEyewear,
        ID_MENU_CATEGORY_CLOTHES => canvasGroupSelectedClothes,
        ID_MENU_CATEGORY_HATS => canvasGroupSelectedHat,
        ID_MENU_CATEGORY_ACCESSORIES => canvasGroupSelectedAccessories,
        _ => null,
    };
}
