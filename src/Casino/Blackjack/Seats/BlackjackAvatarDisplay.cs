namespace Vornak.Casino;

/// <summary>A blackjack seat's display.</summary>
public class BlackjackAvatarDisplay : SeatAvatarDisplay;
