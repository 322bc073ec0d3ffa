// Not Engine.Tests.Localization: that namespace would hide the Localization class from every test.
namespace Engine.Tests;

/// <summary>
/// The language, its table and the change event are static, so these tests share the process-wide
/// collection, and each one starts from the small table in English.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class LocalizationTests : EngineTest
{
    /// <summary>
    /// The column order gives the language numbers, en 0 to ru 6. The quoted cells hold a comma, a
    /// line break and doubled quotes, and "note" has text in English only.
    /// </summary>
    private const string Table =
        "key,en,de,es,fr,it,pt-BR,ru\r\n" +
        "spin,Spin,Drehen,Girar,Tourner,Gira,Girar,Крутить\r\n" +
        "bet,\"Bet, then spin\",\"Setzen, dann drehen\",Apuesta,Misez,Punta,Aposte,\"Ставка\"\r\n" +
        "note,\"Line one\nline \"\"two\"\"\",,,,,,\r\n";

    public LocalizationTests()
    {
        Localization.Load(Table);
        Localization.SetLanguage(0);
    }

    /// <summary>
    /// Static state outlives the test, so English and the packed table are put back before the base
    /// class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Localization.SetLanguage(0);
        Localization.Load(PackedFiles.ReadAllText(Localization.TableFile));
        base.Dispose();
    }

    [Fact]
    public void Texts_follow_the_language_set_by_number_or_by_code()
    {
        int changes = 0;
        void Count() => changes++;
        Localization.LanguageChanged += Count;
        try
        {
            Assert.Equal("Bet, then spin", Localization.Get("bet"));
            // The parser keeps the line break inside the quotes and turns each doubled quote into
            // one.
            Assert.Equal("Line one\nline \"two\"", Localization.Get("note"));

            Localization.SetLanguage(6);
            Assert.Equal(("ru", 6, "Русский"), (Localization.CurrentCode, Localization.CurrentIndex, Localization.NativeName));
            Assert.Equal("Крутить", Localization.Get("spin"));
            Assert.Equal("Ставка", Localization.Get("bet"));

            Localization.SetLanguage("pt-BR");
            Assert.Equal(("pt-BR", 5, "Português (Brasil)"), (Localization.CurrentCode, Localization.CurrentIndex, Localization.NativeName));
            Localization.SetLanguage(5);
            // An empty cell gives an empty text, neither null nor the English one.
            Assert.Equal("", Localization.Get("note"));

            Localization.SetLanguage("de");
            Assert.Equal("Setzen, dann drehen", Localization.Get("bet"));
            // The three are ru, pt-BR by code, and de; asking for number 5 while pt-BR was loaded
            // raised no event.
            Assert.Equal(3, changes); // setting the loaded language again changes nothing
        }
        finally
        {
            // The event is static and would go on holding this handler after a failed assertion.
            Localization.LanguageChanged -= Count;
        }
    }

    [Fact]
    public void A_missing_key_gives_null_and_logs_only_when_asked()
    {
        Assert.Null(Localization.Get("nope"));
        Assert.Empty(Log);
        Assert.Null(Localization.Get("nope", logMissing: true));
        Assert.Equal(LogLevel.Error, Assert.Single(Log).Level);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void An_unknown_language_falls_back_to_english_with_a_warning(int code)
    {
        // Starting from German proves that English comes from the fallback and was not simply left
        // in place.
        Localization.SetLanguage(1);
        Localization.SetLanguage(code);
        Assert.Equal("en", Localization.CurrentCode);
        Localization.SetLanguage(1);
        Localization.SetLanguage("xx");
        Assert.Equal("en", Localization.CurrentCode);
        // One warning for the number and one for "xx"; the two valid changes to German add none.
        Assert.Equal(2, Log.Count(l => l.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("pt-PT", "pt-BR")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("ru-RU", "ru")]
    [InlineData("ja-JP", "ja")]
    public void The_device_language_comes_from_the_ui_culture(string culture, string code)
    {
        using var _ = new CultureScope(culture);
        Assert.Equal(code, Localization.DeviceLanguageCode());
    }

    /// <summary>
    /// The name is cut at the first "_", "-", "." or "@" and put in lower case. "C" and "POSIX"
    /// name no language and give an empty text, as null does. The region is dropped here, so pt_BR
    /// gives "pt"; the device language then turns that into "pt-BR".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR.UTF-8", "pt")]
    [InlineData("fr-CA", "fr")]
    [InlineData("RU_ru", "ru")]
    [InlineData("it@euro", "it")]
    [InlineData("es", "es")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_locale_name_gives_its_language(string? name, string language)
        => Assert.Equal(language, Localization.LanguageOfLocale(name));

    /// <summary>
    /// The first variable with a value wins, in the order LC_ALL, LC_MESSAGES, LANG; an empty one
    /// is passed over.
    /// </summary>
    [Theory]
    [InlineData(null, "", "de_DE.UTF-8", "de")]
    [InlineData("ru_RU.UTF-8", "", "de_DE.UTF-8", "ru")]
    [InlineData(null, "pt_BR.UTF-8", "en_US.UTF-8", "pt-BR")]
    [InlineData(null, null, null, "")]
    public void Without_culture_data_the_device_language_comes_from_the_locale_variables(string? all, string? messages, string? lang, string code)
    {
        // On Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        using var _ = new CultureScope("");
        string[] names = ["LC_ALL", "LC_MESSAGES", "LANG"];
        // A variable that was not set is kept as null, and setting null in the finally block
        // removes it again.
        var kept = names.Select(Environment.GetEnvironmentVariable).ToArray();
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", all);
            Environment.SetEnvironmentVariable("LC_MESSAGES", messages);
            Environment.SetEnvironmentVariable("LANG", lang);
            Assert.Equal(code, Localization.DeviceLanguageCode());
        }
        finally
        {
            for (int i = 0; i < names.Length; i++) Environment.SetEnvironmentVariable(names[i], kept[i]);
        }
    }

    [Fact]
    public void The_packed_table_has_the_header_and_every_text_in_seven_languages()
    {
        var table = CsvTable.LoadPacked(Localization.TableFile, CsvMode.Quoted);
        // The order matters as much as the names, since languages are also chosen by number.
        Assert.Equal(new[] { "key", "en", "de", "es", "fr", "it", "pt-BR", "ru" }, table[0]);
        var keys = new HashSet<string>();
        for (int r = 1; r < table.RowCount; r++)
        {
            var row = table[r];
            Assert.True(row.Length == 8, $"row {r} ('{row[0]}') has {row.Length} cells");
            // Add returns false for a key already seen, which fails the test with that key's name.
            Assert.True(keys.Add(row[0]), $"key '{row[0]}' appears twice");
            Assert.DoesNotContain("", row);
        }
    }
}
