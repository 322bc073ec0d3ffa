using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// How the shop's and the events' views show and hide their parts: a part is shown by activating it and fading
/// its group to 1 in a quarter second, hidden by fading it to 0 and deactivating it; a count badge pops in with
/// an overshoot and shrinks away.
/// </summary>
public static class ShopFade
{
    public const float DURATION = 0.25f;

    public static void Show(CanvasGroup? group, float duration = DURATION)
    {
        if (group == null) return;
        group.GameObject.SetActive(true);
        group.FadeTo(1f, duration);
    }

    public static void Hide(CanvasGroup? group, float duration = DURATION)
    {
        if (group == null) return;
        if (!group.GameObject.ActiveSelf) return;
        group.FadeTo(0f, duration).WhenCompleted(() => group.GameObject.SetActive(false));
    }

    public static void Set(CanvasGroup? group, bool shown)
    {
        if (shown) Show(group);
        else Hide(group);
    }

    /// <summary>A group's alpha without a fade.</summary>
    public static void Alpha(CanvasGroup? group, float alpha)
    {
        if (group != null) group.Alpha = alpha;
    }

    /// <summary>The first canvas group of each child of a button (its two labels, dimmed together).</summary>
    public static CanvasGroup[] ChildGroups(Component? button)
    {
        if (button == null) return [];
        var list = new List<CanvasGroup>();
        for (int i = 0; i < button.Transform.ChildCount; i++)
            if (button.Transform.GetChild(i).GameObject.GetComponent<CanvasGroup>() is { } g) list.Add(g);
        return [.. list];
    }

    /// <summary>A button usable or not, its children's groups at full or half strength.</summary>
    public static void Usable(Button? button, bool usable)
    {
        if (button == null) return;
        button.Interactable = usable;
        foreach (var g in ChildGroups(button)) g.Alpha = usable ? 1f : 0.5f;
    }

    /// <summary>A badge showing <paramref name="value"/>: its first text written, scaled in with an overshoot.</summary>
    public static void ShowBadge(GameObject? badge, int value, float duration = DURATION)
    {
        if (badge == null) return;
        if (badge.GetComponentInChildren<Text>() is { } text) text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        badge.SetActive(true);
        badge.Transform.ScaleTo(Vector3.One, duration).Eased(Ease.OutBack);
    }

    public static void HideBadge(GameObject? badge, float duration = DURATION)
    {
        if (badge == null || !badge.ActiveSelf) return;
        badge.Transform.ScaleTo(new Vector3(0f, 0f, 1f), duration).WhenCompleted(() => badge.SetActive(false));
    }
}
