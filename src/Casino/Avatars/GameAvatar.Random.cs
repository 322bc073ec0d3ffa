namespace Vornak.Casino;

public partial class GameAvatar
{
    private const int k_MaxDrawsPerSlot = 100;
    private const float k_EyewearRepeatRefusal = 0.95f;
    private const double k_PlayerWearBonus = 0.05;

    /// <summary>Where the looks' random draws come from (the game's random source unless a test scripts it).</summary>
    public static IAvatarRandom Random { get; set; } = EngineAvatarRandom.Instance;

    /// <summary>
    /// One random slot. The face is always worn; another slot is worn with a probability that grows with
    /// the number of its items (a draw equal to it wears). Draws: wear test, item, colour variant.
    /// </summary>
    /// <remarks><paramref name="chance"/> only matters for an empty candidate list, which always gives the empty id.</remarks>
    public static Slot GetRandomItem(SlotType slot, float chance, bool player)
    {
        var candidates = Candidates(slot);
        int n = candidates.Count;
        var empty = new Slot(GetNoAssetString(slot)!, -1);
        if (n == 0) return empty;
        if (slot != SlotType.Face)
        {
            float p = WearProbability(n, player);
            if (Random.Value > p) return empty;
        }
        return Pick(candidates);
    }

    /// <summary>The wear probability of a slot with <paramref name="candidates"/> items.</summary>
    public static float WearProbability(int candidates, bool player)
    {
        double p = candidates switch
        {
            <= 1 => 0.3,
            2 => 0.4,
            3 => 0.5,
            4 => 0.6,
            5 => 0.75,
            6 => 0.8,
            _ => 0.9,
        };
        return (float)(player ? p + k_PlayerWearBonus : p);
    }

    /// <summary>A face of one gender, own colour. Only meaningful for <see cref="SlotType.Face"/>.</summary>
    public static Slot GetRandomFace(SlotType slot, bool man)
    {
        if (slot != SlotType.Face) return new Slot(GetNoAssetString(slot)!, -1);
        var faces = man ? Upcast(GetAvailableItems<AvatarFaceMaleData>()) : Upcast(GetAvailableItems<AvatarFaceFemaleData>());
        if (faces.Count == 0) return new Slot(k_NoFace, -1);
        return new Slot(faces[Random.Range(0, faces.Count)].Name, -1);
    }

    /// <summary>A simulated player's look: every slot drawn in order, the face from both genders.</summary>
    public static GameAvatar GetRandom(IAvatarItemSource? clientsManager)
    {
        var avatar = new GameAvatar(clientsManager);
        foreach (var slot in AllSlots) avatar.SetItem(slot, GetRandomItem(slot, 0.5f, false));
        avatar.ApplyClothesRule();
        return avatar;
    }

    /// <summary>
    /// One of the player's avatar choices: a face of the given gender, and items that the looks in
    /// <paramref name="usedAvatars"/> do not wear already (a repeated pair of eyewear survives 5 % of the
    /// time). A slot that keeps being refused stays empty after 100 draws.
    /// </summary>
    public static GameAvatar GetRandom(List<GameAvatar> usedAvatars, IAvatarItemSource? clientsManager, bool man)
    {
        Init(clientsManager);
        var face = GetRandomFace(SlotType.Face, man);
        Span<SlotType> slots = stackalloc SlotType[]
        {
            SlotType.Hairstyle, SlotType.Beard, SlotType.Eyewear, SlotType.Clothes, SlotType.Hats, SlotType.Accessories,
        };
        var drawn = new Slot[slots.Length];
        for (int i = 0; i < slots.Length; i++) drawn[i] = DrawUnused(slots[i], usedAvatars);

        var avatar = new GameAvatar(clientsManager);
        avatar.SetItem(SlotType.Face, face);
        for (int i = 0; i < slots.Length; i++) avatar.SetItem(slots[i], drawn[i]);
        avatar.ApplyClothesRule();
        return avatar;
    }

    /// <summary>The look of a fresh seat: the default face, nothing else worn.</summary>
    public static GameAvatar GetDefault(IAvatarItemSource? clientsManager)
    {
        var avatar = new GameAvatar(clientsManager);
        avatar.SetItem(SlotType.Face, k_DefaultFace, -1);
        return avatar;
    }

    private static Slot DrawUnused(SlotType slot, List<GameAvatar> usedAvatars)
    {
        for (int attempt = 0; attempt < k_MaxDrawsPerSlot; attempt++)
        {
            var candidate = GetRandomItem(slot, 0.5f, true);
            if (IsNoAsset(candidate.ItemID) || !IsRefused(slot, candidate, usedAvatars)) return candidate;
        }
        return new Slot(GetNoAssetString(slot)!, -1);
    }

    private static bool IsRefused(SlotType slot, Slot candidate, List<GameAvatar> usedAvatars)
    {
        foreach (var used in usedAvatars)
        {
            if (used.m_Slots[slot].ItemID != candidate.ItemID) continue;
            return slot != SlotType.Eyewear || Random.Value < k_EyewearRepeatRefusal;
        }
        return false;
    }

    private void ApplyClothesRule()
    {
        if (ClothesSlot.ItemID == k_ClothesWithoutHairstyle && HairstyleSlot.ItemID != k_NoHairstyle)
            SetItem(SlotType.Hairstyle, k_NoHairstyle, -1);
    }

    private static Slot Pick(List<AvatarItemData> candidates)
    {
        var item = candidates[Random.Range(0, candidates.Count)];
        int variant = item.m_hasColorVariants ? Random.Range(0, item.m_colorVariants.Count) : -1;
        return new Slot(item.Name, variant);
    }

    private static List<AvatarItemData> Candidates(SlotType slot) => slot switch
    {
        SlotType.Face => Concat(GetAvailableItems<AvatarFaceMaleData>(), GetAvailableItems<AvatarFaceFemaleData>()),
        SlotType.Hairstyle => Upcast(GetAvailableItems<AvatarHairstyleData>()),
        SlotType.Beard => Upcast(GetAvailableItems<AvatarBeardData>()),
        SlotType.Eyewear => Upcast(GetAvailableItems<AvatarEyewearData>()),
        SlotType.Clothes => Upcast(GetAvailableItems<AvatarClothesData>()),
        SlotType.Hats => Upcast(GetAvailableItems<AvatarHatData>()),
        SlotType.Accessories => Upcast(GetAvailableItems<AvatarAccessoryData>()),
        _ => new List<AvatarItemData>(),
    };

    private static List<AvatarItemData> Upcast<T>(List<T> items) where T : AvatarItemData => new(items);

    private static List<AvatarItemData> Concat<TA, TB>(List<TA> a, List<TB> b) where TA : AvatarItemData where TB : AvatarItemData
    {
        var list = new List<AvatarItemData>(a.Count + b.Count);
        list.AddRange(a);
        list.AddRange(b);
        return list;
    }
}
