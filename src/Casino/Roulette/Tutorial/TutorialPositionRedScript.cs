using Engine;

namespace Vornak.Casino;

/// <summary>The red bet position of the tutorial: its tap is reported through <see cref="OnRedClicked"/>, which the bet engine follows.</summary>
public class TutorialPositionRedScript : Behaviour
{
    public GameObject? positionBetRedEuropean, positionBetRedAmerican;

    public static event Action? OnRedClicked;

    public void PlaceChipOnPosition() => OnRedClicked?.Invoke();

    public void HighlightPositions() { }

    public void StopHighlightPositions() { }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnRedClicked = null;
    }
}
