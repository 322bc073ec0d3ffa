using Engine;
using Engine.UI;
using Vornak.Casino.Art;

namespace Vornak.Casino;

public partial class PlayerManager
{
    private string? m_shownFailure;
    private GameObject? m_saveNotice;
    private LocalizedText? m_saveNoticeText;

    /// <summary>True while the notice that progress cannot be saved is on screen.</summary>
    public bool SaveNoticeShown => m_saveNotice != null && m_saveNotice.ActiveSelf;

    /// <summary>
    /// Keeps the player told while the save files cannot be written: one line over every screen, shown at
    /// the first failure and hidden once a save succeeds.
    /// </summary>
    private void ShowSaveFailure(string? key)
    {
        if (key == m_shownFailure) return;
        m_shownFailure = key;
        if (key == null)
        {
            m_saveNotice?.SetActive(false);
            return;
        }
        if (m_saveNotice == null) BuildSaveNotice();
        m_saveNoticeText!.m_Key = key;
        m_saveNoticeText.Apply();
        m_saveNotice!.SetActive(true);
    }

    private void BuildSaveNotice()
    {
        var ui = UiBuilder.Canvas("SaveNotice", reference: (1920, 1080), match: 0.5f, sortingOrder: 100);
        m_saveNotice = ui.Parent!.GameObject;
        DontDestroyOnLoad(m_saveNotice);
        var bar = ui.Panel("Bar", at: (0, -60), size: (1500, 96), anchors: Anchors.Top, sprite: "menu-panel", raycastTarget: false);
        var text = ui.In(bar).Text("Text", "", size: (1420, 80), fontSize: 38, color: Palette.GoldLight, font: FontStyle.Bold);
        m_saveNoticeText = text.GameObject.AddComponent<LocalizedText>();
        m_saveNoticeText.m_Text = text;
    }
}
