using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>The player's win dialog of the resolve.</summary>
public partial class RouletteHelper
{
    public RouletteWinDialog? m_WinDialogTemplate;
    // Dialogs that faded out, switched off under the bet engine for the next wins.
    private Spares<RouletteWinDialog>? m_SpareWinDialogs;

    /// <summary>When the player's bets return something: the win sound and the dialog (1.75 s, fading out over 1 s; halved with quick spin).</summary>
    public void WinDialogPopUp()
    {
        bool quick = Pm.RouletteData.quickSpin;
        float duration = quick ? 0.875f : 1.75f, fade = quick ? 0.5f : 1f, intro = quick ? 0.125f : 0.25f;
        var local = ClientsManager.s_LocalClient;
        if (local == null || CalculateWin(local, winNumber) <= 0) return;
        m_LayoutScript?.PlaySoundWin();
        if (m_WinDialogTemplate == null) return;
        var dialog = RouletteWinDialog.Create(m_WinDialogTemplate, m_DialogsParent, m_SpareWinDialogs ??= new(Transform));
        dialog.PopUp(winNumber, intro, fade, duration);
    }
}
