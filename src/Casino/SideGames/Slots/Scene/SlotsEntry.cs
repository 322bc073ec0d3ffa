using Vornak.Casino.Slots.Rules;
namespace Vornak.Casino;

/// <summary>The way into a slot machine, from its lobby card or the lobby's way back to the last table.</summary>
public static class SlotsEntry
{
    /// <summary>Opens the machine <paramref name="machine"/> (0 to 2): the player's record and the loading parameters name it first.</summary>
    public static void Open(int machine)
    {
        The.PlayerManager.Data.activeGameCasino = Math.Clamp(machine, 0, SlotMachineAsset.Names.Length - 1);
        LoadingParameters.activeGame = GamesDefs.ID_GAME_SLOTS;
        GameManager.Instance?.OpenGame(GameType.Slots);
    }
}
