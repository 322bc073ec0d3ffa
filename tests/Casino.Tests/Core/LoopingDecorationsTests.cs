/*
 * Runs the looping decorations frame by frame and checks when they turn, change or start again:
 * the endless fade, the sprite cycle, the breathing glow, the drifting pattern, the scale punch
 * and the glow sweep. Trace samples a value after each frame, so index i in its list, as in the
 * other sampled lists, belongs to frame i + 1. Decorations that count frames run at the default
 * step, while those that count seconds run at 0.05 s to keep the loops short. MakeGlow and
 * SweepTimes are the shared helpers for the sweep: one builds a glow whose fields are set before
 * it wakes, the other turns its sweep counter into start times.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>The self-running decorations: their frame-count tables and their rhythms.</summary>
public class LoopingDecorationsTests : CasinoTest
{
    /// <summary>The value after each of <paramref name="frames"/> frames.</summary>
    private List<float> Trace(Func<float> read, int frames, float dt = 1f / 60f)
    {
        // Reading happens after the frame, so the value before the first frame is not in the list.
        var seen = new List<float>(frames);
        for (int i = 0; i < frames; i++) { Frame(dt); seen.Add(read()); }
        return seen;
    }

    [Fact]
    public void The_endless_fade_takes_100_frames_down_to_half_and_100_back_and_a_reset_starts_it_falling_from_full()
    {
        var go = new GameObject("Warning");
        var group = go.AddComponent<CanvasGroup>();
        var fade = go.AddComponent<EndlessFadeScript>();
        // Each frame moves the alpha by 0.005, so 100 frames cover the 0.5 between full and half.
        // The searches below compare floats exactly, which means the turning points must be
        // exactly 0.5 and 1, not a sum that has drifted near them.
        var seen = Trace(() => group.Alpha, 400);
        Assert.Equal(0.995f, seen[0], 5);
        Assert.Equal(0.99f, seen[1], 5);
        Assert.Equal(99, seen.IndexOf(0.5f));
        Assert.Equal(199, seen.IndexOf(1f));
        // Searching from index 200 skips the first low point and finds the second, on frame 300.
        Assert.Equal(299, seen.IndexOf(0.5f, 200));
        Assert.All(seen, a => Assert.InRange(a, 0.5f, 1f));

        // Frame 400 ended at full, so 30 more leave the alpha near 0.85 on the way down; the reset
        // must jump from there to 1.
        Frames(30);
        fade.ResetAnimation();
        Assert.Equal(1f, group.Alpha);
        Frame();
        Assert.Equal(0.995f, group.Alpha, 5);
    }

    /// <summary>
    /// The count is held between 1 and 100 frames: a delay of 0 still shows each sprite for one
    /// frame, and 5 gives 100 instead of 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 10)]
    [InlineData(0.25f, 25)]
    [InlineData(5f, 100)]
    public void The_sprite_cycle_shows_each_sprite_for_delay_times_100_frames(float delay, int framesPerSprite)
    {
        var sprites = new List<Sprite> { new("a", 1, 1), new("b", 1, 1), new("c", 1, 1) };
        var img = UiBuilder.Canvas("Canvas").Image("Anim", size: (10, 10));
        img.Sprite = sprites[0];
        var anim = img.GameObject.AddComponent<SimpleAnimationScript>();
        anim.sprites = sprites;
        anim.delay = delay;
        var changes = new List<(int Frame, string Sprite)>();
        var last = img.Sprite;
        // Four sprite spans and one frame are enough to see three changes, including the wrap from
        // the last sprite to the first.
        for (int f = 1; f <= framesPerSprite * 4 + 1; f++)
        {
            Frame();
            if (img.Sprite != last) changes.Add((f, img.Sprite!.Name));
            last = img.Sprite;
        }
        // The first change shows the second sprite; the start frame counts as the first of the first sprite.
        Assert.Equal(("b", "c", "a"), (changes[0].Sprite, changes[1].Sprite, changes[2].Sprite));
        // Spans are measured from change to change, because the first sprite's span also contains
        // the start frame.
        Assert.Equal(framesPerSprite, changes[1].Frame - changes[0].Frame);
        Assert.Equal(framesPerSprite, changes[2].Frame - changes[1].Frame);
    }

    /// <summary>
    /// The shorter side dips to 0.9 and the longer side further. The rows fit 0.9 × (0.5 + 0.5 ×
    /// short / long): 200 by 100 gives 0.9 × 0.75 = 0.675, and 100 by 400 gives 0.9 × 0.625 =
    /// 0.5625.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0.9f, 0.9f)]
    [InlineData(200f, 100f, 0.9f, 0.675f)]
    [InlineData(100f, 400f, 0.5625f, 0.9f)]
    public void The_glow_breathes_each_axis_from_its_minimum_to_one_in_40_frames(float w, float h, float minX, float minY)
    {
        var glow = UiBuilder.Canvas("Canvas").Rect("Glow", size: (w, h));
        new UiBuilder(glow).Image("Picture", size: (w, h));
        var g = glow.GameObject.AddComponent<GlowAnimation>();
        var scales = new List<Vector3>();
        for (int i = 0; i < 200; i++) { Frame(); scales.Add(glow.LocalScale); }
        // The set-up frame already grows one step; both axes reach 1 on frame 40 and their minima on frame 80.
        Assert.Equal(minX + (1f - minX) / 40f, scales[0].X, 4);
        // Each axis has its own step, a fortieth of its range, so both turn on the same frame.
        // From 0.675 the step is 0.008125 and the first value 0.683125.
        Assert.Equal(minY + (1f - minY) / 40f, scales[0].Y, 4);
        Assert.Equal(39, scales.FindIndex(s => s.X == 1f && s.Y == 1f));
        Assert.Equal(minX, g.m_scaleMinWidth, 5);
        Assert.Equal(minY, g.m_scaleMinHeight, 5);
        (minX, minY) = (g.m_scaleMinWidth, g.m_scaleMinHeight);
        // The exact comparison uses the minima read back from the component, since the table's
        // values were only matched to five decimals.
        Assert.Equal(79, scales.FindIndex(s => s.X == minX && s.Y == minY));
        Assert.Equal(119, scales.FindIndex(80, s => s.X == 1f && s.Y == 1f));
        Assert.All(scales, s => { Assert.InRange(s.X, minX, 1f); Assert.InRange(s.Y, minY, 1f); });
    }

    [Fact]
    public void The_pattern_covers_its_rectangle_with_an_even_grid_and_wraps_tiles_that_drift_past_the_edge()
    {
        var ui = UiBuilder.Canvas("Canvas");
        var bg = ui.Rect("Bg", size: (1000, 600));
        var parent = ui.Rect("Tiles");
        var tile = ui.Rect("Tile", size: (560, 615));
        // The tile is only a template for the copies, so it is hidden and not counted among the
        // eight.
        tile.GameObject.SetActive(false);
        var ready = ui.Rect("Ready");
        var p = new GameObject("Pattern").AddComponent<BgPattern>();
        (p.bg, p.patternParent, p.pattern, p.bgWithPattern) = (bg, parent, tile.GameObject, ready.GameObject);
        Frame();
        Assert.False(ready.GameObject.ActiveSelf);
        Assert.Equal((4, 2), (p.countX, p.countY));
        // Half the rectangle's size, the corner from which the grid is laid out. The extra 0.5 in
        // the tile positions below is the drift of the one frame already run.
        Assert.Equal(new Vector2(500, 300), p.startingPos);
        Assert.Equal(8, parent.ChildCount);
        // Column by column; even columns sit 174 lower.
        Assert.Equal(new Vector3(500.5f, 300.5f - 174f, 0), p.patterns[0].LocalPosition);
        // Index 1 is the next row of the same column, 615 lower; index 2 opens the next column,
        // 560 to the left and without the 174 offset.
        Assert.Equal(new Vector3(500.5f, 300.5f - 615f - 174f, 0), p.patterns[1].LocalPosition);
        Assert.Equal(new Vector3(500.5f - 560f, 300.5f, 0), p.patterns[2].LocalPosition);
        // A limit is half the rectangle plus half a tile, 500 + 280 and 300 + 307.5, where a tile
        // has fully left. A shift is the size of the whole grid, 4 × 560 and 2 × 615, so a wrapped
        // tile lands in line with the others.
        Assert.Equal((780f, 607.5f, 2240f, 1230f), (p.limitX, p.limitY, p.shiftX, p.shiftY));

        // 559 more frames take the first tile's x to 780, where it wraps back across the grid.
        Frames(558);
        // 559 frames at 0.5 each: 500 + 279.5. The next frame touches the limit, and reaching it
        // is enough to wrap.
        Assert.Equal(779.5f, p.patterns[0].LocalPosition.X);
        Frame();
        Assert.Equal(780f - 2240f, p.patterns[0].LocalPosition.X);
    }

    [Fact]
    public void The_scale_punch_rests_five_seconds_then_punches_twice_and_a_reset_puts_it_back()
    {
        var go = new GameObject("Badge");
        var s = go.AddComponent<ScaleAnimationScript>();
        // At 0.05 s a frame, 780 frames cover 39 s, several full cycles.
        var xs = Trace(() => go.Transform.LocalScale.X, 60 * 13, 0.05f);
        int firstMove = xs.FindIndex(x => x != 1f);
        // Either frame is accepted because adding up 0.05 may reach 5 s one frame late.
        Assert.InRange(firstMove, 100, 101);                               // 5 s of rest
        Assert.Equal(1f, xs[firstMove + 20], 4);                           // two punches of 0.5 s
        // The search starts after the punches have ended, so it finds the next cycle: 1 s of
        // punching and 5 s of rest, 120 frames.
        Assert.Equal(firstMove + 120, xs.FindIndex(firstMove + 21, x => x != 1f)); // and again 6 s later
        Assert.True(xs.Max() > 1.05f);

        // The reset takes effect within the call; no frame runs before the checks.
        s.InitScaleAnimation();
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.False(s.animate);
    }

    /// <summary>Seconds since the glow was made at which each sweep starts; 0 stands for its first frame (0.05 s).</summary>
    public static TheoryData<bool, bool, bool, float, float[]> GlowRhythms => new()
    {
        // one-way: a sweep on the first frame, another 1.5 s later, then every 3 s
        { false, false, false, 0f, [0f, 1.5f, 4.5f, 7.5f] },
        // two-way: the first frame, then every 3 s after it
        { true, false, false, 0f, [0f, 3.05f, 6.05f, 9.05f] },
        // the piggy bank's: only the counter, the first after 1.5 s
        { false, true, false, 0f, [1.5f, 4.5f, 7.5f] },
        // delayed by 2 s: one-way after 3.5 s, two-way after 2 s
        { false, false, true, 2f, [3.5f, 6.5f, 9.5f] },
        { true, false, true, 2f, [2f, 5f, 8f] },
    };

    [Theory]
    [MemberData(nameof(GlowRhythms))]
    public void The_glow_sweep_keeps_its_rhythm(bool twoWay, bool piggyBank, bool delayed, float startDelay, float[] sweepTimes)
    {
        var (glow, _) = MakeGlow<ObjectGlowScript>(g => (g.twoWayEnabled, g.btnPiggyBank, g.startDelayed, g.GLOW_START_DELAY) = (twoWay, piggyBank, delayed, startDelay));
        // Times are taken at the end of a frame, so a sweep on the very first frame reads 0.05;
        // the table's 0 is replaced to match.
        Assert.Equal(sweepTimes.Select(t => t == 0f ? 0.05f : t), SweepTimes(glow, 10f));
    }

    [Fact]
    public void A_fading_sweep_moves_with_the_flash_ease_fades_in_and_out_and_returns_when_two_way()
    {
        // The sweep runs between the two markers of MakeGlow, from x -100 to x 100.
        var (glow, group) = MakeGlow<ObjectGlowScript>(g => (g.twoWayEnabled, g.fadeEnabled) = (true, true));
        Frame(0.05f);
        Assert.Equal(0f, group.Alpha);
        Frames(2, 0.05f);   // the 0.1 s before the move
        // Five frames are 0.25 s, half of the 0.5 s move, where the alpha peaks; the next five
        // bring it back to 0 at the far end.
        Frames(5, 0.05f);
        Assert.Equal(1f, group.Alpha, 3);
        Frames(5, 0.05f);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(100f, glow.Transform.LocalPosition.X, 3);
        // The way back also takes 0.5 s; the eleventh frame is slack.
        Frames(11, 0.05f);
        Assert.Equal(-100f, glow.Transform.LocalPosition.X, 3);
        glow.GameObject.SetActive(false);
        Assert.Equal(0f, group.Alpha);
    }

    /// <summary>
    /// A start is seen as a change of the sweep counter across one frame, so two starts within a
    /// frame would be listed once. The optional callback runs before each frame with its zero-based
    /// index, which lets a caller interfere at a chosen moment.
    /// </summary>
    internal static List<float> SweepTimes(ObjectGlowScript glow, float seconds, float dt = 0.05f, Action<int>? each = null)
    {
        var starts = new List<float>();
        // Taking the counter as it stands leaves out sweeps made before the call.
        int seen = glow.m_Sweeps;
        // Rounding protects against a quotient just below a whole number, which a plain cast would
        // cut down by one frame.
        int frames = (int)MathF.Round(seconds / dt);
        for (int f = 0; f < frames; f++)
        {
            each?.Invoke(f);
            EngineRuntime.Current.RunFrame(dt);
            // The frame's end is recorded, rounded to hundredths so that lists of times can be
            // compared exactly.
            if (glow.m_Sweeps != seen) starts.Add(MathF.Round((f + 1) * dt, 2));
            seen = glow.m_Sweeps;
        }
        return starts;
    }

    /// <summary>
    /// The setup callback runs while the object is inactive, so the component first wakes with its
    /// markers and options in place. Activating earlier would let it start with default settings.
    /// </summary>
    internal static (T Glow, CanvasGroup Group) MakeGlow<T>(Action<T> setUp) where T : ObjectGlowScript
    {
        var ui = UiBuilder.Canvas("Canvas");
        var start = ui.Rect("Start", at: (-100, 0));
        var end = ui.Rect("End", at: (100, 0));
        var rect = ui.Image("Glow", size: (40, 40));
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.SetActive(false);
        var glow = rect.GameObject.AddComponent<T>();
        (glow.startPosition, glow.endPosition) = (start.GameObject, end.GameObject);
        setUp(glow);
        rect.GameObject.SetActive(true);
        return (glow, group);
    }
}
