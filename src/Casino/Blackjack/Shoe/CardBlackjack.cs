using Engine;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>One card object of the table; the registry turns a card's node back into its card.</summary>
public partial class CardBlackjack : Behaviour
{
    /// <summary>The card registry: every living card by its node. A card leaves it when its scene is torn down.</summary>
    public static readonly Dictionary<Transform, CardBlackjack> cardComponents = new();

    /// <summary>Cards in one deck.</summary>
    public const int CardCount = BlackjackCards.CardCount;

    /// <summary>The value of each face index within a suit (<see cref="BlackjackCards.Values"/>).</summary>
    public static int[] Values => BlackjackCards.Values;

    /// <summary>The value of the card with id <paramref name="id"/>.</summary>
    public static int ValueOf(int id) => BlackjackCards.ValueOf(id);

    public int ID;
    public int Value;
    public bool Visible;
    public string frontSprite = "";
    public float width = 1f;
    public float height = 1.4f;
    private bool cutCard;

    /// <summary>The cut card shows the cut card's picture on both sides and is never dealt.</summary>
    public bool CutCard
    {
        get => cutCard;
        set
        {
            cutCard = value;
            if (value) frontSprite = CutCardSprite;
        }
    }

    public const string BackSprite = Poker.Art.CardArt.Back;
    public const string CutCardSprite = Poker.Art.CardArt.Cut;

    /// <summary>
    /// The face picture of a face index: four runs of thirteen, each in the order of <see cref="Values"/> (the ace
    /// first), named as every card table names its faces.
    /// </summary>
    public static string FaceSprite(int faceIndex)
    {
        int i = faceIndex % 52;
        if (s_faces[i] is { } name) return name;
        int rank = faceIndex % 13;
        return s_faces[i] = Poker.Art.CardArt.Face(rank == 0 ? 12 : rank - 1, faceIndex / 13 % 4);
    }

    // Each face's picture name, made once: the table looks them up every frame.
    private static readonly string?[] s_faces = new string?[52];

    public void Init(int id)
    {
        ID = id;
        Value = ValueOf(id);
        frontSprite = FaceSprite(id % CardCount);
        cardComponents[Transform] = this;
    }

    protected override void OnDestroy() => cardComponents.Remove(Transform);
}
