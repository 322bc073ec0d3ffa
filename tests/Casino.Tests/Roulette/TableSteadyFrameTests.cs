using System.Numerics;
using Engine;
using Engine.Tweening;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>
/// A minute of the table's steady frames allocates nothing: idle, taking bets with chips on the cloth and tweens
/// running, and with the wheel turning; a save of a changed record every ten seconds included (the writer's own
/// work is on its thread). Whole rounds played one after another allocate nothing either.
/// </summary>
public sealed class TableSteadyFrameTests
{
    [Theory]
    [InlineData("idle")]
    [InlineData("bets")]
    [InlineData("spinning")]
    public void A_minute_of_steady_frames_with_saves_allocates_nothing(string state)
    {
        using var table = new RouletteTable(seed: 16, american: false);
        table.Seconds(1.5f);
        table.Seats.StopTimer();
        table.Seats.ClearPendingBots();
        table.Helper.ClearBet(table.Local, false, true);
        foreach (var bot in ClientsManager.s_AIClients) table.Helper.ClearBet(bot, false, true);
        table.Seconds(0.5f);
        if (state != "idle")
        {
            var zones = RouletteHelper.s_Zones.Values.ToArray();
            var everyone = new List<RouletteClient> { table.Local };
            everyone.AddRange(ClientsManager.s_AIClients);
            int z = 0;
            foreach (var seat in everyone)
                for (int i = 0; i < 15; i++) table.Helper.MakeBet(seat, zones[(z += 7) % zones.Length], 10, false);
            table.Seconds(0.5f);
            if (state == "spinning")
            {
                table.Helper.PressedSpin();
                table.Seconds(1f);
                table.Find<RouletteAnimationScript>("Table").Simulation.rotationTime = 1e9f;
            }
            foreach (var list in RouletteHelper.s_ChipInstances.Values)
                for (int i = 0; i < list.Count; i += 3)
                    list[i].Transform.ScaleTo(new Vector3(0.8f, 0.8f, 1f), 0.5f).Looped(-1, LoopMode.Yoyo);
        }
        // Warm up: every second's text of the reward countdown shown once, every save buffer made. The reward itself
        // (chips counted up on the total) is an event and comes after the measured minute.
        table.Pm.Data.nextRewardCountdown = 130f;
        Minute(table, 70);
        table.Pm.Data.nextRewardCountdown = 130f;

        int written = 0, saves = 0;
        PlayerManager.s_fileWritten = _ => Interlocked.Increment(ref written);
        long allocated = SteadyFrames.Allocated(() => table.AsPlayed(() =>
        {
            table.Pm.Data.nextRewardCountdown = 130f;
            written = 0;
            return SteadyFrames.Of(() => saves = Minute(table, 60));
        }));
        table.Pm.WaitForWrites();

        Assert.Equal(6, saves);
        Assert.True(written >= 6, written + " files written");
        Assert.Equal(state == "spinning", RouletteController.currentGameState == RouletteController.GameState.RouletteSpins);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Whole rounds after a warm-up: the player's ten chips as soon as the table takes bets and the bots' chips, all
    /// flying to the cloth with their tags, "Spin" two seconds later, the ball, the result, the payout with its chips
    /// flying to the seats, the cloth cleared, the round's saves and records.
    /// </summary>
    [Fact]
    public void Whole_rounds_after_a_warm_up_allocate_nothing()
    {
        using var table = new RouletteTable(seed: 21, american: false, setUp: pm => pm.Data.total = 10_000_000, art: true);
        var rounds = new Rounds(table);
        rounds.Play(6);
        // Warm up: a zone's glow is made at its first win and kept; every zone glows once here.
        foreach (var zone in RouletteHelper.s_Zones.Values)
            if (zone.CanGlow) zone.Glow();
        table.Seconds(1f);
        foreach (var zone in RouletteHelper.s_Zones.Values)
            if (zone.CanGlow) zone.CancelGlow();
        table.Seconds(1f);
        rounds.Play(2);

        int played = 0;
        long allocated = SteadyFrames.Allocated(() => table.AsPlayed(() => SteadyFrames.Of(() => played += rounds.Play(2))));
        table.Pm.WaitForWrites();

        Assert.True(played >= 2, played + " rounds");
        Assert.True(rounds.PlayerBets >= 8, rounds.PlayerBets + " rounds with the player's chips");
        Assert.Equal(0, allocated);
    }

    /// <summary>The table played as a busy player plays it: ten chips a round as soon as it takes bets, "Spin" two seconds later.</summary>
    private sealed class Rounds
    {
        private readonly RouletteTable table;
        private RoulettePlacementZone[] zones = [];
        // Found once: a lookup by path is the test's garbage, not the game's.
        private RouletteHelper? helper;
        private int betRound = -1, zone, spinIn = -1;

        public int PlayerBets { get; private set; }

        public Rounds(RouletteTable table) => this.table = table;

        /// <summary>Frames until <paramref name="count"/> more rounds have been resolved; the rounds.</summary>
        public int Play(int count)
        {
            int end = table.Resolved + count;
            for (int frame = 0; table.Resolved < end; frame++)
            {
                if (zones.Length == 0)
                {
                    zones = [.. RouletteHelper.s_Zones.Values];
                    helper = table.Helper;
                }
                Assert.True(frame < count * 60 * 60, "rounds not resolved in a minute each");
                if (zones.Length > 0 && betRound != table.Resolved && !RouletteHelper.IsBusy()
                    && RouletteController.currentGameState == RouletteController.GameState.Idle)
                {
                    long before = RouletteHelper.GetBetValue(table.Local);
                    for (int c = 0; c < 10; c++) helper!.MakeBet(table.Local, zones[(zone += 7) % zones.Length], 100, false);
                    if (RouletteHelper.GetBetValue(table.Local) > before)
                    {
                        betRound = table.Resolved;
                        spinIn = 120;
                        PlayerBets++;
                    }
                }
                if (spinIn-- == 0 && !RouletteHelper.IsBusy()) helper!.PressedSpin();
                table.Frame();
            }
            return count;
        }
    }

    /// <summary>Frames of 1/60 s over <paramref name="seconds"/>, a save every ten seconds; the number of saves.</summary>
    private static int Minute(RouletteTable table, int seconds)
    {
        int saves = 0;
        for (int frame = 1; frame <= seconds * 60; frame++)
        {
            // The session clock in the player record moves every frame, so each of these saves writes its file.
            if (frame % 600 == 0)
            {
                table.Pm.SaveData();
                saves++;
            }
            table.Frame();
        }
        return saves;
    }
}
