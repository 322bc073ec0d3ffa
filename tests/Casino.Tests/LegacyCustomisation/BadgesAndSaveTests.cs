/*
 * Checks the rules for new-item marks (LegacyBadges) and for the save button (SaveRule) without
 * opening a screen. The mark tests work on a fresh avatar record, where a flag array per category
 * and a count per category have to change together, so both are read after a call. ScriptedRandom
 * hands out prepared numbers in order, which makes the picks of the debug adder predictable.
 */
using Casino.Tests.Avatars;
using Vornak.Casino;
using Vornak.Casino.Legacy;
using static CharacterCustomizationDefs;

namespace Casino.Tests.LegacyCustomisation;

public class BadgesAndSaveTests
{
    /// <summary>
    /// Hats 3 and 7 are flagged. From 5 the search meets 7 first, from 7 it passes the end and
    /// comes round to 3, and from 3 it goes on to 7 because the starting hat itself is not the
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(5, 7)]
    [InlineData(7, 3)]
    [InlineData(3, 7)]
    public void The_jump_finds_the_next_flagged_hat_going_round(int from, int next)
    {
        var flags = new bool[16];
        flags[3] = flags[7] = true;
        Assert.Equal(next, LegacyBadges.NextFlagged(flags, from));
        // With no flag set the search ends with -1, which callers must tell apart from item 0.
        Assert.Equal(-1, LegacyBadges.NextFlagged(new bool[16], from));
    }

    [Fact]
    public void Selecting_a_flagged_item_clears_it_once()
    {
        var r = new PlayerManager.PlayerDataAvatar();
        r.menuCategoryHatNotification[7] = true;
        r.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS] = 1;
        Assert.True(LegacyBadges.ClearOnSelection(r, ID_GENDER_MALE, ID_MENU_CATEGORY_HATS, 7));
        Assert.False(r.menuCategoryHatNotification[7]);
        Assert.Equal(0, r.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS]);
        // The second call finds no mark left and returns false, so the result tells whether this
        // call cleared something.
        Assert.False(LegacyBadges.ClearOnSelection(r, ID_GENDER_MALE, ID_MENU_CATEGORY_HATS, 7));
    }

    [Theory]
    [InlineData(false, 15)]   // another category: up to 15, the 16th press resets
    [InlineData(true, 14)]    // the selected category resets one press earlier
    public void The_debug_adder_counts_up_to_its_limit_and_then_clears_every_mark(bool selected, int most)
    {
        var r = new PlayerManager.PlayerDataAvatar();
        var random = new ScriptedRandom();
        int selectedCategory = selected ? ID_MENU_CATEGORY_HATS : ID_MENU_CATEGORY_FACE;
        for (int press = 1; press <= most; press++)
        {
            random.Then(0);   // the first free hat
            var added = LegacyBadges.Add(r, ID_GENDER_MALE, selectedCategory, ID_MENU_CATEGORY_HATS, 4, random);
            // Each press adds exactly one mark, so the count equals the number of presses.
            Assert.Equal(press, r.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS]);
            // In the selected category the item passed in, 4, is not marked. Of 16 hats, entry 0
            // and item 4 drop out, which leaves the limit of 14.
            if (selected) Assert.NotEqual(4, added.Item);
        }
        Assert.Equal(0, random.Remaining);
        // Fifteen presses fill entries 1 to 15; the range starts at 1 because entry 0 gets no
        // mark.
        if (!selected) Assert.All(r.menuCategoryHatNotification[1..], Assert.True);
        // One press past the limit empties both the flags and the count instead of adding. No
        // scripted number is queued for it.
        LegacyBadges.Add(r, ID_GENDER_MALE, selectedCategory, ID_MENU_CATEGORY_HATS, 4, random);
        Assert.Equal(0, r.menuCategoryNotificationsCount[ID_MENU_CATEGORY_HATS]);
        Assert.DoesNotContain(true, r.menuCategoryHatNotification);
    }

    [Fact]
    public void The_debug_adder_marks_faces_of_both_genders()
    {
        var r = new PlayerManager.PlayerDataAvatar();
        var added = LegacyBadges.Add(r, ID_GENDER_MALE, ID_MENU_CATEGORY_HATS, ID_MENU_CATEGORY_FACE, 0, new ScriptedRandom(1, 2));
        Assert.Equal(new LegacyBadges.Added(2, ID_GENDER_FEMALE), added);
        Assert.True(r.menuCategoryFaceFemaleNotification[2]);
        // 21 equals the 11 male and 10 female faces together, since both flag arrays are filled
        // under the one face category.
        Assert.Equal(21, LegacyBadges.AdderLimit(ID_MENU_CATEGORY_FACE));
    }

    /// <summary>
    /// The expected pair is the tab's shift and an extra amount. With tab 3 selected, tab 2 moves
    /// by A = 40; with a badge it moves by 2 * A = 80 and the extra is B / 4 = 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 2 * B, 0f)]
    [InlineData(0, 1, false, 2 * B, 0f)]
    [InlineData(0, 1, true, B, B / 4)]
    [InlineData(6, 6, false, 2 * A, 0f)]
    [InlineData(6, 5, false, -2 * B, 0f)]
    [InlineData(6, 5, true, 3 * A, B / 4)]
    [InlineData(3, 2, false, A, 0f)]
    [InlineData(3, 2, true, 2 * A, B / 4)]
    [InlineData(3, 4, false, -A, 0f)]
    [InlineData(3, 4, true, 0f, 0f)]
    [InlineData(3, 3, true, 0f, 0f)]
    [InlineData(3, 0, false, 0f, 0f)]
    public void The_tabs_move_aside_round_the_selected_one(int s, int i, bool badge, float x, float extra)
        => Assert.Equal((x, extra), LegacyBadges.TabContent(s, i, badge, A, B));

    /// <summary>
    /// These have to be constants because the attributes above use them. Their different values
    /// show which of the two a result was built from.
    /// </summary>
    private const float A = 40f, B = 24f;

    [Theory]
    [InlineData(true, true, false, false, false, false, false, true)]
    [InlineData(true, false, false, false, false, false, false, false)]   // no change made
    [InlineData(true, true, false, false, false, true, false, false)]     // a locked item worn
    [InlineData(true, true, false, false, false, false, true, false)]     // the warning shown
    [InlineData(false, true, true, true, false, false, false, true)]      // resuming: the record's flag
    [InlineData(true, true, true, false, false, false, false, false)]
    public void The_save_button_needs_a_change_and_no_lock_or_warning(bool active, bool made, bool fromRoyal, bool recordActive,
        bool frozen, bool locked, bool warning, bool expected)
        => Assert.Equal(expected, SaveRule.ActiveSave(active, made, fromRoyal, recordActive, frozen, locked, warning));

    [Fact]
    public void The_save_state_stays_while_frozen_and_a_resumed_visit_keeps_the_records_change()
    {
        // Null is a third answer besides true and false: while frozen the rule gives no new state.
        Assert.Null(SaveRule.ActiveSave(true, true, false, false, frozen: true, false, false));
        // On a return from the royal pass the record's value wins over the first argument, in both
        // directions; otherwise the argument counts.
        Assert.True(SaveRule.MadeChange(false, fromRoyalPass: true, recordMadeChange: true));
        Assert.False(SaveRule.MadeChange(true, fromRoyalPass: true, recordMadeChange: false));
        Assert.True(SaveRule.MadeChange(true, fromRoyalPass: false, recordMadeChange: false));
    }
}
