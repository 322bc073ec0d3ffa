/*
 * Works from stored fields: SetAvatar copies a look into them and LoadProfileAvatar redraws the
 * seat from them. Awake collects the child objects that the later steps index into, so it has to
 * run before any look is drawn. Each redraw hides all faces and items, turns on the worn ones and
 * then reorders the layers. A look may arrive before Start, which then leaves it alone.
 */
using Engine;
using static CharacterCustomizationDefs;

/// <summary>
/// Draws an integer-id look at a poker seat by switching prepared objects on and off: one object per
/// face, one per item with one child per colour, and seven layer objects whose sibling order is the
/// drawing order (later in front).
/// </summary>
public partial class GameAvatarScript : Behaviour
{
    /// <summary>
    /// Splits faces by gender, whereas the ID_MENU_CATEGORY numbers used for layer order have one
    /// face entry; the two numberings must not be mixed.
    /// </summary>
    public enum Category
    {
        FaceMale = 0,
        FaceFemale = 1,
        Hairstyle = 2,
        Beard = 3,
        Eyewear = 4,
        Clothes = 5,
        Hat = 6,
        Accessories = 7,
    }

    /// <summary>
    /// Each item layer is both the parent whose children are that category's items and the object
    /// moved to set drawing order. Faces differ: layerFace is the one moved, while the face objects
    /// are read from layerFaceMale and layerFaceFemale. An unset layer counts as having no items
    /// and is skipped when stacking.
    /// </summary>
    public GameObject? layerFace, layerClothes, layerBeard, layerHairstyle, layerAccessories, layerEyewear, layerHat;
    public GameObject? layerFaceMale, layerFaceFemale;

    /// <summary>
    /// Position in these arrays is the child's position in the scene, and the look's ids rely on
    /// it, so reordering scene children changes what an id draws.
    /// </summary>
    public GameObject[] facesMaleTypes = Array.Empty<GameObject>();
    public GameObject[] facesFemaleTypes = Array.Empty<GameObject>();
    public GameObject[] hairstyleTypes = Array.Empty<GameObject>();
    public GameObject[] beardTypes = Array.Empty<GameObject>();
    public GameObject[] eyewearTypes = Array.Empty<GameObject>();
    public GameObject[] clothesTypes = Array.Empty<GameObject>();
    public GameObject[] hatTypes = Array.Empty<GameObject>();
    public GameObject[] accessoriesTypes = Array.Empty<GameObject>();

    /// <summary>
    /// Indexed [item][colour]; an item without children has an empty inner array.
    /// </summary>
    public GameObject[][] hairstyles = Array.Empty<GameObject[]>();
    public GameObject[][] beards = Array.Empty<GameObject[]>();
    public GameObject[][] eyewears = Array.Empty<GameObject[]>();
    public GameObject[][] clothes = Array.Empty<GameObject[]>();
    public GameObject[][] hats = Array.Empty<GameObject[]>();
    public GameObject[][] accessories = Array.Empty<GameObject[]>();

    /// <summary>
    /// Also serves as the marker for "a look has been set": Init treats an empty name as no look.
    /// </summary>
    public string sName = "";
    public int gender;
    /// <summary>
    /// Zero-based index into the chosen gender's faces, unlike the item types below, where 0 means
    /// nothing worn and n means the object at index n - 1.
    /// </summary>
    public int faceType;
    public int hairstyleType, beardType, eyewearType, clothesType, hatType, accessoriesType;
    public int hairstyleColorId, beardColorId, eyewearColorId, clothesColorId, hatColorId, accessoriesColorId;
    /// <summary>
    /// Menu category ids from back to front; empty selects the basic order.
    /// </summary>
    public int[] layers = Array.Empty<int>();

    protected override void Awake() => InitMainAssets();

    protected override void Start() => Init();

    /// <summary>Collects the face objects of both genders and every category's item objects, in child order.</summary>
    public void InitMainAssets()
    {
        facesMaleTypes = Children(layerFaceMale);
        facesFemaleTypes = Children(layerFaceFemale);
        hairstyleTypes = Children(layerHairstyle);
        beardTypes = Children(layerBeard);
        eyewearTypes = Children(layerEyewear);
        clothesTypes = Children(layerClothes);
        hatTypes = Children(layerHat);
        accessoriesTypes = Children(layerAccessories);
    }

    /// <summary>First frame: hides everything, unless a look was set already.</summary>
    public void Init()
    {
        // Without this check, a look set between Awake and Start would be hidden again on the
        // first frame.
        if (sName != "") return;
        SetName();
        HideAll();
    }

    public void SetAvatar(string sName, int gender, int faceType, int hairstyleType, int beardType, int eyewearType, int clothesType,
        int hatType, int accessoriesType, int hairstyleColorId, int beardColorId, int eyewearColorId, int clothesColorId,
        int hatColorId, int accessoriesColorId, int[] layers)
    {
        this.sName = sName;
        this.gender = gender;
        this.faceType = faceType;
        this.hairstyleType = hairstyleType;
        this.beardType = beardType;
        this.eyewearType = eyewearType;
        this.clothesType = clothesType;
        this.hatType = hatType;
        this.accessoriesType = accessoriesType;
        this.hairstyleColorId = hairstyleColorId;
        this.beardColorId = beardColorId;
        this.eyewearColorId = eyewearColorId;
        this.clothesColorId = clothesColorId;
        this.hatColorId = hatColorId;
        this.accessoriesColorId = accessoriesColorId;
        // The copy keeps later changes to the caller's array out of this seat. An empty list
        // leaves the order of an earlier look in place.
        if (layers.Length > 0) this.layers = (int[])layers.Clone();
        LoadProfileAvatar();
    }

    /// <summary>Draws the stored look: everything hidden, then the worn face and items, then the layer order.</summary>
    public void LoadProfileAvatar()
    {
        SetName();
        // Must come before SetSavedAssets, which does not turn off the previous look's objects and
        // reads the colour arrays rebuilt here.
        HideAll();
        SetSavedAssets();
        SetLayers();
    }

    /// <summary>Every face and item hidden; the colour children of each item collected again.</summary>
    private void HideAll()
    {
        InitFaces();
        InitHairstyles();
        InitBeards();
        InitEyewears();
        InitClothes();
        InitHats();
        InitAccessories();
    }

    /// <summary>
    /// Clears both genders, since the previous look may have had the other one. Faces get no colour
    /// arrays.
    /// </summary>
    public void InitFaces()
    {
        Hide(facesMaleTypes);
        Hide(facesFemaleTypes);
    }

    public void InitHairstyles() => hairstyles = PrepareItems(hairstyleTypes);
    public void InitBeards() => beards = PrepareItems(beardTypes);
    public void InitEyewears() => eyewears = PrepareItems(eyewearTypes);
    public void InitClothes() => clothes = PrepareItems(clothesTypes);
    public void InitHats() => hats = PrepareItems(hatTypes);
    public void InitAccessories() => accessories = PrepareItems(accessoriesTypes);

    public void SetSavedAssets()
    {
        // faceType is used as the index directly, so 2 shows the third face, while hairstyleType 2
        // shows the second hairstyle. A gender that matches neither constant shows no face.
        if (gender == ID_GENDER_MALE) SetType(Category.FaceMale, faceType, true);
        else if (gender == ID_GENDER_FEMALE) SetType(Category.FaceFemale, faceType, true);
        ShowItem(Category.Hairstyle, hairstyleType, hairstyleColorId);
        ShowItem(Category.Beard, beardType, beardColorId);
        ShowItem(Category.Eyewear, eyewearType, eyewearColorId);
        ShowItem(Category.Clothes, clothesType, clothesColorId);
        ShowItem(Category.Hat, hatType, hatColorId);
        ShowItem(Category.Accessories, accessoriesType, accessoriesColorId);
    }

    /// <summary>
    /// Stacks the layer objects: without a layer list by the basic order; with one, each listed menu
    /// category is moved to the front in list order, so the list reads back to front.
    /// </summary>
    public void SetLayers()
    {
        if (layers.Length == 0)
        {
            Place(layerFace, ID_MENU_CATEGORY_FACE);
            Place(layerClothes, ID_MENU_CATEGORY_CLOTHES);
            Place(layerBeard, ID_MENU_CATEGORY_BEARD);
            Place(layerHairstyle, ID_MENU_CATEGORY_HAIRSTYLE);
            Place(layerAccessories, ID_MENU_CATEGORY_ACCESSORIES);
            Place(layerEyewear, ID_MENU_CATEGORY_EYEWEAR);
            Place(layerHat, ID_MENU_CATEGORY_HATS);
            return;
        }
        // Each move puts a layer in front of those moved before it: for clothes, face, hat the hat
        // ends frontmost. Layers missing from the list stay behind all listed ones, and an unknown
        // id is skipped because Layer returns null.
        foreach (int category in layers) Layer(category)?.Transform.SetAsLastSibling();

        static void Place(GameObject? layer, int category) => layer?.Transform.SetSiblingIndex(LAYERS_ORDER_BASIC[category]);
    }

    /// <summary>
    /// Takes a zero-based index, so callers holding an item id subtract 1 first; an index outside
    /// the array throws.
    /// </summary>
    public void SetType(Category category, int id, bool active)
    {
        var objects = Types(category);
        var target = objects[id];
        if (target.ActiveSelf != active) target.SetActive(active);
    }

    /// <summary>
    /// Both ids are zero-based: id1 is the item, id2 its colour child. Face categories have no
    /// colour array, so the call does nothing for them.
    /// </summary>
    public void SetAssetItem(Category category, int id1, int id2, bool active)
    {
        var colours = Colours(category);
        if (colours == null) return;
        var target = colours[id1][id2];
        if (target.ActiveSelf != active) target.SetActive(active);
    }

    /// <summary>
    /// Item 3 with colour 1 turns on the object at index 2, then its child 1, and turns its other
    /// children off. A colour id beyond the children leaves them all off. Only item categories may
    /// be passed, because Colours returns null for faces.
    /// </summary>
    private void ShowItem(Category category, int itemId, int colorId)
    {
        if (itemId == 0) return;
        SetType(category, itemId - 1, true);
        var colours = Colours(category)![itemId - 1];
        for (int j = 0; j < colours.Length; j++) SetAssetItem(category, itemId - 1, j, j == colorId);
    }

    private GameObject? Layer(int menuCategory) => menuCategory switch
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

    private GameObject[] Types(Category category) => category switch
    {
        Category.FaceMale => facesMaleTypes,
        Category.FaceFemale => facesFemaleTypes,
        Category.Hairstyle => hairstyleTypes,
        Category.Beard => beardTypes,
        Category.Eyewear => eyewearTypes,
        Category.Clothes => clothesTypes,
        Category.Hat => hatTypes,
        _ => accessoriesTypes,
    };

    /// <summary>
    /// Reads the fields at the time of the call, so it returns the arrays of the latest
    /// PrepareItems run.
    /// </summary>
    private GameObject[][]? Colours(Category category) => category switch
    {
        Category.Hairstyle => hairstyles,
        Category.Beard => beards,
        Category.Eyewear => eyewears,
        Category.Clothes => clothes,
        Category.Hat => hats,
        Category.Accessories => accessories,
        _ => null,
    };

    /// <summary>Rebuilds a category's colour children (per item object) and hides its shown items.</summary>
    private static GameObject[][] PrepareItems(GameObject[] items)
    {
        var colours = new GameObject[items.Length][];
        for (int i = 0; i < items.Length; i++) colours[i] = Children(items[i]);
        // Turns off only the item objects; their colour children keep their own active flags,
        // which is why ShowItem sets every child on or off.
        Hide(items);
        return colours;
    }

    /// <summary>
    /// Takes direct children only, in sibling order; a null parent gives an empty array, so an
    /// unset layer needs no special handling in Hide or PrepareItems.
    /// </summary>
    internal static GameObject[] Children(GameObject? parent)
    {
        if (parent == null) return Array.Empty<GameObject>();
        var t = parent.Transform;
        var children = new GameObject[t.ChildCount];
        for (int i = 0; i < children.Length; i++) children[i] = t.GetChild(i).GameObject;
        return children;
    }

    internal static void Hide(GameObject[] objects)
    {
        foreach (var o in objects)
            if (o.ActiveSelf) o.SetActive(false);
    }
}
