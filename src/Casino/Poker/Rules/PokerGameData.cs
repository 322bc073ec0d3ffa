namespace Vornak.Casino.Poker.Rules;

/// <summary>The lobby's configuration asset of a poker table.</summary>
public class PokerGameData : ThemedTableGameData;
