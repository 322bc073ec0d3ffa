using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Wheels.Rules;

namespace Vornak.Casino;

/// <summary>
/// The prize wheels' screen: the lucky wheel (0) and the royal wheel (1), one in front at a time behind the switch.
/// A press that takes a spin credit turns the wheel; the drawn prize goes into the record before the wheel
/// stops, and the win dialog pays it once. Free spins come back after their delay, with a countdown meanwhile.
/// </summary>
public sealed partial class WheelController : LobbyScreenController, IJackpotRaiseScreen
{
    public enum LuckySpinState { BeforeSpin, SpinBasic, SpinPremium, AfterSpinBasic, AfterSpinPremium }

    public static WheelController? Instance;
    public static LuckySpinState currentState;

    public const float SwitchLock = SwitchItems.SWITCH_DURATION;
    public const float ResultToDialog = 2.3f;

    // Scene references, per wheel.
    public RectTransform[] m_discs = new RectTransform[2];
    public RectTransform[] m_wheelRoots = new RectTransform[2];
    public Text[][] m_prices = [new Text[16], new Text[16]];
    public Text[] m_jackpotValue = new Text[2];
    public Button[] m_btnSpin = new Button[2];
    public Button[] m_btnRaise = new Button[2];
    public GameObject[] m_badges = new GameObject[2];
    public Text[] m_badgeValues = new Text[2];
    public GameObject[] m_nextFreeBoxes = new GameObject[2];
    public Text[] m_nextFreeTimes = new Text[2];
    public Text? m_total, m_diamonds;
    public Transform? m_totalIcon;
    public Button? m_btnSwitch;
    /// <summary>Swaps the wheels between the front and back places; the screen's own button asks it.</summary>
    public SwitchItems? m_switch;
    /// <summary>The bulbs around each wheel's frame and the component that lights them.</summary>
    public GameObject[][] m_bulbs = [[], []];
    /// <summary>The offers of a wheel without a spin: the lucky wheel's advert button and its boxes, each wheel's buy button.</summary>
    public Button? m_btnAd;
    public Button?[] m_btnBuy = new Button?[2];
    public Text?[] m_btnBuyValue = new Text?[2];
    public GameObject? m_viewAdBox, m_noInternetBox;
    /// <summary>The advert button's content: whole with a connection, dimmed to half without one.</summary>
    public const float ALPHA_TEXT_ACTIVE = OfferButtons.ALPHA_TEXT_ACTIVE, ALPHA_TEXT_INACTIVE = 0.5f;
    /// <summary>Free spins used after which the lucky wheel offers a purchase rather than an advert.</summary>
    public const int TOTAL_REWARDED_VIDEOS_COUNT = 2;
    private bool m_internet;

    public WheelFrameLightsScript? m_lights;

    /// <summary>The turning wheel's ticks and the winning segment's highlight.</summary>
    public WheelAnimationScript? m_animation;

    /// <summary>The win dialog, shared with the tickets screen, and what opens it for a spin.</summary>
    public ResultDialog? m_resultDialog;
    public WheelDialogScript? m_dialogScript;

    /// <summary>The jackpot raise dialog, shared with the tickets screen.</summary>
    public DialogJackpotRaise? m_raise;

    /// <summary>The wheel in front: 0 lucky, 1 royal.</summary>
    public int FrontWheel => m_switch?.m_activeItem ?? 0;
    /// <summary>The segment drawn for the spin under way, or the last one; the spin's own (<see cref="WheelAnimationScript.selectedId"/>).</summary>
    public int SelectedId
    {
        get => m_animation?.selectedId ?? m_selectedId;
        private set
        {
            if (m_animation != null) m_animation.selectedId = value;
            m_selectedId = value;
        }
    }

    private int m_selectedId = -1;
    public long ShownWin { get; private set; } = -1;
    public bool DialogOpen => m_resultDialog != null && m_resultDialog.IsOpen;
    public bool RaiseOpen => m_raise != null && m_raise.IsOpen;
    public int RaiseWheel => m_raise?.m_id ?? 0;

    private float m_readyIn = 0.7f;
    private readonly int[] m_labelLevel = [-1, -1];
    private float m_secondTimer;
    // The texts of the once-a-second refresh, made again only when their number changes.
    private NumberText m_diamondsText;
    private readonly NumberText[] m_nextFreeTexts = new NumberText[2];
    // A spin from its press until its dialog opens (also once cut short, as before: the wheels' switch waits for it).
    private bool m_spinUnderWay;
    private int m_spinWheel;
    private float m_topBarFor;
    // The sequences every spin starts, kept from spin to spin (what each needs set beside it): the spin itself, and
    // those of its result and the dialog's close. They run in the slots the screen's sequences have.
    private readonly KeptSequence m_spin, m_activating, m_showingShadow, m_hidingShadow, m_topBarInFront, m_shinesBack;
    private readonly KeptSequence[] m_introLights;

    public WheelController()
    {
        m_spin = new(Spin);
        m_activating = new(SetAllWheelsActiveAnimation);
        m_showingShadow = new(ShadowShow);
        m_hidingShadow = new(ShadowHide);
        m_topBarInFront = new(TopBarInFrontFor);
        m_shinesBack = new(WheelsIntroShineAnimation);
        m_introLights = [new(() => OpenWheelsAnimationLights(false)), new(() => OpenWheelsAnimationLights(true))];
    }

    private static PlayerManager Pm => Singleton<PlayerManager>.Instance!;

    public static void ResetStatics()
    {
        Instance = null;
        currentState = LuckySpinState.BeforeSpin;
        autoSpinBasic = autoSpinPremium = false;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        currentState = LuckySpinState.BeforeSpin;
        m_btnSpin[0].OnClick.AddListener(OnClickBtnLucky);
        m_btnSpin[1].OnClick.AddListener(OnClickBtnRoyal);
        for (int id = 0; id < 2; id++)
        {
            int w = id;
            m_btnRaise[id].OnClick.AddListener(() => OpenRaise(w));
        }
        m_btnSwitch?.OnClick.AddListener(PressedSwitch);
        for (int id = 0; id < 2; id++)
        {
            int w = id;
            m_btnBuy[id]?.OnClick.AddListener(() => PressedBuy(w));
        }
        // Read once per opening; only the advert offer depends on it.
        m_internet = Application.InternetReachable;
        if (m_resultDialog != null)
        {
            m_resultDialog.Credit = PayDialog;
            // With a spin still held the dialog makes way sooner.
            m_resultDialog.HoldAfterCredit = () => Pm.Data.wheelCount[1] > 0 || Pm.Data.wheelCount[0] > 0 ? 1f : 3f;
            m_resultDialog.Closed = _ => CloseWheels();
        }
        m_switch?.Place();
        ShowRaiseButtons();
        if (m_lights != null) m_lights.SetDefaultStylePremium();
        ShowWheels();
        Refresh();
        if (WheelLedger.UnshownResult(Pm.Data) is int left and >= 0) ShowUnshownResult(left);
    }

    /// <summary>
    /// A spin whose result the game did not show before it stopped (its prize was paid at the start): the wheel comes
    /// in front, stands on its segment, and its result and win dialog are shown as after a spin.
    /// </summary>
    private void ShowUnshownResult(int id)
    {
        int segment = Pm.Data.wheelResultSegment[id];
        if (FrontWheel != id && m_switch != null)
        {
            m_switch.Switch();
            ShowRaiseButtons();
        }
        SelectedId = segment;
        ShownWin = GetChips(id, segment);
        m_discs[id].LocalEulerAngles = new Vector3(0f, 0f, WheelRules.SegmentAngle(segment));
        SetGameState(id == 0 ? LuckySpinState.AfterSpinBasic : LuckySpinState.AfterSpinPremium);
        Debug.Log($"WHEELS> earlier spin shown: wheel {id} segment {segment} prize {ShownWin}");
        m_spinWheel = id;
        m_spinUnderWay = true;
        StartCoroutine(UnshownResultSteps(id, segment));
    }

    private IEnumerator UnshownResultSteps(int id, int segment)
    {
        yield return WaitForSeconds.Of(SwitchLock + 0.1f);
        SetResult(id, segment, reportJackpot: false);
        yield return WaitForSeconds.Of(ResultToDialog);
        if (m_dialogScript != null)
        {
            m_dialogScript.jackpot = segment == WheelDefs.JackpotSegment(id);
            m_dialogScript.OpenDialogWin(ShownWin);
        }
        m_spinUnderWay = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        // A prize drawn and recorded but not yet shown stays in the record; the next start pays it.
        currentState = LuckySpinState.BeforeSpin;
        if (m_lobbyController != null && m_lobbyController.CurrentLobbyScreen == this) m_lobbyController.CurrentLobbyScreen = null;
    }

    public override void OnScreenLoaded() => Refresh();

    public override void OnScreenReloaded() => Refresh();

    public override void OnScreenClosed()
    {
        if (m_lobbyController != null) m_lobbyController.RefreshTopBar();
    }

    public bool IsStateBeforeSpin() => currentState == LuckySpinState.BeforeSpin;

    public bool IsSwitchInteractable() => (m_switch == null || !m_switch.m_switchActive) && currentState == LuckySpinState.BeforeSpin;

    /// <summary>The one writer of the screen state; until the wheels are idle again the close button is locked.</summary>
    public void SetGameState(LuckySpinState state)
    {
        currentState = state;
        if (m_closeButton != null) m_closeButton.Interactable = state == LuckySpinState.BeforeSpin;
    }

    /// <summary>The switch and the close button take presses, or not.</summary>
    public void SetSwitchInteractable(bool active)
    {
        m_switch?.SetSwitchInteractable(active);
        if (m_closeButton != null) m_closeButton.Interactable = active;
    }

    /// <summary>The delay before wheel <paramref name="id"/>'s free spin is back, in ticks.</summary>
    public long GetWheelDelay(int id) => WheelLedger.GetWheelDelay(id);

    public long GetChips(int id, int posId) => WheelDefs.GetChips(id, posId, Pm.Data.wheelJackpotUpgrade[id]);

    /// <summary>The lucky wheel's spin button.</summary>
    public void OnClickBtnLucky() => PressedBtnSpinBasic();

    /// <summary>The royal wheel's spin button.</summary>
    public void OnClickBtnRoyal() => PressedBtnSpinPremium();

    public void PressedBtnSpinBasic() => PressedBtnSpin(0);

    public void PressedBtnSpinPremium() => PressedBtnSpin(1);

    /// <summary>
    /// A spin press: only the wheel in front, only while idle, only with a credit; a held spin goes first. The
    /// segment is drawn at the press and its prize recorded as pending in the same save that takes the spin, written
    /// to the disk before the wheel turns, so a kill at any later moment costs nothing: the next start pays the prize once.
    /// </summary>
    public void PressedBtnSpin(int id)
    {
        if (id != FrontWheel || !IsSwitchInteractable() || RaiseOpen || IsSliding) return;
        var data = Pm.Data;
        if (!WheelLedger.TryTakeSpin(data, id, Time.UtcNow.Ticks)) return;
        if (m_animation != null) m_animation.SetSelectedId(id);
        else SelectedId = WheelRules.Draw(id, Rand.Range(0, WheelRules.TotalWeight(id)));
        ShownWin = GetChips(id, SelectedId);
        WheelLedger.RecordPrize(data, id, ShownWin, SelectedId);
        Pm.SaveDecided();
        Debug.Log($"WHEELS> spin wheel {id} segment {SelectedId} prize {ShownWin}");
        ChallengesHelper.Reports.SpinWheel(id);
        SetGameState(id == 0 ? LuckySpinState.SpinBasic : LuckySpinState.SpinPremium);
        Refresh();
        m_animation?.SpinStarted();
        m_spinWheel = id;
        m_spinUnderWay = true;
        m_spin.Start(this);
    }

    private IEnumerator Spin()
    {
        while (true)
        {
            int id = m_spinWheel;
            var disc = m_discs[id];
            float z = WheelRules.Normalize(disc.LocalEulerAngles.Z);
            var (start, end, duration) = WheelRules.Targets(z, SelectedId);
            disc.RotateZTo(start, WheelRules.DURATION_START).Eased(m_animation?.easeStart ?? Ease.InCubic);
            yield return WaitForSeconds.Of(WheelRules.DURATION_START);
            disc.RotateZTo(end, duration).Eased(m_animation?.easeEnd ?? Ease.OutCubic).WithId(WheelRules.tweenIdRoulette);
            // The run-out's length differs from spin to spin: waited frame by frame, so no wait object is kept per length.
            double runOutUntil = Time.TimeAsDouble + Math.Max(0f, duration - (WheelRules.DURATION_SHORTEN + WheelRules.DURATION_FIND_POSITION - WheelRules.DURATION_START));
            do yield return null;
            while (Time.TimeAsDouble < runOutUntil);
            while (!WheelRules.InStopWindow(SelectedId, WheelRules.Normalize(disc.LocalEulerAngles.Z)) && Tweens.IsAnimating(WheelRules.tweenIdRoulette))
                yield return WaitForSeconds.Of(0.1f);
            Tweens.CancelById(WheelRules.tweenIdRoulette);
            m_animation?.SpinStopped();
            int found = WheelRules.FindNumber(WheelRules.Normalize(disc.LocalEulerAngles.Z));
            // The stop window lies inside the drawn segment, so the pointer shows the prize already recorded.
            if (found != SelectedId) found = SelectedId;
            SetResult(id, found);
            disc.RotateZTo(WheelRules.SegmentAngle(found), WheelRules.DURATION_CENTERING, TurnMode.Shortest).Eased(m_animation?.easeCentering ?? Ease.OutBack).WithOvershoot(WheelRules.EASING_MAX_AMPLITUDE);
            yield return WaitForSeconds.Of(ResultToDialog);
            if (m_dialogScript != null)
            {
                m_dialogScript.jackpot = found == WheelDefs.JackpotSegment(id);
                m_dialogScript.OpenDialogWin(ShownWin);
            }
            m_spinUnderWay = false;
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>The wheel has stopped on its segment: the result is shown (its prize was recorded at the press).</summary>
    public void SetResult(int id, int segment) => SetResult(id, segment, reportJackpot: true);

    private void SetResult(int id, int segment, bool reportJackpot)
    {
        long prize = GetChips(id, segment);
        bool jackpot = segment == WheelDefs.JackpotSegment(id);
        if (jackpot && reportJackpot) ChallengesHelper.Reports.WinJackpotInWheel(id);
        ShownWin = prize;
        m_animation?.ShowWinningNumber(id, segment, prize, jackpot);
        if (m_lights != null)
        {
            if (id == 0) m_lights.SetLightsAnimationStyleByIdBasic((int)WheelFrameLightsScript.LightsAnimationStyle.SlowTurnOff, false);
            else m_lights.SetLightsAnimationStyleByIdPremium((int)WheelFrameLightsScript.LightsAnimationStyle.SlowTurnOff, false);
        }
        if (id == 0) LuckyWheelColorDarkBasic();
        else LuckyWheelColorDarkPremium();
        SetGameState(id == 0 ? LuckySpinState.AfterSpinBasic : LuckySpinState.AfterSpinPremium);
        Debug.Log($"WHEELS> result wheel {id} segment {segment} prize {prize}");
    }

    /// <summary>A tap on the dialog: ignored for its first half second, then pays and closes.</summary>
    public void TapDialog() => m_resultDialog?.Tap();

    /// <summary>Credits every recorded prize, clears it and saves, in one step; the chips fly to the balance.</summary>
    private void PayDialog(long shownValue)
    {
        var data = Pm.Data;
        long before = data.total;
        long paid = WheelLedger.PayPending(data);
        WheelLedger.ResultShown(data);
        Pm.SaveData();
        Debug.Log($"WHEELS> paid {paid}, total {data.total}");
        if (paid <= 0) return;
        var effects = Singleton<EffectManager>.Instance;
        var chip = m_resultDialog?.dialogWinLabelIconChip;
        if (effects == null || chip == null || m_totalIcon == null)
        {
            if (m_total != null) TextUtils.ShowMoney(m_total, data.total);
            return;
        }
        if (Canvas != null && Canvas.IsActiveAndEnabled) effects.m_canvas = Canvas;
        long shown = before;
        effects.PlayChipsAnimation(ref shown, m_total, data.total, Pos(chip), Pos(m_totalIcon), true);
    }

    /// <summary>Back to the idle screen once the dialog has closed; nothing while a wheel turns or its result waits for the dialog.</summary>
    public void CloseWheels()
    {
        if (m_spinUnderWay || DialogOpen || currentState is LuckySpinState.SpinBasic or LuckySpinState.SpinPremium) return;
        SetGameState(LuckySpinState.BeforeSpin);
        m_lights?.SetDefaultStyleBasic();
        m_lights?.SetDefaultStylePremium();
        LuckyWheelColorNormal();
        m_animation?.HideWinningNumberEffects();
        m_activate.Start(this, m_activating.Run());
        HideShadowAnimation();
        m_introShineReset.Start(this, m_shinesBack.Run());
        Refresh();
    }

    // ---- the raise dialog ------------------------------------------------------------------------

    public void OpenRaise(int id)
    {
        if (id != FrontWheel || !IsSwitchInteractable() || m_raise == null) return;
        m_raise.Show(id, Pm.Data.wheelJackpotUpgrade[id]);
    }

    /// <summary>The dialog's buy button: the diamonds go and the level is stored in one step, then the spending is reported.</summary>
    public void BuyRaise() => m_raise?.BtnUpgradeClick();

    public void CloseRaise() => m_raise?.Hide();

    public long Jackpot(int id, int level) => WheelDefs.GetJackpot(id, level);

    public int LevelPrice(int id, int level) => WheelDefs.RaisePrice(id, level);

    // The prizes follow the record, so they show the bought level at once.
    public void StoreLevel(int id, int level)
    {
        Pm.Data.wheelJackpotUpgrade[id] = level;
        Refresh();
    }

    public void SetJackpot(int id, int level)
    {
        Pm.Data.wheelJackpotUpgrade[id] = level;
        Pm.SaveData();
        Refresh();
    }

    public void ReportUpgrade(int id) => ChallengesHelper.Reports.UpgradeWheel(id);

    // ---- the switch --------------------------------------------------------------------------------

    public void PressedSwitch()
    {
        if (!IsSwitchInteractable() || RaiseOpen || m_switch == null) return;
        m_switch.Switch();
        ShowRaiseButtons();
        if (FrontWheel == 1) ShowIntroAnimation(1);
        Refresh();
    }

    private void ShowRaiseButtons()
    {
        for (int id = 0; id < 2; id++) m_btnRaise[id].GameObject.SetActive(id == FrontWheel);
    }

    // ---- offers without a spin ----------------------------------------------------------------------

    /// <summary>The layout a wheel without a spin shows: 0 spin, 1 advert (lucky, its first free spins), 2 buy.</summary>
    public static int Layout(PlayerManager.PlayerData data, int id)
        => WheelLedger.Credits(data, id) > 0 ? 0 : id == 0 && data.wheelState[0] <= TOTAL_REWARDED_VIDEOS_COUNT ? 1 : 2;

    /// <summary>A buy button: no purchase starts in this game; the button dims for a second.</summary>
    public void PressedBuy(int id)
    {
        if (!IsSwitchInteractable() || RaiseOpen) return;
        OfferButtons.Press(this, m_btnBuy[id], ALPHA_TEXT_INACTIVE);
    }

    private void RefreshOffers(PlayerManager.PlayerData data)
    {
        for (int id = 0; id < 2; id++)
        {
            bool front = id == FrontWheel;
            int layout = Layout(data, id);
            m_btnSpin[id].GameObject.SetActive(front && layout == 0);
            if (m_btnBuy[id] is { } buy)
            {
                bool show = front && layout == 2;
                if (show && !buy.GameObject.ActiveSelf)
                {
                    if (m_btnBuyValue[id] is { } text) text.Value = OfferButtons.BuyCaption(IAPurchaser.productIdWheel[id]);
                    buy.GetComponent<CanvasGroup>()!.Alpha = OfferButtons.ContentAlpha(ALPHA_TEXT_INACTIVE);
                }
                buy.GameObject.SetActive(show);
            }
        }
        bool advert = FrontWheel == 0 && Layout(data, 0) == 1;
        if (m_btnAd != null)
        {
            m_btnAd.GameObject.SetActive(advert);
            m_btnAd.Interactable = false;
            m_btnAd.GetComponent<CanvasGroup>()!.Alpha = m_internet ? ALPHA_TEXT_ACTIVE : ALPHA_TEXT_INACTIVE;
        }
        m_viewAdBox?.SetActive(advert && m_internet);
        m_noInternetBox?.SetActive(advert && !m_internet);
        ChooseLayouts(Layout(data, 0), Layout(data, 1));
    }

    // ---- per frame ----------------------------------------------------------------------------------

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (m_readyIn > 0f && (m_readyIn -= dt) <= 0f) Debug.Log(ReadyLine());
        if ((m_secondTimer -= dt) <= 0f)
        {
            m_secondTimer = 1f;
            Refresh();
        }
    }

    /// <summary>Gives free spins back, then writes balances, prizes, badges, countdowns and which buttons act.</summary>
    public void Refresh()
    {
        var data = Pm.Data;
        long now = Time.UtcNow.Ticks;
        bool changed = false;
        for (int id = 0; id < 2; id++)
        {
            long date = data.wheelLastDate[id];
            changed |= WheelLedger.RefreshFreeSpin(data, id, now) || date != data.wheelLastDate[id];
        }
        if (changed) Pm.SaveData();
        // Written as characters: the total changes with every prize.
        if (m_total != null) TextUtils.ShowMoney(m_total, data.total);
        Set(m_diamonds, m_diamondsText.Money(data.diamonds));
        bool idle = currentState == LuckySpinState.BeforeSpin;
        for (int id = 0; id < 2; id++)
        {
            if (m_labelLevel[id] != data.wheelJackpotUpgrade[id])
            {
                m_labelLevel[id] = data.wheelJackpotUpgrade[id];
                for (int s = 0; s < 16; s++)
                    if (m_prices[id][s] is { } label) label.Value = s == WheelDefs.JackpotSegment(id) ? Localization.Get("jackpot")?.ToUpperInvariant() ?? "" : Format.GetMoney(GetChips(id, s));
                Set(m_jackpotValue[id], Format.GetMoney(WheelDefs.GetJackpot(id, data.wheelJackpotUpgrade[id])));
            }
            int credits = WheelLedger.Credits(data, id);
            m_btnSpin[id].Interactable = idle && credits > 0;
            if (m_btnSpin[id].GetComponent<CanvasGroup>() is { } g) g.Alpha = credits > 0 ? 1f : 0.5f;
            // At the top level there is nothing left to raise: the button rests, shown at half opacity.
            bool top = data.wheelJackpotUpgrade[id] >= WheelDefs.TOTAL_JACKPOT_UPGRADES;
            m_btnRaise[id].Interactable = idle && !top;
            if (m_btnRaise[id].GetComponent<CanvasGroup>() is { } rg) rg.Alpha = top ? 0.5f : 1f;
            SetIconNotification(id);
            var left = WheelLedger.TimeLeft(data, id, now);
            bool counting = !data.wheelReady[id] && left > TimeSpan.Zero;
            m_nextFreeBoxes[id]?.SetActive(counting);
            Set(m_nextFreeTimes[id], counting ? m_nextFreeTexts[id].TimeLeft(now, left.Ticks) : "");
        }
        if (m_btnSwitch != null) m_btnSwitch.Interactable = idle;
        RefreshOffers(data);
    }

    /// <summary>The number badge on wheel <paramref name="id"/>'s spin button: the spins it can take now.</summary>
    public void SetIconNotification(int id)
    {
        if (m_badges[id] is not { } badge) return;
        var motion = m_badgeMotion[id] ??= new NotificationBadge(badge, m_badgeValues[id]);
        motion.Set(WheelLedger.Credits(Pm.Data, id));
    }

    private readonly NotificationBadge?[] m_badgeMotion = new NotificationBadge?[2];

    /// <summary>"WHEELS> ready" with the window pixel of every shown button, for tools that drive the window.</summary>
    public string ReadyLine()
    {
        var line = new System.Text.StringBuilder("WHEELS> ready");
        for (int id = 0; id < 2; id++)
        {
            LobbyController.Append(line, "BtnSpin" + id, m_btnSpin[id].GameObject);
            LobbyController.Append(line, "BtnRaise" + id, m_btnRaise[id].GameObject);
            LobbyController.Append(line, "BtnBuy" + id, m_btnBuy[id]?.GameObject);
        }
        LobbyController.Append(line, "BtnAd", m_btnAd?.GameObject);
        LobbyController.Append(line, "BtnSwitch", m_btnSwitch?.GameObject);
        LobbyController.Append(line, "BtnClose", m_closeButton?.GameObject);
        return line.ToString();
    }

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    private static Vector2 Pos(Transform t) => new(t.Position.X, t.Position.Y);
}
