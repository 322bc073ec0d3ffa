using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The seat's warnings: after a bot's bet or raise, what the user must add to stay in ("+" and the amount), or the
/// all-in label with that amount; the all-in label alone when the all-in asks nothing more of the user.
/// </summary>
public partial class PlayerScript
{
    public const float DURATION_ACTION_SHOW = 0.25f, DURATION_ACTION_HIDE = 0.1f;

    /// <summary>The amount the raise warning shows, or -1 when it is hidden.</summary>
    public long raiseWarning = -1;
    /// <summary>The amount the all-in warning shows, or -1 when it is hidden.</summary>
    public long allInWarning = -1;
    /// <summary>The all-in label shows.</summary>
    public bool allInLabel;
    /// <summary>The warnings' fade: 1 shown, 0 hidden; an instant change sets it, an animated one eases towards it.</summary>
    public float warningAlpha;
    private bool warningInstant;

    public bool IsRaiseWarningActive => raiseWarning >= 0;

    public bool IsAllInWarningActive => allInWarning >= 0 || allInLabel;

    public void SetRaiseWarning(bool active, long value, bool instant)
    {
        raiseWarning = active ? value : -1;
        if (active) allInWarning = -1;
        warningInstant = instant;
    }

    public void SetAllInWarning(bool active, long value, bool instant)
    {
        allInWarning = active ? value : -1;
        allInLabel = active;
        if (active) raiseWarning = -1;
        warningInstant = instant;
    }

    /// <summary>The all-in label alone.</summary>
    public void SetAllInWarning2(bool instant)
    {
        allInLabel = true;
        allInWarning = -1;
        warningInstant = instant;
    }

    /// <summary>The text the warning shows: "+" and the amount (the user's own all-in without it), or none.</summary>
    public string? WarningAmountText => WarningAmount(out long amount, out bool plus) ? (plus ? "+" : "") + Format.GetMoney(amount) : null;

    /// <summary>The warning shows an amount: which, and whether "+" stands in front of it.</summary>
    private bool WarningAmount(out long amount, out bool plus)
    {
        amount = raiseWarning >= 0 ? raiseWarning : allInWarning;
        plus = raiseWarning >= 0 || id != PokerDefs.PLAYER_ID;
        return amount >= 0;
    }

    private void StepWarningFade(float dt)
    {
        bool on = IsRaiseWarningActive || IsAllInWarningActive;
        warningAlpha = warningInstant ? (on ? 1f : 0f) : Fade(warningAlpha, on, dt);
    }

    /// <summary>A label's fade a frame on: in over <see cref="DURATION_ACTION_SHOW"/>, out over <see cref="DURATION_ACTION_HIDE"/>.</summary>
    public static float Fade(float alpha, bool on, float dt)
        => on ? MathF.Min(1f, alpha + dt / DURATION_ACTION_SHOW) : MathF.Max(0f, alpha - dt / DURATION_ACTION_HIDE);
}
