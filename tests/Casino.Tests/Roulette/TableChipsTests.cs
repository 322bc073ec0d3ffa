/*
 * Checks that staked money, the chips drawn for it and the mouse agree on the European table. Each
 * test builds its own RouletteTable, lets it run for a second or more, then stakes either directly
 * through Helper.MakeBet or by moving, pressing and releasing t.Pointer. After more simulated time
 * for the flying chips and tweens, it reads the outcome from RouletteHelper's static tables
 * (s_Bets, s_ChipInstances, s_TagInstances) and from the player's total. Because those tables are
 * static and keyed by seat, the seat objects must come from the table under test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The seats' chips and bet tags on the cloth, and the layout worked by the mouse through the real event system.</summary>
public class TableChipsTests
{
    /// <summary>
    /// Every table in these tests is built with american false, so paths go through the European
    /// zones; an American table would need another prefix.
    /// </summary>
    private const string Zones = "TableCanvas/CanvasLayout/Layout/TableContent/ZonesEU/";

    /// <summary>
    /// Looks a seat's chips up and drops the entries that compare equal to null, so counts cover
    /// only chips that still exist. A seat with no entry gives an empty list, not an exception.
    /// </summary>
    private static List<RouletteChip> Drawn(RouletteClient seat)
        => RouletteHelper.s_ChipInstances.TryGetValue(seat, out var chips) ? chips.FindAll(c => c != null) : new List<RouletteChip>();

    /// <summary>
    /// Compares X and Y within 0.001 and leaves Z out, so a difference in depth alone does not fail
    /// a test.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
    }

    // A press on the layout's own felt (beside every zone) shows every seat's tags.
    private static void PressLayoutFelt(RouletteTable t)
    {
        // The point is 10 units in from the left edge and 10 from the YMax edge of the layout's
        // rectangle. The check that the layout itself is topmost there matters: if a zone covered
        // the point, the press would start a bet instead. The button stays down, so the caller has
        // to release it.
        var layout = GameObject.Find("TableCanvas/CanvasLayout/Layout")!;
        var rect = ((RectTransform)layout.Transform).Rect;
        t.Pointer.MoveTo(t.ScreenOf(layout, new Vector2(rect.X + 10f, rect.YMax - 10f)));
        Assert.Same(layout, t.Pointer.TopmostAt(t.Pointer.Position));
        t.Pointer.Press();
    }

    [Fact]
    public void A_stake_of_1250_is_drawn_from_the_bottom_as_1000_100_100_50_and_its_tag_sits_on_the_top_chip()
    {
        // 1250 less 1000 leaves 250, which two 100s and a 50 fill exactly. Chip i lies i steps
        // above the zone, so four chips occupy offsets 0 to 3 and GetTotalOffset gives 4 steps,
        // the place above the last one.
        using var t = new RouletteTable(1, false, art: true);
        t.Seconds(1f);
        var zone = t.Zone("Zone 1st 12");
        t.Helper.MakeBet(t.Local, zone, 1250, false);
        t.Seconds(0.4f);

        var chips = Drawn(t.Local);
        Assert.Equal(new long[] { 1000, 100, 100, 50 }, chips.ConvertAll(c => c.Data!.LongValue));
        var step = RouletteHelper.k_ChipStackStep;
        for (int i = 0; i < chips.Count; i++) AssertNear(zone.Transform.Position + step * i, chips[i].Transform.Position);
        AssertNear(step * 4, t.Helper.GetTotalOffset(t.Local, zone));

        // Tags exist only as a result of the press, so the tag is read while the button is still
        // held. It sits at the stack's total offset plus k_Offset and carries the whole stake, not
        // the value of the top chip.
        PressLayoutFelt(t);
        var tag = Assert.Single(RouletteHelper.s_TagInstances[t.Local]);
        AssertNear(zone.Transform.Position + step * 4 + RouletteBetTag.k_Offset, tag.Transform.Position);
        Assert.Equal("1250", tag.m_Text!.Value);
        Assert.Equal(t.Local.Color, tag.m_Image!.Color);
        t.Pointer.Release();
        t.Seconds(0.3f);
        // Either end state passes: the tag object is gone, or it is still listed but inactive.
        Assert.True(tag == null || !tag.GameObject.ActiveInHierarchy, "the tag shrinks away after the release");
    }

    [Fact]
    public void The_whole_total_staked_on_one_zone_is_drawn_as_one_all_in_chip_with_one_sound()
    {
        // The total is set to 1300 so that 1000 and then 300 use it up exactly. The two stakes
        // must merge into a single all-in chip lying on the zone with no stack offset.
        using var t = new RouletteTable(2, false, art: true);
        t.Seconds(1f);
        t.Pm.Data.total = 1300;
        var zone = t.Zone("Zone Black");
        t.Helper.MakeBet(t.Local, zone, 1000, false);
        t.Helper.MakeBet(t.Local, zone, 300, false);
        t.Seconds(0.4f);

        var chip = Assert.Single(Drawn(t.Local));
        Assert.Equal(RouletteChipData.ChipValue.AllIn, chip.Data!.m_Value);
        AssertNear(zone.Transform.Position, chip.Transform.Position);
        // GetValueOrDefault turns a sound that was never played into 0, so the check fails both
        // for a missing sound and for a repeated one.
        Assert.Equal(1, t.Find<LayoutScript>("Table").m_SoundsPlayed.GetValueOrDefault("chip-all-in"));
    }

    [Fact]
    public void A_chip_still_flying_is_not_drawn_twice_and_hidden_players_chips_come_back_with_the_switch()
    {
        using var t = new RouletteTable(3, false, art: true);
        t.Seconds(1f);
        var zone = t.Zone("Zone Odd");
        t.Helper.MakeBet(t.Local, zone, 100, false);
        t.Seconds(0.4f);
        // The second bet and the refresh happen with no frame between them, while the new chip is
        // still in flight. The refresh must count that chip as on its way: one chip is drawn now,
        // and two once 0.4 seconds have let it land.
        t.Helper.MakeBet(t.Local, zone, 100, false);
        t.Helper.RefreshChips(t.Local);
        Assert.Single(Drawn(t.Local));
        t.Seconds(0.4f);
        Assert.Equal(2, Drawn(t.Local).Count);

        // The switch concerns other seats, so a bot's chip is used. False hides it, checked after
        // one frame; true brings it back and is checked at once, without waiting for a flight.
        var bot = ClientsManager.s_AIClients[0];
        t.Helper.MakeBet(bot, t.Zone("Zone Even"), 50, false);
        t.Seconds(0.4f);
        Assert.Single(Drawn(bot));
        t.Helper.HandleHideBetsSwitch(false);
        t.Frame();
        Assert.Empty(Drawn(bot));
        t.Helper.HandleHideBetsSwitch(true);
        Assert.Single(Drawn(bot));
    }

    [Fact]
    public void The_hide_bets_switch_keeps_a_dim_eye_when_it_hides_the_other_players_chips()
    {
        using var t = new RouletteTable(4, false);
        t.Seconds(1f);
        var hide = t.Find<RouletteHideBetsSwitch>("HideBetsSwitch");
        var dim = GameObject.Find("TableCanvas/CanvasLayout/HideBets/EyeDim")!.GetComponent<Engine.UI.Image>()!;
        // Click toggles, so it is used only when the bets are shown; the test then ends in the
        // hidden state whatever the starting setting was.
        if (hide.Shown) hide.Click();
        t.Seconds(1f);
        Assert.False(hide.Shown);
        Assert.Equal(0f, hide.m_Icon!.Color.A, 2);
        Assert.True(dim.GameObject.ActiveInHierarchy);
        Assert.Equal(0.4f, dim.Color.A, 2);
    }

    [Fact]
    public void A_click_on_a_chip_and_a_click_on_red_place_that_chip_on_red()
    {
        // The longer wait lets the chip strip settle before its chips are used as pointer targets.
        using var t = new RouletteTable(4, false, art: true);
        t.Seconds(1.6f);
        long total = t.Pm.Data.total;
        // The 25K chip lies left of the selected 50K chip; a tap on the strip where it lies selects it.
        t.Pointer.MoveTo(GameObject.Find("TableCanvas/ControlsDown/Main/ChipsScrollView/Content/Chip25K")!);
        t.Pointer.Press();
        t.Pointer.Release();
        t.Seconds(0.6f);
        // selectedChipId is an index into Chips.CHIP_VALUE, not an amount; index 9 is the 25 000
        // chip, which the deduction below confirms.
        Assert.Equal(9, t.Pm.RouletteData.selectedChipId);
        t.Pointer.Click(Zones + "Zone Red");
        t.Seconds(0.4f);
        Assert.Equal(total - 25000, t.Pm.Data.total);
        // A bet is a list of zone and value parts. Assert.Single shows that the two clicks made
        // just one bet, and its first part holds the zone and the stake.
        var action = Assert.Single(RouletteHelper.s_Bets[t.Local]);
        Assert.Equal(("Zone Red", 25000L), (action[0].Zone.ID, action[0].Value));
    }

    [Fact]
    public void Five_quick_clicks_on_a_number_within_one_long_frame_place_five_chips()
    {
        using var t = new RouletteTable(4, false, art: true);
        t.Seconds(1.6f);
        // The chip is picked by value, so the test does not depend on its index. IndexOf gives -1
        // for a missing value, and the lookup two lines down would then throw.
        t.Pm.RouletteData.selectedChipId = Array.IndexOf(Chips.CHIP_VALUE, 10000);
        t.Seconds(0.1f);
        long total = t.Pm.Data.total, chip = Chips.CHIP_VALUE[t.Pm.RouletteData.selectedChipId];
        Assert.Equal(10000, chip);
        var number = GameObject.Find(Zones + "17")!;

        // All five clicks arrive inside a single frame, so input handling that only compared the
        // button's state from frame to frame would lose some of them.
        t.Pointer.ClicksWithinFrame(t.Pointer.ScreenCentreOf(number), 5);
        t.Seconds(0.4f);

        // Five clicks at 10 000 must cost 50 000 and leave five separate bets on 17, not one
        // merged bet.
        Assert.Equal(total - 5 * chip, t.Pm.Data.total);
        Assert.Equal(5, RouletteHelper.s_Bets[t.Local].Count(a => a[0].Zone.ID == "17"));
    }

    [Fact]
    public void A_press_that_slides_to_another_zone_bets_on_the_zone_first_pressed()
    {
        using var t = new RouletteTable(5, false, art: true);
        t.Seconds(1.6f);
        var red = GameObject.Find(Zones + "Zone Red")!;
        var black = GameObject.Find(Zones + "Zone Black")!;
        t.Pointer.MoveTo(red);
        t.Pointer.Press();
        // The pointer travels in several steps with the button held. The highlight follows it to
        // black, yet the bet belongs to the zone where the press began, and Assert.Single proves
        // that black received none.
        t.Pointer.MoveTo(t.Pointer.ScreenCentreOf(black), 3);
        Assert.True(black.GetComponent<RoulettePlacementZone>()!.m_ShouldHighlight, "the zone under the finger lights up");
        t.Pointer.Release();
        t.Seconds(0.4f);
        var action = Assert.Single(RouletteHelper.s_Bets[t.Local]);
        Assert.Equal("Zone Red", action[0].Zone.ID);
    }

    [Fact]
    public void A_zone_under_the_pointer_lights_its_numbers_and_dims_the_cloth_until_the_pointer_leaves()
    {
        using var t = new RouletteTable(6, false, art: true);
        t.Seconds(1f);
        var dozen = GameObject.Find(Zones + "Zone 2nd 12")!;
        var cloth = GameObject.Find("TableCanvas/CanvasLayout/Layout/TableContent/Table")!.GetComponent<CanvasGroup>()!;
        // Half a second gives the dimming time to run each way. The point (5, 5) is near the
        // screen's corner, away from the zones, so moving there counts as leaving.
        t.Pointer.MoveTo(dozen);
        t.Seconds(0.5f);
        var highlights = GameObject.Find("TableCanvas/CanvasLayout/Layout/TableContent/Highlights")!.Transform;
        Assert.Equal(13, highlights.ChildCount);     // the dozen's twelve numbers and the zone itself
        Assert.True(cloth.Alpha <= 0.76f);
        t.Pointer.MoveTo(new Vector2(5f, 5f));
        t.Seconds(0.5f);
        Assert.Equal(0, highlights.ChildCount);
        Assert.Equal(1f, cloth.Alpha, 0.05f);
    }

    [Fact]
    public void A_button_pressed_and_released_outside_keeps_no_pressed_look()
    {
        using var t = new RouletteTable(7, false, art: true);
        t.Seconds(1f);
        var clear = GameObject.Find("TableCanvas/ControlsDown/Main/BtnClear")!;
        var image = clear.GetComponent<Image>()!;
        var button = clear.GetComponent<UIButton>()!;
        // The release happens away from the button, so the button must restore its sprite and its
        // lowered children without getting a normal click.
        t.Pointer.MoveTo(clear);
        t.Pointer.Press();
        Assert.Equal("btn-round-dark-down", image.Sprite!.Name);
        t.Pointer.MoveTo(new Vector2(5f, 5f));
        t.Pointer.Release();
        Assert.Equal("btn-round-dark", image.Sprite!.Name);
        Assert.False(button.m_childrenLowered);
    }
}
