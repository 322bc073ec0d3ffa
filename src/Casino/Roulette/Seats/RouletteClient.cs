using System.Numerics;
using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>A seat of the roulette table, "LocalPlayer" or "AIPlayer" with its index, with the points its chips fly from and its winnings fly to.</summary>
public class RouletteClient : CasinoGameClient
{
    public Vector3 m_BetOrigin;
    public Vector3 m_WinTarget;

    public RouletteClient(string id, GameAvatar? avatar, string name, int mainID, Color color, Vector3 betOrigin, Vector3 winTarget)
        : base(id, avatar, color, name, mainID)
    {
        m_BetOrigin = betOrigin;
        m_WinTarget = winTarget;
    }

    public Vector3 BetOrigin => m_BetOrigin;
    public Vector3 WinTarget => m_WinTarget;
    public void SetBetOrigin(Vector3 origin) => m_BetOrigin = origin;
    public void SetWinTarget(Vector3 target) => m_WinTarget = target;

    /// <summary>Equal only to a seat of the same kind with the same id.</summary>
    public override bool Equals(object? obj)
        => ReferenceEquals(this, obj)
           || obj is RouletteClient other && other.GetType() == GetType() && string.Equals(m_ID, other.m_ID, StringComparison.Ordinal);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>
    /// The seat equality of <see cref="Equals(object?)"/> and <see cref="GetHashCode"/> for the table's lookups keyed
    /// by seat: the same answers as the default comparer, called without its generic indirections.
    /// </summary>
    public static IEqualityComparer<RouletteClient> Comparer { get; } = new SeatComparer();

    private sealed class SeatComparer : IEqualityComparer<RouletteClient>
    {
        public bool Equals(RouletteClient? x, RouletteClient? y) => ReferenceEquals(x, y) || x is not null && x.Equals(y);

        public int GetHashCode(RouletteClient seat) => seat.GetHashCode();
    }
}
