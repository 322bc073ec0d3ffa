using System.Collections;
using System.Numerics;
using Engine;

namespace Vornak.Casino;

/// <summary>What the coin flights share: the spread of the intro, the stepped fade-in, the spin loop and the draw of free spawn points.</summary>
public static class CoinBurst
{
    public const float SPREAD_MIN = 370f, SPREAD_MAX = 430f;
    public const float SHIFT_BASIC = 1f, SHIFT_BIG = 2.5f;
    public const float TIME_SCALE = 2.5f;
    public const int MAX_REPEATS = 1;
    public static readonly string[] eventNamesAnimations = { "coin_1", "coin_5", "coin_2", "coin_3" };
    public static readonly bool[] fastAnimations = { false, true, false, true };

    /// <summary>How many times coin <paramref name="id"/> plays its spin: twice for the fast ones.</summary>
    public static int Repeats(int id) => (fastAnimations[id % 4] ? 2 : 1) * MAX_REPEATS;

    /// <summary>A point of set <paramref name="type"/> not taken yet, drawn again and again until a free one comes.</summary>
    public static int DrawFreePoint(bool[] taken)
    {
        int point;
        do point = Rand.Range(0, taken.Length); while (taken[point]);
        taken[point] = true;
        return point;
    }

    /// <summary>The piece's local position pushed out along the spawn point, by the spread and a random distance per axis.</summary>
    public static Vector3 SpreadTarget(Transform piece, bool big, int type, int point)
    {
        float spread = big ? SHIFT_BIG : SHIFT_BASIC;
        float dx = Rand.Range(SPREAD_MIN, SPREAD_MAX), dy = Rand.Range(SPREAD_MIN, SPREAD_MAX);
        var p = piece.LocalPosition;
        return new Vector3(p.X + spread * SpawnPoints.X(type, point) * dx, p.Y + spread * SpawnPoints.Y(type, point) * dy, p.Z);
    }

    /// <summary>The intro's scale: kept when already at <paramref name="end"/> or more, else grown by 1.75 up to it.</summary>
    public static float IntroScale(float current, float end) => current >= end ? current : MathF.Min(current * 1.75f, end);

    /// <summary>Ten steps of 0.1 alpha, <paramref name="interval"/> apart, then exactly 1.</summary>
    public static IEnumerator FadeIn(RewardCoin coin, WaitForSeconds interval)
    {
        for (int i = 0; i < 10; i++)
        {
            if (coin == null) yield break;
            coin.Alpha += 0.1f;
            yield return interval;
        }
        if (coin != null) coin.Alpha = 1f;
    }

    /// <summary>Plays the coin's spin as often as <paramref name="repeats"/>[<paramref name="id"/>] says, resting between plays.</summary>
    public static IEnumerator SpinLoop(RewardCoin coin, int id, int[] repeats)
    {
        var player = coin.m_Player;
        if (player == null) yield break;
        string name = eventNamesAnimations[id % 4];
        float length = player.GetLength(name);
        do
        {
            repeats[id]--;
            if (player != null) player.SetAnimation(name, false);
            yield return new WaitForSeconds(length);
            if (player != null) player.SetAnimation(RewardCoin.IDLE, false);
        } while (repeats[id] > 0);
    }

    /// <summary>Resting face on, at the coins' playback speed.</summary>
    public static void Rest(RewardCoin coin)
    {
        if (coin.m_Player == null) return;
        coin.m_Player.SetAnimation(RewardCoin.IDLE, false);
        coin.m_Player.TimeScale = TIME_SCALE;
    }
}
