/*
 * Keeps the seats of the table and their money in step across three places: the saved records, the
 * registry RouletteHelper.s_Bets, and the displays. Start prepares the player's record, creates
 * the seats from it, fills the static lookups, and then binds a display to each seat; that order
 * is needed because each step reads what the one before stored. Bet changes come in through
 * SetBetAndTotal and payouts through SetBetAndTotalAfterResolve; both go through WriteSeat, which
 * saves, and then raise OnBetUpdated. The player's money is in Pm.Data and Pm.RouletteData, that
 * of the simulated seats in the arrays of Pm.Bots under their MainID. Events from the menu, timer
 * and bet engine, subscribed in Awake, drive the rest.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// The seats of the roulette table: the player's and three simulated players'. Creates them from the
/// saved records, moves money between a seat's saved total and its round bet whenever the bet engine
/// changes a bet or pays a round, and announces every bet change. It also times the rounds (the betting
/// countdown and the simulated players' bets) and rebuilds the table when the player returns from the menu.
/// </summary>
public partial class ClientsManager : Behaviour, IAvatarItemSource
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy by the table that still owns it, so it is null while
    /// no table exists.
    /// </summary>
    public static ClientsManager? Instance;

    /// <summary>
    /// This ID decides which record a seat's money belongs to: a seat carrying it uses the player's
    /// data, any other the simulated seats' arrays.
    /// </summary>
    public const string k_LocalClientName = "LocalPlayer";
    public const string k_AIClientName = "AIPlayer";
    /// <summary>
    /// Also the limit below which a simulated player is replaced before a countdown.
    /// </summary>
    public const long k_MinBet = 10;
    public const long k_MaxBet = 1_000_000_000_000L;

    /// <summary>
    /// Must not exceed the length of the saved seat arrays, which CreateAIClients indexes directly.
    /// During the tutorial 0 is used instead.
    /// </summary>
    public int m_NumberOfAIClients = 3;
    public BotNames m_BotNames = new();
    public AvatarFaceMaleData[] m_AvatarFaceMaleData = Array.Empty<AvatarFaceMaleData>();
    public AvatarFaceFemaleData[] m_AvatarFaceFemaleData = Array.Empty<AvatarFaceFemaleData>();
    public AvatarHairstyleData[] m_AvatarHairstyleData = Array.Empty<AvatarHairstyleData>();
    public AvatarBeardData[] m_AvatarBeardData = Array.Empty<AvatarBeardData>();
    public AvatarEyewearData[] m_AvatarEyewearData = Array.Empty<AvatarEyewearData>();
    public AvatarClothesData[] m_AvatarClothesData = Array.Empty<AvatarClothesData>();
    public AvatarHatData[] m_AvatarHatData = Array.Empty<AvatarHatData>();
    public AvatarAccessoryData[] m_AvatarAccessoryData = Array.Empty<AvatarAccessoryData>();
    public RouletteAvatarDisplay? m_SeatDisplayTemplate;
    public MenuController? m_MenuController;
    public RouletteHelper? m_RouletteHelper;
    public Transform? m_PlayersClientParent;
    public Transform? m_ClientsParent;
    public RouletteTimer? m_Timer;
    public RouletteHideBetsSwitch? m_HideBetsSwitch;
    public GameObject? m_Overlay;
    public RouletteBetDisplay? m_BetDisplay;
    public Engine.Audio.AudioSource? m_SoundShowClient;

    public static RouletteClient? s_LocalClient;
    public static readonly List<RouletteClient> s_AIClients = new();
    /// <summary>
    /// Keyed through RouletteClient.Comparer. The lookup is refilled in place rather than replaced,
    /// which keeps the comparer and any reference handed out by the properties.
    /// </summary>
    public static readonly Dictionary<RouletteClient, RouletteBot> s_BotLookup = new(RouletteClient.Comparer);
    public static readonly Dictionary<RouletteClient, RouletteAvatarDisplay> s_ProfileDisplayLookup = new(RouletteClient.Comparer);

    /// <summary>Raised after every change of a seat's bet: the new bet sum, or 0 after the payout.</summary>
    public static event Action<RouletteClient, long>? OnBetUpdated;

    /// <summary>
    /// Asks for a rebuild at the next hide of the menu. It is set by a restart request or by
    /// starting in the tutorial, and cleared once the rebuild begins.
    /// </summary>
    public bool m_RestartGameFlag;
    /// <summary>
    /// Set when the table starts in the tutorial; the first resolved round clears it instead of
    /// starting a countdown.
    /// </summary>
    public bool m_TutorialFlag;
    /// <summary>The armed timed bets of this countdown.</summary>
    public readonly Dictionary<RouletteBot, Coroutine?> pendingBots = new();

    public static RouletteClient? LocalClient => s_LocalClient;
    public static List<RouletteClient> AIClients => s_AIClients;
    public static Dictionary<RouletteClient, RouletteBot> BotLookup => s_BotLookup;
    public static Dictionary<RouletteClient, RouletteAvatarDisplay> ProfileDisplayLookup => s_ProfileDisplayLookup;

    public AvatarFaceMaleData[] AvatarFaceMaleData => m_AvatarFaceMaleData;
    public AvatarFaceFemaleData[] AvatarFaceFemaleData => m_AvatarFaceFemaleData;
    public AvatarHairstyleData[] AvatarHairstyleData => m_AvatarHairstyleData;
    public AvatarBeardData[] AvatarBeardData => m_AvatarBeardData;
    public AvatarEyewearData[] AvatarEyewearData => m_AvatarEyewearData;
    public AvatarClothesData[] AvatarClothesData => m_AvatarClothesData;
    public AvatarHatData[] AvatarHatData => m_AvatarHatData;
    public AvatarAccessoryData[] AvatarAccessoryData => m_AvatarAccessoryData;

    private static PlayerManager Pm => The.PlayerManager;

    private static string PlayerYou => Localization.Get("player_you") ?? "You";

    // ---- life cycle -------------------------------------------------------------------------

    protected override void Awake()
    {
        Instance = this;
        // These are static events that outlive the table, so each subscription needs its
        // counterpart in OnDestroy; without it a destroyed table would still be called.
        RouletteController.OnStatisticsOpened += HandleWarningReady;
        RouletteController.OnStrategiesOpened += HandleWarningReady;
        RouletteController.OnStatisticsClosed += HandleWarningStop;
        RouletteController.OnStrategiesClosed += HandleWarningStop;
        MenuController.OnHideMenu += HandleOnHideMenu;
        MenuController.OnRestartGame += HandleOnRestartGame;
        MenuController.OnRewardAdded += HandleOnRewardAdded;
        MenuController.OnAvatarSelected += HandleOnAvatarSelected;
        RouletteTimer.OnFinished += HandleOnTimerFinished;
        RouletteTimer.OnWarningStarted += HandleOnWarningStarted;
        RouletteHelper.OnResolved += HandleOnResolved;
    }

    protected override void OnDestroy()
    {
        RouletteController.OnStatisticsOpened -= HandleWarningReady;
        RouletteController.OnStrategiesOpened -= HandleWarningReady;
        RouletteController.OnStatisticsClosed -= HandleWarningStop;
        RouletteController.OnStrategiesClosed -= HandleWarningStop;
        MenuController.OnHideMenu -= HandleOnHideMenu;
        MenuController.OnRestartGame -= HandleOnRestartGame;
        MenuController.OnRewardAdded -= HandleOnRewardAdded;
        MenuController.OnAvatarSelected -= HandleOnAvatarSelected;
        RouletteTimer.OnFinished -= HandleOnTimerFinished;
        RouletteTimer.OnWarningStarted -= HandleOnWarningStarted;
        RouletteHelper.OnResolved -= HandleOnResolved;
        // A newer table may already have taken Instance. The static seats are then its own and
        // must not be cleared here.
        if (Instance != this) return;
        // The seats leave with the table: a table built later seats its own.
        Instance = null;
        s_LocalClient = null;
        s_AIClients.Clear();
        s_BotLookup.Clear();
        s_ProfileDisplayLookup.Clear();
    }

    protected override void Start()
    {
        var rd = Pm.RouletteData;
        // Comes first, because the seats below are built from the look, colour and totals that it
        // makes sure exist.
        InitPlayers();
        RouletteHelper.ClearPreviousRoundBets();
        m_RouletteHelper?.SetNumbers();
        m_RouletteHelper?.SetZones();
        s_LocalClient = CreateLocalClient();
        // The tutorial is played without simulated seats; they join when BackToGame seats the
        // table again.
        var ai = CreateAIClients(rd.tutorial ? 0 : m_NumberOfAIClients);
        s_AIClients.Clear();
        s_AIClients.AddRange(ai);
        // The bot lookup must be filled before BindDisplays, which shows 0 for a simulated seat
        // that has no bot.
        FillBotLookup(CreateBotLookup(s_AIClients));
        FillDisplayLookup(CreateProfileDisplays());
        BindDisplays();
        m_BetDisplay?.Initialize(s_LocalClient);
        if (!rd.tutorial)
        {
            // The simulated displays were bound with alpha 0 and are revealed here, just before
            // the countdown starts. In the tutorial neither is scheduled.
            Invoke(nameof(ShowBots), 0.3f);
            Invoke(nameof(StartTimer), 0.35f);
        }
        // In the tutorial both flags are set: the next uninterrupted hide of the menu seats the
        // full table, and the first resolved round starts no countdown.
        m_RestartGameFlag = m_TutorialFlag = rd.tutorial;
        Invoke(nameof(InitGameBtns), 0.1f);
    }

    private static void FillBotLookup(Dictionary<RouletteClient, RouletteBot> lookup)
    {
        // Entries are copied because the source dictionary was made without
        // RouletteClient.Comparer and the static field is readonly.
        s_BotLookup.Clear();
        foreach (var (seat, bot) in lookup) s_BotLookup[seat] = bot;
    }

    private static void FillDisplayLookup(Dictionary<RouletteClient, RouletteAvatarDisplay> lookup)
    {
        s_ProfileDisplayLookup.Clear();
        foreach (var (seat, display) in lookup) s_ProfileDisplayLookup[seat] = display;
    }

    // ---- the player's record and looks ------------------------------------------------------

    /// <summary>Removes leftover displays, makes the player's record fresh when it has no look yet (or the tutorial runs) and seeds the simulated seats.</summary>
    public void InitPlayers()
    {
        DestroyDisplays(m_PlayersClientParent);
        DestroyDisplays(m_ClientsParent);
        var data = Pm.Data;
        var rd = Pm.RouletteData;
        // Only a new player is given the starting chips; a look lost to a damaged file is drawn again, the chips kept.
        bool fresh = Pm.TakeFreshPlayer() && data.selectedAvatar == -1;
        // A total of -1 means the record was never filled. A total of 0 is a player who lost
        // everything and does not get the starting chips here.
        if (fresh || data.total == -1)
        {
            GenerateAvatars(-1);
            data.total = MainDefs.DEFAULT_CHIPS;
            data.name = PlayerYou;
            data.nameId = -1;
            // The total was just set anew, so a bet from before must not be added back to it.
            rd.bet = 0;
            data.color = new Color(0, 1, 0, 1);
            data.selectedAvatar = 0;
            SavePlayersAvatar(GeneratedAvatar(0));
        }
        else if (data.selectedAvatar == -1)
        {
            // The six looks are drawn before index 0 is read back and copied into the record;
            // total, name and colour stay as they are.
            GenerateAvatars(-1);
            data.selectedAvatar = 0;
            SavePlayersAvatar(GeneratedAvatar(0));
        }
        // Runs after the player's total is settled, because the simulated totals are drawn from
        // it.
        SeedBots();
        Pm.SaveData();
    }

    private static void DestroyDisplays(Transform? parent)
    {
        if (parent == null) return;
        // Inactive displays are included, and they are destroyed at once so that none is left when
        // new ones are placed in the same containers.
        foreach (var display in parent.GameObject.GetComponentsInChildren<RouletteAvatarDisplay>(true))
            DestroyImmediate(display.GameObject);
    }

    /// <summary>Six looks, three men and three women in random order, avoiding items of the looks drawn before; <paramref name="keep"/> keeps that index's look.</summary>
    private void GenerateAvatars(int keep)
    {
        var data = Pm.Data;
        var used = new List<GameAvatar>();
        // The kept look must be read before ResizeGenerated replaces the arrays, or it would be
        // lost. A keep of -1 keeps none.
        GameAvatar? kept = keep >= 0 ? GeneratedAvatar(keep) : null;
        // Being in the list from the start, the kept look is avoided by looks at lower indexes
        // too.
        if (kept != null) used.Add(kept);
        int n = PlayerManager.MAX_GENERATED_AVATARS, half = n / 2, men = 0, women = 0;
        ResizeGenerated(data, n);
        for (int i = 0; i < n; i++)
        {
            if (i == keep && kept != null)
            {
                if (GameAvatar.IsMale(kept.FaceSlot.ItemID)) men++; else women++;
                StoreGenerated(i, kept);
                continue;
            }
            // A coin is tossed until one side is full. With six looks, half is 3: after three men
            // the rest are women, and after three women the rest are men without a toss.
            bool man = men < half && (women >= half || Rand.Value < 0.5f);
            if (man) men++; else women++;
            var candidate = GameAvatar.GetRandom(used, this, man);
            foreach (var other in used)
            {
                // One match is enough to draw again, and that second draw is taken without another
                // comparison, so the loop cannot run on when few items are available.
                if (!SameLook(candidate, other)) continue;
                Debug.Log("[CLIENTS MANAGER] InitPlayers> regenerate avatar " + i);
                candidate = GameAvatar.GetRandom(used, this, man);
                break;
            }
            used.Add(candidate);
            StoreGenerated(i, candidate);
        }
    }

    /// <summary>
    /// Two looks count as the same when face, hairstyle, clothes, eyewear and accessory match.
    /// Beard, hat and the variants are not compared, so a different variant alone does not make a
    /// new look.
    /// </summary>
    private static bool SameLook(GameAvatar a, GameAvatar b)
        => a.FaceSlot.ItemID == b.FaceSlot.ItemID && a.HairstyleSlot.ItemID == b.HairstyleSlot.ItemID && a.ClothesSlot.ItemID == b.ClothesSlot.ItemID
           && a.EyewearSlot.ItemID == b.EyewearSlot.ItemID && a.AccessorySlot.ItemID == b.AccessorySlot.ItemID;

    /// <summary>
    /// Replaces all fourteen arrays, an item and a variant for seven slots, so earlier looks are
    /// gone and item IDs are null until StoreGenerated fills them.
    /// </summary>
    private static void ResizeGenerated(PlayerManager.PlayerData d, int n)
    {
        d.generatedAvatarFaceId = new string[n]; d.generatedAvatarHairstyleId = new string[n]; d.generatedAvatarBeardId = new string[n];
        d.generatedAvatarEyewearId = new string[n]; d.generatedAvatarClothesId = new string[n]; d.generatedAvatarHatId = new string[n];
        d.generatedAvatarAccessoryId = new string[n];
        d.generatedAvatarFaceVariantId = new int[n]; d.generatedAvatarHairstyleVariantId = new int[n]; d.generatedAvatarBeardVariantId = new int[n];
        d.generatedAvatarEyewearVariantId = new int[n]; d.generatedAvatarClothesVariantId = new int[n]; d.generatedAvatarHatVariantId = new int[n];
        d.generatedAvatarAccessoryVariantId = new int[n];
    }

    /// <summary>
    /// Needs arrays already sized by ResizeGenerated and does not save; saving is left to the
    /// callers further up.
    /// </summary>
    private static void StoreGenerated(int i, GameAvatar a)
    {
        var d = Pm.Data;
        d.generatedAvatarFaceId[i] = a.FaceSlot.ItemID; d.generatedAvatarFaceVariantId[i] = a.FaceSlot.VariantID;
        d.generatedAvatarHairstyleId[i] = a.HairstyleSlot.ItemID; d.generatedAvatarHairstyleVariantId[i] = a.HairstyleSlot.VariantID;
        d.generatedAvatarBeardId[i] = a.BeardSlot.ItemID; d.generatedAvatarBeardVariantId[i] = a.BeardSlot.VariantID;
        d.generatedAvatarEyewearId[i] = a.EyewearSlot.ItemID; d.generatedAvatarEyewearVariantId[i] = a.EyewearSlot.VariantID;
        d.generatedAvatarClothesId[i] = a.ClothesSlot.ItemID; d.generatedAvatarClothesVariantId[i] = a.ClothesSlot.VariantID;
        d.generatedAvatarHatId[i] = a.HatsSlot.ItemID; d.generatedAvatarHatVariantId[i] = a.HatsSlot.VariantID;
        d.generatedAvatarAccessoryId[i] = a.AccessorySlot.ItemID; d.generatedAvatarAccessoryVariantId[i] = a.AccessorySlot.VariantID;
    }

    /// <summary>
    /// Rebuilds look i from the arrays StoreGenerated fills. An entry not yet stored has null item
    /// IDs, which are passed on as empty strings; i must lie within the arrays.
    /// </summary>
    public GameAvatar GeneratedAvatar(int i)
    {
        var d = Pm.Data;
        var a = new GameAvatar(this);
        a.SetItem(GameAvatar.SlotType.Face, d.generatedAvatarFaceId[i] ?? "", d.generatedAvatarFaceVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Hairstyle, d.generatedAvatarHairstyleId[i] ?? "", d.generatedAvatarHairstyleVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Beard, d.generatedAvatarBeardId[i] ?? "", d.generatedAvatarBeardVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Eyewear, d.generatedAvatarEyewearId[i] ?? "", d.generatedAvatarEyewearVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Clothes, d.generatedAvatarClothesId[i] ?? "", d.generatedAvatarClothesVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Hats, d.generatedAvatarHatId[i] ?? "", d.generatedAvatarHatVariantId[i]);
        a.SetItem(GameAvatar.SlotType.Accessories, d.generatedAvatarAccessoryId[i] ?? "", d.generatedAvatarAccessoryVariantId[i]);
        return a;
    }

    /// <summary>Keeps the selected look and draws the other five again.</summary>
    public void RegenerateAvatars()
    {
        // With no look selected (-1) index 0 is kept, since passing -1 on would redraw all six.
        GenerateAvatars(Math.Max(0, Pm.Data.selectedAvatar));
        Pm.SaveData();
    }

    /// <summary>
    /// Reads the player's own look, which is stored apart from the six generated ones. Redrawing
    /// those therefore does not change how the player appears.
    /// </summary>
    public GameAvatar GetPlayersAvatar()
    {
        var d = Pm.Data;
        var a = new GameAvatar(this);
        a.SetItem(GameAvatar.SlotType.Face, d.avatarFaceId, d.avatarFaceVariantId);
        a.SetItem(GameAvatar.SlotType.Hairstyle, d.avatarHairstyleId, d.avatarHairstyleVariantId);
        a.SetItem(GameAvatar.SlotType.Beard, d.avatarBeardId, d.avatarBeardVariantId);
        a.SetItem(GameAvatar.SlotType.Eyewear, d.avatarEyewearId, d.avatarEyewearVariantId);
        a.SetItem(GameAvatar.SlotType.Clothes, d.avatarClothesId, d.avatarClothesVariantId);
        a.SetItem(GameAvatar.SlotType.Hats, d.avatarHatId, d.avatarHatVariantId);
        a.SetItem(GameAvatar.SlotType.Accessories, d.avatarAccessoryId, d.avatarAccessoryVariantId);
        return a;
    }

    /// <summary>
    /// The counterpart of GetPlayersAvatar; the slots in the two must match. It saves the record
    /// itself.
    /// </summary>
    public void SavePlayersAvatar(GameAvatar a)
    {
        var d = Pm.Data;
        d.avatarFaceId = a.FaceSlot.ItemID; d.avatarHairstyleId = a.HairstyleSlot.ItemID; d.avatarBeardId = a.BeardSlot.ItemID;
        d.avatarEyewearId = a.EyewearSlot.ItemID; d.avatarClothesId = a.ClothesSlot.ItemID; d.avatarHatId = a.HatsSlot.ItemID;
        d.avatarAccessoryId = a.AccessorySlot.ItemID;
        d.avatarFaceVariantId = a.FaceSlot.VariantID; d.avatarHairstyleVariantId = a.HairstyleSlot.VariantID; d.avatarBeardVariantId = a.BeardSlot.VariantID;
        d.avatarEyewearVariantId = a.EyewearSlot.VariantID; d.avatarClothesVariantId = a.ClothesSlot.VariantID; d.avatarHatVariantId = a.HatsSlot.VariantID;
        d.avatarAccessoryVariantId = a.AccessorySlot.VariantID;
        Pm.SaveData();
    }

    private void HandleOnAvatarSelected()
    {
        // The selection is an index into the generated looks. That look is copied into the
        // player's record first, and then shown on the seat and its display if the player is
        // seated.
        var look = GeneratedAvatar(Math.Max(0, Pm.Data.selectedAvatar));
        SavePlayersAvatar(look);
        if (s_LocalClient == null) return;
        s_LocalClient.SetAvatar(look);
        if (s_ProfileDisplayLookup.TryGetValue(s_LocalClient, out var display)) display.SetAvatar(look);
    }

    private void HandleOnRewardAdded()
    {
        // The total is not changed here, just shown again; the buttons are refreshed because what
        // the player can afford may differ.
        if (s_LocalClient != null && s_ProfileDisplayLookup.TryGetValue(s_LocalClient, out var display)) display.SetValueWithPunch(Pm.Data.total);
        m_RouletteHelper?.UpdateGameBtns();
    }

    // ---- the seat registry --------------------------------------------------------------------

    public RouletteClient? GetClient(string clientID)
    {
        // Searches the registry itself, so a seat that was created but not added, or already
        // removed, gives null.
        foreach (var seat in RouletteHelper.s_Bets.Keys)
            if (seat.ID == clientID) return seat;
        return null;
    }

    public void AddClient(RouletteClient? client)
    {
        // A null seat is ignored, so callers may pass s_LocalClient without checking it.
        if (client == null) return;
        if (RouletteHelper.s_Bets.ContainsKey(client))
        {
            // The existing entry is left as it is; overwriting it would drop the bets stacked for
            // that seat.
            Debug.LogError("ClientsManager.AddClient - Client with ID '" + client.ID + "' already registered");
            return;
        }
        RouletteHelper.s_Bets[client] = new Stack<List<RouletteBet>>();
    }

    public void RemoveClient(RouletteClient? client)
    {
        if (client == null || !RouletteHelper.s_Bets.ContainsKey(client)) return;
        // The chips go back while the seat is still registered; once its key is removed, its bets
        // could no longer be found.
        m_RouletteHelper?.ClearBet(client, false, true);
        RouletteHelper.s_Bets.Remove(client);
    }

    public RouletteClient CreateLocalClient()
    {
        // A player's seat that is still registered is returned as it is, with its bets. To get a
        // fresh one, as BackToGame does, remove the old one first.
        var existing = GetClient(k_LocalClientName);
        if (existing != null) return existing;
        // The MainID of -1 lies outside the simulated seats' arrays, whose accessors check for it.
        var seat = new RouletteClient(k_LocalClientName, GetPlayersAvatar(), PlayerYou, -1, Pm.Data.color, Vector3.Zero, Vector3.Zero);
        AddClient(seat);
        return seat;
    }

    // ---- money of the seats -------------------------------------------------------------------

    /// <summary>The chips a seat holds in hand: the player's total, or the saved total of a simulated seat.</summary>
    public static long GetSavedTotal(RouletteClient client)
    {
        if (client.ID == k_LocalClientName) return Pm.Data.total;
        var totals = Pm.Bots.total;
        // A MainID outside the array counts as 0 chips instead of failing.
        return client.MainID >= 0 && client.MainID < totals.Length ? totals[client.MainID] : 0;
    }

    /// <summary>The seat's chips on the table this round.</summary>
    public static long GetSavedBet(RouletteClient client)
    {
        if (client.ID == k_LocalClientName) return Pm.RouletteData.bet;
        var bets = Pm.Bots.bets;
        // A negative saved bet reads as 0, so it cannot shrink a sum.
        return client.MainID >= 0 && client.MainID < bets.Length ? Math.Max(0, bets[client.MainID]) : 0;
    }

    /// <summary>
    /// A seat's bet sum changed from <paramref name="previousBetValue"/> to <paramref name="newBet"/>: the
    /// difference leaves or returns to its total. The bet engine checks the stake first; a total that
    /// would still go below 0 is held at 0 and logged.
    /// </summary>
    public void SetBetAndTotal(RouletteClient client, long previousBetValue, long newBet)
    {
        // Raising a bet from 50 to 80 with 1000 in hand leaves 1000 + 50 - 80 = 970. Taking the
        // whole bet back later gives 970 + 80 - 0 = 1050, so total plus bet stays the same.
        long total = GetSavedTotal(client) + previousBetValue - newBet;
        if (total < 0)
        {
            Debug.LogError("ClientsManager.SetBetAndTotal - Total of " + client.ID + " went below 0 (" + total + ")");
            total = 0;
        }
        // The record is written before the event is raised, so listeners that read the seat's
        // total see the new one.
        WriteSeat(client, total, newBet);
        OnBetUpdated?.Invoke(client, newBet);
    }

    /// <summary>The round is paid: the return goes to the seat's total and its round bet becomes 0.</summary>
    public void SetBetAndTotalAfterResolve(RouletteClient client, long totalInc)
    {
        // The stake left the total when it was placed, so totalInc is added without subtracting
        // the bet again: 900 in hand and a return of 3600 give 4500, and a return of 0 leaves 900.
        WriteSeat(client, GetSavedTotal(client) + totalInc, 0);
        OnBetUpdated?.Invoke(client, 0);
    }

    /// <summary>
    /// Stores bet and total together before saving, so the file does not hold a stake that has left
    /// the total but is missing from the bet, or one counted in both. Callers pass final amounts,
    /// not differences.
    /// </summary>
    private static void WriteSeat(RouletteClient client, long total, long bet)
    {
        if (client.ID == k_LocalClientName)
        {
            Pm.RouletteData.bet = bet;
            Pm.Data.total = total;
        }
        else if (client.MainID >= 0 && client.MainID < Pm.Bots.total.Length)
        {
            Pm.Bots.bets[client.MainID] = bet;
            Pm.Bots.total[client.MainID] = total;
        }
        // A seat without a display, as during seating, is simply not shown; its record is still
        // written.
        if (s_ProfileDisplayLookup.TryGetValue(client, out var display)) display.SetValue(total, false);
        Pm.SaveData();
    }

    /// <summary>
    /// Reads the positions again from the displays, for use after they have moved; BindDisplays
    /// sets them the first time.
    /// </summary>
    public void SetBetOriginsAndWinTarget()
    {
        foreach (var (seat, display) in s_ProfileDisplayLookup) SetBetOriginAndWinTarget(seat, display);
    }

    /// <summary>One seat's chips start and end at its display, where it stands now.</summary>
    public void SetBetOriginAndWinTarget(RouletteClient seat)
    {
        if (s_ProfileDisplayLookup.TryGetValue(seat, out var display)) SetBetOriginAndWinTarget(seat, display);
    }

    private static void SetBetOriginAndWinTarget(RouletteClient seat, RouletteAvatarDisplay display)
    {
        // A display can be destroyed while the lookup still holds it, and then has no position to
        // read.
        if (!IsAlive(display)) return;
        var position = display.Transform.Position;
        seat.SetBetOrigin(position);
        seat.SetWinTarget(position);
    }

    /// <summary>
    /// Changes just the number shown: with 1000 saved and a bet of 50 the display reads 950, while
    /// the record keeps 1000.
    /// </summary>
    public void UpdateTotal(RouletteClient client, long bet) => SetDisplayedTotal(client, GetSavedTotal(client) - bet);

    public void SetDisplayedTotal(RouletteClient client, long newTotal)
    {
        if (s_ProfileDisplayLookup.TryGetValue(client, out var display)) display.SetValue(newTotal, false);
    }

    /// <summary>
    /// Does nothing while no table exists or the table has no overlay.
    /// </summary>
    public static void ShowOverlay() => Instance?.m_Overlay?.SetActive(true);
    public static void HideOverlay() => Instance?.m_Overlay?.SetActive(false);

    /// <summary>The seat-appearance sound, when the sounds are on.</summary>
    public void PlaySoundShowClient()
    {
        var source = m_SoundShowClient;
        if (source == null || source.Clip == null || !The.PlayerManager.Preferences.sounds || !source.IsActiveAndEnabled) return;
        source.PlayOneShot(source.Clip);
    }

    // ---- displays -----------------------------------------------------------------------------

    public Dictionary<RouletteClient, RouletteAvatarDisplay> CreateProfileDisplays() => CreateProfileDisplaysAfterTutorial(null);

    /// <summary>
    /// Needs s_LocalClient and s_AIClients to be set already. A display passed in is reused for the
    /// player, so it stays on screen through a re-seat; with null a new one is made.
    /// </summary>
    public Dictionary<RouletteClient, RouletteAvatarDisplay> CreateProfileDisplaysAfterTutorial(RouletteAvatarDisplay? localClientDisplay)
    {
        var lookup = new Dictionary<RouletteClient, RouletteAvatarDisplay>();
        if (s_LocalClient != null) lookup[s_LocalClient] = localClientDisplay != null ? localClientDisplay : MakeDisplay(m_PlayersClientParent, s_LocalClient);
        foreach (var seat in s_AIClients) lookup[seat] = MakeDisplay(m_ClientsParent, seat);
        return lookup;
    }

    private RouletteAvatarDisplay MakeDisplay(Transform? parent, RouletteClient seat)
    {
        RouletteAvatarDisplay display;
        // Without a template a bare object with the display component is built, so the seats work
        // either way.
        if (m_SeatDisplayTemplate != null) display = Instantiate(m_SeatDisplayTemplate, parent);
        else
        {
            var go = new GameObject("Seat");
            go.Transform.SetParent(parent, false);
            display = go.AddComponent<RouletteAvatarDisplay>();
        }
        display.GameObject.Name = "Seat " + seat.ID;
        // Activated explicitly, so a copy of an inactive template appears too.
        display.GameObject.SetActive(true);
        return display;
    }

    /// <summary>The scene lays the seat displays out in their containers; each seat takes its display's place.</summary>
    public void BindDisplays()
    {
        // The layout must run before the loop, which takes the displays' positions as the place
        // where each seat's chips start and end.
        LayoutSeats?.Invoke();
        foreach (var (seat, display) in s_ProfileDisplayLookup)
        {
            bool player = seat.ID == k_LocalClientName;
            // Simulated seats begin invisible and are faded in by ShowSequence; the player's
            // display is visible at once.
            display.Alpha = player ? 1f : 0f;
            seat.SetBetOrigin(display.Transform.Position);
            seat.SetWinTarget(display.Transform.Position);
            // A simulated seat's total comes from its bot rather than the saved record; a seat
            // missing from the lookup shows 0.
            long total = player ? Pm.Data.total : s_BotLookup.TryGetValue(seat, out var bot) ? bot.Total : 0;
            display.SetData(seat.Avatar, player ? PlayerYou : seat.Name, total, seat.Color, player);
        }
    }

    /// <summary>Places the displays in their containers (the scene's layout); runs before the seats read their positions.</summary>
    public Action? LayoutSeats;

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        s_LocalClient = null;
        s_AIClients.Clear();
        s_BotLookup.Clear();
        s_ProfileDisplayLookup.Clear();
        // Drops the subscribers as well, which OnDestroy does not do; whoever needs bet changes in
        // the new game has to subscribe again.
        OnBetUpdated = null;
    }
}
