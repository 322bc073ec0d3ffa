using Engine;
using Engine.Art;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>The side games: the slot machines' screen, their symbol pictures and sounds, and the prize wheels' screen ("slots.dat" is written by the screen itself, when the player leaves it).</summary>
public sealed class SideGamesModule : CasinoModule
{
    public override GameType? Game => GameType.Slots;

    public override string? GameScene => SceneSlots.Name;

    public override void RegisterScenes(SceneManager scenes)
    {
        SceneSlots.Register(scenes);
        scenes.Register(SceneWheels.Name, SceneWheels.Build);
    }

    public override void AddArt(ArtLibrary art)
    {
        SlotArt.AddTo(art);
        WheelArt.AddTo(art);
    }

    /// <summary>A wheel prize drawn before a quit is paid here, once: the record held it since the wheel stopped.</summary>
    public override bool OnBoot(PlayerManager pm)
    {
        long paid = WheelLedger.PayPending(pm.Data);
        if (paid <= 0) return false;
        pm.SaveData();
        Debug.Log("WHEELS> paid a pending prize at start: " + paid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    public override void ResetStatics()
    {
        SlotsController.ResetStatics();
        WheelController.ResetStatics();
    }
}
