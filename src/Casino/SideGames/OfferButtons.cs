using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The buy and advert buttons of the wheels and the tickets: the caption of a purchase, the content's alpha while
/// the purchase front is or is not ready, and the one-second dimming of a press (this game starts no purchase).
/// </summary>
public static class OfferButtons
{
    /// <summary>The content's alpha of a usable button, and of a dimmed one (the tickets' 0.4; a screen may pass its own).</summary>
    public const float ALPHA_TEXT_ACTIVE = 1f, ALPHA_TEXT_INACTIVE = 0.4f;

    /// <summary>"BUY", and the product's price on a second line once the purchase front is ready.</summary>
    public static string BuyCaption(string productId)
    {
        string caption = (Localization.Get("buy") ?? "").ToUpperInvariant();
        return IAPurchaser.paymentsInitialized ? caption + "\n" + IAPurchaser.GetPrice(productId) : caption;
    }

    public static float ContentAlpha(float inactive = ALPHA_TEXT_INACTIVE) => IAPurchaser.paymentsInitialized ? ALPHA_TEXT_ACTIVE : inactive;

    /// <summary>A press on a buy button at full alpha: the click, and the button dimmed for a second; false when refused.</summary>
    public static bool Press(Behaviour owner, Button? button, float inactive = ALPHA_TEXT_INACTIVE)
    {
        if (button?.GetComponent<CanvasGroup>() is not { } group || group.Alpha < ALPHA_TEXT_ACTIVE) return false;
        SideGameSound.Play("button-click");
        owner.StartCoroutine(DimFor(group, 1f, inactive));
        return true;
    }

    private static IEnumerator DimFor(CanvasGroup group, float seconds, float inactive)
    {
        group.Alpha = inactive;
        yield return new WaitForSeconds(seconds);
        group.Alpha = ALPHA_TEXT_ACTIVE;
    }
}
