/*
 * Shows one level's rewards and carries out their claims. Awake binds both halves to the cell's
 * own children, Start attaches the buttons, and Init, called by the screen on set-up and on a
 * return, brings each half into its claimed, ready or locked state and then fills in pictures and
 * captions. A press on a claim button goes through Claim, which checks the screen's static flags
 * and the rules, changes and saves the record, and only then animates the view. Each half has its
 * own coroutine slots, so the two animate independently.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.RoyalPass.Rules;

namespace Vornak.Casino;

/// <summary>
/// One level of the pass: its free half (when the level has one) and its premium half, each with the reward's
/// picture and caption, a claim button once reached and a check mark once claimed. A claim changes the record
/// and saves before the view follows.
/// </summary>
public class RoyalPassItem : Behaviour
{
    /// <summary>One half of the cell; a copied cell gets its own, pointing into the copy.</summary>
    public sealed class Half : IInstanceCopy, IInstanceRemap
    {
        public GameObject? content, rewardEffects, rewardParticles, chipsGroup, manequin, manequinClothes, checkMark;
        public Image? rewardImage;
        public Text? label, chipsValue;
        public Transform? iconChip;
        public Button? btnClaim;
        public CanvasGroup? checkMarkGroup;
        public CheckMarkScript? checkMarkScript;
        internal readonly SequenceSlot button = new(), check = new();

        /// <summary>
        /// An empty half is enough, because the copied cell's Awake replaces it through Bind;
        /// shared references would leave the copy driving the template's parts.
        /// </summary>
        public object CopyForInstance() => new Half();

        /// <summary>A copied cell finds its own parts again by name under its half.</summary>
        public void RemapForInstance(IReadOnlyDictionary<EngineObject, EngineObject> map) { }

        /// <summary>
        /// Paths are relative to the half's own box. A child that is not found leaves its field
        /// null, so code using these parts has to check for that.
        /// </summary>
        public static Half Bind(Transform box)
        {
            T? Get<T>(string path) where T : Component => box.Find(path)?.GameObject.GetComponent<T>();
            GameObject? Go(string path) => box.Find(path)?.GameObject;
            var check = Go("CheckMark");
            return new Half
            {
                content = box.GameObject,
                rewardEffects = Go("Effects"),
                rewardParticles = Go("Particles"),
                chipsGroup = Go("Chips"),
                manequin = Go("Reward/Manequin"),
                manequinClothes = Go("Reward/ManequinClothes"),
                checkMark = check,
                rewardImage = Get<Image>("Reward/Image"),
                label = Get<Text>("Label"),
                chipsValue = Get<Text>("Chips/TextValue"),
                iconChip = box.Find("Chips/IconChip"),
                btnClaim = Get<Button>("BtnClaim"),
                checkMarkGroup = check?.GetComponent<CanvasGroup>(),
                checkMarkScript = check?.GetComponent<CheckMarkScript>(),
            };
        }
    }

    public int id;
    public RoyalPassController? royalPass;
    public int checkPointPositionValue;
    public Half free = new(), premium = new();
    public RoyalPassReward freeReward, premiumReward;

    private static PlayerManager? Pm => Singleton<PlayerManager>.Instance;

    protected override void Awake()
    {
        Tweens.Recycling = true;
        if (Transform.Find("Free") is { } f) free = Half.Bind(f);
        if (Transform.Find("Premium") is { } p) premium = Half.Bind(p);
    }

    protected override void Start()
    {
        free.btnClaim?.OnClick.AddListener(ClaimFreePassReward);
        premium.btnClaim?.OnClick.AddListener(ClaimRoyalPassReward);
    }

    /// <summary>
    /// Stops buttons still waiting to appear; on the screen's return Init starts them afresh.
    /// </summary>
    protected override void OnDisable()
    {
        free.button.Stop();
        premium.button.Stop();
    }

    public void Init(int level, RoyalPassController screen, bool delay)
    {
        royalPass = screen;
        id = level;
        checkPointPositionValue = (int)RoyalPassDefs.GetCheckPointPositionValue(level);
        var d = Pm!.Data;
        bool reached = RoyalPassRules.IsReached(d.royalPassProgress, level);
        // The premium half shows its effects even before the level is reached, the free half only
        // from then on.
        InitHalf(free, d.freePassClaimedReward[level], reached, delay, effectsWhileLocked: false);
        InitHalf(premium, d.premiumPassClaimedReward[level], reached, delay, effectsWhileLocked: true);
        SetParams();
    }

    /// <summary>
    /// Claimed wins over reached: check mark on, button and effects off. Reached but unclaimed
    /// shows the button after a wait; otherwise the button is off. The mark changes instantly here,
    /// without the claim's animation.
    /// </summary>
    private void InitHalf(Half h, bool claimed, bool reached, bool delay, bool effectsWhileLocked)
    {
        if (claimed)
        {
            SetCheckMark(h, true, true);
            h.btnClaim?.GameObject.SetActive(false);
            h.rewardEffects?.SetActive(false);
            return;
        }
        SetCheckMark(h, false, true);
        if (reached && h.btnClaim != null)
        {
            // Zero scale before activation, or the button would show at its former size until its
            // delayed growth begins.
            h.btnClaim.Transform.LocalScale = Vector3.Zero;
            h.btnClaim.GameObject.SetActive(true);
            ShowButton(h, delay);
        }
        else h.btnClaim?.GameObject.SetActive(false);
        h.rewardEffects?.SetActive(reached || effectsWhileLocked);
    }

    /// <summary>
    /// A level without a free reward hides that half's content and skips filling it; the premium
    /// half is filled either way.
    /// </summary>
    public void SetParams()
    {
        freeReward = RoyalPassRules.Reward(id, false);
        premiumReward = RoyalPassRules.Reward(id, true);
        free.content?.SetActive(freeReward.Exists);
        free.rewardParticles?.SetActive(false);
        premium.rewardParticles?.SetActive(premiumReward.Exists);
        if (freeReward.Exists) SetHalf(free, freeReward, false);
        SetHalf(premium, premiumReward, true);
    }

    /// <summary>
    /// Kind picks the scale and position from the tables, applied after SetNativeSize has set the
    /// picture's own size. Chips show an amount in their own group, other rewards a text label.
    /// Without a sprite the image is disabled.
    /// </summary>
    private void SetHalf(Half h, RoyalPassReward r, bool isPremium)
    {
        if (h.rewardImage != null && royalPass != null)
        {
            var sprite = isPremium ? royalPass.GetPremiumPassRewardSprite(id, r.EmojiSlot) : royalPass.GetFreePassRewardSprite(id, r.EmojiSlot);
            h.rewardImage.Sprite = sprite;
            h.rewardImage.Enabled = sprite != null;
            h.rewardImage.SetNativeSize();
            float s = RoyalPassDefs.REWARD_SCALE[r.Kind];
            h.rewardImage.Transform.LocalScale = new Vector3(s, s, 1f);
            ((RectTransform)h.rewardImage.Transform).AnchoredPosition = new Vector2(RoyalPassDefs.REWARD_LOCAL_POS_X[r.Kind], RoyalPassDefs.REWARD_LOCAL_POS_Y[r.Kind]);
        }
        bool chips = r.Category == RoyalPassDefs.ID_CATEGORY_CHIPS;
        h.label?.GameObject.SetActive(!chips);
        h.chipsGroup?.SetActive(chips);
        if (h.label != null && !chips) h.label.Value = RoyalPassRules.Label(r, Text);
        if (h.chipsValue != null && chips) h.chipsValue.Value = TextUtils.FormatMoney(r.Amount);
        h.manequin?.SetActive(r.IsAvatarItem);
        h.manequinClothes?.SetActive(r.Category == RoyalPassDefs.ID_CATEGORY_CLOTHES);
    }

    private static string Text(string key) => Localization.Get(key, logMissing: true) ?? key;

    // ---- claims ------------------------------------------------------------------------------------

    public void ClaimFreePassReward() => Claim(false);

    public void ClaimRoyalPassReward() => Claim(true);

    /// <summary>
    /// The record is changed and saved before the chips, mark and button move, so a screen closed
    /// halfway loses only the animation, not the reward.
    /// </summary>
    private void Claim(bool isPremium)
    {
        if (RoyalPassController.closedFlag || RoyalPassController.disabledScrollAndPress || Pm == null) return;
        var d = Pm.Data;
        if (!RoyalPassRules.IsReady(d, id, isPremium)) return;
        Debug.Log((isPremium ? "ClaimRoyalPassReward()> id: " : "ClaimFreePassReward()> id: ") + id);
        royalPass?.PlaySoundClick();
        // Locks before the claim is tried, so a quick second press on this or another cell is
        // refused; if the claim fails, the timer still releases the lock.
        royalPass?.DisableScrollAndPress(true);
        if (!RoyalPassRules.Claim(d, Pm.DataAvatar, id, isPremium, n => Rand.Range(0, n), out long chips)) return;
        Pm.SaveData();
        var h = isPremium ? premium : free;
        if (chips > 0) MoveChipsToTotal(h, chips);
        SetCheckMark(h, true, false);
        HideButton(h);
        h.rewardEffects?.SetActive(false);
        h.rewardParticles?.SetActive(false);
    }

    /// <summary>
    /// The start point is handed over before ReceiveChips, which launches the flight from it; a
    /// missing or hidden icon gives a start of zero. Calling DisableScrollAndPress again restarts
    /// the lock's timer.
    /// </summary>
    private void MoveChipsToTotal(Half h, long chips)
    {
        var start = h.iconChip != null && h.iconChip.GameObject.ActiveInHierarchy ? new Vector2(h.iconChip.Position.X, h.iconChip.Position.Y) : Vector2.Zero;
        royalPass?.SetChipsStartPosition(start.X, start.Y);
        royalPass?.ReceiveChips(chips);
        royalPass?.DisableScrollAndPress(true);
    }

    // ---- check marks and buttons -------------------------------------------------------------------

    private void SetCheckMark(Half h, bool active, bool instant)
    {
        if (h.checkMark == null) return;
        // Ends a running sequence first, so that it cannot change the mark after the state set
        // below.
        h.check.Stop();
        if (instant)
        {
            if (h.checkMark.ActiveSelf != active) h.checkMark.SetActive(active);
            if (h.checkMarkGroup != null) h.checkMarkGroup.Alpha = active ? 1f : 0f;
            h.checkMarkScript?.SetCheckMark(active, true);
            return;
        }
        h.check.Start(this, active ? ShowCheck(h) : HideCheck(h));
    }

    /// <summary>
    /// A mark that is still hidden starts transparent and unticked. The tick and its sound come
    /// only after the fade's 0.1 s, when the mark is visible.
    /// </summary>
    private IEnumerator ShowCheck(Half h)
    {
        if (!h.checkMark!.ActiveSelf)
        {
            if (h.checkMarkGroup != null) h.checkMarkGroup.Alpha = 0f;
            h.checkMark.SetActive(true);
            h.checkMarkScript?.SetCheckMark(false, true);
        }
        h.checkMarkGroup?.FadeTo(1f, 0.1f);
        yield return new WaitForSeconds(0.1f);
        yield return new WaitForEndOfFrame();
        royalPass?.PlaySoundClaim();
        h.checkMarkScript?.SetCheckMark(true, false);
    }

    /// <summary>
    /// The fade is skipped when the mark is both inactive and transparent; a missing group counts
    /// as transparent.
    /// </summary>
    private static IEnumerator HideCheck(Half h)
    {
        if (h.checkMark!.ActiveSelf || (h.checkMarkGroup?.Alpha ?? 0f) != 0f)
        {
            h.checkMarkGroup?.FadeTo(0f, 0.1f);
            yield return new WaitForSeconds(0.1f);
        }
        if (h.checkMark.ActiveSelf) h.checkMark.SetActive(false);
    }

    private void ShowButton(Half h, bool delay) => h.button.Start(this, ShowButtonLater(h, delay));

    private static IEnumerator ShowButtonLater(Half h, bool delay)
    {
        var b = h.btnClaim!;
        Tweens.CancelByTarget(b.Transform);
        // 1.5 * 0.5 = 0.75 s on set-up, just after the bar stops growing at 0.125 + 0.5 = 0.625 s;
        // 0.125 s on a return without the intro.
        yield return new WaitForSeconds((delay ? 1.5f : 0.25f) * RoyalPassController.DURATION_PROGRESS_INTRO);
        b.Transform.ScaleTo(1f, RoyalPassController.DURATION_SHOW_BTN).Eased(Ease.OutBack);
    }

    /// <summary>
    /// The slot is stopped first, or a button still waiting to appear would grow again after
    /// shrinking. Deactivation waits for the shrink to end, so that it can be seen.
    /// </summary>
    private static void HideButton(Half h)
    {
        h.button.Stop();
        if (h.btnClaim == null) return;
        var b = h.btnClaim;
        Tweens.CancelByTarget(b.Transform);
        b.Transform.ScaleTo(0f, RoyalPassController.DURATION_HIDE_BTN).WhenCompleted(() => b.GameObject.SetActive(false));
    }
}
