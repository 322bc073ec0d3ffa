namespace Vornak.Casino;

public partial class CharacterCustomizationController
{
    /// <summary>The tabs of the customisation screen, equal to the menu categories of the avatar tables.</summary>
    public enum Category
    {
        Face = 0,
        Hairstyle = 1,
        Beard = 2,
        Eyewear = 3,
        Clothes = 4,
        Hats = 5,
        Accessories = 6,
    }
}
