using Engine.UI;

public partial class GameAvatarScript
{
    /// <summary>The seat's name label.</summary>
    public Text? avatarName;

    /// <summary>Writes the look's name into the name label.</summary>
    public void SetName()
    {
        if (avatarName != null) avatarName.Value = sName;
    }
}
