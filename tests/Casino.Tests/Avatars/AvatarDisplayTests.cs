/*
 * Checks the avatar views without a screen: which sprite, colour and visibility each layer ends up
 * with, how a seat's countdown runs, and how a menu tile shows its selection. xUnit makes a new
 * instance of the class for each test case, so the items, looks and saved data set up in a
 * constructor start fresh each time. The avatar tests change the look or the saved pairs first and
 * then ask the view to redraw through SetAvatar or OnAvatarSetupChanged. The countdown and the
 * tile's tween are moved on by running frames.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using static CharacterCustomizationDefs;
using static Vornak.Casino.GameAvatar;

namespace Casino.Tests.Avatars;

public class GameAvatarDisplayTests : AvatarTest
{
    /// <summary>
    /// Items are numbered from 1, giving ids such as avatar_face_m_01 and hair_1; eyewear and
    /// accessories stay empty.
    /// </summary>
    private readonly TestItemSource source = TestItemSource.With(male: 1, female: 1, hairstyles: 1, beards: 1, hats: 1, clothes: 1);
    private readonly GameAvatarDisplay display;
    private readonly GameAvatar look;
    private readonly Color red = new(1, 0, 0, 1);

    public GameAvatarDisplayTests()
    {
        // Each sprite is named after its item, so a sprite name tells the item's own picture
        // (hair_1) from a variant's (hair_1_c0).
        foreach (var item in new AvatarItemData[] { source.AvatarFaceMaleData[0], source.AvatarHairstyleData[0], source.AvatarBeardData[0], source.AvatarHatData[0], source.AvatarClothesData[0] })
            item.m_sprite = new Sprite(item.Name, 16, 16);
        var hair = source.AvatarHairstyleData[0];
        hair.HasColorVariants = true;
        // The position in the list is the variant index: 0 has a picture and red, 1 has a colour
        // but no picture, and 2 is past the end.
        hair.ColorVariants.Add(new AvatarItemData.ColorVariant(new Sprite("hair_1_c0", 16, 16), red));
        hair.ColorVariants.Add(new AvatarItemData.ColorVariant(null, Color.Blue));
        display = AvatarViews.CreateDisplay<GameAvatarDisplay>(new GameObject("Seat", typeof(RectTransform)).Transform, "Avatar", 100);
        look = new GameAvatar(source);
        look.SetItem(SlotType.Face, "avatar_face_m_01", -1);
    }

    private (string? Sprite, Color Color, bool Shown) Layer(SlotType slot)
    {
        // The name of a missing sprite reads as null, so a hidden layer can be compared as a tuple
        // like a shown one.
        var image = display.Layer(slot)!;
        return (image.Sprite?.Name, image.Color, image.Enabled);
    }

    [Theory]
    [InlineData(0, "hair_1_c0", true)]     // a variant: its picture in its colour
    [InlineData(-1, "hair_1", true)]       // no variant: the item's own picture in white
    [InlineData(2, "hair_1", true)]        // a variant past the list: the same
    [InlineData(1, null, false)]           // a variant without a picture hides the layer
    public void A_layer_takes_its_variants_picture_and_colour_or_the_items_own_in_white(int variant, string? sprite, bool shown)
    {
        look.SetItem(SlotType.Hairstyle, "hair_1", variant);
        display.SetAvatar(look);

        // The colour is checked on a hidden layer too: variant 1 leaves blue on the disabled
        // image, while -1 and 2 fall back to white.
        var expectedColour = variant switch { 0 => red, 1 => Color.Blue, _ => Color.White };
        Assert.Equal((sprite, expectedColour, shown), Layer(SlotType.Hairstyle));
        Assert.Equal(("avatar_face_m_01", Color.White, true), Layer(SlotType.Face));
    }

    [Fact]
    public void Empty_and_unknown_ids_hide_their_layer_and_only_unknown_ones_warn()
    {
        look.SetItem(SlotType.Face, k_NoFace, -1);
        look.SetItem(SlotType.Hats, "hat_1", -1);
        // No item has this id, so its lookup fails and is logged, whereas k_NoFace stands for an
        // empty slot and hides its layer silently.
        look.SetItem(SlotType.Beard, "lost_beard", -1);
        display.SetAvatar(look);

        Assert.False(Layer(SlotType.Face).Shown);
        Assert.Null(Layer(SlotType.Face).Sprite);
        Assert.False(Layer(SlotType.Beard).Shown);
        Assert.True(Layer(SlotType.Hats).Shown);
        // Assert.All passes on an empty list, so the log must first be shown to hold something.
        Assert.NotEmpty(Log);
        Assert.All(Log, l => Assert.Equal("GameAvatar.GetItem - Item lost_beard not found in the lookup.", l.Message));
    }

    [Fact]
    public void An_item_that_a_worn_item_rules_out_is_hidden_while_the_one_that_lists_it_stays()
    {
        // Only the hat lists the hairstyle, not the other way round, so this also fixes which of
        // the two gives way.
        source.AvatarHatData[0].NotCompatibleItems.Add(source.AvatarHairstyleData[0]);
        look.SetItem(SlotType.Hats, "hat_1", -1);
        look.SetItem(SlotType.Hairstyle, "hair_1", -1);
        display.SetAvatar(look);

        Assert.False(Layer(SlotType.Hairstyle).Shown);
        Assert.True(Layer(SlotType.Hats).Shown);
        Assert.True(Layer(SlotType.Face).Shown);

        // Hiding does not take the hairstyle out of the look: once the hat is gone, the next
        // SetAvatar shows it again.
        look.SetItem(SlotType.Hats, k_NoHat, -1);
        display.SetAvatar(look);
        Assert.True(Layer(SlotType.Hairstyle).Shown);
    }
}

public class GameAvatarDisplayTimerTests : AvatarTest
{
    private readonly GameAvatarDisplayTimer timer;
    private readonly Image ring;
    private int finished;

    public GameAvatarDisplayTimerTests()
    {
        var go = new GameObject("Timer", typeof(RectTransform));
        ring = go.AddComponent<Image>();
        ring.Type = ImageType.Filled;
        timer = go.AddComponent<GameAvatarDisplayTimer>();
        timer.m_Fill = ring;
        timer.OnFinished += () => finished++;
        Frame();
    }

    [Fact]
    public void A_countdown_fills_the_ring_and_reports_once()
    {
        timer.StartTimer(1f);
        // 30 frames of 1/60 s make 0.5 s of a 1 s countdown, hence a half-filled ring; the
        // rounding to three places absorbs float error.
        Frames(30, 1f / 60f);
        Assert.Equal(0.5f, ring.FillAmount, 3);
        Assert.Equal(0, finished);
        // 70 frames in all make about 1.17 s, past the end; the time then rests at -1, and further
        // frames must not report again.
        Frames(40, 1f / 60f);
        Assert.Equal(1, finished);
        Assert.Equal(-1f, timer.m_CurrentTime);
        Frames(5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_zero_countdown_reports_on_the_next_frame_without_filling()
    {
        // 0.3 is a marker: a countdown of no length must leave the fill as it found it, and must
        // report in the next frame rather than inside StartTimer.
        ring.FillAmount = 0.3f;
        timer.StartTimer(0f);
        Assert.Equal(0, finished);
        Frame();
        Assert.Equal(1, finished);
        Assert.Equal(0.3f, ring.FillAmount);
    }

    [Fact]
    public void Pausing_holds_the_time_and_resetting_stops_without_a_report()
    {
        timer.StartTimer(0.5f);
        Frames(10);
        timer.PauseTimer();
        float held = timer.m_CurrentTime;
        Frames(60);
        Assert.Equal(held, timer.m_CurrentTime);
        Assert.Equal(0, finished);
        timer.ResumeTimer();
        // The 10 frames before the pause and these 30 together outlast the half second; the 60
        // paused ones do not count.
        Frames(30);
        Assert.Equal(1, finished);

        timer.StartTimer(1f);
        Frames(10);
        timer.ResetTimer();
        // The count stays at the 1 left by the first countdown, so a reset countdown ends without
        // a report and with an empty ring.
        Frames(90);
        Assert.Equal(1, finished);
        Assert.Equal(0f, ring.FillAmount);
    }
}

public class LobbyAvatarTests : AvatarTest
{
    private readonly PlayerManager manager;
    private readonly LobbyAvatar avatar;

    public LobbyAvatarTests()
    {
        manager = CreatePlayerManager();
        // A sprite is made for whatever name is asked for, so the name on a layer shows which
        // picture the catalogue chose.
        var catalogue = AvatarCatalog.Create(n => new Sprite(n, 16, 16));
        avatar = AvatarViews.CreateLobbyAvatar(new GameObject("Lobby", typeof(RectTransform)).Transform, "Avatar", 100, catalogue);
    }

    private (string? Sprite, Color Color, bool Shown) Clothes
        => (avatar.m_clothes!.Sprite?.Name, avatar.m_clothes.Color, avatar.m_clothes.Enabled);

    [Theory]
    [InlineData(1, 3, "avatar_clothes_01", "#B8191BFF", true)]   // the T-shirt tinted by its code
    [InlineData(1, -1, "avatar_clothes_01", "#FFFFFFFF", true)]
    [InlineData(5, -1, "avatar_clothes_05", "#FFFFFFFF", true)]
    [InlineData(5, 0, "avatar_clothes_05", "#FFFFFFFF", true)]   // no variants: the item's own picture
    [InlineData(-1, -1, null, "#FFFFFFFF", false)]
    [InlineData(99, 0, null, "#FFFFFFFF", false)]                // past the catalogue (an edited save): nothing drawn
    public void The_clothes_layer_follows_its_setup_pair(int index, int variant, string? sprite, string colour, bool shown)
    {
        // A saved pair is the item index followed by the colour variant, with -1 for none in
        // either place.
        manager.Data.Clothes = new[] { index, variant };
        avatar.OnAvatarSetupChanged();
        Assert.Equal((sprite, AvatarArtSet.ParseCode(colour), shown), Clothes);
    }

    [Fact]
    public void Faces_count_women_first_and_unworn_layers_are_hidden()
    {
        // Index 12 lies past the women's faces and lands on the men's third.
        manager.Data.Face = new[] { 12, -1 };
        manager.Data.Hairstyle = new[] { ID_HAIRSTYLE_A, 3 };
        avatar.OnAvatarSetupChanged();

        Assert.Equal("avatar_face_m_03", avatar.m_face!.Sprite!.Name);
        // A hairstyle colour has a picture of its own and is drawn in white, unlike the T-shirt,
        // which keeps one picture and is tinted.
        Assert.Equal("avatar_hairstyle_18_c3", avatar.m_hairstyle!.Sprite!.Name);
        Assert.Equal(new Color(1, 1, 1, 1), avatar.m_hairstyle.Color);
        Assert.False(avatar.m_hat!.Enabled);
        // An unworn hat is made transparent as well as disabled, where the empty clothes layer
        // keeps opaque white.
        Assert.Equal(0f, avatar.m_hat.Color.A);
    }

    [Fact]
    public void The_first_frame_draws_the_saved_default()
    {
        // Nothing calls OnAvatarSetupChanged here: the view has to draw the saved look by itself
        // in its first frame.
        Frame();
        Assert.Equal("avatar_face_m_01", avatar.m_face!.Sprite!.Name);
        Assert.True(avatar.m_face.Enabled);
    }
}

public class MenuAvatarTests : AvatarTest
{
    [Fact]
    public void A_fresh_tile_takes_its_first_child_as_background_at_three_quarters_once_and_selects_at_once_or_tweened()
    {
        var go = new GameObject("Avatar0", typeof(RectTransform));
        var bg = new GameObject("Bg", typeof(RectTransform)).AddComponent<Image>();
        // The background must be parented before the selector, because the tile takes its first
        // child as the background.
        bg.Transform.SetParent(go.Transform, false);
        var selector = new GameObject("Selector", typeof(RectTransform));
        selector.Transform.SetParent(go.Transform, false);
        go.AddComponent<CanvasGroup>();
        var tile = go.AddComponent<MenuAvatar>();
        tile.m_Selector = selector;
        Frame();

        // The first argument selects the tile and the second applies the look at once, so alpha
        // and scale are checked without running a frame.
        tile.Set(true, true);
        Assert.Same(bg, tile.m_BgImage);
        Assert.Equal(0.75f, bg.Color.A, 3);
        Assert.Equal((1f, 1.1f), (tile.m_CanvasGroup!.Alpha, go.Transform.LocalScale.X));
        Assert.True(selector.ActiveSelf);

        // Alpha is put back to 1 so that a second dimming would show up as 0.75 at the end.
        bg.Color = bg.Color.WithAlpha(1f);
        tile.Set(false, false);
        Assert.False(selector.ActiveSelf);
        // Ten frames, about 0.17 s, must be enough for the tween to land exactly on its end
        // values; the selector was already off before them.
        Frames(10, 1f / 60f);
        Assert.Equal((0.9f, 1f), (tile.m_CanvasGroup.Alpha, go.Transform.LocalScale.X));
        Assert.Equal(1f, bg.Color.A);   // the background is dimmed once only
    }
}
