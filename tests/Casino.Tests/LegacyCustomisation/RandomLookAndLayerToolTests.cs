/*
 * Checks the random avatar draw and the small layer-editing tool against fixed inputs. The seeded
 * test feeds each drawn look back in as the old one, so its rules are tested along a chain of 300
 * looks, while the scripted test pins the exact values one redraw consumes. The layer tests drive
 * a LayerTool by hand through ticks and steps, with a delegate in place of the file writer. The
 * last test runs the real writer and reads its file back.
 */
using Casino.Tests.Avatars;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Legacy;
using static CharacterCustomizationDefs;

namespace Casino.Tests.LegacyCustomisation;

public class RandomLookAndLayerToolTests : AvatarTest
{
    /// <summary>
    /// Range excludes max, as Random.Next does, so Range(0, 3) gives 0, 1 or 2; a fixed seed makes
    /// a failing chain repeatable.
    /// </summary>
    private sealed class SeededRandom(int seed) : IAvatarRandom
    {
        private readonly Random random = new(seed);
        public float Value => (float)random.NextDouble();
        public int Range(int min, int max) => random.Next(min, max);
    }

    /// <summary>
    /// Shared by the Locked callback given to Draw and by the check on its result, so both consult
    /// the same locks.
    /// </summary>
    private static readonly PlayerManager.PlayerDataAvatar s_record = new();

    private static bool Locked(int assets, int v) => LegacyLook.LockArray(s_record, assets)[v];

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Seeded_random_looks_change_keep_locks_unless_allowed_and_honour_the_conflicts(int seed, bool alsoLocked)
    {
        var random = new SeededRandom(seed);
        var look = new int[9];
        var colours = new int[7];
        bool sawLocked = false, sawFemaleBeard = false;
        for (int n = 0; n < 300; n++)
        {
            var next = LegacyRandomLook.Draw(look, colours, Locked, alsoLocked, random);
            // Only a repeat of both arrays fails; the same avatar with one changed colour counts
            // as a new look.
            Assert.False(next.Avatar.AsSpan().SequenceEqual(look) && next.Colours.AsSpan().SequenceEqual(colours));
            bool locked = LegacyLook.AvatarContainsLockedAssetItem(s_record, next.Avatar);
            // Gathered over the whole chain, because a single draw need not contain a locked item
            // even when they are allowed.
            sawLocked |= locked;
            if (!alsoLocked) Assert.False(locked);
            var a = next.Avatar;
            if (a[ID_AVATAR_CATEGORY_HAIRSTYLE] > 0)
            {
                Assert.NotEqual(ID_CLOTHES_HOODIE, a[ID_AVATAR_CATEGORY_CLOTHES]);
                Assert.False(LegacyConditions.IsHatNormal(a) || LegacyConditions.IsHatNormal2(a)
                    || a[ID_AVATAR_CATEGORY_HAT] is ID_HAT_WINTER or ID_HAT_VORNAK or ID_HAT_ARMORED_HELMET);
            }
            sawFemaleBeard |= a[0] == ID_GENDER_FEMALE && a[ID_AVATAR_CATEGORY_BEARD] > 0;
            // A category with 4 colours allows 0 to 3; one with no colours must stay at 0, which
            // the Math.Max keeps as a valid range.
            for (int m = 1; m < 7; m++)
                Assert.InRange(next.Colours[m], 0, Math.Max(0, LegacyLook.ColorCount(a, m) - 1));
            look = next.Avatar;
            colours = next.Colours;
        }
        Assert.True(sawFemaleBeard);
        if (alsoLocked) Assert.True(sawLocked);
    }

    [Fact]
    public void A_pass_that_repeats_the_old_look_is_drawn_again()
    {
        // Gender, face, then no-hair, beard, eyewear, clothes, hat, accessory: the first pass repeats the
        // all-zero look (face 0, no hair), the second draws beard 1.
        var pass = new object[] { 0, 0, 0, 0, 0, 0, 0, 0 };   // gender, face, beard .. accessory, face colour
        // The second pass scripts nine values against eight in the first, as a look with a beard
        // consumes one more. Remaining at 0 then shows that both passes ran in full.
        var random = new ScriptedRandom(1).Then(pass).Then(0, 0, 1, 0, 0, 0, 0, 0, 0);
        var next = LegacyRandomLook.Draw(new int[9], new int[7], (_, _) => false, false, random);
        Assert.Equal(1, next.Avatar[ID_AVATAR_CATEGORY_BEARD]);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void The_tool_writes_its_lines_at_once_and_every_2_5_seconds_and_retries_a_failed_write()
    {
        var written = new List<string[]>();
        bool fail = true;
        var tool = new LayerTool(new[] { "A", "B", "C" }, lines =>
        {
            if (fail) throw new IOException("no folder");
            written.Add(lines);
        });
        tool.Tick(0.5f);
        Assert.True(Logged("LAYER TOOL> write failed"));
        fail = false;
        // The failed attempt also restarts the wait: these four ticks add up to 2.0 s and write
        // nothing, and the fifth reaches 2.5 s. Had the first 0.5 s counted, the fourth would have
        // written.
        for (int i = 0; i < 4; i++) tool.Tick(0.5f);
        Assert.Empty(written);
        tool.Tick(0.5f);
        Assert.Equal(new[] { "A > 7", "B > 7", "C > 7" }, Assert.Single(written));

        tool.Id = 1;
        // Layers start at 7, so five steps down leave picture 1 at 2. The eight steps below exceed
        // the seven available and stop at 0.
        for (int i = 0; i < 5; i++) tool.ChangeLayer(-1);
        tool.Id = 9;                 // pulled back to the last picture
        Assert.Equal(2, tool.Id);
        for (int i = 0; i < 8; i++) tool.ChangeLayer(-1);
        Assert.Equal(new[] { 7, 2, 0 }, tool.Layer);
        // The first alpha belongs to stepping down and is halved at layer 0; the second belongs to
        // stepping up and is halved at layer 7.
        Assert.Equal((0.5f, 1f), tool.ButtonAlphas());
        Assert.False(tool.ChangeLayer(-1));
        tool.Id = 0;
        Assert.False(tool.ChangeLayer(+1));
        Assert.Equal((1f, 0.5f), tool.ButtonAlphas());
        Assert.Equal(new[] { "A > 7", "B > 2", "C > 0" }, tool.Lines());
        Assert.True(Logged("changeLayer> layer[1]: 2"));
    }

    [Theory]
    [InlineData(5, 3, 6)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 3, 3)]
    public void The_tools_picture_steps_over_the_dynamic_layer(int layer, int dynamic, int sibling)
    {
        // Only a layer above the dynamic one moves up by one: 5 over 3 gives 6, while 2 and 3 keep
        // their number.
        var tool = new LayerTool(new[] { "A" }, _ => { });
        while (tool.Layer[0] > layer) tool.ChangeLayer(-1);
        Assert.Equal(sibling, tool.SiblingTarget(dynamic));
    }

    [Fact]
    public void The_output_file_goes_under_the_data_folder_with_line_feeds()
    {
        // The exact comparison also requires a line feed after the last line, and no carriage
        // returns on any platform.
        HandleTextFile.WriteString(new[] { "A > 7", "B > 2" });
        Assert.Equal("A > 7\nB > 2\n", File.ReadAllText(Path.Combine(Application.PersistentDataPath, "Assets", "Resources", "ASSETS_EDITOR_OUTPUT.txt")));
    }
}
