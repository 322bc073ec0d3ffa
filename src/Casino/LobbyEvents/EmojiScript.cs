using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The bubble over the player's seat: it pops open and plays an emoji's animation once, or shows a text, holds a
/// moment and pops down, with a sound at each end; a request while it plays is dropped.
/// </summary>
public class EmojiScript : Behaviour
{
    public float DURATION_EMOJI_IN = 0.4f, DURATION_EMOJI_OUT = 0.2f, DURATION_EMOJI_DELAY = 0.1f, DURATION_TEXT = 2.5f;
    public float SCALE_MAX = 1f, SCALE_MIN;

    /// <summary>The bubble itself, the part that scales up and down.</summary>
    public RectTransform content = null!;
    public GameObject contentEmoji = null!;
    /// <summary>One holder per emoji set, each with that set's animations.</summary>
    public GameObject[] emoji = [];
    public GameObject contentText = null!;
    public Text text = null!;
    public SoundsScript? sounds;

    public ClipPlayer[] animationEmoji = [];
    public CanvasGroup? canvasGroupText;
    public bool runningAnimation;

    protected override void Start()
    {
        // The scene hands the holders over after the bubble is made, so their parts are looked up here.
        animationEmoji = [.. emoji.Select(e => e.GetComponent<ClipPlayer>()!)];
        canvasGroupText = contentText.GetComponent<CanvasGroup>();
        for (int set = 0; set < animationEmoji.Length; set++)
        {
            var player = animationEmoji[set];
            player.Data ??= EmojiClips.For(set);
            player.Initialize();
            player.ClipEvent += HandleEvent;
            player.SetAnimation(EmojiDefs.eventNameIdle, false);
            player.Alpha = 0f;
        }
        foreach (var holder in emoji) holder.SetActive(false);
        contentEmoji.SetActive(false);
        if (canvasGroupText != null) canvasGroupText.Alpha = 0f;
        contentText.SetActive(false);
        content.LocalScale = new Vector3(SCALE_MIN, SCALE_MIN, 1f);
    }

    /// <summary>The animation name of emoji (set, id); "" for an unknown set.</summary>
    public static string GetEventName(int set, int id)
    {
        var names = EmojiClips.Names(set);
        return id >= 0 && id < names.Length ? names[id] : "";
    }

    public bool IsRunningAnimation() => runningAnimation;

    /// <summary>The animations' events; the bubble needs none of them.</summary>
    public void HandleEvent(ClipPlayer player, string clip, string name) { }

    /// <summary>How long the emoji holds after its animation: thug life twice the delay, sleep none, any other once.</summary>
    public float Hold(int set, int id) =>
        DURATION_EMOJI_DELAY * (set == 0 && id == EmojiDefs.ID_EMOJI_1_THUG_LIFE ? 2f : set == 0 && id == EmojiDefs.ID_EMOJI_1_SLEEP ? 0f : 1f);

    /// <summary>
    /// How long a play shows: a text its showing time, an emoji its animation; with <paramref name="total"/> also the
    /// emoji's hold and the pop-down.
    /// </summary>
    public float GetEmojiDuration(int set, int id, bool emojiFlag, bool total)
    {
        if (!emojiFlag) return DURATION_TEXT + (total ? DURATION_EMOJI_OUT : 0f);
        float length = set is >= 0 and < 5 ? EmojiClips.For(set).FindClip(GetEventName(set, id))?.Length ?? 0f : 0f;
        return length + (total ? Hold(set, id) + DURATION_EMOJI_OUT : 0f);
    }

    public void PlayEmoji(int set, int id, bool emojiFlag)
    {
        if (runningAnimation) return;
        runningAnimation = true;
        // The same emoji sent again starts from its beginning.
        if (emojiFlag && set is >= 0 and < 5 && set < animationEmoji.Length && animationEmoji[set].AnimationName == GetEventName(set, id))
            animationEmoji[set].SetAnimation(EmojiDefs.eventNameIdle, false);
        bool known = emojiFlag ? set is >= 0 and < 5 && id >= 0 && id < EmojiDefs.TOTAL_EMOJI_SET_COUNT[set] : id >= 0 && id < EmojiDefs.TEXTS.Length;
        if (!known)
        {
            runningAnimation = false;
            return;
        }
        sounds?.PlaySoundBubbleOpen();
        StartCoroutine(emojiFlag ? PlayAnimation(set, id) : PlayText(id));
    }

    private IEnumerator PlayAnimation(int set, int id)
    {
        var player = animationEmoji[set];
        contentEmoji.SetActive(true);
        emoji[set].SetActive(true);
        player.SetAnimation(GetEventName(set, id), false);
        float d = player.GetLength(GetEventName(set, id));
        yield return null;
        Scale(SCALE_MAX, DURATION_EMOJI_IN, Ease.OutBack);
        for (int i = 1; i <= 4; i++)
        {
            player.Alpha = 0.25f * i;
            yield return WaitForSeconds.Of(DURATION_EMOJI_IN / 10f / 4f);
        }
        player.Alpha = 1f;
        yield return WaitForSeconds.Of(DURATION_EMOJI_IN - DURATION_EMOJI_IN / 10f);
        yield return WaitForSeconds.Of(d - DURATION_EMOJI_IN + Hold(set, id));
        sounds?.PlaySoundBubbleClose();
        Scale(SCALE_MIN, DURATION_EMOJI_OUT, Ease.InBack);
        yield return WaitForSeconds.Of(DURATION_EMOJI_OUT - DURATION_EMOJI_OUT / 5f);
        for (int i = 3; i >= 0; i--)
        {
            player.Alpha = 0.25f * i;
            yield return WaitForSeconds.Of(DURATION_EMOJI_OUT / 5f / 4f);
        }
        player.Alpha = 0f;
        emoji[set].SetActive(false);
        contentEmoji.SetActive(false);
        runningAnimation = false;
    }

    private IEnumerator PlayText(int id)
    {
        contentText.SetActive(true);
        text.Value = EmojiDefs.TEXTS[id];
        Scale(SCALE_MAX, DURATION_EMOJI_IN, Ease.OutBack);
        canvasGroupText?.FadeTo(1f, DURATION_EMOJI_IN).Eased(Ease.OutBack);
        yield return WaitForSeconds.Of(DURATION_TEXT - DURATION_EMOJI_IN + DURATION_EMOJI_DELAY);
        sounds?.PlaySoundBubbleClose();
        Scale(SCALE_MIN, DURATION_EMOJI_OUT, Ease.InBack);
        canvasGroupText?.FadeTo(0f, DURATION_EMOJI_OUT).Eased(Ease.InBack);
        yield return WaitForSeconds.Of(DURATION_EMOJI_OUT);
        contentText.SetActive(false);
        runningAnimation = false;
    }

    private void Scale(float to, float duration, Ease ease) => content.ScaleTo(new Vector3(to, to, 1f), duration).Eased(ease);
}
