namespace Vornak.Casino;

/// <summary>A chips-and-diamonds client of the seat-based table: its operations do nothing and its events are never raised.</summary>
public class GameClient
{
    public delegate void UpdateChipsDelegate(long newValue, long delta);
    public delegate void UpdateDiamondsDelegate(int newValue, int delta);

#pragma warning disable CS0067 // nothing in the game raises them
    public static event UpdateChipsDelegate? OnChipsUpdated;
    public static event UpdateDiamondsDelegate? OnDiamondsUpdated;
#pragma warning restore CS0067

    public static void AddChips(long amount) { }
    public static void SubtractChips(long amount) { }
    public static void AddDiamonds(int amount) { }
    public static void SubtractDiamonds(int amount) { }
    public static void SetAvatar(GameAvatar avatar) { }
    public void HandleOnAvatarChanged() { }
}
