using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// Every challenge row's description in a slot of the challenges screen, in each language at 1280×720 and 1024×768,
/// with a highest total whose shares run to nine digits: each lays out cleanly in its card. The screen check sees only
/// the three rows a week hands out; this one sees them all.
/// </summary>
public sealed class ChallengeTextsLayoutTests
{
    private const string Info = "ChallengesCanvas/Challenges/Content/Challenge0/Info";

    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_challenge_description_fits_its_card(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Screen(SceneChallenges.Name);
        var screen = GameObject.Find("ChallengesCanvas/Challenges")!.GetComponent<ChallengesController>()!;
        var data = rig.Pm.Data;
        data.highestTotal[data.highestTotalPointer] = 4_999_999_999;
        var info = GameObject.Find(Info)!.GetComponent<Text>()!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768) })
        {
            rig.Resize(w, h);
            for (int difficulty = 0; difficulty < ChallengesDefs.TOTAL_DIFFICULTIES; difficulty++)
                foreach (var row in ChallengesDefs.GetTable(difficulty)!)
                {
                    data.challengeItemDifficulty[0] = difficulty;
                    data.challengeItemId[0] = row.id;
                    screen.Set(0);
                    rig.Seconds(1f / 30f);
                    Assert.Equal(ChallengesDefs.GetChallengeDefinition(difficulty, row.id, data), info.Value);
                    foreach (var p in LayoutCheck.Run(rig.Runtime))
                        if (p.Contains(Info + ":", StringComparison.Ordinal)) problems.Add($"{w}x{h} {difficulty}/{row.id} {p}");
                }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
