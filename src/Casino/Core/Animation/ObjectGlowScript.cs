using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A shine that sweeps its object from one marker to another every <see cref="GLOW_DELAY"/> seconds, optionally
/// fading in and out on the way and coming back. The first sweep comes at once unless it is delayed or the glow
/// belongs to the piggy bank.
/// </summary>
public class ObjectGlowScript : Behaviour
{
    public GameObject? startPosition;
    public GameObject? endPosition;
    public float GLOW_DELAY = 3f;
    public float GLOW_DURATION = 0.5f;
    public bool fadeEnabled;
    public bool twoWayEnabled;
    public bool moveY;
    public bool btnPiggyBank;
    public bool startDelayed;
    public float GLOW_START_DELAY;
    public CanvasGroup? canvasGroup;
    /// <summary>Milliseconds until the next sweep.</summary>
    public float counter;
    public bool animating;
    /// <summary>Sweeps started so far.</summary>
    internal int m_Sweeps;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        if (fadeEnabled) canvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void Start() => InitParameters();
    protected override void OnEnable() => HideWhenFading();
    protected override void OnDisable()
    {
        m_dueSweeps = 0;
        HideWhenFading();
    }

    public void InitParameters()
    {
        animating = false;
        HideWhenFading();
        if (startPosition != null) Transform.LocalPosition = startPosition.Transform.LocalPosition;
        counter = twoWayEnabled ? 0f : GLOW_DELAY * 1000f * 0.5f;
        if (startDelayed && GLOW_START_DELAY > 0f) counter += GLOW_START_DELAY * 1000f;
    }

    protected override void Update()
    {
        if (GameObject.ActiveInHierarchy)
        {
            counter -= Time.DeltaTime * 1000f;
            if (counter <= 0f)
            {
                counter = GLOW_DELAY * 1000f;
                RequestSweep();
            }
        }
        if (!btnPiggyBank && !animating && !(startDelayed && counter > 0f)) RequestSweep();
    }

    private Coroutine? m_sweeper;
    private int m_dueSweeps;

    // One sequence makes every sweep, one after the other, with shared waits: the glow allocates nothing once it
    // runs. A sweep asked for while the sequence waits between sweeps begins in the same frame.
    private void RequestSweep()
    {
        m_dueSweeps++;
        if (m_sweeper is not { IsRunning: true }) m_sweeper = StartCoroutine(GlowAnimation());
    }

    private void HideWhenFading()
    {
        if (fadeEnabled && canvasGroup != null) canvasGroup.Alpha = 0f;
    }

    private IEnumerator GlowAnimation()
    {
        while (true)
        {
            while (m_dueSweeps == 0) yield return null;
            m_dueSweeps--;
            animating = true;
            m_Sweeps++;
            HideWhenFading();
            if (startPosition != null) Transform.LocalPosition = startPosition.Transform.LocalPosition;
            yield return WaitForSeconds.Of(0.1f);
            Sweep(endPosition);
            if (fadeEnabled && canvasGroup != null)
            {
                canvasGroup.FadeTo(1f, GLOW_DURATION / 2f);
                yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
                canvasGroup.FadeTo(0f, GLOW_DURATION / 2f);
            }
            if (twoWayEnabled)
            {
                yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
                Sweep(startPosition);
                if (fadeEnabled && canvasGroup != null)
                {
                    canvasGroup.FadeTo(1f, GLOW_DURATION / 2f);
                    yield return WaitForSeconds.Of(GLOW_DURATION / 2f);
                    canvasGroup.FadeTo(0f, GLOW_DURATION / 2f);
                }
            }
            yield return null;
        }
    }

    private void Sweep(GameObject? to)
    {
        if (to == null) return;
        var p = to.Transform.LocalPosition;
        var tween = moveY ? Transform.MoveLocalYTo(p.Y, GLOW_DURATION) : Transform.MoveLocalXTo(p.X, GLOW_DURATION);
        tween.Eased(Ease.Flash);
    }
}
