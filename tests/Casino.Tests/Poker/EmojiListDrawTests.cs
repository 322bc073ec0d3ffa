using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The open emoji picker as drawn at the table: in every layout each of its pieces stands inside the panel's gold frame.</summary>
public class EmojiListDrawTests : PokerScene
{
    private static EmojiListScript List => Find<EmojiListScript>("TableCanvas/EmojiList");

    /// <summary>The player owns the first <paramref name="owned"/> emojis of the picker's order.</summary>
    private void Own(int owned)
    {
        foreach (var set in Manager.Data.emojiUnlocked) Array.Fill(set, false);
        for (int k = 0; k < owned; k++) Manager.Data.emojiUnlocked[EmojiDefs.EMOJI_ORDER_SET[k]][EmojiDefs.EMOJI_ORDER_ID[k]] = true;
    }

    [Theory]
    // owned emojis and the layout they call for: the fewest and the most of each (51 is every emoji)
    [InlineData(3, EmojiListRules.ListType.Type9)]
    [InlineData(9, EmojiListRules.ListType.Type9)]
    [InlineData(10, EmojiListRules.ListType.Type12)]
    [InlineData(12, EmojiListRules.ListType.Type12)]
    [InlineData(13, EmojiListRules.ListType.Type15)]
    [InlineData(15, EmojiListRules.ListType.Type15)]
    [InlineData(16, EmojiListRules.ListType.Type20)]
    [InlineData(51, EmojiListRules.ListType.Type20)]
    public void Every_piece_of_the_open_list_stands_inside_the_panels_frame(int owned, EmojiListRules.ListType layout)
    {
        Own(owned);
        var list = List;
        list.ShowEmojiList();
        Seconds(0.6f);
        Assert.Equal(layout, list.type);
        var frame = InsideFrame(list.content);
        var viewport = Drawn((RectTransform)list.grid.Parent!);
        var pieces = new List<(string Name, RectF Drawn)> { ("the line under the most-used row", Drawn(list.frequentLine!)) };
        pieces.AddRange(list.itemsFrequent.Where(c => c.GameObject.ActiveSelf).Select(c => ("most-used cell " + c.id, Drawn((RectTransform)c.Transform))));
        foreach (var t in list.textItems)
        {
            pieces.Add(("text cell " + t.id, Drawn((RectTransform)t.Transform)));
            pieces.Add(("text cell " + t.id + "'s shadow", Drawn((RectTransform)t.shadow!.Transform)));
        }
        // a grid cell shows only where the grid's view does
        pieces.AddRange(list.items.Where(c => c.GameObject.ActiveSelf).Select(c => (Name: "grid cell " + c.id, Drawn: RectF.Intersect(Drawn((RectTransform)c.Transform), viewport)))
            .Where(c => c.Drawn.Width > 0f && c.Drawn.Height > 0f));
        Assert.True(list.frequentLine!.GameObject.ActiveInHierarchy);
        Assert.Contains(pieces, p => p.Name == "grid cell 0");
        const float slack = 0.5f;
        Assert.All(pieces, p => Assert.True(p.Drawn.X >= frame.X - slack && p.Drawn.Y >= frame.Y - slack && p.Drawn.XMax <= frame.XMax + slack
            && p.Drawn.YMax <= frame.YMax + slack, $"{p.Name} {p.Drawn} past the panel's frame {frame}"));
    }
}
