namespace Engine.UI;

/// <summary>Padding of a layout group: distances from each edge of its rectangle.</summary>
public sealed class RectOffset
{
    public int Left, Right, Top, Bottom;

    public RectOffset() { }
    public RectOffset(int left, int right, int top, int bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }

    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    internal float Along(int axis) => axis == 0 ? Horizontal : Vertical;
    /// <summary>The padding where children start: left, or top.</summary>
    internal float Start(int axis) => axis == 0 ? Left : Top;

    internal int Hash() => HashCode.Combine(Left, Right, Top, Bottom);
}
