using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The animated pointing hand: it appears at a start point, presses (it shrinks while two press marks light up),
/// slides to an end point, lets go and fades, and starts over until it is stopped.
/// </summary>
public sealed class TutorialHandBlackjack : Behaviour
{
    public float fadeSpeed = 0.25f, animationSpeed = 1f;

    /// <summary>Its first three children: the open hand and the two press marks.</summary>
    public Image handOff = null!, handOn1 = null!, handOn2 = null!;

    public bool on;

    private enum Steps
    {
        Idle,
        Appear,
        Press,
        Mark,
        Slide,
        Release,
        Vanish,
        Stopping,
    }

    private Steps step;
    private float elapsed;
    private Vector2 start, end;
    private float scaleFrom;
    private readonly float[] alphaFrom = new float[3];

    protected override void Awake()
    {
        handOff = Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        handOn1 = Transform.GetChild(1).GameObject.GetComponent<Image>()!;
        handOn2 = Transform.GetChild(2).GameObject.GetComponent<Image>()!;
        Images = [handOff, handOn1, handOn2];
        foreach (var image in Images) SetAlpha(image, 0f);
    }

    private Image[] Images = [];

    /// <summary>Starts the cycles from <paramref name="from"/> to <paramref name="to"/> (in its parent's units) unless they already run.</summary>
    public void StartAnimation(Vector2 from, Vector2 to)
    {
        if (on) return;
        on = true;
        start = from;
        end = to;
        Cycle();
    }

    /// <summary>Ends the cycles: the hand takes its full size and all three pictures fade out.</summary>
    public void Stop()
    {
        if (!on) return;
        on = false;
        Rect.LocalScale = Vector3.One;
        Begin(Steps.Stopping);
    }

    private RectTransform Rect => (RectTransform)Transform;

    private void Cycle()
    {
        Rect.AnchoredPosition = start;
        Begin(Steps.Appear);
    }

    private void Begin(Steps next)
    {
        step = next;
        elapsed = 0f;
        scaleFrom = Rect.LocalScale.X;
        var images = Images;
        for (int i = 0; i < 3; i++) alphaFrom[i] = images[i].Color.A;
    }

    protected override void Update()
    {
        if (step == Steps.Idle) return;
        elapsed += Time.DeltaTime;
        float length = step == Steps.Slide ? animationSpeed : fadeSpeed;
        float t = length > 0f ? Math.Min(1f, elapsed / length) : 1f;
        switch (step)
        {
            case Steps.Appear:
                Fade(0, 1f, t);
                break;
            case Steps.Press:
                Scale(0.75f, t);
                Fade(1, 1f, t);
                break;
            case Steps.Mark:
                Fade(2, 1f, t);
                break;
            case Steps.Slide:
                Rect.AnchoredPosition = Vector2.Lerp(start, end, t);
                break;
            case Steps.Release:
                Scale(1f, t);
                Fade(1, 0f, t);
                Fade(2, 0f, t);
                break;
            case Steps.Vanish:
                Fade(0, 0f, t);
                break;
            case Steps.Stopping:
                for (int i = 0; i < 3; i++) Fade(i, 0f, t);
                break;
        }
        if (t < 1f) return;
        // The time past the end of a step belongs to the next one.
        float over = Math.Max(0f, elapsed - length);
        if (step is Steps.Stopping) step = Steps.Idle;
        else if (step is Steps.Vanish)
        {
            if (on) Cycle();
            else step = Steps.Idle;
        }
        else Begin(step + 1);
        elapsed = over;
    }

    private void Fade(int image, float to, float t) => SetAlpha(Images[image], alphaFrom[image] + (to - alphaFrom[image]) * t);

    private void Scale(float to, float t)
    {
        float s = scaleFrom + (to - scaleFrom) * t;
        Rect.LocalScale = new Vector3(s, s, 1f);
    }

    private static void SetAlpha(Image image, float alpha) => image.Color = new Color(image.Color.R, image.Color.G, image.Color.B, alpha);
}
