/*
 * Checks the sizes and places that layout groups and a content size fitter give, by building small
 * panels and comparing rectangles with numbers worked out by hand. The group, column and grid
 * tests set everything up and then force a rebuild, so results can be read without running a
 * frame. The other two run frames instead, because they check that the layout notices changes by
 * itself. Expected rectangles have y pointing up and their origin at the parent's pivot, so a
 * parent 400 wide spans x -200 to 200.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests : UiTest
{
    /// <summary>
    /// Items are added in the order of the sizes, so an index in the result is also the child's
    /// place in the layout order.
    /// </summary>
    private static RectTransform[] Children(UiBuilder ui, RectTransform parent, params (float W, float H)[] sizes)
        => Array.ConvertAll(sizes, s => ui.In(parent).Panel("Item", size: s));

    /// <summary>A child's rectangle in its parent's space: (left, bottom, width, height).</summary>
    private static RectF InParent(RectTransform c)
    {
        // Rect is measured from the child's own pivot, so adding the local position moves it into
        // the parent's space whatever the pivot is.
        var r = c.Rect;
        return new RectF(c.LocalPosition.X + r.X, c.LocalPosition.Y + r.Y, r.Width, r.Height);
    }

    [Fact]
    public void A_horizontal_group_places_fixed_size_children_with_padding_spacing_and_alignment()
    {
        var ui = NewCanvas();
        var row = ui.Panel("Row", size: (400, 100));
        var items = Children(ui, row, (50, 40), (80, 20), (30, 60));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 5, 5);
        group.Spacing = 10;
        // Without expansion the children stay packed as one block, which the alignment then moves
        // as a whole.
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleRight;

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // 50 + 80 + 30 + 2 × 10 = 180 wide, right-aligned inside 400 - 20 padding: the row starts at x 200 - 20 - 180.
        AssertRect(new RectF(0, -20, 50, 40), InParent(items[0]));
        AssertRect(new RectF(60, -10, 80, 20), InParent(items[1]));
        AssertRect(new RectF(150, -30, 30, 60), InParent(items[2]));
        // The preferred size adds the padding: 180 + 10 + 20 wide, and the tallest child's 60 + 5
        // + 5 high.
        AssertNear(new Vector2(210, 70), new Vector2(group.PreferredWidth, group.PreferredHeight));
    }

    [Fact]
    public void A_vertical_group_that_sizes_its_children_shares_the_room_by_preferred_and_flexible_sizes()
    {
        var ui = NewCanvas();
        var column = ui.Panel("Column", size: (200, 400));
        var a = ui.In(column).Panel("A");
        var le = a.GameObject.AddComponent<LayoutElement>();
        le.PreferredHeight = 100;
        var b = ui.In(column).Text("B", "two\nlines", fontSize: 50);
        var c = ui.In(column).Panel("C");
        var flex = c.GameObject.AddComponent<LayoutElement>();
        flex.PreferredHeight = 50;
        flex.FlexibleHeight = 1;
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        // With height expansion off, only C has a flexible share, so it alone grows, from 50 to
        // 160.
        group.ChildForceExpandHeight = false;
        group.Spacing = 10;

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        // The text asks for 2 lines × 60 = 120; the flexible child takes what is left: 400 - 100 - 120 - 50 - 20 = 110 more.
        AssertRect(new RectF(-100, 100, 200, 100), InParent(a));
        // Stacked from the top edge at 200: A ends at 100, the gap leaves 90, and 120 of text
        // reaches down to -30.
        AssertRect(new RectF(-100, -30, 200, 120), InParent(b.RectTransform));
        AssertRect(new RectF(-100, -200, 200, 160), InParent(c));
    }

    [Fact]
    public void A_grid_fills_rows_from_its_start_corner()
    {
        var ui = NewCanvas();
        var grid = ui.Panel("Grid", size: (400, 400));
        // The 1 × 1 sizes are placeholders that the grid must replace with its cell size.
        var cells = Children(ui, grid, (1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 20);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.ChildAlignment = TextAnchor.UpperCenter;
        g.StartCorner = GridCorner.UpperRight;

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        // Three columns, 320 wide, centred: columns at x -160, -50, 60; filled from the right.
        AssertRect(new RectF(60, 150, 100, 50), InParent(cells[0]));
        AssertRect(new RectF(-50, 150, 100, 50), InParent(cells[1]));
        AssertRect(new RectF(-160, 150, 100, 50), InParent(cells[2]));
        // The fourth cell wraps to a second row, again from the right, at y 150 - 50 - 20 = 80.
        AssertRect(new RectF(60, 80, 100, 50), InParent(cells[3]));
        AssertNear(120f, g.PreferredHeight);
    }

    [Fact]
    public void A_layout_runs_again_only_when_what_it_depends_on_changes()
    {
        var ui = NewCanvas();
        var row = ui.Panel("Row", size: (400, 100));
        var items = Children(ui, row, (50, 50), (50, 50));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        Frame();
        var placed = items[0].AnchoredPosition;

        // An animation moves a child: the layout leaves it there.
        items[0].AnchoredPosition = placed + new Vector2(0, 30);
        // Several frames run, so a layout that repeated itself on any of them would undo the move.
        Frames(3);
        Assert.Equal(placed + new Vector2(0, 30), items[0].AnchoredPosition);

        // A new child, a hidden child, a resized child: the layout runs and places them all again.
        var third = ui.In(row).Panel("Third", size: (70, 50));
        Frame();
        AssertNear(100f, InParent(third).X - InParent(items[0]).X);
        // The rebuild also drops the lift of 30, since it places every active child, not just the
        // new one.
        Assert.Equal(placed, items[0].AnchoredPosition);
        items[1].GameObject.SetActive(false);
        Frame();
        // An inactive child takes no room, so the third moves up against the first.
        AssertNear(50f, InParent(third).X - InParent(items[0]).X);
        items[0].SizeDelta = new Vector2(80, 50);
        Frame();
        AssertNear(80f, InParent(third).X - InParent(items[0]).X);
    }

    [Fact]
    public void A_content_size_fitter_sizes_a_panel_by_its_text()
    {
        var ui = NewCanvas();
        var label = ui.Text("Tag", "Winner", fontSize: 20, wrap: false);
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Frame();
        // Six characters at 0.55 em of 20, one line of 1.2 em.
        AssertNear(new Vector2(66, 24), label.RectTransform.Size);

        // Only the text changes; the fitter must pick it up on the next frame. Ten characters, the
        // space included, give 10 × 11 = 110.
        label.Value = "Big winner";
        Frame();
        AssertNear(new Vector2(110, 24), label.RectTransform.Size);
    }
}
