using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using Steps = Vornak.Casino.TutorialBlackjack.Steps;

namespace Casino.Tests.Blackjack;

/// <summary>The guided first round: its chip, its steps by clicks with nothing else pressable, and its offer made once per player.</summary>
public class TutorialTests
{
    [Theory]
    [InlineData(5000, 1000, 1000)]
    [InlineData(500, 1000, 500)]
    [InlineData(5000, 10000, 1000)]
    [InlineData(999, 1000, 500)]
    [InlineData(30, 1000, 25)]
    [InlineData(0, 1000, 1000)]
    public void The_tutorial_chip_is_lowered_to_what_the_money_covers(long money, long chip, long expected)
        => Assert.Equal(expected, TutorialBlackjack.TutorialChip(money, chip));

    /// <summary>The offer's yes, then the chip, deal and double down by clicks; returns the scene at the next betting.</summary>
    private static void PlayGuided(BlackjackScene t)
    {
        Assert.True(t.Helper.ActiveDialog!.IsOpen);
        t.Click("Helper/Dialog/BtnYes");
        t.Seconds(1f);
        Assert.Equal(Steps.Chip, t.Tutorial.Step);
        Assert.Same(t.Tutorial.bottomBar.ChipOf(1000)!.RectTransform, t.Tutorial.Target);
        // The overlay takes every press but the tutorial chip's.
        Assert.Contains("Overlay' is on top", Assert.Throws<InvalidOperationException>(() => t.Click("Field1")).Message);
        Assert.Contains("Overlay' is on top", Assert.Throws<InvalidOperationException>(() => t.Click("ChipStrip/Chip100")).Message);
        Assert.Equal(5000, t.Table.Data.money);
        Assert.Equal(Steps.Chip, t.Tutorial.Step);
        t.Click("ChipStrip/Chip1000");
        Assert.Equal(4000, t.Table.Data.money);
        Assert.Equal(1000, t.Table.Players[1].LeftField.Bet);
        t.Seconds(1f);
        Assert.Equal(Steps.Ready, t.Tutorial.Step);
        t.Click("BetButtons/BtnReady");
        t.Seconds(1f);
        Assert.Equal(Steps.Double, t.Tutorial.Step);
        Assert.False(t.Timer.running);
        Assert.Equal(11, t.Table.AwaitingHand!.CardSum);
        Assert.Throws<InvalidOperationException>(() => t.Click("GameplayButtons/BtnHit"));
        Assert.Throws<InvalidOperationException>(() => t.Click("GameplayButtons/BtnStand"));
        Assert.Equal(2, t.Table.AwaitingHand!.Cards.Count);
        t.Click("GameplayButtons/BtnDoubleDown");
        Assert.Equal(Steps.Off, t.Tutorial.Step);
        t.UntilBetting();
    }

    [Fact]
    public void The_guided_round_by_clicks_pays_the_doubled_win_clears_the_flag_and_is_saved_as_played()
    {
        using var t = new BlackjackScene(5000, tutorial: true);
        Assert.Contains(t.Log, l => l.Message == "BLACKJACK> tutorial offered");
        PlayGuided(t);
        Assert.Contains(t.Log, l => l.Message.Contains("result; seat 1 left Win +4 000", StringComparison.Ordinal));
        Assert.Equal(7000, t.Table.Data.money);
        Assert.Equal(7000, t.Pm.Data.total);
        Assert.False(t.Pm.BlackjackData.tutorial);
        Assert.True(t.Pm.Data.blackjackTutorialPlayed);
        t.Frames(3);
        Assert.Contains("\"blackjackTutorialPlayed\":true", t.PlayerFile());
        t.Enter();
        Assert.Null(t.Helper.ActiveDialog);
    }

    /// <summary>
    /// From the moment the user's hand waits, hit and stand lie under the overlay and take no press; once the step's
    /// pause is over the overlay is drawn over them, dimming them like the table, and only double down stands above it.
    /// </summary>
    [Fact]
    public void At_the_double_down_step_hit_and_stand_lie_dimmed_under_the_overlay_from_the_turn_on()
    {
        using var t = new BlackjackScene(5000, tutorial: true, art: true);
        t.Click("Helper/Dialog/BtnYes");
        t.Seconds(1f);
        t.Click("ChipStrip/Chip1000");
        t.Seconds(1f);
        t.Click("BetButtons/BtnReady");
        t.Until(() => t.Table.AwaitingHand != null);
        t.Frame();
        Assert.Equal(Steps.Double, t.Tutorial.Step);
        foreach (var button in new[] { "BtnHit", "BtnStand" })
            Assert.Contains("Overlay' is on top", Assert.Throws<InvalidOperationException>(() => t.Click("GameplayButtons/" + button)).Message);
        Assert.Equal(2, t.Table.AwaitingHand!.Cards.Count);

        t.Seconds(1.5f);
        int Drawn(Func<DrawCommand, bool> which)
        {
            var commands = t.Platform.LastDrawList!.Commands;
            for (int i = 0; i < commands.Length; i++)
                if (which(commands[i])) return i;
            return -1;
        }
        int overlay = Drawn(c => c.Kind == DrawKind.Quad && c.Sprite == null && c.Color.A > 0f && c.Color.R == 0f && c.Color.G == 0f && c.Color.B == 0f);
        Assert.True(overlay >= 0, "the overlay is drawn");
        Assert.Equal(t.Tutorial.overlayAlpha, t.Platform.LastDrawList!.Commands[overlay].Color.A, 3);
        foreach (var (sprite, above) in new[] { ("btn-green", false), ("btn-red", false), ("btn-gold", true) })
        {
            int at = Drawn(c => c.Kind == DrawKind.Quad && c.Sprite?.Name == sprite);
            Assert.True(at >= 0, sprite + " is drawn");
            Assert.True(above == at > overlay, sprite + (above ? " stands above" : " lies under") + " the overlay");
        }
    }

    [Fact]
    public void A_lost_guided_round_clears_the_flag_as_well()
    {
        using var t = new BlackjackScene(5000, tutorial: true);
        // The user's 6, 5 doubled to 13 against the dealer's 20.
        t.Tutorial.tutorialCards = [6, 10, 5, 10, 2];
        PlayGuided(t);
        Assert.Equal(3000, t.Pm.Data.total);
        Assert.False(t.Pm.BlackjackData.tutorial);
        Assert.True(t.Pm.Data.blackjackTutorialPlayed);
    }

    [Fact]
    public void A_guided_round_left_half_way_keeps_the_wallet_and_the_offer()
    {
        using var t = new BlackjackScene(5000, tutorial: true);
        t.Click("Helper/Dialog/BtnYes");
        t.Seconds(1f);
        t.Click("ChipStrip/Chip1000");
        t.Frames(3);
        // The wallet counts the chip on the field; the member still says the round is to be played.
        Assert.Equal(5000, t.Pm.Data.total);
        Assert.Contains("\"blackjackTutorialPlayed\":false", t.PlayerFile());
        Assert.True(t.Pm.BlackjackData.tutorial);
    }
}

/// <summary>Whether the guided round was played lives in the player's saved file; a file from before the member offers it.</summary>
public sealed class TutorialSavedTests : CasinoTest
{
    [Fact]
    public void The_offer_follows_the_saved_member_and_a_file_without_it_offers_once()
    {
        var pm = Restart(null);
        Assert.True(pm.BlackjackData.tutorial);
        pm.Data.blackjackTutorialPlayed = true;
        pm.SaveData();
        Frames(3);
        pm.WaitForWrites();
        string saved = ReadFile("playerKQD.dat");
        Assert.Contains("\"blackjackTutorialPlayed\":true", saved);

        pm = Restart(pm);
        Assert.False(pm.BlackjackData.tutorial);

        WriteFile("playerKQD.dat", saved.Replace(",\"blackjackTutorialPlayed\":true", "", StringComparison.Ordinal));
        pm = Restart(pm);
        Assert.True(pm.BlackjackData.tutorial);
        Assert.False(pm.Data.blackjackTutorialPlayed);
    }
}
