/*
 * Drives the pass screen through a running lobby: Open builds the table, enters the lobby, clicks
 * the top-bar button and hands back the table, the screen's controller and the player's data. The
 * tests then alternate pointer clicks or direct calls with stretches of simulated time, and
 * compare controller fields, scene objects and saved data. Most of them must first wait for the
 * intro and the slide to end, because the screen refuses input until then. The scale-mark theory
 * needs no table at all.
 */
using Casino.Tests.Core.Lobby;
using Casino.Tests.Roulette;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.RoyalPass.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Challenges.RoyalPass;

/// <summary>
/// The pass opened from the lobby's top bar by the pointer: the widget's start points, the intro, claims that
/// change the record once and reach the save file, and the unlocks back after a restart.
/// </summary>
public sealed class RoyalPassScreenTests : IDisposable
{
    private const string Screen = "RoyalPassCanvas/RoyalPass/";
    private const string Row = Screen + "Content/Levels/Content/";
    /// <summary>
    /// Stays null in the cases that never call Open, such as the scale marks, so Dispose has to
    /// allow for null.
    /// </summary>
    private RouletteTable? table;

    public void Dispose() => table?.Dispose();

    /// <summary>
    /// The path ends in a slash so that a child's name can follow directly: Cell(2, true) +
    /// "BtnClaim" ends in Items/Item2/Premium/BtnClaim.
    /// </summary>
    private static string Cell(int level, bool premium) => Row + "Items/Item" + level + (premium ? "/Premium/" : "/Free/");

    private (RouletteTable T, RoyalPassController S, PlayerManager.PlayerData D) Open(int progress)
    {
        // The field is set together with the local, so Dispose still releases the table when one
        // of the waits below fails.
        var t = table = LobbyRoundTripTests.Table(5, pm => pm.Data.royalPassProgress = progress);
        var effects = new GameObject("Effects");
        // Has to outlive the scene changes that follow, on the way to the lobby and then to the
        // pass.
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        t.Runtime.Scenes.Register(SceneRoyalPass.Name, SceneRoyalPass.Build);
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/TopBar/RoyalPass/BtnRoyalPass");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<RoyalPassController>()!;
        // The controller can be found before its row is filled, so tests that reach into the items
        // wait for the full count.
        t.Until(() => s.items.Length == RoyalPassDefs.TOTAL_REWARDS, 1f);
        return (t, s, t.Pm.Data);
    }

    /// <summary>
    /// A checkpoint whose Black object is not found reads as not black, the same as one whose
    /// object is switched off.
    /// </summary>
    private static bool Black(int level) => GameObject.Find(Row + "CheckPoint" + level + "/Black") is { ActiveSelf: true };

    [Fact]
    public void The_widget_raises_the_points_and_the_intro_grows_the_bar_to_them()
    {
        var (t, s, d) = Open(0);
        Assert.Equal(RoyalPassRules.START_PROGRESS, d.royalPassProgress);
        Assert.True(s.progressIntroActive);
        Assert.True(RoyalPassController.disabledScrollAndPress);
        // Part-way through the growth: the bar has left 0 but not reached 52, so the first
        // checkpoint has turned and the third, at 50, has not.
        t.Seconds(0.4f);
        Assert.InRange(s.currentProgress, 1, 51);
        Assert.True(Black(0));
        Assert.False(Black(2));
        t.Until(() => !s.progressIntroActive, 2f);
        // The bar gains 420 units per 20 points, so 52 points give 52 / 20 = 2.6 cells, or 1092
        // units.
        Assert.Equal(2.6f * 420f, s.progress[0].SizeDelta.X, 2);
        Assert.Equal("52", s.progressValue!.Value);
        Assert.True(Black(0) && Black(1) && Black(2));
        Assert.False(Black(3));
        Assert.False(RoyalPassController.disabledScrollAndPress);
        var badge = GameObject.Find("LobbyCanvas/TopBar/RoyalPass/BtnRoyalPass/Notification/Value")!.GetComponent<Text>()!;
        Assert.Equal("5", badge.Value);
    }

    [Fact]
    public void Claims_pay_once_lock_the_screen_and_reach_the_save_file()
    {
        var (t, s, d) = Open(52);
        t.Until(() => !s.progressIntroActive && !s.IsSliding, 3f);
        t.Seconds(1f);
        // Read after the waits, so the later differences come from the claims alone.
        long total = d.total;
        int wheels = d.wheelCount[0];

        t.Pointer.Click(Cell(0, false) + "BtnClaim");
        Assert.Equal(wheels + 2, d.wheelCount[0]);
        Assert.True(d.freePassClaimedReward[0]);
        Assert.True(RoyalPassController.disabledScrollAndPress);
        // Within the lock another claim is refused.
        RoyalPassItem cell2 = GameObject.Find(Row + "Items/Item2")!.GetComponent<RoyalPassItem>()!;
        // Called directly, without the button, to show that the claim method itself honours the
        // lock.
        cell2.ClaimRoyalPassReward();
        Assert.False(d.premiumPassClaimedReward[2]);

        // Long enough for the lock of the first claim to run out; the next click is accepted.
        t.Seconds(0.6f);
        t.Pointer.Click(Cell(2, true) + "BtnClaim");
        Assert.Equal(total + 100000, d.total);
        t.Seconds(0.6f);
        // The lock has run out again here, so these two repeats are refused because the rewards
        // are already claimed.
        cell2.ClaimRoyalPassReward();
        GameObject.Find(Row + "Items/Item0")!.GetComponent<RoyalPassItem>()!.ClaimFreePassReward();
        Assert.Equal(total + 100000, d.total);
        Assert.Equal(wheels + 2, d.wheelCount[0]);

        t.Seconds(1f);
        The.PlayerManager.WaitForWrites();   // the writer's pool thread runs in real time, beside the frames
        string file = File.ReadAllText(Path.Combine(Application.PersistentDataPath, PlayerManager.PlayerFile));
        Assert.Contains($"\"total\":{d.total},", file);
        Assert.Contains($"\"wheelCount\":[{wheels + 2},", file);
        // The list is indexed by level: levels 0 and 1 are unclaimed, level 2 was claimed above.
        Assert.Contains("\"premiumPassClaimedReward\":[false,false,true,", file);
        Assert.True(GameObject.Find(Cell(0, false) + "CheckMark")!.ActiveSelf);
        Assert.Null(GameObject.Find(Cell(0, false) + "BtnClaim"));
    }

    [Fact]
    public void Double_presses_centre_the_row_on_the_trophy_and_the_row_stays_within_its_limits()
    {
        var (t, s, _) = Open(52);
        t.Until(() => !s.progressIntroActive && !s.IsSliding, 3f);
        t.Frame();
        var content = s.scrollRectContent!;
        Assert.Equal(RoyalPassController.SCROLL_RECT_DEFAULT_SHIFT_X, content.LocalPosition.X, 1);
        // Pushes the row past one end, then far past the other; one frame is enough for the
        // controller to pull it back to the limit.
        content.LocalPosition = content.LocalPosition with { X = 500f };
        t.Frame();
        Assert.Equal(RoyalPassController.SCROLL_RECT_DEFAULT_SHIFT_X, content.LocalPosition.X, 1);
        content.LocalPosition = content.LocalPosition with { X = -1e6f };
        t.Frame();
        Assert.Equal(s.scrollRectLimitRight, content.LocalPosition.X, 1);
        // The right limit is the row's 50 cells of 420 less 2271, measured leftwards from the
        // default shift: 21000 - 2271 = 18729 units.
        Assert.Equal(RoyalPassController.SCROLL_RECT_DEFAULT_SHIFT_X - MathF.Abs((50 * 420f) - 2271f), s.scrollRectLimitRight, 1);

        // Presses 0.3 s apart leave the row; 0.1 s apart bring the trophy back to the centre line.
        s.PressedRoyalPass();
        t.Seconds(0.3f);
        s.PressedRoyalPass();
        t.Seconds(0.6f);
        Assert.Equal(s.scrollRectLimitRight, content.LocalPosition.X, 1);
        // Puts the next press 0.9 s after the last one, so those two cannot count as a pair.
        t.Seconds(0.3f);
        s.PressedRoyalPass();
        t.Seconds(0.1f);
        s.PressedRoyalPass();
        t.Seconds(0.7f);
        Assert.Equal(RoyalPassController.SCROLL_RECT_DEFAULT_SHIFT_X, content.LocalPosition.X, 1);
    }

    [Fact]
    public void The_bubble_opens_from_its_button_and_closes_on_a_later_touch()
    {
        var (t, s, _) = Open(52);
        t.Until(() => !s.progressIntroActive && !s.IsSliding, 3f);
        t.Pointer.Click(Screen + "Content/BtnInfo");
        Assert.True(s.royalPassInfoBubble!.ActiveSelf);
        // Only 0.1 s after opening, a touch elsewhere leaves the bubble open; the same touch 0.4 s
        // later closes it, and 0.3 s more covers the closing.
        t.Seconds(0.1f);
        t.Pointer.Click(Screen + "TopBar");
        Assert.True(s.royalPassInfoBubble.ActiveSelf);
        t.Seconds(0.4f);
        t.Pointer.Click(Screen + "TopBar");
        t.Seconds(0.3f);
        Assert.False(s.royalPassInfoBubble.ActiveSelf);
    }

    [Fact]
    public void Hidden_during_its_intro_the_screen_comes_back_in_its_final_state()
    {
        var (t, s, _) = Open(52);
        t.Seconds(0.2f);
        Assert.True(s.progressIntroActive);
        s.GameObject.SetActive(false);
        Assert.True(RoyalPassController.closedFlag);
        // No frame runs between showing the screen and the checks, so the final state must be set
        // during activation and not by a resumed animation.
        s.GameObject.SetActive(true);
        Assert.False(RoyalPassController.closedFlag);
        Assert.False(s.progressIntroActive);
        Assert.Equal("52", s.progressValue!.Value);
        Assert.True(Black(2));
        Assert.False(Black(3));
    }

    /// <summary>
    /// Checkpoints come every ten marks, at 4, 14 and so on up to 494, and hide the mark beneath
    /// them. Mark 498 is still drawn, 499 is past the end.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(14, false)]
    [InlineData(494, false)]
    [InlineData(498, true)]
    [InlineData(499, false)]
    public void Scale_marks_under_checkpoints_and_past_the_end_are_hidden(int mark, bool shown) =>
        Assert.Equal(shown, RoyalPassController.IsScaleMarkShown(mark));
}
