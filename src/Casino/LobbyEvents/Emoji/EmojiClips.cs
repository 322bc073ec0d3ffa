using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Challenges = Vornak.Casino.Challenges;

namespace Vornak.Casino;

/// <summary>
/// The emojis' animations, one clip set per emoji set under the emojis' animation names: the face drawn as a head
/// over a soft shadow, moved by one of four motions (a hop, a wobble, a shake or a spin with a squash) for a length
/// of its own, with a "beat" event at the height of the move.
/// </summary>
public static class EmojiClips
{
    public const string EVENT_BEAT = "beat";

    /// <summary>
    /// How high the head rises in a hop and in a spin. The face, a disc about 127 units across in its 150-unit picture,
    /// stays inside the bubble's frame, whose gold line runs 89.5 units above the bubble's middle: at the top of a hop
    /// the face reaches 85, at the top of a spin (grown by a quarter) 86.
    /// </summary>
    public const float HOP = 24f, SPIN_RISE = 10f;

    private static readonly ClipSet?[] sets = new ClipSet?[5];

    /// <summary>The animation names of a set; none for an unknown set.</summary>
    public static string[] Names(int set) => set switch
    {
        0 => EmojiDefs.eventNamesAnimations1,
        1 => EmojiDefs.eventNamesAnimations2,
        2 => EmojiDefs.eventNamesAnimations3,
        3 => EmojiDefs.eventNamesAnimations4,
        4 => EmojiDefs.eventNamesAnimations5,
        _ => [],
    };

    /// <summary>The clip set of an emoji set, made once.</summary>
    public static ClipSet For(int set) => sets[set] ??= Build(set);

    private static ClipSet Build(int set)
    {
        var clips = new ClipSet("emoji-" + set);
        var names = Names(set);
        for (int id = 0; id < names.Length; id++)
        {
            int kind = (set * 7 + id * 3) % 4;
            float length = 1.2f + 0.05f * ((set * 7 + id * 3) % 11);
            string sprite = Challenges.RoyalPassArt.Emoji(set, id);
            clips.AddClip(names[id], length, Draw(sprite, kind)).AddEvent(length * 0.5f, EVENT_BEAT);
        }
        return clips;
    }

    /// <summary>The head's offset (y up), turn (radians) and squash at the point <paramref name="t"/> (0 to 1) of a motion.</summary>
    public static (Vector2 Offset, float Turn, Vector2 Scale) Pose(int kind, float t)
    {
        float fade = 1f - t;
        switch (kind)
        {
            case 0:
                {
                    // two hops, the head squashed as it lands
                    float hop = MathF.Abs(MathF.Sin(t * MathF.PI * 2f)) * fade;
                    float squash = 1f - 0.15f * (1f - hop) * fade;
                    return (new Vector2(0f, HOP * hop), 0f, new Vector2(2f - squash, squash));
                }
            case 1:
                return (Vector2.Zero, 0.35f * MathF.Sin(t * MathF.Tau * 2f) * fade, Vector2.One);
            case 2:
                return (new Vector2(14f * MathF.Sin(t * MathF.Tau * 6f) * fade, 0f), 0f, new Vector2(1f + 0.08f * fade));
            default:
                {
                    float spin = Easing.Evaluate(Ease.InOutCubic, Math.Clamp(t * 1.4f, 0f, 1f));
                    float grow = 1f + 0.25f * MathF.Sin(t * MathF.PI);
                    return (new Vector2(0f, SPIN_RISE * MathF.Sin(t * MathF.PI)), spin * MathF.Tau, new Vector2(grow));
                }
        }
    }

    private static ClipDraw Draw(string spriteName, int kind) => (in ClipPose p, in ClipPainter painter) =>
    {
        var (offset, turn, scale) = Pose(kind, p.Normalized);
        const float size = 150f;
        // the shadow keeps to the ground and shrinks as the head rises
        float lift = Math.Clamp(offset.Y / HOP, 0f, 1f);
        float shadow = size * (0.7f - 0.25f * lift);
        painter.Quad(new RectF(-shadow / 2f, -size / 2f - 8f, shadow, 16f), new Color(0f, 0f, 0f, 0.25f * (1f - 0.5f * lift)), SpriteAtlas.GetSprite("circle"));
        var centre = offset;
        var head = new RectF(centre.X - size / 2f, centre.Y - size / 2f, size, size);
        var local = Matrix3x2.CreateScale(scale, centre) * Matrix3x2.CreateRotation(turn, centre);
        painter.Quad(head, Color.White, SpriteAtlas.GetSprite(spriteName), local);
    };
}
