using Engine;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;

namespace Casino.Tests.Challenges;

/// <summary>A player record with a week running on a fake clock, the hooks over it and the log captured.</summary>
public abstract class ChallengeFixture : CasinoTest
{
    protected readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
    protected readonly PlayerManager.PlayerData Data = new();
    protected readonly ChallengeHooks Hooks;
    protected int Saves;
    private readonly TimeProvider oldClock = Time.Clock;

    protected ChallengeFixture()
    {
        Time.Clock = Clock;
        Hooks = new ChallengeHooks(() => Data, () => Saves++);
        Data.challengeActive = true;
        Data.challengeStartDate = Time.NowTicks;
        Data.challengesPlayerGroup = 0;
    }

    /// <summary>Puts a row in a slot as a refill would, with its target fixed now.</summary>
    protected void Put(int slot, int difficulty, int id)
    {
        Data.challengeItemDifficulty[slot] = difficulty;
        Data.challengeItemId[slot] = id;
        Data.challengeItemActive[slot] = false;
        Data.challengeItemClaimed[slot] = false;
        Data.challengeItemCounter[slot] = 0;
        Data.challengeItemValue[slot] = 0;
        Data.challengeItemDefinedValue[slot] = ChallengesDefs.GetChallengeValue(difficulty, id, Data);
    }

    protected List<string> Messages => Log.Select(l => l.Message).ToList();

    public override void Dispose()
    {
        Time.Clock = oldClock;
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
