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
    // Every win shown fades the cells and sweeps light over its own, a fade often starting on the last frame of the one
    // before: sequences kept from win to win and begun again at each.
    private readonly SequenceSlot m_fade = new(), m_sweep = new();
    private readonly Fading m_fading;
    private readonly Sweeping m_sweeping;

    public ReelElement() => (m_fading, m_sweeping) = (new(this), new());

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

    private void StartFade(float from, float by) => m_fade.Start(this, m_fading.Begin(from, by));

    /// <summary>A fade on a fixed curve: alpha = from + by × t, whatever the colour was.</summary>
    private sealed class Fading(ReelElement cell) : IEnumerator
    {
        private float from, by, elapsed;

        public object? Current => null;

        public Fading Begin(float from, float by)
        {
            (this.from, this.by) = (from, by);
            Reset();
            return this;
        }

        public bool MoveNext()
        {
            if (elapsed >= k_FadeDuration) return false;
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / k_FadeDuration, 0f, 1f);
            if (cell.Picture is { } image) image.Color = new Color(1f, 1f, 1f, from + by * t);
            return true;
        }

        public void Reset() => elapsed = 0f;
    }

    public void LightSweep()
    {
        if (m_lightwseep == null) return;
        m_sweep.Start(this, m_sweeping.Begin(m_lightwseep));
    }

    /// <summary>The light stripe crosses the cell in a second, then goes back to its start and off.</summary>
    private sealed class Sweeping : IEnumerator
    {
        private RectTransform stripe = null!;
        private float y, elapsed;
        private bool begun;

        public object? Current => null;

        public Sweeping Begin(RectTransform stripe)
        {
            this.stripe = stripe;
            Reset();
            return this;
        }

        public bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                y = stripe.AnchoredPosition.Y;
                stripe.GameObject.SetActive(true);
                stripe.AnchoredPosition = new Vector2(k_SweepFrom, y);
                elapsed = 0f;
            }
            if (elapsed < 1f)
            {
                elapsed += Time.DeltaTime;
                stripe.AnchoredPosition = new Vector2(k_SweepFrom + k_SweepTravel * Math.Clamp(elapsed, 0f, 1f), y);
                return true;
            }
            stripe.AnchoredPosition = new Vector2(k_SweepFrom, y);
            stripe.GameObject.SetActive(false);
            return false;
        }

        public void Reset() => begun = false;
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
