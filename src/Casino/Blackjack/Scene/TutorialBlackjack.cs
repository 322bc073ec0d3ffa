using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The guided first round: a dark overlay leaves only the next control to press, marked by an arrow and a glow.
/// The user takes the tutorial chip, declares ready and doubles down on a scripted hand; the round then plays out
/// as any other and its clean-up clears the tutorial flag.
/// </summary>
public sealed class TutorialBlackjack : Behaviour
{
    public enum Steps { Off, Starting, Chip, Bet, Ready, Dealing, Double }

    public static TutorialBlackjack? Self { get; private set; }

    public long chipValue = 1000;
    public int[] tutorialCards = [6, 6, 5, 10, 10, 9];
    public float tutorialStepDelay = 0.6f;
    public float overlayAlpha = 0.7f;
    public float overlayTime = 0.3f;

    public BlackjackController controller = null!;
    public BottomBarBlackjack bottomBar = null!;
    public Image overlay = null!;
    public RectTransform arrow = null!;
    public Image glow = null!;

    public Steps Step { get; private set; }

    /// <summary>The tutorial round is running (from the yes in the offer to the double down).</summary>
    public bool Active => Step != Steps.Off;

    /// <summary>The control the arrow points at now, if any.</summary>
    public RectTransform? Target { get; private set; }

    private float wait = -1f;
    private float fade, fadeTo;
    private float bob;

    protected override void Awake() => Self = this;

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    internal static void ResetStatics() => Self = null;

    protected override void Start()
    {
        overlay.GameObject.SetActive(false);
        arrow.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
    }

    /// <summary>
    /// The chip the user is led to bet: <paramref name="chipValue"/> when the money covers it, else 1000 when the
    /// money is at least 1000, else the largest chip the money covers; with less than the smallest chip it stays.
    /// </summary>
    public static long TutorialChip(long money, long chipValue)
    {
        if (money >= chipValue) return chipValue;
        if (money >= 1000) return 1000;
        long best = chipValue;
        for (int i = 0; i < ChipBlackjack.AllInId; i++)
            if (ChipBlackjack.Values[i] <= money) best = ChipBlackjack.Values[i];
        return best;
    }

    public void StartTutorial()
    {
        var table = controller.Table!;
        chipValue = TutorialChip(table.Data.money, chipValue);
        table.Shoe.PlaceAtBeginning(tutorialCards);
        overlay.GameObject.SetActive(true);
        overlay.RaycastTarget = true;
        fade = 0f;
        fadeTo = 0f;
        Step = Steps.Starting;
        wait = tutorialStepDelay;
        Debug.Log("BLACKJACK> tutorial; chip " + chipValue);
    }

    /// <summary>
    /// Puts the overlay, still as it is (transparent between steps), directly beneath the control: the control's groups
    /// come to the front of the table, and in the control's own group the overlay and the control stand last, so the
    /// overlay takes every press but the control's.
    /// </summary>
    private void Cover(RectTransform target)
    {
        var canvas = Transform.Parent;
        for (var t = target.Parent; t != null && t != canvas && t.Parent != null; t = t.Parent)
            if (t.Parent == canvas) t.SetAsLastSibling();
        overlay.Transform.SetParent(target.Parent, false);
        var rt = overlay.RectTransform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(-2000f, -2000f);
        rt.OffsetMax = new Vector2(2000f, 2000f);
        overlay.Transform.SetAsLastSibling();
        target.SetAsLastSibling();
    }

    /// <summary>Dims everything but the control, covered first, and marks it with the glow behind it and the arrow above.</summary>
    private void Point(RectTransform target)
    {
        Cover(target);
        Target = target;
        SpawnGlow(target, glow.Sprite, target.SizeDelta.X * 1.6f, target.SizeDelta.Y * 1.6f);
        arrow.Transform.SetParent(target.Parent, false);
        arrow.SetAsLastSibling();
        arrow.GameObject.SetActive(true);
        fadeTo = 1f;
    }

    private void Unpoint()
    {
        Target = null;
        arrow.GameObject.SetActive(false);
        DestroyGlow();
        fadeTo = 0f;
    }

    /// <summary>
    /// The glow behind <paramref name="element"/>: under its parent directly beneath it, at its place, <paramref name="width"/> by
    /// <paramref name="height"/> (the element's own size when both are 0), showing <paramref name="sprite"/>. The table
    /// has one glow: spawning it again takes it from where it was.
    /// </summary>
    public void SpawnGlow(RectTransform element, Sprite? sprite, float width, float height)
    {
        var rt = glow.RectTransform;
        rt.SetParent(element.Parent, false);
        rt.SetAsLastSibling();
        rt.SetSiblingIndex(element.GetSiblingIndex());
        rt.AnchoredPosition = element.AnchoredPosition;
        rt.SizeDelta = width == 0f && height == 0f ? element.SizeDelta : new Vector2(width, height);
        rt.LocalScale = Vector3.One;
        glow.Sprite = sprite;
        glow.GameObject.SetActive(true);
    }

    /// <summary>Takes the glow away, if one is shown.</summary>
    public void DestroyGlow() => glow.GameObject.SetActive(false);

    /// <summary>A chip of the bar tapped while the tutorial runs: only the tutorial chip, only at its step, and it goes on the bet.</summary>
    public void ChipPressed(ChipBlackjack chip)
    {
        if (Step != Steps.Chip || chip.AllIn || chip.Value != chipValue) return;
        Unpoint();
        var table = controller.Table!;
        int seat = table.TutorialSeat();
        if (seat < 0 || table.Data.money < chip.Value) return;
        controller.activePlayerId = seat;
        chip.CopyAndPlace(true);
        Step = Steps.Bet;
        wait = tutorialStepDelay;
    }

    /// <summary>The ready button while the tutorial runs: only at its step; readiness and the deal follow.</summary>
    public void PlayerReady()
    {
        if (Step != Steps.Ready) return;
        Unpoint();
        Step = Steps.Dealing;
        bottomBar.PlayerReady(force: true);
    }

    /// <summary>
    /// The user's hand waits for a decision: the overlay goes at once beneath the double-down button (hit and stand
    /// beneath it take no press), and after the step's pause it fades in and the arrow points at double down.
    /// </summary>
    public void DealDone()
    {
        if (Step != Steps.Dealing) return;
        Step = Steps.Double;
        Cover(bottomBar.buttonDoubleDown.RectTransform);
        wait = tutorialStepDelay;
    }

    /// <summary>The double-down press: the tutorial ends and the hand doubles for real.</summary>
    public void DoubleDown()
    {
        if (Step != Steps.Double || Target == null) return;
        Unpoint();
        Step = Steps.Off;
        fadeTo = 0f;
        overlay.RaycastTarget = false;
        if (HelperBlackjack.Self is { } helper) helper.Transform.SetAsLastSibling();
        controller.Table!.Act(BlackjackMove.DoubleDown);
    }

    protected override void Update()
    {
        float dt = Engine.Time.UnscaledDeltaTime;
        if (overlay.GameObject.ActiveSelf)
        {
            fade = fadeTo > fade ? Math.Min(fadeTo, fade + dt / overlayTime) : Math.Max(fadeTo, fade - dt / overlayTime);
            overlay.Color = new Color(0f, 0f, 0f, overlayAlpha * fade);
            if (Step == Steps.Off && fade <= 0f) overlay.GameObject.SetActive(false);
        }
        if (Target != null)
        {
            bob += dt;
            float y = Target.AnchoredPosition.Y + Target.SizeDelta.Y / 2f + 70f + 14f * MathF.Sin(bob * 6f);
            arrow.AnchoredPosition = new Vector2(Target.AnchoredPosition.X, y);
        }
        if (Step == Steps.Dealing && controller.Table?.AwaitingHand != null) DealDone();
        // The step's pause and the overlay's fade are the tutorial's own motion: the screen is not at rest meanwhile.
        if (wait >= 0f || (overlay.GameObject.ActiveSelf && fade != fadeTo)) EngineRuntime.Current.Settle.Moving(this);
        if (wait < 0f) return;
        wait -= Engine.Time.DeltaTime;
        if (wait > 0f) return;
        wait = -1f;
        switch (Step)
        {
            case Steps.Starting:
                if (bottomBar.ChipOf(chipValue) is { } chip)
                {
                    Step = Steps.Chip;
                    Point(chip.RectTransform);
                }
                break;
            case Steps.Bet:
                Step = Steps.Ready;
                Point(bottomBar.buttonPlayerReady.RectTransform);
                break;
            case Steps.Double:
                Point(bottomBar.buttonDoubleDown.RectTransform);
                break;
        }
    }
}
