using Engine;

namespace Vornak.Casino.Slots.Rules;

/// <summary>
/// The file form of a slot machine (assets/data/SLOT1.json …): one entry per symbol kind with its pays, the five
/// strips as kind names, the paylines as the row of each reel ("01210": top, middle, bottom, middle, top), and the
/// tints as "#RRGGBB". <see cref="ToMachine"/> makes the machine, every cell of one kind sharing its symbol data.
/// </summary>
public sealed class SlotMachineAsset : ConfigurationAsset
{
    public string name = "";
    public string prefix = "";
    public long minBet;
    public long maxBet;
    public long minJackpot;
    public long maxJackpot;
    public long raisePerSecond;
    public long winPerPoint;
    public int bonus3 = 10;
    public int bonus4 = 20;
    public int bonus5 = 30;
    public string backgroundTint = "#FFFFFF";
    public string containerTint = "#FFFFFF";
    /// <summary>Per kind: name, then the pays of three, four and five in a row, as "Pic1 5 20 100".</summary>
    public string[] symbols = [];
    /// <summary>Per reel: the 33 kind names separated by spaces.</summary>
    public string[] strips = [];
    public string[] paylines = [];

    /// <summary>The three machines' asset names, machine 0 first.</summary>
    public static readonly string[] Names = ["SLOT1", "SLOT2", "SLOT3"];

    public static string FileOf(string assetName) => "data/" + assetName + ".json";

    private static readonly long[] s_jackpots = new long[3];

    /// <summary>
    /// The jackpot machine <paramref name="machine"/> starts at (its record's smallest jackpot), read once from its
    /// packed file: the figure its lobby card shows. 0 when the machine cannot be read.
    /// </summary>
    public static long StartJackpot(int machine)
    {
        if (machine is < 0 or > 2) return 0;
        if (s_jackpots[machine] == 0) s_jackpots[machine] = Load(Names[machine])?.MinJackpot ?? 0;
        return s_jackpots[machine];
    }

    public static void ResetStatics() => Array.Clear(s_jackpots);

    /// <summary>Reads a machine from the packed files; null (logged) when the file is missing or unreadable.</summary>
    public static SlotMachineData? Load(string assetName)
    {
        string file = FileOf(assetName);
        if (!PackedFiles.Exists(file))
        {
            Debug.LogError("SLOTS> " + file + " is missing");
            return null;
        }
        try { return JsonForm.FromJson<SlotMachineAsset>(PackedFiles.ReadAllText(file)).ToMachine(); }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or FormatException or ArgumentException)
        {
            Debug.LogError("SLOTS> " + file + " not read: " + e.Message);
            return null;
        }
    }

    private static Color ParseTint(string hex)
    {
        if (hex.Length != 7 || hex[0] != '#') throw new FormatException("a tint " + hex);
        return Vornak.Casino.Art.Palette.Hex(int.Parse(hex.AsSpan(1), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture));
    }

    public SlotMachineData ToMachine()
    {
        var elements = new Dictionary<ReelValue, ReelElementData>();
        foreach (var row in symbols)
        {
            var parts = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var e = new ReelElementData
            {
                m_value = Enum.Parse<ReelValue>(parts[0]),
                m_reward3inRow = long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
                m_reward4inRow = long.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
                m_reward5inRow = long.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture),
            };
            elements[e.m_value] = e;
        }
        var m = new SlotMachineData
        {
            Name = name,
            m_prefix = prefix,
            m_minBet = minBet,
            m_maxBet = maxBet,
            m_minJackpot = minJackpot,
            m_maxJackpot = maxJackpot,
            m_raisePerSecond = raisePerSecond,
            m_winPerPoint = winPerPoint,
            m_3xBonusReward = bonus3,
            m_4xBonusReward = bonus4,
            m_5xBonusReward = bonus5,
            m_backgroundTint = ParseTint(backgroundTint),
            m_containerTint = ParseTint(containerTint),
        };
        foreach (var strip in strips)
        {
            var names = strip.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (names.Length != SlotRules.StripLength) throw new FormatException("a strip of " + names.Length + " cells");
            var reel = new ReelData();
            for (int i = 0; i < names.Length; i++) reel.m_reelElements[i] = elements[Enum.Parse<ReelValue>(names[i])];
            m.m_reelsData.Add(reel);
        }
        foreach (var rows in paylines)
        {
            if (rows.Length != SlotEvaluation.Reels) throw new FormatException("a payline of " + rows.Length + " cells");
            var line = new PaylineData();
            for (int x = 0; x < rows.Length; x++) line.Indices.Add((x, rows[x] - '0'));
            m.m_paylines.Add(line);
        }
        foreach (var kind in Enum.GetValues<ReelValue>()) m.m_animations.Add(prefix + "_" + kind + "_animation");
        return m;
    }
}
