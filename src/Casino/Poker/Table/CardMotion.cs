using System.Numerics;
using Engine.Tweening;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>Where a card is and how it looks at one moment of a move or a turn.</summary>
public struct CardPose
{
    public Vector2 Position;
    /// <summary>The z angle on the table and the y angle of a turn (90 is edge-on), in degrees.</summary>
    public float AngleZ, AngleY;
    public float ScaleX, ScaleY;
    /// <summary>The card can be seen (it is not hidden in the dealer's hand).</summary>
    public bool Visible;
    /// <summary>The face shows (else the back).</summary>
    public bool FaceUp;
}

/// <summary>
/// The dealer's move of one card: hidden in the hand for the delay, it shows up at the deal's start point at the start
/// scale and flies to its place over the duration, growing to the end scale; a face-up card turns on the way, its
/// width squeezed to nothing and widened again with the face showing.
/// </summary>
public readonly record struct DealerMove(float Delay, float Duration, Vector2 From, float FromAngle, Vector2 To, float ToAngle,
    float StartScale, float EndScale, bool FaceUp, bool PlayerFlag, bool HasStart)
{
    /// <summary>How long the card flies before its turn starts, and the turn's length (seat's card, or board card).</summary>
    public float TurnWait => (PlayerFlag ? PokerDefs.DURATION_DEAL_CARD_TO_PLAYER - PokerDefs.DURATION_ROTATE_CARD_1
        : PokerDefs.DURATION_DEAL_CARD_TO_COMMUNITY - PokerDefs.DURATION_ROTATE_CARD_2) / 2f;

    public float TurnLength => PlayerFlag ? PokerDefs.DURATION_ROTATE_CARD_1 : PokerDefs.DURATION_ROTATE_CARD_2;

    /// <summary>The move is over (the card rests at its place, its turn done).</summary>
    public float End => Delay + MathF.Max(Duration, FaceUp ? TurnWait + TurnLength : 0f);

    /// <summary>The card at <paramref name="t"/> seconds after the move started; <paramref name="before"/> is the card before it.</summary>
    public CardPose Sample(float t, in CardPose before)
    {
        var p = before;
        if (t < Delay)
        {
            p.Visible = false;
            return p;
        }
        float u = t - Delay;
        float k = Duration > 0f ? Easing.Evaluate(Ease.OutCubic, u / Duration) : 1f;
        var from = HasStart ? From : before.Position;
        float fromAngle = HasStart ? FromAngle : before.AngleZ;
        p.Visible = true;
        p.AngleY = 0f;
        p.Position = Vector2.Lerp(from, To, k);
        p.AngleZ = fromAngle + (ToAngle - fromAngle) * k;
        float scale = StartScale + (EndScale - StartScale) * k;
        p.ScaleY = scale;
        p.ScaleX = scale;
        p.FaceUp = false;
        if (FaceUp)
        {
            // The turn while flying: the width goes to nothing, the face comes up, the width comes back.
            float half = TurnLength / 2f, s = u - TurnWait;
            if (s < 0f) p.ScaleX = StartScale;
            else if (s < half) p.ScaleX = StartScale * (1f - Easing.Evaluate(Tweens.DefaultEase, s / half));
            else
            {
                p.FaceUp = true;
                p.ScaleX = EndScale * Easing.Evaluate(Tweens.DefaultEase, (s - half) / half);
            }
        }
        return p;
    }
}

/// <summary>
/// A card's turn between back and face: after an optional wait it rotates about y to edge-on over the first half, the
/// faces swap there, and it comes back flat over the second half; a given angle is reached on the way, half of it
/// (brought into -180..180) at the edge-on point.
/// </summary>
public readonly record struct CardTurn(float Wait, float Half, float FromZ, float ToZ, bool Rotates, bool ToFace)
{
    /// <summary>No angle given: the card keeps its z angle.</summary>
    public const float KEEP = -1f;

    /// <summary>The turn a card makes: delayed or not, fast or not, to the angle <paramref name="rot"/> or keeping its own.</summary>
    public static CardTurn Make(bool delay, bool fast, float rot, float fromZ, bool toFace)
    {
        float half = PokerDefs.DURATION_ROTATE_CARD_1 * (fast ? 0.25f : 0.5f);
        float wait = delay ? PokerDefs.DURATION_ROTATE_CARD_1 * 0.5f : 0f;
        return new CardTurn(wait, half, fromZ, rot, rot != KEEP, toFace);
    }

    /// <summary>An angle brought into -180..180.</summary>
    public static float Signed(float rot) => rot > 180f ? rot - 360f : rot < -180f ? rot + 360f : rot;

    public float End => Wait + 2f * Half;

    /// <summary>The turn at <paramref name="t"/> seconds after it started: the y and z angles and whether the new side shows.</summary>
    public (float AngleY, float AngleZ, bool Swapped) Sample(float t)
    {
        float r = Signed(ToZ);
        float u = t - Wait;
        if (u <= 0f) return (0f, FromZ, false);
        if (u < Half)
        {
            float k = Easing.Evaluate(Tweens.DefaultEase, u / Half);
            return (90f * k, Rotates ? FromZ + (r / 2f - FromZ) * k : FromZ, false);
        }
        if (u < 2f * Half)
        {
            float k = Easing.Evaluate(Ease.OutCubic, (u - Half) / Half);
            return (90f * (1f - k), Rotates ? r / 2f + (r / 2f) * k : FromZ, true);
        }
        // Flat again: a given angle ends as given (300 rather than -60, the same on the table).
        return (0f, Rotates ? ToZ : FromZ, true);
    }
}
