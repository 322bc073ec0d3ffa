using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The carousel's item cells: every item of every assets category exists once in the upper layer (its picture,
/// which takes the taps) and once in the bottom layer behind it (plate, picture and lock). Each layer holds one
/// group per category; only the shown category's groups are active, and a switch of category fades the old
/// bottom group out while the new one fades in.
/// </summary>
public partial class CharacterCustomizationAssets
{
    public CharacterCustomizationItem[] assetsItemsScriptFacesMaleUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_FACE_MALE);
    public CharacterCustomizationItem[] assetsItemsScriptFacesFemaleUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_FACE_FEMALE);
    public CharacterCustomizationItem[] assetsItemsScriptHairstylesUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_HAIRSTYLE);
    public CharacterCustomizationItem[] assetsItemsScriptBeardsUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_BEARD);
    public CharacterCustomizationItem[] assetsItemsScriptEyewearUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_EYEWEAR);
    public CharacterCustomizationItem[] assetsItemsScriptClothesUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_CLOTHES);
    public CharacterCustomizationItem[] assetsItemsScriptHatsUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_HAT);
    public CharacterCustomizationItem[] assetsItemsScriptAccessoriesUpper => ItemsOf(itemsUpper, ID_ASSETS_CATEGORY_ACCESSORIES);
    public CharacterCustomizationItem[] assetsItemsScriptFacesMaleBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_FACE_MALE);
    public CharacterCustomizationItem[] assetsItemsScriptFacesFemaleBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_FACE_FEMALE);
    public CharacterCustomizationItem[] assetsItemsScriptHairstylesBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_HAIRSTYLE);
    public CharacterCustomizationItem[] assetsItemsScriptBeardsBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_BEARD);
    public CharacterCustomizationItem[] assetsItemsScriptEyewearBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_EYEWEAR);
    public CharacterCustomizationItem[] assetsItemsScriptClothesBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_CLOTHES);
    public CharacterCustomizationItem[] assetsItemsScriptHatsBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_HAT);
    public CharacterCustomizationItem[] assetsItemsScriptAccessoriesBottom => ItemsOf(itemsBottom, ID_ASSETS_CATEGORY_ACCESSORIES);

    private static CharacterCustomizationItem[] ItemsOf(CharacterCustomizationItem[][] layer, int assets)
        => assets < layer.Length ? layer[assets] : Array.Empty<CharacterCustomizationItem>();

    /// <summary>The item cells of an assets category in the upper layer (<paramref name="upper"/>) or the bottom one.</summary>
    public CharacterCustomizationItem[] AssetsItems(int assetsCategory, bool upper) => ItemsOf(upper ? itemsUpper : itemsBottom, assetsCategory);

    /// <summary>The groups' cells and fade groups, and the items' resting height.</summary>
    private void CollectItems()
    {
        itemsUpper = new CharacterCustomizationItem[TOTAL_ASSETS_CATEGORIES][];
        itemsBottom = new CharacterCustomizationItem[TOTAL_ASSETS_CATEGORIES][];
        for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            itemsUpper[c] = Children(assetsItemsCategoryUpper[c]);
            itemsBottom[c] = Children(assetsItemsCategoryBottom[c]);
            canvasGroupAssetsItemsCategoryUpper[c] = assetsItemsCategoryUpper[c]?.GetComponent<CanvasGroup>();
            canvasGroupAssetsItemsCategoryBottom[c] = assetsItemsCategoryBottom[c]?.GetComponent<CanvasGroup>();
        }
        if (itemsUpper[ID_ASSETS_CATEGORY_FACE_MALE].Length > 1)
            defaultShiftY = ((RectTransform)itemsUpper[ID_ASSETS_CATEGORY_FACE_MALE][1].Transform).AnchoredPosition.Y;
    }

    private static CharacterCustomizationItem[] Children(GameObject? group)
    {
        if (group == null) return Array.Empty<CharacterCustomizationItem>();
        var t = group.Transform;
        var items = new CharacterCustomizationItem[t.ChildCount];
        for (int i = 0; i < items.Length; i++) items[i] = t.GetChild(i).GameObject.GetComponent<CharacterCustomizationItem>()!;
        return items;
    }

    /// <summary>
    /// The first time, every category's cells take their item, colour and lock and only the selected category's
    /// groups stay shown; later, only the locks are brought up to date.
    /// </summary>
    private void Init()
    {
        if (avatarScript == null) return;
        var record = avatarScript.Record;
        if (initialized)
        {
            for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++) SetLocks(c, LegacyLook.LockArray(record, c));
            return;
        }
        initialized = true;
        CollectItems();
        for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            foreach (var group in new[] { canvasGroupAssetsItemsCategoryUpper[c], canvasGroupAssetsItemsCategoryBottom[c] })
            {
                if (group == null) continue;
                group.Alpha = 0f;
                group.GameObject.SetActive(true);
            }
            int count = LegacyLook.ItemsOfAssetsCategory(c);
            var colours = avatarScript.GetCurrentAvatarColors(c) ?? Array.Empty<int>();
            foreach (var layer in new[] { itemsUpper[c], itemsBottom[c] })
                for (int i = 0; i < layer.Length; i++)
                {
                    var item = layer[i];
                    item.GameObject.SetActive(i < count);
                    item.Transform.LocalScale = new Vector3(CarouselMath.ASSET_ITEM_DEFAULT_SCALE, CarouselMath.ASSET_ITEM_DEFAULT_SCALE, 1f);
                    item.SetItem(c, i, i < colours.Length ? colours[i] : 0);
                }
            SetLocks(c, LegacyLook.LockArray(record, c));
        }
        SetAssetsItemsCategories(avatarScript.currentAvatar, MenuSelected, true);
    }

    /// <summary>Upper cells never show a lock; the bottom cells show the record's.</summary>
    private void SetLocks(int assets, bool[] locks)
    {
        int count = LegacyLook.ItemsOfAssetsCategory(assets);
        for (int i = 0; i < count && i < itemsUpper[assets].Length; i++) itemsUpper[assets][i].SetLocked(false, true);
        for (int i = 0; i < count && i < itemsBottom[assets].Length; i++) itemsBottom[assets][i].SetLocked(i < locks.Length && locks[i], true);
    }

    /// <summary>The menu category a group of assets category <paramref name="group"/> shows for a gender; −1 for none.</summary>
    private static int GroupMenuCategory(int group, int gender) => group switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => gender == ID_GENDER_MALE ? ID_MENU_CATEGORY_FACE : -1,
        ID_ASSETS_CATEGORY_FACE_FEMALE => gender == ID_GENDER_FEMALE ? ID_MENU_CATEGORY_FACE : -1,
        _ => group - 1,
    };

    /// <summary>
    /// Shows the groups of menu category <paramref name="categoryId"/> in both layers and hides the others. With a
    /// fade, the upper groups switch at once while the bottom groups fade in and out, the old one going once faded.
    /// </summary>
    public void SetAssetsItemsCategories(int[] currentAvatar, int categoryId, bool instant)
    {
        int gender = currentAvatar[ID_AVATAR_CATEGORY_GENDER];
        for (int c = 0; c < TOTAL_ASSETS_CATEGORIES; c++)
        {
            var upper = canvasGroupAssetsItemsCategoryUpper[c];
            var bottom = canvasGroupAssetsItemsCategoryBottom[c];
            if (upper == null || bottom == null) continue;
            bool shown = GroupMenuCategory(c, gender) == categoryId;
            if (instant)
            {
                upper.Alpha = bottom.Alpha = shown ? 1f : 0f;
                upper.GameObject.SetActive(shown);
                bottom.GameObject.SetActive(shown);
            }
            else if (shown)
            {
                if (!upper.GameObject.ActiveSelf)
                {
                    bottom.Alpha = 0f;
                    bottom.GameObject.SetActive(true);
                    upper.GameObject.SetActive(true);
                }
                upper.Alpha = 1f;
                bottom.FadeTo(1f, DURATION_ASSETS_CHANGE);
            }
            else if (upper.GameObject.ActiveSelf)
            {
                upper.Alpha = 0f;
                upper.GameObject.SetActive(false);
                // Shown again meanwhile, the group stays.
                bottom.FadeTo(0f, DURATION_ASSETS_CHANGE).WhenCompleted(() => { if (!upper.GameObject.ActiveSelf) bottom.GameObject.SetActive(false); });
            }
        }
    }
}
