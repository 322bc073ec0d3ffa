using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The hand-rankings button with its list of the ten combinations, and the small panel above the button with the
/// user's best combination: its own cards as pictures (never its kickers) and its name on the button. The list
/// opens and closes from the button and closes from the catcher behind it; the row of the user's combination is
/// marked.
/// </summary>
public class HandRankingsScript : Behaviour
{
    public const float DURATION_LIST_SHOW = 0.25f, DURATION_LIST_HIDE = 0.1f;
    public const float DURATION_COMBINATION_SHOW = 0.35f, DURATION_COMBINATION_HIDE = 0.15f;
    public static readonly float[] dialogHeight = [1f, 0.975f, 0.95f];

    public GameControllerPoker? game;
    public SoundsScript? sounds;
    public BetListScript? betList;
    public GameObject? overlay;
    public GameObject? list;
    public CanvasGroup? canvasGroupList;
    public HandRankingsItemScript[] scriptItems = [];
    public GameObject? playersCombination;
    public CanvasGroup? canvasGroupPlayersCombination;
    public Image[] imagePlayersCombinationCards = [];
    /// <summary>The button's words: the default words and the combination's name.</summary>
    public CanvasGroup? btnTextDefault, btnTextCombination;
    public Text? btnTextCombinationValue;
    public RectTransform[] btnArrow = [];
    /// <summary>2 when width / height is at least 2.2, 1 from 2.14, else 0.</summary>
    public int aspectRatioType;

    /// <summary>The combination the panel and the button show; -1 none.</summary>
    public int shownCombination = -1;

    private Coroutine? m_list, m_panel, m_arrow;

    private float H => dialogHeight[Math.Clamp(aspectRatioType, 0, dialogHeight.Length - 1)];

    public static int GetAspectRatioType(float ratio) => ratio >= 2.2f ? 2 : ratio >= 2.14f ? 1 : 0;

    /// <summary>The atlas name of a card face: the rank, then the suit's letter.</summary>
    public static string GetSpriteName(CardItem card) =>
        PokerDefs.CARD_VALUES_SHORT[Math.Clamp(card.value, 0, 12)] + "_" + "HSCD"[Math.Clamp(card.suit, 0, 3)];

    /// <summary>Which of the five card places show for a combination: the right-hand ones, past its kickers.</summary>
    public static bool[] PanelPlaces(int combination) => [.. Enumerable.Range(0, 5).Select(j => IsPanelPlace(combination, j))];

    /// <summary>Whether card place <paramref name="place"/> (0 to 4) shows for the combination; asks nothing of the heap.</summary>
    public static bool IsPanelPlace(int combination, int place) => place >= PokerDefs.COMBINATION_KICKERS_COUNT[Math.Clamp(combination, 0, 9)];

    /// <summary>The closed state: every row unmarked, list and panel closed, the button's default words, arrows at rest.</summary>
    public void Init()
    {
        for (int i = 0; i < scriptItems.Length; i++) scriptItems[i].Init(i);
        StopCoroutine(m_list);
        StopCoroutine(m_panel);
        overlay?.SetActive(false);
        if (list != null)
        {
            if (canvasGroupList != null) canvasGroupList.Alpha = 0f;
            list.Transform.LocalScale = Vector3.Zero;
            list.SetActive(false);
        }
        if (playersCombination != null)
        {
            if (canvasGroupPlayersCombination != null) canvasGroupPlayersCombination.Alpha = 0f;
            playersCombination.Transform.LocalScale = Vector3.Zero;
            playersCombination.SetActive(false);
        }
        foreach (var card in imagePlayersCombinationCards) card.GameObject.SetActive(false);
        shownCombination = -1;
        SetButtonWords(-1, 1f);
        SetBtnArrowRotation(0f, true, false);
    }

    public bool IsHandRankingsShown() => (list != null && list.ActiveSelf) || (overlay != null && overlay.ActiveSelf);

    /// <summary>The button: an open bet list closes first; then the list opens or closes while the round allows it.</summary>
    public void PressedBtnHandRankings()
    {
        if (!The.PlayerManager.PokerData.tutorial && betList != null && betList.IsBetListShown()) betList.PressedBetListOverlay();
        if (game == null || !game.IsHandRankingsListEnabled()) return;
        if (IsHandRankingsShown()) HideHandRankingsList();
        else ShowHandRankingsList();
    }

    /// <summary>The catcher behind the list (also the back key and the action buttons) closes an open list.</summary>
    public void PressedHandRankingsOverlay()
    {
        if (game != null && game.IsHandRankingsListEnabled() && IsHandRankingsShown()) HideHandRankingsList();
    }

    public void ShowHandRankingsList()
    {
        if (list == null) return;
        StopCoroutine(m_list);
        bool panel = playersCombination != null && playersCombination.ActiveSelf;
        list.Transform.LocalScale = new Vector3(panel ? H : 0f, 0f, 0f);
        overlay?.SetActive(true);
        list.SetActive(true);
        sounds?.PlaySoundDialogOpen();
        SetBtnArrowRotation(-180f, false, true);
        m_list = Run(Tween(list, canvasGroupList, new Vector3(H, H, 1f), 1f, DURATION_LIST_SHOW, null));
    }

    public void HideHandRankingsList()
    {
        if (list == null) return;
        StopCoroutine(m_list);
        if (list.Transform.LocalScale.Y != 0f) sounds?.PlaySoundDialogClose();
        SetBtnArrowRotation(0f, false, false);
        bool panel = playersCombination != null && playersCombination.ActiveSelf;
        m_list = Run(Tween(list, canvasGroupList, panel ? new Vector3(H, 0f, 0f) : Vector3.Zero, 0f, DURATION_LIST_HIDE, () =>
        {
            list.SetActive(false);
            overlay?.SetActive(false);
        }));
    }

    /// <summary>
    /// The user's combination: its own cards in the panel, its row marked, and the panel shown unless it is a
    /// pre-flop high card.
    /// </summary>
    public void ShowCardsCombination(int combination, CardItem[] cards, PokerDefs.State state, bool delay)
    {
        SetPlayersCombination(combination, cards);
        foreach (var item in scriptItems) item.SetSelected(item.id == combination);
        if (state == PokerDefs.State.PreFlop && combination == PokerDefs.ID_COMBINATION_HIGH_CARD) return;
        StopCoroutine(m_panel);
        m_panel = Run(ShowPanel(combination, delay));
    }

    /// <summary>The panel's places past the combination's kickers show its cards, in order, right-aligned.</summary>
    public void SetPlayersCombination(int combination, CardItem[] cards)
    {
        for (int j = 0, k = 0; j < imagePlayersCombinationCards.Length; j++)
        {
            var image = imagePlayersCombinationCards[j];
            bool place = IsPanelPlace(combination, j);
            image.GameObject.SetActive(place && k < cards.Length);
            if (!place || k >= cards.Length) continue;
            var c = cards[k++];
            image.Sprite = SpriteAtlas.GetSprite(Poker.Art.CardArt.Face(c.value, c.suit));
        }
    }

    private IEnumerator ShowPanel(int combination, bool delay)
    {
        if (delay) yield return WaitForSeconds.Of(PokerDefs.DELAY_SHOW_PLAYERS_COMBINATION);
        if (playersCombination == null) yield break;
        if (!playersCombination.ActiveSelf)
        {
            if (canvasGroupPlayersCombination != null) canvasGroupPlayersCombination.Alpha = 0f;
            playersCombination.Transform.LocalScale = Vector3.Zero;
            playersCombination.SetActive(true);
        }
        float half = DURATION_COMBINATION_SHOW / 2f;
        var panel = Tween(playersCombination, canvasGroupPlayersCombination, new Vector3(H, 1f, 1f), 1f, DURATION_COMBINATION_SHOW, null);
        for (float t = 0f; panel.MoveNext(); t += Time.DeltaTime)
        {
            if (t < half) SetButtonWords(shownCombination, 1f - t / half);
            else
            {
                shownCombination = combination;
                SetButtonWords(combination, (t - half) / half);
            }
            yield return null;
        }
        shownCombination = combination;
        SetButtonWords(combination, 1f);
    }

    public void HideCardsCombination()
    {
        StopCoroutine(m_panel);
        if (playersCombination == null || !playersCombination.ActiveSelf)
        {
            shownCombination = -1;
            SetButtonWords(-1, 1f);
            return;
        }
        m_panel = Run(HidePanel());
    }

    private IEnumerator HidePanel()
    {
        float quarter = DURATION_COMBINATION_HIDE / 2f;
        var panel = Tween(playersCombination!, canvasGroupPlayersCombination, Vector3.Zero, 0f, DURATION_COMBINATION_HIDE, () => playersCombination!.SetActive(false));
        int combination = shownCombination;
        for (float t = 0f; panel.MoveNext(); t += Time.DeltaTime)
        {
            if (t < quarter) SetButtonWords(combination, 1f - t / quarter);
            else
            {
                shownCombination = -1;
                SetButtonWords(-1, (t - quarter) / quarter);
            }
            yield return null;
        }
        shownCombination = -1;
        SetButtonWords(-1, 1f);
    }

    /// <summary>The next hand's preparation: an open list closes first, then the panel.</summary>
    public void HideAll()
    {
        if (IsHandRankingsShown())
        {
            HideHandRankingsList();
            Run(HideAfterList());
        }
        else HideCardsCombination();
    }

    private IEnumerator HideAfterList()
    {
        yield return WaitForSeconds.Of(DURATION_LIST_HIDE);
        yield return null;
        HideCardsCombination();
    }

    /// <summary>The button's arrows turn to the target in six steps over a fifth of the list's show or hide, or at once.</summary>
    public void SetBtnArrowRotation(float rotation, bool instant, bool showList)
    {
        StopCoroutine(m_arrow);
        if (instant || btnArrow.Length == 0)
        {
            foreach (var a in btnArrow) a.LocalEulerAngles = new Vector3(0f, 0f, rotation);
            return;
        }
        m_arrow = Run(TurnArrows(rotation, (showList ? DURATION_LIST_SHOW : DURATION_LIST_HIDE) / 5f / 6f));
    }

    private IEnumerator TurnArrows(float target, float wait)
    {
        float step = (target - btnArrow[0].LocalEulerAngles.Z) / 6f;
        for (int k = 0; k < 6; k++)
        {
            foreach (var a in btnArrow) a.LocalEulerAngles = new Vector3(0f, 0f, a.LocalEulerAngles.Z + step);
            yield return WaitForSeconds.Of(wait);
        }
        foreach (var a in btnArrow) a.LocalEulerAngles = new Vector3(0f, 0f, target);
    }

    /// <summary>The button shows its default words (-1) or the combination's name, at this alpha.</summary>
    private void SetButtonWords(int combination, float alpha)
    {
        if (btnTextDefault != null)
        {
            btnTextDefault.GameObject.SetActive(combination < 0);
            btnTextDefault.Alpha = alpha;
        }
        if (btnTextCombination != null)
        {
            btnTextCombination.GameObject.SetActive(combination >= 0);
            btnTextCombination.Alpha = alpha;
        }
        if (btnTextCombinationValue != null && combination >= 0)
            btnTextCombinationValue.Value = Localization.Get("poker_combination_" + combination) ?? "";
    }

    private Coroutine? Run(IEnumerator routine)
    {
        if (GameObject.ActiveInHierarchy) return StartCoroutine(routine);
        while (routine.MoveNext()) { }
        return null;
    }

    private static IEnumerator Tween(GameObject target, CanvasGroup? group, Vector3 scale, float alpha, float duration, Action? done)
    {
        var fromScale = target.Transform.LocalScale;
        float fromAlpha = group?.Alpha ?? 1f;
        for (float t = 0f; t < duration; t += Time.DeltaTime)
        {
            float k = 1f - MathF.Pow(1f - t / duration, 3f);
            target.Transform.LocalScale = Vector3.Lerp(fromScale, scale, k);
            if (group != null) group.Alpha = fromAlpha + (alpha - fromAlpha) * k;
            yield return null;
        }
        target.Transform.LocalScale = scale;
        if (group != null) group.Alpha = alpha;
        done?.Invoke();
    }
}

/// <summary>One row of the rankings list: its combination, its mark when it is the user's, and the marks on its own card places.</summary>
public class HandRankingsItemScript : Behaviour
{
    public int id;
    public GameObject? selector;
    public Text? nameText;
    public GameObject[] cardSelector = [];
    public bool selected;

    /// <summary>The row of combination <paramref name="rowId"/>: unmarked, its own card places marked (past its kickers).</summary>
    public void Init(int rowId)
    {
        id = rowId;
        SetSelected(false);
        for (int i = 0; i < cardSelector.Length; i++) cardSelector[i].SetActive(HandRankingsScript.IsPanelPlace(rowId, i));
    }

    public void SetSelected(bool active)
    {
        selected = active;
        selector?.SetActive(active);
        if (nameText != null) nameText.Color = active ? new Color(1f, 0.86f, 0.45f, 1f) : new Color(0.96f, 0.93f, 0.86f, 1f);
    }

    public int GetId() => id;
}
