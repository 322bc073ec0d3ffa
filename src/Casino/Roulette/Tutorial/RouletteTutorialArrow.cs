namespace Vornak.Casino;

/// <summary>The table's second hopping arrow; it behaves as <see cref="TutorialArrowScript"/>.</summary>
public class RouletteTutorialArrow : TutorialArrowScript
{
}
