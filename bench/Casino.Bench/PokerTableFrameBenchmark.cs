using BenchmarkDotNet.Attributes;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Bench;

/// <summary>
/// A frame of the busy poker table on the headless platform: the whole screen built with its pictures, five seats,
/// the hands played on and on (the dealer dealing, cards flying and turning, bets and pot chips flying), the user
/// calling or checking whenever the turn comes.
/// </summary>
[MemoryDiagnoser]
public class PokerTableFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private PlayerManager pm = null!;
    private GameControllerPoker game = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = HeadlessTable.Start(art: true, out pm);
        pm.PokerData.tutorial = false;
        pm.Preferences.sounds = false;
        // Deep stacks: nobody leaves the table while the benchmark runs.
        LoadingParameters.total = 1_000_000_000;
        LoadingParameters.activeGameNumberOfPlayers = 5;
        Rand.InitState(1);
        ScenePoker.Register(runtime.Scenes);
        runtime.Scenes.LoadScene(ScenePoker.Name);
        runtime.RunFrame(1f / 60f);
        game = GameObject.Find("Table")!.GetComponent<GameControllerPoker>()!;
        for (int i = 0; i < 60 * 60; i++) PlayingTableFrame();
        if (game.actualGameState == PokerDefs.State.Init) throw new InvalidOperationException("the table is not playing");
    }

    [Benchmark]
    public void PlayingTableFrame()
    {
        var d = pm.PokerData;
        if (d.waitingForPlayersTurn && d.actualPlayerId == PokerDefs.PLAYER_ID && !d.madeAction)
        {
            bool behind = d.highestPlayersBet > d.actualBet[PokerDefs.PLAYER_ID];
            game.MakeAction(PokerDefs.PLAYER_ID, behind ? PokerDefs.DirectAction.Call : PokerDefs.DirectAction.Check, 0);
            game.ApplyPlayersTurn();
        }
        runtime.RunFrame(1f / 60f);
    }
}
