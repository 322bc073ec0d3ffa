using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The seat-based table's deal countdown: a fill ring and an m:ss text; it raises <see cref="OnFinished"/> once
/// at the end. Nothing in the game reaches it: its tests drive it directly.
/// </summary>
public class SitAndGoTimer : Behaviour
{
    public float m_Time = 30f;
    public Image? m_Fill;
    public Text? m_Text;
    /// <summary>Seconds since the start; −1 while stopped.</summary>
    public float m_CurrentTime = -1f;
    // The whole seconds on show, so the text is rebuilt once a second.
    private int m_ShownSeconds = -1;

    public event Action? OnFinished;

    public float DealTime => m_Time;

    public void StartTimer()
    {
        m_CurrentTime = 0f;
        m_ShownSeconds = -1;
    }

    protected override void Update()
    {
        if (m_CurrentTime == -1f) return;
        if (m_CurrentTime < m_Time)
        {
            m_CurrentTime += Time.DeltaTime;
            if (m_Fill != null) m_Fill.FillAmount = m_CurrentTime / m_Time;
            int left = Math.Max(0, (int)MathF.Ceiling(m_Time - m_CurrentTime));
            if (m_Text != null && left != m_ShownSeconds) m_Text.Value = RemainingText(left);
            m_ShownSeconds = left;
            return;
        }
        m_CurrentTime = -1f;
        OnFinished?.Invoke();
    }

    /// <summary>Whole seconds as minutes and seconds: 30 s is "0:30", 90 s "1:30".</summary>
    public static string RemainingText(int s)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);
}
