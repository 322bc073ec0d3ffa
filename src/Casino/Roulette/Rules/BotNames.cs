/*
 * Draws names at random for simulated players from a replaceable list that starts as a copy of a
 * built-in table. One overload fills a whole group and checks each draw against the names already
 * placed in it; the other finds a single name for a caller that passes the names in use. Both pick
 * an index, reject or cut the name, and return it paired with that index. Neither changes the
 * list, so an index keeps its meaning until the array is edited or replaced through the property.
 */
using Engine;

namespace Vornak.Casino.Roulette.Rules;

/// <summary>The simulated players' names; the index is what the saved seats keep.</summary>
public class BotNames
{
    /// <summary>
    /// Both draws read the array afresh, so its length sets the range of possible indexes. It must
    /// hold at least one entry before a draw.
    /// </summary>
    public string[] m_Names;

    /// <summary>
    /// Cloning gives each instance its own array, so replacing an entry here leaves the shared
    /// defaults and other instances untouched. A shallow copy is enough because strings are
    /// immutable.
    /// </summary>
    public BotNames() => m_Names = (string[])s_DefaultNames.Clone();

    public string[] Names
    {
        get => m_Names;
        // Keeps the caller's array itself, not a copy, so later edits to it show up in the next
        // draw. Null would make that draw throw.
        set => m_Names = value;
    }

    /// <summary><paramref name="count"/> different names. Without shortening, names longer than <paramref name="maxNameLength"/> are drawn again.</summary>
    public BotNameItem[] GetRandom(int count, int maxNameLength, bool shortenNames)
    {
        var result = new BotNameItem[count];
        // The slots need real objects before drawing starts, because the duplicate check reads
        // Name on the entire array, including slots not yet filled.
        for (int i = 0; i < count; i++) result[i] = new BotNameItem(-1, "");
        for (int i = 0; i < count; i++)
        {
            // Repeats for the same slot until a name is accepted, so the list must offer enough
            // acceptable names for the requested count.
            while (true)
            {
                // The result is used directly as an index, which relies on Range leaving out its
                // upper bound.
                int index = Rand.Range(0, m_Names.Length);
                string name = m_Names[index];
                // Compares text, not indexes, because the list repeats some names: "Olivia" stands
                // at both 101 and 146.
                if (Array.Exists(result, r => r.Name == name)) continue;
                if (name.Length > maxNameLength)
                {
                    // Continues the inner loop, so slot i is tried again and not skipped.
                    if (!shortenNames) continue;
                    // With a limit of 5, "Alexander" becomes "Alexa"; a name of exactly 5
                    // characters stays whole. The limit must not be negative here.
                    name = name[..maxNameLength];
                }
                // The index still points to the full name, even when the text was cut.
                result[i] = new BotNameItem(index, name);
                break;
            }
        }
        return result;
    }

    /// <summary>One name not among <paramref name="usedNames"/> (compared uncut).</summary>
    public BotNameItem GetRandom(List<string> usedNames, int maxNameLength, bool shortenNames)
    {
        // Ends only on an accepted name, so at least one entry must be absent from usedNames and,
        // without shortening, fit the limit.
        while (true)
        {
            int index = Rand.Range(0, m_Names.Length);
            string name = m_Names[index];
            // The match is exact and case-sensitive and runs before any cutting, so usedNames
            // needs full spellings: "Alexa" would not exclude "Alexander".
            if (usedNames.Contains(name)) continue;
            if (name.Length > maxNameLength)
            {
                if (!shortenNames) continue;
                name = name[..maxNameLength];
            }
            return new BotNameItem(index, name);
        }
    }

    /// <summary>
    /// Position matters because saved seats store indexes: inserting, removing or reordering
    /// entries, repeated ones included, would make later indexes mean other names. Appending at the
    /// end keeps existing indexes valid.
    /// </summary>
    private static readonly string[] s_DefaultNames =
    {
        "X3TR0G4M3R", "B1GSH00T3R", "K1LL5T3R", "W4RR10R", "N1NJ4", "M4G1C14N", "G4M3FR34K", "P4N1C4TT4CK", "XM0NK5X", "L3G3ND4RY",
        "F1R3ST0RM", "B0LTW4RD3N", "V1RU5", "S1L3NTKN1F3", "H3X4G0N", "C0SM1C4V3NG3R", "QW1CK5L4Y3R", "J3T5K1", "TH3W1Z4RD", "DR4G0N5L4Y3R",
        "SN1P3R5K1LL", "B34STM0D3", "G1G4BYT3", "4NG3L0FWR4TH", "Z3R0GR4V1TY", "W1R3L3SSM4ST3R", "GR1MR3CK0N3R", "C0D3BR34K3R", "T1T4N1UM", "G4M3CH4NG3R",
        "F14M3THR0W3R", "X5P3R7H4X", "B0MB5H3LL", "M4X1MUS", "V3N0M0U5", "D00M5PH3R3", "R4D10ACT1V3", "S0UL5H4CK3R", "TH3R41D3R", "D1S4ST3RZ0N3",
        "BL4CK0UT", "FURYDR1V3", "3L1T3GU4RD14N", "C0D3W4RR10R", "PH0EN1XR15E", "5L4Y3R", "N3BUL4", "G14NTK1LL3R", "R3D3MPT10N", "D34D5HOT",
        "ThunderStrike96", "CyberNinja42", "FrostWolf77", "IronSpartan18", "ShadowRogue55", "QuantumMage23", "NovaGamer81", "NeonSniper69", "BlazeWarrior13", "TechWizard29",
        "SilverAssassin7", "AtomicGlitch47", "LaserPirate86", "ElectricBeast63", "StormChaser37", "StealthHunter52", "WarMachine25", "IceNecromancer11", "EmberPhoenix74", "BinaryBarbarian9",
        "VoidRanger68", "ChronoWarden14", "NanoNinja99", "StarshipPilot44", "QuantumCyborg27", "PlasmaJuggernaut6", "InfernoSorcerer3", "ByteBard92", "GhostWarlock59", "AtomicCrusader21",
        "MechWarlord73", "DataAssassin66", "HoloSamurai19", "NeonGladiator78", "TimeSorceress16", "AcidShadow45", "PhoenixPaladin10", "DarkCryptkeeper51", "StormCaster55", "QuantumMech21",
        "NeonGhost23", "NovaNecromancer84", "SilverVigilante32", "AstralWarp67", "PulseNinja91", "SteelSentinel30", "ElectricEnigma15", "FrostWitch47", "VortexMonk12", "ChronoSpecter80",
        "Alexander", "Olivia", "Liam", "Emma", "Noah", "Ava", "Sophia", "Isabella", "Mia", "Charlotte",
        "Amelia", "Harper", "Evelyn", "Abigail", "Emily", "Elizabeth", "Sofia", "Scarlett", "Victoria", "Grace",
        "Aiden", "James", "Benjamin", "Elijah", "William", "Michael", "Henry", "Daniel", "Joseph", "Samuel",
        "David", "Matthew", "John", "Andrew", "Christopher", "Nicholas", "Joshua", "Sophia", "Ashley", "Jessica",
        "Megan", "Emily", "Samantha", "Madison", "Elizabeth", "Sarah", "Olivia", "Isabella", "Mia", "Ava",
        "hipMaster", "BirdieKing", "LuckyAce", "GreenGambler", "FairwayFortune", "ParPlunger", "BlackjackBandit", "HoleInOneHighRoller", "SpinStriker", "BunkerBluffer",
        "RouletteRanger", "TeeTimeTitan", "PokerPutter", "AceDriver", "SlotSwinger", "EagleGambit", "JackpotJockey", "CaddyCardshark", "SpinStroke", "BetOnBirdies",
        "ChipChampion", "BlackjackBlade", "GreensideGambler", "CrapsCrafter", "FairwayFiver", "RouletteRider", "LuckyLob", "HoleInOneHustler", "SpinSculptor", "PutterPoker",
        "AceGolfer", "SlotStroke", "EagleEnthusiast", "JackpotJogger", "CaddyCroupier", "SpinSwinger", "BetOnBogeys", "ChipShark", "BlackjackBomber", "GreensideGlider",
        "CrapsCraftsman", "FairwayFlier", "RouletteRoller", "BirdieBanker", "SpinSorcerer", "HoleInOneHitter", "AceGambler", "SlotSlider", "ParPlunger", "LuckyLinks",
        "LuckyCharm", "AceGambler", "WinMaster", "GoldRush21", "LadyLuck9", "JackpotX7", "Spin2Win", "BetKing88", "PokerStar5", "RollDice66",
        "CardShark3", "BigWin123", "BetLucky17", "CasinoPro", "SpinWheel4", "Hit21Black", "GambleOn9", "BetBlitz88", "PokerFace7", "RiskTakerX",
        "SpinMagic", "BetItAllIn", "SlotLover9", "JackpotAce", "WinSpinX7", "BetRoyal33", "PokerChamp", "DiceRoller", "SpinToWin8", "LuckyStrike",
        "BetFever99", "CardJuggler", "WinItNow7", "HighRoller", "BetBigAce", "CasinoLuck", "SpinItUp4", "AceGambit", "Bet2Win55", "PokerDeuce",
        "Roll7Heaven", "BetLuxe21", "CardMaster", "WinGold7", "GambleMaxX", "Spin2Rich", "BetWinStar", "PokerMax33", "RollInCash", "LuckyBetX",
        "spin2winz", "luckychip", "betmaster", "rollthed6", "jackpotme", "cardsharky", "winnersonly", "gamblewise", "pokerjoker", "riskybets",
        "cashflowz", "luckyflip", "spinwizard", "betplanner", "royalflush", "diceyroll", "chipstackz", "acegamerx", "luckydice", "bet2winme",
        "slotspinz", "casinoboy", "highrollerz", "pokerninja", "luckybetz", "spin2glory", "betstohit", "playmoney", "rollinstar", "wincityz",
        "betonblack", "cardtwist", "luckystake", "gamblevibe", "aceofbetz", "spinwizkid", "bigwinzz", "luckyspinz", "pokerglitz", "rollin7z",
        "chipcharm", "luckydaze", "bet2riches", "casinoproz", "spinnersg", "bet4luck", "pokertrend", "winblitzz", "luckysnipe", "roll2victory",
    };
}
