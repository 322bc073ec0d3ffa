namespace Engine;

public enum RuntimePlatformKind { Desktop, Headless }

/// <summary>The app as the game sees it: name, version, data folders, quitting, links.</summary>
public static class Application
{
    public static string ProductName { get; set; } = "Vornak Casino";
    public static string Version { get; set; } = "1.0.0";
    public static string Identifier { get; set; } = "com.vornak.casino";

    /// <summary>The folder of the save files and the log.</summary>
    public static string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "casino-data");

    /// <summary>The folder of files packed with the app (assets/ next to the executable).</summary>
    public static string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static RuntimePlatformKind Platform { get; set; } = RuntimePlatformKind.Headless;

    /// <summary>No network is used by default.</summary>
    public static bool InternetReachable { get; set; }

    public static bool IsFocused { get; internal set; } = true;

    public static void Quit() { if (EngineRuntime.HasCurrent) EngineRuntime.Current.RequestQuit(); }

    /// <summary>Hands a web address to the system's browser; only an absolute https address goes out, anything else is refused with a log line.</summary>
    public static void OpenURL(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || url.Any(char.IsControl))
        {
            Debug.LogWarning("LINK> refused, not an https address: " + url);
            return;
        }
        if (EngineRuntime.HasCurrent) EngineRuntime.Current.Platform.OpenUrl(uri.AbsoluteUri);
    }
}
