using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Draws a string-id look as seven layered images. The stacking of the images is the scene's; this
/// only sets each layer's picture and colour and shows it when it has a picture and no worn item rules
/// it out.
/// </summary>
public class GameAvatarDisplay : Behaviour
{
    public Image? m_Face;
    public Image? m_Clothes;
    public Image? m_Beard;
    public Image? m_Hairstyle;
    public Image? m_Accessories;
    public Image? m_Eyewear;
    public Image? m_Hat;

    /// <summary>Draws the look; without one every layer is hidden.</summary>
    public virtual void SetAvatar(GameAvatar? avatar)
    {
        foreach (var slot in GameAvatar.AllSlots) Draw(Layer(slot), avatar, slot);
    }

    public Image? Layer(GameAvatar.SlotType slot) => slot switch
    {
        GameAvatar.SlotType.Face => m_Face,
        GameAvatar.SlotType.Hairstyle => m_Hairstyle,
        GameAvatar.SlotType.Beard => m_Beard,
        GameAvatar.SlotType.Eyewear => m_Eyewear,
        GameAvatar.SlotType.Clothes => m_Clothes,
        GameAvatar.SlotType.Hats => m_Hat,
        _ => m_Accessories,
    };

    /// <summary>Gives a slot its layer image.</summary>
    public void SetLayer(GameAvatar.SlotType slot, Image image)
    {
        switch (slot)
        {
            case GameAvatar.SlotType.Face: m_Face = image; break;
            case GameAvatar.SlotType.Hairstyle: m_Hairstyle = image; break;
            case GameAvatar.SlotType.Beard: m_Beard = image; break;
            case GameAvatar.SlotType.Eyewear: m_Eyewear = image; break;
            case GameAvatar.SlotType.Clothes: m_Clothes = image; break;
            case GameAvatar.SlotType.Hats: m_Hat = image; break;
            default: m_Accessories = image; break;
        }
    }

    private static void Draw(Image? image, GameAvatar? avatar, GameAvatar.SlotType slot)
    {
        var record = avatar?.GetItem(slot);
        var asset = record == null ? null : GameAvatar.GetItem(record.ItemID);
        var variant = asset?.GetVariant(record!.VariantID);
        var sprite = variant != null ? variant.Sprite : asset?.Sprite;
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = variant?.Color ?? Color.White;
        image.Enabled = sprite != null && avatar!.IsCompatibleWith(asset);
    }
}
