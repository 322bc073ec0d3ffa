/*
 * Runs betting, whole rounds and settings changes while the options canvas covers a real roulette
 * table, then checks what the table shows afterwards. Each test builds its own RouletteTable from
 * a fixed seed and goes through Open and Close, which wait for the cloth's active flag, so the
 * steps between them run with the cloth inactive. The chip tests compare two records of the same
 * thing: the chip objects under the cloth and the per-seat lists in
 * RouletteHelper.s_ChipInstances.
 */
using Engine;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>The options dialog open over the real table while its round runs on behind it.</summary>
public class OptionsOverTableTests
{
    private static OptionsScript Options(RouletteTable t)
        => GameObject.Find("OptionsCanvas")!.GetComponentsInChildren<OptionsScript>(true).Single();

    private static GameObject Cloth(RouletteTable t) => t.Controller.canvasLayout!.GameObject;

    // Every chip object on the cloth, shown or not, and the drawn ones per seat.
    private static RouletteChip[] ClothChips(RouletteTable t) => Cloth(t).GetComponentsInChildren<RouletteChip>(true);

    private static void Open(RouletteTable t)
    {
        Options(t).OpenOptions();
        t.Until(() => !Cloth(t).ActiveSelf, 2);
    }

    /// <summary>
    /// The extra half second after the cloth is active again gives redrawn chips time to come to
    /// rest before a test counts them.
    /// </summary>
    private static void Close(RouletteTable t)
    {
        Options(t).CloseOptions();
        t.Until(() => Cloth(t).ActiveSelf, 2);
        t.Seconds(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_bet_and_paid_behind_the_dialog_leaves_the_cloth_as_a_round_without_it(bool behindDialog)
    {
        using var t = new RouletteTable(seed: 45, american: false, setUp: pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Seconds(0.5f);
        if (behindDialog) Open(t);

        t.Helper.MakeBet(t.Local, t.Zone("Zone Red"), 1250, false);
        // Nothing presses the play button here, so the wait lasts until the round starts by
        // itself.
        t.Until(() => RouletteController.startedSpin, 40);
        // By the start of the spin every AI seat holds a bet of at least 10, so the cloth has more
        // than the local player's chips to clear.
        Assert.All(ClientsManager.s_AIClients, c => Assert.True(t.Pm.Bots.bets[c.MainID] >= 10));
        t.Until(() => t.Resolved == 1, 60);
        t.Seconds(1f);
        if (behindDialog) Close(t);
        else t.Seconds(0.5f);

        Assert.True(Cloth(t).ActiveInHierarchy);
        // A paid round must leave neither chip objects nor list entries, so both records are
        // checked.
        Assert.Empty(ClothChips(t));
        Assert.All(RouletteHelper.s_ChipInstances.Values, l => Assert.Empty(l));
        Assert.DoesNotContain(t.Log, l => l.Message.Contains("couldn't be started", StringComparison.Ordinal));

        // The next round draws its chips as usual.
        t.Helper.MakeBet(t.Local, t.Zone("Zone Black"), 60, false);
        t.Seconds(0.5f);
        Assert.Equal(2, ClothChips(t).Length);   // 50 and 10
    }

    [Fact]
    public void Bets_placed_while_the_cloth_is_hidden_are_drawn_when_it_shows_again()
    {
        using var t = new RouletteTable(seed: 46, american: false, setUp: pm => pm.Data.nextRewardCountdown = 1e6f);
        t.Seconds(0.5f);
        // The count of 5 below holds only if no further bets come in and no round is paid, so the
        // timer is stopped before the dialog opens.
        t.Timer.StopTimer();
        Open(t);
        var red = t.Zone("Zone Red");
        var bot = ClientsManager.s_AIClients[0];
        t.Helper.MakeBet(t.Local, red, 1250, false);
        t.Helper.MakeBet(bot, t.Zone("Zone Odd"), 25, false);
        t.Seconds(1f);
        Close(t);

        var drawn = RouletteHelper.s_ChipInstances[t.Local];
        // A bet is split from the largest chip down: 1250 gives 1000 + 100 + 100 + 50. The bot's
        // 25 is a single chip, which makes 5 on the cloth.
        Assert.Equal(new long[] { 1000, 100, 100, 50 }, drawn.Select(c => (long)c.Data!.Value));
        Assert.All(drawn, c => Assert.True(c.GameObject.ActiveInHierarchy));
        Assert.Equal(red.Transform.Position.X, drawn[0].Transform.Position.X, 3);
        Assert.Single(RouletteHelper.s_ChipInstances[bot]);
        Assert.Equal(5, ClothChips(t).Length);   // nothing else is left in the air
        Assert.DoesNotContain(ClothChips(t), c => c.IsMoving);
    }

    [Fact]
    public void Each_opening_shows_the_volumes_and_the_table_as_they_are_now()
    {
        using var t = new RouletteTable(seed: 47, american: false);
        t.Seconds(0.5f);
        t.Timer.StopTimer();
        var o = Options(t);
        var tiles = GameObject.Find("OptionsCanvas")!.GetComponentsInChildren<TableTypeSwitch>(true).Single();
        Open(t);
        Assert.Equal((1f, 1f), (o.sliderMusicVolume!.Value, o.sliderSoundsVolume!.Value));
        Assert.True(tiles.m_EU!.ActiveSelf);
        Close(t);

        // The settings screen and the lobby's table choice write the records while the dialog is closed.
        t.Pm.Preferences.musicVolume = 0.49f;
        t.Pm.Preferences.soundsVolume = 0.3f;
        t.Pm.RouletteData.americanRoulette = true;
        Open(t);
        Assert.Equal((0.49f, 0.3f), (o.sliderMusicVolume.Value, o.sliderSoundsVolume.Value));
        // The stored volume must reach the music source itself as well as the slider.
        Assert.Equal(0.49f, o.music!.Volume);
        Assert.True(tiles.m_US!.ActiveSelf);
        Assert.False(tiles.m_EU.ActiveSelf);
    }
}
