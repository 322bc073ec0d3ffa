/*
 * Runs the whole older customisation screen: a test prepares the player's avatar record, Open
 * loads the scene, pointer clicks and drags drive it, and frames are stepped by hand before the
 * controller, avatar and carousel are read. Time passes only through Frame, Frames and Seconds, so
 * a test can stop in the middle of a fade or wait for the strip to rest. Items are chosen by where
 * the strip comes to rest, which is why many checks follow a wait of a second or more.
 */
using Casino.Tests.Avatars;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Legacy;
using static CharacterCustomizationDefs;
using CharacterCustomizationController = Vornak.Casino.Legacy.CharacterCustomizationController;

namespace Casino.Tests.LegacyCustomisation;

/// <summary>The older customisation screen on the headless platform, driven by the mouse through the event system.</summary>
public class LegacyScreenTests : AvatarTest
{
    private const string Canvas = "LegacyCanvas/";
    private readonly PointerDriver pointer;
    private readonly PlayerManager pm;

    public LegacyScreenTests()
    {
        pointer = new PointerDriver(Runtime, Platform);
        pm = CreatePlayerManager();
        // Loading the scene would otherwise destroy the player manager, which the tests still read
        // and change afterwards.
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        Runtime.Scenes.Register(SceneLegacyCustomization.Name, SceneLegacyCustomization.Build);
    }

    /// <summary>
    /// The record is changed before the scene loads, so the screen starts from the prepared look
    /// and locks. Half a second then passes before the controller is handed out.
    /// </summary>
    private CharacterCustomizationController Open(Action<PlayerManager.PlayerDataAvatar>? setUp = null)
    {
        setUp?.Invoke(pm.DataAvatar);
        Runtime.Scenes.LoadScene(SceneLegacyCustomization.Name);
        Seconds(0.5f);
        return PointerDriver.Find("LegacyCanvas").GetComponent<CharacterCustomizationController>()!;
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 0.5 gives 30 frames and a wait is not cut
    /// short.
    /// </summary>
    private void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    private static CharacterCustomizationAvatar Avatar(CharacterCustomizationController c) => c.avatarScript!;

    /// <summary>
    /// Waits for the switch to finish. Tests that watch the switch itself click the tab directly
    /// instead.
    /// </summary>
    private void Tab(int category)
    {
        pointer.Click(Canvas + "Tab" + category);
        Seconds(0.5f);
    }

    [Fact]
    public void The_screen_opens_on_the_preset_in_use_and_logs_where_its_tabs_are()
    {
        var c = Open(r => r.avatar[0] = new[] { ID_GENDER_FEMALE, 0, 3, 18, 0, 0, 1, 0, 0 });
        Assert.True(Logged("LEGACY> ready: tabs "));
        var a = Avatar(c);
        Assert.Equal(new[] { ID_GENDER_FEMALE, 0, 3, 18, 0, 0, 1, 0, 0 }, a.currentAvatar);
        // Faces are indexed by their number, but wearables by number minus one, since item 0 means
        // nothing worn: hairstyle 18 is type 17.
        Assert.True(a.facesFemaleTypes[3].ActiveSelf);
        Assert.True(a.types[ID_ASSETS_CATEGORY_HAIRSTYLE][17].ActiveSelf);
        Assert.Equal(ID_MENU_CATEGORY_FACE, c.menuCategorySelectedId);
        Assert.True(a.btnChangeGender!.ActiveSelf);
        // The counter starts at one, so face 3 reads "4" of the 10 female faces.
        Assert.Equal("4", c.assetsCountInfo[0]!.Value);
        Assert.Equal("10", c.assetsCountInfo[1]!.Value);
        Assert.Equal("NICK", c.profileAvatarScript!.avatarName!.Value);
        // The cover over the save button is up because nothing has been changed yet.
        Assert.True(c.btnSaveInactive!.ActiveSelf);
    }

    [Fact]
    public void A_tab_switches_the_category_and_the_carousel_arrow_steps_to_the_next_item()
    {
        var c = Open();
        Tab(ID_MENU_CATEGORY_HATS);
        Assert.Equal(ID_MENU_CATEGORY_HATS, c.menuCategorySelectedId);
        Assert.True(Logged("LEGACY> category: Hats"));
        Assert.Equal("16", c.assetsCountInfo[1]!.Value);
        // An arrow flings the strip by 105 × 3.5 with the screen's spacing of 120: three items on.
        pointer.Click(Canvas + "ArrowRight");
        // The fling covers 367.5 units, or 3.06 spacings, so it ends just past item 3 and the snap
        // settles there.
        Seconds(1.5f);
        // The item is read only once the strip rests; during the move the current item can still
        // change.
        Assert.False(c.assetsScript!.IsWorking());
        Assert.Equal(3, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_HAT]);
        // Hat 3 is a royal-pass hat: the lock shows and saving stays off.
        Assert.True(Avatar(c).IsLockShown());
        Assert.True(c.btnSaveInactive!.ActiveSelf);
        // A tab pressed under the lock punches it and keeps the category.
        Tab(ID_MENU_CATEGORY_BEARD);
        Assert.Equal(ID_MENU_CATEGORY_HATS, c.menuCategorySelectedId);
    }

    [Fact]
    public void The_hoodie_over_hair_and_a_winter_hat_shows_the_warning_and_dims_both_layers()
    {
        var c = Open(r =>
        {
            r.avatar[0] = new[] { 0, 0, 0, 3, 0, 0, 2, ID_HAT_WINTER, 0 };
            // The three items are unlocked so that a lock cannot be what blocks saving; here it
            // has to be the warning.
            r.assetsLockedClothes[2] = r.assetsLockedClothes[ID_CLOTHES_HOODIE] = r.assetsLockedHats[ID_HAT_WINTER] = false;
        });
        Tab(ID_MENU_CATEGORY_CLOTHES);
        pointer.Click(Canvas + "ArrowRight");
        Seconds(1.5f);
        var a = Avatar(c);
        // The arrow moves three items on from clothes 2, which brings the hoodie to the centre.
        Assert.Equal(ID_CLOTHES_HOODIE, a.currentAvatar[ID_AVATAR_CATEGORY_CLOTHES]);
        Assert.True(c.warning!.ActiveSelf);
        Assert.Equal(2, c.assetsCollisionsScript!.count);
        Assert.Equal(new[] { ID_ASSETS_CATEGORY_HAIRSTYLE, ID_ASSETS_CATEGORY_HAT }, c.collidingAssetsCategories);
        // The colliding layers are dimmed to 0.01, not to 0.
        Assert.Equal(0.01f, a.LayerAlpha(ID_MENU_CATEGORY_HAIRSTYLE), 3);
        Assert.Equal(0.01f, a.LayerAlpha(ID_MENU_CATEGORY_HATS), 3);
        // The panel is 290 wide plus 86 for each colliding item: 462 for two.
        Assert.Equal(290f + 2 * 86f, c.assetsCollisionsScript.bg!.SizeDelta.X);
        Assert.True(c.btnSaveInactive!.ActiveSelf);

        // Back to the shirt: the panel goes, the layers come back and the look can be saved.
        pointer.Click(Canvas + "ArrowLeft");
        Seconds(1.5f);
        Assert.Equal(2, a.currentAvatar[ID_AVATAR_CATEGORY_CLOTHES]);
        Assert.False(c.warning.ActiveSelf);
        Assert.Equal(1f, a.LayerAlpha(ID_MENU_CATEGORY_HAIRSTYLE), 3);
        Assert.False(c.btnSaveInactive.ActiveSelf);
        pointer.Click(Canvas + "BtnSave");
        // The log counts presets from one, so preset 1 is index 0 of the record.
        Assert.True(Logged("SAVE> preset: 1"));
        Assert.Equal(a.currentAvatar, pm.DataAvatar.avatar[0]);
        // With the change stored there is nothing left to save, so the cover returns.
        Assert.True(c.btnSaveInactive.ActiveSelf);
    }

    [Fact]
    public void A_picked_preset_reloads_and_disables_saving()
    {
        var c = Open(r => r.avatar[2] = new[] { 0, 5, 0, 1, 2, 0, 0, 0, 0 });
        pointer.Click(Canvas + "BtnPreset");
        Seconds(0.3f);
        Assert.True(c.presetDropdownMenu!.ActiveSelf);
        pointer.Click(Canvas + "PresetDropdownMenu/Preset2");
        Seconds(1f);
        // The choice is written to the record at once, without a save.
        Assert.Equal(2, pm.DataAvatar.presetSelectedId);
        Assert.Equal(new[] { 0, 5, 0, 1, 2, 0, 0, 0, 0 }, Avatar(c).currentAvatar);
        Assert.False(c.presetDropdownMenu.ActiveSelf);
        // Loading another preset replaces the look but does not count as a change by the player.
        Assert.True(c.btnSaveInactive!.ActiveSelf);
        Assert.True(c.presetValue[2].ActiveSelf);
    }

    [Fact]
    public void Clothes_item_1_worn_in_colour_4_opens_the_strip_moved_once()
    {
        var c = Open(r =>
        {
            r.avatar[0] = new[] { 0, 0, 0, 0, 0, 0, 1, 0, 0 };
            // The look array uses avatar slots while the colours use asset categories, so the two
            // lines index differently.
            r.avatarSelectedColors[0][ID_ASSETS_CATEGORY_CLOTHES] = 4;
        });
        Tab(ID_MENU_CATEGORY_CLOTHES);
        var a = Avatar(c);
        Assert.True(a.assetsColors!.ActiveSelf);
        // Colour 4 lies outside the first four places, so the strip opens one move along and only
        // the left arrow has somewhere to go.
        Assert.Equal(new[] { 4, 0, 1, 2, 3 }, a.colorStrip.Positions);
        Assert.True(a.assetsColorsArrowsLeft!.ActiveSelf);
        Assert.False(a.assetsColorsArrowsRight!.ActiveSelf);
        // The worn colour pressed again changes nothing; another one is a change.
        c.PressedAssetsColor(4);
        Assert.True(c.btnSaveInactive!.ActiveSelf);
        c.PressedAssetsColor(2);
        Seconds(0.3f);
        Assert.Equal(2, a.GetCurrentAvatarColors()[ID_ASSETS_CATEGORY_CLOTHES]);
        Assert.False(c.btnSaveInactive.ActiveSelf);
        // Both cells of the worn item, in front and behind, now show the new colour.
        var variant = SpriteAtlas.GetSprite(AvatarArtSet.VariantName(ID_ASSETS_CATEGORY_CLOTHES, 1, 2));
        foreach (bool upper in new[] { true, false })
            Assert.Same(variant, c.assetsScript!.AssetsItems(ID_ASSETS_CATEGORY_CLOTHES, upper)[1].picture!.Sprite);
    }

    [Fact]
    public void A_gender_change_on_the_face_tab_swaps_the_male_faces_groups_for_the_female_ones()
    {
        var c = Open(r => r.avatar[0] = new[] { ID_GENDER_MALE, 0, 0, 0, 0, 0, 0, 0, 0 });
        var assets = c.assetsScript!;
        var male = assets.canvasGroupAssetsItemsCategoryBottom[ID_ASSETS_CATEGORY_FACE_MALE]!;
        var female = assets.canvasGroupAssetsItemsCategoryBottom[ID_ASSETS_CATEGORY_FACE_FEMALE]!;
        Assert.True(male.GameObject.ActiveSelf);
        Assert.False(female.GameObject.ActiveSelf);
        pointer.Click(Canvas + "BtnChangeGender/Female");
        // Both groups must be partly visible in the same frame, which shows a cross-fade and not
        // one fade after the other.
        Assert.True(FadedUntil(() => !male.GameObject.ActiveSelf, () => Partly(female.GameObject) && Partly(male.GameObject)));
        Seconds(0.2f);
        Assert.Equal(1f, female.Alpha);
        Assert.True(assets.assetsItemsCategoryUpper[ID_ASSETS_CATEGORY_FACE_FEMALE]!.ActiveSelf);
        Assert.False(assets.assetsItemsCategoryUpper[ID_ASSETS_CATEGORY_FACE_MALE]!.ActiveSelf);
        // The ring now counts the 10 female faces and no longer the male ones.
        Assert.Equal(10, assets.currentAssetsCount);
    }

    [Fact]
    public void The_jump_with_no_new_item_leaves_the_screen_usable_and_with_two_goes_to_the_next()
    {
        var c = Open();
        Tab(ID_MENU_CATEGORY_HATS);
        c.PressedBtnItemNavigation();
        // With no flagged item there is no target, so the press must not leave the carousel marked
        // as working.
        Assert.False(c.assetsScript!.IsWorking());
        pm.DataAvatar.menuCategoryHatNotification[3] = pm.DataAvatar.menuCategoryHatNotification[7] = true;
        pm.DataAvatar.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS] = 2;
        // The flags were written straight into the record, so the category is set up again to make
        // the jump button appear.
        c.InitMenuCategory(true);
        Assert.True(c.itemNavigation!.ActiveSelf);
        c.PressedBtnItemNavigation();
        Seconds(2f);
        // From hat 0 the next flagged one is 3. Arriving there clears its mark and lowers the
        // count from 2 to 1; hat 7 keeps its mark.
        Assert.Equal(3, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_HAT]);
        Assert.False(pm.DataAvatar.menuCategoryHatNotification[3]);
        Assert.Equal(1, pm.DataAvatar.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS]);
    }


    [Fact]
    public void Random_presses_drags_and_taps_never_throw_and_the_carousel_comes_to_rest()
    {
        var c = Open();
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(7);
        string[] buttons = { "ArrowLeft", "ArrowRight", "BtnRandomize", "BtnSave", "BtnPreset", "Tab0", "Tab1", "Tab2", "Tab3", "Tab4", "Tab5", "Tab6" };
        var strip = PointerDriver.Find(Canvas + "Assets");
        var centre = pointer.ScreenCentreOf(strip);
        for (int step = 0; step < 60; step++)
        {
            switch (random.Next(3))
            {
                case 0:
                    var name = buttons[random.Next(buttons.Length)];
                    // Buttons that are missing or hidden at this moment are skipped, and the step
                    // then only lets frames pass.
                    if (GameObject.Find(Canvas + name) is { ActiveInHierarchy: true } b) pointer.Click(b);
                    break;
                case 1:
                    float dx = random.Next(-400, 400);
                    // The drag is centred on the strip and runs up to 400 pixels either way, in 2
                    // to 11 steps, as the upper bound of Next is exclusive.
                    pointer.Drag(centre with { X = centre.X - dx / 2 }, centre with { X = centre.X + dx / 2 }, random.Next(2, 12));
                    break;
                default:
                    pointer.MoveTo(centre with { X = centre.X + random.Next(-400, 400) });
                    // Press and release follow with no frame stepped between them here, the
                    // shortest tap there is.
                    pointer.Press();
                    pointer.Release();
                    break;
            }
            // Waits of 1 to 29 frames let the next action often land while the strip or a fade is
            // still moving.
            Frames(random.Next(1, 30));
        }
        // A preset list left open by the last steps is closed before the final wait.
        if (c.presetDropdownMenuActive) c.PressedOverlay();
        Seconds(4f);
        Assert.False(c.assetsScript!.IsWorking());
        Assert.DoesNotContain(Log, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void Tabs_the_preset_list_and_randomize_click_while_sounds_are_on_and_the_open_tab_stays_silent(bool sounds, int clicks)
    {
        pm.Preferences.sounds = sounds;
        var c = Open();
        var audio = new RecordingAudio();
        // The recorder is put in after the screen has opened, so sounds made while opening are not
        // counted.
        Platform.Audio = audio;
        // The clip is given a known name, which the count below filters by.
        c.soundClick!.GetComponent<Engine.Audio.AudioSource>()!.Clip = new AudioClip("click", new float[441]);
        Tab(ID_MENU_CATEGORY_FACE);   // the open tab: nothing
        Tab(ID_MENU_CATEGORY_HATS);
        pointer.Click(Canvas + "BtnPreset");
        Seconds(0.4f);
        c.PressedOverlay();
        Seconds(0.4f);
        pointer.Click(Canvas + "BtnRandomize");
        Seconds(0.5f);
        // The four expected clicks match the four actions after the press on the open tab: the
        // hats tab, opening the list, closing it and randomizing.
        Assert.Equal(clicks, audio.Played.Count(v => v.Clip == "click"));
    }

    [Fact]
    public void The_save_cover_fades_out_and_goes_a_tenth_of_a_second_later_and_fades_in_at_once_when_saving_stops()
    {
        var c = Open(r => r.avatar[0] = new[] { 0, 0, 0, 0, 0, 0, 1, 0, 0 });
        Seconds(1.5f);
        c.SetMadeChange(true);
        c.SetActiveSaveFlag(true);
        Assert.True(c.activeSaveFlag);
        var cover = c.btnSaveInactive!;
        var group = cover.GetComponent<CanvasGroup>()!;
        // Three frames are 0.05 seconds, halfway through the fade, so the cover must still be
        // there and partly transparent.
        Frames(3);
        Assert.True(cover.ActiveSelf);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Seconds(0.2f);
        Assert.False(cover.ActiveSelf);

        c.SetActiveSaveFlag(false);
        // No frame has passed since the call: the cover is switched on at once, but starts from an
        // alpha of 0.
        Assert.True(cover.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Seconds(0.2f);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>Every shown item's cell stands a whole number of spacings from the centre, item <paramref name="centre"/> at 0.</summary>
    private static void AssertRing(CharacterCustomizationAssets assets, int items, int centre)
    {
        float l = assets.itemsLocalDistance;
        int count = assets.currentAssetsCount, left = count / 2;
        for (int k = 0; k < items; k++)
        {
            // C# keeps the sign of the left operand in a remainder, so the count is added and the
            // remainder taken again to bring negative steps into the ring.
            int steps = ((k - centre) % count + count) % count;
            // The last half of the ring stands to the left. With 9 items and item 0 in the centre,
            // item 4 is at +4, while item 5 becomes 5 - 9 = -4.
            if (steps >= count - left) steps -= count;
            // Cells and items are not the same numbers: the table gives the cell that holds item
            // k.
            Assert.Equal(steps * l, assets.CellX(assets.assetsItemsCurrentPositions[k]), 1);
        }
    }

    [Fact]
    public void The_cells_go_round_the_ring_one_by_one_and_a_cell_past_the_seam_takes_its_move_along()
    {
        var c = Open();
        Tab(ID_MENU_CATEGORY_EYEWEAR);
        var assets = c.assetsScript!;
        float l = assets.itemsLocalDistance, turn = 9 * l;
        AssertRing(assets, 9, 0);
        // Item 5 stands leftmost; the right arrow moves the strip left, so its cell passes the seam first.
        int cell = assets.assetsItemsCurrentPositions[5];
        Assert.Equal(-4 * l, assets.CellX(cell), 1);
        // With a spacing of 120 this is -480 - 367.5 = -847.5, well past the seam; one turn of
        // 1080 later the end is 232.5.
        float end = -4 * l - CarouselMath.ArrowStep * 3.5f;
        pointer.Click(Canvas + "ArrowRight");
        int other = assets.assetsItemsCurrentPositions[1];
        // Item 1 ends at 120 - 367.5 = -247.5, short of the seam, so its end must not be shifted.
        float otherEnd = l - CarouselMath.ArrowStep * 3.5f;
        bool wrapped = false;
        // Stops in the frame of the jump, since the end has to be read while the move is still
        // running.
        for (int f = 0; f < 30 && !wrapped; f++)
        {
            Frames(1);
            wrapped = assets.CellX(cell) > 0f;
        }
        Assert.True(wrapped);
        // The jump moved the cell and the end of its running move by one turn; a cell that did not pass keeps its end.
        Assert.Equal(end + turn, assets.tweenerEndPos[cell], 1);
        Assert.Equal(otherEnd, assets.tweenerEndPos[other], 1);
        Seconds(1.5f);
        Assert.False(assets.IsWorking());
        Assert.Equal(3, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_EYEWEAR]);
        // Item 3 is in the centre now, and all nine cells must again stand at whole spacings
        // around it.
        AssertRing(assets, 9, 3);

        // Back to the worn item by the left arrow: each cell steps back round the ring.
        pointer.Click(Canvas + "ArrowLeft");
        Seconds(1.5f);
        Assert.Equal(0, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_EYEWEAR]);
        AssertRing(assets, 9, 0);
    }

    [Fact]
    public void A_drag_moves_every_cell_by_one_and_a_half_times_the_pointer_and_the_nearest_snaps_in()
    {
        var c = Open();
        Tab(ID_MENU_CATEGORY_HATS);
        var assets = c.assetsScript!;
        float l = assets.itemsLocalDistance;
        var centre = pointer.ScreenCentreOf(PointerDriver.Find(Canvas + "Assets"));
        var before = Enumerable.Range(0, 16).Select(k => assets.CellX(assets.assetsItemsCurrentPositions[k])).ToArray();
        pointer.MoveTo(centre);
        pointer.Press();
        pointer.MoveTo(centre with { X = centre.X - 10 });
        // The second step is 0.9 * 120 / 1.5 = 72 pixels, which moves the strip by 108 units.
        pointer.MoveTo(centre with { X = centre.X - 10 - 0.9f * l / 1.5f });
        Frames(1);
        // The first 10 px start the drag; each cell then moved by 1.5 times the pointer's way.
        for (int k = 0; k < 6; k++)
            Assert.Equal(before[k] - 0.9f * l, assets.CellX(assets.assetsItemsCurrentPositions[k]), 1);
        // At 0.9 of a spacing hat 1 is the nearest to the centre, and it is already put on while
        // the button is held.
        Assert.Equal(1, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_HAT]);
        // A rest longer than the pause counter: the release does not fling, the nearest cell snaps in.
        Seconds(0.1f);
        pointer.Release();
        Seconds(1f);
        Assert.False(assets.IsWorking());
        // The snap covers the missing tenth of a spacing, so hat 1 stands exactly in the centre.
        AssertRing(assets, 16, 1);
    }

    [Fact]
    public void A_new_category_fades_its_cells_in_and_a_new_item_badge_fades_out_before_it_goes()
    {
        var c = Open();
        var assets = c.assetsScript!;
        var group = assets.canvasGroupAssetsItemsCategoryBottom[ID_ASSETS_CATEGORY_HAT]!;
        // Clicked directly, because the half-second wait in Tab would run past the fade.
        pointer.Click(Canvas + "Tab" + ID_MENU_CATEGORY_HATS);
        var seen = new List<float>();
        for (int f = 0; f < 40; f++)
        {
            Frames(1);
            seen.Add(group.Alpha);
        }
        Assert.Equal(ID_MENU_CATEGORY_HATS, c.menuCategorySelectedId);
        // From nothing to full over a tenth of a second: a few frames in between, then full.
        Assert.True(seen.Min() < 0.5f);
        // A tenth of a second is about six frames; 3 to 8 leaves room for where the fade starts
        // and ends.
        Assert.InRange(seen.Count(a => a is > 0.01f and < 0.99f), 3, 8);
        Assert.Equal(1f, seen[^1]);

        pm.DataAvatar.menuCategoryHatNotification[2] = true;
        assets.SetScrollingItemNotification(2, true);
        // The badge is the first child of the cell that holds item 2.
        var badge = assets.scrollingItems[assets.assetsItemsCurrentPositions[2]].Transform.GetChild(0).GameObject;
        Seconds(0.2f);
        Assert.Equal(1f, badge.GetComponent<CanvasGroup>()!.Alpha);
        assets.SetScrollingItemNotification(2, false);
        Frames(3);
        // Halfway through the fade the badge must still be active, or it would vanish instead of
        // fading.
        Assert.True(badge.ActiveSelf);
        Assert.InRange(badge.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        Seconds(0.2f);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_category_switch_fades_the_old_bottom_group_out_beside_the_new_one_and_then_only_the_new_groups_show_and_take_taps()
    {
        var c = Open(r => r.avatar[0] = new[] { ID_GENDER_MALE, 0, 0, 0, 0, 0, 0, 0, 0 });
        var assets = c.assetsScript!;
        Tab(ID_MENU_CATEGORY_HAIRSTYLE);
        var oldUpper = assets.canvasGroupAssetsItemsCategoryUpper[ID_ASSETS_CATEGORY_HAIRSTYLE]!;
        var oldBottom = assets.canvasGroupAssetsItemsCategoryBottom[ID_ASSETS_CATEGORY_HAIRSTYLE]!;
        var newUpper = assets.canvasGroupAssetsItemsCategoryUpper[ID_ASSETS_CATEGORY_HAT]!;
        var newBottom = assets.canvasGroupAssetsItemsCategoryBottom[ID_ASSETS_CATEGORY_HAT]!;
        Assert.Equal(1f, oldBottom.Alpha);

        pointer.Click(Canvas + "Tab" + ID_MENU_CATEGORY_HATS);
        // The upper layer, in front, switches at once; the bottom groups cross-fade.
        Assert.False(oldUpper.GameObject.ActiveSelf);
        Assert.True(newUpper.GameObject.ActiveSelf);
        Assert.Equal(1f, newUpper.Alpha);
        var seen = new List<(float Old, float New)>();
        // Ends as soon as the old group is switched off; the limit of 60 frames keeps a stuck fade
        // from looping forever.
        for (int f = 0; f < 60 && oldBottom.GameObject.ActiveSelf; f++)
        {
            Frames(1);
            Assert.True(newBottom.GameObject.ActiveSelf);
            // A switched-off group counts as 0, whatever alpha it was left with.
            seen.Add((oldBottom.GameObject.ActiveSelf ? oldBottom.Alpha : 0f, newBottom.Alpha));
        }
        Assert.False(oldBottom.GameObject.ActiveSelf);
        Assert.Contains(seen, s => s.Old is > 0.01f and < 0.99f && s.New is > 0.01f and < 0.99f);
        // The old group may only get fainter and the new one only stronger, so a flicker or a
        // restarted fade fails here.
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i].Old <= seen[i - 1].Old);
            Assert.True(seen[i].New >= seen[i - 1].New);
        }
        Seconds(0.2f);
        Assert.Equal(1f, newBottom.Alpha);
        for (int group = 0; group < TOTAL_ASSETS_CATEGORIES; group++)
        {
            Assert.Equal(group == ID_ASSETS_CATEGORY_HAT, assets.assetsItemsCategoryUpper[group]!.ActiveSelf);
            Assert.Equal(group == ID_ASSETS_CATEGORY_HAT, assets.assetsItemsCategoryBottom[group]!.ActiveSelf);
        }

        // A tap where a hat and a hairstyle cell both stand reaches the hat, which comes to the centre.
        var hat = assets.AssetsItems(ID_ASSETS_CATEGORY_HAT, true)[1];
        var hairstyle = assets.AssetsItems(ID_ASSETS_CATEGORY_HAIRSTYLE, true)[1];
        // Both cells must stand at the same point, otherwise the tap would not show which of the
        // two groups receives it.
        Assert.Equal(hat.Transform.Position, hairstyle.Transform.Position);
        pointer.Click(hat.Transform.Find("Tap")!.GameObject);
        Seconds(1f);
        Assert.False(assets.IsWorking());
        Assert.Equal(1, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_HAT]);
        Assert.Equal(0, Avatar(c).currentAvatar[ID_AVATAR_CATEGORY_HAIRSTYLE]);
        Assert.Equal(0f, assets.CellX(assets.assetsItemsCurrentPositions[1]), 1);
    }

    /// <summary>Frames until <paramref name="done"/> holds (at most a second), noting whether <paramref name="between"/> held on the way.</summary>
    private bool FadedUntil(Func<bool> done, Func<bool> between)
    {
        bool seen = false;
        // The condition is tested before each frame and the intermediate state after it. If the
        // condition already holds, no frame runs and the result is false, so a change without a
        // fade fails the caller's assertion.
        for (int f = 0; f < 60 && !done(); f++)
        {
            Frames(1);
            seen |= between();
        }
        Assert.True(done());
        return seen;
    }

    /// <summary>
    /// An object without a CanvasGroup counts as not fading.
    /// </summary>
    private static bool Partly(GameObject go) => go.ActiveSelf && go.GetComponent<CanvasGroup>() is { Alpha: > 0.01f and < 0.99f };

    [Fact]
    public void The_preview_the_picker_the_gender_button_the_tab_names_and_the_lock_fade_in_and_out()
    {
        var c = Open(r => r.avatar[0] = new[] { ID_GENDER_MALE, 0, 0, 0, 0, 0, 1, 0, 0 });
        var a = Avatar(c);
        Tab(ID_MENU_CATEGORY_CLOTHES);
        var picker = a.assetsColors!;
        Assert.True(picker.ActiveSelf);
        var faceName = c.categoryItemsName[ID_MENU_CATEGORY_FACE]!.GameObject;

        // Leaving for the hats: picker and gender button fade out before they go, the old tab's name shrinks away.
        Assert.False(faceName.ActiveSelf);
        pointer.Click(Canvas + "Tab" + ID_MENU_CATEGORY_HATS);
        // The picker has to be seen partly transparent before it is switched off.
        Assert.True(FadedUntil(() => !picker.ActiveSelf, () => Partly(picker)));
        var hatsName = c.categoryItemsName[ID_MENU_CATEGORY_HATS]!.GameObject;
        Seconds(0.5f);
        Assert.Equal(1f, hatsName.Transform.LocalScale.X);
        Assert.False(a.btnChangeGender!.ActiveSelf);
        pointer.Click(Canvas + "Tab" + ID_MENU_CATEGORY_FACE);
        bool genderFading = false;
        Assert.True(FadedUntil(() => !hatsName.ActiveSelf, () =>
        {
            // The gender button fades in while the name shrinks, so it is noted within the same
            // frames; a second wait afterwards would come too late.
            genderFading |= Partly(a.btnChangeGender);
            return hatsName.ActiveSelf && hatsName.Transform.LocalScale.X is > 0.01f and < 0.99f;
        }));
        Assert.True(genderFading);
        Seconds(0.5f);

        // A hairstyle put on fades in over a tenth of a second; the one it replaces goes with its type at once.
        Tab(ID_MENU_CATEGORY_HAIRSTYLE);
        a.SetCurrentAvatarInstant(ID_MENU_CATEGORY_HAIRSTYLE, 5, false);
        // Item 5 is at index 4, and the active variant is the colour being worn.
        var worn = a.variants[ID_ASSETS_CATEGORY_HAIRSTYLE][4].First(v => v.ActiveSelf);
        Assert.True(FadedUntil(() => worn.GetComponent<CanvasGroup>()!.Alpha == 1f, () => Partly(worn)));
        a.SetCurrentAvatarInstant(ID_MENU_CATEGORY_HAIRSTYLE, 6, false);
        Assert.False(a.types[ID_ASSETS_CATEGORY_HAIRSTYLE][4].ActiveSelf);
        // ActiveSelf ignores the parent: the old variant is already hidden with its type, but its
        // own flag goes off only when its fade ends.
        Assert.True(FadedUntil(() => !worn.ActiveSelf, () => worn.ActiveSelf));

        // The lock: its panel fades in; hidden, it no longer counts at once and goes a tenth of a second later.
        a.ShowAvatarLock(1);
        var panel = a.avatarLockContent[1];
        Assert.True(FadedUntil(() => panel.GetComponent<CanvasGroup>()!.Alpha == 1f, () => Partly(panel)));
        a.HideAvatarLock();
        // The lock stops counting at once, although its object stays active until the panel has
        // faded.
        Assert.False(a.IsLockShown());
        Assert.True(a.avatarLock!.ActiveSelf);
        Assert.True(FadedUntil(() => !a.avatarLock.ActiveSelf, () => Partly(panel)));
    }
}
