namespace Engine.UI;

/// <summary>A component that tells layout groups how big its object wants to be. Negative means "no opinion".</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    /// <summary>Among the elements of one object, the highest priority that has an opinion wins; equal priorities take the largest value.</summary>
    int LayoutPriority { get; }
}
