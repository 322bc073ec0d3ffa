namespace Vornak.Casino;

/// <summary>Numbers of the classic betting strategies.</summary>
public static partial class StrategiesDefs
{
    /// <summary>The betting strategies, ids 0 to 12.</summary>
    public static readonly int TOTAL_STRATEGIES = 13;
    /// <summary>Starting sequence length of the Fibonacci and both Labouchère strategies.</summary>
    public static readonly int DEFAULT_SEQUENCE_LENGTH = 5;
}
