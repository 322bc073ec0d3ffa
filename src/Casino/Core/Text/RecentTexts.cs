namespace Vornak.Casino;

/// <summary>
/// The texts one label showed for its last values, up to a fixed number, each under a key that stands for its value
/// (the value itself, or its bits): a count-up that runs through the same values again, as a switch back and forth
/// does, writes the strings it made the first time. The oldest text makes way for a new one.
/// </summary>
public sealed class RecentTexts
{
    private readonly long[] keys;
    private readonly string?[] texts;
    private int next;

    public RecentTexts(int capacity)
    {
        keys = new long[capacity];
        texts = new string?[capacity];
    }

    /// <summary>The text kept under <paramref name="key"/>, if any.</summary>
    public bool TryGet(long key, out string text)
    {
        for (int i = 0; i < keys.Length; i++)
            if (texts[i] is { } kept && keys[i] == key)
            {
                text = kept;
                return true;
            }
        text = "";
        return false;
    }

    /// <summary>Keeps <paramref name="text"/> under <paramref name="key"/> in place of the oldest and gives it back.</summary>
    public string Add(long key, string text)
    {
        keys[next] = key;
        texts[next] = text;
        next = (next + 1) % keys.Length;
        return text;
    }
}
