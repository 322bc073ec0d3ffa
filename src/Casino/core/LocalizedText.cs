using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A text that shows the localisation table's words for its key, and follows a change of language.</summary>
public class LocalizedText : Behaviour
{
    public string m_Key = "";
    /// <summary>Shown in capitals.</summary>
    public bool m_Upper;

    protected override void Awake()
    {
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => Localization.LanguageChanged -= Apply;

    public void Apply()
    {
        if (GetComponent<Text>() is not { } text) return;
        string words = Localization.Get(m_Key, logMissing: true) ?? m_Key;
        text.Value = m_Upper ? words.ToUpper(System.Globalization.CultureInfo.InvariantCulture) : words;
    }
}
