using System.Globalization;
using System.Text;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// For tools that drive the window: once the table's buttons stand still (the same places two frames running), the
/// table logs their window pixels: "POKER> ready" when the table is set up, "POKER> turn N" when the user's N-th
/// turn (from 0) has its buttons in, "POKER> rankings open" with the list open, "POKER> away" with the away panel,
/// "POKER> emojis open" with the emoji picker flown out and its cells, "POKER> emoji opening" as the bubble starts to pop up,
/// "POKER> emoji played" with the bubble open, and "POKER> lobby shown" each time the lobby button is fully in again
/// after a fade (it refuses a press while it fades).
/// </summary>
public class PokerWindowLog : Behaviour
{
    public GameControllerPoker game = null!;
    public GameObject lobby = null!, handRankings = null!, handRankingsOverlay = null!, emoji = null!, returnToKeyboard = null!;
    public GameObject[] direct = [], indirect = [];
    /// <summary>The bet picker's list, and the picker.</summary>
    public GameObject? betList;
    public BetListScript? picker;
    private string m_betListRow = "";
    /// <summary>The direct buttons' fade: a turn's line waits until they are fully in.</summary>
    public Engine.UI.CanvasGroup? directGroup;

    // The line of each head as it was the frame before, kept from line to line, and the line being built.
    private readonly Dictionary<string, StringBuilder> m_last = new();
    private readonly StringBuilder m_line = new(256);
    // The open list's scale, fade and arrows, written again on each frame the line is built.
    private readonly StringBuilder m_list = new(32);
    private readonly HashSet<string> m_logged = new();
    private bool m_turnOpen, m_rankingsOpen, m_away, m_emojisOpen, m_bubble, m_lobbyIn = true;
    private int m_turns = -1;
    private const string TurnHead = "POKER> turn ";

    protected override void LateUpdate()
    {
        var rankings = game.scriptHandRankings;
        bool turn = game.IsUserTurnOpen() && game.gameControlsDirectShown;
        bool turnIn = turn && (directGroup == null || (directGroup.GameObject.ActiveInHierarchy && directGroup.Alpha >= 1f));
        if (turn && !m_turnOpen)
        {
            m_turns++;
            m_logged.Remove(TurnHead);
        }
        m_turnOpen = turn;
        bool open = rankings != null && rankings.IsHandRankingsShown();
        if (!open && m_rankingsOpen) m_logged.Remove("POKER> rankings open");
        m_rankingsOpen = open;
        bool away = game.scriptPlayers.IsPlayerAFK(PokerDefs.PLAYER_ID);
        if (!away && m_away) m_logged.Remove("POKER> away");
        m_away = away;

        Watch("POKER> ready", true);
        if (turnIn) Watch(TurnHead, true, number: m_turns);
        // The list's own pop-in and the arrows' turn count too: the line waits until they rest.
        if (open && !m_logged.Contains("POKER> rankings open") && rankings!.canvasGroupList is not { Alpha: < 1f })
        {
            var list = m_list.Clear();
            AppendNumber(list, rankings.list!.Transform.LocalScale.Y, "0.00").Append(' ');
            AppendNumber(list, rankings.canvasGroupList?.Alpha ?? 1f, "0.00").Append(' ');
            AppendNumber(list, rankings.btnArrow.Length > 0 ? rankings.btnArrow[0].LocalEulerAngles.Z : 0f, "0");
            Watch("POKER> rankings open", true, list);
        }
        if (away) Watch("POKER> away", true);
        bool lobbyIn = game.canvasGroupBtnLobby is not { Alpha: < 1f };
        if (!lobbyIn && m_lobbyIn) m_logged.Remove("POKER> lobby shown");
        m_lobbyIn = lobbyIn;
        if (lobbyIn && m_logged.Contains("POKER> ready")) Watch("POKER> lobby shown", true);
        WatchEmojis();
        WatchBetList();
    }

    /// <summary>"POKER> bet list row R of N" with the list's place, each time the open list comes to rest on a row.</summary>
    private void WatchBetList()
    {
        if (picker is not { } p || betList == null) return;
        bool resting = p.IsBetListShown() && !p.entered && !p.dragFlag && p.scroll == p.selectedItem && !p.openBetListFlag;
        string head = resting ? "POKER> bet list row " + p.selectedItem.ToString(CultureInfo.InvariantCulture) + " of " + p.values.Length.ToString(CultureInfo.InvariantCulture) : "";
        if (head != m_betListRow) m_logged.Remove(m_betListRow);
        m_betListRow = head;
        if (resting) Watch(head, true, extra: line => LobbyController.Append(line, "BetList", betList));
    }

    /// <summary>The picker's line waits until it has flown out; the bubble's until it has popped fully open.</summary>
    private void WatchEmojis()
    {
        if (game.emojiList is not { } list) return;
        bool open = list.IsOpen;
        if (!open && m_emojisOpen) m_logged.Remove("POKER> emojis open");
        m_emojisOpen = open;
        if (open && !m_logged.Contains("POKER> emojis open") && !list.openingList && list.content.LocalScale.X >= 1f) WatchEmojisOpen(list);
        var bubble = list.bubble;
        bool playing = bubble.runningAnimation;
        if (!playing && m_bubble)
        {
            m_logged.Remove("POKER> emoji opening");
            m_logged.Remove("POKER> emoji played");
        }
        m_bubble = playing;
        if (playing && !m_logged.Contains("POKER> emoji opening")) WatchBubble(bubble, "POKER> emoji opening");
        if (playing && !m_logged.Contains("POKER> emoji played") && bubble.content.LocalScale.X >= 1f) WatchBubble(bubble, "POKER> emoji played");
    }

    // The lines' extras capture the list or the bubble: in methods of their own, the closures are made only on the
    // frames that log, not on every frame.
    private void WatchEmojisOpen(EmojiListScript list)
    {
        Watch("POKER> emojis open", true, extra: line =>
            {
                for (int k = 0; k < list.items.Length; k++) LobbyController.Append(line, "Emoji" + k.ToString(CultureInfo.InvariantCulture), list.items[k].GameObject);
                for (int j = 0; j < list.itemsFrequent.Length; j++) LobbyController.Append(line, "Frequent" + j.ToString(CultureInfo.InvariantCulture), list.itemsFrequent[j].GameObject);
                for (int i = 0; i < list.textItems.Length; i++) LobbyController.Append(line, "Text" + i.ToString(CultureInfo.InvariantCulture), list.textItems[i].GameObject);
                LobbyController.Append(line, "Overlay", list.overlay);
            });
    }

    private void WatchBubble(EmojiScript bubble, string head)
    {
        string shown = bubble.contentEmoji.ActiveSelf
            ? string.Concat(bubble.animationEmoji.Where(p => p.GameObject.ActiveSelf).Select(p => p.AnimationName))
            : "text " + bubble.text.Value;
        Watch(head, true, extra: line =>
        {
            LobbyController.Append(line, "Bubble", bubble.content.GameObject);
            line.Append("; shows ").Append(shown);
        });
    }

    private static StringBuilder AppendNumber(StringBuilder line, float value, string format)
    {
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out int written, format, CultureInfo.InvariantCulture);
        return line.Append(digits[..written]);
    }

    /// <summary>
    /// Logs the head (with <paramref name="number"/> after it, when not negative) with the buttons once, when the line
    /// is the same as the frame before.
    /// </summary>
    private void Watch(string head, bool once, StringBuilder? moving = null, Action<StringBuilder>? extra = null, int number = -1)
    {
        if (once && m_logged.Contains(head)) return;
        var line = m_line.Clear().Append(head);
        if (number >= 0) LobbyController.AppendNumber(line, number);
        LobbyController.Append(line, "BtnLobby", lobby);
        for (int i = 0; i < direct.Length; i++) LobbyController.Append(line, "BtnDirect", i, direct[i]);
        for (int i = 0; i < indirect.Length; i++) LobbyController.Append(line, "BtnIndirect", i, indirect[i]);
        LobbyController.Append(line, "BtnHandRankings", handRankings);
        LobbyController.Append(line, "HandRankingsOverlay", handRankingsOverlay);
        LobbyController.Append(line, "BtnEmoji", emoji);
        LobbyController.Append(line, "BtnReturnToKeyboard", returnToKeyboard);
        extra?.Invoke(line);
        if (moving != null) line.Append("; list ").Append(moving);
        if (!m_last.TryGetValue(head, out var before)) m_last[head] = before = new StringBuilder(line.Length);
        else if (before.Equals(line))
        {
            Debug.Log($"{line}");
            m_logged.Add(head);
        }
        before.Clear().Append(line);
    }
}
