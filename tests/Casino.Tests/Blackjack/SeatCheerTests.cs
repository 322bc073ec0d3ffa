using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The selected seat's name pulse, the bet cheer and the seat control's morphing icon.</summary>
public class SeatCheerTests
{
    [Theory]
    [InlineData("YY-", "---", 1000, true, false, 1, 1)]
    [InlineData("Y--", "---", 1000, true, false, 0, -1)] // one you seat and no bot: nothing to tell apart
    [InlineData("Y--", "-B-", 1000, true, false, 0, 0)]
    [InlineData("YY-", "---", 1000, false, false, 1, -1)] // not betting
    [InlineData("YY-", "---", 1000, true, true, 1, -1)]   // the tutorial
    [InlineData("YY-", "---", 0, true, false, 1, -1)]     // no money and no kept bets
    public void The_selected_seat_s_name_pulses_while_betting_when_there_is_a_choice(string you, string bots, long money, bool betting, bool tutorial, int active, int expected)
    {
        var data = new PlayerManager.BlackjackPlayerData { money = money };
        for (int i = 0; i < 3; i++)
        {
            data.playerYouActive[i] = you[i] == 'Y';
            data.playerBotActive[i] = bots[i] == 'B';
        }
        Assert.Equal(expected, SeatCheer.PulsingSeat(data, active, betting, tutorial));
        // Chips kept on a you seat's field count as money on the table.
        data.money = 0;
        data.leftBetFieldMoney[0] = 10;
        if (betting && !tutorial && expected >= 0) Assert.Equal(expected, SeatCheer.PulsingSeat(data, active, betting, tutorial));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.025f, 0.95f)]  // half way through the first fade
    [InlineData(0.07f, 0.9f)]    // the wait after it
    [InlineData(1f, 0f)]         // ten steps down
    [InlineData(1.075f, 0.1f)]
    [InlineData(2f, 1f)]         // and back up: the pulse begins again
    public void The_name_fades_down_in_ten_steps_and_back_up(float t, float alpha)
        => Assert.Equal(alpha, SeatCheer.PulseAlpha(t), 3);

    [Fact]
    public void The_cheer_sounds_once_when_the_bet_reaches_its_share_and_again_only_after_dropping_below()
    {
        bool played = false;
        Assert.False(SeatCheer.Cheer(400, 600, 0.5f, ref played));
        Assert.True(SeatCheer.Cheer(500, 500, 0.5f, ref played));
        Assert.False(SeatCheer.Cheer(600, 400, 0.5f, ref played));
        Assert.False(SeatCheer.Cheer(100, 900, 0.5f, ref played));
        Assert.True(SeatCheer.Cheer(1000, 0, 0.5f, ref played));
    }

    [Fact]
    public void At_the_table_the_selected_name_pulses_the_cheer_sounds_and_a_changed_control_morphs_its_icon()
    {
        using var t = new BlackjackScene(1000, setUp: pm =>
        {
            pm.BlackjackData.playerBotActive[0] = true;
            pm.BlackjackData.playerYouActive[1] = true;
        });
        var screen = t.Screen;
        t.Seconds(0.5f);
        Assert.True(screen.NameAlpha(1) < 0.9f);
        Assert.Equal(1f, screen.NameAlpha(0));
        t.Click("ChipStrip/Chip500");
        t.Click("Field1");
        Assert.Contains(HelperBlackjack.Sounds.BetCheer, t.Helper.Played);
        // An empty seat's add control opens its choice: the plus turns into the cancel cross.
        t.Click("BetButtons/BtnClear");
        t.Seconds(0.5f);
        var item = t.Seats.items[2];
        Assert.True(item.Visible);
        item.PressedBtn();
        Assert.True(item.animatedBtn!.Running);
        t.Seconds(0.2f);
        Assert.False(item.animatedBtn.Running);
        Assert.Equal(45f, item.animatedBtn.iconMain.LocalEulerAngles.Z, 1);
    }
}
