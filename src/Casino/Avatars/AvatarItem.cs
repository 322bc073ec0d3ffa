using Engine;

namespace Vornak.Casino;

/// <summary>One item of the customisation catalogue: its picture, its colour variants and how it is unlocked.</summary>
public sealed class AvatarItem : ConfigurationAsset
{
    public enum AvailabilityType
    {
        Free = 0,
        RoyalPass = 2,
    }

    public Sprite? m_sprite;
    public bool m_hasColorVariants;
    public AvailabilityType m_availability;
    public List<ColorVariant> m_colorVariants;

    public AvatarItem() => m_colorVariants = new List<ColorVariant>();

    public Sprite? Sprite => m_sprite;
    public bool HasColorVariants { get => m_hasColorVariants; set => m_hasColorVariants = value; }
    public AvailabilityType Availability { get => m_availability; set => m_availability = value; }
    public List<ColorVariant> ColorVariants { get => m_colorVariants; set => m_colorVariants = value; }

    /// <summary>A colour variant: its picture and the colour of its swatch.</summary>
    public sealed class ColorVariant
    {
        public Sprite? m_sprite;
        public Color m_color = Color.White;

        public Sprite? Sprite { get => m_sprite; set => m_sprite = value; }
        public Color Color { get => m_color; set => m_color = value; }
    }
}
