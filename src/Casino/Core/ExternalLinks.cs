using Engine;

namespace Vornak.Casino;

/// <summary>
/// The web addresses the game may use: the pages behind the options dialog's and the settings screen's links and the promotion pictures.
/// They are settings of the installation (assets/data/ExternalLinks.json), empty unless someone fills them in:
/// an empty page address opens nothing and an empty picture address keeps the built-in picture.
/// </summary>
public class ExternalLinks : ConfigurationAsset
{
    public const string FileName = "data/ExternalLinks.json";

    public string privacyPolicy = "";
    public string termsOfService = "";
    public string contact = "";
    public string promotionPicture1 = "";
    public string promotionPicture2 = "";

    private static ExternalLinks? s_Current;

    /// <summary>The settings read from the packed file on first use; a missing or unreadable file gives empty addresses.</summary>
    public static ExternalLinks Current
    {
        get => s_Current ??= Load();
        set => s_Current = value;
    }

    private static ExternalLinks Load()
    {
        if (!PackedFiles.Exists(FileName)) return new ExternalLinks();
        try { return JsonForm.FromJson<ExternalLinks>(PackedFiles.ReadAllText(FileName)); }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            Debug.LogWarning($"LINKS> {FileName} not read: {e.Message}");
            return new ExternalLinks();
        }
    }
}
