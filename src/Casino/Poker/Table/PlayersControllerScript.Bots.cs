using Engine;

namespace Vornak.Casino;

public partial class PlayersControllerScript
{
    /// <summary>A bot facing a call decides whether its fold roll stands: always when the call is dear against what it has put in.</summary>
    public bool ReconsiderActionFold(int playerId, long actualPlayersBet)
    {
        var p = scriptPlayer[playerId];
        long toCall = Data.highestPlayersBet - actualPlayersBet;
        if (p.totalBet / 3 < toCall && toCall < p.total) return true;
        return Rand.Range(0, 2) == 0;
    }

    /// <summary>A bot's bet or raise amount drawn from the big-blind ladder between the minimum and the maximum; 0 when none is legal.</summary>
    public long GetRandomBetRaiseValue(int playerId)
    {
        var p = scriptPlayer[playerId];
        long bigBlind = Data.bigBlindValue;
        long max = GetMaxBetRaiseValue(playerId);
        long first = GetMinBetRaiseValue(Data.highestPlayersBet - p.bet, bigBlind);
        if (first > max)
        {
            if (Data.highestPlayersBet >= p.bet + p.total || max >= bigBlind)
            {
                Debug.Log($"ERROR> GetRandomBetRaiseValue> playerId: {playerId}");
                return 0;
            }
            first = max;
        }
        long span = max - first;
        long n = span / bigBlind + 1 + (span > 0 && span % bigBlind != 0 ? 1 : 0);
        long index = Rand.Range(0, (int)Math.Min(n, int.MaxValue));
        return index == n - 1 ? max : first + index * bigBlind;
    }
}
