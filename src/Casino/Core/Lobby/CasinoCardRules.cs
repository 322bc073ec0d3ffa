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

/// <summary>The lobby cards' rules: their values, the lock by chips or a pending tutorial, and the special-offer glow.</summary>
public static class CasinoCardRules
{
    /// <summary>The values of a card; a slots card reads none of the table games' rows, and an offline card no limits or rewards.</summary>
    public static CasinoCardValues Values(int gameId, int casinoId)
    {
        bool multiplayer = GamesDefs.CASINO_MULTIPLAYER[casinoId];
        long buyIn = 0, minBet = 0, maxBet = 0;
        int playtime = 0;
        var trophies = new int[3];
        var rewards = new long[3];
        var rewardsString = new[] { "", "", "" };
        string players = "";
        bool tableGame = gameId != GamesDefs.ID_GAME_SLOTS;
        if (tableGame)
        {
            buyIn = BuyIns(gameId)[casinoId];
            playtime = Playtimes(gameId)[casinoId];
        }
        if (multiplayer)
        {
            if (tableGame)
            {
                minBet = Pick(gameId, GamesDefs.ROULETTE_MIN_BET, GamesDefs.POKER_MIN_BET, GamesDefs.BLACKJACK_MIN_BET)[casinoId];
                maxBet = Pick(gameId, GamesDefs.ROULETTE_MAX_BET, GamesDefs.POKER_MAX_BET, GamesDefs.BLACKJACK_MAX_BET)[casinoId];
                var trophyTable = Pick(gameId, GamesDefs.ROULETTE_TROPHIES, GamesDefs.POKER_TROPHIES, GamesDefs.BLACKJACK_TROPHIES);
                var rewardTable = Pick(gameId, GamesDefs.ROULETTE_REWARDS, GamesDefs.POKER_REWARDS, GamesDefs.BLACKJACK_REWARDS);
                for (int k = 0; k < 3; k++)
                {
                    trophies[k] = trophyTable[casinoId * 3 + k];
                    rewards[k] = rewardTable[casinoId * 3 + k];
                }
                players = Pick(gameId, GamesDefs.MULTIPLAYER_ROULETTE_ACTIVE_PLAYERS_COUNT, GamesDefs.MULTIPLAYER_POKER_ACTIVE_PLAYERS_COUNT,
                    GamesDefs.MULTIPLAYER_BLACKJACK_ACTIVE_PLAYERS_COUNT)[casinoId].ToString(CultureInfo.InvariantCulture);
            }
            for (int k = 0; k < 3; k++) rewardsString[k] = GamesDefs.GetRewardString(rewards[k]);
        }
        return new CasinoCardValues(multiplayer, buyIn, playtime, minBet, maxBet, trophies, rewards, rewardsString, players);
    }

    /// <summary>
    /// The chips a card asks for and whether it is locked: a multiplayer card by chips below its buy-in or by its
    /// game's pending tutorial; the offline casino's cards never.
    /// </summary>
    public static (bool Locked, long MinTotal) Lock(int gameId, int casinoId, long total, bool tutorialPending)
    {
        long minTotal = 0;
        if (!GamesDefs.CASINO_MULTIPLAYER[casinoId]) return (false, 0);
        if (gameId != GamesDefs.ID_GAME_SLOTS) minTotal = BuyIns(gameId)[casinoId];
        if (total < minTotal) return (true, minTotal);
        bool locked = casinoId != GamesDefs.ID_CASINO_OFFLINE && gameId != GamesDefs.ID_GAME_SLOTS && tutorialPending;
        return (locked, minTotal);
    }

    /// <summary>The special-offer glow: the game's offer at that casino, never on a locked card nor past the offer table.</summary>
    public static bool Glows(int gameId, int casinoId, bool locked)
    {
        if (locked) return false;
        var offers = gameId == GamesDefs.ID_GAME_SLOTS
            ? GamesDefs.SPECIAL_OFFER_GAME_SLOTS
            : Pick(gameId, GamesDefs.SPECIAL_OFFER_GAME_ROULETTE, GamesDefs.SPECIAL_OFFER_GAME_POKER, GamesDefs.SPECIAL_OFFER_GAME_BLACKJACK);
        return casinoId >= 0 && casinoId < offers.Length && offers[casinoId];
    }

    /// <summary>The player's pending tutorial of a table game.</summary>
    public static bool TutorialPending(PlayerManager pm, int gameId)
        => gameId == GamesDefs.ID_GAME_ROULETTE ? pm.RouletteData.tutorial
            : gameId == GamesDefs.ID_GAME_POKER ? pm.PokerData.tutorial
            : gameId == GamesDefs.ID_GAME_BLACKJACK && pm.BlackjackData.tutorial;

    private static long[] BuyIns(int gameId) => Pick(gameId, GamesDefs.ROULETTE_BUY_IN, GamesDefs.POKER_BUY_IN, GamesDefs.BLACKJACK_BUY_IN);

    private static int[] Playtimes(int gameId) => Pick(gameId, GamesDefs.ROULETTE_PLAYTIME, GamesDefs.POKER_PLAYTIME, GamesDefs.BLACKJACK_PLAYTIME);

    private static T Pick<T>(int gameId, T roulette, T poker, T blackjack)
        => gameId == GamesDefs.ID_GAME_POKER ? poker : gameId == GamesDefs.ID_GAME_BLACKJACK ? blackjack : roulette;
}
