using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// A seat's countdown: a ring that empties and a frame that blinks slowly from 10 s left and fast from 3 s left.
/// The turn countdown lowers its own count each frame; the out-of-chips and away countdowns are set by their seat.
/// Hiding the countdown's object ends its count and blink; only <see cref="Init"/> starts them again.
/// </summary>
public class WaitingCounterScript : Behaviour
{
    public enum Type { Normal = 0, OutOfChips = 1, AwayFromKeyboard = 2 }

    public enum State { Ready = 0, Working = 1, End = 2 }

    public Type type;
    public State state;
    /// <summary>Seconds left.</summary>
    public float counter;
    /// <summary>Blink mode: 0 none, 1 slow, 2 fast.</summary>
    public int frameAnimationType;
    /// <summary>Seconds left at which the slow and the fast blink start.</summary>
    public float[] TIME_LIMITS = [10f, 3f];
    /// <summary>The ring's fill (1 full, 0 empty) and the frame's alpha, drawn by the seat.</summary>
    public float fill = 1f, frameAlpha = 1f;

    private Coroutine? m_count, m_blink;

    /// <summary>The whole count of a countdown of this type.</summary>
    public float Duration => type switch
    {
        Type.OutOfChips => PokerDefs.DURATION_OUT_OF_CHIPS,
        Type.AwayFromKeyboard => PokerDefs.DURATION_AWAY_FROM_KEYBOARD,
        _ => PokerDefs.DURATION_WAITING_FOR_PLAYER,
    };

    /// <summary>The most one frame takes off a turn's count: a stalled frame (a table being built, a window held) costs no turn.</summary>
    public const float MAX_COUNT_STEP = 0.25f;

    public bool IsStateEnd => state == State.End;

    public void SetCounter(float value) => counter = value;

    /// <summary>Back to the whole count with no blink; the count starts when asked.</summary>
    public void Init(bool startCounter)
    {
        StopCoroutine(m_count);
        StopCoroutine(m_blink);
        m_count = m_blink = null;
        state = State.Ready;
        counter = Duration;
        fill = 1f;
        frameAlpha = 1f;
        frameAnimationType = 0;
        if (startCounter && GameObject.ActiveInHierarchy) m_count = StartCoroutine((m_countRun ??= new CountRun(this)).Begin());
    }

    // The count and the blink, kept and started again for every turn and every change of blink.
    private CountRun? m_countRun;
    private BlinkRun? m_blinkRun;

    /// <summary>
    /// The count: each frame the ring's fill and the blink mode follow the seconds left, which the turn countdown
    /// lowers; at 0 the countdown ends.
    /// </summary>
    private sealed class CountRun(WaitingCounterScript c) : SteppedSequence
    {
        public CountRun Begin()
        {
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                if (c.state != State.Ready) return End();
                c.state = State.Working;
            }
            else if (c.type == Type.Normal && c.counter > 0f) c.counter -= MathF.Min(Time.DeltaTime, MAX_COUNT_STEP);
            if (c.counter <= 0f)
            {
                c.fill = 0f;
                c.StopCoroutine(c.m_blink);
                c.m_blink = null;
                c.frameAlpha = 1f;
                c.frameAnimationType = 0;
                c.state = State.End;
                return End();
            }
            c.fill = Math.Clamp(c.counter / c.Duration, 0f, 1f);
            int mode = c.frameAnimationType == 0 && c.counter <= c.TIME_LIMITS[0] ? 1
                : c.frameAnimationType == 1 && c.counter <= c.TIME_LIMITS[1] ? 2
                : c.frameAnimationType;
            if (mode != c.frameAnimationType)
            {
                c.frameAnimationType = mode;
                c.StopCoroutine(c.m_blink);
                c.m_blink = c.StartCoroutine((c.m_blinkRun ??= new BlinkRun(c)).Begin(mode));
            }
            return WaitFrame(1);
        }
    }

    /// <summary>The frame's blink while its mode lasts: slow, down and up in quarters every 0.1 s; fast, on and off every 0.15 s.</summary>
    private sealed class BlinkRun(WaitingCounterScript c) : SteppedSequence
    {
        private int mode, k;

        public BlinkRun Begin(int mode)
        {
            (this.mode, k) = (mode, 0);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            if (mode == 0)
            {
                c.frameAlpha = 1f;
                return End();
            }
            if (c.frameAnimationType != mode) return End();
            if (mode == 1)
            {
                // Eight steps a round; a round ends, and the next begins, while the mode lasts.
                if (k == 8) k = 0;
                c.frameAlpha = Math.Clamp(c.frameAlpha + (k < 4 ? -0.25f : 0.25f), 0f, 1f);
                k++;
                return Wait(1, 0.1f);
            }
            c.frameAlpha = c.frameAlpha > 0f ? 0f : 1f;
            return Wait(1, 0.15f);
        }
    }
}
