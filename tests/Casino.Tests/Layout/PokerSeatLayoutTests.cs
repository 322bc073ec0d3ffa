/*
 * Loads the poker table in a headless layout rig and checks that rectangles which must stay apart
 * do not overlap. Each test creates its own rig and passes it to Table, which sizes the window,
 * sets the game's parameters, loads the scene and returns the controller whose seats are then
 * walked. The first two tests compare boxes in the table's own units, built by Rect from a centre
 * and a size. The bet list test instead turns every box into window pixels, because its pictures
 * hang at different depths and the window's edges count too.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// What each poker seat shows round its plate: the bet box stands clear of the cards, so no digit of a bet hides under
/// a card, and the action word under a bot's plate clear of the dealer or blind chip placed at the seat.
/// </summary>
public sealed class PokerSeatLayoutTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_seat_s_bet_box_stands_clear_of_its_cards(int width, int height)
    {
        using var rig = new LayoutRig("fr");
        var seats = Table(rig, width, height);
        foreach (var s in seats.scriptPlayer)
        {
            var seat = (RectTransform)s.Transform;
            var bet = (RectTransform)s.betBox!.Transform;
            // The bet box is placed relative to its seat, so the two positions are added to reach
            // the units the card positions use.
            var box = Rect(seat.AnchoredPosition + bet.AnchoredPosition, bet.SizeDelta);
            for (int c = 0; c < 2; c++)
            {
                var card = Rect(seats.GetShownCardPos(s.id, c), new Vector2(ScenePoker.CardW, ScenePoker.CardH));
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so touching edges pass: a box ending at x = 40 beside a card starting at 40 is
                // clear.
                Assert.False(box.X < card.XMax && card.X < box.XMax && box.Y < card.YMax && card.Y < box.YMax,
                    $"seat {s.id}'s bet box {box.X:0},{box.Y:0}+{box.Width:0}x{box.Height:0} lies under its card {c} at {card.X:0},{card.Y:0}");
            }
        }
    }

    [Fact]
    public void A_bot_s_action_word_stands_clear_of_its_blind_chip()
    {
        using var rig = new LayoutRig("de");
        var seats = Table(rig, 1024, 768);
        var pot = GameObject.Find("Pot")!.GetComponent<PotScript>()!;
        // Seat 0 is left out, since only the bots' plates are checked here.
        foreach (var s in seats.scriptPlayer.Where(p => p.id != 0))
        {
            var seat = ((RectTransform)s.Transform).AnchoredPosition;
            // The first marker's size stands for the chip at each seat; only the position differs.
            var chip = Rect(pot.markerPositions[s.id], pot.markers[0].SizeDelta);
            foreach (var word in new[] { s.actionText!.RectTransform, s.waitingText!.RectTransform })
            {
                // This takes the text's whole box, not the drawn letters, so the result does not
                // depend on which word is showing.
                var box = Rect(seat + word.AnchoredPosition, word.SizeDelta);
                Assert.False(box.X < chip.XMax && chip.X < box.XMax && box.Y < chip.YMax && chip.Y < box.YMax,
                    $"seat {s.id}'s {word.GameObject.Name} {box.X:0},{box.Y:0}+{box.Width:0}x{box.Height:0} lies under its chip at {chip.X:0},{chip.Y:0}");
            }
        }
    }


    /// <summary>The open bet list stands whole in the window, clear of every seat's pictures (avatar, plate, cards, bet) and the blinds.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1440, 900)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_open_bet_list_covers_no_seat_nor_the_blinds(int width, int height)
    {
        using var rig = new LayoutRig("fr");
        var seats = Table(rig, width, height, players: 5);
        var ui = rig.Runtime.Ui;
        RectF OnScreen(RectTransform rt, RectF local)
        {
            // Minima and maxima are taken anew because a corner that is lowest locally need not be
            // lowest on screen.
            var (a, b) = (ui.LocalToScreen(rt, local.Min), ui.LocalToScreen(rt, local.Max));
            return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
        var canvas = (RectTransform)GameObject.Find("TableCanvas")!.Transform;
        // Measured as it stands fully open (it unfolds from its middle).
        ((RectTransform)canvas.Find("BetList")!).LocalScale = Vector3.One;
        var content = (RectTransform)canvas.Find("BetList/Content")!;
        // Must be measured after the scale is set to one, or the list would be taken at its folded
        // size.
        var list = OnScreen(content, content.Rect);
        Assert.True(list.X >= 0f && list.Y >= 0f && list.XMax <= width && list.YMax <= height, $"the open list {list} leaves the {width}x{height} window");

        var pictures = new List<(string, RectF)>();
        var info = (RectTransform)GameObject.Find("TableInfo")!.Transform;
        pictures.Add(("the blinds", OnScreen(info, info.Rect)));
        foreach (var s in seats.scriptPlayer)
        {
            foreach (var part in new[] { s.scriptGameAvatar!.Transform, s.Transform.Find("TotalMain")!, s.betBox!.Transform })
            {
                var rt = (RectTransform)part;
                pictures.Add(($"seat {s.id}'s {rt.GameObject.Name}", OnScreen(rt, rt.Rect)));
            }
            for (int c = 0; c < 2; c++)
            {
                // A card's position is its centre in canvas units, so its box is built there and
                // converted through the canvas, not through the seat.
                var at = seats.GetShownCardPos(s.id, c);
                var card = RectF.MinMax(at.X - ScenePoker.CardW / 2f, at.Y - ScenePoker.CardH / 2f, at.X + ScenePoker.CardW / 2f, at.Y + ScenePoker.CardH / 2f);
                pictures.Add(($"seat {s.id}'s card {c}", OnScreen(canvas, card)));
            }
        }
        foreach (var (what, box) in pictures)
            Assert.False(list.Overlaps(box),
                $"at {width}x{height} the open list {list.X:0},{list.Y:0}-{list.XMax:0},{list.YMax:0} covers {what} {box.X:0},{box.Y:0}-{box.XMax:0},{box.YMax:0}");
    }

    /// <summary>
    /// Window shape and parameters are set before the load, so the scene starts with them. Both
    /// parameters are static and written on each call, so no value from an earlier test carries
    /// over.
    /// </summary>
    private static PlayersControllerScript Table(LayoutRig rig, int width, int height, int players = 4)
    {
        rig.Resize(width, height);
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = players;
        rig.Load(ScenePoker.Name);
        return GameObject.Find("Table")!.GetComponent<PlayersControllerScript>()!;
    }

    /// <summary>
    /// Centre (100, 50) with size (40, 20) gives 80..120 by 40..60. For a RectTransform this holds
    /// only if its pivot is in the middle.
    /// </summary>
    private static RectF Rect(Vector2 centre, Vector2 size) => RectF.MinMax(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);
}
