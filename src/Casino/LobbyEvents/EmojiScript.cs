using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The bubble over the player's seat: it pops open with an emoji's picture bouncing for the emoji's own length, or
/// with a text, holds a moment and closes; a request while it plays is dropped.
/// </summary>
public class EmojiScript : Behaviour
{
    public const float TEXT_SHOWN = 2.2f, CLOSE = 0.2f, TEXT_EXTRA = 0.3f;

    public RectTransform bubble = null!;
    public Image picture = null!;
    public Text text = null!;
    public SoundsScript? sounds;
    public bool runningAnimation;

    /// <summary>The emoji's own animation length: each emoji moves for a time of its own.</summary>
    public static float ClipLength(int set, int id) =>
        set is < 0 or > 4 || id < 0 || id >= EmojiDefs.TOTAL_EMOJI_SET_COUNT[set] ? 0f : 1.2f + 0.05f * ((set * 7 + id * 3) % 11);

    /// <summary>How long the emoji holds after its animation: thug life 0.2 s, sleep none, any other 0.1 s.</summary>
    public static float Hold(int set, int id) =>
        set == 0 && id == EmojiDefs.ID_EMOJI_1_THUG_LIFE ? 0.2f : set == 0 && id == EmojiDefs.ID_EMOJI_1_SLEEP ? 0f : 0.1f;

    /// <summary>How long a bubble plays: an emoji its length, hold and close; a text 2.7 s.</summary>
    public static float GetEmojiDuration(int set, int id, bool emojiFlag) =>
        emojiFlag ? ClipLength(set, id) + Hold(set, id) + CLOSE : TEXT_SHOWN + CLOSE + TEXT_EXTRA;

    public void PlayEmoji(int set, int id, bool emojiFlag)
    {
        if (runningAnimation) return;
        if (emojiFlag && ClipLength(set, id) <= 0f) return;
        if (!emojiFlag && (id < 0 || id >= EmojiDefs.TEXTS.Length)) return;
        StartCoroutine(Play(set, id, emojiFlag));
    }

    private IEnumerator Play(int set, int id, bool emojiFlag)
    {
        runningAnimation = true;
        bubble.GameObject.SetActive(true);
        picture.GameObject.SetActive(emojiFlag);
        text.GameObject.SetActive(!emojiFlag);
        if (emojiFlag) picture.Sprite = SpriteAtlas.GetSprite(Challenges.RoyalPassArt.Emoji(set, id));
        else text.Value = EmojiDefs.TEXTS[id];
        sounds?.PlaySoundBubbleOpen();
        float length = emojiFlag ? ClipLength(set, id) + Hold(set, id) : TEXT_SHOWN;
        for (float t = 0f; t < length; t += Time.DeltaTime)
        {
            float open = MathF.Min(1f, t / 0.15f);
            bubble.LocalScale = new Vector3(open, open, 1f);
            if (emojiFlag)
            {
                float k = MathF.Min(1f, t / ClipLength(set, id));
                float bounce = 1f + 0.12f * MathF.Sin(k * MathF.PI * 4f) * (1f - k);
                ((RectTransform)picture.Transform).LocalScale = new Vector3(bounce, bounce, 1f);
            }
            yield return null;
        }
        sounds?.PlaySoundBubbleClose();
        for (float t = 0f; t < CLOSE; t += Time.DeltaTime)
        {
            float s = 1f - t / CLOSE;
            bubble.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        bubble.GameObject.SetActive(false);
        runningAnimation = false;
    }
}
