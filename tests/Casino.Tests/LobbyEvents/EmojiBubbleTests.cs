/*
 * Drives one EmojiScript, built by hand with its emoji holders and text objects, through fixed
 * frames of a sixtieth of a second. The constructor wires the hierarchy, runs a frame and then
 * records clip events in a list the tests read. Each test starts the bubble with PlayEmoji, or
 * asks for a duration, and checks scale, active objects and events. Waiting is done by stepping
 * frames, so no real time is involved.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

/// <summary>The bubble on its own, stepped at a fixed frame: its opening, its animations' events and its times.</summary>
public class EmojiBubbleTests : CasinoTest
{
    private const float Dt = 1f / 60f;
    private readonly EmojiScript bubble;
    private readonly List<string> events = [];

    public EmojiBubbleTests()
    {
        var root = new GameObject("Bubble", typeof(RectTransform));
        bubble = root.AddComponent<EmojiScript>();
        bubble.content = (RectTransform)root.Transform;
        bubble.contentEmoji = new GameObject("Emoji", typeof(RectTransform));
        bubble.contentEmoji.Transform.SetParent(root.Transform);
        // The position in this array is the set number passed to PlayEmoji, so each holder must
        // get the clips of its own index.
        bubble.emoji = [.. Enumerable.Range(0, 5).Select(set =>
        {
            var holder = new GameObject("Set" + set, typeof(RectTransform));
            holder.Transform.SetParent(bubble.contentEmoji.Transform);
            holder.AddComponent<ClipPlayer>().Data = EmojiClips.For(set);
            return holder;
        })];
        bubble.contentText = new GameObject("Texts", typeof(RectTransform));
        bubble.contentText.AddComponent<CanvasGroup>();
        bubble.text = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        // This frame has to come before the loop below: animationEmoji is not filled here but by
        // the script itself.
        Frame(Dt);
        foreach (var player in bubble.animationEmoji) player.ClipEvent += (_, clip, name) => events.Add(clip + ":" + name);
    }

    [Fact]
    public void The_bubble_opens_in_0_4_s_past_its_full_size_and_settles_at_it()
    {
        bubble.PlayEmoji(1, 2, true);
        Frame(Dt);
        Assert.Equal(0f, bubble.content.LocalScale.X);
        // frame by frame until the bubble has overshot and come back to its full size
        float peak = 0f;
        int frames = 0;
        // Both conditions are needed: the scale may touch SCALE_MAX on the way up, so the loop
        // ends only once the peak has gone past it and the scale is back at exactly that value.
        // The cap of 60 frames turns a bubble that never settles into a failure instead of a hang.
        while ((peak <= bubble.SCALE_MAX || bubble.content.LocalScale.X != bubble.SCALE_MAX) && frames < 60)
        {
            Frame(Dt);
            frames++;
            peak = MathF.Max(peak, bubble.content.LocalScale.X);
        }
        Assert.True(peak > 1.05f, "peak " + peak);
        Assert.Equal(bubble.SCALE_MAX, bubble.content.LocalScale.X);
        // 0.4 s is 24 frames at this step, and one frame either way is allowed. The frame run
        // before the loop is not counted.
        Assert.InRange(frames, (int)(0.4f / Dt) - 1, (int)(0.4f / Dt) + 1);
        Assert.Equal(1f, bubble.animationEmoji[1].Alpha);
    }

    [Fact]
    public void An_emoji_plays_its_clip_once_and_its_event_reaches_the_handler_then_the_bubble_is_idle()
    {
        string name = EmojiScript.GetEventName(0, EmojiDefs.ID_EMOJI_1_THUG_LIFE);
        Assert.Equal(EmojiDefs.eventNamesAnimations1[EmojiDefs.ID_EMOJI_1_THUG_LIFE], name);
        bubble.PlayEmoji(0, EmojiDefs.ID_EMOJI_1_THUG_LIFE, true);
        Assert.True(bubble.IsRunningAnimation());
        // Asked for while the first emoji is still running, this one must be ignored; otherwise
        // its event would appear in the list checked below.
        bubble.PlayEmoji(4, 0, true);
        while (bubble.IsRunningAnimation()) Frame(Dt);
        Assert.Equal([name + ":" + EmojiClips.EVENT_BEAT], events);
        Assert.Equal((false, false, 0f), (bubble.contentEmoji.ActiveSelf, bubble.emoji[0].ActiveSelf, bubble.content.LocalScale.X));

        // the same emoji again starts over and sends its event again
        bubble.PlayEmoji(0, EmojiDefs.ID_EMOJI_1_THUG_LIFE, true);
        while (bubble.IsRunningAnimation()) Frame(Dt);
        // The list is not cleared between runs, so two entries mean one event per run.
        Assert.Equal(2, events.Count);
    }

    [Theory]
    [InlineData(0, EmojiDefs.ID_EMOJI_1_THUG_LIFE, 0.2f)]
    [InlineData(0, EmojiDefs.ID_EMOJI_1_SLEEP, 0f)]
    [InlineData(4, EmojiDefs.ID_EMOJI_5_DEVIL, 0.1f)]
    public void An_emoji_reports_its_clip_alone_or_with_its_hold_and_the_pop_down(int set, int id, float hold)
    {
        float clip = EmojiClips.For(set).FindClip(EmojiScript.GetEventName(set, id))!.Length;
        Assert.Equal(clip, bubble.GetEmojiDuration(set, id, true, false));
        // The full time is clip, hold and a 0.2 s pop down, so the first case adds 0.4 s to its
        // clip. It is compared to 4 decimals because the floats are summed.
        Assert.Equal(clip + hold + 0.2f, bubble.GetEmojiDuration(set, id, true, true), 4);
        // Texts have no clip: they last a fixed 2.5 s, or 2.7 s with the pop down, and set -1 is
        // accepted for them.
        Assert.Equal((2.5f, 2.7f), (bubble.GetEmojiDuration(-1, 0, false, false), bubble.GetEmojiDuration(-1, 0, false, true)));
        Assert.Equal("", EmojiScript.GetEventName(5, 0));
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(-1, 5, false)]
    public void An_unknown_emoji_or_text_leaves_the_bubble_idle(int set, int id, bool emojiFlag)
    {
        bubble.PlayEmoji(set, id, emojiFlag);
        // A frame is run before checking, so a start that only takes effect on the next update
        // would be caught too.
        Frame(Dt);
        Assert.False(bubble.IsRunningAnimation());
        Assert.False(bubble.contentEmoji.ActiveSelf || bubble.contentText.ActiveSelf);
    }
}
