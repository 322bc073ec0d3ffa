using System.Globalization;
using System.Text;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;
using static Vornak.Casino.StrategiesDefs;

namespace Vornak.Casino;

/// <summary>
/// The rules of a strategy card: the bet slider's ten percentage steps snapped to the strategy's smallest
/// bet, the limit steps the slider may not leave, the second slider's range (spins or sequence length),
/// the cost and estimated win of a set-up and the card's texts. Money is 64-bit; F is the player's funds
/// (chips in hand plus chips on the table).
/// </summary>
public static class StrategyCard
{
    public const int PERCENTAGE_MIN = 10;
    public const int PERCENTAGE_MAX = 100;
    public const int PERCENTAGE_STEP = 10;
    public const int STEPS = 10;
    /// <summary>Estimated wins above this read "999,999,999,999+".</summary>
    public const long MAX_SHOWN_WIN = 999_999_999_999L;

    private const long k_ReverseMartingaleCap = 1_000_000_000_000_000L;

    /// <summary>The percentage of step <paramref name="index"/>: 10, 20, …, 100.</summary>
    public static int Percentage(int index) => PERCENTAGE_MIN + index * PERCENTAGE_STEP;

    /// <summary>
    /// The amount of each step: p × F / 100, snapped to a multiple of the smallest bet (the nearer one, a
    /// tie going up, but never above F).
    /// </summary>
    public static void BalanceSteps(long funds, long minBet, long[] into)
    {
        for (int i = 0; i < STEPS; i++)
        {
            long amount = Percentage(i) * funds / 100;
            if (amount % minBet != 0)
            {
                long lower = minBet * (amount / minBet), upper = lower + minBet;
                amount = upper - amount <= amount - lower && upper <= funds ? upper : lower;
            }
            into[i] = amount;
        }
    }

    /// <summary>
    /// The lowest and highest step the bet slider may take (-1 where none is known): the middle of the steps
    /// that equal the smallest bet, and of those that equal the largest multiple of it within F (the last of
    /// them when that multiple is F itself).
    /// </summary>
    public static (int Min, int Max) LimitSteps(long[] steps, long funds, long minBet)
    {
        long maxBalance = minBet * (funds / minBet);
        int firstMin = -1, lastMin = -1, firstMax = -1, lastMax = -1;
        for (int i = 0; i < STEPS; i++)
        {
            if (steps[i] == minBet)
            {
                if (firstMin < 0) firstMin = i; else lastMin = i;
            }
            else if (steps[i] == maxBalance)
            {
                if (firstMax < 0) firstMax = i; else lastMax = i;
            }
        }
        int min = firstMin < 0 ? -1 : lastMin < 0 ? firstMin : firstMin + (lastMin - firstMin) / 2;
        int max = firstMax < 0 ? -1 : lastMax < 0 ? firstMax : maxBalance == funds ? lastMax : firstMax + (lastMax - firstMax) / 2;
        return (min, max);
    }

    /// <summary>The step whose unsnapped amount p × F / 100 is nearest to <paramref name="amount"/>; a tie goes to the higher step.</summary>
    public static int NearestStepByAmount(long amount, long funds)
    {
        int best = 0;
        long bestDistance = long.MaxValue;
        for (int i = 0; i < STEPS; i++)
        {
            long distance = Math.Abs(Percentage(i) * funds / 100 - amount);
            if (distance <= bestDistance) { best = i; bestDistance = distance; }
        }
        return best;
    }

    /// <summary>The step whose percentage is nearest to a slider value; a tie goes to the lower step.</summary>
    public static int StepByPercentage(float value)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < STEPS; i++)
        {
            float distance = MathF.Abs(Percentage(i) - value);
            if (distance < bestDistance) { best = i; bestDistance = distance; }
        }
        return best;
    }

    /// <summary>Keeps a step within the limit steps, and moves a step that only repeats a limit's amount onto that limit.</summary>
    public static int Clamp(int index, long[] steps, int min, int max)
    {
        if (min < 0 || max < 0) return index;
        if (index < min) return min;
        if (index > max) return max;
        if (steps[index] == steps[min]) return min;
        if (steps[index] == steps[max]) return max;
        return index;
    }

    /// <summary>
    /// The step and bet the slider lands on from step <paramref name="index"/>: its amount raised to the
    /// smallest bet or lowered to F, the nearest step to that, clamped to the limit steps. F must reach the
    /// strategy's minimum balance.
    /// </summary>
    public static (int Index, long Bet) Snap(int id, int index, long funds)
    {
        long minBet = STRATEGY_MIN_BET[id];
        var steps = new long[STEPS];
        BalanceSteps(funds, minBet, steps);
        var (min, max) = LimitSteps(steps, funds, minBet);
        long a = Math.Clamp(steps[index], minBet, Math.Max(minBet, funds));
        int step = Clamp(NearestStepByAmount(a, funds), steps, min, max);
        return (step, steps[step]);
    }

    /// <summary>
    /// The bet slider's set-up: the saved percentage's step (20 % when none is saved, 10 % when it is not a
    /// step), snapped. (-1, 0) when F is below the strategy's minimum balance.
    /// </summary>
    public static (int Index, long Bet) SetUpBet(int id, int savedPercentage, long funds)
    {
        if (funds < STRATEGY_MIN_BALANCE[id]) return (-1, 0);
        int wanted = savedPercentage > 0 ? savedPercentage : DEFAULT_BET_PERCENTAGE;
        int index = wanted % PERCENTAGE_STEP == 0 && wanted >= PERCENTAGE_MIN && wanted <= PERCENTAGE_MAX ? (wanted - PERCENTAGE_MIN) / PERCENTAGE_STEP : 0;
        return Snap(id, index, funds);
    }

    /// <summary>The bet slider moved to <paramref name="value"/> (a percentage): the step and bet it lands on, (-1, 0) when F is too low.</summary>
    public static (int Index, long Bet) ChangeBet(int id, float value, long funds)
        => funds < STRATEGY_MIN_BALANCE[id] ? (-1, 0) : Snap(id, StepByPercentage(value), funds);

    /// <summary>The slider value shown for a step: 100 when its bet is all the funds, else its percentage.</summary>
    public static int SliderValue(int index, long bet, long funds) => bet == funds ? PERCENTAGE_MAX : Percentage(index);

    /// <summary>The spins slider's range for a starting bet: 1 to F / sb within 1 to 100; (0, 0) without a bet.</summary>
    public static (int Min, int Max) SpinsRange(long bet, long funds)
        => bet <= 0 ? (0, 0) : (MIN_ROUNDS_COUNT, (int)Math.Clamp(funds / bet, MIN_ROUNDS_COUNT, MAX_ROUNDS_COUNT));

    /// <summary>Element <paramref name="k"/> (from 0) of a strategy's starting sequence: sb × 1, 1, 2, 3, 5 … or sb × 1, 2, 3 ….</summary>
    public static long SequenceElement(int id, long bet, int k)
    {
        if (id != STRATEGY_FIBONACCI) return bet * (k + 1);
        long a = 1, b = 1;
        for (int i = 0; i < k; i++) (a, b) = (b, a + b);
        return bet * a;
    }

    /// <summary>What a starting sequence of <paramref name="length"/> elements costs.</summary>
    public static long SequenceCost(int id, long bet, int length)
    {
        long sum = 0;
        for (int k = 0; k < length; k++) sum += SequenceElement(id, bet, k);
        return sum;
    }

    /// <summary>The longest starting sequence whose sum F covers (counting stops at the first sum above F), at most 20 checked.</summary>
    public static int LongestSequence(int id, long bet, long funds)
    {
        if (bet < 1) return 0;
        long sum = 0;
        int length = 0;
        while (length < MAX_SEQUENCE_LENGTH + 1)
        {
            sum += SequenceElement(id, bet, length);
            if (sum > funds) break;
            length++;
        }
        return length;
    }

    /// <summary>The length slider's range: 2 to the longest affordable length (at most 20); (0, 0) below 2.</summary>
    public static (int Min, int Max) SequenceRange(int id, long bet, long funds)
    {
        int longest = LongestSequence(id, bet, funds);
        return longest < MIN_SEQUENCE_LENGTH ? (0, 0) : (MIN_SEQUENCE_LENGTH, Math.Min(longest, MAX_SEQUENCE_LENGTH));
    }

    /// <summary>
    /// The cost of a set-up and the win it would bring over its winning spins. False when it cannot be
    /// priced: no bet, no spins, a length below 2, no win, or a cost above F.
    /// </summary>
    public static bool TryCostAndWin(int id, long bet, int spinsOrLength, long funds, out long cost, out long win)
    {
        cost = win = 0;
        if (bet <= 0) return false;
        if (IsSequence(id))
        {
            int length = spinsOrLength;
            if (length < MIN_SEQUENCE_LENGTH) return false;
            cost = SequenceCost(id, bet, length);
            win = SequenceWin(id, bet, length);
        }
        else
        {
            int n = spinsOrLength;
            if (n <= 0) return false;
            cost = bet * n;
            long b = bet;
            for (int i = 0; i < n; i++)
            {
                switch (id)
                {
                    case STRATEGY_MARTINGALE or STRATEGY_64: win += 2 * b; b = bet; break;
                    case STRATEGY_REVERSE_MARTINGALE:
                        win = Math.Min(win + 2 * b, k_ReverseMartingaleCap);
                        b = Math.Min(2 * b, k_ReverseMartingaleCap);
                        break;
                    case STRATEGY_D_ALEMBERT: win += 2 * b; b = Math.Max(b - bet, bet); break;
                    case STRATEGY_JAMES_BOND: win += b * 360 / 200; break;
                    case STRATEGY_INSURANCE or STRATEGY_MIDDLE: win += b * 50 / 20; break;
                    case STRATEGY_OSCARS_GRIND: win += 2 * b; b += bet; break;
                    case STRATEGY_150: win += b * 360 / 300; break;
                    case STRATEGY_666: win += b * 360 / 330; break;
                }
            }
        }
        if (win < 0) win = 0;
        return win > 0 && cost > 0 && funds >= cost;
    }

    // ⌈L / 2⌉ winning spins, each returning twice its bet.
    private static long SequenceWin(int id, long bet, int length)
    {
        long win = 0;
        int wins = (length + 1) / 2;
        if (id == STRATEGY_FIBONACCI)
        {
            int l = length;
            for (int i = 0; i < wins; i++)
            {
                win += 2 * (l > 0 ? SequenceElement(id, bet, l - 1) : 0);
                l = Math.Max(0, l - 2);
            }
            return win;
        }
        var sequence = new List<long>(length * 2);
        for (int k = 0; k < length; k++) sequence.Add(SequenceElement(id, bet, k));
        for (int i = 0; i < wins && sequence.Count > 0; i++)
        {
            long b = sequence.Count > 1 ? sequence[0] + sequence[^1] : sequence[0];
            win += 2 * b;
            if (id == STRATEGY_LABOUCHERE)
            {
                sequence.RemoveAt(sequence.Count - 1);
                if (sequence.Count > 0) sequence.RemoveAt(0);
            }
            else
            {
                sequence.Add(b);
            }
        }
        return win;
    }

    /// <summary>The cost label ("- 1 000") and the estimated-win label ("2 000", or "999,999,999,999+").</summary>
    public static (string Cost, string Win) CostAndWinTexts(long cost, long win)
        => ("- " + FormatRoulette.GetFormattedMoney(cost), win > MAX_SHOWN_WIN ? "999,999,999,999+" : FormatRoulette.GetFormattedMoney(win));

    /// <summary>The whole starting sequence as the held length slider shows it: "10c    10c    20c    30c    50c".</summary>
    public static string SequenceLabel(int id, long bet, int length)
    {
        var sb = new StringBuilder();
        for (int k = 0; k < length; k++)
        {
            if (k > 0) sb.Append("    ");
            sb.Append(FormatRoulette.GetFormattedMoney(SequenceElement(id, bet, k))).Append('c');
        }
        return sb.ToString();
    }

    /// <summary>The win chance: the double-zero figure on an American table where one is given, else the single-zero one.</summary>
    public static string WinChance(int id, bool american)
    {
        int value = american && STRATEGY_WIN_CHANCE_US[id] > 0 ? STRATEGY_WIN_CHANCE_US[id] : STRATEGY_WIN_CHANCE_EU[id];
        return value.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static readonly int[] s_Category = { 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 3, 1, 2 };

    /// <summary>The card's category (its background, badge and win-chance colour): 0 to 3.</summary>
    public static int Category(int id) => s_Category[id];

    public static string BetLabelKey(int id) => STRATEGY_INFO_TEXT_SLIDER_1[id] == 1 ? "strategy_label_bet_per_spin" : "strategy_label_starting_bet";

    public static string SecondLabelKey(int id) => STRATEGY_INFO_TEXT_SLIDER_2[id] == 1 ? "strategy_label_sequence_length" : "strategy_label_number_of_spins";

    public static string VariantCaptionKey(int id) => STRATEGY_VARIANTS_COUNT[id] < 2 ? "one_variant_only_first_upper" : "choose_variant_first_upper";

    public static string BetHintKey(int id)
        => id is STRATEGY_JAMES_BOND or STRATEGY_150 or STRATEGY_64 or STRATEGY_666 ? "strategy_hint_bet_per_spin" : "strategy_hint_starting_bet";

    public static string SecondHintKey(int id) => IsSequence(id) ? "strategy_hint_sequence_length" : "strategy_hint_number_of_spins";

    /// <summary>
    /// Which warning a card shows, -1 for none: 0 when F is below the minimum balance, 1 when the set-up
    /// cannot be played (no sequence of 2, or no spins).
    /// </summary>
    public static int Warning(int id, long funds, int spinsOrLength)
    {
        if (funds < STRATEGY_MIN_BALANCE[id]) return 0;
        if (IsSequence(id) ? spinsOrLength < MIN_SEQUENCE_LENGTH : spinsOrLength <= 0) return 1;
        return -1;
    }
}
