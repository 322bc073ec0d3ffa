/*
 * Moves each ring from the style it shows to the style asked for. Requests write a ring's next;
 * Update compares it with current and lets Apply stop the old sequence, lay down the starting
 * pattern and clear animating. The following Update sees that flag and starts the ring's
 * RingSteps, which runs the passes, waits between them and keeps its place in ring.step. On a
 * change of style the stop comes before the new pattern, because finishing a fade leaves the bulb
 * at the fade's end value.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The bulbs around both wheel frames: a ring for the lucky wheel (Basic) and one for the royal wheel (Premium),
/// each running one light style at a time. A bulb's "on" layer carries a canvas group (alpha 1 lit, 0 dark); the
/// ring's fades carry the ring's own tween id, so stopping a ring finishes only its own fades. Decoration only.
/// </summary>
public sealed class WheelFrameLightsScript : Behaviour
{
    /// <summary>
    /// Callers pass styles as plain numbers that are cast to this enum, so the order is part of the
    /// contract: 5 is Circle, 13 is Basic_Slow. A new style goes at the end, and Apply's upper
    /// bound and Family must then learn of it.
    /// </summary>
    public enum LightsAnimationStyle
    {
        None, Basic, Basic_Fast, Random, Random_Fast, Circle, Circle_Fast, SlowTurnOff, SlowTurnOff_Fast,
        SlowTurnOn, SlowTurnOn_Fast, OneLightRandom, OneLightRandom_Fast, Basic_Slow,
    }

    /// <summary>
    /// In each pair the first number is the wait between passes and the second the length of a
    /// fade, both in seconds.
    /// </summary>
    public const float DELAY_BASIC = 0.25f, FADE_DELAY_BASIC = 0.01f;
    public const float DELAY_BASIC_FAST = 0.125f, FADE_DELAY_BASIC_FAST = 0.005f;
    public const float DELAY_BASIC_SLOW = 0.5f, FADE_DELAY_BASIC_SLOW = 0.02f;
    public const float DELAY_RANDOM = 0.25f, FADE_DELAY_RANDOM = 0.01f;
    public const float DELAY_RANDOM_FAST = 0.125f, FADE_DELAY_RANDOM_FAST = 0.005f;
    /// <summary>
    /// The fade outlasts the step on purpose of the tail: at 0.5 s against 0.05 s, about ten bulbs
    /// behind the lit one are still dimming. The fast pair keeps the same ratio.
    /// </summary>
    public const float DELAY_CIRCLE = 0.05f, FADE_DELAY_CIRCLE = 0.5f;
    public const float DELAY_CIRCLE_FAST = 0.025f, FADE_DELAY_CIRCLE_FAST = 0.25f;
    public const float DELAY_SLOW_TURN_ON_OFF = 0.25f, FADE_DELAY_SLOW_TURN_ON_OFF = 0.5f;
    public const float DELAY_SLOW_TURN_ON_OFF_FAST = 0.125f, FADE_DELAY_SLOW_TURN_ON_OFF_FAST = 0.25f;
    public const float DELAY_ONE_LIGHT_RANDOM = 1f, FADE_DELAY_ONE_LIGHT_RANDOM = 0.5f;
    public const float DELAY_ONE_LIGHT_RANDOM_FAST = 0.5f, FADE_DELAY_ONE_LIGHT_RANDOM_FAST = 0.25f;
    public const float DELAY_AFTER_CIRCLE = 0.25f, DELAY_AFTER_SLOW_TURN_ON_OFF = 2f;
    /// <summary>
    /// Besides the brightness, this value marks the lit bulb: the next pass finds it by exact
    /// comparison, so the constant itself must be assigned.
    /// </summary>
    public const float ALPHA_ONE_LIGHT_RANDOM = 0.75f;

    /// <summary>The bulbs of each ring, in order around it (set in the scene).</summary>
    public GameObject[] lightsBasic = [], lightsPremium = [];

    /// <summary>A uniform source in [0, 1) for the random styles; the game's own unless a test gives one.</summary>
    public Func<float> random = () => Rand.Value;

    /// <summary>One ring's state.</summary>
    public sealed class Ring
    {
        public CanvasGroup[] on = [];
        /// <summary>
        /// Its meaning depends on the style: the parity that fades in Basic, the bulb reached in
        /// Circle, the phase (0, 1, then 2 for done) in the slow turns. Hence it returns to 0
        /// whenever the style changes.
        /// </summary>
        public int step;
        public LightsAnimationStyle next, current;
        /// <summary>
        /// True once a sequence has been started for the current style, and still true after that
        /// sequence ends by itself, so a finished style is not begun again.
        /// </summary>
        public bool animating;
        /// <summary>
        /// Holds Update off the ring until Start has collected the bulbs and Reset has cleared the
        /// flag.
        /// </summary>
        public bool noUpdate = true;
        public string tweenId = "";
        public LightsAnimationStyle defaultStyle;
        internal Coroutine? sequence;
        internal Coroutine? pendingDefault;
        // The ring's light sequence, begun again at every style: kept by the ring.
        internal RingSteps? steps;
    }

    /// <summary>
    /// Neither default is a Circle style; a sweep hands over to the default when it ends, so a
    /// Circle default would leave the ring with nothing to change to.
    /// </summary>
    public Ring Basic { get; } = new() { tweenId = "BASIC1", defaultStyle = LightsAnimationStyle.OneLightRandom_Fast };
    public Ring Premium { get; } = new() { tweenId = "PREMIUM1", defaultStyle = LightsAnimationStyle.Basic_Slow };

    /// <summary>Both rings, made once: the frame walks them without a new array each time.</summary>
    private Ring[] Rings => rings ??= [Basic, Premium];
    private Ring[]? rings;


    /// <summary>
    /// A bulb with no canvas group on itself or below it gets one on its own object, whose alpha
    /// then dims the whole bulb.
    /// </summary>
    private static CanvasGroup[] Groups(GameObject[] lights)
        => lights.Select(l => l.GetComponentInChildren<CanvasGroup>() ?? l.AddComponent<CanvasGroup>()).ToArray();

    // The bulbs are collected at the start: the scene sets them after the component is added.
    protected override void Start()
    {
        Basic.on = Groups(lightsBasic);
        Premium.on = Groups(lightsPremium);
        // Both rings start dark; a style asked for before the start (the screen's intro) is kept.
        foreach (var ring in Rings)
        {
            // Reset clears next, so the early request is put aside and written back; the first
            // Updates then apply it.
            var asked = ring.next;
            Reset(ring);
            ring.next = asked;
        }
    }

    protected override void OnEnable()
    {
        // A ring that was showing a style comes back dark, with its request cleared, and waits for
        // a new one. A ring showing none is skipped, which preserves a request not yet applied.
        foreach (var ring in Rings)
            if (ring.current != LightsAnimationStyle.None) Reset(ring);
    }

    private static void Reset(Ring ring)
    {
        StopAnimation(ring);
        ring.step = 0;
        ring.animating = false;
        ring.next = ring.current = LightsAnimationStyle.None;
        SetAll(ring, 0f);
        ring.noUpdate = false;
    }

    // ---- requests ---------------------------------------------------------------------------------

    public void SetLightsAnimationStyleByIdBasic(int id, bool nextDefaultStyle) => Request(Basic, id, nextDefaultStyle);

    public void SetLightsAnimationStyleByIdPremium(int id, bool nextDefaultStyle) => Request(Premium, id, nextDefaultStyle);

    public void SetDefaultStyleBasic() => Basic.next = Basic.defaultStyle;

    public void SetDefaultStylePremium() => Premium.next = Premium.defaultStyle;

    private void Request(Ring ring, int id, bool nextDefaultStyle)
    {
        ring.next = (LightsAnimationStyle)id;
        if (!nextDefaultStyle) return;
        // A newer request of this kind cancels the older wait, so the two seconds count from the
        // latest one.
        ring.pendingDefault?.Stop();
        ring.pendingDefault = StartCoroutine(DefaultLater(ring));
    }

    private static IEnumerator DefaultLater(Ring ring)
    {
        // Two seconds outlast the normal slow turns, which are dark again about 1.25 s after they
        // begin.
        yield return WaitForSeconds.Of(DELAY_AFTER_SLOW_TURN_ON_OFF);
        ring.next = ring.defaultStyle;
        ring.pendingDefault = null;
    }

    public void SetLightsAnimationStyleBasic(int id) => Apply(Basic, id);

    public void SetLightsAnimationStylePremium(int id) => Apply(Premium, id);

    public void StopAnimationBasic() => StopAnimation(Basic);

    public void StopAnimationPremium() => StopAnimation(Premium);

    /// <summary>
    /// Leaves animating as it is: if it was true, Update does not restart the ring until a change
    /// of style clears it.
    /// </summary>
    private static void StopAnimation(Ring ring)
    {
        ring.sequence?.Stop();
        ring.sequence = null;
        Tweens.FinishById(ring.tweenId);
    }

    // ---- per frame --------------------------------------------------------------------------------

    protected override void Update()
    {
        foreach (var ring in Rings)
        {
            // Fewer than two bulbs would trap OneLightRandom, which draws until it gets a bulb
            // other than the lit one.
            if (ring.noUpdate || ring.on.Length < 2) continue;
            if (!ring.animating)
            {
                ring.animating = true;
                // The ring reuses one RingSteps object, so the old coroutine has to be stopped
                // before Begin rewinds it; otherwise two coroutines would advance the same steps.
                StopAnimation(ring);
                ring.sequence = StartCoroutine((ring.steps ??= new RingSteps(this, ring)).Begin());
            }
            if (ring.next != LightsAnimationStyle.None && ring.next != ring.current)
            {
                StopAnimation(ring);
                ring.step = 0;
                Apply(ring, (int)ring.next);
            }
            else if (ring.next == LightsAnimationStyle.None && ring.current != LightsAnimationStyle.None)
            {
                // Going dark needs no sequence, so animating is left alone; the next style's Apply
                // clears it.
                ring.current = LightsAnimationStyle.None;
                StopAnimation(ring);
                ring.step = 0;
                SetAll(ring, 0f);
            }
        }
    }

    /// <summary>Applies a style at once: its starting pattern, step 0, and a fresh sequence from the next frame.</summary>
    private void Apply(Ring ring, int id)
    {
        ring.noUpdate = true;
        var style = (LightsAnimationStyle)id;
        // Asking for the style already shown changes nothing and lets its sequence run on; so does
        // an id outside 1 to 13.
        if (id is >= 1 and <= 13 && style != ring.current)
        {
            StopAnimation(ring);
            ring.current = style;
            switch (Family(style))
            {
                case LightsAnimationStyle.Basic:
                    // The reverse of the first pass: odd bulbs start lit, then Alternate flips
                    // step from 0 to 1, fades the odd ones and lights the even ones.
                    for (int i = 0; i < ring.on.Length; i++) ring.on[i].Alpha = i % 2 == 0 ? 0f : 1f;
                    break;
                case LightsAnimationStyle.Random:
                    foreach (var g in ring.on) g.Alpha = random() < 0.5f ? 1f : 0f;
                    break;
                case LightsAnimationStyle.SlowTurnOff:
                    SetAll(ring, 1f);
                    break;
                default:
                    SetAll(ring, 0f);
                    break;
            }
            ring.step = 0;
            ring.animating = false;
        }
        ring.noUpdate = false;
    }

    /// <summary>The family a style belongs to: its slow, normal and fast forms share one.</summary>
    public static LightsAnimationStyle Family(LightsAnimationStyle style) => style switch
    {
        LightsAnimationStyle.Basic or LightsAnimationStyle.Basic_Fast or LightsAnimationStyle.Basic_Slow => LightsAnimationStyle.Basic,
        LightsAnimationStyle.Random or LightsAnimationStyle.Random_Fast => LightsAnimationStyle.Random,
        LightsAnimationStyle.Circle or LightsAnimationStyle.Circle_Fast => LightsAnimationStyle.Circle,
        LightsAnimationStyle.SlowTurnOff or LightsAnimationStyle.SlowTurnOff_Fast => LightsAnimationStyle.SlowTurnOff,
        LightsAnimationStyle.SlowTurnOn or LightsAnimationStyle.SlowTurnOn_Fast => LightsAnimationStyle.SlowTurnOn,
        LightsAnimationStyle.OneLightRandom or LightsAnimationStyle.OneLightRandom_Fast => LightsAnimationStyle.OneLightRandom,
        _ => LightsAnimationStyle.None,
    };

    /// <summary>
    /// A ring's light sequence: pass after pass of its style, each lighting the bulbs and waiting the style's time,
    /// until the ring's style leaves the family it began in (or a style that ends has ended). Written as steps that
    /// begin again, since every change of style ends the sequence and starts it anew.
    /// </summary>
    internal sealed class RingSteps(WheelFrameLightsScript lights, Ring ring) : IEnumerator
    {
        // Where the next step goes on: a pass's start, its end, or the second half of a style's pass.
        private enum Resume { Pass, PassEnd, CircleAfter, TurnOffHeld, TurnOnLit }

        private Resume resume;
        private LightsAnimationStyle style;
        private bool fast;

        public object? Current { get; private set; }

        public RingSteps Begin()
        {
            Reset();
            return this;
        }

        /// <summary>
        /// Only the place is rewound: style and fast are read again at the next pass, and ring.step
        /// has been set to 0 by Apply.
        /// </summary>
        public void Reset() => (resume, Current) = (Resume.Pass, null);

        public bool MoveNext()
        {
            // Loops only from a pass's end into the next pass; the other branches return, with a
            // wait in Current or false to end the sequence.
            while (true)
            {
                switch (resume)
                {
                    case Resume.Pass:
                        style = ring.current;
                        fast = style is LightsAnimationStyle.Basic_Fast or LightsAnimationStyle.Random_Fast or LightsAnimationStyle.Circle_Fast
                            or LightsAnimationStyle.SlowTurnOff_Fast or LightsAnimationStyle.SlowTurnOn_Fast or LightsAnimationStyle.OneLightRandom_Fast;
                        return PassStart();
                    case Resume.CircleAfter:
                        // Only the wish is written here. Update applies the default and stops this
                        // sequence, and the short wait gives it time to do so.
                        ring.next = ring.defaultStyle;
                        return Wait(Resume.PassEnd, fast ? DELAY_CIRCLE_FAST : DELAY_CIRCLE);
                    case Resume.TurnOffHeld:
                        ring.step = 1;
                        return Wait(Resume.PassEnd, fast ? DELAY_SLOW_TURN_ON_OFF_FAST : DELAY_SLOW_TURN_ON_OFF);
                    case Resume.TurnOnLit:
                        // The turn-on ends dark: after the fade and a spell fully lit, the bulbs
                        // go out at once, and step 2 ends the sequence at the next pass.
                        SetAll(ring, 0f);
                        ring.step = 2;
                        return Wait(Resume.PassEnd, fast ? DELAY_SLOW_TURN_ON_OFF_FAST : DELAY_SLOW_TURN_ON_OFF);
                    default:
                        if (Family(ring.current) != Family(style)) return false;
                        resume = Resume.Pass;
                        break;
                }
            }
        }

        private bool PassStart()
        {
            int n = ring.on.Length;
            switch (Family(style))
            {
                case LightsAnimationStyle.Basic:
                    {
                        // Basic_Slow is tested first because fast is false for it, which would
                        // otherwise give it the normal times.
                        float fade = style == LightsAnimationStyle.Basic_Slow ? FADE_DELAY_BASIC_SLOW : fast ? FADE_DELAY_BASIC_FAST : FADE_DELAY_BASIC;
                        LightPasses.Alternate(ring.on, ref ring.step, fade, ring.tweenId);
                        return Wait(Resume.PassEnd, style == LightsAnimationStyle.Basic_Slow ? DELAY_BASIC_SLOW : fast ? DELAY_BASIC_FAST : DELAY_BASIC);
                    }
                case LightsAnimationStyle.Random:
                    LightPasses.Scatter(ring.on, lights.random, fast ? FADE_DELAY_RANDOM_FAST : FADE_DELAY_RANDOM, ring.tweenId);
                    return Wait(Resume.PassEnd, fast ? DELAY_RANDOM_FAST : DELAY_RANDOM);
                case LightsAnimationStyle.Circle:
                    // With n bulbs the sweep takes n + 1 passes, the last only fading the final
                    // bulb: 20 bulbs at 0.05 s take 21 passes, about 1.05 s.
                    if (!LightPasses.Sweep(ring.on, ref ring.step, fast ? FADE_DELAY_CIRCLE_FAST : FADE_DELAY_CIRCLE, ring.tweenId))
                        return Wait(Resume.CircleAfter, DELAY_AFTER_CIRCLE);
                    return Wait(Resume.PassEnd, fast ? DELAY_CIRCLE_FAST : DELAY_CIRCLE);
                case LightsAnimationStyle.SlowTurnOff:
                    {
                        float wait = fast ? DELAY_SLOW_TURN_ON_OFF_FAST : DELAY_SLOW_TURN_ON_OFF;
                        float fade = fast ? FADE_DELAY_SLOW_TURN_ON_OFF_FAST : FADE_DELAY_SLOW_TURN_ON_OFF;
                        if (ring.step == 0)
                        {
                            SetAll(ring, 1f);
                            // Normal speed holds all bulbs lit for 0.5 s, then 0.25 s more after
                            // TurnOffHeld sets step 1; only then does the next pass start the
                            // fade.
                            return Wait(Resume.TurnOffHeld, 2 * wait);
                        }
                        if (ring.step != 1) return false;
                        for (int i = 0; i < n; i++) Fade(ring, i, 0f, fade);
                        ring.step = 2;
                        return Wait(Resume.PassEnd, wait);
                    }
                case LightsAnimationStyle.SlowTurnOn:
                    {
                        float wait = fast ? DELAY_SLOW_TURN_ON_OFF_FAST : DELAY_SLOW_TURN_ON_OFF;
                        float fade = fast ? FADE_DELAY_SLOW_TURN_ON_OFF_FAST : FADE_DELAY_SLOW_TURN_ON_OFF;
                        if (ring.step == 0)
                        {
                            SetAll(ring, 0f);
                            ring.step = 1;
                            return Wait(Resume.PassEnd, wait);
                        }
                        if (ring.step != 1) return false;
                        for (int i = 0; i < n; i++) Fade(ring, i, 1f, fade);
                        // Twice the fade: half the wait to brighten, the other half to stay fully
                        // lit, 0.5 s each at normal speed.
                        return Wait(Resume.TurnOnLit, 2 * fade);
                    }
                case LightsAnimationStyle.OneLightRandom:
                    {
                        // With no bulb at the mark, as in the first pass after a dark start, this
                        // stays 0, so bulb 0 is not the first pick.
                        int lit = 0;
                        for (int i = 0; i < n; i++)
                            if (ring.on[i].Alpha == ALPHA_ONE_LIGHT_RANDOM) { lit = i; break; }
                        int pick;
                        // Scales the draw to an index: 0.37 with 20 bulbs gives 7, and Min keeps a
                        // draw of 1 in range. Drawing repeats until the bulb differs from the lit
                        // one, so the source must vary.
                        do pick = Math.Min(n - 1, (int)(lights.random() * n)); while (pick == lit);
                        for (int i = 0; i < n; i++)
                            if (i == pick) ring.on[i].Alpha = ALPHA_ONE_LIGHT_RANDOM; else Fade(ring, i, 0f, fast ? FADE_DELAY_ONE_LIGHT_RANDOM_FAST : FADE_DELAY_ONE_LIGHT_RANDOM);
                        return Wait(Resume.PassEnd, fast ? DELAY_ONE_LIGHT_RANDOM_FAST : DELAY_ONE_LIGHT_RANDOM);
                    }
                default:
                    return false;
            }
        }

        private bool Wait(Resume next, float seconds)
        {
            // Stores where to go on before handing out the pause, since the coroutine's next
            // MoveNext has only this field to resume from.
            resume = next;
            Current = WaitForSeconds.Of(seconds);
            return true;
        }
    }

    private static void Fade(Ring ring, int i, float alpha, float seconds) => LightPasses.Fade(ring.on[i], alpha, seconds, ring.tweenId);

    private static void SetAll(Ring ring, float alpha) => LightPasses.SetAll(ring.on, alpha);
}
