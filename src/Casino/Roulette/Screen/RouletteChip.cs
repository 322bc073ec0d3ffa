using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>One chip picture on the table: lying on a zone, flying between a seat and a zone, or in a strip.</summary>
public class RouletteChip : Behaviour
{
    public RouletteChipData? m_Data;
    public CanvasGroup? m_CanvasGroup;
    public Image? m_Image;
    /// <summary>The image's grey drawing is this chip's own (set on the first grey switch).</summary>
    public bool m_MaterialInstance;
    public bool m_IsAvailable = true;
    public bool m_IsMoving;
    public RoulettePlacementZone? m_Zone;

    private readonly KeptSequence m_Flight, m_Pop, m_Scale;
    // The flight under way: from where, where to, how long, whether the chip leaves the table on landing, what then.
    // A flight that could not run while the chip was hidden (started hidden, or hidden on the way) stays pending: it
    // lands when the chip is shown again.
    private Vector3 m_FlightFrom, m_FlightTo;
    private float m_FlightDuration;
    private bool m_FlightLeaves, m_FlightPending;
    private Action? m_FlightDone;
    // Where the chip goes when it leaves the table (kept switched off under the spares' parent for the next chip drawn
    // or flown; null: it is destroyed), and whether it is there now.
    private Spares<RouletteChip>? m_Spares;
    private bool m_IsSpare;

    public RouletteChip()
    {
        m_Flight = new KeptSequence(FlightRoutine);
        m_Pop = new KeptSequence(PopRoutine);
        m_Scale = new KeptSequence(ScaleRoutine);
    }

    public RouletteChipData? Data => m_Data;
    public bool IsAvailable => m_IsAvailable;
    public bool IsMoving => m_IsMoving;
    public RoulettePlacementZone? Zone => m_Zone;
    public RectTransform? RectTransform => Transform as RectTransform;
    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    protected override void Awake()
    {
        m_CanvasGroup ??= GetComponent<CanvasGroup>();
        m_Image ??= GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        if (!m_IsAvailable) ApplyGrey(true);
        if (!m_FlightPending) return;
        m_FlightPending = false;
        Land();
    }

    /// <summary>Makes a chip from the template (a bare chip object without one) under <paramref name="parent"/>, named after its chip data.</summary>
    public static RouletteChip Create(RouletteChip? template, RouletteChipData data, Transform? parent, Vector3? position = null, Vector3? scale = null)
    {
        RouletteChip chip;
        if (template != null)
        {
            chip = Instantiate(template, parent);
            chip.GameObject.SetActive(true);
        }
        else
        {
            var go = new GameObject(data.name, typeof(RectTransform));
            go.Transform.SetParent(parent, false);
            go.AddComponent<Image>().RaycastTarget = false;
            chip = go.AddComponent<RouletteChip>();
        }
        chip.GameObject.Name = data.name;
        if (position.HasValue) chip.Transform.Position = position.Value;
        if (scale.HasValue) chip.Transform.LocalScale = scale.Value;
        chip.Initialize(data);
        return chip;
    }

    public void Initialize(RouletteChipData data)
    {
        m_Data = data;
        m_Image ??= GetComponent<Image>();
        if (m_Image != null) m_Image.Sprite = data.Sprite ?? SpriteAtlas.GetSprite(data.name);
    }

    /// <summary>Marks the chip as flying to a zone, so that redrawing that zone's stack leaves it out until it lands.</summary>
    public void SetMoving(bool active, RoulettePlacementZone? zone)
    {
        m_IsMoving = active;
        m_Zone = active ? zone : null;
    }

    /// <summary>Flies from <paramref name="from"/> to <paramref name="to"/> on the smoothstep curve, then calls <paramref name="onFinished"/>.</summary>
    public void Move(Vector3 from, Vector3 to, float duration, Action? onFinished)
        => Fly(from, to, false, onFinished, duration);

    /// <summary>Flies from its place to <paramref name="to"/> on the smoothstep curve, then leaves the table and calls <paramref name="onFinished"/>.</summary>
    public void MoveAndDestroy(Vector3 to, float duration, Action? onFinished)
        => MoveAndDestroy(Transform.Position, to, duration, onFinished);

    public void MoveAndDestroy(Vector3 from, Vector3 to, float duration, Action? onFinished)
        => Fly(from, to, true, onFinished, duration);

    // A hidden chip (its layer is off while a screen covers the table) cannot animate: its flight waits
    // and lands the moment the chip shows again, so its arrival work is done then and not lost.
    private void Fly(Vector3 from, Vector3 to, bool leaves, Action? onFinished, float duration)
    {
        m_Flight.Stop();
        m_FlightFrom = from;
        m_FlightTo = to;
        m_FlightLeaves = leaves;
        m_FlightDone = onFinished;
        m_FlightDuration = duration;
        if (duration <= 0f) { Land(); return; }
        m_FlightPending = true;
        if (!GameObject.ActiveInHierarchy) return;
        m_Flight.Start(this);
    }

    // Kept: a chip flies at every bet and every payout, and its flights are runs of this one routine.
    private IEnumerator FlightRoutine()
    {
        while (true)
        {
            float t = 0f;
            while (true)
            {
                t += Time.DeltaTime;
                float s = Mathf.SmoothStep01(t / m_FlightDuration);
                var p = Transform.Position;
                Transform.Position = new Vector3(m_FlightFrom.X * (1 - s) + m_FlightTo.X * s, m_FlightFrom.Y * (1 - s) + m_FlightTo.Y * s, p.Z);
                if (t >= m_FlightDuration) break;
                yield return null;
            }
            m_FlightPending = false;
            Land();
            yield return KeptSequence.Pass;
        }
    }

    private void Land()
    {
        var done = m_FlightDone;
        m_FlightDone = null;
        if (m_FlightLeaves) { Arrive(m_FlightTo, done); return; }
        Place(m_FlightTo);
        done?.Invoke();
    }

    private void Place(Vector3 to) => Transform.Position = new Vector3(to.X, to.Y, Transform.Position.Z);

    // A landed chip no longer counts as flying: the stack redrawn by the completion draws it.
    private void Arrive(Vector3 to, Action? onFinished)
    {
        Place(to);
        SetMoving(false, null);
        Destroy();
        onFinished?.Invoke();
    }

    /// <summary>Grows the local x and y scale by <paramref name="scaleDifference"/> (shrinks when negative) on the smoothstep curve.</summary>
    public void SetScale(float scaleDifference, float duration)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        m_ScaleFrom = Transform.LocalScale;
        m_ScaleDifference = scaleDifference;
        m_ScaleDuration = duration;
        m_Scale.Start(this);
    }

    private Vector3 m_ScaleFrom;
    private float m_ScaleDifference, m_ScaleDuration;

    // Kept: a chip grows and shrinks at every pop.
    private IEnumerator ScaleRoutine()
    {
        while (true)
        {
            var (from, difference, duration) = (m_ScaleFrom, m_ScaleDifference, m_ScaleDuration);
            float t = 0f;
            while (true)
            {
                t += Time.DeltaTime;
                float s = duration <= 0f ? 1f : Mathf.SmoothStep01(t / duration);
                Transform.LocalScale = new Vector3(from.X + difference * s, from.Y + difference * s, Transform.LocalScale.Z);
                if (t >= duration) break;
                yield return null;
            }
            yield return KeptSequence.Pass;
        }
    }

    /// <summary>
    /// Grows by <paramref name="scaleDifference"/>, holds for <paramref name="delay"/>, shrinks back and leaves the
    /// table. The pop's time runs on <paramref name="owner"/>, so that a chip hidden with the cloth still goes.
    /// </summary>
    public void PopUp(Behaviour owner, float scaleDifference, float animationDuration, float delay)
    {
        m_PopDifference = scaleDifference;
        m_PopDuration = animationDuration;
        m_PopDelay = delay;
        m_Pop.Start(owner);
    }

    private float m_PopDifference, m_PopDuration, m_PopDelay;

    // Kept: a pop at every winning stake.
    private IEnumerator PopRoutine()
    {
        while (true)
        {
            SetScale(m_PopDifference, m_PopDuration);
            yield return WaitForSeconds.Of(m_PopDelay);
            SetScale(-m_PopDifference, m_PopDuration);
            yield return WaitForSeconds.Of(m_PopDuration);
            Destroy();
            yield return KeptSequence.Pass;
        }
    }

    public void SetAvailable()
    {
        ApplyGrey(false);
        m_IsAvailable = true;
    }

    public void SetUnavailable()
    {
        ApplyGrey(true);
        m_IsAvailable = false;
    }

    // Grey: the drawing's grey amount 1 and half alpha; colour: 0 and full alpha.
    private void ApplyGrey(bool grey)
    {
        if (m_Image == null) return;
        m_MaterialInstance = true;
        m_Image.SetMaterialFloat(Image.GrayscaleProperty, grey ? 1f : 0f);
        m_Image.Color = m_Image.Color.WithAlpha(grey ? 0.5f : 1f);
    }

    /// <summary>
    /// The chip leaves the table: back to its spares when it has some (switched off, its flight, growth and tweens
    /// ended), else destroyed.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || m_IsSpare) return;
        if (m_Spares == null)
        {
            Destroy(GameObject);
            return;
        }
        m_IsSpare = true;
        m_Flight.Stop();
        m_Pop.Stop();
        m_Scale.Stop();
        m_FlightPending = false;
        m_FlightDone = null;
        SetMoving(false, null);
        Engine.Tweening.Tweens.CancelByTarget(Transform);
        m_Spares.Keep(this);
    }

    /// <summary>From now on the chip goes to <paramref name="spares"/> when it leaves the table.</summary>
    public void KeepSpareIn(Spares<RouletteChip> spares)
    {
        m_Spares = spares;
        // A spare may fly or pop for the first time many rounds later: its routines are made now, with the chip.
        m_Flight.Run();
        m_Pop.Run();
        m_Scale.Run();
    }

    /// <summary>A spare chip taken back (<see cref="Spares{T}.Take"/>) set up on the table as <see cref="Create"/> makes a new one.</summary>
    public void Reuse(RouletteChipData data, Vector3 position, Vector3 scale)
    {
        m_IsSpare = false;
        GameObject.Name = data.name;
        Transform.Position = position;
        Transform.LocalScale = scale;
        GameObject.SetActive(true);
        Initialize(data);
    }

    // Every chip value above 1, ascending: the denominations a stack is drawn with.
    private static readonly RouletteChipData.ChipValue[] s_Denominations = BuildDenominations();

    private static RouletteChipData.ChipValue[] BuildDenominations()
    {
        var list = new List<RouletteChipData.ChipValue>();
        foreach (var v in Enum.GetValues<RouletteChipData.ChipValue>())
            if ((long)v > 1) list.Add(v);
        list.Sort((a, b) => ((long)a).CompareTo((long)b));
        return list.ToArray();
    }

    /// <summary>
    /// The chips that draw an amount, largest denomination first (the stack is drawn from the first
    /// entry up; a new bet's flying chip is of the last). A denomination is taken only while the rest
    /// stays a multiple of the smallest chip, else one fewer and the rest carried on: 30 is three 10s,
    /// not a 25. Below 10, or 15, the stack is empty; the digits below 5 stay undrawn (12343 draws 12330).
    /// </summary>
    public static OrderedDictionary<RouletteChipData.ChipValue, long> GetChipStack(long value)
    {
        var result = new OrderedDictionary<RouletteChipData.ChipValue, long>();
        ChipStack(value, result);
        return result;
    }

    /// <summary><see cref="GetChipStack"/> into a dictionary its caller keeps (emptied first).</summary>
    public static OrderedDictionary<RouletteChipData.ChipValue, long> ChipStackInto(long value, OrderedDictionary<RouletteChipData.ChipValue, long> result)
    {
        result.Clear();
        ChipStack(value, result);
        return result;
    }

    /// <summary>True when <see cref="GetChipStack"/> of the amount draws any chip; builds no stack.</summary>
    public static bool HasChipStack(long value)
    {
        // Until a denomination is taken the rest is the whole amount, so the first one taken, from the largest
        // not above the amount down, decides.
        long step = (long)s_Denominations[0];
        int top = -1;
        while (top + 1 < s_Denominations.Length && (long)s_Denominations[top + 1] <= value) top++;
        for (int i = top; i >= 0; i--)
        {
            long d = (long)s_Denominations[i];
            if (value >= 2 * d || value % d % step == 0) return true;
        }
        return false;
    }

    // The denominations of the stack into result (when given); the number of them.
    private static int ChipStack(long value, OrderedDictionary<RouletteChipData.ChipValue, long>? result)
    {
        int count = 0;
        long step = (long)s_Denominations[0];
        long remaining = value;
        for (int i = s_Denominations.Length - 1; i >= 0 && remaining > 0; i--)
        {
            long d = (long)s_Denominations[i];
            if (remaining < d) continue;
            long j = remaining / d;
            long r = remaining % d;
            if (j < 1) continue;
            if (r % step == 0)
            {
                result?.Add(s_Denominations[i], j);
                count++;
                remaining = r;
            }
            else if (j >= 2)
            {
                result?.Add(s_Denominations[i], j - 1);
                count++;
                remaining = r + d;
            }
        }
        return count;
    }
}
