using System.Globalization;

namespace Engine;

/// <summary>
/// The game's texts by key in seven languages, from the packed table "localization.csv" (RFC-4180 CSV,
/// header <c>key,en,de,es,fr,it,pt-BR,ru</c>). Language codes 0 to 6 are en, de, es, fr, it, pt-BR, ru.
/// The table is read on first use; <see cref="Load"/> replaces it (tests give their own).
/// </summary>
public static class Localization
{
    public const string TableFile = "localization.csv";

    public static IReadOnlyList<string> Codes { get; } = ["en", "de", "es", "fr", "it", "pt-BR", "ru"];

    public static IReadOnlyList<string> NativeNames { get; } =
        ["English", "Deutsch", "Español", "Français", "Italiano", "Português (Brasil)", "Русский"];

    private static Dictionary<string, string?[]>? table;

    /// <summary>The loaded language, 0 to 6.</summary>
    public static int CurrentIndex { get; private set; }

    /// <summary>The loaded language's code: "en", "de", … "pt-BR", "ru".</summary>
    public static string CurrentCode => Codes[CurrentIndex];

    /// <summary>The loaded language's name in that language ("Deutsch", "Русский").</summary>
    public static string NativeName => NativeNames[CurrentIndex];

    /// <summary>Raised after the language has changed.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The text of <paramref name="key"/> in the loaded language; null when the table has no such key.</summary>
    public static string? Get(string key, bool logMissing = false)
    {
        var t = table ?? LoadPacked();
        if (t.TryGetValue(key, out var texts)) return texts[CurrentIndex];
        if (logMissing) Debug.LogError($"Localization: no text for the key '{key}'.");
        return null;
    }

    /// <summary>The text of <paramref name="key"/> in language <paramref name="language"/> (0 to 6); null when the table has no such key.</summary>
    public static string? Get(string key, int language)
    {
        var t = table ?? LoadPacked();
        return t.TryGetValue(key, out var texts) && language >= 0 && language < texts.Length ? texts[language] : null;
    }

    /// <summary>The index of a language code (case does not matter), or -1.</summary>
    public static int IndexOf(string code)
    {
        for (int i = 0; i < Codes.Count; i++)
            if (string.Equals(Codes[i], code, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>Changes the language by code 0 to 6; any other code gives English, with a warning.</summary>
    public static void SetLanguage(int code)
    {
        if (code < 0 || code >= Codes.Count)
        {
            Debug.LogWarning($"Localization: no language {code}; using English.");
            code = 0;
        }
        if (code == CurrentIndex) return;
        CurrentIndex = code;
        LanguageChanged?.Invoke();
    }

    /// <summary>Changes the language by its code ("de", "pt-BR"); an unknown code gives English, with a warning.</summary>
    public static void SetLanguage(string code)
    {
        int index = IndexOf(code);
        if (index < 0) Debug.LogWarning($"Localization: no language '{code}'; using English.");
        SetLanguage(Math.Max(index, 0));
    }

    /// <summary>The desktop's UI language as a two-letter code ("de", "ja"); Portuguese is "pt-BR".</summary>
    public static string DeviceLanguageCode()
    {
        string two = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return two == "pt" ? "pt-BR" : two;
    }

    /// <summary>Replaces the table with one read from CSV text. Rows without a key are skipped.</summary>
    public static void Load(string csvText)
    {
        var csv = CsvTable.Parse(csvText, CsvMode.Quoted);
        var loaded = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        if (csv.RowCount == 0 || csv[0].Length == 0 || csv[0][0] != "key")
        {
            Debug.LogError("Localization: the table has no header row starting with 'key'.");
            table = loaded;
            return;
        }
        var header = csv[0];
        var column = new int[Codes.Count];
        for (int lang = 0; lang < Codes.Count; lang++)
        {
            column[lang] = Array.IndexOf(header, Codes[lang]);
            if (column[lang] < 0) Debug.LogError($"Localization: the table has no column '{Codes[lang]}'.");
        }
        for (int r = 1; r < csv.RowCount; r++)
        {
            var row = csv[r];
            if (row[0].Length == 0) continue;
            var texts = new string?[Codes.Count];
            for (int lang = 0; lang < texts.Length; lang++)
                texts[lang] = column[lang] < 0 ? null : column[lang] < row.Length ? row[column[lang]] : "";
            if (!loaded.TryAdd(row[0], texts))
            {
                Debug.LogWarning($"Localization: the key '{row[0]}' is in the table twice; the later row counts.");
                loaded[row[0]] = texts;
            }
        }
        table = loaded;
    }

    private static Dictionary<string, string?[]> LoadPacked()
    {
        if (PackedFiles.Exists(TableFile)) Load(PackedFiles.ReadAllText(TableFile));
        else
        {
            Debug.LogError($"Localization: the packed table {TableFile} is missing.");
            table = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        }
        return table!;
    }
}
