/*
 * Runs the tutorial component on a hand-built canvas and follows Rd.tutorialStep as time and taps
 * move it on. Build creates the player data, the layout, the chips and the markers, wires them
 * into the component t and then activates it; the tests advance frames and tap at screen
 * positions. Steps are read from memory through Rd, or from the save file through SavedStep. The
 * completion event is static, so Build subscribes a counter and Dispose takes it off again.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The component tutorial round on a small table of its own (nothing in the game starts it): its steps, taps and shadow.</summary>
public sealed class ComponentTutorialTests : CasinoTest
{
    private static PlayerManager Pm => The.PlayerManager;
    private static PlayerManager.RoulettePlayerData Rd => Pm.RouletteData;
    private RouletteTutorial t = null!;
    private RectTransform layout = null!, chipList = null!, zoneRed = null!;
    private int completed;
    private void OnCompleted() => completed++;

    /// <summary>
    /// Chips left at null gives an empty list that a test can fill later through AddChips. With
    /// layoutInPlace false the layout sits 1500 units to the left, which stands for a table that
    /// has not slid in.
    /// </summary>
    private void Build(long total, bool tutorial = true, long[]? chips = null, bool layoutInPlace = true)
    {
        CreatePlayerManager();
        Frame();
        Pm.Data.total = total;
        Rd.tutorial = tutorial;
        Rd.tutorialStep = 0;
        // A named method is subscribed rather than a lambda, so that Dispose can remove the same
        // handler from the static event.
        RouletteTutorial.OnRouletteTutorialCompleted += OnCompleted;
        var ui = UiBuilder.Canvas("Canvas");
        layout = ui.Rect("Layout", at: (layoutInPlace ? 0 : -1500, 100), size: (800, 400));
        zoneRed = ui.In(layout).Rect("ZoneRed", at: (200, -100), size: (160, 80));
        chipList = ui.Rect("ChipList", at: (0, -280), size: (900, 120));
        if (chips != null) AddChips(chips);
        GameObject R(string name, (float, float)? at = null) => ui.Rect(name, at: at, size: (40, 40)).GameObject;
        var root = ui.Rect("Tutorial", anchors: Anchors.Stretch, size: (0, 0));
        root.GameObject.AddComponent<EmptyGraphic>();
        // The object is switched off before the component is added, so the component does not
        // start while its fields are still empty.
        root.GameObject.SetActive(false);
        t = root.GameObject.AddComponent<RouletteTutorial>();
        var chipNew = ui.Rect("ChipNew", at: (0, -280));
        ui.In(chipNew).Rect("Holder");
        // The shadow stretches over the whole canvas; as it is no raycast target, taps pass
        // through it to what lies beneath.
        var shadow = ui.Panel("Shadow", anchors: Anchors.Stretch, size: (0, 0), color: new Color(0, 0, 0, 0.6f), raycastTarget: false);
        shadow.GameObject.AddComponent<CanvasGroup>();
        shadow.GameObject.SetActive(false);
        var spinNew = ui.Button("BtnSpinNew", at: (0, 0), size: (120, 120));
        (t.layout, t.positionRedInLayout, t.chipInListParent, t.chipNewParent, t.shadow) = (layout, zoneRed, chipList.GameObject, chipNew.GameObject, shadow.GameObject);
        (t.spaceholderForChips, t.chipLight, t.arrowChip, t.btnSpin, t.btnSpinNew) = (R("Placeholder"), R("ChipLight"), R("ArrowChip"), R("BtnSpin", (500, -300)), spinNew);
        (t.arrowBtnSpin, t.positionRed, t.positionHighlight, t.chipInLayout, t.arrowPositionRed) = (R("ArrowBtnSpin"), R("PositionRed"), R("Highlight"), R("ChipInLayout"), R("ArrowRed"));
        (t.tapToListScale, t.tapToListOffset) = (1f, Vector2.Zero);   // an overlay canvas: screen and list agree
        // Activation comes last: from here the component can run, and it needs every reference
        // assigned above.
        root.GameObject.SetActive(true);
    }

    private void AddChips(long[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            // Chips stand 150 units apart from -300 on, so four values land at -300, -150, 0 and
            // 150 and a tap on one centre does not touch its neighbour, each being 100 wide.
            var rt = new UiBuilder(chipList).Image("Chip" + values[i], at: (-300 + i * 150, 0), size: (100, 100));
            var chip = rt.GameObject.AddComponent<RouletteChip>();
            chip.Initialize(new RouletteChipData("chip-" + values[i], (RouletteChipData.ChipValue)values[i], null));
            chip.m_IsAvailable = values[i] != 25;   // a chip the total does not cover
        }
    }

    public override void Dispose()
    {
        RouletteTutorial.OnRouletteTutorialCompleted -= OnCompleted;
        base.Dispose();
    }

    private PointerDriver Pointer => new(Runtime, Platform);

    private void Tap(Vector2 screen)
    {
        // The property makes a new driver at each use, so one is kept here for the move, the press
        // and the release to belong to the same pointer.
        var p = Pointer;
        p.MoveTo(screen);
        p.Press();
        p.Release();
    }

    private void TapOn(GameObject go) => Tap(Pointer.ScreenCentreOf(go));

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so the wait is not cut short: 0.55 s gives 33
    /// frames.
    /// </summary>
    private void Seconds(float s) => Frames((int)MathF.Ceiling(s * 60f));

    /// <summary>The step as the save file holds it, once the writes asked for so far are done.</summary>
    private int SavedStep()
    {
        Frame();
        Pm.WaitForWrites();
        // The step is read from the file and not from Rd, so a step that changed in memory without
        // being saved fails the check.
        return JsonForm.FromJson<PlayerManager.RoulettePlayerData>(ReadFile(PlayerManager.RouletteFile)).tutorialStep;
    }

    /// <summary>
    /// The step goes 0 to 1 by waiting, 2 on the chip tap, 3 after a short wait, 4 on the red zone
    /// and 5 on the spin button. A second tap on red gives 6, a wait gives 7 and clears the flag,
    /// and a tap elsewhere gives 8.
    /// </summary>
    [Fact]
    public void A_whole_round_points_at_the_chip_the_red_zone_and_the_spin_button_and_ends_with_the_flag_cleared()
    {
        Build(total: 250000, chips: [10, 100, 1000, 5000]);
        Frame();
        Assert.False(t.shadow!.ActiveSelf || t.arrowChip!.ActiveSelf || t.btnSpinNew!.GameObject.ActiveSelf);
        Assert.True(t.spaceholderForChips!.ActiveSelf);
        // Of 10, 100, 1000 and 5000 the tutorial takes 1000, the highest value that does not
        // exceed its limit of 1000.
        Assert.Equal("chip-1000", t.chipInList!.Data!.name);
        Assert.NotNull(t.chipNew);

        Seconds(1.4f);
        Assert.Equal(1, Rd.tutorialStep);
        Assert.Equal(1, SavedStep());
        Assert.True(t.shadow.ActiveSelf && t.arrowChip.ActiveSelf && t.chipLight!.ActiveSelf);
        Assert.Equal(1f, t.canvasGroupShadow!.Alpha, 3);
        Assert.Equal(t.chipInList.Transform.Position.X, t.chipNewParent!.Transform.Position.X, 3);
        Assert.Equal(1.8f, t.chipNew!.Transform.LocalScale.X, 4);

        TapOn(t.chipInList.GameObject);
        Assert.Equal(2, Rd.tutorialStep);
        Assert.Contains(Log, l => l.Message.StartsWith("[ROULETTE TUTORIAL] OnPointerClick> OnChipClicked> chip: ", StringComparison.Ordinal));
        Frame();
        Assert.False(t.arrowChip.ActiveSelf || t.chipLight.ActiveSelf);
        Seconds(0.55f);
        Assert.Equal(3, Rd.tutorialStep);
        Assert.True(t.positionRed!.ActiveSelf && t.arrowPositionRed!.ActiveSelf);
        Assert.Null(t.chipNew);
        Assert.Equal(zoneRed.Position.X, t.positionRed.Transform.Position.X);

        TapOn(zoneRed.GameObject);
        Assert.Equal(4, SavedStep());
        Assert.True(t.btnSpinNew.GameObject.ActiveSelf && t.arrowBtnSpin!.ActiveSelf);
        Assert.False(t.positionRed.ActiveSelf);
        Assert.Equal(t.btnSpin!.Transform.Position, t.btnSpinNew.Transform.Position);

        Pointer.Click(t.btnSpinNew.GameObject);
        Frames(2);
        Assert.Equal(5, Rd.tutorialStep);
        Assert.False(t.btnSpinNew.GameObject.ActiveSelf || t.spaceholderForChips.ActiveSelf);
        // The shadow fades out, then goes.
        Frames(3);
        // Five frames after the click the alpha must lie strictly between its ends, which tells a
        // fade from a sudden switch.
        Assert.InRange(t.canvasGroupShadow.Alpha, 0.01f, 0.99f);
        Seconds(0.15f);
        Assert.False(t.shadow.ActiveSelf);
        Assert.Equal(0f, t.canvasGroupShadow.Alpha, 3);

        // Nothing moves on from 5 but a tap on the chip or the red area.
        Seconds(2f);
        Assert.Equal(5, Rd.tutorialStep);
        TapOn(zoneRed.GameObject);
        Assert.Equal(6, Rd.tutorialStep);
        Seconds(0.3f);
        Assert.Equal(7, SavedStep());
        Assert.False(Rd.tutorial);
        Assert.Equal(1, completed);

        // A tap anywhere else closes the hint on the next frame.
        Tap(new Vector2(20, 700));
        Frame();
        Assert.Equal(8, Rd.tutorialStep);
        // Still one: the event was raised on reaching step 7, and closing the hint does not raise
        // it again.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void With_1000_chips_or_fewer_the_chip_step_is_skipped()
    {
        // A total of exactly 1000 is the edge of the rule. In the same 1.4 s that brings 250000
        // chips to step 1, this total reaches step 3 without a tap.
        Build(total: 1000, chips: [10, 100, 1000]);
        Seconds(1.4f);
        Assert.Equal(3, Rd.tutorialStep);
        Assert.True(t.positionRed!.ActiveSelf);
    }

    [Fact]
    public void A_chip_list_that_fills_later_is_searched_again_and_one_without_a_usable_chip_gives_no_tutorial_chip()
    {
        // The list starts empty and stays so for 20 frames, so the chips added afterwards are
        // found only if the component searches again.
        Build(total: 250000);
        Frames(20);
        Assert.Null(t.chipInList);
        AddChips([25, 5000]);
        Frames(8);
        Assert.Null(t.chipInList);   // 25 cannot be staked, 5000 is above 1000
        Seconds(1.4f);
        // The step still advances without a tutorial chip; the parent that would hold the enlarged
        // copy simply stays hidden.
        Assert.Equal(1, Rd.tutorialStep);
        Assert.False(t.chipNewParent!.ActiveSelf);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other: first the flag is off with the layout in
    /// place, then the flag is on with the layout away.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_shows_while_the_layout_is_away_or_when_the_tutorial_is_over(bool tutorial, bool layoutInPlace)
    {
        Build(total: 250000, tutorial: tutorial, chips: [1000], layoutInPlace: layoutInPlace);
        // More than twice the 1.4 s after which the first step shows in a normal round, so a late
        // start would be noticed.
        Seconds(3f);
        Assert.Equal(0, Rd.tutorialStep);
        Assert.Null(t.chipNew);
        Assert.False(t.waitingForTutorial);
        Assert.False(t.shadow!.ActiveSelf);
    }
}
