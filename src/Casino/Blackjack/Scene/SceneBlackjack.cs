using System.Numerics;
using Engine;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The blackjack table, so far its rule side: the controller; the card handler with the card container, the two
/// piles and the pointing hand as its children 0 to 3; the shoe with its row and outside spot; the tray; the top
/// bar's turn timer; the three seats and the dealer, each with its left and right containers (bet field, then hand),
/// its insurance field and its racks.
/// </summary>
public static class SceneBlackjack
{
    public const string Name = "SceneBlackjack";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    public static void Build(SceneBuildContext ctx)
    {
        var table = new GameObject("Table");
        var controller = table.AddComponent<BlackjackController>();

        var timer = Node("TopBar", table.Transform).AddComponent<TimerBlackjack>();
        timer.time = 15f;

        var cardsObject = Node("Cards", table.Transform);
        var handler = cardsObject.AddComponent<CardHandlerBlackjack>();
        handler.cards = Node("Container", cardsObject.Transform).Transform;
        handler.cardsLeft = Node("PileLeft", cardsObject.Transform).Transform;
        handler.cardsRight = Node("PileRight", cardsObject.Transform).Transform;
        Node("PointingHand", cardsObject.Transform);
        handler.timer = timer;

        var shoeObject = Node("Shoe", table.Transform, (5.2f, 3.2f));
        var shoe = shoeObject.AddComponent<ShoeBlackjack>();
        shoe.cardField = Node("Row", shoeObject.Transform).Transform;
        shoe.cardFieldOutside = Node("Outside", shoeObject.Transform, (-1.4f, -0.6f)).Transform;
        shoe.cardHandler = handler;
        handler.shoe = shoe;

        var trayObject = Node("Tray", table.Transform, (-5.2f, 3.2f));
        var tray = trayObject.AddComponent<TrayBlackjack>();
        tray.cardField = Node("Pile", trayObject.Transform).Transform;
        tray.cardHandler = handler;
        tray.maxCards = 40;
        handler.tray = tray;

        controller.cardHandler = handler;
        var seats = new List<PlayerBlackjack>();
        float[] seatX = { -4f, 0f, 4f };
        for (int id = 0; id <= BlackjackRules.Seats; id++)
        {
            bool dealer = id == BlackjackRules.DealerId;
            var seat = Node(dealer ? "Dealer" : "Seat" + id, table.Transform, dealer ? (0f, 2.6f) : (seatX[id], -1.8f)).AddComponent<PlayerBlackjack>();
            seat.id = id;
            seat.type = dealer ? PlayerBlackjack.Types.Dealer : PlayerBlackjack.Types.Human;
            Side("Left", seat.Transform);
            if (!dealer)
            {
                Side("Right", seat.Transform);
                Node("InsuranceBetField", seat.Transform, (0f, 0.9f));
                Node("ChipRackHuman", seat.Transform, (0f, -1.2f));
            }
            Node("ChipRack", seat.Transform, (0.9f, -1.2f));
            seats.Add(seat);
        }
        controller.players = seats.ToArray();
        controller.dealer = seats[^1];
    }

    private static void Side(string name, Transform seat)
    {
        var side = Node(name, seat);
        Node("BetField", side.Transform, (0f, -0.6f));
        Node("Hand", side.Transform, (0f, 0.4f)).AddComponent<HandBlackjack>();
    }

    private static GameObject Node(string name, Transform parent, (float X, float Y) at = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        return go;
    }
}
