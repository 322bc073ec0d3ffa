/*
 * Builds small trees of game objects and checks which children the avatar scripts leave active.
 * For GameAvatarScript the constructor makes one layer per menu category, assigns the layer fields
 * and only then calls InitMainAssets. Each test then sets a look through Draw and reads the tree
 * back, with Shown for the active items and Order for the stacking. The colliding-asset test
 * builds its own row of hat icons.
 */
using Engine;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

public class GameAvatarScriptTests : AvatarTest
{
    private const int Items = 3, Colours = 2;
    // Made in the constructor: a field initialiser would run before the base class makes the runtime.
    private readonly GameObject parent;
    private readonly GameAvatarScript avatar;
    /// <summary>
    /// Keyed by menu category: 0 face, 1 hairstyle, 2 beard, 3 eyewear, 4 clothes, 5 hat, 6
    /// accessories.
    /// </summary>
    private readonly Dictionary<int, GameObject> layer = new();

    public GameAvatarScriptTests()
    {
        parent = new GameObject("Avatar");
        // the layers in an order the drawing must put right: hat first, face last
        foreach (int category in new[] { 5, 3, 6, 1, 2, 4, 0 }) layer[category] = Child(parent, "Layer" + category);
        // Male is created before Female, and the gender test relies on that order when it reads
        // the children by index.
        var male = Child(layer[0], "Male");
        var female = Child(layer[0], "Female");
        for (int i = 0; i < 2; i++) { Child(male, "m" + i); Child(female, "f" + i); }
        // Starts at 1 because the face layer has a branch per gender and no colour children.
        for (int category = 1; category < TOTAL_MENU_CATEGORIES; category++)
            for (int i = 0; i < Items; i++)
            {
                var item = Child(layer[category], $"item{i}");
                for (int c = 0; c < Colours; c++) Child(item, $"colour{c}");
            }
        avatar = parent.AddComponent<GameAvatarScript>();
        avatar.layerFace = layer[0]; avatar.layerHairstyle = layer[1]; avatar.layerBeard = layer[2]; avatar.layerEyewear = layer[3];
        avatar.layerClothes = layer[4]; avatar.layerHat = layer[5]; avatar.layerAccessories = layer[6];
        avatar.layerFaceMale = male; avatar.layerFaceFemale = female;
        avatar.InitMainAssets();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Item numbers count from 1 with 0 for nothing, so hair 3 is item2, while faces count from 0.
    /// Slots without a parameter here are passed as empty, and a null layer list becomes an empty
    /// one.
    /// </summary>
    private void Draw(int gender = ID_GENDER_MALE, int face = 0, int hair = 0, int hairColour = 0, int hat = 0, int[]? layers = null)
        => avatar.SetAvatar("PLAYER 1", gender, face, hair, 0, 0, 0, hat, 0, hairColour, 0, 0, 0, 0, 0, layers ?? Array.Empty<int>());

    /// <summary>
    /// Lists active items as "item/colour". Several active colours are joined with "+", so a colour
    /// left on by mistake breaks the comparison.
    /// </summary>
    private string[] Shown(int category)
    {
        var shown = new List<string>();
        foreach (var item in layer[category].Transform.Children)
        {
            if (!item.GameObject.ActiveSelf) continue;
            var colours = new List<string>();
            foreach (var c in item.Children) if (c.GameObject.ActiveSelf) colours.Add(c.GameObject.Name);
            shown.Add(item.GameObject.Name + (colours.Count > 0 ? "/" + string.Join("+", colours) : ""));
        }
        return shown.ToArray();
    }

    /// <summary>
    /// Reads the category numbers back from the layer names in sibling order; the last one is at
    /// the front.
    /// </summary>
    private int[] Order()
    {
        var order = new List<int>();
        foreach (var t in parent.Transform.Children) order.Add(int.Parse(t.GameObject.Name["Layer".Length..], System.Globalization.CultureInfo.InvariantCulture));
        return order.ToArray();
    }

    [Fact]
    public void An_item_shows_its_object_with_only_the_chosen_colour_child()
    {
        Draw(hair: 3, hairColour: 1);
        Assert.Equal(new[] { "item2/colour1" }, Shown(1));
        // Changing to hair 1 must also switch off item2 from the look before.
        Draw(hair: 1, hairColour: -1, hat: 2);
        Assert.Equal(new[] { "item0" }, Shown(1));           // a colour id without a child: no colour shown
        Assert.Equal(new[] { "item1/colour0" }, Shown(5));
        Draw(hair: 0);
        Assert.Empty(Shown(1));
        Assert.Empty(Shown(5));
    }

    [Fact]
    public void A_look_shows_the_face_of_its_gender_only()
    {
        Draw(ID_GENDER_MALE, face: 1);
        // The second look has to hide m1, which the first one switched on, as well as show f0.
        Draw(ID_GENDER_FEMALE, face: 0);
        var faces = layer[0].Transform.Children;
        Assert.Equal(new[] { false, false }, new[] { faces[0].GetChild(0).GameObject.ActiveSelf, faces[0].GetChild(1).GameObject.ActiveSelf });
        Assert.Equal(new[] { true, false }, new[] { faces[1].GetChild(0).GameObject.ActiveSelf, faces[1].GetChild(1).GameObject.ActiveSelf });
    }

    [Fact]
    public void Without_a_layer_list_the_layers_stack_in_the_basic_order()
    {
        Draw();
        Assert.Equal(new[] { 0, 4, 2, 1, 6, 3, 5 }, Order());
    }

    [Fact]
    public void A_layer_list_moves_its_categories_to_the_front_in_order_and_an_empty_one_keeps_the_last()
    {
        Draw();
        // Each listed category moves to the end in turn. From 0 4 2 1 6 3 5, moving 3 gives 0 4 2
        // 1 6 5 3, and moving 0 gives 4 2 1 6 5 3 0.
        Draw(layers: new[] { 3, 0 });
        Assert.Equal(new[] { 4, 2, 1, 6, 5, 3, 0 }, Order());
        // Category 9 has no layer and is passed over. The next look has an empty list and keeps
        // this order rather than going back to the basic one.
        Draw(layers: new[] { 5, 4, 3, 2, 1, 0, 6, 9 });
        Draw(hair: 2);
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0, 6 }, Order());
    }

    [Fact]
    public void The_first_frame_hides_everything_unless_a_look_was_set()
    {
        // The object is active when created, so only the script's first frame can have hidden it.
        var shownByScene = layer[1].Transform.GetChild(0).GameObject;
        Frame();
        Assert.False(shownByScene.ActiveSelf);

        Draw(hair: 2, hairColour: 0);
        // Once a look is set, Init no longer hides everything, so the hairstyle stays.
        avatar.Init();
        Assert.Equal(new[] { "item1/colour0" }, Shown(1));
    }
}

/// <summary>
/// Checks that SetHat leaves one icon with one colour active. Assets count from 1, so asset 2 is
/// hat1, and both 0 and -1 show nothing.
/// </summary>
public class CollidingAssetScriptTests : AvatarTest
{
    [Theory]
    [InlineData(-1, 0, new string[0])]
    [InlineData(2, 0, new[] { "hat1/c0" })]
    [InlineData(3, 1, new[] { "hat2/c1" })]
    [InlineData(0, 0, new string[0])]
    public void A_setter_shows_one_icon_with_one_colour(int asset, int colour, string[] expected)
    {
        var row = new GameObject("Row");
        var hats = new GameObject("Hats");
        hats.Transform.SetParent(row.Transform, false);
        for (int i = 0; i < 3; i++)
        {
            var icon = new GameObject("hat" + i);
            icon.Transform.SetParent(hats.Transform, false);
            for (int c = 0; c < 2; c++) new GameObject("c" + c).Transform.SetParent(icon.Transform, false);
        }
        var script = row.AddComponent<CollidingAssetScript>();
        script.contentHat = hats;
        // Sent by hand once contentHat is assigned; afterwards the icons in hatTypes must all be
        // hidden.
        script.SendMessage("Awake");
        Assert.All(script.hatTypes, h => Assert.False(h.ActiveSelf));

        // Puts a hat on first, so the empty rows prove that it is cleared and the row (3, 1) that
        // colour c0 gives way to c1.
        script.SetHat(3, 0);
        script.SetHat(asset, colour);

        var shown = new List<string>();
        foreach (var icon in script.hatTypes)
        {
            if (!icon.ActiveSelf) continue;
            foreach (var c in icon.Transform.Children)
                if (c.GameObject.ActiveSelf) shown.Add(icon.Name + "/" + c.GameObject.Name);
        }
        Assert.Equal(expected, shown);
    }
}
