using BenchmarkDotNet.Attributes;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Bench;

/// <summary>
/// Rating seven-card hands (a seat's two cards and the whole board) as the showdown does: the combination alone, and
/// the combination with its five slots read, which counts the hand and tries the category methods as every rating
/// did before the slots were filled on first read (the reference).
/// </summary>
[MemoryDiagnoser]
public class HandEvaluationBenchmark
{
    private const int Hands = 4096;
    private readonly CardsAnalysis analysis = new();
    private CardItem[][] hands = null!;

    [GlobalSetup]
    public void Setup()
    {
        var rng = new Random(7);
        hands = new CardItem[Hands][];
        for (int h = 0; h < Hands; h++)
            hands[h] = Enumerable.Range(0, 52).OrderBy(_ => rng.Next()).Take(7).Select(CardItem.FromId).ToArray();
    }

    /// <summary>Choosing the combination from the seven cards' masks, per hand.</summary>
    [Benchmark(OperationsPerInvoke = Hands)]
    public int Evaluate()
    {
        int sum = 0;
        foreach (var hand in hands)
        {
            analysis.SetCardsCombination(hand);
            sum += analysis.cardsCombination;
        }
        return sum;
    }

    /// <summary>The combination and its five stored cards, read as the table shows them, per hand.</summary>
    [Benchmark(OperationsPerInvoke = Hands, Baseline = true)]
    public int EvaluateWithSlots()
    {
        int sum = 0;
        foreach (var hand in hands)
        {
            analysis.SetCardsCombination(hand);
            sum += analysis.cardsCombination + analysis.cardsCombinationIds[0];
        }
        return sum;
    }
}
