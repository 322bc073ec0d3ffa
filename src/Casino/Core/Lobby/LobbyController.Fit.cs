using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>
/// The tabs' window follows the canvas: as wide as the reference width in a 16:9 window or a narrower one, and
/// wider in a wider window, up to a whole row of cards, so a 21:9 window shows every card of a row with no card cut
/// by the row's edge. The tabs stand one window apart, so no neighbouring tab shows; a row drags by what it keeps
/// hidden, and the slot machines stay in the middle of their row.
/// </summary>
public partial class LobbyController
{
    private float m_tabsWidth = SceneLobby.Width;

    /// <summary>How far apart the tabs stand, and how wide each shows: the tabs' window.</summary>
    public float TabsWidth => m_tabsWidth;

    protected override void LateUpdate() => FitTabs();

    private void FitTabs()
    {
        if (m_content?.Transform.Parent is not RectTransform canvas || container?.Transform is not RectTransform strip) return;
        float rowWidth = SceneLobby.Width + GamesController.GAME_ITEM_WIDTH;
        float width = Math.Clamp(canvas.Rect.Width, SceneLobby.Width, rowWidth);
        if (MathF.Abs(width - m_tabsWidth) < 0.5f) return;
        float shift = (width - m_tabsWidth) / 2f;
        m_tabsWidth = width;
        m_content.SizeDelta = new Vector2(width, m_content.SizeDelta.Y);
        strip.SizeDelta = new Vector2(width, strip.SizeDelta.Y);
        for (int i = 0; i < content.Length; i++)
            if (content[i]?.Transform is RectTransform panel)
            {
                panel.AnchoredPosition = new Vector2(i * width, panel.AnchoredPosition.Y);
                panel.SizeDelta = new Vector2(width, panel.SizeDelta.Y);
            }
        for (int g = 0; g < gameItems.Length; g++)
        {
            if (gameItems[g]?.Transform.Parent is not RectTransform view) continue;
            view.SizeDelta = new Vector2(width, view.SizeDelta.Y);
            var items = gameItems[g];
            items.AnchoredPosition = new Vector2(Math.Clamp(items.AnchoredPosition.X, LobbyRow.MinOf(items, width), 0f), items.AnchoredPosition.Y);
            if (g != GamesDefs.ID_GAME_SLOTS) continue;
            for (int c = 0; c < items.ChildCount; c++)
                if (items.GetChild(c) is RectTransform card) card.AnchoredPosition += new Vector2(shift, 0f);
        }
        strip.AnchoredPosition = new Vector2(-selectedScreen * width, strip.AnchoredPosition.Y);
    }
}
