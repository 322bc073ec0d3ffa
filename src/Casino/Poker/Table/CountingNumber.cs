namespace Vornak.Casino;

/// <summary>
/// A number a text counts to in ten steps 0.05 s apart: each step a tenth of the change (at least one chip), the first
/// at once, never past the new value; 0.5 s after the count started the text shows the new value itself. A change
/// while counting counts on from what is shown.
/// </summary>
public sealed class CountingNumber
{
    public const int STEPS = 10;
    public const float STEP_TIME = 0.05f;

    private long m_target, m_step;
    private float m_time;
    private int m_steps;
    private bool m_set;

    /// <summary>What the text shows now.</summary>
    public long Shown { get; private set; }

    public bool IsCounting => m_set && m_steps <= STEPS;

    /// <summary>Shows <paramref name="value"/> at once.</summary>
    public void Snap(long value)
    {
        Shown = m_target = value;
        m_steps = STEPS + 1;
        m_set = true;
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void CountFrom(long from, long to)
    {
        m_target = to;
        m_step = PotScript.CountStep(from, to);
        Shown = PotScript.CountOn(from, to, m_step);
        m_time = 0f;
        m_steps = 1;
        m_set = true;
    }

    /// <summary>A frame: follows <paramref name="value"/> (counting to it when it changed), then the steps that fell due.</summary>
    public long Follow(long value, float dt)
    {
        if (!m_set) Snap(value);
        else if (value != m_target) CountFrom(Shown, value);
        else if (m_steps <= STEPS)
        {
            m_time += dt;
            for (; m_steps < STEPS && m_time >= m_steps * STEP_TIME - 1e-4f; m_steps++) Shown = PotScript.CountOn(Shown, m_target, m_step);
            if (m_time >= STEPS * STEP_TIME - 1e-4f)
            {
                Shown = m_target;
                m_steps = STEPS + 1;
            }
        }
        return Shown;
    }
}
