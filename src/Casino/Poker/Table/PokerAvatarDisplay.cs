namespace Vornak.Casino;

/// <summary>A poker seat's display.</summary>
public class PokerAvatarDisplay : SeatAvatarDisplay;
