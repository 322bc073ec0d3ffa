using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A strategy card's help switch and its hint bubbles: switched on, the rest of the detail view dims and the
/// bubbles that explain the two sliders pop up one after another; switched off, they shrink away and the view
/// brightens again. A press while either runs is ignored.
/// </summary>
public class HintsController : Behaviour
{
    public const float DURATION_HINTS_SHOW = 0.25f, DURATION_HINTS_HIDE = 0.1f, DURATION_SWITCH = 0.1f;
    public const float ALPHA_ENVIRONMENT_MIN = 0.3f, ALPHA_ENVIRONMENT_MAX = 1f;

    /// <summary>The card; its sounds play with the hints.</summary>
    public StrategyItemController? itemController;
    /// <summary>The switch's knob, slid right while the hints are on.</summary>
    public Image? btn;
    /// <summary>The container of the bubbles.</summary>
    public GameObject? hints;
    public CanvasGroup[] hintItem = Array.Empty<CanvasGroup>();
    /// <summary>0: the bet slider's hint; 1: the second slider's.</summary>
    public Text[] hintText = Array.Empty<Text>();
    /// <summary>The detail view's parts dimmed while the hints show.</summary>
    public CanvasGroup[] environment = Array.Empty<CanvasGroup>();
    public bool hintsOn;

    private readonly SequenceSlot m_Hints = new();

    private StrategiesController? Strategies => itemController?.strategies;

    /// <summary>The help switch: shows the hint bubbles one after another, or hides them. Ignored while one of these runs.</summary>
    public void PressedHelpSwitch()
    {
        if (m_Hints.IsRunning) return;
        m_Hints.Start(this, hintsOn ? HidingHints() : ShowingHints());
    }

    private IEnumerator ShowingHints()
    {
        Strategies?.PlaySoundClick();
        SetHints(true);
        foreach (var g in environment) g.FadeTo(ALPHA_ENVIRONMENT_MIN, DURATION_HINTS_SHOW);
        yield return new WaitForSeconds(DURATION_SWITCH);
        foreach (var bubble in hintItem)
        {
            Strategies?.PlaySoundBubbleOpen();
            bubble.Transform.ScaleTo(1f, DURATION_HINTS_SHOW).Eased(Ease.OutBack);
            bubble.FadeTo(1f, DURATION_HINTS_SHOW);
            yield return new WaitForSeconds(0.075f);
        }
        yield return new WaitForSeconds(DURATION_HINTS_SHOW);
    }

    private IEnumerator HidingHints()
    {
        Strategies?.PlaySoundClick();
        hintsOn = false;
        if (btn != null) btn.RectTransform.MoveAnchoredXTo(-22f, DURATION_SWITCH);
        yield return new WaitForSeconds(DURATION_SWITCH);
        Strategies?.PlaySoundBubbleClose();
        foreach (var g in environment) g.FadeTo(ALPHA_ENVIRONMENT_MAX, DURATION_HINTS_HIDE);
        foreach (var bubble in hintItem)
        {
            bubble.Transform.ScaleTo(0f, DURATION_HINTS_HIDE);
            bubble.FadeTo(0f, DURATION_HINTS_HIDE);
        }
        yield return new WaitForSeconds(DURATION_HINTS_HIDE);
        hints?.SetActive(false);
    }

    /// <summary>Hides the hints even during their animation (the detail view closes).</summary>
    public void ForcedHideHelp()
    {
        if (!hintsOn) return;
        m_Hints.Stop();
        m_Hints.Start(this, HidingHints());
    }

    /// <summary>Off at once, bubbles gone and the view bright (the menu's intro).</summary>
    public void ResetHints()
    {
        m_Hints.Stop();
        SetHints(false);
    }

    private void SetHints(bool on)
    {
        hintsOn = on;
        hints?.SetActive(on);
        if (btn != null) btn.RectTransform.MoveAnchoredXTo(on ? 22f : -22f, DURATION_SWITCH);
        if (on) return;
        foreach (var g in environment)
        {
            Tweens.CancelByTarget(g);
            g.Alpha = ALPHA_ENVIRONMENT_MAX;
        }
        foreach (var bubble in hintItem)
        {
            bubble.Transform.LocalScale = System.Numerics.Vector3.Zero;
            bubble.Alpha = 0f;
        }
    }
}
