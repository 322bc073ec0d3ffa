/*
 * Follows one player from the lobby's slots tab into a machine, through a paid spin, back to the
 * lobby and into the same machine again. The actions are pointer clicks, and the waits between
 * scenes require the new screen to exist and the old one to be gone. Chips are compared at each
 * stage between the table, the player data and the lobby's text. The reel positions noted before
 * leaving are compared with those of the controller found on the second visit.
 */
using Casino.Tests.Core.Lobby;
using Engine;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The lobby's slots tab for real: its cards, a machine opened from a card, a spin, the way back and the next visit.</summary>
public sealed class SlotLobbyTests
{
    private const string Items = "LobbyCanvas/Content/Container/ContentSlots/Row/Items/";

    /// <summary>
    /// Looks the controller up afresh on each use and gives null while the slots scene is absent.
    /// The waits below depend on that null, and the second visit must not read the controller of
    /// the first.
    /// </summary>
    private static SlotsController? Slots => GameObject.Find("Slots")?.GetComponent<SlotsController>();

    [Fact]
    public void A_card_opens_its_machine_and_the_chips_and_reels_come_back_through_the_lobby()
    {
        using var t = LobbyRoundTripTests.Table(11);
        SceneSlots.Register(t.Runtime.Scenes);
        // The save must exist before a card opens the machine, since the scene is loaded by that
        // click.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, SlotsController.SaveFile), "{\"PlayerTutorial\":true}");
        var pm = t.Pm;
        pm.Data.total = 25000;
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/BottomBar/Tabs/Tab4");
        t.Seconds(0.5f);
        var lobby = GameManager.Instance!.Lobby!;
        Assert.Equal(lobby.ID_SLOTS, LobbyController.selectedScreen);
        Assert.Equal([0, 1, 2], lobby.slotCards.Select(c => c.id));
        Assert.Equal(25000, pm.Data.total);
        // 25 000 chips reach the first two machines' smallest bets, not the third's.
        Assert.Equal([true, true, false], lobby.slotCards.Select(c => c.frontSideBtnPlay!.ActiveSelf));
        Assert.Equal([false, false, true], lobby.slotCards.Select(c => c.frontSideBtnPlayLocked!.ActiveSelf));
        long before = pm.Data.total;
        // The texts are copied now because the cards are gone once the lobby closes.
        var cardJackpots = lobby.slotCards.Select(c => c.jackpotValue!.Value).ToArray();

        t.Pointer.Click(Items + "SlotCard1/FrontSide/BtnPlay");
        t.Until(() => Slots != null && GameObject.Find("Lobby") == null, 3f);
        t.Seconds(0.2f);
        Assert.Contains(t.Log, l => l.Message == "PLAY> gameId: 3, slotId: 1");
        Assert.Equal(1, pm.Data.activeGameCasino);
        Assert.Equal(GamesDefs.ID_GAME_SLOTS, LoadingParameters.activeGame);
        var s = Slots!;
        Assert.Same(s, GameManager.Instance!.Game);
        Assert.Equal(SlotMachineAsset.Names[1], s.m_slotData!.Name);
        Assert.Equal(before, s.Total);
        // The card shows the jackpot the machine opens with, from the machine's own record; each machine has its own.
        Assert.Equal(Format.GetMoney(s.m_slotData.MinJackpot), cardJackpots[1]);
        Assert.Equal(SlotMachineAsset.Names.Select(n => Format.GetMoney(SlotMachineAsset.Load(n)!.MinJackpot)), cardJackpots);
        Assert.Equal(3, cardJackpots.Distinct().Count());

        long bet = s.m_table!.Bet;
        t.Pointer.Click("Slots/SlotsCanvas/BottomBar/BtnSpin");
        // The bet leaves the player data with the click itself, before the reels have stopped.
        Assert.Equal(before - bet, pm.Data.total);
        t.Until(() => !s.m_isSpinning, 60f);
        // The win is worked out again from the symbols at rest, so the test holds whatever the
        // spin gives. It is the first spin, so the line win is taken without the streak's
        // doubling.
        var result = SlotEvaluation.Evaluate(s.GridKinds(), s.m_slotData!, bet, s.m_slotData!.MinJackpot);
        long after = before - bet + result.RegularWin(false) + result.JackpotWin;
        Assert.Equal(after, s.Total);
        Assert.Equal(after, pm.Data.total);
        // ToArray keeps the positions themselves, as the reels they come from do not outlast the
        // return to the lobby.
        var rest = s.m_reels.Select(r => r.CurrentIndex).ToArray();

        t.Pointer.Click("Slots/SlotsCanvas/TopBar/BtnBack");
        t.Until(() => GameManager.Instance!.Lobby != null && Slots == null, 3f);
        t.Seconds(0.3f);
        Assert.Equal(after, pm.Data.total);
        Assert.Equal(Format.GetMoney(after), GameManager.Instance!.Lobby!.totalValue!.GetComponent<Engine.UI.Text>()!.Value);

        // The lobby's way back leads to the machine last left, its reels where they rested.
        t.Pointer.Click("LobbyCanvas/TopBar/BtnBackToTable");
        t.Until(() => Slots != null && GameObject.Find("Lobby") == null, 3f);
        t.Seconds(0.2f);
        Assert.Equal(rest, Slots!.m_reels.Select(r => r.CurrentIndex));
        Assert.Equal(after, Slots.Total);
    }
}
