using System.Numerics;

namespace Engine.UI;

/// <summary>An outline around the text of the <see cref="Text"/> on the same object, while enabled.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    /// <summary>How far the outline reaches, in canvas units (the larger component counts).</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    internal override void OnAttached()
    {
        var g = GameObject.GetComponent<Graphic>();
        if (g != null) g.outline = this;
    }
}
