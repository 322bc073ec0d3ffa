using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The small label with a seat's amount on a zone, in the seat's colour. Made invisible (scale 0); it
/// grows to full size in 0.2 s when shown, shrinks in 0.2 s when hidden and then removes itself.
/// </summary>
public class RouletteBetTag : Behaviour
{
    public const float k_AnimationDuration = 0.2f;
    /// <summary>World units above the given place where a tag sits (on top of the chips below it).</summary>
    public static readonly Vector3 k_Offset = new(0f, 0.187f, 0f);

    public Image? m_Image;
    public Text? m_Text;
    public bool m_ShouldAnimate;
    public Vector3 m_DesiredScale = Vector3.One;
    public float m_DestroyDelay = -1f;

    // Where the tag goes when it has shrunk away (kept switched off for the next tag; null: it is destroyed), and
    // whether it is there now.
    private Spares<RouletteBetTag>? m_Spares;
    private bool m_IsSpare;

    /// <summary>
    /// A tag from the template, invisible until shown; with <paramref name="spares"/>, one of them put back, and it
    /// goes back there when it is gone.
    /// </summary>
    public static RouletteBetTag Create(RouletteBetTag template, Transform? parent, Vector3 position, long value, Color colour,
        Spares<RouletteBetTag>? spares = null)
    {
        var tag = spares?.Take(parent);
        if (tag != null)
        {
            tag.m_IsSpare = false;
            tag.m_ShouldAnimate = false;
            tag.m_DestroyDelay = -1f;
            tag.m_DesiredScale = Vector3.One;
        }
        else
        {
            tag = Instantiate(template, parent);
            tag.m_Spares = spares;
        }
        tag.GameObject.SetActive(true);
        tag.Transform.Position = position + k_Offset;
        tag.SetValue(value);
        tag.SetColor(colour);
        tag.Transform.LocalScale = Vector3.Zero;
        return tag;
    }

    /// <summary>The amount in plain digits; the label widens to hold it.</summary>
    public void SetValue(long value)
    {
        if (m_Text == null) return;
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
        m_Text.SetChars(digits[..length]);
        if (m_Image == null) return;
        var size = m_Image.RectTransform.SizeDelta;
        float width = MathF.Max(k_MinWidth, m_Text.PreferredWidth + k_Padding);
        if (width != size.X) m_Image.RectTransform.SizeDelta = new Vector2(width, size.Y);
        m_Text.RectTransform.SizeDelta = new Vector2(width, m_Text.RectTransform.SizeDelta.Y);
    }

    private const float k_MinWidth = 48f, k_Padding = 16f;

    /// <summary>The label's colour; its amount is written dark on a light colour and white on a dark one.</summary>
    public void SetColor(Color colour)
    {
        if (m_Image != null) m_Image.Color = colour;
        float light = colour.R * 0.299f + colour.G * 0.587f + colour.B * 0.114f;
        if (m_Text != null) m_Text.Color = light > 0.6f ? new Color(0.08f, 0.08f, 0.08f, 1f) : Color.White;
    }

    public void Show(bool instant)
    {
        if (instant)
        {
            Transform.LocalScale = Vector3.One;
            m_ShouldAnimate = false;
            return;
        }
        m_DesiredScale = Vector3.One;
        m_ShouldAnimate = true;
    }

    public void ShowAndDestroy(float delay)
    {
        Show(false);
        m_DestroyDelay = delay;
    }

    public void Hide(bool instant)
    {
        if (instant)
        {
            Remove();
            return;
        }
        m_DesiredScale = Vector3.Zero;
        m_ShouldAnimate = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (m_DestroyDelay != -1f)
        {
            if (m_DestroyDelay <= 0f)
            {
                m_DestroyDelay = -1f;
                Hide(false);
            }
            else m_DestroyDelay -= dt;
        }
        if (!m_ShouldAnimate) return;
        var s = Transform.LocalScale;
        if (m_DesiredScale.X > 0f)
        {
            if (s.X < 1f) Transform.LocalScale = new Vector3(s.X + dt / k_AnimationDuration, s.Y + dt / k_AnimationDuration, 1f);
            else m_ShouldAnimate = false;
        }
        else if (s.X > 0f) Transform.LocalScale = new Vector3(s.X - dt / k_AnimationDuration, s.Y - dt / k_AnimationDuration, 1f);
        else
        {
            m_ShouldAnimate = false;
            Remove();
        }
    }

    private void Remove()
    {
        if (IsDestroyed || m_IsSpare) return;
        if (m_Spares == null)
        {
            Destroy(GameObject);
            return;
        }
        m_IsSpare = true;
        m_Spares.Keep(this);
    }
}
