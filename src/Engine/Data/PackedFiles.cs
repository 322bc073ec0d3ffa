namespace Engine;

/// <summary>
/// The read-only files packed with the game: the assets/ folder next to the executable
/// (<see cref="Application.StreamingAssetsPath"/>). Paths are relative to that folder, "/" separated.
/// </summary>
public static class PackedFiles
{
    public static string Path(string relativePath) => System.IO.Path.Combine(Application.StreamingAssetsPath, relativePath);

    public static bool Exists(string relativePath) => File.Exists(Path(relativePath));

    /// <summary>The whole file as UTF-8 text (a byte-order mark is accepted). Throws when it is missing.</summary>
    public static string ReadAllText(string relativePath) => File.ReadAllText(Path(relativePath), System.Text.Encoding.UTF8);
}
