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
    private static Dictionary<string, List<string>>? keyOfEnglish;
    private static readonly HashSet<string>?[] textsOf = new HashSet<string>?[7];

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

    /// <summary>
    /// The plural form a count takes in the loaded language, as the table's rows name it: "one" or "other", and in
    /// Russian "one" (1, 21, 31 …), "few" (2–4, 22–24 …) or "many". French takes "one" for 0 too ("0 tour"); Brazilian
    /// Portuguese, as English, counts nothing in the plural ("0 giros").
    /// </summary>
    public static string PluralForm(long count)
    {
        long n = Math.Abs(count);
        return CurrentCode switch
        {
            "ru" => n % 10 == 1 && n % 100 != 11 ? "one" : n % 10 is >= 2 and <= 4 && n % 100 is < 12 or > 14 ? "few" : "many",
            "fr" => n <= 1 ? "one" : "other",
            _ => n == 1 ? "one" : "other",
        };
    }

    /// <summary>
    /// The text of <paramref name="key"/> for <paramref name="count"/> in the loaded language, from the row
    /// <c>key_form</c> (<see cref="PluralForm"/>; <c>key_other</c> where that row is missing), with "{0}" filled by the count;
    /// null when the table has neither row.
    /// </summary>
    public static string? Plural(string key, long count)
    {
        var text = Get(key + "_" + PluralForm(count)) is { Length: > 0 } form ? form : Get(key + "_other");
        return text?.Replace("{0}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>Whether the table has <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => (table ?? LoadPacked()).ContainsKey(key);

    /// <summary>
    /// A key whose English text is <paramref name="english"/>, case ignored (screens show many texts in capitals),
    /// and whose text in the loaded language differs from it; null when there is none, or when the text is also a
    /// word of the loaded language in the table (the German "Lose" are lottery tickets). A screen in another language
    /// that shows such a text shows English where the table has its own words.
    /// </summary>
    public static string? UntranslatedKeyOf(string english)
    {
        var t = table ?? LoadPacked();
        if (keyOfEnglish == null)
        {
            keyOfEnglish = new Dictionary<string, List<string>>(StringComparer.OrdinalIgnoreCase);
            foreach (var (key, texts) in t)
            {
                if (string.IsNullOrWhiteSpace(texts[0])) continue;
                string en = texts[0]!.Trim();
                if (!keyOfEnglish.TryGetValue(en, out var keys)) keyOfEnglish[en] = keys = new List<string>(1);
                keys.Add(key);
            }
        }
        string shown = english.Trim();
        if (!keyOfEnglish.TryGetValue(shown, out var found)) return null;
        var own = textsOf[CurrentIndex];
        if (own == null)
        {
            textsOf[CurrentIndex] = own = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var texts in t.Values)
                if (!string.IsNullOrWhiteSpace(texts[CurrentIndex])) own.Add(texts[CurrentIndex]!.Trim());
        }
        if (own.Contains(shown)) return null;
        foreach (var key in found)
            if (t[key][CurrentIndex] == null) return null;
        return found[0];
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

    /// <summary>
    /// The desktop's UI language as a two-letter code ("de", "ja"); Portuguese is "pt-BR"; "" when the desktop names
    /// none. A process without culture data (the game runs so, see Casino.Desktop.csproj) has only the invariant
    /// culture: the language then comes from the system's own setting.
    /// </summary>
    public static string DeviceLanguageCode()
    {
        var culture = CultureInfo.CurrentUICulture;
        string two = culture.Name.Length > 0 ? culture.TwoLetterISOLanguageName : LanguageOfLocale(SystemLocaleName());
        return two == "pt" ? "pt-BR" : two;
    }

    /// <summary>
    /// The language of a locale name, lower case: "de" for "de_DE.UTF-8", "de-AT" or "de@euro"; "" for none, "C" or
    /// "POSIX" (the system's default, which names no language).
    /// </summary>
    internal static string LanguageOfLocale(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        int end = name.AsSpan().IndexOfAny("_-.@");
        string language = (end < 0 ? name : name[..end]).ToLowerInvariant();
        return language is "c" or "posix" ? "" : language;
    }

    // The user's locale: on Windows the system's setting, elsewhere the first of LC_ALL, LC_MESSAGES and LANG that is set.
    private static string? SystemLocaleName()
    {
        if (OperatingSystem.IsWindows()) return WindowsLocale.UserDefault();
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return value;
        return null;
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
            keyOfEnglish = null;
            Array.Clear(textsOf);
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
        keyOfEnglish = null;
        Array.Clear(textsOf);
    }

    private static readonly Lock packedLoad = new();

    /// <summary>
    /// Reads the packed table now unless one is loaded: a start can read it on a worker, and a text asked for
    /// meanwhile waits for that read instead of making its own.
    /// </summary>
    public static void EnsureLoaded() => _ = table ?? LoadPacked();

    private static Dictionary<string, string?[]> LoadPacked()
    {
        lock (packedLoad)
        {
            if (table != null) return table;
            if (PackedFiles.Exists(TableFile)) Load(PackedFiles.ReadAllText(TableFile));
            else
            {
                Debug.LogError($"Localization: the packed table {TableFile} is missing.");
                table = new Dictionary<string, string?[]>(StringComparer.Ordinal);
            }
            return table!;
        }
    }
}
