/*
 * Shows a fixed ranking and lets the player scroll it. Start builds the list, fills the row
 * objects from it and repeats the fill whenever the language changes, since the player's row
 * contains translated words. Opening the screen writes the balances and slides the filter in;
 * closing it slides the filter out and writes the balances to the lobby's own bar.
 * LeaderboardsPlayer draws one row through Init, which hands each value to its own setter.
 */
using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The leaderboard screen: the player's balances, a filter button that slides in, and ten rows scrolled by two
/// arrows. The rows are filled once from the fixed list in its order; filter, ordering and seasons rest.
/// </summary>
public class LeaderboardsController : LobbyScreenController
{
    public Text? m_total, m_diamonds;
    public Transform? btnFilter, btnFilterPosIn, btnFilterPosOut;
    public GameObject? filterDropdownMenu, filterDropdownMenuSelector, filterBgPressed, filterDropdownMenuOverlay, rewards;
    public GameObject[] filterValue = [];
    public CanvasGroup? canvasGroupRewards;
    /// <summary>
    /// The data entries, paired by index with the row objects in playersScript; entry 0 fills the
    /// first row.
    /// </summary>
    public LeaderboardsPlayerItem[] players = [];
    public GameObject[] playersItem = [];
    public LeaderboardsPlayer[] playersScript = [];
    public Text? seasonNumberValue, seasonEndTimeValue, seasonRewardsValue;
    public Transform? seasonRewardsIconChip;
    public Scrollbar? scrollbar;
    public AudioSource? soundClick;
    public Button? btnArrowUp, btnArrowDown;

    public bool ANIMATE_REWARDS = true;
    public float DURATION_DROPDOWN_MENU_SHOW = 0.25f, DURATION_DROPDOWN_MENU_HIDE = 0.1f, DURATION_FILTER_BG_CHANGE = 0.05f;
    public bool firstTimeOpen = true;
    public int filterSelectedId;
    public bool filterDropdownMenuActive;
    public int[] playersPositions = [];
    public bool endOfSeasonFlag;
    public float updateSeasonCounter;
    public bool readyForRewardsAnimation;

    private static PlayerManager.PlayerData Data => The.PlayerManager.Data;

    protected override void Start()
    {
        btnArrowUp?.OnClick.AddListener(() => PressedArrow(0));
        btnArrowDown?.OnClick.AddListener(() => PressedArrow(1));
        players = LeaderboardsPlayerItem.FromDefs();
        ShowPlayers();
        // The event is static and outlives the screen, so OnDestroy must remove this handler;
        // otherwise a language change would call into a destroyed screen.
        Localization.LanguageChanged += ShowPlayers;
        // 1 is the top of the list, as the up arrow raises the value towards it.
        if (scrollbar != null) scrollbar.Value = 1f;
    }

    protected override void OnDestroy() => Localization.LanguageChanged -= ShowPlayers;

    /// <summary>The rows filled from the list, in the language on show.</summary>
    public void ShowPlayers()
    {
        // Stops at the shorter array, so surplus entries are not shown and surplus rows keep their
        // earlier content.
        for (int i = 0; i < players.Length && i < playersScript.Length; i++)
        {
            var p = players[i];
            // The place is the list index plus one and is not worked out from trophies. The
            // player's row uses the saved name if there is one, otherwise the list's, and the
            // trophies are those for all games whatever filter is selected.
            playersScript[i].Init(i + 1, p.avatarId, p.rank, p.isPlayer && !string.IsNullOrEmpty(Data.name) ? Data.name : p.name, p.trophies[LeaderboardsDefs.ID_FILTER_ALL_GAMES], p.isPlayer);
        }
    }

    /// <summary>Arrow 1 lowers the scroll bar by one step, arrow 0 raises it; within 0 to 1.</summary>
    public void PressedArrow(int id)
    {
        // An unknown id returns before the click sound, so it has no effect at all.
        if (scrollbar == null || id is not (0 or 1)) return;
        PlaySoundClick();
        float step = LeaderboardsDefs.GetStepInList;
        // The clamp absorbs a partial last step: at 0.1 with a step of 0.2, arrow 1 gives -0.1,
        // which becomes 0.
        scrollbar.Value = Math.Clamp(scrollbar.Value + (id == 1 ? -step : step), 0f, 1f);
    }

    public void ShowFilter()
    {
        // Only the height changes, and the marker's position is read at the time of the call.
        if (btnFilter != null && btnFilterPosIn != null) btnFilter.MoveYTo(btnFilterPosIn.Position.Y, 0.25f);
    }

    public void HideFilter()
    {
        if (btnFilter != null && btnFilterPosOut != null) btnFilter.MoveYTo(btnFilterPosOut.Position.Y, 0.1f);
    }

    public void PlaySoundClick()
    {
        if (The.PlayerManager.Preferences.sounds) soundClick?.Play();
    }

    public override void OnScreenLoaded()
    {
        base.OnScreenLoaded();
        // Invoke finds the method by name, so ShowFilter and LogReady must keep signatures without
        // parameters.
        Invoke(nameof(ShowFilter), 0.25f);
        WriteBalances(m_total, m_diamonds);
        // Waits 0.1 seconds beyond m_slideSpeed, because the log line reports where the buttons
        // are at the moment it runs.
        Invoke(nameof(LogReady), m_slideSpeed + 0.1f);
    }

    public override void OnScreenReloaded()
    {
        base.OnScreenReloaded();
        WriteBalances(m_total, m_diamonds);
    }

    public override void OnScreenClosed()
    {
        base.OnScreenClosed();
        HideFilter();
        // Copies the current balances to the lobby's bar, which takes over from this screen's
        // texts; skipped when there is no lobby.
        if (GameManager.Instance?.Lobby is { } lobby) WriteBalances(lobby.TotalBarText, lobby.DiamondsBarText);
    }

    private static void WriteBalances(Text? total, Text? diamonds)
    {
        if (total != null) total.Value = TextUtils.FormatMoney(Data.total);
        if (diamonds != null) diamonds.Value = TextUtils.FormatMoney(Data.diamonds);
    }

    /// <summary>"LEADERBOARD> ready" with the window pixel of its buttons, for tools that drive the window.</summary>
    public void LogReady()
    {
        var line = new System.Text.StringBuilder("LEADERBOARD> ready");
        LobbyController.Append(line, "ArrowUp", btnArrowUp?.GameObject);
        LobbyController.Append(line, "ArrowDown", btnArrowDown?.GameObject);
        LobbyController.Append(line, "Close", m_closeButton?.GameObject);
        line.Append("; scroll ").Append((scrollbar?.Value ?? 0f).ToString("0.00", CultureInfo.InvariantCulture));
        Debug.Log(line.ToString());
    }
}

/// <summary>One row of the leaderboard.</summary>
public class LeaderboardsPlayer : Behaviour
{
    public Text? orderNumber, rankUpValue, rankDownValue, playersName, nameYou, trophiesValue;
    public GameObject[] orderBg = [], avatar = [], bg = [];
    public GameObject? rankUp, rankDown;

    /// <summary>
    /// Safe to repeat on the same row, since the setters switch off what does not apply as well as
    /// switching on what does.
    /// </summary>
    public void Init(int order, int avatarId, int rankValue, string name, int trophies, bool isPlayer)
    {
        SetOrder(order);
        SetAvatar(avatarId);
        SetRank(rankValue);
        SetName(name, isPlayer);
        SetTrophies(trophies);
        SetBg(isPlayer);
    }

    public void SetOrder(int n)
    {
        if (orderNumber != null) orderNumber.Value = n.ToString(CultureInfo.InvariantCulture) + ".";
        // The first three backgrounds belong to places 1 to 3, and any later one to all lower
        // places: place 2 lights index 1 alone, place 7 lights index 3.
        for (int i = 0; i < orderBg.Length; i++) orderBg[i].SetActive(i < 3 ? n == i + 1 : n > 3);
    }

    public void SetAvatar(int id)
    {
        // An id outside the array matches nothing and leaves the row without an avatar.
        for (int i = 0; i < avatar.Length; i++) avatar[i].SetActive(i == id);
    }

    public void SetRank(int v)
    {
        // Zero hides both arrows. A fall of -3 shows the down arrow with "3", as the arrow already
        // gives the direction.
        rankUp?.SetActive(v > 0);
        rankDown?.SetActive(v < 0);
        if (v > 0 && rankUpValue != null) rankUpValue.Value = v.ToString(CultureInfo.InvariantCulture);
        if (v < 0 && rankDownValue != null) rankDownValue.Value = (-v).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The row's name; the player's is followed by "(you)", unless it is the word for "you" the game names a new player
    /// by (in whichever language it was given), which then reads in the language on show, alone.
    /// </summary>
    public void SetName(string name, bool isPlayer)
    {
        // Three cases follow: the player under the default word gets its current translation, the
        // player under a chosen name gets that name plus the suffix, and others keep their name
        // unchanged.
        bool you = isPlayer && IsWordForYou(name);
        if (playersName != null) playersName.Value = you ? Engine.Localization.Get("player_you") ?? name : isPlayer ? name.AsShownName() : name;
        if (nameYou == null) return;
        // The suffix is hidden beside the default word, which would otherwise say "you" twice.
        nameYou.GameObject.SetActive(isPlayer && !you);
        if (isPlayer) nameYou.Value = "(" + (Engine.Localization.Get("you") ?? "you") + ")";
    }

    /// <summary>
    /// Compares the name exactly with the word in each language, because a name saved under one
    /// language stays the same after switching to another.
    /// </summary>
    private static bool IsWordForYou(string name)
    {
        for (int language = 0; language < Engine.Localization.Codes.Count; language++)
            if (name == Engine.Localization.Get("player_you", language)) return true;
        return false;
    }

    public void SetTrophies(int n)
    {
        if (trophiesValue != null) trophiesValue.Value = Format.GetMoney(n);
    }

    public void SetBg(bool isPlayer)
    {
        // Index 1 is the player's background and index 0 everyone else's; any further ones stay
        // off.
        for (int i = 0; i < bg.Length; i++) bg[i].SetActive(i == (isPlayer ? 1 : 0));
    }
}
