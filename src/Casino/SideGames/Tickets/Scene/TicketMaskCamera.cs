using Engine;
using Vornak.Casino.Tickets.Rules;

namespace Vornak.Casino;

/// <summary>
/// Paints a ticket's scratch mask: a render texture of the surface's size that the cover is drawn through,
/// inverted. One queued point is stamped per drawn frame, after the frame is drawn, and reported back to
/// the ticket as the painted rectangle.
/// </summary>
public sealed class TicketMaskCamera : Behaviour
{
    public const float BrushSize = 150f;

    public int fadeSteps = 7;
    public Ticket? currentTicket;

    private ScratchMask? mask;
    private RenderTexture? texture;

    public ScratchMask Mask => mask ??= new ScratchMask(fadeSteps);

    public RenderTexture Texture(int width, int height) => texture ??= new RenderTexture(width, height);

    public RenderTexture? Target => texture;

    protected override void OnEnable() => Painter.Of(EngineRuntime.Current).Cameras.Add(this);

    protected override void OnDisable() => Painter.Of(EngineRuntime.Current).Cameras.Remove(this);

    public void Scratch(Ticket ticket, float x, float y)
    {
        if (Mask.BigBrush) return;
        currentTicket = ticket;
        Mask.Scratch(x, y);
    }

    public void ScratchStarted() => Mask.ScratchStarted();

    public void ScratchComplete(Ticket ticket, float x, float y)
    {
        currentTicket = ticket;
        Mask.ScratchComplete(x, y);
    }

    /// <summary>Covers the whole surface again and forgets waiting points.</summary>
    public void Clear()
    {
        Mask.Clear();
        Mask.ScratchStarted();
        texture?.Clear(Color.Clear);
    }

    private void AfterRender()
    {
        if (texture == null || currentTicket == null) return;
        var stamp = Mask.Frame(Time.DeltaTime);
        if (stamp is not { } s) return;
        float size = BrushSize * s.Scale;
        var rect = new RectF(s.X - size / 2f, s.Y - size / 2f, size, size);
        texture.Stamp(SpriteAtlas.GetSprite("circle"), rect, Color.White.WithAlpha(s.Alpha));
        currentTicket.SurfaceScratched(rect);
    }

    /// <summary>The after-render step of a runtime: every live mask camera paints once.</summary>
    private sealed class Painter : IFrameSystem
    {
        public readonly List<TicketMaskCamera> Cameras = new();

        public static Painter Of(EngineRuntime runtime)
        {
            var painter = runtime.GetService<Painter>();
            if (painter != null) return painter;
            painter = new Painter();
            runtime.SetService(painter);
            runtime.AddSystem(FrameStage.AfterRender, painter);
            return painter;
        }

        public void Run(EngineRuntime runtime)
        {
            for (int i = Cameras.Count - 1; i >= 0; i--)
                if (i < Cameras.Count) Cameras[i].AfterRender();
        }
    }
}
