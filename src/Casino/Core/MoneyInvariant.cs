using Engine;

namespace Vornak.Casino;

/// <summary>Thrown by a broken invariant while <see cref="MoneyInvariant.Strict"/> is on (Debug builds and tests).</summary>
public sealed class InvariantException(string message) : Exception(message);

/// <summary>
/// The checks that money moves make: chips in equal chips out, and a move that the state does not allow is
/// refused with a reason. A broken check throws while <see cref="Strict"/> is on (Debug builds, and every test);
/// in a Release build it logs one "INVARIANT> …" line and the caller repairs the state and goes on.
/// </summary>
public static class MoneyInvariant
{
#if DEBUG
    public static bool Strict { get; set; } = true;
#else
    public static bool Strict { get; set; }
#endif

    /// <summary>Reports a broken invariant: throws while strict, else logs it; returns false so a caller can repair.</summary>
    public static bool Fail(string what)
    {
        if (Strict) throw new InvariantException(what);
        Debug.LogError("INVARIANT> " + what);
        return false;
    }

    /// <summary>True when <paramref name="condition"/> holds; otherwise reports <paramref name="what"/> (see <see cref="Fail"/>).</summary>
    public static bool Check(bool condition, string what) => condition || Fail(what);

    /// <summary>Checks that the chips that went into a move equal the chips that came out of it.</summary>
    public static bool Balanced(long chipsIn, long chipsOut, string move) =>
        chipsIn == chipsOut || Fail($"{move}: {chipsIn} chips in, {chipsOut} out");
}

/// <summary>
/// The answer to "may this move be made now?": allowed, or refused with a reason that a caller and a test can
/// read (the reason is also what the move logs when it is refused in play).
/// </summary>
public readonly record struct MoveCheck(bool Allowed, string? Reason)
{
    public static readonly MoveCheck Ok = new(true, null);
    public static MoveCheck Refuse(string reason) => new(false, reason);
}
