using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A seat display with the avatar, the name, the counting total, an outline and a seat timer.</summary>
public abstract class SeatAvatarDisplay : GameAvatarDisplay
{
    public NumberDisplay? m_Total;
    public Text? m_DisplayName;
    public Image? m_Outline;
    public GameAvatarDisplayTimer? m_Timer;

    public GameAvatarDisplayTimer? Timer => m_Timer;

    public void SetData(GameAvatar? avatar, string name, long total, Color outline)
    {
        SetAvatar(avatar);
        SetValue(total, true);
        SetName(name);
        SetColor(outline);
    }

    public void SetName(string name)
    {
        if (m_DisplayName != null) m_DisplayName.Value = name;
    }

    public string GetName() => m_DisplayName?.Value ?? "";

    public void SetValue(long value, bool immediate) => m_Total?.SetValue(value, immediate);

    /// <summary>Colours the outline and the name alike.</summary>
    public void SetColor(Color color)
    {
        if (m_Outline != null) m_Outline.Color = color;
        if (m_DisplayName != null) m_DisplayName.Color = color;
    }
}
