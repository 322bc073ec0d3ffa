using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>
/// One cell of the older screen's item carousel: its new-item badge (first child), a plate, the picture of one
/// item in its colour, and a lock badge. A tap hands the item to the avatar preview.
/// </summary>
public class CharacterCustomizationItem : Behaviour
{
    public int id;
    public int assetCategory;
    public CharacterCustomizationAvatar? avatarScript;
    public CanvasGroup? contentBottomPlate;
    public GameObject[] contentBottomPlateAsset = Array.Empty<GameObject>();
    public Image? picture;
    public GameObject? emptyMark;
    /// <summary>A faint head behind a wearable, so a hat or glasses show where they sit.</summary>
    public GameObject? head;
    public CanvasGroup? itemLock;
    public bool locked = true;
    public float DURATION_ASSET_CHANGE = 0.1f;

    /// <summary>Shows item <paramref name="itemId"/> of an assets category in colour variant <paramref name="colorId"/>.</summary>
    public void SetItem(int assetsCategory, int itemId, int colorId)
    {
        assetCategory = assetsCategory;
        id = itemId;
        bool face = AvatarArtSet.IsFace(assetsCategory);
        if (contentBottomPlateAsset.Length >= 2)
        {
            bool wide = face || assetsCategory == ID_ASSETS_CATEGORY_CLOTHES;
            CharacterCustomizationAvatar.SetActive(contentBottomPlateAsset[1], wide);
            CharacterCustomizationAvatar.SetActive(contentBottomPlateAsset[0], !wide);
        }
        bool none = !face && itemId == 0;
        CharacterCustomizationAvatar.SetActive(emptyMark, none);
        CharacterCustomizationAvatar.SetActive(head, !face && !none);
        if (picture == null) return;
        CharacterCustomizationAvatar.SetActive(picture.GameObject, !none);
        if (!none) SetColor(colorId);
    }

    /// <summary>Shows the item's colour variant <paramref name="colorId"/> (faces and the empty entry have none).</summary>
    public void SetColor(int colorId)
    {
        if (picture == null) return;
        bool face = AvatarArtSet.IsFace(assetCategory);
        if (!face && id == 0) return;
        int count = AvatarArtSet.ColorCount(assetCategory, id);
        int variant = colorId >= 0 && colorId < count ? colorId : 0;
        picture.Sprite = SpriteAtlas.GetSprite(AvatarArtSet.VariantName(assetCategory, id, variant));
        var codes = AvatarArtSet.ColorCodes(assetCategory, id);
        picture.Color = AvatarArtSet.IsTinted(assetCategory, id) && variant < codes.Length ? AvatarArtSet.ParseCode(codes[variant]) : Color.White;
    }

    /// <summary>Shows the lock badge when locked, hides it otherwise.</summary>
    public void SetLocked(bool isLocked, bool instant)
    {
        locked = isLocked;
        if (itemLock == null) return;
        if (isLocked)
        {
            if (!itemLock.GameObject.ActiveSelf) { itemLock.Alpha = instant ? 1f : 0f; itemLock.GameObject.SetActive(true); }
            if (instant) itemLock.Alpha = 1f;
            else itemLock.FadeTo(1f, DURATION_ASSET_CHANGE);
        }
        else if (itemLock.GameObject.ActiveSelf)
        {
            if (instant) { itemLock.Alpha = 0f; itemLock.GameObject.SetActive(false); }
            else
            {
                var badge = itemLock;
                badge.FadeTo(0f, DURATION_ASSET_CHANGE).WhenCompleted(() => { if (!locked) badge.GameObject.SetActive(false); });
            }
        }
    }

    public void SetAlpha(float alpha)
    {
        if (contentBottomPlate != null && contentBottomPlate.Alpha != alpha) contentBottomPlate.Alpha = alpha;
    }

    /// <summary>A tap on the cell.</summary>
    public void PressedItem() => avatarScript?.SelectPressedAssetItem(id);
}
