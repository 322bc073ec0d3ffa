using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table in motion: chips flying from the chip bar or a rack (<see cref="ChipRackBlackjack"/>, which times them)
/// onto a field and from a field into a rack (credited only as they land), cards gliding from the shoe into their
/// hand, hands closing up when one grows, and the cards of a settled hand going to the tray one by one. Positions
/// are in the table canvas's layout units.
/// </summary>
public sealed class MotionBlackjack : Behaviour, IBlackjackMotion
{
    /// <summary>A chip's flight onto a field takes a uniform time between these, in seconds.</summary>
    public Vector2 chipAnimationTime = new(0.35f, 0.55f);

    /// <summary>Seconds between the columns of a field giving up its chips.</summary>
    public float clearRate = 0.12f;

    /// <summary>Seconds between the cards of a hand going to the tray.</summary>
    public float cardClearSpeed = 0.08f;

    /// <summary>A card's move to the tray.</summary>
    public float cardAnimationTime = 0.3f;

    public BlackjackTableScreen screen = null!;
    /// <summary>The chips in flight, each moved by <see cref="ChipBlackjack.MoveTo"/> once its wait is over.</summary>
    public ChipBlackjack[] chipPool = [];
    public Image[] cardPool = [];

    /// <summary>The tray's pile: one back per third of a deck in it, up to all of them.</summary>
    public Image[] trayPile = [];
    public Vector2 shoeAt, trayAt;

    /// <summary>The dealer's rack, and each seat's own beside its field (a bot's).</summary>
    public ChipRackBlackjack dealerRack = null!;
    public ChipRackBlackjack[] seatRacks = [];

    private struct Flight
    {
        public bool Live;
        public float Delay, Elapsed, Duration;
        public Vector2 From, To;
        public long Value;
        public bool Credit;
        public BlackjackSeat? To_;
        public int Group;
        public BlackjackBetField? Field;
        public ChipRackBlackjack? Rack;
        public ChipColumnLayout.Column? Column;
    }

    private struct Group
    {
        public int Left;
        public Action? Done;
        public bool DoneOnFirst;
    }

    private Flight[] chipFlights = [];
    private Flight[] cards = [];
    private readonly List<Group> groups = new();
    private readonly Stack<int> freeGroups = new();
    private BlackjackTable? table;

    private Action[] landings = [];

    protected override void Awake()
    {
        chipFlights = new Flight[chipPool.Length];
        cards = new Flight[cardPool.Length];
        landings = new Action[chipPool.Length];
        for (int i = 0; i < landings.Length; i++)
        {
            int slot = i;
            landings[i] = () => Land(slot);
        }
        // Every chip of the pool in flight at once moves, grows and tilts by a tween each.
        Tweens.Reserve(ChipBlackjack.FlightTweens * chipPool.Length);
    }

    /// <summary>Chips still flying anywhere on the table, or cards still on their way to the tray.</summary>
    public bool Busy
    {
        get
        {
            foreach (var f in chipFlights) if (f.Live) return true;
            foreach (var f in cards) if (f.Live) return true;
            return false;
        }
    }

    private float FlightTime() => Rand.Range(chipAnimationTime.X, chipAnimationTime.Y);

    private int NewGroup(int count, Action? done, bool onFirst = false)
    {
        var g = new Group { Left = count, Done = done, DoneOnFirst = onFirst };
        if (freeGroups.Count > 0)
        {
            int i = freeGroups.Pop();
            groups[i] = g;
            return i;
        }
        groups.Add(g);
        return groups.Count - 1;
    }

    private void Landed(int group)
    {
        if (group < 0) return;
        var g = groups[group];
        g.Left--;
        var done = g.Done;
        if (g.DoneOnFirst) g.Done = null;
        groups[group] = g;
        if (g.Left <= 0) freeGroups.Push(group);
        if (g.Left <= 0 || g.DoneOnFirst) done?.Invoke();
    }

    /// <summary>The chips still flying onto the field (they are on it already, and drawn in flight).</summary>
    public int Inbound(BlackjackBetField field)
    {
        int n = 0;
        foreach (var f in chipFlights)
            if (f.Live && f.Field == field) n++;
        return n;
    }

    /// <summary>The chips still flying onto one column of a field.</summary>
    public int Inbound(ChipColumnLayout.Column column)
    {
        int n = 0;
        foreach (var f in chipFlights)
            if (f.Live && f.Column == column) n++;
        return n;
    }

    private static int Launch(Flight[] pool, Vector2 from, Vector2 to, float delay, float duration, long value, bool credit, BlackjackSeat? owner, int group, BlackjackBetField? field = null, ChipRackBlackjack? rack = null, ChipColumnLayout.Column? column = null)
    {
        for (int i = 0; i < pool.Length; i++)
        {
            if (pool[i].Live) continue;
            pool[i] = new Flight { Live = true, Delay = delay, Duration = duration, From = from, To = to, Value = value, Credit = credit, To_ = owner, Group = group, Field = field, Rack = rack, Column = column };
            return i;
        }
        return -1;
    }

    private bool LaunchChip(Vector2 from, Vector2 to, float delay, float duration, long value, bool credit, BlackjackSeat? owner, int group, BlackjackBetField? field = null, ChipRackBlackjack? rack = null, ChipColumnLayout.Column? column = null)
    {
        int i = Launch(chipFlights, from, to, delay, duration, value, credit, owner, group, field, rack, column);
        if (i < 0) return false;
        var chip = chipPool[i];
        chip.Init(ChipBlackjack.IdOf(value));
        chip.RectTransform.AnchoredPosition = from;
        chip.Transform.LocalScale = Vector3.One;
        chip.Transform.LocalEulerAngles = Vector3.Zero;
        chip.GameObject.SetActive(false);
        return true;
    }

    /// <summary>Where a field lies on screen: the middle of its columns' spread.</summary>
    public Vector2 FieldAt(BlackjackBetField field)
    {
        var drawn = screen.FieldOf(field);
        float half = (drawn.chipSize - drawn.allowedOverlap * drawn.chipSize) / 2f;
        return Place(field, new Vector2(half, half));
    }

    /// <summary>Where the column of chip <paramref name="index"/> of the field lies on screen.</summary>
    public Vector2 ChipAt(BlackjackBetField field, int index) => Place(field, screen.FieldOf(field).ColumnAt(index));

    // A point of the field (its own units, from its middle) on screen. A split seat's left field moves over and
    // shrinks once the split is drawn; its chips already head there.
    private Vector2 Place(BlackjackBetField field, Vector2 local)
    {
        var drawn = screen.FieldOf(field);
        var (at, scale) = (drawn.RectTransform.AnchoredPosition, drawn.RectTransform.LocalScale.X);
        if (field.Place == BlackjackBetField.Kind.Left) (at, scale) = BlackjackTableScreen.LeftFieldPlace(field.Seat, drawn.restingAt);
        return screen.fields[field.Seat.Id].RectTransform.AnchoredPosition + at + local * scale;
    }

    /// <summary>The rack a seat's chips come from and go to: the top bar's for a you seat, its own beside the field for a bot.</summary>
    public ChipRackBlackjack RackOf(BlackjackSeat seat)
        => seat.IsYou || seat.Type == Types.Human ? screen.topBar.chipRack ?? dealerRack : seatRacks[seat.Id];

    /// <summary>Where a rectangle's middle lies on screen, in the motion's layout units.</summary>
    public Vector2 PlaceOf(RectTransform target)
    {
        var ui = EngineRuntime.Current.Ui;
        return ui.ScreenToLocal((RectTransform)Transform, ui.LocalToScreen(target, target.Rect.Center), out var local) ? local : target.AnchoredPosition;
    }

    public void ChipsToField(BlackjackBetField field, int first, ChipSource from, Action? done)
    {
        screen.FieldOf(field).Added(field, first, from == ChipSource.InPlace);
        if (from == ChipSource.InPlace)
        {
            done?.Invoke();
            return;
        }
        int count = field.Chips.Count - first;
        int group = done != null ? NewGroup(count, done) : -1;
        if (from != ChipSource.Bar)
        {
            (from == ChipSource.Dealer ? dealerRack : RackOf(field.Seat)).AnimateChips(field, first, group);
            return;
        }
        // The bar's chip leaves from where it sits on the strip.
        for (int k = 0; k < count; k++)
        {
            var chip = screen.bottomBar.ChipOf(field.Chips[first + k]);
            ToField(chip != null ? chip.RectTransform.AnchoredPosition : new Vector2(0f, -470f), field, first + k, 0f, group);
        }
    }

    /// <summary>Chip <paramref name="index"/> of the field flies from <paramref name="from"/> onto it after <paramref name="delay"/>.</summary>
    public void ToField(Vector2 from, BlackjackBetField field, int index, float delay, int group)
    {
        long value = field.Chips[index];
        var layout = screen.FieldOf(field).Layout;
        var column = index < layout.ChipColumns.Count ? layout.ChipColumns[index] : null;
        if (!LaunchChip(from, ChipAt(field, index), delay, FlightTime(), value, false, null, group, field, column: column))
            Landed(group);
    }

    public void ChipTakenOff(BlackjackBetField field, int index, long value)
    {
        // The dealer's own fields are never drawn.
        if (!field.Seat.IsDealer) screen.FieldOf(field).Removed(field, index, value);
    }

    /// <summary>A chip flies from <paramref name="from"/> into the rack and is credited to <paramref name="owner"/> (none: the dealer) as it lands.</summary>
    public void ToRack(ChipRackBlackjack rack, Vector2 from, float delay, float duration, long value, BlackjackSeat? owner, int group)
    {
        if (LaunchChip(from, rack.At, delay, duration, value, true, owner, group, rack: rack)) return;
        table?.AddChipToRack(owner, value);
        rack.Swallowed();
        Landed(group);
    }

    public void ChipsToRack(BlackjackBetField field, List<long> chips, BlackjackSeat? owner, Action done)
    {
        var values = chips;
        var to = owner;
        table = field.Seat.Table;
        if (values.Count == 0)
        {
            done();
            return;
        }
        int group = NewGroup(values.Count, done);
        var from = FieldAt(field);
        var rack = to == null ? dealerRack : RackOf(to);
        // The field waits a moment, then gives up one column (one chip value) every clearRate, the newest first.
        float delay = screen.controller.actionDelay;
        long column = values[^1];
        for (int k = values.Count - 1; k >= 0; k--)
        {
            long value = values[k];
            if (value != column)
            {
                column = value;
                delay += clearRate;
            }
            rack.AddChip(from, delay, value, to, group);
        }
    }

    public void CardsToTray(BlackjackHand hand, Action done)
    {
        int count = hand.Cards.Count;
        int group = NewGroup(count, done, onFirst: true);
        for (int k = count - 1, n = 0; k >= 0; k--, n++)
        {
            var from = screen.CardShownAt(hand, k);
            int i = Launch(cards, from, trayAt, n * cardClearSpeed, cardAnimationTime, 0, false, null, group);
            if (i < 0)
            {
                Landed(group);
                continue;
            }
            cardPool[i].Sprite = SpriteAtlas.GetSprite(CardBlackjack.BackSprite);
            cardPool[i].RectTransform.AnchoredPosition = from;
            cardPool[i].Enabled = false;
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (screen.controller.Table is { } t)
            for (int i = 0; i < trayPile.Length; i++) trayPile[i].Enabled = t.Shoe.Tray.Count > i * CardBlackjack.CardCount / 3;
        StepChips(dt);
        StepCards(dt);
    }

    // A chip waits out its delay, then moves; it lands when its move ends.
    private void StepChips(float dt)
    {
        for (int i = 0; i < chipFlights.Length; i++)
        {
            ref var f = ref chipFlights[i];
            if (!f.Live || f.Delay < 0f) continue;
            f.Delay -= dt;
            if (f.Delay > 0f) continue;
            f.Delay = -1f;
            var chip = chipPool[i];
            chip.GameObject.SetActive(true);
            chip.RectTransform.SetAsLastSibling();
            chip.MoveTo(f.To.X, f.To.Y, f.Duration, Ease.Linear, landings[i]);
        }
    }

    private void Land(int i)
    {
        ref var f = ref chipFlights[i];
        if (!f.Live) return;
        f.Live = false;
        chipPool[i].GameObject.SetActive(false);
        if (f.Credit) table?.AddChipToRack(f.To_, f.Value);
        f.Rack?.Swallowed();
        Landed(f.Group);
    }

    private void StepCards(float dt)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            ref var f = ref cards[i];
            if (!f.Live) continue;
            var image = cardPool[i];
            float step = dt;
            if (f.Delay > 0f)
            {
                f.Delay -= dt;
                if (f.Delay > 0f) continue;
                step = -f.Delay;
                f.Delay = 0f;
                image.RectTransform.SetAsLastSibling();
            }
            image.Enabled = true;
            f.Elapsed += step;
            float t = f.Duration > 0f ? Math.Min(1f, f.Elapsed / f.Duration) : 1f;
            float eased = Easing.Evaluate(Ease.OutExpo, t);
            image.RectTransform.AnchoredPosition = Vector2.Lerp(f.From, f.To, eased);
            // A card shrinks into the tray.
            float s = 1f - 0.3f * eased;
            image.RectTransform.LocalScale = new Vector3(s, s, 1f);
            if (t < 1f) continue;
            f.Live = false;
            image.Enabled = false;
            Landed(f.Group);
        }
    }
}
