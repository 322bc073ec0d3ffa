using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The sleeping letters on the away panel: the letters fade in one after another, rest, fade out together and
/// start again while the animation is on; stopping lets the running pass finish.
/// </summary>
public class ZzzScript : Behaviour
{
    public const float DURATION_STEP = 0.2f, DELAY = 0.5f;

    public CanvasGroup[] canvasGroupsObjZ = [];
    public bool active;

    private Coroutine? m_cycle;

    protected override void Start()
    {
        foreach (var g in canvasGroupsObjZ) g.Alpha = 0f;
    }

    public void StartAnimation()
    {
        if (active) return;
        active = true;
        StopCoroutine(m_cycle);
        if (GameObject.ActiveInHierarchy) m_cycle = StartCoroutine(Cycle());
    }

    public void StopAnimation() => active = false;

    /// <summary>A hidden panel ends the cycle; the next start begins a new one.</summary>
    protected override void OnDisable() => active = false;

    /// <summary>One pass lasts n × 0.2 + 0.5 + 0.2 s for n letters.</summary>
    public static float CycleDuration(int letters) => letters * DURATION_STEP + DELAY + DURATION_STEP;

    private IEnumerator Cycle()
    {
        do
        {
            int n = canvasGroupsObjZ.Length;
            float fadeIn = DURATION_STEP * 1.5f;
            for (float t = 0f; t < n * DURATION_STEP + DELAY; t += Time.DeltaTime)
            {
                for (int k = 0; k < n; k++) canvasGroupsObjZ[k].Alpha = Math.Clamp((t - k * DURATION_STEP) / fadeIn, 0f, 1f);
                yield return null;
            }
            var from = canvasGroupsObjZ.Select(g => g.Alpha).ToArray();
            for (float t = 0f; t < DURATION_STEP; t += Time.DeltaTime)
            {
                for (int k = 0; k < n; k++) canvasGroupsObjZ[k].Alpha = from[k] * (1f - t / DURATION_STEP);
                yield return null;
            }
            foreach (var g in canvasGroupsObjZ) g.Alpha = 0f;
        }
        while (active);
        m_cycle = null;
    }
}
