using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Shows whole pictures only in the pass's scrolling row. A level whose cell the view's edges cut fades out, with its
/// checkpoint on the bar, and fades back in once its cell lies wholly inside the view again; a faded level takes no
/// press. The trophy with its number fades out the same way; beside a trophy gone at the view's left edge all that
/// would show of the bar's fill is its rounded end, so the fill fades with it there. A scale mark the edges cut is not
/// drawn. The trophy keeps within the row's ends (with no points or all of them it stands a little off the fill's
/// end), so the view's edges never cut it while the row rests at either end. The row opens with its pictures already
/// shown or hidden; later changes fade over <see cref="Duration"/>.
/// </summary>
public sealed class RoyalPassRowFade : Behaviour
{
    public const float Duration = 0.15f;
    /// <summary>How far past the view's edge (in the view's units) a picture may reach and still count as whole.</summary>
    private const float Slack = 0.5f;

    public RoyalPassController? pass;
    private bool m_snap = true;
    private Image?[] m_marks = [];

    protected override void OnEnable() => m_snap = true;

    protected override void LateUpdate()
    {
        if (pass?.scrollRect is not { } scroll || pass.items.Length == 0) return;
        var view = (RectTransform)scroll.Transform;
        var bounds = view.Rect;
        bool Whole((float Min, float Max) s) => s.Min >= bounds.X - Slack && s.Max <= bounds.XMax + Slack;
        float step = m_snap ? 1f : Time.DeltaTime / Duration;
        for (int i = 0; i < pass.items.Length; i++)
        {
            var cell = (RectTransform)pass.items[i].Transform;
            bool whole = Whole(Span(view, cell, cell.Rect));
            Fade(cell.GameObject.GetComponent<CanvasGroup>(), whole, step);
            if (i < pass.progressBarCheckPoints.Length) Fade(pass.progressBarCheckPoints[i].GetComponent<CanvasGroup>(), whole, step);
        }
        if (pass.progressTrophy is RectTransform { Parent: RectTransform fill } trophy)
        {
            var span = KeepInRow(view, trophy);
            Fade(trophy.GameObject.GetComponent<CanvasGroup>(), Whole(span), step);
            Fade(fill.GameObject.GetComponent<CanvasGroup>(), span.Min >= bounds.X - Slack, step);
        }
        if (m_marks.Length != pass.progressBarScalePoints.Length)
            m_marks = Array.ConvertAll(pass.progressBarScalePoints, m => m.GetComponent<Image>());
        foreach (var mark in m_marks)
            if (mark != null) mark.Enabled = Whole(Span(view, mark.RectTransform, mark.RectTransform.Rect));
        m_snap = false;
    }

    /// <summary>
    /// Places the trophy on the fill's end, moved inwards as far as it takes for the trophy and its number to lie within
    /// the row; returns the span they cover in the view.
    /// </summary>
    private (float Min, float Max) KeepInRow(RectTransform view, RectTransform trophy)
    {
        trophy.AnchoredPosition = trophy.AnchoredPosition with { X = 0f };
        var span = TrophySpan(view, trophy);
        if (pass?.scrollRectContent is not { } content || pass.scrollRectContentWidth <= 0f) return span;
        var row = Span(view, content, content.Rect);
        float shift = MathF.Max(0f, row.Min - span.Min) + MathF.Min(0f, row.Max - span.Max);
        if (shift == 0f) return span;
        trophy.AnchoredPosition = trophy.AnchoredPosition with { X = shift };
        return (span.Min + shift, span.Max + shift);
    }

    private static (float Min, float Max) TrophySpan(RectTransform view, RectTransform trophy)
    {
        var span = Span(view, trophy, trophy.Rect);
        foreach (var g in trophy.GetComponentsInChildren<Graphic>(false))
        {
            var s = Span(view, g.RectTransform, g.RectTransform.Rect);
            span = (MathF.Min(span.Min, s.Min), MathF.Max(span.Max, s.Max));
        }
        return span;
    }

    /// <summary>The left and right ends, in the view's units, of a rectangle of <paramref name="rt"/>'s.</summary>
    private static (float Min, float Max) Span(RectTransform view, RectTransform rt, RectF r)
    {
        float left = view.InverseTransformPoint(rt.TransformPoint(new Vector3(r.X, r.Center.Y, 0f))).X;
        float right = view.InverseTransformPoint(rt.TransformPoint(new Vector3(r.XMax, r.Center.Y, 0f))).X;
        return (MathF.Min(left, right), MathF.Max(left, right));
    }

    private static void Fade(CanvasGroup? group, bool shown, float step)
    {
        if (group == null) return;
        float target = shown ? 1f : 0f;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        group.Interactable = shown;
    }
}
