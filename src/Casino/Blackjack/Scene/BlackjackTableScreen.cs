using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using GameStates = Vornak.Casino.BlackjackController.GameStates;

namespace Vornak.Casino;

/// <summary>
/// What the table shows of its round: the table money and the lobby button on the top bar, the seats' bet fields
/// with their chips, the cards of every hand with its total, and each seat's last result. A click on a you seat's
/// field places the bottom bar's chosen chip there. Once the dealer has played, the last cards stay on show a moment
/// before the hands are settled.
/// </summary>
public sealed class BlackjackTableScreen : Behaviour
{
    public const float CardW = 110f, CardH = 154f, CardStep = 52f;

    /// <summary>The chips of a field shown as a pile, newest on top.</summary>
    public const int PileChips = 6;

    /// <summary>Seconds the dealer's last cards stay on show before the settlement.</summary>
    public float settleDelay = 1.4f;

    public BlackjackController controller = null!;
    public BottomBarBlackjack bottomBar = null!;
    public Text moneyText = null!;
    public Button lobbyButton = null!;
    public Button[] fields = [];
    /// <summary>Each seat's pile: <see cref="PileChips"/> chip pictures per seat, the lowest first.</summary>
    public Image[] fieldChips = [];
    public Text[] fieldBets = [];
    public Text[] seatNames = [];
    public Text[] results = [];

    /// <summary>Hand totals: seats' left hands 0 to 2, their right hands 3 to 5, the dealer's 6.</summary>
    public Text[] totals = [];

    /// <summary>Where each hand's first card lies, in the order of <see cref="totals"/>.</summary>
    public Vector2[] handAnchors = [];
    public Image[] cardPool = [];
    public Text status = null!;

    private Action? settle;
    private float settleLeft;
    private bool logged, wasBetting;
    private readonly string[] lastResult = new string[BlackjackRules.Seats];

    private BlackjackTable? Table => controller.Table;

    protected override void Start()
    {
        for (int i = 0; i < fields.Length; i++)
        {
            int seat = i;
            fields[i].OnClick.AddListener(() => PressedField(seat));
        }
        lobbyButton.OnClick.AddListener(() => controller.OnBackToLobby());
        for (int i = 0; i < lastResult.Length; i++) lastResult[i] = "";
    }

    private BlackjackTable? hooked;

    private void Hook(BlackjackTable table)
    {
        hooked = table;
        table.BeforeSettlement = Settle;
        table.HandSettled += (hand, _) =>
        {
            string label = BlackjackTable.ResultLabelOf(hand);
            int seat = hand.Seat.Id;
            lastResult[seat] = hand.IsRight ? lastResult[seat] + " / " + label : label;
            Debug.Log("BLACKJACK> result; seat " + seat + (hand.IsRight ? " right " : " left ") + label);
        };
    }

    /// <summary>The settlement of the round, held back while the dealer's last cards are on show.</summary>
    public void Settle(Action run)
    {
        settle = run;
        settleLeft = settleDelay;
    }

    /// <summary>A click on a seat's bet field: the chosen chip goes onto a you seat's field while betting.</summary>
    public void PressedField(int seat)
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting || !table.Players[seat].IsYou) return;
        table.activePlayerId = seat;
        controller.activePlayerId = seat;
        long chip = bottomBar.selectedChip;
        if (chip < 1 || chip > table.Data.money) return;
        table.PlaceBet(seat, chip);
        lastResult[seat] = "";
    }

    protected override void Update()
    {
        var table = Table;
        if (table == null) return;
        if (hooked != table) Hook(table);
        bool betting = table.GameState == GameStates.Betting;
        if (wasBetting && !betting)
            for (int i = 0; i < lastResult.Length; i++) lastResult[i] = "";
        wasBetting = betting;
        if (settle != null)
        {
            settleLeft -= Time.DeltaTime;
            if (settleLeft <= 0f)
            {
                var run = settle;
                settle = null;
                run();
            }
        }
        Show(table);
        if (!logged) LogReady();
    }

    private void Show(BlackjackTable table)
    {
        moneyText.Value = TextUtils.FormatMoney(table.Data.money);
        bool betting = table.GameState == GameStates.Betting;
        lobbyButton.Interactable = betting;
        int used = 0;
        for (int s = 0; s < BlackjackRules.Seats; s++)
        {
            var seat = table.Players[s];
            bool occupied = seat.Occupied;
            fields[s].GameObject.SetActive(occupied);
            seatNames[s].Value = occupied ? Localization.Get(seat.IsYou ? "player_you" : "player_bot") ?? "" : "";
            long bet = seat.LeftField.Bet + seat.RightField.Bet;
            fieldBets[s].Value = bet > 0 ? TextUtils.FormatMoney(bet) : "";
            ShowPile(seat.LeftField.Chips, s);
            results[s].Value = lastResult[s];
            used = ShowHand(seat.Left, s, seat.HasSplit ? -90f : 0f, used);
            used = ShowHand(seat.Right, BlackjackRules.Seats + s, 90f, used);
        }
        used = ShowHand(table.Dealer.Left, 2 * BlackjackRules.Seats, 0f, used);
        for (int i = used; i < cardPool.Length; i++) cardPool[i].Enabled = false;
        status.Value = table.AwaitingHand != null ? Localization.Get("your_turn") ?? "" : "";
    }

    private void ShowPile(List<long> chips, int seat)
    {
        int first = Math.Max(0, chips.Count - PileChips);
        for (int k = 0; k < PileChips; k++)
        {
            var image = fieldChips[seat * PileChips + k];
            image.Enabled = first + k < chips.Count;
            if (image.Enabled) image.Sprite = SpriteAtlas.GetSprite(ChipSprite(chips[first + k]));
        }
    }

    private int ShowHand(BlackjackHand hand, int slot, float dx, int used)
    {
        var total = totals[slot];
        total.Value = hand.Cards.Count > 0 ? hand.Label : "";
        var anchor = handAnchors[slot] + new Vector2(dx, 0f);
        float start = anchor.X - (hand.Cards.Count - 1) * CardStep / 2f;
        total.RectTransform.AnchoredPosition = anchor + new Vector2(0f, CardH / 2f + 22f);
        for (int k = 0; k < hand.Cards.Count && used < cardPool.Length; k++)
        {
            var card = cardPool[used++];
            card.Enabled = true;
            card.Sprite = SpriteAtlas.GetSprite(hand.FaceUp[k] ? CardBlackjack.FaceSprite(hand.Cards[k] % CardBlackjack.CardCount) : CardBlackjack.BackSprite);
            card.RectTransform.AnchoredPosition = new Vector2(start + k * CardStep, anchor.Y - k * 3f);
            card.RectTransform.SetAsLastSibling();
        }
        return used;
    }

    /// <summary>The picture of the largest chip value at most <paramref name="value"/>.</summary>
    public static string ChipSprite(long value)
    {
        int id = 0;
        for (int i = 0; i < ChipBreakdown.Values.Length; i++)
            if (ChipBreakdown.Values[i] <= value) id = i;
        return "chip-" + ChipArt.Chips[id].Label;
    }

    private void LogReady()
    {
        logged = true;
        var ui = EngineRuntime.Current.Ui;
        int height = EngineRuntime.Current.Platform.ScreenHeight;
        var line = new StringBuilder("BLACKJACK> ready; money ").Append(Table!.Data.money.ToString(CultureInfo.InvariantCulture));
        void Add(string name, RectTransform target)
        {
            var p = ui.LocalToScreen(target, target.Rect.Center);
            line.Append("; ").Append(name).Append(' ')
                .Append(((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(((int)MathF.Round(height - p.Y)).ToString(CultureInfo.InvariantCulture));
        }
        for (int i = 0; i < bottomBar.chips.Length; i++) Add("chip-" + bottomBar.chipValues[i].ToString(CultureInfo.InvariantCulture), bottomBar.chips[i].RectTransform);
        for (int i = 0; i < fields.Length; i++) Add("field" + i, fields[i].RectTransform);
        Add("clear", bottomBar.buttonClearBet.RectTransform);
        Add("ready", bottomBar.buttonPlayerReady.RectTransform);
        Add("hit", bottomBar.buttonHit.RectTransform);
        Add("stand", bottomBar.buttonStand.RectTransform);
        Add("double", bottomBar.buttonDoubleDown.RectTransform);
        Add("split", bottomBar.buttonSplit.RectTransform);
        Add("lobby", lobbyButton.RectTransform);
        Debug.Log(line.ToString());
    }
}
