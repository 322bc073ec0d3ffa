using Engine;
using Vornak.Casino.RoyalPass.Rules;
using static Vornak.Casino.RoyalPassDefs;

namespace Vornak.Casino;

/// <summary>The reward pictures of both tracks, by reward id: avatar items show their own picture.</summary>
public class RoyalPassSprites : Behaviour
{
    public Sprite?[] m_imageFreePass = [];
    public Sprite?[] m_imagePremiumPass = [];

    protected override void Awake()
    {
        if (m_imageFreePass.Length > 0) return;
        m_imageFreePass = new Sprite?[TOTAL_FREE_REWARDS];
        m_imagePremiumPass = new Sprite?[TOTAL_PREMUM_REWARDS];
        for (int level = 0; level < TOTAL_REWARDS; level++)
        {
            if (FREE_REWARDS[level] >= 0) m_imageFreePass[FREE_REWARDS[level]] = SpriteAtlas.GetSprite(PictureName(level, false) ?? "");
            m_imagePremiumPass[PREMIUM_REWARDS[level]] = SpriteAtlas.GetSprite(PictureName(level, true) ?? "");
        }
    }

    /// <summary>The picture of a reward, or none outside the track's list.</summary>
    public Sprite? Get(bool premium, int id)
    {
        var list = premium ? m_imagePremiumPass : m_imageFreePass;
        return id >= 0 && id < list.Length ? list[id] : null;
    }

    /// <summary>The art name of a level's reward picture; none for an emoji, which shows its own.</summary>
    public static string? PictureName(int level, bool premium)
    {
        var r = RoyalPassRules.Reward(level, premium);
        return r.Category switch
        {
            ID_CATEGORY_CHIPS => premium ? Challenges.RoyalPassArt.ChipsStack : Challenges.RoyalPassArt.ChipsFree,
            ID_CATEGORY_WHEELS => r.RoyalWheel ? Challenges.RoyalPassArt.WheelRoyal : Challenges.RoyalPassArt.WheelLucky,
            ID_CATEGORY_TICKETS => Challenges.RoyalPassArt.Ticket,
            ID_CATEGORY_EMOJI or < 0 => null,
            _ => AvatarArtSet.ItemName(AssetsCategory(r.Category), r.ItemIndex),
        };
    }

    /// <summary>The avatar pictures' category of a pass category.</summary>
    public static int AssetsCategory(int category) => category switch
    {
        ID_CATEGORY_FACE_MALE => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_MALE,
        ID_CATEGORY_FACE_FEMALE => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_FACE_FEMALE,
        ID_CATEGORY_HAIRSTYLE => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAIRSTYLE,
        ID_CATEGORY_BEARDS => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_BEARD,
        ID_CATEGORY_CLOTHES => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_CLOTHES,
        ID_CATEGORY_HATS => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_HAT,
        ID_CATEGORY_EYEWEAR => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_EYEWEAR,
        _ => CharacterCustomizationDefs.ID_ASSETS_CATEGORY_ACCESSORIES,
    };
}
