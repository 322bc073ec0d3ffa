namespace Vornak.Casino;

/// <summary>Hand-over between screens for the run of the app (never saved): the tables write it when the player leaves.</summary>
public static class LoadingParameters
{
    public static string sceneName;
    public static int sceneId;
    public static int activeGame;
    public static int activeGameCasino;
    public static int activeGameNumberOfPlayers;
    public static bool activeGameEuropeanTable;
    public static string activeGameSlot;
    /// <summary>Chips handed over from a table; -1 = none.</summary>
    public static long total;
    public static bool backToTableFlag;
    public static string avatarName;
    public static int[] avatarAssets;
    public static int[] avatarColors;
    public static int[] avatarLayers;

    static LoadingParameters() => ResetStatics();

    /// <summary>Empties the hand-over (a new game).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(sceneName), nameof(activeGameSlot), nameof(avatarName), nameof(avatarAssets), nameof(avatarColors), nameof(avatarLayers))]
    internal static void ResetStatics()
    {
        sceneName = "";
        sceneId = 0;
        activeGame = -1;
        activeGameCasino = 0;
        activeGameNumberOfPlayers = 0;
        activeGameEuropeanTable = true;
        activeGameSlot = "";
        total = -1;
        backToTableFlag = false;
        avatarName = "";
        avatarAssets = [];
        avatarColors = [];
        avatarLayers = [];
    }

    /// <summary>Stores the player's name and copies of the look's three arrays.</summary>
    public static void SetPlayersAvatar(string sName, int[] assets, int[] colors, int[] layers)
    {
        avatarName = sName;
        avatarAssets = (int[])assets.Clone();
        avatarColors = (int[])colors.Clone();
        avatarLayers = (int[])layers.Clone();
    }
}
