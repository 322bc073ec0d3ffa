/*
 * Turns game events into progress on the weekly challenge slots held in the player record. An
 * event hook hands Report its arguments as state, together with a static match test and a log
 * text. Report checks the record, rolls the week over if needed, then walks the slots and sends
 * each match to AddCompletedChallengePart, which counts one event, or to AddValueToChallenge,
 * which adds an amount. Both set challengeItemActive when the target is reached, which shuts the
 * slot to later reports, and both save. Hooks that take a game id share MatchesGame and the type
 * tables, whose order follows the game ids.
 */
using System.Globalization;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The rules of the challenge progress hooks, over the player record: each hook writes its call line and then
/// advances the open slots that ask for its event. The lobby's <see cref="ChallengesHelper"/> forwards to it; a
/// game played without a lobby reports here directly (see <see cref="ChallengesHelper.Reports"/>).
/// </summary>
public partial class ChallengeHooks
{
    /// <summary>The one instance the games report to: the player manager's record.</summary>
    public static ChallengeHooks Shared { get; } = new();

    /// <summary>
    /// Called afresh on each report rather than once at construction, so Shared can be created
    /// before the player manager exists. While it yields null, reports change nothing.
    /// </summary>
    private readonly Func<PlayerManager.PlayerData?> m_record;
    /// <summary>
    /// Never null: the constructor puts an empty action here when no save is given, so callers
    /// invoke it without a test.
    /// </summary>
    private readonly Action m_save;

    /// <summary>Hooks over the player manager's record, saved through it.</summary>
    public ChallengeHooks()
        : this(() => Singleton<PlayerManager>.Instance?.Data, () => Singleton<PlayerManager>.Instance?.SaveData()) { }

    /// <summary>Hooks over a given record; <paramref name="save"/> is asked to write it after each change.</summary>
    public ChallengeHooks(Func<PlayerManager.PlayerData?> record, Action? save = null)
    {
        m_record = record;
        m_save = save ?? (() => { });
    }

    /// <summary>
    /// A missing record reads as "False", the same as a record with no challenges running.
    /// </summary>
    private string Flag() => m_record() is { } d && d.challengeActive ? "True" : "False";

    /// <summary>
    /// Leaves row.parameter alone; hooks whose rows carry a wheel, ticket, position or card rule
    /// test it themselves after this.
    /// </summary>
    private static bool Is(ChallengesDefs.Challenge row, int location, int type) => row.location == location && row.type == type;

    /// <summary>
    /// The frame every hook shares: the call line; nothing more unless challenges run; a week that has ended is
    /// closed first; then every open slot whose row matches advances (by one event, or by
    /// <paramref name="amount"/>) and writes its item line. Reports of no chips (<paramref name="gate"/> 0 or less) count nothing.
    /// The hook's arguments travel as <paramref name="state"/> into static texts and tests, so a report makes no
    /// closure, and its lines are written as characters, only when the log writes them somewhere.
    /// </summary>
    private void Report<TState>(TState state, Action<TState>? call, Func<PlayerManager.PlayerData, int, ChallengesDefs.Challenge, TState, bool> match,
        Func<ChallengesDefs.Challenge, TState, string> middle, long? amount, long? gate = null)
    {
        // The call line, written as characters (a hook that reports an amount writes its own: null here).
        if (call != null && Debug.IsWriting) call(state);
        // Fetched once, so the rollover, the match tests and the slot updates below all work on
        // the same record object.
        var data = m_record();
        if (data is null || !data.challengeActive) return;
        // Must come before the slot loop: the event is then matched against the slots as they
        // stand after the update, not against those of a week that is over. Saved here because the
        // loop may match nothing and so never save.
        if (ChallengeWeek.UpdateNow(data)) m_save();
        // Read again because the update was handed this record; if the flag is now off, no slot
        // may advance.
        if (!data.challengeActive) return;
        // A hook that adds an amount is gated by that amount, while one that counts events can
        // pass a separate gate. WinInGame(1, 0) gets gate 0 and stops; BetInRoulette with 250
        // chips has gate 250 and no amount, so it goes on to count one event; SpinWheel has
        // neither, and a null gate does not satisfy "<= 0", so it goes on too.
        gate ??= amount;
        if (gate is <= 0) return;
        for (int slot = 0; slot < ChallengesDefs.TOTAL_CHALLENGES; slot++)
        {
            // Despite its name, a true challengeItemActive means the slot is complete. Skipping it
            // keeps the counter and value where they stood at completion.
            if (data.challengeItemActive[slot]) continue;
            // A slot without a row is passed over, so the match tests can rely on a non-null row.
            // The loop does not stop at a match: one event can advance several slots.
            if (ChallengesDefs.GetSlotRow(data, slot) is not { } row || !match(data, slot, row, state)) continue;
            // A zero or negative amount cannot get here, since the gate has taken the amount's
            // value unless the hook gave its own.
            if (amount is { } value) AddValueToChallenge(data, slot, value);
            else AddCompletedChallengePart(data, slot);
            // Tested before the text is built, so that the middle function and its string joins
            // cost nothing when the log is off.
            if (!Debug.IsWriting) continue;
            Debug.Log($"item {slot}{middle(row, state)}{data.challengeItemCounter[slot]} (required count: {row.count}), active: {(data.challengeItemActive[slot] ? "True" : "False")}");
        }
    }

    /// <summary>Counts one event for a slot; it is complete at its row's count. A one-day row counts today's events only.</summary>
    public void AddCompletedChallengePart(int slot)
    {
        // Goes straight to the slot: the running check, the week rollover, the completed check and
        // the row match are all made in Report, so a direct caller has to have settled them. The
        // slot must be a valid index into the record's arrays.
        if (m_record() is { } data) AddCompletedChallengePart(data, slot);
    }

    /// <summary>Adds an amount to a slot; it is complete once the amount reaches its target.</summary>
    public void AddValueToChallenge(int slot, long value)
    {
        // As with the event version, Report's checks do not apply here, including the one for
        // amounts of 0 or less: the value is added as given.
        if (m_record() is { } data) AddValueToChallenge(data, slot, value);
    }

    /// <summary>
    /// Works on challengeItemCounter against the row's count, and saves even when the slot is not
    /// yet complete, so partial progress is kept.
    /// </summary>
    private void AddCompletedChallengePart(PlayerManager.PlayerData data, int slot)
    {
        // Can be null when called directly with a slot that has no row; the null tests below then
        // treat it as not one-day and with a count of -1.
        var row = ChallengesDefs.GetSlotRow(data, slot);
        if (row?.inOneDayFlag ?? false)
        {
            // Midnight of the current day as ticks, so two events on the same date compare equal
            // whatever their hour.
            long today = Time.Now.Date.Ticks;
            // The reset must precede the date's update, or the day change would go unseen. With a
            // count of 3 and two events yesterday, today's first event sets the counter to 0 and
            // then to 1, so three events are still needed today.
            if (data.challengeItemLastDate[slot] != today) data.challengeItemCounter[slot] = 0;
            data.challengeItemLastDate[slot] = today;
        }
        data.challengeItemCounter[slot] += 1;
        // The count is inclusive: with a count of 3, the third event completes the slot. Without a
        // row the limit is -1, so the first event completes it.
        if (data.challengeItemCounter[slot] >= (row?.count ?? -1)) data.challengeItemActive[slot] = true;
        m_save();
    }

    /// <summary>
    /// Sums into challengeItemValue and compares with the slot's own target in the record, not with
    /// the row's count. With a target of 1000, reports of 600 and 500 give 1100 and complete the
    /// slot; the excess stays in the value.
    /// </summary>
    private void AddValueToChallenge(PlayerManager.PlayerData data, int slot, long value)
    {
        data.challengeItemValue[slot] += value;
        if (data.challengeItemValue[slot] >= data.challengeItemDefinedValue[slot]) data.challengeItemActive[slot] = true;
        m_save();
    }

    /// <summary>
    /// 21 and 20 ask for exactly that sum, but 16 means 16 or less, so a win with 14 matches a row
    /// with parameter 16. Sums from 17 to 19 match no row, and any other parameter matches nothing.
    /// </summary>
    private static bool CardSumMatches(int parameter, int cardSum) =>
        (parameter == 21 && cardSum == 21) || (parameter == 20 && cardSum == 20) || (parameter == 16 && cardSum <= 16);

    /// <summary>
    /// The numbering is shared with the per-game type tables, which are indexed by the same ids; a
    /// new game must be given the same position in both. An unknown id gives -1.
    /// </summary>
    private static int GameLocation(int game) => game switch
    {
        0 => ChallengesDefs.LOCATION_GAME_ROULETTE,
        1 => ChallengesDefs.LOCATION_GAME_POKER,
        2 => ChallengesDefs.LOCATION_GAME_BLACKJACK,
        3 => ChallengesDefs.LOCATION_GAME_SLOTS,
        _ => -1,
    };

    /// <summary>
    /// The game-id rule: an any-game row (parameter -1) takes every one of the hook's types from any game; a
    /// row for one game takes only that game's own type, at that game or anywhere.
    /// </summary>
    private static bool MatchesGame(ChallengesDefs.Challenge row, int game, int[] anyGameTypes, int[] perGameTypes)
    {
        // The game id is not looked at here, only the row's type and location. A parameter of -1
        // at one particular game's location matches nothing.
        if (row.parameter == -1) return row.location == ChallengesDefs.LOCATION_ANY_GAME && Array.IndexOf(anyGameTypes, row.type) >= 0;
        // The bounds test protects the index below and also lets a table be shorter than the list
        // of games: s_winPerGame has three entries, so a win reported for game 3 never matches a
        // row with parameter 3.
        if (row.parameter != game || game < 0 || game >= perGameTypes.Length) return false;
        return row.type == perGameTypes[game]
            && (row.location == ChallengesDefs.LOCATION_ANY_GAME || row.location == GameLocation(game));
    }

    /// <summary>
    /// Shows the reported id rather than the row's parameter, so the log tells which game advanced
    /// an any-game row.
    /// </summary>
    private static string GameMiddle(ChallengesDefs.Challenge row, int id) => "> " + row.location + "> " + row.type + "(id: " + id + ")> counter: ";

    /// <summary>
    /// Index is the game id: roulette 0, poker 1, blackjack 2, slots 3. PlayGame passes it both as
    /// the any-game list and as the per-game table, as there is no general play type in it.
    /// </summary>
    private static readonly int[] s_playTypes =
        [ChallengesDefs.TYPE_PLAY_ROULETTE, ChallengesDefs.TYPE_PLAY_POKER, ChallengesDefs.TYPE_PLAY_BLACKJACK, ChallengesDefs.TYPE_PLAY_SLOTS];
    /// <summary>
    /// Ends at blackjack, index 2. Chips won on slots reach their own rows through WinInSlots.
    /// </summary>
    private static readonly int[] s_winPerGame =
        [ChallengesDefs.TYPE_ROULETTE_WIN_CHIPS, ChallengesDefs.TYPE_POKER_WIN_CHIPS, ChallengesDefs.TYPE_BLACKJACK_WIN_CHIPS];
    /// <summary>
    /// Holds the general type plus the per-game ones and is only searched, so its order is free.
    /// Static initialisers run in textual order, so it has to stay below s_winPerGame, which would
    /// still be null if read earlier.
    /// </summary>
    private static readonly int[] s_winTypes = [ChallengesDefs.TYPE_WIN_CHIPS, .. s_winPerGame];
    /// <summary>
    /// Indexed by game id, so the order must not change; unlike the win table it covers slots too.
    /// </summary>
    private static readonly int[] s_losePerGame =
        [ChallengesDefs.TYPE_ROULETTE_LOSE_CHIPS, ChallengesDefs.TYPE_POKER_LOSE_CHIPS, ChallengesDefs.TYPE_BLACKJACK_LOSE_CHIPS, ChallengesDefs.TYPE_SLOTS_LOSE_CHIPS];
    /// <summary>
    /// Must stay below s_losePerGame, whose entries it copies while the class is initialised.
    /// </summary>
    private static readonly int[] s_loseTypes = [ChallengesDefs.TYPE_LOSE_CHIPS, .. s_losePerGame];
    /// <summary>
    /// Indexed by game id, with all four games present.
    /// </summary>
    private static readonly int[] s_allInPerGame =
        [ChallengesDefs.TYPE_ROULETTE_PLAY_ALL_IN, ChallengesDefs.TYPE_POKER_PLAY_ALL_IN, ChallengesDefs.TYPE_BLACKJACK_PLAY_ALL_IN, ChallengesDefs.TYPE_SLOTS_PLAY_ALL_IN];
    /// <summary>
    /// Searched for any-game rows; it has to follow s_allInPerGame in the text.
    /// </summary>
    private static readonly int[] s_allInTypes = [ChallengesDefs.TYPE_PLAY_ALL_IN, .. s_allInPerGame];

    /// <summary>
    /// Passes no amount, so each report counts one game towards the row's count.
    /// </summary>
    public void PlayGame(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> PlayGame> id: {id}"), static (d, slot, row, id) => MatchesGame(row, id, s_playTypes, s_playTypes), static (row, id) => GameMiddle(row, id), null);

    /// <summary>
    /// Adds the chips to the matching slots' values instead of counting wins: two wins of 300 and
    /// 200 chips move a slot by 500. The call line is written here, and null passed for it, because
    /// it carries the amount.
    /// </summary>
    public void WinInGame(int id, long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> WinInGame> id: {id}, value: {value}");
        Report((id, value), null, static (d, slot, row, s) => MatchesGame(row, s.Item1, s_winTypes, s_winPerGame), static (row, s) => GameMiddle(row, s.Item1), value);
    }

    /// <summary>
    /// The value is the loss as a positive number; 0 or a negative one advances nothing.
    /// </summary>
    public void LoseInGame(int id, long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> LoseInGame> id: {id}, value: {value}");
        Report((id, value), null, static (d, slot, row, s) => MatchesGame(row, s.Item1, s_loseTypes, s_losePerGame), static (row, s) => GameMiddle(row, s.Item1), value);
    }

    /// <summary>
    /// Counts occasions, not chips, so the size of the stake plays no part.
    /// </summary>
    public void PlayAllIn(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> PlayAllIn> id: {id}"), static (d, slot, row, id) => MatchesGame(row, id, s_allInTypes, s_allInPerGame), static (row, id) => GameMiddle(row, id), null);

    /// <summary>
    /// Passes the instance itself as state because a static lambda cannot capture it and the call
    /// line needs Flag. That line is written before the rollover, so it shows the flag as it was
    /// when the event arrived.
    /// </summary>
    public void CollectHappySlot() =>
        Report(this, static h => Debug.Log($"CHALLENGE> CollectHappySlot> challengeActive: {h.Flag()}"), static (d, slot, row, h) => Is(row, ChallengesDefs.LOCATION_HAPPY_SLOT, ChallengesDefs.TYPE_HAPPY_SLOT_COLLECT), static (row, h) => "> LOCATION_HAPPY_SLOT> TYPE_HAPPY_SLOT_COLLECT> counter: ", null);

    /// <summary>
    /// A row with parameter -1 takes a spin of any wheel; otherwise the ids must be equal. A row
    /// with parameter 2 ignores SpinWheel(1).
    /// </summary>
    public void SpinWheel(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> SpinWheel> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_WHEEL, ChallengesDefs.TYPE_WHEEL_SPIN) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_WHEEL> TYPE_WHEEL_SPIN(id: " + id + ")> counter: ", null);

    public void UpgradeWheel(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> UpgradeWheel> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_WHEEL, ChallengesDefs.TYPE_WHEEL_UPGRADE) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_WHEEL> TYPE_WHEEL_UPGRADE(id: " + id + ")> counter: ", null);

    public void GetFreeSpinInWheelFromAd(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> GetFreeSpinInWheelFromAd> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_WHEEL, ChallengesDefs.TYPE_WHEEL_GET_FREE_SPIN) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_WHEEL> TYPE_WHEEL_GET_FREE_SPIN(id: " + id + ")> counter: ", null);

    public void WinJackpotInWheel(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> WinJackpotInWheel> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_WHEEL, ChallengesDefs.TYPE_WHEEL_WIN_JACKPOT) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_WHEEL> TYPE_WHEEL_WIN_JACKPOT(id: " + id + ")> counter: ", null);

    /// <summary>
    /// Follows the wheel hooks' rule at the ticket location: parameter -1 accepts any ticket id,
    /// another value only its own.
    /// </summary>
    public void ScratchTicket(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> ScratchTicket> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_TICKET, ChallengesDefs.TYPE_TICKET_SCRATCH) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_TICKET> TYPE_TICKET_SCRATCH(id: " + id + ")> counter: ", null);

    public void UpgradeTicket(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> UpgradeTicket> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_TICKET, ChallengesDefs.TYPE_TICKET_UPGRADE) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_TICKET> TYPE_TICKET_UPGRADE(id: " + id + ")> counter: ", null);

    public void AutoscratchTicket(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> AutoscratchTicket> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_TICKET, ChallengesDefs.TYPE_TICKET_AUTOSCRATCH) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_TICKET> TYPE_TICKET_AUTOSCRATCH(id: " + id + ")> counter: ", null);

    public void WinJackpotInTicket(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> WinJackpotInTicket> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_TICKET, ChallengesDefs.TYPE_TICKET_WIN_JACKPOT) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_TICKET> TYPE_TICKET_WIN_JACKPOT(id: " + id + ")> counter: ", null);

    public void UseQuickSpinInRoulette() =>
        Report(0, static _ => Debug.Log("CHALLENGE> UseQuickSpinInRoulette"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_QUICK_SPIN), static (row, _) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_QUICK_SPIN> counter: ", null);

    /// <summary>
    /// Counts a bet whatever its size or position. The overloads feed different row types, so one
    /// bet can be reported through several of them without counting twice in a slot.
    /// </summary>
    public void BetInRoulette() =>
        Report(0, static _ => Debug.Log("CHALLENGE> BetInRoulette"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_SET_BET), static (row, _) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_SET_BET> counter: ", null);

    /// <summary>
    /// Counts single bets that are large enough; it does not add chips up. With a target of 1000,
    /// two bets of 600 count nothing and one of 1000 counts one event. The value goes in as the
    /// gate, not the amount, to get this.
    /// </summary>
    public void BetInRoulette(long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> BetInRoulette> value: {value}");
        Report(value, null, static (d, slot, row, value) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_BET_CHIPS) && value >= d.challengeItemDefinedValue[slot], static (row, value) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_BET_CHIPS(value: " + value + ")> counter: ", null, value);
    }

    /// <summary>
    /// An int argument binds to this overload and is taken as a position; a chip amount must be
    /// typed long to reach the overload above.
    /// </summary>
    public void BetInRoulette(int posId) =>
        Report(posId, static posId => Debug.Log($"CHALLENGE> BetInRoulette> posId: {posId}"), static (d, slot, row, posId) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_BET_ON_POSITION) && row.parameter == posId, static (row, posId) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_BET_ON_POSITION(posId: " + posId + ")> counter: ", null);

    /// <summary>
    /// Both conditions must hold for the same bet: the row's position and at least the slot's
    /// target in chips. For position 3 and target 500, (3, 500) counts one event, while (3, 499)
    /// and (4, 500) count none.
    /// </summary>
    public void BetInRoulette(int posId, long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> BetInRoulette> posId: {posId}, value: {value}");
        Report((posId, value), null, static (d, slot, row, s) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_BET_CHIPS_ON_POSITION) && row.parameter == s.Item1 && s.Item2 >= d.challengeItemDefinedValue[slot], static (row, s) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_BET_CHIPS_ON_POSITION(posId: " + s.Item1 + ", value: " + s.Item2 + ")> counter: ", null, value);
    }

    /// <summary>
    /// The position must equal the row's parameter; there is no -1 wildcard as there is for wheels
    /// and tickets.
    /// </summary>
    public void BetAllInInRoulette(int posId) =>
        Report(posId, static posId => Debug.Log($"CHALLENGE> BetAllInInRoulette> posId: {posId}"), static (d, slot, row, posId) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_BET_ALL_IN_ON_POSITION) && row.parameter == posId, static (row, posId) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_BET_ALL_IN_ON_POSITION(posId: " + posId + ")> counter: ", null);

    public void SpinInRouletteWithMartingaleStrategy() =>
        Report(0, static _ => Debug.Log("CHALLENGE> SpinInRouletteWithMartingaleStrategy"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_ROULETTE, ChallengesDefs.TYPE_ROULETTE_SPIN_WITH_STRATEGY_MARTINGALE), static (row, _) => "> LOCATION_GAME_ROULETTE> TYPE_ROULETTE_SPIN_WITH_STRATEGY_MARTINGALE> counter: ", null);

    public void WinInPoker() =>
        Report(0, static _ => Debug.Log("CHALLENGE> WinInPoker"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_POKER, ChallengesDefs.TYPE_POKER_WIN), static (row, _) => "> LOCATION_GAME_POKER> TYPE_POKER_WIN> counter: ", null);

    /// <summary>
    /// Needs the exact combination id. Since it matches a different type from WinInPoker, reporting
    /// this alone does not advance rows that ask for a plain win.
    /// </summary>
    public void WinInPokerWithCombination(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> WinInPokerWithCombination> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_POKER, ChallengesDefs.TYPE_POKER_WIN_WITH_COMBINATION) && row.parameter == id, static (row, id) => "> LOCATION_GAME_POKER> TYPE_POKER_WIN_WITH_COMBINATION(id: " + id + ")> counter: ", null);

    public void UseFunctionInPoker(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> UseFunctionInPoker> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_POKER, ChallengesDefs.TYPE_POKER_USE_FUNCTION) && row.parameter == id, static (row, id) => "> LOCATION_GAME_POKER> TYPE_POKER_USE_FUNCTION(id: " + id + ")> counter: ", null);

    public void BeBlindInPoker(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> BeBlindInPoker> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_POKER, ChallengesDefs.TYPE_POKER_BLIND) && row.parameter == id, static (row, id) => "> LOCATION_GAME_POKER> TYPE_POKER_BLIND(id: " + id + ")> counter: ", null);

    /// <summary>
    /// The sum is judged by CardSumMatches, so the row's parameter names a rule and is not simply
    /// compared with it.
    /// </summary>
    public void WinInBlackjack(int cardSum) =>
        Report(cardSum, static cardSum => Debug.Log($"CHALLENGE> WinInBlackjack> cardSum: {cardSum}"), static (d, slot, row, cardSum) => Is(row, ChallengesDefs.LOCATION_GAME_BLACKJACK, ChallengesDefs.TYPE_BLACKJACK_WIN_WITH_CARD_SUM) && CardSumMatches(row.parameter, cardSum), static (row, cardSum) => "> LOCATION_GAME_BLACKJACK> TYPE_BLACKJACK_WIN_WITH_CARD_SUM> (cardSum: " + cardSum + ")> counter: ", null);

    public void WinInBlackjackWithDoubleDown() =>
        Report(0, static _ => Debug.Log("CHALLENGE> WinInBlackjackWithDoubleDown"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_BLACKJACK, ChallengesDefs.TYPE_BLACKJACK_WIN_WITH_DOUBLE_DOWN), static (row, _) => "> LOCATION_GAME_BLACKJACK> TYPE_BLACKJACK_WIN_WITH_DOUBLE_DOWN> counter: ", null);

    public void MakeSplitInBlackjack() =>
        Report(0, static _ => Debug.Log("CHALLENGE> MakeSplitInBlackjack"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_GAME_BLACKJACK, ChallengesDefs.TYPE_BLACKJACK_MAKE_SPLITS), static (row, _) => "> LOCATION_GAME_BLACKJACK> TYPE_BLACKJACK_MAKE_SPLITS> counter: ", null);

    public void UseFunctionInBlackjack(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> UseFunctionInBlackjack> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_BLACKJACK, ChallengesDefs.TYPE_BLACKJACK_USE_FUNCTION) && row.parameter == id, static (row, id) => "> LOCATION_GAME_BLACKJACK> TYPE_BLACKJACK_USE_FUNCTION(id: " + id + ")> counter: ", null);

    /// <summary>
    /// The id is compared with the row's parameter, where -1 takes any id. It is not the game id of
    /// PlayGame, in which slots as a whole are 3.
    /// </summary>
    public void SpinSlot(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> SpinSlot> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_SPIN) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_SPIN(id: " + id + ")> counter: ", null);

    public void AutospinInSlots(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> AutospinInSlots> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_AUTOSPIN) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_AUTOSPIN(id: " + id + ")> counter: ", null);

    public void MaxBetInSlots(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> MaxBetInSlots> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_MAX_BET) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_MAX_BET(id: " + id + ")> counter: ", null);

    /// <summary>
    /// Adds the winnings to the slot's value, for one id or, with parameter -1, for all of them.
    /// Rows of this type are not in the win tables, so WinInGame does not advance them as well.
    /// </summary>
    public void WinInSlots(int id, long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> WinInSlots> id: {id}, value: {value}");
        Report((id, value), null, static (d, slot, row, s) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_WIN_CHIPS) && (row.parameter == -1 || row.parameter == s.Item1), static (row, s) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_WIN_CHIPS(value: " + s.Item2 + ")> counter: ", value);
    }

    public void WinJackpotInSlots(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> WinJackpotInSlots> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_WIN_JACKPOT) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_WIN_JACKPOT(id: " + id + ")> counter: ", null);

    public void GetWinStreakInSlots(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> GetWinStreakInSlots> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_WIN_STREAK) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_WIN_STREAK(id: " + id + ")> counter: ", null);

    public void GetDoublePrizeInSlots(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> GetDoublePrizeInSlots> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_GAME_SLOTS, ChallengesDefs.TYPE_SLOTS_DOUBLE_PRIZE) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_GAME_SLOTS> TYPE_SLOTS_DOUBLE_PRIZE(id: " + id + ")> counter: ", null);

    /// <summary>
    /// Tokens add up over several reports until the slot's target is reached; the row's parameter
    /// is not read.
    /// </summary>
    public void GetTokensInCasinoGrandPrize(long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> GetTokensInCasinoGrandPrize> value: {value}");
        Report(value, null, static (d, slot, row, value) => Is(row, ChallengesDefs.LOCATION_CASINO_GRAND_PRIZE, ChallengesDefs.TYPE_CGP_GET_TOKENS), static (row, value) => "> LOCATION_CASINO_GRAND_PRIZE> TYPE_CGP_GET_TOKENS(value: " + value + ")> counter: ", value);
    }

    public void ClaimInCasinoGrandPrize(int id) =>
        Report(id, static id => Debug.Log($"CHALLENGE> ClaimInCasinoGrandPrize> id: {id}"), static (d, slot, row, id) => Is(row, ChallengesDefs.LOCATION_CASINO_GRAND_PRIZE, ChallengesDefs.TYPE_CGP_CLAIM) && (row.parameter == -1 || row.parameter == id), static (row, id) => "> LOCATION_CASINO_GRAND_PRIZE> TYPE_CGP_CLAIM(id: " + id + ")> counter: ", null);

    public void GetFreeChipsFromAd() =>
        Report(0, static _ => Debug.Log("CHALLENGE> GetFreeChipsFromAd"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_AD, ChallengesDefs.TYPE_AD_GET_FREE_CHIPS), static (row, _) => "> LOCATION_AD> counter> TYPE_AD_GET_FREE_CHIPS: ", null);

    /// <summary>
    /// Totals the diamonds spent, so many small spends can complete a slot as well as one large
    /// one.
    /// </summary>
    public void SpendDiamonds(long value)
    {
        if (Debug.IsWriting) Debug.Log($"CHALLENGE> SpendDiamonds> value: {value}");
        Report(value, null, static (d, slot, row, value) => Is(row, ChallengesDefs.LOCATION_DIAMONDS, ChallengesDefs.TYPE_DIAMONDS_SPEND), static (row, value) => "> LOCATION_DIAMONDS> TYPE_DIAMONDS_SPEND(value: " + value + ")> counter: ", value);
    }

    public void BreakPiggyBank() =>
        Report(0, static _ => Debug.Log("CHALLENGE> BreakPiggyBank"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_PIGGY_BANK, ChallengesDefs.TYPE_PIGGY_BANK_BREAK), static (row, _) => "> LOCATION_PIGGY_BANK> TYPE_PIGGY_BANK_BREAK> counter: ", null);

    /// <summary>
    /// Takes neither price nor product: each purchase counts as one event.
    /// </summary>
    public void MakePurchase() =>
        Report(0, static _ => Debug.Log("CHALLENGE> MakePurchase"), static (d, slot, row, _) => Is(row, ChallengesDefs.LOCATION_PURCHASE, ChallengesDefs.TYPE_PURCHASE_MAKE), static (row, _) => "> LOCATION_PURCHASE> TYPE_PURCHASE_MAKE> counter: ", null);
}
