/*
 * Checks two display values that need no hand in play: the background's vertical scale, which
 * stays at 1 from a ratio of 1.78 upwards, and the blinds in the table info.
 */
using Vornak.Casino;

namespace Casino.Tests.Poker;

public class TableScreenTests : PokerTable
{
    [Theory]
    [InlineData(1.33f, 1.6f)]
    [InlineData(1.4f, 1.525f)]
    [InlineData(1.5f, 1.425f)]
    [InlineData(1.6f, 1.325f)]
    [InlineData(1.78f, 1f)]
    [InlineData(2.2f, 1f)]
    public void The_background_stretches_taller_on_narrower_screens(float ratio, float scale)
        => Assert.Equal(scale, GameControllerPoker.GetBackgroundScaleY(ratio, 1f));

    [Fact]
    public void The_table_info_shows_half_the_big_blind_and_the_big_blind()
    {
        // The blind must be set first, because InitTableInfo derives both texts from it.
        Data.bigBlindValue = 2500;
        Game.InitTableInfo();
        Assert.Equal((Format.GetMoney(1250), Format.GetMoney(2500), true), (Game.tableInfoSBValue, Game.tableInfoBBValue, Game.tableInfoShown));
    }
}
