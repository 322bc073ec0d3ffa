using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>A seat's display at the table: look, name in the seat's colour and the chip total.</summary>
public class RouletteAvatarDisplay : Behaviour
{
    public GameAvatar? m_Avatar;
    public string m_Name = "";
    public Color m_NameColor = Color.White;
    public long m_Value;
    public bool m_IsPlayer;
    /// <summary>The display's opacity; simulated seats fade in after the table opens.</summary>
    public float m_Alpha = 1f;

    public static event Action? OnEditAvatarClicked;

    public void SetData(GameAvatar? avatar, string name, long total, Color outline, bool player)
    {
        SetAvatar(avatar);
        m_Name = name;
        m_NameColor = outline;
        m_IsPlayer = player;
        SetValue(total, true);
    }

    public virtual void SetAvatar(GameAvatar? avatar) => m_Avatar = avatar;

    public void SetValue(long value, bool immediate) => m_Value = value;

    public void SetValueWithPunch(long value) => m_Value = value;

    public string GetName() => m_Name;

    public void HideProfile(float duration, Action? onFinished)
    {
        m_Alpha = 0f;
        onFinished?.Invoke();
    }

    public void ShowProfile(float duration) => m_Alpha = 1f;

    public void EditAvatar() { if (m_IsPlayer) OnEditAvatarClicked?.Invoke(); }
}
