/*
 * Runs small timed effects from Update, mostly with a float timer that is negative while idle and
 * set to 0 to start. The result panel and the reward chips form one chain: Init slides the bar in,
 * Update hands the amount to RewardPlayer after a pause, each chip lowers the shown amount as it
 * takes off and raises the table money as it lands, and the last landing calls EndResult, which
 * shrinks and destroys the panel. The button notice and the arrow run on their own, apart from
 * that chain.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// A reward paid out as a few chips that fly into a rack, each adding its part to the table money as it lands.
/// Nothing at the table starts one; the result panel would.
/// </summary>
public sealed class RewardChipGeneratorBlackjack : Behaviour
{
    /// <summary>
    /// Number of chips in a payout, whatever its amount; a small amount simply gives chips worth 0.
    /// </summary>
    public int maxChips = 5;
    public float animationSpeed = 0.6f, animationDelay = 0.15f;
    public Image template = null!;

    /// <summary>
    /// Time is −1 while a chip waits out its Delay, then counts the seconds of its flight. From is
    /// in the rack's local units and is only set at take-off.
    /// </summary>
    private readonly List<(Image Chip, long Part, float Delay, float Time, Vector2 From, RectTransform Rack)> flying = new();
    /// <summary>
    /// Both callbacks are shared by the chips in flight, so a new payout replaces them for chips
    /// still under way.
    /// </summary>
    private Action? done;
    private Action<long>? started;

    /// <summary>The amount in <paramref name="k"/> parts of value / k, the last one also taking the remainder; none for k ≤ 0.</summary>
    public static long[] Parts(long value, int k)
    {
        if (k <= 0) return [];
        var parts = new long[k];
        for (int i = 0; i < k; i++) parts[i] = value / k;
        // The remainder goes on one chip so the parts add up to the value exactly: 103 in 5 parts
        // gives 20, 20, 20, 20 and 23, while 3 gives 0, 0, 0, 0 and 3.
        parts[k - 1] += value % k;
        return parts;
    }

    public void RewardPlayer(long value, RectTransform rack, Action<long>? chipAnimationStarted, Action? animationDone)
    {
        var parts = Parts(value, maxChips);
        if (parts.Length == 0) return;
        done = animationDone;
        started = chipAnimationStarted;
        for (int i = 0; i < parts.Length; i++)
        {
            var chip = EngineObject.Instantiate(template.GameObject, Transform).GetComponent<Image>()!;
            chip.RectTransform.AnchoredPosition = Vector2.Zero;
            // Hidden until its own delay is over; chip i waits i times animationDelay, so by
            // default the fifth starts after 0.6 seconds.
            chip.Enabled = false;
            flying.Add((chip, parts[i], animationDelay * i, -1f, Vector2.Zero, rack));
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // Runs backwards because a landed chip is removed inside the loop.
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var f = flying[i];
            if (f.Time < 0f)
            {
                f.Delay -= dt;
                if (f.Delay > 0f)
                {
                    flying[i] = f;
                    continue;
                }
                started?.Invoke(f.Part);
                HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Chip);
                f.Chip.Enabled = true;
                // Must be measured before SetParent, while the chip still stands under its old
                // parent.
                f.From = RackLocal(f.Rack, f.Chip.RectTransform);
                f.Chip.RectTransform.SetParent(f.Rack, false);
                f.Time = 0f;
            }
            f.Time += dt;
            // animationSpeed is a duration in seconds, not a rate; zero or less lands the chip at
            // once.
            float t = animationSpeed > 0f ? Math.Min(1f, f.Time / animationSpeed) : 1f;
            // Up and over on a bow into the rack.
            var at = Vector2.Lerp(f.From, Vector2.Zero, t) + new Vector2(0f, 120f * t * (1f - t));
            f.Chip.RectTransform.AnchoredPosition = at;
            f.Chip.RectTransform.LocalScale = new Vector3(t, t, 1f);
            f.Chip.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 360f * t);
            // The tuple is a value copy, so changes to f are lost unless it is written back.
            flying[i] = f;
            if (t < 1f) continue;
            The.PlayerManager.BlackjackData.money += f.Part;
            EngineObject.Destroy(f.Chip.GameObject);
            flying.RemoveAt(i);
            if (flying.Count == 0) done?.Invoke();
        }
    }

    /// <summary>
    /// Goes through screen space because chip and rack have different parents. If the conversion
    /// fails, the flight starts at its own end point, the rack's origin.
    /// </summary>
    private static Vector2 RackLocal(RectTransform rack, RectTransform chip)
    {
        var ui = EngineRuntime.Current.Ui;
        var screen = ui.LocalToScreen(chip, Vector2.Zero);
        return ui.ScreenToLocal(rack, screen, out var local) ? local : Vector2.Zero;
    }
}

/// <summary>The round's result panel: a bar sliding in with the amount won, paid through the reward chips. Nothing creates one.</summary>
public sealed class ResultBlackjack : Behaviour
{
    public enum Types { Loss, Win, MegaWin }

    public float displayLength = 2f, animationSpeed = 0.4f;
    public RectTransform bar = null!;
    public Text barText = null!;
    public RewardChipGeneratorBlackjack? generator;

    public long money;
    private RectTransform? chipRack;
    private Action? animationDone;
    private float time = -1f;
    private bool paying, ending;
    private float parked;

    /// <summary>The text of a panel with nothing won.</summary>
    public const string LossText = "Try next time";

    /// <summary>
    /// The type only chooses between the loss text and the amount; the sound, the pause and the
    /// payout depend on whether the amount is above 0.
    /// </summary>
    public void Init(Types type, RectTransform rack, Action? done, long amount)
    {
        chipRack = rack;
        animationDone = done;
        money = amount;
        barText.Value = type == Types.Loss ? LossText : HelperBlackjack.FormatMoney(amount);
        // A bar 800 wide parks at −1360, which puts its right edge at −960 if its pivot is
        // centred.
        parked = -(1920f + bar.SizeDelta.X) / 2f;
        bar.AnchoredPosition = new Vector2(parked, bar.AnchoredPosition.Y);
        HelperBlackjack.Self?.PlaySound(money > 0 ? HelperBlackjack.Sounds.ResultPositive : HelperBlackjack.Sounds.ResultNegative);
        time = 0f;
    }

    /// <summary>Each chip the generator starts takes its part off the amount shown.</summary>
    public void DecreaseMoney(long decreaseBy)
    {
        money -= decreaseBy;
        barText.Value = HelperBlackjack.FormatMoney(money);
    }

    /// <summary>
    /// Reached from Update when there is nothing to pay, or as the generator's callback after the
    /// last chip lands. Resetting the timer lets the shrink run from its beginning.
    /// </summary>
    public void EndResult()
    {
        ending = true;
        time = 0f;
    }

    protected override void Update()
    {
        if (time < 0f) return;
        time += Time.DeltaTime;
        if (ending)
        {
            // The shrink takes half of animationSpeed, 0.2 seconds by default.
            float s = Math.Max(0f, 1f - time / (animationSpeed / 2f));
            Transform.LocalScale = new Vector3(s, s, 1f);
            if (s > 0f) return;
            time = -1f;
            EngineObject.Destroy(GameObject);
            animationDone?.Invoke();
            return;
        }
        float t = Math.Min(1f, time / animationSpeed);
        // OutBack overshoots 1 before settling, so the bar slides slightly past its resting place
        // and comes back.
        bar.AnchoredPosition = new Vector2(parked * (1f - Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutBack, t)), bar.AnchoredPosition.Y);
        // By default a win pays after 0.4 + 1 = 1.4 seconds and a loss closes after 0.4 + 2 = 2.4.
        // The paying flag keeps later frames from starting the payout again while chips fly.
        if (paying || time < animationSpeed + (money > 0 ? displayLength / 2f : displayLength)) return;
        paying = true;
        if (money > 0 && generator != null && chipRack != null) generator.RewardPlayer(money, chipRack, DecreaseMoney, EndResult);
        else EndResult();
    }
}

/// <summary>A notice on a button: its icon flashes and a small bubble with a message pops out below for a while. Nothing calls it.</summary>
public sealed class ButtonNotificationBlackjack : Behaviour
{
    public Image icon = null!;
    public int iconFlashRepeat = 3;
    public float iconFlashSpeed = 0.2f, bubbleDisplaySpeed = 0.2f, bubbleDisplayLength = 2f;
    public RectTransform template = null!;
    public string messageTranslationID = "";

    /// <summary>
    /// The icon and the bubble have separate timers, so either can run or end without the other.
    /// </summary>
    private float flashTime = -1f, bubbleTime = -1f;
    private bool hiding;

    /// <summary>The notice bubble on show.</summary>
    public RectTransform? Bubble { get; private set; }

    public void ShowNotification(bool showBubble)
    {
        hiding = false;
        flashTime = 0f;
        if (!showBubble) return;
        // Removes an earlier bubble first, so at most one is on show.
        HideBubble();
        Bubble = EngineObject.Instantiate(template.GameObject, Transform).GetComponent<RectTransform>()!;
        Bubble.GameObject.SetActive(true);
        if (Bubble.GameObject.GetComponentInChildren<Text>() is { } text) text.Value = messageTranslationID;
        Bubble.AnchoredPosition = new Vector2(0f, -((RectTransform)Transform).SizeDelta.Y / 2f);
        Bubble.LocalScale = Vector3.Zero;
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Bubble);
        bubbleTime = 0f;
    }

    /// <summary>
    /// Fades only the icon, from full alpha; a bubble on show stays until its own time is up.
    /// </summary>
    public void HideNotification()
    {
        hiding = true;
        flashTime = 0f;
    }

    public void HideBubble()
    {
        if (Bubble != null) EngineObject.Destroy(Bubble.GameObject);
        Bubble = null;
        bubbleTime = -1f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (flashTime >= 0f)
        {
            flashTime += dt;
            float a;
            if (hiding) a = Math.Max(0f, 1f - flashTime / iconFlashSpeed);
            else
            {
                // Half-cycles of iconFlashSpeed up and down, ending up.
                int halves = iconFlashRepeat * 2 - 1;
                float h = flashTime / iconFlashSpeed;
                // Even halves rise and odd ones fall. With the defaults there are 5 halves in 1
                // second; at 0.3 seconds h is 1.5, giving alpha 0.5 on the way down.
                a = h >= halves ? 1f : ((int)h % 2 == 0 ? h % 1f : 1f - h % 1f);
                if (h >= halves) flashTime = -1f;
            }
            if (hiding && a <= 0f) flashTime = -1f;
            icon.Color = new Color(icon.Color.R, icon.Color.G, icon.Color.B, a);
        }
        if (bubbleTime < 0f || Bubble == null) return;
        bubbleTime += dt;
        float s = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutBack, Math.Min(1f, bubbleTime / bubbleDisplaySpeed));
        Bubble.LocalScale = new Vector3(s, s, 1f);
        // The lifetime includes the pop-out, so the default bubble lasts 2.2 seconds.
        if (bubbleTime >= bubbleDisplaySpeed + bubbleDisplayLength) HideBubble();
    }
}

/// <summary>A bobbing arrow with a chase of lights down its images. Nothing at the table drives it.</summary>
public sealed class TutorialArrowBlackjack : Behaviour
{
    public float animationSpeed = 0.4f;
    public Image[] images = [];
    public float[] alphas = [];
    public Vector2 origin;
    private float time = -1f;

    protected override void Start()
    {
        // Start may run after SetParent has already set the arrow moving; the timer check keeps it
        // from being hidden then.
        if (time < 0f) SetVisible(false);
    }

    public void SetVisible(bool visible)
    {
        foreach (var image in images) image.Enabled = visible;
    }

    /// <summary>Placed over the top of <paramref name="parent"/>, then held by <paramref name="home"/> where it stands, and set moving.</summary>
    public void SetParent(RectTransform parent, RectTransform home)
    {
        var rt = (RectTransform)Transform;
        rt.SetParent(parent, false);
        rt.AnchoredPosition = new Vector2(0f, 0.75f * parent.SizeDelta.Y);
        var ui = EngineRuntime.Current.Ui;
        // The screen point carries the arrow's place across the change of parent, so it has to be
        // read before the arrow moves to home.
        var screen = ui.LocalToScreen(rt, Vector2.Zero);
        rt.SetParent(home, false);
        origin = ui.ScreenToLocal(home, screen, out var local) ? local : Vector2.Zero;
        rt.AnchoredPosition = origin;
        time = 0f;
        SetVisible(true);
    }

    protected override void Update()
    {
        if (time < 0f || animationSpeed <= 0f) return;
        time += Time.DeltaTime;
        var rt = (RectTransform)Transform;
        float cycle = time % (2f * animationSpeed);
        // A triangle wave from 0 up to 1 and back: with 0.4, a cycle time of 0.5 gives 2 − 1.25 =
        // 0.75.
        float up = cycle < animationSpeed ? cycle / animationSpeed : 2f - cycle / animationSpeed;
        rt.AnchoredPosition = origin + new Vector2(0f, rt.SizeDelta.Y * up);
        // On the way down the light runs from the last image to the first.
        int lit = -1;
        if (cycle >= animationSpeed)
        {
            // The way down is cut into two more steps than there are images, leaving the first and
            // last step dark. With 3 images, steps 1, 2 and 3 light images 2, 1 and 0.
            int step = (int)((cycle - animationSpeed) / (animationSpeed / (images.Length + 2)));
            if (step >= 1 && step <= images.Length) lit = images.Length - step;
        }
        for (int i = 0; i < images.Length; i++)
        {
            // An unlit image takes its resting alpha, or full alpha when the list has no entry for
            // it.
            float a = i == lit ? 1f : i < alphas.Length ? alphas[i] : 1f;
            images[i].Color = new Color(images[i].Color.R, images[i].Color.G, images[i].Color.B, a);
        }
    }
}
