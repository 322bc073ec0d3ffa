public partial class GameAvatarScript
{
    /// <summary>Writes the look's name into the name label.</summary>
    public void SetName() { }
}
