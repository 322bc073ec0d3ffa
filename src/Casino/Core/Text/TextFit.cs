using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Keeps a text inside its rectangle in every language: from <see cref="m_MaxSize"/> the font shrinks a
/// point at a time until the lines fit (a single line by width, wrapped text by height). Measures only when
/// the text or the rectangle changed.
/// </summary>
public class TextFit : Behaviour
{
    public int m_MaxSize = 36;
    public int m_MinSize = 12;

    private Text? m_Text;
    private string? m_FittedText;
    private RectF m_FittedRect;

    protected override void Awake()
    {
        m_Text = GetComponent<Text>();
        if (m_Text != null && m_MaxSize <= 0) m_MaxSize = m_Text.FontSize;
    }

    protected override void LateUpdate()
    {
        if (m_Text == null) return;
        var rect = m_Text.RectTransform.Rect;
        if (ReferenceEquals(m_FittedText, m_Text.Value) && m_FittedRect == rect) return;
        m_FittedText = m_Text.Value;
        m_FittedRect = rect;
        Fit(m_Text, m_MaxSize, m_MinSize);
    }

    public static void Fit(Text text, int max, int min)
    {
        var rect = text.RectTransform.Rect;
        bool wrap = text.HorizontalOverflow == HorizontalWrapMode.Wrap;
        int size = max;
        text.FontSize = size;
        while (size > min && (wrap ? text.PreferredHeight > rect.Height : text.PreferredWidth > rect.Width))
            text.FontSize = --size;
    }
}
