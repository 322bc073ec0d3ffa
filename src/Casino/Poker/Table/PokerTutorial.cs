using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The scripted first hand: a deck that deals the user the ace and king of one suit and a board completing the royal
/// flush, and the hints of each of the user's turns (a shadow over the table, the one button to press lifted above it,
/// a hint box). The screen draws what these fields hold.
/// </summary>
public class PokerTutorial : Behaviour
{
    /// <summary>The chips the tutorial's bot raises by before the flop, over half the big blind.</summary>
    public const long BOT_PREFLOP_RAISE_VALUE = 1000;
    public const float DURATION_SHOW_HINT = 0.25f, DURATION_HIDE_HINT = 0.1f;

    /// <summary>The button lifted above the shadow.</summary>
    public enum Highlight { None, Call, Check, Raise, Bet, Confirm, AllIn }

    /// <summary>The hint box's icon.</summary>
    public enum HintIcon { None, Call, Raise, Check }

    public static PokerTutorial? Instance;

    public string HINT_PREFLOP = "", HINT_FLOP = "", HINT_RIVER = "";
    public string[] HINT_TURN = ["", ""];

    /// <summary>The user's progress inside the bet of a street: 0 none, 1 the bet list is open, 2 the bet is confirmed.</summary>
    public int BetStep { get; set; }

    public readonly int[] m_tutorialValues = new int[PokerDefs.TOTAL_CARDS];
    public readonly int[] m_tutorialSuits = new int[PokerDefs.TOTAL_CARDS];
    public int mainSuit = -1;

    public GameControllerPoker? game;
    public Hint? hint;
    public EmojiListScript? emojiList;

    /// <summary>What the screen shows: the shadow, the lifted button, the hint's icon.</summary>
    public bool shadowShown;
    public Highlight highlight;
    public HintIcon hintIcon;
    /// <summary>The bet list is drawn above the shadow; its all-in button's alpha and whether it takes a press.</summary>
    public bool betListAboveShadow;
    public float betListAllInAlpha = 1f;
    public bool betListAllInInteractable = true;
    /// <summary>The lobby button and the pre-selection toggles are held back (half and fully transparent) until the river's all-in.</summary>
    public bool controlsHeldBack;
    /// <summary>The emoji button is hidden while a hint shows.</summary>
    public bool emojiButtonHidden;

    protected override void Awake()
    {
        Instance = this;
        HINT_PREFLOP = Localization.Get("poker_tutorial_call") ?? "";
        HINT_FLOP = Localization.Get("poker_tutorial_raise") ?? "";
        HINT_RIVER = Localization.Get("poker_tutorial_all_in") ?? "";
        HINT_TURN = [Localization.Get("poker_tutorial_check1") ?? "", Localization.Get("poker_tutorial_check2") ?? ""];
    }

    protected override void Start()
    {
        BetStep = 0;
        controlsHeldBack = true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Builds the scripted deck for a table whose bot sits at <paramref name="botId"/> and keeps its values and suits.</summary>
    public void PrepareTutorialCards(int botId)
    {
        var order = ScriptedDeck(botId, out mainSuit);
        for (int k = 0; k < order.Length; k++)
        {
            m_tutorialValues[k] = PokerDefs.GetValue(order[k]);
            m_tutorialSuits[k] = PokerDefs.GetSuit(order[k]);
        }
    }

    public int[] GetTutorialCardsValues() => m_tutorialValues;

    public int[] GetTutorialCardsSuits() => m_tutorialSuits;

    private const int Ten = 8, Jack = 9, Queen = 10, King = 11, Ace = 12;

    /// <summary>
    /// The scripted deck as card ids by deck slot (slot 51 is dealt first): the two draw cards (the user's high one
    /// first when the bot sits at seat 1 or 2, dealt after the user; else the low one first, to the bot), the hole
    /// cards bot, user, bot, user (the user's ace and king of the main suit), a burn, the flop (queen, ten of the main
    /// suit and a three), a burn, a four, a burn, the jack of the main suit; the other cards below in id order.
    /// </summary>
    public static int[] ScriptedDeck(int botId, out int suit)
    {
        suit = Rand.Range(0, 4);
        int main = suit;
        var used = new bool[PokerDefs.TOTAL_CARDS];
        int Id(int value, int s) => value + PokerDefs.TOTAL_CARD_VALUES * s;
        bool Free(int value, int s) => !used[Id(value, s)] && !(s == main && value >= Ten);
        int Take(int value, int s)
        {
            used[Id(value, s)] = true;
            return Id(value, s);
        }
        int Draw(int minValue, int maxValue, int fixedValue = -1)
        {
            int v, s;
            do
            {
                v = fixedValue >= 0 ? fixedValue : Rand.Range(minValue, maxValue);
                s = Rand.Range(0, 4);
            }
            while (!Free(v, s));
            return Take(v, s);
        }

        int[] user = [Take(Ace, main), Take(King, main)];
        if (Rand.Range(0, 2) == 1) (user[0], user[1]) = (user[1], user[0]);
        int[] flop = [Take(Queen, main), Take(Ten, main), Draw(0, 0, fixedValue: 1)];
        Shuffle(flop);
        int turn = Draw(0, 0, fixedValue: 2);
        int river = Take(Jack, main);
        int[] bot = [Draw(0, Queen + 1), Draw(0, Queen + 1)];
        if (Rand.Range(0, 2) == 1) (bot[0], bot[1]) = (bot[1], bot[0]);
        int high = Draw(7, Queen + 1), low = Draw(0, 7);
        int[] burns = [Draw(0, PokerDefs.TOTAL_CARD_VALUES), Draw(0, PokerDefs.TOTAL_CARD_VALUES), Draw(0, PokerDefs.TOTAL_CARD_VALUES)];

        bool userDrawsFirst = botId is 1 or 2;
        int[] dealt =
        [
            userDrawsFirst ? high : low, userDrawsFirst ? low : high,
            bot[0], user[0], bot[1], user[1],
            burns[0], flop[0], flop[1], flop[2],
            burns[1], turn,
            burns[2], river,
        ];
        var order = new int[PokerDefs.TOTAL_CARDS];
        var inScript = new bool[PokerDefs.TOTAL_CARDS];
        for (int k = 0; k < dealt.Length; k++)
        {
            order[PokerDefs.TOTAL_CARDS - 1 - k] = dealt[k];
            inScript[dealt[k]] = true;
        }
        for (int id = 0, slot = 0; id < PokerDefs.TOTAL_CARDS; id++)
            if (!inScript[id]) order[slot++] = id;
        return order;
    }

    /// <summary>One of the orders of the array, each equally likely.</summary>
    private static void Shuffle(int[] cards)
    {
        for (int i = cards.Length - 1; i > 0; i--)
        {
            int j = Rand.Range(0, i + 1);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    private bool BetListAvailable()
    {
        if (game == null) return true;
        var seats = game.scriptPlayers;
        return seats.IsBetListAvailable(seats.GetMaxBetRaiseValue(PokerDefs.PLAYER_ID));
    }

    /// <summary>The button to press in this state and bet step.</summary>
    public Highlight HighlightFor(PokerDefs.State state) => state switch
    {
        PokerDefs.State.PreFlop => Highlight.Call,
        // With no amount to pick (a short stack) the bet steps are skipped: the user checks.
        PokerDefs.State.Flop when BetStep == 0 && !BetListAvailable() => Highlight.Check,
        PokerDefs.State.Flop => BetStep switch { 0 => Highlight.Raise, 1 => Highlight.Confirm, _ => Highlight.Check },
        PokerDefs.State.Turn => Highlight.Check,
        PokerDefs.State.River when BetStep == 0 && !BetListAvailable() => Highlight.Check,
        PokerDefs.State.River => BetStep == 0 ? Highlight.Bet : Highlight.AllIn,
        _ => Highlight.None,
    };

    /// <summary>The user is to act: the shadow, the button to press and the hint of the state.</summary>
    public void ShowHint(PokerDefs.State state)
    {
        if (state == PokerDefs.State.PreFlop) BetStep = 0;
        CloseEmojiList();
        emojiButtonHidden = true;
        shadowShown = true;
        highlight = HighlightFor(state);
        ShowHintBox(state);
    }

    private void ShowHintBox(PokerDefs.State state)
    {
        switch (state)
        {
            case PokerDefs.State.PreFlop:
                ShowBox(HINT_PREFLOP, "", HintIcon.Call, 0);
                break;
            case PokerDefs.State.Flop when highlight == Highlight.Check:
                ShowBox(HINT_TURN[0], HINT_TURN[1], HintIcon.Check, 1);
                break;
            case PokerDefs.State.Flop when BetStep <= 1:
                ShowBox(HINT_FLOP, "", HintIcon.Raise, 0);
                break;
            case PokerDefs.State.Turn:
                ShowBox(HINT_TURN[0], HINT_TURN[1], HintIcon.Check, 1);
                break;
            case PokerDefs.State.River when highlight == Highlight.Check:
                ShowBox(HINT_TURN[0], HINT_TURN[1], HintIcon.Check, 1);
                break;
            case PokerDefs.State.River:
                ShowBox(HINT_RIVER, "", HintIcon.None, 0);
                break;
        }
    }

    private void ShowBox(string text, string text2, HintIcon icon, int iconPos)
    {
        hintIcon = icon;
        hint?.ShowHint(DURATION_SHOW_HINT, text, text2, null, iconPos);
    }

    /// <summary>The user has acted: the shadow, the lifted button and the hint go; the bet step moves on.</summary>
    public void HideHint(PokerDefs.State state)
    {
        shadowShown = false;
        HideHighlight(state);
        hint?.HideHint(DURATION_HIDE_HINT);
        CloseEmojiList();
        if (state != PokerDefs.State.River) emojiButtonHidden = false;
    }

    private void HideHighlight(PokerDefs.State state)
    {
        switch (state)
        {
            case PokerDefs.State.Flop when BetStep >= 2:
                betListAboveShadow = false;
                betListAllInAlpha = 1f;
                betListAllInInteractable = true;
                break;
            case PokerDefs.State.Flop when BetStep == 1:
                BetStep = 2;
                break;
            case PokerDefs.State.Flop:
                betListAboveShadow = true;
                betListAllInAlpha = 0.35f;
                betListAllInInteractable = false;
                break;
            case PokerDefs.State.Turn:
                BetStep = 0;
                betListAboveShadow = false;
                break;
            case PokerDefs.State.River when BetStep >= 1:
                betListAboveShadow = false;
                controlsHeldBack = false;
                break;
            case PokerDefs.State.River:
                betListAboveShadow = true;
                betListAllInAlpha = 1f;
                betListAllInInteractable = true;
                break;
        }
        highlight = Highlight.None;
    }

    /// <summary>The bet or raise button was pressed on the flop or the river: the highlight moves to the confirm or all-in button.</summary>
    public void ChangeBtn(PokerDefs.State state)
    {
        if (state is not (PokerDefs.State.Flop or PokerDefs.State.River) || BetStep != 0) return;
        CloseEmojiList();
        HideHighlight(state);
        hint?.HideHint(DURATION_HIDE_HINT);
        BetStep++;
        highlight = HighlightFor(state);
    }

    private void CloseEmojiList()
    {
        if (emojiList is { IsOpen: true }) emojiList.PressedOverlay();
    }
}
