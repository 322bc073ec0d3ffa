using Engine;

namespace Vornak.Casino.Legacy;

/// <summary>
/// The layer-editing tool's state: per picture the layer chosen (0..7, 7 at start), the picture being placed,
/// and the timer of its output file, written every 2.5 s while the tool is on (the first active frame at once).
/// A failed write is logged and tried again when the timer next runs out.
/// </summary>
public sealed class LayerTool
{
    public const int TOP_LAYER = 7;
    public const float WriteInterval = 2.5f;

    private readonly string[] names;
    private readonly Action<string[]> write;
    public int[] Layer { get; }
    public float Counter { get; private set; }
    private int id;

    public LayerTool(string[] names, Action<string[]> write)
    {
        if (names.Length == 0) throw new ArgumentException("the tool needs at least one picture", nameof(names));
        this.names = names;
        this.write = write;
        Layer = new int[names.Length];
        Array.Fill(Layer, TOP_LAYER);
    }

    /// <summary>The picture being placed, pulled back into 0..n−1.</summary>
    public int Id
    {
        get => id = Math.Clamp(id, 0, names.Length - 1);
        set => id = value;
    }

    /// <summary>One line per picture: its name, " > " and its layer.</summary>
    public string[] Lines()
    {
        var lines = new string[names.Length];
        for (int i = 0; i < names.Length; i++) lines[i] = names[i] + " > " + Layer[i];
        return lines;
    }

    /// <summary>Moves the picture one layer down (−1) or up (+1) inside 0..7; true when it moved.</summary>
    public bool ChangeLayer(int change)
    {
        int i = Id, before = Layer[i];
        if (change < 0 && Layer[i] > 0) Layer[i]--;
        else if (change > 0 && Layer[i] < TOP_LAYER) Layer[i]++;
        if (Layer[i] == before) return false;
        Debug.Log("changeLayer> layer[" + i + "]: " + Layer[i]);
        Tick(0f);
        return true;
    }

    /// <summary>The alphas of the down and up buttons: 1 where they can act, 0.5 where they cannot.</summary>
    public (float Down, float Up) ButtonAlphas() => (Layer[Id] > 0 ? 1f : 0.5f, Layer[Id] < TOP_LAYER ? 1f : 0.5f);

    /// <summary>The sibling index of the tool's picture: its layer, one further up above the dynamic-items layer.</summary>
    public int SiblingTarget(int dynamicLayerId) => Layer[Id] + (Layer[Id] > dynamicLayerId ? 1 : 0);

    /// <summary>Advances the timer by a frame; when it runs out the file is written and the timer starts again.</summary>
    public void Tick(float dt)
    {
        Counter -= dt;
        if (Counter > 0f) return;
        Counter = WriteInterval;
        try { write(Lines()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("LAYER TOOL> write failed, next try in " + WriteInterval + " s: " + e.Message);
        }
    }
}
