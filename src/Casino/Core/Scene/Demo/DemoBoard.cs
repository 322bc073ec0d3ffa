/*
 * Runs the demo screen from one clock, elapsed, which Update advances by unscaled time. Awake
 * prepares the log lines and the scratch mask; Update then fades the splash, calls BecomeReady
 * once, turns the chips and the dial, and starts wiping the foil only after that. Pick and Press
 * come from button listeners and share picked, the index of the lifted chip. SceneDemo fills the
 * public fields and owns the layout that Lift recomputes.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes.Demo;

/// <summary>
/// What the demo screen does: the splash fades after a moment (then the log says "DEMO> ready" and where
/// the 100 chip is on the window), a tapped chip lifts under a light, GREY turns every chip grey through
/// the image shader, CLEAR drops the pick, two chips turn, the timer ring runs down every five seconds,
/// a brush wipes the scratch card, and Escape (the back key) is logged.
/// </summary>
public sealed class DemoBoard : Behaviour
{
    /// <summary>
    /// SceneDemo sizes the card and its foil from these too, so one texture pixel matches one
    /// layout unit.
    /// </summary>
    public const int CardWidth = 210, CardHeight = 74;
    private const float SplashSeconds = 1.2f, SplashFade = 0.3f;
    private const int ScratchStamps = 90;
    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5" };

    public CanvasGroup? splash;
    /// <summary>
    /// Same order as SceneDemo.ChipNames, so one index serves the chip, its place and its log line.
    /// </summary>
    public Button[] chips = Array.Empty<Button>();
    public Image? light;
    public RectTransform? turning, turningBack;
    public Image? foil;
    public Image? dial;
    public Text? dialText;

    private readonly RenderTexture scratch = new(CardWidth, CardHeight);
    private string[] pickedLines = Array.Empty<string>();
    private float elapsed;
    private bool ready, grey;
    /// <summary>
    /// picked is -1 while no chip is lifted.
    /// </summary>
    private int picked = -1, stamps;

    protected override void Awake()
    {
        pickedLines = Array.ConvertAll(SceneDemo.ChipNames(), n => "DEMO> picked " + n);
        scratch.Clear(Color.Clear);
        // The mask starts clear and is read inverted, so the foil shows whole and each white stamp
        // hides it. The foil must be assigned before Awake runs, or it gets no mask.
        if (foil != null)
        {
            foil.AlphaMask = scratch;
            foil.AlphaMaskInverted = true;
        }
    }

    protected override void Update()
    {
        elapsed += Time.UnscaledDeltaTime;
        if (splash != null && splash.GameObject.ActiveSelf)
        {
            // Clamping holds the alpha at 1 until 1.2 s; at 1.35 s it is 0.5 and at 1.5 s it is 0.
            splash.Alpha = 1f - Mathf.Clamp01((elapsed - SplashSeconds) / SplashFade);
            if (elapsed >= SplashSeconds + SplashFade) BecomeReady();
        }
        if (Input.GetKeyDown(KeyCode.Escape)) Debug.Log("DEMO> back");

        if (turning != null) turning.LocalEulerAngles = new Vector3(0f, 0f, -elapsed * 90f);
        if (turningBack != null) turningBack.LocalEulerAngles = new Vector3(0f, 0f, elapsed * 45f);
        // left runs from 5 down towards 0 and never reaches it: at 7.2 s it is 2.8, so the ring is
        // 0.56 full and the text, rounded up, is "3".
        float left = 5f - elapsed % 5f;
        if (dial != null) dial.FillAmount = left / 5f;
        if (dialText != null) dialText.Value = Digits[Math.Clamp((int)MathF.Ceiling(left), 0, 5)];

        if (ready && stamps < ScratchStamps)
        {
            // One stamp a frame, so the wipe lasts 90 frames whatever the frame rate. Stamp 45 has
            // t = 0.5 and lands at x = 76, y about 50.
            float t = stamps++ / (float)ScratchStamps;
            var at = new Vector2(16f + t * 120f, 37f + 20f * MathF.Sin(t * 30f));
            scratch.Stamp(SpriteAtlas.GetSprite("circle"), new RectF(at.X - 11f, at.Y - 11f, 22f, 22f), Color.White);
        }
    }

    private void BecomeReady()
    {
        ready = true;
        // Hiding the splash also makes Update's test fail, which keeps this method from running
        // again.
        splash!.GameObject.SetActive(false);
        var ui = EngineRuntime.Current.Ui;
        var chip = (RectTransform)chips[4].Transform;
        var screen = ui.LocalToScreen(chip, chip.Rect.Center);
        var platform = EngineRuntime.Current.Platform;
        // Y is flipped to count from the top of the window.
        Debug.Log(string.Create(CultureInfo.InvariantCulture,
            $"DEMO> ready; {chips[4].GameObject.Name} at {screen.X:0},{platform.ScreenHeight - screen.Y:0}; window {platform.ScreenWidth}x{platform.ScreenHeight}"));
    }

    public void Pick(int index)
    {
        // The old chip drops first, so tapping the same chip twice leaves it lifted.
        if (picked >= 0) Lift(picked, 0f);
        picked = index;
        Lift(index, 4f);
        if (light != null)
        {
            light.Sprite = SpriteAtlas.GetSprite(index == chips.Length - 1 ? "chip-light-all-in" : "chip-light");
            // Read after Lift, so the light sits at the raised position.
            light.RectTransform.AnchoredPosition = ((RectTransform)chips[index].Transform).AnchoredPosition;
            light.GameObject.SetActive(true);
        }
        Debug.Log(pickedLines[index]);
        Play("chip-on-chip");
    }

    public void Press(string caption, string line)
    {
        if (caption == "GREY")
        {
            grey = !grey;
            foreach (var c in chips) c.GetComponent<Image>()!.Grayscale = grey ? 1f : 0f;
        }
        if (caption == "CLEAR" && picked >= 0)
        {
            Lift(picked, 0f);
            picked = -1;
            light?.GameObject.SetActive(false);
        }
        Debug.Log(line);
        Play("button-click");
    }

    private void Lift(int index, float up)
    {
        var rt = (RectTransform)chips[index].Transform;
        // Worked out from the layout, not from the current height, so repeated lifts don't add up.
        // Chip 0 rests at 360 - 148 - 36 = 176 and lifts to 180.
        float baseY = 360f - SceneDemo.ChipPlace(index).Y - SceneDemo.ChipSize / 2f;
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, baseY + up);
    }

    private static void Play(string sound)
    {
        var clip = SoundBank.Get(sound);
        if (clip != null) EngineRuntime.Current.Platform.Audio.Play(clip, 1f, 1f, false);
    }
}
