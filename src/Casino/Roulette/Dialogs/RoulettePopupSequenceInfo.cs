namespace Vornak.Casino.Roulette;

/// <summary>The sequence-explanation pop-up: the base's behaviour as it stands.</summary>
public class RoulettePopupSequenceInfo : RoulettePopup
{
}
