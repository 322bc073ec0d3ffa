using Engine;
using Engine.UI;
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

/// <summary>
/// A screen of six generated looks, three men and three women drawn as the seat manager draws its six
/// avatar choices, side by side three times: as roulette seats (string-id layers), as poker seats (the
/// integer-id renderer, stacked by the conditions table) and as the lobby's picture (setup pairs over
/// the catalogue). The poker and lobby rows show exactly the items the seat row shows.
/// </summary>
public sealed class AvatarShowcase
{
    public const int Looks = 6;
    public const float Size = 150f, Step = 200f;
    private static readonly float[] RowY = { 215f, -5f, -225f };

    public GameAvatar[] Generated { get; } = new GameAvatar[Looks];
    public GameAvatarDisplay[] Seats { get; } = new GameAvatarDisplay[Looks];
    public GameAvatarScript[] Poker { get; } = new GameAvatarScript[Looks];
    public LobbyAvatar[] Lobby { get; } = new LobbyAvatar[Looks];
    /// <summary>Per look, the integer look of what the seat shows (gender, faces, six item ids).</summary>
    public int[][] Shown { get; } = new int[Looks][];
    public int[][] ShownColours { get; } = new int[Looks][];
    public List<int>[] PokerLayers { get; } = new List<int>[Looks];

    public static AvatarShowcase Build(IAvatarItemSource items, List<AvatarItemCategory> catalogue, Func<string, Sprite?> sprites)
    {
        var show = new AvatarShowcase();
        var ui = UiBuilder.Canvas("Canvas", reference: (1280, 720));
        ui.Image("Felt", anchors: Anchors.Stretch, size: (0, 0), raycastTarget: false).Sprite = sprites("bg-felt");

        var used = new List<GameAvatar>();
        for (int k = 0; k < Looks; k++)
        {
            var look = GameAvatar.GetRandom(used, items, man: k % 2 == 0);
            used.Add(look);
            show.Generated[k] = look;
            float x = (k - (Looks - 1) / 2f) * Step;

            show.Seats[k] = AvatarViews.CreateDisplay<GameAvatarDisplay>(Card(ui, "Seat" + k, x, RowY[0], sprites), "Avatar", Size);
            show.Seats[k].SetAvatar(look);
            (show.Shown[k], show.ShownColours[k]) = ShownLook(show.Seats[k], look);

            show.Poker[k] = AvatarViews.CreatePokerAvatar(Card(ui, "Poker" + k, x, RowY[1], sprites), "Avatar", Size, sprites);
            show.Lobby[k] = AvatarViews.CreateLobbyAvatar(Card(ui, "Lobby" + k, x, RowY[2], sprites), "Avatar", Size, catalogue);
        }
        return show;
    }

    /// <summary>Draws the poker row (layers from the conditions table, as the poker seats order them) and the lobby row.</summary>
    public void DrawPokerAndLobby(PlayerManager player)
    {
        for (int k = 0; k < Looks; k++)
        {
            var a = Shown[k];
            var c = ShownColours[k];
            int gender = a[ID_AVATAR_CATEGORY_GENDER];
            var layers = PokerLayers[k] = new List<int>();
            AvatarLayerOrder.Build(layers,
                Row(ID_MENU_CATEGORY_HAIRSTYLE, a[ID_AVATAR_CATEGORY_HAIRSTYLE]), Row(ID_MENU_CATEGORY_EYEWEAR, a[ID_AVATAR_CATEGORY_EYEWEAR]),
                Row(ID_MENU_CATEGORY_CLOTHES, a[ID_AVATAR_CATEGORY_CLOTHES]), Row(ID_MENU_CATEGORY_HATS, a[ID_AVATAR_CATEGORY_HAT]),
                Row(ID_MENU_CATEGORY_ACCESSORIES, a[ID_AVATAR_CATEGORY_ACCESSORIES]), AvatarLayerOrder.EmptySlotRule.BehindFace);
            Poker[k].SetAvatar("PLAYER " + (k + 1), gender, a[GetConditionsAvatarCategoryId(ID_MENU_CATEGORY_FACE, gender)],
                a[3], a[4], a[5], a[6], a[7], a[8], c[2], c[3], c[4], c[5], c[6], c[7], layers.ToArray());

            var data = player.Data;
            int face = gender == ID_GENDER_FEMALE ? a[ID_AVATAR_CATEGORY_FACE_FEMALE] : TOTAL_FEMALE_FACES + a[ID_AVATAR_CATEGORY_FACE_MALE];
            data.Face = new[] { face, -1 };
            data.Hairstyle = Pair(a[3], c[2]);
            data.Beard = Pair(a[4], c[3]);
            data.Eyewear = Pair(a[5], c[4]);
            data.Clothes = Pair(a[6], c[5]);
            data.Hats = Pair(a[7], c[6]);
            data.Accessories = Pair(a[8], c[7]);
            Lobby[k].OnAvatarSetupChanged();
        }

        static int Row(int category, int item) => item == 0 ? ID_CONDITIONS_FACE : AvatarLayerOrder.ConditionId(category, item);
        static int[] Pair(int item, int colour) => item == 0 ? new[] { -1, -1 } : new[] { item, colour };
    }

    /// <summary>The items a seat display shows, as an integer look with its colour slots.</summary>
    private static (int[] Look, int[] Colours) ShownLook(GameAvatarDisplay seat, GameAvatar look)
    {
        var result = new int[TOTAL_AVATAR_CATEGORIES];
        var colours = new int[TOTAL_ASSETS_CATEGORIES];
        foreach (var slot in GameAvatar.AllSlots)
        {
            var image = seat.Layer(slot)!;
            if (!image.Enabled) continue;
            var record = look.GetItem(slot)!;
            var (category, id) = Parse(record.ItemID);
            int colour = Math.Max(0, record.VariantID);
            if (slot == GameAvatar.SlotType.Face)
            {
                result[ID_AVATAR_CATEGORY_GENDER] = category == ID_ASSETS_CATEGORY_FACE_MALE ? ID_GENDER_MALE : ID_GENDER_FEMALE;
                result[category == ID_ASSETS_CATEGORY_FACE_MALE ? ID_AVATAR_CATEGORY_FACE_MALE : ID_AVATAR_CATEGORY_FACE_FEMALE] = id;
            }
            else
            {
                result[category + 1] = id;
                colours[category] = colour;
            }
        }
        return (result, colours);
    }

    /// <summary>The assets category and id (face index, wearable id) of an item of the art set.</summary>
    public static (int Category, int Id) Parse(string itemId)
    {
        for (int category = 0; category < TOTAL_ASSETS_CATEGORIES; category++)
            for (int id = AvatarArtSet.FirstId(category); id <= AvatarArtSet.LastId(category); id++)
                if (AvatarArtSet.ItemName(category, id) == itemId) return (category, id);
        throw new ArgumentException("not an item of the art set: " + itemId);
    }

    private static RectTransform Card(UiBuilder ui, string name, float x, float y, Func<string, Sprite?> sprites)
    {
        var card = ui.Image(name, at: (x, y), size: (Size + 26, Size + 34), type: ImageType.Sliced, raycastTarget: false);
        card.Sprite = sprites("panel");
        card.GameObject.AddComponent<Mask>();
        return ui.In(card).Rect("Holder", at: (0, -4), size: (Size, Size));
    }
}
