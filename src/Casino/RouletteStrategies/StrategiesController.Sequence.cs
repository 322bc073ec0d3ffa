using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

// The sequence strip of a running Fibonacci or Labouchère: filling it when a run starts, following every
// change of the sequence, opening and closing it from its toggle, and its one-time hint bubble.
public partial class StrategiesController
{
    private const float k_PreviewStep = 0.25f;
    private const float k_PreviewArrowOpen = 179.9f;

    public SequencePreview? scriptSequencePreview;
    /// <summary>The toggle's arrow icon; it turns over while the strip is open.</summary>
    public Transform? sequenceBtnPreviewIconArrow;
    /// <summary>The hint bubble that explains the strip the first time it opens.</summary>
    public GameObject? strategyBubbleSequencePreview;
    public bool showedSequencePreviewHint;

    private readonly SequenceSlot m_PreviewInit = new();
    private readonly SequenceSlot m_PreviewChange = new();
    private readonly SequenceSlot m_PreviewToggle = new();
    private readonly SequenceSlot m_PreviewHint = new();

    // Once the strip's object shows, it takes the sequence of the run that just started or resumed.
    private void InitSequencePreviewWhenShown()
    {
        if (!IsSequence(Rd.selectedStrategy)) return;
        m_PreviewInit.Start(this, InitialisingPreview());
    }

    private IEnumerator InitialisingPreview()
    {
        yield return new WaitForSeconds(0.25f);
        while (sequencePreview == null || !sequencePreview.ActiveInHierarchy) yield return s_PollStep;
        if (scriptSequencePreview == null) yield break;
        scriptSequencePreview.SetStrategyId(Rd.selectedStrategy);
        scriptSequencePreview.Init(sequencePreviewValues);
    }

    // The strip follows the change one evaluated spin made to the sequence.
    private void FollowSequence(int id, SequenceChange change)
    {
        if (scriptSequencePreview == null || !IsSequence(id)) return;
        switch (change)
        {
            case SequenceChange.Added:
                if (sequencePreviewValues.Length > 0) m_PreviewChange.Start(this, AddingLater(sequencePreviewValues[^1]));
                break;
            case SequenceChange.RemovedLastTwo:
                scriptSequencePreview.RemoveLastTwoNumbers();
                break;
            case SequenceChange.RemovedFirstAndLast:
                scriptSequencePreview.RemoveFirstAndLastNumber();
                break;
        }
    }

    private IEnumerator AddingLater(long value)
    {
        yield return null;
        scriptSequencePreview?.AddNumber(value);
    }

    // ---- opening and closing the strip -----------------------------------------------------

    /// <summary>The strip's toggle on the panel: opens or closes the strip.</summary>
    public void PressedBtnSequencePreview()
    {
        showedSequencePreview = !showedSequencePreview;
        m_PreviewToggle.Start(this, showedSequencePreview ? OpeningPreview() : ClosingPreview());
    }

    private IEnumerator OpeningPreview()
    {
        float d = k_PreviewStep;
        SetActive(btnPreviewBgOpened, true);
        SetActive(sequenceBtnInfo, true);
        if (Group(sequencePreview) is { } strip) strip.Alpha = 1f;
        yield return null;
        Fade(btnPreviewBgOpened, 1f, d);
        Fade(btnPreviewBgClosed, 0f, d);
        Fade(sequenceBtnInfo, 1f, d);
        sequenceBtnPreviewIconArrow?.RotateZTo(k_PreviewArrowOpen, d);
        yield return new WaitForSeconds(0.2f);
        sequencePreview?.Transform.ScaleTo(1f, d).Eased(Ease.OutBack);
        PlaySoundDialogOpen();
        yield return new WaitForSeconds(d);
        SetActive(btnPreviewBgClosed, false);
        if (!Rd.strategyFirstTimePreviewHints)
        {
            Rd.strategyFirstTimePreviewHints = true;
            Pm.SaveData();
            PressedSequencePreviewHint();
        }
    }

    private IEnumerator ClosingPreview()
    {
        float d = k_PreviewStep;
        SetActive(btnPreviewBgClosed, true);
        yield return null;
        Fade(btnPreviewBgOpened, 0f, d);
        Fade(btnPreviewBgClosed, 1f, d);
        Fade(sequenceBtnInfo, 0f, d);
        sequencePreview?.Transform.ScaleTo(0f, d).Eased(Ease.Flash);
        PlaySoundDialogClose();
        sequenceBtnPreviewIconArrow?.RotateZTo(0f, d);
        yield return new WaitForSeconds(d);
        SetActive(btnPreviewBgOpened, false);
        SetActive(sequenceBtnInfo, false);
        if (Group(sequencePreview) is { } strip) strip.Alpha = 0f;
    }

    // The open or the closed look at once, as the panel is filled.
    private void SetSequencePreviewLook()
    {
        m_PreviewToggle.Stop();
        bool open = showedSequencePreview;
        if (sequencePreview != null)
        {
            Tweens.CancelByTarget(sequencePreview.Transform);
            sequencePreview.Transform.LocalScale = open ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
        }
        if (Group(sequencePreview) is { } strip) strip.Alpha = open ? 1f : 0f;
        if (Group(btnPreviewBgOpened) is { } opened) opened.Alpha = 1f;
        if (Group(btnPreviewBgClosed) is { } closed) closed.Alpha = 1f;
        if (Group(sequenceBtnInfo) is { } info) info.Alpha = 1f;
        if (sequenceBtnPreviewIconArrow != null)
        {
            Tweens.CancelByTarget(sequenceBtnPreviewIconArrow);
            sequenceBtnPreviewIconArrow.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, open ? k_PreviewArrowOpen : 0f);
        }
    }

    // ---- the hint bubble -------------------------------------------------------------------

    /// <summary>The hint bubble closed, at scale 0.</summary>
    public void InitBubbleSequencePreview()
    {
        m_PreviewHint.Stop();
        showedSequencePreviewHint = false;
        if (strategyBubbleSequencePreview == null) return;
        strategyBubbleSequencePreview.Transform.LocalScale = System.Numerics.Vector3.Zero;
        SetActive(strategyBubbleSequencePreview, false);
    }

    /// <summary>Shows the strip's hint bubble, or hides it when it is shown.</summary>
    public void PressedSequencePreviewHint()
    {
        showedSequencePreviewHint = !showedSequencePreviewHint;
        m_PreviewHint.Start(this, showedSequencePreviewHint ? ShowingPreviewHint() : HidingPreviewHint());
    }

    private IEnumerator ShowingPreviewHint()
    {
        SetActive(strategyBubbleSequencePreview, true);
        SetActive(strategyOverlayFull, true);
        SetActive(strategyOverlayDark, true);
        menuController?.SetMainControlsOverrideSorting(false);
        yield return null;
        strategyBubbleSequencePreview?.Transform.ScaleTo(1f, 0.25f).Eased(Ease.OutBack);
        PlaySoundBubbleOpen();
    }

    private IEnumerator HidingPreviewHint()
    {
        strategyBubbleSequencePreview?.Transform.ScaleTo(0f, 0.1f);
        PlaySoundBubbleClose();
        yield return new WaitForSeconds(0.1f);
        SetActive(strategyOverlayFull, false);
        SetActive(strategyOverlayDark, false);
        SetActive(strategyBubbleSequencePreview, false);
        menuController?.SetMainControlsOverrideSorting(true);
    }

    private static CanvasGroup? Group(GameObject? go) => go?.GetComponent<CanvasGroup>();

    private static void Fade(GameObject? go, float alpha, float duration) => Group(go)?.FadeTo(alpha, duration);
}
