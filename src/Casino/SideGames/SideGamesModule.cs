using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The side games: the slot machines' screen, their symbol pictures and sounds, and "slots.dat".</summary>
public sealed class SideGamesModule : CasinoModule
{
    public override void AddSaveRecords(List<SaveRecord> records)
        => records.Add(SaveRecord.Of(SlotsController.SaveFile, pm => pm.SlotsData, (pm, r) => pm.SlotsData = r));

    public override void ResetStatics() => SlotsController.ResetStatics();
}
