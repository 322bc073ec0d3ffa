using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Vornak.Casino.Poker.Art;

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

    public ClipPlayer player = null!;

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
        foreach (var (at, mirror) in new[] { (q.Left, false), (q.Right, true) })
        {
            painter.Quad(new RectF(at.X - 44f, at.Y + 40f, 88f, 200f), sleeve, sleeveSprite);
            painter.Quad(new RectF(at.X - 46f, at.Y + 32f, 92f, 22f), cuff);
            var hand = new RectF(at.X - 50f, at.Y - 90f, 100f, 125f);
            painter.Quad(hand, Color.White, handSprite, mirror ? Matrix3x2.CreateScale(-1f, 1f, new Vector2(hand.X + hand.Width / 2f, 0f)) : null);
        }
        if (q.Deck) painter.Quad(new RectF(q.Left.X - 30f, q.Left.Y - 70f, 60f, 84f), Color.White, back);
        if (q.Card is { } c) painter.Quad(new RectF(c.X - 30f, c.Y - 42f, 60f, 84f), Color.White, back);
    };

    protected override void Start()
    {
        if (player.Data == null)
        {
            player.Data = Clips();
            player.Initialize();
        }
        player.TimeScale = timeScale[0];
        player.SetAnimation(eventNameIdleHands, true);
        player.ClipCompleted += (_, name) =>
        {
            if (name != eventNameIdleHands && name != eventNameIdleDeal) player.SetAnimation(name == eventNameShuffleCards ? eventNameIdleHands : eventNameIdleDeal, true);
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

    /// <summary>The hands are free for the next deal: idling, or idling between deals.</summary>
    public bool IsAnimationReadyForDeal() => player.AnimationName is eventNameIdleHands or eventNameIdleDeal || player.IsComplete;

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
