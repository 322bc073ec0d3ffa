using Engine;

namespace Vornak.Casino;

public static class StringExtensions
{
    /// <summary>The text of the key in the loaded language; empty when the table has no such key.</summary>
    public static string Localize(this string key) => Localization.Get(key) ?? "";
}
