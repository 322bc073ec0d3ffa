using System.Numerics;

namespace Engine.UI;

public enum RectAxis { Horizontal = 0, Vertical = 1 }

public enum RectEdge { Left, Right, Top, Bottom }

/// <summary>
/// A transform with a rectangle, placed relative to its parent's rectangle.
/// <para>
/// In the parent's local space the parent's rectangle runs from <c>-parentPivot × parentSize</c> for
/// <c>parentSize</c>. The anchors are fractions of it: the anchor corners are
/// <c>A0 = parentMin + AnchorMin × parentSize</c> and <c>A1 = parentMin + AnchorMax × parentSize</c>.
/// This rectangle's size is <c>(A1 − A0) + SizeDelta</c>; its pivot sits at
/// <c>A0 + (A1 − A0) × Pivot + AnchoredPosition</c>, which is the local position (z is free).
/// <see cref="OffsetMin"/> and <see cref="OffsetMax"/> are the corners of the rectangle relative to A0 and A1.
/// A transform with no rectangle parent measures against a zero rectangle at its parent's origin.
/// </para>
/// The anchored position, size delta, anchors and pivot are what is kept; the local position follows them
/// when the parent's rectangle changes. Writing the local (or world) position writes the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 size = new(100f, 100f);

    // The UI components of this object, so the per-frame walks need no component lookups.
    internal Graphic? graphic;
    internal Canvas? canvas;
    internal CanvasGroup? group;
    internal RectMask? rectMask;
    internal Mask? mask;
    internal GraphicRaycaster? raycaster;

    /// <summary>Bumped when the size or the pivot changes (what the children and the layout measure against).</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value) { anchorMin = value; Recalculate(); } }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value) { anchorMax = value; Recalculate(); } }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) { pivot = value; Recalculate(true); } }
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { if (anchoredPosition != value) { anchoredPosition = value; Recalculate(); } }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, LocalPosition.Z);
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y);
            var lp = LocalPosition;
            SetLocalPositionDriven(new Vector3(lp.X, lp.Y, value.Z));
            Recalculate();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value) { sizeDelta = value; Recalculate(); } }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Recalculate();
        }
    }

    /// <summary>The rectangle in local space: its lower-left corner is <c>-Pivot × size</c>.</summary>
    public RectF Rect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => size;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Recalculate();
    }

    /// <summary>Makes the rectangle <paramref name="value"/> long on the axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float value)
    {
        int a = (int)axis;
        var d = sizeDelta;
        float parent = ParentSize()[a];
        if (a == 0) d.X = value - parent * (anchorMax.X - anchorMin.X);
        else d.Y = value - parent * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Anchors the axis to one edge of the parent, <paramref name="inset"/> from it, <paramref name="length"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float length)
    {
        bool vertical = edge is RectEdge.Top or RectEdge.Bottom;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        if (vertical)
        {
            anchorMin.Y = anchorMax.Y = anchor;
            sizeDelta.Y = length;
            anchoredPosition.Y = end ? -inset - length * (1f - pivot.Y) : inset + length * pivot.Y;
        }
        else
        {
            anchorMin.X = anchorMax.X = anchor;
            sizeDelta.X = length;
            anchoredPosition.X = end ? -inset - length * (1f - pivot.X) : inset + length * pivot.X;
        }
        Recalculate();
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The canvas this rectangle is drawn by (the nearest enabled one at or above it), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = this; t != null; t = t.ParentInternal)
                if (t is RectTransform rt && rt.canvas != null && rt.canvas.Enabled) return rt.canvas;
            return null;
        }
    }

    // ---- the parent-relative math ------------------------------------------------------

    private Vector2 ParentSize() => ParentInternal is RectTransform p ? p.size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (ParentInternal is not RectTransform p) return Vector2.Zero;
        var parentMin = -p.pivot * p.size;
        return parentMin + p.size * Vector2.Lerp(anchorMin, anchorMax, pivot);
    }

    /// <summary>Recomputes size and local position from the kept values; children follow when the size or pivot changed.</summary>
    internal void Recalculate(bool pivotChanged = false)
    {
        var parentSize = ParentSize();
        var newSize = parentSize * (anchorMax - anchorMin) + sizeDelta;
        var local = AnchorReference() + anchoredPosition;
        SetLocalPositionDriven(new Vector3(local, LocalPosition.Z));
        if (newSize != size || pivotChanged)
        {
            size = newSize;
            RectVersion++;
            foreach (var child in ChildrenInternal)
                if (child is RectTransform rc) rc.Recalculate();
        }
    }

    internal override void OnLocalPositionWritten()
    {
        var lp = LocalPosition;
        anchoredPosition = new Vector2(lp.X, lp.Y) - AnchorReference();
    }

    internal override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays) OnLocalPositionWritten();
        Recalculate();
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform o) CopyRectFrom(o);
        else OnLocalPositionWritten();
        Recalculate();
    }

    internal override void CopyLocalsFrom(Transform other)
    {
        base.CopyLocalsFrom(other);
        // The copy's components register themselves as they are attached.
        graphic = null;
        canvas = null;
        group = null;
        rectMask = null;
        mask = null;
        raycaster = null;
        if (other is RectTransform o) CopyRectFrom(o);
    }

    private void CopyRectFrom(RectTransform o)
    {
        anchorMin = o.anchorMin;
        anchorMax = o.anchorMax;
        pivot = o.pivot;
        anchoredPosition = o.anchoredPosition;
        sizeDelta = o.sizeDelta;
        size = o.size;
    }
}
