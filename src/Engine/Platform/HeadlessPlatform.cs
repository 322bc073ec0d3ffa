using System.Numerics;

namespace Engine;

/// <summary>The width and height of a text at an em size.</summary>
public delegate Vector2 TextMeasure(ReadOnlySpan<char> text, FontStyle font, float size);

/// <summary>
/// No window: a fixed screen size, input that tests set, and the last draw list kept for inspection.
/// Text is measured with a simple metric (0.55 em per character, 1.2 em per line) unless a measure is set.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private DrawList? last;

    public HeadlessPlatform(int width = 1280, int height = 720)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float Dpi => 96f;

    /// <summary>What the next frame's input will be. Tests write it.</summary>
    public InputState NextInput { get; } = new();

    /// <summary>Events the next frame will report, then cleared.</summary>
    public PlatformEvents NextEvents;

    /// <summary>The draw list of the last frame (the engine's own list, valid until the next frame).</summary>
    public DrawList? LastDrawList => last;

    public List<string> OpenedUrls { get; } = new();

    /// <summary>Silent by default; a test may put an output in its place that records what was played.</summary>
    public IAudioOutput Audio { get; set; } = new SilentAudio();
    public IImageDecoder Images { get; set; } = NoImageDecoder.Instance;

    public PlatformEvents PollEvents()
    {
        var e = NextEvents;
        NextEvents = default;
        return e;
    }

    /// <summary>Copies <see cref="NextInput"/>; its presses and releases are taken once, as a window's are.</summary>
    public void SampleInput(InputState state)
    {
        state.CopyFrom(NextInput);
        NextInput.ClearEdges();
    }

    /// <summary>The paint taken from each render texture at the last frame it had any, as the desktop renderer takes it.</summary>
    public Dictionary<RenderTexture, List<RenderTexture.Op>> LastTargetOps { get; } = new();

    public void Present(DrawList list)
    {
        last = list;
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Length; i++)
        {
            Take(cmds[i].RenderTexture);
            Take(cmds[i].AlphaMask);
        }
    }

    private void Take(RenderTexture? rt)
    {
        if (rt == null || rt.Pending.Count == 0) return;
        if (!LastTargetOps.TryGetValue(rt, out var ops)) LastTargetOps[rt] = ops = new List<RenderTexture.Op>();
        ops.Clear();
        rt.TakePending(ops);
    }

    /// <summary>Measures text in place of the fixed metric below (tests that need a real font's widths).</summary>
    public TextMeasure? Measure { get; set; }

    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle font, float size)
    {
        if (Measure != null) return Measure(text, font, size);
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        float em = font == FontStyle.Bold ? 0.6f : 0.55f;
        return new Vector2(longest * size * em, lines * size * 1.2f);
    }

    public void UploadTexture(Texture2D texture) { }

    /// <summary>The textures released so far, in order (tests check that nothing is kept for ever).</summary>
    public List<Texture2D> ReleasedTextures { get; } = new();

    public void ReleaseTexture(Texture2D texture) => ReleasedTextures.Add(texture);

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
