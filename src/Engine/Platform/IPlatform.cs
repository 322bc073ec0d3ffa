using System.Numerics;

namespace Engine;

/// <summary>What the platform reports at the start of a frame.</summary>
public struct PlatformEvents
{
    public bool FocusChanged, Focused;
    public bool PauseChanged, Paused;
    public bool QuitRequested;
}

/// <summary>
/// The seam between the engine and the machine: a window and GPU on the desktop, nothing at all
/// headless. The engine never touches a window; it hands over a draw list and takes input.
/// </summary>
public interface IPlatform
{
    /// <summary>Window (render area) size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>Dots per inch of the screen (96 on the desktop).</summary>
    float Dpi { get; }

    /// <summary>Frame step 1: window events since the last frame.</summary>
    PlatformEvents PollEvents();

    /// <summary>Fills the input state for this frame.</summary>
    void SampleInput(InputState state);

    /// <summary>Frame step 8: draws the frame's list (headless: keeps it).</summary>
    void Present(DrawList list);

    /// <summary>Width and height in pixels of a run of text in a font at a size, for layout.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle font, float size);

    /// <summary>Makes the pixels of a texture available for drawing (desktop: uploads; headless: nothing).</summary>
    void UploadTexture(Texture2D texture);

    /// <summary>Frees what the platform holds for a texture that will not be drawn again (a replaced download).</summary>
    void ReleaseTexture(Texture2D texture);

    /// <summary>True when an uploaded texture lives on in the platform (the GPU), so its pixels in memory may be let go.</summary>
    bool HoldsUploadedTextures => false;

    /// <summary>Sound output; headless or without a device it plays nothing.</summary>
    IAudioOutput Audio { get; }

    /// <summary>The image loader for downloaded pictures (PNG, JPEG); headless it decodes nothing unless given one.</summary>
    IImageDecoder Images { get; }

    void OpenUrl(string url);
}

/// <summary>Plays clips. Voices are handles the engine's audio sources keep.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>The global pause of every voice.</summary>
    void SetPaused(bool paused);
}

/// <summary>Silence: every call is accepted and nothing sounds. Voices count as playing for the clip's length.</summary>
public sealed class SilentAudio : IAudioOutput
{
    private readonly Dictionary<int, (double End, bool Loop)> voices = new();
    private int next = 1;

    public bool Available => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = next++;
        voices[id] = (Time.UnscaledTimeAsDouble + clip.Length / Math.Max(0.01f, Math.Abs(pitch)), loop);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop || Time.UnscaledTimeAsDouble < v.End) return true;
        // An ended voice is forgotten, so the voices of a long session do not pile up.
        voices.Remove(voice);
        return false;
    }

    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetPaused(bool paused) { }
}
