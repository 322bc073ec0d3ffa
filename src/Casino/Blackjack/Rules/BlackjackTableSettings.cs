using Engine;

namespace Vornak.Casino.Blackjack.Rules;

/// <summary>
/// The blackjack table's tuning of its shoe (assets/data/BlackjackTable.json): the decks in the shoe, where the
/// cut card lies in the first shoe of a visit, and the cards fanned out for the player's cut of each new shoe.
/// </summary>
public class BlackjackTableSettings : ConfigurationAsset
{
    public const string FileName = "data/BlackjackTable.json";

    public int numberOfDecks = 6;
    public float firstCutPercentage = 0.75f;
    public int maxCardsToCut = 20;

    private static BlackjackTableSettings? s_Current;

    /// <summary>The settings read from the packed file on first use; a missing or unreadable file, or values out of range, give the defaults.</summary>
    public static BlackjackTableSettings Current
    {
        get => s_Current ??= Load();
        set => s_Current = value;
    }

    private static BlackjackTableSettings Load()
    {
        if (!PackedFiles.Exists(FileName)) return new BlackjackTableSettings();
        try
        {
            var s = JsonForm.FromJson<BlackjackTableSettings>(PackedFiles.ReadAllText(FileName));
            // The cut needs at least two locked cards at each end and cannot spread more cards than one deck holds.
            if (s.numberOfDecks < 1 || s.numberOfDecks > 8 || s.firstCutPercentage <= 0f || s.firstCutPercentage >= 1f
                || s.maxCardsToCut < 8 || s.maxCardsToCut > BlackjackCards.CardCount)
            {
                Debug.LogWarning($"BLACKJACK> {FileName} holds values out of range; the defaults are used");
                return new BlackjackTableSettings();
            }
            return s;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            Debug.LogWarning($"BLACKJACK> {FileName} not read: {e.Message}");
            return new BlackjackTableSettings();
        }
    }
}
