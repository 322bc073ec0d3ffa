/*
 * Checks the static challenge tables: row numbering, the texts shown to the player, and the
 * amounts worked out from a player's recent highest total. The tests pass a difficulty and a row
 * id to ChallengesDefs, with a small record from Record where the amount depends on the player.
 * Expected numbers are written out by hand, so a changed row, percentage or rounding step has to
 * be changed here too. The language on show is static state in Localization, so the test that
 * switches it puts English back.
 */
using System.Text.RegularExpressions;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Challenges;

public class ChallengesDefsTests
{
    /// <summary>
    /// Fills only day 0 of the highest totals, the day a new record points at, so shares are taken
    /// from the given amount and not from the balance.
    /// </summary>
    private static PlayerManager.PlayerData Record(long highest, long total = 250000)
    {
        var d = new PlayerManager.PlayerData { total = total };
        d.highestTotal[0] = highest;
        return d;
    }

    [Fact]
    public void The_tables_hold_their_rows_in_order_and_each_group_hands_out_its_counts()
    {
        // Row counts for difficulties 0 to 4. Adding or removing a row breaks this line, and a row
        // with a computed amount also changes the 35 below.
        int[] sizes = [32, 30, 30, 30, 21];
        int computed = 0;
        for (int d = 0; d < ChallengesDefs.TOTAL_DIFFICULTIES; d++)
        {
            var table = ChallengesDefs.GetTable(d)!;
            Assert.Equal(sizes[d], table.Length);
            for (int i = 0; i < table.Length; i++)
            {
                Assert.Equal(i, table[i].id);
                // A bracketed token in the text and the calculation flag must come together: the
                // flag makes the code replace the token by an amount. Such rows store value 0 and
                // count 1, since their target comes from the player.
                Assert.Equal(table[i].definition.Contains('['), table[i].calculationFlag);
                if (table[i].calculationFlag) Assert.Equal((0L, 1), (table[i].value, table[i].count));
                if (table[i].calculationFlag) computed++;
            }
        }
        Assert.Equal(35, computed);
        int[][] counts = [ChallengesDefs.CHALLENGES_COUNT_GROUP_1, ChallengesDefs.CHALLENGES_COUNT_GROUP_2, ChallengesDefs.CHALLENGES_COUNT_GROUP_3, ChallengesDefs.CHALLENGES_COUNT_GROUP_4];
        int[][] orders = [ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_1, ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_2, ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_3, ChallengesDefs.CHALLENGES_DIFFICULTY_ORDER_GROUP_4];
        // Each order array must list a difficulty exactly as often as its group's count array
        // says, or a week would hand out a different mix than the counts promise.
        for (int g = 0; g < 4; g++)
            for (int d = 0; d < 5; d++) Assert.Equal(counts[g][d], orders[g].Count(x => x == d));
        Assert.Equal(Bets.ID_DOWN_BET_RED, ChallengesDefs.CHALLENGES_ULTRA_EASY[15].parameter);
        Assert.Equal(PokerDefs.ID_COMBINATION_TWO_PAIR, ChallengesDefs.CHALLENGES_EASY[25].parameter);
        Assert.True(ChallengesDefs.CHALLENGES_ULTRA_EASY[1].inOneDayFlag);
    }

    [Theory]
    [InlineData(2, 14, 1)]   // "World Cars"
    [InlineData(2, 24, 0)]   // "World Sports"
    [InlineData(3, 16, 2)]   // "World Wars"
    [InlineData(3, 19, 1)]
    [InlineData(3, 20, 0)]
    [InlineData(4, 14, 2)]
    [InlineData(4, 15, 1)]
    public void Slot_machine_rows_count_the_machine_their_text_names(int difficulty, int id, int machine) =>
        Assert.Equal(machine, ChallengesDefs.GetChallengeParameter(difficulty, id));

    /// <summary>
    /// The day at the pointer wins, then the one before it, wrapping from 0 to 6, as the 8000 case
    /// shows. Only one day back is tried: with the pointer at 3, the 9000 of day 0 is ignored and
    /// the default balance of 250000 is used.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { 0, 0, 0, 0, 0, 0, 0 }, 250000)]
    [InlineData(0, new long[] { 0, 0, 0, 0, 0, 0, 8000 }, 8000)]
    [InlineData(3, new long[] { 0, 0, 5000, 0, 0, 0, 0 }, 5000)]
    [InlineData(3, new long[] { 0, 0, 5000, 7000, 0, 0, 0 }, 7000)]
    [InlineData(3, new long[] { 9000, 0, 0, 0, 0, 0, 0 }, 250000)]
    public void The_highest_total_falls_back_to_the_day_before_then_to_the_balance(int pointer, long[] days, long expected)
    {
        var d = new PlayerManager.PlayerData { highestTotal = days, highestTotalPointer = pointer };
        Assert.Equal(expected, ChallengesDefs.GetHighestTotal(d));
    }

    /// <summary>
    /// The share is cut to a step that grows with its size: 2,469,135 drops to whole thousands,
    /// 370,370 to hundreds and 36 to tens, while 9 becomes 0. A percentage that cannot be parsed
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(250000, "20% of YHT", 50000)]
    [InlineData(250000, "3% of YHT", 7500)]
    [InlineData(250000, "1% of YHT", 2500)]
    [InlineData(12345678, "20% of YHT", 2469000)]   // single precision: 246,913,568
    [InlineData(12345678, "3% of YHT", 370300)]
    [InlineData(999, "1% of YHT", 0)]
    [InlineData(333, "11% of YHT", 30)]
    [InlineData(250000, "x% of YHT", 0)]
    public void Shares_of_the_highest_total_are_rounded_down_by_their_size(long highest, string token, long expected) =>
        Assert.Equal(expected, ChallengesDefs.GetValueOfHighestTotal(token, Record(highest)));

    /// <summary>
    /// An id outside its table gives an empty text, but a difficulty without a table gives null. Id
    /// 32 is the first one past the 32 ultra-easy rows.
    /// </summary>
    [Theory]
    [InlineData(0, 26, "Win more than 50 000 in Roulette")]
    [InlineData(0, 30, "Lose 25 000")]
    [InlineData(1, 7, "Win 1M")]
    [InlineData(0, 32, "")]
    [InlineData(0, -1, "")]
    [InlineData(5, 0, null)]
    [InlineData(-1, 0, null)]
    public void Row_texts_show_the_computed_amount_between_single_spaces(int difficulty, int id, string? expected) =>
        Assert.Equal(expected, ChallengesDefs.GetChallengeDefinition(difficulty, id, Record(250000)));

    public static TheoryData<int> Difficulties => new(0, 1, 2, 3, 4);

    [Theory]
    [MemberData(nameof(Difficulties))]
    public void Every_row_has_its_text_in_all_seven_languages_with_its_token_as_it_stands(int difficulty)
    {
        // Faults are gathered over the whole table, so one run lists every bad translation instead
        // of stopping at the first.
        var problems = new List<string>();
        foreach (var row in ChallengesDefs.GetTable(difficulty)!)
        {
            string where = $"{difficulty}/{row.id} {row.key}";
            // Case is ignored because rows sharing a key may differ in capitals, such as "Royal
            // lottery" and "Royal Lottery".
            if (!string.Equals(row.definition, Localization.Get(row.key, 0), StringComparison.OrdinalIgnoreCase))
            {
                problems.Add($"{where}: English is \"{Localization.Get(row.key, 0)}\"");
                continue;
            }
            // Empty for a row with a fixed text, in which case a translation must have no token
            // either. Counting the opening brackets as well catches a second token, which a single
            // match would miss.
            var token = Regex.Match(row.definition, @"\[[^\]]*\]").Value;
            for (int language = 1; language < Localization.Codes.Count; language++)
            {
                string? text = Localization.Get(row.key, language);
                if (string.IsNullOrWhiteSpace(text) || text == row.definition)
                    problems.Add($"{where}: no {Localization.Codes[language]} text");
                else if (Regex.Match(text, @"\[[^\]]*\]").Value != token || text.Count(c => c == '[') != row.definition.Count(c => c == '['))
                    problems.Add($"{where}: {Localization.Codes[language]} \"{text}\" does not carry {token}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("de", 0, 26, "Gewinne beim Roulette mehr als 50 000")]
    [InlineData("ru", 0, 30, "Проиграйте 25 000")]
    [InlineData("fr", 4, 0, "Misez 50 000 sur le rouge à la roulette")]
    [InlineData("pt-BR", 1, 7, "Ganhe 1M")]
    [InlineData("de", 3, 0, "Rubble das Königslos")]
    [InlineData("en", 3, 0, "Scratch Royal lottery")]   // English keeps each row's own text
    [InlineData("en", 2, 4, "Scratch Royal Lottery")]
    public void A_row_shows_the_language_on_show_with_its_amount_filled_in(string language, int difficulty, int id, string expected)
    {
        Localization.SetLanguage(language);
        try
        {
            Assert.Equal(expected, ChallengesDefs.GetChallengeDefinition(difficulty, id, Record(250000)));
        }
        finally
        {
            // Runs even when the assertion fails, so later tests do not read another language.
            Localization.SetLanguage("en");
        }
    }

    [Theory]
    [InlineData(2, 14, 2500)]
    [InlineData(1, 7, 1000000)]
    [InlineData(0, 0, 0)]
    [InlineData(4, 21, 0)]
    [InlineData(5, 0, 0)]
    public void Row_targets_are_the_fixed_value_or_the_computed_share(int difficulty, int id, long expected) =>
        Assert.Equal(expected, ChallengesDefs.GetChallengeValue(difficulty, id, Record(250000)));

    /// <summary>
    /// The two kinds of bad input differ: an unknown id in a real table gives -1, an unknown
    /// difficulty gives 0. A slot holding such an id passes -1 on through each of the controller's
    /// four lookups.
    /// </summary>
    [Fact]
    public void Ids_outside_a_table_name_no_row()
    {
        Assert.Equal(-1, ChallengesDefs.GetChallengeType(4, 21));
        Assert.Equal(0, ChallengesDefs.GetChallengeType(7, 0));
        var d = new PlayerManager.PlayerData();
        d.challengeItemDifficulty[0] = 4;
        d.challengeItemId[0] = 25;
        Assert.Equal((-1, -1, -1, -1), (ChallengesController.GetChallengeType(0, d), ChallengesController.GetChallengeLocation(0, d),
            ChallengesController.GetChallengeParameter(0, d), ChallengesController.GetChallengeCount(0, d)));
    }
}
