using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The money bar at the top of the table: the table money, counted to each new value with a size pulse (a gain
/// grows the text, a loss shrinks it), the chip-rack icon just after the number, the lobby button dimmed outside
/// betting, and the turn timer.
/// </summary>
public sealed class TopBarBlackjack : Behaviour
{
    /// <summary>The change that reaches the full pulse: the chip in the middle of the chip table.</summary>
    public const long PulseUnit = 10000;

    public TimerBlackjack timer = null!;
    public Text moneyText = null!;
    public ChipRackBlackjack? chipRack;
    public CanvasGroup buttonLobby = null!;
    public float moneyTextUpdateRate = 0.5f;
    public float maxScaleDiff = 0.2f;

    /// <summary>The value shown, which moves during a count.</summary>
    public long money;
    public bool buttonsEnabled;

    private long countFrom, countTo;
    private float countTime = -1f;
    private float pulseTarget = 1f;

    /// <summary>The scale a change of money pulses the text to.</summary>
    public static float PulseScale(long shown, long value, float maxScaleDiff)
        => Math.Clamp(1f + maxScaleDiff * (value - shown) / PulseUnit, 1f - maxScaleDiff, 1f + maxScaleDiff);

    /// <summary>The largest scale of the running pulse (1 when none runs).</summary>
    public float PulseTarget => countTime >= 0f ? pulseTarget : 1f;

    public void UpdateMoney(long value, bool animation)
    {
        if (!animation)
        {
            countTime = -1f;
            moneyText.Transform.LocalScale = Vector3.One;
            money = value;
            SetMoneyText(value);
            return;
        }
        pulseTarget = PulseScale(money, value, maxScaleDiff);
        countFrom = money;
        countTo = value;
        countTime = 0f;
    }

    public void SetMoneyText(long value)
    {
        // The count-up shows a new amount on most frames: written as characters, no string made.
        Format.ShowMoney(moneyText, value);
        if (chipRack?.RectTransform is { } rack)
            rack.AnchoredPosition = new Vector2(moneyText.RectTransform.AnchoredPosition.X - moneyText.RectTransform.Rect.Width / 2f
                + moneyText.PreferredWidth + rack.Rect.Width * rack.LocalScale.X * 0.5f + 8f, rack.AnchoredPosition.Y);
    }

    public void SetButtonLobby(bool active) => buttonLobby.Alpha = active ? 1f : 0.5f;

    public void SetEnabled(bool enabled) => buttonsEnabled = enabled;

    protected override void Update()
    {
        if (countTime < 0f) return;
        countTime += Engine.Time.UnscaledDeltaTime;
        float t = moneyTextUpdateRate > 0f ? Math.Min(1f, countTime / moneyTextUpdateRate) : 1f;
        float half = t < 0.5f ? t * 2f : 2f - t * 2f;
        float s = 1f + (pulseTarget - 1f) * half;
        moneyText.Transform.LocalScale = new Vector3(s, s, 1f);
        money = countFrom + (long)Math.Round((countTo - countFrom) * (double)t);
        SetMoneyText(t >= 1f ? countTo : money);
        if (t >= 1f)
        {
            money = countTo;
            countTime = -1f;
            moneyText.Transform.LocalScale = Vector3.One;
        }
    }
}
