using Engine;
using Engine.UI;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The lobby's picture of the player: the look customised on the customisation screen, drawn from the
/// saved setup pairs ({catalogue index, variant}, -1 = none) and the catalogue.
/// </summary>
public class LobbyAvatar : Behaviour
{
    /// <summary>The catalogue in tab order: face, hairstyle, beard, eyewear, clothes, hats, accessories.</summary>
    public List<AvatarItemCategory> m_categories = new();

    public Image? m_face, m_hairstyle, m_beard, m_clothes, m_hat, m_eyewear, m_accessory;

    protected override void Start()
    {
        SavedLook.AdoptSeatLook(The.PlayerManager);
        OnAvatarSetupChanged();
    }

    /// <summary>Redraws the picture from the player's saved setup pairs.</summary>
    public void OnAvatarSetupChanged()
    {
        var data = The.PlayerManager.Data;
        Span<int> index = stackalloc int[TOTAL_MENU_CATEGORIES];
        Span<int> variant = stackalloc int[TOTAL_MENU_CATEGORIES];
        var pairs = new[] { data.Face, data.Hairstyle, data.Beard, data.Eyewear, data.Clothes, data.Hats, data.Accessories };
        for (int c = 0; c < TOTAL_MENU_CATEGORIES; c++)
        {
            index[c] = pairs[c][0];
            variant[c] = pairs[c][1];
        }

        for (int c = 0; c < TOTAL_MENU_CATEGORIES; c++)
            if (Layer(c) is { } image) image.Color = new Color(1, 1, 1, index[c] == -1 ? 0f : 1f);

        for (int c = 0; c < TOTAL_MENU_CATEGORIES; c++)
            if (Layer(c) is { } image) image.Sprite = Picture(c, index[c], variant[c]);

        if (m_clothes != null)
        {
            int shirt = index[ID_MENU_CATEGORY_CLOTHES], v = variant[ID_MENU_CATEGORY_CLOTHES];
            var codes = COLORS_CLOTHES[ID_CLOTHES_TSHIRT];
            var tint = Color.White;
            if (shirt != ID_CLOTHES_TSHIRT) m_clothes.Color = Color.White;
            else if (v >= 0 && v < codes.Length && Color.TryParseHtmlString(codes[v], ref tint)) m_clothes.Color = tint;
        }

        for (int c = 0; c < TOTAL_MENU_CATEGORIES; c++)
            if (Layer(c) is { } image) image.Enabled = image.Sprite != null;
    }

    /// <summary>
    /// The picture of a setup pair: the variant's when one is chosen and the item has variants, else the
    /// item's own. An index past the catalogue (only an edited save file holds one) draws nothing, and a
    /// variant past the item's variants its own picture.
    /// </summary>
    private Sprite? Picture(int category, int index, int variant)
    {
        if (index < 0 || category >= m_categories.Count) return null;
        var items = m_categories[category].Items;
        if (index >= items.Count) return null;
        var item = items[index];
        if (variant < 0 || variant >= item.ColorVariants.Count) return item.Sprite;
        return item.ColorVariants[variant].Sprite;
    }

    private Image? Layer(int menuCategory) => menuCategory switch
    {
        ID_MENU_CATEGORY_FACE => m_face,
        ID_MENU_CATEGORY_HAIRSTYLE => m_hairstyle,
        ID_MENU_CATEGORY_BEARD => m_beard,
        ID_MENU_CATEGORY_EYEWEAR => m_eyewear,
        ID_MENU_CATEGORY_CLOTHES => m_clothes,
        ID_MENU_CATEGORY_HATS => m_hat,
        _ => m_accessory,
    };
}
