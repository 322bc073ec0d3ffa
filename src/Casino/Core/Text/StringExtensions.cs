using System.Globalization;
using Engine;

namespace Vornak.Casino;

public static class StringExtensions
{
    /// <summary>The text of the key in the loaded language; empty when the table has no such key.</summary>
    public static string Localize(this string key) => Localization.Get(key) ?? "";

    /// <summary>
    /// A text the game writes in English as it stands, in the language on show: itself in English, the table's words
    /// under <paramref name="key"/> in the other languages (itself where the table has none).
    /// </summary>
    public static string InLanguage(this string english, string key)
        => Localization.CurrentIndex == 0 ? english : Localization.Get(key) ?? english;

    /// <summary>
    /// A player's name as shown: the name the game gives a player who chose none ("Player", or "PLAYER" where names
    /// stand in capitals) in the language on show; any other name as it stands.
    /// </summary>
    public static string AsShownName(this string name) => name switch
    {
        "Player" => name.InLanguage("player_default_name"),
        "PLAYER" => "Player".InLanguage("player_default_name").ToUpperInvariant(),
        _ => name,
    };

    /// <summary>A pattern such as "PLAYER {0}" in the language on show (see the other overload), filled in.</summary>
    public static string InLanguage(this string english, string key, long value)
        => english.InLanguage(key).Replace("{0}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
