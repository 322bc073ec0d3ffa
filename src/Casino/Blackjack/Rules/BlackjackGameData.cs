namespace Vornak.Casino.Blackjack.Rules;

/// <summary>The lobby's configuration asset of a blackjack table.</summary>
public class BlackjackGameData : ThemedTableGameData;
