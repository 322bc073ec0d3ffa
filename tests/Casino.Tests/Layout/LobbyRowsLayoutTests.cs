using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby's rows of cards in a 21:9 window: the tabs' window widens to a whole row, so every card of the tab on
/// show stands whole inside it and on the screen, with nothing left to drag and no card of a neighbouring tab in it;
/// back in a 16:9 window the tabs' window is the reference width again and the row drags by one game item.
/// </summary>
public sealed class LobbyRowsLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_wide_window_shows_every_card_of_a_row_whole_and_no_neighbour(int tab)
    {
        using var rig = new LayoutRig("en");
        var lobby = rig.Lobby(tab);
        var ui = rig.Runtime.Ui;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (2560, 1080), (2520, 1080), (1280, 720) })
        {
            rig.Resize(w, h);
            var window = Bounds(ui, lobby.m_content!);
            var row = (RectTransform)lobby.gameItems[tab - 1].Transform.Parent!;
            bool wide = w > 2 * h;
            float drag = row.GetComponent<LobbyRow>()!.m_items!.Rect.Width - row.Rect.Width;
            if (wide != (drag <= 0f) || (!wide && MathF.Abs(drag - GamesController.GAME_ITEM_WIDTH) > 0.5f))
                problems.Add($"{w}x{h}: the row keeps {drag:0} to drag");
            if (!wide && MathF.Abs(lobby.TabsWidth - SceneLobby.Width) > 0.5f) problems.Add($"{w}x{h}: the tabs' window is {lobby.TabsWidth:0} wide");
            for (int g = 0; g < lobby.gameItems.Length; g++)
            {
                // A card shows only within its own row's window, which masks it.
                var own = Bounds(ui, (RectTransform)lobby.gameItems[g].Transform.Parent!);
                foreach (var card in Cards(lobby.gameItems[g]))
                {
                    var at = Bounds(ui, card);
                    bool inside = at.X >= window.X - 0.5f && at.XMax <= window.XMax + 0.5f && at.X >= -0.5f && at.XMax <= w + 0.5f;
                    bool overlaps = MathF.Min(at.XMax, own.XMax) > window.X + 0.5f && MathF.Max(at.X, own.X) < window.XMax - 0.5f;
                    if (g == tab - 1 && wide && !inside) problems.Add($"{w}x{h}: {card.GameObject.Name} at {at.X:0}..{at.XMax:0}, the window {window.X:0}..{window.XMax:0}");
                    if (g != tab - 1 && overlaps) problems.Add($"{w}x{h}: {card.GameObject.Name} of another tab shows at {at.X:0}..{at.XMax:0}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<RectTransform> Cards(RectTransform items)
    {
        for (int i = 0; i < items.ChildCount; i++)
            if (items.GetChild(i) is RectTransform card && card.GameObject.Name.Contains("Card", StringComparison.Ordinal)) yield return card;
    }

    private static RectF Bounds(UiSystem ui, RectTransform rt)
    {
        var a = ui.LocalToScreen(rt, rt.Rect.Min);
        var b = ui.LocalToScreen(rt, rt.Rect.Max);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
