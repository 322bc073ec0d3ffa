namespace Vornak.Casino;

/// <summary>The items of one tab of the customisation catalogue, numbered by their position.</summary>
public sealed class AvatarItemCategory : ConfigurationAsset
{
    public CharacterCustomizationController.Category m_category;
    public List<AvatarItem> m_items;

    public AvatarItemCategory() => m_items = new List<AvatarItem>();

    public AvatarItemCategory(CharacterCustomizationController.Category category) : this() => m_category = category;

    public CharacterCustomizationController.Category Category => m_category;
    public List<AvatarItem> Items => m_items;
}
