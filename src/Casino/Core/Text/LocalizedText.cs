using System.Globalization;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A text that shows the localisation table's entry for its key (in capitals when asked), again whenever the language changes.</summary>
public class LocalizedText : Behaviour
{
    public string m_Key = "";
    public Text? m_Text;
    public bool m_Upper;

    protected override void Awake()
    {
        m_Text ??= GetComponent<Text>();
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => Localization.LanguageChanged -= Apply;

    public void Apply()
    {
        if (m_Text == null) return;
        // A text made before its key is given (its key still empty) shows nothing yet, and asks the table for nothing.
        string words = m_Key.Length == 0 ? "" : Localization.Get(m_Key, logMissing: true) ?? m_Key;
        m_Text.Value = m_Upper ? words.ToUpper(CultureInfo.InvariantCulture) : words;
    }
}
