using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The betting countdown: a dial that fills over the betting time of each round, the remaining time as
/// text, an event when the time is over and another when its last seconds begin, and a warning flash
/// that may show while a screen covers the table. It stands still while the menu holds the table.
/// </summary>
public class RouletteTimer : Behaviour
{
    public float m_Time = 30f;
    public float m_WarningTime = 5f;
    /// <summary>Elapsed betting time; -1 when stopped.</summary>
    public float m_CurrentTime = -1f;
    public bool m_WarningReady;
    /// <summary>The dial; its fill is the elapsed fraction.</summary>
    public Image? m_Fill;
    /// <summary>The remaining time.</summary>
    public Text? m_Text;
    /// <summary>The warning flash, enabled while it shows.</summary>
    public Canvas? m_Warning;
    public AudioSource? m_SoundWarning;

    public static event Action? OnFinished;
    public static event Action? OnWarningStarted;

    // "0:00" to "9:59", made once, so that the text changes without garbage.
    private static readonly string[] s_Texts = BuildTexts();
    private int m_ShownSeconds = -1;

    /// <summary>The warning flash is on.</summary>
    public bool IsWarningShown => m_Warning != null && m_Warning.Enabled;

    /// <summary>The text the countdown shows now.</summary>
    public string Text => m_Text != null ? m_Text.Value : "";

    public void StartTimer()
    {
        m_CurrentTime = 0f;
        SetWarning(false);
    }

    public void StopTimer() => m_CurrentTime = -1f;

    public float GetRemainingTime() => m_CurrentTime > 0f ? m_Time - m_CurrentTime : m_Time;

    /// <summary>True in the countdown's last 1.5 s.</summary>
    public bool IsBeforeSpin() => m_CurrentTime != -1f && m_CurrentTime > m_Time - 1.5f;

    public void SetWarningReady(bool ready) => m_WarningReady = ready;

    public float SpinTime() => m_Time;

    public void PlaySoundWarning()
    {
        if (m_SoundWarning != null && The.PlayerManager.Preferences.sounds) m_SoundWarning.Play();
    }

    /// <summary>The text of a remaining time: whole minutes and the seconds rounded up ("0:30" … "0:01", "0:00").</summary>
    public static string FormatRemaining(float remaining)
    {
        int seconds = Math.Max(0, (int)MathF.Ceiling(remaining));
        return seconds < s_Texts.Length ? s_Texts[seconds]
            : (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string[] BuildTexts()
    {
        var texts = new string[600];
        for (int s = 0; s < texts.Length; s++)
            texts[s] = (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame of the countdown.</summary>
    public void Step(float dt)
    {
        if (IsWarningShown && !m_WarningReady) SetWarning(false);
        if (MenuController.Paused || m_CurrentTime == -1f) return;
        if (m_CurrentTime >= m_Time)
        {
            m_CurrentTime = -1f;
            OnFinished?.Invoke();
            SetWarning(false);
            return;
        }
        float p = m_CurrentTime;
        m_CurrentTime = p + dt;
        if (m_Fill != null) m_Fill.FillAmount = m_CurrentTime / m_Time;
        int seconds = Math.Max(0, (int)MathF.Ceiling(m_Time - m_CurrentTime));
        if (seconds != m_ShownSeconds && m_Text != null)
        {
            m_ShownSeconds = seconds;
            m_Text.Value = FormatRemaining(seconds);
        }
        float warningStart = m_Time - m_WarningTime;
        if (m_CurrentTime > warningStart && !IsWarningShown && m_WarningReady)
        {
            m_Warning?.GetComponent<EndlessFadeScript>()?.ResetAnimation();
            SetWarning(true);
        }
        if (p <= warningStart && warningStart < m_CurrentTime) OnWarningStarted?.Invoke();
    }

    private void SetWarning(bool on)
    {
        if (m_Warning != null && m_Warning.Enabled != on) m_Warning.Enabled = on;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnFinished = null;
        OnWarningStarted = null;
    }
}
