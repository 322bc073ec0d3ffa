using System.Numerics;
using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>Where a field's chips stand: one column per value where there is room, none on top of another.</summary>
public class ChipColumnLayoutTests
{
    private const float S = 60f;

    private static ChipColumnLayout Field(float w = 300f, float h = 200f) => new() { Width = w, Height = h, AllowedOverlap = 0.1f };

    private static ChipColumnLayout.Column Put(ChipColumnLayout layout, float x, float y, long value)
        => layout.AddChip(value, false, S, animate: false, new Vector2(x, y), new RandomGenerator(1));

    [Fact]
    public void Chips_of_one_value_share_a_column_and_a_new_value_goes_to_the_first_free_angle_beside_the_first_column()
    {
        var layout = Field();
        var random = new RandomGenerator(3);
        var first = layout.AddChip(100, false, S, animate: true, Vector2.Zero, random);
        // The first column lands anywhere at least the margin (6) from the edges.
        Assert.InRange(first.X, 6f, 300f - 6f);
        Assert.InRange(first.Y, 6f, 200f - 6f);
        Assert.Same(first, layout.AddChip(100, false, S, animate: true, Vector2.Zero, random));

        layout.Clear();
        var a = Put(layout, 40f, 40f, 100);
        var b = layout.AddChip(500, false, S, animate: true, Vector2.Zero, random);
        // 0° first: right beside the first column, edge to edge.
        Assert.Equal((100f, 40f), (b.X, b.Y));
        var c = layout.AddChip(25, false, S, animate: true, Vector2.Zero, random);
        // Turning counter-clockwise around the first column, the first place clear of the second one.
        Assert.False(Math.Abs(c.X - b.X) < S && Math.Abs(c.Y - b.Y) < S);
        Assert.True(c.Y > a.Y);
        Assert.Equal(3, layout.Columns.Count);
        Assert.Equal(new[] { a, b, c }, layout.ChipColumns);
    }

    [Fact]
    public void Without_a_free_place_a_new_value_joins_a_column_of_another_value()
    {
        // Room for one column only: nothing at distance S from it stays inside the margins.
        var layout = Field(w: 70f, h: 70f);
        var only = Put(layout, 20f, 20f, 100);
        Assert.Null(layout.GetFreeColumnSpace(S, new RandomGenerator(1)));
        var joined = layout.AddChip(500, false, S, animate: true, Vector2.Zero, new RandomGenerator(1));
        Assert.Same(only, joined);
        Assert.Equal([100L, 500L], only.Chips);
    }

    [Theory]
    [InlineData(100f, 40f, 0f, false)]  // edge to edge
    [InlineData(99f, 40f, 0f, true)]
    [InlineData(90f, 40f, 6f, false)]  // overlapping by 10, both shrunk by 6 on every side
    [InlineData(80f, 40f, 6f, true)]
    [InlineData(40f, 100f, 0f, false)]
    public void Columns_overlap_strictly_after_the_inset(float x, float y, float inset, bool overlaps)
    {
        var layout = Field();
        Put(layout, 40f, 40f, 100);
        Assert.Equal(overlaps, layout.CheckOverlap(null, x, y, inset) != null);
    }

    [Fact]
    public void A_dropped_chip_joins_the_column_it_lies_on_or_starts_one_where_it_lies()
    {
        var layout = Field();
        var a = Put(layout, 40f, 40f, 100);
        Assert.Same(a, Put(layout, 70f, 50f, 500));
        var b = Put(layout, 160f, 120f, 25);
        Assert.Equal((160f, 120f), (b.X, b.Y));
        // The lowest column is drawn last.
        Assert.Equal(new[] { b, a }, layout.Columns);
    }

    [Fact]
    public void A_column_goes_with_its_last_chip()
    {
        var layout = Field();
        Put(layout, 40f, 40f, 100);
        Put(layout, 160f, 40f, 500);
        Put(layout, 40f, 40f, 100);
        layout.RemoveChipAt(1, 500);
        Assert.Single(layout.Columns);
        Assert.Equal(2, layout.ChipColumns.Count);
        layout.RemoveChipAt(1, 100);
        layout.RemoveChipAt(0, 100);
        Assert.Empty(layout.Columns);
    }
}

/// <summary>The chips on the table's fields: a column per value, and a tap on a chip of the betting seat takes it back.</summary>
public class BetFieldColumnTests
{
    private static BlackjackScene Table() => new(5000, setUp: pm => pm.BlackjackData.playerYouActive[0] = true);

    private static void Bet(BlackjackScene t, params long[] chips)
    {
        foreach (long chip in chips) t.Click("ChipStrip/Chip" + chip);
        t.Seconds(1f);
    }

    [Fact]
    public void Chips_of_a_value_share_a_column_and_the_columns_do_not_cover_each_other()
    {
        using var t = Table();
        Bet(t, 100, 500, 100);
        var drawn = t.Screen.FieldOf(t.Table.Players[0].LeftField);
        var columns = drawn.Layout.Columns;
        // The 500 takes a column of its own where the ring leaves it room beside the first, else it joins that one.
        Assert.InRange(columns.Count, 1, 2);
        Assert.Equal(2, columns.Single(c => c.Chips.Contains(100)).Chips.Count(v => v == 100));
        Assert.Equal(3, t.Screen.ShownChips(t.Table.Players[0].LeftField));
        // Each shown column stands where its layout says, with the chips of its value.
        for (int i = 0; i < columns.Count; i++)
        {
            Assert.True(drawn.columns[i].GameObject.ActiveSelf);
            Assert.Equal(columns[i].Chips.Count, drawn.columns[i].Shown);
            Assert.All(drawn.columns[i].chips.Where(c => c.GameObject.ActiveSelf), c => Assert.Contains(c.Value, columns[i].Chips));
        }
        foreach (var a in columns)
            foreach (var b in columns)
                if (a != b) Assert.False(Math.Abs(a.X - b.X) < drawn.chipSize * 0.7f && Math.Abs(a.Y - b.Y) < drawn.chipSize * 0.7f);
    }

    [Fact]
    public void A_tap_on_a_chip_of_the_betting_seat_takes_it_back_and_outside_betting_nothing_happens()
    {
        using var t = Table();
        Bet(t, 100, 500);
        var field = t.Table.Players[0].LeftField;
        var drawn = t.Screen.FieldOf(field);
        int fiveHundred = drawn.Layout.Columns.FindIndex(c => c.Chips[0] == 500);
        var chip = drawn.columns[fiveHundred].chips[0];
        t.Pointer.Click(chip.GameObject);
        t.Frames(2);
        Assert.Equal([100L], field.Chips);
        Assert.Equal((4900L, 100L), (t.Table.Data.money, t.Table.Data.leftBetFieldMoney[0]));
        Assert.Equal(1, t.Screen.ShownChips(field));
        Assert.Single(drawn.Layout.Columns);
        Assert.Contains(t.Log, l => l.Message.Contains("BLACKJACK> chip back; seat 0, field 100"));

        t.Click("BetButtons/BtnReady");
        t.Until(() => t.Table.AwaitingHand != null);
        t.Pointer.Click(drawn.columns[0].chips[0].GameObject);
        Assert.Equal([100L], field.Chips);
    }

    [Fact]
    public void The_all_in_chip_comes_back_whole()
    {
        using var t = Table();
        t.Click("ChipAllIn");
        t.Seconds(1f);
        var field = t.Table.Players[0].LeftField;
        var chip = t.Screen.FieldOf(field).columns[0].chips[0];
        Assert.Equal((ChipBlackjack.AllInId, 5000L), (chip.ID, chip.Value));
        t.Pointer.Click(chip.GameObject);
        t.Frames(2);
        Assert.Empty(field.Chips);
        Assert.Equal((5000L, false), (t.Table.Data.money, field.FirstChipAllIn));
    }
}
