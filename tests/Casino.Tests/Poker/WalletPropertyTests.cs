using Engine;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Poker;

/// <summary>
/// Random runs of entering, playing, leaving, playing elsewhere and restarting: the user's chips change only by
/// settled hands and by play elsewhere, and never is a chip made or lost between the wallet and the table.
/// </summary>
public class WalletPropertyTests : PokerScene
{
    public WalletPropertyTests() : base(seats: 3, stack: 20000, seed: 5) { }

    private long Wallet => Manager.Data.total;

    private readonly List<string> ops = [];

    /// <summary>The table's side of the user's chips: the stack plus the chips in the running hand.</summary>
    private long UserChips() => Math.Max(0, Seats.GetTotal(0)) + (Data.savedGame ? Data.totalBet[0] : 0);

    private void Enter(int seats)
    {
        LoadingParameters.total = PokerEntry.HandOver(Manager, seats);
        LoadingParameters.activeGameNumberOfPlayers = seats;
        Runtime.Scenes.LoadScene(ScenePoker.Name);
        Frame(Dt);
    }

    /// <summary>
    /// Plays for a while; the wallet moves only when the user folds (to the stack), when the payout starts or pays a
    /// pot, and when a hand is settled (to the stack), and it is always the stack plus the chips it counts in the hand.
    /// </summary>
    private void Play(float seconds)
    {
        long last = Wallet;
        for (int i = 0, n = (int)(seconds / Dt); i < n; i++)
        {
            Step();
            var state = Game.actualGameState;
            if (Wallet != last)
            {
                Assert.True(Data.prepareNextGameFlag || state == PokerDefs.State.Evaluation || !Data.actualPlayingPlayers[0],
                    "the wallet changed outside a fold, the payout and the end of a hand");
                Assert.Equal(Seats.GetTotal(0) + Data.walletInHand, Wallet);
                last = Wallet;
            }
            if (state is >= PokerDefs.State.PreFlop and <= PokerDefs.State.River && Data.actualPlayingPlayers[0])
                Assert.True(Wallet == UserChips(), string.Join(" | ", ops) + " at " + state + " " + Wallet + " vs " + UserChips());
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(37)]
    public void The_users_chips_change_only_by_settled_hands_and_by_play_elsewhere(int seed)
    {
        var rolls = new Random(seed);
        Runtime.Scenes.Register("Away", _ => { var lobby = new GameObject("Lobby"); lobby.SetActive(true); });
        Manager.Data.total = 20000;
        Manager.SaveData();
        Enter(3);
        bool atTable = true;
        ops.Clear();
        for (int op = 0; op < 14; op++)
        {
            int kind = rolls.Next(atTable ? 3 : 4);
            ops.Add(kind + ":" + (atTable ? Game.actualGameState.ToString() : "away") + ":" + Wallet + ":" + Data.totalBet[0] + ":" + Data.savedGame);
            switch (kind)
            {
                case 0:
                case 1:
                    if (!atTable) Enter(rolls.Next(2) == 0 ? 3 : 4);
                    atTable = true;
                    Play(rolls.Next(2, 40));
                    break;
                case 2:
                    if (!atTable) break;
                    LoadingParameters.total = -2;
                    Game.PressedBtnLobby();
                    Frame(Dt);
                    if (LoadingParameters.total == -2) break;
                    Assert.Equal(Math.Max(0, Seats.GetTotal(0)), LoadingParameters.total);
                    Assert.Equal(Wallet, LoadingParameters.total + Data.walletInHand);
                    Runtime.Scenes.LoadScene("Away");
                    Frame(Dt);
                    atTable = false;
                    break;
                default:
                    if (rolls.Next(2) == 0)
                    {
                        // played elsewhere: won or lost some chips
                        Manager.Data.total = Math.Max(0, Wallet + rolls.Next(-30000, 30000));
                        Manager.SaveData();
                        Frame(Dt);
                    }
                    else
                    {
                        // the app closed and started again: the running hand is gone, the wallet is the saved one
                        Frame(Dt);
                        Manager.WaitForWrites();
                        long saved = Wallet;
                        Manager.Data.total = -1;
                        Manager.PokerData = new() { tutorial = false };
                        Assert.True(Manager.Load());
                        Assert.True(saved == Wallet, string.Join(" | ", ops) + " saved " + saved + " loaded " + Wallet);
                    }
                    break;
            }
            if (atTable && Data.savedGame && Game.actualGameState is >= PokerDefs.State.PreFlop and <= PokerDefs.State.River && Data.actualPlayingPlayers[0])
                Assert.Equal(Wallet, UserChips());
        }
    }
}
