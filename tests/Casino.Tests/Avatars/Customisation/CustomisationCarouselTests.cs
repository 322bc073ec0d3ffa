/*
 * Exercises the customisation carousel in a headless lobby, comparing where it comes to rest with
 * the counter, the worn look and the cells' geometry. Each test begins with Open, whose callback
 * edits the player's records before the lobby loads, so the screen opens on the prepared state.
 * Tab and Arrow click and then run 0.4 seconds of frames, so the assertions after them read a
 * settled carousel. Pm.Data holds the worn pairs of item and colour, while Pm.DataAvatar holds
 * presets, remembered colours, locks and marks for new items. The second class uses the same
 * screen for the preview layers, the jump to new items and randomize.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using static CharacterCustomizationDefs;
using Category = Vornak.Casino.CharacterCustomizationController.Category;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The carousel through the pointer: arrows and ends, drags, jumps, colours, the T-shirt, gender and the royal-pass items.</summary>
public sealed class CustomisationCarouselTests : CustomisationScreen
{
    /// <summary>
    /// Fills preset 0, the one the screen opens with. The face is counted within its gender, so
    /// male face 0 is full face number 10 in Pm.Data, and the items go into consecutive slots from
    /// the hairstyle on.
    /// </summary>
    private static void Preset(PlayerManager pm, int gender, int face, params int[] items)
    {
        var p = pm.DataAvatar.avatar[0];
        p[ID_AVATAR_CATEGORY_GENDER] = gender;
        if (gender == ID_GENDER_MALE) p[ID_AVATAR_CATEGORY_FACE_MALE] = face;
        else p[ID_AVATAR_CATEGORY_FACE_FEMALE] = face;
        for (int i = 0; i < items.Length; i++) p[ID_AVATAR_CATEGORY_HAIRSTYLE + i] = items[i];
    }

    /// <summary>
    /// The counter is one-based and the stored item zero-based, so "3 / 27" goes with item 2. The
    /// index runs 0, 2, 0, 1, and the last double step is cut to the single step that is left.
    /// </summary>
    [Fact]
    public void Arrows_step_one_or_two_and_a_bounded_list_stops_at_its_ends_writing_the_centred_item()
    {
        Open();
        Tab(1);
        Arrow("BtnLeft1");   // at the start: nothing
        Assert.Equal(("1 / 27", 0), (Counter, Pm.Data.Hairstyle[0]));
        Arrow("BtnRight2");
        Assert.Equal(("3 / 27", 2), (Counter, Pm.Data.Hairstyle[0]));
        Arrow("BtnLeft2");
        Arrow("BtnRight1");
        Arrow("BtnLeft2");   // two to the right from position 1: one step
        Assert.Equal(("1 / 27", 0), (Counter, Pm.Data.Hairstyle[0]));

        // A jump of five steps is done in a quarter second.
        Browser.SwipeToAsset(Category.Hairstyle, 5, 27);
        // At 60 frames a second this is 12 frames, still inside the quarter second; the 6 frames
        // after it bring the total to 0.3 seconds, past the end of the move.
        Seconds(0.2f);
        Assert.True(Browser.IsSwipping);
        Seconds(0.1f);
        Assert.Equal((false, "6 / 27", 5), (Browser.IsSwipping, Counter, Pm.Data.Hairstyle[0]));
        // Every cell is back at its place once the steps are done: the centre shows the centred item.
        Seconds(0.2f);
        // Cell 3 is the centre, and d is the distance from it. Cell 4 rests at (750, 20) with
        // scale 0.85, and cell 0 at (-2250, 60) with scale 0.55.
        for (int c = 0; c < 7; c++)
        {
            int d = Math.Abs(c - 3);
            Assert.Equal(new Vector2((c - 3) * 750f, d * 20f), Browser.m_itemRects[c].AnchoredPosition);
            Assert.Equal(1f - 0.15f * d, Browser.m_itemRects[c].LocalScale.X, 4);
        }
        Browser.SwipeToAsset(Category.Hairstyle, 26, 27);
        Seconds(0.5f);
        Arrow("BtnRight1");
        Assert.Equal("27 / 27", Counter);
    }

    /// <summary>
    /// Dragging left brings in the following item. The second row travels over 12 pixels in total
    /// but just 3 of them sideways, which shows that vertical movement does not count towards the
    /// threshold.
    /// </summary>
    [Theory]
    [InlineData(-8f, 0f, 0)]
    [InlineData(-3f, -12f, 0)]
    [InlineData(-12f, 0f, 1)]
    public void A_drag_inside_the_stage_swipes_once_it_moves_more_than_10_pixels_sideways_in_a_frame(float dx, float dy, int moved)
    {
        Open();
        Tab(1);
        var centre = Pointer.ScreenCentreOf(PointerDriver.Find(Frame0 + "/Stage"));
        // One step puts the whole offset into a single frame. The threshold is per frame, so
        // splitting 12 pixels over two steps would give 6 each and test something else.
        Pointer.Drag(centre, centre + new Vector2(dx, dy), steps: 1);
        Seconds(0.4f);
        Assert.Equal(moved, Browser.m_index);
    }

    [Fact]
    public void A_colour_swatch_writes_the_variant_remembers_it_and_the_t_shirt_takes_its_code()
    {
        // The remembered colour is stored per item and not as part of the worn look, so the
        // T-shirt can show colour 3 before it has been worn on this screen.
        Open(pm => pm.DataAvatar.assetsSelectedColors[ID_ASSETS_CATEGORY_CLOTHES][ID_CLOTHES_TSHIRT] = 3);
        Tab(1);
        Arrow("BtnRight1");
        var swatches = PointerDriver.Find(Frame0 + "/Colours");
        Assert.Equal(2, swatches.Transform.ChildCount);
        Pointer.Click(swatches.Transform.GetChild(1).GameObject);
        Seconds(0.1f);
        // The first number is the hairstyle reached by the arrow, the second the clicked swatch's
        // index. The same index must also be remembered under that hairstyle, in case the player
        // leaves it and returns.
        Assert.Equal(new[] { 1, 1 }, Pm.Data.Hairstyle);
        Assert.Equal(1, Pm.DataAvatar.assetsSelectedColors[ID_ASSETS_CATEGORY_HAIRSTYLE][1]);
        Assert.True(swatches.Transform.GetChild(1).GetChild(0).GameObject.ActiveSelf);

        Tab(4);
        var red = Color.White;
        Assert.True(Color.TryParseHtmlString("#B8191BFF", ref red));
        Assert.Equal(red, Browser.Picture(4)!.Color);   // the T-shirt next to the centre, in its remembered colour
        Arrow("BtnRight1");
        Assert.Equal(new[] { ID_CLOTHES_TSHIRT, 3 }, Pm.Data.Clothes);
        Assert.Equal(red, C.m_selectedClothes!.Color);
        Pointer.Click(PointerDriver.Find(Frame0 + "/Colours").Transform.GetChild(0).GameObject);
        Seconds(0.1f);
        // This swatch's marker sits one level deeper than the hairstyle swatch's marker checked
        // above, hence the additional GetChild.
        var white = PointerDriver.Find(Frame0 + "/Colours").Transform.GetChild(0).GetChild(0);
        Assert.True(white.GetChild(0).GameObject.ActiveSelf);   // the white T-shirt's marker
    }

    /// <summary>
    /// Full face numbers list the 10 female faces first, then the 11 male ones. Female 9 becomes 10
    /// + 9 = 19, the tenth male face. Male 10 has no female counterpart, so it is held at the last
    /// one, 9.
    /// </summary>
    [Theory]
    [InlineData(ID_GENDER_FEMALE, 9, "BtnMale", 19, "10 / 11")]
    [InlineData(ID_GENDER_MALE, 10, "BtnFemale", 9, "10 / 10")]
    public void The_gender_pair_keeps_the_face_s_position(int gender, int face, string button, int full, string counter)
    {
        Open(pm => Preset(pm, gender, face));
        var pair = Frame0 + "/GenderHolder/GenderButtons/" + (button == "BtnMale" ? "Male" : "Female");
        Pointer.Click(pair);
        Seconds(0.2f);
        Assert.Equal((full, counter, full >= TOTAL_FEMALE_FACES), (Pm.Data.Face[0], Counter, Pm.Data.IsMale));
    }

    [Fact]
    public void A_centred_royal_pass_item_shows_its_large_overlay_a_side_one_the_lock_and_no_tab_opens_over_it()
    {
        Open();
        Tab(5);
        var side = Browser.Overlay(4)!;
        Assert.True(side.GameObject.ActiveSelf);                       // hat 1 beside the centre, locked
        Assert.False(Browser.Overlay(3)!.GameObject.ActiveSelf);       // the empty hat
        Arrow("BtnRight1");
        // The overlay is fetched again because the centre cell now stands for hat 1, no longer the
        // empty hat. Its active first child and its size tell the large form from the small lock.
        var centre = Browser.Overlay(3)!;
        Assert.True(centre.GameObject.ActiveSelf && centre.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(new Vector2(170f, 230f), ((RectTransform)centre.Transform).SizeDelta);
        Tab(1);
        Assert.Equal(Category.Hats, C.m_currentTab);
        Assert.True(C.m_presets!.m_savePresetInactive!.ActiveSelf);   // a worn locked item cannot be saved

        // Once the royal pass frees hat 1 the same item is free at the next opening.
        Arrow("BtnLeft1");
        Pointer.Click(Root + "/TopBar/BtnClose");
        Seconds(1f);
        // The flag is written directly, since Open runs its callback just when it has to load the
        // lobby, and the lobby is still there. It is changed while the screen is closed, so the
        // next opening picks it up.
        Pm.DataAvatar.assetsLockedHats[1] = false;
        Open();
        Tab(5);
        Arrow("BtnRight1");
        Assert.False(Browser.Overlay(3)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_hat_centred_and_the_screen_closed_without_saving_leaves_the_saved_look_on_the_player()
    {
        Open();
        // The two numbers are copied into a tuple, because centring a hat changes Pm.Data.Hats and
        // the starting values would otherwise be lost.
        var hat = (Pm.Data.Hats[0], Pm.Data.Hats[1]);
        Tab(5);
        Arrow("BtnRight1");
        Assert.True(CustomisationRules.IsLocked(Pm.DataAvatar, ID_MENU_CATEGORY_HATS, Pm.Data.Hats[0]));   // worn on the screen
        Pointer.Click(Root + "/TopBar/BtnClose");
        Seconds(1f);

        Assert.Equal(hat, (Pm.Data.Hats[0], Pm.Data.Hats[1]));
        Assert.False(CustomisationRules.ContainsLockedItem(Pm.Data, Pm.DataAvatar));
        Assert.Equal(GameAvatar.k_NoHat, Pm.Data.avatarHatId);   // the roulette seat's look
        SavedLook.TryTableLook(Pm.Data, out var poker, out _, out _);
        Assert.Equal(0, poker[ID_AVATAR_CATEGORY_HAT]);           // and the poker seat's
    }

    [Fact]
    public void The_carousel_lies_just_beneath_the_open_tab_s_layer_and_the_open_layer_is_hidden()
    {
        Open();
        // The tabs are visited out of order, upwards and downwards, and end on the face tab, so
        // the layer order must come out right whichever tab was open before. The open layer is
        // hidden because the carousel draws that item itself.
        foreach (int tab in new[] { 1, 5, 2, 6, 3, 4, 0 })
        {
            Tab(tab);
            var layer = C.m_avatarLayers!.Layer(tab)!;
            Assert.Equal(layer.GetSiblingIndex() - 1, Browser.Transform.GetSiblingIndex());
            Assert.Equal(0f, Layer(tab).Alpha);
            for (int m = 0; m < TOTAL_MENU_CATEGORIES; m++)
                if (m != tab) Assert.Equal(1f, Layer(m).Alpha);
        }
    }
}

/// <summary>The preview's layers, the jump to a new item across genders and while moving, and a colour-only randomize.</summary>
public sealed class CustomisationPreviewAndJumpTests : CustomisationScreen
{
    [Fact]
    public void A_pair_of_minus_one_hides_its_layer_and_the_empty_item_draws_nothing()
    {
        var c = Open();
        // Gives the headless run sprites that carry the item's name, so the drawn hairstyle can be
        // recognised by name below.
        c.m_categories = AvatarCatalog.Create(name => new Sprite(name, 16, 16));
        Pm.Data.Hairstyle[0] = 2;
        Pm.Data.Hats[0] = 0;
        Pm.Data.Eyewear[0] = -1;
        c.UpdateAvatar();
        Assert.Equal((true, 1f), (c.m_selectedHairstyle!.GameObject.ActiveSelf, c.m_selectedHairstyle.Color.A));
        Assert.Equal(AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_HAIRSTYLE, 2), c.m_selectedHairstyle.Sprite?.Name);
        Assert.False(c.m_selectedHat!.GameObject.ActiveSelf);
        Assert.Equal((false, 0f), (c.m_selectedEyewear!.GameObject.ActiveSelf, c.m_selectedEyewear.Color.A));
    }

    [Fact]
    public void Marks_only_among_female_faces_switch_a_male_player_to_them_and_the_jump_follows()
    {
        Open(pm =>
        {
            // The flag and the category's count are separate records and have to agree. With no
            // male face marked, the jump has to change gender first, then slide to female face 3,
            // shown as "4 / 10".
            pm.DataAvatar.menuCategoryFaceFemaleNotification[3] = true;
            pm.DataAvatar.menuCategoryNotificationsCount[ID_MENU_CATEGORY_FACE] = 1;
        });
        Assert.True(Pm.Data.IsMale);
        Pointer.Click(Frame0 + "/BtnNextNew");
        Seconds(0.05f);
        Assert.False(Pm.Data.IsMale);
        Seconds(0.8f);
        Assert.Equal(3, Pm.Data.Face[0]);
        Assert.Equal("4 / 10", Counter);
        Assert.False(Pm.DataAvatar.menuCategoryFaceFemaleNotification[3]);
    }

    [Fact]
    public void The_jump_is_ignored_while_the_carousel_moves()
    {
        Open(pm =>
        {
            pm.DataAvatar.menuCategoryHairstyleNotification[6] = true;
            pm.DataAvatar.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HAIRSTYLE] = 1;
        });
        Tab(1);
        var navigation = PointerDriver.Find(Frame0 + "/Stage").GetComponent<CharacterCustomizationItemNavigation>()!;
        // Calling the handlers directly, one frame apart, makes the jump request arrive during the
        // two-step move. Hairstyle 2 shows that it was dropped and not queued; the same call at
        // rest reaches 6.
        Browser.OnButtonRight2Clicked();
        Pointer.Step();
        navigation.OnButtonItemNavigationClicked();
        Seconds(0.6f);
        Assert.Equal(2, Pm.Data.Hairstyle[0]);
        navigation.OnButtonItemNavigationClicked();
        Seconds(0.6f);
        Assert.Equal(6, Pm.Data.Hairstyle[0]);
    }

    [Fact]
    public void A_randomize_that_changes_only_the_open_tab_s_colour_leaves_the_carousel_and_the_worn_colour()
    {
        Open(pm => pm.DataAvatar.avatar[0][ID_AVATAR_CATEGORY_HAIRSTYLE] = 7);
        Tab(1);
        Assert.Equal(new[] { 7, 0 }, Pm.Data.Hairstyle);
        // The draws repeat the worn face 10 and hairstyle 7, and the final 2 is the hairstyle's
        // colour. As the item stays the same there is no slide, so colour 2 is remembered for
        // hairstyle 7 while the worn pair keeps colour 0.
        C.m_random = new Casino.Tests.Avatars.ScriptedRandom(0, 10, 7, 0, 0, 0, 0, 0, 2);
        C.OnButtonRandomizeClicked();
        Assert.False(Browser.IsSwipping);
        Seconds(0.4f);
        Assert.Equal(("8 / 27", 7, 0), (Counter, Pm.Data.Hairstyle[0], Pm.Data.Hairstyle[1]));
        Assert.Equal(2, Pm.DataAvatar.assetsSelectedColors[ID_ASSETS_CATEGORY_HAIRSTYLE][7]);
    }
}
