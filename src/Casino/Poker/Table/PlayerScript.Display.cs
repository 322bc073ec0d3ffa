using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The seat's look: name, stack and bet texts, the bet box, the check and fold label and the dark overlay of a seat out of the hand.</summary>
public partial class PlayerScript
{
    public Text? nameText;
    public Text? totalText;
    public Text? betText;
    public GameObject? betBox;
    public Text? actionText;
    public GameObject? darkOverlay;

    protected override void LateUpdate()
    {
        if (nameText != null) nameText.Value = name;
        if (totalText != null) totalText.Value = Format.GetMoney(total);
        if (betBox != null) betBox.SetActive(bet > 0);
        if (betText != null) betText.Value = Format.GetMoney(bet);
        if (actionText != null)
        {
            // A check with a bet in front shows no label: the bet says it.
            string? key = action switch
            {
                PokerDefs.DirectAction.Fold when bet < 1 => "poker_fold",
                PokerDefs.DirectAction.Check when bet < 1 => "poker_check",
                _ => null,
            };
            actionText.GameObject.SetActive(key != null);
            if (key != null) actionText.Value = Localization.Get(key) ?? key;
        }
        if (darkOverlay != null) darkOverlay.SetActive(!Data.actualPlayingPlayers[id]);
    }
}
