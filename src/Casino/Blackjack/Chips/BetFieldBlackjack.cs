using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// A seat's field on the table as drawn: its chips stand in columns, one column per chip value where there is room
/// (<see cref="ChipColumnLayout"/>), each column a <see cref="ColumnBlackjack"/> of its own. A chip flown in takes a
/// free place beside the columns there are; one dropped by hand starts its column where it was let go, or joins the
/// column it lies on. The field follows its chips in the round's <see cref="BlackjackBetField"/>.
/// </summary>
public sealed class BetFieldBlackjack : Behaviour
{
    /// <summary>The share of a chip's size by which columns may overlap, which also keeps them off the field's edges.</summary>
    public float allowedOverlap = 0.15f;

    /// <summary>A chip's size on this field, in layout units.</summary>
    public float chipSize = 64f;

    /// <summary>The columns the field may show, used in drawing order.</summary>
    public ColumnBlackjack[] columns = [];

    /// <summary>Where the field stands in its seat's field when the seat has not split.</summary>
    public Vector2 restingAt;

    /// <summary>The screen that shows the field.</summary>
    public BlackjackTableScreen screen = null!;

    /// <summary>The round's field this one shows.</summary>
    public BlackjackBetField? Field;

    public readonly ChipColumnLayout Layout = new();

    // The places are looks only: they draw from a source of their own, not from the table's.
    private readonly RandomGenerator random = new();
    private Vector2? dropAt;

    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void Awake()
    {
        Layout.Width = RectTransform.SizeDelta.X;
        Layout.Height = RectTransform.SizeDelta.Y;
        Layout.AllowedOverlap = allowedOverlap;
        restingAt = RectTransform.AnchoredPosition;
        foreach (var column in columns) column.field = this;
    }

    /// <summary>
    /// The next chip put on without flight was let go at <paramref name="local"/> (the field's own units, from its
    /// middle). Let go on the field's rim or beside it, its column starts at the nearest place on the field, as a flown
    /// chip's first column may (the overlap margin from the area's edges), so that it lies inside the field.
    /// </summary>
    public void DropAt(Vector2 local)
    {
        var corner = local - new Vector2(chipSize / 2f, chipSize / 2f) + new Vector2(Layout.Width / 2f, Layout.Height / 2f);
        float o = allowedOverlap * chipSize;
        dropAt = new Vector2(Math.Clamp(corner.X, o, MathF.Max(o, Layout.Width - o)), Math.Clamp(corner.Y, o, MathF.Max(o, Layout.Height - o)));
    }

    /// <summary>A drop that placed nothing leaves no mark for the next chip.</summary>
    public void ForgetDrop() => dropAt = null;

    /// <summary>Chips <paramref name="first"/> and on have just been put on the round's field: each takes its column.</summary>
    public void Added(BlackjackBetField field, int first, bool inPlace)
    {
        if (Field != field || Layout.ChipColumns.Count != first) Rebuild(field);
        var chips = field.Chips;
        for (int k = Layout.ChipColumns.Count; k < chips.Count; k++)
        {
            bool dropped = inPlace && dropAt != null;
            Layout.AddChip(chips[k], field.FirstChipAllIn && k == 0, chipSize, animate: !dropped, dropAt ?? Vector2.Zero, random);
            dropAt = null;
        }
    }

    /// <summary>Chip <paramref name="index"/>, worth <paramref name="value"/>, has left the round's field.</summary>
    public void Removed(BlackjackBetField field, int index, long value)
    {
        if (Field == field && index < Layout.ChipColumns.Count) Layout.RemoveChipAt(index, value);
    }

    // Out of step (the chips came back before the screen was watching): every chip takes its place again.
    private void Rebuild(BlackjackBetField field)
    {
        Field = field;
        Layout.Clear();
        var chips = field.Chips;
        for (int k = 0; k < chips.Count; k++)
            Layout.AddChip(chips[k], field.FirstChipAllIn && k == 0, chipSize, animate: true, Vector2.Zero, random);
    }

    /// <summary>Where the column of chip <paramref name="index"/> stands, in the field's own units from its middle.</summary>
    public Vector2 ColumnAt(int index)
        => index < Layout.ChipColumns.Count ? Centre(Layout.ChipColumns[index]) : Vector2.Zero;

    private Vector2 Centre(ChipColumnLayout.Column column)
        => new(column.X + column.Size / 2f - Layout.Width / 2f, column.Y + column.Size / 2f - Layout.Height / 2f);

    /// <summary>The newest chip of <paramref name="value"/> in what <paramref name="column"/> shows, as an index of the round's field; -1 when there is none.</summary>
    public int IndexOf(ColumnBlackjack column, long value)
    {
        int shown = Array.IndexOf(columns, column);
        if (Field == null || shown < 0 || shown >= Layout.Columns.Count) return -1;
        var placed = Layout.Columns[shown];
        for (int k = Layout.ChipColumns.Count - 1; k >= 0; k--)
            if (Layout.ChipColumns[k] == placed && Field.Chips[k] == value) return k;
        return -1;
    }

    /// <summary>The columns as they stand, without the chips still flying in.</summary>
    public void Show(BlackjackBetField field, MotionBlackjack? motion)
    {
        if (Field != field || Layout.ChipColumns.Count != field.Chips.Count) Rebuild(field);
        var shown = Layout.Columns;
        for (int i = 0; i < columns.Length; i++)
        {
            var column = columns[i];
            if (i >= shown.Count)
            {
                if (column.GameObject.ActiveSelf) column.GameObject.SetActive(false);
                continue;
            }
            var placed = shown[i];
            if (!column.GameObject.ActiveSelf) column.GameObject.SetActive(true);
            column.RectTransform.AnchoredPosition = Centre(placed);
            // The drawing order follows the layout's: the lowest column on top.
            if (column.Transform.GetSiblingIndex() != i) column.Transform.SetSiblingIndex(i);
            int inbound = motion?.Inbound(placed) ?? 0;
            column.Show(placed.Chips, placed.AllInBottom, Math.Max(0, placed.Chips.Count - inbound));
        }
    }

    /// <summary>How many chips the field shows.</summary>
    public int Shown
    {
        get
        {
            int n = 0;
            foreach (var column in columns)
                if (column.GameObject.ActiveSelf) n += column.Shown;
            return n;
        }
    }
}
