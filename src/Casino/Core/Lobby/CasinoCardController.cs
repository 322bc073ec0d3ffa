/*
 * Drives a lobby card from first frame to press of play, together with the pointer effect that
 * shrinks it. Start turns the two enum choices into ids, InitValues fetches the card's values from
 * CasinoCardRules and shows the matching pictures and texts, and CheckTotalForEntryToCasino then
 * picks the locked or open look. The info, settings and close buttons run Flip as a coroutine and
 * raise rotateCardFlag for its duration. EventTriggerCasinoCard, on the same object, polls that
 * flag so the card grows back only after the turn. Ids must be set before values, and values
 * before the lock check.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// One lobby card: a game at a casino. It fills itself from the game tables on its first frame, locks itself by
/// chips or a pending tutorial, glows for a special offer, and flips to its back side and back.
/// </summary>
public class CasinoCardController : Behaviour
{
    /// <summary>
    /// Inside this class the name GameType means this nested enum and hides the namespace's one;
    /// the numbers must agree with the ids in GamesDefs.
    /// </summary>
    public enum GameType { Roulette = 0, Poker = 1, Blackjack = 2, Slots = 3 }
    /// <summary>
    /// Cast directly to casinoId and used as an array index, so the order must follow the rows in
    /// GamesDefs.
    /// </summary>
    public enum Casino { MonteCarlo = 0, Kuwait = 1, London = 2, LasVegas = 3, Offline = 4 }

    /// <summary>
    /// Length of a whole flip in seconds; each half turn takes half of it, 0.1.
    /// </summary>
    public const float CHANGE_SIDE_DURATION = 0.2f;

    /// <summary>The lobby object with the challenge hooks.</summary>
    public GameObject? game;
    public GameType gameType;
    public Casino casino;
    public GameObject? frontSide, backSide, overlay;
    public GameObject? backSideContentSinglePlayer, backSideContentMultiplayer;
    public Text? buyInPaidValue, playtimeInfoSpinsValue, playtimeInfoMinutesValue;
    public Text[] trophyValue = [];
    public Text[] rewardValue = [];
    public Text? minimumBetValue, maximumBetValue, playtimeSpinsValue, playtimeMinutesValue, activePlayersCountValue;
    public GameObject? backSideInfo, backSideSettings, backSideIconClose, backSideIconCheck, backSideLabelInfo, backSideLabelSettings;
    public GameObject? frontSideBg;
    /// <summary>
    /// Indexed by casino, whereas the per-casino rows that follow are indexed by game; the locked
    /// rows repeat the same scheme.
    /// </summary>
    public GameObject[] frontSideBgContent = [];
    public GameObject[] frontSideBgContentMonteCarlo = [], frontSideBgContentKuwait = [], frontSideBgContentLondon = [],
        frontSideBgContentLasVegas = [], frontSideBgContentOffline = [];
    public GameObject? frontSideBgLocked;
    public GameObject[] frontSideBgContentLocked = [];
    public GameObject[] frontSideBgContentLockedMonteCarlo = [], frontSideBgContentLockedKuwait = [], frontSideBgContentLockedLondon = [],
        frontSideBgContentLockedLasVegas = [], frontSideBgContentLockedOffline = [];
    public GameObject? frontSideIconInfo, frontSideTrophy, frontSidePlayers, frontSideInfoContainer, frontSideInfoContainerLocked, frontSideBtn;
    public Text? infoTotalValue;
    public GameObject? glow;
    public GameObject[] glowContent = [];
    public CanvasGroup? canvasGroupFrontSide, canvasGroupBackSide;
    public RectTransform? trans;

    public int gameId;
    public int casinoId;
    public bool multiplayer;
    public long buyIn;
    public int playtime;
    /// <summary>
    /// Three places each. A card that is not multiplayer keeps these arrays, so the text loops
    /// still have zeros and empty strings to read.
    /// </summary>
    public int[] trophies = new int[3];
    public long[] rewards = new long[3];
    public string[] rewardsString = ["", "", ""];
    public long minBet, maxBet;
    public long minTotalValue;
    /// <summary>
    /// The chips the card asks for, kept even when the card is open; it is written to the label
    /// only when locked.
    /// </summary>
    public bool rotateCardFlag;
    public bool locked;

    /// <summary>What a press of play opens; the lobby wires it.</summary>
    public Action<CasinoCardController>? OnPlay;

    /// <summary>
    /// Each direction of the flip has its own slot, so starting one can first stop the other.
    /// </summary>
    private readonly SequenceSlot m_frontSequence = new();
    private readonly SequenceSlot m_backSequence = new();
    private readonly SequenceSlot m_rotateFlag = new();

    protected override void Awake()
    {
        Tweens.Recycling = true;
        trans = Transform as RectTransform;
        canvasGroupFrontSide = frontSide?.GetComponent<CanvasGroup>();
        canvasGroupBackSide = backSide?.GetComponent<CanvasGroup>();
    }

    /// <summary>
    /// The event is static and would go on calling a destroyed card. Removing a handler that was
    /// never added, when the card goes before Start, does nothing.
    /// </summary>
    protected override void OnDestroy() => Localization.LanguageChanged -= ShowTexts;

    /// <summary>
    /// The order matters: the ids index the tables, InitValues sets the multiplayer flag that the
    /// lock check reads, and the language handler joins once there are values to show again.
    /// </summary>
    protected override void Start()
    {
        SetGameId();
        SetCasinoId();
        Show(frontSide, true);
        if (canvasGroupFrontSide != null) canvasGroupFrontSide.Alpha = 1f;
        Show(backSide, false);
        if (canvasGroupBackSide != null) canvasGroupBackSide.Alpha = 0f;
        InitValues();
        CheckTotalForEntryToCasino();
        Localization.LanguageChanged += ShowTexts;
    }

    /// <summary>
    /// A number outside the enum leaves gameId as it was.
    /// </summary>
    public void SetGameId()
    {
        if (Enum.IsDefined(gameType)) gameId = (int)gameType;
    }

    public void SetCasinoId()
    {
        if (Enum.IsDefined(casino)) casinoId = (int)casino;
    }

    /// <summary>
    /// A face counts as showing while its object is active, even at alpha 0, so both properties are
    /// true in the middle of a flip.
    /// </summary>
    public bool FrontShowing => frontSide != null && frontSide.ActiveSelf;
    public bool BackShowing => backSide != null && backSide.ActiveSelf;

    public void InitValues()
    {
        // casinoId must be 0 to 4 here, as it indexes the multiplayer row directly.
        var v = CasinoCardRules.Values(gameId, casinoId);
        multiplayer = v.Multiplayer;
        Show(glow, false);
        for (int i = 0; i < GamesDefs.TOTAL_CASINOS; i++)
        {
            ShowAt(frontSideBgContent, i, i == casinoId);
            ShowAt(frontSideBgContentLocked, i, i == casinoId);
            ShowAt(glowContent, i, i == casinoId);
        }
        var pictures = new[] { frontSideBgContentMonteCarlo, frontSideBgContentKuwait, frontSideBgContentLondon, frontSideBgContentLasVegas, frontSideBgContentOffline,
            frontSideBgContentLockedMonteCarlo, frontSideBgContentLockedKuwait, frontSideBgContentLockedLondon, frontSideBgContentLockedLasVegas, frontSideBgContentLockedOffline };
        // The bound is 3, for roulette, poker and blackjack. A slots card has gameId 3, matches
        // none of them, and so has all these pictures switched off.
        for (int i = 0; i < GamesDefs.TOTAL_GAMES - 1; i++)
            foreach (var row in pictures) ShowAt(row, i, i == gameId);
        Show(backSideContentSinglePlayer, !multiplayer);
        Show(backSideContentMultiplayer, multiplayer);

        buyIn = v.BuyIn;
        playtime = v.Playtime;
        minBet = v.MinBet;
        maxBet = v.MaxBet;
        // Single-player cards skip this, because their values carry no prizes.
        if (v.Multiplayer)
        {
            trophies = v.Trophies;
            rewards = v.Rewards;
            rewardsString = v.RewardsString;
        }
        ShowTexts(v);
    }

    /// <summary>The card's texts again in the language on show, as a change of language asks.</summary>
    public void ShowTexts() => ShowTexts(CasinoCardRules.Values(gameId, casinoId));

    /// <summary>
    /// Prizes are read from the card's own fields and the rest from v, so InitValues has to fill
    /// those fields before calling this.
    /// </summary>
    private void ShowTexts(CasinoCardValues v)
    {
        // Without a player count the label keeps the text it already has.
        if (activePlayersCountValue != null && v.Multiplayer && v.ActivePlayers.Length > 0) activePlayersCountValue.Value = v.ActivePlayers;
        Write(buyInPaidValue, v.BuyInText);
        Write(playtimeInfoSpinsValue, v.SpinsText);
        Write(playtimeSpinsValue, v.SpinsText);
        Write(playtimeInfoMinutesValue, v.MinutesText);
        Write(playtimeMinutesValue, v.MinutesText);
        // The label array may be shorter than the three places but not longer, since its length
        // drives the index.
        for (int k = 0; k < trophyValue.Length; k++) Write(trophyValue[k], Format.GetMoney(trophies[k]));
        for (int k = 0; k < rewardValue.Length; k++) Write(rewardValue[k], rewardsString[k]);
        Write(minimumBetValue, v.MinBetText);
        Write(maximumBetValue, v.MaxBetText);
    }

    /// <summary>
    /// Compares the player's current chips with the buy-in, so it has to be called again after the
    /// total changes. With a buy-in of 10000, 9999 chips lock the card; with enough chips a pending
    /// tutorial still does.
    /// </summary>
    public void CheckTotalForEntryToCasino()
    {
        var pm = The.PlayerManager;
        (locked, minTotalValue) = CasinoCardRules.Lock(gameId, casinoId, pm.Data.total, CasinoCardRules.TutorialPending(pm, gameId));
        if (locked) Write(infoTotalValue, Format.GetMoney(minTotalValue));
        Show(frontSideBgLocked, locked);
        Show(frontSideInfoContainerLocked, locked);
        Show(frontSideBg, !locked);
        Show(frontSideIconInfo, !locked);
        Show(frontSideTrophy, !locked && multiplayer);
        Show(frontSidePlayers, !locked && multiplayer);
        Show(frontSideInfoContainer, !locked);
        Show(frontSideBtn, !locked);
        // Comes last because the glow looks at whether the locked background has just been
        // switched on.
        InitGlow();
    }

    /// <summary>
    /// Passes false for locked because SetGlow applies the lock itself, from what is on screen.
    /// </summary>
    public void InitGlow() => SetGlow(CasinoCardRules.Glows(gameId, casinoId, false));

    public void SetGlow(bool active)
    {
        bool lockedLook = frontSideBgLocked != null && frontSideBgLocked.ActiveSelf;
        Show(glow, !lockedLook && active);
    }

    public void PressedBtnPlay()
    {
        if (!FrontShowing) return;
        Debug.Log("PLAY> gameId: " + gameId.ToString(CultureInfo.InvariantCulture) + ", casinoId: " + casinoId.ToString(CultureInfo.InvariantCulture));
        // A card without a lobby object, or a lobby object without the helper, skips the challenge
        // hook and still opens the game.
        game?.GetComponent<ChallengesHelper>()?.PlayGame(gameId);
        OnPlay?.Invoke(this);
    }

    public void PressedBtnInfo() => TurnToBack(true);

    public void PressedBtnSettings() => TurnToBack(false);

    private void TurnToBack(bool info)
    {
        if (!FrontShowing) return;
        // Only the offline card shares its back between info and settings, so the parts are chosen
        // before the turn begins; on other cards both buttons show the same back.
        if (casinoId == GamesDefs.ID_CASINO_OFFLINE)
        {
            Show(backSideInfo, info);
            Show(backSideIconClose, info);
            Show(backSideLabelInfo, info);
            Show(backSideSettings, !info);
            Show(backSideIconCheck, !info);
            Show(backSideLabelSettings, !info);
        }
        // Stops a turn the other way first, or two coroutines would set the same alphas and active
        // states against each other.
        m_frontSequence.Stop();
        m_backSequence.Start(this, Flip(canvasGroupFrontSide, canvasGroupBackSide, frontSide, backSide));
        RotateCardFlag();
    }

    public void PressedBtnCloseInfo(bool forced)
    {
        if (!BackShowing) return;
        m_backSequence.Stop();
        m_frontSequence.Start(this, Flip(canvasGroupBackSide, canvasGroupFrontSide, backSide, frontSide));
        RotateCardFlag();
    }

    /// <summary>
    /// Keeps the flag up for 0.2 seconds, the nominal time of both half turns, timed apart from the
    /// flip itself.
    /// </summary>
    public void RotateCardFlag()
    {
        rotateCardFlag = true;
        m_rotateFlag.Start(this, ClearRotateFlag());
    }

    public void SetOverlay(bool active) => Show(overlay, active);

    private IEnumerator ClearRotateFlag()
    {
        yield return new WaitForSeconds(CHANGE_SIDE_DURATION);
        rotateCardFlag = false;
    }

    /// <summary>A half turn to the edge, the faces change, a half turn back; the face turned away goes.</summary>
    private IEnumerator Flip(CanvasGroup? fromGroup, CanvasGroup? toGroup, GameObject? from, GameObject? to)
    {
        // Made transparent before it is activated, so the new face does not flash over the old
        // one.
        if (toGroup != null) toGroup.Alpha = 0f;
        Show(to, true);
        yield return WaitForEndOfFrame.Instance;
        bool half = false;
        // At -90 degrees the card is edge-on and has no visible width, which hides the change of
        // faces.
        trans?.RotateYTo(-90f, CHANGE_SIDE_DURATION * 0.5f, TurnMode.Shortest).Eased(Ease.Linear).WhenCompleted(() => half = true);
        while (!half) yield return null;
        if (fromGroup != null) fromGroup.Alpha = 0f;
        if (toGroup != null) toGroup.Alpha = 1f;
        bool done = false;
        // Turns back to 0 instead of on to -180, so the new face is not mirrored.
        trans?.RotateYTo(0f, CHANGE_SIDE_DURATION * 0.5f, TurnMode.Shortest).Eased(Ease.Linear).WhenCompleted(() => done = true);
        while (!done) yield return null;
        // The old face has been transparent since the halfway point; switching it off here is what
        // makes FrontShowing and BackShowing tell the sides apart again.
        Show(from, false);
    }

    private static void Write(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    /// <summary>
    /// Rows may be shorter than the loop that walks them; missing entries are passed over.
    /// </summary>
    private static void ShowAt(GameObject[] row, int i, bool active)
    {
        if (i < row.Length) Show(row[i], active);
    }

    private static void Show(GameObject? go, bool active)
    {
        // Calls SetActive only on a real change, so repeated refreshes do not toggle objects
        // already in the right state.
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }
}

/// <summary>Shrinks a lobby card a little while the pointer rests on it; it grows back once its flip is over.</summary>
public class EventTriggerCasinoCard : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float CARD_SCALE_DEFAULT = 1f;
    public const float CARD_SCALE_MIN = 0.98f;
    public const float DURATION = 0.25f;

    public bool selectedFlag;
    public CasinoCardController? cardController;

    private readonly SequenceSlot m_deselect = new();

    protected override void Awake() => cardController = GetComponent<CasinoCardController>();

    public void OnPointerEnter(PointerEventData eventData) => SetSelected();

    public void OnPointerExit(PointerEventData eventData) => SetDeselected();

    public void SetSelected()
    {
        selectedFlag = true;
        // Cancels a waiting grow-back, which would otherwise undo the shrink after the pointer has
        // returned.
        m_deselect.Stop();
        Transform.ScaleTo(CARD_SCALE_MIN, DURATION);
    }

    public void SetDeselected()
    {
        selectedFlag = false;
        m_deselect.Start(this, Deselect());
    }

    private IEnumerator Deselect()
    {
        // Checks about every 0.1 seconds so that the scale waits for the flip. If the pointer
        // leaves just as a 0.2 second flip starts, the card grows back after two or three checks;
        // if the pointer returns meanwhile, the wait ends and the card stays small.
        while (cardController != null && cardController.rotateCardFlag)
        {
            yield return new WaitForSeconds(0.1f);
            if (selectedFlag) yield break;
        }
        if (!selectedFlag) Transform.ScaleTo(CARD_SCALE_DEFAULT, DURATION);
        yield return null;
    }
}

/// <summary>The width of one game item of a lobby row.</summary>
public static class GamesController
{
    public static readonly float GAME_ITEM_WIDTH = 340f;

    /// <summary>
    /// Returns 0 and -340 in a new array on each call, so a caller may change its copy freely.
    /// </summary>
    public static float[] GetGameLimits() => [0f, -GAME_ITEM_WIDTH];
}
