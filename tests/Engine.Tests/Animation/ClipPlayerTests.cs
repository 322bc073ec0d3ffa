/*
 * Checks how a clip player finds clips by name, advances them, and reports events, completed
 * cycles and endings. The constructor builds one clip set and player and subscribes handlers that
 * write to a shared journal, so a test can compare the order of callbacks and the frame they came
 * in. The test framework creates a new instance for each test case, so journal and frame count
 * start afresh.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : EngineTest
{
    private readonly ClipSet set = new("emoji set 3");
    private readonly ClipPlayer player;
    private readonly List<string> journal = new();

    public ClipPlayerTests()
    {
        set.AddClip("34  devil", 1f).AddEvent(0f, "begin").AddEvent(0.5f, "blink");
        set.AddClip("38_penaženka", 0.5f, animate: p => journal.Add($"pose {p.Normalized:0.00}"));
        set.AddSkin("London");
        player = new GameObject("Bubble").AddComponent<ClipPlayer>();
        player.Data = set;
        player.Initialize();
        player.ClipCompleted += (_, n) => journal.Add($"complete {n}@{Time.FrameCount}");
        player.ClipEvent += (_, c, e) => journal.Add($"event {e}@{Time.FrameCount}");
        player.ClipEnded += (_, n) => journal.Add($"end {n}");
    }

    [Theory]
    [InlineData("34  devil", true)]
    [InlineData("34 devil", false)]
    [InlineData("38_penaženka", true)]
    [InlineData("38_penazenka", false)]
    public void Clips_are_found_by_their_exact_name(string name, bool found)
    {
        Assert.Equal(found, player.SetAnimation(name, false));
        Assert.Equal(found ? name : "", player.AnimationName);
        Assert.Equal(found ? 0 : 1, Log.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_clip_plays_its_length_fires_its_events_and_completes_once()
    {
        player.SetAnimation("34  devil", false);
        Frames(2, 0.25f);
        player.SetAnimation("34  devil", true); // the same name: no restart, only looping changes
        Frames(2, 0.25f);                      // the end at 1 s: a cycle completes and the next begins
        // At 0.25 a frame the position is 0.25, 0.5, 0.75 and 1. The event at 0 waits for the
        // first frame instead of firing inside SetAnimation, and fires again in frame 4 because
        // the looping clip wraps there.
        Assert.Equal(new[] { "event begin@1", "event blink@2", "complete 34  devil@4", "event begin@4" }, journal);
        player.SetAnimation("34  devil", false);
        Frames(8, 0.25f);                      // not looping any more: completes once and holds at the end
        Assert.Equal(new[] { "event begin@1", "event blink@2", "complete 34  devil@4", "event begin@4", "event blink@6", "complete 34  devil@8" }, journal);
        Assert.True(player.IsComplete);
        Assert.Equal(1f, player.TrackTime);
    }

    [Fact]
    public void A_looping_clip_reports_every_cycle_and_the_time_scale_speeds_it_up()
    {
        player.TimeScale = 2f;
        player.SetAnimation("38_penaženka", true);
        // Drops anything SetAnimation itself wrote, so that only the frames are compared.
        journal.Clear();
        Frames(3, 0.25f); // 1.5 clip seconds: three cycles
        // A frame advances 0.25 * 2 = 0.5, the whole length. Completion is reported before the
        // pose, and the pose already sees the position wrapped to 0.
        Assert.Equal(new[] { "complete 38_penaženka@1", "pose 0.00", "complete 38_penaženka@2", "pose 0.00", "complete 38_penaženka@3", "pose 0.00" }, journal);
        player.SetAnimation("", false);
        Assert.Equal("", player.AnimationName);
        Assert.Equal("end 38_penaženka", journal[^1]);
    }

    [Fact]
    public void Skins_are_set_by_name_and_lengths_read_from_the_data()
    {
        Assert.Equal("default", player.Skin);
        Assert.True(player.SetSkin("London"));
        // An unknown skin is refused with false and London stays set; an unknown clip has length 0
        // and does not throw.
        Assert.False(player.SetSkin("Paris"));
        Assert.Equal("London", player.Skin);
        Assert.Equal(0.5f, player.GetLength("38_penaženka"));
        Assert.Equal(0f, player.GetLength("missing"));
    }
}
