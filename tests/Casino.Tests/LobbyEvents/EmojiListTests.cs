/*
 * Exercises EmojiListRules, which turns a player record into the picker's layout and its most used
 * row. Owning builds a record with a chosen number of emojis; the rules object reads it, and
 * SetEmojiUsed writes counts and ranks back into that same record. The tests follow this path from
 * the owned count to cell positions, and from sends to ranks that survive a new rules object.
 */
using Vornak.Casino;

namespace Casino.Tests.LobbyEvents;

public class EmojiListTests
{
    /// <summary>A record owning the first <paramref name="owned"/> emojis of the picker's order.</summary>
    private static PlayerManager.PlayerData Owning(int owned)
    {
        var d = new PlayerManager.PlayerData();
        // A new record already owns the default emojis, so they are cleared first to make the
        // count exact.
        foreach (var set in d.emojiUnlocked) Array.Fill(set, false);
        for (int k = 0; k < owned; k++) d.emojiUnlocked[EmojiDefs.EMOJI_ORDER_SET[k]][EmojiDefs.EMOJI_ORDER_ID[k]] = true;
        return d;
    }

    [Theory]
    [InlineData(5, EmojiListRules.ListType.Type9, 850f)]
    [InlineData(9, EmojiListRules.ListType.Type9, 850f)]
    [InlineData(10, EmojiListRules.ListType.Type12, 850f)]
    [InlineData(13, EmojiListRules.ListType.Type15, 850f)]
    [InlineData(16, EmojiListRules.ListType.Type20, 850f)]
    [InlineData(21, EmojiListRules.ListType.Type20, 1045f)]
    [InlineData(51, EmojiListRules.ListType.Type20, 2215f)]
    public void The_layout_follows_the_owned_count(int owned, EmojiListRules.ListType type, float height)
    {
        var rules = new EmojiListRules(Owning(owned));
        Assert.Equal(owned, rules.activeEmojiCount);
        Assert.Equal(type, EmojiListRules.LayoutFor(owned));
        // Up to 20 emojis fit in 850; beyond that each further row of five adds 195. 51 emojis
        // need 11 rows, 7 more than fit, giving 850 + 7 * 195 = 2215.
        Assert.Equal(height, EmojiListRules.ContentHeight(owned));
        // The size of the most used row is also the number of columns, so k % c is the column and
        // k / c the row.
        int c = EmojiListRules.frequentEmojiCount[(int)type];
        for (int k = 0; k < owned; k++)
        {
            var at = EmojiListRules.CellPosition(type, k);
            Assert.Equal(EmojiListRules.posEmojiX[(int)type][k % c], at.X);
            Assert.Equal(type == EmojiListRules.ListType.Type20 ? -135f - 195f * (k / c) : EmojiListRules.posEmojiY9_12_15[k / c], at.Y);
        }
    }

    [Fact]
    public void A_new_player_sees_hello_angry_and_good_luck_in_the_most_used_row()
    {
        var rules = new EmojiListRules(new PlayerManager.PlayerData());
        Assert.Equal(5, rules.activeEmojiCount);
        // Nothing has been sent yet, so the row takes the first three owned emojis in picker order
        // and leaves out the other two.
        Assert.Equal([(1, EmojiDefs.ID_EMOJI_2_AHOJ), (0, EmojiDefs.ID_EMOJI_1_ANGRY_1), (1, EmojiDefs.ID_EMOJI_2_GOOD_LUCK)], rules.Frequent());
    }

    [Fact]
    public void Sends_rank_by_count_ties_by_picker_position_into_the_record()
    {
        var d = Owning(9);
        var rules = new EmojiListRules(d);
        int Set(int k) => rules.activeEmojiOrderSet[k];
        int Id(int k) => rules.activeEmojiOrderId[k];
        // Emoji 3 ends with two sends and emoji 0 with one, so they take ranks 0 and 1, although 0
        // comes first in the picker.
        rules.SetEmojiUsed(Set(3), Id(3));
        rules.SetEmojiUsed(Set(3), Id(3));
        rules.SetEmojiUsed(Set(0), Id(0));
        Assert.Equal(0, rules.activeEmojiUsedOrder[3]);
        Assert.Equal(1, rules.activeEmojiUsedOrder[0]);
        // the rest keep their picker order behind them
        Assert.Equal([2, 3, 4], new[] { 1, 2, 4 }.Select(k => rules.activeEmojiUsedOrder[k]));
        Assert.Equal(2, d.emojiUsedCount[Set(3)][Id(3)]);
        Assert.Equal(0, d.emojiUsedOrder[Set(3)][Id(3)]);
        // a new list on the same record comes back with the same ranks
        Assert.Equal(rules.activeEmojiUsedOrder, new EmojiListRules(d).activeEmojiUsedOrder);
    }

    [Fact]
    public void A_stored_rank_colliding_with_a_new_emoji_still_shows_every_owned_emoji_in_the_row()
    {
        var d = Owning(3);
        // both stored at rank 0, the third never ranked
        d.emojiUsedOrder[EmojiDefs.EMOJI_ORDER_SET[0]][EmojiDefs.EMOJI_ORDER_ID[0]] = 0;
        d.emojiUsedOrder[EmojiDefs.EMOJI_ORDER_SET[1]][EmojiDefs.EMOJI_ORDER_ID[1]] = 0;
        var rules = new EmojiListRules(d);
        // Ranks must be a permutation of 0 to 2. If the stored tie at 0 survived, two emojis would
        // claim one place in the row and one of them would be lost.
        Assert.Equal([0, 1, 2], rules.activeEmojiUsedOrder.Order());
        Assert.Equal(3, rules.Frequent().Distinct().Count());
    }
}
