using Engine;

namespace Vornak.Casino;

/// <summary>
/// The look of a seated roulette player: seven slots, each an item id (the name of an
/// <see cref="AvatarItemData"/>) and a colour variant. Item ids resolve through one lookup shared by all
/// looks, filled once from the seat manager's item arrays.
/// </summary>
public partial class GameAvatar
{
    public enum SlotType
    {
        Face = 0,
        Hairstyle = 1,
        Beard = 2,
        Eyewear = 3,
        Clothes = 4,
        Hats = 5,
        Accessories = 6,
    }

    public const string k_NoFace = "no_face";
    public const string k_NoHairstyle = "no_hairstyle";
    public const string k_NoBeard = "no_beard";
    public const string k_NoEyewear = "no_eyewear";
    public const string k_NoClothes = "no_clothes";
    public const string k_NoHat = "no_hat";
    public const string k_NoAccessory = "no_accessory";

    public const string k_MaleFaceMark = "avatar_face_m_";
    public const string k_DefaultFace = "avatar_face_m_08";
    /// <summary>The clothes item that is never worn together with a hairstyle.</summary>
    public const string k_ClothesWithoutHairstyle = "avatar_clothes_05";

    /// <summary>Slot types in drawing and drawing-of-randoms order.</summary>
    public static readonly SlotType[] AllSlots =
    {
        SlotType.Face, SlotType.Hairstyle, SlotType.Beard, SlotType.Eyewear,
        SlotType.Clothes, SlotType.Hats, SlotType.Accessories,
    };

    private static readonly Dictionary<string, AvatarItemData> s_AssetLookup = new();

    private readonly Dictionary<SlotType, Slot> m_Slots = new(AllSlots.Length);

    /// <summary>Raised after every slot change made through <c>SetItem</c>.</summary>
    public event Action? OnChanged;

    public GameAvatar(IAvatarItemSource? clientsManager)
    {
        ClearSlots();
        Init(clientsManager);
    }

    public GameAvatar(GameAvatar other)
    {
        ClearSlots();
        foreach (var pair in other.m_Slots) m_Slots[pair.Key] = pair.Value;
    }

    private void ClearSlots()
    {
        foreach (var slot in AllSlots) m_Slots[slot] = new Slot(GetNoAssetString(slot)!, -1);
    }

    public Slot FaceSlot => m_Slots[SlotType.Face];
    public Slot HairstyleSlot => m_Slots[SlotType.Hairstyle];
    public Slot BeardSlot => m_Slots[SlotType.Beard];
    public Slot EyewearSlot => m_Slots[SlotType.Eyewear];
    public Slot ClothesSlot => m_Slots[SlotType.Clothes];
    public Slot HatsSlot => m_Slots[SlotType.Hats];
    public Slot AccessorySlot => m_Slots[SlotType.Accessories];

    public Slot? GetItem(SlotType slot) => m_Slots.TryGetValue(slot, out var s) ? s : null;

    public void SetItem(SlotType slot, string itemID, int colorVariant)
    {
        if (!m_Slots.ContainsKey(slot)) return;
        m_Slots[slot] = new Slot(itemID, colorVariant);
        OnChanged?.Invoke();
    }

    public void SetItem(SlotType slotType, Slot slot) => SetItem(slotType, slot.ItemID, slot.VariantID);

    public void SetItem(SlotType slot, AvatarItemData? asset, int colorVariant)
    {
        if (asset == null) SetItem(slot, GetNoAssetString(slot)!, -1);
        else SetItem(slot, asset.Name, colorVariant);
    }

    // ---- compatibility ---------------------------------------------------------------------

    /// <summary>
    /// False when a worn item lists <paramref name="asset"/> as not compatible. One-sided: only the worn
    /// items' lists are read. A missing asset is compatible.
    /// </summary>
    public bool IsCompatibleWith(AvatarItemData? asset)
    {
        if (asset == null) return true;
        foreach (var slot in AllSlots)
        {
            var worn = GetItem(m_Slots[slot].ItemID);
            if (worn != null && worn.m_notCompatibleItems.Contains(asset)) return false;
        }
        return true;
    }

    /// <summary>The slots whose worn item lists <paramref name="avatarItem"/> as not compatible.</summary>
    public List<SlotType> GetIncompatibleItemsWith(AvatarItemData? avatarItem)
    {
        var result = new List<SlotType>();
        if (avatarItem == null) return result;
        foreach (var slot in AllSlots)
        {
            var worn = GetItem(m_Slots[slot].ItemID);
            if (worn != null && worn.m_notCompatibleItems.Contains(avatarItem)) result.Add(slot);
        }
        return result;
    }

    /// <summary>For each worn item, its slot once per other worn item that its list names.</summary>
    public List<SlotType> GetIncompatibleItems()
    {
        var result = new List<SlotType>();
        foreach (var slot in AllSlots)
        {
            var worn = GetItem(m_Slots[slot].ItemID);
            if (worn == null) continue;
            foreach (var other in AllSlots)
            {
                if (other == slot) continue;
                var otherWorn = GetItem(m_Slots[other].ItemID);
                if (otherWorn != null && worn.m_notCompatibleItems.Contains(otherWorn)) result.Add(slot);
            }
        }
        return result;
    }

    public bool HasItemEquipped(AvatarItemData asset, out Slot? equippedSlot)
    {
        foreach (var slot in AllSlots)
        {
            if (m_Slots[slot].ItemID == asset.Name)
            {
                equippedSlot = m_Slots[slot];
                return true;
            }
        }
        equippedSlot = null;
        return false;
    }

    public virtual void OnLoad() { }
    public virtual void HandleOnRemoteConfigChanged() { }

    // ---- the shared lookup ------------------------------------------------------------------

    /// <summary>Fills the lookup from the seat manager's arrays, once: nothing happens without a seat manager or when it holds an entry.</summary>
    public static void Init(IAvatarItemSource? clientsManager)
    {
        if (clientsManager == null || s_AssetLookup.Count > 0) return;
        Add(clientsManager.AvatarFaceMaleData);
        Add(clientsManager.AvatarFaceFemaleData);
        Add(clientsManager.AvatarHairstyleData);
        Add(clientsManager.AvatarBeardData);
        Add(clientsManager.AvatarEyewearData);
        Add(clientsManager.AvatarClothesData);
        Add(clientsManager.AvatarHatData);
        Add(clientsManager.AvatarAccessoryData);

        static void Add(AvatarItemData[]? items)
        {
            if (items == null) return;
            foreach (var item in items)
                if (item != null) s_AssetLookup.TryAdd(item.Name, item);
        }
    }

    /// <summary>Empties the lookup; tests only (the game fills it once per run).</summary>
    internal static void ClearLookup() => s_AssetLookup.Clear();

    /// <summary>The asset of an item id; an empty id gives null quietly, an unknown id logs a warning.</summary>
    public static AvatarItemData? GetItem(string? itemID)
    {
        if (string.IsNullOrEmpty(itemID) || IsNoAsset(itemID)) return null;
        if (s_AssetLookup.TryGetValue(itemID, out var asset)) return asset;
        Debug.LogWarning("GameAvatar.GetItem - Item " + itemID + " not found in the lookup.");
        return null;
    }

    public static bool IsNoAsset(string? itemID) => itemID is k_NoFace or k_NoHairstyle or k_NoBeard or k_NoEyewear
        or k_NoClothes or k_NoHat or k_NoAccessory;

    public static bool IsMale(string faceId) => faceId.Contains(k_MaleFaceMark, StringComparison.Ordinal);

    public static string? GetNoAssetString(SlotType slot) => slot switch
    {
        SlotType.Face => k_NoFace,
        SlotType.Hairstyle => k_NoHairstyle,
        SlotType.Beard => k_NoBeard,
        SlotType.Eyewear => k_NoEyewear,
        SlotType.Clothes => k_NoClothes,
        SlotType.Hats => k_NoHat,
        SlotType.Accessories => k_NoAccessory,
        _ => null,
    };

    public static string GetItemID(SlotType slot, AvatarItemData? asset) => asset?.Name ?? GetNoAssetString(slot)!;

    /// <summary>Every lookup asset of kind <typeparamref name="T"/>, in the order of the seat manager's arrays.</summary>
    public static List<T> GetAvailableItems<T>() where T : AvatarItemData
    {
        var list = new List<T>();
        foreach (var asset in s_AssetLookup.Values)
            if (asset is T item) list.Add(item);
        return list;
    }
}
