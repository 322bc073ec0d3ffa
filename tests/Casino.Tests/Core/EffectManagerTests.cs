/*
 * Exercises the flights of chips and diamonds and the counting label on a small canvas. A request
 * changes the referenced amount during the call, then puts pieces under the canvas that fly while
 * frames run, and the label counts once they begin to land. The tests look at the amount right
 * after the call, count the pieces by name, and step time to see the label finish and the pieces
 * disappear. The constructor supplies the effect objects and a label starting at 1 000.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Core;

public class EffectManagerTests : CasinoTest
{
    private readonly EffectManager effects;
    private readonly Text balance;
    private readonly Canvas canvas;
    /// <summary>
    /// Passed by reference to the chips flight, which writes the new amount into it.
    /// </summary>
    private long value = 1000;

    public EffectManagerTests()
    {
        var systems = new GameObject("SystemObjects");
        effects = systems.AddComponent<EffectManager>();
        RewardEffectObjects.Build(systems, effects);
        var ui = UiBuilder.Canvas("Canvas", reference: (1920, 1080), match: 0.5f);
        canvas = ui.CanvasOf!;
        balance = ui.Text("Balance", TextUtils.FormatMoney(value), at: (0, 480), size: (400, 60));
        Frame();
    }

    /// <summary>Objects under the canvas named <paramref name="name"/>, or the name and a piece number.</summary>
    private int Pieces(string name) => canvas.GetComponentsInChildren<RectTransform>(true)
        .Count(t => t.Name == name || t.Name.StartsWith(name, StringComparison.Ordinal) && char.IsDigit(t.Name[^1]) && t.Name.Length > name.Length && char.IsDigit(t.Name[name.Length]));

    private void Seconds(float s, float dt)
    {
        // Rounds to whole frames: 1.22 s at 1/256 s is 312 frames, or about 1.219 s.
        for (int i = 0; i < (int)MathF.Round(s / dt); i++) Frame(dt);
    }

    [Fact]
    public void Chips_are_credited_at_the_call_and_the_text_counts_from_the_first_arrival()
    {
        // A power of two is exact in binary, so the many small frames add up without drift near
        // the tight landing time.
        const float dt = 1f / 256f;
        Frame(dt);
        effects.PlayChipsAnimation(ref value, balance, 11000, new Vector2(0, 0), new Vector2(-600, 480), false);
        Assert.Equal(11000, value);
        Assert.Equal(16, Pieces("Coin"));
        Assert.Same(canvas.Transform, effects.m_chipsAnimationSpawnParent!.Parent);

        // Nothing moves in the text until the first coin lands, 16 × 0.025 + 0.225 + 0.6 s after the request's frame.
        Seconds(1.22f, dt);
        Assert.Equal("1 000", balance.Value);
        Seconds(0.08f, dt);
        Assert.NotEqual("1 000", balance.Value);
        Seconds(1.5f, dt);
        Assert.Equal("11 000", balance.Value);
        Assert.Equal(0, Pieces("Coin"));
        Assert.Null(effects.m_chipsAnimationSpawnParent);
        Assert.DoesNotContain(Log, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Overlapping_flights_each_credit_own_their_pieces_and_end_cleanly()
    {
        effects.PlayChipsAnimation(ref value, balance, 2000, Vector2.Zero, new Vector2(-600, 480), false);
        Seconds(0.3f, 1f / 60f);
        // The third number is the new amount and not the gain: 2000 and then 5000 leave 5000.
        effects.PlayChipsAnimation(ref value, balance, 5000, new Vector2(200, 0), new Vector2(-600, 480), true);
        long diamonds = 3;
        // A flight without a label is allowed; it still credits and shows its pieces.
        effects.PlayDiamondsAnimation(ref diamonds, null, 43, Vector2.Zero, new Vector2(600, 480), false);
        Assert.Equal(5000, value);
        Assert.Equal(43, diamonds);
        Assert.Equal(32, Pieces("Coin"));
        Assert.Equal(16, Pieces("Diamond"));

        // The first flight ends while the second still flies; its end leaves the second's pieces alone.
        for (int i = 0; i < 300 && Pieces("Coin") == 32; i++) Frame();
        Assert.Equal(16, Pieces("Coin"));
        // The field must still point to the second flight's parent after the first flight has
        // cleaned up.
        Assert.NotNull(effects.m_chipsAnimationSpawnParent);
        Seconds(2f, 1f / 60f);
        Assert.Equal(0, Pieces("Coin") + Pieces("Diamond") + Pieces("ChipsSpawnArea") + Pieces("DiamondsSpawnArea"));
        Assert.Null(effects.m_chipsAnimationSpawnParent);
        Assert.Null(effects.m_diamondsAnimationSpawnParent);
        Assert.Equal("5 000", balance.Value);
        Assert.DoesNotContain(Log, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 16)]
    public void One_diamond_flies_per_diamond_gained_up_to_sixteen(long gained, int pieces)
    {
        long diamonds = 10;
        // The target is 10 + gained: a gain of 1 shows one piece, a gain of 40 is held at 16.
        effects.PlayDiamondsAnimation(ref diamonds, balance, 10 + gained, Vector2.Zero, new Vector2(600, 480), true);
        Assert.Equal(pieces, Pieces("Diamond"));
        Frame();
        Assert.All(effects.m_diamonds, d => Assert.Equal(EffectManager.SCALE_START_2_DIAMONDS, d.Transform.LocalScale.X));
    }

    /// <summary>
    /// An equal or lower target is still written to the amount, but no pieces are made and the
    /// label goes straight to counting.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(50, 20)]
    public void A_diamonds_request_that_is_no_increase_credits_and_only_counts_the_text(long from, long to)
    {
        long diamonds = from;
        balance.Value = TextUtils.FormatMoney(from);
        effects.PlayDiamondsAnimation(ref diamonds, balance, to, Vector2.Zero, new Vector2(600, 480), false);
        Assert.Equal(to, diamonds);
        Assert.Equal(0, Pieces("Diamond") + Pieces("DiamondsSpawnArea"));
        Seconds(1f, 1f / 60f);
        Assert.Equal(TextUtils.FormatMoney(to), balance.Value);
    }

    [Fact]
    public void Without_a_canvas_the_credit_and_the_count_still_happen()
    {
        // With its canvas inactive the label has nowhere to show pieces, so the request must
        // manage without them.
        canvas.GameObject.SetActive(false);
        effects.PlayChipsAnimation(ref value, balance, 3000, Vector2.Zero, Vector2.One, false);
        Assert.Equal(3000, value);
        Assert.Equal(0, Pieces("Coin"));
        Seconds(1f, 1f / 60f);
        Assert.Equal("3 000", balance.Value);
    }

    /// <summary>
    /// In the first case 21 steps of 463 reach 9 723, and the last one is shortened to 277 to end
    /// on 10 000. Going down, 60 is covered in five steps of 12.
    /// </summary>
    public static TheoryData<long, long, float, string[]> Counts => new()
    {
        // 0.6 s at 60 fps: steps of 463, 22 ticks, the last one exactly on the target.
        { 0, 10000, 0.6f, Enumerable.Range(1, 21).Select(i => TextUtils.FormatMoney(463L * i)).Append("10 000").ToArray() },
        { 5, 6, 0.6f, ["6"] },
        // Down: the step is floored, and the count stops on the target.
        { 100, 40, 0.3f, ["88", "76", "64", "52", "40"] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_writes_frame_steps_and_ends_on_the_new_value(long from, long to, float duration, string[] expected)
    {
        var seen = new List<string>();
        // A marker that no count writes, so the first real value is recognised even if it appears
        // during the call.
        balance.Value = "start";
        effects.AnimatedValueUpdate(balance, from, to, duration);
        for (int i = 0; i < 40; i++)
        {
            // Looks before running the frame, so a value written by the call itself is seen too.
            if (seen.Count == 0 || seen[^1] != balance.Value) seen.Add(balance.Value);
            Frame();
        }
        // Drops the marker only if it was still there at the first look, so both timings of the
        // first write are accepted.
        Assert.Equal(expected, seen.Skip(seen[0] == "start" ? 1 : 0));
    }
}
