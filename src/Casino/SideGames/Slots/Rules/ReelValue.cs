namespace Vornak.Casino.Slots.Rules;

/// <summary>The symbol kinds of the slot machines; the names appear in sprite and animation names.</summary>
public enum ReelValue
{
    Pic1 = 1,
    Pic2 = 2,
    Pic3 = 3,
    Pic4 = 4,
    Pic5 = 5,
    Pic6 = 6,
    Pic7 = 7,
    Pic8 = 8,
    Pic9 = 9,
    /// <summary>Stands in for any ordinary symbol on a payline.</summary>
    Wild = 10,
    /// <summary>Three or more on one payline give free spins.</summary>
    Bonus = 11,
    /// <summary>Exactly five among the fifteen visible cells win the jackpot.</summary>
    Jackpot = 12,
}
