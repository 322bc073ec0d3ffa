using System.Collections;
using System.Numerics;
using Engine;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Roulette;

/// <summary>
/// The bet engine of the roulette table. Every seat keeps a stack of bet actions (an action is a list of
/// bets): placing chips pushes one, Undo pops one, Clear empties the stack, Double pushes a copy of
/// everything as one action and Repeat rebuilds the stack from the previous round. Money moves at once
/// through the seat manager, which keeps every seat's total and round bet; the stacks are what the payout
/// pays. The registries, stacks and events are static so that seats, strategies and statistics reach them.
/// </summary>
public partial class RouletteHelper : Behaviour
{
    public const string k_LocalClientName = "LocalPlayer";
    public static readonly Vector3 k_ChipInstanceScale = new(0.7f, 0.7f, 0.7f);
    public const float k_ChipMoveDuration = 0.25f;

    // ---- registries -------------------------------------------------------------------------

    public static readonly Dictionary<string, RoulettePlacementZone> s_Zones = new();
    private static readonly List<RoulettePlacementZone> s_ZoneList = new();
    public static readonly Dictionary<int, RouletteNumber> s_Numbers = new();
    public static readonly Dictionary<RouletteClient, Stack<List<RouletteBet>>> s_Bets = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, List<RouletteBet>> s_PreviousRoundBets = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, RoulettePlacementZone> s_AllInZones = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, RoulettePlacementZone> s_PreviousRoundAllInZones = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, List<RouletteChip>> s_ChipInstances = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, List<RouletteBetTag>> s_TagInstances = new(RouletteClient.Comparer);

    // ---- scene references -------------------------------------------------------------------

    public List<RouletteChipData> m_Chips = new();
    public RouletteChip? m_ChipTemplate;
    public RouletteBetTag? m_TagTemplate;
    public ClientsManager? m_ClientsManager;
    public RouletteController? m_RouletteController;
    public RouletteLayout? m_Layout;
    public LayoutScript? m_LayoutScript;
    public Transform? m_HighlightParent, m_ChipParent, m_TagParent, m_DialogsParent;
    public Transform? m_LostTarget;
    public StrategiesController? m_StrategiesController;
    public RouletteHideBetsSwitch? m_HideBetsSwitch;
    public GameObject? m_Tutorial;
    /// <summary>The control bars take touches (off from the end of betting until the round is reset).</summary>
    public bool m_ControlBarsInput = true;

    public bool m_StrategyIsPrepared;
    public int m_PreparedStrategy;
    public RouletteNumber? winNumber;
    public bool m_DisabledSoundChipAllIn;

    private readonly SequenceSlot m_Repeat = new();

    public bool StrategyIsPrepared { get => m_StrategyIsPrepared; set => m_StrategyIsPrepared = value; }
    public int PreparedStrategy { get => m_PreparedStrategy; set => m_PreparedStrategy = value; }
    public Transform? HighlightParent => m_HighlightParent;

    /// <summary>Raised when the player taps a zone with fewer chips than the smallest usable chip.</summary>
    public static event Action? OnEmptyTotalWarning;

    private static PlayerManager Pm => The.PlayerManager;
    private ClientsManager? Seats => m_ClientsManager != null ? m_ClientsManager : ClientsManager.Instance;

    // ---- life cycle -------------------------------------------------------------------------

    /// <summary>The first bet engine of the scene (the cells' highlights go into its highlight layer).</summary>
    public static RouletteHelper? Instance;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        s_Zones.Clear();
        s_ZoneList.Clear();
        RouletteController.OnGetWinNumber += HandleOnGetWinNumber;
        RoulettePlacementZone.OnZoneClicked += HandleOnZoneClicked;
        TutorialPositionRedScript.OnRedClicked += HandleOnRedClicked;
        RouletteHideBetsSwitch.OnSwitched += HandleHideBetsSwitch;
        RouletteLayout.OnPressed += HandleLayoutPressed;
        RouletteLayout.OnReleased += HandleLayoutReleased;
    }

    protected override void Start()
    {
        AddHighestTotalSessionAtStart();
        if (m_Tutorial != null) m_Tutorial.SetActive(Pm.RouletteData.tutorial);
    }

    protected override void OnDestroy()
    {
        ResetClients();
        s_Numbers.Clear();
        s_Zones.Clear();
        s_ZoneList.Clear();
        TutorialPositionRedScript.OnRedClicked -= HandleOnRedClicked;
        RouletteController.OnGetWinNumber -= HandleOnGetWinNumber;
        RoulettePlacementZone.OnZoneClicked -= HandleOnZoneClicked;
        RouletteHideBetsSwitch.OnSwitched -= HandleHideBetsSwitch;
        RouletteLayout.OnPressed -= HandleLayoutPressed;
        RouletteLayout.OnReleased -= HandleLayoutReleased;
        if (Instance == this) Instance = null;
    }

    // ---- registries and look-ups --------------------------------------------------------------

    /// <summary>Registers every zone below the layout (inactive ones too) whose layer is enabled, keyed by its object's name.</summary>
    public void SetZones()
    {
        s_Zones.Clear();
        s_ZoneList.Clear();
        if (m_Layout == null) return;
        foreach (var zone in m_Layout.GetComponentsInChildren<RoulettePlacementZone>(true))
        {
            var layer = zone.Transform.Parent?.GameObject.GetComponent<Engine.UI.Canvas>();
            if (layer == null || !layer.Enabled) continue;
            if (s_Zones.TryAdd(zone.ID, zone)) s_ZoneList.Add(zone);
        }
    }

    /// <summary>Registers the number cells of the enabled layers, keyed by their number.</summary>
    public void SetNumbers()
    {
        s_Numbers.Clear();
        if (m_Layout == null) return;
        foreach (var cell in m_Layout.GetComponentsInChildren<RouletteNumber>(true))
        {
            var layer = cell.Transform.Parent?.GameObject.GetComponent<Engine.UI.Canvas>();
            if (layer == null || !layer.Enabled) continue;
            s_Numbers.TryAdd(cell.Number, cell);
        }
    }

    public static bool TryGetZone(string zoneID, out RoulettePlacementZone? zone)
    {
        if (s_Zones.TryGetValue(zoneID, out zone)) return true;
        zone = null;
        Debug.LogWarning("ClientsManager.TryGetZone - No zone found with ID " + zoneID);
        return false;
    }

    public static bool TryGetNumber(int numberValue, out RouletteNumber? number)
    {
        if (s_Numbers.TryGetValue(numberValue, out number)) return true;
        number = null;
        return false;
    }

    /// <summary>A zone drawn uniformly from the registered ones, in registration order; null when none is registered.</summary>
    public static RoulettePlacementZone? GetRandomZone()
        => s_ZoneList.Count == 0 ? null : s_ZoneList[Rand.Range(0, s_ZoneList.Count)];

    public static Dictionary<RouletteClient, Stack<List<RouletteBet>>> GetBets() => s_Bets;

    public static bool GetPreviousBets(RouletteClient client, out List<RouletteBet>? bets) => s_PreviousRoundBets.TryGetValue(client, out bets);

    /// <summary>The seat's bet sum; 0 for a seat without a stack.</summary>
    public static long GetBetValue(RouletteClient? client)
        => client != null && s_Bets.TryGetValue(client, out var stack) ? GetBetValue(stack) : 0;

    public static long GetBetValue(Stack<List<RouletteBet>> stack)
    {
        long sum = 0;
        foreach (var action in stack)
            for (int i = 0; i < action.Count; i++) sum += action[i].Value;
        return sum;
    }

    /// <summary>The sum of one action's (or a round's) bets; walked by index, so a check at every bet makes nothing.</summary>
    public static long GetBetValue(List<RouletteBet> bets)
    {
        long sum = 0;
        for (int i = 0; i < bets.Count; i++) sum += bets[i].Value;
        return sum;
    }

    public static long GetBetValue(IEnumerable<RouletteBet> bets)
    {
        long sum = 0;
        foreach (var b in bets) sum += b.Value;
        return sum;
    }

    /// <summary>Per zone the seat's sum on it, zones in the order first met from the newest action to the oldest.</summary>
    public static OrderedDictionary<RoulettePlacementZone, long>? GetZoneLookup(RouletteClient client)
        => ZoneLookup(client, new OrderedDictionary<RoulettePlacementZone, long>());

    /// <summary>
    /// <see cref="GetZoneLookup(RouletteClient)"/> into a dictionary its caller keeps (emptied first): a lookup at
    /// every bet, landing and payout makes nothing. Null for a seat without a stack.
    /// </summary>
    public static OrderedDictionary<RoulettePlacementZone, long>? ZoneLookup(RouletteClient client, OrderedDictionary<RoulettePlacementZone, long> lookup)
    {
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.GetZoneLookup - Client not found");
            return null;
        }
        return ZoneLookup(stack, lookup);
    }

    /// <summary>The zone lookup of a stack's bets (newest action first, each in list order) into <paramref name="lookup"/>, emptied first.</summary>
    public static OrderedDictionary<RoulettePlacementZone, long> ZoneLookup(Stack<List<RouletteBet>> stack, OrderedDictionary<RoulettePlacementZone, long> lookup)
    {
        lookup.Clear();
        foreach (var action in stack)
            foreach (var b in action)
            {
                lookup.TryGetValue(b.Zone, out long v);
                lookup[b.Zone] = v + b.Value;
            }
        return lookup;
    }

    public static OrderedDictionary<RoulettePlacementZone, long> GetZoneLookup(IEnumerable<RouletteBet> bets)
    {
        var lookup = new OrderedDictionary<RoulettePlacementZone, long>();
        foreach (var b in bets)
        {
            lookup.TryGetValue(b.Zone, out long v);
            lookup[b.Zone] = v + b.Value;
        }
        return lookup;
    }

    /// <summary>Every bet of a stack, newest action first and each action in list order.</summary>
    public static List<RouletteBet> Flatten(Stack<List<RouletteBet>> stack)
    {
        var all = new List<RouletteBet>();
        foreach (var action in stack) all.AddRange(action);
        return all;
    }

    /// <summary>Action lists handed back by emptied stacks, for the next bets: a round of bets makes no new lists.</summary>
    private static readonly Stack<List<RouletteBet>> s_SpareActions = new();

    private static List<RouletteBet> NewAction(RouletteBet bet)
    {
        var action = s_SpareActions.TryPop(out var spare) ? spare : new List<RouletteBet>(1);
        action.Add(bet);
        return action;
    }

    /// <summary>Empties a seat's stack and keeps its action lists for the next bets.</summary>
    public static void EmptyStack(Stack<List<RouletteBet>> stack)
    {
        while (stack.TryPop(out var action))
        {
            action.Clear();
            s_SpareActions.Push(action);
        }
    }

    /// <summary>The table is busy from the spin request until the round's resolve has ended.</summary>
    public static bool IsBusy()
        => RouletteController.startedSpin
           || RouletteController.currentGameState is RouletteController.GameState.RouletteSpins or RouletteController.GameState.Evaluation;

    /// <summary>With s the player's bet sum: 0 &lt; s ≤ the player's total.</summary>
    public static bool IsDoubleBetPossible()
    {
        var local = ClientsManager.s_LocalClient;
        long s = GetBetValue(local);
        return s > 0 && s <= Pm.Data.total;
    }

    /// <summary>The table's sounds play only while this holds; it always does.</summary>
    public static bool IsHiddenStatisticsAndStrategies() => true;

    private static bool IsLocal(RouletteClient client) => client.ID == k_LocalClientName;

    // ---- chips in the air ---------------------------------------------------------------------

    private RouletteChipData GetChipData(RouletteChipData.ChipValue value)
        => GetChipData((int)value) ?? new RouletteChipData("chip-" + (long)value, value, null);

    // The chip stack of the amount a chip flies for (the smallest denomination flies), kept.
    private static readonly OrderedDictionary<RouletteChipData.ChipValue, long> s_FlownStack = new();

    private static RouletteChipData.ChipValue Smallest(OrderedDictionary<RouletteChipData.ChipValue, long> stack)
        => stack.GetAt(stack.Count - 1).Key;

    private RouletteChip FlyChip(RouletteChipData data, Transform? parent, Vector3 from, Vector3 to, Action? onArrive)
    {
        var chip = TableChip(data, parent ?? Transform, from);
        chip.MoveAndDestroy(from, to, k_ChipMoveDuration, onArrive);
        return chip;
    }

    private static Vector3 ZonePosition(RoulettePlacementZone zone) => zone.Transform.Position;

    private Transform LayoutTransform => m_Layout != null ? m_Layout.Transform : Transform;

    // Sends one chip of the zone's smallest denomination (or the all-in chip) back from the zone; true when one flew.
    private bool ReturnChip(RouletteClient client, RoulettePlacementZone zone, long amount, bool allIn, Vector3 to, Action? onArrive = null)
    {
        if (allIn)
        {
            FlyChip(GetChipData(RouletteChipData.ChipValue.AllIn), LayoutTransform, ZonePosition(zone), to, onArrive);
            return true;
        }
        var stack = RouletteChip.GetChipStack(amount);
        if (stack.Count == 0) return false;
        FlyChip(GetChipData(Smallest(stack)), LayoutTransform, ZonePosition(zone), to, onArrive);
        return true;
    }

    // ---- bet actions --------------------------------------------------------------------------

    /// <summary>
    /// One bet of a seat. Refused while the table is busy, for an unregistered seat, and when the stake is
    /// more than the seat holds (nothing is placed, nothing flies).
    /// </summary>
    public void MakeBet(RouletteClient client, RoulettePlacementZone zone, long betValue, bool hidden)
    {
        if (IsBusy()) return;
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.MakeBet - Client not found");
            return;
        }
        if (!Covers(client, betValue)) return;
        var seats = Seats;
        // Only this seat's chips fly now; the round's payout takes every seat's place again.
        seats?.SetBetOriginAndWinTarget(client);
        long previous = SumAndFind(stack, zone, out bool onZone);
        bool firstOnZone = !onZone;
        stack.Push(NewAction(new(zone, betValue)));
        seats?.SetBetAndTotal(client, previous, previous + betValue);
        if (IsLocal(client))
        {
            ChallengesHelper.Reports.BetInRoulette();
            ChallengesHelper.Reports.BetInRoulette(zone.m_PositionId);
        }

        if (!RouletteChip.HasChipStack(betValue))
        {
            Debug.LogError("ClientsManager.MakeBet - No sufficient chip stack found");
            return;
        }
        if (hidden) return;
        ShowBet(client, zone, betValue, firstOnZone);
    }

    // The flying chip, the marks and the sound of a bet that is drawn; a hidden bet (a simulated seat's rounds
    // without pictures) makes none of them, nor the chip stack or the arrival callback.
    private void ShowBet(RouletteClient client, RoulettePlacementZone zone, long betValue, bool firstOnZone)
    {
        var chips = RouletteChip.ChipStackInto(betValue, s_FlownStack);
        var chip = TableChip(GetChipData(Smallest(chips)), m_ChipParent ?? Transform, client.BetOrigin);
        chip.SetMoving(true, zone);
        chip.MoveAndDestroy(ZonePosition(zone), k_ChipMoveDuration, Landing.Of(this, client, zone));

        if (IsLocal(client)) MarkLocalBets(true);
        if (m_LayoutScript != null)
        {
            if (firstOnZone) m_LayoutScript.PlaySoundChipOnTable();
            else m_LayoutScript.PlaySoundChipOnChip();
        }
    }

    /// <summary>
    /// A placed chip's arrival: the seat's chips redrawn and the zone's tag shown. Kept with its callback once it
    /// has run, for the next chip: the bets of a round make none.
    /// </summary>
    private sealed class Landing
    {
        private static readonly Stack<Landing> s_Spares = new();
        private RouletteHelper m_Helper = null!;
        private RouletteClient m_Client = null!;
        private RoulettePlacementZone m_Zone = null!;
        private readonly Action m_Run;

        private Landing() => m_Run = Run;

        public static Action Of(RouletteHelper helper, RouletteClient client, RoulettePlacementZone zone)
        {
            var landing = s_Spares.TryPop(out var spare) ? spare : new Landing();
            landing.m_Helper = helper;
            landing.m_Client = client;
            landing.m_Zone = zone;
            return landing.m_Run;
        }

        private void Run()
        {
            var (helper, client, zone) = (m_Helper, m_Client, m_Zone);
            m_Helper = null!;
            m_Client = null!;
            m_Zone = null!;
            s_Spares.Push(this);
            helper.RefreshChips(client);
            helper.PreviewBetTag(client, zone);
        }
    }

    /// <summary>One chip of the player on the zone of that id (the strategies place their chips so).</summary>
    public void MakeBet(string zoneName, int selectedChipID)
    {
        if (IsBusy()) return;
        if (!TryGetZone(zoneName, out var zone) || zone == null) return;
        var local = ClientsManager.s_LocalClient;
        if (local == null) { Debug.LogError("ClientsManager.MakeBet - Client not found"); return; }
        MakeBet(local, zone, Chips.CHIP_VALUE[selectedChipID], false);
    }

    /// <summary>The whole total on one zone, remembered as the seat's all-in zone.</summary>
    public void MakeBetAllIn(RouletteClient client, RoulettePlacementZone zone, long total, bool hidden)
    {
        if (IsBusy()) return;
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.MakeBet - Client not found");
            return;
        }
        if (!Covers(client, total)) return;
        long previous = GetBetValue(stack);
        stack.Push(NewAction(new(zone, total)));
        Seats?.SetBetAndTotal(client, previous, GetBetValue(stack));
        s_AllInZones[client] = zone;
        if (IsLocal(client))
        {
            ChallengesHelper.Reports.BetInRoulette();
            ChallengesHelper.Reports.BetInRoulette(zone.m_PositionId);
            ChallengesHelper.Reports.BetAllInInRoulette(zone.m_PositionId);
            ChallengesHelper.Reports.PlayAllIn(GamesDefs.ID_GAME_ROULETTE);
        }
        if (hidden) return;

        FlyChip(GetChipData(RouletteChipData.ChipValue.AllIn), m_ChipParent, client.BetOrigin, ZonePosition(zone),
            () => { RefreshChips(client); PreviewBetTag(client, zone); });
        if (IsLocal(client)) MarkLocalBets(true);
        m_LayoutScript?.PlaySoundChipAllIn();
    }

    // A stake must be covered by the chips the seat holds.
    private static bool Covers(RouletteClient client, long stake)
    {
        long total = ClientsManager.GetSavedTotal(client);
        if (stake <= total) return true;
        Debug.LogWarning("ClientsManager.MakeBet - Bet of " + stake + " exceeds the chips of " + client.ID + " (" + total + ")");
        return false;
    }

    // The stack's bet sum and whether a bet of it is on the zone, in one walk.
    private static long SumAndFind(Stack<List<RouletteBet>> stack, RoulettePlacementZone zone, out bool onZone)
    {
        long sum = 0;
        onZone = false;
        foreach (var action in stack)
            for (int i = 0; i < action.Count; i++)
            {
                var b = action[i];
                sum += b.Value;
                if (!onZone && b.Zone == zone) onZone = true;
            }
        return sum;
    }

    private void MarkLocalBets(bool betsInLayout)
    {
        Pm.RouletteData.betsInLayout = betsInLayout;
        Pm.SaveData();
        UpdateGameBtns();
    }

    // The player's own controls act only while betting is open; the seat manager's clears pass force.
    private static bool RefusedWhileBusy(RouletteClient client, bool force) => !force && IsLocal(client) && IsBusy();

    /// <summary>The player taps a zone: the selected chip, or the whole total with the all-in chip.</summary>
    public void HandleOnZoneClicked(RoulettePlacementZone zone)
    {
        var rd = Pm.RouletteData;
        if (rd.tutorial) return;
        if (m_Layout != null && !m_Layout.InputEnabled) return;
        var local = ClientsManager.s_LocalClient;
        if (local == null) return;
        long total = Pm.Data.total;
        if (total < Chips.CHIP_VALUE[Chips.CHIP_MIN_ID])
        {
            OnEmptyTotalWarning?.Invoke();
            m_RouletteController?.PlaySoundBtnInactive();
            return;
        }
        if (rd.selectedChipId == Chips.CHIP_ALLIN_ID) MakeBetAllIn(local, zone, total, false);
        else if (rd.selectedChipId >= 0 && rd.selectedChipId < Chips.TOTAL_CHIPS_VALUES && total >= Chips.CHIP_VALUE[rd.selectedChipId])
            MakeBet(local, zone, Chips.CHIP_VALUE[rd.selectedChipId], false);
    }

    /// <summary>The tutorial's red field: an ordinary bet on "Zone Red" (the whole total with the all-in chip).</summary>
    public void HandleOnRedClicked()
    {
        var rd = Pm.RouletteData;
        if (!rd.tutorial || rd.tutorialStep > 3) return;
        rd.tutorialStep = 4;
        var local = ClientsManager.s_LocalClient;
        if (local == null || !TryGetZone("Zone Red", out var zone) || zone == null) return;
        long value = rd.selectedChipId == Chips.CHIP_ALLIN_ID ? Pm.Data.total : Chips.CHIP_VALUE[rd.selectedChipId];
        MakeBet(local, zone, value, false);
    }

    /// <summary>Takes back the seat's last action.</summary>
    public void UndoBet(RouletteClient client)
    {
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.UndoBet - Client not found");
            return;
        }
        if (stack.Count == 0 || RefusedWhileBusy(client, false)) return;
        long previous = GetBetValue(stack);
        foreach (var (zone, amount) in GetZoneLookup(stack.Peek()))
        {
            bool allIn = s_AllInZones.TryGetValue(client, out var allInZone) && allInZone == zone;
            if (allIn) s_AllInZones.Remove(client);
            ReturnChip(client, zone, amount, false, client.BetOrigin);
        }
        var undone = stack.Pop();
        undone.Clear();
        s_SpareActions.Push(undone);
        RefreshChips(client);
        Seats?.SetBetAndTotal(client, previous, GetBetValue(stack));
        if (IsLocal(client))
        {
            if (stack.Count == 0) Pm.RouletteData.betsInLayout = false;
            Pm.SaveData();
            UpdateGameBtns();
            m_LayoutScript?.PlaySoundUndo();
        }
    }

    /// <summary>Takes every bet of the seat back to its total.</summary>
    public void ClearBet(RouletteClient client, bool sound) => ClearBet(client, sound, false);

    /// <summary>The same; <paramref name="force"/> clears the player's seat even while the table is busy (the clear before a spin, the seat manager).</summary>
    public void ClearBet(RouletteClient client, bool sound, bool force)
    {
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.ClearBet - Client not found");
            return;
        }
        if (RefusedWhileBusy(client, force)) return;
        long previous = GetBetValue(stack);
        int sent = 0;
        s_AllInZones.TryGetValue(client, out var allInZone);
        foreach (var (zone, amount) in GetZoneLookup(Flatten(stack)))
            if (ReturnChip(client, zone, amount, zone == allInZone, client.BetOrigin)) sent++;
        EmptyStack(stack);
        s_AllInZones.Remove(client);
        RefreshChips(client);
        Seats?.SetBetAndTotal(client, previous, Math.Max(0, GetBetValue(stack)));
        if (IsLocal(client))
        {
            Pm.RouletteData.betsInLayout = false;
            Pm.SaveData();
            UpdateGameBtns();
            if (sound && sent > 0) m_LayoutScript?.PlaySoundClear();
        }
    }

    /// <summary>Doubles every bet of the seat as one action, so one Undo takes the doubling back.</summary>
    public void DoubleBet(RouletteClient client)
    {
        if (!s_Bets.TryGetValue(client, out var stack))
        {
            Debug.LogError("ClientsManager.DoubleBet - Client not found");
            return;
        }
        if (!IsDoubleBetPossible() || RefusedWhileBusy(client, false)) return;
        long previous = GetBetValue(stack);
        var copy = Flatten(stack);
        if (!Covers(client, GetBetValue(copy))) return;
        stack.Push(copy);
        Seats?.SetBetAndTotal(client, previous, GetBetValue(stack));
        var zones = GetZoneLookup(copy);
        int index = 0;
        foreach (var (zone, amount) in zones)
        {
            bool last = ++index == zones.Count;
            var chips = RouletteChip.GetChipStack(amount);
            if (chips.Count == 0) continue;
            FlyChip(GetChipData(Smallest(chips)), m_ChipParent, client.BetOrigin, ZonePosition(zone), last ? () => RefreshChips(client) : null);
        }
        if (IsLocal(client))
        {
            Pm.SaveData();
            UpdateGameBtns();
            m_LayoutScript?.PlaySoundChipOnChip();
        }
    }

    /// <summary>The conditions of Repeat: a previous round of the player with a stake that chips in hand plus chips on the table cover.</summary>
    public static bool CanRepeat(out RouletteClient? local, out List<RouletteBet>? previousBets)
    {
        local = null;
        previousBets = null;
        if (s_PreviousRoundBets.Count == 0) return false;
        foreach (var (seat, bets) in s_PreviousRoundBets)
            if (IsLocal(seat)) { local = seat; previousBets = bets; }
        if (local == null || previousBets == null) return false;
        if (!s_Bets.ContainsKey(local))
        {
            Debug.LogError("ClientsManager.RepeatBet - Client not found");
            return false;
        }
        long s = GetBetValue(previousBets);
        long funds = Pm.Data.total + Pm.RouletteData.bet;
        return RepeatCovered(s, funds);
    }

    /// <summary>A previous stake s can be repeated with these funds (chips in hand plus chips on the table).</summary>
    public static bool RepeatCovered(long previousStake, long funds)
        => previousStake > 0 && funds >= Chips.CHIP_VALUE[Chips.CHIP_MIN_ID] && funds >= previousStake;

    /// <summary>The Rebet button: the bets of the last round the player bet in, placed again.</summary>
    public void RepeatBet()
    {
        if (!CanRepeat(out var local, out _) || local == null || RefusedWhileBusy(local, false)) return;
        m_Repeat.Start(this, RepeatRoutine(local));
    }

    // The bets taken off go back to the total at once, so that chips placed during the short wait are
    // counted against the right sum; the repeated bets are placed only while the total still covers them.
    private IEnumerator RepeatRoutine(RouletteClient seat)
    {
        var stack = s_Bets[seat];
        long previous = GetBetValue(stack);
        int sent = 0;
        s_AllInZones.TryGetValue(seat, out var allInZone);
        foreach (var (zone, amount) in GetZoneLookup(Flatten(stack)))
            if (ReturnChip(seat, zone, amount, zone == allInZone, seat.BetOrigin)) sent++;
        if (sent > 0) m_LayoutScript?.PlaySoundClear();
        EmptyStack(stack);
        s_AllInZones.Remove(seat);
        RefreshChips(seat);
        Seats?.SetBetAndTotal(seat, previous, 0);

        yield return WaitForSeconds.Of(0.1f);

        // Betting may have closed meanwhile: then nothing is placed.
        if (IsBusy() || !s_PreviousRoundBets.TryGetValue(seat, out var bets) || !s_Bets.ContainsKey(seat)
            || !Covers(seat, GetBetValue(bets)))
        {
            if (IsLocal(seat)) MarkLocalBets(stack.Count > 0);
            yield break;
        }

        s_AllInZones.Clear();
        foreach (var (client, zone) in s_PreviousRoundAllInZones) s_AllInZones[client] = zone;
        s_PreviousRoundAllInZones.TryGetValue(seat, out var previousAllIn);
        var zones = GetZoneLookup(bets);
        int index = 0;
        foreach (var (zone, amount) in zones)
        {
            bool last = ++index == zones.Count;
            if (zone == previousAllIn)
                FlyChip(GetChipData(RouletteChipData.ChipValue.AllIn), m_ChipParent, seat.BetOrigin, ZonePosition(zone), () => RefreshChips(seat));
            else
            {
                var chips = RouletteChip.GetChipStack(amount);
                if (chips.Count > 0)
                    FlyChip(GetChipData(Smallest(chips)), m_ChipParent, seat.BetOrigin, ZonePosition(zone), last ? () => RefreshChips(seat) : null);
            }
        }
        long before = GetBetValue(stack);
        foreach (var b in bets) stack.Push(NewAction(b));
        Seats?.SetBetAndTotal(seat, before, GetBetValue(stack));
        if (IsLocal(seat))
        {
            if (stack.Count > 0) Pm.RouletteData.betsInLayout = true;
            Pm.SaveData();
            UpdateGameBtns();
            m_RouletteController?.DeactivateBtnRebet();
            m_LayoutScript?.PlaySoundChipOnTable();
        }
    }

    /// <summary>Clears every seat of the map (their chips back to their totals), then one clear sound.</summary>
    public void ClearAllBets(Dictionary<RouletteClient, RouletteAvatarDisplay> displays)
    {
        if (s_Bets.Count == 0) return;
        foreach (var seat in displays.Keys)
            if (s_Bets.ContainsKey(seat)) ClearBet(seat, false, true);
        m_LayoutScript?.PlaySoundClear();
    }

    // ---- round records ------------------------------------------------------------------------

    /// <summary>At the spin: every seat that bet this round keeps its bets for Repeat; the all-in records are copied.</summary>
    public static void RecordRoundBets()
    {
        foreach (var (seat, stack) in s_Bets)
        {
            if (stack.Count == 0) continue;
            // The seat's list of the round before is filled again.
            if (!s_PreviousRoundBets.TryGetValue(seat, out var previous)) s_PreviousRoundBets[seat] = previous = new List<RouletteBet>();
            previous.Clear();
            foreach (var action in stack) previous.AddRange(action);
        }
        s_PreviousRoundAllInZones.Clear();
        foreach (var (seat, zone) in s_AllInZones) s_PreviousRoundAllInZones[seat] = zone;
    }

    public static void ClearPreviousRoundBets() => s_PreviousRoundBets.Clear();

    /// <summary>Moves the one recorded seat's previous round under <paramref name="client"/> (the player's new seat).</summary>
    public static void RestorePreviousRoundBets(RouletteClient client)
    {
        if (s_PreviousRoundBets.Count != 1) return;
        foreach (var (seat, bets) in s_PreviousRoundBets)
        {
            s_PreviousRoundBets.Remove(seat);
            s_PreviousRoundBets[client] = bets;
            break;
        }
    }

    /// <summary>Forgets every seat's stack, the previous round and the drawn chips; no chips go back to any total.</summary>
    public static void ResetClients()
    {
        s_SpareActions.Clear();
        s_Bets.Clear();
        s_PreviousRoundBets.Clear();
        s_ChipInstances.Clear();
        s_TagInstances.Clear();
    }

    // ---- controls -------------------------------------------------------------------------------

    public void UpdateGameBtns()
    {
        m_RouletteController?.UpdateBtns(true, IsDoubleBetPossible());
        UpdateBtnRepeatBet();
    }

    public void UpdateBtnRepeatBet()
    {
        if (m_RouletteController == null) return;
        if (CanRepeat(out _, out _) && !Pm.RouletteData.tutorial) m_RouletteController.ActivateControl(RouletteController.Control.Rebet);
        else m_RouletteController.DeactivateControl(RouletteController.Control.Rebet);
    }

    public void DisableLayoutInput() => m_Layout?.DisableInput();
    public void EnableLayoutInput() => m_Layout?.EnableInput();

    public void DisableAllInput()
    {
        m_Layout?.DisableInput();
        m_ControlBarsInput = false;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        ResetClients();
        s_AllInZones.Clear();
        s_PreviousRoundAllInZones.Clear();
        s_ChipInstances.Clear();
        s_TagInstances.Clear();
        OnEmptyTotalWarning = null;
        OnWinNumberReceived = null;
        OnResolved = OnUpdatedStats = null;
    }
}
