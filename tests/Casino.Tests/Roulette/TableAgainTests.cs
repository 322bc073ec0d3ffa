using System.Reflection;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>The table, another scene, the table again: the second table starts clean and no handler runs twice.</summary>
public sealed class TableAgainTests
{
    private const string Away = "SceneAway";

    /// <summary>How many handlers each static event of the game holds now.</summary>
    private static Dictionary<string, int> EventListeners()
    {
        var counts = new Dictionary<string, int>();
        foreach (var type in typeof(CasinoGame).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var e in type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var field = type.GetField(e.Name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
                counts[type.Name + "." + e.Name] = (field?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
            }
        }
        return counts;
    }

    /// <summary>One round with a bet on red; the house keeps the stakes and pays the returns.</summary>
    private static void PlayRound(RouletteTable t, ref long house)
    {
        int numbers = t.Numbers.Count, resolved = t.Resolved;
        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 100, false);
        t.Until(() => RouletteController.startedSpin, 40);
        long stakes = RouletteHelper.s_Bets.Keys.Sum(RouletteHelper.GetBetValue);
        t.Until(() => t.Numbers.Count > numbers, 60);
        RouletteHelper.TryGetNumber(t.Numbers[^1], out var cell);
        long returns = RouletteHelper.s_Bets.Keys.Sum(c => RouletteHelper.CalculateWin(c, cell));
        t.Until(() => t.Resolved > resolved, 30);
        Assert.Equal(resolved + 1, t.Resolved);
        Assert.Equal(numbers + 1, t.Numbers.Count);
        house += stakes - returns;
        t.Until(() => !RouletteController.startedSpin && RouletteController.currentGameState == RouletteController.GameState.Idle, 10);
    }

    [Fact]
    public void A_second_table_after_another_scene_starts_clean_and_conserves_chips()
    {
        using var t = new RouletteTable(seed: 21, american: false, setUp: pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Runtime.Scenes.Register(Away, static context => { _ = new GameObject("Nothing"); });
        t.Seconds(0.5f);
        var firstTable = EventListeners();
        long start = t.SeatMoney();
        long house = 0;
        PlayRound(t, ref house);

        t.Runtime.Scenes.LoadScene(Away);
        t.Seconds(0.5f);
        Assert.Null(ClientsManager.Instance);
        Assert.Null(ClientsManager.s_LocalClient);
        Assert.Empty(ClientsManager.s_AIClients);

        t.Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.SceneRoulette.Name);
        t.Seconds(0.5f);
        Assert.Equal(firstTable, EventListeners());
        Assert.Equal(3, ClientsManager.s_AIClients.Count);
        Assert.Equal(4, RouletteHelper.s_Bets.Count);
        Assert.Equal(RouletteController.GameState.Idle, RouletteController.currentGameState);
        Assert.False(RouletteController.startedSpin);

        // The seats came back with the chips they left with; the house holds the rest.
        Assert.Equal(start, t.SeatMoney() + house);
        PlayRound(t, ref house);
        Assert.Equal(start, t.SeatMoney() + house);
        // No round starts a sequence on a switched-off object.
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("couldn't be started", StringComparison.Ordinal));
    }
}
