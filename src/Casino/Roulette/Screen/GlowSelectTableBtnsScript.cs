/*
 * Moves this object from a start marker to an end marker at intervals, optionally fading it in and
 * out and sending it back. Update only keeps time: when counter runs out it adds a due sweep and
 * makes sure the GlowAnimation coroutine is running. The coroutine takes due sweeps one by one, so
 * sweeps that come due during a long one queue up instead of overlapping.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A glow sweeping over the table-select buttons every <see cref="GLOW_DELAY"/> milliseconds, in world space.</summary>
public class GlowSelectTableBtnsScript : Behaviour
{
    public GameObject? startPosition, endPosition;
    /// <summary>Milliseconds between sweeps.</summary>
    public float GLOW_DELAY = 3000f;
    public float GLOW_DURATION = 0.5f;
    public bool fadeEnabled;
    public bool twoWayEnabled;
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Milliseconds left until the next sweep is due, unlike the durations and startDelay, which
    /// are seconds.
    /// </summary>
    public float counter;
    public bool moveY;
    public bool animating;
    /// <summary>Seconds the first sweep waits before it moves.</summary>
    public float startDelay;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Start()
    {
        animating = false;
        HideWhenFading();
        // A two-way glow is due on the first counted frame; a one-way glow waits half the delay,
        // 1.5 s at the default 3000.
        counter = twoWayEnabled ? 0f : GLOW_DELAY / 2f;
    }

    protected override void Update()
    {
        if (!GameObject.ActiveInHierarchy) return;
        counter -= Time.DeltaTime * 1000f;
        if (counter > 0f) return;
        // Set afresh rather than added to, so a long frame yields one sweep and its overshoot is
        // dropped.
        counter = GLOW_DELAY;
        m_dueSweeps++;
        if (m_sweeper is not { IsRunning: true }) m_sweeper = StartCoroutine(GlowAnimation());
    }

    private Coroutine? m_sweeper;
    private int m_dueSweeps;

    /// <summary>
    /// Sweeps still queued are forgotten when the component is disabled.
    /// </summary>
    protected override void OnDisable() => m_dueSweeps = 0;

    private void HideWhenFading()
    {
        if (fadeEnabled && canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    // One sequence makes every sweep, one after the other, with shared waits: the glow allocates nothing once it
    // runs. A sweep asked for while the sequence waits between sweeps begins in the same frame.
    private IEnumerator GlowAnimation()
    {
        while (true)
        {
            while (m_dueSweeps == 0) yield return null;
            m_dueSweeps--;
            animating = true;
            if (startDelay > 0f)
            {
                yield return WaitForSeconds.Of(startDelay);
                // Zeroed so that only the first sweep waits; the countdown then restarts, putting
                // the next sweep a full GLOW_DELAY after this point.
                startDelay = 0f;
                counter = GLOW_DELAY;
            }
            HideWhenFading();
            if (startPosition != null) Transform.Position = startPosition.Transform.Position;
            yield return WaitForSeconds.Of(0.1f);
            Move(endPosition);
            if (fadeEnabled && canvasGroup != null)
            {
                canvasGroup.FadeTo(1f, GLOW_DURATION / 2f);
                yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
                canvasGroup.FadeTo(0f, GLOW_DURATION / 2f);
            }
            // A one-way sweep ends here while its last tweens still play out.
            if (!twoWayEnabled) continue;
            yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
            Move(startPosition);
            if (fadeEnabled && canvasGroup != null)
            {
                canvasGroup.FadeTo(1f, GLOW_DURATION / 2f);
                yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
                canvasGroup.FadeTo(0f, GLOW_DURATION / 2f);
            }
        }
    }

    /// <summary>
    /// Only one axis is tweened; the other keeps the value it took from the start marker.
    /// </summary>
    private void Move(GameObject? to)
    {
        if (to == null) return;
        var p = to.Transform.Position;
        (moveY ? Transform.MoveYTo(p.Y, GLOW_DURATION) : Transform.MoveXTo(p.X, GLOW_DURATION)).Eased(Ease.Flash);
    }
}
