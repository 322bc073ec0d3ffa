using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The dealer: a pair of gloved hands above the table that idle, deal a card from one of five start points, burn a
/// card (lifting the deck or with it already in hand), lift and put down the deck and shuffle it, each a named clip
/// of its own length, drawn in the casino's skin.
/// </summary>
public class CroupierScript : Behaviour
{
    public enum AnimationType { None = 0, DealCard = 1, DiscardCard = 2, DiscardCard2 = 3, LiftCards = 4, PlaceCards = 5, ShuffleCards = 6 }

    public enum CardsSkin { Default = 0, Basic = 1, London = 2, Dubai = 3, MonteCarlo = 4, Vegas = 5 }

    public const string eventNameIdleHands = "ruky_idle", eventNameDiscardCard = "odhodenie_spalenej_karty", eventNameDiscardCard2 = "spalena_karta";
    public const string eventNameLiftCards = "zdvihnutie_balika", eventNamePlaceCards = "polozi_balik_na_stol", eventNameShuffleCards = "miesanie";
    public const string eventNameIdleDeal = "rozdava_idle";
    public static readonly string[] eventNameDealCard = ["rozda_1", "rozda_2", "rozda_3", "rozda_4", "rozda_5"];
    public static readonly string[] animationSkin = ["default", "Basic", "London", "dubai", "montecarlo", "vegas"];
    /// <summary>The main time scale and the deals' one.</summary>
    public static readonly float[] timeScale = [1f, 1.25f];
    public static readonly int[] DEAL_START_POS_FOR_PLAYER = [2, 1, 0, 4, 3];
    public static readonly int[] DEAL_START_POS_FOR_COMMUNITY = [1, 1, 2, 3, 3];

    /// <summary>Where each deal leaves the card, in the hands' local units (the hands rest at the origin).</summary>
    public static readonly Vector2[] dealCardsStartPos = [new(-330f, -170f), new(-170f, -210f), new(0f, -230f), new(170f, -210f), new(330f, -170f)];

    public const int ID_HANDS_ANIMATION_IDLE_HANDS = 0, ID_HANDS_ANIMATION_DEAL_CARD = 1, ID_HANDS_ANIMATION_DISCARD_CARD = 2, ID_HANDS_ANIMATION_DISCARD_CARD_2 = 3;
    public const int ID_HANDS_ANIMATION_LIFT_CARDS = 4, ID_HANDS_ANIMATION_PLACE_CARDS = 5, ID_HANDS_ANIMATION_SHUFFLE_CARDS = 6, ID_HANDS_ANIMATION_IDLE_DEAL = 7;
    public static readonly float[] SCALE_DEFAULT_DEAL_PLAYERS_CARD = [0.725f, 0.725f, 0.725f, 0.775f, 0.75f];
    public static readonly float[] SCALE_DEFAULT_DEAL_COMMUNITY_CARD = [0.725f, 0.725f, 0.725f, 0.75f, 0.75f];
    public static readonly float[] DEAL_PLAYERS_CARD_DELAY_SHORTEN = [0.275f, 0.275f, 0.275f, 0.33f, 0.275f];
    public static readonly float[] DEAL_COMMUNITY_CARD_DELAY_SHORTEN = [0.275f, 0.275f, 0.275f, 0.275f, 0.275f];
    public const float DISCARD_CARD_DELAY_SHORTEN = 0.55f, DISCARD_CARD_DELAY_SHORTEN_2 = 0.55f;
    public const float PLACE_CARDS_DELAY_SHORTEN = 0.32f;
    public const float DURATION_LIFT_CARDS_SHORTEN = 0.966529f;
    /// <summary>The z angle a card has as it leaves each start point.</summary>
    public static readonly float[] dealCardsStartAngle = [28f, 14f, 0f, -14f, -28f];

    public ClipPlayer player = null!;
    /// <summary>The table's 52 card objects (index = card id); none on a table without a screen.</summary>
    public CardScript[] cards = [];
    /// <summary>Where the hands rest on the table, in the table's layout units.</summary>
    public Vector2 handsPosition;
    /// <summary>The dealer's anchors: each seat's hole cards by order and draw cards by round, the board, the discard pile.</summary>
    public Vector2[][] playerCards = [], playerCardsInitialDraw = [];
    public Vector2[] communityCards = new Vector2[5];
    public Vector2 discardedCards;

    /// <summary>The dealer's clips: lengths fitted to the table's timings (a deal over 0.33 s, a burn lifting the deck over 1.5 s, one in hand over 0.6 s).</summary>
    public static ClipSet Clips()
    {
        var set = new ClipSet("croupier", "default");
        foreach (var skin in animationSkin) set.AddSkin(skin);
        set.AddClip(eventNameIdleHands, 2f, Draw(Idle));
        set.AddClip(eventNameIdleDeal, 1f, Draw(IdleDeal));
        for (int i = 0; i < 5; i++)
        {
            var to = dealCardsStartPos[i];
            set.AddClip(eventNameDealCard[i], 0.6f, Draw(t => Deal(t, to))).AddEvent(0.3f, eventNameDealCard[i]);
        }
        set.AddClip(eventNameDiscardCard, 1.95f, Draw(t => Burn(t, true))).AddEvent(1.4f, eventNameDiscardCard);
        set.AddClip(eventNameDiscardCard2, 0.95f, Draw(t => Burn(t, false))).AddEvent(0.4f, eventNameDiscardCard2);
        set.AddClip(eventNameLiftCards, 0.6f, Draw(Lift)).AddEvent(0.5f, eventNameLiftCards);
        set.AddClip(eventNamePlaceCards, 0.5f, Draw(t => Lift(1f - t))).AddEvent(0.3f, eventNamePlaceCards);
        set.AddClip(eventNameShuffleCards, 4.2f, Draw(Shuffle)).AddEvent(2.3f, eventNameShuffleCards);
        return set;
    }

    /// <summary>One pose: where the left and right hands are (local units) and whether the deck is in the left.</summary>
    private readonly record struct Pose(Vector2 Left, Vector2 Right, bool Deck = true, Vector2? Card = null);

    private static readonly Vector2 RestLeft = new(-120f, 0f), RestRight = new(120f, 0f);

    private static Pose Idle(float t)
    {
        float s = MathF.Sin(t * MathF.Tau) * 4f;
        return new Pose(RestLeft + new Vector2(0f, s), RestRight + new Vector2(0f, -s), false);
    }

    private static Pose IdleDeal(float t) => new(RestLeft + new Vector2(0f, MathF.Sin(t * MathF.Tau) * 3f), RestRight + new Vector2(-30f, -10f));

    /// <summary>The right hand takes the top card, flicks it to the start point and comes back.</summary>
    private static Pose Deal(float t, Vector2 to)
    {
        var take = RestLeft + new Vector2(50f, -10f);
        float reach = t < 0.5f ? Ease(t / 0.5f) : 1f - Ease((t - 0.5f) / 0.5f);
        var right = t < 0.15f ? Vector2.Lerp(RestRight, take, t / 0.15f) : Vector2.Lerp(take, to * 0.55f, reach);
        return new Pose(RestLeft, right, true, t is > 0.15f and < 0.5f ? right + new Vector2(0f, -50f) : null);
    }

    private static Pose Burn(float t, bool lift)
    {
        var left = lift ? RestLeft + new Vector2(0f, -60f * MathF.Sin(MathF.Min(1f, t * 1.6f) * MathF.PI)) : RestLeft;
        float k = MathF.Sin(MathF.Min(1f, t * 1.2f) * MathF.PI);
        var right = Vector2.Lerp(RestRight, new Vector2(200f, -170f), k);
        return new Pose(left, right, true, k > 0.2f ? right + new Vector2(0f, -50f) : null);
    }

    private static Pose Lift(float t) => new(Vector2.Lerp(new Vector2(-60f, -120f), RestLeft, Ease(t)), RestRight, t > 0.3f);

    private static Pose Shuffle(float t)
    {
        // The deck split into the two hands and riffled back, three times.
        float phase = t * 3f % 1f;
        float apart = MathF.Sin(phase * MathF.PI) * 70f;
        return new Pose(new Vector2(-60f - apart, -90f), new Vector2(60f + apart, -90f), true, new Vector2(0f, -100f + MathF.Sin(phase * MathF.Tau) * 8f));
    }

    private static float Ease(float t) => 1f - MathF.Pow(1f - Math.Clamp(t, 0f, 1f), 3f);

    private static ClipDraw Draw(Func<float, Pose> pose) => (in ClipPose p, in ClipPainter painter) =>
    {
        var q = pose(p.Normalized);
        var (sleeve, cuff) = CroupierArt.Skins.GetValueOrDefault(p.Skin, CroupierArt.Skins["Basic"]);
        var sleeveSprite = SpriteAtlas.GetSprite(CroupierArt.Sleeve);
        var handSprite = SpriteAtlas.GetSprite(CroupierArt.Hand);
        var back = SpriteAtlas.GetSprite(CardArt.Back);
        DrawHand(painter, q.Left, false, sleeve, cuff, sleeveSprite, handSprite);
        DrawHand(painter, q.Right, true, sleeve, cuff, sleeveSprite, handSprite);
        if (q.Deck) painter.Quad(new RectF(q.Left.X - 30f, q.Left.Y - 70f, 60f, 84f), Color.White, back);
        if (q.Card is { } c) painter.Quad(new RectF(c.X - 30f, c.Y - 42f, 60f, 84f), Color.White, back);
    };

    /// <summary>One hand with its sleeve and cuff; the right hand is the left one mirrored.</summary>
    private static void DrawHand(in ClipPainter painter, Vector2 at, bool mirror, Color sleeve, Color cuff, Sprite? sleeveSprite, Sprite? handSprite)
    {
        painter.Quad(new RectF(at.X - 44f, at.Y + 40f, 88f, 200f), sleeve, sleeveSprite);
        painter.Quad(new RectF(at.X - 46f, at.Y + 32f, 92f, 22f), cuff);
        var hand = new RectF(at.X - 50f, at.Y - 90f, 100f, 125f);
        painter.Quad(hand, Color.White, handSprite, mirror ? Matrix3x2.CreateScale(-1f, 1f, new Vector2(hand.X + hand.Width / 2f, 0f)) : null);
    }

    protected override void Start()
    {
        if (player.Data == null)
        {
            player.Data = Clips();
            player.Initialize();
        }
        // The dealer comes in a moment after the table starts; a clip the table began meanwhile plays on.
        if (player.Current == null)
        {
            player.TimeScale = timeScale[0];
            player.SetAnimation(eventNameIdleHands, true);
        }
        // A finished clip leaves the hands idling: empty once the deck is down, else holding it between deals.
        player.ClipCompleted += (_, name) =>
        {
            if (name != eventNameIdleHands && name != eventNameIdleDeal) player.SetAnimation(name == eventNamePlaceCards ? eventNameIdleHands : eventNameIdleDeal, true);
        };
    }

    /// <summary>The clip's name for an animation type at a start point; "" for none.</summary>
    public static string ClipName(AnimationType type, int position) => type switch
    {
        AnimationType.DealCard => position is >= 0 and < 5 ? eventNameDealCard[position] : "",
        AnimationType.DiscardCard => eventNameDiscardCard,
        AnimationType.DiscardCard2 => eventNameDiscardCard2,
        AnimationType.LiftCards => eventNameLiftCards,
        AnimationType.PlaceCards => eventNamePlaceCards,
        AnimationType.ShuffleCards => eventNameShuffleCards,
        _ => "",
    };

    /// <summary>How long the animation plays at its time scale; 0 for none and for a start point of -1.</summary>
    public float GetAnimationDuration(AnimationType type, int position = 0)
    {
        if (type == AnimationType.None || (type == AnimationType.DealCard && position < 0)) return 0f;
        var set = player.Data ?? Clips();
        float length = set.FindClip(ClipName(type, position))?.Length ?? 0f;
        return type == AnimationType.DealCard ? length / timeScale[1] : length / timeScale[0];
    }

    /// <summary>Plays the animation from its start (a deal between deals starts over from the idle deal).</summary>
    public void PlayAnimation(AnimationType type, int position = 0)
    {
        string name = ClipName(type, position);
        if (name.Length == 0) return;
        if (player.AnimationName == name) player.SetAnimation(eventNameIdleDeal, true);
        player.TimeScale = type == AnimationType.DealCard ? timeScale[1] : timeScale[0];
        player.SetAnimation(name, false);
    }

    /// <summary>The hands hold the deck: after a lift, a deal, a burn, a shuffle or between deals, until it is put down.</summary>
    public bool IsAnimationReadyForDeal() => player.AnimationName is not (eventNamePlaceCards or eventNameIdleHands or "");

    /// <summary>The clip of an animation id; a deal's by the seat's start point, else the board slot's; "ruky_idle" for a deal to nowhere.</summary>
    public static string HandsAnimationName(int id, int playerId, int communityId) => id switch
    {
        ID_HANDS_ANIMATION_DEAL_CARD when playerId is >= 0 and < 5 => eventNameDealCard[DEAL_START_POS_FOR_PLAYER[playerId]],
        ID_HANDS_ANIMATION_DEAL_CARD when communityId is >= 0 and < 5 => eventNameDealCard[DEAL_START_POS_FOR_COMMUNITY[communityId]],
        ID_HANDS_ANIMATION_DISCARD_CARD => eventNameDiscardCard,
        ID_HANDS_ANIMATION_DISCARD_CARD_2 => eventNameDiscardCard2,
        ID_HANDS_ANIMATION_LIFT_CARDS => eventNameLiftCards,
        ID_HANDS_ANIMATION_PLACE_CARDS => eventNamePlaceCards,
        ID_HANDS_ANIMATION_SHUFFLE_CARDS => eventNameShuffleCards,
        ID_HANDS_ANIMATION_IDLE_DEAL => eventNameIdleDeal,
        _ => eventNameIdleHands,
    };

    /// <summary>Plays the animation of the id; the animation already playing runs on (the idle deal between two deals makes the second start over).</summary>
    public void PlayHandsAnimation(int id, int playerId = -1, int communityId = -1)
    {
        string name = HandsAnimationName(id, playerId, communityId);
        player.TimeScale = id == ID_HANDS_ANIMATION_DEAL_CARD ? timeScale[1] : timeScale[0];
        player.SetAnimation(name, name is eventNameIdleHands or eventNameIdleDeal);
    }

    /// <summary>The animation's length at its time scale: a deal's by the seat's start point, else the slot's, 0 with neither.</summary>
    public float GetAnimationDuration(AnimationType type, int playerId, int communityId)
    {
        if (type != AnimationType.DealCard) return GetAnimationDuration(type);
        if (playerId is >= 0 and < 5) return GetAnimationDuration(type, DEAL_START_POS_FOR_PLAYER[playerId]);
        if (communityId is >= 0 and < 5) return GetAnimationDuration(type, DEAL_START_POS_FOR_COMMUNITY[communityId]);
        return 0f;
    }

    /// <summary>How much longer (or shorter) a seat's card flies than 0.4 s.</summary>
    public static float GetAdvancedDealDuration(int playerId) => playerId switch { 1 or 4 => 0.05f, 2 => -0.025f, 3 => -0.03f, _ => 0f };

    private float ClipLength(string name) => (player.Data ?? Clips()).FindClip(name)?.Length ?? 0f;

    /// <summary>Where a deal from a start point leaves the card on the table.</summary>
    public Vector2 StartPoint(int position) => handsPosition + dealCardsStartPos[position] * 0.55f + new Vector2(0f, -50f);

    private static Vector2 Anchor(Vector2[][] anchors, int seat, int order)
    {
        if (seat is < 0 or >= 5 || seat >= anchors.Length || anchors[seat].Length == 0) return Vector2.Zero;
        return anchors[seat][Math.Clamp(order, 0, anchors[seat].Length - 1)];
    }

    /// <summary>A hole card's move: hidden until the seat's deal clip hands it out, then flying to the seat's anchor; face up for the user.</summary>
    public DealerMove PlayerDealMove(int seat, int order, float rotation, bool shiftAfterCard10, bool initialDraw)
    {
        var to = Anchor(initialDraw ? playerCardsInitialDraw : playerCards, seat, order);
        if (shiftAfterCard10 && !initialDraw) to.X += (Anchor(playerCards, 0, 1).X - Anchor(playerCards, 0, 0).X) * 0.5f;
        int s = Math.Clamp(seat, 0, 4);
        int position = DEAL_START_POS_FOR_PLAYER[s];
        float length = GetAnimationDuration(AnimationType.DealCard, s, -1);
        return new DealerMove(length - DEAL_PLAYERS_CARD_DELAY_SHORTEN[s] / timeScale[1], (PokerDefs.DURATION_DEAL_CARD_TO_PLAYER + GetAdvancedDealDuration(s)) / timeScale[1],
            StartPoint(position), dealCardsStartAngle[position], to, rotation, SCALE_DEFAULT_DEAL_PLAYERS_CARD[s], CardsControllerScript.SCALE_PLAYERS_CARD,
            initialDraw || seat == PokerDefs.PLAYER_ID, true, true);
    }

    /// <summary>A board card's move: hidden until the slot's deal clip hands it out, then 0.24 s to the slot, turning face up.</summary>
    public DealerMove CommunityDealMove(int slot, float rotation)
    {
        int s = Math.Clamp(slot, 0, 4);
        int position = DEAL_START_POS_FOR_COMMUNITY[s];
        float length = GetAnimationDuration(AnimationType.DealCard, -1, s);
        return new DealerMove(length - DEAL_COMMUNITY_CARD_DELAY_SHORTEN[s] / timeScale[1], PokerDefs.DURATION_DEAL_CARD_TO_COMMUNITY / timeScale[1],
            StartPoint(position), dealCardsStartAngle[position], communityCards.Length > s ? communityCards[s] : Vector2.Zero, rotation,
            SCALE_DEFAULT_DEAL_COMMUNITY_CARD[s], CardsControllerScript.SCALE_COMMUNITY_CARD, true, false, true);
    }

    /// <summary>A burned card: hidden until the burn clip lays it down, then on the discard pile at once, face down.</summary>
    public DealerMove DiscardMove(float rotation, bool liftCards)
    {
        float delay = liftCards ? ClipLength(eventNameDiscardCard) - DISCARD_CARD_DELAY_SHORTEN : ClipLength(eventNameDiscardCard2) - DISCARD_CARD_DELAY_SHORTEN_2;
        return new DealerMove(delay, 0f, discardedCards, rotation, discardedCards, rotation, CardsControllerScript.SCALE_DISCARDED_CARDS,
            CardsControllerScript.SCALE_DISCARDED_CARDS, false, false, false);
    }

    public void DealCardToPlayer(int cardId, int playerId, int orderId, float rotation, bool shiftAfterCard10) =>
        Move(cardId, PlayerDealMove(playerId, orderId, rotation, shiftAfterCard10, false));

    public void DealInitialDrawCardToPlayer(int cardId, int playerId, int orderId, float rotation) =>
        Move(cardId, PlayerDealMove(playerId, orderId, rotation, false, true));

    public void DealCardToCommunityCards(int cardId, int orderId, float rotation) => Move(cardId, CommunityDealMove(orderId, rotation));

    public void DiscardCard(int cardId, float rotation, bool liftCards) => Move(cardId, DiscardMove(rotation, liftCards));

    /// <summary>The deck goes into the hands: these cards are no longer seen on the table.</summary>
    public void LiftCardsFromStack(ReadOnlySpan<int> cardIds) => SetInHands(cardIds, true);

    /// <summary>The deck is down again: these cards are seen on the table.</summary>
    public void PlaceCardsToStack(ReadOnlySpan<int> cardIds) => SetInHands(cardIds, false);

    private void SetInHands(ReadOnlySpan<int> cardIds, bool inHands)
    {
        foreach (int id in cardIds)
            if (id >= 0 && id < cards.Length) cards[id].inHands = inHands;
    }

    private void Move(int cardId, in DealerMove move)
    {
        if (cardId >= 0 && cardId < cards.Length) cards[cardId].PlayDealerMove(move);
    }

    /// <summary>The skin of a casino's table; the offline and unknown ones deal with "Basic".</summary>
    public static CardsSkin SkinForCasino(int casino) => casino switch
    {
        0 => CardsSkin.MonteCarlo,
        1 => CardsSkin.Dubai,
        2 => CardsSkin.London,
        3 => CardsSkin.Vegas,
        _ => CardsSkin.Basic,
    };

    public void SetHandsAnimationSkin(CardsSkin skin)
    {
        int i = (int)skin;
        player.SetSkin(i is >= 0 and < 6 && skin != CardsSkin.Basic ? animationSkin[i] : "Basic");
    }
}
