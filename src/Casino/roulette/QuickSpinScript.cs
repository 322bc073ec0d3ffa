/*
 * Keeps two buttons in step with a saved setting. Start reads the stored quickSpin flag, draws it
 * and sends it to the game object once; later presses go through Press, which redraws, sends the
 * same message and plays a click. Press compares against the stored flag, so it relies on the
 * receiver of SetQuickSpin to update it. Showing and hiding run their routines through one shared
 * slot and open or close btnsEnabled.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The two-button panel of the wheel screen that switches between normal and fast spins. It fades in
/// while the view is on the wheel; the buttons react only once it has shown. The choice goes to the table
/// by the call "SetQuickSpin", which stores it.
/// </summary>
public class QuickSpinScript : Behaviour
{
    public GameObject? game;
    public CanvasGroup? content;
    public GameObject? textOn, textOff, btnNormal, btnNormalPressed, btnFast, btnFastPressed;
    public AudioSource? m_SoundClickOn, m_SoundClickOff;
    public bool btnsEnabled;

    private readonly SequenceSlot m_Sequence = new();

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        // A 2400 by 1080 screen has a ratio of 2.22 and lifts the panel by 45; below 2:1, or with
        // a height of 0 (taken as 16:9), it stays put.
        var p = EngineRuntime.Current.Platform;
        float r = p.ScreenHeight > 0 ? (float)p.ScreenWidth / p.ScreenHeight : 16f / 9f;
        float up = r >= 2.3f ? 60f : r >= 2.2f ? 45f : r >= 2.1f ? 30f : r >= 2f ? 15f : 0f;
        if (content != null && up > 0f)
        {
            var lp = content.Transform.LocalPosition;
            content.Transform.LocalPosition = new System.Numerics.Vector3(lp.X, lp.Y + up, 0f);
        }
    }

    protected override void Start()
    {
        if (content != null)
        {
            content.Alpha = 0f;
            content.GameObject.SetActive(true);
        }
        ApplyLook(Pm.RouletteData.quickSpin);
        game?.SendMessage("SetQuickSpin", Pm.RouletteData.quickSpin);
    }

    /// <summary>
    /// The pressed picture marks the mode in force: with fast on, btnFastPressed and btnNormal
    /// show.
    /// </summary>
    private void ApplyLook(bool on)
    {
        textOn?.SetActive(on);
        textOff?.SetActive(!on);
        btnNormal?.SetActive(on);
        btnNormalPressed?.SetActive(!on);
        btnFast?.SetActive(!on);
        btnFastPressed?.SetActive(on);
    }

    public void PressedBtnFast() => Press(true);

    public void PressedBtnNormal() => Press(false);

    private void Press(bool fast)
    {
        if (!btnsEnabled || Pm.RouletteData.quickSpin == fast) return;
        ApplyLook(fast);
        game?.SendMessage("SetQuickSpin", fast);
        PlaySoundClick(fast);
    }

    public void PlaySoundClick(bool active)
    {
        if (Pm.Preferences.sounds) (active ? m_SoundClickOn : m_SoundClickOff)?.Play();
    }

    public void ShowQuickSpin() => m_Sequence.Start(this, ShowRoutine());

    public void HideQuickSpin() => m_Sequence.Start(this, HideRoutine());

    private IEnumerator ShowRoutine()
    {
        content?.FadeTo(1f, 0.1f);
        yield return new WaitForSeconds(0.1f);
        btnsEnabled = true;
        yield return null;
    }

    private IEnumerator HideRoutine()
    {
        content?.FadeTo(0f, 0.1f);
        // Presses are refused from the start of the fade, while showing allows them only after its
        // 0.1 s.
        btnsEnabled = false;
        yield return null;
    }
}
