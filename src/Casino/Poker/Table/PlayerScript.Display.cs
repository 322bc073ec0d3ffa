using Engine;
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
    public Text? actionText;
    /// <summary>The waiting text shows in the action label while the seat decides.</summary>
    public bool waitingInfo;
    public GameObject? darkOverlay;
    /// <summary>The warning over the bet box, its amount, and the all-in label under the seat's name.</summary>
    public CanvasGroup? warningGroup;
    public Text? warningText;
    public GameObject? allInLabelObject;
    public Image? warningBack;
    /// <summary>The bet box's fade: out while a warning covers it.</summary>
    public CanvasGroup? betGroup;
    private string? warningShown;
    /// <summary>The stack and bet the texts show now: a text is made again only when its amount changes.</summary>
    private long totalShown = long.MinValue, betShown = long.MinValue;
    /// <summary>The stack's and the bet's texts count to a new amount in ten steps.</summary>
    public readonly CountingNumber totalCount = new(), betCount = new();

    /// <summary>The texts show the stack and the bet at once (a seat set up, a stack set).</summary>
    public void SnapTexts()
    {
        totalCount.Snap(total);
        betCount.Snap(bet);
    }

    protected override void LateUpdate()
    {
        if (nameText != null) nameText.Value = name;
        long totalNow = totalCount.Follow(total, Time.DeltaTime);
        if (totalText != null && totalNow != totalShown) totalText.Value = Format.GetMoney(totalShown = totalNow);
        if (betBox != null) betBox.SetActive(bet > 0);
        // A first bet slides out with its amount; a bet added to it counts up.
        if (bet <= 0 || !betCount.IsCounting && betCount.Shown <= 0) betCount.Snap(bet);
        long betNow = betCount.Follow(bet, Time.DeltaTime);
        if (betText != null && betNow != betShown) betText.Value = Format.GetMoney(betShown = betNow);
        if (actionText != null)
        {
            // A check with a bet in front shows no label: the bet says it.
            string? key = waitingInfo ? "poker_waiting" : action switch
            {
                PokerDefs.DirectAction.Fold when bet < 1 => "poker_fold",
                PokerDefs.DirectAction.Check when bet < 1 => "poker_check",
                _ => null,
            };
            actionText.GameObject.SetActive(key != null);
            if (key != null) actionText.Value = Localization.Get(key) ?? key;
        }
        if (darkOverlay != null) darkOverlay.SetActive(!Data.actualPlayingPlayers[id]);
        StepWarningFade(Time.DeltaTime);
        if (warningGroup != null)
        {
            string? text = WarningAmountText;
            if (text != null && text != warningShown && warningText != null) warningText.Value = warningShown = text;
            warningGroup.Alpha = text != null || warningAlpha > 0f && warningShown != null ? warningAlpha : 0f;
            if (betGroup != null) betGroup.Alpha = 1f - warningGroup.Alpha;
            if (warningBack != null) warningBack.Color = allInWarning >= 0 ? new Color(0.62f, 0.1f, 0.12f, 0.92f) : new Color(0.1f, 0.1f, 0.12f, 0.9f);
        }
        if (allInLabelObject != null) allInLabelObject.SetActive(allInLabel);
    }
}
