using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Blackjack.Rules;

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

    /// <summary>Seconds the dealer's last cards stay on show before the settlement.</summary>
    public float settleDelay = 1.4f;

    public BlackjackController controller = null!;
    public BottomBarBlackjack bottomBar = null!;
    public TopBarBlackjack topBar = null!;
    public HelperBlackjack helper = null!;
    public MultihandScript multihand = null!;
    public MotionBlackjack? motion;
    public Text moneyText = null!;
    public Text[] botTotals = [];
    public Button lobbyButton = null!;
    public Button[] fields = [];
    /// <summary>Each seat's fields as drawn, with their columns of chips, in the order of <see cref="FieldOf(int, BlackjackBetField.Kind)"/>.</summary>
    public BetFieldBlackjack[] betFields = [];

    /// <summary>Three fields a seat: the left (the main bet), the right (the split hand's) and the insurance field.</summary>
    public const int Columns = 3 * BlackjackRules.Seats;

    /// <summary>
    /// Where a split seat's two fields lie either side of the field's middle: the middles of their chips' places, so
    /// that the chips and their stacks, at <see cref="SplitColumnScale"/>, stay inside the ring drawn on the cloth.
    /// </summary>
    public const float SplitColumnX = 40f;

    /// <summary>A split seat's left field shrinks to make room for the right one, whose chips are as large.</summary>
    public const float SplitColumnScale = 0.55f;

    public static int FieldOf(int seat, BlackjackBetField.Kind kind) => (int)kind * BlackjackRules.Seats + seat;

    /// <summary>How <paramref name="field"/> is drawn.</summary>
    public BetFieldBlackjack FieldOf(BlackjackBetField field) => betFields[FieldOf(field.Seat.Id, field.Place)];

    /// <summary>How many chips <paramref name="field"/> shows.</summary>
    public int ShownChips(BlackjackBetField field) => FieldOf(field).Shown;

    /// <summary>
    /// Where the left field of a seat stands in its seat's field: after a split shrunk about its own middle and moved so
    /// that the middle of its chips' places, the ring's middle before, lies <see cref="SplitColumnX"/> left of it.
    /// </summary>
    public static (Vector2 At, float Scale) LeftFieldPlace(BlackjackSeat seat, Vector2 at)
        => seat.HasSplit ? (new Vector2(-SplitColumnX, 0f) + SplitColumnScale * at, SplitColumnScale) : (at, 1f);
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

    /// <summary>A bot's thinking time before each decision: a uniform time between the two, in seconds.</summary>
    public Vector2 aiDelay = new(0.6f, 1.6f);

    private Action? botMove;
    private float botMoveLeft;
    /// <summary>The share of its money a you seat's bet reaches for the cheer.</summary>
    public float betCheerPercentage = 0.5f;

    private readonly bool[] cheerSoundPlayed = new bool[BlackjackRules.Seats];
    private readonly long[] lastBet = new long[BlackjackRules.Seats];
    private readonly long[] lastApart = [-1, -1, -1];
    private readonly float[] pulseTime = new float[BlackjackRules.Seats];
    private readonly float[] nameAlpha = [1f, 1f, 1f];
    private bool logged, wasBetting;
    private int restFrames;
    // Each seat's last badges: its left hand's result and amount, a split seat's right hand's (None: no badge).
    private readonly (Results Result, long Amount)[] leftBadge = new (Results, long)[BlackjackRules.Seats];
    private readonly (Results Result, long Amount)[] rightBadge = new (Results, long)[BlackjackRules.Seats];

    private BlackjackTable? Table => controller.Table;

    /// <summary>The table takes bets.</summary>
    public bool IsBetting => Table?.GameState == GameStates.Betting;

    protected override void Start()
    {
        for (int i = 0; i < fields.Length; i++)
        {
            int seat = i;
            fields[i].OnClick.AddListener(() => PressedField(seat));
        }
        lobbyButton.OnClick.AddListener(() => controller.PressedBtnLobby());
        ClearResults();
    }

    private BlackjackTable? hooked;
    private object? bubbleSubject;
    private BlackjackHand? splitAsked;
    private BlackjackSeat? insuranceAsked;
    private long shownMoney = -1;
    private BlackjackHand? loggedTurn;

    private void Hook(BlackjackTable table)
    {
        hooked = table;
        table.BeforeSettlement = Settle;
        table.Motion = motion;
        table.YouInsure = null;
        table.BotThinks = (hand, decide) =>
        {
            botMove = decide;
            botMoveLeft = Rand.Range(aiDelay.X, aiDelay.Y);
            Debug.Log($"BLACKJACK> bot thinks; seat {hand.Seat.Id}, {botMoveLeft:0.00} s");
        };
        var timer = topBar.timer;
        TimerBlackjack.TimerClk timeOut = table.TimeOut;
        table.TurnBegan += seat =>
        {
            string name = seat.IsYou ? Localization.Get("your_turn") ?? "" : SeatLabel(seat.Id);
            timer.Run(name, timeOut, _ => { });
        };
        table.TurnEnded += () =>
        {
            timer.Stop();
            splitAsked = null;
            insuranceAsked = null;
        };
        table.HandSettled += (hand, result) =>
        {
            if (hand.Seat.IsYou)
            {
                var sound = result switch
                {
                    Results.Win => HelperBlackjack.Sounds.ResultPositive,
                    Results.Blackjack => HelperBlackjack.Sounds.ResultBlackjack,
                    Results.Loss or Results.Bust => HelperBlackjack.Sounds.ResultNegative,
                    _ => (HelperBlackjack.Sounds?)null,
                };
                if (sound is { } s) helper.PlaySound(s);
            }
            ShowResultLabel(hand, hand.Result, hand.GetWinValue(true));
        };
        table.InsurancePaid += (hand, paid) =>
        {
            if (hand.Seat.IsYou) helper.PlaySound(HelperBlackjack.Sounds.ResultPositive);
            ShowResultLabel(hand, Results.Win, paid);
        };
        insureYes = () => table.AnswerInsurance(true);
        insureNo = () => table.AnswerInsurance(false);
        splitYes = () => table.Act(BlackjackMove.Split);
    }

    // The bubbles' answers, made once for the table.
    private Action? insureYes, insureNo, splitYes;

    private void ShowResultLabel(BlackjackHand hand, Results result, long amount)
    {
        int seat = hand.Seat.Id;
        // A split seat's right hand's badge follows its left one's.
        if (hand.IsRight) rightBadge[seat] = (result, amount);
        else
        {
            leftBadge[seat] = (result, amount);
            rightBadge[seat] = default;
        }
        Span<char> label = stackalloc char[BlackjackRules.ResultLabelChars];
        int length = BlackjackRules.WriteResultLabel(result, amount, label);
        Debug.Log($"BLACKJACK> result; seat {seat}{(hand.IsRight ? " right " : " left ")}{label[..length]}");
    }

    /// <summary>The settlement of the round, held back while the dealer's last cards are on show.</summary>
    public void Settle(Action run)
    {
        settle = run;
        settleLeft = settleDelay;
    }

    /// <summary>A click on a you seat's bet field while betting: that seat becomes the selected one, which the chips go to.</summary>
    public void PressedField(int seat)
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting || !table.Players[seat].IsYou || table.Tutorial) return;
        controller.activePlayerId = seat;
    }

    /// <summary>
    /// A chip of the bar placed on a you seat's field: flying from the bar, or (<paramref name="animate"/> false) lying
    /// where it was let go. The all-in chip (<see cref="BottomBarBlackjack.AllIn"/>) takes all the seat may stake.
    /// </summary>
    public void PlaceChip(int seat, long chip, bool animate)
    {
        Place(seat, chip, animate);
        betFields[FieldOf(seat, BlackjackBetField.Kind.Left)].ForgetDrop();
    }

    private void Place(int seat, long chip, bool animate)
    {
        var from = animate ? ChipSource.Bar : ChipSource.InPlace;
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting || !table.Players[seat].IsYou) return;
        controller.activePlayerId = seat;
        long temp = BottomBarBlackjack.TempMoney(table.Data, seat);
        if (chip == BottomBarBlackjack.AllIn)
        {
            if (temp < 1 || table.Tutorial) return;
            table.PlaceAllIn(seat, temp, from);
        }
        else
        {
            if (chip < 1 || chip > temp) return;
            table.PlaceBet(seat, chip, from);
        }
        helper.PlaySound(HelperBlackjack.Sounds.Chip);
        leftBadge[seat] = rightBadge[seat] = default;
    }

    private void ClearResults()
    {
        Array.Clear(leftBadge);
        Array.Clear(rightBadge);
    }

    // The seat's badges as characters: the left hand's, then " / " and a split seat's right hand's.
    private void ShowResults(int seat)
    {
        Span<char> chars = stackalloc char[2 * BlackjackRules.ResultLabelChars + 3];
        int length = 0;
        var (left, leftAmount) = leftBadge[seat];
        if (left != Results.None) length = BlackjackRules.WriteResultLabel(left, leftAmount, chars);
        var (right, rightAmount) = rightBadge[seat];
        if (right != Results.None)
        {
            " / ".CopyTo(chars[length..]);
            length += 3;
            length += BlackjackRules.WriteResultLabel(right, rightAmount, chars[length..]);
        }
        results[seat].SetChars(chars[..length]);
    }

    /// <summary>A chip of the bar is let go at <paramref name="screen"/> (pixels) on the seat's left field: its column starts there.</summary>
    public void DropChip(int seat, Vector2 screen)
    {
        var field = betFields[FieldOf(seat, BlackjackBetField.Kind.Left)];
        if (EngineRuntime.Current.Ui.ScreenToLocal(field.RectTransform, screen, out var local)) field.DropAt(local);
    }

    /// <summary>
    /// A tap on a chip lying on the selected you seat's left field while betting: the chip goes back to the table
    /// money, with the chip sound. A tap on a chip of another you seat's field selects that seat, as a tap on its
    /// field does.
    /// </summary>
    public void RemoveChip(BetFieldBlackjack drawn, ColumnBlackjack column, ChipBlackjack chip)
    {
        var table = Table;
        if (table == null || drawn.Field is not { } field || field.Seat.IsDealer) return;
        int seat = bottomBar.GetPlayerId();
        if (field != table.Players[seat].LeftField)
        {
            PressedField(field.Seat.Id);
            return;
        }
        int index = drawn.IndexOf(column, chip.Value);
        if (index >= 0 && table.RemoveChip(seat, index).Allowed) helper.PlaySound(HelperBlackjack.Sounds.Chip);
    }

    /// <summary>The label of a seat as the seat manager has it: "You", "Bot", "Bot 2", or nothing.</summary>
    public string SeatLabel(int seat)
    {
        var (key, number) = multihand.Labels[seat];
        if (key == null) return "";
        string text = Localization.Get(key) ?? "";
        if (number < 0) return text;
        // Each turn names its seat: the numbered label is made once, again only for another number or language.
        ref var kept = ref numberedLabels[seat];
        if (kept.Label == null || kept.Number != number || !ReferenceEquals(kept.Word, text))
            kept = (text, number, text + " " + number);
        return kept.Label;
    }

    private readonly (string? Word, int Number, string? Label)[] numberedLabels = new (string?, int, string?)[BlackjackRules.Seats];

    /// <summary>Where a hand's first card lies, in layout units (its order as in <see cref="totals"/>).</summary>
    public Vector2 FirstCardAt(BlackjackHand hand)
    {
        var anchor = HandAnchor(hand);
        return new Vector2(anchor.X - (hand.Cards.Count - 1) * CardStep / 2f, anchor.Y);
    }

    // The middle of a hand's cards: a split seat's hands lie apart.
    private Vector2 HandAnchor(BlackjackHand hand)
    {
        float dx = hand.Seat.HasSplit ? (hand.IsRight ? 90f : -90f) : 0f;
        return handAnchors[SlotOf(hand)] + new Vector2(dx, 0f);
    }

    /// <summary>The text of a hand's total, on its badge above the cards.</summary>
    public Text CardSumText(BlackjackHand hand) => totals[SlotOf(hand)];

    /// <summary>A hand's total goes above the middle of its cards.</summary>
    public void AlignSumBg(BlackjackHand hand) => AlignSumBg(SlotOf(hand), HandAnchor(hand));

    private void AlignSumBg(int slot, Vector2 anchor) => totals[slot].RectTransform.AnchoredPosition = anchor + new Vector2(0f, CardH / 2f + 22f);

    /// <summary>A bot seat's total label shows its chips (nothing for other seats); written again only when they change.</summary>
    public void UpdateTotalAI(int s)
    {
        var seat = Table!.Players[s];
        long botTotal = seat.IsBot ? seat.Money : -1;
        if (botTotal == shownBotTotal[s]) return;
        shownBotTotal[s] = botTotal;
        if (botTotal >= 0) TextUtils.ShowMoney(botTotals[s], botTotal);
        else botTotals[s].Value = "";
    }

    /// <summary>
    /// A seat's bet label after its chips changed: the sum of its bets (a split seat's two bets apart until one of its
    /// hands is settled); a you seat's bet that grows past the cheer share of its money while betting cheers once.
    /// </summary>
    public void BetChanged(int s)
    {
        var table = Table!;
        var seat = table.Players[s];
        long bet = seat.LeftField.Bet + seat.RightField.Bet;
        long apart = seat.HasSplit && !seat.Left.ResultShown && !seat.Right.ResultShown ? seat.RightField.Bet : -1;
        if (bet == lastBet[s] && apart == lastApart[s]) return;
        bool cheer = bet != lastBet[s];
        lastBet[s] = bet;
        lastApart[s] = apart;
        if (apart >= 0) TextUtils.ShowMoney(fieldBets[s], seat.LeftField.Bet, apart);
        else if (bet > 0) TextUtils.ShowMoney(fieldBets[s], bet);
        else fieldBets[s].Value = "";
        if (cheer && table.GameState == GameStates.Betting && seat.IsYou && !table.Tutorial && SeatCheer.Cheer(bet, table.Data.money, betCheerPercentage, ref cheerSoundPlayed[s]))
            helper.PlaySound(HelperBlackjack.Sounds.BetCheer);
    }

    /// <summary>
    /// The insurance question on the dealer's up card while a you seat is asked; the split question on the hand's
    /// first card once per turn while it may split. A bubble whose question has gone (the timer ran out, another
    /// button ended the turn) closes without an answer.
    /// </summary>
    private void Bubbles(BlackjackTable table)
    {
        if (helper.ActiveBubble is { IsOpen: true })
        {
            bool stands = bubbleSubject is BlackjackSeat s ? table.AwaitingInsurance == s
                : bubbleSubject is BlackjackHand h && table.AwaitingHand == h && h.Seat.CanSplit;
            if (!stands)
            {
                helper.DropActiveBubble();
                bubbleSubject = null;
            }
            return;
        }
        if (table.AwaitingInsurance is { } seat && insuranceAsked != seat)
        {
            insuranceAsked = seat;
            bubbleSubject = seat;
            AskInsurance(table);
        }
        else if (table.AwaitingHand is { } hand && hand.Seat.CanSplit && splitAsked != hand)
        {
            splitAsked = hand;
            bubbleSubject = hand;
            AskSplit(table, hand);
        }
    }

    private void AskInsurance(BlackjackTable table)
    {
        // Beside the dealer's cards, low enough that the bubble opened out stays below the top bar.
        var card = FirstCardAt(table.Dealer.Left);
        var at = new Vector2(card.X - BubbleBlackjack.Width / 2f - CardW / 2f - 20f,
            Math.Min(card.Y + CardH / 2f + 20f, TopBarBottom - BubbleBlackjack.ExpandedHeight - 12f));
        helper.CreateBubble(Localization.Get("insure") ?? "", Localization.Get("insure_message") ?? "", at,
            insureYes, insureNo, "info_insurance");
    }

    private void AskSplit(BlackjackTable table, BlackjackHand hand)
    {
        bool mirrored = hand.Seat.Id == 0;
        var at = FirstCardAt(hand) + new Vector2(mirrored ? BubbleOffset : -BubbleOffset, CardH / 2f + 20f);
        helper.CreateBubble(Localization.Get("split") ?? "", Localization.Get("split_message") ?? "", ClearOfCards(table, at),
            splitYes, null, "info_split", mirrored);
    }

    /// <summary>
    /// Where an opened-out bubble whose lower middle was to be <paramref name="at"/> covers no card on the table while
    /// the player decides: there if it covers none; else beside the dealer's cards, on the side it opens to first,
    /// raised over the seats' cards below it as far as the top bar lets it.
    /// </summary>
    private Vector2 ClearOfCards(BlackjackTable table, Vector2 at)
    {
        const float w = BubbleBlackjack.Width, h = BubbleBlackjack.ExpandedHeight, gap = 16f;
        // Each hand's cards as they lie once dealt: from its first card, a step right and a little lower each.
        var cards = new List<RectF>();
        foreach (var seat in table.Players)
            foreach (var hand in new[] { seat.Left, seat.Right })
            {
                int n = hand.Cards.Count;
                if (n == 0) continue;
                var first = FirstCardAt(hand);
                cards.Add(RectF.MinMax(first.X - CardW / 2f, first.Y - CardH / 2f - (n - 1) * 3f, first.X + (n - 1) * CardStep + CardW / 2f, first.Y + CardH / 2f));
            }
        RectF Box(Vector2 p) => new(p.X - w / 2f, p.Y, w, h);
        bool Clear(Vector2 p) => cards.TrueForAll(c => !c.Overlaps(Box(p)));
        if (Clear(at) || table.Dealer.Left.Cards.Count == 0) return at;
        var dealerFirst = FirstCardAt(table.Dealer.Left);
        float left = dealerFirst.X - CardW / 2f, right = dealerFirst.X + (table.Dealer.Left.Cards.Count - 1) * CardStep + CardW / 2f;
        float top = TopBarBottom - h - 12f;
        float[] sides = at.X <= (left + right) / 2f ? [left - gap - w / 2f, right + gap + w / 2f] : [right + gap + w / 2f, left - gap - w / 2f];
        foreach (float x in sides)
        {
            var p = new Vector2(x, at.Y);
            foreach (var c in cards)
                if (c.Overlaps(Box(p)) && c.YMax + gap <= top) p.Y = c.YMax + gap;
            if (Clear(p)) return p;
        }
        return at;
    }

    /// <summary>The lower edge of the top bar, in canvas units from the middle, at a 16:9 window (a taller one has it higher).</summary>
    public const float TopBarBottom = 450f;

    /// <summary>How far a bubble's middle stands beside the card it is pinned to.</summary>
    public const float BubbleOffset = 170f;

    protected override void Update()
    {
        var table = Table;
        if (table == null) return;
        if (hooked != table) Hook(table);
        bool betting = table.GameState == GameStates.Betting;
        // The last round's results leave the table when betting opens again.
        if (!wasBetting && betting) ClearResults();
        if (!wasBetting && betting && logged) Debug.Log($"BLACKJACK> betting; money {table.Data.money}");
        wasBetting = betting;
        RunWhenDue(ref settle, ref settleLeft);
        RunWhenDue(ref botMove, ref botMoveLeft);
        Show(table);
        Bubbles(table);
        var awaiting = table.AwaitingHand;
        if (awaiting != null && awaiting != loggedTurn)
            Debug.Log($"BLACKJACK> your turn; seat {awaiting.Seat.Id}{(awaiting.IsRight ? " right " : " left ")}{awaiting.Label}");
        loggedTurn = awaiting;
        // The chips' places are logged once the strip has come to rest.
        if (!logged && table.GameState == GameStates.Betting && !bottomBar.Scrolling && ++restFrames > 1) LogReady();
    }

    // A step held back for its time: counted down each frame, run once when due.
    private static void RunWhenDue(ref Action? step, ref float left)
    {
        if (step == null) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        var run = step;
        step = null;
        run();
    }

    private void Show(BlackjackTable table)
    {
        long money = table.Data.money;
        if (money != shownMoney)
        {
            topBar.UpdateMoney(money, animation: shownMoney >= 0);
            shownMoney = money;
        }
        bool betting = table.GameState == GameStates.Betting;
        lobbyButton.Interactable = betting;
        topBar.SetButtonLobby(betting);
        topBar.SetEnabled(betting);
        int used = 0;
        int pulsing = SeatCheer.PulsingSeat(table.Data, table.activePlayerId, betting, table.Tutorial);
        controller.animatedPlayerId = pulsing;
        for (int s = 0; s < BlackjackRules.Seats; s++)
        {
            var seat = table.Players[s];
            bool occupied = table.InRound(seat);
            fields[s].GameObject.SetActive(occupied);
            // Texts are rebuilt only when what they show changes.
            var label = occupied ? multihand.Labels[s] : (null, -1);
            if (label != shownSeatLabel[s] || seatNames[s].Value.Length == 0 && label.Key != null)
            {
                shownSeatLabel[s] = label;
                seatNames[s].Value = occupied ? SeatLabel(s) : "";
            }
            UpdateTotalAI(s);
            BetChanged(s);
            Pulse(s, occupied && s == pulsing);
            // A split seat's left field moves over and shrinks to make room for the right hand's.
            var left = betFields[FieldOf(s, BlackjackBetField.Kind.Left)];
            var (leftAt, scale) = LeftFieldPlace(seat, left.restingAt);
            left.RectTransform.AnchoredPosition = leftAt;
            left.RectTransform.LocalScale = new Vector3(scale, scale, 1f);
            ShowColumn(seat.LeftField);
            ShowColumn(seat.RightField);
            ShowColumn(seat.InsuranceField);
            ShowResults(s);
            used = ShowHand(seat.Left, s, seat.HasSplit ? -90f : 0f, used);
            used = ShowHand(seat.Right, BlackjackRules.Seats + s, 90f, used);
        }
        used = ShowHand(table.Dealer.Left, 2 * BlackjackRules.Seats, 0f, used);
        frame++;
        for (int i = used; i < cardPool.Length; i++) cardPool[i].Enabled = false;
        // While the turn timer runs its label names the seat; without it (the tutorial) the middle of the table does.
        status.Value = table.AwaitingHand != null && !topBar.timer.running ? Localization.Get("your_turn") ?? "" : "";
    }

    /// <summary>The selected seat's name pulses; a name that stops pulsing fades back to full.</summary>
    private void Pulse(int seat, bool on)
    {
        float dt = Time.DeltaTime;
        if (on)
        {
            pulseTime[seat] += dt;
            nameAlpha[seat] = SeatCheer.PulseAlpha(pulseTime[seat]);
        }
        else
        {
            pulseTime[seat] = 0f;
            nameAlpha[seat] = Math.Min(1f, nameAlpha[seat] + dt / SeatCheer.StepFade);
        }
        var name = seatNames[seat];
        name.Color = new Color(name.Color.R, name.Color.G, name.Color.B, nameAlpha[seat]);
    }

    /// <summary>The name's opacity now.</summary>
    public float NameAlpha(int seat) => nameAlpha[seat];

    /// <summary>The field's columns, newest on top, without the chips still flying in.</summary>
    private void ShowColumn(BlackjackBetField field) => FieldOf(field).Show(field, motion);

    /// <summary>A new card's move from the shoe into its hand (ease out-expo) and the close-up of the cards already there (linear).</summary>
    public float cardAnimationTime = 0.3f, cardShiftTime = 0.2f;

    /// <summary>Where new cards come from, in layout units.</summary>
    public Vector2 shoeAt;

    /// <summary>The most cards a hand shows.</summary>
    public const int HandCards = 12;

    private const int Slots = 2 * BlackjackRules.Seats + 1;
    private readonly int[] slotCard = Filled(Slots * HandCards, -1);
    private readonly Vector2[] slotFrom = new Vector2[Slots * HandCards], slotTo = new Vector2[Slots * HandCards];
    private readonly float[] slotElapsed = new float[Slots * HandCards], slotDuration = new float[Slots * HandCards];
    private readonly bool[] slotExpo = new bool[Slots * HandCards];
    private readonly string[] shownLabel = Filled(Slots, "");
    private readonly int[] shownSum = new int[Slots], shownAce = new int[Slots];
    private readonly (string? Key, int Number)[] shownSeatLabel = new (string?, int)[BlackjackRules.Seats];
    private readonly long[] shownBotTotal = Filled(BlackjackRules.Seats, -1L);
    private Vector2[] lastAt = new Vector2[512];
    private int[] lastFrame = new int[512];
    private int frame = 2;

    private static T[] Filled<T>(int n, T value)
    {
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }

    private static int SlotOf(BlackjackHand hand)
        => hand.Seat.IsDealer ? 2 * BlackjackRules.Seats : hand.IsRight ? BlackjackRules.Seats + hand.Seat.Id : hand.Seat.Id;

    /// <summary>Where card <paramref name="k"/> of the hand stands on screen now, in layout units.</summary>
    public Vector2 CardShownAt(BlackjackHand hand, int k)
    {
        int i = SlotOf(hand) * HandCards + Math.Min(k, HandCards - 1);
        return slotCard[i] >= 0 ? CardPosition(i) : FirstCardAt(hand) + new Vector2(k * CardStep, -k * 3f);
    }

    private Vector2 CardPosition(int i)
    {
        float t = slotDuration[i] > 0f ? Math.Min(1f, slotElapsed[i] / slotDuration[i]) : 1f;
        if (slotExpo[i]) t = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutExpo, t);
        return Vector2.Lerp(slotFrom[i], slotTo[i], t);
    }

    /// <summary>Every card of every hand has reached its place.</summary>
    public bool CardsSettled
    {
        get
        {
            for (int i = 0; i < slotCard.Length; i++)
                if (slotCard[i] >= 0 && slotElapsed[i] < slotDuration[i]) return false;
            return true;
        }
    }

    private int ShowHand(BlackjackHand hand, int slot, float dx, int used)
    {
        var total = totals[slot];
        var anchor = handAnchors[slot] + new Vector2(dx, 0f);
        float start = anchor.X - (hand.Cards.Count - 1) * CardStep / 2f;
        AlignSumBg(slot, anchor);
        float dt = Time.DeltaTime;
        bool moving = false;
        int count = Math.Min(hand.Cards.Count, HandCards);
        for (int k = 0; k < HandCards; k++)
        {
            int i = slot * HandCards + k;
            if (k >= count)
            {
                slotCard[i] = -1;
                continue;
            }
            int id = hand.Cards[k];
            var target = new Vector2(start + k * CardStep, anchor.Y - k * 3f);
            if (slotCard[i] != id)
            {
                // A new card glides in from the shoe; the card a split moves over starts where it stood.
                bool seen = id < lastFrame.Length && lastFrame[id] == frame - 1;
                slotCard[i] = id;
                slotFrom[i] = seen ? lastAt[id] : shoeAt;
                slotTo[i] = target;
                slotElapsed[i] = 0f;
                slotDuration[i] = cardAnimationTime;
                slotExpo[i] = true;
            }
            else if (slotTo[i] != target)
            {
                slotFrom[i] = CardPosition(i);
                slotTo[i] = target;
                slotElapsed[i] = 0f;
                slotDuration[i] = cardShiftTime;
                slotExpo[i] = false;
            }
            else slotElapsed[i] += dt;
            moving |= slotElapsed[i] < slotDuration[i];
            var at = CardPosition(i);
            if (id >= lastFrame.Length)
            {
                Array.Resize(ref lastFrame, Math.Max(id + 1, 2 * lastFrame.Length));
                Array.Resize(ref lastAt, lastFrame.Length);
            }
            lastFrame[id] = frame;
            lastAt[id] = at;
            if (used >= cardPool.Length) continue;
            var card = cardPool[used++];
            card.Enabled = true;
            card.Sprite = SpriteAtlas.GetSprite(hand.FaceUp[k] ? CardBlackjack.FaceSprite(id % CardBlackjack.CardCount) : CardBlackjack.BackSprite);
            card.RectTransform.AnchoredPosition = at;
            card.RectTransform.SetAsLastSibling();
        }
        // The total counts a card once it has arrived.
        if (count == 0) shownLabel[slot] = "";
        else if (!moving && (hand.CardSum != shownSum[slot] || hand.AceState != shownAce[slot] || shownLabel[slot].Length == 0))
        {
            shownSum[slot] = hand.CardSum;
            shownAce[slot] = hand.AceState;
            shownLabel[slot] = hand.Label;
        }
        total.Value = shownLabel[slot];
        return used;
    }

    /// <summary>The picture of the largest chip value at most <paramref name="value"/>.</summary>
    public static string ChipSprite(long value)
        => ChipBlackjack.Pictures[ChipBlackjack.IdOf(value)];

    /// <summary>The window pixel (from the top left) of a rectangle's centre, as "x,y", for the tools that drive the window.</summary>
    public static string WindowPixel(RectTransform target)
    {
        var p = EngineRuntime.Current.Ui.LocalToScreen(target, target.Rect.Center);
        int height = EngineRuntime.Current.Platform.ScreenHeight;
        return ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture) + "," + ((int)MathF.Round(height - p.Y)).ToString(CultureInfo.InvariantCulture);
    }

    private void LogReady()
    {
        logged = true;
        var line = new StringBuilder("BLACKJACK> ready; money ").Append(Table!.Data.money.ToString(CultureInfo.InvariantCulture));
        void Add(string name, RectTransform target) => line.Append("; ").Append(name).Append(' ').Append(WindowPixel(target));
        for (int i = 0; i < bottomBar.chips.Length; i++) Add("chip-" + bottomBar.chipValues[i].ToString(CultureInfo.InvariantCulture), bottomBar.chips[i].RectTransform);
        for (int i = 0; i < fields.Length; i++) Add("field" + i, fields[i].RectTransform);
        Add("chip-all-in", bottomBar.allInChip.RectTransform);
        Add("rebet", bottomBar.buttonLastBet.RectTransform);
        Add("undo", bottomBar.buttonUndoBet.RectTransform);
        Add("clear", bottomBar.buttonClearBet.RectTransform);
        Add("next", bottomBar.buttonNextHand.RectTransform);
        Add("ready", bottomBar.buttonPlayerReady.RectTransform);
        Add("hit", bottomBar.buttonHit.RectTransform);
        Add("stand", bottomBar.buttonStand.RectTransform);
        Add("double", bottomBar.buttonDoubleDown.RectTransform);
        Add("split", bottomBar.buttonSplit.RectTransform);
        Add("lobby", lobbyButton.RectTransform);
        Add("yes", helper.dialog.yesButton.RectTransform);
        Add("no", helper.dialog.noButton.RectTransform);
        for (int i = 0; i < multihand.items.Length; i++)
        {
            var item = multihand.items[i];
            Add("add" + i, item.btnAdd.RectTransform);
            Add("remove" + i, item.btnRemove.RectTransform);
            Add("you" + i, item.btnYou.RectTransform);
            Add("bot" + i, item.btnBot.RectTransform);
        }
        Debug.Log(line.ToString());
    }
}
