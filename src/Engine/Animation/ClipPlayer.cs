namespace Engine.Animation;

/// <summary>
/// Plays named clips of a <see cref="ClipSet"/> (one track): the current clip advances every update by the frame
/// time times <see cref="TimeScale"/>, fires its events as it passes them and reports its completion (once for a
/// clip that does not loop, at the end of every cycle for one that does). Setting the clip that is already
/// playing again changes only its looping; it does not restart it. The empty name plays nothing.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private NamedClip? clip;
    private float time;
    private bool complete;
    private bool fresh; // no update since the clip started: events at time 0 are still to come

    public ClipSet? Data { get; set; }

    /// <summary>The current clip's name; empty when none plays.</summary>
    public string AnimationName => clip?.Name ?? "";
    public NamedClip? Current => clip;
    public bool Loop { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds into the current cycle.</summary>
    public float TrackTime => time;
    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool IsComplete => complete;
    public string Skin { get; private set; } = "default";
    public float Alpha { get; set; } = 1f;

    /// <summary>A clip starts (the player and the clip's name).</summary>
    public event Action<ClipPlayer, string>? ClipStarted;
    /// <summary>A clip reaches its end (each cycle when looping).</summary>
    public event Action<ClipPlayer, string>? ClipCompleted;
    /// <summary>A clip stops being the current one (replaced or cleared).</summary>
    public event Action<ClipPlayer, string>? ClipEnded;
    /// <summary>A clip passes one of its events (the player, the clip's name, the event's name).</summary>
    public event Action<ClipPlayer, string, string>? ClipEvent;

    /// <summary>Starts afresh on <see cref="Data"/>: no clip, the data's default skin.</summary>
    public void Initialize()
    {
        Stop();
        Skin = Data?.DefaultSkin ?? "default";
    }

    /// <summary>Drops the data and the clip.</summary>
    public void Clear()
    {
        Stop();
        Data = null;
    }

    public bool SetAnimation(string name, bool loop)
    {
        Loop = loop;
        if (clip != null && string.Equals(clip.Name, name, StringComparison.Ordinal)) return true;
        if (name.Length == 0)
        {
            Stop();
            return true;
        }
        var found = Data?.FindClip(name);
        if (found == null)
        {
            Debug.LogWarning($"Clip player on '{GameObject.Name}': no clip named '{name}'.");
            return false;
        }
        Stop();
        clip = found;
        time = 0f;
        complete = false;
        fresh = true;
        Raise(ClipStarted, found.Name);
        Animate();
        return true;
    }

    public bool SetSkin(string name)
    {
        if (Data != null && !Data.HasSkin(name))
        {
            Debug.LogWarning($"Clip player on '{GameObject.Name}': no skin named '{name}'.");
            return false;
        }
        Skin = name;
        return true;
    }

    /// <summary>The length in seconds of a clip of the data (0 when there is none).</summary>
    public float GetLength(string name) => Data?.FindClip(name)?.Length ?? 0f;

    public ClipPose Pose => clip == null ? default
        : new ClipPose(clip, time, clip.Length > 0f ? time / clip.Length : 1f, Skin, Alpha);

    protected internal override void Update()
    {
        if (clip == null || complete) return;
        var playing = clip;
        float from = fresh ? -1f : time, to = time + Time.DeltaTime * TimeScale;
        fresh = false;
        float length = playing.Length;
        if (to < length)
        {
            FireEvents(playing, from, to);
            time = to;
        }
        else if (!Loop)
        {
            FireEvents(playing, from, length);
            time = length;
            complete = true;
            if (ReferenceEquals(clip, playing)) Raise(ClipCompleted, playing.Name);
        }
        else
        {
            // Each cycle end passed this frame reports once; the time carries over into the next cycle.
            while (to >= length && ReferenceEquals(clip, playing))
            {
                FireEvents(playing, from, length);
                Raise(ClipCompleted, playing.Name);
                if (length <= 0f) { to = 0f; break; }
                to -= length;
                from = -1f;
            }
            if (!ReferenceEquals(clip, playing)) return;
            FireEvents(playing, from, to);
            time = to;
        }
        if (ReferenceEquals(clip, playing)) Animate();
    }

    private void FireEvents(NamedClip c, float after, float upTo)
    {
        var events = c.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > after && e.Time <= upTo && ReferenceEquals(clip, c))
                try { ClipEvent?.Invoke(this, c.Name, e.Name); }
                catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    private void Animate()
    {
        if (clip?.Animate is not { } animate) return;
        try { animate(Pose); }
        catch (Exception e) { Debug.LogException(e); }
    }

    private void Stop()
    {
        if (clip == null) return;
        var ended = clip.Name;
        clip = null;
        time = 0f;
        complete = false;
        Raise(ClipEnded, ended);
    }

    private void Raise(Action<ClipPlayer, string>? handler, string name)
    {
        try { handler?.Invoke(this, name); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
