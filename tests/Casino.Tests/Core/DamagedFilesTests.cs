/*
 * Starts a roulette table from saved files that were damaged on purpose and checks what the player
 * keeps. Files returns an action that fills a folder with the fixtures, altering the table's file
 * by case name and the player's file through an optional function. RouletteTable is given that
 * action as it is created, and the tests look at the data after one second of play.
 */
using Casino.Tests.Roulette;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>A player who has played keeps every chip whatever happened to the table's own file.</summary>
public sealed class DamagedFilesTests
{
    /// <summary>
    /// Differs from the total in the fixture, so a balance of this size proves that the player's
    /// file was read.
    /// </summary>
    private const long Rich = 10_000_000;

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Core", "SaveFiles", name);

    /// <summary>The earlier build's files with a rich player, and the table's file as the case leaves it.</summary>
    private static Action<string> Files(string? roulette, Func<string, string>? player = null) => folder =>
    {
        foreach (var name in new[] { "preferencesKQD.dat", "botsKQD.dat" }) File.Copy(Fixture(name), Path.Combine(folder, name));
        // Matches the exact text of the fixture, so a new fixture with another total needs this
        // string changed too.
        string p = File.ReadAllText(Fixture("playerKQD.dat")).Replace("\"total\":1234567,", $"\"total\":{Rich},");
        File.WriteAllText(Path.Combine(folder, "playerKQD.dat"), player?.Invoke(p) ?? p);
        string r = File.ReadAllText(Fixture("rouletteKQD.dat"));
        // Leaves before the write, so the folder holds no table file at all.
        if (roulette == "missing") return;
        // The cut keeps the first half, which ends in the middle of the JSON. The bad name puts a
        // broken member in front of otherwise whole data, with r[1..] dropping the original brace.
        // Other case names, such as "intact", write the fixture unchanged.
        File.WriteAllText(Path.Combine(folder, "rouletteKQD.dat"), roulette switch
        {
            "cut" => r[..(r.Length / 2)],
            "empty object" => "{}",
            "bad member name" => "{\"tut\uFFFDorial\":true," + r[1..],
            _ => r,
        });
    };

    [Theory]
    [InlineData("missing")]
    [InlineData("cut")]
    [InlineData("empty object")]
    [InlineData("bad member name")]
    public void A_damaged_table_file_keeps_the_players_chips_and_skips_the_tutorial(string roulette)
    {
        using var t = new RouletteTable(seed: 5, american: false, files: Files(roulette), tutorialAsLoaded: true);
        t.Seconds(1f);
        Assert.Equal(Rich, t.Pm.Data.total);
        // Holds even for a missing or empty table file: a player with a history is not sent
        // through the tutorial.
        Assert.False(t.Pm.RouletteData.tutorial);
    }

    [Fact]
    public void A_look_out_of_range_is_drawn_again_and_the_chips_stay()
    {
        // Only the player's file is altered here; 77 is the out-of-range look and the chips beside
        // it must survive.
        using var t = new RouletteTable(seed: 5, american: false, files: Files("intact", p => p.Replace("\"selectedAvatar\":0", "\"selectedAvatar\":77")),
            tutorialAsLoaded: true);
        t.Seconds(1f);
        Assert.Equal(Rich, t.Pm.Data.total);
        Assert.Equal(0, t.Pm.Data.selectedAvatar);
    }
}
