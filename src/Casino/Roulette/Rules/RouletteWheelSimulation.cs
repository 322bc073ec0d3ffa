using System.Numerics;
using Engine;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>What one frame of the wheel simulation reports to the table.</summary>
[Flags]
public enum WheelEvent
{
    None = 0,
    /// <summary>A pocket passed the filter: <see cref="RouletteWheelSimulation.winningNumber"/> holds the number.</summary>
    NumberAccepted = 1,
    /// <summary>The ball has settled long enough: the result dialog opens with the number.</summary>
    DialogOpened = 2,
    /// <summary>The spin is over: the table goes to evaluation.</summary>
    Finished = 4,
    /// <summary>The ball reached the bottom of its drop (drop sound).</summary>
    BallDropped = 8,
    /// <summary>The ball came to the pockets' rim (set sound).</summary>
    BallSet = 16,
}

/// <summary>What the simulation reads of the table each frame.</summary>
public readonly record struct WheelInputs(bool Tutorial, int[] History, int HistoryCount);

/// <summary>
/// The wheel and the ball, frame by frame. The wheel turns at a fixed step per frame; the ball keeps
/// full speed for a drawn time, slows, spirals down, bounces at the pockets' rim and then rides with the
/// wheel until the pocket under it passes the streak filter. Phases count in milliseconds (each frame
/// subtracts frame time × 1000); steps are per frame, and only the wheel step and the pocket tolerance
/// follow the measured frame rate.
/// </summary>
public sealed class RouletteWheelSimulation
{
    public const float zRotationRouletteSpeedMax = 150f;
    public const float zRotationBallSpeedMax = 100f;
    public const float zRotationBallSpeedMin = 0f;
    public const float zRotationBallStep = 1f;
    public const float ballRotationStep = 0.017444f;
    public const float ballRadiusStep = 1f;
    public const float zRotationRouletteNumberItemInRadEuropean = 0.1697297f;
    public const float zRotationRouletteNumberItemInRadAmerican = 0.16526316f;
    public const float zRouletteNumberHalfAngleEuropean = 0.0848f;
    public const float zRouletteNumberHalfAngleAmerican = 0.0826f;
    public const float ROTATION_STEP_DIVISOR = 50f;
    public const int rotationTimeMin = 1500, rotationTimeMax = 2000;
    public const int rotationTimeMinQuickSpin = 650, rotationTimeMaxQuickSpin = 950;
    public const int TOTAL_ROULETTE_NUMBERS_EUROPEAN = 37, TOTAL_ROULETTE_NUMBERS_AMERICAN = 38;
    public const int ID_ROULETTE_NUMBER_DOUBLE_ZERO = 19;
    public const int PROBABILITY_NUMBER_WITH_SAME_VALUE = 90;
    public const int PROBABILITY_NUMBER_WITH_SAME_VALUE_ZERO = 50;
    public const int PROBABILITY_NUMBER_WITH_SAME_COLOR = 90;
    public const float NO_POCKET = -1000f;

    /// <summary>Pocket numbers by pocket index, each wheel read anticlockwise from 0; on the double-zero wheel index 19 is 00 and holds 0.</summary>
    public static readonly int[] ROULETTE_NUMBERS_EUROPEAN =
        { 0, 26, 3, 35, 12, 28, 7, 29, 18, 22, 9, 31, 14, 20, 1, 33, 16, 24, 5, 10, 23, 8, 30, 11, 36, 13, 27, 6, 34, 17, 25, 2, 21, 4, 19, 15, 32 };
    public static readonly int[] ROULETTE_NUMBERS_AMERICAN =
        { 0, 2, 14, 35, 23, 4, 16, 33, 21, 6, 18, 31, 19, 8, 12, 29, 25, 10, 27, 0, 1, 13, 36, 24, 3, 15, 34, 22, 5, 17, 32, 20, 7, 11, 30, 26, 9, 28 };

    private readonly Func<int, int, int> m_Range;

    // Track radii in design units, scaled once for very wide screens.
    public float ballRadiusMax = 450f, ballRadiusMin = 195f, ballRadiusFinal = 235f, ballRadiusCheckpoint = 215f;

    public RouletteSpinState currentRouletteSpinState;
    public BallRadiusState currentBallRadiusState;
    public BallRadiusStateFinal currentBallRadiusStateFinal;
    public float rotationTime, rotationStopTime;

    public bool americanRoulette;
    public bool quickSpin;
    public bool clockwiseRotation = true;
    public Quaternion wheelRotation = Quaternion.Identity;
    public Quaternion wheelTargetRotation = Quaternion.Identity;
    public float wheelSpeed;
    public float ballSpeed;
    public float ballRadius;
    public float ballAngle;
    public float shiftSpeed = 1f;
    public int winningNumber = -1;
    public float pomBallAngle = NO_POCKET;
    public int pomNextNumber = -1;
    public bool enabledControlWinningNumberValue;
    public bool enabledControlWinningNumberColor;
    public bool manuallyStoppedRoulette;
    public bool dialogWinningNumberAnimationEnded;
    public bool rollSoundAllowed;
    public float[] zRotationRouletteNumberAngle = Array.Empty<float>();

    /// <param name="range">Uniform integer in [min, max).</param>
    public RouletteWheelSimulation(Func<int, int, int> range)
    {
        m_Range = range;
        InitRouletteParametersForSelectedTable(false);
    }

    public void ScaleRadii(float factor)
    {
        ballRadiusMax *= factor;
        ballRadiusMin *= factor;
        ballRadiusFinal *= factor;
        ballRadiusCheckpoint *= factor;
    }

    private int[] Pockets => americanRoulette ? ROULETTE_NUMBERS_AMERICAN : ROULETTE_NUMBERS_EUROPEAN;
    private float PocketAngle => americanRoulette ? zRotationRouletteNumberItemInRadAmerican : zRotationRouletteNumberItemInRadEuropean;
    private float HalfPocket => americanRoulette ? zRouletteNumberHalfAngleAmerican : zRouletteNumberHalfAngleEuropean;

    /// <summary>The angle of every pocket of the current wheel, in -3.14..3.14.</summary>
    public void InitRouletteParametersForSelectedTable(bool american)
    {
        americanRoulette = american;
        int count = american ? TOTAL_ROULETTE_NUMBERS_AMERICAN : TOTAL_ROULETTE_NUMBERS_EUROPEAN;
        zRotationRouletteNumberAngle = new float[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * PocketAngle;
            zRotationRouletteNumberAngle[i] = a > 3.14f ? a - 6.28f : a;
        }
    }

    /// <summary>A new spin: the direction alternates, the full-speed time is drawn, the ball starts on the outer track.</summary>
    public void InitAllRouletteParameters(bool quick)
    {
        quickSpin = quick;
        clockwiseRotation = !clockwiseRotation;
        currentRouletteSpinState = RouletteSpinState.StateMaxSpeeds;
        currentBallRadiusState = BallRadiusState.StateMax;
        currentBallRadiusStateFinal = BallRadiusStateFinal.State0;
        wheelTargetRotation = wheelRotation;
        int t = quick ? m_Range(rotationTimeMinQuickSpin, rotationTimeMaxQuickSpin) : m_Range(rotationTimeMin, rotationTimeMax);
        rotationTime = t;
        rotationStopTime = t - 500;
        shiftSpeed = 1f;
        wheelSpeed = zRotationRouletteSpeedMax;
        ballSpeed = zRotationBallSpeedMax;
        ballAngle = 0f;
        pomBallAngle = NO_POCKET;
        ballRadius = ballRadiusMax;
        rollSoundAllowed = true;
        winningNumber = -1;
        manuallyStoppedRoulette = false;
    }

    /// <summary>The speed-up asked for by a tap or quick spin, once its short delay has passed.</summary>
    public void ApplySpeedUp(bool quickSpinJustSwitchedOff)
    {
        if (quickSpinJustSwitchedOff) { manuallyStoppedRoulette = false; return; }
        if (manuallyStoppedRoulette) return;
        manuallyStoppedRoulette = true;
        bool early = currentRouletteSpinState is RouletteSpinState.StateMaxSpeeds
            or RouletteSpinState.StateBallSlowsDown;
        if (early && rotationTime > 0f && rotationTime < rotationStopTime * 5f / 6f) rotationTime = 0f;
    }

    /// <summary>The wheel's rotation about the screen normal, 0 to 2π.</summary>
    public float WheelAngle => Rotations.ToEuler(wheelRotation).Z * Rotations.Deg2Rad;

    /// <summary>One frame of <paramref name="dt"/> seconds at <paramref name="fps"/> frames per second.</summary>
    public WheelEvent Step(float dt, float fps, in WheelInputs inputs)
    {
        var events = StepSpinState(dt, fps);
        TurnWheel(dt, fps);
        events |= MoveBall(fps, inputs);
        events |= StepBallRadius(inputs);
        return events;
    }

    private bool Faster => manuallyStoppedRoulette || quickSpin;

    private WheelEvent StepSpinState(float dt, float fps)
    {
        float ms = dt * 1000f;
        switch (currentRouletteSpinState)
        {
            case RouletteSpinState.StateMaxSpeeds:
                rotationTime -= ms;
                currentRouletteSpinState = RouletteSpinState.StateBallSlowsDown;
                winningNumber = -1;
                break;
            case RouletteSpinState.StateBallSlowsDown:
                if (rotationTime > 0f)
                {
                    rotationTime -= Faster ? 2f * ms : ms;
                    break;
                }
                ballSpeed = MathF.Max(zRotationBallSpeedMin, ballSpeed - (Faster ? 1.5f : zRotationBallStep));
                if (ballSpeed <= 0f)
                {
                    rotationTime = rotationStopTime = fps <= 5 ? 3000 : fps <= 10 ? 2500 : fps <= 20 ? 2000 : fps <= 30 ? 1750 : 1500;
                    currentRouletteSpinState = RouletteSpinState.StateBeforeWinDialog;
                }
                currentBallRadiusState = BallRadiusState.StateToMin;
                break;
            case RouletteSpinState.StateBeforeWinDialog:
                rotationTime -= ms;
                if (rotationTime > 0f) break;
                if (winningNumber == -1) { rotationTime = 1000f; break; }
                dialogWinningNumberAnimationEnded = false;
                rotationTime = rotationStopTime = 4500f;
                currentRouletteSpinState = RouletteSpinState.StateMinSpeeds;
                return WheelEvent.DialogOpened;
            case RouletteSpinState.StateMinSpeeds:
                rotationTime -= ms;
                if (rotationTime <= 0f || dialogWinningNumberAnimationEnded) return WheelEvent.Finished;
                break;
        }
        return WheelEvent.None;
    }

    private void TurnWheel(float dt, float fps)
    {
        float d = fps <= 5 ? 1f : fps <= 10 ? 10f : fps <= 20 ? 20f : fps <= 30 ? ROTATION_STEP_DIVISOR / 1.666f : fps <= 40 ? 40f : ROTATION_STEP_DIVISOR;
        // Clockwise on screen is a turn about the normal pointing away from the viewer.
        var axis = clockwiseRotation ? -Vector3.UnitZ : Vector3.UnitZ;
        wheelTargetRotation = Quaternion.Normalize(wheelTargetRotation * Rotations.AngleAxis(wheelSpeed / d, axis));
        wheelRotation = Quaternion.Slerp(wheelRotation, wheelTargetRotation, Math.Clamp(dt * 1000f, 0f, 1f));
    }

    private static float Wrap(float a) => a > 3.14f ? a - 6.28f : a < -3.14f ? a + 6.28f : a;

    private WheelEvent MoveBall(float fps, in WheelInputs inputs)
    {
        float dir = clockwiseRotation ? 1f : -1f;
        if (currentBallRadiusState != BallRadiusState.StateFinal)
        {
            ballAngle = Wrap(ballAngle + dir * ballRotationStep / 10f * ballSpeed);
            return WheelEvent.None;
        }
        if (pomBallAngle == NO_POCKET)
        {
            if (SearchPocket(fps, inputs)) return WheelEvent.NumberAccepted;
            ballAngle = Wrap(ballAngle + dir * ballRotationStep);
            return WheelEvent.None;
        }
        ballAngle = pomBallAngle + WheelAngle;
        return WheelEvent.None;
    }

    private bool SearchPocket(float fps, in WheelInputs inputs)
    {
        float relative = Wrap(ballAngle - WheelAngle);
        float t = fps <= 5 ? 0.15f : fps <= 10 ? 0.1f : fps <= 20 ? 0.095f : fps <= 30 ? 0.09f : HalfPocket - (fps > 60 ? 0.01f : 0f);
        var pockets = Pockets;
        for (int i = 0; i < pockets.Length; i++)
        {
            float a = zRotationRouletteNumberAngle[i];
            if (relative < a - t || relative > a + t) continue;
            int value = pockets[i];
            if (inputs.Tutorial)
            {
                if (Bets.GetNumberColor(value) != (int)Bets.NumberColor.Red) continue;
            }
            else
            {
                if (value == pomNextNumber) continue;
                pomNextNumber = value;
                if (!CheckProperRouletteNumber(value, inputs.History, inputs.HistoryCount, enabledControlWinningNumberValue, enabledControlWinningNumberColor))
                    continue;
            }
            pomBallAngle = a;
            winningNumber = americanRoulette && i == ID_ROULETTE_NUMBER_DOUBLE_ZERO ? Bets.DOUBLE_ZERO : value;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The streak filter: keeps the history from looking too streaky. h[0] is the newest entry, n the
    /// history count; empty entries (-1) count as black. The candidate is refused by the first rule that
    /// applies: same value as h[0] (value switch), same colour as h[0] (colour switch), a repeat (twice
    /// in the history, or once while it holds fewer than six), a colour run reaching L, or a crowded
    /// recent history (the candidate among the newest eight, which hold a value twice).
    /// </summary>
    public static bool CheckProperRouletteNumber(int candidate, ReadOnlySpan<int> h, int n, bool valueSwitch, bool colorSwitch)
    {
        n = Math.Clamp(n, 0, h.Length);
        int h0 = h.Length > 0 ? h[0] : -1;
        int colour = Bets.GetNumberColor(candidate);
        if (valueSwitch && candidate == h0) return false;
        if (colorSwitch && colour == Bets.GetNumberColor(h0)) return false;

        int occurrences = 0;
        for (int i = 0; i < n; i++) if (h[i] == candidate) occurrences++;
        if (occurrences >= 2 || occurrences >= 1 && n < 6) return false;

        if (colour == Bets.GetNumberColor(h0))
        {
            int l = n >= 7 ? 6 : 2 * n < 3 ? 1 : 2 * n / 3;
            for (int k = 1; k < n && Bets.GetNumberColor(h[k]) == colour; k++)
                if (k + 1 >= l) return false;
        }

        int m = Math.Min(8, n);
        bool inRecent = false, crowded = false;
        for (int i = 0; i < m; i++)
        {
            if (h[i] == candidate) inRecent = true;
            for (int j = i + 1; j < m && !crowded; j++) if (h[i] == h[j]) crowded = true;
        }
        return !(inRecent && crowded);
    }

    // The filter's two switches for this spin, drawn as the ball comes to rest on the rim.
    private void DrawFilterSwitches(in WheelInputs inputs)
    {
        pomNextNumber = -1;
        int a = m_Range(0, 100);
        enabledControlWinningNumberValue = a > PROBABILITY_NUMBER_WITH_SAME_VALUE;
        if (!enabledControlWinningNumberValue)
        {
            int b = m_Range(0, 100);
            int newest = inputs.History.Length > 0 ? inputs.History[0] : -1;
            bool zeroLast = newest == 0 || americanRoulette && newest == Bets.DOUBLE_ZERO;
            enabledControlWinningNumberValue = b > PROBABILITY_NUMBER_WITH_SAME_VALUE_ZERO && zeroLast;
        }
        enabledControlWinningNumberColor = m_Range(0, 100) > PROBABILITY_NUMBER_WITH_SAME_COLOR;
    }

    private WheelEvent StepBallRadius(in WheelInputs inputs)
    {
        bool slowing = currentRouletteSpinState == RouletteSpinState.StateBallSlowsDown;
        switch (currentBallRadiusState)
        {
            case BallRadiusState.StateToMin:
                if (!slowing) GrowShift();
                if (Toward(ballRadiusMin, ballRadiusStep * shiftSpeed))
                {
                    currentBallRadiusState = BallRadiusState.StateToFinalBeforeCheckpoint;
                    return WheelEvent.BallDropped;
                }
                break;
            case BallRadiusState.StateToFinalBeforeCheckpoint:
                GrowShift();
                if (Toward(ballRadiusFinal, ballRadiusStep * shiftSpeed))
                {
                    currentBallRadiusState = BallRadiusState.StateToCheckpoint;
                    rollSoundAllowed = false;
                    return WheelEvent.BallDropped;
                }
                break;
            case BallRadiusState.StateToCheckpoint:
                if (Toward(ballRadiusCheckpoint, 10f * ballRadiusStep))
                {
                    currentBallRadiusState = BallRadiusState.StateToFinal;
                    return WheelEvent.BallSet;
                }
                break;
            case BallRadiusState.StateToFinal:
                GrowShift();
                if (Toward(ballRadiusFinal, ballRadiusStep * shiftSpeed))
                {
                    currentBallRadiusState = BallRadiusState.StateFinal;
                    DrawFilterSwitches(inputs);
                }
                break;
            case BallRadiusState.StateFinal:
                Bounce();
                break;
        }
        return WheelEvent.None;
    }

    private void GrowShift() => shiftSpeed = MathF.Min(10f, shiftSpeed + 1f);

    // Moves the radius toward a target without passing it; true when it arrives.
    private bool Toward(float target, float step)
    {
        ballRadius = Mathf.MoveTowards(ballRadius, target, step);
        return ballRadius == target;
    }

    private void Bounce()
    {
        switch (currentBallRadiusStateFinal)
        {
            case BallRadiusStateFinal.State0:
                if (Toward(ballRadiusCheckpoint, 2f)) currentBallRadiusStateFinal = BallRadiusStateFinal.State1;
                break;
            case BallRadiusStateFinal.State1:
                if (Toward(ballRadiusFinal, 1f)) currentBallRadiusStateFinal = BallRadiusStateFinal.State2;
                break;
            case BallRadiusStateFinal.State2:
                if (Toward(ballRadiusCheckpoint + 5f, 1f)) currentBallRadiusStateFinal = BallRadiusStateFinal.State3;
                break;
            case BallRadiusStateFinal.State3:
                if (Toward(ballRadiusFinal, 0.5f)) currentBallRadiusStateFinal = BallRadiusStateFinal.State4;
                break;
        }
    }
}
