using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The switch beside the table that shows or hides the simulated players' chips; remembered in the
/// player's record (as its opposite, <c>hiddenBotsBet</c>). Its knob slides 30 units up (shown) or down
/// (hidden) on the smoothstep curve; at the end of the slide <see cref="OnSwitched"/> reports the state.
/// </summary>
public class RouletteHideBetsSwitch : Behaviour
{
    public const float k_SwitchYPosition = 30f;

    public Button? m_Button;
    public RectTransform? m_SwitchMain;
    public Image? m_Switch, m_Icon;
    public float m_SwitchDuration = 0.5f;
    public AudioSource? m_SoundClickOn, m_SoundClickOff;
    public bool m_IsSwitching;

    private bool m_Shown = true;
    private readonly SequenceSlot m_Sequence = new();

    public static event Action<bool>? OnSwitched;

    public bool Shown => m_Shown;

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake() => m_Shown = !Pm.Data.hiddenBotsBet;

    protected override void OnEnable() => m_Button?.OnClick.AddListener(Click);

    protected override void OnDisable() => m_Button?.OnClick.RemoveAllListeners();

    protected override void Start()
    {
        if (m_Switch != null) m_Switch.Color = Color.White;
        if (m_Icon != null) m_Icon.Color = Color.White;
        m_Shown = !Pm.Data.hiddenBotsBet;
        m_Sequence.Start(this, Switch(m_Shown, 0.1f));
    }

    /// <summary>Flips the switch and saves the choice; ignored while the knob still moves.</summary>
    public void Click()
    {
        if (m_IsSwitching) return;
        m_Sequence.Start(this, Switch(!m_Shown, m_SwitchDuration));
        m_Shown = !m_Shown;
        if (Pm.Preferences.sounds) (m_Shown ? m_SoundClickOn : m_SoundClickOff)?.Play();
        Pm.Data.hiddenBotsBet = !m_Shown;
        Pm.SaveData();
    }

    private IEnumerator Switch(bool shown, float duration)
    {
        m_IsSwitching = true;
        float alpha = shown ? 1f : 0f;
        m_Switch?.FadeTo(alpha, duration);
        m_Icon?.FadeTo(alpha, duration);
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            float s = Mathf.SmoothStep01(duration <= 0f ? 1f : t / duration);
            if (m_SwitchMain != null)
                m_SwitchMain.AnchoredPosition = new Vector2(0f, k_SwitchYPosition * (shown ? 2f * s - 1f : 1f - 2f * s));
            if (t >= duration) break;
            yield return null;
        }
        OnSwitched?.Invoke(shown);
        m_IsSwitching = false;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnSwitched = null;
    }
}
