using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Places its active children (those not marked <see cref="LayoutElement.IgnoreLayout"/>) inside its
/// rectangle less <see cref="Padding"/>. Children are anchored to the top left of the group and placed by
/// inset from the left and top edges. Horizontal first, then vertical (so a text's height follows the width
/// it was given). The group's own minimum, preferred and flexible sizes (for a fitter or an outer group)
/// come from its children.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private RectOffset padding = new();
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    private protected readonly List<RectTransform> rectChildren = new();
    private readonly float[] totalMin = new float[2], totalPreferred = new float[2], totalFlexible = new float[2];

    /// <summary>Assign a new value to change the padding (its fields are read when the layout runs).</summary>
    public RectOffset Padding { get => padding; set { padding = value ?? new RectOffset(); Changed(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; Changed(); } }

    internal override bool IsFitter => false;

    public float MinWidth => Totals(0, 0);
    public float PreferredWidth => Totals(0, 1);
    public float FlexibleWidth => Totals(0, 2);
    public float MinHeight => Totals(1, 0);
    public float PreferredHeight => Totals(1, 1);
    public float FlexibleHeight => Totals(1, 2);
    public int LayoutPriority => 0;

    private float Totals(int axis, int which)
    {
        CollectChildren();
        CalculateLayoutInput(axis);
        return which switch { 0 => totalMin[axis], 1 => totalPreferred[axis], _ => totalFlexible[axis] };
    }

    private protected void CollectChildren()
    {
        rectChildren.Clear();
        var children = Transform.ChildrenInternal;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform rt || rt.IsDestroyed || !rt.GameObject.ActiveSelf) continue;
            if (LayoutUtility.IgnoresLayout(rt)) continue;
            rectChildren.Add(rt);
        }
    }

    /// <summary>Computes the group's own minimum, preferred and flexible size along <paramref name="axis"/> (children collected).</summary>
    private protected abstract void CalculateLayoutInput(int axis);

    /// <summary>Places the children along <paramref name="axis"/>.</summary>
    private protected abstract void SetLayout(int axis);

    /// <summary>Whether the group sets its children's size along the axis (else it reads their size).</summary>
    private protected abstract bool ControlsSize(int axis);

    private protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = MathF.Max(min, preferred);
        totalFlexible[axis] = flexible;
    }

    private protected float TotalMin(int axis) => totalMin[axis];
    private protected float TotalPreferred(int axis) => totalPreferred[axis];
    private protected float TotalFlexible(int axis) => totalFlexible[axis];

    internal override void Rebuild()
    {
        CollectChildren();
        CalculateLayoutInput(0);
        SetLayout(0);
        CalculateLayoutInput(1);
        SetLayout(1);
    }

    internal override int ComputeSignature()
    {
        CollectChildren();
        var h = new HashCode();
        h.Add(settingsVersion);
        h.Add(padding.Hash());
        h.Add(RectTransform.Size);
        h.Add(rectChildren.Count);
        bool cw = ControlsSize(0), ch = ControlsSize(1);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            var c = rectChildren[i];
            h.Add(RuntimeHelpers.GetHashCode(c));
            AddAxis(ref h, c, 0, cw);
            AddAxis(ref h, c, 1, ch);
        }
        return h.ToHashCode();
    }

    private protected virtual void AddAxis(ref HashCode h, RectTransform child, int axis, bool controlled)
    {
        if (controlled)
        {
            h.Add(LayoutUtility.GetMinSize(child, axis));
            h.Add(LayoutUtility.GetPreferredSize(child, axis));
            h.Add(LayoutUtility.GetFlexibleSize(child, axis));
        }
        else h.Add(child.Size);
    }

    /// <summary>Where children start along the axis when they need <paramref name="requiredSpaceWithoutPadding"/>: the spare room goes by the alignment.</summary>
    private protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + padding.Along(axis);
        float available = RectTransform.Size[axis];
        float surplus = available - required;
        return padding.Start(axis) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>0, 0.5 or 1: left/centre/right, or upper/middle/lower.</summary>
    private protected float AlignmentOnAxis(int axis)
        => axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Anchors the child to the top-left on the axis, <paramref name="pos"/> in from the edge, <paramref name="size"/> long.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, size);

    /// <summary>As <see cref="SetChildAlongAxis(RectTransform,int,float,float)"/>, keeping the child's size.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, pos, child.Size[axis]);
}
