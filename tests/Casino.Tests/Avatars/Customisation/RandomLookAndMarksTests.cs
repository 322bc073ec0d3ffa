/*
 * Feeds scripted numbers to the random look and to the new-item marks, so each result can be
 * traced draw by draw. A script lists its numbers in the order the code asks for them, and a
 * Remaining of 0 shows that they were all used. A look is seven [item, variant] pairs indexed by
 * menu tab, from face to accessories. Marks are flags for each item plus a count for each
 * category, both kept on PlayerDataAvatar.
 */
using Casino.Tests.Avatars;
using Vornak.Casino;
using static CharacterCustomizationDefs;

namespace Casino.Tests.Avatars.Customisation;

/// <summary>The randomize draw and the new-item marks, on scripted random numbers.</summary>
public class RandomLookAndMarksTests
{
    /// <summary>
    /// The look being replaced: only a face is worn, item 0 is the empty item and variant -1 means
    /// no colour chosen.
    /// </summary>
    private static int[][] Old(int face = 10) => [[face, -1], [0, -1], [0, -1], [0, -1], [0, -1], [0, -1], [0, -1]];

    private static bool All(int tab, int item) => true;

    /// <summary>
    /// Passes what a brand-new player has unlocked, so locked items are refused.
    /// </summary>
    private static bool Free(int tab, int item) => !CustomisationRules.IsLocked(new PlayerManager.PlayerDataAvatar(), tab, item);

    private static string Items(int[][] look) => string.Join(" ", look.Select(p => p[0]));

    [Fact]
    public void Without_the_hair_draw_every_pass_keeps_the_empty_hairstyle_and_a_pass_equal_to_the_look_is_drawn_again()
    {
        // h = 1: no hairstyle. Pass 1 repeats the look (face 10, nothing worn), pass 2 takes face 12.
        var random = new ScriptedRandom(1, 10, 0, 0, 0, 0, 0, 12, 0, 0, 0, 0, 0);
        var look = CustomisationRandomLook.Draw(Old(), Free, false, random);
        Assert.Equal("12 0 0 0 0 0 0", Items(look));
        // Thirteen numbers are one hair draw and two passes of six. The hair draw is made once for
        // the whole call, not again with each pass.
        Assert.Equal(0, random.Remaining);
        Assert.All(look, p => Assert.Equal(-1, p[1]));
    }

    [Fact]
    public void A_hoodie_after_a_normal_hairstyle_and_a_helmet_after_big_glasses_give_way_to_the_empty_item()
    {
        // A first number of 0 turns the hairstyle on. Seven item draws use up the rest, so the
        // clash puts in the empty clothes without drawing again.
        var hoodie = CustomisationRandomLook.Draw(Old(), All, true, new ScriptedRandom(0, 10, 3, 0, 0, ID_CLOTHES_HOODIE, 0, 0));
        Assert.Equal("10 3 0 0 0 0 0", Items(hoodie));
        // Eyewear is drawn before the hat, so the glasses stay and the later helmet gives way.
        var helmet = CustomisationRandomLook.Draw(Old(), All, true, new ScriptedRandom(1, 10, 0, ID_EYEWEAR_BIG_GLASSES, 0, ID_HAT_ARMORED_HELMET, 0));
        Assert.Equal("10 0 0 1 0 0 0", Items(helmet));
        // Headphones are never tested, the second hoodie neither.
        var free = CustomisationRandomLook.Draw(Old(), All, true, new ScriptedRandom(0, 10, 3, 0, 0, ID_CLOTHES_HOODIE_2, ID_HAT_HEADPHONES, 0));
        Assert.Equal("10 3 0 0 19 6 0", Items(free));
    }

    [Fact]
    public void Locked_items_are_drawn_again_unless_allowed_and_colours_are_drawn_from_two_variants()
    {
        // Beard 15 and eyewear 1 are royal-pass items: drawn again. Hairstyle 18 has five colours, beard 14 four.
        var random = new ScriptedRandom(0, 3, 18, 15, 14, 1, 0, 0, 0, 0, 4, 2);
        // After the hair draw come face 3, hairstyle 18, beard 15 refused then 14, eyewear 1
        // refused then 0, and three empty items. The colours follow only when all items are
        // settled: 4 for the hairstyle, 2 for the beard.
        var look = CustomisationRandomLook.Draw(Old(), Free, false, random);
        Assert.Equal("3 18 14 0 0 0 0", Items(look));   // a female face with a beard
        Assert.Equal((-1, 4, 2), (look[0][1], look[1][1], look[2][1]));
        Assert.Equal(0, random.Remaining);

        var allowed = CustomisationRandomLook.Draw(Old(), Free, true, new ScriptedRandom(1, 10, 15, 1, 0, 0, 0));
        Assert.Equal("10 0 15 1 0 0 0", Items(allowed));
    }

    /// <summary>
    /// An unwrapped search goes up from the start, then tries the start itself, then goes down:
    /// from 8 with 3 and 7 marked it finds 7. A wrapped one carries on from 0 and finds 3. No mark
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(false, 5, new[] { 3, 7 }, 7)]
    [InlineData(false, 8, new[] { 3, 7 }, 7)]    // up to the end, then the start, then down
    [InlineData(false, 9, new[] { 3, 7 }, 7)]
    [InlineData(false, 10, new[] { 3, 7 }, 7)]
    [InlineData(false, 20, new[] { 3 }, 3)]
    [InlineData(true, 8, new[] { 3, 7 }, 3)]     // wrapping forward
    [InlineData(true, 7, new[] { 7 }, 7)]        // the start last
    [InlineData(false, 7, new[] { 7 }, 7)]
    [InlineData(true, 5, new int[0], -1)]
    public void The_next_marked_item_is_found_in_the_list_s_order(bool wraps, int from, int[] marked, int expected)
    {
        var flags = new bool[27];
        foreach (int m in marked) flags[m] = true;
        Assert.Equal(expected, NewItemMarks.Next(from, flags, flags.Length, wraps));
    }

    [Fact]
    public void The_26th_hairstyle_mark_wraps_to_zero_and_clears_every_mark_and_no_mark_lands_on_the_centred_item()
    {
        var a = new PlayerManager.PlayerDataAvatar();
        // The drawn 4 is the centred item, so it is refused and 9 gets the mark.
        NewItemMarks.Add(a, ID_MENU_CATEGORY_HAIRSTYLE, centred: 4, shownMale: true, new ScriptedRandom(4, 9));
        Assert.True(a.menuCategoryHairstyleNotification[9]);
        Assert.False(a.menuCategoryHairstyleNotification[4]);
        // One mark exists already, so starting at 2 brings the count to one below
        // TOTAL_HAIRSTYLES.
        for (int i = 2; i < TOTAL_HAIRSTYLES; i++)
        {
            // Scripting the first free item from 1 up makes each draw land on an unmarked one.
            int next = Array.FindIndex(a.menuCategoryHairstyleNotification, 1, f => !f);
            NewItemMarks.Add(a, ID_MENU_CATEGORY_HAIRSTYLE, -1, true, new ScriptedRandom(next));
        }
        Assert.Equal(TOTAL_HAIRSTYLES - 1, a.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HAIRSTYLE]);
        // The script is empty because the mark that completes the count clears the flags without
        // drawing an item.
        NewItemMarks.Add(a, ID_MENU_CATEGORY_HAIRSTYLE, -1, true, new ScriptedRandom());
        Assert.Equal(0, a.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HAIRSTYLE]);
        Assert.DoesNotContain(true, a.menuCategoryHairstyleNotification);
    }

    [Fact]
    public void A_face_mark_picks_a_gender_and_skips_the_centred_face_of_the_shown_gender()
    {
        var a = new PlayerManager.PlayerDataAvatar();
        // Male (0) chosen, face 2 is centred among the male faces: drawn again, then female face 2.
        NewItemMarks.Add(a, ID_MENU_CATEGORY_FACE, centred: 2, shownMale: true, new ScriptedRandom(0, 2, 1, 2));
        // A refusal draws the gender again as well as the face. Female face 2 is accepted although
        // its position equals the centred one, because male faces are shown.
        Assert.True(a.menuCategoryFaceFemaleNotification[2]);
        Assert.DoesNotContain(true, a.menuCategoryFaceMaleNotification);
        Assert.Equal(1, a.menuCategoryNotificationsCount[ID_MENU_CATEGORY_FACE]);
    }
}
