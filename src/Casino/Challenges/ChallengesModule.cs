using Engine;

namespace Vornak.Casino;

/// <summary>The weekly challenges: a week is always running once the records are loaded.</summary>
public sealed class ChallengesModule : CasinoModule
{
    /// <summary>Whether loading the records starts or rolls over the week (tests of other records switch it off; a new game leaves it as set).</summary>
    public static bool s_WeekAtStart = true;

    public override void OnRecordsLoaded(PlayerManager pm)
    {
        if (s_WeekAtStart && ChallengeWeek.Update(pm.Data, Time.Now)) pm.SaveData();
    }
}
