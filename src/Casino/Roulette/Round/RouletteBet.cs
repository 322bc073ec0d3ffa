namespace Vornak.Casino.Roulette;

/// <summary>One bet: chips of a value on a zone. An action of the bet engine is a list of them.</summary>
public readonly record struct RouletteBet(RoulettePlacementZone Zone, long Value);
