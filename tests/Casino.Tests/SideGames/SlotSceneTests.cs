/*
 * Plays the slots scene without a window and compares the screen with the player's data and the
 * saved file. Start prepares the save file, the player and the total in that order and only then
 * loads the scene, since the screen takes its opening state from them. The tests then press
 * buttons through Click or call the controller directly, and run frames until the spin is over.
 * Money is checked against a fresh evaluation of the resting grid, and reel positions against the
 * file and the next visit.
 */
using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The slot screen headless: a spin through the real button, the reels stopping left to right, the credit, the hand-back and the next visit.</summary>
public sealed class SlotSceneTests : CasinoTest
{
    /// <summary>The machine's screen for a player who has seen its tips (unless the test wrote "slots.dat" itself or asks for none).</summary>
    private PlayerManager Start(long total, int machine = 0, bool tipsSeen = true)
    {
        // Without this file the first-visit tips would run, and their input layer would cover the
        // buttons that Click aims at. A file the test has already written is left alone.
        if (tipsSeen && !File.Exists(FilePath(SlotsController.SaveFile))) WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = total;
        pm.Data.activeGameCasino = machine;
        SceneSlots.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        Frames(2);
        return pm;
    }

    /// <summary>
    /// Looked up anew at each use, because loading the scene again makes another controller and a
    /// kept reference would still point at the earlier visit's.
    /// </summary>
    private static SlotsController Controller => GameObject.Find("Slots")!.GetComponent<SlotsController>()!;

    private void Click(string path)
    {
        // Goes through pointer input instead of calling the handler, so a disabled or covered
        // button counts as it would for a player.
        new PointerDriver(Runtime, Platform, 1f / 60f).Click(path);
    }

    [Fact]
    public void SpinChargesStopsLeftToRightCreditsOnceAndTheNextVisitShowsTheSameReels()
    {
        var pm = Start(25000);
        var s = Controller;
        Assert.True(Logged("SLOTS> ready; machine 0"), string.Join("\n", Log.Select(l => l.Message)));
        var stops = new List<int>();
        Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        Assert.True(s.m_isSpinning);
        Assert.Equal(24000, s.Total);
        Assert.Equal(24000, pm.Data.total);
        Assert.Equal(UISlotSpinButton.SpinButtonState.Spinning, s.m_spinButton!.State);
        // A reel is noted in the first frame it is seen at rest, so the order is only meaningful
        // because the reels already turn when the loop begins. The limit is 30 seconds of frames.
        for (int i = 0; i < 60 * 30 && s.m_isSpinning; i++)
        {
            Frame();
            for (int r = 0; r < 5; r++)
                if (!s.m_reels[r].IsSpinning && !stops.Contains(r)) stops.Add(r);
        }
        Assert.False(s.m_isSpinning);
        Assert.Equal([0, 1, 2, 3, 4], stops);
        // The expected win is worked out again from the kinds at rest, for the bet of 1000 that
        // took the total from 25000 to 24000. A win credited twice or left out would break the
        // sum.
        var result = SlotEvaluation.Evaluate(s.GridKinds(), s.m_slotData!, 1000, s.m_slotData!.MinJackpot);
        Assert.Equal(24000 + result.RegularWin(false) + result.JackpotWin, s.Total);
        Assert.Equal(s.Total, pm.Data.total);
        Assert.Equal(UISlotSpinButton.SpinButtonState.Ready, s.m_spinButton.State);

        // The positions are read before leaving, since the back button writes them to the file and
        // the reload must bring up the same five.
        var rest = s.m_reels.Select(r => r.CurrentIndex).ToArray();
        Click("Slots/SlotsCanvas/TopBar/BtnBack");
        Assert.Equal("{\"PlayerTutorial\":true,\"Matrix\":[" + string.Join(",", rest) + "]}", ReadFile(SlotsController.SaveFile));
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        Frames(2);
        Assert.Equal(rest, Controller.m_reels.Select(r => r.CurrentIndex));
    }

    [Fact]
    public void EachReelMovesFromItsLastRestByTheStepsThePlayedReturnAssumes()
    {
        // The played figure's motion, checked against the screen's own spins at 60 frames a second: the frame at
        // which each reel is told to stop decides how far it moves from where it rested.
        Start(1_000_000);
        var s = Controller;
        // The step counts below are only comparable if the screen waits within the same limits as
        // the timing they are computed from.
        Assert.Equal((s.m_minSpinTime, s.m_maxSpinTime), (SlotPlay.Timing.Game.MinSpinTime, SlotPlay.Timing.Game.MaxSpinTime));
        var timing = SlotPlay.Timing.Game;
        var moved = new HashSet<int>();
        for (int spin = 0; spin < 8; spin++)
        {
            var from = s.m_reels.Select(r => r.CurrentIndex).ToArray();
            var stopFrame = new int[5];
            s.OnSpinButtonClick();
            // Frames count from 1 because 0 in stopFrame means that the reel has not been told to
            // stop yet.
            for (int f = 1; f < 60 * 30 && s.m_isSpinning; f++)
            {
                Frame();
                for (int r = 0; r < 5; r++)
                    if (stopFrame[r] == 0 && s.m_reels[r].m_shouldStop) stopFrame[r] = f;
            }
            Assert.False(s.m_isSpinning);
            for (int r = 0; r < 5; r++)
            {
                // The index falls while turning, so the distance is start minus rest, wrapped:
                // from 2 to 30 gives -28, which is 5 steps. The expected count is wrapped too,
                // because whole turns of the strip cannot be seen in the two positions.
                int steps = SlotRules.Wrap(from[r] - s.m_reels[r].CurrentIndex);
                Assert.Equal(SlotRules.Wrap(timing.Steps(stopFrame[r])), steps);
                moved.Add(steps);
            }
        }
        // the waits differ from spin to spin, and so do the steps
        Assert.True(moved.Count > 8, string.Join(",", moved));
    }

    /// <summary>
    /// A star marks a reel with no usable entry in the file: the list is too short, the number lies
    /// outside 0 to 32, or the text cannot be parsed. Such a reel may rest anywhere in range, and
    /// one bad entry does not cost the others theirs.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayerTutorial\":false,\"Matrix\":[17,3,32,0,25]}", "17,3,32,0,25")]
    [InlineData("{\"PlayerTutorial\":false,\"Matrix\":[17,3]}", "17,3,*,*,*")]
    [InlineData("{\"PlayerTutorial\":false,\"Matrix\":[17,40,32,0,25]}", "17,*,32,0,25")]
    [InlineData("not json", "*,*,*,*,*")]
    public void SavedReelsLoadAndBadEntriesKeepTheirReel(string file, string expected)
    {
        WriteFile(SlotsController.SaveFile, file);
        Start(25000);
        var got = Controller.m_reels.Select(r => r.CurrentIndex).ToArray();
        var want = expected.Split(',');
        for (int i = 0; i < 5; i++)
            if (want[i] != "*") Assert.Equal(int.Parse(want[i], System.Globalization.CultureInfo.InvariantCulture), got[i]);
        Assert.All(got, i => Assert.InRange(i, 0, 32));
        if (file.Contains("40", StringComparison.Ordinal)) Assert.True(Logged("index 40 is outside"));
    }

    [Fact]
    public void LeavingWritesTheReelsByteForByteAndAMissingFileLeavesTheStartAsItIs()
    {
        Assert.False(File.Exists(FilePath(SlotsController.SaveFile)));
        // Start must not write its usual file here, or the case of a missing file would not be
        // tested.
        Start(25000, tipsSeen: false);
        Assert.All(Controller.m_reels, r => Assert.InRange(r.CurrentIndex, 0, 32));
        int[] rest = [17, 3, 32, 0, 25];
        for (int i = 0; i < 5; i++) Controller.m_reels[i].SetIndex(rest[i]);
        // A first visit: the tips run and have not been seen, which the file says.
        Controller.OnBackToLobby();
        // Comparing bytes instead of text also catches a byte order mark or stray white space.
        Assert.Equal("{\"PlayerTutorial\":false,\"Matrix\":[17,3,32,0,25]}"u8.ToArray(), File.ReadAllBytes(FilePath(SlotsController.SaveFile)));
    }

    /// <summary>
    /// A total of 600 cannot pay the smallest bet of 1000, so the bet plate shows a text instead of
    /// a number, and a click on the spin button must neither start the reels nor take chips.
    /// </summary>
    [Fact]
    public void BelowTheSmallestBetTheBetReadsNotEnoughAndSpinIsOff()
    {
        Start(600);
        var s = Controller;
        Assert.Equal(SlotsController.NotEnoughText, s.m_betValue!.Value);
        Assert.True(s.m_spinButton!.Disabled);
        Assert.True(s.m_maxBetButton!.Disabled);
        Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        Assert.False(s.m_isSpinning);
        Assert.Equal(600, s.Total);
    }
}
