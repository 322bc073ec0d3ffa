/*
 * Loads the tickets scene on the headless runtime and drives its controller and tickets frame by
 * frame, reading the outcome from their public members, the player data and the platform's draw
 * list. Scene tests begin with Open, which installs the art, creates the player manager and
 * returns it with the controller. The tests of the older cell need no scene and build one cell on
 * a canvas through Cell. Delays are checked by counting frames, so the step length and the counts
 * between two checks belong together and must be changed together.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;
using Vornak.Casino.Tickets.Rules;

namespace Casino.Tests.SideGames.Tickets;

/// <summary>
/// The tickets screen's smaller operations, on the headless runtime at a fixed frame step: the grid's dimming,
/// the jackpot at the start, a completed purchase, the button punch, the countdown pause, and the older cell.
/// </summary>
public sealed class TicketPiecesTests : CasinoTest
{
    // A sixteenth of a second: four frames make the quarter second exactly.
    private const float Step = 1f / 16f;

    /// <summary>
    /// Brings up the scene with its player data. The optional setUp edits that data after the
    /// manager's first frame and before the scene loads, so the screen starts from the edited
    /// values.
    /// </summary>
    private (TicketController S, PlayerManager Pm) Open(Action<PlayerManager.PlayerData>? setUp = null)
    {
        // The atlas keeps its providers in static state, so those of an earlier test are removed
        // before this platform's art is installed.
        SpriteAtlas.ClearProviders();
        CasinoArt.Install(Platform);
        var pm = CreatePlayerManager();
        // Loading a scene destroys the objects of the one before it; the manager has to outlive
        // that for the tickets to find its data.
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        setUp?.Invoke(pm.Data);
        SceneTickets.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneTickets.Name);
        Frames(5);
        return (GameObject.Find("TicketsCanvas/Tickets")!.GetComponent<TicketController>()!, pm);
    }

    [Fact]
    public void A_win_dims_the_grid_over_a_quarter_second_under_lit_copies_of_its_winning_cells_and_lifts_it_at_the_result()
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (1280, 720);  // a window smaller than the screen's own size
        var (s, _) = Open();
        s.m_canvas!.Enabled = true;                              // shown as the lobby shows it
        s.tickets[1].Transform.Parent!.GameObject.SetActive(false);  // the royal ticket behind, out of the way
        var ticket = s.tickets[0];
        // A win chance of 1 makes a winning grid certain and the seed fixes which one. It is
        // stored in the session as well as drawn, so both hold the same grid.
        var grid = s.Session!.Grids[0] = TicketDeal.Deal(0, 0, 1f, TicketSession.AvailableSymbolCount, TicketSession.WinningSymbolCount, 15, new Random(5));
        ticket.DrawTicket(grid, 0);
        ticket.resultDelay = 0f;
        ticket.highlightTime = 1f;
        var overlay = ticket.symbolOverlay!;
        Assert.Equal(0f, overlay.Alpha);

        ticket.ShowScratched();
        // Stops at the first frame with lifted copies, so that the fade can be timed from there;
        // twenty frames are the limit.
        for (int i = 0; i < 20 && ticket.LiftedSymbols.Count == 0; i++) Frame(Step);
        Assert.Equal(TicketSession.WinningSymbolCount, ticket.LiftedSymbols.Count);
        Assert.All(ticket.LiftedSymbols, c => Assert.Equal(grid.WinningSymbol, c.Index));
        Frames(2, Step);
        // Two frames are an eighth of a second, half of the fade, so the overlay must be strictly
        // between clear and full.
        Assert.InRange(overlay.Alpha, 0.01f, 0.99f);
        Frames(2, Step);
        Assert.Equal(1f, overlay.Alpha, 4);

        // Drawn in this order: the grid, the dimming, then the lit copies with their pictures.
        var commands = Platform.LastDrawList!.Commands.ToArray();
        int At(Func<DrawCommand, bool> match) => Array.FindIndex(commands, c => match(c));
        var dim = SpriteAtlas.GetSprite("ticket-dim");
        var lit = SpriteAtlas.GetSprite("ticket-cell-lit");
        var winning = SpriteAtlas.GetSprite(ScratchSymbol.Sprites[grid.WinningSymbol]);
        int dimAt = At(c => c.Sprite == dim);
        Assert.True(dimAt > 0);
        Assert.True(At(c => c.Sprite == winning) < dimAt);
        var above = commands.Skip(dimAt + 1).ToArray();
        Assert.Equal(3, above.Count(c => c.Sprite == lit));
        string value = ticket.LiftedSymbols[0].symbolValue!.Value;
        // Three lit cells must also carry three value texts above the dimming, or the win would be
        // shown without its amount.
        Assert.Equal(3, above.Count(c => c.Kind == DrawKind.Text && c.TextSpan.SequenceEqual(value)));
        // Each lit copy lies exactly over its cell.
        static string Place(DrawCommand c) => FormattableString.Invariant($"{System.Numerics.Vector2.Transform(c.Rect.Center, c.Transform):F1}");
        // Only the last three uses of the winning picture before the dimming are taken as the
        // grid's cells. Centres are compared as text with one decimal, which hides rounding, and
        // sorted, because the copies may be drawn in another order.
        var cells = commands.Take(dimAt).Where(c => c.Sprite == winning).TakeLast(3).Select(Place).Order().ToArray();
        Assert.Equal(cells, above.Where(c => c.Sprite == winning).Select(Place).Order());

        // Waits at most forty frames, two and a half seconds, for the result dialog.
        for (int i = 0; i < 40 && !s.resultDialog!.ActiveSelf; i++) Frame(Step);
        Assert.True(s.resultDialog!.ActiveSelf);
        Assert.Empty(ticket.LiftedSymbols);
        // An empty list alone would not show that the copies are gone, so the ticket's children
        // are searched by name as well.
        Assert.DoesNotContain(ticket.Transform.GetComponentsInChildren<ScratchSymbol>(), c => c.GameObject.Name.EndsWith("Lit", StringComparison.Ordinal));
        // The dimming lifts as it came, over four frames.
        Frames(4, Step);
        Assert.Equal(0f, overlay.Alpha, 4);
    }

    [Fact]
    public void The_start_repairs_a_negative_jackpot_level_and_shows_the_jackpot_of_its_level()
    {
        var (s, pm) = Open();
        var ticket = s.tickets[1];
        // The level is an index into the jackpot steps, so -1 has to become 0 in the stored data
        // and not just in the text shown.
        pm.Data.ticketJackpotUpgrade[1] = -1;
        ticket.InitJackpot();
        Assert.Equal(0, pm.Data.ticketJackpotUpgrade[1]);
        Assert.Equal(Format.GetMoney(TicketDefs.GetRoyalTicketJackpot(0)), ticket.m_jackpotValue!.Value);
        Assert.Equal(0, ticket.ScratchedSymbols);
    }

    [Theory]
    [InlineData("vornak_casino_lucky_ticket", 0)]
    [InlineData("vornak_casino_royal_ticket", 1)]
    [InlineData("vornak_casino_something_else", -1)]
    public void A_completed_purchase_adds_that_ticket_after_the_frame_and_marks_a_payer(string product, int id)
    {
        // Without the free lucky ticket neither ticket can be scratched at first, so CanScratch
        // can turn true only through the purchase.
        var (s, pm) = Open(d => d.ticketReady[0] = false);
        var d = pm.Data;
        Frames(60);
        // The spread makes a new array; keeping the reference would compare the counts with
        // themselves.
        int[] before = [.. d.ticketCount];
        Assert.False(s.tickets[1].CanScratch);

        s.OnPurchaseCompletedTicket(product);
        Assert.Equal(before, d.ticketCount);                    // added after the end of the frame
        Assert.Equal(id >= 0, d.payer);
        Frames(2);
        // An unknown product has id -1, which matches neither index, so both counts must stay as
        // they were.
        for (int i = 0; i < 2; i++) Assert.Equal(before[i] + (i == id ? 1 : 0), d.ticketCount[i]);
        for (int i = 0; i < 2; i++) Assert.Equal(i == id, s.tickets[i].CanScratch);
    }

    [Fact]
    public void Show_tickets_re_decides_which_ticket_may_be_scratched()
    {
        var (s, pm) = Open();
        Frames(60);
        Assert.False(s.tickets[1].CanScratch);
        // Writing the count directly does not tell the screen, so the royal ticket stays locked
        // until ShowTickets reads the data again.
        pm.Data.ticketCount[1] = 2;
        s.ShowTickets();
        Assert.True(s.tickets[1].CanScratch);
        Assert.True(s.buttonsAutoscratch[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Autoscratch_is_reported_once_it_has_started()
    {
        var (s, _) = Open();
        Frames(60);
        Assert.False(s.IsAutoscratch());
        s.AutoScratch(0);
        // No frame runs between the call and this check: the state must be set at once.
        Assert.True(s.IsAutoscratch());
    }

    [Fact]
    public void A_punch_waits_a_quarter_second_then_shakes_the_buttons_of_that_ticket_only_and_settles()
    {
        var (s, _) = Open();
        Frames(60);
        var lucky = s.buttonsAutoscratch[0].Transform;
        var royal = s.buttonsAutoscratch[1].Transform;
        s.PunchBtn(0);
        // Four frames of a sixteenth are the quarter second of waiting, at whose end the scale is
        // still untouched.
        Frames(4, Step);
        Assert.Equal(Vector3.One, lucky.LocalScale);
        var seen = new List<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            Frame(Step);
            seen.Add(lucky.LocalScale);
        }
        // The punch is flat: some frame must be wider than normal while Z stays at 1. All six
        // scales are kept because the widest moment may fall in any of them.
        Assert.Contains(seen, v => v.X > 1f && v.Z == 1f);
        Assert.Equal(Vector3.One, lucky.LocalScale);
        Assert.Equal(Vector3.One, royal.LocalScale);
    }

    [Fact]
    public void The_automatic_countdown_pauses_for_a_second()
    {
        var (s, _) = Open();
        Assert.True(s.AutomaticCountdown);
        s.DisableAutomaticCountdown();
        // Fifteen frames are 0.9375 seconds, just short of the pause; two more make 1.0625 and
        // pass its end.
        Frames(15, Step);
        Assert.False(s.AutomaticCountdown);
        Frames(2, Step);
        Assert.True(s.AutomaticCountdown);
    }

    /// <summary>
    /// Builds an older cell by hand, with the children that it looks for by name, and hands out the
    /// text and the glow that the tests read.
    /// </summary>
    private static TicketSymbol Cell(out Text value, out Image glow)
    {
        var ui = UiBuilder.Canvas("Canvas");
        var root = ui.Rect("Cell", size: (200, 100));
        var c = ui.In(root);
        var bg = c.Image("HighlightBg", size: (200, 100));
        var frame = c.In(bg).Rect("GlowFrame", size: (200, 100));
        glow = c.In(bg).In(frame).Image("Glow", size: (20, 20));
        var symbol = c.Image("Symbol", size: (80, 80));
        c.In(symbol).Image("SymbolHighlight", size: (80, 80));
        value = c.Text("Value", "", size: (180, 40));
        // The root is off while the component is added and its fields are filled, so that its
        // start-up code runs only at the later SetActive(true), with everything in place.
        root.GameObject.SetActive(false);
        var cell = root.GameObject.AddComponent<TicketSymbol>();
        cell.symbolTransform = symbol.RectTransform;
        cell.symbolValue = value;
        cell.glowColor = new Color(0.2f, 0.9f, 0.4f, 1f);
        // One size for each symbol index: symbol 2 is drawn at 80 by 80.
        cell.symbolSizes = [new(60, 60), new(70, 70), new(80, 80), new(90, 90), new(100, 100)];
        // The two colliders span -50 to -10 and 10 to 50 across, which leaves a gap of 20 in the
        // middle.
        cell.brushColliders = [new RectF(-50f, -20f, 40f, 40f), new RectF(10f, -20f, 40f, 40f)];
        root.GameObject.SetActive(true);
        return cell;
    }

    [Fact]
    public void The_older_cell_shows_the_value_of_its_symbol_and_is_revealed_once_both_colliders_are_stamped()
    {
        var cell = Cell(out var value, out _);
        Assert.Equal(new Vector3(150f, 75f, 0f), cell.Corners[3]);
        // The index picks from the list of values too, so symbol 2 stands for 5200.
        cell.DrawSymbol(2, [100, 200, 5200, 400, 9000]);
        Assert.Equal((2, 5200), (cell.Index, cell.Value));
        Assert.Equal(Format.GetMoney(5200), value.Value);
        Assert.Equal(new Vector2(80, 80), cell.symbolTransform!.SizeDelta);

        int calls = 0;
        cell.TicketScratched(new RectF(-10f, -20f, 20f, 40f), () => calls++);    // touches both edges only
        Assert.False(cell.Scratched);
        cell.TicketScratched(new RectF(-45f, -10f, 10f, 10f), () => calls++);
        // One collider of the two has been hit, so the cell is not revealed yet.
        Assert.Equal(0, calls);
        cell.TicketScratched(new RectF(20f, -10f, 10f, 10f), () => calls++);
        cell.TicketScratched(new RectF(20f, -10f, 10f, 10f), () => calls++);
        // The second stamp on the same collider comes after the reveal and must not call back
        // again.
        Assert.Equal(1, calls);
        Assert.True(cell.Scratched);

        cell.DrawSymbol(4, [100, 200, 5200, 400, 9000]);                       // the jackpot symbol shows its value too
        // Drawing a new symbol covers the cell again, which lets it be reused for the next ticket.
        Assert.False(cell.Scratched);
        Assert.Equal(Format.GetMoney(9000), value.Value);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_older_cell_lights_up_in_its_tickets_colours_and_reports_the_end_of_its_glow_once(int id, bool lucky)
    {
        var cell = Cell(out var value, out var glow);
        cell.highlightSpeed = 0.25f;
        cell.highlightEndDelay = 0.125f;
        cell.highlightGlowSpeed = 0.5f;
        cell.highlightGlowFade = 0.25f;
        cell.DrawSymbol(1, [1, 2, 3, 4, 5]);
        int done = 0;
        cell.StartCoroutine(cell.HighlightSymbol(id, () => done++));
        Frame(Step);
        // Ticket 0 glows in the cell's own colour, with a green of 0.9; ticket 1 gets a full green
        // of 1.
        Assert.Equal(lucky ? cell.glowColor.G : 1f, glow.Color.G, 4);
        // Six frames have now passed, 0.375 seconds, which equals the highlight's 0.25 and its end
        // delay of 0.125. The text has reached black, but the callback has not run.
        Frames(5, Step);
        Assert.Equal(Color.Black.R, value.Color.R, 4);
        Assert.Equal(0, done);
        // This brings the time to 1.625 seconds, beyond the 1.125 that the four settings add up
        // to, so a second call would have been counted.
        Frames(20, Step);
        Assert.Equal(1, done);
        Assert.Equal(cell.Corners[3], glow.Transform.LocalPosition);
    }
}
