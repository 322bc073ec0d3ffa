/*
 * Drives the chip list that SceneRouletteExtras.Build puts on a roulette table. Build prepares the
 * art, the player data and the scene, and the tests then open, highlight, choose and close,
 * advancing frames between calls because the list's delays and fades run on frame time. What a
 * test sets (total, betsInLayout) and what it reads back (selectedChipId, IsDirty) sit in the
 * PlayerManager reached through Pm, so Build has to run before Pm is used. Dispose clears the
 * sprite providers that Build installed.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Roulette;

/// <summary>The chip list as the scene builds it: which chips it offers, its pictures, its input delays and the saved choice.</summary>
public sealed class ChipsListTests : CasinoTest
{
    private static PlayerManager Pm => The.PlayerManager;

    /// <summary>
    /// The player manager has to exist before its data can be set, and the data is set before the
    /// scene is built, so the list starts from these values. Chip 1 is the choice in force until a
    /// test makes another.
    /// </summary>
    private ChipsListScript Build(long total, bool betsInLayout = false)
    {
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(Platform);
        CreatePlayerManager();
        Frame();
        Pm.Data.total = total;
        Pm.RouletteData.betsInLayout = betsInLayout;
        Pm.RouletteData.selectedChipId = 1;
        var list = SceneRouletteExtras.Build(new GameObject("Table")).ChipsList;
        Frames(20);   // past the warm-up flicker
        return list;
    }

    public override void Dispose()
    {
        SpriteAtlas.ClearProviders();
        base.Dispose();
    }

    private static string Picture(ChipsListScript list, int id) => list.chipsImages[id]!.Sprite!.Name;

    /// <summary>
    /// Each row gives one boundary of what the hand covers: 9 leaves chip 0 as the highest, and 0
    /// gives -1, which no id can reach, so every chip is grey. The all-in chip follows another
    /// rule: 999 with a clear layout allows it, while 1000 with bets on the layout, or an empty
    /// hand, does not.
    /// </summary>
    public static TheoryData<long, bool, int, bool> Margins => new()
    {
        // chips in hand, bets on the layout, the highest usable chip id, all-in usable
        { 250000, false, 11, true },
        { 1000, true, 6, false },
        { 999, false, 5, true },
        { 9, false, 0, true },
        { 0, false, -1, false },
        { 100_000_000, false, 16, true },
    };

    [Theory]
    [MemberData(nameof(Margins))]
    public void Chips_the_chips_in_hand_cover_are_coloured_and_the_rest_grey(long total, bool betsInLayout, int highest, bool allIn)
    {
        var list = Build(total, betsInLayout);
        // The loop stops short of the all-in chip, whose state does not follow from the highest
        // covered id.
        for (int id = 0; id < Chips.CHIP_ALLIN_ID; id++)
        {
            bool usable = id <= highest;
            Assert.Equal(usable, list.activeChips[id]);
            Assert.Equal(ChipsListScript.SpriteName(id, usable), Picture(list, id));
            Assert.Equal(usable ? 1f : 0.65f, list.chipsImages[id]!.Color.A);
        }
        Assert.Equal(allIn, list.activeChips[Chips.CHIP_ALLIN_ID]);
        Assert.Equal(allIn ? "chip-all-in" : "Grey-chip-all-in", Picture(list, Chips.CHIP_ALLIN_ID));
    }

    [Fact]
    public void The_stake_on_the_table_is_already_out_of_the_total_and_every_picture_follows_a_new_total()
    {
        var list = Build(250000);
        // A stake of 200 000 leaves 50 000 in hand: 50K is still covered.
        Pm.RouletteData.bet = 200000;
        // 250000 - 200000 = 50000, entered by hand as the game would have left it. If the list
        // took the bet off once more it would get -150000 and chip 10 would turn grey.
        Pm.Data.total = 50000;
        list.OpenChipsList();
        Assert.True(list.activeChips[10]);
        Assert.False(list.activeChips[11]);

        Pm.Data.total = 100_000_000;
        // No frame runs between this call and the checks, so opening the list must itself refresh
        // every picture.
        list.OpenChipsList();
        for (int id = 0; id < Chips.CHIP_ALLIN_ID; id++) Assert.Equal("chip-" + ChipArt.Chips[id].Label, Picture(list, id));
        Assert.Equal(["chip-5M", "chip-10M", "chip-100M"], new[] { 14, 15, 16 }.Select(i => Picture(list, i)));
    }

    [Fact]
    public void A_choice_is_ignored_for_50_ms_after_opening_and_500_ms_after_closing_and_a_grey_chip_never_counts()
    {
        var list = Build(5000);
        list.OpenChipsList();
        list.SelectChipInList(3);                 // at once: ignored
        Assert.Equal(1, Pm.RouletteData.selectedChipId);
        // Four frames at 60 a second are about 67 ms, past the 50 ms delay, so the refusal that
        // follows comes from the chip being grey.
        Frames(4);
        list.SelectChipInList(9);                 // grey (10K with 5000 in hand)
        Assert.Equal(1, Pm.RouletteData.selectedChipId);
        Frames(20);
        Assert.True(list.objChipsTable!.ActiveSelf);
        Assert.True(list.objChipsLight2[1]!.ActiveSelf);   // the selected chip is lit

        list.HighlightChipInList(3);
        Assert.True(list.objChipsLight[3]!.ActiveSelf);
        Frames(8);
        Assert.Equal(1.05f, list.objChips[3]!.Transform.LocalScale.X, 3);
        list.SelectChipInList(3);
        Assert.Equal(3, Pm.RouletteData.selectedChipId);
        Assert.True(Pm.IsDirty);                  // the choice is saved
        Assert.False(list.objChipsLight[3]!.ActiveSelf);
        Assert.False(list.objChipsLight2[1]!.ActiveSelf);
        // No close was asked for: the accepted choice closes the list itself, and 20 frames are
        // enough for the fade to end.
        Frames(20);
        Assert.False(list.objChipsTable.ActiveSelf);
        Assert.Equal(0f, list.canvasGroup!.Alpha, 3);

        list.OpenChipsList();                     // within 500 ms of the close: the open's own 50 ms delay counts
        // By now some 417 ms have passed since chip 3 closed the list, less than 500, yet the
        // choice counts because reopening put the shorter delay in force.
        Frames(5);
        list.SelectChipInList(4);
        Assert.Equal(4, Pm.RouletteData.selectedChipId);
        list.CloseChipsList();
        Frames(20);
        list.SelectChipInList(5);
        Assert.Equal(4, Pm.RouletteData.selectedChipId);
        // With the 20 frames before, this makes 35, or about 583 ms after the close, so the 500 ms
        // are over.
        Frames(15);
        list.HighlightSelectedChipInList(5);
        Assert.True(list.objChipsLight2[5]!.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_chip_through_the_event_system_chooses_it()
    {
        var list = Build(5000);
        list.OpenChipsList();
        Frames(30);
        new PointerDriver(Runtime, Platform).Click("ExtrasCanvas/ChipsList/Table/Chip6");
        Assert.Equal(6, Pm.RouletteData.selectedChipId);
    }

    [Fact]
    public void A_record_of_a_chip_on_the_layout_keeps_what_it_was_given()
    {
        var item = new ChipItem();
        Assert.Equal((-1, -1, -1), (item.GetChipId(), item.GetChipValueId(), item.GetPositionId()));
        var rotation = System.Numerics.Quaternion.CreateFromYawPitchRoll(0, 0, 0.5f);
        item.SetBasicParameters(7, 3, 120, new(1, 2, 3), new(0.5f, 0.5f, 1), rotation);
        Assert.Equal((7, 3, 120), (item.GetChipId(), item.GetChipValueId(), item.GetPositionId()));
        Assert.Equal((new System.Numerics.Vector3(1, 2, 3), new System.Numerics.Vector3(0.5f, 0.5f, 1), rotation), (item.GetReferencePosition(), item.GetScale(), item.GetRotation()));
    }
}
