using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>
/// The four save files written by an earlier build of the game load, and are written back byte for byte. The
/// fixture is a finished tutorial with its session figures at zero, as every start makes them.
/// </summary>
public sealed class SaveFileFormatTests : CasinoTest
{
    private static readonly string[] Files = ["playerKQD.dat", "preferencesKQD.dat", "botsKQD.dat", "rouletteKQD.dat"];

    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Core", "SaveFiles", name);

    [Fact]
    public void Files_from_an_earlier_build_load_and_are_written_back_unchanged()
    {
        foreach (var name in Files) File.Copy(Fixture(name), FilePath(name));
        var pm = CreatePlayerManager();
        Frame(0f);   // no time passes, so the session clock stays as it was read

        Assert.Equal(1234567, pm.Data.total);
        Assert.False(pm.RouletteData.tutorial);
        Assert.Equal(Files, PlayerManager.SaveRecords.Select(r => r.FileName));

        foreach (var name in Files) File.Delete(FilePath(name));
        pm.SaveData();
        Frame(0f);
        pm.WaitForWrites();
        foreach (var name in Files)
            Assert.True(Expected(name).AsSpan().SequenceEqual(File.ReadAllBytes(FilePath(name))), name + " changed");
    }

    /// <summary>The file as written back: the earlier build's bytes, with the members added since at the end of the player's record.</summary>
    private static byte[] Expected(string name)
    {
        var bytes = File.ReadAllBytes(Fixture(name));
        if (name != "playerKQD.dat") return bytes;
        string text = System.Text.Encoding.UTF8.GetString(bytes);
        Assert.EndsWith("}", text);
        return System.Text.Encoding.UTF8.GetBytes(text[..^1] + ",\"pokerTutorialPlayed\":false,\"blackjackTutorialPlayed\":false,\"ticketResultPending\":[false,false],\"wheelResultSegment\":[-1,-1]}");
    }
}
