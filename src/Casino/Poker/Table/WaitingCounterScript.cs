using System.Collections;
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
        if (startCounter && GameObject.ActiveInHierarchy) m_count = StartCoroutine(Count());
    }

    private IEnumerator Count()
    {
        if (state != State.Ready) yield break;
        state = State.Working;
        while (true)
        {
            if (counter <= 0f)
            {
                fill = 0f;
                StopCoroutine(m_blink);
                m_blink = null;
                frameAlpha = 1f;
                frameAnimationType = 0;
                state = State.End;
                yield break;
            }
            fill = Math.Clamp(counter / Duration, 0f, 1f);
            int mode = frameAnimationType == 0 && counter <= TIME_LIMITS[0] ? 1
                : frameAnimationType == 1 && counter <= TIME_LIMITS[1] ? 2
                : frameAnimationType;
            if (mode != frameAnimationType)
            {
                frameAnimationType = mode;
                StopCoroutine(m_blink);
                m_blink = StartCoroutine(Blink(mode));
            }
            yield return null;
            if (type == Type.Normal && counter > 0f) counter -= MathF.Min(Time.DeltaTime, MAX_COUNT_STEP);
        }
    }

    private IEnumerator Blink(int mode)
    {
        if (mode == 0)
        {
            frameAlpha = 1f;
            yield break;
        }
        while (frameAnimationType == mode)
        {
            if (mode == 1)
            {
                for (int k = 0; k < 8 && frameAnimationType == mode; k++)
                {
                    frameAlpha = Math.Clamp(frameAlpha + (k < 4 ? -0.25f : 0.25f), 0f, 1f);
                    yield return WaitForSeconds.Of(0.1f);
                }
            }
            else
            {
                frameAlpha = frameAlpha > 0f ? 0f : 1f;
                yield return WaitForSeconds.Of(0.15f);
            }
        }
    }
}
