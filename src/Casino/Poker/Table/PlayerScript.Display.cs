using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The seat's look: name, stack and bet texts, the bet box, the check and fold label and the dark overlay of a seat out of the hand.</summary>
public partial class PlayerScript
{
    public Text? nameText;
    public Text? totalText;
    public Text? betText;
    public GameObject? betBox;
    /// <summary>
    /// The bet box's own fade, and its content (box, chip and amount), which slides out of the stack box at a first bet:
    /// from <see cref="betDefaultPos"/> (on the stack box) to <see cref="betMainPos"/> (its rest in the bet box).
    /// </summary>
    public CanvasGroup? canvasGroupBet;
    public RectTransform? betContent;
    public Vector2 betDefaultPos, betMainPos;
    private Tween m_betFade, m_betSlide;
    private bool m_betBoxShown, m_betEmpty;
    /// <summary>The check or fold label under the seat, and the waiting text shown in its place while the seat decides.</summary>
    public Text? actionText, waitingText;
    public CanvasGroup? canvasGroupActionInfo, canvasGroupWaitingInfo;
    /// <summary>The seat decides: the waiting text fades in, a check or fold label fades out.</summary>
    public bool waitingInfo;
    /// <summary>The label's and the waiting text's fades, 0 hidden to 1 shown.</summary>
    public float actionAlpha, waitingAlpha;
    private string? m_actionKey;
    private bool m_actionHidden;
    /// <summary>Seconds since the bet left for the pot, its text counting down meanwhile; -1 when no bet is leaving.</summary>
    private float m_betLeaving = -1f;
    public GameObject? darkOverlay;
    /// <summary>The warning over the bet box, its amount, and the all-in label under the seat's name.</summary>
    public CanvasGroup? warningGroup;
    public Text? warningText;
    public GameObject? allInLabelObject;
    public Image? warningBack;
    /// <summary>The bet box's fade: out while a warning covers it.</summary>
    public CanvasGroup? betGroup;
    /// <summary>The amount the warning's text was written with, -1 before the first, and whether "+" stood in front.</summary>
    private long warningShown = -1;
    private bool warningPlusShown;
    /// <summary>The stack and bet the texts show now: a text is made again only when its amount changes.</summary>
    private long totalShown = long.MinValue, betShown = long.MinValue;
    /// <summary>The stack's and the bet's texts count to a new amount in ten steps.</summary>
    public readonly CountingNumber totalCount = new(), betCount = new();

    /// <summary>The texts show the stack and the bet at once (a seat set up, a stack set).</summary>
    public void SnapTexts()
    {
        totalCount.Snap(total);
        betCount.Snap(bet);
        m_betLeaving = -1f;
    }

    /// <summary>What a seat's label under it says: nothing, check, fold, or that the seat is deciding.</summary>
    public enum ActionType
    {
        None = 0,
        Check = 1,
        Fold = 2,
        Waiting = 3,
    }

    /// <summary>
    /// The seat shows its check or fold label (the word follows its action) or, while it decides, its waiting text. A
    /// bet box the pot left empty goes at once: the label stands where the chips stood.
    /// </summary>
    public void ShowAction(ActionType type)
    {
        if (bet <= 0 && m_betBoxShown) HideBetBox();
        waitingInfo = type == ActionType.Waiting;
        m_actionHidden = false;
    }

    /// <summary>The check or fold label and the waiting text fade out.</summary>
    public void HideAction()
    {
        HideActionInfo();
        HideWaitingInfo();
    }

    /// <summary>The check or fold label fades out, until the seat shows an action again.</summary>
    public void HideActionInfo() => m_actionHidden = true;

    /// <summary>The waiting text fades out.</summary>
    public void HideWaitingInfo() => waitingInfo = false;

    /// <summary>The colour of the seat's name text.</summary>
    public Color GetNameColor() => nameText?.Color ?? Color.White;

    /// <summary>The seat's bet has gone to the pot: its text counts down to 0 while the chip flies (the box stays).</summary>
    public void RemoveBet() => bet = 0;

    /// <summary>A bet added to one the box shows: a chip flies from the stack to it while its amount counts up.</summary>
    public void TransferBetChip(long value)
    {
        if (value > 0) scriptPlayers?.scriptGameController?.view?.ChipToBet(id);
    }

    /// <summary>
    /// The bet box shows: a bet stands in front of the seat, one is leaving for the pot, or one has gone there and left
    /// the box empty (see-through) until the seat shows an action label with nothing in front of it.
    /// </summary>
    public bool BetBoxShown => m_betBoxShown;

    /// <summary>
    /// A first bet: the bet box fades in over half the transfer time while its content slides from the stack box to its
    /// rest over the whole of it.
    /// </summary>
    public void TransferBetMain()
    {
        m_betFade.Cancel();
        m_betSlide.Cancel();
        if (canvasGroupBet != null)
        {
            canvasGroupBet.Alpha = 0f;
            m_betFade = canvasGroupBet.FadeTo(1f, PokerDefs.DURATION_TRANSFER_BET * 0.5f);
        }
        if (betContent != null)
        {
            betContent.AnchoredPosition = betDefaultPos;
            m_betSlide = betContent.MoveAnchoredTo(betMainPos, PokerDefs.DURATION_TRANSFER_BET).Eased(Ease.OutCubic);
        }
    }

    /// <summary>The bet box goes at once, its content back on the stack box: the next first bet slides out again.</summary>
    public void HideBetBox()
    {
        m_betFade.Cancel();
        m_betSlide.Cancel();
        m_betBoxShown = m_betEmpty = false;
        m_betLeaving = -1f;
        betCount.Snap(bet);
        if (canvasGroupBet != null) canvasGroupBet.Alpha = 0f;
        if (betContent != null) betContent.AnchoredPosition = betDefaultPos;
        if (betBox != null) betBox.SetActive(false);
    }

    /// <summary>
    /// The bet box and its amount: a first bet slides out with its amount and a bet added to it counts up; a bet gone to
    /// the pot counts down to 0 in ten steps while its chip flies and the box turns see-through when the chip lands. It
    /// stays there, empty: a bet into it is a chip flying to it, its amount counting up from 0.
    /// </summary>
    private void StepBet(float dt)
    {
        if (bet > 0) m_betLeaving = -1f;
        else if (m_betLeaving >= 0f) m_betLeaving += dt;
        else if (betCount.Shown > 0) m_betLeaving = 0f;
        if (m_betLeaving >= PokerDefs.DURATION_TRANSFER_BET_TO_POT - 1e-4f)
        {
            m_betLeaving = -1f;
            m_betEmpty = true;
            m_betFade.Cancel();
            if (canvasGroupBet != null) canvasGroupBet.Alpha = 0f;
        }
        bool leaving = m_betLeaving >= 0f;
        if (bet > 0 && !m_betBoxShown)
        {
            m_betBoxShown = true;
            betCount.Snap(bet);
            TransferBetMain();
        }
        else if (bet > 0 && m_betEmpty)
        {
            m_betEmpty = false;
            if (canvasGroupBet != null) canvasGroupBet.Alpha = 1f;
        }
        if (betBox != null) betBox.SetActive(m_betBoxShown);
        if (!leaving && bet <= 0) betCount.Snap(bet);
        long betNow = betCount.Follow(bet, dt);
        if (betText != null && betNow != betShown) Format.ShowMoney(betText, betShown = betNow);
    }

    private static void ShowLabel(Text? label, CanvasGroup? group, float alpha, string? key)
    {
        if (label == null) return;
        label.GameObject.SetActive(alpha > 0f && key != null);
        if (group != null) group.Alpha = alpha;
        if (alpha > 0f && key != null) label.Value = Localization.Get(key) ?? key;
    }

    protected override void LateUpdate()
    {
        if (nameText != null) nameText.Value = name;
        long totalNow = totalCount.Follow(total, Time.DeltaTime);
        if (totalText != null && totalNow != totalShown) Format.ShowMoney(totalText, totalShown = totalNow);
        StepBet(Time.DeltaTime);
        // A check with a bet in front shows no label: the bet says it. A label fading out keeps its word.
        string? key = waitingInfo || m_actionHidden ? null : action switch
        {
            PokerDefs.DirectAction.Fold when bet < 1 => "poker_fold",
            PokerDefs.DirectAction.Check when bet < 1 => "poker_check",
            _ => null,
        };
        if (key != null) m_actionKey = key;
        actionAlpha = Fade(actionAlpha, key != null, Time.DeltaTime);
        waitingAlpha = Fade(waitingAlpha, waitingInfo, Time.DeltaTime);
        ShowLabel(actionText, canvasGroupActionInfo, actionAlpha, m_actionKey);
        ShowLabel(waitingText, canvasGroupWaitingInfo, waitingAlpha, "poker_waiting");
        if (darkOverlay != null) darkOverlay.SetActive(!Data.actualPlayingPlayers[id]);
        StepWarningFade(Time.DeltaTime);
        if (warningGroup != null)
        {
            bool shows = WarningAmount(out long amount, out bool plus);
            if (shows && (amount != warningShown || plus != warningPlusShown) && warningText != null)
            {
                Format.ShowMoney(warningText, warningShown = amount, plus ? "+" : "");
                warningPlusShown = plus;
            }
            warningGroup.Alpha = shows || warningAlpha > 0f && warningShown >= 0 ? warningAlpha : 0f;
            if (betGroup != null) betGroup.Alpha = 1f - warningGroup.Alpha;
            if (warningBack != null) warningBack.Color = allInWarning >= 0 ? new Color(0.62f, 0.1f, 0.12f, 0.92f) : new Color(0.1f, 0.1f, 0.12f, 0.9f);
        }
        if (allInLabelObject != null) allInLabelObject.SetActive(allInLabel);
    }
}
