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

    public static void Show(GameObject? go, float seconds)
    {
        if (go == null) return;
        var group = Group(go);
        s_intents.GetOrCreateValue(go).Shown = true;
        if (!go.ActiveSelf)
        {
            group.Alpha = 0f;
            go.SetActive(true);
        }
        if (seconds <= 0f) group.Alpha = 1f;
        else if (group.Alpha != 1f) group.FadeTo(1f, seconds);
    }

    public static void Hide(GameObject? go, float seconds)
    {
        if (go == null || !go.ActiveSelf) return;
        var group = Group(go);
        var intent = s_intents.GetOrCreateValue(go);
        intent.Shown = false;
        if (seconds <= 0f)
        {
            group.Alpha = 0f;
            go.SetActive(false);
            return;
        }
        group.FadeTo(0f, seconds).WhenCompleted(() => { if (!intent.Shown) go.SetActive(false); });
    }

    public static void Set(GameObject? go, bool shown, float seconds)
    {
        if (shown) Show(go, seconds);
        else Hide(go, seconds);
    }
}
