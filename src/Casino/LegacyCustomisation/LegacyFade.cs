using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino.Legacy;

/// <summary>
/// How the older screen shows and hides its parts: a part is shown by activating it at alpha 0 and fading it in,
/// hidden by fading it out and deactivating it once the fade is done, unless it was shown again meanwhile. A
/// duration of 0 changes it at once.
/// </summary>
public static class LegacyFade
{
    private sealed class Intent { public bool Shown; }

    private static readonly ConditionalWeakTable<GameObject, Intent> s_intents = new();

    public static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();

    /// <summary>Shows a part; with <paramref name="scale"/> it also grows from nothing, both eased by <paramref name="ease"/> when given.</summary>
    public static void Show(GameObject? go, float seconds, bool scale = false, Ease? ease = null)
    {
        if (go == null) return;
        var group = Group(go);
        s_intents.GetOrCreateValue(go).Shown = true;
        if (!go.ActiveSelf)
        {
            group.Alpha = 0f;
            if (scale) go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            go.SetActive(true);
        }
        if (seconds <= 0f)
        {
            group.Alpha = 1f;
            if (scale) go.Transform.LocalScale = Vector3.One;
            return;
        }
        if (group.Alpha != 1f) Eased(group.FadeTo(1f, seconds), ease);
        if (scale && go.Transform.LocalScale != Vector3.One) Eased(go.Transform.ScaleTo(1f, seconds), ease);
    }

    /// <summary>Hides a part; with <paramref name="scale"/> it also shrinks away, and goes once the shrinking is done.</summary>
    public static void Hide(GameObject? go, float seconds, bool scale = false, Ease? ease = null)
    {
        if (go == null || !go.ActiveSelf) return;
        var group = Group(go);
        var intent = s_intents.GetOrCreateValue(go);
        intent.Shown = false;
        if (seconds <= 0f)
        {
            group.Alpha = 0f;
            if (scale) go.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            go.SetActive(false);
            return;
        }
        var fade = Eased(group.FadeTo(0f, seconds), ease);
        var last = scale ? Eased(go.Transform.ScaleTo(new Vector3(0f, 0f, 1f), seconds), ease) : fade;
        last.WhenCompleted(() => { if (!intent.Shown) go.SetActive(false); });
    }

    public static void Set(GameObject? go, bool shown, float seconds, bool scale = false, Ease? showEase = null, Ease? hideEase = null)
    {
        if (shown) Show(go, seconds, scale, showEase);
        else Hide(go, seconds, scale, hideEase);
    }

    private static Tween Eased(Tween tween, Ease? ease) => ease is { } e ? tween.Eased(e) : tween;
}
