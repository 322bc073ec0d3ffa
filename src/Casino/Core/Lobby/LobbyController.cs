using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The lobby's controller, on the lobby's main object with the challenge hooks: its bars, tabs, rows of game
/// cards and screens. It registers as <see cref="GameManager.Lobby"/> while it lives.
/// </summary>
public partial class LobbyController : Behaviour
{
    public float m_screenSwitchSpeed = 0.2f;
    public Canvas? m_canvas, m_backgroundCanvas;
    public RectTransform? m_topBar, m_content, m_bottomBar, m_loadingMessage;
    public float m_lobbyAnimationSpeed = 0.25f;
    public LobbyAvatar? m_lobbyAvatar;

    public GameObject? totalValue, diamondsValue;
    public GameObject? lobby, container;
    /// <summary>One content panel per tab.</summary>
    public GameObject[] content = [];
    public GameObject? contentBtn;
    public GameObject[] contentBtnItems = [], contentBtnItemsIcon = [], contentBtnItemsText = [];
    public GameObject[] contentBtnIconNotification = [];
    public Text[] contentBtnIconNotificationValue = [];
    /// <summary>The tab bar's highlight, moved by <see cref="k_tabStep"/> per tab.</summary>
    public RectTransform? contentBtnHighlight;
    /// <summary>One card row per game (roulette, poker, blackjack, slots).</summary>
    public RectTransform[] gameItems = [];
    public CasinoCardController[] gameItemsCardsRoulette = [], gameItemsCardsPoker = [], gameItemsCardsBlackjack = [], gameItemsCardsSlots = [];
    /// <summary>The slot machines' cards of the slots tab.</summary>
    public SlotCardScript[] slotCards = [];
    public bool HIDE_CARD_INFO;
    public GameObject? barTopProfile, barTopProfileAvatar, barTopProfileRoyalPass;
    public GameObject? barTopBtnBackToTable, barTopBtnSettings, overlayTopBarLobby;
    /// <summary>Places in the top bar that later screens bind their buttons into (challenges, events, leaderboard, wheels, tickets).</summary>
    public GameObject[] topBarHosts = [];
    public GameObject? soundClick, soundParticles;
    public AdsController? ads;
    /// <summary>Tabs that look disabled and take no press.</summary>
    public bool[] tabDisabled = new bool[5];

    public readonly int TOTAL_SCREENS = 5;
    public static int ID_SHOP;
    public readonly int ID_ROULETTE = 1, ID_POKER = 2, ID_BLACKJACK = 3, ID_SLOTS = 4;
    public readonly int ID_GAME_ROULETTE = 0, ID_GAME_POKER = 1, ID_GAME_BLACKJACK = 2, ID_GAME_SLOTS = 3;
    public readonly int TOTAL_GAMES = 4;
    public const float k_tabStep = 597.5f;
    public readonly float SCREEN_WIDTH = 3040f, SCREEN_WIDTH_SPACE = 200f;
    public readonly float DURATION_SWITCH_LOBBY_AND_TABLE = 0.15f, DURATION_SWITCH_LOBBY_SCREENS = 0.15f;
    public readonly float DURATION_MOVE_SHOP_ITEMS = 0.25f;
    public readonly float DURATION_OPEN_SETTINGS = 0.15f, DURATION_CLOSE_SETTINGS = 0.15f;
    public readonly float SCROLLBAR_ALPHA_MIN = 0.25f, SCROLLBAR_ALPHA_MAX = 0.4f;
    public readonly float SCREEN_ICON_SCALE_MIN = 0.25f, SCREEN_ICON_SCALE_MAX = 0.275f;
    public readonly int TOTAL_NOTIFICATION_COUNT = 5, TOTAL_NOTIFICATION_COUNT_SHOP = 4;

    public static float DURATION_SCREEN_ICON_SHOW = 0.25f, DURATION_SCREEN_ICON_HIDE = 0.25f;
    public static readonly Vector2 PUNCH_SCALE_ICON_NOTIFICATION = new(0.2f, 0.1f);
    public static float DURATION_ICON_NOTIFICATION_SHOW = 0.25f, DURATION_ICON_NOTIFICATION_HIDE = 0.25f;
    /// <summary>The tab on show; kept for the run so the lobby opens where the player left it (the roulette's at first).</summary>
    public static int selectedScreen = FIRST_SCREEN;
    private const int FIRST_SCREEN = 1;
    public static float shopScreenShiftX;
    public static float[] gameScreenShiftX = new float[4];
    public static bool disabledScrollAndPress;

    public readonly Dictionary<int, string[]> m_tabButtonAnimations = new();

    public int gameId, casinoId;

    public LobbyScreenController? CurrentLobbyScreen { get; set; }
    public LobbyAvatar? Avatar => m_lobbyAvatar;
    public Canvas? Canvas => m_canvas;
    public Text? TotalBarText => totalValue?.GetComponent<Text>();
    public Text? DiamondsBarText => diamondsValue?.GetComponent<Text>();
    /// <summary>The shop hub on the lobby's main object, beside the challenge hooks.</summary>
    public ShopController? ShopController => GetComponent<ShopController>();

    public LobbyController()
    {
        for (int i = 0; i < LobbyAnimationsDefs.IDLE.Length; i++)
            m_tabButtonAnimations[i] = [LobbyAnimationsDefs.IDLE[i], LobbyAnimationsDefs.ANIMATION[i]];
    }

    protected override void Awake()
    {
        if (GameManager.Instance != null) GameManager.Instance.Lobby = this;
    }

    protected override void OnDestroy()
    {
        if (GameManager.Instance != null && GameManager.Instance.Lobby == this) GameManager.Instance.Lobby = null;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        ID_SHOP = 0;
        DURATION_SCREEN_ICON_SHOW = DURATION_SCREEN_ICON_HIDE = 0.25f;
        DURATION_ICON_NOTIFICATION_SHOW = DURATION_ICON_NOTIFICATION_HIDE = 0.25f;
        selectedScreen = FIRST_SCREEN;
        shopScreenShiftX = 0f;
        gameScreenShiftX = new float[4];
        disabledScrollAndPress = false;
    }
}

/// <summary>The idle and active animations of the lobby's five tab icons, in tab order.</summary>
public static class LobbyAnimationsDefs
{
    public static readonly string[] IDLE = ["kufrik_idle", "ruleta_idle", "poker_idle", "bj_idle", "idle"];
    public static readonly string[] ANIMATION = ["kufrik_jump", "ruleta_anim", "poker_anim", "bj_anim", "animation"];
}
