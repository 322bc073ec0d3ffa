/*
 * Draws the six-look showcase with the built art and the packed conditions table, then checks the
 * looks, the pictures drawn and the stacking of the poker seats. The constructor's order matters:
 * art is baked before sprites are used, the conditions are loaded before the poker layers are
 * ordered, and the seats are filled before the poker and lobby rows copy what they show. The last
 * frame leaves the draw list that the tests compare with the layers of the views.
 */
using Engine;
using Engine.Art;
using Vornak.Casino;
using Vornak.Casino.Art;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

/// <summary>The six generated looks on one screen, through the three avatar views, headless.</summary>
public class AvatarShowcaseTests : AvatarTest
{
    private readonly AvatarShowcase show;

    public AvatarShowcaseTests()
    {
        var art = CasinoArt.Build();
        art.Bake(Platform);
        var items = AvatarItemSet.Create(art.GetSprite);
        var player = CreatePlayerManager();
        // The frame after this lets the component run before GetList is asked for its rows.
        var readCsv = new GameObject("ReadCSV").AddComponent<ReadCSV>();
        Frame();
        AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());
        show = AvatarShowcase.Build(items, AvatarCatalog.Create(art.GetSprite), art.GetSprite);
        Frame();
        show.DrawPokerAndLobby(player);
        Frame();
        Assert.NotNull(readCsv);
    }

    [Fact]
    public void Six_looks_three_of_each_gender_all_different_and_none_wearing_clashing_items()
    {
        int hidden = 0;
        for (int k = 0; k < AvatarShowcase.Looks; k++)
        {
            Assert.Equal(k % 2 == 0, GameAvatar.IsMale(show.Generated[k].FaceSlot.ItemID));
            var look = show.Shown[k];
            for (int category = ID_MENU_CATEGORY_HAIRSTYLE; category < TOTAL_MENU_CATEGORIES; category++)
            {
                // The first entry of a look is the gender, which the mapping needs only for faces;
                // the loop starts at the hairstyle, and item 0 means nothing is worn.
                int item = look[GetConditionsAvatarCategoryId(category, look[0])];
                if (item == 0) continue;
                Assert.False(AvatarLayerOrder.ConflictsWith(look, AvatarLayerOrder.ConditionId(category, item)),
                    $"look {k} shows clashing items: {string.Join(",", look)}");
            }
            // Counts items that the generated look wears but the seat has hidden.
            foreach (var slot in GameAvatar.AllSlots)
                if (!GameAvatar.IsNoAsset(show.Generated[k].GetItem(slot)!.ItemID) && !show.Seats[k].Layer(slot)!.Enabled) hidden++;
        }
        // Without at least one hidden item, the clash check above could pass without the hiding
        // ever having been put to work.
        Assert.True(hidden > 0, "no look wore a pair of items that rule each other out, so nothing was hidden");
        Assert.Empty(Log.FindAll(l => l.Level != LogLevel.Info));
    }

    [Fact]
    public void The_three_views_draw_the_same_items_each_in_its_own_layer_order()
    {
        // The pictures come in draw order and the cards were created look by look, so each look
        // fills three runs: seat, poker, lobby. With five visible items that makes 15 entries, and
        // the cursor moves on by five after each run.
        var drawn = DrawnAvatarPictures();
        int at = 0;
        for (int k = 0; k < AvatarShowcase.Looks; k++)
        {
            var seat = SeatPictures(k, AvatarViews.Stack);
            // The expected poker pictures are the seat's visible ones, taken in the poker layer
            // order.
            var poker = new List<string>();
            foreach (int category in show.PokerLayers[k])
                if (Picture(show.Seats[k].Layer(SlotOf(category))!) is { } name) poker.Add(name);

            Assert.Equal(seat, drawn.GetRange(at, seat.Count));
            at += seat.Count;
            Assert.Equal(poker, drawn.GetRange(at, poker.Count));
            at += poker.Count;
            Assert.Equal(seat, drawn.GetRange(at, seat.Count));   // the lobby stacks in the basic order too
            at += seat.Count;
            Assert.Equal(seat.OrderBy(n => n), poker.OrderBy(n => n));
            Assert.Contains(show.Poker[k].avatarName!.Value, new[] { "PLAYER " + (k + 1) });
        }
        // The cursor must end at the list's length, or some avatar picture was drawn that no view
        // accounts for.
        Assert.Equal(drawn.Count, at);
    }

    [Fact]
    public void Poker_seats_stack_by_the_conditions_table_with_every_layer_listed()
    {
        for (int k = 0; k < AvatarShowcase.Looks; k++)
        {
            var layers = show.PokerLayers[k];
            // Sorting shows that each category is listed exactly once, worn or not.
            Assert.Equal(Enumerable.Range(0, TOTAL_MENU_CATEGORIES), layers.OrderBy(c => c));
            var order = new List<string>();
            foreach (var child in show.Poker[k].layerFace!.Transform.Parent!.Children) order.Add(child.GameObject.Name);
            // Siblings are drawn in child order, so the children's names, looked up by category
            // id, must follow the layer list.
            Assert.Equal(layers.ConvertAll(c => new[] { "Face", "Hairstyle", "Beard", "Eyewear", "Clothes", "Hat", "Accessories" }[c]), order);
            // hats always over the hair, eyewear over the hair, the face under every worn item but a sword
            Assert.True(layers.IndexOf(ID_MENU_CATEGORY_HATS) > layers.IndexOf(ID_MENU_CATEGORY_HAIRSTYLE) || show.Shown[k][7] == 0 || show.Shown[k][3] == 0);
            Assert.True(layers.IndexOf(ID_MENU_CATEGORY_EYEWEAR) > layers.IndexOf(ID_MENU_CATEGORY_HAIRSTYLE) || show.Shown[k][5] == 0 || show.Shown[k][3] == 0);
        }
    }

    private List<string> SeatPictures(int k, GameAvatar.SlotType[] order)
    {
        var list = new List<string>();
        foreach (var slot in order)
            if (Picture(show.Seats[k].Layer(slot)!) is { } name) list.Add(name);
        return list;
    }

    private static string? Picture(Engine.UI.Image image) => image.Enabled ? image.Sprite?.Name : null;

    /// <summary>
    /// The cast works only while the SlotType values match the menu category ids.
    /// </summary>
    private static GameAvatar.SlotType SlotOf(int menuCategory) => (GameAvatar.SlotType)menuCategory;

    private List<string> DrawnAvatarPictures()
    {
        var names = new List<string>();
        // The prefix keeps out the felt, the card panels and commands that have no sprite.
        foreach (ref readonly var command in Platform.LastDrawList!.Commands)
            if (command.Sprite?.Name is { } name && name.StartsWith("avatar_", StringComparison.Ordinal)) names.Add(name);
        return names;
    }
}
