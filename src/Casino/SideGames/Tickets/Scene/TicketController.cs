using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Tickets.Rules;

namespace Vornak.Casino;

/// <summary>
/// The tickets screen: decides which ticket may be scratched, keeps one active at a time, runs the autoscratch
/// path, shows the result, credits it in one step with the save, deals the used ticket anew and gives the screen
/// back; the badges show the tickets available and the countdowns the return of the free ones.
/// </summary>
public sealed class TicketController : LobbyScreenController, IJackpotRaiseScreen
{
    public const float SoundGap = 0.25f;

    public Ticket[] tickets = [];
    public Button[] buttonsAutoscratch = [];
    public GameObject[] spinBtnIconNotification = [];
    public Text[] spinBtnIconNotificationValue = [];
    /// <summary>
    /// The buttons' contents, each with a canvas group, dimmed while an autoscratch runs or a result is shown:
    /// 0 and 1 the autoscratch buttons, 2 the lucky advert, 3 and 4 the buy buttons.
    /// </summary>
    public GameObject[] buttonsContent = [];
    public const float ALPHA_TEXT_ACTIVE = OfferButtons.ALPHA_TEXT_ACTIVE, ALPHA_TEXT_INACTIVE = OfferButtons.ALPHA_TEXT_INACTIVE;
    public GameObject[] nextFree = [];
    /// <summary>The offers of a ticket without one to scratch: the lucky ticket's advert button, each ticket's buy button.</summary>
    public Button[] buttonsWatchAd = [];
    public Button[] buttonsPurchase = [];
    public Text[] buttonsPurchaseText = [];
    /// <summary>The buy buttons may be pressed.</summary>
    public bool interactable = true;
    public Text[] nextFreeCountdown = [];
    public Text? m_total, m_diamonds;
    /// <summary>The result dialog, shared with the wheels screen; its root and its tap layer.</summary>
    public ResultDialog? m_resultDialog;
    public GameObject? resultDialog;
    public Button? resultCollect;
    /// <summary>The jackpot raise dialog, shared with the wheels screen.</summary>
    public DialogJackpotRaise? m_raise;
    /// <summary>The lucky/royal switch: the lucky ticket in front at the start.</summary>
    public SwitchItems? switchItems;
    private int raiseFrom = -1;
    public int autoscratchOffset = 120;
    public float autoscratchSpeed = 0.12f;

    public bool autoScratch;
    public Random random = new();

    private TicketSession? session;
    private Ticket? activeTicket;
    private float lastScratchSound = float.NegativeInfinity;
    private bool logged;
    private readonly string[] shownCountdown = ["", ""];

    public Ticket? ActiveTicket => activeTicket;

    public TicketSession? Session => session;

    /// <summary>Scratch sounds played, for the screen's log and tests.</summary>
    public int ScratchSounds { get; private set; }

    private static PlayerManager? Pm => Singleton<PlayerManager>.Instance;

    protected override void Start()
    {
        var pm = Pm;
        if (pm == null) return;
        // The captions follow the language in use; a preference left to the device (-1) is never rewritten here.
        session = new TicketSession(pm.Data, random, () => Time.Now, pm.SaveData, pm.SaveDecided);
        if (switchItems != null)
        {
            switchItems.Place();
            switchItems.Switched = front => Debug.Log("TICKETS> switched: ticket " + front.ToString(CultureInfo.InvariantCulture) + " in front");
        }
        for (int i = 0; i < tickets.Length; i++)
        {
            tickets[i].menu = this;
            tickets[i].InitJackpot();
            int id = i;
            if (i < buttonsAutoscratch.Length) buttonsAutoscratch[i].OnClick.AddListener(() => AutoScratch(id));
            if (i < buttonsPurchase.Length) buttonsPurchase[i].OnClick.AddListener(() => PurchaseTicket(id));
        }
        if (m_resultDialog != null)
        {
            m_resultDialog.Credit = _ => CreditResult();
            m_resultDialog.BeforeClose = () => Pm?.SaveData();
            m_resultDialog.Closed = _ => DecreaseTicketCount();
        }
        for (int i = 0; i < tickets.Length && activeTicket == null; i++)
            if (session.IsUsed(i)) ResumeTicket(tickets[i]);
        ShowTickets();
    }

    /// <summary>A step with no arguments that runs when an animation has ended.</summary>
    public delegate void AnimationDone();

    /// <summary>Shows the tickets as they stand: which may be scratched, which darken, and their buttons.</summary>
    public void ShowTickets() => CheckCanScratch();

    /// <summary>An autoscratch has started on this opening of the screen.</summary>
    public bool IsAutoscratch() => autoScratch;

    /// <summary>The countdown may run on its own; a second's pause after <see cref="DisableAutomaticCountdown"/>.</summary>
    public bool AutomaticCountdown { get; private set; } = true;

    public void DisableAutomaticCountdown() => StartCoroutine(PauseAutomaticCountdown());

    private IEnumerator PauseAutomaticCountdown()
    {
        AutomaticCountdown = false;
        yield return WaitForSeconds.Of(1f);
        AutomaticCountdown = true;
    }

    /// <summary>
    /// A bought ticket has arrived: the player is marked as a payer and saved, the ticket is added after the end of
    /// the frame and, a quarter second on, its arrival sounds. Other product ids change nothing.
    /// </summary>
    public void OnPurchaseCompletedTicket(string productId)
    {
        int id = Array.IndexOf(IAPurchaser.productIdTicket, productId);
        if (id < 0 || id >= tickets.Length || Pm is not { } pm) return;
        pm.Data.payer = true;
        pm.SaveData();
        StartCoroutine(PurchasedTicket(id));
    }

    private IEnumerator PurchasedTicket(int id)
    {
        yield return null;
        UpdateTicketCount(id, 1, false);
        yield return WaitForSeconds.Of(PunchTime);
        tickets[id].PlayActivationParticles();
    }

    /// <summary>Adds <paramref name="count"/> held tickets of <paramref name="id"/> and shows them; no advert state is kept to reset.</summary>
    public void UpdateTicketCount(int id, int count, bool resetAds)
    {
        if (Pm is not { } pm || count <= 0) return;
        pm.Data.ticketCount[id] += count;
        pm.SaveData();
        CheckCanScratch();
    }

    /// <summary>The length of a button punch and of the pause before it.</summary>
    public const float PunchTime = 0.25f;

    /// <summary>A quarter second on, the ticket's buttons (autoscratch, advert, buy) are punched lightly.</summary>
    public void PunchBtn(int id) => StartCoroutine(PunchButtons(id));

    private IEnumerator PunchButtons(int id)
    {
        yield return WaitForSeconds.Of(PunchTime);
        foreach (var row in new[] { buttonsAutoscratch, buttonsWatchAd, buttonsPurchase })
            if (id >= 0 && id < row.Length) row[id].Transform.PunchScale(new Vector3(0.05f, 0.05f, 0f), PunchTime, 0, 0f);
    }

    /// <summary>A ticket used before the game stopped comes back in front, scratched, with its result; the rest waits for it.</summary>
    private void ResumeTicket(Ticket ticket)
    {
        if (switchItems != null && FrontTicket != ticket.id) switchItems.Switch();
        activeTicket = ticket;
        SetSwitchInteractable(false);
        ticket.ShowScratched();
    }

    public override void OnScreenLoaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenReloaded() => WriteBalances(m_total, m_diamonds);

    public override void OnScreenClosed()
    {
        if (GameManager.Instance?.Lobby is { } lobby) WriteBalances(lobby.TotalBarText, lobby.DiamondsBarText);
    }

    protected override void Update()
    {
        if (session == null) return;
        if (!logged && !IsSliding)
        {
            logged = true;
            LogReady();
        }
        if (activeTicket == null && session.Renew()) CheckCanScratch();
        var data = Pm!.Data;
        for (int i = 0; i < nextFreeCountdown.Length; i++)
        {
            var left = TicketWallet.Remaining(data, i, Time.Now);
            bool show = TicketWallet.Available(data, i) == 0 && left > TimeSpan.Zero;
            if (i < nextFree.Length && nextFree[i].ActiveSelf != show) nextFree[i].SetActive(show);
            if (!show) continue;
            string text = string.Create(CultureInfo.InvariantCulture, $"{(int)left.TotalHours:00} : {left.Minutes:00} : {left.Seconds:00}");
            if (text != shownCountdown[i]) nextFreeCountdown[i].Value = shownCountdown[i] = text;
        }
    }

    public TicketGrid Grid(int id) => session!.Grids[id];

    /// <summary>Which tickets may be scratched now; the others darken.</summary>
    public void CheckCanScratch()
    {
        if (session == null) return;
        for (int i = 0; i < tickets.Length; i++)
        {
            bool can = activeTicket == null ? session.CanScratch(i) : activeTicket == tickets[i];
            tickets[i].CanScratch = can && !tickets[i].ResultPending;
            tickets[i].FadeTicket();
        }
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        if (session == null) return;
        var data = Pm!.Data;
        for (int i = 0; i < tickets.Length; i++)
        {
            int n = TicketWallet.Available(data, i);
            if (i < buttonsAutoscratch.Length) buttonsAutoscratch[i].Interactable = activeTicket == null && tickets[i].CanScratch;
            var offer = Offer(data, i);
            if (!autoScratch)
            {
                if (i < buttonsAutoscratch.Length) buttonsAutoscratch[i].GameObject.SetActive(offer == 0);
                if (i < buttonsWatchAd.Length) buttonsWatchAd[i].GameObject.SetActive(offer == 1);
                if (i < buttonsPurchase.Length) buttonsPurchase[i].GameObject.SetActive(offer == 2);
            }
            if (i < buttonsWatchAd.Length) buttonsWatchAd[i].Interactable = false;
            if (i < buttonsPurchase.Length)
            {
                buttonsPurchase[i].Interactable = interactable && activeTicket == null;
                if (i < buttonsPurchaseText.Length) buttonsPurchaseText[i].Value = OfferButtons.BuyCaption(IAPurchaser.productIdTicket[i]);
            }
            SetIconNotification(i);
        }
    }

    private NotificationBadge?[] badges = [];

    /// <summary>The badge on ticket <paramref name="id"/>'s autoscratch button: the tickets it holds now, the free one counted.</summary>
    public void SetIconNotification(int id)
    {
        if (id >= spinBtnIconNotification.Length || Pm is not { } pm) return;
        if (badges.Length != spinBtnIconNotification.Length) badges = new NotificationBadge?[spinBtnIconNotification.Length];
        var badge = badges[id] ??= new NotificationBadge(spinBtnIconNotification[id], id < spinBtnIconNotificationValue.Length ? spinBtnIconNotificationValue[id] : null);
        badge.Set(TicketWallet.Available(pm.Data, id));
    }

    /// <summary>The buttons dim while an autoscratch runs or a result is shown.</summary>
    public void ShowTicketMenuOverlay()
    {
        foreach (var content in buttonsContent)
            if (content.GetComponent<CanvasGroup>() is { } group) group.Alpha = ALPHA_TEXT_INACTIVE;
    }

    /// <summary>The buttons come back: whole, the buy buttons as the purchase front allows.</summary>
    public void HideTicketMenuOverlay()
    {
        for (int i = 0; i < buttonsContent.Length; i++)
            if (buttonsContent[i].GetComponent<CanvasGroup>() is { } group) group.Alpha = i >= 3 ? OfferButtons.ContentAlpha() : ALPHA_TEXT_ACTIVE;
    }

    /// <summary>What a ticket offers: 0 autoscratch (a ticket to use), 1 the advert (lucky, its first free tickets), 2 a purchase.</summary>
    public static int Offer(PlayerManager.PlayerData data, int id)
    {
        if (data.ticketReady[id] || data.ticketCount[id] > 0) return 0;
        if (id == 0) return data.ticketState[0] < 3 ? 1 : data.ticketState[0] == 3 ? 2 : -1;
        return 2;
    }

    /// <summary>A buy button: no purchase starts in this game; the button dims for a second.</summary>
    public void PurchaseTicket(int id)
    {
        if (id < buttonsPurchase.Length) OfferButtons.Press(this, buttonsPurchase[id]);
    }

    /// <summary>A ticket wants to be scratched: the first one touched becomes the active one and is used up; the rest lock.</summary>
    public bool TakeTicket(Ticket ticket)
    {
        if (session == null || (activeTicket != null && activeTicket != ticket)) return false;
        if (activeTicket == null)
        {
            if (!session.Start(ticket.id)) return false;
            Debug.Log(string.Create(CultureInfo.InvariantCulture, $"TICKETS> used ticket {ticket.id}, prize {session.Grids[ticket.id].Prize}"));
            activeTicket = ticket;
            SetSwitchInteractable(false);
            foreach (var t in tickets)
                if (t != ticket)
                {
                    t.CanScratch = false;
                    t.FadeTicket();
                }
            UpdateButtons();
        }
        return true;
    }

    public void SetSwitchInteractable(bool active)
    {
        switchItems?.SetSwitchInteractable(active);
        if (m_closeButton != null) m_closeButton.Interactable = active;
    }

    public bool IsSwitchInteractable() => switchItems?.IsSwitchInteractable() ?? true;

    /// <summary>The ticket in front: 0 lucky, 1 royal.</summary>
    public int FrontTicket => switchItems?.m_activeItem ?? 0;

    public void AutoScratch(int id)
    {
        if (session == null || autoScratch || activeTicket != null || id >= tickets.Length || !tickets[id].CanScratch) return;
        var ticket = tickets[id];
        if (!ticket.ScratchingStarted()) return;
        autoScratch = true;
        ticket.CanScratch = false;
        ShowTicketMenuOverlay();
        UpdateButtons();
        ChallengesHelper.Reports.AutoscratchTicket(id);
        Play("button-click");
        Play(Art.TicketSounds.ScratchSequence);
        var size = ticket.SurfaceSize;
        StartCoroutine(AutoScratchStrokes(ticket, ScratchMask.AutoscratchPath(autoscratchOffset, size.X, size.Y, random)));
    }

    private IEnumerator AutoScratchStrokes(Ticket ticket, List<(float X, float Y)> path)
    {
        var size = ticket.SurfaceSize;
        for (int k = 1; k < path.Count; k++)
        {
            float t = 0f;
            do
            {
                t = MathF.Min(1f, t + Time.DeltaTime / autoscratchSpeed);
                float x = path[k - 1].X + (path[k].X - path[k - 1].X) * t, y = path[k - 1].Y + (path[k].Y - path[k - 1].Y) * t;
                if (x > 0f && x < size.X && y > 0f && y < size.Y) ticket.Scratch(x, y);
                yield return null;
            } while (t < 1f);
        }
        ticket.ScratchingFinished();
    }

    public void PlaySoundTicketScratchSolo()
    {
        if (autoScratch || Time.UnscaledTime - lastScratchSound < SoundGap) return;
        lastScratchSound = Time.UnscaledTime;
        ScratchSounds++;
        Play("chip-click");
    }

    /// <summary>The ticket's result: the win dialog (great for a jackpot), or the lose dialog for a price of 0, jackpot or not.</summary>
    public void ShowResultAnimation(long price, bool jackpot)
    {
        if (m_resultDialog == null) return;
        credited = false;
        ShowTicketMenuOverlay();
        if (price > 0) m_resultDialog.OpenWin(price, jackpot);
        else m_resultDialog.OpenLose();
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"TICKETS> result: ticket {activeTicket?.id} pays {price}{(jackpot && price > 0 ? " (jackpot)" : "")}"));
    }

    /// <summary>A tap on the result dialog: after its first half second it credits at once and closes.</summary>
    public void CollectResult() => m_resultDialog?.Tap();

    private bool credited;

    /// <summary>The dealt prize credited, cleared and saved in one step; the chips fly to the balance.</summary>
    private void CreditResult()
    {
        if (session == null || activeTicket == null || credited) return;
        credited = true;
        var data = Pm!.Data;
        long before = data.total;
        long won = session.Finish(activeTicket.id);
        Fly(before, data.total, activeTicket);
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"TICKETS> credited {won}; total {data.total}"));
    }

    /// <summary>
    /// The dialog has closed: the used ticket is swapped for a fresh deal, and the screen is given back (the other
    /// ticket, the buttons, the switch and the close button).
    /// </summary>
    public void DecreaseTicketCount()
    {
        if (session == null || activeTicket == null) return;
        CreditResult();
        var ticket = activeTicket;
        if (ticket.Swapping) return;
        ticket.SwapTicket(() => ticket.DrawTicket(session.Grids[ticket.id], session.Level(ticket.id)), () =>
        {
            activeTicket = null;
            autoScratch = false;
            HideTicketMenuOverlay();
            SetSwitchInteractable(true);
            CheckCanScratch();
        });
    }

    public void PlaySoundTicketOut() => Play("clear");

    public void PlaySoundTicketIn() => Play("move-chips");

    /// <summary>A ticket's raise button: the raise dialog, while no ticket is being scratched.</summary>
    public void OpenRaise(int id)
    {
        if (session == null || activeTicket != null || m_raise == null || m_raise.IsOpen || !IsSwitchInteractable()) return;
        raiseFrom = session.Level(id);
        m_raise.Show(id, raiseFrom);
    }

    public long Jackpot(int id, int level) => TicketDeal.Jackpot(id, level);

    public int LevelPrice(int id, int level) => TicketWallet.RaisePrice(id, level - 1);

    public void StoreLevel(int id, int level)
    {
        Pm!.Data.ticketJackpotUpgrade[id] = level;
        WriteBalances(m_total, m_diamonds);
        Play("chip-on-chip");
    }

    /// <summary>The raise dialog has closed: a ticket whose level rose is dealt anew at it.</summary>
    public void SetJackpot(int id, int level)
    {
        if (session == null) return;
        tickets[id].SetJackpot(level, level != raiseFrom);
        raiseFrom = -1;
        WriteBalances(m_total, m_diamonds);
    }

    public void ReportUpgrade(int id) => ChallengesHelper.Reports.UpgradeTicket(id);

    private void Fly(long from, long to, Ticket ticket)
    {
        var effects = Singleton<EffectManager>.Instance;
        if (effects == null || to == from)
        {
            WriteBalances(m_total, m_diamonds);
            return;
        }
        if (Canvas != null && Canvas.IsActiveAndEnabled) effects.m_canvas = Canvas;
        long shown = from;
        var start = ticket.Transform.Position;
        var target = m_total?.Transform.Position ?? Vector3.Zero;
        effects.PlayChipsAnimation(ref shown, m_total, to, new Vector2(start.X, start.Y), new Vector2(target.X, target.Y), true);
    }

    private static void WriteBalances(Text? total, Text? diamonds)
    {
        var data = Pm?.Data;
        if (data == null) return;
        if (total != null) total.Value = TextUtils.FormatMoney(data.total);
        if (diamonds != null) diamonds.Value = TextUtils.FormatMoney(data.diamonds);
    }

    private static void Play(string sound) => SideGameSound.Play(sound);

    private void LogReady()
    {
        var ui = EngineRuntime.Current.Ui;
        var platform = EngineRuntime.Current.Platform;
        var parts = new List<string>();
        foreach (var t in tickets)
        {
            if (t.scratchSurface == null) continue;
            var r = t.scratchSurface.Rect;
            var a = ui.LocalToScreen(t.scratchSurface, new Vector2(r.X, r.YMax));
            var b = ui.LocalToScreen(t.scratchSurface, new Vector2(r.XMax, r.Y));
            parts.Add(string.Create(CultureInfo.InvariantCulture,
                $"surface{t.id} {a.X:0},{platform.ScreenHeight - a.Y:0}-{b.X:0},{platform.ScreenHeight - b.Y:0}"));
        }
        foreach (var btn in buttonsAutoscratch.Append(switchItems?.m_btnSwitchItems).Append(m_closeButton).Append(resultCollect))
        {
            if (btn == null) continue;
            var rt = (RectTransform)btn.Transform;
            var c = ui.LocalToScreen(rt, rt.Rect.Center);
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{btn.GameObject.Name} {c.X:0},{platform.ScreenHeight - c.Y:0}"));
        }
        Debug.Log("TICKETS> ready: " + string.Join("; ", parts));
    }
}
