using Engine;

namespace Vornak.Casino;

/// <summary>
/// The wheels screen's win dialog, beside the screen on its object: the spin says whether the prize is the
/// wheel's jackpot (<see cref="jackpot"/>, the great panel) and opens it with the prize; the balance stays in view
/// while the chips fly to it. The dialog itself is the result dialog shared with the tickets screen.
/// </summary>
public sealed class WheelDialogScript : Behaviour
{
    /// <summary>How long the top bar stays in front of the dialog.</summary>
    public const float TopBarOnTop = 5f;

    public bool jackpot;

    private WheelController? controller;

    protected override void Awake() => controller = GameObject.GetComponent<WheelController>();

    public void OpenDialogWin(long value)
    {
        if (controller?.m_resultDialog is not { } dialog) return;
        dialog.OpenWin(value, jackpot);
        controller.SetTopBarOnTop(TopBarOnTop);
        if (!Debug.IsWriting) return;
        if (LobbyController.ScreenPoint(dialog.tap?.GameObject) is var (x, y)) Debug.Log($"WHEELS> dialog {Format.GetMoney(value)}; Tap {x},{y}");
        else Debug.Log($"WHEELS> dialog {Format.GetMoney(value)}");
    }
}
