using System.Globalization;
using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The betting countdown: runs for the betting time of each round, announces its end and the start of
/// its last seconds, and stands still while the menu holds the table.
/// </summary>
public class RouletteTimer : Behaviour
{
    public float m_Time = 30f;
    public float m_WarningTime = 5f;
    /// <summary>Elapsed betting time; -1 when stopped.</summary>
    public float m_CurrentTime = -1f;
    public bool m_WarningReady;
    /// <summary>The dial's fill: the elapsed fraction.</summary>
    public float m_Fill;
    /// <summary>The remaining time as shown.</summary>
    public string m_Text = "";
    /// <summary>The warning flash is on.</summary>
    public bool m_Warning;

    public static event Action? OnFinished;
    public static event Action? OnWarningStarted;

    public void StartTimer()
    {
        m_CurrentTime = 0f;
        m_Warning = false;
    }

    public void StopTimer() => m_CurrentTime = -1f;

    public float GetRemainingTime() => m_CurrentTime > 0f ? m_Time - m_CurrentTime : m_Time;

    /// <summary>True in the countdown's last 1.5 s.</summary>
    public bool IsBeforeSpin() => m_CurrentTime != -1f && m_CurrentTime > m_Time - 1.5f;

    public void SetWarningReady(bool ready) => m_WarningReady = ready;

    public float SpinTime() => m_Time;

    /// <summary>The text of a remaining time: whole minutes and the seconds rounded up ("0:30" … "0:01", "0:00").</summary>
    public static string FormatRemaining(float remaining)
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(remaining));
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the countdown.</summary>
    public void Step(float dt)
    {
        if (m_Warning && !m_WarningReady) m_Warning = false;
        if (MenuController.Paused || m_CurrentTime == -1f) return;
        if (m_CurrentTime >= m_Time)
        {
            m_CurrentTime = -1f;
            m_Warning = false;
            OnFinished?.Invoke();
            return;
        }
        float p = m_CurrentTime;
        m_CurrentTime = p + dt;
        m_Fill = m_CurrentTime / m_Time;
        m_Text = FormatRemaining(m_Time - m_CurrentTime);
        float warningStart = m_Time - m_WarningTime;
        if (m_CurrentTime > warningStart && !m_Warning && m_WarningReady) m_Warning = true;
        if (p <= warningStart && warningStart < m_CurrentTime) OnWarningStarted?.Invoke();
    }
}
