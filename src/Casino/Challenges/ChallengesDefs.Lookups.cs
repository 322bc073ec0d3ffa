using System.Globalization;

namespace Vornak.Casino;

public static partial class ChallengesDefs
{
    /// <summary>
    /// The types the game reports today: a slot is only ever filled with a row of one of these, so that no slot
    /// waits for an event nothing sends. A game adds its types here as it starts reporting them.
    /// </summary>
    public static readonly HashSet<int> REPORTED_TYPES =
    [
        // The roulette table.
        TYPE_WIN_CHIPS, TYPE_LOSE_CHIPS, TYPE_PLAY_ALL_IN, TYPE_ROULETTE_QUICK_SPIN, TYPE_ROULETTE_PLAY_ALL_IN,
        TYPE_ROULETTE_SET_BET, TYPE_ROULETTE_BET_CHIPS, TYPE_ROULETTE_BET_ALL_IN_ON_POSITION, TYPE_ROULETTE_BET_ON_POSITION,
        TYPE_ROULETTE_BET_CHIPS_ON_POSITION, TYPE_ROULETTE_WIN_CHIPS, TYPE_ROULETTE_LOSE_CHIPS,
        TYPE_ROULETTE_SPIN_WITH_STRATEGY_MARTINGALE,
        // The lobby's game cards.
        TYPE_PLAY_ROULETTE, TYPE_PLAY_POKER, TYPE_PLAY_BLACKJACK, TYPE_PLAY_SLOTS,
        // The slot machines.
        TYPE_SLOTS_SPIN, TYPE_SLOTS_AUTOSPIN, TYPE_SLOTS_MAX_BET, TYPE_SLOTS_WIN_CHIPS, TYPE_SLOTS_LOSE_CHIPS, TYPE_SLOTS_WIN_JACKPOT,
        TYPE_SLOTS_WIN_STREAK, TYPE_SLOTS_DOUBLE_PRIZE, TYPE_SLOTS_PLAY_ALL_IN,
        // The challenges screen's re-roll and the wheels' jackpot raise.
        TYPE_DIAMONDS_SPEND,
        // The prize wheels.
        TYPE_WHEEL_SPIN, TYPE_WHEEL_UPGRADE, TYPE_WHEEL_WIN_JACKPOT,
        // The scratch tickets.
        TYPE_TICKET_SCRATCH, TYPE_TICKET_AUTOSCRATCH, TYPE_TICKET_UPGRADE, TYPE_TICKET_WIN_JACKPOT,
        // The blackjack table.
        TYPE_BLACKJACK_WIN_WITH_CARD_SUM, TYPE_BLACKJACK_MAKE_SPLITS, TYPE_BLACKJACK_WIN_CHIPS, TYPE_BLACKJACK_LOSE_CHIPS,
        TYPE_BLACKJACK_WIN_WITH_DOUBLE_DOWN, TYPE_BLACKJACK_USE_FUNCTION, TYPE_BLACKJACK_PLAY_ALL_IN,
    ];

    /// <summary>The row table of a difficulty; null outside 0..4.</summary>
    public static Challenge[]? GetTable(int difficulty)
    {
        if (difficulty == DIFFICULTY_ULTRA_EASY) return CHALLENGES_ULTRA_EASY;
        if (difficulty == DIFFICULTY_EASY) return CHALLENGES_EASY;
        if (difficulty == DIFFICULTY_MEDIUM) return CHALLENGES_MEDIUM;
        if (difficulty == DIFFICULTY_HARD) return CHALLENGES_HARD;
        if (difficulty == DIFFICULTY_EXTREME_HARD) return CHALLENGES_EXTREME_HARD;
        return null;
    }

    /// <summary>The row a slot of the record holds, or null for a slot past the record or a pair that names no row.</summary>
    public static Challenge? GetSlotRow(PlayerManager.PlayerData data, int slot)
        => slot >= 0 && slot < data.challengeItemId.Length ? GetRow(data.challengeItemDifficulty[slot], data.challengeItemId[slot]) : null;

    /// <summary>The row, or null when the difficulty or the id names none.</summary>
    public static Challenge? GetRow(int difficulty, int id) =>
        GetTable(difficulty) is { } table && id >= 0 && id < table.Length ? table[id] : null;

    /// <summary>
    /// The text shown for a row in the language on show: null for an unknown difficulty, empty for an id past its
    /// table. A computed row's number, grouped as the money is, is filled into the language's text where its token stands.
    /// </summary>
    public static string? GetChallengeDefinition(int difficulty, int id, PlayerManager.PlayerData? data = null)
    {
        if (GetTable(difficulty) is null) return null;
        if (GetRow(difficulty, id) is not { } row) return "";
        string text = LocalizedDefinition(row);
        if (!row.calculationFlag) return text;
        int i = text.IndexOf('[');
        int j = text.IndexOf(']');
        long n = GetValueOfHighestTotal(text.Substring(i + 1, j - i - 1), data);
        string before = text[..i];
        string after = text[(j + 1)..];
        if (before.Length > 0 && !before.EndsWith(' ')) before += " ";
        if (after.Length > 0 && !after.StartsWith(' ')) after = " " + after;
        return before + Format.GetMoney(n) + after;
    }

    /// <summary>The localisation key of a row's text: "challenge_" and the English text in lower case, words joined by "_".</summary>
    public static string DefinitionKey(string definition)
    {
        var key = new System.Text.StringBuilder("challenge_", 10 + definition.Length);
        foreach (char c in definition.ToLowerInvariant())
        {
            if (char.IsAsciiLetterOrDigit(c)) key.Append(c);
            else if (key[^1] != '_') key.Append('_');
        }
        if (key[^1] == '_') key.Length--;
        return key.ToString();
    }

    /// <summary>
    /// A row's text, token and all, in the language on show. English is the row's own text (two rows share a key whose
    /// texts differ in a capital only); a language the table has no text for shows it too.
    /// </summary>
    public static string LocalizedDefinition(Challenge row)
    {
        if (Engine.Localization.CurrentIndex == 0) return row.definition;
        return Engine.Localization.Get(row.key) is { Length: > 0 } text ? text : row.definition;
    }

    /// <summary>The row's target amount: its value, or the share of the highest total its token asks for.</summary>
    public static long GetChallengeValue(int difficulty, int id, PlayerManager.PlayerData? data = null)
    {
        if (GetRow(difficulty, id) is not { } row) return 0;
        if (!row.calculationFlag) return row.value;
        string text = row.definition;
        int i = text.IndexOf('[');
        int j = text.IndexOf(']');
        return GetValueOfHighestTotal(text.Substring(i + 1, j - i - 1), data);
    }

    /// <summary>The row's type; 0 for an unknown difficulty, -1 for an id past its table.</summary>
    public static int GetChallengeType(int difficulty, int id) =>
        GetTable(difficulty) is null ? 0 : GetRow(difficulty, id)?.type ?? -1;

    public static int GetChallengeParameter(int difficulty, int id) => GetRow(difficulty, id)?.parameter ?? 0;

    public static int GetChallengeCount(int difficulty, int id) => GetRow(difficulty, id)?.count ?? 0;

    /// <summary>The amount a token such as "20% of YHT" stands for, rounded down by its size.</summary>
    public static long GetValueOfHighestTotal(string token, PlayerManager.PlayerData? data = null)
    {
        float p = GetPercentage(token);
        float y = GetHighestTotal(data);
        float x = p * y;
        long b = (long)x / 100;
        if (b >= 1000000) return 1000 * (b / 1000);
        if (b >= 1000) return 100 * (b / 100);
        if (b >= 0) return 10 * (b / 10);
        return b;
    }

    /// <summary>The percentage in front of a token's "%"; 0 when it does not read as a number.</summary>
    public static float GetPercentage(string token)
    {
        int k = token.IndexOf('%');
        string text = k >= 0 ? token[..k] : token;
        if (text.EndsWith(' ')) text = text[..^1];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float p) ? p : 0f;
    }

    /// <summary>
    /// The highest total the computed rows refer to: today's highest balance, else the day before's, else the
    /// balance itself.
    /// </summary>
    public static long GetHighestTotal(PlayerManager.PlayerData? data = null)
    {
        data ??= Singleton<PlayerManager>.Instance?.Data;
        if (data is null) return 0;
        var days = data.highestTotal;
        int pointer = data.highestTotalPointer;
        if (pointer >= 0 && pointer < days.Length && days[pointer] > 0) return days[pointer];
        int k = pointer <= 0 ? days.Length - 1 : pointer - 1;
        if (k >= 0 && k < days.Length && days[k] > 0) return days[k];
        return data.total;
    }
}
