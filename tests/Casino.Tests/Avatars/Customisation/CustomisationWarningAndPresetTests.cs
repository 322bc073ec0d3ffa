/*
 * Checks what surrounds the carousel: the warning about items that cannot be worn together,
 * presets and their save cover, randomize, badges for new items, and what is read back after a
 * restart. Each test opens the screen through the lobby, changes the look by pointer or by calling
 * a component, then steps frames before asserting. The waits matter, because slides, punches and
 * the lock on saving after a preset load run over time. A worn change lives in Pm.Data until the
 * save button copies it into the selected preset in Pm.DataAvatar.
 */
using Casino.Tests.Avatars;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using static CharacterCustomizationDefs;
using Category = Vornak.Casino.CharacterCustomizationController.Category;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The warning panel, the presets and their save button, randomize, the badges and what survives a restart.</summary>
public sealed class CustomisationWarningAndPresetTests : CustomisationScreen
{
    /// <summary>
    /// Sets up the conflict used by the warning tests: preset 0 wears hairstyle 3, and the hoodie
    /// is unlocked. Without the unlock the centred hoodie would count as a locked item, for which
    /// the warning is hidden.
    /// </summary>
    private static void WearHairstyle3(PlayerManager pm)
    {
        pm.DataAvatar.avatar[0][ID_AVATAR_CATEGORY_HAIRSTYLE] = 3;
        pm.DataAvatar.assetsLockedClothes[ID_CLOTHES_HOODIE] = false;
    }

    private GameObject Warning => C.m_assetsCollision!.m_warning!;

    /// <summary>Whether the object's scale leaves 1 within the next frames (a punch).</summary>
    private bool Moves(Transform t, int frames)
    {
        bool moved = false;
        for (int i = 0; i < frames; i++)
        {
            Pointer.Step();
            moved |= t.LocalScale.X != 1f;
        }
        return moved;
    }
    /// <summary>
    /// The cover lies over the save button: active means that saving is refused.
    /// </summary>
    private GameObject SaveCover => C.m_presets!.m_savePresetInactive!;

    [Fact]
    public void The_hoodie_over_a_hairstyle_warns_dims_the_hair_holds_the_tabs_and_saving_and_remove_takes_the_hair_off()
    {
        Open(WearHairstyle3);
        Tab(4);
        // The hoodie is reached by index among the 21 clothes. The wait covers both the slide and
        // the compatibility check that follows it.
        Browser.SwipeToAsset(Category.Clothes, ID_CLOTHES_HOODIE, 21);
        Seconds(0.6f);
        Assert.True(Warning.ActiveSelf);
        Assert.Equal(1, C.m_assetsCollision!.count);
        Assert.Equal(0.01f, Layer(ID_MENU_CATEGORY_HAIRSTYLE).Alpha, 3);
        Assert.True(SaveCover.ActiveSelf);

        Pointer.Click(Frame0 + "/Tabs/Tab1");   // refused while the warning shows, and the panel's text is punched
        Assert.True(Moves(C.m_assetsCollision.info!.Transform, 15));
        Assert.Equal(Category.Clothes, C.m_currentTab);

        // Lets the punch from the refused tab click die down before the panel's button is clicked.
        Seconds(0.5f);
        Pointer.Click(Frame0 + "/Warning/Bg/BtnRemove");
        Seconds(0.5f);
        // Removing writes the empty item 0 with -1 for no colour. The hoodie stays on, so the
        // conflict is gone, the hair layer returns to full alpha and saving opens.
        Assert.Equal(new[] { 0, -1 }, Pm.Data.Hairstyle);
        Assert.False(Warning.ActiveSelf);
        Assert.Equal(1f, Layer(ID_MENU_CATEGORY_HAIRSTYLE).Alpha, 3);
        Assert.False(SaveCover.ActiveSelf);   // a change with nothing in conflict can be saved
        Tab(1);
        Assert.Equal(Category.Hairstyle, C.m_currentTab);
    }

    [Fact]
    public void Same_collisions_punch_only_the_text_a_changed_variant_the_panel_and_a_locked_centre_hides_it_but_still_dims()
    {
        Open(WearHairstyle3);
        Tab(4);
        Browser.SwipeToAsset(Category.Clothes, ID_CLOTHES_HOODIE, 21);
        Seconds(0.8f);
        var check = C.m_assetsCollision!;
        check.CheckAssetsCompatibility(false);
        Pointer.Step();
        var info = check.info!.Transform;
        var panel = Warning.Transform;
        // Both scales are sampled in the same frames, so one punch shows that the text moved while
        // the panel stayed at exactly 1.
        var scales = new List<(float Panel, float Info)>();
        for (int i = 0; i < 20; i++)
        {
            Pointer.Step();
            scales.Add((panel.LocalScale.X, info.LocalScale.X));
        }
        Assert.All(scales, s => Assert.Equal(1f, s.Panel));
        Assert.Contains(scales, s => s.Info != 1f);
        Seconds(0.5f);
        // Changes just the colour of the hairstyle. A collision is compared with its colour, so
        // the same item in another variant counts as a new conflict and punches the panel.
        Pm.Data.Hairstyle[1] = 1;
        check.CheckAssetsCompatibility(false);
        Assert.True(Moves(panel, 20));
        Seconds(0.5f);

        // A locked centre item hides the panel, but the conflict itself remains: the hair layer
        // stays dimmed and its category stays flagged.
        check.CheckAssetsCompatibility(shownLock: true);
        Seconds(0.3f);
        Assert.False(Warning.ActiveSelf);
        Assert.Equal(0.01f, Layer(ID_MENU_CATEGORY_HAIRSTYLE).Alpha, 3);
        Assert.True(C.m_avatarLayers!.notCompatibleCategory![ID_MENU_CATEGORY_HAIRSTYLE]);
    }

    [Fact]
    public void Presets_a_closed_list_ignores_picks_a_pick_applies_the_preset_and_saving_comes_after_the_load_second()
    {
        Open(pm =>
        {
            // Preset 2 gets a look unlike the default in gender, face and hairstyle, so each of
            // the three shows whether the pick was applied.
            pm.DataAvatar.avatar[2][ID_AVATAR_CATEGORY_GENDER] = ID_GENDER_FEMALE;
            pm.DataAvatar.avatar[2][ID_AVATAR_CATEGORY_FACE_FEMALE] = 4;
            pm.DataAvatar.avatar[2][ID_AVATAR_CATEGORY_HAIRSTYLE] = 16;
        });
        var presets = C.m_presets!;
        // The list has not been opened yet, so this pick must leave preset 0 selected.
        presets.PressedItem(2);
        Seconds(0.3f);
        Assert.Equal(0, Pm.DataAvatar.presetSelectedId);

        Pointer.Click(Frame0 + "/BtnPreset");
        Seconds(0.3f);
        Pointer.Click(Frame0 + "/Dropdown/Preset2");
        Seconds(0.5f);
        Assert.Equal((2, 4, 16), (Pm.DataAvatar.presetSelectedId, Pm.Data.Face[0], Pm.Data.Hairstyle[0]));
        Assert.False(Pm.Data.IsMale);
        Assert.False(presets.activeDropdownMenu);
        // About half a second after the pick the load flag is still set, and it keeps the save
        // button covered.
        Assert.True(presets.IsLoadPresetFlag() && SaveCover.ActiveSelf);

        // Together with the previous wait this makes 1.2 seconds, past the load second. The arrow
        // then moves the hairstyle from 16 to 17, a change that can be saved.
        Seconds(0.7f);
        Tab(1);
        Arrow("BtnRight1");
        Seconds(0.3f);
        Assert.False(SaveCover.ActiveSelf);
        Pointer.Click(Frame0 + "/BtnSave");
        Seconds(0.2f);
        Assert.Equal(17, Pm.DataAvatar.avatar[2][ID_AVATAR_CATEGORY_HAIRSTYLE]);
        Assert.True(SaveCover.ActiveSelf);   // covered until the next change is checked
        Assert.True(Logged("CUSTOM> preset saved: 2"));

        // Picking the selected preset again replaces the unsaved change.
        Arrow("BtnRight1");
        // The arrow has just put hairstyle 18 on without saving, so getting 17 back proves that
        // the stored preset was applied again.
        Pointer.Click(Frame0 + "/BtnPreset");
        Seconds(0.3f);
        Pointer.Click(Frame0 + "/Dropdown/Preset2");
        Seconds(0.8f);
        Assert.Equal(17, Pm.Data.Hairstyle[0]);
    }

    [Fact]
    public void Randomize_writes_the_drawn_look_and_the_open_tab_slides_to_its_item()
    {
        Open();
        Tab(1);
        // Hair allowed; face 12, hairstyle 7 (three colours: 2), beard 3, nothing else; colour of hairstyle 7.
        C.m_random = new ScriptedRandom(0, 12, 7, 3, 0, 0, 0, 0, 2);
        Pointer.Click(Frame0 + "/BtnRandomize");
        Seconds(0.2f);
        // Face and beard are already written while the carousel is still sliding, with -1 as they
        // have no colour. The open tab's hairstyle and its colour are checked after the slide has
        // ended.
        Assert.Equal(new[] { 12, -1 }, Pm.Data.Face);
        Assert.Equal(new[] { 3, -1 }, Pm.Data.Beard);
        Assert.True(Browser.IsSwipping);
        Seconds(0.5f);
        Assert.Equal(("8 / 27", 7), (Counter, Pm.Data.Hairstyle[0]));
        Assert.Equal(2, Pm.Data.Hairstyle[1]);
        Assert.Equal(2, Pm.DataAvatar.assetsSelectedColors[ID_ASSETS_CATEGORY_HAIRSTYLE][7]);
    }

    [Fact]
    public void An_added_mark_shows_the_tab_badge_and_the_button_jumps_to_the_item_which_then_stops_being_new()
    {
        Open();
        Tab(1);
        var navigation = PointerDriver.Find(Frame0 + "/Stage").GetComponent<CharacterCustomizationItemNavigation>()!;
        // Scripts the draw so that the added mark falls on hairstyle 6, the item the jump must
        // reach.
        navigation.m_random = new ScriptedRandom(6);
        navigation.PressedAddMenuCategoryNotification(ID_MENU_CATEGORY_HAIRSTYLE);
        Seconds(0.5f);
        Assert.True(navigation.m_categoryItemsNotification[ID_MENU_CATEGORY_HAIRSTYLE].ActiveSelf);
        Assert.True(navigation.m_buttonItemNavigation!.GameObject.ActiveSelf);

        Pointer.Click(Frame0 + "/BtnNextNew");
        Seconds(0.6f);
        Assert.Equal(6, Pm.Data.Hairstyle[0]);
        Assert.False(Pm.DataAvatar.menuCategoryHairstyleNotification[6]);
        Assert.Equal(0, Pm.DataAvatar.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HAIRSTYLE]);
        // The records are cleared by the time the item is centred; the button and the badge get
        // another half second to disappear.
        Seconds(0.5f);
        Assert.False(navigation.m_buttonItemNavigation.GameObject.ActiveSelf);
        Assert.False(navigation.m_categoryItemsNotification[ID_MENU_CATEGORY_HAIRSTYLE].ActiveSelf);
    }

    [Fact]
    public void Closing_redraws_the_lobby_picture_and_top_bar_and_the_saved_look_and_unlocks_come_back_after_a_restart()
    {
        Open(pm =>
        {
            // A claimed pass reward has to unlock its hat in the avatar record, and that unlock
            // must survive the restart below.
            pm.Data.premiumPassClaimedReward[0] = true;   // hat 3
            pm.Data.total = 1234567;
        });
        var lobby = GameManager.Instance!.Lobby!;
        // Named sprites let the lobby picture be identified after closing, when it should show
        // hairstyle 2.
        lobby.Avatar!.m_categories = AvatarCatalog.Create(name => new Sprite(name, 16, 16));
        Tab(1);
        Arrow("BtnRight2");
        Pointer.Click(Frame0 + "/BtnSave");
        Seconds(0.2f);
        Pointer.Click(Root + "/TopBar/BtnClose");
        Seconds(1f);
        Assert.Equal(AvatarArtSet.ItemName(ID_ASSETS_CATEGORY_HAIRSTYLE, 2), lobby.Avatar.m_hairstyle!.Sprite?.Name);
        Assert.Equal(TextUtils.FormatMoney(1234567L), lobby.TotalBarText!.Value);
        Assert.Null(GameObject.Find("CustomizationCanvas"));
        // Saving may still be writing to disk. The wait must come before the objects are
        // destroyed, or the new start could read incomplete data.
        Pm.WaitForWrites();

        // A new start on the same data folder.
        foreach (var go in new[] { GameObject.Find("PlayerManager"), GameObject.Find("GameManager"), GameObject.Find("Lobby"), GameObject.Find("LobbyCanvas") })
            if (go != null) EngineObject.DestroyImmediate(go);
        Frame();
        CasinoGame.ResetStatics();
        // With the lobby destroyed, Open builds the records and the lobby anew. No callback is
        // passed, so the hairstyle and the unlocked hat can come just from the data folder.
        Open();
        Assert.Equal(new[] { 2, 0 }, Pm.Data.Hairstyle);   // one colour: colour 0 draws the item's own picture
        Assert.False(Pm.DataAvatar.assetsLockedHats[3]);
        Assert.True(Pm.DataAvatar.assetsLockedHats[2]);   // premium level 6, not claimed
        Tab(1);
        Assert.Equal("3 / 27", Counter);
    }
}
