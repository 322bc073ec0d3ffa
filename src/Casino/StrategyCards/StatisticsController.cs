using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The statistics screen's frame over the table: it opens (recording the total as a highest-total
/// candidate), closes with its X button in 0.25 s and tells the table, or closes at once when the menu
/// asks. The figures it shows belong to the statistics screen itself.
/// </summary>
public class StatisticsController : Behaviour
{
    public RouletteController? m_RouletteController;
    public CanvasGroup? m_Content;
    public bool m_Closing;

    public void OpenStatistics()
    {
        m_Closing = false;
        Vornak.Casino.Roulette.RouletteHelper.AddHighestTotalToStatistics(The.PlayerManager.Data.total);
        The.PlayerManager.SaveData();
        if (m_Content == null) return;
        m_Content.Alpha = 0f;
        m_Content.FadeTo(1f, 0.25f);
    }

    public void PressedBtnX()
    {
        if (m_Closing) return;
        m_Closing = true;
        StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        m_Content?.FadeTo(0f, 0.25f);
        yield return new WaitForSeconds(0.25f);
        m_Closing = false;
        m_RouletteController?.CloseDialogStatistics();
        GameObject.SetActive(false);
    }

    /// <summary>Closes at once (the menu opened over the screen, or the window lost focus); the table gets its controls back as after the X button.</summary>
    public void ForcedClose()
    {
        StopAllCoroutines();
        m_Closing = false;
        m_RouletteController?.CloseDialogStatistics();
        GameObject.SetActive(false);
    }
}
