/*
 * Numbers the kinds of roulette bet and, within a kind, the places on the layout. BetType leads to
 * InsideBet or OutsideBet, and the inside kinds with several places lead on to an enum naming the
 * numbers covered. These values count within their own enum and are not the position ids that the
 * lookups in Bets take; for the regular grid a fixed offset links the two.
 */
namespace Vornak.Casino.Roulette.Rules;

// The kinds of the position table. Only StepType and NumberColor are used by operations;
// the others name the rows of the table for the layout's data components.
public static partial class Bets
{
    public enum StepType { None = 0, PlaceChip = 1, Double = 2 }

    /// <summary>
    /// GetNumberColor returns these as int and never gives None, since a number neither green nor
    /// red counts as black.
    /// </summary>
    public enum NumberColor { None = 0, Red = 1, Black = 2, Green = 3 }

    /// <summary>
    /// Has no None, so a default value reads as InsideBet.
    /// </summary>
    public enum BetType { InsideBet = 0, OutsideBet = 1 }

    /// <summary>
    /// The value is not the count of numbers: SixNumbers is 5. FirstFour exists on single zero
    /// only, TopLine on double zero only.
    /// </summary>
    public enum InsideBet { None = 0, OneNumber = 1, TwoNumbers = 2, ThreeNumbers = 3, FourNumbers = 4, SixNumbers = 5, Trio = 6, FirstFour = 7, TopLine = 8 }

    /// <summary>
    /// Values 1 to 6 pay 2 times the stake, 7 to 12 pay 3 times.
    /// </summary>
    public enum OutsideBet
    {
        None = 0, Bet1To18 = 1, Bet19To36 = 2, BetEven = 3, BetOdd = 4, BetRed = 5, BetBlack = 6,
        Bet1st12 = 7, Bet2nd12 = 8, Bet3rd12 = 9, Bet2To1Left = 10, Bet2To1Center = 11, Bet2To1Right = 12,
    }

    public enum TwoNumbers { None = 0, Horizontal = 1, Vertical = 2 }

    /// <summary>
    /// Position id is 36 + value for 1 to 24: Pos_4_5 = 3 gives 39, which covers 4 and 5.
    /// </summary>
    public enum TwoNumbersHorizontal
    {
        None = 0,
        Pos_1_2 = 1,
        Pos_2_3 = 2,
        Pos_4_5 = 3,
        Pos_5_6 = 4,
        Pos_7_8 = 5,
        Pos_8_9 = 6,
        Pos_10_11 = 7,
        Pos_11_12 = 8,
        Pos_13_14 = 9,
        Pos_14_15 = 10,
        Pos_16_17 = 11,
        Pos_17_18 = 12,
        Pos_19_20 = 13,
        Pos_20_21 = 14,
        Pos_22_23 = 15,
        Pos_23_24 = 16,
        Pos_25_26 = 17,
        Pos_26_27 = 18,
        Pos_28_29 = 19,
        Pos_29_30 = 20,
        Pos_31_32 = 21,
        Pos_32_33 = 22,
        Pos_34_35 = 23,
        Pos_35_36 = 24,
        /// <summary>
        /// Breaks the offset: 61 is the split 1-4, so this pair has its own id.
        /// </summary>
        Pos_0_00 = 25,
    }

    /// <summary>
    /// From 4 to 36 the id is 57 + value: Pos_1_4 = 4 gives 61. Pairs with 0 or 00 have separate
    /// ids.
    /// </summary>
    public enum TwoNumbersVertical
    {
        None = 0,
        Pos_0_1 = 1,
        Pos_0_2 = 2,
        Pos_0_3 = 3,
        Pos_1_4 = 4,
        Pos_2_5 = 5,
        Pos_3_6 = 6,
        Pos_4_7 = 7,
        Pos_5_8 = 8,
        Pos_6_9 = 9,
        Pos_7_10 = 10,
        Pos_8_11 = 11,
        Pos_9_12 = 12,
        Pos_10_13 = 13,
        Pos_11_14 = 14,
        Pos_12_15 = 15,
        Pos_13_16 = 16,
        Pos_14_17 = 17,
        Pos_15_18 = 18,
        Pos_16_19 = 19,
        Pos_17_20 = 20,
        Pos_18_21 = 21,
        Pos_19_22 = 22,
        Pos_20_23 = 23,
        Pos_21_24 = 24,
        Pos_22_25 = 25,
        Pos_23_26 = 26,
        Pos_24_27 = 27,
        Pos_25_28 = 28,
        Pos_26_29 = 29,
        Pos_27_30 = 30,
        Pos_28_31 = 31,
        Pos_29_32 = 32,
        Pos_30_33 = 33,
        Pos_31_34 = 34,
        Pos_32_35 = 35,
        Pos_33_36 = 36,
        Pos_00_2 = 37,
        Pos_00_3 = 38,
    }

    /// <summary>
    /// Id is 93 + value, and the row starts at 3 * value - 2.
    /// </summary>
    public enum ThreeNumbers
    {
        None = 0,
        Pos_1_2_3 = 1,
        Pos_4_5_6 = 2,
        Pos_7_8_9 = 3,
        Pos_10_11_12 = 4,
        Pos_13_14_15 = 5,
        Pos_16_17_18 = 6,
        Pos_19_20_21 = 7,
        Pos_22_23_24 = 8,
        Pos_25_26_27 = 9,
        Pos_28_29_30 = 10,
        Pos_31_32_33 = 11,
        Pos_34_35_36 = 12,
    }

    /// <summary>
    /// Id is 105 + value: Pos_2_3_5_6 = 2 gives 107.
    /// </summary>
    public enum FourNumbers
    {
        None = 0,
        Pos_1_2_4_5 = 1,
        Pos_2_3_5_6 = 2,
        Pos_4_5_7_8 = 3,
        Pos_5_6_8_9 = 4,
        Pos_7_8_10_11 = 5,
        Pos_8_9_11_12 = 6,
        Pos_10_11_13_14 = 7,
        Pos_11_12_14_15 = 8,
        Pos_13_14_16_17 = 9,
        Pos_14_15_17_18 = 10,
        Pos_16_17_19_20 = 11,
        Pos_17_18_20_21 = 12,
        Pos_19_20_22_23 = 13,
        Pos_20_21_23_24 = 14,
        Pos_22_23_25_26 = 15,
        Pos_23_24_26_27 = 16,
        Pos_25_26_28_29 = 17,
        Pos_26_27_29_30 = 18,
        Pos_28_29_31_32 = 19,
        Pos_29_30_32_33 = 20,
        Pos_31_32_34_35 = 21,
        Pos_32_33_35_36 = 22,
    }

    /// <summary>
    /// Id is 127 + value; neighbours overlap by one row of three.
    /// </summary>
    public enum SixNumbers
    {
        None = 0,
        Pos_1_2_3_4_5_6 = 1,
        Pos_4_5_6_7_8_9 = 2,
        Pos_7_8_9_10_11_12 = 3,
        Pos_10_11_12_13_14_15 = 4,
        Pos_13_14_15_16_17_18 = 5,
        Pos_16_17_18_19_20_21 = 6,
        Pos_19_20_21_22_23_24 = 7,
        Pos_22_23_24_25_26_27 = 8,
        Pos_25_26_27_28_29_30 = 9,
        Pos_28_29_30_31_32_33 = 10,
        Pos_31_32_33_34_35_36 = 11,
    }

    /// <summary>
    /// Only Pos_0_1_2 is live on both tables; Pos_0_2_3 needs single zero, the 00 trios double
    /// zero.
    /// </summary>
    public enum Trio { None = 0, Pos_0_1_2 = 1, Pos_0_2_3 = 2, Pos_0_00_2 = 3, Pos_00_2_3 = 4 }
}
