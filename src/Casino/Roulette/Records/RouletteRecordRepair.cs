using Vornak.Casino.Roulette.Rules;
namespace Vornak.Casino;

/// <summary>Puts a roulette record read from its save file back into a shape the table can use (see <see cref="RecordRepair"/>).</summary>
internal static class RouletteRecordRepair
{
    public static void Roulette(PlayerManager.RoulettePlayerData r)
    {
        const string file = PlayerManager.RouletteFile;
        const int tutorialSteps = 8;
        RecordRepair.Shape(r, new PlayerManager.RoulettePlayerData(), file);
        // Any step of the tutorial, whether it runs or not: a finished one leaves its last step (8) with the flag off.
        RecordRepair.InRange(ref r.tutorialStep, 0, tutorialSteps, 0, file, nameof(r.tutorialStep));
        RecordRepair.Chips(ref r.bet, 0, 0, file, nameof(r.bet));
        RecordRepair.Chips(ref r.savedLastBetValue, 0, 0, file, nameof(r.savedLastBetValue));
        RecordRepair.Chips(ref r.selectedStrategyActualBet, 0, 0, file, nameof(r.selectedStrategyActualBet));
        RecordRepair.Chips(ref r.strategiesOldTotal, 0, 0, file, nameof(r.strategiesOldTotal));
        RecordRepair.Chips(ref r.statisticsLifeTimeHighestTotal, 0, 0, file, nameof(r.statisticsLifeTimeHighestTotal));
        RecordRepair.EachChips(r.strategyMinBet, 0, 0, file, nameof(r.strategyMinBet));
        RecordRepair.EachChips(r.strategyActualBet, 0, 0, file, nameof(r.strategyActualBet));
        for (int i = 0; i < r.strategyVariant.Length && i < StrategiesDefs.STRATEGY_VARIANTS_COUNT.Length; i++)
            RecordRepair.InRange(ref r.strategyVariant[i], 0, StrategiesDefs.STRATEGY_VARIANTS_COUNT[i] - 1, 0, file, $"{nameof(r.strategyVariant)}[{i}]");
        RecordRepair.InRange(ref r.newWinningNumber, -1, PlayerManager.RoulettePlayerData.k_numbersUS - 1, -1, file, nameof(r.newWinningNumber));
        RecordRepair.InRange(ref r.selectedChipId, 0, Chips.TOTAL_CHIPS_VALUES - 1, 0, file, nameof(r.selectedChipId));
        RecordRepair.InRange(ref r.selectedStrategy, -1, StrategiesDefs.TOTAL_STRATEGIES - 1, -1, file, nameof(r.selectedStrategy));
        RecordRepair.InRange(ref r.savedLastChipsCount, 0, r.savedLastChipsId.Length, 0, file, nameof(r.savedLastChipsCount));
        RecordRepair.InRange(ref r.savedCurrentChipsCount, 0, r.savedCurrentChipsId.Length, 0, file, nameof(r.savedCurrentChipsCount));
        RecordRepair.InRange(ref r.savedLastChipsStepsCount, 0, r.savedLastChipsSteps.Length, 0, file, nameof(r.savedLastChipsStepsCount));
        RecordRepair.InRange(ref r.savedCurrentChipsStepsCount, 0, r.savedCurrentChipsSteps.Length, 0, file, nameof(r.savedCurrentChipsStepsCount));
        RecordRepair.InRange(ref r.lastNumbersCount, 0, r.lastNumbers.Length, 0, file, nameof(r.lastNumbersCount));
        RecordRepair.EachInRange(r.statsLastNumbersCount, 0, r.statsLastNumbersEU.Length, 0, file, nameof(r.statsLastNumbersCount));
        RecordRepair.EachInRange(r.statsLastNumbersCountSession, 0, r.statsLastNumbersEU.Length, 0, file, nameof(r.statsLastNumbersCountSession));
        // A history keeps only numbers of its wheel (-1 marks no number yet; 37 is the double zero).
        int[] none = [];
        DropOutside(r.lastNumbers, -1, PlayerManager.RoulettePlayerData.k_numbersUS - 1, 0, ref r.lastNumbersCount, none, file, nameof(r.lastNumbers));
        DropOutside(r.statsLastNumbersEU, -1, PlayerManager.RoulettePlayerData.k_numbersEU - 1, -1, ref r.statsLastNumbersCount[0],
            r.statsLastNumbersCountSession.AsSpan(0, 1), file, nameof(r.statsLastNumbersEU));
        DropOutside(r.statsLastNumbersUS, -1, PlayerManager.RoulettePlayerData.k_numbersUS - 1, -1, ref r.statsLastNumbersCount[1],
            r.statsLastNumbersCountSession.AsSpan(1, 1), file, nameof(r.statsLastNumbersUS));
    }

    /// <summary>
    /// Takes the numbers outside <paramref name="min"/>..<paramref name="max"/> out of a history (newest first), the
    /// later ones moving up and <paramref name="pad"/> filling the end, each with one line in the log; a number taken
    /// out of the counted part lowers the counts.
    /// </summary>
    private static void DropOutside(int[] history, int min, int max, int pad, ref int count, Span<int> otherCounts, string file, string name)
    {
        int kept = 0, first = count;
        var firstOthers = otherCounts.ToArray();
        for (int i = 0; i < history.Length; i++)
        {
            int n = history[i];
            if (n >= min && n <= max)
            {
                history[kept++] = n;
                continue;
            }
            Engine.Debug.LogWarning($"SAVE> {file}: {name}[{i}] was {n}, not a number of the wheel; dropped from the history");
            if (i < first) count--;
            for (int c = 0; c < otherCounts.Length; c++)
                if (i < firstOthers[c]) otherCounts[c]--;
        }
        for (int i = kept; i < history.Length; i++) history[i] = pad;
    }
}
