/*
 * Loads the picture of each emoji from the sprite atlas when the behaviour wakes, and hands them
 * out by set and id to the picker's cells, which hide their icon when they get null.
 */
using Engine;

namespace Vornak.Casino;

/// <summary>The emoji pictures, one list per set, by id.</summary>
public class EmojiSprites : Behaviour
{
    public Sprite?[] m_imageEmoji1 = [], m_imageEmoji2 = [], m_imageEmoji3 = [], m_imageEmoji4 = [], m_imageEmoji5 = [];

    protected override void Awake()
    {
        // Lists that are already filled are kept; the first one stands for all five.
        if (m_imageEmoji1.Length > 0) return;
        var sets = new Sprite?[EmojiDefs.TOTAL_EMOJI_SETS][];
        for (int set = 0; set < sets.Length; set++)
        {
            sets[set] = new Sprite?[EmojiDefs.TOTAL_EMOJI_SET_COUNT[set]];
            // EmojiClips uses the same sprite name, so icon and animation show one face.
            for (int id = 0; id < sets[set].Length; id++) sets[set][id] = SpriteAtlas.GetSprite(Challenges.RoyalPassArt.Emoji(set, id));
        }
        (m_imageEmoji1, m_imageEmoji2, m_imageEmoji3, m_imageEmoji4, m_imageEmoji5) = (sets[0], sets[1], sets[2], sets[3], sets[4]);
    }

    /// <summary>The picture of an emoji, or none outside the lists.</summary>
    public Sprite? Get(int set, int id)
    {
        Sprite?[]? list = set switch { 0 => m_imageEmoji1, 1 => m_imageEmoji2, 2 => m_imageEmoji3, 3 => m_imageEmoji4, 4 => m_imageEmoji5, _ => null };
        return list != null && id >= 0 && id < list.Length ? list[id] : null;
    }
}
