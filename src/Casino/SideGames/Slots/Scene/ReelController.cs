using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino;

/// <summary>
/// One reel: an index over its 33-cell strip shown in five cells (one above the window, three rows, one below).
/// A spin steps the index down one cell every 0.2 s while the cells scroll; a stop request lets the strip move two
/// more cells before it rests.
/// </summary>
public class ReelController : Behaviour
{
    public const float k_StartWait = 0.4f;
    public const float k_StepTime = 0.2f;

    public ReelData? m_data;
    public float m_speedMultiplier = 1f;
    public bool IsSpinning;
    public int m_currentIndex;
    public bool m_shouldStop;
    /// <summary>The parent of the five cells, scrolled between index steps.</summary>
    public RectTransform? m_strip;
    /// <summary>The height of a cell, the scroll of one step.</summary>
    public float m_cellHeight = 100f;
    private float m_scrollTime;
    private float m_scrollDuration;

    public int CurrentIndex => m_currentIndex;
    public ReelData? Data => m_data;
    public float SpeedMultiplier { get => m_speedMultiplier; set => m_speedMultiplier = value; }

    public ReelElementData? CurrentTopElement => Entry(SlotRules.EntryAfterStop(m_currentIndex, 0));
    public ReelElementData? CurrentMiddleElement => Entry(SlotRules.EntryAfterStop(m_currentIndex, 1));
    public ReelElementData? CurrentBottomElement => Entry(SlotRules.EntryAfterStop(m_currentIndex, 2));

    private ReelElementData? Entry(int i) => m_data?.m_reelElements[i];

    /// <summary>The five cells, 0 above the window to 4 below it.</summary>
    public ReelElement Cell(int k) => (m_strip ?? (RectTransform)Transform.GetChild(0)).GetChild(k).GameObject.GetComponent<ReelElement>()!;

    public void Initialize(ReelData data)
    {
        m_data = data;
        IsSpinning = false;
        m_currentIndex = Rand.Range(0, SlotRules.StripLength);
        UpdateElements();
    }

    public void SetIndex(int index)
    {
        m_currentIndex = index;
        UpdateElements();
    }

    /// <summary>Shows the strip around the index; an index below 0 becomes 32, one above 32 leaves the cells as they are.</summary>
    public void UpdateElements()
    {
        if (m_currentIndex < 0) m_currentIndex = SlotRules.StripLength - 1;
        if (m_currentIndex >= SlotRules.StripLength || m_data == null) return;
        for (int k = 0; k < SlotRules.CellsPerReel; k++)
            Cell(k).Initialize(m_data.m_reelElements[SlotRules.EntryOfCell(m_currentIndex, k)]);
    }

    // Every spin starts it: kept from spin to spin.
    private readonly KeptSequence m_spin;

    public ReelController() => m_spin = new(SpinSequence);

    public void Spin() => m_spin.Start(this);

    public void Stop() => m_shouldStop = true;

    private IEnumerator SpinSequence()
    {
        while (true)
        {
            IsSpinning = true;
            Scroll(k_StartWait, 0.35f);
            yield return WaitForSeconds.Of(k_StartWait);
            while (true)
            {
                Step();
                if (m_shouldStop) break;
                Scroll(k_StepTime / m_speedMultiplier, 1f);
                yield return WaitForSeconds.Of(k_StepTime / m_speedMultiplier);
            }
            Scroll(k_StepTime, 1f);
            yield return WaitForSeconds.Of(k_StepTime);
            Step();
            m_shouldStop = false;
            Scroll(k_StepTime, 0f);
            yield return WaitForSeconds.Of(k_StepTime);
            IsSpinning = false;
            SetScroll(0f);
            yield return KeptSequence.Pass;
        }
    }

    private void Step()
    {
        m_currentIndex--;
        UpdateElements();
    }

    // After a step the symbols sit one cell higher than before; the strip slides them down over the step's time.
    private void Scroll(float duration, float depth)
    {
        m_scrollTime = 0f;
        m_scrollDuration = duration;
        SetScroll(depth);
        m_scrollDepth = depth;
    }

    private float m_scrollDepth;

    protected override void Update()
    {
        if (!IsSpinning || m_scrollDuration <= 0f) return;
        m_scrollTime += Time.DeltaTime;
        float t = Math.Clamp(m_scrollTime / m_scrollDuration, 0f, 1f);
        SetScroll(m_scrollDepth * (1f - t));
    }

    private void SetScroll(float depth)
    {
        if (m_strip != null) m_strip.AnchoredPosition = new Vector2(0f, depth * m_cellHeight);
    }
}
