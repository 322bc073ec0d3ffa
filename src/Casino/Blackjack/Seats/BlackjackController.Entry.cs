using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

public partial class BlackjackController
{
    /// <summary>The number of decks in the shoe (from the table's settings when the table is made).</summary>
    public int numberOfDecks = 6;

    /// <summary>The player's cut of each new shoe, when the scene has one; without it a new shoe is cut at the first cut's place.</summary>
    public CutBlackjack? cut;

    /// <summary>The round of this table, made by <see cref="Initialize"/>.</summary>
    public BlackjackTable? Table { get; private set; }

    /// <summary>
    /// The way in from the lobby's blackjack cards and its back-to-table button: the table's scene opens and, once
    /// it stands, takes the wallet as its table money (<see cref="OnReturnToGame"/>, then <see cref="Initialize"/>).
    /// </summary>
    public static void Enter()
    {
        LoadingParameters.activeGame = (int)GameType.Blackjack;
        GameManager.Instance?.OpenGame(GameType.Blackjack);
    }

    protected override void Start()
    {
        if (The.GameManager is { } gm) gm.Game = this;
        OnReturnToGame();
        Initialize();
    }

    /// <summary>
    /// The table's round on the record: a you seat at the middle seat when none is taken, the shoe rebuilt from the
    /// saved counts, and betting opens. The clean-up of every round writes the table money to the wallet.
    /// </summary>
    public override void Initialize()
    {
        var pm = The.PlayerManager;
        var data = pm.BlackjackData;
        bool any = false;
        for (int i = 0; i < BlackjackRules.Seats; i++) any |= data.playerYouActive[i] || data.playerBotActive[i];
        if (!any) data.playerYouActive[1] = true;
        data.numberOfPlayers = 0;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (data.playerYouActive[i] || data.playerBotActive[i]) data.numberOfPlayers++;
        var settings = BlackjackTableSettings.Current;
        numberOfDecks = settings.numberOfDecks;
        var shoe = new BlackjackShoe(numberOfDecks);
        shoe.Populate(data.cardsInShoe, data.cardsInTray, data.cutCardPosition, settings.firstCutPercentage);
        Table = new BlackjackTable(data, shoe) { SaveData = pm.SaveData, CutPercentage = settings.firstCutPercentage };
        if (cut != null)
        {
            cut.maxCardsToCut = Math.Min(settings.maxCardsToCut, shoe.PlayingCards);
            Table.CutRequested = () => Debug.Log("BLACKJACK> new shoe; the player cuts");
        }
        Table.OutcomeDecided += () =>
        {
            pm.Data.total = Table.DecidedWallet;
            pm.SaveDecided();
        };
        Table.CleanedUp += () =>
        {
            pm.Data.total = data.money;
            pm.Data.blackjackTutorialPlayed = true;
            pm.SaveData();
        };
        if (data.tutorial && HelperBlackjack.Self is { } helper)
        {
            Debug.Log("BLACKJACK> tutorial offered");
            helper.CreateDialog(Localization.Get("bj_tutorial") ?? "", Localization.Get("bj_tutorial_message") ?? "",
                () => TutorialBlackjack.Self?.StartTutorial(), DeclineTutorial);
        }
        Table.StartNewGame();
        if (data.activePlayerId >= 0 && data.activePlayerId < BlackjackRules.Seats && data.playerYouActive[data.activePlayerId])
            Table.activePlayerId = data.activePlayerId;
    }

    /// <summary>The no of the tutorial offer: never offered again to this player, and betting opens without its limits.</summary>
    public void DeclineTutorial()
    {
        var pm = The.PlayerManager;
        pm.BlackjackData.tutorial = false;
        pm.Data.blackjackTutorialPlayed = true;
        pm.SaveData();
        Debug.Log("BLACKJACK> tutorial declined");
        Table?.StartNewRound();
    }

    /// <summary>The lobby button and the back key with nothing open: leaves only while betting.</summary>
    public void PressedBtnLobby() => OnBackToLobby();

    /// <summary>
    /// Entering: the table money is the wallet less the chips the record keeps on the you seats' fields (they come
    /// back as chips that take no money); a wallet below them clears them.
    /// </summary>
    public override void OnReturnToGame()
    {
        var pm = The.PlayerManager;
        var data = pm.BlackjackData;
        long wallet = pm.Data.total, kept = BlackjackTable.KeptBets(data);
        if (wallet < kept)
        {
            Array.Clear(data.leftBetFieldMoney);
            Array.Clear(data.rightBetFieldMoney);
            kept = 0;
        }
        data.money = wallet - kept;
    }

    /// <summary>
    /// The lobby button, only while betting: the selected seat's chips come back, the wallet becomes the table money
    /// plus the chips other you seats keep, and the lobby opens.
    /// </summary>
    public override void OnBackToLobby()
    {
        if (Table == null) return;
        long wallet = Table.Leave();
        if (wallet < 0) return;
        var pm = The.PlayerManager;
        pm.Data.total = wallet;
        LoadingParameters.total = pm.BlackjackData.money;
        LoadingParameters.backToTableFlag = pm.BlackjackData.money > 0;
        pm.SaveData();
        Debug.Log("BLACKJACK> back to the lobby; wallet " + wallet);
        base.OnBackToLobby();
    }
}
