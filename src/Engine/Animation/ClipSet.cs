namespace Engine.Animation;

/// <summary>
/// The data a <see cref="ClipPlayer"/> plays: clips by exact name and the skins they can be drawn in. Names are
/// compared byte for byte (ordinal): "34  devil" with two blanks and "38_penaženka" are found only as written.
/// </summary>
public sealed class ClipSet
{
    private readonly Dictionary<string, NamedClip> clips = new(StringComparer.Ordinal);
    private readonly List<string> skins = new();

    public ClipSet(string name, string defaultSkin = "default")
    {
        Name = name;
        DefaultSkin = defaultSkin;
        skins.Add(defaultSkin);
    }

    public string Name { get; }
    public string DefaultSkin { get; }
    public IReadOnlyList<string> Skins => skins;
    public IReadOnlyCollection<NamedClip> Clips => clips.Values;

    /// <summary>Adds a clip of <paramref name="length"/> seconds: what it sets as it plays, and how it is drawn.</summary>
    public NamedClip AddClip(string name, float length, ClipDraw? draw = null, Action<ClipPose>? animate = null)
    {
        var clip = new NamedClip(name, length, draw, animate);
        clips[name] = clip;
        return clip;
    }

    public ClipSet AddSkin(string name)
    {
        if (!skins.Contains(name)) skins.Add(name);
        return this;
    }

    public bool HasSkin(string name) => skins.Contains(name);

    public NamedClip? FindClip(string name) => clips.GetValueOrDefault(name);
}

/// <summary>One named clip: its length in seconds, its events by time, and its procedural animation and drawing.</summary>
public sealed class NamedClip
{
    private readonly List<(float Time, string Name)> events = new();

    internal NamedClip(string name, float length, ClipDraw? draw, Action<ClipPose>? animate)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Draw = draw;
        Animate = animate;
    }

    public string Name { get; }
    public float Length { get; }
    public ClipDraw? Draw { get; set; }
    public Action<ClipPose>? Animate { get; set; }

    /// <summary>Events in time order; each fires when the play passes its time.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => events;

    public NamedClip AddEvent(float time, string name)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, (time, name));
        return this;
    }

    public override string ToString() => Name;
}

/// <summary>Where a clip is: which clip, seconds into its current cycle, that time as a share of its length, skin and alpha.</summary>
public readonly record struct ClipPose(NamedClip Clip, float Time, float Normalized, string Skin, float Alpha);

/// <summary>Draws a clip's pose through a painter (the painter maps the clip's local units to the screen).</summary>
public delegate void ClipDraw(in ClipPose pose, in ClipPainter painter);
