using Engine;

namespace Vornak.Casino;

/// <summary>
/// One avatar item of the string-id model, named by its item id ("avatar_face_m_08", "avatar_clothes_05"):
/// its own picture, its colour variants and the items that cannot be shown while it is worn.
/// One subclass per item kind marks its category.
/// </summary>
public abstract class AvatarItemData : ConfigurationAsset
{
    public Sprite? m_sprite;
    public bool m_hasColorVariants;
    public List<AvatarItemData> m_notCompatibleItems = new();
    public List<ColorVariant> m_colorVariants = new();

    protected AvatarItemData(string name) => Name = name;

    /// <summary>The item id.</summary>
    public string Name { get; }

    public Sprite? Sprite => m_sprite;
    public bool HasColorVariants { get => m_hasColorVariants; set => m_hasColorVariants = value; }
    public List<AvatarItemData> NotCompatibleItems => m_notCompatibleItems;
    public List<ColorVariant> ColorVariants => m_colorVariants;

    /// <summary>The variant of that index, or null when the index is negative or past the variants.</summary>
    public ColorVariant? GetVariant(int variantID)
        => variantID >= 0 && variantID < m_colorVariants.Count ? m_colorVariants[variantID] : null;

    public override string ToString() => Name;

    /// <summary>A colour variant: its picture (may be empty) and the colour the picture is drawn in.</summary>
    public sealed class ColorVariant
    {
        public Sprite? m_sprite;
        public Color m_color = Color.White;

        public ColorVariant() { }
        public ColorVariant(Sprite? sprite, Color color) { m_sprite = sprite; m_color = color; }

        public Sprite? Sprite { get => m_sprite; set => m_sprite = value; }
        public Color Color { get => m_color; set => m_color = value; }
    }
}

public sealed class AvatarFaceMaleData(string name) : AvatarItemData(name);
public sealed class AvatarFaceFemaleData(string name) : AvatarItemData(name);
public sealed class AvatarHairstyleData(string name) : AvatarItemData(name);
public sealed class AvatarBeardData(string name) : AvatarItemData(name);
public sealed class AvatarEyewearData(string name) : AvatarItemData(name);
public sealed class AvatarClothesData(string name) : AvatarItemData(name);
public sealed class AvatarHatData(string name) : AvatarItemData(name);
public sealed class AvatarAccessoryData(string name) : AvatarItemData(name);
