using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A radial countdown ring for a seat display: fills over the running time, then reports once.</summary>
public class GameAvatarDisplayTimer : Behaviour
{
    public Image? m_Fill;
    public float m_Time = 1f;
    /// <summary>Elapsed seconds; -1 while stopped.</summary>
    public float m_CurrentTime = -1f;
    public bool m_Paused;

    public event Action? OnFinished;

    public void StartTimer(float time)
    {
        m_Time = time;
        m_CurrentTime = 0f;
    }

    /// <summary>Stops a running countdown without reporting it and empties the ring.</summary>
    public void ResetTimer()
    {
        m_Time = 0f;
        m_CurrentTime = -1f;
        if (m_Fill != null) m_Fill.FillAmount = 0f;
    }

    public void PauseTimer() => m_Paused = true;
    public void ResumeTimer() => m_Paused = false;

    protected override void Update()
    {
        if (m_CurrentTime == -1f || m_Paused) return;
        if (m_CurrentTime < m_Time)
        {
            m_CurrentTime += Time.DeltaTime;
            if (m_Fill != null) m_Fill.FillAmount = m_CurrentTime / m_Time;
            return;
        }
        m_CurrentTime = -1f;
        OnFinished?.Invoke();
    }
}
