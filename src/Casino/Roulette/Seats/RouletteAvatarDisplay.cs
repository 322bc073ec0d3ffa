using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// One seat at the roulette table: the avatar's layers (drawn by the base), the name in the seat's
/// colour, the chip total as a counting text and, for the player, the edit button that opens the choice
/// of looks. The player's total flashes red when a tap finds too few chips.
/// </summary>
public class RouletteAvatarDisplay : GameAvatarDisplay
{
    public static readonly Color s_WarningColor = new(1f, 0f, 0f, 1f);

    public NumberDisplay? m_Total;
    public Text? m_DisplayName;
    public Button? m_BtnEdit;
    public bool m_IsPlayer;
    public bool m_EmptyTotalWarningActive;
    /// <summary>Fades the whole seat.</summary>
    public CanvasGroup? m_CanvasGroup;

    public static event Action? OnEditAvatarClicked;

    protected override void Awake()
    {
        m_CanvasGroup ??= GetComponent<CanvasGroup>();
        RouletteHelper.OnEmptyTotalWarning += EmptyTotalWarning;
    }

    protected override void OnDestroy() => RouletteHelper.OnEmptyTotalWarning -= EmptyTotalWarning;

    public void SetData(GameAvatar? avatar, string name, long total, Color colour, bool player)
    {
        SetAvatar(avatar);
        SetValue(total, true);
        SetName(name);
        SetColor(colour);
        m_IsPlayer = player;
        if (m_BtnEdit == null) return;
        m_BtnEdit.GameObject.SetActive(player);
        m_BtnEdit.Interactable = player;
        m_BtnEdit.OnClick.RemoveListener(RaiseEditAvatarClicked);
        if (player) m_BtnEdit.OnClick.AddListener(RaiseEditAvatarClicked);
    }

    private static void RaiseEditAvatarClicked() => OnEditAvatarClicked?.Invoke();

    public void SetValue(long value, bool immediate) => m_Total?.SetValue(value, immediate);

    public void SetValueWithPunch(long value) => m_Total?.SetValueWithPunch(value);

    public void SetName(string name) { if (m_DisplayName != null) m_DisplayName.Value = name; }

    public string GetName() => m_DisplayName != null ? m_DisplayName.Value : "";

    public void SetColor(Color colour) { if (m_DisplayName != null) m_DisplayName.Color = colour; }

    /// <summary>The seat's opacity (1 when it has no group).</summary>
    public float Alpha
    {
        get => m_CanvasGroup != null ? m_CanvasGroup.Alpha : 1f;
        set { if (m_CanvasGroup != null) m_CanvasGroup.Alpha = value; }
    }

    /// <summary>Fades the seat out over <paramref name="duration"/>, then calls <paramref name="onFinished"/>.</summary>
    public void HideProfile(float duration, Action? onFinished)
    {
        if (m_CanvasGroup == null || duration <= 0f)
        {
            Alpha = 0f;
            onFinished?.Invoke();
            return;
        }
        var fade = m_CanvasGroup.FadeTo(0f, duration);
        if (onFinished != null) fade.WhenCompleted(onFinished);
    }

    public void ShowProfile(float duration)
    {
        if (m_CanvasGroup == null || duration <= 0f) Alpha = 1f;
        else m_CanvasGroup.FadeTo(1f, duration);
    }

    /// <summary>The red flash of the player's total: red now, white after 0.125 s, ready again after 0.15 s.</summary>
    public void EmptyTotalWarning()
    {
        if (!m_IsPlayer || m_BtnEdit != null && !m_BtnEdit.GameObject.ActiveSelf) return;
        if (m_EmptyTotalWarningActive) return;
        m_EmptyTotalWarningActive = true;
        SetTotalColorRed();
        Invoke(nameof(SetTotalColorWhite), 0.125f);
        Invoke(nameof(UnsetEmptyTotalWarning), 0.15f);
    }

    public void SetTotalColorRed() => m_Total?.SetColor(s_WarningColor);
    public void SetTotalColorWhite() => m_Total?.SetColor(Color.White);
    public void UnsetEmptyTotalWarning() => m_EmptyTotalWarningActive = false;

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnEditAvatarClicked = null;
    }
}
