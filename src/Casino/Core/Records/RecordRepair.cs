using System.Reflection;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// Puts a record read from a save file back into a shape the game can use: every array gets the length its
/// constructor gives (keeping the entries both have, the rest from the defaults), missing strings become
/// empty, and indices outside their ranges go back to their defaults. Each repair is logged; a valid record
/// is left as it is.
/// </summary>
internal static class RecordRepair
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static void Preferences(PlayerManager.PlayerPreferences p)
    {
        Shape(p, new PlayerManager.PlayerPreferences(), PlayerManager.PreferencesFile);
        if (p.lang < -1 || p.lang > 6) Reset(ref p.lang, -1, PlayerManager.PreferencesFile, nameof(p.lang));
    }

    public static void Bots(PlayerManager.BotsData b) => Shape(b, new PlayerManager.BotsData(), PlayerManager.BotsFile);

    public static void Player(PlayerManager.PlayerData d)
    {
        const string file = PlayerManager.PlayerFile;
        Shape(d, new PlayerManager.PlayerData(), file);
        InRange(ref d.highestTotalPointer, 0, d.highestTotal.Length, 0, file, nameof(d.highestTotalPointer));
        InRange(ref d.sessionTimePointer, 0, d.sessionTime.Length, 0, file, nameof(d.sessionTimePointer));
        InRange(ref d.selectedAvatar, -1, PlayerManager.MAX_GENERATED_AVATARS - 1, -1, file, nameof(d.selectedAvatar));
        InRange(ref d.activeGameCasino, 0, GamesDefs.SLOTS_NAME.Length - 1, 0, file, nameof(d.activeGameCasino));
        EachInRange(d.challengeItemDifficulty, -1, 4, -1, file, nameof(d.challengeItemDifficulty));
        EachInRange(d.wheelJackpotUpgrade, 0, 5, 0, file, nameof(d.wheelJackpotUpgrade));
        EachInRange(d.ticketJackpotUpgrade, 0, 5, 0, file, nameof(d.ticketJackpotUpgrade));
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
