/*
 * Checks the texts, lock and offer glow that CasinoCardRules works out for a game and casino pair.
 * The rules are called directly, with chips, tutorial state and lock passed in as arguments, so no
 * lobby or player manager is built. The one shared state touched is the current language, which
 * the plural test changes and puts back.
 */
using Vornak.Casino;

namespace Casino.Tests.Core.Lobby;

/// <summary>The lobby cards' values, lock and glow, straight from the game tables.</summary>
public sealed class CasinoCardRulesTests
{
    /// <summary>
    /// These ids are passed straight to the rules as game and casino, so their values must agree
    /// with the game's own ids.
    /// </summary>
    private const int Roulette = 0, Poker = 1, Blackjack = 2, Slots = 3;
    private const int MonteCarlo = 0, Kuwait = 1, London = 2, LasVegas = 3, Offline = 4;

    [Fact]
    public void Kuwait_roulette_shows_its_buy_in_play_time_prizes_limits_and_players()
    {
        var v = CasinoCardRules.Values(Roulette, Kuwait);
        Assert.Equal("10 000", v.BuyInText);
        Assert.Equal("10 spins", v.SpinsText);
        Assert.Equal("(~10 minutes)", v.MinutesText);
        // Trophies and prizes come in threes, one per winning place. Thousands are parted by a
        // space, and the larger prizes are shortened with K while 6 000 is written out.
        Assert.Equal([26, 11, 6], v.Trophies);
        Assert.Equal(["+600K", "+200K", "+6 000"], v.RewardsString);
        Assert.Equal(("2 000", "20 000"), (v.MinBetText, v.MaxBetText));
        Assert.Equal("250", v.ActivePlayers);
    }

    /// <summary>
    /// The noun follows the count by the rules of the language: French takes the singular for 0 ("0
    /// tour"), where German takes the plural ("0 Drehungen").
    /// </summary>
    [Theory]
    [InlineData("pt-BR", MonteCarlo, "0 giros", "(~0 minutos)")]
    [InlineData("pt-BR", Kuwait, "10 giros", "(~10 minutos)")]
    [InlineData("fr", MonteCarlo, "0 tour", "(~0 minute)")]
    [InlineData("ru", Kuwait, "10 вращений", "(~10 минут)")]
    [InlineData("de", MonteCarlo, "0 Drehungen", "(~0 Minuten)")]
    public void The_play_time_takes_the_plural_the_language_gives_its_count(string language, int casino, string spins, string minutes)
    {
        Engine.Localization.SetLanguage(language);
        try
        {
            var v = CasinoCardRules.Values(Roulette, casino);
            Assert.Equal((spins, minutes), (v.SpinsText, v.MinutesText));
        }
        finally
        {
            // The language is static, so it is set back even when an assertion fails; otherwise
            // later tests would read their texts in the wrong language.
            Engine.Localization.SetLanguage("en");
        }
    }

    /// <summary>
    /// Limits and trophies come back as zeros but prizes as empty strings, unlike the "+0" that
    /// slots show at a multiplayer casino.
    /// </summary>
    [Theory]
    [InlineData(Roulette)]
    [InlineData(Poker)]
    [InlineData(Blackjack)]
    public void An_offline_card_has_no_limits_trophies_or_prizes(int game)
    {
        var v = CasinoCardRules.Values(game, Offline);
        Assert.False(v.Multiplayer);
        Assert.Equal(("0", "0"), (v.MinBetText, v.MaxBetText));
        Assert.Equal([0, 0, 0], v.Trophies);
        Assert.Equal(["", "", ""], v.RewardsString);
    }

    [Fact]
    public void A_slots_card_reads_no_table_game_row_and_writes_zero_prizes_at_a_multiplayer_casino()
    {
        var v = CasinoCardRules.Values(Slots, Kuwait);
        Assert.Equal((0L, 0), (v.BuyIn, v.Playtime));
        Assert.Equal(["+0", "+0", "+0"], v.RewardsString);
    }

    /// <summary>
    /// The lock holds when chips are below the buy-in or the tutorial is pending. With a buy-in of
    /// 10 000, 9 999 chips lock the card and 10 000 open it. In the London row 1 000 000 chips
    /// cover the 100 000 asked, so the tutorial alone locks it. The amount asked is returned
    /// whether or not the card is locked.
    /// </summary>
    [Theory]
    // game, casino, chips, tutorial pending, locked, chips asked
    [InlineData(Roulette, MonteCarlo, 0L, false, false, 0L)]
    [InlineData(Roulette, MonteCarlo, 0L, true, true, 0L)]          // buy-in 0: only the tutorial locks it
    [InlineData(Poker, Kuwait, 9999L, false, true, 10000L)]
    [InlineData(Poker, Kuwait, 10000L, false, false, 10000L)]       // exactly the buy-in enters
    [InlineData(Blackjack, LasVegas, 10000L, false, true, 1000000L)]
    [InlineData(Blackjack, London, 1000000L, true, true, 100000L)]
    [InlineData(Roulette, Offline, 0L, true, false, 0L)]             // the offline casino never locks
    [InlineData(Slots, Kuwait, 0L, true, false, 0L)]                 // slots have no buy-in or tutorial lock
    public void A_card_locks_by_chips_below_the_buy_in_or_a_pending_tutorial(int game, int casino, long chips, bool tutorial, bool locked, long asked)
        => Assert.Equal((locked, asked), CasinoCardRules.Lock(game, casino, chips, tutorial));

    /// <summary>
    /// The same roulette card at Kuwait glows when open and stays dark when locked, so the lock
    /// outranks the offer.
    /// </summary>
    [Theory]
    [InlineData(Roulette, Kuwait, false, true)]
    [InlineData(Blackjack, London, false, true)]
    [InlineData(Poker, LasVegas, false, true)]
    [InlineData(Slots, MonteCarlo, false, true)]
    [InlineData(Roulette, Kuwait, true, false)]     // a locked card never glows
    [InlineData(Roulette, London, false, false)]
    [InlineData(Slots, LasVegas, false, false)]     // past the slots' offer table: no glow, no fault
    [InlineData(Slots, Offline, false, false)]
    public void The_offer_glow_follows_the_games_offer_table(int game, int casino, bool locked, bool glows)
        => Assert.Equal(glows, CasinoCardRules.Glows(game, casino, locked));
}
