using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>
/// A turning wheel's sounds and the highlight of its winning segment. While a wheel turns, a tick plays each time
/// a new segment comes under the pointer. Once it has stopped, the shine follows the winning segment while the
/// wheel centres, and the winning-number text (punched), the particles and the glow fade in over
/// <see cref="WheelRules.DURATION_ACTIVATE"/>; the dialog's close fades them out over
/// <see cref="WheelRules.DURATION_INACTIVATE"/>. Members ending in Basic serve the lucky wheel, Premium the royal one.
/// </summary>
public sealed class WheelAnimationScript : Behaviour
{
    public RectTransform? luckyWheelBasic, luckyWheelPremium;
    public Transform? wheelNumberShineBasic, wheelNumberShinePremium;
    public CanvasGroup? canvasGroupNumberShineBasic, canvasGroupNumberShinePremium;
    public GameObject? wheelNumberTextWinningNumberBasic, wheelNumberTextWinningNumberPremium;
    public Text? textWinningNumberBasic, textWinningNumberPremium;
    public CanvasGroup? canvasGroupNumberTextWinningNumberBasic, canvasGroupNumberTextWinningNumberPremium;
    public GameObject? winningNumberParticlesBasic, winningNumberParticlesPremium;
    public CanvasGroup? canvasGroupWinningNumberParticlesBasic, canvasGroupWinningNumberParticlesPremium;
    public ParticleEmitter? particlesWinningNumberBasic, particlesWinningNumberPremium;
    public GameObject? winningNumberGlowBasic, winningNumberGlowPremium;
    public CanvasGroup? canvasGroupWinningNumberGlowBasic, canvasGroupWinningNumberGlowPremium;

    /// <summary>The three tick sounds, one drawn per tick, and the shine's sound.</summary>
    public string[] soundLuckyWheel = ["wheel-tick-1", "wheel-tick-2", "wheel-tick-3"];
    public string soundShine = "wheel-shine";

    public WheelController? controller;

    // The spin's tuning, read from the wheels' rules where it is defined once.
    public float ROTATION_ITEM_STEP => WheelRules.ROTATION_ITEM_STEP;
    public float ROTATION_ANGLE_ONE_TURN => WheelRules.ROTATION_ANGLE_ONE_TURN;
    public float ROTATION_MAX_SPEED => WheelRules.ROTATION_MAX_SPEED;
    public float DURATION_START => WheelRules.DURATION_START;
    public float DURATION_END => WheelRules.DURATION_END;
    public float DURATION_SHORTEN => WheelRules.DURATION_SHORTEN;
    public float DURATION_FIND_POSITION => WheelRules.DURATION_FIND_POSITION;
    public float EASING_MAX_AMPLITUDE => WheelRules.EASING_MAX_AMPLITUDE;
    public float DURATION_CENTERING => WheelRules.DURATION_CENTERING;
    public float WINNING_NUMBER_PUNCH_SCALE => WheelRules.WINNING_NUMBER_PUNCH_SCALE;
    public float WINNING_NUMBER_PUNCH_DURATION => WheelRules.WINNING_NUMBER_PUNCH_DURATION;
    public float WINNING_NUMBER_ALPHA => WheelRules.WINNING_NUMBER_ALPHA;
    public string tweenIdRoulette => WheelRules.tweenIdRoulette;
    public float DURATION_ACTIVATE => WheelRules.DURATION_ACTIVATE;
    public float DURATION_INACTIVATE => WheelRules.DURATION_INACTIVATE;
    /// <summary>The easings of the wind-up, the run-out and the centring on the drawn segment.</summary>
    public Ease easeStart = Ease.InCubic, easeEnd = Ease.OutCubic, easeCentering = Ease.OutBack;

    /// <summary>The segment drawn for the spin under way, or the last one; -1 before the first.</summary>
    public int selectedId = -1;

    /// <summary>Draws wheel <paramref name="id"/>'s segment by the weights of its prizes, before the wheel moves.</summary>
    public void SetSelectedId(int id) => selectedId = WheelRules.Draw(id, Rand.Range(0, WheelRules.TotalWeight(id)));

    public readonly float[] zRotationNumberAngle = new float[WheelDefs.TOTAL_WHEEL_CHIPS];
    public int winningNumberIdBasic = -1, winningNumberIdPremium = -1;
    public long winningNumberBasic = -1, winningNumberPremium = -1;
    public bool wheelNumberShineActiveBasic, wheelNumberShineActivePremium;
    public bool playingAudio;
    public int lastLuckyWheelSoundId = -1;
    public bool disabledLuckyWheelSound;
    /// <summary>The turning wheel has stopped: no more ticks until the next spin.</summary>
    public bool stoppedLuckyWheel;

    /// <summary>Ticks and shine sounds played (whether or not the sounds setting let them be heard), for the screen's tests.</summary>
    public int TicksPlayed { get; private set; }
    public int ShinesPlayed { get; private set; }

    private readonly SequenceSlot[] m_effects = [new(), new()];
    // Each result shows a wheel's effects and the dialog's close hides them: kept, per wheel, from result to result.
    private readonly KeptSequence[] m_showEffects, m_hideEffects;

    public WheelAnimationScript()
    {
        m_showEffects = [new(() => OpenDialogWinAnimation(0)), new(() => OpenDialogWinAnimation(1))];
        m_hideEffects = [new(() => HideWinningNumberEffectsAnimation(0)), new(() => HideWinningNumberEffectsAnimation(1))];
    }
    private float m_tickPause;

    protected override void Awake()
    {
        for (int i = 0; i < zRotationNumberAngle.Length; i++) zRotationNumberAngle[i] = WheelRules.ROTATION_ITEM_STEP * i;
    }

    protected override void Start()
    {
        for (int id = 0; id < 2; id++) HideAtOnce(id);
    }

    protected override void Update()
    {
        FollowShine(0);
        FollowShine(1);
        var state = WheelController.currentState;
        playingAudio = state is WheelController.LuckySpinState.SpinBasic or WheelController.LuckySpinState.SpinPremium;
        if (playingAudio) Ticks(state == WheelController.LuckySpinState.SpinBasic ? 0 : 1);
    }

    /// <summary>A new spin turns: the ticks start again from no segment.</summary>
    public void SpinStarted()
    {
        stoppedLuckyWheel = false;
        lastLuckyWheelSoundId = -1;
    }

    /// <summary>The wheel has stopped on its segment: the ticks end.</summary>
    public void SpinStopped() => stoppedLuckyWheel = true;

    /// <summary>A tick each time the turning wheel brings a segment other than the last one under the pointer.</summary>
    private void Ticks(int id)
    {
        if (stoppedLuckyWheel) return;
        if (disabledLuckyWheelSound)
        {
            if ((m_tickPause -= Time.DeltaTime) > 0f) return;
            disabledLuckyWheelSound = false;
        }
        disabledLuckyWheelSound = true;
        m_tickPause = 0.01f;
        if (Disc(id) is not { } disc) return;
        int segment = WheelRules.TickSegment(WheelRules.Normalize(disc.LocalEulerAngles.Z));
        if (segment < 0 || segment == lastLuckyWheelSoundId) return;
        lastLuckyWheelSoundId = segment;
        PlaySoundLuckyWheel();
    }

    public void PlaySoundLuckyWheel()
    {
        TicksPlayed++;
        SideGameSound.Play(soundLuckyWheel[Rand.Range(0, soundLuckyWheel.Length)]);
    }

    public void PlaySoundShine()
    {
        ShinesPlayed++;
        SideGameSound.Play(soundShine);
    }

    /// <summary>
    /// The winning segment is highlighted: the text shows the prize (or the upper-cased jackpot), the shine follows
    /// the wheel from angle 0, and the effects fade in.
    /// </summary>
    // The upper-cased word of the language shown, made again only when the word changes.
    private string? m_jackpotWord, m_jackpotText;

    private string JackpotText()
    {
        var word = Localization.Get("jackpot");
        if (!ReferenceEquals(word, m_jackpotWord)) (m_jackpotWord, m_jackpotText) = (word, word?.ToUpperInvariant() ?? "");
        return m_jackpotText!;
    }

    public void ShowWinningNumber(int id, int segment, long prize, bool jackpot)
    {
        if (id == 0) (winningNumberIdBasic, winningNumberBasic) = (segment, prize);
        else (winningNumberIdPremium, winningNumberPremium) = (segment, prize);
        if (Text(id) is { } text) text.Value = jackpot ? JackpotText() : Format.GetMoney(prize);
        if (Shine(id) is { } shine) shine.LocalEulerAngles = Vector3.Zero;
        SetFollowing(id, true);
        m_effects[id].Start(this, m_showEffects[id].Run());
    }

    private IEnumerator OpenDialogWinAnimation(int id)
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            TextObject(id)?.SetActive(true);
            ShineGroup(id)?.FadeTo(1f, WheelRules.DURATION_ACTIVATE);
            TextGroup(id)?.FadeTo(WheelRules.WINNING_NUMBER_ALPHA, WheelRules.DURATION_ACTIVATE);
            TextObject(id)?.Transform.PunchScale(new Vector3(WheelRules.WINNING_NUMBER_PUNCH_SCALE, WheelRules.WINNING_NUMBER_PUNCH_SCALE, 0f), WheelRules.WINNING_NUMBER_PUNCH_DURATION, 0, 0f);
            PlaySoundShine();
            Particles(id)?.SetActive(true);
            Emitter(id)?.Play();
            ParticlesGroup(id)?.FadeTo(1f, WheelRules.DURATION_ACTIVATE);
            Glow(id)?.SetActive(true);
            GlowGroup(id)?.FadeTo(1f, WheelRules.DURATION_ACTIVATE);
            yield return KeptSequence.Pass;
        }
    }

    public void HideWinningNumberEffectsBasic() => m_effects[0].Start(this, m_hideEffects[0].Run());

    public void HideWinningNumberEffectsPremium() => m_effects[1].Start(this, m_hideEffects[1].Run());

    public void HideWinningNumberEffects()
    {
        HideWinningNumberEffectsBasic();
        HideWinningNumberEffectsPremium();
    }

    private IEnumerator HideWinningNumberEffectsAnimation(int id)
    {
        while (true)
        {
            Emitter(id)?.Stop();
            ParticlesGroup(id)?.FadeTo(0f, WheelRules.DURATION_INACTIVATE);
            yield return WaitForSeconds.Of(1f);
            GlowGroup(id)?.FadeTo(0f, WheelRules.DURATION_INACTIVATE);
            ShineGroup(id)?.FadeTo(0f, WheelRules.DURATION_INACTIVATE);
            TextGroup(id)?.FadeTo(0f, WheelRules.DURATION_INACTIVATE);
            yield return WaitForSeconds.Of(WheelRules.DURATION_INACTIVATE);
            Particles(id)?.SetActive(false);
            Glow(id)?.SetActive(false);
            SetFollowing(id, false);
            TextObject(id)?.SetActive(false);
            controller?.LuckyWheelColorNormal();
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>Both wheels' effects gone at once, their shines no longer following.</summary>
    public void InitLuckyWheelAnimationsOnClose()
    {
        for (int id = 0; id < 2; id++)
        {
            m_effects[id].Stop();
            HideAtOnce(id);
        }
    }

    private void HideAtOnce(int id)
    {
        Particles(id)?.SetActive(false);
        Emitter(id)?.Stop();
        foreach (var group in (ReadOnlySpan<CanvasGroup?>)[ParticlesGroup(id), GlowGroup(id), ShineGroup(id), TextGroup(id)])
            if (group != null) group.Alpha = 0f;
        Glow(id)?.SetActive(false);
        TextObject(id)?.SetActive(false);
        SetFollowing(id, false);
    }

    /// <summary>While following, the shine keeps to the winning segment as the wheel turns under it.</summary>
    private void FollowShine(int id)
    {
        bool on = id == 0 ? wheelNumberShineActiveBasic : wheelNumberShineActivePremium;
        int winner = id == 0 ? winningNumberIdBasic : winningNumberIdPremium;
        if (!on || winner < 0 || Disc(id) is not { } disc || Shine(id) is not { } shine) return;
        shine.LocalEulerAngles = new Vector3(0f, 0f, disc.LocalEulerAngles.Z - zRotationNumberAngle[winner]);
    }

    private void SetFollowing(int id, bool on)
    {
        if (id == 0) wheelNumberShineActiveBasic = on;
        else wheelNumberShineActivePremium = on;
    }

    private RectTransform? Disc(int id) => id == 0 ? luckyWheelBasic : luckyWheelPremium;
    private Transform? Shine(int id) => id == 0 ? wheelNumberShineBasic : wheelNumberShinePremium;
    private CanvasGroup? ShineGroup(int id) => id == 0 ? canvasGroupNumberShineBasic : canvasGroupNumberShinePremium;
    private GameObject? TextObject(int id) => id == 0 ? wheelNumberTextWinningNumberBasic : wheelNumberTextWinningNumberPremium;
    private Text? Text(int id) => id == 0 ? textWinningNumberBasic : textWinningNumberPremium;
    private CanvasGroup? TextGroup(int id) => id == 0 ? canvasGroupNumberTextWinningNumberBasic : canvasGroupNumberTextWinningNumberPremium;
    private GameObject? Particles(int id) => id == 0 ? winningNumberParticlesBasic : winningNumberParticlesPremium;
    private CanvasGroup? ParticlesGroup(int id) => id == 0 ? canvasGroupWinningNumberParticlesBasic : canvasGroupWinningNumberParticlesPremium;
    private ParticleEmitter? Emitter(int id) => id == 0 ? particlesWinningNumberBasic : particlesWinningNumberPremium;
    private GameObject? Glow(int id) => id == 0 ? winningNumberGlowBasic : winningNumberGlowPremium;
    private CanvasGroup? GlowGroup(int id) => id == 0 ? canvasGroupWinningNumberGlowBasic : canvasGroupWinningNumberGlowPremium;
}
