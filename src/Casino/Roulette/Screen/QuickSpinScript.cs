using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The two-button panel over the wheel that switches between normal and fast spins. The table controller
/// shows it when the view moves to the wheel and hides it when the view returns; the buttons answer only while
/// it is shown. The choice is the controller's to store: the panel tells it by "SetQuickSpin".
/// </summary>
public class QuickSpinScript : Behaviour
{
    public const float DURATION_FADE = 0.1f;

    public GameObject? game;
    /// <summary>The panel, faded as a whole.</summary>
    public CanvasGroup? content;
    public GameObject? textOn, textOff;
    public GameObject? btnNormal, btnNormalPressed, btnFast, btnFastPressed;
    public AudioSource? m_SoundClickOn, m_SoundClickOff;
    public bool btnsEnabled;

    /// <summary>How far the panel moves up on a screen of this width-to-height ratio.</summary>
    public static float RaiseFor(float aspect)
        => aspect >= 2.3f ? 60f : aspect >= 2.2f ? 45f : aspect >= 2.1f ? 30f : aspect >= 2.0f ? 15f : 0f;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        if (content == null) return;
        var p = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(p.X, p.Y + RaiseFor(ScreenShape.Aspect), 0f);
    }

    protected override void Start()
    {
        if (content != null)
        {
            content.Alpha = 0f;
            content.GameObject.SetActive(true);
        }
        bool quick = The.PlayerManager.RouletteData.quickSpin;
        SetLook(quick);
        game?.SendMessage("SetQuickSpin", quick);
    }

    /// <summary>The look of the panel: on shows the "on" caption and the fast button pressed; off the reverse.</summary>
    public void SetLook(bool quick)
    {
        textOn?.SetActive(quick);
        textOff?.SetActive(!quick);
        btnNormal?.SetActive(quick);
        btnNormalPressed?.SetActive(!quick);
        btnFast?.SetActive(!quick);
        btnFastPressed?.SetActive(quick);
    }

    public void PressedBtnFast() => Press(true);

    public void PressedBtnNormal() => Press(false);

    private void Press(bool quick)
    {
        if (!btnsEnabled || The.PlayerManager.RouletteData.quickSpin == quick) return;
        SetLook(quick);
        game?.SendMessage("SetQuickSpin", quick);
        PlaySoundClick(quick);
    }

    public void ShowQuickSpin()
    {
        m_Hide.Stop();
        m_Show.Start(this);
    }

    public void HideQuickSpin()
    {
        m_Show.Stop();
        m_Hide.Start(this);
    }

    // Shown and hidden at every spin: kept routines.
    private readonly KeptSequence m_Show, m_Hide;

    public QuickSpinScript()
    {
        m_Show = new KeptSequence(ShowQuickSpinAnimation);
        m_Hide = new KeptSequence(HideQuickSpinAnimation);
    }

    private IEnumerator ShowQuickSpinAnimation()
    {
        while (true)
        {
            content?.FadeTo(1f, DURATION_FADE);
            yield return WaitForSeconds.Of(DURATION_FADE);
            btnsEnabled = true;
            yield return KeptSequence.Pass;
        }
    }

    private IEnumerator HideQuickSpinAnimation()
    {
        while (true)
        {
            content?.FadeTo(0f, DURATION_FADE);
            btnsEnabled = false;
            yield return KeptSequence.Pass;
        }
    }

    public void PlaySoundClick(bool active)
    {
        if (!The.PlayerManager.Preferences.sounds) return;
        (active ? m_SoundClickOn : m_SoundClickOff)?.Play();
    }
}
