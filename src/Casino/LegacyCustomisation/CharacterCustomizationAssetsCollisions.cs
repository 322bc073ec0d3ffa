using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino.Legacy;

/// <summary>The incompatible-items panel: one entry per conflicting worn item, its background as wide as its entries.</summary>
public class CharacterCustomizationAssetsCollisions : Behaviour
{
    public GameObject[] items = Array.Empty<GameObject>();
    public GameObject? info;
    public RectTransform? bg;
    public float bgMinWidth = 200f, bgItemWidth = 120f;
    public CollidingAssetScript[] itemsScript = Array.Empty<CollidingAssetScript>();
    public int count;

    public void SetCount(int n)
    {
        count = n;
        for (int i = 0; i < items.Length; i++)
        {
            CharacterCustomizationAvatar.SetActive(items[i], i < n);
            // The shown entries stand side by side, centred on the panel.
            if (items[i].Transform is RectTransform rt) rt.AnchoredPosition = rt.AnchoredPosition with { X = (i - (n - 1) / 2f) * bgItemWidth };
        }
        SetBgWidth();
    }

    public void SetBgWidth()
    {
        if (bg != null) bg.SizeDelta = bg.SizeDelta with { X = bgMinWidth + bgItemWidth * count };
    }

    /// <summary>Entry <paramref name="itemId"/> shows one item of one wearable category in its colour.</summary>
    public void SetAsset(int itemId, int assetCategoryId, int assetId, int assetColorId)
    {
        if (itemId < 0 || itemId >= itemsScript.Length) return;
        var s = itemsScript[itemId];
        int Pick(int c) => c == assetCategoryId ? assetId : -1;
        s.SetHairstyle(Pick(ID_ASSETS_CATEGORY_HAIRSTYLE), assetColorId);
        s.SetBeard(Pick(ID_ASSETS_CATEGORY_BEARD), assetColorId);
        s.SetEyewear(Pick(ID_ASSETS_CATEGORY_EYEWEAR), assetColorId);
        s.SetClothes(Pick(ID_ASSETS_CATEGORY_CLOTHES), assetColorId);
        s.SetHat(Pick(ID_ASSETS_CATEGORY_HAT), assetColorId);
        s.SetAccessories(Pick(ID_ASSETS_CATEGORY_ACCESSORIES), assetColorId);
    }

    /// <summary>Punches the message, unless a punch is under way.</summary>
    public void PunchWarning()
    {
        if (info != null && info.Transform.LocalScale.X == 1f) info.Transform.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.25f, 10, 1f);
    }
}
