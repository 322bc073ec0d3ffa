using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A money text that counts toward a new amount instead of jumping to it: a count takes about
/// <see cref="m_ChangeDuration"/> whatever the difference (at least one chip per frame while time runs,
/// at most <see cref="int.MaxValue"/> chips per frame). The text is rewritten only on frames where the
/// shown amount changes.
/// </summary>
public class NumberDisplay : Behaviour
{
    public Text? m_Text;
    public float m_ChangeDuration = 0.25f;
    public bool m_ShowPlusSign;
    public long m_Value;
    public long m_TempValue;
    public float m_Step;

    /// <summary>Shows <paramref name="value"/> at once, or counts to it from the previous target.</summary>
    public void SetValue(long value, bool immediate)
    {
        if (immediate)
        {
            m_Value = m_TempValue = value;
            WriteText(value);
            return;
        }
        m_TempValue = m_Value;
        m_Step = MathF.Abs((float)(m_Value - value)) / m_ChangeDuration;
        m_Value = value;
    }

    /// <summary>The counting form, with a punch of the text's scale.</summary>
    public void SetValueWithPunch(long value)
    {
        SetValue(value, false);
        if (m_Text != null) m_Text.Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.5f, 0, 0f);
    }

    public void SetText(string text) { if (m_Text != null) m_Text.Value = text; }

    public void SetColor(Color color) { if (m_Text != null) m_Text.Color = color; }

    protected override void Update()
    {
        if (m_TempValue == m_Value) return;
        double step = Math.Ceiling((double)m_Step * Time.DeltaTime);
        long max = step >= int.MaxValue ? int.MaxValue : (long)step;
        m_TempValue = MathUtils.MoveTowards(m_TempValue, m_Value, max);
        WriteText(m_TempValue);
    }

    /// <summary>The text of an amount, "+" before a positive one when asked, digits grouped by three: written as characters, since a count shows each amount once.</summary>
    private void WriteText(long value)
    {
        if (m_Text != null) TextUtils.ShowMoney(m_Text, value, m_ShowPlusSign);
    }
}
