using Vornak.Casino.Blackjack.Rules;
namespace Vornak.Casino;

/// <summary>
/// The selected seat's name pulse while betting and the bet cheer, as plain rules: which seat pulses, the pulse's
/// opacity over time, and when a bet first reaches its share of the seat's money.
/// </summary>
public static class SeatCheer
{
    /// <summary>Seconds of one pulse step: a fade, then as long a wait.</summary>
    public const float StepFade = 0.05f;

    /// <summary>
    /// The seat whose name pulses: the selected seat while betting outside the tutorial with money on the table
    /// (<paramref name="money"/>: the table money plus the bets kept on the you seats), when there is a choice to
    /// show, two you seats or a bot at the table; otherwise none (−1).
    /// </summary>
    public static int PulsingSeat(PlayerManager.BlackjackPlayerData data, int activePlayerId, bool betting, bool tutorial)
    {
        long money = data.money;
        int you = 0, bots = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            if (data.playerYouActive[i])
            {
                you++;
                money += data.leftBetFieldMoney[i] + data.rightBetFieldMoney[i];
            }
            else if (data.playerBotActive[i]) bots++;
        }
        if (!betting || tutorial || money <= 0 || (you < 2 && bots == 0)) return -1;
        return activePlayerId;
    }

    /// <summary>
    /// The name's opacity <paramref name="t"/> seconds into the pulse: ten steps down by 0.1 and ten back up, each a
    /// <see cref="StepFade"/> fade and as long a wait, over and over.
    /// </summary>
    public static float PulseAlpha(float t)
    {
        const float step = 2f * StepFade;
        // A hair of slack keeps a step's start from reading as the previous step's end.
        int n = (int)MathF.Floor(t / step + 1e-4f);
        int k = n % 20;
        float within = Math.Max(0f, t - n * step);
        float from = k < 10 ? 1f - 0.1f * k : 0.1f * (k - 10);
        float to = k < 10 ? from - 0.1f : from + 0.1f;
        float alpha = within < StepFade ? from + (to - from) * within / StepFade : to;
        return Math.Clamp(alpha, 0f, 1f);
    }

    /// <summary>
    /// The bet cheer: true once when a you seat's bet reaches <paramref name="share"/> of its money and bet together;
    /// it may sound again only after the share has dropped below.
    /// </summary>
    public static bool Cheer(long bet, long money, float share, ref bool played)
    {
        float r = money + bet > 0 ? (float)bet / (money + bet) : 0f;
        if (r < share)
        {
            played = false;
            return false;
        }
        if (played) return false;
        played = true;
        return true;
    }
}
