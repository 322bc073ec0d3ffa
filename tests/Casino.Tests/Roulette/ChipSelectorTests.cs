using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The chip selector of the table screen: what the total covers, the pictures it shows, and where a drag lands.</summary>
public class ChipSelectorTests
{
    private const string Strip = "TableCanvas/ControlsDown/Main/ChipsScrollView";

    private static ChipsScrollViewScript Selector(RouletteTable t) => t.Find<ChipsScrollViewScript>("Table");

    private static string SpriteOf(ChipsScrollViewScript s, int id) => s.chipsImages[id]!.Sprite!.Name;

    [Theory]
    // total, bets on the layout -> highest usable chip, then the pictures of chips 10, 25, 100K and all-in
    [InlineData(24, false, 1, "chip-10", "Grey-chip-25", "Grey-chip-100K", "chip-all-in")]
    [InlineData(24, true, 1, "chip-10", "Grey-chip-25", "Grey-chip-100K", "Grey-chip-all-in")]
    [InlineData(250000, false, 11, "chip-10", "chip-25", "chip-100K", "chip-all-in")]
    [InlineData(5, false, -1, "Grey-chip-10", "Grey-chip-25", "Grey-chip-100K", "chip-all-in")]
    [InlineData(0, false, -1, "Grey-chip-10", "Grey-chip-25", "Grey-chip-100K", "Grey-chip-all-in")]
    public void Usable_chips_and_their_pictures_follow_the_total(long total, bool bets, int last, string ten, string twentyFive, string hundredK, string allIn)
    {
        using var t = new RouletteTable(1, false, art: true);
        t.Frames(3, 1f / 60f);
        var s = Selector(t);
        t.Pm.Data.total = total;
        t.Pm.RouletteData.betsInLayout = bets;
        s.SetActiveChips(false);
        Assert.Equal(last, s.lastActiveChip);
        Assert.Equal((ten, twentyFive, hundredK, allIn), (SpriteOf(s, 1), SpriteOf(s, 2), SpriteOf(s, 11), SpriteOf(s, Chips.CHIP_ALLIN_ID)));
        for (int id = Chips.CHIP_FIRST_ID; id < Chips.CHIP_ALLIN_ID; id++)
            Assert.Equal(total >= Chips.CHIP_VALUE[id] ? 1f : ChipsScrollViewScript.GREY_CHIP_ALPHA, s.chipsImages[id]!.Color.A);
    }

    [Fact]
    public void The_strip_starts_one_below_the_highest_usable_chip_and_a_tap_on_a_grey_chip_changes_nothing()
    {
        using var t = new RouletteTable(2, false, art: true);
        t.Seconds(1.5f);
        var s = Selector(t);
        Assert.Equal(10, t.Pm.RouletteData.selectedChipId);          // 250 000 chips: the 100K chip is the last usable, 50K is chosen
        Assert.Equal(s.chipsPosX[10], s.chipsContent!.LocalPosition.X, 1f);
        s.SelectChipInList(12);
        t.Seconds(0.6f);
        Assert.Equal(10, t.Pm.RouletteData.selectedChipId);
    }

    [Theory]
    [InlineData(4, 4)]     // the 100 chip, chosen before: kept
    [InlineData(12, 11)]   // a chip the total no longer covers: the highest it covers
    public void A_chip_chosen_in_an_earlier_run_is_kept_while_the_total_covers_it(int saved, int selected)
    {
        using var t = new RouletteTable(2, false, art: true, setUp: pm =>
        {
            pm.RouletteData.savedGame = true;
            pm.RouletteData.selectedChipId = saved;
        });
        t.Seconds(1.5f);
        Assert.Equal(selected, t.Pm.RouletteData.selectedChipId);
        Assert.Equal(Selector(t).chipsPosX[selected], Selector(t).chipsContent!.LocalPosition.X, 1f);
    }

    [Fact]
    public void A_drag_snaps_to_the_nearest_chip_past_the_usable_ones_to_all_in_or_back_with_bets_on_the_layout()
    {
        using var t = new RouletteTable(3, false, art: true);
        t.Seconds(1.6f);
        var s = Selector(t);
        var view = GameObject.Find(Strip)!;
        float slot = (t.ScreenOf(s.chips[2]!, Vector2.Zero) - t.ScreenOf(s.chips[1]!, Vector2.Zero)).X;
        var from = t.ScreenOf(view, new Vector2(-220f, 0f));

        // Just over one slot to the left: the next chip is nearest.
        t.Pointer.Drag(from, from - new Vector2(slot * 1.3f, 0f));
        t.Seconds(0.7f);
        Assert.Equal(11, t.Pm.RouletteData.selectedChipId);

        // Three slots on, past the last usable chip, with no bets: the all-in chip.
        t.Pointer.Drag(from, from - new Vector2(slot * 2.8f, 0f));
        t.Seconds(0.7f);
        Assert.Equal(Chips.CHIP_ALLIN_ID, t.Pm.RouletteData.selectedChipId);

        // Back left into the grey chips from the all-in chip: the last usable one.
        t.Pointer.Drag(from, from + new Vector2(slot * 2.6f, 0f));
        t.Seconds(0.7f);
        Assert.Equal(11, t.Pm.RouletteData.selectedChipId);

        // With a bet on the layout a drag past the usable chips comes back to the last usable one.
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Seconds(0.5f);
        t.Pointer.Drag(from, from - new Vector2(slot * 2.8f, 0f));
        t.Seconds(0.7f);
        Assert.Equal(11, t.Pm.RouletteData.selectedChipId);
    }

    [Fact]
    public void Equal_distances_choose_the_lower_chip()
    {
        using var t = new RouletteTable(4, false, art: true);
        t.Seconds(1.6f);
        var s = Selector(t);
        var p = s.chipsContent!.LocalPosition;
        s.chipsContent.LocalPosition = new Vector3((s.chipsPosX[4] + s.chipsPosX[5]) / 2f, p.Y, p.Z);
        Assert.Equal(4, s.NearestChip());
    }

    [Fact]
    public void With_fewer_than_ten_chips_the_arrows_are_dim_and_do_nothing()
    {
        using var t = new RouletteTable(5, false, art: true);
        t.Seconds(1.6f);
        var s = Selector(t);
        t.Pm.Data.total = 7;
        t.Controller.UpdateBtns(true, false);
        t.Seconds(0.6f);
        int before = t.Pm.RouletteData.selectedChipId;
        Assert.Equal(Chips.CHIP_ALLIN_ID, before);
        t.Pointer.Click("TableCanvas/ControlsDown/Main/BtnArrowRight");
        t.Seconds(0.6f);
        Assert.Equal(before, t.Pm.RouletteData.selectedChipId);
        Assert.Equal(ChipsScrollViewScript.BTN_ARROW_MIN_ALPHA, s.btnArrowLeftIcon!.Alpha);
        Assert.Equal(ChipsScrollViewScript.BTN_ARROW_MIN_ALPHA, s.btnArrowRightIcon!.Alpha);
    }
}
