using System.Collections;
using Engine;

namespace Vornak.Casino;

// Before every spin of a run: what is left on the table goes, then the strategy's chips are staked zone
// by zone for the player's seat, all in one frame.
public partial class StrategiesController
{
    private readonly List<StrategyChip> m_Placement = new(64);
    private readonly SequenceSlot m_Placing = new();

    /// <summary>Places the next spin's chips of the running strategy; nothing without a run.</summary>
    public void PlaceChips()
    {
        if (!Rd.strategyActive) return;
        m_Placing.Start(this, Placing());
    }

    private IEnumerator Placing()
    {
        if (Rd.betsInLayout)
        {
            scriptRouletteController?.ForcedClear();
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(0.1f);
        while (layoutScript != null && layoutScript.IsBlockedLayoutChange()) yield return new WaitForSeconds(0.1f);

        // An unknown strategy or variant places nothing and the run goes on.
        StrategyPlacement.Plan(Rd, m_Placement);
        foreach (var chip in m_Placement)
        {
            Rd.selectedChipId = chip.ChipId;
            m_RouletteHelper?.MakeBet(chip.Zone, chip.ChipId);
        }
        yield return null;
        m_Run.Start(this, StartStrategy());
    }
}
