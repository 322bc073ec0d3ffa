using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The lobby card of one slot machine: its figures on the front, locked while the chips are below the machine's
/// smallest bet, the special-offer glow, the info face on the back, and the play button's report.
/// </summary>
public class SlotCardScript : Behaviour
{
    public const float CHANGE_SIDE_DURATION = 0.2f;

    public int id;
    /// <summary>
    /// The machine's jackpot as its record starts it, the figure the machine itself shows on opening; 0 when the
    /// record gives none (missing or unreadable), and the card then shows the slots' common jackpot.
    /// </summary>
    public long jackpot;
    public GameObject? game;
    public GameObject? frontSide;
    public GameObject? backSide;
    public GameObject? glow;
    public Text? jackpotValue;
    public Text? paylinesValue;
    public Text? betMinValue;
    public Text? playersCountValue;
    public Text?[] betLimitValues = new Text?[2];
    public GameObject? frontSideBg;
    public GameObject? frontSideBgLocked;
    public GameObject? frontSideSlotMachine;
    public GameObject? frontSideSlotMachineLocked;
    public GameObject? frontSideBet;
    public GameObject? frontSideBetLocked;
    public GameObject? frontSideBtnPlay;
    public GameObject? frontSideBtnPlayLocked;
    public GameObject? frontSideIconInfo;

    protected override void Start()
    {
        frontSide?.SetActive(true);
        backSide?.SetActive(false);
        Init();
        CheckTotalForEntryToSlots();
    }

    public void Init()
    {
        glow?.SetActive(false);
        Set(jackpotValue, Format.GetMoney(JackpotShown));
        Set(paylinesValue, GamesDefs.SLOTS_PAYLINES[id].ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(betLimitValues[0], Format.GetMoney(GamesDefs.SLOTS_BET_LIMIT_MIN[id]));
        Set(betMinValue, Format.GetMoney(GamesDefs.SLOTS_BET_LIMIT_MIN[id]));
        Set(betLimitValues[1], Format.GetMoney(GamesDefs.SLOTS_BET_LIMIT_MAX[id]));
        Set(playersCountValue, Format.GetMoney(GamesDefs.MULTIPLAYER_SLOTS_ACTIVE_PLAYERS_COUNT[id]));
    }

    /// <summary>The jackpot on the card: the machine's own, or the slots' common figure where its record has none.</summary>
    public long JackpotShown => jackpot > 0 ? jackpot : GamesDefs.SLOTS_JACKPOT;

    /// <summary>True when the chips reach the machine's smallest bet.</summary>
    public static bool Unlocked(long total, int id) => total >= GamesDefs.SLOTS_BET_LIMIT_MIN[id];

    public void CheckTotalForEntryToSlots()
    {
        bool unlocked = Unlocked(The.PlayerManager.Data.total, id);
        Show(frontSideBg, unlocked);
        Show(frontSideBgLocked, !unlocked);
        Show(frontSideSlotMachine, unlocked);
        Show(frontSideSlotMachineLocked, !unlocked);
        Show(frontSideBet, unlocked);
        Show(frontSideBetLocked, !unlocked);
        Show(frontSideBtnPlay, unlocked);
        Show(frontSideBtnPlayLocked, !unlocked);
        Show(frontSideIconInfo, unlocked);
        InitGlow();
    }

    public void InitGlow() => SetGlow(GamesDefs.SPECIAL_OFFER_GAME_SLOTS[id]);

    public void SetGlow(bool active)
    {
        if (glow == null) return;
        bool on = active && !(frontSideBgLocked != null && frontSideBgLocked.ActiveSelf);
        Show(glow, on);
    }

    public void PressedBtnPlay()
    {
        if (frontSide == null || !frontSide.ActiveSelf || !Unlocked(The.PlayerManager.Data.total, id)) return;
        if (game != null && game.GetComponent<LobbyController>() is { CurrentLobbyScreen: not null }) return;
        Debug.Log("PLAY> gameId: " + GamesDefs.ID_GAME_SLOTS + ", slotId: " + id);
        var helper = game != null ? game.GetComponent<ChallengesHelper>() : null;
        if (helper != null) helper.PlayGame(GamesDefs.ID_GAME_SLOTS);
        else ChallengesHelper.Reports.PlayGame(GamesDefs.ID_GAME_SLOTS);
        SlotsEntry.Open(id);
    }

    public void PressedBtnInfo()
    {
        if (frontSide == null || !frontSide.ActiveSelf) return;
        Turn(backSide, frontSide);
    }

    public void PressedBtnCloseInfo(bool forced)
    {
        _ = forced;
        if (backSide == null || !backSide.ActiveSelf) return;
        Turn(frontSide, backSide);
    }

    // The card's turn: the face shown next comes in while the face left goes out.
    private static void Turn(GameObject? to, GameObject? from)
    {
        to?.SetActive(true);
        from?.SetActive(false);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
