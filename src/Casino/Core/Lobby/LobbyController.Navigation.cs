using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

public partial class LobbyController
{
    /// <summary>Takes the lobby's touches; off while a lobby screen is open above it.</summary>
    public CanvasGroup? m_inputGroup;
    /// <summary>Hides a pop-up shown over the lobby (the top bar's events) and answers whether one was shown.</summary>
    public Func<bool>? m_hideShownPopup;

    private readonly SequenceSlot m_openScreen = new();
    private float m_readyIn = 0.5f;

    protected override void Start()
    {
        if (selectedScreen < 0 || selectedScreen >= TOTAL_SCREENS || tabDisabled[selectedScreen]) selectedScreen = ID_ROULETTE;
        PlaceTabs(selectedScreen, 0f);
        foreach (var host in topBarHosts)
            if (host != null) host.SetActive(host.Transform.ChildCount > 0);
        RefreshTopBar();
        foreach (var card in AllCards()) card.OnPlay = PlayCard;
    }

    protected override void Update()
    {
        if (m_inputGroup != null) m_inputGroup.BlocksRaycasts = CurrentLobbyScreen == null && !m_openScreen.IsRunning;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            if (CurrentLobbyScreen != null) CurrentLobbyScreen.TryCloseByBackKey();
            else if (m_hideShownPopup?.Invoke() != true && !m_openScreen.IsRunning) PressedBtnBackToTable();
        }
        if (m_readyIn > 0f && (m_readyIn -= Time.DeltaTime) <= 0f) Debug.Log(ReadyLine());
    }

    /// <summary>The chips and diamonds of the top bar from the player's record.</summary>
    public void RefreshTopBar()
    {
        var data = The.PlayerManager.Data;
        if (TotalBarText is { } total) total.Value = TextUtils.FormatMoney(data.total);
        if (DiamondsBarText is { } diamonds) diamonds.Value = TextUtils.FormatMoney(data.diamonds);
    }

    public IEnumerable<CasinoCardController> AllCards()
        => gameItemsCardsRoulette.Concat(gameItemsCardsPoker).Concat(gameItemsCardsBlackjack).Concat(gameItemsCardsSlots).Where(c => c != null);

    // ---- tabs ------------------------------------------------------------------------------------

    /// <summary>A tab button: slides its content in, unless the tab is disabled or a screen is open.</summary>
    public void PressedTab(int id)
    {
        if (id < 0 || id >= TOTAL_SCREENS || tabDisabled[id] || disabledScrollAndPress || CurrentLobbyScreen != null) return;
        if (id == selectedScreen) return;
        selectedScreen = id;
        PlaceTabs(id, DURATION_SWITCH_LOBBY_SCREENS);
        Debug.Log("LOBBY> tab " + id.ToString(CultureInfo.InvariantCulture));
        StartCoroutine(LogTabShown(id));
    }

    /// <summary>Once a tab has slid in, the buttons it shows, for tools that drive the window.</summary>
    private IEnumerator LogTabShown(int id)
    {
        yield return new WaitForSeconds(DURATION_SWITCH_LOBBY_SCREENS);
        // Written once the buttons stand still: two frames in a row give the same places (or after 3 s).
        string head = "LOBBY> tab " + id.ToString(CultureInfo.InvariantCulture) + " shown";
        string line = ReadyLine(head);
        for (float waited = 0f; waited < 3f && selectedScreen == id; waited += Time.DeltaTime)
        {
            yield return null;
            string now = ReadyLine(head);
            if (now == line) break;
            line = now;
        }
        if (selectedScreen == id) Debug.Log(line);
    }

    private void PlaceTabs(int id, float duration)
    {
        if (container?.Transform is RectTransform strip)
        {
            float x = -id * TabsWidth;
            if (duration > 0f) strip.MoveAnchoredXTo(x, duration).Eased(Ease.OutQuad);
            else strip.AnchoredPosition = new Vector2(x, strip.AnchoredPosition.Y);
        }
        if (contentBtnHighlight != null)
        {
            float x = (id - 2) * k_tabStep;
            if (duration > 0f) contentBtnHighlight.MoveAnchoredXTo(x, duration).Eased(Ease.OutQuad);
            else contentBtnHighlight.AnchoredPosition = new Vector2(x, contentBtnHighlight.AnchoredPosition.Y);
        }
        for (int i = 0; i < content.Length; i++)
            if (content[i] != null) content[i].SetActive(Math.Abs(i - id) <= 1 || i == id);
    }

    // ---- the ways out ----------------------------------------------------------------------------

    /// <summary>Back to the table last left (the main game's when none, or when no module brings that game).</summary>
    public void PressedBtnBackToTable()
    {
        if (CurrentLobbyScreen != null) return;
        (CasinoGame.GameModule(LoadingParameters.activeGame) ?? CasinoGame.MainGameModule)?.EnterFromBackToTable();
    }

    /// <summary>A card's play: the game's module opens its table, or the lobby stays where no module brings that game.</summary>
    public void PlayCard(CasinoCardController card)
    {
        if (CurrentLobbyScreen != null) return;
        CasinoGame.GameModule(card.gameId)?.EnterFromCard(this, card);
    }

    /// <summary>The offline poker table's number of players, as chosen on the card's settings side.</summary>
    public int pokerPlayersIndex = 2;

    /// <summary>The casino selector on the offline poker card's settings side.</summary>
    public OfflineCasinosScript? scriptOfflineCasinos;

    // ---- lobby screens ---------------------------------------------------------------------------

    public void PressedBtnSettings() => OpenScreen(Scenes.SceneSettings.Name);

    /// <summary>The player's picture in the top bar: the customisation screen.</summary>
    public void PressedBtnProfile() => OpenScreen(Scenes.SceneCharacterCustomization.Name);

    /// <summary>Loads a lobby screen's scene over the lobby and opens it; one at a time.</summary>
    public void OpenScreen(string sceneName)
    {
        if (CurrentLobbyScreen != null || m_openScreen.IsRunning) return;
        if (!EngineRuntime.Current.Scenes.IsRegistered(sceneName))
        {
            Debug.LogWarning("LOBBY> screen " + sceneName + " is not registered: nothing opens");
            return;
        }
        m_openScreen.Start(this, LoadScreen(sceneName));
    }

    private IEnumerator LoadScreen(string sceneName)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var load = scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        while (!load.IsDone) yield return null;
        var scene = scenes.GetSceneByName(sceneName);
        LobbyScreenController? screen = null;
        if (scene != null)
            foreach (var root in scene.GetRootGameObjects())
                if ((screen = root.GetComponentInChildren<LobbyScreenController>()) != null) break;
        if (screen == null) yield break;
        screen.Initialize(this);
        screen.Open(true);
        CurrentLobbyScreen = screen;
    }

    // ---- the tools' line ---------------------------------------------------------------------------

    /// <summary>"LOBBY> ready" with the window pixel of every shown button, for tools that drive the window.</summary>
    private string ReadyLine(string head = "LOBBY> ready")
    {
        var line = new StringBuilder(head);
        for (int i = 0; i < contentBtnItems.Length; i++) Append(line, "Tab" + i.ToString(CultureInfo.InvariantCulture), contentBtnItems[i]);
        Append(line, "BtnSettings", barTopBtnSettings);
        Append(line, "BtnProfile", barTopProfile);
        Append(line, "BtnBackToTable", barTopBtnBackToTable);
        foreach (var host in topBarHosts)
            if (host != null)
                for (int i = 0; i < host.Transform.ChildCount; i++) Append(line, host.Transform.GetChild(i).GameObject.Name, host.Transform.GetChild(i).GameObject);
        foreach (var card in AllCards())
        {
            string name = "Card" + card.gameId.ToString(CultureInfo.InvariantCulture) + card.casinoId.ToString(CultureInfo.InvariantCulture);
            Append(line, name + ".Play", card.frontSideBtn);
            Append(line, name + ".Info", card.frontSideIconInfo);
        }
        foreach (var card in slotCards)
            if (card != null)
            {
                Append(line, "SlotCard" + card.id.ToString(CultureInfo.InvariantCulture) + ".Play", card.frontSideBtnPlay);
                Append(line, "SlotCard" + card.id.ToString(CultureInfo.InvariantCulture) + ".Info", card.frontSideIconInfo);
            }
        return line.ToString();
    }

    internal static void Append(StringBuilder line, string name, GameObject? target) => Append(line, name, -1, target);

    /// <summary>"; NAMEi x,y" (the name with <paramref name="index"/> after it, none when negative) for a shown element.</summary>
    internal static void Append(StringBuilder line, string name, int index, GameObject? target)
    {
        if (ScreenPoint(target) is not var (x, y)) return;
        line.Append("; ").Append(name);
        if (index >= 0) AppendNumber(line, index);
        AppendNumber(line.Append(' '), x);
        AppendNumber(line.Append(','), y);
    }

    /// <summary>A number's invariant digits appended with nothing made for them: the window logs' lines are built on many frames.</summary>
    internal static StringBuilder AppendNumber(StringBuilder line, int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        return line.Append(digits[..written]);
    }

    /// <summary>The window pixel (top left) at the centre of a shown element, or nothing when it is hidden or off the window.</summary>
    internal static (int X, int Y)? ScreenPoint(GameObject? target)
    {
        if (target == null || !target.ActiveInHierarchy || target.Transform is not RectTransform rect) return null;
        var runtime = EngineRuntime.Current;
        var p = runtime.Ui.LocalToScreen(rect, rect.Rect.Center);
        int w = runtime.Platform.ScreenWidth, h = runtime.Platform.ScreenHeight;
        int x = (int)MathF.Round(p.X), y = (int)MathF.Round(h - p.Y);
        return x < 0 || y < 0 || x >= w || y >= h ? null : (x, y);
    }
}

/// <summary>A lobby row of cards: dragged or wheeled sideways in steps of one game item, within its limits.</summary>
public class LobbyRow : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? m_items;
    private float m_start;

    /// <summary>How far the row drags to the left: as far as its items reach past its window (the one item in a 16:9 window, none where all show).</summary>
    private float Min => m_items == null ? 0f : MinOf(m_items, ((RectTransform)Transform).Rect.Width);

    internal static float MinOf(RectTransform items, float viewWidth) => Math.Min(0f, viewWidth - items.Rect.Width);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (m_items != null) m_start = m_items.AnchoredPosition.X;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_items == null || LobbyController.disabledScrollAndPress) return;
        var canvas = m_items.Canvas;
        float scale = canvas != null ? canvas.ScaleFactor : 1f;
        float x = Math.Clamp(m_start + (eventData.Position.X - eventData.PressPosition.X) / scale, Min, 0f);
        m_items.AnchoredPosition = new Vector2(x, m_items.AnchoredPosition.Y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_items == null) return;
        float step = GamesController.GAME_ITEM_WIDTH;
        SnapTo(MathF.Round(m_items.AnchoredPosition.X / step) * step);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (m_items == null || LobbyController.disabledScrollAndPress) return;
        float dir = eventData.ScrollDelta.Y > 0f ? 1f : eventData.ScrollDelta.Y < 0f ? -1f : 0f;
        SnapTo(m_items.AnchoredPosition.X + dir * GamesController.GAME_ITEM_WIDTH);
    }

    private void SnapTo(float x)
    {
        if (m_items == null) return;
        m_items.MoveAnchoredXTo(Math.Clamp(x, Min, 0f), 0.2f).Eased(Ease.OutQuad);
    }
}
