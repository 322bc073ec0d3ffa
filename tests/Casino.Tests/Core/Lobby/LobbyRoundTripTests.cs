using Casino.Tests.Roulette;
using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Core.Lobby;

/// <summary>The table, the lobby and back, through the real buttons: the chips all come home and the way back leads to a table.</summary>
public sealed class LobbyRoundTripTests
{
    private const string BtnLobby = "TableCanvas/ControlsUp/BtnLobby";
    private const int Bots = 3;

    /// <summary>A table with the game manager and scene loader the boot leaves behind, and the lobby's scenes registered.</summary>
    internal static RouletteTable Table(int seed, Action<PlayerManager>? setUp = null)
    {
        var t = new RouletteTable(seed, american: false, setUp: pm =>
        {
            pm.Data.nextRewardCountdown = 1e6f;
            setUp?.Invoke(pm);
        });
        var manager = new GameObject("GameManager");
        manager.AddComponent<ResourceManager>();
        manager.AddComponent<GameManager>();
        t.Runtime.Scenes.Register(SceneLobby.Name, SceneLobby.Build);
        t.Runtime.Scenes.Register(SceneSettings.Name, SceneSettings.Build);
        t.Seconds(0.5f);
        return t;
    }

    /// <summary>Every chip of the player and the saved seats, in hand and on the table, table or no table.</summary>
    private static long Money(PlayerManager pm)
    {
        long sum = pm.Data.total + pm.RouletteData.bet;
        for (int i = 0; i < Bots; i++) sum += pm.Bots.total[i] + Math.Max(0, pm.Bots.bets[i]);
        return sum;
    }

    internal static void ToLobby(RouletteTable t)
    {
        t.Pointer.Click(BtnLobby);
        t.Until(() => GameManager.Instance!.Lobby != null, 3f);
        t.Seconds(0.3f);
    }

    internal static void BackToTable(RouletteTable t)
    {
        t.Pointer.Click("LobbyCanvas/TopBar/BtnBackToTable");
        t.Until(() => ClientsManager.Instance != null && GameObject.Find("Lobby") == null, 3f);
        t.Seconds(0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(40)]
    public void Chips_on_the_cloth_come_home_once_through_the_lobby_and_back_twice(int seed)
    {
        using var t = Table(seed);
        var rng = new Random(seed);
        var pm = t.Pm;
        for (int trip = 0; trip < 2; trip++)
        {
            // Random player bets, and the bots' own once the countdown is under way.
            for (int i = 0, n = rng.Next(1, 5); i < n; i++)
                t.Helper.MakeBet(t.Local, t.Zone(rng.Next(2) == 0 ? "Zone Red" : "Zone Black"), 100 * rng.Next(1, 4), false);
            t.Until(() => ClientsManager.s_AIClients.Any(b => pm.Bots.bets[b.MainID] > 0), 30f);
            long before = Money(pm);
            Assert.True(pm.RouletteData.bet > 0);

            ToLobby(t);
            Assert.Equal(0L, pm.RouletteData.bet);
            Assert.All(Enumerable.Range(0, Bots), i => Assert.Equal(0L, pm.Bots.bets[i]));
            Assert.Equal(before, Money(pm));
            Assert.Equal(GamesDefs.ID_GAME_ROULETTE, LoadingParameters.activeGame);
            pm.WaitForWrites();
            Assert.Contains($"\"total\":{pm.Data.total},", File.ReadAllText(Path.Combine(Application.PersistentDataPath, PlayerManager.PlayerFile)));
            Assert.Contains("\"bet\":0,", File.ReadAllText(Path.Combine(Application.PersistentDataPath, PlayerManager.RouletteFile)));

            BackToTable(t);
            Assert.Equal(before, Money(pm));
            Assert.Equal(Bots, ClientsManager.s_AIClients.Count);

            // The table plays a round as the first one did: the seats lose the stakes and win the returns.
            int resolved = t.Resolved, numbers = t.Numbers.Count;
            long start = Money(pm);
            t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
            t.Until(() => RouletteController.startedSpin, 40f);
            long stakes = RouletteHelper.s_Bets.Keys.Sum(RouletteHelper.GetBetValue);
            t.Until(() => t.Numbers.Count > numbers, 60f);
            RouletteHelper.TryGetNumber(t.Numbers[^1], out var cell);
            long returns = RouletteHelper.s_Bets.Keys.Sum(c => RouletteHelper.CalculateWin(c, cell));
            t.Until(() => t.Resolved > resolved, 30f);
            t.Until(() => !RouletteController.startedSpin && RouletteController.currentGameState == RouletteController.GameState.Idle, 10f);
            Assert.Equal(start - stakes + returns, Money(pm));
        }
    }
}
