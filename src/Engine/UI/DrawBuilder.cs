using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the frame's draw list from the canvas layers: each layer in order, its tree depth first
/// (an object's graphic before its children, children in sibling order). Inactive objects, disabled
/// graphics and nested canvases that are disabled or drawn as layers of their own are skipped.
/// Canvas-group alpha multiplies down the tree; a rectangle mask pushes a clip around its children;
/// a stencil mask draws its graphic as the shape, then its children inside it. Commands that would draw
/// at zero alpha are left out. A layer starts with no clip and no mask.
/// <para>
/// A cut-out image (<see cref="Image.MaskInverted"/>) under a mask draws only outside the innermost mask's
/// shape: the open masks are popped, the image is drawn in an inverted mask level of that shape
/// (<see cref="DrawCommand.MaskInverted"/> set on its begin and end), and the masks are opened again.
/// </para>
/// </summary>
internal sealed class DrawBuilder
{
    private readonly UiSystem ui;
    private readonly DrawContext ctx;
    private DrawList list = null!;
    private Matrix3x2 worldToDraw;

    private struct OpenMask
    {
        public Graphic Graphic;
        public Matrix3x2 Transform;
    }

    private OpenMask[] masks = new OpenMask[4];
    private int maskDepth;

    public DrawBuilder(UiSystem ui)
    {
        this.ui = ui;
        ctx = new DrawContext(ui.Platform);
    }

    public void Build(DrawList target)
    {
        list = target;
        ctx.list = target;
        var layers = ui.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            worldToDraw = layer.WorldToDraw(ui.Platform);
            maskDepth = 0;
            ctx.ReferencePixelsPerUnit = layer.RootCanvas.ReferencePixelsPerUnit;
            DrawNode(layer.Transform, InheritedAlpha(layer.Transform.ParentInternal), true);
        }
    }

    /// <summary>The alpha of the canvas groups above a layer that starts inside another canvas.</summary>
    internal static float InheritedAlpha(Transform? t)
    {
        float alpha = 1f;
        for (; t != null; t = t.ParentInternal)
        {
            if (t is not RectTransform rt || rt.group == null || !rt.group.Enabled) continue;
            alpha *= rt.group.Alpha;
            if (rt.group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    private void DrawNode(Transform t, float alpha, bool layerRoot)
    {
        if (!t.GameObject.ActiveSelf) return;
        bool clipped = false, masked = false;
        if (t is RectTransform rt)
        {
            var nested = rt.canvas;
            if (!layerRoot && nested != null && (!nested.Enabled || nested.OverrideSorting)) return;
            var group = rt.group;
            if (group != null && group.Enabled) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;

            var graphic = rt.graphic;
            bool hasGraphic = graphic != null && graphic.Enabled;
            var rectMask = rt.rectMask;
            var mask = rt.mask;
            bool isMask = hasGraphic && mask != null && mask.Enabled;
            bool needsMatrix = hasGraphic || (rectMask != null && rectMask.Enabled);
            var m = needsMatrix ? UiUtil.Project(rt.LocalToWorldMatrix) * worldToDraw : default;

            if (isMask)
            {
                EmitShape(graphic!, m, false);
                if (maskDepth == masks.Length) Array.Resize(ref masks, masks.Length * 2);
                masks[maskDepth++] = new OpenMask { Graphic = graphic!, Transform = m };
                masked = true;
                if (mask!.ShowMaskGraphic) DrawGraphic(graphic!, m, alpha);
            }
            else if (hasGraphic && maskDepth > 0 && graphic is Image { MaskInverted: true }) DrawCutOut(graphic, m, alpha);
            else if (hasGraphic) DrawGraphic(graphic!, m, alpha);

            if (rectMask != null && rectMask.Enabled)
            {
                ref var clip = ref list.Add(DrawKind.ClipPush);
                clip.ClipRect = UiUtil.Bounds(rt.Rect, m);
                clipped = true;
            }
        }

        var children = t.ChildrenInternal;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha, false);

        if (clipped) list.Add(DrawKind.ClipPop);
        if (masked)
        {
            list.Add(DrawKind.MaskPop);
            // Closed masks let go of their graphic: a scene unloaded since would stay alive through it.
            masks[--maskDepth] = default;
        }
    }

    private void EmitShape(Graphic graphic, in Matrix3x2 m, bool inverted)
    {
        list.Add(DrawKind.MaskShapeBegin).MaskInverted = inverted;
        ctx.Transform = m;
        ctx.Tint = Color.White;
        ctx.IsMaskShape = true;
        Populate(graphic);
        ctx.IsMaskShape = false;
        list.Add(DrawKind.MaskShapeEnd).MaskInverted = inverted;
    }

    private void DrawCutOut(Graphic graphic, in Matrix3x2 m, float alpha)
    {
        for (int i = 0; i < maskDepth; i++) list.Add(DrawKind.MaskPop);
        var inner = masks[maskDepth - 1];
        EmitShape(inner.Graphic, inner.Transform, true);
        DrawGraphic(graphic, m, alpha);
        list.Add(DrawKind.MaskPop);
        for (int i = 0; i < maskDepth; i++) EmitShape(masks[i].Graphic, masks[i].Transform, false);
    }

    private void DrawGraphic(Graphic graphic, in Matrix3x2 m, float alpha)
    {
        var tint = graphic.RendererColor;
        tint.A *= alpha;
        if (tint.A <= 0f || graphic.Color.A <= 0f) return;
        ctx.Transform = m;
        ctx.Tint = tint;
        Populate(graphic);
    }

    // A graphic that fails draws nothing this frame; the rest of the canvas still draws.
    private void Populate(Graphic graphic)
    {
        try { graphic.PopulateDrawList(ctx); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
