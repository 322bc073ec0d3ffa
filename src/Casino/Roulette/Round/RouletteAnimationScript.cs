using System.Numerics;
using Engine;
using Engine.Audio;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// Turns the wheel and the ball of the table while the table spins and decides the winning number
/// through <see cref="RouletteWheelSimulation"/>; hands the number, the result dialog and the end of the
/// spin to the table.
/// </summary>
public partial class RouletteAnimationScript : Behaviour
{
    public static RouletteSpinState currentRouletteSpinState;
    public static float rotationTime, rotationStopTime;

    public RouletteController? rouletteController;
    public Vornak.Casino.Roulette.RouletteHelper? m_RouletteHelper;
    public LayoutScript? layoutScript;
    public DialogAnimationScript? dialogAnimationScript;
    public Transform? roulette, rouletteCross, ball, ball2;
    /// <summary>The ball's roll (a looping source), its drop and its set in the pocket.</summary>
    public AudioSource? soundBallRoll, soundBallDrop, soundBallSet;
    /// <summary>The roll sound's pitch last written.</summary>
    public float oldPitchBall = 1f;
    /// <summary>World units per design unit of the ball's track (the scene's wheel size).</summary>
    public float m_BallRadiusScale = -1f;

    public bool disabledStopRouletteRotation;

    private RouletteWheelSimulation? m_Sim;

    public RouletteWheelSimulation Simulation => m_Sim ??= new RouletteWheelSimulation(Rand.Range);

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        rouletteController ??= GetComponent<RouletteController>();
        layoutScript ??= GetComponent<LayoutScript>();
        dialogAnimationScript ??= GetComponent<DialogAnimationScript>();
        MenuController.OnDataInitialized += InitRouletteParametersForSelectedTable;
    }

    protected override void OnDestroy() => MenuController.OnDataInitialized -= InitRouletteParametersForSelectedTable;

    protected override void Start()
    {
        InitRouletteParametersForSelectedTable();
        var platform = EngineRuntime.Current.Platform;
        float aspect = platform.ScreenHeight > 0 ? (float)platform.ScreenWidth / platform.ScreenHeight : 16f / 9f;
        if (aspect >= 1.9f) Simulation.ScaleRadii(0.9f);
        if (ball2 != null) ball2.GameObject.SetActive(false);
    }

    public void InitRouletteParametersForSelectedTable() => Simulation.InitRouletteParametersForSelectedTable(Pm.RouletteData.americanRoulette);

    public void InitAllRouletteParameters()
    {
        Simulation.InitAllRouletteParameters(Pm.RouletteData.quickSpin);
        if (ball2 != null) ball2.GameObject.SetActive(false);
        PlaceBall();
        Publish();
    }

    /// <summary>A request to speed the spin up; handled after 0.05 s, one at a time.</summary>
    public void StopRouletteRotation()
    {
        if (disabledStopRouletteRotation) return;
        disabledStopRouletteRotation = true;
        Invoke(nameof(ApplyStopRouletteRotation), 0.05f);
    }

    public void ApplyStopRouletteRotation()
    {
        bool normal = RouletteController.quickSpinNormalFlag;
        Simulation.ApplySpeedUp(normal);
        if (normal) RouletteController.quickSpinNormalFlag = false;
        disabledStopRouletteRotation = false;
    }

    public void SetDialogWinningNumberAnimationEnded() => Simulation.dialogWinningNumberAnimationEnded = true;

    protected override void Update()
    {
        if (RouletteController.paused || RouletteController.currentGameState != RouletteController.GameState.RouletteSpins)
        {
            StopRollSound();
            return;
        }
        var rd = Pm.RouletteData;
        var sim = Simulation;
        var history = rd.americanRoulette ? rd.statsLastNumbersUS : rd.statsLastNumbersEU;
        var inputs = new WheelInputs(rd.tutorial, history, rd.statsLastNumbersCount[rd.americanRoulette ? 1 : 0]);
        var events = sim.Step(Time.DeltaTime, FPSMeter.GetFPS(), inputs);
        ApplyTransforms();
        Publish();
        if ((events & WheelEvent.NumberAccepted) != 0)
        {
            rouletteController?.GameSetWinningNumber(sim.winningNumber);
            if (rd.tutorial && rd.tutorialStep == 5) rd.tutorialStep = 6;
        }
        if ((events & WheelEvent.DialogOpened) != 0) dialogAnimationScript?.SetDialogWinningNumber(sim.winningNumber);
        if ((events & WheelEvent.Finished) != 0)
        {
            rouletteController?.SetGameStateEvaluation();
            layoutScript?.SetWinningPositions(sim.winningNumber);
        }
        if ((events & WheelEvent.BallDropped) != 0) PlayOnce(soundBallDrop);
        if ((events & WheelEvent.BallSet) != 0) PlayOnce(soundBallSet);
        UpdateRollSound();
    }

    /// <summary>The pitch of the roll: 0.5 at rest up to 1 at the ball's full speed of 100.</summary>
    public static float RollPitch(float ballSpeed) => Math.Clamp(0.5f + 0.5f * ballSpeed / 100f, 0.5f, 1f);

    private static bool SoundsOn => Pm.Preferences.sounds;

    private static void PlayOnce(AudioSource? source)
    {
        if (source == null || source.Clip == null || !SoundsOn || !source.IsActiveAndEnabled) return;
        source.PlayOneShot(source.Clip);
    }

    // While the ball rolls the loop plays, its pitch following the ball's speed; once the ball drops it stops.
    private void UpdateRollSound()
    {
        var source = soundBallRoll;
        if (source == null) return;
        if (!SoundsOn || !Simulation.rollSoundAllowed)
        {
            StopRollSound();
            return;
        }
        if (source.IsActiveAndEnabled && !source.IsPlaying) source.Play();
        float pitch = RollPitch(Simulation.ballSpeed);
        if (pitch == oldPitchBall) return;
        oldPitchBall = pitch;
        source.Pitch = pitch;
    }

    private void StopRollSound()
    {
        if (soundBallRoll != null && soundBallRoll.IsPlaying) soundBallRoll.Stop();
    }

    private void Publish()
    {
        currentRouletteSpinState = Simulation.currentRouletteSpinState;
        rotationTime = Simulation.rotationTime;
        rotationStopTime = Simulation.rotationStopTime;
    }

    private void ApplyTransforms()
    {
        var sim = Simulation;
        if (roulette != null) roulette.LocalRotation = sim.wheelRotation;
        if (rouletteCross != null) rouletteCross.LocalRotation = sim.wheelRotation;
        PlaceBall();
    }

    /// <summary>
    /// World units per design unit of the ball's track: the scene's own, or, unset, 1 / k with k the integer part of
    /// 192 ÷ the window's width / height + 0.1, read as the ball is drawn, so that it follows a resize. The table's
    /// canvas fits its reference by its width up to 16:9 and by its height beyond, so k stops at 16:9's 108 there.
    /// </summary>
    private float BallRadiusScale()
    {
        if (m_BallRadiusScale > 0f) return m_BallRadiusScale;
        var platform = EngineRuntime.Current.Platform;
        float aspect = platform.ScreenHeight > 0 ? (float)platform.ScreenWidth / platform.ScreenHeight : 16f / 9f;
        return 1f / MathF.Max(1, (int)(192f / MathF.Min(aspect, 16f / 9f) + 0.1f));
    }

    // Angle 0 is straight above the wheel's centre; the ball keeps its own depth.
    private void PlaceBall()
    {
        if (ball == null || roulette == null) return;
        var sim = Simulation;
        float a = sim.ballAngle + MathF.PI / 2f;
        var centre = roulette.Position;
        float r = sim.ballRadius * BallRadiusScale();
        ball.Position = new Vector3(centre.X + MathF.Cos(a) * r, centre.Y + MathF.Sin(a) * r, ball.Position.Z);
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        currentRouletteSpinState = default;
        rotationTime = rotationStopTime = 0f;
    }
}
