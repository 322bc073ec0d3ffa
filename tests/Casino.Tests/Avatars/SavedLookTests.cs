using Engine;
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars;

/// <summary>The look saved on the customisation screen worn at the tables: the roulette seat and the poker seat.</summary>
public static class SavedLookFixture
{
    // A man's third face, hairstyle 7 in its third colour, the T-shirt in its fourth, accessory 2; no beard, eyewear or hat.
    public static void Customise(PlayerManager.PlayerData d)
    {
        (d.Face, d.Hairstyle, d.Beard, d.Eyewear) = ([TOTAL_FEMALE_FACES + 2, -1], [7, 2], [0, -1], [-1, -1]);
        (d.Clothes, d.Hats, d.Accessories) = ([ID_CLOTHES_TSHIRT, 3], [0, -1], [2, -1]);
    }
}

public class SavedLookRouletteSeatTests
{
    [Fact]
    public void The_roulette_seat_wears_the_saved_look()
    {
        using var t = new Casino.Tests.Roulette.RouletteTable(seed: 3, american: false, setUp: pm =>
        {
            pm.Data.selectedAvatar = 0;   // a player who has chosen a look before
            SavedLookFixture.Customise(pm.Data);
            SavedLook.WriteSeatLook(pm.Data);   // as the customisation screen does when it closes
        });
        t.Seconds(0.5f);
        var look = t.Local.Avatar!;
        Assert.Equal(("avatar_face_m_03", -1), (look.FaceSlot.ItemID, look.FaceSlot.VariantID));
        Assert.Equal(("avatar_hairstyle_07", 2), (look.HairstyleSlot.ItemID, look.HairstyleSlot.VariantID));
        Assert.Equal(GameAvatar.k_NoBeard, look.BeardSlot.ItemID);
        Assert.Equal(GameAvatar.k_NoEyewear, look.EyewearSlot.ItemID);
        Assert.Equal(("avatar_clothes_01", 3), (look.ClothesSlot.ItemID, look.ClothesSlot.VariantID));
        Assert.Equal(GameAvatar.k_NoHat, look.HatsSlot.ItemID);
        Assert.Equal(("avatar_accessory_02", -1), (look.AccessorySlot.ItemID, look.AccessorySlot.VariantID));
    }

    [Fact]
    public void Before_a_look_is_chosen_the_lobby_and_the_first_opening_of_the_screen_keep_the_seat_s_look()
    {
        using var t = Casino.Tests.Core.Lobby.LobbyRoundTripTests.Table(7);
        t.Runtime.Scenes.Register(Vornak.Casino.Scenes.SceneCharacterCustomization.Name, Vornak.Casino.Scenes.SceneCharacterCustomization.Build);
        var d = t.Pm.Data;
        // Every item unlocked, so the whole seat look is the player's to keep (a locked one is not: below).
        for (int category = 0; category < TOTAL_ASSETS_CATEGORIES; category++)
            Array.Fill(CustomisationRules.Locks(t.Pm.DataAvatar, category), false);
        string[] Seat() => [d.avatarFaceId, d.avatarHairstyleId, d.avatarBeardId, d.avatarEyewearId, d.avatarClothesId, d.avatarHatId, d.avatarAccessoryId];
        var seat = Seat();
        // Variant 0 is an item's own picture, as -1 is.
        int[] Variants() => [.. new[] { d.avatarFaceVariantId, d.avatarHairstyleVariantId, d.avatarClothesVariantId, d.avatarHatVariantId }.Select(v => Math.Max(0, v))];
        var variants = Variants();
        Assert.StartsWith("avatar_face_", seat[0]);

        Casino.Tests.Core.Lobby.LobbyRoundTripTests.ToLobby(t);
        var picture = GameManager.Instance!.Lobby!.Avatar!;
        picture.m_categories = AvatarCatalog.Create(name => new Sprite(name, 16, 16));
        picture.OnAvatarSetupChanged();
        Assert.Equal(seat[0], picture.m_face!.Sprite?.Name);   // the lobby's picture wears the seat's face
        Assert.Equal(seat[1], picture.m_hairstyle!.Sprite?.Name ?? GameAvatar.k_NoHairstyle);
        t.Pointer.Click("LobbyCanvas/TopBar/Profile/BtnProfile");
        t.Seconds(1.5f);
        t.Pointer.Click("CustomizationCanvas/Customization/TopBar/BtnClose");
        t.Seconds(1f);
        Assert.Equal(seat, Seat());
        Assert.Equal(variants, Variants());

        Casino.Tests.Core.Lobby.LobbyRoundTripTests.BackToTable(t);
        Assert.Equal(seat[0], t.Local.Avatar!.FaceSlot.ItemID);
        Assert.Equal(seat[1], t.Local.Avatar.HairstyleSlot.ItemID);
    }

    [Fact]
    public void A_seat_item_the_player_has_not_unlocked_is_not_taken_into_the_look()
    {
        using var t = Casino.Tests.Core.Lobby.LobbyRoundTripTests.Table(7);
        var d = t.Pm.Data;
        // The hat tab's first item still locked for a new player, given to the seat.
        int hat = Enumerable.Range(1, AvatarArtSet.LastId(ID_MENU_CATEGORY_HATS + 1))
            .First(i => CustomisationRules.IsLocked(t.Pm.DataAvatar, ID_MENU_CATEGORY_HATS, i));
        d.avatarHatId = AvatarArtSet.ItemName(CustomisationRules.AssetsCategory(ID_MENU_CATEGORY_HATS, hat, isMale: true),
            CustomisationRules.RowIndex(ID_MENU_CATEGORY_HATS, hat));

        Assert.True(SavedLook.AdoptSeatLook(t.Pm));
        Assert.Equal(0, CustomisationRules.Pairs(d)[ID_MENU_CATEGORY_HATS][0]);
        Assert.False(CustomisationRules.ContainsLockedItem(d, t.Pm.DataAvatar));
    }

    [Fact]
    public void Without_a_saved_look_the_seat_keeps_its_own()
    {
        var d = new PlayerManager.PlayerData { avatarFaceId = "avatar_face_f_01", Face = [-1, -1] };
        Assert.False(SavedLook.Has(d));
        SavedLook.WriteSeatLook(d);
        Assert.Equal("avatar_face_f_01", d.avatarFaceId);
        Assert.False(SavedLook.TryTableLook(d, out _, out _, out _));
    }
}

public class SavedLookPokerSeatTests : Casino.Tests.Poker.PokerTable
{
    [Fact]
    public void The_poker_seat_takes_the_saved_look_over_and_keeps_its_name()
    {
        new GameObject("ReadCSV").AddComponent<ReadCSV>();
        Frame();
        AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());
        SavedLookFixture.Customise(Manager.Data);
        SavedLook.HandOver(Manager);
        Seat[0].id = 0;
        Seat[0].ApplyLook();
        Seat[0].ApplyLook();   // every visit: the same look, no draw

        Assert.Equal([ID_GENDER_MALE, 2, 0, 7, 0, 0, ID_CLOTHES_TSHIRT, 0, 2], Data.avatarAssets[0]);
        Assert.Equal([0, 0, 2, 0, 0, 3, 0, 0], Data.avatarColors[0]);
        Assert.Equal(TOTAL_MENU_CATEGORIES, Data.avatarLayers[0].Length);
        Assert.Equal("PLAYER", Data.avatarName[0]);
    }
}
