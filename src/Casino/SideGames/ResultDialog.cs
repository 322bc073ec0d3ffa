using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The result dialog of the wheels and the tickets screens: a win (small, or great for a jackpot) or a loss slides
/// in, the amount's label from the left; the win is credited once 1.15 s after opening (or at an earlier accepted
/// tap), the dialog closes by itself and then tells its screen. A tap is accepted from 0.5 s after opening.
/// The screen sets the hooks: what a credit does, how long the dialog stays after it, and what follows the close.
/// </summary>
public sealed class ResultDialog : Behaviour
{
    public enum DialogStep { None, Win, Lose }

    public const float TapLock = 0.5f;
    public const float CreditAt = 1.15f;
    public const float LoseCloseAt = 4.05f;

    // Scene references.
    /// <summary>Shown while a dialog is up.</summary>
    public GameObject? root;
    public GameObject? dialogWin;
    public Transform? dialogWinShine;
    public GameObject? dialogWinSmall, dialogWinGreat;
    /// <summary>The stamp and the two captions of the small panel, then of the great one.</summary>
    public Transform[] smallParts = [], greatParts = [];
    public RectTransform? dialogWinLabel, dialogWinLabelContent;
    public Text? textWinValue;
    public Transform? dialogWinLabelIconChip;
    public GameObject? dialogLose;
    public RectTransform? dialogLoseLabel;
    public Button? tap;

    public float durationOpen = 0.5f, durationClose = 0.5f;
    public Ease easeOpen = Ease.OutBack, easeClose = Ease.InBack;

    // The screen's part.
    /// <summary>Credits <see cref="winValue"/>; called once per win opening.</summary>
    public Action<long>? Credit;
    /// <summary>Seconds the win stays after its credit before the last second (3 unless the screen says otherwise).</summary>
    public Func<float>? HoldAfterCredit;
    /// <summary>Runs when the last second before the close begins, and at a forced close.</summary>
    public Action? BeforeClose;
    /// <summary>Runs as the close sequence begins.</summary>
    public Action? Closing;
    /// <summary>Runs 0.5 s after the close sequence began, once the step is back to none.</summary>
    public Action<DialogStep>? Closed;

    public DialogStep currentDialogStep;
    public long winValue;
    public bool great;
    public float closeDialogCounter;
    public bool showedResultDialog;
    public bool receivedWin;
    private float xLabelLeft, xLabelRight, xLabelCenter;

    private readonly SequenceSlot open = new();
    private readonly SequenceSlot close = new();
    // Every result opens and closes the dialog: the sequences are kept from result to result (the parts to show set
    // beside them), and run in the slots above.
    private readonly KeptSequence winSequence, loseSequence, closeSequence;
    private Transform[] shownParts = [];

    public ResultDialog()
    {
        winSequence = new(WinSequence);
        loseSequence = new(LoseSequence);
        closeSequence = new(CloseSequence);
    }

    public bool IsOpen => currentDialogStep != DialogStep.None;

    protected override void Awake()
    {
        xLabelLeft = FloatingLabel.GetLeftPosX();
        xLabelRight = FloatingLabel.GetRightPosX();
        xLabelCenter = FloatingLabel.GetCenterPosX();
        dialogWin?.SetActive(false);
        dialogLose?.SetActive(false);
        if (dialogWinShine != null)
        {
            dialogWinShine.LocalScale = Vector3.Zero;
            dialogWinShine.GameObject.SetActive(false);
        }
        foreach (var panel in new[] { dialogWinSmall, dialogWinGreat })
            if (panel != null)
            {
                panel.Transform.LocalScale = Vector3.One;
                panel.SetActive(false);
            }
        HideParts();
        Place(dialogWinLabel, xLabelLeft, false);
        Place(dialogLoseLabel, xLabelLeft, false);
        currentDialogStep = DialogStep.None;
        winValue = 0;
        tap?.OnClick.AddListener(Tap);
    }

    /// <summary>The label content's shift for an amount, so that chip and figure stay centred together.</summary>
    public static float ContentOffset(long value) => value switch
    {
        >= 1_000_000 => 80f,
        >= 100_000 => 45f,
        >= 10_000 => 20f,
        >= 1_000 => -5f,
        >= 100 => -35f,
        _ => -60f,
    };

    /// <summary>The label's local y on the great panel and on the small one.</summary>
    public static float LabelY(bool great) => great ? -210f : -180f;

    /// <summary>Opens the win dialog for <paramref name="value"/>: the great panel when <paramref name="isGreat"/>.</summary>
    private void HideParts()
    {
        foreach (var part in smallParts) part.LocalScale = Vector3.Zero;
        foreach (var part in greatParts) part.LocalScale = Vector3.Zero;
    }

    public void OpenWin(long value, bool isGreat)
    {
        close.Stop();
        winValue = value;
        great = isGreat;
        receivedWin = false;
        if (dialogWinShine != null)
        {
            dialogWinShine.LocalScale = Vector3.Zero;
            dialogWinShine.GameObject.SetActive(true);
        }
        HideParts();
        if (dialogWinLabelContent != null) dialogWinLabelContent.AnchoredPosition = new Vector2(xLabelCenter + ContentOffset(value), dialogWinLabelContent.AnchoredPosition.Y);
        if (textWinValue != null) textWinValue.Value = Format.GetMoney(value);
        Place(dialogWinLabel, xLabelLeft, true);
        var panel = isGreat ? dialogWinGreat : dialogWinSmall;
        (isGreat ? dialogWinSmall : dialogWinGreat)?.SetActive(false);
        if (panel != null)
        {
            panel.Transform.LocalScale = Vector3.One;
            panel.SetActive(true);
        }
        if (dialogWinLabel != null) dialogWinLabel.AnchoredPosition = new Vector2(dialogWinLabel.AnchoredPosition.X, LabelY(isGreat));
        dialogLose?.SetActive(false);
        dialogWin?.SetActive(true);
        root?.SetActive(true);
        currentDialogStep = DialogStep.Win;
        shownParts = isGreat ? greatParts : smallParts;
        open.Start(this, winSequence.Run());
    }

    /// <summary>Opens the lose dialog: nothing to credit; it closes by itself after 4.05 s.</summary>
    public void OpenLose()
    {
        close.Stop();
        winValue = 0;
        great = false;
        receivedWin = true;
        dialogWin?.SetActive(false);
        Place(dialogLoseLabel, xLabelLeft, true);
        if (dialogLose != null)
        {
            dialogLose.Transform.LocalScale = Vector3.One;
            dialogLose.SetActive(true);
        }
        root?.SetActive(true);
        currentDialogStep = DialogStep.Lose;
        open.Start(this, loseSequence.Run());
    }

    private IEnumerator WinSequence()
    {
        while (true)
        {
            var parts = shownParts;
            closeDialogCounter = TapLock;
            showedResultDialog = false;
            SideGameSound.Play("win-jingle");
            dialogWinShine?.ScaleTo(1f, durationOpen).Eased(easeOpen);
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) yield return WaitForSeconds.Of(0.05f);
                parts[i].ScaleTo(1f, durationOpen).Eased(easeOpen);
            }
            yield return WaitForSeconds.Of(0.15f - 0.05f * Math.Max(0, parts.Length - 1));
            dialogWinLabel?.MoveAnchoredXTo(xLabelCenter, durationOpen).Eased(easeOpen);
            showedResultDialog = true;
            yield return WaitForSeconds.Of(CreditAt - 0.15f);
            DoCredit();
            yield return WaitForSeconds.Of(HoldAfterCredit?.Invoke() ?? 3f);
            BeforeClose?.Invoke();
            yield return WaitForSeconds.Of(1f);
            showedResultDialog = false;
            close.Start(this, closeSequence.Run());
            yield return KeptSequence.Pass;
        }
    }

    private IEnumerator LoseSequence()
    {
        while (true)
        {
            closeDialogCounter = TapLock;
            showedResultDialog = false;
            SideGameSound.Play("button-click");
            yield return WaitForSeconds.Of(0.05f);
            dialogLoseLabel?.MoveAnchoredXTo(xLabelCenter, durationOpen).Eased(easeOpen);
            showedResultDialog = true;
            yield return WaitForSeconds.Of(LoseCloseAt - 0.05f);
            showedResultDialog = false;
            close.Start(this, closeSequence.Run());
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>A tap: accepted once the label slides in and the first half second is over; credits at once and closes.</summary>
    public void Tap()
    {
        if (!showedResultDialog || closeDialogCounter > 0f || currentDialogStep == DialogStep.None) return;
        showedResultDialog = false;
        open.Stop();
        if (currentDialogStep == DialogStep.Win)
        {
            DoCredit();
            BeforeClose?.Invoke();
            close.Start(this, After(1f, closeSequence.Run()));
        }
        else
        {
            BeforeClose?.Invoke();
            close.Start(this, After(0.01f, closeSequence.Run()));
        }
    }

    private static IEnumerator After(float seconds, IEnumerator then)
    {
        yield return WaitForSeconds.Of(seconds);
        yield return then;
    }

    private void DoCredit()
    {
        if (receivedWin) return;
        receivedWin = true;
        Credit?.Invoke(winValue);
    }

    private IEnumerator CloseSequence()
    {
        while (true)
        {
            var step = currentDialogStep;
            Closing?.Invoke();
            SideGameSound.Play("button-click");
            if (step == DialogStep.Win)
            {
                var panel = great && dialogWinGreat != null && dialogWinGreat.ActiveSelf ? dialogWinGreat : dialogWinSmall;
                panel?.Transform.ScaleTo(0f, durationClose).Eased(easeClose);
                dialogWinLabel?.MoveAnchoredXTo(xLabelRight, durationClose).Eased(easeClose);
                dialogWinShine?.ScaleTo(0f, durationClose).Eased(easeClose);
            }
            else dialogLoseLabel?.MoveAnchoredXTo(xLabelRight, durationClose).Eased(easeClose);
            yield return WaitForSeconds.Of(0.5f);
            dialogWin?.SetActive(false);
            dialogLose?.SetActive(false);
            root?.SetActive(false);
            currentDialogStep = DialogStep.None;
            Closed?.Invoke(step);
            yield return KeptSequence.Pass;
        }
    }

    protected override void Update()
    {
        if (closeDialogCounter > 0f) closeDialogCounter -= Time.DeltaTime;
    }

    private static void Place(RectTransform? label, float x, bool shown)
    {
        if (label == null) return;
        label.AnchoredPosition = new Vector2(x, label.AnchoredPosition.Y);
        label.GameObject.SetActive(shown);
    }
}
