using System.Collections;
using System.Globalization;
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
        m_list = Run(ListFade.Begin(list, canvasGroupList, new Vector3(H, H, 1f), 1f, DURATION_LIST_SHOW, ScaleFade.Then.None));
    }

    public void HideHandRankingsList()
    {
        if (list == null) return;
        StopCoroutine(m_list);
        if (list.Transform.LocalScale.Y != 0f) sounds?.PlaySoundDialogClose();
        SetBtnArrowRotation(0f, false, false);
        bool panel = playersCombination != null && playersCombination.ActiveSelf;
        m_list = Run(ListFade.Begin(list, canvasGroupList, panel ? new Vector3(H, 0f, 0f) : Vector3.Zero, 0f, DURATION_LIST_HIDE, ScaleFade.Then.CloseList));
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
        m_panel = Run(PanelFade.BeginPanel(combination, delay ? PokerDefs.DELAY_SHOW_PLAYERS_COMBINATION : 0f));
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

    public void HideCardsCombination()
    {
        StopCoroutine(m_panel);
        if (playersCombination == null || !playersCombination.ActiveSelf)
        {
            shownCombination = -1;
            SetButtonWords(-1, 1f);
            return;
        }
        m_panel = Run(PanelFade.Begin(playersCombination, canvasGroupPlayersCombination, Vector3.Zero, 0f, DURATION_COMBINATION_HIDE, ScaleFade.Then.HidePanel));
    }

    /// <summary>The next hand's preparation: an open list closes first, then the panel.</summary>
    public void HideAll()
    {
        if (IsHandRankingsShown())
        {
            HideHandRankingsList();
            StopCoroutine(m_afterList);
            m_afterList = Run((m_afterListRun ??= new PanelAfterList(this)).Begin());
        }
        else HideCardsCombination();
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
        m_arrow = Run((m_arrowRun ??= new TurnArrows(this)).Begin(rotation, (showList ? DURATION_LIST_SHOW : DURATION_LIST_HIDE) / 5f / 6f));
    }

    // The list's and the panel's fades, the arrows' turn and the panel's hide after the list: kept and started again
    // for every press and every hand.
    private ScaleFade? m_listFade, m_panelFade;
    private TurnArrows? m_arrowRun;
    private PanelAfterList? m_afterListRun;
    private Coroutine? m_afterList;

    private ScaleFade ListFade => m_listFade ??= new ScaleFade(this, panel: false);

    private ScaleFade PanelFade => m_panelFade ??= new ScaleFade(this, panel: true);

    /// <summary>
    /// The list or the panel scales and fades to its target, easing out, a step a frame. The panel's run also
    /// crossfades the button's words from the combination shown to the next (none when hiding) at its half, after a
    /// pause when it shows; the end closes the list with its catcher, or hides the panel.
    /// </summary>
    private sealed class ScaleFade(HandRankingsScript rankings, bool panel) : SteppedSequence
    {
        public enum Then { None, CloseList, HidePanel }

        private const int Starts = 1, Frames = 2;
        private GameObject target = null!;
        private CanvasGroup? group;
        private Vector3 fromScale, scale;
        private float fromAlpha, alpha, duration, pause, t;
        private Then end;
        private int fromWords, toWords;
        private bool showPanel;

        public ScaleFade Begin(GameObject target, CanvasGroup? group, Vector3 scale, float alpha, float duration, Then end)
        {
            (this.target, this.group, this.scale, this.alpha, this.duration, this.end) = (target, group, scale, alpha, duration, end);
            (pause, showPanel, toWords) = (0f, false, -1);
            Restart();
            return this;
        }

        /// <summary>The panel shows the combination, after <paramref name="after"/> seconds (none when 0).</summary>
        public ScaleFade BeginPanel(int combination, float after)
        {
            Begin(rankings.playersCombination!, rankings.canvasGroupPlayersCombination, Vector3.Zero, 1f, DURATION_COMBINATION_SHOW, Then.None);
            (pause, showPanel, toWords) = (after, true, combination);
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    if (pause > 0f) return Wait(Starts, pause);
                    goto case Starts;
                case Starts:
                    if (showPanel && !Shown()) return End();
                    fromScale = target.Transform.LocalScale;
                    fromAlpha = group?.Alpha ?? 1f;
                    fromWords = rankings.shownCombination;
                    t = 0f;
                    break;
                case Frames:
                    t += Time.DeltaTime;
                    break;
                default:
                    return false;
            }
            if (t < duration)
            {
                float k = 1f - MathF.Pow(1f - t / duration, 3f);
                target.Transform.LocalScale = Vector3.Lerp(fromScale, scale, k);
                if (group != null) group.Alpha = fromAlpha + (alpha - fromAlpha) * k;
                if (panel) Words();
                return WaitFrame(Frames);
            }
            target.Transform.LocalScale = scale;
            if (group != null) group.Alpha = alpha;
            End();
            if (end == Then.CloseList)
            {
                target.SetActive(false);
                rankings.overlay?.SetActive(false);
            }
            else if (end == Then.HidePanel) target.SetActive(false);
            if (panel)
            {
                rankings.shownCombination = toWords;
                rankings.SetButtonWords(toWords, 1f);
            }
            return false;
        }

        /// <summary>The panel to show, made visible from nothing when it was hidden; false when the scene has none.</summary>
        private bool Shown()
        {
            var shown = rankings.playersCombination;
            if (shown == null) return false;
            target = shown;
            if (!shown.ActiveSelf)
            {
                if (group != null) group.Alpha = 0f;
                shown.Transform.LocalScale = Vector3.Zero;
                shown.SetActive(true);
            }
            scale = new Vector3(rankings.H, 1f, 1f);
            return true;
        }

        /// <summary>The button's words: the combination shown fading out over the first half, the next fading in over the second.</summary>
        private void Words()
        {
            float half = duration / 2f;
            if (t < half) rankings.SetButtonWords(fromWords, 1f - t / half);
            else
            {
                rankings.shownCombination = toWords;
                rankings.SetButtonWords(toWords, (t - half) / half);
            }
        }
    }

    /// <summary>The panel hides once the list's close has ended, a frame after it.</summary>
    private sealed class PanelAfterList(HandRankingsScript rankings) : SteppedSequence
    {
        public PanelAfterList Begin()
        {
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    return Wait(1, DURATION_LIST_HIDE);
                case 1:
                    return WaitFrame(2);
                case 2:
                    End();
                    rankings.HideCardsCombination();
                    return false;
                default:
                    return false;
            }
        }
    }

    /// <summary>The arrows turn by a sixth of the way at each of six steps, <c>wait</c> seconds apart, then rest at the target.</summary>
    private sealed class TurnArrows(HandRankingsScript rankings) : SteppedSequence
    {
        private float target, wait, step;
        private int turns;

        public TurnArrows Begin(float target, float wait)
        {
            (this.target, this.wait) = (target, wait);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var arrows = rankings.btnArrow;
            if (Step == 0)
            {
                step = (target - arrows[0].LocalEulerAngles.Z) / 6f;
                turns = 0;
            }
            else if (Step < 0) return false;
            if (turns < 6)
            {
                turns++;
                foreach (var a in arrows) a.LocalEulerAngles = new Vector3(0f, 0f, a.LocalEulerAngles.Z + step);
                return Wait(1, wait);
            }
            foreach (var a in arrows) a.LocalEulerAngles = new Vector3(0f, 0f, target);
            return End();
        }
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
            btnTextCombinationValue.Value = Localization.Get(combination < CombinationKeys.Length ? CombinationKeys[combination] : "poker_combination_" + combination) ?? "";
    }

    // The texts' keys of the ten combinations' names, made once: the words change on every frame of a crossfade.
    private static readonly string[] CombinationKeys = [.. Enumerable.Range(0, 10).Select(c => "poker_combination_" + c.ToString(CultureInfo.InvariantCulture))];

    private Coroutine? Run(IEnumerator routine)
    {
        if (GameObject.ActiveInHierarchy) return StartCoroutine(routine);
        while (routine.MoveNext()) { }
        return null;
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
