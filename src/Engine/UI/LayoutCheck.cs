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

    /// <summary>How far (pixels) a box may pass an edge before it counts: anti-aliasing and rounding.</summary>
    private const float Slack = 2f;

    /// <summary>
    /// The problems of every loaded scene's screen, as lines "kind path: detail". <paramref name="styleSize"/> gives the
    /// size a text's style sets (its <see cref="Text.FontSize"/> when not given), against which a shrunk text is measured.
    /// </summary>
    public static List<string> Run(EngineRuntime runtime, Func<Text, int>? styleSize = null)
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
        foreach (var text in texts) CheckText(ui, canvas, text, styleSize?.Invoke(text) ?? text.FontSize, problems);
        foreach (var button in buttons) CheckButton(ui, canvas, button, problems);
        return problems;
    }

    private static void CheckText(UiSystem ui, RectF canvas, Text text, int style, List<string> problems)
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

        var cover = CoverOf(ui, canvas, rt, box);
        if (cover != null) problems.Add($"covered {path}: {shown} under {PathOf(cover.Transform)}");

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

    private static void CheckButton(UiSystem ui, RectF canvas, Selectable button, List<string> problems)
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
        if (!Small(ui, canvas, hit) || !Drawn(hit) || !SameScreen(rt, hit.Transform)) return;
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
            if (button != null && Small(ui, canvas, hit) && Drawn(hit) && SameScreen(rt, hit.Transform) && !IsWithin(rt, ButtonOf(rt)?.Transform)) return hit;
        }
        return null;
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

    // A screen laid over another (a dialog, a lobby screen) covers the one below by design: only covers within one canvas count.
    private static bool SameScreen(Transform a, Transform b) => RootCanvasOf(a) == RootCanvasOf(b);

    private static Canvas? RootCanvasOf(Transform t)
    {
        Canvas? found = null;
        for (Transform? p = t; p != null; p = p.Parent)
            if (p is RectTransform { canvas: { } c }) found = c;
        return found;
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
        }
        return null;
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
