using Engine;

namespace Vornak.Casino;

public partial class PlayerManager
{
    /// <summary>The desktop's language code ("de", "ja", "pt-BR"); tests replace it.</summary>
    internal static Func<string> s_deviceLanguage = Localization.DeviceLanguageCode;

    /// <summary>
    /// Applies <see cref="PlayerPreferences.lang"/>: a code 0 to 6 selects its language; -1 follows the
    /// desktop (English for a language the game does not have) and stores the code chosen; anything else
    /// gives English and leaves the code as it is. Marks nothing dirty.
    /// </summary>
    public void SetLanguage()
    {
        int lang = Preferences.lang;
        if (lang >= 0 && lang < Localization.Codes.Count)
        {
            Localization.SetLanguage(lang);
        }
        else if (lang == -1)
        {
            int code = Math.Max(0, Localization.IndexOf(s_deviceLanguage()));
            Localization.SetLanguage(code);
            Preferences.lang = code;
        }
        else
        {
            Localization.SetLanguage("en");
        }
    }
}
