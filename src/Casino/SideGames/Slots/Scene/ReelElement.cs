using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Slots.Rules;

namespace Vornak.Casino;

/// <summary>One cell of a reel: the symbol it shows, its fades, its light sweep, and hiding while an animation stands in for it.</summary>
public class ReelElement : Behaviour
{
    public const float k_FadeDuration = 0.25f;
    public const float k_FadedAlpha = 0.25f;
    private const float k_SweepFrom = -200f;
    private const float k_SweepTravel = 400f;

    public ReelElementData? m_data;
    public RectTransform? m_lightwseep;
    public Image? m_image;
    private Coroutine? m_fade;
    private Coroutine? m_sweep;

    public ReelElementData? Data => m_data;

    private Image? Picture => m_image ??= GetComponent<Image>();

    public void Initialize(ReelElementData data)
    {
        m_data = data;
        if (Picture is not { } image) return;
        image.Sprite = data.SpriteTest;
        if (image.Color.A != 1f) image.Color = Color.White;
    }

    public void FadeOut() => StartFade(1f, -0.75f);

    public void FadeIn() => StartFade(k_FadedAlpha, 0.75f);

    private void StartFade(float from, float by)
    {
        if (m_fade != null) StopCoroutine(m_fade);
        m_fade = StartCoroutine(Fade(from, by));
    }

    /// <summary>A fade on a fixed curve: alpha = from + by × t, whatever the colour was.</summary>
    private IEnumerator Fade(float from, float by)
    {
        float elapsed = 0f;
        while (elapsed < k_FadeDuration)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / k_FadeDuration, 0f, 1f);
            if (Picture is { } image) image.Color = new Color(1f, 1f, 1f, from + by * t);
            yield return null;
        }
        m_fade = null;
    }

    public void LightSweep()
    {
        if (m_lightwseep == null) return;
        if (m_sweep != null) StopCoroutine(m_sweep);
        m_sweep = StartCoroutine(Sweep(m_lightwseep));
    }

    private IEnumerator Sweep(RectTransform stripe)
    {
        float y = stripe.AnchoredPosition.Y;
        stripe.GameObject.SetActive(true);
        stripe.AnchoredPosition = new Vector2(k_SweepFrom, y);
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            stripe.AnchoredPosition = new Vector2(k_SweepFrom + k_SweepTravel * Math.Clamp(elapsed, 0f, 1f), y);
            yield return null;
        }
        stripe.AnchoredPosition = new Vector2(k_SweepFrom, y);
        stripe.GameObject.SetActive(false);
        m_sweep = null;
    }

    public void HideInstant()
    {
        if (Picture is { } image) image.Enabled = false;
    }

    public void ShowInstant()
    {
        if (Picture is { } image) image.Enabled = true;
    }
}
