/*
 * Pins the emoji tables that other code indexes by set and id. The deal and pass lists, the picker
 * order and the set sizes must agree with one another, and the default unlocks of a fresh record
 * are read in that same order. Clip names and picture lookups are checked at chosen entries and at
 * the edges of their lists.
 */
using System.Text;
using Engine;
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

public sealed class EmojiDefsTests : CasinoTest
{
    [Fact]
    public void The_four_lists_hold_every_emoji_once_in_the_picker_order_and_a_new_player_owns_the_defaults()
    {
        // The order of concatenation matters, since the joined list is compared entry by entry
        // with the picker order.
        var all = EmojiDefs.DEFAULT_DEALS_EMOJI_ID.Concat(EmojiDefs.SECRET_DEALS_EMOJI_ID).Concat(EmojiDefs.FREE_PASS_EMOJI_ID).Concat(EmojiDefs.PREMIUM_PASS_EMOJI_ID).ToList();
        Assert.Equal(EmojiDefs.TOTAL_EMOJI, all.Count);
        for (int i = 0; i < all.Count; i++) Assert.Equal((EmojiDefs.EMOJI_ORDER_SET[i], EmojiDefs.EMOJI_ORDER_ID[i]), (all[i][0], all[i][1]));
        // The pairs become tuples because arrays compare by reference, which would make every
        // entry distinct and hide duplicates.
        Assert.Equal(EmojiDefs.TOTAL_EMOJI, all.Select(p => (p[0], p[1])).Distinct().Count());
        Assert.Equal(EmojiDefs.TOTAL_EMOJI_SET_COUNT.Sum(), EmojiDefs.TOTAL_EMOJI);

        var d = new PlayerManager.PlayerData();
        var owned = new List<(int, int)>();
        for (int i = 0; i < EmojiDefs.TOTAL_EMOJI; i++)
            if (d.emojiUnlocked[EmojiDefs.EMOJI_ORDER_SET[i]][EmojiDefs.EMOJI_ORDER_ID[i]]) owned.Add((EmojiDefs.EMOJI_ORDER_SET[i], EmojiDefs.EMOJI_ORDER_ID[i]));
        Assert.Equal([(1, EmojiDefs.ID_EMOJI_2_AHOJ), (0, EmojiDefs.ID_EMOJI_1_ANGRY_1), (1, EmojiDefs.ID_EMOJI_2_GOOD_LUCK), (0, EmojiDefs.ID_EMOJI_1_CRY_1), (0, EmojiDefs.ID_EMOJI_1_LAUGH_1)], owned);
    }

    [Theory]
    [InlineData(1, 1, "good _luck")]
    [InlineData(4, 8, "34  devil")]
    [InlineData(4, 13, "39_magic  coin2")]
    [InlineData(4, 9, "35_2_palička")]
    [InlineData(4, 12, "38_penaženka")]
    [InlineData(4, 20, "47 nožnice")]
    [InlineData(4, 24, "51_go home")]
    public void Animation_names_are_kept_byte_for_byte(int set, int id, string name)
    {
        string[][] sets = [EmojiDefs.eventNamesAnimations1, EmojiDefs.eventNamesAnimations2, EmojiDefs.eventNamesAnimations3, EmojiDefs.eventNamesAnimations4, EmojiDefs.eventNamesAnimations5];
        // Names serve as lookup keys for clips, so doubled spaces and accents must stay. Comparing
        // bytes separates a single accented letter from a letter plus a combining mark, which look
        // alike on screen.
        Assert.Equal(Encoding.UTF8.GetBytes(name), Encoding.UTF8.GetBytes(sets[set][id]));
        Assert.Equal(EmojiDefs.TOTAL_EMOJI_SET_COUNT, sets.Select(s => s.Length));
    }

    [Theory]
    [InlineData(4, 24, true)]
    [InlineData(4, 25, false)]
    [InlineData(5, 0, false)]
    [InlineData(0, -1, false)]
    public void Pictures_are_looked_up_within_their_lists(int set, int id, bool found)
    {
        var sprites = new GameObject("Emojis").AddComponent<EmojiSprites>();
        // Set numbers count from zero, so set 4 reads m_imageEmoji5. With 25 pictures, id 24 is
        // the last and 25 must give null instead of throwing.
        sprites.m_imageEmoji5 = Enumerable.Range(0, 25).Select(i => new Sprite("e" + i, 8, 8)).ToArray<Sprite?>();
        Assert.Equal(found, sprites.Get(set, id) != null);
        if (found) Assert.Same(sprites.m_imageEmoji5[24], sprites.Get(set, id));
    }
}
