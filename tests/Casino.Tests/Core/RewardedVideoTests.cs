/*
 * Checks the rewarded-video button by building the real table extras and calling the result
 * handlers that a video service would call. Build prepares the player, the table object and the
 * sounds, and each test then advances the game frame by frame and inspects what has changed. A
 * completed video must move the session result at once, but the balance only when the first flying
 * chip lands, and only once. An unfinished video must leave both alone.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Core;

/// <summary>The table's rewarded-video button as the scene builds it, driven as a video service would drive it.</summary>
public class RewardedVideoTests : CasinoTest
{
    /// <summary>The table's object: the balance display and a stand-in for the controller's rebet switch.</summary>
    private sealed class TableReceiver : Behaviour
    {
        /// <summary>
        /// Counts activations of the rebet button: one is expected after a completed video, none
        /// after an unfinished one.
        /// </summary>
        public int Rebets;
        public void ActivateBtnRebet() => Rebets++;
    }

    private static PlayerManager Pm => The.PlayerManager;
    private TableReceiver table = null!;
    private BtnRewardedVideoScript video = null!;

    /// <summary>
    /// The player manager must exist before its preferences and balance can be set, and both are
    /// set before the extras are built. Giving each extras source a clip lets the tests observe
    /// IsPlaying.
    /// </summary>
    private void Build(bool sounds)
    {
        CreatePlayerManager();
        Frame();
        Pm.Preferences.sounds = sounds;
        Pm.Data.total = 5000;
        var go = new GameObject("Table");
        go.AddComponent<ChipsScript>();
        table = go.AddComponent<TableReceiver>();
        var clip = new AudioClip("click", new float[44100]);
        video = SceneRouletteExtras.Build(go).RewardedVideo;
        foreach (var s in GameObject.Find("ExtrasSounds")!.GetComponentsInChildren<AudioSource>(true)) s.Clip = clip;
        Frame();
    }

    /// <summary>
    /// Matches objects by the start of their name, inactive ones included, so one prefix covers
    /// several sources of the same kind.
    /// </summary>
    private static bool AnyPlaying(string prefix)
        => GameObject.Find("ExtrasSounds")!.GetComponentsInChildren<AudioSource>(true).Any(s => s.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal) && s.IsPlaying);

    [Fact]
    public void The_button_starts_invisible_with_its_reward_on_it()
    {
        Build(sounds: true);
        Assert.Equal(Vector3.Zero, video.btnRewardedVideo!.Transform.LocalScale);
        Assert.Equal(0f, video.btnRewardedVideo.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal("300", video.btnRewardedVideoValue!.GetComponent<Text>()!.Value);
        Assert.Equal(Vector3.Zero, video.btnRewardedVideoTime!.Transform.LocalScale);
        Assert.Equal("", video.btnRewardedVideoTimeValue!.GetComponent<Text>()!.Value);
        Assert.False(video.overlay!.ActiveSelf);
        Assert.False(video.IsRewardedVideoCountdownActive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_credits_300_chips_once_as_the_first_chip_lands_and_then_settles_the_button(bool sounds)
    {
        Build(sounds);
        video.overlay!.SetActive(true);
        long before = Pm.Data.total;
        // The session result takes the 300 at once, while the balance stays at its old value until
        // a chip arrives.
        video.RewardedVideoResultCompleteTable();
        Assert.Equal(300, Pm.RouletteData.resultSession);
        Assert.Equal(before, Pm.Data.total);

        Frames(6);
        Assert.True(video.particles!.IsPlaying);
        Assert.Equal(sounds, AnyPlaying("RewardParticles"));
        Frames(55);
        // The flight: five chips from the button's icon to the balance's, a tenth of a second apart.
        var chips = video.chipFromPurchase;
        Assert.All(chips, c => Assert.True(c!.ActiveSelf));
        var start = video.rewardedVideoIconChip!.Transform.Position;
        Assert.Equal((start.X, start.Y), (video.chipsStartPositionX, video.chipsStartPositionY));
        Assert.Equal(before, Pm.Data.total);
        int frames = 0;
        // Stops on the frame that changes the balance, so the position and sound checks below look
        // at the moment of landing. The cap of 60 frames turns a chip that never lands into a
        // failed assertion instead of an endless loop.
        while (Pm.Data.total == before && frames < 60) { Frame(); frames++; }
        Assert.Equal(before + 300, Pm.Data.total);
        var end = video.balanceIconChip!.Transform.Position;
        Assert.Equal(end.X, chips[0]!.Transform.Position.X, 2);
        Assert.Equal(sounds, AnyPlaying("RewardChip"));
        Frames(4);
        Assert.InRange(video.balanceIconChip.Transform.LocalScale.X, 0.4f, 0.44f);   // the icon pulses

        Frames(60);
        Assert.Equal(before + 300, Pm.Data.total);   // the other chips' landings add nothing
        Assert.Equal(1, table.Rebets);
        Assert.False(video.overlay.ActiveSelf);
        Assert.Equal(0.6f, video.btnRewardedVideoContent!.GetComponent<CanvasGroup>()!.Alpha);
        Frames(60);
        Assert.True(video.btnRewardedVideoTime!.ActiveSelf);
        Assert.Equal(1f, video.btnRewardedVideoTime.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(Vector3.One, video.btnRewardedVideoTime.Transform.LocalScale);
        Frames(120);
        Assert.All(chips, c => Assert.False(c!.ActiveSelf));
        Assert.Equal(before + 300, Pm.Data.total);
    }

    [Fact]
    public void An_unfinished_video_only_hides_the_overlay()
    {
        Build(sounds: true);
        video.overlay!.SetActive(true);
        long before = Pm.Data.total;
        video.RewardedVideoResultIncompleteTable();
        // A completed video credits its chips within 6 + 55 + 60 = 121 frames in the test above,
        // so 300 frames leave ample time for a wrong credit to show.
        Frames(300);
        Assert.False(video.overlay.ActiveSelf);
        Assert.Equal((before, 0L, 0), (Pm.Data.total, Pm.RouletteData.resultSession, table.Rebets));
        Assert.All(video.chipFromPurchase, c => Assert.False(c!.ActiveSelf));
    }
}
