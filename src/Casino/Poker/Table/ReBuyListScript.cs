using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// A second amount picker built like the bet picker (same rows, steps, glide and timings) for a re-buy button: it
/// has no all-in button, and opening it leaves the Bet or Raise button's text alone. Its chosen amount goes to the
/// table as the bet picker's does. The table shows no re-buy control, so nothing opens it.
/// </summary>
public class ReBuyListScript : BetListScript
{
    /// <summary>The re-buy button: opens the list, or confirms its amount while it is shown.</summary>
    public void PressedBtnReBuy(long bigBlindValue, long maxBetBeforePlayer, long playersActualBet, long maxBetRaiseValue)
    {
        if (disabledFlag) return;
        if (shown) ConfirmValue();
        else OpenReBuyList(bigBlindValue, maxBetBeforePlayer, playersActualBet, maxBetRaiseValue);
    }

    public void OpenReBuyList(long bigBlindValue, long maxBetBeforePlayer, long playersActualBet, long maxBetRaiseValue)
    {
        Disable();
        CreateItems(bigBlindValue, maxBetBeforePlayer, playersActualBet, maxBetRaiseValue);
    }

    /// <summary>The chosen amount goes to the table like the bet picker's; ignored while the list moves.</summary>
    public void ConfirmValue()
    {
        if (entered || stopCenterFlag || !shown) return;
        game?.ConfirmBet(SelectedValue);
        Hide();
    }

    public void PressedReBuyOverlay()
    {
        if (shown) Hide();
    }

    public bool IsReBuyListShown() => shown;
}

/// <summary>The re-buy button: one text child per text id (normal and pressed looks) and its fade.</summary>
public class BtnReBuyScript : Behaviour
{
    public GameObject[] textsNormal = [];
    public GameObject[] textsPressed = [];
    public CanvasGroup? canvasGroup;

    protected override void Awake() => canvasGroup ??= GameObject.GetComponent<CanvasGroup>();

    /// <summary>Shows text <paramref name="id"/> (<see cref="PokerDefs.ID_GAME_CONTROL_OUT_OF_CHIPS_TEXT_REBUY"/> or CONFIRM) in both looks.</summary>
    public void SetText(int id)
    {
        for (int i = 0; i < textsNormal.Length; i++) textsNormal[i].SetActive(i == id);
        for (int i = 0; i < textsPressed.Length; i++) textsPressed[i].SetActive(i == id);
    }

    public void SetAlpha(float alpha)
    {
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }
}
