namespace Vornak.Casino;

/// <summary>How a spin's result changed the running sequence, as the sequence strip follows it.</summary>
public enum SequenceChange
{
    None = 0,
    /// <summary>An element was appended (the strip adds the new last element).</summary>
    Added = 1,
    /// <summary>The strip drops its last two numbers (Fibonacci after a win).</summary>
    RemovedLastTwo = 2,
    /// <summary>The strip drops its first and its last number (Labouchère crossing off).</summary>
    RemovedFirstAndLast = 3,
}

/// <summary>The outcome of one evaluated spin of a running strategy.</summary>
/// <param name="Won">Any payout above 0 counts as a win, even one below the stake.</param>
/// <param name="Ended">The run is over: its spins or sequence are used up, or the chips no longer cover the next stake.</param>
/// <param name="OutOfChips">The run ended because the chips fell below the next stake while work was left.</param>
/// <param name="Change">What happened to the running sequence.</param>
public readonly record struct StrategyStep(bool Won, bool Ended, bool OutOfChips, SequenceChange Change)
{
    /// <summary>The localisation key of the end bubble's text.</summary>
    public string EndKey => OutOfChips ? "out_of_chips" : "strategy_has_ended";
}
