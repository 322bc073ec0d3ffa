using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>Draws an emitter's live particles on a canvas: one sprite quad each, sized by the particle and fading with its age.</summary>
public class ParticleView : Graphic
{
    public ParticleEmitter? m_Emitter;
    public Sprite? m_Sprite;

    public ParticleView() => RaycastTarget = false;

    protected override void PopulateDrawList(DrawContext ctx)
    {
        if (m_Emitter == null) return;
        foreach (ref readonly var p in m_Emitter.Particles)
        {
            float life = p.Lifetime > 0f ? 1f - p.Age / p.Lifetime : 0f;
            float half = p.Size * 0.5f;
            ctx.AddQuad(new RectF(p.Position.X - half, p.Position.Y - half, p.Size, p.Size), p.Color.WithAlpha(p.Color.A * life), m_Sprite);
        }
    }
}
