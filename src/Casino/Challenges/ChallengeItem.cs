using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>One challenge slot on the challenges screen: its reward and description, the claim and change buttons.</summary>
public class ChallengeItem : Behaviour
{
    public const float REWARD_FADE = 0.25f;

    public ChallengesController? m_controller;
    public int m_id;
    public Button? m_btnClaim, m_btnChange, m_btnTest;
    public Text? m_textReward, m_textInfo;
    /// <summary>The change button's price in diamonds.</summary>
    public Text? m_textPrice;
    public GameObject? m_bgActive;
    public CanvasGroup? m_reward;
    public Transform? m_iconChip;
    /// <summary>The slot's own group: half transparent while the screen waits.</summary>
    public CanvasGroup? m_group;
    /// <summary>The claim button's look and its "claimed" label.</summary>
    public CanvasGroup? m_btnClaimGroup;
    public GameObject? m_claimLabel, m_claimedLabel;
    /// <summary>The difficulty and row whose description the slot shows; none while it shows no row.</summary>
    public (int Difficulty, int Id)? m_shownRow;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        m_btnClaim?.OnClick.AddListener(() => m_controller?.OnBtnClaimClick(m_id));
        m_btnChange?.OnClick.AddListener(() => m_controller?.OnBtnChangeClick(m_id));
        m_btnTest?.OnClick.AddListener(() => m_controller?.OnBtnTestClick(m_id));
    }

    public void Set(string reward, string info, bool complete, bool claimed)
    {
        if (m_textReward != null) m_textReward.Value = reward;
        if (m_textInfo != null) m_textInfo.Value = info;
        Set(complete, claimed);
    }

    /// <summary>A complete slot shows its highlight and claim button (usable until claimed), an open one its change button.</summary>
    public void Set(bool complete, bool claimed)
    {
        m_bgActive?.SetActive(complete);
        m_btnClaim?.GameObject.SetActive(complete);
        m_btnChange?.GameObject.SetActive(!complete);
        if (!complete) return;
        if (m_btnClaim != null) m_btnClaim.Interactable = !claimed;
        if (m_btnClaimGroup != null) m_btnClaimGroup.Alpha = claimed ? 0.5f : 1f;
        m_claimLabel?.SetActive(!claimed);
        m_claimedLabel?.SetActive(claimed);
    }

    public void UpdateBtnTest(bool visible) => m_btnTest?.GameObject.SetActive(visible);

    public Vector2 GetBtnChangePos() => m_btnChange != null ? Flat(m_btnChange.Transform.Position) : Vector2.Zero;

    public Vector2 GetIconChipPos() => m_iconChip != null ? Flat(m_iconChip.Position) : Vector2.Zero;

    /// <summary>Fades the reward area to <paramref name="alpha"/>, unless it shows or fades to that already; a new fade replaces a running one.</summary>
    public void SetRewardAlpha(float alpha)
    {
        if (m_reward == null || (m_rewardTarget ?? m_reward.Alpha) == alpha) return;
        m_rewardTarget = alpha;
        Tweens.CancelById(m_reward);
        m_reward.FadeTo(alpha, REWARD_FADE).WithId(m_reward);
    }

    private float? m_rewardTarget;

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
