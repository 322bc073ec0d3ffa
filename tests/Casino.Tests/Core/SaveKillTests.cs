using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>
/// A save stopped at any step, as by a crash, then a start: the player's chips and the bet the start refunds add
/// up to the last save that was committed whole.
/// </summary>
public sealed class SaveKillTests : CasinoTest
{
    public override void Dispose()
    {
        DataFiles.StopAfterStep = null;
        base.Dispose();
    }

    private PlayerManager Start()
    {
        var pm = CreatePlayerManager();
        Frame();
        pm.RouletteData.tutorial = false;
        return pm;
    }

    private static void Stop(PlayerManager pm)
    {
        pm.WaitForWrites();
        EngineObject.DestroyImmediate(pm.GameObject);
    }

    [Fact]
    public void Chips_survive_a_kill_at_any_step_of_any_save()
    {
        for (int run = 0; run < 300; run++)
        {
            var rand = new Random(run);
            foreach (var f in Directory.GetFiles(DataFolder)) File.Delete(f);
            var pm = Start();
            long committed = pm.Data.total + pm.RouletteData.bet;
            int changes = rand.Next(1, 6);
            for (int i = 0; i < changes; i++)
            {
                var d = pm.Data;
                var r = pm.RouletteData;
                switch (rand.Next(3))
                {
                    case 0:   // a bet: chips go from the total onto the table
                        long stake = rand.Next(1, 100) * 10L;
                        if (d.total >= stake) { d.total -= stake; r.bet += stake; }
                        break;
                    case 1:   // the bet lost
                        r.bet = 0;
                        break;
                    default:   // the bet won twice its stake
                        d.total += 2 * r.bet;
                        r.bet = 0;
                        break;
                }
                bool last = i == changes - 1;
                bool journalWritten = true;
                if (last)
                {
                    int stopAt = rand.Next(1, 10);
                    DataFiles.StopAfterStep = step =>
                    {
                        if (step != stopAt) return false;
                        journalWritten = DataFiles.Exists(DataFiles.JournalName);
                        return true;
                    };
                }
                pm.SaveData();
                Frame();
                pm.WaitForWrites();
                DataFiles.StopAfterStep = null;
                if (journalWritten || !last) committed = d.total + r.bet;
            }
            Stop(pm);

            pm = Start();
            new RouletteModule().OnBoot(pm);
            Assert.True(committed == pm.Data.total, $"run {run}: {pm.Data.total} chips after the start, {committed} committed");
            Stop(pm);
        }
    }
}
