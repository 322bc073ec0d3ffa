using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// One card object at the poker table; card object i always shows card id i. It shows what the record says of its
/// card (place, face up or down, dark overlay): a dealt card is moved by the dealer's hands in time with their clips,
/// any other change of place glides there, and a change of side turns the card over; a resumed hand shows its cards
/// where they lay.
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

    /// <summary>Half a blink: the light fades in over one half and out over the next (the button draw's card blinks slower).</summary>
    public const float BLINK = 0.25f, BLINK_INITIAL_DRAW = 0.375f;
    private float blinkHalf = BLINK;
    /// <summary>How long the light takes to fade in or out.</summary>
    public const float DURATION_CARD_LIGHT_SHOW = 0.25f;
    /// <summary>The light's opacity now; it fades towards <see cref="IsLit"/> and the light is hidden once it reaches 0.</summary>
    public float lightAlpha;

    /// <summary>The shadow under the card, seen while the card moves; its vertical offset goes from rest to -30 and back.</summary>
    public Image? shadow;
    public const float CARD_SHADOW_DEFAULT_POSY = 0f;
    public const float CARD_SHADOW_NEW_POSY2 = -30f;

    /// <summary>The card's opacity control: a card in the dealer's hand is not seen.</summary>
    public CanvasGroup? group;
    /// <summary>The card lies in the deck while the hands hold it.</summary>
    public bool inHands;
    /// <summary>The card is, or is turning, face up (a turn made while it is dealt leaves this as it was).</summary>
    public bool isShown;
    /// <summary>The side that shows now.</summary>
    public bool faceShown;

    private DealerMove move;
    private float moveTime = -1f;
    private CardTurn turn;
    private float turnTime = -1f;
    private float rotFrom, rotTo, rotTime = -1f, rotDuration;
    /// <summary>Where a glide to another place started, and that place; none while the card rests.</summary>
    private Vector2? glideFrom;
    private Vector2 glideTarget;

    private RectTransform Rect => (RectTransform)Transform;

    public Placement CurrentPlacement => (Placement)Data.cardsPlacement[id];

    private static PlayerManager.PokerPlayerData Data => The.PlayerManager.PokerData;

    public bool IsShown => Data.cardsShown[id];

    /// <summary>The card's place as the record holds it.</summary>
    public Vector2 Target => CurrentPlacement == Placement.CardsStack
        ? stackPosition
        : new Vector2(Data.cardsPositionX[id], Data.cardsPositionY[id] + lift);

    /// <summary>
    /// The light blinks <paramref name="count"/> times (0.75 s a blink for the button draw's card, else 0.5 s) and then
    /// stays on with <paramref name="showAfterBlink"/>, else goes out.
    /// </summary>
    public void BlinkCardLight(bool initialDraw, int count, bool showAfterBlink)
    {
        blinksLeft = Math.Max(0, count) * 2;
        blinkTime = 0f;
        blinkHalf = initialDraw ? BLINK_INITIAL_DRAW : BLINK;
        lit = showAfterBlink;
    }

    /// <summary>The card stands <paramref name="shiftY"/> above its place.</summary>
    public void ShiftCardUp(float shiftY) => lift = shiftY;

    /// <summary>A lifted card sits down again.</summary>
    public void ShiftCardDown() => lift = 0f;

    /// <summary>The dark overlay shows (it follows the record's mark).</summary>
    public void ShowDarkEffect() => Data.cardsDarkEffect[id] = true;

    public void HideDarkEffect() => Data.cardsDarkEffect[id] = false;

    /// <summary>The light shows now: on the on half of a blink, once blinking is over when it stays on, or as the user's combination.</summary>
    public bool IsLit => (blinksLeft > 0 ? blinksLeft % 2 == 0 : lit) || combinationLit;

    private bool combinationLit;
    /// <summary>The face picture's name, made once.</summary>
    private string? faceName;

    /// <summary>The light on (the user's combination).</summary>
    public void ShowCardLight() => combinationLit = true;

    /// <summary>The light off, a blink's included.</summary>
    public void HideCardLight()
    {
        blinksLeft = 0;
        lit = combinationLit = false;
    }

    /// <summary>Puts the card at its place at once, on the side and at the angle the record holds (a resumed table).</summary>
    public void Snap()
    {
        moveTime = turnTime = rotTime = -1f;
        glideFrom = null;
        Rect.AnchoredPosition = Target;
        isShown = faceShown = IsShown;
        SetAngles(0f, Data.cardsRotation[id]);
        Refresh();
    }

    /// <summary>The dealer's hands move the card (a move of this card still running is dropped); it is drawn on top of all cards.</summary>
    public void PlayDealerMove(in DealerMove dealerMove)
    {
        move = dealerMove;
        moveTime = 0f;
        glideFrom = null;
        inHands = false;
        turnTime = rotTime = -1f;
        Transform.SetAsLastSibling();
        Apply(move.Sample(0f, Pose()));
    }

    /// <summary>A dealer's move is under way.</summary>
    public bool IsDealing => moveTime >= 0f;

    /// <summary>A turn is under way.</summary>
    public bool IsTurning => turnTime >= 0f;

    /// <summary>Turns the card face up, unless it is face up already (then only to the angle, when one is given).</summary>
    public void ShowCard(bool delay, bool fast, float rot, bool playerFlag)
    {
        if (!faceShown || !isShown)
        {
            isShown = true;
            StartTurn(delay, fast, rot, true);
        }
        else if (rot != CardTurn.KEEP) SetRotation(rot, false, playerFlag);
    }

    /// <summary>Turns the card face down, unless it is face down already (then only to the angle, when one is given).</summary>
    public void HideCard(bool delay, bool fast, float rot)
    {
        if (faceShown || isShown)
        {
            isShown = false;
            StartTurn(delay, fast, rot, false);
        }
        else if (rot != CardTurn.KEEP) SetRotation(rot, false, true);
    }

    /// <summary>The z angle: at once, or over 0.15 s (a seat's card) or 0.125 s.</summary>
    public void SetRotation(float rotation, bool instant, bool playerFlag)
    {
        var e = Transform.LocalEulerAngles;
        if (instant)
        {
            rotTime = -1f;
            SetAngles(e.Y, rotation);
            return;
        }
        rotFrom = e.Z;
        rotTo = rotation;
        rotTime = 0f;
        rotDuration = playerFlag ? PokerDefs.DURATION_ROTATE_CARD_1 : PokerDefs.DURATION_ROTATE_CARD_2;
    }

    private void StartTurn(bool delay, bool fast, float rot, bool toFace)
    {
        rotTime = -1f;
        turn = CardTurn.Make(delay, fast, rot, Transform.LocalEulerAngles.Z, toFace);
        turnTime = 0f;
    }

    private CardPose Pose()
    {
        var e = Transform.LocalEulerAngles;
        var s = Transform.LocalScale;
        return new CardPose { Position = Rect.AnchoredPosition, AngleY = e.Y, AngleZ = e.Z, ScaleX = s.X, ScaleY = s.Y, Visible = true, FaceUp = faceShown };
    }

    private void Apply(in CardPose p)
    {
        Rect.AnchoredPosition = p.Position;
        SetAngles(p.AngleY, p.AngleZ);
        Transform.LocalScale = new Vector3(p.ScaleX, p.ScaleY, 1f);
        faceShown = p.FaceUp;
        if (group != null) group.Alpha = p.Visible ? 1f : 0f;
    }

    private void SetAngles(float y, float z) => Transform.LocalEulerAngles = new Vector3(0f, y, z);

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (moveTime >= 0f)
        {
            moveTime += dt;
            if (moveTime >= move.End)
            {
                moveTime = -1f;
                Apply(move.Sample(move.End, Pose()));
            }
            else Apply(move.Sample(moveTime, Pose()));
        }
        else
        {
            var at = Rect.AnchoredPosition;
            var target = Target;
            float k = 1f - MathF.Pow(1f - GLIDE, dt * 60f);
            bool arrived = Vector2.DistanceSquared(at, target) < 0.25f;
            if (arrived) glideFrom = null;
            else if (glideFrom == null || glideTarget != target)
            {
                glideFrom = at;
                glideTarget = target;
            }
            Rect.AnchoredPosition = arrived ? target : Vector2.Lerp(at, target, k);
            TurnToRecord();
        }
        if (turnTime >= 0f)
        {
            turnTime += dt;
            var (y, z, swapped) = turn.Sample(MathF.Min(turnTime, turn.End));
            SetAngles(y, z);
            faceShown = swapped ? turn.ToFace : !turn.ToFace;
            if (turnTime >= turn.End) turnTime = -1f;
        }
        else if (rotTime >= 0f)
        {
            rotTime += dt;
            float k = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutCubic, rotTime / rotDuration);
            SetAngles(Transform.LocalEulerAngles.Y, rotFrom + (rotTo - rotFrom) * k);
            if (rotTime >= rotDuration) rotTime = -1f;
        }
        if (blinksLeft > 0 && (blinkTime += Time.DeltaTime) >= blinkHalf)
        {
            blinkTime -= blinkHalf;
            blinksLeft--;
        }
        FadeLight(dt);
        PlaceShadow();
        Refresh();
    }

    /// <summary>The light fades towards lit or unlit over 0.25 s; it is hidden while fully out.</summary>
    private void FadeLight(float dt)
    {
        float target = IsLit && CurrentPlacement != Placement.CardsStack ? 1f : 0f;
        float step = dt / DURATION_CARD_LIGHT_SHOW;
        lightAlpha = lightAlpha < target ? MathF.Min(target, lightAlpha + step) : MathF.Max(target, lightAlpha - step);
        if (light == null) return;
        light.Color = light.Color.WithAlpha(lightAlpha);
        light.GameObject.SetActive(lightAlpha > 0f);
    }

    /// <summary>
    /// The shadow of a moving card: seen from the start to the end of a dealer's move (once the card shows) or a glide,
    /// it drops to -30 by the middle of the move and comes back to rest by its end.
    /// </summary>
    private void PlaceShadow()
    {
        if (shadow == null) return;
        float k = -1f;
        if (moveTime >= 0f && moveTime >= move.Delay && move.Duration > 0f) k = (moveTime - move.Delay) / move.Duration;
        else if (moveTime < 0f && glideFrom is { } from)
        {
            float whole = Vector2.Distance(from, Target);
            k = whole > 0.5f ? 1f - Vector2.Distance(Rect.AnchoredPosition, Target) / whole : 1f;
        }
        bool moving = k is >= 0f and < 1f;
        shadow.GameObject.SetActive(moving);
        if (!moving) return;
        float half = k < 0.5f ? k * 2f : (1f - k) * 2f;
        float y = CARD_SHADOW_DEFAULT_POSY + (CARD_SHADOW_NEW_POSY2 - CARD_SHADOW_DEFAULT_POSY) * Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutCubic, Math.Clamp(half, 0f, 1f));
        ((RectTransform)shadow.Transform).AnchoredPosition = new Vector2(0f, y);
    }

    /// <summary>The record turned the card (a showdown, a fold, the gathering): it turns over, face down to the recorded angle.</summary>
    private void TurnToRecord()
    {
        if (turnTime >= 0f) return;
        bool up = IsShown && CurrentPlacement != Placement.CardsStack;
        if (up && !faceShown) ShowCard(false, false, CardTurn.KEEP, true);
        else if (!up && faceShown) HideCard(true, true, Data.cardsRotation[id]);
    }

    private void Refresh()
    {
        var d = Data;
        bool inStack = CurrentPlacement == Placement.CardsStack;
        face.Sprite = SpriteAtlas.GetSprite(faceShown ? faceName ??= CardArt.Face(id) : backSprite);
        if (moveTime < 0f)
        {
            float scale = d.cardsScale[id] > 0f ? d.cardsScale[id] : 1f;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
            if (group != null) group.Alpha = inHands && inStack ? 0f : 1f;
        }
        darkOverlay.SetActive(d.cardsDarkEffect[id] && !inStack);
    }
}
