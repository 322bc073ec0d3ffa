using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Art;

namespace Vornak.Casino;

/// <summary>
/// One card object at the poker table; card object i always shows card id i. It shows what the record says of its
/// card (place, face up or down, dark overlay) and glides to its place, so a dealt card flies from the deck and a
/// resumed hand shows its cards where they lay.
/// </summary>
public class CardScript : Behaviour
{
    /// <summary>Where a card lies.</summary>
    public enum Placement { CardsStack = 0, DiscardedCards = 1, PlayersCards = 2, CommunityCards = 3 }

    /// <summary>Fraction of the way to its place a card covers in a second's sixtieth.</summary>
    public const float GLIDE = 0.18f;

    public int id;
    public Image face = null!;
    public GameObject darkOverlay = null!;
    /// <summary>The deck's place on the table, where cards in the stack lie.</summary>
    public Vector2 stackPosition;
    public string backSprite = CardArt.Back;
    /// <summary>The card's light, shown over a winning card.</summary>
    public Image? light;
    /// <summary>How far a lit card stands above its place, and the blinks its light has still to make.</summary>
    public float lift;
    public int blinksLeft;
    private float blinkTime;
    private bool lit;

    public const float BLINK = 0.2f;

    private RectTransform Rect => (RectTransform)Transform;

    public Placement CurrentPlacement => (Placement)Data.cardsPlacement[id];

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    public bool IsShown => Data.cardsShown[id];

    /// <summary>The card's place as the record holds it.</summary>
    public Vector2 Target => CurrentPlacement == Placement.CardsStack
        ? stackPosition
        : new Vector2(Data.cardsPositionX[id], Data.cardsPositionY[id] + lift);

    /// <summary>Lights the card (after <paramref name="blinks"/> blinks of its light) and lifts it; a blink count of 0 lights it at once.</summary>
    public void Highlight(int blinks, float shiftY)
    {
        blinksLeft = Math.Max(0, blinks) * 2;
        blinkTime = 0f;
        lift = shiftY;
        lit = true;
        if (light != null) light.GameObject.SetActive(IsLit);
    }

    /// <summary>The light goes and the card sits down again.</summary>
    public void ClearHighlight()
    {
        blinksLeft = 0;
        lift = 0f;
        lit = false;
        if (light != null) light.GameObject.SetActive(false);
    }

    /// <summary>The light shows now (off during the off half of a blink).</summary>
    public bool IsLit => lit && blinksLeft % 2 == 0;

    /// <summary>Puts the card at its place at once (a resumed table).</summary>
    public void Snap()
    {
        Rect.AnchoredPosition = Target;
        Refresh();
    }

    protected override void LateUpdate()
    {
        var at = Rect.AnchoredPosition;
        var target = Target;
        float k = 1f - MathF.Pow(1f - GLIDE, Time.DeltaTime * 60f);
        Rect.AnchoredPosition = Vector2.DistanceSquared(at, target) < 0.25f ? target : Vector2.Lerp(at, target, k);
        if (blinksLeft > 0 && (blinkTime += Time.DeltaTime) >= BLINK)
        {
            blinkTime -= BLINK;
            blinksLeft--;
        }
        if (light != null) light.GameObject.SetActive(IsLit && CurrentPlacement != Placement.CardsStack);
        Refresh();
    }

    private void Refresh()
    {
        var d = Data;
        bool inStack = CurrentPlacement == Placement.CardsStack;
        face.Sprite = SpriteAtlas.GetSprite(d.cardsShown[id] && !inStack ? CardArt.Face(id) : backSprite);
        float scale = d.cardsScale[id] > 0f ? d.cardsScale[id] : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        darkOverlay.SetActive(d.cardsDarkEffect[id] && !inStack);
    }
}
