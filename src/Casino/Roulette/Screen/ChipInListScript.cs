using Engine;
using Engine.UI;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>A tap on one chip of the chip selector; during the tutorial only the tutorial's chip at its step.</summary>
public class ChipInListScript : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public GameObject? game;
    public int chipId;
    public ChipsScrollViewScript? script;

    protected override void Awake() => script ??= game?.GetComponent<ChipsScrollViewScript>();

    // The press is the chip's own, so that its release is a tap on it.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) => SelectChip();

    public void SelectChip()
    {
        var rd = The.PlayerManager.RouletteData;
        if (rd.tutorial && (rd.tutorialStep != 1 || chipId != Chips.CHIP_TUTORIAL_ID)) return;
        script?.SelectChipInList(chipId);
    }

    public void HighlightChip() { }
    public void StopHighlightChip() { }
}
