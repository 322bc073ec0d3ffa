/*
 * Walks the shared Localization through each language in Localization.Codes and checks that the
 * strategy names, the strategy infos and the keys listed here give visible text. The loop takes
 * its length from Codes, so an added language is covered without a change here.
 */
using Engine;
using Vornak.Casino;

namespace Casino.Tests.RouletteStrategies;

public class StrategyTextsTests
{
    /// <summary>
    /// Written out by hand, so a new run text is checked only once its key is added.
    /// </summary>
    private static readonly string[] s_RunKeys =
    {
        "strategy_label_bet_per_spin", "strategy_label_starting_bet", "strategy_label_sequence_length",
        "strategy_label_number_of_spins", "strategy_label_spins_left", "strategy_label_current_bet",
        "strategy_bubble_stop_question_1", "strategy_bubble_stop_question_2",
        "strategy_bubble_repeat_question_1", "strategy_bubble_repeat_question_2",
        "strategy_has_ended", "out_of_chips", "earnings",
    };

    [Fact]
    public void Every_strategy_text_exists_in_all_seven_languages()
    {
        var keys = StrategiesDefs.STRATEGY_NAME_KEY.Concat(StrategiesDefs.STRATEGY_INFO_KEY).Concat(s_RunKeys).ToArray();
        try
        {
            for (int language = 0; language < Localization.Codes.Count; language++)
            {
                Localization.SetLanguage(language);
                foreach (string key in keys)
                    Assert.False(string.IsNullOrWhiteSpace(Localization.Get(key)), $"{key} in {Localization.CurrentCode}");
            }
        }
        finally
        {
            // The language is static state that other tests see, so index 0 is set again even when
            // an assertion throws.
            Localization.SetLanguage(0);
        }
    }
}
