using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds the frame's draw list from the canvas layers: each layer in order, its tree depth first
/// (an object's graphic before its children, children in sibling order). Inactive objects, disabled
/// graphics and nested canvases that are disabled or drawn as layers of their own are skipped.
/// Canvas-group alpha multiplies down the tree; a rectangle mask pushes a clip around its children;
/// a stencil mask draws its graphic as the shape, then its children inside it. Commands that would draw
/// at zero alpha are left out. A layer starts with no clip and no mask.
/// </summary>
internal sealed class DrawBuilder
{
    private readonly UiSystem ui;
    private readonly DrawContext ctx;
    private DrawList list = null!;
    private Matrix3x2 worldToDraw;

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
                list.Add(DrawKind.MaskShapeBegin);
                ctx.Transform = m;
                ctx.Tint = Color.White;
                ctx.IsMaskShape = true;
                Populate(graphic!);
                ctx.IsMaskShape = false;
                list.Add(DrawKind.MaskShapeEnd);
                masked = true;
                if (mask!.ShowMaskGraphic) DrawGraphic(graphic!, m, alpha);
            }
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
        if (masked) list.Add(DrawKind.MaskPop);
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
