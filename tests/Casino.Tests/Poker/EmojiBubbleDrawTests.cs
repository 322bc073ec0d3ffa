using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The bubble over the user's seat as drawn at the table: every frame of an emoji's play keeps the face inside the bubble's frame.</summary>
public class EmojiBubbleDrawTests() : PokerScene(art: true)
{
    /// <summary>The round face fills 108 of its picture's 128 pixels across.</summary>
    private const float FACE = 108f / 128f;

    /// <summary>
    /// The drawn bounds of the round face inside each emoji picture of the last frame, turned and squashed as drawn;
    /// the emoji button's own picture left out.
    /// </summary>
    private List<RectF> Faces()
    {
        var faces = new List<RectF>();
        var button = Drawn((RectTransform)GameObject.Find("TableCanvas/BtnEmoji")!.Transform);
        foreach (ref readonly var c in Platform.LastDrawList!.Commands)
        {
            if (c.Sprite?.Name.StartsWith("emoji-", StringComparison.Ordinal) != true) continue;
            var centre = Vector2.Transform(c.Rect.Center, c.Transform);
            if (button.Contains(centre)) continue;
            var u = Vector2.TransformNormal(new Vector2(c.Rect.Width * FACE / 2f, 0f), c.Transform);
            var v = Vector2.TransformNormal(new Vector2(0f, c.Rect.Height * FACE / 2f), c.Transform);
            var half = new Vector2(MathF.Sqrt(u.X * u.X + v.X * v.X), MathF.Sqrt(u.Y * u.Y + v.Y * v.Y));
            faces.Add(RectF.MinMax(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y));
        }
        return faces;
    }

    [Theory]
    // one emoji of each motion: a hop, a spin, a shake and a wobble
    [InlineData(EmojiDefs.ID_EMOJI_1_LAUGH_1)]
    [InlineData(EmojiDefs.ID_EMOJI_1_LAUGH_2)]
    [InlineData(EmojiDefs.ID_EMOJI_1_LAUGH_3)]
    [InlineData(EmojiDefs.ID_EMOJI_1_CRY_1)]
    public void No_frame_of_an_emoji_draws_its_face_past_the_bubbles_frame(int id)
    {
        var bubble = Find<EmojiScript>("TableCanvas/PlayersEmoji");
        var box = (RectTransform)GameObject.Find("TableCanvas/PlayersEmoji/Bubble/BubbleBox")!.Transform;
        bubble.GameObject.SetActive(true);
        Frame(Dt);
        bubble.PlayEmoji(0, id, true);
        int drawn = 0;
        for (int frame = 0; bubble.runningAnimation && frame < 600; frame++)
        {
            Frame(Dt);
            var inside = InsideFrame(box);
            if (inside.Width <= 0f) continue;
            foreach (var face in Faces())
            {
                drawn++;
                const float slack = 0.5f;
                Assert.True(face.X >= inside.X - slack && face.Y >= inside.Y - slack && face.X + face.Width <= inside.X + inside.Width + slack
                    && face.Y + face.Height <= inside.Y + inside.Height + slack, $"frame {frame}: face {face} past the bubble's frame {inside}");
            }
        }
        Assert.False(bubble.runningAnimation);
        Assert.True(drawn > 30, "the face drawn in " + drawn + " frames");
    }
}
