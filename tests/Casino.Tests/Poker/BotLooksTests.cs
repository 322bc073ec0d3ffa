/*
 * Checks how seats get their looks, first on a bare table and then on the running scene. The table
 * tests seed the static random source and load the exclusion rules, then draw many looks and test
 * each against those rules, its colors and its layer order. The user's seat is given a look
 * through the static LoadingParameters, which must be filled before ApplyLook or before the table
 * is entered. The scene tests leave and re-enter the table, comparing what the seats show with the
 * stored data.
 */
using Engine;
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Poker;

/// <summary>The seats' looks: random looks avoiding the forbidden pairs, their seven layers, the hand-over, the stored looks of a running table.</summary>
public class BotLooksTests : PokerTable
{
    /// <summary>
    /// The order matters: the reader component gets a frame to run before its list is turned into
    /// exclusion conditions. The fixed seed 5 makes the drawn looks repeat from run to run.
    /// </summary>
    public BotLooksTests()
    {
        new GameObject("ReadCSV").AddComponent<ReadCSV>();
        Frame();
        AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());
        PlayerScript.looksRandom = new Random(5);
    }

    /// <summary>The exclusion row each drawn item is checked against, null for an item that is not checked.</summary>
    private static int? Row(int category, int item) => item <= 0 ? null : category switch
    {
        ID_AVATAR_CATEGORY_HAIRSTYLE => PlayerScript.IsHairstyleNormal2(item) ? ID_CONDITIONS_HAIRSTYLE_NORMAL_2 : ID_CONDITIONS_HAIRSTYLE_NORMAL_1,
        ID_AVATAR_CATEGORY_EYEWEAR => item switch { ID_EYEWEAR_BIG_GLASSES => 5, ID_EYEWEAR_PROTECTIVE_GLASSES => 6, _ => null },
        ID_AVATAR_CATEGORY_CLOTHES => item == ID_CLOTHES_HOODIE ? ID_CONDITIONS_CLOTHES_HOODIE : null,
        ID_AVATAR_CATEGORY_HAT => PlayerScript.IsHatNormal(item) ? 12 : PlayerScript.IsHatNormal2(item) ? 13
            : item switch { ID_HAT_VEIL => 14, ID_HAT_ARMORED_HELMET => 15, ID_HAT_WINTER => 17, ID_HAT_VORNAK => 18, _ => null },
        ID_AVATAR_CATEGORY_ACCESSORIES => PlayerScript.IsAccessoriesNormal(item) ? 19 : item == ID_ACCESSORIES_RESPIRATOR_MASK ? 21 : null,
        _ => null,
    };

    [Fact]
    public void Random_looks_wear_no_item_an_earlier_item_excludes_and_half_or_more_have_no_hairstyle()
    {
        const int n = 600;
        int bald = 0;
        for (int k = 0; k < n; k++)
        {
            var look = Seat[1].GenerateRandomAvatarAssets();
            Assert.InRange(look[ID_AVATAR_CATEGORY_GENDER], 0, 1);
            // The face entry of the other gender must stay 0, so a look never carries two faces.
            Assert.Equal(0, look[look[0] == ID_GENDER_MALE ? ID_AVATAR_CATEGORY_FACE_FEMALE : ID_AVATAR_CATEGORY_FACE_MALE]);
            if (look[ID_AVATAR_CATEGORY_HAIRSTYLE] == 0) bald++;
            for (int c = ID_AVATAR_CATEGORY_HAIRSTYLE; c < TOTAL_AVATAR_CATEGORIES; c++)
            {
                // Row answers null for an empty entry (0) and for items with no exclusion row, and
                // these are skipped.
                if (Row(c, look[c]) is not { } row) continue;
                // checked against the entries filled before it only
                var earlier = (int[])look.Clone();
                // Starts at c itself, so the item under test is cleared along with those after it
                // and cannot conflict with itself.
                for (int later = c; later < TOTAL_AVATAR_CATEGORIES; later++) earlier[later] = 0;
                Assert.False(AvatarLayerOrder.ConflictsWith(earlier, row), $"look {string.Join(",", look)}: category {c}");
            }
            var colors = Seat[1].GenerateRandomAvatarColors(look);
            Assert.Equal(0, colors[look[0] == ID_GENDER_MALE ? ID_ASSETS_CATEGORY_FACE_FEMALE : ID_ASSETS_CATEGORY_FACE_MALE]);
            // No clothes means color 0; otherwise the color is an index below the number of colors
            // that garment has.
            Assert.True(look[ID_AVATAR_CATEGORY_CLOTHES] == 0 ? colors[ID_ASSETS_CATEGORY_CLOTHES] == 0 : colors[ID_ASSETS_CATEGORY_CLOTHES] < TOTAL_COLORS_CLOTHES[look[ID_AVATAR_CATEGORY_CLOTHES]]);
        }
        // With n at 600, at least 300 looks must have hairstyle 0.
        Assert.True(bald >= n / 2, bald + " of " + n);
    }

    [Fact]
    public void Every_layer_order_holds_the_seven_categories_and_an_empty_hat_stands_behind_the_face()
    {
        for (int k = 0; k < 200; k++)
        {
            Seat[2].id = 2;
            Data.savedGame = false;
            Seat[2].ApplyLook();
            var look = Data.avatarAssets[2];
            var layers = Data.avatarLayers[2];
            // Sorted, the layers must equal 0, 1, 2 and so on up to the last category, which rules
            // out both a missing and a repeated one.
            Assert.Equal(Enumerable.Range(0, TOTAL_MENU_CATEGORIES), layers.Order());
            Assert.Equal("PLAYER 2", Data.avatarName[2]);
            if (look[ID_AVATAR_CATEGORY_HAT] == 0)
                Assert.True(Array.IndexOf(layers, ID_MENU_CATEGORY_HATS) < Array.IndexOf(layers, ID_MENU_CATEGORY_FACE));
        }
    }

    [Fact]
    public void The_users_seat_takes_the_handed_over_look_unchanged_and_draws_one_without_it()
    {
        int[] assets = [1, 0, 3, 5, 2, 1, 7, 0, 4];
        // The two 9s at the front come back as 0 in the stored colors, while the other six entries
        // pass through as given.
        int[] colors = [9, 9, 1, 0, 0, 2, 0, 1];
        int[] layers = [5, 0, 2, 1, 3, 4, 6];
        LoadingParameters.avatarName = "ANNA";
        LoadingParameters.avatarAssets = assets;
        LoadingParameters.avatarColors = colors;
        LoadingParameters.avatarLayers = layers;
        Seat[0].id = 0;
        Seat[0].ApplyLook();
        Assert.Equal("ANNA", Data.avatarName[0]);
        Assert.Equal(assets, Data.avatarAssets[0]);
        // The seat keeps its own array, so writing to the table's data leaves the handed-over look
        // alone.
        Assert.NotSame(assets, Data.avatarAssets[0]);
        Assert.Equal([0, 0, 1, 0, 0, 2, 0, 1], Data.avatarColors[0]);
        Assert.Equal(layers, Data.avatarLayers[0]);

        // Only the name is emptied; the three arrays stay set, so the fallback to PLAYER 0 follows
        // from the name alone.
        LoadingParameters.avatarName = "";
        Seat[0].ApplyLook();
        Assert.Equal("PLAYER 0", Data.avatarName[0]);
        Assert.Equal(TOTAL_MENU_CATEGORIES, Data.avatarLayers[0].Length);
    }
}

/// <summary>The looks on the table's scene: the seats draw theirs, a resumed hand shows the stored ones.</summary>
public class SeatLooksSceneTests : PokerScene
{
    [Fact]
    public void A_resumed_hand_shows_every_bot_with_its_stored_look()
    {
        new GameObject("ReadCSV").AddComponent<ReadCSV>();
        Frame(Dt);
        Seconds(3f);
        // Fixed as an array before leaving, so the same seats are compared on both sides of the
        // re-entry.
        var bots = Enumerable.Range(1, 4).Where(i => Data.actualPlayingPlayers[i]).ToArray();
        Assert.NotEmpty(bots);
        // The arrays are joined into strings so that the tuples compare by content; as arrays they
        // would compare by reference and differ after a reload.
        var before = bots.Select(i => (Data.avatarName[i], string.Join(",", Data.avatarAssets[i]), string.Join(",", Data.avatarLayers[i]))).ToArray();
        // Read from the seat's avatar rather than from the table's data, to prove that the stored
        // hairstyle is the one on show.
        var shown = bots.Select(i => Seats.scriptPlayer[i].scriptGameAvatar!.hairstyleType).ToArray();
        Assert.Equal(bots.Select(i => Data.avatarAssets[i][ID_AVATAR_CATEGORY_HAIRSTYLE]), shown);
        LeaveAndEnter();
        Seconds(0.5f);
        var after = bots.Select(i => (Data.avatarName[i], string.Join(",", Data.avatarAssets[i]), string.Join(",", Data.avatarLayers[i]))).ToArray();
        Assert.Equal(before, after);
        Assert.Equal(shown, bots.Select(i => Seats.scriptPlayer[i].scriptGameAvatar!.hairstyleType));
    }

    [Theory]
    [InlineData("PLAYER", "ru", "ИГРОК")]    // the default name handed over from the lobby
    [InlineData("", "de", "SPIELER")]        // none handed over: the profile's, the default one
    [InlineData("ANNA", "ru", "ANNA")]
    public void The_users_seat_shows_the_default_name_in_the_language_on_show(string handedOver, string language, string shown)
    {
        Manager.Preferences.lang = Localization.IndexOf(language);
        try
        {
            // Set before entering the table, since the seat takes its name on the way in.
            LoadingParameters.avatarName = handedOver;
            LeaveAndEnter();
            Seconds(0.5f);
            Assert.Equal(shown, Seats.scriptPlayer[0].nameText!.Value);
        }
        finally
        {
            // The language is static and outlives the test, so it is put back even when the
            // assertion fails.
            Localization.SetLanguage("en");
        }
    }
}
