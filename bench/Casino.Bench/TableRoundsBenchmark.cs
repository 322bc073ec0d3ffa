using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Bench;

/// <summary>
/// The roulette table on the headless platform with its pictures, played round after round as busy play plays it in
/// the window: the user puts ten chips of 100 on the cloth as soon as the table takes bets and presses "Spin" two
/// seconds later, while the seated bots, the wheel, the payouts with their flying chips and the saves run as in play,
/// the log written to its file as the game writes it.
/// </summary>
internal sealed class TableRoundsBenchmark
{
    private const int ChipsPerRound = 10;
    private const long ChipValue = 100;
    private const int SpinAfterFrames = 120;

    private EngineRuntime runtime = null!;
    private RouletteHelper helper = null!;
    private RoulettePlacementZone[] zones = [];
    private int betRound = -1, zone, spinAt = -1, frame;

    /// <summary>The rounds resolved since the set-up.</summary>
    public int Rounds { get; private set; }

    /// <summary>The table opened, then three minutes of rounds before the frames are measured.</summary>
    public void Setup()
    {
        runtime = HeadlessTable.Open(art: true, warmUpFrames: 90, setUp: pm =>
        {
            pm.Data.total = 10_000_000;
            Debug.OpenLogFile(Path.Combine(Application.PersistentDataPath, "casino.log"));
        });
        helper = GameObject.Find("BetEngine")!.GetComponent<RouletteHelper>()!;
        zones = [.. RouletteHelper.s_Zones.Values];
        RouletteHelper.OnResolved += () => Rounds++;
        for (int i = 0; i < 60 * 60 * 3; i++) RoundsFrame();
        Rounds = 0;
    }

    /// <summary>A frame of rounds in motion: the user's chips once a round as soon as the table takes bets, "Spin" two seconds later.</summary>
    public void RoundsFrame()
    {
        if (betRound != Rounds && !RouletteHelper.IsBusy() && RouletteController.currentGameState == RouletteController.GameState.Idle)
        {
            var local = ClientsManager.s_LocalClient!;
            long before = RouletteHelper.GetBetValue(local);
            for (int c = 0; c < ChipsPerRound; c++) helper.MakeBet(local, zones[(zone += 7) % zones.Length], ChipValue, false);
            if (RouletteHelper.GetBetValue(local) > before)
            {
                betRound = Rounds;
                spinAt = frame + SpinAfterFrames;
            }
        }
        if (frame == spinAt && !RouletteHelper.IsBusy()) helper.PressedSpin();
        runtime.RunFrame(1f / 60f);
        frame++;
    }
}
