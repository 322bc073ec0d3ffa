/*
 * Blinks an item by flipping its state in a coroutine, once at the start and then every interval.
 * isAnimating keeps it to one blink at a time, while on tells each pass which look comes next.
 */
using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>An item that blinks by switching between its on and off sprites every <see cref="AnimationBaseScript.interval"/>.</summary>
public class AnimationItemScript : AnimationBaseScript
{
    public override void startAnimation()
    {
        if (isAnimating) return;
        isAnimating = true;
        StartCoroutine(nameof(startBlinking));
    }

    public override void stopAnimation()
    {
        // An item put on by setOnState without blinking stays on, because this returns before the
        // reset below.
        if (!isAnimating) return;
        isAnimating = false;
        StopCoroutine(nameof(startBlinking));
        if (!on) return;
        // Back to the off picture; the text keeps its colour.
        if (image != null) image.Sprite = offDefault;
        on = false;
    }

    public override void setOnState()
    {
        if (changeTextColor && textComponent != null) textComponent.Color = onTextRGB;
        if (image != null) image.Sprite = onDefault;
        on = true;
    }

    public override void setOffState()
    {
        if (changeTextColor && textComponent != null) textComponent.Color = offTextRGB;
        if (image != null) image.Sprite = offDefault;
        on = false;
    }

    private IEnumerator startBlinking()
    {
        // The wait is created once per blink, so a changed interval counts from the next start.
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            if (on) setOffState(); else setOnState();
            yield return wait;
        }
    }
}
