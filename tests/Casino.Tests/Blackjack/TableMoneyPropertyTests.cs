using Engine;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>
/// Random runs at the table played through its controls: seats added and removed, chips placed, taken back and cleared, the
/// insurance and split questions answered yes, no or left to the timer, hit, stand, double and split, the lobby
/// button pressed mid-round, leaving and coming back after play elsewhere. At every frame the chips on the table
/// (the table money, every field, every bot's chips and the chips in flight to a rack) change only by what the dealer paid and took.
/// </summary>
public class TableMoneyPropertyTests
{
    private static long Chips(BlackjackTable table)
    {
        // Chips on their way from a field to a rack are still on the table until they land.
        long sum = table.Data.money + table.InFlight;
        for (int i = 0; i < 3; i++)
        {
            var seat = table.Players[i];
            sum += seat.LeftField.Bet + seat.RightField.Bet + seat.InsuranceField.Bet + table.Data.playerBotTotal[i];
        }
        return sum;
    }

    private static long LeftBots(BlackjackTable table)
    {
        long sum = 0;
        for (int i = 0; i < 3; i++)
            if (!table.Data.playerBotActive[i]) sum += table.Data.playerBotTotal[i];
        return sum;
    }

    private static long YouBets(BlackjackTable table)
    {
        long sum = 0;
        for (int i = 0; i < 3; i++)
            if (table.Players[i].IsYou) sum += table.Players[i].LeftField.Bet + table.Players[i].RightField.Bet;
        return sum;
    }

    private static long Bots(BlackjackTable table) => table.Data.playerBotTotal.Sum();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Chips_change_only_by_the_dealer_and_play_elsewhere_over_seats_questions_and_visits(int seed)
    {
        var random = new RandomGenerator(seed * 97);
        using var t = new BlackjackScene(30_000, seed);
        var table = t.Table;
        long start = Chips(table);
        int rounds = 0, visits = 0, questions = 0, removals = 0;

        void Check() => Assert.Equal(start + t.Table.DealerPaid - t.Table.DealerCollected, Chips(t.Table));

        void Hook()
        {
            table = t.Table;
            table.Stepped += Check;
            table.CleanedUp += () => rounds++;
        }
        Hook();

        for (int step = 0; step < 700; step++)
        {
            t.Frames(1);
            Check();
            Assert.True(table.Data.money >= 0);
            int roll = random.Range(0, 100);
            var bar = t.Screen.bottomBar;
            if (table.GameState == GameStates.Betting)
            {
                // The wallet keeps counting the chips on the user's fields.
                Assert.Equal(t.Pm.Data.total, table.Data.money + YouBets(table));
                int seat = random.Range(0, 3);
                var item = t.Seats.items[seat];
                if (roll < 12 && item.Visible)
                {
                    item.PressedBtn();
                    if (item.BubbleOpen)
                    {
                        // A new bot brings its own purse to the table.
                        long before = Chips(table);
                        if (random.Range(0, 2) == 0) item.PressedBubbleBtnYou();
                        else item.PressedBubbleBtnBot();
                        start += Chips(table) - before;
                    }
                    t.Seconds(0.3f);
                }
                else if (roll < 60 && table.Players[seat].IsYou && table.Data.money > 0)
                {
                    // The seat's field chosen, then a chip of the bar tapped.
                    t.Screen.PressedField(seat);
                    bar.chips[ChipBlackjack.IdOf(Math.Min(table.Data.money, new long[] { 1, 25, 100, 500, 1000 }[random.Range(0, 5)]))].CopyAndPlace(false);
                }
                else if (roll < 62) bar.ClearBet();
                else if (roll < 70)
                {
                    // A chip lying on a seat's field tapped, once the chips placed have landed: it goes back to the table money.
                    t.Seconds(0.5f);
                    Check();
                    var shown = table.Players.Where(p => p.IsYou).SelectMany(p => t.Screen.FieldOf(p.LeftField).columns)
                        .SelectMany(c => c.chips).Where(c => c.GameObject.ActiveInHierarchy).ToList();
                    if (shown.Count > 0)
                    {
                        shown[random.Range(0, shown.Count)].Remove();
                        removals++;
                    }
                }
                else if (roll < 90) bar.PlayerReady(false);
                else if (roll < 96)
                {
                    // Leave for the lobby with bets on the fields, win or lose elsewhere, and come back.
                    t.Controller.OnBackToLobby();
                    long wallet = t.Pm.Data.total;
                    Assert.Equal(wallet, table.Data.money + BlackjackTable.KeptBets(table.Data));
                    Assert.Equal(wallet + Bots(table), Chips(table));
                    t.Pm.Data.total = Math.Max(0, wallet + random.Range(-2000, 3000));
                    t.Enter();
                    visits++;
                    Assert.Equal(t.Pm.Data.total + Bots(t.Table), Chips(t.Table));
                    start = Chips(t.Table);
                    Hook();
                }
                else
                {
                    // The back key leaves for the lobby while betting: the purses of bots that had left are forgotten then.
                    long gone = LeftBots(table);
                    t.Key(KeyCode.Escape);
                    if (LeftBots(table) == 0) start -= gone;
                }
                continue;
            }
            if (t.Helper.ActiveBubble is { IsOpen: true } bubble)
            {
                questions++;
                if (roll < 40) bubble.ActionYes();
                else if (roll < 70) bubble.ActionNo();
                else if (roll < 85) t.Key(KeyCode.Escape);
                else t.Seconds(15.5f);
                continue;
            }
            if (table.AwaitingHand != null)
            {
                if (roll < 8) t.Seconds(15.5f);
                else if (roll < 12) t.Click("BtnLobby");
                else
                {
                    var button = new[] { bar.buttonHit, bar.buttonStand, bar.buttonDoubleDown, bar.buttonSplit }[random.Range(0, 4)];
                    if (button.Interactable) button.OnClick.Invoke();
                }
                continue;
            }
            t.Frames(6);
        }
        Assert.True(rounds > 5 && visits > 0 && removals > 0, $"{rounds} rounds, {visits} visits, {questions} questions, {removals} chips taken back");
    }
}
