/*
 * Plays the tutorial hand, or sets up its end by hand, and checks two flags: tutorial on the poker
 * data, which makes the table deal the tutorial, and pokerTutorialPlayed on the player's data,
 * which is what gets saved. Each test ends by reading these flags, either after a reload from the
 * save file or straight after the hand is wound up.
 */
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The tutorial hand plays once per player: the player's record remembers it, older files play it once.</summary>
public class TutorialOnceTests : PokerScene
{
    public TutorialOnceTests() : base(seats: 4, stack: 20000, seed: 3) { }

    /// <summary>
    /// Waits for pending writes before loading, so the load reads finished files. The fresh
    /// PokerData makes the flags checked afterwards a result of Load, not leftovers of the hand
    /// just played.
    /// </summary>
    private void Restart()
    {
        Frame(Dt);
        Manager.WaitForWrites();
        Manager.PokerData = new();
        Assert.True(Manager.Load());
    }

    [Fact]
    public void A_tutorial_hand_the_user_was_dealt_in_is_remembered_and_a_start_from_those_files_deals_a_normal_table()
    {
        Data.tutorial = true;
        Manager.Data.total = 20000;
        LoadingParameters.total = PokerEntry.HandOver(Manager, 4);
        Runtime.Scenes.LoadScene(Vornak.Casino.Scenes.ScenePoker.Name);
        Frame(Dt);
        Assert.Equal(2, Data.actualTotalPlayers);
        // Overwrites the amount handed over on entry, so the equality with the wallet below shows
        // that leaving the table wrote it again.
        LoadingParameters.total = -2;
        Until(() => !Data.tutorial, maxSeconds: 400f);
        Seconds(0.2f);
        // the table is left by itself, with the settled stack, which the wallet holds
        Assert.Equal(Manager.Data.total, LoadingParameters.total);
        Assert.True(Manager.Data.pokerTutorialPlayed);
        Restart();
        Assert.False(Data.tutorial);
        Assert.Contains("\"pokerTutorialPlayed\":true", ReadFile("playerKQD.dat"));
    }

    [Fact]
    public void A_player_file_without_the_member_plays_it_once()
    {
        Manager.Data.pokerTutorialPlayed = true;
        Manager.SaveData();
        Frame(Dt);
        Manager.WaitForWrites();
        string file = ReadFile("playerKQD.dat");
        // Replace returns the text unchanged when nothing matches, so this check proves the member
        // was there to be cut out. The comma goes with it to keep the JSON valid.
        Assert.Contains(",\"pokerTutorialPlayed\":true", file);
        WriteFile("playerKQD.dat", file.Replace(",\"pokerTutorialPlayed\":true", ""));
        Manager.PokerData = new() { tutorial = false };
        Assert.True(Manager.Load());
        Assert.True(Data.tutorial);
        Assert.False(Manager.Data.pokerTutorialPlayed);
    }

    [Fact]
    public void A_user_sitting_out_below_the_big_blind_leaves_it_unplayed()
    {
        // Sets the end of a hand directly, with seat 0 neither dealt in nor playing: the tutorial
        // ends, yet is not recorded as played.
        Game.tutorialUserDealtIn = false;
        Data.tutorial = true;
        Data.actualPlayingPlayers[0] = false;
        Data.prepareNextGameFlag = true;
        Data.prepareNextGameStep = 1;
        Game.PrepareNextGame();
        Seconds(0.5f);
        Assert.False(Data.tutorial);
        Assert.False(Manager.Data.pokerTutorialPlayed);
    }
}
