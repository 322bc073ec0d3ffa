using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Tickets.Rules;

namespace Vornak.Casino;

/// <summary>
/// One scratch ticket on the tickets screen (0 lucky, 1 royal): draws its dealt grid under the cover, turns the
/// pointer into stamps on its mask, counts revealed cells, and once all are revealed and the finger lifts (or the
/// next point comes), uncovers the rest, lights the winning cells and hands the result to the screen.
/// </summary>
public sealed class Ticket : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    public const float SoundStep = 10f;

    public int id;
    public ScratchSymbol[] symbols = [];
    public TicketMaskCamera? ticketMaskCamera;
    public TicketController? menu;
    public RectTransform? scratchSurface;
    public Image? cover;
    public Image? overlay;
    /// <summary>Dims the grid while the winning cells are lit.</summary>
    public CanvasGroup? symbolOverlay;
    /// <summary>The background of a winning cell's copy, lifted above the dimmed grid.</summary>
    public Sprite? sprItemBg;
    public Text? m_jackpotValue;
    public Text? m_raisePrice;
    public Button? m_btnRaise;
    public float resultDelay = 0.6f;
    public float highlightTime = 1.2f;
    /// <summary>The swap of a used ticket: out to this side (−1 left, +1 right), the time out and back, the turn, the largest tilt.</summary>
    public int swapDirection = -1;
    public float swapSpeed = 0.4f;
    public float rotationSpeed = 0.15f;
    public int maxRotationAngle = 12;
    public const float CanvasWidth = 2560f;
    /// <summary>The light streak swept across the ticket: one sweep's length and the pause between sweeps.</summary>
    public RectTransform? shine;
    public float shineSpeed = 0.9f;
    public float shineDelay = 3.5f;
    /// <summary>The darkening of a ticket that cannot be scratched now, and how long it takes to come or go.</summary>
    public const float FadeAlpha = 0.4f, FadeDuration = 0.25f;

    /// <summary>Sweeps of the shine started, for the screen's tests.</summary>
    public int ShineSweeps { get; private set; }

    public bool Swapping => swap.IsRunning;

    private ScratchCoverage? coverage;
    private readonly SequenceSlot highlight = new();
    private readonly SequenceSlot swap = new();
    private readonly SequenceSlot shineLoop = new();
    private readonly List<ScratchSymbol> lifted = new();
    private Vector2 lastPos = new(float.NaN, float.NaN);

    public bool CanScratch { get; set; }

    public bool TicketScratched { get; private set; }

    public bool ResultPending { get; private set; }

    public int ScratchedSymbols => coverage?.Revealed ?? 0;

    /// <summary>The copies of the winning cells shown above the dimmed grid while the win is shown.</summary>
    public IReadOnlyList<ScratchSymbol> LiftedSymbols => lifted;

    public Vector2 SurfaceSize => scratchSurface == null ? Vector2.Zero : new(scratchSurface.Rect.Width, scratchSurface.Rect.Height);

    protected override void Awake()
    {
        var size = SurfaceSize;
        coverage = new ScratchCoverage(size.X, size.Y, symbols.Length);
        if (ticketMaskCamera != null && cover != null)
        {
            cover.AlphaMask = ticketMaskCamera.Texture((int)size.X, (int)size.Y);
            cover.AlphaMaskInverted = true;
        }
        m_btnRaise?.OnClick.AddListener(BtnRaiseClick);
    }

    protected override void OnEnable() => shineLoop.Start(this, RunShine());

    /// <summary>
    /// The shine loop, as long as the ticket lives: while no other ticket is being scratched, the streak crosses the
    /// ticket from its left edge to its right over <see cref="shineSpeed"/>; then a pause of <see cref="shineDelay"/>.
    /// </summary>
    private IEnumerator RunShine()
    {
        while (true)
        {
            if (shine != null && (menu == null || menu.ActiveTicket == null || menu.ActiveTicket == this))
            {
                float edge = (SurfaceSize.X + shine.Rect.Width) / 2f;
                shine.AnchoredPosition = new Vector2(-edge, 0f);
                shine.MoveLocalXTo(edge, shineSpeed).Eased(Ease.Linear);
                ShineSweeps++;
            }
            yield return WaitForSeconds.Of(shineSpeed + shineDelay);
        }
    }

    /// <summary>Draws a freshly dealt grid and covers it again.</summary>
    public void DrawTicket(TicketGrid grid, int level)
    {
        for (int i = 0; i < symbols.Length; i++)
        {
            symbols[i].DrawSymbol(grid.Symbols[i], grid.Values[i]);
            coverage!.Cells[i] = symbols[i].Cell;
        }
        coverage!.Reset();
        TicketScratched = false;
        ResultPending = false;
        highlight.Stop();
        DropLifted();
        ticketMaskCamera?.Clear();
        if (m_jackpotValue != null) m_jackpotValue.Value = Format.GetMoney(GetJackpot());
        int price = TicketWallet.RaisePrice(id, level);
        if (m_raisePrice != null) m_raisePrice.Value = price < 0 ? "MAX" : price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_btnRaise != null) m_btnRaise.Interactable = price >= 0;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanScratch || menu == null || menu.autoScratch) return;
        if (!ScratchingStarted()) return;
        ScratchAt(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!CanScratch || menu == null || menu.autoScratch || menu.ActiveTicket != this) return;
        ScratchAt(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (menu == null || menu.autoScratch || menu.ActiveTicket != this) return;
        if (TicketScratched && !ResultPending) ScratchingFinished();
    }

    /// <summary>A screen point under the pointer as a surface point (origin bottom left), or nothing outside.</summary>
    public Vector2? SurfacePoint(Vector2 screen)
    {
        if (scratchSurface == null || !EngineRuntime.Current.Ui.ScreenToLocal(scratchSurface, screen, out var local)) return null;
        var rect = scratchSurface.Rect;
        float x = local.X - rect.X, y = local.Y - rect.Y;
        return x > 0f && x < rect.Width && y > 0f && y < rect.Height ? new Vector2(x, y) : null;
    }

    private void ScratchAt(Vector2 screen)
    {
        if (SurfacePoint(screen) is { } p) Scratch(p.X, p.Y);
    }

    /// <summary>Scratching begins: the screen takes the ticket (using one up the first time after a deal).</summary>
    public bool ScratchingStarted()
    {
        if (menu == null || !menu.TakeTicket(this)) return false;
        ticketMaskCamera?.ScratchStarted();
        highlight.Stop();
        DropLifted();
        ResultPending = false;
        return true;
    }

    public void Scratch(float x, float y)
    {
        ticketMaskCamera?.Scratch(this, x, y);
        if (!(MathF.Abs(x - lastPos.X) <= SoundStep && MathF.Abs(y - lastPos.Y) <= SoundStep)) menu?.PlaySoundTicketScratchSolo();
        lastPos = new Vector2(x, y);
        if (CanScratch && TicketScratched && !ResultPending) ScratchingFinished();
    }

    /// <summary>The mask painted a stamp (surface units, origin bottom left).</summary>
    public void SurfaceScratched(RectF painted)
    {
        if (TicketScratched || coverage == null) return;
        if (!coverage.Stamp(painted)) return;
        TicketScratched = true;
        Debug.Log(id == 0 ? "TICKETS> ticket 0 revealed" : "TICKETS> ticket 1 revealed");
    }

    /// <summary>
    /// A ticket that comes back in use (the game stopped before its result was shown): it is uncovered at once,
    /// as if scratched to the end, and its result follows as after a scratch.
    /// </summary>
    public void ShowScratched()
    {
        TicketScratched = true;
        ResultPending = true;
        CanScratch = false;
        Debug.Log("TICKETS> ticket " + id + " back in use: shown scratched");
        highlight.Start(this, (m_highlightSteps ??= new HighlightSteps(this)).Begin());
    }

    public void ScratchingFinished()
    {
        if (ResultPending || menu == null) return;
        ResultPending = true;
        if (!menu.autoScratch) ChallengesHelper.Reports.ScratchTicket(id);
        highlight.Start(this, (m_highlightSteps ??= new HighlightSteps(this)).Begin());
    }

    private HighlightSteps? m_highlightSteps;

    /// <summary>
    /// The result of a scratched ticket: the last big stamps, a wait, the winning cells lit and lifted over the dimmed
    /// grid for a while, then the result shown. Kept by the ticket and started again for every result.
    /// </summary>
    private sealed class HighlightSteps(Ticket ticket) : IEnumerator
    {
        private int step;
        private TicketGrid grid = null!;

        public object? Current { get; private set; }

        public HighlightSteps Begin()
        {
            step = 0;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            var t = ticket;
            switch (step)
            {
                case 0:
                    var size = t.SurfaceSize;
                    t.ticketMaskCamera?.ScratchComplete(t, size.X / 2f, size.Y / 2f);
                    return Wait(1, ScratchMask.CompleteDelay + t.resultDelay);
                case 1:
                    t.CanScratch = false;
                    grid = t.menu!.Grid(t.id);
                    if (grid.WinningSymbol >= 0)
                    {
                        foreach (var s in t.symbols)
                            if (s.Index == grid.WinningSymbol)
                            {
                                s.Highlight(true);
                                t.Lift(s);
                            }
                        t.FadeSymbols(true);
                        return Wait(2, t.highlightTime);
                    }
                    goto case 2;
                case 2:
                    step = 3;
                    t.menu!.ShowResultAnimation(grid.Prize, grid.IsJackpot && grid.Prize > 0);
                    t.FadeSymbols(false);
                    t.DropLifted();
                    if (grid.IsJackpot) ChallengesHelper.Reports.WinJackpotInTicket(t.id);
                    return false;
                default:
                    return false;
            }
        }

        private bool Wait(int next, float seconds)
        {
            step = next;
            Current = WaitForSeconds.Of(seconds);
            return true;
        }

        public void Reset() => step = 0;
    }

    /// <summary>
    /// A lit copy of a winning cell, in the cell's place but laid over the grid's dimming: the ticket's last child,
    /// on its own background.
    /// </summary>
    private void Lift(ScratchSymbol cell)
    {
        // The cells are the ticket's children, so the copy keeps the cell's own local place.
        var copy = Instantiate(cell, Transform, worldPositionStays: false);
        copy.GameObject.Name = cell.GameObject.Name + "Lit";
        copy.Transform.LocalScale = Vector3.One;
        var bg = copy.GameObject.AddComponent<Image>();
        bg.Sprite = sprItemBg;
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        copy.Highlight(true);
        lifted.Add(copy);
    }

    private void DropLifted()
    {
        foreach (var copy in lifted) Destroy(copy.GameObject);
        lifted.Clear();
    }

    /// <summary>
    /// A used ticket goes: the card slides out to its side with a tilt, is dealt anew (<paramref name="deal"/>) while
    /// away, comes back, turns over once and then <paramref name="done"/> runs.
    /// </summary>
    public void SwapTicket(Action deal, Action done) => swap.Start(this, SwapSequence(deal, done));

    private IEnumerator SwapSequence(Action deal, Action done)
    {
        var card = Transform.Parent ?? Transform;
        var origin = card.LocalPosition;
        var rt = card as RectTransform;
        float width = rt?.Rect.Width ?? 1360f;
        yield return new WaitForSeconds(0.5f);
        menu?.PlaySoundTicketOut();
        float tilt = Rand.Range(-maxRotationAngle, maxRotationAngle);
        card.MoveLocalTo(new Vector3((CanvasWidth / 2f + 1.25f * width) * swapDirection, 0f, 0f), swapSpeed);
        card.RotateZTo(tilt, swapSpeed, TurnMode.Shortest);
        yield return new WaitForSeconds(swapSpeed);
        deal();
        menu?.PlaySoundTicketIn();
        card.MoveLocalTo(new Vector3(CanvasWidth / 2f * swapDirection, origin.Y, 0f), swapSpeed / 2f);
        yield return new WaitForSeconds(swapSpeed / 2f);
        card.MoveLocalTo(origin, swapSpeed / 2f);
        card.RotateZTo(0f, swapSpeed / 2f, TurnMode.Shortest);
        // The turn over: the card narrows to its edge and opens again.
        card.ScaleTo(new Vector3(0f, 1f, 1f), rotationSpeed);
        yield return new WaitForSeconds(Math.Max(rotationSpeed, swapSpeed / 2f));
        card.ScaleTo(Vector3.One, rotationSpeed);
        yield return new WaitForSeconds(rotationSpeed);
        card.LocalPosition = origin;
        card.LocalEulerAngles = Vector3.Zero;
        card.LocalScale = Vector3.One;
        done();
    }

    /// <summary>
    /// Darkens the ticket while another one is being scratched, or lights it again, over a quarter second; with no
    /// ticket active every ticket is light, usable or not.
    /// </summary>
    public void FadeTicket()
    {
        bool dark = menu?.ActiveTicket is { } active && active != this;
        overlay?.FadeTo(dark ? FadeAlpha : 0f, FadeDuration);
    }

    /// <summary>Dims the grid (<paramref name="fade"/>) or lifts the dimming again, over a quarter second.</summary>
    public void FadeSymbols(bool fade) => symbolOverlay?.FadeTo(fade ? 1f : 0f, FadeDuration);

    /// <summary>
    /// The ticket as the screen opens: a negative saved level is repaired to 0 (and saved), and the grid dealt for
    /// this opening is drawn with the jackpot and the raise button of its level.
    /// </summary>
    public void InitJackpot()
    {
        if (menu?.Session is not { } session || Singleton<PlayerManager>.Instance is not { } pm) return;
        if (pm.Data.ticketJackpotUpgrade[id] < 0)
        {
            pm.Data.ticketJackpotUpgrade[id] = 0;
            pm.SaveData();
        }
        DrawTicket(session.Grids[id], session.Level(id));
    }

    /// <summary>The jackpot prize of this ticket at its level.</summary>
    public int GetJackpot() => TicketDeal.Jackpot(id, Level);

    /// <summary>The prize of prize id <paramref name="i"/> at this ticket's level.</summary>
    public int GetChips(int i) => TicketDeal.Chips(id, i, Level);

    private int Level => menu?.Session?.Level(id) ?? Math.Max(0, Singleton<PlayerManager>.Instance?.Data.ticketJackpotUpgrade[id] ?? 0);

    /// <summary>The raise dialog has closed at <paramref name="jackpotUpgrade"/>: the level is stored and saved, and a ticket whose level rose is dealt anew at it.</summary>
    public void SetJackpot(int jackpotUpgrade, bool raised)
    {
        if (menu?.Session is not { } session || Singleton<PlayerManager>.Instance is not { } pm) return;
        pm.Data.ticketJackpotUpgrade[id] = jackpotUpgrade;
        if (raised && session.Redeal(id)) DrawTicket(session.Grids[id], session.Level(id));
        pm.SaveData();
    }

    /// <summary>The sound of a ticket coming alive.</summary>
    public void PlayActivationParticles() => SideGameSound.Play(ParticlesSound);

    public const string ParticlesSound = "win-jingle";

    public void BtnRaiseClick() => menu?.OpenRaise(id);
}
