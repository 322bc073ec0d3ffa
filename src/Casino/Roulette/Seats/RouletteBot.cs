namespace Vornak.Casino.Roulette;

/// <summary>A simulated player at the roulette table: once a round it picks a weighted stake and a random zone.</summary>
public class RouletteBot : GameBot<RouletteClient>
{
    // Weights of the ten stake bands, lowest band first (sum 55).
    private static readonly int[] s_Weights = { 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 };

    public long m_Total;
    public int m_Id = -1;

    public RouletteBot(RouletteClient client, long total, int id) : base(client)
    {
        m_Total = total;
        m_Id = id;
    }

    public long Total => m_Total;
    public int ID => m_Id;
    public RouletteClient GetClient() => m_Client;
    public void SetTotal(long total) => m_Total = total;
    public System.Numerics.Vector3 BetOrigin => m_Client.BetOrigin;
    public System.Numerics.Vector3 WinTarget => m_Client.WinTarget;
    public void SetBetOrigin(System.Numerics.Vector3 v) => m_Client.SetBetOrigin(v);
    public void SetWinTarget(System.Numerics.Vector3 v) => m_Client.SetWinTarget(v);

    public override void Act() { }

    /// <summary>
    /// The stake for a total: the range from <paramref name="minBet"/> to min(total, maxBet) is cut into
    /// ten bands of equal integer width (the last reaching the top), a band is drawn with weights 10 down
    /// to 1, a uniform value in it is rounded to tens (halves to even), then held within minBet and the total.
    /// </summary>
    /// <param name="r">The band draw, 0 to 54.</param>
    /// <param name="pick">A uniform single-precision value between the band's ends, both included.</param>
    public static long ChooseStake(long total, long minBet, long maxBet, int r, Func<float, float, float> pick)
    {
        long m = Math.Min(total, maxBet);
        long b = (m - minBet) / 10;
        long low = minBet, high = m;
        int sum = 0;
        for (int k = 0; k < s_Weights.Length; k++)
        {
            sum += s_Weights[k];
            if (sum <= r) continue;
            low = minBet + b * k;
            high = k < s_Weights.Length - 1 ? low + b : m;
            break;
        }
        float x = pick(low, high);
        long v = (long)Math.Round(x / 10.0, MidpointRounding.ToEven) * 10;
        v = Math.Max(v, minBet);
        v = Math.Min(v, total);
        if (v < minBet) v = minBet;
        return v;
    }

    /// <summary>Chooses and places this round's bet. A player below the minimum, or a table without zones, places nothing.</summary>
    public void MakeBet(RouletteHelper? helper, long total, long minBet, long maxBet, bool hidden)
    {
        m_Total = total;
        if (m_Total < minBet) return;
        long stake = ChooseStake(m_Total, minBet, maxBet, Engine.Rand.Range(0, 55), Engine.Rand.Range);
        var zone = RouletteHelper.GetRandomZone();
        if (zone == null) return;
        helper?.MakeBet(m_Client, zone, stake, hidden);
    }
}
