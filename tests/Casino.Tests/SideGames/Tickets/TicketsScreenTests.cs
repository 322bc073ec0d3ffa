/*
 * Drives the tickets screen through its pointer, keys and buttons inside a full roulette table
 * runtime, and checks both what is shown and what the player's data holds. Each screen test starts
 * with Open, which walks from the lobby to the screen and returns the table, the controller and
 * the live player data. Frames are run by the table's helpers, while the daily wait for a free
 * ticket follows the fake clock put into the static Time.Clock. Prizes are read from the dealt
 * grid before scratching, so that the later totals can be checked against them.
 */
using System.Numerics;
using Casino.Tests.Core.Lobby;
using Casino.Tests.Roulette;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Tickets.Rules;

namespace Casino.Tests.SideGames.Tickets;

/// <summary>
/// The tickets screen opened from the lobby's top bar by the pointer, on a fake clock: scratching by drags over the
/// real mask, the result paid once, the screen given back, autoscratch, the lock on close, the free ticket's return.
/// </summary>
public sealed class TicketsScreenTests : IDisposable
{
    /// <summary>
    /// The path serves both to find the screen's root and as a prefix for the objects below it, so
    /// the closing slash has to stay.
    /// </summary>
    private const string Screen = "TicketsCanvas/Tickets/";
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the clock from before
    /// the fake one was set. Dispose needs it, because Time.Clock is static and outlives the test.
    /// </summary>
    private readonly TimeProvider oldClock = Time.Clock;
    private RouletteTable? table;

    public TicketsScreenTests() => Time.Clock = clock;

    public void Dispose()
    {
        // The table is null for a test that never calls Open, such as the one on Offer, which
        // needs only player data.
        table?.Dispose();
        Time.Clock = oldClock;
    }

    private (RouletteTable T, TicketController S, PlayerManager.PlayerData D) Open(Action<PlayerManager.PlayerData>? setUp = null)
    {
        // The set-up callback changes the player data while the table is being made, before the
        // lobby and the tickets screen are built, so the screen opens with those tickets and
        // diamonds already held.
        var t = table = LobbyRoundTripTests.Table(5, pm => setUp?.Invoke(pm.Data));
        var effects = new GameObject("Effects");
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        t.Runtime.Scenes.Register(SceneTickets.Name, SceneTickets.Build);
        LobbyRoundTripTests.ToLobby(t);
        t.Pointer.Click("LobbyCanvas/TopBar/BtnTicketsHost/BtnTickets");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        var s = GameObject.Find(Screen)!.GetComponent<TicketController>()!;
        // The object can be found before the screen is ready for input. Waiting for the session
        // and for the end of the slide keeps the first click or drag from landing on a moving
        // screen.
        t.Until(() => s.Session != null && !s.IsSliding, 3f);
        // The seed is set only once the session exists, so it is no promise about the grids dealt
        // before. This is why the tests take their prizes from s.Grid.
        s.random = new Random(3);
        return (t, s, t.Pm.Data);
    }

    /// <summary>
    /// Takes a point in the ticket's own coordinates, so the same drag works wherever the ticket
    /// stands and at whatever scale it is drawn.
    /// </summary>
    private static Vector2 At(RouletteTable t, Ticket ticket, float x, float y) => t.ScreenOf(ticket.GameObject, new Vector2(x, y));

    /// <summary>Presses on the surface and drags along the three rows of cells, left to right, keeping the button down.</summary>
    private static void ScratchRows(RouletteTable t, Ticket ticket, int rows = 3)
    {
        t.Pointer.MoveTo(At(t, ticket, -530f, 206f));
        t.Pointer.Press();
        for (int row = 0; row < rows; row++)
        {
            // Row 0 lies one cell height above the middle, row 1 at the middle and row 2 one
            // below, each raised by 10. The 41 moves of a row go from -530 to 530 in steps of
            // 26.5.
            float y = (1 - row) * SceneTickets.CellHeight + 10f;
            for (int i = 0; i <= 40; i++) t.Pointer.MoveTo(At(t, ticket, -530f + i * 1060f / 40f, y));
        }
        // The button is still down here. A caller that wants to test lifting the finger has to
        // call Release itself.
        t.Seconds(0.2f);
    }

    [Fact]
    public void Dragging_across_the_lucky_ticket_reveals_it_pays_once_and_gives_the_screen_back()
    {
        var (t, s, d) = Open();
        var lucky = s.tickets[0];
        Assert.True(lucky.CanScratch);
        Assert.False(s.tickets[1].CanScratch);
        Assert.True(s.spinBtnIconNotification[0].ActiveSelf);
        Assert.False(s.spinBtnIconNotification[1].ActiveSelf);
        long start = d.total;
        // The prize is fixed by the grid already dealt, before a cell is uncovered. It must be
        // read now, since the ticket is dealt anew after its result is collected.
        long prize = s.Grid(0).Prize;

        ScratchRows(t, lucky, rows: 1);
        // One row is five of the fifteen cells. The upper bound of 14 makes sure that the ticket
        // isn't finished yet, which the checks on an early release depend on.
        Assert.InRange(lucky.ScratchedSymbols, 5, 14);
        t.Pointer.Release();
        Assert.False(lucky.ResultPending);                      // lifting early starts no result
        // The camera's target has to be the very texture through which the cover is drawn;
        // otherwise stamps would be painted without opening anything on the screen.
        var mask = lucky.ticketMaskCamera!.Target!;
        Assert.Same(mask, lucky.cover!.AlphaMask);
        Assert.Contains(t.Platform.LastTargetOps[mask], op => op.Kind == RenderTexture.OpKind.Stamp);
        Assert.True(mask.Pending.Count <= 1);                   // taken by the platform frame by frame
        Assert.False(d.ticketReady[0]);                       // used when scratching began
        // The win is noted in the player data as soon as scratching begins, while the total stays
        // as it was. The noted sum is what a later start can still credit if the app is closed
        // before the result is collected.
        Assert.Equal(prize, d.ticketTotalWin);
        t.Key(KeyCode.Escape);
        Assert.NotNull(GameObject.Find(Screen));               // locked while a result is to come
        Assert.False(s.m_closeButton!.Interactable);

        // The second drag goes over the row already opened and then the other two. The count ends
        // at exactly 15, so cells uncovered earlier are not counted twice.
        ScratchRows(t, lucky);
        Assert.Equal(15, lucky.ScratchedSymbols);
        t.Pointer.Release();
        t.Until(() => s.resultDialog!.ActiveSelf, 5f);
        // Showing the dialog doesn't pay. The total changes only on the accepted click on collect,
        // which also sets the noted win back to 0.
        Assert.Equal(start, d.total);
        if (prize > 0) Assert.All(lucky.symbols.Where(c => c.Index == s.Grid(0).WinningSymbol), c => Assert.True(c.highlight!.GameObject.ActiveSelf));

        t.Pointer.Click(s.resultCollect!.GameObject);            // within the dialog's first half second: nothing
        Assert.Equal(start, d.total);
        // Together with the frames already run, 0.6 s takes the dialog past the half second in
        // which it ignores clicks.
        t.Seconds(0.6f);
        t.Pointer.Click(s.resultCollect!.GameObject);
        Assert.Equal(start + prize, d.total);
        Assert.Equal(0, d.ticketTotalWin);
        Assert.Same(lucky, s.ActiveTicket);                    // the dialog goes out first
        t.Seconds(1.6f);
        Assert.False(s.resultDialog!.ActiveSelf);
        Assert.True(lucky.Swapping);                            // the used ticket goes out and a fresh one comes in
        Assert.Same(lucky, s.ActiveTicket);
        Assert.False(s.m_closeButton.Interactable);
        // Two waits of 1.6 s cover the two stages after collecting: first the dialog leaves, then
        // the ticket is swapped. The ticket stays active and the close button locked until the
        // second one is over.
        t.Seconds(1.6f);
        Assert.False(lucky.Swapping);
        Assert.Equal(start + prize, d.total);
        Assert.Null(s.ActiveTicket);
        Assert.True(s.m_closeButton.Interactable);
        Assert.False(lucky.CanScratch);                         // nothing left to scratch
        Assert.Equal(0, lucky.ScratchedSymbols);                // dealt anew and covered
        Assert.False(s.spinBtnIconNotification[0].ActiveSelf);
        t.Seconds(0.1f);
        Assert.True(s.nextFree[0].ActiveSelf);
        Assert.Equal("24 : 00 : 00", s.nextFreeCountdown[0].Value);
        // 24:00:00 less 1:30:05 leaves 22:29:55. The later advance by just that much completes the
        // 24 hours, at which the free ticket must be back.
        clock.Advance(new TimeSpan(1, 30, 5));
        t.Seconds(0.1f);
        Assert.Equal("22 : 29 : 55", s.nextFreeCountdown[0].Value);
        Assert.False(lucky.CanScratch);

        clock.Advance(new TimeSpan(22, 29, 55));
        t.Seconds(0.1f);
        Assert.True(lucky.CanScratch);
        Assert.False(s.nextFree[0].ActiveSelf);
        // Closing after the free ticket has returned must not credit the old prize again, so the
        // total is compared once more when the screen is gone.
        t.Pointer.Click(s.m_closeButton.GameObject);
        t.Until(() => GameObject.Find(Screen) == null, 3f);
        Assert.Equal(start + prize, d.total);
    }

    [Fact]
    public void Autoscratch_uncovers_the_royal_ticket_silently_and_the_other_ticket_stays_dark_until_the_result_is_collected()
    {
        var (t, s, d) = Open(data => data.ticketCount[1] = 1);
        var royal = s.tickets[1];
        Assert.Equal("1", s.spinBtnIconNotificationValue[1].Value);
        long start = d.total, prize = s.Grid(1).Prize;
        // The royal ticket starts in the back place, so the switch has to bring it forward before
        // its autoscratch button can be clicked.
        FrontRoyal(t);
        t.Pointer.Click(s.buttonsAutoscratch[1].GameObject);
        Assert.Equal(0, d.ticketCount[1]);
        Assert.False(s.tickets[0].CanScratch);
        // The other ticket darkens over a quarter second.
        Assert.InRange(s.tickets[0].overlay!.Color.A, 0f, 0.39f);
        t.Seconds(Ticket.FadeDuration);
        Assert.Equal(Ticket.FadeAlpha, s.tickets[0].overlay!.Color.A, 3);
        ScratchRows(t, s.tickets[0], rows: 1);                 // the lucky ticket refuses the finger meanwhile
        t.Pointer.Release();
        Assert.True(d.ticketReady[0]);
        t.Until(() => s.resultDialog!.ActiveSelf, 8f);
        Assert.Equal(15, royal.ScratchedSymbols);
        // ScratchSounds stays at 0 although all fifteen cells were opened: the count belongs to
        // scratching by finger. An autoscratch plays the single ScratchSequence clip instead.
        Assert.Equal(0, s.ScratchSounds);
        t.Seconds(0.6f);
        t.Pointer.Click(s.resultCollect!.GameObject);
        Assert.Equal(start + prize, d.total);
        t.Seconds(3.2f);                                        // the dialog goes, the royal ticket is swapped
        Assert.True(s.tickets[0].CanScratch);
        Assert.False(royal.CanScratch);
        Assert.True(s.buttonsAutoscratch[0].Interactable);
    }

    [Fact]
    public void With_no_ticket_active_none_is_darkened_and_an_autoscratch_dims_the_buttons_moves_the_badge_and_plays_its_scratching()
    {
        var audio = new RecordingAudio();
        // A short clip is registered under the sequence's name so that playing it reaches the
        // recorder. The bank is static, hence the Clear at the end of the test.
        SoundBank.Add(new AudioClip(Vornak.Casino.Art.TicketSounds.ScratchSequence, new float[441]));
        var (t, s, d) = Open(data => data.ticketCount[0] = 1);
        // The recorder is put in after the screen has opened, so the sounds of the lobby and of
        // the opening are not among those counted.
        t.Platform.Audio = audio;
        t.Seconds(Ticket.FadeDuration + 0.05f);
        // The royal ticket is not held, yet nothing is being scratched: it stays light.
        Assert.Equal((0f, 0f), (s.tickets[0].overlay!.Color.A, s.tickets[1].overlay!.Color.A));
        var badge = s.spinBtnIconNotification[0].Transform;
        // The badge adds the free ticket to the held one: 1 + 1 gives "2". Starting the
        // autoscratch takes one away at once, before any result is shown.
        Assert.Equal(("2", 1f), (s.spinBtnIconNotificationValue[0].Value, badge.LocalScale.X));
        Assert.False(s.spinBtnIconNotification[1].ActiveSelf);

        t.Pointer.Click(s.buttonsAutoscratch[0].GameObject);
        Assert.Equal(1, audio.Count(Vornak.Casino.Art.TicketSounds.ScratchSequence));
        Assert.All(s.buttonsContent.Take(3), b => Assert.Equal(TicketController.ALPHA_TEXT_INACTIVE, b.GetComponent<Engine.UI.CanvasGroup>()!.Alpha));
        Assert.Equal("1", s.spinBtnIconNotificationValue[0].Value);
        float largest = 0f;
        // The peak of the punch may fall on any frame, so the largest scale over 15 frames, a
        // quarter second, is kept instead of looking at one moment.
        for (int i = 0; i < 15; i++)
        {
            t.Frame();
            largest = Math.Max(largest, badge.LocalScale.X);
        }
        Assert.InRange(largest, 1.05f, 1.25f);                 // punched on the change
        t.Seconds(0.2f);
        Assert.Equal(1f, badge.LocalScale.X, 3);
        Assert.Equal((0f, Ticket.FadeAlpha), (s.tickets[0].overlay!.Color.A, s.tickets[1].overlay!.Color.A), new FloatPair());

        t.Until(() => s.resultDialog!.ActiveSelf, 8f);
        t.Until(() => s.ActiveTicket == null, 12f);
        Assert.All(s.buttonsContent.Take(3), b => Assert.Equal(TicketController.ALPHA_TEXT_ACTIVE, b.GetComponent<Engine.UI.CanvasGroup>()!.Alpha));
        Assert.True(s.spinBtnIconNotification[0].ActiveSelf);  // the free ticket is left
        t.Seconds(Ticket.FadeDuration + 0.05f);
        Assert.Equal((0f, 0f), (s.tickets[0].overlay!.Color.A, s.tickets[1].overlay!.Color.A));

        // The last ticket used: the badge scales out over a quarter second and goes.
        t.Pointer.Click(s.buttonsAutoscratch[0].GameObject);
        // At 0.2 s of the quarter second the badge must still be partly there, and at 0.3 s it
        // must be gone.
        t.Seconds(0.2f);
        Assert.InRange(badge.LocalScale.X, 0.05f, 0.95f);
        t.Seconds(0.1f);
        Assert.False(s.spinBtnIconNotification[0].ActiveSelf);
        Assert.Equal(2, audio.Count(Vornak.Casino.Art.TicketSounds.ScratchSequence));
        SoundBank.Clear();
    }

    /// <summary>
    /// Compares two fade values with a tolerance of 0.001, since a fade need not end on exactly the
    /// constant's bits.
    /// </summary>
    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Pairs that differ slightly can still be equal here, and equal values must have equal
        /// hashes, so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    [Fact]
    public void A_loss_shows_the_lose_dialog_which_closes_by_itself_after_four_seconds_and_credits_nothing()
    {
        var (t, s, d) = Open(data => data.ticketCount[0] = 1);
        var lucky = s.tickets[0];
        // The result is shown here without any scratching, so the ticket has to be taken by hand
        // first. That makes it the active ticket, which the dialog's end then swaps and releases.
        Assert.True(s.TakeTicket(lucky));
        long start = d.total;
        // Taking the ticket may have noted a dealt win. Setting it to 0 makes the data agree with
        // the loss shown, so an unchanged total is the right outcome.
        d.ticketTotalWin = 0;
        s.ShowResultAnimation(0, true);                         // a price of 0 loses, jackpot flag or not
        var dialog = s.m_resultDialog!;
        Assert.Equal(ResultDialog.DialogStep.Lose, dialog.currentDialogStep);
        Assert.True(dialog.dialogLose!.ActiveSelf);
        Assert.False(dialog.dialogWin!.ActiveSelf);
        t.Seconds(3.9f);
        Assert.True(s.resultDialog!.ActiveSelf);
        Assert.Same(lucky, s.ActiveTicket);
        // 3.9 + 0.8 = 4.7 s leaves time for the dialog to go out after its four seconds.
        t.Seconds(0.8f);
        Assert.False(s.resultDialog.ActiveSelf);
        t.Seconds(1.6f);                                        // the swap
        Assert.Null(s.ActiveTicket);
        Assert.Equal(start, d.total);
        Assert.True(s.m_closeButton!.Interactable);
    }

    [Theory]
    [InlineData(0, true, 0, 0, 0)]
    [InlineData(0, false, 1, 0, 0)]
    [InlineData(0, false, 0, 2, 1)]   // the advert, never interactable
    [InlineData(0, false, 0, 3, 2)]   // then a purchase
    [InlineData(0, false, 0, 4, -1)]  // then neither
    [InlineData(1, false, 0, 0, 2)]
    public void A_ticket_without_one_to_scratch_offers_an_advert_or_a_purchase(int id, bool ready, int held, int state, int offer)
    {
        // Offer is worked out from the player data alone, so no screen is opened. In these cases 0
        // means that a ticket can be scratched, 1 an advert, 2 a purchase and -1 nothing; a ready
        // or a held ticket is enough for 0.
        var d = new PlayerManager.PlayerData();
        d.ticketReady[id] = ready;
        d.ticketCount[id] = held;
        d.ticketState[id] = state;
        Assert.Equal(offer, TicketController.Offer(d, id));
    }

    [Fact]
    public void A_new_player_sees_the_lucky_autoscratch_and_the_royal_buy_button_which_buys_nothing()
    {
        var (t, s, d) = Open();
        Assert.True(s.buttonsAutoscratch[0].GameObject.ActiveSelf);
        Assert.False(s.buttonsWatchAd[0].GameObject.ActiveSelf);
        Assert.False(s.buttonsPurchase[0].GameObject.ActiveSelf);
        Assert.False(s.buttonsAutoscratch[1].GameObject.ActiveSelf);
        Assert.True(s.buttonsPurchase[1].GameObject.ActiveSelf);
        Assert.True(s.spinBtnIconNotification[0].ActiveSelf);
        Assert.False(s.spinBtnIconNotification[1].ActiveSelf);
        long total = d.total;
        var group = s.buttonsPurchase[1].GetComponent<Engine.UI.CanvasGroup>()!;
        Assert.Equal(OfferButtons.ALPHA_TEXT_INACTIVE, group.Alpha);    // the purchase front is not ready offline
        // Called directly, past the dimmed button, to show that the method itself also leaves
        // total, count and readiness unchanged.
        s.PurchaseTicket(1);
        Assert.Equal(OfferButtons.ALPHA_TEXT_INACTIVE, group.Alpha);
        Assert.Equal((total, 0, false), (d.total, d.ticketCount[1], d.ticketReady[1]));
    }

    [Fact]
    public void Opening_leaves_a_language_left_to_the_device_as_it_is()
    {
        var (t, s, d) = Open();
        // The screen is already open at this point, so it is closed and opened again to run the
        // opening with -1 in place. Open itself has no hook for preferences.
        t.Pm.Preferences.lang = -1;
        t.Pointer.Click(s.m_closeButton!.GameObject);
        t.Until(() => GameObject.Find(Screen) == null, 3f);
        t.Pointer.Click("LobbyCanvas/TopBar/BtnTicketsHost/BtnTickets");
        t.Until(() => GameObject.Find(Screen) != null, 3f);
        t.Seconds(0.8f);
        Assert.Equal(-1, t.Pm.Preferences.lang);
        Assert.Equal(Localization.Get("tickets_title")!.ToUpperInvariant(), GameObject.Find(Screen + "TopBar/Ribbon/Title")!.GetComponent<Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void A_quit_in_the_middle_of_a_scratch_pays_the_dealt_prize_once_at_the_next_start()
    {
        var (t, s, d) = Open(data => data.ticketCount[0] = 1);
        long start = d.total, prize = s.Grid(0).Prize;
        ScratchRows(t, s.tickets[0], rows: 1);
        // 41 frames of drag and 0.2 s more at 60 frames a second: one sound per quarter second at most.
        Assert.InRange(s.ScratchSounds, 1, 4);
        // The held ticket is used up before the free one: the count falls from 1 to 0 while the
        // free ticket stays ready.
        Assert.Equal((0, true), (d.ticketCount[0], d.ticketReady[0]));
        // The app goes away here; the next start credits what the used ticket had won, once.
        Assert.Equal(prize, TicketSession.CreditLeftover(d));
        Assert.Equal(0, TicketSession.CreditLeftover(d));
        Assert.Equal(start + prize, d.total);
        // A new session over the same data must neither pay again nor lose the free ticket that
        // was never started.
        var again = new TicketSession(d, new Random(1), () => Time.Now, () => { }, () => { });
        Assert.True(again.CanScratch(0));
        Assert.Equal(start + prize, d.total);
    }

    [Fact]
    public void Diamonds_raise_the_jackpot_a_level_and_deal_the_ticket_anew_but_not_while_a_ticket_is_scratched()
    {
        var (t, s, d) = Open(data => data.diamonds = 12);
        var lucky = s.tickets[0];
        var dialog = s.m_raise!;
        t.Pointer.Click(lucky.m_btnRaise!.GameObject);
        Assert.True(dialog.IsOpen);
        t.Seconds(0.3f);
        Assert.Equal(("10 000", "20 000", "5/5", "5"), (dialog.m_oldValue!.Value, dialog.m_newValue!.Value, dialog.m_availableUpgradesValue!.Value, dialog.m_priceValue[0].Value));
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnBuy");
        // 12 diamonds less the price of 5 leave 7. The next level costs 10, so the second click
        // has to leave both numbers alone.
        Assert.Equal((7L, 1), (d.diamonds, d.ticketJackpotUpgrade[0]));      // taken and stored in one step
        Assert.Equal(("4/5", "10"), (dialog.m_availableUpgradesValue.Value, dialog.m_priceValue[0].Value));
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnBuy");                  // 10 wanted, 7 held
        Assert.Equal((7L, 1), (d.diamonds, d.ticketJackpotUpgrade[0]));
        Assert.False(dialog.m_btnUpgrade!.Interactable);
        t.Pointer.Click(Screen + "DialogRaise/Box/BtnClose");
        t.Seconds(0.2f);
        Assert.False(dialog.IsOpen);
        Assert.Equal("20 000", lucky.m_jackpotValue!.Value);
        Assert.Equal("10", lucky.m_raisePrice!.Value);
        // One jackpot level doubles the prizes, so half of each value must be found in the basic
        // list. Negative values are left out of this check.
        Assert.All(s.Grid(0).Values.Where(v => v >= 0), v => Assert.Contains((int)(v / 2), TicketDefs.CHIPS_LUCKY_TICKET));   // every prize doubled

        // 100 diamonds would easily pay the price of 10, so the refusal below can come only from
        // the ticket being scratched.
        d.diamonds = 100;
        ScratchRows(t, lucky, rows: 1);
        t.Pointer.Release();
        t.Pointer.Click(lucky.m_btnRaise.GameObject);
        Assert.False(dialog.IsOpen);
        Assert.Equal((100L, 1), (d.diamonds, d.ticketJackpotUpgrade[0]));
    }
    [Fact]
    public void The_switch_jumps_the_royal_ticket_to_the_front_locks_raises_for_its_swap_and_is_itself_locked_while_a_ticket_is_scratched()
    {
        var (t, s, d) = Open(data =>
        {
            data.diamonds = 100;
            data.ticketCount[1] = 1;
        });
        // The switch moves and scales the parent that holds each ticket, not the ticket itself, so
        // positions are read from the parents.
        var lucky = s.tickets[0].Transform.Parent!;
        var royal = s.tickets[1].Transform.Parent!;
        Assert.Equal((new Vector3(-250f, 0f, 0f), 1f), (lucky.LocalPosition, lucky.LocalScale.X));
        Assert.Equal((new Vector3(1700f, 0f, 0f), 0.75f), (royal.LocalPosition, royal.LocalScale.X));
        Assert.True(lucky.GetSiblingIndex() > royal.GetSiblingIndex());   // the one in front drawn above

        t.Pointer.Click(Screen + "Content/BtnSwitch");
        // The front ticket and the drawing order change at the press, ahead of the movement, which
        // needs up to 0.45 s here.
        Assert.Equal(1, s.FrontTicket);
        Assert.True(royal.GetSiblingIndex() > lucky.GetSiblingIndex());
        t.Seconds(0.2f);
        Assert.True(royal.LocalPosition.Y > 1f);                           // on its way up and over
        // The raise and the second switch are called directly, so it is their own checks that must
        // refuse them and not a missed click.
        s.tickets[1].BtnRaiseClick();                                      // a raise mid-switch does nothing
        Assert.False(s.m_raise!.IsOpen);
        s.switchItems!.Switch();                                           // nor does a second press
        Assert.Equal(1, s.FrontTicket);
        t.Seconds(0.25f);
        Assert.Equal((new Vector3(-250f, 0f, 0f), 1f), (royal.LocalPosition, royal.LocalScale.X));
        Assert.Equal((new Vector3(1700f, 0f, 0f), 0.75f), (lucky.LocalPosition, lucky.LocalScale.X));
        s.tickets[1].BtnRaiseClick();
        Assert.True(s.m_raise.IsOpen);
        Assert.Equal(1, s.m_raise.m_id);
        s.m_raise.Hide();
        t.Seconds(0.2f);

        // Scratching the royal ticket in front locks the switch until its result is handed back.
        long start = d.total, prize = s.Grid(1).Prize;
        ScratchRows(t, s.tickets[1]);
        Assert.NotNull(s.ActiveTicket);
        Assert.False(s.IsSwitchInteractable());
        t.Pointer.Click(Screen + "Content/BtnSwitch");
        Assert.Equal(1, s.FrontTicket);
        t.Until(() => s.resultDialog!.ActiveSelf, 8f);
        // Nobody clicks collect this time. The dialog closes by itself, and the dealt prize must
        // be in the total all the same.
        t.Until(() => !s.resultDialog!.ActiveSelf, 8f);
        t.Until(() => s.ActiveTicket == null, 5f);
        Assert.Equal(start + prize, d.total);
        Assert.Equal(new Vector3(-250f, 0f, 0f), royal.LocalPosition);      // the swap brings it back to the front place
        Assert.True(s.IsSwitchInteractable());
        t.Pointer.Click(Screen + "Content/BtnSwitch");
        t.Seconds(0.45f);
        Assert.Equal((0, new Vector3(-250f, 0f, 0f)), (s.FrontTicket, lucky.LocalPosition));
        Assert.True(s.tickets[0].CanScratch);
    }

    [Fact]
    public void The_shine_sweeps_each_ticket_edge_to_edge_and_pauses_but_not_a_ticket_left_waiting_for_another()
    {
        var (t, s, _) = Open(data => data.ticketCount[1] = 1);
        var lucky = s.tickets[0];
        var shine = lucky.shine!;
        // With its centre this far from the middle, the streak lies just outside the surface. A
        // surface 1000 wide and a streak 200 wide would give 600.
        float edge = (lucky.SurfaceSize.X + shine.Rect.Width) / 2f;
        int sweeps = lucky.ShineSweeps;
        // One sweep and one pause is the longest wait for the next start, with a second to spare.
        // The counter rises when a sweep starts, so the streak must still be near the left edge.
        t.Until(() => lucky.ShineSweeps > sweeps, lucky.shineSpeed + lucky.shineDelay + 1f);
        Assert.InRange(shine.AnchoredPosition.X, -edge, -edge + 0.2f * edge);
        t.Seconds(lucky.shineSpeed / 2f);
        Assert.InRange(shine.AnchoredPosition.X, -0.15f * edge, 0.15f * edge);   // linear: halfway at half time
        // The extra 0.05 s goes past the end of the sweep, and half the pause later the streak
        // must not have moved.
        t.Seconds(lucky.shineSpeed / 2f + 0.05f);
        Assert.Equal(edge, shine.AnchoredPosition.X, 1);
        t.Seconds(lucky.shineDelay / 2f);
        Assert.Equal(edge, shine.AnchoredPosition.X, 1);   // the pause

        // While the royal ticket is being scratched, the lucky one's streak stays where it is.
        FrontRoyal(t);
        t.Pointer.Click(s.buttonsAutoscratch[1].GameObject);
        sweeps = lucky.ShineSweeps;
        int royal = s.tickets[1].ShineSweeps;
        // Two full rounds are long enough for the royal ticket to start another sweep, so the
        // lucky one's unchanged count is not just a matter of too short a wait.
        t.Seconds(2f * (lucky.shineSpeed + lucky.shineDelay));
        Assert.Equal(sweeps, lucky.ShineSweeps);
        Assert.True(s.tickets[1].ShineSweeps > royal);
    }

    /// <summary>The switch brings the royal ticket to the front, where its buttons can be reached.</summary>
    private static void FrontRoyal(RouletteTable t)
    {
        t.Pointer.Click(Screen + "Content/BtnSwitch");
        // Waits out the whole movement, because a ticket in mid-switch is not yet in its place and
        // a second press would be ignored.
        t.Seconds(SwitchItems.SWITCH_DURATION + 0.1f);
    }
}
