/*
 * Lays children out in equal cells and reports the room those cells need. CalculateLayoutInput
 * counts columns for the horizontal pass and rows for the vertical one, and hands the totals to
 * the base class through SetTotals. In flexible mode the row count is taken from the rectangle's
 * current width, so the width must be settled before the vertical pass runs. SetLayout then writes
 * both axes of every child in that vertical pass. Property setters call Changed after storing
 * their value.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The order of the values matters: SetLayout reads value % 2 as right and value / 2 as lower.
/// </summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of <see cref="CellSize"/>, <see cref="Spacing"/> apart, filled from
/// <see cref="StartCorner"/> along <see cref="StartAxis"/>. The column count is fixed, follows from a fixed
/// row count, or (flexible) is as many as fit the width. The block of cells is placed by the alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; Changed(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; Changed(); } }
    public GridCorner StartCorner { get => startCorner; set { startCorner = value; Changed(); } }
    public GridAxis StartAxis { get => startAxis; set { startAxis = value; Changed(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; Changed(); } }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); Changed(); } }

    private protected override bool ControlsSize(int axis) => true;

    // The cells fix the children's sizes: only which children there are matters.
    private protected override void AddAxis(ref HashCode h, RectTransform child, int axis, bool controlled) { }

    private protected override void CalculateLayoutInput(int axis)
    {
        int n = rectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // Rounds up so a part-filled column counts: 7 children in 3 rows give 3
                    // columns. The small subtraction keeps an exact quotient, such as 6 / 3, from
                    // rounding up to one more.
                    minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
                    break;
                default:
                    // A flexible grid can shrink to one column and prefers a roughly square block:
                    // 10 children ask for 4 columns.
                    minColumns = 1;
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            // Each column brings one spacing, so the one after the last is taken off: 3 columns of
            // 100 with spacing 10 give 330 - 10 = 320 plus padding. The -1 states no opinion on
            // flexible size.
            SetTotals(0, Padding.Horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
                Padding.Horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1f);
        }
        else
        {
            int rows = constraint switch
            {
                GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)constraintCount - 0.001f),
                GridConstraint.FixedRowCount => constraintCount,
                _ => (int)MathF.Ceiling(n / (float)Math.Max(1, FlexibleColumns())),
            };
            float h = Padding.Vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
            SetTotals(1, h, h, -1f);
        }
    }

    private int FlexibleColumns()
    {
        float width = RectTransform.Size.X;
        // Columns need one gap fewer than their number, so one spacing is added before dividing:
        // an inner width of 320 with cells of 100 and spacing 10 gives 330 / 110 = 3. The 0.001
        // absorbs rounding just below a whole number, and a width too narrow for one cell still
        // yields 1.
        return Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
    }

    private int FlexibleRows()
    {
        float height = RectTransform.Size.Y;
        return Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
    }

    private protected override void SetLayout(int axis)
    {
        // Both axes are placed together once the vertical pass comes (the column count needs the width).
        if (axis == 0) return;
        int n = rectChildren.Count;
        if (n == 0) return;

        int cellsX, cellsY;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = constraintCount;
                cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                cellsY = constraintCount;
                cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
                break;
            default:
                cellsX = FlexibleColumns();
                cellsY = FlexibleRows();
                break;
        }

        // LowerLeft is 2, which gives cornerX 0 and cornerY 1.
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int perMainAxis, actualX, actualY;
        if (startAxis == GridAxis.Horizontal)
        {
            perMainAxis = cellsX;
            // Limits the block to columns in use, so 3 children in a 5-column grid are aligned as
            // 3 columns. The early return on zero children keeps the upper bound at least 1, which
            // Math.Clamp requires.
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(n / (float)perMainAxis));
        }

        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));

        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 3 cells along the main axis, child 4 lands at index 1 on both axes.
            if (startAxis == GridAxis.Horizontal) { px = i % perMainAxis; py = i / perMainAxis; }
            else { px = i / perMainAxis; py = i % perMainAxis; }
            // Mirrors the index for a right-hand start: in 3 columns, 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.X + (cellSize.X + spacing.X) * px, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (cellSize.Y + spacing.Y) * py, cellSize.Y);
        }
    }
}
