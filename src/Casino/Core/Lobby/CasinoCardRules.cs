using System.Globalization;
using Engine;

namespace Vornak.Casino;

/// <summary>What a lobby card shows for one game at one casino, read from <see cref="GamesDefs"/>.</summary>
public sealed record CasinoCardValues(bool Multiplayer, long BuyIn, int Playtime, long MinBet, long MaxBet,
    int[] Trophies, long[] Rewards, string[] RewardsString, string ActivePlayers)
{
    public string BuyInText => Format.GetMoney(BuyIn);
    public string SpinsText => Localization.Plural("lobby_card_spins", Playtime) ?? Playtime.ToString(CultureInfo.InvariantCulture) + " spins";
    public string MinutesText => Localization.Plural("lobby_card_minutes", Playtime) ?? "(~" + Playtime.ToString(CultureInfo.InvariantCulture) + " minutes)";
    public string MinBetText => Format.GetMoney(MinBet);
    public string MaxBetText => Format.GetMoney(MaxBet);
}

/// <summary>
/// The rows of <see cref="GamesDefs"/> a game's lobby cards read, each by casino (trophies and rewards three to a
/// casino). A game without a table (no buy-in row) shows only its special offers: no buy-in, play time, limits,
/// prizes or players, and no lock but the chips.
/// </summary>
public sealed record CasinoCardTable(bool[] SpecialOffers, long[]? BuyIn = null, int[]? Playtime = null, long[]? MinBet = null,
    long[]? MaxBet = null, int[]? Trophies = null, long[]? Rewards = null, int[]? ActivePlayers = null);

/// <summary>
/// The lobby cards' rules: their values, the lock by chips or a pending tutorial, and the special-offer glow, from
/// the rows the card's game's module gives (<see cref="CasinoModule.CardTable"/>).
/// </summary>
public static class CasinoCardRules
{
    /// <summary>The values of a card; a card of a game without a table reads no table rows, and an offline card no limits or rewards.</summary>
    public static CasinoCardValues Values(int gameId, int casinoId)
    {
        bool multiplayer = GamesDefs.CASINO_MULTIPLAYER[casinoId];
        long buyIn = 0, minBet = 0, maxBet = 0;
        int playtime = 0;
        var trophies = new int[3];
        var rewards = new long[3];
        var rewardsString = new[] { "", "", "" };
        string players = "";
        var table = Table(gameId);
        if (table?.BuyIn != null)
        {
            buyIn = table.BuyIn[casinoId];
            playtime = table.Playtime![casinoId];
            if (multiplayer)
            {
                minBet = table.MinBet![casinoId];
                maxBet = table.MaxBet![casinoId];
                for (int k = 0; k < 3; k++)
                {
                    trophies[k] = table.Trophies![casinoId * 3 + k];
                    rewards[k] = table.Rewards![casinoId * 3 + k];
                }
                players = Format.GetMoney(table.ActivePlayers![casinoId]);
            }
        }
        if (multiplayer)
            for (int k = 0; k < 3; k++) rewardsString[k] = GamesDefs.GetRewardString(rewards[k]);
        return new CasinoCardValues(multiplayer, buyIn, playtime, minBet, maxBet, trophies, rewards, rewardsString, players);
    }

    /// <summary>
    /// The chips a card asks for and whether it is locked: a multiplayer card by chips below its buy-in or by its
    /// game's pending tutorial; the offline casino's cards never.
    /// </summary>
    public static (bool Locked, long MinTotal) Lock(int gameId, int casinoId, long total, bool tutorialPending)
    {
        if (!GamesDefs.CASINO_MULTIPLAYER[casinoId]) return (false, 0);
        var buyIns = Table(gameId)?.BuyIn;
        long minTotal = buyIns != null ? buyIns[casinoId] : 0;
        if (total < minTotal) return (true, minTotal);
        bool locked = casinoId != GamesDefs.ID_CASINO_OFFLINE && buyIns != null && tutorialPending;
        return (locked, minTotal);
    }

    /// <summary>The special-offer glow: the game's offer at that casino, never on a locked card nor past the offer table.</summary>
    public static bool Glows(int gameId, int casinoId, bool locked)
    {
        if (locked || Table(gameId) is not { } table) return false;
        var offers = table.SpecialOffers;
        return casinoId >= 0 && casinoId < offers.Length && offers[casinoId];
    }

    /// <summary>The player's pending tutorial of a game, as its module reads it.</summary>
    public static bool TutorialPending(PlayerManager pm, int gameId) => CasinoGame.GameModule(gameId)?.TutorialPending(pm) ?? false;

    private static CasinoCardTable? Table(int gameId) => CasinoGame.GameModule(gameId)?.CardTable;
}
