namespace Engine.UI;

/// <summary>Sizes given by hand for the layout group above, overriding what the graphics would ask; -1 leaves a size unset.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>The object is left out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
    public int LayoutPriority { get; set; } = 1;
}
