using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Keeps a text inside its rectangle in every language: at <see cref="m_MaxSize"/> where it fits, else in two lines
/// where the rectangle has room for them, else drawn smaller, a point at a time, down to <see cref="Text.MinFitScale"/>
/// of its size (the text's own fitting, which measures only when the text or its rectangle changed), so that it never
/// stands far smaller than its neighbours of the same style.
/// </summary>
public class TextFit : Behaviour
{
    public int m_MaxSize = 36;
    /// <summary>The floor a builder names; the text never shrinks below <see cref="Text.MinFitScale"/> of its size, whatever it says.</summary>
    public int m_MinSize = 12;

    protected override void Awake()
    {
        var text = GetComponent<Text>();
        if (text == null) return;
        if (m_MaxSize <= 0) m_MaxSize = text.FontSize;
        Apply(text);
    }

    protected override void LateUpdate()
    {
        var text = GetComponent<Text>();
        if (text != null) Apply(text);
    }

    private void Apply(Text text)
    {
        text.FontSize = m_MaxSize;
        text.ShrinkToFit = true;
    }
}
