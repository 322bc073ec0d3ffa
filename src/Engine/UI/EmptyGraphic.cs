namespace Engine.UI;

/// <summary>Draws nothing and takes touches over its rectangle: an invisible touch area.</summary>
public class EmptyGraphic : Graphic
{
    protected internal override void PopulateDrawList(DrawContext ctx) { }
}
