/*
 * Drives the weekly challenges screen as a player would, through pointer clicks on a real lobby,
 * and checks both the player record and what is drawn. Open prepares the record, builds the lobby
 * and waits until the screen has slid in; each test then clicks, lets seconds pass and compares.
 * The record changes at the moment of a click while the screen catches up later, so the order of
 * waits and assertions matters. The engine clock and the language are static, so they are restored
 * after use.
 */
using Casino.Tests.Core.Lobby;
using Casino.Tests.Roulette;
using Engine;
using Engine.UI;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Challenges;

/// <summary>
/// The challenges screen opened from the lobby's top bar by the pointer, on a fake clock, over a table with a week
/// running: claims, the claim lock, the week's last claim, re-rolls, closing early and the refill on opening.
/// </summary>
public sealed class ChallengesScreenTests : IDisposable
{
    private const string Screen = "ChallengesCanvas/Challenges/";
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the clock, so
    /// it holds the one to restore.
    /// </summary>
    private readonly TimeProvider oldClock = Time.Clock;
    /// <summary>
    /// Kept in a field so that Dispose can shut the table down even when a test fails halfway. It
    /// stays null if Open never got that far.
    /// </summary>
    private RouletteTable? table;

    public ChallengesScreenTests() => Time.Clock = clock;

    /// <summary>
    /// The table is shut down while the fake clock is still in place; only then does the former
    /// clock return.
    /// </summary>
    public void Dispose()
    {
        table?.Dispose();
        Time.Clock = oldClock;
    }

    private static string Slot(int i) => Screen + "Content/Challenge" + i + "/";

    /// <summary>
    /// The table with a week started: slot 0 holds a complete medium row, slot 1 an open medium one, slot 2 an open
    /// ultra-easy one; then <paramref name="setUp"/>; then the lobby and the screen, opened by the pointer.
    /// </summary>
    private (RouletteTable T, ChallengesController S, PlayerManager.PlayerData D) Open(Action<PlayerManager.PlayerData>? setUp = null)
    {
        var t = table = LobbyRoundTripTests.Table(11, pm =>
        {
            var d = pm.Data;
            // Has to come first: starting the week hands out three challenges of its own, which
            // the Put calls then overwrite. The generated counter therefore stands at 3 unless
            // setUp changes it.
            ChallengeWeek.Update(d, Time.Now);
            Put(d, 0, 2, 10);
            Put(d, 1, 2, 12);
            Put(d, 2, 0, 9);
            d.challengeItemActive[0] = true;
            // Runs last, so a test can override the slots and counters prepared above, before the
            // screen reads them.
            setUp?.Invoke(d);
        });
        var effects = new GameObject("Effects");
        // The effects are created before the move to the lobby and must survive that scene change,
        // because a claim plays its flying chips through them.
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        t.Runtime.Scenes.Register(SceneChallenges.Name, SceneChallenges.Build);
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/TopBar/ChallengesHost/BtnChallenges");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<ChallengesController>()!;
        // The object exists before its slide is over, so a second wait keeps the tests from
        // clicking a screen that is still moving.
        t.Until(() => s.m_active && !s.IsSliding, 3f);
        return (t, s, t.Pm.Data);
    }

    /// <summary>
    /// Resets progress and flags along with the row, and stores the target computed from the
    /// player's present totals, as that is fixed per slot.
    /// </summary>
    private static void Put(PlayerManager.PlayerData d, int slot, int difficulty, int id)
    {
        d.challengeItemDifficulty[slot] = difficulty;
        d.challengeItemId[slot] = id;
        d.challengeItemActive[slot] = d.challengeItemClaimed[slot] = false;
        d.challengeItemCounter[slot] = 0;
        d.challengeItemValue[slot] = 0;
        d.challengeItemDefinedValue[slot] = ChallengesDefs.GetChallengeValue(difficulty, id, d);
    }

    private static string Info(int slot) => GameObject.Find(Slot(slot) + "Info")!.GetComponent<Text>()!.Value;

    /// <summary>
    /// A missing object counts as not shown, so a wrong path makes a negative check pass unnoticed.
    /// </summary>
    private static bool Shown(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Follows one claim along its timeline: paid at once, old text still up at 2.3 seconds, new
    /// challenge at 2.6, and buttons working again at 3.0.
    /// </summary>
    [Fact]
    public void A_claim_pays_once_within_its_lock_and_the_slot_shows_its_next_challenge_two_and_a_half_seconds_later()
    {
        var (t, s, d) = Open();
        long start = d.total;
        Assert.Equal(ChallengesDefs.GetChallengeDefinition(2, 10, d), Info(0));
        Assert.Equal(TextUtils.FormatMoney(start), s.m_total!.Value);
        t.Pointer.Click(Slot(0) + "BtnClaim");
        // The record changes at once: the chips, the claim and the refill by the group's order (entry 3: ultra easy).
        Assert.Equal((start + 50000, 1, 4), (d.total, d.challengesClaimedCounter, d.challengesGeneratedCounter));
        Assert.Equal((0, false, false), (d.challengeItemDifficulty[0], d.challengeItemActive[0], d.challengeItemClaimed[0]));
        Assert.True(Shown(Slot(0) + "BtnClaim/Claimed"));

        s.OnBtnClaimClick(0);   // pressed again within the lock: nothing more
        // Makes the refilled row claimable, so that only the lock can be what refuses the next
        // press. It is set back below, because the slot must later offer its change button.
        d.challengeItemActive[0] = true;
        s.OnBtnClaimClick(0);   // even with the new row complete
        t.Pointer.Click(Slot(1) + "BtnChange");   // a change within the lock opens nothing
        Assert.False(s.DialogOpen);
        Assert.Equal((start + 50000, 1), (d.total, d.challengesClaimedCounter));
        d.challengeItemActive[0] = false;

        t.Seconds(2.3f);
        Assert.Equal(TextUtils.FormatMoney(start + 50000), s.m_total.Value);   // counted up while the chips flew
        Assert.Equal(ChallengesDefs.GetChallengeDefinition(2, 10, d), Info(0));
        t.Seconds(0.3f);
        Assert.Equal(ChallengesDefs.GetChallengeDefinition(0, d.challengeItemId[0], d), Info(0));
        Assert.True(Shown(Slot(0) + "BtnChange"));
        t.Seconds(0.4f);
        t.Pointer.Click(Slot(1) + "BtnChange");   // the lock is over
        Assert.True(s.DialogOpen);
        Assert.Equal(start + 50000, d.total);
    }

    /// <summary>
    /// A claim refills its slot only while fewer than 21 challenges have been handed out. The
    /// 200,000 bonus depends on the claimed counter instead: 20 + 1 reaches 21 and pays it, 5 + 1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(20, 21, true)]    // the week's 21st claim: the completed-all reward, no new challenge
    [InlineData(5, 21, false)]    // 21 handed out already: the slot keeps its claimed challenge
    public void The_last_claims_of_a_week_leave_the_slot_claimed(int claimed, int generated, bool completedAll)
    {
        var (t, s, d) = Open(d =>
        {
            d.challengesClaimedCounter = claimed;
            d.challengesGeneratedCounter = generated;
        });
        // Worked out before the click, as the click changes the total at once: 50,000 for a medium
        // row, plus the bonus when the week is complete.
        long expected = d.total + 50000 + (completedAll ? 200000 : 0);
        t.Pointer.Click(Slot(0) + "BtnClaim");
        Assert.Equal((expected, true, 10), (d.total, d.challengeItemClaimed[0], d.challengeItemId[0]));
        Assert.Equal(completedAll, t.Log.Exists(l => l.Message == "CompletedList> chips: 200000, diamonds: 0"));
        // Well past the claim's wait, to show that no late step pays again or replaces the claimed
        // row.
        t.Seconds(5f);
        Assert.Equal(expected, d.total);
        Assert.Equal(TextUtils.FormatMoney(expected), s.m_total!.Value);
        Assert.True(Shown(Slot(0) + "BtnClaim/Claimed"));
        Assert.Equal(ChallengesDefs.GetChallengeDefinition(2, 10, d), Info(0));
        Assert.Equal(generated, d.challengesGeneratedCounter);
    }

    [Fact]
    public void The_descriptions_follow_a_switch_of_language_in_place_even_during_a_claims_wait()
    {
        var (t, _, d) = Open();
        try
        {
            Localization.SetLanguage("de");
            Assert.Equal(("Verliere beim Roulette 15K", "Spiele Roulette"), (Info(0), Info(2)));
            t.Pointer.Click(Slot(0) + "BtnClaim");
            Localization.SetLanguage("ru");
            // The slot still shows the claimed row until its wait is over, now in Russian; then the refilled one.
            Assert.Equal("Проиграйте 15K в рулетке", Info(0));
            t.Seconds(2.6f);
            Assert.Equal(ChallengesDefs.GetChallengeDefinition(0, d.challengeItemId[0], d), Info(0));
            // Guards against the refilled slot falling back to the row's own English text while
            // Russian is on show.
            Assert.NotEqual(ChallengesDefs.CHALLENGES_ULTRA_EASY[d.challengeItemId[0]].definition, Info(0));
            Localization.SetLanguage("en");
            Assert.Equal(("Win " + Format.GetMoney(ChallengesDefs.GetChallengeValue(2, 12, d)) + " in Slots", "Play Roulette"), (Info(1), Info(2)));
        }
        finally
        {
            Localization.SetLanguage("en");
        }
    }

    /// <summary>
    /// A re-roll makes a medium row easy for 5 diamonds, 7 - 5 = 2, and leaves the generated
    /// counter at 3, so it does not use up one of the week's challenges.
    /// </summary>
    [Fact]
    public void A_re_roll_costs_its_price_through_the_dialog_and_is_refused_without_the_diamonds()
    {
        var (t, s, d) = Open(d => d.diamonds = 7);
        t.Pointer.Click(Slot(1) + "BtnChange");
        t.Seconds(0.4f);
        Assert.True(s.DialogOpen);
        Assert.Equal("5", s.m_dialogChangeValue[0].Value);
        Assert.Equal(1f, s.m_btnChangeChallengeGroup!.Alpha);
        t.Pointer.Click(Screen + "DialogChange/BtnChangeChallenge");
        Assert.Equal((2L, 1, 3), (d.diamonds, d.challengeItemDifficulty[1], d.challengesGeneratedCounter));
        Assert.Contains(t.Log, l => l.Message == "CHALLENGE> SpendDiamonds> value: 5");
        t.Seconds(0.5f);
        Assert.False(s.DialogOpen);
        Assert.Equal("2", s.m_diamonds!.Value);
        Assert.Equal(ChallengesDefs.GetChallengeDefinition(1, d.challengeItemId[1], d), Info(1));

        int row = d.challengeItemId[1];
        t.Pointer.Click(Slot(1) + "BtnChange");   // easy now: 2 diamonds, and 2 are left
        t.Seconds(0.4f);
        // The dialog opened with just enough diamonds for the price of 2. Taking one away and
        // calling the handler again makes it judge the price anew, and the button fades to half.
        d.diamonds = 1;
        s.OnBtnChangeClick(1);
        t.Seconds(0.4f);
        Assert.Equal(0.5f, s.m_btnChangeChallengeGroup.Alpha);
        t.Pointer.Click(Screen + "DialogChange/BtnChangeChallenge");
        t.Seconds(0.4f);
        // The refused press leaves the dialog open and the record untouched; only the close button
        // takes the dialog and its overlay away.
        Assert.True(s.DialogOpen);
        Assert.Equal((1L, 1, row), (d.diamonds, d.challengeItemDifficulty[1], d.challengeItemId[1]));
        t.Pointer.Click(Screen + "DialogChange/BtnClose");
        t.Seconds(0.4f);
        Assert.False(s.DialogOpen);
        Assert.False(Shown(Screen + "Overlay"));
    }

    [Fact]
    public void A_close_right_after_a_claim_keeps_the_reward_and_the_refill_and_the_lobby_shows_the_total()
    {
        var (t, _, d) = Open();
        long start = d.total;
        t.Pointer.Click(Slot(0) + "BtnClaim");
        t.Pointer.Click(Screen + "TopBar/BtnClose");
        t.Until(() => GameObject.Find(Screen) == null, 3f);
        // Lets the time of the claim's wait go by with the screen already gone, so a step left
        // running would show up as a wrong total or a logged warning.
        t.Seconds(3f);
        Assert.Equal((start + 50000, false, 4), (d.total, d.challengeItemClaimed[0], d.challengesGeneratedCounter));
        Assert.Equal(TextUtils.FormatMoney(start + 50000), GameManager.Instance!.Lobby!.TotalBarText!.Value);
        // Saves may still be on their way to disk, so the file is read only after they have
        // finished.
        t.Pm.WaitForWrites();
        var saved = File.ReadAllText(Path.Combine(Application.PersistentDataPath, PlayerManager.PlayerFile));
        Assert.Contains("\"total\":" + (start + 50000) + ",", saved);
        Assert.Contains("\"challengesGeneratedCounter\":4,", saved);
        Assert.DoesNotContain(t.Log, l => l.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// With 3 handed out the claimed slot is refilled and the counter becomes 4. At 21 nothing is
    /// left to hand out, so the slot keeps its claimed mark.
    /// </summary>
    [Theory]
    [InlineData(3, false, 4)]
    [InlineData(21, true, 21)]
    public void Opening_refills_a_claimed_slot_while_the_week_has_challenges_left(int generated, bool stays, int after)
    {
        var (_, _, d) = Open(d =>
        {
            d.challengesGeneratedCounter = generated;
            d.challengeItemClaimed[0] = true;
        });
        Assert.Equal((stays, after), (d.challengeItemClaimed[0], d.challengesGeneratedCounter));
        Assert.Equal(stays, Shown(Slot(0) + "BtnClaim/Claimed"));
    }

    [Fact]
    public void The_countdown_runs_to_the_weeks_end_and_the_open_screen_rolls_the_week_over()
    {
        var (t, s, d) = Open();
        long start = d.challengeStartDate, total = d.total;
        // 3725 seconds are 1 h 2 min 5 s, which leaves 6 days, 22 hours, 57 minutes and 55 seconds
        // of the week.
        clock.Advance(TimeSpan.FromSeconds(3725));
        t.Seconds(0.1f);
        Assert.Equal(ChallengesController.GetTime(7 * 86400 - 3725 - 0), s.m_countdownValue!.Value);
        Assert.StartsWith("6 : 22 : 57 : 5", s.m_countdownValue.Value, StringComparison.Ordinal);

        clock.Advance(TimeSpan.FromDays(7));
        t.Seconds(1.2f);
        // The complete slot was claimed for the player, and a new week handed out its first three challenges.
        Assert.Equal((total + 50000, 3, 0), (d.total, d.challengesGeneratedCounter, d.challengesClaimedCounter));
        Assert.NotEqual(start, d.challengeStartDate);
        Assert.Equal(TextUtils.FormatMoney(total + 50000), s.m_total!.Value);
        // A full seven days although the rollover came over an hour late: the new week starts when
        // it is noticed, not where the old one ended.
        Assert.Equal("7 : 00 : 00 : 00", s.m_countdownValue.Value);
        Assert.False(Shown(Slot(0) + "BtnClaim"));
    }

    [Fact]
    public void The_test_press_completes_an_open_slot_for_a_claim_and_an_empty_slot_takes_no_press()
    {
        // An id and difficulty of -1 mark a slot as empty, for which the screen shows no text and
        // no claim button.
        var (t, s, d) = Open(d =>
        {
            d.challengeItemId[2] = -1;
            d.challengeItemDifficulty[2] = -1;
        });
        long start = d.total;
        Assert.Equal("", Info(2));
        Assert.False(Shown(Slot(2) + "BtnClaim"));
        s.OnBtnTestClick(2);
        s.OnBtnClaimClick(2);
        s.OnBtnChangeClick(2);
        Assert.False(d.challengeItemActive[2] || s.DialogOpen);

        s.OnBtnTestClick(1);
        Assert.True(d.challengeItemActive[1]);
        t.Pointer.Click(Slot(1) + "BtnClaim");
        Assert.Equal((start + 50000, 1), (d.total, d.challengesClaimedCounter));
        Assert.NotEqual(-1, d.challengeItemId[1]);
        // The claim refills only its own slot; the empty one is not filled along with it.
        Assert.Equal(-1, d.challengeItemId[2]);
    }
}
