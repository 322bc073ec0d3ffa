namespace Engine.UI;

/// <summary>
/// Children in a row (horizontal) or a column (vertical), <see cref="Spacing"/> apart.
/// Along the row, a child that the group sizes gets between its minimum and preferred size as room allows,
/// and room beyond the preferred sizes goes to the flexible children (<see cref="ChildForceExpandWidth"/>
/// makes every child at least 1 flexible); with nothing flexible the row is placed by the alignment.
/// Across the row, a sized child takes the inner height (if flexible) or its preferred height, placed by the
/// alignment. A child the group does not size keeps its size and is placed in its slot by the alignment.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlWidth, controlHeight, expandWidth = true, expandHeight = true;

    public float Spacing { get => spacing; set { spacing = value; Changed(); } }
    public bool ChildControlWidth { get => controlWidth; set { controlWidth = value; Changed(); } }
    public bool ChildControlHeight { get => controlHeight; set { controlHeight = value; Changed(); } }
    public bool ChildForceExpandWidth { get => expandWidth; set { expandWidth = value; Changed(); } }
    public bool ChildForceExpandHeight { get => expandHeight; set { expandHeight = value; Changed(); } }

    private protected abstract bool IsVertical { get; }

    private protected override bool ControlsSize(int axis) => axis == 0 ? controlWidth : controlHeight;

    private void GetChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!ControlsSize(axis))
        {
            min = preferred = child.Size[axis];
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (axis == 0 ? expandWidth : expandHeight) flexible = MathF.Max(flexible, 1f);
    }

    private protected override void CalculateLayoutInput(int axis)
    {
        float pad = Padding.Along(axis);
        float min = pad, preferred = pad, flexible = 0f;
        bool across = IsVertical != (axis == 1);
        for (int i = 0; i < rectChildren.Count; i++)
        {
            GetChildSizes(rectChildren[i], axis, out float cMin, out float cPref, out float cFlex);
            if (across)
            {
                min = MathF.Max(cMin + pad, min);
                preferred = MathF.Max(cPref + pad, preferred);
                flexible = MathF.Max(cFlex, flexible);
            }
            else
            {
                min += cMin + spacing;
                preferred += cPref + spacing;
                flexible += cFlex;
            }
        }
        if (!across && rectChildren.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }
        SetTotals(axis, min, preferred, flexible);
    }

    private protected override void SetLayout(int axis)
    {
        float size = RectTransform.Size[axis];
        bool control = ControlsSize(axis);
        float alignment = AlignmentOnAxis(axis);
        bool across = IsVertical != (axis == 1);

        if (across)
        {
            float inner = size - Padding.Along(axis);
            for (int i = 0; i < rectChildren.Count; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
                float required = Mathf.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.Size[axis]) * alignment);
            }
            return;
        }

        float pos = Padding.Start(axis);
        float flexibleMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f) pos = GetStartOffset(axis, TotalPreferred(axis) - Padding.Along(axis));
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        float minMaxLerp = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minMaxLerp = Mathf.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));

        for (int i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            GetChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = Mathf.LerpUnclamped(min, preferred, minMaxLerp) + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.Size[axis]) * alignment);
            pos += childSize + spacing;
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}
