using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The lucky/royal switch: swaps the two items (tickets) between the front place and the back place with a jump,
/// the front one at full size and drawn above the other. While a swap runs (0.4 s) the switch and the screen's
/// raise buttons do nothing.
/// </summary>
public sealed class SwitchItems : Behaviour
{
    public Transform? m_item1, m_item2;
    public Button? m_btnSwitchItems;
    public const float JUMP_POWER = 150f;
    public static readonly Vector2 ITEM1_DEFAULT_LOCAL_POS = new(-250f, 0f), ITEM2_DEFAULT_LOCAL_POS = new(1700f, 0f);
    public const float ITEM_SCALE_MAX = 1f, ITEM_SCALE_MIN = 0.75f;
    public const float SWITCH_DURATION = 0.4f;

    /// <summary>0 while item 1 is in front, 1 while item 2 is.</summary>
    public int m_activeItem;
    public bool m_switchActive;
    /// <summary>Told of each swap with the item now in front.</summary>
    public Action<int>? Switched;

    protected override void Start() => m_btnSwitchItems?.OnClick.AddListener(Switch);

    /// <summary>Both items at their places at once: item 1 in front.</summary>
    public void Place()
    {
        m_activeItem = 0;
        if (m_item1 == null || m_item2 == null) return;
        m_item1.LocalPosition = new Vector3(ITEM1_DEFAULT_LOCAL_POS, 0f);
        m_item2.LocalPosition = new Vector3(ITEM2_DEFAULT_LOCAL_POS, 0f);
        m_item1.LocalScale = new Vector3(ITEM_SCALE_MAX, ITEM_SCALE_MAX, 1f);
        m_item2.LocalScale = new Vector3(ITEM_SCALE_MIN, ITEM_SCALE_MIN, 1f);
        SetOrder(m_item1, m_item2);
    }

    public void Switch()
    {
        if (m_switchActive || !IsSwitchInteractable() || m_item1 == null || m_item2 == null) return;
        m_switchActive = true;
        var (front, back) = m_activeItem == 1 ? (m_item1, m_item2) : (m_item2, m_item1);
        m_activeItem = 1 - m_activeItem;
        Jump(front, ITEM1_DEFAULT_LOCAL_POS, JUMP_POWER, ITEM_SCALE_MAX);
        Jump(back, ITEM2_DEFAULT_LOCAL_POS, -JUMP_POWER, ITEM_SCALE_MIN);
        SetOrder(front, back);
        Invoke(nameof(SetSwitchDeactivated), SWITCH_DURATION);
        Switched?.Invoke(m_activeItem);
    }

    private static void Jump(Transform item, Vector2 place, float power, float scale)
    {
        item.JumpTo(new Vector3(place, 0f), power, 1, SWITCH_DURATION, local: true).Eased(Ease.OutCubic);
        item.ScaleTo(new Vector3(scale, scale, 1f), SWITCH_DURATION).Eased(Ease.OutCubic);
    }

    /// <summary>The button may be pressed and no swap is under way.</summary>
    public bool IsSwitchInteractable() => !m_switchActive && (m_btnSwitchItems?.Interactable ?? true);

    public void SetSwitchInteractable(bool active)
    {
        if (m_btnSwitchItems != null) m_btnSwitchItems.Interactable = active;
    }

    public void SetSwitchDeactivated() => m_switchActive = false;

    /// <summary>Draws <paramref name="itemUp"/> above <paramref name="itemDown"/>.</summary>
    public static void SetOrder(Transform itemUp, Transform itemDown)
    {
        int up = itemUp.GetSiblingIndex();
        if (up < itemDown.GetSiblingIndex()) itemDown.SetSiblingIndex(up);
    }
}
