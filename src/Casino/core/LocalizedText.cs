using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A text that shows the localisation table's entry for its key, again whenever the language changes.</summary>
public class LocalizedText : Behaviour
{
    public string m_Key = "";
    public Text? m_Text;

    protected override void Awake()
    {
        m_Text ??= GetComponent<Text>();
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void OnDestroy() => Localization.LanguageChanged -= Apply;

    public void Apply()
    {
        if (m_Text != null) m_Text.Value = Localization.Get(m_Key, logMissing: true) ?? m_Key;
    }
}
