using System.Reflection;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Puts a record read from a save file back into a shape the game can use: every array gets the length its
/// constructor gives (keeping the entries both have, the rest from the defaults), missing strings become
/// empty and long ones are cut, numbers that are not finite and colour channels outside 0..1 go back to their
/// defaults, chip counts stay within 0..<see cref="MaxChips"/> and indices within their ranges. Each repair is
/// logged; a valid record is left as it is.
/// </summary>
internal static class RecordRepair
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>The most chips any count may hold: far above what play reaches, far below where sums could wrap.</summary>
    public const long MaxChips = 1_000_000_000_000_000;

    /// <summary>The longest text a record keeps; a player's or seat's name is shorter still.</summary>
    private const int MaxText = 256, MaxName = 64;

    public static void Preferences(PlayerManager.PlayerPreferences p)
    {
        const string file = PlayerManager.PreferencesFile;
        Shape(p, new PlayerManager.PlayerPreferences(), file);
        if (p.lang < -1 || p.lang > 6) Reset(ref p.lang, -1, file, nameof(p.lang));
        InRange(ref p.musicVolume, 0f, 1f, 1f, file, nameof(p.musicVolume));
        InRange(ref p.soundsVolume, 0f, 1f, 1f, file, nameof(p.soundsVolume));
    }

    public static void Bots(PlayerManager.BotsData b)
    {
        const string file = PlayerManager.BotsFile;
        Shape(b, new PlayerManager.BotsData(), file);
        // -1 marks an empty seat and a seat without a bet.
        EachChips(b.total, -1, -1, file, nameof(b.total));
        EachChips(b.bets, -1, -1, file, nameof(b.bets));
        for (int i = 0; i < b.names.Length; i++) Cut(ref b.names[i], MaxName, file, $"{nameof(b.names)}[{i}]");
    }

    public static void Player(PlayerManager.PlayerData d)
    {
        const string file = PlayerManager.PlayerFile;
        Shape(d, new PlayerManager.PlayerData(), file);
        Chips(ref d.total, 0, MainDefs.DEFAULT_CHIPS, file, nameof(d.total));
        Chips(ref d.diamonds, 0, MainDefs.DEFAULT_DIAMONDS, file, nameof(d.diamonds));
        EachChips(d.highestTotal, 0, 0, file, nameof(d.highestTotal));
        Chips(ref d.piggyBankBalance, 0, 0, file, nameof(d.piggyBankBalance));
        Chips(ref d.challengeHighestTotal, 0, 0, file, nameof(d.challengeHighestTotal));
        Chips(ref d.wheelTotalWin, 0, 0, file, nameof(d.wheelTotalWin));
        Chips(ref d.ticketTotalWin, 0, 0, file, nameof(d.ticketTotalWin));
        InRange(ref d.nextRewardCountdown, 0f, MainDefs.NEXT_REWARD_DELAY_IN_SECONDS, MainDefs.NEXT_REWARD_DELAY_IN_SECONDS, file, nameof(d.nextRewardCountdown));
        Cut(ref d.name, MaxName, file, nameof(d.name));
        InRange(ref d.highestTotalPointer, 0, d.highestTotal.Length, 0, file, nameof(d.highestTotalPointer));
        InRange(ref d.sessionTimePointer, 0, d.sessionTime.Length, 0, file, nameof(d.sessionTimePointer));
        InRange(ref d.selectedAvatar, -1, PlayerManager.MAX_GENERATED_AVATARS - 1, -1, file, nameof(d.selectedAvatar));
        InRange(ref d.activeGameCasino, 0, GamesDefs.SLOTS_NAME.Length - 1, 0, file, nameof(d.activeGameCasino));
        EachInRange(d.challengeItemDifficulty, -1, 4, -1, file, nameof(d.challengeItemDifficulty));
        EachInRange(d.wheelJackpotUpgrade, 0, 5, 0, file, nameof(d.wheelJackpotUpgrade));
        EachInRange(d.ticketJackpotUpgrade, 0, 5, 0, file, nameof(d.ticketJackpotUpgrade));
        EachInRange(d.wheelResultSegment, -1, Wheels.Rules.WheelDefs.TOTAL_WHEEL_CHIPS - 1, -1, file, nameof(d.wheelResultSegment));
        // An emoji slot outside its track's list is drawn again.
        EachInRange(d.freePassEmojiId, -1, EmojiDefs.FREE_PASS_EMOJI_ID.Length - 1, -1, file, nameof(d.freePassEmojiId));
        EachInRange(d.premiumPassEmojiId, -1, EmojiDefs.PREMIUM_PASS_EMOJI_ID.Length - 1, -1, file, nameof(d.premiumPassEmojiId));
    }

    /// <summary>Gives every array and string field of <paramref name="record"/> the shape of the same field of <paramref name="defaults"/>.</summary>
    internal static void Shape(object record, object defaults, string file)
    {
        foreach (var field in Fields(record.GetType()))
        {
            object? value = field.GetValue(record);
            object? model = field.GetValue(defaults);
            if (field.FieldType == typeof(string))
            {
                if (value == null) { field.SetValue(record, model); Log(file, field.Name, "was missing"); }
                else if (((string)value).Length > MaxText)
                {
                    field.SetValue(record, ((string)value)[..MaxText]);
                    Log(file, field.Name, $"was {((string)value).Length} characters long; cut to {MaxText}");
                }
                continue;
            }
            if (value is float f && !float.IsFinite(f))
            {
                field.SetValue(record, model);
                Log(file, field.Name, $"was {f}; reset to {model}");
                continue;
            }
            if (value is double g && !double.IsFinite(g))
            {
                field.SetValue(record, model);
                Log(file, field.Name, $"was {g}; reset to {model}");
                continue;
            }
            if (value is Color c && !ValidColour(c))
            {
                field.SetValue(record, model);
                Log(file, field.Name, "had a channel outside 0..1; reset to the default");
                continue;
            }
            if (model is not Array modelArray) continue;
            var fixedArray = Fit(value as Array, modelArray, file, field.Name);
            if (!ReferenceEquals(fixedArray, value)) field.SetValue(record, fixedArray);
        }
    }

    /// <summary>The array resized to the model's length, keeping the overlap; arrays of arrays row by row.</summary>
    private static Array Fit(Array? array, Array model, string file, string name)
    {
        if (array == null)
        {
            Log(file, name, "was missing");
            return model;
        }
        Array result = array;
        if (array.Length != model.Length)
        {
            Log(file, name, $"had {array.Length} entries instead of {model.Length}");
            result = (Array)model.Clone();
            Array.Copy(array, result, Math.Min(array.Length, model.Length));
        }
        if (model.GetType().GetElementType()!.IsArray)
        {
            for (int i = 0; i < result.Length; i++)
            {
                var row = Fit(result.GetValue(i) as Array, (Array)model.GetValue(i)!, file, $"{name}[{i}]");
                result.SetValue(row, i);
            }
        }
        else if (model.GetType().GetElementType() == typeof(string))
        {
            for (int i = 0; i < result.Length; i++) if (result.GetValue(i) == null) result.SetValue("", i);
        }
        else if (result is float[] floats)
        {
            for (int i = 0; i < floats.Length; i++)
                if (!float.IsFinite(floats[i])) { Log(file, $"{name}[{i}]", $"was {floats[i]}; reset to 0"); floats[i] = 0f; }
        }
        else if (result is Color[] colours)
        {
            for (int i = 0; i < colours.Length; i++)
                if (!ValidColour(colours[i])) { Log(file, $"{name}[{i}]", "had a channel outside 0..1; reset to white"); colours[i] = Color.White; }
        }
        return result;
    }

    internal static void InRange(ref int value, int min, int max, int fallback, string file, string name)
    {
        if (value >= min && value <= max) return;
        Reset(ref value, fallback, file, name);
    }

    internal static void EachInRange(int[] values, int min, int max, int fallback, string file, string name)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] >= min && values[i] <= max) continue;
            Reset(ref values[i], fallback, file, $"{name}[{i}]");
        }
    }

    private static bool ValidColour(Color c) => Unit(c.R) && Unit(c.G) && Unit(c.B) && Unit(c.A);

    private static bool Unit(float v) => v >= 0f && v <= 1f;

    internal static void InRange(ref float value, float min, float max, float fallback, string file, string name)
    {
        if (value >= min && value <= max) return;
        Log(file, name, $"was {value}, out of range; reset to {fallback}");
        value = fallback;
    }

    /// <summary>A chip count: below <paramref name="min"/> it is raised to it, above <see cref="MaxChips"/> it goes back to <paramref name="fallback"/>.</summary>
    internal static void Chips(ref long value, long min, long fallback, string file, string name)
    {
        if (value >= min && value <= MaxChips) return;
        long repaired = value < min ? min : fallback;
        Log(file, name, $"was {value}, out of range; set to {repaired}");
        value = repaired;
    }

    /// <summary>
    /// Adds a sum owed at start (a refund, a settlement) to a chip count: the total stays within 0..<see cref="MaxChips"/>
    /// whatever the parts (each of which was read within that range), and what would pass it is logged and dropped.
    /// </summary>
    public static void Credit(ref long total, long amount, string what)
    {
        long sum = Math.Clamp(total, 0, MaxChips) + Math.Clamp(amount, 0, MaxChips);
        if (sum > MaxChips)
        {
            Debug.LogWarning($"SAVE> {what} of {amount} would take the chips past {MaxChips}; the total is held there");
            sum = MaxChips;
        }
        total = sum;
    }

    /// <summary>Holds a chip count that sums at start took past <see cref="MaxChips"/> at the cap, with one line in the log.</summary>
    public static void CapTotal(ref long total, string what)
    {
        if (total >= 0 && total <= MaxChips) return;
        Debug.LogWarning($"SAVE> {what} took the chips to {total}; held at {(total < 0 ? 0 : MaxChips)}");
        total = total < 0 ? 0 : MaxChips;
    }

    internal static void EachChips(long[] values, long min, long fallback, string file, string name)
    {
        for (int i = 0; i < values.Length; i++) Chips(ref values[i], min, fallback, file, $"{name}[{i}]");
    }

    internal static void Cut(ref string value, int max, string file, string name)
    {
        if (value.Length <= max) return;
        Log(file, name, $"was {value.Length} characters long; cut to {max}");
        value = value[..max];
    }

    private static void Reset(ref int value, int fallback, string file, string name)
    {
        Log(file, name, $"was {value}, out of range; reset to {fallback}");
        value = fallback;
    }

    private static void Log(string file, string field, string what) => Debug.LogWarning($"SAVE> {file}: {field} {what}");

    private static FieldInfo[] Fields(Type type)
    {
        if (!fieldCache.TryGetValue(type, out var fields))
            fieldCache[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return fields;
    }
}
