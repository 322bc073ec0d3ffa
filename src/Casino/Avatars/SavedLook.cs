using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The look saved on the customisation screen (the player's setup pairs, {catalogue index, variant}) in the
/// forms the tables draw: the roulette seat's look of string ids, and the integer look, colours and layers that
/// the poker table takes for the player's seat. Both name the same items: a catalogue index is the item's id
/// (faces: the female faces first, then the male), a variant the same colour variant.
/// </summary>
public static class SavedLook
{
    /// <summary>Whether the player has a look of the customisation screen (a face is chosen).</summary>
    public static bool Has(PlayerManager.PlayerData d) => d.Face is { Length: >= 2 } && d.Face[0] >= 0;

    /// <summary>
    /// Before a look is ever chosen on the customisation screen (the setup pairs as a new record has them), the
    /// player's look is the roulette seat's: the setup pairs and the selected preset take it, so the lobby's
    /// picture, the first opening of the screen and the tables keep it instead of the bare default. False when
    /// there is nothing to take (a look chosen before, or no seat look yet).
    /// </summary>
    public static bool AdoptSeatLook(PlayerManager pm)
    {
        var d = pm.Data;
        var pairs = CustomisationRules.Pairs(d);
        bool untouched = pairs[ID_MENU_CATEGORY_FACE] is [TOTAL_FEMALE_FACES, -1] && pairs.Skip(1).All(p => p is [-1, -1]);
        if (!untouched || CatalogueIndex(ID_MENU_CATEGORY_FACE, d.avatarFaceId) is not int face) return false;
        (string Id, int Variant)[] seat =
        [
            (d.avatarFaceId, d.avatarFaceVariantId), (d.avatarHairstyleId, d.avatarHairstyleVariantId), (d.avatarBeardId, d.avatarBeardVariantId),
            (d.avatarEyewearId, d.avatarEyewearVariantId), (d.avatarClothesId, d.avatarClothesVariantId), (d.avatarHatId, d.avatarHatVariantId),
            (d.avatarAccessoryId, d.avatarAccessoryVariantId),
        ];
        for (int tab = ID_MENU_CATEGORY_FACE; tab <= ID_MENU_CATEGORY_ACCESSORIES; tab++)
        {
            int index = tab == ID_MENU_CATEGORY_FACE ? face : CatalogueIndex(tab, seat[tab].Id) ?? 0;
            // A seat item the player has not unlocked is not the player's to wear: the slot stays empty.
            if (tab != ID_MENU_CATEGORY_FACE && CustomisationRules.IsLocked(pm.DataAvatar, tab, index)) index = 0;
            int assets = CustomisationRules.AssetsCategory(tab, index, isMale: true);
            int id = CustomisationRules.RowIndex(tab, index);
            bool coloured = index > 0 || tab == ID_MENU_CATEGORY_FACE;
            pairs[tab][0] = index;
            pairs[tab][1] = coloured && seat[tab].Variant >= 0 && seat[tab].Variant < AvatarArtSet.ColorCount(assets, id) ? seat[tab].Variant : -1;
        }
        d.IsMale = !CustomisationRules.IsFemaleFace(face);
        CustomisationRules.SeedPreset(d, pm.DataAvatar);
        pm.SaveData();
        return true;
    }

    // The catalogue index of a seat's item id on a tab (faces by their full index); none for an empty or unknown id.
    private static int? CatalogueIndex(int tab, string? itemId)
    {
        if (string.IsNullOrEmpty(itemId)) return null;
        int last = tab == ID_MENU_CATEGORY_FACE ? TOTAL_FEMALE_FACES + TOTAL_MALE_FACES - 1 : AvatarArtSet.LastId(tab + 1);
        for (int index = tab == ID_MENU_CATEGORY_FACE ? 0 : 1; index <= last; index++)
            if (AvatarArtSet.ItemName(CustomisationRules.AssetsCategory(tab, index, isMale: true), CustomisationRules.RowIndex(tab, index)) == itemId) return index;
        return null;
    }

    /// <summary>Writes the saved look as the player's roulette seat look (the fields the seat draws from).</summary>
    public static void WriteSeatLook(PlayerManager.PlayerData d)
    {
        if (!Has(d)) return;
        var pairs = CustomisationRules.Pairs(d);
        (d.avatarFaceId, d.avatarFaceVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_FACE);
        (d.avatarHairstyleId, d.avatarHairstyleVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_HAIRSTYLE);
        (d.avatarBeardId, d.avatarBeardVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_BEARD);
        (d.avatarEyewearId, d.avatarEyewearVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_EYEWEAR);
        (d.avatarClothesId, d.avatarClothesVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_CLOTHES);
        (d.avatarHatId, d.avatarHatVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_HATS);
        (d.avatarAccessoryId, d.avatarAccessoryVariantId) = SeatItem(pairs, ID_MENU_CATEGORY_ACCESSORIES);
    }

    // The string id and variant of a tab's pair: no item (index 0 or -1, or past the catalogue) is the slot's empty id.
    private static (string Id, int Variant) SeatItem(int[][] pairs, int tab)
    {
        int index = pairs[tab][0], variant = pairs[tab][1];
        int assets = CustomisationRules.AssetsCategory(tab, index, isMale: true);
        int id = CustomisationRules.RowIndex(tab, index);
        bool worn = index >= 0 && id >= AvatarArtSet.FirstId(assets) && id <= AvatarArtSet.LastId(assets);
        if (!worn) return (GameAvatar.GetNoAssetString((GameAvatar.SlotType)tab)!, -1);
        return (AvatarArtSet.ItemName(assets, id), variant < AvatarArtSet.ColorCount(assets, id) ? variant : -1);
    }

    /// <summary>
    /// The saved look as a poker seat draws it: the look by avatar category (gender, both faces, the six items;
    /// 0 = none), the colour of each assets category and the layers back to front. False without a saved look.
    /// </summary>
    public static bool TryTableLook(PlayerManager.PlayerData d, out int[] assets, out int[] colors, out int[] layers)
    {
        assets = new int[TOTAL_AVATAR_CATEGORIES];
        colors = new int[TOTAL_ASSETS_CATEGORIES];
        layers = [];
        if (!Has(d)) return false;
        var pairs = CustomisationRules.Pairs(d);
        int face = pairs[ID_MENU_CATEGORY_FACE][0];
        bool female = CustomisationRules.IsFemaleFace(face);
        int gender = female ? ID_GENDER_FEMALE : ID_GENDER_MALE;
        assets[ID_AVATAR_CATEGORY_GENDER] = gender;
        for (int tab = ID_MENU_CATEGORY_FACE; tab <= ID_MENU_CATEGORY_ACCESSORIES; tab++)
        {
            int index = pairs[tab][0];
            int assetsCategory = CustomisationRules.AssetsCategory(tab, index, isMale: !female);
            int id = CustomisationRules.RowIndex(tab, index);
            if (index < 0 || id > AvatarArtSet.LastId(assetsCategory)) id = 0;
            assets[GetConditionsAvatarCategoryId(tab, gender)] = id;
            int variant = pairs[tab][1];
            colors[assetsCategory] = variant >= 0 && variant < AvatarArtSet.ColorCount(assetsCategory, id) ? variant : 0;
        }
        layers = Layers(assets);
        return true;
    }

    /// <summary>
    /// Hands the saved look to the tables that take the player's look over (the poker seat; without a hand-over
    /// it would draw a random one). The name is the one the poker seat shows anyway: the profile's, else "PLAYER".
    /// </summary>
    public static void HandOver(PlayerManager pm)
    {
        if (!TryTableLook(pm.Data, out var assets, out var colors, out var layers)) return;
        var name = pm.DataAvatar.avatarName is { Length: > 0 } n ? n : "PLAYER";
        LoadingParameters.SetPlayersAvatar(name, assets, colors, layers);
    }

    // Back to front by the conditions table; an empty category lies just behind the face.
    private static int[] Layers(int[] look)
    {
        int Row(int menu, int avatarCategory) => look[avatarCategory] < 1 ? ID_CONDITIONS_FACE : AvatarLayerOrder.ConditionId(menu, look[avatarCategory]);
        var layers = new List<int>(TOTAL_MENU_CATEGORIES);
        AvatarLayerOrder.Build(layers,
            Row(ID_MENU_CATEGORY_HAIRSTYLE, ID_AVATAR_CATEGORY_HAIRSTYLE),
            Row(ID_MENU_CATEGORY_EYEWEAR, ID_AVATAR_CATEGORY_EYEWEAR),
            Row(ID_MENU_CATEGORY_CLOTHES, ID_AVATAR_CATEGORY_CLOTHES),
            Row(ID_MENU_CATEGORY_HATS, ID_AVATAR_CATEGORY_HAT),
            Row(ID_MENU_CATEGORY_ACCESSORIES, ID_AVATAR_CATEGORY_ACCESSORIES),
            AvatarLayerOrder.EmptySlotRule.BehindFace);
        return [.. layers];
    }
}
