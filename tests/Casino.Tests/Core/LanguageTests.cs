/*
 * Checks how the language is chosen at start, from the device's code or the stored preference, and
 * what happens when either has no match in the table. Preferences.lang holds an index and
 * Localization.CurrentCode the code in force. Device code and stored files must be in place before
 * the player manager is created, and a frame then passes before the result is read.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

public sealed class LanguageTests : CasinoTest
{
    /// <summary>
    /// A device language outside the table, such as ja, falls back to index 0, English.
    /// </summary>
    [Theory]
    [InlineData("de", 1, "de")]
    [InlineData("ja", 0, "en")]
    [InlineData("pt-BR", 5, "pt-BR")]
    [InlineData("ru", 6, "ru")]
    [InlineData("es", 2, "es")]
    public void A_fresh_install_follows_the_desktop_language(string device, int lang, string code)
    {
        PlayerManager.s_deviceLanguage = () => device;
        var pm = CreatePlayerManager();
        Frame();
        Assert.Equal(lang, pm.Preferences.lang);
        Assert.Equal(code, Localization.CurrentCode);
    }

    [Fact]
    public void A_stored_choice_is_kept_over_the_desktop_language()
    {
        PlayerManager.s_deviceLanguage = () => "ru";
        WriteFile(PlayerManager.PlayerFile, "{}");
        WriteFile(PlayerManager.PreferencesFile, "{\"lang\":3}");
        var pm = CreatePlayerManager();
        Frame();
        Assert.Equal(3, pm.Preferences.lang);
        Assert.Equal("fr", Localization.CurrentCode);
    }

    [Fact]
    public void A_code_outside_the_table_gives_english_and_stays()
    {
        var pm = CreatePlayerManager();
        Frame();
        // Starting from French makes the switch to English visible. The index 9 is left as stored
        // and marks nothing for saving.
        Localization.SetLanguage(3);
        pm.Preferences.lang = 9;
        pm.SetLanguage();
        Assert.Equal("en", Localization.CurrentCode);
        Assert.Equal(9, pm.Preferences.lang);
        Assert.False(pm.IsDirty);
    }

    [Fact]
    public void The_table_scene_applies_the_language_again_and_asks_for_the_first_save()
    {
        var pm = CreatePlayerManager();
        Frame();
        // -1 stands for no choice yet, so the device's "it" is looked up again and gives index 4.
        // This happens within AddComponent, before a frame runs.
        pm.Preferences.lang = -1;
        PlayerManager.s_deviceLanguage = () => "it";
        new GameObject("Localization").AddComponent<IngameLocalization>();
        Assert.Equal((4, true), (pm.Preferences.lang, pm.IsDirty));
        Frame();
        // The save is written in the background, so the file is read after the pending writes are
        // done.
        pm.WaitForWrites();
        Assert.Contains("\"lang\":4,", ReadFile(PlayerManager.PreferencesFile));
    }

    [Fact]
    public void Localize_gives_the_text_or_empty()
    {
        Localization.SetLanguage(1);
        Assert.Equal("Tage", "days".Localize());
        Assert.Equal("", "no_such_key_here".Localize());
    }
}
