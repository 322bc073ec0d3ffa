using System.Numerics;
using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table's five seats: which are seated and in the hand, the bots' starting stacks, the stack ranking, the next-seat
/// searches, the blinds and the chips a bet moves. Seat objects that are active are the seats shown at the table.
/// </summary>
public partial class PlayersControllerScript : Behaviour
{
    /// <summary>The seat objects, index = seat id.</summary>
    public GameObject[] players = [];
    public PlayerScript[] scriptPlayer = [];
    /// <summary>Each seat's two shown-card anchors and its intro-card anchors (one per draw round).</summary>
    public Vector2[][] shownCardsPosition = [];
    public Vector2[][] introCardsPosition = [];
    public GameControllerPoker? scriptGameController;
    public CardsControllerScript? scriptCards;

    private int[] oldPlayersOrder = [];
    // The stacks ranked and the ranking of the last GetPlayersOrder.
    private long[] m_orderStacks = [];
    private int[] m_order = [];

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    private static void Save() => The.PlayerManager.SaveData();

    protected override void Awake()
    {
        if (scriptPlayer.Length == 0) scriptPlayer = players.Select(p => p.GetComponent<PlayerScript>()!).ToArray();
    }

    /// <summary>Sets the table's seats up: chosen afresh (with the bots' stacks) without a running table, else as the record holds them.</summary>
    public void InitPlayers()
    {
        var d = Data;
        if (!d.savedGame || d.tutorial) ChooseSeats(d);
        var order = GetPlayersOrder(true);
        for (int i = 0; i < GetPlayersCount(); i++)
        {
            if (!d.actualPlayingPlayers[i] && !players[i].ActiveSelf) continue;
            players[i].SetActive(true);
            string seatName = i == PokerDefs.PLAYER_ID ? UserName() : "PLAYER {0}".InLanguage("poker_player_n", i);
            scriptPlayer[i].Init(i, d.playersTotal[i], d.actualBet[i], order[i], seatName, LoadingParameters.activeGameCasino);
            // A resumed hand keeps what each seat has put in so far; a new table starts from nothing.
            if (!d.savedGame || d.tutorial) d.totalBet[i] = 0;
            if ((!d.savedGame || d.tutorial) && i == PokerDefs.PLAYER_ID) d.walletInHand = 0;
            scriptPlayer[i].totalBet = d.totalBet[i];
        }
        SetPlayersOrderChips(order, true);
        if (!d.savedGame || d.tutorial) d.shownPlayersCombination = false;
    }

    /// <summary>The user's seat shows the handed-over name, else the profile's; the default name in the language on show.</summary>
    private static string UserName() =>
        (!string.IsNullOrEmpty(LoadingParameters.avatarName) ? LoadingParameters.avatarName
        : Singleton<PlayerManager>.Instance?.DataAvatar.avatarName is { Length: > 0 } name ? name : MainDefs.DEFAULT_PLAYERS_NAME).AsShownName();

    private void ChooseSeats(PlayerManager.PokerPlayerData d)
    {
        int count = GetPlayersCount();
        if (d.tutorial)
        {
            d.actualTotalPlayers = 2;
            int bot = Rand.Range(1, 5);
            for (int i = 0; i < count; i++) d.actualPlayingPlayers[i] = i == 0 || i == bot;
        }
        else
        {
            // Above five seats the draw of a free seat could never end.
            d.actualTotalPlayers = Math.Clamp(LoadingParameters.activeGameNumberOfPlayers, 2, PokerDefs.MAX_PLAYERS);
            for (int i = 0; i < count; i++) d.actualPlayingPlayers[i] = d.actualTotalPlayers == PokerDefs.MAX_PLAYERS || i == 0;
            for (int n = 1; n < d.actualTotalPlayers && d.actualTotalPlayers < PokerDefs.MAX_PLAYERS; n++)
            {
                int seat;
                do seat = Rand.Range(0, 5); while (d.actualPlayingPlayers[seat]);
                d.actualPlayingPlayers[seat] = true;
            }
        }
        for (int i = 0; i < count; i++) d.actualBet[i] = 0;
        for (int i = 1; i < count; i++)
            if (d.actualPlayingPlayers[i]) d.playersTotal[i] = DrawBotTotal(d.playersTotal[0], d.tutorial);
        // A user short of the big blind this table will have is not dealt in: no blind, no cards.
        if (d.playersTotal[0] < PokerDefs.GetBigBlind(d.playersTotal[0])) d.actualPlayingPlayers[0] = false;
    }

    /// <summary>A bot's starting stack: a sign (always up in the tutorial) and a spread of up to 35 % drawn.</summary>
    public static long DrawBotTotal(long userTotal, bool tutorial)
    {
        int sign = tutorial || Rand.Range(0, 2) == 0 ? 1 : -1;
        return GetBotTotal(userTotal, sign, Rand.Range(0f, PokerDefs.AI_TOTAL_MAX_MULTIPLIER));
    }

    /// <summary>
    /// The user's stack spread by sign × r, to the nearest 100, at least 300. The product is taken in single precision
    /// (the stack as a float too), so a large stack's spread lands where a float puts it.
    /// </summary>
    public static long GetBotTotal(long userTotal, int sign, float r)
    {
        long v = (long)((sign * r + 1f) * (float)userTotal);
        return Math.Max(PokerDefs.MIN_TOTAL, RoundToMinBet(v));
    }

    /// <summary>To the nearer multiple of the smallest big blind; exactly half way rounds down.</summary>
    public static long RoundToMinBet(long v)
    {
        long lower = v - v % PokerDefs.MIN_BET;
        long upper = lower + PokerDefs.MIN_BET;
        return Math.Abs(v - lower) > Math.Abs(v - upper) ? upper : lower;
    }

    /// <summary>
    /// The stack ranking (0 = largest, ties to the lower seat, -1 none), which also shows the seats it keeps, hides the
    /// others and mirrors the stacks into the record.
    /// </summary>
    /// <remarks>The ranking is written into an array the table keeps: it holds until the next call.</remarks>
    public int[] GetPlayersOrder(bool intro)
    {
        var d = Data;
        int count = GetPlayersCount();
        if (m_orderStacks.Length != count) (m_orderStacks, m_order) = (new long[count], new int[count]);
        var value = m_orderStacks;
        for (int i = 0; i < count; i++)
        {
            bool kept = d.actualPlayingPlayers[i] || (d.savedGame && (d.foldFlag[i] || d.actualBet[i] > 0 || d.playersTotal[i] > 0));
            if (i != PokerDefs.PLAYER_ID || d.actualPlayingPlayers[i])
            {
                if (!kept)
                {
                    players[i].SetActive(false);
                    value[i] = -1;
                    d.playersTotal[i] = -1;
                }
                else
                {
                    players[i].SetActive(true);
                    if (!intro) d.playersTotal[i] = scriptPlayer[i].total;
                    value[i] = d.playersTotal[i];
                }
                continue;
            }
            players[i].SetActive(true);
            if (d.playersTotal[0] < 1)
            {
                value[i] = 0;
                d.playersTotal[0] = scriptPlayer[0].total;
            }
            else value[i] = d.playersTotal[0];
            if (intro && d.playersTotal[0] < d.bigBlindValue && !IsOutOfChips(0)) OutOfChips(0);
        }
        var order = m_order;
        Array.Fill(order, -1);
        for (int rank = 0; rank < d.actualTotalPlayers; rank++)
        {
            int best = -1;
            for (int i = 0; i < count; i++)
                if (value[i] != -1 && (best < 0 || value[i] > value[best])) best = i;
            if (best < 0) break;
            order[best] = rank;
            value[best] = -1;
        }
        return order;
    }

    /// <summary>Places the rank markers; the table keeps the ranks it showed last.</summary>
    public void SetPlayersOrderChips(int[] playersOrder, bool instant)
    {
        if (oldPlayersOrder.Length != playersOrder.Length) oldPlayersOrder = new int[playersOrder.Length];
        Array.Copy(playersOrder, oldPlayersOrder, playersOrder.Length);
    }

    public int[] GetOldPlayersOrder() => oldPlayersOrder;

    public int GetPlayersCount() => players.Length;

    public bool IsPlayerActive(int playerId) => players[playerId].ActiveSelf;

    public bool IsNotNull(int playerId) => scriptPlayer[playerId] != null;

    public int GetActivePlayersCount()
    {
        int n = 0;
        for (int i = 0; i < GetPlayersCount(); i++)
            if (IsPlayerActive(i) && Data.actualPlayingPlayers[i]) n++;
        return n;
    }

    /// <summary>Fewer than two seats in the hand still have chips: the board is dealt without lifting the deck.</summary>
    public bool IsFastDealingCommunityCards()
    {
        int n = 0;
        for (int i = 0; i < GetPlayersCount(); i++)
            if (IsPlayerActive(i) && Data.actualPlayingPlayers[i] && scriptPlayer[i].total > 0) n++;
        return n < 2;
    }

    /// <summary>The next seat shown and in the hand (all-in seats included); the argument itself when there is none.</summary>
    public int GetNextPlayerId(int actualPlayerId) => NextSeat(actualPlayerId, false);

    /// <summary>The next seat shown, in the hand and with chips; the argument itself when there is none.</summary>
    public int GetNextPlayerTurnId(int actualPlayerId) => NextSeat(actualPlayerId, true);

    private int NextSeat(int from, bool withChips)
    {
        int count = GetPlayersCount();
        bool Candidate(int i) => IsPlayerActive(i) && Data.actualPlayingPlayers[i] && (!withChips || scriptPlayer[i].total >= 1);
        bool any = false;
        for (int i = 0; i < count; i++) any |= Candidate(i);
        if (!any) return from;
        for (int step = 1; step <= count; step++)
        {
            int i = (from + step) % count;
            if (Candidate(i)) return i;
        }
        return from;
    }

    public void SmallBlindBet() => BlindBet(Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_SB], Data.bigBlindValue / 2);

    public void BigBlindBet() => BlindBet(Data.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_BB], Data.bigBlindValue);

    /// <summary>Posts a blind; a seat holding no more than the blind puts its whole stack in, all in.</summary>
    private void BlindBet(int seat, long blind)
    {
        var d = Data;
        var p = scriptPlayer[seat];
        long amount = Math.Min(blind, p.total);
        if (amount == p.total)
        {
            Debug.Log($"playerId: {seat} > ALL IN");
            p.allInFlag = true;
            d.allInFlag[seat] = true;
        }
        BetChips(seat, amount);
        d.actualBet[seat] = p.bet;
        d.playersTotal[seat] = p.total;
        Save();
    }

    /// <summary>Moves chips to the seat's bet: a first bet slides out of the stack box, a chip flies to a bet already shown.</summary>
    public void BetChips(int playerId, long value)
    {
        var p = Seat(playerId);
        bool shown = p.BetBoxShown;
        p.BetChips(value);
        if (shown) p.TransferBetChip(value);
    }

    /// <summary>The seat's bet goes into the pot.</summary>
    public void MoveBetToPot(int playerId) => scriptPlayer[playerId].RemoveBet();

    public void AddChipsToTotal(int playerId, long potValue) => scriptPlayer[playerId].total += potValue;

    public void SetTotal(int playerId, long total)
    {
        scriptPlayer[playerId].total = total;
        scriptPlayer[playerId].SnapTexts();
    }

    public long GetTotal(int playerId) => scriptPlayer[playerId].total;

    public long GetBet(int playerId) => scriptPlayer[playerId].bet;

    public long GetTotalBet(int playerId) => scriptPlayer[playerId].totalBet;

    public string GetName(int playerId) => scriptPlayer[playerId].name;

    public PokerDefs.DirectAction GetAction(int playerId) => scriptPlayer[playerId].action;

    public void SetAction(int playerId, PokerDefs.DirectAction action) => scriptPlayer[playerId].action = action;

    /// <summary>The seat's check or fold label, or its waiting text.</summary>
    public void ShowAction(int playerId, PlayerScript.ActionType action) => scriptPlayer[playerId].ShowAction(action);

    /// <summary>The seat's waiting text while it decides.</summary>
    public void ShowTextWaiting(int playerId) => ShowAction(playerId, PlayerScript.ActionType.Waiting);

    public void HideWaitingInfoText(int playerId) => scriptPlayer[playerId].HideWaitingInfo();

    /// <summary>The seat's check or fold label and its waiting text go.</summary>
    public void HideAction(int playerId) => scriptPlayer[playerId].HideAction();

    public Color GetNameColor(int playerId) => scriptPlayer[playerId].GetNameColor();

    public bool GetAllInFlag(int playerId) => scriptPlayer[playerId].allInFlag;

    public void SetAllInFlag(int playerId) => scriptPlayer[playerId].allInFlag = true;

    public int GetPlayerType(int playerId) => scriptPlayer[playerId].GetPlayerType();

    public bool IsBetOnRightSide(int playerId) => scriptPlayer[playerId].cardsAndBetOnRightSide;

    public Vector2 GetShownCardPos(int playerId, int posId) => Anchor(shownCardsPosition, playerId, posId);

    public Vector2 GetIntroCardPos(int playerId, int posId) => Anchor(introCardsPosition, playerId, posId);

    /// <summary>An anchor by index; an index past the last anchor takes the last one.</summary>
    private static Vector2 Anchor(Vector2[][] anchors, int playerId, int posId)
    {
        if (playerId >= anchors.Length || anchors[playerId].Length == 0) return Vector2.Zero;
        var list = anchors[playerId];
        return list[Math.Min(posId, list.Length - 1)];
    }

    /// <summary>A seat joins again.</summary>
    public void ActivatePlayer(int id)
    {
        players[id].SetActive(true);
        Seat(id).outOfChipsFlag = false;
    }

    /// <summary>A seat leaves the table.</summary>
    public void DeactivatePlayer(int id) => players[id].SetActive(false);

    /// <summary>Clears the seat for the next hand.</summary>
    public void PrepareForNextGame(int playerId)
    {
        var p = scriptPlayer[playerId];
        p.allInFlag = false;
        p.totalBet = 0;
        Data.totalBet[playerId] = 0;
        if (playerId == PokerDefs.PLAYER_ID) Data.walletInHand = 0;
        Save();
    }

    /// <summary>The seat, knowing the table it sits at.</summary>
    private PlayerScript Seat(int playerId)
    {
        var seat = scriptPlayer[playerId];
        seat.scriptPlayers ??= this;
        return seat;
    }

    public void OutOfChips(int playerId)
    {
        Debug.Log($"*OutOfChips* > playerId: {playerId}");
        Seat(playerId).ShowOutOfChips();
    }

    public bool IsOutOfChips(int playerId) => scriptPlayer[playerId].IsOutOfChips();

    public void HideOutOfChipsForced(int playerId) => Seat(playerId).HideOutOfChipsForced();

    public void AwayFromKeyboard(int playerId)
    {
        Debug.Log($"*AwayFromKeyboard* > playerId: {playerId}");
        Seat(playerId).ShowAwayFromKeyboard();
    }

    public bool IsPlayerAFK(int playerId) => scriptPlayer[playerId].IsAFK();

    /// <summary>The user's seat shows its out-of-chips or away panel.</summary>
    public bool IsSittingOut(int playerId) => scriptPlayer[playerId].IsSittingOut();

    /// <summary>Shows and starts, or hides, the seat's turn countdown.</summary>
    public void SetActivePlayer(int playerId, bool active) => Seat(playerId).SetActivePlayer(active);

    public bool IsWaitingCounterActive(int playerId) => scriptPlayer[playerId].IsWaitingCounterActive();

    public bool IsWaitingCounterEnd(int playerId) => scriptPlayer[playerId].IsWaitingCounterEnd();

    /// <summary>The largest bet or raise: no more than the deepest other seat in the hand could match.</summary>
    public long GetMaxBetRaiseValue(int playerId)
    {
        long deepest = 0;
        for (int i = 0; i < GetPlayersCount(); i++)
            if (i != playerId && Data.actualPlayingPlayers[i] && IsPlayerActive(i))
                deepest = Math.Max(deepest, scriptPlayer[i].total + scriptPlayer[i].bet);
        var p = scriptPlayer[playerId];
        return Math.Max(0, Math.Min(deepest, p.bet + p.total) - p.bet);
    }

    /// <summary>The user may pick a bet or raise amount.</summary>
    public bool IsBetListAvailable(long maxBetRaiseValue)
    {
        var p = scriptPlayer[PokerDefs.PLAYER_ID];
        long highest = Data.highestPlayersBet;
        if (maxBetRaiseValue <= 0 || highest >= p.bet + p.total) return false;
        return highest - p.bet < maxBetRaiseValue;
    }

    /// <summary>The smallest bet or raise (chips put in now, the call included): one big blind above the call, on the big-blind grid.</summary>
    public static long GetMinBetRaiseValue(long toCall, long bigBlind)
    {
        if (toCall <= 0) return bigBlind;
        if (toCall % bigBlind == 0) return toCall + bigBlind;
        return bigBlind * (toCall / bigBlind + 1);
    }
}
