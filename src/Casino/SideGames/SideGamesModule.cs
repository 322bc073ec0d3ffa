using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;
using Vornak.Casino.Tickets.Rules;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>The side games: the slot machines' screen, their symbol pictures and sounds, and the prize wheels' screen ("slots.dat" is written by the screen itself, when the player leaves it).</summary>
public sealed class SideGamesModule : CasinoModule
{
    public override GameType? Game => GameType.Slots;

    public override string? GameScene => SceneSlots.Name;

    /// <summary>The slot machines' cards show only their offers.</summary>
    public override CasinoCardTable? CardTable { get; } = new(GamesDefs.SPECIAL_OFFER_GAME_SLOTS);

    /// <summary>Back to the machine last played.</summary>
    public override void EnterFromBackToTable() => SlotsEntry.Open(The.PlayerManager.Data.activeGameCasino);

    public override void RegisterScenes(SceneManager scenes)
    {
        SceneSlots.Register(scenes);
        scenes.Register(SceneWheels.Name, SceneWheels.Build);
        SceneTickets.Register(scenes);
    }

    public override IEnumerable<(string Name, SoundRecipe Recipe)> Sounds() => WheelSounds.Recipes().Concat(TicketSounds.Recipes());

    public override void AddArt(ArtLibrary art)
    {
        SlotArt.AddTo(art);
        WheelArt.AddTo(art);
        TicketArt.AddTo(art);
    }

    /// <summary>
    /// A wheel prize drawn, or a scratch ticket used, before a quit is paid here, once: the record held it since
    /// the wheel stopped or the scratching began.
    /// </summary>
    public override bool OnBoot(PlayerManager pm)
    {
        long wheel = WheelLedger.PayPending(pm.Data);
        if (wheel > 0) Debug.Log("WHEELS> paid a pending prize at start: " + wheel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        long ticket = TicketSession.CreditLeftover(pm.Data);
        if (wheel <= 0 && ticket <= 0) return false;
        pm.SaveData();
        return true;
    }

    public override void ResetStatics()
    {
        SlotsController.ResetStatics();
        SlotMachineAsset.ResetStatics();
        WheelController.ResetStatics();
    }
}
