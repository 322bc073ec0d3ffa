using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Shows whole levels only in the pass's scrolling row: a level whose cell the view's edges cut fades out, with its
/// checkpoint on the bar, and fades back in once its cell lies wholly inside the view again. A faded level takes no
/// press. The row opens with its levels already shown or hidden; later changes fade over <see cref="Duration"/>.
/// </summary>
public sealed class RoyalPassRowFade : Behaviour
{
    public const float Duration = 0.15f;
    /// <summary>How far past the view's edge (in the view's units) a cell may reach and still count as whole.</summary>
    private const float Slack = 0.5f;

    public RoyalPassController? pass;
    private bool m_snap = true;

    protected override void OnEnable() => m_snap = true;

    protected override void LateUpdate()
    {
        if (pass?.scrollRect is not { } scroll || pass.items.Length == 0) return;
        var view = (RectTransform)scroll.Transform;
        var bounds = view.Rect;
        float step = m_snap ? 1f : Time.DeltaTime / Duration;
        for (int i = 0; i < pass.items.Length; i++)
        {
            var cell = (RectTransform)pass.items[i].Transform;
            var r = cell.Rect;
            float left = view.InverseTransformPoint(cell.TransformPoint(new Vector3(r.X, r.Center.Y, 0f))).X;
            float right = view.InverseTransformPoint(cell.TransformPoint(new Vector3(r.XMax, r.Center.Y, 0f))).X;
            bool whole = MathF.Min(left, right) >= bounds.X - Slack && MathF.Max(left, right) <= bounds.XMax + Slack;
            Fade(cell.GameObject.GetComponent<CanvasGroup>(), whole, step);
            if (i < pass.progressBarCheckPoints.Length) Fade(pass.progressBarCheckPoints[i].GetComponent<CanvasGroup>(), whole, step);
        }
        m_snap = false;
    }

    private static void Fade(CanvasGroup? group, bool shown, float step)
    {
        if (group == null) return;
        float target = shown ? 1f : 0f;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        group.Interactable = shown;
    }
}
