using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The challenges screen: the week's three slots, the claim of a complete one (its record changes at once, the
/// view and the flights follow), the re-roll of an open one for diamonds, and the countdown to the week's end.
/// </summary>
public partial class ChallengesController : LobbyScreenController
{
    public const float CLAIM_LOCK = 2.75f;
    public const float AFTER_CLAIM_DELAY = 2.5f;
    public const float DIALOG_SHOW = 0.25f, DIALOG_HIDE = 0.1f;
    public const float DIAMONDS_COUNT = 0.25f;
    /// <summary>How often the open screen checks whether the week has ended.</summary>
    public const float WEEK_CHECK = 1f;

    public ChallengeItem[] m_challengeItems = [];
    public Text? m_countdownValue;
    public RectTransform? m_dialogChange;
    public Text[] m_dialogChangeValue = [];
    public Button? m_btnChangeChallenge, m_btnCloseDialog, m_overlay;
    public CanvasGroup? m_shadow;
    public CanvasGroup? m_btnChangeChallengeGroup;
    public Text? m_total, m_diamonds;
    public Transform? m_totalIcon, m_totalDiamondsIcon, m_gift;
    /// <summary>The week's claims so far, out of 21.</summary>
    public Text? m_progress;

    public GameObject? m_game;
    public bool m_active;
    public double m_countdown;
    public int m_changingChallengeId;
    public bool m_claimDisabled;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    private readonly SequenceSlot m_claimLock = new();
    private readonly SequenceSlot m_afterClaim = new();
    private float m_weekCheck;
    private bool m_logPending = true;
    /// <summary>The completed-all reward credited by the last claim, still to fly.</summary>
    private long m_completedChips, m_completedDiamonds;

    private static PlayerManager.PlayerData Data => Singleton<PlayerManager>.Instance!.Data;

    private static void SaveData() => Singleton<PlayerManager>.Instance?.SaveData();

    protected override void Awake()
    {
        Tweens.Recycling = true;
        m_game = GameManager.Instance?.Lobby?.GameObject;
        Localization.LanguageChanged += ShowDescriptions;
    }

    protected override void OnDestroy() => Localization.LanguageChanged -= ShowDescriptions;

    /// <summary>
    /// Each slot's description again in the language on show, for the row the slot shows now (during a claim's wait
    /// that is still the claimed one).
    /// </summary>
    private void ShowDescriptions()
    {
        foreach (var item in m_challengeItems)
            if (item.m_textInfo != null && item.m_shownRow is var (difficulty, id))
                item.m_textInfo.Value = ChallengesDefs.GetChallengeDefinition(difficulty, id, Data) ?? "";
    }

    protected override void Start()
    {
        m_btnChangeChallenge?.OnClick.AddListener(ChangeChallenge);
        m_btnCloseDialog?.OnClick.AddListener(HideDialogChange);
        m_overlay?.OnClick.AddListener(HideDialogChange);
        Init();
    }

    public override void OnScreenLoaded()
    {
        RefillClaimedSlots();
        WriteBalances(m_total, m_diamonds);
        if (m_active) Set();
    }

    public override void OnScreenReloaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenClosed()
    {
        if (GameManager.Instance?.Lobby is { } lobby)
        {
            WriteBalances(lobby.TotalBarText, lobby.DiamondsBarText);
            // The claims added pass points: the profile's pass widget shows them.
            lobby.barTopProfileRoyalPass?.GetComponent<ProfileRoyalPassScript>()?.SetProgress();
        }
        SaveData();
    }

    private static void WriteBalances(Text? total, Text? diamonds)
    {
        var data = Data;
        if (total != null) total.Value = TextUtils.FormatMoney(data.total);
        if (diamonds != null) diamonds.Value = TextUtils.FormatMoney(data.diamonds);
    }

    /// <summary>A claimed slot is refilled on opening while the week has challenges left to hand out.</summary>
    private static void RefillClaimedSlots()
    {
        var data = Data;
        bool changed = false;
        for (int slot = 0; slot < ChallengesDefs.TOTAL_CHALLENGES; slot++)
        {
            if (!data.challengeItemClaimed[slot] || data.challengesGeneratedCounter >= ChallengesDefs.TOTAL_WEEKLY_CHALLENGES) continue;
            RefillSlot(data, slot, GetOrderDifficulty(data.challengesPlayerGroup, data.challengesGeneratedCounter));
            data.challengesGeneratedCounter += 1;
            changed = true;
        }
        if (changed) SaveData();
    }

    // ---- waiting, the week and the countdown -------------------------------------------------------

    /// <summary>The waiting state: half-transparent empty slots, no rewards, the countdown at zero.</summary>
    public void Init()
    {
        m_active = false;
        m_countdown = 0;
        if (m_countdownValue != null) m_countdownValue.Value = GetTime(0);
        foreach (var item in m_challengeItems)
        {
            if (item.m_group != null) item.m_group.Alpha = 0.5f;
            item.SetRewardAlpha(0f);
            item.m_shownRow = null;
            item.Set("", "", false, false);
        }
        if (m_btnChangeChallengeGroup != null) m_btnChangeChallengeGroup.Alpha = 0.5f;
        UpdateBtnsTest();
        m_waitingForInternetConnection = true;
    }

    protected override void Update()
    {
        if (m_logPending && m_active && !IsSliding && m_lobbyController != null) LogReady();
        if ((m_weekCheck -= Time.DeltaTime) <= 0f || !m_active)
        {
            m_weekCheck = WEEK_CHECK;
            CheckWeek();
        }
        if (!m_active) return;
        m_countdown = ChallengeWeek.SecondsLeft(Data, Time.Now);
        if (m_countdownValue != null) m_countdownValue.Value = GetTime(m_countdown);
    }

    /// <summary>Starts or rolls over the week when it is due, and leaves the waiting state on a running week.</summary>
    private void CheckWeek()
    {
        var data = Data;
        bool changed = ChallengeWeek.Update(data, Time.Now);
        if (changed)
        {
            SaveData();
            WriteBalances(m_total, m_diamonds);
        }
        if (!data.challengeActive) return;
        if (!m_active)
        {
            m_active = true;
            m_waitingForInternetConnection = false;
            foreach (var item in m_challengeItems)
            {
                if (item.m_group != null) item.m_group.Alpha = 1f;
                item.SetRewardAlpha(1f);
            }
            Set();
        }
        else if (changed) Set();
    }

    /// <summary>"CHALLENGES> ready" with the window pixel of every shown button, once the screen rests in its place.</summary>
    private void LogReady()
    {
        var line = new System.Text.StringBuilder("CHALLENGES> ready");
        foreach (var item in m_challengeItems)
        {
            string slot = item.m_id.ToString(CultureInfo.InvariantCulture);
            LobbyController.Append(line, "Claim" + slot, item.m_btnClaim?.GameObject);
            LobbyController.Append(line, "Change" + slot, item.m_btnChange?.GameObject);
        }
        LobbyController.Append(line, "Close", m_closeButton?.GameObject);
        Debug.Log(line.ToString());
        m_logPending = false;
    }

    public static string GetTime(double seconds) => Shop.GetTimeString(seconds, true, false);

    // ---- slot views ---------------------------------------------------------------------------------

    public void Set()
    {
        for (int id = 0; id < m_challengeItems.Length; id++) Set(id);
        if (m_progress != null)
            m_progress.Value = Math.Min(Data.challengesClaimedCounter, ChallengesDefs.TOTAL_WEEKLY_CHALLENGES).ToString(CultureInfo.InvariantCulture)
                + " / " + ChallengesDefs.TOTAL_WEEKLY_CHALLENGES.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One slot's view from the record: reward, description, complete and claimed; an empty slot shows nothing.</summary>
    public void Set(int id)
    {
        if (id < 0 || id >= m_challengeItems.Length) return;
        var data = Data;
        int difficulty = data.challengeItemDifficulty[id];
        var item = m_challengeItems[id];
        bool holds = data.challengeItemId[id] != -1 && difficulty >= 0 && difficulty < ChallengesDefs.TOTAL_DIFFICULTIES;
        if (item.m_textPrice != null) item.m_textPrice.Value = holds ? ChallengesDefs.CHANGE_CHALLENGE_DIAMONDS[difficulty].ToString(CultureInfo.InvariantCulture) : "";
        item.m_shownRow = holds ? (difficulty, data.challengeItemId[id]) : null;
        if (!holds)
            item.Set("", "", false, false);
        else
            item.Set(ChallengesDefs.REWARD_CHIPS_STRING[difficulty],
                ChallengesDefs.GetChallengeDefinition(difficulty, data.challengeItemId[id], data) ?? "",
                data.challengeItemActive[id], data.challengeItemClaimed[id]);
        UpdateBtnsTest();
    }

    private static bool Holds(int id) => id >= 0 && id < ChallengesDefs.TOTAL_CHALLENGES && Data.challengeItemId[id] != -1;

    // ---- claim ---------------------------------------------------------------------------------

    /// <summary>
    /// Claims a complete slot: the record takes the claim, the chips, the refill or the completed-all reward and
    /// is saved at once; the slot shows its claimed state and the chips fly, and 2.5 s later the view follows.
    /// </summary>
    public void OnBtnClaimClick(int id)
    {
        if (m_claimDisabled || !Holds(id)) return;
        var data = Data;
        if (data.challengeItemClaimed[id] || !data.challengeItemActive[id]) return;
        m_claimLock.Start(this, ClaimLock());
        int difficulty = data.challengeItemDifficulty[id];
        long total = data.total, diamonds = data.diamonds;
        if (!ClaimSlot(data, id)) return;
        SaveData();
        long reward = difficulty >= 0 && difficulty < ChallengesDefs.TOTAL_DIFFICULTIES ? ChallengesDefs.REWARD_CHIPS[difficulty] : 0;
        m_completedChips = data.total - total - reward;
        m_completedDiamonds = data.diamonds - diamonds;
        m_challengeItems[id].Set(true, true);
        Fly(false, m_total, total, total + reward, m_challengeItems[id].GetIconChipPos(), m_totalIcon);
        m_changingChallengeId = id;
        m_afterClaim.Start(this, AfterClaimLater());
    }

    private IEnumerator ClaimLock()
    {
        m_claimDisabled = true;
        yield return new WaitForSeconds(CLAIM_LOCK);
        m_claimDisabled = false;
    }

    private IEnumerator AfterClaimLater()
    {
        yield return new WaitForSeconds(AFTER_CLAIM_DELAY);
        AfterClaim();
    }

    /// <summary>The view after a claim: the completed-all reward's flights, then the slot as the record holds it.</summary>
    public void AfterClaim()
    {
        var data = Data;
        if (m_completedChips > 0) Fly(false, m_total, data.total - m_completedChips, data.total, Pos(m_gift), m_totalIcon);
        if (m_completedDiamonds > 0) Fly(true, m_diamonds, data.diamonds - m_completedDiamonds, data.diamonds, Pos(m_gift), m_totalDiamondsIcon);
        m_completedChips = m_completedDiamonds = 0;
        Set();
    }

    /// <summary>A balance's flight and count; the record is credited already, so the flight only shows it.</summary>
    private void Fly(bool diamonds, Text? text, long from, long to, Vector2 start, Transform? target)
    {
        var effects = Singleton<EffectManager>.Instance;
        if (effects == null)
        {
            if (text != null) text.Value = TextUtils.FormatMoney(to);
            return;
        }
        // The pieces fly above this screen, not behind it on the lobby.
        if (Canvas != null && Canvas.IsActiveAndEnabled) effects.m_canvas = Canvas;
        long shown = from;
        if (diamonds) effects.PlayDiamondsAnimation(ref shown, text, to, start, Pos(target), false);
        else effects.PlayChipsAnimation(ref shown, text, to, start, Pos(target), false);
    }

    private static Vector2 Pos(Transform? t) => t != null ? new Vector2(t.Position.X, t.Position.Y) : Vector2.Zero;

    // ---- re-roll for diamonds ----------------------------------------------------------------------

    public void OnBtnChangeClick(int id)
    {
        if (m_claimDisabled || !Holds(id)) return;
        if (Data.challengeItemActive[id] || Data.challengeItemClaimed[id]) return;
        m_changingChallengeId = id;
        ShowDialogChange();
    }

    private int ChangePrice()
    {
        int difficulty = Holds(m_changingChallengeId) ? Data.challengeItemDifficulty[m_changingChallengeId] : -1;
        return difficulty >= 0 && difficulty < ChallengesDefs.TOTAL_DIFFICULTIES ? ChallengesDefs.CHANGE_CHALLENGE_DIAMONDS[difficulty] : 0;
    }

    public bool DialogOpen => m_dialogChange != null && m_dialogChange.GameObject.ActiveSelf;

    public void ShowDialogChange()
    {
        int price = ChangePrice();
        if (m_btnChangeChallengeGroup != null) m_btnChangeChallengeGroup.Alpha = Data.diamonds < price ? 0.5f : 1f;
        if (m_shadow != null)
        {
            m_shadow.Alpha = 0f;
            m_shadow.FadeTo(1f, DIALOG_SHOW).Eased(Ease.OutBack);
        }
        m_overlay?.GameObject.SetActive(true);
        foreach (var text in m_dialogChangeValue) text.Value = price.ToString(CultureInfo.InvariantCulture);
        if (m_dialogChange == null) return;
        var from = m_challengeItems[m_changingChallengeId].GetBtnChangePos();
        m_dialogChange.LocalScale = Vector3.Zero;
        m_dialogChange.Position = new Vector3(from.X, from.Y, m_dialogChange.Position.Z);
        m_dialogChange.GameObject.SetActive(true);
        m_dialogChange.ScaleTo(1f, DIALOG_SHOW).Eased(Ease.OutBack);
        m_dialogChange.MoveAnchoredTo(Vector2.Zero, DIALOG_SHOW).Eased(Ease.OutBack);
    }

    public void HideDialogChange()
    {
        if (m_dialogChange != null && m_dialogChange.GameObject.ActiveSelf)
        {
            var dialog = m_dialogChange;
            var to = Holds(m_changingChallengeId) ? m_challengeItems[m_changingChallengeId].GetBtnChangePos() : Vector2.Zero;
            dialog.ScaleTo(0f, DIALOG_HIDE);
            dialog.MoveTo(new Vector3(to.X, to.Y, dialog.Position.Z), DIALOG_HIDE).WhenCompleted(() => dialog.GameObject.SetActive(false));
        }
        if (m_shadow != null)
        {
            var overlay = m_overlay;
            m_shadow.FadeTo(0f, DIALOG_HIDE).WhenCompleted(() => overlay?.GameObject.SetActive(false));
        }
        else m_overlay?.GameObject.SetActive(false);
    }

    /// <summary>The dialog's confirm: the price is paid and the slot re-rolled one difficulty lower; nothing without the diamonds.</summary>
    public void ChangeChallenge()
    {
        var data = Data;
        int slot = m_changingChallengeId, price = ChangePrice();
        if (!Holds(slot) || data.diamonds < price) return;
        long before = data.diamonds;
        if (!ChangeSlot(data, slot, ChallengeHooks.Shared)) return;
        SaveData();
        var effects = Singleton<EffectManager>.Instance;
        if (effects != null) effects.AnimatedValueUpdate(m_diamonds, before, before - price, DIAMONDS_COUNT);
        else if (m_diamonds != null) m_diamonds.Value = TextUtils.FormatMoney(before - price);
        HideDialogChange();
        Set(slot);
    }

    // ---- test buttons: kept for tests, never shown ----------------------------------------------------

    public void UpdateBtnsTest()
    {
        foreach (var item in m_challengeItems) item.UpdateBtnTest(false);
    }

    /// <summary>Completes an open slot so that it can be claimed.</summary>
    public void OnBtnTestClick(int id)
    {
        if (!Holds(id) || Data.challengeItemActive[id]) return;
        Data.challengeItemActive[id] = true;
        SaveData();
        Set();
    }
}
