using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Texts that read as one row (the words of a cloth's outside boxes) drawn at one size: the largest at which every
/// one of them fits its box, from <see cref="size"/> down, worked out again whenever one of their words changes (a
/// change of language), so that no word stands far smaller than its neighbours.
/// </summary>
public sealed class TextSizeGroup : Behaviour
{
    public Text[] texts = [];

    /// <summary>The size the texts are drawn at where they all have the room.</summary>
    public int size = 28;

    private string[] seen = [];

    protected override void LateUpdate()
    {
        if (seen.Length == texts.Length && Unchanged()) return;
        seen = new string[texts.Length];
        int common = size;
        for (int i = 0; i < texts.Length; i++)
        {
            seen[i] = texts[i].Value;
            texts[i].FontSize = size;
            common = Math.Min(common, texts[i].DrawnFontSize);
        }
        foreach (var text in texts) text.FontSize = common;
    }

    private bool Unchanged()
    {
        for (int i = 0; i < texts.Length; i++)
            if (!ReferenceEquals(seen[i], texts[i].Value)) return false;
        return true;
    }
}
