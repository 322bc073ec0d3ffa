/*
 * Keeps the colours shared by the avatar drawings in one place, parsed once from their text codes
 * when the class is first used.
 */
using Engine;

namespace Vornak.Casino.Art.Avatars;

/// <summary>The avatar art's shared colours.</summary>
internal static class AvatarPalette
{
    /// <summary>
    /// A tone is identified by its position, so new ones belong at the end; inserting one earlier
    /// would shift the tones after it and change the faces that refer to them by number.
    /// </summary>
    public static readonly Color[] Skin =
    {
        AvatarPen.Hex("#F6D3B8"), // 0 fair
        AvatarPen.Hex("#EDC19C"), // 1 light
        AvatarPen.Hex("#DDA77E"), // 2 warm
        AvatarPen.Hex("#C68B5E"), // 3 tan
        AvatarPen.Hex("#A66F46"), // 4 brown
        AvatarPen.Hex("#7E4F30"), // 5 deep
        AvatarPen.Hex("#F1CBA6"), // 6 peach
    };

    public static readonly Color BaseTop = AvatarPen.Hex("#3C4250");
    public static readonly Color EyeWhite = AvatarPen.Hex("#FBFAF7");
    public static readonly Color Pupil = AvatarPen.Hex("#1B1512");
    public static readonly Color Mouth = AvatarPen.Hex("#7A2B2B");
    public static readonly Color Teeth = AvatarPen.Hex("#FFFDF8");
    /// <summary>
    /// This is a brighter, more orange gold than the one in the casino's general palette, so the
    /// two are not interchangeable.
    /// </summary>
    public static readonly Color Gold = AvatarPen.Hex("#E8B83A");
    public static readonly Color GoldDark = AvatarPen.Hex("#A87912");
    public static readonly Color Steel = AvatarPen.Hex("#AEB7C2");
    public static readonly Color Black = AvatarPen.Hex("#23252B");
    public static readonly Color White = AvatarPen.Hex("#F4F4F2");
    public static readonly Color CasinoRed = AvatarPen.Hex("#C4222B");
    public static readonly Color CasinoGreen = AvatarPen.Hex("#1F7A4A");
    public static readonly Color Navy = AvatarPen.Hex("#25365C");
}
