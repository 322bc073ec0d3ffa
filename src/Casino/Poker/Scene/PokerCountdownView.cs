using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>Draws one countdown: the ring's fill, the blinking frame and, for the long countdowns, the time left.</summary>
public class PokerCountdownView : Behaviour
{
    public WaitingCounterScript counter = null!;
    public Image? ring;
    public CanvasGroup? frame;
    public Text? time;
    /// <summary>The frame shows only while it blinks (the long countdowns' warning ring).</summary>
    public bool frameWhenBlinking;
    private float timeShown = -1f;

    protected override void LateUpdate()
    {
        if (ring != null) ring.FillAmount = counter.fill;
        if (frame != null) frame.Alpha = frameWhenBlinking && counter.frameAnimationType == 0 ? 0f : counter.frameAlpha;
        float left = MathF.Ceiling(MathF.Max(0f, counter.counter));
        // the text is written again only when the whole seconds left change
        if (time != null && left != timeShown) Format.ShowTime(time, timeShown = left);
    }
}
