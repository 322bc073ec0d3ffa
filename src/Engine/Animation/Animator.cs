/*
 * Plays states as code clips and moves between them by testing parameters. A caller adds states,
 * then the transitions that name them, because both ends of a transition are looked up when it is
 * built. Setters only store parameter values; Update reads them through Choose and Holds, and
 * Begin or Enter then changes the playing state. During a timed transition two states advance side
 * by side, until Finish makes the destination current. Clips run from Update and Play alone, and
 * each receives a time that Apply has wrapped or clamped.
 */
namespace Engine.Animation;

/// <summary>
/// A state machine of code clips. States are added by name; the first one added is the default, entered at once.
/// Every <c>Update</c> (the update step, in creation order): the playing states advance by the frame time times
/// their rate; then, unless a transition is under way, the first transition whose conditions hold is taken
/// (transitions from any state first, then those of the current state, each in the order added); then the clips
/// are applied. Parameters are declared by the transitions and speed parameters that use them, or with
/// <see cref="AddParameter"/>; setting one that does not exist logs a warning.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// A trigger lives in Bool, like a plain bool. Each setter writes one slot, so after SetInteger
    /// the Float slot still holds the declared default.
    /// </summary>
    private sealed class Parameter
    {
        public AnimatorParameterType Type;
        public float Float;
        public int Int;
        public bool Bool;
    }

    private readonly Dictionary<string, AnimatorState> states = new();
    private readonly List<AnimatorTransition> fromAny = new();
    private readonly Dictionary<string, Parameter> parameters = new();

    /// <summary>
    /// next and transition are set together in Begin and cleared together in Finish and Play, so a
    /// non-null transition implies a non-null next.
    /// </summary>
    private AnimatorState? current, next;
    private AnimatorTransition? transition;
    private float currentTime, nextTime, transitionTime; // state times in seconds of clip

    /// <summary>Multiplies the rate of every state.</summary>
    public float Speed { get; set; } = 1f;

    // ---- building ----------------------------------------------------------------------------

    public AnimatorState AddState(string name, float length, Action<float>? clip = null, bool loop = false, float speed = 1f,
        string? speedParameter = null)
    {
        var state = new AnimatorState(name, length, clip, loop) { Speed = speed, SpeedParameter = speedParameter };
        // A repeated name replaces only the dictionary entry: transitions already built, and the
        // playing state, keep the earlier object.
        states[name] = state;
        if (speedParameter != null) DeclareParameter(speedParameter, AnimatorParameterType.Float, 1f);
        // Only the first state is entered here, and its clip does not run until the next Update or
        // Play.
        if (current == null) Enter(state, 0f);
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        // RequireState throws for an unknown name, so both states must have been added before the
        // transition.
        var source = RequireState(from);
        var t = new AnimatorTransition(this, source, RequireState(to));
        source.Transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whatever state is playing (never from the destination to itself).</summary>
    public AnimatorTransition AddTransitionFromAny(string to)
    {
        var t = new AnimatorTransition(this, null, RequireState(to));
        fromAny.Add(t);
        return t;
    }

    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f) => DeclareParameter(name, type, defaultValue);

    internal void DeclareParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        // The first declaration wins: a later one with another type or default is ignored. A speed
        // parameter gets default 1 from AddState only if nothing declared it earlier.
        if (parameters.ContainsKey(name)) return;
        parameters[name] = new Parameter { Type = type, Float = defaultValue, Int = (int)defaultValue, Bool = defaultValue != 0f };
    }

    private AnimatorState RequireState(string name)
        => states.TryGetValue(name, out var s) ? s : throw new ArgumentException($"The animator has no state '{name}'.", nameof(name));

    // ---- parameters --------------------------------------------------------------------------

    public void SetTrigger(string name) { if (Find(name, AnimatorParameterType.Trigger) is { } p) p.Bool = true; }
    public void ResetTrigger(string name) { if (Find(name, AnimatorParameterType.Trigger) is { } p) p.Bool = false; }
    public void SetBool(string name, bool value) { if (Find(name, AnimatorParameterType.Bool) is { } p) p.Bool = value; }
    public void SetFloat(string name, float value) { if (Find(name, AnimatorParameterType.Float) is { } p) p.Float = value; }
    public void SetInteger(string name, int value) { if (Find(name, AnimatorParameterType.Int) is { } p) p.Int = value; }

    /// <summary>
    /// The getters check neither existence nor type: an unknown name gives false or 0 without a
    /// warning.
    /// </summary>
    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Bool;
    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Float : 0f;
    public int GetInteger(string name) => parameters.TryGetValue(name, out var p) ? p.Int : 0;

    private Parameter? Find(string name, AnimatorParameterType type)
    {
        // The type must match too, so SetBool on a trigger logs the warning and changes nothing.
        if (parameters.TryGetValue(name, out var p) && p.Type == type) return p;
        Debug.LogWarning($"Animator on '{GameObject.Name}': parameter '{name}' does not exist.");
        return null;
    }

    // ---- playing -----------------------------------------------------------------------------

    /// <summary>Switches to the state at once (ending any transition) at a normalised time, and applies its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(stateName, out var state))
        {
            Debug.LogWarning($"Animator on '{GameObject.Name}': state '{stateName}' could not be found.");
            return;
        }
        // An unknown name has already returned, leaving playback and any transition untouched.
        next = null;
        transition = null;
        Enter(state, normalizedTime);
        Apply(state, currentTime);
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => Info(layer, current, currentTime);

    /// <summary>The destination of the transition under way (empty when there is none).</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => Info(layer, next, nextTime);

    public bool IsInTransition(int layer) => CheckLayer(layer) && transition != null;

    private AnimatorStateInfo Info(int layer, AnimatorState? state, float time)
    {
        if (!CheckLayer(layer) || state == null) return default;
        float multiplier = Multiplier(state);
        // The reported speed includes all three factors: state speed 2, parameter 0.5 and animator
        // speed 3 give 3.
        return new AnimatorStateInfo(state.Name, state.Length, state.Speed * multiplier * Speed, multiplier, Normalized(state, time), state.Loop);
    }

    private bool CheckLayer(int layer)
    {
        if (layer == 0) return true;
        Debug.LogWarning($"Animator on '{GameObject.Name}' has only layer 0.");
        return false;
    }

    protected internal override void Update()
    {
        if (current == null) return;
        float dt = Time.DeltaTime * Speed;
        // Time advances before conditions are tested, so an exit time reached in this frame counts
        // in this frame. It is not clamped here.
        currentTime += dt * current.Speed * Multiplier(current);
        if (transition != null)
        {
            nextTime += dt * next!.Speed * Multiplier(next);
            // The blend is timed by the frame time alone; Speed and the state rates do not shorten
            // it.
            transitionTime += Time.DeltaTime;
            // Finish runs before the clips are applied, so on the last frame only the
            // destination's clip runs. No new transition is chosen until the following Update.
            if (transitionTime >= transition.Duration) Finish();
        }
        else if (Choose() is { } chosen) Begin(chosen);

        Apply(current, currentTime);
        // next is read again after the first clip, so if that clip calls Play, the abandoned
        // destination is not applied.
        if (next != null) Apply(next, nextTime);
    }

    /// <summary>
    /// Returns the first match in list order, so the order of adding is the priority.
    /// </summary>
    private AnimatorTransition? Choose()
    {
        for (int i = 0; i < fromAny.Count; i++)
            if (!ReferenceEquals(fromAny[i].To, current) && Holds(fromAny[i])) return fromAny[i];
        var own = current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        // Normalised time keeps growing over loops: an exit time of 2.5 is met halfway through the
        // third cycle, and stays met afterwards.
        if (t.HasExitTime && Normalized(current!, currentTime) < t.ExitTime) return false;
        // With neither an exit time nor a condition, a transition is never taken.
        if (!t.HasExitTime && t.Conditions.Count == 0) return false;
        foreach (var c in t.Conditions)
        {
            if (!parameters.TryGetValue(c.Parameter, out var p)) return false;
            bool ok = c.Mode switch
            {
                ConditionMode.TriggerSet or ConditionMode.IsTrue => p.Bool,
                ConditionMode.IsFalse => !p.Bool,
                ConditionMode.Greater => Value(p) > c.Threshold,
                ConditionMode.Less => Value(p) < c.Threshold,
                ConditionMode.EqualTo => Value(p) == c.Threshold,
                ConditionMode.NotEqualTo => Value(p) != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Thresholds are floats, so an Int parameter is converted for the comparison.
    /// </summary>
    private static float Value(Parameter p) => p.Type == AnimatorParameterType.Int ? p.Int : p.Float;

    private void Begin(AnimatorTransition t)
    {
        // Triggers are used up at the start, so one set during the blend stays set for the next
        // choice. Holds has just found each parameter, so the lookup succeeds.
        foreach (var c in t.Conditions)
            if (c.Mode == ConditionMode.TriggerSet) parameters[c.Parameter].Bool = false;
        if (t.Duration <= 0f)
        {
            Enter(t.To, t.Offset);
            return;
        }
        transition = t;
        next = t.To;
        // Offset is a share of the destination's length: 0.25 of a 2 second clip starts at 0.5
        // seconds.
        nextTime = t.Offset * t.To.Length;
        transitionTime = 0f;
    }

    private void Finish()
    {
        current = next;
        // The destination keeps the time it gained while blending instead of starting over.
        currentTime = nextTime;
        next = null;
        transition = null;
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        current = state;
        currentTime = normalizedTime * state.Length;
    }

    private float Multiplier(AnimatorState s) => s.SpeedParameter != null && parameters.TryGetValue(s.SpeedParameter, out var p) ? p.Float : 1f;

    /// <summary>
    /// A state without length counts as finished, which also avoids dividing by zero.
    /// </summary>
    private static float Normalized(AnimatorState s, float time) => s.Length > 0f ? time / s.Length : 1f;

    private static void Apply(AnimatorState s, float time)
    {
        if (s.Clip == null) return;
        float n = Normalized(s, time);
        // Looping keeps the fraction: 2.25 becomes 0.25, -0.25 becomes 0.75, and exactly 1 becomes
        // 0. Otherwise 1.3 is held at 1.
        n = s.Loop ? n - MathF.Floor(n) : Mathf.Clamp01(n);
        // An exception from a clip is logged and goes no further, so the other state's clip still
        // runs.
        try { s.Clip(n); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
