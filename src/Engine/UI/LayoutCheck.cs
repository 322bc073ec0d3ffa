using System.Globalization;
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Looks at the screen as it stands (after the frames that let it settle) and lists what a player would see
/// wrong with it, one line a problem:
/// <list type="bullet">
/// <item>a text whose drawn lines leave its panel (the nearest sliced image, mask or clip above it) or are cut by
/// the window's edge;</item>
/// <item>a text drawn smaller than <see cref="MinScale"/> of its size, or one that does not fit its own box;</item>
/// <item>a text another button lies over, a button another lies over, and a button cut by the window's edge;</item>
/// <item>a text part of which a picture or text drawn after it hides, and a label far smaller than its neighbours
/// of one style;</item>
/// <item>a caption (a button's label, a text meant for one line) that fitting broke onto more lines and drew
/// below <see cref="BrokenScale"/> of its size;</item>
/// <item>a text of a shade's own group (laid after the shade among its parent's children) that a canvas sorted
/// lower draws under the shade, so it reads dimmed;</item>
/// <item>a button that meets a panel or bar of another screen: partly under it, or drawn standing on it, with no
/// shade or backdrop of its own screen between them;</item>
/// <item>a bar across the window in its top or bottom quarter that does not reach that edge;</item>
/// <item>a text that shows a localisation key, or, in another language, the English text of a key the table
/// has its own words for.</item>
/// </list>
/// What the player cannot see is left alone: inactive or transparent objects, texts and buttons wholly outside
/// the window or their clip (a screen slid away, a list scrolled past), overflows inside scroll views, and what of
/// an item a mask hides while the item stands partly behind it.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The smallest fraction of its size a text may be drawn at.</summary>
    public const float MinScale = 0.7f;

    /// <summary>The smallest fraction of the largest of its neighbours' sizes a text of their style may be drawn at.</summary>
    public const float NeighbourScale = 0.8f;

    /// <summary>How far (pixels) a box may pass an edge before it counts: anti-aliasing and rounding.</summary>
    private const float Slack = 2f;

    /// <summary>
    /// The problems of every loaded scene's screen, as lines "kind path: detail". <paramref name="styleSize"/> gives the
    /// size a text's style sets (its <see cref="Text.FontSize"/> when not given), against which a shrunk text is measured;
    /// <paramref name="light"/> tells the pictures that only light what lies under them (a glow, a passing shine), which
    /// cover nothing.
    /// </summary>
    public static List<string> Run(EngineRuntime runtime, Func<Text, int>? styleSize = null, Func<Graphic, bool>? light = null)
    {
        var problems = new List<string>();
        var roots = new List<GameObject>();
        runtime.Scenes.CollectRoots(roots);
        var ui = runtime.Ui;
        var canvas = new RectF(0, 0, runtime.Platform.ScreenWidth, runtime.Platform.ScreenHeight);
        var texts = new List<Text>();
        var buttons = new List<Selectable>();
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            texts.AddRange(root.GetComponentsInChildren<Text>(false));
            buttons.AddRange(root.GetComponentsInChildren<Selectable>(false));
        }
        var drawn = DrawnInOrder(ui, canvas, light);
        foreach (var text in texts) CheckText(ui, canvas, text, styleSize?.Invoke(text) ?? text.FontSize, drawn, problems);
        CheckNeighbours(texts, drawn, problems);
        foreach (var text in texts) CheckBroken(text, styleSize?.Invoke(text) ?? text.FontSize, drawn, problems);
        CheckShaded(canvas, drawn, problems);
        foreach (var button in buttons) CheckButton(ui, canvas, button, drawn, problems);
        foreach (var button in buttons) CheckOnOtherPanel(ui, canvas, button, drawn, problems);
        CheckBars(canvas, drawn, problems);
        return problems;
    }

    /// <summary>A drawn graphic: its layer, its place in the layer's drawing order and the part of the window it covers.</summary>
    private readonly record struct Seen(Graphic Graphic, int Layer, int Order, RectF Box, bool Opaque, bool Turned);

    /// <summary>
    /// Every graphic the frame draws, in drawing order (layers in order, each object before its children), with the
    /// window box it covers as its masks cut it: a text's drawn lines, a picture's rectangle.
    /// </summary>
    private static Dictionary<Graphic, Seen> DrawnInOrder(UiSystem ui, RectF canvas, Func<Graphic, bool>? light)
    {
        var drawn = new Dictionary<Graphic, Seen>();
        int order = 0;
        for (int layer = 0; layer < ui.Layers.Count; layer++)
            Walk(ui, ui.Layers[layer].Transform, layer, true, ref order, drawn, light);
        return drawn;
    }

    private static void Walk(UiSystem ui, Transform t, int layer, bool layerRoot, ref int order, Dictionary<Graphic, Seen> drawn, Func<Graphic, bool>? light)
    {
        if (!t.GameObject.ActiveSelf) return;
        if (t is RectTransform rt)
        {
            if (!layerRoot && rt.canvas is { } nested && (!nested.Enabled || nested.OverrideSorting)) return;
            // A mask that hides its own picture draws nothing of it.
            bool hidden = rt.mask is { Enabled: true, ShowMaskGraphic: false };
            if (rt.graphic is { Enabled: true } g && (g is Text or Image or RawImage) && !hidden && Visible(g))
            {
                var local = g is Text text ? text.DrawnBounds : rt.Rect;
                var box = RectF.Intersect(ScreenBox(ui, rt, local), ClipOf(ui, rt, out _));
                if (box.Width > 0f && box.Height > 0f)
                {
                    var a = ui.LocalToScreen(rt, local.Min);
                    var b = ui.LocalToScreen(rt, new Vector2(local.X, local.YMax));
                    drawn[g] = new Seen(g, layer, order++, box, Visible(g, 0.9f) && light?.Invoke(g) != true, MathF.Abs(a.X - b.X) > 0.5f);
                }
            }
        }
        var children = t.ChildrenInternal;
        for (int i = 0; i < children.Count; i++) Walk(ui, children[i], layer, false, ref order, drawn, light);
    }

    private static void CheckText(UiSystem ui, RectF canvas, Text text, int style, Dictionary<Graphic, Seen> drawnOrder, List<string> problems)
    {
        if (!text.Enabled || text.Value.Length == 0 || text.Value.Trim().Length == 0 || !Visible(text)) return;
        var rt = text.RectTransform;
        var box = ScreenBox(ui, rt, text.DrawnBounds);
        var clip = ClipOf(ui, rt, out bool scrolled);
        var seen = RectF.Intersect(box, clip);
        if (!box.Overlaps(clip) || !seen.Overlaps(canvas) || box.Width <= 0f) return;
        string path = PathOf(rt);
        string shown = Quote(text.Value);

        if (!Inside(seen, canvas)) problems.Add($"off-window {path}: {shown} at {Show(box)} in {Show(canvas)}");
        if (!scrolled)
        {
            var panel = PanelOf(rt);
            if (panel != null)
            {
                var panelBox = ScreenBox(ui, panel, panel.Rect);
                if (panelBox.Overlaps(canvas) && !Inside(box, panelBox) && !CarriedPast(ui, rt, panel, panelBox))
                    problems.Add($"out-of-panel {path}: {shown} at {Show(box)} leaves {PathOf(panel)} {Show(panelBox)}");
            }
            if (!text.FitsItsRect) problems.Add($"overflow {path}: {shown} does not fit {rt.Rect.Width:0}x{rt.Rect.Height:0}");
        }
        int drawn = text.DrawnFontSize;
        if (drawn < style * MinScale - 0.01f) problems.Add($"shrunk {path}: {shown} at {drawn} of {style}");

        if (!UnderShade(canvas, text, drawnOrder))
        {
            var cover = CoverOf(ui, canvas, rt, box);
            if (cover != null) problems.Add($"covered {path}: {shown} under {PathOf(cover.Transform)}");
            else if (DrawnOver(canvas, text, seen, drawnOrder) is { } over) problems.Add($"covered {path}: {shown} under {PathOf(over.Transform)}");
        }

        CheckWords(path, text.Value, problems);
    }

    private static void CheckWords(string path, string value, List<string> problems)
    {
        foreach (var raw in value.Split('\n'))
        {
            string line = StripTags(raw).Trim();
            if (line.Length == 0) continue;
            if (Localization.HasKey(line) && Localization.Get(line) is { } own && own != line)
                problems.Add($"key {path}: shows the key \"{line}\"");
            else if (Localization.CurrentIndex != 0 && Localization.UntranslatedKeyOf(line) is { } key)
                problems.Add($"english {path}: \"{line}\" in {Localization.CurrentCode} (key {key})");
        }
    }

    private static void CheckButton(UiSystem ui, RectF canvas, Selectable button, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        if (!button.Enabled || !button.Interactable || button.GameObject.GetComponent<Graphic>() is not { Enabled: true } graphic
            || !graphic.RaycastTarget || !Visible(graphic)) return;
        var rt = (RectTransform)button.Transform;
        var box = ScreenBox(ui, rt, rt.Rect);
        var clip = ClipOf(ui, rt, out _);
        if (box.Width <= 0f || box.Height <= 0f) return;
        string path = PathOf(rt);
        // A backdrop over the whole window (a dialog's shade that closes it) is no button to reach.
        if (box.Width >= canvas.Width && box.Height >= canvas.Height) return;
        // Hidden by its view (scrolled away, a tab slid off).
        if (!box.Overlaps(clip)) return;
        var seen = RectF.Intersect(box, clip);
        if (!Inside(seen, canvas))
        {
            // A button wholly off the window counts when the panel it belongs to is on show.
            var panel = PanelOf(rt);
            if (seen.Overlaps(canvas) || (panel != null && Inside(ScreenBox(ui, panel, panel.Rect), canvas)))
                problems.Add($"off-window {path}: button at {Show(box)} in {Show(canvas)}");
            return;
        }
        var centre = Clamp(box.Center, seen);
        var hit = ui.EventSystem.Raycast(centre).GameObject;
        if (hit == null || IsWithin(hit.Transform, rt) || IsWithin(rt, hit.Transform)) return;
        if (!Small(ui, canvas, hit) || !Drawn(hit) || UnderShade(canvas, graphic, drawn)) return;
        problems.Add($"covered {path}: button under {PathOf(hit.Transform)}");
    }

    /// <summary>A button (not the text's own, nor one inside it) that takes the pointer over a part of the text's line.</summary>
    private static GameObject? CoverOf(UiSystem ui, RectF canvas, RectTransform rt, RectF box)
    {
        float y = box.Center.Y;
        for (int i = 1; i <= 3; i++)
        {
            var p = new Vector2(box.X + box.Width * i / 4f, y);
            if (!canvas.Contains(p)) continue;
            var hit = ui.EventSystem.Raycast(p).GameObject;
            if (hit == null || IsWithin(rt, hit.Transform) || IsWithin(hit.Transform, rt)) continue;
            var button = hit.GetComponent<Selectable>();
            if (button != null && Small(ui, canvas, hit) && Drawn(hit) && !IsWithin(rt, ButtonOf(rt)?.Transform)) return hit;
        }
        return null;
    }

    /// <summary>
    /// A picture or text drawn after the text, in its layer, over a part of its line: something laid on the text that
    /// the player reads through (a card over a bet, a chip over a word, another text). Soft edges are given their
    /// tenth on each side (8 pixels at most). A text drawn before a shade over the whole window belongs to a screen under another; one
    /// hidden whole shows nothing wrong.
    /// </summary>
    private static Graphic? DrawnOver(RectF canvas, Text text, RectF seen, Dictionary<Graphic, Seen> drawn)
    {
        if (!drawn.TryGetValue(text, out var me)) return null;
        var line = RectF.Intersect(seen, canvas);
        if (line.Width <= 0f) return null;
        Graphic? found = null;
        int covered = 0;
        foreach (var d in drawn.Values)
        {
            if (d.Order <= me.Order || !d.Opaque) continue;
            if (IsWithin(d.Graphic.Transform, text.Transform) || IsWithin(d.Graphic.Transform, ButtonOf(text.Transform)?.Transform)) continue;
            // A cover the player scratches through hides by design; turned texts (a wheel's labels) are not boxes.
            if (d.Graphic is Image { AlphaMask: not null } || (d.Graphic is Text && (d.Turned || me.Turned))) continue;
            var box = d.Graphic is Text ? d.Box : Inset(d.Box);
            int over = 0;
            for (int i = 0; i < Samples; i++)
                if (box.Contains(Sample(line, i))) over |= 1 << i;
            if (over == 0) continue;
            // A panel of a screen's size laid over the text is another screen over this one.
            if (d.Box.Width * d.Box.Height >= canvas.Width * canvas.Height * 0.25f) return null;
            found ??= d.Graphic;
            covered |= over;
        }
        // A text hidden whole (a control put away under the one that replaces it) shows nothing wrong.
        return covered == (1 << Samples) - 1 ? null : found;
    }

    private const int Samples = 8;

    private static Vector2 Sample(RectF line, int i) => new(line.X + line.Width * (i + 0.5f) / Samples, line.Center.Y);

    /// <summary>
    /// Whether a shade over the whole window is drawn after the graphic: another screen (a dialog, a lobby screen) lies
    /// over it. A light dim (under <see cref="ShadeAlpha"/>) keeps the screen below in play, as behind an open list.
    /// </summary>
    private static bool UnderShade(RectF canvas, Graphic graphic, Dictionary<Graphic, Seen> drawn)
    {
        if (!drawn.TryGetValue(graphic, out var me)) return false;
        foreach (var d in drawn.Values)
            if (d.Order > me.Order && IsShade(canvas, d)) return true;
        return false;
    }

    private static bool IsShade(RectF canvas, Seen d) => IsFullWindow(canvas, d) && Visible(d.Graphic, ShadeAlpha);

    /// <summary>The least opacity of a shade that puts the screen below out of play.</summary>
    private const float ShadeAlpha = 0.3f;

    // A picture's soft or rounded edge: a tenth of its size, at most 8 pixels, on each side.
    private static RectF Inset(RectF r)
    {
        float x = MathF.Min(r.Width * 0.1f, 8f), y = MathF.Min(r.Height * 0.1f, 8f);
        return new RectF(r.X + x, r.Y + y, r.Width - 2f * x, r.Height - 2f * y);
    }

    /// <summary>
    /// Texts of one style side by side (the labels of a row of buttons, the lines of one list): one drawn far smaller
    /// than the largest of them reads as a fault even where it stays above its own floor.
    /// </summary>
    private static void CheckNeighbours(List<Text> texts, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        var groups = new Dictionary<(Transform?, int), List<(Text Text, int Size)>>();
        foreach (var text in texts)
        {
            if (!drawn.ContainsKey(text) || text.Value.Trim().Length == 0) continue;
            var control = (Transform?)ButtonOf(text.Transform)?.Transform ?? text.Transform;
            var key = (control.Parent, text.FontSize);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add((text, text.DrawnFontSize));
        }
        foreach (var list in groups.Values)
        {
            if (list.Count < 2) continue;
            int largest = list.Max(e => e.Size);
            foreach (var (text, size) in list)
                if (size < largest * NeighbourScale - 0.01f)
                    problems.Add($"shrunk {PathOf(text.Transform)}: {Quote(text.Value)} at {size} beside {largest}");
        }
    }

    /// <summary>The largest fraction of its size a caption broken onto more lines than it has may be drawn at.</summary>
    public const float BrokenScale = 0.85f;

    /// <summary>
    /// A caption (a button's label, or a text meant for one line) that fitting broke onto more lines than its own and
    /// drew well below its size: two small lines where its neighbours read on one. A paragraph that wraps at its size is
    /// no caption.
    /// </summary>
    private static void CheckBroken(Text text, int style, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        if (!text.ShrinkToFit || !drawn.ContainsKey(text) || text.Value.Trim().Length == 0) return;
        if (text.HorizontalOverflow != HorizontalWrapMode.Overflow && ButtonOf(text.Transform) == null) return;
        int own = text.Value.Count(c => c == '\n') + 1, lines = text.DrawnLineCount, size = text.DrawnFontSize;
        if (lines > own && size < style * BrokenScale - 0.01f)
            problems.Add($"broken {PathOf(text.Transform)}: {Quote(text.Value)} on {lines} lines at {size} of {style}");
    }

    /// <summary>
    /// A text of a shade's own group drawn under it, so the player reads it dimmed: the text stands after the shade
    /// among the shade's parent's children (a dialog's backdrop, then the dialog), where it is meant to be drawn above
    /// it, yet a canvas sorted lower draws it first. What the shade dims stands before it, or outside its parent: a
    /// spotlight's dimming around a control, laid in the control, dims the whole screen.
    /// </summary>
    private static void CheckShaded(RectF canvas, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        var shades = drawn.Values.Where(d => d.Graphic is not Text && IsShade(canvas, d)).ToList();
        if (shades.Count == 0) return;
        foreach (var d in drawn.Values)
        {
            if (d.Graphic is not Text text || text.Value.Trim().Length == 0) continue;
            foreach (var shade in shades)
            {
                var s = shade.Graphic.Transform;
                if (shade.Order < d.Order || s.Parent is not { } parent || !IsWithin(text.Transform, parent) || !After(text.Transform, s)) continue;
                problems.Add($"shaded {PathOf(text.Transform)}: {Quote(text.Value)} under {PathOf(s)}");
                break;
            }
        }
    }

    /// <summary>Whether <paramref name="t"/> comes after <paramref name="other"/> in the hierarchy's order, outside it.</summary>
    private static bool After(Transform t, Transform other)
    {
        var common = CommonAncestor(t, other);
        if (common == null || ReferenceEquals(common, t) || ReferenceEquals(common, other)) return false;
        return ChildOn(t, common)!.GetSiblingIndex() > ChildOn(other, common)!.GetSiblingIndex();
    }

    private static Transform? CommonAncestor(Transform a, Transform b)
    {
        for (Transform? p = a; p != null; p = p.Parent)
            if (IsWithin(b, p)) return p;
        return null;
    }

    /// <summary>The child of <paramref name="ancestor"/> that holds <paramref name="t"/>, or null when it is not below it.</summary>
    private static Transform? ChildOn(Transform t, Transform ancestor)
    {
        for (var p = t; p.Parent != null; p = p.Parent)
            if (ReferenceEquals(p.Parent, ancestor)) return p;
        return null;
    }

    /// <summary>
    /// A button and a panel or bar of another screen laid one on the other: at the button's middle or near the middle
    /// of one of its sides, the next picture drawn over the button, or else the last drawn under it, is a sliced picture
    /// of another root canvas, with no shade or backdrop between them (a run's bar laid over the table's buttons, the
    /// table's button standing on that bar). A control on its own panel, card or badge meets only its own screen's
    /// pictures, and a screen laid over another behind its shade or backdrop is sound.
    /// </summary>
    private static void CheckOnOtherPanel(UiSystem ui, RectF canvas, Selectable button, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        if (!button.Enabled || !button.Interactable || button.GameObject.GetComponent<Graphic>() is not { Enabled: true } graphic
            || !drawn.TryGetValue(graphic, out var me) || UnderShade(canvas, graphic, drawn)) return;
        if (me.Box.Width * me.Box.Height >= canvas.Width * canvas.Height * 0.5f) return;
        var b = me.Box;
        Span<Vector2> points =
        [
            b.Center, new(b.Center.X, b.Y + b.Height / 6f), new(b.Center.X, b.YMax - b.Height / 6f),
            new(b.X + b.Width / 6f, b.Center.Y), new(b.XMax - b.Width / 6f, b.Center.Y),
        ];
        int screen = RootLayer(ui, button.Transform);
        string path = PathOf(button.Transform);
        foreach (var point in points)
        {
            // The nearest picture drawn above the button there, and the nearest below it.
            Seen? over = null, under = null;
            foreach (var d in drawn.Values)
            {
                if (d.Graphic is Text || IsWithin(d.Graphic.Transform, button.Transform)) continue;
                if (!(IsFullWindow(canvas, d) ? Visible(d.Graphic) : d.Opaque && Inset(d.Box).Contains(point))) continue;
                if (d.Order > me.Order) { if (over is not { } o || d.Order < o.Order) over = d; }
                else if (under is not { } u || d.Order > u.Order) under = d;
            }
            if (ForeignPanel(ui, canvas, button.Transform, screen, over) is { } above)
            {
                // A button covered at its middle is told once, by the look at what takes the pointer there.
                if (!problems.Exists(p => p.StartsWith("covered " + path + ":", StringComparison.Ordinal)))
                    problems.Add($"covered {path}: button partly under {PathOf(above)} of another screen");
                return;
            }
            if (ForeignPanel(ui, canvas, button.Transform, screen, under) is { } below)
            {
                problems.Add($"on-panel {path}: over {PathOf(below)} of another screen");
                return;
            }
        }
    }

    /// <summary>The panel or bar <paramref name="met"/> shows when it is one of another root canvas than the button's, and not one the button lies in.</summary>
    private static Transform? ForeignPanel(UiSystem ui, RectF canvas, Transform button, int screen, Seen? met)
        => met is { Graphic: Image { Type: ImageType.Sliced } panel } m && !IsFullWindow(canvas, m)
            && !IsWithin(button, panel.Transform) && RootLayer(ui, panel.Transform) != screen ? panel.Transform : null;

    private static bool IsFullWindow(RectF canvas, Seen d) => d.Box.Width >= canvas.Width - Slack && d.Box.Height >= canvas.Height - Slack;

    /// <summary>The place in the drawing order of the root canvas the object is drawn under.</summary>
    private static int RootLayer(UiSystem ui, Transform t)
    {
        for (Transform? p = t; p != null; p = p.Parent)
            if (p is RectTransform { canvas: { } c }) return ui.Layers.IndexOf(c.RootCanvas);
        return -1;
    }

    /// <summary>
    /// A bar: a picture across the window (nine tenths of its width or more), no taller than a fifth of it, standing in
    /// its top or bottom quarter; it belongs to that edge of the window and must reach it.
    /// </summary>
    private static void CheckBars(RectF canvas, Dictionary<Graphic, Seen> drawn, List<string> problems)
    {
        foreach (var d in drawn.Values)
        {
            // A trim line along a bar's edge is no bar of its own.
            if (d.Graphic is not Image || d.Box.Width < canvas.Width * 0.9f || d.Box.Height > canvas.Height * 0.2f || d.Box.Height < canvas.Height * 0.03f) continue;
            // Window pixels from the lower left: the top edge is the larger y.
            float middle = d.Box.Center.Y;
            if (middle > canvas.YMax - canvas.Height * 0.25f && d.Box.YMax < canvas.YMax - Slack)
                problems.Add($"bar {PathOf(d.Graphic.Transform)}: at {Show(d.Box)}, {canvas.YMax - d.Box.YMax:0} px below the window's top");
            else if (middle < canvas.Y + canvas.Height * 0.25f && d.Box.Y > canvas.Y + Slack)
                problems.Add($"bar {PathOf(d.Graphic.Transform)}: at {Show(d.Box)}, {d.Box.Y - canvas.Y:0} px above the window's bottom");
        }
    }

    private static Selectable? ButtonOf(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Selectable>() is { } s) return s;
        return null;
    }

    // A shade over the whole screen (a dialog's backdrop) covers by design; only something of a button's size counts.
    private static bool Small(UiSystem ui, RectF canvas, GameObject hit)
    {
        if (hit.Transform is not RectTransform hrt) return false;
        var b = ScreenBox(ui, hrt, hrt.Rect);
        return b.Width * b.Height < canvas.Width * canvas.Height * 0.25f;
    }

    // A clear catcher of clicks laid over a picture hides nothing, nor does a see-through shade over a card not chosen.
    private static bool Drawn(GameObject hit) => hit.GetComponent<Graphic>() is { } g && Visible(g, 0.9f);

    private static bool IsWithin(Transform t, Transform? ancestor)
    {
        if (ancestor == null) return false;
        for (var p = t; p != null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    private static Vector2 Clamp(Vector2 p, RectF r) => new(Math.Clamp(p.X, r.X, r.XMax), Math.Clamp(p.Y, r.Y, r.YMax));

    /// <summary>Whether the object is drawn at all: its canvases enabled, its groups and colour not transparent.</summary>
    private static bool Visible(Graphic graphic, float threshold = 0.05f)
    {
        float alpha = graphic.Color.A * graphic.RendererColor.A;
        for (Transform? t = graphic.Transform; t != null; t = t.Parent)
        {
            if (t is not RectTransform rt) continue;
            if (rt.canvas != null && !rt.canvas.Enabled) return false;
            if (rt.group != null && rt.group.Enabled)
            {
                alpha *= rt.group.Alpha;
                if (rt.group.IgnoreParentGroups) break;
            }
        }
        return alpha > threshold;
    }

    /// <summary>The nearest panel above: a sliced image (the game's panels and buttons), a mask or a clip.</summary>
    private static RectTransform? PanelOf(RectTransform rt)
    {
        for (var p = rt.Parent; p != null; p = p.Parent)
        {
            if (p is not RectTransform prt) continue;
            if (prt.canvas != null && prt.canvas.IsRootCanvas) return null;
            if (prt.rectMask is { Enabled: true } || prt.mask is { Enabled: true }) return prt;
            if (prt.graphic is Image { Enabled: true, Type: ImageType.Sliced } image && Visible(image)) return prt;
            // A button's own picture frames its label (a text laid on it, not a caption beside it), whatever its kind.
            if (prt.graphic is Image { Enabled: true } face && Visible(face) && prt.GameObject.GetComponent<Selectable>() != null
                && prt.Rect.Contains(LocalCentreIn(rt, prt))) return prt;
        }
        return null;
    }

    /// <summary>The middle of <paramref name="rt"/>'s rectangle in <paramref name="ancestor"/>'s local space.</summary>
    private static Vector2 LocalCentreIn(RectTransform rt, RectTransform ancestor)
    {
        var world = Vector2.Transform(rt.Rect.Center, UiUtil.Project(rt.LocalToWorldMatrix));
        return Matrix3x2.Invert(UiUtil.Project(ancestor.LocalToWorldMatrix), out var back) ? Vector2.Transform(world, back) : world;
    }

    /// <summary>
    /// Whether the text leaves its mask only because what it sits on stands partly behind that mask (an item seen
    /// through a window, as the item behind on a stage): the mask hides that part, and the item's own texts are
    /// what counts.
    /// </summary>
    private static bool CarriedPast(UiSystem ui, RectTransform rt, RectTransform panel, RectF panelBox)
    {
        if (panel.rectMask is not { Enabled: true } && panel.mask is not { Enabled: true }) return false;
        Transform item = rt;
        while (item.Parent != null && !ReferenceEquals(item.Parent, panel)) item = item.Parent;
        return !ReferenceEquals(item, rt) && item is RectTransform irt && !Inside(ScreenBox(ui, irt, irt.Rect), panelBox);
    }

    private static readonly RectF Everywhere = new(-1e9f, -1e9f, 2e9f, 2e9f);

    /// <summary>
    /// The part of the plane the object's masks and clips let through; <paramref name="scrolled"/> when one of them
    /// is a view over content larger than itself (a scroll view, a row of cards that drags), where a part cut off
    /// by the view's edge is the view's design.
    /// </summary>
    private static RectF ClipOf(UiSystem ui, RectTransform rt, out bool scrolled)
    {
        var clip = Everywhere;
        scrolled = false;
        Transform child = rt;
        for (var p = rt.Parent; p != null; child = p, p = p.Parent)
        {
            if (p is not RectTransform prt) continue;
            if (p.GameObject.GetComponent<ScrollRect>() != null) scrolled = true;
            if (prt.rectMask is not { Enabled: true } && prt.mask is not { Enabled: true }) continue;
            var view = ScreenBox(ui, prt, prt.Rect);
            clip = RectF.Intersect(clip, view);
            if (child is RectTransform inner)
            {
                var content = ScreenBox(ui, inner, inner.Rect);
                if (content.Width > view.Width + Slack || content.Height > view.Height + Slack) scrolled = true;
            }
        }
        return clip;
    }

    private static RectF ScreenBox(UiSystem ui, RectTransform rt, RectF local)
    {
        var a = ui.LocalToScreen(rt, local.Min);
        var b = ui.LocalToScreen(rt, local.Max);
        var c = ui.LocalToScreen(rt, new Vector2(local.X, local.YMax));
        var d = ui.LocalToScreen(rt, new Vector2(local.XMax, local.Y));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static bool Inside(RectF inner, RectF outer)
        => inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    private static string StripTags(string s) => s.Replace("<b>", "", StringComparison.Ordinal).Replace("</b>", "", StringComparison.Ordinal);

    private static string Quote(string s) => "\"" + s.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";

    private static string Show(RectF r) => string.Create(CultureInfo.InvariantCulture, $"{r.X:0},{r.Y:0}+{r.Width:0}x{r.Height:0}");

    /// <summary>The object's path from its root, as <see cref="GameObject.Find"/> takes it.</summary>
    public static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;
}
