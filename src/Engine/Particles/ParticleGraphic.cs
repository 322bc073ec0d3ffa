using Engine.UI;

namespace Engine.Particles;

/// <summary>
/// Draws the particles of the <see cref="ParticleEmitter"/> on the same object: one quad per particle, its size
/// square around its position (the emitter's local units), with the emitter's sprite tinted by the particle's
/// colour times this graphic's colour. Takes no touches.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleEmitter? emitter;

    public ParticleGraphic() => RaycastTarget = false;

    protected internal override void PopulateDrawList(DrawContext ctx)
    {
        emitter ??= GetComponent<ParticleEmitter>();
        if (emitter == null) return;
        var sprite = emitter.Sprite;
        foreach (ref readonly var p in emitter.Particles)
        {
            float half = p.Size * 0.5f;
            ctx.AddQuad(new RectF(p.Position.X - half, p.Position.Y - half, p.Size, p.Size), p.Color * Color, sprite);
        }
    }
}
