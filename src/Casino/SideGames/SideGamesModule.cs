using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The side games: the slot machines' screen, their symbol pictures and sounds, ("slots.dat" is written by the screen itself, when the player leaves it).</summary>
public sealed class SideGamesModule : CasinoModule
{
    public override GameType? Game => GameType.Slots;

    public override string? GameScene => SceneSlots.Name;

    public override void RegisterScenes(SceneManager scenes)
    {
        SceneSlots.Register(scenes);
        SceneTickets.Register(scenes);
    }

    public override void AddArt(ArtLibrary art)
    {
        SlotArt.AddTo(art);
        TicketArt.AddTo(art);
    }

    public override void ResetStatics() => SlotsController.ResetStatics();

    /// <summary>A scratch ticket used before a quit and not yet credited is paid now, once.</summary>
    public override bool OnBoot(PlayerManager pm) => CreditTicketLeftover(pm);

    private static bool CreditTicketLeftover(PlayerManager pm)
    {
        if (TicketSession.CreditLeftover(pm.Data) <= 0) return false;
        pm.SaveData();
        return true;
    }
}
