using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The number badge on a wheel's spin button or a ticket's autoscratch button, as the lobby's badges move: it scales
/// in (out-back) when it gets a count, punches when its count changes while it stands at full size, and scales out
/// (in-back) and hides when the count drops to nothing, each over the lobby's quarter second.
/// </summary>
public sealed class NotificationBadge
{
    private readonly GameObject badge;
    private readonly Text? value;
    private readonly Action hidden;
    private int shown;
    private bool hiding;

    public NotificationBadge(GameObject badge, Text? value)
    {
        this.badge = badge;
        this.value = value;
        hidden = () =>
        {
            hiding = false;
            badge.SetActive(false);
        };
        badge.Transform.LocalScale = Vector3.Zero;
        badge.SetActive(false);
    }

    /// <summary>The count shown, 0 while hidden or hiding.</summary>
    public int Count => shown;

    /// <summary>Shows <paramref name="count"/>, or hides the badge when it is 0 or less; nothing moves when nothing changed.</summary>
    public void Set(int count)
    {
        if (count <= 0)
        {
            Hide();
            return;
        }
        bool changed = count != shown;
        if (!changed && !hiding && badge.ActiveSelf) return;
        var t = badge.Transform;
        Tweens.CancelByTarget(t);
        hiding = false;
        shown = count;
        if (changed && value != null)
        {
            Span<char> digits = stackalloc char[11];
            count.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
            value.SetChars(digits[..length]);
        }
        bool full = badge.ActiveSelf && t.LocalScale == Vector3.One;
        badge.SetActive(true);
        float punch = LobbyController.PUNCH_SCALE_ICON_NOTIFICATION.X;
        if (changed && full) t.PunchScale(new Vector3(punch, punch, punch), LobbyController.DURATION_ICON_NOTIFICATION_SHOW, 10, 1f);
        else t.ScaleTo(Vector3.One, LobbyController.DURATION_ICON_NOTIFICATION_SHOW).Eased(Ease.OutBack);
    }

    private void Hide()
    {
        shown = 0;
        if (!badge.ActiveSelf || hiding) return;
        hiding = true;
        var t = badge.Transform;
        Tweens.CancelByTarget(t);
        t.ScaleTo(Vector3.Zero, LobbyController.DURATION_ICON_NOTIFICATION_HIDE).Eased(Ease.InBack).WhenCompleted(hidden);
    }
}
