using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The winning-number dialog's timing: when the ball has settled it shows the number, then tells the
/// table to bring its controls back, hands the number to the history strip and tells the wheel it has
/// done its part. Its tile, particles and flight are drawn by the table's screen.
/// </summary>
public class DialogAnimationScript : Behaviour
{
    public const float DURATION_WINNING_NUMBER = 0.75f;
    public const float DURATION_WINNING_NUMBER_END = 0.35f;
    public const float DURATION_WINNING_NUMBER_END_2 = 0.25f;
    public const float DURATION_WINNING_NUMBER_PUNCH = 0.4f;
    public const float SCALE_PUNCH_WINNING_NUMBER = 0.5f;

    public int winningNumber = -1;
    /// <summary>The dialog's tile is showing.</summary>
    public bool m_Showing;

    public void SetDialogWinningNumber(int value)
    {
        winningNumber = value;
        StartCoroutine(WinningNumberRoutine());
    }

    private IEnumerator WinningNumberRoutine()
    {
        while (RouletteController.paused) yield return null;
        m_Showing = true;
        yield return new WaitForSeconds(DURATION_WINNING_NUMBER);
        while (RouletteController.paused) yield return null;
        SendMessage("ActivateControlsUpAndDown");
        yield return WaitForEndOfFrame.Instance;
        SendMessage("AddLastNumber", winningNumber);
        yield return new WaitForSeconds(0.1f);
        SendMessage("SetDialogWinningNumberAnimationEnded");
        yield return new WaitForSeconds(RouletteController.MAIN_DURATION_2 - 0.1f);
        m_Showing = false;
    }

    public void PunchStatisticsWinningNumberItem() { }
    public void MinimizeStatisticsWinningNumberItem() { }
}
