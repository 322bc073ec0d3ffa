using System.Globalization;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A text that shows the localisation table's entry for its key (in capitals when asked), again whenever the language
/// changes; with a count, the entry's plural form for that count (<see cref="Localization.Plural"/>).
/// </summary>
public class LocalizedText : Behaviour
{
    public string m_Key = "";
    public Text? m_Text;
    public bool m_Upper;
    /// <summary>The count the words go with (one diamond, two diamonds); none when negative.</summary>
    public long m_Count = -1;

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
        string words = m_Key.Length == 0 ? ""
            : (m_Count >= 0 ? Localization.Plural(m_Key, m_Count) : null) ?? Localization.Get(m_Key, logMissing: true) ?? m_Key;
        m_Text.Value = m_Upper ? words.ToUpper(CultureInfo.InvariantCulture) : words;
    }
}
