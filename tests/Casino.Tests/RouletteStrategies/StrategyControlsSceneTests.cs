/*
 * Drives the strategy panel on a headless table, where time passes only when a test steps frames
 * or seconds. A test usually opens the menu, sets a card, starts the run and waits until the chips
 * are placed, since spin and autospin act on a placed bet. Input goes through simulated clicks or
 * straight to the controller's methods, and the results are read from the controller's objects,
 * the saved record and RouletteController's static state. The language is static too, so the tests
 * that change it put it back in a finally block.
 */
using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using static Vornak.Casino.StrategiesController;
using static Vornak.Casino.StrategiesDefs;

namespace Casino.Tests.RouletteStrategies;

/// <summary>The run's controls and panel on the headless table: autospin, the spin button's looks, the counters.</summary>
public class StrategyControlsSceneTests
{
    // Holds the panel's spin button until the autospin menu opens, then lets go: the menu's overlay takes
    // the release, so the hold does not spin.
    private static void HoldSpin(StrategyTable t)
    {
        t.Pointer.MoveTo(PointerDriver.Find("Strategies/StrategiesCanvas/Panel/BtnSpin"));
        t.Pointer.Press();
        t.Table.Until(() => t.S.autospinMenu!.ActiveSelf, 1);
        t.Pointer.Release();
        // The menu opening must have taken over the press; a spin started here would use up a
        // round and upset the counts that callers check.
        Assert.False(RouletteController.startedSpin);
        // Waits out the opening animation, so that callers can click an item straight away.
        t.Table.Seconds(DURATION_SHOW_AUTOSPIN_MENU);
    }

    [Fact]
    public void Autospin_plays_the_chosen_spins_by_itself_and_the_run_ends_on_its_own()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_JAMES_BOND, 200, 5);
        s.PlayStrategy(STRATEGY_JAMES_BOND);
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        Assert.True(s.btnSpinContentSpinHoldForAuto[0].ActiveSelf);
        Assert.False(s.btnSpinContentSpin[0].ActiveSelf);

        // A short press does not open the menu.
        s.SetPressedSpinBtn();
        // Three frames are 0.05 s, too short to count as a hold. The wait after the release shows
        // that the menu does not open late either.
        t.Table.Frames(3, 1f / 60f);
        s.SetReleasedSpinBtn();
        t.Table.Seconds(0.3f);
        Assert.False(s.autospinMenu!.ActiveSelf);

        HoldSpin(t);
        // The items offer all, three quarters, half and a quarter of the five spins left, rounded.
        Assert.Equal(new[] { "5", "4", "3", "2" }, s.autospinMenuValues.Select(v => v.Value));
        // This spin's chips are down already: the first spin starts at once.
        t.Click("AutospinMenu/Item0");
        Assert.True(s.activeAutospin);
        // Five were chosen and the first spin has already been taken off the count.
        Assert.Equal(4, s.autospinActualValue);
        Assert.True(s.strategyOverlay!.ActiveSelf);
        Assert.True(t.Rd.strategyAutospinActive);
        t.Table.Seconds(0.3f);
        Assert.True(s.btnSpinContentAutospin[0].ActiveSelf);
        Assert.False(s.btnSpinContentSpinHoldForAuto[0].ActiveSelf);
        Assert.True(RouletteController.startedSpin);

        // The other four, each started soon after its chips were placed, without a press or the countdown's end.
        var counts = new List<int>();
        var waits = new List<float>();
        // Starts as true because the first spin is under way, so the loop below records only the
        // four that follow.
        bool spinning = RouletteController.startedSpin;
        float sinceIdle = 0f;
        // The condition doubles as a recorder. It adds up the time in which the wheel is idle, and
        // when startedSpin turns from false to true it notes the remaining count and that wait.
        // The bubble at the end of the run stops the loop.
        t.Table.Until(() =>
        {
            if (!RouletteController.startedSpin && RouletteController.currentGameState == RouletteController.GameState.Idle) sinceIdle += t.Table.Dt;
            if (RouletteController.startedSpin && !spinning)
            {
                counts.Add(s.autospinActualValue);
                waits.Add(sinceIdle);
                sinceIdle = 0f;
            }
            spinning = RouletteController.startedSpin;
            return s.openedBubbleInfo;
        }, 200);
        // Each value is read just after a spin starts, so the last spin shows 0.
        Assert.Equal(new[] { 3, 2, 1, 0 }, counts);
        Assert.All(waits, w => Assert.InRange(w, 0f, 5f));
        // The end of the run must clear the strategy, the autospin flags on the controller and in
        // the record, and the overlay that covers the table.
        Assert.False(t.Rd.strategyActive);
        Assert.Equal("The strategy has ended", s.strategyBubbleEndText!.Value);
        Assert.False(s.activeAutospin);
        Assert.False(s.activeAutospinRunning);
        Assert.False(t.Rd.strategyAutospinActive);
        Assert.False(s.strategyOverlay.ActiveSelf);
    }

    [Fact]
    public void The_spin_and_stop_contents_slide_and_fade_between_left_centre_and_right()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_JAMES_BOND, 200, 5);
        s.PlayStrategy(STRATEGY_JAMES_BOND);
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        var hold = s.btnSpinContentSpinHoldForAuto[0];
        var auto = s.btnSpinContentAutospin[0];
        var stop = s.btnStopContentStopStrategy[0];
        var stopAuto = s.btnStopContentStopAutospin[0];
        static float X(GameObject go) => go.Transform.LocalPosition.X;
        static float Alpha(GameObject go) => go.GetComponent<Engine.UI.CanvasGroup>()!.Alpha;
        // Starting point: the plain content is centred and opaque, and the autospin content waits
        // switched off on the left.
        Assert.Equal((s.btnSpinContentPosCenter, 1f, s.btnSpinContentPosLeft, false), (X(hold), Alpha(hold), X(auto), auto.ActiveSelf));

        // Autospin on: the plain contents leave to the right, the autospin ones come in from the left.
        s.activeAutospin = true;
        // Changing the flag moves nothing by itself; this call compares it with what is shown and
        // starts the slide.
        s.SetBtnsSpinAndStop();
        // Four frames are about 0.07 s, in the middle of the slide. The margin of 1 in the ranges
        // below rules out a content still at its start or already at its end.
        t.Table.Frames(4, 1f / 60f);
        Assert.InRange(X(hold), s.btnSpinContentPosCenter + 1f, s.btnSpinContentPosRight - 1f);
        Assert.InRange(Alpha(hold), 0.01f, 0.99f);
        Assert.InRange(X(auto), s.btnSpinContentPosLeft + 1f, s.btnSpinContentPosCenter - 1f);
        Assert.InRange(Alpha(stopAuto), 0.01f, 0.99f);
        Assert.True(auto.ActiveSelf && hold.ActiveSelf);
        t.Table.Seconds(0.3f);
        // The contents that left must be switched off, not just transparent.
        Assert.Equal((false, false), (hold.ActiveSelf, stop.ActiveSelf));
        Assert.Equal((s.btnSpinContentPosCenter, 1f, s.btnStopContentPosCenter, 1f), (X(auto), Alpha(auto), X(stopAuto), Alpha(stopAuto)));

        // And off again: the autospin contents leave to the left, the plain ones come back to the centre.
        s.activeAutospin = false;
        s.SetBtnsSpinAndStop();
        // The autospin content is caught between left and centre again, which shows that it goes
        // back the way it came and does not leave on the right like the plain one.
        t.Table.Frames(4, 1f / 60f);
        Assert.InRange(X(auto), s.btnSpinContentPosLeft + 1f, s.btnSpinContentPosCenter - 1f);
        t.Table.Seconds(0.3f);
        Assert.Equal((false, false, true, true), (auto.ActiveSelf, stopAuto.ActiveSelf, hold.ActiveSelf, stop.ActiveSelf));
        Assert.Equal((s.btnSpinContentPosCenter, 1f, s.btnStopContentPosCenter, 1f), (X(hold), Alpha(hold), X(stop), Alpha(stop)));
    }

    [Fact]
    public void Autospin_stops_when_its_count_runs_out_or_on_stop_and_the_run_goes_on()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_JAMES_BOND, 200, 10);
        s.PlayStrategy(STRATEGY_JAMES_BOND);
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        HoldSpin(t);
        Assert.Equal(new[] { "10", "8", "5", "3" }, s.autospinMenuValues.Select(v => v.Value));
        t.Click("AutospinMenu/Item3");

        // Three spins; then the run waits for the player with its chips placed.
        t.Table.Until(() => t.Rd.selectedStrategyActualRoundsCount == 7 && t.ChipsPlaced(200) && !s.activeAutospin, 120);
        t.Table.Seconds(3f);
        Assert.False(RouletteController.startedSpin);
        Assert.True(t.Rd.strategyActive);
        Assert.False(t.Rd.strategyAutospinActive);
        Assert.True(s.btnSpinContentSpinHoldForAuto[0].ActiveSelf);

        // With autospin on, stop only switches autospin off; the next press asks about the run.
        HoldSpin(t);
        // With 7 rounds left the second item offers 5, so autospin is far from finished when stop
        // is pressed.
        t.Click("AutospinMenu/Item1");
        t.Table.Until(() => RouletteController.startedSpin, 5);
        t.Click("OverlayStop/BtnStop");
        Assert.False(s.activeAutospin);
        Assert.False(s.openedBubbleStopStrategy);
        // The spin already running is still played and paid, which brings the rounds from 7 to 6.
        // After that the chips are placed again but no spin follows.
        t.UntilPaid();
        t.Table.Until(() => t.ChipsPlaced(200), 10);
        t.Table.Seconds(2f);
        Assert.False(RouletteController.startedSpin);
        Assert.Equal(6, t.Rd.selectedStrategyActualRoundsCount);
        // Autospin is off now, so the same stop action opens the question about ending the run.
        s.PressedStopStrategy();
        Assert.True(s.openedBubbleStopStrategy);
    }

    [Fact]
    public void Sequence_strategies_show_their_length_and_offer_no_autospin()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Card(STRATEGY_FIBONACCI, 10, 5);
        s.PlayStrategy(STRATEGY_FIBONACCI);
        // Fibonacci stakes the last value of its sequence first: 10, 10, 20, 30, 50 gives 50, not
        // the starting bet of 10.
        t.Table.Until(() => t.ChipsPlaced(50), 10);
        Assert.Equal(("Sequence length:", "5", "50"), (s.strategyInfoLabelLine1!.Value, s.strategyInfoValueLine1SequenceLengthText!.Value, s.strategyInfoValueLine2!.Value));
        Assert.True(s.strategyInfoValueLine1[1].ActiveSelf);
        Assert.False(s.strategyInfoValueLine1[0].ActiveSelf);
        Assert.True(s.btnSpinContentSpin[0].ActiveSelf);
        Assert.Equal(new long[] { 10, 10, 20, 30, 50 }, s.sequencePreviewValues);
        // The press is held for half a second with no release; for a sequence strategy it must not
        // open the menu.
        s.SetPressedSpinBtn();
        t.Table.Seconds(0.5f);
        Assert.False(s.autospinMenu!.ActiveSelf);
        // The bubble keeps the starting bet of 10, while the panel's second line shows the 50
        // staked now.
        Assert.Equal(("Sequence length", "5", "Starting bet", "10"), (s.strategyBubbleRoundsLabel!.Value, s.strategyBubbleRoundsValue!.Value, s.strategyBubbleBetLabel!.Value, s.strategyBubbleBetValue!.Value));
    }

    // Every frame's text while a counter runs, each change once.
    private static List<string> Watch(StrategyTable t, Func<string> text, float seconds)
    {
        var seen = new List<string>();
        // Takes a frame as 1/60 s, so 0.5 s watches 30 frames.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            t.Table.Frame();
            string now = text();
            // Compares with the last entry only, so a text that comes back after another one is
            // listed again.
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        return seen;
    }

    [Fact]
    public void The_panel_counts_the_bet_and_the_earnings_in_steps()
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        t.Rd.selectedStrategy = STRATEGY_MARTINGALE;
        // The count runs from tempOldBet to the run's actual bet, so both ends are set by hand
        // here.
        s.tempOldBet = 80;
        s.strategyInfoValueLine2!.Value = "80";
        t.Rd.selectedStrategyActualBet = 10;
        s.SetStrategyInfoTexts(false, false);
        // The difference of -70 over ten steps gives -7 a step. The leading 80 is the text shown
        // before the first step.
        Assert.Equal("80 73 66 59 52 45 38 31 24 17 10", string.Join(" ", Watch(t, () => s.strategyInfoValueLine2!.Value, 0.5f)));

        // An unchanged bet does not count.
        s.SetStrategyInfoTexts(false, false);
        Assert.Equal("10", string.Join(" ", Watch(t, () => s.strategyInfoValueLine2!.Value, 0.5f)));

        s.StartEarningsCount(-35);
        // -35 / 10 is cut to -3, so nine steps reach -27 and the last one jumps to the exact
        // amount. Losses and wins are written to different text objects.
        Assert.Equal("0|- 3|- 6|- 9|- 12|- 15|- 18|- 21|- 24|- 27|- 35", string.Join("|", Watch(t, () => s.strategyBubbleEarningsValueLoseText2!.Value, 1f)));
        s.StartEarningsCount(12345);
        Assert.Equal("0|+ 1 234|+ 2 468|+ 3 702|+ 4 936|+ 6 170|+ 7 404|+ 8 638|+ 9 872|+ 11 106|+ 12 345",
            string.Join("|", Watch(t, () => s.strategyBubbleEarningsValueWinText!.Value, 1f)));
    }

    [Theory]
    [InlineData(1, STRATEGY_JAMES_BOND, "James Bond", "Einsatz pro Drehung", "Verbleibende Drehungen:", "Möchtest du James Bond wirklich beenden?")]
    [InlineData(3, STRATEGY_LABOUCHERE, "Labouchère", "Mise de départ", "Longueur de la suite:", "Voulez-vous vraiment arrêter Labouchère\u00a0?")]
    [InlineData(6, STRATEGY_REVERSE_MARTINGALE, "Обратный Мартингейл", "Начальная ставка", "Осталось вращений:", "Вы действительно хотите остановить стратегию «Обратный Мартингейл»?")]
    public void The_panel_and_bubbles_speak_the_players_language(int language, int id, string name, string betRow, string line1, string stopQuestion)
    {
        using var t = new StrategyTable();
        var s = t.OpenMenu();
        // Switched after the menu was opened, so SetStrategyInfoTexts has to look the texts up
        // again when it is called.
        Localization.SetLanguage(language);
        try
        {
            t.Card(id, STRATEGY_MIN_BET[id], 5);
            t.Rd.selectedStrategy = id;
            // Begin fills in the run's values, which the panel texts read.
            StrategyRun.Begin(t.Rd, id);
            s.SetStrategyInfoTexts(true, false);
            Assert.Equal((name, betRow, line1, stopQuestion), (s.strategyInfoName!.Value, s.strategyBubbleBetLabel!.Value, s.strategyInfoLabelLine1!.Value, s.strategyBubbleStopQuestion!.Value));
        }
        finally
        {
            // The language is shared by the whole process; left changed, it would break other
            // tests that compare English texts.
            Localization.SetLanguage(0);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Long_labels_and_card_names_shrink_to_fit_in_every_language(int language)
    {
        using var t = new StrategyTable();
        // Set before the menu opens, so the cards are built in this language from the start.
        Localization.SetLanguage(language);
        try
        {
            var s = t.OpenMenu();
            // One sequence strategy and one spin strategy, so that both wordings of the first line
            // are measured.
            foreach (int id in new[] { STRATEGY_FIBONACCI, STRATEGY_REVERSE_MARTINGALE })
            {
                t.Card(id, STRATEGY_MIN_BET[id], 5);
                t.Rd.selectedStrategy = id;
                StrategyRun.Begin(t.Rd, id);
                s.SetStrategyInfoTexts(true, false);
                foreach (var label in new[] { s.strategyInfoLabelLine1!, s.strategyInfoLabelLine2! })
                    Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width, $"\"{label.Value}\" at {label.FontSize}");
            }
            foreach (var card in s.scriptStrategyItemController)
            {
                card.SetTexts();
                var name = card.strategyNameText!;
                // The width is measured at the font size in use after shrinking; a failure prints
                // the text and that size.
                Assert.True(name.PreferredWidth <= name.RectTransform.Rect.Width, $"\"{name.Value}\" at {name.FontSize}");
            }
        }
        finally
        {
            Localization.SetLanguage(0);
        }
    }
}
