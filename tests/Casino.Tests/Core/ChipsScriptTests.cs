/*
 * Checks that a balance change reaches the player's data at once while the label follows over
 * several frames. The constructor sets up a player with 1000 chips and a script bound to one
 * label, and runs frames until the label shows that total. Tests then call UpdateBalance or
 * ReceiveChips and sample the label once per 0.05 s frame. Text changes are collected as lists
 * without repeats, so the exact steps of a count can be compared.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Core;

public class ChipsScriptTests : CasinoTest
{
    private readonly ChipsScript chips;
    private readonly Text text;
    private readonly PlayerManager pm;

    public ChipsScriptTests()
    {
        pm = CreatePlayerManager();
        Frame();
        // Set before the script is added, so the label starts at 1 000, the value the tests
        // assume.
        pm.Data.total = 1000;
        var ui = UiBuilder.Canvas("Canvas");
        text = ui.Text("Total", "", size: (300, 60));
        chips = text.GameObject.AddComponent<ChipsScript>();
        chips.textTotalValue = text;
        Frame(0.05f);
        Frame(0.05f);
    }

    /// <summary>The texts written, one look per 0.05 s frame, until they stop changing.</summary>
    private List<string> Texts()
    {
        var seen = new List<string>();
        // 40 frames are 2 s, longer than the counts tested here need.
        for (int i = 0; i < 40; i++)
        {
            Frame(0.05f);
            if (seen.Count == 0 || seen[^1] != text.Value) seen.Add(text.Value);
        }
        return seen;
    }

    /// <summary>
    /// At this frame length the step is a quarter of the difference, rounded down but at least 1:
    /// 300 gives 75, 10 gives 2, 7 and 2 give 1. A debit of 5000 is first limited to the 1000 chips
    /// there are, which gives steps of 250.
    /// </summary>
    public static TheoryData<long, string[]> Counts => new()
    {
        { 300, ["1 075", "1 150", "1 225", "1 300"] },
        { 2, ["1 001", "1 002"] },
        // Debits end on their target too, even when the step does not divide the difference.
        { -10, ["998", "996", "994", "992", "990"] },
        { -7, ["999", "998", "997", "996", "995", "994", "993"] },
        // Never below 0.
        { -5000, ["750", "500", "250", "0"] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_total_changes_at_once_and_is_saved_while_only_the_text_counts(long value, string[] expected)
    {
        Assert.Equal("1 000", text.Value);
        pm.Data.total = 1000;
        // Confirms that nothing is waiting to be saved, so the dirty flag checked below can only
        // come from UpdateBalance.
        Frame(0.05f);
        Assert.False(pm.IsDirty);
        chips.UpdateBalance(value);
        long target = Math.Max(0, 1000 + value);
        Assert.Equal(target, pm.Data.total);
        Assert.True(pm.IsDirty);
        // No frame has run since the call, so the label still shows the old total although the
        // data has changed.
        Assert.Equal("1 000", text.Value);
        Assert.Equal(expected, Texts());
        Assert.Equal(target, pm.Data.total);
    }

    [Fact]
    public void Nothing_changes_for_zero_and_a_total_changed_elsewhere_is_taken_first()
    {
        chips.UpdateBalance(0);
        Assert.Equal(1000, pm.Data.total);
        Assert.Equal(["1 000"], Texts());

        // Changes the data behind the script's back. The next update must build on 2000 and give
        // 2100; building on the remembered 1000 would give 1100.
        pm.Data.total = 2000;
        chips.UpdateBalance(100);
        Assert.Equal(2100, pm.Data.total);
        Assert.Equal("2 100", Texts()[^1]);
    }

    [Fact]
    public void The_receive_sequence_counts_the_result_down_flies_the_coins_then_credits()
    {
        var ui = new UiBuilder(text.Canvas!.RectTransform);
        var result = ui.Text("Result", "1 000", size: (300, 60));
        chips.textResultValue = result;
        var coinsObject = new GameObject("Coins");
        var script = coinsObject.AddComponent<CoinsAnimationScript>();
        // 16 coins fix both the reported duration of 1.53 s and the number of icon pulses checked
        // at the end.
        var coins = new RewardCoin[16];
        for (int i = 0; i < coins.Length; i++)
        {
            var c = ui.Rect("Coin" + i, size: (40, 40));
            coins[i] = c.GameObject.AddComponent<RewardCoin>();
            coins[i].m_Face = ui.In(c).Image("Face", size: (40, 40));
            coins[i].m_Player = c.GameObject.AddComponent<ClipPlayer>();
        }
        script.coins = coins;
        script.totalIconCoin = text.Transform;
        script.endPosCoin = text.Transform;
        chips.scriptCoins = script;
        Frame(0.05f);
        Assert.Equal(1.53f, script.GetAnimationDuration(), 4);

        chips.ReceiveChips(1000);
        var results = new List<string>();
        // -1 means not credited yet, so only the first frame that shows the new total is recorded.
        float creditedAt = -1, t = 0;
        for (int i = 0; i < 80; i++)
        {
            Frame(0.05f);
            t += 0.05f;
            if (results.Count == 0 || results[^1] != result.Value) results.Add(result.Value);
            if (creditedAt < 0 && pm.Data.total == 2000) creditedAt = t;
        }
        // The result label falls in ten steps of 100 and finishes on 0.
        Assert.Equal(["1 000", "900", "800", "700", "600", "500", "400", "300", "200", "100", "0"], results);
        // The credit comes after the time the flight reports, while its last coins still fly.
        Assert.InRange(creditedAt, 0.1f + 1.53f, 0.1f + 1.53f + 0.2f);
        Assert.Equal("2 000", text.Value);
        // A flight of 16 coins pulses the balance icon 16 ÷ 3 = 5 times; its coins are hidden and kept.
        Assert.Equal(5, script.iconPulse.Swells);
        Assert.All(coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(script.runningAnimation);
    }
}
