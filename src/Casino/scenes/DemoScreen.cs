/*
 * Draws one showcase board a frame and keeps the little state its clicks change. Install builds
 * the screen and registers it for the draw stage; from then on Run advances elapsed, opens the
 * painter, handles input once the splash time is over, draws the board and lays the splash on top
 * while it lasts. Later pictures cover earlier ones, so the order of the paint calls is the
 * layering. Layout numbers are reference pixels, which the painter converts to and from window
 * pixels. The one clock, elapsed, drives the splash, the turning chips and the dial.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>
/// A plain screen that proves the platform until the boot and table screens exist: the splash, then the
/// chips (coloured and grey), panels, buttons and icons, text in Latin, accented Latin and Cyrillic, a
/// clipped list that scrolls with the wheel, a masked picture, a radial timer and a scratch card that
/// wipes itself clear. A chip or a button answers a click (log and sound); Escape is the back key.
/// </summary>
public sealed class DemoScreen : IFrameSystem
{
    private const float SplashSeconds = 1.2f, SplashFade = 0.3f;
    /// <summary>
    /// A step of 80 leaves 8 between neighbouring chips; rows are 84 apart, so chip 10 (second row,
    /// second column) sits at 136, 232.
    /// </summary>
    private const float ChipSize = 72f, ChipStep = 80f;

    private static readonly string[] Samples =
    {
        "The quick brown fox jumps over the lazy dog",
        "Café · Müller · España · Français · São Paulo",
        "Съешь же ещё этих мягких французских булок",
        "Łódź · Čeština · Ångström · Œuvre · Ğüçlü",
        "\u2660 \u2665 \u2666 \u2663   \u20AC 1\u00A0250\u00A0000   \u2022 \u2026 \u00D73   12\u202F500",
    };

    private static readonly string[] ListLines =
    {
        "Roulette · Рулетка · Ruleta",
        "Poker · Покер · Póquer",
        "Blackjack · Блэкджек · Vingt-et-un",
        "Slots · Слоты · Tragaperras",
        "Prize wheel · Колесо призов · Glücksrad",
        "Scratch tickets · Лотерея · Rubbellose",
        "Shop · Магазин · Boutique",
        "Lobby · Лобби · Salão",
    };

    /// <summary>
    /// Captions double as commands: HandleInput compares them with GREY and CLEAR, so rewording one
    /// here alone would stop its action. DrawControls likewise picks dark ink by the sprite name
    /// btn-gold.
    /// </summary>
    private static readonly (string Sprite, string Caption)[] Buttons =
    {
        ("btn-red", "SPIN"), ("btn-green", "BET"), ("btn-gold", "GREY"), ("btn-black", "CLEAR"),
    };

    private static readonly string[] Icons =
    {
        "icon-close", "icon-settings", "icon-sound", "icon-sound-off", "icon-arrow-left", "icon-arrow-right", "icon-info", "icon-home", "icon-plus",
    };

    private readonly ScreenPainter paint = new();
    /// <summary>
    /// One entry longer than ChipArt.Chips, because the all-in chip comes last; DrawChips relies on
    /// that place to choose its special glow. The strings are kept so that drawing does not build
    /// them again each frame.
    /// </summary>
    private readonly string[] chipNames;
    private readonly string[] greyNames;
    private readonly string[] pickedLines;
    private readonly string[] pressedLines;
    private float elapsed;
    private bool ready;
    /// <summary>
    /// Index into chipNames, or -1 when no chip is picked.
    /// </summary>
    private int picked = -1;
    private bool allGrey;
    private float scroll;
    /// <summary>
    /// Records where the foil has been wiped. Its size is also the size of the card, and the stamp
    /// path in DrawScratchCard is laid out for it: 37 is half of the height of 74.
    /// </summary>
    private readonly RenderTexture scratch = new(210, 74);
    private int stamps;
    private const int ScratchStamps = 90;

    private DemoScreen()
    {
        int n = ChipArt.Chips.Length;
        chipNames = new string[n + 1];
        greyNames = new string[n + 1];
        for (int i = 0; i < n; i++)
        {
            chipNames[i] = "chip-" + ChipArt.Chips[i].Label;
            greyNames[i] = "Grey-chip-" + ChipArt.Chips[i].Label;
        }
        chipNames[n] = "chip-all-in";
        greyNames[n] = "Grey-chip-all-in";
        // Must follow the all-in entry above, or the last log line would be made from a null name.
        pickedLines = Array.ConvertAll(chipNames, c => "DEMO> picked " + c);
        pressedLines = Array.ConvertAll(Buttons, b => "DEMO> pressed " + b.Caption);
        // The foil is drawn through this texture inverted, so a transparent start leaves the foil
        // whole.
        scratch.Clear(Color.Clear);
    }

    /// <summary>
    /// The constructor is private, so outside callers get a screen only here; each call registers
    /// another one with the runtime.
    /// </summary>
    public static DemoScreen Install(EngineRuntime runtime)
    {
        var screen = new DemoScreen();
        runtime.AddSystem(FrameStage.Draw, screen);
        return screen;
    }

    /// <summary>Where chip <paramref name="index"/> sits (reference pixels, top left of its square).</summary>
    public static Vector2 ChipPlace(int index)
        => new(56f + (index % 9) * ChipStep, 148f + (index / 9) * (ChipStep + 4f));

    /// <summary>
    /// Shared by the drawing and the hit test, so the two cannot drift apart. Button 2 spans 352 to
    /// 488, and the step of 150 leaves gaps of 14.
    /// </summary>
    private static RectF ButtonRect(int i) => new(52f + i * 150f, 600f, 136f, 56f);

    public void Run(EngineRuntime runtime)
    {
        var platform = runtime.Platform;
        // Unscaled time keeps the splash and the dial running at normal speed whatever the game's
        // time scale.
        elapsed += Time.UnscaledDeltaTime;
        paint.Begin(runtime.DrawList, platform);
        // The ready flag makes this a single step, run on the first frame at or past 1.2 s. It
        // logs the centre of chip 4 in window pixels, so ChipArt.Chips must hold at least four
        // entries for the name to exist.
        if (!ready && elapsed >= SplashSeconds)
        {
            ready = true;
            var at = paint.ToWindow(ChipPlace(4) + new Vector2(ChipSize / 2f));
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"DEMO> ready; {chipNames[4]} at {at.X:0},{at.Y:0}; window {paint.ScreenWidth}x{paint.ScreenHeight}"));
        }
        if (ready) HandleInput(platform);
        DrawBoard();
        if (elapsed < SplashSeconds + SplashFade)
        {
            // Before 1.2 s the clamp holds the fade at 0 and the splash is opaque; at 1.35 s half
            // of the 0.3 s has gone and the alpha is 0.5. The board beneath is already drawn and
            // shows through.
            float a = 1f - Mathf.Clamp01((elapsed - SplashSeconds) / SplashFade);
            paint.Cover(null, Color.Black.WithAlpha(a));
            paint.Image(SpriteAtlas.GetSprite("splash"), 0f, 0f, ScreenPainter.ReferenceWidth, ScreenPainter.ReferenceHeight, Color.White.WithAlpha(a));
        }
    }

    private void HandleInput(IPlatform platform)
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Debug.Log("DEMO> back");
        // Eight lines of 28 make 224, less the visible 112, so scroll runs from 0 to 112. A wheel
        // delta of -2 at the top moves it to 48. The pointer need not be over the list.
        if (Input.MouseScrollDelta != 0f) scroll = Math.Clamp(scroll - Input.MouseScrollDelta * 24f, 0f, ListLines.Length * 28f - 112f);
        if (!Input.GetMouseButtonDown(0)) return;

        // The mouse reports window pixels while the layout is in reference pixels, so the point is
        // converted before the tests. Chips are tried first and the first hit returns, so one
        // click never triggers two things.
        var p = paint.ToReference(Input.MousePosition);
        for (int i = 0; i < chipNames.Length; i++)
        {
            var at = ChipPlace(i);
            // The target is the round chip, radius 36 about its centre; a click in a corner of its
            // square misses. The small lift of a picked chip is only drawn and does not move the
            // target.
            if (Vector2.Distance(p, at + new Vector2(ChipSize / 2f)) > ChipSize / 2f) continue;
            picked = i;
            Debug.Log(pickedLines[i]);
            Play(platform, "chip-on-chip");
            return;
        }
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (!ButtonRect(i).Contains(p)) continue;
            if (Buttons[i].Caption == "GREY") allGrey = !allGrey;
            if (Buttons[i].Caption == "CLEAR") picked = -1;
            Debug.Log(pressedLines[i]);
            Play(platform, "button-click");
            return;
        }
    }

    private static void Play(IPlatform platform, string sound)
    {
        // A sound the bank does not supply is skipped, and the click still takes effect.
        var clip = SoundBank.Get(sound);
        if (clip != null) platform.Audio.Play(clip, 1f, 1f, false);
    }

    private void DrawBoard()
    {
        var white = Color.White;
        var gold = Palette.GoldLight;
        paint.Cover(SpriteAtlas.GetSprite("bg-felt"), white);

        // Header
        paint.Sliced(SpriteAtlas.GetSprite("panel"), 24f, 12f, 1232f, 68f, white, 0.6f);
        paint.Image(SpriteAtlas.GetSprite("logo-vornak"), 40f, 18f, 168f, 56f, white);
        paint.TextCentred("Platform check · Проверка · Vérification", FontStyle.Bold, 26f, 640f, 46f, gold);
        for (int i = 0; i < 3; i++)
            paint.Image(SpriteAtlas.GetSprite(Icons[i]), 1108f + i * 46f, 28f, 36f, 36f, Palette.Ivory);

        DrawChips();
        DrawTexts();
        DrawControls();
    }

    private void DrawChips()
    {
        var white = Color.White;
        paint.Sliced(SpriteAtlas.GetSprite("panel"), 24f, 96f, 772f, 388f, white, 0.8f);
        paint.Text("Chips · Фишки · Fichas", FontStyle.Bold, 22f, 52f, 110f, Palette.GoldLight);
        for (int i = 0; i < chipNames.Length; i++)
        {
            var at = ChipPlace(i);
            bool lit = i == picked;
            // The glow is 9 wider on either side and goes in before the chip, so only its rim
            // shows. It is raised by 13 instead of 9 to follow the picked chip's lift of 4.
            if (lit) paint.Image(SpriteAtlas.GetSprite(i == chipNames.Length - 1 ? "chip-light-all-in" : "chip-light"), at.X - 9f, at.Y - 13f, ChipSize + 18f, ChipSize + 18f, white);
            // Image returns a reference to the drawn item; without ref the grey setting would
            // change only a local copy.
            ref var c = ref paint.Image(SpriteAtlas.GetSprite(chipNames[i]), at.X, at.Y - (lit ? 4f : 0f), ChipSize, ChipSize, white);
            if (allGrey) c.Grayscale = 1f;
        }
        // The grey pictures, as the selector shows chips the player cannot afford.
        paint.Text("Grey · Серые · Gris", FontStyle.Regular, 18f, 52f, 322f, Palette.Ivory);
        ref var dots = ref paint.Image(SpriteAtlas.GetSprite("circle"), 230f, 332f, 540f, 6f, Palette.Gold.WithAlpha(0.6f));
        // Tiling repeats the circle along the strip, giving a row of dots where a plain image
        // would stretch one circle to 540 by 6.
        dots.ImageType = ImageType.Tiled;
        dots.BorderScale = 6f / 64f;
        for (int i = 0; i < greyNames.Length; i++)
            paint.Image(SpriteAtlas.GetSprite(greyNames[i]), 52f + i * 40f, 350f, 38f, 38f, white.WithAlpha(0.65f));
        // A chip turning, drawn through a round mask with a felt ground.
        paint.BeginMask();
        // What is painted before EndMaskShape forms the mask; the felt and chip after it are cut
        // to that circle until PopMask. The felt is larger than the circle, so it fills the shape
        // to its edge.
        paint.Image(SpriteAtlas.GetSprite("circle"), 60f, 400f, 72f, 72f, white);
        paint.EndMaskShape();
        paint.Image(SpriteAtlas.GetSprite("bg-felt"), 40f, 380f, 112f, 112f, white);
        paint.Image(SpriteAtlas.GetSprite("chip-100M"), 60f, 400f, 72f, 72f, white, elapsed * 90f);
        paint.PopMask();
        paint.Image(SpriteAtlas.GetSprite("chip-5M"), 160f, 400f, 72f, 72f, white, -elapsed * 45f);
        paint.Image(SpriteAtlas.GetSprite("chip-all-in"), 250f, 400f, 72f, 72f, white);
        DrawScratchCard(556f, 398f);
    }

    /// <summary>A prize under foil that a brush wipes away, one stamp a frame, into a render texture the foil is drawn through.</summary>
    private void DrawScratchCard(float x, float y)
    {
        if (ready && stamps < ScratchStamps)
        {
            // Runs from 0 to 89/90, taking the brush from x 16 to just under 136 while the sine
            // swings it between y 17 and 57. Progress counts frames, not seconds, so the wipe is
            // quicker at a higher frame rate.
            float t = stamps / (float)ScratchStamps;
            var at = new Vector2(16f + t * 120f, 37f + 20f * MathF.Sin(t * 30f));
            scratch.Stamp(SpriteAtlas.GetSprite("circle"), new RectF(at.X - 11f, at.Y - 11f, 22f, 22f), Color.White);
            stamps++;
        }
        paint.Image(null, x, y, scratch.Width, scratch.Height, Palette.Ivory);
        paint.TextCentred("×5 WIN", FontStyle.Bold, 30f, x + scratch.Width / 2f, y + scratch.Height / 2f, Palette.Red);
        // Goes on after the paper and the prize text so that it hides them; with the mask
        // inverted, the foil vanishes where the brush has stamped.
        ref var foil = ref paint.Image(SpriteAtlas.GetSprite("scratch-foil"), x, y, scratch.Width, scratch.Height, Color.White);
        foil.AlphaMask = scratch;
        foil.AlphaMaskInverted = true;
    }

    private void DrawTexts()
    {
        var white = Color.White;
        paint.Sliced(SpriteAtlas.GetSprite("panel"), 812f, 96f, 444f, 388f, white, 0.8f);
        paint.Text("Text · Текст · Texte", FontStyle.Bold, 22f, 836f, 110f, Palette.GoldLight);
        for (int i = 0; i < Samples.Length; i++)
            paint.Text(Samples[i], FontStyle.Regular, 15f, 836f, 148f + i * 26f, Palette.Ivory);

        // A list clipped to its box; the wheel scrolls it.
        const float x = 836f, y = 290f, w = 396f, h = 112f;
        paint.Sliced(SpriteAtlas.GetSprite("panel"), x - 8f, y - 8f, w + 16f, h + 16f, new Color(1f, 1f, 1f, 0.9f), 0.4f);
        // Nested clips: the list's box within its panel, a box that reaches out of the panel on the right.
        paint.PushClip(812f, 96f, 444f, 388f);
        // This box reaches x 1432, past the panel's edge at 1256, so the right-hand cut comes from
        // the outer clip. Each push needs its own pop below, or the clip would stay on for later
        // drawing.
        paint.PushClip(x, y, w + 200f, h);
        for (int i = 0; i < ListLines.Length; i++)
            paint.Text(ListLines[i], FontStyle.Regular, 17f, x + 10f, y + 6f + i * 28f - scroll, i % 2 == 0 ? Palette.Ivory : Palette.GoldLight);
        paint.PopClip();
        paint.PopClip();
        paint.TextCentred("1 234 567 € · 98,6 % · №7", FontStyle.Bold, 24f, 1034f, 448f, Palette.Gold);
    }

    private void DrawControls()
    {
        var white = Color.White;
        paint.Sliced(SpriteAtlas.GetSprite("panel"), 24f, 500f, 1232f, 196f, white, 0.8f);
        for (int i = 0; i < Buttons.Length; i++)
        {
            var r = ButtonRect(i);
            paint.Sliced(SpriteAtlas.GetSprite(Buttons[i].Sprite), r.X, r.Y, r.Width, r.Height, white, 0.8f);
            var ink = Buttons[i].Sprite == "btn-gold" ? Palette.Black : Palette.Ivory;
            paint.TextCentred(Buttons[i].Caption, FontStyle.Bold, 22f, r.Center.X, r.Center.Y, ink);
        }
        for (int i = 0; i < Icons.Length; i++)
        {
            var at = new Vector2(56f + i * 64f, 528f);
            paint.Image(SpriteAtlas.GetSprite("circle"), at.X - 6f, at.Y - 6f, 52f, 52f, new Color(0f, 0f, 0f, 0.35f));
            paint.Image(SpriteAtlas.GetSprite(Icons[i]), at.X, at.Y, 40f, 40f, i == 0 ? Palette.Shade(Palette.Red, 0.3f) : Palette.GoldLight);
        }

        // The round spin button and a timer dial that runs down every five seconds.
        paint.Image(SpriteAtlas.GetSprite("btn-round"), 1080f, 512f, 168f, 168f, white);
        paint.TextCentred("SPIN", FontStyle.Bold, 30f, 1164f, 596f, Palette.GoldLight).OutlineSize = 0f;
        const float dx = 900f, dy = 530f, ds = 132f;
        paint.Image(SpriteAtlas.GetSprite("circle"), dx, dy, ds, ds, new Color(0f, 0f, 0f, 0.45f));
        // The dial's ring: a radial fill drawn everywhere but inside an inner circle (an inverted mask).
        paint.BeginMask(inverted: true);
        paint.Image(SpriteAtlas.GetSprite("circle"), dx + 22f, dy + 22f, ds - 44f, ds - 44f, white);
        paint.EndMaskShape();
        // The outer circle is 120 across and the masked hole 88, which leaves a ring 16 thick.
        ref var dial = ref paint.Image(SpriteAtlas.GetSprite("circle"), dx + 6f, dy + 6f, ds - 12f, ds - 12f, Palette.Gold);
        dial.ImageType = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        dial.FillClockwise = true;
        // The remainder is taken first, then divided: at 7 s, 7 % 5 is 2, so 0.4 has gone and 0.6
        // of the ring is left, while the text reads 3.
        dial.FillAmount = 1f - elapsed % 5f / 5f;
        paint.PopMask();
        paint.TextCentred(Seconds(5f - elapsed % 5f), FontStyle.Bold, 34f, dx + ds / 2f, dy + ds / 2f, Palette.Ivory);
    }

    private static readonly string[] Digits = { "0", "1", "2", "3", "4", "5" };

    /// <summary>
    /// Rounds up, so 4.2 shows 5 and the last second shows 1. The clamp keeps the index inside
    /// Digits, whose ready-made strings avoid formatting a number each frame.
    /// </summary>
    private static string Seconds(float left) => Digits[Math.Clamp((int)MathF.Ceiling(left), 0, 5)];
}
