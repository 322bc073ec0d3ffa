using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests : UiTest
{
    private static RectTransform Parent(float w = 400, float h = 200, float px = 0.5f, float py = 0.5f)
    {
        var p = (RectTransform)new GameObject("Parent", typeof(RectTransform)).Transform;
        p.Pivot = new Vector2(px, py);
        p.SizeDelta = new Vector2(w, h);
        return p;
    }

    // Parent 400 × 200. Columns: anchor min, anchor max, pivot, anchored position, size delta, parent pivot
    // → rect size, local position, offset min, offset max.
    public static TheoryData<float[], float[]> Table => new()
    {
        // centred anchors: the size is the size delta, the pivot sits at the anchored position
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, 0.5f, 0.5f], [100, 50, 10, 20, -40, -5, 60, 45] },
        // stretched both ways, 10 in from every edge
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 0.5f, 0.5f], [380, 180, 0, 0, 10, 10, -10, -10] },
        // top-left corner, pivot at the child's top left
        { [0, 1, 0, 1, 0, 1, 5, -5, 50, 50, 0.5f, 0.5f], [50, 50, -195, 95, 5, -55, 55, -5] },
        // full width along the middle, lifted 10 down
        { [0, 0.5f, 1, 0.5f, 0.5f, 0.5f, 0, -10, 0, 30, 0.5f, 0.5f], [400, 30, 0, -10, 0, -25, 0, 5] },
        // bottom-right corner, pivot bottom right
        { [1, 0, 1, 0, 1, 0, -10, 10, 40, 20, 0.5f, 0.5f], [40, 20, 190, -90, -50, 10, -10, 30] },
        // the parent's pivot at its lower left moves its rectangle, so the child's centre anchor is at (200, 100)
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, 0, 0], [100, 50, 210, 120, -40, -5, 60, 45] },
        // anchors apart horizontally, pivot at the left: the left edge sits on the lower anchor, the size delta widens to the right
        { [0.25f, 0.5f, 0.75f, 0.5f, 0, 0.5f, 0, 0, 20, 10, 0.5f, 0.5f], [220, 10, -100, 0, 0, -5, 20, 5] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Anchors_pivot_and_offsets_place_the_rectangle_in_its_parent(float[] input, float[] expected)
    {
        var parent = Parent(px: input[10], py: input[11]);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        child.SetAnchors(new Vector2(input[0], input[1]), new Vector2(input[2], input[3]));
        child.Pivot = new Vector2(input[4], input[5]);
        child.AnchoredPosition = new Vector2(input[6], input[7]);
        child.SizeDelta = new Vector2(input[8], input[9]);

        AssertNear(new Vector2(expected[0], expected[1]), child.Size);
        AssertNear(new Vector2(expected[2], expected[3]), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        AssertNear(new Vector2(expected[4], expected[5]), child.OffsetMin);
        AssertNear(new Vector2(expected[6], expected[7]), child.OffsetMax);
        AssertRect(new RectF(-input[4] * expected[0], -input[5] * expected[1], expected[0], expected[1]), child.Rect);
    }

    [Fact]
    public void Offsets_written_move_the_edges_and_keep_the_other_corner()
    {
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(Parent(), false);
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        AssertNear(new Vector2(360, 140), child.Size);
        AssertNear(new Vector2(10, 20), child.OffsetMin);
        AssertNear(new Vector2(-30, -40), child.OffsetMax);
        // The centre lies halfway between the new edges: x from -190 to 170, y from -80 to 60.
        AssertNear(new Vector2(-10, -10), new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
    }

    [Fact]
    public void A_parent_resize_keeps_anchored_positions_and_stretched_children_follow_down_the_tree()
    {
        var parent = Parent();
        var band = (RectTransform)new GameObject("Band", typeof(RectTransform)).Transform;
        band.SetParent(parent, false);
        band.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        band.Pivot = new Vector2(0.5f, 1);
        band.SizeDelta = new Vector2(0, 40);
        var corner = (RectTransform)new GameObject("Corner", typeof(RectTransform)).Transform;
        corner.SetParent(band, false);
        corner.SetAnchors(new Vector2(1, 0.5f), new Vector2(1, 0.5f));
        corner.AnchoredPosition = new Vector2(-20, 0);
        corner.SizeDelta = new Vector2(20, 20);

        parent.SizeDelta = new Vector2(600, 300);

        AssertNear(new Vector2(600, 40), band.Size);
        AssertNear(new Vector2(0, 150), new Vector2(band.LocalPosition.X, band.LocalPosition.Y));
        Assert.Equal(new Vector2(-20, 0), corner.AnchoredPosition);
        // The band's rectangle spans y -40..0 about its top pivot, so its right-middle anchor is at (300, -20).
        AssertNear(new Vector2(280, -20), new Vector2(corner.LocalPosition.X, corner.LocalPosition.Y));
        AssertNear(new Vector2(280, 130), new Vector2(corner.Position.X, corner.Position.Y));
    }

    [Fact]
    public void Writing_the_world_or_local_position_writes_the_anchored_position_and_z_is_kept()
    {
        var parent = Parent();
        parent.LocalPosition = new Vector3(100, 50, 0);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(parent, false);
        child.SetAnchors(Vector2.Zero, Vector2.Zero);

        child.Position = new Vector3(0, 0, 7);

        // The lower-left anchor is at (-200, -100) in the parent, which sits at (100, 50).
        AssertNear(new Vector2(100, 50), child.AnchoredPosition);
        Assert.Equal(7, child.Position.Z);
        child.LocalPosition = new Vector3(-200, -100, 7);
        AssertNear(Vector2.Zero, child.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_anchored_position_as_asked()
    {
        var a = Parent();
        var b = Parent(100, 100);
        b.LocalPosition = new Vector3(300, 0, 0);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).Transform;
        child.SetParent(a, false);
        child.AnchoredPosition = new Vector2(10, 10);

        child.SetParent(b, true);
        AssertNear(new Vector2(10, 10), new Vector2(child.Position.X, child.Position.Y));
        AssertNear(new Vector2(-290, 10), child.AnchoredPosition);

        child.SetParent(a, false);
        AssertNear(new Vector2(-290, 10), child.AnchoredPosition);
        AssertNear(new Vector2(-290, 10), new Vector2(child.Position.X, child.Position.Y));
    }

    [Fact]
    public void Euler_angles_past_a_full_turn_are_kept()
    {
        var rt = Parent();
        rt.LocalEulerAngles = new Vector3(0, 0, -1700);
        Assert.Equal(-1700, rt.LocalEulerAngles.Z);
        rt.LocalEulerAngles = new Vector3(0, 0, 405);
        Assert.Equal(405, rt.LocalEulerAngles.Z);
    }

    [Fact]
    public void Adding_a_rect_transform_replaces_the_plain_transform_keeping_place_and_children()
    {
        var go = new GameObject("Plain");
        go.Transform.LocalPosition = new Vector3(5, 6, 7);
        var kid = new GameObject("Kid");
        kid.Transform.SetParent(go.Transform, false);

        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.Transform);
        Assert.Equal(new Vector3(5, 6, 7), rt.LocalPosition);
        Assert.Equal(new Vector2(5, 6), rt.AnchoredPosition);
        Assert.Same(rt, kid.Transform.Parent);
        // A graphic on a plain transform brings its rectangle with it.
        var other = new GameObject("Other");
        other.AddComponent<Image>();
        Assert.IsType<RectTransform>(other.Transform);
    }

    [Fact]
    public void World_origin_is_the_screen_centre()
    {
        var ui = NewCanvas();
        var img = ui.Image("Dot", at: (300, 200), size: (20, 20));
        img.Transform.Position = new Vector3(0, 0, 3);
        Frame();
        AssertRect(new RectF(630, 350, 20, 20), ScreenBounds(Quads()[0]));
        Assert.Equal(3, img.Transform.Position.Z);
    }
}
