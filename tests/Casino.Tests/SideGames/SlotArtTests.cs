/*
 * Checks the symbol art of the slot machines at two levels. The first test paints each recipe
 * without its tile and compares hashes, so two symbols that differ only in their background count
 * as equal. The second opens a machine and checks that its reel cells and paytable rows hold the
 * very sprites the atlas gives for that machine's prefix.
 */
using System.Security.Cryptography;
using Engine;
using Engine.Art;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The three machines' own symbol pictures: one for every symbol kind, unlike any other, on the reels and the paytable.</summary>
public sealed class SlotArtTests : CasinoTest
{
    /// <summary>The picture without the tile it stands on (the first three steps: shadow, fill, rim), painted.</summary>
    private static byte[] Emblem(ArtPainter painter, PaintRecipe recipe)
    {
        // Dropping three steps is right only while the tile comes first; a recipe that opens with
        // something else stops here.
        Assert.Equal(PaintOpKind.Shadow, recipe.Ops[0].Kind);
        var r = new PaintRecipe(recipe.Width, recipe.Height);
        // The switch is used for its calls alone, each adding one step to the copy. A kind not
        // named lands in the text arm, so a new PaintOpKind needs an arm of its own.
        foreach (var op in recipe.Ops.Skip(3))
            _ = op.Kind switch
            {
                PaintOpKind.Fill => r.Fill(op.Shape, op.Paint),
                PaintOpKind.Stroke => r.Stroke(op.Shape, op.Width, op.Paint),
                PaintOpKind.Shadow => r.Shadow(op.Shape, op.Offset, op.Width, op.Paint.From),
                PaintOpKind.Cut => r.Cut(op.Shape),
                PaintOpKind.Grain => r.Grain(op.Shape, op.Width, op.Seed),
                _ => r.Text(op.Text!, op.Font, op.FontSize, op.Offset, op.Paint, op.MaxWidth),
            };
        return painter.Paint(r);
    }

    [Fact]
    public void Every_symbol_of_every_machine_is_a_picture_of_its_own_apart_from_its_tile()
    {
        var painter = new ArtPainter(null);
        // Maps a picture's hash to the first symbol that had it, so a clash can name both symbols.
        var seen = new Dictionary<string, string>();
        for (int m = 0; m < SlotArt.Prefixes.Length; m++)
            foreach (var kind in Enum.GetValues<ReelValue>())
            {
                string hash = Convert.ToHexString(SHA256.HashData(Emblem(painter, SlotArt.Symbol(m, kind))));
                Assert.True(seen.TryAdd(hash, SlotArt.Prefixes[m] + kind), $"{SlotArt.Prefixes[m]}{kind} looks like {seen.GetValueOrDefault(hash)}");
            }
        // Three machines with twelve kinds each: Pic1 to Pic9, Wild, Bonus and Jackpot.
        Assert.Equal(3 * 12, seen.Count);
    }

    [Theory]
    [InlineData(0, "Sports_")]
    [InlineData(1, "Cars_")]
    [InlineData(2, "Army_")]
    public void A_machine_shows_its_own_pictures_on_every_reel_cell_and_paytable_row(int machine, string prefix)
    {
        var s = OpenSlotMachine(machine, 250_000, 2);

        Sprite Own(ReelValue kind) => Assert.IsType<Sprite>(SpriteAtlas.GetSprite(prefix + kind), exactMatch: false);
        var cells = s.m_reels.SelectMany(r => r.Transform.GetComponentsInChildren<ReelElement>()).ToList();
        // Assert.All passes on an empty list, so the cells must be shown to exist first.
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.Same(Own(c.Data!.Value), c.GameObject.GetComponent<Image>()!.Sprite));
        RectTransform?[] rows = [s.m_paytable_1, s.m_paytable_2, s.m_paytable_3, s.m_paytable_4, s.m_paytable_5, s.m_paytable_6, s.m_paytable_7, s.m_paytable_8, s.m_paytable_9,
            s.m_paytable_wild, s.m_paytable_bonus, s.m_paytable_jackpot];
        // Must keep the order of the rows above, since both are read by the same index: the nine
        // Pic kinds, then wild, bonus and jackpot.
        ReelValue[] kinds = [.. Enum.GetValues<ReelValue>().Where(k => k <= ReelValue.Pic9), ReelValue.Wild, ReelValue.Bonus, ReelValue.Jackpot];
        for (int i = 0; i < rows.Length; i++)
            Assert.Same(Own(kinds[i]), rows[i]!.GetChild(0).GetChild(0).GameObject.GetComponent<Image>()!.Sprite);
    }
}
