using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's draw list: textured quads through the library's batch (one batch while the texture
/// and shader stay the same), text from the font textures, nested clips as scissor rectangles, and masks as
/// offscreen layers: the mask's shape is drawn into one screen-sized texture, the masked content into
/// another, and a small shader puts the content back where the shape is (or is not). Offscreen layers hold
/// premultiplied colour; everything else blends as straight alpha.
/// </summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Lazy<FontFace> regular, bold;
    // The shaders are compiled when first needed (the boot scene's first frame draws plain quads only) or by
    // PrepareShaders in a later frame, whichever comes first.
    private Shader imageShader, compositeShader;
    private bool shadersLoaded;
    private int locGray, locUseMask, locMaskInverted, locMaskRegion, locMaskTexture;
    private int locCompositeMask, locCompositeInverted;
    private readonly uint whiteTexture;

    private readonly List<ImagePiece> pieces = new(64);
    private readonly Vector2[] fan = new Vector2[12];
    private readonly List<RenderTexture.Op> ops = new();

    private RectI[] clips = new RectI[16];
    private int clipDepth;

    private sealed class Layer
    {
        public RenderTexture2D Shape, Content;
        public int Width, Height;
        // The largest box drawn since the last review, and the frame of that review.
        public int NeededW, NeededH;
        public long ReviewedAt;
    }

    private struct MaskLevel
    {
        public Layer Layer;
        public RectI Box;
        public bool Inverted;
        public RenderTexture2D? Parent;
        public int ParentX, ParentY;
    }

    /// <summary>Layer sizes are whole multiples of this many pixels (or the screen's size).</summary>
    internal const int LayerStep = 64;
    /// <summary>Frames between a depth's reviews: a layer unused through one is let go, a larger one than it needed shrinks.</summary>
    internal const int LayerReviewFrames = 600;
    private long frame;

    private readonly List<Layer> layers = new();
    private MaskLevel[] masks = new MaskLevel[8];
    private int maskDepth;
    private RenderTexture2D? target;
    // The screen pixel at the current target's top-left corner (0, 0 for the screen).
    private int targetX, targetY;

    private bool imageShaderOn;
    private float lastGray = -1f;
    private int screenW, screenH;

    /// <summary>The fonts are made when the first text is drawn.</summary>
    public DrawListRenderer(Lazy<FontFace> regular, Lazy<FontFace> bold)
    {
        this.regular = regular;
        this.bold = bold;
        whiteTexture = Rlgl.GetTextureIdDefault();
    }

    /// <summary>Compiles the image and composite shaders unless they are compiled already.</summary>
    public void PrepareShaders()
    {
        if (shadersLoaded) return;
        shadersLoaded = true;
        imageShader = RL.LoadShaderFromMemory(Shaders.Vertex, Shaders.Image);
        compositeShader = RL.LoadShaderFromMemory(Shaders.Vertex, Shaders.Composite);
        locGray = RL.GetShaderLocation(imageShader, "grayscale");
        locUseMask = RL.GetShaderLocation(imageShader, "useMask");
        locMaskInverted = RL.GetShaderLocation(imageShader, "maskInverted");
        locMaskRegion = RL.GetShaderLocation(imageShader, "maskRegion");
        locMaskTexture = RL.GetShaderLocation(imageShader, "maskTexture");
        locCompositeMask = RL.GetShaderLocation(compositeShader, "maskTexture");
        locCompositeInverted = RL.GetShaderLocation(compositeShader, "maskInverted");
    }

    /// <summary>
    /// Before the frame's drawing: uploads the textures the list draws (with their levels, for those drawn scaled
    /// down), makes the render textures it uses and carries out their queued paint. Each sprite hears how large it
    /// is drawn first (a picture of a halved page drawn larger gets its own texture then).
    /// </summary>
    public void PrepareTargets(DrawList list)
    {
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            if (c.Kind == DrawKind.Quad)
            {
                // A quad that shows nothing (clear, or of no size) asks for no levels.
                float scale = c.Color.A > 0f ? DrawnScale(in c) : 0f;
                if (c.Sprite?.DrawnAt(scale) == true) ownWanted.Add((c.Sprite, scale));
                else if (c.Sprite?.Texture is { } st) PrepareTexture(st, scale);
                else if (c.Texture != null && c.RenderTexture == null) PrepareTexture(c.Texture, scale);
            }
            if (c.RenderTexture != null) Paint(c.RenderTexture);
            if (c.AlphaMask != null) Paint(c.AlphaMask);
        }
        if (ownWanted.Count == 0) return;
        // The pictures drawn larger than their halved pages hold, painted again side by side, then uploaded.
        foreach (var (sprite, scale) in ownWanted)
        {
            sprite.GiveOwnTexture();
            if (sprite.Texture != null) PrepareTexture(sprite.Texture, scale);
        }
        ownWanted.Clear();
    }

    private readonly List<(Sprite Sprite, float Scale)> ownWanted = new();

    /// <summary>Screen pixels per texel along the more shrunk side of a draw below which its texture gets its levels.</summary>
    internal const float MinifiedBelow = 0.6f;

    // Outside the frame's drawing: the levels are drawn on the graphics card. The scale is of the texture's own
    // size; the library's may be a level below it, which is shrunk less.
    private static void PrepareTexture(Texture2D texture, float scale)
    {
        if (GpuResources.Texture(texture) is not { } h) return;
        if (h.HasLevels ? h.LevelsStale : scale > 0f && scale * (1 << h.Level) < MinifiedBelow) GpuResources.EnsureLevels(h);
    }

    /// <summary>
    /// Screen pixels per texel of a quad's texture along its more shrunk side (1: drawn at its size): a sliced
    /// picture's borders keep their texels' size times the border scale, a tiled picture's tiles too.
    /// </summary>
    internal static float DrawnScale(in DrawCommand c)
    {
        float sx = new Vector2(c.Transform.M11, c.Transform.M12).Length(), sy = new Vector2(c.Transform.M21, c.Transform.M22).Length();
        float texelsWide, texelsHigh;
        if (c.Sprite != null)
        {
            float k = c.BorderScale > 0f ? c.BorderScale : 1f;
            if (c.ImageType == ImageType.Tiled) return MathF.Min(sx, sy) * k;
            texelsWide = c.Sprite.TextureRect.Width;
            texelsHigh = c.Sprite.TextureRect.Height;
            if (c.ImageType == ImageType.Sliced && !c.Sprite.Border.IsZero) (sx, sy) = (sx * MathF.Min(k * texelsWide, c.Rect.Width), sy * MathF.Min(k * texelsHigh, c.Rect.Height));
            else (sx, sy) = (sx * c.Rect.Width, sy * c.Rect.Height);
        }
        else if (c.Texture != null)
        {
            var uv = c.UvRect.Width == 0f && c.UvRect.Height == 0f ? new RectF(0f, 0f, 1f, 1f) : c.UvRect;
            texelsWide = c.Texture.Width * MathF.Abs(uv.Width);
            texelsHigh = c.Texture.Height * MathF.Abs(uv.Height);
            (sx, sy) = (sx * c.Rect.Width, sy * c.Rect.Height);
        }
        else return 1f;
        return MathF.Min(sx / MathF.Max(texelsWide, 1f), sy / MathF.Max(texelsHigh, 1f));
    }

    private void Paint(RenderTexture rt)
    {
        var h = GpuResources.Target(rt);
        if (rt.Pending.Count == 0) return;
        ops.Clear();
        rt.TakePending(ops);
        // The sprites' textures up to date (and their levels made) before the target is drawn into.
        foreach (var op in ops)
            if (op.Kind != RenderTexture.OpKind.Clear && op.Sprite is { Texture: not null } sprite)
            {
                float scale = MathF.Min(op.Rect.Width / MathF.Max(sprite.TextureRect.Width, 1f), op.Rect.Height / MathF.Max(sprite.TextureRect.Height, 1f));
                if (sprite.DrawnAt(scale)) sprite.GiveOwnTexture();
                PrepareTexture(sprite.Texture!, scale);
            }
        RL.BeginTextureMode(h.Target);
        StraightBlend();
        Rlgl.DisableBackfaceCulling();
        // The texture's pixels run from the bottom left; the target's drawing space from the top left.
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, rt.Height);
        foreach (var op in ops)
        {
            if (op.Kind == RenderTexture.OpKind.Clear)
            {
                Rlgl.DrawRenderBatchActive();
                RL.ClearBackground(GpuResources.ToRl(op.Color));
                continue;
            }
            var (tex, bl, tr) = SpriteSource(op.Sprite);
            EmitRect(tex, flip, op.Rect, new RectF(0f, 0f, 1f, 1f), bl, tr, GpuResources.ToRl(op.Color));
        }
        RL.EndTextureMode();
        ops.Clear();
    }

    /// <summary>Draws the list onto the screen (between the frame's begin and end of drawing).</summary>
    public void Draw(DrawList list, int width, int height)
    {
        screenW = width;
        screenH = height;
        clipDepth = 0;
        maskDepth = 0;
        target = null;
        (targetX, targetY) = (0, 0);
        ReviewLayers();
        StraightBlend();
        Rlgl.DisableBackfaceCulling();
        ApplyScissor();

        var cmds = list.Commands;
        // A plain opaque quad over the whole screen hides everything before it: the screen is cleared to its colour
        // instead, which a software renderer does far faster than it fills the quad.
        int from = list.LastScreenCover(width, height);
        if (from >= 0) RL.ClearBackground(GpuResources.ToRl(cmds[from].Color));
        // Each change of texture or shading costs the software renderer a copy of its whole state until the frame is
        // shown (30–40 KB): the commands go in an order that changes them as seldom as the picture allows.
        foreach (int i in list.DrawingOrder(from + 1))
        {
            ref readonly var c = ref cmds[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(in c); break;
                case DrawKind.Text: DrawText(in c); break;
                case DrawKind.ClipPush: PushClip(c.ClipRect); break;
                case DrawKind.ClipPop: if (clipDepth > 0) { clipDepth--; ApplyScissor(); } break;
                case DrawKind.MaskShapeBegin: BeginMask(cmds, i); break;
                case DrawKind.MaskShapeEnd: EndMaskShape(); break;
                case DrawKind.MaskPop: PopMask(); break;
            }
        }
        while (maskDepth > 0) PopMask();
        UseDefaultShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    // ---- quads -----------------------------------------------------------------------------

    private (uint Texture, Vector2 UvBottomLeft, Vector2 UvTopRight) SpriteSource(Sprite? s)
    {
        if (s?.Texture == null) return (whiteTexture, Vector2.Zero, Vector2.One);
        var h = GpuResources.Texture(s.Texture);
        if (h == null) return (whiteTexture, Vector2.Zero, Vector2.One);
        // The texture's own size, whatever level of it the library holds.
        float w = s.Texture.Width, ht = s.Texture.Height;
        var r = s.TextureRect;
        return (h.Texture.Id, new Vector2(r.X / w, r.YMax / ht), new Vector2(r.XMax / w, r.Y / ht));
    }

    private void DrawQuad(in DrawCommand c)
    {
        uint tex;
        Vector2 bl, tr;
        var uv = c.UvRect.Width == 0f && c.UvRect.Height == 0f ? new RectF(0f, 0f, 1f, 1f) : c.UvRect;
        if (c.Sprite != null)
        {
            (tex, bl, tr) = SpriteSource(c.Sprite);
        }
        else if (c.RenderTexture != null)
        {
            // Render targets are stored bottom row first, like the region's coordinates.
            tex = GpuResources.Target(c.RenderTexture).Target.Texture.Id;
            bl = uv.Min;
            tr = uv.Max;
        }
        else if (c.Texture != null && GpuResources.Texture(c.Texture) is { } th)
        {
            tex = th.Texture.Id;
            bl = new Vector2(uv.X, 1f - uv.Y);
            tr = new Vector2(uv.XMax, 1f - uv.YMax);
        }
        else
        {
            tex = whiteTexture;
            bl = Vector2.Zero;
            tr = Vector2.One;
        }

        if (c.Grayscale > 0f || c.AlphaMask != null) UseImageShader(c.Grayscale, c.AlphaMask, c.AlphaMaskInverted, bl, tr);
        else UseDefaultShader();

        var color = GpuResources.ToRl(c.Color);
        var full = new RectF(0f, 0f, 1f, 1f);
        switch (c.ImageType)
        {
            case ImageType.Sliced when c.Sprite != null && !c.Sprite.Border.IsZero:
                pieces.Clear();
                ImageGeometry.Sliced(c.Rect, new Vector2(c.Sprite.TextureRect.Width, c.Sprite.TextureRect.Height), c.Sprite.Border, c.BorderScale, c.FillCenter, pieces);
                foreach (var p in pieces) EmitRect(tex, c.Transform, p.Local, p.Region, bl, tr, color);
                break;
            case ImageType.Tiled when c.Sprite != null:
                {
                    float k = c.BorderScale > 0f ? c.BorderScale : 1f;
                    pieces.Clear();
                    ImageGeometry.Tiled(c.Rect, new Vector2(c.Sprite.TextureRect.Width * k, c.Sprite.TextureRect.Height * k), pieces);
                    foreach (var p in pieces) EmitRect(tex, c.Transform, p.Local, p.Region, bl, tr, color);
                    break;
                }
            case ImageType.Filled when c.FillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                if (ImageGeometry.LinearFill(c.Rect, c.FillMethod, c.FillOrigin, c.FillAmount, out var piece))
                    EmitRect(tex, c.Transform, piece.Local, piece.Region, bl, tr, color);
                break;
            case ImageType.Filled:
                {
                    int n = ImageGeometry.RadialFill(c.Rect, c.FillMethod, c.FillOrigin, c.FillClockwise, c.FillAmount, fan);
                    if (n == 4 && c.FillAmount >= 1f) EmitRect(tex, c.Transform, c.Rect, full, bl, tr, color);
                    else if (n >= 3) EmitFan(tex, c.Transform, c.Rect, n, bl, tr, color);
                    break;
                }
            default:
                EmitRect(tex, c.Transform, c.Rect, full, bl, tr, color);
                break;
        }
    }

    private static void EmitRect(uint tex, in Matrix3x2 m, RectF local, RectF region, Vector2 bl, Vector2 tr, Raylib_cs.Color color)
    {
        float u0 = bl.X + (tr.X - bl.X) * region.X, u1 = bl.X + (tr.X - bl.X) * region.XMax;
        float v0 = bl.Y + (tr.Y - bl.Y) * region.Y, v1 = bl.Y + (tr.Y - bl.Y) * region.YMax;
        var p0 = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        var p1 = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var p2 = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        var p3 = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        Rlgl.SetTexture(tex);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    /// <summary>A triangle fan, each triangle sent as a quad with its last corner twice (the batch keeps its texture only for quads).</summary>
    private void EmitFan(uint tex, in Matrix3x2 m, RectF rect, int n, Vector2 bl, Vector2 tr, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(tex);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < n - 1; i++)
        {
            FanVertex(m, rect, fan[0], bl, tr);
            FanVertex(m, rect, fan[i], bl, tr);
            FanVertex(m, rect, fan[i + 1], bl, tr);
            FanVertex(m, rect, fan[i + 1], bl, tr);
        }
        Rlgl.End();
    }

    private static void FanVertex(in Matrix3x2 m, RectF rect, Vector2 p, Vector2 bl, Vector2 tr)
    {
        float s = (p.X - rect.X) / rect.Width, t = (p.Y - rect.Y) / rect.Height;
        var q = Vector2.Transform(p, m);
        Rlgl.TexCoord2f(bl.X + (tr.X - bl.X) * s, bl.Y + (tr.Y - bl.Y) * t);
        Rlgl.Vertex2f(q.X, q.Y);
    }

    // ---- text ------------------------------------------------------------------------------

    private void DrawText(in DrawCommand c)
    {
        if (c.TextLength <= 0 || c.FontSize <= 0f) return;
        UseDefaultShader();
        var face = (c.Font == FontStyle.Bold ? bold : regular).Value;
        float scale = c.FontSize / face.EmPixels;
        if (c.OutlineSize > 0f && c.OutlineColor.A > 0f)
        {
            var oc = GpuResources.ToRl(c.OutlineColor);
            float o = c.OutlineSize;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) DrawRun(face, c, scale, dx * o, dy * o, oc);
        }
        DrawRun(face, c, scale, 0f, 0f, GpuResources.ToRl(c.Color));
    }

    private static void DrawRun(FontFace face, in DrawCommand c, float scale, float dx, float dy, Raylib_cs.Color color)
    {
        float pen = c.Rect.X + dx, top = c.Rect.YMax + dy;
        float tw = face.TextureWidth, th = face.TextureHeight;
        var full = new RectF(0f, 0f, 1f, 1f);
        foreach (char ch in c.TextSpan)
        {
            ref readonly var g = ref face[face.GlyphIndex(ch)];
            if (ch != ' ' && g.Source.Width > 0f)
            {
                var s = g.Source;
                float x0 = pen + g.OffsetX * scale, yTop = top - g.OffsetY * scale, h = s.Height * scale;
                var local = new RectF(x0, yTop - h, s.Width * scale, h);
                EmitRect(face.TextureId, c.Transform, local, full,
                    new Vector2(s.X / tw, (s.Y + s.Height) / th), new Vector2((s.X + s.Width) / tw, s.Y / th), color);
            }
            pen += g.Advance * scale;
        }
    }

    // ---- shaders and blending ---------------------------------------------------------------

    private static void StraightBlend()
    {
        // Colour blends as straight alpha; alpha accumulates, so offscreen layers end up premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void UseDefaultShader()
    {
        if (!imageShaderOn) return;
        RL.EndShaderMode();
        imageShaderOn = false;
        lastGray = -1f;
    }

    private void UseImageShader(float gray, RenderTexture? mask, bool inverted, Vector2 bl, Vector2 tr)
    {
        if (imageShaderOn && mask == null && gray == lastGray) return;
        Rlgl.DrawRenderBatchActive();
        if (!imageShaderOn)
        {
            PrepareShaders();
            RL.BeginShaderMode(imageShader);
            imageShaderOn = true;
        }
        lastGray = mask == null ? gray : -1f;
        RL.SetShaderValue(imageShader, locGray, gray, ShaderUniformDataType.Float);
        RL.SetShaderValue(imageShader, locUseMask, mask != null ? 1f : 0f, ShaderUniformDataType.Float);
        if (mask == null) return;
        RL.SetShaderValue(imageShader, locMaskInverted, inverted ? 1f : 0f, ShaderUniformDataType.Float);
        RL.SetShaderValue(imageShader, locMaskRegion, new Vector4(bl.X, bl.Y, tr.X - bl.X, tr.Y - bl.Y), ShaderUniformDataType.Vec4);
        RL.SetShaderValueTexture(imageShader, locMaskTexture, GpuResources.Target(mask).Target.Texture);
    }

    // ---- clipping ---------------------------------------------------------------------------

    /// <summary>
    /// The pixels a clip rectangle lets through, as the scissor gets them: those whose centres lie inside it, the
    /// pixels a quad of the same rectangle covers. Rounded outwards instead, a clip ending a hair past a pixel's edge
    /// (a scrolled row's view at the window's edge) would let that whole column of what lies beyond it show.
    /// </summary>
    internal static (int X, int Y, int W, int H) ClipPixels(RectF rect)
    {
        int x0 = (int)MathF.Ceiling(rect.X - 0.5f), y0 = (int)MathF.Ceiling(rect.Y - 0.5f);
        int x1 = (int)MathF.Ceiling(rect.XMax - 0.5f), y1 = (int)MathF.Ceiling(rect.YMax - 0.5f);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private readonly record struct RectI(int X, int Y, int W, int H)
    {
        public static RectI Intersect(RectI a, RectI b)
        {
            int x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
            int xm = Math.Min(a.X + a.W, b.X + b.W), ym = Math.Min(a.Y + a.H, b.Y + b.H);
            return new RectI(x, y, Math.Max(0, xm - x), Math.Max(0, ym - y));
        }

        public static RectI From(RectF r)
        {
            int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
            int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
            return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    private RectI Screen => new(0, 0, screenW, screenH);

    /// <summary>What may be drawn now: the innermost clip within the innermost mask's box.</summary>
    private RectI CurrentBox()
    {
        var box = clipDepth > 0 ? clips[clipDepth - 1] : Screen;
        return maskDepth > 0 ? RectI.Intersect(box, masks[maskDepth - 1].Box) : box;
    }

    private void PushClip(RectF rect)
    {
        if (clipDepth == clips.Length) Array.Resize(ref clips, clips.Length * 2);
        var outer = clipDepth > 0 ? clips[clipDepth - 1] : Screen;
        var (x, y, w, h) = ClipPixels(rect);
        clips[clipDepth++] = RectI.Intersect(outer, new RectI(x, y, w, h));
        ApplyScissor();
    }

    private void ApplyScissor()
    {
        Rlgl.DrawRenderBatchActive();
        if (clipDepth == 0 && maskDepth == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var b = CurrentBox();
        Rlgl.EnableScissorTest();
        // Scissor rectangles count from the bottom of the target, in its own pixels.
        int h = target is { } t ? t.Texture.Height : screenH;
        Rlgl.Scissor(b.X - targetX, h - (b.Y - targetY + b.H), b.W, b.H);
    }

    // ---- masks ------------------------------------------------------------------------------

    private void BeginMask(ReadOnlySpan<DrawCommand> cmds, int index)
    {
        bool inverted = cmds[index].MaskInverted;
        var outer = CurrentBox();
        var box = inverted ? outer : RectI.Intersect(outer, ShapeBounds(cmds, index));
        var layer = LayerAt(maskDepth, box.W, box.H);
        if (maskDepth == masks.Length) Array.Resize(ref masks, masks.Length * 2);
        masks[maskDepth++] = new MaskLevel { Layer = layer, Box = box, Inverted = inverted, Parent = target, ParentX = targetX, ParentY = targetY };
        SwitchTarget(layer.Shape, box.X, box.Y);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    private void EndMaskShape()
    {
        if (maskDepth == 0) return;
        ref readonly var level = ref masks[maskDepth - 1];
        SwitchTarget(level.Layer.Content, level.Box.X, level.Box.Y);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    private void PopMask()
    {
        if (maskDepth == 0) return;
        var level = masks[--maskDepth];
        UseDefaultShader();
        SwitchTarget(level.Parent, level.ParentX, level.ParentY);
        var b = level.Box;
        if (b.W <= 0 || b.H <= 0) return;

        PrepareShaders();
        // The blend mode first: changing it flushes the batch, which forgets the extra texture.
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        RL.BeginShaderMode(compositeShader);
        RL.SetShaderValue(compositeShader, locCompositeInverted, level.Inverted ? 1f : 0f, ShaderUniformDataType.Float);
        RL.SetShaderValueTexture(compositeShader, locCompositeMask, level.Layer.Shape.Texture);
        float w = level.Layer.Width, h = level.Layer.Height;
        var local = new RectF(b.X, b.Y, b.W, b.H);
        // The box starts at the layer's top-left corner; the layer is stored bottom row first.
        var m = new Matrix3x2(1f, 0f, 0f, -1f, 0f, b.Y * 2f + b.H);
        EmitRect(level.Layer.Content.Texture.Id, m, local, new RectF(0f, 0f, 1f, 1f),
            new Vector2(0f, 1f - b.H / h), new Vector2(b.W / w, 1f), new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        StraightBlend();
    }

    /// <summary>The screen box of the commands that draw a mask's shape (up to its end), one pixel wider for smoothing.</summary>
    private static RectI ShapeBounds(ReadOnlySpan<DrawCommand> cmds, int begin)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        int depth = 0;
        for (int i = begin + 1; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            if (c.Kind == DrawKind.MaskShapeBegin) depth++;
            else if (c.Kind == DrawKind.MaskShapeEnd && depth-- == 0) break;
            if (c.Kind is not (DrawKind.Quad or DrawKind.Text)) continue;
            var r = c.Rect;
            for (int k = 0; k < 4; k++)
            {
                var p = Vector2.Transform(new Vector2((k & 1) == 0 ? r.X : r.XMax, (k & 2) == 0 ? r.Y : r.YMax), c.Transform);
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        }
        if (x1 < x0) return default;
        return RectI.From(RectF.MinMax(x0 - 1f, y0 - 1f, x1 + 1f, y1 + 1f));
    }

    /// <summary>The layers of a mask depth, at least as large as a box of <paramref name="w"/> by <paramref name="h"/>.</summary>
    private Layer LayerAt(int depth, int w, int h)
    {
        while (layers.Count <= depth) layers.Add(new Layer { ReviewedAt = frame });
        var l = layers[depth];
        l.NeededW = Math.Max(l.NeededW, Math.Max(1, w));
        l.NeededH = Math.Max(l.NeededH, Math.Max(1, h));
        if (l.Width < l.NeededW || l.Height < l.NeededH)
        {
            // Making a target unbinds the current one: what the batch holds for it goes first.
            Rlgl.DrawRenderBatchActive();
            Resize(l, LayerSide(Math.Max(l.Width, l.NeededW), screenW), LayerSide(Math.Max(l.Height, l.NeededH), screenH));
        }
        return l;
    }

    /// <summary>A layer's side for a box's side: rounded up to the step, no larger than the screen's side unless the box is.</summary>
    internal static int LayerSide(int needed, int screenSide)
    {
        int rounded = (needed + LayerStep - 1) / LayerStep * LayerStep;
        return Math.Max(needed, Math.Min(rounded, screenSide));
    }

    /// <summary>Once a while per depth: the layers unused since the last review are let go, those larger than it needed shrink.</summary>
    private void ReviewLayers()
    {
        frame++;
        foreach (var l in layers)
        {
            if (frame - l.ReviewedAt < LayerReviewFrames) continue;
            l.ReviewedAt = frame;
            if (l.NeededW == 0) Resize(l, 0, 0);
            else
            {
                int w = LayerSide(l.NeededW, screenW), h = LayerSide(l.NeededH, screenH);
                if (w < l.Width || h < l.Height) Resize(l, w, h);
            }
            (l.NeededW, l.NeededH) = (0, 0);
        }
    }

    private static void Resize(Layer l, int w, int h)
    {
        if (l.Width > 0)
        {
            RL.UnloadRenderTexture(l.Shape);
            RL.UnloadRenderTexture(l.Content);
        }
        (l.Width, l.Height) = (w, h);
        if (w == 0) return;
        l.Shape = GpuResources.LoadColorTarget(w, h);
        l.Content = GpuResources.LoadColorTarget(w, h);
    }

    /// <summary>
    /// Draws from now on into <paramref name="rt"/> (the screen when null), whose top-left pixel is the screen's at
    /// (<paramref name="x"/>, <paramref name="y"/>): the screen's view of the drawing space, moved by that corner.
    /// </summary>
    private void SwitchTarget(RenderTexture2D? rt, int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        target = rt;
        (targetX, targetY) = (x, y);
        if (rt is { } t)
        {
            RL.BeginTextureMode(t);
            Rlgl.Viewport(-x, t.Texture.Height + y - screenH, screenW, screenH);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, screenW, screenH, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
        }
        else RL.EndTextureMode();
        Rlgl.DisableBackfaceCulling();
        StraightBlend();
        ApplyScissor();
    }

    public void Dispose()
    {
        foreach (var l in layers)
        {
            if (l.Width == 0) continue;
            RL.UnloadRenderTexture(l.Shape);
            RL.UnloadRenderTexture(l.Content);
        }
        if (!shadersLoaded) return;
        RL.UnloadShader(imageShader);
        RL.UnloadShader(compositeShader);
    }
}
