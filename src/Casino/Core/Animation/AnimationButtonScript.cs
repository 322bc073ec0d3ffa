/*
 * Gives a button an on look and an off look, and changes between them at once or by fading.
 * startAnimation runs startBlinking, which flips the state every interval through setOnState and
 * setOffState, or through fade when fadeTest is set. The field on records the current state, and
 * each flip is decided by it. Blink and fade are coroutines started by name because the stop
 * methods cancel them by name.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A button with an on/off look: its sprites and pressed sprites per state, an overlay pair swapped on pointer
/// down and up, a text that moves while pressed, and a fade mode in which states change by fading the overlay's
/// alpha and the text colour in fixed steps.
/// </summary>
public class AnimationButtonScript : AnimationBaseScript
{
    /// <summary>How long a fade lasts, counted in steps of the engine's fixed time step.</summary>
    public const float FADE_TIME = 0.3f;
    public const float FADE_ALPHA_TOP = 0.9f;
    public const float FADE_ALPHA_BOTTOM = 0f;

    public Sprite? onPressed;
    public Sprite? offPressed;
    public Button? button;
    public SpriteState pressedSpriteOn;
    public SpriteState pressedSpriteOff;
    public Image? overlayImage;
    public Image? overlayImagePressed;
    public RectTransform? textComponentRect;
    public float OnclickTextDeltaX;
    public float OnclickTextDeltaY;
    public bool fadeTest;
    public bool reverseColorBehaviour;

    /// <summary>
    /// Runs from Start. Until then the text colours and both sprite states hold their defaults, so
    /// a state set earlier would apply those.
    /// </summary>
    protected override void SetUp()
    {
        base.SetUp();
        button = GetComponent<Button>();
        if (textComponent != null) textComponentRect = textComponent.RectTransform;
        pressedSpriteOn = new SpriteState { PressedSprite = onPressed };
        pressedSpriteOff = new SpriteState { PressedSprite = offPressed };
        if (overlayImage != null && overlayImagePressed != null)
        {
            overlayImage.Enabled = true;
            overlayImagePressed.Enabled = false;
        }
    }

    public override void startAnimation()
    {
        // Ends a blink that is already running; two at once would flip the same state against each
        // other.
        stopAnimation();
        StartCoroutine(nameof(startBlinking), -1);
    }

    /// <summary>Blinks until the switch numbered <paramref name="numOfBlinkTimes"/> (counted from 0), then settles on.</summary>
    public void startAnimation(int numOfBlinkTimes) => StartCoroutine(nameof(startBlinking), numOfBlinkTimes);

    public override void stopAnimation()
    {
        StopCoroutine(nameof(startBlinking));
        StopCoroutine(nameof(fade));
        if (fadeTest) StartCoroutine(nameof(fade), false);
        else if (on) setOffState();
    }

    /// <summary>
    /// The parameter hides the field of the same name: here on is the look to settle on, not the
    /// current one.
    /// </summary>
    public void stopAnimation(bool on)
    {
        if (fadeTest)
        {
            // The blink goes on; only a fade out is started.
            StopCoroutine(nameof(fade));
            StartCoroutine(nameof(fade), false);
            return;
        }
        StopCoroutine(nameof(startBlinking));
        if (on) setOnState(); else setOffState();
    }

    public override void setOnState()
    {
        // reverseColorBehaviour swaps the text colours only; the sprites below follow the real
        // state.
        if (changeTextColor && textComponent != null) textComponent.Color = reverseColorBehaviour ? offTextRGB : onTextRGB;
        if (image != null) image.Sprite = onDefault;
        if (button != null) button.SpriteState = pressedSpriteOn;
        on = true;
        if (fadeTest) StartCoroutine(nameof(fade), true);
    }

    public override void setOffState()
    {
        if (changeTextColor && textComponent != null) textComponent.Color = reverseColorBehaviour ? onTextRGB : offTextRGB;
        if (image != null) image.Sprite = offDefault;
        if (button != null) button.SpriteState = pressedSpriteOff;
        on = false;
        if (fadeTest) StartCoroutine(nameof(fade), false);
    }

    /// <summary>
    /// Fades without touching the image's or the button's sprites, and the field on changes only
    /// when the fade completes, whereas setOnState sets it at once.
    /// </summary>
    public void setNewOnState() => StartCoroutine(nameof(fade), true);

    public void setNewOffState() => StartCoroutine(nameof(fade), false);

    public void fadePointerDown()
    {
        SwapOverlays(pressed: true);
        MoveText(-OnclickTextDeltaX, -OnclickTextDeltaY);
    }

    public void fadePointerUp()
    {
        SwapOverlays(pressed: false);
        MoveText(OnclickTextDeltaX, OnclickTextDeltaY);
    }

    private void SwapOverlays(bool pressed)
    {
        if (overlayImage != null) overlayImage.Enabled = !pressed;
        if (overlayImagePressed != null) overlayImagePressed.Enabled = pressed;
    }

    /// <summary>
    /// Moves relative to the current position, so each press needs one release: with a y delta of
    /// 6, text at 10 goes to 4 and back to 10. Two presses in a row would leave it shifted.
    /// </summary>
    private void MoveText(float dx, float dy)
    {
        if (textComponentRect == null) return;
        var p = textComponentRect.LocalPosition;
        textComponentRect.LocalPosition = new Vector3(p.X + dx, p.Y + dy, 0f);
    }

    private IEnumerator startBlinking(int numOfBlinkTimes)
    {
        int count = 0;
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            if (fadeTest) StartCoroutine(nameof(fade), !on);
            else if (on) setOffState();
            else setOnState();
            // The count is compared before it is raised, so 2 allows three switches, at counts 0,
            // 1 and 2. Without fading, a button that was off goes on, off, on and stays on. A
            // value of -1 never matches and blinks until stopped.
            if (numOfBlinkTimes != -1 && count == numOfBlinkTimes) stopAnimation(true);
            count++;
            yield return wait;
        }
    }

    /// <summary>
    /// The overlay's alpha and the text colour in <see cref="FADE_TIME"/> ÷ fixed step equal steps (15 with the
    /// default step of 0.02 s), one step written per frame.
    /// </summary>
    private IEnumerator fade(bool fadeIn)
    {
        float steps = FADE_TIME / Time.FixedDeltaTime;
        float alpha = overlayImage != null ? overlayImage.Color.A : 0f;
        float alphaStep = FADE_ALPHA_TOP / steps;
        // Picks the end colour to start from. A fade in subtracts the steps and a fade out adds
        // them, so the colour a fade in starts from must be no darker in any channel than its
        // target: from 1 to 0.4, 15 steps of 0.04 arrive exactly.
        bool fromOff = fadeIn != reverseColorBehaviour;
        var colour = fromOff ? offTextRGB : onTextRGB;
        float stepR = MathF.Abs(onTextRGB.R - offTextRGB.R) / steps;
        float stepG = MathF.Abs(onTextRGB.G - offTextRGB.G) / steps;
        float stepB = MathF.Abs(onTextRGB.B - offTextRGB.B) / steps;
        // Values are written before they are stepped, so 15 steps take 16 passes: alpha goes 0,
        // 0.06, 0.12 and so on, and the last pass writes 0.9.
        for (int i = 0; i <= steps; i++)
        {
            var white = new Color(1f, 1f, 1f, alpha);
            if (overlayImage != null) overlayImage.Color = white;
            if (overlayImagePressed != null) overlayImagePressed.Color = white;
            if (changeTextColor && textComponent != null) textComponent.Color = colour;
            if (overlayImagePressed != null) pressedSpriteOn.PressedSprite = overlayImagePressed.Sprite;
            if (fadeIn)
            {
                alpha = alpha < FADE_ALPHA_TOP ? MathF.Min(alpha + alphaStep, FADE_ALPHA_TOP) : FADE_ALPHA_TOP;
                colour = new Color(colour.R - stepR, colour.G - stepG, colour.B - stepB, colour.A);
            }
            else
            {
                alpha = alpha > FADE_ALPHA_BOTTOM ? MathF.Max(alpha - alphaStep, FADE_ALPHA_BOTTOM) : FADE_ALPHA_BOTTOM;
                colour = new Color(colour.R + stepR, colour.G + stepG, colour.B + stepB, colour.A);
            }
            yield return WaitForEndOfFrame.Instance;
        }
        // Reached only if the fade was not stopped. Blinking reads this field to choose the next
        // direction, so a fade has to finish within interval for the blink to alternate.
        on = fadeIn;
    }
}
