using Casino.Tests.Layout;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.LobbyEvents;

/// <summary>
/// The leaderboard's own row: a player the game named by its word for "you" (in the language of that day) reads that
/// word in the language on show, once; a name the player chose is followed by "(you)" in the language on show.
/// </summary>
public sealed class LeaderboardRowTests
{
    [Theory]
    [InlineData("ru", "You", "Вы", null)]
    [InlineData("de", "You", "Du", null)]
    [InlineData("fr", "Vous", "Vous", null)]
    [InlineData("es", "Tú", "Tú", null)]
    [InlineData("en", "Вы", "You", null)]
    [InlineData("pt-BR", "Marta", "Marta", "(você)")]
    public void The_own_row_names_the_player_once_in_the_language_on_show(string language, string name, string shown, string? tag)
    {
        using var rig = new LayoutRig(language);
        rig.Pm.Data.name = name;
        rig.Screen(SceneLeaderboards.Name);
        var row = GameObject.Find("LeaderboardsCanvas/Leaderboards")!.GetComponent<LeaderboardsController>()!.playersScript[0];
        Assert.Equal(shown, row.playersName!.Value);
        Assert.Equal(tag != null, row.nameYou!.GameObject.ActiveSelf);
        if (tag != null) Assert.Equal(tag, row.nameYou.Value);
    }
}
