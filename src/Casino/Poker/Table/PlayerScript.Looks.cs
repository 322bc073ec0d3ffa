using System.Collections;
using Engine;
using Vornak.Casino.Poker.Rules;
using static CharacterCustomizationDefs;

namespace Vornak.Casino;

/// <summary>
/// The seat's look: a bot at a new table draws a random look whose items avoid the combinations the conditions
/// table forbids, kept in the hand record so a resumed hand shows the same faces; the user's seat shows the look
/// handed over from the lobby, or a random one when none was.
/// </summary>
public partial class PlayerScript
{
    /// <summary>The seat's avatar picture; none on a seat without one (the rules' tests).</summary>
    public GameAvatarScript? scriptGameAvatar;

    /// <summary>Per layer category: the generated look has no item there (the face never).</summary>
    public bool[]? notCompatibleCategory;

    private Coroutine? m_look;

    /// <summary>Where the looks' draws come from: a source of their own, so the looks never shift the table's dice.</summary>
    public static Random looksRandom = new();

    private static int Roll(int min, int max) => looksRandom.Next(min, max);

    /// <summary>(Re)starts the seat's look: it waits for the conditions table, then takes or draws the look and draws it.</summary>
    public void SetAvatar()
    {
        if (m_look != null) StopCoroutine(m_look);
        m_look = null;
        if (ReadCSV.ready || !GameObject.ActiveInHierarchy) ApplyLook();
        else m_look = StartCoroutine(LookWhenReady());
    }

    private IEnumerator LookWhenReady()
    {
        do yield return WaitForSeconds.Of(0.1f);
        while (!ReadCSV.ready);
        m_look = null;
        ApplyLook();
    }

    /// <summary>The look's source: the hand-over for the user, the record for a bot of a running table, else a new draw.</summary>
    public void ApplyLook()
    {
        var d = Data;
        if (id == PokerDefs.PLAYER_ID && !string.IsNullOrEmpty(LoadingParameters.avatarName))
        {
            d.avatarName[id] = LoadingParameters.avatarName;
            d.avatarAssets[id] = (int[])Sized(LoadingParameters.avatarAssets, TOTAL_AVATAR_CATEGORIES).Clone();
            var colors = new int[TOTAL_ASSETS_CATEGORIES];
            var from = Sized(LoadingParameters.avatarColors, TOTAL_ASSETS_CATEGORIES);
            for (int c = ID_ASSETS_CATEGORY_HAIRSTYLE; c < TOTAL_ASSETS_CATEGORIES; c++) colors[c] = from[c];
            d.avatarColors[id] = colors;
            d.avatarLayers[id] = (int[])LoadingParameters.avatarLayers.Clone();
        }
        else if (id == PokerDefs.PLAYER_ID || !d.savedGame || d.avatarAssets[id].Length < TOTAL_AVATAR_CATEGORIES) GenerateLook(d);
        DrawLook();
    }

    private static int[] Sized(int[] values, int length)
    {
        if (values.Length >= length) return values;
        var sized = new int[length];
        Array.Copy(values, sized, values.Length);
        return sized;
    }

    private void GenerateLook(PlayerManager.PokerPlayerData d)
    {
        var look = GenerateRandomAvatarAssets();
        var colors = GenerateRandomAvatarColors(look);
        notCompatibleCategory = new bool[TOTAL_MENU_CATEGORIES];
        notCompatibleCategory[ID_MENU_CATEGORY_HAIRSTYLE] = look[ID_AVATAR_CATEGORY_HAIRSTYLE] < 1;
        notCompatibleCategory[ID_MENU_CATEGORY_BEARD] = look[ID_AVATAR_CATEGORY_BEARD] < 1;
        notCompatibleCategory[ID_MENU_CATEGORY_EYEWEAR] = look[ID_AVATAR_CATEGORY_EYEWEAR] < 1;
        notCompatibleCategory[ID_MENU_CATEGORY_CLOTHES] = look[ID_AVATAR_CATEGORY_CLOTHES] < 1;
        notCompatibleCategory[ID_MENU_CATEGORY_HATS] = look[ID_AVATAR_CATEGORY_HAT] < 1;
        notCompatibleCategory[ID_MENU_CATEGORY_ACCESSORIES] = look[ID_AVATAR_CATEGORY_ACCESSORIES] < 1;
        d.avatarName[id] = "PLAYER " + id;
        d.avatarAssets[id] = look;
        d.avatarColors[id] = colors;
        d.avatarLayers[id] = (int[])GetLayers(look).Clone();
        The.PlayerManager.SaveData();
    }

    /// <summary>The seat's avatar draws the record's look.</summary>
    private void DrawLook()
    {
        if (scriptGameAvatar == null) return;
        var d = Data;
        var look = d.avatarAssets[id];
        var colors = Sized(d.avatarColors[id], TOTAL_ASSETS_CATEGORIES);
        int gender = look[ID_AVATAR_CATEGORY_GENDER];
        int face = look[gender == ID_GENDER_MALE ? ID_AVATAR_CATEGORY_FACE_MALE : ID_AVATAR_CATEGORY_FACE_FEMALE];
        scriptGameAvatar.SetAvatar(d.avatarName[id], gender, face,
            look[ID_AVATAR_CATEGORY_HAIRSTYLE], look[ID_AVATAR_CATEGORY_BEARD], look[ID_AVATAR_CATEGORY_EYEWEAR],
            look[ID_AVATAR_CATEGORY_CLOTHES], look[ID_AVATAR_CATEGORY_HAT], look[ID_AVATAR_CATEGORY_ACCESSORIES],
            colors[ID_ASSETS_CATEGORY_HAIRSTYLE], colors[ID_ASSETS_CATEGORY_BEARD], colors[ID_ASSETS_CATEGORY_EYEWEAR],
            colors[ID_ASSETS_CATEGORY_CLOTHES], colors[ID_ASSETS_CATEGORY_HAT], colors[ID_ASSETS_CATEGORY_ACCESSORIES],
            d.avatarLayers[id]);
    }

    /// <summary>
    /// A random look, entry by entry in category order after a coin that leaves half of the looks without a
    /// hairstyle; an item that an earlier item excludes becomes no item and is never drawn again.
    /// </summary>
    public int[] GenerateRandomAvatarAssets()
    {
        var look = new int[TOTAL_AVATAR_CATEGORIES];
        int coin = Roll(0, 2);
        int gender = look[ID_AVATAR_CATEGORY_GENDER] = Roll(0, TOTAL_GENDERS);
        if (gender == ID_GENDER_MALE) look[ID_AVATAR_CATEGORY_FACE_MALE] = Roll(0, TOTAL_MALE_FACES);
        else look[ID_AVATAR_CATEGORY_FACE_FEMALE] = Roll(0, TOTAL_FEMALE_FACES);

        int hair = coin != 0 ? 0 : Roll(0, TOTAL_HAIRSTYLES + 1);
        look[ID_AVATAR_CATEGORY_HAIRSTYLE] = Excluded(look, hair, hair <= 0 ? -1 : IsHairstyleNormal2(hair) ? ID_CONDITIONS_HAIRSTYLE_NORMAL_2 : ID_CONDITIONS_HAIRSTYLE_NORMAL_1);
        look[ID_AVATAR_CATEGORY_BEARD] = Roll(0, TOTAL_BEARDS + 1);
        int eyewear = Roll(0, TOTAL_EYEWEARS + 1);
        look[ID_AVATAR_CATEGORY_EYEWEAR] = Excluded(look, eyewear, eyewear switch
        {
            ID_EYEWEAR_BIG_GLASSES => ID_CONDITIONS_EYEWEAR_BIG_GLASSES,
            ID_EYEWEAR_PROTECTIVE_GLASSES => ID_CONDITIONS_EYEWEAR_PROTECTIVE_GLASSES,
            _ => -1,
        });
        int clothes = Roll(0, TOTAL_CLOTHES + 1);
        look[ID_AVATAR_CATEGORY_CLOTHES] = Excluded(look, clothes, clothes == ID_CLOTHES_HOODIE ? ID_CONDITIONS_CLOTHES_HOODIE : -1);
        int hat = Roll(0, TOTAL_HATS + 1);
        look[ID_AVATAR_CATEGORY_HAT] = Excluded(look, hat, hat <= 0 ? -1
            : IsHatNormal(hat) ? ID_CONDITIONS_HAT_NORMAL_1
            : IsHatNormal2(hat) ? ID_CONDITIONS_HAT_NORMAL_2
            : hat switch
            {
                ID_HAT_VEIL => ID_CONDITIONS_HAT_VEIL,
                ID_HAT_ARMORED_HELMET => ID_CONDITIONS_HAT_ARMORED_HELMET,
                ID_HAT_WINTER => ID_CONDITIONS_HAT_WINTER,
                ID_HAT_VORNAK => ID_CONDITIONS_HAT_VORNAK,
                _ => -1,
            });
        int accessory = Roll(0, TOTAL_ACCESSORIES + 1);
        look[ID_AVATAR_CATEGORY_ACCESSORIES] = Excluded(look, accessory, accessory <= 0 ? -1
            : IsAccessoriesNormal(accessory) ? ID_CONDITIONS_ACCESSORIES_NORMAL
            : accessory == ID_ACCESSORIES_RESPIRATOR_MASK ? ID_CONDITIONS_ACCESSORIES_RESPIRATOR_MASK : -1);
        return look;
    }

    /// <summary>The drawn item, or none when its condition row excludes an item the look already wears.</summary>
    private static int Excluded(int[] look, int item, int conditionRow)
    {
        EnsureConditionRows();
        return conditionRow >= 0 && AvatarLayerOrder.ConflictsWith(look, conditionRow) ? 0 : item;
    }

    /// <summary>The look's colours: the face of its gender and each worn item get one of their colours; the rest 0.</summary>
    public int[] GenerateRandomAvatarColors(int[] avatar)
    {
        var colors = new int[TOTAL_ASSETS_CATEGORIES];
        bool male = avatar[ID_AVATAR_CATEGORY_GENDER] == ID_GENDER_MALE;
        if (male) colors[ID_ASSETS_CATEGORY_FACE_MALE] = Draw(TOTAL_COLORS_FACES_MALE, avatar[ID_AVATAR_CATEGORY_FACE_MALE]);
        else colors[ID_ASSETS_CATEGORY_FACE_FEMALE] = Draw(TOTAL_COLORS_FACES_FEMALE, avatar[ID_AVATAR_CATEGORY_FACE_FEMALE]);
        colors[ID_ASSETS_CATEGORY_HAIRSTYLE] = Draw(TOTAL_COLORS_HAIRSTYLES, avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
        colors[ID_ASSETS_CATEGORY_BEARD] = Draw(TOTAL_COLORS_BEARDS, avatar[ID_AVATAR_CATEGORY_BEARD]);
        colors[ID_ASSETS_CATEGORY_EYEWEAR] = Draw(TOTAL_COLORS_EYEWEARS, avatar[ID_AVATAR_CATEGORY_EYEWEAR]);
        colors[ID_ASSETS_CATEGORY_CLOTHES] = Draw(TOTAL_COLORS_CLOTHES, avatar[ID_AVATAR_CATEGORY_CLOTHES]);
        colors[ID_ASSETS_CATEGORY_HAT] = Draw(TOTAL_COLORS_HATS, avatar[ID_AVATAR_CATEGORY_HAT]);
        colors[ID_ASSETS_CATEGORY_ACCESSORIES] = Draw(TOTAL_COLORS_ACCESSORIES, avatar[ID_AVATAR_CATEGORY_ACCESSORIES]);
        return colors;
    }

    private static int Draw(int[] counts, int item)
    {
        int n = item >= 0 && item < counts.Length ? counts[item] : 0;
        return n > 0 ? Roll(0, n) : 0;
    }

    /// <summary>The look's layers back to front; an empty category goes just behind the face (set <see cref="notCompatibleCategory"/> for the look first).</summary>
    public int[] GetLayers(int[] avatar)
    {
        var empty = notCompatibleCategory ?? new bool[TOTAL_MENU_CATEGORIES];
        int Row(int menu, int item) => empty[menu] ? ID_CONDITIONS_FACE : AvatarLayerOrder.ConditionId(menu, item);
        var layers = new List<int>(TOTAL_MENU_CATEGORIES);
        AvatarLayerOrder.Build(layers,
            Row(ID_MENU_CATEGORY_HAIRSTYLE, avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]),
            Row(ID_MENU_CATEGORY_EYEWEAR, avatar[ID_AVATAR_CATEGORY_EYEWEAR]),
            Row(ID_MENU_CATEGORY_CLOTHES, avatar[ID_AVATAR_CATEGORY_CLOTHES]),
            Row(ID_MENU_CATEGORY_HATS, avatar[ID_AVATAR_CATEGORY_HAT]),
            Row(ID_MENU_CATEGORY_ACCESSORIES, avatar[ID_AVATAR_CATEGORY_ACCESSORIES]),
            AvatarLayerOrder.EmptySlotRule.BehindFace);
        return [.. layers];
    }

    public static bool IsHairstyleNormal(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) < 0;
    public static bool IsHairstyleNormal2(int id) => id > 0 && Array.IndexOf(ID_HAIRSTYLE_NORMAL_2_LIST, id) >= 0;
    public static bool IsHatNormal(int id) => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) < 0 && Array.IndexOf(ID_HAT_OTHER_LIST, id) < 0;
    public static bool IsHatNormal2(int id) => id > 0 && Array.IndexOf(ID_HAT_NORMAL_2_LIST, id) >= 0;
    public static bool IsAccessoriesNormal(int id) => id > 0 && Array.IndexOf(ID_ACCESSORIES_OTHER_LIST, id) < 0;
    public static bool IsHairstyleNormal(int[] avatar) => IsHairstyleNormal(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
    public static bool IsHairstyleNormal2(int[] avatar) => IsHairstyleNormal2(avatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
    public static bool IsHatNormal(int[] avatar) => IsHatNormal(avatar[ID_AVATAR_CATEGORY_HAT]);
    public static bool IsHatNormal2(int[] avatar) => IsHatNormal2(avatar[ID_AVATAR_CATEGORY_HAT]);
    public static bool IsAccessoriesNormal(int[] avatar) => IsAccessoriesNormal(avatar[ID_AVATAR_CATEGORY_ACCESSORIES]);

    /// <summary>Writes a layer list to the debug log: its count, then each entry's index and category.</summary>
    public static void printList(List<int> list, string name)
    {
        Debug.Log(name + "> list.Count: " + list.Count);
        string[] names = ["> FACE", "> HAIRSTYLE", "> BEARD", "> EYEWEAR", "> CLOTHES", "> HATS", "> ACCESSORIES"];
        for (int i = 0; i < list.Count; i++)
            if (list[i] >= 0 && list[i] < names.Length) Debug.Log(i + names[list[i]]);
    }
}
