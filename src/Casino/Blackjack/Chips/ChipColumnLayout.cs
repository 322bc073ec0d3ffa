using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Where the chips of one bet field stand, as plain data: columns of chip values, one column per value where the
/// field has room, none overlapping another. A column's place is its lower left corner, from the field's lower left
/// corner; every column is a square of the field's chip size. The columns are kept in drawing order, the lowest last.
/// </summary>
public sealed class ChipColumnLayout
{
    public sealed class Column
    {
        public float X, Y, Size;

        /// <summary>The chip values of the column, the bottom chip first.</summary>
        public readonly List<long> Chips = new(StackRoom);

        /// <summary>The bottom chip is the all-in chip.</summary>
        public bool AllInBottom;
    }

    /// <summary>The field's size and the share of a chip's size by which columns may overlap, which also keeps them off the edges.</summary>
    public float Width, Height, AllowedOverlap;

    /// <summary>The columns in drawing order: the one lowest on the field last, drawn on top.</summary>
    public readonly List<Column> Columns = new(ColumnRoom);

    /// <summary>The column of each chip of the field, in the order the chips were put on.</summary>
    public readonly List<Column> ChipColumns = new(ChipRoom);

    private readonly Stack<Column> spare = new(ColumnRoom);

    // Room made at the start for a column of every chip value and the all-in chip, the tallest stack (a bet of nine
    // 1s, doubled and paid) and every chip of the field: a field's chips come and go round after round with nothing
    // made.
    private const int ColumnRoom = 17, StackRoom = 32, ChipRoom = Blackjack.Rules.BlackjackBetField.ChipRoom;

    public ChipColumnLayout()
    {
        for (int i = 0; i < ColumnRoom; i++) spare.Push(new Column());
    }

    /// <summary>The first column holding a chip of <paramref name="value"/>.</summary>
    public Column? GetColumnForChip(long value)
    {
        foreach (var column in Columns)
            if (column.Chips.Contains(value)) return column;
        return null;
    }

    /// <summary>
    /// The first column other than <paramref name="source"/> that overlaps a column placed at (<paramref name="x"/>,
    /// <paramref name="y"/>), both shrunk by <paramref name="inset"/> on every side; touching edges do not count.
    /// </summary>
    public Column? CheckOverlap(Column? source, float x, float y, float inset)
    {
        foreach (var column in Columns)
        {
            if (column == source) continue;
            float size = column.Size - 2f * inset;
            float cx = column.X + inset, cy = column.Y + inset, px = x + inset, py = y + inset;
            if (cx < px + size && px < cx + size && cy < py + size && py < cy + size) return column;
        }
        return null;
    }

    /// <summary>
    /// A free place for a new column of size <paramref name="s"/>: anywhere on an empty field, at least the overlap
    /// margin from its edges; else the first whole angle, from 0° counter-clockwise, at distance s from a column
    /// (in drawing order) where no other column overlaps it and it keeps the margin. None when nothing is free.
    /// </summary>
    public Vector2? GetFreeColumnSpace(float s, RandomGenerator random)
    {
        float o = AllowedOverlap * s;
        if (Columns.Count == 0)
        {
            float u1 = random.Value, u2 = random.Value;
            return new Vector2(o + u1 * (Width - 2f * o), o + u2 * (Height - 2f * o));
        }
        foreach (var column in Columns)
        {
            for (int a = 0; a < 360; a++)
            {
                float angle = a * MathF.PI / 180f;
                float x = column.X + s * MathF.Cos(angle), y = column.Y + s * MathF.Sin(angle);
                if (x <= o || x >= Width - 2f * o || y <= o || y >= Height - 2f * o) continue;
                if (CheckOverlap(column, x, y, 0f) == null) return new Vector2(x, y);
            }
        }
        return null;
    }

    /// <summary>
    /// A chip of <paramref name="value"/> joins the column of its value. Without one, a chip flown in
    /// (<paramref name="animate"/>) takes a free place, or a random column when none is free; a chip dropped by hand
    /// at <paramref name="at"/> (a column's corner there) joins the first column it overlaps. Else it starts a new column.
    /// </summary>
    public Column AddChip(long value, bool allIn, float s, bool animate, Vector2 at, RandomGenerator random)
    {
        var column = GetColumnForChip(value);
        Vector2 spot = at;
        if (column == null)
        {
            if (animate)
            {
                if (GetFreeColumnSpace(s, random) is { } free) spot = free;
                else if (Columns.Count > 0) column = Columns[random.Range(0, Columns.Count)];
            }
            else column = CheckOverlap(null, at.X, at.Y, s * AllowedOverlap);
        }
        if (column == null)
        {
            column = spare.Count > 0 ? spare.Pop() : new Column();
            column.X = spot.X;
            column.Y = spot.Y;
            column.Size = s;
            column.AllInBottom = allIn;
            Columns.Add(column);
            Order();
        }
        column.Chips.Add(value);
        ChipColumns.Add(column);
        return column;
    }

    /// <summary>Chip <paramref name="index"/> of the field, worth <paramref name="value"/>, leaves its column; an empty column goes.</summary>
    public void RemoveChipAt(int index, long value)
    {
        var column = ChipColumns[index];
        ChipColumns.RemoveAt(index);
        int at = column.Chips.LastIndexOf(value);
        if (at < 0) at = column.Chips.Count - 1;
        column.Chips.RemoveAt(at);
        if (at == 0) column.AllInBottom = false;
        if (column.Chips.Count > 0) return;
        Columns.Remove(column);
        spare.Push(column);
    }

    /// <summary>No chip and no column.</summary>
    public void Clear()
    {
        foreach (var column in Columns)
        {
            column.Chips.Clear();
            column.AllInBottom = false;
            spare.Push(column);
        }
        Columns.Clear();
        ChipColumns.Clear();
    }

    // Highest first, so the column lowest on the field is drawn last; equal heights keep their order.
    private void Order()
    {
        for (int i = 1; i < Columns.Count; i++)
        {
            var column = Columns[i];
            int j = i - 1;
            for (; j >= 0 && Columns[j].Y < column.Y; j--) Columns[j + 1] = Columns[j];
            Columns[j + 1] = column;
        }
    }
}
