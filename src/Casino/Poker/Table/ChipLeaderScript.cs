using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The chip-leader banner: its background sweeps in from the left, its words follow from the right, they rest,
/// then the words leave to the left and the background to the right, and the banner closes.
/// </summary>
public class ChipLeaderScript : Behaviour
{
    public const float DURATION = 2f, DURATION_SHOW = 0.2f, DURATION_HIDE = 0.2f, DELAY = 0.25f;

    public DialogsScript? game;
    public RectTransform bg = null!, info = null!;
    /// <summary>The x of the three anchors: left, centre, right.</summary>
    public float[] positions = [-1400f, 0f, 1400f];
    public CanvasGroup canvasGroupContent = null!;

    private Coroutine? m_animation;
    private bool m_placed;

    protected override void OnEnable()
    {
        if (m_placed) return;
        m_placed = true;
        canvasGroupContent.Alpha = 0f;
        SetX(bg, positions[0]);
        SetX(info, positions[2]);
    }

    public void PlayAnimation()
    {
        StopCoroutine(m_animation);
        if (GameObject.ActiveInHierarchy) m_animation = StartCoroutine(Animation());
    }

    private IEnumerator Animation()
    {
        canvasGroupContent.Alpha = 1f;
        yield return Move(bg, positions[1], DURATION_SHOW, Ease.OutBack);
        yield return WaitForSeconds.Of(DELAY);
        yield return Move(info, positions[1], DURATION_SHOW, Ease.OutBack);
        yield return WaitForSeconds.Of(DURATION);
        yield return Move(info, positions[0], DURATION_HIDE, Ease.InQuad);
        yield return WaitForSeconds.Of(DELAY - DURATION_HIDE);
        yield return Move(bg, positions[2], DURATION_HIDE, Ease.InQuad);
        canvasGroupContent.Alpha = 0f;
        SetX(bg, positions[0]);
        SetX(info, positions[2]);
        game?.DeactivateChipLeader();
    }

    private static IEnumerator Move(RectTransform rect, float x, float duration, Ease ease)
    {
        float from = rect.AnchoredPosition.X;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            SetX(rect, from + (x - from) * Easing.Evaluate(ease, t / duration));
            yield return null;
        }
        SetX(rect, x);
    }

    private static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
}
