using Engine;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The game's string-id item assets, one per picture of the art set, in the eight arrays a seat
/// manager holds. Items that cannot be worn together (by the built-in incompatibilities) are listed on
/// the covering item only: a worn hat hides the hair under it, while the hair's list stays empty, so a
/// look never loses both.
/// </summary>
public sealed class AvatarItemSet : IAvatarItemSource
{
    public AvatarFaceMaleData[] AvatarFaceMaleData { get; private init; } = Array.Empty<AvatarFaceMaleData>();
    public AvatarFaceFemaleData[] AvatarFaceFemaleData { get; private init; } = Array.Empty<AvatarFaceFemaleData>();
    public AvatarHairstyleData[] AvatarHairstyleData { get; private init; } = Array.Empty<AvatarHairstyleData>();
    public AvatarBeardData[] AvatarBeardData { get; private init; } = Array.Empty<AvatarBeardData>();
    public AvatarEyewearData[] AvatarEyewearData { get; private init; } = Array.Empty<AvatarEyewearData>();
    public AvatarClothesData[] AvatarClothesData { get; private init; } = Array.Empty<AvatarClothesData>();
    public AvatarHatData[] AvatarHatData { get; private init; } = Array.Empty<AvatarHatData>();
    public AvatarAccessoryData[] AvatarAccessoryData { get; private init; } = Array.Empty<AvatarAccessoryData>();

    /// <summary>The asset of an item of the integer tables (face index, or wearable id from 1).</summary>
    public AvatarItemData Get(int assetsCategory, int id) => assetsCategory switch
    {
        ID_ASSETS_CATEGORY_FACE_MALE => AvatarFaceMaleData[id],
        ID_ASSETS_CATEGORY_FACE_FEMALE => AvatarFaceFemaleData[id],
        ID_ASSETS_CATEGORY_HAIRSTYLE => AvatarHairstyleData[id - 1],
        ID_ASSETS_CATEGORY_BEARD => AvatarBeardData[id - 1],
        ID_ASSETS_CATEGORY_EYEWEAR => AvatarEyewearData[id - 1],
        ID_ASSETS_CATEGORY_CLOTHES => AvatarClothesData[id - 1],
        ID_ASSETS_CATEGORY_HAT => AvatarHatData[id - 1],
        _ => AvatarAccessoryData[id - 1],
    };

    /// <summary>Builds the set; pictures come from <paramref name="sprites"/> (the sprite atlas unless given).</summary>
    public static AvatarItemSet Create(Func<string, Sprite?>? sprites = null)
    {
        sprites ??= SpriteAtlas.GetSprite;
        var set = new AvatarItemSet
        {
            AvatarFaceMaleData = Make(ID_ASSETS_CATEGORY_FACE_MALE, n => new AvatarFaceMaleData(n), sprites),
            AvatarFaceFemaleData = Make(ID_ASSETS_CATEGORY_FACE_FEMALE, n => new AvatarFaceFemaleData(n), sprites),
            AvatarHairstyleData = Make(ID_ASSETS_CATEGORY_HAIRSTYLE, n => new AvatarHairstyleData(n), sprites),
            AvatarBeardData = Make(ID_ASSETS_CATEGORY_BEARD, n => new AvatarBeardData(n), sprites),
            AvatarEyewearData = Make(ID_ASSETS_CATEGORY_EYEWEAR, n => new AvatarEyewearData(n), sprites),
            AvatarClothesData = Make(ID_ASSETS_CATEGORY_CLOTHES, n => new AvatarClothesData(n), sprites),
            AvatarHatData = Make(ID_ASSETS_CATEGORY_HAT, n => new AvatarHatData(n), sprites),
            AvatarAccessoryData = Make(ID_ASSETS_CATEGORY_ACCESSORIES, n => new AvatarAccessoryData(n), sprites),
        };
        set.ListCoveredItems();
        return set;
    }

    private static T[] Make<T>(int category, Func<string, T> make, Func<string, Sprite?> sprites) where T : AvatarItemData
    {
        int first = AvatarArtSet.FirstId(category), last = AvatarArtSet.LastId(category);
        var items = new T[last - first + 1];
        for (int id = first; id <= last; id++)
        {
            var item = make(AvatarArtSet.ItemName(category, id));
            item.m_sprite = sprites(item.Name);
            int colors = AvatarArtSet.ColorCount(category, id);
            if (colors > 1)
            {
                item.m_hasColorVariants = true;
                var codes = AvatarArtSet.ColorCodes(category, id);
                bool tinted = AvatarArtSet.IsTinted(category, id);
                for (int v = 0; v < colors; v++)
                {
                    var tint = tinted && v < codes.Length ? AvatarArtSet.ParseCode(codes[v]) : Color.White;
                    item.m_colorVariants.Add(new AvatarItemData.ColorVariant(sprites(AvatarArtSet.VariantName(category, id, v)), tint));
                }
            }
            items[id - first] = item;
        }
        return items;
    }

    /// <summary>For every pair of items that cannot be worn together, the covering one lists the other.</summary>
    private void ListCoveredItems()
    {
        for (int a = ID_ASSETS_CATEGORY_HAIRSTYLE; a < TOTAL_ASSETS_CATEGORIES; a++)
        {
            int menuA = AvatarArtSet.MenuCategory(a);
            for (int idA = 1; idA <= AvatarArtSet.LastId(a); idA++)
            {
                var listed = NOT_COMPATIBLE[AvatarLayerOrder.ConditionId(menuA, idA)];
                var item = Get(a, idA);
                for (int b = ID_ASSETS_CATEGORY_HAIRSTYLE; b < TOTAL_ASSETS_CATEGORIES; b++)
                {
                    int menuB = AvatarArtSet.MenuCategory(b);
                    if (AvatarArtSet.CoverRank(menuB) >= AvatarArtSet.CoverRank(menuA)) continue;
                    for (int idB = 1; idB <= AvatarArtSet.LastId(b); idB++)
                        if (Covers(listed, menuB, idB)) item.m_notCompatibleItems.Add(Get(b, idB));
                }
            }
        }
    }

    private static bool Covers(int[] listed, int menuCategory, int id)
    {
        foreach (int condition in listed)
            if (CONDITIONS_CATEGORIES[condition] == menuCategory && CompareConditionsIdWithAssetId(condition, id)) return true;
        return false;
    }
}
