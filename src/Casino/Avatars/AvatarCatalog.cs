/*
 * Builds the catalogue's item lists from the integer tables, taking names, id ranges, colour
 * counts and colour codes from AvatarArtSet. Create makes the face tab itself and sends the other
 * six through Wearables; both paths fill their category in AddItems. Pictures come from one
 * name-to-sprite lookup passed down the calls, the sprite atlas unless the caller supplies
 * another. No state is kept here, so each call returns new lists and items.
 */
using Engine;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The customisation catalogue: seven categories in tab order. The face tab lists the ten female faces
/// and then the eleven male faces; every other tab holds the empty item at 0 and the items at their ids.
/// Items that a royal-pass reward unlocks are marked <see cref="AvatarItem.AvailabilityType.RoyalPass"/>.
/// </summary>
public static class AvatarCatalog
{
    public static List<AvatarItemCategory> Create(Func<string, Sprite?>? sprites = null)
    {
        sprites ??= SpriteAtlas.GetSprite;
        var faces = new AvatarItemCategory(CharacterCustomizationController.Category.Face);
        // Female faces go in first, so with ten of them male face index 0 (avatar_face_m_01) lands
        // at position 10; swapping these two calls would renumber the tab.
        AddItems(faces, ID_ASSETS_CATEGORY_FACE_FEMALE, LOCKED_ASSETS_ROYAL_PASS_FEMALE_FACES, sprites);
        AddItems(faces, ID_ASSETS_CATEGORY_FACE_MALE, LOCKED_ASSETS_ROYAL_PASS_MALE_FACES, sprites);
        var categories = new List<AvatarItemCategory> { faces };
        categories.Add(Wearables(CharacterCustomizationController.Category.Hairstyle, ID_ASSETS_CATEGORY_HAIRSTYLE, LOCKED_ASSETS_ROYAL_PASS_HAIRSTYLES, sprites));
        categories.Add(Wearables(CharacterCustomizationController.Category.Beard, ID_ASSETS_CATEGORY_BEARD, LOCKED_ASSETS_ROYAL_PASS_BEARDS, sprites));
        categories.Add(Wearables(CharacterCustomizationController.Category.Eyewear, ID_ASSETS_CATEGORY_EYEWEAR, LOCKED_ASSETS_ROYAL_PASS_EYEWEARS, sprites));
        categories.Add(Wearables(CharacterCustomizationController.Category.Clothes, ID_ASSETS_CATEGORY_CLOTHES, LOCKED_ASSETS_ROYAL_PASS_CLOTHES, sprites));
        categories.Add(Wearables(CharacterCustomizationController.Category.Hats, ID_ASSETS_CATEGORY_HAT, LOCKED_ASSETS_ROYAL_PASS_HATS, sprites));
        categories.Add(Wearables(CharacterCustomizationController.Category.Accessories, ID_ASSETS_CATEGORY_ACCESSORIES, LOCKED_ASSETS_ROYAL_PASS_ACCESSORIES, sprites));
        return categories;
    }

    private static AvatarItemCategory Wearables(CharacterCustomizationController.Category tab, int assetsCategory, int[] locks, Func<string, Sprite?> sprites)
    {
        var category = new AvatarItemCategory(tab);
        // The empty item must be added before the rest: wearable ids start at 1, so it makes each
        // item's list position equal its id.
        category.m_items.Add(new AvatarItem());
        AddItems(category, assetsCategory, locks, sprites);
        return category;
    }

    private static void AddItems(AvatarItemCategory category, int assetsCategory, int[] locks, Func<string, Sprite?> sprites)
    {
        // The upper bound is inclusive, and both the lock array and the colour table are indexed
        // by id, so they must reach LastId.
        for (int id = AvatarArtSet.FirstId(assetsCategory); id <= AvatarArtSet.LastId(assetsCategory); id++)
        {
            var item = new AvatarItem
            {
                m_sprite = sprites(AvatarArtSet.ItemName(assetsCategory, id)),
                m_availability = locks[id] == 1 ? AvatarItem.AvailabilityType.RoyalPass : AvatarItem.AvailabilityType.Free,
            };
            int colors = AvatarArtSet.ColorCount(assetsCategory, id);
            // An item with a single colour keeps an empty variant list.
            if (colors > 1)
            {
                item.m_hasColorVariants = true;
                var codes = AvatarArtSet.ColorCodes(assetsCategory, id);
                // Variant 0 repeats the item's own picture; with three colours the others are
                // "_c1" and "_c2", except for the tinted item, which reuses one picture. Variants
                // without a matching code get a white swatch.
                for (int v = 0; v < colors; v++)
                    item.m_colorVariants.Add(new AvatarItem.ColorVariant
                    {
                        m_sprite = sprites(AvatarArtSet.VariantName(assetsCategory, id, v)),
                        m_color = v < codes.Length ? AvatarArtSet.ParseCode(codes[v]) : Color.White,
                    });
            }
            category.m_items.Add(item);
        }
    }
}
