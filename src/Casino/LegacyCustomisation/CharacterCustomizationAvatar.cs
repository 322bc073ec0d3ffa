using Engine;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The avatar preview of the older customisation screen: the look being edited as seven stacked layers and the
/// dynamic-items layer, kept directly behind the edited category's layer, where the carousel's items slide by.
/// Holds the nine-slot look, a colour per item, and shows the lock, the colour picker and the gender button.
/// </summary>
public partial class CharacterCustomizationAvatar : Behaviour
{
    // ---- scene -------------------------------------------------------------------------------------------
    public CharacterCustomizationController? controllerScript;
    public CharacterCustomizationAssets? assetsScript;
    public AssetsEditor? assetsEditorScript;
    public GameObject? btnChangeGender, avatarLock;
    public GameObject[] avatarLockContent = Array.Empty<GameObject>();
    public GameObject? layerFace, layerClothes, layerBeard, layerHairstyle, layerAccessories, layerEyewear, layerHat, layerDynamicItems;
    public GameObject? layerFaceMale, layerFaceFemale;
    public GameObject? assetsColors, assetsColorsArrows, assetsColorsArrowsLeft, assetsColorsArrowsRight, assetsColorsSelector;
    public GameObject[] assetsColorsItems = Array.Empty<GameObject>();
    public GameObject[] assetsColorsSelectorHighlighted = Array.Empty<GameObject>();
    /// <summary>Swatch anchors (local x) for strips of one to four swatches, and the six places of a longer strip.</summary>
    public float[][] assetsColorsPosX = Array.Empty<float[]>();
    public GameObject? randomizeIconCheck;

    // ---- built from the scene ------------------------------------------------------------------------------
    public GameObject[] facesMaleTypes = Array.Empty<GameObject>(), facesFemaleTypes = Array.Empty<GameObject>();
    /// <summary>Per assets category 2..7 the type objects (item k at k − 1) and their variants.</summary>
    public GameObject[][] types = new GameObject[TOTAL_ASSETS_CATEGORIES][];
    public GameObject[][][] variants = new GameObject[TOTAL_ASSETS_CATEGORIES][][];
    private CanvasGroup?[] layerGroups = new CanvasGroup?[TOTAL_MENU_CATEGORIES];

    // ---- state -------------------------------------------------------------------------------------------
    public float DURATION_AVATAR_CHANGE = 0.1f;
    public int[] currentAvatar = new int[TOTAL_AVATAR_CATEGORIES];
    /// <summary>The colour chosen per item, by assets category (faces by face index, wearables by item id).</summary>
    public int[][] currentAvatarColors = NewColourArrays();
    public readonly ColorStrip colorStrip = new();
    public bool randomizeAlsoLockedAssets, disabledRandomize, disabledSelector, lockFlag, lockRoyalPassFlag, scrollToItemFlag, changeGenderFlag;
    public int lastCategory = -1;
    public int[]? currentSelectedItems;
    public bool loadedAvatarFlag, conditionsFromCSVReady, disabledUpdateLayers, updateLayersFlag;
    public bool[] collidingCategoryFlag = new bool[TOTAL_MENU_CATEGORIES];
    public bool[] notCompatibleCategory = new bool[TOTAL_MENU_CATEGORIES];
    public List<int> layersList = new();

    private PlayerManager.PlayerDataAvatar? ownRecord;

    /// <summary>The in-memory customisation record (a screen's own one while no player manager runs).</summary>
    public PlayerManager.PlayerDataAvatar Record
        => Singleton<PlayerManager>.Instance?.DataAvatar ?? (ownRecord ??= new PlayerManager.PlayerDataAvatar());

    public static int[][] NewColourArrays()
    {
        var a = new int[TOTAL_ASSETS_CATEGORIES][];
        for (int c = 0; c < a.Length; c++) a[c] = new int[LegacyLook.ItemsOfAssetsCategory(c)];
        return a;
    }

    protected override void Awake()
    {
        facesMaleTypes = GameAvatarScript.Children(layerFaceMale);
        facesFemaleTypes = GameAvatarScript.Children(layerFaceFemale);
        for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            types[c] = GameAvatarScript.Children(Layer(AvatarArtSet.MenuCategory(c)));
            variants[c] = types[c].Select(GameAvatarScript.Children).ToArray();
        }
        for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++) layerGroups[m] = Layer(m)?.GetComponent<CanvasGroup>();
        InitNotCompatibleCategories();
    }

    protected override void OnEnable() => loadedAvatarFlag = false;

    /// <summary>The layer of a menu category.</summary>
    public GameObject? Layer(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => layerFace,
        ID_MENU_CATEGORY_HAIRSTYLE => layerHairstyle,
        ID_MENU_CATEGORY_BEARD => layerBeard,
        ID_MENU_CATEGORY_EYEWEAR => layerEyewear,
        ID_MENU_CATEGORY_CLOTHES => layerClothes,
        ID_MENU_CATEGORY_HATS => layerHat,
        ID_MENU_CATEGORY_ACCESSORIES => layerAccessories,
        _ => null,
    };

    public float LayerAlpha(int menuCategory) => layerGroups[menuCategory]?.Alpha ?? 1f;

    // ---- start --------------------------------------------------------------------------------------------

    /// <summary>A male avatar with face 0 and nothing worn, every picture hidden, no lock, no gender button.</summary>
    public void Init()
    {
        currentAvatar = new int[TOTAL_AVATAR_CATEGORIES];
        currentAvatarColors = NewColourArrays();
        GameAvatarScript.Hide(facesMaleTypes);
        GameAvatarScript.Hide(facesFemaleTypes);
        for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++) GameAvatarScript.Hide(types[c]);
        colorStrip.Prepare(0);
        SetActive(assetsColors, false);
        foreach (var s in assetsColorsItems) SetActive(s, false);
        SetActive(assetsColorsArrows, false);
        SetActive(avatarLock, false);
        SetActive(btnChangeGender, false);
    }

    public void InitNotCompatibleCategories()
    {
        Array.Clear(notCompatibleCategory);
        updateLayersFlag = true;
    }

    public void SetNotCompatibleCategory(int assetsCategoryId)
    {
        int m = LegacyLook.MenuOfAssets(assetsCategoryId);
        if (m < 0) return;
        notCompatibleCategory[m] = true;
        updateLayersFlag = true;
    }

    internal static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }
}
